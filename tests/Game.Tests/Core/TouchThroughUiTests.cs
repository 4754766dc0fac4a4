using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>A tap on a real UI object of the game reaches the level's gesture events through the event system's raycast.</summary>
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
    public void A_popup_over_the_level_takes_the_press_and_the_level_object_beneath_is_not_touched()
    {
        using var game = new GameHarness();
        game.Boot();
        game.CloseTutorial();
        game.PlayAtPosition(2);
        Singleton.Instance.m_GameDataMgr.KeyNum = 0;
        game.Tap(game.InLevelScreen.btn_Notice!.GameObject);
        game.Step(30);
        var popup = Assert.IsType<Game.Screens.Flow.NoticeView>(Singleton.Instance.m_UIMgr.GetView(ViewName.Notice));
        var layer = Singleton.Instance.m_UIMgr.m_Game!;
        var box = new GameObject("Box", rect: true) { Layer = 5 };
        box.Transform.SetParent(layer.Transform, false);
        box.RectTransform!.SizeDelta = new System.Numerics.Vector2(1080, 1920);
        box.AddComponent<Image>();
        box.AddComponent<InputItem>().touchType = TouchType.Click;
        game.Step();
        game.Tap(popup.btn_Close!.GameObject);
        Assert.NotEqual("Box", Singleton.Instance.m_InputMgr.TouchedUI?.Name);
    }
}
