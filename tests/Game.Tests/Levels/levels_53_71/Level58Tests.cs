/*
 * Plays level 58 through GameHarness and judges it mostly by which animation a node is playing,
 * since the running action is not read directly. Small helpers cover the token, the pull, the
 * pliers, the wires and the lever, and the tests combine them in different orders. A win needs
 * three paid pulls, which bring the people to the main machine, and both wires cut, before the
 * lever is thrown. The failure tests leave out one of these conditions or throw the lever too
 * soon. Most waits are fixed numbers of frames, so the helpers depend on the length of the
 * animations.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 58 (the casino: the token, three pulls for the jackpot, the wires cut and the fuse box's lever),
/// played by hand through the real input. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level58Tests
{
    private static readonly Level58 Scene = AllLevels.Get<Level58>();
    private static readonly Vector2 Down = new(0, -1), Right = new(1, 0);
    /// <summary>
    /// Frames allowed for a token to go in and for a spin to finish. If InsertFrames is too short,
    /// the next token is sent back to the bar and does not count.
    /// </summary>
    private const int InsertFrames = 210, SpinFrames = 360;

    /// <summary>The level built and played, its people registered.</summary>
    private static GameHarness Play()
    {
        // The harness is handed over undisposed, so the calling test must hold it in a using
        // declaration.
        var game = new GameHarness();
        game.PlaySettled(Scene);
        return game;
    }

    private static void TakeTheToken(GameHarness game)
    {
        game.Tap(Scene.gameBox);
        game.Until("the token pops out of its box", () => game.Shown(Scene.coin), 2f);
        game.TakeIntoBar(Scene.coin, Action58.CoinItemId);
    }

    private static void InsertTheToken(GameHarness game)
    {
        game.UseBarItem(Action58.CoinItemId, Scene.coinSlot);
        game.Step(InsertFrames);
    }

    private static void Pull(GameHarness game)
    {
        game.Swipe(Scene.pullRod, Down);
        game.Step(SpinFrames);
    }

    /// <summary>The token in and a pull after it, <paramref name="times"/> times over.</summary>
    private static void InsertAndPull(GameHarness game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // The token is taken from its box once only; it has to be back in the bar by the time
            // the next round uses it.
            InsertTheToken(game);
            Pull(game);
        }
    }

    private static void TakeThePliers(GameHarness game)
    {
        game.Tap(Scene.chest);
        // The pliers are visible while they are still dropping, so the end of the drop clip is
        // awaited as well before they are taken.
        game.Until("the pliers land on the carpet", () => game.Shown(Scene.pliers) && !game.Object(Scene.pliersDrop).GetComponent<ClipPlayer>()!.isPlaying, 3f);
        game.TakeIntoBar(Scene.pliers, Action58.PliersItemId);
    }

    /// <summary>
    /// The pliers stay usable after a cut, so both wires can be cut without fetching them again.
    /// </summary>
    private static void Cut(GameHarness game, Node wire)
    {
        game.UseBarItem(Action58.PliersItemId, wire);
        game.Step(80);
    }

    private static void ThrowTheLever(GameHarness game)
    {
        // The tap opens the fuse box, and the wait lets it open before the lever inside is swiped.
        game.Tap(Scene.fuseBox);
        game.Step(40);
        game.Swipe(Scene.fuseLever, Right);
    }

    private static string Face(GameHarness game, int person) => game.Playing(Scene.people[person].Face);

    private static readonly string Angry = AnimationVocabulary.Face(FaceType.shengqi)!;

    /// <summary>
    /// The two cases cover wires cut after the jackpot with a token paid before each pull, and
    /// wires cut first with two tokens paid ahead.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void One_token_three_pulls_and_both_wires_cut_blow_up_the_machine_and_everyone_at_it(bool wiresFirst, bool twoTokensAhead)
    {
        using var game = Play();
        void Wires()
        {
            TakeThePliers(game);
            Cut(game, Scene.wire1Spot);
            Cut(game, Scene.wire2Spot);
        }
        if (wiresFirst) Wires();
        TakeTheToken(game);
        if (twoTokensAhead)
        {
            // Two tokens in, then two pulls in a row; the same token each time.
            InsertTheToken(game);
            InsertTheToken(game);
            Pull(game);
            Pull(game);
        }
        else InsertAndPull(game, 2);
        // Two paid pulls must not bring the jackpot: an empty name means that the coin shower has
        // played nothing yet.
        Assert.Equal("", game.Playing(Scene.coinShower));
        InsertTheToken(game);
        game.Swipe(Scene.pullRod, Down);
        game.Until("the jackpot pours the coins", () => game.Playing(Scene.coinShower) == Action58.CoinShower.Pour, 4f);
        Assert.All(Scene.mainReels, reel => Assert.Equal(Action58.Reel.Face2, game.Playing(reel)));
        Assert.Equal(Action58.SlotMachine.Jackpot, game.Playing(Scene.mainCabinet));
        // The jackpot calls the people over, and they need this time to reach the main machine;
        // thrown too early, the lever would not catch them there.
        game.Step(150);
        if (!wiresFirst) Wires();
        ThrowTheLever(game);
        game.Until("the machine blows up", () => !game.Shown(Scene.mainMachine), 4f);
        Assert.Equal(Action58.Blast.Burst, game.Playing(Scene.blast));
        game.Until("all three die", () => GameHarness.State == GameState.Win, 2f);
        Assert.Equal("3/3", game.KillCounter);
    }

    public static TheoryData<string> FailureRoads() => new() { "a wire left whole", "nobody at the machine" };

    /// <summary>
    /// Neither road has a jackpot. With one wire whole the lever only shuts the three machines
    /// down; with both cut the main machine blows up, but nobody is near it. The count is 0/3
    /// either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailureRoads))]
    public void The_people_run_off_and_the_level_fails_with_all_three_alive(string road)
    {
        using var game = Play();
        TakeThePliers(game);
        Cut(game, Scene.wire1Spot);
        if (road == "nobody at the machine") Cut(game, Scene.wire2Spot);
        ThrowTheLever(game);
        if (road == "a wire left whole")
        {
            game.Step(100);
            Assert.All([Scene.mainCabinet, Scene.leftCabinet, Scene.rightCabinet], m => Assert.Equal(Action58.SlotMachine.SystemDown, game.Playing(m)));
            Assert.True(game.Shown(Scene.mainMachine));
        }
        else
        {
            game.Until("the machine blows up with nobody at it", () => !game.Shown(Scene.mainMachine), 4f);
        }
        game.FailsWith("0/3", Scene.people.Select(p => p.Look), 6f);
    }

    [Fact]
    public void A_token_that_misses_the_slot_and_pulls_without_a_token_do_nothing_and_keep_their_hints()
    {
        using var game = Play();
        TakeTheToken(game);
        // Dropped on the chest instead of the slot, the token must go back to the bar, where the
        // next line looks for it.
        game.UseBarItem(Action58.CoinItemId, Scene.chest);
        game.BarItem(Action58.CoinItemId);
        for (int i = 0; i < 3; i++)
        {
            game.Swipe(Scene.pullRod, Down);
            game.Step(20);
        }
        Assert.Equal(Action58.SlotMachine.Normal, game.Playing(Scene.mainCabinet));
        Assert.All(Scene.mainReels, reel => Assert.Equal("", game.Playing(reel)));
        // The hint still asks for the token, which shows that neither the missed drop nor the
        // three unpaid pulls was counted as a step done.
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action58.Step.UseGameCoin, game.Hints.helpStep);
        InsertTheToken(game);
        Assert.False(game.Hints.isHelping);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action58.Step.SlidePullRod, game.Hints.helpStep);
        Pull(game);
        Assert.False(game.Hints.isHelping);
        // A second token while the first is still going in comes back and counts for nothing: one pull spins, the next does not.
        game.UseBarItem(Action58.CoinItemId, Scene.coinSlot);
        game.UseBarItem(Action58.CoinItemId, Scene.coinSlot);
        game.Step(InsertFrames);
        Pull(game);
        // Two tokens were offered but only one was accepted, so the pull before this one used up
        // the only credit and the cabinet stays as it was.
        game.Swipe(Scene.pullRod, Down);
        game.Step(20);
        Assert.Equal(Action58.SlotMachine.Normal, game.Playing(Scene.mainCabinet));
    }

    [Fact]
    public void Under_the_left_wire_hint_the_pliers_dropped_on_the_right_wire_go_back_to_the_bar()
    {
        using var game = Play();
        TakeTheToken(game);
        // The jackpot is played first so that the next hint is the one for the left wire.
        InsertAndPull(game, Action58.Pulls);
        TakeThePliers(game);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action58.Step.UsePliers, game.Hints.helpStep);
        // Outside this hint the right wire could be cut at this point; under it the cut is refused
        // and the hint keeps running.
        Cut(game, Scene.wire2Spot);
        Assert.NotEqual(Action58.Wires.RightCut, game.Playing(Scene.wires));
        Assert.True(game.Hints.isHelping);
        Cut(game, Scene.wire1Spot);
        Assert.Equal(Action58.Wires.LeftCut, game.Playing(Scene.wires));
        Assert.Equal(Action58.SlotMachine.SystemDown, game.Playing(Scene.leftCabinet));
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action58.Step.UsePliers2, game.Hints.helpStep);
        Cut(game, Scene.wire2Spot);
        Assert.Equal(Action58.Wires.BothCut, game.Playing(Scene.wires));
    }

    [Fact]
    public void A_jackpot_that_lands_while_the_people_run_off_does_not_call_them_back()
    {
        using var game = Play();
        TakeTheToken(game);
        // One pull short of the jackpot, with the last token then already paid, so that a single
        // swipe can set it off after the lever.
        InsertAndPull(game, Action58.Pulls - 1);
        InsertTheToken(game);
        TakeThePliers(game);
        Cut(game, Scene.wire1Spot);
        // The lever with wire 2 whole, then the third pull at once: its jackpot calls as the run-off has begun.
        ThrowTheLever(game);
        game.Swipe(Scene.pullRod, Down);
        Assert.Equal(Scene.people.Select(p => p.Look), game.UntilFailedScreen(8f));
        // The jackpot did land and pour its coins, so the failure above is not due to a pull that
        // went unnoticed.
        Assert.Equal(Action58.CoinShower.Pour, game.Playing(Scene.coinShower));
    }

    [Fact]
    public void The_side_machines_spin_on_their_own_and_anger_their_players_every_second_spin()
    {
        using var game = Play();
        // Nobody touches the side machines. This wait ends before person 0's second spin is over,
        // so a face already angry here would mean that one spin was enough.
        game.Step(260);
        Assert.NotEqual(Angry, Face(game, 0));
        game.Until("person 0 is angry after his second spin", () => Face(game, 0) == Angry, 5f);
        Assert.NotEqual(Angry, Face(game, 1));
        Assert.NotEqual(Angry, Face(game, 2));
        game.Until("person 1, half a second behind, too", () => Face(game, 1) == Angry, 1f);
        Assert.All(Scene.leftReels.Concat(Scene.rightReels), reel => Assert.Contains(game.Playing(reel), Action58.Reel.Faces));
    }
}
