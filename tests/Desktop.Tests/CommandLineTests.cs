using TileTrio.Desktop;

namespace TileTrio.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionLandsInTheLaunchOptions()
    {
        Assert.True(CommandLine.TryParse(
            new[] { "--data-dir", "/tmp/p", "--seed", "-7", "--level", "1000", "--screenshot", "s.png", "--frames", "30", "--windowed", "600X1000", "--show", "lose", "--verbose" },
            out var o, out var error), error);
        Assert.Equal("/tmp/p", o.dataDir);
        Assert.Equal(-7, o.seed);
        Assert.Equal(1000, o.level);
        Assert.Equal("s.png", o.screenshot);
        Assert.Equal(30, o.frames);
        Assert.Equal((600, 1000), (o.windowWidth, o.windowHeight));
        Assert.Equal("lose", o.show);
        Assert.True(o.verbose);
    }

    [Fact]
    public void TheGameIsToldTheVersionThatVersionPrints()
    {
        Assert.True(CommandLine.TryParse(Array.Empty<string>(), out var o, out _));
        Assert.Matches(@"^\d+\.\d+\.\d+", o.version);
        Assert.Equal("TileTrio " + o.version, CommandLine.VersionLine);
    }

    [Fact]
    public void NoArgumentsMeanANormalStart()
    {
        Assert.True(CommandLine.TryParse(Array.Empty<string>(), out var o, out _));
        Assert.Null(o.level);
        Assert.Null(o.screenshot);
        Assert.Equal(0, o.windowWidth);
    }

    [Fact]
    public void AScreenshotOrABenchmarkWithoutFramesTakesItsDefault()
    {
        Assert.True(CommandLine.TryParse(new[] { "--screenshot", "a.png" }, out var shot, out _));
        Assert.Equal(CommandLine.DefaultScreenshotFrames, shot.frames);
        Assert.True(CommandLine.TryParse(new[] { "--bench-draw", "100" }, out var bench, out _));
        Assert.Equal((100, CommandLine.DefaultBenchFrames), (bench.benchDrawFrames, bench.frames));
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level --seed 3", "--level needs a value")]
    [InlineData("--data-dir --level 3", "--data-dir needs a value")]
    [InlineData("--level 0", "--level must be a whole number from 1 to 1000, not '0'")]
    [InlineData("--level -3", "--level must be a whole number from 1 to 1000")]
    [InlineData("--level 2.5", "--level must be a whole number from 1 to 1000")]
    [InlineData("--level 1001", "--level must be a whole number from 1 to 1000, not '1001'")]
    [InlineData("--level 99999999999", "--level must be a whole number from 1 to 1000")]
    [InlineData("--seed abc", "--seed must be a whole number")]
    [InlineData("--frames 10", "--frames only counts with --screenshot FILE or --bench-draw N")]
    [InlineData("--screenshot a.png --frames 0", "--frames must be a positive whole number")]
    [InlineData("--windowed 540", "--windowed must be WIDTHxHEIGHT")]
    [InlineData("--windowed 540x", "--windowed must be WIDTHxHEIGHT")]
    [InlineData("--windowed 10x10", "--windowed must be WIDTHxHEIGHT")]
    [InlineData("--windowed 200x300", "--windowed must be WIDTHxHEIGHT from 360x640")]
    [InlineData("--windowed 359x960", "--windowed must be WIDTHxHEIGHT from 360x640")]
    [InlineData("--windowed 540x639", "--windowed must be WIDTHxHEIGHT from 360x640")]
    [InlineData("--windowed -540x960", "--windowed must be WIDTHxHEIGHT")]
    [InlineData("--screenshot a.png --bench-draw 5", "cannot be combined")]
    [InlineData("--show menu", "--show must be one of win, lose, pause, levels")]
    public void BadInputIsRefusedWithItsReason(string line, string reason)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(reason, error);
    }

    // Asking for the version, alone or among other options (even wrong ones), only prints it, as --help does.
    [Theory]
    [InlineData("--version")]
    [InlineData("--level 3 --version")]
    [InlineData("--version --bogus")]
    public void TheVersionIsPrintedAndTheGameExitsWithZero(string line)
    {
        var (code, stdout, stderr) = MainWithOutput(line.Split(' '));

        Assert.Equal(0, code);
        Assert.Matches(@"^TileTrio \d+\.\d+\.\d+\r?\n$", stdout);
        Assert.Equal("", stderr);
    }

    private static (int, string, string) MainWithOutput(string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            return (Program.Main(args), stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
    }

    [Fact]
    public void AnUnknownOptionPrintsTheUsageToStderrAndExitsWithTwo()
    {
        var (code, _, stderr) = MainWithOutput(new[] { "--fullscreen" });

        Assert.Equal(2, code);
        Assert.Contains("unknown option '--fullscreen'", stderr);
        Assert.Contains("Usage: TileTrio", stderr);
    }
}
