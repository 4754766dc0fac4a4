using System.Numerics;
using Game.Levels;
using Game.Tests.LevelFramework.Scene;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 103's dirt eraser on an in-memory picture of one row of 102 pixels (columns 1 to 100 drawn), erased
/// pixel by pixel (a brush of radius 0); its bone's area and its dust areas are rows of columns in the same space.
/// </summary>
public class ActionEraser103Tests
{
    /// <summary>An area over columns first to end (excluded), as a child of <paramref name="parent"/> or on its own.</summary>
    private static GameObject Area(string name, int first, int end, Transform? parent)
    {
        var go = new GameObject(name, rect: true);
        if (parent is not null) go.Transform.SetParent(parent, false);
        // Column c stands at x = c − 51; an edge at a half column truncates towards the centre's side as the stamps do.
        go.Transform.LocalPosition = new Vector3((first + end) / 2f - 51f, 0f, 0f);
        go.RectTransform!.SizeDelta = new Vector2(end - first + 1, 3);
        return go;
    }

    /// <summary>The dirt on the strip, its dust areas its children; its watched block is left unset unless <paramref name="block"/>.</summary>
    private static ActionEraser103 Dirt(Texture2D picture, (int First, int End)[] dust, bool block = false) =>
        EraserTests.Eraser<ActionEraser103>(picture, e =>
        {
            if (!block) e.rectYellow = default;
            for (int i = 0; i < dust.Length; i++) Area("Dust" + i, dust[i].First, dust[i].End, e.Transform);
            e.boneRect = Area("Bone", 1, 101, null);
        });

    private static void Checks(Runtime rt, int frames = 25)
    {
        for (int i = 0; i < frames; i++) rt.Step(0.01f);
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(81, true)]
    public void The_bone_falls_once_strictly_more_than_its_share_of_the_dirt_over_it_is_gone(int erased, bool falls)
    {
        using var rt = new Runtime(1);
        // The watched block is left unset, as the level's dirt has it: every drawn pixel is watched.
        var e = Dirt(EraserTests.Strip(), []);
        int fell = 0;
        e.boneAction = () => fell++;
        EraserTests.ErasePixels(e, 1, 1 + erased);
        Checks(rt);
        Assert.Equal(falls ? 1 : 0, fell);
        EraserTests.ErasePixels(e, 1 + erased, 101);
        Checks(rt);
        Assert.Equal(1, fell);
    }

    [Fact]
    public void Dust_areas_cleared_together_puff_from_the_last_to_the_first_once_each()
    {
        using var rt = new Runtime(1);
        var e = Dirt(EraserTests.Strip(), [(1, 51), (51, 101)]);
        var puffs = new List<string>();
        e.effectAction = area => puffs.Add(area.Name);
        EraserTests.ErasePixels(e, 1, 50);
        Checks(rt);
        Assert.Empty(puffs);
        EraserTests.ErasePixels(e, 50, 101);
        Checks(rt);
        Assert.Equal(["Dust1", "Dust0"], puffs);
        Assert.Equal(0, e.EffectsLeft);
    }

    [Fact]
    public void In_a_watched_block_a_pixel_clear_from_the_start_keeps_its_area_from_ever_puffing()
    {
        using var rt = new Runtime(1);
        var e = Dirt(EraserTests.Strip(transparentFrom: 80), [(1, 51), (51, 101)], block: true);
        var puffs = new List<string>();
        e.effectAction = area => puffs.Add(area.Name);
        EraserTests.ErasePixels(e, 1, 101);
        Checks(rt, 50);
        Assert.Equal(["Dust0"], puffs);
    }

    [Fact]
    public void A_stamp_outside_the_dirt_starts_no_checks()
    {
        using var rt = new Runtime(1);
        var e = Dirt(EraserTests.Strip(), []);
        e.StampLocal(new Vector2(80, 0));
        Assert.False(e.isStartEraser);
        e.StampLocal(new Vector2(0, 0));
        Assert.True(e.isStartEraser);
    }
}
