namespace TileTrio.LevelLab;

/// <summary>
/// A human-like player of the panel (<see cref="Persona"/>). Each turn it glances over the uncovered tiles (missing
/// some), finishes a pair the bar holds, else completes a triple it can see, else adds to a single in the bar, else
/// starts the kind it sees most of. A careful player also weighs what each tap would uncover, as far as the screen
/// shows the tile underneath, and which stack is deepest. With the bar at 5 or 6 and no triple in sight it reaches
/// for the power-ups it holds: the hint, then taking back a lone tile, then a shuffle, and, with none of those left
/// and coins set aside for it, a hint bought from the popup that the empty hint button opens. A play that takes a
/// level more seriously reaches for them earlier (<see cref="reachAt"/>). After a loss it watches the video for the
/// revive while it holds one. Now and then a tap goes astray.
/// </summary>
public sealed class PanelPlayer
{
    public const int Finishes = 1000, SureTriple = 300, Pair = 200;
    /// <summary>The bar fill from which a player with no triple in sight reaches for a power-up.</summary>
    public const int StuckAt = 5;
    /// <summary>What each tile a tap would uncover is worth, up to four, when no triple is in sight: about a sure triple's start.</summary>
    public const int DigWeight = 100;

    public readonly Persona persona;
    public readonly PowerStock stock;
    /// <summary>The bar fill from which this play reaches for a power-up when no triple is in sight.</summary>
    public readonly int reachAt;
    private readonly Random _rng;
    private readonly int[] _seenKind, _seen;
    private int _seenCount, _shuffledAt = -1, _avoid = -1;

    public PanelPlayer(Persona persona, PowerStock stock, BoardShape shape, int seed, int reachAt = StuckAt)
    {
        this.persona = persona;
        this.stock = stock;
        this.reachAt = reachAt;
        _rng = new Random(unchecked(seed * 7919 + persona.name.Length * 104729 + (int)(persona.overlook * 1000)));
        _seenKind = new int[Math.Max(1, shape.kindCount)];
        _seen = new int[shape.count];
    }

    /// <summary>Plays one deal to its end on the model, a shuffle and a revive drawing from <paramref name="board"/>.</summary>
    public static PlayResult Play(BoardPlay p, int seed, Persona persona, PowerStock stock, int reachAt = StuckAt)
    {
        p.Deal(seed);
        var player = new PanelPlayer(persona, stock, p.shape, seed, reachAt);
        var board = new Random(unchecked(seed * 131 + 7));
        int taps = 0, bar = 0;
        while (true)
        {
            var move = player.Next(p, out int tile);
            if (move == PanelMove.Stop) break;
            Apply(p, move, tile, board);
            if (move == PanelMove.Tap) { taps++; bar += p.barCount; }
        }
        return new PlayResult(p.outcome, taps, bar);
    }

    public static void Apply(BoardPlay p, PanelMove move, int tile, Random board)
    {
        switch (move)
        {
            case PanelMove.Tap: p.Tap(tile); break;
            case PanelMove.Undo: p.Undo(); break;
            case PanelMove.Hint:
            case PanelMove.BuyHint: p.Hint(); break;
            case PanelMove.Shuffle: p.Shuffle(board); break;
            case PanelMove.Revive: p.Revive(board); break;
        }
    }

