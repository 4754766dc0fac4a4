/*
 * Loads the tables with the test level's rows into a TableMgr, runs TableChecker over them and
 * compares the errors it returns, with and without a bad hint.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>The test level's rows follow the id rules and name steps its script declares.</summary>
public class TestLevelTablesTests
{
    private static IReadOnlySet<int> ScriptSteps => Enum.GetValues<ActionTest.Step>().Select(s => (int)s).ToHashSet();

    private static List<string> Check(object[]? hints = null)
    {
        using var rt = new Runtime(1);
        var tables = new TableMgr();
        tables.Load(TestLevel.Source(hints));
        return TableChecker.Check(tables, level => level == TestLevel.Level ? ScriptSteps : LevelSteps.Of(level));
    }

    [Fact]
    public void The_shipped_tables_with_the_test_level_rows_pass_the_checker_with_its_steps() => Assert.Empty(Check());

    [Fact]
    public void A_hint_of_a_step_the_script_lacks_is_caught()
    {
        // The cast gets a step past the compiler that the enum does not declare; the expected row
        // id is the level times 1000 plus 1.
        var errors = Check([TestLevel.Hint(1, 1, (ActionTest.Step)9, HelpType.Click, obj: "Box")]);
        Assert.Contains($"Td_Help row {TestLevel.Level * 1000 + 1}: Step 9 is not a step of level {TestLevel.Level}", errors);
    }
}
