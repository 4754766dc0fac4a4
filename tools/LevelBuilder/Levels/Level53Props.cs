/*
 * Makes the six skeleton props of level 53, each with its bones, its slots and the animations that
 * Action53 names. All receives the scene's layout and passes on what each prop needs, so the paths
 * of ball, kite and wire meet the nodes that Level53 places. The football, kite and live line are
 * drawn in the coordinates of nodes at x 0, so scene positions serve as bone and polygon
 * positions. Move keys are offsets from a bone's resting place, which is why several of them
 * subtract that place.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 53's prop skeletons, with the animation names its script plays.</summary>
internal static class Level53Props
{
    private const string Snow = "#ffffff", SnowDark = "#f4f4f4", Gravel = "#8a8a8a", Rust = "#7d5330", SlateGrey = "#5b6870", Grey = "#7f8c99", Fern = "#5fae6b", Fog = "#cfd8dcff", Mist = "#e8eef2ff", Lemon = "#ffe14dff", Coral = "#e2574cff", Charcoal = "#3b3b3bff", Amber = "#ff8a2b";
    /// <summary>
    /// Constants declared in this class win over names imported from Palette, so Ink, Red and
    /// Yellow mean these values here, whereas Level53 uses the same names without declaring them.
    /// </summary>
    private const string Ink = "#2b2b2b", Metal = "#9aa5ad", Dark = "#4f5b66", Red = "#e2574c", Yellow = "#f4d35e", Spark = "#ffe14d";
    /// <summary>The kite's string runs from the kite to the top of its post at the right.</summary>
    private const float KiteX = 0, KiteY = 545, PostX = 500;

    /// <summary>
    /// The right player's x comes before the left player's. Ground and powerLineY are scene
    /// heights, so the results fit only while the kite and live line nodes stay at the scene's
    /// origin.
    /// </summary>
    public static IEnumerable<Asset> All(float ground, float powerLineY, float liveEndX, float rightPlayerX, float leftPlayerX, float stoneX)
    {
        // The ball lies 50 in front of each player on the inner side: players at -180 and 230 give
        // ball positions of -130 and 180.
        yield return Football(leftPlayerX + 50, rightPlayerX - 50, stoneX);
        // The first argument is the top of the string's post, which is 140 high in the scene.
        yield return Kite(ground + 140, powerLineY);
        yield return LiveLine(ground, powerLineY, liveEndX);
        yield return Console();
        yield return Drone();
        yield return Boom();
    }

    /// <summary>
    /// The ball at the left player's feet: "open_2" flies it to the right player, "open_1" back, "open_3"
    /// from the right player along the lawn, up the ramp on the stone and over into the fruit stall.
    /// </summary>
    private static Asset Football(float leftFoot, float rightFoot, float stoneX)
    {
        // Distance between the two feet, 180 - (-130) = 310. The ball's bone rests at the left
        // foot, so offset 0 is the left player and offset across is the right one.
        float across = rightFoot - leftFoot;
        // The bone's y of 22 equals the radius, so the ball rests on the ground line. FlyOut
        // starts at the right foot and therefore follows a pass to the right. Its other keys take
        // a scene x and subtract leftFoot: -120 becomes an offset of 10. The key at 0.15 s puts
        // the ball at stoneX + 10, 40 up, on the ramp; it then rises to 390 over x -120 and ends
        // at x -410, 150 up, among the fruit.
        return new Prop("football", typeof(Action53.Football))
            .Bones(Prop.Bone("root"), Prop.Bone("ball", "root", x: leftFoot, y: 22))
            .Slot("ball", "ball", ImageShape.Circle, new { radius = 22, fill = Snow })
            .Slot("patch", "ball", ImageShape.Polygon, new { points = new[] { 0, 9, 9, 2, 5, -8, -5, -8, -9, 2 }, fill = Ink })
            .Anim("idle", 1)
            .Anim(Action53.Football.PassRight, 0.8f, Keys.All(
                Keys.Move("ball", (0, 0, 0), (0.4f, across / 2, 170), (0.8f, across, 0)),
                Keys.Rotate("ball", (0, 0), (0.8f, -540))))
            .Anim(Action53.Football.PassLeft, 0.7f, Keys.All(
                Keys.Move("ball", (0, across, 0), (0.35f, across / 2, 150), (0.7f, 0, 0)),
                Keys.Rotate("ball", (0, 0), (0.7f, 480))))
            .Anim(Action53.Football.FlyOut, 0.8f, Keys.All(
                Keys.Move("ball", (0, across, 0), (0.15f, stoneX + 10 - leftFoot, 40), (0.35f, -120 - leftFoot, 390), (0.55f, -380 - leftFoot, 230), (0.8f, -410 - leftFoot, 150)),
                Keys.Rotate("ball", (0, 0), (0.8f, 900))))
            .Asset();
    }

    /// <summary>
    /// The kite high above the power line on its string to the post: "fengzheng_duan" the string is cut
    /// and the kite drops onto the line, "fengzheng_duan_daiji" it flutters there.
    /// </summary>
    private static Asset Kite(float postTop, float powerLineY)
    {
        // Offset from the kite's height to its resting place 25 above the line: 440 + 25 - 545 =
        // -80. The sail reaches 50 below its bone, so it ends up lying across the line.
        float drop = powerLineY + 25 - KiteY;
        // Four corners as x, y pairs form a string 4 wide, from 25 below the kite's centre down to
        // the post's top. It hangs on the body bone, so it stays still while the kite sways by 4
        // degrees.
        var stringPoints = new[] { KiteX - 2, KiteY - 25, KiteX + 2, KiteY - 25, PostX + 2, postTop, PostX - 2, postTop };
        // Break hides the string and shows the stub on the post from its first moment, lifts the
        // kite a little, then lets it fall by drop at 1.1 s. BrokenIdle sets the same attachments
        // and the same offset again, so it shows the cut state by itself, and it starts at the 10
        // degrees where Break ends. Slots are listed from back to front: half paints the sail's
        // right side and must follow it.
        return new Prop("kite", typeof(Action53.Kite))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("kite", "root", x: KiteX, y: KiteY))
            .Slot("string", "body", ImageShape.Polygon, new { points = stringPoints, fill = SnowDark, outline = Gravel, outlineWidth = 1 })
            .Slot("stub", "body", ImageShape.Polygon, new { points = new[] { PostX - 2, postTop, PostX + 2, postTop, PostX - 18, postTop - 90, PostX - 22, postTop - 90 }, fill = SnowDark, outline = Gravel, outlineWidth = 1 }, shown: false)
            .Slot("tail", "kite", ImageShape.Polygon, new { points = new[] { -3, -50, 3, -50, 25, -130, 19, -130 }, fill = Ink, outlineWidth = 0 })
            .Slot("bow1", "kite", ImageShape.Polygon, new { points = new[] { 0, -80, 24, -70, 24, -90 }, fill = Yellow })
            .Slot("bow2", "kite", ImageShape.Polygon, new { points = new[] { 14, -110, 38, -100, 38, -120 }, fill = Red })
            .Slot("sail", "kite", ImageShape.Polygon, new { points = new[] { 0, 60, 45, 0, 0, -50, -45, 0 }, fill = Red })
            .Slot("half", "kite", ImageShape.Polygon, new { points = new[] { 0, 60, 45, 0, 0, -50 }, fill = Yellow })
            .Slot("spar", "kite", ImageShape.Rectangle, new { width = 90, height = 4, fill = Rust, outlineWidth = 0 })
            .Anim("idle", 2, Keys.Rotate("kite", (0, -4), (1, 4), (2, -4)))
            .Anim(Action53.Kite.Break, 1.3f, Keys.All(
                    Keys.Move("kite", (0, 0, 0), (0.5f, 40, 30), (1.1f, 0, drop), (1.3f, 0, drop)),
                    Keys.Rotate("kite", (0, 0), (0.4f, 40), (0.8f, -30), (1.3f, 10))),
                Keys.All(Keys.Attachment("string", (0, null)), Keys.Attachment("stub", (0, "stub"))))
            .Anim(Action53.Kite.BrokenIdle, 1, Keys.All(Keys.Move("kite", (0, 0, drop)), Keys.Rotate("kite", (0, 10), (0.5f, 14), (1, 10))),
                Keys.All(Keys.Attachment("string", (0, null)), Keys.Attachment("stub", (0, "stub"))))
            .Asset();
    }

    /// <summary>
    /// The cut string, fallen across the power line: hidden until "53_fengzheng_duan" swings it down from
    /// the kite to the lawn, live; "53_fengzheng_duan_daiji" it sparks at both ends.
    /// </summary>
    private static Asset LiveLine(float ground, float powerLineY, float endX)
    {
        // Height from the power line to the wire's end 10 above the lawn: -370 + 10 - 440 = -800.
        float dy = ground + 10 - powerLineY;
        // Builds the attachment keys that uncover the wire and its sparks from a given time. In
        // Break, at is 0.3, so the wire and the upper spark appear at 0.3 s and the lower spark at
        // 0.9 s, just after the first swing reaches its far side at 0.8 s.
        JsonObject Shown(float at) => Keys.All(Keys.Attachment("wire", (0, null), (at, "wire")), Keys.Attachment("sparkTop", (0, null), (at, "sparkTop")),
            Keys.Attachment("sparkEnd", (0, null), (at + 0.6f, "sparkEnd")));
        // The sparks are keyed in opposite phase, one full while the other is faint. First and
        // last keys are equal and 0.4 s apart, the length of BrokenIdle, so the loop has no jump
        // in colour.
        var blink = Keys.All(Keys.Colour("sparkTop", (0, Snow), (0.2f, WithAlpha(Snow, 0x40)), (0.4f, Snow)),
            Keys.Colour("sparkEnd", (0, WithAlpha(Snow, 0x40)), (0.2f, Snow), (0.4f, WithAlpha(Snow, 0x40))));
        // The line bone sits on the power line, so the wire swings about the point where it hangs.
        // At 35 degrees its end is near x 729, outside the picture; it overshoots to -8 and
        // settles at 0 with the end at endX, where the kill trigger stands. The angle is held at
        // 35 until 0.3 s because the wire is still hidden.
        return new Prop("liveline", typeof(Action53.LiveLine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("line", "root", x: KiteX, y: powerLineY))
            .Slot("wire", "line", ImageShape.Polygon, new { points = new[] { -4, 0, 4, 0, endX + 4, dy, endX - 4, dy }, fill = Spark }, shown: false)
            .Slot("sparkTop", "line", ImageShape.Polygon, new { points = new[] { 0, 30, 12, 8, 32, 4, 12, -6, 0, -30, -12, -6, -32, 4, -12, 8 }, fill = Spark }, shown: false)
            .Slot("sparkEnd", "line", ImageShape.Polygon, new { points = new[] { endX, dy + 36, endX + 12, dy + 10, endX + 36, dy + 4, endX + 12, dy - 6, endX, dy - 20, endX - 12, dy - 6, endX - 36, dy + 4, endX - 12, dy + 10 }, fill = Spark }, shown: false)
            .Anim("idle", 1)
            .Anim(Action53.LiveLine.Break, 1.3f, Keys.Rotate("line", (0, 35), (0.3f, 35), (0.8f, -8), (1.1f, 3), (1.3f, 0)), Shown(0.3f))
            .Anim(Action53.LiveLine.BrokenIdle, 0.4f, null, Keys.All(Shown(0), blink))
            .Asset();
    }

    /// <summary>The drone's remote: a box with a stick that tilts the way the drone flies.</summary>
    private static Asset Console()
    {
        // Positive angles lean to the left, so the right-hand animations use -lean. The turns
        // reach the angle at 0.3 s and hold it, and the idle poses keep the same angle, so passing
        // from one to the other does not move the stick.
        const float lean = 30;
        return new Prop("console", typeof(Action53.Remote))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("stick", "body", y: 10))
            .Slot("antenna", "body", ImageShape.Rectangle, new { x = 70, y = 70, width = 8, height = 70, fill = Dark })
            .Slot("tip", "body", ImageShape.Circle, new { x = 70, y = 108, radius = 8, fill = Red })
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 190, height = 100, radius = 24, fill = SlateGrey })
            .Slot("face", "body", ImageShape.RoundedRectangle, new { width = 160, height = 74, radius = 18, fill = Grey, outlineWidth = 0 })
            .Slot("buttonA", "body", ImageShape.Circle, new { x = 55, y = -10, radius = 12, fill = Red })
            .Slot("buttonB", "body", ImageShape.Circle, new { x = -55, y = -10, radius = 12, fill = Fern })
            .Slot("stick", "stick", ImageShape.Rectangle, new { y = 25, width = 12, height = 50, fill = Ink })
            .Slot("knob", "stick", ImageShape.Circle, new { y = 52, radius = 16, fill = Metal })
            .Anim("idle", 1)
            .Anim(Action53.Remote.TurnLeft, 0.667f, Keys.Rotate("stick", (0, 0), (0.3f, lean)))
            .Anim(Action53.Remote.TurnRight, 0.667f, Keys.Rotate("stick", (0, 0), (0.3f, -lean)))
            .Anim(Action53.Remote.IdleLeft, 1, Keys.Rotate("stick", (0, lean)))
            .Anim(Action53.Remote.IdleRight, 1, Keys.Rotate("stick", (0, -lean)))
            .Asset();
    }

    /// <summary>A quadcopter: it hovers, leans into its flight, shakes and flashes under the shock, and falls burnt.</summary>
    private static Asset Drone()
    {
        // Kept in a variable because several animations share the spin keys below. The rotor bones
        // are children of body and so lean and tumble with the hull.
        var drone = new Prop("drone", typeof(Action53.Drone))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("rotorL", "body", x: -62, y: 30), Prop.Bone("rotorR", "body", x: 62, y: 30))
            .Slot("arms", "body", ImageShape.Rectangle, new { y = 14, width = 130, height = 10, fill = Dark })
            .Slot("mastL", "body", ImageShape.Rectangle, new { x = -62, y = 22, width = 8, height = 16, fill = Dark })
            .Slot("mastR", "body", ImageShape.Rectangle, new { x = 62, y = 22, width = 8, height = 16, fill = Dark })
            .Slot("rotorL", "rotorL", ImageShape.Ellipse, new { width = 70, height = 12, fill = Snow }, WithAlpha(Fog, 0xc0))
            .Slot("rotorR", "rotorR", ImageShape.Ellipse, new { width = 70, height = 12, fill = Snow }, WithAlpha(Fog, 0xc0))
            .Slot("hull", "body", ImageShape.RoundedRectangle, new { width = 80, height = 40, radius = 14, fill = Snow }, Mist)
            .Slot("camera", "body", ImageShape.Circle, new { y = -24, radius = 12, fill = Ink })
            .Slot("light", "body", ImageShape.Circle, new { x = 24, y = 4, radius = 5, fill = Snow, outlineWidth = 0 }, Fern);
        // Rotation is suggested by squeezing each rotor's width between 70 and 21 units. The two
        // run in opposite phase, so one is wide while the other is narrow.
        var spin = Keys.All(Keys.Scale("rotorL", (0, 1, 1), (0.05f, 0.3f, 1), (0.1f, 1, 1)), Keys.Scale("rotorR", (0, 0.3f, 1), (0.05f, 1, 1), (0.1f, 0.3f, 1)));
        // The body rises by 6 and returns to 0, so the hover repeats without a step.
        drone.Anim(Action53.Drone.Idle, 0.6f, Keys.All(spin, Keys.Move("body", (0, 0, 0), (0.3f, 0, 6), (0.6f, 0, 0))));
        // A single key at time 0 holds the lean for the whole animation: 10 degrees to the left
        // here, and -10 to the right in the next one.
        drone.Anim(Action53.Drone.TurnLeft, 0.2f, Keys.All(spin, Keys.Rotate("body", (0, 10))));
        drone.Anim(Action53.Drone.TurnRight, 0.2f, Keys.All(spin, Keys.Rotate("body", (0, -10))));
        // The shake begins and ends at -8 degrees and the hull's colour begins and ends at Mist,
        // so it can repeat for as long as the shock lasts.
        drone.Anim(Action53.Drone.Shock, 0.2f, Keys.All(spin, Keys.Rotate("body", (0, -8), (0.1f, 8), (0.2f, -8))),
            Keys.All(Keys.Colour("hull", (0, Mist), (0.1f, Lemon), (0.2f, Mist)), Keys.Colour("light", (0, Coral))));
        // Without the spin keys the rotors stand still. The tumble to 170 degrees turns the body
        // bone and not the scene node, so the drone's collider does not turn with it.
        drone.Anim(Action53.Drone.Death, 0.6f, Keys.Rotate("body", (0, 0), (0.3f, 150), (0.6f, 170)),
            Keys.All(Keys.Colour("hull", (0, Mist), (0.3f, Charcoal)), Keys.Colour("rotorL", (0, Charcoal)), Keys.Colour("rotorR", (0, Charcoal)),
                Keys.Colour("light", (0, Charcoal))));
        return drone.Asset();
    }

    /// <summary>
    /// Idle holds the scale at zero and so hides the blast. Bomb grows to 1.1, which makes the
    /// outer circle 363 in radius, then shrinks back to zero, so it ends as invisible as idle.
    /// </summary>
    private static Asset Boom() => new Prop("boom", typeof(Action53.Boom))
        .Slot("outer", "body", ImageShape.Circle, new { radius = 330, fill = Amber })
        .Slot("inner", "body", ImageShape.Circle, new { radius = 190, fill = Spark })
        .Anim("idle", 1, Keys.Scale("body", (0, 0, 0)))
        .Anim(Action53.Boom.Bomb, 1, Keys.Scale("body", (0, 0.1f, 0.1f), (0.25f, 1.1f, 1.1f), (0.6f, 0.9f, 0.9f), (1, 0, 0)))
        .Asset();
}
