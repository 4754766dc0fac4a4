using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 6: a four-storey building seen in cutaway. The ground floor's facade has the garage's rolling
/// door, the entrance, the security camera watching the garage and the air intake whose duct feeds the
/// air conditioners of the three rooms above; a car waits in the street, a pizza courier at the door.
/// </summary>
public sealed class Level06 : LevelBuild<Action6, Action6.Step>
{
    private const string S = "Spine/mission_06/";
    private const string A = "Action/Action006/";
    private const string PizzaItem = A + "Pizza", GasItem = A + "GasCan";
    /// <summary>The rooms' cast is drawn smaller, so that a character fits under a ceiling.</summary>
    private const float CastScale = 0.7f;
    /// <summary>Person 3's face starts, paused, in the pose that shows his gas mask.</summary>
    private const string MaskPose = "gasmask";
    /// <summary>The floor line of floors 1 to 4, and the building's top.</summary>
    private static readonly float[] FloorY = [-670, -220, 40, 300];
    private const float Top = 560, Slab = 24, Left = -460, Right = 460;
    /// <summary>How far right of its place, out of the picture, the car waits.</summary>
    private const float CarWaits = 500;

    public override int Number => 6;

    private readonly Node camera = new Node("Camera", 80, -330, 170, 110)
        .With(C.Skeleton(S + "camera_SkeletonData", touch: true), C.Input(TouchType.Click, Action6.Step.Camera)).OnLayer("UI");
    private readonly Node rolling = new Node("RollingDoor", -170, -670, 310, 260).Standing()
        .With(C.Skeleton(S + "rolling_SkeletonData", touch: true), C.Input(TouchType.Swipe, Action6.Step.Rolling)).OnLayer("UI");
    private readonly Node car = new Node("Car", 340, -670, 260, 160).Standing().With(C.Skeleton(S + "car_SkeletonData"));
    private readonly Node gasCan = GasCan("GasCan", 20, -625)
        .With(C.Input(TouchType.Click, Action6.Step.GetGas, Action6.GasItemId), C.Clips(A + "GasDrop")).Inactive();
    private readonly Node intake = new Node("AirIntake", 300, -330, 180, 130).With(C.Image(Metal, "RoundedRectangle", radius: 14));
    private readonly Node gasPos = new("GasPos", 300, -300, 10, 10);
    private readonly Node pizza = PizzaBox("Pizza", 180, -530).With(C.Input(TouchType.Click, Action6.Step.GetPizzaItem, Action6.PizzaItemId));
    private readonly Node pizzaRect = new("pizzaRect", 210, 140, 220, 150);
    private readonly Node pizzaSpine = new Node("PizzaOpen", 0, -15, 160, 90).Inactive().With(C.Skeleton(S + "pizza_SkeletonData", start: "open"));
    private readonly Node pizzaPoint = new("pizzaPoint", 110, FloorY[2], 10, 10);
    private readonly Node computer = new Node("Computer", 190, 420, 130, 100)
        .With(C.Image("#3b3b3bff", "RoundedRectangle", touch: true, radius: 10), C.Input(TouchType.Click, Action6.Step.Computer),
              C.Body(kinematic: true, mass: 3), C.Box(130, 100), C.Clips(A + "aniComputer")).OnLayer("UI");
    private readonly List<Node> doors = FloorY.Select((y, i) => new Node($"Door{i + 1}", i == 0 ? 110 : -375, y, 110, 190).Standing()
        .With(C.Skeleton(S + "door_SkeletonData", touch: true), C.Input(TouchType.Click, (Action6.Step)((int)Action6.Step.Door1 + i))).OnLayer("UI")).ToList();
    // Floors 2, 3 and 4: the air conditioner high on the right wall, its air stream, the alarm and the gas.
    private readonly List<Node> airConditions = FloorY.Skip(1).Select((y, i) => AirCondition(i, y)).ToList();
    private readonly List<Node> winds = FloorY.Skip(1).Select((y, i) => Wind(i, y)).ToList();
    private readonly List<Node> warnings = FloorY.Skip(1).Select((y, i) => new Node($"Alarm{i + 2}", -60, y + 222, 70, 40)
        .With(C.Skeleton(S + "alarm_SkeletonData", start: "animation", timeScale: 0))).ToList();
    private readonly List<Node> gasClouds = FloorY.Skip(1).Select((y, i) => new Node($"Gas{i + 2}", 0, y + 118, 880, 230)
        .With(C.Skeleton(S + "gas_SkeletonData", start: $"du_{i + 2}lou", loop: false, timeScale: 0))).ToList();
    private readonly Node floor2Point1 = Point("floor2Point1", -300, 1), floor2Point2 = Point("floor2Point2", -440, 1);
    private readonly Node floor3Point1 = Point("floor3Point1", -300, 2), floor3Point2 = Point("floor3Point2", -440, 2);
    private readonly Node floor4Point1 = Point("floor4Point1", -300, 3), floor4Point2 = Point("floor4Point2", -440, 3);
    private readonly Node floor1OutPoint1 = Point("floor1OutPoint1", 110, 0), floor1OutPoint2 = Point("floor1OutPoint2", -520, 0);
    // By slot: persons 1 and 2 upstairs, person 3 in his gas mask, the courier (person 4, no part), person 5.
    private readonly Walker person1 = new("People1", -150 / CastScale, 0, 2);
    private readonly Walker person2 = new("People2", -20 / CastScale, 0, 14);
    private readonly Walker person3 = new("People3", -120 / CastScale, 0, 5, face: S + "maskface_SkeletonData", faceStart: MaskPose, facePaused: true);
    private readonly Walker courier = new("People4", 250 / CastScale, 0, 8);
    private readonly Walker person5 = new("People5", 40 / CastScale, 0, 11);

