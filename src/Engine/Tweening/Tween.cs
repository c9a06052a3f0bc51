using System.Collections;

namespace TileTrio.Engine.Tweening;

/// <summary>
/// A timed interpolation (or a <see cref="Sequence"/> of them). Its timeline is its delay followed by
/// <c>loops</c> cycles of its duration. It starts playing when created: in that frame's tween phase it
/// captures its start value with no time passed, then advances by each later frame's delta (game time,
/// or real time after <c>SetUpdate(true)</c>). Configure it with the chainable settings in
/// <see cref="TweenSettings"/> in the frame you create it.
/// </summary>
public abstract class Tween
{
    /// <summary>Absorbs float error, so that steps of 1/60 s adding up to t count as reaching t.</summary>
    internal const double Epsilon = 1e-4;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool isRelative;
    internal bool isRealTime;
    private object? _target;
    // The target as a component, kept apart: the runner asks every frame whether its object is gone.
    private Component? _targetComponent;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal Sequence? owner;

    /// <summary>Not yet updated by the runner: its first update passes no time.</summary>
    internal bool fresh = true;
    private double _elapsed;
    private bool _started;
    private bool _endReached;
    private bool _completeOnExit;
    private int _depth;
    // The cycle the last step was in: the next step is nearly always in it too, found without dividing.
    private int _cycle;

    /// <summary>A tween of a duration with its ease until one is set.</summary>
    protected Tween(float duration, Ease defaultEase)
    {
        this.duration = duration > 0 && float.IsFinite(duration) ? duration : 0f;
        ease = defaultEase;
        TweenRunner.Add(this);
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool isActive => !isKilled && !isComplete;

    /// <summary>True once the tween reached its end by playing or by <see cref="Complete"/>.</summary>
    public bool isComplete { get; private set; }

    /// <summary>True once killed; a killed tween never runs again.</summary>
    public bool isKilled { get; private set; }

    /// <summary>What <see cref="Tweens.KillTweensOf"/> matches; the factories set the animated object.</summary>
    public object? target => _target;

    internal object? tweenTarget
    {
        get => _target;
        set
        {
            _target = value;
            _targetComponent = value as Component;
        }
    }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration => duration;

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public double fullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    internal bool isStarted => _started;

    /// <summary>A tween of a destroyed object's component dies with it.</summary>
    internal bool isTargetGone => _targetComponent != null && _targetComponent.sceneObject.isDestroyed;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value (a sequence runs its
    /// remaining callbacks) and fires OnComplete; without it the value stays where it is and nothing fires.
    /// Safe to call from the tween's own callbacks.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete)
        {
            // Inside its own update the jump waits until the current step has unwound.
            if (_depth > 0) { _completeOnExit = true; return; }
            CompleteNow();
        }
        MarkKilled();
    }

    /// <summary>Jumps to the end and fires OnComplete; the same as Kill(true).</summary>
    public void Complete() => Kill(true);

    /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> resumes once it completed or was killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (isActive) yield return null;
    }

    /// <summary>Runner step of a top-level tween.</summary>
    internal void Advance(float delta)
    {
        _elapsed += delta;
        GotoAndNotify(_elapsed);
    }

    /// <summary>Moves to <paramref name="time"/> on the full timeline (delay included) and fires what that reaches.</summary>
    internal void GotoAndNotify(double time)
    {
        bool reachedEnd;
        _depth++;
        try { reachedEnd = Goto(time); }
        finally { _depth--; }
        if (reachedEnd && !isKilled) NotifyComplete();
        if (_completeOnExit && _depth == 0)
        {
            _completeOnExit = false;
            if (isActive && !_endReached) CompleteNow();
            MarkKilled();
        }
    }

    /// <summary>Puts a started tween back to its start value (a restarting sequence around it begins a new cycle).</summary>
    internal void Rewind()
    {
        if (!_started) return;
        _endReached = false;
        OnRewind();
    }

    /// <summary>Shows the start of the first cycle without firing anything.</summary>
    protected virtual void OnRewind() => ApplyAt(0, 0);

    /// <summary>Marks this tween, and a sequence's children, dead.</summary>
    internal virtual void MarkKilled() => isKilled = true;

    /// <summary>Captures the start value; runs when the delay has passed.</summary>
    protected virtual void OnStart() { }

    /// <summary>Shows the state at <paramref name="local"/> seconds into cycle <paramref name="loop"/>.</summary>
    internal abstract void ApplyAt(int loop, double local);

    /// <summary>Completed cycles of enclosing incremental sequences: each shifts a child's values by one change.</summary>
    protected int InheritedCycles()
    {
        int cycles = 0;
        for (var s = owner; s != null; s = s.owner) cycles += s.incrementalCycles;
        return cycles;
    }

    internal static void Invoke(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Error($"A tween callback failed: {e}"); }
    }

    private bool Goto(double time)
    {
        if (!_started)
        {
            if (time + Epsilon < delay) return false;
            _started = true;
            OnStart();
            if (isKilled) return false;
        }
        double t = time > delay ? time - delay : 0;
        bool atEnd;
        int loop;
        double local;
        if (duration <= 0)
        {
            // A zero-length tween is at its end as soon as it starts.
            loop = Math.Max(loops, 1) - 1;
            local = 0;
            atEnd = true;
        }
        else if (loops >= 0 && t + Epsilon >= (double)duration * loops)
        {
            loop = loops - 1;
            local = duration;
            atEnd = true;
        }
        else
        {
            loop = CycleAt(t + Epsilon);
            local = t - (double)loop * duration;
            if (local < 0) local = 0;
            atEnd = false;
        }
        ApplyAt(loop, local);
        if (isKilled) return false;
        if (onUpdate != null) Invoke(onUpdate);
        bool reached = atEnd && !_endReached;
        _endReached = atEnd;
        return reached;
    }

    /// <summary>The cycle a point of the timeline (past the delay, error absorbed) falls in.</summary>
    private int CycleAt(double time)
    {
        double start = (double)_cycle * duration;
        if (time >= start && time < start + duration) return _cycle;
        _cycle = (int)(time / duration);
        return _cycle;
    }

    private void NotifyComplete()
    {
        if (owner == null) isComplete = true;
        Invoke(onComplete);
    }

    private void CompleteNow()
    {
        int savedLoops = loops;
        // An endless tween completes at the end of the cycle it is in.
        if (loops < 0) loops = duration > 0 ? (int)(Math.Max(0, _elapsed - delay) / duration) + 1 : 1;
        bool reached;
        _depth++;
        try { reached = Goto(fullDuration); }
        finally
        {
            _depth--;
            loops = savedLoops;
        }
        if (reached && !isKilled) NotifyComplete();
    }
}
