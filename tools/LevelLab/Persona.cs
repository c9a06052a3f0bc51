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
}
