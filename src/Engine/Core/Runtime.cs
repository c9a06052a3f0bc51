namespace TileTrio.Engine;

/// <summary>
/// The one main loop: owns the live objects and runs a frame in a fixed order —
/// posted actions, input events, Start of new behaviours, Update, routines, tweens, trigger events,
/// destroys, scene loads, Start of what the frame switched on. Object additions and removals take effect at these
/// boundaries, and nothing is drawn before its Start has run.
/// </summary>
public static class Runtime
{
    // The lists live in the thread's world; these names keep the loop's code as it reads.
    internal static List<SceneObject> roots => World.current.roots;
    internal static List<SceneObject> pendingDestroys => World.current.pendingDestroys;
    internal static List<Routine> routines => World.current.routines;
    private static List<Behaviour?> _updates => World.current.updates;
    private static List<Behaviour> _startQueue => World.current.startQueue;
    private static List<Behaviour> _startBatch => World.current.startBatch;
    private static List<SceneObject> _buildPending => World.current.buildPending;
    private static int _buildDepth { get => World.current.buildDepth; set => World.current.buildDepth = value; }
    private static bool _updatesHaveHoles { get => World.current.updatesHaveHoles; set => World.current.updatesHaveHoles = value; }

    /// <summary>The objects at the top of the hierarchy, in order.</summary>
    public static IReadOnlyList<SceneObject> rootObjects => roots;

    /// <summary>Rises whenever what the draw pass walks may have changed: objects, their order, activity,
    /// components or enabled flags. An unchanged number lets the pass reuse the renderers it found last frame.</summary>
    internal static int treeVersion { get => World.current.treeVersion; set => World.current.treeVersion = value; }

    internal static bool IsBuilding => _buildDepth > 0;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public static void Tick(double realDelta)
    {
        World.current.CheckThread("A frame");
        Time.Advance(realDelta);
        MainThread.Drain();
        Input.ProcessQueued();
        RunStarts();
        RunUpdates();
        RunRoutines();
        Tweening.TweenRunner.Update(Time.deltaTime, Time.unscaledDeltaTime);
        TriggerSystem.Update();
        FlushDestroys();
        SceneManager.ApplyPendingLoad();
        RunLateStarts();
    }

    /// <summary>
    /// Whatever was switched on during the frame (a new scene, a popup's element, a clone) starts before the frame
    /// is drawn: its start-up hides, fills and places what it needs, so nobody sees it as it was built. Starts that
    /// switch further objects on start those too.
    /// </summary>
    private static void RunLateStarts()
    {
        while (_startQueue.Count > 0) RunStarts();
    }

