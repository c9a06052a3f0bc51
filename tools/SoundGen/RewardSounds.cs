namespace SoundGen;

/// Wins, losses and rewards: the longer, more musical effects.
public static class RewardSounds
{
    /// Cash register: the drawer's mechanical clack, the bell, then a few coins settling.
    public static float[] Cash()
    {
        var rng = new Rng(301);
        var mix = new Mix();
        mix.Add(Noises.Band(0.05, rng, _ => 4200, t => Envelope.Perc(t, 0.0005, 0.012), 1.2), 0, 0.5);
        mix.Add(Tones.Struck(1, 0.06, [new(1750, 1, 0.008), new(3100, 0.6, 0.005)]), 0.005, 0.45);
        mix.Add(Tones.Struck(1, 0.06, [new(1500, 1, 0.008), new(2700, 0.6, 0.005)]), 0.055, 0.35);
        mix.Add(Tones.Bell(Notes.Freq("G6"), 0.8, 0.28), 0.09, 0.6);
        mix.Add(Tones.Bell(Notes.Freq("C7"), 0.8, 0.3), 0.09, 0.5);
        for (int i = 0; i < 9; i++)
        {
            double f = rng.Range(3000, 6200);
            var coin = Tones.Struck(f, 0.12, [new(1, 1, 0.025), new(1.47, 0.5, 0.015)]);
            mix.Add(coin, 0.16 + i * 0.045 + rng.Range(0, 0.02), rng.Range(0.12, 0.28) * (1 - i / 12.0));
        }
        return Reverb.Add(mix.ToArray(), 0.15, 0.4, 0.5, 0.5);
    }

    /// Coin ding: the classic quick step up a fourth, the second note left ringing.
    public static float[] Gold()
    {
        var mix = new Mix();
        mix.Add(Tones.Ding(Notes.Freq("B5"), 0.09, 0.05), 0, 0.7);
        mix.Add(Tones.Ding(Notes.Freq("E6"), 0.6, 0.2), 0.07, 0.9);
        return Reverb.Add(mix.ToArray(), 0.12, 0.35, 0.5, 0.4);
    }

