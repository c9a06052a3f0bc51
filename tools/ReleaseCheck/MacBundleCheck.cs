/*
 * Checks an application bundle on disk and returns its faults as lines of text. Problems reads
 * Contents/Info.plist through PropertyList first, because the names of the executable and the icon
 * come from it; if that file is missing or does not parse, that is the one line returned. From
 * there the checks add to one shared list and carry on after a fault, so a single run can report
 * several. IsSigned and IcnsProblem work on bytes already in memory and judge the two binary
 * formats.
 */
using System.Buffers.Binary;

namespace TileTrio.ReleaseCheck;

/// <summary>What Finder and the Dock need of TileTrio.app: its layout, a property list that agrees with the release, and its icon.</summary>
internal static class MacBundleCheck
{
    /// <summary>
    /// These need only be present as non-empty text. Keys that must hold a particular value are
    /// tested one by one in Problems.
    /// </summary>
    public static readonly string[] TextKeys = ["CFBundleIdentifier", "CFBundleName", "CFBundleExecutable", "LSMinimumSystemVersion"];

    /// <summary>The problems found, one line each; none for a good bundle.</summary>
    public static List<string> Problems(string app, string version)
    {
        var contents = Path.Combine(app, "Contents");
        var plistPath = Path.Combine(contents, "Info.plist");
        if (!File.Exists(plistPath)) return ["the bundle has no Contents/Info.plist"];
        Dictionary<string, object> plist;
        try
        {
            plist = PropertyList.Read(plistPath);
        }
        catch (InvalidDataException e)
        {
            return [$"Contents/Info.plist does not parse: {e.Message}"];
        }
        var problems = new List<string>();
        // An absent key gives null, and the pattern also refuses empty text or a value of another
        // type, so an integer under CFBundleName counts as lacking.
        foreach (var key in TextKeys)
            if (plist.GetValueOrDefault(key) is not string { Length: > 0 }) problems.Add($"Info.plist lacks {key}");
        if (plist.GetValueOrDefault("CFBundlePackageType") as string != "APPL") problems.Add("Info.plist does not call the bundle an application (CFBundlePackageType APPL)");
        // The match is exact: for release 1.2.0 a value of 1.2 is reported. An absent key shows as
        // empty quotes in the message.
        foreach (var key in new[] { "CFBundleShortVersionString", "CFBundleVersion" })
            if (plist.GetValueOrDefault(key) as string != version) problems.Add($"Info.plist gives {key} '{plist.GetValueOrDefault(key)}', not {version}");
        // PropertyList gives a real bool for a true element, so the word "true" stored as text
        // does not pass.
        if (plist.GetValueOrDefault("NSHighResolutionCapable") is not true) problems.Add("Info.plist does not set NSHighResolutionCapable");
        // A missing or empty name was already reported through TextKeys, so it is skipped here
        // instead of being reported twice.
        if (plist.GetValueOrDefault("CFBundleExecutable") is string { Length: > 0 } exe) CheckExecutable(Path.Combine(contents, "MacOS", exe), problems);
        CheckIcon(contents, plist.GetValueOrDefault("CFBundleIconFile") as string, problems);
        return problems;
    }

    private static void CheckExecutable(string path, List<string> problems)
    {
        var name = "Contents/MacOS/" + Path.GetFileName(path);
        // The order matters: the file must exist before its mode or bytes are read, and the chain
        // adds one problem at most. Unix modes are not supported on Windows, so that test is left
        // out there.
        if (!File.Exists(path) || new FileInfo(path).Length == 0) problems.Add($"{name}, the executable Info.plist names, is missing");
        else if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) == 0) problems.Add($"{name} is not executable");
        else if (!IsSigned(File.ReadAllBytes(path))) problems.Add($"{name} is not signed (Apple silicon runs no unsigned program)");
    }

    /// <summary>A 64-bit program's load commands, after its 32-byte header, include a code signature's (0x1D) when it is signed.</summary>
    public static bool IsSigned(byte[] macho)
    {
        if (macho.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(macho) != 0xFEEDFACF) return false;
        // The header holds the number of load commands at offset 16.
        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(16));
        // Each command opens with its type and its whole size, four bytes each, so 8 bytes must
        // remain. If the first command has size 72, the next is read at 32 + 72 = 104.
        for (int i = 0, at = 32; i < count && at + 8 <= macho.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at)) == 0x1D) return true;
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(macho.AsSpan(at + 4));
            // A size below 8 cannot cover the command's own two fields, and zero would leave the
            // walk on the same command.
            if (size < 8) return false;
            at += size;
        }
        return false;
    }

    private static void CheckIcon(string contents, string? iconFile, List<string> problems)
    {
        if (string.IsNullOrEmpty(iconFile))
        {
            problems.Add("Info.plist names no icon (CFBundleIconFile)");
            return;
        }
        // Finder adds the extension when the name leaves it out.
        var path = Path.Combine(contents, "Resources", Path.HasExtension(iconFile) ? iconFile : iconFile + ".icns");
        if (!File.Exists(path))
        {
            problems.Add($"Contents/Resources/{Path.GetFileName(path)}, the icon Info.plist names, is missing");
            return;
        }
        if (IcnsProblem(File.ReadAllBytes(path)) is { } problem) problems.Add($"Contents/Resources/{Path.GetFileName(path)}: {problem}");
    }

    /// <summary>An .icns is "icns", its length, then pictures each with a type code and a length; ours are all PNG.</summary>
    public static string? IcnsProblem(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 4).SequenceEqual("icns"u8)) return "it is not an icns file";
        // The stored length is big-endian and counts the whole file, its own 8-byte header
        // included.
        if (BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(4)) != data.Length) return "its length does not match its header (cut short?)";
        int count = 0;
        for (int at = 8; at < data.Length; count++)
        {
            if (at + 8 > data.Length) return "a picture's header is cut short";
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 4));
            // 16 is the picture's 8-byte header plus the 8 bytes of PNG signature compared next,
            // so a shorter picture is refused before that comparison.
            if (length < 16 || at + length > data.Length) return "a picture's length runs past the file";
            if (!data.AsSpan(at + 8, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })) return "a picture is not a PNG";
            at += length;
        }
        // A file of just the 8-byte header skips the loop and ends here with a count of zero.
        return count == 0 ? "it holds no pictures" : null;
    }
}
