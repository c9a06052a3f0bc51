using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>A glow that turns steadily, 90° a second, from the moment its view has finished showing.</summary>
public sealed class BackLightRotateEffect : Behaviour
{
    public LMUIView? view;
    public SceneObject? objBackLight;

    private Action? _onShown;
    private Tween? _spin;

    protected override void Start()
    {
        _onShown = ShowView_Finished;
        view?.ShowBehavior.onCallback_Completed.AddListener(_onShown);
    }

    protected override void OnDestroy()
    {
        // Only our own listener: the view may live on, and its other listeners belong to others.
        if (_onShown != null) view?.ShowBehavior.onCallback_Completed.RemoveListener(_onShown);
        _spin?.Kill();
    }

    public void ShowView_Finished()
    {
        if (objBackLight == null || objBackLight.isDestroyed) return;
        _spin?.Kill();
        _spin = Tweens.LocalRotate(objBackLight.transform, new Vector3(0, 0, 90), 1f, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }
}
