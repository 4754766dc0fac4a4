using System.Numerics;
using Game.Screens.Flow;
using Game.Screens.Rewards;
using Game.Tests.Harness;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Screens;

/// <summary>
/// A tap in the moment after a popup or the ad's video closes reaches nothing beneath (a second tap
/// meant for it); a tap after that moment is taken as usual.
/// </summary>
public class TapThroughTests
{
    /// <summary>A tap made the moment it is asked for, as a quick second tap is (the harness's own taps wait for the moment to pass).</summary>
    private static void QuickTap(GameHarness game, Vector2 at)
    {
        Input.SetPointer(at, true);
        game.Step();
        Input.SetPointer(at, false);
        game.Step();
    }

    public static TheoryData<string, float, bool> Cases() => new()
    {
        { "the store, closed by its watched ad", 0.23f, false },
        { "the store, closed by its watched ad", 0.6f, true },
        { "the skip popup, closed by its button", 0.2f, false },
        { "the skip popup, closed by its button", 0.6f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_right_after_a_popup_closes_reaches_nothing_beneath(string popup, float after, bool taken)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 5);
        store.SetInt("KeyNum", 12);
        using var game = AtMainScreen(store);
        Button beneath;
        Func<bool> reached;
        if (popup.StartsWith("the store"))
        {
            var plus = MainScreen.m_UI!.GetComponentInChildren<TopBarUI>()!.btn_AddKey!;
            var shop = Open<StoreView>(game, plus, ViewName.Store);
            var tile = shop.m_Grid!.Transform.Children.Select(t => t.GameObject.GetComponent<StoreItem>()!).First();
            game.Tap(tile.btn_Free!.GameObject);
            game.Until("the ad shows", () => AdService.Current.IsShowing, 1f);
            game.Until("the ad is watched and the store closes", () => !AdService.Current.IsShowing && View(ViewName.Store) is null, 6f);
            (beneath, reached) = (plus, () => View(ViewName.Store) is not null);
        }
        else
        {
            TestLevelAtEveryPosition.PressPlay(game);
            var view = game.InLevelScreen;
            game.Tap(view.btn_Skip!.GameObject);
            game.Step(50);
            var skip = Assert.IsType<SkipView>(View(ViewName.Skip));
            game.Tap(skip.btn_Close!.GameObject);
            game.Until("the skip popup closes", () => View(ViewName.Skip) is null, 2f);
            (beneath, reached) = (view.btn_Notice!, () => game.Hints.isHelping);
        }
        game.Step((int)(after / GameHarness.Frame));
        QuickTap(game, game.ScreenPointOf(beneath.GameObject));
        game.Step(5);
        Assert.True(taken == reached(), $"{popup}: a tap {after} s after it closed was {(taken ? "lost" : "taken by the screen beneath")}");
    }
}
