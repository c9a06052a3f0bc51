using System.Buffers.Binary;
using System.Text;

namespace TileTrio.ReleaseCheck;

/// <summary>
/// The texts of a Windows version resource (what a file's Details tab shows). The resource is a tree of blocks,
/// each a length, a value length, a kind, a UTF-16 key and, aligned to four bytes, its value and then its children;
/// the texts are the leaves under "StringFileInfo".
/// </summary>
internal static class VersionInfo
{
    public static Dictionary<string, string> Texts(byte[] resource)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        Walk(resource, 0, resource.Length, 0, texts);
        return texts;
    }

    private static void Walk(byte[] data, int start, int end, int depth, Dictionary<string, string> texts)
    {
        int at = start;
        while (at + 6 <= end)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
            int valueLength = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 2));
            bool isText = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 4)) == 1;
            if (length < 6 || at + length > end) throw new InvalidDataException("its version details are damaged");
            int blockEnd = at + length;
            int keyEnd = at + 6;
            while (keyEnd + 1 < blockEnd && (data[keyEnd] | data[keyEnd + 1]) != 0) keyEnd += 2;
            string key = Encoding.Unicode.GetString(data, at + 6, keyEnd - at - 6);
            int value = Align(keyEnd + 2);
            // Texts give their value's length in characters, binary values in bytes.
            int valueBytes = isText ? valueLength * 2 : valueLength;
            // The texts sit three levels down: VS_VERSION_INFO, StringFileInfo, a language's table.
            if (depth == 3 && isText)
                texts[key] = Encoding.Unicode.GetString(data, value, Math.Min(valueBytes, blockEnd - value)).TrimEnd('\0');
            else
                Walk(data, Align(value + valueBytes), blockEnd, depth + 1, texts);
            at = Align(blockEnd);
        }
    }

    private static int Align(int offset) => (offset + 3) & ~3;
}
