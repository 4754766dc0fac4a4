/*
 * Checks how the top bar's coin and bulb counters follow a reward. Bar boots the main screen with
 * chosen balances, Grant raises the burst event and then changes the balance, and Arrive reports
 * one icon landing, after which game steps let the count move. The order matters: the event makes
 * the counter hold its old number, whereas a balance changed without it shows at once. The last
 * test makes sure a destroyed bar no longer reacts.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The currency bar's count-up: it waits at the old value, then climbs one step per arriving icon.</summary>
public class CurrencyBarTests
{
    private static (GameHarness game, TopBarUI bar) Bar(float coins, int bulbs)
    {
        // The balances are written before the game boots, so the bar starts from them and no
        // change is raised. Coins are stored as a float and bulbs as an int.
        var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        store.SetFloat("Coin", coins);
        store.SetInt("KeyNum", bulbs);
        var game = AtMainScreen(store);
        return (game, MainScreen.m_UI!.GetComponentInChildren<TopBarUI>()!);
    }

    /// <summary>A reward as a screen grants it: the burst's event first, then the new value, which raises nothing itself.</summary>
    private static void Grant(GameHarness game, FlyType type, float gain)
    {
        var data = Singleton.Instance.m_GameDataMgr;
        var from = Singleton.Instance.m_GameMgr.m_FlyEffectMgr!.GameObject;
        if (type == FlyType.Coin)
        {
            // Carries the count from before the gain, so it must run ahead of the assignment
            // below; swapped, the new total would pass for the old one.
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateCoin, new FlyData((int)data.m_Coin, from, null));
            data.m_Coin += gain;
        }
        else
        {
            Singleton.Instance.m_EventMgr.DisEvent(EventName.UpdateKey, new FlyData(data.KeyNum, from, null));
            data.KeyNum += (int)gain;
        }
    }

    /// <summary>
    /// The number is the size of the whole burst, not the position of this icon, so a test repeats
    /// the same call for each landing.
    /// </summary>
    private static void Arrive(FlyType type, int icons) => Singleton.Instance.m_EventMgr.DisEvent(EventName.FlyCoinItem, new FlyItemData(icons, 0, type));

    /// <summary>
    /// A share is the gain divided by the icons: 50 over 5 gives 110, 120, then a jump to 150 on
    /// the third arrival, since two icons remain. With 3 icons the first arrival is already the
    /// third last, so 13 shows at once. In the last row a share is 69, so 12069 and 12138 both read
    /// 12.1K before 12345 reads 12.3K.
    /// </summary>
    [Theory]
    [InlineData(FlyType.Coin, 100f, 50f, 5, new[] { "110", "120", "150", "150", "150" })]
    [InlineData(FlyType.Brain, 10f, 30f, 6, new[] { "15", "20", "25", "40", "40", "40" })]
    [InlineData(FlyType.Brain, 10f, 3f, 3, new[] { "13", "13", "13" })]
    [InlineData(FlyType.Coin, 12000f, 345f, 5, new[] { "12.1K", "12.1K", "12.3K", "12.3K", "12.3K" })]
    public void Each_arrival_climbs_one_share_and_the_third_last_reaches_the_new_count(FlyType type, float before, float gain, int icons, string[] steps)
    {
        var (game, bar) = Bar(type == FlyType.Coin ? before : 0f, type == FlyType.Coin ? 5 : (int)before);
        using var _ = game;
        var counter = type == FlyType.Coin ? bar.lbl_Coin! : bar.lbl_Key!;
        Grant(game, type, gain);
        game.Step(10);
        // Time alone must not move the counter; it holds the old value until an icon arrives.
        Assert.Equal(Gutil.ConvertLongNum(before), counter.text);
        var shown = new List<string>();
        for (int i = 0; i < icons; i++)
        {
            Arrive(type, icons);
            game.Step(25);
            shown.Add(counter.text);
        }
        Assert.Equal(steps, shown);
    }

    [Fact]
    public void A_step_takes_a_fifth_of_a_second_and_both_counters_counting_share_it()
    {
        var (game, bar) = Bar(100f, 10);
        using var _ = game;
        Grant(game, FlyType.Coin, 50f);
        Arrive(FlyType.Coin, 5);
        // The fifth of a second ends somewhere between 10 and 21 steps, so the text is checked on
        // both sides of it.
        game.Step(10);
        Assert.NotEqual("110", bar.lbl_Coin!.text);
        game.Step(11);
        Assert.Equal("110", bar.lbl_Coin.text);

        Grant(game, FlyType.Brain, 10f);
        Arrive(FlyType.Coin, 5);
        Arrive(FlyType.Brain, 5);
        // With both counters climbing, 11 steps are enough for each to finish its share: coins go
        // from 110 to 120, and bulbs gain 10 / 5 = 2 to reach 12. One counter alone had not
        // finished after 10.
        game.Step(11);
        Assert.Equal("120", bar.lbl_Coin.text);
        Assert.Equal("12", bar.lbl_Key!.text);
    }

    [Fact]
    public void A_change_without_a_burst_shows_at_once()
    {
        var (game, bar) = Bar(100f, 10);
        using var _ = game;
        Singleton.Instance.m_GameDataMgr.KeyNum = 37;
        Singleton.Instance.m_GameDataMgr.m_Coin = 12345f;
        Assert.Equal("37", bar.lbl_Key!.text);
        Assert.Equal("12.3K", bar.lbl_Coin!.text);
    }

    [Fact]
    public void A_bar_once_hidden_and_then_gone_starts_no_burst()
    {
        var (game, bar) = Bar(100f, 10);
        using var _ = game;
        var fly = Singleton.Instance.m_GameMgr.m_FlyEffectMgr!;
        // Hidden once, the bar keeps its listeners when shown and hidden again; destroyed, it lets them go.
        MainScreen.m_UI!.SetActive(false);
        game.Step();
        MainScreen.m_UI.SetActive(true);
        game.Step();
        Singleton.Instance.m_UIMgr.CloseView(Game.UI.ViewName.Main);
        game.Step(2);
        // The variable still holds its reference; the comparison reports null because the object
        // behind it has been destroyed.
        Assert.True(bar == null, "the main screen's bar was not destroyed");
        // A burst would add children under the fly effect manager, so an unchanged count shows
        // that no listener of the old bar answered the event.
        int before = fly.Transform.ChildCount;
        Grant(game, FlyType.Brain, 5f);
        game.Step();
        Assert.Equal(before, fly.Transform.ChildCount);
    }
}
