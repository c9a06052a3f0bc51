namespace TileTrio.Engine.Sdk;

/// <summary>Error codes of the SDK stand-ins' own failures.</summary>
public enum SdkError
{
    /// <summary>A failure of no known kind.</summary>
    Unknown,
    /// <summary>The player or the system refused.</summary>
    PermissionDenied,
    /// <summary>The service could not be reached.</summary>
    ServiceUnavailable,
}
