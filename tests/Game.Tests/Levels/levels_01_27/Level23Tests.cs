using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 23, the facade: played through the real pointer and physics.</summary>
public class Level23Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void DrawToTheMoney(GameHarness game, Action23 level)
    {
        game.Tap("Window2_4");
        game.TakeIntoBar("Crowbar", Action23.CrowbarItemId);
        game.UseBarItem(Action23.CrowbarItemId, "Safe");
        Assert.True(level.isSafeBoxOpen, "the crowbar did not open the safe");
        game.Tap("Safe");
        Assert.True(level.isMoveToMoney, "the money did not come out");
        game.Until("characters 2 to 4 reach the money", () => level.peoples.Skip(2).All(p => !p.isMove), 3);
    }

    private static void TipTheBucket(GameHarness game, Action23 level)
    {
        game.Tap("Bucket");
        game.Until("the paint sends character 1", () => level.isWaterHit, 5);
        game.Until("character 1 stands under the frame", () => !level.peoples[Action23.Neighbour].isMove, 3);
    }

    private static void SawTheBeam(GameHarness game)
    {
        game.Tap("Window2_1");
        game.TakeIntoBar("Saw", Action23.SawItemId);
        game.UseBarItem(Action23.SawItemId, "Beam");
    }

    [Fact]
    public void The_hint_bot_wins_it_with_everyone_under_the_frame()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + $" after {bot.elapsed} s, kills " + level.KillNum);
        Assert.Equal(new[] { 8, 22, 23, 25, 26, 5, 18, 19 }, bot.steps.Select(s => s.Step));
        game.Step(100);
        Assert.Equal(5, level.KillNum);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.True(game.Object("Fog").ActiveSelf);
    }

    [Fact]
    public void Every_character_draws_the_look_it_is_listed_with()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        Assert.Equal(5, level.peoples.Select(p => p.peopleType).Distinct().Count());
        Assert.All(level.peoples, p => Assert.Equal(People.LookPath(p.peopleType), p.peopleSpine!.skeletonDataPath));
    }

    public static TheoryData<bool, bool, PeopleType[]> Failures() => new()
    {
        // Nobody drawn: the painter dies; the neighbour reaches his door first.
        { false, false, [PeopleType.People2, PeopleType.People3, PeopleType.People6, PeopleType.People11] },
        // Only the money: the three die under the frame, the neighbour gets in.
        { true, false, [PeopleType.People2] },
        // Only the paint: the neighbour dies under the frame, the three run off.
        { false, true, [PeopleType.People3, PeopleType.People6, PeopleType.People11] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Whoever_is_not_under_the_frame_runs_off_and_fails_it(bool money, bool paint, PeopleType[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        if (money) DrawToTheMoney(game, level);
        if (paint) TipTheBucket(game, level);
        SawTheBeam(game);
        game.Until("a runner gets away", () => State == GameState.Faild, 8);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(survivors, level.listPeopleOut);
        Assert.True(level.peoples[Action23.Painter].isDeath, "the painter survived his fall");
        Assert.Equal(5 - survivors.Length, level.KillNum);
    }

    [Fact]
    public void The_crowbar_is_refused_while_window_2_4_is_shut_and_opens_the_safe_once_it_is_open()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        game.TakeIntoBar("Crowbar", Action23.CrowbarItemId);
        game.UseBarItem(Action23.CrowbarItemId, "Safe");
        game.Step(5);
        Assert.False(level.isSafeBoxOpen);
        Assert.True(level.GetItem(Action23.CrowbarItemId)!.ActiveSelf, "the refused crowbar is not back in the bar");
        game.Tap("Window2_4");
        game.UseBarItem(Action23.CrowbarItemId, "Safe");
        Assert.True(level.isSafeBoxOpen);
        Assert.False(level.GetItem(Action23.CrowbarItemId)!.ActiveSelf);
        game.Until("the used crowbar is gone", () => level.crowBarObj == null, 1.5f);
    }

    [Theory]
    [InlineData(false, true)]   // the key only rattles the closed safe, and that counts as its step
    [InlineData(true, false)]   // on the open safe it does nothing
    public void The_key_never_opens_the_safe_and_always_goes_back_to_the_bar(bool safeOpen, bool reported)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        if (safeOpen) DrawToTheMoney(game, level);
        game.Tap("Window1_1");
        game.TakeIntoBar("Key", Action23.KeyItemId);
        game.UseBarItem(Action23.KeyItemId, "Safe");
        game.Step(5);
        Assert.Equal(safeOpen, level.isSafeBoxOpen);
        Assert.Equal(reported, game.Hints.isDoStep(Action23.Number(Action23.Step.UseKey)));
        Assert.True(level.GetItem(Action23.KeyItemId)!.ActiveSelf, "the key is not back in the bar");
        Assert.Equal(safeOpen ? Action23.Open : Action23.OpenShort, level.safeBoxSpine!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Theory]
    [InlineData(new[] { "Window3_2", "Window3_3" }, 1)]
    [InlineData(new[] { "Window3_3", "Window3_2" }, 1)]
    [InlineData(new[] { "Window3_2", "Window3_3", "Window3_2", "Window3_3" }, 3)]
    [InlineData(new[] { "Window3_2", "Window3_2" }, 0)]
    public void Windows_3_2_and_3_3_together_set_the_easter_egg_again_at_every_later_click(string[] clicks, int raised)
    {
        using var game = new GameHarness();
        game.PlayLevel<Action23>(23);
        int updates = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateTask, (_, p) => { if (p is TaskData { taskType: TaskType.EasterEgg }) updates++; });
        foreach (var window in clicks)
        {
            game.Tap(window);
            game.Step(20);
        }
        Assert.Equal(raised, updates);
        Assert.Equal(raised > 0 ? 1 : 0, Singleton.Instance.m_GameMgr.m_TaskMgr!.m_TaskDataMgr!.m_EasterEgg);
    }

    [Theory]
    [InlineData("Window1_1", true, "Key")]
    [InlineData("Window2_1", true, "Saw")]
    [InlineData("Window2_3", true, "Cat")]
    [InlineData("Window4_4", true, null)]
    [InlineData("BigWindow3", true, null)]
    [InlineData("Window1_2", false, null)]
    [InlineData("Window4_1", false, null)]
    public void A_window_that_opens_for_good_takes_no_more_touches_and_the_others_open_again(string window, bool once, string? reveals)
    {
        using var game = new GameHarness();
        game.PlayLevel<Action23>(23);
        var spine = game.Object(window).GetComponent<SkeletonGraphic>()!;
        game.Tap(window);
        if (reveals is not null) Assert.True(game.Object(reveals).ActiveSelf, $"{window} did not show the {reveals}");
        game.Step(100);
        var first = spine.AnimationState!.GetCurrent(0);
        game.Tap(window);
        Assert.Equal(once, !spine.raycastTarget);
        Assert.Equal(once, ReferenceEquals(first, spine.AnimationState.GetCurrent(0)));
    }

    [Fact]
    public void Paint_on_any_character_sends_the_neighbour_under_the_frame()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        var neighbour = level.peoples[Action23.Neighbour];
        var drop = Gutil.InstanceGameObject(ParticleGenerator.TemplatePath, level.Transform)!;
        drop.Transform.Position = level.peoples[3].moveRoot!.Transform.Position + new Vector3(0, 2f, 0);
        game.Until("the drop reaches character 3", () => level.isWaterHit, 2);
        Assert.True(neighbour.isMove);
        Assert.Equal(level.people1MovePos!.Transform.Position, neighbour.endPos);
    }

    [Fact]
    public void Paint_after_the_cut_sends_nobody()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        SawTheBeam(game);
        game.Tap("Bucket");
        game.Until("the bucket has tipped", () => level.bucketTimer >= 1f, 1);
        game.Until("the runners get away", () => State == GameState.Faild, 5);
        Assert.False(level.isWaterHit);
        Assert.NotEqual(level.people1MovePos!.Transform.Position, level.peoples[Action23.Neighbour].endPos);
    }

    [Fact]
    public void The_saw_stays_in_the_cut_beam()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action23>(23);
        SawTheBeam(game);
        var planted = level.sawObj!;
        game.Drag(planted, game.Object("Crowbar"));
        game.Step(5);
        Assert.False(planted.IsDestroyed);
        Assert.False(level.GetItem(Action23.SawItemId)!.ActiveSelf, "the cut saw went back to the bar");
    }
}
