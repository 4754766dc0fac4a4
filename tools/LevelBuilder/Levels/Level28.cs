/*
 * Describes Level 28 as a tree of nodes plus the assets they need. The fields and the constructor
 * create the nodes that several members refer to; Scene nests those same nodes and yields them
 * from back to front, Bind assigns them to fields of Action28, and Hints points at them. Extras
 * builds the skeletons, clips and item template that the nodes name by path. Relays on the roofer,
 * bed, neighbour and ground report tagged contacts to methods of Action28. Positions hang together
 * through shared constants, so moving a stop, the bed or the ground also changes the flight path
 * computed in Extras.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 28: a back yard under a crane gantry: a roofer hangs from its trolley over an airing bed, the neighbour stands by.</summary>
public sealed class Level28 : LevelBuild<Action28, Action28.Step>
{
    private const string A = "Action/Action028/";
    /// <summary>
    /// Items names this path for the inventory item and Extras writes the template under it, so the
    /// two must stay the same.
    /// </summary>
    private const string PliersItem = A + "Pliers";
    /// <summary>
    /// The roofer's collider carries Jumper and the bed carries Bed. Each relay below names the tag
    /// of the other side it listens for.
    /// </summary>
    private const string JumperTag = "Jumper", BedTag = "Bed";
    private const string Background = "#8c7b6aff";
    // The yard's own shades beside the palette's.
    private const string Hills = "#b9dcaaff", Hedge = "#86b871ff", Girder = "#7f8b93ff", SignSlate = "#4a5a66ff", Gunmetal = "#5d6870ff", SlotDark = "#3b3b3bff",
        GripPink = "#ffb3a8ff", Yard = "#9c8a70ff", Grass = "#6fa35bff", Chimney = "#9a5a4fff", HouseWall = "#ecd6b3ff", Roof = "#c0796bff", Glass = "#cfe8f2ff",
        Door = "#a8805cff", Smoke = "#eeeeeeff", PoleGrey = "#6b6b6bff", Bulb = "#fff1a8ff", BulbOff = "#9a9a9aff", Shirt = "#8fb8deff", Towel = "#f2c66dff",
        Sock = "#d98f8fff", Steel = "#8a949cff", SteelLight = "#cfd6dcff", Mattress = "#f4f0e6ff", Pillow = "#bfe0f5ff";

    /// <summary>The trolley's three stops on the gantry, and where the roofer hangs below it.</summary>
    private static readonly float[] AnchorStops = [-380, -75, 230];
    /// <summary>
    /// HangFeet is measured from the Line node, which starts 35 below the rail, so the hanging feet
    /// are at 360 - 35 - 545 = -220 in the scene. Extras repeats this sum for the jump.
    /// </summary>
    private const float RailY = 360, HangFeet = -545;
    /// <summary>The switch's three stops in its slot.</summary>
    private static readonly float[] SwitchStops = [-115, 0, 115];
    /// <summary>
    /// Height inside the panel shared by the slot, its stops, the handle and the nail, which keeps
    /// them in one row.
    /// </summary>
    private const float SlotY = -5;
    /// <summary>
    /// The bed stands under the trolley's third stop, also at 230. Ground is the top edge of the
    /// ground box, -815 + 145 = -670, and BedTop is the top of the bed's solid box, -670 + 150 =
    /// -520. Change these values together with the boxes.
    /// </summary>
    private const float BedX = 230, BedTop = -520, Ground = -670;
    // Far enough from the hint button that he falls clear of it.
    private const float NeighbourX = -235;

    public override int Number => 28;
    public override LevelFacts Facts => new(2, "two people fall to their death");

    /// <summary>
    /// Named from 1 although the list starts at 0. Scene puts them under the rail beside the
    /// anchor, so their x values compare directly with the anchor's.
    /// </summary>
    private readonly List<Node> anchorPoints = AnchorStops.Select((x, i) => new Node($"AnchorStop{i + 1}", x, 0, 10, 10)).ToList();
    public readonly List<Node> switchPoints = SwitchStops.Select((x, i) => new Node($"SwitchStop{i + 1}", x, SlotY, 18, 18).With(C.Image(Ink, ImageShape.Circle, outline: false))).ToList();
    /// <summary>The trolley on the rail, carrying the line the roofer hangs from; only the trolley itself takes the tap.</summary>
    public readonly Node anchor = new Node("Anchor", AnchorStops[0], 0, 150, 70).With(C.Body(kinematic: true), C.Clips(A + Action28.LineJump));
    /// <summary>
    /// A child at the anchor's origin, so it travels along the rail with it. The swing clip turns
    /// only the Line child, so the trolley itself stays level.
    /// </summary>
    public readonly Node trolley = new Node("Trolley", 0, 0, 150, 70)
        .With(C.Image(Yellow, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action28.Step.CutAnchor)).OnLayer("UI");
    /// <summary>
    /// Starts at the first switch stop while the anchor starts at the first rail stop, so the two
    /// begin in step.
    /// </summary>
    public readonly Node handle = new Node("Switch", SwitchStops[0], SlotY, 120, 100)
        .With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Drag, Action28.Step.ScrollSwitch)).OnLayer("UI");
    /// <summary>
    /// Lies midway between the second and third stops, 0 and 115, in the stretch the handle must
    /// cross to reach the last one. Its 120 by 120 area is where the pliers are dropped.
    /// </summary>
    public readonly Node nail = new("Nail", 57, SlotY, 120, 120);
    public readonly Node nailSpine = new Node("Spine", 0, -20, 50, 120).With(C.Skeleton(Action28.Nail.Path));
    /// <summary>
    /// The node is only a clear touch plate; its picture is the Spine child added in Scene.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", 430, 35, 170, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action28.Step.GetPliers, Action28.PliersItemId, isItem: true)).OnLayer("UI");
    private readonly Node house = new Node("House", -300, -450, 420, 690).Standing().With(C.Skeleton(Action28.House.Path, start: Action28.House.Smoke, loop: false));
    /// <summary>
    /// The pole's foot sits on the roof's peak: the house stands at -450 and its roof polygon peaks
    /// 680 above that, which gives 230.
    /// </summary>
    private readonly Node flag = new Node("Flag", -300, 230, 120, 160).Standing().With(C.Skeleton(Action28.Flag.Path));
    private readonly Node lamp = new Node("Lamp", -20, -450, 90, 700).Standing().With(C.Skeleton(Action28.Lamp.Path));
    private readonly Node cloth = new Node("Laundry", 250, -120, 540, 200).With(C.Skeleton(Action28.Laundry.Path));
    /// <summary>
    /// Two boxes do different work. The solid one is 150 high and carries the body; the trigger
    /// spans 120 to 180 above the floor, across the solid top, so a falling body enters it just
    /// before it lands. The relay here reports the solid collision, while the roofer's own relay
    /// reports the trigger.
    /// </summary>
    public readonly Node bed = new Node("Bed", BedX, Ground, 270, 270).Standing().Tagged(BedTag)
        .With(C.Skeleton(Action28.Bed.Path), C.Box(250, 150, 0, 75), C.Box(250, 60, 0, 150, trigger: true),
              C.Relay<Action28>(RelayKind.Collision, JumperTag, nameof(Action28.ColliderBed)));
    public readonly Node peopleParent = new("PeopleParent", 0, 0, 10, 10);
    /// <summary>
    /// Lies past the scene's left edge at -540, so whoever walks here leaves the picture.
    /// </summary>
    private readonly Node escape = new("EscapePoint", -720, Ground, 10, 10);
    private readonly List<Node> rope;
    public readonly Person roofer;
    public readonly Person neighbour;

    /// <summary>
    /// Builds the nodes that refer to other nodes, since a C# field initialiser cannot read another
    /// instance field such as anchor.
    /// </summary>
    public Level28()
    {
        // The rope hangs from the trolley's hook down to the roofer's hands; each link hinges on the one above. Let go, it falls
        // behind the ground without touching anyone (the bed would fling it about).
        rope = [];
        for (int i = 0; i < 3; i++)
        {
            // The links are 80 tall and 80 apart, at y -45, -125 and -205, so they meet end to
            // end. The joint anchor (0, 40) is a link's top edge. The first link hinges on the
            // trolley's anchor and the others on the link before. All start kinematic, so physics
            // does not move them until they are released.
            var link = new Node($"Rope{i}", 0, -45 - 80 * i, 14, 80).AnchorAt(0.5f, 1).With(C.Image(WoodDark, radius: 6), C.Body(kinematic: true),
                C.Of(nameof(HingeJoint2D), new { connectedBody = i == 0 ? Json.Ref(anchor) : Json.Ref(rope[i - 1]), anchor = new[] { 0, 40 } }));
            // The link must be in the list before the next pass, which reads rope[i - 1].
            rope.Add(link);
        }
        // Placed 280 above the feet position, in the Line node's coordinates, because Scene hangs
        // his root there and not in the scene itself.
        roofer = new Person("People0", 0, HangFeet + 280, 7, new { IdleType = nameof(AnimationType.Hang_on) })
            .WithBody().TagCollider(JumperTag).Relay(C.Relay<Action28>(RelayKind.Trigger, BedTag, nameof(Action28.TriggerBed)));
        // His skeleton starts in the hanging pose to match IdleType. The clip player holds the
        // jump clip but is disabled, so the clip does not run while he hangs; enabling the player
        // is what lets it start.
        roofer.Root.Override("Move/peopleSpine", nameof(SkeletonGraphic), new { startingAnimation = "Hang_on" })
            .Override("Move", nameof(ClipPlayer), new { clips = new[] { A + Action28.JumpClip }, playAutomatically = true, enabled = false });
        // Has a non-kinematic body with gravity, so he stands on the ground box, and reports a
        // collision with the roofer to ColliderPeople.
        neighbour = new Person("People1", NeighbourX, Ground, 9, new { isUseGravity = true, scaleX = true })
            .WithBody(kinematic: false).Relay(C.Relay<Action28>(RelayKind.Collision, JumperTag, nameof(Action28.ColliderPeople)));
    }

    /// <summary>
    /// Yield order is drawing order, from back to front. Children are attached here and not in the
    /// field initialisers, so the nodes handed over in Bind are the ones nested here.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, hills, the house with its flag, the street lamp, the laundry line, the hedge.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Hills", 0, -430, 1600, 520).With(C.Image(Hills, ImageShape.Ellipse, outline: false));
        yield return house;
        yield return flag;
        yield return lamp;
        yield return cloth;
        // Its top edge is at -560 + 110 = -450, the height at which the house and the lamp stand,
        // so it meets their feet.
        yield return new Node("Hedge", 0, -560, 1080, 220).With(C.Image(Hedge, ImageShape.RoundedRectangle, outline: false, radius: 60));
        // Middle plane: the gantry with the trolley, the roofer on his line, the control box, the pliers' shelf, the bed.
        yield return new Node("PostLeft", -515, -135, 40, 1070).With(C.Image(Metal));
        // Both posts run from 400, the middle of the beam, down to -670, the ground.
        yield return new Node("PostRight", 515, -135, 40, 1070).With(C.Image(Metal));
        yield return new Node("Beam", 0, 400, 1080, 44).With(C.Image(Girder))
            .Add(new Node("Stripe", 0, 0, 1080, 10).With(C.Image(Danger, outline: false)),
                Label.Plate("Sign", Say(2, new Words("CRANE", "吊车", "吊車", "クレーン", "크레인")), 78, 0, 150, 40, SignSlate, White, 28));
        // The stops and the anchor share the rail as parent. The line is pivoted at its top, so
        // turning it swings the rope and the roofer, both its children, about the hook. The wheels
        // and hook belong to the trolley and do not swing.
        yield return new Node("Rail", 0, RailY, 1000, 10).Add(anchorPoints).Add(anchor.Add(trolley.Add(
            new Node("WheelL", -40, 30, 34, 34).With(C.Image(Ink, ImageShape.Circle, outline: false)),
            new Node("WheelR", 40, 30, 34, 34).With(C.Image(Ink, ImageShape.Circle, outline: false)),
            new Node("Hook", 0, -42, 30, 22).With(C.Image(Metal, ImageShape.RoundedRectangle))),
            new Node("Line", 0, -35, 40, 560).PivotAt(0.5f, 1).Add(rope).Add(roofer.Root)));
        // The crane's control box sits on the gantry, clear of the line at every stop.
        yield return new Node("Bracket", 190, 440, 200, 30).With(C.Image(Gunmetal));
        // Child order is drawing order here too: the slot lies lowest, then the stop marks, the
        // handle and, on top, the nail.
        yield return new Node("Panel", 190, 497, 350, 130).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 18)).Add(
            new Node("Slot", 0, SlotY, 270, 26).With(C.Image(SlotDark, ImageShape.RoundedRectangle, radius: 12)))
            .Add(switchPoints).Add(handle.Add(new Node("Grip", 0, 0, 70, 16).With(C.Image(GripPink, ImageShape.RoundedRectangle, outline: false, radius: 8))))
            .Add(nail.Add(nailSpine));
        yield return new Node("Shelf", 440, -10, 150, 16).With(C.Image(WoodDark));
        yield return pliers.Add(PliersSpine(), Label.Caption(Say(1, new Words("pliers", "钳子", "鉗子", "ペンチ", "펜치")), 0, -65, 120));
        yield return bed;
        // Front plane: the neighbour and the ground.
        yield return neighbour.Root;
        yield return peopleParent;
        // The solid box carries the neighbour and the bed's setting, and its relay tells
        // ColliderFloor when the roofer lands on it. The grass strip covers the box's top edge.
        yield return new Node("Ground", 0, -815, 1080, 290).With(C.Image(Yard, outline: false), C.Box(1080, 290),
            C.Relay<Action28>(RelayKind.Collision, JumperTag, nameof(Action28.ColliderFloor)))
            .Add(new Node("Grass", 0, 135, 1080, 24).With(C.Image(Grass, outline: false)));
        yield return escape;
    }

    /// <summary>
    /// Returns a new node on each call, because the pliers on the shelf and the item template each
    /// need a child of their own.
    /// </summary>
    private static Node PliersSpine() => new Node("Spine", 0, 0, 170, 80).With(C.Skeleton(Action28.Pliers.Path));

    /// <summary>
    /// Names the target fields with nameof, so a renamed field in Action28 stops the build instead
    /// of leaving a reference empty. The cut line is rope[0], the link hinged to the trolley, so
    /// releasing it frees the whole rope. The cast order matches the names People0 and People1.
    /// </summary>
    protected override void Bind(LevelComponent<Action28> level) => level
        .Set(nameof(Action28.switchScrollPoints), switchPoints)
        .Set(nameof(Action28.anchorScrollPoints), anchorPoints)
        .Set(nameof(Action28.switchTrans), handle)
        .Set(nameof(Action28.anchorTrans), anchor)
        .Set(nameof(Action28.cutLine), rope[0])
        .Set(nameof(Action28.ropeList), rope)
        .Set(nameof(Action28.nailRect), nail)
        .Set(nameof(Action28.nailSpine), nailSpine)
        .Set(nameof(Action28.houseSpine), house)
        .Set(nameof(Action28.flagSpine), flag)
        .Set(nameof(Action28.lightSpine), lamp)
        .Set(nameof(Action28.clothSpine), cloth)
        .Cast([roofer, neighbour])
        .Set(nameof(Action28.movePoints), new[] { escape })
        .Set(nameof(Action28.peopleParent), peopleParent);

    // The last row is a safety net: while the switch is short of its last stop it shows the switch again.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action28.Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
        Hint(2, 2, Action28.Step.UsePliers, HelpType.Drag, itemId: Action28.PliersItemId, dragTo: nail, des: "pull the nail out of the switch"),
        Hint(3, 3, Action28.Step.ScrollSwitch, HelpType.Drag, dragFrom: handle, dragTo: switchPoints[2], des: "slide the switch to the end"),
        Hint(4, 4, Action28.Step.CutAnchor, HelpType.Click, trolley, needPre: [3], des: "the trolley"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action28.PliersItemId, PliersItem, "pliers")];

    /// <summary>
    /// Yields the skeletons first, then the swing and jump clips, then the item template. Animation
    /// names and several lengths come from Action28, so the script and the assets use the same
    /// values.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The smoke starts at the chimney, rises 130, triples its size and reaches zero alpha at
        // the end of the clip, so the jump back to the start is not seen.
        yield return new Prop("house", typeof(Action28.House))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("smoke", "root", x: 145, y: 690))
            .Slot("chimney", "body", ImageShape.Rectangle, Flat(new { x = 145, y = 610, width = 50, height = 110, fill = Chimney }))
            .Slot("wall", "body", ImageShape.Rectangle, Flat(new { y = 250, width = 400, height = 500, fill = HouseWall }))
            .Slot("roof", "body", ImageShape.Polygon, Flat(new { points = new[] { -235, 495, 235, 495, 0, 680 }, fill = Roof }))
            .Slot("window1", "body", ImageShape.Rectangle, Flat(new { x = -100, y = 330, width = 110, height = 110, fill = Glass }))
            .Slot("window2", "body", ImageShape.Rectangle, Flat(new { x = 100, y = 330, width = 110, height = 110, fill = Glass }))
            .Slot("door", "body", ImageShape.Rectangle, Flat(new { y = 90, width = 100, height = 180, fill = Door }))
            .Slot("smoke", "smoke", ImageShape.Circle, Flat(new { radius = 24, fill = Smoke }))
            .Anim(Action28.House.Smoke, Action28.HouseIdleLen,
                Keys.All(Keys.Move("smoke", (0, 0, 0), (Action28.HouseIdleLen, 20, 130)), Keys.Scale("smoke", (0, 0.6f, 0.6f), (Action28.HouseIdleLen, 1.8f, 1.8f))),
                Keys.Colour("smoke", (0, Smoke), (Action28.HouseIdleLen, WithAlpha(Smoke, 0x00))))
            .Asset();
        // The body bone lies on the pole's right edge, x 4, so scaling and turning keep the cloth
        // attached there. First and last keys match for a seamless repeat.
        yield return new Prop("flag", typeof(Action28.Flag))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 4, y: 130))
            .Slot("pole", "root", ImageShape.Rectangle, Flat(new { y = 80, width = 8, height = 160, fill = PoleGrey }))
            .Slot("cloth", "body", ImageShape.Rectangle, Flat(new { x = 36, width = 70, height = 44, fill = Red }))
            .Anim(Action28.Flag.Idle, Action28.FlagIdleLen, Keys.All(Keys.Scale("body", (0, 1, 1), (0.7f, 0.8f, 1.05f), (Action28.FlagIdleLen, 1, 1)),
                Keys.Rotate("body", (0, 0), (0.7f, -6), (Action28.FlagIdleLen, 0))))
            .Asset();
        // The bulb stays lit until 4.6 s, then dips at 4.7 and 4.95 s and is lit again at 5.1 s.
        // The times are fixed seconds, so LightIdleLen has to reach past the last one.
        yield return new Prop("lamp", typeof(Action28.Lamp))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 610))
            .Slot("pole", "root", ImageShape.Rectangle, Flat(new { y = 310, width = 14, height = 620, fill = Gunmetal }))
            .Slot("head", "body", ImageShape.RoundedRectangle, Flat(new { y = 25, width = 80, height = 30, radius = 10, fill = Gunmetal }))
            .Slot("bulb", "body", ImageShape.Circle, Flat(new { radius = 16, fill = Bulb }))
            .Anim(Action28.Lamp.Idle, Action28.LightIdleLen, slotKeys: Keys.Colour("bulb", (0, Bulb), (4.6f, Bulb), (4.7f, BulbOff),
                (4.8f, Bulb), (4.95f, BulbOff), (5.1f, Bulb)))
            .Asset();
        // The line hangs on the root and stays still; the clothes hang on the body bone and sway 8
        // to the right and back. Each piece has its top at y 80, on the line.
        yield return new Prop("cloth", typeof(Action28.Laundry))
            .Slot("line", "root", ImageShape.Rectangle, Flat(new { x = -5, y = 80, width = 530, height = 4, fill = PoleGrey }))
            .Slot("shirt", "body", ImageShape.Polygon, Flat(new { points = new[] { -210, 80, -130, 80, -130, -40, -210, -40 }, fill = Shirt }))
            .Slot("towel", "body", ImageShape.Rectangle, Flat(new { x = -20, y = 10, width = 90, height = 140, fill = Towel }))
            .Slot("sock", "body", ImageShape.Polygon, Flat(new { points = new[] { 110, 80, 140, 80, 140, -10, 170, -30, 160, -50, 110, -20 }, fill = Sock }))
            .Anim(Action28.Laundry.Idle, Action28.ClothIdleLen, Keys.Move("body", (0, 0, 0), (1, 8, 0), (Action28.ClothIdleLen, 0, 0)))
            .Asset();
        // The nail loosens by 10 until 0.6 s, comes out to 90 at 1.2 s, then shrinks to nothing by
        // PliersEndDelay. That constant must stay above 1.2 to keep the keys in order.
        yield return new Prop("nail", typeof(Action28.Nail))
            .Slot("shank", "body", ImageShape.Rectangle, new { y = 40, width = 14, height = 90, fill = Steel })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 86, width = 50, height = 14, radius = 4, fill = SteelLight })
            .Anim(Action28.Nail.Idle, 1)
            .Anim(Action28.Nail.Pull, Action28.PliersEndDelay,
                Keys.All(Keys.Move("body", (0, 0, 0), (0.6f, 0, 10), (1.2f, 0, 90)), Keys.Scale("body", (0, 1, 1), (1.2f, 1, 1), (Action28.PliersEndDelay, 0, 0))))
            .Asset();
        // The jaws point left at rest, so the turn by 90 degrees aims them down at the nail; then
        // they rise to 110 at 1.2 s, when the nail reaches its own height. Pull lasts as long as
        // the nail's Pull, so the two can run side by side. Red[..7] keeps "#rrggbb" and drops the
        // alpha digits.
        yield return new Prop("pliers", typeof(Action28.Pliers))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -40))
            .Slot("handle1", "body", ImageShape.Polygon, new { points = new[] { -30, 4, 80, 18, 82, 4, -30, -4 }, fill = Red[..7] })
            .Slot("handle2", "body", ImageShape.Polygon, new { points = new[] { -30, -4, 82, -6, 80, -20, -30, 4 }, fill = Red[..7] })
            .Slot("jaws", "jaw", ImageShape.Polygon, new { points = new[] { 10, 10, -50, 8, -60, 0, -50, -8, 10, -10 }, fill = SteelLight })
            .Slot("pin", "body", ImageShape.Circle, new { x = -30, radius = 7, fill = Steel })
            .Anim(Action28.Pliers.Idle, 1)
            .Anim(Action28.Pliers.Pull, Action28.PliersEndDelay, Keys.All(
                Keys.Rotate("body", (0, 0), (0.3f, 90), (1.0f, 90), (Action28.PliersEndDelay, 90)),
                Keys.Move("body", (0, 0, 0), (0.3f, 0, 20), (1.2f, 0, 110), (Action28.PliersEndDelay, 0, 110))))
            .Asset();
        // Only the mattress and pillow are on the body bone, which sits at y 90, the top of the
        // frame. Bounce therefore squashes them from above while their underside stays on the
        // frame. The mattress top at 90 + 60 = 150 matches the solid box of the bed node.
        yield return new Prop("bed", typeof(Action28.Bed))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 90))
            .Slot("legL", "root", ImageShape.Rectangle, new { x = -108, y = 25, width = 18, height = 50, fill = WoodDark })
            .Slot("legR", "root", ImageShape.Rectangle, new { x = 108, y = 25, width = 18, height = 50, fill = WoodDark })
            .Slot("head", "root", ImageShape.RoundedRectangle, new { x = 122, y = 150, width = 24, height = 220, radius = 8, fill = Wood })
            .Slot("frame", "root", ImageShape.Rectangle, new { y = 70, width = 260, height = 40, fill = Wood })
            .Slot("mattress", "body", ImageShape.RoundedRectangle, new { y = 30, width = 250, height = 60, radius = 16, fill = Mattress })
            .Slot("pillow", "body", ImageShape.RoundedRectangle, new { x = 75, y = 70, width = 80, height = 34, radius = 14, fill = Pillow })
            .Anim(Action28.Bed.Idle, 1)
            .Anim(Action28.Bed.Bounce, 0.5f, Keys.Scale("body", (0, 1, 1), (0.12f, 1.04f, 0.55f), (0.3f, 0.98f, 1.15f), (0.5f, 1, 1)))
            .Asset();
        yield return new Asset(A + Action28.LineJump, Keys.Clip(Action28.LineJump, 7f,
            Keys.Curve("Line", "localEulerAngles.z", Swing(-36f, 2.8f, 7f), "Transform")));
        // The bed throws the roofer up and over the neighbour, and down onto his head (positions of his collider in his own root).
        float toX = NeighbourX - AnchorStops[2], landY = BedTop - (RailY - 35 + HangFeet), headY = Ground + 290 - (RailY - 35 + HangFeet) - 40;
        // Keys are offsets from the hanging position and assume the trolley is at the third stop.
        // toX is -235 - 230 = -465, landY is -520 + 220 = -300 and headY is -670 + 290 + 220 - 40
        // = -200. The height runs -300, -100, 30, 60, 10, -120, -200, while x arrives at 0.75 s,
        // so the last 0.15 s drop straight down.
        yield return new Asset(A + Action28.JumpClip, Keys.Clip(Action28.JumpClip, 0.9f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.75f, toX), (0.9f, toX)]),
            Keys.Curve("", "anchoredPosition.y", [(0, landY), (0.15f, landY + 200), (0.3f, landY + 330), (0.45f, landY + 360), (0.6f, landY + 310),
                (0.75f, headY + 80), (0.9f, headY)])));
        // Has the same item id and picture as the pliers on the shelf, but answers to a drag and
        // the step UsePliers where those answer to a click.
        yield return Template(PliersItem, new Node("Pliers", 0, 0, 170, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action28.Step.UsePliers, Action28.PliersItemId, isItem: true))
            .Add(PliersSpine()));
    }

    /// <summary>A damped pendulum: first out to <paramref name="amplitude"/> a quarter period in, then ever smaller swings.</summary>
    private static (float, float)[] Swing(float amplitude, float period, float length)
    {
        var keys = new List<(float, float)>();
        // Eight keys per period catch each peak, each zero and the points between. The 0.001
        // margin keeps the last key when adding up the steps drifts slightly above length: for 2.8
        // and 7 the step is 0.35 and the loop gives 21 keys.
        for (float t = 0; t <= length + 0.001f; t += period / 8)
        {
            // The decay is counted from the first peak, so damp is 1 there and the peak equals
            // amplitude exactly. With -36 and 2.8 the angle is -36 at 0.7 s and about 25.37 on the
            // other side at 2.1 s.
            float damp = MathF.Exp(-0.25f * (t - period / 4));
            keys.Add((MathF.Round(t, 3), MathF.Round(amplitude * damp * MathF.Sin(2 * MathF.PI * t / period), 2)));
        }
        // Forces the swing to end hanging straight, even when length is not a whole number of half
        // periods. The key at t = 0 guarantees an entry for any length from zero up.
        keys[^1] = (keys[^1].Item1, 0);
        return keys.ToArray();
    }

    /// <summary>Background shapes: a thin, soft outline instead of the ink.</summary>
    private static JsonObject Flat(object fields)
    {
        // The outline is set after the caller's fields are read, so it replaces an outline passed
        // in. The slice drops the alpha digits of Background.
        var o = Json.Fields(fields);
        o["outline"] = Background[..7];
        o["outlineWidth"] = 1.5f;
        return o;
    }
}
