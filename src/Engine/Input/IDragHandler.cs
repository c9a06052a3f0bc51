using System.Numerics;

namespace TileTrio.Engine;

/// <summary>A UI component that can be dragged (scroll views) and scrolled with the wheel.</summary>
public interface IDragHandler
{
    /// <summary>A press began over this area (before it is known whether it will drag).</summary>
    void OnPress(Vector2 screen) { }
    /// <summary>A drag began at this screen point.</summary>
    void OnBeginDrag(Vector2 screen) { }
    /// <summary><paramref name="delta"/> in screen pixels since the last call (y down).</summary>
    void OnDrag(Vector2 screen, Vector2 delta) { }
    /// <summary>The drag ended at this screen point.</summary>
    void OnEndDrag(Vector2 screen) { }
    /// <summary>A wheel turned over the element, in notches (positive = away from the user).</summary>
    void OnScroll(float notches) { }
}
