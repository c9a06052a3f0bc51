namespace TileTrio.Engine;

/// <summary>
/// A page's bands unpacking on worker threads into a few buffers taken in turn: a band starts once the band that
/// last held its buffer has been handed over, so no more than that many bands are ever in memory, however large
/// the page. Made ahead of the upload (a preload), the first bands unpack while the host is still starting.
/// </summary>
internal sealed class BandRing
{
    private readonly string _name;
    private readonly AtlasFile.Index _index;
    private readonly Func<Stream> _packed;
    private readonly long[] _packedStart;
    private readonly int[] _rowStart;
    private readonly byte[][] _buffers;
    private readonly Task[] _pending;

    /// <summary>Starts unpacking the first bands, one into each of up to <paramref name="buffers"/> buffers.</summary>
    public BandRing(string name, AtlasFile.Index index, Func<Stream> packed, int buffers)
    {
        _name = name;
        _index = index;
        _packed = packed;
        (_packedStart, _rowStart) = AtlasFile.Offsets(name, index, packed);
        int bands = index.bandRows.Length;
        _buffers = new byte[Math.Clamp(buffers, 1, Math.Max(1, bands))][];
        _pending = new Task[bands];
        int size = index.bandRows.Max() * index.width * 4;
        for (int i = 0; i < _buffers.Length; i++) _buffers[i] = GC.AllocateUninitializedArray<byte>(size);
        for (int b = 0; b < Math.Min(_buffers.Length, bands); b++) _pending[b] = Unpack(b);
    }

    /// <summary>Hands every band over in order (first row, rows, its bytes); the array is reused once the call returns.</summary>
    public void HandOver(Action<int, int, byte[]> band)
    {
        int bands = _pending.Length, ring = _buffers.Length;
        for (int b = 0; b < bands; b++)
        {
            // A band that fails throws its own message here; the workers still running only fill buffers nobody reads.
            _pending[b].GetAwaiter().GetResult();
            band(_rowStart[b], _index.bandRows[b], _buffers[b % ring]);
            if (b + ring < bands) _pending[b + ring] = Unpack(b + ring);
        }
    }

    private Task Unpack(int b) => Task.Run(() => AtlasFile.UnpackBand(_name, _index, _packed, _packedStart, b, _buffers[b % _buffers.Length], 0));
}
