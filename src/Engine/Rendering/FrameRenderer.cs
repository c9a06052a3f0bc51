using System.Runtime.CompilerServices;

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
    // The renderers and canvases are walked for anew only when the tree changed; otherwise last frame's are used.
    private static int _collectedVersion = -1;
    private static readonly List<Canvas> _canvases = new();

    /// <summary>The canvases of the last built frame, bottom to top; pointer raycasts walk them top-down.</summary>
    internal static List<Canvas> lastCanvases => _canvases;
    private static readonly Comparison<Canvas> _canvasOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.drawSeq.CompareTo(b.drawSeq);

    /// <summary>Fills the list with this frame's drawing: the world first, then the canvases on top.</summary>
    public static void Build(DrawList list)
    {
        list.Clear();
        if (_collectedVersion != Runtime.treeVersion) CollectAll();
        else RefreshKeys();
        var camera = Camera.main;
        if (camera != null)
        {
            list.clearColor = camera.backgroundColor;
            if (!SameKeysAsLastFrame()) SortKeys();
            for (int i = 0; i < _count; i++) _renderers[_order[i]]!.Emit(list, camera);
        }
        if (_canvases.Count > 1) _canvases.Sort(_canvasOrder);
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].Emit(list);
    }

    private static void CollectAll()
    {
        Array.Clear(_renderers, 0, _count);
        _count = 0;
        _canvases.Clear();
        var roots = Runtime.roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        _collectedVersion = Runtime.treeVersion;
    }

    /// <summary>Layers, orders and depths change without changing the tree.</summary>
    private static void RefreshKeys()
    {
        for (int i = 0; i < _count; i++) _keys[i] = KeyOf(_renderers[i]!, i);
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
            if (c.drawRole == DrawRole.None) continue;
            if (c.drawRole == DrawRole.Renderer)
            {
                var r = Unsafe.As<Renderer>(c);
                if (r.enabled) Push(r);
            }
            else if (Unsafe.As<Canvas>(c) is { enabled: true } canvas)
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
        _keys[_count] = KeyOf(r, _count);
        _count++;
    }

    private static UInt128 KeyOf(Renderer r, int seq) =>
        SortKey(r.sortingLayerIndex, r.sortingOrder, r.transform.localToWorldMatrix.M43, seq);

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
