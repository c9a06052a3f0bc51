namespace TileTrio.Engine.Sdk;

/// <summary>
/// The ad network as the game sees it: one-time setup, then handles for interstitials, rewarded videos and banners.
/// Ad events are raised on the main loop; <see cref="Initialize"/> may answer on any thread, so its answer is
/// handed back through <see cref="ExecuteInUpdate"/>.
/// </summary>
public interface IAdPlatform
{
    /// <summary>Whether the app pauses while a full-screen ad covers it (only some platforms honour it).</summary>
    void SetAppPauseOnBackground(bool pause);

    /// <summary>Settings that apply to every later ad request.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Starts the network; <paramref name="onComplete"/> may run on a worker thread.</summary>
    void Initialize(Action onComplete);

    /// <summary>Runs <paramref name="action"/> on the main loop at the start of the next frame.</summary>
    void ExecuteInUpdate(Action action);

    /// <summary>A full-screen ad for one ad unit.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A rewarded video for one ad unit.</summary>
    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>A banner of a size at an edge of the screen.</summary>
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
