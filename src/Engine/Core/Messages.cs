using System.Reflection;

namespace Engine;

/// <summary>Delivery of a message by method name, as a native layer talks to a named object.</summary>
public static class Messages
{
    /// <summary>
    /// Calls <paramref name="method"/> (with one string argument, or none) on every enabled component of
    /// the active object named <paramref name="objectName"/>. Returns false when nothing took it.
    /// </summary>
    public static bool Send(string objectName, string method, string? argument)
    {
        var go = GameObject.Find(objectName);
        if (go is null)
        {
            Log.Warning($"Message {method} for '{objectName}': no such active object.");
            return false;
        }
        return Send(go, method, argument);
    }

    public static bool Send(GameObject go, string method, string? argument)
    {
        bool delivered = false;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            var withArg = Find(c.GetType(), method, typeof(string));
            var bare = withArg is null ? Find(c.GetType(), method, null) : null;
            var m = withArg ?? bare;
            if (m is null) continue;
            delivered = true;
            try { m.Invoke(c, withArg is not null ? new object?[] { argument } : null); }
            catch (TargetInvocationException e) { Log.Error($"{c.GetType().Name}.{method} failed: {e.InnerException}"); }
        }
        if (!delivered) Log.Warning($"Message {method} for '{go.Name}': no receiver.");
        return delivered;
    }

    private static MethodInfo? Find(Type type, string name, Type? arg)
    {
        var args = arg is null ? Type.EmptyTypes : new[] { arg };
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, args);
            if (m is not null) return m;
        }
        return null;
    }
}
