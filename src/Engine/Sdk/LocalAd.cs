namespace TileTrio.Engine.Sdk;

/// <summary>What every local ad shares: loading, with the outcome chosen by the platform's mode at request time.</summary>
public abstract class LocalAd
{
    /// <summary>The platform that answers this ad.</summary>
    protected readonly LocalAdPlatform platform;
    private int _loadSerial;

    /// <summary>An ad of one unit on a platform.</summary>
    protected LocalAd(LocalAdPlatform platform, string adUnitId)
    {
        this.platform = platform;
        this.adUnitId = adUnitId;
    }

    /// <summary>The ad unit it was created for.</summary>
    public string adUnitId { get; }
    /// <summary>True once <see cref="Destroy"/> ran.</summary>
    public bool isDestroyed { get; private set; }
    /// <summary>True once an ad has loaded and not been used.</summary>
    protected bool loaded { get; set; }

    /// <inheritdoc/>
    public event Action? OnAdLoaded;
    /// <inheritdoc/>
    public event Action<string>? OnAdFailedToLoad;

    /// <summary>True when loaded and not destroyed.</summary>
    public bool IsLoaded() => loaded && !isDestroyed;

    /// <summary>Loads after the platform's delay, or fails, as its mode says.</summary>
    public void LoadAd(AdRequest request)
    {
        platform.CountLoad(request);
        loaded = false;
        // Only the latest load of this handle may finish; an older answer still in flight is dropped.
        int serial = ++_loadSerial;
        var error = LocalAdPlatform.LoadError(platform.mode);
        platform.Answer(() => FinishLoad(serial, error));
    }

    /// <summary>Releases the ad; later calls do nothing.</summary>
    public void Destroy()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        loaded = false;
        OnDestroyed();
    }

    /// <summary>Called when an ad has loaded.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Called when the ad is destroyed.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Raises an event of this ad on the next frame, unless it is destroyed by then.</summary>
    protected void Raise(Action action) => platform.Raise(() =>
    {
        if (!isDestroyed) action();
    });

    private void FinishLoad(int serial, string? error)
    {
        if (isDestroyed || serial != _loadSerial) return;
        if (error != null)
        {
            OnAdFailedToLoad?.Invoke(error);
            return;
        }
        loaded = true;
        OnLoaded();
        OnAdLoaded?.Invoke();
    }
}
