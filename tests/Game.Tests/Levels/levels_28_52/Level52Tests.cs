using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels.Levels2852;

/// <summary>Level 52: the gull, the bait, the shark, the cut line and the falling pier, through the real input and physics.</summary>
public class Level52Tests
{
    private static readonly Vector2 Down = new(0, -1), Right = new(1, 0);

    private static void TakeFish(GameHarness game, Action52 level)
    {
        game.Tap("Bird");
        game.Until("the bucket has fallen", () => level._bucketFallen, 3);
        game.TakeIntoBar("Fish", Action52.FishItemId);
    }

    private static void Cast(GameHarness game, Action52 level)
    {
        game.Swipe(game.Object("RodTouch"), Down);
        game.Until("the line is out", () => level._fishRopeState == Action52.FishState.Prompt, 3);
    }

    private static void TakeWrench(GameHarness game, Action52 level)
    {
        game.TakeIntoBar("Wrench", Action52.WrenchItemId);
        Assert.True(level._getWrench);
    }

    private static void Bait(GameHarness game, Action52 level)
    {
        game.UseBarItem(Action52.FishItemId, "HookSpot");
        game.Until("the shark waits on the hook", () => level._sharkWaitEat, 4);
        game.Until("the line is tight", () => level._fishRopeState == Action52.FishState.Tighten, 4);
    }

    private static void CutLine(GameHarness game) => game.Swipe(game.Object("Line2"), Right);

    private static void LoosenNut(GameHarness game, Action52 level)
    {
        game.UseBarItem(Action52.WrenchItemId, "NutRight");
        Assert.True(level._clearRightNut);
        game.Until("the wrench is put away", () => !level.IsInvoking(nameof(Action52.UseWrenchEnd)), 3);
    }

    private static void DropAnchor(GameHarness game) => game.Swipe(game.Object("Anchor"), Down);

