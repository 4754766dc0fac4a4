/*
 * Drives Awake, OnEnable, Start and OnDisable from flags kept on each component. Activation walks
 * an object and its active children, waking and enabling components, and queues those not yet
 * started. RunPendingStarts later empties that queue, so Start comes after Awake and OnEnable.
 */
namespace Engine;

/// <summary>Runs the lifecycle calls of components when objects and components switch on and off.</summary>
internal sealed class Lifecycle
{
    private readonly Runtime runtime;
    private readonly List<Component> pendingStart = new();

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        // Callbacks may add or remove components, so the loop runs over a copy and checks the
        // state again before each one.
        foreach (var c in go.components.ToArray())
        {
            if (c.IsDestroyed || !go.ActiveInHierarchy) continue;
            WakeAndEnable(c);
        }
        foreach (var child in go.Transform.children.ToArray())
            if (child.GameObject.ActiveSelf) Activate(child.GameObject);
    }

    public void Deactivate(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            // Only components that had OnEnable get OnDisable; clearing the flag first keeps a
            // nested call from running it twice.
            if (c.enabledCalled) { c.enabledCalled = false; Safe(c, c.OnDisable, "OnDisable"); }
        }
        runtime.Coroutines.StopAllOn(go);
        foreach (var child in go.Transform.children.ToArray()) Deactivate(child.GameObject);
    }

    public void ComponentAdded(Component c) => WakeAndEnable(c);

    public void EnableComponent(Component c) => WakeAndEnable(c);

    public void DisableComponent(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Safe(c, c.OnDisable, "OnDisable");
    }

    private void WakeAndEnable(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, c.Awake, "Awake");
        }
        // Awake may have destroyed the component or deactivated its object.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if ((c.Enabled || !c.HasEnableSwitch) && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Safe(c, c.OnEnable, "OnEnable");
            if (!c.started) pendingStart.Add(c);
        }
    }

    public void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        // Components enabled during a Start land in the cleared list and wait for the next call.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            // Enabling, disabling and enabling again queues a component twice; this check keeps
            // Start to one run.
            if (c.started || c.IsDestroyed) continue;
            // One switched off meanwhile is dropped, and its next enabling queues it again because
            // started is still false.
            if (!c.IsActiveAndEnabled) { if (!c.IsDestroyed && c.awoken) continue; }
            c.started = true;
            Safe(c, c.Start, "Start");
        }
    }

    /// <summary>Runs a callback; an exception is logged with the component and does not stop the frame.</summary>
    public static void Safe(Component c, Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Report(c, what, e); }
    }

    public static void Report(Component c, string what, Exception e)
        => Log.Error($"{c.GetType().Name}.{what} on '{c.GameObject.Transform.PathFrom(null)}': {e}");
}
