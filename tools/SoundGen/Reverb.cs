namespace SoundGen;

/// Small room reverb: eight damped feedback combs in parallel into four allpasses.
/// Delay lengths are mutually prime-ish so the tail stays dense rather than ringing.
public sealed class Reverb
{
    static readonly int[] CombLengths = [558, 594, 638, 678, 711, 745, 778, 808];
    static readonly int[] AllpassLengths = [278, 220, 170, 112];

    readonly Comb[] combs;
    readonly Allpass[] allpasses;

    /// roomSize 0..1 sets the tail length, damping 0..1 how fast the highs die away.
    public Reverb(double roomSize, double damping)
    {
        double feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        combs = CombLengths.Select(n => new Comb(n, feedback, damping)).ToArray();
        allpasses = AllpassLengths.Select(n => new Allpass(n)).ToArray();
    }

    public float Process(float x)
    {
        double input = x * 0.015;
        double sum = 0;
        foreach (var comb in combs) sum += comb.Process(input);
        foreach (var allpass in allpasses) sum = allpass.Process(sum);
        return (float)(sum * 3);
    }

    /// Returns only the wet signal, extended by tailSeconds so the decay is not cut.
    public static float[] Wet(float[] dry, double roomSize, double damping, double tailSeconds)
    {
        var reverb = new Reverb(roomSize, damping);
        var output = new float[dry.Length + Synth.Samples(tailSeconds)];
        for (int i = 0; i < output.Length; i++) output[i] = reverb.Process(i < dry.Length ? dry[i] : 0);
        return output;
    }

    /// Dry plus a share of reverb: the usual way an effect gets a sense of space.
    public static float[] Add(float[] dry, double wet, double roomSize = 0.5, double damping = 0.5, double tailSeconds = 0.8)
    {
        var output = Wet(dry, roomSize, damping, tailSeconds);
        for (int i = 0; i < output.Length; i++) output[i] = (float)(output[i] * wet + (i < dry.Length ? dry[i] : 0));
        return output;
    }

    sealed class Comb(int length, double feedback, double damping)
    {
        readonly double[] buffer = new double[length];
        int index;
        double store;

        public double Process(double x)
        {
            double y = buffer[index];
            store = y * (1 - damping) + store * damping;
            buffer[index] = x + store * feedback;
            index = (index + 1) % buffer.Length;
            return y;
        }
    }

    sealed class Allpass(int length)
    {
        readonly double[] buffer = new double[length];
        int index;

        public double Process(double x)
        {
            double delayed = buffer[index];
            buffer[index] = x + delayed * 0.5;
            index = (index + 1) % buffer.Length;
            return delayed - x;
        }
    }
}
