using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Delayed calls by method name, on game (scaled) time. The name resolves to the parameterless
/// method of the component's runtime type, most-derived first, private methods included.
/// Several pending calls of one name coexist; calls die with their component.
/// </summary>
internal sealed class Scheduler
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Name;
        /// <summary>The method bound to its target: a call through a delegate, where a reflection call builds its own invoker on the first and second calls.</summary>
        public required Action Call;
        public double Due;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    /// <summary>Each type's own parameterless instance methods by name: one reflection call a type, where a lookup by name costs one each.</summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo>> Declared = new();

    private readonly Runtime runtime;
    private readonly List<Entry> entries = new();
    private long order;

    public Scheduler(Runtime runtime) => this.runtime = runtime;

    public int PendingCount => entries.Count(e => !e.Cancelled);

    public static MethodInfo? Resolve(Type type, string name) => MethodCache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            if (DeclaredBy(t).TryGetValue(key.Item2, out var m)) return m;
        return null;
    });

    /// <summary>
    /// Reads a component type's methods ahead of its first delayed call (a template's reading does it,
    /// off the frame), so that a level's first Invoke, often in the frame of its win, does not.
    /// </summary>
    public static void Prepare(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) DeclaredBy(t);
    }

    private static Dictionary<string, MethodInfo> DeclaredBy(Type type) => Declared.GetOrAdd(type, static t =>
    {
        var byName = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (!m.IsGenericMethodDefinition && m.GetParameters().Length == 0) byName.TryAdd(m.Name, m);
        return byName;
    });

    public void Add(Component target, string name, float delay, float repeat)
    {
        if (target.IsDestroyed) return;
        var method = Resolve(target.GetType(), name);
        if (method is null)
        {
            Log.Warning($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        entries.Add(new Entry { Target = target, Name = name, Call = Bind(method, target), Due = runtime.PreciseTime + Math.Max(0f, delay), Repeat = repeat, Order = order++ });
    }

    /// <summary>A method that returns something is called for its effect; its value is dropped.</summary>
    private static Action Bind(MethodInfo method, Component target) =>
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(target) : () => method.Invoke(target, null);

    public void Cancel(Component target, string? name)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Target, target) && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsPending(Component target, string? name, bool oneOffOnly = false)
    {
        foreach (var e in entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (name is null || e.Name == name) && (!oneOffOnly || e.Repeat <= 0f)) return true;
        return false;
    }

    /// <summary>Runs every call due by now, earliest first; calls added meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        if (entries.Count == 0) return;
        double now = runtime.PreciseTime + Runtime.TimeEpsilon;
        List<Entry>? due = null;
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now) (due ??= new()).Add(e);
        if (due is not null)
        {
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var e in due)
            {
                if (e.Cancelled) continue;
                if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
                if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
                Lifecycle.Safe(e.Target, e.Call, "Invoke " + e.Name);
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    public void CancelAllOf(Component c) => Cancel(c, null);
}
