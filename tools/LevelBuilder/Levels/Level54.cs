/*
 * Builds level 54's scene, hints, four bar items and art as data for Action54 to play. The pieces
 * that hang from the carriage are created hidden and kinematic under one moving node, lineRoot, so
 * the mast clips carry them along until the script releases them. The constructor does this
 * nesting and puts person 0 into the flat, Scene yields the roots from back to front, and Bind
 * hands the nodes to Action54's fields. Extras makes the templates, pictures and clips under the
 * paths that Items and the nodes refer to.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 54: a shop with a flat above it, seen from the street, the flat cut open. A hoist mast stands
/// left of the house with a carriage that rides it between three heights: the street (head height), the
/// flat's window and the roof, where the cat sits. Person 0 is in the flat with a cake on the table; in
/// the street the man under the mast, a banana on the crate by the shop, the third man further left; a
/// cloth hangs on the shop wall over the pot hook, a shelf leans by the door and a sofa stands on the pavement.
/// </summary>
public sealed class Level54 : LevelBuild<Action54, Action54.Step>
{
    private const string Linen = "#e8dcc8ff", Brick = "#c0504dff", Coral = "#e06a5eff", Crimson = "#a8413eff", Cloud = "#b9dff0ff", Fog = "#c8ccd6ff", Dusk = "#b5bac6ff", Beige = "#e9d3b1ff", Powder = "#9fd0e6ff", Ivory = "#f6e7d0ff", PowderLight = "#a6c8e0ff", Rust = "#8c4a3cff", Pine = "#4a8f56ff", Steel = "#6f7b86ff", Slate = "#4f5b66ff", Pebble = "#a39e96ff", Gravel = "#8a857dff";
    /// <summary>
    /// Prefix shared by templates and clips. Extras writes under it, while Items, lineRoot and
    /// person 0 refer to it.
    /// </summary>
    private const string A = "Action/Action054/";
    private const string T = "Texture/mission_54/";
    /// <summary>
    /// The carriage's origin is 150 to the right of the pole; the collar is shifted back by that
    /// much so that it sits on the pole.
    /// </summary>
    private const float Ground = -420, PoleX = -340, CarriageX = -190;
    /// <summary>The carriage's heights: the street, the flat's window, the roof.</summary>
    private const float Floor1 = 0, Floor2 = 280, Floor3 = 560;
    /// <summary>
    /// The window opening, the flat's walls and the roof are all measured from these values. They
    /// do not move the carriage, whose heights are set separately, so check that Floor2 still fits
    /// the window after changing FlatFloor.
    /// </summary>
    private const float FlatFloor = 205, FlatCeiling = 440, HouseLeft = -30;
    /// <summary>
    /// Person 0's start and his step onto the sofa. Extras subtracts the first from the second to
    /// get the offsets of his fall.
    /// </summary>
    private const float BeginX = 300, SofaStepX = -170;
    /// <summary>
    /// Lengths inside a person's root shrink by this factor, so the offsets in the fall clip are
    /// divided by it.
    /// </summary>
    private const float PersonScale = 0.8f;
    /// <summary>
    /// Set on the pieces that can fall and heard by both the people and the ground, so one tag
    /// decides what counts as a hit.
    /// </summary>
    private const string PartTag = "Part";

    public override int Number => 54;

    // The flat: person 0's room, his path to the window and onto the sofa.
    public readonly Node room = new("Flat", 0, 0, 10, 10);
    /// <summary>
    /// Shares person 0's start position and, like him, is nested in room by the constructor, so it
    /// does not appear in Scene by itself.
    /// </summary>
    public readonly Node windowBeginPos = new("WindowBegin", BeginX, FlatFloor, 10, 10);
    public readonly Node windowRightPos = new("WindowRight", 430, FlatFloor, 10, 10);
    public readonly Node windowLeftPos = new("WindowLeft", 10, FlatFloor, 10, 10);
    /// <summary>
    /// At the middle height the sofa covers x -300 to -80 and y 140 to 220, so this point at -170,
    /// 210 lies on it. Moving the carriage or the sofa means moving this step too.
    /// </summary>
    public readonly Node windowLeftUpPos = new("SofaStep", SofaStepX, FlatFloor + 5, 10, 10);
    /// <summary>
    /// An empty node at the origin, yielded after the house and the street people, so whatever is
    /// put under it draws in front of them.
    /// </summary>
    public readonly Node windowMask = new("InFront", 0, 0, 10, 10);
    /// <summary>
    /// At x 700 it is beyond the picture's right edge at 540, so a person who walks there leaves
    /// the view.
    /// </summary>
    public readonly Node windowOutPos = new("FlatDoor", 700, FlatFloor, 10, 10);
    /// <summary>
    /// The offset of 115 is the table's height of 60 plus half the cake's own height of 110, so the
    /// cake stands on the table top.
    /// </summary>
    public readonly Node cake = new Node("Cake", 170, FlatFloor + 115, 130, 110).OnLayer("UI")
        .With(C.Skeleton(Action54.Cake.Path, touch: true), C.Input(TouchType.Click, Action54.Step.Cake));
    public readonly Node cat = new Node("Cat", 40, FlatCeiling + 75, 140, 110).OnLayer("UI")
        .With(C.Skeleton(Action54.Cat.Path, touch: true), C.Input(TouchType.Click, Action54.Step.Cat));

    // The mast and its carriage, whose parts fall when the shelf drops.
    public readonly Node mastTouch = new Node("Mast", PoleX, 90, 140, 620).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action54.Step.Line));
    /// <summary>
    /// Starts at the street height. The clips listed must be stored under the same paths, which
    /// Extras does with the names that come from MastClips.
    /// </summary>
    public readonly Node lineRoot = new Node("Carriage", CarriageX, Floor1, 10, 10).With(C.Clips(
        A + Action54.MastD2M, A + Action54.MastM2U, A + Action54.MastU2M, A + Action54.MastM2D, A + Action54.MastUpShake, A + Action54.MastMidShake));
    /// <summary>
    /// The beam runs from x -370 to -50 and so crosses the pole at -340. It is not made by
    /// FallingPart and has no Part tag, so the people and the ground do not react to it.
    /// </summary>
    public readonly Node lineMast = new Node(Action54.LineMast, -20, 0, 320, 26).With(C.Image(Metal), C.Body(kinematic: true), C.Box(320, 26));
    /// <summary>
    /// Drop target for the pot hook item, a box of 140 by 120 round the yellow eye, much larger
    /// than the eye itself.
    /// </summary>
    public readonly Node pothookRect = new("HookEye", 0, -30, 140, 120);
    /// <summary>
    /// Hidden until the player hangs the hook. It is a separate node from the hook on the wall, as
    /// are the carriage's shelf and sofa from the ones in the street.
    /// </summary>
    public readonly Node pothook = FallingPart(new Node("Pothook", 0, -45, 60, 70).Inactive()).Add(HookShape("Shape"));
    public readonly Node ropes = new("Ropes", 0, 0, 10, 10);
    /// <summary>
    /// Shelf and sofa are siblings under the carriage, each with its own body, so they can fall
    /// separately. The sofa's bottom at -140 meets the shelf's top at -135.
    /// </summary>
    public readonly Node shelf = FallingPart(new Node("Shelf", 0, -150, 280, 30).Inactive());
    public readonly Node sofa = FallingPart(new Node("Sofa", 0, -100, 220, 80).Inactive());
    /// <summary>
    /// One drop target serves both the shelf and the sofa. It spans -210 to -10 below the carriage
    /// and covers the resting places of both.
    /// </summary>
    public readonly Node mastRect = new("CarriageSpot", 0, -110, 320, 200);

    // The street.
    public readonly Node cloth = new Node("Cloth", 150, -120, 10, 10).With(C.Skeleton(Action54.Cloth.Path));
    /// <summary>
    /// Covers y -260 to -40 and is yielded after the hook, whose box spans -265 to -135. It
    /// therefore lies over nearly all of the hook, which is meant to be reached once the cloth is
    /// down.
    /// </summary>
    public readonly Node clothTouch = new Node("ClothTouch", 150, -150, 170, 220).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action54.Step.DragCloth));
    /// <summary>
    /// The input carries the item's id besides the step. The four pick nodes work through this
    /// input alone and are not bound to fields of Action54.
    /// </summary>
    public readonly Node pothookPick = new Node("PothookOnWall", 150, -200, 130, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action54.Step.GetPothook, Action54.PothookItemId));
    /// <summary>
    /// Half the height of 240 is the offset of 120, so the board's foot is on the ground.
    /// </summary>
    public readonly Node shelfPick = new Node("ShelfBoard", 460, Ground + 120, 130, 240).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action54.Step.GetShelf, Action54.ShelfItemId));
    public readonly Node sofaPick = new Node("SofaOnPavement", 250, Ground + 55, 230, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action54.Step.GetSofa, Action54.SofaItemId));
    public readonly Node bananaPick = new Node("Banana", 30, Ground + 140, 130, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action54.Step.GetBanana, Action54.BananaItemId));
    /// <summary>
    /// Drop target for the banana, standing where person 1 starts. It is a separate node and does
    /// not follow him, so both need the same x of -250.
    /// </summary>
    public readonly Node bananaRect = new("BananaMan", -250, Ground + 120, 130, 230);
    public readonly Node bananaPos = new("UnderMast", -130, Ground, 10, 10);
    /// <summary>
    /// Hidden until the banana has been used. Bind passes it as the field called banana, while the
    /// fruit on the crate is bananaPick.
    /// </summary>
    public readonly Node peel = new Node("Peel", -190, Ground + 12, 80, 40).Inactive();
    public readonly Node moveOutPos = new("StreetEnd", -800, Ground, 10, 10);
    /// <summary>
    /// The position is relative to person 0, since the constructor nests it inside him. The box is
    /// therefore scaled with him to 120 by 232.
    /// </summary>
    public readonly Node windowManTouch = new Node("WindowMan", 0, 0, 150, 290).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action54.Step.WindowPeople));

    /// <summary>
    /// Index 0 is the man in the flat: the constructor moves him into room and gives him the touch
    /// area. He alone has the fall clip, whose offsets assume that he starts at BeginX, FlatFloor.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", BeginX, FlatFloor, 21).Clips(A + Action54.PeopleDrop),
        new Person("People1", -250, Ground, 9).FacingRight(),
        new Person("People2", -450, Ground, 14).FacingRight(),
    ];

    /// <summary>A part the carriage holds: kinematic until the shelf drops, then it falls and is heard by the ground and the people.</summary>
    private static Node FallingPart(Node part) =>
        part.Tagged(PartTag).With(C.Body(kinematic: true, mass: 3), C.Box(part.Size.X, part.Size.Y));

    public Level54()
    {
        foreach (var p in people)
        {
            // Each person listens for parts tagged Part, so a falling hook, shelf or sofa reports
            // whom it touches.
            p.WithBody().OnContact(RelayKind.Trigger, PartTag);
            p.Root.Scaled(PersonScale);
        }
        people[0].Root.AddInside(Person.Collider, windowManTouch);
        // Person 0 gets into the scene through room, and Scene yields only persons 1 and 2
        // directly. Yielding him there as well would give him two places in the tree.
        room.Add(windowBeginPos, people[0].Root);
        // Opposite turns of 28 degrees bring the upper ends together: the ropes are about 200
        // apart at the shelf and 80 apart at the top.
        ropes.Add(new Node("RopeL", -70, -75, 6, 130).Turned(-28).With(C.Image(Ink, outline: false)),
            new Node("RopeR", 70, -75, 6, 130).Turned(28).With(C.Image(Ink, outline: false)));
        shelf.Add(new Node("Board", 0, 0, 280, 30).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Grain", 0, 4, 240, 4).With(C.Image(WoodDark, outline: false)));
        // As children of the shelf the ropes are hidden, shown and moved with it, yet they stay a
        // node of their own that Bind can pass as lineCut.
        shelf.Add(ropes);
        // Lifts the ropes above the shelf's centre, so they stretch from the board to just under
        // the carriage's eye.
        ropes.Pos = new System.Numerics.Vector2(0, 110);
        sofa.Add(SofaShape("Shape"));
        // The order sets what covers what: the hook comes after shelf and sofa and is drawn in
        // front of them. The collar's offset of -340 - (-190) = -150 puts it on the pole.
        lineRoot.Add(new Node("Collar", PoleX - CarriageX, 0, 60, 60).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)),
            lineMast, new Node("Eye", 0, -22, 34, 34).With(C.Image(Yellow, ImageShape.Circle)), pothookRect, shelf, sofa, pothook, mastRect);
        peel.Add(PeelShape());
        // Stores the words under number 1, by which the caption in the next statement finds them.
        Say(1, new Words("pot hook", "挂钩", "掛鉤", "フック", "냄비 고리"));
        pothookPick.Add(HookShape("Shape"), Label.Caption(1, 0, -90, 150));
        // Board and grain are siblings, so both need the same turn of -8 degrees to stay aligned.
        shelfPick.Add(new Node("Board", 0, 0, 60, 230).Turned(-8).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Grain", 0, 0, 8, 200).Turned(-8).With(C.Image(WoodDark, outline: false)));
        sofaPick.Add(SofaShape("Shape"));
        bananaPick.Add(new Node("Crate", 0, -35, 130, 60).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 4)), BananaShape("Fruit", 0, 25));
    }

    /// <summary>
    /// Gap is painted over Bend in Linen to make the ring look open, so it must come after Bend,
    /// and it keeps that colour on whatever lies behind. The carriage, the wall and the bar copy
    /// share this shape.
    /// </summary>
    private static Node HookShape(string name) => new Node(name, 0, 0, 60, 70).Add(
        new Node("Shank", 0, 15, 12, 50).With(C.Image(Metal)),
        new Node("Bend", 0, -18, 46, 30).With(C.Image(Metal, ImageShape.Ellipse)),
        new Node("Gap", 8, -12, 22, 16).With(C.Image(Linen, ImageShape.Ellipse, outline: false)),
        new Node("Ring", 0, 42, 24, 24).With(C.Image(Metal, ImageShape.Circle)));

    /// <summary>
    /// Back first, then the seat, then the arms, so that the arms cover the ends of both. The
    /// carriage, the pavement and the bar copy share it, and a change shows in all three.
    /// </summary>
    private static Node SofaShape(string name) => new Node(name, 0, 0, 220, 80).Add(
        new Node("Back", 0, 15, 200, 50).With(C.Image(Brick, ImageShape.RoundedRectangle, radius: 14)),
        new Node("Seat", 0, -15, 210, 34).With(C.Image(Coral, ImageShape.RoundedRectangle, radius: 10)),
        new Node("ArmL", -100, -5, 30, 60).With(C.Image(Crimson, ImageShape.RoundedRectangle, radius: 10)),
        new Node("ArmR", 100, -5, 30, 60).With(C.Image(Crimson, ImageShape.RoundedRectangle, radius: 10)));

    /// <summary>
    /// The polygon's points are fractions of the node's size, not units. The banana picture in
    /// Extras repeats the same seven points as a flat list, so reshape both together.
    /// </summary>
    private static Node BananaShape(string name, float x, float y) => new Node(name, x, y, 110, 60).Add(
        new Node("Fruit", 0, 0, 100, 40).Turned(-15).With(C.Polygon(Yellow, (0, 0.6f), (0.2f, 0.15f), (0.55f, 0), (0.9f, 0.2f), (1, 0.55f), (0.6f, 0.4f), (0.25f, 0.55f))),
        new Node("Stem", -48, 14, 14, 14).With(C.Image(WoodDark, ImageShape.Circle)));

    private static Node PeelShape() => new Node("Shape", 0, 0, 80, 40).Add(
        new Node("Middle", 0, -5, 30, 20).With(C.Image(Yellow, ImageShape.Ellipse)),
        new Node("FlapL", -22, 4, 40, 14).Turned(25).With(C.Image(Yellow, ImageShape.Ellipse)),
        new Node("FlapR", 22, 4, 40, 14).Turned(-25).With(C.Image(Yellow, ImageShape.Ellipse)));

    /// <summary>
    /// Yield order is draw order, back to front. Nodes nested in the constructor come with their
    /// parents: the hanging parts with lineRoot, and person 0 and his start point with room.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: sky, far roofs.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Cloud, outline: false));
        yield return new Node("FarRoofs", -300, Ground + 40, 500, 420).Standing().With(C.Image(Fog, outline: false))
            .Add(new Node("Chimney", 150, 230, 40, 80).With(C.Image(Dusk, outline: false)));
        // Middle plane: the house, the flat cut open above the shop.
        yield return new Node("ShopFront", 255, Ground, 570, FlatFloor - Ground - 20).Standing().With(C.Image(Beige, outline: false))
            .Add(new Node("Door", 130, -150, 130, 260).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("ShopWindow", -80, -60, 190, 170).With(C.Image(Powder, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("Awning", -80, 60, 230, 40).With(C.Polygon(Green, (0, 0), (1, 0), (0.92f, 1), (0.08f, 1))));
        // Centre and height come from the floor and the ceiling: 205 and 440 give a centre of
        // 322.5 and a height of 235.
        yield return new Node("FlatWall", 255, (FlatFloor + FlatCeiling) / 2, 570, FlatCeiling - FlatFloor).With(C.Image(Ivory, outline: false));
        yield return new Node("Picture", 380, FlatFloor + 150, 110, 80).With(C.Image(PowderLight, ImageShape.RoundedRectangle, radius: 4));
        yield return new Node("Table", 170, FlatFloor, 160, 60).Standing().With(C.Image(Wood));
        yield return cake;
        // Person 0 stands inside this node, so it follows the wall, table and cake and he passes
        // in front of them.
        yield return room;
        yield return windowRightPos;
        yield return windowOutPos;
        // The slab fills 185 to 205: it starts where the 605 high shop front ends and its top is
        // the floor person 0 walks on.
        yield return new Node("FlatFloorSlab", 255, FlatFloor - 10, 570, 20).With(C.Image(WoodDark, outline: false));
        yield return new Node("Roof", 255, FlatCeiling + 15, 600, 30).With(C.Image(Rust, outline: false));
        // The flat's open window on the house's left wall, its shutter swung out.
        yield return new Node("WallAboveWindow", HouseLeft, (FlatFloor + 200 + FlatCeiling) / 2, 44, FlatCeiling - FlatFloor - 200).With(C.Image(Beige, outline: false));
        // The opening is 200 high, from the sill at 205 to this lintel at 405. The wall piece
        // above it fills the remaining 35 up to the ceiling.
        yield return new Node("Lintel", HouseLeft, FlatFloor + 200, 64, 16).With(C.Image(White));
        yield return new Node("Sill", HouseLeft, FlatFloor, 70, 16).With(C.Image(White));
        // Centred on the 200 high opening and set 55 outside the wall, so the way through the
        // window stays free.
        yield return new Node("Shutter", HouseLeft - 55, FlatFloor + 100, 60, 180).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 4))
            .Add(new Node("Slat1", 0, 40, 44, 6).With(C.Image(Pine, outline: false)), new Node("Slat2", 0, -40, 44, 6).With(C.Image(Pine, outline: false)));
        yield return windowLeftPos;
        yield return windowLeftUpPos;
        yield return cat;
        // The cloth over the pot hook, on the shop wall.
        yield return pothookPick;
        // The cloth must follow the hook to hide it, and its touch area comes next to lie over the
        // hook's own.
        yield return cloth;
        yield return clothTouch;
        yield return shelfPick;
        // The mast and its carriage.
        yield return new Node("Pole", PoleX, Ground, 30, Floor3 + 40 - Ground).Standing().With(C.Image(Steel));
        yield return new Node("PoleFoot", PoleX, Ground, 90, 30).Standing().With(C.Image(Slate));
        yield return mastTouch;
        // After the pole, so that the collar is drawn riding in front of it.
        yield return lineRoot;
        // Front plane: the street, the people, the banana on its crate, the sofa.
        yield return new Node("Pavement", 0, Ground - 170, 1080, 340).With(C.Image(Pebble, outline: false))
            .Add(new Node("Kerb", 0, 165, 1080, 10).With(C.Image(Gravel, outline: false)));
        yield return bananaPick;
        yield return sofaPick;
        yield return people[1].Root;
        yield return people[2].Root;
        yield return peel;
        yield return bananaRect;
        yield return bananaPos;
        yield return moveOutPos;
        yield return windowMask;
        // The collider's top is exactly at Ground, and it is 1400 wide so that parts landing a
        // little outside the picture still touch it. It hears only parts tagged Part and reports
        // them to OnHitFloor.
        yield return new Node("Ground", 0, Ground - 200, 1400, 400)
            .With(C.Box(1400, 400), C.Relay<Action54>(RelayKind.Collision, PartTag, nameof(Action54.OnHitFloor)));
    }

    /// <summary>
    /// The nameof calls make a renamed field fail at compile time. The carriage fills both
    /// aniLineMast and lineRoot, since the same node holds the clips and the hanging parts. The
    /// mast's touch area and the four pick nodes are absent because their inputs send the steps
    /// themselves.
    /// </summary>
    protected override void Bind(LevelComponent<Action54> level) => level
        .Set(nameof(Action54.aniLineMast), lineRoot)
        .Set(nameof(Action54.mastRect), mastRect)
        .Set(nameof(Action54.lineRoot), lineRoot)
        .Set(nameof(Action54.lineCut), ropes)
        .Set(nameof(Action54.Pothook), pothook)
        .Set(nameof(Action54.shelf), shelf)
        .Set(nameof(Action54.sofa), sofa)
        .Set(nameof(Action54.PothookRect), pothookRect)
        .Set(nameof(Action54.bananaRect), bananaRect)
        .Set(nameof(Action54.bananaPos), bananaPos)
        .Set(nameof(Action54.banana), peel)
        .Set(nameof(Action54.cat), cat)
        .Set(nameof(Action54.cake), cake)
        .Set(nameof(Action54.cloth), cloth)
        .Set(nameof(Action54.clothEvent), clothTouch)
        .Set(nameof(Action54.windowBeginPos), windowBeginPos)
        .Set(nameof(Action54.windowRightPos), windowRightPos)
        .Set(nameof(Action54.windowLeftPos), windowLeftPos)
        .Set(nameof(Action54.windowLeftUpPos), windowLeftUpPos)
        .Set(nameof(Action54.windowMask), windowMask)
        .Set(nameof(Action54.windowOutPos), windowOutPos)
        .Cast(people)
        .Set(nameof(Action54.moveOutPos), moveOutPos);

    // Following these rows in order wins. The window man's row is the level's to show (54014); its
    // prerequisites, the mast up (12) or down (15), come up by where the mast stands, and so does the
    // mast down before the sofa.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action54.Step.DragCloth, HelpType.SwipeDown, clothTouch, des: "pull the cloth down", distance: 80),
        Hint(2, 2, Action54.Step.GetPothook, HelpType.Click, pothookPick, des: "take the pot hook"),
        Hint(3, 3, Action54.Step.UsePothook, HelpType.Drag, itemId: Action54.PothookItemId, dragTo: pothookRect, des: "hang the pot hook on the carriage"),
        Hint(4, 4, Action54.Step.GetShelf, HelpType.Click, shelfPick, des: "take the shelf"),
        Hint(5, 5, Action54.Step.UseShelf, HelpType.Drag, itemId: Action54.ShelfItemId, dragTo: mastRect, des: "hang the shelf on the hook"),
        Hint(6, 6, Action54.Step.GetSofa, HelpType.Click, sofaPick, des: "take the sofa"),
        Hint(7, 7, Action54.Step.UseSofa, HelpType.Drag, itemId: Action54.SofaItemId, dragTo: mastRect, needPre: [15], des: "put the sofa on the shelf"),
        Hint(8, 8, Action54.Step.GetBanana, HelpType.Click, bananaPick, des: "take the banana"),
        Hint(9, 9, Action54.Step.UseBanana, HelpType.Drag, itemId: Action54.BananaItemId, dragTo: bananaRect, des: "give the banana to the man under the mast"),
        Hint(14, 50, Action54.Step.WindowPeople, HelpType.Click, windowManTouch, needPre: [12, 15], des: "call the man at the window"),
        Hint(12, 1000, Action54.Step.Line, HelpType.SwipeUp, mastTouch, des: "raise the carriage to the window", distance: 80),
        Hint(15, 1000, Action54.Step.LineDown, HelpType.SwipeDown, mastTouch, des: "lower the carriage", distance: 80),
    ];

    /// <summary>
    /// Each row joins an item id to its bar template and its picture. Both paths must match the
    /// ones that Extras writes, so rename them in pairs.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action54.ShelfItemId, A + "Shelf", "shelf", pic: T + "shelf"),
        Item(Action54.SofaItemId, A + "Sofa", "sofa", pic: T + "sofa"),
        Item(Action54.PothookItemId, A + "Pothook", "pot hook", pic: T + "pothook"),
        Item(Action54.BananaItemId, A + "Banana", "banana", pic: T + "banana"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The bar copy's touch box is 40 high round a board of 30. The copy carries the Use step
        // and the item id, while the node in the street carries the Get step.
        yield return Template(A + "Shelf", BarCopy("Shelf", 280, 40, Action54.Step.UseShelf, Action54.ShelfItemId)
            .Add(new Node("Board", 0, 0, 280, 30).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6))));
        yield return Template(A + "Sofa", BarCopy("Sofa", 220, 80, Action54.Step.UseSofa, Action54.SofaItemId).Add(SofaShape("Shape")));
        yield return Template(A + "Pothook", BarCopy("Pothook", 120, 120, Action54.Step.UsePothook, Action54.PothookItemId).Add(HookShape("Shape")));
        yield return Template(A + "Banana", BarCopy("Banana", 120, 80, Action54.Step.UseBanana, Action54.BananaItemId).Add(BananaShape("Shape", 0, 0)));
        // Pictures are given in corner coordinates within the stated size: this board goes from 4,
        // 18 to 136, 42, which leaves it centred in 140 by 60.
        yield return new Asset(T + "shelf", new VectorPicture(140, 60)
            .Shape(ImageShape.RoundedRectangle, 4, 18, 136, 42, Wood, radius: 6)
            .Shape(ImageShape.Rectangle, 16, 28, 124, 32, WoodDark, outline: false).ToJson());
        yield return new Asset(T + "sofa", new VectorPicture(140, 80)
            .Shape(ImageShape.RoundedRectangle, 16, 34, 124, 74, Brick, radius: 12)
            .Shape(ImageShape.RoundedRectangle, 10, 10, 130, 40, Coral, radius: 10)
            .Shape(ImageShape.RoundedRectangle, 2, 10, 22, 56, Crimson, radius: 8)
            .Shape(ImageShape.RoundedRectangle, 118, 10, 138, 56, Crimson, radius: 8).ToJson());
        // Draws the hook again in picture coordinates. The opening is an ellipse in the Wall
        // colour laid over the bend, so it has to follow the bend.
        yield return new Asset(T + "pothook", new VectorPicture(80, 110)
            .Shape(ImageShape.Rectangle, 34, 40, 46, 92, Metal)
            .Shape(ImageShape.Ellipse, 14, 8, 66, 48, Metal)
            .Shape(ImageShape.Ellipse, 30, 18, 54, 36, Wall, outline: false)
            .Shape(ImageShape.Ellipse, 28, 86, 52, 108, Metal).ToJson());
        yield return new Asset(T + "banana", new VectorPicture(120, 70)
            .Shape(ImageShape.Polygon, 4, 8, 116, 60, Yellow, points: [0, 0.6f, 0.2f, 0.15f, 0.55f, 0, 0.9f, 0.2f, 1, 0.55f, 0.6f, 0.4f, 0.25f, 0.55f])
            .Shape(ImageShape.Ellipse, 0, 34, 16, 50, WoodDark).ToJson());
        // MastClips gets the three heights and returns a name with each clip. Passing the
        // constants keeps the clips in step with the place where the carriage is built.
        foreach (var (name, clip) in Level54Props.MastClips(Floor1, Floor2, Floor3)) yield return new Asset(A + name, clip);
        // The fall is given relative to person 0's start and in his own scaled units. From 300 to
        // -170 is -470, divided by 0.8 is -587.5; the step's 5 becomes 6.25.
        var fallFrom = ((SofaStepX - BeginX) / PersonScale, 5 / PersonScale);
        // He lands 40 further left at street level: -510 / 0.8 = -637.5 across and -625 / 0.8 =
        // -781.25 down. Without the division he would stop short of the street.
        var fallTo = ((SofaStepX - 40 - BeginX) / PersonScale, (Ground - FlatFloor) / PersonScale);
        // Stored under the same path that person 0 lists in his Clips call.
        yield return new Asset(A + Action54.PeopleDrop, Level54Props.PeopleDrop(fallFrom, fallTo));
        // Passes -210, the scene x where the falling man lands, the same place that fallTo
        // describes in his own units.
        foreach (var prop in Level54Props.All(SofaStepX - 40)) yield return prop;
    }
}
