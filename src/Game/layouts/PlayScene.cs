using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The "Play" scene: camera and background fitted to the window, the header with the level caption, the star
/// meter and the pause and wheel buttons, the footer with the three power-ups, the slot-bar marker, the lesson
/// overlays, the hands and every popup of the game screen.
/// </summary>
public static class PlayScene
{
    public const string NAME = "Play";

    /// <summary>Camera half-height on a 9:16 window: the board is 12.42 units wide on every window.</summary>
    public const float CAMERA_SIZE = LevelRules.VisibleWidth / 2f / (9f / 16f);

    /// <summary>Height above the bottom of the window, in canvas units, at which the slot bar sits.</summary>
    public const float SLOT_BAR_HEIGHT = 400f;

    /// <summary>
    /// With its 40-unit margin the tray ends 290 above the bottom, which leaves 110 up to the slot
    /// bar's place at SLOT_BAR_HEIGHT.
    /// </summary>
    private const float FOOTER_HEIGHT = 250f;
    private const float POWER_BUTTON_SIZE = 190f;
    /// <summary>
    /// Distance between button centres, not the space between buttons: 290 less a 190-wide button
    /// leaves 100 clear, and the outer buttons end 385 from the middle, inside the tray's
    /// half-width of 500.
    /// </summary>
    private const float POWER_BUTTON_GAP = 290f;

    public static void Build()
    {
        AudioLayout.Create();
        SceneBasics.Camera(UiPalette.Peach, CAMERA_SIZE);
        SceneBasics.Background("ui/bg_play");
        var canvas = SceneBasics.Canvas(out _).sceneObject;
        var screen = UiBuild.Stretch("GameScreen", canvas.transform).sceneObject;
        var game = screen.AddComponent<GamePlayManager>();
        SceneBasics.MountLaunchShow(screen);
        var safe = UiBuild.Stretch("SafeArea", screen.transform);
        safe.sceneObject.AddComponent<SafeArea>();
        BuildHeader(game, safe);
        BuildFooter(game, safe);
        game.tut1Obj = BuildTut1Overlay(safe, game);
        BuildSlotMarker(game, safe);
        PlayFeedbackLayout.Build(screen.transform, game);
        game.hardLevelBanner = HardLevelBannerLayout.Build(screen.transform);
        BuildPopups(game, screen.transform);
        RewardFlightLayout.Build(canvas.transform);
        var keys = screen.AddComponent<KeyboardShortcuts>();
        keys.btnUndo = game.btnUndo;
        keys.btnSuggest = game.btnSuggest;
        keys.btnShuffle = game.btnShuffle;
        keys.btnPause = game.btnPause;
        KeyboardFocusLayout.Build(screen, canvas.transform, game.popupStack, null);
    }

    /// <summary>
    /// Offsets count from the anchored edge or corner: a 330-tall strip centred 165 below the top
    /// just touches it. The 560-wide caption ends 280 from the middle and the round buttons begin
    /// 365 from it (540 - 105 - 70), so 85 units stay free on each side.
    /// </summary>
    private static void BuildHeader(GamePlayManager game, RectTransform safe)
    {
        var header = UiBuild.Node("Header", safe, UiBuild.Top, new Vector2(1080f, 330f), new Vector2(0f, -165f));
        game.btnPause = UiBuild.RoundButton("BtnPause", header, "ui/icon_pause", UiBuild.TopLeft, 140f, new Vector2(105f, -100f), UiPalette.Blue);
        game.btnWatchVideo = UiBuild.RoundButton("BtnWatchVideo", header, "ui/icon_spin", UiBuild.TopRight, 140f, new Vector2(-105f, -100f), UiPalette.Purple);
        UiBuild.Icon("Video", game.btnWatchVideo.transform, "ui/icon_video", UiBuild.BottomRight, new Vector2(-18f, 22f), 0.42f);
        SpinPopupLayout.AddSpinButtonManager(game.btnWatchVideo);
        game.txtLevel = UiBuild.Label("TxtLevel", header, "Level: 1", 66f, Color.white, UiBuild.Top, new Vector2(560f, 90f), new Vector2(0f, -95f));
        UiBuild.AddView(game.txtLevel.sceneObject, UIAnimationPresets.SlideFromTop, null);
        game.starGroup = BuildStarGroup(header);
    }

    private static StarGroup BuildStarGroup(RectTransform header)
    {
        var node = UiBuild.Node("StarGroup", header, UiBuild.Top, new Vector2(StarGroup.BAR_WIDTH, 70f), new Vector2(0f, -225f));
        var group = node.sceneObject.AddComponent<StarGroup>();
        UiBuild.AddView(node.sceneObject, UIAnimationPresets.SlideFromTop, null);
        group.imgProgress = UiBuild.ProgressBar("Bar", node, UiBuild.Center, new Vector2(StarGroup.BAR_WIDTH, 56f), Vector2.Zero);
        group.spriteStar_Normal = UiBuild.LoadSprite("ui/icon_star");
        group.spriteStar_Dark = UiBuild.LoadSprite("ui/icon_star_empty");
        // All three stars are created at the group's centre; this loop sets no spacing. They enter
        // the list in the order Star1, Star2, Star3.
        for (int i = 0; i < 3; i++)
        {
            var star = UiBuild.Image("Star" + (i + 1), node, "ui/icon_star", UiBuild.Center, new Vector2(96f, 96f), Vector2.Zero);
            // Replaces the 96 by 96 given above with the sprite's own size.
            star.SetNativeSize();
            group.listStars.Add(star);
        }
        return group;
    }

