using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 18 (the gym over the shop), played through the real input and physics.</summary>
public class Level18Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void RunTreadmill(GameHarness game, Action18 level)
    {
        game.Tap("Console");
        game.Drag(game.Object("Number"), game.Object("Sceen"));
        game.Until("the runner and the lifter die in the mirror", () => level.IsDead(Action18.Runner) && level.IsDead(Action18.Lifter), 6);
    }

    private static void LureShoppers(GameHarness game, Action18 level)
    {
        foreach (var sign in new[] { "offLeft", "offLeft", "offRight", "offRight" }) game.Tap(sign);
        game.Until("the shoppers reach the sale shelves", () => !level.people[Action18.ShopperA].isMove && !level.people[Action18.ShopperB].isMove, 4);
    }

    private static void DropTheFloor(GameHarness game, Action18 level)
    {
        game.Tap("Dumbbells");
        game.Until("the dumbbells land on the old boards", () => level.isDumbbellHited, 3);
        game.Swipe(game.Object("Rope"), Vector2.UnitX);
        game.Until("the floor gives way", () => !level.midCollider!.ActiveSelf, 3);
    }

    [Fact]
    public void The_hint_bot_wins_it_treadmill_first_then_the_shoppers_under_the_falling_floor()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 4, 13, 14, 8, 5 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peopleState, Assert.True);
        Assert.Equal(4, level.KillNum);
        // Only the signs take a second tap; the rope is cut at once, also right after the bulbs' ad closes.
        Assert.All(bot.steps.Where(s => s.Step is not (13 or 14)), s => Assert.True(s.Seconds < HintBot.StepTimeout, s.ToString()));
    }

    // Whoever still stands when the floor lands runs off, and the first one out fails the level.
    [Theory]
    [InlineData(false, false, new[] { PeopleType.People5, PeopleType.People12, PeopleType.People11, PeopleType.People8 })]
    [InlineData(false, true, new[] { PeopleType.People5, PeopleType.People11 })]
    [InlineData(true, false, new[] { PeopleType.People12, PeopleType.People8 })]
    public void The_floor_landing_on_the_shop_floor_sends_the_living_running_and_fails(bool treadmill, bool lure, PeopleType[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        if (treadmill) RunTreadmill(game, level);
        if (lure) LureShoppers(game, level);
        DropTheFloor(game, level);
        game.Until("the level fails", () => State == GameState.Faild, 6);
        Assert.True(level.isHitFloor);
        Assert.Equal(4 - survivors.Length, level.KillNum);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 3);
        Assert.Equal(survivors, level.listPeopleOut);
    }

    [Fact]
    public void The_button_raises_the_speed_to_4_showing_one_less_than_the_belt_plays()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        game.Tap("Console");
        var seen = new List<(int, string?, string?)>();
        for (int i = 0; i < 5; i++)
        {
            game.Tap("Plus");
            seen.Add((level.runningSpeed, level.spr_RunningSpeed!.sprite, level.running!.AnimationState!.GetCurrent(0)!.Animation.Name));
        }
        var expected = new[] { 1, 2, 3, 4, 4 }.Select(n => (n, (string?)("Texture/mission_18/num" + n), (string?)("speed" + (n + 1))));
        Assert.Equal(expected, seen);
        Assert.Equal("walk2", level.peopleSpine[Action18.Runner].AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1.4f, level.peopleSpine[Action18.Runner].timeScale, 0.001f);
    }

    [Theory]
    [InlineData(0, "idle")]
    [InlineData(4, "speed5")]
    public void The_number_on_the_screen_climbs_the_speed_to_9_and_the_runner_runs_from_5(int presses, string beltAtFirstClimb)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        game.Tap("Console");
        for (int i = 0; i < presses; i++) game.Tap("Plus");
        game.Drag(game.Object("Number"), game.Object("Sceen"));
        Assert.True(level.isDragNumber);
        var speeds = new List<int>();
        string? belt = null;
        game.Until("the speed reaches 9", () =>
        {
            if (speeds.Count == 0 || speeds[^1] != level.runningSpeed)
            {
                speeds.Add(level.runningSpeed);
                if (speeds.Count == 2) belt = level.running!.AnimationState!.GetCurrent(0)?.Animation.Name;
                if (level.runningSpeed == Action18.RunFromSpeed)
                    Assert.Equal("run2", level.peopleSpine[Action18.Runner].AnimationState!.GetCurrent(0)!.Animation.Name);
            }
            return level.runningSpeed == 9;
        }, 2);
        Assert.Equal(Enumerable.Range(presses, 10 - presses), speeds);
        Assert.Equal(beltAtFirstClimb, belt);
        Assert.Equal("Texture/mission_18/num9", level.spr_RunningSpeed!.sprite);
        // The button is dead from here on, and the fling follows 1.5 s later.
        game.Tap("Plus");
        Assert.Equal(9, level.runningSpeed);
        Assert.False(level.people[Action18.Runner].GetComponent<ClipPlayer>()!.IsPlaying(Action18.Fling1));
        game.Until("the runner is flung", () => level.people[Action18.Runner].GetComponent<ClipPlayer>()!.IsPlaying(Action18.Fling1), 1.6f);
    }

    [Theory]
    [InlineData(false, "Sceen")]
    [InlineData(true, "Poster")]
    public void A_number_off_the_lit_screen_does_nothing_and_its_hint_stays(bool screenOn, string target)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        // The hint for the number shows: after the console's step, or with that row out of the way.
        if (screenOn) game.Tap("Console");
        else game.Hints.listHelpAction.RemoveAt(0);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Action18.Step.NumberDrag, game.Hints.helpStep);
        var number = game.Object("Number");
        var home = number.Transform.Position;
        game.Drag(number, game.Object(target));
        Assert.False(level.isDragNumber);
        Assert.Equal(home, number.Transform.Position);
        Assert.True(game.Hints.isHelping);
    }

    [Fact]
    public void A_sign_takes_two_touches_to_say_free_and_a_third_sets_its_hint_back()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        var shown = new List<(string?, bool)>();
        for (int i = 0; i < 3; i++)
        {
            game.Tap("offLeft");
            shown.Add((level.offLeft!.sprite, level.IsPreHelpFinish((int)Action18.Step.OffLeft)));
        }
        Assert.Equal(new (string?, bool)[] { ("Texture/mission_18/10offL", false), ("Texture/mission_18/FREEoffL", true), ("Texture/mission_18/60offL", false) }, shown);
        Assert.True(level.offLeft!.HasSprite);
        // One free sign alone lures nobody.
        game.Tap("offLeft");
        game.Tap("offRight");
        game.Step(20);
        Assert.False(level.people[Action18.ShopperA].isMove);
    }

    [Fact]
    public void Two_dumbbells_count_as_one_hit_and_the_lamp_landing_on_one_brings_the_whole_floor_down()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        game.Tap("Dumbbells");
        game.Until("both dumbbells have landed", () => level.isDumbbellHited && level.Dumbbell.All(d => d.Velocity.Length() < 0.05f), 3);
        game.Step(50);
        Assert.Equal(1, level.hitTimes);
        Assert.True(level.broken!.ActiveSelf && level.midCollider!.ActiveSelf);
        // Hang the lamp over the first dumbbell, then cut it down.
        var rope = game.Object("Rope");
        var lamp = game.Object("light").GetComponent<Rigidbody2D>()!;
        float dx = level.Dumbbell[0].Position.X - lamp.Position.X;
        rope.Transform.Position += new Vector3(dx, 0, 0);
        lamp.Position += new Vector2(dx, 0);
        game.Step(5);
        game.Swipe(rope, Vector2.UnitX);
        game.Until("the floor gives way", () => !level.midCollider!.ActiveSelf, 3);
        Assert.Equal(2, level.hitTimes);
        Assert.False(level.broken!.ActiveSelf);
        Assert.All(level.brokenPart, b => Assert.False(b.IsKinematic));
        game.Until("the boards fall", () => level.brokenPart.All(b => b.Position.Y < -2f), 2);
    }

    [Fact]
    public void The_mirror_counts_the_runner_and_the_lifter_once_even_when_one_died_before()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action18>(18);
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, body) => souls.Add(body));
        level.HitPeople(null!, level.people[Action18.Runner].GameObject);
        level.HitPeople(null!, level.people[Action18.Runner].GameObject);
        Assert.Equal(1, level.KillNum);
        RunTreadmill(game, level);
        Assert.Equal(2, level.KillNum);
        Assert.Equal(new object?[] { level.people[Action18.Runner].GameObject, level.people[Action18.Lifter].GameObject }, souls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tipping_the_bin_throws_out_the_second_bone_unless_it_was_found(bool found, bool thrown)
    {
        using var game = new GameHarness();
        game.Boot();
        int position = TableMgr.Instance.GetActionSortList().First(r => r.ActionLevel == 18).ID;
        if (found) Prefs.SetInt($"Skeleton_{position}pos2", 1);
        var level = game.PlayLevel<Action18>(18);
        var holder = level.skeleton!;
        float x = holder.Transform.Position.X;
        game.Swipe(game.Object("Rubbish"), Vector2.UnitX);
        Assert.True(level.isRubbish);
        Assert.Equal("lajitong", level.rubbish!.AnimationState!.GetCurrent(0)!.Animation.Name);
        game.Step(60);
        Assert.Equal(thrown, holder.GameObject.ActiveSelf);
        if (thrown) Assert.True(holder.Transform.Position.X > x + 0.5f, "the bone was not thrown out to the right");
    }
}
