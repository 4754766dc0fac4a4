using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 25, the mine: played through the real pointer and physics.</summary>
public class Level25Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void Use(GameHarness game, int itemId, string target)
    {
        game.UseBarItem(itemId, target);
        game.Step(30);
    }

    private static void TakeThePick(GameHarness game)
    {
        game.Tap("Stone1");
        game.Tap("Stone1");
        game.Until("the pick is left behind", () => game.Object("Pick").ActiveSelf, 1);
        game.TakeIntoBar("Pick", Action25.PickItemId);
    }

    /// <summary>Strikes the right rock until its pliers fall; the number of strokes it took.</summary>
    private static int KnockThePliersDown(GameHarness game, Action25 level)
    {
        var body = level.Pair!.GetComponent<Rigidbody2D>()!;
        int strokes = 0;
        while (body.IsKinematic && strokes < 10)
        {
            Use(game, Action25.PickItemId, "RockUpR");
            strokes++;
        }
        game.Until("the pliers land", () => body.Velocity.Length() < 0.1f && body.Position.Y < -5f, 3);
        return strokes;
    }

    private static void BreakTheTop(GameHarness game, Action25 level)
    {
        Use(game, Action25.PickItemId, "RockUpL");
        Use(game, Action25.PickItemId, "RockUpL");
        Assert.True(level.isTopStoneBroken, "the top of the left rock did not break");
    }

    [Fact]
    public void The_hint_bot_wins_it_by_cutting_the_cable_before_the_water_comes()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action25>(25);
        var bot = game.RunHintBot(timeLimit: 150f, maxFrames: 20000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 2, 3, 3, 3, 3, 3, 4, 5, 3, 3 }, bot.steps.Select(s => s.Step));
        Assert.True(level.isCutLine);
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(2, level.KillNum);
    }

    [Fact]
    public void With_the_cable_whole_the_miners_ride_the_lift_up_and_fail_it()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action25>(25);
        TakeThePick(game);
        BreakTheTop(game, level);
        game.Until("the miners get away", () => State == GameState.Faild, 10);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(new[] { PeopleType.People17, PeopleType.People23 }, level.listPeopleOut);
        Assert.Equal(0, level.KillNum);
        game.Step(500);
        Assert.Equal(0, level.KillNum);
    }

    [Fact]
    public void Each_piece_takes_two_strokes_and_a_stroke_on_no_piece_knocks_the_pliers_down()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action25>(25);
        TakeThePick(game);
        Assert.Equal(Action25.StrikeLeftHint, level.HelpIndex());
        Assert.False(level.IsPreHelpFinish(Action25.Number(Action25.Step.UsePick)));
        // Two pieces, two strokes each, then one that finds none.
        Assert.Equal(5, KnockThePliersDown(game, level));
        Assert.True(level.IsPreHelpFinish(Action25.Number(Action25.Step.UsePick)));
        Assert.True(level.GetItem(Action25.PickItemId)!.ActiveSelf, "the pick did not come back to the bar");
        BreakTheTop(game, level);
        Assert.Equal(0, level.HelpIndex());
        Assert.True(level.waterParticle!.ActiveSelf);
    }

    [Fact]
    public void Cutting_a_link_frees_every_link_but_the_last_and_uses_the_pliers_up()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action25>(25);
        TakeThePick(game);
        KnockThePliersDown(game, level);
        game.TakeIntoBar("Pair", Action25.PliersItemId);
        Use(game, Action25.PliersItemId, "Line14");
        Assert.True(level.isCutLine);
        var links = level.lineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
        Assert.All(links, l => Assert.Equal(l.GameObject.Name == Action25.KeptLink, l.IsKinematic));
        game.Until("the cut link is gone", () => level.lineRoot.GetComponentsInChildren<Rigidbody2D>(includeInactive: true).Length == links.Length - 1, 1);
        Assert.False(level.GetItem(Action25.PliersItemId)!.ActiveSelf, "the pliers came back");
    }

    [Fact]
    public void The_cable_cut_after_the_water_starts_still_keeps_them_down()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action25>(25);
        TakeThePick(game);
        KnockThePliersDown(game, level);
        game.TakeIntoBar("Pair", Action25.PliersItemId);
        BreakTheTop(game, level);
        game.Until("the miners notice the water", () => level.isWaterDrop, 3);
        Use(game, Action25.PliersItemId, "Line14");
        game.Until("the live water kills them", () => State == GameState.Win, 8);
        Assert.Equal(2, level.KillNum);
    }
}
