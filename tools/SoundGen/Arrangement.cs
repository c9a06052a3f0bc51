namespace SoundGen;

/// One music loop under construction: a dry bus plus reverb and echo sends, all loop-length,
/// with beat positions converted to samples. The loop is an exact number of beats.
public sealed class Arrangement
{
    public double Bpm { get; }
    public int Beats { get; }
    public LoopMix Dry { get; }
    public LoopMix ReverbSend { get; }
    public LoopMix EchoSend { get; }

    public Arrangement(double bpm, int beats)
    {
        Bpm = bpm;
        Beats = beats;
        double samplesPerBeat = 60.0 / bpm * Synth.Rate;
        if (Math.Abs(samplesPerBeat - Math.Round(samplesPerBeat)) > 1e-9)
            throw new ArgumentException($"{bpm} bpm is not a whole number of samples per beat");
        int length = (int)Math.Round(samplesPerBeat) * beats;
        Dry = new LoopMix(length);
        ReverbSend = new LoopMix(length);
        EchoSend = new LoopMix(length);
    }

    public double BeatSeconds => 60.0 / Bpm;

    public int At(double beat) => (int)Math.Round(beat * BeatSeconds * Synth.Rate);

    /// Places a sound on the dry bus and, optionally, into the sends.
    public void Play(float[] sound, double beat, double gain, double reverb = 0, double echo = 0)
    {
        int start = At(beat);
        Dry.Add(sound, start, gain);
        if (reverb > 0) ReverbSend.Add(sound, start, gain * reverb);
        if (echo > 0) EchoSend.Add(sound, start, gain * echo);
    }

    /// Renders the sends circularly so their tails wrap into the start, sums the buses and
    /// sets the music level.
    public float[] Finish(double echoBeats, double echoFeedback, double roomSize)
    {
        double echoSeconds = echoBeats * BeatSeconds;
        var echoed = LoopMix.Circular(EchoSend.Data,
            x => Echo.Repeats(x, echoSeconds, echoFeedback, 3000, 0));
        var bus = new LoopMix(Dry.Length);
        bus.AddAll(Dry);
        bus.Add(echoed, 0);
        for (int i = 0; i < echoed.Length; i++) ReverbSend.Data[i] += echoed[i] * 0.5f;
        var wet = LoopMix.Circular(ReverbSend.Data, x => Reverb.Wet(x, roomSize, 0.5, 0));
        bus.Add(wet, 0);
        // Remove DC the same circular way, so the high-pass settling does not leave a step at the seam.
        var output = LoopMix.Circular(bus.Data, x =>
        {
            var y = (float[])x.Clone();
            OnePole.Highpass(25).ApplyInPlace(y);
            return y;
        });
        Mastering.NormalisePeak(output, Mastering.MusicPeakDb);
        return output;
    }
}
