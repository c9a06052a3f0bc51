namespace SoundGen;

/// Attack-decay-sustain-release envelope over a held note (all times in seconds),
/// plus the one-shot shapes the effects use.
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        double held = Held(Math.Min(t, gate));
        if (t <= gate) return held;
        double r = (t - gate) / Math.Max(Release, 1e-4);
        // Squared ramp: a release that tails off instead of stopping at a corner.
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    public double Length(double gate) => gate + Release;

    double Held(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }

    /// Linear attack then exponential decay with time constant tau: the shape of anything struck.
    public static double Perc(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / tau);
    }

    /// Smooth rise to 1 at peakAt and smooth fall to 0 at length (raised-cosine halves): whooshes and swells.
    public static double Hump(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        double x = t < peakAt ? t / peakAt : 1 - (t - peakAt) / (length - peakAt);
        return 0.5 - 0.5 * Math.Cos(Math.PI * x);
    }

    /// Log-frequency interpolation, so sweeps sound even in pitch.
    public static double LogLerp(double from, double to, double x) =>
        from * Math.Pow(to / from, Math.Clamp(x, 0, 1));
}
