using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Game;

/// <summary>
/// A fresh run of the game on the headless host: a temporary profile folder, the ad stand-in in a chosen mode,
/// the caches filled as the loading scene fills them, and the "Play" scene driven through the pointer path.
/// </summary>
internal sealed class PlayBed : IDisposable
{
    public readonly HeadlessHost host;
    private readonly TempProfile _profile;

    public PlayBed(LocalAdMode ads = LocalAdMode.InstantSuccess, Action? profile = null, int seed = 7)
    {
        host = new HeadlessHost(seed: seed);
        _profile = new TempProfile();
        // A harness that fails half-built must still end its host, or the next test on this thread is refused one.
        try
        {
            Clock.Set(new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
            profile?.Invoke();
            GameApp.Initialize();
            SdkServices.SetSynchronous(true);
            SdkServices.localAds.mode = ads;
            SdkServices.localAds.loadDelaySeconds = 0f;
            SdkServices.localAnalytics.synchronous = true;
            FillCaches();
            ServicesLayout.Create();
            host.Step();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What the loading scene does before the menu.</summary>
    public static void FillCaches()
    {
        Config.GetSound();
        Config.GetMusic();
        Config.currCoin = Config.GetCoin();
        Config.GetCurrLevel();
        Config.GetLevelStar();
        Config.BeginStats();
    }

    public GamePlayManager game => GamePlayManager.instance ?? throw new InvalidOperationException("No game screen: call Play first.");
    public GameLevelManager board => GameLevelManager.instance ?? throw new InvalidOperationException("No board.");

    /// <summary>Loads "Play" and runs its opening until play begins.</summary>
    public GamePlayManager Play(int? selectLevel = null)
    {
        if (selectLevel.HasValue)
        {
            Config.isSelectLevel = true;
            Config.currSelectLevel = selectLevel.Value;
        }
        host.Boot("Play");
        Assert.True(host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 10f), "play never began");
        host.StepSeconds(1f);
        return game;
    }

    /// <summary>Waits for a scene reload to finish and for the new play to begin (the wheel may open by itself).</summary>
    public GamePlayManager WaitForNextPlay(GamePlayManager previous)
    {
        Assert.True(host.StepUntil(() => GamePlayManager.instance != null && GamePlayManager.instance != previous
            && Config.gameState is Config.GAME_STATE.PLAYING or Config.GAME_STATE.SHOP, 20f), "the next play never began");
        host.StepSeconds(1f);
        return game;
    }

    /// <summary>A tap on a kit button, then time for its click animation to end and its action to run.</summary>
    public void Tap(LMUIButton button)
    {
        host.TapUi((RectTransform)button.transform);
        host.StepSeconds(0.6f);
    }

    /// <summary>The win popup's way home, which the popup keeps in no field.</summary>
    public LMUIButton WinHomeButton()
    {
        var buttons = new List<LMUIButton>();
        game.winPopup.sceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Find(b => b.name == "BtnHome") ?? throw new InvalidOperationException("the win popup has no home button");
    }

    public void Tap(ItemTile tile)
    {
        host.TapWorld(tile.transform.position);
        host.StepSeconds(0.05f);
    }

    /// <summary>Tiles still lying on the board (not flying, not in the bar).</summary>
    public List<ItemTile> BoardTiles()
    {
        var list = new List<ItemTile>();
        var all = new List<ItemTile>();
        foreach (var floor in board.listFloors) floor.sceneObject.GetComponentsInChildren(all);
        foreach (var tile in all)
            if (tile.itemTileState == Config.ITEMTILE_STATE.FLOOR) list.Add(tile);
        return list;
    }

    public List<ItemTile> TappableTiles() => BoardTiles().FindAll(t => t.GetTouch_Avaiable());

    public int BarCount => board.listItemSlots.Count;

    /// <summary>How many tiles of an item lie in the bar.</summary>
    public int BarCountOf(Config.ITEM_TYPE item)
    {
        int n = 0;
        foreach (var cell in board.listItemSlots)
            if (cell.itemTile != null && cell.itemTile.itemData.itemType == item) n++;
        return n;
    }

    /// <summary>
    /// Plays the level the way a careful player would: finish a triple the bar has started, else start the kind with
    /// the most free tiles; takes a hint when the bar is nearly full; revives once when the bar fills.
    /// </summary>
    public void PlayToEnd(bool revive = true, float maxSeconds = 400f)
    {
        float limit = maxSeconds;
        while (limit > 0f)
        {
            var state = Config.gameState;
            if (state == Config.GAME_STATE.WIN) return;
            if (state == Config.GAME_STATE.LOSE)
            {
                host.StepSeconds(0.8f);
                var lose = game.losePopup;
                if (!revive || !lose.btnRevive.Interactable) return;
                Tap(lose.btnRevive);
                host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING && BarCount == 0, 5f);
                host.StepSeconds(1.5f);
                limit -= 3f;
                continue;
            }
            if (state != Config.GAME_STATE.PLAYING || IsBoardBusy())
            {
                host.Step();
                limit -= host.frameTime;
                continue;
            }
            TakeTurn();
            limit -= 0.3f;
        }
        throw new TimeoutException($"level {game.level} did not end in time: {Config.gameState}, bar {BarCount}, {TappableTiles().Count} free tiles, lessons {Config.isShowTut2}{Config.isShowTut3}{Config.isShowTut4}");
    }

    /// <summary>
    /// Plays as <see cref="PlayToEnd"/> does until one tile is left on the board, its two mates waiting in the bar:
    /// the next tap on it wins. Returns that tile.
    /// </summary>
    public ItemTile PlayToLastTile(float maxSeconds = 400f)
    {
        for (float limit = maxSeconds; limit > 0f; limit -= host.frameTime)
        {
            if (Config.gameState != Config.GAME_STATE.PLAYING || IsBoardBusy())
            {
                host.Step();
                continue;
            }
            var lying = BoardTiles();
            if (lying.Count == 1 && BarCount == 2 && BarCountOf(lying[0].itemData.itemType) == 2) return lying[0];
            TakeTurn();
        }
        throw new TimeoutException($"level {game.level} never came down to its last tile: {Config.gameState}, bar {BarCount}");
    }

    /// <summary>Leaves the open pause popup by one of its ways out; Levels picks level 3 from the list.</summary>
    public void LeavePause(PauseExit way)
    {
        var pause = game.pausePopup;
        switch (way)
        {
            case PauseExit.Continue: Tap(pause.btnContinue); break;
            case PauseExit.Home: Tap(pause.btnHome); break;
            case PauseExit.Restart: Tap(pause.btnRestart); break;
            case PauseExit.Levels:
                Tap(pause.btnLevelSelect);
                Assert.True(host.StepUntil(() => !pause.sceneObject.activeSelf, 3f));
                host.StepSeconds(1f);
                Tap(Menu.LevelListTests.Cell(pause.levelPopup!.sceneObject.GetComponentInChildren<VirtualGrid>()!, 3).btnLevel);
                break;
        }
    }

    /// <summary>Fills the bar with seven tiles without a triple, as a careless player would, and waits for the loss.</summary>
    public void LoseByFillingTheBar()
    {
        while (BarCount < 7 && Config.gameState == Config.GAME_STATE.PLAYING)
        {
            var pick = TappableTiles().Find(t => BarCountOf(t.itemData.itemType) < 2)
                ?? throw new InvalidOperationException("no tile left that avoids a triple");
            Tap(pick);
            host.StepSeconds(0.4f);
        }
        Assert.True(host.StepUntil(() => Config.gameState == Config.GAME_STATE.LOSE, 3f), "the full bar did not lose");
    }

    /// <summary>
    /// Closes what opened over the win or lose popup (the chest, the rate prompt, or both at once), topmost first,
    /// the order a player sees them and the order the back key takes.
    /// </summary>
    public void ClosePopupsOverLevelEnd()
    {
        if (TopClosablePopup() == null) return;
        // The chest's opening runs about seven seconds before its close button settles.
        host.StepSeconds(7f);
        for (var top = TopClosablePopup(); top != null; top = TopClosablePopup())
        {
            var close = top.btnClose;
            Assert.True(host.StepUntil(() => close.sceneObject.activeInHierarchy && close.Interactable, 5f),
                $"{top.name} never offered its close button");
            Tap(close);
            Assert.True(host.StepUntil(() => !top.sceneObject.activeSelf, 3f), $"{top.name} did not close");
        }
    }

    private PopupBase? TopClosablePopup()
    {
        var top = game.popupStack.Top;
        return top == null || top == game.winPopup || top == game.losePopup ? null : top;
    }

    public void CloseSpinIfOpen()
    {
        var spin = game.spinPopup;
        if (!spin.sceneObject.activeSelf) return;
        host.StepSeconds(2.5f);
        Tap(spin.btnClose);
        host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 3f);
    }

