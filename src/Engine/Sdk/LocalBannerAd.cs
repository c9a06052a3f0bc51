namespace TileTrio.Engine.Sdk;

/// <summary>A local banner: a marked placeholder strip, shown once loaded and while not hidden.</summary>
public sealed partial class LocalBannerAd : LocalAd, IBannerAd
{
    private bool _hidden;

    internal LocalBannerAd(LocalAdPlatform platform, string adUnitId, AdSize size, AdPosition position) : base(platform, adUnitId)
    {
        this.size = size;
        this.position = position;
    }

    /// <summary>The banner's size.</summary>
    public AdSize size { get; }
    /// <summary>The edge it sits at.</summary>
    public AdPosition position { get; }

    /// <summary>The strip is on screen.</summary>
    public bool isVisible => IsLoaded() && !_hidden;

    // The placeholder has no landing page: it never opens one, closes one, or leaves the game.
    /// <inheritdoc/>
    public event Action? OnAdOpened { add { } remove { } }
    /// <inheritdoc/>
    public event Action? OnAdClosed { add { } remove { } }
    /// <inheritdoc/>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    /// <inheritdoc/>
    public void Show()
    {
        _hidden = false;
        UpdateView();
    }

    /// <inheritdoc/>
    public void Hide()
    {
        _hidden = true;
        UpdateView();
    }

    /// <inheritdoc/>
    protected override void OnLoaded() => UpdateView();

    /// <inheritdoc/>
    protected override void OnDestroyed() => DestroyView();

    /// <summary>Puts the strip on screen or takes it off to match <see cref="isVisible"/>.</summary>
    partial void UpdateView();

    partial void DestroyView();
}
