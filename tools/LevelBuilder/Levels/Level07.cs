using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 7: a bathing area by the sea. Along the pier at the top: the locker of the ship's wheel (its
/// door locked) and the cabinet of the colour keypad (two leaves and an inner shutter; the key behind
/// the keypad's panel). In the water five bathers behind the iron barrier, the shark beyond it. On the
/// beach: the octopus's hatch, an umbrella and a post with the bird and the bunting whose flags give
/// the code, two characters, and three bathing cabins (a bone in the first, a swimsuit in the third).
/// </summary>
public sealed class Level07 : LevelBuild<Action7, Action7.Step>
{
    private const string S = "Spine/mission_07/";
    private const string A = "Action/Action007/";
    private const string KeyItem = A + "Key";
    private const float CastScale = 0.7f;
    private const string Sea = "#4fb3e0ff", Stone = "#9e9384ff", Dark = "#3a3530ff";
    /// <summary>The keys' colours, keys 1 to 4; the bunting shows the code in the script's order.</summary>
    private static readonly string[] KeyColours = ["#fdd835", "#43a047", "#e53935", "#1e88e5"];
    private static readonly string[] KeyNames = ["KeyYellow", "KeyGreen", "KeyRed", "KeyBlue"];
    /// <summary>The keypad's code as key numbers (red, blue, yellow, green): the bunting shows it and the keypad takes it.</summary>
    public static readonly int[] Code = [3, 4, 1, 2];

    public override int Number => 7;

