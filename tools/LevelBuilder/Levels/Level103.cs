/*
 * Describes level 103 as data: a tree of scene nodes, the links from it to the Action103
 * component, the hints, the bar items and the assets they need. Field initialisers place the
 * nodes, the constructor then joins children and cross-references, and Scene yields the finished
 * roots from back to front. Bind and Hints point at the same node objects that Scene yields, so
 * all three depend on the fields of one instance. Items and Extras meet in the path constants: the
 * path an item names is the path its template is written under. Play logic is not here: a touch is
 * only declared, as a step of Action103.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 103: a rocky valley in three tiers. On the upper shelf: the camera and its screen, the stump with the
/// closed book and the cup, the nest of eggs, the spring and its basin. On the ledge: the coconut tree, three
/// skulls, the rock caked in dirt over bone 2, the grinder. On the ground: the three characters and the dragon
/// lying asleep, head to the left, with a sore on its back.
/// </summary>
public sealed class Level103 : LevelBuild<Action103, Action103.Step>
{
    /// <summary>
    /// The first three are the heights of standing surfaces, not of node centres. A node that
    /// stands on one adds half its own height: the rock is 260 high, so its centre is LedgeTop +
    /// 130 = 90 and its foot is at -40.
    /// </summary>
    private const float Ground = -520, LedgeTop = -40, ShelfTop = 190, RockX = 220, DirtY = 110;
    /// <summary>
    /// The dust areas in the constructor are quarters of this size, placed relative to the dirt's
    /// centre. For i = 0 the centre is (-60, -45), for i = 3 it is (60, 45), each 120 by 90; the
    /// integer division i / 2 picks the row and i % 2 the column.
    /// </summary>
    private const float DirtWidth = 240, DirtHeight = 180;
    private const string A = "Action/Action103/";
    /// <summary>
    /// The last part of each item path is also the name given to BarCopy in Extras, here through
    /// the prefix constants and below as the literals Powder, Cup and WaterCup. Change a path and
    /// its BarCopy name together.
    /// </summary>
    private const string Bone1Item = A + Action103.Bone1Prefix, Bone2Item = A + Action103.Bone2Prefix, OldStoneItem = A + Action103.OldStonePrefix;
    private const string PowderItem = A + "Powder", CupItem = A + "Cup", WaterCupItem = A + "WaterCup";
    private const string T = "Texture/mission_103/", CupPicture = T + "cup", WaterCupPicture = T + "watercup";
    private const string Hills = "#9cc9a0ff", Stone = "#8d8d86ff", StoneDark = "#6b6b66ff", Earth = "#8a6a48ff", Mud = "#6e4b2aff", MudDark = "#553819ff";
    private const string Amber = "#d98c2bff", Scar = "#b3262aff", PowderGrey = "#d9d2c3ff", Coconut = "#7a5230ff", Dust = "#c8a47aff";

    public override int Number => 103;
    /// <summary>
    /// The sentence states the outcome that the last row of Hints leads to, so a change of the
    /// winning step has to be made in both places.
    /// </summary>
    public override LevelFacts Facts => new(3, "the leg scar kills the three characters", Bones: true);

    // the upper shelf
    public readonly Node screen = new Node("CameraScreen", -195, 500, 200, 140).With(C.Skeleton(Action103.CameraScreen.Path));
    /// <summary>
    /// The camera node takes the click, while its picture appears on a separate node, the screen,
    /// at the same x of -195. Bind passes the two skeletons on as cameraSpine and screenSpine.
    /// </summary>
    public readonly Node camera = new Node("Camera", -195, ShelfTop + 95, 150, 190)
        .With(C.Skeleton(Action103.Camera.Path, touch: true), C.Input(TouchType.Click, Action103.Step.ClickCamera)).OnLayer("UI");
    /// <summary>
    /// This node only opens the book. The open book is another node, bookGo, which starts inactive
    /// and has its own click step for closing.
    /// </summary>
    public readonly Node closedBook = new Node("ClosedBook", -50, ShelfTop + 70, 140, 70).OnLayer("UI")
        .With(C.Image(Level103Props.Cover, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Click, Action103.Step.OpenBook));
    /// <summary>
    /// The image here is the touch area; the visible cup is a smaller child of 70 by 80 added in
    /// the constructor, which leaves a margin of 10 on each side for the finger. Steps that pick
    /// something up also pass the item's id as the last argument of C.Input.
    /// </summary>
    public readonly Node cup = new Node("Cup", 65, ShelfTop + 85, 90, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.GetCup, Action103.CupItemId));
    public readonly Node eggs = new Node("Nest", 205, ShelfTop + 70, 230, 140).With(C.Skeleton(Action103.Eggs.Path));
    /// <summary>
    /// The nest is a single skeleton without touch, so each egg gets its own area laid over it and
    /// can raise its own step. Both areas have to move with the nest: they stand 40 to the left and
    /// 40 to the right of its centre at 205.
    /// </summary>
    public readonly Node eggLeft = new Node("EggLeft", 165, ShelfTop + 80, 100, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.ClickEggL));
    public readonly Node eggRight = new Node("EggRight", 245, ShelfTop + 80, 100, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.ClickEggR));
    /// <summary>
    /// The mouth has to match the crack drawn on the spring's boulder: the boulder's centre (350,
    /// ShelfTop + 110) plus the crack's offset (30, 40) gives (380, ShelfTop + 150).
    /// </summary>
    public readonly Node spout = new("SpringMouth", 380, ShelfTop + 150, 10, 10);
    /// <summary>
    /// Serves as the emitter's template, so it stays inactive itself. The compiler checks the
    /// component name through nameof, but not the property names in the anonymous object; IsDestory
    /// has to follow the spelling of the component by hand.
    /// </summary>
    public readonly Node drop = Node.CopyOf("LiquidPhysics/DynamicParticle", "SpringDrop", 0, 0).Inactive()
        .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false });
    /// <summary>
    /// The box has the size of the picture, so drops hit what the player sees. The relay passes on
    /// collisions with objects that carry the particle tag, and names its target method through
    /// nameof, so renaming CollideOil without changing this line fails to compile.
    /// </summary>
    public readonly Node basin = new Node("Basin", 468, ShelfTop + 20, 140, 40)
        .With(C.Image(StoneDark, ImageShape.RoundedRectangle, radius: 12), C.Box(140, 40),
            C.Relay<Action103>(RelayKind.Collision, DynamicParticle.ParticleTag, nameof(Action103.CollideOil)));
    /// <summary>
    /// Shares the basin's x of 468, so the spot for the cup is right above the water. The alpha
    /// 0x40 is 64 of 255, about a quarter opaque, which lets the scene show through the circle.
    /// </summary>
    public readonly Node cupRect = new Node("CupSpot", 468, ShelfTop + 75, 110, 110).With(C.Image(WithAlpha(White, 0x40), ImageShape.Circle, outline: false));
    /// <summary>
    /// Parent of the page skeleton, which has the same size and sits at its centre. Switching this
    /// one node on or off therefore shows or hides the pages and the closing touch together.
    /// </summary>
    public readonly Node bookGo = new Node("OpenBook", 60, 360, 540, 360).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.CloseBook));
    public readonly Node book = new Node("BookPages", 0, 0, 540, 360).With(C.Skeleton(Action103.Book.Path));

    // the ledge
    public readonly Node tree = new Node("CocoTree", -420, LedgeTop + 280, 280, 560)
        .With(C.Skeleton(Action103.CocoTree.Path, touch: true), C.Input(TouchType.Click, Action103.Step.ClickCocoTree)).OnLayer("UI");
    public readonly Node cocoParent = new("Coconuts", -420, LedgeTop + 460, 10, 10);
    /// <summary>
    /// A template under cocoParent, inactive so that it does not drop by itself. The collider's
    /// radius of 21 is just inside the drawn radius of 22. Bone 2 asks for a kinematic body; this
    /// one does not, as it has to fall.
    /// </summary>
    public readonly Node coconut = new Node("Coconut", 0, 0, 44, 44).Inactive()
        .With(C.Image(Coconut, ImageShape.Circle), C.Body(), C.Of(nameof(CircleCollider2D), new { radius = 21 }));
    /// <summary>
    /// Lies at the foot of the tree and starts inactive, so it can be neither seen nor taken at
    /// first. Bind passes it on as oldStoneGo.
    /// </summary>
    public readonly Node oldStone = new Node("OldStone", -470, LedgeTop + 40, 120, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.GetOldStone, Action103.OldStoneItemId));
    /// <summary>
    /// The order counts: Hints takes skulls[1] as the middle one, whose step is SlideSkull without
    /// a number. Bone 1 lies at the same x of -90, so the middle skull and the bone have to be
    /// moved together.
    /// </summary>
    public readonly List<Node> skulls =
    [
        Skull("SkullLeft", -220, Action103.Step.SlideSkull2),
        Skull("SkullMiddle", -90, Action103.Step.SlideSkull),
        Skull("SkullRight", 40, Action103.Step.SlideSkull3),
    ];
    public readonly Node bone1 = new Node("SkullBone", -90, LedgeTop + 40, 130, 60).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.GetBone1, Action103.Bone1ItemId));
    public readonly Node rock = new Node("Rock", RockX, LedgeTop + 130, 270, 260).With(C.Polygon(Stone, (0.05f, 0), (0.95f, 0), (1, 0.6f), (0.75f, 1), (0.25f, 1), (0, 0.55f)));
    /// <summary>Bone 2 under the dirt: it takes no touch until it falls free.</summary>
    public readonly Node bone2 = new Node("BuriedBone", RockX, DirtY, 130, 64).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.None, Action103.Step.GetBone2, Action103.Bone2ItemId), C.Body(kinematic: true), C.Box(110, 46));
    /// <summary>The bone's area under the dirt (on the rock, so that it is not one of the dirt's dust areas).</summary>
    public readonly Node boneRect = new("BoneArea", 0, DirtY - (LedgeTop + 130), 100, 50);
    /// <summary>
    /// Has the same centre as bone 2 and hides it. Its components are added in the constructor
    /// because the eraser needs a reference to boneRect, and a field initialiser cannot read
    /// another instance field.
    /// </summary>
    public readonly Node dirt = new Node("Dirt", RockX, DirtY, DirtWidth, DirtHeight).OnLayer("UI");
    /// <summary>
    /// The node is bound twice, as the skeleton and as the rectangle of the grinder. Its click step
    /// has no row in Hints, since the winning order breaks the pieces in the dragon's mouth.
    /// </summary>
    public readonly Node machine = new Node("Grinder", 440, LedgeTop + 100, 160, 200)
        .With(C.Skeleton(Action103.Machine.Path, touch: true), C.Input(TouchType.Click, Action103.Step.ClickMachine)).OnLayer("UI");

    // the ground
    public readonly Node dragon = new Node("Dragon", 260, Ground + 120, 10, 10).With(C.Skeleton(Action103.Dragon.Path));
    /// <summary>
    /// A second skeleton in exactly the dragon's place. Move both together, or the marks no longer
    /// lie on the body.
    /// </summary>
    public readonly Node dragonRender = new Node("DragonMarks", 260, Ground + 120, 10, 10).With(C.Skeleton(Action103.DragonRender.Path));
    /// <summary>
    /// The dragon's own node is just 10 by 10 and has no touch, so the head gets a separate area.
    /// It takes the chewing click and is also the target of the three drags in Hints; Bind sets it
    /// as both dragonHeadTouch and dragonHeadRect.
    /// </summary>
    public readonly Node dragonHead = new Node("DragonHead", 40, Ground + 150, 190, 150).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action103.Step.ClickDragonHead));
    /// <summary>Where the pieces sit in the dragon's mouth.</summary>
    public readonly Node itemPieceParent = new("PiecesInMouth", -160, 10, 10, 10);
    public readonly Node powderRect = new Node("Sore", 300, Ground + 230, 120, 70).With(C.Polygon(Scar, (0, 0.3f), (0.6f, 0), (1, 0.5f), (0.4f, 1)));
    /// <summary>
    /// Shares its centre with the sore and is larger, 140 by 90 against 120 by 70, so it covers the
    /// sore once it is switched on.
    /// </summary>
    public readonly Node powderEffect = new Node("PowderOnSore", 300, Ground + 230, 140, 90).Inactive()
        .With(C.Image(PowderGrey, ImageShape.Ellipse), Fx.Particles(WithAlpha(White, 0xd0), 30, (30, 80), (8, 16), (0.4f, 0.8f), looping: true, playOnAwake: true, angle: 60));
    public readonly Node powder = new Node("Powder", -60, Ground + 30, 110, 60).Inactive().With(C.Image(PowderGrey, ImageShape.Ellipse));
    /// <summary>
    /// Sits at (0, 0) so that the scars beneath it can use scene coordinates unchanged. While it is
    /// inactive none of the four can be seen or pressed; activating it reveals them all at once.
    /// </summary>
    public readonly Node showScarEffect = new Node("Scars", 0, 0, 10, 10).Inactive();
    public readonly Node headScar = Scarred("HeadScar", 30, Ground + 200, Action103.Step.ClickHeadScar);
    public readonly Node ribScar = Scarred("RibScar", 190, Ground + 110, Action103.Step.ClickRibScar);
    public readonly Node legScar = Scarred("LegScar", 320, Ground + 40, Action103.Step.ClickLegScar);
    public readonly Node tailScar = Scarred("TailScar", 470, Ground + 170, Action103.Step.ClickTailScar);
    public readonly List<Person> cast =
    [
        new("People0", -460, Ground, 2),
        new("People1", -330, Ground, 3),
        new("People2", -200, Ground, 4),
    ];
    /// <summary>
    /// The scene is 1080 wide and centred, so its left edge is at -540. Both points lie 220 beyond
    /// it, out of view.
    /// </summary>
    public readonly List<Node> movePoints = [new("RunOffLeft", -760, Ground, 10, 10), new("RunOffFar", -760, Ground, 10, 10)];
    // Its play position drops the three bones: they lie in the earth under the cast (steps 101 to 103, bound to listSkeleton).
    private readonly List<Node> bones = Collectible.Bones(-90, Ground - 120);
    /// <summary>
    /// One shared instance, because Scene yields its particles, picture and camera while Bind
    /// refers to the same picture and camera.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    /// <summary>
    /// C# does not let a field initialiser use other instance fields, so everything that needs two
    /// nodes is joined here, before Scene or Bind can run. A child added here must not be yielded
    /// by Scene as well: it arrives with its parent.
    /// </summary>
    public Level103()
    {
        // The emitter refers to its own node as the nozzle and to the drop as the template. Adding
        // the drop as a child is what brings it into the scene, since Scene never yields it.
        spout.With(C.Of(nameof(LiquidEmitter), new { particleTemplate = Json.Ref(drop), nozzle = Json.Ref(spout), spawnSpeed = 0.1f, push = new[] { 3f, 2f } }))
            .Add(drop);
        cup.Add(new Node("Picture", 0, 0, 70, 80).With(C.Polygon(Metal, (0, 1), (1, 1), (0.85f, 0), (0.15f, 0))));
        closedBook.Add(new Node("Pages", 0, 8, 120, 14).With(C.Image(Level103Props.Page, outline: false)));
        bookGo.Add(book);
        cocoParent.Add(coconut);
        oldStone.Add(StoneShape("Picture"));
        bone1.Add(BoneShape("Picture"));
        bone2.Add(BoneShape("Picture"));
        // The RawImage must be a raycast target, or the long press would find nothing to touch.
        // The eraser receives the bone's area by reference, so it follows boneRect if that is
        // moved.
        dirt.With(C.Of(nameof(RawImage), new { raycastTarget = true }),
            C.Of(nameof(PaintedPicture), new { ground = Mud, smudge = MudDark, smudges = 30, texelSize = 1, seed = 103 }),
            C.Of(nameof(ActionEraser103), new { boneRect = Json.Ref(boneRect) }),
            C.Input(TouchType.LongPress, Action103.Step.PressStone));
        // Each quarter of the dirt puffs dust once it is scrubbed clean; the bone's area is not one of them.
        dirt.Add(Enumerable.Range(0, 4).Select(i => new Node("Dust" + i, (i % 2 - 0.5f) * DirtWidth / 2, (i / 2 - 0.5f) * DirtHeight / 2, DirtWidth / 2, DirtHeight / 2)));
        // Beneath the rock, boneRect's position is relative to the rock's centre: 110 - 90 = 20,
        // which puts it back at the height of the dirt. Its formula repeats the rock's LedgeTop +
        // 130, so both change together.
        rock.Add(boneRect);
        // The offset counts from the head's centre: (40 - 160, -370 + 10) puts the pieces at
        // (-120, -360), to the left of the touch area.
        dragonHead.Add(itemPieceParent);
        showScarEffect.Add(headScar, ribScar, legScar, tailScar);
    }

    /// <summary>
    /// Static, because field initialisers call it and cannot use instance methods; the same holds
    /// for Scarred.
    /// </summary>
    private static Node Skull(string name, float x, Action103.Step step) => new Node(name, x, LedgeTop + 50, 120, 110)
        .With(C.Skeleton(Action103.Skull.Path, touch: true), C.Input(TouchType.Swipe, step)).OnLayer("UI");

    /// <summary>
    /// The outer node catches the click and the children are only pictures. Turned by 20 degrees,
    /// the 90 by 24 cut takes up about 93 by 53, which fits inside the glow of 110 by 70.
    /// </summary>
    private static Node Scarred(string name, float x, float y, Action103.Step step) => new Node(name, x, y, 120, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step))
        .Add(new Node("Cut", 0, 0, 90, 24).Turned(20).With(C.Image(Scar, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Glow", 0, 0, 110, 70).With(C.Image(WithAlpha(Level103Props.Glow, 0x60), ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// Each call builds fresh nodes, so every bone owns its picture. The signature, a name in and a
    /// node out, is what Stages expects for its whole piece, so it has to stay that way here and in
    /// StoneShape. The shaft ends at 42 on either side, inside the knobs, which reach from 26 to
    /// 62.
    /// </summary>
    private static Node BoneShape(string name) => new Node(name, 0, 0, 110, 46).Add(
        new Node("KnobL", -44, 0, 36, 46).With(C.Image(Level103Props.Bone, ImageShape.Ellipse)),
        new Node("KnobR", 44, 0, 36, 46).With(C.Image(Level103Props.Bone, ImageShape.Ellipse)),
        new Node("Shaft", 0, 0, 84, 20).With(C.Image(Level103Props.Bone, ImageShape.RoundedRectangle, radius: 8)));

    private static Node StoneShape(string name) => new Node(name, 0, 0, 110, 70).Add(
        new Node("Stone", 0, 0, 110, 70).With(C.Polygon(Amber, (0.1f, 0), (0.9f, 0.1f), (1, 0.7f), (0.6f, 1), (0, 0.6f))),
        new Node("Shine", -20, 10, 24, 14).With(C.Image(WithAlpha(White, 0xa0), ImageShape.Ellipse, outline: false)));

    /// <summary>A piece as the grinder takes it: whole, cracked (stage 1), then crumbs (stage 2).</summary>
    private static IEnumerable<Node> Stages(Func<string, Node> whole, string colour) =>
    [
        whole(Action103.PiecePrefix + "0"),
        new Node(Action103.PiecePrefix + "1", 0, 0, 90, 50).Inactive().Add(
            new Node("Left", -22, 0, 44, 40).Turned(15).With(C.Polygon(colour, (0, 0), (1, 0.2f), (0.8f, 1), (0.1f, 0.8f))),
            new Node("Right", 22, 0, 44, 40).Turned(-15).With(C.Polygon(colour, (0, 0.2f), (1, 0), (0.9f, 0.8f), (0.2f, 1)))),
        new Node(Action103.PiecePrefix + "2", 0, 0, 80, 30).Inactive().Add(
            Enumerable.Range(0, 5).Select(i => new Node("Crumb" + i, (i - 2) * 16, i % 2 * 8 - 6, 16, 14).With(C.Image(colour, ImageShape.Circle)))),
    ];

    /// <summary>
    /// Draws both bar pictures from one outline, so the empty and the full cup match. The water
    /// runs from 14 to 66, 6 inside each wall of the cup at 8 and 72.
    /// </summary>
    private static VectorPicture CupDrawing(bool full)
    {
        var cup = new VectorPicture(80, 90).Shape(ImageShape.RoundedRectangle, 8, 5, 72, 85, Metal, radius: 10);
        return full ? cup.Shape(ImageShape.Rectangle, 14, 55, 66, 78, Level103Props.WaterBlue, outline: false) : cup;
    }

    /// <summary>
    /// The order of the yields is the order of depth, so a new node belongs at the place where it
    /// should be covered. Nodes built inline need no field, as neither Bind nor Hints refers to
    /// them.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the hills, the ground, the ledge and the upper shelf.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // Polygon points are fractions of the node's size, counted from its lower left corner. The
        // peak (0.7, 1) is at x = -540 + 0.7 * 1080 = 216 and y = 170 + 500 = 670.
        yield return new Node("Hills", 0, 420, 1080, 500).With(C.Polygon(Hills, (0, 0), (0, 0.6f), (0.2f, 0.9f), (0.45f, 0.55f), (0.7f, 1), (1, 0.7f), (1, 0)));
        // The centre lies half the height under the constant, so the top edge is exactly at
        // Ground: -740 + 220 = -520. The ledge and the shelf follow the same rule with 20, and
        // each box matches its picture.
        yield return new Node("Ground", 0, Ground - 220, 1080, 440).With(C.Image(Earth, outline: false), C.Box(1080, 440));
        yield return new Node("Ledge", 0, LedgeTop - 20, 1080, 40).With(C.Image(StoneDark), C.Box(1080, 40));
        // Reaches from -280 to 540. The tree ends at -280 on its right side, so its crown, which
        // rises to 520, passes the shelf without touching it.
        yield return new Node("UpperShelf", 130, ShelfTop - 20, 820, 40).With(C.Image(Stone), C.Box(820, 40));
        yield return new Node("Stump", 10, ShelfTop + 20, 240, 40).With(C.Image(Wood));
        foreach (var bone in bones) yield return bone;
        // Upper shelf: the screen and the camera, the book and the cup, the eggs, the spring.
        yield return screen;
        yield return camera;
        yield return closedBook;
        yield return cup;
        yield return eggs;
        yield return eggLeft;
        yield return eggRight;
        // The spring gushes from a crack in a boulder into a stone basin.
        yield return new Node("SpringRock", 350, ShelfTop + 110, 110, 220).With(C.Polygon(StoneDark, (0, 0), (1, 0), (0.9f, 0.8f), (0.5f, 1), (0.1f, 0.85f)))
            .Add(new Node("Crack", 30, 40, 26, 26).With(C.Image(Ink, ImageShape.Circle, outline: false)),
                new Node("Trickle", 30, 25, 14, 30).With(C.Image(Level103Props.WaterBlue, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        yield return spout;
        yield return basin;
        yield return new Node("Pool", 468, ShelfTop + 38, 120, 14).With(C.Image(Level103Props.WaterBlue, ImageShape.Ellipse, outline: false));
        yield return cupRect;
        // The ledge: the tree and its coconuts, the skulls and bone 1, the rock with bone 2 under its dirt, the grinder.
        yield return tree;
        yield return cocoParent;
        yield return oldStone;
        foreach (var skull in skulls) yield return skull;
        yield return bone1;
        yield return rock;
        yield return bone2;
        // Has to come after the rock and bone 2 to cover them both.
        yield return dirt;
        yield return machine;
        yield return dustPrefab;
        // The ground: the cast and the dragon with its head's touch, the sore, the powder and the scars.
        foreach (var character in cast) yield return character.Root;
        foreach (var point in movePoints) yield return point;
        yield return dragon;
        yield return dragonRender;
        yield return powderRect;
        yield return powderEffect;
        yield return dragonHead;
        yield return powder;
        yield return showScarEffect;
        // Front: the liquid and the open book over everything.
        yield return liquid.Particles;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Comes last so that the open pages lie over the liquid as well as the shelf.
        yield return bookGo;
    }

    /// <summary>
    /// Field names go through nameof, so a rename in Action103 breaks the build here. The closed
    /// book, the cup on the stump, the egg areas, the skulls and the single scars are not bound:
    /// they reach the level through their input steps alone.
    /// </summary>
    protected override void Bind(LevelComponent<Action103> level) => level
        .Cast(cast)
        .Set(nameof(Action103.movePoints), movePoints)
        .Set(nameof(Action103.cocoTreeSpine), tree)
        .Set(nameof(Action103.machineSpine), machine)
        .Set(nameof(Action103.bookSpine), book)
        .Set(nameof(Action103.eggSpine), eggs)
        .Set(nameof(Action103.dragonSpine), dragon)
        .Set(nameof(Action103.dragonRenderSpine), dragonRender)
        .Set(nameof(Action103.cameraSpine), camera)
        .Set(nameof(Action103.screenSpine), screen)
        .Set(nameof(Action103.bone2Touch), bone2)
        .Set(nameof(Action103.dragonHeadTouch), dragonHead)
        .Set(nameof(Action103.machineRect), machine)
        .Set(nameof(Action103.bookRect), bookGo)
        .Set(nameof(Action103.cupRect), cupRect)
        .Set(nameof(Action103.powderRect), powderRect)
        .Set(nameof(Action103.dragonHeadRect), dragonHead)
        .Set(nameof(Action103.bone1), bone1)
        .Set(nameof(Action103.dustEffectPrefab), dustPrefab)
        .Set(nameof(Action103.cocoPrefab), coconut)
        .Set(nameof(Action103.cocoParent), cocoParent)
        .Set(nameof(Action103.oldStoneGo), oldStone)
        .Set(nameof(Action103.powder), powder)
        .Set(nameof(Action103.bookGo), bookGo)
        .Set(nameof(Action103.powderEffectGo), powderEffect)
        .Set(nameof(Action103.showScarEffectGo), showScarEffect)
        .Set(nameof(Action103.actionEraser), dirt)
        .Set(nameof(Action103.spring), spout)
        .Set(nameof(Action103.itemPieceParent), itemPieceParent)
        .Set(nameof(ActionBase.listSkeleton), bones)
        .Set(nameof(Action103.waterCamera), liquid.Camera)
        .Set(nameof(Action103.waterRect), liquid.Picture);

    /// <summary>The dust a clean quarter of the dirt puffs: kept inactive in the grinder's shadow as the copies' template.</summary>
    public readonly Node dustPrefab = new Node("DustPuff", 0, 0, 10, 10).Inactive()
        .With(Fx.Particles(WithAlpha(Dust, 0xc0), 0, (40, 120), (10, 22), (0.4f, 0.8f), playOnAwake: true, burst: 12, angle: 180, gravity: 0.5f));

    // Following these rows in order wins the level: bone 1 under the middle skull, bone 2 under the dirt, the old
    // stone from the tree, all three into the dragon's mouth, three grinds, the powder on the sore, the leg scar.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action103.Step.SlideSkull, HelpType.SwipeDown, skulls[1], des: "swipe the middle skull down"),
        Hint(3, 2, Action103.Step.GetBone1, HelpType.Click, bone1, des: "take bone 1"),
        Hint(4, 3, Action103.Step.PressStone, HelpType.Press, dirt, des: "scrub the dirt off the rock"),
        Hint(2, 4, Action103.Step.GetBone2, HelpType.Click, bone2, des: "take bone 2"),
        Hint(5, 5, Action103.Step.ClickCocoTree, HelpType.Click, tree, des: "shake the tree three times"),
        Hint(6, 6, Action103.Step.GetOldStone, HelpType.Click, oldStone, des: "take the old stone"),
        Hint(7, 7, Action103.Step.UseBone1, HelpType.Drag, itemId: Action103.Bone1ItemId, dragTo: dragonHead, des: "bone 1 into the dragon's mouth"),
        Hint(8, 8, Action103.Step.UseBone2, HelpType.Drag, itemId: Action103.Bone2ItemId, dragTo: dragonHead, des: "bone 2 into the dragon's mouth"),
        Hint(9, 9, Action103.Step.UseOldStone, HelpType.Drag, itemId: Action103.OldStoneItemId, dragTo: dragonHead, des: "the old stone into the dragon's mouth"),
        Hint(10, 10, Action103.Step.ClickDragonHead, HelpType.Click, dragonHead, des: "make the dragon chew, three times"),
        Hint(11, 11, Action103.Step.UsePowder, HelpType.Drag, itemId: Action103.PowderItemId, dragTo: powderRect, des: "the powder on the sore"),
        Hint(12, 12, Action103.Step.ClickLegScar, HelpType.Click, legScar, des: "press the leg scar"),
    ];

    /// <summary>
    /// Every path listed here needs a Template under the same constant in Extras. Only the two cups
    /// name a picture of their own, and Extras has to supply those as well.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action103.Bone1ItemId, Bone1Item, "bone 1"),
        Item(Action103.Bone2ItemId, Bone2Item, "bone 2"),
        Item(Action103.OldStoneItemId, OldStoneItem, "old stone"),
        Item(Action103.PowderItemId, PowderItem, "powder"),
        Item(Action103.CupItemId, CupItem, "cup", pic: CupPicture),
        Item(Action103.WaterCupItemId, WaterCupItem, "cup of water", pic: WaterCupPicture),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // Stages adds three children, named with the piece prefix and 0, 1 or 2, of which only the
        // whole piece starts active. The colour applies to the cracked and crumbled stages alone,
        // so it has to match the shape passed in. The five crumbs sit at x = -32 to 32 in steps of
        // 16, alternating between y = -6 and 2.
        yield return Template(Bone1Item, BarCopy(Action103.Bone1Prefix, 110, 50, Action103.Step.UseBone1, Action103.Bone1ItemId)
            .Add(Stages(BoneShape, Level103Props.Bone)));
        yield return Template(Bone2Item, BarCopy(Action103.Bone2Prefix, 110, 50, Action103.Step.UseBone2, Action103.Bone2ItemId)
            .Add(Stages(BoneShape, Level103Props.Bone)));
        yield return Template(OldStoneItem, BarCopy(Action103.OldStonePrefix, 110, 70, Action103.Step.UseOldStone, Action103.OldStoneItemId)
            .Add(Stages(StoneShape, Amber)));
        yield return Template(PowderItem, BarCopy("Powder", 110, 60, Action103.Step.UsePowder, Action103.PowderItemId)
            .Add(new Node("Heap", 0, 0, 100, 50).With(C.Image(PowderGrey, ImageShape.Ellipse))));
        yield return Template(CupItem, BarCopy("Cup", 80, 90, Action103.Step.UseCup, Action103.CupItemId)
            .Add(new Node("Spine", 0, 0, 80, 90).With(C.Skeleton(Action103.Cup.Path))));
        // Uses the same skeleton as the empty cup, but starts on Fill without looping, so the
        // filling plays once and does not start over.
        yield return Template(WaterCupItem, BarCopy("WaterCup", 80, 90, Action103.Step.UseWaterBook, Action103.WaterCupItemId)
            .Add(new Node("Spine", 0, 0, 80, 90).With(C.Skeleton(Action103.Cup.Path, start: Action103.Cup.Fill, loop: false))));
        yield return new Asset(CupPicture, CupDrawing(false).ToJson());
        yield return new Asset(WaterCupPicture, CupDrawing(true).ToJson());
        // Passes on the assets built by Level103Props, so that they are delivered together with
        // the templates and pictures above.
        foreach (var prop in Level103Props.Skeletons()) yield return prop;
    }
}
