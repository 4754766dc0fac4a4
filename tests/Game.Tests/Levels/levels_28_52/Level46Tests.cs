/*
 * Plays level 46 by swipes and bar items and checks the rail, the fish, the door and the
 * thermostat. Turning the thermostat down ends the level: with the door unchained everyone runs
 * out, while a closed and chained door holds them until they freeze. The chain is picked up after
 * the rail has been pulled to the right, and it is accepted only once the door is shut. Separate
 * tests cover the rail's end stops and the knife's return to the bar.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 46: the knife, the rail, the door, its chain and the thermostat, played by hand through the real
/// input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level46Tests
{
    private static readonly Level46 Scene = AllLevels.Get<Level46>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Down = new(0, -1), Up = new(0, 1);

    private static bool TakesTouches(GameHarness game, Node node) => game.Object(node).GetComponent<Graphic>()!.raycastTarget;

    /// <summary>
    /// Horizontal place of the rail as its anchored X, compared with the scene's named rack
    /// positions.
    /// </summary>
    private static float RackAt(GameHarness game) => game.Object(Scene.rack).RectTransform!.AnchoredPosition.X;

    /// <summary>
    /// Sends the swipes one at a time with 60 frames after each, so the rail has come to rest
    /// before the next swipe or a check of its position.
    /// </summary>
    private static void Pull(GameHarness game, Vector2 direction, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Swipe(Scene.rod, direction);
            game.Step(60);
        }
    }

    [Fact]
    public void Turned_down_with_the_door_unchained_all_three_run_out_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        game.Swipe(Scene.temBtn, Down);
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 8);
        Assert.Equal("0/3", game.KillCounter);
        Assert.Equal(Scene.people.Select(p => p.Look), game.UntilFailedScreen(8));
        // The survivors have left the room, so their roots must be hidden as well as listed on the
        // failed screen.
        Assert.All(Scene.people, p => Assert.False(game.Shown(p.Root)));
        Assert.Equal(Action46.Door.Slam, game.Playing(Scene.door));
    }

    [Fact]
    public void The_chain_holds_only_the_closed_door_and_the_room_turned_down_twice_freezes_each_once()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        // Two places to the right is the far end of the rail; the chain is taken from there.
        Pull(game, Right, 2);
        Assert.Equal(Level46.RackRR, RackAt(game), 1);
        game.TakeIntoBar(Scene.chain, Action46.ChainItemId);
        // Only a swipe to the right closes the door.
        game.Swipe(Scene.doorTouch, Left);
        game.Swipe(Scene.doorTouch, Up);
        game.Step(5);
        Assert.True(TakesTouches(game, Scene.doorTouch), "a wrong swipe closed the door");
        // The door is still open here. The drop must be refused without using up the chain, since
        // the same item is needed again after the door closes.
        game.UseBarItem(Action46.ChainItemId, Scene.doorRect);
        game.Step(5);
        Assert.False(game.Shown(Scene.chainLock));
        Assert.True(game.BarItem(Action46.ChainItemId).ActiveSelf, "the chain left the bar for the open door");
        game.Swipe(Scene.doorTouch, Right);
        game.Step(5);
        Assert.False(TakesTouches(game, Scene.doorTouch));
        Assert.Equal(Action46.Door.Close, game.Playing(Scene.door));
        game.UseBarItem(Action46.ChainItemId, Scene.doorRect);
        game.Until("the door is chained", () => game.Shown(Scene.chainLock), 2);
        // Two swipes 30 frames apart, the second before the deaths are reported. The counter must
        // still end at "3/3", so nobody is counted twice.
        game.Swipe(Scene.temBtn, Down);
        game.Step(30);
        game.Swipe(Scene.temBtn, Down);
        game.Until("the three freeze to death", () => GameHarness.State != GameState.Gaming, 5);
        Assert.Equal(GameState.Win, GameHarness.State);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(Action46.Fan.Blow, game.Playing(Scene.wind));
        Assert.True(game.Shown(Scene.effectWind));
    }

    /// <summary>
    /// Positive numbers pull right, negative ones left. { 1, 1, 1 } reaches the far right on the
    /// second pull, and the third only plays the end wobble. { 1, 1, -1 } goes out two places and
    /// back one: the rail stands at RackRight, yet the rod last played its left move.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, Level46.RackRR, Action46.Rod.RightEnd)]
    [InlineData(new[] { -1, -1 }, Level46.RackLeft, Action46.Rod.LeftEnd)]
    [InlineData(new[] { 1, 1, -1 }, Level46.RackRight, Action46.Rod.Left)]
    [InlineData(new[] { 1 }, Level46.RackRight, Action46.Rod.Right)]
    public void The_rod_moves_the_rail_one_place_a_swipe_and_at_an_end_only_wobbles(int[] swipes, float rackAt, string last)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        foreach (int s in swipes) Pull(game, s > 0 ? Right : Left, 1);
        Assert.Equal(rackAt, RackAt(game), 1);
        Assert.Equal(last, game.Playing(Scene.rod));
    }

    [Fact]
    public void The_knife_cuts_only_whole_fish_and_comes_back_two_seconds_after_a_cut()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        // Touchability marks a fish as whole, so this filter finds the ones at 1, 3 and 4; those
        // at 0 and 2 start out cut.
        var whole = Scene.fishRects.Where(fish => TakesTouches(game, fish)).ToList();
        Assert.Equal(new[] { Scene.fishRects[1], Scene.fishRects[3], Scene.fishRects[4] }, whole);
        game.TakeIntoBar(Scene.knife, Action46.KnifeItemId);
        game.UseBarItem(Action46.KnifeItemId, Scene.fishRects[0]);
        game.Step(5);
        Assert.True(game.BarItem(Action46.KnifeItemId).ActiveSelf, "a cut fish sends the knife back");
        Assert.Equal(Action46.FishHead.Cut, game.Playing(Scene.fishUps[0]));
        // Dropping the knife on fish 0 must not cut its whole neighbour.
        Assert.Equal(Action46.FishHead.Idle, game.Playing(Scene.fishUps[1]));
        game.UseBarItem(Action46.KnifeItemId, Scene.fishRects[1]);
        game.Step(5);
        Assert.Equal(Action46.FishHead.Cut, game.Playing(Scene.fishUps[1]));
        Assert.Equal(Action46.FishTail.Cut, game.Playing(Scene.fishDowns[1]));
        Assert.False(TakesTouches(game, Scene.fishRects[1]));
        // After a real cut the item still exists in the level but is inactive, unlike the drop on
        // fish 0, where it stayed active.
        Assert.False(game.Level!.GetItem(Action46.KnifeItemId)!.ActiveSelf);
        // Three seconds leave a margin over the knife's two-second absence.
        game.Until("the knife is back", () => game.Level!.GetItem(Action46.KnifeItemId)!.ActiveSelf, 3);
    }
}
