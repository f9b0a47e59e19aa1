namespace Diorama;

/// <summary>
/// Runs the scripts' life cycle for one game: activation and deactivation passes, Start, the per-frame phases
/// and the destroy flush. Phase lists hold only started scripts that override the phase's hook, kept sorted
/// by (execution order, hierarchy order); they are re-sorted at the start of a phase when the hierarchy changed.
/// </summary>
internal sealed class Lifecycle(Game game)
{
    private readonly List<Script> _pendingStart = [];
    private readonly PhaseList _fixedUpdate = new();
    private readonly PhaseList _update = new();
    private readonly PhaseList _lateUpdate = new();
    private readonly Stack<List<SceneObject>> _objectLists = new();
    private readonly List<object> _destroyQueue = [];
    private readonly List<(object target, float due)> _delayedDestroys = [];
    private bool _anyDestroyed;

    public List<SceneObject> TakeObjectList() => _objectLists.Count > 0 ? _objectLists.Pop() : [];

    public void ReturnObjectList(List<SceneObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }

    /// <summary>Wakes the objects that just became active, in hierarchy order: per component Awake, then OnEnable.</summary>
    public void Activate(List<SceneObject> objects)
    {
        for (int o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            var components = obj._components;
            for (int c = 0; c < components.Count; c++)
            {
                // A hook may deactivate or destroy what follows; check before each call.
                if (!obj.activeInHierarchy || obj.isDestroyed) break;
                if (components[c] is Script script) WakeAndEnable(script);
            }
        }
    }

