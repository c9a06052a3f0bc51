using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

/// <summary>Two games in one process, each on a thread of its own, as the parallel tests and the monkey's threads run them.</summary>
public class TwoGamesTests
{
    private sealed record Outcome(Config.GAME_STATE state, int storedLevel, string profile, DateTime clock, string[] captions, int frames);

    private static Outcome Play(int level, DateTime clock, Barrier together)
    {
        using var bed = new PlayBed(seed: level);
        Clock.Set(clock, TimeZoneInfo.Utc);
        together.SignalAndWait();
        bed.Play(level);
        var captions = Captions(bed.host.drawList);
        bed.PlayToEnd();
        bed.host.StepSeconds(1f);
        Preferences.Flush();
        return new Outcome(Config.gameState, Config.GetCurrLevel(), File.ReadAllText(Preferences.filePath), Clock.UtcNow, captions, Time.frameCount);
    }

    private static string[] Captions(DrawList list)
    {
        var found = new List<string>();
        foreach (var c in list.AsSpan())
            if (c.text is string t && t.StartsWith("Level: ", StringComparison.Ordinal)) found.Add(t);
        return found.ToArray();
    }

    [Fact]
    public async Task Two_games_on_two_threads_each_play_a_level_to_its_win_with_their_profiles_clocks_and_draw_lists_apart()
    {
        var together = new Barrier(2);
        var dayA = new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
        var dayB = new DateTime(2031, 11, 20, 21, 0, 0, DateTimeKind.Utc);
        var a = Task.Factory.StartNew(() => Play(1, dayA, together), TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(() => Play(2, dayB, together), TaskCreationOptions.LongRunning);
        var results = await Task.WhenAll(a, b);
        var (one, two) = (results[0], results[1]);

        Assert.Equal((Config.GAME_STATE.WIN, 2), (one.state, one.storedLevel));
        Assert.Equal((Config.GAME_STATE.WIN, 3), (two.state, two.storedLevel));
        Assert.Contains("\"CURR_LEVEL\": 2", one.profile);
        Assert.Contains("\"CURR_LEVEL\": 3", two.profile);
        Assert.Equal((dayA, dayB), (one.clock, two.clock));
        Assert.Equal(new[] { "Level: 1" }, one.captions);
        Assert.Equal(new[] { "Level: 2" }, two.captions);
        Assert.NotEqual(one.frames, two.frames);
    }
}
