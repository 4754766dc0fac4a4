/*
 * The same game is booted at two screen sizes, and the scale of the hell list and of the
 * tutorial's first page is compared with the ratio of the screen's shape to 9:16.
 */
using Game.Hell;
using Game.Screens.Flow;
using Game.Tests.Rewards;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

/// <summary>On screens wider than 9:16 the floor list and the tutorial pages grow to fill the width.</summary>
public sealed class HellWideScreenTests
{
    /// <summary>
    /// 540 / 960 is 0.5625, exactly 9:16, giving scale 1. 720 / 960 is 0.75, and 0.75 / 0.5625 =
    /// 1.3333.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(720, 960, 1.3333334f)]
    public void The_list_scales_by_how_much_wider_than_9_16_the_screen_is(int width, int height, float scale)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        using var game = new Harness.GameHarness(store);
        // The size must be set before Boot, because the hell view already exists with its scale
        // applied when Boot returns.
        Screen.Width = width;
        Screen.Height = height;
        game.Boot();
        var hell = (HellView)RewardsFixture.View(ViewName.Hell)!;
        Assert.Equal(scale, hell.itemRoot!.Transform.LocalScale.X, 4);
        ScreenCatalog.Open(ViewName.HellGuideUI);
        var guide = (HellGuideView)RewardsFixture.View(ViewName.HellGuideUI)!;
        Assert.Equal(scale, guide.guide1!.Transform.LocalScale.X, 4);
        if (scale > 1f) Assert.Equal(new System.Numerics.Vector2(268f, -87f), guide.Btn_Skip!.RectTransform!.AnchoredPosition);
    }
}
