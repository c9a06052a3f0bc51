namespace TileTrio.Engine.Sdk;

/// <summary>A banner's size in screen units.</summary>
public readonly record struct AdSize(int width, int height)
{
    /// <summary>The standard phone banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
