using System.Text.Json;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Profile;

public class ConfigTests
{
    [Fact]
    public void A_fresh_profile_reads_the_starting_values_and_writes_nothing()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Assert.Equal(100, Config.GetCoin());
        Assert.Equal(3, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(4, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(4, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.True(Config.GetSound());
        Assert.True(Config.GetMusic());
        Assert.Equal(1, Config.GetCurrLevel());
        Assert.Equal(0, Config.GetCurrLevel_Stored());
        Assert.Equal(0, Config.GetChestCountStar());
        Config.GetLevelStar();
        Assert.Empty(Config.currDic_LevelStars);
        Assert.Equal(0, Config.GetCountStars());
        Assert.True(Config.CheckSpinAvaiable());
        Assert.True(Config.CheckDaily_FreeCoin());
        Assert.True(Config.CheckDaily_VideoCoin());
        Assert.Equal(10, Config.GetDaily_VideoCoin_Count());
        Assert.False(Config.GetTut_1_Finished());
        Assert.False(Config.GetTut_2_Finished());
        Assert.False(Config.GetTut_3_Finished());
        Assert.False(Config.GetTut_4_Finished());
        Assert.False(Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1));
        Assert.False(Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5));
        Assert.False(Config.GetRate());
        Preferences.Flush();
        Assert.False(File.Exists(profile.profilePath));
    }

