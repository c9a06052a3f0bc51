namespace TileTrio.Engine.Sdk;

/// <summary>A push registration token. It identifies the device: never write it to a log.</summary>
public sealed class TokenReceivedEventArgs : EventArgs
{
    /// <summary>Wraps the token.</summary>
    public TokenReceivedEventArgs(string token) => this.token = token;

    /// <summary>The push registration token.</summary>
    public string token { get; }
}
