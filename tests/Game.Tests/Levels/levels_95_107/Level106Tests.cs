/*
 * Plays level 106 along its two chains and checks how they depend on each other. The water chain
 * runs from the wrench through the hydrant and the umbrellas to the nest, which lures person 1
 * under the sign. The doll chain runs from the blind and the bird to the wind machine, which fills
 * the doll. The helpers build on one another, so calling the last one of a chain plays the steps
 * before it. Clicking the sign ends the level, and it kills all five only if person 1 already
 * waits there.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action106;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 106, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: holds on the hydrant before and after the wrench,
/// the nest and the sign clicked too early, the water chain before the doll's, the doll chain finished before
/// person 1 waits, the doorbell.
/// </summary>
public class Level106Tests
{
    private static readonly Level106 Scene = AllLevels.Get<Level106>();
    private static readonly string Puzzled = AnimationVocabulary.Face(FaceType.wenhao)!;

    /// <summary>
    /// Counts the particles alive at this moment, which is how the tests tell whether the hydrant
    /// is spraying.
    /// </summary>
    private static int Particles(GameHarness game) => game.Level!.GetComponentsInChildren<DynamicParticle>().Length;

    private static string Face(GameHarness game, int person) => game.Playing(Scene.cast[person].Face);

    /// <summary>
    /// True while the step still has a row in listHelpAction. An early click that only plays a gag
    /// must leave the row there, or the player would lose that hint.
    /// </summary>
    private static bool HintRowLeft(GameHarness game, Step step) => game.Hints.listHelpAction.Any(r => r.Step == (int)step);

    /// <summary>
    /// The wait adds up both delays, the wrench's use and then the breaking of the box, with 0.2 to
    /// spare, so that callers start with the box already broken.
    /// </summary>
    private static void BreakTheBox(GameHarness game)
    {
        game.TakeIntoBar(Scene.wrench, WrenchItemId);
        game.UseBarItem(WrenchItemId, Scene.wrenchRect);
        game.Wait(UseWrenchEndDelay + FireBoxBrokenDelay + 0.2f);
    }

    private static void UmbrellasUp(GameHarness game, Action106 level)
    {
        BreakTheBox(game);
        game.LongPress(Scene.hydrant, 0.5f);
        game.Until("the umbrellas are open", () => level._umbrellaOpened, 3f);
    }

    /// <summary>
    /// The umbrellas have to be open before the nest is tapped; without them the nest only plays
    /// its gag and person 1 does not come.
    /// </summary>
    private static void LurePersonOne(GameHarness game, Action106 level)
    {
        UmbrellasUp(game, level);
        game.Tap(Scene.nest);
        game.Until("person 1 waits under the sign", () => level._people1Wait4Death, 12f);
    }

    /// <summary>
    /// The wind machine cannot be touched when the level starts. Its becoming touchable is the sign
    /// that the bird's part is over.
    /// </summary>
    private static void SendTheBird(GameHarness game)
    {
        game.Swipe(Scene.blind, new Vector2(0, 1), 120);
        game.Until("the wind machine can be taken", () => game.Touchable(Scene.windMachineTouch), 8f);
    }

    private static void FillTheDoll(GameHarness game, Action106 level)
    {
        SendTheBird(game);
        game.TakeIntoBar(Scene.windMachineTouch, WindMachineItemId);
        game.UseBarItem(WindMachineItemId, Scene.windMachineRect);
        game.Until("the doll is full", () => level._dollFull, 8f);
    }

    /// <summary>
    /// A hold of 0.3 gives no particles and one of 1.2 does, so the length that counts lies between
    /// them. The cover must stay kinematic, which shows that the low jet did not blow it off.
    /// </summary>
    [Fact]
    public void Before_the_wrench_a_long_hold_sprays_a_low_jet_and_puzzles_the_three_while_a_short_one_does_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.LongPress(Scene.hydrant, 0.3f);
        game.Step(5);
        Assert.Equal(0, Particles(game));
        Assert.All(new[] { 2, 3, 4 }, p => Assert.NotEqual(Puzzled, Face(game, p)));

        game.LongPress(Scene.hydrant, 1.2f);
        Assert.True(Particles(game) > 0);
        Assert.All(new[] { 2, 3, 4 }, p => Assert.Equal(Puzzled, Face(game, p)));
        Assert.False(level._playFaceOnceByPress);
        Assert.True(game.Object(Scene.fireBoxCover).GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.False(level._umbrellaOpened);
    }

    [Fact]
    public void After_the_wrench_a_hold_blows_the_cover_off_the_high_jet_never_stops_and_the_umbrellas_open()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        BreakTheBox(game);
        game.LongPress(Scene.hydrant, 0.5f);
        // A kinematic body is not moved by forces, so the flag turning false shows that the cover
        // has been handed over to physics.
        var cover = game.Object(Scene.fireBoxCover).GetComponent<Rigidbody2D>()!;
        Assert.False(cover.IsKinematic);
        game.Until("the umbrellas are open", () => level._umbrellaOpened, 3f);
        Assert.All(Scene.umbrellas, u => Assert.True(game.Shown(u)));
        // Particles live a few seconds: the jet still making them long after the cover went shows it never stops.
        game.Wait(6f);
        Assert.True(Particles(game) > 0);
    }

    /// <summary>
    /// Both objects are tapped before their conditions are met. They must stay touchable and keep
    /// their hint rows, so that the real click is still possible later.
    /// </summary>
    [Fact]
    public void The_nest_and_the_sign_clicked_too_early_only_play_their_gags_and_keep_their_hints()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        game.Tap(Scene.nest);
        game.Wait(AllPeopleQuestionDelay + 0.2f);
        Assert.Equal(Nest.Fall, game.Playing(Scene.nestSpine));
        Assert.All(new[] { 2, 3, 4 }, p => Assert.Equal(Puzzled, Face(game, p)));
        Assert.True(game.Touchable(Scene.nest));
        Assert.True(HintRowLeft(game, Step.ClickNest));

        game.Tap(Scene.signTouch);
        game.Step(5);
        Assert.Equal(WelcomeSign.Swing, game.Playing(Scene.welcomeSpine));
        Assert.True(game.Touchable(Scene.signTouch));
        Assert.True(HintRowLeft(game, Step.ClickSign));
        game.Wait(3f);
        Assert.Equal(Sign.Idle, game.Playing(Scene.signSpine));
        Assert.False(level._people1Wait4Death);
    }

    /// <summary>
    /// Person 1 is lured before the doll is filled, and the doll's steps are written out here
    /// instead of calling FillTheDoll so that the bird and its hamburger can be checked on the way.
    /// </summary>
    [Fact]
    public void The_water_chain_first_then_the_doll_blown_up_and_the_sign_clicked_kill_all_five()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        Assert.False(game.Touchable(Scene.windMachineTouch));
        LurePersonOne(game, level);
        SendTheBird(game);
        Assert.Equal(Bird.Land, game.Playing(Scene.bird.Children[0]));
        Assert.True(game.Shown(Scene.birdHamburger));
        Assert.False(game.Shown(Scene.hamburger));
        game.TakeIntoBar(Scene.windMachineTouch, WindMachineItemId);
        game.UseBarItem(WindMachineItemId, Scene.windMachineRect);
        game.Until("the doll is full", () => level._dollFull, 8f);
        Assert.True(level._people0InDoll);
        Assert.Equal(Doll.Full, game.Playing(Scene.dollSpine));

        game.Tap(Scene.signTouch);
        game.Until("the sign falls", () => game.Playing(Scene.signSpine) == Sign.Fall, 5f);
        game.Until("all five die", () => game.KillCounter == "5/5", 4f);
    }

    /// <summary>
    /// The doll is filled without LurePersonOne, so nobody stands under the sign when it is
    /// clicked. Four die, and person 1 is the survivor who fails the level.
    /// </summary>
    [Fact]
    public void The_doll_chain_done_before_person_1_waits_under_the_sign_lets_him_survive_and_fails()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        FillTheDoll(game, level);
        game.Tap(Scene.signTouch);
        game.FailsWith("4/5", [Scene.cast[1].Look], 10f);
    }

    /// <summary>
    /// After the second wait 1.2 has passed since the first click but 0.6 since the second, and the
    /// bell is still Waiting. Another 0.6 makes it 1.2 since the second click, and it rings. A wait
    /// that was not restarted would have rung at the first check.
    /// </summary>
    [Fact]
    public void Each_bell_click_restarts_the_wait_before_the_ringing_loop()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Tap(Scene.bellTouch);
        game.Wait(0.6f);
        game.Tap(Scene.bellTouch);
        game.Wait(0.6f);
        Assert.Equal(Bell.Waiting, game.Playing(Scene.bellSpine));
        game.Wait(0.6f);
        Assert.Equal(Bell.Ringing, game.Playing(Scene.bellSpine));
    }
}