    /// <summary>Objects created inside a build scope wake (Awake, OnEnable) only when the outermost scope ends,
    /// so a template's fields are all set before its behaviours see them.</summary>
    public static BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope();
    }

    /// <summary>Defers Awake and OnEnable until a scene or template has been built in full; dispose to end it.</summary>
    public readonly struct BuildScope : IDisposable
    {
        /// <summary>Ends the build and wakes what it created.</summary>
        public void Dispose()
        {
            if (--_buildDepth > 0) return;
            // Wake in creation order; a behaviour's Awake may itself build more objects.
            for (int i = 0; i < _buildPending.Count; i++)
            {
                var obj = _buildPending[i];
                obj.awaitingAwake = false;
                if (obj.isDestroyed || !obj.activeInHierarchy) continue;
                using var built = new ListSnapshot<Component>(obj.components);
                for (int k = 0; k < built.Count; k++)
                    if (built[k] is Behaviour b) Awaken(b);
                // Now that its behaviours listen, the object may take part in overlaps and the like.
                for (int k = 0; k < built.Count; k++)
                    if (!obj.isDestroyed && obj.activeInHierarchy) built[k].OnBuilt();
            }
            _buildPending.Clear();
        }
    }

    internal static void AddRoutine(Routine routine)
    {
        routine.listed = true;
        routines.Add(routine);
    }

    internal static void RegisterRoot(SceneObject obj)
    {
        roots.Add(obj);
        treeVersion++;
    }

    internal static void RegisterBuilt(SceneObject obj) => _buildPending.Add(obj);

    internal static void UnregisterRoot(SceneObject obj)
    {
        roots.Remove(obj);
        treeVersion++;
    }

    internal static void Awaken(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(b, "Awake", static b => b.Awake());
        }
        RefreshEnabled(b);
    }

    /// <summary>Brings the enabled state of a behaviour in line with its flag and its object's activity.</summary>
    internal static void RefreshEnabled(Behaviour b)
    {
        var obj = b.sceneObject;
        if (obj.awaitingAwake) return;
        bool shouldRun = b.enabled && obj.activeInHierarchy && !obj.isDestroyed;
        if (shouldRun && !b.awoken) { Awaken(b); return; }
        if (shouldRun == b.isEnabledNow) return;
        b.isEnabledNow = shouldRun;
        if (shouldRun)
        {
            AddUpdate(b);
            Guard(b, "OnEnable", static b => b.OnEnable());
            if (!b.started && !b.queuedForStart)
            {
                b.queuedForStart = true;
                _startQueue.Add(b);
            }
        }
        else
        {
            RemoveUpdate(b);
            b.StopAllRoutines();
            Guard(b, "OnDisable", static b => b.OnDisable());
        }
    }

    private static void AddUpdate(Behaviour b)
    {
        if (b.updateSlot >= 0) return;
        b.updateSlot = _updates.Count;
        _updates.Add(b);
    }

    private static void RemoveUpdate(Behaviour b)
    {
        if (b.updateSlot < 0) return;
        _updates[b.updateSlot] = null;
        b.updateSlot = -1;
        _updatesHaveHoles = true;
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="obj"/> and fires enable/disable hooks.</summary>
    internal static void PropagateActive(SceneObject obj)
    {
        bool parentActive = obj.transform.parent?.sceneObject.activeInHierarchy ?? true;
        SetHierarchyActive(obj, parentActive && obj.activeSelf);
    }

    private static void SetHierarchyActive(SceneObject obj, bool active)
    {
        if (obj.activeInHierarchy != active)
        {
            obj.activeInHierarchy = active;
            treeVersion++;
            // A hook may add components; walk a snapshot. Behaviours are enabled before, and disabled after,
            // the other components react, so overlaps end while handlers still listen and begin once they listen again.
            using var snapshot = new ListSnapshot<Component>(obj.components);
            for (int i = 0; i < snapshot.Count; i++)
                if ((snapshot[i] is Behaviour) == active) snapshot[i].OnHierarchyActiveChanged(active);
            for (int i = 0; i < snapshot.Count; i++)
                if ((snapshot[i] is Behaviour) != active) snapshot[i].OnHierarchyActiveChanged(active);
        }
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].sceneObject;
            SetHierarchyActive(child, active && child.activeSelf);
        }
    }

    private static void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            b.queuedForStart = false;
            if (b.started) continue;
            if (!b.isEnabledNow)
            {
                // Disabled before its first frame: it starts when it is next enabled.
                continue;
            }
            b.started = true;
            Guard(b, "Start", static b => b.Start());
        }
    }

    private static void RunUpdates()
    {
        var updates = _updates;
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            var b = updates[i];
            if (b == null || !b.started || !b.isEnabledNow) continue;
            try { b.Update(); }
            catch (Exception e) { Log.Error($"Update of '{b.name}' ({b.GetType().Name}) failed: {e}"); }
        }
        if (_updatesHaveHoles) CompactUpdates();
    }

    private static void CompactUpdates()
    {
        var updates = _updates;
        int w = 0;
        for (int r = 0; r < updates.Count; r++)
        {
            var b = updates[r];
            if (b == null) continue;
            b.updateSlot = w;
            updates[w++] = b;
        }
        updates.RemoveRange(w, updates.Count - w);
        _updatesHaveHoles = false;
    }

    private static void RunRoutines()
    {
        var list = routines;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var r = list[i];
            if (!r.isDone) r.Step();
        }
        list.RemoveAll(static r => r.Unlist());
    }

    internal static void FlushDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            using var batch = new ListSnapshot<SceneObject>(pendingDestroys);
            pendingDestroys.Clear();
            for (int i = 0; i < batch.Count; i++) DestroyNow(batch[i]);
        }
    }

    private static void DestroyNow(SceneObject obj)
    {
        if (obj.isDestroyed) return;
        // Children first, so a parent's OnDestroy sees its children already gone.
        for (int i = obj.transform.children.Count - 1; i >= 0; i--)
            DestroyNow(obj.transform.children[i].sceneObject);
        var wasActive = obj.activeInHierarchy;
        obj.activeInHierarchy = false;
        treeVersion++;
        using var comps = new ListSnapshot<Component>(obj.components);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b)
            {
                if (wasActive) RefreshEnabled(b);
                if (b.awoken) Guard(b, "OnDestroy", static b => b.OnDestroy());
            }
            c.OnDestroyed();
        }
        obj.isDestroyed = true;
        var parent = obj.transform.parent;
        // Children go last first, so searching from the end finds each at once.
        if (parent != null) RemoveFromEnd(parent.children, obj.transform);
        else RemoveFromEnd(roots, obj);
        treeVersion++;
    }

    private static void RemoveFromEnd<T>(List<T> list, T item) where T : class
    {
        int i = list.LastIndexOf(item);
        if (i >= 0) list.RemoveAt(i);
    }

    /// <summary>Destroys every root object not kept across scene loads, at once.</summary>
    internal static void DestroySceneObjects()
    {
        using var all = new ListSnapshot<SceneObject>(roots);
        for (int i = 0; i < all.Count; i++)
            if (!all[i].persistent) DestroyNow(all[i]);
    }

    /// <summary>Destroys every object, persistent ones included, with their OnDestroy (the world's end).</summary>
    internal static void DestroyAll()
    {
        using (var all = new ListSnapshot<SceneObject>(roots))
            for (int i = 0; i < all.Count; i++) DestroyNow(all[i]);
        roots.Clear();
        pendingDestroys.Clear();
        routines.Clear();
    }

    /// <summary>Runs a lifecycle hook; a static lambda per hook keeps enabling and disabling free of delegate garbage.</summary>
    internal static void Guard(Behaviour b, string hook, Action<Behaviour> action)
    {
        try { action(b); }
        catch (Exception e) { Log.Error($"{hook} of '{b.name}' ({b.GetType().Name}) failed: {e}"); }
    }
}
