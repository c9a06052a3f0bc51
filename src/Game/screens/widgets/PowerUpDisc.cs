using TileTrio.Engine;

namespace TileTrio;

/// <summary>The coloured disc behind a power-up's white glyph: each power-up wears the colour of its game-screen button.</summary>
public sealed class PowerUpDisc
{
    public Image image = null!;
    public Color color_Undo;
    public Color color_Suggest;
    public Color color_Shuffle;

    /// <summary>Coins keep the current colour.</summary>
    public void Show(Config.SHOPITEM kind) => image.color = kind switch
    {
        Config.SHOPITEM.UNDO => color_Undo,
        Config.SHOPITEM.SUGGEST => color_Suggest,
        Config.SHOPITEM.SHUFFLE => color_Shuffle,
        _ => image.color,
    };
}
