using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The lucky wheel: the wheel with its eight prizes, the pointer, a paid spin and a free spin by video.</summary>
public static class SpinPopupLayout
{
    private static readonly Vector2 PanelSize = new(980f, 1420f);
    private static readonly Vector2 WheelPos = new(0f, 110f);
    private static readonly Vector2 ButtonSize = new(400f, 150f);
    private const float WheelSize = 720f;
    /// <summary>How far from the hub the prizes sit: in the outer half of each segment.</summary>
    private const float PrizeRadius = 205f;

    /// <summary>
    /// What the wheel offers: small coin amounts and single power-ups, and one big coin prize. The prizes are dealt
    /// over the segments in a new order at every opening, so the weights belong to segment positions: within one
    /// opening the prize on a heavy segment is the likely win, and the big prize is a long shot when it lands on the light one.
    /// </summary>
    public static List<ConfigItemShopData> Prizes() => new()
    {
        new(Config.SHOPITEM.COIN, 20),
        new(Config.SHOPITEM.COIN, 30),
        new(Config.SHOPITEM.COIN, 50),
        new(Config.SHOPITEM.UNDO, 1),
        new(Config.SHOPITEM.SUGGEST, 1),
        new(Config.SHOPITEM.SHUFFLE, 1),
        new(Config.SHOPITEM.COIN, 100),
        new(Config.SHOPITEM.COIN, 300),
    };

    /// <summary>Weight k selects segment (k + 1) mod 8; the last, selecting segment 0, is the light one.</summary>
    public static List<float> Weights() => new() { 20f, 18f, 16f, 14f, 12f, 10f, 7f, 3f };

    public static SpinPopup Build(Transform parent)
    {
        var spin = UiBuild.Popup<SpinPopup>(parent, PanelSize, "Lucky Spin", out var parts);
        SpinPopup.instance = spin;
        spin.listDatas = Prizes();
        spin.listPercents = Weights();
        var panel = parts.popup.transform;

        UiBuild.Image("WheelGlow", panel, "ui/glow", UiBuild.Center, new Vector2(900f, 900f), WheelPos, UiPalette.Gold.WithAlpha(0.55f));
        var wheel = UiBuild.Image("Wheel", panel, "ui/wheel", UiBuild.Center, new Vector2(WheelSize, WheelSize), WheelPos);
        spin.spinObj = wheel.sceneObject;
        for (int k = 0; k < SpinPopup.SEGMENT_COUNT; k++) spin.listItemsPos.Add(Anchor(wheel.transform, k));
        spin.itemTemplates = new RewardTemplates<SpinItem>
        {
            coin = SpinItemTemplate(Config.SHOPITEM.COIN),
            undo = SpinItemTemplate(Config.SHOPITEM.UNDO),
            suggest = SpinItemTemplate(Config.SHOPITEM.SUGGEST),
            shuffle = SpinItemTemplate(Config.SHOPITEM.SHUFFLE),
        };
        UiBuild.Image("Hub", panel, "ui/wheel_center", UiBuild.Center, new Vector2(180f, 180f), WheelPos);
        // The pin's tip (bottom centre of its picture) rests on the rim at 12 o'clock.
        UiBuild.Image("Pointer", panel, "ui/wheel_pointer", UiBuild.Center, new Vector2(120f, 150f),
            WheelPos + new Vector2(0f, 300f + 69f));

        // Clear of the title ribbon's tails above and of the wheel's rim and pointer below.
        CoinGroupLayout.BuildCoinGroup(panel, UiBuild.Center, new Vector2(-250f, 540f));
        spin.btnSpinCoin = UiBuild.Button("BtnSpinCoin", panel, "green", UiBuild.Center, ButtonSize, new Vector2(-215f, -470f),
            "ui/icon_coin", Config.SPIN_PRICE.ToString());
        PriceTag.Add(spin.btnSpinCoin, Config.SPIN_PRICE);
        spin.btnWatchAds = UiBuild.Button("BtnFreeSpin", panel, "orange", UiBuild.Center, ButtonSize, new Vector2(215f, -470f),
            "ui/icon_spin", SpinPopup.TEXT_FREE_BUTTON);
        spin.txtFreeTime = UiBuild.Label("TxtFreeTime", panel, SpinPopup.TEXT_FREE_READY, 40f, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(800f, 60f), new Vector2(0f, -590f));
        spin.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return spin;
    }

    /// <summary>Anchor k sits in segment k, upright along its spoke, so it is under the pointer at a wheel angle of 45° × k.</summary>
    private static SceneObject Anchor(Transform wheel, int k)
    {
        float a = k * SpinPopup.SEGMENT_ANGLE * MathF.PI / 180f;
        var position = new Vector2(MathF.Sin(a), MathF.Cos(a)) * PrizeRadius;
        var anchor = UiBuild.Node("ItemPos" + k, wheel, UiBuild.Center, new Vector2(150f, 190f), position);
        anchor.localRotation = -k * SpinPopup.SEGMENT_ANGLE;
        UiBuild.AddView(anchor.sceneObject, UIAnimationPresets.StarPop, null);
        return anchor.sceneObject;
    }

    private static Template<SpinItem> SpinItemTemplate(Config.SHOPITEM kind) => new("SpinItem_" + kind, () =>
    {
        var root = new SceneObject("SpinItem_" + kind, ui: true);
        var rt = (RectTransform)root.transform;
        rt.SetAnchor(UiBuild.Center, new Vector2(150f, 190f));
        var item = root.AddComponent<SpinItem>();
        MetaBuild.Goods("Goods", rt, kind, new Vector2(0f, 30f), 104f);
        item.txtCountItem = UiBuild.Label("TxtCount", rt, "+0", 44f, Color.white, UiBuild.Center, new Vector2(150f, 56f), new Vector2(0f, -52f));
        return item;
    });

    /// <summary>
    /// Makes a game-screen button the wheel's button: the countdown to the next free spin in a pill under it, and the
    /// attention wiggle on its icon (the button's "Icon" child).
    /// </summary>
    public static SpinButtonManager AddSpinButtonManager(LMUIButton button)
    {
        var rt = (RectTransform)button.transform;
        // The pill is wider than the button; its right end lines up with the button's, so it stays off the window edge.
        var pillSize = new Vector2(170f, 52f);
        var pill = UiBuild.Image("CountDown", rt, "ui/toast", UiBuild.Bottom, pillSize,
            new Vector2(-MathF.Max(0f, pillSize.X - rt.sizeDelta.X) * 0.5f, -18f), UiPalette.Navy);
        var countDown = pill.sceneObject.AddComponent<CountDownTimeGroup>();
        countDown.UseText = true;
        countDown.timeTxt = UiBuild.Label("TxtTime", pill.transform, "00:00:00", 32f, Color.white, UiBuild.Center,
            pillSize - new Vector2(10f, 4f), Vector2.Zero);
        var manager = button.sceneObject.AddComponent<SpinButtonManager>();
        manager.countDownLook = pill.sceneObject.AddComponent<CanvasGroup>();
        manager.icon = button.sceneObject.Find("Icon")!.GetComponent<Image>()!;
        manager.countDownTimeGroup = countDown;
        return manager;
    }
}
