using System.Text;
using System.Text.Json;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Engine.Tests.Sdk;

public sealed class LocalAnalyticsPlatformTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tiletrio-analytics-" + Guid.NewGuid().ToString("N"));

    // Each test's host writes its events into this test's own folder.
    private WorldOptions InFolder => new() { dataFolder = _folder };

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Events_are_appended_as_one_json_object_per_line_once_collection_is_on()
    {
        using var host = new HeadlessHost(options: InFolder);
        var platform = SdkServices.localAnalytics;
        platform.LogEvent("dropped");
        platform.SetAnalyticsCollectionEnabled(true);
        platform.LogEvent("Ads_Rewarded");
        platform.LogEvent("Lv_400_S", "Plus", 20);
        platform.LogEvent("Ads_Reward", "Type", "Spin \"x2\"");
        platform.Flush();

        // Read as raw bytes: line readers that do not strip a byte-order mark see the first line as broken JSON.
        var bytes = File.ReadAllBytes(LocalAnalyticsPlatform.eventsFilePath);
        Assert.Equal((byte)'{', bytes[0]);
        var lines = new UTF8Encoding(false).GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "Ads_Rewarded", "Lv_400_S", "Ads_Reward" }, docs.Select(d => d.GetProperty("name").GetString()));
        Assert.Equal(JsonValueKind.Null, docs[0].GetProperty("parameter").ValueKind);
        Assert.Equal("Plus", docs[1].GetProperty("parameter").GetProperty("name").GetString());
        Assert.Equal(20, docs[1].GetProperty("parameter").GetProperty("value").GetInt32());
        Assert.Equal("Spin \"x2\"", docs[2].GetProperty("parameter").GetProperty("value").GetString());
        Assert.True(DateTime.TryParse(docs[0].GetProperty("time").GetString(), out _));
    }

    [Fact]
    public void An_unwritable_events_file_is_reported_once_and_never_throws()
    {
        using var host = new HeadlessHost(options: InFolder);
        Directory.CreateDirectory(LocalAnalyticsPlatform.eventsFilePath);
        var warnings = new List<string>();
        Action<string, string> listen = (level, message) => { if (level == "WARN") warnings.Add(message); };
        Log.written += listen;
        try
        {
            var platform = SdkServices.localAnalytics;
            platform.SetAnalyticsCollectionEnabled(true);
            platform.LogEvent("a");
            platform.LogEvent("b");
            platform.Flush();
            platform.LogEvent("c");
            platform.Flush();
        }
        finally
        {
            Log.written -= listen;
        }
        Assert.Single(warnings);
    }

    [Fact]
    public void Events_logged_just_before_the_world_ends_are_in_the_file()
    {
        string path;
        using (var host = new HeadlessHost(options: InFolder))
        {
            path = LocalAnalyticsPlatform.eventsFilePath;
            var platform = SdkServices.localAnalytics;
            platform.SetAnalyticsCollectionEnabled(true);
            for (int i = 0; i < 50; i++) platform.LogEvent("Lv_Win", "Level", i);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(50, lines.Length);
        Assert.Equal(49, JsonDocument.Parse(lines[^1]).RootElement.GetProperty("parameter").GetProperty("value").GetInt32());
    }

    [Theory]
    [InlineData(PermissionOutcome.Granted, TaskStatus.RanToCompletion)]
    [InlineData(PermissionOutcome.Canceled, TaskStatus.Canceled)]
    [InlineData(PermissionOutcome.Failed, TaskStatus.Faulted)]
    public void The_permission_request_ends_as_the_test_chose(PermissionOutcome outcome, TaskStatus status)
    {
        using var host = new HeadlessHost(options: InFolder);
        SdkServices.localAnalytics.permissionOutcome = outcome;
        Assert.Equal(status, SdkServices.localAnalytics.RequestPermissionAsync().Status);
    }
}