    private readonly Node wheel = new Node("Wheel", -290, 475, 240, 240)
        .With(C.Skeleton(S + "wheel_SkeletonData", touch: true), C.Input(TouchType.LongPress, Action7.Step.Rudder)).OnLayer("UI");
    private readonly Node wheelCover = Blocker("WheelCover", -290, 475, 420, 250);
    private readonly Node keyRect = new Node("Lock", 120, 0, 110, 110).With(C.Image(Metal, "RoundedRectangle", radius: 16));
    private readonly Node doorULKey = new Node("LockKey", 120, 0, 110, 110).With(C.Skeleton(S + "lockkey_SkeletonData", start: "", timeScale: 0));
    private readonly Node doorUL = new Node("LockerDoor", -290, 475, 420, 250).With(C.Image(Wood), C.Clips(A + "aniU_LDoorMove"));
    private readonly Node key = new Node("Key", 410, 475, 120, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.GetKey, Action7.KeyItemId)).OnLayer("UI");
    private readonly Node board = new Node("Panel", 410, 475, 150, 230).With(C.Skeleton(S + "panel_SkeletonData"));
    private readonly Node keypad = new("Keypad", 185, 475, 10, 10);
    private readonly Node boardMask = Blocker("PanelCover", 410, 475, 150, 230);
    private readonly List<Node> keys = new[] { (125f, 535f), (245f, 535f), (125f, 415f), (245f, 415f) }
        .Select((k, i) => new Node(KeyNames[i], k.Item1, k.Item2, 110, 110)
            .With(C.Skeleton(S + $"key{i + 1}_SkeletonData", touch: true), C.Input(TouchType.Click, Action7.Step.Yellow + i)).OnLayer("UI")).ToList();
    private readonly Node keypadCover = Blocker("KeypadCover", 280, 475, 440, 250);
    private readonly Node innerDoor = new Node("InnerDoor", 280, 475, 440, 250).With(C.Skeleton(S + "shutter_SkeletonData"));
    private readonly Node leafLeft = new Node("LeafLeft", 170, 475, 220, 250).With(C.Skeleton(S + "leafL_SkeletonData"));
    private readonly Node leafRight = new Node("LeafRight", 390, 475, 220, 250).With(C.Skeleton(S + "leafR_SkeletonData"));
    private readonly Node leafLeftTouch = new Node("LeafLeftHandle", 170, 475, 220, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Door_U_R_L)).OnLayer("UI");
    private readonly Node leafRightTouch = new Node("LeafRightHandle", 390, 475, 220, 250)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Door_U_R_R)).OnLayer("UI");
    private readonly Node barrier = new Node("IronHoop", -2.685348f, 71.47865f, 1080, 150);
    private readonly Node shakeBegin = new("SharkBegin", -380, 270, 10, 10), shakeEnd = new("SharkEnd", 380, 270, 10, 10);
    private readonly Node sharkSpine = new Node("Spine", 0, 0, 260, 110).With(C.Skeleton(S + "shark_SkeletonData", start: Action7.SharkIdle));
    private readonly Node shark;
    private readonly Node shakePoint1 = new("shakePoint1", 0, 130, 10, 10), shakePoint2 = new("shakePoint2", 0, 20, 10, 10),
        shakePoint3 = new("shakePoint3", 0, -80, 10, 10), shakePointOut = new("shakePointOut", 700, 200, 10, 10);
    private readonly Node movePoint1 = new("movePoint1", -120, -350, 10, 10), movePoint2 = new("movePoint2", -110, -200, 10, 10),
        movePoint3 = new("movePoint3", 60, -170, 10, 10), movePoint4 = new("movePoint4", 410, -540, 10, 10);
    private readonly Node moveOutPoint = new("moveOutPoint", -640, -630, 10, 10);
    private readonly List<Node> cabinDoors = new[] { 130f, 270f, 410f }
        .Select((x, i) => new Node($"CabinDoor{i + 1}", x, -540, 110, 190).Standing()
            .With(C.Skeleton(S + "cabindoor_SkeletonData", touch: true), C.Input(TouchType.Click, Action7.Step.Door1 + i)).OnLayer("UI")).ToList();
    // Low in the cabin, clear of the middle of its door, where a player taps to shut it.
    private readonly Node skeletonPos = new("SkeletonPos", 130, -505, 10, 10);
    private readonly Node swimwear = new Node("Swimsuit", 410, -430, 70, 90).With(C.Image("#29b6f6ff", "RoundedRectangle", radius: 16));
    private readonly Node doorBackPos = new Node("doorBackPos", 410, -540, 10, 10).Scaled(CastScale);
    private readonly Node peoplePos = new Node("PeoplePos", 0, -600, 10, 10).Scaled(CastScale);
    private readonly Node hatch = new Node("Hatch", -430, -420, 170, 170)
        .With(C.Image(WoodDark, "RoundedRectangle", touch: true, radius: 12), C.Input(TouchType.Swipe, Action7.Step.Door_D_L), C.Clips(A + "aniD_LDoorMove")).OnLayer("UI");
    private readonly Node sepiaSpine = new Node("Spine", 0, 0, 130, 110).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(S + "octopus_SkeletonData"));
    private readonly Node sepia;
    private readonly Node sepiaInWaterPoint = new("sepiaInWaterPoint", -400, -300, 10, 10), sepiaPoint1 = new("sepiaPoint1", -480, -320, 10, 10),
        sepiaPoint2 = new("sepiaPoint2", -260, -120, 10, 10);
    private readonly Node birdPoint1 = new("birdPoint1", -220, -250, 10, 10), birdPoint2 = new("birdPoint2", 90, -320, 10, 10);
    private readonly Node bird = new Node("Bird", -220, -250, 130, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action7.Step.Bird), C.Of(nameof(Move))).OnLayer("UI");
    private readonly List<Node> bones;
    private readonly List<Walker> cast;
    private readonly Node people2Swiming;
    private const int Person1Look = 9;

    public Level07()
    {
        shark = new Node("Shark", -380, 270, 260, 110)
            .With(C.Of(nameof(MoveLoop), new { BeginPoint = shakeBegin, EndPoint = shakeEnd, idleName = Action7.SharkIdle, moveName = Action7.SharkIdle }))
            .Add(sharkSpine);
        sepia = new Node("Octopus", -430, -500, 130, 110).Standing().With(C.Of(nameof(Move))).Add(sepiaSpine);
        // Characters 0 and 1 on the beach, 2 to 6 in the water (waist-deep: a wave in front of their legs).
        var looks = new[] { (-200f, -630f, 2), (-70f, -630f, Person1Look), (-380f, -150f, 4), (-190f, -30f, 6), (10f, -170f, 7), (200f, -40f, 11), (390f, -160f, 12) };
        cast = looks.Select((c, i) => new Walker("People" + i, c.Item1 / CastScale, c.Item2 / CastScale, c.Item3,
            pose: i < 2 ? "idle" : Action7.InWater, walker: nameof(Action4_People))).ToList();
        foreach (var bather in cast.Skip(2))
            bather.Root.Add(new Node("Wave", 0, -90, 240, 190).With(C.Image(Sea, "Ellipse", outline: false)));
        people2Swiming = new Node("peopleSpineSwim", 0, 0, Walker.Width, Walker.Height).Standing().AnchorAt(0.5f, 0).Inactive()
            .With(C.Skeleton(S + "swimmer_SkeletonData", Action7.InWater));
        // Under the face, like the body it replaces.
        cast[1].Root.Insert(cast[1].Root.Children.IndexOf(cast[1].Face), people2Swiming);
        bones = new[] { (230f, -640f), (0f, 0f), (-10f, 470f) }
            .Select((b, i) => new Node($"Bone{i + 1}", b.Item1, b.Item2, 110, 50)
                .With(C.Image(White, "RoundedRectangle", touch: true, radius: 20), C.Input(TouchType.Click, ActionBase.StepBone1 + i)).OnLayer("UI")
                .Add(new Node("EndA", -48, 0, 34, 34).With(C.Image(White, "Circle")), new Node("EndB", 48, 0, 34, 34).With(C.Image(White, "Circle")))).ToList();
    }

    private static Node Blocker(string name, float x, float y, float width, float height) =>
        new Node(name, x, y, width, height).With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");

    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Island", 300, 380, 360, 120).With(C.Image("#a5c9a0ff", "Ellipse", outline: false));
        yield return new Node("SeaWater", 0, 0, 1080, 700).With(C.Image(Sea, outline: false));
        yield return new Node("FarSea", 0, 300, 1080, 100).With(C.Image("#7cc7ebff", outline: false));
        yield return shakeBegin;
        yield return shakeEnd;
        yield return shark;
        yield return new Node("BarrierRoot", 0, 130, 10, 10).Add(barrier.Add(Bars()));
        foreach (var node in Pier()) yield return node;
        yield return shakePoint1;
        yield return sepiaInWaterPoint;
        yield return shakePoint2;
        yield return shakePoint3;
        yield return shakePointOut;
        yield return new Node("Bathers", 0, 0, 10, 10).Scaled(CastScale).Add(cast.Skip(2).Select(w => w.Root));
        foreach (var node in Beach()) yield return node;
        yield return new Node("Shore", 0, 0, 10, 10).Scaled(CastScale).Add(cast[0].Root, cast[1].Root);
        yield return peoplePos;
        foreach (var p in new[] { movePoint1, movePoint2, movePoint3, movePoint4, moveOutPoint, sepiaPoint1, sepiaPoint2, birdPoint1, birdPoint2 }) yield return p;
        yield return bird.Add(new Node("Body", 0, -10, 80, 50).With(C.Image("#eceff1ff", "Ellipse")),
            new Node("Head", -40, 10, 36, 36).With(C.Image("#eceff1ff", "Circle")),
            new Node("Beak", -62, 8, 20, 10).With(C.Image("#ffb300ff")),
            new Node("Wing", 10, 0, 50, 26).Turned(20).With(C.Image("#b0bec5ff", "Ellipse")));
    }

    private static IEnumerable<Node> Bars()
    {
        yield return new Node("RailTop", 0, 65, 1080, 16).With(C.Image("#616161ff"));
        yield return new Node("RailLow", 0, -65, 1080, 16).With(C.Image("#616161ff"));
        for (int i = 0; i < 14; i++) yield return new Node($"Bar{i}", -505 + 78 * i, 0, 14, 150).With(C.Image("#757575ff"));
    }

    /// <summary>The pier along the top: the wheel's locker on the left, the keypad's cabinet on the right.</summary>
    private IEnumerable<Node> Pier()
    {
        yield return new Node("Pier", 0, 470, 1080, 280).With(C.Image(Stone, outline: false));
        yield return new Node("LockerInside", -290, 475, 420, 250).With(C.Image(Dark, outline: false));
        yield return wheel;
        yield return wheelCover;
        yield return doorUL.Add(new Node("Planks", -60, 0, 10, 250).With(C.Image(WoodDark, outline: false)), keyRect, doorULKey);
        yield return new Node("CabinetInside", 280, 475, 440, 250).With(C.Image(Dark, outline: false));
        yield return key.Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, "Circle")),
            new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)), new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow)));
        yield return board;
        yield return boardMask;
        foreach (var k in keys) yield return k;
        yield return keypad.With(C.Of(nameof(CodeLock), new { codeStep = (int)Action7.Step.Red, code = Code, keys, firstKey = 1 }));
        yield return keypadCover;
        yield return innerDoor;
        yield return leafLeft;
        yield return leafRight;
        yield return leafLeftTouch;
        yield return leafRightTouch;
        yield return bones[2];
    }

    /// <summary>The beach: the hatch with the octopus, the umbrella and the post with the bunting, the cabins.</summary>
    private IEnumerable<Node> Beach()
    {
        yield return new Node("Sand", 0, -505, 1080, 330).With(C.Image("#f3dca0ff", outline: false));
        yield return new Node("WetSand", 0, -345, 1080, 20).With(C.Image("#e3c98aff", outline: false));
        yield return new Node("HatchHole", -430, -420, 170, 170).With(C.Image(Dark, outline: false));
        yield return sepia;
        yield return hatch.Add(new Node("Ring", 0, -40, 40, 40).With(C.Image(Clear, "Circle")));
        yield return new Node("UmbrellaPole", -220, -640, 14, 330).Standing().With(C.Image("#8d6e63ff", outline: false));
        yield return new Node("Umbrella", -220, -300, 240, 80).With(C.Polygon("#ef5350ff", true, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("Post", 90, -640, 20, 300).Standing().With(C.Image("#8d6e63ff", outline: false));
        // The bunting between the umbrella and the post shows the keypad's code, flag by flag.
        yield return new Node("BuntingLine", -65, -395, 300, 4).With(C.Image("#5d4037ff", outline: false));
        for (int i = 0; i < Code.Length; i++)
            yield return new Node($"Flag{i + 1}", -170 + 70 * i, -425, 56, 56).With(C.Polygon(KeyColours[Code[i] - 1] + "ff", true, (0, 1), (1, 1), (0.5f, 0)));
        yield return bones[0];
        yield return new Node("Boardwalk", 270, -555, 470, 30).With(C.Image(WoodDark, outline: false));
        string[] stripes = ["#ef9a9aff", "#90caf9ff", "#a5d6a7ff"];
        for (int i = 0; i < 3; i++)
        {
            float x = 130 + 140 * i;
            yield return new Node($"Cabin{i + 1}", x, -540, 130, 260).Standing().With(C.Image(stripes[i]))
                .Add(new Node("Roof", 0, 140, 150, 30).With(C.Image(White)));
            yield return new Node($"CabinInside{i + 1}", x, -540, 110, 190).Standing().With(C.Image(Dark, outline: false));
            if (i == 0) yield return skeletonPos.Add(bones[1]);
            if (i == 2) yield return swimwear;
            if (i == 2) yield return doorBackPos;
            yield return cabinDoors[i];
        }
    }


    protected override void Bind(LevelComponent<Action7> level) => level
        .Cast(cast, looks: true)
        .Set(nameof(Action7.doorU_R_LEvent), leafLeftTouch)
        .Set(nameof(Action7.doorU_R_REvent), leafRightTouch)
        .Set(nameof(Action7.doorU_R_LSpine), leafLeft)
        .Set(nameof(Action7.doorU_R_RSpine), leafRight)
        .Set(nameof(Action7.doorU_RSpine), innerDoor)
        .Set(nameof(Action7.doorU_RMask), keypadCover)
        .Set(nameof(Action7.yellow), keys[0])
        .Set(nameof(Action7.green), keys[1])
        .Set(nameof(Action7.red), keys[2])
        .Set(nameof(Action7.blue), keys[3])
        .Set(nameof(Action7.board), board)
        .Set(nameof(Action7.keypad), keypad)
        .Set(nameof(Action7.BoardMask), boardMask)
        .Set(nameof(Action7.keyRect), keyRect)
        .Set(nameof(Action7.doorULKey), doorULKey)
        .Set(nameof(Action7.doorU_L), doorUL)
        .Set(nameof(Action7.doorULMask), wheelCover)
        .Set(nameof(Action7.rudder), wheel)
        .Set(nameof(Action7.IronHoop), barrier)
        .Set(nameof(Action7.doorDR1), cabinDoors[0])
        .Set(nameof(Action7.doorDR2), cabinDoors[1])
        .Set(nameof(Action7.doorDR3), cabinDoors[2])
        .Set(nameof(Action7.SkeletonPos), skeletonPos)
        .Set(nameof(Action7.swimwear), swimwear)
        .Set(nameof(Action7.people2Swiming), people2Swiming)
        .Set(nameof(Action7.doorBackPos), doorBackPos)
        .Set(nameof(Action7.PeoplePos), peoplePos)
        .Set(nameof(Action7.movePoint1), movePoint1).Set(nameof(Action7.movePoint2), movePoint2)
        .Set(nameof(Action7.movePoint3), movePoint3).Set(nameof(Action7.movePoint4), movePoint4)
        .Set(nameof(Action7.moveOutPoint), moveOutPoint)
        .Set(nameof(Action7.shakeLoop), shark)
        .Set(nameof(Action7.shake), shark)
        .Set(nameof(Action7.shakeSpine), sharkSpine)
        .Set(nameof(Action7.shakePoint1), shakePoint1).Set(nameof(Action7.shakePoint2), shakePoint2)
        .Set(nameof(Action7.shakePoint3), shakePoint3).Set(nameof(Action7.shakePointOut), shakePointOut)
        .Set(nameof(Action7.doorDL), hatch)
        .Set(nameof(Action7.sepiaMove), sepia)
        .Set(nameof(Action7.sepiaSpine), sepiaSpine)
        .Set(nameof(Action7.sepiaInWaterPoint), sepiaInWaterPoint)
        .Set(nameof(Action7.sepiaPoint1), sepiaPoint1).Set(nameof(Action7.sepiaPoint2), sepiaPoint2)
        .Set(nameof(Action7.birdMove), bird)
        .Set(nameof(Action7.birdPoint1), birdPoint1).Set(nameof(Action7.birdPoint2), birdPoint2)
        .Set(nameof(ActionBase.listSkeleton), bones);

    // Following these rows in order wins: the pair goes bathing while the doors, the keypad and the key open the way to the wheel.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action7.Step.Door3, HelpType.Click, cabinDoors[2], des: "open the cabin with the swimsuit"),
        Hint(2, 2, Action7.Step.Door_U_R_L, HelpType.Click, leafLeftTouch, des: "open the left leaf"),
        Hint(3, 3, Action7.Step.Door_U_R_R, HelpType.Click, leafRightTouch, des: "open the right leaf"),
        Hint(4, 4, Action7.Step.Red, HelpType.Passward, keys[2], des: "press the keys in the order of the flags"),
        Hint(5, 5, Action7.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(6, 6, Action7.Step.UseKey, HelpType.Drag, itemId: Action7.KeyItemId, dragTo: keyRect, des: "unlock the locker"),
        Hint(7, 7, Action7.Step.Rudder, HelpType.Circle, wheel, des: "turn the wheel twice clockwise"),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action7.KeyItemId, KeyItem, "key")];

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(S + "wheel_SkeletonData", WheelProp());
        yield return new Asset(S + "lockkey_SkeletonData", new Prop("lockkey")
            .Slot("key", "body", "rectangle", new { x = -30, width = 70, height = 16, fill = "#fdd835" }, shown: false)
            .Slot("bow", "body", "circle", new { x = -68, radius = 18, fill = "#fdd835" }, shown: false)
            .Anim("animation", 0.8f, Keys.Rotate("body", (0, 0), (0.5f, 90), (0.8f, 90)),
                Keys.All(Keys.Attachment("key", (0, "key")), Keys.Attachment("bow", (0, "bow"))))
            .ToJson());
        yield return new Asset(S + "panel_SkeletonData", new Prop("panel")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -75))
            .Slot("panel", "body", "rectangle", new { x = 75, width = 150, height = 230, fill = "#78909c" })
            .Slot("rivet", "body", "circle", new { x = 130, radius = 8, fill = "#cfd8dc" })
            .Anim("idle", 1)
            .Anim("animation", 0.6f, Keys.Scale("body", (0, 1, 1), (0.6f, 0.1f, 1)))
            .ToJson());
        for (int i = 0; i < 4; i++)
            yield return new Asset(S + $"key{i + 1}_SkeletonData", new Prop($"key{i + 1}")
                .Slot("base", "body", "roundedRectangle", new { width = 104, height = 104, radius = 16, fill = "#263238" })
                .Slot("cap", "body", "roundedRectangle", new { y = 6, width = 84, height = 80, radius = 14, fill = KeyColours[i] })
                .Slot("light", "body", "circle", new { x = 26, y = 26, radius = 10, fill = "#ffffff" })
                .Anim("idle", 1, slotKeys: Keys.Colour("light", (0, "#ffffff40")))
                .Anim($"bt{i + 1}_f", 0.25f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -8), (0.25f, 0, -6)), Keys.Colour("light", (0, "#ffffff40"), (0.1f, "#ffffffff")))
                .ToJson());
        yield return new Asset(S + "shutter_SkeletonData", new Prop("shutter")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 125))
            .Slot("shutter", "body", "rectangle", new { y = -125, width = 440, height = 250, fill = "#90a4ae" })
            .Slot("slat1", "body", "rectangle", new { y = -60, width = 440, height = 6, fill = "#607d8b", outline = "#607d8b", outlineWidth = 0 })
            .Slot("slat2", "body", "rectangle", new { y = -125, width = 440, height = 6, fill = "#607d8b", outline = "#607d8b", outlineWidth = 0 })
            .Slot("slat3", "body", "rectangle", new { y = -190, width = 440, height = 6, fill = "#607d8b", outline = "#607d8b", outlineWidth = 0 })
            .Anim("idle", 1)
            .Anim("animation", 1, Keys.Scale("body", (0, 1, 1), (1, 1, 0.05f)))
            .ToJson());
        foreach (var (name, hinge, sign) in new[] { ("leafL", -110, 1), ("leafR", 110, -1) })
            yield return new Asset(S + name + "_SkeletonData", new Prop(name)
                .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: hinge))
                .Slot("leaf", "body", "rectangle", new { x = 110 * sign, width = 220, height = 250, fill = "#a1887f" })
                .Slot("handle", "body", "rectangle", new { x = 195 * sign, width = 14, height = 50, fill = "#f4d35e" })
                .Anim("idle", 1)
                .Anim("animation", 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 0.1f, 1)))
                .ToJson());
        yield return new Asset(S + "shark_SkeletonData", SharkProp());
        yield return new Asset(S + "cabindoor_SkeletonData", new Prop("cabindoor")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -55))
            .Slot("panel", "body", "roundedRectangle", new { x = 55, y = 95, width = 110, height = 190, radius = 6, fill = "#fafafa" })
            .Slot("knob", "body", "circle", new { x = 92, y = 92, radius = 8, fill = "#8d6e63" })
            .Anim("idle", 1)
            .Anim("open", 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.15f, 1)))
            .Anim("close", 0.3f, Keys.Scale("body", (0, 0.15f, 1), (0.3f, 1, 1)))
            .ToJson());
        yield return new Asset(S + "octopus_SkeletonData", new Prop("octopus")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 50))
            .Slot("legs", "body", "ellipse", new { y = -30, width = 120, height = 40, fill = "#ab47bc" })
            .Slot("head", "body", "ellipse", new { y = 10, width = 90, height = 80, fill = "#ba68c8" })
            .Slot("eye", "body", "circle", new { x = -18, y = 14, radius = 8, fill = "#ffffff" })
            .Anim("idle", 1.5f, Keys.Scale("body", (0, 1, 1), (0.75f, 1.05f, 0.95f), (1.5f, 1, 1)))
            .Anim("scared", 0.6f, Keys.Move("body", (0, 0, 0), (0.15f, 0, 30), (0.3f, 0, 0), (0.45f, 0, 20), (0.6f, 0, 0)))
            .Anim("jumpintowater", 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.8f, 1.2f)))
            .Anim("swimming", 0.8f, Keys.Scale("body", (0, 1, 1), (0.4f, 1.15f, 0.85f), (0.8f, 1, 1)))
            .ToJson());
        yield return new Asset(S + "swimmer_SkeletonData", Swimmer(Person1Look, "#29b6f6"));
        yield return new Asset(A + "aniU_LDoorMove", Keys.Clip("aniU_LDoorMove", 0.5f,
            Keys.Curve("", "anchoredPosition.x", [(0, -290), (0.5f, -760)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 475), (0.5f, 475)])));
        yield return new Asset(A + "aniD_LDoorMove", Keys.Clip("aniD_LDoorMove", 0.5f,
            Keys.Curve("", "anchoredPosition.x", [(0, -430), (0.5f, -430)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -420), (0.5f, -250)])));
        yield return Template(KeyItem, new Node("Key", 0, 0, 120, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action7.Step.UseKey, Action7.KeyItemId, isItem: true))
            .Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, "Circle")),
                 new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)), new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow))));
    }

    /// <summary>A ship's wheel: a rim, a hub, eight spokes with handles.</summary>
    private static JsonObject WheelProp()
    {
        var prop = new Prop("wheel")
            .Slot("rim", "body", "circle", new { radius = 92, fill = "#00000000", outline = "#8d5a2b", outlineWidth = 16 });
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45;
            float c = MathF.Cos(a * MathF.PI / 180), s = MathF.Sin(a * MathF.PI / 180);
            prop.Slot($"spoke{i}", "body", "rectangle", new { x = 58 * c, y = 58 * s, width = 116, height = 12, rotation = a, fill = "#a0522d" });
            prop.Slot($"handle{i}", "body", "circle", new { x = 112 * c, y = 112 * s, radius = 9, fill = "#a0522d" });
        }
        return prop.Slot("hub", "body", "circle", new { radius = 24, fill = "#f4d35e" }).Anim("idle", 1).ToJson();
    }

    private static JsonObject SharkProp() => new Prop("shark")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", x: -90, y: -12), Prop.Bone("tail", "body", x: 110))
        .Slot("tail", "tail", "polygon", new { points = new[] { 0, 0, 50, 40, 50, -40 }, fill = "#78909c" })
        .Slot("fin", "body", "polygon", new { points = new[] { -10, 30, 30, 30, 0, 80 }, fill = "#78909c" })
        .Slot("torso", "body", "ellipse", new { width = 230, height = 80, fill = "#90a4ae" })
        .Slot("belly", "body", "ellipse", new { x = -20, y = -18, width = 160, height = 30, fill = "#eceff1", outline = "#eceff1", outlineWidth = 0 })
        .Slot("jaw", "jaw", "polygon", new { points = new[] { -30, 0, 20, 6, 20, -10 }, fill = "#b71c1c" })
        .Slot("eye", "body", "circle", new { x = -70, y = 12, radius = 6, fill = "#111111" })
        .Anim(Action7.SharkIdle, 0.8f, Keys.Rotate("tail", (0, -12), (0.4f, 12), (0.8f, -12)))
        .Anim(Action7.SharkBite, 0.4f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.15f, -35), (0.3f, 0)), Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 1.1f), (0.4f, 1, 1))))
        .ToJson();

    /// <summary>Character 1 in the swimsuit: her own look, with bare arms and legs and the suit over her torso.</summary>
    private static JsonObject Swimmer(int look, string suit)
    {
        var path = $"Spine/npc{look}/npc{look}_SkeletonData";
        var body = JsonNode.Parse(AssetPaths.ReadText(path) ?? throw new InvalidOperationException(path + " is missing."))!.AsObject();
        string Fill(string slot) => (string)body["slots"]!.AsArray().First(s => (string)s!["name"]! == slot)!["attachments"]!.AsObject().First().Value!["fill"]!;
        string skinFront = Fill("armFrontLower"), skinBack = Fill("armBackLower");
        var colours = new Dictionary<string, string>
        {
            ["armBackUpper"] = skinBack, ["legBackUpper"] = skinBack, ["legBackLower"] = skinBack, ["footBack"] = skinBack,
            ["armFrontUpper"] = skinFront, ["legFrontUpper"] = skinFront, ["legFrontLower"] = skinFront, ["footFront"] = skinFront,
            ["pants"] = suit, ["torso"] = suit,
        };
        foreach (var slot in body["slots"]!.AsArray())
            if (colours.TryGetValue((string)slot!["name"]!, out var colour))
                foreach (var (_, attachment) in slot["attachments"]!.AsObject()) attachment!["fill"] = colour;
        body["name"] = "swimmer";
        return body;
    }
}
