namespace TileTrio.Engine;

/// <summary>
/// The bands of an atlas page started ahead of its upload, handed over once: an upload that comes before the
/// preload has started streams the page itself, and the preload then starts nothing.
/// </summary>
internal sealed class BandsAhead
{
    private readonly object _gate = new();
    private BandRing? _bands;
    private bool _taken;

    /// <summary>Starts the unpacking unless the bands were already taken or started.</summary>
    public void Start(Func<BandRing> unpack)
    {
        lock (_gate)
        {
            if (_taken || _bands != null) return;
            _bands = unpack();
        }
    }

    /// <summary>The bands started ahead, or null; either way no later call starts or gets any.</summary>
    public BandRing? Take()
    {
        lock (_gate)
        {
            _taken = true;
            var bands = _bands;
            _bands = null;
            return bands;
        }
    }
}
