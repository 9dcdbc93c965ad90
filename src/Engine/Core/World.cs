/*
 * Keeps the live game objects and takes their behaviours from creation to destruction.
 * OnComponentAdded awakens and enables a behaviour at once, or FlushDeferredAwakes does so after a
 * deferred build; it then waits for RunPendingStarts before it joins the lists behind RunUpdates,
 * RunLateUpdates and RunFixedUpdates. Activation changes arrive through Propagate and
 * OnBehaviourEnabledChanged, and destruction through the queue or DestroyNow. The awoken,
 * enabledCalled, started and destroyed flags on a behaviour record how far it has come, and these
 * methods test them before each step.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Core;

/// <summary>
/// Everything that lives in the loaded scenes: objects, their lifecycle and the callback lists.
/// One instance per run, made by the platform when it starts; tests start a fresh one.
/// </summary>
public sealed class World
{
    public static World Current { get; private set; } = new();

    readonly List<GameObject> _objects = new();
    /// <summary>
    /// Position of each object in _objects, keyed by reference, so that RemoveObject needs no
    /// search. Both must change together.
    /// </summary>
    readonly Dictionary<GameObject, int> _objectIndex = new(ReferenceEqualityComparer.Instance);
    readonly List<GameObject> _roots = new();
    internal readonly BehaviourList updates = new();
    internal readonly BehaviourList lateUpdates = new();
    internal readonly BehaviourList fixedUpdates = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly List<Behaviour> _deferredAwake = new();
    /// <summary>
    /// The time is an absolute Time.time value: a delay of 2.5 requested at 10 is stored as 12.5.
    /// </summary>
    readonly List<(EngineObject obj, float at)> _timedDestroy = new();
    readonly List<EngineObject> _frameDestroy = new();
    int _deferDepth;
    long _creationCounter;
    /// <summary>
    /// Counts by exact runtime type; an instance of a derived type does not raise the count of its
    /// base type.
    /// </summary>
    readonly Dictionary<Type, int> _liveByType = new();

    RunOrderTable _runOrders = RunOrderTable.Empty;
    readonly Dictionary<Type, (int order, CallbackMask mask)> _typeInfo = new();

    /// <summary>Replaces the current world by an empty one (the platform, when it starts).</summary>
    internal static World StartFresh() => Current = new World();

    /// <summary>The run orders of this world's components; set before the first scene is built.</summary>
    public RunOrderTable RunOrders
    {
        get => _runOrders;
        set
        {
            _runOrders = value ?? RunOrderTable.Empty;
            // Cached entries hold orders from the previous table. Behaviours already added keep
            // the runOrder copied to them in OnComponentAdded.
            _typeInfo.Clear();
        }
    }

    /// <summary>
    /// Grows whenever a component type gets its first live instance or a behaviour is switched on,
    /// so a search by type that found nothing stays valid until it grows.
    /// </summary>
    public int ArrivalVersion { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<GameObject> AllObjects => _objects;
    public int ObjectCount => _objects.Count;

    internal void AddObject(GameObject go)
    {
        _objectIndex[go] = _objects.Count;
        _objects.Add(go);
        _roots.Add(go);
    }

    internal void AddRoot(GameObject go) { if (!go.destroyed) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>
    /// Moves the last object into the gap instead of shifting the rest: removing B from A, B, C, D
    /// leaves A, D, C with D at index 1. Searches that walk _objects therefore can't rely on
    /// creation order.
    /// </summary>
    void RemoveObject(GameObject go)
    {
        if (!_objectIndex.Remove(go, out int i)) return;
        int last = _objects.Count - 1;
        if (i != last)
        {
            var moved = _objects[last];
            _objects[i] = moved;
            _objectIndex[moved] = i;
        }
        _objects.RemoveAt(last);
    }

    (int order, CallbackMask mask) InfoOf(Type t)
    {
        if (_typeInfo.TryGetValue(t, out var info)) return info;
        CallbackMask mask = CallbackMask.None;
        if (Overrides(t, "Update")) mask |= CallbackMask.Update;
        if (Overrides(t, "LateUpdate")) mask |= CallbackMask.LateUpdate;
        if (Overrides(t, "FixedUpdate")) mask |= CallbackMask.FixedUpdate;
        info = (_runOrders.OrderOf(t), mask);
        _typeInfo[t] = info;
        return info;
    }

    /// <summary>
    /// GetMethod returns the most derived declaration, so a type that inherits the empty slot from
    /// Behaviour reports Behaviour as declaring type and stays out of that per-frame list. An
    /// override in an intermediate base class counts.
    /// </summary>
    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    // ---- creation and activation ----

    internal void OnComponentAdded(Component c)
    {
        // Breaks ties between equal run orders when Awake and Start batches are sorted.
        c.creationIndex = _creationCounter++;
        ref int live = ref CollectionsMarshal.GetValueRefOrAddDefault(_liveByType, c.GetType(), out _);
        // Only the step from 0 to 1 live instances raises the version; a second instance of the
        // same type leaves it alone.
        if (live++ == 0) ArrivalVersion++;
        c.OnAttached();
        if (c is not Behaviour b) return;
        var info = InfoOf(b.GetType());
        b.runOrder = info.order;
        b.callbacks = info.mask;
        // On an inactive object Awake waits until Propagate reports the object active.
        if (!b.owner.activeInHierarchy) return;
        if (_deferDepth > 0) _deferredAwake.Add(b);
        else Awaken(b);
    }

    internal void BeginDeferAwakes() => _deferDepth++;
    internal void EndDeferAwakes() => _deferDepth--;

    /// <summary>Runs the creation callbacks held back while a scene or template was built, by run order.</summary>
    internal void FlushDeferredAwakes()
    {
        // With nested deferrals the inner flush does nothing, and the batch runs once the depth is
        // back at 0.
        if (_deferDepth > 0 || _deferredAwake.Count == 0) return;
        var batch = _deferredAwake.OrderBy(b => b.runOrder).ThenBy(b => b.creationIndex).ToList();
        _deferredAwake.Clear();
        // Tested again for each entry, because an Awake earlier in the batch may have destroyed,
        // awoken or deactivated a later one.
        foreach (var b in batch)
            if (!b.destroyed && !b.awoken && b.owner.activeInHierarchy) Awaken(b);
    }

    void Awaken(Behaviour b)
    {
        if (b.awoken) return;
        // Set before the callback, so an Awake that toggles its own object or enabled state does
        // not run a second time.
        b.awoken = true;
        Call(b, "Awake", static x => x.Awake());
        if (b.enabled && !b.destroyed && b.owner.activeInHierarchy) Enable(b);
    }

    void Enable(Behaviour b)
    {
        if (b.enabledCalled) return;
        b.enabledCalled = true;
        Call(b, "OnEnable", static x => x.OnEnable());
        // OnEnable may itself have disabled or destroyed the behaviour, which must then not be
        // queued or listed.
        if (b.destroyed || !b.enabledCalled) return;
        // A behaviour that has not started gets its updates only after Start; one that has started
        // goes straight back to the lists.
        if (!b.started) { if (!_pendingStart.Contains(b)) _pendingStart.Add(b); }
        else AddToLists(b);
    }

    void Disable(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        // The pending start entry is left in place, since RunPendingStarts skips entries that are
        // not enabled.
        RemoveFromLists(b);
        Call(b, "OnDisable", static x => x.OnDisable());
    }

    void AddToLists(Behaviour b)
    {
        if ((b.callbacks & CallbackMask.Update) != 0) updates.Add(b);
        if ((b.callbacks & CallbackMask.LateUpdate) != 0) lateUpdates.Add(b);
        if ((b.callbacks & CallbackMask.FixedUpdate) != 0) fixedUpdates.Add(b);
    }

    void RemoveFromLists(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Raised before the early returns, so switching on a behaviour of an inactive object also
        // ends the validity of an empty search.
        if (b.enabled) ArrivalVersion++;
        if (b.destroyed || !b.owner.activeInHierarchy) return;
        if (!b.awoken)
        {
            if (b.enabled && _deferDepth == 0) Awaken(b);
            return;
        }
        if (b.enabled) Enable(b);
        else Disable(b);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool wasActive)
    {
        bool now = go.activeInHierarchy;
        if (now == wasActive) return;
        Propagate(go, now, true);
    }

    void Propagate(GameObject go, bool active, bool top)
    {
        // A child switched off by its own flag is inactive whatever its parent does, so its
        // subtree sees no change. The top object is exempt because its own flag may be what
        // changed.
        if (!top && !go.activeSelfFlag) return;
        // Walks a copy, as the callbacks below may add or remove components.
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            if (active)
            {
                if (!b.awoken)
                {
                    if (_deferDepth > 0) { if (!_deferredAwake.Contains(b)) _deferredAwake.Add(b); }
                    else Awaken(b);
                }
                else if (b.enabled) Enable(b);
            }
            else
            {
                Disable(b);
                // Deactivating the object stops its routines; clearing only enabled goes through
                // Disable alone and leaves them running.
                Routines.StopAll(b);
            }
        }
        foreach (var child in go.transform.children.ToArray())
            Propagate(child.owner, active, false);
    }

    /// <summary>Runs the Start of what was made or enabled since; false when there was none.</summary>
    internal bool RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return false;
        // Behaviours enabled by a Start in this batch land in the emptied list and wait for the
        // next call.
        var batch = _pendingStart.OrderBy(b => b.runOrder).ThenBy(b => b.creationIndex).ToList();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.destroyed || b.started) continue;
            if (!b.isActiveAndEnabled || !b.enabledCalled) continue; // re-queued when enabled again
            b.started = true;
            Call(b, "Start", static x => x.Start());
            if (b.enabledCalled && !b.destroyed) AddToLists(b);
        }
        return true;
    }

    internal void RunFixedUpdates() => fixedUpdates.Run(static b => Call(b, "FixedUpdate", static x => x.FixedUpdate()));
    internal void RunUpdates() => updates.Run(static b => Call(b, "Update", static x => x.Update()));
    internal void RunLateUpdates() => lateUpdates.Run(static b => Call(b, "LateUpdate", static x => x.LateUpdate()));

    /// <summary>
    /// Logs an exception and carries on, so one failing behaviour does not keep the others from
    /// their callbacks.
    /// </summary>
    internal static void Call(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{what} on '{b.name}'"); }
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f) _timedDestroy.Add((obj, Time.time + delay));
        else if (!obj.destroyQueued)
        {
            obj.destroyQueued = true;
            _frameDestroy.Add(obj);
        }
    }

    internal void ProcessDestroyQueue()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _timedDestroy.Count - 1; i >= 0; i--)
        {
            if (_timedDestroy[i].at > Time.time) continue;
            var o = _timedDestroy[i].obj;
            _timedDestroy.RemoveAt(i);
            if (!o.destroyed && !o.destroyQueued) { o.destroyQueued = true; _frameDestroy.Add(o); }
        }
        // The count is read again on each pass, so objects queued by an OnDestroy callback are
        // destroyed in this same call.
        for (int i = 0; i < _frameDestroy.Count; i++)
            DestroyNow(_frameDestroy[i]);
        _frameDestroy.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyTree(go); break;
            case Transform t: DestroyTree(t.owner); break;
            case Component c: DestroyComponent(c, true); break;
        }
    }

    void DestroyTree(GameObject go)
    {
        if (go.destroyed) return;
        bool wasActive = go.activeInHierarchy;
        // callbacks first, over the whole tree, while it is still intact
        TearDown(go, wasActive);
        // Only the top of the tree is unlinked; descendants stay linked to each other so that
        // MarkDestroyed can still walk them.
        if (go.transform.parentTransform != null) go.transform.parentTransform.children.Remove(go.transform);
        else _roots.Remove(go);
        MarkDestroyed(go);
    }

    void TearDown(GameObject go, bool active)
    {
        // The transform is left for MarkDestroyed, because the walk to the children still needs
        // it.
        foreach (var c in go.components.ToArray())
            if (c is not Transform) DestroyComponent(c, false);
        foreach (var child in go.transform.children.ToArray())
            TearDown(child.owner, active && child.owner.activeSelfFlag);
    }

    void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform.children) MarkDestroyed(child.owner);
        go.transform.OnDetached();
        go.transform.destroyed = true;
        go.destroyed = true;
        GameObject.HierarchyChanged();
        RemoveObject(go);
    }

    void DestroyComponent(Component c, bool removeFromOwner)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            _pendingStart.Remove(b);
            Routines.StopAll(b);
            Invoker.Cancel(b, null);
            // A behaviour that never had Awake gets no OnDestroy. The destroyed flag is set only
            // after OnDisable, OnDestroy and OnDetached, so those still see it as false.
            if (b.awoken) Call(b, "OnDestroy", static x => x.OnDestroy());
        }
        try { c.OnDetached(); }
        catch (Exception e) { Log.Exception(e, $"detaching {c.GetType().Name} on '{c.name}'"); }
        c.destroyed = true;
        if (_liveByType.TryGetValue(c.GetType(), out int live)) _liveByType[c.GetType()] = live - 1;
        if (removeFromOwner) c.owner.components.Remove(c);
    }

    /// <summary>Destroys every object not marked to survive loads (before a new scene is built).</summary>
    internal void DestroySceneObjects()
    {
        // The survival mark is read on roots only, so a child shares the fate of its root.
        foreach (var go in _roots.ToArray())
            if (!go.survivesLoads) DestroyTree(go);
        _timedDestroy.RemoveAll(e => e.obj.destroyed);
        _frameDestroy.Clear();
    }

    /// <summary>Destroys everything, survivors included (shutdown and tests).</summary>
    public void DestroyAll()
    {
        foreach (var go in _roots.ToArray()) DestroyTree(go);
        _timedDestroy.Clear();
        _frameDestroy.Clear();
    }

    // ---- queries ----

    internal T FindOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
            {
                if (c is T t && !c.destroyed)
                {
                    // Moves on to the next component rather than giving up, so a later enabled
                    // match on the same object is still found.
                    if (!includeInactive && c is Behaviour b && !b.enabled) continue;
                    return t;
                }
            }
        }
        return null;
    }

    internal List<T> FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) list.Add(t);
        }
        return list;
    }

    internal GameObject FindByName(string name)
    {
        foreach (var go in _objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }
}
