using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The Hard level banner across the middle of the board: a ribbon with its title, hidden until a Hard level opens.</summary>
public static class HardLevelBannerLayout
{
    public const float WIDTH = 820f;
    /// <summary>Above the screen's middle, over the board rather than the bar.</summary>
    public static readonly Vector2 Position = new(0f, 260f);

    /// <summary>Multiplied into the red ribbon, a deep violet that tells Super Hard from Hard at a glance.</summary>
    public static readonly Color SuperHardTint = Color.Hex("#9A6CFF");

    public static HardLevelBanner Build(Transform screen)
    {
        var holder = UiBuild.Stretch("HardLevelBanner", screen);
        var banner = holder.sceneObject.AddComponent<HardLevelBanner>();
        var node = UiBuild.Node("Banner", holder, UiBuild.Center, new Vector2(WIDTH, WIDTH * 150f / 700f), Position);
        banner.group = node.sceneObject.AddComponent<CanvasGroup>();
        banner.group.blocksRaycasts = false;
        banner.imgRibbon = UiBuild.Image("Ribbon", node, "ui/ribbon", UiBuild.Center, node.sizeDelta, Vector2.Zero);
        banner.txtBanner = UiBuild.Label("Title", banner.imgRibbon.transform, HardLevelBanner.TEXT_HARD, WIDTH * 0.085f, Color.white,
            UiBuild.Center, new Vector2(WIDTH * 0.72f, WIDTH * 0.16f), new Vector2(0f, WIDTH * 0.025f));
        banner.colorHard = Color.white;
        banner.colorSuperHard = SuperHardTint;
        banner.objBanner = node.sceneObject;
        node.sceneObject.SetActive(false);
        return banner;
    }
}
