using System.Numerics;

namespace TileTrio.Engine;

/// <summary>A UI component that takes presses and clicks. The press is captured by the element it began on.</summary>
public interface IPointerHandler
{
    /// <summary>A press began on the element.</summary>
    void OnPointerDown(Vector2 screen) { }
    /// <summary>The press ended; <paramref name="inside"/> tells whether the pointer is still over this element.</summary>
    void OnPointerUp(Vector2 screen, bool inside) { }
    /// <summary>Released over the element the press began on, without dragging.</summary>
    void OnPointerClick(Vector2 screen) { }
    /// <summary>The press turned into a drag of a scroll area and no longer counts.</summary>
    void OnPointerCancel() { }
}
