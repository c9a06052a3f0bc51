using TileTrio.Engine;

namespace TileTrio.Game.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    public readonly List<(string level, string message)> lines = new();

    public LogRecorder() => Log.written += Record;

    public IEnumerable<string> Of(string level) => lines.Where(l => l.level == level).Select(l => l.message);

    private void Record(string level, string message) => lines.Add((level, message));

    public void Dispose() => Log.written -= Record;
}
