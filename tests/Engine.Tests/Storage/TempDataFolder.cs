namespace TileTrio.Engine.Tests.Storage;

/// <summary>A fresh temporary data folder for the running host's world, removed afterwards; <see cref="options"/>
/// hands it to a host started later.</summary>
public sealed class TempDataFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("tiletrio-test-").FullName;

    public TempDataFolder()
    {
        if (HeadlessHost.running == null) return;
        Log.CloseFile();
        DataFolder.SetOverride(path);
        Preferences.Reload();
    }

    public WorldOptions options => new() { dataFolder = path };

    public string profilePath => Path.Combine(path, Preferences.FileName);

    public void Dispose()
    {
        if (HeadlessHost.running != null) Log.CloseFile();
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
