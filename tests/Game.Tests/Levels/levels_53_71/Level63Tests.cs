/*
 * Plays a level in which a trolley carries ordered food upstairs by lift, and a disco ball must
 * fall once persons 2 and 0 stand beneath it. The winning path is the milk trip, the popcorn, the
 * second trip and then the hammer; MakePopcorn, UntilBothUnderTheBall and BreakTheBall cover its
 * later stages. The other tests break that order, or interrupt it, and check what the level
 * refuses, sends back or hints. PlaySettled returns the live Action63, whose flags are read
 * alongside what is shown and playing. A trip needs both the order and the matching food on the
 * trolley, in either order.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action63;

namespace Game.Tests.Levels.Levels5371;

/// <summary>Level 63: the orders, the trolley's trips in the lift, the popcorn and the disco ball, played by hand through the real input and physics.</summary>
public class Level63Tests
{
    private static readonly Level63 Scene = AllLevels.Get<Level63>();
    /// <summary>
    /// World height 0 divides the floors: a person whose moving root is above it counts as
    /// upstairs, below it as downstairs.
    /// </summary>
    private static readonly float UpstairsY = 0f;

    private static Node Food(Step step) => Scene.foods[step];

    /// <summary>The world height of a person's feet: above the slab he is upstairs. (The lift takes his moving root away from his copy.)</summary>
    private static float Height(Action63 level, int person) => level.peoples[person].moveRoot!.Transform.Position.Y;

    private static string Face(GameHarness game, int person) => game.Playing(Scene.people[person].Face);

    /// <summary>
    /// Gives an empty string when the vocabulary has no body animation for the type.
    /// </summary>
    private static string Body(AnimationType animation) => AnimationVocabulary.TryBody(animation, true, out var name, out _) ? name : "";

    /// <summary>
    /// Call this only once a trip has begun: isMoveFood is also false before the start, so the wait
    /// would end at once.
    /// </summary>
    private static void UntilTripEnds(GameHarness game, Action63 level) => game.Until("person 2 is back at his counter", () => !level.isMoveFood, 30);

    private static void ServeMilk(GameHarness game, Action63 level)
    {
        game.Tap(Scene.fridges[1]);
        // The fridge door needs these steps to open before the milk behind it can be dragged.
        game.Step(40);
        game.Drag(Food(Step.Milk1), Scene.shopCarRect);
        game.Tap(Scene.bell);
        // With the milk already loaded, the bell is the last thing missing, so the trip must be
        // under way straight after the tap. This also makes the wait that follows meaningful.
        Assert.True(level.isMoveFood);
        UntilTripEnds(game, level);
    }

    /// <summary>The key, the cupboard, the corn, both shovels: the bucket is full.</summary>
    private static void MakePopcorn(GameHarness game)
    {
        game.TakeIntoBar(Scene.key, KeyItemId);
        game.UseBarItem(KeyItemId, Scene.cubWallLockRect);
        // The lock needs time to come off, because a tap on a cupboard that is still locked does
        // not open it.
        game.Step(70);
        game.Tap(Scene.cubWallL);
        game.Step(40);
        // The corn goes in before the shovel; without it the machine refuses the shovel, which
        // stays in the bar.
        game.Drag(Scene.corn, Scene.maizeRect);
        game.TakeIntoBar(Scene.shovel, ShovelItemId);
        game.UseBarItem(ShovelItemId, Scene.maizeRect);
        // The empty shovel is used up here and a different node, the full one, appears in its
        // place, with its own item id for the bar.
        game.Until("the shovel comes out full", () => game.Shown(Scene.popcornShover), 2);
        game.TakeIntoBar(Scene.popcornShover, PopcornShovelItemId);
        game.UseBarItem(PopcornShovelItemId, Scene.maizeBucket);
        game.Step(100);
    }

    /// <summary>
    /// Both conditions must hold at once: person 0 has arrived, and the PeopleAngry call is still
    /// pending. The pending call marks the stretch of time in which the ball can catch them both.
    /// </summary>
    private static void UntilBothUnderTheBall(GameHarness game, Action63 level) =>
        game.Until("persons 2 and 0 stand angry under the ball", () => level.isPeople0Reach && level.IsInvoking(nameof(Action63.PeopleAngry)), 20);

    private static void BreakTheBall(GameHarness game)
    {
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        game.UseBarItem(HammerItemId, Scene.lightRect);
    }

    [Fact]
    public void The_milk_then_the_popcorn_bring_persons_2_and_0_under_the_ball_which_kills_them_both()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        // Ordered first, the milk starts the trip when it lands on the trolley.
        game.Tap(Scene.bell);
        // The order can be read from person 1's face, which turns to the milk picture as soon as
        // the bell is rung.
        Assert.Equal(AnimationVocabulary.Face(FaceType.Milk), Face(game, 1));
        game.Tap(Scene.fridges[2]);
        game.Step(40);
        game.Drag(Food(Step.Milk2), Scene.shopCarRect);
        // Seeing him above the dividing height first proves that he really rode up; the end of the
        // trip alone would not show it.
        game.Until("person 2 rides up", () => Height(level, 2) > UpstairsY, 10);
        UntilTripEnds(game, level);
        Assert.True(level.isGiveMilk);
        Assert.False(game.Shown(Food(Step.Milk2)));
        Assert.True(Height(level, 2) < UpstairsY);
        // The popcorn stands on the trolley before it is ordered: nothing moves until person 0 is clicked.
        MakePopcorn(game);
        game.Drag(Scene.maizeBucket, Scene.shopCarRect);
        game.Step(60);
        Assert.False(level.isMoveFood);
        // The touch area is looked up under person 0's root. This click is the order that the
        // waiting bucket lacked, so it sets the second trip going.
        game.Tap(game.Object(Scene.people[0].Root, Scene.people0Touch));
        Assert.Equal(AnimationVocabulary.Face(FaceType.Popcorn2), Face(game, 0));
        UntilBothUnderTheBall(game, level);
        // Once the popcorn is brought up the bell does nothing.
        game.Tap(Scene.bell);
        Assert.NotEqual(Bell.Press, game.Playing(Scene.bell));
        BreakTheBall(game);
        game.Until("both die under the ball", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("2/2", game.KillCounter);
        // The hanging ball is hidden and a separate node, lightTop, plays the fall.
        Assert.False(game.Shown(Scene.lightRot));
        Assert.Equal(FallingBall.Fall, game.Playing(Scene.lightTop));
    }

    [Fact]
    public void The_ball_broken_early_falls_on_nobody_and_persons_2_and_0_run_off()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        BreakTheBall(game);
        // isShake serves as the sign that the ball has landed, so the kill count is read only
        // after it could have hit someone.
        game.Until("the ball reaches the floor", () => level.isShake, 3);
        Assert.Equal("0/2", game.KillCounter);
        var survivors = game.UntilFailedScreen(10);
        // The counter runs to 2 but three people leave, so the survivor count and the kill total
        // are not parts of one sum.
        Assert.Equal(3, survivors.Count);
        Assert.True(Height(level, 2) < UpstairsY);
    }

    [Fact]
    public void The_ball_broken_while_person_2_is_upstairs_sends_him_down_in_the_lift_and_out()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        game.Tap(Scene.fridges[1]);
        game.Step(40);
        game.Drag(Food(Step.Milk1), Scene.shopCarRect);
        game.Tap(Scene.bell);
        // The hammer is fetched while person 2 is still below, so that the blow can follow the
        // moment he leaves the first floor.
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        game.Until("person 2 rides up with the milk", () => !level.isPeople2OnFloor1, 15);
        game.UseBarItem(HammerItemId, Scene.lightRect);
        game.Until("the ball reaches the floor", () => level.isShake, 3);
        Assert.True(Height(level, 2) > UpstairsY);
        Assert.Equal("0/2", game.KillCounter);
        // Both parts are needed: below height 0 shows that the lift brought him down, and X under
        // -5 shows that he then ran off to the left.
        game.Until("person 2 rides down and runs out at the left", () => Height(level, 2) < UpstairsY && level.peoples[2].moveRoot!.Transform.Position.X < -5f, 10);
        game.UntilFailedScreen(10);
    }

    [Fact]
    public void A_second_food_sends_the_first_back_to_its_shelf_and_only_the_ordered_food_starts_the_trip()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        game.Tap(Scene.fridges[0]);
        game.Tap(Scene.fridges[1]);
        game.Step(40);
        // A food let go beside the trolley goes back to its shelf.
        game.Drag(Food(Step.Juice1), Scene.key);
        Assert.True(game.Shown(Food(Step.Juice1)));
        // Letting go must also clear the level's record of the dragged object, not just put the
        // food back in view.
        Assert.Null(level.dragObj);
        game.Drag(Food(Step.Juice1), Scene.shopCarRect);
        Assert.False(game.Shown(Food(Step.Juice1)));
        // The juice is hidden once loaded, so the trolley's content is read from shopCarCubType.
        Assert.Equal(IceCubType.Juice, level.shopCarCubType);
        // Ordered milk, the juice on the trolley starts nothing.
        game.Tap(Scene.bell);
        game.Step(60);
        Assert.False(level.isMoveFood);
        // The milk sends the juice back, and the trip starts.
        game.Drag(Food(Step.Milk1), Scene.shopCarRect);
        // The milk was ordered before it was loaded, so dropping it on the trolley is enough to
        // start the trip, even while the juice is on its way back.
        Assert.True(level.isMoveFood);
        game.Until("the juice is back on its shelf", () => game.Shown(Food(Step.Juice1)), 1);
        Assert.Equal(IceCubType.Milk, level.shopCarCubType);
    }

    [Fact]
    public void The_shovel_wants_the_corn_in_first_and_the_locked_cupboard_keeps_its_hint_row()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        game.Tap(Scene.cubWallL);
        game.Step(40);
        Assert.NotEqual(Cupboard.Open, game.Playing(Scene.cubWallL));
        // A tap on the locked door must not spend its hint; the row disappears only after the door
        // has really opened, as checked at the end.
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.CubWallL);
        // The corn lies behind the shut door: a drag from it moves nothing.
        game.Drag(Scene.corn, Scene.maizeRect);
        Assert.False(level.isMaizeInPopcorn);
        game.TakeIntoBar(Scene.shovel, ShovelItemId);
        game.UseBarItem(ShovelItemId, Scene.maizeRect);
        // The refusal shows twice: the shovel is still active in the bar and its working animation
        // never appeared.
        Assert.True(game.BarItem(ShovelItemId).ActiveSelf);
        Assert.False(game.Shown(Scene.aniChanzi));
        game.TakeIntoBar(Scene.key, KeyItemId);
        game.UseBarItem(KeyItemId, Scene.cubWallLockRect);
        game.Step(70);
        game.Tap(Scene.cubWallL);
        Assert.Equal(Cupboard.Open, game.Playing(Scene.cubWallL));
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.CubWallL);
    }

    [Fact]
    public void Food_the_trolley_lost_comes_back_in_the_hints()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        // The milk put on the trolley and sent back by a juice: the bell's row asks for the milk again.
        game.Tap(Scene.fridges[1]);
        game.Step(40);
        game.Drag(Food(Step.Milk1), Scene.shopCarRect);
        // The trolley holds one food at a time, so the juice pushes the milk out and the hint for
        // the milk has to return.
        game.Drag(Food(Step.Juice2), Scene.shopCarRect);
        game.Until("the milk is back in the fridge", () => game.Shown(Food(Step.Milk1)), 1);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Milk1, game.Hints.helpStep);
        game.Drag(Food(Step.Milk1), Scene.shopCarRect);
        game.Tap(Scene.bell);
        UntilTripEnds(game, level);
        // The popcorn put on before it is ordered and sent back by the chips: once ordered, the hints ask for it again.
        MakePopcorn(game);
        // Taken early so that picking up the hammer is already done and the last hint checked
        // below can be its use.
        game.TakeIntoBar(Scene.hammer, HammerItemId);
        game.Drag(Scene.maizeBucket, Scene.shopCarRect);
        game.Tap(Scene.cubWallR);
        game.Step(40);
        game.Drag(Food(Step.ChipsBlue), Scene.shopCarRect);
        game.Until("the bucket is back", () => game.Shown(Scene.maizeBucket), 1);
        // With the milk served, the bell places the popcorn order, just as a click on person 0
        // does; isClickMaize records it.
        game.Tap(Scene.bell);
        Assert.True(level.isClickMaize);
        game.Step(120);
        Assert.True(game.Hints.Help());
        // The bucket had already been on the trolley once, so this checks that its hint comes back
        // after the chips displaced it.
        Assert.Equal((int)Step.MaizeBucket, game.Hints.helpStep);
        game.Drag(Scene.maizeBucket, Scene.shopCarRect);
        UntilBothUnderTheBall(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.UseHummer, game.Hints.helpStep);
    }

    [Fact]
    public void The_microphone_calls_person_0_to_sing_angers_person_1_and_is_set_up_only_where_it_goes()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        game.TakeIntoBar(Scene.microphone, MicrophoneItemId);
        // Let go on nothing it goes back to the bar; shown to person 1 it makes him angry and goes back too.
        game.UseBarItem(MicrophoneItemId, Scene.key);
        Assert.True(game.BarItem(MicrophoneItemId).ActiveSelf);
        game.UseBarItem(MicrophoneItemId, Scene.microphoneRect2);
        Assert.Equal(AnimationVocabulary.Face(FaceType.shengqi), Face(game, 1));
        Assert.True(game.BarItem(MicrophoneItemId).ActiveSelf);
        game.UseBarItem(MicrophoneItemId, Scene.microphoneRect);
        game.Until("person 0 sings at the stand", () => game.Playing(Scene.people[0].Body) == Body(AnimationType.Sing_Song), 3);
        // The pattern is false for a missing item as well as for an inactive one, so either way of
        // leaving the bar passes.
        Assert.False(level.GetItem(MicrophoneItemId) is { ActiveSelf: true });
    }

    [Fact]
    public void The_microphone_cannot_call_person_0_away_on_his_way_under_the_ball()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 60);
        ServeMilk(game, level);
        // The milk trip is over, so this second ring orders the popcorn, and the bucket dropped on
        // the trolley later starts the trip by itself.
        game.Tap(Scene.bell);
        MakePopcorn(game);
        game.TakeIntoBar(Scene.microphone, MicrophoneItemId);
        game.Drag(Scene.maizeBucket, Scene.shopCarRect);
        game.Until("the popcorn is brought up", () => level.isGiveMaize, 15);
        // The same spot that makes person 0 sing in the test above must refuse the microphone once
        // the popcorn is up, or he would leave the path to the ball.
        game.UseBarItem(MicrophoneItemId, Scene.microphoneRect);
        Assert.True(game.BarItem(MicrophoneItemId).ActiveSelf);
        UntilBothUnderTheBall(game, level);
    }
}
