/*
 * Builds the salon level as data: the scene's nodes, their links to Action33, the hint and item
 * rows, and the generated skeletons and item templates. Field initialisers make the nodes, and the
 * constructor finishes those that need a loop or another node. Scene then orders them, Bind hands
 * the same objects to Action33 and Hints names some as targets, so the three must share instances.
 * Extras draws wire and cable from the constants that place the switches and the hook, which keeps
 * picture and touch areas together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 33: a hair salon with a hood dryer over person 0, a wire through three rotary switches to a gap on the floor, a towel and a basin, photos and a cape.</summary>
public sealed class Level33 : LevelBuild<Action33, Action33.Step>
{
    private const string A = "Action/Action033/";
    private const string HairItem = A + "Hairspray", TowelItem = A + "Towel", WetTowelItem = A + "WetTowel";
    // The salon's own shades beside the palette's.
    private const string SalonWall = "#f3dfe3ff", MirrorGlass = "#d7eef7ff", CanBlue = "#5f7fdbff", Water = "#8fc8f2ff", Knob = "#5d6870ff",
        Dark = "#3b3b3bff", FlameOrange = "#ff8a2bff", WetCloth = "#a8443cff", Hood = "#e8a0b4", HoodRim = "#c97d92", PhotoPink = "#f3c9c4", Skin = "#f2c6a0";
    /// <summary>
    /// Bit 10 alone is set, so the water camera draws objects on layer 10 and skips the rest. The
    /// constructor puts the drops on the layer named Liquid, which must have this number for them
    /// to appear.
    /// </summary>
    private const int LiquidLayerMask = 1 << 10;
    private const float FloorY = -500, WireY = 300, GapX = 420;
    /// <summary>The hairspray's stool: person 0 runs to it first, and half a second later the blast catches him on his way out, still in view.</summary>
    private const float SpotX = -170;
    /// <summary>The switches along the wire, and the angle (from straight up, anticlockwise) their pointers rest at when set.</summary>
    private static readonly float[] SwitchX = [-220, 0, 220];
    /// <summary>
    /// Angles in degrees, in the order of SwitchX: the number of turns a switch needs times the
    /// degrees of one turn. Switch 1 has its own step, while 2 and 3 share one. The values come
    /// from Action33, so the contacts drawn in the constructor follow the rule of play.
    /// </summary>
    public static readonly float[] SetAngle =
        [Action33.SwitchCounts[0] * Action33.Switch1RotStep, Action33.SwitchCounts[1] * Action33.SwitchRotStep, Action33.SwitchCounts[2] * Action33.SwitchRotStep];

    public override int Number => 33;
    public override LevelFacts Facts => new(3, "the hair-item explosion kills person 0 and the two people in the room");

    public readonly List<Node> switches = new();
    public readonly List<Node> pointers = new();
    /// <summary>
    /// Centred on the scene origin, so the wire's slots in Extras can use scene coordinates such as
    /// SwitchX and GapX directly. Moving this node would pull the drawn wire away from the
    /// switches; the cable and the glow rely on the same thing.
    /// </summary>
    public readonly Node wire = new Node("Wire", 0, 0, 1080, 1200).With(C.Skeleton(Action33.Wire.Path));
    public readonly Node cable = new Node("Cable", 0, 0, 1080, 1200).With(C.Skeleton(Action33.Cable.Path));
    private readonly Node glow = new Node("CableGlow", 0, 0, 1080, 1200).With(C.Skeleton(Action33.Glow.Path));
    public readonly Node dryer = new Node("Dryer", -330, -120, 220, 170).With(C.Skeleton(Action33.Dryer.Path));
    public readonly Node fire = new Node("PersonFire", -330, -170, 90, 110).Inactive();
    public readonly Node hairspray = new Node("Hairspray", -430, 500, 110, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action33.Step.ClickHairItem, Action33.HairItemId, isItem: true)).OnLayer("UI");
    // The spray is put on the stool, the towel on the hook: each target is the thing itself.
    public readonly Node hairSpot = new("HairSpot", SpotX, FloorY + 70, 150, 170);
    private readonly Node hairPos = new("HairPos", SpotX, FloorY + 130, 10, 10);
    private readonly Node holder = new("ItemHolder", 0, 0, 10, 10);
    public readonly Node itemFire = new Node("ItemFire", SpotX, FloorY + 210, 90, 110).Inactive();
    public readonly Node boom = new Node("Boom", SpotX, FloorY + 150, 500, 500).With(C.Skeleton(Action33.Boom.Path));
    public readonly Node rift = new Node("Rift", SpotX, FloorY - 10, 320, 40).Inactive().With(C.Polygon(Ink, [(0, 0.5f), (0.3f, 1), (0.5f, 0.4f), (0.7f, 1), (1, 0.5f), (0.6f, 0), (0.4f, 0.6f), (0.2f, 0)]));
    public readonly Node towel = new Node("Towel", 430, 470, 150, 110)
        .With(C.Image(Red, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Click, Action33.Step.ClickTowel, Action33.TowelItemId, isItem: true)).OnLayer("UI");
    public readonly Node basin = new("Basin", 40, FloorY + 150, 200, 130);
    /// <summary>
    /// Drop target for the wet towel. Below it, in one column at GapX, come the towel's resting
    /// point at -190, the drip at -260 and the gap at floor height, -500, so a drop that falls
    /// straight down lands on the gap.
    /// </summary>
    public readonly Node hook = new("TowelHook", GapX, -130, 130, 110);
    private readonly Node hookPos = new("TowelPos", GapX, -190, 10, 10);
    private readonly Node spawn = new Node("Drip", GapX, -260, 10, 10);
    /// <summary>
    /// Photo i runs ClickPhoto1 + i, so the three photo steps must have consecutive values. ToList
    /// makes the nodes once; a lazy sequence would make new ones at each reading, and Bind would
    /// then link photos that are not in the scene.
    /// </summary>
    private readonly List<Node> photos = new[] { -150f, 30f, 210f }.Select((x, i) => new Node($"Photo{i + 1}", x, 495, 140, 110)
        .With(C.Skeleton(Action33.Photo.Path, touch: true), C.Input(TouchType.Click, Action33.Step.ClickPhoto1 + i)).OnLayer("UI")).ToList();
    private readonly Node cape = new Node("Cape", -470, 60, 120, 200)
        .With(C.Skeleton(Action33.Cape.Path, touch: true), C.Input(TouchType.Click, Action33.Step.ClickCloth)).OnLayer("UI");
    /// <summary>
    /// Covers the whole picture, so raycastTarget is off: otherwise it would take taps meant for
    /// what lies beneath it.
    /// </summary>
    private readonly Node water = new Node("Water", 0, 0, 1080, 1920).With(C.Of(nameof(RawImage), new { raycastTarget = false }));
    private readonly Node waterCamera = Node.Plain("WaterCamera", 0, 0, -10).Inactive()
        .With(C.Of(nameof(Camera), new { cullingMask = LiquidLayerMask, backgroundColor = Clear }));
    /// <summary>
    /// Handed over as Action33.movePoints, so the order counts: index 0 is the stop beside the
    /// stool at x -140, and index 1 lies at 720, past the picture's right edge at 540.
    /// </summary>
    private readonly List<Node> points = new() { new("FirstRun", SpotX + 30, FloorY, 10, 10), new("Escape", 720, FloorY, 10, 10) };
    public readonly List<Person> people;

    public Level33()
    {
        for (int i = 0; i < 3; i++)
        {
            // Needs ClickSwitch1 to ClickSwitch3 to have consecutive values, since i is added to
            // the first.
            var step = Action33.Step.ClickSwitch1 + i;
            var pointer = new Node("Knob", 0, 0, 110, 110).With(C.Image(Knob, ImageShape.Circle, outline: false))
                .Add(new Node("Arrow", 0, 30, 16, 60).With(C.Image(White, outline: false)));
            // SetAngle counts from straight up, while Cos and Sin count from the right, hence the
            // added 90. A set angle of 90, for example, gives a = 180 degrees and a contact at
            // (-72, 0), on the left, where a pointer lies after turning 90 anticlockwise.
            float a = (90 + SetAngle[i]) * MathF.PI / 180;
            switches.Add(new Node($"Switch{i + 1}", SwitchX[i], WireY, 130, 130)
                .With(C.Image(Metal, ImageShape.Circle, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI")
                .Add(new Node("Contact", 72 * MathF.Cos(a), 72 * MathF.Sin(a), 22, 22).With(C.Image(Danger, ImageShape.Circle)), pointer));
            pointers.Add(pointer);
        }
        // Person 0 shares x -330 with the dryer, its stand and the cable's upright. The name
        // People0 also begins the path given to the fire's Fllow component, so the two must change
        // together. ToList keeps one set of Person objects for Scene and Bind.
        people = new[] { ("People0", -330f, 15), ("People1", 210f, 9), ("People2", 320f, 18) }
            .Select(p => new Person(p.Item1, p.Item2, FloorY, p.Item3)).ToList();
        fire.With(C.Of(nameof(Fllow), new { targent = "People0/Move" })).Add(Flame());
        itemFire.Add(Flame());
        // The emitter refers to its own node as the nozzle, which works here because the node
        // already exists. The 32 drops, Drop0 to Drop31, are copies of one prefab, moved to the
        // Liquid layer so that the water camera can pick them out from the salon.
        spawn.With(C.Of(nameof(LiquidEmitter), new { nozzle = Json.Ref(spawn) }))
            .Add(Enumerable.Range(0, 32).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", 0, 0)
                .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false })));
    }

    /// <summary>Fire: danger-coloured tongues round a hot core.</summary>
    private static Node[] Flame() =>
    [
        new Node("Outer", 0, 0, 90, 110).With(C.Polygon(FlameOrange, [(0.5f, 1), (0.9f, 0.45f), (0.75f, 0), (0.25f, 0), (0.1f, 0.45f)], outline: false)),
        new Node("Inner", 0, -15, 50, 60).With(C.Polygon(Danger, [(0.5f, 1), (0.9f, 0.3f), (0.5f, 0), (0.1f, 0.3f)], outline: false)),
    ];

    /// <summary>
    /// The order of the yields is the draw order: a later node covers an earlier one. Some nodes
    /// get their looks here through Add and With, which change the node itself, so running the
    /// sequence twice on one instance would double those children.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the salon wall with its mirror, the photos, the wire and the switches.
        yield return new Node("Wall", 0, 230, 1080, 1460).With(C.Image(SalonWall, outline: false));
        yield return new Node("Mirror", -330, 130, 200, 260).With(C.Image(MirrorGlass, ImageShape.RoundedRectangle, radius: 90));
        foreach (var p in photos) yield return p;
        yield return new Node("Shelf", -430, 420, 200, 18).With(C.Image(WoodDark));
        yield return hairspray.Add(new Node("Can", 0, 0, 70, 130).With(C.Image(CanBlue, ImageShape.RoundedRectangle, radius: 14)),
            new Node("Nozzle", 0, 75, 30, 20).With(C.Image(White)), Label.Caption(Say(1, new Words("hairspray", "发胶", "髮膠", "ヘアスプレー", "헤어스프레이")), 0, -95, 190));
        yield return new Node("Rack", 430, 540, 190, 14).With(C.Image(Metal));
        yield return towel.Add(Label.Caption(Say(2, new Words("towel", "毛巾", "毛巾", "タオル", "수건")), 0, -80, 130));
        yield return new Node("Socket", -470, WireY, 60, 80).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8));
        yield return wire;
        foreach (var s in switches) yield return s;
        yield return cape;
        // Middle plane: the cable on the floor, the dryer, the basin, the hairspray's spot, the hook over the gap.
        yield return cable;
        yield return glow;
        yield return new Node("Stand", -330, FloorY, 24, 420).Standing().With(C.Image(Metal));
        yield return basin.With(C.Image(White, ImageShape.RoundedRectangle, radius: 20)).Add(new Node("Water", 0, 30, 160, 40).With(C.Image(Water, ImageShape.Ellipse)),
            new Node("Foot", 0, -110, 40, 100).With(C.Image(Metal)));
        yield return new Node("Stool", SpotX, FloorY, 140, 90).Standing().With(C.Image(Wood));
        yield return hairSpot;
        yield return hairPos;
        yield return holder;
        yield return new Node("Hook", GapX, -110, 110, 22).With(C.Image(WoodDark))
            .Add(new Node("PegL", -35, -25, 16, 40).With(C.Image(WoodDark)), new Node("PegR", 35, -25, 16, 40).With(C.Image(WoodDark)));
        yield return hook;
        yield return hookPos;
        yield return spawn;
        foreach (var p in people) yield return p.Root;
        yield return dryer;
        yield return fire;
        yield return itemFire;
        yield return rift;
        yield return boom;
        // The centre at -730 and the height of 460 put the top edge at FloorY and the bottom at
        // -960, the lower edge of the picture. The box has the band's size, so its top is at -500
        // too.
        yield return new Node("FloorBand", 0, FloorY - 230, 1080, 460).With(C.Image(Floor, outline: false), C.Box(1080, 460));
        yield return water;
        yield return waterCamera;
        foreach (var p in points) yield return p;
    }

    /// <summary>
    /// Links nodes by field name, with nameof so that a renamed field stops the build. Two targets
    /// are easy to mix up: towelRect is the basin, where the dry towel is dropped, and wetTowelRect
    /// is the hook over the gap. Switch and photo indexes must match the order in which their lists
    /// were filled.
    /// </summary>
    protected override void Bind(LevelComponent<Action33> level) => level
        .Cast(people)
        .Set(nameof(Action33.movePoints), points)
        .Set(nameof(Action33.dian1Spine), cable)
        .Set(nameof(Action33.dian2Spine), wire)
        .Set(nameof(Action33.dian3Spine), glow)
        .Set(nameof(Action33.switch1Touch), switches[0])
        .Set(nameof(Action33.switch2Touch), switches[1])
        .Set(nameof(Action33.switch3Touch), switches[2])
        .Set(nameof(Action33.switch1Trans), pointers[0])
        .Set(nameof(Action33.switch2Trans), pointers[1])
        .Set(nameof(Action33.switch3Trans), pointers[2])
        .Set(nameof(Action33.hairItemRect), hairSpot)
        .Set(nameof(Action33.hairItemPos), hairPos)
        .Set(nameof(Action33.itemHolder), holder)
        .Set(nameof(Action33.towelRect), basin)
        .Set(nameof(Action33.wetTowelRect), hook)
        .Set(nameof(Action33.wetTowelPos), hookPos)
        .Set(nameof(Action33.spawnTrans), spawn)
        .Set(nameof(Action33.spawnScale), 0.5f)
        .Set(nameof(Action33.waterCamera), waterCamera)
        .Set(nameof(Action33.waterRect), water)
        .Set(nameof(Action33.hairMachineSpine), dryer)
        .Set(nameof(Action33.peopleFireGo), fire)
        .Set(nameof(Action33.itemFireGo), itemFire)
        .Set(nameof(Action33.boomSpine), boom)
        .Set(nameof(Action33.riftGo), rift)
        .Set(nameof(Action33.photo1Spine), photos[0])
        .Set(nameof(Action33.photo2Spine), photos[1])
        .Set(nameof(Action33.photo3Spine), photos[2])
        .Set(nameof(Action33.clothSpine), cape);

    // Switch 1 stands set after two turns, so its row comes twice; switch 3's row stays up through both of its turns.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action33.Step.ClickHairItem, HelpType.Click, hairspray, des: "take the hairspray"),
        Hint(2, 2, Action33.Step.UseHairItem, HelpType.Drag, itemId: Action33.HairItemId, dragTo: hairSpot, des: "stand it on the stool"),
        Hint(3, 3, Action33.Step.ClickSwitch1, HelpType.Click, switches[0], des: "turn switch 1"),
        Hint(4, 4, Action33.Step.ClickSwitch1, HelpType.Click, switches[0], des: "turn switch 1 to its contact"),
        Hint(5, 5, Action33.Step.ClickSwitch2, HelpType.Click, switches[1], des: "turn switch 2 to its contact"),
        Hint(6, 6, Action33.Step.ClickSwitch3, HelpType.Click, switches[2], des: "turn switch 3 to its contact"),
        Hint(7, 7, Action33.Step.ClickTowel, HelpType.Click, towel, des: "take the towel"),
        Hint(8, 8, Action33.Step.UseTowel, HelpType.Drag, itemId: Action33.TowelItemId, dragTo: basin, needPre: [7], des: "wet it in the basin"),
        Hint(9, 9, Action33.Step.UseWetTowel, HelpType.Drag, itemId: Action33.WetTowelItemId, dragTo: hook, des: "hang it over the gap in the wire"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action33.HairItemId, HairItem, "hairspray"),
        Item(Action33.TowelItemId, TowelItem, "towel"),
        Item(Action33.WetTowelItemId, WetTowelItem, "wet towel"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The wire: socket to switch 1, on to 2 and 3, and down the right wall to the gap on the floor.
        var wireProp = new Prop("wire", typeof(Action33.Wire))
            .Slot("seg1", "body", ImageShape.Rectangle, Seg(-470, SwitchX[0], WireY), Dark)
            .Slot("seg2", "body", ImageShape.Rectangle, Seg(SwitchX[0], SwitchX[1], WireY), Dark)
            .Slot("seg3", "body", ImageShape.Rectangle, Seg(SwitchX[1], SwitchX[2], WireY), Dark)
            .Slot("seg4", "body", ImageShape.Rectangle, Seg(SwitchX[2], GapX, WireY), Dark)
            .Slot("down", "body", ImageShape.Rectangle, new { x = GapX, y = (WireY + FloorY) / 2, width = 10, height = WireY - FloorY, fill = White }, Dark)
            .Slot("spark", "body", ImageShape.Circle, new { x = GapX + 30, y = FloorY + 10, radius = 18, fill = White, outline = White }, WithAlpha(Danger, 0x00))
            .Anim(Action33.Wire.Idle, 1);
        string off = Dark, on = Danger;
        // Row i lists the live slots of names[i]. No row lights seg3 without seg4 and the drop:
        // the picture goes from switch 2 straight to the gap. The last two rows are equal because
        // Closed differs by its spark alone.
        string[][] lit = [["seg1"], ["seg1", "seg2"], ["seg1", "seg2", "seg3", "seg4", "down"], ["seg1", "seg2", "seg3", "seg4", "down"]];
        string[] names = [Action33.Wire.ToSwitch1, Action33.Wire.ToSwitch2, Action33.Wire.ToGap, Action33.Wire.Closed];
        for (int i = 0; i < 4; i++)
        {
            // Dead slots get a key as well, so an animation sets the whole wire whatever was lit
            // before. With i = 1, seg1 and seg2 take the danger colour and the other three go
            // dark.
            var keys = new[] { "seg1", "seg2", "seg3", "seg4", "down" }.Select(sl => Keys.Colour(sl, (0, lit[i].Contains(sl) ? on : off))).ToList();
            keys.Add(Keys.Colour("spark", (0, i == 3 ? Danger : WithAlpha(Danger, 0x00)), (0.5f, i == 3 ? FlameOrange : WithAlpha(Danger, 0x00)), (1, i == 3 ? Danger : WithAlpha(Danger, 0x00))));
            wireProp.Anim(names[i], 1, slotKeys: Keys.All(keys.ToArray()));
        }
        yield return wireProp.Asset();
        // The cable: from the gap along the floor to the dryer and up its stand.
        yield return CableProp("cable", typeof(Action33.Cable), Action33.Cable.Idle, Dark)
            .Anim(Action33.Cable.Open, 1, slotKeys: Keys.All(Keys.Colour("floor", (0, Dark)), Keys.Colour("up", (0, Dark))))
            .Anim(Action33.Cable.Live, 1, slotKeys: Keys.All(Keys.Colour("floor", (0, Danger), (0.5f, FlameOrange), (1, Danger)),
                Keys.Colour("up", (0, Danger), (0.5f, FlameOrange), (1, Danger))))
            .Asset();
        // Has the cable's shape and is drawn over it. The idle tint has alpha 0, so nothing shows
        // until Glowing, which rises to full red at half a second and ends at alpha 0x80, about
        // half.
        yield return CableProp("glow", typeof(Action33.Glow), Action33.Glow.Idle, WithAlpha(Red, 0x00))
            .Anim(Action33.Glow.Glowing, 1, slotKeys: Keys.All(Keys.Colour("floor", (0, WithAlpha(Red, 0x00)), (0.5f, Red), (1, WithAlpha(Red, 0x80))),
                Keys.Colour("up", (0, WithAlpha(Red, 0x00)), (0.5f, Red), (1, WithAlpha(Red, 0x80)))))
            .Asset();
        yield return new Prop("dryer", typeof(Action33.Dryer))
            .Slot("hood", "body", ImageShape.Ellipse, new { width = 220, height = 170, fill = Hood })
            .Slot("rim", "body", ImageShape.Rectangle, new { y = -60, width = 200, height = 20, fill = HoodRim })
            .Anim(Action33.Dryer.Idle, 1)
            .Anim(Action33.Dryer.Blow, 0.8f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.2f, 1.25f, 0.8f), (0.4f, 0.9f, 1.15f), (0.8f, 1, 1)),
                Keys.Rotate("body", (0, 0), (0.2f, 8), (0.4f, -8), (0.8f, 0))))
            .Asset();
        // Idle holds the body at scale 0, so the node can stay active without showing. Bomb peaks
        // at 1.1, where the outer circle is 484 across and still fits the node's 500, and then
        // shrinks back to 0.
        yield return new Prop("boom", typeof(Action33.Boom))
            .Slot("outer", "body", ImageShape.Circle, new { radius = 220, fill = FlameOrange })
            .Slot("inner", "body", ImageShape.Circle, new { radius = 130, fill = Danger })
            .Anim(Action33.Boom.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action33.Boom.Bomb, 1, Keys.Scale("body", (0, 0.1f, 0.1f), (0.25f, 1.1f, 1.1f), (0.6f, 0.9f, 0.9f), (1, 0, 0)))
            .Asset();
        yield return new Prop("photo", typeof(Action33.Photo))
            .Slot("frame", "body", ImageShape.Rectangle, new { width = 140, height = 110, fill = Wood })
            .Slot("picture", "body", ImageShape.Rectangle, new { width = 110, height = 80, fill = PhotoPink })
            .Slot("head", "body", ImageShape.Circle, new { y = 5, radius = 22, fill = Skin })
            .Slot("hair", "body", ImageShape.Ellipse, new { y = 25, width = 70, height = 30, fill = WoodDark })
            .Anim(Action33.Photo.Idle, 1)
            .Anim(Action33.Photo.Swing, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 10), (0.3f, -8), (0.45f, 4), (0.6f, 0)))
            .Asset();
        // The body bone sits at y 90 and the cloth hangs 180 down from it, so the swing turns
        // about the top edge. The peg is on the root and stays still.
        yield return new Prop("cape", typeof(Action33.Cape))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 90))
            .Slot("cape", "body", ImageShape.Polygon, new { points = new[] { -30, 0, 30, 0, 55, -180, -55, -180 }, fill = Blue })
            .Slot("peg", "root", ImageShape.Circle, new { y = 95, radius = 10, fill = WoodDark })
            .Anim(Action33.Cape.Idle, 1)
            .Anim(Action33.Cape.Swing, 0.8f, Keys.Rotate("body", (0, 0), (0.2f, 12), (0.4f, -9), (0.6f, 5), (0.8f, 0)))
            .Asset();
        yield return Template(HairItem, ItemCopy("Hairspray", Action33.Step.UseHairItem, Action33.HairItemId, 110, 150,
            new Node("Can", 0, 0, 70, 130).With(C.Image(CanBlue, ImageShape.RoundedRectangle, radius: 14)), new Node("Nozzle", 0, 75, 30, 20).With(C.Image(White))));
        // The towel's copy carries the wet towel's id: dipped in the basin it comes back to the bar wet.
        yield return Template(TowelItem, ItemCopy("Towel", Action33.Step.UseTowel, Action33.WetTowelItemId, 150, 110,
            new Node("Cloth", 0, 0, 150, 110).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 12))));
        yield return Template(WetTowelItem, ItemCopy("WetTowel", Action33.Step.UseWetTowel, Action33.WetTowelItemId, 150, 110,
            new Node("Cloth", 0, 0, 150, 110).With(C.Image(WetCloth, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Drop", 40, -65, 20, 26).With(C.Image(Water, ImageShape.Ellipse))));
    }

    /// <summary>
    /// Turns two end points into a centre and a width: Seg(-470, -220, 300) gives x -345 and width
    /// 250. The first point must be the left one, or the width comes out negative.
    /// </summary>
    private static object Seg(float from, float to, float y) => new { x = (from + to) / 2, y, width = to - from, height = 10, fill = White };

    /// <summary>
    /// Shared by the cable and its glow so that the two overlap exactly. The floor part runs from
    /// the dryer at -330 to 380, 40 short of the wire's drop at 420: centre 25, width 710. The
    /// upright starts at the floor part's height of -492 and is 380 tall, so it ends at -112,
    /// inside the hood.
    /// </summary>
    private static Prop CableProp(string name, Type names, string idle, string tint) => new Prop(name, names)
        .Slot("floor", "body", ImageShape.Rectangle, new { x = (GapX - 40 - 330) / 2f, y = FloorY + 8, width = GapX - 40 + 330, height = 12, fill = White, outline = WithAlpha(White, 0x00) }, tint)
        .Slot("up", "body", ImageShape.Rectangle, new { x = -330, y = FloorY + 8 + 190, width = 12, height = 380, fill = White, outline = WithAlpha(White, 0x00) }, tint)
        .Anim(idle, 1);

    /// <summary>
    /// The node's own image takes the drag, and the look is added as children over it. The itemId
    /// may differ from the item the copy pictures, as it does for the dry towel.
    /// </summary>
    private static Node ItemCopy(string name, Action33.Step step, int itemId, float width, float height, params Node[] look) =>
        new Node(name, 0, 0, width, height).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step, itemId, isItem: true)).Add(look);
}
