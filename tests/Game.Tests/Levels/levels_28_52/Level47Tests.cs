using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 47: the lights, the glow stick, the shears on the heater, the stove and the well, through the real input and physics.</summary>
public class Level47Tests
{
    private const int StickItemId = 47001, ShearsItemId = 47002;
    private static readonly System.Numerics.Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0);

    private static Action47 Start(GameHarness game)
    {
        var level = game.PlayLevel<Action47>(47);
        game.Step(60);
        return level;
    }

    private static void TakeShears(GameHarness game)
    {
        game.Tap("Cupboard");
        game.Step(60);
        game.TakeIntoBar("Shears", ShearsItemId);
    }

    /// <summary>Room 1 dark, the stick taken and fitted in room 3's holder.</summary>
    private static void FitStick(GameHarness game, Action47 level)
    {
        game.Tap("Switch1");
        game.TakeIntoBar("GlowStick", StickItemId);
        game.UseBarItem(StickItemId, "StickHolder");
        game.Until("the stick is fitted", () => level.isStickFit, 2);
    }

    private static void Cut(GameHarness game, string part)
    {
        game.UseBarItem(ShearsItemId, part);
        game.Step(130);
    }

    private static void OpenWellInTheDark(GameHarness game, Action47 level)
    {
        game.Tap("Switch3");
        game.Swipe(game.Object("Well"), Up);
        game.Until("the well opens", () => level.isWellOpen, 2);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_blast_kills_the_two_below_and_the_live_water_the_one_above()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action47>(47);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 7, 5, 1, 3, 4, 6, 2, 9, 8, 6 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
        Assert.True(level.isWaterHeaterTopBroken && level.isWaterHeaterDownBroken);
        // The cable was cut while the flood was still hidden: it shows live once the well opened.
        Assert.Equal(Action47.WaterLive, GameHarness.Playing(level.waterUp));
        Assert.Equal(Action47.CutAll, GameHarness.Playing(level.waterHeater));
    }

    public static TheoryData<string, bool, bool, int> Failures() => new()
    {
        // the blast with the well shut: the two below die, person 0 runs out
        { "blast, well shut", false, true, 2 },
        // the blast with the well open but the cable whole
        { "blast, cable whole", true, true, 2 },
        // the water reaches person 0 with the cable whole: everyone is left
        { "water, cable whole", true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Person_0_runs_out_and_the_level_fails(string path, bool openWell, bool blast, int kills)
    {
        using var game = new GameHarness();
        var level = Start(game);
        if (openWell)
        {
            FitStick(game, level);
            OpenWellInTheDark(game, level);
        }
        if (blast)
        {
            TakeShears(game);
            game.Tap("GasStove");
            Cut(game, "HeaterBottom");
        }
        var listed = game.UntilFailedScreen(10);
        Assert.True(level.isMoveOut, path);
        Assert.Equal(kills, level.KillNum);
        Assert.Equal(level.peoples.Where(p => !p.isDeath).Select(p => p.peopleType), listed);
        Assert.False(level.peoples[0].isDeath);
    }

    [Fact]
    public void A_second_drop_on_the_heater_top_within_the_second_cuts_and_reports_it_once()
    {
        using var game = new GameHarness();
        var level = Start(game);
        TakeShears(game);
        game.UseBarItem(ShearsItemId, "HeaterTop");
        game.Step(10);
        game.UseBarItem(ShearsItemId, "HeaterTop");
        game.Step(130);
        Assert.True(level.isWaterHeaterTopBroken);
        Assert.False(level.isWaterHeaterDownBroken);
        Assert.Equal(Action47.CutUp, GameHarness.Playing(level.waterHeater));
        // The top's cut took one of the two cut rows; the gas pipe's is still there.
        Assert.Contains(game.Hints.listHelpAction, r => r.Id == Action47.DownCutHint);
        Assert.True(game.BarItem(ShearsItemId).ActiveSelf);
        // Once cut, the top takes no more drops; the bottom still does.
        game.UseBarItem(ShearsItemId, "HeaterTop");
        game.Step(5);
        Assert.False(level.IsInvoking(nameof(Action47.CutTop)));
        Cut(game, "HeaterBottom");
        Assert.Equal(Action47.CutAll, GameHarness.Playing(level.waterHeater));
        Assert.DoesNotContain(game.Hints.listHelpAction, r => r.Step == (int)Action47.Step.UseShear);
    }

    [Fact]
    public void The_stick_is_taken_only_in_the_dark_and_lights_room_3_once_fitted()
    {
        using var game = new GameHarness();
        var level = Start(game);
        game.Tap("GlowStick");
        game.Step(60);
        Assert.Null(level.GetItem(StickItemId));
        Assert.False(game.Hints.dicHelpState.ContainsKey((int)Action47.Step.GetStick));
        FitStick(game, level);
        Assert.True(level.stickDarkTop!.ActiveSelf);
        game.Tap("Switch3");
        game.Step(5);
        Assert.True(level.room3Dark2!.ActiveSelf);
        Assert.False(level.room3Dark1!.ActiveSelf);
        Assert.Equal(Action47.Light, GameHarness.Playing(level.stickTop));
        game.Tap("Switch3");
        game.Step(5);
        Assert.False(level.room3Dark2.ActiveSelf);
        Assert.True(level.stickDarkTop.ActiveSelf);
    }

    [Fact]
    public void Opened_in_the_light_the_well_is_closed_again_by_person_0_and_only_an_upward_swipe_opens_it()
    {
        using var game = new GameHarness();
        var level = Start(game);
        game.Swipe(game.Object("Well"), Down);
        game.Step(30);
        game.Swipe(game.Object("Well"), Left);
        game.Step(30);
        Assert.False(level.isWellOpen);
        Assert.Equal("idle", GameHarness.Playing(level.well));
        // He is only a few steps from the well: it opens and shuts within the swipe's frames.
        game.Swipe(game.Object("Well"), Up);
        game.Until("person 0 closes the well", () => GameHarness.Playing(level.well) == Action47.WellClose, 2);
        Assert.False(level.isWellOpen);
        Assert.False(level.waterWell!.ActiveSelf);
        Assert.True(level.waterUp!.GameObject.ActiveSelf);
        game.Until("person 0 is back", () => !level.peoples[0].isMove, 5);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void The_flood_rises_only_in_the_dark_and_switching_the_light_on_freezes_it()
    {
        using var game = new GameHarness();
        var level = Start(game);
        FitStick(game, level);
        OpenWellInTheDark(game, level);
        game.Until("the drips show below", () => level.isWaterDrop, 3);
        game.Tap("Switch3");
        game.Step(5);
        float level1 = level.waterUp!.Transform.LocalPosition.Y;
        game.Step(100);
        Assert.Equal(level1, level.waterUp.Transform.LocalPosition.Y);
        Assert.True(level1 < Action47.WaterPeopleY);
        Assert.False(level.isMoveOut);
    }

    [Fact]
    public void The_television_shows_its_four_pictures_in_turn()
    {
        using var game = new GameHarness();
        var level = Start(game);
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap("TV");
            game.Step(2);
            seen.Add(GameHarness.Playing(level.tvSpine));
        }
        Assert.Equal(new[] { "TV_1", "TV_2", "TV_3", "TV_4", "TV_1" }, seen);
    }
}
