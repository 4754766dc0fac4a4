/*
 * Builds the text of a Markdown notes page from the same rows and facts the tables are made of, so
 * its numbers follow the data. Text collects lines in a list, mixing fixed prose with lines
 * computed from its three row lists and from AllLevelFacts, SkinTables, PlayOrder and HellTables,
 * then joins them. It only returns the string; writing it to disk is left to the caller.
 */
namespace ScreenBuilder.Tables;

/// <summary>assets/Table/NOTES.md: the rules the loader checks, the levels' kills, the play order's bones, actions and challenges, the pieces, the floors' payback.</summary>
public static class TableNotes
{
    /// <summary>
    /// The rows are read by column name, so renaming a column in TableSchema means changing the
    /// names used here too.
    /// </summary>
    public static string Text(List<Obj> sortRows, List<Obj> specialRows, List<Obj> parts)
    {
        var lines = new List<string>
        {
            "# Table notes", "",
            "Generated with the tables by tools/ScreenBuilder (its Tables folder); edit there and rerun.",
            "Td_Help and Td_Item are written by tools/LevelBuilder from each level's builder file.", "",
            "## Rules the loader checks at start-up", "",
            "- Td_Help: `Id` = level x 1000 + n (challenge k is level 1000 + k), `ActionLevel` = that level,",
            "  `Step` a value of the level script's nested `Step` enumeration or a base step (101-103 bones, 200, 300),",
            "  every `NeedPre` a hint of the same level, `IsItem` 1 only with a `Td_Item` row of the same level.",
            "- Td_Item: `itemId` = level x 1000 + n, `ActionLevel` = that level.",
            "- No key twice in one table; every id one table names in another exists; see TableChecker for the rest.", "",
            "## Kills that win each level (Td_Action.People)", "",
        };
        foreach (var (n, (kills, why)) in AllLevelFacts.Kills) lines.Add($"- level {n}: {kills} - {why}.");
        // The rules text above spells out 1000 + k literally while this line adds
        // PlayOrder.ChallengeBase, so the two must change together.
        foreach (var (k, (kills, why)) in AllLevelFacts.ChallengeKills) lines.Add($"- challenge {k} (level {PlayOrder.ChallengeBase + k}): {kills} - {why}.");
        // The tutorial levels are fixed prose, but the bones, death actions and challenges come
        // from the rows. A 0 in SkeletonState or DropAction means the position has none and is
        // left out.
        lines.AddRange([
            "", "Each level template must hold at least that many killable characters.", "",
            "## Play order (Td_ActionSort)", "",
            "Positions 1 to 3 are the tutorial (levels 9, 11, 10); the rest rise in difficulty, judged by",
            "level number and by how many steps a level takes.", "",
            "- bones (SkeletonState 1): " + string.Join(", ", sortRows.Where(r => Int(r, "SkeletonState") != 0)
                .Select(r => $"position {r["ID"]} (level {r["ActionLevel"]})")),
            "- death actions offered: " + string.Join(", ", sortRows.Where(r => Int(r, "DropAction") != 0)
                .Select(r => $"position {r["ID"]} -> action {r["DropAction"]}")),
            "- challenges: " + string.Join(", ", specialRows.Select(r => $"{r["ID"]} after position {r["preActionLevel"]}")),
            "", "## Skin figures and death actions", "",
            "Every skin is the figure template \"UI/DeathPrefab/death<ID>\" (the skin-reward popup builds that name",
            "from the id). Each figure plays \"idle\" (and \"idle3\" in the idle mode) and every death action below,",
            "whose length the screens wait for:", "",
            "- " + string.Join(", ", SkinTables.DeathActions.Select(d => $"{d.Anim} {d.Seconds.Value.ToString("G6", System.Globalization.CultureInfo.InvariantCulture)} s")),
            "- skins: " + string.Join(", ", SkinTables.Skins.Select(s => $"{s.Id} {s.Name} (page {s.Page})")),
            "", "## Picture pieces (Td_PuzzlePart)", "",
            "Each level below hides one piece: its template holds an object with a PuzzleItem (picture and piece",
            "number) and an InputItem of step 300.", "",
        ]);
        foreach (var p in parts)
        {
            // Any partType other than 0 is listed as an ad piece.
            var kind = Int(p, "partType") != 0 ? "ad" : "free";
            // The row holds only the level, so PlayOrder.PositionOf looks up where that level is
            // played.
            lines.Add($"- piece {p["ID"]} (picture {p["puzzleId"]}, {kind}): level {p["ActionId"]} at position {PlayOrder.PositionOf(Int(p, "ActionId"))}");
        }
        lines.Add("");
        lines.AddRange(HellTables.PaybackNotes());
        // The empty last entry makes the joined text end in a newline.
        lines.Add("");
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Reads a cell that must hold a Num; the cast to int would drop a fraction, so use it for
    /// whole-number columns.
    /// </summary>
    private static int Int(Obj row, string column) => (int)((Num)row[column]!).Value;
}
