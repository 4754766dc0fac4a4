using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels2852;

/// <summary>
/// Level 47: the lights, the glow stick, the shears on the heater, the stove and the well, played by hand
/// through the real input and physics. The hint bot's win is proven by the per-position bot test.
/// </summary>
public class Level47Tests
{
    private static readonly Level47 Scene = AllLevels.Get<Level47>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0);

    private static void TakeShears(GameHarness game)
    {
        game.Tap(Scene.cupboard);
        game.Step(60);
        game.TakeIntoBar(Scene.shears, Action47.ShearsItemId);
    }

    /// <summary>Room 1 dark, the stick taken and fitted in room 3's holder.</summary>
    private static void FitStick(GameHarness game)
    {
        game.Tap(Scene.swich1);
        game.TakeIntoBar(Scene.glowStick, Action47.StickItemId);
        game.UseBarItem(Action47.StickItemId, Scene.stickRect);
        game.Until("the stick is fitted", () => game.Shown(Scene.stickDarkTop) || game.Shown(Scene.stickTop), 2);
    }

    private static void Cut(GameHarness game, LevelBuilder.Authoring.Node part)
    {
        game.UseBarItem(Action47.ShearsItemId, part);
        game.Step(130);
    }

    private static void OpenWellInTheDark(GameHarness game)
    {
        game.Tap(Scene.swich3);
        game.Swipe(Scene.well, Up);
        game.Until("the well opens", () => game.Playing(Scene.well) == Action47.Well.Open, 2);
    }

    private static float FloodAt(GameHarness game) => game.Object(Scene.waterUp).Transform.LocalPosition.Y;

    [Fact]
    public void The_blast_kills_the_two_below_and_the_live_water_the_one_above()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        TakeShears(game);
        FitStick(game);
        Cut(game, Scene.heaterTop);
        Assert.True(game.Shown(Scene.waterHeaterEle), "the cut cable shows no live wire");
        OpenWellInTheDark(game);
        game.Tap(Scene.gasStove);
        Assert.True(game.Shown(Scene.gasFire));
        Cut(game, Scene.heaterDown);
        game.Until("all three die", () => GameHarness.State == GameState.Win, 15);
        Assert.Equal("3/3", game.KillCounter);
        // The cable was cut while the flood was still hidden: it shows live once the well opened.
        Assert.Equal(Action47.Flood.Live, game.Playing(Scene.waterUp));
        Assert.Equal(Action47.Heater.BothCut, game.Playing(Scene.waterHeater));
    }

    public static TheoryData<string, bool, bool, int[]> Failures() => new()
    {
        // the blast with the well shut: the two below die, person 0 runs out
        { "blast, well shut", false, true, [0] },
        // the blast with the well open but the cable whole
        { "blast, cable whole", true, true, [0] },
        // the water reaches person 0 with the cable whole: everyone is left
        { "water, cable whole", true, false, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Person_0_runs_out_and_the_level_fails(string path, bool openWell, bool blast, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        if (openWell)
        {
            FitStick(game);
            OpenWellInTheDark(game);
        }
        if (blast)
        {
            TakeShears(game);
            game.Tap(Scene.gasStove);
            Cut(game, Scene.heaterDown);
        }
        game.Until("the level fails", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal($"{3 - survivors.Length}/3", game.KillCounter);
        Assert.True(survivors.Select(i => Scene.people[i].Look).SequenceEqual(game.UntilFailedScreen(10)), path);
        // He got out by the door.
        Assert.True(Math.Abs(game.Object(Scene.people[0].Mover).Transform.Position.X - game.Object(Scene.outPos).Transform.Position.X) < 0.2f, path);
    }

    [Fact]
    public void A_second_drop_on_the_heater_top_within_the_second_cuts_and_reports_it_once()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        TakeShears(game);
        game.UseBarItem(Action47.ShearsItemId, Scene.heaterTop);
        game.Step(10);
        game.UseBarItem(Action47.ShearsItemId, Scene.heaterTop);
        game.Step(130);
        Assert.Equal(Action47.Heater.CableCut, game.Playing(Scene.waterHeater));
        // The top's cut took one of the two cut rows; the gas pipe's is still there.
        Assert.Contains(game.Hints.listHelpAction, r => r.Id == Action47.DownCutHint);
        Assert.True(game.BarItem(Action47.ShearsItemId).ActiveSelf);
        // Once cut, the top takes no more drops (a cut would report again); the bottom still does.
        game.UseBarItem(Action47.ShearsItemId, Scene.heaterTop);
        game.Step(130);
        Assert.Contains(game.Hints.listHelpAction, r => r.Id == Action47.DownCutHint);
        Cut(game, Scene.heaterDown);
        Assert.Equal(Action47.Heater.BothCut, game.Playing(Scene.waterHeater));
        Assert.DoesNotContain(game.Hints.listHelpAction, r => r.Step == (int)Action47.Step.UseShear);
    }

    [Fact]
    public void The_stick_is_taken_only_in_the_dark_and_lights_room_3_once_fitted()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        game.Tap(Scene.glowStick);
        game.Step(60);
        Assert.Null(game.Level!.GetItem(Action47.StickItemId));
        Assert.False(game.Hints.dicHelpState.ContainsKey((int)Action47.Step.GetStick));
        FitStick(game);
        Assert.True(game.Shown(Scene.stickDarkTop));
        game.Tap(Scene.swich3);
        game.Step(5);
        Assert.True(game.Shown(Scene.room3Dark2));
        Assert.False(game.Shown(Scene.room3Dark1));
        Assert.Equal(Action47.Stick.Glow, game.Playing(Scene.stickTop));
        game.Tap(Scene.swich3);
        game.Step(5);
        Assert.False(game.Shown(Scene.room3Dark2));
        Assert.True(game.Shown(Scene.stickDarkTop));
    }

    [Fact]
    public void Opened_in_the_light_the_well_is_closed_again_by_person_0_and_only_an_upward_swipe_opens_it()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        game.Swipe(Scene.well, Down);
        game.Step(30);
        game.Swipe(Scene.well, Left);
        game.Step(30);
        Assert.Equal(Action47.Well.Idle, game.Playing(Scene.well));
        // He is only a few steps from the well: it opens and shuts within the swipe's frames.
        game.Swipe(Scene.well, Up);
        game.Until("person 0 closes the well", () => game.Playing(Scene.well) == Action47.Well.Close, 2);
        Assert.False(game.Shown(Scene.waterWell));
        Assert.True(game.Shown(Scene.waterUp));
        var person = game.Object(Scene.people[0].Mover).Transform;
        Assert.Equal(game.Object(Scene.wellPos).Transform.Position.X, person.Position.X, 1);
        float home = game.Object(Scene.beginPos).Transform.Position.X;
        game.Until("person 0 is back", () => Math.Abs(person.Position.X - home) < 0.05f, 5);
        Assert.Equal("0/3", game.KillCounter);
    }

    [Fact]
    public void The_flood_rises_only_in_the_dark_and_switching_the_light_on_freezes_it()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        FitStick(game);
        OpenWellInTheDark(game);
        game.Until("the drips show below", () => game.Shown(Scene.waterDrop), 3);
        game.Tap(Scene.swich3);
        game.Step(5);
        float risen = FloodAt(game);
        game.Step(100);
        Assert.Equal(risen, FloodAt(game));
        Assert.True(risen < Action47.WaterPeopleY);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }

    [Fact]
    public void The_television_shows_its_four_pictures_in_turn()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 60);
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap(Scene.tv);
            game.Step(2);
            seen.Add(game.Playing(Scene.tv));
        }
        Assert.Equal(new[] { Action47.Tv.Picture1, Action47.Tv.Picture2, Action47.Tv.Picture3, Action47.Tv.Picture4, Action47.Tv.Picture1 }, seen);
    }
}
