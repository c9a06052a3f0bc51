namespace TileTrio.Engine.Sdk;

/// <summary>How the local analytics service answers a notification-permission request.</summary>
public enum PermissionOutcome
{
    Granted,
    Canceled,
    Failed,
}
