using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A rectangle (world units, centred at <see cref="offset"/>) that reports when it begins and stops overlapping
/// other trigger areas, through <c>OnTriggerBegin</c>/<c>OnTriggerEnd</c> of the behaviours on its object.
/// Showing or hiding the object begins or ends its overlaps at once, before <c>SetActive</c> returns;
/// overlaps caused by movement are reported once per frame, after the tweens.
/// </summary>
public sealed class TriggerArea : Component
{
    internal static Registry<TriggerArea> all => World.current.triggerAreas;
    // One search buffer per nesting level: a handler may show another area, which searches anew.
    private static List<TriggerArea[]> _buffers => World.current.triggerBuffers;
    private static int _depth { get => World.current.triggerDepth; set => World.current.triggerDepth = value; }
    private static long _added { get => World.current.triggersAdded; set => World.current.triggersAdded = value; }

    internal readonly List<TriggerArea> overlaps = new();
    internal Rect cachedBounds;
    /// <summary>The trigger pass that last measured <see cref="cachedBounds"/>, and this area's place in it.</summary>
    internal int pass, passIndex;
    /// <summary>Rises with every area added: the order of <see cref="all"/>, kept through removals.</summary>
    internal long sequence;
    /// <summary>The next area on the same object, for the transform to tell them all that they moved.</summary>
    internal TriggerArea? nextOnObject;
    private bool _live;
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;

    // What the grid knows of this area: where it was placed, in which cells, and whether it moved since.
    internal Rect indexedBounds;
    internal bool indexed, wide, stale;
    // Whether it moved, came or went since the grid last measured it, which pass that was, and whether it had then.
    internal bool movedSinceMeasured, changedSinceMeasured, changedInPass;
    internal int gridPass;
    internal int cellX0, cellY0, cellX1, cellY1, cellCount, queryStamp;
    internal TriggerCell[] cells = Array.Empty<TriggerCell>();

    /// <summary>Width and height in world units (before the object's scale).</summary>
    public Vector2 size
    {
        get => _size;
        set { _size = value; TriggerSystem.broadPhase.Moved(this); }
    }

    /// <summary>The centre's offset from the object, in world units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { _offset = value; TriggerSystem.broadPhase.Moved(this); }
    }

    /// <summary>The tag of the owning object, which handlers use to filter.</summary>
    public string tag => sceneObject.tag;

    /// <summary>Number of areas overlapping this one now.</summary>
    public int overlapCount => overlaps.Count;

    internal bool live => _live;

    internal override void OnAttached()
    {
        sequence = ++_added;
        all.Add(this);
        nextOnObject = transform.triggers;
        transform.triggers = this;
        if (sceneObject.activeInHierarchy) GoLive();
    }

    internal override void OnDestroyed()
    {
        GoDead();
        all.Remove(this);
        UnlinkFromTransform();
    }

    private void UnlinkFromTransform()
    {
        if (transform.triggers == this)
        {
            transform.triggers = nextOnObject;
            return;
        }
        for (var t = transform.triggers; t != null; t = t.nextOnObject)
            if (t.nextOnObject == this)
            {
                t.nextOnObject = nextOnObject;
                return;
            }
    }

    internal override void OnBuilt() => GoLive();

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) GoLive();
        else GoDead();
    }

    /// <summary>Axis-aligned bounds in world space.</summary>
    public Rect worldBounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var c = Vector3.Transform(new Vector3(_offset, 0), m);
            float hx = _size.X * 0.5f, hy = _size.Y * 0.5f;
            float ex = MathF.Abs(m.M11) * hx + MathF.Abs(m.M21) * hy;
            float ey = MathF.Abs(m.M12) * hx + MathF.Abs(m.M22) * hy;
            return new Rect(c.X - ex, c.Y - ey, ex * 2, ey * 2);
        }
    }

    private void GoLive()
    {
        // An object still being built goes live when its build ends, so its own handlers hear the first overlaps.
        if (_live || sceneObject.awaitingAwake) return;
        _live = true;
        var broadPhase = TriggerSystem.broadPhase;
        var mine = worldBounds;
        if (_depth == _buffers.Count) _buffers.Add(new TriggerArea[16]);
        var touching = _buffers[_depth];
        int n = broadPhase.Touching(this, mine, ref touching);
        _buffers[_depth++] = touching;
        broadPhase.Insert(this);
        try
        {
            for (int i = 0; i < n && _live; i++)
                if (touching[i]._live) Begin(this, touching[i]);
        }
        finally
        {
            _depth--;
            Array.Clear(touching, 0, n);
        }
    }

    private void GoDead()
    {
        if (!_live) return;
        _live = false;
        TriggerSystem.broadPhase.Remove(this);
        while (overlaps.Count > 0) End(this, overlaps[^1]);
    }

    internal static void Begin(TriggerArea a, TriggerArea b)
    {
        if (a.overlaps.Contains(b)) return;
        a.overlaps.Add(b);
        b.overlaps.Add(a);
        a.Notify(b, true);
        b.Notify(a, true);
    }

    internal static void End(TriggerArea a, TriggerArea b)
    {
        if (!a.overlaps.Remove(b)) return;
        b.overlaps.Remove(a);
        a.Notify(b, false);
        b.Notify(a, false);
    }

    private void Notify(TriggerArea other, bool begin)
    {
        var comps = sceneObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                if (begin) b.OnTriggerBegin(other);
                else b.OnTriggerEnd(other);
            }
            catch (Exception e) { Log.Error($"Trigger hook of '{b.name}' failed: {e}"); }
        }
    }
}
