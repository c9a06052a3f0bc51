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
    /// <summary>How much taller the toast grows for each line of the message after the first.</summary>
    public const float EXTRA_LINE_HEIGHT = 66f;

    public Image bg = null!;
    public Label txtContent = null!;

    private Sequence? _sequence;

    public void ShowNotification(string? content) => ShowNotification(content, 0f);

    /// <summary>The message, held <paramref name="holdSeconds"/> longer than a quick toast before it goes.</summary>
    public void ShowNotification(string? content, float holdSeconds)
    {
        txtContent.text = content ?? "";
        int extraLines = txtContent.text.AsSpan().Count('\n');
        if (extraLines > 0)
        {
            var grow = new Vector2(0f, EXTRA_LINE_HEIGHT * extraLines);
            bg.rectTransform.sizeDelta += grow;
            txtContent.rectTransform.sizeDelta += grow;
        }
        AutoHideView(holdSeconds);
    }

    public void AutoHideView() => AutoHideView(0f);

    private void AutoHideView(float holdSeconds)
    {
        float at = HIDE_DELAY + holdSeconds;
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .Insert(at, Tweens.Fade(bg, 0f, HIDE_DURATION).SetEase(Ease.InExpo))
            .Insert(at, Tweens.AnchorPos(bg.rectTransform, new Vector2(0f, RISE), HIDE_DURATION).SetRelative().SetEase(Ease.OutQuad))
            .Insert(at, Tweens.Fade(txtContent, 0f, HIDE_DURATION).SetEase(Ease.InExpo))
            .SetTarget(bg)
            .OnComplete(() => SceneObject.Destroy(sceneObject));
    }
}
