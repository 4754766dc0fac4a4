/*
 * Describes one level as a tree of nodes and wires it to the game's Action97 component. The field
 * initialisers make most nodes, and the constructor then adds what needs other fields or several
 * steps: pictures, the oil drops, the button's touch area and the car's catcher. Scene yields the
 * nodes from back to front, Bind hands the same instances to Action97's fields, and Hints points
 * at them too, so a node that is bound must also be yielded by Scene. Items and Extras share the
 * path constants, which link each bar item and the drill's animator to the assets written for
 * them.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level97Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 97: an oil field. On the left the big tank with the hand wheel bolted on top and its outlet, the valve seat and
/// the nozzle over the car; in the middle the car with the oil box on its roof, parked before the cloth over the pipe;
/// on the right the small tank under the rig, its press button and signal light, and the pipeline with a gap between the
/// tanks. The three workers stand about the field.
/// </summary>
public sealed class Level97 : LevelBuild<Action97, Action97.Step>
{
    private const string A = "Action/Action097/";
    /// <summary>
    /// These paths are each used twice and must agree: the item paths in Items and Extras, and
    /// DrillController in the drill's Animator and in the controller asset that Extras writes.
    /// </summary>
    private const string WrenchItem = A + "Wrench", ValveItem = A + "Valve", PipeItem = A + "Pipe", DrillController = A + "drillAnim";
    private const string DrillIdleClip = "drillIdle", DrillShakeClip = "drillShake", DrillIdleState = "Idle", DrillShakeState = "Shake";
    /// <summary>
    /// GapX and GapY are the gap's middle. GapHalf is half its length measured along the slope and
    /// sets where the two line ends stop, while GapWidth and GapHeight size only the target the
    /// pipe is dropped on.
    /// </summary>
    private const float GapX = 40, GapY = 40, GapWidth = 240, GapHeight = 110, GapHalf = 105;
    /// <summary>
    /// Ground is the height of the sand's top edge, and nearly everything on the field is placed
    /// from it. Moving CarX carries the box, wrench, cloth, pipe and oil catcher along, but not the
    /// nozzle, which has its own fixed x.
    /// </summary>
    private const float Ground = -420, BigX = -380, SmallX = 340, SmallTop = Ground + SmallTankHeight, CarX = -20, CastScale = 0.8f;
    /// <summary>The wrench's weight: the box's push throws it onto the sand beside the car, not off the stage.</summary>
    private const float WrenchWeight = 4;
    /// <summary>
    /// Splash ends in e6, about 90 percent opaque, so the scene shows faintly through the gush.
    /// </summary>
    private const string Sand = "#e0c48cff", Dune = "#d4b06aff", Steel = "#90a4aeff", Splash = "#3e2723e6";

    public override int Number => 97;
    public override LevelFacts Facts => new(3, "the oil rig kills every character (three)");

    /// <summary>
    /// The order counts: the constructor turns the first person to the right by index, and Bind
    /// passes the list on as it stands.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", 190, Ground, 3),
        new Person("People1", 490, Ground, 7),
        new Person("People2", -480, Ground, 12),
    ];
    public readonly List<Node> movePoints = [new("Spot", 0, Ground, 10, 10)];

    // the big tank
    public readonly Node bigOil = new Node("BigOil", BigX, Ground + 10, BigTankWidth, BigTankHeight).With(C.Skeleton(Action97.BigOil.Path));
    /// <summary>
    /// The wheel sits on the tank with touch off and a kinematic body, so gravity leaves it in
    /// place until its body is changed during play. Its step, GetValve, is hinted only after the
    /// wrench has been used.
    /// </summary>
    public readonly Node wheel = new Node("HandWheel", BigX, Ground + BigTankHeight + 60, 110, 110).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action97.Step.GetValve, Action97.ValveItemId),
            C.Body(kinematic: true), C.Box(96, 96));
    /// <summary>
    /// Shares the wheel's centre but is 150 wide against 110, leaving 20 units of margin on each
    /// side when the wrench is dropped.
    /// </summary>
    public readonly Node wrenchRect = new("Bolt", BigX, Ground + BigTankHeight + 60, 150, 150);
    /// <summary>
    /// Lies over the seat plate drawn in Scene at the same centre and is 5 units larger on each
    /// side. It serves twice: as the target the wheel is dragged to and as the spot to click to
    /// open the valve.
    /// </summary>
    public readonly Node wheelRect = new("ValveSeat", -190, -100, 130, 120);
    /// <summary>
    /// The drops start here, 5 units above the lower end of the nozzle pipe, which reaches down to
    /// y -195.
    /// </summary>
    public readonly Node oil = new("Nozzle", -140, -190, 10, 10);
    public readonly Node oilCatcher;

    // the car, the cloth and the pipe
    public readonly Node car = new Node("Car", CarX, Ground, CarWidth, CarHeight + 80).With(C.Skeleton(Action97.Car.Path));
    /// <summary>
    /// Touch is on from the start, unlike the wrench, cloth and pipe, because opening the box has
    /// no earlier step to wait for.
    /// </summary>
    public readonly Node oilBox = new Node("OilBox", CarX - 20, Ground + CarHeight + 25, 140, 90)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action97.Step.ClickOilBox)).OnLayer("UI");
    /// <summary>
    /// Rests at the box's place with a kinematic body, so pushes do nothing to it and its mass has
    /// no effect until the body is set free. The collider is 110 by 30, smaller than the touch area
    /// of 130 by 60.
    /// </summary>
    public readonly Node wrench = new Node("Wrench", CarX - 20, Ground + CarHeight + 20, 130, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action97.Step.GetWrench, Action97.WrenchItemId),
            C.Body(kinematic: true, mass: WrenchWeight), C.Box(110, 30));
    /// <summary>
    /// Centred on the same x as the pipe and 250 wide against 220, so it covers the pipe with 15
    /// units to spare on each side. Change both together or the pipe peeps out.
    /// </summary>
    public readonly Node cloth = new Node("Cloth", CarX + 10, Ground + 60, 250, 130).OnLayer("UI")
        .With(C.Skeleton(Action97.Cloth.Path, touch: false), C.Input(TouchType.Swipe, Action97.Step.SlideCloth));
    public readonly Node pipe = new Node("Pipe", CarX + 10, Ground + 40, 220, 70).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action97.Step.GetPipe, Action97.PipeItemId));
    /// <summary>
    /// The gap in the line: the pipe is set in at a fixed place and slope in its target (down to the small tank), so the
    /// target's pivot lies that far from the gap it covers.
    /// </summary>
    public readonly Node pipeRect = new Node("PipeGap", GapX - Action97.PipeAt.X, GapY - Action97.PipeAt.Y, GapWidth, GapHeight)
        .PivotAt(0.5f - Action97.PipeAt.X / GapWidth, 0.5f - Action97.PipeAt.Y / GapHeight);
    /// <summary>
    /// Starts inactive; its picture, added in the constructor, stays unseen until the node is
    /// switched on.
    /// </summary>
    public readonly Node installPipeEffect = new Node("PipeFitted", GapX, GapY, 200, 100).Inactive();

    // the small tank and the rig
    public readonly Node smallOil = new Node("SmallOil", SmallX, Ground + 10, SmallTankWidth, SmallTankHeight).With(C.Skeleton(Action97.SmallOil.Path));
    /// <summary>
    /// Stands on the small tank's top edge, and the drill, its markers and the light are measured
    /// from that same edge, so a change of SmallTankHeight moves them together.
    /// </summary>
    public readonly Node machine = new Node("Rig", SmallX, SmallTop, 240, RigHeight).With(C.Skeleton(Action97.Machine.Path));
    /// <summary>
    /// A second drill, drawn as a skeleton low in the tank. It is separate from the animated one
    /// above, and both start inactive.
    /// </summary>
    public readonly Node drillInTank = new Node("DrillInTank", SmallX, Ground + 120, 60, 140).Inactive().With(C.Skeleton(Action97.Drill.Path));
    /// <summary>
    /// Bare markers with no picture, so only their positions matter. They share the drill's x, and
    /// from top to bottom the way is 260 - 40 = 220 units.
    /// </summary>
    public readonly Node showBeginTrans = new("DrillShowTop", SmallX, SmallTop + 260, 10, 10), showEndTrans = new("DrillShowBottom", SmallX, SmallTop + 40, 10, 10);
    public readonly Node showTrans = new("DrillShowShort", SmallX, SmallTop + 330, 10, 10);
    /// <summary>
    /// The Animator finds its controller by path. The controller's clips move a child called "Bit",
    /// which the constructor adds.
    /// </summary>
    public readonly Node drill = new Node("Drill", SmallX, SmallTop + 300, 60, 120).Inactive().With(C.Of(nameof(Animator), new { controller = DrillController }));
    public readonly Node button = new Node("PressButton", 175, 300, 130, 110).With(C.Skeleton(Action97.PressButton.Path, start: Action97.PressButton.Idle));
    public readonly Node buttonTouch;
    public readonly Node light = new Node("Light", SmallX, SmallTop + RigHeight + 50, 70, 70).With(C.Skeleton(Action97.Light.Path));
    public readonly Node oilEffect = new Node("OilSplash", SmallX - 60, 250, 700, 560).Inactive();

    /// <summary>
    /// Empty holders at the stage's centre. Scene yields them after the cast, so whatever is put
    /// under them during play is drawn in front of the people.
    /// </summary>
    public readonly Node valveParent = new("Fallen", 0, 0, 10, 10), wrenchParent = new("Dropped", 0, 0, 10, 10);
    /// <summary>
    /// Supplies two nodes, a picture and a camera, and both must be yielded in Scene as well as
    /// bound.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    public Level97()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[0].FacingRight();
        // Built apart from its node so that the hold time can be written into the JSON before the
        // node takes it.
        var press = C.Input(TouchType.LongPress, Action97.Step.PressBtn);
        // The button's own release handles the press; the standard hold step, past the press window, does nothing.
        press["pressNeedTime"] = Json.Number(Action97.RightEndTime);
        buttonTouch = new Node("PressButtonTouch", 175, 305, 124, 100).With(C.Image(Touchable, outline: false, touch: true), press).OnLayer("UI");
        // The emitter refers to its own node as the nozzle, which a field initialiser can't do in
        // C#, so it is attached here. The 24 drops, Drop0 to Drop23, are its children, moved to
        // the "Liquid" layer, and the push of (0, -50) points straight down.
        oil.With(C.Of(nameof(LiquidEmitter), new { nozzle = Json.Ref(oil), push = new[] { 0f, -50f }, spawnSpeed = 0.1f }))
            .Add(Enumerable.Range(0, 24).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", 0, 0)
                .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false })));
        // Stands right under the nozzle: CarX - 120 is -140, the nozzle's own x. The box is a
        // trigger, so drops pass into it without bouncing, and the relay reports those with the
        // particle tag to TriggerOil.
        oilCatcher = new Node("CarTank", CarX - 120, Ground + CarHeight + 10, 120, 40)
            .With(C.Box(120, 40, trigger: true), C.Relay<Action97>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action97.TriggerOil)));
        // The wheel, wrench and pipe get their pictures as children, so the picture follows when
        // the touch node moves.
        wheel.Add(WheelShape("Picture"));
        wrench.Add(WrenchShape("Picture"));
        pipe.Add(PipeShape("Picture"));
        // The corners are fractions of the box: two along the top and one at the middle of the
        // bottom, giving a point that faces down. The name "Bit" must match the one in the drill
        // clips, or they move nothing.
        drill.Add(new Node("Bit", 0, 0, 60, 120).With(C.Polygon(Metal, (0, 1), (1, 1), (0.5f, 0))));
        installPipeEffect.Add(new Node("Sparkle", 0, 0, 200, 100).With(C.Image(WithAlpha(Yellow, 0x90), ImageShape.Ellipse, outline: false)));
        // The blobs sit low on either side of the big ellipse to break up its round outline. They
        // need no inactive flag of their own, since the parent's hides them.
        oilEffect.Add(new Node("Gush", 0, 0, 700, 560).With(C.Image(Splash, ImageShape.Ellipse, outline: false)),
            new Node("Blob1", -250, -200, 200, 140).With(C.Image(Splash, ImageShape.Ellipse, outline: false)),
            new Node("Blob2", 260, -220, 220, 150).With(C.Image(Splash, ImageShape.Ellipse, outline: false)));
    }

    /// <summary>
    /// The rim is a filled disc, so the spokes have to come after it to be seen. At 80 long they
    /// stop 5 short of its edge at each end.
    /// </summary>
    private static Node WheelShape(string name) => new Node(name, 0, 0, 100, 100).Add(
        new Node("Rim", 0, 0, 90, 90).With(C.Image(Red, ImageShape.Circle)),
        new Node("SpokeH", 0, 0, 80, 10).With(C.Image(Ink, outline: false)),
        new Node("SpokeV", 0, 0, 10, 80).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// The handle's left end is at 20 - 50 = -30 and the jaw's right edge at -45 + 24 = -21, so
    /// they overlap by 9 and look like one piece.
    /// </summary>
    private static Node WrenchShape(string name) => new Node(name, 0, 0, 130, 50).Add(
        new Node("Handle", 20, 0, 100, 22).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Jaw", -45, 0, 48, 48).With(C.Image(Metal, ImageShape.Circle)));

    /// <summary>
    /// Used for the pipe lying in the scene and for the one in the item bar, so both look alike.
    /// The tube ends at 90 and each flange begins at 84, which hides the joint.
    /// </summary>
    private static Node PipeShape(string name) => new Node(name, 0, 0, 210, 60).Add(
        new Node("Tube", 0, 0, 180, 36).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 14)),
        new Node("FlangeL", -95, 0, 22, 56).With(C.Image(Metal)),
        new Node("FlangeR", 95, 0, 22, 56).With(C.Image(Metal)));

    /// <summary>
    /// The order of the yields is the drawing order, later nodes in front, so moving a line changes
    /// what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the dunes, the sand; the tanks and the pipeline.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        // The ellipse reaches 70 below the ground line, but the sand comes next and hides that
        // part, leaving a hill.
        yield return new Node("Dune", -250, Ground + 60, 800, 260).With(C.Image(Dune, ImageShape.Ellipse, outline: false));
        // The centre is 270 below Ground and the height 540, so the top edge falls exactly on
        // Ground. The box of the same size is the solid floor that a loosened wrench or wheel
        // lands on.
        yield return new Node("Sand", 0, Ground - 270, 1080, 540).With(C.Image(Sand, outline: false), C.Box(1080, 540));
        yield return new Node("BigTank", BigX, Ground + BigTankHeight / 2, BigTankWidth, BigTankHeight).With(C.Image(Steel));
        yield return bigOil;
        yield return new Node("Outlet", -205, -100, 130, 30).With(C.Image(Steel));
        yield return new Node("NozzlePipe", -140, -150, 30, 90).With(C.Image(Steel));
        // The line slopes down through the gap to the small tank; the gap shows the faint shape of the missing piece.
        float dx = GapHalf * MathF.Cos(Action97.PipeTurn * MathF.PI / 180), dy = GapHalf * MathF.Sin(Action97.PipeTurn * MathF.PI / 180);
        // The ends lie GapHalf from the middle, on the slope. At a turn of -10 degrees, say, dx is
        // about 103 and dy about -18, so the left end would be at (-63, 58) and the right at (143,
        // 22): a negative turn puts the left end higher.
        float leftEnd = GapX - dx, rightEnd = GapX + dx, leftY = GapY - dy, rightY = GapY + dy;
        // Fills the space between the big tank's right edge and the gap. The centre is the mean of
        // those two x values and the width their difference, so the gap's left end must stay right
        // of the tank.
        yield return new Node("LineLeft", (BigX + BigTankWidth / 2 + leftEnd) / 2, leftY, leftEnd - BigX - BigTankWidth / 2, 30).With(C.Image(Steel));
        yield return new Node("LineRight", (rightEnd + 280) / 2, rightY, 280 - rightEnd, 30).With(C.Image(Steel));
        // Drops from the right-hand line to the small tank's top at x 280, where that line ends.
        // Its height is rightY - SmallTop, so the line must stay above the tank.
        yield return new Node("LineDown", 280, (rightY + SmallTop) / 2, 30, rightY - SmallTop).With(C.Image(Steel));
        // Spans 2 * 105 = 210 units at the same turn as the line ends, and is about 38 percent
        // opaque.
        yield return new Node("GapMark", GapX, GapY, 2 * GapHalf, 40).Turned(Action97.PipeTurn)
            .With(C.Image(WithAlpha(Steel, 0x60), ImageShape.RoundedRectangle, outline: false, radius: 14));
        // Though the node is placed PipeAt away from the gap, the pivot is shifted by the same
        // amount within the rectangle. The two cancel out, and the rectangle itself is centred on
        // the gap.
        yield return pipeRect;
        yield return installPipeEffect;
        yield return new Node("SmallTank", SmallX, Ground + SmallTankHeight / 2, SmallTankWidth, SmallTankHeight).With(C.Image(Steel));
        yield return smallOil;
        yield return drillInTank;
        yield return machine;
        yield return showBeginTrans;
        yield return showEndTrans;
        yield return showTrans;
        yield return drill;
        yield return light;
        yield return button;
        // Comes after the button's skeleton so that the touch area lies on top of it.
        yield return buttonTouch;
        // Middle plane: the cloth and the pipe under it, the car before them, the wheel on its bolt, the valve seat and the nozzle.
        yield return pipe;
        yield return cloth;
        yield return car;
        yield return oilBox;
        yield return wrench;
        yield return oilCatcher;
        yield return wheel;
        yield return wrenchRect;
        yield return new Node("SeatPlate", -190, -100, 120, 110).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 16));
        yield return new Node("SeatSpindle", -190, -100, 24, 24).With(C.Image(Ink, ImageShape.Circle));
        yield return wheelRect;
        yield return oil;
        // Front plane: the cast, what falls, the liquid's picture and the gush.
        foreach (var p in movePoints) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return valveParent;
        yield return wrenchParent;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Comes last so that, once active, the gush covers everything else, the people included.
        yield return oilEffect;
    }

    /// <summary>
    /// Field names come from nameof, so renaming one in Action97 breaks the build here instead of
    /// leaving it quietly unset. The cloth fills two fields, its skeleton and its touch, while the
    /// button uses a separate node for each.
    /// </summary>
    protected override void Bind(LevelComponent<Action97> level) => level
        .Cast(cast)
        .Set(nameof(Action97.movePoints), movePoints)
        .Set(nameof(Action97.machineSpine), machine)
        .Set(nameof(Action97.drillSpine), drillInTank)
        .Set(nameof(Action97.btnSpine), button)
        .Set(nameof(Action97.smallOilSpine), smallOil)
        .Set(nameof(Action97.bigOilSpine), bigOil)
        .Set(nameof(Action97.carSpine), car)
        .Set(nameof(Action97.clothSpine), cloth)
        .Set(nameof(Action97.lightSpine), light)
        .Set(nameof(Action97.btnTouch), buttonTouch)
        .Set(nameof(Action97.clothTouch), cloth)
        .Set(nameof(Action97.pipeTouch), pipe)
        .Set(nameof(Action97.wrenchRect), wrenchRect)
        .Set(nameof(Action97.wheelRect), wheelRect)
        .Set(nameof(Action97.pipeRect), pipeRect)
        .Set(nameof(Action97.showBeginTrans), showBeginTrans)
        .Set(nameof(Action97.showEndTrans), showEndTrans)
        .Set(nameof(Action97.showTrans), showTrans)
        .Set(nameof(Action97.drill), drill)
        .Set(nameof(Action97.wrench), wrench)
        .Set(nameof(Action97.wheel), wheel)
        .Set(nameof(Action97.oilParent), oil)
        .Set(nameof(Action97.oilEffectGo), oilEffect)
        .Set(nameof(Action97.valveParent), valveParent)
        .Set(nameof(Action97.wrenchParent), wrenchParent)
        .Set(nameof(Action97.installPipeEffect), installPipeEffect)
        .Set(nameof(Action97.waterCamera), liquid.Camera)
        .Set(nameof(Action97.waterRect), liquid.Picture);

    // Following these rows in order wins: the drill in the small tank, the wrench freeing the wheel, the wheel on its seat
    // opened once the sucking runs, and the pipe fitted after the car has gone.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action97.Step.PressBtn, HelpType.Press, buttonTouch, des: "hold the button down"),
        Hint(2, 2, Action97.Step.ClickOilBox, HelpType.Click, oilBox, des: "open the oil box"),
        Hint(3, 3, Action97.Step.GetWrench, HelpType.Click, wrench, needPre: [2], des: "take the wrench"),
        Hint(4, 4, Action97.Step.UseWrench, HelpType.Drag, itemId: Action97.WrenchItemId, dragTo: wrenchRect, des: "loosen the wheel's bolt"),
        Hint(5, 5, Action97.Step.GetValve, HelpType.Click, wheel, needPre: [4], des: "take the hand wheel"),
        Hint(6, 6, Action97.Step.UseValve, HelpType.Drag, itemId: Action97.ValveItemId, dragTo: wheelRect, des: "put the wheel on the valve seat"),
        Hint(7, 7, Action97.Step.ClickValve, HelpType.Click, wheelRect, needPre: [6], des: "open the valve"),
        Hint(8, 8, Action97.Step.SlideCloth, HelpType.SwipeUp, cloth, needPre: [7], des: "blow the cloth away", distance: 50),
        Hint(9, 9, Action97.Step.GetPipe, HelpType.Click, pipe, needPre: [8], des: "take the pipe"),
        Hint(10, 10, Action97.Step.UsePipe, HelpType.Drag, itemId: Action97.PipeItemId, dragTo: pipeRect, des: "fit the pipe between the tanks"),
    ];

    /// <summary>
    /// Each id and path must match a template in Extras: the id is also given to BarCopy there, and
    /// the hints use it to name the item to drag.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action97.WrenchItemId, WrenchItem, "wrench"),
        Item(Action97.ValveItemId, ValveItem, "hand wheel"),
        Item(Action97.PipeItemId, PipeItem, "pipe"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Level97Props.Skeletons()) yield return asset;
        // Both keys are 0, so this clip holds the bit at its centre instead of leaving its
        // position unset.
        yield return new Asset(A + DrillIdleClip, Keys.Clip(DrillIdleClip, 1, Keys.Curve("Bit", "anchoredPosition.x", [(0, 0), (1, 0)])));
        // Swings the bit 8 to each side and is back at 0 by 0.2, so the loop has no jump.
        yield return new Asset(A + DrillShakeClip, Keys.Clip(DrillShakeClip, 0.2f, Keys.Curve("Bit", "anchoredPosition.x", [(0, 0), (0.05f, 8), (0.15f, -8), (0.2f, 0)])));
        // Starts in the idle state and moves to the shake when the Play parameter is true. That is
        // the sole transition, so the drill keeps shaking once it has begun.
        yield return new Asset(DrillController, new JsonObject
        {
            ["name"] = "drillAnim", ["defaultState"] = DrillIdleState,
            ["parameters"] = new JsonArray(new JsonObject { ["name"] = Action97.Play, ["type"] = "bool" }),
            ["states"] = new JsonArray(
                new JsonObject { ["name"] = DrillIdleState, ["clip"] = A + DrillIdleClip, ["loop"] = true },
                new JsonObject { ["name"] = DrillShakeState, ["clip"] = A + DrillShakeClip, ["loop"] = true }),
            ["transitions"] = new JsonArray(new JsonObject
            {
                ["from"] = DrillIdleState, ["to"] = DrillShakeState, ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = Action97.Play, ["mode"] = "if" }),
            }),
        });
        // The bar's wrench shows a skeleton where the scene's is made of shapes, so a change to
        // WrenchShape does not reach it. The wheel below works the same way.
        yield return Template(WrenchItem, BarCopy("Wrench", 140, 60, Action97.Step.UseWrench, Action97.WrenchItemId)
            .Add(new Node("Picture", 0, 0, 130, 50).With(C.Skeleton(Action97.Wrench.Path))));
        yield return Template(ValveItem, BarCopy("Valve", 110, 110, Action97.Step.UseValve, Action97.ValveItemId)
            .Add(new Node("Picture", 0, 0, 100, 100).With(C.Skeleton(Action97.Valve.Path))));
        // Built from PipeShape, so a change to the scene's pipe shows here as well.
        yield return Template(PipeItem, BarCopy("Pipe", 220, 70, Action97.Step.UsePipe, Action97.PipeItemId).Add(PipeShape("Picture")));
    }
}
