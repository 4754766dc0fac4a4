/*
 * Lays out the two-floor laboratory as data for the game's Action17: nodes, hints, items,
 * skeletons and clips. What differs between the three medicines stands in one table, Medicines,
 * from which the constructor, Scene, Items and Extras make each one's label, syringe, cubby, floor
 * point, item row and assets. Scene yields the nodes from back to front and Bind hands the same
 * objects to Action17 by field name. Touches are tied to the steps of Action17, and some heights
 * stand both in a node and in a clip's keys, where they must be kept equal by hand.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using Medicine = Game.Levels.Action17.MedicinalType;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 17: a laboratory of two floors. Upstairs a medicine cabinet with three labelled cubbies (a
/// trolley hides the strength label), the assistant by the line that lowers syringes, and the switch
/// under its cover; downstairs a gorilla in a cage, its monitor and two scientists.
/// </summary>
public sealed class Level17 : LevelBuild<Action17, Action17.Step>
{
    private const string A = "Action/Action017/";
    /// <summary>
    /// Both floors are given by their top edge, where feet stand: the lower one at -815 + 145 =
    /// -670, the upper slab at -40 + 20 = -20. Moving a floor means changing its node in Scene as
    /// well.
    /// </summary>
    private const float Ground = -670, Upstairs = -20, LabelY = 165, CubbyY = 290;
    /// <summary>
    /// The basket's heights are measured from the pulley at 600, so down is at y = -400 in the
    /// scene and up at 140, a travel of 540.
    /// </summary>
    private const float LineX = 430, PulleyY = 600, BasketUp = -460, BasketDown = -1000;
    // The laboratory: its own shades beside the palette's.
    private const string StrengthYellow = "#f4c542ff", CurePink = "#f28cc6ff", SleepBlue = "#6fa8dcff", UpperWall = "#e4eef0ff", LowerWall = "#d3dde0ff",
        Cubby = "#f6f1e3ff", Carton = "#c98f4eff", SwitchPlate = "#3b4a52ff", CageBack = "#5a4a3bff", Charcoal = "#3b3b3bff", Steel = "#7f8b93ff", Slate = "#5b6870ff",
        Chrome = "#c9d3daff", Glass = "#e9f4f7ff", Fog = "#b9b2a6c0", ScreenGreen = "#9be07aff", Fur = "#4a3f3aff", GorillaFace = "#c9a98aff", GorillaChest = "#6b5e57ff";

    /// <summary>
    /// One row for each medicine. X is shared by its cubby, label holder, syringe and floor point,
    /// so a single number moves all four. The item id and the steps Get and Use tie the syringe in
    /// the scene to the one the player drags.
    /// </summary>
    private static readonly Dictionary<Medicine, (float X, string Fill, Type Syringe, string Idle, string Inject, int ItemId, Action17.Step Get, Action17.Step Use, Action17.Step Label, Words Name)> Medicines = new()
    {
        [Medicine.Power] = (-420, StrengthYellow, typeof(Action17.StrengthSyringe), Action17.StrengthSyringe.Idle, Action17.StrengthSyringe.Inject, Action17.PowerItemId, Action17.Step.GetPower, Action17.Step.UsePower, Action17.Step.powerChange,
            new Words("STRENGTH", "力量", "力量", "パワー", "힘")),
        [Medicine.Cure] = (-250, CurePink, typeof(Action17.CureSyringe), Action17.CureSyringe.Idle, Action17.CureSyringe.Inject, Action17.CureItemId, Action17.Step.GetCure, Action17.Step.UseCure, Action17.Step.cureChange,
            new Words("CURE", "治疗", "治療", "治療", "치료")),
        [Medicine.Quiet] = (-80, SleepBlue, typeof(Action17.SleepSyringe), Action17.SleepSyringe.Idle, Action17.SleepSyringe.Inject, Action17.QuietItemId, Action17.Step.GetQuiet, Action17.Step.UseQuiet, Action17.Step.QuietChange,
            new Words("SLEEP", "镇静", "鎮靜", "ねむり", "진정")),
    };

    public override int Number => 17;
    public override LevelFacts Facts => new(3, "the gorilla kills three", Piece: 305);

    /// <summary>
    /// Places that belong to the cubbies, while the labels are what the player moves. A label
    /// starts at 0, 0 under its holder and so takes its position from it.
    /// </summary>
    public readonly Dictionary<Medicine, Node> holders;
    public readonly Dictionary<Medicine, Node> labels;
    public readonly Dictionary<Medicine, Node> needles;
    /// <summary>
    /// Sits between the first holder and the strength label so that a clip can move the label. It
    /// starts inactive, which hides the label: the labels are yielded after the trolley, so the
    /// trolley's drawing alone would not cover it.
    /// </summary>
    public readonly Node aniPower = new Node("AniPower", 0, 0, 10, 10).Inactive().With(C.Clips(A + Action17.PowerClip));
    public readonly Node trolley = new Node("Trolley", -420, Upstairs, 220, 230).Standing()
        .With(C.Skeleton(Action17.TrolleyCart.Path, touch: true), C.Input(TouchType.Swipe, Action17.Step.Trolley)).OnLayer("UI");
    public readonly Node line = new Node("LineSpine", LineX, PulleyY, 140, 60).With(C.Skeleton(Action17.Line.Path));
    /// <summary>
    /// Starts where the lowered basket rests, 600 - 1000 = -400. The constructor ties it to the
    /// basket bone, so it gives the basket's place while the line moves.
    /// </summary>
    public readonly Node linePos = new("LinePos", LineX, PulleyY + BasketDown, 10, 10);
    public readonly Node monkey = new Node("Monkey", -220, Ground, 300, 330).Standing().With(C.Skeleton(Action17.Gorilla.Path));
    /// <summary>
    /// An area without image or input, at which the hint for the strength syringe points its drag.
    /// It is wider and higher than the gorilla's own node, 380 by 380 against 300 by 330.
    /// </summary>
    public readonly Node monkeyRect = new("MonkeyRect", -220, -470, 380, 380);
    private readonly Node needlePos = new("needlePos", -150, -420, 10, 10);
    public readonly Node tv = new Node("TV", 150, -250, 200, 140).With(C.Skeleton(Action17.Monitor.Path));
    /// <summary>
    /// Paths and colours are paired by position: on is red and comes first, off is green and
    /// second. The image starts green, so the switch begins as off.
    /// </summary>
    public readonly Node switchLamp = new Node("Swich", 330, 250, 130, 130)
        .With(C.Image(Green, ImageShape.Circle, touch: true), C.Input(TouchType.Click, Action17.Step.Swich),
              C.Of(nameof(SpriteSwap), new { paths = new[] { Action17.SwitchOn, Action17.SwitchOff }, colours = new[] { Red, Green } }))
        .OnLayer("UI");
    /// <summary>
    /// Larger than the lamp below it and yielded later, so it takes the touches until it is moved
    /// away. Its y of 250 is also the first key of its clip; if the two differ, the cover jumps
    /// when the clip starts.
    /// </summary>
    public readonly Node cover = new Node("SwichMask", 330, 250, 160, 170)
        .With(C.Image(Steel, radius: 12, touch: true), C.Input(TouchType.Swipe, Action17.Step.DragSwichMask), C.Clips(A + Action17.SwitchCoverClip))
        .OnLayer("UI");
    public readonly Node board = new Node("Board", 170, 410, 180, 120).Inactive();
    /// <summary>
    /// Loops and plays on awake, but on an inactive node: activating the node starts the fog, and
    /// it goes on until the node is switched off. The second fog and the healing effect work the
    /// same way.
    /// </summary>
    public readonly Node fog1 = new Node("EffectFogFloor1", 100, -470, 20, 20).Inactive()
        .With(Fx.Particles(Fog, 30, (40, 90), (60, 100), (1.2f, 2), looping: true, playOnAwake: true, duration: 1, shape: ParticleShape.Circle, radius: 120));
    public readonly Node fog2 = new Node("EffectFogFloor2", 170, 120, 20, 20).Inactive()
        .With(Fx.Particles(Fog, 30, (80, 160), (60, 110), (1.2f, 2), looping: true, playOnAwake: true, duration: 1, shape: ParticleShape.Circle, radius: 120));
    public readonly Node heal = new Node("ZhiyuEffect", -220, -450, 20, 20).Inactive()
        .With(Fx.Particles(Green, 12, (60, 120), (20, 34), (0.8f, 1.2f), looping: true, playOnAwake: true, duration: 1, shape: ParticleShape.Circle, radius: 120, grow: 0.5f));
    private readonly Dictionary<Medicine, Node> points;
    /// <summary>
    /// Has the same x and floor as the first walker, and so marks the spot where the assistant
    /// starts; move the two together.
    /// </summary>
    private readonly Node beginPoint = new("beginPoint", 170, Upstairs, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -470, 475);
    /// <summary>
    /// The order matters, since Scene picks walkers by index: 0 is the assistant upstairs, 1 and 2
    /// are the scientists downstairs.
    /// </summary>
    public readonly List<Walker> walkers = new[] { (170f, Upstairs, 5), (90f, Ground, 1), (210f, Ground, 12) }
        .Select((w, i) => new Walker("People" + i, w.Item1, w.Item2, w.Item3))
        .ToList();

    public Level17()
    {
        // The holder's name counts from the enum's value plus one, as do the cubby's name in Scene
        // and the text number in LabelPlate, so changing the enum's values renames all of them.
        holders = Medicines.ToDictionary(m => m.Key, m => new Node($"Slot{(int)m.Key + 1}Label", m.Value.X, LabelY, 10, 10));
        labels = Medicines.ToDictionary(m => m.Key, m => LabelPlate(m.Key));
        // Placed at its medicine's cubby and inactive until shown. The root's image takes the
        // click and the skeleton below it draws the syringe.
        needles = Medicines.ToDictionary(m => m.Key, m => new Node(m.Key + "Needle", m.Value.X, CubbyY, 150, 90).Inactive()
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, m.Value.Get, m.Value.ItemId)).OnLayer("UI")
            .Add(SyringeSpine(m.Key)));
        // The cubby's x at the upper floor's height: a place to stand in front of each medicine.
        points = Medicines.ToDictionary(m => m.Key, m => new Node(m.Key + "Point", m.Value.X, Upstairs, 10, 10));
        // Added here because a field initialiser cannot read the line field. With rotation left
        // out, the point takes only the bone's position.
        linePos.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(line), boneName = "basket", followBoneRotation = false }));
    }

    /// <summary>A label on its cubby: dragged onto another it swaps with it, released elsewhere it goes back.</summary>
    private Node LabelPlate(Medicine medicine)
    {
        // The parts are taken by position, the label's step ninth and the name tenth. Get, Use and
        // Label share one type, so reordering them in the table would still compile and tie the
        // label to the wrong step.
        var (_, fill, _, _, _, _, _, _, step, name) = Medicines[medicine];
        // Only the strength label departs from the naming pattern: it is PowerTitle, while the
        // others become CureLabel and QuietLabel.
        var node = new Node(medicine == Medicine.Power ? "PowerTitle" : medicine + "Label", 0, 0, 160, 60)
            .With(Label.Shape(fill, ImageShape.RoundedRectangle, Say((int)medicine + 1, name), 28, Ink, touch: true, radius: 12))
            .With(C.Input(TouchType.Drag, step))
            .OnLayer("UI");
        // Reaches the input through the last place in the component list, so C.Input has to be the
        // last component added. Another one added after it would receive isBack in its stead, and
        // the label would lose its way back.
        node.Components[^1]["isBack"] = true;
        return node;
    }

    /// <summary>
    /// The order of the yields is the drawing order, and the last node yielded lies on top where
    /// touch areas overlap. Labels, cover and board get their parents or children while the
    /// iterator runs, not before.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the two floors' walls.
        yield return new Node("UpperWall", 0, 480, 1080, 1000).With(C.Image(UpperWall, outline: false));
        yield return new Node("LowerWall", 0, -355, 1080, 630).With(C.Image(LowerWall, outline: false));
        yield return new Node("Window", 460, 430, 130, 160).With(C.Image(Sky, radius: 8));
        // Upstairs: the cabinet, its labels (the trolley in front of the first), the switch, the line.
        yield return new Node("Cabinet", -250, 260, 540, 300).With(C.Image(Wood, radius: 10)).Add(
            Medicines.Select(m => new Node($"Cubby{(int)m.Key + 1}", m.Value.X + 250, 30, 150, 170).With(C.Image(Cubby, radius: 6))
                .Add(new Node("Stock", 0, 0, 120, 70).With(C.Image(WithAlpha(m.Value.Fill, 0x80), ImageShape.RoundedRectangle, outline: false, radius: 8)))));
        yield return new Node("Box", -350, 450, 140, 80).With(C.Image(Carton, radius: 6));
        yield return piece;
        // The trolley stands behind the labels: once pushed aside its rectangle must not take the first label's touches.
        yield return trolley;
        // The strength label is nested one level deeper: holder, aniPower, label. The clip moves
        // aniPower, which leaves the label's own position at 0, 0 under it; the other two lie
        // directly in their holders.
        foreach (var (medicine, holder) in holders)
            yield return medicine == Medicine.Power ? holder.Add(aniPower.Add(labels[medicine])) : holder.Add(labels[medicine]);
        foreach (var n in needles.Values) yield return n;
        yield return new Node("SwitchPlate", 330, 250, 180, 190).With(C.Image(SwitchPlate, radius: 12));
        yield return switchLamp;
        yield return cover.Add(new Node("Stripe", 0, 0, 140, 24).Turned(-25).With(C.Image(Danger, outline: false)),
            new Node("Arrow", 0, 55, 40, 30).With(C.Polygon(White, (0.5f, 1), (1, 0), (0, 0))));
        yield return board.Add(new Node("Bubble", 0, 0, 180, 120).With(C.Image(White, ImageShape.Ellipse)),
            new Node("CrossV", 0, 0, 24, 70).With(C.Image(CurePink, outline: false)),
            new Node("CrossH", 0, 0, 70, 24).With(C.Image(CurePink, outline: false)));
        yield return walkers[0].Root;
        foreach (var p in points.Values) yield return p;
        yield return beginPoint;
        // Downstairs: the monitor, the two scientists, the gorilla in its cage.
        yield return tv;
        yield return walkers[1].Root;
        yield return walkers[2].Root;
        // The upper floor, with the hole the line goes down through.
        yield return new Node("SlabLeft", -80, -40, 920, 40).With(C.Image(WoodDark));
        // Together with SlabLeft, which ends at -80 + 460 = 380, this slab starting at 510 - 30 =
        // 480 leaves a hole 100 wide. Its middle is 430, which is LineX, so moving the line means
        // moving both slabs.
        yield return new Node("SlabRight", 510, -40, 60, 40).With(C.Image(WoodDark));
        // The cage's back reaches down to -460 - 210 = -670, the floor the gorilla stands on, and
        // comes before the gorilla so as not to hide it.
        yield return new Node("CageBack", -220, -460, 420, 420).With(C.Image(CageBack, radius: 10));
        yield return monkey;
        yield return monkeyRect;
        yield return needlePos;
        // Yielded after the gorilla, so that the bars stand in front of it. Six bars 70 apart run
        // from -175 to 175 within the cage's width of 420.
        yield return new Node("CageBars", -220, -460, 420, 420).Add(
            Enumerable.Range(0, 6).Select(i => new Node($"Bar{i}", -175 + i * 70, 0, 12, 420).With(C.Image(Charcoal, outline: false))));
        yield return heal;
        // Comes after the slabs, so the rope and basket are drawn in front of the floor they pass.
        yield return line;
        yield return linePos;
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Floor, outline: false));
        yield return fog1;
        yield return fog2;
    }

    /// <summary>
    /// powerTitle and powerRect both take the strength label, while aniPower takes the parent that
    /// moves it. Each medicine has its own fields in Action17, so a further row in the table would
    /// also need new rows here.
    /// </summary>
    protected override void Bind(LevelComponent<Action17> level) => level
        .Set(nameof(Action17.aniPower), aniPower)
        .Set(nameof(Action17.powerTitle), labels[Medicine.Power])
        .Set(nameof(Action17.powerRect), labels[Medicine.Power])
        .Set(nameof(Action17.cureRect), labels[Medicine.Cure])
        .Set(nameof(Action17.quietRect), labels[Medicine.Quiet])
        .Set(nameof(Action17.Trolley), trolley)
        .Set(nameof(Action17.powerNeedle), needles[Medicine.Power])
        .Set(nameof(Action17.cureNeedle), needles[Medicine.Cure])
        .Set(nameof(Action17.quietNeedle), needles[Medicine.Quiet])
        .Set(nameof(Action17.linePos), linePos)
        .Set(nameof(Action17.lineSpine), line)
        .Set(nameof(Action17.monkeyRect), monkeyRect)
        .Set(nameof(Action17.monkey), monkey)
        .Set(nameof(Action17.TV), tv)
        .Set(nameof(Action17.needlePos), needlePos)
        .Set(nameof(Action17.swichMask), cover)
        .Set(nameof(Action17.spr_Swich), switchLamp)
        .Set(nameof(Action17.Board), board)
        .Set(nameof(Action17.effectFogFloor1), fog1)
        .Set(nameof(Action17.effectFogFloor2), fog2)
        .Cast(walkers)
        .Set(nameof(Action17.powerPoint), points[Medicine.Power])
        .Set(nameof(Action17.curePoint), points[Medicine.Cure])
        .Set(nameof(Action17.quietPoint), points[Medicine.Quiet])
        .Set(nameof(Action17.beginPoint), beginPoint)
        .Set(nameof(Action17.zhiyuEffect), heal);

    // In order: the trolley, the cover, the Cure label onto the strength slot, the switch, the syringe, the gorilla.
    // The switch's row first sends the player to a wrong syringe waiting on the line (the switch is dead until it is
    // taken), then back to the labels.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action17.Step.Trolley, HelpType.SwipeLeft, trolley, des: "push the trolley aside", distance: 90),
        Hint(2, 2, Action17.Step.DragSwichMask, HelpType.SwipeUp, cover, des: "slide the cover off the switch", distance: 65),
        Hint(3, 3, Action17.Step.cureChange, HelpType.Drag, dragFrom: labels[Medicine.Cure], dragTo: labels[Medicine.Power], needPre: [1],
            des: "put the cure label on the strength cubby"),
        Hint(4, 4, Action17.Step.Swich, HelpType.Click, switchLamp, needPre: [7, 9, 3], des: "press the switch"),
        Hint(5, 5, Action17.Step.GetPower, HelpType.Click, needles[Medicine.Power], des: "take the strength syringe"),
        Hint(6, 6, Action17.Step.UsePower, HelpType.Drag, itemId: Action17.PowerItemId, dragTo: monkeyRect, des: "inject the gorilla"),
        Hint(7, 60, Action17.Step.GetCure, HelpType.Click, needles[Medicine.Cure], des: "take the cure syringe off the line"),
        Hint(9, 61, Action17.Step.GetQuiet, HelpType.Click, needles[Medicine.Quiet], des: "take the sedative syringe off the line"),
    ];

    /// <summary>
    /// Gives one row for each medicine, with a description from the enum's name in lower case:
    /// Power becomes "power syringe".
    /// </summary>
    public override IEnumerable<JsonObject> Items() => Medicines.Select(m => Item(m.Value.ItemId, NeedleItem(m.Key), m.Key.ToString().ToLowerInvariant() + " syringe"));

    /// <summary>
    /// Items and Extras both take the path from here, so the row and its template cannot differ.
    /// Power gives Action/Action017/PowerNeedle.
    /// </summary>
    private static string NeedleItem(Medicine medicine) => A + medicine + "Needle";

    /// <summary>
    /// Makes a new node at each call, as the scene's syringe and the item's template each need a
    /// child of their own. The skeleton's path is looked up from the syringe's type in the table.
    /// </summary>
    private static Node SyringeSpine(Medicine medicine) =>
        new Node("Spine", 0, 0, 150, 90).With(C.Skeleton(PropSkeletonAttribute.PathOf(Medicines[medicine].Syringe)));

    protected override IEnumerable<Asset> Extras()
    {
        // Yields two assets for each medicine: the skeleton, which both versions of the syringe
        // show, and the template of the item.
        foreach (var (medicine, m) in Medicines)
        {
            // Inject pushes the plunger 40 to the left, towards the needle, while the dose fades;
            // both are done at 0.8 seconds. The repeated key at 1 holds the plunger in for the
            // rest of the clip.
            yield return new Prop(medicine + "Syringe", m.Syringe)
                .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("plunger", "body", x: 40))
                .Slot("needle", "body", ImageShape.Rectangle, new { x = -75, width = 40, height = 4, fill = Chrome })
                .Slot("barrel", "body", ImageShape.RoundedRectangle, new { x = -5, width = 100, height = 34, radius = 8, fill = Glass })
                .Slot("dose", "body", ImageShape.RoundedRectangle, new { x = -15, width = 76, height = 24, radius = 6, fill = m.Fill, outline = m.Fill, outlineWidth = 0 })
                .Slot("rod", "plunger", ImageShape.Rectangle, new { x = 20, width = 50, height = 10, fill = Metal })
                .Slot("grip", "plunger", ImageShape.Rectangle, new { x = 45, width = 10, height = 44, fill = Metal })
                .Anim(m.Idle, 1)
                .Anim(m.Inject, 1, Keys.Move("plunger", (0, 0, 0), (0.8f, -40, 0), (1, -40, 0)),
                    Keys.All(Keys.Colour("dose", (0, White), (0.8f, WithAlpha(White, 0)))))
                .Asset();
            // The syringe as the player drags it. It shares the item id with the one in the scene
            // but gives the Use step, where the click there gives Get.
            yield return Template(NeedleItem(medicine), new Node(medicine + "Needle", 0, 0, 150, 90).OnLayer("UI")
                .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, m.Use, m.ItemId, isItem: true))
                .Add(SyringeSpine(medicine)));
        }
        // Push moves the body bone by -260, from x = -420 to -680. Even the handle, which reaches
        // 117 to the right, is then at -563, past the scene's left edge at -540. The node and its
        // touch rectangle stay where they were.
        yield return new Prop("trolley", typeof(Action17.TrolleyCart))
            .Slot("wheelL", "body", ImageShape.Circle, new { x = -70, y = 20, radius = 20, fill = Ink })
            .Slot("wheelR", "body", ImageShape.Circle, new { x = 70, y = 20, radius = 20, fill = Ink })
            .Slot("cart", "body", ImageShape.RoundedRectangle, new { y = 120, width = 200, height = 160, radius = 12, fill = Metal })
            .Slot("tray", "body", ImageShape.Rectangle, new { y = 200, width = 220, height = 14, fill = Steel })
            .Slot("handle", "body", ImageShape.Rectangle, new { x = 110, y = 230, width = 14, height = 70, fill = Slate })
            .Slot("bottle", "body", ImageShape.RoundedRectangle, new { x = -40, y = 235, width = 40, height = 56, radius = 10, fill = Green })
            .Anim(Action17.TrolleyCart.Idle, 1)
            .Anim(Action17.TrolleyCart.Push, 0.7f, Keys.Move("body", (0, 0, 0), (0.7f, -260, 0)))
            .Asset();
        // The rope hangs on the basket's bone and moves with it, so it needs no stretching. It
        // reaches 1100 above the basket, enough to pass the pulley 1000 above when the basket is
        // down; when it is up, the rest runs out over the top. Down starts at the raised height,
        // so it belongs after Up.
        yield return new Prop("line", typeof(Action17.Line))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("basket", "body", y: BasketDown))
            .Slot("rope", "basket", ImageShape.Rectangle, new { y = 560, width = 6, height = 1080, fill = Charcoal, outline = Charcoal, outlineWidth = 0 })
            .Slot("pulley", "body", ImageShape.Circle, new { radius = 26, fill = Steel })
            .Slot("basket", "basket", ImageShape.Polygon, new { points = new[] { -80, 10, 80, 10, 60, -40, -60, -40 }, fill = Wood })
            .Anim(Action17.Line.Idle, 1)
            .Anim(Action17.Line.Up, 0.6f, Keys.Move("basket", (0, 0, 0), (0.6f, 0, BasketUp - BasketDown)))
            .Anim(Action17.Line.Down, 0.6f, Keys.Move("basket", (0, 0, BasketUp - BasketDown), (0.6f, 0, 0)))
            .Asset();
        yield return Gorilla();
        // The screen is filled white so that the keyed colours show unchanged. Alert goes from
        // green to yellow, and Calm and Danger both start from yellow, so either belongs after
        // Alert; straight from Idle the screen would jump to yellow. The second key of the same
        // colour holds it to the end of the clip.
        yield return new Prop("monitor", typeof(Action17.Monitor))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 200, height = 140, radius = 14, fill = Charcoal })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { width = 170, height = 110, radius = 8, fill = White, outline = Ink })
            .Slot("pulseA", "body", ImageShape.Rectangle, new { x = -40, width = 50, height = 5, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("pulseB", "body", ImageShape.Rectangle, new { x = -6, y = 10, width = 32, height = 5, rotation = 60, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("pulseC", "body", ImageShape.Rectangle, new { x = 10, y = 4, width = 40, height = 5, rotation = -70, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("pulseD", "body", ImageShape.Rectangle, new { x = 45, y = -4, width = 40, height = 5, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Anim(Action17.Monitor.Idle, 1, slotKeys: Keys.Colour("screen", (0, ScreenGreen)))
            .Anim(Action17.Monitor.Alert, 0.4f, slotKeys: Keys.Colour("screen", (0, ScreenGreen), (0.2f, Yellow), (0.4f, Yellow)))
            .Anim(Action17.Monitor.Calm, 0.4f, slotKeys: Keys.Colour("screen", (0, Yellow), (0.4f, ScreenGreen)))
            .Anim(Action17.Monitor.Danger, 0.4f, slotKeys: Keys.Colour("screen", (0, Yellow), (0.2f, Red), (0.4f, Red)))
            .Asset();
        // The empty path aims the curve at the object that plays the clip, which is aniPower. Its
        // y is relative to the holder at 165, so the strength label rises from 165 - 130 = 35 to
        // its place on the cubby.
        yield return new Asset(A + Action17.PowerClip, Keys.Clip(Action17.PowerClip, 0.6f,
            Keys.Curve("", "anchoredPosition.y", [(0, -130), (0.6f, 0)])));
        // The curve sets the cover's y outright, from 250 to 440. Its lower edge then lies at 440
        // - 85 = 355, clear of the lamp's upper edge at 250 + 65 = 315.
        yield return new Asset(A + Action17.SwitchCoverClip, Keys.Clip(Action17.SwitchCoverClip, 0.4f,
            Keys.Curve("", "anchoredPosition.y", [(0, 250), (0.4f, 440)])));
    }

    /// <summary>The gorilla: idle, healed, asleep, and grown into a giant that swings its arms up through the floor.</summary>
    private static Asset Gorilla()
    {
        // Clips hand over by matching poses: FallAsleep ends with the head at -30 and the body at
        // -20, where Sleep begins, and Grow ends at scale 2, which Attack sets again because the
        // body would otherwise return to its normal size. Scaling starts from the feet, so the
        // gorilla grows upwards. At scale 2 the shoulder is at -670 + 380 = -290 and the arm
        // reaches 310; turned to 170 degrees its end comes to about y = 15, above the upper floor
        // at -20.
        return new Prop("gorilla", typeof(Action17.Gorilla))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 250), Prop.Bone("armL", "body", x: -90, y: 190), Prop.Bone("armR", "body", x: 90, y: 190))
            .Slot("legs", "body", ImageShape.RoundedRectangle, new { y = 40, width = 170, height = 80, radius = 30, fill = Fur })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = 150, width = 220, height = 200, fill = Fur })
            .Slot("chest", "body", ImageShape.Ellipse, new { y = 150, width = 130, height = 120, fill = GorillaChest, outline = GorillaChest, outlineWidth = 0 })
            .Slot("armL", "armL", ImageShape.RoundedRectangle, new { y = -70, width = 56, height = 170, radius = 26, fill = Fur })
            .Slot("armR", "armR", ImageShape.RoundedRectangle, new { y = -70, width = 56, height = 170, radius = 26, fill = Fur })
            .Slot("head", "head", ImageShape.Circle, new { radius = 62, fill = Fur })
            .Slot("face", "head", ImageShape.Ellipse, new { y = -10, width = 90, height = 70, fill = GorillaFace })
            .Slot("eyes", "head", ImageShape.Rectangle, new { y = 14, width = 60, height = 10, fill = Ink })
            .Anim(Action17.Gorilla.Rest, 2, Keys.All(Keys.Move("body", (0, 0, 0), (1, 0, 6), (2, 0, 0)), Keys.Rotate("head", (0, -4), (1, 4), (2, -4))))
            .Anim(Action17.Gorilla.Idle, 2, Keys.All(Keys.Move("body", (0, 0, 0), (1, 0, 6), (2, 0, 0)), Keys.Rotate("head", (0, -4), (1, 4), (2, -4))))
            .Anim(Action17.Gorilla.Heal, 2, Keys.Move("head", (0, 0, 0), (0.5f, 0, 20), (1, 0, 0), (1.5f, 0, 20), (2, 0, 0)),
                Keys.All(Keys.Colour("face", (0, White), (0.5f, ScreenGreen), (2, White))))
            .Anim(Action17.Gorilla.FallAsleep, 1, Keys.All(Keys.Rotate("head", (0, 0), (1, -30)), Keys.Move("body", (0, 0, 0), (1, 0, -20))))
            .Anim(Action17.Gorilla.Sleep, 2, Keys.All(Keys.Rotate("head", (0, -30), (1, -26), (2, -30)), Keys.Move("body", (0, 0, -20))))
            .Anim(Action17.Gorilla.Grow, 1.6f, Keys.Scale("body", (0, 1, 1), (0.4f, 1.4f, 1.4f), (0.8f, 1.3f, 1.3f), (1.6f, 2, 2)))
            .Anim(Action17.Gorilla.Attack, 2.6f, Keys.All(
                Keys.Scale("body", (0, 2, 2)),
                Keys.Rotate("armR", (0, 0), (0.25f, 100), (0.5f, -20), (1, 0), (2, 150), (2.3f, 170), (2.6f, 150)),
                Keys.Rotate("armL", (0, 0), (0.25f, -60), (0.5f, 10), (2.6f, 0))))
            .Asset();
    }
}
