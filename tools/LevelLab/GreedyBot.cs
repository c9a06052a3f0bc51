namespace TileTrio.LevelLab;

/// <summary>
/// A player without power-ups who looks one tap ahead: finish a triple the bar holds, else start or grow the kind
/// with the most uncovered tiles, preferring a tap that uncovers more.
/// </summary>
public static class GreedyBot
{
    public const int Finishes = 1000;
    public const int SureTriple = 300;

    public static PlayResult Play(BoardPlay p, int seed)
    {
        p.Deal(seed);
        return PlayOut(p, -1);
    }

    /// <summary>Taps until the play ends; <paramref name="avoid"/> is passed over on the first tap when there is a choice.</summary>
    public static PlayResult PlayOut(BoardPlay p, int avoid)
    {
        int taps = 0, bar = 0;
        while (p.outcome == PlayOutcome.Playing)
        {
            int t = Pick(p, avoid, out _);
            avoid = -1;
            if (t < 0 || !p.Tap(t)) break;
            taps++;
            bar += p.barCount;
        }
        return new PlayResult(p.outcome, taps, bar);
    }

    /// <summary>The best uncovered tile (−1 when none) and its score without the uncovering bonus.</summary>
    public static int Pick(BoardPlay p, int avoid, out int score)
    {
        int best = -1, bestValue = int.MinValue;
        score = 0;
        for (int i = 0; i < p.freeCount; i++)
        {
            int t = p.FreeTile(i);
            if (t == avoid && p.freeCount > 1) continue;
            int s = Score(p, t);
            int value = s * 10 + Math.Min(9, p.WouldFree(t));
            if (value > bestValue || (value == bestValue && t < best)) { bestValue = value; best = t; score = s; }
        }
        return best;
    }

    public static int Score(BoardPlay p, int t)
    {
        int kind = p.item[t];
        int inBar = p.BarKindCount(kind), open = p.FreeKindCount(kind);
        if (inBar == 2) return Finishes;
        if (inBar + open >= 3) return SureTriple + 100 * inBar;
        return 10 * open + inBar;
    }
}
