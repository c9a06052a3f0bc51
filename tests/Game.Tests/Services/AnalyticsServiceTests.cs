using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Services;

public class AnalyticsServiceTests
{
    private static AnalyticsService service => ServicesHarness.analyticsService;

    public static TheoryData<Action<AnalyticsService>, string, string?, string?> Events => new()
    {
        { s => s.LogLevelStart(7), "Lv_7_S", null, null },
        { s => s.LogLevelStart(380), "Lv_380_S", null, null },
        { s => s.LogLevelStart(381), "Lv_381_S", "Plus", "1" },
        { s => s.LogLevelWin(400), "Lv_400_W", "Plus", "20" },
        { s => s.LogLevelLose(400), "Lv_400_F", "Plus", "20" },
        { s => s.LogUsePowerUp(AnalyticsService.POWERUP_SHUFFLE, 9), "PowerUp_Shuffle", "CurentLevel", "9" },
        { s => s.LogShowReward("x4Reward"), "Ads_Reward", "Type", "x4Reward" },
        { s => s.LogShowNative(3), "Ads_Native", "CurentLevel", "3" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_written_with_its_name_and_parameter(Action<AnalyticsService> log, string name, string? parameter, string? value)
    {
        using var run = new ServicesHarness();
        log(service);
        Assert.Equal(new[] { (name, parameter, value) }, run.Events());
    }

    [Fact]
    public void Events_before_the_service_is_ready_are_dropped_not_queued()
    {
        using var run = new ServicesHarness(build: false);
        ServicesLayout.Create();
        service.LogLevelStart(1);
        run.host.Step();
        service.LogLevelStart(2);
        Assert.False(service.analyticsInitialized);
        run.host.Step();
        Assert.True(service.analyticsInitialized);
        service.LogLevelStart(3);
        Assert.Equal(new[] { "Lv_3_S" }, run.Events().Select(e => e.name));
    }

    [Fact]
    public void Readiness_from_a_worker_thread_is_applied_on_the_main_loop()
    {
        using var run = new ServicesHarness(build: false);
        ServicesHarness.analytics.synchronous = false;
        ServicesHarness.analytics.readyDelaySeconds = 0f;
        new SceneObject("AnalyticsService").AddComponent<AnalyticsService>();
        run.host.Step();
        Assert.True(SpinWait.SpinUntil(() => MainThread.pendingCount > 0, TimeSpan.FromSeconds(10)));
        Assert.False(service.analyticsInitialized);
        run.host.Step();
        Assert.True(service.analyticsInitialized);
        Assert.True(ServicesHarness.analytics.collectionEnabled);
    }

    [Fact]
    public void An_unavailable_service_logs_one_error_and_records_nothing()
    {
        using var run = new ServicesHarness(build: false);
        ServicesHarness.analytics.dependencyStatus = DependencyStatus.UnavailableUpdateRequired;
        ServicesLayout.Create();
        run.host.Step(3);
        service.LogLevelWin(5);
        Assert.False(service.analyticsInitialized);
        Assert.Empty(run.Events());
        Assert.Contains(run.log, l => l.Contains("analytics dependencies") && l.EndsWith("UnavailableUpdateRequired"));
    }

    [Fact]
    public void A_second_copy_leaves_the_first_in_charge()
    {
        using var run = new ServicesHarness();
        var first = service;
        var second = new SceneObject("AnalyticsService").AddComponent<AnalyticsService>();
        run.host.Step(3);
        Assert.Same(first, AnalyticsService.instance);
        Assert.False(second.analyticsInitialized);
        ServicesHarness.analytics.InjectToken("t");
        Assert.Single(run.log, l => l.StartsWith("Received Registration Token"));
    }

    [Fact]
    public void A_registration_token_is_logged_without_its_value()
    {
        using var run = new ServicesHarness();
        ServicesHarness.analytics.InjectToken("dEvIcE-tOkEn-4711");
        Assert.Contains("Received Registration Token: ", run.log);
        Assert.DoesNotContain(run.log, l => l.Contains("dEvIcE-tOkEn-4711"));
        Assert.DoesNotContain("dEvIcE-tOkEn-4711", File.ReadAllText(DataFolder.File("tiletrio.log")));
    }

    [Fact]
    public void A_push_message_is_logged_part_by_part()
    {
        using var run = new ServicesHarness();
        var message = new PushMessage { from = "sender-1" };
        message.data["gift"] = "coins";
        message.data["amount"] = "50";
        run.log.Clear();
        ServicesHarness.analytics.InjectMessage(message);
        Assert.Equal(new[] { "Received a new message", "from: sender-1", "data:", "  gift: coins", "  amount: 50" }, run.log);

        message.notification = new PushNotification { title = "Hi", body = "Play", android = new AndroidNotificationParams { channelId = "main" } };
        message.data.Clear();
        message.link = new Uri("https://example.org/a");
        run.log.Clear();
        ServicesHarness.analytics.InjectMessage(message);
        Assert.Equal(new[] { "Received a new message", "title: Hi", "body: Play", "android channel_id: main", "from: sender-1", "link: https://example.org/a" }, run.log);
    }

    [Fact]
    public void A_line_break_inside_a_push_message_cannot_forge_a_line_of_the_log()
    {
        using var run = new ServicesHarness();
        var message = new PushMessage { notification = new PushNotification { title = "Hi\n12:00:00.000 ERROR forged", body = "a\rb" } };
        message.data["k\ney"] = "v\talue";
        run.log.Clear();
        ServicesHarness.analytics.InjectMessage(message);
        Assert.Equal(new[] { "Received a new message", "title: Hi\\n12:00:00.000 ERROR forged", "body: a\\rb", "data:", "  k\\ney: v\\talue" }, run.log);
    }

    [Theory]
    [InlineData(PermissionOutcome.Granted, "RequestPermissionAsync completed")]
    [InlineData(PermissionOutcome.Canceled, "RequestPermissionAsync canceled.")]
    [InlineData(PermissionOutcome.Failed, "Error.PermissionDenied: The player declined notifications.")]
    public void The_permission_request_outcome_is_logged(PermissionOutcome outcome, string line)
    {
        using var run = new ServicesHarness(build: false);
        ServicesHarness.analytics.permissionOutcome = outcome;
        ServicesLayout.Create();
        run.host.Step(3);
        Assert.Contains(line, run.log);
    }
}
