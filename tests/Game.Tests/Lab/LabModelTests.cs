using TileTrio.Engine;
using TileTrio.Game.Tests.Board;
using TileTrio.LevelLab;
using TileTrio.LevelLab.Economy;

namespace TileTrio.Game.Tests.Lab;

/// <summary>
/// The lab's board against the real "Play" scene, tap by tap: the same deal from the same seed, then after every
/// tap, undo, hint, shuffle and revive the same uncovered tiles and the same bar, and the same end.
/// </summary>
public class LabModelTests
{
    public static TheoryData<int, int> Plays()
    {
        var data = new TheoryData<int, int>();
        foreach (int level in new[] { 3, 8, 9, 14, 17, 22, 47 })
            foreach (int seed in new[] { 1, 2, 3, 4 })
                data.Add(level, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_model_plays_like_the_board(int level, int seed)
    {
        var model = new BoardPlay(new BoardShape(LevelAssets.Load(level), level));
        model.Deal(seed);
        using var h = new BoardHarness(level: level, dealSeed: seed, ads: true);
        var tiles = h.BoardTiles();
        Assert.Equal(model.shape.count, tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
            Assert.True(model.shape.kinds[model.item[i]] == (int)tiles[i].itemData.itemType, $"tile {i} was dealt another kind");
        h.RunOpening();
        var draws = new List<(int max, int value)>();
        var source = new Random(seed);
        World.current.options.randomInts = (min, max) =>
        {
            int v = max <= min ? min : source.Next(min, max);
            draws.Add((max, v));
            return v;
        };
        var picker = new Random(seed * 5 + level);
        bool revived = false;
        for (int step = 0; step < 400; step++)
        {
            if (model.outcome == PlayOutcome.Lost && !revived)
            {
                revived = true;
                int board = model.onBoard + model.barCount;
                draws.Clear();
                var lose = h.play.losePopup;
                Assert.True(h.host.StepUntil(() => lose.btnRevive.sceneObject.activeInHierarchy && lose.btnRevive.Interactable, 3f), "no revive offered");
                h.host.TapUi((RectTransform)lose.btnRevive.transform);
                Assert.True(h.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING && h.board.listItemSlots.Count == 0, 5f), "the revive did not resume play");
                h.host.StepSeconds(1.5f);
                model.Revive(Replay(draws, board));
                AssertSame(model, h, $"revive at step {step}");
                continue;
            }
            if (model.outcome != PlayOutcome.Playing) break;
            string what = Act(model, h, step, picker, draws);
            AssertSame(model, h, $"{what} at step {step}");
        }
        Assert.NotEqual(PlayOutcome.Playing, model.outcome);
        h.host.StepSeconds(1.5f);
        var expected = model.outcome == PlayOutcome.Won ? Config.GAME_STATE.WIN : Config.GAME_STATE.LOSE;
        Assert.Equal(expected, Config.gameState);
    }

    public static TheoryData<string, int, int, bool> PanelPlays()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var persona in Persona.Panel)
        {
            foreach (int level in new[] { 22, 37, 47 })
                foreach (int seed in new[] { 1, 2 })
                    data.Add(persona.name, level, seed, false);
            foreach (int level in new[] { 37, 47 })
                data.Add(persona.name, level, FirstDealWithABuy(Beaten(persona), level), true);
        }
        return data;
    }

    private const int Purse = 3 * Config.COIN_PRICE_ITEM;

    /// <summary>The player as it plays a level that has beaten it twice: slowed down, reaching early, buying hints.</summary>
    private static Persona Beaten(Persona persona) => persona.AfterLosses(EconomyRun.BuysAfterLosses);

    /// <summary>A stock for a player whom the level has beaten: undos and a revive, no hint or shuffle, coins for three hints.</summary>
    private static PowerStock BeatenStock() => new(HelpedBot.Undos, 0, 0, HelpedBot.Revives) { coins = Purse };

    /// <summary>The first deal on which the model's beaten player buys a hint, so every such play shows the buy popup.</summary>
    private static int FirstDealWithABuy(Persona persona, int level)
    {
        var model = new BoardPlay(new BoardShape(LevelAssets.Load(level), level));
        for (int seed = 1; ; seed++)
        {
            var stock = BeatenStock();
            PanelPlayer.Play(model, seed, persona, stock, EconomyRun.EagerReach);
            if (stock.coins < Purse) return seed;
        }
    }

