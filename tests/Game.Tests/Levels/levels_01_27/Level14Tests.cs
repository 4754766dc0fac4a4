using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using static Game.Tests.Harness.GameHarness;
using Colour = Game.Levels.Action14.WaterColor;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 14, the laboratory with the mixing vessel and the lamp, played through the real input and physics.</summary>
public class Level14Tests
{
    private static readonly Dictionary<Colour, int> Items = new()
    {
        [Colour.Blue] = Action14.BlueItemId, [Colour.Black] = Action14.BlackItemId,
        [Colour.Green] = Action14.GreenItemId, [Colour.Yellow] = Action14.YellowItemId,
    };

    private static List<object?> Souls()
    {
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, p) => souls.Add(p));
        return souls;
    }

    private static void WashGlass(GameHarness game, Action14 level)
    {
        game.TakeIntoBar("WateringCan", Action14.CanItemId);
        game.UseBarItem(Action14.CanItemId, "BlackBoard");
        game.Until("the glass is clean", () => level.isEraserEnd, 1f);
    }

    private static void Pour(GameHarness game, Colour colour, string inlet)
    {
        if (game.Level!.GetItem(Items[colour]) is null) game.TakeIntoBar(colour + "Bottle", Items[colour]);
        game.UseBarItem(Items[colour], inlet);
    }

    [Fact]
    public void The_hint_bot_wins_it_by_washing_the_glass_pouring_blue_and_yellow_and_cutting_the_cable()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        var souls = Souls();
        var bot = game.WinByHints();
        Assert.Equal(new[] { 9, 10, 7, 1, 8, 2, 11 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peopleState, Assert.True);
        Assert.Empty(souls);
    }

    [Theory]
    [InlineData(Colour.Black, Colour.Green)]
    [InlineData(Colour.Green, Colour.Blue)]
    public void Any_other_pair_sends_the_two_at_the_vessel_running_and_fails_with_everyone_listed(Colour first, Colour second)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        Pour(game, first, "VesselLeftEvent");
        Pour(game, second, "VesselRightEvent");
        Assert.Equal(new[] { first, second }, level.listInputKey);
        game.Until("the second intake", () => level.waterInNum == 2, 13f);
        Assert.True(level.effectWater!.ActiveSelf);
        var survivors = game.UntilFailedScreen(10f);
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People4, PeopleType.People8 }, survivors);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void The_lamp_kills_the_one_under_it_and_a_wrong_pair_then_lists_only_the_other_two()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        game.Swipe(game.Object("Line2"), new Vector2(-1, 0), 120);
        Assert.False(level.line!.Transform.Children[1].GameObject.ActiveSelf);
        game.Until("the lamp falls on walker 2", () => level.peopleState[Action14.UnderLamp], 3f);
        Assert.Equal(1, level.KillNum);
        game.Until("the lamp is taken away", () => level.lightObj == null, 1f);
        Pour(game, Colour.Black, "VesselLeftEvent");
        Pour(game, Colour.Green, "VesselRightEvent");
        Assert.Equal(new[] { PeopleType.People2, PeopleType.People4 }, game.UntilFailedScreen(20f));
    }

    [Fact]
    public void The_scissors_cut_the_cable_piece_they_are_dropped_on()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        game.TakeIntoBar("Scissors", Action14.ScissorsItemId);
        game.UseBarItem(Action14.ScissorsItemId, "Poster");
        Assert.True(game.BarItem(Action14.ScissorsItemId).ActiveSelf);
        game.UseBarItem(Action14.ScissorsItemId, "Line1");
        Assert.True(game.Hints.isDoStep((int)Action14.Step.UseCut));
        Assert.True(level.line!.Transform.Children[0].GameObject.ActiveSelf);
        game.Until("the snip", () => !level.line.Transform.Children[0].GameObject.ActiveSelf, 1f);
        Assert.True(level.cutObj == null);
        game.Until("the lamp falls on walker 2", () => level.peopleState[Action14.UnderLamp], 3f);
    }

    [Fact]
    public void The_pair_kills_each_assistant_once_even_one_the_lamp_already_killed()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        level.OnPeopleHit(null!, level.people[Action14.VesselLeft].GameObject);
        level.OnPeopleHit(null!, level.people[Action14.VesselLeft].GameObject);
        Assert.Equal(1, level.KillNum);
        WashGlass(game, level);
        game.TakeIntoBar("YellowBottle", Action14.YellowItemId);
        Pour(game, Colour.Yellow, "VesselLeftEvent");
        Pour(game, Colour.Blue, "VesselRightEvent");
        game.Until("the vessel bursts", () => level.bomb!.ActiveSelf, 13f);
        Assert.Equal(2, level.KillNum);
        Assert.False(level.VesselNoticeL!.ActiveSelf || level.VesselNoticeR!.ActiveSelf);
        Assert.Equal(GameState.Gaming, State);
    }

    [Fact]
    public void The_watering_can_washes_the_glass_over_the_bottle_texel_by_texel_and_then_the_bottle_can_be_taken()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        var eraser = level.actionEaser!;
        var texture = eraser.MyTex!;
        Assert.NotSame(eraser.GetComponent<PaintedPicture>()!.picture, texture);
        Assert.Equal((170, 130), (texture.Width, texture.Height));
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
        game.Tap("YellowBottle");
        game.Step(30);
        Assert.Null(level.GetItem(Action14.YellowItemId));
        Assert.False(game.Hints.isDoStep((int)Action14.Step.GetYellowWater));
        WashGlass(game, level);
        Assert.True(Opaque(50, 120, 5, 95) < 70 * 90 / 10);
        Assert.Equal(20 * 20, Opaque(150, 170, 110, 130));
        Assert.True(game.BarItem(Action14.CanItemId).ActiveSelf);
        Assert.True(game.Hints.isDoStep((int)Action14.Step.UseWateringCan));
        game.TakeIntoBar("YellowBottle", Action14.YellowItemId);
        Assert.True(level.yellow!.ActiveSelf);
        Assert.True(game.Hints.isDoStep((int)Action14.Step.GetYellowWater));
    }

    [Fact]
    public void A_bottle_over_both_inlets_pours_left_and_a_busy_inlet_or_a_third_bottle_is_refused()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        game.TakeIntoBar("BlackBottle", Action14.BlackItemId);
        var between = (game.ScreenPointOf(game.Object("VesselLeftEvent")) + game.ScreenPointOf(game.Object("VesselRightEvent"))) / 2;
        game.Stroke(game.ScreenPointOf(game.BarItem(Action14.BlackItemId)), between);
        Assert.True(level.isLeftUsing && !level.isRightUsing);
        Pour(game, Colour.Green, "VesselLeftEvent");
        Assert.True(game.BarItem(Action14.GreenItemId).ActiveSelf);
        Assert.Equal(new[] { Colour.Black }, level.listInputKey);
        Pour(game, Colour.Green, "VesselRightEvent");
        Pour(game, Colour.Blue, "VesselRightEvent");
        Assert.True(game.BarItem(Action14.BlueItemId).ActiveSelf);
        Assert.Equal(new[] { Colour.Black, Colour.Green }, level.listInputKey);
        // The poured liquid falls out of the bottle and the vessel takes it in.
        game.Step(150);
        Assert.Empty(level.waterPos!.GetComponentsInChildren<Rigidbody2D>());
    }

    [Fact]
    public void A_single_pour_waits_for_a_second_and_frees_both_inlets_at_its_intake()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        Pour(game, Colour.Black, "VesselLeftEvent");
        game.Until("the first intake", () => level.waterInNum == 1, 7f);
        Assert.False(level.isLeftUsing || level.isRightUsing);
        Assert.True(level.water == null);
        game.Step(800);
        Assert.Equal(GameState.Gaming, State);
        Assert.Equal(1, level.waterInNum);
    }

    [Theory]
    [InlineData("Cup1")]
    [InlineData("Cup2")]
    [InlineData("Bear")]
    [InlineData("Ball")]
    [InlineData("Lolly")]
    public void Each_toy_plays_at_every_tap(string toy)
    {
        using var game = new GameHarness();
        game.PlayLevel<Action14>(14);
        var spine = game.Object(toy).GetComponent<SkeletonGraphic>()!;
        for (int i = 0; i < 2; i++)
        {
            spine.AnimationState!.SetAnimation(0, "idle", true);
            game.Tap(toy);
            Assert.Equal(Action14.PropAnimation, Playing(spine));
        }
    }

    [Fact]
    public void The_jack_in_the_box_shows_the_picture_piece_and_the_corpse_flower_snaps_then_idles()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action14>(14);
        game.Tap("Six");
        Assert.Equal(Action14.SpringAnimation, Playing(level.Six));
        Assert.True(level.puzzlePart!.ActiveSelf);
        game.Tap("CorpaseFlower");
        Assert.Equal(Action14.FlowerClick, Playing(level.CorpaseFlower));
        game.Until("the flower idles", () => Playing(level.CorpaseFlower) == Action14.FlowerIdle, 2f);
    }
}
