namespace TileTrio.Engine.Sdk;

/// <summary>Settings applied to every request of the run.</summary>
public sealed class AdRequestConfiguration
{
    /// <summary>Whether every request is treated as directed at children.</summary>
    public ChildDirectedTreatment tagForChildDirectedTreatment = ChildDirectedTreatment.Unspecified;
    /// <summary>Devices that get test ads.</summary>
    public readonly List<string> testDeviceIds = new();
}
