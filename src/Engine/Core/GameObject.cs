namespace Engine;

/// <summary>
/// A node of the object tree: name, active flag, tag, layer, one transform and its components.
/// Objects made with <c>new</c> join the current runtime's scene as roots; objects built by the
/// template loader are prototypes outside any runtime until instantiated.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private string name;

    /// <summary>The runtime whose scene holds this object; null for a template prototype.</summary>
    internal Runtime? Runtime
    {
        get => runtime;
        set
        {
            if (ReferenceEquals(runtime, value)) return;
            runtime = value;
            // What this object kept under another world's counts must not pass for this world's.
            value?.LayoutChanges.Changed();
            value?.ChainChanges.Changed();
        }
    }
    private Runtime? runtime;

    public GameObject(string name = "GameObject", bool rect = false) : this(name, rect, Engine.Runtime.CurrentOrNull) { }

    internal GameObject(string name, bool rect, Runtime? runtime)
    {
        this.name = name;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Runtime = runtime;
        runtime?.AddRoot(this);
    }

    public override string Name { get => name; set => name = value ?? ""; }

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public string Tag { get; set; } = "Untagged";

    /// <summary>Numeric layer 0..31, named through <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active here and in every ancestor, and part of a running scene.</summary>
    public bool ActiveInHierarchy => Runtime is not null && !IsDestroyed && ActiveChain;

    /// <summary>Active here and in every ancestor (kept until any object's active flag or parent changes: each frame asks it of every component).</summary>
    internal bool ActiveChain
    {
        get
        {
            var counter = ChainChanges;
            long changes = counter.Count;
            if (chainStamp == changes && ReferenceEquals(chainCounter, counter)) return chainActive;
            bool active = activeSelf && (Transform.Parent?.GameObject.ActiveChain ?? true);
            chainActive = active;
            chainStamp = changes;
            chainCounter = counter;
            return active;
        }
    }

    // Changes to this world's active flags and parent links (prototypes are built on workers, in no world).
    private ChangeCount ChainChanges => Runtime?.ChainChanges ?? ChangeCount.ChainsOutsideWorlds;
    private long chainStamp = -1;
    private ChangeCount? chainCounter;
    private bool chainActive;

    internal void ChainChanged() => ChainChanges.Changed();

    public bool CompareTag(string tag) => Tag == tag;

    public ListView<Component> Components => new(components);

    public Scene? Scene => Runtime?.SceneOf(this);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        ChainChanged();
        Runtime?.MarkTreeDirty();
        AfterActivationChange(was);
    }

    internal void AfterHierarchyChange(bool wasActive) => AfterActivationChange(wasActive);

    private void AfterActivationChange(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Runtime!.Lifecycle.Activate(this);
        else Runtime?.Lifecycle.Deactivate(this);
    }

    internal void PropagateRuntime()
    {
        foreach (var c in Transform.children)
        {
            c.GameObject.Runtime = Runtime;
            c.GameObject.PropagateRuntime();
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.");
        if (typeof(Transform).IsAssignableFrom(type))
            throw new InvalidOperationException($"'{Name}' already has a transform.");
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component built elsewhere (the template loader and the cloner fill fields first).</summary>
    internal void AttachComponent(Component c, bool runLifecycle = true)
    {
        c.Attach(this);
        components.Add(c);
        Runtime?.MarkTreeDirty();
        if (runLifecycle && ActiveInHierarchy) Runtime!.Lifecycle.ComponentAdded(c);
    }

    internal void DetachComponent(Component c)
    {
        components.Remove(c);
        Runtime?.MarkTreeDirty();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
        => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchyOrPrototype)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.children)
        {
            var r = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Whether a component of type <typeparamref name="T"/> on this object or below passes <paramref name="test"/>; the
    /// objects and components <see cref="GetComponentsInChildren{T}"/> would return, walked without making an array.
    /// </summary>
    public bool AnyInChildren<T>(Func<T, bool> test, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchyOrPrototype) return false;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && test(t)) return true;
        foreach (var child in Transform.children)
            if (child.GameObject.AnyInChildren(test, includeInactive)) return true;
        return false;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchyOrPrototype) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchyOrPrototype) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // Prototypes are never "active in hierarchy"; searches inside them honour only the active flags.
    private bool ActiveInHierarchyOrPrototype => Runtime is null ? ActiveChain : ActiveInHierarchy;

    /// <summary>Finds an active object by name, or by a path of names from a root ("Canvas/Normal").</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.FindObject(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.AllObjects(activeOnly: true).FirstOrDefault(o => o.Tag == tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.AllObjects(activeOnly: true).Where(o => o.Tag == tag).ToArray();

    /// <summary>Sets the object's active flag without lifecycle effects (for prototypes being built).</summary>
    internal void SetActiveRaw(bool value)
    {
        activeSelf = value;
        ChainChanged();
    }
}
