namespace TileTrio.Engine.Sdk;

/// <summary>Outcome of the analytics service's dependency check; anything but <see cref="Available"/> means no analytics this run.</summary>
public enum DependencyStatus
{
    /// <summary>Ready to use.</summary>
    Available,
    /// <summary>Present but switched off.</summary>
    UnavailableDisabled,
    /// <summary>Not installed.</summary>
    UnavailableMissing,
    /// <summary>Installed, but too old.</summary>
    UnavailableUpdateRequired,
    /// <summary>Unavailable for another reason.</summary>
    UnavailableOther,
}
