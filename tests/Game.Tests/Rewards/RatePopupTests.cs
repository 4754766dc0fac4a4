/*
 * Brings up the rate popup by pressing play at position 5 with no answer stored, then answers it
 * by tapping. Five stars lead to the store page and the popup waits for the player to return,
 * three stars show a thank-you that times out, and Later leaves the question open. The tests read
 * the saved RateUs and RateTimes values to tell an answer from a postponement.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The rate-us popup, as it comes at the start of play position 5 and is answered through the pointer.</summary>
public class RatePopupTests
{
    private static (GameHarness game, RateView rate) PlayPositionFive(SettingsStore store)
    {
        // Zero means not answered yet; an answer turns it into 1.
        store.SetInt("RateUs", 0);
        var game = TestLevelAtEveryPosition.Boot(store);
        TestLevelAtEveryPosition.PressPlay(game);
        game.Step(30);
        return (game, Assert.IsType<RateView>(View(ViewName.Rate)));
    }

    /// <summary>
    /// Stars are counted from 1 to 5, the list from 0.
    /// </summary>
    private static GameObject Star(RateView rate, int k) => rate.listStar[k - 1];

    [Fact]
    public void Five_stars_open_the_store_page_end_the_asking_and_the_popup_closes_on_coming_back()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        var (game, rate) = PlayPositionFive(store);
        using var _ = game;
        Assert.Equal(1, store.GetInt("RateTimes", 0));
        Assert.Equal(1, store.GetInt("RateUsLevel5", 0));
        Assert.True(SentPair("Rate", "PageView"));

        game.Tap(Star(rate, 5));
        Assert.Equal(1, store.GetInt("RateUs", 0));
        Assert.Equal(new[] { GameDefine.StorePageUrl }, Engine.Platform.OpenedUrls);
        // However long the player is away, the popup stays; its closing delay does not start with
        // the tap.
        game.Step(100);
        Assert.Same(rate, View(ViewName.Rate));

        // Losing and regaining focus imitates the trip to the store page. The popup is still there
        // 40 steps after the return and gone after 55.
        game.Runtime.SendApplicationFocus(false);
        game.Runtime.SendApplicationFocus(true);
        game.Step(40);
        Assert.Same(rate, View(ViewName.Rate));
        game.Step(15);
        Assert.Null(View(ViewName.Rate));
    }

    [Fact]
    public void Three_stars_show_the_thanks_with_three_stars_filled_and_close_after_a_second_and_a_half()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        var (game, rate) = PlayPositionFive(store);
        using var _ = game;
        game.Tap(Star(rate, 3));
        Assert.Equal(1, store.GetInt("RateUs", 0));
        Assert.Empty(Engine.Platform.OpenedUrls);
        Assert.True(rate.thank!.ActiveSelf);
        Assert.False(rate.rate!.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false, false }, rate.listStar.Select(s => s.ActiveSelf));
        // The filled images are named from 1, so the zero-based index gets one added: the first
        // star holds starFull1.
        Assert.All(rate.listStar.Take(3).Select((s, i) => s.Transform.Find("starFull" + (i + 1))!.GameObject), full => Assert.True(full.ActiveSelf));

        // The second and a half ends between 140 and 160 steps, so the popup is checked on both
        // sides of it.
        game.Step(140);
        Assert.Same(rate, View(ViewName.Rate));
        game.Step(20);
        Assert.Null(View(ViewName.Rate));
    }

    [Fact]
    public void Later_closes_without_an_answer_so_the_popup_comes_back_at_the_next_matching_position()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        var (game, rate) = PlayPositionFive(store);
        using var _ = game;
        game.Tap(rate.btn_Later!.GameObject);
        game.Step(60);
        Assert.Null(View(ViewName.Rate));
        // The default of -1 tells a stored 0 apart from a missing value, so this proves the
        // question is still recorded as unanswered.
        Assert.Equal(0, store.GetInt("RateUs", -1));

        // Moves straight to another position at which the popup is due and asks for it directly,
        // without playing the levels between. RateTimes then counts a second showing.
        Singleton.Instance.m_GameDataMgr.m_ActionLevel = 15;
        Singleton.Instance.m_GameMgr.ShowRateUs();
        Assert.NotNull(View(ViewName.Rate));
        Assert.Equal(2, store.GetInt("RateTimes", 0));
    }
}
