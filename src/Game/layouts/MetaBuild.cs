using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Pieces shared by the reward, chest, wheel and shop layouts: goods pictures, reward templates, close buttons.</summary>
public static class MetaBuild
{
    public static readonly Vector2 RewardItemSize = new(200f, 230f);

    /// <summary>The picture of a kind of goods.</summary>
    public static string GoodsIcon(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.UNDO => "ui/icon_undo",
        Config.SHOPITEM.SUGGEST => "ui/icon_hint",
        Config.SHOPITEM.SHUFFLE => "ui/icon_shuffle",
        _ => "ui/icon_coin_pile",
    };

    /// <summary>What the player calls a kind of goods, as the buttons in play name the power-ups.</summary>
    public static string GoodsName(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.UNDO => "Undo",
        Config.SHOPITEM.SUGGEST => "Hint",
        Config.SHOPITEM.SHUFFLE => "Shuffle",
        _ => "Coins",
    };

    /// <summary>
    /// Power-up glyphs are white, so they sit on a coloured disc, the colour of the power-up's button in play, so it is
    /// known at a glance in the shop, on the wheel and in the rewards; coins carry their own colours.
    /// </summary>
    public static Color GoodsDisc(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.UNDO => UiPalette.Blue,
        Config.SHOPITEM.SUGGEST => UiPalette.Orange,
        Config.SHOPITEM.SHUFFLE => UiPalette.Green,
        _ => Color.clear,
    };

    /// <summary>A picture of goods: a disc behind power-up glyphs, the picture itself for coins.</summary>
    public static Image Goods(string name, Transform parent, Config.SHOPITEM kind, Vector2 position, float size)
    {
        var holder = UiBuild.Node(name, parent, UiBuild.Center, new Vector2(size, size), position);
        if (kind != Config.SHOPITEM.COIN)
            UiBuild.Image("Disc", holder, "ui/btn_round", UiBuild.Center, new Vector2(size, size), Vector2.Zero, GoodsDisc(kind));
        float inner = kind == Config.SHOPITEM.COIN ? size : size * 0.66f;
        var icon = UiBuild.Image("Icon", holder, GoodsIcon(kind), UiBuild.Center, new Vector2(inner, inner), Vector2.Zero);
        icon.preserveAspect = true;
        return icon;
    }

    /// <summary>The reward picture of the chest and reward popups: goods on a soft glow, "+N" beneath, popping in.</summary>
    public static Template<RewardItem> RewardItemTemplate(Config.SHOPITEM kind) => new("RewardItem_" + kind, () =>
    {
        var root = new SceneObject("RewardItem_" + kind, ui: true);
        var rt = (RectTransform)root.transform;
        rt.SetAnchor(UiBuild.Center, RewardItemSize);
        var item = root.AddComponent<RewardItem>();
        var view = UiBuild.Node("View", rt, UiBuild.Center, RewardItemSize, Vector2.Zero);
        UiBuild.Image("Glow", view, "ui/glow", UiBuild.Center, new Vector2(240f, 240f), new Vector2(0f, 30f), UiPalette.Gold.WithAlpha(0.6f));
        Goods("Goods", view, kind, new Vector2(0f, 30f), 150f);
        item.txtCountItem = UiBuild.Label("TxtCount", view, "+0", 60f, Color.white, UiBuild.Center, new Vector2(220f, 70f), new Vector2(0f, -85f));
        // The count lies on the bright glow and rays: a heavier edge keeps it readable.
        item.txtCountItem.outlineWidth = 6f;
        item.view = UiBuild.AddView(view.sceneObject, UIAnimationPresets.StarPop, null);
        return item;
    });

    public static RewardTemplates<RewardItem> RewardItemTemplates() => new()
    {
        coin = RewardItemTemplate(Config.SHOPITEM.COIN),
        undo = RewardItemTemplate(Config.SHOPITEM.UNDO),
        suggest = RewardItemTemplate(Config.SHOPITEM.SUGGEST),
        shuffle = RewardItemTemplate(Config.SHOPITEM.SHUFFLE),
    };

    /// <summary>The round red close button at a panel's top-right corner.</summary>
    public static LMUIButton CloseButton(Transform panel, Vector2 panelSize) =>
        UiBuild.RoundButton("BtnClose", panel, "ui/icon_close", UiBuild.Center, 120f,
            new Vector2(panelSize.X * 0.5f - 30f, panelSize.Y * 0.5f - 30f), UiPalette.Red);

    /// <summary>A row container for reward pictures, spaced evenly around its centre by the popup that fills it.</summary>
    public static Transform RewardRow(Transform parent, Vector2 position) =>
        UiBuild.Node("ContentReward", parent, UiBuild.Center, new Vector2(880f, RewardItemSize.Y), position);
}
