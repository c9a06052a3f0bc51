/*
 * Pins down how the star meter falls with time, how the star count follows the score, and how
 * triples raise it. The expected numbers rest on five seconds of grace followed by a drain of one
 * point per second from 100. Some tests wait out that time, while others write countDownTimeA and
 * score directly to reach a case at once. The last one clears a real triple through the board
 * harness instead of calling SetAddScore.
 */
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

public class StarMeterTests
{
    /// <summary>Level 6: no lesson, no wheel offer, so the meter runs from the first frame of play.</summary>
    private static StarGroup StartLevel6(PlayBed bed)
    {
        bed.host.Boot("Play");
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 10f));
        return bed.game.starGroup;
    }

    private static PlayBed Level6() => new(profile: () => Preferences.SetInt("CURR_LEVEL", 6));

    [Fact]
    public void An_idle_player_loses_a_star_at_31_56_and_81_seconds_and_the_meter_stops_at_105()
    {
        using var bed = Level6();
        var meter = StartLevel6(bed);
        (float at, int stars)[] checkpoints = { (30.8f, 3), (31.2f, 2), (55.8f, 2), (56.2f, 1), (80.8f, 1), (81.2f, 0) };
        float elapsed = 0f;
        foreach (var (at, stars) in checkpoints)
        {
            // The checkpoints are times since the start of play, so only the difference to the
            // previous one is stepped.
            bed.host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.Equal(stars, meter.currStar);
        }
        bed.host.StepSeconds(104.8f - elapsed);
        Assert.True(meter.isCountDownTime);
        bed.host.StepSeconds(0.4f);
        Assert.False(meter.isCountDownTime);
        Assert.Equal(0f, meter.score);
        // Once the meter has run out, a triple must not bring it back.
        bed.game.SetAddScore();
        Assert.Equal(0f, meter.score);
    }

    [Theory]
    [InlineData(74.5f, 3)]
    [InlineData(74.0f, 2)]
    public void The_score_is_rounded_up_before_it_is_compared_with_a_threshold(float score, int stars)
    {
        using var bed = Level6();
        var meter = StartLevel6(bed);
        // Ten seconds is past the grace time, so the very next frame drains.
        meter.countDownTimeA = 10f;
        // One frame drains frameTime points, so adding that amount makes the score land on the
        // tested value after the step.
        meter.score = score + bed.host.frameTime;
        bed.host.Step();
        Assert.Equal(stars, meter.currStar);
    }

    [Fact]
    public void Triples_never_light_a_lost_star_again_and_never_pass_the_full_score()
    {
        using var bed = Level6();
        var meter = StartLevel6(bed);
        meter.countDownTimeA = 10f;
        meter.score = 74.0f + bed.host.frameTime;
        bed.host.Step();
        Assert.Equal(2, meter.currStar);
        // Four triples at three points each would lift 74 to 86, but with the third star lost the
        // score is held just under 75.
        for (int i = 0; i < 4; i++) bed.game.SetAddScore();
        Assert.Equal(74.99f, meter.score, 3);
        Assert.Equal(2, meter.currStar);
        // The bar is given 0.3 s to catch up with the score before its fill is compared.
        bed.host.StepSeconds(0.3f);
        Assert.Equal(0.7499f, meter.imgProgress.fillAmount, 3);

        // Restoring the star by hand lifts the 74.99 limit, so the next triple meets the upper
        // one: 99 + 3 stops at 100.
        meter.currStar = 3;
        meter.score = 99f;
        bed.game.SetAddScore();
        Assert.Equal(100f, meter.score);
    }

    [Theory]
    [InlineData(Config.GAME_STATE.PAUSE)]
    [InlineData(Config.GAME_STATE.SHOP)]
    public void The_meter_and_its_grace_time_stand_still_outside_play(Config.GAME_STATE state)
    {
        using var bed = Level6();
        var meter = StartLevel6(bed);
        // Eight seconds use up the grace and drain about three points, so both recorded values
        // have moved before they are expected to stand still.
        bed.host.StepSeconds(8f);
        float score = meter.score, grace = meter.countDownTimeA;
        Config.gameState = state;
        bed.host.StepSeconds(20f);
        Assert.Equal(score, meter.score);
        Assert.Equal(grace, meter.countDownTimeA);
        Config.gameState = Config.GAME_STATE.PLAYING;
        bed.host.StepSeconds(1f);
        Assert.True(meter.score < score);
    }

    [Fact]
    public void A_triple_cleared_on_the_board_adds_three_points_and_starts_a_new_grace_time()
    {
        using var h = new Board.BoardHarness(layout: Board.BoardHarness.Layout("1 2 3", (-4.8f, 0f, "XXXXXXXXX")), fixedDeal: true);
        h.RunOpening();
        var meter = h.play.starGroup;
        h.host.StepSeconds(8f);
        float drained = meter.score;
        Assert.True(drained < 98f, "the meter had not begun to drain");
        foreach (var tile in h.TilesOf(1)) h.Tap(tile);
        Assert.True(h.host.StepUntil(() => h.TilesOf(1).Count == 0 && h.board.listItemSlots.Count == 0, 1f));
        Assert.InRange(meter.countDownTimeA, 0f, 0.1f);
        float raised = meter.score;
        // The gain falls short of three points by whatever drains while the tiles are tapped and
        // fly, which may be up to half a point.
        Assert.InRange(raised, drained + 2.5f, drained + 3f);

        // Five seconds of grace: the score holds, then it drains again.
        h.host.StepSeconds(4.8f);
        Assert.Equal(raised, meter.score);
        h.host.StepSeconds(1f);
        Assert.True(meter.score < raised);
    }
}
