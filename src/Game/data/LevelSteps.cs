using System.Reflection;
using System.Text.RegularExpressions;

namespace Game.Data;

/// <summary>
/// The step numbers each level script declares in its nested <c>Step</c> enumeration, found by
/// the script's name (<c>Action12</c> is level 12, <c>ActionSpecial3</c> is level 1003).
/// Levels without a script yet have no entry, so their hints are not step-checked.
/// </summary>
public static partial class LevelSteps
{
    /// <summary>Steps the level base handles for every level: bones, the face reaction, a picture piece.</summary>
    public static readonly IReadOnlySet<int> BaseSteps = new HashSet<int> { 101, 102, 103, 200, 300 };

    private const int ChallengeBase = 1000;

    private static readonly Lazy<IReadOnlyDictionary<int, IReadOnlySet<int>>> OfGame =
        new(() => FromAssembly(typeof(LevelSteps).Assembly));

    /// <summary>The declared steps of a level of this game, or null when it has no script.</summary>
    public static IReadOnlySet<int>? Of(int level) => OfGame.Value.GetValueOrDefault(level);

    public static IReadOnlyDictionary<int, IReadOnlySet<int>> FromAssembly(Assembly assembly)
    {
        var steps = new Dictionary<int, IReadOnlySet<int>>();
        foreach (var type in assembly.GetTypes())
        {
            var match = ScriptName().Match(type.Name);
            if (!match.Success || type.IsNested) continue;
            var stepType = type.GetNestedType("Step", BindingFlags.Public | BindingFlags.NonPublic);
            if (stepType is not { IsEnum: true }) continue;
            var level = int.Parse(match.Groups[2].Value) + (match.Groups[1].Value == "Special" ? ChallengeBase : 0);
            steps[level] = Enum.GetValues(stepType).Cast<object>().Select(Convert.ToInt32).ToHashSet();
        }
        return steps;
    }

    [GeneratedRegex(@"^Action(Special)?(\d+)$")]
    private static partial Regex ScriptName();
}
