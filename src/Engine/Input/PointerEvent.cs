using System.Numerics;

namespace TileTrio.Engine;

/// <summary>One pointer input in screen pixels (origin top-left, y down); <c>scroll</c> is wheel notches (up = positive).</summary>
public readonly record struct PointerEvent(PointerEventType type, Vector2 position, float scroll = 0f);
