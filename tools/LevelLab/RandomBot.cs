namespace TileTrio.LevelLab;

/// <summary>Taps any uncovered tile at random: the floor under every other player.</summary>
public static class RandomBot
{
    public static PlayResult Play(BoardPlay p, int seed)
    {
        p.Deal(seed);
        var rng = new Random(unchecked(seed * 31 + 17));
        int taps = 0, bar = 0;
        while (p.outcome == PlayOutcome.Playing && p.freeCount > 0)
        {
            p.Tap(p.FreeTile(rng.Next(0, p.freeCount)));
            taps++;
            bar += p.barCount;
        }
        return new PlayResult(p.outcome, taps, bar);
    }
}
