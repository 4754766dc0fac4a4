using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>What the player is told when the game cannot do its part: save progress, or open a level.</summary>
public class PlayerNoticeTests
{
    private static string Shown => PlayerNotice.Current is { } n ? Gutil.FindChirdInParent("lbl_Notice", n.Transform)!.GetComponent<Text>()!.text : "";

    [Fact]
    public void A_store_that_stops_saving_is_told_to_the_player_once_and_play_goes_on()
    {
        using var store = Store(maxLevel: 5);
        using var game = Boot(store);
        using var errors = new ErrorLog();
        store.Pragma("query_only = 1"); // from now on every write is refused, as on a write-protected file
        PressPlay(game);
        game.Step();
        Assert.Equal(TableMgr.Instance.GetLanguage(PlayerNotice.CannotSaveText)!.EN, Shown);

        WinAndWaitForChain(game);
        Assert.True(game.StepUntil(() => View(ViewName.Win) is not null, 300), "the win screen did not open");
        Assert.Equal(6, Singleton.Instance.m_GameMgr.m_ActionMgr!.MaxLevel); // the game reads back what it could not store
        Assert.True(Singleton.Instance.m_GameMgr.m_ActionMgr.IsActionComplate(5));
        Assert.True(game.StepUntil(() => PlayerNotice.Current is null, (int)(PlayerNotice.ShowSeconds / GameHarness.Frame) + 10), "the notice stayed");
        game.Step(50);
        Assert.Null(PlayerNotice.Current);
        // Said once, by the first write refused (the play's start, which saves its writes together).
        Assert.Single(errors.Errors, e => e.StartsWith("Settings store") && e.Contains("could not"));
    }

    [Fact]
    public void A_level_whose_template_does_not_load_is_told_and_the_game_stays_as_it_was()
    {
        using var store = Store(maxLevel: 6);
        using var game = Boot(store);
        var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        var resident = actionMgr.m_Action;
        // A level row whose "template" is a skeleton's data: the list offers it, the loader refuses it as a broken template.
        var tables = TableMgr.Instance;
        tables.dicAction[777] = new Td_Action.Param { ActionLevel = 777, Prefab = "Soul_SkeletonData", People = 1 };
        tables.GetActionSort(4)!.ActionLevel = 777;
        using var errors = new ErrorLog();

        var main = (MainView)View(ViewName.Main)!;
        game.Tap(main.btn_SelectAction!.GameObject);
        game.Step(60);
        var list = (SelectActionView)View(ViewName.SelectAction)!;
        game.Tap(list.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<SelectActionItem>()!).First(t => t.tdActionSort?.ID == 4).GameObject);
        game.Step(20);

        Assert.Equal(TableMgr.Instance.GetLanguage(PlayerNotice.LevelNotOpenedText)!.EN, Shown);
        Assert.Same(resident, actionMgr.m_Action);
        // The play position stays with the level that is still there.
        Assert.Equal(6, Singleton.Instance.m_GameDataMgr.m_ActionLevel);
        string line = Assert.Single(errors.Errors);
        Assert.StartsWith("Level template \"Action/Soul_SkeletonData\" could not be loaded (", line);
        Assert.EndsWith("); the level stays as it was.", line);
        // Back to the main screen, as the player would, and everything still answers.
        game.Tap(((GameView)View(ViewName.GamePlay)!).btn_Back!.GameObject);
        Assert.True(game.StepUntil(() => View(ViewName.Main) is not null, 300), "the main screen did not come back");
    }
}
