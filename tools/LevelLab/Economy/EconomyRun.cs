namespace TileTrio.LevelLab.Economy;

/// <summary>
/// One panel player playing the campaign from level 1 in order on one profile, with the game's income and prices:
/// four coins a star (ten times that for the win's video), a chest for every 15 new stars (its rewards only for a
/// video), the shop's daily gift, and, for a player who watches videos, the daily free spin (its prize doubled by
/// another video), the shop's ten daily coin videos and a revive on every attempt. The stock of power-ups carries
/// over; a level is retried until it is won; when a power-up runs out the player buys a pack of three as soon as the
/// coins allow. A day is <see cref="AttemptsPerDay"/> attempts.
/// </summary>
public sealed class EconomyRun
{
    public const int StartCoins = 100, CoinsPerStar = 4, VideoFactor = 10;
    public static readonly int FreeGift = ShopPopupLayout.FreeGift().countItem, VideoCoins = ShopPopupLayout.VideoGift().countItem;
    public const int VideoCoinsPerDay = Config.DAILY_VIDEOCOIN_MAX;
    public static readonly int PackSize = ShopPopupLayout.Bundles()[0].countItem, PackPrice = ShopPopupLayout.Bundles()[0].price;
    public const int AttemptsPerDay = 20;
    /// <summary>Seconds a power-up or a revive takes a player, on top of their taps.</summary>
    public const float PowerUpSeconds = 2f;
    /// <summary>Attempts after which the run gives a level up as a wall; no goal comes near it.</summary>
    public const int GiveUpAfter = 500;

    private static readonly ConfigItemShopData[] WheelPrizes = SpinPopupLayout.Prizes().ToArray();

    public readonly Persona persona;
    public readonly bool watchesVideos;
    public readonly int[] attempts = new int[Config.MAX_LEVEL + 1];
    /// <summary>Coins and power-ups held after winning each level.</summary>
    public readonly int[] coins = new int[Config.MAX_LEVEL + 1], stock = new int[Config.MAX_LEVEL + 1];
    /// <summary>The first level that an attempt starts with no power-up at all, 0 if none.</summary>
    public int dryAt { get; private set; }
    public int reached { get; private set; }

    private readonly PowerStock _stock = PowerStock.NewPlayer(Config.MAX_LEVEL);
    private readonly Random _rng;
    private readonly int[] _best = new int[Config.MAX_LEVEL + 1];
    private int _coins = StartCoins, _chestStars, _played, _day = -1;

    public EconomyRun(Persona persona, bool watchesVideos)
    {
        this.persona = persona;
        this.watchesVideos = watchesVideos;
        _rng = new Random(CampaignSeed + Array.IndexOf(Persona.Panel, persona) * 2 + (watchesVideos ? 1 : 0));
    }

    public const int CampaignSeed = 424242;

    public int totalAttempts => attempts.Sum();

    /// <summary>Plays levels 1 to <paramref name="to"/>; stops early at a level given up as a wall.</summary>
    public EconomyRun Play(Func<int, LevelData> load, int to = Config.MAX_LEVEL)
    {
        for (int level = 1; level <= to; level++)
        {
            var data = load(level);
            var play = new BoardPlay(new BoardShape(data, level));
            bool won = false;
            while (!won && attempts[level] < GiveUpAfter)
            {
                NewDay();
                Restock();
                if (dryAt == 0 && level >= HelpedBot.ShuffleLevel && _stock.undo + _stock.hint + _stock.shuffle == 0) dryAt = level;
                attempts[level]++;
                _played++;
                won = Attempt(play, data, level);
            }
            coins[level] = _coins;
            stock[level] = _stock.undo + _stock.hint + _stock.shuffle;
            if (!won) break;
            reached = level;
        }
        return this;
    }

    /// <summary>One play with the stock the level has opened; what it spends leaves the profile's stock.</summary>
    private bool Attempt(BoardPlay play, LevelData data, int level)
    {
        var open = new PowerStock(level >= HelpedBot.UndoLevel ? _stock.undo : 0, level >= HelpedBot.HintLevel ? _stock.hint : 0,
            level >= HelpedBot.ShuffleLevel ? _stock.shuffle : 0, watchesVideos ? 1 : 0);
        var before = (open.undo, open.hint, open.shuffle);
        int seed = level * 1009 + attempts[level] * 7 + 1;
        play.Deal(seed);
        var player = new PanelPlayer(persona, open, play.shape, seed);
        var board = new Random(seed * 131 + 7);
        var meter = new StarMeter(data.config);
        while (true)
        {
            var move = player.Next(play, out int tile);
            if (move == PanelMove.Stop) break;
            int tiles = play.onBoard + play.barCount;
            PanelPlayer.Apply(play, move, tile, board);
            meter.Pass(move == PanelMove.Tap ? persona.tapSeconds : PowerUpSeconds);
            for (int gone = tiles - play.onBoard - play.barCount; gone >= 3; gone -= 3) meter.Triple();
        }
        _stock.undo -= before.undo - open.undo;
        _stock.hint -= before.hint - open.hint;
        _stock.shuffle -= before.shuffle - open.shuffle;
        if (play.outcome != PlayOutcome.Won) return false;
        Win(level, meter.stars);
        return true;
    }

    private void Win(int level, int stars)
    {
        _coins += CoinsPerStar * stars * (watchesVideos ? VideoFactor : 1);
        _chestStars = Math.Min(Config.CHEST_STAR_MAX, _chestStars + Math.Max(0, stars - _best[level]));
        _best[level] = Math.Max(_best[level], stars);
        if (_chestStars < Config.CHEST_STAR_MAX) return;
        _chestStars = 0;
        // The chest's rewards are only collected for a video; closing it forfeits them.
        if (!watchesVideos) return;
        _coins += _rng.Next(50, 100);
        _stock.undo += _rng.Next(0, 2);
        _stock.hint += _rng.Next(1, 3);
        _stock.shuffle += _rng.Next(0, 2);
    }

    /// <summary>The day's gifts, once a day: the shop's free coins, and for a video watcher the free spin and the coin videos.</summary>
    private void NewDay()
    {
        int day = _played / AttemptsPerDay;
        if (day == _day) return;
        _day = day;
        _coins += FreeGift;
        if (!watchesVideos) return;
        _coins += VideoCoins * VideoCoinsPerDay;
        // The prizes are dealt over the segments afresh at every opening, so each is as likely as any other.
        var prize = WheelPrizes[_rng.Next(WheelPrizes.Length)];
        int amount = prize.countItem * 2;
        switch (prize.shopItemType)
        {
            case Config.SHOPITEM.COIN: _coins += amount; break;
            case Config.SHOPITEM.UNDO: _stock.undo += amount; break;
            case Config.SHOPITEM.SUGGEST: _stock.hint += amount; break;
            default: _stock.shuffle += amount; break;
        }
    }

    /// <summary>A pack of three of a power-up that has run out, the hint first, while the coins allow.</summary>
    private void Restock()
    {
        if (_stock.hint == 0 && _coins >= PackPrice) { _coins -= PackPrice; _stock.hint += PackSize; }
        if (_stock.shuffle == 0 && _coins >= PackPrice) { _coins -= PackPrice; _stock.shuffle += PackSize; }
        if (_stock.undo == 0 && _coins >= PackPrice) { _coins -= PackPrice; _stock.undo += PackSize; }
    }
}
