using TileTrio.Engine;

namespace TileTrio.Tests;

/// <summary>
/// A fresh player profile in a temporary data folder for one test, the one such helper of every test project: the
/// running host's world opens it, or, in a test without a host, a world of the profile's own does; <see cref="options"/>
/// hands it to a host started later. <see cref="Relaunch"/> stands for quitting and starting the game again on the
/// same profile.
/// </summary>
public sealed class TempProfile : IDisposable
{
    private readonly World? _own;

    public string path { get; } = Directory.CreateTempSubdirectory("tiletrio-profile-").FullName;

    public TempProfile()
    {
        if (HeadlessHost.running == null)
        {
            _own = new World(new WorldOptions { dataFolder = path });
            return;
        }
        Log.CloseFile();
        DataFolder.SetOverride(path);
        Preferences.Reload();
    }

    public WorldOptions options => new() { dataFolder = path };

    public string profilePath => Path.Combine(path, Preferences.FileName);

    /// <summary>The profile file as it is once every save asked for so far is written.</summary>
    public string ReadFile()
    {
        Preferences.Flush();
        return File.ReadAllText(profilePath);
    }

    /// <summary>Writes the profile file by hand, as a player with a text editor would, and rereads it.</summary>
    public void WriteFile(string json)
    {
        // A save still on its way would land over the hand-written file.
        Preferences.Flush();
        File.WriteAllText(profilePath, json);
        Preferences.Reload();
    }

    /// <summary>Everything in memory goes (engine objects, unsaved values, the shared game values); the file stays.</summary>
    public static void Relaunch()
    {
        if (HeadlessHost.running is { } host) host.Relaunch();
        else new World(new WorldOptions { dataFolder = DataFolder.overridePath });
    }

    public void Dispose()
    {
        // A world of the profile's own ends with it, whichever relaunch of it is running now.
        if (_own != null && HeadlessHost.running == null) World.current.Dispose();
        else Log.CloseFile();
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
