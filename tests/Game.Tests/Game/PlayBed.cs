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
    public readonly string dataDir;

    public PlayBed(LocalAdMode ads = LocalAdMode.InstantSuccess, Action? profile = null, int seed = 7)
    {
        host = new HeadlessHost(seed: seed);
        dataDir = Directory.CreateTempSubdirectory("tiletrio-play-").FullName;
        DataFolder.SetOverride(dataDir);
        Preferences.Reload();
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

    /// <summary>What the loading scene does before the menu.</summary>
    public static void FillCaches()
    {
        Config.GetSound();
        Config.GetMusic();
        Config.currCoin = Config.GetCoin();
        Config.GetCurrLevel();
        Config.GetLevelStar();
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
        throw new TimeoutException("the level did not end in time");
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

    /// <summary>The popup's close control, found by the name every popup layout gives it.</summary>
    public static LMUIButton CloseButtonOf(Component popup)
    {
        var buttons = new List<LMUIButton>();
        popup.sceneObject.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.name == "BtnClose")
            ?? throw new InvalidOperationException($"{popup.name} has no button named BtnClose.");
    }

    public void CloseChestIfOpen()
    {
        var chest = game.chestPopup;
        if (chest == null || !chest.sceneObject.activeSelf) return;
        host.StepSeconds(7f);
        Tap(CloseButtonOf(chest));
        host.StepUntil(() => !chest.sceneObject.activeSelf, 3f);
    }

    public void CloseSpinIfOpen()
    {
        var spin = game.spinPopup;
        if (spin == null || !spin.sceneObject.activeSelf) return;
        host.StepSeconds(2.5f);
        Tap(CloseButtonOf(spin));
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
        if (board.listItemTile_Tutorials.Count > 0 && Config.CheckTutorial_1()) { Tap(board.listItemTile_Tutorials[0]); return true; }
        if (Config.isShowTut2) { Tap(game.btnUndo); return true; }
        if (Config.isShowTut3) { Tap(game.btnSuggest); host.StepSeconds(1.5f); return true; }
        if (Config.isShowTut4) { Tap(game.btnShuffle); host.StepSeconds(1f); return true; }
        return false;
    }

    /// <summary>A new run of the program on the same profile: memory starts over, the stored values are read back.</summary>
    public void Restart()
    {
        Runtime.Reset();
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
        ItemTile? pick = null;
        int bestScore = -1;
        foreach (var tile in free)
        {
            var item = tile.itemData.itemType;
            int inBar = BarCountOf(item);
            int freeOfKind = free.FindAll(t => t.itemData.itemType == item).Count;
            int score = inBar > 0 && inBar + freeOfKind >= 3 ? 100 + inBar : freeOfKind * 10 + inBar;
            if (score > bestScore) { bestScore = score; pick = tile; }
        }
        if (bestScore < 100 && BarCount >= 5 && Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) > 0)
        {
            Tap(game.btnSuggest);
            host.StepSeconds(1.5f);
            return;
        }
        Tap(pick!);
        host.StepSeconds(0.3f);
    }

    public void Dispose()
    {
        host.Dispose();
        DataFolder.SetOverride(null);
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
