using System.Text.Json;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Services;

/// <summary>A headless run with both services built, the stand-ins answering on the next frame,
/// a stopped wall clock that moves with the frames, a temporary data folder and the log captured.</summary>
internal sealed class ServicesHarness : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tiletrio-services-" + Guid.NewGuid().ToString("N"));
    private readonly string? _previous = DataFolder.overridePath;
    public readonly HeadlessHost host;
    public readonly List<string> log = new();

    public ServicesHarness(LocalAdMode mode = LocalAdMode.Fill, bool build = true)
    {
        host = new HeadlessHost();
        // A harness that fails half-built must still end its host, or the next test on this thread is refused one.
        try
        {
            DataFolder.SetOverride(_folder);
            Clock.Set(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
            SdkServices.SetSynchronous(true);
            ads.mode = mode;
            Log.written += Capture;
            if (build) Build();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static LocalAdPlatform ads => SdkServices.localAds;
    public static LocalAnalyticsPlatform analytics => SdkServices.localAnalytics;
    public static AdService adService => AdService.instance!;
    public static AnalyticsService analyticsService => AnalyticsService.instance!;

    /// <summary>Builds the services and runs frames until both ads have loaded and analytics is ready.</summary>
    public void Build()
    {
        ServicesLayout.Create();
        Assert.True(host.StepUntil(() => adService.isRewardAd_Loaded || ads.mode is LocalAdMode.NoFill or LocalAdMode.LoadFailure, 1f));
        host.Step(2);
    }

    /// <summary>Game frames and the wall clock advance together.</summary>
    public void Pass(float seconds)
    {
        host.StepSeconds(seconds);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The recorded events as (name, parameter name, parameter value as text), in order.</summary>
    public (string name, string? parameter, string? value)[] Events()
    {
        var path = LocalAnalyticsPlatform.eventsFilePath;
        if (!File.Exists(path)) return Array.Empty<(string, string?, string?)>();
        return File.ReadAllLines(path).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            var p = root.GetProperty("parameter");
            return p.ValueKind == JsonValueKind.Null
                ? (root.GetProperty("name").GetString()!, (string?)null, (string?)null)
                : (root.GetProperty("name").GetString()!, p.GetProperty("name").GetString(), p.GetProperty("value").ToString());
        }).ToArray();
    }

    private void Capture(string level, string message)
    {
        lock (log) log.Add(message);
    }

    public void Dispose()
    {
        Log.written -= Capture;
        host.Dispose();
        DataFolder.SetOverride(_previous);
        Log.CloseFile();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
