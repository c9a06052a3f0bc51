using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests.</summary>
internal static class UiBuild
{
    public static Canvas Canvas(float match = 0f, int sortingOrder = 0)
    {
        var obj = new SceneObject("Canvas", ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>().matchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An element with a flat image, anchored at one point of its parent.</summary>
    public static Image Box(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rt = (RectTransform)obj.transform;
        rt.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f), size);
        rt.anchoredPosition = position;
        return obj.AddComponent<Image>();
    }

    public static UIButton Button(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var image = Box(parent, name, size, position);
        return image.sceneObject.AddComponent<UIButton>();
    }

    /// <summary>Screen rectangle (pixels, y down) drawn by the first sprite command of an object.</summary>
    public static Rect DrawnRect(DrawList list, SceneObject owner)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.owner != owner || c.kind != DrawKind.Sprite) continue;
            return new Rect(c.position.X, c.position.Y, c.scale.X * c.source.width, c.scale.Y * c.source.height);
        }
        throw new InvalidOperationException($"'{owner.name}' drew no sprite.");
    }
}
