namespace TileTrio.LevelLab;

/// <summary>
/// The greedy player with a new player's stock: 3 undos, 4 hints and 4 shuffles from the levels that open them, and
/// one revive. Power-ups go in when the bar is getting full and no tap finishes a triple.
/// </summary>
public static class HelpedBot
{
    public const int Undos = 3, Hints = 4, Shuffles = 4, Revives = 1;
    /// <summary>Levels at which the game opens undo, hint and shuffle.</summary>
    public const int UndoLevel = 2, HintLevel = 3, ShuffleLevel = 4;

    public static PlayResult Play(BoardPlay p, int seed, int level)
    {
        p.Deal(seed);
        var rng = new Random(unchecked(seed * 131 + 7));
        int undos = level >= UndoLevel ? Undos : 0;
        int hints = level >= HintLevel ? Hints : 0;
        int shuffles = level >= ShuffleLevel ? Shuffles : 0;
        int revives = Revives, taps = 0, bar = 0, avoid = -1, shuffledAt = -1;
        while (true)
        {
            if (p.outcome == PlayOutcome.Lost && revives > 0)
            {
                revives--;
                p.Revive(rng);
                shuffledAt = -1;
            }
            if (p.outcome != PlayOutcome.Playing) break;
            int t = GreedyBot.Pick(p, avoid, out int score);
            avoid = -1;
            int n = p.barCount;
            if (score < GreedyBot.SureTriple)
            {
                if (n >= 4 && hints > 0 && p.Hint()) { hints--; continue; }
                if (n >= 5 && shuffles > 0 && shuffledAt != n)
                {
                    shuffles--;
                    shuffledAt = n;
                    p.Shuffle(rng);
                    continue;
                }
            }
            if (score < GreedyBot.Finishes && n == BoardPlay.BarMax - 1 && undos > 0 && p.addedCount > 0)
            {
                // The tap would fill the bar: take the last tile back and try another one.
                undos--;
                avoid = p.LastAdded();
                p.Undo();
                continue;
            }
            if (t < 0 || !p.Tap(t)) break;
            taps++;
            bar += p.barCount;
        }
        return new PlayResult(p.outcome, taps, bar);
    }
}
