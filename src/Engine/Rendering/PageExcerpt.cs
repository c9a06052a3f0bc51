namespace TileTrio.Engine;

/// <summary>
/// A small page holding copies of some pictures of a larger one, so a host can draw a screen that needs only
/// those before the large page is uploaded: a rectangle of the large page maps onto the small one when it lies
/// inside one of the copied pictures.
/// </summary>
public sealed class PageExcerpt
{
    /// <summary>The small page.</summary>
    public readonly Texture page;
    /// <summary>The page the pictures were copied from.</summary>
    public readonly Texture source;
    private readonly (RectInt from, RectInt to)[] _parts;

    /// <param name="page">The small page.</param>
    /// <param name="source">The page the pictures were copied from.</param>
    /// <param name="parts">Each copied picture: where it lies on <paramref name="source"/> and on <paramref name="page"/> (the same size).</param>
    public PageExcerpt(Texture page, Texture source, IReadOnlyList<(RectInt from, RectInt to)> parts)
    {
        foreach (var (from, to) in parts)
            if (from.width != to.width || from.height != to.height)
                throw new ArgumentException($"Picture at {from} of '{source.name}' is {to.width}×{to.height} on '{page.name}'; copies keep their size.");
        this.page = page;
        this.source = source;
        _parts = parts.ToArray();
    }

    /// <summary>Where <paramref name="rect"/> of <paramref name="texture"/> lies on the small page; false when the
    /// texture is another or the rectangle is not wholly inside a copied picture.</summary>
    public bool TryMap(Texture texture, RectInt rect, out RectInt onPage)
    {
        if (ReferenceEquals(texture, source))
        {
            foreach (var (from, to) in _parts)
            {
                if (rect.x < from.x || rect.y < from.y || rect.xMax > from.xMax || rect.yMax > from.yMax) continue;
                onPage = new RectInt(rect.x - from.x + to.x, rect.y - from.y + to.y, rect.width, rect.height);
                return true;
            }
        }
        onPage = default;
        return false;
    }
}
