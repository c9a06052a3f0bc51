namespace TileTrio;

/// <summary>
/// The player's comfort switches. They were added after the first profiles were written, so an absent key reads as
/// the switch's default and nothing else in the profile is touched. Read at the moment an effect starts, never per frame.
/// </summary>
public static partial class Config
{
    public const string KEY_REDUCE_MOTION = "reduce_motion";
    public const string KEY_SHOW_TILES_LEFT = "show_tiles_left";

    /// <summary>Bursts, confetti, flying icons and pulses are left out; the numbers they show change at once.</summary>
    public static bool GetReduceMotion() => IsFlagSet(KEY_REDUCE_MOTION, 0);

    public static void SetReduceMotion(bool _isReduceMotion) => StoreInt(KEY_REDUCE_MOTION, _isReduceMotion ? 1 : 0);

    /// <summary>The count of tiles still on the board, under the level caption.</summary>
    public static bool GetShowTilesLeft() => IsFlagSet(KEY_SHOW_TILES_LEFT, 1);

    public static void SetShowTilesLeft(bool _isShow) => StoreInt(KEY_SHOW_TILES_LEFT, _isShow ? 1 : 0);
}
