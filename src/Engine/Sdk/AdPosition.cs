namespace TileTrio.Engine.Sdk;

/// <summary>Where a banner sits: centred at the top or the bottom edge of the screen.</summary>
public enum AdPosition
{
    /// <summary>Centred at the top edge.</summary>
    Top,
    /// <summary>Centred at the bottom edge.</summary>
    Bottom,
}
