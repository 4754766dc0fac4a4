/*
 * Builds level 70 as data: the nodes of its scene, their links to the fields of Action70, the
 * hints, the items and the extra assets. Field initialisers make the nodes and the constructor
 * nests some of them and finishes the cast. Scene, Bind and Hints then refer to those same node
 * objects, so a node's place, its wiring and its hint stay in agreement. Items and Extras are
 * joined by path and id: a scene node gives an item, and the template of that item carries the
 * step that uses it.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 70: a gym with a shower. On the left the air cushion with one of the pair on it and the other
/// waiting beside it, the barbell's stand, the shelf of goods, the bar and the two discs on the floor, the
/// door; on the right the tap over the bucket's spot, and the shower behind its curtains, the soap on the
/// floor before it.
/// </summary>
public sealed class Level70 : LevelBuild<Action70, Action70.Step>
{
    /// <summary>
    /// Prefix for the item templates and animation clips, while T is the prefix for the level's
    /// pictures. The same joined path has to be used where an asset is emitted and where it is
    /// named.
    /// </summary>
    private const string A = Action70.DropFolder;
    private const string T = "Texture/mission_70/";
    private const string GymWall = "#eef1e6ff", Wood2 = "#c89a5bff", Rubber = "#e2574cff", Pin = "#f4f4f4ff", Ball = "#f08a2bff", Soap = "#f7e3f0ff";
    /// <summary>
    /// Falling goods are tagged with this and the cushion's dome listens for it, so a body without
    /// the tag would land unreported.
    /// </summary>
    private const string DropTag = "Drop";
    /// <summary>
    /// Shared anchors for the layout. Ground is the top of the floor, and CushionTop works out at
    /// -330. Several positions and clip offsets are derived from these, but the door and soap clips
    /// hold plain numbers.
    /// </summary>
    private const float Ground = -430, CushionX = -200, CushionTop = Ground + 100, HoldX = 40, StandX = -400, ShowerX = 410, TapX = 230;
    /// <summary>
    /// The cast's roots are shrunk by this, so a distance on the stage must be divided by it before
    /// it is used inside a person.
    /// </summary>
    private const float CastScale = 0.8f;

    public override int Number => 70;
    public override LevelFacts Facts => new(3, "the shower victim and the cushion pair", Piece: 602);

    /// <summary>
    /// Order matters: the constructor treats index 0 as the one in the shower and 1 and 2 as the
    /// pair. Both of the pair have their root on the cushion's top; the constructor shifts the
    /// second one to the waiting place.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", ShowerX, Ground, 27),
        new Person("People1", CushionX, CushionTop, 12).FacingRight(),
        new Person("People2", CushionX, CushionTop, 16),
    ];

    // the cushion
    public readonly Node airBag = new Node("AirCushion", CushionX, Ground, 10, 10).With(C.Skeleton(Action70.AirBag.Path));
    /// <summary>
    /// Drop target for what is thrown on the cushion. With its centre 160 above the ground and a
    /// height of 320 it reaches from the floor to y -110, well above the cushion's top, so a loose
    /// aim still counts.
    /// </summary>
    public readonly Node airBagRect = new("CushionArea", CushionX, Ground + 160, 380, 320);
    /// <summary>
    /// The centre is one radius below CushionTop, so the circle's highest point is exactly at -330
    /// and its sides slope away to the floor. Change the radius and the 420 in the position
    /// together, or the surface leaves the cushion's top. Collisions with tagged bodies go to
    /// HitAirBall.
    /// </summary>
    public readonly Node dome = new Node("CushionTop", CushionX, CushionTop - 420, 10, 10)
        .With(C.Of(nameof(CircleCollider2D), new { radius = 420f }), C.Relay<Action70>(RelayKind.Collision, DropTag, nameof(Action70.HitAirBall)));
    /// <summary>
    /// Lies 60 to the right of the dome's crest, above its right-hand slope.
    /// </summary>
    public readonly Node dropRoot = new("DropPoint", CushionX + 60, 140, 10, 10);
    public readonly Node hold = new("WaitingPlace", HoldX, Ground, 10, 10);
    public readonly Node outPos = new("Exit", -800, Ground, 10, 10);

    // the goods on the shelf
    public readonly Node stick = Good("Stick", -420, 440, 60, 150, Action70.Step.Stick, Stick("Face"));
    public readonly Node pin = Good("BowlingPin", -300, 440, 70, 150, Action70.Step.BowlingPin, PinShape("Face"));
    public readonly Node bowling = Good("BowlingBall", -180, 420, 110, 110, Action70.Step.Bowling, BallShape("Face", Ink));
    public readonly Node rugby = Good("RugbyBall", -60, 420, 130, 90, Action70.Step.Rugby, RugbyShape("Face"));
    public readonly Node basketball = Good("BasketBall", 60, 420, 110, 110, Action70.Step.BasketBall, BallShape("Face", Ball));
    /// <summary>
    /// Unlike the goods beside it, the durian is clicked to become an item and is used from there,
    /// so it has an item id and a click step instead of a drag step.
    /// </summary>
    public readonly Node durian = new Node("Durian", 180, 420, 120, 120).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level70Props.DurianPic, raycastTarget = true }), C.Input(TouchType.Click, Action70.Step.GetDurian, Action70.DurianItemId, isItem: true));

    // the barbell
    public readonly Node stand = new Node("BarbellStand", StandX, Ground, 10, 10).With(C.Skeleton(Action70.Stand.Path));
    /// <summary>
    /// A see-through touch area that is dragged as a whole. Its picture comes from child nodes that
    /// start inactive, so at first nothing is drawn on the stand.
    /// </summary>
    public readonly Node barbell = new Node("Barbell", StandX, Ground + 122, 260, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)Action70.Step.Barbell, isBack = true }));
    public readonly Node barMain = BarShape("Bar").Inactive();
    /// <summary>
    /// The offsets of 100 match those in the falling barbell and the faint discs at the bar's ends,
    /// so a disc does not jump when one picture gives way to another.
    /// </summary>
    public readonly Node discLeft = DiscShape("LeftDisc", -100).Inactive(), discRight = DiscShape("RightDisc", 100).Inactive();
    /// <summary>The stand itself, where the bar is laid.</summary>
    public readonly Node standRect = new("StandArea", StandX, Ground + 66, 220, 132);
    /// <summary>The bar's ends, shown with the bar, each with the faint disc that goes on it.</summary>
    public readonly Node endLeft = BarEnd("LeftEnd", -90), endRight = BarEnd("RightEnd", 90);
    public readonly Node bar = new Node("BarOnFloor", -400, -495, 220, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action70.Step.GetBarBell, Action70.BarItemId, isItem: true));
    /// <summary>
    /// The two discs look alike but have separate steps and item ids, because each is tied to its
    /// own end of the bar.
    /// </summary>
    public readonly Node disc = Pickup("Disc", -240, -500, Action70.Step.GetDisc, Action70.DiscItemId);
    public readonly Node discUp = Pickup("OtherDisc", -110, -500, Action70.Step.GetDiscUp, Action70.DiscUpItemId);

    // the tap, the bucket, the shower
    public readonly Node tap = new Node("Tap", TapX, 60, 130, 140).OnLayer("UI")
        .With(C.Skeleton(Action70.Tap.Path, touch: true), C.Input(TouchType.Swipe, Action70.Step.swichWater));
    /// <summary>
    /// The stream runs from y 20, behind the tap, down to -340, inside the area under the tap,
    /// which covers -440 to -280. Moving the tap or the bucket's spot means resizing it.
    /// </summary>
    public readonly Node water = new Node("Stream", TapX, -160, 24, 360).Inactive().With(C.Image(WithAlpha(Blue, 0xb0), outline: false));
    public readonly Node fog = new Node("Steam", TapX, 120, 200, 120).Inactive().With(C.Image(WithAlpha(White, 0xb0), ImageShape.Ellipse, outline: false));
    /// <summary>
    /// Serves both as the drop target for the empty bucket and as the parent of the full one.
    /// </summary>
    public readonly Node bucketRect = new("UnderTheTap", TapX, Ground + 70, 170, 160);
    /// <summary>
    /// Its position is relative to the area under the tap, so 0, 0 is the middle of that spot. The
    /// collider is a bucket outline, 120 wide at the base and 130 at the top; liquid particles that
    /// enter it are reported to the same method as those reaching the floor.
    /// </summary>
    public readonly Node waterBucket = new Node("BucketUnderTap", 0, 0, 130, 140).Inactive().OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level70Props.BucketPic, raycastTarget = true }),
            C.Input(TouchType.Click, Action70.Step.GetWaterBucket, Action70.WaterBucketItemId, isItem: true),
            C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -60f, -70 }, new[] { 60f, -70 }, new[] { 65f, 70 }, new[] { -65f, 70 } } }),
            C.Relay<Action70>(RelayKind.Trigger, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action70.HitFloorOrBucket)));
    public readonly Node bucket = new Node("Bucket", 280, -480, 120, 120).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level70Props.BucketPic, raycastTarget = true }), C.Input(TouchType.Click, Action70.Step.GetBucket, Action70.BucketItemId, isItem: true));
    public readonly Node overShower = new("OverTheShower", ShowerX, 360, 260, 220);
    /// <summary>
    /// Lies inside the drop area above, 40 to the right of the shower's middle.
    /// </summary>
    public readonly Node pourAt = new("PourPoint", ShowerX + 40, 380, 10, 10);
    public readonly Node curtainL = new Node("CurtainLeft", ShowerX - 60, -40, 10, 10).Scaled(0.5f, 1).With(C.Skeleton(Action70.Curtain.Path));
    /// <summary>
    /// Only this curtain takes the click, so it needs a real size where the left one has a token 10
    /// by 10. The half scale applies to the touch area as well, which makes it 120 wide on the
    /// stage.
    /// </summary>
    public readonly Node curtainR = new Node("CurtainRight", ShowerX + 60, -40, 240, 400).Scaled(0.5f, 1).OnLayer("UI")
        .With(C.Skeleton(Action70.Curtain.Path, touch: true), C.Input(TouchType.Click, Action70.Step.CurtainR));
    /// <summary>
    /// The clip that moves the soap begins at x 190, so this x and the first key of that clip must
    /// stay equal or the soap jumps when it plays.
    /// </summary>
    public readonly Node soap = new Node("Soap", 190, Ground + 12, 70, 30).With(C.Image(Soap, ImageShape.RoundedRectangle, radius: 10), C.Clips(A + Action70.SoapHitClip));
    /// <summary>
    /// The door's clip begins at x -470 as a plain number; move the door and the clip together.
    /// </summary>
    public readonly Node door = new Node("Door", -470, 140, 130, 260).OnLayer("UI")
        .With(C.Image(Wood2, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Click, Action70.Step.Door), C.Clips(A + Action70.DoorClip));
    private readonly LiquidLayer liquid = new();
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -260, 150);

    /// <summary>
    /// Nesting is done here because a C# field initialiser cannot refer to another instance field.
    /// </summary>
    public Level70()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        string[] clips = [A + Action70.Jump5Clip, A + Action70.Jump10Clip, A + Action70.Jump15Clip, A + Action70.JumpUpClip, A + Action70.AirBagBrokenClip];
        // Both of the pair get the same five clips, so either can play any of the jumps.
        people[1].Clips(clips);
        people[2].Clips(clips);
        // The one waiting starts beside the cushion: his moving root stands off the cushion's top, where the jump back starts.
        people[2].Root.OverrideRect(Person.Collider, new { anchor = new[] { 0.5f, 0f }, pivot = new[] { 0.5f, 0f }, size = new[] { 110f, 300f }, pos = new[] { (HoldX - CushionX) / CastScale, (Ground - CushionTop) / CastScale } });
        // The ends hang under the bar, so they become active with it, while the discs hang under
        // the barbell beside the bar and can be switched on one at a time.
        barMain.Add(endLeft, endRight);
        barbell.Add(barMain, discLeft, discRight);
        bar.Add(BarShape("Face"));
        door.Add(new Node("Knob", 45, 0, 20, 20).With(C.Image(Yellow, ImageShape.Circle)));
    }

    /// <summary>
    /// The touch area is at least 110 each way, whatever the size of the face: the stick asks for
    /// 60 by 150 and gets 110 by 150. The face is a child with its own size, so it is not
    /// stretched.
    /// </summary>
    private static Node Good(string name, float x, float y, float w, float h, Action70.Step step, Node face) => new Node(name, x, y, Math.Max(w, 110), Math.Max(h, 110)).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)step, isBack = true }))
        .Add(face);

    private static Node Pickup(string name, float x, float y, Action70.Step step, int itemId) => new Node(name, x, y, 110, 110).OnLayer("UI")
        .With(C.Of(nameof(Image), new { sprite = T + Level70Props.DiscPic, raycastTarget = true }), C.Input(TouchType.Click, step, itemId, isItem: true));

    /// <summary>
    /// The shaft covers y -55 to 75 and the grip -75 to -45, so they overlap by 10 and fill the
    /// height of 150. The shelf and the falling copy share this shape, so both change together.
    /// </summary>
    private static Node Stick(string name) => new Node(name, 0, 0, 30, 150).Add(
        new Node("Shaft", 0, 10, 18, 130).With(C.Image(Wood2, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Grip", 0, -60, 22, 30).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 6)));

    private static Node PinShape(string name) => new Node(name, 0, 0, 70, 150).Add(
        new Node("Body", 0, -20, 60, 100).With(C.Image(Pin, ImageShape.Ellipse)),
        new Node("Head", 0, 50, 36, 40).With(C.Image(Pin, ImageShape.Ellipse)),
        new Node("Stripe", 0, 22, 40, 8).With(C.Image(Rubber, outline: false)));

    private static Node BallShape(string name, string colour) => new Node(name, 0, 0, 100, 100).With(C.Image(colour, ImageShape.Circle))
        .Add(new Node("Seam", 0, 0, 100, 6).With(C.Image(WithAlpha(Ink, 0x80), outline: false)));

    private static Node RugbyShape(string name) => new Node(name, 0, 0, 130, 80).With(C.Image(WoodDark, ImageShape.Ellipse))
        .Add(new Node("Lace", 0, 0, 50, 8).With(C.Image(White, outline: false)));

    /// <summary>
    /// Takes no touches itself, so they reach the invisible area of the parent, which holds the
    /// step.
    /// </summary>
    private static Node BarShape(string name) => new Node(name, 0, 0, 240, 30).With(C.Of(nameof(Image), new { sprite = T + Level70Props.BarPic, raycastTarget = false }));

    /// <summary>
    /// The faint disc is moved 10 outwards, the side chosen by the sign of x: -90 and -10 give
    /// -100, exactly where the real left disc appears.
    /// </summary>
    private static Node BarEnd(string name, float x) => new Node(name, x, 0, 110, 160)
        .Add(new Node("Faint", x < 0 ? -10 : 10, 0, 60, 110).With(C.Of(nameof(Image), new { sprite = T + Level70Props.DiscPic, color = WithAlpha(White, 0x50), raycastTarget = false })));

    private static Node DiscShape(string name, float x) => new Node(name, x, 0, 60, 110).With(C.Of(nameof(Image), new { sprite = T + Level70Props.DiscPic, raycastTarget = false }));

    /// <summary>A good falling on the cushion: a round body, so it rolls off the cushion's top onto the floor.</summary>
    private static Node Drop(string name, int dragType, float radius, Node face, float mass = 2f) => new Node(name, 0, 0, radius * 2, radius * 2).Tagged(DropTag)
        .With(C.Body(mass: mass), C.Of(nameof(CircleCollider2D), new { radius, friction = 0.1f }), C.Of(nameof(Action70_DropItem), new { dragIndex = dragType }))
        .Add(face);

    /// <summary>
    /// The flags add discs to the bar. The radius of 55 is half a disc's height of 110, so the body
    /// rolls on the discs' rims, and the mass of 20 is ten times the default for a falling good.
    /// </summary>
    private static Node Barbell(string name, bool left, bool right)
    {
        var face = new Node("Face", 0, 0, 260, 110).Add(BarShape("Bar"));
        if (left) face.Add(DiscShape("LeftDisc", -100));
        if (right) face.Add(DiscShape("RightDisc", 100));
        return Drop(name, (int)Action70.DragType.Barbell, 55, face, mass: 20f);
    }

    /// <summary>
    /// Nodes are given from back to front. Children such as the bar, its ends and the loose discs
    /// are left out because they come with their parents; giving them here too would place them
    /// twice.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the gym wall and the shower's tiles, the door, the shelf of goods.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(GymWall, outline: false));
        yield return new Node("ShowerTiles", ShowerX + 10, Ground, 250, 860).Standing().With(C.Image(Level70Props.Tile, outline: false));
        yield return new Node("ShowerHead", ShowerX, 300, 120, 30).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10));
        yield return door;
        // The shelf's top edge is at y 368, and the goods' heights are chosen so that their lower
        // edges rest near it: the pin, 150 tall at 440, reaches down to 365.
        yield return new Node("Shelf", -120, 360, 660, 16).With(C.Image(WoodDark));
        yield return piece;
        yield return stick;
        yield return pin;
        yield return bowling;
        yield return rugby;
        yield return basketball;
        yield return durian;
        // Middle plane: the tap and its water, the shower's curtains and the one in it, the cushion and the pair.
        yield return water;
        yield return fog;
        yield return tap;
        yield return people[0].Root;
        yield return curtainL;
        yield return curtainR;
        yield return airBag;
        yield return airBagRect;
        yield return dome;
        yield return people[1].Root;
        yield return people[2].Root;
        yield return stand;
        yield return standRect;
        yield return barbell;
        yield return dropRoot;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Front plane: the floor, the bucket's spot and the soap, what lies on the floor.
        yield return new Node("Floor", 0, Ground - 200, 1400, 400).With(C.Image(Floor, outline: false), C.Box(1400, 400));
        // A trigger strip, not a solid one, from 6 below the floor's surface to 14 above it, so
        // falling liquid passes into it before the solid floor stops it.
        yield return new Node("FloorDrain", 0, Ground + 4, 1400, 20).With(C.Box(1400, 20, trigger: true),
            C.Relay<Action70>(RelayKind.Trigger, Game.LevelFramework.DynamicParticle.ParticleTag, nameof(Action70.HitFloorOrBucket)));
        // What rolls off the cushion stays on the stage.
        yield return new Node("LeftEdge", -560, 0, 40, 1920).With(C.Box(40, 1920));
        // The inner faces of the two edges are at -540 and 540, the borders of the wall's 1080
        // width.
        yield return new Node("RightEdge", 560, 0, 40, 1920).With(C.Box(40, 1920));
        // The full bucket becomes a child of the spot when this line runs, which gives its 0, 0
        // position its meaning.
        yield return bucketRect.Add(waterBucket);
        yield return soap;
        yield return overShower;
        yield return pourAt;
        yield return bar;
        yield return disc;
        yield return discUp;
        yield return bucket;
        yield return hold;
        yield return outPos;
    }

    /// <summary>
    /// Links each node to a field of Action70 by name; nameof makes a renamed field fail the build
    /// here instead of leaving the link empty. The soap fills two fields, one for its place and one
    /// for its movement.
    /// </summary>
    protected override void Bind(LevelComponent<Action70> level) => level
        .Cast(people)
        .Set(nameof(Action70.airBagRect), airBagRect)
        .Set(nameof(Action70.ariBagDropRoot), dropRoot)
        .Set(nameof(Action70.airHoldPos), hold)
        .Set(nameof(Action70.airBag), airBag)
        .Set(nameof(Action70.barBellRect), standRect)
        .Set(nameof(Action70.barBellRectL), endLeft)
        .Set(nameof(Action70.barBellRectR), endRight)
        .Set(nameof(Action70.barBellStand), stand)
        .Set(nameof(Action70.barBellMain), barMain)
        .Set(nameof(Action70.barBellLeft), discLeft)
        .Set(nameof(Action70.barBellRight), discRight)
        .Set(nameof(Action70.curtrainR), curtainR)
        .Set(nameof(Action70.curtrainL), curtainL)
        .Set(nameof(Action70.swichWater), tap)
        .Set(nameof(Action70.water), water)
        .Set(nameof(Action70.waterFog), fog)
        .Set(nameof(Action70.bucketRect), bucketRect)
        .Set(nameof(Action70.waterBucket), waterBucket)
        .Set(nameof(Action70.bucketWaterRect), overShower)
        .Set(nameof(Action70.bucketWaterPos), pourAt)
        .Set(nameof(Action70.soapPos), soap)
        .Set(nameof(Action70.soapMove), soap)
        .Set(nameof(Action70.door), door)
        .Set(nameof(Action70.outPos), outPos)
        .Set(nameof(Action70.waterCamera), liquid.Camera)
        .Set(nameof(Action70.waterRect), liquid.Picture);

    // Following these rows in order wins: the barbell built on its stand with both discs and thrown on the
    // cushion kills the pair; the bucket filled at the tap and poured over the shower kills the third.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action70.Step.GetBarBell, HelpType.Click, bar, des: "take the bar"),
        Hint(2, 2, Action70.Step.UseBarBell, HelpType.Drag, itemId: Action70.BarItemId, dragTo: standRect, des: "lay it on the stand"),
        Hint(3, 3, Action70.Step.GetDisc, HelpType.Click, disc, des: "take a disc"),
        Hint(4, 4, Action70.Step.UseDisc, HelpType.Drag, itemId: Action70.DiscItemId, dragTo: endLeft, des: "put it on the bar's left end"),
        Hint(5, 5, Action70.Step.GetDiscUp, HelpType.Click, discUp, des: "take the other disc"),
        Hint(6, 6, Action70.Step.UseDiscUp, HelpType.Drag, itemId: Action70.DiscUpItemId, dragTo: endRight, des: "put it on the right end"),
        Hint(7, 7, Action70.Step.Barbell, HelpType.Drag, dragFrom: barbell, dragTo: airBagRect, des: "throw the barbell on the cushion"),
        Hint(8, 8, Action70.Step.GetBucket, HelpType.Click, bucket, des: "take the bucket"),
        Hint(9, 9, Action70.Step.UseBucket, HelpType.Drag, itemId: Action70.BucketItemId, dragTo: bucketRect, des: "stand it under the tap"),
        Hint(10, 10, Action70.Step.swichWater, HelpType.SwipeRight, tap, distance: 50, des: "turn the tap on"),
        Hint(11, 11, Action70.Step.GetWaterBucket, HelpType.Click, waterBucket, des: "take the full bucket"),
        Hint(12, 12, Action70.Step.UseWaterBucket, HelpType.Drag, itemId: Action70.WaterBucketItemId, dragTo: overShower, des: "pour it over the shower"),
    ];

    /// <summary>
    /// Each row's second value is the path of a template given by Extras, and its id is the one
    /// carried by the scene node that yields the item. A change to either must be made in all those
    /// places.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action70.BarItemId, A + "BarItem", "bar", pic: T + Level70Props.BarPic),
        Item(Action70.DiscItemId, A + "DiscItem", "disc", pic: T + Level70Props.DiscPic),
        Item(Action70.DiscUpItemId, A + "DiscUpItem", "disc", pic: T + Level70Props.DiscPic),
        Item(Action70.BucketItemId, A + "BucketItem", "bucket", pic: T + Level70Props.BucketPic),
        Item(Action70.WaterBucketItemId, A + "WaterBucketItem", "bucket of water", pic: Action70.FullBucketSprite),
        Item(Action70.DurianItemId, A + "DurianItem", "durian", pic: T + Level70Props.DurianPic),
    ];


    /// <summary>
    /// Gives the assets that are not in the scene: item templates, falling goods, pictures,
    /// skeletons and clips.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        // The template carries the step for using the item, while the node on the floor carries
        // the step for taking it; the shared id joins them.
        yield return Template(A + "BarItem", BarCopyOf("Bar", 240, 60, T + Level70Props.BarPic, Action70.Step.UseBarBell, Action70.BarItemId));
        yield return Template(A + "DiscItem", BarCopyOf("Disc", 110, 110, T + Level70Props.DiscPic, Action70.Step.UseDisc, Action70.DiscItemId));
        yield return Template(A + "DiscUpItem", BarCopyOf("Disc", 110, 110, T + Level70Props.DiscPic, Action70.Step.UseDiscUp, Action70.DiscUpItemId));
        yield return Template(A + "BucketItem", BarCopyOf("Bucket", 130, 140, T + Level70Props.BucketPic, Action70.Step.UseBucket, Action70.BucketItemId));
        yield return Template(A + "DurianItem", BarCopyOf("Durian", 120, 120, T + Level70Props.DurianPic, Action70.Step.UseDurian, Action70.DurianItemId));
        // The full bucket: the water it pours, the bucket that tips and then goes back to the bar empty.
        var poured = new Node("WaterBucket", 0, 0, 130, 140).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action70.Step.UseWaterBucket, Action70.WaterBucketItemId, isItem: true))
            .Add(new Node(Action70.PouredWater, 0, 0, 10, 10).Add(Enumerable.Range(0, 14).Select(i => Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", -45 + i % 5 * 22, 10 + i / 5 * 20)
                    .SetInside("", "layer", "Liquid").Override("", nameof(DynamicParticle), new { IsDestory = false }).Override("", nameof(Rigidbody2D), new { bodyType = "Kinematic" }))),
                new Node(Action70.PouredBucket, 0, 0, 130, 140).OnLayer("UI")
                    .With(C.Of(nameof(Image), new { sprite = Action70.FullBucketSprite, raycastTarget = false }), C.Input(TouchType.Click, Action70.Step.GetBucket, Action70.BucketItemId, isItem: true),
                        C.Clips(A + Action70.BucketClip)));
        // Its 14 drops stand in rows of five, 22 apart across and 20 apart up: drop 13 is at x 21,
        // y 50. They are kinematic, so gravity leaves them in place while the item is dragged. The
        // inner bucket has the empty bucket's id, so clicking it gives the same item as the one on
        // the floor.
        yield return Template(A + "WaterBucketItem", poured);
        yield return Template(Action70.StickDrop, Drop("Stick", (int)Action70.DragType.Stick, 30, Stick("Face")));
        yield return Template(Action70.BowlingPinDrop, Drop("BowlingPin", (int)Action70.DragType.BowlingPin, 35, PinShape("Face")));
        // Three times the default mass of 2, which the basketball keeps although it has the same
        // radius.
        yield return Template(Action70.BowlingDrop, Drop("Bowling", (int)Action70.DragType.Bowling, 50, BallShape("Face", Ink), mass: 6));
        yield return Template(Action70.RugbyDrop, Drop("Rugby", (int)Action70.DragType.Rugby, 45, RugbyShape("Face")));
        yield return Template(Action70.BasketBallDrop, Drop("BasketBall", (int)Action70.DragType.BasketBall, 50, BallShape("Face", Ball)));
        // One template for each stage of the barbell: bare, one disc, two discs. The one-disc
        // version shows its disc on the left.
        yield return Template(Action70.Barbell1Drop, Barbell("Barbell1", false, false));
        yield return Template(Action70.Barbell2Drop, Barbell("Barbell2", true, false));
        yield return Template(Action70.Barbell3Drop, Barbell("Barbell3", true, true));
        yield return Template(Action70.DurianDrop, Drop("durian", (int)Action70.DragType.Durian, 55,
            new Node("Face", 0, 0, 110, 110).With(C.Of(nameof(Image), new { sprite = T + Level70Props.DurianPic, raycastTarget = false }))));
        foreach (var (name, picture) in Level70Props.Pictures()) yield return new Asset(T + name, picture.ToJson());
        foreach (var prop in Level70Props.Skeletons()) yield return prop;
        // The offsets equal those of the waiting person's collider in the constructor: 240 / 0.8 =
        // 300 across and -100 / 0.8 = -125 down. Both come from the same constants, so the clips
        // and the starting place move together.
        foreach (var (name, clip) in Level70Props.PersonClips((HoldX - CushionX) / CastScale, (Ground - CushionTop) / CastScale)) yield return new Asset(A + name, clip);
        // The bucket tips to 120 degrees in 0.4 s, stays there until 2.5 s and is upright again at
        // 3 s.
        yield return new Asset(A + Action70.BucketClip, Keys.Clip(Action70.BucketClip, 3f, Keys.Curve("", "localRotation", [(0, 0), (0.4f, 120), (2.5f, 120), (3f, 0)], "Transform")));
        // Starts at the soap's own x of 190 and slides it 130 to the left in half a second.
        yield return new Asset(A + Action70.SoapHitClip, Keys.Clip(Action70.SoapHitClip, 0.5f, Keys.Curve("", "anchoredPosition.x", [(0, 190), (0.5f, 60)])));
        // The door slides 120 to the left, nearly its full width of 130, so only a strip of 10 of
        // the doorway stays covered.
        yield return new Asset(A + Action70.DoorClip, Keys.Clip(Action70.DoorClip, 0.6f, Keys.Curve("", "anchoredPosition.x", [(0, -470), (0.6f, -590)])));
    }
}
