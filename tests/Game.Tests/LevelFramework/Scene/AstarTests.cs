/*
 * Runs the path finder on maps small enough to trace by hand. Each case draws its map as text,
 * Grid turns that into numbers, and the path from StartMake is compared as one string of x,z
 * pairs. A separate test calls GetMinF directly to pin its tie-break.
 */
using System.Numerics;

namespace Game.Tests.LevelFramework.Scene;

public class AstarTests
{
    /// <summary>
    /// The last string becomes y 0, so with three rows rows[0] lands in map[x, 2]. Every row must
    /// be at least as long as the first, or the indexing throws.
    /// </summary>
    private static int[,] Grid(params string[] rows)
    {
        // Rows are written top (highest y) first; '#' is a wall.
        int h = rows.Length, w = rows[0].Length;
        var map = new int[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                map[x, h - 1 - y] = rows[y][x] == '#' ? 0 : 1;
        return map;
    }

    /// <summary>
    /// Start and goal carry the cell in X and Y, while path points carry it in X and Z. In the
    /// third case walls enclose the start and only the goal comes back; in the fourth the start is
    /// itself a wall cell, yet it opens the path.
    /// </summary>
    public static TheoryData<string[], Vector3, Vector3, string> Cases => new()
    {
        { new[] { "...", "..." }, new Vector3(0, 0, 0), new Vector3(2, 0, 0), "0,0 1,0 2,0" },
        { new[] { ".#.", ".#.", "..." }, new Vector3(0, 2, 0), new Vector3(2, 2, 0), "0,2 0,1 0,0 1,0 2,0 2,1 2,2" },
        { new[] { ".#.", "##.", "..." }, new Vector3(0, 2, 0), new Vector3(2, 0, 0), "2,0" },
        { new[] { "#..", "..." }, new Vector3(0, 1, 0), new Vector3(2, 1, 0), "0,1 1,1 2,1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Paths_on_small_grids(string[] rows, Vector3 from, Vector3 to, string expected)
    {
        using var rt = new Runtime(1);
        var astar = new GameObject("Astar").AddComponent<Astar>();
        var path = astar.StartMake(Grid(rows), from, to);
        Assert.All(path, p => Assert.Equal(0.5f, p.Y));
        Assert.Equal(expected, string.Join(" ", path.Select(p => $"{p.X},{p.Z}")));
    }

    [Fact]
    public void Among_equal_costs_the_earliest_open_point_is_taken()
    {
        using var rt = new Runtime(1);
        var astar = new GameObject("Astar").AddComponent<Astar>();
        var a = new Astar.Point(0, 0, null) { F = 3 };
        var b = new Astar.Point(1, 0, null) { F = 3 };
        var c = new Astar.Point(2, 0, null) { F = 4 };
        Assert.Same(a, astar.GetMinF(new List<Astar.Point> { a, b, c }));
    }
}
