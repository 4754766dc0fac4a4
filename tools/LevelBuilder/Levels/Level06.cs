/*
 * Builds level 6's content for the Action6 script: the node tree, the links from the script's
 * fields to those nodes, the hints, the items and the generated skeletons and clips. The field
 * initialisers create the nodes that several methods need; Scene places them among plain scenery,
 * Bind hands the same instances to Action6, and Hints points at them. Extras produces the assets
 * whose paths the nodes already name. Sibling order is drawing order, so the order of the yields
 * matters. Scene also adds children to the field nodes, so enumerating it twice on one instance
 * would add those children again.
 */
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
    /// <summary>
    /// Prefix of the level's clip and item paths. Nodes refer to their clips with it and Extras
    /// emits the clips under it, so both ends have to change together.
    /// </summary>
    private const string A = "Action/Action006/";
    /// <summary>
    /// Each path is used twice: Items lists it for the item and Extras writes the draggable
    /// template there.
    /// </summary>
    private const string PizzaItem = A + "Pizza", GasItem = A + "GasCan";
    /// <summary>The rooms' cast is drawn smaller, so that a character fits under a ceiling.</summary>
    private const float CastScale = 0.7f;
    /// <summary>The floor line of floors 1 to 4, and the building's top.</summary>
    private static readonly float[] FloorY = [-670, -220, 40, 300];
    /// <summary>
    /// Left and Right are the centre lines of the side walls, which makes the rooms 920 wide about
    /// x = 0. A slab hangs below its floor line, so it takes 24 off the height of the storey
    /// beneath.
    /// </summary>
    private const float Top = 560, Slab = 24, Left = -460, Right = 460;
    /// <summary>How far right of its place, out of the picture, the car waits.</summary>
    private const float CarWaits = 500;
    // The level's own shades beside the palette's.
    private const string ComputerCase = "#3b3b3bff", FarBlockLeft = "#a9c3d1ff", FarBlockRight = "#b3cad6ff", Road = "#7d7d80ff",
        Kerb = "#a3a3a6ff", RoofTar = "#6b5848ff", Facade = "#c9a98aff", Brick = "#b8936fff", WallFloor2 = "#f0dcc0ff",
        WallFloor3 = "#dfe8d0ff", WallFloor4 = "#d8e0eeff", WindowGlass = "#cfe9f5ff", WindowBar = "#8a8a8aff", Duct = "#b9c2c8ff",
        LampPost = "#4f5b62ff", LampLight = "#fff3b0ff", Doorway = "#3a3530ff", IntakeSlot = "#5d666cff", Sofa = "#8e6fb0ff",
        ScreenBlue = "#6fa8dcff", CanHandle = "#b3362dff", Iron = "#555555ff", Cardboard = "#e9c48aff", PizzaLid = "#d4a866ff",
        Shutter = "#b7bec4", ShutterSlat = "#8a949c", CarCabin = "#6aa6e6", CarGlass = "#d7eef7", Tyre = "#333333", AlarmGlow = "#ff3b30",
        AlarmDome = "#c0392b", AlarmBright = "#ffe0a0ff", PizzaPie = "#f0a23a", GasGreen = "#9ccc65", CameraView = "#fff59d55",
        CameraHead = "#eceff1", Lens = "#37474f", LampRed = "#e53935", Vent = "#90a4ae", Louvre = "#cfd8dc", LampGreen = "#43a047ff",
        GassedUnit = "#c5e1a5ff", LampAmber = "#fdd835ff", MaskStrap = "#455a64", Mask = "#78909c";

    public override int Number => 6;
    /// <summary>
    /// Slots are zero-based positions in the array that Bind passes to Cast: 0, 1 and 2 are persons
    /// 1 to 3 and 4 is person 5. Slot 3, left out here, is the courier.
    /// </summary>
    public override LevelFacts Facts => new(4, "the gas kills four (slots 0, 1, 2 and 4)");

    /// <summary>
    /// Its skeleton asset comes from CameraProp, which is keyed to the same Action6.Camera class
    /// that supplies the path here.
    /// </summary>
    public readonly Node camera = new Node("Camera", 80, -330, 170, 110)
        .With(C.Skeleton(Action6.Camera.Path, touch: true), C.Input(TouchType.Click, Action6.Step.Camera)).OnLayer("UI");
    /// <summary>
    /// A standing node's y is its foot, so the door rests on the street line of -670 and reaches
    /// from x = -325 to -15. Its skeleton is drawn upwards from that foot.
    /// </summary>
    public readonly Node rolling = new Node("RollingDoor", -170, -670, 310, 260).Standing()
        .With(C.Skeleton(Action6.RollingDoor.Path, touch: true), C.Input(TouchType.Swipe, Action6.Step.Rolling)).OnLayer("UI");
    /// <summary>
    /// The node itself never leaves its place in the keys; the body bone moves instead. It starts
    /// 500 to the right, at 340 + 500 = 840, so the 244 wide car begins at 718, past the picture's
    /// edge of 540. DriveIn shifts it by -1010, which ends at 840 - 1010 = -170, the middle of the
    /// garage door.
    /// </summary>
    private readonly Node car = new Node("Car", 340, -670, 260, 160).Standing().With(C.Skeleton(Action6.Car.Path));
    /// <summary>
    /// Inactive at the start, so it can't be clicked before the script shows it. This position has
    /// to equal the last keys of the drop clip in Extras (20, -625), or the can would rest
    /// somewhere else after the fall.
    /// </summary>
    public readonly Node gasCan = GasCan("GasCan", 20, -625)
        .With(C.Input(TouchType.Click, Action6.Step.GetGas, Action6.GasItemId), C.Clips(A + Action6.GasDropClip)).Inactive();
    /// <summary>
    /// The place where the gas item is dropped. It has no input of its own: the dragged template
    /// carries the step UseGas, and Bind gives this node to the script as GasEvent.
    /// </summary>
    public readonly Node intake = new Node("AirIntake", 300, -330, 180, 130).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 14));
    /// <summary>
    /// A bare marker 30 above the intake's centre; it draws nothing and only supplies a position to
    /// the script.
    /// </summary>
    private readonly Node gasPos = new("GasPos", 300, -300, 10, 10);
    /// <summary>
    /// The box in the scene only hands out the item. The copy that is dragged to the man in the
    /// mask is the template made in Extras, with its own step UsePizzaItem.
    /// </summary>
    public readonly Node pizza = PizzaBox("Pizza", 180, -530).With(C.Input(TouchType.Click, Action6.Step.GetPizzaItem, Action6.PizzaItemId));
    // The pizza is given to the man in the mask or put on his table: the target spans both.
    public readonly Node pizzaRect = new("pizzaRect", 60, 150, 520, 220);
    /// <summary>
    /// Becomes a child of pizzaRect in Rooms, so its position is relative: 60 + 150 = 210 and 150 -
    /// 25 = 125, the table's middle at about the height of its top (130). Moving pizzaRect
    /// therefore moves the served pizza too.
    /// </summary>
    public readonly Node pizzaSpine = new Node("PizzaOpen", 150, -25, 160, 90).Inactive().With(C.Skeleton(Action6.Pizza.Path, start: Action6.Pizza.Open));
    private readonly Node pizzaPoint = new("pizzaPoint", 110, FloorY[2], 10, 10);
    /// <summary>
    /// The body is kinematic, so gravity leaves it on the desk while it stays that way; the box has
    /// the picture's size. Bind passes this one node to two script fields, computerRig and
    /// computer. Its shake clip holds absolute positions and must follow any change of 190 or 420
    /// here.
    /// </summary>
    private readonly Node computer = new Node("Computer", 190, 420, 130, 100)
        .With(C.Image(ComputerCase, ImageShape.RoundedRectangle, touch: true, radius: 10), C.Input(TouchType.Click, Action6.Step.Computer),
              C.Body(kinematic: true, mass: 3), C.Box(130, 100), C.Clips(A + Action6.ComputerClip)).OnLayer("UI");
    /// <summary>
    /// The steps are computed as Door1 + i, so Door1 to Door4 must stay consecutive in the enum.
    /// Index 0 is the street entrance at x = 110; the doors of floors 2 to 4 stand one above the
    /// other at the left, at -375.
    /// </summary>
    public readonly List<Node> doors = FloorY.Select((y, i) => new Node($"Door{i + 1}", i == 0 ? 110 : -375, y, 110, 190).Standing()
        .With(C.Skeleton(Action6.RoomDoor.Path, touch: true), C.Input(TouchType.Click, (Action6.Step)((int)Action6.Step.Door1 + i))).OnLayer("UI")).ToList();
    // Floors 2, 3 and 4: the air conditioner high on the right wall, its air stream, the alarm and the gas.
    public readonly List<Node> airConditions = FloorY.Skip(1).Select((y, i) => AirCondition(i, y)).ToList();
    /// <summary>
    /// Runs parallel to airConditions, warnings and gasClouds: index 0 is floor 2 in these four
    /// lists, whereas doors starts at floor 1.
    /// </summary>
    public readonly List<Node> winds = FloorY.Skip(1).Select((y, i) => Wind(i, y)).ToList();
    /// <summary>
    /// A time scale of 0 holds Flash at its first frame, where the glow is fully transparent and
    /// the dome has its plain colour. The alarm therefore hangs there looking quiet until the
    /// script lets time run.
    /// </summary>
    public readonly List<Node> warnings = FloorY.Skip(1).Select((y, i) => new Node($"Alarm{i + 2}", -60, y + 222, 70, 40)
        .With(C.Skeleton(Action6.Alarm.Path, start: Action6.Alarm.Flash, timeScale: 0))).ToList();
    /// <summary>
    /// Frozen at the first frame of Spread, which has alpha 0, so the cloud is in place but unseen.
    /// It fills its room: on floor 2 it is centred at -102 and spans -217 to 13, between the floor
    /// line of -220 and the slab's underside at 16.
    /// </summary>
    public readonly List<Node> gasClouds = FloorY.Skip(1).Select((y, i) => new Node($"Gas{i + 2}", 0, y + 118, 880, 230)
        .With(C.Skeleton(Action6.Gas.Path, start: Action6.Gas.Spread(i + 2), loop: false, timeScale: 0))).ToList();
    /// <summary>
    /// The pairs for floors 2 to 4 lie on either side of the door, whose panel spans -430 to -320:
    /// point 1 at -300 is inside the room, point 2 at -440 is just past the door's far edge.
    /// </summary>
    private readonly Node floor2Point1 = Point("floor2Point1", -300, 1), floor2Point2 = Point("floor2Point2", -440, 1);
    private readonly Node floor3Point1 = Point("floor3Point1", -300, 2), floor3Point2 = Point("floor3Point2", -440, 2);
    private readonly Node floor4Point1 = Point("floor4Point1", -300, 3), floor4Point2 = Point("floor4Point2", -440, 3);
    /// <summary>
    /// The first point is in front of the entrance, at the same x as door 1. The second is left of
    /// the building's wall at -460, though still inside the picture, which ends at -540.
    /// </summary>
    private readonly Node floor1OutPoint1 = Point("floor1OutPoint1", 110, 0), floor1OutPoint2 = Point("floor1OutPoint2", -520, 0);
    // By slot: persons 1 and 2 upstairs, person 3 in his gas mask, the courier (person 4, no part), person 5.
    public readonly Walker person1 = new("People1", -150 / CastScale, 0, 2);
    /// <summary>
    /// The walkers hang under parents scaled by CastScale, so their x is divided by it first: -20 /
    /// 0.7 is about -28.6, which the parent scales back to -20. The y of 0 is the floor line on
    /// which the parent sits.
    /// </summary>
    public readonly Walker person2 = new("People2", -20 / CastScale, 0, 14);
    /// <summary>
    /// Uses its own face asset, made by MaskedFace. The face starts in the Masked animation and is
    /// paused there; since that animation is what shows the mask, playing another expression makes
    /// the mask disappear.
    /// </summary>
    public readonly Walker person3 = new("People3", -120 / CastScale, 0, 5, face: Action6.MaskFace.Path, faceStart: Action6.MaskFace.Masked, facePaused: true);
    private readonly Walker courier = new("People4", 250 / CastScale, 0, 8);
    public readonly Walker person5 = new("People5", 40 / CastScale, 0, 11);

    /// <summary>
    /// The floor argument is an index into FloorY and not the storey's number, so floor2Point1
    /// passes 1. The result has no components and draws nothing.
    /// </summary>
    private static Node Point(string name, float x, int floor) => new(name, x, FloorY[floor], 10, 10);

    /// <summary>
    /// Yields from back to front. The building has to come before the ground floor and the rooms,
    /// or its facade and walls would cover the doors, furniture and people.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Fills the whole picture and shows the coordinate range the level works in: the origin is
        // in the middle, x runs from -540 to 540 and y from -960 to 960.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("FarLeft", -470, 150, 260, 1300).With(C.Image(FarBlockLeft, outline: false));
        yield return new Node("FarRight", 480, 60, 240, 1100).With(C.Image(FarBlockRight, outline: false));
        // The centre of -815 with a height of 290 puts the upper edge at -670, floor 1's line. The
        // kerb is placed relative to the street, at -815 + 135 = -680, and so ends at the same
        // line.
        yield return new Node("Street", 0, -815, 1080, 290).With(C.Image(Road, outline: false))
            .Add(new Node("Kerb", 0, 135, 1080, 20).With(C.Image(Kerb, outline: false)));
        foreach (var node in Building()) yield return node;
        foreach (var node in GroundFloor()) yield return node;
        foreach (var node in Rooms()) yield return node;
        // Its lower edge lies exactly on Top, and the extra 40 of width lets it stick out 20
        // beyond each wall's centre line.
        yield return new Node("Roof", 0, Top + 15, Right - Left + 40, 30).With(C.Image(RoofTar, outline: false));
    }

    /// <summary>
    /// Yields the shell that nothing interacts with: facade, room walls, slabs, side walls and
    /// duct, with the colliders of the slabs and the street.
    /// </summary>
    private IEnumerable<Node> Building()
    {
        // The bricks are children, so they count from the facade's centre at -445. The remainder i
        // % 3 spreads them over three rows, at 170, 130 and 90 above that centre.
        yield return new Node("Facade", 0, (FloorY[1] + FloorY[0]) / 2, Right - Left, FloorY[1] - FloorY[0]).With(C.Image(Facade, outline: false))
            .Add(Enumerable.Range(0, 8).Select(i => new Node($"Brick{i}", -380 + 110 * i, 170 - 40 * (i % 3), 70, 16).With(C.Image(Brick, outline: false))));
        string[] walls = [WallFloor2, WallFloor3, WallFloor4];
        for (int f = 1; f <= 3; f++)
        {
            // Floor 4 has no next entry in FloorY, so Top stands in for its ceiling; reading
            // FloorY[4] would throw. For f = 1 the room runs from -220 to 40 and is centred at
            // -90.
            float bottom = FloorY[f], top = f < 3 ? FloorY[f + 1] : Top;
            yield return new Node($"Room{f + 1}", 0, (bottom + top) / 2, Right - Left, top - bottom).With(C.Image(walls[f - 1], outline: false))
                .Add(new Node("Window", 120, 20, 150, 110).With(C.Image(WindowGlass))
                    .Add(new Node("Bar", 0, 0, 6, 110).With(C.Image(WindowBar, outline: false))));
        }
        // Half a slab below the line puts the upper edge on the floor itself: for f = 2 it spans
        // 16 to 40. The collider has the picture's size, so what is seen and what bodies rest on
        // agree; change both together.
        for (int f = 1; f <= 3; f++)
            yield return new Node($"Slab{f + 1}", 0, FloorY[f] - Slab / 2, Right - Left + 20, Slab).With(C.Image(Floor, outline: false), C.Box(Right - Left + 20, Slab));
        // Both side walls run from the street to the top, 1230 high and centred at -55. They come
        // after the rooms and slabs, so they cover the edges of these.
        yield return new Node("WallLeft", Left, (FloorY[0] + Top) / 2, 24, Top - FloorY[0]).With(C.Image(Floor, outline: false));
        yield return new Node("WallRight", Right, (FloorY[0] + Top) / 2, 24, Top - FloorY[0]).With(C.Image(Floor, outline: false));
        // The duct from the intake up the right wall to each air conditioner.
        yield return new Node("Duct", 430, 95, 30, 850).With(C.Image(Duct));
        // Joins the two parts: the intake ends at x = 390 and the duct begins at 415, while this
        // piece spans 365 to 445. Moving the intake or the duct opens a gap here.
        yield return new Node("DuctFoot", 405, -300, 80, 30).With(C.Image(Duct));
        // A collider with no picture, in the same rectangle as the visible Street node, so that
        // bodies land on the street line at -670.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Box(1080, 290));
    }

    /// <summary>
    /// Yields the dark openings first and then what covers them. The order also decides that the
    /// car passes in front of the garage and that the can and the pizza lie over the scenery.
    /// </summary>
    private IEnumerable<Node> GroundFloor()
    {
        // A lamp post at the corner, clear of the hint button's corner.
        yield return new Node("LampPost", -410, -670, 24, 420).Standing().With(C.Image(LampPost, outline: false))
            .Add(new Node("Lamp", 0, 200, 60, 30).With(C.Image(LampLight, ImageShape.Ellipse)));
        // The dark garage seen once the shutter in front of it has shrunk. It spans y from -670 to
        // -410, the height of the rolling door.
        yield return new Node("GarageInside", -170, -540, 300, 260).With(C.Image(Doorway, outline: false));
        yield return new Node("Doorway1", 110, -575, 120, 200).With(C.Image(Doorway, outline: false));
        yield return doors[0];
        yield return rolling;
        // The words stand in the order English, simplified Chinese, traditional Chinese, Japanese,
        // Korean. The number returned is what the plate uses to refer to the text.
        int intakeSign = Say(1, new Words("AIR INTAKE", "进风口", "進風口", "吸気口", "공기 흡입구"));
        // Adds to the field node itself, so the instance given to Bind carries the slots and the
        // sign. The slots sit at 30, 8, -14 and -36; the sign at 88 clears the box, whose half
        // height is 65.
        yield return intake.Add(
            Enumerable.Range(0, 4).Select(i => new Node($"Slot{i}", 0, 30 - 22 * i, 140, 10).With(C.Image(IntakeSlot, outline: false))))
            .Add(Label.Plate("Sign", intakeSign, 0, 88, 210, 40, CaptionPlate, font: 26));
        yield return gasPos;
        yield return camera;
        // Yielded after the rolling door, so the car is drawn over the open garage when it has
        // driven in, and not behind the shutter.
        yield return car;
        // The scaled parent stands on the street line, so the courier's feet are at its origin,
        // and his x of 250 / 0.7 comes back to 250 in the picture.
        yield return new Node("Street4", 0, FloorY[0], 10, 10).Scaled(CastScale).Add(courier.Root);
        // Text 2 is given again, with the same words, for the item's template in Extras. The same
        // holds for text 3 on the gas can, so edit both places.
        int pizzaWord = Say(2, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자"));
        yield return pizza.Add(Label.Plate("Word", pizzaWord, 0, 0, 110, 34, Red, White, 26));
        int gasWord = Say(3, new Words("GAS", "毒气", "毒氣", "ガス", "가스"));
        yield return gasCan.Add(Label.Plate("Word", gasWord, 0, -10, 80, 34, Danger, Ink, 26));
        yield return floor1OutPoint1;
        yield return floor1OutPoint2;
    }

    private IEnumerable<Node> Rooms()
    {
        // The loop index is the one of FloorY and doors. The lists that start at floor 2 need f -
        // 1, and names need f + 1.
        for (int f = 1; f <= 3; f++)
        {
            yield return new Node($"Doorway{f + 1}", -375, FloorY[f] + 100, 120, 200).With(C.Image(Doorway, outline: false));
            yield return doors[f];
            // The wind comes before the unit, so the unit covers the upper ends of the streams and
            // they seem to leave it from below.
            yield return winds[f - 1];
            yield return airConditions[f - 1];
            yield return warnings[f - 1];
        }
        // Floor 2: person 5 in his living room.
        yield return new Node("Sofa", 150, FloorY[1] + 45, 240, 90).With(C.Image(Sofa, ImageShape.RoundedRectangle, radius: 20));
        // Follows the sofa so that person 5 is drawn in front of it. The other casts likewise come
        // after their room's furniture.
        yield return new Node("Cast2", 0, FloorY[1], 10, 10).Scaled(CastScale).Add(person5.Root);
        // Floor 3: the man in the gas mask and his empty table.
        yield return new Node("Table", 210, FloorY[2] + 45, 220, 90).With(C.Image(Wood))
            .Add(new Node("Leg", 0, -25, 30, 60).With(C.Image(WoodDark, outline: false)));
        // The rectangle has no image, so only its child shows, and that after the script activates
        // it. It comes after the table and before person 3, which puts the pizza on the table but
        // behind him.
        yield return pizzaRect.Add(pizzaSpine);
        yield return new Node("Cast3", 0, FloorY[2], 10, 10).Scaled(CastScale).Add(person3.Root);
        // Floor 4: the office of persons 1 and 2, the computer on the desk.
        yield return new Node("Desk", 200, FloorY[3] + 40, 240, 80).With(C.Image(WoodDark));
        yield return computer.Add(new Node("Screen", 0, 6, 106, 70).With(C.Image(ScreenBlue, radius: 6)));
        yield return new Node("Cast4", 0, FloorY[3], 10, 10).Scaled(CastScale).Add(person1.Root, person2.Root);
        foreach (var p in new[] { floor2Point1, floor2Point2, floor3Point1, floor3Point2, floor4Point1, floor4Point2, pizzaPoint }) yield return p;
        // Last in the rooms, so that the gas lies over people, furniture and doors. Yielding a
        // cloud earlier would leave whatever follows it untouched by the green.
        foreach (var gas in gasClouds) yield return gas;
    }

    /// <summary>
    /// Here i counts from floor 2, so i = 2 is floor 4. The floor argument is that storey's floor
    /// line, and the unit hangs 212 above it.
    /// </summary>
    private static Node AirCondition(int i, float floor)
    {
        var node = new Node($"AirCondition{i + 2}", 300, floor + 212, 210, 70);
        // Floor 4's unit runs from the start; its step does nothing, so it takes no touch.
        if (i == 2) return node.With(C.Skeleton(Action6.AirConditioner.Path, start: Action6.AirConditioner.On));
        // Only i = 0 and 1 get here, giving the steps AirCondition2 and AirCondition3, which must
        // be neighbours in the enum.
        return node.With(C.Skeleton(Action6.AirConditioner.Path, touch: true), C.Input(TouchType.Click, Action6.Step.AirCondition2 + i)).OnLayer("UI");
    }

    /// <summary>
    /// Three tilted white strokes below the unit, built once for each upper floor.
    /// </summary>
    private static Node Wind(int i, float floor)
    {
        var wind = new Node($"Wind{i + 2}", 300, floor + 150, 180, 60)
            .Add(Enumerable.Range(0, 3).Select(k => new Node($"Stream{k}", -60 + 60 * k, 0, 12, 56).Turned(-15).With(C.Image(WithAlpha(White, 0xb0), ImageShape.RoundedRectangle, outline: false, radius: 6))));
        // Matches AirCondition: floor 4's unit runs from the start, so its stream is visible at
        // once. The other two stay inactive until the script shows them when their unit is
        // switched on.
        return i == 2 ? wind : wind.Inactive();
    }

    /// <summary>A red jerrycan: handle, spout and a label; the scene's can and its bar copy share it.</summary>
    private static Node GasCan(string name, float x, float y) =>
        new Node(name, x, y, 110, 120).With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 14)).OnLayer("UI").Add(
            new Node("Handle", -15, 66, 60, 20).With(C.Image(CanHandle, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Spout", 44, 68, 22, 34).Turned(-30).With(C.Image(Iron, radius: 4)));

    /// <summary>
    /// Shared by the box in the scene and the item's template, so the two look alike. The input is
    /// left to the caller, since one is clicked and the other dragged; the word is added by the
    /// caller too.
    /// </summary>
    private static Node PizzaBox(string name, float x, float y) =>
        new Node(name, x, y, 150, 60).With(C.Image(Cardboard, ImageShape.RoundedRectangle, touch: true, radius: 6)).OnLayer("UI")
            .Add(new Node("Lid", 0, 24, 150, 12).With(C.Image(PizzaLid, outline: false)));

    /// <summary>
    /// Links by nameof, so renaming a script field breaks the build here and not the level at run
    /// time. The lists keep their order, with index 0 as floor 2 except in doors. The order of the
    /// Cast array fixes the slots that Facts speaks of.
    /// </summary>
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

    /// <summary>
    /// The ids tie three places together: the click input that hands out the item, this entry with
    /// its template path, and the drag input on the template.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action6.PizzaItemId, PizzaItem, "pizza"),
        Item(Action6.GasItemId, GasItem, "gas can"),
    ];

    /// <summary>
    /// Yields the skeletons, clips and templates. The animation names come from the same nested
    /// Action6 classes the script plays them by, so a prop has to define the names of its class.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The three turns chain, each starting at the angle where the one before ended: Left
        // settles at 0, Down goes from 0 to 55, Right starts at 55. Right also scales the head's x
        // through 0 to -1, which mirrors it, so that the lens and the view point away from the
        // garage.
        yield return CameraProp();
        // The shutter's bone sits at the top, at y = 250, so scaling it pulls the shutter upwards:
        // 244 high becomes 0.06 * 244, about 15. Slats and handle hang on the same bone and shrink
        // along; the frame is on the body and stays.
        yield return new Prop("rolling", typeof(Action6.RollingDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body", y: 250))
            .Slot("frame", "body", ImageShape.Rectangle, new { y = 125, width = 310, height = 260, fill = Clear, outline = Iron, outlineWidth = 10 })
            .Slot("shutter", "shutter", ImageShape.Rectangle, new { y = -122, width = 296, height = 244, fill = Shutter })
            .Slot("slat1", "shutter", ImageShape.Rectangle, new { y = -50, width = 296, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Slot("slat2", "shutter", ImageShape.Rectangle, new { y = -110, width = 296, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Slot("slat3", "shutter", ImageShape.Rectangle, new { y = -170, width = 296, height = 6, fill = ShutterSlat, outline = ShutterSlat, outlineWidth = 0 })
            .Slot("handle", "shutter", ImageShape.RoundedRectangle, new { y = -225, width = 70, height = 14, radius = 6, fill = Iron })
            .Anim(Action6.RollingDoor.Idle, 1)
            .Anim(Action6.RollingDoor.Up, 0.8f, Keys.Scale("shutter", (0, 1, 1), (0.8f, 1, 0.06f)))
            .Asset();
        // The car waits out of sight up the street, and drives in once the door is up.
        yield return new Prop("car", typeof(Action6.Car))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: CarWaits))
            .Slot("boot", "body", ImageShape.RoundedRectangle, new { y = 58, width = 244, height = 68, radius = 22, fill = Blue })
            .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = 8, y = 110, width = 146, height = 60, radius = 22, fill = CarCabin })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = 8, y = 112, width = 118, height = 36, radius = 12, fill = CarGlass })
            .Slot("light", "body", ImageShape.Circle, new { x = -114, y = 66, radius = 9, fill = Yellow })
            .Slot("wheelFront", "body", ImageShape.Circle, new { x = -72, y = 24, radius = 24, fill = Tyre })
            .Slot("wheelBack", "body", ImageShape.Circle, new { x = 72, y = 24, radius = 24, fill = Tyre })
            .Slot("jerrycan", "body", ImageShape.RoundedRectangle, new { x = 100, y = 104, width = 34, height = 38, radius = 6, fill = Red })
            .Anim(Action6.Car.Idle, 1)
            .Anim(Action6.Car.DriveIn, 1.2f, Keys.Move("body", (0, 0, 0), (1.2f, -510 - CarWaits, 0)))
            .Asset();
        // The body bone lies on the panel's left edge (-55) and the panel is moved back by 55, so
        // scaling x turns it about the hinge. Opened, the 110 wide panel is a strip of 0.15 * 110
        // = 16.5.
        yield return new Prop("door", typeof(Action6.RoomDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -55))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { x = 55, y = 95, width = 110, height = 190, radius = 6, fill = Wood })
            .Slot("knob", "body", ImageShape.Circle, new { x = 92, y = 92, radius = 8, fill = Yellow })
            .Anim(Action6.RoomDoor.Idle, 1)
            .Anim(Action6.RoomDoor.Open, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.15f, 1)))
            .Asset();
        // GasLoop starts from the pose in which Gassing ends, with the louvre at -25 and the unit
        // tinted green, so the change doesn't jump. The lamp is filled white so that the keyed
        // colours show as they are.
        yield return AirConditionProp();
        // The glow is the first slot and so lies behind base and dome. Flash begins and ends with
        // the same colours, so it repeats without a jump, and its first frame is the quiet look in
        // which the level holds it.
        yield return new Prop("alarm", typeof(Action6.Alarm))
            .Slot("glow", "body", ImageShape.Circle, new { y = 4, radius = 34, fill = AlarmGlow, outline = AlarmGlow, outlineWidth = 0 })
            .Slot("base", "body", ImageShape.Rectangle, new { y = 14, width = 60, height = 12, fill = Iron })
            .Slot("dome", "body", ImageShape.Ellipse, new { y = 0, width = 40, height = 30, fill = AlarmDome })
            .Anim(Action6.Alarm.Flash, 0.6f, slotKeys: Keys.All(
                Keys.Colour("glow", (0, WithAlpha(White, 0x00)), (0.3f, WithAlpha(White, 0xb0)), (0.6f, WithAlpha(White, 0x00))),
                Keys.Colour("dome", (0, White), (0.3f, AlarmBright), (0.6f, White))))
            .Asset();
        yield return GasProp();
        // The lid swings from -70 to 10 within 0.6 s and then stays. The steam is transparent
        // throughout Open and appears only in Steam, where it rises 40 while it fades out.
        yield return new Prop("pizza", typeof(Action6.Pizza))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: 0, y: 10), Prop.Bone("steam", "body", y: 30))
            .Slot("lid", "lid", ImageShape.Rectangle, new { y = 30, width = 150, height = 60, fill = PizzaLid })
            .Slot("box", "body", ImageShape.Rectangle, new { y = 0, width = 150, height = 22, fill = Cardboard })
            .Slot("pie", "body", ImageShape.Ellipse, new { y = 12, width = 130, height = 22, fill = PizzaPie })
            .Slot("pepperoni", "body", ImageShape.Circle, new { x = -20, y = 14, radius = 6, fill = AlarmDome })
            .Slot("steam", "steam", ImageShape.Ellipse, new { width = 18, height = 30, fill = White, outline = White, outlineWidth = 0 })
            .Anim(Action6.Pizza.Open, 1, Keys.Rotate("lid", (0, -70), (0.6f, 10), (1, 10)), Keys.Colour("steam", (0, WithAlpha(White, 0x00))))
            .Anim(Action6.Pizza.Steam, 1.5f, Keys.Move("steam", (0, 0, 0), (1.5f, 0, 40)), Keys.Colour("steam", (0, CaptionPlate), (1.5f, WithAlpha(White, 0x00))))
            .Asset();
        // The puffs that rise from the gas can's item. Idle keeps them in place but transparent,
        // so nothing shows until Rise plays; that one lifts them 90 and fades them to nothing.
        yield return new Prop("gasbad", typeof(Action6.GasPuff))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("puff", "body"))
            .Slot("puff1", "puff", ImageShape.Circle, new { x = -20, radius = 22, fill = GasGreen, outline = GasGreen, outlineWidth = 0 })
            .Slot("puff2", "puff", ImageShape.Circle, new { x = 18, y = 20, radius = 26, fill = GasGreen, outline = GasGreen, outlineWidth = 0 })
            .Anim(Action6.GasPuff.Idle, 1, slotKeys: Keys.All(Keys.Colour("puff1", (0, WithAlpha(White, 0x00))), Keys.Colour("puff2", (0, WithAlpha(White, 0x00)))))
            .Anim(Action6.GasPuff.Rise, 1, Keys.Move("puff", (0, 0, 0), (1, 0, 90)),
                Keys.All(Keys.Colour("puff1", (0, WithAlpha(White, 0xd0)), (1, WithAlpha(White, 0x00))), Keys.Colour("puff2", (0, WithAlpha(White, 0xb0)), (1, WithAlpha(White, 0x00)))))
            .Asset();
        // Stored under the path that person 3's walker names as its face.
        yield return new Asset(Action6.MaskFace.Path, MaskedFace());
        // The keys are absolute positions. The can falls from (-30, -540), lands at -625 after 0.3
        // s, bounces up by 15 and settles at (20, -625), which is the node's own place.
        yield return new Asset(A + Action6.GasDropClip, Keys.Clip(Action6.GasDropClip, 0.45f,
            Keys.Curve("", "anchoredPosition.x", [(0, -30), (0.45f, 20)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -540), (0.3f, -625), (0.38f, -610), (0.45f, -625)])));
        // A shake of at most 8 to either side that ends where it began, at x = 190. The constant y
        // curve keeps the computer at its height of 420.
        yield return new Asset(A + Action6.ComputerClip, Keys.Clip(Action6.ComputerClip, 0.3f,
            Keys.Curve("", "anchoredPosition.x", [(0, 190), (0.075f, 182), (0.15f, 198), (0.225f, 184), (0.3f, 190)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 420), (0.3f, 420)])));
        // The copy that is dragged: the same box around the origin, but with a drag input, the
        // step UsePizzaItem and isItem set.
        yield return Template(PizzaItem, PizzaBox("Pizza", 0, 0)
            .With(C.Input(TouchType.Drag, Action6.Step.UsePizzaItem, Action6.PizzaItemId, isItem: true))
            .Add(Label.Plate("Word", Say(2, new Words("PIZZA", "披萨", "披薩", "ピザ", "피자")), 0, 0, 110, 34, Red, White, 26)));
        // Besides can and word it carries the puff node under the name Action6.GasBadName, the
        // constant shared with the script. Its skeleton is the one whose Idle is invisible.
        yield return Template(GasItem, GasCan("GasCan", 0, 0)
            .With(C.Input(TouchType.Drag, Action6.Step.UseGas, Action6.GasItemId, isItem: true))
            .Add(Label.Plate("Word", Say(3, new Words("GAS", "毒气", "毒氣", "ガス", "가스")), 0, -10, 80, 34, Danger, Ink, 26),
                 new Node(Action6.GasBadName, 0, 60, 100, 100).With(C.Skeleton(Action6.GasPuff.Path))));
    }

    /// <summary>A wall camera on a bracket whose head (with the lens and its view) turns: left at the garage, down, right away from it.</summary>
    private static Asset CameraProp() => new Prop("camera", typeof(Action6.Camera))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 50), Prop.Bone("head", "body", x: -30, y: 10))
        .Slot("bracket", "body", ImageShape.Rectangle, new { x = 20, y = 0, width = 24, height = 60, fill = Iron })
        .Slot("view", "head", ImageShape.Polygon, new { points = new[] { -60, 0, -300, -150, -300, 60 }, fill = CameraView, outline = CameraView, outlineWidth = 0 })
        .Slot("head", "head", ImageShape.RoundedRectangle, new { x = -20, width = 110, height = 50, radius = 12, fill = CameraHead })
        .Slot("lens", "head", ImageShape.Circle, new { x = -72, radius = 17, fill = Lens })
        .Slot("rec", "head", ImageShape.Circle, new { x = 18, y = 12, radius = 6, fill = LampRed })
        .Anim(Action6.Camera.Idle, 1)
        .Anim(Action6.Camera.Left, 0.3f, Keys.Rotate("head", (0, 12), (0.15f, -6), (0.3f, 0)))
        .Anim(Action6.Camera.Down, 0.3f, Keys.Rotate("head", (0, 0), (0.3f, 55)))
        .Anim(Action6.Camera.Right, 0.4f, Keys.All(Keys.Rotate("head", (0, 55), (0.2f, 20), (0.4f, 0)), Keys.Scale("head", (0, 1, 1), (0.2f, 0, 1), (0.4f, -1, 1))))
        .Asset();

    /// <summary>A split air conditioner: idle (red lamp), running (louvre swinging, green lamp), then gassing (green, shaking).</summary>
    private static Asset AirConditionProp() => new Prop("aircon", typeof(Action6.AirConditioner))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("louvre", "body", y: -22))
        .Slot("unit", "body", ImageShape.RoundedRectangle, new { width = 210, height = 70, radius = 14, fill = White })
        .Slot("vent", "body", ImageShape.Rectangle, new { y = -18, width = 180, height = 12, fill = Vent })
        .Slot("louvre", "louvre", ImageShape.Rectangle, new { width = 180, height = 8, fill = Louvre })
        .Slot("lamp", "body", ImageShape.Circle, new { x = 80, y = 14, radius = 7, fill = White })
        .Anim(Action6.AirConditioner.Idle, 1, slotKeys: Keys.Colour("lamp", (0, LampRed)))
        .Anim(Action6.AirConditioner.On, 1.2f, Keys.Rotate("louvre", (0, 0), (0.6f, -18), (1.2f, 0)), Keys.Colour("lamp", (0, LampGreen)))
        .Anim(Action6.AirConditioner.Gassing, 1, Keys.Rotate("louvre", (0, 0), (1, -25)),
            Keys.All(Keys.Colour("unit", (0, White), (1, GassedUnit)), Keys.Colour("lamp", (0, LampGreen), (0.25f, LampAmber), (0.5f, LampGreen), (0.75f, LampAmber))))
        .Anim(Action6.AirConditioner.GasLoop, 0.4f, Keys.All(Keys.Rotate("louvre", (0, -25)), Keys.Move("body", (0, 0, 0), (0.1f, 3, 0), (0.3f, -3, 0), (0.4f, 0, 0))),
            Keys.All(Keys.Colour("unit", (0, GassedUnit)), Keys.Colour("lamp", (0, LampAmber), (0.2f, LampRed))))
        .Asset();

    /// <summary>The gas cloud of a room: it spreads from nothing (du_Nlou), then swirls (du_Nlou_loop).</summary>
    private static Asset GasProp()
    {
        // The entries are x, y, width and height, counted from the cloud's centre. The ellipses
        // overlap and reach from x = -430 to 390, inside the node's 880, so that they read as a
        // single cloud.
        var puffs = new[] { (-330, 20, 200, 150), (-140, -10, 240, 170), (60, 30, 230, 160), (270, 0, 240, 170), (-230, -70, 220, 100), (170, -70, 240, 100) };
        // One skeleton serves all three rooms; they differ only in the names of the animations
        // they play.
        var prop = new Prop("gas", typeof(Action6.Gas)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        // The names puff0, puff1 and so on are built again in Alpha, so the two patterns must stay
        // the same.
        for (int i = 0; i < puffs.Length; i++)
            prop.Slot($"puff{i}", "body", ImageShape.Ellipse, new { x = puffs[i].Item1, y = puffs[i].Item2, width = puffs[i].Item3, height = puffs[i].Item4, fill = GasGreen, outline = GasGreen, outlineWidth = 0 });
        // Gives the same colour keys to all puffs. The keys are white with a varying alpha, so
        // they change the opacity and leave the green.
        JsonObject Alpha(params (float t, string c)[] keys) => Keys.All(Enumerable.Range(0, puffs.Length).Select(i => Keys.Colour($"puff{i}", keys)).ToArray());
        // Runs over storey numbers and not over list indexes. The gas nodes start Spread(i + 2),
        // so these bounds have to cover 2 to 4.
        for (int floor = 2; floor <= 4; floor++)
        {
            // Grows from a fifth of the width and three tenths of the height to full size while
            // the alpha rises from 0 to 0x80.
            prop.Anim(Action6.Gas.Spread(floor), 1.5f, Keys.Scale("body", (0, 0.2f, 0.3f), (1.5f, 1, 1)), Alpha((0, WithAlpha(White, 0x00)), (1.5f, WithAlpha(White, 0x80))));
            // Takes over at the alpha of 0x80 that Spread ends with, drifts by (12, 6) and
            // returns, so it can repeat without a jump.
            prop.Anim(Action6.Gas.Swirl(floor), 2, Keys.Move("body", (0, 0, 0), (1, 12, 6), (2, 0, 0)), Alpha((0, WithAlpha(White, 0x80)), (1, WithAlpha(White, 0x9a)), (2, WithAlpha(White, 0x80))));
        }
        return prop.Asset();
    }

    /// <summary>
    /// Person 3's face: the shared face with a gas mask over nose and mouth in the paused pose it starts
    /// in; any expression (the heart as the mask comes off) shows the face bare.
    /// </summary>
    private static JsonObject MaskedFace()
    {
        // A missing file stops the build with a clear message instead of a null further on. What
        // is parsed is a copy in memory, so the edits below don't reach the shared face's file.
        var face = JsonNode.Parse(AssetPaths.ReadText(Walker.FaceSkeleton) ?? throw new InvalidOperationException("The shared face is missing."))!.AsObject();
        var slots = face["slots"]!.AsArray();
        // Hidden in the setup pose, so every other animation shows the bare face.
        var mask = new Prop("mask", typeof(Action6.MaskFace))
            .Slot("maskStrap", "face", ImageShape.Rectangle, new { x = 6, y = -6, width = 92, height = 8, fill = MaskStrap }, shown: false)
            .Slot("mask", "face", ImageShape.RoundedRectangle, new { x = -12, y = -14, width = 50, height = 40, radius = 14, fill = Mask }, shown: false)
            .Slot("maskFilter", "face", ImageShape.Circle, new { x = -34, y = -22, radius = 13, fill = Lens }, shown: false)
            .ToJson()["slots"]!.AsArray();
        // A JsonNode can have only one parent, so a slot must leave the mask's array before the
        // face's array accepts it; adding it directly would throw. The loop runs over a list copy
        // because Remove changes the array. Added at the end, the mask's slots are drawn over the
        // face.
        foreach (var slot in mask.ToList())
        {
            mask.Remove(slot);
            slots.Add(slot);
        }
        // Slot and attachment share a name here, so the same string serves as both. A single key
        // at time 0 makes the part visible for the whole animation.
        var shown = new[] { "maskStrap", "mask", "maskFilter" }.Select(s => Keys.Attachment(s, (0, s))).ToArray();
        // Bones and slots are cloned because they still belong to the parsed face and can't have a
        // second parent. Only Masked is defined here; the expressions are taken from the shared
        // face through animationsFrom.
        return new JsonObject
        {
            ["name"] = "maskface", ["bones"] = face["bones"]!.DeepClone(), ["slots"] = slots.DeepClone(),
            ["animationsFrom"] = Walker.FaceSkeleton,
            ["animations"] = new JsonArray(new JsonObject { ["name"] = Action6.MaskFace.Masked, ["duration"] = 1, ["slots"] = Keys.All(shown) }),
        };
    }
}
