/*
 * Plays challenge 5 in a new GameHarness for each test, with helpers that each carry out one
 * stage. WaterTheSwinger leads character 1 to his death; RollTheWoolBall, CompleteThePainting,
 * SendTheCatUp and LightTheFish together bring character 0 down on the cat bag. RollTheWoolBall
 * must come before CompleteThePainting and SendTheCatUp, because until then the box stays shut and
 * the bell only rings. Stages that depend on walking or physics are awaited through level flags
 * such as isCatOut with a time limit, the others through the delays of ActionSpecial5.
 */
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial5;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 5 (the painting, the cat and the lamp), played by hand through the real input and physics.
/// EveryLevelBotTests proves that its hints win; these are the other roads, the failure, the refusals and the hint rows.
/// </summary>
public class LevelSpecial5Tests
{
    private static readonly Special5 Scene = AllLevels.Get<Special5>();

    /// <summary>
    /// Looked up through the singleton on each use, so it gives the manager of the game now
    /// running. It expects a challenge to be loaded.
    /// </summary>
    private static HelpMgr Hints => Singleton.Instance.m_GameMgr.m_HelpMgr!;

    /// <summary>Character 1 watered: he jumps down and walks into the sparking cable.</summary>
    private static void WaterTheSwinger(GameHarness game)
    {
        // The can is carried in the bar under PotItemId. The helper returns while the water is
        // still to fall, so a caller that needs the death waits for KillCounter itself.
        game.TakeIntoBar(Scene.can, PotItemId);
        game.UseBarItem(PotItemId, Scene.peopleOnSwing);
    }

    /// <summary>
    /// Returns only when the cat is fully out, the state that the box, the bell and the next hint
    /// depend on. A test of the moments before that has to drag the ball itself.
    /// </summary>
    private static void RollTheWoolBall(GameHarness game, ActionSpecial5 level)
    {
        game.Drag(Scene.woolBall, Scene.woolBallRect);
        game.Until("the cat is out", () => level.isCatOut, 5);
    }

    /// <summary>The fish and the cut-out skeleton fitted: the painting plays and character 0 floats up to where it hung.</summary>
    private static void CompleteThePainting(GameHarness game, ActionSpecial5 level, bool skeletonFirst = false)
    {
        // The flag only moves the fish before or after the skeleton; cutting the skeleton out is
        // the same either way. Call it once the wool ball has rolled, with fish, scissors and
        // paper untouched.
        if (!skeletonFirst)
        {
            game.TakeIntoBar(Scene.fishSkeleton, FishSkeletonItemId);
            game.UseBarItem(FishSkeletonItemId, Scene.fishSkeletonRect);
        }
        game.Tap(Scene.box);
        game.Until("the scissors show", () => game.Shown(Scene.cut), 1);
        game.TakeIntoBar(Scene.cut, CutItemId);
        // The scissors cut only on the open paper, so it is opened before they are used.
        game.Tap(Scene.paperShow);
        game.UseBarItem(CutItemId, Scene.paperSkeletonRect);
        game.Until("the skeleton flies into the bar", () => game.Level!.GetItem(SkeletonItemId) is not null, CutEndDelay + 1f);
        // The wait above ends as soon as the bar knows the item, so 60 more steps run before it is
        // dragged out again.
        game.Step(60);
        game.UseBarItem(SkeletonItemId, Scene.skeletonRect);
        if (skeletonFirst)
        {
            // One piece alone must leave the painting idle; the fish fitted next is what starts
            // it.
            Assert.Equal(Paint.Idle, game.Playing(Scene.paint));
            game.TakeIntoBar(Scene.fishSkeleton, FishSkeletonItemId);
            game.UseBarItem(FishSkeletonItemId, Scene.fishSkeletonRect);
        }
        Assert.Equal(Paint.Action, game.Playing(Scene.paint));
        game.Until("character 0 floats at the painting", () => level.isPeopleMovePaint, 10);
    }

    /// <summary>
    /// Works only from the state where the cat is out and still below: a bell rung after it has
    /// gone up brings it down to the middle floor instead.
    /// </summary>
    private static void SendTheCatUp(GameHarness game, ActionSpecial5 level)
    {
        game.Tap(Scene.bell);
        game.Until("the cat is on the high floor", () => level.isCatHigh, 5);
    }

