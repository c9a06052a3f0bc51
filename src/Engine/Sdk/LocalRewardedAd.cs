/*
 * Show uses up the loaded ad, then the platform's mode decides which events follow. The default
 * branch opens an overlay and hands it RaiseRewarded and RaiseClosed as callbacks; the other modes
 * raise their events straight from Show.
 */
namespace TileTrio.Engine.Sdk;

/// <summary>A local rewarded video: a full-screen overlay with a countdown; the reward comes when it reaches zero.</summary>
public sealed class LocalRewardedAd : LocalAd, IRewardedAd
{
    private LocalAdOverlay? _overlay;

    internal LocalRewardedAd(LocalAdPlatform platform, string adUnitId) : base(platform, adUnitId) { }

    /// <inheritdoc/>
    public event Action? OnAdOpening;
    /// <inheritdoc/>
    public event Action<string>? OnAdFailedToShow;
    /// <inheritdoc/>
    public event Action? OnAdClosed;
    /// <inheritdoc/>
    public event Action<AdReward>? OnUserEarnedReward;

    /// <inheritdoc/>
    public void Show()
    {
        if (!IsLoaded())
        {
            Raise(() => OnAdFailedToShow?.Invoke("The video is not ready: load it and wait for it to finish loading."));
            return;
        }
        // Cleared ahead of the mode switch, so a show that ends in ShowFailure uses up the load
        // too.
        loaded = false;
        switch (platform.mode)
        {
            case LocalAdMode.ShowFailure:
                Raise(() => OnAdFailedToShow?.Invoke("The video could not be played."));
                break;
            case LocalAdMode.InstantSuccess:
                Raise(() => OnAdOpening?.Invoke());
                RaiseRewarded();
                RaiseClosed();
                break;
            // Closes with no reward: OnAdClosed alone does not mean one was earned.
            case LocalAdMode.EarlyClose:
                Raise(() => OnAdOpening?.Invoke());
                RaiseClosed();
                break;
            default:
                Raise(() => OnAdOpening?.Invoke());
                _overlay = LocalAdOverlay.OpenRewarded(platform, platform.rewardCountdownSeconds, RaiseRewarded, RaiseClosed);
                break;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        _overlay?.Dismiss();
        _overlay = null;
    }

    private void RaiseRewarded()
    {
        // Read before Raise, so the handler gets the reward set at this moment even if the
        // platform's changes later.
        var reward = platform.reward;
        Raise(() => OnUserEarnedReward?.Invoke(reward));
    }

    private void RaiseClosed()
    {
        // Dropped before the event, so destroying the ad from then on does not dismiss an overlay
        // that has already closed.
        _overlay = null;
        Raise(() => OnAdClosed?.Invoke());
    }
}
