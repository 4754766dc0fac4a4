/*
 * Plays level 14, where two bottles poured into the vessel decide the outcome: blue with yellow
 * bursts it and kills the two beside it, while the other pairs tried here make them run and fail
 * the level. The third person dies under the lamp once its cable is cut by swipe or scissors. The
 * yellow bottle stands behind grimy glass, so WashGlass must come before any yellow Pour. Pour
 * does not report whether the vessel accepted the bottle, and tests find out through InBar.
 * Further tests cover the inlets, the erased texture and the toys.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using Colour = Game.Levels.Action14.WaterColor;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 14, the laboratory with the mixing vessel and the lamp, played by hand through the real input and
/// physics. The hint bot's win is proven by the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level14Tests
{
    private static readonly Level14 Scene = AllLevels.Get<Level14>();

    private static readonly Dictionary<Colour, int> Items = new()
    {
        [Colour.Blue] = Action14.BlueItemId, [Colour.Black] = Action14.BlackItemId,
        [Colour.Green] = Action14.GreenItemId, [Colour.Yellow] = Action14.YellowItemId,
    };

    /// <summary>
    /// The yellow bottle is a node of its own, apart from the dictionary that holds the other
    /// three.
    /// </summary>
    private static Node Bottle(Colour colour) => colour == Colour.Yellow ? Scene.yellowBottle : Scene.bottles[colour];

    /// <summary>
    /// Subscribes and returns a list that fills as souls are raised, so it has to be called before
    /// the first death.
    /// </summary>
    private static List<object?> Souls()
    {
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        return souls;
    }

    /// <summary>The copies of bar items the player has dragged out and that are still about.</summary>
    private static InputItem[] CopiesOut() => Singleton.Instance.m_UIMgr.m_Item!.GetComponentsInChildren<InputItem>();

    /// <summary>
    /// Waits for the step to be reported, which is the sign that enough grime is gone for the
    /// bottle behind to be taken. The can stays in the bar afterwards.
    /// </summary>
    private static void WashGlass(GameHarness game)
    {
        game.TakeIntoBar(Scene.can, Action14.CanItemId);
        game.UseBarItem(Action14.CanItemId, Scene.glass);
        game.Until("the glass is clean", () => game.Hints.isDoStep((int)Action14.Step.UseWateringCan), 1f);
    }

    private static void Pour(GameHarness game, Colour colour, Node inlet)
    {
        // Fetches the bottle only if the bar does not hold it yet, so a refused bottle can be
        // tried again at another inlet.
        if (game.Level!.GetItem(Items[colour]) is null) game.TakeIntoBar(Bottle(colour), Items[colour]);
        game.UseBarItem(Items[colour], inlet);
    }

    /// <summary>
    /// A refused bottle has its icon active in the bar, while an accepted one has it switched off.
    /// That makes this the test for whether a pour was taken.
    /// </summary>
    private static bool InBar(GameHarness game, Colour colour) => game.BarItem(Items[colour]).ActiveSelf;

    [Fact]
    public void Blue_and_yellow_burst_the_vessel_and_the_lamp_on_its_cut_cable_kills_the_third_with_no_soul_raised()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var souls = Souls();
        WashGlass(game);
        Pour(game, Colour.Yellow, Scene.leftEvent);
        Pour(game, Colour.Blue, Scene.rightEvent);
        game.Until("the vessel bursts", () => game.Shown(Scene.bomb), 7f);
        Assert.Equal(Action14.Vessel.Burst, game.Playing(Scene.vessel));
        // The explosion plays: its stars swell out of a point and its sparks fly.
        var bomb = game.Object(Scene.bomb);
        Assert.True(bomb.GetComponent<ClipPlayer>()!.isPlaying);
        game.Step(5);
        Assert.True(bomb.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0);
        // The burst accounts for the two at the vessel. The third stands under the lamp and needs
        // the cable cut.
        Assert.Equal("2/3", game.KillCounter);
        game.Swipe(Scene.line2, new Vector2(-1, 0), 120);
        game.Until("the lamp falls on the third", () => GameHarness.State == GameState.Win, 3f);
        Assert.Equal("3/3", game.KillCounter);
        // Neither the burst nor the lamp raises the soul event, though all three are dead by now.
        Assert.Empty(souls);
    }

    /// <summary>
    /// The second pair contains blue, which shows that blue without yellow is a wrong mixture too.
    /// </summary>
    [Theory]
    [InlineData(Colour.Black, Colour.Green)]
    [InlineData(Colour.Green, Colour.Blue)]
    public void Any_other_pair_sends_the_two_at_the_vessel_running_and_fails_with_everyone_listed(Colour first, Colour second)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Pour(game, first, Scene.leftEvent);
        Pour(game, second, Scene.rightEvent);
        // Both icons must be gone right after the pours. Otherwise the later wait would fail for
        // want of a second bottle and not because of the mixture.
        Assert.False(InBar(game, first) || InBar(game, second), "a pour was refused");
        game.Until("the second intake sends them running", () => game.Shown(Scene.effectWater), 13f);
        Assert.False(game.Shown(Scene.bomb));
        Assert.Equal("0/3", game.KillCounter);
        var survivors = game.UntilFailedScreen(10f);
        Assert.Equal(Scene.walkers.Select(w => w.Look), survivors);
    }

    [Fact]
    public void The_lamp_kills_the_one_under_it_and_a_wrong_pair_then_lists_only_the_other_two()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Taken while the lamp still hangs, because the later check needs a reference that
        // compares equal to null once the lamp is destroyed.
        var lamp = game.Object(Scene.lamp);
        game.Swipe(Scene.line2, new Vector2(-1, 0), 120);
        // The cable has two pieces, and cutting one hides that piece alone.
        Assert.False(game.Shown(Scene.line2));
        Assert.True(game.Shown(Scene.line1));
        game.Until("the lamp falls on walker 2", () => game.KillCounter == "1/3", 3f);
        Assert.True(game.Shown(Scene.walkers[Action14.UnderLamp].Blood));
        game.Until("the lamp is taken away", () => lamp == null, 1f);
        Pour(game, Colour.Black, Scene.leftEvent);
        Pour(game, Colour.Green, Scene.rightEvent);
        Assert.Equal(new[] { Scene.walkers[Action14.VesselLeft].Look, Scene.walkers[Action14.VesselRight].Look }, game.UntilFailedScreen(20f));
    }

    [Fact]
    public void The_scissors_cut_the_cable_piece_they_are_dropped_on()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.scissors, Action14.ScissorsItemId);
        // The vessel is no target for the scissors, so they return to the bar and can be used
        // again.
        game.UseBarItem(Action14.ScissorsItemId, Scene.vessel);
        Assert.True(game.BarItem(Action14.ScissorsItemId).ActiveSelf);
        game.UseBarItem(Action14.ScissorsItemId, Scene.line1);
        // The step is reported at the drop, but the cable piece vanishes only at the snip a moment
        // later. The dragged copy of the scissors is gone by then.
        Assert.True(game.Hints.isDoStep((int)Action14.Step.UseCut));
        Assert.True(game.Shown(Scene.line1));
        game.Until("the snip", () => !game.Shown(Scene.line1), 1f);
        Assert.Empty(CopiesOut());
        game.Until("the lamp falls on walker 2", () => game.KillCounter == "1/3", 3f);
    }

    [Fact]
    public void The_pair_kills_each_assistant_once_even_one_the_lamp_already_killed()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var left = game.Object(Scene.walkers[Action14.VesselLeft].Root);
        // Calls the lamp's hit handler directly to kill an assistant whom the lamp would not
        // normally reach. The second call must not count the same person again.
        level.OnPeopleHit(null!, left);
        level.OnPeopleHit(null!, left);
        Assert.Equal("1/3", game.KillCounter);
        WashGlass(game);
        game.TakeIntoBar(Scene.yellowBottle, Action14.YellowItemId);
        Pour(game, Colour.Yellow, Scene.leftEvent);
        Pour(game, Colour.Blue, Scene.rightEvent);
        game.Until("the vessel bursts", () => game.Shown(Scene.bomb), 13f);
        // One was dead before the burst, so it adds only the other assistant: 1 + 1 = 2, not 3.
        // The third person is still alive, and the game goes on.
        Assert.Equal("2/3", game.KillCounter);
        Assert.False(game.Shown(Scene.noticeL) || game.Shown(Scene.noticeR));
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void The_watering_can_washes_the_glass_over_the_bottle_texel_by_texel_and_then_the_bottle_can_be_taken()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var eraser = game.Object(Scene.glass).GetComponent<ActionEaser>()!;
        var texture = eraser.MyTex!;
        // The eraser works on a texture of its own, so washing leaves the shared picture with its
        // grime for the next game.
        Assert.NotSame(eraser.GetComponent<PaintedPicture>()!.picture, texture);
        Assert.Equal((170, 130), (texture.Width, texture.Height));
        // Counts the texels in a rectangle that are not fully transparent. The upper bounds are
        // exclusive, so 50 to 120 by 5 to 95 covers 70 × 90 = 6300 texels.
        int Opaque(int x0, int x1, int y0, int y1)
        {
            int n = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    if (texture.GetPixel32(x, y).a > 0) n++;
            return n;
        }
        Assert.Equal(70 * 90, Opaque(50, 120, 5, 95));
        // Behind the grime the bottle does nothing yet, and its hint is not spent.
        game.Tap(Scene.yellowBottle);
        game.Step(30);
        Assert.Null(game.Level!.GetItem(Action14.YellowItemId));
        Assert.False(game.Hints.isDoStep((int)Action14.Step.GetYellowWater));
        WashGlass(game);
        // Fewer than 630 of the 6300 texels over the bottle may remain. The far corner keeps all
        // its 400, so the can erases where it passes and not the whole glass.
        Assert.True(Opaque(50, 120, 5, 95) < 70 * 90 / 10);
        Assert.Equal(20 * 20, Opaque(150, 170, 110, 130));
        Assert.True(game.BarItem(Action14.CanItemId).ActiveSelf);
        game.TakeIntoBar(Scene.yellowBottle, Action14.YellowItemId);
        Assert.True(game.Shown(Scene.yellow));
        Assert.True(game.Hints.isDoStep((int)Action14.Step.GetYellowWater));
    }

    [Fact]
    public void A_bottle_over_both_inlets_pours_left_and_a_busy_inlet_or_a_third_bottle_is_refused()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.bottles[Colour.Black], Action14.BlackItemId);
        // Halfway between the inlets the bottle touches both at once, which forces the level to
        // choose one.
        var between = (game.ScreenPointOf(game.Object(Scene.leftEvent)) + game.ScreenPointOf(game.Object(Scene.rightEvent))) / 2;
        game.Stroke(game.ScreenPointOf(game.BarItem(Action14.BlackItemId)), between);
        var poured = Assert.Single(CopiesOut());
        // The copy snaps to the left pouring position, not to the point where it was dropped.
        Assert.Equal(game.Object(Scene.leftPos).Transform.Position, poured.Transform.Position);
        Pour(game, Colour.Green, Scene.leftEvent);
        Assert.True(InBar(game, Colour.Green), "the busy left inlet took a second bottle");
        Pour(game, Colour.Green, Scene.rightEvent);
        Assert.False(InBar(game, Colour.Green));
        // Two bottles are already pouring, so the blue one is refused whichever inlet it is
        // dropped on.
        Pour(game, Colour.Blue, Scene.rightEvent);
        Assert.True(InBar(game, Colour.Blue), "a third bottle was poured");
        // The poured liquid falls out of the bottle and the vessel takes it in.
        game.Step(150);
        // The drops of liquid are rigid bodies under this node. None may be left once the vessel
        // has taken them in.
        Assert.Empty(game.Object(Scene.waterPos).GetComponentsInChildren<Rigidbody2D>());
    }

    [Fact]
    public void A_single_pour_waits_for_a_second_and_frees_both_inlets_at_its_intake()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        Pour(game, Colour.Black, Scene.leftEvent);
        // Turns seconds into whole frames. The cast rounds down, and the half second on top keeps
        // the result beyond the intake.
        game.Step((int)((Action14.IntakeDelay + 0.5f) / GameHarness.Frame));
        Assert.Empty(CopiesOut());
        // Steps on long after the intake to show that one bottle alone neither fails the level nor
        // sets anyone running.
        game.Step(800);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.False(game.Shown(Scene.effectWater));
        // The left inlet is free again, and the next bottle is the pair's second.
        Pour(game, Colour.Green, Scene.leftEvent);
        Assert.False(InBar(game, Colour.Green), "the freed inlet refused the bottle");
        game.Until("the second intake sends them running", () => game.Shown(Scene.effectWater), 7f);
    }

    /// <summary>The toys on the shelves and the table, with the animation each rests in and the one it plays.</summary>
    private static readonly (Node Toy, string Idle, string Play)[] Toys =
    [
        (Scene.cup1, Action14.Beaker1.Idle, Action14.Beaker1.Play), (Scene.cup2, Action14.Beaker2.Idle, Action14.Beaker2.Play),
        (Scene.bear, Action14.TeddyBear.Idle, Action14.TeddyBear.Play), (Scene.ball, Action14.BouncyBall.Idle, Action14.BouncyBall.Play),
        (Scene.lolly, Action14.Lollipop.Idle, Action14.Lollipop.Play),
    ];

    /// <summary>
    /// The numbers index the Toys array, which has five entries. A toy added there is tested only
    /// if its index is added here as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_toy_plays_at_every_tap(int toy)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var (node, idle, play) = Toys[toy];
        for (int i = 0; i < 2; i++)
        {
            // Returns the toy to rest before each tap, as the animation left from the first tap
            // would otherwise pass for the second.
            LevelScript.PlaySpine(game.Object(node).GetComponent<SkeletonGraphic>(), idle, loop: true);
            game.Tap(node);
            Assert.True(play == game.Playing(node), $"{node.Name} did not play at tap {i + 1}");
        }
    }

    [Fact]
    public void The_jack_in_the_box_shows_the_picture_piece_and_the_corpse_flower_snaps_then_sways()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.six);
        Assert.Equal(Action14.JackBox.Spring, game.Playing(Scene.six));
        Assert.True(game.Shown(Scene.piece));
        game.Tap(Scene.flower);
        Assert.Equal(Action14.Flower.Snap, game.Playing(Scene.flower));
        // The swaying follows by itself when the snap has ended, without another tap.
        game.Until("the flower sways", () => game.Playing(Scene.flower) == Action14.Flower.Sway, 2f);
    }
}
