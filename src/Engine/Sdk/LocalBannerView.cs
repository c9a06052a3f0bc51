using System.Numerics;

namespace TileTrio.Engine.Sdk;

/// <summary>A banner's placeholder: a marked strip of the banner's size at the top or bottom edge of the screen.</summary>
public sealed class LocalBannerView : Behaviour
{
    /// <summary>Above the game's canvases, below full-screen ads.</summary>
    public const int SortingOrder = 31000;

    private static readonly Color Strip = new(0.2f, 0.22f, 0.32f, 0.92f);
    private static readonly Color Edge = new(1f, 0.8f, 0.2f);

    /// <summary>The marked strip that stands for the banner.</summary>
    public RectTransform strip { get; private set; } = null!;

    internal static LocalBannerView Create(AdSize size, AdPosition position)
    {
        var root = new SceneObject("LocalBanner", ui: true);
        SceneObject.DontDestroyOnLoad(root);
        var view = root.AddComponent<LocalBannerView>();
        view.Build(size, position);
        return view;
    }

    // The strip takes touches over its own area, as a real banner does, but they lead nowhere.
    private void Build(AdSize size, AdPosition position)
    {
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        sceneObject.AddComponent<CanvasScaler>();

        var y = position == AdPosition.Top ? 1f : 0f;
        var edge = Box("Banner", transform, Edge);
        strip = edge.rectTransform;
        strip.anchorMin = strip.anchorMax = new Vector2(0.5f, y);
        strip.pivot = new Vector2(0.5f, y);
        strip.sizeDelta = new Vector2(size.width, size.height);
        strip.anchoredPosition = Vector2.Zero;
        Box("Fill", edge.transform, Strip).rectTransform.Stretch(3, 3, 3, 3);

        var label = new SceneObject("Label", edge.transform, ui: true).AddComponent<Label>();
        label.text = $"AD {size.width}x{size.height}";
        label.fontSize = Math.Min(36, size.height * 0.5f);
        label.color = Edge;
        label.align = TextAlign.Center;
        label.rectTransform.Stretch();
    }

    private static Image Box(string name, Transform parent, Color color)
    {
        var image = new SceneObject(name, parent, ui: true).AddComponent<Image>();
        image.color = color;
        return image;
    }
}
