/*
 * Filters a signal sample by sample from the last two inputs and outputs. Set derives the
 * coefficients, while Process and Apply advance the same stored history, so separate signals need
 * separate instances.
 */
namespace SoundGen;

/// Second-order filter with the usual audio-cookbook coefficients. Coefficients may be
/// re-set while running, which the sweeps use to move the centre frequency.
public sealed class Biquad
{
    public enum Kind { Lowpass, Highpass, Bandpass }

    double b0, b1, b2, a1, a2;
    double x1, x2, y1, y2;

    public Biquad(Kind kind, double freq, double q) => Set(kind, freq, q);

    public void Set(Kind kind, double freq, double q)
    {
        // Keeps the frequency under half the sample rate, however far a sweep goes. The history is
        // left alone, so retuning mid-signal carries on from the previous samples.
        freq = Math.Clamp(freq, 10, Synth.Rate * 0.49);
        double w = 2 * Math.PI * freq / Synth.Rate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case Kind.Lowpass:
                n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0;
                break;
            case Kind.Highpass:
                n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0;
                break;
            default: // band-pass with 0 dB at the centre
                n0 = alpha; n1 = 0; n2 = -alpha;
                break;
        }
        double a0 = 1 + alpha;
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must move first, or x2 would receive the new input and the previous one
        // would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return (float)y;
    }

    public float[] Apply(float[] input)
    {
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++) output[i] = Process(input[i]);
        return output;
    }
}
