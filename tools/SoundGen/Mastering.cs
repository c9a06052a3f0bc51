namespace SoundGen;

/// Final touches shared by all clips: DC removal, trimming, anti-click fades and peak level.
public static class Mastering
{
    public const double EffectPeakDb = -3;
    public const double MusicPeakDb = -9;

    public static double Peak(float[] x)
    {
        double peak = 0;
        foreach (float s in x) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static void NormalisePeak(float[] x, double db)
    {
        double peak = Peak(x);
        if (peak <= 0) return;
        double gain = Synth.FromDb(db) / peak;
        for (int i = 0; i < x.Length; i++) x[i] = (float)(x[i] * gain);
    }

    /// Cuts leading and trailing near-silence (relative to the clip's own peak), keeping a
    /// millisecond before the onset so the attack is intact.
    public static float[] Trim(float[] x, double startDb = -50, double endDb = -48)
    {
        double peak = Peak(x);
        if (peak <= 0) return x;
        double startLevel = peak * Synth.FromDb(startDb), endLevel = peak * Synth.FromDb(endDb);
        int first = Array.FindIndex(x, s => Math.Abs(s) > startLevel);
        int last = Array.FindLastIndex(x, s => Math.Abs(s) > endLevel);
        first = Math.Max(0, first - Synth.Samples(0.001));
        last = Math.Min(x.Length - 1, last + Synth.Samples(0.003));
        return x[first..(last + 1)];
    }

    public static void Fade(float[] x, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(Synth.Samples(inSeconds), x.Length / 4);
        int fadeOut = Math.Min(Synth.Samples(outSeconds), x.Length / 4);
        for (int i = 0; i < fadeIn; i++) x[i] *= (float)(i / (double)fadeIn);
        for (int i = 0; i < fadeOut; i++) x[x.Length - 1 - i] *= (float)(i / (double)fadeOut);
    }

    /// The whole chain every one-shot effect goes through before it is written.
    public static float[] FinishEffect(float[] raw)
    {
        var x = (float[])raw.Clone();
        OnePole.Highpass(25).ApplyInPlace(x);
        x = Trim(x);
        Fade(x, 0.0015, 0.02);
        NormalisePeak(x, EffectPeakDb);
        return x;
    }
}