    public void Deactivate(List<SceneObject> objects)
    {
        for (int o = 0; o < objects.Count; o++)
        {
            var components = objects[o]._components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Script { live: true } script) Disable(script);
        }
    }

    public void ActivateComponent(Component component)
    {
        if (component is Script script) WakeAndEnable(script);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour is not Script script) return;
        if (script.enabled) WakeAndEnable(script);
        else if (script.live) Disable(script);
    }

    private void WakeAndEnable(Script script)
    {
        if (!script.awoken)
        {
            script.awoken = true;
            if (script.hooks.awake) Call(script, Hook.Awake);
        }
        if (script.enabled && !script.live && !script.isDestroyed && script.sceneObject.activeInHierarchy)
        {
            script.live = true;
            if (script.hooks.onEnable) Call(script, Hook.OnEnable);
            if (!script.started && !script.pendingStart && script.live)
            {
                script.pendingStart = true;
                _pendingStart.Add(script);
            }
        }
    }

    private void Disable(Script script)
    {
        script.live = false;
        if (script.hooks.onDisable) Call(script, Hook.OnDisable);
    }

    /// <summary>Starts every script waiting for it, including those that appear while this runs.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        game.RefreshHierarchyOrder();
        _pendingStart.Sort(ScriptOrder.instance);
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var script = _pendingStart[i];
            script.pendingStart = false;
            if (!script.live || script.started || script.isDestroyed) continue;
            script.started = true;
            AddToPhases(script);
            if (script.hooks.start) Call(script, Hook.Start);
        }
        _pendingStart.Clear();
    }

    private void AddToPhases(Script script)
    {
        if (script.hooks.fixedUpdate) _fixedUpdate.Add(script);
        if (script.hooks.update) _update.Add(script);
        if (script.hooks.lateUpdate) _lateUpdate.Add(script);
    }

    public void RunFixedUpdate() => Run(_fixedUpdate, Hook.FixedUpdate);
    public void RunUpdate() => Run(_update, Hook.Update);
    public void RunLateUpdate() => Run(_lateUpdate, Hook.LateUpdate);

    private void Run(PhaseList phase, Hook hook)
    {
        var list = phase.items;
        if (list.Count == 0) return;
        if (phase.sortedVersion != game.hierarchyVersion)
        {
            game.RefreshHierarchyOrder();
            list.Sort(ScriptOrder.instance);
            phase.sortedVersion = game.hierarchyVersion;
        }
        // Scripts started later in the frame join the list at the end; they wait for the next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var script = list[i];
            if (script.live && !script.isDestroyed) Call(script, hook);
        }
    }

    public void Call(Script script, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: script.Awake(); break;
                case Hook.OnEnable: script.OnEnable(); break;
                case Hook.Start: script.Start(); break;
                case Hook.FixedUpdate: script.FixedUpdate(); break;
                case Hook.Update: script.Update(); break;
                case Hook.LateUpdate: script.LateUpdate(); break;
                case Hook.OnDisable: script.OnDisable(); break;
                case Hook.OnDestroy: script.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            game.ReportException(e, script, hook.ToString());
        }
    }

    public void QueueDestroy(object target, float delay)
    {
        if (delay > 0f) _delayedDestroys.Add((target, game.time.time + delay));
        else _destroyQueue.Add(target);
    }

    /// <summary>Applies every destroy due now; destroys requested by OnDestroy hooks are applied in the same flush.</summary>
    public void FlushDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].due > game.time.time) continue;
            _destroyQueue.Add(_delayedDestroys[i].target);
            _delayedDestroys.RemoveAt(i);
        }
        if (_destroyQueue.Count == 0) return;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj: DestroyNow(obj); break;
                case Component component: DestroyNow(component); break;
            }
        }
        _destroyQueue.Clear();
        SweepDestroyed();
    }

    /// <summary>Drops destroyed scripts from the phase lists after destroys outside the flush (scene unloads).</summary>
    public void SweepDestroyed()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _fixedUpdate.RemoveDestroyed();
        _update.RemoveDestroyed();
        _lateUpdate.RemoveDestroyed();
        game.MarkHierarchyChanged();
    }

    public void DestroyNow(SceneObject root)
    {
        if (root.isDestroyed) return;
        var objects = TakeObjectList();
        CollectSubtree(root, objects);
        foreach (var obj in objects)
            foreach (var c in obj._components)
                if (c is Script { live: true } s) Disable(s);
        foreach (var obj in objects)
            foreach (var c in obj._components)
                if (c is Script { awoken: true } s && s.hooks.onDestroy) Call(s, Hook.OnDestroy);
        root.transform.DetachFromParentOrScene();
        foreach (var obj in objects)
        {
            obj.isDestroyed = true;
            foreach (var c in obj._components) c.isDestroyed = true;
        }
        ReturnObjectList(objects);
        _anyDestroyed = true;
    }

    private void DestroyNow(Component component)
    {
        if (component.isDestroyed) return;
        var owner = component.sceneObject;
        if (component is Script script)
        {
            if (script.live) Disable(script);
            if (script.awoken && script.hooks.onDestroy) Call(script, Hook.OnDestroy);
        }
        component.isDestroyed = true;
        owner._components.Remove(component);
        for (int i = 0; i < owner._components.Count; i++) owner._components[i].Reindex(i);
        _anyDestroyed = true;
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.transform._children;
        for (int i = 0; i < children.Count; i++) CollectSubtree(children[i].sceneObject, into);
    }

    internal enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

    private sealed class PhaseList
    {
        public readonly List<Script> items = [];
        public int sortedVersion = -1;

        public void Add(Script script)
        {
            items.Add(script);
            sortedVersion = -1;
        }

        public void RemoveDestroyed() => items.RemoveAll(static s => s.isDestroyed);
    }

    private sealed class ScriptOrder : IComparer<Script>
    {
        public static readonly ScriptOrder instance = new();

        public int Compare(Script? x, Script? y)
        {
            int c = x!.hooks.executionOrder.CompareTo(y!.hooks.executionOrder);
            if (c != 0) return c;
            c = x.sceneObject._hierarchyIndex.CompareTo(y.sceneObject._hierarchyIndex);
            return c != 0 ? c : x.componentIndex.CompareTo(y.componentIndex);
        }
    }
}
