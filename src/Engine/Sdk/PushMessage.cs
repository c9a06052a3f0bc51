namespace TileTrio.Engine.Sdk;

/// <summary>An incoming push message: an optional notification part, the sender, an optional link and a data map.</summary>
public sealed class PushMessage
{
    /// <summary>What is shown to the player, if anything.</summary>
    public PushNotification? notification;
    /// <summary>The sender.</summary>
    public string from = "";
    /// <summary>A link the message carries.</summary>
    public Uri? link;
    /// <summary>The message's key-value data.</summary>
    public readonly Dictionary<string, string> data = new();
}
