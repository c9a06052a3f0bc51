namespace TileTrio.Desktop.Tests;

/// <summary>A data folder the game could not use is refused before any window opens, and nothing is touched.</summary>
public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tiletrio-datadir-").FullName;

    [Theory]
    [InlineData("option", "", "is a file, not a folder")]
    [InlineData("option", "inside", "cannot be created")]
    [InlineData("environment", "", "is a file, not a folder")]
    public void AnUnusableDataFolderIsRefusedWithOneLineAndExitTwo(string how, string below, string reason)
    {
        var file = Path.Combine(_dir, "profile-as-file");
        File.WriteAllText(file, "keep me");
        var target = below == "" ? file : Path.Combine(file, below);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null };
        if (how == "environment") env["TILETRIO_DATA_DIR"] = target;
        var run = how == "option" ? HostProcess.Run(env, "--data-dir", target) : HostProcess.Run(env);

        Assert.Equal(2, run.exitCode);
        var line = Assert.Single(run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(target, line);
        Assert.Contains(reason, line);
        Assert.Equal("keep me", File.ReadAllText(file));
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(_dir));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
