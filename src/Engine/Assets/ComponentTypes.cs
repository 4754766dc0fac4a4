/*
 * Maps component names to types by reflecting over loaded and registered assemblies that are the
 * engine's own or refer to it. The first lookup scans and fills two tables, by simple and by full
 * name; a later scan runs only after Register or Rescan has set both to null. Find repeats a
 * failed lookup once when the number of assemblies differs from the last scan's. Gate guards
 * filling, reading and clearing.
 */
using System.Reflection;

namespace Engine;

/// <summary>Component types by name, as templates name them ("Image", or "Game.People" when two share a name).</summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<Type>>? bySimpleName;
    private static Dictionary<string, Type>? byFullName;

    public static Type? Find(string name, out string? problem)
    {
        var found = Lookup(name, out problem);
        // The game's assembly may have loaded since the last scan.
        if (found is null && scannedAssemblies != AppDomain.CurrentDomain.GetAssemblies().Length)
        {
            Rescan();
            found = Lookup(name, out problem);
        }
        return found;
    }

    private static int scannedAssemblies;

    private static Type? Lookup(string name, out string? problem)
    {
        problem = null;
        EnsureScanned();
        lock (Gate)
        {
            // The full name goes first, so it settles a simple name that two types share.
            if (byFullName!.TryGetValue(name, out var full)) return full;
            if (bySimpleName!.TryGetValue(name, out var list))
            {
                if (list.Count == 1) return list[0];
                problem = $"component type '{name}' is ambiguous: {string.Join(", ", list.Select(t => t.FullName))}";
                return null;
            }
        }
        problem = $"unknown component type '{name}'";
        return null;
    }

    private static readonly HashSet<Assembly> Registered = new();

    /// <summary>Makes sure an assembly's components are known, loaded or not yet.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            // An assembly registered before leaves the tables as they are.
            if (Registered.Add(assembly)) { bySimpleName = null; byFullName = null; }
        }
    }

    /// <summary>Scans assemblies loaded later (the game's) on the next lookup.</summary>
    public static void Rescan()
    {
        lock (Gate) { bySimpleName = null; byFullName = null; }
    }

    private static void EnsureScanned()
    {
        lock (Gate)
        {
            // This one table tells whether a scan is done, so both must be set and cleared
            // together.
            if (bySimpleName is not null) return;
            bySimpleName = new();
            byFullName = new();
            var assemblies = AppDomain.CurrentDomain.GetAssemblies().Union(Registered).ToArray();
            scannedAssemblies = assemblies.Length;
            foreach (var asm in assemblies)
            {
                if (asm.IsDynamic) continue;
                if (!ReferencesEngine(asm)) continue;
                Type[] types;
                // An assembly with a missing dependency still yields the types that did load; the
                // exception lists null for the others.
                try { types = asm.GetTypes(); }
                catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
                foreach (var t in types)
                {
                    // Abstract and open generic types are left out because the template loader
                    // could not create them.
                    if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t) || t.IsGenericTypeDefinition) continue;
                    if (!bySimpleName.TryGetValue(t.Name, out var list)) bySimpleName[t.Name] = list = new();
                    list.Add(t);
                    if (t.FullName is not null) byFullName[t.FullName] = t;
                }
            }
        }
    }

    private static bool ReferencesEngine(Assembly asm)
    {
        var engine = typeof(Component).Assembly;
        if (asm == engine) return true;
        return asm.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name);
    }
}
