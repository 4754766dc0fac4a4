namespace Engine;

/// <summary>
/// An event that components expose to templates and code: saved calls (set in templates, invoked
/// first) and listeners added at run time. A listener that removes itself, or adds another, during
/// an invoke does not change who is called in that invoke.
/// </summary>
public class EventAction : ICopyable, ITemplateResolvable
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    /// <summary>Removes the run-time listeners; saved calls stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var call in persistentCalls.ToArray()) call.Invoke();
        foreach (var l in listeners.ToArray()) l();
    }

    /// <summary>Binds the saved calls inside their template; a call whose method is missing fails the load.</summary>
    public string? ResolveReferences(Transform templateRoot, Func<string, GameObject?> find)
    {
        foreach (var call in persistentCalls)
            if (call.Bind(find, ps => call.Takes(ps, null)) is { } error) return error;
        return null;
    }

    /// <summary>Copies carry the saved calls (rebound into the copy), not the run-time listeners.</summary>
    public object Copy(Func<object?, object?> remap)
    {
        var copy = (EventAction)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.persistentCalls = persistentCalls.Select(c => c.Copy(remap)).ToList();
        return copy;
    }
}
