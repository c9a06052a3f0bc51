namespace TileTrio.LevelLab.Generation;

/// <summary>
/// The planned curve, as the casual player's win rate without power-ups: bands of ten levels that open with a rest
/// and get harder level by level, a Hard level closing every band and a Super Hard one every fifty levels, all of it
/// sliding gently down over the campaign. The hand-made levels 31-40 are tuned to the same shape at its easiest, so
/// the ramp runs into level 41 without a cliff. Helped players and the solver set the floor under every level.
/// </summary>
public static class DifficultyPlan
{
    public const int FirstPlanned = 41;
    /// <summary>The first hand-made level tuned to the plan.</summary>
    public const int FirstTuned = 31;
    /// <summary>The casual player's rate at the rest that opens a band, at level 41 and at level 1000.</summary>
    public const double RestStart = 0.95, RestEnd = 0.64;
    /// <summary>How far the ninth level of a band lies below its first.</summary>
    public const double BandDrop = 0.14;
    /// <summary>How far the Hard and the Super Hard level lie below the band's ninth.</summary>
    public const double HardDrop = 0.12, SuperHardDrop = 0.20;
    /// <summary>Floors every level keeps: the helped player's win rate and the solved share of deals.</summary>
    public const double MinHelped = 0.25, MinSolved = 0.90;
    /// <summary>The largest change of the casual rate between neighbours that the plan does not put there itself.</summary>
    public const double MaxStep = 0.25;

    public static LevelDifficulty Difficulty(int level)
    {
        if (level < FirstTuned) return LevelDifficulty.Normal;
        if (level % 50 == 0) return LevelDifficulty.SuperHard;
        return level % 10 == 0 ? LevelDifficulty.Hard : LevelDifficulty.Normal;
    }

    /// <summary>The first level of a band, where the plan puts a rest after the band's Hard level.</summary>
    public static bool IsBandStart(int level) => level >= FirstTuned && level % 10 == 1;

    /// <summary>Where the plan allows a jump of more than <see cref="MaxStep"/> from the level before.</summary>
    public static bool AllowsJump(int level) => level == FirstTuned || IsBandStart(level) || Difficulty(level) != LevelDifficulty.Normal;

    /// <summary>The casual player's planned win rate (0 to 1).</summary>
    public static double Target(int level)
    {
        double progress = Math.Clamp((level - FirstPlanned) / (double)(Config.MAX_LEVEL - FirstPlanned), 0, 1);
        double rest = RestStart + (RestEnd - RestStart) * progress;
        int place = (level - 1) % 10; // 0 for a band's first level, 9 for its last
        double ninth = rest - BandDrop;
        return Difficulty(level) switch
        {
            LevelDifficulty.SuperHard => ninth - SuperHardDrop,
            LevelDifficulty.Hard => ninth - HardDrop,
            _ => rest - BandDrop * place / 8,
        };
    }

    /// <summary>Half the width of the band drawn around the target on the chart, and searched for.</summary>
    public const double Tolerance = 0.06;
}
