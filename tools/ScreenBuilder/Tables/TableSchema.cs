/*
 * Holds the column list of each table and turns loose values into complete, ordered rows. Table
 * builders call Row with only the columns they care about, and it fills in the rest by kind and
 * rejects misspelt names. Text then wraps finished rows in the JSON layout of a table file, with
 * one sheet per file. The Columns dictionary is what Row checks against, so a new column has to be
 * added there before any builder can set it.
 */
namespace ScreenBuilder.Tables;

/// <summary>The tables' columns, in the order their rows are written; a column not given is 0, "" or [] by its kind.</summary>
public static class TableSchema
{
    /// <summary>
    /// Decides only the default of a column that was not given; Row does not check that a given
    /// value matches its kind.
    /// </summary>
    private enum Kind { Number, Text, List }

    /// <summary>
    /// Of strips the suffix and keeps the kind, so "Prefab:s" becomes the text column Prefab and
    /// "People" stays a number. The order here is the order Row fills the cells in. With this
    /// initializer form, a table entered twice would silently keep the later entry.
    /// </summary>
    private static readonly Dictionary<string, (string Name, Kind Kind)[]> Columns = new()
    {
        ["Td_Action"] = Of("ActionLevel", "Prefab:s", "People", "ActionListPic:s"),
        ["Td_ActionSort"] = Of("ID", "ActionLevel", "AddCoin", "SkeletonState", "DropAction"),
        ["Td_ActionSpecial"] = Of("ID", "preActionLevel", "unLockType", "ActionLevel", "AddCoin", "SkeletonState"),
        ["Td_HelpGuide"] = Of("ID", "Action", "HelpId", "AniId"),
        ["Td_Language"] = Of("ID", "EN:s", "CN:s", "KO:s", "TW:s", "JA:s", "IT:s", "PT:s", "ES:s", "ETC:s", "DESC:s"),
        ["Td_default"] = Of("ID", "des:s", "intValue", "floatValue", "stringValue:s", "intArrayValue:l"),
        ["Td_Actions"] = Of("ID", "Des:s", "Icon:s", "AnimName:s", "AnimTime", "ShowTrail:s", "DropInLevel"),
        ["Td_Skin"] = Of("ID", "des:s", "type", "Icon:s", "Home_Icon:s", "SkinName:s", "Head_Icon:s"),
        ["Td_SkinReward"] = Of("ID", "SkinId:l"),
        ["Td_DropItem"] = Of("ID", "Type", "itemid", "Num", "des:s", "priority"),
        ["Td_JoyReward"] = Of("ID", "Reward1:l", "Weight1", "Reward2:l", "Weight2", "Reward3:l", "Weight3", "BestReward"),
        ["Td_TableRewardChest"] = Of("ID", "ChestList1:l", "ChestList2:l", "ChestList3:l", "ChestList4:l", "ChestList5:l", "ChestList6:l",
            "ChestList7:l", "ChestList8:l", "ChestList9:l", "prob:l"),
        ["Td_TableRewardDrop"] = Of("ID", "DropList:l"),
        ["Td_Shop"] = Of("ID", "DropItemId:l", "ISshop", "IsFree", "OffPersent", "des:s"),
        ["Td_Rotarytable"] = Of("ID", "Times", "Type", "itemPos1", "itemPos2", "itemPos3", "itemPos4", "itemPos5", "itemPos6", "itemProbability1",
            "itemProbability2", "itemProbability3", "itemProbability4", "itemProbability5", "itemProbability6"),
        ["Td_RotarytableItem"] = Of("ID", "itemType", "itemNum"),
        ["Td_SignInReward"] = Of("ID", "Reward"),
        ["Td_Puzzle"] = Of("Id", "partIds:l", "title:s", "titleId", "path:s", "dropId"),
        ["Td_PuzzlePart"] = Of("ID", "puzzleId", "partId", "ActionId", "partType", "path:s"),
        ["Td_Task"] = Of("ID", "Sort", "TaskType", "TaskId", "preTask", "TaskName", "TaskInfo", "Num", "ActionId", "DropId:l", "des:s"),
        ["Td_Hell"] = Of("ID", "des:s", "decIDLIst:l", "toolIcon:s", "Title"),
        ["Td_HellDecorations"] = Of("ID", "des:s", "defaultUnlock", "outputType", "icon:s"),
        ["Td_HellSort"] = Of("ID", "HellId", "des:s", "defaultUnlock", "unLockType", "preHellId", "unlockCost", "basicOutput", "baseTime",
            "unLockDecIDLIstType:l", "unLockDecIDLIstCost:l", "DecAddType:l", "DecCoolTime:l", "unlockWorkerCostList:l", "workerCoolPersent"),
    };

    /// <summary>Columns by name; ":s" marks a text, ":l" a list, the rest are numbers.</summary>
    private static (string, Kind)[] Of(params string[] columns) =>
        [.. columns.Select(c => c.EndsWith(":s") ? (c[..^2], Kind.Text) : c.EndsWith(":l") ? (c[..^2], Kind.List) : (c, Kind.Number))];

    /// <summary>A row of <paramref name="table"/> with its columns in order; an unknown column is an error.</summary>
    public static Obj Row(string table, params (string Column, object? Value)[] values)
    {
        // A table name missing from Columns throws KeyNotFoundException here, before any value is
        // looked at.
        var columns = Columns[table];
        // Collects every unknown name, sorted ordinally so the message is the same on any machine,
        // and reports them together rather than one per run.
        var unknown = values.Select(v => v.Column).Where(c => !columns.Any(k => k.Name == c)).Order(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0) throw new KeyNotFoundException($"{table}: unknown fields [{string.Join(", ", unknown)}]");
        var row = new Obj();
        foreach (var (name, kind) in columns)
        {
            // FindIndex returns the first match, so if a column is passed twice the first value
            // wins. It returns -1 when the column was not given.
            int given = Array.FindIndex(values, v => v.Column == name);
            // A value given as null stays null; the default is only for absent columns. For
            // example, Row("Td_SkinReward", ("ID", 3)) gives ID 3 and an empty SkinId list, newly
            // made for that row.
            row[name] = given >= 0 ? values[given].Value : kind switch { Kind.List => new List<object?>(), Kind.Text => "", _ => 0 };
        }
        return row;
    }

    /// <summary>A table's file: its rows one a line.</summary>
    public static string Text(string name, IReadOnlyList<Obj> rows)
    {
        // Handled apart so that an empty table gets "[]" on one line instead of brackets around a
        // blank line.
        if (rows.Count == 0) return $"{{\n  \"sheets\": [\n    {{\n      \"name\": \"{name}\",\n      \"list\": []\n    }}\n  ]\n}}\n";
        // Joining puts commas only between rows, because JSON allows none after the last.
        var body = string.Join(",\n", rows.Select(r => "        " + Json.Line(r)));
        return $"{{\n  \"sheets\": [\n    {{\n      \"name\": \"{name}\",\n      \"list\": [\n{body}\n      ]\n    }}\n  ]\n}}\n";
    }
}
