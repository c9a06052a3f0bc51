namespace TileTrio.Engine.Sdk;

/// <summary>Outcome of the analytics service's dependency check; anything but <see cref="Available"/> means no analytics this run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
