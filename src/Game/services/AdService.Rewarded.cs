using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

public sealed partial class AdService
{
    // Set by a show request until it has its answer. A failure with no request waiting (a reload that fails after
    // a reward was earned) is nobody's answer: the screen that asked last has already heard back.
    private bool _isRewardAnswerDue;

    /// <summary>A rewarded video is ready; when it is not, a load is started and the answer is false.</summary>
    public bool isRewardAds_Avaiable()
    {
        if (rewardedAd != null && isRewardAd_Loaded) return true;
        RequestAndLoadRewardedAd();
        return false;
    }

    /// <summary>
    /// Shows the video; <paramref name="callback"/> hears SUCCESS when the reward is earned, or FAIL once when a video
    /// fails to load, to show or is closed early. A later call redirects the result to its own callback.
    /// <paramref name="where"/> and <paramref name="level"/> are the caller's bookkeeping.
    /// </summary>
    public void ShowRewardAd_CallBack(Action<ADS_CALLBACK_STATE> callback, string where, int level)
    {
        RewardAd_CallBack = callback;
        ShowRewardedAd();
    }

    /// <summary>Shows the video with the callback remembered last; without a loaded video it only starts a load.</summary>
    public void ShowRewardedAd()
    {
        Log.Debug("ShowRewardedAdShowRewardedAdShowRewardedAd");
        _isRewardAnswerDue = true;
        if (rewardedAd != null && isRewardAd_Loaded)
        {
            // The video is used up once shown; the next one loads when it closes.
            isRewardAd_Loaded = false;
            rewardedAd.Show();
            return;
        }
        RequestAndLoadRewardedAd();
    }

    public void RequestAndLoadRewardedAd()
    {
        Log.Debug("RequestAndLoadRewardedAdRequestAndLoadRewardedAd");
        LoadRewardedAd();
    }

    private void LoadRewardedAd()
    {
        if (_isRewardAdLoading) return;
        isRewardAd_Loaded = false;
        var ad = _platform.CreateRewarded(RewardedAd_Android_ID);
        rewardedAd = ad;
        ad.OnAdLoaded += () => HandleRewardedAdLoaded(ad);
        ad.OnAdFailedToLoad += message => HandleRewardedAdFailedToLoad(ad, message);
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        _isRewardAdLoading = true;
        ad.LoadAd(CreateAdRequest());
    }

    // Load results of a handle that has since been replaced say nothing about the current one.
    private void HandleRewardedAdLoaded(IRewardedAd ad)
    {
        if (ad != rewardedAd) return;
        _isRewardAdLoading = false;
        Log.Debug("HandleRewardedAdLoaded event received");
        isRewardAd_Loaded = true;
    }

    private void HandleRewardedAdFailedToLoad(IRewardedAd ad, string message)
    {
        if (ad != rewardedAd) return;
        _isRewardAdLoading = false;
        Log.Debug("HandleRewardedAdFailedToLoad event received with message: " + message);
        AnswerFail();
    }

    private void HandleRewardedAdOpening() => Log.Debug("HandleRewardedAdOpening event received");

    private void HandleRewardedAdFailedToShow(string message)
    {
        Log.Debug("HandleRewardedAdFailedToShow event received with message: " + message);
        // A video that could not play is spent: fetch another so the next offer has one.
        LoadRewardedAd();
        AnswerFail();
    }

    private void HandleUserEarnedReward(AdReward reward)
    {
        Log.Debug($"HandleRewardedAdRewarded event received for {reward.amount} {reward.type}");
        timeLastShowReward = Now();
        _isRewardAnswerDue = false;
        RewardAd_CallBack(ADS_CALLBACK_STATE.SUCCESS);
        AnalyticsService.instance?.LogRewarded();
    }

    private void HandleRewardedAdClosed()
    {
        Log.Debug("HandleRewardedAdClosed event received");
        RequestAndLoadRewardedAd();
        // A video closed before its reward must still answer, or the screen that waits for it stays locked.
        AnswerFail();
    }

    private void AnswerFail()
    {
        if (!_isRewardAnswerDue) return;
        _isRewardAnswerDue = false;
        RewardAd_CallBack(ADS_CALLBACK_STATE.FAIL);
    }
}
