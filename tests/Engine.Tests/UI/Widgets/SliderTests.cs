/*
 * Checks that a slider keeps its value in range, moves its fill and handle to match, and follows
 * the pointer. MakeSlider builds the bar with its parts, and the tests then either assign the
 * value or press and drag through the fixture. The value shows up as anchors: the fill's right
 * anchor and the handle's anchor both equal the normalized value.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public class SliderTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A 400-unit wide slider at the centre with a fill and a handle in a stretched area.</summary>
    private static Slider MakeSlider(UiFixture ui)
    {
        var bar = UiFixture.Image("Slider", ui.CanvasRect, 0, 0, 400, 40);
        var area = UiFixture.Rect("Fill Area", bar.Transform, 0, 0, 0, 0).RectTransform!;
        // Full anchors with a size of zero make the area exactly as large as the bar, so anchor
        // fractions inside it map to the bar's 400 units.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        var fill = UiFixture.Image("Fill", area, 0, 0, 0, 0).RectTransform!;
        var handle = UiFixture.Image("Handle", area, 0, 0, 20, 40).RectTransform!;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// The cases cover a plain value, one above and one below the range, rounding of 2.6 to 3, and
    /// a range of zero width in which 7 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 2.5f, 2.5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 2.6f, 3f)]
    [InlineData(5f, 5f, false, 7f, 5f)]
    public void The_value_is_clamped_and_rounded_and_places_fill_and_handle(float min, float max, bool whole, float set, float expected)
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.minValue = min; slider.maxValue = max; slider.wholeNumbers = whole;
        var seen = new List<float>();
        // Added after the limits are set, so only the assignment of the value below is counted.
        slider.onValueChanged.AddListener(seen.Add);

        slider.value = set;
        Assert.Equal(expected, slider.value, 4);
        float t = slider.normalizedValue;
        Assert.Equal(t, slider.fillRect!.AnchorMax.X, 4);
        Assert.Equal(0f, slider.fillRect.AnchorMin.X, 4);
        Assert.Equal(t, slider.handleRect!.AnchorMin.X, 4);
        // The slider starts at 0, so a result of 0 is no change and raises no event.
        Assert.Equal(expected == 0f ? 0 : 1, seen.Count);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_under_the_finger()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.maxValue = 100;

        // The bar spans x 340 to 740, and 440 lies 100 of 400 units along it.
        ui.Down(Centre + new Vector2(-100, 0));  // a quarter of the way
        Assert.Equal(25f, slider.value, 2);
        // 203 of 400 units is 50.75 percent.
        ui.MoveHeld(Centre + new Vector2(3, 0)); // below the drag threshold, still followed
        Assert.Equal(50.75f, slider.value, 2);
        ui.MoveHeld(Centre + new Vector2(500, 0));
        Assert.Equal(100f, slider.value, 2);
        ui.Up(Centre + new Vector2(500, 0));
        // Handle centre at the end of the area.
        var handleWorld = slider.handleRect!.Position;
        // The end of the bar is 200 canvas units from the centre, which is 2 in world units.
        Assert.Equal(2f, handleWorld.X, 3);
    }
}
