/*
 * Runs WindowsCheck.Problems and MacBundleCheck.Problems, which return problem texts: none for
 * good input, and for spoilt input at least one holding the expected words. The Windows cases read
 * built assemblies or a small text file. The macOS cases lay out a bundle with MakeBundle and then
 * break one thing in it. Each case has its own instance and so its own temporary folder, which
 * Dispose deletes. MakeBundle takes the property list and icon from the repository, so the tests
 * must run from a folder inside it.
 */
using System.Buffers.Binary;
using System.Reflection;
using TileTrio.ReleaseCheck;

namespace TileTrio.Desktop.Tests;

/// <summary>
/// The checks tools/publish.sh makes of the Windows executable and the macOS bundle, which cannot be started here.
/// The game's own assembly carries the same Windows resources the release's executable is given.
/// </summary>
public sealed class ReleaseCheckTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tiletrio-release-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private static string GameVersion =>
        typeof(TileTrioGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    [Fact]
    public void TheGamesExecutableCarriesItsIconVersionDetailsAndManifest()
    {
        Assert.Empty(WindowsCheck.Problems(typeof(TileTrioGame).Assembly.Location, GameVersion));
    }

    /// <summary>
    /// The '1.0.0' in the "other version" row is the game's own version written out, so the row has
    /// to change when that version does.
    /// </summary>
    [Theory]
    [InlineData("engine", "the executable has no icon")]
    [InlineData("engine", "manifest does not declare")]
    [InlineData("other version", "ProductVersion is '1.0.0', not 9.9.9")]
    [InlineData("text", "it is not a Windows program")]
    public void AWindowsExecutableWithoutWhatTheShellShowsIsNamed(string file, string problem)
    {
        // The engine's assembly is a valid Windows file without icon or manifest, so one file
        // serves two rows. The "other version" row falls to the default arm: the game's assembly
        // is good, and only the version asked for is wrong.
        var path = file switch
        {
            "engine" => typeof(TileTrio.Engine.Time).Assembly.Location,
            "text" => Write("notes.exe", "not a program"u8.ToArray()),
            _ => typeof(TileTrioGame).Assembly.Location,
        };
        var version = file == "other version" ? "9.9.9" : GameVersion;
        Assert.Contains(WindowsCheck.Problems(path, version), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void TheBundleAsPublishedPasses()
    {
        Assert.Empty(MacBundleCheck.Problems(MakeBundle(), "1.0.0"));
    }

    [Theory]
    [InlineData("version", "CFBundleShortVersionString '1.0.0', not 2.0.0")]
    [InlineData("cut plist", "Contents/Info.plist does not parse")]
    [InlineData("cut icon", "TileTrio.icns: its length does not match")]
    [InlineData("no executable", "Contents/MacOS/TileTrio, the executable Info.plist names, is missing")]
    [InlineData("unsigned", "Contents/MacOS/TileTrio is not signed")]
    public void ABrokenBundleIsNamed(string fault, string problem)
    {
        var app = MakeBundle();
        var contents = Path.Combine(app, "Contents");
        var plist = Path.Combine(contents, "Info.plist");
        var icon = Path.Combine(contents, "Resources", "TileTrio.icns");
        var exe = Path.Combine(contents, "MacOS", "TileTrio");
        // "version" has no case here because the bundle stays whole and only the expected version
        // changes.
        switch (fault)
        {
            // Both cuts need a longer source, or the range throws: over 200 characters of property
            // list, over 5000 bytes of icon. An icns file states its full length in its header, so
            // a shortened one contradicts itself.
            case "cut plist": File.WriteAllText(plist, File.ReadAllText(plist)[..200]); break;
            case "cut icon": File.WriteAllBytes(icon, File.ReadAllBytes(icon)[..5000]); break;
            case "no executable": File.Delete(exe); break;
            case "unsigned": File.WriteAllBytes(exe, MachO(signed: false)); break;
        }
        var version = fault == "version" ? "2.0.0" : "1.0.0";
        Assert.Contains(MacBundleCheck.Problems(app, version), p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>TileTrio.app as publish.sh lays it out, from the repository's property list and icon.</summary>
    private string MakeBundle()
    {
        var publish = Path.Combine(RepoRoot(), "tools", "publish");
        var contents = Path.Combine(_dir, "TileTrio.app", "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), File.ReadAllText(Path.Combine(publish, "Info.plist")).Replace("@VERSION@", "1.0.0"));
        File.Copy(Path.Combine(publish, "TileTrio.icns"), Path.Combine(contents, "Resources", "TileTrio.icns"));
        var exe = Path.Combine(contents, "MacOS", "TileTrio");
        File.WriteAllBytes(exe, MachO(signed: true));
        // A newly written file has no execute permission on Unix, and SetUnixFileMode throws on
        // Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(exe, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Path.Combine(_dir, "TileTrio.app");
    }

    /// <summary>The head of a 64-bit macOS program: its header and one load command, a code signature's or another.</summary>
    private static byte[] MachO(bool signed)
    {
        // A 32-byte header and a 16-byte load command make 48 bytes. Offset 0 holds the 64-bit
        // magic number, 16 the number of load commands, 32 the command's type (0x1D is the code
        // signature) and 36 its size. What is not written stays zero.
        var data = new byte[48];
        BinaryPrimitives.WriteUInt32LittleEndian(data, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(32), signed ? 0x1Du : 0x2Au);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(36), 16);
        return data;
    }

    private string Write(string name, byte[] data)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, data);
        return path;
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent that holds
    /// Directory.Packages.props. Running out of parents throws, so a misplaced run fails with its
    /// reason and not with a missing file.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: the release's property list cannot be read.");
    }
}
