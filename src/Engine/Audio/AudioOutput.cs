namespace TileTrio.Engine;

/// <summary>The frame's sound requests; the host drains them after each frame, tests read them.</summary>
public static class AudioOutput
{
    private static List<SoundRequest> _requests => World.current.soundRequests;
    private static List<SoundRequest> _history => World.current.soundHistory;

    /// <summary>Requests since the host last drained.</summary>
    public static IReadOnlyList<SoundRequest> pending => _requests;

    /// <summary>Every request since the last <see cref="ClearHistory"/> (tests).</summary>
    public static IReadOnlyList<SoundRequest> history => _history;

    /// <summary>Whether every request is kept in <see cref="history"/>: <see cref="WorldOptions.recordSounds"/>.</summary>
    public static bool recordHistory => World.current.options.recordSounds;

    internal static void Add(in SoundRequest r)
    {
        var world = World.current;
        world.soundRequests.Add(r);
        if (world.options.recordSounds) world.soundHistory.Add(r);
    }

    /// <summary>Hands the pending requests to the host and forgets them.</summary>
    public static void Drain(Action<SoundRequest> play)
    {
        for (int i = 0; i < _requests.Count; i++) play(_requests[i]);
        _requests.Clear();
    }

    /// <summary>Forgets the recorded requests.</summary>
    public static void ClearHistory() => _history.Clear();
}
