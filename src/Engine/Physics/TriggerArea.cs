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
    internal static readonly List<TriggerArea> all = new();
    private static TriggerArea[] _scratch = new TriggerArea[64];

    internal readonly List<TriggerArea> overlaps = new();
    internal Rect cachedBounds;
    /// <summary>The trigger pass that last measured <see cref="cachedBounds"/>.</summary>
    internal int pass;
    private bool _live;

    public Vector2 size = Vector2.One;
    public Vector2 offset;

    /// <summary>The tag of the owning object, which handlers use to filter.</summary>
    public string tag => sceneObject.tag;

    /// <summary>Number of areas overlapping this one now.</summary>
    public int overlapCount => overlaps.Count;

    internal bool live => _live;

    internal override void OnAttached()
    {
        all.Add(this);
        if (sceneObject.activeInHierarchy) GoLive();
    }

    internal override void OnDestroyed()
    {
        GoDead();
        all.Remove(this);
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
            var c = Vector3.Transform(new Vector3(offset, 0), m);
            float hx = size.X * 0.5f, hy = size.Y * 0.5f;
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
        var mine = worldBounds;
        int n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var other = _scratch[i];
            _scratch[i] = null!;
            if (other == this || !other._live || !_live) continue;
            if (mine.Overlaps(other.worldBounds)) Begin(this, other);
        }
    }

    private void GoDead()
    {
        if (!_live) return;
        _live = false;
        while (overlaps.Count > 0) End(this, overlaps[^1]);
    }

    private static int Snapshot()
    {
        if (_scratch.Length < all.Count) _scratch = new TriggerArea[all.Count * 2];
        all.CopyTo(_scratch);
        return all.Count;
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
