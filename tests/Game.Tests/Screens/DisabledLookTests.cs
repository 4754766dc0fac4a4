/*
 * Checks that a button whose action is unavailable is drawn dimmed. Each test enters a level with
 * a chosen number of bulbs, opens a popup through the in-level screen and reads the opacity of the
 * button's CanvasGroup. Some steps lie between opening and reading, as the look needs frames to
 * settle.
 */
using Game.Screens.Flow;
using Game.Tests.Harness;
using static Game.Tests.Screens.InLevelFixture;

namespace Game.Tests.Screens;

/// <summary>A button that cannot act now looks it: skip without enough bulbs, an ad that is not ready.</summary>
public class DisabledLookTests
{
    private static float Alpha(Button? button) => button!.GetComponent<CanvasGroup>()!.alpha;

    [Theory]
    [InlineData(9, false)]    // one bulb short of the skip's price
    [InlineData(10, true)]
    public void The_skip_button_dims_without_enough_bulbs(int bulbs, bool bright)
    {
        using var game = new GameHarness(Store(bulbs));
        var screen = Enter(game);
        screen.OnClickSkip();
        game.Step(5);
        var skip = Screen<SkipView>(ViewName.Skip)!.btn_Skip;
        Assert.Equal(bright ? 1f : DisabledLook.DimmedAlpha, Alpha(skip));
    }

    [Theory]
    [InlineData(AdAvailability.Never, false)]
    [InlineData(AdAvailability.Always, true)]
    public void The_ad_button_dims_while_no_ad_is_ready(AdAvailability ads, bool bright)
    {
        // With no bulbs left, the hint button opens the notice that offers an ad instead of giving
        // a hint.
        using var game = new GameHarness(Store(bulbs: 0));
        var screen = Enter(game);
        // Ad availability is set before the notice opens, so the button is judged by it from the
        // start.
        UseAds(ads);
        screen.OnClickKey();
        game.Step(120);
        var notice = Screen<NoticeView>(ViewName.Notice)!;
        Assert.True(notice.btn_Ads!.GameObject.ActiveInHierarchy);
        Assert.Equal(bright ? 1f : DisabledLook.DimmedAlpha, Alpha(notice.btn_Ads));
    }
}
