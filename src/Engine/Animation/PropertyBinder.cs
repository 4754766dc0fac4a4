/*
 * Turns a clip curve into an AnimatedProperty whose delegates read and write one live value. Bind
 * finds the object by path, then takes one of three routes: the active flag, a transform member,
 * or a member of a component found by type name, reached directly in a few cases and by reflection
 * otherwise. Vectors and colours are animated one channel at a time: the setter reads the whole
 * value, replaces the channel and writes it back. A curve that can't be resolved gives null and a
 * reason, which PoseMixer can log before a later retry. The only shared state is the cache of
 * member lookups.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Finds what a clip curve animates on a live subtree. Transforms and the object's active flag
/// are bound directly; any other component is found by its type name (or a base type's name) and
/// its field or property by name, so clips can animate components this library does not know.
/// </summary>
internal static class PropertyBinder
{
    /// <summary>
    /// Keyed by the component's runtime type and the name as the clip spells it. A failed search is
    /// stored as null, so binding again does not repeat the reflection walk.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> Members = new();

    public static bool IsSwitch(string property) => property is "active" or "enabled";

    /// <summary>The bound property, or null with the reason in <paramref name="error"/>.</summary>
    public static AnimatedProperty? Bind(Transform root, ClipCurve curve, out string? error)
    {
        error = null;
        var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
        if (target is null) { error = $"no object at path '{curve.Path}'"; return null; }
        var go = target.GameObject;
        switch (curve.Component)
        {
            case "GameObject":
                // The flag is read as 1 or 0 and written through a threshold, so a mixed value of
                // exactly 0.5 switches the object off.
                if (curve.Property is "active" or "isActive")
                    return AnimatedProperty.Switch(go, () => go.ActiveSelf ? 1f : 0f, v => go.SetActive(v > 0.5f));
                error = $"GameObject has no animatable '{curve.Property}' (only 'active')";
                return null;
            case "Transform" or "RectTransform":
                return BindTransform(target, curve.Property, out error);
        }
        var component = FindComponent(go, curve.Component);
        if (component is null) { error = $"no component '{curve.Component}' on '{go.Name}'"; return null; }
        return BindMember(component, curve.Property, curve.TextKeys is not null, out error);
    }

    /// <summary>
    /// Compares the name with the type and its base types, short or full, so a curve naming a base
    /// class binds to a derived component. Interfaces are not considered, and the first match in
    /// component order wins.
    /// </summary>
    private static Component? FindComponent(GameObject go, string typeName)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            for (var t = c.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    private static AnimatedProperty? BindTransform(Transform t, string property, out string? error)
    {
        error = null;
        var rt = t as RectTransform;
        (string member, int axis) = Split(property);
        // The guards rely on the codes from Split: 0 to 2 for an axis, -1 for no suffix, -2 for an
        // unknown one. A name whose guard fails drops through to the error at the end.
        switch (member)
        {
            case "localPosition" when axis >= 0:
                return AnimatedProperty.Float(t, () => Get(t.LocalPosition, axis), v => t.LocalPosition = With(t.LocalPosition, axis, v));
            case "localScale" when axis >= 0:
                return AnimatedProperty.Float(t, () => Get(t.LocalScale, axis), v => t.LocalScale = With(t.LocalScale, axis, v));
            // Rotation is a single number here, so it is accepted bare or as z; x and y are
            // refused, and localEulerAngles must name z.
            case "localRotation" when axis is -1 or 2:
            case "localEulerAngles" when axis == 2:
                return AnimatedProperty.Float(t, () => t.LocalRotation, v => t.LocalRotation = v);
        }
        // Rectangle members have two axes, so a z suffix never reaches this switch.
        if (rt is not null && axis is 0 or 1)
        {
            switch (member)
            {
                case "anchoredPosition": return AnimatedProperty.Float(rt, () => Get(rt.AnchoredPosition, axis), v => rt.AnchoredPosition = With(rt.AnchoredPosition, axis, v));
                case "sizeDelta": return AnimatedProperty.Float(rt, () => Get(rt.SizeDelta, axis), v => rt.SizeDelta = With(rt.SizeDelta, axis, v));
                case "pivot": return AnimatedProperty.Float(rt, () => Get(rt.Pivot, axis), v => rt.Pivot = With(rt.Pivot, axis, v));
                case "anchorMin": return AnimatedProperty.Float(rt, () => Get(rt.AnchorMin, axis), v => rt.AnchorMin = With(rt.AnchorMin, axis, v));
                case "anchorMax": return AnimatedProperty.Float(rt, () => Get(rt.AnchorMax, axis), v => rt.AnchorMax = With(rt.AnchorMax, axis, v));
            }
        }
        error = rt is null && member is "anchoredPosition" or "sizeDelta" or "pivot" or "anchorMin" or "anchorMax"
            ? $"'{t.Name}' has no rectangle transform for '{property}'"
            : $"unknown transform property '{property}'";
        return null;
    }

    private static AnimatedProperty? BindMember(Component c, string property, bool text, out string? error)
    {
        error = null;
        if (property == "enabled")
            return AnimatedProperty.Switch(c, () => c.Enabled ? 1f : 0f, v => c.Enabled = v > 0.5f);

        // The common UI cases without reflection.
        if (c is Graphic g && property.StartsWith("color.", StringComparison.Ordinal) && ColorChannel(property[6..]) is var ch and >= 0)
            return AnimatedProperty.Float(g, () => Channel(g.color, ch), v => { g.color = WithChannel(g.color, ch, v); g.SetDirty(); });
        if (c is CanvasGroup cg && property == "alpha")
            return AnimatedProperty.Float(cg, () => cg.alpha, v => cg.alpha = v);

        (string name, string? sub) = SplitName(property);
        // Only the part before the first dot is looked up; the suffix is applied to the member's
        // value further down.
        var member = Members.GetOrAdd((c.GetType(), name), static key => FindMember(key.Item1, key.Item2));
        if (member is null) { error = $"'{c.GetType().Name}' has no field or property '{name}'"; return null; }
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        Func<object?> read = member is FieldInfo fi ? () => fi.GetValue(c) : () => ((PropertyInfo)member).GetValue(c);
        Action<object?> write = member is FieldInfo fw ? v => fw.SetValue(c, v) : v => ((PropertyInfo)member).SetValue(c, v);
        // Setting a member by reflection does not by itself mark a graphic as changed, so the
        // setters below call this after each write. For other components it does nothing.
        Action dirty = c is Graphic dg ? dg.SetDirty : static () => { };

        if (text)
        {
            if (sub is null && type == typeof(string)) return AnimatedProperty.Text(c, s => { write(s); dirty(); });
            // A member that is not a string can still take text if its own type declares a public
            // static Load(string) with a fitting result. An inherited Load is not found, because
            // static lookup skips base types without FlattenHierarchy.
            var load = type.GetMethod("Load", BindingFlags.Public | BindingFlags.Static, new[] { typeof(string) });
            if (sub is null && load is not null && type.IsAssignableFrom(load.ReturnType))
                return AnimatedProperty.Text(c, s => { write(load.Invoke(null, new object?[] { s })); dirty(); });
            error = $"'{c.GetType().Name}.{name}' does not take a resource path";
            return null;
        }

        // Types are compared exactly, so an enum or a long is refused, and so is a whole vector or
        // colour without a channel suffix.
        if (sub is null)
        {
            if (type == typeof(float)) return AnimatedProperty.Float(c, () => (float)read()!, v => { write(v); dirty(); });
            if (type == typeof(double)) return AnimatedProperty.Float(c, () => (float)(double)read()!, v => { write((double)v); dirty(); });
            // Rounds to the nearest integer, with halves going to the even one: 2.5 writes 2 and
            // 3.5 writes 4.
            if (type == typeof(int)) return AnimatedProperty.Float(c, () => (int)read()!, v => { write((int)MathF.Round(v)); dirty(); });
            if (type == typeof(bool)) return AnimatedProperty.Switch(c, () => (bool)read()! ? 1f : 0f, v => { write(v > 0.5f); dirty(); });
        }
        else if (type == typeof(Color) && ColorChannel(sub) is var cc and >= 0)
            return AnimatedProperty.Float(c, () => Channel((Color)read()!, cc), v => { write(WithChannel((Color)read()!, cc, v)); dirty(); });
        else if (type == typeof(Vector2) && Axis(sub) is var a2 and (0 or 1))
            return AnimatedProperty.Float(c, () => Get((Vector2)read()!, a2), v => { write(With((Vector2)read()!, a2, v)); dirty(); });
        else if (type == typeof(Vector3) && Axis(sub) is var a3 and >= 0)
            return AnimatedProperty.Float(c, () => Get((Vector3)read()!, a3), v => { write(With((Vector3)read()!, a3, v)); dirty(); });

        error = $"'{c.GetType().Name}.{property}' is not an animatable number";
        return null;
    }

    /// <summary>
    /// Searches the whole hierarchy with exact case before trying again without case, so an exact
    /// name on a base class beats a loose match on the derived one. At each level a field is
    /// preferred to a property.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var ignoreCase in new[] { false, true })
        {
            var f = flags | (ignoreCase ? BindingFlags.IgnoreCase : 0);
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                // Each level is asked for its own members only, because reflection on a derived
                // type does not return the private members of its bases.
                var field = t.GetField(name, f | BindingFlags.DeclaredOnly);
                // Readonly fields are passed over, as are properties lacking a getter or setter
                // and indexers, since a bound member must be both read and written.
                if (field is not null && !field.IsInitOnly) return field;
                var prop = t.GetProperty(name, f | BindingFlags.DeclaredOnly);
                if (prop is not null && prop.CanRead && prop.CanWrite && prop.GetIndexParameters().Length == 0) return prop;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives "localPosition.y" as axis 1, "localRotation" as -1 and "localScale.w" as -2, so that a
    /// bad suffix is not mistaken for a missing one.
    /// </summary>
    private static (string member, int axis) Split(string property)
    {
        var (name, sub) = SplitName(property);
        if (sub is null) return (name, -1);
        int axis = Axis(sub);
        return (name, axis >= 0 ? axis : -2);
    }

    /// <summary>
    /// Cuts at the first dot only: "a.b.c" gives "a" and "b.c", which no channel lookup accepts.
    /// </summary>
    private static (string name, string? sub) SplitName(string property)
    {
        int dot = property.IndexOf('.');
        return dot < 0 ? (property, null) : (property[..dot], property[(dot + 1)..]);
    }

    private static int Axis(string s) => s switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
    private static int ColorChannel(string s) => s switch { "r" => 0, "g" => 1, "b" => 2, "a" => 3, _ => -1 };

    /// <summary>
    /// Any index other than 0 or 1 reads Z, so callers must reject negative axes before binding.
    /// </summary>
    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// Changes its own copy of the struct; nothing moves until the caller assigns the result back.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else v.Z = value;
        return v;
    }

    private static Vector2 With(Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
        return v;
    }

    private static float Channel(Color c, int ch) => ch switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a };

    private static Color WithChannel(Color c, int ch, float v) => ch switch
    {
        0 => c with { r = v },
        1 => c with { g = v },
        2 => c with { b = v },
        _ => c with { a = v },
    };
}
