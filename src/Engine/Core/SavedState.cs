using System.Reflection;

namespace Engine;

/// <summary>What a component saves: the fields templates set and copies carry (public ones and [SerializeField] ones).</summary>
public static class SavedState
{
    public static IEnumerable<FieldInfo> Fields(Type type) => ObjectCloner.SavedFields(type);
}
