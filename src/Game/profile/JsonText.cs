using System.Buffers;
using System.Text;
using System.Text.Json;

namespace TileTrio;

/// <summary>
/// The profile's JSON records written by hand with <see cref="Utf8JsonWriter"/>, escaped as the serializer would. The
/// serializer builds its reflection metadata on first use, some 40 ms, and the first record a run writes is the
/// winning triple's.
/// </summary>
public static class JsonText
{
    /// <summary>A JSON array of the strings, in order.</summary>
    public static string Array(IReadOnlyList<string> items)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartArray();
            for (int i = 0; i < items.Count; i++) w.WriteStringValue(items[i]);
            w.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>One JSON string.</summary>
    public static string Quote(string text)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer)) w.WriteStringValue(text);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
