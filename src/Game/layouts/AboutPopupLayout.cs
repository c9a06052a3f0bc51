/*
 * Builds the About popup in one pass, with no state kept between calls. Build gets the popup and
 * its panel from PageBuild, then places everything by offsets from the panel's centre, with y
 * growing upwards. The Licences array drives the lower half: its length sets the table's height,
 * LicenceRows fills the table, and the closing note hangs below it.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>"About": the logo, the version, the credits and the table of what the game is built with and under which licence.</summary>
public static class AboutPopupLayout
{
    private static readonly Vector2 PanelSize = new(980f, 1560f);
    /// <summary>
    /// Upper edge of the table, measured from the panel's centre. It stays put while the table
    /// grows downwards, so the credits above never need to move.
    /// </summary>
    private const float TABLE_TOP = 190f;
    /// <summary>Room for the table's heading above its rows.</summary>
    private const float TABLE_HEAD = 90f;
    private const float ROW_HEIGHT = 46f;
    public const float TEXT_SIZE = 38f;
    public const float TABLE_SIZE = 34f;

    /// <summary>
    /// Line breaks are set by hand; the label is 860 by 150 units, so longer text needs its size
    /// checked.
    /// </summary>
    public const string TEXT_CREDITS =
        "Made by the TileTrio team. The pictures, sounds\nand levels are the game's own, made with its own\ntools; the voices are spoken by eSpeak NG.";
    public const string TEXT_LICENCE_FILES = "The licence texts are in the licenses folder\nbeside the game.";

    /// <summary>What the released game is built with, as its licence notices list them.</summary>
    public static readonly (string name, string licence)[] Licences =
    {
        ("Fredoka SemiBold (font)", "SIL Open Font License 1.1"),
        ("MonoGame Framework", "Microsoft Public License"),
        ("SDL 2", "zlib"),
        ("OpenAL Soft", "LGPL 2.1 or later"),
        (".NET runtime", "MIT"),
        ("FontStashSharp", "zlib"),
        ("NVorbis", "MIT"),
        ("StbImageSharp", "MIT or the Unlicense"),
        ("StbTrueTypeSharp", "MIT or public domain"),
        ("Cyotek.Drawing.BitmapFont", "MIT"),
    };

    public static AboutPopup Build(Transform parent)
    {
        var about = PageBuild.Popup<AboutPopup>(parent, PanelSize, "About", out var panel);
        UiBuild.Image("Logo", panel, "ui/logo", UiBuild.Center, new Vector2(440f, 176f), new Vector2(0f, 560f)).preserveAspect = true;
        // The popup keeps this label in txtVersion; until that text is replaced it reads
        // TEXT_NO_VERSION.
        about.txtVersion = UiBuild.Label("TxtVersion", panel, AboutPopup.TEXT_NO_VERSION, 48f, UiPalette.Navy, UiBuild.Center,
            new Vector2(800f, 64f), new Vector2(0f, 430f));
        UiBuild.Label("TxtCredits", panel, TEXT_CREDITS, TEXT_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(860f, 150f),
            new Vector2(0f, 300f));
        // Ten entries give 90 + 460 + 30 = 580, the last 30 being the margin under the rows.
        // PanelSize does not grow with the list.
        float tableHeight = TABLE_HEAD + Licences.Length * ROW_HEIGHT + 30f;
        // Placed by its centre, hence half the height: 190 - 290 = -100, spanning 190 to -390.
        var table = UiBuild.Image("Licences", panel, "ui/panel_inner", UiBuild.Center, new Vector2(880f, tableHeight),
            new Vector2(0f, TABLE_TOP - tableHeight * 0.5f), UiPalette.CreamDark);
        LicenceRows(table.transform, tableHeight * 0.5f);
        // Follows the table's lower edge: 190 - 580 - 60 = -450.
        UiBuild.Label("TxtLicenceFiles", panel, TEXT_LICENCE_FILES, TABLE_SIZE, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(860f, 90f), new Vector2(0f, TABLE_TOP - tableHeight - 60f));
        return about;
    }

    /// <summary>The heading, then one row per entry: the name on the left, its licence on the right.</summary>
    private static void LicenceRows(Transform table, float top)
    {
        UiBuild.Label("TxtHeading", table, "Built with", 44f, UiPalette.Navy, UiBuild.Center, new Vector2(820f, 56f),
            new Vector2(0f, top - 58f));
        for (int i = 0; i < Licences.Length; i++)
        {
            // Centre of row i, hence the half: with top 290 the first row sits at 177 and the
            // tenth at -237.
            float y = top - TABLE_HEAD - (i + 0.5f) * ROW_HEIGHT;
            // The columns meet at x = -10: names span -410 to -10, licences -10 to 410.
            UiBuild.Label("TxtName", table, Licences[i].name, TABLE_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(400f, ROW_HEIGHT),
                new Vector2(-210f, y), TextAlign.Left);
            UiBuild.Label("TxtLicence", table, Licences[i].licence, TABLE_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(420f, ROW_HEIGHT),
                new Vector2(200f, y), TextAlign.Right);
        }
    }
}
