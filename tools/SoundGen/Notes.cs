/*
 * Turns note text into numbers: Freq handles a single name, Chord a space-separated set, and
 * Melody a timed line whose events start where the previous one ended.
 */
namespace SoundGen;

/// Note names to frequencies, and a compact melody notation: "E5:.5 G5:.5 R:1"
/// (pitch or R for rest, then length in beats).
public static class Notes
{
    public static double Freq(string name)
    {
        int semitone = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"bad note {name}"),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name[i..]);
        // A4 gives 12 * 5 + 9 = 69, hence 440 Hz. Accidentals may cross the octave: Cb4 gives 59,
        // the same as B3.
        int midi = 12 * (octave + 1) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }

    public static double[] Chord(string names) => names.Split(' ').Select(Freq).ToArray();

    public readonly record struct Event(double? Freq, double Beat, double Length);

    public static List<Event> Melody(string score)
    {
        var events = new List<Event>();
        double beat = 0;
        // Bar lines only separate tokens; bar lengths are not checked.
        foreach (var token in score.Split((char[])[' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double length = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // A rest is kept as an event with a null frequency, and its length still moves the
            // beat on.
            events.Add(new Event(parts[0] == "R" ? null : Freq(parts[0]), beat, length));
            beat += length;
        }
        return events;
    }
}
