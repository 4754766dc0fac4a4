using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels5371;

/// <summary>
/// Level 62 (the cottage: the bell's lights and the lid, the web's book piece, the magic book's spell, the
/// pot blown off its fire), played by hand through the real input. The hint bot's win is proven by the
/// per-position bot test.
/// </summary>
public class Level62Tests
{
    private static readonly Level62 Scene = AllLevels.Get<Level62>();
    private static readonly Vector2 Right = new(1, 0);

    private static GameHarness Play()
    {
        var game = new GameHarness();
        game.PlaySettled(Scene);
        return game;
    }

    private static void Ring(GameHarness game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(Scene.bell);
            game.Wait(0.9f);
        }
    }

    private static void LidOn(GameHarness game)
    {
        Ring(game, 3);
        game.TakeIntoBar(Scene.potTop, Action62.PotTopItemId);
        game.UseBarItem(Action62.PotTopItemId, Scene.pot);
        Assert.Equal(Action62.Pot.Lidded, game.Playing(Scene.pot));
    }

    private static void CutTheWeb(GameHarness game)
    {
        game.Swipe(Scene.webLine, Right);
        game.Wait(1.5f);
        game.TakeIntoBar(Scene.bookPart, Action62.PartItemId);
    }

    /// <summary>A tap on the shade below the big book closes the view.</summary>
    private static void CloseTheBook(GameHarness game)
    {
        game.Tap(game.ScreenPointOf(game.Object(Scene.bookFllow)) - new Vector2(0, 200));
        game.Wait(0.5f);
    }

    private static void OpenTheBook(GameHarness game)
    {
        game.Tap(Scene.book);
        game.Wait(0.5f);
    }

    /// <summary>The piece put in the book, the book whole and taken, given to person 1: his spell sends person 0 under the balcony.</summary>
    private static void CastTheSpell(GameHarness game)
    {
        CutTheWeb(game);
        OpenTheBook(game);
        game.Swipe(Scene.bigBookRect, Right);
        game.Wait(0.5f);
        game.UseBarItem(Action62.PartItemId, Scene.bigBookRect);
        game.Until("the book closes whole", () => game.Playing(Scene.book) == Action62.Book.Whole && !game.Shown(Scene.bookFllow), 2f);
        game.TakeIntoBar(Scene.book, Action62.BookItemId);
        game.UseBarItem(Action62.BookItemId, Scene.bookRect);
        game.Until("person 0 walks to where the branch was", () =>
            !game.Shown(Scene.branch) && MathF.Abs(game.Object(Scene.people[0].Mover).Transform.Position.X - game.Object(Scene.branchPos).Transform.Position.X) < 0.05f, 6f);
    }

    private static void FeedTheFire(GameHarness game)
    {
        game.TakeIntoBar(Scene.calico, Action62.CalicoItemId);
        game.UseBarItem(Action62.CalicoItemId, Scene.pot);
        Assert.True(game.Shown(Scene.fireBig));
    }

    [Fact]
    public void The_lidded_pot_blown_off_its_fire_falls_on_both()
    {
        using var game = Play();
        LidOn(game);
        CastTheSpell(game);
        FeedTheFire(game);
        Assert.Equal(Action62.Pot.Blow, game.Playing(Scene.pot));
        game.Until("the pot falls on both", () => GameHarness.State == GameState.Win, 3f);
        Assert.Equal("2/2", game.KillCounter);
    }

    public static TheoryData<string, int, int[]> FailureRoads() => new()
    {
        // Without the lid the fire only boils the pot over: both run.
        { "the cloth before the lid", 0, [0, 1] },
        // With person 0 still by the cottage the pot kills person 1 alone, and person 0 runs.
        { "person 0 not under the balcony", 1, [0] },
    };

    [Theory]
    [MemberData(nameof(FailureRoads))]
    public void The_survivors_run_off_and_the_level_fails(string road, int kills, int[] survivors)
    {
        using var game = Play();
        if (road == "person 0 not under the balcony") LidOn(game);
        FeedTheFire(game);
        if (road == "the cloth before the lid") Assert.Equal(Action62.Pot.Boil, game.Playing(Scene.pot));
        game.FailsWith($"{kills}/2", survivors.Select(i => Scene.people[i].Look), 8f);
    }

    [Fact]
    public void The_bell_lights_the_door_the_right_window_and_the_left_one_then_darkens_the_house()
    {
        using var game = Play();
        Ring(game, 1);
        Assert.Equal(Action62.HouseLight.On, game.Playing(Scene.buildDoor));
        Assert.Equal("", game.Playing(Scene.buildWindowR));
        Ring(game, 2);
        Assert.Equal(Action62.HouseLight.On, game.Playing(Scene.buildWindowL));
        Assert.True(game.Shown(Scene.potTop));
        Ring(game, 1);
        Assert.All([Scene.buildDoor, Scene.buildWindowR, Scene.buildWindowL], light => Assert.Equal(Action62.HouseLight.Off, game.Playing(light)));
        Assert.False(game.Shown(Scene.potTop));
        Ring(game, 1);
        Assert.Equal(Action62.HouseLight.On, game.Playing(Scene.buildDoor));
    }

    [Fact]
    public void The_book_takes_its_piece_only_with_its_page_turned_and_reopens_as_it_was_left()
    {
        using var game = Play();
        // A touch on the piece still in the web takes nothing and leaves its hint.
        game.Tap(Scene.bookPart);
        game.Wait(0.5f);
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Action62.Step.GetPart);
        CutTheWeb(game);
        OpenTheBook(game);
        Assert.Equal(Action62.Book.Pop, game.Playing(Scene.book));
        game.UseBarItem(Action62.PartItemId, Scene.bigBookRect);
        game.BarItem(Action62.PartItemId);
        CloseTheBook(game);
        Assert.Equal(Action62.Book.Back, game.Playing(Scene.book));
        Assert.False(game.Shown(Scene.bookFllow));
        OpenTheBook(game);
        game.Swipe(Scene.bigBookRect, Right);
        game.Wait(0.5f);
        Assert.Equal(Action62.Book.TurnPage, game.Playing(Scene.book));
        CloseTheBook(game);
        Assert.Equal(Action62.Book.BackTurned, game.Playing(Scene.book));
        OpenTheBook(game);
        Assert.Equal(Action62.Book.PopTurned, game.Playing(Scene.book));
        game.UseBarItem(Action62.PartItemId, Scene.bigBookRect);
        game.Until("the book closes whole", () => game.Playing(Scene.book) == Action62.Book.Whole, 2f);
    }
}
