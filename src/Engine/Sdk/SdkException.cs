namespace TileTrio.Engine.Sdk;

/// <summary>A failure reported by an SDK, with its error code.</summary>
public sealed class SdkException : Exception
{
    /// <summary>A failure with its code and a message.</summary>
    public SdkException(SdkError errorCode, string message) : base(message) => this.errorCode = errorCode;

    /// <summary>What kind of failure.</summary>
    public SdkError errorCode { get; }
}
