using System.Text;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Board;

/// <summary>
/// One play of one level on the headless host: a temporary profile, the real "Play" scene, taps through the
/// pointer path and readings of the floors and the bar. A test level given as text stands in for a level number
/// and the real one is put back afterwards.
/// </summary>
public sealed class BoardHarness : IDisposable
{
    /// <summary>A level number with no lesson and no special rule, used for test layouts.</summary>
    public const int FixtureLevel = 7;

    public readonly HeadlessHost host;
    private readonly TempProfile _profile;
    private readonly int? _replaced;
    /// <summary>The log lines of the run, when asked for: recorded from the host's start, in the host's world.</summary>
    public readonly LogRecorder? log;

    public BoardHarness(int level = FixtureLevel, string? layout = null, int seed = 1, bool lessonsDone = true,
        bool fixedDeal = false, bool playTest = false, int? dealSeed = null, bool ads = false, bool recordLog = false, WorldOptions? options = null,
        Action? profile = null)
    {
        host = new HeadlessHost(seed: seed, options: options);
        _profile = new TempProfile();
        if (recordLog) log = new LogRecorder();
        // A harness that fails half-built must still end its host, or the next test on this thread is refused one.
        try
        {
            GameApp.Initialize();
            if (fixedDeal) FixDeal();
            if (ads) StartAds();
            profile?.Invoke();
            if (lessonsDone)
            {
                Lessons.SetAllDone();
            }
            if (layout != null)
            {
                _replaced = level;
                Resources.Register(LevelAssets.PathPrefix + level, LevelLayout.Build(level, LevelReader.Parse("test layout", layout)));
            }
            Config.isSelectLevel = true;
            Config.currSelectLevel = level;
            host.Boot("Play");
            play.isPlayTest = playTest;
            // The screen starts in the first frame and loads the level, whose board starts and deals before that frame ends.
            if (dealSeed is int s) GameRandom.Seed(s);
            host.Step(2);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The ad stand-in answers at once with a success, so a revive can be watched for.</summary>
    private static void StartAds()
    {
        SdkServices.SetSynchronous(true);
        SdkServices.localAds.mode = LocalAdMode.InstantSuccess;
        SdkServices.localAds.loadDelaySeconds = 0f;
        SdkServices.localAnalytics.synchronous = true;
        ServicesLayout.Create();
    }

    /// <summary>Every draw takes the first candidate, so the deal follows the reading order: cells 1-3 get the first item, 4-6 the second…</summary>
    public static void FixDeal()
    {
        World.current.options.randomInts = static (min, _) => min;
        World.current.options.randomFloats = static (min, _) => min;
    }

    public GamePlayManager play => GamePlayManager.instance!;
    public GameLevelManager board => GameLevelManager.instance!;

    /// <summary>Runs the opening until the board takes taps.</summary>
    public void RunOpening()
    {
        Assert.True(host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 5f), "the opening never ended");
        host.Step();
    }

    public void Tap(ItemTile tile) => host.TapWorld(tile.transform.position);

    /// <summary>Waits out every flight, slide and removal.</summary>
    public void Settle() => host.StepSeconds(0.7f);

    /// <summary>Tiles lying on the floors, floor 0 first.</summary>
    public List<ItemTile> BoardTiles()
    {
        var list = new List<ItemTile>();
        foreach (var floor in board.listFloors)
            for (int i = 0; i < floor.childCount; i++) list.Add(floor.GetChild(i).sceneObject.GetComponent<ItemTile>()!);
        return list;
    }

    public List<ItemTile> TilesOf(int item) => BoardTiles().Where(t => (int)t.itemData.itemType == item).ToList();

    public ItemTile Open(int item) => BoardTiles().First(t => (int)t.itemData.itemType == item && t.GetTouch_Avaiable());

    /// <summary>The bar from left to right as item numbers.</summary>
    public int[] Bar() => board.listItemSlots.Select(s => (int)s.itemTile.itemData.itemType).ToArray();

    public int VoiceCount() => host.sounds.Count(s => s.clip != null && s.clip.name.StartsWith("voice", StringComparison.Ordinal));

    public int SoundCount(string clip) => host.sounds.Count(s => s.clip?.name == clip);

    public void Dispose()
    {
        log?.Dispose();
        if (_replaced is int n) Resources.Register(LevelAssets.PathPrefix + n, LevelAssets.Template(n));
        host.Dispose();
        _profile?.Dispose();
    }

    /// <summary>A layout in the level format: the items and floors given as (offset x, offset y, rows from the top).</summary>
    public static string Layout(string items, params (float x, float y, string rows)[] floors)
    {
        var sb = new StringBuilder("items ").Append(items).Append('\n');
        foreach (var f in floors)
        {
            var rows = f.rows.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            sb.Append(FormattableString.Invariant($"floor offset {f.x} {f.y} origin 0 0\n"));
            foreach (var r in rows) sb.Append(r).Append('\n');
            sb.Append("end\n");
        }
        return sb.ToString();
    }
}
