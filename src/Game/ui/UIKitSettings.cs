using TileTrio.Engine;

namespace TileTrio;

/// <summary>Global settings of the UI kit.</summary>
public static class UIKitSettings
{
    /// <summary>When on, button waits and kit animations run on real time, so a paused game (time scale 0) still animates its UI.</summary>
    public static bool ignoreTimeScale { get => _ignoreTimeScale.value; set => _ignoreTimeScale.value = value; }

    private static readonly WorldLocal<bool> _ignoreTimeScale = new(false);

    /// <summary>
    /// What a routine yields to wait <paramref name="seconds"/> on the kit's clock. A zero wait still lasts until
    /// the next frame, so a lock of zero length ends in the frame after the click.
    /// </summary>
    public static object? WaitFor(float seconds)
    {
        if (!(seconds > 0)) return null;
        return ignoreTimeScale ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds);
    }
}
