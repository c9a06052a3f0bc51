namespace TileTrio.Engine.Sdk;

/// <summary>A local interstitial: a full-screen overlay with a close control.</summary>
public sealed class LocalInterstitialAd : LocalAd, IInterstitialAd
{
    private LocalAdOverlay? _overlay;

    internal LocalInterstitialAd(LocalAdPlatform platform, string adUnitId) : base(platform, adUnitId) { }

    /// <inheritdoc/>
    public event Action? OnAdOpening;
    /// <inheritdoc/>
    public event Action? OnAdClosed;

    // Nothing here ever sends the player out of the game.
    /// <inheritdoc/>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <inheritdoc/>
    public void Show()
    {
        if (!IsLoaded())
        {
            Log.Warning($"Interstitial '{adUnitId}' was asked to show before it loaded; nothing is shown.");
            return;
        }
        loaded = false;
        Raise(() => OnAdOpening?.Invoke());
        if (platform.mode == LocalAdMode.Fill) _overlay = LocalAdOverlay.OpenInterstitial(platform, RaiseClosed);
        else RaiseClosed();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        _overlay?.Dismiss();
        _overlay = null;
    }

    private void RaiseClosed()
    {
        _overlay = null;
        Raise(() => OnAdClosed?.Invoke());
    }
}
