/*
 * Draws and animates the props of the level as skeleton assets built from plain shapes. Skeletons
 * yields one asset per prop, and each builder chains bones, then slots, then clips, and ends with
 * Asset. Clip names and several clip lengths come from constants on ActionSpecial6, so the
 * script's waits and the animations keep the same timing. Slots added later cover earlier ones,
 * and a slot created with shown: false appears only in clips that key its attachment. Special6
 * places these props and also uses the colours and sizes declared here, so a change to a size
 * affects both the drawing and the layout.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial6;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 6: the net and the stream, the water wheel, the statue and its sword, the oil
/// bucket, the cleaver, the closet's door, the vase, the ladles, the lamp, the steamer, a bird, and the copies'
/// own: the dough, the long sheet, the bedding, the puppet and the slashing sword.
/// </summary>
public static class Special6Props
{
    /// <summary>
    /// Colours are written as red, green, blue and alpha. All are opaque except Glow, whose alpha
    /// a0 lets the wall show through the lamp's light. Special6 imports this class statically and
    /// uses Water, Foam, OilBrown and Steel for its own shapes.
    /// </summary>
    public const string Dough = "#f3e2b3ff", DoughDark = "#d9c08aff", Water = "#5fb4f0ff", Foam = "#e6f4ffff", Stone = "#a7a19aff",
        StoneDark = "#7e7870ff", Steel = "#d0d8dfff", OilBrown = "#4d3814ff", Quilt = "#9cc3e6ff", QuiltDark = "#5f8fc0ff",
        Straw = "#e6c35cff", Cloth = "#8a6fc4ff", Porcelain = "#4f7fc9ff", Bamboo = "#d8b26aff", Lampshade = "#f29a3cff", Glow = "#fff3a8a0",
        Feather = "#6b8fb5ff", Orange = "#f29a3cff";

    /// <summary>The stream's length from the net down to the wheel, and the wheel's size.</summary>
    public const float StreamLength = 300, WheelRadius = 115;
    /// <summary>The cleaver's arm from its hinge, and how far the door slides.</summary>
    public const float CleaverArm = 150, DoorSlide = 200;

    /// <summary>
    /// Special6.Extras passes this sequence on, so a new prop has to be yielded here to be written
    /// out as an asset.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The cotton slot is hidden at first. The stuffing clip shows it at 0.2 s, during the
        // squash that peaks at 0.4 s, and the idle clip after it shows it again at 0 because it
        // can't count on the earlier clip's state. UseCottonEndDelay is the last key as well as
        // the length, so it must stay above 0.4.
        yield return NetProp();
        // The body bone is at the top of the stream and the shapes hang below it, so scaling the
        // bone pulls the lower end up towards the net. The stopping clip ends at 0.01 of the
        // height, 3 units of the 300, and 0.2 of the width. The splash sits on a child bone at the
        // bottom, rises with it and is hidden at 1 s, before the end.
        yield return WaterProp();
        yield return WheelProp();
        // Drawn upward from the base at y 0. The arms hang from shoulder bones at height 170;
        // opposite turns of 130 degrees swing them up and outward, and they settle back to 120.
        // The mask and the eyes are keyed at 0, so the face is covered before the arms move. The
        // sword is not part of this skeleton but a node of its own.
        yield return StatueProp();
        // The flap covers the bottom and hinges at its left end, so -70 degrees drops its right
        // end. The tip then hangs at about x -50 + 34 = -16, just left of the spout at -10. The
        // pouring clip holds the flap at -70 from its first key; without that key the bottom could
        // close again when the clip changes. PlayBucketIdleDelay must stay above 0.3, the time the
        // flap takes to fall.
        yield return BucketProp();
        // The glint has its own bone, so it can grow from 0.2 to 1.4 and shrink back within 0.4 s
        // while the blade keeps its size. The blade's point is at -110, which puts it 10 above the
        // statue's bracket in the scene.
        yield return SwordProp();
        // The blade extends left from the hinge, so -60 degrees holds it raised. Both chops draw
        // back to -62 by 0.4 s and fall within 0.05 s. The plain chop ends flat at 0; the one on
        // the sheet stops at -10, where the tip is 150 × sin 10°, about 26, higher, which is the
        // thickness of the sheet. Both clips hold the arm down to their end; only the idle clip
        // has it raised.
        yield return CleaverProp();
        // Only the panel bone moves, so the node and its touch area stay where they are. DoorSlide
        // equals the panel's width of 200; a shorter slide would leave part of the bedding
        // covered. The slide takes exactly AfterSlideDoorDelay, the script's own wait.
        yield return DoorProp();
        // The shapes hang on a bone at the vase's base, so it rocks about its foot. It hops 20 up
        // at 0.75 s and is down again at 0.9 s. DropLighterDelay ends the rocking and must stay
        // above 0.8, the time of the key before it.
        yield return VaseProp();
        yield return ToolsProp();
        // The pivot is at the top of the cord, 120 above the origin, so cord, shade and light
        // swing as one. The glow is added before the shade to shine from behind it. The clip has
        // no key that hides it, so the lamp is still lit when the swing ends.
        yield return LampProp();
        // The steam is a child of the lid's bone and rises with it, and it is added before the lid
        // so that it stays behind. It shows from 0.2 to 1 s, inside the time the lid is off the
        // basket: the lid is at full height from 0.3 to 0.9 s and closes at 1.2 s.
        yield return SteamerProp();
        // Drawn facing left, with head and beak at negative x; Special6 mirrors the node for the
        // bird that looks right. The flap scales the wing's height from 1 to -1.4 and back, which
        // turns it over its shoulder bone from above to below. The clip starts and ends at 1, so
        // it can loop.
        yield return BirdProp();
        // Flattens the dough to 0.05 of its height while moving it 40 down, so it seems to sink
        // into the machine and not just shrink in place. Both movements last PasteMachineSeconds.
        yield return PasteProp();
        // The bone is at x 80 and the sheet is drawn 80 to its left, so the sheet looks centred
        // but turns about its right end. At -45 degrees the left end is thrown up within 0.1 s; it
        // then sinks to -30 and the clip ends there, not flat.
        yield return LongPasteProp();
        // Works like the dough but over BeddingMachineSeconds, narrowing to 0.5 and sinking 50.
        // Folds and stitches are on the same bone as the quilt, so the pattern shrinks with it.
        yield return BeddingProp();
        // The pole is on the body bone and stays still, while everything else is on a bone near
        // its foot and sways 6 degrees to either side. The clip begins and ends at -6, not 0, so
        // the loop has no jump.
        yield return PuppetProp();
        // The blade points up from a pivot at the lower right and is held at 40 degrees, leaning
        // left. The slash turns it to 100 degrees in 0.3 s, past the horizontal, and holds it
        // there until UseSwordEndDelay, which must therefore stay above 0.3.
        yield return SwordCutProp();
        // Shared with other code through SharedProps and given this level's type and clip name.
        // Special6 uses it for the five floor flames and for the small flame on the lighter's
        // copy.
        yield return SharedProps.Flames("flames", typeof(S.Flames), S.Flames.Idle);
    }

    /// <summary>
    /// The smallest skeleton, for props that move as one piece: the net, the dough and the bedding.
    /// Clips key "body" and leave "root" alone. Each call makes new bones, so no two props share
    /// them.
    /// </summary>
    private static JsonObject[] Body() => [Prop.Bone("root"), Prop.Bone("body", "root")];

    /// <summary>A wire strainer at the pipe's mouth: "2_mianhua" stuffs the cotton in, "2_mianhua_idle" keeps it there.</summary>
    private static Asset NetProp() => new Prop("net", typeof(S.Net))
        .Bones(Body())
        .Slot("rim", "body", ImageShape.Ellipse, new { width = 120, height = 100, fill = Metal })
        .Slot("mesh", "body", ImageShape.Ellipse, new { width = 96, height = 78, fill = Ink })
        .Slot("wireH", "body", ImageShape.Rectangle, new { width = 96, height = 6, fill = Metal, outline = Clear })
        .Slot("wireV", "body", ImageShape.Rectangle, new { width = 6, height = 78, fill = Metal, outline = Clear })
        .Slot("cotton", "body", ImageShape.Ellipse, new { width = 110, height = 90, fill = White }, shown: false)
        .Anim(S.Net.Idle, 1)
        .Anim(S.Net.Cotton, S.UseCottonEndDelay, Keys.Scale("body", (0, 1, 1), (0.4f, 1.1f, 0.9f), (S.UseCottonEndDelay, 1, 1)),
            Keys.Attachment("cotton", (0.2f, "cotton")))
        .Anim(S.Net.CottonIdle, 2, Keys.Scale("body", (0, 1, 1), (1, 1.03f, 1.03f), (2, 1, 1)), Keys.Attachment("cotton", (0, "cotton")))
        .Asset();

    /// <summary>The stream falling from the net onto the wheel: "2_shui_xiaoshi" dries it up from the top.</summary>
    private static Asset WaterProp() => new Prop("water", typeof(S.Water))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", y: -StreamLength))
        .Slot("stream", "body", ImageShape.RoundedRectangle, new { y = -StreamLength / 2, width = 44, height = StreamLength, radius = 18, fill = Water, outline = Clear })
        .Slot("shine", "body", ImageShape.Rectangle, new { x = -8, y = -StreamLength / 2, width = 8, height = StreamLength - 30, fill = Foam, outline = Clear })
        .Slot("splash", "tail", ImageShape.Ellipse, new { width = 110, height = 40, fill = Foam, outline = Clear })
        .Anim(S.Water.Idle, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.12f, 1), (0.6f, 1, 1)))
        .Anim(S.Water.Stop, 1.2f, Keys.Scale("body", (0, 1, 1), (1.2f, 0.2f, 0.01f)), Keys.Attachment("splash", (1f, null)))
        .Asset();

    /// <summary>A wooden water wheel with six paddles, turning for ever ("idle"); the level freezes it.</summary>
    private static Asset WheelProp()
    {
        // The wheel's parts go on "spin", a child of "body", so turning them leaves the hub still.
        // With WheelRadius 115 the rim is 190 across and the inner disc 150, which leaves a wooden
        // ring 20 wide.
        var prop = new Prop("waterwheel", typeof(S.WaterWheel)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("spin", "body"))
            .Slot("rim", "spin", ImageShape.Ellipse, new { width = 2 * WheelRadius - 40, height = 2 * WheelRadius - 40, fill = Wood })
            .Slot("inner", "spin", ImageShape.Ellipse, new { width = 2 * WheelRadius - 80, height = 2 * WheelRadius - 80, fill = WoodDark });
        // Six spokes and paddles, 60 degrees apart. Slot's result is dropped here, so the loop
        // relies on it adding to prop itself.
        for (int i = 0; i < 6; i++)
        {
            // The angle in radians, for the sine and cosine below; the slots' rotation takes the
            // same angle in degrees, i * 60. For i = 1 the cosine is 0.5 and the sine 0.87.
            float a = i * MathF.PI / 3;
            // Each spoke covers one side only: centred 55 from the axle and 100 long, it runs from
            // 5 to 105. For i = 1 its centre is at about (27.5, 47.6).
            prop.Slot("spoke" + i, "spin", ImageShape.Rectangle, new
            {
                x = MathF.Cos(a) * (WheelRadius - 60), y = MathF.Sin(a) * (WheelRadius - 60), rotation = i * 60f, width = 2 * WheelRadius - 130, height = 12, fill = Wood,
            });
            // Centred 101 from the axle and 40 deep, a paddle reaches from 81 to 121, a little
            // beyond WheelRadius. It is turned with its spoke, so its 60 wide face stays square to
            // the radius.
            prop.Slot("paddle" + i, "spin", ImageShape.Rectangle, new
            {
                x = MathF.Cos(a) * (WheelRadius - 14), y = MathF.Sin(a) * (WheelRadius - 14), rotation = i * 60f, width = 40, height = 60, fill = Wood,
            });
        }
        // Added after the loop so that the hub covers the inner ends of the spokes. A full turn
        // takes 3 s and 360 degrees looks the same as 0, so the loop is seamless. The turn is
        // anticlockwise, which moves the left side, where the stream falls, downward.
        return prop.Slot("hub", "body", ImageShape.Ellipse, new { width = 40, height = 40, fill = Metal })
            .Anim(S.WaterWheel.Idle, 3, Keys.Rotate("spin", (0, 0), (1.5f, 180), (3, 360)))
            .Asset();
    }

    /// <summary>A stone warrior with a blank face, its hands on the sword before it: "open" puts the mask on and raises its arms.</summary>
    private static Asset StatueProp() => new Prop("maskpeople", typeof(S.MaskPeople))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("armL", "body", x: -55, y: 170), Prop.Bone("armR", "body", x: 55, y: 170))
        .Slot("plinth", "body", ImageShape.Rectangle, new { y = 10, width = 170, height = 20, fill = StoneDark })
        .Slot("legs", "body", ImageShape.Rectangle, new { y = 60, width = 90, height = 80, fill = StoneDark })
        .Slot("torso", "body", ImageShape.RoundedRectangle, new { y = 150, width = 120, height = 120, radius = 20, fill = Stone })
        .Slot("armL", "armL", ImageShape.RoundedRectangle, new { x = 10, y = -45, rotation = -20f, width = 30, height = 100, radius = 12, fill = Stone })
        .Slot("armR", "armR", ImageShape.RoundedRectangle, new { x = -10, y = -45, rotation = 20f, width = 30, height = 100, radius = 12, fill = Stone })
        .Slot("head", "body", ImageShape.Ellipse, new { y = 240, width = 86, height = 96, fill = Stone })
        .Slot("helmet", "body", ImageShape.RoundedRectangle, new { y = 282, width = 104, height = 34, radius = 14, fill = StoneDark })
        .Slot("mask", "body", ImageShape.Ellipse, new { y = 236, width = 76, height = 80, fill = Red }, shown: false)
        .Slot("eyes", "body", ImageShape.Rectangle, new { y = 246, width = 46, height = 10, fill = Ink, outline = Clear }, shown: false)
        .Anim(S.MaskPeople.Idle, 1)
        .Anim(S.MaskPeople.Open, 0.8f, Keys.All(Keys.Rotate("armL", (0, 0), (0.5f, -130), (0.8f, -120)), Keys.Rotate("armR", (0, 0), (0.5f, 130), (0.8f, 120))),
            Keys.All(Keys.Attachment("mask", (0, "mask")), Keys.Attachment("eyes", (0, "eyes"))))
        .Asset();

    /// <summary>The oil bucket on its rope: "open" splits its bottom, "idle2" pours for ever.</summary>
    private static Asset BucketProp() => new Prop("bucket", typeof(S.Bucket))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("flap", "body", x: -50, y: -55))
        .Slot("rope", "body", ImageShape.Rectangle, new { y = 110, width = 6, height = 120, fill = WoodDark, outline = Clear })
        .Slot("handle", "body", ImageShape.Ellipse, new { y = 50, width = 120, height = 60, fill = Metal })
        .Slot("pail", "body", ImageShape.RoundedRectangle, new { width = 130, height = 110, radius = 14, fill = WoodDark })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 20, width = 134, height = 12, fill = Metal })
        .Slot("label", "body", ImageShape.Ellipse, new { y = -15, width = 50, height = 34, fill = OilBrown })
        .Slot("flap", "flap", ImageShape.Rectangle, new { x = 50, width = 100, height = 14, fill = WoodDark })
        .Slot("drip", "body", ImageShape.RoundedRectangle, new { y = -80, width = 22, height = 40, radius = 10, fill = OilBrown, outline = Clear }, shown: false)
        .Anim(S.Bucket.Idle, 1)
        .Anim(S.Bucket.Open, S.PlayBucketIdleDelay, Keys.Rotate("flap", (0, 0), (0.3f, -70), (S.PlayBucketIdleDelay, -70)))
        .Anim(S.Bucket.Pour, 0.5f, Keys.All(Keys.Rotate("flap", (0, -70), (0.5f, -70)), Keys.Scale("body", (0, 1, 1), (0.25f, 1.02f, 0.98f), (0.5f, 1, 1))),
            Keys.Attachment("drip", (0, "drip")))
        .Asset();

    /// <summary>The statue's sword, point down: "idle2" glints.</summary>
    private static Asset SwordProp() => new Prop("sword", typeof(S.Sword))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("glint", "body", y: 40))
        .Slot("blade", "body", ImageShape.Polygon, new { fill = Steel, points = new[] { -14f, 70, 14, 70, 0, -110 } })
        .Slot("guard", "body", ImageShape.RoundedRectangle, new { y = 75, width = 80, height = 14, radius = 6, fill = Yellow })
        .Slot("hilt", "body", ImageShape.RoundedRectangle, new { y = 105, width = 20, height = 50, radius = 8, fill = Red })
        .Slot("glint", "glint", ImageShape.Ellipse, new { width = 26, height = 26, fill = White, outline = Clear }, shown: false)
        .Anim(S.Sword.Idle, 1)
        .Anim(S.Sword.Taken, 0.4f, Keys.Scale("glint", (0, 0.2f, 0.2f), (0.2f, 1.4f, 1.4f), (0.4f, 0.2f, 0.2f)), Keys.Attachment("glint", (0, "glint")))
        .Asset();

    /// <summary>A cleaver on a hinge at the board's right end, raised: "action1" and "action2" chop down and lift it again.</summary>
    private static Asset CleaverProp() => new Prop("knife", typeof(S.Knife))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: 60, y: 20))
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 150, height = 34, radius = 8, fill = Wood })
        .Slot("hinge", "body", ImageShape.Ellipse, new { x = 60, y = 20, width = 28, height = 28, fill = Metal })
        .Slot("blade", "arm", ImageShape.RoundedRectangle, new { x = -CleaverArm / 2, y = -10, width = CleaverArm, height = 50, radius = 6, fill = Steel })
        .Slot("edge", "arm", ImageShape.Rectangle, new { x = -CleaverArm / 2, y = -36, width = CleaverArm, height = 6, fill = White, outline = Clear })
        .Slot("grip", "arm", ImageShape.RoundedRectangle, new { x = 30, y = 0, width = 60, height = 22, radius = 10, fill = WoodDark })
        .Anim(S.Knife.Idle, 1, Keys.Rotate("arm", (0, -60), (1, -60)))
        .Anim(S.Knife.Chop, 1, Keys.Rotate("arm", (0, -60), (0.4f, -62), (0.45f, 0), (1, 0)))
        .Anim(S.Knife.ChopSheet, 1, Keys.Rotate("arm", (0, -60), (0.4f, -62), (0.45f, -10), (1, -10)))
        .Asset();

    /// <summary>The closet's sliding door: "action1" slides it right, off the bedding.</summary>
    private static Asset DoorProp() => new Prop("door", typeof(S.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("panel", "body"))
        .Slot("panel", "panel", ImageShape.Rectangle, new { width = 200, height = 270, fill = Wood })
        .Slot("paper", "panel", ImageShape.Rectangle, new { width = 160, height = 230, fill = Wall })
        .Slot("barH", "panel", ImageShape.Rectangle, new { width = 160, height = 8, fill = WoodDark, outline = Clear })
        .Slot("barV", "panel", ImageShape.Rectangle, new { width = 8, height = 230, fill = WoodDark, outline = Clear })
        .Slot("pull", "panel", ImageShape.Ellipse, new { x = -75, width = 16, height = 30, fill = WoodDark })
        .Anim(S.Door.Idle, 1)
        .Anim(S.Door.Open, S.AfterSlideDoorDelay, Keys.Move("panel", (0, 0, 0), (S.AfterSlideDoorDelay, DoorSlide, 0)))
        .Asset();

    /// <summary>A blue vase: "action1" rocks it until the lighter hops out of its mouth.</summary>
    private static Asset VaseProp() => new Prop("vase", typeof(S.Vase))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("rock", "body"))
        .Slot("belly", "rock", ImageShape.Ellipse, new { y = 50, width = 100, height = 100, fill = Porcelain })
        .Slot("neck", "rock", ImageShape.Rectangle, new { y = 110, width = 40, height = 40, fill = Porcelain })
        .Slot("lip", "rock", ImageShape.RoundedRectangle, new { y = 132, width = 60, height = 14, radius = 6, fill = Porcelain })
        .Slot("pattern", "rock", ImageShape.Ellipse, new { y = 50, width = 50, height = 30, fill = White })
        .Anim(S.Vase.Idle, 1)
        .Anim(S.Vase.Tip, S.DropLighterDelay, Keys.All(Keys.Rotate("rock", (0, 0), (0.2f, 15), (0.4f, -15), (0.6f, 20), (0.8f, -10), (S.DropLighterDelay, 0)),
            Keys.Move("rock", (0, 0, 0), (0.6f, 0, 0), (0.75f, 0, 20), (0.9f, 0, 0))))
        .Asset();

    /// <summary>Ladles hanging on a rail: "open" sets them swinging.</summary>
    private static Asset ToolsProp()
    {
        // One bone per ladle, at the height of the rail, so each swings from its own hook and the
        // rail stays still.
        var prop = new Prop("tools", typeof(S.KitchenTools)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"),
                Prop.Bone("l0", "body", x: -35, y: 165), Prop.Bone("l1", "body", y: 165), Prop.Bone("l2", "body", x: 35, y: 165))
            .Slot("rail", "body", ImageShape.RoundedRectangle, new { y = 170, width = 120, height = 12, radius = 6, fill = Metal });
        // The bone name is put together as "l" + i and must match l0 to l2 above, so a fourth
        // ladle needs a bone, a turn of this loop and a swing key. The cups grow by 6 each: 34, 40
        // and 46 wide.
        for (int i = 0; i < 3; i++)
            prop.Slot("handle" + i, "l" + i, ImageShape.Rectangle, new { y = -50, width = 10, height = 100, fill = Metal })
                .Slot("cup" + i, "l" + i, ImageShape.Ellipse, new { y = -110, width = 34 + 6 * i, height = 30, fill = Steel });
        // The middle ladle swings against the outer two, -20 degrees while they are at 25, so the
        // three don't move as one block. All return to 0 at 1.2 s, the pose they started from.
        return prop.Anim(S.KitchenTools.Idle, 1)
            .Anim(S.KitchenTools.Open, 1.2f, Keys.All(Keys.Rotate("l0", (0, 0), (0.3f, 25), (0.7f, -15), (1.2f, 0)),
                Keys.Rotate("l1", (0, 0), (0.3f, -20), (0.7f, 15), (1.2f, 0)), Keys.Rotate("l2", (0, 0), (0.3f, 25), (0.7f, -15), (1.2f, 0))))
            .Asset();
    }

    /// <summary>A lamp on its cord: "open" lights it and sets it swinging.</summary>
    private static Asset LampProp() => new Prop("lamp", typeof(S.Lamp))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("swing", "body", y: 120))
        .Slot("cord", "swing", ImageShape.Rectangle, new { y = -30, width = 6, height = 60, fill = Ink, outline = Clear })
        .Slot("glow", "swing", ImageShape.Ellipse, new { y = -130, width = 150, height = 110, fill = Glow, outline = Clear }, shown: false)
        .Slot("shade", "swing", ImageShape.Polygon, new { fill = Lampshade, points = new[] { -20f, -60, 20, -60, 55, -110, -55, -110 } })
        .Slot("bulb", "swing", ImageShape.Ellipse, new { y = -112, width = 34, height = 24, fill = Yellow })
        .Anim(S.Lamp.Idle, 1)
        .Anim(S.Lamp.Open, 1.2f, Keys.Rotate("swing", (0, 0), (0.3f, 12), (0.7f, -8), (1.2f, 0)), Keys.Attachment("glow", (0, "glow")))
        .Asset();

    /// <summary>A bamboo steamer: "open" lifts its lid in a puff of steam.</summary>
    private static Asset SteamerProp() => new Prop("steamer", typeof(S.Steamer))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 80))
        .Slot("lower", "body", ImageShape.RoundedRectangle, new { y = 20, width = 120, height = 40, radius = 8, fill = Bamboo })
        .Slot("upper", "body", ImageShape.RoundedRectangle, new { y = 58, width = 120, height = 40, radius = 8, fill = Bamboo })
        .Slot("steam", "lid", ImageShape.Ellipse, new { y = 50, width = 110, height = 70, fill = Foam, outline = Clear }, shown: false)
        .Slot("lid", "lid", ImageShape.Ellipse, new { y = 8, width = 126, height = 36, fill = DoughDark })
        .Anim(S.Steamer.Idle, 1)
        .Anim(S.Steamer.Open, 1.2f, Keys.Move("lid", (0, 0, 0), (0.3f, 0, 50), (0.9f, 0, 50), (1.2f, 0, 0)),
            Keys.Attachment("steam", (0.2f, "steam"), (1f, null)))
        .Asset();

    /// <summary>A blue bird: "fly" flaps its wing.</summary>
    private static Asset BirdProp() => new Prop("bird", typeof(S.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", y: 10))
        .Slot("body", "body", ImageShape.Ellipse, new { width = 80, height = 52, fill = Feather })
        .Slot("head", "body", ImageShape.Ellipse, new { x = -36, y = 22, width = 36, height = 36, fill = Feather })
        .Slot("eye", "body", ImageShape.Ellipse, new { x = -42, y = 26, width = 8, height = 8, fill = Ink, outline = Clear })
        .Slot("beak", "body", ImageShape.Polygon, new { fill = Orange, points = new[] { -54f, 26, -54f, 14, -72, 20 } })
        .Slot("wing", "wing", ImageShape.Ellipse, new { x = 8, y = 6, width = 48, height = 30, fill = Blue })
        .Anim(S.Bird.Idle, 1)
        .Anim(S.Bird.Fly, 0.3f, Keys.Scale("wing", (0, 1, 1), (0.15f, 1, -1.4f), (0.3f, 1, 1)))
        .Asset();

    /// <summary>A ball of dough: "pull" squeezes it down into the hopper.</summary>
    private static Asset PasteProp() => new Prop("paste", typeof(S.Paste))
        .Bones(Body())
        .Slot("dough", "body", ImageShape.Ellipse, new { width = 90, height = 70, fill = Dough })
        .Slot("fold", "body", ImageShape.Ellipse, new { x = 12, y = 8, width = 40, height = 18, fill = DoughDark, outline = Clear })
        .Anim(S.Paste.Idle, 1)
        .Anim(S.Paste.Pull, S.PasteMachineSeconds, Keys.All(Keys.Scale("body", (0, 1, 1), (S.PasteMachineSeconds, 0.6f, 0.05f)),
            Keys.Move("body", (0, 0, 0), (S.PasteMachineSeconds, 0, -40))))
        .Asset();

    /// <summary>The long sheet of dough: "bump" whips its left end up about its right one.</summary>
    private static Asset LongPasteProp() => new Prop("longpaste", typeof(S.LongPaste))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("end", "body", x: 80))
        .Slot("sheet", "end", ImageShape.RoundedRectangle, new { x = -80, width = 170, height = 26, radius = 12, fill = Dough })
        .Slot("crease", "end", ImageShape.Rectangle, new { x = -80, width = 150, height = 4, fill = DoughDark, outline = Clear })
        .Anim(S.LongPaste.Idle, 1)
        .Anim(S.LongPaste.Bump, 0.6f, Keys.Rotate("end", (0, 0), (0.1f, -45), (0.6f, -30)))
        .Asset();

    /// <summary>A folded quilt: "action1" is drawn into the machine.</summary>
    private static Asset BeddingProp() => new Prop("bedding", typeof(S.Bedding))
        .Bones(Body())
        .Slot("quilt", "body", ImageShape.RoundedRectangle, new { width = 130, height = 90, radius = 16, fill = Quilt })
        .Slot("fold1", "body", ImageShape.Rectangle, new { y = 15, width = 130, height = 8, fill = QuiltDark, outline = Clear })
        .Slot("fold2", "body", ImageShape.Rectangle, new { y = -15, width = 130, height = 8, fill = QuiltDark, outline = Clear })
        // Quilted diamonds between the folds: a soft blanket, where plain pink stripes read as meat.
        .Slot("stitchA", "body", ImageShape.Rectangle, new { x = -40, y = 0, width = 16, height = 16, rotation = 45, fill = White, outline = Clear })
        .Slot("stitchB", "body", ImageShape.Rectangle, new { x = 0, y = 0, width = 16, height = 16, rotation = 45, fill = White, outline = Clear })
        .Slot("stitchC", "body", ImageShape.Rectangle, new { x = 40, y = 0, width = 16, height = 16, rotation = 45, fill = White, outline = Clear })
        .Anim(S.Bedding.Idle, 1)
        .Anim(S.Bedding.Pull, S.BeddingMachineSeconds, Keys.All(Keys.Scale("body", (0, 1, 1), (S.BeddingMachineSeconds, 0.5f, 0.05f)),
            Keys.Move("body", (0, 0, 0), (S.BeddingMachineSeconds, 0, -50))))
        .Asset();

    /// <summary>A straw puppet in a hat, arms out: "idle" sways it.</summary>
    private static Asset PuppetProp() => new Prop("puppet", typeof(S.UnrealPeople))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("top", "body", y: -60))
        .Slot("pole", "body", ImageShape.Rectangle, new { y = -20, width = 10, height = 120, fill = WoodDark })
        .Slot("arms", "top", ImageShape.RoundedRectangle, new { y = 50, width = 120, height = 16, radius = 8, fill = Straw })
        .Slot("coat", "top", ImageShape.RoundedRectangle, new { y = 40, width = 60, height = 70, radius = 10, fill = Cloth })
        .Slot("head", "top", ImageShape.Ellipse, new { y = 100, width = 50, height = 50, fill = Straw })
        .Slot("eyes", "top", ImageShape.Rectangle, new { y = 104, width = 26, height = 6, fill = Ink, outline = Clear })
        .Slot("hat", "top", ImageShape.Polygon, new { fill = WoodDark, points = new[] { -40f, 118, 40, 118, 0, 160 } })
        .Anim(S.UnrealPeople.Idle, 1.2f, Keys.Rotate("top", (0, -6), (0.6f, 6), (1.2f, -6)))
        .Asset();

    /// <summary>The sword's copy at the bucket: "attack" slashes across it.</summary>
    private static Asset SwordCutProp() => new Prop("swordcut", typeof(S.SwordCut))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("swing", "body", x: 60, y: -40))
        .Slot("blade", "swing", ImageShape.Polygon, new { fill = Steel, points = new[] { -12f, 0, 12, 0, 0, 160 } })
        .Slot("guard", "swing", ImageShape.RoundedRectangle, new { width = 60, height = 12, radius = 6, fill = Yellow })
        .Slot("hilt", "swing", ImageShape.RoundedRectangle, new { y = -24, width = 18, height = 40, radius = 8, fill = Red })
        .Anim(S.SwordCut.Idle, 1, Keys.Rotate("swing", (0, 40), (1, 40)))
        .Anim(S.SwordCut.Attack, S.UseSwordEndDelay, Keys.Rotate("swing", (0, 40), (0.3f, 100), (S.UseSwordEndDelay, 100)))
        .Asset();
}
