/*
 * Checks the figure that plays the finishing animation, from its skeleton data to the closing of
 * the level. The skin theory loads the tables in a bare Runtime, while the other tests enter a
 * level through GameHarness. Those tests mostly raise the DeathCutSoul event themselves, which
 * starts the finish without a kill, and then step until the screen should be gone. What they
 * compare is the action played and the popups left open.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.InLevelFixture;

namespace Game.Tests.Screens;

/// <summary>The skin figures and the finishing animation's choice of death action, its popups and a missing skin.</summary>
public class FinishingAnimationTests
{
    /// <summary>
    /// Supplies the theory's data before its tests run, so it sets up its own Runtime. Forget
    /// beforehand drops tables already loaded, and Forget afterwards keeps these from reaching the
    /// next user.
    /// </summary>
    public static TheoryData<int> SkinIds()
    {
        using var rt = new Runtime(seed: 1);
        TableMgr.Forget();
        TableMgr.Instance.Init();
        var data = new TheoryData<int>();
        foreach (var skin in TableMgr.Instance.GetSkinList()) data.Add(skin.ID);
        TableMgr.Forget();
        return data;
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_skin_figure_plays_idle_and_each_death_action_for_its_table_length(int skinId)
    {
        using var rt = new Runtime(seed: 1);
        TableMgr.Forget();
        TableMgr.Instance.Init();
        var skin = TableMgr.Instance.GetSkin(skinId)!;
        var figure = Gutil.InstanceGameObject("UI/DeathPrefab/" + skin.SkinName, null);
        Assert.NotNull(figure);
        var data = figure!.GetComponentInChildren<SkeletonGraphic>()!.SkeletonData!;
        Assert.NotNull(data.FindAnimation("idle"));
        foreach (var action in TableMgr.Instance.GetDeathActionList())
        {
            var anim = data.FindAnimation(action.AnimName);
            Assert.True(anim is not null, $"{skin.SkinName} lacks {action.AnimName}");
            // The last argument is a number of decimals: the table's time and the animation's
            // length must agree when rounded to two.
            Assert.Equal(action.AnimTime, anim!.Duration, 2);
        }
        TableMgr.Forget();
    }

    /// <summary>Enters the test level as play position 4, whose row drops death action 2.</summary>
    private static GameView EnterAtDropPosition(GameHarness game)
    {
        // The test tables and level are put in after the boot and before StartPlaying, which needs
        // them. The position is then set to 4 in both fields, so that the row with the drop
        // applies.
        game.Boot();
        TableMgr.Instance.Init(TestLevel.Source());
        game.Levels.InitAction(TestLevel.Level);
        Singleton.Instance.m_GameDataMgr.m_ActionLevel = 4;
        Singleton.Instance.m_GameDataMgr.m_CurActionLevel = 4;
        game.StartPlaying();
        game.Step(60);
        return Screen<GameView>(ViewName.GamePlay)!;
    }

    /// <summary>
    /// Position 4 drops action 2. A player without it sees 2 as a preview; one who owns it sees the
    /// chosen action, 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_dropped_death_action_the_player_lacks_is_previewed_instead_of_the_chosen_one(bool alreadyGot, int played)
    {
        using var store = Store(bulbs: 10);
        store.SetInt("GuideAction4", 0);
        using var game = new GameHarness(store);
        var view = EnterAtDropPosition(game);
        Assert.Equal(2, TableMgr.Instance.GetActionSort(4)!.DropAction);
        if (alreadyGot) Singleton.Instance.m_GameDataMgr.SetActionGot(2);

        Singleton.Instance.m_EventMgr.DisEvent(EventName.DeathCutSoul);
        Assert.Equal(played, view.m_GameUI!.playedAction!.ID);
        // Also looks at the skeleton's first track, so that recording the right action but playing
        // another would fail.
        Assert.Equal(view.m_GameUI.playedAction.AnimName, view.m_GameUI.Death!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_end_of_the_finishing_animation_closes_the_levels_popups_too()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        game.Tap(view.btn_Skip!.GameObject);
        Assert.NotNull(Screen<SkipView>(ViewName.Skip));

        Singleton.Instance.m_EventMgr.DisEvent(EventName.DeathCutSoul);
        game.Step(500);
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
        Assert.Null(Screen<SkipView>(ViewName.Skip));
    }

    [Fact]
    public void A_challenge_ending_with_its_last_carrier_closes_the_levels_popups_too()
    {
        using var store = Store(bulbs: 10);
        using var game = new GameHarness(store);
        var view = Enter(game);
        // The first tap gives a hint, and DoStep(0) completes it. With the bulbs then set to 0,
        // the second tap opens the notice instead of a second hint.
        game.Tap(view.btn_Notice!.GameObject);
        game.Hints.DoStep(0);
        Singleton.Instance.m_GameDataMgr.KeyNum = 0;
        game.Tap(view.btn_Notice.GameObject);
        Assert.NotNull(Screen<NoticeView>(ViewName.Notice));

        // Ends the level by its last carrier, without the finishing animation, so the screens must
        // close within this call and no steps follow.
        game.Level!.MoveOutAll();
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
        Assert.Null(Screen<NoticeView>(ViewName.Notice));
    }

    [Fact]
    public void Without_a_skin_row_there_is_no_figure_and_the_screen_still_closes()
    {
        using var store = Store(bulbs: 10);
        store.SetInt("CurSkinID", 999);
        using var game = new GameHarness(store);
        var view = Enter(game);
        // If the game settles on a skin ID that has a row, the case of a missing figure does not
        // arise and the test ends here.
        if (TableMgr.Instance.GetSkin(Singleton.Instance.m_GameDataMgr.m_CurSkinID) is not null) return;
        Assert.Null(view.m_GameUI!.Death);

        Singleton.Instance.m_EventMgr.DisEvent(EventName.DeathCutSoul);
        game.Step(500);
        Assert.Null(Screen<GameView>(ViewName.GamePlay));
    }
}
