using BenchmarkDotNet.Attributes;
using TileTrio.Engine;

namespace TileTrio.Bench;

/// <summary>
/// The board's algorithms on the level with the most tiles of all, generated ones included (324 tiles):
/// generating it (against reading its file alone, the baseline), a whole frame of play on it (update, draw list,
/// sound drain, as the host runs one), the hint's search for a triple, and the cover update when a top tile leaves
/// the board and comes back.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private static readonly int LargestLevel = GameRun.LargestLevel;

    private static readonly string _dataDir = Directory.CreateTempSubdirectory("tiletrio-bench-").FullName;
    private readonly DrawList _list = new();
    private string _text = "";
    private ItemTile _top = null!;

    [GlobalSetup]
    public void Setup()
    {
        _text = LevelWriter.Write(LevelAssets.Load(LargestLevel), "bench");
        StartLevel();
        // As in the game, whose first scene turns debug lines off.
        Log.debugEnabled = false;
        var board = GameLevelManager.instance!;
        var top = board.listFloors[^1];
        _top = top.GetChild(0).sceneObject.GetComponent<ItemTile>()!;
    }

    private static void StartLevel()
    {
        new World(new WorldOptions { dataFolder = _dataDir });
        Screen.SetSize(1080, 1920);
        GameApp.Initialize();
        Config.SetTut_1_Finished();
        Config.isSelectLevel = true;
        Config.currSelectLevel = LargestLevel;
        SceneManager.LoadSceneNow("Play");
        for (int i = 0; i < 240 && Config.gameState != Config.GAME_STATE.PLAYING; i++) Runtime.Tick(1.0 / 60);
    }

    [Benchmark(Baseline = true)]
    public LevelData ReadLevelFile() => LevelReader.Parse("bench", _text);

    [Benchmark]
    public int GenerateLargestLevel()
    {
        var playing = GameLevelManager.instance;
        var board = LevelAssets.Template(LargestLevel).Instantiate();
        // The board reads, deals and creates its tiles when it starts, in the next frame.
        Runtime.Tick(1.0 / 60);
        int tiles = board.listItemTileDatas.Count;
        SceneObject.Destroy(board.sceneObject);
        Runtime.Tick(1.0 / 60);
        GameLevelManager.instance = playing;
        return tiles;
    }

    /// <summary>A whole frame with the largest board at rest, as the host runs it: the update (cover detectors
    /// included), the draw list and the sound drain.</summary>
    [Benchmark(Description = "a whole frame of play at rest")]
    public void PlayingFrame()
    {
        Runtime.Tick(1.0 / 60);
        FrameRenderer.Build(_list);
        AudioOutput.Drain(static _ => { });
    }

    /// <summary>
    /// The search a hint runs for a triple to show, and only that: the hint the player asks for also flies the three
    /// tiles (about 10 KB of tweens and bar cells) and saves the profile, which this does not time.
    /// </summary>
    [Benchmark(Description = "the hint's search only")]
    public bool HintRequest() => GameLevelManager.instance!.CheckSuggestAvaiable();

    [Benchmark]
    public int TopTileLeavesAndReturns()
    {
        var detector = _top.itemTileCheckCollision.sceneObject;
        detector.SetActive(false);
        detector.SetActive(true);
        return _top.itemTileCheckCollision.countCollision;
    }
}
