using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// The game's one contact with the ad network: keeps an interstitial and a rewarded video loaded, spaces the
/// full-screen ads, owns the two banner slots and reports each full-screen result to the screen that asked.
/// Ad events arrive on the main loop.
/// </summary>
public sealed partial class AdService : Behaviour
{
    public enum ADS_CALLBACK_STATE
    {
        SUCCESS = 0,
        FAIL = 1,
    }

    public const long TIME_SHOWINTERTITIAL_NOT_SHOWINTERTITIAL = 45;
    public const long TIME_SHOWREWARD_NOT_SHOWINTERTITIAL = 30;

    /// <summary>The banner network's custom size of slot 1.</summary>
    public static readonly AdSize BANNER_SIZE = new(320, 250);

    public static AdService? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<AdService?> _instance = new((AdService?)null);

    public string InterstitialAd_Android_ID = BuildSettings.InterstitialAd_Android_ID;
    public string RewardedAd_Android_ID = BuildSettings.RewardedAd_Android_ID;
    public string Banner_Android_ID = BuildSettings.Banner_Android_ID;
    public string Banner2_Android_ID = BuildSettings.Banner2_Android_ID;
    public string InterstitialAd_IOS_ID = BuildSettings.InterstitialAd_IOS_ID;
    public string RewardedAd_IOS_ID = BuildSettings.RewardedAd_IOS_ID;
    public string Banner_IOS_ID = BuildSettings.Banner_IOS_ID;
    public string Banner2_IOS_ID = BuildSettings.Banner2_IOS_ID;
    public string NativeAd_Android_ID = BuildSettings.NativeAd_Android_ID;
    public string NativeAd_IOS_ID = BuildSettings.NativeAd_IOS_ID;

    public IBannerAd? bannerView;
    public IBannerAd? banner2View;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;
    public bool isRewardAd_Loaded;
    public long timeLastShowIntertitial;
    public long timeLastShowReward;
    public Action<ADS_CALLBACK_STATE> InterstitialAd_CallBack = static _ => { };
    public Action<ADS_CALLBACK_STATE> RewardAd_CallBack = static _ => { };

    private IAdPlatform _platform = null!;

    // A load in flight is not restarted: a screen asking again while it loads would otherwise never see it finish.
    private bool _isInterstitialLoading;
    private bool _isRewardAdLoading;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.sceneObject.isDestroyed)
        {
            Log.Warning("A second AdService was created; the first one stays in charge and this one is removed.");
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(sceneObject);
        _platform = SdkServices.ads;
    }

    protected override void Start()
    {
        if (instance != this) return;
        _platform.SetAppPauseOnBackground(true);
        var configuration = new AdRequestConfiguration { tagForChildDirectedTreatment = ChildDirectedTreatment.Unspecified };
        configuration.testDeviceIds.AddRange(BuildSettings.AdTestDeviceIds);
        _platform.SetRequestConfiguration(configuration);
        _platform.Initialize(() => _platform.ExecuteInUpdate(OnPlatformInitialized));
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        bannerView?.Destroy();
        banner2View?.Destroy();
        bannerView = banner2View = null;
        instance = null;
    }

    private void OnPlatformInitialized()
    {
        if (instance != this) return;
        Init_InterstitialAd();
        LoadRewardedAd();
    }

    public AdRequest CreateAdRequest()
    {
        var request = new AdRequest { tagForChildDirectedTreatment = false };
        request.testDevices.Add(AdRequest.TestDeviceSimulator);
        request.extras["color_bg"] = "9B30FF";
        return request;
    }

    private static long Now() => Config.GetTimeStamp();
}