    private static Node Point(string name, float x, int floor) => new(name, x, FloorY[floor], 10, 10);

    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("FarLeft", -470, 150, 260, 1300).With(C.Image("#a9c3d1ff", outline: false));
        yield return new Node("FarRight", 480, 60, 240, 1100).With(C.Image("#b3cad6ff", outline: false));
        yield return new Node("Street", 0, -815, 1080, 290).With(C.Image("#7d7d80ff", outline: false))
            .Add(new Node("Kerb", 0, 135, 1080, 20).With(C.Image("#a3a3a6ff", outline: false)));
        foreach (var node in Building()) yield return node;
        foreach (var node in GroundFloor()) yield return node;
        foreach (var node in Rooms()) yield return node;
        yield return new Node("Roof", 0, Top + 15, Right - Left + 40, 30).With(C.Image("#6b5848ff", outline: false));
    }

    private IEnumerable<Node> Building()
    {
        yield return new Node("Facade", 0, (FloorY[1] + FloorY[0]) / 2, Right - Left, FloorY[1] - FloorY[0]).With(C.Image("#c9a98aff", outline: false))
            .Add(Enumerable.Range(0, 8).Select(i => new Node($"Brick{i}", -380 + 110 * i, 170 - 40 * (i % 3), 70, 16).With(C.Image("#b8936fff", outline: false))));
        string[] walls = ["#f0dcc0ff", "#dfe8d0ff", "#d8e0eeff"];
        for (int f = 1; f <= 3; f++)
        {
            float bottom = FloorY[f], top = f < 3 ? FloorY[f + 1] : Top;
            yield return new Node($"Room{f + 1}", 0, (bottom + top) / 2, Right - Left, top - bottom).With(C.Image(walls[f - 1], outline: false))
                .Add(new Node("Window", 120, 20, 150, 110).With(C.Image("#cfe9f5ff"))
                    .Add(new Node("Bar", 0, 0, 6, 110).With(C.Image("#8a8a8aff", outline: false))));
        }
        for (int f = 1; f <= 3; f++)
            yield return new Node($"Slab{f + 1}", 0, FloorY[f] - Slab / 2, Right - Left + 20, Slab).With(C.Image("#8c7a66ff", outline: false), C.Box(Right - Left + 20, Slab));
        yield return new Node("WallLeft", Left, (FloorY[0] + Top) / 2, 24, Top - FloorY[0]).With(C.Image("#8c7a66ff", outline: false));
        yield return new Node("WallRight", Right, (FloorY[0] + Top) / 2, 24, Top - FloorY[0]).With(C.Image("#8c7a66ff", outline: false));
        // The duct from the intake up the right wall to each air conditioner.
        yield return new Node("Duct", 430, 95, 30, 850).With(C.Image("#b9c2c8ff"));
        yield return new Node("DuctFoot", 405, -300, 80, 30).With(C.Image("#b9c2c8ff"));
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Box(1080, 290));
    }

    private IEnumerable<Node> GroundFloor()
    {
        // A lamp post at the corner, clear of the hint button's corner.
        yield return new Node("LampPost", -410, -670, 24, 420).Standing().With(C.Image("#4f5b62ff", outline: false))
            .Add(new Node("Lamp", 0, 200, 60, 30).With(C.Image("#fff3b0ff", "Ellipse")));
        yield return new Node("GarageInside", -170, -540, 300, 260).With(C.Image("#3a3530ff", outline: false));
        yield return new Node("Doorway1", 110, -575, 120, 200).With(C.Image("#3a3530ff", outline: false));
        yield return doors[0];
        yield return rolling;
        int intakeSign = Say(1, new Words("AIR INTAKE", "进风口", "進風口", "吸気口", "공기 흡입구"));
        yield return intake.Add(
            Enumerable.Range(0, 4).Select(i => new Node($"Slot{i}", 0, 30 - 22 * i, 140, 10).With(C.Image("#5d666cff", outline: false))))
            .Add(Label.Plate("Sign", intakeSign, 0, 88, 210, 40, CaptionPlate, font: 26));
        yield return gasPos;
        yield return camera;
        yield return car;
        yield return new Node("Street4", 0, FloorY[0], 10, 10).Scaled(CastScale).Add(courier.Root);
        int pizzaWord = Say(2, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자"));
        yield return pizza.Add(Label.Plate("Word", pizzaWord, 0, 0, 110, 34, "#e2574cff", White, 26));
        int gasWord = Say(3, new Words("GAS", "毒气", "毒氣", "ガス", "가스"));
        yield return gasCan.Add(Label.Plate("Word", gasWord, 0, -10, 80, 34, Danger, Ink, 26));
        yield return floor1OutPoint1;
        yield return floor1OutPoint2;
    }

    private IEnumerable<Node> Rooms()
    {
        for (int f = 1; f <= 3; f++)
        {
            yield return new Node($"Doorway{f + 1}", -375, FloorY[f] + 100, 120, 200).With(C.Image("#3a3530ff", outline: false));
            yield return doors[f];
            yield return winds[f - 1];
            yield return airConditions[f - 1];
            yield return warnings[f - 1];
        }
        // Floor 2: person 5 in his living room.
        yield return new Node("Sofa", 150, FloorY[1] + 45, 240, 90).With(C.Image("#8e6fb0ff", "RoundedRectangle", radius: 20));
        yield return new Node("Cast2", 0, FloorY[1], 10, 10).Scaled(CastScale).Add(person5.Root);
        // Floor 3: the man in the gas mask and his empty table.
        yield return new Node("Table", 210, FloorY[2] + 45, 220, 90).With(C.Image(Wood))
            .Add(new Node("Leg", 0, -25, 30, 60).With(C.Image(WoodDark, outline: false)));
        yield return pizzaRect.Add(pizzaSpine);
        yield return new Node("Cast3", 0, FloorY[2], 10, 10).Scaled(CastScale).Add(person3.Root);
        // Floor 4: the office of persons 1 and 2, the computer on the desk.
        yield return new Node("Desk", 200, FloorY[3] + 40, 240, 80).With(C.Image(WoodDark));
        yield return computer.Add(new Node("Screen", 0, 6, 106, 70).With(C.Image("#6fa8dcff", radius: 6)));
        yield return new Node("Cast4", 0, FloorY[3], 10, 10).Scaled(CastScale).Add(person1.Root, person2.Root);
        foreach (var p in new[] { floor2Point1, floor2Point2, floor3Point1, floor3Point2, floor4Point1, floor4Point2, pizzaPoint }) yield return p;
        foreach (var gas in gasClouds) yield return gas;
    }

    private static Node AirCondition(int i, float floor)
    {
        var node = new Node($"AirCondition{i + 2}", 300, floor + 212, 210, 70);
        // Floor 4's unit runs from the start; its step does nothing, so it takes no touch.
        if (i == 2) return node.With(C.Skeleton(S + "aircon_SkeletonData", start: Action6.AirConditionOn));
        return node.With(C.Skeleton(S + "aircon_SkeletonData", touch: true), C.Input(TouchType.Click, Action6.Step.AirCondition2 + i)).OnLayer("UI");
    }

    private static Node Wind(int i, float floor)
    {
        var wind = new Node($"Wind{i + 2}", 300, floor + 150, 180, 60)
            .Add(Enumerable.Range(0, 3).Select(k => new Node($"Stream{k}", -60 + 60 * k, 0, 12, 56).Turned(-15).With(C.Image("#ffffffb0", "RoundedRectangle", outline: false, radius: 6))));
        return i == 2 ? wind : wind.Inactive();
    }

    /// <summary>A red jerrycan: handle, spout and a label; the scene's can and its bar copy share it.</summary>
    private static Node GasCan(string name, float x, float y) =>
        new Node(name, x, y, 110, 120).With(C.Image(Red, "RoundedRectangle", touch: true, radius: 14)).OnLayer("UI").Add(
            new Node("Handle", -15, 66, 60, 20).With(C.Image("#b3362dff", "RoundedRectangle", radius: 8)),
            new Node("Spout", 44, 68, 22, 34).Turned(-30).With(C.Image("#555555ff", radius: 4)));

    private static Node PizzaBox(string name, float x, float y) =>
        new Node(name, x, y, 150, 60).With(C.Image("#e9c48aff", "RoundedRectangle", touch: true, radius: 6)).OnLayer("UI")
            .Add(new Node("Lid", 0, 24, 150, 12).With(C.Image("#d4a866ff", outline: false)));

    protected override void Bind(LevelComponent<Action6> level) => level
        .Set(nameof(Action6.cameraSpine), camera)
        .Set(nameof(Action6.pizzaRect), pizzaRect)
        .Set(nameof(Action6.pizzaSpine), pizzaSpine)
        .Set(nameof(Action6.pizzaPoint), pizzaPoint)
        .Set(nameof(Action6.RollingDoorSpine), rolling)
        .Set(nameof(Action6.CarSpine), car)
        .Set(nameof(Action6.GasDrop), gasCan)
        .Set(nameof(Action6.GasEvent), intake)
        .Set(nameof(Action6.GasWarining), warnings)
        .Set(nameof(Action6.GasFloor), gasClouds)
        .Set(nameof(Action6.AirConditionOpen), airConditions)
        .Set(nameof(Action6.wind), winds)
        .Set(nameof(Action6.GasPos), gasPos)
        .Cast([person1, person2, person3, courier, person5], looks: true)
        .Set(nameof(Action6.door), doors)
        .Set(nameof(Action6.floor2Point1), floor2Point1).Set(nameof(Action6.floor2Point2), floor2Point2)
        .Set(nameof(Action6.floor3Point1), floor3Point1).Set(nameof(Action6.floor3Point2), floor3Point2)
        .Set(nameof(Action6.floor4Point1), floor4Point1).Set(nameof(Action6.floor4Point2), floor4Point2)
        .Set(nameof(Action6.floor1OutPoint1), floor1OutPoint1).Set(nameof(Action6.floor1OutPoint2), floor1OutPoint2)
        .Set(nameof(Action6.computerRig), computer)
        .Set(nameof(Action6.computer), computer);

    // Following these rows in order wins: the camera looks away, the mask comes off, the air conditioners run, then the gas.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action6.Step.Camera, HelpType.Click, camera, des: "turn the camera until it looks right"),
        Hint(2, 2, Action6.Step.GetPizzaItem, HelpType.Click, pizza, des: "take the pizza"),
        Hint(3, 3, Action6.Step.UsePizzaItem, HelpType.Drag, itemId: Action6.PizzaItemId, dragTo: pizzaRect, des: "give the pizza to the man in the mask"),
        Hint(4, 4, Action6.Step.AirCondition2, HelpType.Click, airConditions[0], des: "switch on the air conditioner of floor 2"),
        Hint(5, 5, Action6.Step.AirCondition3, HelpType.Click, airConditions[1], des: "switch on the air conditioner of floor 3"),
        Hint(6, 6, Action6.Step.Rolling, HelpType.SwipeUp, rolling, needPre: [1], des: "swipe the rolling door up", distance: 100),
        Hint(7, 7, Action6.Step.GetGas, HelpType.Click, gasCan, des: "take the gas can"),
        Hint(8, 8, Action6.Step.UseGas, HelpType.Drag, itemId: Action6.GasItemId, dragTo: intake, des: "pour the gas into the air intake"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action6.PizzaItemId, PizzaItem, "pizza"),
        Item(Action6.GasItemId, GasItem, "gas can"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(S + "camera_SkeletonData", CameraProp());
        yield return new Asset(S + "rolling_SkeletonData", new Prop("rolling")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body", y: 250))
            .Slot("frame", "body", "rectangle", new { y = 125, width = 310, height = 260, fill = "#00000000", outline = "#555555", outlineWidth = 10 })
            .Slot("shutter", "shutter", "rectangle", new { y = -122, width = 296, height = 244, fill = "#b7bec4" })
            .Slot("slat1", "shutter", "rectangle", new { y = -50, width = 296, height = 6, fill = "#8a949c", outline = "#8a949c", outlineWidth = 0 })
            .Slot("slat2", "shutter", "rectangle", new { y = -110, width = 296, height = 6, fill = "#8a949c", outline = "#8a949c", outlineWidth = 0 })
            .Slot("slat3", "shutter", "rectangle", new { y = -170, width = 296, height = 6, fill = "#8a949c", outline = "#8a949c", outlineWidth = 0 })
            .Slot("handle", "shutter", "roundedRectangle", new { y = -225, width = 70, height = 14, radius = 6, fill = "#555555" })
            .Anim("idle", 1)
            .Anim("animation", 0.8f, Keys.Scale("shutter", (0, 1, 1), (0.8f, 1, 0.06f)))
            .ToJson());
        // The car waits out of sight up the street, and drives in once the door is up.
        yield return new Asset(S + "car_SkeletonData", new Prop("car")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: CarWaits))
            .Slot("boot", "body", "roundedRectangle", new { y = 58, width = 244, height = 68, radius = 22, fill = "#4a90d9" })
            .Slot("cabin", "body", "roundedRectangle", new { x = 8, y = 110, width = 146, height = 60, radius = 22, fill = "#6aa6e6" })
            .Slot("window", "body", "roundedRectangle", new { x = 8, y = 112, width = 118, height = 36, radius = 12, fill = "#d7eef7" })
            .Slot("light", "body", "circle", new { x = -114, y = 66, radius = 9, fill = "#f4d35e" })
            .Slot("wheelFront", "body", "circle", new { x = -72, y = 24, radius = 24, fill = "#333333" })
            .Slot("wheelBack", "body", "circle", new { x = 72, y = 24, radius = 24, fill = "#333333" })
            .Slot("jerrycan", "body", "roundedRectangle", new { x = 100, y = 104, width = 34, height = 38, radius = 6, fill = "#e2574c" })
            .Anim("idle", 1)
            .Anim("motion", 1.2f, Keys.Move("body", (0, 0, 0), (1.2f, -510 - CarWaits, 0)))
            .ToJson());
        yield return new Asset(S + "door_SkeletonData", new Prop("door")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -55))
            .Slot("panel", "body", "roundedRectangle", new { x = 55, y = 95, width = 110, height = 190, radius = 6, fill = "#b07a45" })
            .Slot("knob", "body", "circle", new { x = 92, y = 92, radius = 8, fill = "#f4d35e" })
            .Anim("idle", 1)
            .Anim(Action6.DoorOpen, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.15f, 1)))
            .ToJson());
        yield return new Asset(S + "aircon_SkeletonData", AirConditionProp());
        yield return new Asset(S + "alarm_SkeletonData", new Prop("alarm")
            .Slot("glow", "body", "circle", new { y = 4, radius = 34, fill = "#ff3b30", outline = "#ff3b30", outlineWidth = 0 })
            .Slot("base", "body", "rectangle", new { y = 14, width = 60, height = 12, fill = "#555555" })
            .Slot("dome", "body", "ellipse", new { y = 0, width = 40, height = 30, fill = "#c0392b" })
            .Anim("animation", 0.6f, slotKeys: Keys.All(
                Keys.Colour("glow", (0, "#ffffff00"), (0.3f, "#ffffffb0"), (0.6f, "#ffffff00")),
                Keys.Colour("dome", (0, "#ffffffff"), (0.3f, "#ffe0a0ff"), (0.6f, "#ffffffff"))))
            .ToJson());
        yield return new Asset(S + "gas_SkeletonData", GasProp());
        yield return new Asset(S + "pizza_SkeletonData", new Prop("pizza")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: 0, y: 10), Prop.Bone("steam", "body", y: 30))
            .Slot("lid", "lid", "rectangle", new { y = 30, width = 150, height = 60, fill = "#d4a866" })
            .Slot("box", "body", "rectangle", new { y = 0, width = 150, height = 22, fill = "#e9c48a" })
            .Slot("pie", "body", "ellipse", new { y = 12, width = 130, height = 22, fill = "#f0a23a" })
            .Slot("pepperoni", "body", "circle", new { x = -20, y = 14, radius = 6, fill = "#c0392b" })
            .Slot("steam", "steam", "ellipse", new { width = 18, height = 30, fill = "#ffffff", outline = "#ffffff", outlineWidth = 0 })
            .Anim("open", 1, Keys.Rotate("lid", (0, -70), (0.6f, 10), (1, 10)), Keys.Colour("steam", (0, "#ffffff00")))
            .Anim("idol", 1.5f, Keys.Move("steam", (0, 0, 0), (1.5f, 0, 40)), Keys.Colour("steam", (0, "#ffffffc0"), (1.5f, "#ffffff00")))
            .ToJson());
        yield return new Asset(S + "gasbad_SkeletonData", new Prop("gasbad")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("puff", "body"))
            .Slot("puff1", "puff", "circle", new { x = -20, radius = 22, fill = "#9ccc65", outline = "#9ccc65", outlineWidth = 0 })
            .Slot("puff2", "puff", "circle", new { x = 18, y = 20, radius = 26, fill = "#9ccc65", outline = "#9ccc65", outlineWidth = 0 })
            .Anim("idle", 1, slotKeys: Keys.All(Keys.Colour("puff1", (0, "#ffffff00")), Keys.Colour("puff2", (0, "#ffffff00"))))
            .Anim("animation", 1, Keys.Move("puff", (0, 0, 0), (1, 0, 90)),
                Keys.All(Keys.Colour("puff1", (0, "#ffffffd0"), (1, "#ffffff00")), Keys.Colour("puff2", (0, "#ffffffb0"), (1, "#ffffff00"))))
            .ToJson());
        yield return new Asset(S + "maskface_SkeletonData", MaskedFace());
        yield return new Asset(A + "GasDrop", Keys.Clip("GasDrop", 0.45f,
            Keys.Curve("", "anchoredPosition.x", [(0, -30), (0.45f, 20)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -540), (0.3f, -625), (0.38f, -610), (0.45f, -625)])));
        yield return new Asset(A + "aniComputer", Keys.Clip("aniComputer", 0.3f,
            Keys.Curve("", "anchoredPosition.x", [(0, 190), (0.075f, 182), (0.15f, 198), (0.225f, 184), (0.3f, 190)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 420), (0.3f, 420)])));
        yield return Template(PizzaItem, PizzaBox("Pizza", 0, 0)
            .With(C.Input(TouchType.Drag, Action6.Step.UsePizzaItem, Action6.PizzaItemId, isItem: true))
            .Add(Label.Plate("Word", Say(2, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자")), 0, 0, 110, 34, "#e2574cff", White, 26)));
        yield return Template(GasItem, GasCan("GasCan", 0, 0)
            .With(C.Input(TouchType.Drag, Action6.Step.UseGas, Action6.GasItemId, isItem: true))
            .Add(Label.Plate("Word", Say(3, new Words("GAS", "毒气", "毒氣", "ガス", "가스")), 0, -10, 80, 34, Danger, Ink, 26),
                 new Node(Action6.GasBadName, 0, 60, 100, 100).With(C.Skeleton(S + "gasbad_SkeletonData"))));
    }

    /// <summary>A wall camera on a bracket whose head (with the lens and its view) turns: left at the garage, down, right away from it.</summary>
    private static JsonObject CameraProp() => new Prop("camera")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 50), Prop.Bone("head", "body", x: -30, y: 10))
        .Slot("bracket", "body", "rectangle", new { x = 20, y = 0, width = 24, height = 60, fill = "#555555" })
        .Slot("view", "head", "polygon", new { points = new[] { -60, 0, -300, -150, -300, 60 }, fill = "#fff59d55", outline = "#fff59d55", outlineWidth = 0 })
        .Slot("head", "head", "roundedRectangle", new { x = -20, width = 110, height = 50, radius = 12, fill = "#eceff1" })
        .Slot("lens", "head", "circle", new { x = -72, radius = 17, fill = "#37474f" })
        .Slot("rec", "head", "circle", new { x = 18, y = 12, radius = 6, fill = "#e53935" })
        .Anim("idle", 1)
        .Anim("left", 0.3f, Keys.Rotate("head", (0, 12), (0.15f, -6), (0.3f, 0)))
        .Anim("down", 0.3f, Keys.Rotate("head", (0, 0), (0.3f, 55)))
        .Anim("right", 0.4f, Keys.All(Keys.Rotate("head", (0, 55), (0.2f, 20), (0.4f, 0)), Keys.Scale("head", (0, 1, 1), (0.2f, 0, 1), (0.4f, -1, 1))))
        .ToJson();

    /// <summary>A split air conditioner: idle (red lamp), running (louvre swinging, green lamp), then gassing (green, shaking).</summary>
    private static JsonObject AirConditionProp() => new Prop("aircon")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("louvre", "body", y: -22))
        .Slot("unit", "body", "roundedRectangle", new { width = 210, height = 70, radius = 14, fill = "#ffffff" })
        .Slot("vent", "body", "rectangle", new { y = -18, width = 180, height = 12, fill = "#90a4ae" })
        .Slot("louvre", "louvre", "rectangle", new { width = 180, height = 8, fill = "#cfd8dc" })
        .Slot("lamp", "body", "circle", new { x = 80, y = 14, radius = 7, fill = "#ffffff" })
        .Anim("idle", 1, slotKeys: Keys.Colour("lamp", (0, "#e53935ff")))
        .Anim(Action6.AirConditionOn, 1.2f, Keys.Rotate("louvre", (0, 0), (0.6f, -18), (1.2f, 0)), Keys.Colour("lamp", (0, "#43a047ff")))
        .Anim(Action6.AirConditionGas, 1, Keys.Rotate("louvre", (0, 0), (1, -25)),
            Keys.All(Keys.Colour("unit", (0, "#ffffffff"), (1, "#c5e1a5ff")), Keys.Colour("lamp", (0, "#43a047ff"), (0.25f, "#fdd835ff"), (0.5f, "#43a047ff"), (0.75f, "#fdd835ff"))))
        .Anim(Action6.AirConditionGasLoop, 0.4f, Keys.All(Keys.Rotate("louvre", (0, -25)), Keys.Move("body", (0, 0, 0), (0.1f, 3, 0), (0.3f, -3, 0), (0.4f, 0, 0))),
            Keys.All(Keys.Colour("unit", (0, "#c5e1a5ff")), Keys.Colour("lamp", (0, "#fdd835ff"), (0.2f, "#e53935ff"))))
        .ToJson();

    /// <summary>The gas cloud of a room: it spreads from nothing (du_Nlou), then swirls (du_Nlou_loop).</summary>
    private static JsonObject GasProp()
    {
        var puffs = new[] { (-330, 20, 200, 150), (-140, -10, 240, 170), (60, 30, 230, 160), (270, 0, 240, 170), (-230, -70, 220, 100), (170, -70, 240, 100) };
        var prop = new Prop("gas").Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        for (int i = 0; i < puffs.Length; i++)
            prop.Slot($"puff{i}", "body", "ellipse", new { x = puffs[i].Item1, y = puffs[i].Item2, width = puffs[i].Item3, height = puffs[i].Item4, fill = "#9ccc65", outline = "#9ccc65", outlineWidth = 0 });
        JsonObject Alpha(params (float t, string c)[] keys) => Keys.All(Enumerable.Range(0, puffs.Length).Select(i => Keys.Colour($"puff{i}", keys)).ToArray());
        for (int floor = 2; floor <= 4; floor++)
        {
            prop.Anim($"du_{floor}lou", 1.5f, Keys.Scale("body", (0, 0.2f, 0.3f), (1.5f, 1, 1)), Alpha((0, "#ffffff00"), (1.5f, "#ffffff80")));
            prop.Anim($"du_{floor}lou_loop", 2, Keys.Move("body", (0, 0, 0), (1, 12, 6), (2, 0, 0)), Alpha((0, "#ffffff80"), (1, "#ffffff9a"), (2, "#ffffff80")));
        }
        return prop.ToJson();
    }

    /// <summary>
    /// Person 3's face: the shared face with a gas mask over nose and mouth in the paused pose it starts
    /// in; any expression (the heart as the mask comes off) shows the face bare.
    /// </summary>
    private static JsonObject MaskedFace()
    {
        var face = JsonNode.Parse(AssetPaths.ReadText(Walker.FaceSkeleton) ?? throw new InvalidOperationException("The shared face is missing."))!.AsObject();
        var slots = face["slots"]!.AsArray();
        // Hidden in the setup pose, so every other animation shows the bare face.
        var mask = new Prop("mask")
            .Slot("maskStrap", "face", "rectangle", new { x = 6, y = -6, width = 92, height = 8, fill = "#455a64" }, shown: false)
            .Slot("mask", "face", "roundedRectangle", new { x = -12, y = -14, width = 50, height = 40, radius = 14, fill = "#78909c" }, shown: false)
            .Slot("maskFilter", "face", "circle", new { x = -34, y = -22, radius = 13, fill = "#37474f" }, shown: false)
            .ToJson()["slots"]!.AsArray();
        foreach (var slot in mask.ToList())
        {
            mask.Remove(slot);
            slots.Add(slot);
        }
        var shown = new[] { "maskStrap", "mask", "maskFilter" }.Select(s => Keys.Attachment(s, (0, s))).ToArray();
        return new JsonObject
        {
            ["name"] = "maskface", ["bones"] = face["bones"]!.DeepClone(), ["slots"] = slots.DeepClone(),
            ["animationsFrom"] = Walker.FaceSkeleton,
            ["animations"] = new JsonArray(new JsonObject { ["name"] = MaskPose, ["duration"] = 1, ["slots"] = Keys.All(shown) }),
        };
    }
}
