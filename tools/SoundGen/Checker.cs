/*
 * Walks the names of all effects, voice lines and music loops, reads each WAV from the given
 * folder and prints one row per clip. Run separates problems, which raise the failure count and
 * turn the exit code to 1, from warnings, which only appear in the row. Samples are scaled to
 * -1..1 before levels are measured, and SeamReport and Strip work on that scaled copy.
 */
using System.Globalization;
using System.Text;

namespace SoundGen;

/// Reads every clip back and reports duration, peak and loudness, optionally with a coarse
/// loudness-over-time strip. Missing, clipped or wrongly formatted files fail the check.
public static class Checker
{
    const string Levels = " ▁▂▃▄▅▆▇█";

    public static int Run(string dir, bool shape)
    {
        Console.OutputEncoding = Encoding.UTF8;
        // Serves both as the tempo lookup and as the test for whether a clip is a music loop.
        var music = Music.Tracks.ToDictionary(t => t.Name, t => t.Bpm);
        var names = Effects.All.Select(e => e.Name).Concat(Effects.VoiceNames).Concat(music.Keys).ToList();
        int failures = 0;
        Console.WriteLine($"{"clip",-16} {"secs",7} {"peak dBFS",9} {"rms dBFS",9}");
        foreach (string name in names)
        {
            string path = Path.Combine(dir, name + ".wav");
            if (!File.Exists(path))
            {
                Console.WriteLine($"{name,-16} MISSING");
                failures++;
                continue;
            }
            WavReader.Wav wav;
            // Only InvalidDataException becomes a failed row; any other exception ends the whole
            // run.
            try { wav = WavReader.Read(path); }
            catch (InvalidDataException e)
            {
                Console.WriteLine($"{name,-16} UNREADABLE: {e.Message}");
                failures++;
                continue;
            }
            var problems = new List<string>();
            if (wav.Rate != Synth.Rate || wav.Channels != 1) problems.Add($"FORMAT {wav.Rate} Hz x{wav.Channels}");
            int clipped = wav.Samples.Count(s => s == short.MaxValue || s == short.MinValue);
            if (clipped > 0) problems.Add($"CLIPS ({clipped} samples at full scale)");
            if (wav.Samples.Length == 0) problems.Add("EMPTY");
            // Counted before the warnings join the notes. One clip can add several: an empty
            // stereo file adds two.
            failures += problems.Count;

            var x = wav.Samples.Select(s => s / 32768.0).ToArray();
            double seconds = x.Length / (double)wav.Rate;
            double peakDb = Synth.ToDb(x.Length == 0 ? 0 : x.Max(Math.Abs));
            double rmsDb = Synth.ToDb(Math.Sqrt(x.Length == 0 ? 0 : x.Average(v => v * v)));
            var notes = new List<string>(problems);
            bool isMusic = music.TryGetValue(name, out double bpm);
            double target = isMusic ? Mastering.MusicPeakDb : Mastering.EffectPeakDb;
            if (Math.Abs(peakDb - target) > 0.6) notes.Add($"warning: peak off target {target} dBFS");
            // One sample has no steps between neighbours, so the percentile lookup would index an
            // empty array.
            if (isMusic && x.Length > 1) notes.Add(SeamReport(x, seconds, bpm));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-16} {seconds,7:F3} {peakDb,9:F2} {rmsDb,9:F2}  {string.Join("; ", notes)}"));
            if (shape && x.Length > 0) Console.WriteLine($"{"",16} |{Strip(x, 40)}|");
        }
        Console.WriteLine(failures == 0 ? "all clips present, none clip" : $"{failures} problem(s)");
        return failures == 0 ? 0 : 1;
    }

    /// Compares the jump from the last sample back to the first with the steps inside the loop:
    /// a seam step far above the usual ones is an audible click.
    static string SeamReport(double[] x, double seconds, double bpm)
    {
        double seam = Math.Abs(x[0] - x[^1]);
        var steps = new double[x.Length - 1];
        for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        // With 1000 steps this picks index 990 of the sorted list, so about one step in a hundred
        // is larger.
        double p99 = steps[(int)(steps.Length * 0.99)];
        // A loop that closes on the beat gives a whole number: 16 s at 120 bpm is 32 beats.
        double beats = seconds * bpm / 60;
        string verdict = seam <= p99 ? "smooth" : "warning: seam step above 99th percentile";
        return string.Create(CultureInfo.InvariantCulture,
            $"{beats:F3} beats at {bpm} bpm, seam step {seam:F4} vs p99 {p99:F4} ({verdict})");
    }

    /// RMS per window on a dB scale from -45 to -3 dBFS, drawn as bar heights.
    static string Strip(double[] x, int columns)
    {
        var sb = new StringBuilder();
        for (int c = 0; c < columns; c++)
        {
            // The long product avoids int overflow on long clips. Clips with fewer samples than
            // columns still get one sample per window, which keeps the divisor above zero.
            int from = (int)((long)x.Length * c / columns), to = Math.Max(from + 1, (int)((long)x.Length * (c + 1) / columns));
            double sum = 0;
            for (int i = from; i < to && i < x.Length; i++) sum += x[i] * x[i];
            double db = Synth.ToDb(Math.Sqrt(sum / (to - from)));
            // For example, -24 dB gives 21 / 42 = 0.5, which picks index 4 of the nine bar
            // characters.
            double level = Math.Clamp((db + 45) / 42, 0, 1);
            sb.Append(Levels[(int)Math.Round(level * (Levels.Length - 1))]);
        }
        return sb.ToString();
    }
}
