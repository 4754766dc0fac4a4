namespace Engine;

/// <summary>
/// Base of everything that lives in the object tree. A destroyed object compares equal to null,
/// so game code can keep holding references and test them the usual way (<c>obj == null</c>).
/// <c>is null</c> and <c>?.</c> bypass this: use <see cref="Alive"/> where that matters.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has really been torn down (end of frame, or immediately).</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool Alive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => Name;

    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!Alive(obj)) return;
        Runtime.Current.DestroyLater(obj!, delay);
    }

    /// <summary>Destroys at once: callbacks run and the object reads as gone when this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Alive(obj)) return;
        Runtime.Current.DestroyNow(obj!);
    }

    /// <summary>Deep copy of a live object or a loaded template, named "&lt;name&gt;(Clone)".</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Clone(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = ObjectCloner.Clone(original.GameObject, parent, worldPositionStays);
        return (T)ObjectCloner.FindCounterpart(original, original.GameObject, copy);
    }

    /// <summary>Marks a root object (or the root of the given object) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        Runtime.Current.MarkPersistent(go.Transform.Root.GameObject);
    }
}
