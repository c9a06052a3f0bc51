namespace TileTrio.Engine.Sdk;

/// <summary>Error codes of the SDK stand-ins' own failures.</summary>
public enum SdkError
{
    Unknown,
    PermissionDenied,
    ServiceUnavailable,
}
