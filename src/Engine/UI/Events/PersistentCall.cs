using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// A call saved with a template: a method by name on a component of an object, with at most one
/// argument written as text. The template loader binds <see cref="targetObject"/> from the
/// relative path in <see cref="target"/>; unbound calls look the path up in the scene when invoked.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    /// <summary>Path of the target object (relative to the template root, or a scene path once unbound).</summary>
    public string target = "";
    /// <summary>Type name of the component on the target (short or full name); empty means the object itself.</summary>
    public string component = "";
    public string method = "";
    /// <summary>The single argument as text, parsed to the method's parameter type (string, int, float or bool).</summary>
    public string? argument;

    /// <summary>The object the loader resolved <see cref="target"/> to.</summary>
    public GameObject? targetObject;

    public PersistentCall Copy(Func<object?, object?> remap) => new()
    {
        target = target, component = component, method = method, argument = argument,
        targetObject = remap(targetObject) as GameObject,
    };

    /// <summary>
    /// Binds the call to its target inside a template and checks that the target has the component and
    /// the method, with parameters that <paramref name="takes"/> accepts. Returns what is wrong, or null.
    /// </summary>
    public string? Bind(Func<string, GameObject?> find, Func<ParameterInfo[], bool> takes)
    {
        var go = find(target);
        if (go is null) return $"no object at '{target}' for the call '{method}'";
        targetObject = go;
        var receiver = Receiver(go);
        if (receiver is null) return $"no component '{component}' on '{go.Name}' for the call '{method}'";
        if (FindMethod(receiver.GetType(), takes) is null) return $"{receiver.GetType().Name} has no method '{method}' that the call can take";
        return null;
    }

    /// <summary>The object the method is called on: the named component of the target, or the target itself.</summary>
    public object? Receiver(GameObject go)
    {
        if (component.Length == 0) return go;
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var type = list[i].GetType();
            if (type.Name == component || type.FullName == component) return list[i];
        }
        return null;
    }

    /// <summary>The method of that name on the type or its bases, most derived first, whose parameters fit.</summary>
    public MethodInfo? FindMethod(Type type, Func<ParameterInfo[], bool> takes)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags))
                if (m.Name == method && takes(m.GetParameters())) return m;
        return null;
    }

    /// <summary>What a saved call of an event with no value, or with a <paramref name="valueType"/>, can take.</summary>
    public bool Takes(ParameterInfo[] ps, Type? valueType) => ps.Length switch
    {
        0 => argument is null,
        1 => argument is not null ? TryParse(argument, ps[0].ParameterType, out _) : valueType is not null && ps[0].ParameterType.IsAssignableFrom(valueType),
        _ => false,
    };

    /// <summary>Calls the method; <paramref name="eventValue"/> feeds a one-parameter method when no argument is saved.</summary>
    public void Invoke(object? eventValue = null)
    {
        var go = targetObject != null ? targetObject : GameObject.Find(target);
        if (go == null) { Log.Warning($"Saved call {Describe()}: target object not found."); return; }
        var receiver = Receiver(go!);
        if (receiver is null) { Log.Warning($"Saved call {Describe()}: no component '{component}' on '{go!.Name}'."); return; }
        if (!TryFindMethod(receiver.GetType(), eventValue, out var info, out var args))
        {
            Log.Warning($"Saved call {Describe()}: no method '{method}' taking no or one string/int/float/bool argument.");
            return;
        }
        if (receiver is Component c && c.IsDestroyed) return;
        info!.Invoke(receiver, args);
    }

    private bool TryFindMethod(Type type, object? eventValue, out MethodInfo? info, out object?[] args)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        args = Array.Empty<object?>();
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 && argument is null && eventValue is null) { info = m; return true; }
                if (ps.Length != 1) continue;
                var pt = ps[0].ParameterType;
                if (argument is not null && TryParse(argument, pt, out var parsed)) { info = m; args = new[] { parsed }; return true; }
                if (argument is null && eventValue is not null && pt.IsInstanceOfType(eventValue)) { info = m; args = new[] { eventValue }; return true; }
            }
            // A parameterless method still serves an event that carries a value.
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == method && m.GetParameters().Length == 0 && argument is null) { info = m; return true; }
        }
        info = null;
        return false;
    }

    private static bool TryParse(string text, Type type, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string)) value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out var i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out var f)) value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out var b)) value = b;
        return value is not null;
    }

    private string Describe() => $"'{target}' {component}.{method}({argument})";
}
