namespace TileTrio.Engine.Tests.Storage;

/// <summary>Points the data folder at a fresh temporary folder and puts the old one back afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    private readonly string? _previous = DataFolder.overridePath;

    public string path { get; } = Directory.CreateTempSubdirectory("tiletrio-test-").FullName;

    public TempDataFolder()
    {
        Log.CloseFile();
        DataFolder.SetOverride(path);
        Preferences.Reload();
    }

    public string profilePath => Path.Combine(path, Preferences.FileName);

    public void Dispose()
    {
        Log.CloseFile();
        DataFolder.SetOverride(_previous);
        Preferences.Reload();
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
