namespace TileTrio.Engine.Sdk;

/// <summary>A banner in a fixed place on the screen; it shows itself as soon as it has loaded.</summary>
public interface IBannerAd
{
    /// <summary>A banner has loaded.</summary>
    event Action? OnAdLoaded;
    /// <summary>Loading failed, with the reason.</summary>
    event Action<string>? OnAdFailedToLoad;
    /// <summary>The player opened the banner.</summary>
    event Action? OnAdOpened;
    /// <summary>The player came back from the banner.</summary>
    event Action? OnAdClosed;
    /// <summary>The banner took the player out of the game.</summary>
    event Action? OnAdLeavingApplication;

    /// <summary>Starts loading a banner.</summary>
    void LoadAd(AdRequest request);
    /// <summary>Shows the banner.</summary>
    void Show();
    /// <summary>Hides the banner; it stays loaded.</summary>
    void Hide();
    /// <summary>Removes the banner for good.</summary>
    void Destroy();
}
