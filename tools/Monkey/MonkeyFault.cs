namespace TileTrio.Monkey;

/// <summary>An invariant broke: what, and when.</summary>
public sealed class MonkeyFault : Exception
{
    public int frame { get; }

    public MonkeyFault(int frame, string message) : base(message) => this.frame = frame;
}
