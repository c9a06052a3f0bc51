namespace TileTrio.Engine;

/// <summary>The kinds of pointer input a host pushes.</summary>
public enum PointerEventType : byte { Move, Down, Up, Scroll }
