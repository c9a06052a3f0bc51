using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Clips the drawing of its subtree to its rectangle (axis-aligned on screen) and keeps pointer hits outside
/// it from reaching the subtree.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>Off: nothing is clipped.</summary>
    public bool enabled = true;

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException($"RectMask on '{name}' needs a UI object: create it with new SceneObject(name, parent, ui: true).");
    }

    /// <summary>The clip rectangle in screen pixels for a local-to-screen matrix.</summary>
    internal Rect ScreenRect(in Matrix4x4 toScreen) => UiMath.ScreenBounds(((RectTransform)transform).rect, toScreen);
}