    [Fact]
    public void The_hint_bot_wins_it_the_shark_eats_all_three()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        var bot = game.WinByHints();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, bot.steps.Select(s => s.Step));
        Assert.All(level.peoples, p => Assert.True(p.isDeath));
        Assert.Equal(3, level.KillNum);
        Assert.Equal(Action52.FishState.Broken, level._fishRopeState);
    }
    public enum Ending { AnchorFirst, AnchorAfterTheCutWithoutTheNut, AnchorWithTheNutBeforeTheCut, AnchorWithTheNutBeforeTheBait }

    [Theory]
    [InlineData(Ending.AnchorFirst, new[] { 0, 1, 2 })]
    [InlineData(Ending.AnchorAfterTheCutWithoutTheNut, new[] { 1, 2 })]
    [InlineData(Ending.AnchorWithTheNutBeforeTheCut, new[] { 0 })]
    [InlineData(Ending.AnchorWithTheNutBeforeTheBait, new[] { 0 })]
    public void A_run_off_ends_on_the_failed_screen_with_the_survivors(Ending ending, int[] survivors)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        game.Step(40);
        if (ending != Ending.AnchorFirst)
        {
            TakeFish(game, level);
            Cast(game, level);
            TakeWrench(game, level);
        }
        switch (ending)
        {
            case Ending.AnchorAfterTheCutWithoutTheNut:
                Bait(game, level);
                CutLine(game);
                game.Until("person 0 is eaten", () => level.peoples[0].isDeath, 3);
                break;
            case Ending.AnchorWithTheNutBeforeTheCut:
                Bait(game, level);
                LoosenNut(game, level);
                break;
            case Ending.AnchorWithTheNutBeforeTheBait:
                LoosenNut(game, level);
                break;
        }
        DropAnchor(game);
        var listed = game.UntilFailedScreen();
        Assert.Equal(survivors.Select(i => level.peoples[i].peopleType), listed);
        Assert.Equal(3 - survivors.Length, level.KillNum);
        Assert.All(survivors, i => Assert.False(level.peoples[i].isDeath));
    }

    [Fact]
    public void The_bait_before_the_wrench_is_taken_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        game.Step(40);
        TakeFish(game, level);
        Cast(game, level);
        game.UseBarItem(Action52.FishItemId, "HookSpot");
        game.Step(20);
        Assert.True(game.BarItem(Action52.FishItemId).ActiveSelf);
        Assert.False(level.IsInvoking(nameof(Action52.BigFishMove)));
        TakeWrench(game, level);
        Bait(game, level);
    }

    [Fact]
    public void The_wrench_on_the_left_nut_goes_back_to_the_bar()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        game.Step(40);
        TakeFish(game, level);
        Cast(game, level);
        TakeWrench(game, level);
        game.UseBarItem(Action52.WrenchItemId, "NutLeft");
        game.Step(20);
        Assert.True(game.BarItem(Action52.WrenchItemId).ActiveSelf);
        Assert.False(level._clearRightNut);
        Assert.NotEqual(Action52.NutLoose, GameHarness.Playing(level.nutSpines[0]));
        LoosenNut(game, level);
        Assert.Equal(Action52.SideWobble, GameHarness.Playing(level.sideSpine));
    }

    [Fact]
    public void A_cut_of_the_slack_line_does_nothing_and_keeps_the_cuts_hint()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        game.Step(40);
        TakeFish(game, level);
        Cast(game, level);
        TakeWrench(game, level);
        CutLine(game);
        game.Step(20);
        Assert.Equal(Action52.FishState.Prompt, level._fishRopeState);
        Assert.False(game.Hints.isDoStep((int)Action52.Step.CutLine));
        // The same segment cuts once the line is tight.
        Bait(game, level);
        CutLine(game);
        Assert.Equal(Action52.FishState.Broken, level._fishRopeState);
        Assert.True(game.Hints.isDoStep((int)Action52.Step.CutLine));
        Assert.False(game.Object("Line2").ActiveSelf);
        game.Until("person 0 is flung into the sea and eaten", () => level.peoples[0].isDeath, 3);
        Assert.False(level.peoples[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("People0", 0)]
    [InlineData("People2", 2)]
    [InlineData("People12", 12)]
    [InlineData("Fisher", -1)]
    public void A_persons_place_comes_from_his_name(string name, int index)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        level.peoples[1].GameObject.Name = name;
        Assert.Equal(index, Action52.PersonIndex(level.peoples[1]));
    }

    [Fact]
    public void A_person_whose_name_is_out_of_range_still_swims_and_dies_with_the_others()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        level.peoples[2].GameObject.Name = "People9";
        game.Step(40);
        TakeFish(game, level);
        Cast(game, level);
        TakeWrench(game, level);
        LoosenNut(game, level);
        DropAnchor(game);
        game.Until("the two are in the water", () => level._peopleStates[1], 3);
        Assert.Equal(new[] { false, true, false }, level._peopleStates);
        var listed = game.UntilFailedScreen();
        Assert.True(level.peoples[2].isDeath);
        Assert.Equal(new[] { level.peoples[0].peopleType }, listed);
    }

    [Fact]
    public void Its_first_entry_from_the_level_list_shows_the_bar_items_page_of_the_interaction_help_once()
    {
        using var game = new GameHarness();
        game.PlayLevel<Action52>(52);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        game.Step(5);
        var help = Assert.IsType<Game.Screens.Flow.HelpGuideView>(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
        Assert.Equal(5, help.pageIndex);
        Singleton.Instance.m_UIMgr.CloseView(ViewName.HelpGuide);
        game.Step(60);
        Singleton.Instance.m_GameMgr.InitHelpGuide();
        Assert.Null(Singleton.Instance.m_UIMgr.GetView(ViewName.HelpGuide));
    }

    [Fact]
    public void The_sharks_patrol_does_not_keep_the_hint_bot_waiting_but_its_rise_to_the_hook_does()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel<Action52>(52);
        game.Step(40);
        Assert.True(level.shark!.isMove);
        Assert.True(HintBot.LevelAtRest(), "the patrol keeps the level busy");
        TakeFish(game, level);
        Cast(game, level);
        TakeWrench(game, level);
        game.UseBarItem(Action52.FishItemId, "HookSpot");
        game.Until("the shark rises", () => level.shark.isMove, 3);
        Assert.False(level.shark.isEndless);
        Assert.False(HintBot.LevelAtRest());
    }
}
