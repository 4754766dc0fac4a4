/*
 * Proves that TableChecker notices each kind of damage listed in Cases and words it as expected. A
 * theory run takes a case name, loads a fresh TableSet.Shipped, lets the case's delegate edit the
 * JSON, and then runs the load and the check through Problems. Nothing is shared between runs, so
 * a delegate may change its set freely. The expected texts rely on ids and values in the shipped
 * tables, so a change to those rows can call for a change here.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Data;

/// <summary>Each case breaks one rule in an otherwise sound copy of the shipped tables.</summary>
public class TableCheckerTests
{
    /// <summary>
    /// Row and RemoveRow take the id before the break, while the message names the row by the id it
    /// has afterwards: challenge 1001 renumbered to 999 is reported as row 999. Gap checks go by
    /// ascending id: when skin reward 2 becomes 9, the ids run 1, 3, …, so row 3 is named with 2
    /// expected. Pictures are taken in file order instead: a copy of the second picture put in
    /// front is reported as row 2, where Id 1 belongs. Entries are assigned by index, so a reused
    /// name silently replaces the earlier case.
    /// </summary>
    private static readonly Dictionary<string, (Action<TableSet> Break, string Expected)> Cases = new()
    {
        ["required default"] = (t => t.RemoveRow("Td_default", "ID", 10007), "Td_default row 10007: required row is missing"),
        ["rate-us interval"] = (t => t.Row("Td_default", "ID", 10011)["intValue"] = 0, "Td_default row 10011: intValue 0 must be at least 1"),
        ["skin-progress step"] = (t => t.Row("Td_default", "ID", 10001)["floatValue"] = 0, "Td_default row 10001: floatValue 0 must be above 0"),
        ["starting skin"] = (t => t.RemoveRow("Td_Skin", "ID", 1), "Td_Skin row 1: required starting skin is missing"),
        ["starting death action"] = (t => t.Row("Td_Actions", "ID", 1)["ID"] = 13, "Td_Actions row 1: required starting death action is missing"),
        ["death action without length"] = (t => t.Row("Td_Actions", "ID", 2)["AnimTime"] = 0, "Td_Actions row 2: AnimTime 0 must be above 0"),
        ["death action that never unlocks"] = (t => t.Row("Td_ActionSort", "ID", 4)["DropAction"] = 0, "Td_Actions row 2: DropInLevel is 1 but no Td_ActionSort position drops it"),
        ["store skin"] = (t => t.Row("Td_Skin", "ID", 19)["type"] = 4, "Td_Skin row 19: the store skin must exist with type 3"),
        ["skin on no page"] = (t => t.Row("Td_Skin", "ID", 5)["type"] = 0, "Td_Skin row 5: type 0 is on no page of the skin screen"),
        ["fallback chest"] = (t => t.RemoveRow("Td_TableRewardDrop", "ID", 1000), "Td_TableRewardDrop row 1000: required fallback chest is missing"),
        ["sign-in day"] = (t => t.RemoveRow("Td_SignInReward", "ID", 4), "Td_SignInReward row 4: required sign-in day is missing"),
        ["skin-reward gap"] = (t => t.Row("Td_SkinReward", "ID", 2)["ID"] = 9, "Td_SkinReward row 3: ids must run 1, 2, 3… without gaps: expected 2"),
        ["level without kills"] = (t => t.Row("Td_Action", "ActionLevel", 5)["People"] = 0, "Td_Action row 5: People 0 must be at least 1"),
        ["position plays a missing level"] = (t => t.Row("Td_ActionSort", "ID", 5)["ActionLevel"] = 500, "Td_ActionSort row 5: ActionLevel 500 has no Td_Action row"),
        ["position gap"] = (t => t.RemoveRow("Td_ActionSort", "ID", 50), "Td_ActionSort row 51: ids must run 1, 2, 3… without gaps: expected 50"),
        ["dropped death action"] = (t => t.Row("Td_ActionSort", "ID", 4)["DropAction"] = 77, "Td_ActionSort row 4: DropAction 77 has no Td_Actions row"),
        ["challenge after a missing position"] = (t => t.Row("Td_ActionSpecial", "ID", 1001)["preActionLevel"] = 500, "Td_ActionSpecial row 1001: preActionLevel 500 has no Td_ActionSort row"),
        ["challenge numbered as a level"] = (t => t.Row("Td_ActionSpecial", "ID", 1001)["ID"] = 999, "Td_ActionSpecial row 999: ID must be above 1000"),
        ["hint id scheme"] = (t => AddHint(t, 12001, 13, 1), "Td_Help row 12001: Id must be ActionLevel 13 × 1000 + n"),
        ["hint step"] = (t => AddHint(t, 12001, 12, 0), "Td_Help row 12001: Step 0 must be a step of the level"),
        ["hint prerequisite of another level"] = (t => { AddHint(t, 13001, 13, 1); AddHint(t, 12001, 12, 2, needPre: 13001); },
            "Td_Help row 12001: NeedPre 13001 belongs to level 13, not to level 12"),
        ["hint on a missing bar item"] = (t => AddHint(t, 12001, 12, 1, itemId: 12005), "Td_Help row 12001: ItemId 12005 has no Td_Item row"),
        ["item id scheme"] = (t => t.Rows("Td_Item").Add(new JsonObject { ["itemId"] = 5001, ["ActionLevel"] = 6 }), "Td_Item row 5001: itemId must be ActionLevel 6 × 1000 + n"),
        ["picture piece count"] = (t => t.Row("Td_Puzzle", "Id", 1)["partIds"] = new JsonArray(101, 102, 103, 104, 105), "Td_Puzzle row 1: partIds has 5 pieces; a picture has 3, 4 or 6"),
        ["piece id scheme"] = (t => t.Row("Td_PuzzlePart", "ID", 101)["puzzleId"] = 2, "Td_PuzzlePart row 101: ID must be puzzleId 2 × 100 + n"),
        ["piece in a missing level"] = (t => t.Row("Td_PuzzlePart", "ID", 101)["ActionId"] = 999, "Td_PuzzlePart row 101: ActionId 999 has no Td_Action row"),
        ["picture out of page order"] = (t => t.Rows("Td_Puzzle").Insert(0, t.Rows("Td_Puzzle")[1]!.DeepClone()), "Td_Puzzle row 2: Id must be 1: pictures are pages in asset order"),
        ["skin atom"] = (t => t.Row("Td_DropItem", "ID", 301)["itemid"] = 99, "Td_DropItem row 301: itemid 99 has no Td_Skin row"),
        ["reward kind"] = (t => t.Row("Td_DropItem", "ID", 101)["Type"] = 7, "Td_DropItem row 101: Type 7 is not a reward kind (1 to 4)"),
        ["card draw missing"] = (t => t.RemoveRow("Td_JoyReward", "ID", 17), "Td_JoyReward row 17: the card draw of this play position is missing"),
        ["card holds a skin"] = (t => t.Row("Td_JoyReward", "ID", 1)["Reward2"] = new JsonArray(301), "Td_JoyReward row 1: Reward2 names 301, which is not coins or bulbs"),
        ["chest line-up size"] = (t => t.Row("Td_TableRewardChest", "ID", 1)["ChestList1"]!.AsArray().RemoveAt(0), "Td_TableRewardChest row 1: ChestList1 must hold 9 chests, has 8"),
        ["chest names a missing drop"] = (t => t.Row("Td_TableRewardChest", "ID", 2)["ChestList2"]![0] = 55, "Td_TableRewardChest row 2: ChestList2 names 55, which has no Td_TableRewardDrop row"),
        ["empty chest"] = (t => t.Row("Td_TableRewardDrop", "ID", 1)["DropList"] = new JsonArray(), "Td_TableRewardDrop row 1: DropList is empty"),
        ["store good icon"] = (t => t.Row("Td_Shop", "ID", 1)["DropItemId"] = new JsonArray(301), "Td_Shop row 1: first DropItemId 301 must be coins or bulbs"),
        ["wheel numbering"] = (t => t.Row("Td_Rotarytable", "ID", 102)["ID"] = 105, "Td_Rotarytable row 103: ids must run 101, 102, 103… without gaps: expected 102"),
        ["wheel weights"] = (t => { foreach (var i in Enumerable.Range(1, 6)) t.Row("Td_Rotarytable", "ID", 201)[$"itemProbability{i}"] = 0; },
            "Td_Rotarytable row 201: itemProbability1 to 6 must be non-negative with a positive sum"),
        ["sign-in reward"] = (t => t.Row("Td_SignInReward", "ID", 2)["Reward"] = 9999, "Td_SignInReward row 2: Reward names 9999, which has no Td_DropItem row"),
        ["task text"] = (t => t.Row("Td_Task", "ID", 101)["TaskName"] = 99999, "Td_Task row 101: TaskName 99999 has no Td_Language row"),
        ["task chain"] = (t => t.Row("Td_Task", "ID", 102)["preTask"] = 150, "Td_Task row 102: preTask 150 has no Td_Task row"),
        ["task kind"] = (t => t.Row("Td_Task", "ID", 101)["TaskType"] = 11, "Td_Task row 101: TaskType 11 is not a task kind"),
        ["task grants a death action"] = (t => t.Row("Td_Task", "ID", 101)["DropId"] = new JsonArray(402), "Td_Task row 101: DropId 402 is a death action, which a task cannot grant"),
        ["floor look"] = (t => t.Row("Td_HellSort", "ID", 2)["HellId"] = 99, "Td_HellSort row 2: HellId 99 has no Td_Hell row"),
        ["floor slots"] = (t => t.Row("Td_HellSort", "ID", 3)["DecCoolTime"]!.AsArray().RemoveAt(0), "Td_HellSort row 3: DecCoolTime has 3 entries for 4 decoration slots"),
        ["floor cut"] = (t => t.Row("Td_HellSort", "ID", 1)["workerCoolPersent"] = 0.3, "Td_HellSort row 1: workers and decorations together cut 1.4 of the cycle; it must stay below 1"),
        ["floor decoration"] = (t => t.Row("Td_Hell", "ID", 1)["decIDLIst"]![0] = 999, "Td_Hell row 1: decIDLIst names 999, which has no Td_HellDecorations row"),
        ["required text"] = (t => t.RemoveRow("Td_Language", "ID", 10110), "Td_Language row 10110: required text is missing"),
        ["untranslated text"] = (t => t.Row("Td_Language", "ID", 10016)["KO"] = "", "Td_Language row 10016: KO text is empty"),
        ["picture tutorial level"] = (t => t.Row("Td_HelpGuide", "ID", 1)["Action"] = 0, "Td_HelpGuide row 1: Action 0 has no Td_Action row"),
        ["missing table"] = (t => t.Remove("Td_Rotarytable"), "Td_Rotarytable: table file Table/Td_Rotarytable.json is missing"),
        ["no free spin"] = (t => { foreach (var r in t.Rows("Td_Rotarytable")) r!["Type"] = 1; }, "Td_Rotarytable: needs a set-up of the free spin (Type 0)"),
    };

    /// <summary>
    /// Only the names go to the test runner; the test looks up the delegate and the text itself. A
    /// new entry in Cases therefore becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_rule_is_reported_with_table_row_and_rule(string name)
    {
        var (breakRule, expected) = Cases[name];
        // Read from the asset folder again for each case, so one break cannot leak into the next.
        var tables = TableSet.Shipped();
        // The edit must come before Problems, which serialises the edited trees and loads them
        // into a new TableMgr.
        breakRule(tables);

        var problems = tables.Problems();

        // One break may upset several rules, so further problems are tolerated and only a line
        // that starts with the expected text is needed. A failure prints the whole list, which
        // shows how the wording or the row differs.
        Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)),
            $"expected \"{expected}\" among:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// An empty table differs from a missing one: a table whose file is absent is reported as a
    /// problem, while these two may be present with no rows.
    /// </summary>
    [Fact]
    public void Empty_hint_and_item_tables_are_accepted()
    {
        var tables = TableSet.Shipped();
        // Clear empties the array inside the edited tree, so the sheet stays in the text with an
        // empty list.
        tables.Rows("Td_Help").Clear();
        tables.Rows("Td_Item").Clear();
        Assert.Empty(tables.Problems());
    }

    /// <summary>
    /// Appends a hint without checking it, so callers can pass ids that contradict each other. Hint
    /// ids are the level × 1000 + n: 12001 fits level 12, and passing it with level 13 breaks the
    /// scheme. For needPre and itemId, 0 means that the field is left out of the row.
    /// </summary>
    private static void AddHint(TableSet tables, int id, int level, int step, int needPre = 0, int itemId = 0)
    {
        var hint = new JsonObject { ["Id"] = id, ["ActionLevel"] = level, ["Step"] = step };
        // The loader expects a list here, so even a single prerequisite is wrapped in an array.
        if (needPre != 0) hint["NeedPre"] = new JsonArray(needPre);
        if (itemId != 0)
        {
            // Both fields are set together, so the row is marked as an item hint as well as naming
            // the item. With itemId 12005 the id fits level 12, which leaves the missing Td_Item
            // row as the fault to report.
            hint["IsItem"] = 1;
            hint["ItemId"] = itemId;
        }
        // Added behind the shipped rows, which stay in place; in the prerequisite case the hint of
        // level 13 is added first, so that the id 13001 exists.
        tables.Rows("Td_Help").Add(hint);
    }
}
