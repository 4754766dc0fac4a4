/*
 * Seeds an in-memory settings store, starts the game on it through GameHarness and compares what
 * GameDataMgr then holds with the limits that the warnings name. Each test writes its values after
 * TestLevelAtEveryPosition.Prepare and before the harness is made, so that the start finds them.
 * The ErrorLog is opened ahead of the harness to catch what is written during Boot. The store
 * outlives the harness, which lets one test start twice on the same data.
 */
using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.Data;

/// <summary>
/// Stored values out of their range (a hand edit, or damage that leaves the file a valid store) are
/// brought into it at the first read, stored so, and named in one warning; the next start is quiet.
/// </summary>
public class StoredRangeTests
{
    /// <summary>
    /// Prepare gets this plus one, so the game goes on at position 6, while 5 is the lower limit in
    /// the MaxLevel warnings. The rows of OutOfRange spell both numbers out and must change with
    /// this constant.
    /// </summary>
    private const int Completed = 5;

    /// <summary>
    /// A property, not a field, so each read goes through the current Singleton.Instance.
    /// </summary>
    private static GameDataMgr Data => Singleton.Instance.m_GameDataMgr;

    /// <summary>
    /// The first word of the third column selects the property that the test reads. The last column
    /// is only a prefix: the MaxLevel rows stop before the upper limit, which depends on the level
    /// tables.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, string, string> OutOfRange => new()
    {
        // what is stored, how, what the game goes on with (read through the game), the warning's start
        { "MaxLevel -3", s => s.SetInt("MaxLevel", -3), "position 6", "Stored MaxLevel was -3, outside 5 to " },
        { "MaxLevel not a number", s => s.SetString("MaxLevel", "four"), "position 6", "Stored MaxLevel was not a number, outside 5 to " },
        { "MaxLevel NULL", s => s.SetFloat("MaxLevel", float.NaN), "position 6", "Stored MaxLevel was not a number" },
        { "Coin -50", s => s.SetFloat("Coin", -50f), "coins 0", "Stored Coin was -50, outside 0 to 9999999; the game goes on with 0." },
        { "Coin 1e30", s => s.SetFloat("Coin", 1e30f), "coins 9999999", "Stored Coin was 1E+30, outside 0 to 9999999; the game goes on with 9999999." },
        { "Coin NULL", s => s.SetFloat("Coin", float.NaN), "coins 0", "Stored Coin was not a number" },
        { "KeyNum -5", s => s.SetInt("KeyNum", -5), "bulbs 0", "Stored KeyNum was -5, outside 0 to 9999999; the game goes on with 0." },
        { "skeletonNum -2", s => s.SetInt("skeletonNum", -2), "bones 0", "Stored skeletonNum was -2" },
        { "skinProgress 7.5", s => s.SetFloat("skinProgress", 7.5f), "skin bar 1", "Stored skinProgress was 7.5, outside 0 to 1; the game goes on with 1." },
        { "skinProgress NULL", s => s.SetFloat("skinProgress", float.NaN), "skin bar 0", "Stored skinProgress was not a number" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_clamped_with_one_warning_and_the_next_start_is_quiet(string stored, Action<SettingsStore> write, string expected, string warning)
    {
        using var store = TestLevelAtEveryPosition.Prepare(SettingsStore.OpenInMemory(), maxLevel: Completed + 1);
        write(store);
        // The second start runs on the store the first one left, so its silence shows that the
        // corrected value was written back.
        for (int start = 1; start <= 2; start++)
        {
            using var warnings = new ErrorLog(LogLevel.Warning);
            using var game = new GameHarness(store);
            game.Boot();
            string seen = expected.Split(' ')[0] switch
            {
                "position" => "position " + Data.m_ActionLevel,
                "coins" => "coins " + Data.m_Coin,
                "bulbs" => "bulbs " + Data.KeyNum,
                "bones" => "bones " + Data.m_SkeletonNum,
                _ => "skin bar " + Data.m_SkinProgress,
            };
            Assert.Equal(expected, seen);
            // Other warnings of the start are left out; only those about stored values count.
            var named = warnings.Errors.Where(w => w.StartsWith("Stored ", StringComparison.Ordinal)).ToList();
            if (start == 1) Assert.StartsWith(warning, Assert.Single(named));
            else Assert.Empty(named);
        }
        // The store must hold 6, the position played, and not the limit 5 from the warning.
        if (stored.StartsWith("MaxLevel", StringComparison.Ordinal)) Assert.Equal(Completed + 1, store.GetInt("MaxLevel"));
    }

    [Fact]
    public void A_farthest_position_past_every_level_goes_on_at_the_last_one_that_has_a_level()
    {
        using var store = TestLevelAtEveryPosition.Prepare(SettingsStore.OpenInMemory(), maxLevel: Completed + 1);
        store.SetInt("MaxLevel", 999);
        using var warnings = new ErrorLog(LogLevel.Warning);
        using var game = new GameHarness(store);
        game.Boot();
        var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        // The upper limit is the highest position for which HasLevel is true, which may be lower
        // than the number of rows.
        int lastBuilt = Enumerable.Range(1, TableMgr.Instance.GetActionSortList().Count).Last(actionMgr.HasLevel);
        Assert.Equal(lastBuilt, actionMgr.MaxLevel);
        Assert.Equal(lastBuilt, Data.m_ActionLevel);
        Assert.StartsWith($"Stored MaxLevel was 999, outside {Completed} to {lastBuilt}", Assert.Single(warnings.Errors, w => w.StartsWith("Stored ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Values_in_range_are_read_as_stored_without_a_word()
    {
        using var store = TestLevelAtEveryPosition.Prepare(SettingsStore.OpenInMemory(), maxLevel: Completed + 1);
        // These three values sit exactly on a limit, so the test fails if a limit is treated as
        // outside the range. 9,999,999 is below 2^24, so a float holds it exactly.
        store.SetFloat("Coin", 9_999_999f);
        store.SetInt("KeyNum", 0);
        store.SetFloat("skinProgress", 1f);
        using var warnings = new ErrorLog(LogLevel.Warning);
        using var game = new GameHarness(store);
        game.Boot();
        Assert.Equal((9_999_999f, 0, 1f, Completed + 1), (Data.m_Coin, Data.KeyNum, Data.m_SkinProgress, Data.m_ActionLevel));
        // Unfiltered, unlike in the other tests: a warning of whatever kind fails here.
        Assert.Empty(warnings.Errors);
    }
}
