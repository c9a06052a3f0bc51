using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Monkey;

/// <summary>
/// One seeded run: the real game booted headless on a fresh profile in a temporary folder (a veteran one for odd
/// seeds), driven by random input for a number of frames, with <see cref="Invariants"/> checked after every frame.
/// The same seed replays the same run.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    private static readonly LocalAdMode[] AdModes = Enum.GetValues<LocalAdMode>();

    public readonly int seed;
    private readonly Random _random;
    private readonly TextWriter? _trace;
    private readonly string _folder;
    private HeadlessHost _host = null!;
    private Invariants _invariants = null!;
    private MonkeyInput _input = null!;
    // The wall clock, which a relaunch keeps going from where it was.
    private DateTime _now;

    public int frame { get; private set; }

    public MonkeyRun(int seed, TextWriter? trace)
    {
        this.seed = seed;
        _random = new Random(seed);
        _trace = trace;
        _folder = Directory.CreateTempSubdirectory("tiletrio-monkey-").FullName;
        _now = new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc).AddHours(_random.Next(0, 24 * 365));
        Launch(veteran: seed % 2 == 1);
    }

    /// <summary>Runs the frames; throws <see cref="MonkeyFault"/> at the first broken invariant.</summary>
    public void Run(int frames)
    {
        for (frame = 1; frame <= frames; frame++)
        {
            string? action = _input.Act();
            if (action == MonkeyInput.RELAUNCH) Relaunch();
            else if (action != null) _trace?.WriteLine($"{frame,6} {action}");
            _host.Step();
            _invariants.Check(frame);
            // The player quit: the program ends, and is started again on the same profile.
            if (Application.quitRequested) Relaunch();
            if (_trace != null) TraceState();
        }
    }

    private string _lastState = "";

    private void TraceState()
    {
        var top = PopupStack.instance?.Top;
        string state = $"{SceneManager.activeSceneName} {Config.gameState} top={top?.name ?? "-"} bar={GameLevelManager.instance?.listItemSlots.Count ?? -1} coins={Config.currCoin} level={Config.currLevel}";
        if (state == _lastState) return;
        _lastState = state;
        _trace!.WriteLine($"{frame,6}   = {state}");
    }

    private void Launch(bool veteran)
    {
        // The store page the rating opens is only noted: a run never starts a browser.
        _host = new HeadlessHost(1080, 1920, _random.Next(), new WorldOptions
        {
            dataFolder = _folder,
            fixedUtc = _now,
            timeZone = TimeZoneInfo.Utc,
            urlLauncher = static _ => true,
        });
        if (veteran) Veteran.Write(_random);
        GameApp.Initialize();
        SdkServices.SetSynchronous(true);
        SdkServices.localAnalytics.synchronous = true;
        SdkServices.localAds.mode = AdModes[_random.Next(AdModes.Length)];
        _invariants ??= new Invariants();
        _invariants.Attach();
        _input = new MonkeyInput(_host, _random);
        _host.Boot(GameApp.FirstScene);
    }

    /// <summary>Ends the program and starts it again on the same profile; what was stored must come back.</summary>
    private void Relaunch()
    {
        var before = ProfileSnapshot.Take();
        _trace?.WriteLine($"{frame,6} relaunch");
        _invariants.Detach();
        _now = Clock.UtcNow;
        _host.Dispose();
        Launch(veteran: false);
        var after = ProfileSnapshot.Take();
        if (after != before) throw new MonkeyFault(frame, $"the profile came back changed after a relaunch: {before} became {after}");
        _invariants.Restart();
    }

    public void Dispose()
    {
        _invariants?.Detach();
        _host?.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
