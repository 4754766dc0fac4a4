/*
 * Describes level 83 as data: the node tree, its links to the Action83 script, the hints, the
 * items and the assets they load. Field initialisers make the nodes, the constructor then joins
 * children to parents, and Scene yields the top nodes from back to front. Bind and Hints refer to
 * those same node objects, so one field serves the picture, the script's reference and the hint's
 * target. Player input reaches the script as Action83.Step values set in C.Input, while a fall of
 * the board reaches it through floor2's collision relay. Items and Extras must agree on the
 * template paths, which share the prefix A.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 83: a house of three floors. Upstairs the cloth rack running into its closet on the left, the yarn
/// basket and the sewing machine with its power button; in the middle the cat on the rocking chair, the trunk,
/// the floor lamp and the board on the wall over the three persons; downstairs, in the barn, the sheep, the
/// clippers on the wall and the folded blanket. The sweaters' bands give the sliders' code.
/// </summary>
public sealed class Level83 : LevelBuild<Action83, Action83.Step>
{
    /// <summary>
    /// Prefix of the clip, timeline and template paths used here. Item paths and the assets yielded
    /// by Extras are both built from it, so the two sides change together.
    /// </summary>
    private const string A = "Action/Action083/";
    /// <summary>
    /// F1, F2 and F3 are the heights of the floors' upper surfaces, and things are placed by adding
    /// to them. Slabs hang below: floor 2's is centred at -165 and covers -180 to -150. Moving a
    /// floor moves what stands on it, but not the constants kept in Level83Props.
    /// </summary>
    private const float F1 = 250, F2 = -150, F3 = -530, Slab = 30, CastScale = 0.8f, ViewY = 150;
    private const string Attic = "#e7def0ff", Parlour = "#f6e7d2ff", Barn = "#e9d3a6ff", Beam = "#8c6a4aff", Closet = "#a57c55ff";

    public override int Number => 83;
    public override LevelFacts Facts => new(3, "the fire on floor 2 kills the three persons");

    /// <summary>
    /// The constructor scales these persons and turns the first to the right, Scene yields their
    /// roots, and Bind hands the list to Cast in this order. They stand at x 190, 310 and 430,
    /// which the blanket and the floor fire are laid out to cover.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", 190, F2, 5),
        new Person("People1", 310, F2, 14),
        new Person("People2", 430, F2, 26),
    ];

    // upstairs: the rack and its sweaters, the yarn, the sewing machine
    public readonly Node shelf = new Node("ClothShelf", -250, F1 + 170, 460, 330).With(C.Skeleton(Action83.Rack.Path));
    // The rack's top beam, where it is pushed along.
    public readonly Node rail = new Node("RackBeam", -260, F1 + 310, 460, 110).OnLayer("UI")
        .With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 16, touch: true), C.Input(TouchType.Swipe, Action83.Step.DragClothShelf));
    /// <summary>
    /// The offset counts from the rack's centre at x -250, so the first two sweaters hang one
    /// HangerGap to the left and in the middle. Both answer a swipe.
    /// </summary>
    public readonly Node sweater1Touch = SweaterTouch("Sweater1", -Level83Props.HangerGap, Action83.Step.Sweater1);
    public readonly Node sweater2Touch = SweaterTouch("Sweater2", 0, Action83.Step.Sweater2);
    /// <summary>
    /// Made without SweaterTouch because it answers a click, not a swipe. Its place and size follow
    /// the same pattern, one HangerGap to the right of the rack's centre.
    /// </summary>
    public readonly Node sweater3Touch = new Node("Sweater3", -250 + Level83Props.HangerGap, F1 + 170, 150, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.Sweater3));
    /// <summary>
    /// Covers the same rectangle as the third sweater's touch area but has no image or input. It is
    /// the place where the yarn is dropped, so the two must be moved together.
    /// </summary>
    public readonly Node sweaterRect3 = new("KnittingSpot", -250 + Level83Props.HangerGap, F1 + 170, 150, 190);
    /// <summary>
    /// The touch area stands on the attic floor, with its centre 55 up and its height 110. The
    /// basket, ball and strand that show the yarn are added in the constructor.
    /// </summary>
    public readonly Node yarn = new Node("Yarn", 60, F1 + 55, 120, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.GetWoolenYarn, Action83.YarnItemId, isItem: true));
    public readonly Node machine = new Node("SewingMachine", 330, F1 + 60, 300, 200).With(C.Skeleton(Action83.SewingMachine.Path));
    /// <summary>
    /// Drop target for the wool. It is a separate node from the machine's skeleton, so its reach
    /// can be changed without moving the drawing.
    /// </summary>
    public readonly Node machineRect = new("MachineSpot", 310, F1 + 150, 280, 200);
    public readonly Node power = new Node("PowerButton", 470, F1 + 210, 120, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.SewingMachinePower));
    public readonly Node sewing = new Node("Stitches", 250, F1 + 100, 10, 10).Inactive();
    /// <summary>
    /// Starts inactive, so it can be neither seen nor clicked until it is switched on. It gives the
    /// same item as clewFloor2, but through another step, which lets the script tell the two
    /// pickups apart.
    /// </summary>
    public readonly Node clew = new Node("Clew", 160, F1 + 120, 110, 110).OnLayer("UI").Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.GetClew, Action83.ClewItemId, isItem: true));

    // floor 2: the chair and the cat, the trunk, the lamp, the board, the blanket's place
    public readonly Node chair = new Node("RockingChair", -400, F2, 240, 320).With(C.Skeleton(Action83.RockingChair.Path));
    public readonly Node chairRect = new("ChairSeat", -400, F2 + 130, 240, 240);
    public readonly Node cat = new Node("Cat", -390, F2 + 100, 150, 130).With(C.Skeleton(Action83.CatSpine.Path));
    /// <summary>
    /// Carries the movement clip while its child trunk carries the skeleton and the swipe. The clip
    /// can thus shift the parent without touching the trunk's own local place of 0, 65.
    /// </summary>
    public readonly Node trunkSlide = new Node("TrunkSlide", Level83Props.TrunkX, F2, 10, 10).With(C.Clips(A + Action83.TrunkMove));
    public readonly Node trunk = new Node("Trunk", 0, 65, 220, 150).OnLayer("UI")
        .With(C.Skeleton(Action83.Trunk.Path, touch: true), C.Input(TouchType.Swipe, Action83.Step.Trunk));
    public readonly Node lamp = new Node("Lamp", 90, F2, 140, 360).With(C.Skeleton(Action83.Light.Path));
    /// <summary>
    /// The body is kinematic, so gravity does not pull the board down while it stays that way. The
    /// tag matters as much as the collider: floor2's relay listens for this same BoardTag.
    /// </summary>
    public readonly Node board = new Node("Board", 300, F1 - 110, 260, 30).Tagged(Action83.BoardTag)
        .With(C.Image(Level83Props.Board, ImageShape.RoundedRectangle, radius: 6), C.Body(kinematic: true, mass: 2), C.Box(260, 30));
    /// <summary>
    /// A child of the board, 40 above its centre, so the flames travel wherever the board goes. The
    /// floor's fire is a node of its own and stays in place.
    /// </summary>
    public readonly Node boardFire = new Node("BoardFire", 0, 40, 10, 10).Inactive();
    public readonly Node floorFire = new Node("FloorFire", 310, F2 + 50, 10, 10).Inactive();
    /// <summary>
    /// Spans x 90 to 530 and so lies beneath all three persons. It starts inactive; the drop target
    /// for it is blanketRect, on the same x but much taller, which makes the drop easier to hit.
    /// </summary>
    public readonly Node blanketSpread = new Node("BlanketSpread", 310, F2 + 8, 440, 26).Inactive()
        .With(C.Image(Level83Props.Fabric, ImageShape.RoundedRectangle, radius: 10));
    public readonly Node blanketRect = new("BlanketSpot", 310, F2 + 90, 420, 180);
    /// <summary>
    /// Besides being drawn, this slab has a collider and passes a collision with something tagged
    /// BoardTag on to HitFloor2. Naming the method with nameof makes a rename show up at compile
    /// time.
    /// </summary>
    public readonly Node floor2 = new Node("Floor2", 0, F2 - Slab / 2, 1080, Slab)
        .With(C.Image(Beam, outline: false), C.Box(1080, Slab), C.Relay<Action83>(RelayKind.Collision, Action83.BoardTag, nameof(Action83.HitFloor2)));
    /// <summary>
    /// At x 700 this lies 160 beyond the right edge of the 1080 wide scene, whose half width is
    /// 540, so whatever goes there leaves the picture.
    /// </summary>
    public readonly Node outPos = new("Door", 700, F2, 10, 10);

    // the barn: the sheep, the clippers, the blanket, where the knocked clew lands
    public readonly Node sheep = new Node("Sheep", -170, F3, 10, 10).With(C.Of(nameof(PlayableDirector), new { timeline = A + "sheep" }));
    public readonly Node fleece = new Node("Fleece", 0, Level83Props.FleeceY, 200, 120).OnLayer("UI")
        .With(C.Image(Level83Props.Wool, ImageShape.RoundedRectangle, radius: 50, touch: true),
            C.Input(TouchType.Click, Action83.Step.GetSheepwool, Action83.WoolItemId, isItem: true));
    /// <summary>
    /// The clippers shown at work on the sheep, inactive at first and placed 60 above the fleece's
    /// centre. The pair to be picked up from the wall is the separate node clippers.
    /// </summary>
    public readonly Node clippersAni = new Node("Clippers", -90, Level83Props.FleeceY + 60, 100, 60).Inactive();
    /// <summary>
    /// Drop target for the clippers, centred 110 above the barn floor like the shorn body. It
    /// belongs to the scene and not to the sheep, so it does not follow if the sheep's node moves.
    /// </summary>
    public readonly Node sheepRect = new("SheepSpot", -170, F3 + 110, 260, 200);
    public readonly Node clippers = new Node("HairClippers", -420, F3 + 250, 130, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.GetHairclippers, Action83.ClippersItemId, isItem: true));
    public readonly Node blanket = new Node("Blanket", 230, F3 + 130, 170, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.GetBlanket, Action83.BlanketItemId, isItem: true));
    public readonly Node clewFloor3Pos = new("ClewLanding", -420, F3 + 70, 10, 10);
    /// <summary>
    /// Despite the field's name it lies in the barn: Scene makes it a child of clewFloor3Pos, and
    /// its place 0, 0 is therefore that landing point, 70 above F3.
    /// </summary>
    public readonly Node clewFloor2 = new Node("ClewOnTheFloor", 0, 0, 110, 110).OnLayer("UI").Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action83.Step.GetClewFloor3, Action83.ClewItemId, isItem: true));

    // the views over the scene: the three sweaters and the colour panel
    public readonly Node closeSweater1 = Keypad.CloseButton(Action83.Step.Sweater1Hide, 240, 260);
    public readonly Node closeSweater2 = Keypad.CloseButton(Action83.Step.Sweater2Hide, 240, 260);
    public readonly Node closeSweater3 = Keypad.CloseButton(Action83.Step.Sweater3Hide, 240, 260);
    /// <summary>
    /// Assigned in the constructor because a field initialiser may not read another instance field,
    /// and each view needs its close button.
    /// </summary>
    public readonly Node sweater1View, sweater2View, sweater3View;
    public readonly Node panel = new Node("ColourPanel", 0, ViewY, 760, 560).Inactive().With(C.Skeleton(Action83.ColorPanel.Path));
    /// <summary>
    /// The three sliders stand 150 apart. The constructor puts them inside the panel, so these
    /// heights count from the panel's centre and the sliders are hidden while it is inactive.
    /// </summary>
    public readonly Node blue = Knob("BlueSlider", 150, Level83Props.SliderBlue, Action83.BlueName, Action83.Step.Blue);
    public readonly Node yellow = Knob("YellowSlider", 0, Level83Props.SliderYellow, Action83.YellowName, Action83.Step.Yellow);
    public readonly Node orange = Knob("OrangeSlider", -150, Level83Props.SliderOrange, Action83.OrangeName, Action83.Step.Orange);
    public readonly Node closePanel = Keypad.CloseButton(Action83.Step.SewingMachinePowerHide, 330, 230);

    /// <summary>
    /// Static, as it has to be for field initialisers to call it. It turns an offset from the
    /// rack's centre into a place in the scene and attaches the swipe step.
    /// </summary>
    private static Node SweaterTouch(string name, float x, Action83.Step step) => new Node(name, -250 + x, F1 + 170, 150, 190).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, step));

    private static Node View(string name, string skeleton, Node close) => new Node(name, 0, ViewY, 600, 640).Inactive()
        .With(C.Skeleton(skeleton)).Add(close);

    /// <summary>
    /// Starts the slider at the x of FirstPosition and lists one clip for each move that
    /// SliderMoves gives. colour paints the knob, while clipColour only goes into the clip names.
    /// Those names must match assets yielded by Extras, as both put A in front.
    /// </summary>
    private static Node Knob(string name, float y, string colour, string clipColour, Action83.Step step) =>
        new Node(name, Level83Props.SliderX(Action83.FirstPosition), y, 130, 110).OnLayer("UI")
            .With(C.Image(colour, ImageShape.RoundedRectangle, radius: 24, touch: true), C.Input(TouchType.Swipe, step),
                C.Clips(Level83Props.SliderMoves().Select(m => A + Action83.SliderClip(clipColour, m.Item1, m.Item2)).ToArray()));

    /// <summary>
    /// Joins the nodes that the field initialisers have made; a parent's children are complete
    /// before Scene yields it, apart from the landing clew, which Scene adds itself. Nodes added
    /// here must not be yielded by Scene as well.
    /// </summary>
    public Level83()
    {
        sweater1View = View("Sweater1View", Action83.SweaterView1.Path, closeSweater1);
        sweater2View = View("Sweater2View", Action83.SweaterView2.Path, closeSweater2);
        sweater3View = View("Sweater3View", Action83.SweaterView3.Path, closeSweater3);
        foreach (var p in people) p.Root.Scaled(CastScale);
        people[0].FacingRight();
        yarn.Add(new Node("Basket", 0, -25, 120, 50).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Ball", 0, 15, 70, 70).With(C.Image(Level83Props.SliderOrange, ImageShape.Circle)),
            new Node("Strand", 10, 15, 50, 6).Turned(30).With(C.Image(Ink, outline: false)));
        power.Add(new Node("Button", 0, 0, 70, 70).With(C.Image(Red, ImageShape.Circle)),
            new Node("Mark", 0, 0, 12, 34).With(C.Image(White, outline: false)));
        // i * 26 - 26 gives x -26, 0 and 26, so three threads of width 18 lie centred on the node
        // with gaps of 8.
        sewing.Add(Enumerable.Range(0, 3).Select(i => new Node("Thread" + i, i * 26 - 26, 0, 18, 8).With(C.Image(Level83Props.SliderOrange, outline: false))));
        // ClewShape is called once for each clew, giving each its own nodes, so switching one clew
        // on or off leaves the other alone.
        clew.Add(ClewShape("Ball"));
        clewFloor2.Add(ClewShape("Ball"));
        // Add returns the node it is called on, so the flames go into boardFire first and
        // boardFire then goes into the board.
        board.Add(boardFire.Add(Flames()));
        // The offsets run from -180 to 180 in steps of 90. With the node at x 310 the fires stand
        // from 130 to 490, on both sides of each person.
        floorFire.Add(Enumerable.Range(0, 5).Select(i => new Node("Fire" + i, i * 90 - 180, 0, 90, 110).Add(Flames())));
        // i * 50 - 75 gives -75, -25, 25 and 75, a row centred on the fleece. As children of the
        // fleece, the curls vanish with it when it is switched off.
        fleece.Add(Enumerable.Range(0, 4).Select(i => new Node("Curl" + i, i * 50 - 75, 40, 60, 50).With(C.Image(Level83Props.Wool, ImageShape.Circle))));
        clippersAni.Add(ClipperShape("Shape"));
        // The fleece and the working clippers come last in the list, so they are drawn over the
        // shorn body, which shows once the fleece is gone.
        sheep.Add(new Node("ShornBody", 0, 110, 190, 100).With(C.Image(Level83Props.Pink, ImageShape.Ellipse)),
            new Node("LegA", -60, 35, 20, 70).With(C.Image(Ink, outline: false)),
            new Node("LegB", 60, 35, 20, 70).With(C.Image(Ink, outline: false)),
            new Node("Head", 110, 160, 70, 80).With(C.Image(Ink, ImageShape.Ellipse)),
            new Node("Eye", 125, 170, 12, 12).With(C.Image(White, ImageShape.Circle, outline: false)),
            fleece, clippersAni);
        clippers.Add(ClipperShape("Shape"));
        blanket.Add(new Node("Stool", 0, -30, 150, 50).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Folded", 0, 20, 160, 60).With(C.Image(Level83Props.Fabric, ImageShape.RoundedRectangle, radius: 16)),
            new Node("Stripe", 0, 20, 160, 12).With(C.Image(Red, outline: false)));
        trunkSlide.Add(trunk);
        panel.Add(blue, yellow, orange, closePanel);
    }

    /// <summary>
    /// The two strands cross the ball at 30 and -40 degrees. The shape serves both clews in the
    /// scene and the one in the item bar.
    /// </summary>
    private static Node ClewShape(string name) => new Node(name, 0, 0, 90, 90).With(C.Image(Level83Props.Wool, ImageShape.Circle))
        .Add(new Node("WindA", 0, 0, 70, 8).Turned(30).With(C.Image(Metal, outline: false)), new Node("WindB", 0, 0, 70, 8).Turned(-40).With(C.Image(Metal, outline: false)));

    /// <summary>
    /// Shared by the clippers on the wall, those working on the sheep and the copy in the item bar,
    /// so a change here shows in all three.
    /// </summary>
    private static Node ClipperShape(string name) => new Node(name, 0, 0, 120, 70).Add(
        new Node("Grip", 20, 0, 80, 40).With(C.Image(Level83Props.SliderBlue, ImageShape.RoundedRectangle, radius: 16)),
        new Node("Blade", -40, 0, 30, 56).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 4)));

    /// <summary>
    /// The points are fractions of the node's size: two lower corners and a tip halfway along the
    /// top. Each call builds a new pair, as the board's fire and the five floor fires each need
    /// their own.
    /// </summary>
    private static IEnumerable<Node> Flames() =>
    [
        new Node("Flame", 0, 10, 70, 90).With(C.Polygon(Level83Props.Flame, [(0, 0), (1, 0), (0.5f, 1)])),
        new Node("Core", 0, 0, 36, 50).With(C.Polygon(Level83Props.FlameCore, [(0, 0), (1, 0), (0.5f, 1)])),
    ];

    /// <summary>
    /// The order of the yields is the drawing order, so a later node covers an earlier one.
    /// Children come along with their parents and are not yielded themselves.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the three floors' walls and slabs.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("AtticWall", 0, (F1 + 640) / 2, 1080, 640 - F1).With(C.Image(Attic, outline: false));
        // Runs from F2 up to the underside of the slab above: centre 35 and height 370 cover y
        // -150 to 220, and the slab fills 220 to 250. The barn wall follows the same sum one floor
        // down.
        yield return new Node("ParlourWall", 0, (F2 + F1 - Slab) / 2, 1080, F1 - Slab - F2).With(C.Image(Parlour, outline: false));
        yield return new Node("BarnWall", 0, (F3 + F2 - Slab) / 2, 1080, F2 - Slab - F3).With(C.Image(Barn, outline: false));
        yield return new Node("Floor1", 0, F1 - Slab / 2, 1080, Slab).With(C.Image(Beam, outline: false));
        yield return floor2;
        // Its centre lies 200 below F3 and its height is 400, so the upper edge meets the barn
        // floor exactly. The box gives that floor a surface to collide with.
        yield return new Node("Ground", 0, F3 - 200, 1080, 400).With(C.Image(Level83Props.Hay, outline: false), C.Box(1080, 400));
        // Upstairs: the rail, the rack and its closet, the yarn, the table with the machine.
        yield return shelf;
        yield return rail;
        yield return sweater1Touch;
        yield return sweater2Touch;
        yield return sweater3Touch;
        yield return sweaterRect3;
        // Comes after the rack and the sweaters so that it covers whatever is pushed to the left
        // behind it. It spans x -540 to -470, right at the scene's edge.
        yield return new Node("Closet", -505, F1 + 180, 70, 360).With(C.Image(Closet));
        yield return yarn;
        yield return new Node("Table", 320, F1 + 30, 380, 60).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 8));
        yield return machine;
        yield return machineRect;
        yield return power;
        yield return sewing;
        yield return clew;
        // Floor 2: the chair and the cat, the trunk, the lamp, the board, the blanket's place, the persons.
        yield return chair;
        yield return chairRect;
        yield return cat;
        yield return trunkSlide;
        yield return lamp;
        yield return board;
        // Yielded before the persons so that it lies behind them, while the floor fire comes after
        // them and burns in front.
        yield return blanketSpread;
        yield return blanketRect;
        foreach (var p in people) yield return p.Root;
        yield return floorFire;
        yield return outPos;
        // The barn: the sheep, the clippers on their nail, the blanket on its stool, where the clew lands.
        yield return new Node("Nail", -420, F3 + 300, 14, 14).With(C.Image(Ink, ImageShape.Circle, outline: false));
        yield return clippers;
        yield return sheep;
        yield return sheepRect;
        yield return blanket;
        // Joined here and not in the constructor. Add gives back the landing node, so the yield
        // brings the clew in as its child.
        yield return clewFloor3Pos.Add(clewFloor2);
        // Over everything: the sweater views and the colour panel.
        yield return sweater1View;
        yield return sweater2View;
        yield return sweater3View;
        yield return panel;
    }

    /// <summary>
    /// Pairs fields of Action83 with nodes; nameof catches a renamed field at compile time, but not
    /// a node paired with the wrong one. Names differ in places: tuiziAni gets clippersAni and
    /// sheepBoard gets board. Nodes such as the rail, the yarn and the power button are missing on
    /// purpose of their wiring: they reach the script through their input steps.
    /// </summary>
    protected override void Bind(LevelComponent<Action83> level) => level
        .Cast(people)
        .Set(nameof(Action83.blanketFloor2), blanketSpread)
        .Set(nameof(Action83.blanketFloor2Rect), blanketRect)
        .Set(nameof(Action83.ClothShelf), shelf)
        .Set(nameof(Action83.sweater1), sweater1View)
        .Set(nameof(Action83.sweater2), sweater2View)
        .Set(nameof(Action83.sweater3), sweater3View)
        .Set(nameof(Action83.sweaterEvent1), sweater1Touch)
        .Set(nameof(Action83.sweaterEvent2), sweater2Touch)
        .Set(nameof(Action83.sweaterEvent3), sweater3Touch)
        .Set(nameof(Action83.sweaterRect3), sweaterRect3)
        .Set(nameof(Action83.blue), blue)
        .Set(nameof(Action83.yellow), yellow)
        .Set(nameof(Action83.orange), orange)
        .Set(nameof(Action83.sewingMachine), machine)
        .Set(nameof(Action83.effectSewing), sewing)
        .Set(nameof(Action83.sewingMachineRect), machineRect)
        .Set(nameof(Action83.colorPassword), panel)
        .Set(nameof(Action83.sheep), sheep)
        .Set(nameof(Action83.tuiziAni), clippersAni)
        .Set(nameof(Action83.sheepRect), sheepRect)
        .Set(nameof(Action83.sheepwool), fleece)
        .Set(nameof(Action83.clew), clew)
        .Set(nameof(Action83.rockingChairRect), chairRect)
        .Set(nameof(Action83.trunk), trunk)
        .Set(nameof(Action83.aniTrunk), trunkSlide)
        .Set(nameof(Action83.Cat), cat)
        .Set(nameof(Action83.rockingChair), chair)
        .Set(nameof(Action83.clewFloor2), clewFloor2)
        .Set(nameof(Action83.clewFloor3Pos), clewFloor3Pos)
        .Set(nameof(Action83.lightSpine), lamp)
        .Set(nameof(Action83.sheepBoard), board)
        .Set(nameof(Action83.effectBoard), boardFire)
        .Set(nameof(Action83.effectFireFlool2), floorFire)
        .Set(nameof(Action83.outPos), outPos);

    // Following these rows in order wins: the blanket spread on floor 2, the rack pushed along and the third
    // sweater knitted, the sheep shorn, the wool in the machine once the sliders stand at the code (each slider's
    // rows reached through the wool's prerequisites: the panel open, the slider back if it is past its place,
    // then forward), the clew taken, the trunk pushed aside; then the level's choice, the clew thrown onto the
    // chair (or first picked up again where the cat knocked it).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action83.Step.GetBlanket, HelpType.Click, blanket, des: "take the blanket"),
        Hint(2, 2, Action83.Step.UseBlanket, HelpType.Drag, itemId: Action83.BlanketItemId, dragTo: blanketRect, des: "spread it under the persons"),
        Hint(3, 3, Action83.Step.GetWoolenYarn, HelpType.Click, yarn, des: "take the yarn"),
        Hint(4, 4, Action83.Step.DragClothShelf, HelpType.SwipeLeft, rail, des: "push the rack along"),
        Hint(5, 5, Action83.Step.DragClothShelf, HelpType.SwipeLeft, rail, des: "push the rack along again"),
        Hint(6, 6, Action83.Step.UseWoolenYarn, HelpType.Drag, itemId: Action83.YarnItemId, dragTo: sweaterRect3, des: "knit the third sweater"),
        Hint(7, 7, Action83.Step.GetHairclippers, HelpType.Click, clippers, des: "take the clippers"),
        Hint(8, 8, Action83.Step.UseHairclippers, HelpType.Drag, itemId: Action83.ClippersItemId, dragTo: sheepRect, des: "shear the sheep"),
        Hint(9, 9, Action83.Step.GetSheepwool, HelpType.Click, fleece, des: "take the wool"),
        Hint(10, 10, Action83.Step.UseSheepwool, HelpType.Drag, itemId: Action83.WoolItemId, dragTo: machineRect, needPre: [41, 42, 43], des: "feed the wool to the machine"),
        Hint(11, 11, Action83.Step.GetClew, HelpType.Click, clew, des: "take the clew"),
        Hint(12, 12, Action83.Step.Trunk, HelpType.SwipeLeft, trunk, des: "push the trunk aside"),
        Hint(13, HelpMgr.LevelChosenImportance, Action83.Step.UseClewFloor3, HelpType.Drag, itemId: Action83.ClewItemId, dragTo: chairRect, des: "the level's choice: the clew to throw or to pick up"),
        Hint(40, HelpMgr.NeverListedImportance, Action83.Step.SewingMachinePower, HelpType.Click, power, des: "open the colour panel"),
        Hint(41, HelpMgr.NeverListedImportance, Action83.Step.Blue, HelpType.SwipeRight, blue, needPre: [40, 44], des: "slide blue on"),
        Hint(42, HelpMgr.NeverListedImportance, Action83.Step.Yellow, HelpType.SwipeRight, yellow, needPre: [40, 45], des: "slide yellow on"),
        Hint(43, HelpMgr.NeverListedImportance, Action83.Step.Orange, HelpType.SwipeRight, orange, needPre: [40], des: "slide orange on"),
        Hint(44, HelpMgr.NeverListedImportance, Action83.Step.BlueBack, HelpType.SwipeLeft, blue, needPre: [40], des: "slide blue back"),
        Hint(45, HelpMgr.NeverListedImportance, Action83.Step.YellowBack, HelpType.SwipeLeft, yellow, needPre: [40], des: "slide yellow back"),
        Hint(Action83.ClewFloor3Hint - 83000, HelpMgr.NeverListedImportance, Action83.Step.GetClewFloor3, HelpType.Click, clewFloor2, des: "pick the clew up again"),
        Hint(Action83.ClewHint - 83000, HelpMgr.NeverListedImportance, Action83.Step.UseClewFloor3, HelpType.Drag, itemId: Action83.ClewItemId, dragTo: chairRect, des: "throw the clew onto the chair"),
    ];

    /// <summary>
    /// Each row ties an item id to the template shown for it. The id must be the one its pickup
    /// node gives, and the path one that Extras yields, as with the yarn: "Action/Action083/Yarn".
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action83.BlanketItemId, A + "Blanket", "blanket"),
        Item(Action83.YarnItemId, A + "Yarn", "yarn"),
        Item(Action83.ClippersItemId, A + "Clippers", "clippers"),
        Item(Action83.WoolItemId, A + "Wool", "wool"),
        Item(Action83.ClewItemId, A + "Clew", "clew"),
    ];

    /// <summary>
    /// Yields what has to exist as assets beside the scene: the item bar's templates, the skeletons
    /// and the clips.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The pickup node in the scene carries the Get step, while this copy carries the Use step
        // under the same item id. It repeats the blanket's look without the stool.
        yield return Template(A + "Blanket", BarCopy("Blanket", 160, 80, Action83.Step.UseBlanket, Action83.BlanketItemId)
            .Add(new Node("Folded", 0, 0, 160, 60).With(C.Image(Level83Props.Fabric, ImageShape.RoundedRectangle, radius: 16)),
                new Node("Stripe", 0, 0, 160, 12).With(C.Image(Red, outline: false))));
        yield return Template(A + "Yarn", BarCopy("Yarn", 90, 90, Action83.Step.UseWoolenYarn, Action83.YarnItemId)
            .Add(new Node("Ball", 0, 0, 80, 80).With(C.Image(Level83Props.SliderOrange, ImageShape.Circle)),
                new Node("Strand", 10, 0, 56, 6).Turned(30).With(C.Image(Ink, outline: false))));
        yield return Template(A + "Clippers", BarCopy("Clippers", 120, 70, Action83.Step.UseHairclippers, Action83.ClippersItemId).Add(ClipperShape("Shape")));
        yield return Template(A + "Wool", BarCopy("Wool", 140, 90, Action83.Step.UseSheepwool, Action83.WoolItemId)
            .Add(new Node("Tuft", 0, 0, 140, 80).With(C.Image(Level83Props.Wool, ImageShape.RoundedRectangle, radius: 36))));
        yield return Template(A + "Clew", BarCopy("Clew", 100, 100, Action83.Step.UseClew, Action83.ClewItemId).Add(ClewShape("Ball")));
        // The skeletons come as finished assets with their own paths and pass through unchanged.
        foreach (var prop in Level83Props.Skeletons()) yield return prop;
        // Clips arrive as a name and its content, and A in front of the name gives the path in the
        // form that the sliders and trunkSlide ask for.
        foreach (var (name, clip) in Level83Props.Clips(A)) yield return new Asset(A + name, clip);
    }
}
