using System.Collections;

namespace TileTrio.Engine;

/// <summary>
/// Base class of every scripted component. Lifecycle, in order:
/// <list type="number">
/// <item><c>Awake</c>: once, the first time the object is active in the hierarchy (after a template has been fully built).</item>
/// <item><c>OnEnable</c>: each time the behaviour becomes enabled on an active object.</item>
/// <item><c>Start</c>: once, before it is first drawn: at the start of the next frame when it was enabled between frames,
/// at the end of the frame that enabled it otherwise (a scene loaded, an element shown by a reveal step); its first
/// <c>Update</c> comes after.</item>
/// <item><c>Update</c>: every frame while enabled and active.</item>
/// <item><c>OnDisable</c>: when disabled or deactivated; its routines stop with it.</item>
/// <item><c>OnDestroy</c>: when destroyed (at the end of the frame), after <c>OnDisable</c>.</item>
/// </list>
/// Within a frame: input events, Start of new behaviours, Update, routines, tweens, trigger events, destroys, scene load,
/// Start of what the frame switched on, draw list.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool isEnabledNow;
    internal bool queuedForStart;
    internal int updateSlot = -1;
    internal readonly List<Routine> routines = new();

    /// <summary>Enabled behaviours on active objects receive Update and can run routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.treeVersion++;
            Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>True while enabled on an object active in the hierarchy: it then gets Update and may run routines.</summary>
    public bool isActiveAndEnabled => isEnabledNow;

    /// <summary>Once, the first time the object is active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first Update.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every frame while enabled and active.</summary>
    protected internal virtual void Update() { }
    /// <summary>When disabled or deactivated; the routines have stopped already.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>When destroyed, at the end of the frame, after <see cref="OnDisable"/>.</summary>
    protected internal virtual void OnDestroy() { }

    // Pointer hooks of a TouchArea on the same object.
    /// <summary>The pointer moved onto a touch area of this object.</summary>
    protected internal virtual void OnPointerEnterArea() { }
    /// <summary>The pointer left a touch area of this object.</summary>
    protected internal virtual void OnPointerExitArea() { }
    /// <summary>A press began on a touch area of this object.</summary>
    protected internal virtual void OnPointerDownArea() { }
    /// <summary>Released after a press that began on this area, wherever the release happens.</summary>
    protected internal virtual void OnPointerUpArea() { }
    /// <summary>Released over the same area the press began on.</summary>
    protected internal virtual void OnPointerUpAsButtonArea() { }
    /// <summary>Pressed and released on a switched-off touch area of this object that hears refused taps
    /// (<see cref="TouchArea.hearsRefusedTaps"/>), where no enabled area took the press.</summary>
    protected internal virtual void OnPointerTapRefusedArea() { }

    // Overlap hooks of a TriggerArea on the same object.
    /// <summary>A trigger area of this object began to overlap <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerBegin(TriggerArea other) { }
    /// <summary>A trigger area of this object stopped overlapping <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnd(TriggerArea other) { }

    /// <summary>Starts a timed routine owned by this behaviour; it runs its first step at once.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!isEnabledNow)
        {
            Log.Error($"StartRoutine on '{name}' ignored: the object is inactive. Activate it before starting a routine.");
            return Routine.Dead;
        }
        var routine = new Routine(this, body);
        routines.Add(routine);
        Runtime.AddRoutine(routine);
        routine.Step();
        return routine;
    }

    /// <summary>
    /// Like <see cref="StartRoutine(IEnumerator)"/>, but runs on the routine object in <paramref name="reuse"/> once
    /// that one has ended, and leaves the routine there: a routine started again and again then allocates nothing.
    /// </summary>
    public Routine StartRoutine(IEnumerator body, ref Routine? reuse)
    {
        if (!isEnabledNow) return StartRoutine(body);
        if (reuse != null && reuse.CanRestart(this)) reuse.Restart(body);
        else reuse = new Routine(this, body);
        routines.Add(reuse);
        Runtime.AddRoutine(reuse);
        reuse.Step();
        return reuse;
    }

    /// <summary>Stops one routine of this behaviour; none is fine.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this behaviour runs.</summary>
    public void StopAllRoutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    internal override void OnHierarchyActiveChanged(bool active) => Runtime.RefreshEnabled(this);
}
