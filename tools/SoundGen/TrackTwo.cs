/*
 * Render layers the tune from Lead over strums and bass built from Bars, adds percussion, and
 * returns what Finish makes of the Arrangement. Play takes its start in beats, whereas the
 * instruments take seconds, hence the factor beat. Plucks, rims and shakers draw from one seeded
 * Rng, so their call order is part of the sound.
 */
namespace SoundGen;

/// Second loop: a bouncy G major tune at 105 bpm over G-Em-C-D, marimba lead doubled by a
/// faint flute, strummed plucked chords, bass, and kick/rim/shaker. Eight bars.
public static class TrackTwo
{
    public const double Bpm = 105;
    public const int Beats = 32;

    const string Lead = """
        B4:.5 D5:.5 G5:.5 D5:.5 B4:.5 D5:.5 G5:1 |
        B4:.5 E5:.5 G5:.5 E5:.5 B5:1 G5:1 |
        E5:.5 G5:.5 C6:.5 G5:.5 E5:1 C5:1 |
        F#5:.5 A5:.5 D6:.5 A5:.5 F#5:.5 E5:.5 D5:1 |
        G5:1 A5:.5 B5:.5 D6:1 B5:1 |
        G5:.5 A5:.5 B5:.5 G5:.5 E5:1 R:1 |
        C6:.5 B5:.5 A5:.5 G5:.5 E5:.5 G5:.5 A5:1 |
        F#5:1 E5:.5 F#5:.5 A5:1 D5:1
        """;

    /// <summary>
    /// One entry per four-beat bar, so eight entries fill the 32 beats. The second half swaps the C
    /// chord for an A minor one in bar seven.
    /// </summary>
    static readonly (string Chord, string Root, string Fifth)[] Bars =
    [
        ("G3 D4 G4 B4", "G2", "D3"), ("E3 B3 E4 G4", "E2", "B2"), ("C4 E4 G4 C5", "C2", "G2"), ("D4 F#4 A4 D5", "D2", "A2"),
        ("G3 D4 G4 B4", "G2", "D3"), ("E3 B3 E4 G4", "E2", "B2"), ("A3 E4 A4 C5", "A2", "E3"), ("D4 F#4 A4 D5", "D2", "A2"),
    ];

    public static float[] Render()
    {
        var rng = new Rng(402);
        var song = new Arrangement(Bpm, Beats);
        double beat = song.BeatSeconds;

        foreach (var note in Notes.Melody(Lead))
        {
            // The rest in the sixth bar has no frequency to play.
            if (note.Freq is not double f) continue;
            // The mallet rings for a fixed 0.9 s whatever the written length; only notes of a beat
            // or more get the quiet sustained layer below.
            song.Play(Tones.Mallet(f, 0.9, tau: 0.3), note.Beat, 0.5, reverb: 0.3, echo: 0.25);
            if (note.Length >= 1) song.Play(Tones.Lead(f, note.Length * beat * 0.8), note.Beat, 0.1, reverb: 0.4);
        }

        // Strum pattern in beats: down strokes run low to high strings, up strokes high to low.
        (double At, bool Down, double Gain)[] strum = [(0, true, 0.22), (1, true, 0.15), (1.5, false, 0.13), (2.5, false, 0.15), (3, true, 0.17), (3.5, false, 0.12)];
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Notes.Chord(Bars[bar].Chord);
            double start = bar * 4;
            foreach (var s in strum)
            {
                for (int k = 0; k < chord.Length; k++)
                {
                    int stringIndex = s.Down ? k : chord.Length - 1 - k;
                    // Strings start 12 ms apart, divided by beat because Play counts in beats. At
                    // 105 bpm a beat is about 0.571 s, so each step is about 0.021 beats.
                    double offset = k * 0.012 / beat;
                    song.Play(Tones.Pluck(chord[stringIndex], 0.45, rng, t60: 0.35, brightness: 0.55),
                        start + s.At + offset, s.Gain * 0.6, reverb: 0.35);
                }
            }

            double root = Notes.Freq(Bars[bar].Root), fifth = Notes.Freq(Bars[bar].Fifth);
            (double At, double F, double Len)[] bass = [(0, root, 0.9), (1, root * 2, 0.35), (2, fifth, 0.9), (3, root, 0.45), (3.5, root * 2, 0.35)];
            foreach (var b in bass) song.Play(Tones.Bass(b.F, b.Len * beat), start + b.At, 0.5);

            song.Play(Drums.Kick(), start, 0.55);
            song.Play(Drums.Kick(), start + 2, 0.5);
            song.Play(Drums.Kick(), start + 2.5, 0.25);
            song.Play(Drums.Rim(rng), start + 1, 0.22, reverb: 0.4);
            song.Play(Drums.Rim(rng), start + 3, 0.22, reverb: 0.4);
            // Sixteenth notes: the half-beat positions (i = 2, 6, 10, 14) are loudest at 0.1,
            // on-beat ones get 0.065 and odd ones 0.045.
            for (int i = 0; i < 16; i++)
                song.Play(Drums.Shaker(rng), start + i * 0.25, i % 4 == 2 ? 0.1 : i % 2 == 1 ? 0.045 : 0.065);
        }
        return song.Finish(echoBeats: 0.5, echoFeedback: 0.25, roomSize: 0.55);
    }
}
