namespace SoundGen;

/// Filtered-noise sources: whooshes, swishes, bursts and paper crackle.
public static class Noises
{
    /// Noise through a band-pass whose centre and level follow functions of time.
    public static float[] Band(double seconds, Rng rng, Func<double, double> centre, Func<double, double> amp, double q = 1.2)
    {
        var buffer = Synth.Buffer(seconds);
        var filter = new Biquad(Biquad.Kind.Bandpass, centre(0), q);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            if (i % 4 == 0) filter.Set(Biquad.Kind.Bandpass, centre(t), q);
            buffer[i] = (float)(amp(t) * filter.Process(rng.Noise()));
        }
        return Synth.Taper(buffer);
    }

    /// Air moving past: two band-passed layers a fifth apart give a rounder swish than one.
    public static float[] Whoosh(double seconds, Rng rng, double fromHz, double toHz, double peakAt)
    {
        Func<double, double> centre = t => Envelope.LogLerp(fromHz, toHz, t / seconds);
        Func<double, double> amp = t => Envelope.Hump(t, seconds, peakAt);
        var low = Band(seconds, rng, centre, amp, 0.9);
        var high = Band(seconds, rng, t => centre(t) * 1.5, amp, 1.6);
        for (int i = 0; i < low.Length; i++) low[i] += 0.6f * high[i];
        return low;
    }

    /// Many tiny high noise grains whose rate follows density(t) (grains per second):
    /// the crackle of paper and confetti.
    public static float[] Grains(double seconds, Rng rng, Func<double, double> density, double lowHz, double highHz)
    {
        var mix = new Mix();
        mix.Add(Synth.Buffer(seconds), 0);
        double t = 0;
        while (t < seconds)
        {
            double rate = Math.Max(density(t), 1);
            t += -Math.Log(1 - rng.NextDouble()) / rate;
            if (t >= seconds) break;
            double length = rng.Range(0.002, 0.009);
            double centre = rng.Range(lowHz, highHz);
            var grain = Band(length, rng, _ => centre, u => Envelope.Perc(u, 0.0005, length / 3), 2.5);
            mix.Add(grain, t, rng.Range(0.3, 1.0));
        }
        return mix.ToArray();
    }
}
