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
        Assert.Single(errors.Errors, e => e.Contains("could not save"));
    }

    [Fact]
    public void A_level_whose_template_does_not_load_is_told_and_the_game_stays_as_it_was()
    {
        using var store = Store(maxLevel: 6);
        using var game = Boot(store);
        var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
        var resident = actionMgr.m_Action;
        // A level row whose "template" is a table: the loader refuses it as a broken template.
        var tables = TableMgr.Instance;
        tables.dicAction[777] = new Td_Action.Param { ActionLevel = 777, Prefab = "../Table/Td_Action", People = 1 };
        tables.GetActionSort(4)!.ActionLevel = 777;
        using var errors = new ErrorLog();

        PlayFromList(game, 4);

        Assert.Equal(TableMgr.Instance.GetLanguage(PlayerNotice.LevelNotOpenedText)!.EN, Shown);
        Assert.Same(resident, actionMgr.m_Action);
        string line = Assert.Single(errors.Errors);
        Assert.StartsWith("Level template \"Action/../Table/Td_Action\" could not be loaded (", line);
        Assert.EndsWith("); the level stays as it was.", line);
        // Back to the main screen, as the player would, and everything still answers.
        game.Tap(((GameView)View(ViewName.GamePlay)!).btn_Back!.GameObject);
        Assert.True(game.StepUntil(() => View(ViewName.Main) is not null, 300), "the main screen did not come back");
    }
}
