namespace SoundGen;

/// Menu and popup sounds: short, soft and never harsh, since they repeat on every touch.
public static class UiSounds
{
    /// Light tick, the highest of the three clicks.
    public static float[] Click1()
    {
        var rng = new Rng(101);
        var mix = new Mix();
        mix.Add(Tones.Struck(1, 0.05, [new(2350, 1, 0.006), new(3700, 0.4, 0.004)]), 0, 0.7);
        mix.Add(Noises.Band(0.01, rng, _ => 4500, t => Envelope.Perc(t, 0.0003, 0.0015), 1.0), 0, 0.5);
        return mix.ToArray();
    }

    /// The main button click: a rounded "pip" that drops in pitch, felt more than heard.
    public static float[] Click2()
    {
        var rng = new Rng(102);
        var mix = new Mix();
        mix.Add(Tones.Chirp(0.07, t => 820 + 760 * Math.Exp(-t / 0.007), t => Envelope.Perc(t, 0.0008, 0.013)), 0, 0.9);
        mix.Add(Tones.Chirp(0.07, _ => 520, t => Envelope.Perc(t, 0.002, 0.018)), 0, 0.25);
        mix.Add(Noises.Band(0.01, rng, _ => 3200, t => Envelope.Perc(t, 0.0003, 0.0015), 0.9), 0, 0.35);
        return mix.ToArray();
    }

    /// Deeper, softer "tup" for secondary controls.
    public static float[] Click3()
    {
        var rng = new Rng(103);
        var mix = new Mix();
        mix.Add(Tones.Chirp(0.09, t => 480 + 420 * Math.Exp(-t / 0.01), t => Envelope.Perc(t, 0.001, 0.018)), 0, 1);
        mix.Add(Noises.Band(0.012, rng, _ => 1800, t => Envelope.Perc(t, 0.0004, 0.002), 0.9), 0, 0.3);
        return mix.ToArray();
    }

    /// Popup opening: a rising swish that lands on a round pop as the panel arrives.
    public static float[] Popup()
    {
        var rng = new Rng(104);
        var mix = new Mix();
        mix.Add(Noises.Whoosh(0.16, rng, 500, 3200, 0.12), 0, 0.55);
        mix.Add(Tones.Chirp(0.14, t => 380 + 700 * (1 - Math.Exp(-t / 0.015)), t => Envelope.Perc(t, 0.002, 0.035)), 0.12, 0.9);
        mix.Add(Tones.Ding(Notes.Freq("C6"), 0.25, 0.06), 0.135, 0.25);
        return Reverb.Add(mix.ToArray(), 0.15, 0.35, 0.5, 0.4);
    }

    /// Views sliding in: the swish builds up and stops as they arrive.
    public static float[] ShowView() =>
        Reverb.Add(Noises.Whoosh(0.28, new Rng(105), 350, 2600, 0.2), 0.12, 0.3, 0.6, 0.3);

    /// Views sliding out: the mirror image, starting firm and falling away.
    public static float[] HideView() =>
        Reverb.Add(Noises.Whoosh(0.28, new Rng(106), 2600, 350, 0.08), 0.12, 0.3, 0.6, 0.3);

    /// Two-note chime, a rising fourth: friendly rather than alarming.
    public static float[] Notification()
    {
        var mix = new Mix();
        mix.Add(Tones.Ding(Notes.Freq("G5"), 0.9, 0.28), 0, 0.8);
        mix.Add(Tones.Ding(Notes.Freq("C6"), 0.9, 0.35), 0.14, 0.9);
        return Reverb.Add(mix.ToArray(), 0.2, 0.45, 0.55, 0.6);
    }

    /// One pointer click of the wheel. Played per segment crossed, so it must be over in ~40 ms.
    public static float[] Spin()
    {
        var rng = new Rng(107);
        var mix = new Mix();
        mix.Add(Tones.Struck(1, 0.04, [new(2900, 1, 0.0055), new(4700, 0.5, 0.0035), new(1300, 0.35, 0.007)]), 0, 0.8);
        mix.Add(Noises.Band(0.006, rng, _ => 5000, t => Envelope.Perc(t, 0.0002, 0.001), 1.0), 0, 0.6);
        return mix.ToArray();
    }
}
