using System.Diagnostics;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace TileTrio.Desktop.Tests;

public sealed class WindowTests : IClassFixture<VirtualScreen>, IDisposable
{
    private readonly VirtualScreen _screen;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tiletrio-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests(VirtualScreen screen)
    {
        _screen = screen;
        Directory.CreateDirectory(_dir);
    }

    private HostProcess.Result RunOnScreen(IDictionary<string, string?>? extraEnvironment, params string[] args)
    {
        Skip.If(_screen.display == null, _screen.unavailableReason);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = _screen.display };
        if (extraEnvironment != null) foreach (var (k, v) in extraEnvironment) env[k] = v;
        return HostProcess.Run(env, args.Concat(new[] { "--data-dir", _dir }).ToArray());
    }

    private string Log() => File.ReadAllText(Path.Combine(_dir, "tiletrio.log"));

    [SkippableFact]
    public void TheGameStartsThroughLoadingIntoTheMenu()
    {
        var shot = Path.Combine(_dir, "shots", "menu.png");
        var run = RunOnScreen(null, "--windowed", "540x960", "--screenshot", shot, "--frames", "300");

        Assert.True(run.exitCode == 0, run.stderr);
        using var file = File.OpenRead(shot);
        var img = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((540, 960), (img.Width, img.Height));
        // Half-size 9:16 window: canvas units are halved, measured from the window's edges.
        var play = Pixel(img, 400, 600);      // right end of the Play button's face
        var levels = Pixel(img, 380, 745);    // right end of the Levels button
        var background = Pixel(img, 10, 900);
        Assert.True(play.g > play.r + 40 && play.g > play.b + 40, $"Play button is green, got {play}");
        Assert.True(levels.b > levels.r + 60, $"Levels button is blue, got {levels}");
        Assert.True(Brightness(background) > 150, $"background is light, got {background}");
        // The start switches debug lines off, so a clean run may write no log at all.
        var log = Path.Combine(_dir, "tiletrio.log");
        Assert.True(!File.Exists(log) || !File.ReadAllText(log).Contains("ERROR"), "the start logged an error");
    }

    /// <summary>
    /// The menu's first frames as the window draws them, watched from inside the game's own loop: its start-up has
    /// hidden what its entrance brings in and filled the coin label before any of them was drawn.
    /// </summary>
    [SkippableFact]
    public void TheMenusFirstFramesInTheWindowAreDrawnAfterItsStartUp()
    {
        Skip.If(_screen.display == null, _screen.unavailableReason);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = _screen.display };
        var run = HostProcess.RunProgram(Path.Combine(AppContext.BaseDirectory, "MenuFramesProbe.dll"), env, HostProcess.normalLimit, _dir);

        Assert.True(run.exitCode == 0, run.stdout + run.stderr);
        Assert.Contains("menu frames right", run.stdout);
    }

    /// <summary>The first frame comes from the loading screen's small page, before the atlas page is uploaded.</summary>
    [SkippableFact]
    public void TheFirstFrameIsTheWholeLoadingScreenAndTheRunSaysWhenItWasShown()
    {
        var shot = Path.Combine(_dir, "first.png");
        var run = RunOnScreen(null, "--windowed", "540x960", "--screenshot", shot, "--frames", "1");

        Assert.True(run.exitCode == 0, run.stderr);
        Assert.Matches(@"^First frame shown \d+ ms after the process started\.\r?\n$", run.stdout);
        using var file = File.OpenRead(shot);
        var img = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        var bar = Pixel(img, 100, 800);       // the empty loading bar, dark navy
        var caption = Pixel(img, 270, 750);   // "Loading..." in white
        var logo = Pixel(img, 120, 380);      // the logo's red first letter
        var sky = Pixel(img, 10, 900);
        Assert.True(Brightness(bar) < 80 && bar.b > bar.r + 40, $"the loading bar shows, got {bar}");
        Assert.True(Brightness(caption) > 240, $"the caption shows, got {caption}");
        Assert.True(logo.r > 200 && logo.g < 130, $"the logo shows, got {logo}");
        Assert.True(sky.g > 180 && sky.b > 180 && sky.r < 140, $"the background shows, got {sky}");
    }

    [SkippableFact]
    public void ADamagedProfileIsMovedAsideAndTheGameStartsFromDefaults()
    {
        const string damaged = "{\"coin\": 5,";
        File.WriteAllText(Path.Combine(_dir, "profile.json"), damaged);
        var shot = Path.Combine(_dir, "menu.png");
        var run = RunOnScreen(null, "--windowed", "540x960", "--screenshot", shot, "--frames", "300");

        Assert.True(run.exitCode == 0, run.stderr);
        var aside = Assert.Single(Directory.GetFiles(_dir, "profile.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains("is damaged", Log());
        using var file = File.OpenRead(shot);
        var play = Pixel(ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha), 400, 600);
        Assert.True(play.g > play.r + 40 && play.g > play.b + 40, $"the menu's Play button is showing, got {play}");
    }

    // Beyond the shapes the screens are laid out for, the window shows bars: one even, darker colour (away from the
    // picture's soft shadow), never a stretched smear of the frame. The screenshot is then of the whole window.
    [SkippableTheory]
    [InlineData(540, 1400, 0, 0, 540, 30)]   // tall: bars above and below
    [InlineData(1000, 700, 0, 0, 250, 700)]  // wide: bars at the sides
    public void TheBarsAroundThePictureAreOneCalmColour(int w, int h, int barX, int barY, int barW, int barH)
    {
        var shot = Path.Combine(_dir, "bars.png");
        var run = RunOnScreen(null, "--windowed", $"{w}x{h}", "--screenshot", shot, "--frames", "120");

        Assert.True(run.exitCode == 0, run.stderr);
        using var file = File.OpenRead(shot);
        var img = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((w, h), (img.Width, img.Height));
        var first = Pixel(img, barX, barY);
        for (int y = barY; y < barY + barH; y++)
            for (int x = barX; x < barX + barW; x++)
            {
                var p = Pixel(img, x, y);
                Assert.True(Math.Abs(p.r - first.r) + Math.Abs(p.g - first.g) + Math.Abs(p.b - first.b) <= 6,
                    $"the bar is not even: {first} at ({barX}, {barY}), {p} at ({x}, {y})");
            }
        var middle = Pixel(img, w / 2, h / 2);
        Assert.True(Brightness(first) + 40 < Brightness(middle), $"the bar {first} is not darker than the picture {middle}");
    }

    // Opening the pause popup writes one of the game's error-level diagnostics: the file keeps it, marked as no
    // failure; the terminal shows it only when asked.
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGamesOwnDiagnosticsAreMarkedInTheLogAndReachTheTerminalOnlyWhenVerbose(bool verbose)
    {
        var args = new List<string> { "--windowed", "360x640", "--level", "3", "--show", "pause", "--screenshot", Path.Combine(_dir, "p.png"), "--frames", "400" };
        if (verbose) args.Add("--verbose");
        var run = RunOnScreen(null, args.ToArray());

        Assert.True(run.exitCode == 0, run.stderr);
        Assert.Contains(" DIAG GAME PAUSE", Log());
        Assert.DoesNotContain(" ERROR ", Log());
        Assert.Equal("", run.stderr);
        Assert.Equal(verbose, run.stdout.Contains(" DIAG GAME PAUSE"));
    }

    [SkippableFact]
    public void TheDrawBenchmarkReportsTheHostAgainstABareLoopWithDrawCalls()
    {
        var run = RunOnScreen(null, "--windowed", "360x640", "--bench-draw", "5", "--frames", "30");

        Assert.True(run.exitCode == 0, run.stderr);
        Assert.Matches(@"host: \d+\.\d{3} ms/frame, [2-9]\d* draw calls \(copy to the window included\), \d+ bytes allocated/frame", run.stdout);
        Assert.Matches(@"bare: \d+\.\d{3} ms/frame, [2-9]\d* draw calls", run.stdout);
        Assert.Contains("whole frames, median of", run.stdout);
    }

    [SkippableFact]
    public void WithoutAnAudioDeviceTheGameRunsSilent()
    {
        var run = RunOnScreen(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver" },
            "--windowed", "360x640", "--screenshot", Path.Combine(_dir, "a.png"), "--frames", "10");

        Assert.True(run.exitCode == 0, run.stderr);
        var lines = Log().Split('\n').Where(l => l.Contains("No audio device, so the game runs silent")).ToList();
        Assert.Single(lines);
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenFailsWithExitOne()
    {
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        var run = RunOnScreen(null, "--windowed", "360x640", "--screenshot", Path.Combine(blocker, "shot.png"), "--frames", "2");

        Assert.Equal(1, run.exitCode);
        Assert.Contains("Could not write the screenshot", Log());
    }

    [Fact]
    public void WithoutOpenGlTheGameSaysSoAndExitsWithOne()
    {
        var run = HostProcess.Run(new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = "dummy" }, HostProcess.refusalLimit,
            "--data-dir", _dir, "--screenshot", Path.Combine(_dir, "x.png"));

        Assert.Equal(1, run.exitCode);
        Assert.Contains("TileTrio could not open its window", run.stderr);
        Assert.DoesNotContain("   at ", run.stderr);
    }

    /// <summary>
    /// A copy of the built game with the files whose names contain <paramref name="left"/> taken out, and the
    /// environment that keeps a system-wide copy of them out of reach too: on Linux a file of each name that cannot
    /// be loaded, first on the loader's search path, ends the search there.
    /// </summary>
    private (string folder, Dictionary<string, string?> environment, List<string> names) CopyOfTheGameWithout(string left)
    {
        var copy = Path.Combine(_dir, "game");
        var unloadable = Path.Combine(_dir, "unloadable");
        Directory.CreateDirectory(unloadable);
        var names = new List<string>();
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(left, StringComparison.OrdinalIgnoreCase))
            {
                names.Add(name);
                File.WriteAllText(Path.Combine(unloadable, name), "not a library");
                continue;
            }
            var to = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var environment = new Dictionary<string, string?>();
        if (OperatingSystem.IsLinux()) environment["LD_LIBRARY_PATH"] = unloadable;
        return (copy, environment, names);
    }

    /// <summary>Where this machine keeps a library of one of these names outside the game, for a skip's reason.</summary>
    private static string SystemCopyOf(List<string> names)
    {
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out _)) continue;
            foreach (ProcessModule module in Process.GetCurrentProcess().Modules)
                if (Path.GetFileName(module.FileName) is string file && file.StartsWith(Path.GetFileNameWithoutExtension(name), StringComparison.OrdinalIgnoreCase))
                    return module.FileName;
            return name + " on the system's library path";
        }
        return "outside the game's folder";
    }

    [SkippableFact]
    public void WithoutTheSoundLibraryTheGameNamesItAndRunsSilent()
    {
        Skip.If(_screen.display == null, _screen.unavailableReason);
        var (copy, env, _) = CopyOfTheGameWithout("openal");
        env["DISPLAY"] = _screen.display;
        env["ALSOFT_DRIVERS"] = null;
        var run = HostProcess.RunFrom(copy, env, HostProcess.normalLimit,
            "--data-dir", _dir, "--windowed", "360x640", "--screenshot", Path.Combine(_dir, "a.png"), "--frames", "10");

        Assert.True(run.exitCode == 0, run.stderr);
        Assert.Contains("The sound library openal is missing or cannot be loaded, so the game runs silent.", Log());
    }

    [SkippableFact]
    public void WithoutTheWindowLibraryTheGameNamesItAndExitsWithOne()
    {
        var (copy, env, names) = CopyOfTheGameWithout("SDL2");
        env["DISPLAY"] = _screen.display ?? ":0";
        // A screenshot run ends by itself, so a game that found a copy after all does not hold the test up.
        var run = HostProcess.RunFrom(copy, env, HostProcess.refusalLimit,
            "--data-dir", Path.Combine(_dir, "data"), "--screenshot", Path.Combine(_dir, "x.png"), "--frames", "1");

        Skip.If(run.exitCode == 0, $"the game loaded the window library from {SystemCopyOf(names)}, which this test cannot hide");
        Assert.Equal(1, run.exitCode);
        Assert.Matches("the library [^ ]*SDL2[^ ]* is missing", run.stderr);
        Assert.DoesNotContain("display", run.stderr);
        Assert.DoesNotContain("   at ", run.stderr);
    }

    // With no display named the game refuses before the window library starts; with one named that cannot be
    // reached, the library falls back to drawing off-screen (and prints its own notes), which is refused too.
    [Theory]
    [InlineData(null, true)]
    [InlineData(":987", false)]
    public void WithoutADisplayAnInteractiveStartSaysSoAndExitsWithOne(string? display, bool onlyLine)
    {
        var run = HostProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            HostProcess.refusalLimit, "--data-dir", _dir);

        Assert.Equal(1, run.exitCode);
        var lines = run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (onlyLine) Assert.Single(lines);
        Assert.Contains(lines, l => l.StartsWith("TileTrio could not open its window: no display was found."));
        Assert.DoesNotContain("   at ", run.stderr);
    }

    private static (int r, int g, int b) Pixel(ImageResult img, int x, int y)
    {
        int i = (y * img.Width + x) * 4;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    private static int Brightness((int r, int g, int b) p) => (p.r + p.g + p.b) / 3;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { /* a child still held a file; the temp folder is cleaned by the system */ }
    }
}
