using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace TileTrio.Engine;

/// <summary>
/// A texture page packed ahead of time: a text index (page size, a fingerprint of the pictures it was packed
/// from, the byte length of each compressed band of rows, and each picture's rectangle) and the premultiplied
/// pixels as bands of rows, each compressed on its own so that they unpack side by side.
/// </summary>
public static class AtlasFile
{
    /// <summary>The first line of every atlas index file.</summary>
    public const string Header = "atlas 1";
    private const int BandRows = 128;

    /// <summary>One picture of the page: its name and its pixels on the page.</summary>
    public readonly record struct Entry(string name, RectInt rect);

    /// <summary>What an index says: the page, the pictures' fingerprint, its bands and its pictures.</summary>
    public sealed record Index(int width, int height, string sources, int[] bandRows, int[] bandBytes, Entry[] entries);

    /// <summary>A fingerprint of the pictures (by name, in name order): it changes when any of them does.</summary>
    public static string Fingerprint(IEnumerable<(string name, byte[] bytes)> pictures)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (name, bytes) in pictures.OrderBy(p => p.name, StringComparer.Ordinal))
        {
            sha.AppendData(Encoding.UTF8.GetBytes(name + "\n" + bytes.Length + "\n"));
            sha.AppendData(bytes);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>Writes the index and the pixel bands of a <paramref name="width"/>-wide premultiplied page.</summary>
    public static void Write(Stream index, Stream bands, int width, int height, byte[] pixels, string sources, IEnumerable<Entry> entries)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"page {width} {height}\n");
        text.Append(CultureInfo.InvariantCulture, $"sources {sources}\n");
        int rowBytes = width * 4;
        for (int y = 0; y < height; y += BandRows)
        {
            int rows = Math.Min(BandRows, height - y);
            var packed = new MemoryStream();
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(pixels, y * rowBytes, rows * rowBytes);
            packed.Position = 0;
            packed.CopyTo(bands);
            text.Append(CultureInfo.InvariantCulture, $"band {rows} {packed.Length}\n");
        }
        foreach (var e in entries.OrderBy(e => e.name, StringComparer.Ordinal))
            text.Append(CultureInfo.InvariantCulture, $"sprite {e.name} {e.rect.x} {e.rect.y} {e.rect.width} {e.rect.height}\n");
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        index.Write(bytes);
    }

    /// <summary>Reads an index; a malformed one gets an <see cref="InvalidDataException"/> naming the line.</summary>
    public static Index ReadIndex(string source, string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length < 3 || lines[0] != Header) throw new InvalidDataException($"{source}: not an atlas index (its first line is not '{Header}').");
        int width = 0, height = 0;
        string sources = "";
        var bandRows = new List<int>();
        var bandBytes = new List<int>();
        var entries = new List<Entry>();
        for (int i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(' ');
            switch (f[0])
            {
                case "page" when f.Length == 3:
                    width = Number(source, i, f[1]);
                    height = Number(source, i, f[2]);
                    break;
                case "sources" when f.Length == 2:
                    sources = f[1];
                    break;
                case "band" when f.Length == 3:
                    bandRows.Add(Number(source, i, f[1]));
                    bandBytes.Add(Number(source, i, f[2]));
                    break;
                case "sprite" when f.Length == 6:
                    entries.Add(new Entry(f[1], new RectInt(Number(source, i, f[2]), Number(source, i, f[3]), Number(source, i, f[4]), Number(source, i, f[5]))));
                    break;
                default:
                    throw new InvalidDataException($"{source}, line {i + 1}: '{lines[i]}' is not a page, sources, band or sprite line.");
            }
        }
        if (width <= 0 || height <= 0 || bandRows.Sum() != height)
            throw new InvalidDataException($"{source}: the page is {width}×{height} but its bands cover {bandRows.Sum()} rows.");
        foreach (var e in entries)
            if (e.rect.x < 0 || e.rect.y < 0 || e.rect.xMax > width || e.rect.yMax > height)
                throw new InvalidDataException($"{source}: picture '{e.name}' lies outside the {width}×{height} page.");
        return new Index(width, height, sources, bandRows.ToArray(), bandBytes.ToArray(), entries.ToArray());
    }

    /// <summary>
    /// A page of the index's size whose pixels unpack from <paramref name="openBands"/> when first needed, whole or
    /// band by band; preloading it starts unpacking its first bands on worker threads. Each band unpacks from a
    /// stream of its own, opened and sought to the band, so the packed bytes are never copied (an embedded
    /// resource is read where the executable lies in memory).
    /// </summary>
    public static Texture Page(string name, Index index, Func<Stream> openBands)
    {
        var ahead = new BandsAhead();
        return new Texture(name, index.width, index.height,
            () => Unpack(name, index, openBands),
            band => (ahead.Take() ?? new BandRing(name, index, openBands, StreamBuffers)).HandOver(band),
            () => ahead.Start(() => new BandRing(name, index, openBands, StreamBuffers)));
    }

    /// <summary>
    /// Bands in memory at once while a page streams: two unpack side by side, ahead of the upload, whether or not the
    /// page was preloaded. Four were hardly quicker; every band of the page unpacked ahead at once was quicker still,
    /// but held the whole page in memory beside its upload, about 29 MiB more at the peak, and the buffers' memory
    /// stays with the process after the upload, so every buffer more costs 2 MiB to the end of the run.
    /// </summary>
    private static int StreamBuffers => Math.Clamp(Environment.ProcessorCount, 1, 2);

    private static byte[] Unpack(string name, Index index, Func<Stream> packed)
    {
        var (packedStart, rowStart) = Offsets(name, index, packed);
        int rowBytes = index.width * 4;
        var pixels = GC.AllocateUninitializedArray<byte>(rowBytes * index.height);
        Unpack(name, index, packed, packedStart, 0, index.bandRows.Length, b => (pixels, rowStart[b] * rowBytes));
        return pixels;
    }

    /// <summary>Where each band starts among the packed bytes and among the rows; checks the two agree.</summary>
    internal static (long[] packedStart, int[] rowStart) Offsets(string name, Index index, Func<Stream> packed)
    {
        long length;
        using (var stream = packed()) length = stream.Length;
        int bands = index.bandRows.Length;
        var packedStart = new long[bands + 1];
        var rowStart = new int[bands + 1];
        for (int b = 0; b < bands; b++)
        {
            packedStart[b + 1] = packedStart[b] + index.bandBytes[b];
            rowStart[b + 1] = rowStart[b] + index.bandRows[b];
        }
        if (packedStart[bands] != length)
            throw new InvalidDataException($"Atlas '{name}': its bands hold {length} bytes, its index says {packedStart[bands]}.");
        return (packedStart, rowStart);
    }

    /// <summary>Unpacks bands first … first + count − 1 side by side, each into the array and offset it is given.</summary>
    private static void Unpack(string name, Index index, Func<Stream> packed, long[] packedStart, int first, int count, Func<int, (byte[] into, int offset)> target)
    {
        try
        {
            Parallel.For(first, first + count, b =>
            {
                var (into, offset) = target(b);
                UnpackBand(name, index, packed, packedStart, b, into, offset);
            });
        }
        catch (AggregateException e) when (e.InnerException is InvalidDataException inner) { throw inner; }
    }

    internal static void UnpackBand(string name, Index index, Func<Stream> packed, long[] packedStart, int b, byte[] into, int offset)
    {
        using var z = new ZLibStream(new StreamSlice(packed(), packedStart[b], index.bandBytes[b]), CompressionMode.Decompress);
        try { z.ReadExactly(into, offset, index.bandRows[b] * index.width * 4); }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException($"Atlas '{name}': band {b + 1} does not unpack ({e.Message}).", e);
        }
    }

    private static int Number(string source, int line, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new InvalidDataException($"{source}, line {line + 1}: '{text}' is not a whole number.");
}
