using TileTrio.LevelLab;
using TileTrio.LevelLab.Generation;

namespace TileTrio.Game.Tests.Lab;

public class GoalReportTests
{
    /// <summary>Levels 1-60 on the plan (early ones near-certain), each with a layout of its own; then one change.</summary>
    private static GoalReport Report(Func<LevelRating, LevelRating> change, bool sameLayouts = false)
    {
        var ratings = Enumerable.Range(1, 60).Select(n => change(new LevelRating(n, "Normal", 90, 4, 10, 20, 100,
            n < DifficultyPlan.FirstPlanned ? 0.99 : DifficultyPlan.Target(n), 0.9, 0.1, 0.97, 0, 2))).ToList();
        var layouts = ratings.Select(r => sameLayouts && r.level > 50 ? "same" : "layout " + r.level).ToList();
        return new GoalReport(ratings, layouts);
    }

    [Theory]
    [InlineData(0, 0.0, null)]
    [InlineData(7, 0.9, "Level 7: greedy win rate 90% is under 95%")]
    [InlineData(45, 0.85, "Level 45: greedy win rate moves")]
    [InlineData(46, 0.1, "Level 46: greedy win rate moves")]
    public void A_greedy_rate_off_the_goals_is_named_with_its_level(int level, double greedy, string? problem)
    {
        var report = Report(r => r.level == level ? r with { greedy = greedy } : r);
        if (problem == null) Assert.True(report.passed, string.Join("\n", report.problems));
        else Assert.Contains(report.problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Band_starts_may_jump_but_floors_and_shared_layouts_are_refused()
    {
        Assert.True(Report(r => r).passed);
        // 50 is Super Hard and 51 opens a band: both steps are the plan's own.
        Assert.DoesNotContain(Report(r => r).problems, p => p.StartsWith("Level 51", StringComparison.Ordinal));
        var floors = Report(r => r.level == 30 ? r with { helped = 0.2, solved = 0.8, undecided = 0.1 } : r);
        Assert.Contains("Level 30: helped win rate 20% is under 25%", floors.problems);
        Assert.Contains("Level 30: the solver won 80% of the deals (10% undecided), under 90%", floors.problems);
        Assert.Contains(Report(r => r, sameLayouts: true).problems, p => p.Contains("layout of their own"));
    }
}
