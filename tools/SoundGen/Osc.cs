namespace SoundGen;

public enum Wave { Sine, Triangle, Saw, Square }

/// Phase-accumulating oscillator. Frequency may change every sample (glides, vibrato);
/// saw and square get a PolyBLEP correction so high notes stay clean at 22 kHz.
public sealed class Osc
{
    double phase;

    public Osc(double startPhase = 0) => phase = startPhase - Math.Floor(startPhase);

    public float Next(Wave wave, double freq)
    {
        double dt = freq / Synth.Rate;
        double p = phase;
        double value = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Wave.Saw => 2 * p - 1 - Blep(p, dt),
            Wave.Square => (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep((p + 0.5) % 1, dt),
            _ => 0,
        };
        phase += dt;
        phase -= Math.Floor(phase);
        return (float)value;
    }

    /// Polynomial band-limited step residual around a discontinuity at phase 0.
    static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
