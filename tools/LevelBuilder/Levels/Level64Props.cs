/*
 * Supplies the artwork and motion of the level as data: animated skeletons, still shapes made of
 * nodes, flat pictures for the item bar, and clips that move scene nodes. Level64 calls Skeletons,
 * Pictures and Clips while it lists its extra assets, and places the shapes in its scene and bar
 * copies. The size constants are shared with it, so that nodes, touch zones and drawings agree.
 * Animation names and several lengths come from Action64, which ties the drawings to the game
 * logic that uses them. The asset methods are lazy iterators without stored state, so each
 * enumeration builds its assets anew.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 64's prop skeletons, its clips (the hat's gulp and the rose out of it, the hammer out of the box, the
/// poster unrolling), the chest's items as the scene and the bar's copies draw them, and the bar's pictures.
/// </summary>
internal static class Level64Props
{
    /// <summary>
    /// Colours are written as red, green, blue and alpha, two hex digits each; ff at the end is
    /// opaque.
    /// </summary>
    public const string Purple = "#6b3fa0ff", PurpleDark = "#472a6bff", Gold = "#e0b03cff", Fur = "#a8754aff", FurLight = "#d9b48aff";
    /// <summary>
    /// Water ends in a0, about 63 per cent opaque, so that what swims behind it stays visible;
    /// WaterDeep is opaque, for the back of the tank.
    /// </summary>
    public const string Pink = "#f2a7c3ff", Rose = "#d8344fff", Leaf = "#3f8f4aff", Iron = "#4a4f55ff", Water = "#4aa3d9a0", WaterDeep = "#2f7fb5ff";
    public const string Flame = "#ff9a2eff", Smoke = "#8a8a8ac0", Fish = "#f28c28ff", Clown = "#f7f1e3ff", Steel = "#c9d1d6ff";
    /// <summary>
    /// Level64 sizes its nodes by these and derives places from them, such as the chest's items at
    /// ChestFront + 60. Changing one moves both the drawing and the scene, but touch zones written
    /// as plain numbers there, such as the chest's 260 by 270, have to be adjusted by hand.
    /// </summary>
    public const float ChestWidth = 240, ChestFront = 150, LidHeight = 120, CapWidth = 130, CapHeight = 120, BoxWidth = 150, BoxHeight = 100;
    /// <summary>
    /// The crate's height also decides where its trapdoor, anchors and ropes go. JackSize is the
    /// side of a square, and ClockSize is a diameter, halved for the slots' radius.
    /// </summary>
    public const float CrateWidth = 200, CrateHeight = 120, JackSize = 130, ClockSize = 120;
    /// <summary>
    /// Lengths in seconds. Gulp and Pop are each used twice, for the hat's own animation and for
    /// the clip that moves the item in it, so hat and item start and finish together; a separate
    /// number in either place would let them drift apart.
    /// </summary>
    private const float Swing = 0.5f, Gulp = 0.6f, Pop = 0.6f, Drop = 0.8f, Unroll = 0.8f;

    /// <summary>
    /// Expects macheteFall as a positive distance and tether relative to the machete, with x
    /// negative: the rope across is -tether.x wide, so a brazier to the right would give a negative
    /// width. With (-130, -670, 230) the rope down is 900 long around y -220, and the rope across
    /// is 130 wide around x -65. The fall covers 30 per cent of the way in its first half and the
    /// rest in the second, which reads as acceleration. The burnt rope down vanishes at the first
    /// key, while the piece on the body falls with the blade.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float macheteFall, (float x, float y, float top) tether)
    {
        // The lid is hinged at the chest's left rim: it swings up and over to the left.
        yield return new Prop("chest", typeof(Action64.Chest))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -ChestWidth / 2, y: ChestFront))
            .Slot("front", "body", ImageShape.RoundedRectangle, new { y = ChestFront / 2, width = ChestWidth, height = ChestFront, radius = 10, fill = Purple })
            .Slot("band", "body", ImageShape.Rectangle, new { y = ChestFront - 18, width = ChestWidth, height = 14, fill = Gold, outlineWidth = 0 })
            .Slot("star", "body", ImageShape.Polygon, new { points = Pts(0, ChestFront / 2 - 10, 70, 70, 0.5f, 1, 0.62f, 0.62f, 1, 0.62f, 0.69f, 0.38f, 0.81f, 0, 0.5f, 0.24f, 0.19f, 0, 0.31f, 0.38f, 0, 0.62f, 0.38f, 0.62f), fill = Gold })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = ChestWidth / 2, y = LidHeight / 2, width = ChestWidth + 10, height = LidHeight, radius = 40, fill = PurpleDark })
            .Slot("lidBand", "lid", ImageShape.Rectangle, new { x = ChestWidth / 2, y = 14, width = ChestWidth + 10, height = 12, fill = Gold, outlineWidth = 0 })
            .Anim(Action64.Chest.Idle, 1)
            .Anim(Action64.Chest.Open, Action64.ChestTime, Keys.Rotate("lid", (0, 0), (Action64.ChestTime, 95)))
            .Anim(Action64.Chest.Close, Action64.ChestTime, Keys.Rotate("lid", (0, 95), (Action64.ChestTime, 0)))
            .Asset();
        // The hat stands open side up; it gulps, then tips to the right and back.
        yield return new Prop("cap", typeof(Action64.Cap))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("crown", "body", ImageShape.RoundedRectangle, new { y = CapHeight / 2 + 6, width = CapWidth - 24, height = CapHeight - 12, radius = 6, fill = Ink })
            .Slot("ribbon", "body", ImageShape.Rectangle, new { y = 34, width = CapWidth - 24, height = 18, fill = Red, outlineWidth = 0 })
            .Slot("brim", "body", ImageShape.Ellipse, new { y = CapHeight, width = CapWidth, height = 26, fill = Ink })
            .Slot("mouth", "body", ImageShape.Ellipse, new { y = CapHeight, width = CapWidth - 34, height = 12, fill = PurpleDark, outlineWidth = 0 })
            .Anim(Action64.Cap.Idle, 1)
            .Anim(Action64.Cap.In, Gulp, Keys.Scale("body", (0, 1, 1), (0.2f, 1.1f, 0.85f), (0.4f, 0.92f, 1.08f), (Gulp, 1, 1)))
            .Anim(Action64.Cap.Out, Pop, Keys.Rotate("body", (0, 0), (0.2f, -25), (Pop, 0)))
            .Asset();
        // The pattern of the hinged lids here: the bone is put on the hinge and the slot is
        // shifted back by half the width. The bone is at x -75 and the slot at 75, so the closed
        // lid is centred on the box at 0. Without the shift the lid would turn about its middle. A
        // positive angle turns counterclockwise, so 110 throws it up and over to the left.
        yield return new Prop("box", typeof(Action64.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -BoxWidth / 2, y: BoxHeight))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = BoxHeight / 2, width = BoxWidth, height = BoxHeight, radius = 6, fill = WoodDark })
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { y = BoxHeight / 2, width = 36, height = 44, radius = 6, fill = Gold })
            .Slot("keyhole", "body", ImageShape.Circle, new { y = BoxHeight / 2 + 4, radius = 7, fill = Ink, outlineWidth = 0 })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = BoxWidth / 2, y = 12, width = BoxWidth + 8, height = 24, radius = 6, fill = Wood })
            .Anim(Action64.Box.Idle, 1)
            .Anim(Action64.Box.Open, Swing, Keys.Rotate("lid", (0, 0), (Swing, 110)))
            .Asset();
        // Reuses the hammer skeleton of Level63Props, passing this level's own type and animation
        // names, so a change made there shows here too.
        yield return Level63Props.Hammer(typeof(Action64.Hammer), Action64.Hammer.Idle, Action64.Hammer.Strike).Asset();
        // The crate's trapdoor is hinged at its left edge; open, it hangs down.
        yield return new Prop("fishbox", typeof(Action64.FishBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -CrateWidth / 2))
            .Slot("door", "door", ImageShape.Rectangle, new { x = CrateWidth / 2, y = -6, width = CrateWidth, height = 14, fill = WoodDark })
            .Anim(Action64.FishBox.Idle, 1)
            .Anim(Action64.FishBox.Open, 0.3f, Keys.Rotate("door", (0, 0), (0.3f, -85)))
            .Asset();
        // The fish faces left, with its jaw at x -22 and its tail on the right. Pts turns
        // fractions of a box into points: for the tail, a box of 24 by 30 around (26, 0), the pair
        // (0, 0.5) becomes (14, 0), and (1, 0) becomes (38, -15). Swim begins and ends at -6
        // degrees, so it repeats without a jerk, and Bite returns the jaw to 0 so that it ends
        // closed.
        yield return new Prop("fish", typeof(Action64.Fish))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -22))
            .Slot("tail", "body", ImageShape.Polygon, new { points = Pts(26, 0, 24, 30, 0, 0.5f, 1, 0, 1, 1), fill = Fish })
            .Slot("body", "body", ImageShape.Ellipse, new { width = 52, height = 30, fill = Fish })
            .Slot("eye", "body", ImageShape.Circle, new { x = -12, y = 4, radius = 4, fill = Ink, outlineWidth = 0 })
            .Slot("teeth", "jaw", ImageShape.Polygon, new { points = Pts(0, -4, 14, 10, 0, 1, 0.5f, 0, 1, 1), fill = White })
            .Anim(Action64.Fish.Idle, 1)
            .Anim(Action64.Fish.Swim, 0.6f, Keys.Rotate("body", (0, -6), (0.3f, 6), (0.6f, -6)))
            .Anim(Action64.Fish.Bite, 0.4f, Keys.Rotate("jaw", (0, 0), (0.2f, 30), (0.4f, 0)))
            .Asset();
        // The head is on the left, as it is in MatchShape and in the bar's picture, so the match
        // does not appear to turn round when it passes from the chest to the bar and into the
        // hand. Light takes its length from Action64.MatchLight; change it there.
        yield return new Prop("match", typeof(Action64.Match))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("stick", "body", ImageShape.Rectangle, new { width = 90, height = 10, fill = FurLight })
            .Slot("head", "body", ImageShape.Ellipse, new { x = -46, width = 20, height = 16, fill = Red })
            .Slot("flame", "body", ImageShape.Ellipse, new { x = -60, y = 8, width = 1, height = 1, fill = Flame, outlineWidth = 0 })
            .Anim(Action64.Match.Idle, 1)
            .Anim(Action64.Match.Light, Action64.MatchLight, Keys.Scale("body", (0, 1, 1), (0.15f, 1, 1)),
                slotKeys: Keys.Colour("flame", (0, Flame), (Action64.MatchLight, Yellow)))
            .Asset();
        // The machete hangs blade down from its rope, which runs over the pulley down to the brazier's handle
        // (tether, from the machete's place): the fire burns the rope's foot, and the machete drops.
        yield return new Prop("machete", typeof(Action64.Machete))
            .Bones(Prop.Bone("root"), Prop.Bone("tether", "root"), Prop.Bone("body", "root"))
            .Slot("ropeDown", "tether", ImageShape.Rectangle, new { x = tether.x, y = (tether.y + tether.top) / 2, width = 6, height = tether.top - tether.y, fill = FurLight, outlineWidth = 0 })
            .Slot("ropeAcross", "tether", ImageShape.Rectangle, new { x = tether.x / 2, y = tether.top, width = -tether.x, height = 6, fill = FurLight, outlineWidth = 0 })
            .Slot("rope", "body", ImageShape.Rectangle, new { y = (30 + tether.top) / 2, width = 6, height = tether.top - 30, fill = FurLight, outlineWidth = 0 })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 10, width = 22, height = 60, radius = 6, fill = WoodDark })
            .Slot("blade", "body", ImageShape.Polygon, new { points = Pts(0, -80, 60, 120, 0.1f, 1, 0.9f, 1, 1, 0.15f, 0.5f, 0, 0, 0.3f), fill = Steel })
            .Anim(Action64.Machete.Idle, 1)
            .Anim(Action64.Machete.Fall, 0.4f, Keys.Move("body", (0, 0, 0), (0.2f, 0, -macheteFall * 0.3f), (0.4f, 0, -macheteFall)),
                slotKeys: Keys.Attachment("ropeDown", (0, null)))
            .Asset();
        // The clown's slots come before the box's, so the box is drawn over them and hides the
        // foot of the spring. That alone would not hide the clown: its head reaches 90 + 50 + 34 =
        // 174, above the box's 130. Idle therefore flattens it to zero height. Open stretches it
        // to 1.4, lets it sink to 0.9 and settles at 1.1, a springy bounce, while the lid is
        // thrown back within the first 0.15 seconds.
        yield return new Prop("scarebox", typeof(Action64.ScareBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -JackSize / 2, y: JackSize), Prop.Bone("clown", "body", y: JackSize - 40))
            .Slot("spring", "clown", ImageShape.Rectangle, new { y = 20, width = 20, height = 40, fill = Metal })
            .Slot("head", "clown", ImageShape.Circle, new { y = 50, radius = 34, fill = Clown })
            .Slot("nose", "clown", ImageShape.Circle, new { y = 48, radius = 9, fill = Red, outlineWidth = 0 })
            .Slot("hat", "clown", ImageShape.Polygon, new { points = Pts(0, 100, 50, 44, 0, 0, 1, 0, 0.5f, 1), fill = Yellow })
            .Slot("box", "body", ImageShape.Rectangle, new { y = JackSize / 2, width = JackSize, height = JackSize, fill = Red })
            .Slot("check", "body", ImageShape.Rectangle, new { y = JackSize / 2, width = JackSize * 0.6f, height = JackSize * 0.6f, fill = Yellow })
            .Slot("lid", "lid", ImageShape.Rectangle, new { x = JackSize / 2, y = 8, width = JackSize + 8, height = 16, fill = Blue })
            .Anim(Action64.ScareBox.Idle, 1, Keys.Scale("clown", (0, 1, 0)))
            .Anim(Action64.ScareBox.Open, 0.4f, Keys.All(Keys.Rotate("lid", (0, 0), (0.15f, 120)),
                Keys.Scale("clown", (0, 1, 0), (0.15f, 1, 1.4f), (0.25f, 1, 0.9f), (0.4f, 1, 1.1f)), Keys.Move("clown", (0, 0, 0), (0.15f, 0, 60), (0.4f, 0, 50))))
            .Asset();
        // The hand's slot reaches from 0 to 44 above its bone, so it turns about the clock's
        // middle. Motion makes one clockwise turn over the whole TimerClockLength; Click winds it
        // back from -360 to 0 in TimerReverseTime. As -360 and 0 look the same, both animations
        // begin and end with the hand pointing up. The rim has a fill of zero alpha, so its gold
        // outline can lie over the face without covering it.
        yield return new Prop("timerclock", typeof(Action64.TimerClock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hand", "body"))
            .Slot("face", "body", ImageShape.Circle, new { radius = ClockSize / 2, fill = White })
            .Slot("rim", "body", ImageShape.Circle, new { radius = ClockSize / 2, fill = WithAlpha(White, 0), outline = Gold, outlineWidth = 8 })
            .Slot("hand", "hand", ImageShape.Rectangle, new { y = 22, width = 6, height = 44, fill = Ink, outlineWidth = 0 })
            .Slot("pin", "body", ImageShape.Circle, new { radius = 6, fill = Ink, outlineWidth = 0 })
            .Anim(Action64.TimerClock.Idle, 1)
            .Anim(Action64.TimerClock.Motion, Action64.TimerClockLength, Keys.Rotate("hand", (0, 0), (Action64.TimerClockLength, -360)))
            .Anim(Action64.TimerClock.Click, Action64.TimerReverseTime, Keys.Rotate("hand", (0, -360), (Action64.TimerReverseTime, 0)))
            .Asset();
        // The star itself is white and gets its colour from the slot, so the colour keys can shift
        // it from yellow to white and back. Size and colour end on the values they began with, 0.6
        // and yellow, which lets the loop run on without a visible seam.
        yield return new Prop("twinkle", typeof(Action64.Twinkle))
            .Slot("star", "body", ImageShape.Polygon, new { points = Pts(0, 0, 44, 44, 0.5f, 1, 0.6f, 0.6f, 1, 0.5f, 0.6f, 0.4f, 0.5f, 0, 0.4f, 0.4f, 0, 0.5f, 0.4f, 0.6f), fill = White, outlineWidth = 0 }, Yellow)
            .Anim(Action64.Twinkle.Idle, 1)
            .Anim(Action64.Twinkle.Loop, 1.6f, Keys.Scale("body", (0, 0.6f, 0.6f), (0.8f, 1.2f, 1.2f), (1.6f, 0.6f, 0.6f)),
                slotKeys: Keys.Colour("star", (0, Yellow), (0.8f, White), (1.6f, Yellow)))
            .Asset();
    }

    /// <summary>A slot polygon's corners from corners in its box (0 to 1 across and up), the box's middle at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static float[] Pts(float x, float y, float width, float height, params float[] unit) =>
        unit.Select((u, i) => i % 2 == 0 ? x + (u - 0.5f) * width : y + (u - 0.5f) * height).ToArray();

    /// <summary>The chest's items and the tools, each in a box of its own size, empty of touches.</summary>
    public static Node Bear(string name) => new Node(name, 0, 0, 100, 110).Add(
        new Node("EarL", -28, 40, 30, 30).With(C.Image(Fur, ImageShape.Circle)),
        new Node("EarR", 28, 40, 30, 30).With(C.Image(Fur, ImageShape.Circle)),
        new Node("Body", 0, -26, 70, 58).With(C.Image(Fur, ImageShape.Ellipse)),
        new Node("Belly", 0, -28, 36, 34).With(C.Image(FurLight, ImageShape.Ellipse)),
        new Node("Head", 0, 18, 62, 56).With(C.Image(Fur, ImageShape.Circle)),
        new Node("Snout", 0, 10, 28, 20).With(C.Image(FurLight, ImageShape.Ellipse)),
        new Node("Nose", 0, 14, 10, 8).With(C.Image(Ink, ImageShape.Ellipse, outline: false)),
        new Node("EyeL", -12, 26, 7, 7).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("EyeR", 12, 26, 7, 7).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// Later nodes cover earlier ones: the ears come first, so the head, which reaches up to 24,
    /// hides their lower ends at 10. Each pink inner ear shares the place and turn of its white ear
    /// and must be changed along with it.
    /// </summary>
    public static Node Rabbit(string name) => new Node(name, 0, 0, 100, 120).Add(
        new Node("EarL", -14, 36, 18, 52).Turned(8).With(C.Image(White, ImageShape.Ellipse)),
        new Node("EarR", 14, 36, 18, 52).Turned(-8).With(C.Image(White, ImageShape.Ellipse)),
        new Node("InEarL", -14, 36, 8, 36).Turned(8).With(C.Image(Pink, ImageShape.Ellipse, outline: false)),
        new Node("InEarR", 14, 36, 8, 36).Turned(-8).With(C.Image(Pink, ImageShape.Ellipse, outline: false)),
        new Node("Body", 0, -32, 66, 54).With(C.Image(White, ImageShape.Ellipse)),
        new Node("Head", 0, 0, 54, 48).With(C.Image(White, ImageShape.Circle)),
        new Node("Nose", 0, -4, 10, 8).With(C.Image(Pink, ImageShape.Ellipse, outline: false)),
        new Node("EyeL", -11, 6, 7, 7).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("EyeR", 11, 6, 7, 7).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The size of 70 by 110 is also that of the rose's collider in Level64, and the height decides
    /// where the rose comes to rest on the shelf. The stem reaches up to 15 and the bloom down to
    /// 5, so no gap shows between them.
    /// </summary>
    public static Node RoseShape(string name) => new Node(name, 0, 0, 70, 110).Add(
        new Node("Stem", 0, -20, 8, 70).With(C.Image(Leaf, outline: false)),
        new Node("LeafL", -14, -24, 26, 14).Turned(25).With(C.Image(Leaf, ImageShape.Ellipse)),
        new Node("LeafR", 14, -34, 26, 14).Turned(-25).With(C.Image(Leaf, ImageShape.Ellipse)),
        new Node("Bloom", 0, 28, 50, 46).With(C.Image(Rose, ImageShape.Circle)),
        new Node("Petal", 0, 30, 24, 22).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// The stick is shifted 6 to the right to make room for the head: it starts at -39, and the
    /// head covers -53 to -31, so the two overlap.
    /// </summary>
    public static Node MatchShape(string name) => new Node(name, 0, 0, 110, 40).Add(
        new Node("Stick", 6, 0, 90, 10).With(C.Image(FurLight)),
        new Node("Head", -42, 0, 22, 18).With(C.Image(Red, ImageShape.Ellipse)));

    /// <summary>An iron weight with its ring, as a ship's anchor is hung.</summary>
    public static Node AnchorShape(string name) => new Node(name, 0, 0, 70, 80).Add(
        new Node("Ring", 0, 26, 26, 26).With(C.Image(WithAlpha(White, 0), ImageShape.Circle)),
        new Node("Shank", 0, 0, 12, 60).With(C.Image(Iron, outline: false)),
        new Node("Arms", 0, -26, 66, 24).With(C.Polygon(Iron, (0, 1), (0.5f, 0), (1, 1), (0.85f, 1), (0.5f, 0.35f), (0.15f, 1))),
        new Node("Stock", 0, 18, 40, 10).With(C.Image(Iron, outline: false)));

    /// <summary>The bar's pictures of the six items.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // Shapes here are given by their edges, left, bottom, right and top, counted from the
        // picture's lower left corner, not by middle and size as nodes are. The name after the
        // folder must equal the pic of the item in Level64.Items.
        yield return (folder + "bear", new VectorPicture(100, 110)
            .Shape(ImageShape.Ellipse, 7, 55, 37, 85, Fur).Shape(ImageShape.Ellipse, 63, 55, 93, 85, Fur)
            .Shape(ImageShape.Ellipse, 15, 2, 85, 60, Fur).Shape(ImageShape.Ellipse, 19, 37, 81, 93, Fur)
            .Shape(ImageShape.Ellipse, 36, 55, 64, 75, FurLight).Shape(ImageShape.Ellipse, 45, 63, 55, 71, Ink, outline: false)
            .Shape(ImageShape.Ellipse, 34, 74, 41, 81, Ink, outline: false).Shape(ImageShape.Ellipse, 59, 74, 66, 81, Ink, outline: false).ToJson());
        // Follows the Rabbit shape: a node's middle is moved by half the picture, 50 and 60. The
        // left ear at x -14, 18 wide, becomes 27 to 45; its height of 52 around 36 would give 70
        // to 122 and is cut to the picture's 120. The ears' slight turn and pink insides are left
        // out.
        yield return (folder + "rabbit", new VectorPicture(100, 120)
            .Shape(ImageShape.Ellipse, 27, 70, 45, 120, White).Shape(ImageShape.Ellipse, 55, 70, 73, 120, White)
            .Shape(ImageShape.Ellipse, 17, 1, 83, 55, White).Shape(ImageShape.Ellipse, 23, 36, 77, 84, White)
            .Shape(ImageShape.Ellipse, 45, 52, 55, 60, Pink, outline: false)
            .Shape(ImageShape.Ellipse, 36, 62, 43, 69, Ink, outline: false).Shape(ImageShape.Ellipse, 57, 62, 64, 69, Ink, outline: false).ToJson());
        // A simpler drawing than RoseShape, with a single upright leaf, but with stem and bloom in
        // the same places; a change of colour or outline there has to be repeated here.
        yield return (folder + "rose", new VectorPicture(70, 110)
            .Shape(ImageShape.Rectangle, 31, 0, 39, 70, Leaf, outline: false).Shape(ImageShape.Ellipse, 10, 20, 36, 34, Leaf)
            .Shape(ImageShape.Ellipse, 10, 60, 60, 106, Rose).Shape(ImageShape.Ellipse, 23, 72, 47, 94, Red).ToJson());
        yield return (folder + "key", Level63Props.KeyPicture().ToJson());
        // Matches MatchShape with its middle moved by (55, 20): the stick around 6, 90 wide,
        // becomes 16 to 106, and the head around -42 becomes 2 to 24.
        yield return (folder + "match", new VectorPicture(110, 40)
            .Shape(ImageShape.Rectangle, 16, 15, 106, 25, FurLight).Shape(ImageShape.Ellipse, 2, 11, 24, 29, Red).ToJson());
        yield return (folder + "hammer", Level63Props.HammerPicture().ToJson());
    }

    /// <summary>
    /// The hat's clips (its content sinks in; the rose leaps out to its right), the hammer tumbling out of the box onto
    /// the shelf below (<paramref name="hammerTo"/>), and the poster unrolling.
    /// </summary>
    public static IEnumerable<(string, JsonObject)> Clips((float x, float y) roseTo, (float x, float y) hammerTo)
    {
        // An empty path means the node that plays the clip, so the whole content of the hat sinks
        // by 30, over the same time as the hat's gulp.
        yield return (Action64.ItemInCapClip, Keys.Clip(Action64.ItemInCapClip, Gulp, Keys.Curve("", "anchoredPosition.y", [(0, 0), (Gulp, -30)])));
        // Picks up at -30, where the gulp clip ends, and lifts the parent back to 0 within 0.1
        // seconds. Meanwhile the rose is switched on by the key at time 0 and leaps on its own
        // curves: with roseTo (110, -25) it is 55 high halfway through, at 0.3 seconds, then comes
        // down to -25. Its way to the right agrees with the hat, which tips to that side.
        yield return (Action64.ItemOutCapClip, Keys.Clip(Action64.ItemOutCapClip, Pop,
            Keys.Curve("", "anchoredPosition.y", [(0, -30), (0.1f, 0)]),
            Keys.Curve(Level64.RoseName, "active", [(0, 1)], "GameObject"),
            Keys.Curve(Level64.RoseName, "anchoredPosition.x", [(0, 0), (Pop, roseTo.x)]),
            Keys.Curve(Level64.RoseName, "anchoredPosition.y", [(0, 0), (Pop * 0.5f, roseTo.y + 80), (Pop, roseTo.y)])));
        // The first height, 20, is the one the hammer node is given in Level64, and the two should
        // change together. It hops up to 50 while covering 60 per cent of the way across, 36 of
        // 60, then drops to hammerTo.y. The turn runs from 60 degrees to 0, so the hammer lands in
        // the pose in which it is drawn.
        yield return (Action64.HammerDropClip, Keys.Clip(Action64.HammerDropClip, Drop,
            Keys.Curve(Level64.HammerName, "active", [(0, 1)], "GameObject"),
            Keys.Curve(Level64.HammerName, "anchoredPosition.x", [(0, 0), (0.3f, hammerTo.x * 0.6f), (Drop, hammerTo.x)]),
            Keys.Curve(Level64.HammerName, "anchoredPosition.y", [(0, 20), (0.3f, 50), (Drop, hammerTo.y)]),
            Keys.Curve(Level64.HammerName, "localRotation", [(0, 60), (Drop, 0)], "Transform")));
        // Scales the height alone from 0 to 1; the sheet's pivot on its upper edge is what makes
        // this look like paper coming down off the roll. The path must stay the name of the node
        // under the poster in Level64.
        yield return (Action64.PuzzleClip, Keys.Clip(Action64.PuzzleClip, Unroll,
            Keys.Curve("Sheet", "localScale.y", [(0, 0), (Unroll, 1)], "Transform")));
    }
}
