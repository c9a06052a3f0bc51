using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A UI transform laid out in its parent's rectangle: anchors (0..1 of the parent), a pivot (0..1 of itself),
/// an anchored position (pivot offset from the anchor point) and a size delta (size minus the anchors' span).
/// Units are canvas units (the reference resolution), y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    /// <summary>The point the element is placed and turned by, as a fraction of its size.</summary>
    public Vector2 pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    /// <summary>The pivot's place relative to the anchors.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>Size in canvas units after the anchors stretched it over the parent.</summary>
    public Vector2 size
    {
        get
        {
            var p = ParentSize();
            return new Vector2((_anchorMax.X - _anchorMin.X) * p.X + _sizeDelta.X, (_anchorMax.Y - _anchorMin.Y) * p.Y + _sizeDelta.Y);
        }
    }

    /// <summary>The rectangle in local coordinates (relative to the pivot).</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <inheritdoc/>
    public override Vector3 localPosition
    {
        get
        {
            var a = AnchorReference();
            return new Vector3(a.X + _anchoredPosition.X, a.Y + _anchoredPosition.Y, _z);
        }
        set
        {
            var a = AnchorReference();
            _anchoredPosition = new Vector2(value.X - a.X, value.Y - a.Y);
            _z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Sets anchors to one point and the size directly.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 size)
    {
        _anchorMin = _anchorMax = anchor;
        _sizeDelta = size;
        MarkDirty();
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (bottom + top) * _pivot.Y);
        MarkDirty();
    }

    /// <summary>Corners of the rectangle in world (canvas) space: bottom-left, top-right.</summary>
    public Rect worldRect
    {
        get
        {
            var r = rect;
            var m = localToWorldMatrix;
            var a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
            var b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
            return Rect.FromMinMax(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
        }
    }

    /// <summary>Overrides the parent size for a root (the canvas sets it from the screen).</summary>
    internal Vector2? rootSize;

    private Vector2 ParentSize()
    {
        if (rootSize.HasValue) return rootSize.Value;
        return parent is RectTransform p ? p.size : Vector2.Zero;
    }

    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        float ax = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
        float ay = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
        return new Vector2(pr.xMin + ax * pr.width, pr.yMin + ay * pr.height);
    }
}
