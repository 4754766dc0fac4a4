namespace ScreenBuilder.Kit;

/// <summary>A reference to an object of the template being built, written as its path from the template's root.</summary>
public sealed record Ref(Obj Target);

/// <summary>
/// A screen's script on its template: its fields, named with <c>nameof</c> on the script's own class, bound to
/// the objects of the tree, so a renamed field breaks the build and a misplaced object breaks the load.
/// </summary>
public static class Binding
{
    /// <summary>
    /// Adds the component <paramref name="type"/> to <paramref name="owner"/> with its fields: an object of the
    /// tree (or a list of them) becomes a reference to it, any other value is written as it is.
    /// </summary>
    public static Obj Bind(this Obj owner, string type, params (string Field, object? Value)[] fields)
    {
        var c = new Obj { ["type"] = type };
        foreach (var (field, value) in fields)
            c[field] = value switch
            {
                Obj o => new Ref(o),
                IEnumerable<Obj> list => list.Select(o => (object?)new Ref(o)).ToList(),
                _ => value,
            };
        // An object's components are written before its children, as everywhere else.
        if (!owner.Has("components")) owner.Insert("components", new List<object?>(), before: "children");
        owner.List("components").Add(c);
        return owner;
    }

    /// <summary>
    /// <paramref name="root"/> with every <see cref="Ref"/> replaced by its target's path from the root. The path
    /// must lead to that very object: a target outside the tree, or behind an earlier sibling of its name, is an error.
    /// </summary>
    public static object Resolve(string resource, Obj root)
    {
        var paths = new Dictionary<Obj, string>(ReferenceEqualityComparer.Instance);
        var first = new Dictionary<string, Obj>();
        void Walk(Obj node, string path)
        {
            paths[node] = path;
            first.TryAdd(path, node);
            if (node["children"] is List<object?> children)
                foreach (var child in children.OfType<Obj>())
                    Walk(child, path.Length == 0 ? (string)child["name"]! : path + "/" + (string)child["name"]!);
        }
        Walk(root, "");
        string PathOf(Ref r)
        {
            if (!paths.TryGetValue(r.Target, out var path))
                throw new InvalidOperationException($"{resource}: '{r.Target["name"]}' is bound but is not in the template.");
            if (!ReferenceEquals(first[path], r.Target))
                throw new InvalidOperationException($"{resource}: '{path}' is bound, but an earlier object has that path.");
            return path;
        }
        object? Copy(object? v) => v switch
        {
            Ref r => PathOf(r),
            Obj o => o.Aggregate(new Obj(), (copy, kv) => { copy[kv.Key] = Copy(kv.Value); return copy; }),
            List<object?> list => list.Select(Copy).ToList(),
            _ => v,
        };
        return Copy(root)!;
    }
}
