namespace TileTrio.LevelLab;

/// <summary>What the lab measured on one level: win rates per bot (0 to 1), the solved share of deals and the board's size.</summary>
public sealed record LevelRating(
    int level, string difficulty, int tiles, int floors, int kinds, int openAtStart, int seeds,
    double greedy, double helped, double random, double solved, double undecided, double meanBar);
