/*
 * Plays the lightning level through GameHarness and follows where the strikes go as the rod
 * changes place. On the roof the rod must be sawn off with the knife, which CutTheRod does. Left
 * lying, it lets the strikes hit character 0 alone; fixed on the mount, it leads them into the
 * water and kills all three. Bar items act through copies on the item layer, so the tests check
 * those copies as well as the bar. The flower is a separate prop that makes two characters swap
 * places.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 1 (play position 4): the lightning rod, the signal tower and the water, played by hand through the
/// real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level1Tests
{
    private static readonly Level01 Scene = AllLevels.Get<Level01>();

    /// <summary>
    /// The expected body animation is looked up from the death type, so the tests follow the game's
    /// own naming.
    /// </summary>
    private static readonly string ElectricDeath = GameHarness.BodyAnimation(AnimationType.Death_electr);

    /// <summary>The knife saws the rod off the roof; waits until the rod has come to rest.</summary>
    private static void CutTheRod(GameHarness game)
    {
        game.TakeIntoBar(Scene.knife, Action1.KnifeItemId);
        game.UseBarItem(Action1.KnifeItemId, Scene.spire);
        game.Until("the rod falls", () => game.Shown(Scene.boltTower), 1);
        // The target switches as soon as the cut is made, but the rod is still falling then and
        // must settle before it is picked up.
        game.Step(200);
    }

    [Fact]
    public void The_rod_fixed_on_the_mount_sends_the_strikes_down_the_pipe_into_the_water_and_all_three_die()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CutTheRod(game);
        game.TakeIntoBar(Scene.spire, Action1.SpireItemId);
        game.UseBarItem(Action1.SpireItemId, Scene.spireEvent);
        // The fixed rod is a copy parented to the mount, so it is recognised by the start of its
        // name rather than by the scene node.
        Assert.Contains(game.Object(Scene.spireEvent).Transform.Children, c => c.Name.StartsWith(Scene.spire.Name, StringComparison.Ordinal));
        // Allows two full strike intervals plus a margin, so the test does not depend on where in
        // the interval the rod was fixed.
        game.Until("the water is struck", () => game.Playing(Scene.waterSpark) == Action1.WaterSpark.Run, 2 * Action1.StrikeInterval + 3);
        game.Until("the win", () => GameHarness.State == GameState.Win, 2);
        Assert.Equal("3/3", game.KillCounter);
        Assert.All(Scene.people, p => Assert.Equal(ElectricDeath, game.Playing(p.Body)));
    }

    [Fact]
    public void The_cut_rod_sends_the_strikes_into_character_0_only_and_lies_where_a_finger_can_take_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Standing on the roof, the rod is not to be taken.
        game.Tap(Scene.spire);
        game.Step(5);
        // A null item shows that the tap put nothing in the bar while the rod was still standing.
        Assert.Null(game.Level!.GetItem(Action1.SpireItemId));
        game.TakeIntoBar(Scene.knife, Action1.KnifeItemId);
        game.UseBarItem(Action1.KnifeItemId, Scene.spire);
        // Single also asserts that exactly one knife copy is at work.
        Assert.Equal(Action1.Knife.Saw, GameHarness.Playing(LevelScript.SkeletonOf(Copies(Scene.knife).Single().GameObject)));
        game.Until("the rod falls", () => game.Shown(Scene.boltTower) && !game.Shown(Scene.boltRod), 1);
        game.Until("character 0 is struck", () => game.KillCounter == "1/3", Action1.StrikeInterval + 2);
        Assert.Equal(ElectricDeath, game.Playing(Scene.people[0].Body));
        // Further time in which the other two characters or the water could be hit; the count has
        // to stay at one.
        game.Step(400);
        Assert.Equal("1/3", game.KillCounter);
        Assert.NotEqual(Action1.WaterSpark.Run, game.Playing(Scene.waterSpark));
        var rod = game.Object(Scene.spire);
        Assert.True(rod.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.2f, "the fallen rod is still moving");
        var at = CanvasPoint(rod);
        // A box of 2 by 2 canvas units around the rod's centre. It must lie within the 1080 by
        // 1920 stage, centred on zero, and clear of the areas kept free, or a player could not
        // reach the rod.
        var centre = new StageArea("the fallen rod", at.X - 1, at.Y - 1, at.X + 1, at.Y + 1);
        Assert.True(new StageArea("the stage", -540, -960, 540, 960).Contains(centre), $"the fallen rod left the stage: {centre}");
        foreach (var keepOut in LevelStage.KeepOut) Assert.False(keepOut.Overlaps(centre), $"the fallen rod lies under {keepOut.Name}");
        game.TakeIntoBar(Scene.spire, Action1.SpireItemId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_dropped_off_its_target_goes_back_to_the_bar_and_changes_nothing(bool knife)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The knife dropped on the pool, the rod on the tower's top.
        var (item, itemId, target) = knife ? (Scene.knife, Action1.KnifeItemId, Scene.waterSpark) : (Scene.spire, Action1.SpireItemId, Scene.boltTower);
        // The rod can enter the bar only after it has been cut, while the knife is available from
        // the start.
        if (!knife) CutTheRod(game);
        game.TakeIntoBar(item, itemId);
        game.UseBarItem(itemId, target);
        game.Step(3);
        Assert.True(game.BarItem(itemId).ActiveSelf, "the bar item did not come back");
        // The copy must be gone both from the item layer and, for the rod, from the mount.
        Assert.Empty(Copies(item));
        Assert.DoesNotContain(game.Object(Scene.spireEvent).Transform.Children, c => c.Name.StartsWith(Scene.spire.Name, StringComparison.Ordinal));
        game.Step(100);
        // The missed knife left the rod on the roof; the missed rod left the water unstruck.
        Assert.Equal(knife, game.Shown(Scene.boltRod));
        Assert.NotEqual(Action1.WaterSpark.Run, game.Playing(Scene.waterSpark));
    }

    /// <summary>The copies of a bar item being dragged or used, on the item layer.</summary>
    private static List<Transform> Copies(LevelBuilder.Authoring.Node item) =>
        Singleton.Instance.m_UIMgr.m_Item!.Transform.Children.Where(c => c.Name.StartsWith(item.Name, StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_flower_startles_characters_1_and_2_once_and_they_swap_places_in_the_pool()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.flower);
        Assert.Equal(Action1.Flower.Pop, game.Playing(Scene.flower));
        // Waiting for the startle first matters, because the characters are also idle before it
        // and the arrival check below would pass at once.
        game.Until("they startle", () => game.Playing(Scene.people[1].Body) == Action1.ReflectionStartle, 1);
        Assert.Equal(Action1.ReflectionStartle, game.Playing(Scene.reflections[1]));
        float X(LevelBuilder.Authoring.Node node) => game.Object(node).Transform.Position.X;
        game.Until("they arrive", () => game.Playing(Scene.people[1].Body) == PeopleLevel<Action1.Step>.IdleAnimation
            && game.Playing(Scene.people[2].Body) == PeopleLevel<Action1.Step>.IdleAnimation, 4);
        // Character 1 ends at targentPos2 and character 2 at targentPos3, compared to two
        // decimals.
        Assert.Equal(X(Scene.targentPos2), X(Scene.people[1].Mover), 2);
        Assert.Equal(X(Scene.targentPos3), X(Scene.people[2].Mover), 2);
        Assert.Equal(PeopleLevel<Action1.Step>.IdleAnimation, game.Playing(Scene.reflections[0]));
        // A second touch finds nothing: the flower took the first one only.
        game.Tap(Scene.flower);
        game.Step(30);
        Assert.Equal(PeopleLevel<Action1.Step>.IdleAnimation, game.Playing(Scene.people[1].Body));
    }

    private static System.Numerics.Vector2 CanvasPoint(GameObject go)
    {
        // Corners 0 and 2 are diagonal opposites, so their average is the centre. One world unit
        // is 100 canvas units: a centre at (1.5, -2) gives (150, -200).
        var c = go.RectTransform!.GetWorldCorners();
        var world = (c[0] + c[2]) / 2f;
        return new System.Numerics.Vector2(world.X * 100f, world.Y * 100f);
    }
}
