namespace TileTrio.Engine.Sdk;

/// <summary>Where a banner sits: centred at the top or the bottom edge of the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
