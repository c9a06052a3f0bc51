namespace TileTrio.Engine.Sdk;

/// <summary>Settings applied to every request of the run.</summary>
public sealed class AdRequestConfiguration
{
    public ChildDirectedTreatment tagForChildDirectedTreatment = ChildDirectedTreatment.Unspecified;
    public readonly List<string> testDeviceIds = new();
}
