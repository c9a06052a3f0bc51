using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// Draws the eye to a badge: a wobble, then a few quick pulses, over and over. The timing is drawn at random
/// so that several badges on one screen never pulse in step.
/// </summary>
public sealed class IconNotification : Behaviour
{
    public Image iconNotify = null!;

    private Sequence? _sequence;

    protected override void Awake() => iconNotify = GetComponent<Image>()!;

    protected override void Start() => ShowAnimation();

    public void ShowAnimation()
    {
        _sequence?.Kill();
        float a = GameRandom.Range(0.2f, 2.0f);
        float b = GameRandom.Range(1.0f, 1.5f);
        int pulses = GameRandom.Range(3, 6);
        var t = iconNotify.transform;
        _sequence = Tweens.Sequence()
            .Insert(a, Tweens.PunchScale(t, new Vector3(0.2f, 0.2f, 0.2f), b, 10, 2f).SetRelative())
            .Insert(a + b, Tweens.Scale(t, new Vector3(0.2f, 0.2f, 0.2f), 0.2f).SetRelative().SetEase(Ease.Linear)
                .SetLoops(pulses, LoopType.Yoyo))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }
}
