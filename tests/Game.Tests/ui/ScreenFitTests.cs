/*
 * Checks how the camera, the background, the canvas scaler and the safe area adapt to phone and
 * tablet windows. Build assembles a small scene with one fitting component for each, and AssertFit
 * compares the results with expected numbers. One test starts in each window shape, the other
 * resizes a running scene.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.UI;

public class ScreenFitTests
{
    private sealed record Scene(CanvasScaler scaler, Canvas canvas, Camera camera, Transform background, SafeArea safe);

    private static Scene Build()
    {
        // The scope stays open until the scene is returned, so cameraBG is set while building is
        // still under way.
        using var build = Runtime.BeginBuild();
        var camObj = new SceneObject("Camera");
        var cam = camObj.AddComponent<Camera>();
        camObj.AddComponent<CameraFitWidth>();
        var bg = new SceneObject("Background");
        bg.AddComponent<BackgroundFitAll>().cameraBG = cam;
        var canvasObj = new SceneObject("Canvas", ui: true);
        var canvas = canvasObj.AddComponent<Canvas>();
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        canvasObj.AddComponent<LMCanvasScaler>();
        var panel = new SceneObject("SafePanel", canvasObj.transform, ui: true);
        var safe = panel.AddComponent<SafeArea>();
        return new Scene(scaler, canvas, cam, bg.transform, safe);
    }

    // Phones up to 9:16 fit the UI to their width and see a taller world; tablets fit the height, see less
    // height and enlarge the background to cover their width.
    [Theory]
    [InlineData(1080, 1920, 0f, 11.04f, 1f)]
    [InlineData(1080, 2340, 0f, 13.455f, 1f)]
    [InlineData(1536, 2048, 1f, 8.28f, 1.38333f)]
    public void Each_screen_shape_gets_its_fit(int width, int height, float match, float cameraSize, float backgroundScale)
    {
        using var host = new HeadlessHost(width, height);
        var s = Build();
        host.Step();
        AssertFit(s, match, cameraSize, backgroundScale);
        // The visible world width is the same on every screen: 2 × 11.04 × 0.5625 = 12.42, and on
        // the tablet 2 × 8.28 × 0.75 = 12.42.
        Assert.Equal(2 * 11.04f * 0.5625f, 2 * s.camera.orthographicSize * s.camera.aspect, 3);
    }

    [Fact]
    public void A_window_resize_refits_everything()
    {
        using var host = new HeadlessHost(1080, 1920);
        var s = Build();
        host.Step();
        // No frame is stepped before the checks, so the refit has to happen within SetSize.
        Screen.SetSize(1536, 2048);
        AssertFit(s, 1f, 8.28f, 1.38333f);
        // Fitting the height: the 1920-unit reference fills the 2048-pixel window.
        Assert.Equal(2048f / 1920f, s.canvas.scaleFactor, 4);
        Assert.Equal(new Rect(0, 0, 1536, 2048), s.safe.LastSafeArea);
        // The safe area is the whole window here, so the panel's anchors must span the parent from
        // corner to corner.
        var panel = (RectTransform)s.safe.transform;
        Assert.Equal(Vector2.Zero, panel.anchorMin);
        Assert.Equal(Vector2.One, panel.anchorMax);

        // Going back to a phone shape shows that no tablet value sticks, such as the enlarged
        // background.
        Screen.SetSize(1080, 2340);
        AssertFit(s, 0f, 13.455f, 1f);
        Assert.Equal(1f, s.canvas.scaleFactor, 4);
    }

    private static void AssertFit(Scene s, float match, float cameraSize, float backgroundScale)
    {
        // The match value is either 0 (width) or 1 (height), so it is compared exactly, while the
        // computed sizes are compared to a few decimals.
        Assert.Equal(match, s.scaler.matchWidthOrHeight);
        Assert.Equal(cameraSize, s.camera.orthographicSize, 2);
        Assert.Equal(backgroundScale, s.background.localScale.X, 4);
    }
}
