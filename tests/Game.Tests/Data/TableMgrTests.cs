/*
 * Pins down how TableMgr turns table texts into lists and lookups, and how it reports failures.
 * Small sets from TableSet.Of go through Load, which returns its errors, so a test can use a
 * nearly empty set. Tests of Init start from the shipped tables, because Init throws when there is
 * a problem. The last group compares Init reading on the spot with Init given a read-ahead from
 * ReadAheadFrom: both must end with the same rows and errors.
 */
using Engine;
using Game.Data;

namespace Game.Tests.Data;

public class TableMgrTests
{
    /// <summary>
    /// Drops the errors on purpose: a set from Of lacks most tables, and each one missing is
    /// reported.
    /// </summary>
    private static TableMgr Load(TableSet set) => set.LoadUnchecked(out _);

    [Fact]
    public void The_first_row_of_a_key_wins_the_list_keeps_every_row_and_the_repeat_is_reported()
    {
        // The two rows differ in intValue, which shows which one the lookup returns: 3 from the
        // first, not 99.
        var tables = TableSet.Of(("Td_default", [
            new { ID = 10007, intValue = 3 },
            new { ID = 10007, intValue = 99 },
        ])).LoadUnchecked(out var errors);

        Assert.Equal(3, tables.GetDefault(10007)!.intValue);
        Assert.Null(tables.GetDefault(10008));
        Assert.Equal(2, tables.tdDefault!.FirstSheetRows().Count);
        Assert.Contains("Td_default row 10007: the key is repeated; the first row wins and this one is never looked up", errors);
    }

    [Fact]
    public void List_operations_hand_out_the_loaded_list_itself_with_duplicates()
    {
        var tables = Load(TableSet.Of(("Td_Skin", [new { ID = 1 }, new { ID = 1 }, new { ID = 2 }])));

        // The same list object comes back on each call, so a caller that changes it changes it for
        // others too.
        Assert.Same(tables.GetSkinList(), tables.GetSkinList());
        Assert.Equal([1, 1, 2], tables.GetSkinList().Select(s => s.ID));
        Assert.Same(tables.GetSkinList()[0], tables.GetSkin(1));
    }

    [Fact]
    public void Only_the_first_sheet_is_read()
    {
        var set = TableSet.Of();
        // Sheets takes one array per sheet, so this text has two sheets with one row each.
        set.SetText("Td_Skin", TableSet.Sheets([new { ID = 1 }], [new { ID = 2 }]));
        var tables = Load(set);

        Assert.NotNull(tables.GetSkin(1));
        Assert.Null(tables.GetSkin(2));
    }

    /// <summary>
    /// The second case puts the largest id in the middle, so returning the last row's id would give
    /// 2 and fail. With no rows the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 1, 3, 2 }, 3)]
    [InlineData(new[] { 4, 4 }, 4)]
    public void The_largest_skin_reward_id_is_walked_afresh(int[] ids, int expected)
    {
        var tables = Load(TableSet.Of(("Td_SkinReward", ids.Select(id => (object)new { ID = id }).ToArray())));
        Assert.Equal(expected, tables.GetMaxSkinRewardId());
    }

    /// <summary>
    /// Position 9 must give null although level 9 is played, at position 1: a lookup by level would
    /// find that row.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 11)]
    [InlineData(9, null)]
    [InlineData(1001, null)]
    public void A_play_position_is_looked_up_by_the_slot_id_not_by_the_level_it_plays(int position, int? level)
    {
        var tables = Load(TableSet.Of(("Td_ActionSort", [new { ID = 1, ActionLevel = 9 }, new { ID = 2, ActionLevel = 11 }])));
        Assert.Equal(level, tables.GetActionSort(position)?.ActionLevel);
    }

    [Fact]
    public void Lookups_are_keyed_by_each_tables_own_key_field()
    {
        // The key fields differ in name and spelling (ActionLevel, itemId, Id), and each row here
        // is found only if its table is indexed by the right one.
        var tables = Load(TableSet.Of(
            ("Td_Action", [new { ActionLevel = 12, Prefab = "Action12", People = 3 }]),
            ("Td_Item", [new { itemId = 12001, ActionLevel = 12 }]),
            ("Td_Help", [new { Id = 12001, ActionLevel = 12, Step = 1 }]),
            ("Td_Puzzle", [new { Id = 1, partIds = new[] { 101, 102, 103 } }])));

        Assert.Equal("Action12", tables.GetActionLevel(12)!.Prefab);
        Assert.Equal(12, tables.GetItem(12001)!.ActionLevel);
        Assert.Equal(1, tables.GetHelp(12001)!.Step);
        Assert.Equal([101, 102, 103], tables.GetPuzzle(1)!.partIds);
        Assert.Null(tables.GetActionLevel(13));
    }

