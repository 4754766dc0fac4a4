/*
 * Checks that a press or drag that is cut short leaves nothing behind, whether the pressed object
 * is destroyed or the event system is switched off. An EventRecorder writes into a list, and the
 * whole list is compared, so an extra event fails the test just as a missing one does.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Events;

public class PointerEventCleanupTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void A_pressed_object_destroyed_mid_press_gets_nothing_more_and_the_release_is_quiet()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var tile = UiFixture.Image("Tile", ui.CanvasRect, 0, 0);
        tile.GameObject.AddComponent<EventRecorder>().log = log;
        ui.Down(Centre);
        EngineObject.Destroy(tile.GameObject);
        // The pointer stays where it was pressed, so no drag begins in the frame in which the tile
        // still exists.
        ui.MoveHeld(Centre); // gone at the end of this frame
        ui.MoveHeld(Centre + new Vector2(50, 0));
        ui.Up(Centre + new Vector2(50, 0));
        Assert.Equal(new[] { "Tile:Enter", "Tile:Down" }, log);
        Assert.Null(ui.Events.Pointer.pointerPress);
    }

    [Fact]
    public void Switching_the_event_system_off_mid_drag_ends_the_drag_and_the_press()
    {
        using var rt = new Runtime(seed: 1);
        var ui = new UiFixture();
        var log = new List<string>();
        var tile = UiFixture.Image("Tile", ui.CanvasRect, 0, 0, 400, 400);
        tile.GameObject.AddComponent<EventRecorder>().log = log;
        ui.Down(Centre);
        ui.MoveHeld(Centre + new Vector2(50, 0));
        ui.Events.Enabled = false;
        ui.MoveHeld(Centre + new Vector2(100, 0));
        // There is no release in this test: Up, EndDrag and Exit come from the switch-off, in that
        // order, and the last move adds no further Drag.
        Assert.Equal(new[] { "Tile:Enter", "Tile:Down", "Tile:BeginDrag", "Tile:Drag", "Tile:Up", "Tile:EndDrag", "Tile:Exit" }, log);
    }
}
