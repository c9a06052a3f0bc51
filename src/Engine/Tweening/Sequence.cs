namespace TileTrio.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Its duration is the end of its last element. Tweens put in a sequence
/// belong to it: the runner no longer updates them, and each captures its start value when the sequence
/// reaches its start. Callbacks at the same time fire in the order they were added. Build it in the frame
/// you create it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceElement> _elements = new();
    private double _lastInsertTime;
    private int _loop = -1;
    // Position reached in the current cycle; −1 before the cycle's time-0 elements have run.
    private double _position = -1;

    internal Sequence() : base(0f, Ease.Linear) { }

    internal int incrementalCycles => loopType == LoopType.Incremental && _loop > 0 ? _loop : 0;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween at the same time as the previously added element.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastInsertTime, tween);

    /// <summary>Adds a tween starting <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.owner != null) throw new InvalidOperationException("This tween already belongs to a sequence; create a new tween for each sequence.");
        if (tween.isStarted || !tween.fresh || !tween.isActive)
            throw new InvalidOperationException("This tween has already started playing on its own; add tweens to a sequence in the frame you create them.");
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays one cycle: loop the sequence instead.");
            tween.loops = 1;
        }
        tween.owner = this;
        double start = Math.Max(0, atTime);
        AddElement(new SequenceElement(start, start + tween.fullDuration, tween, null));
        return this;
    }

    /// <summary>Adds a callback that fires when the timeline reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        double at = Math.Max(0, atTime);
        AddElement(new SequenceElement(at, at, null, callback));
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Lengthens the timeline by an empty gap.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        _lastInsertTime = duration;
        if (seconds > 0) duration += seconds;
        return this;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (int i = 0; i < _elements.Count; i++) _elements[i].tween?.MarkKilled();
    }

    /// <inheritdoc/>
    protected override void OnRewind()
    {
        for (int i = _elements.Count - 1; i >= 0; i--) _elements[i].tween?.Rewind();
        _loop = -1;
        _position = -1;
    }

    /// <summary>Kills the tweens of <paramref name="target"/> anywhere inside this sequence.</summary>
    internal int KillChildrenOf(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < _elements.Count; i++)
        {
            var t = _elements[i].tween;
            if (t == null || !t.isActive) continue;
            if (t is Sequence s) killed += s.KillChildrenOf(target, complete);
            if (!ReferenceEquals(t.tweenTarget, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal override void ApplyAt(int loop, double local)
    {
        while (_loop < loop && !isKilled) BeginCycle(_loop + 1);
        if (isKilled) return;
        Sweep(PositionIn(_loop, local));
    }

    private void BeginCycle(int cycle)
    {
        if (_loop >= 0) Sweep(PositionIn(_loop, duration));
        if (isKilled) return;
        _loop = cycle;
        if (cycle == 0) { _position = -1; return; }
        if (loopType == LoopType.Yoyo)
        {
            // A yoyo turns round where it is; the elements at the turning point already ran.
            _position = (cycle & 1) == 1 ? duration : 0;
            return;
        }
        for (int i = _elements.Count - 1; i >= 0; i--) _elements[i].tween?.Rewind();
        _position = -1;
    }

    private double PositionIn(int cycle, double local)
    {
        double p = local;
        if (ease != Ease.Linear && duration > 0) p = Eases.Evaluate(ease, (float)(local / duration)) * duration;
        return loopType == LoopType.Yoyo && (cycle & 1) == 1 ? duration - p : p;
    }

    /// <summary>Moves the timeline to <paramref name="to"/>, running every element passed on the way.</summary>
    private void Sweep(double to)
    {
        double from = _position;
        if (to >= from) SweepForward(from, to);
        else SweepBackward(from, to);
        if (!isKilled) _position = to;
    }

    // Forward, an element runs when its span meets (from, to], widened by the epsilon.
    private void SweepForward(double from, double to)
    {
        for (int i = 0; i < _elements.Count && !isKilled; i++)
        {
            var e = _elements[i];
            if (e.start > to + Epsilon) break;
            if (e.tween == null)
            {
                if (e.start > from + Epsilon) Invoke(e.callback);
            }
            else if (e.end > from + Epsilon)
            {
                RunChild(e, to);
            }
        }
    }

    // Backward (a yoyo's return), an element runs when its span meets [to, from).
    private void SweepBackward(double from, double to)
    {
        for (int i = _elements.Count - 1; i >= 0 && !isKilled; i--)
        {
            var e = _elements[i];
            if (e.start >= from - Epsilon || e.end < to - Epsilon) continue;
            if (e.tween == null) Invoke(e.callback);
            else RunChild(e, to);
        }
    }

    private static void RunChild(in SequenceElement e, double to)
    {
        var t = e.tween!;
        if (!t.isActive) return;
        if (t.isTargetGone) { t.MarkKilled(); return; }
        t.GotoAndNotify(Math.Max(0, to - e.start));
    }

    private void AddElement(SequenceElement element)
    {
        int index = _elements.Count;
        while (index > 0 && _elements[index - 1].start > element.start) index--;
        _elements.Insert(index, element);
        _lastInsertTime = element.start;
        if (element.end > duration) duration = (float)element.end;
    }

    private void CheckOpen()
    {
        if (isStarted || !isActive)
            throw new InvalidOperationException("This sequence is already playing; add its elements in the frame you create it.");
    }
}
