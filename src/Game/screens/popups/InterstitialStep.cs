using TileTrio.Engine;

namespace TileTrio;

/// <summary>The popups' "an interstitial first, if one is due and ready, then go on" step.</summary>
public static class InterstitialStep
{
    /// <summary>
    /// Runs <paramref name="next"/> once the interstitial has ended, whatever its outcome, or at once when none is due
    /// or none is ready. Readiness is asked only when one is due. <paramref name="lockWhileShowing"/>, when given, is
    /// switched on just before the ad so no tap reaches the popup behind it.
    /// </summary>
    public static void ThenRun(bool due, SceneObject? lockWhileShowing, Action next)
    {
        var ads = AdService.instance;
        if (due && ads != null && ads.isInterstititalAds_Avaiable())
        {
            lockWhileShowing?.SetActive(true);
            ads.ShowInterstitialAd_CallBack(_ => next());
            return;
        }
        next();
    }
}
