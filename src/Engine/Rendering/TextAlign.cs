namespace TileTrio.Engine;

/// <summary>Where text sits in its box.</summary>
public enum TextAlign : byte
{
    /// <summary>At the top left corner.</summary>
    TopLeft,
    /// <summary>At the top, centred.</summary>
    Top,
    /// <summary>At the top right corner.</summary>
    TopRight,
    /// <summary>At the left, centred up and down.</summary>
    Left,
    /// <summary>In the middle.</summary>
    Center,
    /// <summary>At the right, centred up and down.</summary>
    Right,
    /// <summary>At the bottom left corner.</summary>
    BottomLeft,
    /// <summary>At the bottom, centred.</summary>
    Bottom,
    /// <summary>At the bottom right corner.</summary>
    BottomRight,
}
