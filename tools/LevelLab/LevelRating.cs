namespace TileTrio.LevelLab;

/// <summary>
/// What the lab measured on one level: win rates per bot and per panel player (0 to 1; the panel without power-ups,
/// and the casual player once more with a new player's stock), the solved share of deals and the board's size.
/// </summary>
public sealed record LevelRating(
    int level, string difficulty, int tiles, int floors, int kinds, int openAtStart, int seeds,
    double greedy, double helped, double random, double solved, double undecided, double meanBar,
    double hurried = double.NaN, double casual = double.NaN, double careful = double.NaN, double casualStocked = double.NaN)
{
    /// <summary>A panel player's rate without power-ups.</summary>
    public double Panel(Persona p) => p == Persona.Hurried ? hurried : p == Persona.Casual ? casual : careful;
}
