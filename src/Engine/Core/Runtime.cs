/*
 * Drives a world of game objects frame by frame and controls when they start, update and die. A
 * host calls Step, which runs systems, fixed steps, pending starts, component hooks, delayed calls
 * and coroutines in a set order, then carries out the queued destructions. Component hooks are
 * called from a flat list cached from the root tree, so a change to the tree or to active flags
 * has to reach MarkTreeDirty before the next pass can see it. Destruction requests wait in a queue
 * until the end of the frame, while scene loads and teardown destroy at once.
 */
namespace Engine;

/// <summary>
/// One running world: the scene's root objects, the clocks, the random source, delayed calls,
/// coroutines and the engine systems, stepped one frame at a time by a host.
/// The runtime a thread works with is <see cref="Current"/>; creating a runtime makes it current.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>
    /// Each thread has its own slot, so a runtime made current on one thread is not visible through
    /// Current on another.
    /// </summary>
    [ThreadStatic] private static Runtime? current;

    private readonly List<GameObject> roots = new();
    private readonly HashSet<GameObject> persistent = new();
    private readonly List<EngineSystem> systems = new();
    /// <summary>
    /// As a set, it holds an object once however many times its destruction is requested in a
    /// frame.
    /// </summary>
    private readonly HashSet<EngineObject> destroyQueue = new();
    // Entries of a class, not a tuple: a list over a value type is compiled at its first use, which
    // would fall in the frame of a level's first click effect.
    private sealed record DelayedDestroy(EngineObject Obj, double Due);
    private readonly List<DelayedDestroy> delayedDestroys = new();
    /// <summary>
    /// Replaced by a new list on rebuild, never edited in place. A hook that changes the tree only
    /// sets treeDirty, so the pass under way keeps a list it can go on iterating.
    /// </summary>
    private List<Component> updateList = new();
    private bool treeDirty = true;
    /// <summary>
    /// Scaled time not yet used up by fixed steps; the remainder carries over to the next frame.
    /// </summary>
    private float fixedAccumulator;

    /// <summary>Changes to this world's transforms' parents, anchors and sizes, and to its objects' active flags and parents.</summary>
    internal ChangeCount LayoutChanges { get; } = new();
    internal ChangeCount ChainChanges { get; } = new();

    public Runtime(int seed = 0, IClock? clock = null) => Begin(seed, clock);

    /// <summary>
    /// Tears the world down and starts it again as a new runtime with this seed and clock would start:
    /// every object destroyed (persistent ones too, each OnDestroy called), every system disposed, the
    /// clocks, the frame count and the time scale back at their start. A test host keeps one runtime
    /// between tests this way; the runtime becomes current.
    /// </summary>
    public void Reset(int seed = 0, IClock? clock = null)
    {
        // Set before the teardown so that OnDestroy hooks using the static helpers reach this
        // world.
        current = this;
        // Has to run while the old Scheduler and Coroutines are in place, because destroying a
        // component cancels its work through them and Begin replaces both.
        TearDown();
        roots.Clear();
        persistent.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        updateList = new();
        treeDirty = true;
        fixedAccumulator = 0f;
        time = unscaledTime = fixedTime = 0;
        DeltaTime = UnscaledDeltaTime = 0f;
        FrameCount = 0;
        // These values repeat the property initializers, which run only on construction; a changed
        // default must be changed in both places.
        FixedDeltaTime = 0.02f;
        TimeScale = 1f;
        TargetFrameRate = -1;
        InFixedStep = false;
        systemsSnapshot = Array.Empty<EngineSystem>();
        // The snapshot is refreshed only when the count differs. Without this, one system before
        // the reset and one after would look unchanged, and the disposed one would go on being
        // stepped.
        systemsSnapshotCount = -1;
        Begin(seed, clock);
    }

    /// <summary>
    /// Shared by the constructor and Reset. The attribute tells the compiler that these members are
    /// set here, since the constructor does not assign them itself.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Random), nameof(Clock), nameof(Lifecycle), nameof(Scheduler), nameof(Coroutines), nameof(ActiveScene))]
    private void Begin(int seed, IClock? clock)
    {
        Random = new Rand(seed);
        Clock = clock ?? new SystemClock();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Coroutines = new Coroutines(this);
        ActiveScene = new Scene("Untitled");
        current = this;
        GetSystem<InputSystem>();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime on this thread.");
    public static Runtime? CurrentOrNull => current;

    /// <summary>Makes this runtime the one that static helpers (Time, Destroy, new GameObject) use.</summary>
    public void MakeCurrent() => current = this;

    internal Lifecycle Lifecycle { get; private set; }
    internal Scheduler Scheduler { get; private set; }
    internal Coroutines Coroutines { get; private set; }

    public Rand Random { get; private set; }
    public IClock Clock { get; set; }
    public Scene ActiveScene { get; internal set; }

    // Clocks accumulate in double so that many 0.01 s frames add up to exact-looking times.
    private double time, unscaledTime, fixedTime;

    /// <summary>Slack used when comparing a due time with the clock.</summary>
    internal const double TimeEpsilon = 1e-5;

    public float Time => (float)time;
    internal double PreciseTime => time;
    internal double PreciseUnscaledTime => unscaledTime;
    public float DeltaTime { get; private set; }
    public float UnscaledTime => (float)unscaledTime;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedTime => (float)fixedTime;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = -1;
    public bool InFixedStep { get; private set; }

    public int PendingInvokeCount => Scheduler.PendingCount;
    public int RunningCoroutineCount => Coroutines.Count;

    public IReadOnlyList<GameObject> Roots => roots;

    // ---- systems ----

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        // A system is created on first request and then kept. The type test also accepts a system
        // derived from T.
        foreach (var s in systems) if (s is T t) return t;
        // Runtime is assigned after T's constructor has run, so that constructor cannot use it.
        var created = new T { Runtime = this };
        systems.Add(created);
        // List.Sort is not stable, so systems with equal Order have no guaranteed sequence between
        // them.
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    // ---- the tree ----

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
        MarkTreeDirty();
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        persistent.Remove(go);
        MarkTreeDirty();
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        // The index counts positions after removal: with roots A, B, C, moving A to 1 gives B, A,
        // C. Too large an index puts it last, and an object that is not a root is left alone.
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        MarkTreeDirty();
    }

    internal void MarkPersistent(GameObject root)
    {
        // Only registered roots are stored; a request for a child object is ignored. IsPersistent
        // looks up the root, so a whole tree shares the mark.
        if (root.Transform.Parent is null && roots.Contains(root)) persistent.Add(root);
    }

    public bool IsPersistent(GameObject go) => persistent.Contains(go.Transform.Root.GameObject);

    internal Scene? SceneOf(GameObject go) => IsPersistent(go) ? null : ActiveScene;

    internal void MarkTreeDirty() => treeDirty = true;

    /// <summary>Every object of the world in tree order.</summary>
    public IEnumerable<GameObject> AllObjects(bool activeOnly)
    {
        // Roots, and later each object's children, are copied when the walk reaches them, so a
        // caller may alter the tree between items.
        foreach (var r in roots.ToArray())
            foreach (var o in Walk(r, activeOnly)) yield return o;
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool activeOnly)
    {
        // Checking ActiveSelf is enough here because the walk comes down from the root and drops
        // the whole branch at the first inactive object.
        if (go.IsDestroyed || (activeOnly && !go.ActiveSelf)) yield break;
        yield return go;
        foreach (var c in go.Transform.children.ToArray())
            foreach (var o in Walk(c.GameObject, activeOnly)) yield return o;
    }

    internal GameObject? FindObject(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "/A/B/C" gives the root name "A" and the remaining path "B/C"; "/A" matches roots
            // alone. Roots may share a name, so the search goes on to the next one when the rest
            // of the path fails.
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string first = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var r in roots)
            {
                if (r.Name != first || !r.ActiveInHierarchy) continue;
                var t = slash < 0 ? r.Transform : r.Transform.Find(trimmed[(slash + 1)..]);
                if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        return AllObjects(activeOnly: true).FirstOrDefault(o => o.Name == nameOrPath);
    }

    // ---- the frame ----

    /// <summary>Advances the world by one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        current = this;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        unscaledTime += unscaledDelta;
        float scaled = unscaledDelta * TimeScale;

        var phases = Phases;
        phases?.Begin();
        // Time and DeltaTime still hold the previous frame's values here, while FrameCount and the
        // unscaled clock have already advanced.
        foreach (var s in SystemsSnapshot()) s.PreUpdate();
        phases?.End(FramePhases.Phase.SystemsEarly);

        fixedAccumulator += scaled;
        // With a step of 0.02, a frame of 0.05 runs two steps and leaves 0.01; another such frame
        // makes 0.06 and runs three. The small slack keeps float rounding from delaying a step
        // that is due, and the test for a positive step prevents an endless loop.
        while (fixedAccumulator >= FixedDeltaTime - 1e-6f && FixedDeltaTime > 0)
        {
            fixedAccumulator -= FixedDeltaTime;
            fixedTime += FixedDeltaTime;
            RunFixedStep();
            phases?.End(FramePhases.Phase.Fixed);
        }

        DeltaTime = scaled;
        time += scaled;

        // Runs before Update because ForEachActive skips components that have not started; those
        // started here get their first Update in this same frame.
        Lifecycle.RunPendingStarts();
        phases?.End(FramePhases.Phase.Starts);
        ForEachActive(ComponentHooks.Update, static c => c.Update(), "Update");
        phases?.End(FramePhases.Phase.Update);
        Scheduler.RunDue();
        phases?.End(FramePhases.Phase.Delayed);
        Coroutines.Step();
        phases?.End(FramePhases.Phase.Coroutines);
        ForEachActive(ComponentHooks.LateUpdate, static c => c.LateUpdate(), "LateUpdate");
        phases?.End(FramePhases.Phase.LateUpdate);
        foreach (var s in SystemsSnapshot()) s.LateUpdate();
        phases?.End(FramePhases.Phase.SystemsLate);

        // End-of-frame coroutines run before the queued destructions and so still find those
        // objects; the systems' EndOfFrame comes after and sees the world without them.
        Coroutines.StepEndOfFrame();
        EndOfFrame();
        foreach (var s in SystemsSnapshot()) s.EndOfFrame();
        phases?.End(FramePhases.Phase.EndOfFrame);
    }

    /// <summary>When set, each step's time by phase goes here (for a bench naming what a slow frame did).</summary>
    public FramePhases? Phases { get; set; }

    private EngineSystem[] systemsSnapshot = Array.Empty<EngineSystem>();
    private int systemsSnapshotCount = -1;

    // Systems rarely change; a snapshot lets a system add another while the frame iterates.
    private EngineSystem[] SystemsSnapshot()
    {
        // Comparing counts suffices because systems are only added one by one or cleared all
        // together, and Reset invalidates the snapshot.
        if (systemsSnapshotCount != systems.Count) { systemsSnapshot = systems.ToArray(); systemsSnapshotCount = systems.Count; }
        return systemsSnapshot;
    }

    private void RunFixedStep()
    {
        InFixedStep = true;
        float savedDelta = DeltaTime;
        // Code that reads DeltaTime during a fixed step gets the step length; the finally block
        // restores the frame's value even if a system throws.
        DeltaTime = FixedDeltaTime;
        try
        {
            Lifecycle.RunPendingStarts();
            ForEachActive(ComponentHooks.FixedUpdate, static c => c.FixedUpdate(), "FixedUpdate");
            foreach (var s in SystemsSnapshot()) s.FixedStep(FixedDeltaTime);
            Coroutines.Step(fixedStep: true);
        }
        finally
        {
            DeltaTime = savedDelta;
            InFixedStep = false;
        }
    }

    private void ForEachActive(ComponentHooks hook, Action<Component> call, string what)
    {
        if (treeDirty) RebuildUpdateList();
        var phases = Phases;
        foreach (var c in updateList)
        {
            // Checked at call time, since a hook earlier in the same pass may have destroyed or
            // disabled a component that is still in the list.
            if (!c.started || c.IsDestroyed || !HookTable.Has(c, hook)) continue;
            if (!c.IsActiveAndEnabled) continue;
            long started = phases is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
            try { call(c); }
            catch (Exception e) { Lifecycle.Report(c, what, e); }
            phases?.Component(c, started);
        }
    }

    private void RebuildUpdateList()
    {
        var list = new List<Component>(updateList.Count);
        foreach (var r in roots)
            Collect(r, list);
        updateList = list;
        treeDirty = false;
    }

    private static void Collect(GameObject go, List<Component> into)
    {
        // Inactive branches are left out entirely, so switching an object on has no effect on
        // updates until the list is rebuilt.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // One list serves the Update, FixedUpdate and LateUpdate passes; each pass filters it by
        // its own hook.
        foreach (var c in go.components)
            if (HookTable.HasAny(c)) into.Add(c);
        foreach (var child in go.Transform.children) Collect(child.GameObject, into);
    }

    /// <summary>Tells every active component whether the window has focus.</summary>
    public void SendApplicationFocus(bool focus)
    {
        foreach (var go in AllObjects(activeOnly: true).ToArray())
            foreach (var c in go.components.ToArray())
                if (c.IsActiveAndEnabled) Lifecycle.Safe(c, () => c.OnApplicationFocus(focus), "OnApplicationFocus");
    }

    // ---- destruction ----

    internal void DestroyLater(EngineObject obj, float delay)
    {
        // The due time is on the scaled clock, so a TimeScale of 0 holds delayed destructions
        // back. A zero or negative delay means the end of the current frame.
        if (delay > 0f) delayedDestroys.Add(new DelayedDestroy(obj, time + delay));
        else destroyQueue.Add(obj);
    }

    private void EndOfFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            // Walks backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= time + TimeEpsilon)
                {
                    destroyQueue.Add(delayedDestroys[i].Obj);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }
        // OnDisable and OnDestroy hooks may queue more objects, so this repeats until nothing is
        // left. An object may also have died with its parent earlier in the batch, hence the
        // IsDestroyed test.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) if (!o.IsDestroyed) DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            // Stands before the Component case because a Transform is also a Component; it can go
            // only together with its object.
            case Transform t: Log.Warning($"Destroying the transform of '{t.Name}' is not allowed; destroy the object."); break;
            case Component c: DestroyComponent(c, detach: true); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The order matters: the tree is deactivated, then OnDestroy runs while all of it is still
        // linked and unmarked, and only then is it unlinked and marked destroyed.
        if (go.ActiveInHierarchy) Lifecycle.Deactivate(go);
        CallOnDestroy(go);
        var parent = go.Transform.Parent;
        if (parent is not null) parent.children.Remove(go.Transform);
        else RemoveRoot(go);
        MarkDestroyed(go);
        MarkTreeDirty();
    }

    private void CallOnDestroy(GameObject go)
    {
        // Components that never awoke get no OnDestroy. Parents are called before their children.
        foreach (var c in go.components.ToArray())
            if (c.awoken && !c.IsDestroyed) Lifecycle.Safe(c, c.OnDestroy, "OnDestroy");
        foreach (var child in go.Transform.children.ToArray()) CallOnDestroy(child.GameObject);
    }

    private void MarkDestroyed(GameObject go)
    {
        foreach (var c in go.components)
        {
            // Done after the OnDestroy calls, so delayed calls and coroutines begun in those hooks
            // are cancelled too.
            Scheduler.CancelAllOf(c);
            Coroutines.StopAll(c);
            c.IsDestroyed = true;
        }
        foreach (var child in go.Transform.children) MarkDestroyed(child.GameObject);
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        // The flag is cleared before the call, so destroying the component again from within
        // OnDisable does not call OnDisable twice.
        if (c.enabledCalled) { c.enabledCalled = false; Lifecycle.Safe(c, c.OnDisable, "OnDisable"); }
        if (c.awoken) Lifecycle.Safe(c, c.OnDestroy, "OnDestroy");
        Scheduler.CancelAllOf(c);
        Coroutines.StopAll(c);
        c.IsDestroyed = true;
        if (detach) c.GameObject.DetachComponent(c);
    }

    /// <summary>Destroys every non-persistent root (a single-mode scene load).</summary>
    internal void DestroySceneRoots()
    {
        // Iterates a copy because DestroyObject removes each root from the list.
        foreach (var r in roots.ToArray())
            if (!persistent.Contains(r)) DestroyObject(r);
    }

    internal void SetActiveScene(Scene scene) => ActiveScene = scene;

    public void Dispose()
    {
        TearDown();
        // Leaves the slot alone when another runtime has become current on this thread.
        if (ReferenceEquals(current, this)) current = null;
    }

    private void TearDown()
    {
        // Objects go before systems so that their OnDisable and OnDestroy hooks can still use the
        // systems.
        foreach (var r in roots.ToArray()) DestroyObject(r);
        foreach (var s in systems) s.Dispose();
        systems.Clear();
    }
}
