/*
 * Builds the data for one level: the scene's nodes, the links from those nodes to Action21's
 * fields, the hint rows, the items, and the pictures, clips and skeletons they name. Nodes that
 * more than one method needs are fields, so Scene places what Bind hands over and what Hints
 * points at. Positions derive from Floors, GateX, NetX and Roof, so the rooms, gates, stops and
 * net move together. A touch is tied to the running level by a value of Action21.Step, and Extras
 * has to supply the assets whose paths the nodes and items use.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 21: a cross-section of a three-storey block, each floor closed by a gate, an electric net
/// along its front, the light switches and the net's lever on the roof; a bin with cheese and a rat on
/// the first floor up, a danger sign with a crowbar and a lamp on the top floor.
/// </summary>
public sealed class Level21 : LevelBuild<Action21, Action21.Step>
{
    private const string A = "Action/Action021/";
    private const string T = "Texture/mission_21/";
    /// <summary>
    /// The switch nodes name this path as their first sprite and Extras stores the picture under
    /// it, so both go through the constant.
    /// </summary>
    private const string SwitchOffSprite = T + "switchOff";
    /// <summary>
    /// Floor lines of the three storeys, 380 apart: a FloorHeight of 370 plus 10. A slab is 20
    /// thick with its top on the line, so it overlaps the storey below by 10. Index 0 is the ground
    /// floor, and the arrays made from Floors keep that order.
    /// </summary>
    private static readonly float[] Floors = [-670, -290, 90];
    /// <summary>
    /// Roof is the top floor's ceiling, 90 + 370 = 460. It is a literal, so a change to Floors or
    /// FloorHeight has to be carried over by hand.
    /// </summary>
    private const float FloorHeight = 370, GateX = 150, NetX = 435, Roof = 460;
    // The block: its own shades beside the palette's.
    private const string City = "#a9c3d2ff", CityTower = "#9bb6c6ff", Street = "#8c8f93ff", Block = "#caa98aff", Room1 = "#e8dcc8ff", Room3 = "#efe2cfff",
        Slate = "#5b6470ff", CheeseHole = "#e0b53aff", SwitchPlate = "#f6f0dcff", BulbLit = "#fff36bff", BulbOff = "#c9ced3ff", DomeOff = "#7a2b2bff", DomeOn = "#ff3b30ff",
        Bulb = "#fff6b0ff", DoorBrown = "#9c6b3eff", BinGreen = "#5b8048ff", BinLid = "#4f7440ff";

    public override int Number => 21;
    /// <summary>
    /// The 9 is resident 0 plus the eight from 3 to 10, out of the eleven rows in Places; it has to
    /// change with them.
    /// </summary>
    public override LevelFacts Facts => new(9, "residents 0 and 3 to 10 die at the electric net; 1 and 2 take no part");

    /// <summary>
    /// An array element cannot stand in a constant, hence the literal -670 for Floors[0]. The
    /// result, 460 + 10 + 670 = 1140, has to equal the height of the node ele, because the net's
    /// posts are drawn this long.
    /// </summary>
    private const float NetHeight = Roof + 10 - (-670);

    // Floor 1: 0 (1 and 2 stay home); floor 2: 3, 4, 5 and 6; floor 3: 7, 8, 9 and 10.
    private static readonly (float x, int floor, int look)[] Places =
    [
        (-80, 0, 21), (-210, 0, 22), (-320, 0, 23), (-60, 1, 24), (-190, 1, 25), (-320, 1, 26),
        (-460, 1, 27), (-60, 2, 28), (-190, 2, 29), (-320, 2, 30), (-460, 2, 31),
    ];
    /// <summary>
    /// A person's number is the row's position in Places, so inserting or reordering rows renumbers
    /// the people that the facts and the stops refer to. Row 3, (-60, 1, 24), becomes People3 at x
    /// -60 on Floors[1], which is y -290, with look 24.
    /// </summary>
    public readonly List<Person> cast = Places.Select((p, i) => new Person("People" + i, p.x, Floors[p.floor], p.look)).ToList();
    /// <summary>
    /// One point per floor at x 195, just outside the gate, whose right side is at 150 + 22 = 172.
    /// </summary>
    private readonly Node[] moveDoorPos = Floors.Select((y, f) => new Node($"moveDoorPos{f}", GateX + 45, y, 10, 10)).ToArray();
    // The ground floor's resident dies in the puddle the net stands in, short of its foot, so he lies clear of the skip button.
    private const float PuddleFrom = 190;
    private readonly Node[] moveEleFloor1Pos = [new("moveEleFloor1Pos0", 240, Floors[0], 10, 10)];
    /// <summary>
    /// The three stops, 60 apart, lie between the gate's right side at 172 and the net's left edge
    /// at 435 - 40 = 395, so people stopping there stand apart and short of the net.
    /// </summary>
    private readonly Node[] moveEleFloor2Pos = new[] { 250f, 310f, 370f }.Select((x, i) => new Node($"moveEleFloor2Pos{i}", x, Floors[1], 10, 10)).ToArray();
    private readonly Node[] moveEleFloor3Pos = new[] { 250f, 310f, 370f }.Select((x, i) => new Node($"moveEleFloor3Pos{i}", x, Floors[2], 10, 10)).ToArray();
    /// <summary>
    /// Persons 6 and 10 start at x -460, the leftmost of their floors, and have points of their own
    /// further right: this one and atk10Pos, movePos6 and movePos10.
    /// </summary>
    private readonly Node atk6Pos = new("atk6Pos", -380, Floors[1], 10, 10);
    private readonly Node atk10Pos = new("atk10Pos", -380, Floors[2], 10, 10);
    public readonly Node movePos6 = new("movePos6", -350, Floors[1], 10, 10);
    public readonly Node movePos10 = new("movePos10", -330, Floors[2], 10, 10);

    // ---- the roof: the switches and the lever ----
    public readonly Node[] swichs = Enumerable.Range(0, 3).Select(i => new Node($"Switch{i + 1}", -420 + 120 * i, 550, 110, 130).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = SwitchOffSprite, raycastTarget = true }), C.Input(TouchType.Click, (Action21.Step)(i + 1)))).ToArray();
    public readonly Node pullRod = new Node("Lever", 300, Roof + 10, 150, 130).Standing().OnLayer("UI")
        .With(C.Skeleton(Action21.Lever.Path, touch: true), C.Input(TouchType.Swipe, Action21.Step.PullRod));
    public readonly Node warning = new Node("Warning", NetX, Roof + 10, 70, 60).Standing().With(C.Skeleton(Action21.Warning.Path));
    /// <summary>
    /// One net serves all floors: it rises from the ground floor's line to 10 above the top
    /// ceiling, 1140 in all, the same figure as NetHeight.
    /// </summary>
    public readonly Node ele = new Node("Net", NetX, Floors[0], 80, Roof + 10 - Floors[0]).Standing().With(C.Skeleton(Action21.Net.Path));

    // ---- the floors ----
    public readonly Node[] fences = Floors.Select((y, f) => new Node($"Gate{f + 1}", GateX, y, 44, FloorHeight).Standing()
        .With(C.Skeleton(Action21.FloorGate.Path), C.Box(44, FloorHeight, 0, FloorHeight / 2))).ToArray();
    public readonly Node[] doors = Floors.Select((y, f) => new Node($"Door{f + 1}", -500, y, 80, 220).Standing().With(C.Skeleton(Action21.Door.Path))).ToArray();
    /// <summary>
    /// Indexed by floor and then by lamp, with lamps at x -420, -250 and -80, each 36 below the
    /// ceiling. They start inactive, and Bind hands each row to its own field, so the outer index
    /// must stay the floor.
    /// </summary>
    private readonly Node[][] lamps = Floors.Select((y, f) => Enumerable.Range(0, 3)
        .Select(i => new Node($"Lamp{f + 1}{i + 1}", -420 + 170 * i, y + FloorHeight - 36, 70, 56).Inactive().With(C.Skeleton(Action21.Lamp.Path))).ToArray()).ToArray();

    // Floor 2: the bin, the cheese, the table and the rat.
    public readonly Node rubbish = new Node("Rubbish", 55, Floors[1], 120, 150).Standing().OnLayer("UI")
        .With(C.Skeleton(Action21.Bin.Path, touch: true), C.Input(TouchType.Click, Action21.Step.Rubbish));
    public readonly Node cheese = new Node("Cheese", 55, Floors[1] + 190, 110, 60).Inactive().OnLayer("UI");
    /// <summary>
    /// The lower edge, 122 - 50 / 2 = 97 above the floor, is the height at which the rat's jump
    /// clip lands and its exit clip begins. Moving this point means changing both clips.
    /// </summary>
    public readonly Node cheesePos = new Node("cheesePos", -250, Floors[1] + 122, 110, 50);
    public readonly Node mouse = new Node("Rat", -150, Floors[1], 100, 60).Standing();
    private readonly Node ratBegin = new("RatBegin", -480, Floors[1], 10, 10);
    private readonly Node ratEnd = new("RatEnd", -120, Floors[1], 10, 10);
    /// <summary>
    /// The jump clip's first key is at the same x, -170; if the two differ, the rat jerks sideways
    /// as the clip starts.
    /// </summary>
    private readonly Node mouseJumpPos = new("mouseJumpPos", -170, Floors[1], 10, 10);
    /// <summary>
    /// Outside the picture: the scene is 1080 wide, so its left edge is at x -540.
    /// </summary>
    public readonly Node mouseOutPos = new("mouseOutPos", -620, Floors[1], 10, 10);
    public readonly Node eatCheeseEffect = new Node("EatCheese", -250, Floors[1] + 190, 120, 60).Inactive();

    // Floor 3: the danger sign with its crowbar, and the lamp.
    public readonly Node dangerSpine = new Node("Danger", 60, Floors[2] + 220, 140, 150).OnLayer("UI")
        .With(C.Skeleton(Action21.DangerSign.Path, touch: true), C.Input(TouchType.Click, Action21.Step.Danger));
    public readonly Node crowbar = new Node("Crowbar", 60, Floors[2] + 120, 170, 64).OnLayer("UI");
    public readonly Node lightTop = new Node("LightTop", -330, Floors[2] + FloorHeight - 75, 120, 110).With(C.Skeleton(Action21.LightTop.Path));

    /// <summary>
    /// Nodes come back to front, so the order of the yields decides what covers what. The residents
    /// stand before the doors, switches and net but behind the lamps, table, bin and gates, and the
    /// loose cheese and crowbar come after all of these.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("City", 320, 120, 400, 1100).With(C.Image(City, outline: false)).Add(
            new Node("Tower", 80, 350, 120, 500).With(C.Image(CityTower, outline: false)));
        // The box's top edge is at -815 + 145 = -670, level with the ground floor.
        yield return new Node("Street", 0, -815, 1080, 290).With(C.Image(Street, outline: false), C.Box(1080, 290));
        // Reaches 20 beyond the left edge of the scene and ends at the gate's x of 150. Upwards it
        // runs from -670 to 480, the top of the roof slab.
        yield return new Node("Block", (GateX - 540) / 2 - 10, (Floors[0] + Roof + 20) / 2, 540 + GateX + 20, Roof + 20 - Floors[0]).With(C.Image(Block, outline: false));
        foreach (var (y, f) in Floors.Select((y, f) => (y, f)))
        {
            yield return new Node($"Room{f + 1}", (GateX - 540) / 2, y + FloorHeight / 2, 540 + GateX - 20, FloorHeight - 20)
                .With(C.Image(f == 1 ? Wall : f == 0 ? Room1 : Room3, outline: false));
            // Each floor's slab reaches out to the net: the walkway the residents run along.
            yield return new Node($"Slab{f + 1}", (NetX - 540) / 2, y - 10, 540 + NetX, 20).With(C.Image(Floor, outline: false), C.Box(540 + NetX, 20));
        }
        yield return new Node("Roof", (NetX - 540) / 2, Roof + 10, 540 + NetX, 20).With(C.Image(Floor, outline: false));
        foreach (var d in doors) yield return d;
        // Switch i sends the step with the number i + 1, through a cast when the node is made.
        // That holds only while the values 1 to 3 of Action21.Step are the switches' steps, in the
        // order in which Hints pairs them with swichs[0] to swichs[2].
        foreach (var s in swichs) yield return s;
        yield return new Node("Puddle", (PuddleFrom + NetX) / 2, Floors[0] + 2, NetX - PuddleFrom, 16).With(C.Image(Blue, ImageShape.Ellipse, outline: false));
        yield return ele;
        yield return warning;
        yield return pullRod;
        // The words are one caption in English, Simplified Chinese, Traditional Chinese, Japanese
        // and Korean, in that order; the plate below keeps the same order.
        yield return Label.Caption(Say(2, new Words("net power", "电网开关", "電網開關", "電気ネット", "전기망 스위치")), 120, Roof + 60, 180);
        yield return Label.Plate("Voltage", Say(3, new Words("HIGH VOLTAGE", "高压危险", "高壓危險", "高電圧", "고압 위험")), NetX, -250, 190, 40, Danger, Ink, 26);
        foreach (var p in cast) yield return p.Root;
        // In front of the residents: the lamps, floor 2's table, bin and cheese; floor 3's sign, crowbar and lamp.
        foreach (var row in lamps) foreach (var l in row) yield return l;
        yield return new Node("Table", -250, Floors[1], 150, 90).Standing().With(C.Image(Wood)).Add(
            new Node("Top", 0, 40, 170, 14).With(C.Image(WoodDark)));
        yield return cheesePos;
        yield return rubbish;
        yield return dangerSpine;
        yield return lightTop;
        // A gate stands on its foot, so its box is shifted up by half of FloorHeight to cover the
        // doorway from floor to ceiling; without the shift, half of it would lie below the floor.
        foreach (var f in fences) yield return f;
        // The loop's components are attached here because they refer to ratBegin and ratEnd, and a
        // field initializer cannot read other instance fields. The rat runs between x -480 and
        // -120, a stretch that holds both the table and the jump point at -170.
        yield return mouse.With(C.Skeleton(Action21.Mouse.Path), C.Of(nameof(MoveLoop), new { BeginPoint = Json.Ref(ratBegin), EndPoint = Json.Ref(ratEnd), idleName = Action21.Mouse.Idle, moveName = Action21.Mouse.Run }),
            C.Clips(A + Action21.RatJumpClip, A + Action21.RatOutClip));
        yield return ratBegin;
        yield return ratEnd;
        yield return mouseJumpPos;
        yield return mouseOutPos;
        yield return eatCheeseEffect.Add(Crumbs());
        // The node's own image takes the touch over the full 110 by 60, while the visible wedge
        // and holes are children. The body starts kinematic, so gravity does not pull it down.
        yield return cheese.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action21.Step.GetCheese, Action21.CheeseItemId),
            C.Body(kinematic: true, mass: 10), C.Box(110, 56)).Add(CheeseShapes());
        yield return crowbar.With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action21.Step.GetCrowbar, Action21.CrowbarItemId),
            C.Body(kinematic: true, mass: 5), C.Box(170, 30)).Add(CrowbarShapes());
        // These nodes have no picture or component; they are only positions, placed in the scene
        // because Bind refers to them.
        foreach (var n in moveDoorPos.Concat(moveEleFloor1Pos).Concat(moveEleFloor2Pos).Concat(moveEleFloor3Pos)) yield return n;
        yield return atk6Pos;
        yield return atk10Pos;
        yield return movePos6;
        yield return movePos10;
    }

    /// <summary>
    /// Shared by the cheese in the scene and the draggable item, so a change shows in both. The
    /// item's picture in Extras repeats the wedge's points and has to be changed separately.
    /// </summary>
    private static IEnumerable<Node> CheeseShapes()
    {
        yield return new Node("Wedge", 0, 0, 110, 56).With(C.Polygon(Yellow, (0, 0), (1, 0), (1, 0.7f), (0.1f, 1)));
        yield return new Node("Hole1", -15, 5, 16, 14).With(C.Image(CheeseHole, ImageShape.Ellipse, outline: false));
        yield return new Node("Hole2", 22, -8, 12, 10).With(C.Image(CheeseHole, ImageShape.Ellipse, outline: false));
    }

    private static IEnumerable<Node> CrowbarShapes()
    {
        yield return new Node("Bar", 0, 0, 160, 14).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6));
        yield return new Node("Hook", 78, 12, 14, 34).Turned(-25).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6));
    }

    private static IEnumerable<Node> Crumbs()
    {
        // The name is built from x, so two crumbs with the same x would get the same name.
        foreach (var (x, y) in new[] { (-40f, 10f), (-10f, 25f), (20f, 5f), (45f, 20f) })
            yield return new Node($"Crumb{x}", x, y, 14, 14).With(C.Image(Yellow, ImageShape.Circle, outline: false));
    }

    /// <summary>
    /// Field names come from nameof, so renaming a field of Action21 without changing it here stops
    /// the build instead of losing a link. lightPos and lightTop both receive the one ceiling lamp.
    /// </summary>
    protected override void Bind(LevelComponent<Action21> level) => level
        .Set(nameof(Action21.swichs), swichs)
        .Set(nameof(Action21.doors), doors)
        .Set(nameof(Action21.fences), fences)
        .Set(nameof(Action21.lightFloor1), lamps[0])
        .Set(nameof(Action21.lightFloor2), lamps[1])
        .Set(nameof(Action21.lightFloor3), lamps[2])
        .Set(nameof(Action21.crowbar), crowbar)
        .Set(nameof(Action21.lightPos), lightTop)
        .Set(nameof(Action21.lightTop), lightTop)
        .Set(nameof(Action21.dangerSpine), dangerSpine)
        .Set(nameof(Action21.rubbish), rubbish)
        .Set(nameof(Action21.cheese), cheese)
        .Set(nameof(Action21.cheesePos), cheesePos)
        .Set(nameof(Action21.mouse), mouse)
        .Set(nameof(Action21.mouseJumpPos), mouseJumpPos)
        .Set(nameof(Action21.mouseOutPos), mouseOutPos)
        .Set(nameof(Action21.eatCheeseEffect), eatCheeseEffect)
        .Set(nameof(Action21.pullRod), pullRod)
        .Set(nameof(Action21.ele), ele)
        .Set(nameof(Action21.warning), warning)
        .Cast(cast)
        .Set(nameof(Action21.movePos6), movePos6)
        .Set(nameof(Action21.movePos10), movePos10)
        .Set(nameof(Action21.atk6Pos), atk6Pos)
        .Set(nameof(Action21.atk10Pos), atk10Pos)
        .Set(nameof(Action21.moveDoorPos), moveDoorPos)
        .Set(nameof(Action21.moveEleFloor1Pos), moveEleFloor1Pos)
        .Set(nameof(Action21.moveEleFloor2Pos), moveEleFloor2Pos)
        .Set(nameof(Action21.moveEleFloor3Pos), moveEleFloor3Pos);

    // Following these rows wins: two switches, the net on (asked for by the last switch's row), the last switch.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action21.Step.Swich1, HelpType.Click, swichs[0], des: "turn the first light on"),
        Hint(2, 2, Action21.Step.Swich2, HelpType.Click, swichs[1], des: "turn the second light on"),
        Hint(3, 3, Action21.Step.Swich3, HelpType.Click, swichs[2], needPre: [4], des: "turn the last light on"),
        Hint(4, HelpMgr.NeverListedImportance, Action21.Step.PullRod, HelpType.SwipeLeft, pullRod, des: "switch the net on", distance: 60),
        Hint(5, HelpMgr.LevelChosenImportance, Action21.Step.PullRod, HelpType.SwipeLeft, pullRod, des: "the level's choice: the lever while the net is off", distance: 60),
    ];

    /// <summary>
    /// Each row joins an id, a template path and a picture path. Extras has to store a template and
    /// an asset under exactly these paths, and the scene's pick-up node uses the same id.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action21.CheeseItemId, A + "Cheese", "cheese", pic: T + "cheese"),
        Item(Action21.CrowbarItemId, A + "Crowbar", "crowbar", pic: T + "crowbar"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The held form of the cheese: the scene's node is clicked with GetCheese, while this one
        // is dragged with UseCheese, and the shared item id connects them.
        yield return Template(A + "Cheese", new Node("Cheese", 0, 0, 110, 60).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action21.Step.UseCheese, Action21.CheeseItemId, isItem: true)).Add(CheeseShapes()));
        yield return Template(A + "Crowbar", new Node("Crowbar", 0, 0, 170, 40).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action21.Step.UseCrowbar, Action21.CrowbarItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 170, 40).With(C.Skeleton(Action21.Crowbar.Path))));
        // The points are fractions of the rectangle from (10, 30) to (100, 80): 0.1 across is x 10
        // + 0.1 * 90 = 19.
        yield return new Asset(T + "cheese", new VectorPicture(110, 110).Shape(ImageShape.Polygon, 10, 30, 100, 80, Yellow, points: [0, 0, 1, 0, 1, 0.7f, 0.1f, 1]).ToJson());
        yield return new Asset(T + "crowbar", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 10, 48, 100, 62, Red, radius: 6)
            .Shape(ImageShape.RoundedRectangle, 90, 50, 102, 80, Red, radius: 6).ToJson());
        yield return new Asset(SwitchOffSprite, SwitchPicture(on: false));
        yield return new Asset(Action21.SwitchOnSprite, SwitchPicture(on: true));
        // The curves hold absolute positions for the rat's own node: from x -170 on the floor,
        // over a peak of 150, to x -250 at 97 above the floor, the foot of cheesePos. The rat's
        // Jump animation also lasts 0.4 s, so pose and path end together.
        yield return new Asset(A + Action21.RatJumpClip, Keys.Clip(Action21.RatJumpClip, 0.4f,
            Keys.Curve("", "anchoredPosition.x", [(0, -170), (0.4f, -250)]),
            Keys.Curve("", "anchoredPosition.y", [(0, Floors[1]), (0.2f, Floors[1] + 150), (0.4f, Floors[1] + 97)])));
        // Takes over where the jump ended, at x -250 and 97 up, and brings the rat down to the
        // floor at x -320.
        yield return new Asset(A + Action21.RatOutClip, Keys.Clip(Action21.RatOutClip, 0.4f,
            Keys.Curve("", "anchoredPosition.x", [(0, -250), (0.4f, -320)]),
            Keys.Curve("", "anchoredPosition.y", [(0, Floors[1] + 97), (0.2f, Floors[1] + 140), (0.4f, Floors[1])])));
        foreach (var prop in Props()) yield return prop;
    }

    /// <summary>A light switch with its bulb drawn on the plate: the toggle down and the bulb grey, or up and lit.</summary>
    private static JsonObject SwitchPicture(bool on) => new VectorPicture(110, 130)
        .Shape(ImageShape.RoundedRectangle, 4, 4, 106, 126, SwitchPlate, radius: 14)
        .Shape(ImageShape.Circle, 38, 84, 72, 118, on ? BulbLit : BulbOff)
        .Shape(ImageShape.Rectangle, 47, 74, 63, 86, Metal)
        .Shape(ImageShape.RoundedRectangle, 35, on ? 36 : 12, 75, on ? 66 : 42, on ? Green : Metal, radius: 8)
        .ToJson();

    private static IEnumerable<Asset> Props()
    {
        // The arm's bone sits at height 60 and the stick is drawn from it upwards, so the stick
        // turns about its foot. On ends at 30 and Off starts there, just as Off ends at the -25
        // where Idle rests, so the arm does not jump between animations.
        yield return new Prop("lever", typeof(Action21.Lever))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "root", 0, 60))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 35, width = 140, height = 70, radius = 10, fill = Slate })
            .Slot("bolt", "body", ImageShape.Polygon, new { x = -40, y = 35, points = new[] { 6, 22, -10, -2, 2, -2, -6, -22, 12, 4, 0, 4 }, fill = Danger })
            .Slot("stick", "arm", ImageShape.Rectangle, new { y = 50, width = 12, height = 100, fill = Metal })
            .Slot("knob", "arm", ImageShape.Circle, new { y = 104, radius = 16, fill = Red })
            .Anim(Action21.Lever.Idle, 1, Keys.Rotate("arm", (0, -25)))
            .Anim(Action21.Lever.On, 0.4f, Keys.Rotate("arm", (0, -25), (0.4f, 30)))
            .Anim(Action21.Lever.Off, 0.4f, Keys.Rotate("arm", (0, 30), (0.4f, -25)))
            .Asset();
        yield return new Prop("warning", typeof(Action21.Warning))
            .Slot("base", "body", ImageShape.Rectangle, new { y = 8, width = 50, height = 16, fill = Ink })
            .Slot("dome", "body", ImageShape.Circle, new { y = 36, radius = 24, fill = DomeOff })
            .Anim(Action21.Warning.Idle, 1)
            .Anim(Action21.Warning.Flash, 0.5f, slotKeys: Keys.Colour("dome", (0, DomeOff), (0.25f, DomeOn), (0.5f, DomeOff)))
            .Asset();
        var net = new Prop("net", typeof(Action21.Net))
            .Slot("postL", "body", ImageShape.Rectangle, new { x = -34, y = NetHeight / 2, width = 10, height = NetHeight, fill = Danger })
            .Slot("postR", "body", ImageShape.Rectangle, new { x = 34, y = NetHeight / 2, width = 10, height = NetHeight, fill = Danger });
        // Fifteen wires, 75 apart, run from height 40 to 40 + 75 * 14 = 1090, inside the net's
        // 1140. The sparks below name the slots wire0 to wire14, so both counts must agree.
        for (int i = 0; i < 15; i++)
            net.Slot($"wire{i}", "body", ImageShape.Rectangle, new { y = 40 + 75 * i, width = 60, height = 4, fill = Metal, outline = Metal, outlineWidth = 0 });
        // Wires flash in groups of five: wire 0 peaks at 0.10 s, wire 4 at 0.18 s and wire 5 at
        // 0.10 s again. They are all back to Metal at 0.3 s, where the animation ends, so it can
        // repeat without a visible step.
        var sparks = Enumerable.Range(0, 15).Select(i => Keys.Colour($"wire{i}", (0, Metal), (0.1f + 0.02f * (i % 5), Danger), (0.3f, Metal))).ToArray();
        yield return net.Anim(Action21.Net.Idle, 1).Anim(Action21.Net.Off, 1).Anim(Action21.Net.On, 0.3f, slotKeys: Keys.All(sparks)).Asset();
        yield return Gate();
        yield return new Prop("door", typeof(Action21.Door))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { y = 110, width = 80, height = 220, radius = 6, fill = DoorBrown })
            .Slot("knob", "body", ImageShape.Circle, new { x = 26, y = 105, radius = 6, fill = Yellow })
            .Anim(Action21.Door.Idle, 1, Keys.Scale("body", (0, 1, 1), (0.5f, 1.02f, 1), (1, 1, 1)))
            .Asset();
        yield return new Prop("lamp", typeof(Action21.Lamp))
            .Slot("cord", "body", ImageShape.Rectangle, new { y = 20, width = 4, height = 20, fill = Ink })
            .Slot("glow", "body", ImageShape.Circle, new { y = -8, radius = 30, fill = WithAlpha(Bulb, 0x60), outline = Clear, outlineWidth = 0 })
            .Slot("bulb", "body", ImageShape.Circle, new { y = -4, radius = 14, fill = Bulb })
            .Anim(Action21.Lamp.Idle, 1)
            .Asset();
        // The body's bone is at x 50, near the can's right foot, and the shapes are drawn to its
        // left to bring them back to the middle. Tip therefore rolls the bin over that corner and
        // not about its centre.
        yield return new Prop("bin", typeof(Action21.Bin))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 50))
            .Slot("can", "body", ImageShape.Polygon, new { points = new[] { -98, 0, -2, 0, 8, 130, -108, 130 }, fill = BinGreen })
            .Slot("lid", "body", ImageShape.RoundedRectangle, new { x = -50, y = 138, width = 124, height = 16, radius = 6, fill = BinLid })
            .Anim(Action21.Bin.Idle, 1)
            .Anim(Action21.Bin.Tip, 0.4f, Keys.Rotate("body", (0, 0), (0.4f, -80)))
            .Asset();
        // Only Jump and Eat are added here; Idle and Run, which the scene's MoveLoop names, have
        // to come from the shared rat. Eat's last turn is at 0.9 s of 1.2 s, so the rat rests
        // before the animation ends.
        yield return SharedTemplates.Rat(typeof(Action21.Mouse))
            .Anim(Action21.Mouse.Jump, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, -15), (0.4f, 0)))
            .Anim(Action21.Mouse.Eat, 1.2f, Keys.All(Keys.Rotate("body", (0, 0), (0.15f, 8), (0.3f, 0), (0.45f, 8), (0.6f, 0), (0.75f, 8), (0.9f, 0)), Keys.Scale("body", (0, 1, 1), (0.3f, 1.05f, 0.95f), (0.6f, 1, 1))))
            .Asset();
        yield return new Prop("danger", typeof(Action21.DangerSign))
            .Slot("board", "body", ImageShape.Polygon, new { y = 40, points = new[] { 0, 60, 60, -40, -60, -40 }, fill = Danger })
            .Slot("mark", "body", ImageShape.RoundedRectangle, new { y = 40, width = 12, height = 44, radius = 5, fill = Ink })
            .Slot("dot", "body", ImageShape.Circle, new { y = 6, radius = 7, fill = Ink })
            .Slot("hook", "body", ImageShape.Rectangle, new { y = -20, width = 8, height = 40, fill = Slate })
            .Anim(Action21.DangerSign.Idle, 1)
            .Anim(Action21.DangerSign.Swing, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 10), (0.3f, -8), (0.45f, 4), (0.6f, 0)))
            .Asset();
        // The bulb's bone hangs from the body's, at 40 - 40 = 0, so it follows the swing but can
        // be scaled alone. In Break it swells to 1.4 at 0.1 s and is gone at 0.2 s, while the
        // shade swings on until 0.8 s.
        yield return new Prop("lighttop", typeof(Action21.LightTop))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", 0, 40), Prop.Bone("bulb", "body", 0, -40))
            .Slot("cord", "body", ImageShape.Rectangle, new { y = 20, width = 4, height = 40, fill = Ink })
            .Slot("shade", "body", ImageShape.Polygon, new { y = -10, points = new[] { -20, 20, 20, 20, 55, -30, -55, -30 }, fill = Blue })
            .Slot("bulb", "bulb", ImageShape.Circle, new { radius = 16, fill = Bulb })
            .Anim(Action21.LightTop.Idle, 1)
            .Anim(Action21.LightTop.Break, 0.8f, Keys.All(Keys.Rotate("body", (0, 0), (0.2f, 25), (0.4f, -18), (0.6f, 10), (0.8f, 0)), Keys.Scale("bulb", (0, 1, 1), (0.1f, 1.4f, 1.4f), (0.2f, 0, 0))))
            .Asset();
        // Repeats the measures of CrowbarShapes, so the held crowbar looks like the one picked up;
        // change the two together.
        yield return new Prop("crowbar", typeof(Action21.Crowbar))
            .Slot("bar", "body", ImageShape.RoundedRectangle, new { width = 160, height = 14, radius = 6, fill = Red })
            .Slot("hook", "body", ImageShape.RoundedRectangle, new { x = 78, y = 12, width = 14, height = 34, radius = 6, rotation = -25, fill = Red })
            .Anim(Action21.Crowbar.Idle, 1)
            .Anim(Action21.Crowbar.Strike, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 30), (0.2f, -20), (0.35f, 10), (0.5f, 0)))
            .Asset();
    }

    /// <summary>A floor's gate of bars; "open" slides the bars up into the ceiling.</summary>
    private static Asset Gate()
    {
        // The body's bone is at the ceiling and the bars are drawn downwards from it, so scaling
        // the bone draws them upwards.
        var prop = new Prop("gate", typeof(Action21.FloorGate)).Bones(Prop.Bone("root"), Prop.Bone("body", "root", 0, FloorHeight))
            .Slot("frame", "body", ImageShape.Rectangle, new { y = -8, width = 44, height = 16, fill = Slate });
        for (int i = 0; i < 3; i++)
            prop.Slot($"bar{i}", "body", ImageShape.Rectangle, new { x = -14 + 14 * i, y = -FloorHeight / 2, width = 6, height = FloorHeight - 10, fill = Ink, outline = Ink, outlineWidth = 0 });
        // Open shrinks the height to 0.06: the bars' lowest point, 365 below the ceiling, ends
        // about 22 below it. The width stays as it is.
        return prop.Anim(Action21.FloorGate.Idle, 1).Anim(Action21.FloorGate.Open, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 1, 0.06f))).Asset();
    }
}
