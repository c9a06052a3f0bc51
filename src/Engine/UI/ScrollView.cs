using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A vertical scroll area: a <see cref="viewport"/> that clips (a <see cref="RectMask"/> is added when missing) and a
/// <see cref="content"/> rectangle, its direct child, that moves up and down inside it. Dragging follows the finger,
/// stretches elastically past the ends and springs back, and a drag let go while moving glides on at the speed of
/// its last moments, slowing down and bouncing off the ends; the wheel scrolls in steps. Time is real time, so a
/// paused game still scrolls.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    private RectTransform? _viewport;

    /// <summary>The clipping rectangle; the scroll view's own when not set.</summary>
    public RectTransform viewport
    {
        get => _viewport ??= (RectTransform)transform;
        set
        {
            _viewport = value;
            if (sceneObject.awaitingAwake) return;
            EnsureViewportParts();
        }
    }

    /// <summary>The content that scrolls.</summary>
    public RectTransform? content;
    /// <summary>Keeps moving after a fling and slows down.</summary>
    public bool inertia = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Time, in seconds, the spring takes to pull an over-stretched content back.</summary>
    public float elasticity = 0.1f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float wheelStep = 160f;
    /// <summary>Seconds at the end of a drag whose movement sets the glide's speed; a finger held still this long
    /// before it lifts lets go without a glide.</summary>
    public float flickWindow = 0.1f;
    /// <summary>The fastest glide, in canvas units per second, so a jump of the pointer does not fling the list
    /// from end to end.</summary>
    public float maxGlideSpeed = 12000f;
    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public readonly UIEvent<float> onValueChanged = new();

    // The drag's last frames, newest at _recentNext - 1: how far the finger moved in each and how long it took.
    private const int RecentFrames = 32;
    private readonly float[] _recentMove = new float[RecentFrames];
    private readonly float[] _recentTime = new float[RecentFrames];
    private int _recentNext, _recentCount;

    private bool _dragging;
    private float _dragRaw;
    private float _frameDelta;
    private float _velocity;
    private float _lastNotified = float.NaN;
    private bool _animating;
    private float _animFrom, _animTo, _animTime, _animDuration;
    private Canvas? _canvas;

    /// <summary>True while a drag moves the content.</summary>
    public bool isDragging => _dragging;

    /// <summary>Glide speed in canvas units per second (positive = content moving up).</summary>
    public float velocity => _velocity;

    private RectTransform view => viewport;

    private RectTransform body => content
        ?? throw new InvalidOperationException($"ScrollView on '{name}' has no content: set its content to a child of the viewport.");

    /// <summary>How far, in canvas units, the content has moved up from showing its top.</summary>
    public float scrollOffset
    {
        get
        {
            var c = body;
            float top = c.localPosition.Y + c.rect.yMax * c.localScale.Y;
            return top - view.rect.yMax;
        }
    }

    /// <summary>Where the content is heading: the end of a running step (wheel, keys), else where it is.</summary>
    public float targetOffset => _animating ? _animTo : scrollOffset;

    /// <summary>The largest offset at rest: content height beyond the viewport, or 0 when it all fits.</summary>
    public float maxOffset => MathF.Max(0f, body.rect.height * body.localScale.Y - view.rect.height);

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float normalizedPosition
    {
        get
        {
            float max = maxOffset;
            return max <= 0f ? 1f : 1f - Math.Clamp(scrollOffset / max, 0f, 1f);
        }
        set => ScrollTo(value);
    }

    /// <inheritdoc/>
    protected internal override void Awake() => EnsureViewportParts();

    private void EnsureViewportParts()
    {
        var v = view;
        if (v.sceneObject.GetComponent<RectMask>() == null) v.sceneObject.AddComponent<RectMask>();
        // Empty parts of the view must still catch drags.
        if (v.sceneObject.GetComponent<Graphic>() == null) v.sceneObject.AddComponent<Image>().color = Color.clear;
    }

    /// <summary>Moves to a normalized position (1 = top) at once, or over <paramref name="duration"/> seconds.</summary>
    public void ScrollTo(float normalized, float duration = 0f) =>
        ScrollToOffset((1f - Math.Clamp(normalized, 0f, 1f)) * maxOffset, duration);

    /// <summary>Moves so the content is <paramref name="offset"/> canvas units up from its top, clamped to the ends.</summary>
    public void ScrollToOffset(float offset, float duration = 0f)
    {
        float target = Math.Clamp(offset, 0f, maxOffset);
        _velocity = 0f;
        if (duration <= 0f)
        {
            _animating = false;
            SetOffset(target);
            return;
        }
        _animating = true;
        _animFrom = scrollOffset;
        _animTo = target;
        _animTime = 0f;
        _animDuration = duration;
    }

    /// <summary>Stops any movement left from a fling.</summary>
    public void StopMovement()
    {
        _velocity = 0f;
        _animating = false;
    }

    /// <summary>Touching a gliding list stops it, as on a phone.</summary>
    void IDragHandler.OnPress(Vector2 screen) => StopMovement();

    void IDragHandler.OnBeginDrag(Vector2 screen)
    {
        StopMovement();
        _dragging = true;
        _frameDelta = 0f;
        _recentCount = 0;
        float offset = scrollOffset, bound = Math.Clamp(offset, 0f, maxOffset);
        // Grabbing a stretched list keeps it where it is instead of jumping.
        _dragRaw = bound + Unstretch(offset - bound, view.rect.height);
    }

    void IDragHandler.OnDrag(Vector2 screen, Vector2 delta)
    {
        if (!_dragging) return;
        float d = -delta.Y / PixelsPerUnit();
        _dragRaw += d;
        _frameDelta += d;
        float bound = Math.Clamp(_dragRaw, 0f, maxOffset);
        SetOffset(bound + Stretch(_dragRaw - bound, view.rect.height));
    }

    void IDragHandler.OnEndDrag(Vector2 screen)
    {
        if (!_dragging) return;
        _dragging = false;
        // The moves that arrived with the release belong to this frame's time.
        RecordFrame(Time.unscaledDeltaTime);
        _velocity = inertia ? FlickSpeed() : 0f;
    }

    void IDragHandler.OnScroll(float notches)
    {
        if (_dragging) return;
        ScrollToOffset(targetOffset - notches * wheelStep, 0.15f);
    }

    private void RecordFrame(float dt)
    {
        _recentMove[_recentNext] = _frameDelta;
        _recentTime[_recentNext] = dt;
        _recentNext = (_recentNext + 1) % RecentFrames;
        _recentCount = Math.Min(_recentCount + 1, RecentFrames);
        _frameDelta = 0f;
    }

    /// <summary>The finger's mean speed over the drag's last <see cref="flickWindow"/> seconds; frames it rested
    /// count too, so a pause before lifting slows the glide or stops it.</summary>
    private float FlickSpeed()
    {
        float moved = 0f, time = 0f;
        for (int k = 1; k <= _recentCount && time < flickWindow; k++)
        {
            int i = (_recentNext - k + RecentFrames) % RecentFrames;
            moved += _recentMove[i];
            time += _recentTime[i];
        }
        if (time <= 0f) return 0f;
        return Math.Clamp(moved / time, -maxGlideSpeed, maxGlideSpeed);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f || content == null) return;
        if (_dragging)
        {
            RecordFrame(dt);
            return;
        }
        if (_animating)
        {
            _animTime += dt;
            float t = MathF.Min(1f, _animTime / _animDuration);
            float eased = 1f - (1f - t) * (1f - t) * (1f - t);
            SetOffset(_animFrom + (_animTo - _animFrom) * eased);
            if (t >= 1f) _animating = false;
            return;
        }
        Settle(dt);
    }

    /// <summary>Springs back from beyond an end, or glides on after a flick.</summary>
    private void Settle(float dt)
    {
        float offset = scrollOffset, bound = Math.Clamp(offset, 0f, maxOffset);
        if (offset != bound)
        {
            float next = SmoothDamp(offset, bound, ref _velocity, MathF.Max(elasticity, 0.01f), dt);
            if (MathF.Abs(next - bound) < 0.5f)
            {
                next = bound;
                _velocity = 0f;
            }
            SetOffset(next);
            return;
        }
        if (!inertia || _velocity == 0f) return;
        _velocity *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(_velocity) < 1f) _velocity = 0f;
        SetOffset(offset + _velocity * dt);
    }

    private void SetOffset(float offset)
    {
        var c = body;
        float delta = offset - scrollOffset;
        if (delta != 0f) c.anchoredPosition = new Vector2(c.anchoredPosition.X, c.anchoredPosition.Y + delta);
        float n = normalizedPosition;
        if (offset == _lastNotified) return;
        _lastNotified = offset;
        onValueChanged.Invoke(n);
    }

    private float PixelsPerUnit()
    {
        _canvas ??= GetComponentInParent<Canvas>();
        float k = (_canvas?.scaleFactor ?? 1f) * MathF.Abs(view.lossyScale.Y);
        return k > 0f ? k : 1f;
    }

    /// <summary>How far the content follows a finger that pulls it <paramref name="over"/> units past an end.</summary>
    private static float Stretch(float over, float viewSize)
    {
        if (over == 0f || viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);
    }

    private static float Unstretch(float shown, float viewSize)
    {
        if (shown == 0f || viewSize <= 0f) return 0f;
        float f = MathF.Min(MathF.Abs(shown) / viewSize, 0.99f);
        return (1f / (1f - f) - 1f) * viewSize / 0.55f * MathF.Sign(shown);
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
