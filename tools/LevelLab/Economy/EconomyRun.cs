namespace TileTrio.LevelLab.Economy;

/// <summary>
/// One panel player playing the campaign from level 1 in order on one profile, with the game's income and prices:
/// four coins a star (ten times that for the win's video), a chest for every 15 new stars (its rewards only for a
/// video), the shop's daily gift, the day's puzzle (its first win pays as a level does), and, for a player who
/// watches videos, the daily free spin (its prize doubled by another video), the shop's ten daily coin videos and a
/// revive on every attempt. The lessons of levels 2–4 spend one undo, hint and shuffle. The stock of power-ups
/// carries over; a level is retried until it is won; when a power-up runs out the player buys the biggest pack the
/// coins pay for. A day is <see cref="DayMinutes"/> minutes of play on the player's own clock.
/// <para>
/// How the player spends follows how often the level has beaten it (<see cref="ReachAt"/>): a first try uses no
/// power-up, a retry reaches for them from five cells in the bar, and after two losses from three, buying a hint in
/// play when nothing it holds helps. A retry is also played with more care (<see cref="Persona.AfterLosses"/>), on
/// the slower clock that care takes.
/// </para>
/// </summary>
public sealed class EconomyRun
{
    public const int StartCoins = 100, CoinsPerStar = 4, VideoFactor = 10;
    public static readonly int FreeGift = ShopPopupLayout.FreeGift().countItem, VideoCoins = ShopPopupLayout.VideoGift().countItem;
    public const int VideoCoinsPerDay = Config.DAILY_VIDEOCOIN_MAX;
    public static readonly int PackSize = ShopPopupLayout.Bundles()[0].countItem, PackPrice = ShopPopupLayout.Bundles()[0].price;
    public static readonly int BigPackSize = ShopPopupLayout.MoreBundles()[0].countItem, BigPackPrice = ShopPopupLayout.MoreBundles()[0].price;
    /// <summary>Minutes of play a day: the median daily playtime of mobile games (docs/levels.md gives the source).</summary>
    public const int DayMinutes = 22;
    /// <summary>Seconds a power-up or a revive takes a player, on top of their taps.</summary>
    public const float PowerUpSeconds = 2f;
    /// <summary>Seconds of each play spent outside the taps: the board coming in, the end popup.</summary>
    public const float BetweenPlaysSeconds = 15f;
    /// <summary>Attempts after which the run gives a level up as a wall; no goal comes near it.</summary>
    public const int GiveUpAfter = 500;
    /// <summary>Losses on a level after which the player buys a hint in play rather than lose again.</summary>
    public const int BuysAfterLosses = 2;
    /// <summary>The first Monday of the run's calendar, so the day's puzzle follows the week's pools.</summary>
    public static readonly DateOnly FirstDay = new(2027, 1, 4);

    private static readonly ConfigItemShopData[] WheelPrizes = SpinPopupLayout.Prizes().ToArray();

    public readonly Persona persona;
    public readonly bool watchesVideos;
    public readonly int[] attempts = new int[Config.MAX_LEVEL + 1];
    /// <summary>Coins and power-ups held after winning each level.</summary>
    public readonly int[] coins = new int[Config.MAX_LEVEL + 1], stock = new int[Config.MAX_LEVEL + 1];
    /// <summary>The first level that an attempt starts with no power-up at all, 0 if none.</summary>
    public int dryAt { get; private set; }
    public int reached { get; private set; }
    /// <summary>Days the run took.</summary>
    public int days => _day + 1;
    /// <summary>The day's puzzles won, one a day at most.</summary>
    public int dailyWins { get; private set; }
    /// <summary>Hints bought in play, one at a time.</summary>
    public int hintsBought { get; private set; }

    private readonly PowerStock _stock = PowerStock.NewPlayer(Config.MAX_LEVEL);
    private readonly Random _rng;
    private readonly int[] _best = new int[Config.MAX_LEVEL + 1];
    private readonly int _dealOffset;
    private int _coins = StartCoins, _chestStars, _day = -1;
    private double _seconds;

    /// <param name="campaignSeed">Draws the chests, the spins and the deals; another seed is another player's campaign.</param>
    public EconomyRun(Persona persona, bool watchesVideos, int campaignSeed = CampaignSeed)
    {
        this.persona = persona;
        this.watchesVideos = watchesVideos;
        _rng = new Random(campaignSeed + Array.IndexOf(Persona.Panel, persona) * 2 + (watchesVideos ? 1 : 0));
        _dealOffset = unchecked((campaignSeed - CampaignSeed) * 104729);
    }

    public const int CampaignSeed = 424242;

    public int totalAttempts => attempts.Sum();

    /// <summary>
    /// The bar fill from which a play reaches for a power-up, by the losses the level has dealt the player: a first
    /// try is played without them (they are kept for a level that beats the player), a retry plays as the panel
    /// does, and after two losses they come out early.
    /// </summary>
    public static int ReachAt(int losses) => losses switch { 0 => int.MaxValue, 1 => PanelPlayer.StuckAt, _ => EagerReach };

