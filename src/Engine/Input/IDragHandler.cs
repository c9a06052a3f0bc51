using System.Numerics;

namespace TileTrio.Engine;

/// <summary>A UI component that can be dragged (scroll views) and scrolled with the wheel.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 screen) { }
    /// <summary><paramref name="delta"/> in screen pixels since the last call (y down).</summary>
    void OnDrag(Vector2 screen, Vector2 delta) { }
    void OnEndDrag(Vector2 screen) { }
    void OnScroll(float notches) { }
}
