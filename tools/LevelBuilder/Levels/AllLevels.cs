namespace LevelBuilder.Levels;

/// <summary>Every level the builder writes, in level order.</summary>
public static class AllLevels
{
    public static IReadOnlyList<LevelBuild> List { get; } = typeof(AllLevels).Assembly.GetTypes()
        .Where(t => typeof(LevelBuild).IsAssignableFrom(t) && !t.IsAbstract)
        .Select(t => (LevelBuild)Activator.CreateInstance(t)!)
        .OrderBy(l => l.Number)
        .ToList();

    /// <summary>The builder of one level, its tree built, so its nodes know their paths (tests name objects through them).</summary>
    public static T Get<T>() where T : LevelBuild
    {
        var build = List.OfType<T>().Single();
        build.Root();
        return build;
    }
}
