/*
 * Builds the skeleton assets for Level 98's props as a lazy sequence, one finished asset per
 * yield. Each prop chains its slots (a shape on a bone) and then its clips, whose names come from
 * the matching class nested in Action98, until Asset() closes the chain. The small helpers at the
 * top make key tracks for the bone "body", with the time in seconds first in each key. Clips such
 * as the hat's Lift, Hold and Down meet at shared poses, so an end value changed in one has to be
 * changed in its neighbours too.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 98's prop skeletons: a few shapes on a bone, their animations a slide, a tilt, a tint or a swell.</summary>
internal static class Level98Props
{
    /// <summary>
    /// The last two hex digits are the alpha: Hidden ends in 00, so whatever is tinted or filled
    /// with it turns transparent, while the others end in ff and are opaque.
    /// </summary>
    public const string Hull = "#d5dde5ff", Panel = "#34495eff", Glow = "#7fdbffff", Worm = "#c678ddff", Hidden = "#ffffff00", Flash = "#ffd54fff";

    /// <summary>
    /// A single key at time 0 that holds the body upright. Being a property, it builds a new object
    /// at each use, which matters because a JsonObject can have just one parent in a JSON tree.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));
    private static JsonObject Turn(float from, float to, float t) => Keys.Rotate("body", (0, from), (t, to));
    /// <summary>
    /// Starts at a fifth of full size rather than at zero, and reaches full size at t.
    /// </summary>
    private static JsonObject Swell(float t) => Keys.Scale("body", (0, 0.2f, 0.2f), (t, 1, 1));
    /// <summary>
    /// Stops at 0.05, the same scale as the railway card's Idle, so a closed card stays as it
    /// ended.
    /// </summary>
    private static JsonObject Shrink(float t) => Keys.Scale("body", (0, 1, 1), (t, 0.05f, 0.05f));
    /// <summary>
    /// Squashes to 95% width and 105% height at half time, then returns to 1. It starts and ends at
    /// rest, so it can be played after itself or before Still without a jump.
    /// </summary>
    private static JsonObject Nod(float t) => Keys.Scale("body", (0, 1, 1), (t / 2, 0.95f, 1.05f), (t, 1, 1));

    public static IEnumerable<Asset> Skeletons()
    {
        // The three stops are -25, 0 and 25 degrees, and each move starts at the angle where the
        // move into that stop ended. Broken swings to -60 in 0.3 s of its 1 s clip and blanks the
        // lamp from its first key.
        yield return new Prop("camera", typeof(Action98.SpyCamera))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 80, radius = 14, fill = Metal })
            .Slot("lens", "body", ImageShape.Circle, new { x = -40, radius = 26, fill = Ink })
            .Slot("lamp", "body", ImageShape.Circle, new { x = 50, y = 24, radius = 8, fill = Red })
            .Anim(Action98.SpyCamera.Idle, 1, Still)
            .Anim(Action98.SpyCamera.OneToTwo, 1, Turn(-25, 0, 1))
            .Anim(Action98.SpyCamera.TwoToThree, 1, Turn(0, 25, 1))
            .Anim(Action98.SpyCamera.ThreeToTwo, 1, Turn(25, 0, 1))
            .Anim(Action98.SpyCamera.TwoToOne, 1, Turn(0, -25, 1))
            .Anim(Action98.SpyCamera.Broken, 1, Turn(0, -60, 0.3f), Keys.Colour("lamp", (0, Hidden)))
            .Asset();
        // The flash is hidden both in its slot colour and in Idle. Bomb grows it from radius 18 to
        // 90 in the first 0.3 s, while the colour goes on fading until 0.6 s.
        yield return new Prop("camerabomb", typeof(Action98.CameraBomb))
            .Slot("flash", "body", ImageShape.Circle, new { radius = 90, fill = Yellow }, color: Hidden)
            .Anim(Action98.CameraBomb.Idle, 1, Still, Keys.Colour("flash", (0, Hidden)))
            .Anim(Action98.CameraBomb.Bomb, 0.6f, Swell(0.3f), Keys.Colour("flash", (0, Flash), (0.6f, Hidden)))
            .Asset();
        // Hold needs its own key at height 140: without one the hat would not stay where Lift left
        // it, and Down starts from that same height.
        yield return new Prop("hat", typeof(Action98.Hat))
            .Slot("crown", "body", ImageShape.RoundedRectangle, new { y = 5, width = 110, height = 90, radius = 12, fill = Ink })
            .Slot("brim", "body", ImageShape.RoundedRectangle, new { y = -40, width = 170, height = 20, radius = 8, fill = Ink })
            .Anim(Action98.Hat.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action98.Hat.Lift, 0.8f, Keys.Move("body", (0, 0, 0), (0.8f, 0, 140)))
            .Anim(Action98.Hat.Hold, 1.2f, Keys.Move("body", (0, 0, 140)))
            .Anim(Action98.Hat.Down, 0.6f, Keys.Move("body", (0, 0, 140), (0.6f, 0, 0)))
            .Asset();
        // Opened repeats the last scale of Open, 1.1 by 0.9, to keep the shell bulged, and hides
        // the lid as well.
        yield return new Prop("capsule", typeof(Action98.Capsule))
            .Slot("shell", "body", ImageShape.Ellipse, new { width = 150, height = 200, fill = Glow })
            .Slot("lid", "body", ImageShape.RoundedRectangle, new { y = 90, width = 130, height = 30, radius = 10, fill = Metal })
            .Anim(Action98.Capsule.Idle, 1, Still)
            .Anim(Action98.Capsule.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 1.1f, 0.9f)))
            .Anim(Action98.Capsule.Opened, 1, Keys.Scale("body", (0, 1.1f, 0.9f)), Keys.Colour("lid", (0, Hidden)))
            .Asset();
        // Each half has its own bone so that it can rise alone. OpenL1 and OpenR1 lift one half to
        // 120; OpenL2 and OpenR2 lift one half while the other is already keyed at 120, so they
        // suit the case where the opposite side was opened first.
        yield return new Prop("worm", typeof(Action98.Worm))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -70), Prop.Bone("right", "body", x: 70))
            .Slot("leftPart", "left", ImageShape.Ellipse, new { width = 140, height = 110, fill = Worm })
            .Slot("rightPart", "right", ImageShape.Ellipse, new { width = 140, height = 110, fill = Worm })
            .Anim(Action98.Worm.Idle, 1, Keys.Move("left", (0, -70, 0)))
            .Anim(Action98.Worm.OpenL1, 0.5f, Keys.Move("left", (0, -70, 0), (0.5f, -70, 120)))
            .Anim(Action98.Worm.OpenL2, 0.5f, Keys.All(Keys.Move("left", (0, -70, 0), (0.5f, -70, 120)), Keys.Move("right", (0, 70, 120))))
            .Anim(Action98.Worm.OpenR1, 0.5f, Keys.Move("right", (0, 70, 0), (0.5f, 70, 120)))
            .Anim(Action98.Worm.OpenR2, 0.5f, Keys.All(Keys.Move("right", (0, 70, 0), (0.5f, 70, 120)), Keys.Move("left", (0, -70, 120))))
            .Asset();
        // The blade is filled with the transparent colour; Cut squeezes the body to half height at
        // 0.3 s and restores it at 0.6 s.
        yield return new Prop("scissors", typeof(Action98.Scissors))
            .Slot("blade", "body", ImageShape.Rectangle, new { width = 10, height = 10, fill = Hidden })
            .Anim(Action98.Scissors.Idle, 1, Still)
            .Anim(Action98.Scissors.Cut, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1, 0.5f), (0.6f, 1, 1)))
            .Asset();
        // Apart from Idle and CameraOn, which hold still, the clips here share the same 0.3 s nod
        // and differ only in name, so each name can be played with its own step.
        yield return new Prop("screen", typeof(Action98.MainScreen))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 420, height = 280, radius = 20, fill = Panel })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 380, height = 240, radius = 12, fill = Glow })
            .Anim(Action98.MainScreen.Idle, 1, Still)
            .Anim(Action98.MainScreen.CameraIn, 0.3f, Nod(0.3f)).Anim(Action98.MainScreen.CameraOn, 1, Still)
            .Anim(Action98.MainScreen.CameraOut, 0.3f, Nod(0.3f)).Anim(Action98.MainScreen.ResearchIn, 0.3f, Nod(0.3f))
            .Anim(Action98.MainScreen.ResearchOut, 0.3f, Nod(0.3f)).Anim(Action98.MainScreen.BallTaken, 0.3f, Nod(0.3f))
            .Anim(Action98.MainScreen.EmptyOut, 0.3f, Nod(0.3f)).Anim(Action98.MainScreen.FileIn, 0.3f, Nod(0.3f))
            .Anim(Action98.MainScreen.Info, 0.3f, Nod(0.3f)).Anim(Action98.MainScreen.ToResearch, 0.3f, Nod(0.3f))
            .Asset();
        // Idle keeps the card at 5% scale, 38 by 28 instead of 760 by 560. Open starts from 20%,
        // and Close shrinks back to Idle's 5%.
        yield return new Prop("railway", typeof(Action98.RailPanel))
            .Slot("card", "body", ImageShape.RoundedRectangle, new { width = 760, height = 560, radius = 28, fill = Panel })
            .Anim(Action98.RailPanel.Idle, 1, Keys.Scale("body", (0, 0.05f, 0.05f)))
            .Anim(Action98.RailPanel.Open, 0.3f, Swell(0.3f))
            .Anim(Action98.RailPanel.Close, 0.3f, Shrink(0.3f))
            .Asset();
        // The lamp is filled white so that its slot colour alone decides what is seen: red at
        // rest, green by the end of Open.
        yield return new Prop("doorcontrol", typeof(Action98.DoorControl))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 120, height = 90, radius = 12, fill = Metal })
            .Slot("lamp", "body", ImageShape.Circle, new { radius = 22, fill = White }, color: Red)
            .Anim(Action98.DoorControl.Idle, 1, Still, Keys.Colour("lamp", (0, Red)))
            .Anim(Action98.DoorControl.Open, 0.4f, Nod(0.4f), Keys.Colour("lamp", (0, Red), (0.4f, Green)))
            .Asset();
        // The handle sits 30 above the lever bone, so turning that bone swings it about the
        // plate's centre. Idle rests at 30 degrees, On ends at -30, and Off runs the same way
        // back.
        yield return new Prop("switch", typeof(Action98.GravitySwitch))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body"))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 160, radius = 14, fill = Metal })
            .Slot("handle", "lever", ImageShape.RoundedRectangle, new { y = 30, width = 30, height = 80, radius = 10, fill = Red })
            .Anim(Action98.GravitySwitch.Idle, 1, Keys.Rotate("lever", (0, 30)))
            .Anim(Action98.GravitySwitch.On, 0.3f, Keys.Rotate("lever", (0, 30), (0.3f, -30)))
            .Anim(Action98.GravitySwitch.Off, 0.3f, Keys.Rotate("lever", (0, -30), (0.3f, 30)))
            .Asset();
        // Refuse shifts the deck 30 to the left and back again. Slide moves it 520, which is 100
        // more than its own width of 420, so it leaves its old place wholly clear.
        yield return new Prop("floormid", typeof(Action98.FloorMid))
            .Slot("deck", "body", ImageShape.RoundedRectangle, new { width = 420, height = 40, radius = 8, fill = Metal })
            .Anim(Action98.FloorMid.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action98.FloorMid.Refuse, 0.4f, Keys.Move("body", (0, 0, 0), (0.2f, -30, 0), (0.4f, 0, 0)))
            .Anim(Action98.FloorMid.Slide, 0.8f, Keys.Move("body", (0, 0, 0), (0.8f, -520, 0)))
            .Asset();
        // The body has no hinge bone here, so the hatch narrows about its middle, from 160 to 16
        // wide, at full height.
        yield return new Prop("airlock", typeof(Action98.Airlock))
            .Slot("hatch", "body", ImageShape.RoundedRectangle, new { width = 160, height = 300, radius = 30, fill = Metal })
            .Slot("wheel", "body", ImageShape.Circle, new { radius = 36, fill = Yellow })
            .Anim(Action98.Airlock.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action98.Airlock.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
            .Asset();
        // Like the airlock, the door narrows about its middle, from 170 to 13.6 wide.
        yield return new Prop("exitdoor", typeof(Action98.ExitDoor))
            .Slot("door", "body", ImageShape.RoundedRectangle, new { width = 170, height = 300, radius = 10, fill = Green })
            .Anim(Action98.ExitDoor.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action98.ExitDoor.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.08f, 1)))
            .Asset();
    }
}
