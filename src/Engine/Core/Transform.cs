using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Position (z = depth: smaller is nearer the viewer), rotation (euler degrees; z turns in the screen plane)
/// and scale of an object, relative to its parent.
/// </summary>
public class Transform : Component
{
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    internal readonly List<Transform> children = new();
    /// <summary>The trigger areas on this object (chained), told when the world matrix changes.</summary>
    internal TriggerArea? triggers;
    /// <summary>The renderers on this object (chained), told when the world matrix changes.</summary>
    internal Renderer? renderers;

    /// <summary>The parent, or null at the top of the hierarchy.</summary>
    public Transform? parent => _parent;
    /// <summary>How many children it has.</summary>
    public int childCount => children.Count;
    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The topmost ancestor (itself at the top).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>Position in the parent's space; z is depth (smaller is nearer the viewer).</summary>
    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees; the z component turns in the screen plane (counter-clockwise).</summary>
    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float localRotation
    {
        get => _localEuler.Z;
        set => localEulerAngles = new Vector3(_localEuler.X, _localEuler.Y, value);
    }

    /// <summary>Scale in the parent's space.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local to world space, cached until something above changes.</summary>
    public Matrix4x4 localToWorldMatrix => worldMatrix;

    /// <summary>The cached matrix by reference: the draw pass reads it twice a sprite and copies it never.</summary>
    internal ref readonly Matrix4x4 worldMatrix
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return ref _world;
        }
    }

    private void UpdateWorld()
    {
        WriteLocalMatrix(ref _world);
        if (_parent != null) _world *= _parent.worldMatrix;
        _worldDirty = false;
    }

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees (sum of the chain; valid for uniform scales).</summary>
    public float rotation
    {
        get => _parent == null ? _localEuler.Z : _parent.rotation + _localEuler.Z;
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    /// <summary>The scale in world space, as far as a matrix can tell it.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            return _parent == null ? s : s * _parent.lossyScale;
        }
    }

    /// <summary>A point from local to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>A point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Matrix4x4.Invert(localToWorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world;
    }

    /// <summary>Scale, then rotation, then translation in the parent's space, written where it is kept.</summary>
    private void WriteLocalMatrix(ref Matrix4x4 m)
    {
        var p = localPosition;
        if (_localEuler.X == 0 && _localEuler.Y == 0)
        {
            // The usual case, a turn in the screen plane: written out field by field, as moving sprites recompute
            // it every frame.
            var (sin, cos) = _localEuler.Z == 0 ? (0f, 1f) : MathF.SinCos(_localEuler.Z * MathF.PI / 180f);
            var s = _localScale;
            m.M11 = s.X * cos; m.M12 = s.X * sin; m.M13 = 0; m.M14 = 0;
            m.M21 = -s.Y * sin; m.M22 = s.Y * cos; m.M23 = 0; m.M24 = 0;
            m.M31 = 0; m.M32 = 0; m.M33 = s.Z; m.M34 = 0;
            m.M41 = p.X; m.M42 = p.Y; m.M43 = p.Z; m.M44 = 1;
            return;
        }
        var rot = Matrix4x4.CreateFromYawPitchRoll(_localEuler.Y * MathF.PI / 180f, _localEuler.X * MathF.PI / 180f,
            _localEuler.Z * MathF.PI / 180f);
        m = Matrix4x4.CreateScale(_localScale) * rot * Matrix4x4.CreateTranslation(p);
    }

    internal void MarkDirty()
    {
        // Already dirty means the areas and renderers were told when it became so, and nothing has measured them since.
        if (_worldDirty && children.Count == 0) return;
        _worldDirty = true;
        for (var r = renderers; r != null; r = r.nextOnTransform) r.moved = true;
        for (var t = triggers; t != null; t = t.nextOnObject) sceneObject.world.broadPhase.Moved(t);
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null = root), keeping its world position if asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        sceneObject.world.CheckThread("SetParent on", name);
        if (newParent != null && newParent.sceneObject.world != sceneObject.world)
            throw new InvalidOperationException($"Cannot parent '{name}' under '{newParent.name}': they belong to two different worlds.");
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant '{newParent!.name}'.");
        var worldPos = position;
        float worldRot = rotation;
        if (_parent == null) Runtime.UnregisterRoot(sceneObject);
        else _parent.children.Remove(this);
        _parent = newParent;
        if (newParent == null) Runtime.RegisterRoot(sceneObject);
        else newParent.children.Add(this);
        Runtime.treeVersion++;
        OnParentChanged();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        MarkDirty();
        Runtime.PropagateActive(sceneObject);
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>The place among its siblings (or among the top objects).</summary>
    public int GetSiblingIndex() => _parent == null ? Runtime.roots.IndexOf(sceneObject) : _parent.children.IndexOf(this);

    /// <summary>Moves it among its siblings; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent?.children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Runtime.treeVersion++;
    }

    /// <summary>Moves it after its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves it before its siblings, so it draws under them.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The descendant at a path of names separated by '/', or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }
}