    /// <summary>
    /// Creates the tray, then the three power buttons, then their lessons, so a veil starts out as
    /// a later sibling of the tray and buttons. Each button's count, plus sign and badge go
    /// straight into the manager's fields through out parameters.
    /// </summary>
    private static void BuildFooter(GamePlayManager game, RectTransform safe)
    {
        // The tray keeps the same 40-unit margin from the bottom edge as from the sides.
        var footer = UiBuild.Node("Footer", safe, UiBuild.Bottom, new Vector2(1080f, FOOTER_HEIGHT), new Vector2(0f, FOOTER_HEIGHT * 0.5f + 40f));
        var bg = UiBuild.Image("BgFooter", footer, "ui/panel_inner", UiBuild.Center, new Vector2(1000f, FOOTER_HEIGHT), Vector2.Zero,
            UiPalette.Cream.WithAlpha(0.92f));
        game.bgFooter = bg.sceneObject;
        UiBuild.AddView(game.bgFooter, UIAnimationPresets.SlideFromBottom, null);
        game.btnUndo = BuildPowerButton(footer, "Undo", "ui/icon_undo", UiPalette.Blue, -POWER_BUTTON_GAP,
            out game.txtUndoCount, out game.txtUndoAdd, out game.objUndoBG);
        game.btnSuggest = BuildPowerButton(footer, "Suggest", "ui/icon_hint", UiPalette.Orange, 0f,
            out game.txtSuggestCount, out game.txtSuggestAdd, out game.objSuggestBG);
        game.btnShuffle = BuildPowerButton(footer, "Shuffle", "ui/icon_shuffle", UiPalette.Green, POWER_BUTTON_GAP,
            out game.txtShuffleCount, out game.txtShuffleAdd, out game.objShuffleBG);
        game.tut2Obj = BuildButtonLesson(footer, "Tut2", "Oops? Tap Undo to take the last tile back!");
        game.tut3Obj = BuildButtonLesson(footer, "Tut3", "Stuck? Tap Hint and a match is made for you!");
        game.tut4Obj = BuildButtonLesson(footer, "Tut4", "Tap Shuffle to mix up the tiles on the board!");
    }

    /// <summary>
    /// Makes one power-up button holding both its open and its locked look, and gives
    /// ButtonItemLockManager the parts of each in two lists. The x offset counts from the footer's
    /// middle, and the icon serves both the button and the items that fly to it.
    /// </summary>
    private static LMUIButton BuildPowerButton(RectTransform footer, string name, string icon, Color colour, float x,
        out Label count, out Label add, out SceneObject badge)
    {
        var button = UiBuild.RoundButton("Btn" + name, footer, icon, UiBuild.Center, POWER_BUTTON_SIZE, new Vector2(x, 10f), colour);
        // Relies on RoundButton naming its picture child "Icon"; under another name Find yields
        // null and this line throws.
        var iconObj = button.transform.Find("Icon")!.sceneObject;
        count = UiBuild.Badge("CountBG", button.transform, new Vector2(66f, 66f), 76f, out badge);
        add = UiBuild.Label("Add", badge.transform, "+", 52f, Color.white, UiBuild.Center, new Vector2(76f, 76f), new Vector2(0f, 3f));
        // The counter sits on the number, but its landing place is the whole button, a larger
        // target than the 76-unit badge.
        RewardFlightLayout.AddCounter(count, (RectTransform)button.transform, icon);
        // The plus sign shares the badge with the count, so it starts hidden to keep the two from
        // printing over each other.
        add.sceneObject.SetActive(false);
        // As large as the button and created after the icon, so the shade covers the button's face
        // while it is active.
        var lockShade = UiBuild.Image("LockShade", button.transform, "ui/btn_round", UiBuild.Center,
            new Vector2(POWER_BUTTON_SIZE, POWER_BUTTON_SIZE), Vector2.Zero, UiPalette.Grey);
        var lockIcon = UiBuild.Image("Lock", lockShade.transform, "ui/icon_lock", UiBuild.Center, new Vector2(96f, 96f), Vector2.Zero);
        lockIcon.preserveAspect = true;
        var locks = button.sceneObject.AddComponent<ButtonItemLockManager>();
        // The plus sign and the lock picture need no entries of their own: as children of the
        // badge and the shade they appear and vanish with them.
        locks.listObj_Opens.Add(iconObj);
        locks.listObj_Opens.Add(badge);
        locks.listObj_Locks.Add(lockShade.sceneObject);
        return button;
    }

