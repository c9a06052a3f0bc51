using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// Plays animation descriptions on kit elements with tweens. Show and hide channels run from a "from" to a
/// "to" value derived from the element's start values; punch and state channels are relative to the start
/// values too. Disabled channels play nothing. Every tween follows <see cref="UIKitSettings.ignoreTimeScale"/>.
/// </summary>
public static class UIAnimator
{
    /// <summary>Starts the channels of a show or hide animation; a disabled channel resets its property to the start value.</summary>
    public static void PlayShowHide(UIComponentBase element, UIAnimation animation)
    {
        bool show = animation.animationType != UIAnimationType.Hide;
        var type = animation.animationType;
        var t = element.transform;

        if (animation.move.enabled)
        {
            var (from, to) = MoveValues(element, animation.move, show);
            t.localPosition = from;
            element.Track(type, Timed(MoveTo(element, to, animation.move.duration), animation.move));
        }
        else element.ResetPosition();

        if (animation.rotate.enabled)
        {
            var from = show ? animation.rotate.from : element.startRotation;
            var to = show ? element.startRotation : animation.rotate.to;
            t.localEulerAngles = from;
            element.Track(type, Timed(Tweens.LocalRotate(t, to, animation.rotate.duration, RotateMode.FastBeyond360), animation.rotate));
        }
        else element.ResetRotation();

        if (animation.scale.enabled)
        {
            var from = show ? animation.scale.from : element.startScale;
            var to = show ? element.startScale : animation.scale.to;
            t.localScale = from;
            element.Track(type, Timed(Tweens.Scale(t, to, animation.scale.duration), animation.scale));
        }
        else element.ResetScale();

        if (animation.fade.enabled)
        {
            var group = element.EnsureCanvasGroup();
            group.alpha = show ? animation.fade.from : element.startAlpha;
            float to = show ? element.startAlpha : animation.fade.to;
            element.Track(type, Timed(Tweens.To(() => group.alpha, a => group.alpha = a, to, animation.fade.duration), animation.fade));
        }
        else element.ResetAlpha();
    }

    /// <summary>Punches position, rotation and scale by the channels' values around the start values.</summary>
    public static void PlayPunch(UIComponentBase element, UIAnimation animation)
    {
        var t = element.transform;
        var a = animation;
        if (a.move.enabled)
            element.Track(UIAnimationType.Punch, Timed(PunchMove(element, a.move), a.move));
        if (a.rotate.enabled)
            element.Track(UIAnimationType.Punch, Timed(Tweens.PunchRotation(t, a.rotate.by, a.rotate.duration, a.rotate.vibrato, a.rotate.elasticity), a.rotate));
        if (a.scale.enabled)
            element.Track(UIAnimationType.Punch, Timed(Tweens.PunchScale(t, a.scale.by, a.scale.duration, a.scale.vibrato, a.scale.elasticity), a.scale));
    }

    /// <summary>Goes to the start values changed by each channel's "by" and back again within the channel's duration.</summary>
    public static void PlayState(UIComponentBase element, UIAnimation animation)
    {
        var t = element.transform;
        var a = animation;
        if (a.move.enabled)
            element.Track(UIAnimationType.State, ThereAndBack(MoveTo(element, element.startPosition + a.move.by, a.move.duration * 0.5f), a.move));
        if (a.rotate.enabled)
            element.Track(UIAnimationType.State, ThereAndBack(
                Tweens.LocalRotate(t, element.startRotation + a.rotate.by, a.rotate.duration * 0.5f, RotateMode.FastBeyond360), a.rotate));
        if (a.scale.enabled)
            element.Track(UIAnimationType.State, ThereAndBack(Tweens.Scale(t, element.startScale + a.scale.by, a.scale.duration * 0.5f), a.scale));
        if (a.fade.enabled)
        {
            var group = element.EnsureCanvasGroup();
            float to = Math.Clamp(element.startAlpha + a.fade.by, 0f, 1f);
            element.Track(UIAnimationType.State, ThereAndBack(Tweens.To(() => group.alpha, v => group.alpha = v, to, a.fade.duration * 0.5f), a.fade));
        }
    }

    // A UI element moves by its anchored position, so a window resized mid-move still lands it on its anchors.
    private static Tween MoveTo(UIComponentBase element, Vector3 to, float duration)
    {
        if (element.rectTransform is not { } rt) return Tweens.LocalMove(element.transform, to, duration);
        return Tweens.AnchorPos(rt, UIComponentBase.LocalToAnchored(rt, to), duration);
    }

    private static Tween PunchMove(UIComponentBase element, UIMove move)
    {
        if (element.rectTransform is not { } rt)
            return Tweens.PunchPosition(element.transform, move.by, move.duration, move.vibrato, move.elasticity);
        return new PunchTweener(() => new Vector3(rt.anchoredPosition, 0f), v => rt.anchoredPosition = new Vector2(v.X, v.Y),
            move.by, move.duration, move.vibrato, move.elasticity).SetTarget(rt);
    }

    private static Tween ThereAndBack(Tween tween, UIChannel channel) => Timed(tween, channel).SetLoops(2, LoopType.Yoyo);

    private static Tween Timed(Tween tween, UIChannel channel) =>
        tween.SetDelay(channel.startDelay).SetEase(channel.ease).SetUpdate(UIKitSettings.ignoreTimeScale);

    private static (Vector3 from, Vector3 to) MoveValues(UIComponentBase element, UIMove move, bool show)
    {
        var start = element.startPosition;
        if (move.direction == MoveDirection.CustomPosition)
            return show ? (start + move.from, start) : (start, start + move.to);
        var outside = start + OffScreenOffset(element, move.direction);
        return show ? (outside, start) : (start, outside);
    }

    /// <summary>How far, in the parent's units, the element must move from its start to be just past a screen edge.</summary>
    private static Vector3 OffScreenOffset(UIComponentBase element, MoveDirection direction)
    {
        var t = element.transform;
        var saved = t.localPosition;
        t.localPosition = element.startPosition;
        var (screen, rect) = ScreenAndElement(element);
        t.localPosition = saved;
        var shift = direction switch
        {
            MoveDirection.Left => new Vector3(screen.xMin - rect.xMax, 0, 0),
            MoveDirection.Right => new Vector3(screen.xMax - rect.xMin, 0, 0),
            MoveDirection.Top => new Vector3(0, screen.yMax - rect.yMin, 0),
            _ => new Vector3(0, screen.yMin - rect.yMax, 0),
        };
        var parent = t.parent;
        if (parent == null) return shift;
        var origin = parent.InverseTransformPoint(Vector3.Zero);
        return parent.InverseTransformPoint(shift) - origin;
    }

    /// <summary>The screen and the element's rectangle in world (canvas or scene) units.</summary>
    private static (Rect screen, Rect element) ScreenAndElement(UIComponentBase element)
    {
        var canvas = element.sceneObject.GetComponentInParent<Canvas>();
        if (canvas != null && element.rectTransform != null)
            return (canvas.rectTransform.worldRect, element.rectTransform.worldRect);
        var cam = Camera.main;
        var p = element.transform.position;
        var point = new Rect(p.X, p.Y, 0, 0);
        if (cam == null) return (point, point);
        float h = cam.orthographicSize, w = h * cam.aspect;
        var c = cam.transform.position;
        return (new Rect(c.X - w, c.Y - h, 2 * w, 2 * h), point);
    }
}
