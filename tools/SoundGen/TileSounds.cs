namespace SoundGen;

/// Sounds of the tiles themselves: taps, flights, landings and triples.
public static class TileSounds
{
    /// A tile being picked: a small wooden knock (inharmonic modes die quickly, like wood).
    public static float[] BlockClick()
    {
        var rng = new Rng(201);
        var mix = new Mix();
        mix.Add(Tones.Struck(1, 0.12,
            [new(690, 1, 0.03), new(1730, 0.5, 0.016), new(2890, 0.28, 0.009), new(4150, 0.12, 0.005)]), 0, 0.9);
        mix.Add(Noises.Band(0.012, rng, _ => 2400, t => Envelope.Perc(t, 0.0003, 0.002), 1.0), 0, 0.5);
        return Reverb.Add(mix.ToArray(), 0.08, 0.2, 0.6, 0.2);
    }

    /// The tile settling into its slot: lower and duller than the pick, with a little thump.
    public static float[] BlockMoveFinish()
    {
        var rng = new Rng(202);
        var mix = new Mix();
        mix.Add(Tones.Struck(1, 0.15, [new(410, 1, 0.04), new(1080, 0.45, 0.018), new(2150, 0.2, 0.008)]), 0, 0.8);
        mix.Add(Tones.Chirp(0.1, t => 95 + 90 * Math.Exp(-t / 0.015), t => Envelope.Perc(t, 0.001, 0.03)), 0, 0.6);
        mix.Add(Noises.Band(0.01, rng, _ => 1500, t => Envelope.Perc(t, 0.0004, 0.002), 0.9), 0, 0.3);
        return mix.ToArray();
    }

    /// A tap on a covered tile: two soft, muffled knocks, as on a tile held down by the one above it. Low partials
    /// only and quick decays, so it says "not this one" without sounding like a mistake.
    public static float[] BlockLocked()
    {
        var rng = new Rng(207);
        var mix = new Mix();
        mix.Add(Tones.Struck(1, 0.08, [new(330, 1, 0.018), new(790, 0.22, 0.008)], attack: 0.002), 0, 0.8);
        mix.Add(Tones.Struck(1, 0.08, [new(285, 1, 0.018), new(700, 0.2, 0.008)], attack: 0.002), 0.07, 0.6);
        mix.Add(Noises.Band(0.01, rng, _ => 900, t => Envelope.Perc(t, 0.0005, 0.002), 0.8), 0, 0.2);
        return mix.ToArray();
    }

    /// A triple leaving the bar: a bubbly upward pop, then a bright two-bell chime.
    public static float[] FreeBlock()
    {
        var mix = new Mix();
        mix.Add(Tones.Chirp(0.08, t => 320 + 900 * (1 - Math.Exp(-t / 0.012)), t => Envelope.Perc(t, 0.001, 0.022)), 0, 0.9);
        mix.Add(Tones.Bell(Notes.Freq("E6"), 0.5, 0.16), 0.03, 0.45);
        mix.Add(Tones.Bell(Notes.Freq("B6"), 0.5, 0.14), 0.075, 0.35);
        return Reverb.Add(mix.ToArray(), 0.2, 0.4, 0.5, 0.4);
    }

    /// The bar is full: two low, beating buzzes over a thud. Clearly "no", never shrill.
    public static float[] NoMoreMove()
    {
        var mix = new Mix();
        mix.Add(Tones.Chirp(0.2, t => 60 + 60 * Math.Exp(-t / 0.02), t => Envelope.Perc(t, 0.002, 0.07)), 0, 0.8);
        foreach (double start in new[] { 0.0, 0.21 })
        {
            var env = new Envelope(0.01, 0.05, 0.8, 0.05);
            foreach (double f in new[] { 98.0, 103.5 })
                mix.Add(Tones.Subtractive(env.Length(0.14), Wave.Square, _ => f, t => env.At(t, 0.14), _ => 650, 0.9), start, 0.4);
        }
        return mix.ToArray();
    }

    /// A tile flying to the bar: a short rising-then-settling whoosh.
    public static float[] Wind()
    {
        var rng = new Rng(203);
        var mix = new Mix();
        mix.Add(Noises.Whoosh(0.3, rng, 450, 1600, 0.13), 0, 1);
        mix.Add(Noises.Band(0.3, rng, t => Envelope.LogLerp(250, 600, t / 0.3), t => Envelope.Hump(t, 0.3, 0.15), 0.7), 0, 0.4);
        return mix.ToArray();
    }

    /// A floor of tiles dropping in: a soft woosh with a scatter of little tile taps on top.
    public static float[] ShowBoard()
    {
        var rng = new Rng(204);
        var mix = new Mix();
        mix.Add(Noises.Whoosh(0.42, rng, 300, 1300, 0.22), 0, 0.7);
        for (int i = 0; i < 7; i++)
        {
            double f = rng.Range(900, 1700);
            var tap = Tones.Struck(f, 0.06, [new(1, 1, 0.012), new(2.4, 0.4, 0.006)]);
            mix.Add(tap, 0.12 + i * 0.04 + rng.Range(0, 0.015), rng.Range(0.15, 0.3));
        }
        return Reverb.Add(mix.ToArray(), 0.1, 0.3, 0.6, 0.3);
    }

    /// The board emptied: a rising sweep of sparkles over a brightening noise wash.
    public static float[] Clear()
    {
        var rng = new Rng(205);
        var mix = new Mix();
        string[] scale = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7", "C8"];
        for (int i = 0; i < 14; i++)
        {
            int step = Math.Min(scale.Length - 1, i * scale.Length / 14 + rng.Next(2));
            mix.Add(Tones.Bell(Notes.Freq(scale[step]), 0.4, 0.12), i * 0.045, 0.35 + 0.02 * i);
        }
        mix.Add(Noises.Band(0.8, rng, t => Envelope.LogLerp(900, 8000, t / 0.7), t => Envelope.Hump(t, 0.8, 0.55), 2.0), 0, 0.5);
        return Reverb.Add(mix.ToArray(), 0.35, 0.6, 0.4, 0.9);
    }

    /// A Hard level opens: two low drum hits under a rising brass call, a minor third then a fifth, and a tense shimmer.
    public static float[] HardLevel()
    {
        var rng = new Rng(206);
        var mix = new Mix();
        mix.Add(Drums.Kick(), 0, 0.9);
        mix.Add(Drums.Kick(), 0.18, 0.8);
        mix.Add(Tones.Brass(Notes.Freq("D3"), 0.16), 0, 0.45);
        mix.Add(Tones.Brass(Notes.Freq("F3"), 0.16), 0.18, 0.45);
        mix.Add(Tones.Brass(Notes.Freq("A3"), 0.5, 12), 0.36, 0.55);
        mix.Add(Tones.Brass(Notes.Freq("D4"), 0.5, 12), 0.36, 0.35);
        mix.Add(Noises.Band(0.9, rng, t => Envelope.LogLerp(3000, 7000, t / 0.9), t => Envelope.Hump(t, 0.9, 0.6), 3.0), 0.3, 0.18);
        return Reverb.Add(mix.ToArray(), 0.2, 0.45, 0.5, 0.6);
    }
}
