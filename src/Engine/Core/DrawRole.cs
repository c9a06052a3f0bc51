namespace TileTrio.Engine;

/// <summary>How the draw pass treats a component: not at all, as a world renderer, or as a UI canvas.</summary>
internal enum DrawRole : byte
{
    None,
    Renderer,
    Canvas,
}
