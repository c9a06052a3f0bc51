using TileTrio.Engine;

namespace TileTrio;

/// <summary>"About": the game's version, who made what, and the licences of what it is built with.</summary>
public sealed class AboutPopup : PagePopup<AboutPopup>
{
    public const string TEXT_VERSION = "Version {0}";
    /// <summary>Shown when the host names no version, as on a headless run.</summary>
    public const string TEXT_NO_VERSION = "Development build";

    public Label txtVersion = null!;

    public void OpenAboutPopup()
    {
        txtVersion.text = VersionText(LaunchOptions.current.version);
        OpenPage();
    }

    public static string VersionText(string version) =>
        string.IsNullOrEmpty(version) ? TEXT_NO_VERSION : string.Format(TEXT_VERSION, version);
}
