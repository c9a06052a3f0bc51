using TileTrio.Game.Tests.Board;
using TileTrio.LevelLab;
using TileTrio.LevelLab.Economy;

namespace TileTrio.Game.Tests.Lab;

public class EconomyTests
{
    /// <summary>The game's meter without triples: the third star goes 31 s in, the second at 56 s, the first at 81 s.</summary>
    [Theory]
    [InlineData(30.5f, 3)]
    [InlineData(31.5f, 2)]
    [InlineData(56.5f, 1)]
    [InlineData(81.5f, 0)]
    public void The_meter_loses_its_stars_on_the_game_s_clock(float seconds, int stars)
    {
        var meter = new StarMeter(new ConfigLevelGame());
        for (float t = 0; t < seconds; t += 0.5f) meter.Pass(0.5f);
        Assert.Equal(stars, meter.stars);
    }

    [Fact]
    public void Triples_within_the_grace_keep_three_stars_and_a_lost_star_stays_lost()
    {
        var quick = new StarMeter(new ConfigLevelGame());
        for (int i = 0; i < 40; i++) { quick.Pass(4f); quick.Triple(); }
        Assert.Equal(3, quick.stars);
        var slow = new StarMeter(new ConfigLevelGame());
        slow.Pass(31.5f);
        for (int i = 0; i < 10; i++) slow.Triple();
        slow.Pass(0.01f);
        Assert.Equal(2, slow.stars);
    }

    [Fact]
    public void A_run_plays_the_levels_in_order_and_only_the_video_watcher_collects_chests_and_spins()
    {
        var none = new EconomyRun(Persona.Careful, false).Play(LevelAssets.Load, 20);
        var all = new EconomyRun(Persona.Careful, true).Play(LevelAssets.Load, 20);
        Assert.Equal(20, none.reached);
        Assert.All(Enumerable.Range(1, 20), l => Assert.True(none.attempts[l] >= 1));
        // Without videos the income is four coins a star, on the levels and on the day's puzzle, and the daily gift.
        Assert.InRange(none.coins[20], 0, EconomyRun.StartCoins + 12 * 20 + (12 + EconomyRun.FreeGift) * none.days);
        Assert.True(all.coins[20] > none.coins[20] + EconomyRun.VideoCoins * EconomyRun.VideoCoinsPerDay);
    }

    [Fact]
    public void The_lessons_spend_one_of_each_power_up_and_a_level_won_at_the_first_try_spends_none()
    {
        var run = new EconomyRun(Persona.Casual, false).Play(LevelAssets.Load, 60);
        // Levels 2-4 teach undo, hint and shuffle by having them used once; a casual player wins 1-4 at once.
        Assert.All(Enumerable.Range(1, 4), l => Assert.Equal(1, run.attempts[l]));
        Assert.Equal(HelpedBot.Undos + HelpedBot.Hints + HelpedBot.Shuffles - 3, run.stock[4]);
        var firstTries = Enumerable.Range(5, 56).Where(l => run.attempts[l] == 1).ToList();
        Assert.NotEmpty(firstTries);
        Assert.All(firstTries, l => Assert.True(run.stock[l] >= run.stock[l - 1], $"level {l} was won at the first try but spent power-ups"));
        Assert.Contains(Enumerable.Range(5, 56), l => run.stock[l] < run.stock[l - 1]);
    }

    [Fact]
    public void A_hurried_player_who_has_lost_slows_toward_the_casual_and_a_steady_player_plays_on_as_before()
    {
        var play = new BoardPlay(new BoardShape(LevelAssets.Load(300), 300));
        int Wins(Persona p) => Enumerable.Range(1, 100).Count(seed => PanelPlayer.Play(play, seed, p, PowerStock.None()).outcome == PlayOutcome.Won);
        int first = Wins(Persona.Hurried), once = Wins(Persona.Hurried.AfterLosses(1)), twice = Wins(Persona.Hurried.AfterLosses(2));
        Assert.True(first < once && once <= twice, $"hurried wins {first}, then {once}, then {twice} of 100");
        Assert.InRange(twice, 0, Wins(Persona.Casual) + 10);
        Assert.True(Persona.Hurried.AfterLosses(1).tapSeconds > Persona.Hurried.tapSeconds);
        Assert.Equal(Persona.Hurried.AfterLosses(2), Persona.Hurried.AfterLosses(5));
        Assert.Equal(Persona.Casual, Persona.Casual.AfterLosses(3));
        Assert.Equal(Persona.Careful, Persona.Careful.AfterLosses(3));
    }

    [Fact]
    public void A_broken_limit_fails_only_for_a_held_run_and_a_pending_run_s_lines_are_kept_apart()
    {
        // A tower of 42 tiles in seven kinds shows one tile at a time: luck alone wins it, so every player needs many tries.
        var floors = Enumerable.Range(0, 42).Select(_ => (0f, 0f, "X")).ToArray();
        var tower = LevelReader.Parse("tower", BoardHarness.Layout("1 2 3 4 5 6 7", floors));
        var report = new EconomyReport(_ => tower, 3);
        foreach (var who in new[] { "hurried, no video", "casual, no video" })
        {
            string line = report.problems.First(p => p.Contains($"the {who} player needed"));
            Assert.Equal(EconomyReport.PendingRuns.Contains(who), report.pending.Contains(line));
        }
        Assert.Equal(report.problems.Count, report.failing.Count + report.pending.Count);
        Assert.All(report.failing, p => Assert.DoesNotContain(EconomyReport.PendingRuns, r => p.Contains("the " + r + " player")));
    }
}
