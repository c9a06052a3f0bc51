using TileTrio.Engine;

namespace TileTrio.Game.Tests;

/// <summary>
/// A fresh player profile in a temporary data folder for one test; the previous folder comes back afterwards.
/// <see cref="Relaunch"/> stands for quitting and starting the game again on the same profile.
/// </summary>
public sealed class TempProfile : IDisposable
{
    private readonly string? _previous = DataFolder.overridePath;

    public string path { get; } = Directory.CreateTempSubdirectory("tiletrio-profile-").FullName;

    public TempProfile()
    {
        Log.CloseFile();
        DataFolder.SetOverride(path);
        Preferences.Reload();
    }

    public string profilePath => Path.Combine(path, Preferences.FileName);

    /// <summary>Writes the profile file by hand, as a player with a text editor would, and rereads it.</summary>
    public void WriteFile(string json)
    {
        File.WriteAllText(profilePath, json);
        Preferences.Reload();
    }

    /// <summary>Everything in memory goes (engine objects, unsaved values, the shared game values); the file stays.</summary>
    public static void Relaunch()
    {
        if (HeadlessHost.running is { } host) host.Relaunch();
        else new World();
    }

    public void Dispose()
    {
        Log.CloseFile();
        DataFolder.SetOverride(_previous);
        Preferences.Reload();
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
