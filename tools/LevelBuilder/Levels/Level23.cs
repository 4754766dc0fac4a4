/*
 * Describes one puzzle level as data: it places the nodes, attaches the components that turn
 * clicks, drags and contacts into Action23 steps, and emits the skeletons, item templates and
 * hints that go with them. Nodes are held in fields because several members need the same object:
 * Scene puts them in the tree, Bind hands them to the fields of Action23, and Hints points at
 * them. Field initialisers build the nodes and the cast first, then the constructor wires the
 * contacts. Scene hangs further children on field nodes while it runs, so its sequence is meant to
 * be walked once per instance.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 23: an apartment facade, sixteen small windows over a row of shop windows, a painter on a
/// frame hung from a roof beam, a paint bucket on a wall bracket, a safe behind window 2_4.
/// </summary>
public sealed class Level23 : LevelBuild<Action23, Action23.Step>
{
    /// <summary>
    /// Prefix for the asset paths of this level, so the saw template becomes
    /// "Action/Action023/Saw". The item paths built from it are used twice, in Items and in Extras,
    /// and the two must agree for an item to find its template.
    /// </summary>
    private const string A = "Action/Action023/";
    private const string SawItem = A + "Saw", KeyItem = A + "Key", CrowbarItem = A + "Crowbar";
    /// <summary>
    /// Street is the ground line where feet rest. It equals the top of the Floor node, whose centre
    /// is -815 and height 290: -815 + 145 = -670. Move one and the other has to follow, or the
    /// characters stand above or below the floor's collider.
    /// </summary>
    private const float Street = -670, WindowWidth = 120, WindowHeight = 130;
    // The street's own shades beside the palette's; the props share the room, the fresh paint and the cash.
    internal const string Room = "#4a4058ff", FreshPaint = "#8fd1b4ff", Cash = "#7fc97fff";
    private const string Brick = "#d9895cff", BrickDark = "#b86d47ff", OldPaint = "#c9c1b3ff", Skyline = "#a9c6d3ff", Towers = "#9bb8c6ff",
        Pail = "#6f8fa8ff", PailRim = "#4f6f88ff", PaintBlue = "#3d9df5ff", Kerb = "#6f5f4fff", Dust = "#d8d2c8c0", Sawdust = "#e8c48aff";

    /// <summary>The small windows' columns, left to right, and floors 1 to 4, bottom up.</summary>
    private static readonly float[] Columns = [-450, -310, -170, -30];
    /// <summary>
    /// Rows are 170 apart and windows 130 high, which leaves 40 for the sill. Columns are 140
    /// apart, the width of the sill in the window skeleton, so neighbouring sills meet edge to
    /// edge. The key, saw, cat and safe take their positions from these arrays too, so they move
    /// along with their windows.
    /// </summary>
    private static readonly float[] Floors = [-250, -80, 90, 260];

    public override int Number => 23;
    /// <summary>
    /// The 5 matches the length of peoples; change both when the cast changes.
    /// </summary>
    public override LevelFacts Facts => new(5, "five characters at the facade");

    /// <summary>
    /// Indexed [floor][column] from zero, while names and steps count from one. Window2_4 is
    /// windows[1][3], and its click step is StepOf(1 * 4 + 3 + 1) = StepOf(8); the numbers run from
    /// 1 at the bottom left to 16 at the top right. Changing the number of columns means changing
    /// the factor 4 as well.
    /// </summary>
    public readonly Node[][] windows = Enumerable.Range(0, 4).Select(floor => Enumerable.Range(0, 4).Select(column =>
        new Node($"Window{floor + 1}_{column + 1}", Columns[column], Floors[floor], WindowWidth, WindowHeight).OnLayer("UI")
            // The easter-egg windows 3_2 and 3_3 stand still until their first click.
            .With(C.Skeleton(Action23.Window.Path, touch: true, timeScale: floor == 2 && column is 1 or 2 ? 0 : null),
                  C.Input(TouchType.Click, Action23.StepOf(floor * 4 + column + 1)))).ToArray()).ToArray();

    // Shop windows in entry order: 0, the neighbour's door 1, 2, and 3 (the one that opens).
    public readonly Node[] bigWindows =
    [
        new Node("BigWindow0", -170, -445, 120, 200).With(C.Skeleton(Action23.BigWindow.Path)),
        new Node("Door", -30, Street, 120, 330).Standing().With(C.Skeleton(Action23.Door.Path)),
        new Node("BigWindow2", -310, -445, 120, 200).With(C.Skeleton(Action23.BigWindow.Path)),
        new Node("BigWindow3", -450, -435, 120, 200).OnLayer("UI")
            .With(C.Skeleton(Action23.BigWindow.Path, touch: true), C.Input(TouchType.Click, Action23.Step.BigWindow)),
    ];

    /// <summary>
    /// Lies behind window 1_1 and starts inactive. The click lands on the node's own Touchable
    /// image, 110 by 120, while a child skeleton of 100 by 50 does the drawing, so the target is
    /// larger than the picture.
    /// </summary>
    public readonly Node key = new Node("Key", Columns[0], Floors[0], 110, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action23.Step.GetKey, Action23.KeyItemId))
        .Add(Spine(Action23.Key.Path, 100, 50));
    /// <summary>
    /// Same construction as the key, one floor up behind window 2_1, the window that the sixth hint
    /// opens.
    /// </summary>
    public readonly Node saw = new Node("Saw", Columns[0], Floors[1], 110, 120).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action23.Step.GetSaw, Action23.SawItemId))
        .Add(Spine(Action23.Saw.Path, 110, 50));
    /// <summary>
    /// Behind window 2_3. Unlike the key and saw, the skeleton itself takes the touch, so no
    /// separate image or child is needed.
    /// </summary>
    public readonly Node cat = new Node("Cat", Columns[2], Floors[1], 110, 120).Inactive().OnLayer("UI")
        .With(C.Skeleton(Action23.Cat.Path, touch: true), C.Input(TouchType.Click, Action23.Step.Cat));
    /// <summary>
    /// Behind window 2_4 and active from the start, unlike its neighbours behind the shutters. It
    /// serves twice: a click sends SafeBox, and the crowbar is dragged onto it in the third hint.
    /// </summary>
    public readonly Node safe = new Node("Safe", Columns[3], Floors[1], 110, 120).OnLayer("UI")
        .With(C.Skeleton(Action23.Safe.Path, touch: true), C.Input(TouchType.Click, Action23.Step.SafeBox));
    public readonly Node crowbar = new Node("Crowbar", 455, -455, 120, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action23.Step.GetCrowbar, Action23.CrowbarItemId))
        .Add(Spine(Action23.Crowbar.Path, 60, 160));
    /// <summary>
    /// Spans x 80 to 460 with its underside at 532. The frame's crossbar is drawn 380 above the
    /// frame's foot, at 150 + 380 = 530, so the ropes appear to hang from this beam. Moving the
    /// beam or the frame alone breaks that contact.
    /// </summary>
    public readonly Node beam = new Node("Beam", 270, 550, 380, 36).With(C.Image(Wood));
    public readonly Node frame = new Node("Frame", 270, 150, 400, 420).Standing().With(C.Skeleton(Action23.Frame.Path));
    /// <summary>
    /// The pivot is the top left corner, so the bracket reaches from x 110 to 230 below y -60 and
    /// turns about its wall end.
    /// </summary>
    private readonly Node bucketHolder = new Node("BucketHolder", 110, -60, 120, 16).PivotAt(0, 1).With(C.Image(Metal));
    /// <summary>
    /// Kinematic, so gravity leaves it on the bracket. The walls are 10 thick and centred at -40
    /// and 40, which leaves an opening 70 wide, and the 90 wide bottom reaches their outer faces so
    /// that no gap remains at the corners. The drop tag is one of the two that every character
    /// listens for.
    /// </summary>
    public readonly Node bucket = new Node("Bucket", 0, 8, 120, 110).Standing().Tagged(Action23.DropTag).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action23.Step.Bucket), C.Body(kinematic: true),
              // A cup: two walls and a bottom, so the paint stays in until the bucket tips.
              C.Box(10, 80, -40, 40), C.Box(10, 80, 40, 40), C.Box(90, 10, 0, 5));
    public readonly Node fog = new Node("Fog", 270, -600, 460, 200).Inactive();
    public readonly Node money = new Node("Money", 210, -665, 300, 40).Inactive();
    /// <summary>
    /// Stands at 505, the top edge of the cornice (492 + 13). It starts in the bud pose, so the
    /// flowers are small until another animation plays.
    /// </summary>
    private readonly Node flowerPot = new Node("FlowerPot", -450, 505, 120, 110).Standing().OnLayer("UI")
        .With(C.Skeleton(Action23.FlowerPot.Path, start: Action23.FlowerPot.Bud, touch: true), C.Input(TouchType.Click, Action23.Step.FlowerPot));
    // Under the frame, and far enough from Skip that the bodies lie clear of it.
    private readonly Node[] moneyPos = [new("MoneyPos0", 150, Street, 10, 10), new("MoneyPos1", 200, Street, 10, 10), new("MoneyPos2", 250, Street, 10, 10)];
    /// <summary>
    /// At x 140 this is within the plank's span of 100 to 440, as are the three money positions, so
    /// whoever stops here is below the falling frame.
    /// </summary>
    public readonly Node neighbourPos = new("People1MovePos", 140, Street, 10, 10);
    /// <summary>
    /// The scene is 1080 wide and centred on 0, so its left edge is at -540 and this point lies out
    /// of view.
    /// </summary>
    private readonly Node moveOut1 = new("MoveOut1", -700, Street, 10, 10);
    /// <summary>
    /// Shares its x with the neighbour's door, -30; keep the two equal if the door moves.
    /// </summary>
    private readonly Node moveOut2 = new("MoveOut2", -30, Street, 10, 10);
    /// <summary>
    /// Parent for the paint drops. The generator inside the bucket refers to this node, so drops
    /// hang here and do not turn with the bucket when it tips.
    /// </summary>
    private readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();
    /// <summary>
    /// The index is the character's number: the painter is 0 and the passers-by are 1 to 4. Bind
    /// passes the array on in this order.
    /// </summary>
    public readonly Person[] peoples =
    [
        Painter(),
        Passerby("People1", 40, 2),
        Passerby("People2", -290, 3),
        Passerby("People3", -210, 6),
        Passerby("People4", -130, 11),
    ];

    private static Node Spine(string path, float width, float height) => new Node("Spine", 0, 0, width, height).With(C.Skeleton(path));

    /// <summary>The painter stands on the frame's plank; his body falls under physics once the frame goes down.</summary>
    private static Person Painter()
    {
        // His y of 150 is the frame's own foot position, and the plank is drawn from 30 below that
        // point up to it, so his feet meet the top of the plank. The idle type and the starting
        // animation below name the same pose and must be changed together.
        var person = new Person("People0", 310, 150, 8, new { isUseGravity = true, IdleType = nameof(AnimationType.Idle_work) });
        var body = C.Body(kinematic: true);
        body["constraints"] = "FreezeRotation";
        // The body goes inside the collider's node, so the part that physics moves is the one that
        // carries the collider. Rotation is frozen to keep him upright as he falls.
        person.Root.Override(Person.Spine, nameof(SkeletonGraphic), new { startingAnimation = "idle_work" }).AddInside(Person.Collider, body);
        return person;
    }

    /// <summary>A character on the street whose collider lets falling things and paint through (a sensor), so it hears them as triggers.</summary>
    private static Person Passerby(string name, float x, int look) => new Person(name, x, Street, look, new { isUseGravity = true }).Capsule();

    public Level23()
    {
        // Each character, the painter included, listens for two tags: the drop tag, carried by the
        // bucket and the frame's hit box, and the paint particles' tag. This runs after the field
        // initialisers, so the whole cast exists by now.
        foreach (var person in peoples)
            person.OnContact(RelayKind.Trigger, Action23.DropTag).OnContact(RelayKind.Trigger, DynamicParticle.ParticleTag);
    }

    /// <summary>
    /// Yields run from back to front: sky, walls, rooms, hidden props, shutters, frame, bucket,
    /// street and people. Moving a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Skyline", 0, 560, 1080, 120).With(C.Image(Skyline, outline: false)).Add(
            new Node("Tower1", -300, 40, 120, 150).With(C.Image(Towers, outline: false)),
            new Node("Tower2", 120, 30, 90, 140).With(C.Image(Towers, outline: false)));
        // The facade: brick on the left with the windows, the wall being painted on the right.
        yield return new Node("Brick", -235, -95, 590, 1150).With(C.Image(Brick, outline: false)).Add(
            Label.Plate("Name", Say(1, new Words("APARTMENTS", "公寓", "公寓", "アパート", "아파트")), -10, 490, 320, 56, WoodDark, White, 34));
        // The brick covers x -530 to 60 and this wall 60 to 530, so they meet without a gap. Both
        // reach down to -670, the street.
        yield return new Node("WallOld", 295, -95, 470, 1150).With(C.Image(OldPaint, outline: false));
        // The fresh coat ends at y 140, 170 below its own centre. Drips are centred 10 below that
        // edge and grow by 12 each, from 40 to 76 high, so they overlap the coat and hang 30 to 48
        // below it.
        yield return new Node("WallFresh", 295, 310, 470, 340).With(C.Image(FreshPaint, outline: false))
            .Add(new[] { -170, -60, 70, 180 }.Select((x, i) => new Node($"Drip{i}", x, -180, 22, 40 + 12 * i).With(C.Image(FreshPaint, ImageShape.RoundedRectangle, outline: false, radius: 10))));
        yield return Label.Plate("WetPaint", Say(2, new Words("WET PAINT", "油漆未干", "油漆未乾", "ペンキ塗りたて", "페인트 주의")), 300, -250, 230, 48, White, Red, 30);
        yield return new Node("Cornice", 0, 492, 1080, 26).With(C.Image(BrickDark));
        yield return new Node("Post", 470, 545, 28, 110).With(C.Image(WoodDark));
        yield return beam;
        // Dark rooms come before the props and shutters, so an opened window shows a room with the
        // prop in front of it. The slice drops the six letters of "Window": Window2_4 gives
        // Room2_4.
        foreach (var floor in windows)
            foreach (var w in floor)
                yield return new Node("Room" + w.Name[6..], w.Pos.X, w.Pos.Y, 110, 120).With(C.Image(Room, outline: false));
        // The door node stands on its foot while its room is placed by its centre, hence the
        // separate y: -670 + 160 = -510, which with a height of 320 starts exactly at the street.
        foreach (var w in bigWindows)
            yield return new Node("Room" + w.Name, w.Pos.X, w.Name == "Door" ? Street + 160 : w.Pos.Y, 110, w.Name == "Door" ? 320 : 190).With(C.Image(Room, outline: false));
        yield return key;
        yield return saw;
        yield return cat;
        yield return safe;
        // After the props, so that closed shutters cover them.
        foreach (var floor in windows) foreach (var w in floor) yield return w;
        foreach (var w in bigWindows) yield return w;
        yield return frame;
        // An unseen trigger that follows the skeleton's "frame" bone, because the fall is an
        // animation and the frame node itself stays where it is. Only the bone's position is
        // followed, so the box stays level. Its tag is what the characters hear when the frame
        // reaches them.
        yield return new Node("FrameHit", 270, 150, 340, 60).Tagged(Action23.DropTag).With(
            C.Of(nameof(BoneFollower), new { skeletonGraphic = frame, boneName = "frame", followBoneRotation = false, followSkeletonFlip = false }),
            C.Body(kinematic: true), C.Box(340, 60, 0, -40, trigger: true));
        // A trigger over the middle of the bracket (110 + 60 = 170) that lets paint pass and
        // reports each contact to WaterHitIn. It is not a child of the bucket, so it stays in
        // place when the bucket tips.
        yield return new Node("PaintSink", 170, 10, 60, 60).With(C.Box(60, 60, trigger: true),
            C.Relay<Action23>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action23.WaterHitIn)));
        yield return liquid;
        // A node of its own and not a child of the bracket, so turning the bracket leaves it in
        // place.
        yield return new Node("Strut", 160, -105, 100, 12).Turned(37).With(C.Image(Metal));
        // The bucket's children are anchored to its bottom edge, so their y values are heights
        // above its base. Paint appears at 70, below the wall tops at 80, so drops start inside
        // the cup. With one drop every 0.1 seconds and a life of 3 seconds, about 30 drops exist
        // at a time.
        yield return bucketHolder.Add(bucket.Add(
            new Node("Pail", 0, 42, 84, 84).AnchorAt(0.5f, 0).With(Label.Shape(Pail, ImageShape.RoundedRectangle, Say(3, new Words("paint", "油漆", "油漆", "ペンキ", "페인트")), 28, White, radius: 10)),
            new Node("Rim", 0, 86, 96, 12).AnchorAt(0.5f, 0).With(C.Image(PailRim, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Splash", -30, 70, 26, 40).AnchorAt(0.5f, 0).With(C.Image(PaintBlue, ImageShape.RoundedRectangle, outline: false, radius: 12)),
            new Node("Paint", 0, 70, 10, 10).AnchorAt(0.5f, 0).With(C.Of(nameof(ParticleGenerator), new
            {
                SPAWN_INTERVAL = 0.1f, PARTICLE_LIFETIME = 3f, particleForce = new[] { -1.6f, 0 }, particlesState = "WATER",
                particlesParent = Json.Ref(liquid), min = -0.15f, max = 0.15f, minY = 0, maxY = 0, isAutoShoot = true,
            }))));
        yield return crowbar.Add(Label.Caption(Say(4, new Words("crowbar", "撬棍", "撬棍", "バール", "쇠지렛대")), 0, 105, 150));
        yield return flowerPot;
        // The solid box matches the picture's size, so the painter and the paint land on the
        // visible street.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Floor, outline: false), C.Box(1080, 290))
            .Add(new Node("Kerb", 0, 135, 1080, 20).With(C.Image(Kerb, outline: false)));
        // Starts inactive, so the burst, which plays on awake, goes off when this node is switched
        // on. The burst sits at (210 - 300, -665 + 585) = (-90, -80), level with the safe and just
        // left of it, while the bills lie on the street. It fires 24 pieces at time 0 and, with a
        // rate of 0 and no looping, nothing more.
        yield return money.Add(new[] { (-120, 0, 10), (-70, 8, -15), (-20, -2, 5), (30, 6, 20), (80, -4, -8), (125, 4, 12) }
                .Select((b, i) => new Node($"Bill{i}", b.Item1, b.Item2, 60, 30).Turned(b.Item3).With(C.Image(Cash))))
            .Add(new Node("Burst", -300, 585, 40, 40).Turned(-55).With(C.Of(nameof(ParticleSystem), new
            {
                duration = 1f, looping = false, playOnAwake = true, startLifetime = 1.2f, startSpeed = 350, startSpeedMax = 650,
                startSize = 20, startSizeMax = 28, startColor = Cash, gravityModifier = 1f, rateOverTime = 0,
                bursts = new JsonArray(new JsonObject { ["time"] = 0, ["count"] = 24 }), shape = "Cone", shapeAngle = 30, shapeRadius = 20, look = "Square",
            })));
        foreach (var person in peoples) yield return person.Root;
        yield return fog.Add(new[] { (-150, 0, 200), (0, 30, 260), (150, 0, 200), (60, -40, 220), (-80, -40, 220) }
            .Select((f, i) => new Node($"Puff{i}", f.Item1, f.Item2, f.Item3, f.Item3 * 0.6f).With(C.Image(Dust, ImageShape.Ellipse, outline: false))));
        foreach (var point in moneyPos) yield return point;
        yield return neighbourPos;
        yield return moveOut1;
        yield return moveOut2;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>
    /// Connects nodes to the script's fields by name; nameof turns a renamed field into a compile
    /// error. Window lists keep their column order, so index 3 of the second floor is window 2_4.
    /// The safe is set twice because the script holds it both as a rectangle, and as a skeleton to
    /// animate.
    /// </summary>
    protected override void Bind(LevelComponent<Action23> level) => level
        .Cast(peoples)
        .Set(nameof(Action23.windowSmallFloor1), windows[0].ToList())
        .Set(nameof(Action23.windowSmallFloor2), windows[1].ToList())
        .Set(nameof(Action23.windowSmallFloor3), windows[2].ToList())
        .Set(nameof(Action23.windowSmallFloor4), windows[3].ToList())
        .Set(nameof(Action23.windowBig), bigWindows.ToList())
        .Set(nameof(Action23.key), key)
        .Set(nameof(Action23.saw), saw)
        .Set(nameof(Action23.catSpine), cat)
        .Set(nameof(Action23.safeBoxRect), safe)
        .Set(nameof(Action23.safeBoxSpine), safe)
        .Set(nameof(Action23.moneyEffect), money)
        .Set(nameof(Action23.woodRect), beam)
        .Set(nameof(Action23.paintWallFrame), frame)
        .Set(nameof(Action23.bucket), bucket)
        .Set(nameof(Action23.bucketRoot), bucketHolder)
        .Set(nameof(Action23.effectFog), fog)
        .Set(nameof(Action23.flowerPot), flowerPot)
        .Set(nameof(Action23.moveMoneyPos), moneyPos.ToList())
        .Set(nameof(Action23.people1MovePos), neighbourPos)
        .Set(nameof(Action23.moveOut1), moveOut1)
        .Set(nameof(Action23.moveOut2), moveOut2)
        .Set(nameof(Action23.waterCamera), waterCamera)
        .Set(nameof(Action23.waterRect), water);

    // Following these rows in order wins: the money and the paint gather everyone under the frame, then the beam is sawn.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action23.Step.SmallWindow2_4, HelpType.Click, windows[1][3], des: "open the window with the safe"),
        Hint(2, 2, Action23.Step.GetCrowbar, HelpType.Click, crowbar, des: "take the crowbar"),
        Hint(3, 3, Action23.Step.UseCrowBar, HelpType.Drag, itemId: Action23.CrowbarItemId, dragTo: safe, des: "pry the safe open"),
        Hint(4, 4, Action23.Step.SafeBox, HelpType.Click, safe, des: "let the money out"),
        Hint(5, 5, Action23.Step.Bucket, HelpType.Click, bucket, des: "tip the paint bucket"),
        Hint(6, 6, Action23.Step.SmallWindow2_1, HelpType.Click, windows[1][0], des: "open the window with the saw"),
        Hint(7, 7, Action23.Step.GetSaw, HelpType.Click, saw, des: "take the saw"),
        Hint(8, 8, Action23.Step.UseSaw, HelpType.Drag, itemId: Action23.SawItemId, dragTo: beam, des: "saw the beam"),
    ];

    /// <summary>
    /// Each id also appears on the pickup in the scene and on the dragged template in Extras. All
    /// three places must use the same constant for a pickup to become a usable item.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action23.SawItemId, SawItem, "saw"),
        Item(Action23.KeyItemId, KeyItem, "key"),
        Item(Action23.CrowbarItemId, CrowbarItem, "crowbar"),
    ];

    /// <summary>
    /// Yields the assets that the scene and items refer to by path: ten skeletons, the crowbar's
    /// clip and three item templates. A skeleton used in the scene needs its line here.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Level23Props.Window();
        yield return Level23Props.BigWindow();
        yield return Level23Props.Door();
        yield return Level23Props.Safe();
        yield return Level23Props.Cat();
        yield return Level23Props.Frame();
        yield return Level23Props.FlowerPot();
        yield return Level23Props.Key();
        yield return Level23Props.Saw();
        yield return Level23Props.Crowbar();
        // A prying motion: the angle goes 0, 35, 20, 40 over 0.8 seconds and stays tilted at the
        // end. The empty path aims the curve at the object that plays the clip, here the root of
        // the crowbar template, which loads it by this same path.
        yield return new Asset(A + Action23.CrowbarClip, Keys.Clip(Action23.CrowbarClip, 0.8f,
            Keys.Curve("", "localRotation", [(0, 0), (0.3f, 35), (0.55f, 20), (0.8f, 40)], "Transform")));
        var dust = new[] { (-40, 0), (-15, -10), (10, 4), (30, -12), (50, 2) }
            .Select((d, i) => new Node($"Dust{i}", d.Item1, d.Item2, 14, 14).With(C.Image(Sawdust, ImageShape.Circle, outline: false)));
        // The dragged form of the saw. Its input is a drag that sends UseSaw, where the scene's
        // saw is a click that sends GetSaw. The sawdust child starts inactive under a name shared
        // with the script, which can find it by that constant.
        yield return Template(SawItem, new Node("Saw", 0, 0, 160, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action23.Step.UseSaw, Action23.SawItemId, isItem: true))
            .Add(Spine(Action23.Saw.Path, 160, 70), new Node(Action23.SawEffectName, 0, -40, 120, 40).Inactive().Add(dust)));
        yield return Template(KeyItem, new Node("Key", 0, 0, 120, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action23.Step.UseKey, Action23.KeyItemId, isItem: true))
            .Add(Spine(Action23.Key.Path, 100, 50)));
        // The only template with a clip, listed by the path under which the clip is yielded above.
        yield return Template(CrowbarItem, new Node("Crowbar", 0, 0, 80, 170).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action23.Step.UseCrowBar, Action23.CrowbarItemId, isItem: true),
                  C.Clips(A + Action23.CrowbarClip))
            .Add(Spine(Action23.Crowbar.Path, 60, 160)));
    }
}
