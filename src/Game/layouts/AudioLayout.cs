using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Builds the two audio players, once per run: the loading scene calls this, and they then outlive every scene.
/// Each clip field is the sound of the same name, registered at "Sound/&lt;name&gt;".
/// </summary>
public static class AudioLayout
{
    /// <summary>Music sits under the effects so taps and cheers stay clear over it.</summary>
    public const float MusicVolume = 0.6f;
    public const float SoundVolume = 1f;

    public static void Create()
    {
        using (Runtime.BeginBuild())
        {
            if (SoundManager.instance == null) BuildSoundManager();
            if (MusicManager.instance == null) BuildMusicManager();
        }
    }

    private static void BuildSoundManager()
    {
        var obj = new SceneObject("SoundManager");
        obj.AddComponent<AudioSource>().volume = SoundVolume;
        var s = obj.AddComponent<SoundManager>();
        s.click1 = Clip("click1");
        s.click2 = Clip("click2");
        s.click3 = Clip("click3");
        s.block_click = Clip("block_click");
        s.blockMoveFinish = Clip("blockMoveFinish");
        s.blockCash = Clip("blockCash");
        s.blockClear = Clip("blockClear");
        s.voice = new[] { Clip("voice1"), Clip("voice2"), Clip("voice3"), Clip("voice4"), Clip("voice5") };
        s.free_block = Clip("free_block");
        s.game_over = Clip("game_over");
        s.gold = Clip("gold");
        s.horeo = Clip("horeo");
        s.no_more_move = Clip("no_more_move");
        s.phaogiay = Clip("phaogiay");
        s.sfx_popup = Clip("sfx_popup");
        s.sfx_wind = Clip("sfx_wind");
        s.showBoard = Clip("showBoard");
        s.hardLevel = Clip("hardLevel");
        s.block_locked = Clip("block_locked");
        s.win = Clip("win");
        s.showView = Clip("showView");
        s.hideView = Clip("hideView");
        s.winstarPop = Clip("winstarPop");
        s.notification = Clip("notification");
        s.reward = Clip("reward");
        s.spin = Clip("spin");
    }

    private static void BuildMusicManager()
    {
        var obj = new SceneObject("MusicManager");
        obj.AddComponent<AudioSource>().volume = MusicVolume;
        var m = obj.AddComponent<MusicManager>();
        foreach (var name in new[] { "music_bg1", "music_bg2" })
        {
            var clip = Clip(name);
            if (clip != null) m.listBgMusic.Add(clip);
        }
    }

    // A missing sound is logged once by the lookup here; the player then stays silent for that effect.
    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>("Sound/" + name);
}
