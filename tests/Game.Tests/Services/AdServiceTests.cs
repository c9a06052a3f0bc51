using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using static TileTrio.AdService;

namespace TileTrio.Game.Tests.Services;

public class AdServiceTests
{
    private static Action<ADS_CALLBACK_STATE> Into(List<ADS_CALLBACK_STATE> results) => results.Add;

    [Fact]
    public void The_first_interstitial_of_a_run_is_limited_only_by_loading()
    {
        using var run = new ServicesHarness(build: false);
        ServicesLayout.Create();
        run.host.Step();
        Assert.False(adService.isInterstititalAds_Avaiable());
        run.host.Step(3);
        Assert.True(adService.isInterstititalAds_Avaiable());
    }

    [Theory]
    [InlineData(false, TIME_SHOWINTERTITIAL_NOT_SHOWINTERTITIAL)]
    [InlineData(true, TIME_SHOWREWARD_NOT_SHOWINTERTITIAL)]
    public void Interstitials_are_refused_for_the_window_after_an_interstitial_or_a_video_reward(bool afterReward, long window)
    {
        using var run = new ServicesHarness(LocalAdMode.InstantSuccess);
        var results = new List<ADS_CALLBACK_STATE>();
        if (afterReward) adService.ShowRewardAd_CallBack(Into(results), "", 0);
        else adService.ShowInterstitialAd_CallBack(Into(results));
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);

