using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Game.Tests.Harness.LongestFirst", "Game.Tests")]

namespace Game.Tests.Harness;

/// <summary>
/// Test classes run side by side, the cases of one class in turn: the classes that take longest start
/// first, so that the run does not end waiting on one of them that started late.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // Each of these takes longer alone than most classes (the slices of careless play and of one play per
    // level, every screen pressed, the tutorial quit at every moment, every level template wired, processes).
    private static readonly string[] Longest =
        { "CarelessPlaySlice", "EveryLevelBotTests+Slice", "ScreensTakeThePressTests", "TutorialResumeTests", "LevelWiringTests", "LaunchFailureTests" };

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => Rank(c.DisplayName)).ThenBy(c => c.DisplayName, StringComparer.Ordinal);

    private static int Rank(string collection)
    {
        int rank = Array.FindIndex(Longest, name => collection.Contains("." + name, StringComparison.Ordinal));
        return rank < 0 ? Longest.Length : rank;
    }
}
