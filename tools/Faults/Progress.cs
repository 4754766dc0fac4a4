using System.Text.RegularExpressions;
using Game.Data;

/// <summary>
/// What every store the kills leave must show, whatever was killed: flags that never go back to 0,
/// counters that never go down, and each won position stored whole (played, completed, the next one
/// open, the farthest position past it) or not at all.
/// </summary>
internal static partial class Progress
{
    /// <summary>Keys that, once 1, stay 1.</summary>
    [GeneratedRegex(@"^(ActionSucess|ActionComplate|ActionPlayed|ActionLock_|LevelUser|SkinUnlocked|DeathAction_Unlock_|DeathAction_Got_|FirstInGame$|IntoGameUser$|SignInReward_|TaskFinish|PuzzlePart|PuzzleReward|Hell\d+_Unlock$|Hell\d+_UnlockDesIndex)")]
    private static partial Regex Flag();

    /// <summary>Counters that never go down.</summary>
    [GeneratedRegex(@"^(MaxLevel|GameTimes|KillNum|GetCoinNum|GetSkinNum|GetSkeletonNum|SignInRewardLoginCount|UnLockHellNum|getSkinCount|rotarytableTimes|HellRewardTimes|Hell\d+_WorkerNum|Hell\d+_LevelNum)$")]
    private static partial Regex Counter();

    /// <summary>Everything that went backwards between two stores of one folder.</summary>
    public static IEnumerable<string> Backwards(StoreSnapshot before, StoreSnapshot now)
    {
        foreach (string key in before.Keys)
        {
            if (Flag().IsMatch(key) && before.Int(key) == 1 && now.Int(key) != 1)
                yield return $"{key} went back from 1 to {Shown(now, key)}";
            else if (Counter().IsMatch(key) && now.Int(key, long.MinValue) < before.Int(key))
                yield return $"{key} went down from {before.Int(key)} to {Shown(now, key)}";
        }
    }

    /// <summary>Positions whose win is stored in part.</summary>
    public static IEnumerable<string> WinsInPart(StoreSnapshot now, int positions)
    {
        long maxLevel = now.Int("MaxLevel", 1);
        for (int p = 1; p < positions; p++)
        {
            var parts = (now.Int("ActionPlayed" + p), now.Int("ActionComplate" + p), now.Int("ActionLock_" + (p + 1)), maxLevel > p ? 1L : 0L);
            if (parts is not ((1, 1, 1, 1) or (0, 0, 0, 0)))
                yield return $"position {p} stored in part (played, completed, next open, farthest past it) = {parts}";
        }
    }

    /// <summary>
    /// The skin bar and its offers against the first completions since <paramref name="start"/>: each
    /// completion adds one step, and each full bar owes exactly one offer, taken (a ladder step spent)
    /// or still pending.
    /// </summary>
    public static string? SkinAccount(StoreSnapshot start, StoreSnapshot now, int positions, float step)
    {
        int Completed(StoreSnapshot s) => Enumerable.Range(1, positions).Count(p => s.Int("ActionComplate" + p) == 1);
        double total = start.Number("skinProgress") + step * (Completed(now) - Completed(start));
        long fills = (long)Math.Floor(total + 1e-6);
        double bar = total - fills;
        long offers = now.Int("getSkinCount") - start.Int("getSkinCount") + now.Int(StoredWin.SkinOfferKey) - start.Int(StoredWin.SkinOfferKey);
        if (Math.Abs(now.Number("skinProgress") - bar) > 1e-4)
            return $"skin bar {now.Number("skinProgress"):0.###} for {total:0.###} steps' worth";
        if (offers != fills)
            return $"{offers} skin offer(s) taken or owed for {fills} full bar(s)";
        return null;
    }

    private static string Shown(StoreSnapshot s, string key) => s.Values.TryGetValue(key, out var v) ? v?.ToString() ?? "NULL" : "nothing";
}
