using Game.Tests.Harness;
using static Game.Tests.Harness.TestLevel;

namespace Game.Tests.Levels;

/// <summary>How the hint manager chooses, resolves and ends hints.</summary>
public class HelpMgrTests
{
    private static object Row(int n, int importance, int step, int[]? pre = null)
        => Hint(n, importance, (ActionTest.Step)step, HelpType.Click, obj: "Nothing", needPre: pre);

    private static int Id(int n) => Level * 1000 + n;

    [Fact]
    public void Rows_load_in_importance_order_without_those_of_1000_and_more()
    {
        using var game = new GameHarness();
        ScriptedLevel.Resident(game, Row(1, 60, 3), Row(2, 1500, 4), Row(3, 2, 2), Row(4, 999, 5), Row(5, 1, 1), Row(6, 1000, 6));
        Assert.Equal(new[] { Id(5), Id(3), Id(1), Id(4) }, game.Hints.listHelpAction.Select(r => r.Id));
    }

    public static TheoryData<int, int, int[], bool, int?> Choices => new()
    {
        // first row's importance, level's named row, rows it names, shown?, row shown
        { 49, 0, [], true, Id(1) },                 // fixed row: shown itself
        { 50, 0, [], false, null },                 // level-chosen, the level names none
        { 50, Id(9), [], true, Id(9) },             // the level names a row of importance 1500
        { 999, Id(9), [], true, Id(9) },
        { 50, Id(77), [], false, null },            // a named row that does not exist shows nothing
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_row_or_the_row_the_level_names_is_shown(int importance, int named, int[] unused, bool shown, int? rowShown)
    {
        using var game = new GameHarness();
        var level = ScriptedLevel.Resident(game, Row(1, importance, 1), Row(9, 1500, 9));
        level.NamedHint = () => named;
        Assert.Equal(shown, game.Hints.Help());
        Assert.Equal(shown, game.Hints.isHelping);
        if (rowShown is { } id)
        {
            Assert.Equal(id, game.Hints.tdHelp!.Id);
            Assert.Equal(game.Hints.tdHelp.Step, game.Hints.helpStep);
            Assert.NotNull(game.Hints.m_HelpItem);
        }
        else Assert.Null(game.Hints.m_HelpItem);
        _ = unused;
    }

    [Fact]
    public void A_hint_still_showing_when_the_next_level_is_built_ends_with_its_level()
    {
        using var game = new GameHarness();
        ScriptedLevel.Resident(game, Row(1, 1, 1));
        Assert.True(game.Hints.Help());
        // Won under the finger: the next level is built while the old hint shows.
        game.Levels.InitAction(game.Levels.m_TdAction!.ActionLevel);
        Assert.False(game.Hints.isHelping);
        Assert.Null(game.Hints.m_HelpItem);
        Assert.True(game.Hints.Help());
    }

    [Theory]
    [InlineData(new int[0], 3)]          // A needs B needs C; nothing done: C
    [InlineData(new[] { 3 }, 2)]         // C done: B
    [InlineData(new[] { 2 }, 1)]         // B done: A (C is not asked once B is done)
    [InlineData(new[] { 2, 3 }, 1)]
    public void The_deepest_unfinished_prerequisite_is_shown_first(int[] finished, int shownN)
    {
        using var game = new GameHarness();
        var level = ScriptedLevel.Resident(game, Row(1, 1, 1, pre: [0, Id(2)]), Row(2, 1200, 2, pre: [Id(3)]), Row(3, 1200, 3));
        level.FinishedSteps.UnionWith(finished);
        Assert.True(game.Hints.Help());
        Assert.Equal(Id(shownN), game.Hints.tdHelp!.Id);
        // While they resolve, tdHelp is the row Help started from.
        Assert.All(level.PrerequisiteQuestions, q => Assert.Equal(Id(1), q.AskingRow));
    }

    [Fact]
    public void A_prerequisite_without_a_row_stops_the_tables_at_load()
    {
        using var game = new GameHarness();
        game.Boot();
        var e = Assert.Throws<TableLoadException>(() => TableMgr.Instance.Init(Source([Row(4, 5, 4, pre: [Id(66)])])));
        Assert.Contains($"Td_Help row {Id(4)}: NeedPre {Id(66)} has no Td_Help row", e.Message);
    }

    [Fact]
    public void A_step_done_before_asking_removes_its_fixed_row_and_any_step_ends_a_hint()
    {
        using var game = new GameHarness();
        ScriptedLevel.Resident(game, Row(1, 1, 1), Row(2, 2, 2), Row(3, 10, 5), Row(4, 20, 5), Row(5, 60, 6));
        game.Hints.DoStep(2);
        Assert.Equal(new[] { Id(1), Id(3), Id(4), Id(5) }, game.Hints.listHelpAction.Select(r => r.Id));
        game.Hints.DoStep(5);   // two rows of step 5: only the first goes
        Assert.Equal(new[] { Id(1), Id(4), Id(5) }, game.Hints.listHelpAction.Select(r => r.Id));
        game.Hints.DoStep(6);   // a level-chosen row stays
        Assert.Equal(3, game.Hints.listHelpAction.Count);

        Assert.True(game.Hints.Help());
        Assert.False(game.Hints.Help());                       // one hint at a time
        Assert.Equal(Id(4) / 1000 * 1000 + 4, game.Hints.listHelpAction[1].Id);
        Assert.Equal(5, game.Hints.GetNextHelp());             // while showing: the second row's step
        game.Hints.DoStep(42);                                 // no row has step 42: the hint still ends
        Assert.False(game.Hints.isHelping);
        game.Step();
        Assert.Empty(game.Level!.GetComponentsInChildren<HelpItem>());
        Assert.Equal(1, game.Hints.GetNextHelp());
    }

    [Fact]
    public void The_hint_wait_and_a_level_held_lock_refuse_hints_and_a_rebuild_clears_the_wait()
    {
        using var game = new GameHarness();
        ScriptedLevel.Resident(game, Row(1, 1, 1));
        game.Hints.isHelpWaitTime = true;
        Assert.False(game.Hints.Help());
        game.Hints.Init();
        game.Hints.isHelping = true;                           // the level's own input lock
        Assert.False(game.Hints.Help());
        game.Hints.DoStep(0);
        Assert.True(game.Hints.Help());
    }
}
