namespace TileTrio.Engine.Sdk;

/// <summary>
/// An ad network that lives inside the game. Loads finish after a short delay on a worker thread and come back
/// through <see cref="MainThread.Post"/>; with <see cref="synchronous"/> they are posted at once, so a test gets
/// each answer by stepping a frame. Shown ads are drawn as overlays above everything; banners as marked strips.
/// </summary>
public sealed class LocalAdPlatform : IAdPlatform
{
    /// <summary>How loads and shows answer.</summary>
    public LocalAdMode mode = LocalAdMode.Fill;

    /// <summary>Answer on the main loop's next frame instead of after a delay on a worker thread.</summary>
    public bool synchronous;

    /// <summary>Real seconds a load takes when not <see cref="synchronous"/>.</summary>
    public float loadDelaySeconds = 0.8f;

    /// <summary>Real seconds a video plays before its reward is earned.</summary>
    public float rewardCountdownSeconds = 5f;

    /// <summary>What a watched video pays.</summary>
    public AdReward reward = new(1, "Reward");

    private volatile bool _retired;
    // Answers come back on a worker thread: they are posted to the world the platform was made in.
    private readonly World _world = World.current;

    /// <summary>True once <see cref="Initialize"/> ran.</summary>
    public bool isInitialized { get; private set; }

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public LocalAdOverlay? overlay { get; internal set; }
    /// <summary>What <see cref="SetAppPauseOnBackground"/> asked for.</summary>
    public bool pausesAppWhileShowing { get; private set; }
    /// <summary>The configuration set last.</summary>
    public AdRequestConfiguration? requestConfiguration { get; private set; }

    /// <summary>Loads asked for so far, of every kind.</summary>
    public int loadRequests { get; private set; }
    /// <summary>The request of the last load.</summary>
    public AdRequest? lastRequest { get; private set; }

    /// <summary>Records whether the app is to pause while an ad shows.</summary>
    public void SetAppPauseOnBackground(bool pause) => pausesAppWhileShowing = pause;

    /// <inheritdoc/>
    public void SetRequestConfiguration(AdRequestConfiguration configuration) => requestConfiguration = configuration;

    /// <inheritdoc/>
    public void Initialize(Action onComplete)
    {
        isInitialized = true;
        if (synchronous)
        {
            onComplete();
            return;
        }
        var delay = TimeSpan.FromSeconds(loadDelaySeconds * 0.5f);
        Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (!_retired) onComplete();
        });
    }

    /// <summary>Runs an action on the main loop, as answers are.</summary>
    public void ExecuteInUpdate(Action action) => Raise(action);

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(this, adUnitId);

    /// <inheritdoc/>
    public IRewardedAd CreateRewarded(string adUnitId) => new LocalRewardedAd(this, adUnitId);

    /// <inheritdoc/>
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new LocalBannerAd(this, adUnitId, size, position);

    internal void CountLoad(AdRequest request)
    {
        loadRequests++;
        lastRequest = request;
    }

    /// <summary>The error a load made in <paramref name="loadMode"/> ends with, or null when it fills.</summary>
    internal static string? LoadError(LocalAdMode loadMode) => loadMode switch
    {
        LocalAdMode.NoFill => "No fill: the network has no ad for this request.",
        LocalAdMode.LoadFailure => "Load failed: the ad could not be fetched.",
        _ => null,
    };

    /// <summary>Delivers the end of a load: after the load delay, or next frame when synchronous.</summary>
    internal void Answer(Action action)
    {
        if (synchronous)
        {
            Raise(action);
            return;
        }
        var delay = TimeSpan.FromSeconds(loadDelaySeconds);
        Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            Raise(action);
        });
    }

    /// <summary>Raises an event on the main loop's next frame, unless this platform was replaced meanwhile.</summary>
    internal void Raise(Action action) => _world.Post(() =>
    {
        if (!_retired) action();
    });

    /// <summary>Stops every answer still in flight (its world ended).</summary>
    internal void Retire() => _retired = true;
}
