using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The main menu: settings, shop and statistics on the left, coins and the star chest on the right, the logo over turning
/// light rays, the big Play button with the level it starts, the level select and the daily calendar, and every popup the menu opens.
/// </summary>
public static class MenuScene
{
    public const string NAME = "Menu";

    public static void Build()
    {
        SceneBasics.Camera(UiPalette.Sky);
        SceneBasics.Background("ui/bg_menu");
        var canvas = SceneBasics.Canvas(out var scaler);
        var screen = UiBuild.Stretch("MenuScreen", canvas.transform);
        var menu = screen.sceneObject.AddComponent<MenuManager>();
        menu.canvasScaler = scaler;
        var safe = UiBuild.Stretch("SafeArea", screen);
        safe.sceneObject.AddComponent<SafeArea>();
        BuildTopBar(menu, safe);
        BuildLogo(menu, safe);
        BuildBottom(menu, safe);
        menu.lockGroup = UiBuild.Veil("LockGroup", screen, Color.clear).sceneObject;
        BuildPopups(menu, canvas.transform);
        NotificationPopupLayout.Build(canvas.transform);
        RewardFlightLayout.Build(canvas.transform);
        var keys = screen.sceneObject.AddComponent<KeyboardShortcuts>();
        KeyboardFocusLayout.Build(screen.sceneObject, canvas.transform, menu.popupStack, menu.btnPlay);
        // Before the launch option's show, so a run started to look at another popup is not offered the page.
        screen.sceneObject.AddComponent<HowToPlayOffer>();
        SceneBasics.MountLaunchShow(screen.sceneObject);
    }

    // Animated elements sit in fixed-size bands anchored to the window's edges, so on wide windows the menu
    // stays one 1080-wide column in the middle.
    private static RectTransform Band(string name, RectTransform safe, Vector2 edge, float height, float y) =>
        UiBuild.Node(name, safe, edge, new Vector2(1080f, height), new Vector2(0f, y));

    private static void BuildTopBar(MenuManager menu, RectTransform safe)
    {
        safe = Band("TopBar", safe, UiBuild.Top, 400f, -200f);
        menu.btnSetting = UiBuild.RoundButton("BtnSetting", safe, "ui/icon_settings", UiBuild.TopLeft, 140f,
            new Vector2(110f, -110f), UiPalette.Blue);
        menu.btnShop = UiBuild.RoundButton("BtnShop", safe, "ui/icon_shop", UiBuild.TopLeft, 140f,
            new Vector2(110f, -280f), UiPalette.Orange);
        var badge = UiBuild.Image("ShopNotify", menu.btnShop.transform, "ui/badge", UiBuild.Center, new Vector2(60f, 60f),
            new Vector2(48f, 48f));
        UiBuild.Label("Mark", badge.transform, "!", 44f, Color.white, UiBuild.Center, new Vector2(60f, 60f), new Vector2(0f, 2f));
        badge.sceneObject.AddComponent<IconNotification>();
        menu.objShopNotify = badge.sceneObject;
        menu.btnStats = UiBuild.RoundButton("BtnStats", safe, "ui/icon_stats", UiBuild.TopLeft, 140f,
            new Vector2(110f, -450f), UiPalette.Green);
        // The right column keeps the left one's 40-unit margin: the plus button and the chest meter end inside it.
        menu.coinGroup = CoinGroupLayout.BuildMenuCoinGroup(safe, UiBuild.TopRight, new Vector2(-240f, -110f));
        menu.btnChest = ChestPopupLayout.BuildStarChestButton(safe, UiBuild.TopRight, new Vector2(-150f, -290f)).btnChest;
        // The hidden switch: never shown, so only a layout that places it can reach it.
        menu.btnParty = UiBuild.RoundButton("BtnParty", safe, "ui/icon_star", UiBuild.Top, 100f, new Vector2(0f, -80f));
    }

