namespace Engine;

/// <summary>
/// A saved value that refers to objects by path (a serialized event's target, say) and binds
/// them once the whole template is built. <paramref name="find"/> resolves a path from the
/// template's root; return an error text to fail the load, or null.
/// </summary>
public interface ITemplateResolvable
{
    string? ResolveReferences(Transform templateRoot, Func<string, GameObject?> find);
}
