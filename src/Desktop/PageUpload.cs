using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using Texture = TileTrio.Engine.Texture;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace TileTrio.Desktop;

/// <summary>
/// Fills a page a few bands at a time, so a large page goes up over several frames instead of stalling one.
/// A worker walks the page's bands and hands each over, waiting until it has been uploaded (a band's array may be
/// reused for the next); the main thread, which owns the device, uploads what it is handed.
/// </summary>
public sealed class PageUpload
{
    /// <summary>Rows cleared a call: its zeros (512 KB at 4096 wide) stay with the process after the upload.</summary>
    private const int ClearRows = 32;

    private readonly Texture _source;
    private readonly BlockingCollection<(int y, int rows, byte[] data)> _bands = new(boundedCapacity: 1);
    private readonly SemaphoreSlim _uploaded = new(0);
    private readonly Task _walk;
    private byte[]? _zeros;
    private int _filled;
    private int _clearFrom = -1;

    /// <summary>The page, created empty with <paramref name="extraRows"/> rows below the pictures.</summary>
    public readonly Texture2D page;

    public PageUpload(GraphicsDevice device, Texture source, int extraRows)
    {
        _source = source;
        page = new Texture2D(device, source.width, source.height + extraRows, false, SurfaceFormat.Color) { Name = source.name };
        _walk = Task.Run(Walk);
    }

    public bool done { get; private set; }

    private void Walk()
    {
        try
        {
            _source.StreamPixels((y, rows, data) =>
            {
                _bands.Add((y, rows, data));
                _uploaded.Wait();
            });
        }
        finally { _bands.CompleteAdding(); }
    }

    /// <summary>
    /// Uploads up to <paramref name="bands"/> bands (or rows to clear below them) that are ready, never waiting long
    /// for one still unpacking, so the frame goes on; true once the page is whole.
    /// </summary>
    public bool Continue(int bands)
    {
        // The walker hands the next band over only once the last is uploaded, so a band ready by then comes a moment
        // later: a millisecond lets it come, without holding the frame up for one still unpacking.
        for (int i = 0; i < bands && !done; i++)
            if (!Step(i == 0 ? 0 : 1)) break;
        return done;
    }

    /// <summary>Uploads whatever is left, now.</summary>
    public void Finish()
    {
        while (!done) Step(Timeout.Infinite);
    }

    /// <summary>One band or one stretch of rows cleared; false when no band came within <paramref name="wait"/> ms.</summary>
    private bool Step(int wait)
    {
        if (_clearFrom < 0)
        {
            if (_bands.TryTake(out var band, wait))
            {
                page.SetData(0, new XnaRectangle(0, band.y, _source.width, band.rows), band.data, 0, _source.width * band.rows * 4);
                _filled = band.y + band.rows;
                _uploaded.Release();
                return true;
            }
            if (!_bands.IsCompleted) return false;
            ReportFailedWalk();
            _clearFrom = _filled;
        }
        ClearNextRows();
        return true;
    }

    private void ReportFailedWalk()
    {
        var failure = _walk.Exception?.GetBaseException();
        if (failure is InvalidDataException e) Log.Error($"Picture page '{_source.name}' cannot be read ({e.Message}); the rest of it draws empty.");
        else if (failure != null) throw failure;
    }

    /// <summary>A new texture's memory is undefined; the rows below the pictures start empty for the glyphs.</summary>
    private void ClearNextRows()
    {
        if (_clearFrom >= page.Height)
        {
            done = true;
            _zeros = null;
            _uploaded.Dispose();
            _bands.Dispose();
            return;
        }
        _zeros ??= new byte[page.Width * ClearRows * 4];
        int rows = Math.Min(ClearRows, page.Height - _clearFrom);
        page.SetData(0, new XnaRectangle(0, _clearFrom, page.Width, rows), _zeros, 0, page.Width * rows * 4);
        _clearFrom += rows;
    }
}
