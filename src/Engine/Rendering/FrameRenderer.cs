using System.Runtime.CompilerServices;

namespace TileTrio.Engine;

/// <summary>Builds the frame's draw list: world renderers sorted, then the UI canvases on top.</summary>
public static class FrameRenderer
{
    // The sort runs on packed keys with no object references in them, and only when the keys differ from the
    // last frame's: most frames move sprites without changing their layer, order or depth. The keys, the sorted
    // order and the collected renderers are the thread's world's: each world keeps its own last frame.

    /// <summary>The canvases of the last built frame, bottom to top; pointer raycasts walk them top-down.</summary>
    internal static List<Canvas> lastCanvases => World.current.canvases;
    private static readonly Comparison<Canvas> _canvasOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.drawSeq.CompareTo(b.drawSeq);

    /// <summary>Fills the list with this frame's drawing: the world first, then the canvases on top.</summary>
    public static void Build(DrawList list)
    {
        var w = World.current;
        list.Clear();
        bool keysChanged = w.collectedVersion != w.treeVersion ? CollectAll(w)
            : w.drawKeysStale ? RefreshKeys(w)
            : RefreshMoved(w);
        w.drawKeysStale = false;
        var camera = w.mainCamera;
        // Unsorted keys would go unnoticed by a later pass that remakes only the moved ones.
        if (camera == null && keysChanged) w.drawKeysStale = true;
        if (camera != null)
        {
            list.clearColor = camera.backgroundColor;
            if (keysChanged || w.drawCount != w.lastDrawCount) SortKeys(w);
            var view = new CameraView(camera);
            for (int i = 0; i < w.drawCount; i++) w.renderers[w.drawOrder[i]]!.Emit(list, view);
        }
        if (w.canvases.Count > 1) w.canvases.Sort(_canvasOrder);
        for (int i = 0; i < w.canvases.Count; i++) w.canvases[i].Emit(list);
    }

    /// <summary>Finds the renderers and canvases again; true when the keys differ from the last sorted ones.</summary>
    private static bool CollectAll(World w)
    {
        Array.Clear(w.renderers, 0, w.drawCount);
        w.drawCount = 0;
        w.canvases.Clear();
        var roots = w.roots;
        for (int i = 0; i < roots.Count; i++) Collect(w, roots[i]);
        w.collectedVersion = w.treeVersion;
        return !w.drawKeys.AsSpan(0, w.drawCount).SequenceEqual(w.lastDrawKeys.AsSpan(0, w.drawCount));
    }

    /// <summary>Layers, orders and depths change without changing the tree: the keys are made and checked against
    /// the last sorted ones in one pass. True when one differs.</summary>
    private static bool RefreshKeys(World w)
    {
        var renderers = w.renderers;
        var keys = w.drawKeys;
        var last = w.lastDrawKeys;
        bool changed = false;
        for (int i = 0; i < w.drawCount; i++)
        {
            var key = KeyOf(renderers[i]!, i);
            keys[i] = key;
            changed |= key != last[i];
        }
        return changed;
    }

    /// <summary>Most frames move some sprites and change no layer or order: only the keys of renderers whose transform
    /// changed are made again, the others are passed over with one look. True when a key differs from the last sorted
    /// one.</summary>
    private static bool RefreshMoved(World w)
    {
        var renderers = w.renderers;
        var keys = w.drawKeys;
        var last = w.lastDrawKeys;
        bool changed = false;
        for (int i = 0; i < w.drawCount; i++)
        {
            var r = renderers[i]!;
            if (!r.moved) continue;
            var key = KeyOf(r, i);
            keys[i] = key;
            changed |= key != last[i];
        }
        return changed;
    }

    /// <summary>Finds the painting order of this frame's renderers (indices into the collected ones).</summary>
    private static void SortKeys(World w)
    {
        Array.Copy(w.drawKeys, w.lastDrawKeys, w.drawCount);
        Array.Copy(w.drawKeys, w.sortKeys, w.drawCount);
        w.lastDrawCount = w.drawCount;
        for (int i = 0; i < w.drawCount; i++) w.drawOrder[i] = i;
        Array.Sort(w.sortKeys, w.drawOrder, 0, w.drawCount);
    }

    private static void Collect(World w, SceneObject obj)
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
                if (r.enabled) Push(w, r);
            }
            else if (Unsafe.As<Canvas>(c) is { enabled: true } canvas)
            {
                canvas.drawSeq = w.drawCount + w.canvases.Count;
                w.canvases.Add(canvas);
                // The canvas draws its own subtree.
                return;
            }
        }
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) Collect(w, children[i].sceneObject);
    }

    private static void Push(World w, Renderer r)
    {
        if (w.drawCount == w.renderers.Length)
        {
            Array.Resize(ref w.renderers, w.drawCount * 2);
            Array.Resize(ref w.drawKeys, w.drawCount * 2);
            Array.Resize(ref w.lastDrawKeys, w.drawCount * 2);
            Array.Resize(ref w.sortKeys, w.drawCount * 2);
            Array.Resize(ref w.drawOrder, w.drawCount * 2);
        }
        w.renderers[w.drawCount] = r;
        w.drawKeys[w.drawCount] = KeyOf(r, w.drawCount);
        w.drawCount++;
    }

    private static UInt128 KeyOf(Renderer r, int seq)
    {
        r.moved = false;
        return SortKey(r.sortingLayerIndex, r.sortingOrder, r.drawTransform.worldMatrix.M43, seq);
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
