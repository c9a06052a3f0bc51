using System.Diagnostics;

namespace TileTrio.Engine;

/// <summary>Opens a web address in the user's browser. Only https:// addresses are accepted, and no shell is involved.</summary>
public static class UrlOpener
{
    /// <summary>Returns false (and logs) when the address is refused or the browser cannot be started.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"OpenURL refused \"{url}\": only absolute https:// addresses are opened.");
            return false;
        }
        // A world may open addresses its own way (tests record them instead): WorldOptions.urlLauncher.
        if (World.current.options.urlLauncher is { } launch) return launch(url);
        try
        {
            var info = new ProcessStartInfo(Launcher()) { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                info.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            info.ArgumentList.Add(url);
            using var p = Process.Start(info);
            return p != null;
        }
        catch (Exception e)
        {
            Log.Error($"OpenURL could not start a browser for {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>True for a well-formed https:// address, the only kind that is opened.</summary>
    public static bool IsAllowed(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host) && url.IndexOfAny(new[] { '\n', '\r', '\0', ' ' }) < 0;

    private static string Launcher()
    {
        if (OperatingSystem.IsWindows()) return "rundll32";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
