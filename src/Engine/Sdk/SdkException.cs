namespace TileTrio.Engine.Sdk;

/// <summary>A failure reported by an SDK, with its error code.</summary>
public sealed class SdkException : Exception
{
    public SdkException(SdkError errorCode, string message) : base(message) => this.errorCode = errorCode;

    public SdkError errorCode { get; }
}
