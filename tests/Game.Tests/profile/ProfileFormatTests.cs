using System.Text.Json;
using TileTrio.Engine;
using TileTrio.Game.Tests.Menu;

namespace TileTrio.Game.Tests.Profile;

/// <summary>
/// A profile that version 1.0.0 wrote in play (six levels won, the wheel spun at level 5, the daily gift and one
/// video gift claimed, music switched off) is read by this build with every value where the player left it.
/// </summary>
public class ProfileFormatTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "profile", "profile-1.0.0.json");

    // An hour after the last claim: the spin's wait and the day's claims are still running.
    private static readonly DateTime AnHourLater = new(2026, 3, 2, 13, 15, 0, DateTimeKind.Utc);

    [Fact]
    public void A_profile_of_version_1_0_0_reads_back_every_value_and_keeps_them_on_the_next_save()
    {
        using var h = new MenuHarness(() =>
        {
            File.Copy(Fixture, Preferences.filePath, overwrite: true);
            Preferences.Reload();
            Clock.Set(AnHourLater, TimeZoneInfo.Utc);
        });
        h.StartToMenu();

        var read = new Dictionary<string, object>
        {
            ["coin"] = Config.GetCoin(),
            ["CURR_LEVEL"] = Config.currLevel,
            ["levelStar"] = string.Join(",", Config.currDic_LevelStars.Select(p => $"{p.Key}:{p.Value}")),
            ["chest_countStar"] = Config.GetChestCountStar(),
            ["UNDO"] = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO),
            ["SUGGEST"] = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST),
            ["SHUFFLE"] = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE),
            ["tut_1"] = Config.GetTut_1_Finished(),
            ["tut_2"] = Config.GetTut_2_Finished(),
            ["tut_3"] = Config.GetTut_3_Finished(),
            ["tut_4"] = Config.GetTut_4_Finished(),
            ["TUT_NEXTLEVEL_LEVEL1"] = Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1),
            ["TUT_TOUCHSPIN_LEVEL5"] = Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5),
            ["spin_lastTime"] = Config.GetSpinLastTime(),
            ["daily_freecoin"] = Config.GetDaily_FreeCoin(),
            ["daily_videocoin"] = Config.GetDaily_VideoCoin(),
            ["daily_videocoin_count"] = Config.GetDaily_VideoCoin_Count(),
            ["music"] = Config.isMusic,
        };
        var expected = new Dictionary<string, object>
        {
            ["coin"] = 282,
            ["CURR_LEVEL"] = 7,
            ["levelStar"] = "1:3,2:3,3:3,4:3,5:3,6:3",
            ["chest_countStar"] = 3,
            ["UNDO"] = 2,
            ["SUGGEST"] = 3,
            ["SHUFFLE"] = 3,
            ["tut_1"] = true,
            ["tut_2"] = true,
            ["tut_3"] = true,
            ["tut_4"] = true,
            ["TUT_NEXTLEVEL_LEVEL1"] = true,
            ["TUT_TOUCHSPIN_LEVEL5"] = true,
            ["spin_lastTime"] = 194616720L,
            ["daily_freecoin"] = 20260061,
            ["daily_videocoin"] = 20260061,
            ["daily_videocoin_count"] = 9,
            ["music"] = false,
        };
        Assert.Equal(expected, read);
        // Every key the file holds is checked above: a key added to the fixture needs its reading here too.
        Assert.Equal(expected.Keys.Order(), KeysOf(Fixture).Order());

        // What the player sees of it: the menu, the wheel's wait and the day's claims.
        Assert.Equal("Level:7", MenuHarness.menu.txtLevel.text);
        Assert.Equal(18, Config.GetCountStars());
        Assert.False(Config.CheckSpinAvaiable());
        Assert.False(Config.CheckDaily_FreeCoin());
        Assert.False(Config.CheckDaily_VideoCoin());
        Assert.True(Config.isSound);

        // The next save keeps every value and records the format.
        Config.SetSound(false);
        TempProfile.Relaunch();
        var stored = KeysOf(Preferences.filePath);
        Assert.Superset(expected.Keys.Append("sound").Append(Preferences.FormatKey).ToHashSet(), stored.ToHashSet());
        Assert.Equal(282, Config.GetCoin());
    }

    private static List<string> KeysOf(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
    }
}
