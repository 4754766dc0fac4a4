using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 43, under the sea: the lever, the spear, the dial and the box, through the real pointer.</summary>
public class Level43Tests
{
    private static void HookTheLink(GameHarness game, Action43 level)
    {
        game.Drag(game.Object("IronLink"), game.Object("HookSpot"));
        Assert.True(level.isIronLinkOnStick, "the link did not hook");
    }

    private static void StrikeTheIron(GameHarness game)
    {
        game.TakeIntoBar("Spear", Action43.SpearItemId);
        game.UseBarItem(Action43.SpearItemId, "IronWeight");
    }

    private static void TurnTheDialToTheGoldMark(GameHarness game, Action43 level)
    {
        game.Tap("Dial");
        game.Tap("Dial");
        Assert.Equal(Action43.OpenPosition, level.diverArray);
    }

    [Fact]
    public void The_hint_bot_wins_it_the_anchor_and_the_freed_octopus_kill_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action43>(43);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, bot.steps.Select(s => s.Step).Distinct());
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void The_spear_without_the_link_knocks_the_top_iron_down_and_all_three_swim_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action43>(43);
        StrikeTheIron(game);
        Assert.False(level.ironTop!.IsKinematic);
        Assert.Equal(level.peoples.Select(p => p.peopleType), game.UntilFailedScreen(15));
        Assert.False(level.isIronDrop);
    }

    [Fact]
    public void The_box_opened_with_the_octopus_pinned_kills_person_1_and_the_others_swim_off()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action43>(43);
        TurnTheDialToTheGoldMark(game, level);
        game.Tap("TreasureBox");
        Assert.True(level.isBoxOpen);
        var survivors = game.UntilFailedScreen(15);
        Assert.True(level.peoples[1].isDeath);
        Assert.Equal(new[] { level.peoples[0].peopleType, level.peoples[2].peopleType }, survivors);
        Assert.Equal(1, level.KillNum);
    }

    [Fact]
    public void The_dial_sweeps_right_mid_left_mid_right_and_only_the_gold_mark_opens_the_box()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action43>(43);
        var seen = new List<Action43.DiverArray>();
        for (int i = 0; i < 4; i++)
        {
            game.Tap("Dial");
            seen.Add(level.diverArray);
            Assert.Equal(((int)level.diverArray).ToString(), GameHarness.Playing(level.diver));
            Assert.Equal(level.diverArray == Action43.OpenPosition ? Action43.BoxNormal : Action43.BoxDark, GameHarness.Playing(level.box));
            Assert.Equal(level.diverArray == Action43.OpenPosition, level.IsPreHelpFinish((int)Action43.Step.Diver));
        }
        Assert.Equal(new[] { Action43.DiverArray.Mid, Action43.DiverArray.Left, Action43.DiverArray.Mid, Action43.DiverArray.Right }, seen);
        game.Tap("TreasureBox");
        Assert.False(level.isBoxOpen);
    }

    [Fact]
    public void A_link_dropped_off_the_lever_stays_loose_and_a_hooked_one_drags_no_more()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action43>(43);
        var link = game.Object("IronLink");
        game.Stroke(game.ScreenPointOf(link), game.ScreenPointOf(link) + new System.Numerics.Vector2(-60, 0));
        Assert.False(level.isIronLinkOnStick);
        HookTheLink(game, level);
        var hooked = link.Transform.Position;
        game.Stroke(game.ScreenPointOf(link), game.ScreenPointOf(link) + new System.Numerics.Vector2(80, 80));
        Assert.Equal(hooked, link.Transform.Position);
        Assert.Equal(level.stick!.Transform, link.Transform.Parent);
    }
}
