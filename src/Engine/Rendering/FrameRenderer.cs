namespace TileTrio.Engine;

/// <summary>Builds the frame's draw list: world renderers sorted, then the UI canvases on top.</summary>
public static class FrameRenderer
{
    // The sort runs on packed keys with no object references in them, and only when the keys differ from the
    // last frame's: most frames move sprites without changing their layer, order or depth.
    private static Renderer?[] _renderers = new Renderer?[512];
    private static UInt128[] _keys = new UInt128[512];
    private static UInt128[] _lastKeys = new UInt128[512];
    private static UInt128[] _sortKeys = new UInt128[512];
    private static int[] _order = new int[512];
    private static int _count;
    private static int _lastCount = -1;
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
            if (!SameKeysAsLastFrame()) SortKeys();
            for (int i = 0; i < _count; i++)
            {
                int k = _order[i];
                _renderers[k]!.Emit(list, camera);
                _renderers[k] = null;
            }
        }
        if (_canvases.Count > 1) _canvases.Sort(_canvasOrder);
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].Emit(list);
    }

    private static bool SameKeysAsLastFrame() =>
        _count == _lastCount && System.Runtime.InteropServices.MemoryMarshal.AsBytes(_keys.AsSpan(0, _count))
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(_lastKeys.AsSpan(0, _count)));

    /// <summary>Finds the painting order of this frame's renderers (indices into the collected ones).</summary>
    private static void SortKeys()
    {
        Array.Copy(_keys, _lastKeys, _count);
        Array.Copy(_keys, _sortKeys, _count);
        _lastCount = _count;
        for (int i = 0; i < _count; i++) _order[i] = i;
        Array.Sort(_sortKeys, _order, 0, _count);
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
        if (_count == _renderers.Length)
        {
            Array.Resize(ref _renderers, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _lastKeys, _count * 2);
            Array.Resize(ref _sortKeys, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _renderers[_count] = r;
        _keys[_count] = SortKey(r.sortingLayerIndex, r.sortingOrder, r.transform.localToWorldMatrix.M43, _count);
        _count++;
    }

    /// <summary>Layer, then order in layer, then depth (farther first), then hierarchy order, as one unsigned number.</summary>
    internal static UInt128 SortKey(int layer, int order, float z, int seq)
    {
        ulong high = ((ulong)(uint)layer << 32) | (uint)(order ^ int.MinValue);
        uint bits = BitConverter.SingleToUInt32Bits(z);
        uint ascending = (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        ulong low = ((ulong)~ascending << 32) | (uint)seq;
        return new UInt128(high, low);
    }
}
