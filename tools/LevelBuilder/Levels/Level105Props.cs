/*
 * Builds the skeleton assets that level 105 animates, as a lazy sequence of builder chains. Each
 * chain starts a Prop with an asset name and a type nested in Action105, hangs shapes on bones
 * through Slot, adds timed clips through Anim and ends in Asset, whose result is yielded. A slot's
 * x and y count from its bone, so a moving bone carries its shapes along. Chains without a Bones
 * call still use "root" and "body", and so depend on the bones Prop gives by itself.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 105's prop skeletons: the lock panel, the box, the clocks, the wheel's pointer, the pull rod and the trapdoor.</summary>
internal static class Level105Props
{
    private const string Card = "#f4f0e6ff", Brass = "#d7a93bff", Face = "#fffaf0ff", BoxRed = "#b5473aff", Planks = "#8a6642ff";
    /// <summary>
    /// Built anew on each access, so the three clocks share no JSON object. The hand hangs on the
    /// body, not on the root, so it follows when the body falls or shakes.
    /// </summary>
    private static JsonObject[] HandBones => [Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hand", "body")];

    /// <summary>A hand that goes once round in <paramref name="seconds"/>.</summary>
    private static JsonObject Round(float seconds) => Keys.Rotate("hand", (0, 0), (seconds / 2, -180), (seconds, -360));

    public static IEnumerable<Asset> Skeletons()
    {
        // Scale keys read as time, x, y. Open and Close use one delay both as clip length and as
        // time of the last key, so the panel reaches its end size just as the clip ends.
        yield return new Prop("keyboard", typeof(Action105.Keyboard))
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 500, height = 250, radius = 24, fill = Card })
            .Slot("rim", "body", ImageShape.RoundedRectangle, new { width = 470, height = 170, radius = 16, fill = Ink })
            .Anim(Action105.Keyboard.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action105.Keyboard.Open, Action105.KeyboardOpenedDelay, Keys.Scale("body", (0, 0.6f, 0.6f), (Action105.KeyboardOpenedDelay, 1, 1)))
            .Anim(Action105.Keyboard.Close, Action105.KeyboardClosedDelay, Keys.Scale("body", (0, 1, 1), (Action105.KeyboardClosedDelay, 0.6f, 0.6f)))
            .Asset();
        // The lid bone sits at the crate's top right corner, half of 180 by 140 being (90, 70),
        // and serves as the hinge. Its slots go back by x = -90 to lie centred over the crate.
        // Turning by -110 swings them up and past the upright, to the right.
        yield return new Prop("box", typeof(Action105.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: 90, y: 70))
            .Slot("crate", "body", ImageShape.RoundedRectangle, new { width = 180, height = 140, radius = 10, fill = BoxRed })
            .Slot("keyhole", "body", ImageShape.RoundedRectangle, new { y = -30, width = 70, height = 40, radius = 8, fill = Metal })
            .Slot("lidboard", "lid", ImageShape.RoundedRectangle, new { x = -90, y = 10, width = 190, height = 24, radius = 8, fill = BoxRed })
            .Slot("front", "lid", ImageShape.Rectangle, new { x = -90, y = -60, width = 180, height = 110, fill = BoxRed })
            .Anim(Action105.Box.Idle, 1, Keys.Rotate("lid", (0, 0)))
            .Anim(Action105.Box.Open, Action105.BoardOpenedDelay, Keys.Rotate("lid", (0, 0), (Action105.BoardOpenedDelay, -110)))
            .Asset();
        // The hand bone has no offset of its own, so both clips key it to y = 20, the dial's
        // centre; without that key the hands would turn about the case's centre. In Fall the body
        // drops to -690 by 0.6 s, then rebounds by 20.
        yield return new Prop("baseclock", typeof(Action105.BaseClock))
            .Bones(HandBones)
            .Slot("chain", "body", ImageShape.Rectangle, new { y = 170, width = 12, height = 100, fill = Metal })
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 270, height = 290, radius = 30, fill = Brass })
            .Slot("dial", "body", ImageShape.Circle, new { y = 20, radius = 105, fill = Face })
            .Slot("pendulum", "body", ImageShape.Circle, new { y = -110, radius = 26, fill = Brass })
            .Slot("minute", "hand", ImageShape.Rectangle, new { y = 60, width = 14, height = 90, fill = Ink })
            .Slot("hour", "hand", ImageShape.Rectangle, new { x = 25, y = 20, width = 60, height = 14, fill = Ink })
            .Anim(Action105.BaseClock.Idle, 4, Keys.All(Keys.Move("hand", (0, 0, 20)), Round(4)))
            .Anim(Action105.BaseClock.Fall, 0.9f, Keys.All(Keys.Move("hand", (0, 0, 20)),
                Keys.Move("body", (0, 0, 0), (0.6f, -20, -690), (0.9f, -20, -670)), Keys.Rotate("body", (0, 0), (0.6f, 12), (0.9f, 8))))
            .Asset();
        // Motion turns the hand once over TimerClockLength, so its angle shows the time used: half
        // gone is -180. Click winds it the other way within TimerReverseDelay, while the body's
        // shake keeps its own fixed times and is back at 0 after 1 s.
        yield return new Prop("timerclock", typeof(Action105.TimerClock))
            .Bones(HandBones)
            .Slot("bellL", "body", ImageShape.Circle, new { x = -32, y = 44, radius = 18, fill = Red })
            .Slot("bellR", "body", ImageShape.Circle, new { x = 32, y = 44, radius = 18, fill = Red })
            .Slot("face", "body", ImageShape.Circle, new { radius = 48, fill = Face })
            .Slot("timerhand", "hand", ImageShape.Rectangle, new { y = 18, width = 8, height = 38, fill = Red })
            .Anim(Action105.TimerClock.Motion, Action105.TimerClockLength, Round(Action105.TimerClockLength))
            .Anim(Action105.TimerClock.Click, Action105.TimerReverseDelay, Keys.All(
                Keys.Rotate("body", (0, 0), (0.2f, 12), (0.4f, -12), (0.6f, 12), (0.8f, -12), (1f, 0)),
                Keys.Rotate("hand", (0, 0), (Action105.TimerReverseDelay, 360))))
            .Asset();
        yield return new Prop("pointer", typeof(Action105.Pointer))
            .Slot("arrow", "body", ImageShape.Polygon, new { points = new[] { -30, 35, 30, 35, 0, -35 }, fill = Red })
            .Anim(Action105.Pointer.Idle, 1, Keys.Rotate("body", (0, 0)))
            .Anim(Action105.Pointer.Action, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 20), (0.3f, -15), (0.45f, 8), (0.6f, 0)))
            .Asset();
        yield return new Prop("pullrod", typeof(Action105.PullRod))
            .Slot("base", "root", ImageShape.RoundedRectangle, new { width = 90, height = 30, radius = 8, fill = Metal })
            .Slot("stick", "body", ImageShape.Rectangle, new { y = 100, width = 16, height = 190, fill = Metal })
            .Slot("knob", "body", ImageShape.Circle, new { y = 200, radius = 28, fill = Red })
            .Anim(Action105.PullRod.Idle, 1, Keys.Rotate("body", (0, 0)))
            .Anim(Action105.PullRod.Action, 0.8f, Keys.Rotate("body", (0, 0), (0.25f, -70), (0.8f, 0)))
            .Asset();
        // The body bone lies 210 left of the prop's middle and the planks 210 right of the bone,
        // so they look centred but turn about their left end. At -35 the right end sinks by about
        // 241, which is 420 times the sine of 35 degrees.
        yield return new Prop("floor", typeof(Action105.Floor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -210))
            .Slot("planks", "body", ImageShape.Rectangle, new { x = 210, width = 420, height = 30, fill = Planks })
            .Anim(Action105.Floor.Idle, 1, Keys.Rotate("body", (0, 0)))
            .Anim(Action105.Floor.GiveWay, 0.4f, Keys.Rotate("body", (0, 0), (0.4f, -35)))
            .Asset();
        yield return new Prop("smallclock", typeof(Action105.SmallClock))
            .Bones(HandBones)
            .Slot("rim", "body", ImageShape.Circle, new { radius = 28, fill = Brass })
            .Slot("dial", "body", ImageShape.Circle, new { radius = 22, fill = Face })
            .Slot("tick", "hand", ImageShape.Rectangle, new { y = 9, width = 5, height = 20, fill = Ink })
            .Anim(Action105.SmallClock.Idle, 2, Round(2))
            .Asset();
    }
}
