using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// The root of a UI tree drawn over the world in screen space; higher <see cref="sortingOrder"/> draws on top.
/// Its rectangle covers the screen in canvas units (screen pixels / <see cref="scaleFactor"/>), centred on the origin, y up.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases draw in this order, higher on top.</summary>
    public int sortingOrder;
    internal int drawSeq;

    /// <summary>A canvas; it draws its UI tree on top of the world.</summary>
    public Canvas() => drawRole = DrawRole.Canvas;

    /// <summary>Maps world (canvas-root) coordinates to screen pixels; rebuilt for every emit and raycast.</summary>
    private Matrix4x4 _worldToScreen;
    private readonly List<Rect> _clips = new();
    private int _fitVersion = -1;

    /// <summary>Screen pixels per canvas unit; a <c>CanvasScaler</c> sets it from the reference resolution.</summary>
    public float scaleFactor = 1f;

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException($"Canvas on '{name}' needs a UI object: create it with new SceneObject(name, ui: true).");
        Refit();
    }

    /// <summary>Sizes the root rectangle to the screen at the current scale factor.</summary>
    public void FitToScreen()
    {
        _fitVersion = Screen.version;
        var rt = rectTransform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.rootSize = new Vector2(Screen.width / scaleFactor, Screen.height / scaleFactor);
        rt.localPosition = Vector3.Zero;
    }

    /// <summary>A canvas point in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 p) =>
        new(Screen.width * 0.5f + p.X * scaleFactor, Screen.height * 0.5f - p.Y * scaleFactor);

    /// <summary>A screen point in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 s) =>
        new((s.X - Screen.width * 0.5f) / scaleFactor, (Screen.height * 0.5f - s.Y) / scaleFactor);

    private void PrepareFrame()
    {
        // A canvas without a scaler still follows the window.
        if (_fitVersion != Screen.version) Refit();
        Matrix4x4.Invert(transform.localToWorldMatrix, out var toCanvas);
        _worldToScreen = toCanvas * Matrix4x4.CreateScale(scaleFactor, -scaleFactor, 1f)
            * Matrix4x4.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
    }

    private void Refit()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null) scaler.Apply();
        else FitToScreen();
    }

    internal Matrix4x4 LocalToScreen(Transform t) => t.localToWorldMatrix * _worldToScreen;

    /// <summary>Appends the subtree's commands in hierarchy order: an object's graphics, then its children.</summary>
    internal void Emit(DrawList list)
    {
        PrepareFrame();
        _clips.Clear();
        EmitNode(sceneObject, list, 1f);
    }

    private void EmitNode(SceneObject obj, DrawList list, float alpha)
    {
        if (!obj.activeInHierarchy) return;
        var comps = obj.components;
        RectMask? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g) alpha *= g.alpha;
            else if (comps[i] is RectMask m && m.enabled) mask = m;
        }
        // A faded-out subtree draws nothing at all.
        if (alpha <= 0f) return;
        var toScreen = LocalToScreen(obj.transform);
        if (mask != null) PushClip(list, mask.ScreenRect(toScreen), obj);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            if (_clips.Count > 0 && g.cullsToRect && !UiMath.ScreenBounds(g.rectTransform.rect, toScreen).Overlaps(_clips[^1])) continue;
            g.Emit(list, toScreen, alpha);
        }
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) EmitNode(children[i].sceneObject, list, alpha);
        if (mask != null) PopClip(list, obj);
    }

    private void PushClip(DrawList list, Rect rect, SceneObject owner)
    {
        var clip = _clips.Count > 0 ? rect.Intersect(_clips[^1]) : rect;
        _clips.Add(clip);
        ref var c = ref list.Add();
        c.kind = DrawKind.PushClip;
        c.clip = clip;
        c.layer = -1;
        c.owner = owner;
    }

    private void PopClip(DrawList list, SceneObject owner)
    {
        _clips.RemoveAt(_clips.Count - 1);
        ref var c = ref list.Add();
        c.kind = DrawKind.PopClip;
        c.layer = -1;
        c.owner = owner;
    }

    /// <summary>
    /// The topmost (last drawn) active raycast-target graphic's object under a screen point, or null.
    /// Masks clip hits; a canvas group that does not block raycasts lets them through its whole subtree.
    /// </summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        PrepareFrame();
        return HitNode(sceneObject, screen);
    }

    private SceneObject? HitNode(SceneObject obj, Vector2 screen)
    {
        if (!obj.activeInHierarchy) return null;
        var comps = obj.components;
        Matrix4x4 toScreen = default;
        bool haveMatrix = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && !g.blocksRaycasts) return null;
            if (comps[i] is RectMask m && m.enabled)
            {
                toScreen = LocalToScreen(obj.transform);
                haveMatrix = true;
                if (!m.ScreenRect(toScreen).Contains(screen)) return null;
            }
        }
        var children = obj.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i].sceneObject, screen);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.raycastTarget || !g.isActiveAndEnabled) continue;
            if (!haveMatrix)
            {
                toScreen = LocalToScreen(obj.transform);
                haveMatrix = true;
            }
            if (g.HitTest(screen, toScreen)) return obj;
        }
        return null;
    }
}
