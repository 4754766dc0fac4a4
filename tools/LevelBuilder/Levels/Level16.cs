/*
 * Lays out the crane level as data: nodes with their components, hint and item rows, and the
 * skeletons and item templates they refer to. Nodes needed in more than one place are held in
 * fields, and the constructor adds the wiring between them: the rope's chain of hinged bodies and
 * two bone followers. Scene then attaches children and yields everything from back to front, while
 * Bind hands the same node objects to Action16 by field name. Touches and collisions are tied to
 * steps and methods of Action16, so positions here must agree with the distances and times
 * animated in Extras.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 16: a construction site. A tower crane's trolley carries a bucket of cement on a rope of five
/// links above three workers; its switch sits under a loose cover on the tower. Beside them a lift with
/// its control box, and on a pallet a crate with a box behind it.
/// </summary>
public sealed class Level16 : LevelBuild<Action16, Action16.Step>
{
    private const string A = "Action/Action016/";
    /// <summary>
    /// Each path is used twice, for the item's row in Items and for its template in Extras; the two
    /// must stay equal.
    /// </summary>
    private const string CutterItem = A + "Hydraulic", BoxItem = A + "Box";
    /// <summary>
    /// The height at which feet stand. The Floor node, centred at -815 and 290 high, has its top at
    /// -815 + 145 = -670, so a change here needs the same change there.
    /// </summary>
    private const float Ground = -670;
    /// <summary>The trolley's way between out (over the workers) and in (over the lift).</summary>
    private const float TrolleyOutX = -190, TrolleyTravel = 370, JibY = 440;
    /// <summary>
    /// LinkLength sets a link's height, the step to the next one, its collider and its hinge
    /// anchor, so neighbouring links meet end to end. LiftRise is read from the game class, which
    /// keeps the drawn rise equal to the game's value.
    /// </summary>
    private const float LinkLength = 70, LiftRise = Action16.LiftRise;
    /// <summary>
    /// The count also moves the load: with five links its centre lies 45 + 280 + 35 + 90 = 450
    /// below the trolley. The hint for cutting the rope uses links[2], so fewer than three links
    /// would make it fail.
    /// </summary>
    private const int Links = 5;
    /// <summary>The rope and its load settle at once after the trolley moves; cutting the rope takes the drag off.</summary>
    private const float RopeDrag = 8;
    /// <summary>The load's centre below the trolley: under the five links (the first centred 45 below) and half the load.</summary>
    private const float LoadBelowTrolley = -45 - (Links - 1) * LinkLength - LinkLength / 2 - 90;
    // The building site: its own shades beside the palette's.
    private const string Steel = "#f4b400ff", SteelDark = "#c99400ff", Concrete = "#9a9a94ff", Chrome = "#c9d3daff", Slate = "#5b6870ff", CoverGrey = "#7f8b93ff",
        RopeGrey = "#4a4a4aff", BlockWall = "#d9cdb8ff", BlockWindow = "#b7c7cfff", Scaffold = "#c9a227ff", CabGlass = "#d7eef7ff", ControlBox = "#3b4a52ff",
        Dirt = "#a58f6eff", Bucket = "#6f7b83ff", Carton = "#c98f4eff", Tape = "#e8c48aff";

    public override int Number => 16;
    public override LevelFacts Facts => new(3, "the cement load kills the three characters", Bones: true, Piece: 302);

    /// <summary>
    /// The animation moves the skeleton's "body" bone and not this node, whose x stays -190 even
    /// when the trolley is in. Whatever has to travel with the trolley must follow the bone.
    /// </summary>
    public readonly Node build = new Node("Build", TrolleyOutX, JibY, 120, 60).With(C.Skeleton(Action16.Trolley.Path));
    public readonly Node rope = new Node("Rope", TrolleyOutX, JibY, 20, 20);
    /// <summary>
    /// The physical load. It carries the tag the relays listen for and gets its body, collider and
    /// hinge in the constructor, but has no image; the bucket the player sees is the separate
    /// cement node.
    /// </summary>
    public readonly Node cementBody = new Node("CementBody", 0, 0, 260, 180).Tagged(Action16.LoadTag);
    /// <summary>
    /// The drawn load, placed where the physical one hangs: 440 - 450 = -10. It is no child of the
    /// rope and moves by its own In and Out clips, which must keep the trolley's 370 in 0.5 seconds
    /// or the bucket leaves the rope's end.
    /// </summary>
    public readonly Node cement = new Node("Cement", TrolleyOutX, JibY + LoadBelowTrolley, 260, 180).With(C.Skeleton(Action16.Load.Path));
    public readonly Node buildSwich = new Node("BuildSwich", 430, 200, 150, 120)
        .With(C.Skeleton(Action16.CraneSwitch.Path, touch: true), C.Input(TouchType.Click, Action16.Step.BuildSwich)).OnLayer("UI");
    /// <summary>
    /// Larger than the switch below it (180 by 150 against 150 by 120) and yielded after it, so it
    /// takes the click first. A kinematic body does not fall; once it is made dynamic, its
    /// collision with the floor, which carries GroundTag, is relayed to SwichMaskHit.
    /// </summary>
    public readonly Node mask = new Node("BuildSwichMask", 430, 200, 180, 150)
        .With(C.Image(CoverGrey, radius: 10, touch: true), C.Input(TouchType.Click, Action16.Step.BuildSwichMask),
              C.Body(kinematic: true, mass: 1), C.Box(170, 140), C.Relay<Action16>(RelayKind.Collision, Action16.GroundTag, nameof(Action16.SwichMaskHit)))
        .OnLayer("UI");
    public readonly Node lift = new Node("Lift", 180, Ground, 220, 420).Standing().With(C.Skeleton(Action16.Lift.Path));
    // The box goes on the lift's platform: the target is the lift where it stands, not the air above it.
    public readonly Node boxRect = new("BoxRect", 180, -600, 200, 140);
    /// <summary>
    /// Lies on the platform's surface at rest: the lift's foot at -670 plus the platform bone's 50
    /// gives -620. The follower added in the constructor keeps it on that bone, so its child, the
    /// box, rides with the lift.
    /// </summary>
    private readonly Node boxRoot = new Node("BoxRoot", 180, -620, 10, 10);
    /// <summary>
    /// Separate from sceneBox, which the player picks up: this one stands on boxRoot and stays
    /// hidden until it is activated.
    /// </summary>
    public readonly Node box = new Node("Box", 0, 0, 140, Action16.BoxHeight).Standing().Inactive().With(C.Skeleton(Action16.Box.Path));
    /// <summary>
    /// The collider below repeats this height of -300. Its centre is BoxHeight - 20 higher and it
    /// is 40 thick, so its top comes to exactly -300 + BoxHeight.
    /// </summary>
    public readonly Node boxTopRoot = new("BoxTopRoot", 180, -300, 10, 10);
    // Its top on the box on the raised lift; the level lowers it to what the lift holds when the load falls.
    private readonly Node boxTopCollider = new Node("BoxTopCollider", 180, -300 + Action16.BoxHeight - 20, 220, 40).Inactive()
        .With(C.Box(220, 40), C.Relay<Action16>(RelayKind.Collision, Action16.LoadTag, nameof(Action16.OnFloorHit)));
    /// <summary>
    /// Covers both the lamp and the puzzle piece, which lie inside its 250 by 250 area and are
    /// yielded before it.
    /// </summary>
    public readonly Node door = new Node("Door", 405, -180, 250, 250)
        .With(C.Skeleton(Action16.Door.Path, touch: true), C.Input(TouchType.Click, Action16.Step.door)).OnLayer("UI");
    /// <summary>
    /// Paths and colours are paired by position, green first and red second; the image starts red,
    /// the second entry.
    /// </summary>
    public readonly Node lamp = new Node("SprBoxSwich", 345, -130, 120, 120)
        .With(C.Image(Red, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action16.Step.boxSwich),
              C.Of(nameof(SpriteSwap), new { paths = new[] { Action16.GreenLamp, Action16.RedLamp }, colours = new[] { Green, Red } }))
        .OnLayer("UI");
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 465, -235);
    public readonly Node crate = new Node("BrokenBox", -440, -510, 170, 150).Standing()
        .With(C.Skeleton(Action16.Crate.Path, touch: true), C.Input(TouchType.Click, Action16.Step.BoxBroken)).OnLayer("UI");
    /// <summary>
    /// The root image takes the touch and the children from BoxShape draw the carton. The crate is
    /// wider and yielded later, so it lies over this box until it is smashed.
    /// </summary>
    public readonly Node sceneBox = new Node("SceneBox", -440, -505, 130, 130).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action16.Step.GetBox, Action16.BoxItemId)).OnLayer("UI");
    /// <summary>
    /// Stays at 0, 0 so that the bones' coordinates read as scene coordinates. Activating this one
    /// parent shows the three bones together.
    /// </summary>
    public readonly Node bones = new Node("Skeleton", 0, 0, 10, 10).Inactive();
    public readonly List<Node> boneList = [Collectible.Bone(1, -470, -300, 20), Collectible.Bone(2, -430, -200, -10), Collectible.Bone(3, -470, -100, 15)];
    /// <summary>
    /// Inactive, so it cannot be clicked until it is shown. It gives the same item id as the
    /// draggable template in Extras.
    /// </summary>
    public readonly Node hydraulic = new Node("Hydraulic", 180, -225, 160, 110).Inactive()
        .With(C.Skeleton(Action16.Cutter.Path, touch: true), C.Input(TouchType.Click, Action16.Step.GetHydraulic, Action16.HydraulicItemId)).OnLayer("UI");
    private readonly Node pointOut = new("pointOut", -700, Ground, 10, 10);
    /// <summary>
    /// Named People0 to People2 by their place in the list. Each relays a trigger contact with
    /// LoadTag to OnPeopleHit; the rope's links have trigger colliders too but no tag, so a link
    /// touching a worker does not count as the load.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (-250f, 1), (-150f, 6), (-50f, 10) }
        .Select((w, i) => new Walker("People" + i, w.Item1, Ground, w.Item2, C.Relay<Action16>(RelayKind.Trigger, Action16.LoadTag, nameof(Action16.OnPeopleHit))))
        .ToList();
    /// <summary>
    /// Ordered from the top: index 0 is link 5 and index 4 is link 1. The cut hint's links[2] is
    /// therefore link 3, the middle one, at 440 - 45 - 140 = 255.
    /// </summary>
    public readonly List<Node> links;

    /// <summary>
    /// Wiring that refers to another node is done here because a C# field initialiser cannot read
    /// other instance fields.
    /// </summary>
    public Level16()
    {
        // The rope hangs from the trolley: a kinematic anchor that follows the trolley, five links (Line5 at the
        // top) and the load's body below, each hinged to the one above; the drag settles them until the rope is cut.
        rope.With(C.Body(kinematic: true), C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(build), boneName = "body", followBoneRotation = false }));
        links = new List<Node>();
        Node above = rope;
        // Counts down so that the top link gets the number 5. Heights are relative to the rope
        // node: n = 5 gives -45, n = 4 gives -115 and n = 1 gives -325.
        for (int n = Links; n >= 1; n--)
        {
            // The hinge's anchor is half a link, 35, above the centre, which is the link's top
            // edge. A trigger collider reports contacts without pushing, so the links do not shove
            // the load or one another.
            var link = new Node(Action16.LinkName + n, 0, -45 - (Links - n) * LinkLength, 26, LinkLength)
                .With(C.Image(RopeGrey, radius: 6), C.Body(mass: 0.3f, drag: RopeDrag), C.Box(20, LinkLength, trigger: true), C.Hinge(LinkLength / 2, above));
            links.Add(link);
            // The next link hangs from the one just made; after the loop this is link 1, which
            // carries the load.
            above = link;
        }
        cementBody.Pos = new System.Numerics.Vector2(0, LoadBelowTrolley);
        // The anchor of 90 is half the load's height: -450 + 90 = -360, the lower edge of link 1
        // at -325 - 35. Change one without the other and the joint starts out of place.
        cementBody.With(C.Body(mass: 4, drag: RopeDrag), C.Box(250, 170), C.Hinge(90, above));
        boxRoot.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(lift), boneName = "platform", followBoneRotation = false }));
    }

    /// <summary>
    /// Nodes are yielded from back to front, so their order decides what covers what. Children are
    /// attached while the iterator runs: rope, mask, boxRoot and bones have none until the sequence
    /// has been enumerated.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky over a half-built block.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // The remainder of i / 3 picks the column (-150, 0, 150) and the whole-number quotient the
        // row (300, 80, -140). Eight windows leave the last row one short: i = 7 lands at 0, -140.
        yield return new Node("Block", -150, -150, 520, 900).With(C.Image(BlockWall, outline: false)).Add(
            Enumerable.Range(0, 8).Select(i => new Node($"Window{i}", (i % 3 - 1) * 150, 300 - i / 3 * 220, 90, 120).With(C.Image(BlockWindow, outline: false))));
        yield return new Node("Scaffold", -150, 330, 560, 14).With(C.Image(Scaffold, outline: false));
        // The crane: tower, jib, cab, and the trolley with its rope and load.
        yield return new Node("Tower", 480, -100, 50, 1140).With(C.Image(Steel)).Add(
            Enumerable.Range(0, 10).Select(i => new Node($"Brace{i}", 0, -520 + i * 110, 60, 8).Turned(30).With(C.Image(SteelDark, outline: false))));
        yield return new Node("Jib", 0, JibY + 20, 1080, 36).With(C.Image(Steel)).Add(
            Enumerable.Range(0, 12).Select(i => new Node($"Truss{i}", -495 + i * 90, 0, 12, 40).Turned(35).With(C.Image(SteelDark, outline: false))));
        yield return new Node("Cab", 430, 530, 150, 110).With(C.Image(Steel, radius: 10)).Add(
            new Node("CabGlass", -20, 10, 80, 60).With(C.Image(CabGlass, radius: 8)));
        yield return build;
        // Links and load are siblings under the anchor, not nested in each other. The hinges alone
        // hold the chain together, and every height is measured from the rope node.
        yield return rope.Add(links).Add(cementBody);
        yield return cement;
        // The crane switch and its loose cover on the tower.
        yield return new Node("SwitchPanel", 430, 200, 200, 170).With(C.Image(Slate, radius: 10));
        yield return buildSwich;
        yield return mask.Add(new Node("Bolt1", -70, 55, 16, 16).With(C.Image(Chrome, ImageShape.Circle)), new Node("Bolt2", 70, -55, 16, 16).With(C.Image(Chrome, ImageShape.Circle)),
            new Node("Stripe", 0, 0, 150, 26).Turned(-20).With(C.Image(Danger, outline: false)));
        // The lift, the box on it, and its control box with the lamp switch behind a door.
        yield return new Node("RailL", 90, -465, 16, 410).With(C.Image(Slate, outline: false));
        yield return new Node("RailR", 270, -465, 16, 410).With(C.Image(Slate, outline: false));
        yield return lift;
        yield return boxRect;
        yield return boxRoot.Add(box);
        yield return boxTopRoot;
        yield return boxTopCollider;
        yield return new Node("ControlBox", 405, -180, 250, 250).With(C.Image(ControlBox, radius: 10));
        yield return lamp;
        yield return piece;
        yield return door;
        // The pallet with the crate and the box behind it; the bones the crate hides.
        yield return new Node("Pallet", -440, -530, 200, 40).With(C.Image(Wood));
        yield return sceneBox.Add(BoxShape());
        yield return crate;
        yield return bones.Add(boneList);
        foreach (var w in walkers) yield return w.Root;
        yield return hydraulic;
        // Takes part in two collisions: its tag is what the falling cover's relay listens for, and
        // its own relay reports the load to OnFloorHit. The collider on the lift relays to the
        // same method, so one handler serves both landings.
        yield return new Node("Floor", 0, -815, 1080, 290).Tagged(Action16.GroundTag)
            .With(C.Image(Dirt, outline: false), C.Box(1080, 290), C.Relay<Action16>(RelayKind.Collision, Action16.LoadTag, nameof(Action16.OnFloorHit)))
            .Add(new Node("Gravel", 0, 135, 1080, 20).With(C.Image(Floor, outline: false)));
        yield return pointOut;
    }

    /// <summary>
    /// With nameof, renaming a field of Action16 stops the build here instead of leaving the field
    /// unset in play. Some fields are named unlike their node: boxSpine takes the lift, line the
    /// rope's anchor and cementEvent the physical load. The links are not bound; their names start
    /// with Action16.LinkName.
    /// </summary>
    protected override void Bind(LevelComponent<Action16> level) => level
        .Set(nameof(Action16.Skeleton), bones)
        .Set(nameof(Action16.buildSwichMask), mask)
        .Set(nameof(Action16.build), build)
        .Set(nameof(Action16.cement), cement)
        .Set(nameof(Action16.buildSwich), buildSwich)
        .Set(nameof(Action16.boxSpine), lift)
        .Set(nameof(Action16.door), door)
        .Set(nameof(Action16.sprBoxSwich), lamp)
        .Set(nameof(Action16.brokenBox), crate)
        .Set(nameof(Action16.boxRect), boxRect)
        .Set(nameof(Action16.box), box)
        .Set(nameof(Action16.boxTopRoot), boxTopRoot)
        .Set(nameof(Action16.boxTopCollider), boxTopCollider)
        .Set(nameof(Action16.line), rope)
        .Set(nameof(Action16.Hydraulic), hydraulic)
        .Set(nameof(Action16.cementEvent), cementBody)
        .Cast(walkers, looks: true)
        .Set(nameof(Action16.pointOut), pointOut)
        .Set(nameof(ActionBase.listSkeleton), boneList);

    // The fixed rows get the box onto the lift; then the level asks for the crane, the cutter or the cut,
    // and the crane's row first sends the player to the lift switch (and its door) while the lift is wrong.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action16.Step.BuildSwichMask, HelpType.Click, mask, des: "knock the cover off the crane switch"),
        Hint(Action16.HintCrane - 16000, 50, Action16.Step.BuildSwich, HelpType.Click, buildSwich, needPre: [4], des: "move the crane's trolley"),
        Hint(3, 60, Action16.Step.door, HelpType.Click, door, des: "open the lift's control box"),
        Hint(4, 61, Action16.Step.boxSwich, HelpType.Click, lamp, needPre: [3], des: "raise or lower the lift"),
        Hint(Action16.HintGetCutter - 16000, 51, Action16.Step.GetHydraulic, HelpType.Click, hydraulic, des: "take the cutter"),
        Hint(Action16.HintCut - 16000, 52, Action16.Step.UseHydraulic, HelpType.Drag, itemId: Action16.HydraulicItemId, dragTo: links[2], des: "cut the rope"),
        Hint(7, 2, Action16.Step.BoxBroken, HelpType.Click, crate, des: "smash the crate"),
        Hint(8, 3, Action16.Step.GetBox, HelpType.Click, sceneBox, des: "take the box"),
        Hint(9, 4, Action16.Step.UseBox, HelpType.Drag, itemId: Action16.BoxItemId, dragTo: boxRect, des: "put the box on the lift"),
    ];

    /// <summary>
    /// An item's id joins its pickup node, its draggable template and its row here, and the path
    /// must be one that Extras passes to Template.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action16.HydraulicItemId, CutterItem, "cutter"),
        Item(Action16.BoxItemId, BoxItem, "box"),
    ];

    /// <summary>
    /// Makes new nodes at each call, because the drawing goes under both the scene's box and the
    /// item's template.
    /// </summary>
    private static Node[] BoxShape() =>
    [
        new Node("Carton", 0, 0, 130, 130).With(C.Image(Carton, radius: 6)),
        new Node("Tape", 0, 0, 130, 18).With(C.Image(Tape, outline: false)),
    ];

    private static Node CutterSpine() => new Node("Spine", 0, 0, 160, 110).With(C.Skeleton(Action16.Cutter.Path));

    protected override IEnumerable<Asset> Extras()
    {
        // In carries the trolley by 370, from x = -190 to 180, right over the lift. Out begins at
        // 370, so it has to follow In or the trolley jumps before it moves.
        yield return new Prop("trolley", typeof(Action16.Trolley))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 110, height = 44, radius = 8, fill = Red })
            .Slot("wheelL", "body", ImageShape.Circle, new { x = -35, y = 26, radius = 12, fill = Ink })
            .Slot("wheelR", "body", ImageShape.Circle, new { x = 35, y = 26, radius = 12, fill = Ink })
            .Slot("hook", "body", ImageShape.Rectangle, new { y = -30, width = 20, height = 20, fill = Slate })
            .Anim(Action16.Trolley.Idle, 1)
            .Anim(Action16.Trolley.In, 0.5f, Keys.Move("body", (0, 0, 0), (0.5f, TrolleyTravel, 0)))
            .Anim(Action16.Trolley.Out, 0.5f, Keys.Move("body", (0, TrolleyTravel, 0), (0.5f, 0, 0)))
            .Asset();
        yield return new Prop("cement", typeof(Action16.Load))
            .Slot("handle", "body", ImageShape.Circle, new { y = 70, radius = 40, fill = Clear, outline = RopeGrey, outlineWidth = 8 })
            .Slot("bucket", "body", ImageShape.Polygon, new { points = new[] { -130, 80, 130, 80, 100, -90, -100, -90 }, fill = Bucket })
            .Slot("cement", "body", ImageShape.Ellipse, new { y = 70, width = 250, height = 40, fill = Concrete, outline = Concrete, outlineWidth = 0 })
            .Slot("band", "body", ImageShape.Rectangle, new { y = 10, width = 236, height = 20, fill = Steel, outline = Steel, outlineWidth = 0 })
            .Anim(Action16.Load.Idle, 1)
            .Anim(Action16.Load.In, 0.5f, Keys.Move("body", (0, 0, 0), (0.5f, TrolleyTravel, 0)))
            .Anim(Action16.Load.Out, 0.5f, Keys.Move("body", (0, TrolleyTravel, 0), (0.5f, 0, 0)))
            .Asset();
        // The button has its own bone, so the press to 0.8 leaves the plate still. It ends at
        // scale 1, ready to be played again without a jump.
        yield return new Prop("switch", typeof(Action16.CraneSwitch))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("button", "body"))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 140, height = 110, radius = 10, fill = Ink })
            .Slot("button", "button", ImageShape.Circle, new { radius = 34, fill = Green })
            .Anim(Action16.CraneSwitch.Idle, 1)
            .Anim(Action16.CraneSwitch.Press, 0.3f, Keys.Scale("button", (0, 1, 1), (0.1f, 0.8f, 0.8f), (0.3f, 1, 1)))
            .Asset();
        // The slab is drawn from -24 to 0 below the platform bone, which makes the bone the
        // surface the box stands on. Up and Down each start where the other ends; played out of
        // turn, they make the lift jump.
        yield return new Prop("lift", typeof(Action16.Lift))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("platform", "body", y: 50))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 20, width = 220, height = 40, radius = 8, fill = Slate })
            .Slot("post", "platform", ImageShape.Rectangle, new { y = -25, width = 24, height = 50, fill = Metal })
            .Slot("platform", "platform", ImageShape.RoundedRectangle, new { y = -12, width = 210, height = 24, radius = 6, fill = Steel })
            .Anim(Action16.Lift.Idle, 1)
            .Anim(Action16.Lift.Up, 0.5f, Keys.All(Keys.Move("platform", (0, 0, 0), (0.5f, 0, LiftRise)), Keys.Scale("platform", (0, 1, 1))))
            .Anim(Action16.Lift.Down, 0.5f, Keys.Move("platform", (0, 0, LiftRise), (0.5f, 0, 0)))
            .Asset();
        // The halves meet in the middle, -66 to 0 and 0 to 66, and pass for one carton until Burst
        // drives them apart. The tape belongs to neither, so it fades within 0.1 seconds and does
        // not hang in the gap.
        yield return new Prop("box", typeof(Action16.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body"), Prop.Bone("right", "body"))
            .Slot("left", "left", ImageShape.Rectangle, new { x = -33, y = 65, width = 66, height = 130, fill = Carton })
            .Slot("right", "right", ImageShape.Rectangle, new { x = 33, y = 65, width = 66, height = 130, fill = Carton })
            .Slot("tape", "body", ImageShape.Rectangle, new { y = 65, width = 130, height = 18, fill = Tape, outline = Tape, outlineWidth = 0 })
            .Anim(Action16.Box.Idle, 1)
            .Anim(Action16.Box.Burst, 0.5f, Keys.All(
                    Keys.Move("left", (0, 0, 0), (0.5f, -120, -60)), Keys.Rotate("left", (0, 0), (0.5f, 60)),
                    Keys.Move("right", (0, 0, 0), (0.5f, 120, -60)), Keys.Rotate("right", (0, 0), (0.5f, -60))),
                Keys.All(Keys.Colour("left", (0, White), (0.5f, WithAlpha(White, 0))), Keys.Colour("right", (0, White), (0.5f, WithAlpha(White, 0))),
                    Keys.Colour("tape", (0, White), (0.1f, WithAlpha(White, 0)))))
            .Asset();
        // The slats inherit movement from the side bone, but colour is keyed by slot, so each of
        // the four slots has its own fade. A further slat without one would stay visible after the
        // smash.
        yield return new Prop("crate", typeof(Action16.Crate))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("top", "body"), Prop.Bone("side", "body"))
            .Slot("side", "side", ImageShape.Rectangle, new { y = 55, width = 170, height = 110, fill = Wood })
            .Slot("slat1", "side", ImageShape.Rectangle, new { y = 25, width = 170, height = 14, fill = WoodDark })
            .Slot("slat2", "side", ImageShape.Rectangle, new { y = 85, width = 170, height = 14, fill = WoodDark })
            .Slot("top", "top", ImageShape.Rectangle, new { y = 130, width = 180, height = 40, fill = Carton })
            .Anim(Action16.Crate.Idle, 1)
            .Anim(Action16.Crate.Smash, 0.7f, Keys.All(
                    Keys.Move("top", (0, 0, 0), (0.4f, -60, 120), (0.7f, -90, 60)), Keys.Rotate("top", (0, 0), (0.7f, 90)),
                    Keys.Move("side", (0, 0, 0), (0.7f, 80, -40)), Keys.Rotate("side", (0, 0), (0.7f, -30))),
                Keys.All(Keys.Colour("top", (0.4f, White), (0.7f, WithAlpha(White, 0))), Keys.Colour("side", (0.4f, White), (0.7f, WithAlpha(White, 0))),
                    Keys.Colour("slat1", (0.4f, White), (0.7f, WithAlpha(White, 0))), Keys.Colour("slat2", (0.4f, White), (0.7f, WithAlpha(White, 0)))))
            .Asset();
        // The body bone lies on the door's left edge at -125, and the panel is drawn 125 to its
        // right to centre it again. Scaling x thus folds the door to the left: 250 * 0.08 leaves a
        // strip 20 wide.
        yield return new Prop("door", typeof(Action16.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -125))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 125, width = 250, height = 250, radius = 10, fill = CoverGrey })
            .Slot("sign", "body", ImageShape.Polygon, new { x = 125, points = new[] { 0, 40, 40, -30, -40, -30 }, fill = Danger })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 225, width = 16, height = 60, radius = 6, fill = Ink })
            .Anim(Action16.Door.Idle, 1)
            .Anim(Action16.Door.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.08f, 1)))
            .Asset();
        // Both jaws turn about x = -30. Turning them 14 degrees in opposite directions opens them
        // first, the inner tips going from 28 to about 56 apart at 0.25 seconds, and the way back
        // closes them.
        yield return new Prop("cutter", typeof(Action16.Cutter))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jawA", "body", x: -30), Prop.Bone("jawB", "body", x: -30))
            .Slot("pump", "body", ImageShape.RoundedRectangle, new { x = 30, width = 90, height = 40, radius = 10, fill = Red })
            .Slot("hose", "body", ImageShape.Rectangle, new { x = 70, y = -20, width = 40, height = 10, fill = Ink })
            .Slot("jawA", "jawA", ImageShape.Polygon, new { points = new[] { 0, 6, -60, 24, -60, 14, 0, -4 }, fill = Chrome })
            .Slot("jawB", "jawB", ImageShape.Polygon, new { points = new[] { 0, 4, -60, -14, -60, -24, 0, -6 }, fill = Chrome })
            .Anim(Action16.Cutter.Idle, 1)
            .Anim(Action16.Cutter.Cut, 0.5f, Keys.All(Keys.Rotate("jawA", (0, 0), (0.25f, -14), (0.5f, 0)), Keys.Rotate("jawB", (0, 0), (0.25f, 14), (0.5f, 0))))
            .Asset();
        // The item as the player drags it: the same id as the scene's cutter, but a drag that
        // gives UseHydraulic where the click there gives GetHydraulic.
        yield return Template(CutterItem, new Node("Hydraulic", 0, 0, 160, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action16.Step.UseHydraulic, Action16.HydraulicItemId, isItem: true))
            .Add(CutterSpine()));
        yield return Template(BoxItem, new Node("Box", 0, 0, 130, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action16.Step.UseBox, Action16.BoxItemId, isItem: true))
            .Add(BoxShape()));
    }
}
