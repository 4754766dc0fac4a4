using System.Collections;
using System.Reflection;

namespace Game.UI;

/// <summary>
/// What a template's scripts need from it, checked when it loads rather than when something fails to
/// fire: every reference field (an object, a component, a list of them) that a game component of the
/// template declares is bound, unless it is marked <see cref="OptionalReferenceAttribute"/>.
/// </summary>
public static class TemplateWiring
{
    private static readonly Assembly GameAssembly = typeof(TemplateWiring).Assembly;

    /// <summary>The unbound reference fields of every game component in the tree under <paramref name="root"/>.</summary>
    public static List<string> Problems(GameObject root, string source)
    {
        var problems = new List<string>();
        foreach (var script in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (script.GetType().Assembly == GameAssembly) UnboundReferences(script, source, problems);
        return problems;
    }

    /// <summary>The unbound reference fields of one script.</summary>
    public static void UnboundReferences(Component script, string source, List<string> problems)
    {
        foreach (var field in SavedState.Fields(script.GetType()))
        {
            if (!IsReference(field.FieldType) || field.IsDefined(typeof(OptionalReferenceAttribute))) continue;
            bool unbound = field.GetValue(script) switch
            {
                null => true,
                EngineObject o => o == null,
                IList list => list.Count == 0 || list.Cast<object?>().Any(e => e is null || e is EngineObject eo && eo == null),
                _ => false,
            };
            if (unbound) problems.Add($"{source}: object '{script.GameObject.Name}', field '{script.GetType().Name}.{field.Name}' is not bound");
        }
    }

    private static bool IsReference(Type t)
    {
        if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return true;
        var element = t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        return element is not null && IsReference(element);
    }
}
