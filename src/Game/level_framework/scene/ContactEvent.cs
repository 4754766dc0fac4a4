using System.Reflection;

namespace Game.LevelFramework;

/// <summary>
/// A saved event with two arguments (a contact and the relay's object): calls saved in the template
/// (a method by name on a component of an object, taking those two arguments) and listeners added
/// at run time. Copies carry the saved calls, not the listeners.
/// </summary>
public abstract class ContactEvent<TContact> : ICopyable, ITemplateResolvable where TContact : class
{
    public List<PersistentCall> persistentCalls = new();
    private readonly List<Action<TContact, GameObject>> listeners = new();

    public int ListenerCount => listeners.Count;
    public bool IsEmpty => persistentCalls.Count == 0 && listeners.Count == 0;

    public void AddListener(Action<TContact, GameObject> listener) => listeners.Add(listener);
    public void RemoveListener(Action<TContact, GameObject> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(TContact contact, GameObject obj)
    {
        foreach (var call in persistentCalls.ToArray()) InvokeSaved(call, contact, obj);
        foreach (var l in listeners.ToArray()) l(contact, obj);
    }

    private static void InvokeSaved(PersistentCall call, TContact contact, GameObject obj)
    {
        var go = call.targetObject != null ? call.targetObject : GameObject.Find(call.target);
        if (go == null) { Log.Warning($"Contact call '{call.method}': target '{call.target}' not found."); return; }
        object? receiver = call.component.Length == 0 ? go :
            go!.Components.FirstOrDefault(c => c.GetType().Name == call.component || c.GetType().FullName == call.component);
        if (receiver is null) { Log.Warning($"Contact call '{call.method}': no component '{call.component}' on '{go!.Name}'."); return; }
        if (receiver is Component c && c.IsDestroyed) return;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = receiver.GetType(); t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != call.method) continue;
                var ps = m.GetParameters();
                if (ps.Length == 2 && ps[0].ParameterType.IsInstanceOfType(contact) && ps[1].ParameterType.IsAssignableFrom(typeof(GameObject)))
                {
                    m.Invoke(receiver, new object?[] { contact, obj });
                    return;
                }
            }
        }
        Log.Warning($"Contact call '{call.method}': no method taking ({typeof(TContact).Name}, object) on {receiver.GetType().Name}.");
    }

    /// <summary>Binds each saved call's target path (from the template's root) to its object.</summary>
    public string? ResolveReferences(Transform templateRoot, Func<string, GameObject?> find)
    {
        foreach (var call in persistentCalls)
        {
            var go = find(call.target);
            if (go is null) return $"no object at '{call.target}' for the call '{call.method}'";
            call.targetObject = go;
        }
        return null;
    }

    public object Copy(Func<object?, object?> remap)
    {
        var copy = (ContactEvent<TContact>)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.persistentCalls = persistentCalls.Select(c => c.Copy(remap)).ToList();
        return copy;
    }
}
