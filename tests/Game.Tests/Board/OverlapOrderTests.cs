using TileTrio.Engine;

namespace TileTrio.Game.Tests.Board;

/// <summary>
/// The grid that narrows the cover detectors' overlap search must change nothing the board hears: the same
/// plays, run once with the grid and once with a test of every pair, give the same overlap events in the same order.
/// </summary>
public class OverlapOrderTests
{
    /// <summary>Hears every overlap event of one detector and writes it to the shared record.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> record = null!;
        protected override void OnTriggerBegin(TriggerArea other) => record.Add($"{Time.frameCount} {name} {Tile(this)}+{Tile(other)}");
        protected override void OnTriggerEnd(TriggerArea other) => record.Add($"{Time.frameCount} {name} {Tile(this)}-{Tile(other)}");

        private static string Tile(Component c) => c.transform.parent!.name;
    }

    /// <summary>Hears every overlap event of its object, named by the object.</summary>
    private sealed class Listener : Behaviour
    {
        public List<string> record = null!;
        protected override void OnTriggerBegin(TriggerArea other) => record.Add($"{Time.frameCount} {name}+{other.name}");
        protected override void OnTriggerEnd(TriggerArea other) => record.Add($"{Time.frameCount} {name}-{other.name}");
    }

    [Fact]
    public void Areas_wandering_growing_and_blinking_give_the_same_events_as_a_test_of_every_pair()
    {
        AssertSameEvents("wandering areas", Wander);
    }

    /// <summary>Areas of mixed sizes (a few spanning the whole field) drift, jump, grow and blink every frame.</summary>
    private static List<string> Wander(WorldOptions options)
    {
        var record = new List<string>();
        using var host = new HeadlessHost(options: options);
        var rng = new Random(5);
        var objects = new List<SceneObject>();
        for (int i = 0; i < 160; i++)
        {
            using var build = Runtime.BeginBuild();
            var obj = new SceneObject("a" + i);
            obj.transform.localPosition = new System.Numerics.Vector3(rng.Next(-80, 80) / 10f, rng.Next(-80, 80) / 10f, 0);
            obj.AddComponent<TriggerArea>().size = new System.Numerics.Vector2(i % 40 == 0 ? 30f : 0.5f + rng.Next(20) / 10f);
            obj.AddComponent<Listener>().record = record;
            objects.Add(obj);
        }
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (var obj in objects)
            {
                int roll = rng.Next(100);
                var t = obj.transform;
                if (roll < 40) t.localPosition += new System.Numerics.Vector3(rng.Next(-5, 6) / 10f, rng.Next(-5, 6) / 10f, 0);
                else if (roll < 43) t.localPosition = new System.Numerics.Vector3(rng.Next(-80, 80) / 10f, rng.Next(-80, 80) / 10f, 0);
                else if (roll < 45) obj.GetComponent<TriggerArea>()!.size *= rng.Next(2) == 0 ? 1.5f : 0.6f;
                else if (roll < 48) obj.SetActive(!obj.activeSelf);
            }
            host.Step();
        }
        return record;
    }

    private static void AssertSameEvents(string what, Func<WorldOptions, List<string>> play)
    {
        var withGrid = play(new WorldOptions { overlapSearch = OverlapSearch.Grid });
        var everyPair = play(new WorldOptions { overlapSearch = OverlapSearch.EveryPair });

        Assert.True(everyPair.Count > 50, $"only {everyPair.Count} overlap events on {what}");
        int first = Enumerable.Range(0, Math.Min(withGrid.Count, everyPair.Count)).FirstOrDefault(i => withGrid[i] != everyPair[i], -1);
        Assert.True(first < 0 && withGrid.Count == everyPair.Count,
            $"{what}: the events part at {first}: grid '{At(withGrid, first)}', every pair '{At(everyPair, first)}' ({withGrid.Count} against {everyPair.Count})");
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(21, 7)]
    [InlineData(40, 2)]
    [InlineData(329, 5)]
    [InlineData(640, 3)]
    public void The_grid_reports_the_same_overlaps_in_the_same_order_as_a_test_of_every_pair(int level, int seed)
    {
        AssertSameEvents("level " + level, options => Play(level, seed, options));
    }

    private static string At(List<string> events, int i) => i >= 0 && i < events.Count ? events[i] : "(none)";

    /// <summary>The opening, then seeded taps, hints, undos and shuffles with pauses between, all recorded.</summary>
    private static List<string> Play(int level, int seed, WorldOptions options)
    {
        var record = new List<string>();
        using var h = new BoardHarness(level, seed: seed, options: options);
        foreach (var tile in h.BoardTiles())
            tile.itemTileCheckCollision.sceneObject.AddComponent<Recorder>().record = record;
        h.RunOpening();
        var rng = new Random(seed);
        for (int action = 0; action < 60 && Config.gameState == Config.GAME_STATE.PLAYING; action++)
        {
            int roll = rng.Next(100);
            if (roll < 12) h.board.SetUndo();
            else if (roll < 18) h.board.SetSuggest();
            else if (roll < 21) h.board.SetShuffle();
            else
            {
                var open = h.BoardTiles().Where(t => t.GetTouch_Avaiable()).ToList();
                if (open.Count > 0) h.Tap(open[rng.Next(open.Count)]);
            }
            h.host.Step(rng.Next(1, 20));
        }
        return record;
    }
}
