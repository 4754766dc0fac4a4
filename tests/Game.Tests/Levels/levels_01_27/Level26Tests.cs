using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels0127;

/// <summary>Level 26, the beach: played through the real pointer and physics.</summary>
public class Level26Tests
{
    private static GameState State => Singleton.Instance.m_GameMgr.m_GameState;

    private static void Throw(GameHarness game)
    {
        game.Swipe(game.Object("Hammock"), -Vector2.UnitY, 60);
        game.Step(20);
    }

    private static void ShakeDownCoconuts(GameHarness game, Action26 level, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Tap("Coconuts");
            game.Step(60);
        }
        game.Until("the coconuts have landed", () => level.hitTimes >= Math.Min(taps, Action26.Coconuts), 3);
    }

    private static void Load(GameHarness game, string name, int itemId)
    {
        game.TakeIntoBar(name, itemId);
        game.UseBarItem(itemId, "Hammock");
        game.Step(5);
    }

    private static void Fails(GameHarness game, Action26 level, PeopleType[] survivors, int kills)
    {
        game.Until("the level is lost", () => State == GameState.Faild, 6);
        game.Until("the failed screen", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Failed) is not null, 2);
        Assert.Equal(survivors, level.listPeopleOut);
        Assert.Equal(kills, level.KillNum);
    }

    [Fact]
    public void The_hint_bot_wins_it_with_the_oil_tank()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        var bot = game.RunHintBot(timeLimit: 120f, maxFrames: 15000);
        Assert.True(bot.outcome == HintBotOutcome.Won, string.Join("\n", bot.steps) + "\n" + bot.outcome + " kills " + level.KillNum);
        Assert.Equal(new[] { 1, 9, 2, 10, 2 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
    }

    [Fact]
    public void The_thrown_stone_kills_character_0_and_the_others_flee()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        Throw(game);
        Load(game, "Stone", Action26.StoneItemId);
        Assert.Equal(Action26.HammockType.Stone, level.m_HammockType);
        Throw(game);
        Fails(game, level, [PeopleType.People9, PeopleType.People27], 1);
        Assert.True(level.peoples[Action26.Cook].isDeath);
    }

    [Fact]
    public void Oil_poured_into_the_barbecue_lights_it_and_everyone_flees()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        ShakeDownCoconuts(game, level, 4);
        game.TakeIntoBar("OilPick", Action26.OilItemId);
        game.UseBarItem(Action26.OilItemId, "GrillTop");
        game.Until("the oil reaches the barbecue", () => level.isOilInOven, 3);
        Fails(game, level, [PeopleType.People19, PeopleType.People9, PeopleType.People27], 0);
    }

    [Fact]
    public void The_hammock_refuses_loads_over_the_surfboard_and_a_second_load_sends_the_first_back()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        Load(game, "Stone", Action26.StoneItemId);
        Assert.Equal(Action26.HammockType.SurfBoard, level.m_HammockType);
        Assert.True(level.GetItem(Action26.StoneItemId)!.ActiveSelf, "the refused stone is not back in the bar");
        Throw(game);
        game.UseBarItem(Action26.StoneItemId, "Hammock");
        game.Step(5);
        Load(game, "Crab", Action26.CrabItemId);
        Assert.Equal(Action26.HammockType.Crab, level.m_HammockType);
        Assert.True(level.GetItem(Action26.StoneItemId)!.ActiveSelf, "the stone did not come back to the bar");
        Assert.False(level.HammockDrop_stone!.GameObject.ActiveSelf);
        Assert.True(level.HammockDrop_crab!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Four_coconuts_wreck_the_boat_step_by_step_and_later_taps_only_shake_the_hammock()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        var sprites = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            game.Tap("Coconuts");
            int hits = Math.Min(i + 1, Action26.Coconuts);
            game.Until($"coconut {hits} lands", () => level.hitTimes == hits, 2);
            game.Step(40);
            sprites.Add(level.ship!.sprite);
            Assert.Equal(i >= 1, level.propellerEvent!.ActiveSelf);
            Assert.Equal(i >= 3, level.oilEvent!.ActiveSelf);
        }
        Assert.Equal(6, level.clickTimes);
        Assert.Equal(4, level.hitTimes);
        Assert.Equal(new[] { 1, 2, 3, 4, 4, 4 }.Select(n => Action26.ShipSprite + n), sprites);
    }

    [Fact]
    public void The_crab_on_the_barbecue_charms_everyone_and_kills_nobody()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        game.TakeIntoBar("Crab", Action26.CrabItemId);
        game.UseBarItem(Action26.CrabItemId, "GrillTop");
        game.Step(100);
        Assert.True(level.HammockDrop_crab!.GameObject.ActiveSelf);
        Assert.All(level.peoples, p => Assert.Equal("xin", p.peopleFace!.AnimationState!.GetCurrent(0)!.Animation.Name));
        Assert.Equal(0, level.KillNum);
        Assert.Equal(GameState.Gaming, State);
        Assert.False(level.GetItem(Action26.CrabItemId)!.ActiveSelf, "the crab came back to the bar");
    }

    [Fact]
    public void The_level_names_the_throw_while_the_oil_tank_lies_in_the_hammock()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action26>(26);
        Assert.Equal(0, level.HelpIndex());
        Assert.False(level.IsPreHelpFinish(Action26.Number(Action26.Step.Hammock)));
        Throw(game);
        Assert.True(game.Hints.isDoStep(Action26.Number(Action26.Step.Hammock)));
        Assert.True(level.IsPreHelpFinish(Action26.Number(Action26.Step.Hammock)));
        ShakeDownCoconuts(game, level, 4);
        Load(game, "OilPick", Action26.OilItemId);
        Assert.Equal(Action26.ThrowOilHint, level.HelpIndex());
    }

    [Fact]
    public void Its_first_entry_from_the_level_list_shows_the_drag_page_of_the_interaction_help_once()
    {
        using var game = new GameHarness();
        game.PlayLevel<Action26>(26);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        game.Step(5);
        var help = Assert.IsType<Game.Screens.Flow.HelpGuideView>(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
        Assert.Equal(2, help.pageIndex);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.HelpGuide);
        game.Step(60);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        Assert.Null(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
    }
}
