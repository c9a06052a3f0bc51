using System.Collections;
using TileTrio.Engine.Tweening;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Engine.Tests.Sdk;

public class LocalAdPlatformTests
{
    private static LocalAdPlatform Platform(LocalAdMode mode)
    {
        var platform = SdkServices.localAds;
        platform.synchronous = true;
        platform.mode = mode;
        return platform;
    }

    /// <summary>Subscribes to every event of a video and records them in order.</summary>
    private static List<string> Record(IRewardedAd ad)
    {
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += _ => events.Add("failedToLoad");
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdFailedToShow += _ => events.Add("failedToShow");
        ad.OnUserEarnedReward += _ => events.Add("reward");
        ad.OnAdClosed += () => events.Add("closed");
        return events;
    }

    private static IRewardedAd LoadedVideo(HeadlessHost host, LocalAdPlatform platform, out List<string> events)
    {
        var ad = platform.CreateRewarded("unit");
        events = Record(ad);
        ad.LoadAd(new AdRequest());
        host.Step();
        return ad;
    }

    [Theory]
    [InlineData(LocalAdMode.Fill, "loaded", true)]
    [InlineData(LocalAdMode.NoFill, "failedToLoad", false)]
    [InlineData(LocalAdMode.LoadFailure, "failedToLoad", false)]
    public void A_load_is_answered_on_the_main_loop_by_the_next_frame(LocalAdMode mode, string answer, bool loaded)
    {
        using var host = new HeadlessHost();
        var ad = Platform(mode).CreateRewarded("unit");
        var events = Record(ad);
        ad.LoadAd(new AdRequest());
        Assert.Empty(events);
        Assert.False(ad.IsLoaded());
        host.Step();
        Assert.Equal(new[] { answer }, events);
        Assert.Equal(loaded, ad.IsLoaded());
    }

    [Theory]
    [InlineData(LocalAdMode.InstantSuccess, new[] { "opening", "reward", "closed" })]
    [InlineData(LocalAdMode.EarlyClose, new[] { "opening", "closed" })]
    [InlineData(LocalAdMode.ShowFailure, new[] { "failedToShow" })]
    public void A_video_shown_in_a_quick_mode_finishes_without_an_overlay(LocalAdMode mode, string[] expected)
    {
        using var host = new HeadlessHost();
        var platform = Platform(mode);
        var ad = LoadedVideo(host, platform, out var events);
        events.Clear();
        ad.Show();
        host.Step();
        Assert.Equal(expected, events);
        Assert.Null(platform.overlay);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_watched_video_reports_its_reward_when_the_countdown_ends_and_before_it_closes()
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var ad = LoadedVideo(host, platform, out var events);
        AdReward? reward = null;
        ad.OnUserEarnedReward += r => reward = r;
        events.Clear();
        ad.Show();
        var overlay = platform.overlay!;
        host.Step();
        Assert.Equal("Reward in 5 s", overlay.statusText);
        host.StepSeconds(2.5f);
        Assert.Equal("Reward in 3 s", overlay.statusText);
        Assert.InRange(host.drawList.IndexOfText("Rewarded video"), 0, host.drawList.IndexOfText("Reward in 3 s") - 1);
        Assert.Equal(new[] { "opening" }, events);

        host.StepSeconds(2.6f);
        Assert.Equal(new[] { "opening", "reward" }, events);
        Assert.Equal(platform.reward, reward);
        // The reward is already handed over: the overlay asks for nothing more than the close.
        Assert.Equal("Reward earned!\nClose the video to continue.", overlay.statusText);
        Assert.False(overlay.sceneObject.isDestroyed);

        host.TapUi((RectTransform)overlay.closeButton.transform);
        host.Step();
        Assert.Equal(new[] { "opening", "reward", "closed" }, events);
        host.StepSeconds(0.2f);
        Assert.True(overlay.sceneObject.isDestroyed);
        Assert.Null(platform.overlay);
    }

