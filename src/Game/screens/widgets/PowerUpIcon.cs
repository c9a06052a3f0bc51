using TileTrio.Engine;

namespace TileTrio;

/// <summary>Puts a power-up's picture on the icon of the purchase and free power-up popups.</summary>
public static class PowerUpIcon
{
    /// <summary>Coins keep the current picture; the icon takes its picture's own size.</summary>
    public static void Show(Image icon, Config.SHOPITEM kind, Sprite? undo, Sprite? suggest, Sprite? shuffle)
    {
        var sprite = kind switch
        {
            Config.SHOPITEM.UNDO => undo,
            Config.SHOPITEM.SUGGEST => suggest,
            Config.SHOPITEM.SHUFFLE => shuffle,
            _ => icon.sprite,
        };
        icon.sprite = sprite;
        icon.SetNativeSize();
    }
}
