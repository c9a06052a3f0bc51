namespace TileTrio.Engine.Sdk;

/// <summary>One rewarded video: the reward is earned only when it plays to the end, and is reported before it closes.</summary>
public interface IRewardedAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action<string>? OnAdFailedToShow;
    event Action? OnAdClosed;
    event Action<AdReward>? OnUserEarnedReward;

    bool IsLoaded();
    void LoadAd(AdRequest request);
    void Show();
    void Destroy();
}
