using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which events a play head passes, and calling them. A play head that moves from <c>from</c> to
/// <c>to</c> (unwrapped seconds) passes an event once per pass of the clip: in (from, to], or
/// [from, to] on the first step after the clip starts, so an event at 0 fires. A looping clip
/// that wraps fires its events at the end and then those at 0 of the next pass.
/// </summary>
internal static class ClipEvents
{
    private const int MaxPassesPerStep = 8;

    // A receiver's method and the type of its one parameter (null: none), found once per component type.
    private sealed record Receiver(MethodInfo Method, Type? Parameter);

    private static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), Receiver?> Methods = new();

    public static void Collect(AnimationClip clip, WrapMode mode, float from, float to, bool includeStart, List<AnimationEvent> into)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from)) return;
        float len = clip.Length;
        if (mode is WrapMode.Loop or WrapMode.PingPong && len > 0f)
        {
            CollectRepeating(events, len, mode == WrapMode.PingPong, from, to, includeStart, into);
            return;
        }
        float f = Mathf.Clamp(from, 0f, len), t = Mathf.Clamp(to, 0f, len);
        foreach (var e in events)
            if ((e.time > f || (includeStart && e.time == f)) && e.time <= t) into.Add(e);
    }

    private static void CollectRepeating(IReadOnlyList<AnimationEvent> events, float len, bool pingPong,
        float from, float to, bool includeStart, List<AnimationEvent> into)
    {
        if (to - from > MaxPassesPerStep * len) { from = to - MaxPassesPerStep * len; includeStart = false; }
        int firstPass = (int)MathF.Floor(from / len);
        for (int pass = firstPass; pass * len <= to; pass++)
        {
            bool first = pass == firstPass;
            float start = first ? from - pass * len : 0f;
            float end = MathF.Min(to - pass * len, len);
            // A loop starts each new pass afresh (its events at 0 fire); a ping-pong turns at its ends.
            bool inclusive = first ? includeStart : !pingPong;
            bool backwards = pingPong && (pass & 1) == 1;
            for (int k = 0; k < events.Count; k++)
            {
                var e = events[backwards ? events.Count - 1 - k : k];
                float pos = backwards ? len - e.time : e.time;
                if ((pos > start || (inclusive && pos == start)) && pos <= end) into.Add(e);
            }
        }
    }

    /// <summary>Calls the event's method on every component of <paramref name="target"/> that has it; a method nobody has is logged once per <paramref name="missing"/> set.</summary>
    public static void Send(GameObject target, AnimationClip clip, AnimationEvent e, HashSet<string> missing)
    {
        if (target.IsDestroyed) return;
        // The components as they stand when the event fires (a receiver may add or remove some), in a
        // rented array: an event sent in play makes no copy of its own, and a receiver's own event nests safely.
        var list = target.Components;
        int count = list.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        bool found = false;
        try
        {
            for (int i = 0; i < count; i++) components[i] = list[i];
            for (int i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                var r = Methods.GetOrAdd((c.GetType(), e.functionName, e.argument), static key =>
                    Resolve(key.Item1, key.Item2, key.Item3) is { } m ? new Receiver(m, m.GetParameters() is [var p] ? p.ParameterType : null) : null);
                if (r is null) continue;
                found = true;
                try { r.Method.Invoke(c, Arguments(r.Parameter, e)); }
                catch (Exception ex) { Lifecycle.Report(c, "clip event " + e.functionName, ex); }
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }
        if (!found && missing.Add(clip.Name + "|" + e.functionName))
            Log.Warning($"Clip '{clip.Name}' event '{e.functionName}' has no receiver on '{target.Transform.PathFrom(null)}'.");
    }

    private static MethodInfo? Resolve(Type type, string name, AnimationEventArgument argument)
    {
        var wanted = argument switch
        {
            AnimationEventArgument.String => typeof(string),
            AnimationEventArgument.Int => typeof(int),
            AnimationEventArgument.Float => typeof(float),
            _ => null,
        };
        MethodInfo? parameterless = null, other = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) parameterless ??= m;
                else if (ps.Length == 1)
                {
                    var pt = ps[0].ParameterType;
                    if (pt == wanted || pt == typeof(AnimationEvent)) return m;
                    if (pt == typeof(string) || pt == typeof(int) || pt == typeof(float)) other ??= m;
                }
            }
        }
        return parameterless ?? other;
    }

    private static object?[]? Arguments(Type? pt, AnimationEvent e)
    {
        if (pt is null) return null;
        object arg;
        if (pt == typeof(AnimationEvent)) arg = e;
        else if (pt == typeof(string)) arg = e.stringParameter;
        else if (pt == typeof(int)) arg = e.intParameter;
        else arg = e.floatParameter;
        return new[] { arg };
    }
}
