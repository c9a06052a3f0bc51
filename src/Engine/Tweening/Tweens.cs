using System.Numerics;

namespace TileTrio.Engine.Tweening;

/// <summary>
/// Creates tweens. Each factory sets the animated object as the tween's target, starts playing at once
/// (see <see cref="Tween"/>) and uses the OutQuad ease unless told otherwise.
/// </summary>
public static class Tweens
{
    /// <summary>An empty sequence.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Moves to a world position.</summary>
    public static Vector3Tweener Move(Transform t, Vector3 to, float duration) =>
        Targeted(new Vector3Tweener(() => t.position, v => t.position = v, to, duration), t);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Vector3Tweener LocalMove(Transform t, Vector3 to, float duration) =>
        Targeted(new Vector3Tweener(() => t.localPosition, v => t.localPosition = v, to, duration), t);

    /// <summary>Moves along world x.</summary>
    public static FloatTweener MoveX(Transform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.position.X, x => t.position = t.position with { X = x }, to, duration), t);

    /// <summary>Moves along world y.</summary>
    public static FloatTweener MoveY(Transform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.position.Y, y => t.position = t.position with { Y = y }, to, duration), t);

    /// <summary>Moves along local x.</summary>
    public static FloatTweener LocalMoveX(Transform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, to, duration), t);

    /// <summary>Moves along local y.</summary>
    public static FloatTweener LocalMoveY(Transform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, to, duration), t);

    /// <summary>Moves a UI element to an anchored position.</summary>
    public static Vector2Tweener AnchorPos(RectTransform t, Vector2 to, float duration) =>
        Targeted(new Vector2Tweener(() => t.anchoredPosition, v => t.anchoredPosition = v, to, duration), t);

    /// <summary>Moves a UI element along its anchored x.</summary>
    public static FloatTweener AnchorPosX(RectTransform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.anchoredPosition.X, x => t.anchoredPosition = t.anchoredPosition with { X = x }, to, duration), t);

    /// <summary>Moves a UI element along its anchored y.</summary>
    public static FloatTweener AnchorPosY(RectTransform t, float to, float duration) =>
        Targeted(new FloatTweener(() => t.anchoredPosition.Y, y => t.anchoredPosition = t.anchoredPosition with { Y = y }, to, duration), t);

    /// <summary>Turns to world euler angles (z in world space, x and y local).</summary>
    public static Vector3Tweener Rotate(Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Targeted(new Vector3Tweener(() => t.localEulerAngles with { Z = t.rotation }, v => SetWorldEuler(t, v), euler, duration,
            mode == RotateMode.Fast), t);

    /// <summary>Turns to local euler angles in degrees.</summary>
    public static Vector3Tweener LocalRotate(Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Targeted(new Vector3Tweener(() => t.localEulerAngles, v => t.localEulerAngles = v, euler, duration, mode == RotateMode.Fast), t);

    /// <summary>Scales to a local scale.</summary>
    public static Vector3Tweener Scale(Transform t, Vector3 to, float duration) =>
        Targeted(new Vector3Tweener(() => t.localScale, v => t.localScale = v, to, duration), t);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Vector3Tweener Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Shakes the local position along <paramref name="punch"/> and returns exactly to where it was.</summary>
    public static PunchTweener PunchPosition(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Targeted(new PunchTweener(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity), t);

    /// <summary>Shakes the local euler angles by up to <paramref name="punch"/> degrees and returns exactly to where they were.</summary>
    public static PunchTweener PunchRotation(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Targeted(new PunchTweener(() => t.localEulerAngles, v => t.localEulerAngles = v, punch, duration, vibrato, elasticity), t);

    /// <summary>Shakes the local scale by up to <paramref name="punch"/> and returns exactly to where it was.</summary>
    public static PunchTweener PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Targeted(new PunchTweener(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity), t);

    /// <summary>Tweens the alpha of the target's colour.</summary>
    public static FloatTweener Fade(IColorTarget target, float alpha, float duration) =>
        Targeted(new FloatTweener(() => target.color.a, a => target.color = target.color.WithAlpha(a), alpha, duration), target);

    /// <summary>Blends a colour to another.</summary>
    public static ColorTweener Color(IColorTarget target, TileTrio.Engine.Color to, float duration) =>
        Targeted(new ColorTweener(() => target.color, c => target.color = c, to, duration), target);

    /// <summary>Fills to an amount from 0 to 1.</summary>
    public static FloatTweener Fill(IFillTarget target, float to, float duration) =>
        Targeted(new FloatTweener(() => target.fillAmount, f => target.fillAmount = f, to, duration), target);

    /// <summary>Tweens any number through a getter and a setter.</summary>
    public static FloatTweener To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new(getter, setter, to, duration);

    /// <summary>Tweens any 2D vector through a getter and a setter.</summary>
    public static Vector2Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new(getter, setter, to, duration);

    /// <summary>Tweens any 3D vector through a getter and a setter.</summary>
    public static Vector3Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new(getter, setter, to, duration);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (real time with SetUpdate(true)).</summary>
    public static Sequence DelayedCall(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Sequence().InsertCallback(seconds, action);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.KillTweensOf(target, complete);
    }

    /// <summary>True while a top-level tween of <paramref name="target"/> is playing.</summary>
    public static bool IsTweening(object target) => TweenRunner.IsTweening(target);

    private static T Targeted<T>(T tween, object? target) where T : Tween
    {
        if (target == null)
        {
            tween.Kill();
            throw new ArgumentNullException(nameof(target), "A tween needs the object it animates; it was null.");
        }
        tween.tweenTarget = target;
        return tween;
    }

    private static void SetWorldEuler(Transform t, Vector3 euler)
    {
        t.localEulerAngles = euler with { Z = t.localEulerAngles.Z };
        t.rotation = euler.Z;
    }
}