    [Fact]
    public void A_row_without_its_list_fields_has_empty_lists()
    {
        var tables = Load(TableSet.Of(("Td_Help", [new { Id = 12001, ActionLevel = 12 }])));
        var hint = tables.GetHelp(12001)!;

        // Fields absent from the JSON come out as empty lists and an empty string, not null, so
        // readers need no null check on these.
        Assert.Empty(hint.NeedPre);
        Assert.Empty(hint.Offset1);
        Assert.Equal("", hint.Obj);
    }

    [Fact]
    public void A_second_load_adds_only_keys_not_indexed_yet()
    {
        var set = TableSet.Of(("Td_Skin", [new { ID = 1, des = "first" }]));
        var tables = Load(set);
        var firstRow = tables.GetSkin(1);
        // Replaces the text behind the same set, so the next Load sees a changed row 1 and a new
        // row 2.
        set.SetText("Td_Skin", TableSet.Sheets([new { ID = 1, des = "reloaded" }, new { ID = 2, des = "new" }]));

        tables.Load(set.Read);

        // The indexed row object itself survives, so its des stays "first"; only id 2 is added to
        // the lookup.
        Assert.Same(firstRow, tables.GetSkin(1));
        Assert.Equal("new", tables.GetSkin(2)!.des);
    }

    [Fact]
    public void Before_loading_lookups_find_nothing_and_lists_refuse()
    {
        // Lookups answer null before a load, while a list request throws, so an unloaded table
        // cannot pass for an empty one.
        var tables = new TableMgr();
        Assert.Null(tables.GetSkin(1));
        Assert.Throws<InvalidOperationException>(() => tables.GetSkinList());
    }

    [Fact]
    public void The_single_instance_is_created_on_first_use_and_kept()
        => Assert.Same(TableMgr.Instance, TableMgr.Instance);

