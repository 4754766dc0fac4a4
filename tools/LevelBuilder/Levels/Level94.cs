using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level94Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 94: a gorge between two cliffs. The cannon stands at the bottom of the gorge and turns between four targets,
/// left to right: the heap of stones over the box at the foot of the left cliff, the left cliff's face, the stones on
/// the right cliff and the ice block beside the sail's mast. The shell lies behind the steel door in the right cliff,
/// the fire button beside it. Person 0 stands on the left cliff, person 1 at its foot.
/// </summary>
public sealed class Level94 : LevelBuild<Action94, Action94.Step>
{
    private const string A = "Action/Action094/";
    private const string BoxItem = A + "Box", StickItem = A + "Stick", ShellItem = A + "Shell";
    private const float Ground = -470, LeftTop = 40, LeftEdge = -90, RightTop = 100, RightEdge = 160, CastScale = 0.8f;
    private const float PivotX = -10, PivotY = Ground + 110, IceX = 440, IceY = RightTop + IceHeight / 2, SailX = 300, SailY = 320;
    private const float CatchWidth = 4000;
    /// <summary>The stones' weights: the blast throws them off the stage or into the gorge, where they come to rest, rather than out of the world.</summary>
    private const float HeavyStone = 2, LightStone = 2;
    private const string Rock = "#8d8173ff", RockDark = "#6f6457ff", Snow = "#f7fbffff", Mountain = "#c9d6e3ff";

    public override int Number => 94;
    public override LevelFacts Facts => new(2, "both persons");

    /// <summary>The cannon's targets at positions 1 to 4, left to right.</summary>
    private static readonly (float x, float y)[] Targets = [(-300, Ground + 80), (-330, -120), (230, RightTop + 60), (IceX, IceY)];
    private static float[] Angles() => Targets.Select(t => MathF.Atan2(t.y - PivotY, t.x - PivotX) * 180 / MathF.PI).ToArray();

    public readonly List<Person> cast =
    [
        new Person("People0", -480, LeftTop, 6),
        new Person("People1", -455, Ground, 11),
    ];
    /// <summary>Person 0 walks to the box: the first point quickly, then up to it, at the cliff's edge over person 1.</summary>
    public readonly List<Node> movePoints = [new("TowardsTheBox", -330, LeftTop, 10, 10), new("ByTheBox", -250, LeftTop, 10, 10)];
    public readonly Node peopleParent = new("Walking", 0, 0, 10, 10);

