namespace TileTrio.Engine.Sdk;

/// <summary>What every local ad shares: loading, with the outcome chosen by the platform's mode at request time.</summary>
public abstract class LocalAd
{
    protected readonly LocalAdPlatform platform;
    private int _loadSerial;

    protected LocalAd(LocalAdPlatform platform, string adUnitId)
    {
        this.platform = platform;
        this.adUnitId = adUnitId;
    }

    public string adUnitId { get; }
    public bool isDestroyed { get; private set; }
    protected bool loaded { get; set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;

    public bool IsLoaded() => loaded && !isDestroyed;

    public void LoadAd(AdRequest request)
    {
        platform.CountLoad(request);
        loaded = false;
        // Only the latest load of this handle may finish; an older answer still in flight is dropped.
        int serial = ++_loadSerial;
        var error = LocalAdPlatform.LoadError(platform.mode);
        platform.Answer(() => FinishLoad(serial, error));
    }

    public void Destroy()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        loaded = false;
        OnDestroyed();
    }

    protected virtual void OnLoaded() { }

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
