namespace TileTrio.Engine.Sdk;

/// <summary>One ad request: test devices, the child-directed flag and network extras.</summary>
public sealed class AdRequest
{
    /// <summary>The id under which emulators are registered as test devices.</summary>
    public const string TestDeviceSimulator = "SIMULATOR";

    public readonly List<string> testDevices = new();
    public bool tagForChildDirectedTreatment;
    public readonly Dictionary<string, string> extras = new();
}