    /// <summary>
    /// A veil over the whole screen with a caption; the lesson's button is drawn above it. The veil only dims:
    /// the board ignores taps during the lesson on its own, and pause stays reachable so the level can be left.
    /// </summary>
    private static SceneObject BuildButtonLesson(RectTransform footer, string name, string caption)
    {
        var veil = UiBuild.Veil(name, footer, UiPalette.Dim);
        veil.raycastTarget = false;
        // Above the slot bar, which stays in sight under the veil.
        BuildCaption(veil.transform, caption, new Vector2(0f, SLOT_BAR_HEIGHT + 180f));
        veil.sceneObject.SetActive(false);
        return veil.sceneObject;
    }

    /// <summary>
    /// The text box leaves 30 units at each side of its plate and 10 above and below, so a longer
    /// caption still has to fit 840 by 110.
    /// </summary>
    private static void BuildCaption(Transform parent, string text, Vector2 position)
    {
        var box = UiBuild.Image("Caption", parent, "ui/toast", UiBuild.Center, new Vector2(900f, 130f), position);
        UiBuild.Label("Text", box.transform, text, 44f, Color.white, UiBuild.Center, new Vector2(840f, 110f), Vector2.Zero);
    }

    /// <summary>The level-1 veil lies in the world between the board and the lesson tiles; its caption is on screen.</summary>
    private static SceneObject BuildTut1Overlay(RectTransform safe, GamePlayManager game)
    {
        // Created without a parent, so the veil stands at the root of the scene as a world object,
        // outside the canvas.
        var veil = new SceneObject("Tut1");
        var r = veil.AddComponent<SpriteRenderer>();
        r.sprite = UiBuild.LoadSprite("ui/white");
        r.color = UiPalette.Dim;
        r.sortingLayerName = "Move";
        // Sprites on the "Move" layer with an order below 30000 are dimmed; whatever must stand
        // out needs a higher order or a later layer.
        r.sortingOrder = 30000;
        veil.transform.localScale = new Vector3(1000f, 1000f, 1f);
        var caption = UiBuild.Node("Tut1Caption", safe, UiBuild.Top, new Vector2(900f, 130f), new Vector2(0f, -400f));
        BuildCaption(caption, "Tap the three matching tiles!", Vector2.Zero);
        // Veil and caption live in separate trees, so switching one off does not reach the other
        // by itself; this component is given the caption to tie the two together.
        var link = veil.AddComponent<LinkedActive>();
        link.linked = caption.sceneObject;
        // The header and footer lie above the world veil: they fade with it so only the lesson stands out.
        link.dimmed.Add(game.txtLevel.transform.parent!.sceneObject.AddComponent<CanvasGroup>());
        // The parent of bgFooter is the Footer node, so the fade takes in the power buttons as
        // well as the tray.
        link.dimmed.Add(game.bgFooter.transform.parent!.sceneObject.AddComponent<CanvasGroup>());
        caption.sceneObject.SetActive(false);
        veil.SetActive(false);
        return veil;
    }

    /// <summary>
    /// Bridges canvas and world: a small UI node marks the height inside the safe area, and a world
    /// object gets that node to follow. The manager receives the world object's transform, not the
    /// UI node.
    /// </summary>
    private static void BuildSlotMarker(GamePlayManager game, RectTransform safe)
    {
        var place = UiBuild.Node("SlotBarPlace", safe, UiBuild.Bottom, new Vector2(10f, 10f), new Vector2(0f, SLOT_BAR_HEIGHT));
        var marker = new SceneObject("SlotBGTranform");
        marker.AddComponent<SlotAnchorFollow>().uiPlace = place;
        game.slotBGTranform = marker.transform;
    }

    /// <summary>
    /// The popups' layer keeps them in the order they opened, so one opened later always lies above; the toasts
    /// lie above them all.
    /// </summary>
    private static void BuildPopups(GamePlayManager game, Transform screen)
    {
        var layer = UiBuild.Stretch("Popups", screen);
        game.popupStack = layer.sceneObject.AddComponent<PopupStack>();
        game.pausePopup = PausePopupLayout.Build(layer);
        game.losePopup = LosePopupLayout.Build(layer);
        game.winPopup = WinPopupLayout.Build(layer);
        game.chestPopup = ChestPopupLayout.Build(layer);
        game.spinPopup = SpinPopupLayout.Build(layer);
        game.rewardPopup = RewardPopupLayout.Build(layer);
        game.buyItemPopup = BuyItemPopupLayout.Build(layer);
        game.freeItemPopup = FreeItemPopupLayout.Build(layer);
        game.shopPopup = ShopPopupLayout.Build(layer);
        game.ratePopup = RatePopupLayout.Build(layer);
        // Written through pausePopup, so the pause popup has to be built before this line.
        game.pausePopup.levelPopup = LevelPopupLayout.Build(layer);
        // Goes under the screen as a sibling after the popup layer, so reordering popups inside
        // that layer cannot lift one over the toasts.
        NotificationPopupLayout.Build(screen);
    }
}