    private static void LightTheFish(GameHarness game)
    {
        // Fetches the lamp only if the bar has none, so the helper can follow an earlier take. It
        // does not check that the fish lights, since one caller expects a refusal.
        if (game.Level!.GetItem(LightItemId) is null) game.TakeIntoBar(Scene.lamp, LightItemId);
        game.UseBarItem(LightItemId, Scene.lampSpot);
    }

    [Fact]
    public void Watered_swinger_and_the_cats_leap_kill_both_and_the_carriers_take_everyone_away()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        WaterTheSwinger(game);
        RollTheWoolBall(game, level);
        // The limit adds 10 to the pouring and jumping delays because his walk to the cable has no
        // fixed length.
        game.Until("character 1 walks into the cable", () => game.KillCounter == "1/2", PotFallEndDelay + PeopleJumpDownDelay + 10);
        Assert.True(level.peoples[1].isDeath);
        CompleteThePainting(game, level);
        SendTheCatUp(game, level);
        // The cat is already on the high floor, so lighting the fish is the last thing missing and
        // the leap follows from it.
        LightTheFish(game);
        Assert.True(game.Shown(Scene.fishLight));
        Assert.True(game.BarItem(LightItemId).ActiveSelf, "the lamp comes back to the bar");
        game.Until("character 0 falls on the cat bag", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("2/2", game.KillCounter);
        Assert.Equal(CatBag.Hit, game.Playing(Scene.catBag));

        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
    }

