/*
 * Builds the scene, bindings, hint rows and assets of a puzzle level for the Action46 component,
 * in which a sliding rack uncovers one of two hooks at a time. The constructor creates three
 * parallel lists for the five fish and crosses the links of the door's chain, Scene orders the
 * nodes from back to front and attaches their pictures, Bind hands the same objects to Action46,
 * and Hints uses them as targets. Extras yields the clips and skeletons the nodes name by path,
 * and the templates of the three items. The rack constants tie node, rail clips and hooks
 * together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 46: a cold room. A rack of frozen fish hangs on a rail over the hooks of the chain and the key;
/// the pull rod slides it along. Five fish on the counter, the knife on the wall, the thermostat with its
/// slider and the ceiling fan, the door with its padlock, and three workers.
/// </summary>
public sealed class Level46 : LevelBuild<Action46, Action46.Step>
{
    /// <summary>
    /// Prefix of the clip and item paths. Nodes ask for clips under it and Extras yields them under
    /// it, so both sides must build a path the same way.
    /// </summary>
    private const string A = "Action/Action046/";
    private const string KnifeItem = A + "Knife", ChainItem = A + "Chain", KeyItem = A + "Key";
    // The cold room's own shades beside the palette's.
    private const string WallTiles = "#dfe9eeff", TileLine = "#c4d3daff", FloorTiles = "#a9b7bfff", RackIce = "#cfe3ecff", FrozenFish = "#8fb6c9ff", Slate = "#5b6870ff",
        Tube = "#eeeeeeff", Outside = "#f6f2dcff", Blade = "#d7dde2ff", ColdAir = "#eaf6ffff", Frost = "#e6f7ffff";
    private const string HeadBlue = "#7fa8c9ff", TailBlue = "#6f98b9ff", Lever = "#c9d3daff", DoorLeaf = "#cfd6dcff", PadlockCase = "#f4b400ff";
    private const float Ground = -670, RackY = 330, CounterY = -300, FishY = CounterY + 55;
    /// <summary>The rack's x at the rod's four positions: the key's hook shows only at the left end, the chain's only at the far right.</summary>
    public const float RackLeft = -200, RackMid = 0, RackRight = 100, RackRR = 260;
    /// <summary>
    /// The width decides what the rack hides. At RackLeft it spans -500 to 100: the key, at 200 to
    /// 320, is free and the chain, at -240 to -120, is covered. At RackRR it spans -40 to 560 and
    /// the reverse holds. At the two stops between, a hook's area sticks out by 40 at most. Redo
    /// these sums after changing a stop, a hook or the width.
    /// </summary>
    private const float RackWidth = 600;
    private const float ChainX = -180, KeyX = 260;
    private const float RailMove = 0.5f;
    /// <summary>
    /// Read by index together with CutAtStart, so the two arrays need the same length; a sixth x
    /// without a sixth flag would throw in the constructor. The fish are 140 wide and 150 apart,
    /// which leaves 10 between them.
    /// </summary>
    private static readonly float[] FishX = [-180, -30, 120, 270, 420];
    /// <summary>
    /// Fish 0 and 2 start cut: their halves begin with the Cut animation and their areas take no
    /// touch, which leaves 1, 3 and 4 for the knife.
    /// </summary>
    private static readonly bool[] CutAtStart = [true, false, true, false, false];

    public override int Number => 46;
    public override LevelFacts Facts => new(3, "the cold room freezes all three");

    public readonly List<Node> fishRects, fishUps, fishDowns;
    /// <summary>
    /// Starts at RackMid, one step from the left stop and two from the far right. The clips listed
    /// are the steps between neighbouring stops in both directions; a step added to the table in
    /// Extras has to be listed here too.
    /// </summary>
    public readonly Node rack = new Node("FishTop", RackMid, RackY, RackWidth, 220)
        .With(C.Image(RackIce, radius: 12, touch: true), C.Clips(A + Action46.LM, A + Action46.MR, A + Action46.R_RR, A + Action46.ML, A + Action46.RM, A + Action46.RR_R));
    public readonly Node chain = new Node("Chain", ChainX, RackY - 10, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action46.Step.GetChain, Action46.ChainItemId)).OnLayer("UI");
    public readonly Node key = new Node("Key", KeyX, RackY - 10, 120, 120)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action46.Step.GetKey, Action46.KeyItemId)).OnLayer("UI");
    /// <summary>
    /// The skeleton takes the touch itself, so the rod needs no separate area. Swipes to the left
    /// and to the right report the same step, pullRod, as the two rod rows in Hints show.
    /// </summary>
    public readonly Node rod = new Node("PullRod", -430, 110, 140, 200)
        .With(C.Skeleton(Action46.Rod.Path, touch: true), C.Input(TouchType.Swipe, Action46.Step.pullRod)).OnLayer("UI");
    public readonly Node knife = new Node("Knife", 110, 60, 200, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action46.Step.GetKnife, Action46.KnifeItemId)).OnLayer("UI");
    /// <summary>
    /// The pivot is on the bottom edge, so y = 10 is the foot of the red column and scaling its
    /// height moves only the top, from 170 down to 10 + 160 * 0.2 = 42. With a centred pivot the
    /// foot would rise as well.
    /// </summary>
    public readonly Node temArray = new Node("TemArray", 430, 10, 30, 160).PivotAt(0.5f, 0)
        .With(C.Image(Red, outline: false), C.Clips(A + Action46.TemArrayUp));
    public readonly Node temBtn = new Node("TemBtn", 430, 160, 130, 120)
        .With(C.Image(Slate, radius: 14, touch: true), C.Input(TouchType.Swipe, Action46.Step.temDrag), C.Clips(A + Action46.TemDown)).OnLayer("UI");
    public readonly Node wind = new Node("Fan", 0, 540, 260, 70).With(C.Skeleton(Action46.Fan.Path));
    /// <summary>
    /// Inactive with playOnAwake set, so activating the node is enough to start the particles, and
    /// looping keeps them going.
    /// </summary>
    public readonly Node effectWind = new Node("ColdAir", 0, 500, 20, 20).Inactive()
        .With(Fx.Particles(ColdAir, 40, (150, 300), (10, 22), (1.5f, 2.5f), looping: true, playOnAwake: true, angle: 60, gravity: 20));
    /// <summary>
    /// A time scale of 0 holds the first frame of Close, where the leaf has 0.15 of its width, so
    /// the door stands open. Idle has no keys and would show the leaf at full width, that is, shut.
    /// </summary>
    public readonly Node door = new Node("Door", -400, -400, 220, 500).With(C.Skeleton(Action46.Door.Path, start: Action46.Door.Close, loop: false, timeScale: 0));
    /// <summary>
    /// Drop target for the chain, with the same place and size as the door's skeleton; move the two
    /// together.
    /// </summary>
    public readonly Node doorRect = new("DoorRect", -400, -400, 220, 500);
    public readonly Node doorTouch = new Node("DoorHandle", -430, -290, 150, 260)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action46.Step.Door)).OnLayer("UI");
    /// <summary>
    /// Starts inactive and empty; the constructor adds two bars turned by 35 and -35 degrees, which
    /// cross over the door.
    /// </summary>
    public readonly Node chainLock = new Node("ChainLock", -400, -380, 200, 200).Inactive();
    public readonly Node lockSpine = new Node("Padlock", -295, -200, 110, 120).With(C.Skeleton(Action46.Padlock.Path));
    /// <summary>
    /// Drop target for the key, laid over the padlock. It has no input of its own, because the
    /// UseKey step is reported by the dragged key's template.
    /// </summary>
    public readonly Node lockEvent = new Node("PadlockTouch", -295, -200, 120, 120).With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");
    public readonly Node exit = new("DoorWay", -400, Ground, 10, 10);
    public readonly List<Person> people = new[] { ("People1", -120f, 5), ("People2", 100f, 11), ("People3", 300f, 20) }
        .Select(p => new Person(p.Item1, p.Item2, Ground, p.Item3)).ToList();

    /// <summary>
    /// The three fish lists follow FishX, so index i means the same fish in each. They are built
    /// here because each entry also depends on its CutAtStart flag.
    /// </summary>
    public Level46()
    {
        fishRects = FishX.Select((x, i) => new Node($"Fish{i}", x, FishY, 140, 70).With(C.Image(Touchable, outline: false, touch: !CutAtStart[i]))).ToList();
        fishDowns = FishX.Select((x, i) => FishPart($"FishTail{i}", x, Action46.FishTail.Path, i)).ToList();
        fishUps = FishX.Select((x, i) => FishPart($"FishHead{i}", x, Action46.FishHead.Path, i)).ToList();
        chainLock.Add(new Node("LinkA", 0, 0, 200, 24).Turned(35).With(C.Image(Metal, radius: 10)), new Node("LinkB", 0, 0, 200, 24).Turned(-35).With(C.Image(Metal, radius: 10)));
    }

    /// <summary>A fish's head or tail half (the two share their animations' names); the fish cut from the start already lie apart.</summary>
    private static Node FishPart(string name, float x, string skeleton, int i) =>
        new Node(name, x, FishY, 140, 70).With(C.Skeleton(skeleton, start: CutAtStart[i] ? Action46.FishHead.Cut : Action46.FishHead.Idle, loop: !CutAtStart[i]));

    /// <summary>
    /// Later nodes cover earlier ones. Pictures are added to the shared node fields while the
    /// sequence runs, so enumerate it once per instance, or they will be attached twice.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tiled cold room, the rail with its rack of frozen fish over the hooks.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallTiles, outline: false));
        for (int row = 0; row < 12; row++)
            yield return new Node($"Tiles{row}", 0, -600 + row * 110, 1080, 4).With(C.Image(TileLine, outline: false));
        yield return wind;
        yield return effectWind;
        yield return new Node("Rail", 0, RackY + 120, 1080, 18).With(C.Image(Metal));
        yield return new Node("HookBoard", 40, RackY - 10, 700, 150).With(C.Image(Wood));
        // Chain and key are yielded before the rack so that it slides in front of them; after it,
        // they would stay in view at each stop and the rod would have no purpose.
        yield return chain.Add(ChainShape("Shape"));
        yield return key.Add(KeyShape("Shape"));
        // Five fish at x = -240 to 240 in steps of 120, which fit the rack's 600; as children they
        // travel with it.
        yield return rack.Add(Enumerable.Range(0, 5).Select(i => new Node($"Frozen{i}", -240 + i * 120, -10, 70, 170).With(C.Image(FrozenFish, ImageShape.Ellipse))));
        yield return rod.Add(Label.Caption(Say(1, new Words("rail", "滑轨", "滑軌", "レール", "레일")), 0, -125, 110));
        yield return new Node("Magnet", 110, 20, 220, 14).With(C.Image(Ink, outline: false));
        yield return knife.Add(new Node("Blade", 25, 0, 140, 34).With(C.Polygon(Blade, (0, 0), (0.85f, 0), (1, 1), (0, 1))),
            new Node("Grip", -80, 0, 60, 22).With(C.Image(WoodDark)));
        yield return new Node("Thermostat", 430, 100, 170, 300).With(C.Image(White, radius: 14));
        yield return new Node("Tube", 430, 90, 40, 170).With(C.Image(Tube, radius: 16));
        yield return temArray;
        // Corners are fractions of the node's size counted upward, so the corner at (0.5, 0) makes
        // the arrow point down, the way the slider is swiped.
        yield return temBtn.Add(new Node("Arrow", 0, 0, 60, 50).With(C.Polygon(White, (0, 1), (1, 1), (0.5f, 0))));
        // The door with its padlock and the chain across it once closed.
        yield return new Node("DoorFrame", -400, -400, 240, 520).With(C.Image(Slate, radius: 6));
        // Lies behind the door, so it shows while the leaf is narrowed: at the start the leaf
        // covers only 0.15 * 200 = 30 of its 200 width.
        yield return new Node("Outside", -400, -400, 200, 480).With(C.Image(Outside, outline: false));
        yield return door;
        yield return doorRect;
        yield return chainLock;
        yield return lockSpine;
        yield return lockEvent;
        yield return doorTouch;
        // The counter and its fish; the workers in front.
        yield return new Node("Counter", 130, CounterY - 60, 820, 140).With(C.Image(Metal, radius: 8));
        // Tail and head of a fish share one centre, with the tail drawn to its left and the head
        // to its right, so together they look whole. The touch areas follow last and lie over both
        // halves.
        foreach (var f in fishDowns) yield return f;
        foreach (var f in fishUps) yield return f;
        foreach (var f in fishRects) yield return f;
        foreach (var p in people) yield return p.Root;
        yield return exit;
        yield return new Node("Floor", 0, -800, 1080, 260).With(C.Image(FloorTiles, outline: false));
    }

    /// <summary>Three steel links, the middle one seen edge on, so it reads as a chain on the board and in the bar.</summary>
    private static Node ChainShape(string name) => new Node(name, 0, 0, 90, 110).Add(
        new Node("Ring1", 0, 32, 64, 40).With(C.Image(Metal, ImageShape.Ellipse)), new Node("Hole1", 0, 32, 32, 14).With(C.Image(Slate, ImageShape.Ellipse)),
        new Node("Ring2", 0, 0, 18, 52).With(C.Image(Metal, radius: 9)),
        new Node("Ring3", 0, -32, 64, 40).With(C.Image(Metal, ImageShape.Ellipse)), new Node("Hole3", 0, -32, 32, 14).With(C.Image(Slate, ImageShape.Ellipse)));

    /// <summary>
    /// Each call returns a new node, so the key on the hook and the one in the item template have
    /// the same look without sharing an object.
    /// </summary>
    private static Node KeyShape(string name) => new Node(name, 0, 0, 100, 60).Add(
        new Node("Bow", -30, 0, 44, 44).With(C.Image(Yellow, ImageShape.Circle)),
        new Node("Shank", 15, 0, 60, 12).With(C.Image(Yellow)),
        new Node("Bit", 38, -12, 12, 18).With(C.Image(Yellow)));

    /// <summary>
    /// The fish lists are passed whole and in the same order, so one index picks the area, head and
    /// tail of one fish. Hints also indexes fishRects by ReportedFish, which therefore has to lie
    /// between 0 and 4.
    /// </summary>
    protected override void Bind(LevelComponent<Action46> level) => level
        .Set(nameof(Action46.fishRect), fishRects)
        .Set(nameof(Action46.fishUp), fishUps)
        .Set(nameof(Action46.fishDown), fishDowns)
        .Set(nameof(Action46.pullrod), rod)
        .Set(nameof(Action46.fishTopMove), rack)
        .Set(nameof(Action46.temArray), temArray)
        .Set(nameof(Action46.temBtn), temBtn)
        .Set(nameof(Action46.wind), wind)
        .Set(nameof(Action46.effectWind), effectWind)
        .Set(nameof(Action46.door), door)
        .Set(nameof(Action46.doorRect), doorRect)
        .Set(nameof(Action46.chainLock), chainLock)
        .Set(nameof(Action46.lockSpine), lockSpine)
        .Set(nameof(Action46.lockEvent), lockEvent)
        .Cast(people)
        .Set(nameof(Action46.moveDoorPos), exit);

    // Following these rows in order must win the level; rows 100 and 101 steer the rod for the key and the chain.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action46.Step.GetKnife, HelpType.Click, knife, des: "take the knife"),
        Hint(2, 2, Action46.Step.UseKnife, HelpType.Drag, itemId: Action46.KnifeItemId, dragTo: fishRects[Action46.ReportedFish], des: "cut the fish"),
        Hint(3, 3, Action46.Step.GetChain, HelpType.Click, chain, needPre: [101], des: "take the chain"),
        Hint(4, 4, Action46.Step.Door, HelpType.SwipeRight, doorTouch, des: "close the door", distance: 60),
        Hint(5, 5, Action46.Step.UseChain, HelpType.Drag, itemId: Action46.ChainItemId, dragTo: doorRect, des: "chain the door"),
        Hint(6, 6, Action46.Step.temDrag, HelpType.SwipeDown, temBtn, des: "turn the cold up", distance: 45),
        Hint(7, 7, Action46.Step.GetKey, HelpType.Click, key, needPre: [100], des: "take the key"),
        Hint(8, 8, Action46.Step.UseKey, HelpType.Drag, itemId: Action46.KeyItemId, dragTo: lockEvent, des: "open the padlock"),
        Hint(100, 1000, Action46.Step.pullRod, HelpType.SwipeLeft, rod, des: "pull the rail to the left", distance: 55),
        Hint(101, 1000, Action46.Step.pullRod, HelpType.SwipeRight, rod, des: "pull the rail to the far right", distance: 55),
    ];

    /// <summary>
    /// Only the knife is marked as repeating: three fish are still whole at the start, while chain
    /// and key each have a single target.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        [Item(Action46.KnifeItemId, KnifeItem, "knife", repeat: true), Item(Action46.ChainItemId, ChainItem, "chain"), Item(Action46.KeyItemId, KeyItem, "key")];

    /// <summary>
    /// The table holds the steps between neighbouring stops, so going from the far right to the
    /// left end takes three clips: RR_R, RM and ML.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        (string Name, float From, float To)[] moves =
            [(Action46.LM, RackLeft, RackMid), (Action46.MR, RackMid, RackRight), (Action46.R_RR, RackRight, RackRR),
             (Action46.ML, RackMid, RackLeft), (Action46.RM, RackRight, RackMid), (Action46.RR_R, RackRR, RackRight)];
        // Both ends of a clip are fixed positions, not offsets, so it may be played only when the
        // rack stands at its From value; otherwise the rack would jump there first.
        foreach (var m in moves)
            yield return new Asset(A + m.Name, Keys.Clip(m.Name, RailMove, Keys.Curve("", "anchoredPosition.x", [(0, m.From), (RailMove, m.To)])));
        // In spite of the clip's name the column shrinks, to a fifth of its height. The component
        // is given as Transform because localScale belongs to it, unlike the anchoredPosition
        // animated by the other clips.
        yield return new Asset(A + Action46.TemArrayUp, Keys.Clip(Action46.TemArrayUp, 1, Keys.Curve("", "localScale.y", [(0, 1), (1, 0.2f)], component: "Transform")));
        // Starts at the slider's own y of 160 and ends at 20. The slider is 120 tall, so it stops
        // with its lower edge at -40, still on the thermostat, whose edge is at -50.
        yield return new Asset(A + Action46.TemDown, Keys.Clip(Action46.TemDown, 0.5f, Keys.Curve("", "anchoredPosition.y", [(0, 160), (0.5f, 20)])));
        // Makes both halves in one pass, with side as the direction in which a half moves when
        // cut: 16 to the right for the head, to the left for the tail. FishHead's animation names
        // serve for both, so FishTail must define the same ones. FreezeCut holds that offset, or a
        // cut fish would close up as it froze. The two shape objects need the same property names,
        // types and order, or the conditional would not compile.
        foreach (var (name, names, side) in new[] { ("fishup", typeof(Action46.FishHead), 1), ("fishdown", typeof(Action46.FishTail), -1) })
            yield return new Prop(name, names)
                .Slot("body", "body", ImageShape.Polygon, side > 0
                    ? new { points = new[] { 0, -28, 45, -22, 70, 0, 45, 22, 0, 28 }, fill = HeadBlue }
                    : new { points = new[] { -70, -30, -50, 0, -70, 30, 0, 28, 0, -28 }, fill = TailBlue })
                .Slot("ice", "body", ImageShape.Rectangle, new { width = 140, height = 70, fill = White }, WithAlpha(White, 0))
                .Anim(Action46.FishHead.Idle, 1)
                .Anim(Action46.FishHead.Cut, 0.6f, Keys.Move("body", (0, 0, 0), (0.6f, side * 16, 0)))
                .Anim(Action46.FishHead.Freeze, 1, slotKeys: Keys.Colour("ice", (0, WithAlpha(White, 0)), (1, WithAlpha(Frost, 0xcc))))
                .Anim(Action46.FishHead.FreezeCut, 1, Keys.Move("body", (0, side * 16, 0)), Keys.Colour("ice", (0, WithAlpha(White, 0)), (1, WithAlpha(Frost, 0xcc))))
                .Asset();
        // Bar and knob are offset upward from the lever bone, so the rod swings about its foot.
        // Left and Right lean it 30 degrees once; LeftEnd and RightEnd give two jolts of 10
        // degrees in the same 0.4. Each ends upright, ready for the next swipe.
        yield return new Prop("rod", typeof(Action46.Rod))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: -60))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 60, radius = 10, y = -60, fill = Slate })
            .Slot("lever", "lever", ImageShape.Rectangle, new { y = 60, width = 18, height = 120, fill = Lever })
            .Slot("knob", "lever", ImageShape.Circle, new { y = 120, radius = 22, fill = Red })
            .Anim(Action46.Rod.Idle, 1)
            .Anim(Action46.Rod.Right, 0.4f, Keys.Rotate("lever", (0, 0), (0.2f, -30), (0.4f, 0)))
            .Anim(Action46.Rod.Left, 0.4f, Keys.Rotate("lever", (0, 0), (0.2f, 30), (0.4f, 0)))
            .Anim(Action46.Rod.RightEnd, 0.4f, Keys.Rotate("lever", (0, 0), (0.1f, -10), (0.2f, 0), (0.3f, -10), (0.4f, 0)))
            .Anim(Action46.Rod.LeftEnd, 0.4f, Keys.Rotate("lever", (0, 0), (0.1f, 10), (0.2f, 0), (0.3f, 10), (0.4f, 0)))
            .Asset();
        // Blow scales the blades' width from 1 through 0 to -1 and back, which looks like turning
        // when seen from the side, and it ends where it began, so it repeats smoothly.
        yield return new Prop("fan", typeof(Action46.Fan))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blades", "body"))
            .Slot("housing", "body", ImageShape.RoundedRectangle, new { width = 260, height = 70, radius = 20, fill = Metal })
            .Slot("blades", "blades", ImageShape.Rectangle, new { width = 200, height = 16, fill = Slate })
            .Anim(Action46.Fan.Idle, 1)
            .Anim(Action46.Fan.Blow, 0.3f, Keys.Scale("blades", (0, 1, 1), (0.15f, -1, 1), (0.3f, 1, 1)))
            .Asset();
        // The leaf bone sits at x = -100, the left edge, and the leaf is offset by 100, so scaling
        // the bone folds the door towards its hinge. Slam widens it only to 0.3 and returns to
        // 0.15, so the door is open again afterwards, while Close ends at full width.
        yield return new Prop("door", typeof(Action46.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -100))
            .Slot("leaf", "leaf", ImageShape.Rectangle, new { x = 100, width = 200, height = 480, fill = DoorLeaf })
            .Slot("handle", "leaf", ImageShape.Rectangle, new { x = 170, width = 16, height = 80, fill = Slate })
            .Anim(Action46.Door.Idle, 1)
            .Anim(Action46.Door.Close, 0.6f, Keys.Scale("leaf", (0, 0.15f, 1), (0.6f, 1, 1)))
            .Anim(Action46.Door.Slam, 0.4f, Keys.Scale("leaf", (0, 0.15f, 1), (0.2f, 0.3f, 1), (0.4f, 0.15f, 1)))
            .Asset();
        // Only the shackle has a bone of its own, so Open lifts it by 24 while the case stays in
        // place.
        yield return new Prop("padlock", typeof(Action46.Padlock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body", y: 30))
            .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 10, width = 60, height = 60, radius = 26, fill = Metal })
            .Slot("case", "body", ImageShape.RoundedRectangle, new { y = -20, width = 90, height = 70, radius = 10, fill = PadlockCase })
            .Anim(Action46.Padlock.Idle, 1)
            .Anim(Action46.Padlock.Open, 0.5f, Keys.Move("shackle", (0, 0, 0), (0.5f, 0, 24)))
            .Asset();
        // No bones are listed although the slots and keys use body; only props with further moving
        // parts declare their own.
        yield return new Prop("knife", typeof(Action46.Knife))
            .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -45, -17, 75, -17, 95, 17, -45, 17 }, fill = Blade })
            .Slot("grip", "body", ImageShape.Rectangle, new { x = -80, width = 60, height = 22, fill = WoodDark })
            .Anim(Action46.Knife.Idle, 1)
            .Anim(Action46.Knife.Cut, 0.6f, Keys.Rotate("body", (0, 0), (0.2f, 30), (0.4f, -40), (0.6f, 0)))
            .Asset();
        // The dragged knife is no wider than a fish, so a drop cuts the fish it is on, not its neighbour.
        yield return Template(KnifeItem, new Node("Knife", 0, 0, 120, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action46.Step.UseKnife, Action46.KnifeItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 120, 70).With(C.Skeleton(Action46.Knife.Path))));
        // Chain and key templates reuse the scene's shape builders and the 120 by 120 size of the
        // hook nodes, so an item looks the same before and after it is taken. They have no
        // skeleton, since Extras gives them no animation of their own.
        yield return Template(ChainItem, new Node("Chain", 0, 0, 120, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action46.Step.UseChain, Action46.ChainItemId, isItem: true))
            .Add(ChainShape("Shape")));
        yield return Template(KeyItem, new Node("Key", 0, 0, 120, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action46.Step.UseKey, Action46.KeyItemId, isItem: true))
            .Add(KeyShape("Shape")));
    }
}
