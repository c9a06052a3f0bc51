/*
 * Read checks the RIFF and WAVE tags, then steps from chunk to chunk, remembering the fmt fields
 * until it meets the first data chunk, whose samples it returns. Unsuitable content raises
 * InvalidDataException, and the file is closed on every way out.
 */
namespace SoundGen;

/// Reads back any PCM WAV (ours or the voice script's) for checking. Walks the chunk list,
/// since other writers may put extra chunks before the data.
public static class WavReader
{
    /// <summary>
    /// Samples holds the values in file order, so with two channels left and right alternate and
    /// the length is twice the frame count.
    /// </summary>
    public sealed record Wav(int Rate, int Channels, int Bits, short[] Samples);

    public static Wav Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0, format = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            // RIFF chunks are padded to even length and size excludes the pad byte: a 5-byte chunk
            // moves the position by 6.
            long next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format == 0xFFFE && size >= 40)
                {
                    r.ReadBytes(8);
                    format = r.ReadInt16(); // sub-format GUID starts with the plain format tag
                }
            }
            else if (id == "data")
            {
                // Both values start at 0, so a data chunk that precedes fmt is rejected here too.
                if (format != 1 || bits != 16) throw new InvalidDataException($"format {format}, {bits} bits: expected 16-bit PCM");
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16();
                return new Wav(rate, channels, bits, samples);
            }
            r.BaseStream.Position = next;
        }
        throw new InvalidDataException("no data chunk");
    }
}
