/*
 * Drives InputMgr with pointer events in a booted game and checks which events it raises and in
 * what order. Most tests build a Rig, which puts one Target of a chosen TouchType under the
 * pointer, swaps in its own raycaster and records event names in a list. The test then presses,
 * moves, rests and lifts, and compares that list. The Rig sets the game state to Gaming, since
 * nothing is raised in the Begin state. The layer mask and the direction rule are checked
 * directly, without a Rig.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Core;

/// <summary>The touch classifier, driven through the pointer and the frame loop as a player would.</summary>
public class InputMgrTests
{
    /// <summary>
    /// Owns its GameHarness, so a test must dispose the Rig to end the game it booted.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly List<string> Events = new();
        public readonly InputMgr Input;
        public readonly GameObject Target;
        public readonly InputItem Item;
        /// <summary>
        /// While null, the pointer hits Target alone. It may be set after construction, because the
        /// raycaster reads this field at each call.
        /// </summary>
        public GameObject? Blocker;

        public Rig(TouchType kind, bool isItem = false)
        {
            Game.Boot();
            var s = Singleton.Instance;
            Input = s.m_InputMgr;
            Target = new GameObject("Target", rect: true) { Layer = 5 };
            Item = Target.AddComponent<InputItem>();
            Item.touchType = kind;
            Item.isItem = isItem;
            // The point is ignored, so Target stays under the pointer however far a gesture moves.
            // The list runs from front to back, which puts Blocker before Target.
            Input.Raycaster = p => Blocker is null ? new[] { Target } : new[] { Blocker, Target };
            // Walks the enum by value, so an event declared outside Up to EffectEnd, or
            // Acceleration, does not show up in Events.
            for (var id = EventName.Up; id <= EventName.EffectEnd; id++)
            {
                if (id == EventName.Acceleration) continue;
                // A for loop has one variable shared by all its closures; without this copy each
                // handler would record the value id has after the loop.
                var name = id;
                s.m_EventMgr.AddEvent(id, (_, p) => Events.Add(name.ToString()));
            }
            // One frame is stepped in the new state and its events are thrown away, so a test
            // starts from an empty list.
            s.m_GameMgr.m_GameState = GameState.Gaming;
            Game.Step();
            Events.Clear();
        }

        public void Down(Vector2 at) => Game.PointerDown(at);
        public void Move(Vector2 at) => Game.PointerMove(at);
        public void Rest(int frames) { for (int i = 0; i < frames; i++) Game.Step(); }
        public void Up(Vector2 at) => Game.PointerUp(at);

        public void Dispose() => Game.Dispose();
    }

    private static readonly Vector2 At = new(200, 400);

    [Fact]
    public void Touches_hit_the_ui_layer_and_the_two_touch_layers_by_their_names()
    {
        // The mask is looked up by layer names, so the names are defined first.
        GameBoot.DefineLayers();
        Assert.Equal(InputMgr.TouchLayerMask, Layers.Mask("UI", "Touch", "TouchTop"));
    }

    [Fact]
    public void A_tap_on_a_click_object_clicks_once_then_ends_the_trail()
    {
        using var rig = new Rig(TouchType.Click);
        rig.Down(At);
        rig.Up(At);
        // EffectEnd comes at the release even though no EffectBegin was raised.
        Assert.Equal(new[] { "Click", "EffectEnd" }, rig.Events);
    }

    [Fact]
    public void A_finger_resting_long_and_lifted_still_clicks()
    {
        using var rig = new Rig(TouchType.Click);
        rig.Down(At);
        // 300 frames without movement: a click has no upper time limit within that span.
        rig.Rest(300);
        rig.Up(At);
        Assert.Equal(new[] { "Click", "EffectEnd" }, rig.Events);
    }

    [Fact]
    public void A_fifteen_pixel_flick_swipes_while_moving_and_clicks_at_the_release()
    {
        using var rig = new Rig(TouchType.None);
        rig.Down(At);
        rig.Move(At + new Vector2(0, 15));
        rig.Up(At + new Vector2(0, 15));
        // 15 pixels are enough for a swipe but short of the 20 at which the trail starts, so
        // EffectBegin is missing. The swipe does not use up the click.
        Assert.Equal(new[] { "Up", "Click", "EffectEnd" }, rig.Events);
    }

    [Fact]
    public void A_long_press_begins_once_presses_every_frame_and_ends_after_the_click()
    {
        using var rig = new Rig(TouchType.LongPress);
        rig.Down(At);
        rig.Rest(300);
        rig.Up(At);
        Assert.Equal("pressBegin", rig.Events[0]);
        // One Press for each rested frame; the press and the release themselves add none.
        Assert.Equal(300, rig.Events.Count(e => e == "Press"));
        Assert.Equal(new[] { "Click", "PressEnd", "EffectEnd" }, rig.Events.TakeLast(3));
    }

    [Fact]
    public void A_drag_begins_at_the_first_move_drags_only_while_moving_and_draws_no_trail()
    {
        using var rig = new Rig(TouchType.Drag);
        var offsets = new List<Vector3>();
        // The payload is the offset from the press point, not from the last move: five moves of 12
        // pixels end at 60.
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Drag, (_, p) => offsets.Add((Vector3)p!));
        rig.Down(At);
        for (int i = 1; i <= 5; i++) rig.Move(At + new Vector2(12 * i, 0));
        rig.Rest(10);
        rig.Up(At + new Vector2(60, 0));
        Assert.Equal(1, rig.Events.Count(e => e == "DragBegin"));
        // The ten resting frames add no Drag, so the count equals the five moves.
        Assert.Equal(5, rig.Events.Count(e => e == "Drag"));
        // The finger travels 60 pixels, well past the 20 that start a trail on an object of type
        // None.
        Assert.DoesNotContain("EffectBegin", rig.Events);
        Assert.Equal(new Vector3(60, 0, 0), offsets[^1]);
        Assert.Equal(new[] { "DragEnd", "EffectEnd" }, rig.Events.TakeLast(2));
    }

    /// <summary>
    /// Ties go to the vertical: (1, 1) is Up, and x must be larger than y, as in 1.0001 to 1,
    /// before it becomes Right. A zero vector has no direction.
    /// </summary>
    public static TheoryData<float, float, InputType> Directions => new()
    {
        { 0, 1, InputType.Up },
        { 1, 1, InputType.Up },        // exactly 45° from up counts as up
        { 1.0001f, 1, InputType.Right },
        { 1, 0, InputType.Right },
        { 1, -1, InputType.Down },     // exactly 45° from down counts as down
        { -1, -1, InputType.Down },
        { -1, 0, InputType.Left },
        { -1.0001f, 1, InputType.Left },
        { 0, 0, InputType.None },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Swipe_directions_at_the_45_degree_boundaries(float x, float y, InputType expected)
        => Assert.Equal(expected, InputMgr.Classify(new Vector3(x, y, 0)));

    /// <summary>
    /// The moves are x, y pairs, one pair to a stroke. In these rows a second stroke counts when it
    /// reverses the first; a repeat or a turn to the side raises nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 45f, 0f, -45f }, new[] { "Up", "Down" })]      // up then down re-arms
    [InlineData(new[] { 0f, 45f, 0f, 45f }, new[] { "Up" })]               // up, up: once
    [InlineData(new[] { 45f, 0f, 0f, 45f }, new[] { "Right" })]            // right then up: right only
    [InlineData(new[] { 45f, 0f, -45f, 0f }, new[] { "Right", "Left" })]   // right then left
    public void Strokes_on_a_swipe_object(float[] moves, string[] swipes)
    {
        using var rig = new Rig(TouchType.Swipe);
        // Holds the absolute pointer position and adds up over the strokes, so each one starts
        // where the last ended.
        var p = At;
        rig.Down(p);
        for (int i = 0; i < moves.Length; i += 2)
        {
            // Each leg moves in three quick 15 px steps, as a flick does.
            for (int k = 0; k < 3; k++) { p += new Vector2(moves[i], moves[i + 1]) / 3; rig.Move(p); }
        }
        rig.Up(p);
        // Filtered to the four directions, so clicks and trail events do not affect the
        // comparison.
        Assert.Equal(swipes, rig.Events.Where(e => e is "Up" or "Down" or "Left" or "Right"));
    }

    /// <summary>
    /// Target is on layer 5. Layers 5 and 12 count as touch layers, so a blocker there takes the
    /// touch; one on layer 0 is passed over and Target gets it, although the blocker is listed
    /// first.
    /// </summary>
    [Theory]
    [InlineData(5, "Blocker")]
    [InlineData(12, "Blocker")]
    [InlineData(0, "Target")]
    public void A_graphic_above_the_object_blocks_it_only_on_a_touch_layer(int blockerLayer, string touched)
    {
        using var rig = new Rig(TouchType.Click);
        rig.Blocker = new GameObject("Blocker", rect: true) { Layer = blockerLayer };
        rig.Down(At);
        Assert.Equal(touched, rig.Input.TouchedUI?.Name);
    }

    /// <summary>
    /// The limit is inclusive: 19 pixels draw no trail, exactly 20 do.
    /// </summary>
    [Theory]
    [InlineData(19f, false)]
    [InlineData(20f, true)]
    public void The_trail_starts_twenty_pixels_from_the_press(float distance, bool trail)
    {
        using var rig = new Rig(TouchType.None);
        rig.Down(At);
        rig.Move(At + new Vector2(distance, 0));
        rig.Up(At + new Vector2(distance, 0));
        Assert.Equal(trail, rig.Events.Contains("EffectBegin"));
    }

    [Fact]
    public void Nothing_is_raised_outside_play()
    {
        using var rig = new Rig(TouchType.Click);
        // Undoes the Gaming state set by the Rig. Not even the EffectEnd that closes an ordinary
        // tap may appear.
        Singleton.Instance.m_GameMgr.m_GameState = GameState.Begin;
        rig.Down(At);
        rig.Up(At);
        Assert.Empty(rig.Events);
    }
}
