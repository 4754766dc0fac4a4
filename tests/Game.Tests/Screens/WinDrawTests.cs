/*
 * Opens the win screen without playing a level and checks its three reward cards, the ad turns and
 * the skin bar. OpenWin sets the draw weights of the position's reward row and brings the screen
 * up; the tests then tap cards and compare the player's coins and bulbs before and after. The draw
 * rearranges the screen's reward array, so tests that follow a reward copy the dealt order first.
 * The skin bar tests compare two things that move apart: the stored progress, written at once, and
 * the slider, which catches up over many frames.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.TestLevelAtEveryPosition;

namespace Game.Tests.Screens;

/// <summary>The card draw of a first win: the weighted draw, the free turn, the ad turns and what they pay.</summary>
public class WinDrawTests
{
    private const int Position = 5;

    /// <summary>
    /// The caller owns the returned game and disposes it. The store must have been prepared with
    /// Position open.
    /// </summary>
    private static (GameHarness game, WinView win) OpenWin(SettingsStore store, float w1, float w2, float w3)
    {
        var game = Boot(store);
        // The weights are written into the loaded table row before the screen opens, so the draw
        // works with the test's numbers.
        var row = TableMgr.Instance.GetJoyReward(Position)!;
        (row.Weight1, row.Weight2, row.Weight3) = (w1, w2, w3);
        var ui = Singleton.Instance.m_UIMgr;
        // ShowSucess is called straight from the start-up state, so the main screen is closed by
        // hand first.
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        game.Step(80);
        return (game, (WinView)ui.GetView(ViewName.Win)!);
    }

    /// <summary>
    /// Type 1 pays coins and the other type bulbs; both come back as float so that one comparison
    /// serves either.
    /// </summary>
    private static float Wealth(Td_DropItem.Param r)
        => r.Type == 1 ? Singleton.Instance.m_GameDataMgr.m_Coin : Singleton.Instance.m_GameDataMgr.KeyNum;

    /// <summary>
    /// With all the weight on one reward the draw is certain: 10, 0, 0 puts dealt reward 0 under
    /// card 2. With no weight at all the tapped card keeps its own reward, here slot 2.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 2, 0)]
    [InlineData(0f, 10f, 0f, 0, 1)]
    [InlineData(0f, 0f, 0f, 2, 2)]
    public void The_free_card_pays_the_drawn_reward(float w1, float w2, float w3, int card, int dealtSlot)
    {
        using var store = Store(maxLevel: Position);
        var (game, win) = OpenWin(store, w1, w2, w3);
        using var _ = game;
        // A copy, because the draw moves the chosen reward to the tapped card inside _rewards.
        var dealt = win._rewards.ToArray();
        var expected = dealt[dealtSlot]!;
        float before = Wealth(expected);

        game.Tap(win.noAdGetBtns[card]!.GameObject);
        Assert.All(win.noAdGetBtns, b => Assert.False(b!.GameObject.ActiveSelf));
        Assert.Same(expected, win._rewards[card]);
        // The reward is settled by the tap but not yet paid; the payment has arrived by the time
        // the two ad buttons show.
        Assert.Equal(before, Wealth(expected));
        Assert.True(game.StepUntil(() => win.adGetBtns.Count(b => b!.GameObject.ActiveSelf) == 2, 100), "the ad buttons did not come");
        Assert.Equal(before + expected.Num, Wealth(expected));
        Assert.False(win.adGetBtns[card]!.GameObject.ActiveSelf);
        Assert.False(win.rewardLightImgs[card]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Over_many_seeded_draws_each_reward_comes_as_often_as_its_weight_says()
    {
        using var store = Store(maxLevel: Position);
        var (game, win) = OpenWin(store, 60f, 30f, 10f);
        using var _ = game;
        var dealt = win._rewards.ToArray();
        // Array.IndexOf below finds a draw's slot by its reward, so two equal rewards would be
        // counted under the first.
        Assert.Equal(3, dealt.Select(r => r!.ID).Distinct().Count());
        // A fixed seed makes the counts the same on every run, so the ranges below cannot fail by
        // chance.
        Rand.Shared.Reseed(7);
        var counts = new int[3];
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            // Puts the screen back to the moment before a draw, with card 2 as the tapped one.
            // Otherwise the previous draw's swap and list would carry over into the next.
            dealt.CopyTo(win._rewards, 0);
            win._randomList = null;
            win._clickPos = 2;
            win.InternalRandomReward();
            counts[Array.IndexOf(dealt, win._rewards[2])]++;
        }
        // Weight 60 of 100 expects 1800 of 3000 draws; the range allows 1680 to 1920. The other
        // two expect 900 and 300.
        Assert.InRange(counts[0] / (float)draws, 0.56f, 0.64f);
        Assert.InRange(counts[1] / (float)draws, 0.26f, 0.34f);
        Assert.InRange(counts[2] / (float)draws, 0.07f, 0.13f);
    }

    [Fact]
    public void Each_watched_ad_turns_and_pays_one_more_card_and_the_third_pays_at_once()
    {
        using var store = Store(maxLevel: Position);
        var (game, win) = OpenWin(store, 1f, 1f, 1f);
        using var _ = game;
        var data = Singleton.Instance.m_GameDataMgr;
        float coins = data.m_Coin;
        int bulbs = data.KeyNum;
        game.Tap(win.noAdGetBtns[1]!.GameObject);
        Assert.True(game.StepUntil(() => win.adGetBtns[0]!.GameObject.ActiveSelf, 100));

        // A completed ad of another placement turns nothing.
        Singleton.Instance.m_EventMgr.DisEvent(EventName.AdMoiveEnd, "{\"adSite\":\"MoreBone\"}");
        // The free card is the one counted so far.
        Assert.Equal(1, win._getCount);

        game.Tap(win.adGetBtns[0]!.GameObject);
        Assert.True(game.StepUntil(() => win._getCount == 2, 1000), "the first ad did not complete");
        Assert.True(game.StepUntil(() => win.adGetBtns[2]!.GameObject.ActiveSelf, 100));
        game.Tap(win.adGetBtns[2]!.GameObject);
        Assert.True(game.StepUntil(() => win._getCount == 3, 1000), "the second ad did not complete");
        // The earlier cards get up to 100 steps before their follow-up; the last must have paid
        // within these five.
        game.Step(5);

        // All three cards are turned by now, so the totals hold whichever reward landed under
        // which card.
        float paidCoins = win._rewards.Where(r => r!.Type == 1).Sum(r => r!.Num);
        int paidBulbs = win._rewards.Where(r => r!.Type == 2).Sum(r => r!.Num);
        Assert.Equal(coins + paidCoins, data.m_Coin);
        Assert.Equal(bulbs + paidBulbs, data.KeyNum);
        Assert.Equal(new[] { 1, 0, 2 }, win._clickPosList);
    }

    [Fact]
    public void Without_an_ad_the_ad_button_does_nothing()
    {
        using var store = Store(maxLevel: Position);
        var (game, win) = OpenWin(store, 1f, 1f, 1f);
        using var _ = game;
        game.Tap(win.noAdGetBtns[0]!.GameObject);
        Assert.True(game.StepUntil(() => win.adGetBtns[1]!.GameObject.ActiveSelf, 100));
        // Ads are switched off after the free card has paid, so the ad button is already showing
        // when it is tapped.
        game.Runtime.GetSystem<AdService>().Mode = AdAvailability.Never;
        game.Tap(win.adGetBtns[1]!.GameObject);
        game.Step(300);
        Assert.Equal(1, win._getCount);
        // The failed tap leaves the button usable for another try.
        Assert.True(win.adGetBtns[1]!.interactable);
    }

    [Fact]
    public void The_win_stores_one_skin_step_at_once_and_the_bar_slides_up_to_it()
    {
        using var store = Store(maxLevel: Position);
        store.SetFloat("skinProgress", 0.5f);
        using var game = Boot(store);
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        // The screen is read before any step, while the store already holds the new progress and
        // the slider does not.
        var win = (WinView)ui.GetView(ViewName.Win)!;
        float step = TableMgr.Instance.GetDefault(10001)!.floatValue;
        Assert.Equal(0.5f + step, store.GetFloat("skinProgress", 0f), 1e-5f);
        Assert.InRange(win.skinProgressSld!.value, 0.5f, 0.5f + step - 0.01f);
        // The text rounds up to a whole percent: with a step of 0.25, (0.5 + 0.25) * 100 reads
        // 75%.
        Assert.True(game.StepUntil(() => win.skinProgressTxt!.text == (int)MathF.Ceiling((0.5f + step) * 100) + "%", 600), "the bar did not reach the stored step");
        Assert.Equal(0.5f + step, store.GetFloat("skinProgress", 0f), 1e-5f);
    }

    [Fact]
    public void Continue_during_the_slide_stops_the_bar_and_the_whole_step_stays_stored()
    {
        using var store = Store(maxLevel: Position);
        store.SetFloat("skinProgress", 0.5f);
        using var game = Boot(store);
        var ui = Singleton.Instance.m_UIMgr;
        ui.CloseView(ViewName.Main);
        ui.ShowSucess();
        game.Step(5);
        var win = (WinView)ui.GetView(ViewName.Win)!;
        float shown = win.skinProgressSld!.value;
        win.OnClickContinue();
        // Gives a slide that had survived the continue time to write a partial value over the
        // stored one.
        game.Step(200);
        float step = TableMgr.Instance.GetDefault(10001)!.floatValue;
        // Above 0.5 the slide had begun, and below the target it had not ended, so the continue
        // did interrupt it.
        Assert.InRange(shown, 0.5001f, 0.5f + step - 0.01f);
        Assert.Equal(0.5f + step, store.GetFloat("skinProgress", 0f), 1e-5f);
    }

    [Fact]
    public void A_full_bar_is_spent_as_the_skin_reward_opens_and_the_cards_come_when_it_closes()
    {
        using var store = Store(maxLevel: Position);
        // One step from 0.9 passes 1, which fills the bar. What goes over is not carried on: the
        // store is at 0 once the reward opens.
        store.SetFloat("skinProgress", 0.9f);
        var (game, win) = OpenWin(store, 1f, 1f, 1f);
        using var _ = game;
        Assert.True(win._getSkin);
        Assert.False(win.btn_Hell!.GameObject.ActiveSelf);
        game.Until("the skin reward opens", () => View(ViewName.SkinReward) is not null, 5f);
        Assert.Equal(0f, store.GetFloat("skinProgress", 1f));
        Assert.Equal("0%", win.skinProgressTxt!.text);
        // The cards are kept at zero width until the skin reward has closed.
        Assert.Equal(0f, win.drawGo!.Transform.LocalScale.X);

        var reward = (Game.Screens.Rewards.SkinRewardView)View(ViewName.SkinReward)!;
        game.Step(30);
        game.Tap(reward.btn_Skip!.GameObject);
        Assert.Null(View(ViewName.SkinReward));
        game.Step(60);
        Assert.Equal(1f, win.drawGo.Transform.LocalScale.X, 1e-3f);
        Assert.True(win._bestRewardGo!.ActiveSelf);
        Assert.All(win.noAdGetBtns, b => Assert.True(b!.GameObject.ActiveSelf));
    }
}
