namespace TileTrio.Engine.Sdk;

/// <summary>An incoming push message: an optional notification part, the sender, an optional link and a data map.</summary>
public sealed class PushMessage
{
    public PushNotification? notification;
    public string from = "";
    public Uri? link;
    public readonly Dictionary<string, string> data = new();
}
