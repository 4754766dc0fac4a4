using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>
/// A tap on a real UI object of the game reaches the level's gesture events through the event system's
/// raycast, and a screen over the level takes the press instead.
/// </summary>
public class TouchThroughUiTests
{
    [Fact]
    public void A_tap_on_a_touchable_image_in_the_game_layer_makes_it_the_touched_object()
    {
        using var game = new GameHarness();
        game.Boot();
        var layer = Singleton.Instance.m_UIMgr.m_Game!;
        var box = new GameObject("Box", rect: true) { Layer = 5 };
        box.Transform.SetParent(layer.Transform, false);
        box.RectTransform!.SizeDelta = new System.Numerics.Vector2(200, 200);
        box.AddComponent<Image>();
        box.AddComponent<InputItem>().touchType = TouchType.Click;
        // The in-level screen's placeholder covers the top only; the box sits in the middle.
        int clicks = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Click, (_, _) => clicks++);
        game.Step();
        game.Tap(box);
        Assert.Equal("Box", Singleton.Instance.m_InputMgr.TouchedUI?.Name);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_on_a_popup_over_a_touchable_never_reaches_the_level()
    {
        using var game = new GameHarness();
        game.Boot();
        var box = new GameObject("Box", rect: true) { Layer = 5 };
        box.Transform.SetParent(Singleton.Instance.m_UIMgr.m_Game!.Transform, false);
        box.RectTransform!.SizeDelta = new System.Numerics.Vector2(1080, 1920);
        box.AddComponent<Image>();
        box.AddComponent<InputItem>().touchType = TouchType.Click;
        Singleton.Instance.m_UIMgr.Show(ViewName.Notice, new Game.Screens.Flow.NoticeView());
        int clicks = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Click, (_, _) =>
        {
            if (Singleton.Instance.m_InputMgr.TouchedUI?.GetComponent<InputItem>() is not null) clicks++;
        });
        game.Step(60);
        var popup = (Game.Screens.Flow.NoticeView)Singleton.Instance.m_UIMgr.GetView(ViewName.Notice)!;
        game.Tap(popup.btn_Tips!.GameObject);
        Assert.NotEqual("Box", Singleton.Instance.m_InputMgr.TouchedUI?.Name);
        Assert.Equal(0, clicks);
    }
}
