/*
 * Builds the picture rows and the piece rows together, so that both use the same piece ids. Sizes,
 * rewards and titles are parallel arrays indexed by picture id − 1, so a new picture needs an
 * entry in each. Puzzles asks AllLevelFacts which level hides each piece, then checks the other
 * way round that no level claims a piece outside the pictures.
 */
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>Td_Puzzle (the pictures, their pieces and rewards) and Td_PuzzlePart (each piece and the level that hides it).</summary>
public static class PuzzleTables
{
    /// <summary>
    /// Picture pid has its title at text id TitleBase + pid, 12001 to 12006; LanguageTable adds
    /// these rows to the language table.
    /// </summary>
    public const int TitleBase = 12000;
    private static readonly int[] PictureSizes = [3, 4, 6, 3, 4, 6];
    private static readonly int[] PictureRewards =
        [RewardTables.SkinAtom(2), RewardTables.SkinAtom(3), RewardTables.SkinAtom(4), RewardTables.SkinAtom(5), RewardTables.SkinAtom(6), RewardTables.Bulb(30)];

    public static readonly TextRow[] Titles =
    [
        new(TitleBase + 1, "Beach Day", "海滩日", "해변의 하루", "海灘日", "ビーチの一日"),
        new(TitleBase + 2, "Haunted Hall", "鬼屋大厅", "유령의 집", "鬼屋大廳", "お化け屋敷"),
        new(TitleBase + 3, "Farm Life", "农场生活", "농장 생활", "農場生活", "農場ぐらし"),
        new(TitleBase + 4, "City Lights", "城市灯火", "도시의 불빛", "城市燈火", "街の灯り"),
        new(TitleBase + 5, "Circus Night", "马戏之夜", "서커스의 밤", "馬戲之夜", "サーカスの夜"),
        new(TitleBase + 6, "Space Trip", "太空之旅", "우주 여행", "太空之旅", "宇宙の旅"),
    ];

    public static (List<Obj> Pictures, List<Obj> Parts) Puzzles()
    {
        var pictures = new List<Obj>();
        var parts = new List<Obj>();
        var pieces = new List<int>();
        for (int pid = 1; pid <= PictureSizes.Length; pid++)
        {
            int size = PictureSizes[pid - 1];
            // Picture 3 with 6 pieces gets ids 301 to 306; ids stay distinct while a picture has
            // fewer than 100 pieces.
            var ids = Enumerable.Range(1, size).Select(n => pid * 100 + n).ToList();
            pieces.AddRange(ids);
            pictures.Add(Row("Td_Puzzle", ("Id", pid), ("partIds", ids), ("title", Titles[pid - 1].En), ("titleId", TitleBase + pid),
                ("path", $"Texture/UI/Puzzle/Puzzle{pid}"), ("dropId", PictureRewards[pid - 1])));
            for (int n = 1; n <= size; n++)
            {
                // partType is 1 only on a picture's last piece, so it moves when the size changes.
                parts.Add(Row("Td_PuzzlePart", ("ID", ids[n - 1]), ("puzzleId", pid), ("partId", n), ("ActionId", AllLevelFacts.LevelHiding(ids[n - 1])),
                    ("partType", n == size ? 1 : 0), ("path", $"Texture/UI/Puzzle/Puzzle{pid}_{n}")));
            }
        }
        // Runs after the loop because it needs the ids of all pictures; a mistyped piece id in a
        // level would otherwise go unnoticed.
        var stray = AllLevelFacts.StatedPieces.Except(pieces).ToList();
        if (stray.Count > 0) throw new InvalidOperationException("No picture has the pieces " + string.Join(", ", stray) + " that levels say they hide.");
        return (pictures, parts);
    }
}
