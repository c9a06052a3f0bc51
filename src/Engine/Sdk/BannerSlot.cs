namespace TileTrio.Engine.Sdk;

/// <summary>
/// The room a game keeps for the banners at one edge of its screen: how far from the edge a banner sits (clear of a
/// header) and how many canvas units it takes per unit of its size, so that its text reads at the window's scale.
/// </summary>
public sealed class BannerSlot
{
    /// <summary>Canvas units between the screen's edge and the banner.</summary>
    public float inset;
    /// <summary>Canvas units per unit of the banner's size.</summary>
    public float scale = 1f;
}
