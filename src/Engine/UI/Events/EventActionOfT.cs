namespace Engine;

/// <summary>
/// An event with one value (a toggle's state, a slider's value, a scroll position). Saved calls
/// take the value when their method has a matching parameter and no saved argument.
/// </summary>
public class EventAction<T> : ICopyable, ITemplateResolvable
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    /// <summary>Removes the run-time listeners; saved calls stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var call in persistentCalls.ToArray()) call.Invoke(value);
        foreach (var l in listeners.ToArray()) l(value);
    }

    /// <summary>Binds the saved calls inside their template; a call whose method is missing fails the load.</summary>
    public string? ResolveReferences(Transform templateRoot, Func<string, GameObject?> find)
    {
        foreach (var call in persistentCalls)
            if (call.Bind(find, ps => call.Takes(ps, typeof(T))) is { } error) return error;
        return null;
    }

    /// <summary>Copies carry the saved calls (rebound into the copy), not the run-time listeners.</summary>
    public object Copy(Func<object?, object?> remap)
    {
        var copy = (EventAction<T>)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.persistentCalls = persistentCalls.Select(c => c.Copy(remap)).ToList();
        return copy;
    }
}
