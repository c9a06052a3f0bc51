namespace TileTrio.Engine;

/// <summary>Builds the frame's draw list: world renderers sorted, then the UI canvases on top.</summary>
public static class FrameRenderer
{
    private struct Entry
    {
        public Renderer renderer;
        public int layer;
        public int order;
        public float z;
        public int seq;
    }

    private sealed class EntryComparer : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
            if (a.order != b.order) return a.order.CompareTo(b.order);
            // Farther (larger z) first, so nearer sprites paint over them.
            if (a.z != b.z) return b.z.CompareTo(a.z);
            return a.seq.CompareTo(b.seq);
        }
    }

    private static readonly EntryComparer _comparer = new();
    private static Entry[] _entries = new Entry[512];
    private static int _count;
    private static readonly List<Canvas> _canvases = new();

    /// <summary>The canvases of the last built frame, bottom to top; pointer raycasts walk them top-down.</summary>
    internal static List<Canvas> lastCanvases => _canvases;
    private static readonly Comparison<Canvas> _canvasOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.drawSeq.CompareTo(b.drawSeq);

    public static void Build(DrawList list)
    {
        list.Clear();
        _count = 0;
        _canvases.Clear();
        var roots = Runtime.roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        var camera = Camera.main;
        if (camera != null)
        {
            list.clearColor = camera.backgroundColor;
            Array.Sort(_entries, 0, _count, _comparer);
            for (int i = 0; i < _count; i++)
            {
                _entries[i].renderer.Emit(list, camera);
                _entries[i].renderer = null!;
            }
        }
        if (_canvases.Count > 1) _canvases.Sort(_canvasOrder);
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].Emit(list);
    }

    private static void Collect(SceneObject obj)
    {
        if (!obj.activeInHierarchy) return;
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Renderer r)
            {
                if (r.enabled) Push(r);
            }
            else if (c is Canvas canvas && canvas.enabled)
            {
                canvas.drawSeq = _count + _canvases.Count;
                _canvases.Add(canvas);
                // The canvas draws its own subtree.
                return;
            }
        }
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].sceneObject);
    }

    private static void Push(Renderer r)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        ref var e = ref _entries[_count];
        e.renderer = r;
        e.layer = r.sortingLayerIndex;
        e.order = r.sortingOrder;
        e.z = r.transform.localToWorldMatrix.M43;
        e.seq = _count;
        _count++;
    }
}
