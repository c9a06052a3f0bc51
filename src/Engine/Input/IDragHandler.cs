using System.Numerics;

namespace TileTrio.Engine;

/// <summary>A UI component that can be dragged (scroll views) and scrolled with the wheel.</summary>
public interface IDragHandler
{
    /// <summary>A press began over this area (before it is known whether it will drag).</summary>
    void OnPress(Vector2 screen) { }
    void OnBeginDrag(Vector2 screen) { }
    /// <summary><paramref name="delta"/> in screen pixels since the last call (y down).</summary>
    void OnDrag(Vector2 screen, Vector2 delta) { }
    void OnEndDrag(Vector2 screen) { }
    void OnScroll(float notches) { }
}
