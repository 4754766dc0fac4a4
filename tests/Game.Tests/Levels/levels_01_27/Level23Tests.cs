/*
 * Plays level 23 in a simulated game, where sawing a beam brings a frame down on whoever stands
 * under it. DrawToTheMoney brings characters 2 to 4 there, TipTheBucket brings the neighbour, and
 * SawTheBeam makes the cut, so it has to come after the other two. All five die if both lures were
 * used; otherwise those not drawn run off and the level fails. The other tests check single rules:
 * when the crowbar, key and saw are accepted or returned, what windows reveal, and whom the paint
 * sends.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels0127;

/// <summary>
/// Level 23, the facade, played by hand through the real pointer and physics. The hint bot's win is proven by
/// the per-position bot test; these are the roads a player takes.
/// </summary>
public class Level23Tests
{
    private static readonly Level23 Scene = AllLevels.Get<Level23>();

    /// <summary>Small window <paramref name="floor"/>_<paramref name="column"/>, as the steps number them (floor 1 at the bottom).</summary>
    private static Node Window(int floor, int column) => Scene.windows[floor - 1][column - 1];

    /// <summary>
    /// The index is the place in Scene.peoples, the same numbering that the survivor lists use.
    /// </summary>
    private static People Person(GameHarness game, int index) => game.Object(Scene.peoples[index].Root).GetComponent<People>()!;

    private static void DrawToTheMoney(GameHarness game)
    {
        // Window 2_4 is windows[1][3]. It has to be open first, since the safe refuses the crowbar
        // while it is shut.
        game.Tap(Window(2, 4));
        game.TakeIntoBar(Scene.crowbar, Action23.CrowbarItemId);
        game.UseBarItem(Action23.CrowbarItemId, Scene.safe);
        Assert.Equal(Action23.Safe.Open, game.Playing(Scene.safe));
        // The crowbar only opens the safe; a second touch on the open safe brings the money out.
        game.Tap(Scene.safe);
        Assert.True(game.Shown(Scene.money), "the money did not come out");
        // Range takes a start and a count, so Range(2, 3) means characters 2, 3 and 4.
        game.Until("characters 2 to 4 reach the money", () => Enumerable.Range(2, 3).All(i => !Person(game, i).isMove), 3);
    }

    private static void TipTheBucket(GameHarness game)
    {
        var neighbour = Person(game, Action23.Neighbour);
        game.Tap(Scene.bucket);
        // Waiting for the start as well as the stop matters: before the paint lands the neighbour
        // is standing still too, and the second wait alone would pass at once.
        game.Until("the paint sends character 1", () => neighbour.isMove, 5);
        game.Until("character 1 stands under the frame", () => !neighbour.isMove, 3);
    }

    private static void SawTheBeam(GameHarness game)
    {
        // The saw lies behind window 2_1, so the window is opened before the saw can be taken.
        game.Tap(Window(2, 1));
        game.TakeIntoBar(Scene.saw, Action23.SawItemId);
        game.UseBarItem(Action23.SawItemId, Scene.beam);
    }

    [Fact]
    public void With_the_money_and_the_paint_everyone_is_under_the_frame_when_the_beam_is_sawn()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        DrawToTheMoney(game);
        TipTheBucket(game);
        SawTheBeam(game);
        // sawObj is the copy working in the beam, not the bar entry, so its skeleton is read
        // directly from the level script.
        Assert.Equal(Action23.Saw.Cut, GameHarness.Playing(LevelScript.SkeletonOf(((Action23)game.Level!).sawObj!)));
        game.Until("all five die", () => GameHarness.State == GameState.Win, 6);
        Assert.Equal("5/5", game.KillCounter);
        Assert.Equal(Action23.Frame.Down, game.Playing(Scene.frame));
        Assert.True(game.Shown(Scene.fog), "the frame came down without its dust");
    }

    [Fact]
    public void Every_character_draws_the_look_it_is_listed_with()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Five distinct looks first, so that the path check below cannot pass with two characters
        // sharing one.
        Assert.Equal(5, Scene.peoples.Select(p => p.Look).Distinct().Count());
        Assert.All(Scene.peoples, p => Assert.Equal(People.LookPath(p.Look), game.Object(p.Body).GetComponent<SkeletonGraphic>()!.skeletonDataPath));
    }

    /// <summary>
    /// Each row gives money, paint and the survivors as indexes into Scene.peoples. Both lures
    /// together is left out because that wins and has its own test.
    /// </summary>
    public static TheoryData<bool, bool, int[]> Failures() => new()
    {
        // Nobody drawn: the painter dies; the neighbour reaches his door first.
        { false, false, [1, 2, 3, 4] },
        // Only the money: the three die under the frame, the neighbour gets in.
        { true, false, [1] },
        // Only the paint: the neighbour dies under the frame, the three run off.
        { false, true, [2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Whoever_is_not_under_the_frame_runs_off_and_fails_it(bool money, bool paint, int[] survivors)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (money) DrawToTheMoney(game);
        if (paint) TipTheBucket(game);
        // The cut comes last in every case, so whoever has been lured is already in place.
        SawTheBeam(game);
        game.Until("a runner gets away", () => GameHarness.State == GameState.Faild, 8);
        // Four survivors give "1/5", one gives "4/5" and three give "2/5". The painter is in none
        // of the lists, as he dies in each case.
        Assert.Equal($"{5 - survivors.Length}/5", game.KillCounter);
        Assert.Equal(survivors.Select(i => Scene.peoples[i].Look), game.UntilFailedScreen());
        Assert.True(Person(game, Action23.Painter).isDeath, "the painter survived his fall");
    }

    [Fact]
    public void The_crowbar_is_refused_while_window_2_4_is_shut_and_opens_the_safe_once_it_is_open()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        // The crowbar can be taken while window 2_4 is shut; what the window decides is whether
        // the safe accepts it.
        game.TakeIntoBar(Scene.crowbar, Action23.CrowbarItemId);
        game.UseBarItem(Action23.CrowbarItemId, Scene.safe);
        game.Step(5);
        Assert.NotEqual(Action23.Safe.Open, game.Playing(Scene.safe));
        Assert.True(level.GetItem(Action23.CrowbarItemId)!.ActiveSelf, "the refused crowbar is not back in the bar");
        game.Tap(Window(2, 4));
        game.UseBarItem(Action23.CrowbarItemId, Scene.safe);
        Assert.Equal(Action23.Safe.Open, game.Playing(Scene.safe));
        Assert.False(level.GetItem(Action23.CrowbarItemId)!.ActiveSelf);
        // The bar entry is inactive at once, but the copy at the safe stays until its use is over,
        // hence a separate wait.
        game.Until("the used crowbar is gone", () => level.crowBarObj == null, 1.5f);
    }

    [Theory]
    [InlineData(false, true)]   // the key only rattles the closed safe, and that counts as its step
    [InlineData(true, false)]   // on the open safe it does nothing
    public void The_key_never_opens_the_safe_and_always_goes_back_to_the_bar(bool safeOpen, bool reported)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        if (safeOpen) DrawToTheMoney(game);
        game.Tap(Window(1, 1));
        game.TakeIntoBar(Scene.key, Action23.KeyItemId);
        game.UseBarItem(Action23.KeyItemId, Scene.safe);
        game.Step(5);
        // Rattling the closed safe reports the step, while a key tried on the open safe reports
        // nothing. In both cases the key has to return to the bar.
        Assert.Equal(reported, game.Hints.isDoStep(Action23.Number(Action23.Step.UseKey)));
        Assert.True(level.GetItem(Action23.KeyItemId)!.ActiveSelf, "the key is not back in the bar");
        Assert.Equal(safeOpen ? Action23.Safe.Open : Action23.Safe.Rattle, game.Playing(Scene.safe));
    }

    /// <summary>Windows as floor and column: 32 is window 3_2.</summary>
    [Theory]
    [InlineData(new[] { 32, 33 }, 1)]
    [InlineData(new[] { 33, 32 }, 1)]
    [InlineData(new[] { 32, 33, 32, 33 }, 3)]
    [InlineData(new[] { 32, 32 }, 0)]
    public void Windows_3_2_and_3_3_together_set_the_easter_egg_again_at_every_later_click(int[] clicks, int raised)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        int updates = 0;
        // Counts the updates raised, not the value stored, so repeated raising shows up. Other
        // task types are filtered out.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateTask, (_, p) => { if (p is TaskData { taskType: TaskType.EasterEgg }) updates++; });
        foreach (var window in clicks)
        {
            // 32 / 10 is floor 3 and 32 % 10 is column 2. For 32, 33, 32, 33 the first click
            // raises nothing and the other three raise one each, giving 3; 32 twice gives 0
            // because 3_3 is missing.
            game.Tap(Window(window / 10, window % 10));
            game.Step(20);
        }
        Assert.Equal(raised, updates);
        // The stored value is set, not added to: it is 1 after one update and still 1 after three.
        Assert.Equal(raised > 0 ? 1 : 0, Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_EasterEgg);
    }

    public enum Shows { Nothing, Key, Saw, Cat }

    /// <summary>Floor 0 is the row of shop windows (3 is the one that opens).</summary>
    [Theory]
    [InlineData(1, 1, true, Shows.Key)]
    [InlineData(2, 1, true, Shows.Saw)]
    [InlineData(2, 3, true, Shows.Cat)]
    [InlineData(4, 4, true, Shows.Nothing)]
    [InlineData(0, 3, true, Shows.Nothing)]
    [InlineData(1, 2, false, Shows.Nothing)]
    [InlineData(4, 1, false, Shows.Nothing)]
    public void A_window_that_opens_for_good_takes_no_more_touches_and_the_others_open_again(int floor, int column, bool once, Shows reveals)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Shop windows are indexed from 0 directly, unlike Window, which takes 1 off both numbers.
        var window = floor == 0 ? Scene.bigWindows[column] : Window(floor, column);
        var spine = game.Object(window).GetComponent<SkeletonGraphic>()!;
        game.Tap(window);
        Node? shown = reveals switch { Shows.Key => Scene.key, Shows.Saw => Scene.saw, Shows.Cat => Scene.cat, _ => null };
        if (shown is not null) Assert.True(game.Shown(shown), $"window {floor}_{column} did not show the {reveals}");
        game.Step(100);
        // The track entry is kept to compare after the second tap. A newly started animation gets
        // a new entry, so the same object means the tap did nothing.
        var first = spine.AnimationState!.GetCurrent(0);
        game.Tap(window);
        // A window that opens for good stops being a raycast target, which is what keeps later
        // touches from reaching it.
        Assert.Equal(once, !spine.raycastTarget);
        Assert.Equal(once, ReferenceEquals(first, spine.AnimationState.GetCurrent(0)));
    }

    [Fact]
    public void Paint_on_any_character_sends_the_neighbour_under_the_frame()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        var neighbour = Person(game, Action23.Neighbour);
        // A single drop is made from the generator's template and placed 2 above character 3, so
        // the paint hits someone other than the neighbour without the bucket being used.
        var drop = Gutil.InstanceGameObject(ParticleGenerator.TemplatePath, level.Transform)!;
        drop.Transform.Position = game.Object(Scene.peoples[3].Mover).Transform.Position + new Vector3(0, 2f, 0);
        game.Until("the drop sends the neighbour", () => neighbour.isMove, 2);
        Assert.Equal(game.Object(Scene.neighbourPos).Transform.Position, neighbour.endPos);
    }

    [Fact]
    public void Paint_after_the_cut_sends_nobody()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        SawTheBeam(game);
        game.Tap(Scene.bucket);
        // 1 / BucketTiltRate is the tilt time, and dividing by Frame turns it into steps. The cast
        // cuts off the fraction, so two steps are added to be past the end of the tilt.
        game.Step((int)(1f / Action23.BucketTiltRate / GameHarness.Frame) + 2);
        game.UntilFailedScreen(5);
        // Where he was sent is compared, not whether he moves, because he runs off after the cut
        // anyway.
        Assert.NotEqual(game.Object(Scene.neighbourPos).Transform.Position, Person(game, Action23.Neighbour).endPos);
    }

    [Fact]
    public void The_saw_stays_in_the_cut_beam()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        SawTheBeam(game);
        var planted = level.sawObj!;
        // Tries to drag the planted saw away to another object. It must survive that, and its bar
        // entry must stay inactive.
        game.Drag(planted, Scene.crowbar);
        game.Step(5);
        Assert.False(planted.IsDestroyed);
        Assert.False(level.GetItem(Action23.SawItemId)!.ActiveSelf, "the cut saw went back to the bar");
    }
}
