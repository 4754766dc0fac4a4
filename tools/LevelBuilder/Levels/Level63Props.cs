/*
 * Describes one level's art as data, so the level can be built without drawn files. Skeletons
 * yields jointed props with their animation clips; Food, Puffs, Cob and the Shape methods return
 * node trees for the scene; Pictures and Clips yield pairs of a name and JSON for an asset writer.
 * The class holds constants only, and each call builds its result afresh. Tools are described
 * twice, once as nodes and once as vector pictures, so a change to a tool's look belongs in both.
 * Names taken from Action63 tie bones and clips to the game's class, while the plain string names
 * must agree between the methods here and the scene's nodes.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 63's prop skeletons, the popcorn machine's clips and timeline, the foods as the shelves and the
/// trolley show them, and the bar's pictures of the tools, with the names its script plays.
/// </summary>
internal static class Level63Props
{
    /// <summary>
    /// Colours are written as red, green, blue and alpha, two hex digits each; Glass is the only
    /// one in this group that is partly see-through, with alpha a0.
    /// </summary>
    public const string Steel = "#c9d1d6ff", Cold = "#e8f1f4ff", Inside = "#5d6f7aff", Gold = "#e0b03cff", Cream = "#fff6dcff";
    public const string Carton = "#f7f7f2ff", MilkBlue = "#3f7fd0ff", Orange = "#f39c34ff", Coffee = "#7a4a2aff", Cocoa = "#5a3520ff";
    public const string Corn = "#f6d04dff", Husk = "#7fb04fff", Striped = "#e2574cff", Glass = "#bfe3f2a0";
    /// <summary>
    /// Hinge positions and leaf sizes below are worked out from these measures, so a new size moves
    /// bones and slots together. The fixed insets, such as the 18 for handles and knobs, do not
    /// scale with them.
    /// </summary>
    public const float FridgeWidth = 130, FridgeHeight = 310, CupboardWidth = 260, CupboardHeight = 150;
    public const float LiftWidth = 170, LiftHeight = 290, BallRadius = 70;
    /// <summary>
    /// Seconds. Where one of these is a clip's length it is also the time of its last key, so the
    /// motion ends exactly with the clip.
    /// </summary>
    private const float Swing = 0.3f, Slide = 0.4f, ScoopTime = 1f, FillTime = 0.8f, KernelTime = 0.6f, PopTime = 1.4f;

    /// <summary>
    /// An iterator: each prop is built only when the caller reaches it. The fall argument is the
    /// distance the ball drops, given as a positive number because the keys negate it, and it
    /// affects no other prop.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float fall)
    {
        // Press ends with the button at -10 and Release starts there, so playing them in turn
        // shows no jump. Changing the depth means changing both. The button has a bone of its own
        // so that it sinks while the dome stays still.
        yield return new Prop("bell", typeof(Action63.Bell))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("button", "body", y: 58))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 8, width = 110, height = 16, radius = 6, fill = WoodDark })
            .Slot("dome", "body", ImageShape.Ellipse, new { y = 30, width = 96, height = 60, fill = Gold })
            .Slot("shine", "body", ImageShape.Ellipse, new { x = -18, y = 40, width = 22, height = 12, fill = Cream, outlineWidth = 0 })
            .Slot("button", "button", ImageShape.RoundedRectangle, new { width = 20, height = 16, radius = 4, fill = Metal })
            .Anim(Action63.Bell.Idle, 1)
            .Anim(Action63.Bell.Press, 0.15f, Keys.Move("button", (0, 0, 0), (0.15f, 0, -10)))
            .Anim(Action63.Bell.Release, 0.15f, Keys.Move("button", (0, 0, -10), (0.15f, 0, 0)))
            .Asset();
        // The swing is faked by squeezing the door's width. Its bone sits on the left edge at x
        // -65 and the panel's centre lies 65 to the right of it, so a scale of 0.1 leaves a strip
        // 13 wide at the hinge instead of shrinking towards the middle. Freezer line and handle
        // hang on the same bone and narrow with it.
        yield return HingedDoor();
        // The same squeeze, done twice and mirrored: bones at -130 and 130, each leaf 130 wide and
        // centred 65 inwards, so the closed leaves meet at 0. Open leaves 13 of each at the outer
        // sides.
        yield return Cupboard();
        // The shackle's fill has alpha 0, so only its thick outline shows, as a ring. On Open it
        // rises 14 by 0.2 seconds, and from 0.25 the body bone shrinks to nothing. The shackle
        // bone is a child of the body, so the whole padlock vanishes, and the clip ends with
        // nothing to see.
        yield return new Prop("padlock", typeof(Action63.Padlock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body", y: 14))
            .Slot("shackle", "shackle", ImageShape.Circle, new { radius = 17, fill = WithAlpha(White, 0), outline = Steel, outlineWidth = 7 })
            .Slot("lock", "body", ImageShape.RoundedRectangle, new { y = -8, width = 54, height = 42, radius = 8, fill = Gold })
            .Slot("hole", "body", ImageShape.Circle, new { y = -6, radius = 6, fill = Ink, outlineWidth = 0 })
            .Anim(Action63.Padlock.Idle, 1)
            .Anim(Action63.Padlock.Open, 0.6f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.2f, 0, 14)),
                Keys.Scale("body", (0, 1, 1), (0.25f, 1, 1), (0.6f, 0, 0))))
            .Asset();
        // The leaf bones stand at the outer edges, at -85 and 85, and the slots are centred half
        // the height above them, so the prop's origin is the middle of the threshold. Scaled to
        // 0.08, each leaf of 85 leaves a sliver 6.8 wide at its side; the stripes share the bones
        // and go with them. Idle keys both leaves at full width, which is the closed state.
        yield return new Prop("liftdoor", typeof(Action63.LiftDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -LiftWidth / 2), Prop.Bone("right", "body", x: LiftWidth / 2))
            .Slot("left", "left", ImageShape.Rectangle, new { x = LiftWidth / 4, y = LiftHeight / 2, width = LiftWidth / 2, height = LiftHeight, fill = Steel })
            .Slot("right", "right", ImageShape.Rectangle, new { x = -LiftWidth / 4, y = LiftHeight / 2, width = LiftWidth / 2, height = LiftHeight, fill = Steel })
            .Slot("leftStripe", "left", ImageShape.Rectangle, new { x = LiftWidth / 4, y = LiftHeight * 0.55f, width = 10, height = LiftHeight * 0.7f, fill = Metal, outlineWidth = 0 })
            .Slot("rightStripe", "right", ImageShape.Rectangle, new { x = -LiftWidth / 4, y = LiftHeight * 0.55f, width = 10, height = LiftHeight * 0.7f, fill = Metal, outlineWidth = 0 })
            .Anim(Action63.LiftDoor.Idle, 1, Keys.All(Keys.Scale("left", (0, 1, 1)), Keys.Scale("right", (0, 1, 1))))
            .Anim(Action63.LiftDoor.Open, Slide, Keys.All(Keys.Scale("left", (0, 1, 1), (Slide, 0.08f, 1)), Keys.Scale("right", (0, 1, 1), (Slide, 0.08f, 1))))
            .Asset();
        // The drop's fractions follow the square of time over 0.7 seconds: at 0.4, (0.4 / 0.7)
        // squared is about 0.33. With a fall of 500 the ball is at -40, -165, -365 and then -500.
        // If the landing time changes, the fractions must be worked out again, and the squash,
        // which starts from the key at 0.7, must move too.
        yield return new Prop("ball", typeof(Action63.FallingBall))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone(Action63.BallBone, "body"))
            .Slot("ball", Action63.BallBone, ImageShape.Circle, new { radius = BallRadius, fill = Metal })
            .Slot("tiles", Action63.BallBone, ImageShape.Rectangle, new { width = 2 * BallRadius - 10, height = 14, fill = Steel, outlineWidth = 0 })
            .Slot("tiles2", Action63.BallBone, ImageShape.Rectangle, new { width = 14, height = 2 * BallRadius - 10, fill = Steel, outlineWidth = 0 })
            .Anim(Action63.FallingBall.Idle, 1)
            // It drops as a stone does, then bursts on the floor.
            .Anim(Action63.FallingBall.Fall, 0.9f, Keys.All(
                Keys.Move(Action63.BallBone, (0, 0, 0), (0.2f, 0, -fall * 0.08f), (0.4f, 0, -fall * 0.33f), (0.6f, 0, -fall * 0.73f), (0.7f, 0, -fall)),
                Keys.Scale(Action63.BallBone, (0, 1, 1), (0.7f, 1, 1), (0.8f, 1.4f, 0.5f), (0.9f, 1.6f, 0.3f))))
            .Asset();
        // It shares BallRadius with the falling ball, so the two match in size. Bands and spark
        // are filled white so that the slot colour, keyed in Idle, shows as itself. The bands swap
        // steel and yellow in opposite phase. Each colour ends on the value it began with, which
        // lets the clip repeat without a jump. No bones are named here, so the slots rely on Prop
        // supplying "body".
        yield return new Prop("discoball", typeof(Action63.DiscoBall))
            .Slot("ball", "body", ImageShape.Circle, new { radius = BallRadius, fill = Metal })
            .Slot("band", "body", ImageShape.Rectangle, new { width = 2 * BallRadius - 10, height = 14, fill = White, outlineWidth = 0 }, Steel)
            .Slot("band2", "body", ImageShape.Rectangle, new { width = 14, height = 2 * BallRadius - 10, fill = White, outlineWidth = 0 }, Steel)
            .Slot("spark", "body", ImageShape.Circle, new { x = -26, y = 28, radius = 12, fill = White, outlineWidth = 0 }, Danger)
            .Anim(Action63.DiscoBall.Idle, 1.2f, slotKeys: Keys.All(
                Keys.Colour("band", (0, Steel), (0.6f, Yellow), (1.2f, Steel)),
                Keys.Colour("band2", (0, Yellow), (0.6f, Steel), (1.2f, Yellow)),
                Keys.Colour("spark", (0, Danger), (0.3f, WithAlpha(White, 0x20)), (0.6f, Danger), (1.2f, Danger))))
            .Asset();
        // Hammer takes the class and clip names as arguments and returns the Prop before Asset()
        // is called, so the caller finishes it. The body bone lies near the handle's lower end,
        // which makes the head travel in an arc: back to 45 degrees, down to -40 at 0.45 seconds,
        // then resting at -30 rather than upright.
        yield return Hammer(typeof(Action63.Hammer), Action63.Hammer.Idle, Action63.Hammer.Swing).Asset();
    }

    /// <summary>A hammer that swings down, under the names of the level's class (level 64 has the same).</summary>
    public static Prop Hammer(Type names, string idle, string swing) => new Prop("hammer", names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -40))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { y = 45, width = 18, height = 100, radius = 6, fill = Wood })
        .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 100, width = 80, height = 36, radius = 6, fill = Metal })
        .Anim(idle, 1)
        .Anim(swing, 0.6f, Keys.Rotate("body", (0, 0), (0.25f, 45), (0.45f, -40), (0.6f, -30)));

    /// <summary>A fridge's door, hinged at its left edge: "open" it swings round, so only its edge shows.</summary>
    private static Asset HingedDoor() => new Prop("fridge", typeof(Action63.Fridge))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -FridgeWidth / 2))
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = FridgeWidth / 2, width = FridgeWidth, height = FridgeHeight, radius = 12, fill = Cold })
        .Slot("freezer", "door", ImageShape.Rectangle, new { x = FridgeWidth / 2, y = FridgeHeight * 0.22f, width = FridgeWidth - 6, height = 4, fill = Steel, outlineWidth = 0 })
        .Slot("handle", "door", ImageShape.RoundedRectangle, new { x = FridgeWidth - 18, y = 10, width = 12, height = 80, radius = 5, fill = Metal })
        .Anim(Action63.Fridge.Idle, 1)
        .Anim(Action63.Fridge.Open, Swing, Keys.Scale("door", (0, 1, 1), (Swing, 0.1f, 1)))
        .Asset();

    /// <summary>A wall cupboard's two leaves, hinged at its sides.</summary>
    private static Asset Cupboard() => new Prop("cupboard", typeof(Action63.Cupboard))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -CupboardWidth / 2), Prop.Bone("right", "body", x: CupboardWidth / 2))
        .Slot("left", "left", ImageShape.RoundedRectangle, new { x = CupboardWidth / 4, width = CupboardWidth / 2, height = CupboardHeight, radius = 8, fill = Wood })
        .Slot("right", "right", ImageShape.RoundedRectangle, new { x = -CupboardWidth / 4, width = CupboardWidth / 2, height = CupboardHeight, radius = 8, fill = Wood })
        .Slot("leftKnob", "left", ImageShape.Circle, new { x = CupboardWidth / 2 - 18, radius = 8, fill = WoodDark })
        .Slot("rightKnob", "right", ImageShape.Circle, new { x = -CupboardWidth / 2 + 18, radius = 8, fill = WoodDark })
        .Anim(Action63.Cupboard.Idle, 1)
        .Anim(Action63.Cupboard.Open, Swing, Keys.All(Keys.Scale("left", (0, 1, 1), (Swing, 0.1f, 1)), Keys.Scale("right", (0, 1, 1), (Swing, 0.1f, 1))))
        .Asset();

    /// <summary>A food, drawn in a box of <paramref name="width"/> × <paramref name="height"/>; <paramref name="label"/> is the milk's printed word.</summary>
    public static Node Food(Action63.IceCubType type, string name, float width, float height, int label)
    {
        // Parts are placed from the box's centre with y upwards, mostly as fractions of its size,
        // so one drawing serves both large and small copies. Later parts draw over earlier ones,
        // so the order of the Add arguments matters.
        var food = new Node(name, 0, 0, width, height);
        float w = width, h = height;
        switch (type)
        {
            // Polygon points are fractions of the node's own box, here a triangle with its tip at
            // the top. In a box 100 high the carton spans -46 to 26 and the roof 23 to 49, and the
            // overlap of 3 hides the seam. The label's height stays 36 whatever the box, so it
            // covers more of a small carton.
            case Action63.IceCubType.Milk:
                food.Add(new Node("Top", 0, h * 0.36f, w * 0.7f, h * 0.26f).With(C.Polygon(MilkBlue, (0, 0), (1, 0), (0.5f, 1))),
                    new Node("Carton", 0, -h * 0.1f, w * 0.7f, h * 0.72f).With(C.Image(Carton)),
                    new Node("Label", 0, -h * 0.1f, w * 0.86f, 36).With(Label.Shape(MilkBlue, ImageShape.RoundedRectangle, label, Label.CaptionSize, White, radius: 6)));
                break;
            // The slice and its pulp take both measures from the width, which keeps them round in
            // a tall box.
            case Action63.IceCubType.Juice:
                food.Add(new Node("Top", 0, h * 0.36f, w * 0.7f, h * 0.26f).With(C.Polygon(Green, (0, 0), (1, 0), (0.5f, 1))),
                    new Node("Carton", 0, -h * 0.1f, w * 0.7f, h * 0.72f).With(C.Image(Orange)),
                    new Node("Slice", 0, -h * 0.08f, w * 0.42f, w * 0.42f).With(C.Image(Yellow, ImageShape.Circle)),
                    new Node("Pulp", 0, -h * 0.08f, w * 0.22f, w * 0.22f).With(C.Image(Orange, ImageShape.Circle, outline: false)));
                break;
            // Points beyond 0 to 1 reach outside the node's box: the rim at 1.1 and -0.1 is 1.2
            // times the base, about 0.74 of the width. The lid, at 0.78, just covers it.
            case Action63.IceCubType.Coffee:
                food.Add(new Node("Cup", 0, -h * 0.12f, w * 0.62f, h * 0.66f).With(C.Polygon(Coffee, (0, 0), (1, 0), (1.1f, 1), (-0.1f, 1))),
                    new Node("Lid", 0, h * 0.25f, w * 0.78f, h * 0.12f).With(C.Image(White, ImageShape.RoundedRectangle, radius: 4)),
                    new Node("Sleeve", 0, -h * 0.1f, w * 0.66f, h * 0.2f).With(C.Image(Cream)),
                    new Node("Steam", w * 0.1f, h * 0.42f, w * 0.14f, h * 0.16f).With(C.Image(WithAlpha(White, 0xc0), ImageShape.Ellipse, outline: false)));
                break;
            case Action63.IceCubType.Chocolate:
                food.Add(new Node("Bar", 0, 0, w * 0.8f, h * 0.7f).With(C.Image(Cocoa, ImageShape.RoundedRectangle, radius: 6)),
                    new Node("Wrapper", 0, -h * 0.16f, w * 0.82f, h * 0.36f).With(C.Image(Red)));
                // Centres fall at -0.17 and 0.17 of the width; with pieces 0.3 wide, a gap of 0.04
                // is left as the groove between them.
                for (int i = 0; i < 2; i++)
                    food.Add(new Node("Piece" + i, (i - 0.5f) * w * 0.34f, h * 0.16f, w * 0.3f, h * 0.2f).With(C.Image(Coffee, ImageShape.RoundedRectangle, radius: 3)));
                break;
            case Action63.IceCubType.Popcorn:
                food.Add(new Node("Bucket", 0, -h * 0.12f, w * 0.7f, h * 0.66f).With(C.Polygon(White, (0, 0), (1, 0), (1.12f, 1), (-0.12f, 1))));
                for (int i = 0; i < 3; i++)
                    food.Add(new Node("Stripe" + i, (i - 1) * w * 0.22f, -h * 0.12f, w * 0.1f, h * 0.6f).With(C.Image(Striped, outline: false)));
                // The heap's box reaches from 0.12 to 0.42 of the height while the bucket's rim is
                // at 0.21, so the puffs overlap the rim and no gap shows.
                food.Add(Puffs("Puffs", 0, h * 0.27f, w * 0.8f, h * 0.3f));
                break;
            // Catches each type without a case above. Blue and green chips get their colours, and
            // any other value becomes a red bag, so a newly added food is drawn that way until it
            // has its own case.
            default:
                string colour = type switch { Action63.IceCubType.ChipsBlue => Blue, Action63.IceCubType.ChipsGreen => Green, _ => Red };
                food.Add(new Node("Bag", 0, 0, w * 0.8f, h * 0.84f).With(C.Image(colour, ImageShape.RoundedRectangle, radius: 10)),
                    new Node("Crimp", 0, h * 0.38f, w * 0.84f, h * 0.1f).With(C.Image(colour)),
                    new Node("Chip", 0, -h * 0.04f, w * 0.44f, w * 0.36f).With(C.Image(Corn, ImageShape.Ellipse)));
                break;
        }
        return food;
    }

    /// <summary>A heap of popcorn: white puffs side by side.</summary>
    public static Node Puffs(string name, float x, float y, float width, float height)
    {
        var heap = new Node(name, x, y, width, height);
        // Centres at -0.36, -0.12, 0.12 and 0.36 of the width, with puffs 0.34 wide, make
        // neighbours overlap by 0.1. Odd puffs sit a fifth of the height higher, which gives the
        // heap its uneven top.
        for (int i = 0; i < 4; i++)
            heap.Add(new Node("Puff" + i, (i - 1.5f) * width * 0.24f, (i % 2) * height * 0.2f, width * 0.34f, height * 0.8f).With(C.Image(Cream, ImageShape.Circle)));
        return heap;
    }

    /// <summary>The corn cob, in its husk.</summary>
    public static Node Cob(string name, float width, float height) => new Node(name, 0, 0, width, height).Add(
        new Node("Leaf", -width * 0.16f, -height * 0.1f, width * 0.36f, height * 0.8f).Turned(12).With(C.Image(Husk, ImageShape.Ellipse)),
        new Node("Cob", 0, height * 0.04f, width * 0.44f, height * 0.86f).With(C.Image(Corn, ImageShape.Ellipse)),
        new Node("Leaf2", width * 0.16f, -height * 0.1f, width * 0.36f, height * 0.8f).Turned(-12).With(C.Image(Husk, ImageShape.Ellipse)));

    /// <summary>The tools in the scene and on the bar's copies, each in a box of its own size, empty of touches (the key and the hammer level 64's too).</summary>
    public static Node KeyShape(string name) => new Node(name, 0, 0, 120, 60).Add(
        new Node("Bow", -34, 0, 44, 44).With(C.Image(Gold, ImageShape.Circle)),
        new Node("Hole", -34, 0, 16, 16).With(C.Image(WoodDark, ImageShape.Circle, outline: false)),
        new Node("Shaft", 16, 0, 64, 12).With(C.Image(Gold)),
        new Node("Bit", 40, -12, 12, 18).With(C.Image(Gold)));

    public static Node MicrophoneShape(string name) => new Node(name, 0, 0, 120, 70).Add(
        new Node("Handle", 16, -4, 80, 22).Turned(8).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Head", -36, 6, 46, 46).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Grille", -36, 6, 28, 28).With(C.Image(Steel, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The popcorn is a further child, added only when full is true; otherwise an empty list is
    /// added and the shovel stays bare. It is centred on the scoop's x of -26, so the two must move
    /// together.
    /// </summary>
    public static Node ShovelShape(string name, bool full) =>
        new Node(name, 0, 0, 130, 70).Add(new Node("Handle", 34, 0, 70, 14).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Scoop", -26, -2, 66, 50).With(C.Polygon(Metal, (0, 0.15f), (1, 0), (1, 1), (0, 0.85f))))
        .Add(full ? [Puffs("Popcorn", -26, 18, 70, 34)] : []);

    /// <summary>The hammer lying on a shelf: its head at the left.</summary>
    public static Node HammerShape(string name) => new Node(name, 0, 0, 150, 70).Add(
        new Node("Handle", 22, -6, 100, 18).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Head", -44, 4, 38, 64).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>The bar's pictures of the key and the hammer (level 64's too).</summary>
    public static VectorPicture KeyPicture() => new VectorPicture(120, 60)
        .Shape(ImageShape.Ellipse, 4, 8, 48, 52, Gold).Shape(ImageShape.Ellipse, 18, 22, 34, 38, WoodDark, outline: false)
        .Shape(ImageShape.Rectangle, 46, 24, 112, 36, Gold).Shape(ImageShape.Rectangle, 88, 10, 100, 26, Gold);

    /// <summary>
    /// Shapes in a picture are given by two corners, left, bottom, right and top, measured from the
    /// lower left, whereas nodes use a centre and a size. The handle from 46 to 146 is thus 100
    /// long and 18 thick, as in HammerShape.
    /// </summary>
    public static VectorPicture HammerPicture() => new VectorPicture(150, 70)
        .Shape(ImageShape.RoundedRectangle, 46, 26, 146, 44, Wood, radius: 6).Shape(ImageShape.RoundedRectangle, 12, 4, 50, 66, Metal, radius: 6);

    /// <summary>The bar's pictures of the five tools.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // The folder is joined straight to the name, so it must already end with its separator.
        yield return (folder + "key", KeyPicture().ToJson());
        yield return (folder + "hammer", HammerPicture().ToJson());
        yield return (folder + "microphone", new VectorPicture(120, 70)
            .Shape(ImageShape.RoundedRectangle, 36, 20, 116, 42, Ink, radius: 10).Shape(ImageShape.Ellipse, 2, 18, 48, 64, Metal)
            .Shape(ImageShape.Ellipse, 11, 27, 39, 55, Steel, outline: false).ToJson());
        yield return (folder + "shovel", Scoop(new VectorPicture(130, 70)).ToJson());
        // The loaded shovel is the plain one with three puffs on top. They span 4 to 62, over the
        // blade's 6 to 72, each overlapping the next by 10.
        yield return (folder + "popcornShovel", Scoop(new VectorPicture(130, 70))
            .Shape(ImageShape.Ellipse, 4, 40, 30, 66, Cream).Shape(ImageShape.Ellipse, 20, 44, 46, 70, Cream).Shape(ImageShape.Ellipse, 36, 40, 62, 66, Cream).ToJson());
    }

    /// <summary>
    /// Shared by both shovel pictures so that they differ only in the popcorn. The blade overlaps
    /// the handle by 10, from 62 to 72, to join them. Its points are x and y in turn, as fractions
    /// of the blade's box, and match the polygon in ShovelShape.
    /// </summary>
    private static VectorPicture Scoop(VectorPicture p) => p
        .Shape(ImageShape.RoundedRectangle, 62, 28, 130, 42, Wood, radius: 6)
        .Shape(ImageShape.Polygon, 6, 10, 72, 60, Metal, points: [0, 0.15f, 1, 0, 1, 1, 0, 0.85f]);

    /// <summary>The popcorn machine's clips: the corn going in, the popcorn popping, the shovel scooping, the bucket filling.</summary>
    public static IEnumerable<(string, JsonObject)> Clips(string folder)
    {
        // Names are yielded here without the folder, unlike in Pictures, yet references between
        // these assets include it, so the caller must store them under that same folder. An empty
        // path means the animated object itself. The kernels drop from 70 to -30 and are switched
        // off at the end.
        yield return ("maizeKernels", Keys.Clip("maizeKernels", KernelTime,
            Keys.Curve("", "active", [(0, 1), (KernelTime, 0)], "GameObject"), Keys.Curve("", "anchoredPosition.y", [(0, 70), (KernelTime, -30)])));
        // Two keys at zero keep the puffs hidden for the first half second, then they grow until
        // 1.4. They start 0.1 seconds before the kernels vanish at 0.6, so the machine never looks
        // empty between the two; a change to KernelTime calls for a look at that 0.5.
        yield return ("maizePuffs", Keys.Clip("maizePuffs", PopTime,
            Keys.Curve("", "localScale.x", [(0, 0), (0.5f, 0), (PopTime, 1)], "Transform"), Keys.Curve("", "localScale.y", [(0, 0), (0.5f, 0), (PopTime, 1)], "Transform")));
        // Both tracks start at 0 because the wait before popping is inside the puffs' clip. The
        // paths must match children named "Kernels" and "Puffs", and the clip names those yielded
        // just above.
        yield return ("maize", new JsonObject
        {
            ["name"] = "maize",
            ["tracks"] = new JsonArray(
                new JsonObject { ["clip"] = folder + "maizeKernels", ["path"] = "Kernels", ["start"] = 0 },
                new JsonObject { ["clip"] = folder + "maizePuffs", ["path"] = "Puffs", ["start"] = 0 }),
        });
        // Moves a child named "Picture", not the object itself. It dips in at -40 degrees, tips to
        // 25 halfway and levels out, while y climbs from -30 to 30, so the picture finishes 30
        // above its zero position.
        yield return (Action63.ShovelScoops, Keys.Clip(Action63.ShovelScoops, ScoopTime,
            Keys.Curve("Picture", "localRotation", [(0, -40), (ScoopTime * 0.5f, 25), (ScoopTime, 0)], "Transform"),
            Keys.Curve("Picture", "anchoredPosition.y", [(0, -30), (ScoopTime * 0.5f, -10), (ScoopTime, 30)])));
        // The controller pairs the state's name with the clip's stored path. Both come from the
        // constant that names the clip, so renaming it keeps them in step.
        yield return ("shovelScoop", Keys.OnceController("shovelScoop", (Action63.ShovelScoops, folder + Action63.ShovelScoops)));
        // Scale overshoots to 1.1 at 0.56 seconds and settles to 1 at 0.8, a small bounce. Both
        // axes carry the same keys, so the shape is not distorted while it grows.
        yield return (Action63.BucketFills, Keys.Clip(Action63.BucketFills, FillTime,
            Keys.Curve("", "localScale.x", [(0, 0), (FillTime * 0.7f, 1.1f), (FillTime, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 0), (FillTime * 0.7f, 1.1f), (FillTime, 1)], "Transform")));
        yield return ("bucketFill", Keys.OnceController("bucketFill", (Action63.BucketFills, folder + Action63.BucketFills)));
    }
}
