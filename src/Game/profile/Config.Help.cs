namespace TileTrio;

/// <summary>
/// The help pages. The key came after the first profiles were written: a profile without it has never been offered
/// the page, and a build that does not know it keeps it untouched.
/// </summary>
public static partial class Config
{
    public const string KEY_HOWTO_OFFERED = "howto_offered";

    /// <summary>The menu has opened "How to play" by itself once; it never does again.</summary>
    public static bool GetHowToPlayOffered() => IsFlagSet(KEY_HOWTO_OFFERED, 0);

    public static void SetHowToPlayOffered() => StoreInt(KEY_HOWTO_OFFERED, 1);

    /// <summary>The first level is behind the player and the page was never offered.</summary>
    public static bool CheckHowToPlayOffer() => currLevel > 1 && !GetHowToPlayOffered();
}
