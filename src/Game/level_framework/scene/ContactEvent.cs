using System.Collections.Concurrent;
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
        // Copies, as a call may add or remove calls; none made for the usual empty list (a relay fires at every contact).
        if (persistentCalls.Count > 0) foreach (var call in persistentCalls.ToArray()) InvokeSaved(call, contact, obj);
        if (listeners.Count > 0) foreach (var l in listeners.ToArray()) l(contact, obj);
    }

    /// <summary>The method a saved call runs, by receiver type, method name and contact type: the search walks the type's methods by reflection.</summary>
    private static readonly ConcurrentDictionary<(Type receiver, string method, Type contact), MethodInfo?> Methods = new();

    private static void InvokeSaved(PersistentCall call, TContact contact, GameObject obj)
    {
        var go = call.targetObject != null ? call.targetObject : GameObject.Find(call.target);
        if (go == null) { Log.Warning($"Contact call '{call.method}': target '{call.target}' not found."); return; }
        var receiver = call.Receiver(go!);
        if (receiver is null) { Log.Warning($"Contact call '{call.method}': no component '{call.component}' on '{go!.Name}'."); return; }
        if (receiver is Component c && c.IsDestroyed) return;
        var method = contact is null ? null : Methods.GetOrAdd((receiver.GetType(), call.method, contact.GetType()),
            static (key, saved) => saved.FindMethod(key.receiver, ps => Takes(ps) && ps[0].ParameterType.IsAssignableFrom(key.contact)), call);
        if (method is null) { Log.Warning($"Contact call '{call.method}': no method taking ({typeof(TContact).Name}, object) on {receiver.GetType().Name}."); return; }
        method.Invoke(receiver, new object?[] { contact, obj });
    }

    /// <summary>A relay's method takes the contact and the relay's own object.</summary>
    private static bool Takes(ParameterInfo[] ps) =>
        ps.Length == 2 && (ps[0].ParameterType.IsAssignableFrom(typeof(TContact)) || typeof(TContact).IsAssignableFrom(ps[0].ParameterType))
        && ps[1].ParameterType.IsAssignableFrom(typeof(GameObject));

    /// <summary>Binds each saved call to its object in the template; a target, component or method that is not there fails the load.</summary>
    public string? ResolveReferences(Transform templateRoot, Func<string, GameObject?> find)
    {
        foreach (var call in persistentCalls)
            if (call.Bind(find, Takes) is { } error) return error;
        return null;
    }

    public object Copy(Func<object?, object?> remap)
    {
        var copy = (ContactEvent<TContact>)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.persistentCalls = persistentCalls.Select(c => c.Copy(remap)).ToList();
        return copy;
    }
}
