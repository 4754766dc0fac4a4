/*
 * Checks the content of the shipped tables, not the loader: the rules through a TableSet copy, the
 * rest through one TableMgr that the tests share in Loaded.
 */
using Game.Data;

namespace Game.Tests.Data;

public class ShippedTablesTests
{
    /// <summary>
    /// Lazy keeps the outcome of its first use, a thrown exception included, so a failing Init
    /// fails each test that reads Value.
    /// </summary>
    private static readonly Lazy<TableMgr> Loaded = new(() =>
    {
        var tables = new TableMgr();
        tables.Init();
        return tables;
    });

    [Fact]
    public void The_shipped_tables_load_and_pass_every_rule()
    {
        Assert.Empty(TableSet.Shipped().Problems());
        Assert.NotNull(Loaded.Value.GetActionLevel(1));
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 11)]
    [InlineData(3, 10)]
    public void The_tutorial_positions_play_their_levels(int position, int level)
        => Assert.Equal(level, Loaded.Value.GetActionSort(position)!.ActionLevel);

    [Fact]
    public void Every_numbered_level_is_played_at_exactly_one_position_and_every_challenge_has_its_scene()
    {
        var tables = Loaded.Value;
        // Sorted first, so order is free, but a gap or a repeat breaks the match.
        Assert.Equal(Enumerable.Range(1, 107), tables.GetActionSortList().Select(r => r.ActionLevel).Order());
        // Not sorted: the challenge rows themselves must stand in id order.
        Assert.Equal(Enumerable.Range(1001, 6), tables.GetSpeialActionList().Select(r => r.ID));
        Assert.All(tables.GetSpeialActionList(), c => Assert.NotNull(tables.GetActionLevel(c.ActionLevel)));
    }

    [Fact]
    public void Texts_in_every_language_come_through_as_written()
    {
        var level = Loaded.Value.GetLanguage(10016)!;
        Assert.Equal(("Level", "关卡", "關卡", "レベル", "레벨"), (level.EN, level.CN, level.TW, level.JA, level.KO));
    }
}
