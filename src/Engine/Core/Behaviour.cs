using System.Collections;

namespace TileTrio.Engine;

/// <summary>
/// Base class of every scripted component. Lifecycle, in order:
/// <list type="number">
/// <item><c>Awake</c>: once, the first time the object is active in the hierarchy (after a template has been fully built).</item>
/// <item><c>OnEnable</c>: each time the behaviour becomes enabled on an active object.</item>
/// <item><c>Start</c>: once, at the start of the first frame after it was first enabled, before any <c>Update</c> of that frame.</item>
/// <item><c>Update</c>: every frame while enabled and active.</item>
/// <item><c>OnDisable</c>: when disabled or deactivated; its routines stop with it.</item>
/// <item><c>OnDestroy</c>: when destroyed (at the end of the frame), after <c>OnDisable</c>.</item>
/// </list>
/// Within a frame: input events, Start of new behaviours, Update, routines, tweens, trigger events, destroys, draw list.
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

    public bool isActiveAndEnabled => isEnabledNow;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Pointer hooks of a TouchArea on the same object.
    protected internal virtual void OnPointerEnterArea() { }
    protected internal virtual void OnPointerExitArea() { }
    protected internal virtual void OnPointerDownArea() { }
    /// <summary>Released after a press that began on this area, wherever the release happens.</summary>
    protected internal virtual void OnPointerUpArea() { }
    /// <summary>Released over the same area the press began on.</summary>
    protected internal virtual void OnPointerUpAsButtonArea() { }

    // Overlap hooks of a TriggerArea on the same object.
    protected internal virtual void OnTriggerBegin(TriggerArea other) { }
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

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    internal override void OnHierarchyActiveChanged(bool active) => Runtime.RefreshEnabled(this);
}
