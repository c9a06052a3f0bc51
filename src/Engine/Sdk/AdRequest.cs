namespace TileTrio.Engine.Sdk;

/// <summary>One ad request: test devices, the child-directed flag and network extras.</summary>
public sealed class AdRequest
{
    /// <summary>The id under which emulators are registered as test devices.</summary>
    public const string TestDeviceSimulator = "SIMULATOR";

    /// <summary>Devices that get test ads.</summary>
    public readonly List<string> testDevices = new();
    /// <summary>Asks that this request be treated as directed at children.</summary>
    public bool tagForChildDirectedTreatment;
    /// <summary>Network-specific key-value pairs.</summary>
    public readonly Dictionary<string, string> extras = new();
}
