using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The win popup: rays behind three stars, the coin reward, the chest-star meter, the video offer and Next.</summary>
public static class WinPopupLayout
{
    private static readonly Vector2 PanelSize = new(900f, 1140f);
    private const float STAR_SIZE = 190f;
    private const float STARS_Y = 300f;
    private const float CHEST_GROUP_Y = -110f;

    public static WinPopup Build(Transform parent)
    {
        var win = UiBuild.Popup<WinPopup>(parent, PanelSize, "Level Complete!", out var parts);
        win.bgPopup = parts.dim;
        win.bgPopup.raycastTarget = false;
        var panel = parts.popup.transform;
        AdLookLayout.ClearOfTopBanner(parts, PanelSize);

        win.objLight = UiBuild.LightRays(panel, new Vector2(0f, STARS_Y), 900f);
        // Between the panel and the stars: the rays shine on the panel, behind the stars.
        win.objLight.transform.SetSiblingIndex(1);
        win.listStars = UiBuild.StarRow(panel, new Vector2(0f, STARS_Y), STAR_SIZE, withEmptySlots: true);

        var reward = UiBuild.Node("Reward", panel, UiBuild.Center, new Vector2(400f, 110f), new Vector2(0f, 70f));
        UiBuild.Icon("Coin", reward, "ui/icon_coin", UiBuild.Center, new Vector2(-70f, 0f), 0.8f);
        win.txtRewardCoin = UiBuild.Label("TxtRewardCoin", reward, "0", 84f, UiPalette.GoldDark, UiBuild.Center,
            new Vector2(220f, 110f), new Vector2(125f, 0f), TextAlign.Left);

        BuildChestMeter(win, panel);
        BuildButtons(win, panel);
        // The won coins fly from the reward to the balance above the panel.
        CoinGroupLayout.BuildCoinGroup(parts.root.transform, UiBuild.TopRight, new Vector2(-200f, -110f));
        return win;
    }

    private static void BuildChestMeter(WinPopup win, Transform panel)
    {
        var group = UiBuild.Node("ChestGroup", panel, UiBuild.Center, new Vector2(700f, 140f), new Vector2(-30f, CHEST_GROUP_Y));
        UiBuild.Image("ChestBack", group, "ui/panel_inner", UiBuild.Center, new Vector2(760f, 150f), new Vector2(30f, 0f), UiPalette.CreamDark);
        win.imgChestProgress = UiBuild.ProgressBar("ChestProgress", group, UiBuild.Center, new Vector2(440f, 54f), new Vector2(-40f, 0f));
        win.txtChestCountStar = UiBuild.Label("TxtChestCountStar", win.imgChestProgress.transform, "0/15", 38f, Color.white,
            UiBuild.Center, new Vector2(300f, 54f), new Vector2(0f, 2f));
        UiBuild.Icon("StarIcon", group, "ui/icon_star", UiBuild.Center, new Vector2(-290f, 0f), 0.62f);
        var chest = UiBuild.Image("BtnChest", group, "ui/icon_chest", UiBuild.Center, new Vector2(130f, 130f), WinPopup.CHEST_TARGET);
        chest.preserveAspect = true;
        win.btnChest = UiBuild.MakeButton(chest);
        // The effect stars start on the big stars and fly into the chest.
        for (int i = 0; i < 3; i++)
        {
            var from = new Vector2((i - 1) * STAR_SIZE * 1.05f + 30f, STARS_Y - CHEST_GROUP_Y + (i == 1 ? STAR_SIZE * 0.25f : 0f));
            var efx = UiBuild.Image("EfxStar" + (i + 1), group, "ui/icon_star", UiBuild.Center, new Vector2(STAR_SIZE, STAR_SIZE), from);
            efx.sceneObject.SetActive(false);
            win.listChest_EfxStars.Add(efx);
        }
    }

    private static void BuildButtons(WinPopup win, Transform panel)
    {
        win.btnReward = UiBuild.Button("BtnReward", panel, "green", UiBuild.Center, new Vector2(560f, 150f), new Vector2(0f, -290f));
        var face = win.btnReward.transform.Find("Face")!;
        UiBuild.Icon("Video", face, "ui/icon_video", UiBuild.Center, new Vector2(-185f, 0f), 0.72f);
        win.txtOfferShadow = UiBuild.Label("TxtOfferShadow", face, "0", 64f, UiPalette.Ink.WithAlpha(0.35f), UiBuild.Center,
            new Vector2(220f, 100f), new Vector2(14f, -5f));
        win.txtOffer = UiBuild.Label("TxtOffer", face, "0", 64f, Color.white, UiBuild.Center, new Vector2(220f, 100f), new Vector2(10f, 0f));
        UiBuild.Icon("Coin", face, "ui/icon_coin", UiBuild.Center, new Vector2(170f, 0f), 0.62f);

        win.btnNext = UiBuild.Button("BtnNext", panel, "blue", UiBuild.Center, new Vector2(460f, 140f), new Vector2(70f, -460f),
            "ui/icon_play", "Next");
        var home = UiBuild.RoundButton("BtnHome", panel, "ui/icon_home", UiBuild.Center, 130f, new Vector2(-290f, -460f), UiPalette.Orange);
        home.OnPointerClickCallBack_Completed.AddListener(win.TouchHome);
    }
}
