namespace TileTrio.Engine.Sdk;

/// <summary>A push message that arrived.</summary>
public sealed class MessageReceivedEventArgs : EventArgs
{
    /// <summary>Wraps the message.</summary>
    public MessageReceivedEventArgs(PushMessage message) => this.message = message;

    /// <summary>The message.</summary>
    public PushMessage message { get; }
}
