namespace TileTrio.Engine.Sdk;

public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(PushMessage message) => this.message = message;

    public PushMessage message { get; }
}
