using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>An endless attention animation of an icon, started each time its view has finished showing.</summary>
public sealed class IconButtonEffect : Behaviour
{
    public LMUIView? view;
    public SceneObject? iconEffect;

    private Action? _onShown;
    private Sequence? _sequence;
    private Vector3 _restScale;
    private Vector3 _restRotation;

    protected override void Start()
    {
        _onShown = ShowView_Finished;
        view?.ShowBehavior.onCallback_Completed.AddListener(_onShown);
    }

    protected override void OnDestroy()
    {
        // Only our own listener: the view may live on, and its other listeners belong to others.
        if (_onShown != null) view?.ShowBehavior.onCallback_Completed.RemoveListener(_onShown);
        _sequence?.Kill();
    }

    /// <summary>Swells the icon five times, then shakes it; forwards and backwards forever.</summary>
    public void ShowView_Finished()
    {
        if (iconEffect == null || iconEffect.isDestroyed) return;
        var t = iconEffect.transform;
        if (_sequence == null)
        {
            _restScale = t.localScale;
            _restRotation = t.localEulerAngles;
        }
        else
        {
            // A second show restarts from rest rather than from wherever the old loop had got to.
            _sequence.Kill();
            t.localScale = _restScale;
            t.localEulerAngles = _restRotation;
        }
        _sequence = Tweens.Sequence()
            .Insert(0f, Tweens.Scale(t, 1.1f, 0.4f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo))
            .Insert(2f, Tweens.PunchRotation(t, new Vector3(0, 0, 20), 1f, 6, 2f).SetEase(Ease.OutQuart))
            .Insert(2f, Tweens.PunchScale(t, new Vector3(0.1f, 0.1f, 0.1f), 1f, 2, 1f).SetEase(Ease.OutQuart))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(t);
    }
}
