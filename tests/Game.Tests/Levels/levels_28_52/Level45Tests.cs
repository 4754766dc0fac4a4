/*
 * Plays level 45 from the sword to the gem and checks whom the falling stones kill. The helpers
 * follow the order the level needs: the sword brings down the match, the match lights the fire,
 * the three visitors are then turned by taps, and the gem that drops is set in the eye to start
 * the attack. The tests either run this chain to its end or break its order to see that a step is
 * refused. Progress is read from the live objects: what is shown, what takes touches and which
 * animation plays.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 45: the sword, the match, the three visitors and the statue's stones, played by hand through the
/// real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level45Tests
{
    private static readonly Level45 Scene = AllLevels.Get<Level45>();

    private static bool TakesTouches(GameHarness game, Node node) => game.Object(node).GetComponent<Graphic>()!.raycastTarget;

    /// <summary>
    /// Using the sword makes the match fall. It can be taken once it is both visible and touchable,
    /// so the wait checks both. The fire showing and the mask hidden mark the end of the step.
    /// </summary>
    private static void LightTheBrazier(GameHarness game)
    {
        game.TakeIntoBar(Scene.sword, Action45.SwordItemId);
        game.UseBarItem(Action45.SwordItemId, Scene.swordRect);
        game.Until("the match has landed", () => game.Shown(Scene.match) && TakesTouches(game, Scene.match), 4);
        Assert.True(game.Shown(Scene.rag));
        game.TakeIntoBar(Scene.match, Action45.MatchItemId);
        game.UseBarItem(Action45.MatchItemId, Scene.matchRect);
        game.Until("the fire burns", () => game.Shown(Scene.fire), 2);
        Assert.False(game.Shown(Scene.mask));
    }

    /// <summary>
    /// Needs the fire to burn first, since the third visitor does not turn without it and the gem
    /// would not drop.
    /// </summary>
    private static void SetUpTheVisitors(GameHarness game)
    {
        foreach (var visitor in Scene.touches) game.Tap(visitor);
        game.Until("the gem lies on the dish", () => TakesTouches(game, Scene.gem), 5);
    }

    private static void SetTheGem(GameHarness game)
    {
        game.TakeIntoBar(Scene.gem, Action45.GemItemId);
        game.UseBarItem(Action45.GemItemId, Scene.gemRect);
    }

    /// <summary>Visitors a stone misses run right for the door; a stone already lying in their way kills them too.</summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 2 }, new[] { 2 })]
    [InlineData(new[] { 0, 1 }, new int[0])]
    public void The_stones_kill_the_visitors_under_them_or_in_their_way_and_one_who_gets_out_fails_the_level(int[] missed, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LightTheBrazier(game);
        SetUpTheVisitors(game);
        // A stone taken away misses its visitor.
        foreach (int i in missed) game.Object(Scene.stones[i]).SetActive(false);
        // The stones have to be switched off before this, because placing the gem starts the
        // attack.
        SetTheGem(game);
        Assert.Equal(Action45.DogHead.Attack, game.Playing(Scene.dogHead));
        game.Until("the level ends", () => GameHarness.State is GameState.Win or GameState.Faild, 10);
        // Counts survivors, not missed stones: with stones 0 and 1 gone nobody survives, so the
        // counter still reads 3 - 0 = "3/3", while missing stone 2 gives "2/3".
        Assert.Equal($"{3 - survivors.Length}/3", game.KillCounter);
        if (survivors.Length == 0)
        {
            Assert.Equal(GameState.Win, GameHarness.State);
            return;
        }
        Assert.Equal(survivors.Select(i => Scene.people[i].Look), game.UntilFailedScreen(8));
    }

    [Fact]
    public void Each_visitor_counts_once_the_third_only_after_the_fire_and_the_gem_drops_after_all_three()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        // Four taps with one too early and one repeated. If either counted, three visitors would
        // seem ready and the gem would drop before the fire.
        game.Tap(Scene.touches[2]);
        game.Tap(Scene.touches[0]);
        game.Tap(Scene.touches[0]);
        game.Tap(Scene.touches[1]);
        Assert.Equal(Action45.StoneTrap.SetUp, game.Playing(Scene.stoneSpine));
        // Adds up the delays between the last turn and the gem's landing, plus 100 frames, so a
        // gem that was wrongly released would already take touches.
        game.Step((int)((Action45.People2AdjustEndDelay + Action45.GemDropDownDelay + Action45.GemDropDownEndDelay) / GameHarness.Frame) + 100);
        Assert.False(TakesTouches(game, Scene.gem), "the gem dropped before the third visitor turned");
        Assert.NotEqual(Action45.Flower.Open, game.Playing(Scene.flower));
        // Euler angles may be reported as 0 to 360; DeltaAngle turns them into a signed angle, so
        // 350 compares as -10.
        Assert.Equal(Action45.People1Rot, Mathf.DeltaAngle(0, game.Object(Scene.stands[0]).Transform.LocalEulerAngles.Z), 2);
        Assert.Equal(0, game.Object(Scene.stands[2]).Transform.LocalEulerAngles.Z, 2);

        LightTheBrazier(game);
        // The same tap that was refused before now turns the visitor and opens the flower.
        game.Tap(Scene.touches[2]);
        Assert.Equal(Action45.People3Rot, Mathf.DeltaAngle(0, game.Object(Scene.stands[2]).Transform.LocalEulerAngles.Z), 2);
        Assert.Equal(Action45.Flower.Open, game.Playing(Scene.flower));
        game.Until("the gem lies on the dish", () => TakesTouches(game, Scene.gem), 3);
    }

    [Fact]
    public void The_placed_gem_stays_in_the_eye_and_cannot_be_dragged_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        LightTheBrazier(game);
        SetUpTheVisitors(game);
        SetTheGem(game);
        game.Step(5);
        var socket = game.Object(Scene.gemParent).Transform;
        // Single also asserts that the socket holds exactly one child, so a duplicate gem would
        // fail here.
        var placed = socket.Children.Single().GameObject;
        game.Drag(placed, Scene.flower);
        game.Step(5);
        Assert.Same(socket, placed.Transform.Parent);
        // A zero local position means the gem sits exactly on the socket's origin, not merely
        // under the same parent.
        Assert.Equal(System.Numerics.Vector3.Zero, placed.Transform.LocalPosition);
    }
}
