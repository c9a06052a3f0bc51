using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Bench;

/// <summary>
/// The real game on the headless host for the scene benchmarks: a fresh profile in a temporary folder, the start-up
/// scenes up to the menu, then whatever screen a benchmark wants, reached the way a player reaches it.
/// </summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>The level with the most tiles of all, generated ones included: the heaviest board a player meets.</summary>
    public static readonly int LargestLevel = FindLargestLevel();

    public readonly HeadlessHost host;
    private readonly string _dataDir = Directory.CreateTempSubdirectory("tiletrio-bench-").FullName;

    public GameRun()
    {
        // The sound history is for tests; a long run would only grow it.
        host = new HeadlessHost(options: new WorldOptions { dataFolder = _dataDir }, recordSounds: false);
        GameApp.Initialize();
        SdkServices.SetSynchronous(true);
        Lessons.SetAllDone();
        host.Boot(GameApp.FirstScene);
        Require(host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "the menu never loaded");
        host.StepSeconds(3f);
    }

    private static int FindLargestLevel()
    {
        int largest = 1, most = 0;
        for (int n = 1; n <= Config.MAX_LEVEL; n++)
        {
            int tiles = LevelAssets.Load(n).tileCount;
            if (tiles > most) (largest, most) = (n, tiles);
        }
        Console.WriteLine($"// the largest board: level {largest}, {most} tiles");
        return largest;
    }

    public static MenuManager menu => MenuManager.instance ?? throw new InvalidOperationException("No menu.");
    public static GamePlayManager game => GamePlayManager.instance ?? throw new InvalidOperationException("No game screen.");
    public static GameLevelManager board => GameLevelManager.instance ?? throw new InvalidOperationException("No board.");

    /// <summary>Picks a level as the level select does and waits until its opening is over and play runs.</summary>
    public void Play(int level)
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = level;
        SceneManager.LoadScene("Play");
        Require(host.StepUntil(() => GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING, 10f),
            "play never began");
        host.StepSeconds(1f);
    }

    public void Press(LMUIButton button)
    {
        host.TapUi((RectTransform)button.transform);
        host.StepSeconds(0.6f);
    }

    /// <summary>A tile of the top floor that nothing covers.</summary>
    public static ItemTile FreeTile()
    {
        var tiles = new List<ItemTile>();
        foreach (var floor in board.listFloors) floor.sceneObject.GetComponentsInChildren(tiles);
        for (int i = tiles.Count - 1; i >= 0; i--)
            if (tiles[i].itemTileState == Config.ITEMTILE_STATE.FLOOR && tiles[i].GetTouch_Avaiable()) return tiles[i];
        throw new InvalidOperationException("No free tile on the board.");
    }

    public static Vector2 ScreenOf(ItemTile tile) => HeadlessHost.WorldToScreen(tile.transform.position);

    public static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Benchmark set-up failed: " + what + ".");
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }
}
