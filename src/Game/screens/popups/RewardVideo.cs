using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// A rewarded video asked for by a popup. The ad service answers SUCCESS or FAIL, but a video closed before its
/// reward answers nothing; a popup waiting behind its input lock would then wait for good. Here every request that
/// starts ends in exactly one answer: a close without a result counts as FAIL, and later stray answers are dropped.
/// </summary>
public sealed class RewardVideo
{
    private readonly Action<AdService.ADS_CALLBACK_STATE> _callback;
    private readonly IRewardedAd _ad;
    private bool _isAnswered;

    private RewardVideo(Action<AdService.ADS_CALLBACK_STATE> callback, IRewardedAd ad)
    {
        _callback = callback;
        _ad = ad;
    }

    /// <summary>True when a video has loaded; asks for nothing, so it may be polled.</summary>
    public static bool IsReady() => AdService.instance is { isRewardAd_Loaded: true, rewardedAd: not null };

    /// <summary>
    /// A video button shown greyed because nothing had loaded becomes usable once a video arrives, unless the popup is
    /// busy behind its lock.
    /// </summary>
    public static void OfferWhenReady(LMUIButton button, SceneObject lockGroup)
    {
        if (button.Interactable || lockGroup.activeSelf || !button.sceneObject.activeInHierarchy || !IsReady()) return;
        PopupSteps.SetUsable(button, true);
    }

    /// <summary>True when a video is ready now; a false answer also starts loading one.</summary>
    public static bool IsAvailable() => AdService.instance != null && AdService.instance.isRewardAds_Avaiable();

    /// <summary>
    /// Shows a video and calls <paramref name="callback"/> once with its outcome. Returns false, without calling back,
    /// when no video is ready (a show request then would never answer).
    /// </summary>
    public static bool Show(Action<AdService.ADS_CALLBACK_STATE> callback)
    {
        var service = AdService.instance;
        if (service == null || !service.isRewardAds_Avaiable() || service.rewardedAd == null) return false;
        var request = new RewardVideo(callback, service.rewardedAd);
        request._ad.OnAdClosed += request.OnClosed;
        service.ShowRewardAd_CallBack(request.OnAnswer, "", 0);
        return true;
    }

    /// <summary>
    /// The video button's flow: the popup stays locked while the video plays and unlocks before
    /// <paramref name="onResult"/> hears the outcome. With no video ready it unlocks at once, tells the player and
    /// returns false.
    /// </summary>
    public static bool ShowLocked(SceneObject lockGroup, Action<AdService.ADS_CALLBACK_STATE> onResult)
    {
        lockGroup.SetActive(true);
        bool shown = Show(state =>
        {
            lockGroup.SetActive(false);
            onResult(state);
        });
        if (shown) return true;
        lockGroup.SetActive(false);
        NotificationPopup.instance?.AddNotification("No Video Available!");
        return false;
    }

    /// <summary>
    /// <see cref="ShowLocked"/> for a video that only pays out: a watched video grants through
    /// <paramref name="onReward"/> and is counted under <paramref name="placement"/>; anything else just unlocks.
    /// </summary>
    public static void ShowForReward(SceneObject lockGroup, Action onReward, string placement) =>
        ShowLocked(lockGroup, state =>
        {
            if (state != AdService.ADS_CALLBACK_STATE.SUCCESS) return;
            onReward();
            AnalyticsService.instance?.LogShowReward(placement);
        });

    private void OnAnswer(AdService.ADS_CALLBACK_STATE state)
    {
        if (_isAnswered) return;
        _isAnswered = true;
        _ad.OnAdClosed -= OnClosed;
        _callback(state);
    }

    // The reward, when earned, is always reported before the close.
    private void OnClosed()
    {
        if (!_isAnswered) Log.Debug("Rewarded video closed without a result");
        OnAnswer(AdService.ADS_CALLBACK_STATE.FAIL);
    }
}