    /// <summary>The bar fill from which a player who has lost a level twice reaches for a power-up.</summary>
    public const int EagerReach = 3;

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
                if (NewDay()) PlayDaily(load);
                Restock();
                if (dryAt == 0 && level >= HelpedBot.ShuffleLevel && _stock.undo + _stock.hint + _stock.shuffle == 0) dryAt = level;
                int losses = attempts[level]++;
                int seed = unchecked(level * 1009 + attempts[level] * 7 + 1 + _dealOffset);
                int lesson = losses == 0 && level is >= Lessons.UNDO and <= Lessons.SHUFFLE ? level : 0;
                bool buys = losses >= BuysAfterLosses && level >= HelpedBot.HintLevel;
                won = Attempt(play, data, level, persona.AfterLosses(losses), seed, ReachAt(losses), lesson, buys, out int stars);
                if (won) Win(level, stars);
            }
            coins[level] = _coins;
            stock[level] = _stock.undo + _stock.hint + _stock.shuffle;
            if (!won) break;
            reached = level;
        }
        return this;
    }

    /// <summary>
    /// One play with the stock the level has opened; what it spends leaves the profile's stock, and a hint bought in
    /// play is paid from the coins. A pending lesson makes its power-up be used first, as the lesson's overlay does.
    /// </summary>
    private bool Attempt(BoardPlay play, LevelData data, int level, Persona who, int seed, int reachAt, int lesson, bool buys, out int stars)
    {
        var open = new PowerStock(level >= HelpedBot.UndoLevel ? _stock.undo : 0, level >= HelpedBot.HintLevel ? _stock.hint : 0,
            level >= HelpedBot.ShuffleLevel ? _stock.shuffle : 0, watchesVideos ? 1 : 0) { coins = buys ? _coins : 0 };
        var before = (open.undo, open.hint, open.shuffle, open.coins);
        play.Deal(seed);
        var player = new PanelPlayer(who, open, play.shape, seed, reachAt);
        var board = new Random(seed * 131 + 7);
        var meter = new StarMeter(data.config);
        if (lesson == Lessons.HINT && open.hint > 0) { open.hint--; Step(play, ref meter, who, PanelMove.Hint, -1, board); }
        if (lesson == Lessons.SHUFFLE && open.shuffle > 0) { open.shuffle--; Step(play, ref meter, who, PanelMove.Shuffle, -1, board); }
        while (true)
        {
            var move = player.Next(play, out int tile);
            if (move == PanelMove.Stop) break;
            Step(play, ref meter, who, move, tile, board);
            // The undo lesson opens on the first tile into the bar and waits for the undo.
            if (lesson == Lessons.UNDO && move == PanelMove.Tap && open.undo > 0) { open.undo--; Step(play, ref meter, who, PanelMove.Undo, -1, board); }
            if (move == PanelMove.Tap) lesson = 0;
        }
        _seconds += BetweenPlaysSeconds;
        _stock.undo -= before.undo - open.undo;
        _stock.hint -= before.hint - open.hint;
        _stock.shuffle -= before.shuffle - open.shuffle;
        _coins -= before.coins - open.coins;
        hintsBought += (before.coins - open.coins) / Config.COIN_PRICE_ITEM;
        stars = meter.stars;
        return play.outcome == PlayOutcome.Won;
    }

    /// <summary>One move on the board and on the player's clock, the meter refilled for every triple it clears.</summary>
    private void Step(BoardPlay play, ref StarMeter meter, Persona who, PanelMove move, int tile, Random board)
    {
        int tiles = play.onBoard + play.barCount;
        PanelPlayer.Apply(play, move, tile, board);
        float seconds = move == PanelMove.Tap ? who.tapSeconds : PowerUpSeconds;
        _seconds += seconds;
        meter.Pass(seconds);
        for (int gone = tiles - play.onBoard - play.barCount; gone >= 3; gone -= 3) meter.Triple();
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

    /// <summary>
    /// The day's puzzle, played once as a first try (so without power-ups; a video watcher takes its revive): its win
    /// pays four coins a star, ten times that for the video, and feeds neither the chest nor the campaign.
    /// </summary>
    private void PlayDaily(Func<int, LevelData> load)
    {
        int level = DailyPuzzle.LevelFor(FirstDay.AddDays(_day));
        var data = load(level);
        var play = new BoardPlay(new BoardShape(data, level));
        if (!Attempt(play, data, level, persona, unchecked(1_000_003 + _day * 7919 + _dealOffset), ReachAt(0), 0, false, out int stars)) return;
        dailyWins++;
        _coins += CoinsPerStar * stars * (watchesVideos ? VideoFactor : 1);
    }

    /// <summary>
    /// The day's gifts, when the clock has passed into a new day: the shop's free coins, and for a video watcher the
    /// free spin and the coin videos. True on a new day, whose puzzle is then played.
    /// </summary>
    private bool NewDay()
    {
        int day = (int)(_seconds / (DayMinutes * 60));
        if (day == _day) return false;
        _day = day;
        _coins += FreeGift;
        if (!watchesVideos) return true;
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
        return true;
    }

    /// <summary>
    /// For each power-up that has run out, the hint first, the biggest pack the coins pay for: ten, cheaper by the
    /// piece, or three.
    /// </summary>
    private void Restock()
    {
        if (_stock.hint == 0) _stock.hint += BuyPack();
        if (_stock.shuffle == 0) _stock.shuffle += BuyPack();
        if (_stock.undo == 0) _stock.undo += BuyPack();
    }

    private int BuyPack()
    {
        var pack = _coins >= BigPackPrice ? (BigPackSize, BigPackPrice) : _coins >= PackPrice ? (PackSize, PackPrice) : (0, 0);
        _coins -= pack.Item2;
        return pack.Item1;
    }
}
