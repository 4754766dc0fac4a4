/*
 * Checks that the developer panels stay shut unless allowed, and what the cheat and SDK panels do
 * once open. BootWithPanels switches the static DevPanels.Allowed on, attaches the panels and
 * boots. Tests that use it switch the flag off again in a finally clause, because it outlives the
 * game and would leak into later tests.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;

namespace Game.Tests.Screens;

/// <summary>The developer panels: reachable only with --dev, and what the cheat panel changes.</summary>
public class DevPanelsTests
{
    /// <summary>
    /// The order counts: Attach returns null while Allowed is false, so the flag is set first, and
    /// the panels are attached before the boot.
    /// </summary>
    private static GameHarness BootWithPanels(SettingsStore store)
    {
        store.SetInt("FirstInGame", 1);
        DevPanels.Allowed = true;
        var game = new GameHarness(store);
        DevPanels.Attach();
        game.Boot();
        return game;
    }

    [Fact]
    public void Without_dev_there_is_no_panel_key()
    {
        DevPanels.Allowed = false;
        using var game = new GameHarness();
        Assert.Null(DevPanels.Attach());
        game.Boot();
        Input.PressKey(DevPanels.KeyGm);
        game.Step(5);
        Assert.Null(Singleton.Instance.m_UIMgr.GetView(ViewName.GM));
    }

    [Fact]
    public void With_dev_F1_opens_the_cheat_panel_and_typed_digits_add_coins()
    {
        using var store = SettingsStore.OpenInMemory();
        try
        {
            using var game = BootWithPanels(store);
            Input.PressKey(DevPanels.KeyGm);
            game.Step(40);
            var gm = (GMView)Singleton.Instance.m_UIMgr.GetView(ViewName.GM)!;
            game.Tap(gm.inputCoin!.GameObject);
            // The characters convert to their key codes, '1' being 49. The tap before gives the
            // field the focus, and a step after each key lets it be read before the next one.
            foreach (int key in new[] { '1', '2', '5' }) { Input.PressKey(key); game.Step(); }
            Assert.Equal("125", gm.inputCoin.text);
            float coins = Singleton.Instance.m_GameDataMgr.m_Coin;
            game.Tap(gm.btn_Coin!.GameObject);
            Assert.Equal(coins + 125, Singleton.Instance.m_GameDataMgr.m_Coin);
        }
        finally { DevPanels.Allowed = false; }
    }

    /// <summary>
    /// 0 and 19 lie just outside the range, 18 is its upper end and x is not a number. A refused
    /// entry must leave the highest position at 1.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("19", false)]
    [InlineData("x", false)]
    [InlineData("18", true)]
    public void The_level_jump_takes_positions_1_to_18_only(string typed, bool jumps)
    {
        using var store = SettingsStore.OpenInMemory();
        try
        {
            using var game = BootWithPanels(store);
            DevPanels.Open(ViewName.GM);
            var gm = (GMView)Singleton.Instance.m_UIMgr.GetView(ViewName.GM)!;
            gm.inputAction!.SetText(typed);
            gm.OnClickAction();
            var actionMgr = Singleton.Instance.m_GameMgr.m_ActionMgr!;
            Assert.Equal(jumps ? 18 : 1, actionMgr.MaxLevel);
            // The default 0 stands for a key never written, so a refused jump must not unlock
            // position 18.
            Assert.Equal(jumps ? 1 : 0, store.GetInt("ActionLock_18", 0));
            // The play position follows only to a position whose level exists.
            int position = Singleton.Instance.m_GameDataMgr.m_ActionLevel;
            Assert.Equal(jumps && actionMgr.HasLevel(18) ? 18 : 1, position);
        }
        finally { DevPanels.Allowed = false; }
    }

    [Fact]
    public void The_sdk_panel_prints_completed_ads_until_closed_and_stays_on_screen()
    {
        using var store = SettingsStore.OpenInMemory();
        try
        {
            using var game = BootWithPanels(store);
            var panel = DevPanels.OpenSdkPanel()!;
            panel.OnClickIsHaveAds();
            Assert.StartsWith("Ads == ", panel.lbl_Param!.text);
            // The panel prints the event's text unchanged, even with an empty placement.
            Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, "{\"adSite\":\"\"}");
            Assert.Equal("{\"adSite\":\"\"}", panel.lbl_Param.text);
            panel.OnClickClose();
            // After closing, the panel must no longer react to ads, so the label keeps the earlier
            // text although its view is still active.
            Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, "{\"adSite\":\"x\"}");
            Assert.Equal("{\"adSite\":\"\"}", panel.lbl_Param.text);
            Assert.True(panel.m_SdkView!.ActiveInHierarchy);
        }
        finally { DevPanels.Allowed = false; }
    }
}
