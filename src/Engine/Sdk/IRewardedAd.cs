namespace TileTrio.Engine.Sdk;

/// <summary>One rewarded video: the reward is earned only when it plays to the end, and is reported before it closes.</summary>
public interface IRewardedAd
{
    /// <summary>A video has loaded.</summary>
    event Action? OnAdLoaded;
    /// <summary>Loading failed, with the reason.</summary>
    event Action<string>? OnAdFailedToLoad;
    /// <summary>The video is about to cover the screen.</summary>
    event Action? OnAdOpening;
    /// <summary>The video could not be shown, with the reason.</summary>
    event Action<string>? OnAdFailedToShow;
    /// <summary>The video was closed.</summary>
    event Action? OnAdClosed;
    /// <summary>The player watched long enough to earn the reward.</summary>
    event Action<AdReward>? OnUserEarnedReward;

    /// <summary>True when a video is ready to show.</summary>
    bool IsLoaded();
    /// <summary>Starts loading a video.</summary>
    void LoadAd(AdRequest request);
    /// <summary>Shows the loaded video.</summary>
    void Show();
    /// <summary>Releases the video for good.</summary>
    void Destroy();
}
