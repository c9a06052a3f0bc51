using TileTrio.Tests;

namespace TileTrio.Engine.Tests.Core;

public class RehearsalTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_rehearsal_plays_on_a_world_of_its_own_in_an_emptied_folder_and_leaves_neither_behind()
    {
        using var host = new HeadlessHost(540, 960);
        using var profile = new TempProfile();
        var box = new SceneObject("box");
        string folder = Path.Combine(profile.path, "rehearsal");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{\"coins\": 7}");
        Preferences.SetInt("coins", 5);
        Preferences.Save();
        Assert.True(Preferences.Flush());
        string before = File.ReadAllText(profile.profilePath);
        int callerThread = Environment.CurrentManagedThreadId;
        (int thread, World world, string folder, int screen, int roots, int coins) seen = (0, null!, "", 0, 0, 0);

        var rehearsal = Rehearsal.Start(h =>
        {
            new SceneObject("rehearsed");
            h.Step(3);
            seen = (Environment.CurrentManagedThreadId, h.world, DataFolder.path, Screen.width, Runtime.rootObjects.Count, Preferences.GetInt("coins", 0));
            Preferences.SetInt("coins", 999);
            Preferences.Save();
        }, Screen.width, Screen.height, folder);

        Assert.True(rehearsal.Wait(Limit));
        Assert.True(rehearsal.isDone);
        Assert.Null(rehearsal.failure);
        Assert.NotEqual(callerThread, seen.thread);
        Assert.NotSame(host.world, seen.world);
        Assert.True(seen.world.isDisposed);
        Assert.Equal(folder, seen.folder);
        Assert.False(Directory.Exists(folder));
        Assert.Equal((540, 1, 0), (seen.screen, seen.roots, seen.coins));
        // The caller's world and profile are as they were.
        Assert.Equal(5, Preferences.GetInt("coins", 0));
        Assert.Equal(before, File.ReadAllText(profile.profilePath));
        Assert.Same(box, Assert.Single(Runtime.rootObjects));
        host.Step();
    }

    [Theory]
    [InlineData(true, "InvalidOperationException: the script gave up")]
    [InlineData(false, "the script logged this")]
    public void What_went_wrong_in_a_rehearsal_is_reported(bool throws, string expected)
    {
        using var profile = new TempProfile();
        var rehearsal = Rehearsal.Start(h =>
        {
            h.Step();
            if (throws) throw new InvalidOperationException("the script gave up");
            Log.Error("the script logged this");
            Log.Error("and then this");
        }, 100, 100, Path.Combine(profile.path, "rehearsal"));

        Assert.True(rehearsal.Wait(Limit));
        Assert.Equal(expected, rehearsal.failure);
    }
}
