using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace TileTrio.Desktop;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG quickly: every row with the "sub" filter (a vectorised difference with the
/// pixel to its left) and the fastest zlib level. Screenshots are written on the way out of a run, so their cost
/// is part of every scripted start; the general-purpose writer took about 0.1 s for one 540×960 picture.
/// </summary>
public static class PngFile
{
    private const int BytesPerPixel = 4;
    private const byte SubFilter = 1;
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes a <paramref name="width"/>×<paramref name="height"/> picture, rows from the top.</summary>
    public static void Write(Stream to, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int stride = width * BytesPerPixel;
        if (rgba.Length != stride * height)
            throw new ArgumentException($"A {width}×{height} picture needs {stride * height} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        to.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(to, "IHDR", header);
        WriteChunk(to, "IDAT", Compress(rgba, stride, height));
        WriteChunk(to, "IEND", ReadOnlySpan<byte>.Empty);
    }

    private static ReadOnlySpan<byte> Compress(ReadOnlySpan<byte> rgba, int stride, int height)
    {
        var packed = new MemoryStream(rgba.Length / 4);
        var row = new byte[stride + 1];
        row[0] = SubFilter;
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                Sub(rgba.Slice(y * stride, stride), row.AsSpan(1));
                z.Write(row);
            }
        }
        return packed.GetBuffer().AsSpan(0, (int)packed.Length);
    }

    /// <summary>Each byte minus the same channel of the pixel to its left (the first pixel as it is).</summary>
    private static void Sub(ReadOnlySpan<byte> source, Span<byte> filtered)
    {
        source[..BytesPerPixel].CopyTo(filtered);
        int i = BytesPerPixel;
        int lanes = Vector<byte>.Count;
        for (; i + lanes <= source.Length; i += lanes)
            (new Vector<byte>(source[i..]) - new Vector<byte>(source[(i - BytesPerPixel)..])).CopyTo(filtered[i..]);
        for (; i < source.Length; i++) filtered[i] = (byte)(source[i] - source[i - BytesPerPixel]);
    }

    private static void WriteChunk(Stream to, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        to.Write(name);
        to.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(0xFFFFFFFFu, name), data));
        to.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
