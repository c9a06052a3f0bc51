/*
 * Checks that each of the four tutorial lessons is pending only on its own level, and no longer
 * once it has been finished. The check and finish methods stand in two parallel arrays, and
 * Pending joins the four answers for a level into one string to compare. Each test opens its host
 * before its temporary profile, and both are disposed in reverse order.
 */
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Profile;

public class ConfigTutorialTests
{
    private static readonly Func<int, bool>[] Checks = { Config.CheckTutorial_1, Config.CheckTutorial_2, Config.CheckTutorial_3, Config.CheckTutorial_4 };
    private static readonly Action[] Finish = { Config.SetTut_1_Finished, Config.SetTut_2_Finished, Config.SetTut_3_Finished, Config.SetTut_4_Finished };

    /// <summary>
    /// The digits follow the array order, so "0100" means that only the second check returned true.
    /// </summary>
    private static string Pending(int level) => string.Concat(Checks.Select(c => c(level) ? "1" : "0"));

    [Theory]
    [InlineData(1, "1000")]
    [InlineData(2, "0100")]
    [InlineData(3, "0010")]
    [InlineData(4, "0001")]
    [InlineData(5, "0000")]
    public void On_a_fresh_profile_only_the_lesson_of_the_level_being_played_is_pending(int level, string pending)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Assert.Equal(pending, Pending(level));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_finished_lesson_stays_finished_after_a_relaunch(int level)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        // Levels count from 1 and the array from 0, so level 3 calls Finish[2].
        Finish[level - 1]();
        TempProfile.Relaunch();
        Assert.Equal("0000", Pending(level));
    }

    [Fact]
    public void No_lesson_is_pending_outside_the_game_screen()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Assert.Equal(0, GamePlayManager.PlayingLevel);
        Assert.Equal("0000", Pending(GamePlayManager.PlayingLevel));
    }
}
