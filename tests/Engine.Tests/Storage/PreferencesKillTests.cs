using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace TileTrio.Engine.Tests.Storage;

/// <summary>Kills a process that saves in a loop at random moments: the profile left behind is always whole.</summary>
public class PreferencesKillTests
{
    private static string ProbePath =>
        typeof(PreferencesKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsKillProbe").Value!;

    [Fact]
    public void A_kill_at_any_moment_leaves_the_old_or_the_new_profile_never_a_torn_one()
    {
        using var host = new HeadlessHost();
        using var folder = new TempProfile();
        Assert.True(File.Exists(ProbePath), $"The probe was not built at {ProbePath}.");
        var random = new Random(20261223);
        int last = 0;
        for (int round = 0; round < 15; round++)
        {
            RunAndKill(folder.path, TimeSpan.FromMilliseconds(random.Next(0, 60)));

            string text = File.ReadAllText(folder.profilePath);
            using var doc = JsonDocument.Parse(text);
            int counter = doc.RootElement.GetProperty("counter").GetInt32();
            Assert.Equal(counter * 7, doc.RootElement.GetProperty("check").GetInt32());
            Assert.Equal(string.Concat(Enumerable.Repeat(counter + ";", 4000)), doc.RootElement.GetProperty("payload").GetString());
            Assert.True(counter > last, $"Round {round}: counter {counter} did not move past {last}.");
            last = counter;
        }
        Assert.Empty(Directory.GetFiles(folder.path, Preferences.FileName + ".damaged-*"));
        Preferences.Reload();
        Assert.Equal(last, Preferences.GetInt("counter"));
    }

    private static void RunAndKill(string dataFolder, TimeSpan afterFirstSave)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ProbePath);
        start.ArgumentList.Add(dataFolder);
        using var probe = Process.Start(start)!;
        try
        {
            string? line = probe.StandardOutput.ReadLine();
            Assert.Equal("saving", line);
            Thread.Sleep(afterFirstSave);
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
