using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// The root of a UI tree drawn over the world in screen space; higher <see cref="sortingOrder"/> draws on top.
/// Its rectangle covers the screen in canvas units (screen pixels / <see cref="scaleFactor"/>), centred on the origin, y up.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    internal int drawSeq;

    /// <summary>Screen pixels per canvas unit; a <c>CanvasScaler</c> sets it from the reference resolution.</summary>
    public float scaleFactor = 1f;

    public RectTransform rectTransform => (RectTransform)transform;

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException($"Canvas on '{name}' needs a UI object: create it with new SceneObject(name, ui: true).");
        FitToScreen();
    }

    /// <summary>Sizes the root rectangle to the screen at the current scale factor.</summary>
    public void FitToScreen()
    {
        var rt = rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.rootSize = new Vector2(Screen.width / scaleFactor, Screen.height / scaleFactor);
        rt.localPosition = Vector3.Zero;
    }

    public Vector2 CanvasToScreen(Vector2 p) =>
        new(Screen.width * 0.5f + p.X * scaleFactor, Screen.height * 0.5f - p.Y * scaleFactor);

    public Vector2 ScreenToCanvas(Vector2 s) =>
        new((s.X - Screen.width * 0.5f) / scaleFactor, (Screen.height * 0.5f - s.Y) / scaleFactor);

    internal void Emit(DrawList list)
    {
        // Filled in by the UI layer.
    }

    /// <summary>The topmost raycast-target element under a screen point, or null.</summary>
    internal SceneObject? Raycast(Vector2 screen) => null;
}
