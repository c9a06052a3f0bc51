namespace SoundGen;

/// Shared constants and unit conversions used by every generator.
public static class Synth
{
    public const int Rate = 22050;

    /// Partials above this are skipped: they would fold back as audible aliasing.
    public const double MaxPartial = Rate * 0.45;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Buffer(double seconds) => new float[Math.Max(1, Samples(seconds))];

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double ToDb(double amplitude) =>
        amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    /// Short fade at the end of a rendered source, so cutting a still-ringing tail never clicks.
    public static float[] Taper(float[] buffer)
    {
        Mastering.Fade(buffer, 0, 0.008);
        return buffer;
    }

    /// Shifts a frequency by cents; used for detune and pitch scoops.
    public static double Cents(double freq, double cents) => freq * Math.Pow(2, cents / 1200);
}
