using TileTrio.Engine;

namespace TileTrio;

public sealed partial class AdService
{
    // From the show until the close; the close is the only thing that may replace the ad on screen.
    private bool _isInterstitialShowing;

    /// <summary>An interstitial may be shown now: none within 45 s of the last one, none within 30 s of a video reward.</summary>
    public bool isInterstititalAds_Avaiable()
    {
        long now = Now();
        if (now - timeLastShowReward <= TIME_SHOWREWARD_NOT_SHOWINTERTITIAL)
        {
            Log.Debug("NOT Show    InterstitialAd");
            return false;
        }
        long sinceLast = now - timeLastShowIntertitial;
        Log.Debug($"isInterstititalAds_AvaiableisInterstititalAds_AvaiableisInterstititalAds_Avaiable {now} {timeLastShowIntertitial} {sinceLast}");
        if (sinceLast > TIME_SHOWINTERTITIAL_NOT_SHOWINTERTITIAL)
        {
            if (interstitialAd != null && interstitialAd.IsLoaded()) return true;
            Init_InterstitialAd();
            return false;
        }
        Log.Debug("NOT Show AAAAAAAAAAAAAAAAAA  InterstitialAd");
        return false;
    }

    /// <summary>Shows the interstitial; <paramref name="callback"/> hears SUCCESS when the player closes it.</summary>
    public void ShowInterstitialAd_CallBack(Action<ADS_CALLBACK_STATE> callback)
    {
        InterstitialAd_CallBack = callback;
        ShowInterstitialAd();
    }

    /// <summary>Without a loaded interstitial this only starts a load: the remembered callback is not called.</summary>
    public void ShowInterstitialAd()
    {
        if (interstitialAd != null && interstitialAd.IsLoaded())
        {
            _isInterstitialShowing = true;
            interstitialAd.Show();
            AnalyticsService.instance?.LogShowInter(Config.currLevel);
            return;
        }
        Init_InterstitialAd();
    }

    public void Init_InterstitialAd()
    {
        // The ad on screen is replaced once it closes: destroying it now would take it away without its close, and
        // the screen that waits for that close would never go on.
        if (_isInterstitialLoading || _isInterstitialShowing) return;
        interstitialAd?.Destroy();
        var ad = _platform.CreateInterstitial(InterstitialAd_Android_ID);
        interstitialAd = ad;
        ad.OnAdLoaded += HandleOnAdLoaded_InterstitialAd;
        ad.OnAdFailedToLoad += HandleOnAdFailedToLoad_InterstitialAd;
        ad.OnAdOpening += HandleOnAdOpened_InterstitialAd;
        ad.OnAdClosed += HandleOnAdClosed_InterstitialAd;
        ad.OnAdLeavingApplication += HandleOnAdLeavingApplication_InterstitialAd;
        _isInterstitialLoading = true;
        ad.LoadAd(CreateAdRequest());
    }

    private void HandleOnAdLoaded_InterstitialAd()
    {
        _isInterstitialLoading = false;
        Log.Debug("HandleOnAdLoaded_InterstitialAd event received");
    }

    // A failed load waits for the next availability check or show request to retry.
    private void HandleOnAdFailedToLoad_InterstitialAd(string message)
    {
        _isInterstitialLoading = false;
        Log.Debug("HandleOnAdFailedToLoad_InterstitialAd event received with message: " + message);
    }

    private void HandleOnAdOpened_InterstitialAd() => Log.Debug("HandleOnAdOpened_InterstitialAd event received");

    private void HandleOnAdLeavingApplication_InterstitialAd() => Log.Debug("HandleOnAdLeavingApplication_InterstitialAd event received");

    private void HandleOnAdClosed_InterstitialAd()
    {
        _isInterstitialShowing = false;
        timeLastShowIntertitial = Now();
        Log.Debug("HandleOnAdClosed_InterstitialAd event received");
        try
        {
            InterstitialAd_CallBack(ADS_CALLBACK_STATE.SUCCESS);
        }
        finally
        {
            // Keep the next one coming even if the screen's callback failed.
            Init_InterstitialAd();
        }
    }
}
