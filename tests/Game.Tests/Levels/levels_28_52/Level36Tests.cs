/*
 * Plays level 36 as one chain of crafting, in which each product is needed for the next step: the
 * stone becomes the blade, the blade, line and pole make the hatchet, the hatchet cuts the grass
 * and the grass feeds the grill. The roof has to be open before the wheel accepts the stone. An
 * item at work exists as a copy on the item layer, so Copies tells whether something is being
 * ground or cut. Items dropped in the wrong place go back to the bar, and the tests check that
 * nothing is lost on the way.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 36 (the hut's wheel, the hatchet put together on the block, the grass on the grill), played by hand
/// through the real input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level36Tests
{
    private static readonly Level36 Scene = AllLevels.Get<Level36>();

    /// <summary>The bar items' copies lying in the level (on the item layer).</summary>
    private static List<GameObject> Copies() => Singleton.Instance.m_UIMgr.m_Item!.Transform.Children.Select(t => t.GameObject).ToList();

    private static void OpenRoof(GameHarness game)
    {
        // The roof answers to a tap and not to a sideways swipe, and the stone can be ground only
        // after this.
        game.Tap(Scene.roof);
        game.Step(2);
        Assert.Equal(Action36.Roof.Open, game.Playing(Scene.roofSpine));
    }

    /// <summary>The stone ground on the wheel: the blade reaches the bar by itself.</summary>
    private static void GrindBlade(GameHarness game)
    {
        game.TakeIntoBar(Scene.stone, Action36.StoneItemId);
        game.UseBarItem(Action36.StoneItemId, Scene.gear);
        // The stone needs no more input once it is on the wheel; stepping through GrindSeconds
        // lets the blade be made and brought to the bar.
        game.Step((int)(Action36.GrindSeconds / GameHarness.Frame));
        game.BarItem(Action36.BladeItemId);
    }

    [Fact]
    public void A_stray_swipe_leaves_the_roof_shut_and_a_tap_then_lifts_it_off()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The roof is given 40 frames to react, the same as after the tap below, so the two
        // outcomes can be compared.
        game.Swipe(Scene.roof, new Vector2(-1, 0), 100);
        game.Step(40);
        Assert.Equal(Action36.Roof.Idle, game.Playing(Scene.roofSpine));
        game.Tap(Scene.roof);
        game.Step(40);
        Assert.Equal(Action36.Roof.Open, game.Playing(Scene.roofSpine));
    }

    [Fact]
    public void The_stone_goes_back_into_the_bar_while_the_roof_is_shut_and_off_the_wheel_and_is_ground_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.stone, Action36.StoneItemId);
        // The target is right but the roof is shut, so the stone must come back; the next try has
        // the roof open and the wrong target.
        game.UseBarItem(Action36.StoneItemId, Scene.gear);
        game.Step(5);
        Assert.True(game.BarItem(Action36.StoneItemId).ActiveSelf);
        Assert.Empty(Copies());
        OpenRoof(game);
        game.UseBarItem(Action36.StoneItemId, Scene.block);
        game.Step(5);
        Assert.True(game.BarItem(Action36.StoneItemId).ActiveSelf);
        Assert.Empty(Copies());
        game.UseBarItem(Action36.StoneItemId, Scene.gear);
        // The stone on the wheel takes no second drag, which would grind it again.
        var grinding = Assert.Single(Copies());
        var at = grinding.Transform.Position;
        // The drag must neither move the stone nor create a second copy, so both the same object
        // and the same position are checked.
        game.Drag(grinding, Scene.block);
        Assert.Same(grinding, Assert.Single(Copies()));
        Assert.Equal(at, grinding.Transform.Position);
        game.Step((int)(Action36.GrindSeconds / GameHarness.Frame));
        game.BarItem(Action36.BladeItemId);
        Assert.Empty(Copies());
        // Passes when the bar has no entry for the stone and also when it has an inactive one: a
        // null result fails the pattern, which makes the condition false.
        Assert.False(game.Level!.GetItem(Action36.StoneItemId) is { } entry && entry.ActiveSelf);
    }

    [Fact]
    public void The_hatchet_stays_on_the_block_until_its_three_parts_are_fitted_and_its_grass_on_the_grill_burns_the_cook_and_blows_up_the_runner()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        OpenRoof(game);
        GrindBlade(game);
        game.TakeIntoBar(Scene.line, Action36.LineItemId);
        game.TakeIntoBar(Scene.pole, Action36.PoleItemId);
        // The pole fits only on the hatchet's spot; used on the grass it shows no part and stays
        // in the bar.
        game.UseBarItem(Action36.PoleItemId, Scene.grass);
        game.Step(5);
        Assert.False(game.Shown(Scene.hatchetPole));
        Assert.True(game.BarItem(Action36.PoleItemId).ActiveSelf);
        // The parts fit in any order.
        game.UseBarItem(Action36.PoleItemId, Scene.hatchetSpot);
        game.UseBarItem(Action36.LineItemId, Scene.hatchetSpot);
        Assert.True(game.Shown(Scene.hatchetPole) && game.Shown(Scene.hatchetLine) && !game.Shown(Scene.hatchetStone));
        // Two of the three parts are fitted, so the tap must not give the hatchet, even after 60
        // frames in which it could have reached the bar.
        game.Tap(Scene.hatchetSpot);
        game.Step(60);
        Assert.Null(game.Level!.GetItem(Action36.HatchetItemId));
        // The unfinished hatchet is not taken, and its hint stays to give.
        Assert.False(game.Hints.isDoStep((int)Action36.Step.GetHatChet));
        game.UseBarItem(Action36.BladeItemId, Scene.hatchetSpot);
        Assert.True(game.Shown(Scene.hatchetStone));
        game.TakeIntoBar(Scene.hatchetSpot, Action36.HatchetItemId);
        game.UseBarItem(Action36.HatchetItemId, Scene.grass);
        // The chopping is played by the hatchet's copy on the item layer, which is gone again once
        // the cut is over.
        Assert.Equal(Action36.Hatchet.Chop, GameHarness.Playing(Assert.Single(Copies()).GetComponentInChildren<SkeletonGraphic>()));
        game.Step((int)(Action36.CutSeconds / GameHarness.Frame));
        game.BarItem(Action36.GrassItemId);
        Assert.Empty(Copies());
        // The grass is first used on the hut, where it harms no one and stays usable, so the kill
        // below can only come from the grill.
        game.UseBarItem(Action36.GrassItemId, Scene.hut);
        game.Step(5);
        Assert.Equal("0/2", game.KillCounter);
        game.UseBarItem(Action36.GrassItemId, Scene.grillRect);
        // The cook is counted as soon as the grass lands, with no frames stepped in between; the
        // runner, person 0, dies only when the oil can blows.
        Assert.Equal("1/2", game.KillCounter);
        Assert.Equal(Action36.Grill.Flare, game.Playing(Scene.grill));
        Assert.True(game.Shown(Scene.effectBig));
        Assert.Equal(AnimationVocabulary.Face(FaceType.tanhao), game.Playing(Scene.people[0].Face));
        game.Until("the runner sets off", () => game.Playing(Scene.people[0].Body) == AnimationVocabulary.RunName, Action36.MoveRightDelay + 0.5f);
        // Two delays follow one another, the can's and then the blast's, so the limit is their sum
        // plus half a second.
        game.Until("the oil can blows", () => GameHarness.State == GameState.Win, Action36.OilBombDelay + Action36.BombDelay + 0.5f);
        Assert.Equal("2/2", game.KillCounter);
        Assert.False(game.Shown(Scene.oilCan));
        Assert.Equal(Action36.Blast.Bang, game.Playing(Scene.bomb));
    }
}
