using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The loading screen: the menu's painting with the logo and a "Loading..." caption, and the managers that live
/// for the whole run (sound, music, ads, analytics), made here once.
/// </summary>
public static class LoadScene
{
    public const string NAME = "LoadScene";

    public static void Build()
    {
        AudioLayout.Create();
        ServicesLayout.Create();
        SceneBasics.Camera(UiPalette.Sky);
        SceneBasics.Background("ui/bg_menu");
        var canvas = SceneBasics.Canvas(out _);
        var screen = UiBuild.Stretch("LoadScreen", canvas.transform);
        screen.sceneObject.AddComponent<LoadSceneManager>();
        var logo = UiBuild.Icon("Logo", screen, "ui/logo", UiBuild.Center, new Vector2(0f, 260f), 1.1f);
        Tweens.Scale(logo.transform, new Vector3(0.04f, 0.04f, 0f), 0.6f).SetRelative().SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(logo);
        UiBuild.Label("TxtLoading", screen, "Loading...", 64f, Color.white, UiBuild.Bottom, new Vector2(800f, 100f),
            new Vector2(0f, 420f));
        // The bar runs to the longest wait; a quicker start simply cuts it short.
        var bar = UiBuild.ProgressBar("LoadingBar", screen, UiBuild.Bottom, new Vector2(720f, 64f), new Vector2(0f, 320f));
        bar.fillAmount = 0f;
        Tweens.Fill(bar, 1f, LoadSceneManager.MAX_LOAD_TIME).SetEase(Ease.OutQuad).SetTarget(bar);
    }
}
