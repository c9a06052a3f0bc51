/*
 * Inspects the resources embedded in a Windows executable and returns its faults as lines of text.
 * Problems loads them through WindowsResources; if the file cannot be read as a program, that
 * reason is the one line returned, since nothing is left to inspect. Otherwise the icon, version
 * and manifest checks each look up their own resource type and add to one shared list. They do not
 * depend on each other, so a fault in one leaves the others running.
 */
using System.Buffers.Binary;
using System.Text;

namespace TileTrio.ReleaseCheck;

/// <summary>What the Windows executable must carry: the game's icon at the shell's sizes, version details and the manifest.</summary>
internal static class WindowsCheck
{
    /// <summary>Explorer picks among these for its views, the taskbar and the Start menu.</summary>
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>
    /// These need only be non-blank. ProductVersion and FileVersion are left out because
    /// CheckVersion compares them with the release.
    /// </summary>
    public static readonly string[] DetailNames = ["ProductName", "FileDescription", "CompanyName", "LegalCopyright"];

    /// <summary>The problems found, one line each; none for a good executable.</summary>
    public static List<string> Problems(string exe, string version)
    {
        var problems = new List<string>();
        WindowsResources resources;
        try
        {
            resources = WindowsResources.Read(exe);
        }
        catch (BadImageFormatException e)
        {
            return [$"{Path.GetFileName(exe)}: it is not a Windows program ({e.Message})"];
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // InvalidDataException carries the reasons WindowsResources gives for a damaged table,
            // and IOException covers a file that is missing or cannot be read.
            return [$"{Path.GetFileName(exe)}: {e.Message}"];
        }
        CheckIcon(resources, problems);
        CheckVersion(resources, version, problems);
        CheckManifest(resources, problems);
        return problems;
    }

    private static void CheckIcon(WindowsResources resources, List<string> problems)
    {
        // The search goes by type alone, whatever the resource's number. With no match
        // FirstOrDefault yields an empty pair whose Value is null, hence the null test next.
        var group = resources.entries.FirstOrDefault(e => e.Key.type == WindowsResources.IconGroupType).Value;
        if (group == null || group.Length < 6)
        {
            problems.Add("the executable has no icon");
            return;
        }
        // The group lists its pictures in 14-byte records: width and height (0 for 256), …, the picture's number last.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        // Only widths whose picture was found go in, and a width listed twice counts once.
        var sizes = new HashSet<int>();
        // The loop stops at the stated count or at the last whole record, whichever comes first: a
        // second record needs 6 + 14 + 14 = 34 bytes.
        for (int i = 0; i < count && 6 + i * 14 + 14 <= group.Length; i++)
        {
            var record = group.AsSpan(6 + i * 14);
            int width = record[0] == 0 ? 256 : record[0];
            // This number links the record to the separate resource that holds the picture itself.
            int id = BinaryPrimitives.ReadUInt16LittleEndian(record[12..]);
            if (!resources.entries.TryGetValue((WindowsResources.IconType, id), out var picture) || picture.Length == 0)
                problems.Add($"the executable's {width} px icon is missing its picture");
            else
                sizes.Add(width);
        }
        // Extra sizes are ignored. An icon with 16, 32 and 256 is reported as lacking 24, 48, 64,
        // 128. A width whose picture is missing can therefore appear both here and in its own line
        // above.
        var missing = IconSizes.Where(s => !sizes.Contains(s)).ToList();
        if (missing.Count > 0) problems.Add($"the executable's icon lacks the sizes {string.Join(", ", missing)} px");
    }

    private static void CheckVersion(WindowsResources resources, string version, List<string> problems)
    {
        var data = resources.entries.FirstOrDefault(e => e.Key.type == WindowsResources.VersionType).Value;
        if (data == null)
        {
            problems.Add("the executable has no version details");
            return;
        }
        Dictionary<string, string> texts;
        try
        {
            texts = VersionInfo.Texts(data);
        }
        catch (InvalidDataException e)
        {
            // Without readable texts the tests below would only repeat this fault under other
            // names, so the method stops here.
            problems.Add($"the executable: {e.Message}");
            return;
        }
        foreach (var name in DetailNames)
            if (string.IsNullOrWhiteSpace(texts.GetValueOrDefault(name))) problems.Add($"the executable's version details lack {name}");
        if (texts.GetValueOrDefault("ProductVersion") != version)
            problems.Add($"the executable's ProductVersion is '{texts.GetValueOrDefault("ProductVersion")}', not {version}");
        if (texts.GetValueOrDefault("FileVersion") is not { } file || !(file == version || file.StartsWith(version + ".", StringComparison.Ordinal)))
            problems.Add($"the executable's FileVersion is '{texts.GetValueOrDefault("FileVersion")}', not {version}");
    }

    private static void CheckManifest(WindowsResources resources, List<string> problems)
    {
        // The manifest is searched as UTF-8 text, not parsed as XML, so the exact spelling and
        // case of the setting matter. A missing manifest gets the same message.
        var data = resources.entries.FirstOrDefault(e => e.Key.type == WindowsResources.ManifestType).Value;
        // Without the density setting Windows stretches the window's pixels on a high-density display.
        if (data == null || !Encoding.UTF8.GetString(data).Contains("PerMonitorV2", StringComparison.Ordinal))
            problems.Add("the executable's manifest does not declare it aware of each display's pixel density");
    }
}