    /// <summary>Interstitials the ad stand-in has shown in this run.</summary>
    public int InterstitialsShown => CountEvents("\"Ads_Inter\"");

    /// <summary>Analytics events recorded so far whose line contains <paramref name="fragment"/>.</summary>
    public static int CountEvents(string fragment)
    {
        var path = LocalAnalyticsPlatform.eventsFilePath;
        if (!File.Exists(path)) return 0;
        int n = 0;
        foreach (var line in File.ReadLines(path))
            if (line.Contains(fragment)) n++;
        return n;
    }

    private bool IsBoardBusy()
    {
        foreach (var tile in BoardTilesAnyState())
            if (tile.itemTileState == Config.ITEMTILE_STATE.MOVE_TO_SLOT) return true;
        return false;
    }

    private List<ItemTile> BoardTilesAnyState()
    {
        var all = new List<ItemTile>();
        foreach (var floor in board.listFloors) floor.sceneObject.GetComponentsInChildren(all);
        return all;
    }

    /// <summary>The lessons accept only their own action: do it.</summary>
    private bool FollowLesson()
    {
        if (board.listItemTile_Tutorials.Count > 0 && Config.CheckTutorial_1(GamePlayManager.PlayingLevel)) { Tap(board.listItemTile_Tutorials[0]); return true; }
        if (Config.isShowTut2) { Tap(game.btnUndo); return true; }
        if (Config.isShowTut3) { Tap(game.btnSuggest); host.StepSeconds(1.5f); return true; }
        if (Config.isShowTut4) { Tap(game.btnShuffle); host.StepSeconds(1f); return true; }
        return false;
    }

