/*
 * Collects the rows of the game's tables from their builders, writes each table as JSON under
 * Table/, and ends with the notes. All row lists are made before the first write, so a builder
 * that throws leaves no table written by this call.
 */
namespace ScreenBuilder.Tables;

/// <summary>Every table but Td_Help and Td_Item (the level builder writes those), and their notes.</summary>
public static class AllTables
{
    /// <summary>Writes the tables; <paramref name="assets"/> is the folder whose language table holds the levels' rows.</summary>
    public static void Build(Assets a, string assets)
    {
        // These two lists, and the puzzle parts below, are kept in locals because the notes are
        // made from the same rows as the tables.
        var sort = LevelTables.Sort();
        var special = LevelTables.Special();
        var (visits, chestDrops) = RewardTables.Chests();
        var (pictures, parts) = PuzzleTables.Puzzles();
        var (looks, decorations, floors) = HellTables.Hell();
        // The name serves both as the file's name and as the key handed to TableSchema.Text with
        // the rows, so it has to be one the schema knows.
        var tables = new (string Name, List<Obj> Rows)[]
        {
            ("Td_Action", LevelTables.Actions()), ("Td_ActionSort", sort), ("Td_ActionSpecial", special),
            ("Td_Skin", SkinTables.Skin()), ("Td_SkinReward", SkinTables.Ladder()), ("Td_Actions", SkinTables.Actions()),
            ("Td_DropItem", RewardTables.DropItems()), ("Td_JoyReward", RewardTables.JoyRewards()),
            ("Td_TableRewardChest", visits), ("Td_TableRewardDrop", chestDrops),
            ("Td_Shop", RewardTables.Shop()), ("Td_Rotarytable", RewardTables.Wheel()), ("Td_RotarytableItem", RewardTables.WheelItems()),
            ("Td_SignInReward", RewardTables.SignIn()), ("Td_Puzzle", pictures), ("Td_PuzzlePart", parts),
            ("Td_Task", TaskTables.Tasks()), ("Td_Hell", looks), ("Td_HellDecorations", decorations), ("Td_HellSort", floors),
            ("Td_HelpGuide", GameTables.HelpGuide()), ("Td_default", GameTables.Default()), ("Td_Language", LanguageTable.Rows(assets)),
        };
        foreach (var (name, rows) in tables) a.WriteText($"Table/{name}.json", TableSchema.Text(name, rows));
        a.WriteText("Table/NOTES.md", TableNotes.Text(sort, special, parts));
    }
}
