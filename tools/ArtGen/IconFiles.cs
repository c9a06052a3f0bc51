using System.Buffers.Binary;
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The icon containers, written by hand: each is a short header and a list of pictures.</summary>
static class IconFiles
{
    /// <summary>
    /// A Windows .ico whose every entry is a PNG (Windows reads PNG entries of any size since Vista). Little-endian:
    /// a 6-byte header, a 16-byte record per picture, then the pictures.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<(int size, byte[] png)> pictures)
    {
        int offset = 6 + 16 * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = span[(6 + 16 * i)..];
            // 256 does not fit the byte: 0 stands for it.
            entry[0] = (byte)(size & 0xFF);
            entry[1] = (byte)(size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>A macOS .icns: big-endian, "icns" and the file's length, then per picture its type code, length and PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string type, byte[] png)> pictures)
    {
        var file = new byte[8 + pictures.Sum(p => 8 + p.png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        int offset = 8;
        foreach (var (type, png) in pictures)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return file;
    }

    /// <summary>
    /// A 32-bit bitmap with an alpha mask (the window library's BMP reader keeps transparency only with one): the file
    /// header, a version-4 info header naming the four channel masks, then the rows bottom-up in blue-green-red-alpha.
    /// </summary>
    public static byte[] Bmp(SKBitmap bitmap)
    {
        const int headers = 14 + 108;
        int w = bitmap.Width, h = bitmap.Height, rowBytes = w * 4;
        var file = new byte[headers + rowBytes * h];
        var span = file.AsSpan();
        "BM"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[2..], (uint)file.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[10..], headers);
        var info = span[14..];
        BinaryPrimitives.WriteUInt32LittleEndian(info, 108);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], w);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], h);
        BinaryPrimitives.WriteUInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(info[16..], 3); // channels given by the masks below
        BinaryPrimitives.WriteUInt32LittleEndian(info[20..], (uint)(rowBytes * h));
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        "BGRs"u8.CopyTo(info[56..]); // sRGB, stored backwards as the format has it
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++)
            pixels.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(span[(headers + (h - 1 - y) * rowBytes)..]);
        return file;
    }
}
