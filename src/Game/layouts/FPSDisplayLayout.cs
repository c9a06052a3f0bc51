using lumen;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The frame-time overlay on its own canvas above everything. Every scene may call <see cref="Create"/>;
/// the overlay is made once and then outlives the scenes.
/// </summary>
public static class FPSDisplayLayout
{
    /// <summary>Above every popup and toast.</summary>
    public const int SortingOrder = 32000;

    public static FPSDisplay Create()
    {
        foreach (var root in Runtime.rootObjects)
        {
            var existing = root.GetComponent<FPSDisplay>();
            if (existing != null && !root.isDestroyed) return existing;
        }
        using (Runtime.BeginBuild())
        {
            // No scaler: canvas units are screen pixels, so the strip follows the window exactly.
            var root = new SceneObject("FPSDisplay", ui: true);
            root.AddComponent<Canvas>().sortingOrder = SortingOrder;
            var fps = root.AddComponent<FPSDisplay>();
            var label = new SceneObject("Text", root.transform, ui: true).AddComponent<Label>();
            label.align = TextAlign.TopLeft;
            label.color = FPSDisplay.TextColor;
            fps.label = label;
            return fps;
        }
    }
}