    /// Losing: four notes sliding down a semitone each, "wah-wah-wah-waah", on a muted
    /// brass tone whose filter opens and closes with every note; the last one sags and wobbles.
    public static float[] GameOver()
    {
        var mix = new Mix();
        string[] notes = ["G4", "F#4", "F4", "E4"];
        double at = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double gate = last ? 1.05 : 0.3;
            double f0 = Notes.Freq(notes[i]);
            var env = new Envelope(0.04, 0.15, 0.8, last ? 0.35 : 0.08);
            var note = Tones.Subtractive(env.Length(gate), Wave.Saw,
                t => last ? Synth.Cents(f0, -60 * Math.Clamp((t - 0.3) / 1.0, 0, 1) + 22 * Math.Sin(2 * Math.PI * 5 * t) * Math.Clamp((t - 0.2) / 0.3, 0, 1)) : f0,
                t => env.At(t, gate) * (last ? Math.Exp(-t / 0.9) : 1),
                t => f0 * (1.2 + 3.2 * Envelope.Hump(t, last ? 0.9 : 0.32, last ? 0.2 : 0.1)), 2.0);
            mix.Add(note, at, 1.0 - 0.12 * i);
            at += 0.38;
        }
        return Reverb.Add(mix.ToArray(), 0.18, 0.45, 0.6, 0.6);
    }

    /// A little "hooray": a quick brass arpeggio topped by a held note, with a small crowd
    /// of formant voices gliding from "oo" to "ay" underneath.
    public static float[] Hooray()
    {
        var rng = new Rng(302);
        var mix = new Mix();
        string[] run = ["C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) mix.Add(Tones.Brass(Notes.Freq(run[i]), 0.06), i * 0.075, 0.5);
        mix.Add(Tones.Brass(Notes.Freq("C6"), 0.4, vibrato: 15), 0.225, 0.6);
        mix.Add(Tones.Brass(Notes.Freq("G5"), 0.4), 0.225, 0.35);
        for (int v = 0; v < 6; v++)
        {
            double pitch = rng.Range(230, 420);
            double start = rng.Range(0.0, 0.08);
            double length = rng.Range(0.55, 0.7);
            var voice = Tones.Vowel(length,
                t => pitch * (1 + 0.25 * Envelope.Hump(t, length, length * 0.45)),
                t => Envelope.Hump(t, length, 0.25),
                t => Envelope.LogLerp(330, 620, (t - 0.08) / 0.2),
                t => Envelope.LogLerp(850, 1950, (t - 0.1) / 0.25));
            mix.Add(voice, 0.05 + start, 0.25);
        }
        return Reverb.Add(mix.ToArray(), 0.2, 0.5, 0.5, 0.5);
    }

    /// Party popper: a sharp pop with a low thump, then paper confetti rustling as it falls.
    public static float[] Confetti()
    {
        var rng = new Rng(303);
        var mix = new Mix();
        var crack = Noises.Band(0.03, rng, _ => 2500, t => Envelope.Perc(t, 0.0002, 0.004), 0.5);
        mix.Add(crack, 0, 1);
        mix.Add(Tones.Chirp(0.1, t => 60 + 150 * Math.Exp(-t / 0.012), t => Envelope.Perc(t, 0.0005, 0.03)), 0, 0.8);
        var rustle = Noises.Grains(0.95, rng, t => 420 * Math.Exp(-t / 0.35) + 25, 2200, 7500);
        var highs = new Biquad(Biquad.Kind.Highpass, 1500, 0.7).Apply(rustle);
        mix.Add(highs, 0.03, 0.7);
        return Reverb.Add(mix.ToArray(), 0.1, 0.35, 0.6, 0.3);
    }

    /// Winning: a brass fanfare climbing the major chord, each step louder, landing on a full
    /// held chord with bells sparkling over it.
    public static float[] Win()
    {
        var rng = new Rng(304);
        var mix = new Mix();
        (string Note, double At, double Gate, double Gain)[] line =
        [
            ("G4", 0.00, 0.08, 0.30), ("C5", 0.12, 0.08, 0.36), ("E5", 0.24, 0.08, 0.42),
            ("G5", 0.36, 0.2, 0.5), ("E5", 0.6, 0.08, 0.46), ("G5", 0.72, 0.08, 0.52),
        ];
        foreach (var n in line) mix.Add(Tones.Brass(Notes.Freq(n.Note), n.Gate), n.At, n.Gain);
        foreach (var f in Notes.Chord("C4 G4 C5 E5 G5"))
            mix.Add(Tones.Brass(f, 0.8, vibrato: 8), 0.84, 0.28);
        mix.Add(Tones.Brass(Notes.Freq("C6"), 0.8, vibrato: 12), 0.84, 0.55);
        string[] sparkle = ["C7", "E7", "G7", "C8", "G7", "C8"];
        for (int i = 0; i < sparkle.Length; i++)
            mix.Add(Tones.Bell(Notes.Freq(sparkle[i]), 0.5, 0.15), 0.86 + i * 0.07 + rng.Range(0, 0.01), 0.12);
        return Reverb.Add(mix.ToArray(), 0.25, 0.55, 0.5, 0.9);
    }

    /// A star popping in: a quick upward flick into a bright, short ping.
    public static float[] StarPop()
    {
        var mix = new Mix();
        mix.Add(Tones.Chirp(0.18, t => Envelope.LogLerp(1300, 1760, t / 0.012), t => Envelope.Perc(t, 0.001, 0.07)), 0, 0.8);
        mix.Add(Tones.Bell(Notes.Freq("A6"), 0.35, 0.1), 0.005, 0.4);
        mix.Add(Tones.Ding(Notes.Freq("E7"), 0.2, 0.05), 0.01, 0.2);
        return Reverb.Add(mix.ToArray(), 0.22, 0.4, 0.45, 0.4);
    }

    /// Reward shimmer: a soft chord swelling under a rising spray of pentatonic twinkles
    /// and a fluttering airy layer, bathed in a large reverb.
    public static float[] Reward()
    {
        var rng = new Rng(305);
        var mix = new Mix();
        mix.Add(Tones.Pad(Notes.Chord("C5 E5 G5 B5"), 0.8), 0, 0.35);
        string[] scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7"];
        for (int i = 0; i < 22; i++)
        {
            double at = i * 0.05 + rng.Range(0, 0.03);
            int step = Math.Clamp(i * scale.Length / 22 + rng.Next(3) - 1, 0, scale.Length - 1);
            mix.Add(Tones.Bell(Notes.Freq(scale[step]), 0.5, 0.14), at, rng.Range(0.12, 0.22));
        }
        var air = Noises.Band(1.3, rng, _ => 7000, t => Envelope.Hump(t, 1.3, 0.6) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 11 * t)), 1.5);
        mix.Add(air, 0, 0.12);
        return Reverb.Add(mix.ToArray(), 0.45, 0.75, 0.35, 1.2);
    }
}