    private static void BuildLogo(MenuManager menu, RectTransform safe)
    {
        var band = Band("LogoBand", safe, UiBuild.Top, 500f, -640f);
        var rays = UiBuild.LightRays(band, Vector2.Zero, 1100f, UiPalette.White.WithAlpha(0.45f));
        Tweens.LocalRotate(rays.transform, new Vector3(0f, 0f, -360f), 24f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetRelative().SetLoops(-1, LoopType.Restart).SetTarget(rays);
        menu.logo = UiBuild.Icon("Logo", band, "ui/logo", UiBuild.Center, Vector2.Zero, 1.15f);
        UiBuild.AddView(menu.logo.sceneObject, UIAnimationPresets.PopIn, null);
    }

    private static void BuildBottom(MenuManager menu, RectTransform safe)
    {
        safe = Band("BottomBar", safe, UiBuild.Bottom, 900f, 450f);
        menu.btnPlay = UiBuild.Button("BtnPlay", safe, "green", UiBuild.Bottom, new Vector2(640f, 230f), new Vector2(0f, 700f),
            "ui/icon_play", "Play", 100f);
        var tag = UiBuild.Image("LevelTag", menu.btnPlay.transform, "ui/toast", UiBuild.Top, new Vector2(360f, 92f),
            new Vector2(0f, 40f), UiPalette.Navy);
        menu.txtLevel = UiBuild.Label("TxtLevel", tag.transform, "Level:1", 52f, Color.white, UiBuild.Center,
            new Vector2(340f, 84f), new Vector2(0f, 2f));
        Breathe(menu.btnPlay);
        // The level select and the daily calendar share the row under Play.
        menu.btnLevel = UiBuild.Button("BtnLevel", safe, "blue", UiBuild.Bottom, new Vector2(420f, 170f), new Vector2(-220f, 440f),
            "ui/icon_level", "Levels", 64f);
        menu.btnDaily = UiBuild.Button("BtnDaily", safe, "orange", UiBuild.Bottom, new Vector2(420f, 170f), new Vector2(220f, 440f),
            "ui/icon_calendar", "Daily", 64f);
        var badge = UiBuild.Image("DailyNotify", menu.btnDaily.transform, "ui/badge", UiBuild.TopRight, new Vector2(60f, 60f),
            new Vector2(-14f, -14f));
        UiBuild.Label("Mark", badge.transform, "!", 44f, Color.white, UiBuild.Center, new Vector2(60f, 60f), new Vector2(0f, 2f));
        badge.sceneObject.AddComponent<IconNotification>();
        menu.objDailyNotify = badge.sceneObject;
    }

    /// <summary>Once the Play button has come in, its face swells gently for good, so the eye finds it first.</summary>
    private static void Breathe(LMUIButton button)
    {
        var face = button.transform.Find("Face")!;
        button.GetComponent<LMUIView>()!.ShowBehavior.onCallback_Completed.AddListener(() =>
        {
            if (Tweens.IsTweening(face)) return;
            Tweens.Scale(face, new Vector3(0.05f, 0.05f, 0f), 0.7f).SetRelative().SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetTarget(face);
        });
    }

    /// <summary>The popups' layer keeps them in the order they opened: a popup opened from another lies above it.</summary>
    private static void BuildPopups(MenuManager menu, Transform canvas)
    {
        var layer = UiBuild.Stretch("Popups", canvas);
        menu.objPopups = layer;
        menu.popupStack = layer.sceneObject.AddComponent<PopupStack>();
        menu.levelPopup = LevelPopupLayout.Build(layer);
        menu.shopPopup = ShopPopupLayout.Build(layer);
        menu.settingPopup = SettingPopupLayout.Build(layer);
        menu.ratePopup = RatePopupLayout.Build(layer);
        menu.chestPopup = ChestPopupLayout.Build(layer);
        menu.rewardPopup = RewardPopupLayout.Build(layer);
        menu.quitPopup = QuitPopupLayout.Build(layer);
        menu.howToPlayPopup = HowToPlayPopupLayout.Build(layer);
        menu.aboutPopup = AboutPopupLayout.Build(layer);
        menu.statsPopup = StatsPopupLayout.Build(layer);
        menu.dailyPopup = DailyPopupLayout.Build(layer);
    }
}