    [Fact]
    public void A_missing_table_is_logged_and_reported_by_file_and_the_table_reads_as_empty()
    {
        var logged = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string message)
        {
            // Messages may come from other threads while the handler is attached, so the list is
            // locked here and where it is read.
            lock (logged) logged.Add((level, message));
        }
        Log.Written += Listen;
        try
        {
            var tables = TableSet.Of().LoadUnchecked(out var errors);
            Assert.Contains("Td_Shop: table file Table/Td_Shop.json is missing", errors);
            // The set holds nothing, so this is one error for each table the loader asks for.
            // Adding or dropping a table changes the number.
            Assert.Equal(25, errors.Count);
            Assert.Empty(tables.GetShopList());
        }
        finally
        {
            // Detached even when an assertion fails, or the handler would go on collecting
            // messages of later tests.
            Log.Written -= Listen;
        }
        // The loader's trace goes to the log file only; the one error naming every problem comes from Init.
        lock (logged) Assert.Contains((LogLevel.Info, "Table Error---------Td_Shop"), logged);
    }

    /// <summary>
    /// Three ways to be unreadable: broken JSON, a field name the row type does not know, and text
    /// where a number belongs. The second expects the unknown name in the message, so a misspelt
    /// field can be found.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Td_Skin: table file Table/Td_Skin.json cannot be read")]
    [InlineData("""{"sheets":[{"name":"","list":[{"ID":1,"SkinNmae":"death1"}]}]}""", "SkinNmae")]
    [InlineData("""{"sheets":[{"name":"","list":[{"ID":"one"}]}]}""", "Td_Skin: table file Table/Td_Skin.json cannot be read")]
    public void An_unreadable_table_is_reported_with_its_file(string text, string expected)
    {
        var set = TableSet.Of();
        set.SetText("Td_Skin", text);
        set.LoadUnchecked(out var errors);
        Assert.Contains(errors, e => e.StartsWith("Td_Skin: table file Table/Td_Skin.json cannot be read") && e.Contains(expected));
    }

    [Fact]
    public void Init_fails_with_one_exception_that_lists_every_problem()
    {
        // One missing file and one missing row: both must be in the same exception, so Init may
        // not stop at the first problem.
        var set = TableSet.Shipped();
        set.Remove("Td_Shop");
        set.RemoveRow("Td_default", "ID", 10008);

        var failure = Assert.Throws<TableLoadException>(() => new TableMgr().Init(set.Read));

        Assert.Contains("Td_Shop: table file Table/Td_Shop.json is missing", failure.Errors);
        Assert.Contains("Td_default row 10008: required row is missing", failure.Errors);
        Assert.Contains("Td_default row 10008: required row is missing", failure.Message);
    }

    public static TheoryData<string> ReadAheadCases => ["shipped", "missing table", "unreadable table", "repeated key", "broken rule"];

    /// <summary>
    /// "shipped" matches no case and leaves the set unchanged. A misspelt name would do so too, but
    /// the test then fails because only "shipped" may load without an exception.
    /// </summary>
    private static TableSet ReadAheadCase(string name)
    {
        var set = TableSet.Shipped();
        switch (name)
        {
            case "missing table": set.Remove("Td_Shop"); break;
            case "unreadable table": set.SetText("Td_Skin", "{ not json"); break;
            // DeepClone is needed because a JsonNode can have only one parent; adding the row
            // itself again would throw.
            case "repeated key": set.Rows("Td_Skin").Add(set.Rows("Td_Skin")[0]!.DeepClone()); break;
            case "broken rule": set.RemoveRow("Td_default", "ID", 10008); break;
        }
        return set;
    }

    [Theory]
    [MemberData(nameof(ReadAheadCases))]
    public void Tables_read_ahead_on_a_worker_load_and_fail_as_a_load_on_the_spot_does(string name)
    {
        var set = ReadAheadCase(name);
        var direct = new TableMgr();
        // The load on the spot is the yardstick; its exception is recorded, not thrown, so that
        // the second load can be compared with it.
        var directFailure = Record.Exception(() => direct.Init(set.Read));
        var ahead = new TableMgr();
        var aheadFailure = Record.Exception(() => ahead.Init(set.Read, TableMgr.ReadAheadFrom(set.Read)));

        // Compares the errors in order. Two successes compare null with null, and the next
        // assertion ties success to the "shipped" case.
        Assert.Equal((directFailure as TableLoadException)?.Errors, (aheadFailure as TableLoadException)?.Errors);
        Assert.Equal(name == "shipped", directFailure is null);
        // Compared after failures too: the rows that could be loaded stay available when Init
        // throws.
        Assert.Equal(direct.GetSkinList().Select(s => s.ID), ahead.GetSkinList().Select(s => s.ID));
        Assert.Equal(direct.GetLanguage(14001)?.EN, ahead.GetLanguage(14001)?.EN);
        Assert.Equal(direct.GetHelpList().Count, ahead.GetHelpList().Count);
    }

    [Fact]
    public void A_read_ahead_that_failed_is_read_again_so_the_failure_is_the_loads_own()
    {
        var set = TableSet.Shipped();
        // Each read ahead throws, yet Init must succeed by reading the same tables through
        // set.Read.
        var failing = TableMgr.ReadAheadFrom(_ => throw new IOException("disk gone"));
        var tables = new TableMgr();

        tables.Init(set.Read, failing);

        Assert.NotNull(tables.GetSkin(1));
    }

    [Fact]
    public void Tables_already_loaded_take_no_read_ahead_and_read_their_source_again()
    {
        var tables = new TableMgr();
        tables.Init(TableSet.Shipped().Read);
        var reloaded = TableSet.Shipped();
        // 999 marks the source given to Init and 998 the one read ahead, so the skin found
        // afterwards tells which was used.
        reloaded.Rows("Td_Skin").Add(new System.Text.Json.Nodes.JsonObject { ["ID"] = 999 });
        var other = TableSet.Shipped();
        other.Rows("Td_Skin").Add(new System.Text.Json.Nodes.JsonObject { ["ID"] = 998 });

        // The added rows break a rule of the skins, which says which source was read.
        var failure = Assert.Throws<TableLoadException>(() => tables.Init(reloaded.Read, TableMgr.ReadAheadFrom(other.Read)));

        // Found although Init threw, since rows are indexed before the problems are raised.
        Assert.NotNull(tables.GetSkin(999));
        Assert.Null(tables.GetSkin(998));
        Assert.DoesNotContain(failure.Errors, e => e.Contains("998"));
    }
}
