using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Delivers pointer events: a UI raycast target under the pointer takes it (and the world never sees it);
/// otherwise the nearest enabled touch area does. Presses are captured by what they began on;
/// a UI press that moves far enough inside a scroll area becomes a drag and no longer clicks. A press that no
/// enabled area takes may still land on a switched-off area that hears refused taps.
/// </summary>
internal static class PointerRouter
{
    /// <summary>Screen pixels a press may travel before it turns into a drag.</summary>
    internal const float DragThreshold = 12f;

    // What a press is doing lives in the thread's world.
    private static TouchArea? _hovered { get => World.current.hovered; set => World.current.hovered = value; }
    private static TouchArea? _pressedArea { get => World.current.pressedArea; set => World.current.pressedArea = value; }
    private static TouchArea? _refusedArea { get => World.current.refusedArea; set => World.current.refusedArea = value; }
    private static IPointerHandler? _pressedUi { get => World.current.pressedUi; set => World.current.pressedUi = value; }
    private static IDragHandler? _dragTarget { get => World.current.dragTarget; set => World.current.dragTarget = value; }
    private static bool _dragging { get => World.current.dragging; set => World.current.dragging = value; }
    private static Vector2 _pressStart { get => World.current.pressStart; set => World.current.pressStart = value; }
    private static Vector2 _last { get => World.current.lastPointer; set => World.current.lastPointer = value; }

    internal static void Route(PointerEvent e)
    {
        var p = e.position;
        switch (e.type)
        {
            case PointerEventType.Move: Move(p); break;
            case PointerEventType.Down: Down(p); break;
            case PointerEventType.Up: Up(p); break;
            case PointerEventType.Scroll:
                // The wheel needs no earlier press and reaches UI only; touch areas are not tried.
                FindUp<IDragHandler>(UiHit(p))?.OnScroll(e.scroll);
                break;
        }
    }

    private static void Move(Vector2 p)
    {
        // Must be taken before _last is overwritten, or it would be zero.
        var delta = p - _last;
        Input.mousePosition = p;
        _last = p;
        // A press on a scroll area's empty part has no handler but may still become a drag.
        if (_pressedUi != null || _dragTarget != null)
        {
            if (!_dragging && _dragTarget != null && Vector2.Distance(p, _pressStart) > DragThreshold)
            {
                _dragging = true;
                // Clearing the handler after the cancel keeps Up from sending it a release or a
                // click. The same event then goes on to OnDrag with only its own delta: a press at
                // x = 0 moved to 8 and then 14 starts dragging at 14 with a delta of 6.
                _pressedUi?.OnPointerCancel();
                _pressedUi = null;
                _dragTarget.OnBeginDrag(p);
            }
            if (_dragging) _dragTarget!.OnDrag(p, delta);
            return;
        }
        UpdateHover(p);
    }

    private static void Down(Vector2 p)
    {
        Input.mousePosition = p;
        _last = p;
        _pressStart = p;
        Input.touchCount++;
        var hit = UiHit(p);
        if (hit != null)
        {
            SetHover(null);
            _pressedUi = FindUp<IPointerHandler>(hit);
            _dragTarget = FindUp<IDragHandler>(hit);
            _dragTarget?.OnPress(p);
            _pressedUi?.OnPointerDown(p);
            return;
        }
        var area = WorldHit(p);
        SetHover(area);
        _pressedArea = area;
        _refusedArea = area == null ? RefusedHit(p) : null;
        area?.Send(TouchArea.Hook.Down);
    }

    private static void Up(Vector2 p)
    {
        Input.mousePosition = p;
        _last = p;
        Input.touchCount = Math.Max(0, Input.touchCount - 1);
        if (_dragging)
        {
            _dragTarget?.OnEndDrag(p);
        }
        else if (_pressedUi != null)
        {
            var handler = _pressedUi;
            // Released over the same handler the press began on (any of its parts counts).
            bool inside = FindUp<IPointerHandler>(UiHit(p)) == handler;
            handler.OnPointerUp(p, inside);
            if (inside) handler.OnPointerClick(p);
        }
        _pressedUi = null;
        _dragTarget = null;
        _dragging = false;
        var pressed = _pressedArea;
        _pressedArea = null;
        if (pressed != null)
        {
            pressed.Send(TouchArea.Hook.Up);
            if (WorldHit(p) == pressed) pressed.Send(TouchArea.Hook.UpAsButton);
        }
        var refused = _refusedArea;
        _refusedArea = null;
        if (refused != null && WorldHit(p) == null && RefusedHit(p) == refused) refused.Send(TouchArea.Hook.TapRefused);
        UpdateHover(p);
    }

    private static void UpdateHover(Vector2 p) => SetHover(UiHit(p) != null ? null : WorldHit(p));

    private static void SetHover(TouchArea? area)
    {
        if (area == _hovered) return;
        // The field changes before the hooks are sent, and the old area's Exit goes out ahead of
        // the new one's Enter.
        var old = _hovered;
        _hovered = area;
        old?.Send(TouchArea.Hook.Exit);
        area?.Send(TouchArea.Hook.Enter);
    }

    internal static SceneObject? UiHitAt(Vector2 screen) => UiHit(screen);

    internal static TouchArea? WorldHitAt(Vector2 screen) => WorldHit(screen);

    private static TouchArea? WorldHit(Vector2 screen) => NearestArea(screen, refused: false);

    /// <summary>The nearest switched-off area under the point that wants to hear the taps it cannot take.</summary>
    private static TouchArea? RefusedHit(Vector2 screen) => NearestArea(screen, refused: true);

    private static TouchArea? NearestArea(Vector2 screen, bool refused)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var world = cam.ScreenToWorld(screen);
        TouchArea? best = null;
        float bestZ = float.MaxValue;
        var all = TouchArea.all;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (a == null || !a.sceneObject.activeInHierarchy) continue;
            if (refused ? a.enabled || !a.hearsRefusedTaps : !a.enabled) continue;
            float z = a.transform.localToWorldMatrix.M43;
            if (z > bestZ) continue;
            var probe = new Vector3(world.X, world.Y, z);
            if (!a.Contains(probe)) continue;
            best = a;
            bestZ = z;
        }
        return best;
    }

    private static SceneObject? UiHit(Vector2 screen)
    {
        var canvases = FrameRenderer.lastCanvases;
        // Searched from the end of the list; the first canvas that reports a hit wins.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled) continue;
            var hit = c.Raycast(screen);
            if (hit != null) return hit;
        }
        return null;
    }

    private static T? FindUp<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.transform; t != null; t = t.parent)
        {
            var comps = t.sceneObject.components;
            // A disabled behaviour is skipped and the search continues upwards, so an enabled
            // handler on an ancestor can still take the event.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T h && (comps[i] is not Behaviour b || b.isActiveAndEnabled)) return h;
        }
        return null;
    }
}
