namespace SoundGen;

/// Pitched sound sources. Each returns a fresh buffer starting at the note's onset.
public static class Tones
{
    public readonly record struct Partial(double Ratio, double Amp, double Tau);

    /// A sine whose frequency and level follow functions of time: pops, blips, sweeps.
    public static float[] Chirp(double seconds, Func<double, double> freq, Func<double, double> amp, Wave wave = Wave.Sine)
    {
        var buffer = Synth.Buffer(seconds);
        var osc = new Osc();
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            buffer[i] = (float)(amp(t) * osc.Next(wave, freq(t)));
        }
        return Synth.Taper(buffer);
    }

    /// A bank of exponentially decaying sines: bells, chimes, wood and plastic all come from
    /// picking the ratios and decay times. Partials above the usable band are dropped.
    public static float[] Struck(double freq, double seconds, Partial[] partials, double attack = 0.001)
    {
        var buffer = Synth.Buffer(seconds);
        foreach (var p in partials)
        {
            double f = freq * p.Ratio;
            if (f > Synth.MaxPartial) continue;
            double w = 2 * Math.PI * f / Synth.Rate;
            for (int i = 0; i < buffer.Length; i++)
            {
                double t = i / (double)Synth.Rate;
                buffer[i] += (float)(p.Amp * Math.Sin(w * i) * Envelope.Perc(t, attack, p.Tau));
            }
        }
        return Synth.Taper(buffer);
    }

    /// Inharmonic ratios of a small glass-like bell: sparkles, chimes and rewards.
    public static float[] Bell(double freq, double seconds, double tau = 0.4) => Struck(freq, seconds,
    [
        new(1, 1, tau), new(2.01, 0.45, tau * 0.6), new(2.76, 0.3, tau * 0.45),
        new(4.07, 0.18, tau * 0.3), new(5.43, 0.1, tau * 0.2),
    ]);

    /// Harmonic ding (coins, notification): pure enough to sound like a pitch, not a clang.
    public static float[] Ding(double freq, double seconds, double tau = 0.3) => Struck(freq, seconds,
    [
        new(1, 1, tau), new(2, 0.35, tau * 0.5), new(3, 0.12, tau * 0.3), new(4.2, 0.05, tau * 0.15),
    ], attack: 0.0015);

    /// Mallet bar (marimba-like): strong fundamental, quickly fading overtones near 4x and 10x.
    public static float[] Mallet(double freq, double seconds, double tau = 0.35) => Struck(freq, seconds,
    [
        new(1, 1, tau), new(3.93, 0.35, tau * 0.18), new(9.2, 0.12, tau * 0.06),
    ], attack: 0.002);

    /// Plucked string by the Karplus-Strong method: a burst of noise circulating through a
    /// delay one period long, averaged each trip so the highs die first. t60 is the decay time.
    /// An allpass supplies the fractional part of the period so high notes stay in tune.
    public static float[] Pluck(double freq, double seconds, Rng rng, double t60 = 0.8, double brightness = 0.6)
    {
        var output = Synth.Buffer(seconds);
        double period = Synth.Rate / freq;
        int whole = (int)Math.Floor(period - 0.6); // the two-tap average adds half a sample
        double frac = period - 0.5 - whole;
        double coeff = (1 - frac) / (1 + frac);
        double loss = Math.Pow(10, -3 / (t60 * freq));

        // Zero-mean burst: any DC would circulate in the loop and never decay.
        var burst = new double[(int)Math.Round(period)];
        var tone = OnePole.Lowpass(500 + brightness * 8000);
        for (int i = 0; i < burst.Length; i++) burst[i] = tone.Process(rng.Noise());
        double mean = burst.Average();

        var line = new double[whole + 2];
        double lastIn = 0, lastOut = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double a = i >= whole ? line[(i - whole) % line.Length] : 0;
            double b = i >= whole + 1 ? line[(i - whole - 1) % line.Length] : 0;
            double averaged = 0.5 * (a + b);
            double shifted = coeff * averaged + lastIn - coeff * lastOut;
            lastIn = averaged;
            lastOut = shifted;
            double y = (i < burst.Length ? burst[i] - mean : 0) + loss * shifted;
            line[i % line.Length] = y;
            output[i] = (float)y;
        }
        Mastering.Fade(output, 0, 0.02);
        return output;
    }

    /// An oscillator through a lowpass whose cutoff moves with time: brass, buzzes, the sad trombone.
    public static float[] Subtractive(double seconds, Wave wave, Func<double, double> freq, Func<double, double> amp,
        Func<double, double> cutoff, double q = 0.8)
    {
        var buffer = Synth.Buffer(seconds);
        var osc = new Osc();
        var filter = new Biquad(Biquad.Kind.Lowpass, cutoff(0), q);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            if (i % 8 == 0) filter.Set(Biquad.Kind.Lowpass, cutoff(t), q);
            buffer[i] = (float)(amp(t) * filter.Process(osc.Next(wave, freq(t))));
        }
        return Synth.Taper(buffer);
    }

    /// Brass-like note: saw with a brightening filter at the attack and a small pitch scoop.
    public static float[] Brass(double freq, double gate, double vibrato = 0)
    {
        var env = new Envelope(0.025, 0.12, 0.75, 0.15);
        return Subtractive(env.Length(gate), Wave.Saw,
            t => Synth.Cents(freq, -35 * Math.Exp(-t / 0.02) + (t > 0.12 ? vibrato * Math.Sin(2 * Math.PI * 5.5 * t) : 0)),
            t => env.At(t, gate),
            t => freq * (1.5 + 5 * Envelope.Perc(t, 0.03, 0.25) * 0.7 + 1.3 * env.At(t, gate)));
    }

    /// Soft lead: mostly sine with a touch of triangle, vibrato fading in on long notes.
    public static float[] Lead(double freq, double gate)
    {
        var env = new Envelope(0.015, 0.15, 0.7, 0.09);
        var buffer = Synth.Buffer(env.Length(gate));
        var sine = new Osc();
        var tri = new Osc();
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double depth = Math.Clamp((t - 0.18) / 0.25, 0, 1) * 12;
            double f = Synth.Cents(freq, depth * Math.Sin(2 * Math.PI * 5.2 * t));
            buffer[i] = (float)(env.At(t, gate) * (0.75 * sine.Next(Wave.Sine, f) + 0.25 * tri.Next(Wave.Triangle, f)));
        }
        return Synth.Taper(buffer);
    }

    /// Round bass: sine body plus a filtered saw so it still reads on small speakers.
    public static float[] Bass(double freq, double gate)
    {
        var env = new Envelope(0.006, 0.25, 0.55, 0.06);
        var body = Chirp(env.Length(gate), _ => freq, t => env.At(t, gate));
        var edge = Subtractive(env.Length(gate), Wave.Saw, _ => freq, t => env.At(t, gate),
            t => freq * (2 + 4 * Math.Exp(-t / 0.08)), 0.7);
        for (int i = 0; i < body.Length; i++) body[i] = 0.8f * body[i] + 0.35f * edge[i];
        return body;
    }

    /// Slow-swelling chord pad from slightly detuned triangles; sits behind everything else.
    public static float[] Pad(double[] chord, double gate)
    {
        var env = new Envelope(0.35, 0.3, 0.8, 0.45);
        var buffer = Synth.Buffer(env.Length(gate));
        foreach (double f in chord)
        {
            foreach (double detune in new[] { -7.0, 7.0 })
            {
                var layer = Chirp(buffer.Length / (double)Synth.Rate, _ => Synth.Cents(f, detune), t => env.At(t, gate), Wave.Triangle);
                for (int i = 0; i < buffer.Length; i++) buffer[i] += layer[i] * 0.5f;
            }
        }
        OnePole.Lowpass(1400).ApplyInPlace(buffer);
        return Synth.Taper(buffer);
    }

    /// A sung vowel: a saw through two moving formant resonances. Gives the cheer its "hoo-ray".
    public static float[] Vowel(double seconds, Func<double, double> freq, Func<double, double> amp,
        Func<double, double> formant1, Func<double, double> formant2)
    {
        var buffer = Synth.Buffer(seconds);
        var osc = new Osc();
        var f1 = new Biquad(Biquad.Kind.Bandpass, formant1(0), 6);
        var f2 = new Biquad(Biquad.Kind.Bandpass, formant2(0), 9);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            if (i % 8 == 0)
            {
                f1.Set(Biquad.Kind.Bandpass, formant1(t), 6);
                f2.Set(Biquad.Kind.Bandpass, formant2(t), 9);
            }
            float source = osc.Next(Wave.Saw, freq(t));
            buffer[i] = (float)(amp(t) * (f1.Process(source) + 0.6 * f2.Process(source)));
        }
        return Synth.Taper(buffer);
    }
}
