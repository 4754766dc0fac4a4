using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 2 (play position 14): the palms, the barrels and the boat, through the real input and physics.</summary>
public class Level2Tests
{
    private static void TakeTheSaw(GameHarness game, Action2 level)
    {
        game.Swipe(game.Object("BlindL"), ScreenUp);
        Assert.True(level.isOpen, "the blind did not close");
        game.Until("the saw lands", () => level.saw!.GetComponent<Rigidbody2D>() is { IsKinematic: false } body && body.Velocity.Length() < 0.05f, 3);
        game.TakeIntoBar("Saw", Action2.SawItemId);
    }

    private static readonly Vector2 ScreenUp = new(0, 1), ScreenDown = new(0, -1);

    private static bool Lost => Singleton.Instance.m_GameMgr.m_GameState == GameState.Faild;

    [Fact]
    public void The_hint_bot_wins_it_with_the_left_palm_and_the_wood_on_the_barrels()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 0, 1, 3, 2, 4, 9 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
    }

    [Fact]
    public void Felling_the_right_palm_kills_3_and_4_and_character_2_runs_off_and_fails_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        TakeTheSaw(game, level);
        game.Drag(game.BarItem(Action2.SawItemId), game.Object("TreeR1"));
        game.Until("the level fails", () => Lost, 6);
        Assert.True(level.peoples[3].isDeath && level.peoples[4].isDeath);
        Assert.False(game.BarItem(Action2.SawItemId).ActiveSelf, "the saw came back to the bar");
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People16, PeopleType.People1 }, level.listPeopleOut);
    }

    [Fact]
    public void Barrels_set_off_without_the_wood_send_0_and_1_running_and_fail_it_with_everyone_alive()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        game.Swipe(game.Object("Rope"), ScreenDown);
        Assert.False(game.Object("Rope").ActiveSelf);
        game.Until("the boat reaches the barrels", () => level.isShipIn, 4);
        game.Until("the level fails", () => Lost, 6);
        Assert.Equal(0, level.KillNum);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People4, PeopleType.People16, PeopleType.People1, PeopleType.People20, PeopleType.People6 }, level.listPeopleOut);
    }

    [Fact]
    public void A_swipe_across_the_rope_under_another_hint_leaves_it_whole_and_it_cuts_later()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Until("the first hint shows", () => game.Hints.isHelping, 2);
        game.Swipe(game.Object("Rope"), ScreenDown);
        var rope = game.Object("Rope");
        Assert.True(rope.ActiveSelf);
        Assert.False(rope.GetComponent<LineSwipe>()!.isCut);
        game.Swipe(game.Object("BlindL"), ScreenUp);
        Assert.False(game.Hints.isHelping);
        game.Swipe(rope, ScreenDown);
        Assert.False(rope.ActiveSelf, "the rope did not cut once the hint was over");
    }

    [Fact]
    public void The_left_blind_drops_the_saw_on_its_first_closing_only_and_swipes_the_wrong_way_do_nothing()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        var blind = game.Object("BlindL");
        game.Swipe(blind, ScreenDown);
        Assert.False(level.isOpen);
        Assert.False(level.saw!.ActiveSelf);
        game.Swipe(blind, ScreenUp);
        Assert.True(level.isOpen);
        Assert.True(level.saw.ActiveSelf);
        game.Swipe(blind, ScreenUp);
        Assert.True(level.isOpen);
        game.Swipe(blind, ScreenDown);
        Assert.False(level.isOpen);
        game.Swipe(blind, ScreenUp);
        Assert.True(level.isOpen);
        game.Swipe(game.Object("BlindR"), ScreenUp);
        Assert.True(level.isOpenR);
        Assert.True(level.skeleton1!.ActiveSelf);
    }

    [Fact]
    public void Two_characters_hit_by_coconuts_within_a_moment_both_stop_looking_up()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action2>(2);
        foreach (int i in new[] { 2, 3 })
        {
            var coconut = Gutil.InstanceGameObject(Action2.PathCoconut, level.Transform)!;
            var head = level.peoples[i].moveRoot!.Transform.Position;
            coconut.Transform.Position = head + new Vector3(0, 3.6f + i * 0.2f, 0);
        }
        game.Until("both look up", () => level.lookingUp.Count == 2, 2);
        Assert.All(new[] { 2, 3 }, i => Assert.Equal("lookup", level.peoples[i].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name));
        game.Step(100);
        Assert.All(new[] { 2, 3 }, i => Assert.Equal("idle", level.peoples[i].peopleSpine!.AnimationState!.GetCurrent(0)!.Animation.Name));
    }
}
