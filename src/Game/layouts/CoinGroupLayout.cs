using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The coin displays: a cream pill with the coin picture and the balance (the menu's one adds a plus button).</summary>
public static class CoinGroupLayout
{
    public static readonly Vector2 PillSize = new(330f, 100f);

    public static CoinGroup BuildCoinGroup(Transform parent, Vector2 anchor, Vector2 position)
    {
        // Over a popup's veil the see-through pill lets the header's buttons show through; a solid backing under it
        // keeps the balance on plain navy, over a cream panel as over the board.
        UiBuild.Image("CoinGroupBacking", parent, "ui/panel_inner", anchor, PillSize - new Vector2(12f, 12f), position, UiPalette.Navy);
        var pill = Pill(parent, anchor, position, out var label);
        pill.color = UiPalette.Navy;
        var group = pill.sceneObject.AddComponent<CoinGroup>();
        group.txtCoin = label;
        group.counter = Counter(pill, label);
        return group;
    }

    public static Menu_CoinGroup BuildMenuCoinGroup(Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = Pill(parent, anchor, position, out var label);
        var group = pill.sceneObject.AddComponent<Menu_CoinGroup>();
        group.txtCoin = label;
        group.counter = Counter(pill, label);
        group.btnAddCoin = UiBuild.RoundButton("BtnAddCoin", pill.transform, "ui/icon_plus", UiBuild.Right, 86f,
            new Vector2(-8f, 2f), UiPalette.Green);
        UiBuild.AddView(pill.sceneObject, UIAnimationPresets.SlideFromTop, null);
        return group;
    }

    /// <summary>Coins fly to the pill's coin picture; the count starts from the balance the screen was built with.</summary>
    private static FlyingCounter Counter(Image pill, Label label)
    {
        var counter = label.sceneObject.AddComponent<FlyingCounter>();
        counter.landing = (RectTransform)pill.transform.Find("Coin")!;
        counter.icon = UiBuild.LoadSprite("ui/icon_coin");
        counter.Prime(Config.currCoin);
        return counter;
    }

    private static Image Pill(Transform parent, Vector2 anchor, Vector2 position, out Label label)
    {
        var pill = UiBuild.Image("CoinGroup", parent, "ui/toast", anchor, PillSize, position, UiPalette.Navy.WithAlpha(0.75f));
        UiBuild.Image("Coin", pill.transform, "ui/icon_coin", UiBuild.Left, new Vector2(110f, 110f), new Vector2(10f, 4f))
            .preserveAspect = true;
        label = UiBuild.Label("TxtCoin", pill.transform, "0", 56f, Color.white, UiBuild.Center, new Vector2(170f, 90f),
            new Vector2(-10f, 2f));
        return pill;
    }
}
