using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio.Game.Tests.Menu;

public class WidgetTests
{
    private static Canvas Canvas()
    {
        var obj = new SceneObject("Canvas", ui: true);
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        return canvas;
    }

    [Fact]
    public void Coin_displays_follow_the_balance_and_a_change_restarts_the_bounce_from_rest()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.SetCoin(120);
        var canvas = Canvas();
        var plain = CoinGroupLayout.BuildCoinGroup(canvas.transform, UiBuild.Center, Vector2.Zero);
        var menu = CoinGroupLayout.BuildMenuCoinGroup(canvas.transform, UiBuild.Center, new Vector2(0f, 300f));
        host.Step(4);
        Assert.Equal(("120", "120"), (plain.txtCoin.text, menu.txtCoin.text));
        Assert.True(Tweens.IsTweening(plain.txtCoin.transform));
        host.Step(3);
        plain.txtCoin.transform.localScale = new Vector3(1.2f);

        Config.SetCoin(95);

        Assert.Equal(("95", "95"), (plain.txtCoin.text, menu.txtCoin.text));
        Assert.Equal(Vector3.One, plain.txtCoin.transform.localScale);
        Assert.True(Tweens.IsTweening(plain.txtCoin.transform));
        host.StepSeconds(0.7f);
        Assert.False(Tweens.IsTweening(plain.txtCoin.transform));
        Assert.Equal(Vector3.One, plain.txtCoin.transform.localScale);

        SceneObject.Destroy(plain.sceneObject);
        host.Step();
        Config.SetCoin(7);
        Assert.Equal("95", plain.txtCoin.text);
        Assert.Equal("7", menu.txtCoin.text);
    }

    [Fact]
    public void A_toast_rises_fades_and_is_gone_after_six_tenths_of_a_second()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        GameApp.Initialize();
        AudioLayout.Create();
        var toasts = NotificationPopupLayout.Build(Canvas().transform);
        host.Step();

        NotificationPopup.instance!.AddNotification("Buy Success!");
        NotificationPopup.instance.AddNotification(null);
        var items = new List<ItemNotification>();
        toasts.sceneObject.GetComponentsInChildren(items);
        float startY = items[0].bg.rectTransform.anchoredPosition.Y;
        host.StepSeconds(0.4f);

        Assert.Equal(new[] { "Buy Success!", "" }, items.Select(i => i.txtContent.text));
        Assert.True(items[0].bg.rectTransform.anchoredPosition.Y > startY + 150f);
        Assert.InRange(items[0].txtContent.color.a, 0.01f, 0.99f);
        Assert.Equal(2, host.sounds.Count(s => s.clip?.name == "notification"));

        host.StepSeconds(0.25f);
        Assert.Equal(0, toasts.transform.childCount);
    }

    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    public void A_countdown_shows_hours_minutes_and_seconds(float seconds, string text)
    {
        using var host = new HeadlessHost();
        var (countdown, _) = Countdown();
        countdown.InitCountDownTimeGroup(seconds);
        Assert.Equal(text, countdown.timeTxt!.text);
        Assert.False(countdown.isStartCountTime);
    }

    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(1.49f, 90)]
    public void A_countdown_reports_its_end_once_and_rests_at_zero(float seconds, int endFrame)
    {
        using var host = new HeadlessHost();
        var (countdown, ends) = Countdown();
        countdown.UseImage = true;
        countdown.InitCountDownTimeGroup(seconds);
        countdown.StartCountDownTime();
        int started = Time.frameCount;
        host.Step(endFrame - 1);
        Assert.Empty(ends);
        Assert.InRange(countdown.timeImg!.fillAmount, 0.001f, 1f);

        host.Step();
        host.StepSeconds(1f);

        Assert.Equal(new[] { started + endFrame }, ends);
        Assert.Equal("00:00:00", countdown.timeTxt!.text);
        Assert.Equal(0f, countdown.timeImg.fillAmount);
        Assert.False(countdown.isStartCountTime);
    }

    [Fact]
    public void A_stopped_countdown_holds_its_time_and_an_unset_callback_does_nothing()
    {
        using var host = new HeadlessHost();
        var (countdown, _) = Countdown();
        countdown.InitCallBack(null);
        countdown.InitCountDownTimeGroup(0.5f);
        countdown.StartCountDownTime();
        host.Step(6);
        countdown.StopCountDownTime();
        float held = countdown.countTime;
        host.StepSeconds(1f);
        Assert.Equal(held, countdown.countTime);

        countdown.StartCountDownTime();
        host.StepSeconds(1f);
        Assert.Equal(0f, countdown.countTime);
    }

    // The clock falls with real running time, not game time, and starts over once it has run out.
    [Fact]
    public void The_display_clock_falls_with_real_time_and_starts_over_when_it_runs_out()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        CountDownTimeGroupFake clock;
        using (Runtime.BeginBuild())
        {
            var obj = new SceneObject("Clock", canvas.transform, ui: true);
            clock = obj.AddComponent<CountDownTimeGroupFake>();
            clock.txtTime = obj.AddComponent<Label>();
            clock.TIME_START = 5;
        }
        var shown = new List<string>();
        host.Step();
        for (int i = 0; i < 6; i++)
        {
            shown.Add(clock.txtTime.text);
            host.StepSeconds(1f);
        }

        Assert.Equal(new[] { "00:00:04", "00:00:03", "00:00:02", "00:00:01", "00:00:05", "00:00:05" }, shown);
    }

    private static (CountDownTimeGroup countdown, List<int> ends) Countdown()
    {
        var canvas = Canvas();
        var obj = new SceneObject("Countdown", canvas.transform, ui: true);
        var countdown = obj.AddComponent<CountDownTimeGroup>();
        countdown.timeTxt = obj.AddComponent<Label>();
        var gauge = new SceneObject("Gauge", obj.transform, ui: true).AddComponent<Image>();
        countdown.timeImg = gauge;
        var ends = new List<int>();
        countdown.InitCallBack(type =>
        {
            Assert.Equal(Config.COUNTDOWN_TIME_TYPE.END, type);
            ends.Add(Time.frameCount);
        });
        return (countdown, ends);
    }
}
