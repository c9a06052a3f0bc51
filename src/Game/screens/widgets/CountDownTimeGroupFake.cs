using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>A "limited offer" clock that falls with the program's running time and starts over when it runs out; nothing is stored.</summary>
public sealed class CountDownTimeGroupFake : Behaviour
{
    public Label txtTime = null!;
    public int TIME_START = 171600;

    private int _shown = -1;

    protected override void OnEnable() => StartRoutine(ShowTime_IEnumerator());

    // Looked at every frame, written only when the whole second changes: a fixed one-second wait would land a frame
    // late each time and now and then skip a second on the clock.
    private IEnumerator ShowTime_IEnumerator()
    {
        while (true)
        {
            int t = (int)MathF.Floor(TIME_START - Time.realtimeSinceStartup);
            if (t < 1) t = TIME_START;
            if (t != _shown)
            {
                _shown = t;
                txtTime.text = Config.FormatTime(t);
            }
            yield return null;
        }
    }
}
