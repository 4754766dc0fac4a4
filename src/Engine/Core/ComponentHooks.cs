/*
 * Works out by reflection which of Update, LateUpdate and FixedUpdate a component's class
 * overrides, and keeps the answer per type so that later queries cost one dictionary lookup and a
 * bit test.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame methods a component type overrides, so the frame loop skips the rest.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static bool Has(Component c, ComponentHooks hook) => (Of(c.GetType()) & hook) != 0;

    public static bool HasAny(Component c) => Of(c.GetType()) != ComponentHooks.None;

    public static ComponentHooks Of(Type t) => Cache.GetOrAdd(t, static type =>
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        return hooks;
    });

    private static bool Overrides(Type type, string name)
    {
        // The lookup also finds inherited methods, so one declared on Component itself means no
        // class below overrode it. Type.EmptyTypes restricts the match to the parameterless form.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