    /// <summary>The next move on the board as it stands; a power-up or revive is taken from the stock as it is chosen.</summary>
    public PanelMove Next(BoardPlay p, out int tile)
    {
        tile = -1;
        if (p.outcome == PlayOutcome.Lost && stock.revive > 0)
        {
            stock.revive--;
            _shuffledAt = -1;
            return PanelMove.Revive;
        }
        if (p.outcome != PlayOutcome.Playing) return PanelMove.Stop;
        Look(p);
        tile = Choose(p, out int score);
        int n = p.barCount;
        if (score < SureTriple && n >= reachAt)
        {
            if (stock.hint > 0 && p.HintAvailable()) { stock.hint--; return PanelMove.Hint; }
            if (stock.undo > 0 && n == BoardPlay.BarMax - 1 && p.addedCount > 0 && p.BarKindCount(p.item[p.LastAdded()]) == 1)
            {
                // The last tile went in alone and left one cell: take it back and look elsewhere.
                stock.undo--;
                _avoid = p.LastAdded();
                return PanelMove.Undo;
            }
            if (stock.shuffle > 0 && _shuffledAt != n)
            {
                stock.shuffle--;
                _shuffledAt = n;
                return PanelMove.Shuffle;
            }
            if (stock.hint == 0 && stock.coins >= Config.COIN_PRICE_ITEM && p.HintAvailable())
            {
                // Nothing it holds helps: it pays for the hint rather than lose.
                stock.coins -= Config.COIN_PRICE_ITEM;
                return PanelMove.BuyHint;
            }
        }
        if (_seenCount > 1 && _rng.NextDouble() < persona.slip) tile = _seen[_rng.Next(_seenCount)];
        _avoid = -1;
        return tile < 0 ? PanelMove.Stop : PanelMove.Tap;
    }

    /// <summary>The uncovered tiles this glance takes in; when it misses them all, a second look finds them.</summary>
    private void Look(BoardPlay p)
    {
        Array.Clear(_seenKind);
        _seenCount = 0;
        for (int i = 0; i < p.freeCount; i++)
        {
            int t = p.FreeTile(i);
            if (_rng.NextDouble() < persona.overlook) continue;
            _seen[_seenCount++] = t;
            _seenKind[p.item[t]]++;
        }
        if (_seenCount > 0) return;
        for (int i = 0; i < p.freeCount; i++)
        {
            int t = p.FreeTile(i);
            _seen[_seenCount++] = t;
            _seenKind[p.item[t]]++;
        }
    }

    private int Choose(BoardPlay p, out int score)
    {
        int best = -1;
        long bestValue = long.MinValue;
        score = 0;
        for (int i = 0; i < _seenCount; i++)
        {
            int t = _seen[i];
            if (t == _avoid && _seenCount > 1) continue;
            int kind = p.item[t];
            int s = Score(p.BarKindCount(kind), _seenKind[kind]);
            long value = s;
            // With no triple in sight, a player who weighs depth digs where a tap opens the most.
            if (persona.weighsDepth && s < SureTriple) value += DigWeight * Math.Min(4, p.WouldFree(t));
            if (persona.looksTwoAhead) value = 4 * value + Then(p, t);
            // Ties: a player who weighs depth takes the tile that uncovers more; another takes any of them.
            value = value * 16 + (persona.weighsDepth ? Math.Min(15, p.WouldFree(t)) : _rng.Next(16));
            if (value > bestValue) { bestValue = value; best = t; score = s; }
        }
        return best;
    }

    /// <summary>How a tap of one kind reads: finish a pair, complete a triple in sight, add to a single, or start the kind seen most.</summary>
    public static int Score(int inBar, int seen)
    {
        if (inBar == 2) return Finishes;
        if (inBar + seen >= 3) return SureTriple + 100 * inBar;
        if (inBar == 1) return Pair;
        return 10 * seen;
    }

    /// <summary>The best next tap after <paramref name="t"/>, counting the tiles it would uncover whose pictures show.</summary>
    private int Then(BoardPlay p, int t)
    {
        int kind = p.item[t];
        _seenKind[kind]--;
        var lows = p.shape.covers[t];
        var shows = p.shape.shows[t];
        for (int i = 0; i < lows.Length; i++)
            if (shows[i] && p.IsOnBoard(lows[i]) && p.Cover(lows[i]) == 1) _seenKind[p.item[lows[i]]]++;
        int after = p.BarKindCount(kind) == 2 ? -2 : 1;
        int best = 0;
        for (int k = 0; k < _seenKind.Length; k++)
        {
            if (_seenKind[k] == 0) continue;
            int inBar = p.BarKindCount(k) + (k == kind ? after : 0);
            best = Math.Max(best, Score(inBar, _seenKind[k]));
        }
        for (int i = 0; i < lows.Length; i++)
            if (shows[i] && p.IsOnBoard(lows[i]) && p.Cover(lows[i]) == 1) _seenKind[p.item[lows[i]]]--;
        _seenKind[kind]++;
        return best;
    }
}