    [Fact]
    public void A_video_closed_before_its_countdown_ends_reports_no_reward()
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var ad = LoadedVideo(host, platform, out var events);
        events.Clear();
        ad.Show();
        host.StepSeconds(4.5f);
        host.TapUi((RectTransform)platform.overlay!.closeButton.transform);
        host.StepSeconds(2f);
        Assert.Equal(new[] { "opening", "closed" }, events);
    }

    [Fact]
    public void A_countdown_runs_on_real_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var ad = LoadedVideo(host, platform, out var events);
        Time.timeScale = 0f;
        ad.Show();
        host.StepSeconds(5.2f);
        Assert.Contains("reward", events);
    }

    private sealed class Waiter : Behaviour
    {
        public IEnumerator WaitThenLog(float seconds, List<string> log)
        {
            yield return Wait.ForSeconds(seconds);
            log.Add("waited");
        }
    }

    // As on the platforms these ads come from, the game is paused under a full-screen ad: nothing of it moves on
    // behind the player's back, and it carries on where it stood once the ad has closed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_time_stands_still_while_a_full_screen_ad_is_up(bool video)
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var events = new List<string>();
        Action show;
        if (video)
        {
            var ad = LoadedVideo(host, platform, out events);
            events.Clear();
            show = ad.Show;
        }
        else
        {
            var ad = platform.CreateInterstitial("unit");
            ad.OnAdClosed += () => events.Add("closed");
            ad.LoadAd(new AdRequest());
            host.Step();
            show = ad.Show;
        }
        var waiter = new SceneObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitThenLog(1f, events));
        var mover = new SceneObject("m").transform;
        Tweens.MoveX(mover, 10f, 2f);
        host.StepSeconds(0.5f);
        float before = mover.position.X;
        double gameTime = Time.timeAsDouble;

        show();
        host.StepSeconds(6f);
        Assert.True(Time.isGamePaused);
        Assert.Equal(gameTime, Time.timeAsDouble);
        Assert.Equal(before, mover.position.X);
        Assert.Equal(video ? new[] { "opening", "reward" } : Array.Empty<string>(), events);

        host.TapUi((RectTransform)platform.overlay!.closeButton.transform);
        host.StepSeconds(0.4f);
        Assert.False(Time.isGamePaused);
        Assert.DoesNotContain("waited", events);
        host.StepSeconds(0.2f);
        Assert.Equal("waited", events[^1]);
        Assert.Equal(video ? new[] { "opening", "reward", "closed", "waited" } : new[] { "closed", "waited" }, events);
        Assert.True(mover.position.X > before);
    }

    [Fact]
    public void An_interstitial_stays_until_closed_and_is_used_up_by_its_show()
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var ad = platform.CreateInterstitial("unit");
        var events = new List<string>();
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        Assert.False(ad.IsLoaded());
        host.StepSeconds(30f);
        Assert.Equal(new[] { "opening" }, events);
        host.TapUi((RectTransform)platform.overlay!.closeButton.transform);
        host.Step();
        Assert.Equal(new[] { "opening", "closed" }, events);
    }

    [Fact]
    public void An_ad_on_screen_takes_every_touch_meant_for_the_game_below()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Game", ui: true);
        root.AddComponent<Canvas>().sortingOrder = 100;
        var under = new SceneObject("Button", root.transform, ui: true);
        under.AddComponent<Image>();
        ((RectTransform)under.transform).SetAnchor(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(400, 400));
        int clicks = 0;
        under.AddComponent<UIButton>().onClick.AddListener(() => clicks++);
        host.Step();
        host.TapUi((RectTransform)under.transform);
        Assert.Equal(1, clicks);

        var platform = Platform(LocalAdMode.Fill);
        var ad = platform.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest());
        host.Step();
        ad.Show();
        host.Step();
        host.TapUi((RectTransform)under.transform);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_more_and_takes_its_overlay_away()
    {
        using var host = new HeadlessHost();
        var platform = Platform(LocalAdMode.Fill);
        var ad = LoadedVideo(host, platform, out var events);
        events.Clear();
        ad.Show();
        var overlay = platform.overlay!;
        ad.Destroy();
        host.StepSeconds(6f);
        Assert.Empty(events);
        Assert.True(overlay.sceneObject.isDestroyed);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_while_not_hidden()
    {
        using var host = new HeadlessHost();
        var banner = (LocalBannerAd)Platform(LocalAdMode.Fill).CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        Assert.False(banner.isVisible);
        host.Step();
        Assert.True(banner.isVisible);
        var strip = banner.view!.strip.worldRect;
        Assert.Equal((320f, 50f), (strip.width, strip.height));
        Assert.Equal(-960f, strip.yMin, 3);
        Assert.Equal(0f, strip.center.X, 3);
        banner.Hide();
        Assert.False(banner.isVisible);
        Assert.Null(banner.view);
        banner.Show();
        Assert.True(banner.isVisible);
        var view = banner.view!;
        banner.Destroy();
        host.Step();
        Assert.False(banner.isVisible);
        Assert.True(view.sceneObject.isDestroyed);
    }

    [Fact]
    public void A_reset_puts_fresh_stand_ins_back_and_silences_the_old_ones()
    {
        LocalAdPlatform old;
        using (new HeadlessHost())
        {
            old = Platform(LocalAdMode.NoFill);
        }
        using var host = new HeadlessHost();
        bool ran = false;
        old.ExecuteInUpdate(() => ran = true);
        host.Step();
        Assert.False(ran);
        Assert.NotSame(old, SdkServices.localAds);
        Assert.Same(SdkServices.localAds, SdkServices.ads);
        Assert.Equal(LocalAdMode.Fill, SdkServices.localAds.mode);
        Assert.False(SdkServices.localAds.synchronous);
    }
}
