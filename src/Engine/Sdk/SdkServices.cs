namespace TileTrio.Engine.Sdk;

/// <summary>
/// Where the game finds its SDKs. Each defaults to a fresh local stand-in; a host or a test may swap one, or set
/// a mode on the local ones. An engine reset puts fresh stand-ins back, so no answer outlives its run.
/// </summary>
public static class SdkServices
{
    static SdkServices() => Runtime.reset += Reset;

    /// <summary>The local ad stand-in.</summary>
    public static LocalAdPlatform localAds { get; private set; } = new();
    /// <summary>The local analytics stand-in.</summary>
    public static LocalAnalyticsPlatform localAnalytics { get; private set; } = new();
    /// <summary>The local social stand-in.</summary>
    public static LocalSocialPlatform localSocial { get; private set; } = new();

    /// <summary>The ad platform the game uses.</summary>
    public static IAdPlatform ads { get; set; } = localAds;
    /// <summary>The analytics platform the game uses.</summary>
    public static IAnalyticsPlatform analytics { get; set; } = localAnalytics;
    /// <summary>The social platform the game uses.</summary>
    public static ISocialPlatform social { get; set; } = localSocial;

    /// <summary>Makes the local stand-ins answer on the next frame instead of after delays on worker threads.</summary>
    public static void SetSynchronous(bool synchronous)
    {
        localAds.synchronous = synchronous;
        localAnalytics.synchronous = synchronous;
    }

    /// <summary>Fresh local stand-ins in their default modes; answers still in flight from the old ones are dropped.</summary>
    public static void Reset()
    {
        localAds.Retire();
        localAnalytics.Retire();
        localAds = new LocalAdPlatform();
        localAnalytics = new LocalAnalyticsPlatform();
        localSocial = new LocalSocialPlatform();
        ads = localAds;
        analytics = localAnalytics;
        social = localSocial;
    }
}
