using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Marks a non-public field as part of a component's saved state (copied and templated).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>Keeps a public field out of a component's saved state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedStateAttribute : Attribute { }

/// <summary>
/// Deep copies of object trees (instantiating a template or copying a live object). Saved fields
/// are copied; references that point inside the copied tree are remapped to the copy.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, bool keepName = false)
    {
        var runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        var copy = CopyDetached(original);
        if (!keepName) copy.Name = original.Name + "(Clone)";

        // Join the world inactive, then switch on, so Awake sees the whole copied tree.
        bool active = copy.ActiveSelf;
        copy.SetActiveRaw(false);
        copy.Runtime = runtime;
        copy.PropagateRuntime();
        if (parent is null)
        {
            runtime.AddRoot(copy);
        }
        else
        {
            copy.Transform.SetParent(parent, false);
            if (worldPositionStays && original.Runtime is not null)
            {
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.Rotation = original.Transform.Rotation;
            }
        }
        runtime.MarkTreeDirty();
        if (active) copy.SetActive(true);
        return copy;
    }

    /// <summary>A deep copy outside any runtime (a prototype), with inner references remapped.</summary>
    public static GameObject CopyDetached(GameObject original) => CopyDetached(new[] { original })[0];

    /// <summary>Copies several trees at once, so references between them follow into the copies.</summary>
    public static List<GameObject> CopyDetached(IReadOnlyList<GameObject> originals)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = originals.Select(o => CopyTree(o, map)).ToList();
        foreach (var (from, to) in map)
            if (from is Component fc && to is Component tc && from is not Transform)
                CopyFields(fc, tc, map);
        return copies;
    }

    /// <summary>Instantiates scene roots together (names kept), then wakes them in order.</summary>
    public static void InstantiateRoots(IReadOnlyList<GameObject> prototypes, Runtime runtime)
    {
        var copies = CopyDetached(prototypes);
        var wasActive = copies.Select(c => c.ActiveSelf).ToList();
        foreach (var copy in copies)
        {
            copy.SetActiveRaw(false);
            copy.Runtime = runtime;
            copy.PropagateRuntime();
            runtime.AddRoot(copy);
        }
        for (int i = 0; i < copies.Count; i++)
            if (wasActive[i]) copies[i].SetActive(true);
    }

    public static Component FindCounterpart(Component original, GameObject originalRoot, GameObject copyRoot)
    {
        var path = original.Transform.PathFrom(originalRoot.Transform);
        var t = path.Length == 0 ? copyRoot.Transform : copyRoot.Transform.Find(path)!;
        int index = original.GameObject.components.IndexOf(original);
        return t.GameObject.components[index];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.Name, src.Transform is RectTransform, null)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        dst.SetActiveRaw(src.ActiveSelf);
        dst.Transform.CopyPoseFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            nc.Enabled = c.Enabled;
            dst.AttachComponent(nc, runLifecycle: false);
            map[c] = nc;
        }
        foreach (var child in src.Transform.children)
        {
            var cc = CopyTree(child.GameObject, map);
            cc.Transform.SetParentRaw(dst.Transform);
        }
        return dst;
    }

    // Worked out once a type: every copy of every component asks, and reading attributes is slow.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Saved = new();

    public static IReadOnlyList<FieldInfo> SavedFields(Type type) => Saved.GetOrAdd(type, static type =>
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (f.IsDefined(typeof(NonSerializedStateAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in SavedFields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
        if (from is ICloneCallback cb) cb.CopyStateTo(to, o => CopyValue(o, map));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string: return value;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            case ICopyable c: return c.Copy(o => CopyValue(o, map));
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Plain data records marked serializable are copied field by field.
        if (type.IsDefined(typeof(SerializableAttribute)))
        {
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }
}

/// <summary>A saved value that knows how to copy itself, remapping the references it holds.</summary>
public interface ICopyable
{
    object Copy(Func<object?, object?> remap);
}

/// <summary>A component with state beyond its saved fields that must follow it into copies.</summary>
public interface ICloneCallback
{
    void CopyStateTo(Component copy, Func<object?, object?> remap);
}
