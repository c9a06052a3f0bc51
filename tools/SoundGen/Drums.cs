namespace SoundGen;

/// Light percussion for the music loops; kept soft so the loops stay background.
public static class Drums
{
    public static float[] Kick() =>
        Tones.Chirp(0.32, t => 48 + 110 * Math.Exp(-t / 0.028), t => Envelope.Perc(t, 0.002, 0.14));

    /// Hand clap: a few noise bursts a hair apart, then a short decaying tail.
    public static float[] Clap(Rng rng)
    {
        var buffer = Synth.Buffer(0.22);
        var band = new Biquad(Biquad.Kind.Bandpass, 1300, 0.9);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double bursts = t < 0.03 ? Math.Exp(-(t % 0.01) / 0.003) : 0;
            double env = Math.Max(bursts, Envelope.Perc(t - 0.02, 0.001, 0.05));
            buffer[i] = (float)(env * band.Process(rng.Noise()));
        }
        return Synth.Taper(buffer);
    }

    public static float[] Hat(Rng rng, double tau)
    {
        var buffer = Synth.Buffer(tau * 7);
        var high = new Biquad(Biquad.Kind.Highpass, 6500, 0.7);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (float)(Envelope.Perc(i / (double)Synth.Rate, 0.0005, tau) * high.Process(rng.Noise()));
        return Synth.Taper(buffer);
    }

    public static float[] Shaker(Rng rng)
    {
        var buffer = Synth.Buffer(0.09);
        var band = new Biquad(Biquad.Kind.Bandpass, 6000, 1.4);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double env = t < 0.012 ? t / 0.012 : Math.Exp(-(t - 0.012) / 0.02);
            buffer[i] = (float)(env * band.Process(rng.Noise()));
        }
        return Synth.Taper(buffer);
    }

    /// Rim click: a short woody knock with a tick of noise on top.
    public static float[] Rim(Rng rng)
    {
        var knock = Tones.Struck(1, 0.08, [new(820, 1, 0.012), new(1740, 0.6, 0.007)]);
        var band = new Biquad(Biquad.Kind.Bandpass, 3500, 1.2);
        for (int i = 0; i < knock.Length; i++)
            knock[i] += (float)(0.5 * Envelope.Perc(i / (double)Synth.Rate, 0.0003, 0.003) * band.Process(rng.Noise()));
        return knock;
    }
}
