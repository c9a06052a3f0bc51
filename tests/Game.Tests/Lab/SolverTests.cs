using TileTrio.Game.Tests.Board;
using TileTrio.LevelLab;

namespace TileTrio.Game.Tests.Lab;

public class SolverTests
{
    [Fact]
    public void Deals_the_greedy_player_loses_are_won_by_a_line_that_plays_out_on_the_board()
    {
        var shape = new BoardShape(LevelAssets.Load(40), 40);
        var play = new BoardPlay(shape);
        var solver = new Solver(shape);
        int checkedLines = 0;
        for (int seed = 1; seed <= 40 && checkedLines < 3; seed++)
        {
            if (GreedyBot.Play(play, seed).outcome == PlayOutcome.Won) continue;
            play.Deal(seed);
            if (solver.Solve(play.item, 100000) != SolveOutcome.Won) continue;
            foreach (int t in solver.line) Assert.True(play.Tap(t), $"seed {seed}: the line taps tile {t}, which the board refuses");
            Assert.Equal(PlayOutcome.Won, play.outcome);
            checkedLines++;
        }
        Assert.Equal(3, checkedLines);
    }

    [Theory]
    [InlineData(3, SolveOutcome.Won)]
    [InlineData(1, SolveOutcome.ProvenLost)]
    public void A_single_tower_is_won_or_proven_lost_by_the_order_of_its_kinds(int run, SolveOutcome expected)
    {
        // 21 tiles stacked straight up, taken top first: runs of three clear; seven kinds in turn fill the bar.
        var floors = Enumerable.Range(0, 21).Select(_ => (0f, 0f, "X")).ToArray();
        var shape = new BoardShape(LevelReader.Parse("t", BoardHarness.Layout("1 2 3 4 5 6 7", floors)), BoardHarness.FixtureLevel);
        var kinds = Enumerable.Range(0, 21).Select(f => (20 - f) / run % 7).ToArray();
        Assert.Equal(expected, new Solver(shape).Solve(kinds, 100000));
    }

    [Fact]
    public void A_spent_budget_leaves_a_deal_undecided()
    {
        var shape = new BoardShape(LevelAssets.Load(40), 40);
        var play = new BoardPlay(shape);
        play.Deal(1);
        Assert.Equal(SolveOutcome.Undecided, new Solver(shape).Solve(play.item, 5));
    }
}
