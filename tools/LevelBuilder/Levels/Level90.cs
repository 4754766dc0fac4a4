/*
 * Lays out a tap-and-swipe puzzle scene and supplies what its runtime level component needs: node
 * references, hints, bar items and generated assets. Field initialisers create the nodes that
 * stand alone. The constructor then builds those that refer to other nodes and nests children
 * under their parents. Scene, Bind and Hints hand out the same node instances, so a position
 * changed in a field reaches them together. Extras emits the prop skeletons, the jump clips and
 * the item templates, whose paths must equal those used by the nodes and items. Distances inside
 * the props come from the constants in Level90Props, which also draws them.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level90Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 90: a house on stilts with its three blinded windows and the cat behind the right one, the two
/// characters on its deck; the tree beside it with the leaf in its canopy; under the house the pond with the
/// fishing pole, and the air bag under the deck.
/// </summary>
public sealed class Level90 : LevelBuild<Action90, Action90.Step>
{
    /// <summary>
    /// Prefix of the clip and item paths. The constructor and catMove ask for clips under it and
    /// Extras stores them under it, so both sides must keep using the same constant.
    /// </summary>
    private const string A = "Action/Action090/";
    private const string StickItem = A + "Stick", FishItem = A + "Fish", BonesItem = A + "FishSkeleton";
    /// <summary>
    /// Scene coordinates have their origin at the centre of the 1080 by 1920 sky. Ground is the top
    /// edge of the grass, and HouseFloor is the deck line the characters stand on. The pole's post
    /// reaches 160 below ReelY, to -490, so its foot sinks 20 into the grass.
    /// </summary>
    private const float Ground = -470, HouseX = -230, HouseFloor = 0, TreeX = 420, ReelX = -110, ReelY = -330, BagX = 130, CastScale = 0.8f;
    /// <summary>The stilts' height: from the ground up to the house's floor.</summary>
    public const float FloorHeight = HouseFloor - Ground;
    private const string Grass = "#8cc46aff", Hills = "#a9d3a0ff", Pond = "#5aa3d8ff", PondDark = "#3f86bbff", Bone = "#f2efe6ff";

    public override int Number => 90;
    public override LevelFacts Facts => new(2, "the jumper on the tree and the one who jumps onto the burst air bag");

    /// <summary>
    /// Order matters: the constructor gives the first character the two jumps down and the second
    /// the jump to the tree. Their x values, 110 and 210, are repeated as literals in Clips and
    /// must be changed there too.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", 110, HouseFloor, 3).FacingRight(),
        new Person("People1", 210, HouseFloor, 26, new { isUseGravity = true }).FacingRight().WithBody().Capsule(sensor: false),
    ];

    public readonly Node house = new Node("House", HouseX, HouseFloor, 10, 10).With(C.Skeleton(Action90.House.Path));
    /// <summary>What sits in the house's wall (the blinds, the cat, the bones it leaves) goes down with the house.</summary>
    public readonly Node facade;
    /// <summary>
    /// Ordered left, middle, right. Bind and the first hint pick them by index, and index 2 is the
    /// cat's window.
    /// </summary>
    public readonly List<Node> windows;
    /// <summary>
    /// Placed in the facade's frame, not the scene's: x 200, y 230 - 85 + 5 = 150, which is 5 above
    /// the bottom of the opening.
    /// </summary>
    public readonly Node cat = new Node("Cat", WindowX[2], WindowY - WindowHeight / 2 + 5, 10, 10).With(C.Skeleton(Action90.Cat.Path));
    public readonly Node catRect = new("CatWindow", WindowX[2], WindowY, WindowWidth, WindowHeight);
    /// <summary>
    /// Also in the facade's frame. Its centre is at y 105 and its height is 80, so its top edge
    /// meets the bottom of the opening at 145.
    /// </summary>
    public readonly Node fishSkeleton = new Node("FishBones", WindowX[2], WindowY - WindowHeight / 2 - 40, 150, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action90.Step.GetFishSkeleton, Action90.FishSkeletonItemId)).OnLayer("UI").Inactive();
    /// <summary>
    /// Stands in the scene's frame, outside the facade, so HouseX is added here and the falling
    /// house does not carry it along. Its position (-30, 135) must equal the first key of the cat's
    /// clip in Clips.
    /// </summary>
    public readonly Node catMove = new Node("JumpingCat", HouseX + WindowX[2], WindowY - WindowHeight / 2 - 10, 10, 10)
        .With(C.Skeleton(Action90.CatMove.Path), C.Clips(A + Action90.CatJumpClip)).Inactive();

    public readonly Node tree = new Node("Tree", TreeX, Ground, 10, 10).With(C.Skeleton(Action90.Tree.Path));
    public readonly Node stick = new Node("Stick", TreeX, Ground + CanopyY - 20, 190, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action90.Step.GetStick, Action90.StickItemId)).OnLayer("UI");
    /// <summary>
    /// Spans x 295 to 525 and y 345 to 475, which covers the whole stick (325 to 515, 375 to 445).
    /// Moving or shrinking either one can leave the stick showing before the leaf is swept.
    /// </summary>
    public readonly Node leaf = new Node("Leaf", TreeX - 10, Ground + CanopyY - 20, 230, 130)
        .With(C.Skeleton(Action90.Leaf.Path, touch: true), C.Input(TouchType.Swipe, Action90.Step.Leaf)).OnLayer("UI");
    /// <summary>
    /// Drop target for the stick, larger than the drawn hole (60 by 44) so that the drag need not
    /// be exact.
    /// </summary>
    public readonly Node stickRect = new("TrunkHole", TreeX, Ground + HoleY, 150, 120);
    /// <summary>
    /// Has no picture of its own: the tree's skeleton draws the threaded stick, and this node
    /// supplies the touch area around the same hole.
    /// </summary>
    public readonly Node stickInTree = new Node("StickInTree", TreeX, Ground + HoleY, 160, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action90.Step.StickDown)).OnLayer("UI");

    public readonly Node fishPole = new Node("FishPole", ReelX, ReelY, 10, 10).With(C.Skeleton(Action90.FishPole.Path));
    /// <summary>The reel: its centre is the centre of the circling finger.</summary>
    public readonly Node reel = new Node("Reel", ReelX, ReelY, 180, 180)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action90.Step.FishPole)).OnLayer("UI");
    /// <summary>
    /// Hangs 45 below the end of the wound line: x -110 - 270 = -380, y -330 + 290 - 500 * 0.33 -
    /// 45 = -250. It follows the rod and line constants, so the fish stays on the line when those
    /// change.
    /// </summary>
    public readonly Node fish = new Node("Fish", ReelX + TipX, ReelY + TipY - LineLength * WoundLine - 45, 160, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action90.Step.GetFish, Action90.FishItemId)).OnLayer("UI").Inactive();

    public readonly Node airBag = new Node("AirBag", BagX, Ground, 10, 10).With(C.Skeleton(Action90.AirBag.Path));
    /// <summary>
    /// Matches the bag's drawn body, 250 by 130 with its centre 65 above the ground.
    /// </summary>
    public readonly Node airBagRect = new("AirBagTop", BagX, Ground + 65, 250, 130);
    /// <summary>
    /// Lies beyond the right edge of the scene, which is at x 540.
    /// </summary>
    public readonly Node outPos = new("Exit", 800, Ground, 10, 10);

    public Level90()
    {
        // The jump clips divide their distances by this same scale, so the two must stay together.
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[0].Clips(A + Action90.JumpDownClip, A + Action90.JumpDownFailedClip);
        cast[1].Clips(A + Action90.JumpTreeClip);
        Action90.Step[] steps = [Action90.Step.WindowL, Action90.Step.WindowM, Action90.Step.WindowR];
        // ToList fixes one set of nodes. A lazy query would build new ones at each enumeration,
        // and the facade, Bind and Hints would then hold different windows.
        windows = steps.Select((step, i) => new Node("Window" + "LMR"[i], WindowX[i], WindowY, WindowWidth, WindowHeight)
            .With(C.Skeleton(Action90.Window.Path, touch: true), C.Input(TouchType.Swipe, step)).OnLayer("UI")).ToList();
        // Follows the house's "body" bone, which starts at the same point, so the children keep
        // their places on the wall while the fall animation shifts and tilts it. It is built here
        // because a field initialiser cannot refer to another instance field such as house.
        facade = new Node("Facade", HouseX, HouseFloor, 10, 10)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(house), boneName = "body", followSkeletonFlip = false }));
        // The cat goes in before the blinds so that a closed blind is drawn over it.
        facade.Add(cat, catRect);
        foreach (var w in windows) facade.Add(w);
        facade.Add(fishSkeleton);
        stick.Add(StickShape("Picture"));
        fish.Add(FishShape("Picture"));
        fishSkeleton.Add(BonesShape("Picture"));
    }

    /// <summary>
    /// Each call returns new nodes, since the same drawing is needed twice: under the pickup in the
    /// scene and in the item's template.
    /// </summary>
    private static Node StickShape(string name) => new Node(name, 0, 0, 180, 50).Add(
        new Node("Shaft", 0, 0, 170, 24).Turned(8).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Twig", 40, 18, 50, 12).Turned(40).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)));

    private static Node FishShape(string name) => new Node(name, 0, 0, 150, 90).Add(
        new Node("Tail", 58, 0, 44, 60).With(C.Polygon(FishBlue, (0, 0.5f), (1, 1), (1, 0))),
        new Node("Body", -10, 0, 120, 64).With(C.Image(FishBlue, ImageShape.Ellipse)),
        new Node("Eye", -46, 8, 14, 14).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    private static Node BonesShape(string name) => new Node(name, 0, 0, 150, 70).Add(
        new Node("Spine", 0, 0, 110, 10).With(C.Image(Bone, outline: false)),
        new Node("Head", -62, 0, 40, 44).With(C.Image(Bone, ImageShape.Ellipse)),
        new Node("Tail", 66, 0, 26, 40).With(C.Polygon(Bone, (0, 0.5f), (1, 1), (1, 0))),
        new Node("Rib1", -20, 0, 8, 46).With(C.Image(Bone, outline: false)),
        new Node("Rib2", 5, 0, 8, 50).With(C.Image(Bone, outline: false)),
        new Node("Rib3", 30, 0, 8, 40).With(C.Image(Bone, outline: false)));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky and the far hills.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Hills", 0, Ground + 120, 1400, 420).With(C.Image(Hills, ImageShape.Ellipse, outline: false));
        // Middle plane: the pond under the house, the house with the cat, the tree.
        yield return new Node("Ground", 0, Ground - 245, 1080, 490).With(C.Image(Grass, outline: false), C.Box(1080, 490));
        // Its rim rises 25 above the grass line and it spans x -540 to -120, so the line hanging
        // from the rod's tip at x -380 drops into it.
        yield return new Node("Pond", -330, Ground - 30, 420, 110).With(C.Image(Pond, ImageShape.Ellipse, outline: false));
        yield return new Node("Ripple", -330, Ground - 30, 240, 40).With(C.Image(PondDark, ImageShape.Ellipse, outline: false));
        yield return house;
        yield return facade;
        yield return tree;
        yield return stickRect;
        // The stick comes before the leaf, which must lie on top of it.
        yield return stick;
        yield return leaf;
        yield return stickInTree;
        // Front plane: the fishing pole, the air bag, the cast, the jumping cat.
        yield return fishPole;
        yield return reel;
        yield return fish;
        yield return airBag;
        yield return airBagRect;
        yield return outPos;
        foreach (var p in cast) yield return p.Root;
        yield return catMove;
    }

    /// <summary>
    /// Ties nodes to the component's fields through nameof, so a renamed field shows up at compile
    /// time. The facade is not bound because it moves by following the house's bone.
    /// </summary>
    protected override void Bind(LevelComponent<Action90> level) => level
        .Cast(cast)
        .Set(nameof(Action90.windowL), windows[0])
        .Set(nameof(Action90.windowM), windows[1])
        .Set(nameof(Action90.windowR), windows[2])
        .Set(nameof(Action90.leaf), leaf)
        .Set(nameof(Action90.stickRect), stickRect)
        .Set(nameof(Action90.tree), tree)
        .Set(nameof(Action90.house), house)
        .Set(nameof(Action90.fishPole), fishPole)
        .Set(nameof(Action90.fishPoleRot), reel)
        .Set(nameof(Action90.cat), cat)
        .Set(nameof(Action90.catMove), catMove)
        .Set(nameof(Action90.catRect), catRect)
        .Set(nameof(Action90.fishSkeleton), fishSkeleton)
        .Set(nameof(Action90.airBag), airBag)
        .Set(nameof(Action90.airBagRect), airBagRect)
        .Set(nameof(Action90.outPos), outPos)
        .Set(nameof(Action90.fish), fish);

    // Following these rows in order wins: the cat's window, the stick into the tree, the fish wound up and fed to the
    // cat, its bones into the air bag, and the pull on the stick.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action90.Step.WindowR, HelpType.SwipeUp, windows[2], des: "open the cat's window"),
        Hint(2, 2, Action90.Step.Leaf, HelpType.SwipeLeft, leaf, des: "sweep the leaf aside"),
        Hint(3, 3, Action90.Step.GetStick, HelpType.Click, stick, des: "take the stick"),
        Hint(4, 4, Action90.Step.UseStick, HelpType.Drag, itemId: Action90.StickItemId, dragTo: stickRect, des: "thread the stick into the trunk"),
        Hint(5, 5, Action90.Step.FishPole, HelpType.Circle, reel, des: "wind the reel twice clockwise"),
        Hint(6, 6, Action90.Step.GetFish, HelpType.Click, fish, des: "take the fish"),
        Hint(7, 7, Action90.Step.UseFish, HelpType.Drag, itemId: Action90.FishItemId, dragTo: catRect, des: "feed the fish to the cat"),
        Hint(8, 8, Action90.Step.GetFishSkeleton, HelpType.Click, fishSkeleton, des: "take the fish bones"),
        Hint(9, 9, Action90.Step.UseFishSkeleton, HelpType.Drag, itemId: Action90.FishSkeletonItemId, dragTo: airBagRect, des: "burst the air bag"),
        Hint(10, 10, Action90.Step.StickDown, HelpType.Click, stickInTree, des: "pull the stick down"),
    ];

    /// <summary>
    /// The ids must agree with those on the pickup nodes and the bar copies, and the paths with the
    /// templates in Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action90.StickItemId, StickItem, "stick"),
        Item(Action90.FishItemId, FishItem, "fish"),
        Item(Action90.FishSkeletonItemId, BonesItem, "fish bones"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level90Props.Skeletons()) yield return asset;
        foreach (var (name, clip) in Clips()) yield return new Asset(A + name, clip);
        // Bar copies keep the size and picture of the scene's pickup but carry the Use step in
        // place of the Get step.
        yield return Template(StickItem, BarCopy("Stick", 190, 70, Action90.Step.UseStick, Action90.StickItemId).Add(StickShape("Picture")));
        yield return Template(FishItem, BarCopy("Fish", 160, 100, Action90.Step.UseFish, Action90.FishItemId).Add(FishShape("Picture")));
        yield return Template(BonesItem, BarCopy("FishSkeleton", 150, 80, Action90.Step.UseFishSkeleton, Action90.FishSkeletonItemId).Add(BonesShape("Picture")));
    }

    /// <summary>
    /// The jumps on the characters' moving roots, in their own scaled frame from where they stand on the deck: onto the
    /// branch, down onto the air bag (on its top while it holds, flat on the ground once burst); the cat's leap out of the window.
    /// </summary>
    private static IEnumerable<(string Name, JsonObject Clip)> Clips()
    {
        // Offsets from the second character's start at x 210. The target lies 45% along the branch
        // from the trunk side, on its top edge: x 312.5 - 210 = 102.5, y -470 + 640 + 15 = 185.
        const float branchX = TreeX - 40 - BranchLength * 0.45f - 210, branchY = Ground + BranchY + 15 - HouseFloor;
        // Takes scene distances and divides by CastScale, so 102.5 becomes 128.125 in the clip.
        // The height peaks at 40% of the length.
        JsonObject Jump(string name, float length, float dx, float dy, float peak) => Keys.Clip(name, length,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (length, dx / CastScale)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (length * 0.4f, peak / CastScale), (length, dy / CastScale)]));
        yield return (Action90.JumpTreeClip, Jump(Action90.JumpTreeClip, 0.6f, branchX, branchY, branchY + 120));
        // The 110 is the first character's start, so the landing is at the bag's centre: 20 across
        // and 345 down, 125 above the ground on a bag 130 high.
        yield return (Action90.JumpDownClip, Jump(Action90.JumpDownClip, 0.8f, BagX - 110, Ground + 125 - HouseFloor, 120));
        // Same path, ending 30 above the ground, near the height of the burst bag (130 * 0.25 =
        // 32.5).
        yield return (Action90.JumpDownFailedClip, Jump(Action90.JumpDownFailedClip, 0.8f, BagX - 110, Ground + 30 - HouseFloor, 120));
        float catX = HouseX + WindowX[2], catY = WindowY - WindowHeight / 2 - 10;
        // Keys are positions in the scene, with no scale division, unlike the characters' jumps.
        // The cat rises 80, reaches the ground at 0.5 s, then runs along it to x -760, past the
        // left edge at -540.
        yield return (Action90.CatJumpClip, Keys.Clip(Action90.CatJumpClip, 1.4f,
            Keys.Curve("", "anchoredPosition.x", [(0, catX), (0.5f, catX - 150), (1.4f, -760)]),
            Keys.Curve("", "anchoredPosition.y", [(0, catY), (0.2f, catY + 80), (0.5f, Ground), (1.4f, Ground)])));
    }
}
