namespace TileTrio.LevelLab;

/// <summary>
/// What one kind of person does at the board: how many of the uncovered tiles a glance misses, how often a tap goes
/// where it was not meant to, and whether they think one tap further (what the tap would uncover, as far as the
/// screen shows it) and weigh how deep a stack is, and how long a tap takes them (which sets their stars). The
/// figures and their reasons are in docs/levels.md.
/// </summary>
public sealed record Persona(string name, double overlook, double slip, bool looksTwoAhead, bool weighsDepth, float tapSeconds)
{
    /// <summary>Plays fast on a busy screen: misses one open tile in five and taps the wrong one now and then.</summary>
    public static readonly Persona Hurried = new("hurried", 0.20, 0.06, false, false, 0.9f);
    /// <summary>Plays now and then, attentive enough: finishes and builds pairs, misses some tiles, thinks one tap at a time.</summary>
    public static readonly Persona Casual = new("casual", 0.08, 0.03, false, true, 1.6f);
    /// <summary>Scans the whole board, reads the half-hidden tiles and plans two taps.</summary>
    public static readonly Persona Careful = new("careful", 0.02, 0.01, true, true, 2.6f);

    public static readonly Persona[] Panel = { Hurried, Casual, Careful };

    /// <summary>How far each loss on the level takes a player who plays faster than the casual toward the casual's pace.</summary>
    public const double SlowingPerLoss = 0.5;
    /// <summary>Losses on the level after which a player slows no further.</summary>
    public const int SlowsForLosses = 2;

    /// <summary>
    /// This player on a level that has beaten it <paramref name="losses"/> times. People slow down after an error,
    /// and slowing pays where the errors came from haste: a player faster than the casual moves its misses, slips and
    /// tap time toward the casual's, never past them, and, having seen the board run out of openings, weighs depth as
    /// the casual does. A player already as steady as the casual plays as before: its losses come from what it
    /// cannot see or plan, which more time does not show it.
    /// </summary>
    public Persona AfterLosses(int losses)
    {
        double share = Math.Min(losses, SlowsForLosses) * SlowingPerLoss;
        if (share == 0) return this;
        return this with
        {
            overlook = overlook - share * Math.Max(0, overlook - Casual.overlook),
            slip = slip - share * Math.Max(0, slip - Casual.slip),
            tapSeconds = tapSeconds + (float)share * Math.Max(0, Casual.tapSeconds - tapSeconds),
            weighsDepth = weighsDepth || Casual.weighsDepth,
        };
    }
}
