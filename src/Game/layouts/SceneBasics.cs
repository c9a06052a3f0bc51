using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>What every scene starts with: a fitted camera, a painted background and a scaled canvas.</summary>
public static class SceneBasics
{
    /// <summary>Half-height of the camera on a 9:16 window; the fitter keeps the world 12.42 units wide.</summary>
    public const float CAMERA_SIZE = 11.04f;

    /// <summary>The scale of a background painting: 6.4 units × 4.6 covers the 29-unit height of a 9:21 window.</summary>
    public const float PICTURE_SCALE = 4.6f;

    /// <summary>The main camera, fitted to the window's width; the game screen passes its board's own half-height.</summary>
    public static Camera Camera(Color clear, float size = CAMERA_SIZE)
    {
        var obj = new SceneObject("Main Camera");
        obj.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.backgroundColor = clear;
        obj.AddComponent<CameraFitWidth>();
        return camera;
    }

    /// <summary>A 360×640 painting over the view; wider windows enlarge it so no edge shows.</summary>
    public static void Background(string sprite)
    {
        var obj = new SceneObject("Background");
        var art = new SceneObject("Picture", obj.transform);
        var r = art.AddComponent<SpriteRenderer>();
        r.sprite = UiBuild.LoadSprite(sprite);
        r.sortingLayerName = "Background";
        // 3.6 by 6.4 units at scale 1: tall enough for the tallest window shape the host keeps (9:21).
        art.transform.localScale = new Vector3(PICTURE_SCALE, PICTURE_SCALE, 1f);
        obj.AddComponent<BackgroundFitAll>().cameraBG = Engine.Camera.main;
    }

    public static Canvas Canvas(out CanvasScaler scaler)
    {
        var obj = new SceneObject("Canvas", ui: true);
        var canvas = obj.AddComponent<Canvas>();
        scaler = obj.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        obj.AddComponent<LMCanvasScaler>();
        return canvas;
    }

    /// <summary>
    /// The players of the launch option "show", on a screen only when the run asked for a show: an ordinary run
    /// carries none of them.
    /// </summary>
    public static void MountLaunchShow(SceneObject screen)
    {
        if (LaunchOptions.current.show == null) return;
        screen.AddComponent<FeelLaunchShow>();
        screen.AddComponent<LaunchShow>();
    }
}
