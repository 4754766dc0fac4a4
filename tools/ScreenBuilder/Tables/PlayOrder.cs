namespace ScreenBuilder.Tables;

/// <summary>The play order (Td_ActionSort): the tutorial levels first, then by rising difficulty.</summary>
public static class PlayOrder
{
    /// <summary>The level at each play position, from position 1.</summary>
    public static readonly IReadOnlyList<int> Levels =
    [
        9, 11, 10, 1, 12, 20, 13, 15, 31, 3, 28, 30, 32, 2, 36, 22, 5, 26, 14, 38, 24, 8, 43, 23, 45, 25,
        48, 35, 19, 21, 16, 46, 6, 29, 39, 51, 4, 49, 18, 40, 27, 17, 47, 41, 37, 34, 53, 7, 54, 62, 33, 55,
        75, 50, 42, 56, 57, 81, 44, 72, 60, 59, 74, 90, 58, 82, 94, 52, 88, 84, 73, 71, 63, 69, 92, 65, 61, 67,
        77, 83, 85, 64, 70, 89, 97, 66, 68, 80, 76, 106, 91, 95, 79, 93, 87, 78, 86, 98, 99, 107, 100, 103, 101, 96,
        105, 104, 102,
    ];

    /// <summary>Death action → the play position whose first win offers it.</summary>
    public static readonly IReadOnlyDictionary<int, int> ActionDropPosition = new SortedDictionary<int, int>
    {
        [2] = 4, [3] = 10, [4] = 18, [5] = 28, [6] = 40, [7] = 54, [8] = 70, [9] = 88, [11] = 98, [12] = 106,
    };

    /// <summary>Challenge → the play position that opens it.</summary>
    public static readonly IReadOnlyDictionary<int, int> ChallengeAfter = new SortedDictionary<int, int>
    {
        [1] = 15, [2] = 30, [3] = 45, [4] = 60, [5] = 80, [6] = 100,
    };

    /// <summary>A challenge's level number: challenge k is level ChallengeBase + k.</summary>
    public const int ChallengeBase = 1000;

    public static int PositionOf(int level) => Levels.ToList().IndexOf(level) + 1;
}
