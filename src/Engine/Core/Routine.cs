using System.Collections;

namespace TileTrio.Engine;

/// <summary>A running timed routine; stops when its owner is deactivated or destroyed, or by <see cref="Stop"/>.</summary>
public sealed class Routine
{
    internal static readonly Routine Dead = new(null, null) { isDone = true };

    private readonly Behaviour? _owner;
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waiting;
    private int _waitFrame;

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool isDone { get; private set; }

    /// <summary>In the main loop's list of routines (an ended one stays there until the end of the routine step).</summary>
    internal bool listed;

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        _owner = owner;
        if (body != null) _stack.Push(body);
    }

    /// <summary>An ended routine of the same owner that the main loop has let go of may run a new body.</summary>
    internal bool CanRestart(Behaviour owner) => isDone && !listed && _owner == owner;

    internal void Restart(IEnumerator body)
    {
        isDone = false;
        _waiting = null;
        _stack.Clear();
        _stack.Push(body);
    }

    /// <summary>Called by the main loop's clean-up: true (and let go) when ended.</summary>
    internal bool Unlist()
    {
        if (!isDone) return false;
        listed = false;
        return true;
    }

    /// <summary>Ends the routine before its next step; stopping it again does nothing.</summary>
    public void Stop()
    {
        if (isDone) return;
        isDone = true;
        _stack.Clear();
        _owner?.routines.Remove(this);
    }

    /// <summary>Runs the routine until its next wait that is not yet satisfied.</summary>
    internal void Step()
    {
        while (!isDone)
        {
            if (_waiting != null && !IsSatisfied(_waiting)) return;
            _waiting = null;
            if (_stack.Count == 0) { Stop(); return; }
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{_owner?.name}' failed: {e}");
                Stop();
                return;
            }
            if (isDone) return;
            if (!moved) { _stack.Pop(); continue; }
            object? yielded = top.Current;
            switch (yielded)
            {
                case null:
                    _waitFrame = Time.frameCount;
                    _waiting = Wait.NextFrameMarker.Instance;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait.Seconds s:
                    s.Begin();
                    _waiting = s;
                    break;
                default:
                    _waiting = yielded;
                    break;
            }
        }
    }

    private bool IsSatisfied(object wait) => wait switch
    {
        Wait.Seconds s => s.IsDone,
        Wait.NextFrameMarker => _waitFrame < Time.frameCount,
        Routine r => r.isDone,
        Wait.Until u => u.condition(),
        _ => true,
    };
}
