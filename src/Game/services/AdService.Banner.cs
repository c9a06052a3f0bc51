using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

public sealed partial class AdService
{
    /// <summary>Replaces the top banner (320 × 250) with a newly loaded one; it shows itself once loaded.</summary>
    public void Request_Banner()
    {
        bannerView?.Destroy();
        bannerView = CreateBanner(Banner_Android_ID, BANNER_SIZE, AdPosition.Top);
    }

    /// <summary>Replaces the bottom banner (the standard 320 × 50) with a newly loaded one.</summary>
    public void Request_Banner2()
    {
        banner2View?.Destroy();
        banner2View = CreateBanner(Banner2_Android_ID, AdSize.Banner, AdPosition.Bottom);
    }

    public void HideBannerAd() => bannerView?.Hide();

    public void HideBanner2Ad() => banner2View?.Hide();

    private IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = _platform.CreateBanner(adUnitId, size, position);
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleAdFailedToLoad;
        banner.OnAdOpened += HandleAdOpened;
        banner.OnAdClosed += HandleAdClosed;
        banner.OnAdLeavingApplication += HandleAdLeavingApplication;
        banner.LoadAd(CreateAdRequest());
        return banner;
    }

    private static void HandleAdLoaded() => Log.Debug("HandleAdLoaded event received");

    private static void HandleAdFailedToLoad(string message) => Log.Debug("HandleFailedToReceiveAd event received with message: " + message);

    private static void HandleAdOpened() => Log.Debug("HandleAdOpened event received");

    private static void HandleAdClosed() => Log.Debug("HandleAdClosed event received");

    private static void HandleAdLeavingApplication() => Log.Debug("HandleAdLeavingApplication event received");
}
