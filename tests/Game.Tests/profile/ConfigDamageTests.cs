using TileTrio.Engine;

namespace TileTrio.Game.Tests.Profile;

/// <summary>A profile the game did not write (damaged, edited by hand) never crashes it and keeps what it can read.</summary>
public class ConfigDamageTests
{
    [Fact]
    public void Hand_edited_values_read_as_defaults_while_the_readable_ones_survive()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        profile.WriteFile("""
            {"coin": "lots", "UNDO": 9, "CURR_LEVEL": 12, "sound": 2, "levelStar": "{not json",
             "spin_lastTime": "tomorrow", "chest_countStar": 4.5, "tut_1": 1}
            """);
        using var log = new LogRecorder();

        Assert.Equal(100, Config.GetCoin());
        Assert.Equal(9, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(12, Config.GetCurrLevel());
        Assert.False(Config.GetSound());
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.True(Config.GetTut_1_Finished());
        Config.GetLevelStar();
        Assert.Empty(Config.currDic_LevelStars);
        for (int frame = 0; frame < 60; frame++) Assert.True(Config.CheckSpinAvaiable());
        Assert.Equal(0, Config.GetSpinLastTime());
        Assert.Equal(2, log.Of("ERROR").Count());

        Config.SetCoin(30);
        TempProfile.Relaunch();
        Assert.Equal(30, Config.GetCoin());
        Assert.Equal(9, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(12, Config.GetCurrLevel());
    }

    [Fact]
    public void Negative_counts_in_a_hand_edited_file_read_as_none()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        profile.WriteFile("""{"UNDO": -3, "SUGGEST": -1, "SHUFFLE": 2, "chest_countStar": -4, "daily_videocoin_count": -2}""");
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(2, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal(0, Config.GetDaily_VideoCoin_Count());
    }

    [Theory]
    [InlineData("""["1_3",5,"x_2","2_1","7","4_"]""", "1:3,2:1")]
    [InlineData("""["3_1","3_2","4_0"]""", "3:2,4:0")]
    [InlineData("""["1_99","2_-5","0_3","-4_1","1001_2","1000_3"]""", "1:3,2:0,1000:3")]
    [InlineData("""{"1_3": 1}""", "")]
    [InlineData("""null""", "")]
    public void A_level_star_record_keeps_its_readable_entries(string record, string expected)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Preferences.SetString("levelStar", record);
        Config.GetLevelStar();
        Assert.Equal(expected, string.Join(",", Config.currDic_LevelStars.Select(p => $"{p.Key}:{p.Value}")));
    }

    [Fact]
    public void A_damaged_file_starts_a_fresh_profile_and_the_next_change_is_saved()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        profile.WriteFile("{\"coin\": 5");
        Assert.Equal(100, Config.GetCoin());
        Config.SetCurrLevel(2);
        TempProfile.Relaunch();
        Assert.Equal(2, Config.GetCurrLevel());
        Assert.Single(Directory.GetFiles(profile.path, "profile.json.damaged-*"));
    }
}
