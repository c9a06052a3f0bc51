namespace TileTrio;

/// <summary>
/// The sound and music switches, shared by the settings popup and the pause popup so that both always show and change
/// the same stored settings.
/// </summary>
public static class SoundSwitches
{
    public static void ToggleSound() => Config.SetSound(!Config.isSound);

    /// <summary>Flips the setting and starts or stops the background music to match.</summary>
    public static void ToggleMusic()
    {
        Config.SetMusic(!Config.isMusic);
        if (Config.isMusic) MusicManager.instance?.PlayMusicBG();
        else MusicManager.instance?.StopMusicBG();
    }
}
