namespace SoundGen;

/// Every one-shot effect by its clip name, in the order they are written and checked.
public static class Effects
{
    public static readonly (string Name, Func<float[]> Render)[] All =
    [
        ("click1", UiSounds.Click1),
        ("click2", UiSounds.Click2),
        ("click3", UiSounds.Click3),
        ("block_click", TileSounds.BlockClick),
        ("blockMoveFinish", TileSounds.BlockMoveFinish),
        ("blockCash", RewardSounds.Cash),
        ("blockClear", TileSounds.Clear),
        ("free_block", TileSounds.FreeBlock),
        ("game_over", RewardSounds.GameOver),
        ("gold", RewardSounds.Gold),
        ("horeo", RewardSounds.Hooray),
        ("no_more_move", TileSounds.NoMoreMove),
        ("phaogiay", RewardSounds.Confetti),
        ("sfx_popup", UiSounds.Popup),
        ("sfx_wind", TileSounds.Wind),
        ("showBoard", TileSounds.ShowBoard),
        ("win", RewardSounds.Win),
        ("showView", UiSounds.ShowView),
        ("hideView", UiSounds.HideView),
        ("winstarPop", RewardSounds.StarPop),
        ("notification", UiSounds.Notification),
        ("reward", RewardSounds.Reward),
        ("spin", UiSounds.Spin),
        ("hardLevel", TileSounds.HardLevel),
        ("block_locked", TileSounds.BlockLocked),
    ];

    /// Spoken lines come from the voice script, not from this tool; listed so the check covers them.
    public static readonly string[] VoiceNames = ["voice1", "voice2", "voice3", "voice4", "voice5"];
}