    /// <summary>
    /// The swinger is never watered, so he is still on the swing when character 0 lands. He is
    /// startled and survives, which ends the level at 1/2 instead of leaving it open for a second
    /// kill.
    /// </summary>
    [Fact]
    public void Character_0_on_the_cat_bag_while_character_1_is_on_the_swing_fails_with_him_left()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        RollTheWoolBall(game, level);
        CompleteThePainting(game, level);
        SendTheCatUp(game, level);
        LightTheFish(game);
        game.Until("character 0 falls on the cat bag", () => game.KillCounter == "1/2", 5);
        game.Wait(PeopleSwingOutDelay + 0.1f);
        Assert.Equal(GameHarness.BodyAnimation(AnimationType.Startle), game.Playing(Scene.cast[1].Body));
        game.FailsWith("1/2", [Scene.cast[1].Look]);
    }

    [Fact]
    public void The_box_stays_shut_before_the_wool_ball_and_its_hint_shows_only_once_the_box_can_open()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // Doing the can's and the fish's steps by hand first leaves the wool ball as the next hint
        // to expect.
        WaterTheSwinger(game);
        game.TakeIntoBar(Scene.fishSkeleton, FishSkeletonItemId);
        game.UseBarItem(FishSkeletonItemId, Scene.fishSkeletonRect);
        // Pressed too early, the box does nothing; the gate reports it all the same.
        game.Tap(Scene.box);
        // Ten steps give a box that wrongly reacted to the tap time to show it.
        game.Step(10);
        Assert.Equal(Box.Idle, game.Playing(Scene.box));
        Assert.False(game.Shown(Scene.cut));

        // The tapped box must not count as done or be offered: the hint goes to the wool ball,
        // which is what lets the box open.
        Assert.True(Hints.Help());
        Assert.Equal(ActionSpecial5.Number(Step.woolBall), Hints.helpStep);
        RollTheWoolBall(game, level);
        // Doing the hinted action by hand ends the hint, which frees Help to move on to the box.
        Assert.False(Hints.isHelping);
        Assert.True(Hints.Help());
        Assert.Equal(ActionSpecial5.Number(Step.Box), Hints.helpStep);
        game.Tap(Scene.box);
        Assert.Equal(Box.Open, game.Playing(Scene.box));
        Assert.True(game.Shown(Scene.cut));
        // Thrown open, its lid stays below the top band, clear of the Retry button over the shelf.
        game.Wait(0.6f);
        var open = StageWatch.DrawnBox(game.Object(Scene.box));
        Assert.True(open.YMax < LevelStage.TopBand.YMin, $"the open box reaches up to {open.YMax:0}");
        Assert.True(Hints.Help());
        Assert.Equal(ActionSpecial5.Number(Step.GetCut), Hints.helpStep);
    }

    [Fact]
    public void No_hint_starts_while_the_cat_comes_out_and_the_bells_hint_comes_before_the_lamps_until_the_cat_goes_up()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        WaterTheSwinger(game);
        // Dragged directly instead of through RollTheWoolBall, which would wait past the very
        // moment under test, when the ball has rolled but the cat is still coming.
        game.Drag(Scene.woolBall, Scene.woolBallRect);
        Assert.False(level.isCatOut);
        Assert.False(Hints.Help());
        game.Until("the cat is out", () => level.isCatOut, 5);
        CompleteThePainting(game, level);
        // With the lamp already in the bar, only ringing the bell and using the lamp remain, so
        // the two assertions below compare just their order.
        game.TakeIntoBar(Scene.lamp, LightItemId);
        Assert.True(Hints.Help());
        Assert.Equal(ActionSpecial5.Number(Step.Bell), Hints.helpStep);
        game.Tap(Scene.bell);
        game.Until("the cat is on the high floor", () => level.isCatHigh, 5);
        Assert.True(Hints.Help());
        Assert.Equal(ActionSpecial5.Number(Step.UseLight), Hints.helpStep);
    }

    /// <summary>
    /// The scissors' hint is the exception because its action needs the open paper; closing it on a
    /// stray touch would make the hinted step impossible.
    /// </summary>
    [Theory]
    [InlineData(Step.UseCut, true)]
    [InlineData(Step.GetPot, false)]
    [InlineData(Step.Bell, false)]
    public void Under_a_hint_a_touch_on_another_object_closes_the_open_paper_but_under_the_scissors_hint(Step hinted, bool staysOpen)
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Tap(Scene.paperShow);
        Assert.True(level.isShowPaper);
        // Puts the hint in place by hand instead of playing up to it. The table row, the step
        // number and isHelping are set together so that they describe the same hint.
        Hints.tdHelp = TableMgr.Instance.GetHelpList().First(r => r.ActionLevel == Scene.Number && r.Step == ActionSpecial5.Number(hinted));
        Hints.helpStep = ActionSpecial5.Number(hinted);
        Hints.isHelping = true;
        // The touch has to land on something other than the hinted object. The bell serves for two
        // rows, but under the bell's own hint the swing seat takes its place.
        game.Tap(hinted == Step.Bell ? Scene.swingSeat : Scene.bell);
        Assert.Equal(staysOpen, level.isShowPaper);
        Assert.Equal(staysOpen ? Paper.Open : Paper.Close, game.Playing(Scene.paperShow));
    }

    [Fact]
    public void The_scissors_need_the_open_paper_the_paper_stays_open_while_they_cut_and_never_opens_again()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        RollTheWoolBall(game, level);
        game.Tap(Scene.box);
        game.Until("the scissors show", () => game.Shown(Scene.cut), 1);
        game.TakeIntoBar(Scene.cut, CutItemId);
        game.UseBarItem(CutItemId, Scene.paperSkeletonRect);
        Assert.True(game.BarItem(CutItemId).ActiveSelf, "dropped on the closed paper, the scissors go back to the bar");

        game.Tap(Scene.paperShow);
        game.UseBarItem(CutItemId, Scene.paperSkeletonRect);
        Assert.True(level.isCuting);
        // Tapped while isCuting is true, so the close is refused; the same tap would otherwise be
        // a normal way to shut the paper.
        game.Tap(Scene.paperClose);
        Assert.True(level.isShowPaper, "the paper cannot close while the scissors cut");
        game.Until("the skeleton flies into the bar by itself", () => game.Level!.GetItem(SkeletonItemId) is not null, CutEndDelay + 0.5f);
        Assert.Equal(Paper.Cut, game.Playing(Scene.paperShow));
        // Nothing is touched here: after the skeleton is out the paper closes on its own, into
        // CloseCut instead of Close, and from that state a tap no longer opens it.
        game.Wait(HidePaperDelay + 0.1f);
        Assert.Equal(Paper.CloseCut, game.Playing(Scene.paperShow));
        game.Tap(Scene.paperShow);
        Assert.False(level.isShowPaper);
        Assert.Equal(Paper.CloseCut, game.Playing(Scene.paperShow));
    }

    [Fact]
    public void Either_piece_may_go_in_first_and_only_the_second_starts_the_painting()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        RollTheWoolBall(game, level);
        // The check that the skeleton alone leaves the painting idle sits inside the helper, on
        // its skeletonFirst path.
        CompleteThePainting(game, level, skeletonFirst: true);
        var floating = level.peoples[0].moveRoot!.Transform.Position;
        // Compared to one decimal, on X and Y only, since he floats near the mark and need not hit
        // it exactly.
        Assert.Equal(game.Object(Scene.peoplePaintPos).Transform.Position.X, floating.X, 1);
        Assert.Equal(game.Object(Scene.peoplePaintPos).Transform.Position.Y, floating.Y, 1);
    }

    [Fact]
    public void The_lamp_lights_the_fish_only_at_the_painting_with_character_0_floating_there_and_always_comes_back()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // Also puts the lamp into the bar, which the direct UseBarItem calls further down rely on.
        LightTheFish(game);
        Assert.False(game.Shown(Scene.fishLight), "nobody floats at the painting yet");
        Assert.True(game.BarItem(LightItemId).ActiveSelf);

        RollTheWoolBall(game, level);
        CompleteThePainting(game, level);
        game.UseBarItem(LightItemId, Scene.skeletonRect);
        Assert.False(game.Shown(Scene.fishLight), "held beside the fish");
        Assert.True(game.BarItem(LightItemId).ActiveSelf);
        // Lit before the cat is up, the fish waits: the cat leaps as soon as it reaches the high floor.
        game.UseBarItem(LightItemId, Scene.lampSpot);
        Assert.True(game.Shown(Scene.fishLight));
        // The lit fish alone is not enough: the cat is still below, so the leap waits for the
        // bell.
        Assert.False(level.isCatJumpFish);
        game.Tap(Scene.bell);
        game.Until("the cat leaps at character 0", () => level.isCatJumpFish, 5);
        // The count stops at 1/2 because character 1 was never watered in this test.
        game.Until("character 0 falls on the cat bag", () => game.KillCounter == "1/2", 5);
    }

    [Fact]
    public void The_bell_before_the_wool_ball_only_rings_and_after_the_cat_is_up_brings_it_down_to_leap_from_the_middle()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Tap(Scene.bell);
        Assert.Equal(Bell.Ring, game.Playing(Scene.bell));
        game.Wait(1);
        Assert.Equal(Cat.Idle, game.Playing(Scene.cat));
        RollTheWoolBall(game, level);
        SendTheCatUp(game, level);
        // The second ring, with the cat already up, sends it to the middle floor; its height is
        // then compared with that floor's marker to one decimal.
        game.Tap(Scene.bell);
        game.Wait(CatMoveMidDelay + 0.5f);
        Assert.Equal(game.Object(Scene.CatFloorMid).Transform.Position.Y, game.Object(Scene.catMove).Transform.Position.Y, 1);
        CompleteThePainting(game, level);
        LightTheFish(game);
        // Shows that the high floor is not required: with the fish lit, the cat leaps from the
        // middle floor too.
        game.Until("the cat leaps at character 0 from the middle floor", () => level.isCatJumpFish, 2);
        game.Until("character 0 falls on the cat bag", () => game.KillCounter == "1/2", 5);
    }

    [Fact]
    public void The_flower_pot_takes_the_can_again_and_again_while_character_1_is_watered_once()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.TakeIntoBar(Scene.can, PotItemId);
        for (int i = 0; i < 2; i++)
        {
            game.UseBarItem(PotItemId, Scene.flowerPotRect);
            // The can is hidden in the bar while it pours and returns after PotFallEndDelay. Two
            // rounds show that the flower pot never uses it up.
            Assert.False(game.BarItem(PotItemId).ActiveSelf, "the can pours");
            game.Wait(PotFallEndDelay + 0.1f);
            Assert.True(game.BarItem(PotItemId).ActiveSelf);
        }
        Assert.False(level.isFalledPeople);
        game.UseBarItem(PotItemId, Scene.peopleOnSwing);
        // The can must be back in the bar before it can be used on him again.
        game.Wait(PotFallEndDelay + 0.1f);
        game.UseBarItem(PotItemId, Scene.peopleOnSwing);
        // Checked with no wait: an accepted pouring would have hidden the can at once, as at the
        // flower pot, so a can still showing means a refusal.
        Assert.True(game.BarItem(PotItemId).ActiveSelf, "a second watering goes back to the bar");
        // PotFallEndDelay is left out of the limit because the wait after the first watering has
        // already covered it.
        game.Until("character 1 walks into the cable", () => game.KillCounter == "1/2", PeopleJumpDownDelay + 10);
    }
}
