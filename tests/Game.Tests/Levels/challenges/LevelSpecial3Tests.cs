/*
 * Plays challenge 3 through swipes, taps and bar items, checking the level's state, the animations
 * on show and the hint offered at each stage. The helpers follow the level's order: the levers
 * open the dark door, the shovel behind it carries earth to the pot and digs out the corpse
 * flower, and the planted flower eats character 0. Scoop and Pour swap the empty and the full
 * shovel in the bar, so they must alternate, and DigFlower needs the empty one. Every test starts
 * its own game and shares only the authored Scene, and many waits sit just before or after one of
 * the level's delays to pin its timing.
 */
using System.Numerics;
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial3;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 3 (the skull levers, the shovel and the pot, the corpse flower, the wheel), played by hand through the
/// real input and physics. EveryLevelBotTests proves that its hints win; these are the other roads, the refusals
/// and the mends.
/// </summary>
public class LevelSpecial3Tests
{
    private static readonly Special3 Scene = AllLevels.Get<Special3>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);
    /// <summary>
    /// The index passed to SwipeLever counts from 0, so lever 2 is skull3.
    /// </summary>
    private static Node[] Levers => [Scene.skull1, Scene.skull2, Scene.skull3];
    private static HelpMgr Hints => Singleton.Instance.m_GameMgr.m_HelpMgr!;

    /// <summary>
    /// Steps only briefly and does not wait for the door, which is checked CheckSkullPosDelay after
    /// the last swipe; callers add that wait themselves.
    /// </summary>
    private static void SwipeLever(GameHarness game, int lever, Vector2 direction)
    {
        game.Swipe(Levers[lever], direction, 100);
        game.Step(5);
    }

    /// <summary>The first lever up, the second down (the third starts where it must stand); the door opens and the shovel is taken.</summary>
    private static void OpenDoorAndTakeShovel(GameHarness game)
    {
        // All three levers start at Mid, and the door wants High, Low, Mid.
        SwipeLever(game, 0, Up);
        SwipeLever(game, 1, Down);
        game.Until("the dark door opens", () => game.Shown(Scene.shovel), CheckSkullPosDelay + 0.2f);
        game.TakeIntoBar(Scene.shovel, ShovelItemId);
    }

    private static void Scoop(GameHarness game)
    {
        // Needs the empty shovel in the bar and leaves the full one there, ready for Pour.
        game.UseBarItem(ShovelItemId, Scene.flowerRect);
        game.Wait(ShovelFullDelay + 0.1f);
        game.BarItem(ShovelFullItemId);
    }

    private static void Pour(GameHarness game)
    {
        // The reverse of Scoop: it uses up the full shovel and gives the empty one back, which the
        // next scoop or the dig depends on.
        game.UseBarItem(ShovelFullItemId, Scene.potRect);
        game.Wait(ShovelFallEndDelay + 0.1f);
        game.BarItem(ShovelItemId);
    }

    private static void DigFlower(GameHarness game)
    {
        // Works only with the empty shovel and only once, as the flower is then gone from the
        // grave. Afterwards the bar holds both the flower and the shovel.
        game.UseBarItem(ShovelItemId, Scene.corpseFlowerRect);
        game.Until("the corpse flower flies into the bar", () => game.Level!.GetItem(CorpseFlowerItemId) is not null, TakeOffCorpseFlowerDelay + 0.2f);
        game.BarItem(CorpseFlowerItemId);
        game.BarItem(ShovelItemId);
    }

    /// <summary>Two shovelfuls in the pot, the corpse flower dug out and planted: character 0 is eaten and his cowhide lies there.</summary>
    private static void FeedTheFlower(GameHarness game)
    {
        OpenDoorAndTakeShovel(game);
        Scoop(game);
        Pour(game);
        Assert.Equal(Pot.FillOne, game.Playing(Scene.pot));
        Scoop(game);
        Pour(game);
        Assert.Equal(Pot.FillTwo, game.Playing(Scene.pot));
        DigFlower(game);
        // The flower is accepted only after two pours; with one shovelful in the pot it would go
        // back to the bar.
        game.UseBarItem(CorpseFlowerItemId, Scene.potRect);
        Assert.True(game.Shown(Scene.corpseFlowerUp));
        Assert.Equal(CorpseFlower.Eat, game.Playing(Scene.corpseFlowerUp));
        game.Until("character 0 is eaten", () => game.KillCounter == "1/3", PeopleEatedDelay + 0.2f);
        Assert.True(game.Shown(Scene.Cowhide));
    }

    [Fact]
    public void The_flower_eats_one_and_the_blow_on_the_running_wheel_kills_the_other_two_and_the_carriers_take_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene, overlay => Assert.Equal(Scene.cast.Select(p => p.Look),
            overlay.levelRoot.GetComponentsInChildren<People>().Select(p => p.peopleType)));
        FeedTheFlower(game);
        Assert.False(level.peoples[0].GameObject.ActiveSelf, "the eaten one is gone");
        game.TakeIntoBar(Scene.Cowhide, CowhideItemId);
        game.UseBarItem(CowhideItemId, Scene.cowHideRect);
        // The first blow starts PeopleDownHitFirst after the cowhide is used and lands
        // HitSkeletonHumanDelay later, so the limit is their sum and a margin.
        game.Until("character 1 strikes the skeleton figure", () => game.Playing(Scene.skeletonHuman) == SkeletonFigure.Crash,
            PeopleDownHitFirst + HitSkeletonHumanDelay + 0.1f);
        game.Tap(Scene.wheelSwich);
        Assert.Equal(Wheel.Run, game.Playing(Scene.wheel));
        Assert.Equal(WheelSwitch.Off, game.Playing(Scene.wheelSwich));
        // The switch itself kills nobody. The striker goes on hitting at his interval, and the
        // first blow with the wheel running is the one that turns him, at most one interval away.
        game.Until("the next blow turns him onto character 2", () => GameHarness.Playing(level.peoples[1].peopleSpine)
            == GameHarness.BodyAnimation(AnimationType.Death_Attack), PeopleDownHitRepeat + 0.1f);
        // While he strikes the figure ScaleX is true; false shows that he has turned round to
        // character 2.
        Assert.False(level.peoples[1].ScaleX);
        // The two waits close in on the delay: 0.1 before it the count must still be 1/3, and 0.1
        // after it 2/3.
        game.Wait(People2DieDelay - 0.1f);
        Assert.Equal("1/3", game.KillCounter);
        game.Wait(0.2f);
        Assert.Equal("2/3", game.KillCounter);
        Assert.False(level.peoples[2].peopleCollider!.GetComponent<Rigidbody2D>()!.IsKinematic, "character 2 falls");
        // Both deaths are timed from the same blow, and the wait for character 2 has already used
        // up People2DieDelay, so only the difference is left.
        game.Until("the striker dies too", () => GameHarness.State == GameState.Win, People1DieDelay - People2DieDelay + 0.2f);
        Assert.Equal("3/3", game.KillCounter);

        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
        game.Until("the win screen opens", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Win) is not null, 5);
    }

    [Fact]
    public void The_door_opens_a_moment_after_the_last_lever_swipe_and_then_the_levers_stay()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        SwipeLever(game, 0, Up);
        SwipeLever(game, 1, Down);
        Assert.False(game.Shown(Scene.shovel));
        // With a delay of D, the sideways swipe comes at about D - 0.3. After 0.4 more the last
        // real move is over D old but the restarted wait is not, so the door is shut; a further D
        // - 0.3 brings the new wait to D + 0.1 and it opens.
        game.Wait(CheckSkullPosDelay - 0.3f);
        // A swipe that moves nothing still restarts the wait.
        SwipeLever(game, 2, Left);
        game.Wait(0.4f);
        Assert.False(game.Shown(Scene.shovel), "the sideways swipe restarted the wait");
        game.Wait(CheckSkullPosDelay - 0.3f);
        Assert.True(game.Shown(Scene.shovel));
        Assert.Equal(DarkDoor.Open, game.Playing(Scene.darkDoor));
        SwipeLever(game, 0, Down);
        // The downward swipe just made would have brought the lever back to Mid if the open door
        // had not locked it.
        Assert.Equal(SkullPos.High, level.m_SkullPos1);
        Assert.Equal(SkullLever.MidToHigh, game.Playing(Scene.skull1));
    }

    [Theory]
    [InlineData(new[] { 0 }, SkullPos.High, "2to1")]
    [InlineData(new[] { 0, 0 }, SkullPos.High, "2to1")]
    [InlineData(new[] { 1 }, SkullPos.Low, "2to3")]
    [InlineData(new[] { 1, 1 }, SkullPos.Low, "2to3")]
    [InlineData(new[] { 1, 0 }, SkullPos.Mid, "3to2")]
    [InlineData(new[] { 0, 1 }, SkullPos.Mid, "1to2")]
    [InlineData(new[] { 2, 3 }, SkullPos.Mid, "idle")]
    public void A_lever_moves_one_place_a_swipe_and_stops_at_its_ends(int[] swipes, SkullPos position, string showing)
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // The numbers mean 0 up, 1 down, 2 left, 3 right. Swipes 1, 0 take the lever from Mid to
        // Low and back, so it ends at Mid showing "3to2"; a second swipe towards the same end
        // changes neither place nor animation.
        foreach (var s in swipes) SwipeLever(game, 2, new[] { Up, Down, Left, Right }[s]);
        Assert.Equal(position, level.m_SkullPos3);
        Assert.Equal(showing, game.Playing(Scene.skull3));
        // Moving the third lever must not carry the first along.
        Assert.Equal(SkullPos.Mid, level.m_SkullPos1);
    }

    [Fact]
    public void A_wrong_combination_keeps_the_door_shut()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        SwipeLever(game, 0, Up);
        SwipeLever(game, 1, Down);
        // High, Low, High is wrong in the third place alone, so one swipe down later is enough to
        // open the door.
        SwipeLever(game, 2, Up);
        game.Wait(CheckSkullPosDelay + 0.3f);
        Assert.False(game.Shown(Scene.shovel));
        Assert.False(level.isSkullRight);
        SwipeLever(game, 2, Down);
        game.Wait(CheckSkullPosDelay + 0.1f);
        Assert.True(game.Shown(Scene.shovel));
    }

    [Fact]
    public void The_corpse_flower_takes_root_only_in_a_full_pot_and_a_third_shovelful_changes_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        OpenDoorAndTakeShovel(game);
        // Dug out before any earth is in the pot, so the flower waits in the bar and can be tried
        // at each level of filling.
        DigFlower(game);
        Assert.False(game.Shown(Scene.corpseFlowerEvent));
        Scoop(game);
        Pour(game);
        game.UseBarItem(CorpseFlowerItemId, Scene.potRect);
        Assert.False(game.Shown(Scene.corpseFlowerUp), "one shovelful is not enough");
        Assert.True(game.BarItem(CorpseFlowerItemId).ActiveSelf, "the flower went back to the bar");
        Scoop(game);
        Pour(game);
        Scoop(game);
        Pour(game);
        // The count goes on to 3 while the pot still shows FillTwo, and the flower must still be
        // accepted: full means two shovelfuls or more.
        Assert.Equal(3, level.potTimes);
        Assert.Equal(Pot.FillTwo, game.Playing(Scene.pot));
        game.UseBarItem(CorpseFlowerItemId, Scene.potRect);
        game.Until("character 0 is eaten", () => game.KillCounter == "1/3", PeopleEatedDelay + 0.2f);
    }

    [Fact]
    public void The_shovel_dropped_beside_its_targets_or_on_the_bare_grave_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        OpenDoorAndTakeShovel(game);
        game.UseBarItem(ShovelItemId, Scene.skeleton);
        Assert.True(game.BarItem(ShovelItemId).ActiveSelf);
        DigFlower(game);
        // Dug out once: a second dig finds nothing, and the bar keeps one corpse flower.
        game.UseBarItem(ShovelItemId, Scene.corpseFlowerRect);
        game.Step(2);
        Assert.True(game.BarItem(ShovelItemId).ActiveSelf, "the bare grave takes no dig: the shovel is back at once");
        game.Wait(TakeOffCorpseFlowerDelay + 0.2f);
        Assert.Null(game.Level!.GetItem(ShovelFullItemId));
        // The two entries are the shovel and the one corpse flower; a second dig would have added
        // another.
        Assert.Equal(2, game.InLevelScreen.itemBar!.ShownEntries());
        // A refused dig must not leave the hints in their waiting state.
        Assert.False(Hints.isHelpWaitTime);
        Assert.Equal(0, level.potTimes);
    }

    [Fact]
    public void The_shovel_copy_at_work_is_no_longer_the_players_to_drag()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        OpenDoorAndTakeShovel(game);
        game.UseBarItem(ShovelItemId, Scene.flowerRect);
        // Fetched straight after the drop, while the scoop is still running; once it ends the
        // shovel is back in the bar as the full one.
        var copy = level.shovelObj!;
        // Dragged again onto the grave mid-scoop, it would dig as well as scoop.
        game.Drag(copy, Scene.corpseFlowerRect);
        game.Wait(ShovelFullDelay + 0.2f);
        // The flower still in its grave shows that the second drag did nothing, and the full
        // shovel below shows that the scoop finished undisturbed.
        Assert.True(game.Shown(Scene.corpseFlowerEvent));
        game.BarItem(ShovelFullItemId);
    }

    [Fact]
    public void Before_the_wheel_runs_the_blows_only_rattle_the_skeleton_figure_and_the_switch_works_once()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        FeedTheFlower(game);
        game.TakeIntoBar(Scene.Cowhide, CowhideItemId);
        game.UseBarItem(CowhideItemId, Scene.cowHideRect);
        var striker = level.peoples[1];
        var figure = Spine(game, Scene.skeletonHuman).AnimationState!;
        // Each time an animation is started the track gets a new entry, so comparing entries tells
        // a fresh blow from the previous Crash still on show.
        TrackEntry? last = null;
        // Every 2 s a blow, each rattling the figure anew; nobody dies.
        for (int blow = 0; blow < 3; blow++)
        {
            game.Until("the next blow rattles the figure", () => figure.GetCurrent(0) is { } e && e != last && e.Animation.Name == SkeletonFigure.Crash,
                PeopleDownHitRepeat + 0.1f);
            last = figure.GetCurrent(0);
            Assert.Equal(GameHarness.BodyAnimation(AnimationType.Attack), GameHarness.Playing(striker.peopleSpine));
            Assert.Equal("1/3", game.KillCounter);
            Assert.True(striker.ScaleX, "he still faces the figure");
        }
        game.Tap(Scene.wheelSwich);
        var switchEntry = Spine(game, Scene.wheelSwich).AnimationState!.GetCurrent(0);
        game.Wait(0.5f);
        game.Tap(Scene.wheelSwich);
        // The same entry as before the second tap means that the animation was not started again,
        // so the switch ignored the tap.
        Assert.Same(switchEntry, Spine(game, Scene.wheelSwich).AnimationState!.GetCurrent(0));
        // The next blow may be a full interval away, and the striker, who dies last, needs
        // People1DieDelay after it.
        game.Until("the three are dead", () => GameHarness.State == GameState.Win, PeopleDownHitRepeat + People1DieDelay + 0.3f);
    }

    private static SkeletonGraphic Spine(GameHarness game, Node node) => game.Object(node).GetComponent<SkeletonGraphic>()!;

    [Fact]
    public void Under_a_levers_down_hint_every_step_acts_and_under_another_hint_only_its_own()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        // The first lever stands below its place: its up-swipe shows, and a tap on the sitting skeleton is ignored.
        Assert.True(Hints.Help());
        Assert.Equal((int)Step.Skull1, Hints.helpStep);
        game.Tap(Scene.skeleton);
        Assert.NotEqual(SittingSkeleton.Click, game.Playing(Scene.skeleton));
        // Under the first lever's hint the second lever is held too, so this correct swipe leaves
        // it at Mid.
        SwipeLever(game, 1, Down);
        Assert.Equal(SkullPos.Mid, ((ActionSpecial3)game.Level!).m_SkullPos2);
        SwipeLever(game, 0, Up);
        Assert.False(Hints.isHelping);
        // The second stands above its place: its down-swipe shows, and lets every step through.
        Assert.True(Hints.Help());
        Assert.Equal((int)Step.Skull2Down, Hints.helpStep);
        game.Tap(Scene.skeleton);
        Assert.Equal(SittingSkeleton.Click, game.Playing(Scene.skeleton));
        Assert.False(Hints.isHelping, "the tap, reported as it acts, ends the hint");
        Assert.True(Hints.Help());
        Assert.Equal((int)Step.Skull2Down, Hints.helpStep);
        SwipeLever(game, 1, Down);
        Assert.False(Hints.isHelping, "the second lever at its place ends the hint");
        Assert.Equal(SkullPos.Low, ((ActionSpecial3)game.Level!).m_SkullPos2);
    }

    /// <summary>
    /// Step 0 stands for a third lever already in place; the combination is then right and the test
    /// expects GetShovel instead of a lever step.
    /// </summary>
    public static TheoryData<int[], int> LeverHints => new()
    {
        // Swipes of the third lever (0 up, 1 down) and the hint step it then needs.
        { [], 0 },
        { [0], (int)Step.Skull3Down },
        { [1], (int)Step.Skull3 },
    };

    [Theory]
    [MemberData(nameof(LeverHints))]
    public void The_third_levers_hint_points_the_way_back_to_the_middle(int[] swipes, int step)
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        SwipeLever(game, 0, Up);
        SwipeLever(game, 1, Down);
        foreach (var s in swipes) SwipeLever(game, 2, s == 0 ? Up : Down);
        // The door needs this wait to open in the case without swipes, as the shovel can be hinted
        // at only once it shows.
        game.Wait(CheckSkullPosDelay + 0.1f);
        Assert.True(Hints.Help());
        Assert.Equal(step == 0 ? (int)Step.GetShovel : step, Hints.helpStep);
    }

    [Fact]
    public void The_hints_pour_out_a_full_shovel_before_the_dig_even_with_the_pot_full()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        OpenDoorAndTakeShovel(game);
        Scoop(game);
        Assert.True(Hints.Help());
        Assert.Equal((int)Step.UseShovelFull, Hints.helpStep);
        Pour(game);
        Assert.True(Hints.Help());
        // One shovelful is in the pot and the empty shovel in the bar, so the hint asks for the
        // second scoop.
        Assert.Equal((int)Step.UseShovel2, Hints.helpStep);
        Scoop(game);
        Pour(game);
        // This third scoop is the trap: the pot needs no more earth, yet the bar now holds only a
        // full shovel.
        Scoop(game);
        // The pot is full, but the dig needs the empty shovel, which only a pour gives back.
        Assert.True(Hints.Help());
        Assert.Equal((int)Step.UseShovelFull, Hints.helpStep);
        Pour(game);
        Assert.True(Hints.Help());
        // With the pot full and the shovel empty again, the hints move on to the dig.
        Assert.Equal((int)Step.UseShovel, Hints.helpStep);
    }
}
