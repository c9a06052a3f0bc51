/*
 * Render places short synthesized notes on an Arrangement, then returns the result of Finish,
 * called after the last Play. Start positions are in beats but synthesized lengths are in seconds,
 * so BeatSeconds converts between them. Lead supplies the tune, while Bars supplies the harmony
 * for pad, arpeggio and bass. One seeded Rng feeds plucks, claps and hats in turn, so adding or
 * moving such a call changes the noise of later ones.
 */
namespace SoundGen;

/// First loop: a bright C major tune at 120 bpm over C-G-Am-F, soft sine lead with echo,
/// plucked arpeggios, a quiet pad, round bass and a light kick/clap/hat groove. Eight bars.
public static class TrackOne
{
    public const double Bpm = 120;
    /// <summary>
    /// Has to match four beats per Bars entry, 8 * 4 = 32, and the lengths in Lead, which add up to
    /// four per line.
    /// </summary>
    public const int Beats = 32;

    const string Lead = """
        E5:.5 G5:.5 C6:1 B5:.5 G5:.5 E5:1 |
        D5:.5 G5:.5 B5:1 A5:.5 G5:.5 D5:1 |
        C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:1 |
        F5:1 A5:.5 G5:.5 F5:.5 E5:.5 C5:1 |
        E5:.5 G5:.5 C6:.5 D6:.5 E6:1 C6:1 |
        B5:.5 A5:.5 G5:1 D5:.5 G5:.5 B5:1 |
        A5:.5 G5:.5 F5:.5 A5:.5 C6:1 A5:1 |
        G5:1.5 F5:.5 E5:.5 D5:.5 B4:1
        """;

    /// <summary>
    /// Chord needs at least four notes, because the arpeggio indexes 0 to 3.
    /// </summary>
    static readonly (string Chord, string Root, string Fifth)[] Bars =
    [
        ("C4 E4 G4 C5", "C2", "G2"), ("B3 D4 G4 B4", "G2", "D3"), ("C4 E4 A4 C5", "A2", "E3"), ("C4 F4 A4 C5", "F2", "C3"),
        ("C4 E4 G4 C5", "C2", "G2"), ("B3 D4 G4 B4", "G2", "D3"), ("C4 F4 A4 C5", "F2", "C3"), ("B3 D4 G4 B4", "G2", "D3"),
    ];

    public static float[] Render()
    {
        var rng = new Rng(401);
        var song = new Arrangement(Bpm, Beats);
        double beat = song.BeatSeconds;

        foreach (var note in Notes.Melody(Lead))
            if (note.Freq is double f)
                song.Play(Tones.Lead(f, note.Length * beat * 0.85), note.Beat, 0.42, reverb: 0.35, echo: 0.35);

        int[] arpeggio = [0, 1, 2, 3, 1, 2, 3, 2];
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Notes.Chord(Bars[bar].Chord);
            double start = bar * 4;
            // The pad takes the first three chord notes, and its gate ends 0.2 s before the bar
            // does: 4 * 0.5 - 0.2 = 1.8 s at 120 bpm.
            song.Play(Tones.Pad(chord[..3], 4 * beat - 0.2), start, 0.07, reverb: 0.5);
            for (int i = 0; i < 8; i++)
                song.Play(Tones.Pluck(chord[arpeggio[i]], 0.6, rng, t60: 0.5, brightness: 0.45), start + i * 0.5,
                    i % 2 == 0 ? 0.2 : 0.15, reverb: 0.4);

            double root = Notes.Freq(Bars[bar].Root), fifth = Notes.Freq(Bars[bar].Fifth);
            (double At, double F, double Len)[] bass = [(0, root, 0.9), (1.5, root, 0.4), (2, fifth, 0.9), (3, root * 2, 0.4), (3.5, fifth, 0.4)];
            foreach (var b in bass) song.Play(Tones.Bass(b.F, b.Len * beat), start + b.At, 0.5);

            song.Play(Drums.Kick(), start, 0.55);
            song.Play(Drums.Kick(), start + 2, 0.5);
            if (bar % 2 == 1) song.Play(Drums.Kick(), start + 3.5, 0.3);
            song.Play(Drums.Clap(rng), start + 1, 0.22, reverb: 0.5);
            song.Play(Drums.Clap(rng), start + 3, 0.22, reverb: 0.5);
            for (int i = 0; i < 8; i++)
            {
                // True once per loop, at beat 28 + 3.5 = 31.5, where the longer hat joins the clap
                // pickup.
                bool openHat = bar == Bars.Length - 1 && i == 7;
                song.Play(Drums.Hat(rng, openHat ? 0.09 : 0.018), start + i * 0.5, i % 2 == 1 ? 0.12 : 0.07);
            }
        }
        // A small clap pickup at the end of the last bar leads back into the top of the loop.
        song.Play(Drums.Clap(rng), 31.5, 0.14, reverb: 0.5);
        song.Play(Drums.Clap(rng), 31.75, 0.17, reverb: 0.5);
        return song.Finish(echoBeats: 0.75, echoFeedback: 0.3, roomSize: 0.6);
    }
}
