using System.Runtime.InteropServices;

namespace TileTrio.Engine;

/// <summary>Reads 16-bit PCM WAV files.</summary>
public static class WavReader
{
    private readonly record struct Format(int channels, int rate, int dataBytes);

    /// <summary>Reads a 16-bit PCM WAV file into a clip; anything else fails with a message that says what was found.</summary>
    public static AudioClip Read(string name, Stream stream)
    {
        using var r = new BinaryReader(stream);
        var format = ReadHeader(name, r);
        var samples = new short[format.dataBytes / 2];
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new AudioClip(name, samples, format.rate, format.channels);
    }

    /// <summary>Reads the header now and the samples when they are first asked for, from a stream opened anew.</summary>
    public static AudioClip ReadLater(string name, Func<Stream> open)
    {
        Format format;
        using (var r = new BinaryReader(open())) format = ReadHeader(name, r);
        return new AudioClip(name, format.dataBytes / 2, format.rate, format.channels, () => Read(name, open()).samples);
    }

    /// <summary>Checks the format and leaves the reader at the first sample.</summary>
    private static Format ReadHeader(string name, BinaryReader r)
    {
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException($"Sound '{name}' is not a RIFF/WAV file.");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException($"Sound '{name}' is not a WAVE file.");
        int channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                short format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format != 1 || bits != 16) throw new InvalidDataException($"Sound '{name}' must be 16-bit PCM (format {format}, {bits} bits).");
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException($"Sound '{name}' has its data before its format.");
                if (size < 0 || r.BaseStream.Position + size > r.BaseStream.Length)
                    throw new InvalidDataException($"Sound '{name}' says it holds {size} bytes of samples, more than the file has.");
                return new Format(channels, rate, size);
            }
            else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException($"Sound '{name}' has no data chunk.");
    }
}
