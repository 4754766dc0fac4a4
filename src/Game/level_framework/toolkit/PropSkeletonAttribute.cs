using System.Reflection;

namespace Game.LevelFramework;

/// <summary>
/// Marks a class of constants that names one prop skeleton of a level: <c>Path</c> is its resource path
/// and every other string constant one of its animations. The level builder writes the skeleton from the
/// class and refuses an animation it does not name or a name it has no animation for; the script plays
/// and the test reads the same constants.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PropSkeletonAttribute : Attribute
{
    public const string PathField = "Path";

    /// <summary>The skeleton's resource path, from the class's <c>Path</c> constant.</summary>
    public static string PathOf(Type names) =>
        Constants(names).Where(c => c.Name == PathField).Select(c => c.Value).FirstOrDefault()
        ?? throw new ArgumentException($"{names.Name} has no {PathField} constant.");

    /// <summary>The animation names the class declares.</summary>
    public static IReadOnlyList<string> AnimationsOf(Type names)
    {
        if (names.GetCustomAttribute<PropSkeletonAttribute>() is null) throw new ArgumentException($"{names.Name} is not marked [PropSkeleton].");
        return Constants(names).Where(c => c.Name != PathField).Select(c => c.Value).ToList();
    }

    private static IEnumerable<(string Name, string Value)> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!));
}
