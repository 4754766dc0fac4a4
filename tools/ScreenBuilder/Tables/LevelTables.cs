/*
 * Turns the play order and the facts about each level into the rows of three tables. Actions goes
 * by level number and also checks PlayOrder.Levels, while Sort goes by play position and takes
 * that order as it is. Challenges get rows in Actions and Special under ChallengeBase + k, 1001 to
 * 1006, clear of the numbered levels.
 */
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>Td_Action (each level's template and kills), Td_ActionSort (the play order, coins, bones, dropped actions) and Td_ActionSpecial (the challenges).</summary>
public static class LevelTables
{
    /// <summary>
    /// Must agree with PlayOrder: Actions throws if LevelCount differs from the levels listed
    /// there, and Special looks up each challenge in ChallengeAfter.
    /// </summary>
    public const int LevelCount = 107, ChallengeCount = 6;

    public static List<Obj> Actions()
    {
        var order = PlayOrder.Levels;
        // Comparing the sorted order with 1 to 107 catches a missing, repeated or out-of-range
        // level in one test.
        if (!order.Order().SequenceEqual(Enumerable.Range(1, LevelCount)) || !order.Take(3).SequenceEqual([9, 11, 10]))
            throw new InvalidOperationException("The play order must hold every level once, the tutorial's 9, 11 and 10 first.");
        var rows = Enumerable.Range(1, LevelCount).Select(n => Row("Td_Action", ("ActionLevel", n), ("Prefab", $"Action{n}"),
            ("People", AllLevelFacts.Of(n).Kills), ("ActionListPic", n.ToString()))).ToList();
        rows.AddRange(Enumerable.Range(1, ChallengeCount).Select(k => Row("Td_Action", ("ActionLevel", PlayOrder.ChallengeBase + k),
            ("Prefab", $"ActionSpecial{k}"), ("People", AllLevelFacts.Of(PlayOrder.ChallengeBase + k).Kills), ("ActionListPic", (PlayOrder.ChallengeBase + k).ToString()))));
        return rows;
    }

    public static List<Obj> Sort()
    {
        // Turned round to position → action, so two actions must not share a position, or
        // ToDictionary throws.
        var dropAt = PlayOrder.ActionDropPosition.ToDictionary(p => p.Value, p => p.Key);
        return [.. PlayOrder.Levels.Select((level, i) =>
        {
            int pos = i + 1;
            // Integer division raises the coins by 5 every 20 positions: 20 at positions 1 to 19,
            // 25 from 20, 45 from 100. DropAction is 0 where no action drops; position 4 gives
            // action 2.
            return Row("Td_ActionSort", ("ID", pos), ("ActionLevel", level), ("AddCoin", 20 + 5 * (pos / 20)),
                ("SkeletonState", AllLevelFacts.Of(level).Bones ? 1 : 0), ("DropAction", dropAt.GetValueOrDefault(pos)));
        })];
    }

    /// <summary>
    /// preActionLevel takes a play position from ChallengeAfter, not a level number: challenge 1
    /// has 15.
    /// </summary>
    public static List<Obj> Special() =>
        [.. Enumerable.Range(1, ChallengeCount).Select(k => Row("Td_ActionSpecial", ("ID", PlayOrder.ChallengeBase + k),
            ("preActionLevel", PlayOrder.ChallengeAfter[k]), ("unLockType", 1), ("ActionLevel", PlayOrder.ChallengeBase + k), ("AddCoin", 50),
            ("SkeletonState", 0)))];
}
