using TileTrio.LevelLab;
using TileTrio.LevelLab.Generation;

namespace TileTrio.Game.Tests.Lab;

public class GoalReportTests
{
    /// <summary>Levels 1 to <paramref name="last"/> on the plan (early ones near-certain), each with a layout of its own; then one change.</summary>
    private static GoalReport Report(Func<LevelRating, LevelRating> change, bool sameLayouts = false, int last = 60, IReadOnlyList<LevelLook>? looks = null,
        IReadOnlySet<GoalReport.Goal>? pending = null, Func<LevelRating, LevelRating>? heldOut = null)
    {
        var ratings = Enumerable.Range(1, last).Select(n =>
        {
            double casual = n < DifficultyPlan.FirstTuned ? 0.97 : DifficultyPlan.Target(n);
            return change(new LevelRating(n, DifficultyPlan.Difficulty(n).ToString(), 90 + n / 10, 4, 10, 20, 100,
                0.99, 0.9, 0.1, 0.97, 0, 2, hurried: casual / 2, casual: casual, careful: Math.Min(1, casual + 0.05)));
        }).ToList();
        var layouts = ratings.Select(r => sameLayouts && r.level > 50 ? "same" : "layout " + r.level).ToList();
        var fresh = heldOut == null ? null : ratings.Select(r => heldOut(r with { seeds = GoalReport.HeldOutSeeds })).ToList();
        return new GoalReport(ratings, layouts, looks, pending, fresh);
    }

    private static LevelRating Set(LevelRating r, string field, double v) => field switch
    {
        "greedy" => r with { greedy = v },
        "casual" => r with { casual = v },
        "careful" => r with { careful = v },
        _ => r with { tiles = (int)v },
    };

    [Theory]
    [InlineData(0, "", 0.0, null)]
    [InlineData(7, "greedy", 0.9, "Level 7: greedy win rate 90% is under 95%")]
    [InlineData(45, "casual", 0.5, "Level 45: casual win rate moves")]
    [InlineData(55, "careful", 0.5, "Level 60: Hard but the careful player wins it")]
    [InlineData(60, "casual", 0.95, "Level 60: Hard but the casual player wins it")]
    [InlineData(50, "casual", 0.8, "Level 50: Super Hard but the casual player wins it")]
    [InlineData(35, "tiles", 240, "Level 35: 240 tiles, more than the 150")]
    public void A_level_off_the_goals_is_named_with_its_level(int level, string field, double value, string? problem)
    {
        var report = Report(r => r.level == level ? Set(r, field, value) : r);
        if (problem == null) Assert.Empty(report.problems);
        else Assert.Contains(report.problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Band_starts_may_jump_but_floors_and_shared_layouts_are_refused()
    {
        // 50 is Super Hard and 51 opens a band: both steps are the plan's own.
        Assert.DoesNotContain(Report(r => r).problems, p => p.StartsWith("Level 51", StringComparison.Ordinal));
        var floors = Report(r => r.level == 30 ? r with { helped = 0.2, solved = 0.8, undecided = 0.1 } : r);
        Assert.Contains("Level 30: helped win rate 20% is under 25%", floors.problems);
        Assert.Contains("Level 30: the solver won 80% of the deals (10% undecided), under 90%", floors.problems);
        Assert.Contains(Report(r => r, sameLayouts: true).problems, p => p.Contains("layout of their own"));
    }

    [Fact]
    public void The_whole_curve_on_the_plan_passes_and_a_hundred_easier_than_an_earlier_one_or_shrinking_boards_do_not()
    {
        var onPlan = Report(r => r, last: Config.MAX_LEVEL);
        Assert.Empty(onPlan.problems);
        var easier = Report(r => r.level is > 500 and <= 600 ? r with { casual = r.casual + 0.08 } : r, last: Config.MAX_LEVEL);
        Assert.Contains(easier.problems, p => p.StartsWith("levels 501-600: casual win rate", StringComparison.Ordinal) && p.Contains("easier than an earlier hundred"));
        var flat = Report(r => r.level > 900 ? r with { casual = 0.8 } : r, last: Config.MAX_LEVEL);
        Assert.Contains(flat.problems, p => p.StartsWith("levels 901-1000: casual win rate 80%, outside", StringComparison.Ordinal));
        var shrinking = Report(r => r.level > 900 ? r with { tiles = 60 } : r, last: Config.MAX_LEVEL);
        Assert.Contains(shrinking.problems, p => p.StartsWith("levels 901-1000: boards of 60 tiles on average", StringComparison.Ordinal));
    }

    [Fact]
    public void Boards_that_do_not_read_as_figures_are_named()
    {
        string[] names = Enumerable.Range(0, 30).Select(i => "figure " + i).ToArray();
        var looks = Enumerable.Range(41, 20).Select(n => new LevelLook(n, n % 2 == 0, n == 44 ? 0.9 : 0.6, n == 45 ? 3 : 0,
            n == 46 ? new[] { "a", "b", "c" } : new[] { names[n - 41] })).ToList();
        looks[19] = looks[19] with { figures = new[] { names[3] } };
        var report = Report(r => r, looks: looks);
        Assert.Contains(report.problems, p => p.StartsWith("only 50% of the generated levels are mirror-symmetric", StringComparison.Ordinal));
        Assert.Contains("Level 45: 3 loose tiles on the top floor", report.problems);
        Assert.Contains(report.problems, p => p.StartsWith("Level 46: 3 figures (a, b, c)", StringComparison.Ordinal));
        Assert.Contains("Level 60: the figure 3 again, 16 levels after level 44", report.problems);
        Assert.DoesNotContain(report.problems, p => p.Contains("rectangles"));
    }

    [Theory]
    [InlineData(59, 60, 0.06, null)]
    [InlineData(59, 60, 0.02, "Level 60: Hard but on 1000 held-out deals the casual player wins it 68.4%, level 59 70.4%: a lead of 1.0 standard errors")]
    [InlineData(55, 60, -0.05, "Level 60: Hard but on 1000 held-out deals the casual player wins it 68.4%, level 55 63.4%")]
    [InlineData(40, 50, 0.02, "Level 50: Super Hard but on 1000 held-out deals the casual player wins it 60.7%, level 40 62.7%")]
    public void A_Hard_level_whose_lead_on_the_held_out_deals_lies_within_their_luck_is_named(int level, int hard, double over, string? problem)
    {
        // The held-out deals on the plan, but for one level set just over (or under) a Hard level.
        var report = Report(r => r, heldOut: r => r.level == level ? r with { casual = DifficultyPlan.Target(hard) + over } : r);
        if (problem == null) Assert.Empty(report.problems);
        else Assert.Contains(report.problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_held_goal_fails_the_check_and_a_pending_goal_is_still_named()
    {
        var onlyHard = new HashSet<GoalReport.Goal> { GoalReport.Goal.Hard };
        var hard = Report(r => r.level == 60 ? r with { casual = 0.95 } : r, pending: onlyHard);
        Assert.True(hard.passed);
        Assert.Contains(hard.pending, p => p.StartsWith("Level 60: Hard but the casual player", StringComparison.Ordinal));
        var floor = Report(r => r.level == 30 ? r with { helped = 0.2 } : r, pending: onlyHard);
        Assert.False(floor.passed);
        Assert.Equal("Level 30: helped win rate 20% is under 25%", Assert.Single(floor.failing));
    }
}
