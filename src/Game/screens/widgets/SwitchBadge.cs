using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The round badge that names a switch (a speaker, a note…). While the switch is off the disc turns grey and, where
/// there is one, the glyph becomes its "off" picture, so a muted row reads as muted before its switch is looked at.
/// </summary>
public sealed class SwitchBadge : Behaviour
{
    public Image disc = null!;
    public Image glyph = null!;
    public Sprite? spriteOn;
    /// <summary>The glyph while off; none keeps the "on" glyph and lets the grey disc tell.</summary>
    public Sprite? spriteOff;
    public Color colorOn = Color.white;
    public Color colorOff = UiPalette.Grey;

    public void Show(bool on)
    {
        disc.color = on ? colorOn : colorOff;
        glyph.sprite = on || spriteOff == null ? spriteOn : spriteOff;
    }

    /// <summary>Puts a badge on a disc whose glyph is its child image.</summary>
    public static SwitchBadge Add(Image disc, Image glyph, Sprite? spriteOff)
    {
        var badge = disc.sceneObject.AddComponent<SwitchBadge>();
        badge.disc = disc;
        badge.glyph = glyph;
        badge.spriteOn = glyph.sprite;
        badge.spriteOff = spriteOff;
        badge.colorOn = disc.color;
        return badge;
    }
}