    /// <summary>
    /// Each panel player, with a new player's stock, plays the real scene through its buttons and the lose popup's
    /// revive as it plays the model: the same board after every move, the same stock in the profile, the same end.
    /// A player that a level has beaten (<paramref name="beaten"/>) plays slowed down, reaches early, holds no hint or
    /// shuffle and buys its hints through the buy popup, with the same coins left as the model.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelPlays))]
    public void Each_panel_player_plays_the_board_as_the_model_does(string name, int level, int seed, bool beaten)
    {
        var persona = Persona.Panel.Single(p => p.name == name);
        if (beaten) persona = Beaten(persona);
        var model = new BoardPlay(new BoardShape(LevelAssets.Load(level), level));
        model.Deal(seed);
        var stock = beaten ? BeatenStock() : PowerStock.NewPlayer(level);
        using var h = new BoardHarness(level: level, dealSeed: seed, ads: true, profile: () =>
        {
            Config.SetCoin(stock.coins);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, stock.hint);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, stock.shuffle);
        });
        h.RunOpening();
        var draws = new List<(int max, int value)>();
        var source = new Random(seed);
        World.current.options.randomInts = (min, max) =>
        {
            int v = max <= min ? min : source.Next(min, max);
            draws.Add((max, v));
            return v;
        };
        var player = new PanelPlayer(persona, stock, model.shape, seed, beaten ? EconomyRun.EagerReach : PanelPlayer.StuckAt);
        for (int step = 0; step < 600; step++)
        {
            int board = model.onBoard + (model.outcome == PlayOutcome.Lost ? model.barCount : 0);
            var move = player.Next(model, out int tile);
            if (move == PanelMove.Stop) break;
            draws.Clear();
            Press(h, move, tile);
            var replay = move is PanelMove.Shuffle or PanelMove.Revive ? Replay(draws, board) : new Random(0);
            PanelPlayer.Apply(model, move, tile, replay);
            AssertSame(model, h, $"{move} at step {step}");
            Assert.Equal((stock.undo, stock.hint, stock.shuffle, stock.coins),
                (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST),
                    Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE), beaten ? CoinsBeforeWin(h) : stock.coins));
        }
        Assert.NotEqual(PlayOutcome.Playing, model.outcome);
        h.host.StepSeconds(1.5f);
        var expected = model.outcome == PlayOutcome.Won ? Config.GAME_STATE.WIN : Config.GAME_STATE.LOSE;
        Assert.Equal(expected, Config.gameState);
    }

    /// <summary>A panel move on the real scene: a tap on the tile, a press of the power-up's button, or the revive through the lose popup.</summary>
    private static void Press(BoardHarness h, PanelMove move, int tile)
    {
        switch (move)
        {
            case PanelMove.Tap:
                h.Tap(h.BoardTiles().Single(x => x.name == tile.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                h.Settle();
                if (h.board.listItemSlots.Count == BoardPlay.BarMax || h.BoardTiles().Count == 0) h.host.StepSeconds(1.2f);
                return;
            case PanelMove.BuyHint:
                BuyHint(h);
                return;
            case PanelMove.Revive:
                var lose = h.play.losePopup;
                Assert.True(h.host.StepUntil(() => lose.btnRevive.sceneObject.activeInHierarchy && lose.btnRevive.Interactable, 3f), "no revive offered");
                h.host.TapUi((RectTransform)lose.btnRevive.transform);
                Assert.True(h.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING && h.board.listItemSlots.Count == 0, 5f), "the revive did not resume play");
                h.host.StepSeconds(1.5f);
                return;
        }
        var button = move switch { PanelMove.Undo => h.play.btnUndo, PanelMove.Hint => h.play.btnSuggest, _ => h.play.btnShuffle };
        h.host.TapUi((RectTransform)button.transform);
        h.host.StepSeconds(1.5f);
    }

    /// <summary>The profile's coins less what a win has just paid, so they compare with the model's purse.</summary>
    private static int CoinsBeforeWin(BoardHarness h) =>
        Config.currCoin - (h.play.winPopup.sceneObject.activeSelf ? h.play.winPopup.coinValue : 0);

    /// <summary>The hint button with none left opens the buy popup: buy one, close the popup, and press the hint again.</summary>
    private static void BuyHint(BoardHarness h)
    {
        var buy = h.play.buyItemPopup;
        h.host.TapUi((RectTransform)h.play.btnSuggest.transform);
        Assert.True(h.host.StepUntil(() => buy.btnWatchAds.sceneObject.activeInHierarchy && buy.btnWatchAds.Interactable, 3f), "no buy popup");
        // Its buttons grow in before they take a tap.
        h.host.StepSeconds(1.5f);
        h.host.TapUi((RectTransform)buy.btnWatchAds.transform);
        h.host.StepSeconds(0.5f);
        h.host.TapUi((RectTransform)buy.btnClose.transform);
        Assert.True(h.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING && !buy.sceneObject.activeSelf, 3f), $"play did not resume: {Config.gameState}, {Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST)} hints");
        h.host.TapUi((RectTransform)h.play.btnSuggest.transform);
        h.host.StepSeconds(1.5f);
    }

    /// <summary>Mostly taps (the greedy bot's pick or a random one, so some plays lose), with undos, hints and shuffles between.</summary>
    private static string Act(BoardPlay model, BoardHarness h, int step, Random picker, List<(int max, int value)> draws)
    {
        if (step % 7 == 3 && model.addedCount > 0)
        {
            model.Undo();
            h.board.SetUndo();
            h.Settle();
            return "undo";
        }
        if (step % 9 == 5 && model.HintAvailable())
        {
            model.Hint();
            h.board.SetSuggest();
            h.host.StepSeconds(1.2f);
            return "hint";
        }
        if (step % 11 == 8)
        {
            int board = model.onBoard;
            draws.Clear();
            h.board.SetShuffle();
            h.Settle();
            model.Shuffle(Replay(draws, board));
            return "shuffle";
        }
        int t = step % 2 == 0 ? GreedyBot.Pick(model, -1, out _) : model.FreeTile(picker.Next(0, model.freeCount));
        var tile = h.BoardTiles().Single(x => x.name == t.ToString(System.Globalization.CultureInfo.InvariantCulture));
        model.Tap(t);
        h.Tap(tile);
        h.Settle();
        if (model.outcome != PlayOutcome.Playing) h.host.StepSeconds(1.2f);
        return "tap on tile " + t;
    }

    /// <summary>The shuffle's draws are the last ones the game made: one pick from n, then n − 1, … down to 1.</summary>
    private static ScriptedRandom Replay(List<(int max, int value)> draws, int board)
    {
        var tail = draws.Skip(draws.Count - board).ToList();
        for (int i = 0; i < board; i++) Assert.Equal(board - i, tail[i].max);
        return new ScriptedRandom(tail.Select(d => d.value));
    }

    private static void AssertSame(BoardPlay model, BoardHarness h, string after)
    {
        var open = new SortedSet<int>();
        for (int i = 0; i < model.freeCount; i++) open.Add(model.FreeTile(i));
        var real = new SortedSet<int>(h.BoardTiles()
            .Where(t => t.itemTileState == Config.ITEMTILE_STATE.FLOOR && t.GetTouch_Avaiable())
            .Select(t => int.Parse(t.name, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(open.SetEquals(real), $"after {after}: uncovered tiles differ: model [{string.Join(' ', open)}], game [{string.Join(' ', real)}]");
        var bar = Enumerable.Range(0, model.barCount).Select(i => model.shape.kinds[model.item[model.BarTile(i)]]).ToArray();
        Assert.True(bar.SequenceEqual(h.Bar()), $"after {after}: bar differs: model [{string.Join(' ', bar)}], game [{string.Join(' ', h.Bar())}]");
        var pictures = h.BoardTiles().Select(t => (int)t.itemData.itemType).ToArray();
        var mine = new int[model.onBoard];
        model.CollectBoard(mine);
        Assert.True(mine.Select(t => model.shape.kinds[model.item[t]]).SequenceEqual(pictures), $"after {after}: the board's pictures or order differ");
    }
}