    [Fact]
    public void The_shared_values_start_over_on_a_relaunch()
    {
        using var host = new HeadlessHost();
        Config.gameState = Config.GAME_STATE.WIN;
        Config.isSelectLevel = true;
        Config.currSelectLevel = 9;
        Config.isShowTut3 = true;
        Config.interstitialAd_countWin = 4;
        Config.listStartMoveType.Add(Config.START_MOVE_TYPE.LEFT);
        TempProfile.Relaunch();
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);
        Assert.False(Config.isSelectLevel);
        Assert.Equal(1, Config.currSelectLevel);
        Assert.False(Config.isShowTut3);
        Assert.Equal(0, Config.interstitialAd_countWin);
        Assert.Empty(Config.listStartMoveType);
        Assert.Equal(Config.THEME_TYPE.fruits, Config.currTheme);
    }

    public static TheoryData<string, string, int> IntSetters => new()
    {
        { "SetCoin(40)", "coin", 40 },
        { "SetSound(false)", "sound", 0 },
        { "SetMusic(false)", "music", 0 },
        { "SetCurrLevel(8)", "CURR_LEVEL", 8 },
        { "SetChestCountStar(6)", "chest_countStar", 6 },
        { "SetCount_ItemHelp(UNDO, 0)", "UNDO", 0 },
        { "SetCount_ItemHelp(SUGGEST, 9)", "SUGGEST", 9 },
        { "SetCount_ItemHelp(SHUFFLE, 2)", "SHUFFLE", 2 },
        { "SetTut_1_Finished", "tut_1", 1 },
        { "SetTut_2_Finished", "tut_2", 1 },
        { "SetTut_3_Finished", "tut_3", 1 },
        { "SetTut_4_Finished", "tut_4", 1 },
        { "SetTut_Finished(NEXTLEVEL)", "TUT_NEXTLEVEL_LEVEL1", 1 },
        { "SetTut_Finished(TOUCHSPIN)", "TUT_TOUCHSPIN_LEVEL5", 1 },
        { "SetRate", "rate", 1 },
        { "SetDaily_VideoCoin_Count(3)", "daily_videocoin_count", 3 },
        { "SetDaily_VideoCoin_AddCount", "daily_videocoin_count", 9 },
    };

    private static readonly Dictionary<string, Action> _setters = new()
    {
        ["SetCoin(40)"] = () => Config.SetCoin(40),
        ["SetSound(false)"] = () => Config.SetSound(false),
        ["SetMusic(false)"] = () => Config.SetMusic(false),
        ["SetCurrLevel(8)"] = () => Config.SetCurrLevel(8),
        ["SetChestCountStar(6)"] = () => Config.SetChestCountStar(6),
        ["SetCount_ItemHelp(UNDO, 0)"] = () => Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 0),
        ["SetCount_ItemHelp(SUGGEST, 9)"] = () => Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 9),
        ["SetCount_ItemHelp(SHUFFLE, 2)"] = () => Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 2),
        ["SetTut_1_Finished"] = Config.SetTut_1_Finished,
        ["SetTut_2_Finished"] = Config.SetTut_2_Finished,
        ["SetTut_3_Finished"] = Config.SetTut_3_Finished,
        ["SetTut_4_Finished"] = Config.SetTut_4_Finished,
        ["SetTut_Finished(NEXTLEVEL)"] = () => Config.SetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1),
        ["SetTut_Finished(TOUCHSPIN)"] = () => Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5),
        ["SetRate"] = Config.SetRate,
        ["SetDaily_VideoCoin_Count(3)"] = () => Config.SetDaily_VideoCoin_Count(3),
        ["SetDaily_VideoCoin_AddCount"] = Config.SetDaily_VideoCoin_AddCount,
    };

    [Theory]
    [MemberData(nameof(IntSetters))]
    public void Every_setter_saves_under_its_key(string setter, string key, int expected)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        _setters[setter]();
        using var doc = JsonDocument.Parse(profile.ReadFile());
        Assert.Equal(expected, doc.RootElement.GetProperty(key).GetInt32());
    }

    [Fact]
    public void Settings_power_ups_and_flags_read_back_after_a_relaunch()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetCoin(40);
        Config.SetSound(false);
        Config.SetMusic(false);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 0);
        Config.SetTut_2_Finished();
        Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        Assert.Equal(40, Config.currCoin);
        Assert.False(Config.isSound);

        TempProfile.Relaunch();
        Assert.Equal(0, Config.currCoin);
        Assert.True(Config.isSound);
        Assert.Equal(40, Config.GetCoin());
        Assert.False(Config.GetSound());
        Assert.False(Config.isSound);
        Assert.False(Config.GetMusic());
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.True(Config.GetTut_2_Finished());
        Assert.False(Config.GetTut_1_Finished());
        Assert.True(Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5));
        Assert.False(Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1));
    }

    [Fact]
    public void Level_stars_keep_the_best_count_in_first_recorded_order_across_a_relaunch()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetLevelStar(5, 1);
        Config.SetLevelStar(1, 3);
        Config.SetLevelStar(2, 2);
        Config.SetLevelStar(5, 3);
        Config.SetLevelStar(1, 2);
        Config.SetLevelStar(9, 0);
        Assert.Equal("[\"5_3\",\"1_3\",\"2_2\",\"9_0\"]", Preferences.GetString("levelStar"));

        TempProfile.Relaunch();
        Assert.Empty(Config.currDic_LevelStars);
        Config.GetLevelStar();
        Assert.Equal(new[] { 5, 1, 2, 9 }, Config.currDic_LevelStars.Keys);
        Assert.Equal(3, Config.LevelStar(1));
        Assert.Equal(0, Config.LevelStar(9));
        Assert.Equal(0, Config.LevelStar(4));
        Assert.Equal(8, Config.GetCountStars());
        Config.SetLevelStar(3, 2);
        Assert.Equal("[\"5_3\",\"1_3\",\"2_2\",\"9_0\",\"3_2\"]", Preferences.GetString("levelStar"));
    }

    [Fact]
    public void The_unlocked_level_only_goes_up()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.GetCurrLevel();
        Config.SetCurrLevel(1);
        Assert.False(Preferences.HasKey("CURR_LEVEL"));
        Config.SetCurrLevel(7);
        Config.SetCurrLevel(5);
        Assert.Equal(7, Config.currLevel);

        TempProfile.Relaunch();
        Assert.Equal(7, Config.GetCurrLevel());
        Assert.Equal(7, Config.GetCurrLevel_Stored());
        Config.SetCurrLevel(8);
        Assert.Equal(8, Config.currLevel);
        Assert.Equal(8, Preferences.GetInt("CURR_LEVEL"));
    }

    [Theory]
    [InlineData(20, 15)]
    [InlineData(15, 15)]
    [InlineData(14, 14)]
    [InlineData(0, 0)]
    public void The_chest_counter_never_holds_more_than_a_full_chest(int given, int stored)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetChestCountStar(given);
        Assert.Equal(stored, Config.GetChestCountStar());
        TempProfile.Relaunch();
        Assert.Equal(stored, Config.GetChestCountStar());
    }

    [Fact]
    public void Video_coin_claims_count_down_to_zero_and_stop_there()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetDaily_VideoCoin_AddCount();
        TempProfile.Relaunch();
        Assert.Equal(9, Config.GetDaily_VideoCoin_Count());
        Config.SetDaily_VideoCoin_Count(1);
        Config.SetDaily_VideoCoin_AddCount();
        Config.SetDaily_VideoCoin_AddCount();
        TempProfile.Relaunch();
        Assert.Equal(0, Config.GetDaily_VideoCoin_Count());
    }

    [Theory]
    [InlineData(Config.SHOPITEM.COIN, 150, 250, 3, 4, 4)]
    [InlineData(Config.SHOPITEM.UNDO, 2, 100, 5, 4, 4)]
    [InlineData(Config.SHOPITEM.SUGGEST, 3, 100, 3, 7, 4)]
    [InlineData(Config.SHOPITEM.SHUFFLE, 1, 100, 3, 4, 5)]
    [InlineData((Config.SHOPITEM)9, 5, 100, 3, 4, 4)]
    public void A_grant_adds_its_count_to_the_matching_stock(Config.SHOPITEM item, int count, int coin, int undo, int suggest, int shuffle)
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.currCoin = Config.GetCoin();
        Config.BuySucces_ItemShop(new ConfigItemShopData(item, count, price: 999));
        TempProfile.Relaunch();
        Assert.Equal(coin, Config.GetCoin());
        Assert.Equal(undo, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(suggest, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(shuffle, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
    }

    [Fact]
    public void A_coin_grant_raises_the_event_with_the_new_balance_in_subscription_order()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.currCoin = 100;
        var seen = new List<string>();
        Action<int> first = c => seen.Add($"first {c} stored {Config.GetCoin()}");
        Action<int> second = c => seen.Add($"second {c}");
        Config.OnChangeCoin += first;
        Config.OnChangeCoin += second;

        Config.BuySucces_ItemShop(new ConfigItemShopData(Config.SHOPITEM.COIN, 150));
        Config.OnChangeCoin -= first;
        Config.SetCoin(10);

        Assert.Equal(new[] { "first 250 stored 250", "second 250", "second 10" }, seen);
        Assert.Equal(10, Config.currCoin);
    }

    [Fact]
    public void A_failing_handler_neither_stops_the_others_nor_the_setter()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        using var log = new LogRecorder();
        int spins = 0;
        Config.OnChangeSpin_LastTime += () => throw new InvalidOperationException("broken widget");
        Config.OnChangeSpin_LastTime += () => spins++;
        Config.SetSpin_LastTime();
        Assert.Equal(1, spins);
        Assert.True(Preferences.HasKey("spin_lastTime"));
        Assert.Single(log.Of("ERROR"));
    }

    [Fact]
    public void Handlers_subscribed_from_many_threads_at_once_are_all_kept()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        int calls = 0;
        Parallel.For(0, 200, _ => Config.OnChangeCoin += c => Interlocked.Increment(ref calls));
        Config.SetCoin(1);
        Assert.Equal(200, calls);
    }

    [Fact]
    public void Coin_grants_saturate_instead_of_wrapping_negative()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetCoin(int.MaxValue - 10);
        Config.BuySucces_ItemShop(new ConfigItemShopData(Config.SHOPITEM.COIN, 100));
        Assert.Equal(int.MaxValue, Config.GetCoin());
    }

    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO, Config.SHOPITEM.UNDO)]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST, Config.SHOPITEM.SUGGEST)]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE, Config.SHOPITEM.SHUFFLE)]
    [InlineData((Config.ITEMHELP_TYPE)7, Config.SHOPITEM.SHUFFLE)]
    public void Power_ups_map_to_their_shop_item(Config.ITEMHELP_TYPE help, Config.SHOPITEM shop) =>
        Assert.Equal(shop, Config.ConvertItemHelpTypeToShopItem(help));
}
