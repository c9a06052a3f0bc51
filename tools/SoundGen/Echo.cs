namespace SoundGen;

/// Feedback delay with a lowpass in the loop, so each repeat is softer and darker than the last.
public static class Echo
{
    /// Returns only the repeats (not the dry signal), extended by tailSeconds.
    public static float[] Repeats(float[] dry, double delaySeconds, double feedback, double lowpassHz, double tailSeconds)
    {
        int delay = Synth.Samples(delaySeconds);
        var output = new float[dry.Length + Synth.Samples(tailSeconds)];
        var line = new float[delay];
        var tone = OnePole.Lowpass(lowpassHz);
        int index = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float delayed = line[index];
            float input = i < dry.Length ? dry[i] : 0;
            line[index] = tone.Process((float)(input + delayed * feedback));
            index = (index + 1) % delay;
            output[i] = delayed;
        }
        return output;
    }
}
