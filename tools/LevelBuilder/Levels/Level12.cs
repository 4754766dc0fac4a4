using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 12: a petrol station under its canopy: the price board on a pillar (the key behind it), the
/// locked pump with its nozzle, a car at the forecourt, the flag on the roof, and a loose live wire
/// dangling from the power pole over the forecourt.
/// </summary>
public sealed class Level12 : LevelBuild<Action12, Action12.Step>
{
    private const string S = "Spine/mission_12/";
    private const string A = "Action/Action012/";
    private const string KeyItem = A + "Key";
    /// <summary>The loose wire runs from the pole's crossarm down to its sparking end over the forecourt.</summary>
    /// <summary>The car waits at the back of the forecourt, clear of the skip button.</summary>
    private const float CarY = -560;
    private const float WireTopX = 344, WireTopY = 135, WireEndX = 70, WireEndY = -250;

    public override int Number => 12;

    private readonly Node flagBoard = new Node("PriceBoard", -400, -50, 220, 180)
        .With(C.Skeleton(S + "board_SkeletonData", touch: true), C.Input(TouchType.Click, Action12.Step.FlagBoard1)).OnLayer("UI");
    private readonly Node key = new Node("Key", -400, -80, 130, 70)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action12.Step.GetKey, Action12.KeyItemId)).OnLayer("UI").Inactive();
    private readonly Node flag = new Node("Flag", 215, 495, 130, 90)
        .With(C.Skeleton(S + "flag_SkeletonData", start: "flag", touch: true), C.Input(TouchType.Click, Action12.Step.FlagBoard2), C.Clips(A + "aniFlag")).OnLayer("UI");
    private readonly Node top = new Node("Canopy", -100, 300, 720, 110).With(C.Skeleton(S + "canopy_SkeletonData"));
    private readonly Node car = new Node("Car", 380, CarY, 300, 170).Standing().With(C.Skeleton(S + "car_SkeletonData"), C.Clips(A + "aniCar"));
    private readonly Node boom = new Node("Boom", -40, -420, 900, 800).Inactive().With(C.Skeleton(S + "boom_SkeletonData", start: "animation", loop: false));
    private readonly Node oilLock = new Node("PumpLock", -160, -520, 110, 110)
        .With(C.Skeleton(S + "lock_SkeletonData", touch: true), C.Input(TouchType.Click, Action12.Step.Oil)).OnLayer("UI");
    private readonly Node oilGun1Root = new("NozzleTip", -36, -6, 10, 10);
    private readonly Node oilGun = new Node("Nozzle", -40, -430, 90, 46)
        .With(C.Image(Metal, "RoundedRectangle", radius: 10), C.Body(kinematic: true, mass: 5, upright: true), C.Box(90, 46));
    private readonly Node fuel = new("Fuel", 0, 0, 10, 10);
    private readonly Node waterRoot = new Node("FuelFlow", 0, 0, 10, 10).Inactive();
    private readonly Node oilGunOut = new("NozzleOutlet", -105, -438, 10, 10);
    private readonly Node lineRoot = new("Wires", 0, 0, 10, 10);
    private readonly Node cutWire = new Node("LooseWire", 367, 167, 60, 90)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action12.Step.CutLine })).OnLayer("UI");
    private readonly Node ele = new Node("Sparks", WireEndX, WireEndY, 90, 90).With(C.Skeleton(S + "spark_SkeletonData"));
    private readonly Node eleSpine = new Node("SparkingEnd", 0, 0, 90, 90).Inactive().With(C.Skeleton(S + "spark_SkeletonData"));
    private readonly Node pointOut = new("pointOut", -620, -670, 10, 10);
    private readonly List<Walker> walkers = new[] { (-330f, 4), (150f, 10), (20f, 9) }
        .Select((w, i) => new Walker("People" + i, w.Item1, -670, w.Item2, facePaused: true)).ToList();
    private readonly Node waterRect = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();

    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image("#f6d8b0ff", outline: false));
        yield return new Node("Sun", -280, 470, 160, 160).With(C.Image("#ffe6a0ff", "Circle", outline: false));
        yield return new Node("Hills", 0, -520, 1400, 420).With(C.Image("#d2b48cff", "Ellipse", outline: false));
        yield return new Node("Forecourt", 0, -600, 1080, 140).With(C.Image("#bdbdbdff", outline: false));
        yield return car;
        foreach (var node in Station()) yield return node;
        foreach (var node in Wire()) yield return node;
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image("#8d8d8dff", outline: false), C.Box(1080, 290))
            .Add(new Node("Line", 0, 100, 1080, 10).With(C.Image("#fafafaa0", outline: false)));
        foreach (var w in walkers) yield return w.Root;
        yield return fuel;
        yield return boom;
        yield return pointOut;
        yield return waterRect;
        yield return waterCamera;
    }

    private IEnumerable<Node> Station()
    {
        yield return new Node("PillarLeft", -420, -670, 36, 915).Standing().With(C.Image("#eeeeeeff", outline: false));
        yield return new Node("PillarRight", 220, -670, 36, 915).Standing().With(C.Image("#eeeeeeff", outline: false));
        yield return new Node("FlagPole", 150, 355, 8, 190).Standing().With(C.Image("#616161ff", outline: false));
        yield return flag;
        int petrol = Say(1, new Words("PETROL", "加油站", "加油站", "ガソリン", "주유소"));
        yield return top.Add(Label.Plate("Sign", petrol, 0, -10, 240, 56, "#e2574cff", White, 36));
        yield return flagBoard;
        // Found behind the board once it is up; drawn over it, so the raised board's rectangle does not hide it.
        yield return key.Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, "Circle")),
            new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)),
            new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow)));
        // The pump, its lock, the nozzle in its holster with the outlet the fuel will pour from.
        yield return new Node("Pump", -160, -670, 170, 310).Standing().With(C.Image("#e2574cff", "RoundedRectangle", radius: 16))
            .Add(new Node("Display", 0, 90, 130, 60).With(C.Image("#263238ff", radius: 8)),
                 new Node("Holster", 80, 5, 24, 70).With(C.Image("#9e2a22ff", outline: false)));
        yield return oilLock;
        yield return oilGunOut.Add(waterRoot.Add(new Node("FuelJet", 0, 0, 10, 10).With(C.Of(nameof(ParticleAction12), new
        {
            PARTICLE_LIFETIME = 5f, particleForce = new[] { -0.05f, -0.1f }, particlesState = "Oil", particlesParent = Json.Ref(fuel),
            min = -0.03f, max = 0.03f, minY = -0.02f, maxY = 0f, isAutoShoot = true,
        }))));
        yield return oilGun.Add(oilGun1Root, new Node("Spout", -52, -8, 26, 14).With(C.Image("#616161ff")),
            new Node("Hose", 40, 26, 14, 60).Turned(-20).With(C.Image("#212121ff", outline: false)));
    }

    private IEnumerable<Node> Wire()
    {
        yield return new Node("Pole", 450, -670, 34, 900).Standing().With(C.Image("#795548ff", outline: false));
        yield return new Node("Crossarm", 450, 200, 150, 18).With(C.Image("#5d4037ff", outline: false));
        yield return new Node("WireTaut", 270, 215, 360, 6).Turned(-5).With(C.Image("#212121ff", outline: false));
        int danger = Say(2, new Words("live wire!", "电线漏电!", "電線漏電!", "漏電注意!", "감전 주의!"));
        yield return Label.Plate("Danger", danger, 450, -120, 190, 44, Danger, Ink, 28);
        float dx = WireTopX - WireEndX, dy = WireTopY - WireEndY;
        float length = MathF.Sqrt(dx * dx + dy * dy), angle = MathF.Atan2(dy, dx) * 180 / MathF.PI;
        // The falling wire, with its sparking end; the cut line is the bit by the crossarm.
        var wire = new Node("Line", (WireTopX + WireEndX) / 2, (WireTopY + WireEndY) / 2, length, 10).Turned(angle).Tagged("Wire")
            .With(C.Image("#212121ff", outline: false), C.Body(kinematic: true, mass: 2), C.Box(length, 10))
            .Add(eleSpine.AnchorAt(0, 0.5f));
        yield return lineRoot.Add(wire);
        yield return cutWire.Add(new Node("Bit", 0, 0, 100, 10).Turned(angle).With(C.Image("#212121ff", outline: false)));
        yield return ele;
        yield return new Node("WireLanding", -40, -640, 440, 60)
            .With(C.Box(440, 60, trigger: true), C.Relay<Action12>(RelayKind.Trigger, "Wire", nameof(Action12.OnLineDrop)));
    }

    protected override void Bind(LevelComponent<Action12> level) => level
        .Set(nameof(Action12.waterCamera), waterCamera)
        .Set(nameof(Action12.waterRect), waterRect)
        .Set(nameof(Action12.flagBoard), flagBoard)
        .Set(nameof(Action12.flagSpine), flag)
        .Set(nameof(Action12.key), key)
        .Set(nameof(Action12.Top), top)
        .Set(nameof(Action12.car), car)
        .Set(nameof(Action12.boom), boom)
        .Set(nameof(Action12.oilLockEvent), oilLock)
        .Set(nameof(Action12.oilLock), oilLock)
        .Set(nameof(Action12.oilGun), oilGun)
        .Set(nameof(Action12.oilGunOut), oilGunOut)
        .Set(nameof(Action12.oilGun1Root), oilGun1Root)
        .Set(nameof(Action12.waterRoot), waterRoot)
        .Set(nameof(Action12.lineRoot), lineRoot)
        .Set(nameof(Action12.ele), ele)
        .Set(nameof(Action12.eleSpine), eleSpine)
        .Cast(walkers, looks: true)
        .Set(nameof(Action12.pointOut), pointOut);

    // Following these rows in order wins: the key opens the pump and the fuel flows, then the wire drops into it.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action12.Step.FlagBoard1, HelpType.Click, flagBoard, des: "raise the price board"),
        Hint(2, 2, Action12.Step.GetKey, HelpType.Click, key, des: "take the key"),
        Hint(3, 3, Action12.Step.UseKey, HelpType.Drag, itemId: Action12.KeyItemId, dragTo: oilLock, des: "unlock the pump"),
        Hint(4, 4, Action12.Step.CutLine, HelpType.SwipeLeft, cutWire, des: "cut the live wire", distance: 80, offset1: [40, 0, 0]),
    ];

    public override IEnumerable<JsonObject> Items() => [Item(Action12.KeyItemId, KeyItem, "key")];

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(S + "board_SkeletonData", new Prop("board")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 90))
            .Slot("panel", "body", "roundedRectangle", new { y = -90, width = 220, height = 180, radius = 12, fill = "#1e88e5" })
            .Slot("row1", "body", "rectangle", new { x = 30, y = -55, width = 100, height = 26, fill = "#fff176" })
            .Slot("row2", "body", "rectangle", new { x = 30, y = -100, width = 100, height = 26, fill = "#fff176" })
            .Slot("row3", "body", "rectangle", new { x = 30, y = -145, width = 100, height = 26, fill = "#fff176" })
            .Slot("drop", "body", "ellipse", new { x = -60, y = -100, width = 40, height = 56, fill = "#ffffff" })
            .Anim("idle", 1)
            .Anim("flagup", 0.5f, Keys.Scale("body", (0, 1, 1), (0.35f, 1, -0.45f), (0.5f, 1, -0.35f)))
            .Anim("flag", 1.2f, Keys.All(Keys.Scale("body", (0, 1, -0.35f)), Keys.Rotate("body", (0, 0), (0.6f, 3), (1.2f, 0))))
            .ToJson());
        yield return new Asset(S + "flag_SkeletonData", new Prop("flag")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -60, y: 20))
            .Slot("cloth", "body", "rectangle", new { x = 60, y = -20, width = 120, height = 76, fill = "#43a047" })
            .Slot("stripe", "body", "rectangle", new { x = 60, y = -20, width = 120, height = 18, fill = "#ffffff" })
            .Anim("flag", 1, Keys.Scale("body", (0, 1, 1), (0.5f, 0.9f, 1.04f), (1, 1, 1)))
            .Anim("flag_down", 2, Keys.Move("body", (0, 0, 0), (0.6f, 0, -130), (1.4f, 0, -130), (2, 0, 0)))
            .ToJson());
        yield return new Asset(S + "canopy_SkeletonData", new Prop("canopy")
            .Slot("roof", "body", "rectangle", new { width = 720, height = 90, fill = "#fafafa" })
            .Slot("fascia", "body", "rectangle", new { y = -40, width = 720, height = 18, fill = "#e2574c" })
            .Slot("lampL", "body", "rectangle", new { x = -220, y = -52, width = 90, height = 10, fill = "#fff59d" })
            .Slot("lampR", "body", "rectangle", new { x = 220, y = -52, width = 90, height = 10, fill = "#fff59d" })
            .Anim("idle", 1)
            .Anim("animation", 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 160), (0.8f, 0, 90)), Keys.Rotate("body", (0, 0), (0.3f, -9), (0.8f, -6))))
            .ToJson());
        yield return new Asset(S + "car_SkeletonData", new Prop("car")
            .Slot("boot", "body", "roundedRectangle", new { y = 62, width = 286, height = 74, radius = 22, fill = "#f4d35e" })
            .Slot("cabin", "body", "roundedRectangle", new { x = 10, y = 118, width = 170, height = 64, radius = 24, fill = "#f7e08c" })
            .Slot("window", "body", "roundedRectangle", new { x = 10, y = 120, width = 140, height = 40, radius = 12, fill = "#d7eef7" })
            .Slot("cap", "body", "rectangle", new { x = 120, y = 70, width = 22, height = 18, fill = "#555555" })
            .Slot("wheelFront", "body", "circle", new { x = -85, y = 26, radius = 26, fill = "#333333" })
            .Slot("wheelBack", "body", "circle", new { x = 85, y = 26, radius = 26, fill = "#333333" })
            .Anim("idle", 1)
            .ToJson());
        yield return new Asset(S + "lock_SkeletonData", new Prop("lock")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body", y: 20))
            .Slot("shackle", "shackle", "roundedRectangle", new { y = 20, width = 56, height = 60, radius = 26, fill = "#00000000", outline = "#9e9e9e", outlineWidth = 10 })
            .Slot("case", "body", "roundedRectangle", new { y = -15, width = 90, height = 70, radius = 12, fill = "#fbc02d" })
            .Slot("hole", "body", "circle", new { y = -12, radius = 9, fill = "#5d4037" })
            .Anim("idle", 1)
            .Anim("oil_click", 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 5), (0.4f, 0)))
            .Anim("oil_open", 0.8f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.3f, 0, 24)), Keys.Rotate("shackle", (0.3f, 0), (0.6f, 35)),
                Keys.Move("body", (0, 0, 0), (0.5f, 0, 0), (0.8f, 0, -60))))
            .ToJson());
        yield return new Asset(S + "spark_SkeletonData", new Prop("spark")
            .Slot("glow", "body", "circle", new { radius = 30, fill = "#fff59d", outline = "#fff59d", outlineWidth = 0 })
            .Slot("boltA", "body", "polygon", new { points = new[] { -6, 40, 8, 6, -2, 4 }, fill = "#ffe14d" })
            .Slot("boltB", "body", "polygon", new { points = new[] { 30, -20, 4, -6, 6, 4 }, fill = "#ffe14d" })
            .Slot("boltC", "body", "polygon", new { points = new[] { -36, -16, -4, -2, -6, 6 }, fill = "#ffe14d" })
            .Anim("idle", 0.3f, Keys.Scale("body", (0, 0.8f, 0.8f), (0.15f, 1.2f, 1.2f), (0.3f, 0.8f, 0.8f)),
                Keys.Colour("glow", (0, "#ffffff60"), (0.15f, "#ffffffd0"), (0.3f, "#ffffff60")))
            .ToJson());
        yield return new Asset(S + "boom_SkeletonData", new Prop("boom")
            .Slot("outer", "body", "circle", new { radius = 380, fill = "#ff7043", outline = "#ff7043", outlineWidth = 0 })
            .Slot("middle", "body", "circle", new { y = 20, radius = 260, fill = "#ffa726", outline = "#ffa726", outlineWidth = 0 })
            .Slot("inner", "body", "circle", new { y = 40, radius = 150, fill = "#fff176", outline = "#fff176", outlineWidth = 0 })
            .Anim("animation", 1.6f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1.1f, 1.1f), (1.6f, 1.25f, 1.25f)),
                Keys.All(Keys.Colour("outer", (0, "#ffffffff"), (1, "#ffffffc0"), (1.6f, "#ffffff00")),
                    Keys.Colour("middle", (0, "#ffffffff"), (1, "#ffffffc0"), (1.6f, "#ffffff00")),
                    Keys.Colour("inner", (0, "#ffffffff"), (1, "#ffffffc0"), (1.6f, "#ffffff00"))))
            .ToJson());
        yield return new Asset(A + "aniCar", Keys.Clip("aniCar", 1.2f,
            Keys.Curve("", "anchoredPosition.x", [(0, 380), (1.2f, 440)]),
            Keys.Curve("", "anchoredPosition.y", [(0, CarY), (0.5f, CarY + 400), (1.2f, CarY)]),
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (1.2f, -180)], "Transform")));
        yield return new Asset(A + "aniFlag", Keys.Clip("aniFlag", 1,
            Keys.Curve("", "anchoredPosition.x", [(0, 215), (1, 420)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 495), (1, 900)]),
            Keys.Curve("", "localEulerAngles.z", [(0, 0), (1, 240)], "Transform")));
        yield return Template(KeyItem, new Node("Key", 0, 0, 130, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action12.Step.UseKey, Action12.KeyItemId, isItem: true))
            .Add(new Node("Bow", -34, 0, 50, 50).With(C.Image(Yellow, "Circle")),
                 new Node("Blade", 20, 0, 70, 16).With(C.Image(Yellow)),
                 new Node("Bit", 46, -14, 14, 20).With(C.Image(Yellow))));
    }
}
