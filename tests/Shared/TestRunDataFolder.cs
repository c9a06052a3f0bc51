using System.Runtime.CompilerServices;
using TileTrio.Engine;

namespace TileTrio.Tests;

/// <summary>
/// Before any test runs, the data folder's fallback (the environment variable, which child processes inherit too)
/// points at a fresh temporary folder, removed when the run ends. Tests with a folder of their own still set it.
/// </summary>
internal static class TestRunDataFolder
{
    public static readonly string path = Directory.CreateTempSubdirectory("tiletrio-testrun-").FullName;

#pragma warning disable CA2255 // A test assembly is the application here: this must run before the first test.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Log.CloseFile();
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { /* a child still held a file: the system cleans its temporary folder */ }
        };
    }
}
