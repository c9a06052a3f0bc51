namespace TileTrio.Engine.Sdk;

/// <summary>How the local analytics service answers a notification-permission request.</summary>
public enum PermissionOutcome
{
    /// <summary>The player allowed notifications.</summary>
    Granted,
    /// <summary>The player dismissed the request.</summary>
    Canceled,
    /// <summary>The request failed.</summary>
    Failed,
}
