namespace TileTrio;

/// <summary>A level file that cannot be read; the message names the file, the line and what was expected.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, int line, string message)
        : base($"{file}, line {line}: {message}") { }
}
