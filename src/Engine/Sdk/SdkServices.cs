namespace TileTrio.Engine.Sdk;

/// <summary>
/// Where the game finds its SDKs, in the thread's world. Each defaults to a fresh local stand-in of that world; a
/// host or a test may swap one, or set a mode on the local ones. A new world starts with fresh stand-ins, and the old
/// world's answers still in flight are dropped with it.
/// </summary>
public static class SdkServices
{
    /// <summary>The local ad stand-in.</summary>
    public static LocalAdPlatform localAds => World.current.localAds;
    /// <summary>The local analytics stand-in.</summary>
    public static LocalAnalyticsPlatform localAnalytics => World.current.localAnalytics;
    /// <summary>The local social stand-in.</summary>
    public static LocalSocialPlatform localSocial => World.current.localSocial;

    /// <summary>The ad platform the game uses.</summary>
    public static IAdPlatform ads { get => World.current.ads ?? localAds; set => World.current.ads = value; }
    /// <summary>The analytics platform the game uses.</summary>
    public static IAnalyticsPlatform analytics { get => World.current.analytics ?? localAnalytics; set => World.current.analytics = value; }
    /// <summary>The social platform the game uses.</summary>
    public static ISocialPlatform social { get => World.current.social ?? localSocial; set => World.current.social = value; }

    /// <summary>Makes the local stand-ins answer on the next frame instead of after delays on worker threads.</summary>
    public static void SetSynchronous(bool synchronous)
    {
        localAds.synchronous = synchronous;
        localAnalytics.synchronous = synchronous;
    }
}
