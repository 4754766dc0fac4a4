/*
 * Lays out level 74 and ties its nodes to the Action74 game logic. Field initialisers create the
 * nodes, then the constructor builds the two hanging lanterns and adds the pictures and child
 * parts. Scene lists the top-level nodes from back to front, and Bind hands nodes to the fields of
 * Action74 by name. Hints, Items and Extras describe the solution, the items the player carries,
 * and the templates, pictures and skeletons these need. A new node therefore has to be created,
 * reached from Scene, and bound if the game logic uses it.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level74Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 74: a two-storey house cut open, a street with a lamp post on the right. Upstairs the dark box
/// with its ring, the left lantern under the ceiling, the gas bottle with its bomb and valve, person 0,
/// the four showcases (pliers, jade, tiger, Buddha) and the drumstick on the floor. Downstairs the board
/// on its chains, persons 1 and 2, the second gas bottle, the two gongs and the locked bin with the
/// hammer in it. The right lantern hangs from the lamp post over a crate in the street.
/// </summary>
public sealed class Level74 : LevelBuild<Action74, Action74.Step>
{
    /// <summary>
    /// Path prefixes shared by Items and Extras; an item finds its template and picture only if
    /// both sides build the same path.
    /// </summary>
    private const string A = "Action/Action074/", T = "Texture/mission_74/";
    private const string Plaster = "#efe0c4ff", PlasterDark = "#d9c6a3ff", Slab = "#8c7a66ff", Street = "#9b958cff", Night = "#2f3a5aff";
    private const string Paper = "#f7e7c2ff", LanternRed = "#d8463cff", Gas = "#9bd36a90", Flame = "#ffb23eff", FlameCore = "#ffe14dff", Curtain = "#b0486aff";
    /// <summary>
    /// Tags that pair colliders: the landing zones react to LanternTag, the people to BoardTag.
    /// </summary>
    private const string Iron = "#5f6b73ff", LanternTag = "Lantern", BoardTag = "Plank";
    /// <summary>
    /// Heights and edges from which the house is laid out, with y growing upwards. The scene is
    /// 1080 wide around x 0, so the house runs from -540 to 400 and the street takes the rest.
    /// </summary>
    private const float Ground = -430, UpperFloor = 60, Ceiling = 560, HouseRight = 400, CastScale = 0.8f, RopeLength = 110;
    /// <summary>
    /// Shared by the showcases and the things in them, so a row moves as one.
    /// </summary>
    private const float CaseY = 440, BoardY = -40;

    public override int Number => 74;
    public override LevelFacts Facts => new(3, "two by the bombs, one by the board");

    /// <summary>
    /// Person 0 stands on the upper floor, persons 1 and 2 on the ground. Bind passes the list
    /// whole to Cast, so keep its order in line with the numbered names.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 60, UpperFloor, 4), new Person("People1", -390, Ground, 11), new Person("People2", -60, Ground, 17),
    ];

    /// <summary>
    /// Bare position markers without a picture. outPos lies at x 800, beyond the scene's right edge
    /// at 540.
    /// </summary>
    public readonly Node leftPos = new("LeftPos", -250, Ground, 10, 10), rightPos = new("RightPos", 170, Ground, 10, 10), outPos = new("OutPos", 800, Ground, 10, 10);

    // upstairs
    public readonly Node darkBox = new Node("DarkBox", -400, UpperFloor + BoxSize / 2, BoxSize, BoxSize).With(C.Skeleton(Action74.DarkBox.Path));
    /// <summary>
    /// Shares the box's centre but is a node of its own, so that a click on the ring, not on the
    /// box, raises Step.O.
    /// </summary>
    public readonly Node ring = new Node("Ring", -400, UpperFloor + BoxSize / 2, 110, 110).OnLayer("UI")
        .With(C.Skeleton(Action74.Ring.Path, touch: true), C.Input(TouchType.Click, Action74.Step.O));
    /// <summary>
    /// Starts inactive, 45 above the top of the box. The image here serves as the touch area; the
    /// visible key is added in the constructor.
    /// </summary>
    public readonly Node key = new Node("Key", -400, UpperFloor + BoxSize + 45, 120, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action74.Step.GetKey, Action74.KeyItemId));
    /// <summary>
    /// The centre is half the height, 80, above the floor, so the bomb stands on it.
    /// </summary>
    public readonly Node bombUp = new Node("BombUp", -90, UpperFloor + 80, 100, 160).With(C.Skeleton(Action74.Bomb.Path));
    /// <summary>
    /// The target on which the pliers are dropped. Its lower edge, 155 above the floor, just
    /// overlaps the bomb's top at 160, so the two look joined.
    /// </summary>
    public readonly Node valveUp = new Node("ValveUp", -90, UpperFloor + 190, 90, 70);
    /// <summary>
    /// Starts inactive and hangs above the valve, from 220 to 360 over the floor.
    /// </summary>
    public readonly Node gasUp = new Node("GasUp", -90, UpperFloor + 290, 180, 140).Inactive();
    /// <summary>
    /// Shares x -240 with the left rope root and landing zone, so the fire sits where the left
    /// lantern comes down.
    /// </summary>
    public readonly Node fireLeft = new Node("FireLeft", -240, UpperFloor + 70, 220, 140).Inactive();
    /// <summary>
    /// The whole and the burning curtain take up the same place, and only the whole one starts
    /// active; Bind passes both on for the swap.
    /// </summary>
    public readonly Node curtain = new Node("Curtain", -480, 380, 100, 300), burningCurtain = new Node("CurtainBurning", -480, 380, 100, 300).Inactive();
    /// <summary>
    /// Same idea for the window. The broken version is 20 larger each way, which leaves room for
    /// the shards around the frame.
    /// </summary>
    public readonly Node windowUp = new Node("WindowUp", 270, 230, 110, 130), windowUpBroken = new Node("WindowUpBroken", 270, 230, 130, 150).Inactive();
    /// <summary>
    /// The order matters: Bind takes pliers, jade, tiger and Buddha by index 0 to 3. The x values,
    /// 120 apart, are repeated by the objects inside.
    /// </summary>
    public readonly List<Node> cases = [Case("CasePliers", -60), Case("CaseJade", 60), Case("CaseTiger", 180), Case("CaseBuddha", 300)];
    /// <summary>
    /// Sits at the x of case 0. Like the key, it carries only a touch area here and gets its
    /// drawing in the constructor.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", -60, CaseY, 100, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action74.Step.GetPliers, Action74.PliersItemId));
    public readonly Node jade = new Node("Jade", 60, CaseY, 100, 120).OnLayer("UI")
        .With(C.Skeleton(Action74.Jade.Path, touch: true), C.Input(TouchType.Click, Action74.Step.Jade));
    public readonly Node tiger = new Node("Tiger", 180, CaseY, 100, 120).OnLayer("UI")
        .With(C.Skeleton(Action74.Tiger.Path, touch: true), C.Input(TouchType.Click, Action74.Step.Tiger));
    /// <summary>
    /// Half its height, 35, above the upper floor, so it lies on the boards.
    /// </summary>
    public readonly Node drumstick = new Node("Drumstick", 200, UpperFloor + 35, 140, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action74.Step.GetDrumstick, Action74.DrumstickItemId));

    // the lanterns on their ropes: a fixed root, the rope that is cut, the lantern
    public readonly Node lineRoot = new("LineRoot", 0, 0, 10, 10);
    /// <summary>
    /// The left rope starts at the ceiling; the right one at 480, just under the lamp arm at 490.
    /// </summary>
    public readonly Node rootLeft = RopeRoot("LeftRoot", -240, Ceiling), rootRight = RopeRoot("RightRoot", 470, 480);
    /// <summary>
    /// Set in the constructor, because one call to Rope yields a rope and its lantern as a pair.
    /// </summary>
    public readonly Node ropeLeft, ropeRight, lanternLeft, lanternRight;
    /// <summary>
    /// Centred straight below the rope root, so a lantern that falls plumb enters it. nameof lets
    /// the compiler catch a renamed handler.
    /// </summary>
    public readonly Node landingLeft = Landing("LanternLandLeft", -240, UpperFloor + 40, nameof(Action74.OnLanternHitLeft));
    public readonly Node landingRight = Landing("LanternLandRight", 470, Ground + 40, nameof(Action74.OnLanternHitRight));

    // downstairs
    public readonly Node boardHang = new Node("BoardHang", -270, BoardY, 280, 140).With(C.Skeleton(Action74.BoardChains.Path));
    /// <summary>
    /// Takes its name from Action74 and its tag from BoardTag, so both can be matched. The position
    /// is relative to boardHang, which puts the plank at about (-270, -50). Being kinematic, it
    /// ignores gravity while it hangs.
    /// </summary>
    public readonly Node plank = new Node(Action74.BoardName, 0, -10, 260, 30).Tagged(BoardTag)
        .With(C.Image(WoodDark), C.Body(kinematic: true, mass: 4), C.Box(260, 30));
    public readonly Node bombDown = new Node("BombDown", -480, Ground + 80, 100, 160).With(C.Skeleton(Action74.Bomb.Path));
    /// <summary>
    /// The downstairs twin of valveUp, with the same offset from its own floor.
    /// </summary>
    public readonly Node valveDown = new Node("ValveDown", -480, Ground + 190, 90, 70);
    public readonly Node gasDown = new Node("GasDown", -470, Ground + 290, 160, 130).Inactive();
    /// <summary>
    /// The hints have this gong struck to send person 2 under the board.
    /// </summary>
    public readonly Node gongL = new Node("GongLeft", -30, -100, GongSize, GongSize).With(C.Skeleton(Action74.Gong.Path));
    public readonly Node gongR = new Node("GongRight", 170, -100, GongSize, GongSize).With(C.Skeleton(Action74.Gong.Path));
    public readonly Node windowDown = new Node("WindowDown", 310, -90, 110, 120), windowDownBroken = new Node("WindowDownBroken", 310, -90, 130, 140).Inactive();
    /// <summary>
    /// Both halves use one skeleton; the x scale of -1 mirrors it for the left side. The centres
    /// lie a quarter of the bin's width either side of x 290, so the halves meet there.
    /// </summary>
    public readonly Node binLeft = new Node("BinLeft", 290 - BinWidth / 4, Ground + BinHeight / 2, BinWidth / 2, BinHeight).Scaled(-1, 1).With(C.Skeleton(Action74.BinHalf.Path));
    public readonly Node binRight = new Node("BinRight", 290 + BinWidth / 4, Ground + BinHeight / 2, BinWidth / 2, BinHeight).With(C.Skeleton(Action74.BinHalf.Path));
    /// <summary>
    /// One touch area over both halves, so a click on either side gives the same step.
    /// </summary>
    public readonly Node bin = new Node("Bin", 290, Ground + BinHeight / 2, BinWidth, BinHeight).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action74.Step.Rubbish));
    /// <summary>
    /// The key is dropped on this node, not on the bin, so it must stay large enough to hit.
    /// </summary>
    public readonly Node binLock = new Node("BinLock", 290, Ground + BinHeight - 40, 70, 70).With(C.Skeleton(Action74.BinLock.Path));
    /// <summary>
    /// Starts inactive inside the bin, at the bin's own x.
    /// </summary>
    public readonly Node hammer = new Node("Hammer", 290, Ground + 90, 100, 140).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action74.Step.GetHummer, Action74.HummerItemId));

    // the street
    public readonly Node crate = new Node("Crate", 470, Ground + 50, 100, 100), burningCrate = new Node("CrateBurning", 470, Ground + 50, 110, 110).Inactive();
    /// <summary>
    /// Crate, right landing zone, right rope root and this fire share x 470; move them together.
    /// </summary>
    public readonly Node fireRight = new Node("FireRight", 470, Ground + 110, 140, 160).Inactive();

    /// <summary>
    /// Field initialisers have already run here, so the rope roots exist and can be passed to Rope.
    /// </summary>
    public Level74()
    {
        (ropeLeft, lanternLeft) = Rope("Left", rootLeft, Action74.Step.LineLeft);
        (ropeRight, lanternRight) = Rope("Right", rootRight, Action74.Step.LineRight);
        // lineRoot stands at (0, 0), so its children's local positions equal scene positions.
        // Scene yields lineRoot alone, so a rope part left out here would be missing from the
        // level.
        lineRoot.Add(rootLeft, ropeLeft, lanternLeft, rootRight, ropeRight, lanternRight);
        // The people get bodies and a trigger contact for the plank's tag, and are drawn at 0.8 of
        // their size.
        foreach (var p in people) p.WithBody().OnContact(RelayKind.Trigger, BoardTag).Root.Scaled(CastScale);
        // Makes the plank a child, so it moves with the chains' node and needs no entry in Scene.
        boardHang.Add(plank);
        // Child positions count from the key's centre. The shaft begins at -15, inside the bow's
        // right edge at -8, so no gap shows, and the bit hangs below the shaft's end.
        key.Add(new Node("Bow", -30, 0, 44, 44).With(C.Image(GoldColour, ImageShape.Circle)), new Node("Shaft", 20, 0, 70, 12).With(C.Image(GoldColour)),
            new Node("Bit", 45, -12, 12, 20).With(C.Image(GoldColour)));
        // Jaws and grips meet at y 5: the jaws reach from 5 to 55, the grips from -55 to 5.
        pliers.Add(new Node("JawL", -10, 30, 16, 50).With(C.Image(MetalColour)), new Node("JawR", 10, 30, 16, 50).With(C.Image(MetalColour)),
            new Node("GripL", -14, -25, 14, 60).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6)),
            new Node("GripR", 14, -25, 14, 60).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6)));
        drumstick.Add(new Node("Stick", -10, 0, 110, 12).With(C.Image(WoodDark)), new Node("Knob", 50, 0, 34, 34).With(C.Image(Red, ImageShape.Circle)));
        hammer.Add(new Node("Handle", 0, -15, 16, 110).With(C.Image(Wood)), new Node("Head", 0, 45, 70, 30).With(C.Image(MetalColour, ImageShape.RoundedRectangle, radius: 6)));
        // The valve node itself has a clear image, and the stem and wheel are what is seen. The
        // loop keeps both valves alike.
        foreach (var valve in new[] { valveUp, valveDown })
            valve.With(C.Image(Clear, outline: false)).Add(new Node("Stem", 0, -20, 14, 30).With(C.Image(MetalColour)),
                new Node("Wheel", 0, 10, 70, 40).With(C.Image(Red, ImageShape.Ellipse)));
        // Two overlapping, half-transparent ellipses make one cloud. Clouds and their puffs become
        // visible together, because only the parent is inactive.
        foreach (var gas in new[] { gasUp, gasDown })
            gas.Add(new Node("Puff", -30, 0, 110, 90).With(C.Image(Gas, ImageShape.Ellipse, outline: false)), new Node("Puff2", 35, 25, 90, 80).With(C.Image(Gas, ImageShape.Ellipse, outline: false)));
        // Polygon points are fractions of the node's size, so (0.5, 1) is the middle of the top
        // edge, the flame's tip. The smaller core is added second and lies over the flame. The
        // burning curtain and crate get the same flames as the two fires.
        foreach (var fire in new[] { fireLeft, fireRight, burningCurtain, burningCrate })
            fire.Add(new Node("Flame", 0, 0, 100, 120).With(C.Polygon(Flame, (0.5f, 1), (1, 0.3f), (0.8f, 0), (0.2f, 0), (0, 0.3f))),
                new Node("Core", 0, -20, 50, 60).With(C.Polygon(FlameCore, (0.5f, 1), (1, 0.2f), (0.5f, 0), (0, 0.2f))));
        curtain.With(C.Image(Curtain, ImageShape.RoundedRectangle, radius: 12));
        // Alpha 80 hex is about half, so the burning curtain looks thinner than the whole one.
        burningCurtain.With(C.Image(WithAlpha(Curtain, 0x80), ImageShape.RoundedRectangle, outline: false, radius: 12));
        crate.With(C.Image(Wood)).Add(new Node("Slat", 0, 0, 100, 12).With(C.Image(WoodDark, outline: false)));
        burningCrate.With(C.Image(WoodDark));
        // Each pair is a whole window and its broken twin; both floors share one drawing.
        foreach (var (window, broken) in new[] { (windowUp, windowUpBroken), (windowDown, windowDownBroken) })
        {
            window.With(C.Image(Night, ImageShape.RoundedRectangle, radius: 6)).Add(new Node("Bar", 0, 0, 8, 120).With(C.Image(Wood, outline: false)));
            // No pane is drawn on the broken node, just two white shards, so the plaster behind
            // shows between them.
            broken.Add(new Node("ShardA", -30, 20, 40, 50).With(C.Polygon(White, (0, 0), (1, 0.4f), (0.3f, 1))),
                new Node("ShardB", 30, -25, 40, 50).With(C.Polygon(White, (0, 1), (1, 0.6f), (0.6f, 0))));
        }
    }

    /// <summary>
    /// The four cases share height, size and skeleton; only name and x differ.
    /// </summary>
    private static Node Case(string name, float x) => new Node(name, x, CaseY, CaseWidth, CaseHeight).With(C.Skeleton(Action74.ShowcaseGlass.Path));

    /// <summary>
    /// Kinematic, so it stays put as the fixed end of the rope's hinge.
    /// </summary>
    private static Node RopeRoot(string name, float x, float y) => new Node(name, x, y, 40, 20).With(C.Image(Iron), C.Body(kinematic: true));

    /// <summary>A rope hinged to its root and the lantern hinged to the rope: cut, the rope vanishes and the lantern drops.</summary>
    private static (Node rope, Node lantern) Rope(string side, Node root, Action74.Step cut)
    {
        // Everything below is measured down from the root. On the left, with the root at 560, the
        // rope spans 560 to 450 and the lantern 450 to 350, its centre at 400.
        float x = root.Pos.X, top = root.Pos.Y;
        // The touch area is 70 wide although the cord drawn is only 8, which makes the swipe
        // easier to land. The hinge's anchor is local to the rope: 55 up from its centre is its
        // top end, on the root. LineSwipe stores the step as a number, hence the cast.
        var rope = new Node("Line" + side, x, top - RopeLength / 2, 70, RopeLength).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Body(kinematic: true),
                C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(root), anchor = new Vector2(0, RopeLength / 2) }),
                C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)cut }))
            .Add(new Node("Cord", 0, 0, 8, RopeLength).With(C.Image(Ink, outline: false)));
        // Made after the rope because its hinge refers to it. The anchor, 50 up, is the lantern's
        // top edge, where the rope ends. The tag is what the landing zones look for, so a lantern
        // without it would fall unnoticed.
        var lantern = new Node("Lantern" + side, x, top - RopeLength - 50, 90, 100).Tagged(LanternTag)
            .With(C.Image(Clear, outline: false), C.Body(kinematic: true, mass: 1), C.Box(90, 100),
                C.Of(nameof(HingeJoint2D), new { connectedBody = Json.Ref(rope), anchor = new Vector2(0, 50) }))
            .Add(new Node("Paper", 0, 0, 90, 80).With(C.Image(LanternRed, ImageShape.Ellipse)),
                new Node("Cap", 0, 45, 50, 14).With(C.Image(GoldColour)), new Node("Tassel", 0, -48, 10, 20).With(C.Image(GoldColour, outline: false)),
                new Node("Glow", 0, 0, 40, 50).With(C.Image(WithAlpha(FlameCore, 0xa0), ImageShape.Ellipse, outline: false)));
        return (rope, lantern);
    }

    /// <summary>
    /// A trigger collider reports contact without stopping the lantern. The relay passes on
    /// contacts with LanternTag to the named method of Action74.
    /// </summary>
    private static Node Landing(string name, float x, float y, string method) => new Node(name, x, y, 200, 60)
        .With(C.Box(200, 60, trigger: true), C.Relay<Action74>(RelayKind.Trigger, LanternTag, method));

    /// <summary>
    /// Order is depth: what comes later lies in front. Child nodes are not listed, since they come
    /// with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the night sky, the house's walls, the slabs.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Night, outline: false));
        // The centre is (400 - 540) / 2 = -70 and the width 940, which covers x -540 to 400. The
        // wall runs from the upper floor to the ceiling.
        yield return new Node("Upstairs", (HouseRight - 540) / 2, (UpperFloor + Ceiling) / 2, HouseRight + 540, Ceiling - UpperFloor).With(C.Image(Plaster, outline: false));
        // Reaches from the ground to 20, where the slab between the storeys begins.
        yield return new Node("Downstairs", (HouseRight - 540) / 2, (Ground + 20) / 2, HouseRight + 540, 20 - Ground).With(C.Image(PlasterDark, outline: false));
        // 40 wider than the house, so it overhangs by 20 on either side; its lower edge rests on
        // the ceiling line.
        yield return new Node("Roof", (HouseRight - 540) / 2, Ceiling + 40, HouseRight + 580, 80).With(C.Image(Slab));
        // Fills y 20 to 60. Its collider has the same size as the picture, so the top edge is the
        // solid floor upstairs.
        yield return new Node("UpperSlab", (HouseRight - 540) / 2, (UpperFloor + 20) / 2, HouseRight + 540, UpperFloor - 20).With(C.Image(Slab), C.Box(HouseRight + 540, UpperFloor - 20));
        // Its top edge lies at Ground, and it spans the full width, so it is the floor of the
        // lower storey as well as the street.
        yield return new Node("Street", 0, Ground - 100, 1080, 200).With(C.Image(Street, outline: false), C.Box(1080, 200));
        // Runs from Ground up to 500, just past the arm at 490.
        yield return new Node("LampPost", 500, (Ground + 500) / 2, 20, 500 - Ground).With(C.Image(Iron));
        yield return new Node("LampArm", 480, 490, 80, 14).With(C.Image(Iron));
        yield return curtain;
        yield return burningCurtain;
        yield return windowUp;
        yield return windowUpBroken;
        yield return windowDown;
        yield return windowDownBroken;
        // Middle plane: the things on the floors.
        yield return new Node("CaseShelf", 120, CaseY - CaseHeight / 2 - 8, 480, 16).With(C.Image(Wood));
        // The glass comes first, so the things in the cases are drawn in front of it.
        foreach (var c in cases) yield return c;
        // A plain picture with no input. It is not kept in a field because nothing in Bind or
        // Hints refers to it.
        yield return new Node("Buddha", 300, CaseY - 10, 80, 110).With(C.Image(GoldColour, ImageShape.Ellipse))
            .Add(new Node("Head", 0, 45, 46, 46).With(C.Image(GoldColour, ImageShape.Circle)));
        yield return pliers;
        yield return jade;
        yield return tiger;
        yield return darkBox;
        yield return ring;
        yield return key;
        yield return bombUp;
        yield return valveUp;
        yield return drumstick;
        yield return boardHang;
        yield return bombDown;
        yield return valveDown;
        // Spans x -95 to 235, wide enough to carry both gongs at -30 and 170.
        yield return new Node("GongStand", 70, -40, 330, 14).With(C.Image(WoodDark));
        yield return gongL;
        yield return gongR;
        yield return binLeft;
        yield return binRight;
        yield return bin;
        yield return binLock;
        yield return hammer;
        yield return crate;
        yield return burningCrate;
        // Brings both roots, ropes and lanterns with it.
        yield return lineRoot;
        yield return landingLeft;
        yield return landingRight;
        // Front plane: the cast, the gas and the fires.
        yield return leftPos;
        yield return rightPos;
        yield return outPos;
        // A Person is a wrapper; its Root is the node that goes into the scene.
        foreach (var p in people) yield return p.Root;
        yield return gasUp;
        yield return gasDown;
        yield return fireLeft;
        yield return fireRight;
    }

    /// <summary>
    /// nameof ties every entry to a real member of Action74. Several fields may take the same node:
    /// a showcase serves as both rect and mirror, a gong fills three fields. The left and right
    /// fire lists run in parallel, a whole object in one and its burning twin at the same index in
    /// the other, so extend them together.
    /// </summary>
    protected override void Bind(LevelComponent<Action74> level) => level
        .Cast(people)
        .Set(nameof(Action74.oSpine), ring)
        .Set(nameof(Action74.key), key)
        .Set(nameof(Action74.darkBox), darkBox)
        .Set(nameof(Action74.rubbishLockRect), binLock)
        .Set(nameof(Action74.rubbishLock), binLock)
        .Set(nameof(Action74.rubbishL), binLeft)
        .Set(nameof(Action74.rubbishR), binRight)
        .Set(nameof(Action74.hummer), hammer)
        .Set(nameof(Action74.LineRoot), lineRoot)
        .Set(nameof(Action74.rectPliers), cases[0])
        .Set(nameof(Action74.rectJade), cases[1])
        .Set(nameof(Action74.rectTigger), cases[2])
        .Set(nameof(Action74.rectBuddha), cases[3])
        .Set(nameof(Action74.mirrorPliers), cases[0])
        .Set(nameof(Action74.mirrorJade), cases[1])
        .Set(nameof(Action74.mirrorTigger), cases[2])
        .Set(nameof(Action74.mirrorBuddha), cases[3])
        .Set(nameof(Action74.jade), jade)
        .Set(nameof(Action74.tiger), tiger)
        .Set(nameof(Action74.gasUpRect), valveUp)
        .Set(nameof(Action74.gasDownRect), valveDown)
        .Set(nameof(Action74.effectGasUp), gasUp)
        .Set(nameof(Action74.effectGasDown), gasDown)
        .Set(nameof(Action74.effectWindowUpBroken), windowUpBroken)
        .Set(nameof(Action74.effectWindowDownBroken), windowDownBroken)
        .Set(nameof(Action74.fireLeft), fireLeft)
        .Set(nameof(Action74.fireRight), fireRight)
        .Set(nameof(Action74.fireShootLeftPic), new List<Node> { curtain })
        .Set(nameof(Action74.effectFireShootLeft), new List<Node> { burningCurtain })
        .Set(nameof(Action74.fireShootRightPic), new List<Node> { crate })
        .Set(nameof(Action74.effectFireShootRight), new List<Node> { burningCrate })
        .Set(nameof(Action74.bombUp), bombUp)
        .Set(nameof(Action74.bombDown), bombDown)
        .Set(nameof(Action74.board), boardHang)
        .Set(nameof(Action74.gongR), gongR)
        .Set(nameof(Action74.gongL), gongL)
        .Set(nameof(Action74.gongRRect), gongR)
        .Set(nameof(Action74.gongLRect), gongL)
        .Set(nameof(Action74.gongRPos), gongR)
        .Set(nameof(Action74.gongLPos), gongL)
        .Set(nameof(Action74.leftPos), leftPos)
        .Set(nameof(Action74.rightPos), rightPos)
        .Set(nameof(Action74.outPos), outPos);

    // Following these rows wins: the key, the bin, the hammer on the pliers' case, both valves (the upper
    // one first), person 2 sent under the board by the left gong, then the left lantern cut down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action74.Step.O, HelpType.Click, ring, des: "pull the dark box's ring"),
        Hint(2, 2, Action74.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(3, 3, Action74.Step.UseKey, HelpType.Drag, itemId: Action74.KeyItemId, dragTo: binLock, des: "unlock the bin"),
        Hint(4, 4, Action74.Step.Rubbish, HelpType.Click, bin, des: "open the bin"),
        Hint(5, 5, Action74.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(6, 6, Action74.Step.UseHummer, HelpType.Drag, itemId: Action74.HummerItemId, dragTo: cases[0], des: "smash the pliers' showcase"),
        Hint(7, 7, Action74.Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
        Hint(8, 8, Action74.Step.UsePliers, HelpType.Drag, itemId: Action74.PliersItemId, dragTo: valveDown, needPre: [101], des: "open the downstairs gas valve"),
        Hint(9, 9, Action74.Step.GetDrumstick, HelpType.Click, drumstick, des: "take the drumstick"),
        Hint(10, 10, Action74.Step.UseDrumstick, HelpType.Drag, itemId: Action74.DrumstickItemId, dragTo: gongL, des: "strike the left gong"),
        Hint(11, 11, Action74.Step.LineLeft, HelpType.SwipeRight, ropeLeft, needPre: [101], des: "cut the left lantern down", distance: 120),
        Hint(101, HelpMgr.NeverListedImportance, Action74.Step.UsePliers, HelpType.Drag, itemId: Action74.PliersItemId, dragTo: valveUp, des: "open the upstairs gas valve"),
    ];

    /// <summary>
    /// The hammer, pliers and drumstick are marked repeat, the key is not; the pliers, for one, are
    /// needed on both valves. The first path names a template and pic a picture, and Extras has to
    /// yield both.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action74.KeyItemId, A + "Key", "key", pic: T + "key"),
        Item(Action74.HummerItemId, A + "Hammer", "hammer", repeat: true, pic: T + "hammer"),
        Item(Action74.PliersItemId, A + "Pliers", "pliers", repeat: true, pic: T + "pliers"),
        Item(Action74.DrumstickItemId, A + "Drumstick", "drumstick", repeat: true, pic: T + "drumstick"),
    ];

    /// <summary>
    /// Supplies what Items and the nodes refer to by path: four item templates, the item pictures
    /// and the level's skeletons.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // A simpler key than the one in the scene, with bow and shaft but no bit. The step and
        // item id must match those in Hints and Items.
        yield return Template(A + "Key", BarCopy("Key", 120, 80, Action74.Step.UseKey, Action74.KeyItemId)
            .Add(new Node("Bow", -30, 0, 44, 44).With(C.Image(GoldColour, ImageShape.Circle)), new Node("Shaft", 20, 0, 70, 12).With(C.Image(GoldColour))));
        // The child's name comes from Action74, unlike the plain "Tool" of the next two, so it
        // must not be changed here alone.
        yield return Template(A + "Hammer", BarCopy("Hammer", 100, 150, Action74.Step.UseHummer, Action74.HummerItemId)
            .Add(new Node(Action74.HummerSpine, 0, 0, 100, 150).With(C.Skeleton(Action74.Hammer.Path))));
        yield return Template(A + "Pliers", BarCopy("Pliers", 100, 150, Action74.Step.UsePliers, Action74.PliersItemId)
            .Add(new Node("Tool", 0, 0, 100, 150).With(C.Skeleton(Action74.Pliers.Path))));
        yield return Template(A + "Drumstick", BarCopy("Drumstick", 100, 150, Action74.Step.UseDrumstick, Action74.DrumstickItemId)
            .Add(new Node("Tool", 0, 0, 100, 150).With(C.Skeleton(Action74.Drumstick.Path))));
        // Adds the T prefix to each name, giving the paths that the items' pic values use.
        foreach (var (name, picture) in Level74Props.Pictures()) yield return new Asset(T + name, picture);
        foreach (var prop in Skeletons()) yield return prop;
    }
}
