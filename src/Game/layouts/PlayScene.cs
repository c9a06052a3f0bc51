using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The game scene "Play": camera, background, the game screen controller and the marker where the slot bar sits.
/// The screen's header, buttons and popups are added here as they are built.
/// </summary>
public static class PlayScene
{
    /// <summary>Half the view height that shows 12.42 units across a 9:16 window.</summary>
    public const float CameraSize = LevelRules.VisibleWidth / 2f / (9f / 16f);
    public static readonly Vector3 SlotBarMarker = new(0f, -6.6f, 0f);
    public static readonly Color SkyColor = Color.Hex("#5EC8FF");

    public static void Build()
    {
        AudioLayout.Create();
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = SkyColor;

        var bg = new SceneObject("Background").AddComponent<SpriteRenderer>();
        bg.sprite = Resources.Load<Sprite>("Sprite/ui/bg_play");
        bg.sortingLayerName = "Background";
        // The picture is 360×640 at 100 px a unit; cover the whole view.
        float cover = 2f * CameraSize / 6.4f;
        bg.transform.localScale = new Vector3(cover, cover, 1f);

        var manager = new SceneObject("GamePlayManager");
        var play = manager.AddComponent<GamePlayManager>();
        var marker = new SceneObject("slotBGTranform", manager.transform);
        marker.transform.localPosition = SlotBarMarker;
        play.slotBGTranform = marker.transform;
    }
}