    public readonly Node stones1 = new("StonesOverTheBox", 0, 0, 10, 10);
    public readonly Node stones2 = new("StonesOnTheCliff", 0, 0, 10, 10);
    public readonly Node box = new Node("Box", -300, Ground + 55, 130, 110)
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action94.Step.GetBox, Action94.BoxItemId)).OnLayer("UI");
    public readonly Node boxRect = new("BoxPlace", -160, LeftTop + 60, 200, 150);
    /// <summary>The placed box's parent: the copy sits at its fixed spot inside it, on the cliff before person 0.</summary>
    public readonly Node boxParent = new("BoxPlaced", -150, LeftTop + 55 - Action94.BoxPlacedAt.Y, 10, 10);

    public readonly Node door = new Node("Door", 410, Ground + DoorHeight / 2, DoorWidth, DoorHeight)
        .With(C.Skeleton(Action94.Door.Path, touch: true), C.Input(TouchType.Swipe, Action94.Step.SlideDoor)).OnLayer("UI");
    public readonly Node shell = new Node("Shell", 410, Ground + 75, 120, 140)
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action94.Step.GetShell, Action94.ShellItemId)).OnLayer("UI");
    public readonly Node button = new Node("FireButton", 240, Ground + 170, ButtonSize, ButtonSize).With(C.Skeleton(Action94.FireButton.Path, start: Action94.FireButton.Idle));
    public readonly Node buttonTouch = new Node("FireButtonTouch", 240, Ground + 165, ButtonSize + 20, ButtonSize)
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action94.Step.ClickCannonBtn)).OnLayer("UI");

    public readonly Node cannonBase = new Node("CannonBase", PivotX, Ground + 40, 240, 110).With(C.Skeleton(Action94.CannonBase.Path));
    public readonly Node cannon = new Node("Cannon", PivotX, PivotY, 10, 10).With(C.Skeleton(Action94.Cannon.Path));
    public readonly Node cannonTouch = new Node("CannonTouch", PivotX, Ground + 130, 260, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action94.Step.SlideCannon)).OnLayer("UI");
    public readonly Node shellRect = new("Hatch", PivotX, Ground + 60, 220, 120);
    public readonly List<Node> booms = Targets.Select((t, i) => new Node("Blast" + (i + 1), t.x, t.y, 10, 10).With(C.Skeleton(Action94.Boom.Path))).ToList();

    public readonly Node sail = new Node("Sail", SailX, SailY, 10, 10).With(C.Skeleton(Action94.Sail.Path));
    public readonly Node sailTouch = new Node("SailRoll", SailX, SailY, 240, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action94.Step.SlideSail)).OnLayer("UI");
    /// <summary>The stick drops out of the sail onto the right cliff.</summary>
    public readonly Node stick = new Node("Stick", SailX, SailY - 10, 190, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action94.Step.GetStick, Action94.StickItemId),
            C.Body(kinematic: true, upright: true), C.Box(170, 30));
    public readonly Node ice = new Node("Ice", IceX, IceY, IceWidth, IceHeight).With(C.Skeleton(Action94.Ice.Path));
    public readonly Node stickRect = new("IceTop", IceX, IceY + IceHeight / 2 + 30, 160, 120);

    public Level94()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[0].FacingRight();
        (float x, float y, float w, float h)[] heap1 = [(-355, Ground + 40, 110, 80), (-255, Ground + 40, 110, 80), (-305, Ground + 110, 110, 70), (-225, Ground + 105, 70, 60)];
        stones1.Add(heap1.Select((s, i) => Stone("Stone" + i, s, HeavyStone)).ToArray());
        (float x, float y, float w, float h)[] heap2 = [(200, RightTop + 30, 80, 60), (262, RightTop + 30, 70, 56), (230, RightTop + 85, 70, 54)];
        stones2.Add(heap2.Select((s, i) => Stone("Stone" + i, s, LightStone)).ToArray());
        box.Add(new Node("Picture", 0, 0, 130, 110).With(C.Skeleton(Action94.Box.Path)));
        shell.Add(ShellShape("Picture"));
        stick.Add(StickShape("Picture"));
    }

    private static Node Stone(string name, (float x, float y, float w, float h) s, float mass) => new Node(name, s.x, s.y, s.w, s.h)
        .With(C.Image(RockDark, ImageShape.Ellipse), C.Body(kinematic: true, mass: mass), C.Box(s.w - 10, s.h - 10));

    private static Node ShellShape(string name) => new Node(name, 0, 0, 70, 130).Add(
        new Node("Case", 0, -15, 60, 90).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Tip", 0, 40, 60, 50).With(C.Image(SteelDark, ImageShape.Ellipse)));

    private static Node StickShape(string name) => new Node(name, 0, 0, 170, 30)
        .With(C.Image(Level94Props.Stick, ImageShape.RoundedRectangle, radius: 10));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the far mountains, the gorge's floor and the two cliffs.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("FarMountain", -200, 300, 700, 500).With(C.Polygon(Mountain, false, (0, 0), (0.5f, 1), (1, 0)));
        yield return new Node("FarMountain2", 300, 250, 600, 400).With(C.Polygon(Mountain, false, (0, 0), (0.5f, 1), (1, 0)));
        // The floor runs on past the stage's edges, so that the blasted stones come to rest out of sight.
        yield return new Node("GorgeFloor", 0, Ground - 245, 1080, 490).With(C.Image(Floor, outline: false), C.Box(CatchWidth, 490));
        yield return new Node("LeftCliff", (-540 + LeftEdge) / 2, (LeftTop + Ground) / 2, LeftEdge + 540, LeftTop - Ground)
            .With(C.Image(Rock), C.Box(LeftEdge + 540, LeftTop - Ground));
        yield return new Node("LeftSnow", (-540 + LeftEdge) / 2, LeftTop - 10, LeftEdge + 540, 20).With(C.Image(Snow, outline: false));
        yield return new Node("RightCliff", (540 + RightEdge) / 2, (RightTop + Ground) / 2, 540 - RightEdge, RightTop - Ground)
            .With(C.Image(Rock), C.Box(540 - RightEdge, RightTop - Ground));
        yield return new Node("RightSnow", (540 + RightEdge) / 2, RightTop - 10, 540 - RightEdge, 20).With(C.Image(Snow, outline: false));
        yield return new Node("DoorWay", 410, Ground + DoorHeight / 2, DoorWidth, DoorHeight).With(C.Image(Ink, outline: false));
        // Middle plane: the sail, the ice and the stones on the right cliff, the box under its stones, the shell behind the door.
        yield return sail;
        yield return ice;
        yield return stickRect;
        yield return stones2;
        yield return box;
        yield return stones1;
        yield return boxRect;
        yield return boxParent;
        yield return shell;
        yield return door;
        yield return button;
        yield return buttonTouch;
        yield return cannonBase;
        yield return cannon;
        yield return shellRect;
        yield return cannonTouch;
        yield return sailTouch;
        // Front plane: the stick as it falls, the cast and the one who walks, the blasts over all.
        yield return stick;
        foreach (var p in movePoints) yield return p;
        foreach (var p in cast) yield return p.Root;
        yield return peopleParent;
        foreach (var b in booms) yield return b;
    }

    protected override void Bind(LevelComponent<Action94> level) => level
        .Cast(cast)
        .Set(nameof(Action94.movePoints), movePoints)
        .Set(nameof(Action94.peopleParent), peopleParent)
        .Set(nameof(Action94.doorSpine), door)
        .Set(nameof(Action94.sailSpine), sail)
        .Set(nameof(Action94.iceSpine), ice)
        .Set(nameof(Action94.btnSpine), button)
        .Set(nameof(Action94.cannonSpine), cannon)
        .Set(nameof(Action94.boomSpines), booms)
        .Set(nameof(Action94.cannonBaseSpine), cannonBase)
        .Set(nameof(Action94.shellTouch), shell)
        .Set(nameof(Action94.btnTouch), buttonTouch)
        .Set(nameof(Action94.cannonTouch), cannonTouch)
        .Set(nameof(Action94.boxTouch), box)
        .Set(nameof(Action94.boxRect), boxRect)
        .Set(nameof(Action94.stickRect), stickRect)
        .Set(nameof(Action94.shellRect), shellRect)
        .Set(nameof(Action94.boxParent), boxParent)
        .Set(nameof(Action94.stickRig2D), stick)
        .Set(nameof(Action94.stones1), stones1)
        .Set(nameof(Action94.stones2), stones2);

    // Following these rows in order wins: the shell loaded, the stones blasted off the box, the box luring person 0 to his
    // spot, the stick in the ice, and the shot at the ice.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action94.Step.SlideDoor, HelpType.SwipeLeft, door, des: "slide the door open", distance: 60),
        Hint(2, 2, Action94.Step.GetShell, HelpType.Click, shell, needPre: [1], des: "take the shell"),
        Hint(3, 3, Action94.Step.UseShell, HelpType.Drag, itemId: Action94.ShellItemId, dragTo: shellRect, des: "load the cannon"),
        Hint(4, 4, Action94.Step.SlideCannon, HelpType.SwipeLeft, cannonTouch, des: "turn the cannon to the stones", distance: 100),
        Hint(5, 5, Action94.Step.ClickCannonBtn, HelpType.Click, buttonTouch, needPre: [4], des: "fire at the stones"),
        Hint(6, 6, Action94.Step.GetBox, HelpType.Click, box, needPre: [5], des: "take the box"),
        Hint(7, 7, Action94.Step.UseBox, HelpType.Drag, itemId: Action94.BoxItemId, dragTo: boxRect, des: "set the box down on the cliff"),
        Hint(8, 8, Action94.Step.SlideSail, HelpType.SwipeUp, sailTouch, des: "hoist the sail", distance: 50),
        Hint(9, 9, Action94.Step.GetStick, HelpType.Click, stick, needPre: [8], des: "take the stick"),
        Hint(10, 10, Action94.Step.UseStick, HelpType.Drag, itemId: Action94.StickItemId, dragTo: stickRect, des: "plug the stick into the ice"),
        Hint(11, 11, Action94.Step.SlideCannon2, HelpType.SwipeRight, cannonTouch, des: "turn the cannon to the ice", distance: 100),
        Hint(12, 12, Action94.Step.ClickCannonBtn2, HelpType.Click, buttonTouch, needPre: [11], des: "fire at the ice"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action94.BoxItemId, BoxItem, "box"),
        Item(Action94.StickItemId, StickItem, "stick"),
        Item(Action94.ShellItemId, ShellItem, "shell"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The ice lands on person 0's spot as he dies, drops down the cliff onto person 1 and slides off the stage on the left.
        var spot = movePoints[1];
        (float x, float y)[] flight = [(spot.Pos.X - IceX, LeftTop + 60 - IceY), (cast[1].Root.Pos.X - IceX, Ground + 60 - IceY), (-1100 - IceX, Ground + 40 - IceY)];
        foreach (var asset in Level94Props.Skeletons(Angles(), flight)) yield return asset;
        yield return Template(BoxItem, BarCopy("Box", 140, 120, Action94.Step.UseBox, Action94.BoxItemId)
            .Add(new Node("Picture", 0, 0, 130, 110).With(C.Skeleton(Action94.Box.Path))));
        yield return Template(StickItem, BarCopy("Stick", 190, 60, Action94.Step.UseStick, Action94.StickItemId).Add(StickShape("Picture")));
        yield return Template(ShellItem, BarCopy("Shell", 90, 140, Action94.Step.UseShell, Action94.ShellItemId).Add(ShellShape("Picture")));
    }
}
