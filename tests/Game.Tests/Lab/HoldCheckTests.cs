using TileTrio.LevelLab;
using TileTrio.LevelLab.Generation;

namespace TileTrio.Game.Tests.Lab;

public class HoldCheckTests
{
    [Fact]
    public void A_pick_that_jumps_from_the_level_before_on_further_deals_is_replaced_by_one_that_keeps_the_step()
    {
        // Level 2's board played as level 42 is nearly always won: far above level 41 on any run of deals.
        var first = Candidate(41, 41);
        var jumping = Candidate(42, 2);
        var steady = Candidate(42, 42);
        var pools = new Dictionary<int, List<Candidate>> { [41] = new() { first }, [42] = new() { jumping, steady } };
        var used = new HashSet<string> { first.layout, jumping.layout };
        var log = new List<string>();
        var chosen = new List<Candidate> { first, jumping };

        new HoldCheck(41, pools, used, log.Add).Apply(chosen);

        Assert.Same(first, chosen[0]);
        Assert.Same(steady, chosen[1]);
        Assert.Contains(steady.layout, used);
        Assert.DoesNotContain(jumping.layout, used);
        Assert.StartsWith("1 picks replaced", Assert.Single(log));
    }

    /// <summary>The board of level <paramref name="board"/> as a candidate for <paramref name="level"/>, rated as the search rates one.</summary>
    private static Candidate Candidate(int level, int board)
    {
        var data = LevelAssets.Load(board);
        data.difficulty = DifficultyPlan.Difficulty(level);
        string text = LevelWriter.Write(data, $"Level {level}");
        var back = LevelReader.Parse($"Level{level}", text);
        var rating = Rater.Rate(back, level, CampaignSearch.Seeds, CampaignSearch.Budget);
        var wide = Rater.Rate(back, level, CampaignSearch.WideSeeds, CampaignSearch.Budget);
        return new Candidate(text, CampaignSearch.Layout(text), rating, wide);
    }
}
