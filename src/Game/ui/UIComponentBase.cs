using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// Base of the kit's animated elements. It records the element's start position, rotation, scale and alpha
/// when it wakes (re-record with <see cref="UpdateStartValues"/> after moving it in code), resets to them,
/// and keeps the tweens it plays by animation kind so that one kind can be stopped without the others.
/// A UI element's start place is kept relative to its anchors, so it follows the layout when the window
/// changes shape. The alpha is that of a <see cref="CanvasGroup"/> on the object, so it fades the whole subtree.
/// </summary>
public abstract class UIComponentBase : Behaviour
{
    public Vector3 startRotation;
    public Vector3 startScale = Vector3.One;
    public float startAlpha = 1f;

    private Vector3 _startLocal;
    private Vector2 _startAnchored;
    private readonly List<Tween>[] _running = { new(), new(), new(), new() };
    private CanvasGroup? _canvasGroup;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The start position in the parent's space, as the layout stands now.</summary>
    public Vector3 startPosition
    {
        get => rectTransform is { } rt ? AnchoredToLocal(rt, _startAnchored, _startLocal.Z) : _startLocal;
        set
        {
            _startLocal = value;
            if (rectTransform is { } rt) _startAnchored = LocalToAnchored(rt, value);
        }
    }

    /// <summary>The element's rectangle in canvas units, or an empty one for a world object.</summary>
    public Rect screenRect => rectTransform?.worldRect ?? default;

    /// <summary>Alpha of the element's subtree; 1 when it has no canvas group yet.</summary>
    public float alpha
    {
        get => FindCanvasGroup()?.alpha ?? 1f;
        set => EnsureCanvasGroup().alpha = value;
    }

    protected override void Awake() => UpdateStartValues();

    public void UpdateStartValues()
    {
        startPosition = transform.localPosition;
        startRotation = transform.localEulerAngles;
        startScale = transform.localScale;
        startAlpha = alpha;
    }

    public void ResetToStartValues()
    {
        ResetPosition();
        ResetRotation();
        ResetScale();
        ResetAlpha();
    }

    public void ResetPosition() => transform.localPosition = startPosition;

    public void ResetRotation() => transform.localEulerAngles = startRotation;

    public void ResetScale() => transform.localScale = startScale;

    public virtual void ResetAlpha()
    {
        // Without a canvas group the alpha was never changed.
        if (FindCanvasGroup() != null) alpha = startAlpha;
    }

    /// <summary>Kills this element's running animations of one kind; with <paramref name="reset"/> returns to the start values.</summary>
    public void StopAnimations(UIAnimationType type, bool reset)
    {
        var list = _running[(int)type];
        if (list.Count == 0) return;
        for (int i = 0; i < list.Count; i++) list[i].Kill();
        list.Clear();
        if (reset) ResetToStartValues();
    }

    /// <summary>Remembers a tween this element plays, so <see cref="StopAnimations"/> can stop it.</summary>
    internal void Track(UIAnimationType type, Tween tween)
    {
        var list = _running[(int)type];
        // Forget finished ones here, so the lists stay as short as what is running.
        list.RemoveAll(static t => !t.isActive);
        if (tween.target == null) tween.SetTarget(this);
        list.Add(tween);
    }

    /// <summary>The anchored position that puts a UI element at <paramref name="local"/> in the layout as it stands now.</summary>
    internal static Vector2 LocalToAnchored(RectTransform rt, Vector3 local)
    {
        var now = rt.localPosition;
        var anchored = rt.anchoredPosition;
        return new Vector2(local.X - now.X + anchored.X, local.Y - now.Y + anchored.Y);
    }

    private static Vector3 AnchoredToLocal(RectTransform rt, Vector2 anchored, float z)
    {
        var now = rt.localPosition;
        var current = rt.anchoredPosition;
        return new Vector3(now.X - current.X + anchored.X, now.Y - current.Y + anchored.Y, z);
    }

    internal CanvasGroup EnsureCanvasGroup() => FindCanvasGroup() ?? (_canvasGroup = sceneObject.AddComponent<CanvasGroup>());

    private CanvasGroup? FindCanvasGroup() => _canvasGroup ??= GetComponent<CanvasGroup>();
}