        run.Pass(window);
        Assert.False(adService.isInterstititalAds_Avaiable());
        run.Pass(1);
        Assert.True(adService.isInterstititalAds_Avaiable());
    }

    [Fact]
    public void A_watched_video_reports_success_before_its_overlay_closes()
    {
        using var run = new ServicesHarness();
        var results = new List<ADS_CALLBACK_STATE>();
        Config.currLevel = 12;
        Assert.True(adService.isRewardAds_Avaiable());
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        var overlay = ads.overlay!;
        run.Pass(4.5f);
        Assert.Empty(results);

        run.Pass(1f);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);
        Assert.False(overlay.sceneObject.isDestroyed);
        Assert.InRange(adService.timeLastShowReward, Config.GetTimeStamp() - 1, Config.GetTimeStamp());
        Assert.Contains(run.Events(), e => e.name == "Ads_Rewarded");

        run.host.TapUi((RectTransform)overlay.closeButton.transform);
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);
        Assert.True(adService.isRewardAds_Avaiable());
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_reports_a_failure_and_the_next_one_loads()
    {
        using var run = new ServicesHarness();
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        run.Pass(3f);
        run.host.TapUi((RectTransform)ads.overlay!.closeButton.transform);
        run.Pass(3f);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.FAIL }, results);
        Assert.Equal(0, adService.timeLastShowReward);
        Assert.True(adService.isRewardAds_Avaiable());
    }

    [Fact]
    public void A_show_without_a_loaded_ad_starts_a_load_and_never_calls_back()
    {
        using var run = new ServicesHarness(build: false);
        ServicesLayout.Create();
        run.host.Step(2);
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        adService.ShowInterstitialAd_CallBack(Into(results));
        run.Pass(10f);
        Assert.Empty(results);
        Assert.Null(ads.overlay);
        Assert.True(adService.isRewardAds_Avaiable());
        Assert.True(adService.isInterstititalAds_Avaiable());
    }

    [Fact]
    public void Asking_again_while_a_video_loads_does_not_restart_its_load()
    {
        using var run = new ServicesHarness(build: false);
        ServicesLayout.Create();
        run.host.Step(2);
        int loads = ads.loadRequests;
        Assert.False(adService.isRewardAds_Avaiable());
        Assert.False(adService.isRewardAds_Avaiable());
        Assert.Equal(loads, ads.loadRequests);
        run.host.Step();
        Assert.True(adService.isRewardAds_Avaiable());
    }

    // The screen that asked has had its answer; a reload failing afterwards must not tell it the video failed.
    [Fact]
    public void A_failed_reload_after_a_reward_is_not_reported_to_the_finished_request()
    {
        using var run = new ServicesHarness(LocalAdMode.InstantSuccess);
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        ads.mode = LocalAdMode.LoadFailure;
        run.host.Step(3);
        Assert.False(adService.isRewardAds_Avaiable());
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);
    }

    [Fact]
    public void A_request_waiting_on_a_load_that_fails_hears_fail_once()
    {
        using var run = new ServicesHarness(LocalAdMode.LoadFailure);
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        run.host.Step(3);
        Assert.False(adService.isRewardAds_Avaiable());
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.FAIL }, results);
    }

    [Fact]
    public void A_second_request_during_a_video_redirects_its_result()
    {
        using var run = new ServicesHarness();
        var first = new List<ADS_CALLBACK_STATE>();
        var second = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(first), "", 0);
        run.Pass(1f);
        adService.ShowRewardAd_CallBack(Into(second), "", 0);
        run.Pass(5f);
        Assert.Empty(first);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, second);
    }

    [Fact]
    public void A_video_that_fails_to_play_reports_fail_and_a_fresh_one_is_fetched()
    {
        using var run = new ServicesHarness(LocalAdMode.ShowFailure);
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowRewardAd_CallBack(Into(results), "", 0);
        Assert.False(adService.isRewardAd_Loaded);
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.FAIL }, results);
        Assert.True(adService.isRewardAds_Avaiable());
    }

    [Fact]
    public void A_closed_interstitial_calls_back_and_is_recorded_with_the_level()
    {
        using var run = new ServicesHarness();
        Config.currLevel = 7;
        var results = new List<ADS_CALLBACK_STATE>();
        Assert.True(adService.isInterstititalAds_Avaiable());
        adService.ShowInterstitialAd_CallBack(Into(results));
        run.Pass(20f);
        Assert.Empty(results);
        run.host.TapUi((RectTransform)ads.overlay!.closeButton.transform);
        run.host.Step();
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);
        Assert.Contains(("Ads_Inter", "CurentLevel", "7"), run.Events());
        Assert.Equal(Config.GetTimeStamp(), adService.timeLastShowIntertitial);
    }

    // A screen asking for the next interstitial while one is up must not tear down the one another screen waits on.
    [Fact]
    public void Asking_for_an_interstitial_while_one_is_showing_keeps_it_and_its_callback()
    {
        using var run = new ServicesHarness();
        var results = new List<ADS_CALLBACK_STATE>();
        adService.ShowInterstitialAd_CallBack(Into(results));
        run.host.Step();
        var overlay = ads.overlay!;

        Assert.False(adService.isInterstititalAds_Avaiable());
        run.host.Step(2);
        Assert.Same(overlay, ads.overlay);

        run.host.TapUi((RectTransform)overlay.closeButton.transform);
        run.host.Step(3);
        Assert.Equal(new[] { ADS_CALLBACK_STATE.SUCCESS }, results);
    }

    [Fact]
    public void A_requested_banner_replaces_the_slot_and_hiding_keeps_it_until_the_next_request()
    {
        using var run = new ServicesHarness();
        adService.HideBannerAd();
        adService.Request_Banner();
        var first = (LocalBannerAd)adService.bannerView!;
        adService.Request_Banner();
        var second = (LocalBannerAd)adService.bannerView!;
        adService.Request_Banner2();
        run.host.Step();
        Assert.True(first.isDestroyed);
        Assert.True(second.isVisible);
        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (((LocalBannerAd)adService.banner2View!).size, ((LocalBannerAd)adService.banner2View!).position));
        Assert.Equal((new AdSize(320, 250), AdPosition.Top), (second.size, second.position));

        adService.HideBannerAd();
        Assert.False(second.isVisible);
        Assert.False(second.isDestroyed);
    }

    private static AdService adService => ServicesHarness.adService;
    private static LocalAdPlatform ads => ServicesHarness.ads;
}
