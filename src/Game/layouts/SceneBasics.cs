using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>What every menu-side scene starts with: a fitted camera, a painted background and a scaled canvas.</summary>
public static class SceneBasics
{
    /// <summary>Half-height of the camera on a 9:16 window; the fitter keeps the world 12.42 units wide.</summary>
    public const float CAMERA_SIZE = 11.04f;

    public static Camera Camera(Color clear)
    {
        var obj = new SceneObject("Main Camera");
        obj.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = CAMERA_SIZE;
        camera.backgroundColor = clear;
        obj.AddComponent<CameraFitWidth>();
        return camera;
    }

    /// <summary>A 360×640 painting stretched over the view; wider windows enlarge it so no edge shows.</summary>
    public static void Background(string sprite)
    {
        var obj = new SceneObject("Background");
        var art = new SceneObject("Picture", obj.transform);
        var r = art.AddComponent<SpriteRenderer>();
        r.sprite = UiBuild.LoadSprite(sprite);
        r.sortingLayerName = "Background";
        art.transform.localScale = new Vector3(3.5f, 3.8f, 1f);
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
}
