namespace TileTrio.Engine.Sdk;

/// <summary>A push registration token. It identifies the device: never write it to a log.</summary>
public sealed class TokenReceivedEventArgs : EventArgs
{
    public TokenReceivedEventArgs(string token) => this.token = token;

    public string token { get; }
}
