using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// A number on screen (the coin balance, a power-up count) that a grant reaches by flying icons: when the stored value
/// rises while the number is in sight, icons fly to it and the number counts up as each lands, so it never runs ahead
/// of them and ends on the stored value. A fall (a purchase) shows at once. The stored value itself changes where the
/// game changes it; this only shows it. A number under a popup waits for it to go; a rise that stays out of sight for
/// longer than <see cref="SIGHT_WAIT"/>, or one under "Reduce motion", shows at once. Both run on game time, which
/// stands still under a full-screen ad: a video's reward, stored while the video is still up, counts up once the
/// player has closed it.
/// </summary>
public sealed class FlyingCounter : Behaviour
{
    /// <summary>A rise is flown if the number comes into sight within this time of it (a popup's reveal).</summary>
    public const float SIGHT_WAIT = 2.5f;

    /// <summary>Where the icons land.</summary>
    public RectTransform landing = null!;
    public Sprite? icon;
    /// <summary>Draws the shown number; set by the owner of the label.</summary>
    public Action<int> show = static _ => { };

    public int shown { get; private set; }
    public int stored { get; private set; }
    /// <summary>Icons on their way to this number.</summary>
    public int inFlight { get; private set; }

    private bool _known;
    private float _roseAt = float.NegativeInfinity;

    /// <summary>The value the number starts from, before anything is drawn (set when the screen is built).</summary>
    public void Prime(int value)
    {
        _known = true;
        shown = stored = value;
    }

    /// <summary>The value as the game now stores it.</summary>
    public void SetStored(int value)
    {
        if (!_known)
        {
            _known = true;
            shown = stored = value;
            show(shown);
            return;
        }
        if (value > stored) _roseAt = Time.time;
        stored = value;
        if (shown > value)
        {
            shown = value;
            show(shown);
        }
    }

    protected override void Update()
    {
        if (inFlight > 0 || shown >= stored || Time.isGamePaused) return;
        bool fresh = Time.time - _roseAt <= SIGHT_WAIT;
        // Under another popup the number waits until that popup has gone, if it goes soon.
        bool inSight = PopupStack.AcceptsInput(this);
        if (fresh && !inSight) return;
        var flight = RewardFlight.instance;
        if (fresh && flight != null && !Config.GetReduceMotion())
        {
            inFlight = flight.Launch(this, stored - shown);
            if (inFlight > 0) return;
        }
        shown = stored;
        show(shown);
    }

    /// <summary>One icon has landed with its share of the rise.</summary>
    internal void Land(int share)
    {
        inFlight = Math.Max(0, inFlight - 1);
        int next = Math.Min(stored, shown + share);
        if (inFlight == 0) next = stored;
        if (next == shown) return;
        shown = next;
        show(shown);
    }
}
