using System.Text.Json;
using TileTrio.Engine;
using TileTrio.Game.Tests.Game;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Feel;

public class ComfortSettingsTests
{
    [Fact]
    public void A_profile_from_before_the_comfort_switches_reads_their_defaults_and_keeps_every_other_value()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        profile.WriteFile("""
            {"coin": 321, "CURR_LEVEL": 12, "sound": 0, "levelStar": "[\"1_3\"]"}
            """);
        Assert.Equal(321, Config.GetCoin());
        Assert.False(Config.GetReduceMotion());
        Assert.True(Config.GetShowTilesLeft());

        Config.SetReduceMotion(true);
        Config.SetShowTilesLeft(false);
        Preferences.Reload();
        Assert.True(Config.GetReduceMotion());
        Assert.False(Config.GetShowTilesLeft());
        Assert.Equal((321, 12, false), (Config.GetCoin(), Config.GetCurrLevel(), Config.GetSound()));
        Config.GetLevelStar();
        Assert.Equal(3, Config.currDic_LevelStars[1]);
    }

    [Fact]
    public void The_settings_switches_flip_and_store_reduce_motion_and_the_tiles_left_counter()
    {
        using var h = new MetaHarness();
        h.settings.OpenSettingPopup();
        h.Pass(1f);
        Assert.Same(h.settings.sprite_SwitchOff, h.settings.icon_ReduceMotion.sprite);
        Assert.Same(h.settings.sprite_SwitchOn, h.settings.icon_TilesLeft.sprite);
        h.Tap(h.settings.btnReduceMotion);
        h.Tap(h.settings.btnTilesLeft);
        Assert.Same(h.settings.sprite_SwitchOn, h.settings.icon_ReduceMotion.sprite);
        Assert.Same(h.settings.sprite_SwitchOff, h.settings.icon_TilesLeft.sprite);
        Preferences.Reload();
        Assert.Equal((true, false), (Config.GetReduceMotion(), Config.GetShowTilesLeft()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tiles_left_counter_shows_only_when_switched_on(bool show)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 8);
            Config.SetShowTilesLeft(show);
        });
        bed.Play();
        Assert.Equal(show, PlayFeedback.instance!.txtTilesLeft.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void The_pause_popup_switches_change_the_same_settings_the_menu_shows()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 8));
        var game = bed.Play();
        bed.Tap(game.btnPause);
        var pause = game.pausePopup;
        bed.host.StepSeconds(0.6f);
        Assert.Same(pause.sprite_SoundOn, pause.icon_Sound.sprite);
        bed.Tap(pause.btnSound);
        bed.Tap(pause.btnMusic);
        Assert.Equal((false, false), (Config.isSound, Config.isMusic));
        Assert.Same(pause.sprite_SoundOff, pause.icon_Sound.sprite);
        Assert.Same(pause.sprite_MusicOff, pause.icon_Music.sprite);
        Assert.False(MusicManager.instance!.audioMusic!.isPlaying);
        Preferences.Reload();
        Assert.Equal((false, false), (Config.GetSound(), Config.GetMusic()));

        // The next pause shows what the settings say now.
        bed.Tap(pause.btnContinue);
        bed.host.StepSeconds(0.6f);
        Config.SetSound(true);
        bed.Tap(game.btnPause);
        Assert.Same(pause.sprite_SoundOn, pause.icon_Sound.sprite);
        Assert.Same(pause.sprite_MusicOff, pause.icon_Music.sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_motion_also_keeps_the_chest_from_bursting(bool reduce)
    {
        using var h = new MetaHarness();
        Config.SetReduceMotion(reduce);
        h.chest.OpenChestPopup(true);
        h.Pass(2.8f);
        Assert.Equal(!reduce, h.chest.fx1.isPlaying);
    }
}
