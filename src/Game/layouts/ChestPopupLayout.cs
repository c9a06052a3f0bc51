/*
 * Creates the scene nodes of the chest popup and of the menu's chest button, and stores them in
 * the fields of ChestPopup and StarChestButton for those components to drive. Build hangs its
 * nodes on the panel, except the closed chest, which hangs on the popup's root. The light, the
 * open chest and the bursts take their place from ChestPopup.CHEST_LAND_POS, so moving that
 * constant moves them together. Each Build also replaces the static ChestPopup.instance.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The star chest: the closed chest flies in over the veil, then the panel shows the open chest on light rays,
/// the rolled rewards, the collect-by-video button and, later, the close button.
/// </summary>
public static class ChestPopupLayout
{
    private static readonly Vector2 PanelSize = new(920f, 1480f);
    /// <summary>
    /// Shared by the closed and the open picture, so that one can take the other's place without a
    /// change of size.
    /// </summary>
    private static readonly Vector2 ChestSize = new(420f, 368f);

    public static ChestPopup Build(Transform parent)
    {
        var chest = UiBuild.Popup<ChestPopup>(parent, PanelSize, "Star Chest", out var parts);
        ChestPopup.instance = chest;
        var panel = parts.popup.transform;

        UiBuild.Label("TxtInfo", panel, "Watch a video to collect!", 48f, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(800f, 70f), new Vector2(0f, 545f));
        chest.contentReward = MetaBuild.RewardRow(panel, new Vector2(0f, 270f));
        chest.itemTemplates = MetaBuild.RewardItemTemplates();
        chest.objLight = UiBuild.LightRays(panel, ChestPopup.CHEST_LAND_POS + new Vector2(0f, 40f), 760f).sceneObject;
        chest.objChest = UiBuild.Image("ChestOpen", panel, "ui/chest_open", UiBuild.Center, ChestSize, ChestPopup.CHEST_LAND_POS).sceneObject;
        chest.fx1 = Burst("Fx1", panel, "ui/confetti", 60, UiPalette.Pink, new Vector2(28f, 14f));
        chest.fx2 = Burst("Fx2", panel, "ui/sparkle", 30, UiPalette.Gold, new Vector2(56f, 56f));
        chest.fx3 = Burst("Fx3", panel, "ui/circle", 24, UiPalette.Cream, new Vector2(22f, 22f));
        // Burst has set the look that the three effects share; this one then loses its gravity and
        // gets its own speed range, so its dots drift outwards instead of falling. The node is
        // still inactive here, so the values are in place before it first shows.
        chest.fx3.gravity = 0f;
        chest.fx3.speedMin = 120f;
        chest.fx3.speedMax = 360f;
        chest.btnWatchAds = UiBuild.Button("BtnCollect", panel, "green", UiBuild.Center, new Vector2(460f, 150f),
            new Vector2(0f, -610f), "ui/icon_video", "Collect");
        chest.btnClose = MetaBuild.CloseButton(panel, PanelSize);

        // Drawn above the veil but outside the panel: it arrives before the panel does.
        var closed = UiBuild.Image("ChestClosed", parts.root.transform, "ui/chest_closed", UiBuild.Center, ChestSize, ChestPopup.CHEST_START_POS);
        // The image was added to the root after the popup's own nodes, so it has to be moved back
        // among them. Taking the index of lockGroup sets its place in the drawing order, and that
        // index must be read after UiBuild.Popup has made the group.
        closed.transform.SetSiblingIndex(parts.lockGroup.transform.GetSiblingIndex());
        chest.objChest2 = closed.sceneObject;
        return chest;
    }

    /// <summary>
    /// Makes an emitter 60 units above the landing point and leaves it inactive, so nothing plays
    /// until its object is switched on. The end colour is the same tint at zero alpha: particles
    /// fade out without changing hue.
    /// </summary>
    private static ParticleBurst Burst(string name, Transform parent, string sprite, int count, Color tint, Vector2 size)
    {
        var node = UiBuild.Node(name, parent, UiBuild.Center, new Vector2(10f, 10f), ChestPopup.CHEST_LAND_POS + new Vector2(0f, 60f));
        var burst = node.sceneObject.AddComponent<ParticleBurst>();
        burst.sprite = UiBuild.LoadSprite(sprite);
        burst.count = count;
        burst.particleSize = size;
        burst.startColor = tint;
        burst.endColor = tint.WithAlpha(0f);
        node.sceneObject.SetActive(false);
        return burst;
    }

    /// <summary>The menu's chest button: the chest on a round button, with the star meter "C/15" under it.</summary>
    public static StarChestButton BuildStarChestButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var button = UiBuild.RoundButton("BtnChest", parent, "ui/icon_chest", anchor, 150f, position, UiPalette.Purple);
        var widget = button.sceneObject.AddComponent<StarChestButton>();
        widget.btnChest = button;
        widget.imgChest = UiBuild.ProgressBar("Meter", button.transform, UiBuild.Bottom, new Vector2(170f, 48f), new Vector2(0f, -10f));
        widget.imgChest.fillAmount = 0f;
        UiBuild.Image("Star", button.transform, "ui/icon_star", UiBuild.Bottom, new Vector2(60f, 60f), new Vector2(-85f, -10f));
        widget.txtChest = UiBuild.Label("TxtChest", widget.imgChest.transform, "0/15", 32f, Color.white, UiBuild.Center,
            new Vector2(160f, 44f), Vector2.Zero);
        // No sprite and a clear colour make an invisible tap area. It is 200 high and centred 20
        // below the button's middle, so it reaches from 80 down to -120 and takes in the meter
        // hanging under the 150-unit button. Being added last, it lies over the button while it is
        // active.
        var hint = UiBuild.Image("LockedHint", button.transform, null, UiBuild.Center, new Vector2(170f, 200f), new Vector2(0f, -20f), Color.clear);
        hint.raycastTarget = true;
        widget.lockedHint = hint.sceneObject.AddComponent<UIButton>();
        return widget;
    }
}
