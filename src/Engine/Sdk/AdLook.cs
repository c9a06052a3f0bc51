namespace TileTrio.Engine.Sdk;

/// <summary>
/// How the local ad stand-ins dress: a game hands in its own panel and button pictures, palette and a few promos of its
/// features, so the stand-ins read as house ads instead of test boxes. Their sizes, timings and answers do not change.
/// Without a look they draw plain panels.
/// </summary>
public sealed class AdLook
{
    /// <summary>The look the stand-ins of the thread's world use; set by the game at start-up.</summary>
    public static AdLook? current { get => World.current.adLook; set => World.current.adLook = value; }

    /// <summary>A rounded, 9-sliced panel picture, tinted with <see cref="panelColor"/>.</summary>
    public Sprite? panel;
    /// <summary>A 9-sliced button picture for the close control.</summary>
    public Sprite? button;
    /// <summary>The panel's tint.</summary>
    public Color panelColor = new(0.16f, 0.17f, 0.26f);
    /// <summary>The text colour on the panel.</summary>
    public Color textColor = Color.white;
    /// <summary>The corner tag, the progress bar and the close control.</summary>
    public Color accent = new(0.61f, 0.19f, 1f);
    /// <summary>Behind a full-screen ad.</summary>
    public Color backdrop = new(0.06f, 0.06f, 0.1f, 0.97f);
    /// <summary>Short lines about the game's features; each ad shows the next one. Lines break only at plain spaces,
    /// so words joined by no-break spaces stay on one line.</summary>
    public string[] promos = { "Local test ad" };
    /// <summary>Where a banner at the top edge goes.</summary>
    public BannerSlot top = new();
    /// <summary>Where a banner at the bottom edge goes.</summary>
    public BannerSlot bottom = new();

    private int _next;

    /// <summary>The promo for the next ad, taking turns.</summary>
    public string NextPromo()
    {
        if (promos.Length == 0) return "";
        var text = promos[_next % promos.Length];
        _next++;
        return text;
    }
}
