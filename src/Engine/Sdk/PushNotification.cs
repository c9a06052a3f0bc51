namespace TileTrio.Engine.Sdk;

/// <summary>The visible part of a push message.</summary>
public sealed class PushNotification
{
    /// <summary>The title line.</summary>
    public string title = "";
    /// <summary>The text.</summary>
    public string body = "";
    /// <summary>Android-only settings.</summary>
    public AndroidNotificationParams? android;
}