    /// <summary>A new run of the program on the same profile: memory starts over, the stored values are read back.</summary>
    public void Restart()
    {
        TempProfile.Relaunch();
        Preferences.Reload();
        GameApp.Initialize();
        FillCaches();
        ServicesLayout.Create();
        host.Step();
    }

    private void TakeTurn()
    {
        if (FollowLesson()) return;
        var free = TappableTiles();
        if (free.Count == 0)
        {
            host.Step();
            return;
        }
        var lying = BoardTiles();
        ItemTile? pick = null;
        int bestScore = -1;
        foreach (var tile in free)
        {
            int score = TileScore(tile, free) * 10 + CoveredBy(tile, lying);
            if (score > bestScore) { bestScore = score; pick = tile; }
        }
        bestScore /= 10;
        if (bestScore < SURE_TRIPLE && BarCount >= 4 && TryPowerUp()) return;
        Tap(pick!);
        host.StepSeconds(0.3f);
    }

    private const int SURE_TRIPLE = 300;

    /// <summary>Tiles of lower floors that this one lies on: taking it frees them sooner.</summary>
    private static int CoveredBy(ItemTile tile, List<ItemTile> lying)
    {
        var p = tile.transform.position;
        int n = 0;
        foreach (var other in lying)
        {
            if (other.floorIndex >= tile.floorIndex) continue;
            var q = other.transform.position;
            if (MathF.Abs(p.X - q.X) < ItemTile.TILE_SIZE && MathF.Abs(p.Y - q.Y) < ItemTile.TILE_SIZE) n++;
        }
        return Math.Min(n, 9);
    }

    /// <summary>Finishing a triple beats a sure triple beats a pair; a lone tile comes last.</summary>
    private int TileScore(ItemTile tile, List<ItemTile> free)
    {
        var item = tile.itemData.itemType;
        int inBar = BarCountOf(item);
        int freeOfKind = 0;
        foreach (var t in free)
            if (t.itemData.itemType == item) freeOfKind++;
        if (inBar == 2) return 1000;
        if (inBar + freeOfKind >= 3) return SURE_TRIPLE + 100 * inBar;
        return 10 * freeOfKind + inBar;
    }

    /// <summary>A hint when it finds something (it spends one only then), else a shuffle.</summary>
    private bool TryPowerUp()
    {
        int hints = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        if (hints > 0)
        {
            Tap(game.btnSuggest);
            host.StepSeconds(1.5f);
            if (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) < hints) return true;
        }
        int shuffles = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
        if (shuffles > 0 && _shuffledAtThisBar != BarCount)
        {
            _shuffledAtThisBar = BarCount;
            Tap(game.btnShuffle);
            host.StepSeconds(1f);
            return true;
        }
        return false;
    }

    // One shuffle per bar filling, so a board that stays stuck is played on instead of shuffled away.
    private int _shuffledAtThisBar = -1;

    private readonly List<int> _replacedLevels = new();

    /// <summary>Plays <paramref name="layout"/> (the level format) as level <paramref name="level"/> until disposed.</summary>
    public void UseLayout(int level, string layout)
    {
        Resources.Register(LevelAssets.PathPrefix + level, LevelLayout.Build(level, LevelReader.Parse("test layout", layout)));
        _replacedLevels.Add(level);
    }

    public void Dispose()
    {
        foreach (int level in _replacedLevels) Resources.Register(LevelAssets.PathPrefix + level, LevelAssets.Template(level));
        host.Dispose();
        _profile?.Dispose();
    }
}
