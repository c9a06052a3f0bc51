namespace TileTrio.Engine.Sdk;

/// <summary>One full-screen interstitial: load it, show it once, then create a new one.</summary>
public interface IInterstitialAd
{
    /// <summary>An ad has loaded.</summary>
    event Action? OnAdLoaded;
    /// <summary>Loading failed, with the reason.</summary>
    event Action<string>? OnAdFailedToLoad;
    /// <summary>The ad is about to cover the screen.</summary>
    event Action? OnAdOpening;
    /// <summary>The ad was closed.</summary>
    event Action? OnAdClosed;
    /// <summary>The ad took the player out of the game.</summary>
    event Action? OnAdLeavingApplication;

    /// <summary>True when an ad is ready to show.</summary>
    bool IsLoaded();
    /// <summary>Starts loading an ad.</summary>
    void LoadAd(AdRequest request);
    /// <summary>Shows the loaded ad.</summary>
    void Show();
    /// <summary>Releases the ad for good.</summary>
    void Destroy();
}
