/*
 * Builds one level's scene tree, script bindings, hints, bar items and generated assets. Scene()
 * places the nodes held in fields, Bind() hands many of the same nodes to Action24's fields, and
 * Hints() points at them, so a node's position and its role in the script come from one field. A
 * click on a pickup node carries a step and an item id; Items() ties that id to a path, and
 * Extras() puts a draggable template at that path whose drop runs the matching use step. Extras()
 * also yields the skeletons from Level24Props and the clips that the swarm and the full bucket
 * refer to.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 24: a farmyard: a well with a crank on the left, a cook at an outdoor stove with its chimney,
/// a tree with a hornet nest and a bird house on the right, a table with a cake and a bottle.
/// </summary>
public sealed class Level24 : LevelBuild<Action24, Action24.Step>
{
    private const string A = "Action/Action024/";
    /// <summary>
    /// Each of these paths is used in two places: Items() names it for the item and Extras() stores
    /// the item's template under it. Sharing the constant keeps the two equal.
    /// </summary>
    private const string BucketItem = A + "Bucket", NestItem = A + "HornetNest", RacnskinItem = A + "Racnskin", WaterBucketItem = A + "WaterBucket";
    /// <summary>
    /// This is the top edge of the Floor node, which is 290 tall around -815: -815 + 145 = -670.
    /// The people and the exit marker use the constant, but the well (-410 - 260), the stove (-545
    /// - 125) and the bucket (-615 - 55) reach the same height through their own numbers, so a
    /// change here must be repeated there.
    /// </summary>
    private const float Ground = -670;
    // The farmyard's own shades beside the palette's; the well's roof shares the house's.
    internal const string RoofRed = "#8c4a3cff";
    private const string Steel = "#6f8fa8ff", SteelDark = "#56748aff", Tarp = "#3f8f6bff", TarpFold = "#2f6f52ff", Nest = "#c9a46bff", NestBand = "#9c7a45ff",
        String = "#6b5b45ff", Steam = "#e6e6e6c0", SteamPale = "#eeeeeed0", Charcoal = "#3b3b3bff", FireDoor = "#1e1e1eff", Pipe = "#4a4a4aff",
        LineGrey = "#555555ff", FireOrange = "#ffb347ff", FireYellow = "#ffd166ff", Hills = "#b9d9a0ff", HouseRed = "#c76b58ff", Glass = "#d7eef7ff",
        Picket = "#e8d8b8ff", Grass = "#7fae5fff", WaterBlue = "#3d9df5ff";
    /// <summary>A bucket seen from the side, wider at its mouth: corners from 0 to 1 across its rectangle.</summary>
    private static readonly float[] BucketShape = [0.2f, 0.05f, 0.8f, 0.05f, 0.95f, 0.9f, 0.05f, 0.9f];

    public override int Number => 24;
    public override LevelFacts Facts => new(2, "the winning path kills both farmhouse characters", Piece: 204);

    // The crank rests at the start of its turn: the hold scrubs the wind from there.
    public readonly Node well = new Node("Well", -340, -410, 300, 520)
        .With(C.Skeleton(Action24.Well.Path, start: Action24.Well.Wind, loop: false, timeScale: 0));
    /// <summary>The well is held on its roller, its crank or its roof, above the drawn-up bucket and clear of the hint button.</summary>
    public readonly Node crank = new Node("WellCrank", -330, -240, 280, 160).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action24.Step.Well));
    /// <summary>
    /// Starts inactive, so it can be neither seen nor clicked until it is switched on; Bind()
    /// passes it to the script for that. It is placed to hang from the well's rope: the rope slot
    /// ends 105 above the well's centre, at -410 + 105 = -305, and this node's top edge is at -355
    /// + 55 = -300.
    /// </summary>
    public readonly Node waterBucket = new Node("WaterBucket", -340, -355, 110, 110).Inactive().OnLayer("UI")
        .With(C.Image(Steel, ImageShape.Polygon, touch: true, points: BucketShape), C.Input(TouchType.Click, Action24.Step.GetWaterBucket, Action24.WaterBucketItemId));
    public readonly Node bucket = new Node("Bucket", -150, -615, 120, 110).OnLayer("UI")
        .With(C.Image(Steel, ImageShape.Polygon, touch: true, points: BucketShape), C.Input(TouchType.Click, Action24.Step.GetBucket, Action24.BucketItemId));
    /// <summary>
    /// Has a place and a size but no look yet: Scene() adds the image, door and legs. It is the
    /// drop target of two hints, the water and later the rain cover.
    /// </summary>
    public readonly Node stove = new Node("Stove", 100, -545, 240, 250);
    /// <summary>
    /// An empty marker with no image. It exists to give the script a position through Bind().
    /// </summary>
    private readonly Node stovePos = new("StovePos", 60, -330, 10, 10);
    /// <summary>
    /// The two fires differ in area and rate. With lifetimes from 0.5 to 0.8 seconds, 30 a second
    /// keeps about 15 to 24 squares alive here, while 260 a second keeps about 130 to 208 alive in
    /// the big one, which starts inactive.
    /// </summary>
    public readonly Node effectSmall = Fire("FireSmall", 100, -590, 60, 30, 18, 30, 30);
    public readonly Node effectBig = Fire("FireBig", 100, -520, 220, 80, 40, 70, 260).Inactive();
    /// <summary>
    /// The slightly negative gravity makes the puffs drift upwards, and the end colour has zero
    /// alpha so that they fade out instead of vanishing at full strength. At 14 a second for 1.6
    /// seconds, about 22 are alive at once.
    /// </summary>
    public readonly Node effectSmoke = new Node("Steam", 100, -400, 200, 60).Inactive().With(C.Of(nameof(ParticleSystem), new
    {
        startLifetime = 1.6f, startSpeed = 60, startSpeedMax = 120, startSize = 30, startSizeMax = 50, startColor = Steam,
        gravityModifier = -0.05f, rateOverTime = 14, shape = "Box", shapeBoxSize = new[] { 180, 20 }, look = ImageShape.Circle,
        colorOverLifetime = true, lifetimeStartColor = SteamPale, lifetimeEndColor = WithAlpha(SteamPale, 0x00),
    }));
    /// <summary>
    /// The chimney's mouth: the drop target for the nest and the parent of the swarm. It spans -5
    /// to 45 in height, and the smoke node stands at 45, on its top edge, so the two must be moved
    /// together.
    /// </summary>
    public readonly Node smokeOut = new Node("SmokeOut", 170, 20, 120, 50).With(C.Image(Charcoal, ImageShape.RoundedRectangle, radius: 8));
    public readonly Node smoke = new Node("Smoke", 170, 45, 160, 320).Standing().With(C.Skeleton(Action24.Smoke.Path, start: Action24.Smoke.Thick));
    /// <summary>
    /// Must be larger than the stove to hide it: 290 by 280 against 240 by 250. Scene() yields it
    /// after the stove, the flames, the steam and the pot, so it is drawn over them once it is made
    /// active.
    /// </summary>
    public readonly Node rainSkin = new Node("RainCover", 100, -535, 290, 280).Inactive()
        .With(C.Image(Tarp, ImageShape.RoundedRectangle, radius: 30)).Add(new Node("Fold", 0, 40, 290, 14).With(C.Image(TarpFold, outline: false)));
    public readonly Node racnskin = new Node("Racnskin", -60, -150, 130, 140).OnLayer("UI")
        .With(C.Image(Tarp, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Click, Action24.Step.GetRacnskin, Action24.RacnskinItemId));
    public readonly Node nest = new Node("HornetNest", 300, 170, 120, 150).OnLayer("UI")
        .With(C.Image(Nest, ImageShape.Ellipse, touch: true), C.Input(TouchType.Click, Action24.Step.GetHornetNest, Action24.HornetNestItemId));
    /// <summary>
    /// Sits at the nest's position but is not its child, so hiding the nest does not stop these
    /// bees. That is why Bind() passes the effect to the script separately.
    /// </summary>
    private readonly Node effectBee = new Node("Bees", 300, 170, 180, 200).With(C.Of(nameof(ParticleSystem), new
    {
        startLifetime = 1.2f, startSpeed = 40, startSpeedMax = 90, startSize = 10, startSizeMax = 14, startColor = Ink,
        rateOverTime = 14, shape = ImageShape.Circle, shapeRadius = 80, look = "Square",
    }));
    /// <summary>
    /// The position is relative to the chimney mouth, the parent given in Scene(): 20 - 180 = -160
    /// in the scene. The bees are drawn 170 to 250 above that, at about 10 to 90, which puts them
    /// around the chimney's top at 45. Both clips animate this same offset, so a new parent or
    /// start position needs new keys as well.
    /// </summary>
    public readonly Node swarm = new Node("Swarm", 0, -180, 10, 10).Inactive().With(C.Clips(A + Action24.BeeIdleClip, A + Action24.BeeMoveClip), C.Of(nameof(Move)));
    /// <summary>
    /// The steps of the bird house, the cake and the bottle appear in no row of Hints(), so the
    /// hinted winning order does without them.
    /// </summary>
    public readonly Node birdHouse = new Node("BirdHouse", 430, 30, 120, 130).OnLayer("UI")
        .With(C.Image(Wood, ImageShape.Polygon, touch: true, points: [0.1f, 0, 0.9f, 0, 0.9f, 0.65f, 0.5f, 1, 0.1f, 0.65f]),
              C.Input(TouchType.Click, Action24.Step.SmallHouse));
    public readonly Node bird = new Node("Bird", 430, 40, 90, 70).Inactive().With(C.Of(nameof(Move)));
    /// <summary>
    /// The bird's landing marker, up and to the left of the bird house. The bird skeleton has its
    /// beak on the left, so it faces the way it travels.
    /// </summary>
    private readonly Node birdPos = new("BirdPos", -330, 470, 10, 10);
    public readonly Node cake = new Node("Cake", 270, -470, 130, 110).OnLayer("UI")
        .With(C.Skeleton(Action24.Cake.Path, touch: true), C.Input(TouchType.Click, Action24.Step.Cake));
    public readonly Node bottle = new Node("Bottle", 405, -455, 120, 150).OnLayer("UI")
        .With(C.Skeleton(Action24.Bottle.Path, touch: true), C.Input(TouchType.Click, Action24.Step.Bottle));
    private readonly Node piece = Collectible.PuzzlePiece("PicturePiece", -460, 150);
    /// <summary>
    /// The scene is 1080 wide, so its right edge is at 540; a marker at 700 lies 160 beyond it, and
    /// whoever walks there ends out of sight.
    /// </summary>
    private readonly Node moveOut = new("MoveOutPos1", 700, Ground, 10, 10);
    private readonly Node liquid = new("Liquid", 0, 0, 10, 10);
    private readonly Node water = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();
    /// <summary>
    /// Cast() in Bind() takes the array as it stands, while Scene() places each person's root, so
    /// both work from the same two people in the same order.
    /// </summary>
    public readonly Person[] peoples = [new Person("People0", 215, Ground, 4), new Person("People1", -40, Ground, 14)];

    /// <summary>Flames in the stove: warm squares rising and fading.</summary>
    private static Node Fire(string name, float x, float y, float width, float height, float size, float sizeMax, float rate) =>
        new Node(name, x, y, width, height).With(C.Of(nameof(ParticleSystem), new
        {
            startLifetime = 0.5f, startLifetimeMax = 0.8f, startSpeed = 80, startSpeedMax = 200, startSize = size, startSizeMax = sizeMax,
            startColor = FireOrange, rateOverTime = rate, shape = "Box", shapeBoxSize = new[] { width, height }, look = "Square",
            colorOverLifetime = true, lifetimeStartColor = FireYellow, lifetimeEndColor = WithAlpha(Red, 0x00),
        }));

    /// <summary>
    /// Nodes are yielded from back to front, because later ones are drawn over earlier ones: the
    /// full-screen sky has to come first, and flames have to follow the stove they burn in. Moving
    /// a line changes what covers what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(Sky, outline: false));
        yield return new Node("Hills", 0, -200, 1500, 700).With(C.Image(Hills, ImageShape.Ellipse, outline: false));
        // The farmhouse behind the yard.
        yield return new Node("House", -200, 20, 520, 420).With(C.Image(HouseRed, outline: false)).Add(
            new Node("Roof", 0, 280, 600, 160).With(C.Image(RoofRed, ImageShape.Polygon, outline: false, points: [0, 0, 1, 0, 0.5f, 1])),
            new Node("WindowL", -140, 30, 110, 120).With(C.Image(Glass)),
            new Node("WindowR", 140, 30, 110, 120).With(C.Image(Glass)),
            Label.Plate("Sign", Say(1, new Words("FARM", "农场", "農場", "農場", "농장")), 0, 150, 180, 50, WoodDark, White, 32));
        // The fence itself is clear and just carries the pickets. They stand 90 apart from -495 to
        // -495 + 90 * 11 = 495, which is symmetric about the middle of the scene.
        yield return new Node("Fence", 0, -560, 1080, 120).With(C.Image(Clear, outline: false)).Add(
            Enumerable.Range(0, 12).Select(i => new Node($"Picket{i}", -495 + 90 * i, 0, 30, 120).With(C.Image(Picket, outline: false))));
        // The line is 360 wide around 30, so it runs from -150 to 210, exactly the x of the two
        // poles. The rain cover's top edge, -150 + 70 = -80, sits just over the line at -90, so it
        // looks hung there.
        yield return new Node("Line", 30, -90, 360, 4).With(C.Image(LineGrey, outline: false));
        yield return new Node("PoleL", -150, -380, 14, 600).With(C.Image(WoodDark, outline: false));
        yield return new Node("PoleR", 210, -380, 14, 600).With(C.Image(WoodDark, outline: false));
        // The words are given in the order English, simplified Chinese, traditional Chinese,
        // Japanese, Korean. Each text in this level has its own number in Say(), from 1 to 4.
        yield return racnskin.Add(Label.Caption(Say(2, new Words("rain cover", "雨布", "雨布", "雨よけシート", "방수포")), 0, -95, 170));
        yield return piece;
        // The tree with the nest and the bird house.
        yield return new Node("Trunk", 440, -190, 70, 960).With(C.Image(WoodDark, outline: false));
        yield return new Node("Branch", 340, 230, 220, 26).Turned(-12).With(C.Image(WoodDark, outline: false));
        yield return new Node("Canopy", 400, 380, 420, 320).With(C.Image(Green, ImageShape.Ellipse, outline: false));
        // Yielded before the bird house so that it starts hidden behind it: the bird's 90 by 70
        // fits inside the house's 120 by 130. The skeleton sits on a child, which leaves the outer
        // node free to be moved while the child animates.
        yield return bird.Add(new Node("Spine", 0, 0, 90, 70).With(C.Skeleton(Action24.Bird.Path)));
        yield return birdHouse.Add(new Node("Hole", 0, -10, 36, 36).With(C.Image(Ink, ImageShape.Circle, outline: false)));
        yield return birdPos;
        // A node of its own, not a child of the nest, so the string stays on the tree when the
        // nest is hidden.
        yield return new Node("NestString", 300, 260, 6, 40).With(C.Image(String, outline: false));
        // Three stripes whose width follows the ellipse: 100 - 20 * |i - 1| gives 80, 100, 80 for
        // i = 0, 1, 2. The nest's item template in Extras() repeats this expression, so change
        // both to keep them alike.
        yield return nest.Add(new[] { 40, 0, -40 }.Select((y, i) => new Node($"Band{i}", 0, y, 100 - 20 * Math.Abs(i - 1), 8).With(C.Image(NestBand, outline: false))))
            .Add(Label.Caption(Say(3, new Words("hornets", "马蜂窝", "馬蜂窩", "スズメバチ", "말벌집")), 0, -100, 150));
        yield return effectBee;
        // The well.
        yield return well;
        yield return crank;
        yield return waterBucket;
        yield return bucket.Add(Label.Caption(Say(4, new Words("bucket", "水桶", "水桶", "バケツ", "양동이")), 0, 80, 130));
        // The stove, its chimney and the smoke.
        yield return new Node("Pipe", 170, -200, 40, 440).With(C.Image(Pipe));
        yield return smokeOut.Add(swarm.Add(Bees()));
        yield return smoke;
        yield return stove.With(C.Image(Charcoal, ImageShape.RoundedRectangle, radius: 16)).Add(
            new Node("Top", 0, 120, 260, 20).With(C.Image(LineGrey)),
            new Node("FireDoor", 0, -30, 130, 90).With(C.Image(FireDoor, ImageShape.RoundedRectangle, radius: 10)),
            new Node("LegL", -90, -140, 24, 40).With(C.Image(Ink)),
            new Node("LegR", 90, -140, 24, 40).With(C.Image(Ink)));
        yield return effectSmall;
        yield return effectBig;
        yield return effectSmoke;
        yield return new Node("Pot", 40, -380, 110, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 12));
        yield return rainSkin;
        yield return stovePos;
        // The table.
        yield return new Node("Table", 330, -590, 260, 30).With(C.Image(Wood)).Add(
            new Node("TableLegL", -100, -45, 20, 70).With(C.Image(WoodDark)),
            new Node("TableLegR", 100, -45, 20, 70).With(C.Image(WoodDark)));
        yield return cake;
        yield return bottle;
        yield return liquid;
        // The box is a trigger, so drops pass through it instead of landing. The relay calls
        // WaterInFloor for colliders with the particle tag, which is the tag Extras() puts on the
        // full bucket's drops.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Grass, outline: false), C.Box(1080, 290, trigger: true),
            C.Relay<Action24>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action24.WaterInFloor)));
        foreach (var person in peoples) yield return person.Root;
        yield return moveOut;
        yield return water;
        yield return waterCamera;
    }

    /// <summary>The swarm's bees, drawn above its position so it can hover over a character's head.</summary>
    private static IEnumerable<Node> Bees() => new[] { (-40, 200), (-10, 230), (25, 195), (45, 240), (0, 170), (-55, 250), (60, 205) }
        .Select((b, i) => new Node($"Bee{i}", b.Item1, b.Item2, 22, 16).With(C.Image(Yellow, ImageShape.Ellipse)));

    /// <summary>
    /// Each node set here is also placed by Scene(). Taking the names with nameof means that
    /// renaming a field in Action24 breaks the build here instead of leaving a stale name. The well
    /// fills two fields from one node.
    /// </summary>
    protected override void Bind(LevelComponent<Action24> level) => level
        .Cast(peoples)
        .Set(nameof(Action24.wellRect), well)
        .Set(nameof(Action24.well), well)
        .Set(nameof(Action24.waterBucket), waterBucket)
        .Set(nameof(Action24.effectBig), effectBig)
        .Set(nameof(Action24.effectSmall), effectSmall)
        .Set(nameof(Action24.effectSmoke), effectSmoke)
        .Set(nameof(Action24.smokeSpine), smoke)
        .Set(nameof(Action24.stoveRect), stove)
        .Set(nameof(Action24.stovePos), stovePos)
        .Set(nameof(Action24.rainSkin), rainSkin)
        .Set(nameof(Action24.smokeOutRect), smokeOut)
        .Set(nameof(Action24.effectBee), effectBee)
        .Set(nameof(Action24.effectBeeMove), swarm)
        .Set(nameof(Action24.bird), bird)
        .Set(nameof(Action24.birdPos), birdPos)
        .Set(nameof(Action24.moveOutpos1), moveOut)
        .Set(nameof(Action24.cake), cake)
        .Set(nameof(Action24.bottle), bottle)
        .Set(nameof(Action24.waterCamera), waterCamera)
        .Set(nameof(Action24.waterRect), water);

    // Following these rows in order wins: water on the fire, the nest on the chimney, the cover on the smoking stove.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action24.Step.GetBucket, HelpType.Click, bucket, des: "take the bucket"),
        Hint(2, 2, Action24.Step.UseBucket, HelpType.Drag, itemId: Action24.BucketItemId, dragTo: well, des: "hang it on the well"),
        Hint(3, 3, Action24.Step.Well, HelpType.Press, crank, des: "hold the crank to draw water"),
        Hint(4, 4, Action24.Step.GetWaterBucket, HelpType.Click, waterBucket, des: "take the full bucket"),
        Hint(5, 5, Action24.Step.UseWaterBucket, HelpType.Drag, itemId: Action24.WaterBucketItemId, dragTo: stove, des: "pour it on the stove"),
        Hint(6, 6, Action24.Step.GetHornetNest, HelpType.Click, nest, des: "take the hornet nest"),
        Hint(7, 7, Action24.Step.UseHornetNest, HelpType.Drag, itemId: Action24.HornetNestItemId, dragTo: smokeOut, des: "seat it on the chimney"),
        Hint(8, 8, Action24.Step.GetRacnskin, HelpType.Click, racnskin, des: "take the rain cover"),
        Hint(9, 9, Action24.Step.UseRacnskin, HelpType.Drag, itemId: Action24.RacnskinItemId, dragTo: stove, des: "cover the smoking stove"),
    ];

    /// <summary>
    /// Each id here also appears on a pickup node's click and on a template's drag in Extras(). All
    /// three must agree for an item to be taken, shown and used.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action24.BucketItemId, BucketItem, "bucket"),
        Item(Action24.HornetNestItemId, NestItem, "hornet nest"),
        Item(Action24.RacnskinItemId, RacnskinItem, "rain cover"),
        Item(Action24.WaterBucketItemId, WaterBucketItem, "full bucket"),
    ];

    /// <summary>
    /// Picture coordinates count downwards from the top, unlike node shapes: the mouth is the wide
    /// edge at y 10 (16 to 94) and the base the narrow one at y 104 (27 to 83), while BucketShape
    /// has its mouth at 0.9.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
    [
        (Action24.WetBucketSprite, new Picture(110, 110)
            .Quad(new Vector2(16, 10), new Vector2(94, 10), new Vector2(83, 104), new Vector2(27, 104), Steel)
            .Rect(14, 8, 82, 12, WaterBlue)
            .Circle(30, 40, 6, WaterBlue, inked: false).Circle(62, 62, 5, WaterBlue, inked: false).Circle(80, 34, 5, WaterBlue, inked: false)
            .Rect(24, 80, 62, 6, SteelDark, inked: false)),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Level24Props.Well();
        yield return Level24Props.Smoke();
        yield return Level24Props.Cake();
        yield return Level24Props.Bottle();
        yield return Level24Props.Bird();
        // The last keys equal the first, so the loop has no jump at its seam. The values also
        // match the swarm's own position, (0, -180), because the curves replace that position and
        // do not add to it.
        yield return new Asset(A + Action24.BeeIdleClip, Keys.LoopingClip(Action24.BeeIdleClip, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.25f, 14), (0.5f, 0), (0.75f, -14), (1, 0)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -180), (0.25f, -170), (0.5f, -185), (0.75f, -170), (1, -180)])));
        // Starts from the idle clip's first pose and plays once. It ends at (-70, -560) from the
        // chimney mouth, which is (100, -540) in the scene, over the stove.
        yield return new Asset(A + Action24.BeeMoveClip, Keys.Clip(Action24.BeeMoveClip, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (1, -70)]),
            Keys.Curve("", "anchoredPosition.y", [(0, -180), (1, -560)])));
        // A turn of 150 degrees tips the mouth well past level and points it mostly downwards. The
        // drops are children of the bucket, so they turn with it.
        yield return new Asset(A + Action24.WaterBucketFallClip, Keys.Clip(Action24.WaterBucketFallClip, 0.5f,
            Keys.Curve("", "localRotation", [(0, 0), (0.5f, -150)], "Transform")));
        yield return Template(BucketItem, Carried("Bucket", 120, 110, Action24.Step.UseBucket, Action24.BucketItemId, C.Image(Steel, ImageShape.Polygon, touch: true, points: BucketShape)));
        yield return Template(NestItem, Carried("HornetNest", 120, 150, Action24.Step.UseHornetNest, Action24.HornetNestItemId, C.Image(Nest, ImageShape.Ellipse, touch: true))
            .Add(new[] { 40, 0, -40 }.Select((y, i) => new Node($"Band{i}", 0, y, 100 - 20 * Math.Abs(i - 1), 8).With(C.Image(NestBand, outline: false)))));
        yield return Template(RacnskinItem, Carried("Racnskin", 130, 140, Action24.Step.UseRacnskin, Action24.RacnskinItemId, C.Image(Tarp, ImageShape.RoundedRectangle, touch: true, radius: 12)));
        // Six drops in rows of three, two and one, narrowing like the bucket. A kinematic body is
        // not pulled by gravity and a disabled collider sets off no trigger, so the drops stay in
        // the bucket and the floor does not react to them while it is being carried.
        var drops = new[] { (-30, 30), (0, 36), (30, 30), (-15, 12), (15, 12), (0, -6) }
            .Select((d, i) => new Node($"Drop{i}", d.Item1, d.Item2, 22, 22).Tagged(DynamicParticle.ParticleTag)
                .With(C.Image(WaterBlue, ImageShape.Circle, outline: false), C.Body(kinematic: true), C.Of(nameof(CircleCollider2D), new { radius = 10, enabled = false })));
        yield return Template(WaterBucketItem, Carried("WaterBucket", 110, 110, Action24.Step.UseWaterBucket, Action24.WaterBucketItemId,
                C.Image(Steel, ImageShape.Polygon, touch: true, points: BucketShape))
            .With(C.Clips(A + Action24.WaterBucketFallClip)).Add(drops));
    }

    /// <summary>A bar item's copy: dragged out of the bar, its drop runs the use step.</summary>
    private static Node Carried(string name, float width, float height, Action24.Step use, int itemId, JsonObject look) =>
        new Node(name, 0, 0, width, height).OnLayer("UI").With(look, C.Input(TouchType.Drag, use, itemId, isItem: true));
}
