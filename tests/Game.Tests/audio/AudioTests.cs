using TileTrio.Engine;

namespace TileTrio.Game.Tests.Audio;

public class AudioTests
{
    private static readonly string[] ClipNames =
    {
        "click1", "click2", "click3", "block_click", "blockMoveFinish", "blockCash", "blockClear", "free_block",
        "game_over", "gold", "horeo", "no_more_move", "phaogiay", "sfx_popup", "sfx_wind", "showBoard", "win",
        "showView", "hideView", "winstarPop", "notification", "reward", "spin",
        "voice1", "voice2", "voice3", "voice4", "voice5", "music_bg1", "music_bg2",
    };

    // Tiny stand-in clips under the names the layout looks up, unless the real ones are registered already.
    private static void RegisterClips()
    {
        foreach (var name in ClipNames)
            if (!Resources.Exists("Sound/" + name)) Resources.Register("Sound/" + name, new AudioClip(name, new short[8], 22050));
    }

    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost();
        RegisterClips();
        AudioLayout.Create();
        host.ClearSounds();
        return host;
    }

    private static readonly Dictionary<string, Action<SoundManager>> _effects = new()
    {
        ["PlaySound_Click"] = s => s.PlaySound_Click(),
        ["PlaySound_BlockClick"] = s => s.PlaySound_BlockClick(),
        ["PlaySound_Wind"] = s => s.PlaySound_Wind(),
        ["PlaySound_BlockMoveFinish"] = s => s.PlaySound_BlockMoveFinish(),
        ["PlaySound_FreeBlock"] = s => s.PlaySound_FreeBlock(),
        ["PlaySound_NoMoreMove"] = s => s.PlaySound_NoMoreMove(),
        ["PlaySound_Clear"] = s => s.PlaySound_Clear(),
        ["PlaySound_ShowBoard"] = s => s.PlaySound_ShowBoard(),
        ["PlaySound_ShowView"] = s => s.PlaySound_ShowView(),
        ["PlaySound_HideView"] = s => s.PlaySound_HideView(),
        ["PlaySound_Popup"] = s => s.PlaySound_Popup(),
        ["PlaySound_Win"] = s => s.PlaySound_Win(),
        ["PlaySound_WinStarPop"] = s => s.PlaySound_WinStarPop(),
        ["PlaySound_GameOver"] = s => s.PlaySound_GameOver(),
        ["PlaySound_Cash"] = s => s.PlaySound_Cash(),
        ["PlaySound_Reward"] = s => s.PlaySound_Reward(),
        ["PlaySound_PhaoGiay"] = s => s.PlaySound_PhaoGiay(),
        ["PlaySound_Spin"] = s => s.PlaySound_Spin(),
        ["PlaySound_Notification"] = s => s.PlaySound_Notification(),
        ["PlaySound_Gold"] = s => s.PlaySound_Gold(),
        ["PlaySound_Horeo"] = s => s.PlaySound_Horeo(),
        ["PlaySound_Voice(1)"] = s => s.PlaySound_Voice(1),
        ["PlaySound_Voice(2)"] = s => s.PlaySound_Voice(2),
        ["PlaySound_Voice(3)"] = s => s.PlaySound_Voice(3),
        ["PlaySound_Voice(4)"] = s => s.PlaySound_Voice(4),
        ["PlaySound_Voice(5)"] = s => s.PlaySound_Voice(5),
    };

    public static TheoryData<string, string> Effects => new()
    {
        { "PlaySound_Click", "click2" },
        { "PlaySound_BlockClick", "block_click" },
        { "PlaySound_Wind", "sfx_wind" },
        { "PlaySound_BlockMoveFinish", "blockMoveFinish" },
        { "PlaySound_FreeBlock", "free_block" },
        { "PlaySound_NoMoreMove", "no_more_move" },
        { "PlaySound_Clear", "blockClear" },
        { "PlaySound_ShowBoard", "showBoard" },
        { "PlaySound_ShowView", "showView" },
        { "PlaySound_HideView", "hideView" },
        { "PlaySound_Popup", "sfx_popup" },
        { "PlaySound_Win", "win" },
        { "PlaySound_WinStarPop", "winstarPop" },
        { "PlaySound_GameOver", "game_over" },
        { "PlaySound_Cash", "blockCash" },
        { "PlaySound_Reward", "reward" },
        { "PlaySound_PhaoGiay", "phaogiay" },
        { "PlaySound_Spin", "spin" },
        { "PlaySound_Notification", "notification" },
        { "PlaySound_Gold", "gold" },
        { "PlaySound_Horeo", "horeo" },
        { "PlaySound_Voice(1)", "voice1" },
        { "PlaySound_Voice(2)", "voice2" },
        { "PlaySound_Voice(3)", "voice3" },
        { "PlaySound_Voice(4)", "voice4" },
        { "PlaySound_Voice(5)", "voice5" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_silent_with_sound_off_and_plays_its_clip_once_with_sound_on(string effect, string clip)
    {
        using var host = Boot();
        var sound = SoundManager.instance!;
        Config.isSound = false;
        _effects[effect](sound);
        host.Step();
        Assert.Empty(host.sounds);

        Config.isSound = true;
        _effects[effect](sound);
        var request = Assert.Single(host.sounds);
        Assert.Equal(SoundRequestKind.OneShot, request.kind);
        Assert.Equal(clip, request.clip!.name);
        Assert.Equal(1f, request.volume);
        Assert.Equal(sound.audioSound!.sourceId, request.sourceId);
    }

    [Fact]
    public void Overlapping_effects_each_get_their_own_one_shot()
    {
        using var host = Boot();
        var sound = SoundManager.instance!;
        sound.PlaySound_BlockClick();
        sound.PlaySound_Wind();
        sound.PlaySound_BlockClick();
        Assert.Equal(new[] { "block_click", "sfx_wind", "block_click" }, host.sounds.Select(r => r.clip!.name));
    }

    [Fact]
    public void A_missing_clip_or_voice_plays_nothing_and_warns_once()
    {
        using var host = Boot();
        var sound = SoundManager.instance!;
        sound.gold = null;
        using var log = new LogRecorder();
        for (int i = 0; i < 3; i++)
        {
            sound.PlaySound_Gold();
            sound.PlaySound_Spin();
        }
        sound.PlaySound_Voice(0);
        sound.PlaySound_Voice(6);
        Assert.All(host.sounds, r => Assert.Equal("spin", r.clip!.name));
        Assert.Equal(3, log.Of("WARN").Count());
        Assert.Contains(log.Of("WARN"), m => m.Contains("'gold'"));
    }

    [Fact]
    public void The_players_are_made_once_and_outlive_scene_loads()
    {
        using var host = Boot();
        SceneManager.Register("AudioTestA", () => new SceneObject("a"));
        var sound = SoundManager.instance!;
        var music = MusicManager.instance!;
        music.PlayMusicBG();
        AudioLayout.Create();
        Assert.Same(sound, SoundManager.instance);
        Assert.Same(music, MusicManager.instance);

        SceneManager.LoadSceneNow("AudioTestA");
        host.Step();
        Assert.False(sound.sceneObject.isDestroyed);
        Assert.True(music.audioMusic!.isPlaying);
        Assert.DoesNotContain(host.sounds, r => r.kind == SoundRequestKind.Stop);
        Assert.Equal(1, Runtime.rootObjects.Count(o => o.GetComponent<SoundManager>() != null));
    }

    [Fact]
    public void Music_under_the_effects_loops_one_track_that_a_restart_replays()
    {
        using var host = Boot();
        int draws = 0;
        World.current.options.randomInts = (min, max) => { draws++; return max - 1; };
        using var log = new LogRecorder();
        var music = MusicManager.instance!;

        music.PlayMusicBG();
        music.StopMusicBG();
        music.PlayMusicBG();
        music.PlayMusicBG();

        Assert.Equal(1, draws);
        Assert.Contains("random play 1", log.Of("DEBUG"));
        Assert.Equal(new[] { SoundRequestKind.Play, SoundRequestKind.Stop, SoundRequestKind.Play }, host.sounds.Select(r => r.kind));
        Assert.All(host.sounds, r => Assert.Equal("music_bg2", r.clip!.name));
        Assert.All(host.sounds, r => Assert.Equal(AudioLayout.MusicVolume, r.volume));
        Assert.True(host.sounds[0].loop);
        Assert.True(AudioLayout.MusicVolume < AudioLayout.SoundVolume);
    }

    [Fact]
    public void Music_off_at_start_chooses_nothing_until_it_is_switched_on()
    {
        using var host = Boot();
        int draws = 0;
        World.current.options.randomInts = (min, max) => { draws++; return min; };
        var music = MusicManager.instance!;
        Config.isMusic = false;
        music.PlayMusicBG();
        Assert.Empty(host.sounds);
        Assert.Null(music.audioMusic!.clip);
        Assert.Equal(0, draws);

        Config.isMusic = true;
        music.PlayMusicBG();
        Assert.Equal(1, draws);
        Assert.Equal("music_bg1", Assert.Single(host.sounds).clip!.name);
    }

    [Fact]
    public void Every_clip_field_finds_its_sound_among_the_game_assets()
    {
        using var host = new HeadlessHost();
        GameApp.Initialize();
        using var log = new LogRecorder();
        AudioLayout.Create();
        var sound = SoundManager.instance!;
        var missing = typeof(SoundManager).GetFields()
            .Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(sound) == null)
            .Select(f => f.Name);
        Assert.Empty(missing);
        Assert.Equal(5, sound.voice.Count(v => v != null));
        Assert.Equal(new[] { "music_bg1", "music_bg2" }, MusicManager.instance!.listBgMusic.Select(c => c.name));
        Assert.Empty(log.Of("ERROR"));
    }
}
