namespace SoundGen;

/// Gentle 6 dB/octave filters: tone shaping and DC removal where a biquad would be too sharp.
public sealed class OnePole
{
    readonly double a;
    readonly bool highpass;
    double lowState;

    OnePole(double freq, bool highpass)
    {
        a = Math.Exp(-2 * Math.PI * freq / Synth.Rate);
        this.highpass = highpass;
    }

    public static OnePole Lowpass(double freq) => new(freq, false);

    public static OnePole Highpass(double freq) => new(freq, true);

    public float Process(float x)
    {
        lowState = (1 - a) * x + a * lowState;
        return (float)(highpass ? x - lowState : lowState);
    }

    public void ApplyInPlace(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}
