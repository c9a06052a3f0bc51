using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>One toast: it waits a moment, then floats up and fades, and is gone 0.6 s after it appeared.</summary>
public sealed class ItemNotification : Behaviour
{
    public const float HIDE_DELAY = 0.1f;
    public const float HIDE_DURATION = 0.5f;
    public const float RISE = 300f;

    public Image bg = null!;
    public Label txtContent = null!;

    private Sequence? _sequence;

    public void ShowNotification(string? content)
    {
        txtContent.text = content ?? "";
        AutoHideView();
    }

    public void AutoHideView()
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .Insert(HIDE_DELAY, Tweens.Fade(bg, 0f, HIDE_DURATION).SetEase(Ease.InExpo))
            .Insert(HIDE_DELAY, Tweens.AnchorPos(bg.rectTransform, new Vector2(0f, RISE), HIDE_DURATION).SetRelative().SetEase(Ease.OutQuad))
            .Insert(HIDE_DELAY, Tweens.Fade(txtContent, 0f, HIDE_DURATION).SetEase(Ease.InExpo))
            .SetTarget(bg)
            .OnComplete(() => SceneObject.Destroy(sceneObject));
    }
}
