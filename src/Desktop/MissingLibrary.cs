using System.Text.RegularExpressions;

namespace TileTrio.Desktop;

/// <summary>
/// Tells a start-up failure caused by a native library that could not be loaded from any other, so the player is
/// told which file is missing rather than that the display is at fault.
/// </summary>
internal static partial class MissingLibrary
{
    /// <summary>The library's file or name, or null when the failure has another cause.</summary>
    public static string? NameIn(Exception failure)
    {
        for (Exception? e = failure; e != null; e = e.InnerException)
        {
            // The window library's own loader says "Failed to load library: <file>"; the runtime's loader names
            // the library in quotes.
            var match = e is DllNotFoundException ? Quoted().Match(e.Message) : LoaderMessage().Match(e.Message);
            if (match.Success) return match.Groups[1].Value;
        }
        return null;
    }

    [GeneratedRegex(@"^Failed to load library: (\S+)")]
    private static partial Regex LoaderMessage();

    [GeneratedRegex(@"'([^']+)'")]
    private static partial Regex Quoted();
}
