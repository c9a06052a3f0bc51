namespace SoundGen;

/// The background loops by clip name. Tempos are chosen so a beat is a whole number of
/// samples at 22050 Hz (120 bpm = 11025, 105 bpm = 12600): the loop length is then exact.
public static class Music
{
    public static readonly (string Name, double Bpm, int Beats, Func<float[]> Render)[] Tracks =
    [
        ("music_bg1", TrackOne.Bpm, TrackOne.Beats, TrackOne.Render),
        ("music_bg2", TrackTwo.Bpm, TrackTwo.Beats, TrackTwo.Render),
    ];
}
