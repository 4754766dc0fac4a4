/*
 * Builds level 80 for the Action80 script: its scene, bindings, hints, items and generated assets.
 * Fields create the nodes, and the constructor joins them into trees, since a C# field initializer
 * cannot use another instance field. Scene then yields the roots, while Bind and Hints refer to
 * the same node objects, so a node must not be rebuilt for one of them. Items and Extras describe
 * the things carried in the bar and meet through item ids and asset paths. Skeletons, clips and
 * bar pictures come from Level80Props.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 80: on the left the sniper's building, upstairs its cupboard of three doors, the brick wall and
/// the rifle at the window, downstairs the pistol on a table; person 0 on the footbridge between the two
/// buildings; on the right the house, its window and picture upstairs over the floor that gives way, the
/// figure and person 1 downstairs. The rifle's sight opens a view into the house's bathroom: the mirror,
/// the towel, the duck, the water pipe and person 2.
/// </summary>
public sealed class Level80 : LevelBuild<Action80, Action80.Step>
{
    private const string A = "Action/Action080/";
    private const string T = "Texture/mission_80/";
    private const string SkyBlue = "#bfe3f2ff", Brick = "#c0504dff", BrickDark = "#8f3b39ff", Plaster = "#e8dcc8ff", HouseWall = "#f6e7d2ff", Street = "#9a8f86ff",
        Tiles = "#dff1f7ff", Tub = "#ffffffff", Glass = "#cfe8f2ff", Shard = "#e8f6fbff", HoleDark = "#2b2b2bff", HoleRing = "#f08a24ff", MirrorHole = "#ffffffff";
    /// <summary>
    /// Ground and Mid are the heights of the two walking levels. A slab's centre goes half its
    /// height lower: the footbridge, 20 high, is placed at Mid - 10 so that its top lies at Mid.
    /// </summary>
    private const float Ground = -420, Mid = 100, SightX = 0, SightY = 120, CastScale = 0.8f;

    public override int Number => 80;
    public override LevelFacts Facts => new(3, "three deaths in the chain", Piece: 603);

    /// <summary>
    /// One instance serves three users: the jet sends its drops to Particles, Scene places all
    /// three nodes, and Bind gives Camera and Picture to the script.
    /// </summary>
    private readonly LiquidLayer liquid = new();
    /// <summary>
    /// Order matters, because the constructor picks people 0 and 2 by index. Person 2 is measured
    /// from the centre of the sight view, so his (110, -400) is (110, -280) in the scene.
    /// </summary>
    public readonly List<Person> people =
    [
        new Person("People0", -60, Mid, 8),
        new Person("People1", 230, Ground, 17),
        // With gravity on, his people script knows the body that the jet throws.
        new Person("People2", 110, -400, 24, new { isUseGravity = true }),
    ];

    // the sniper's building
    public readonly List<Node> doors = Enumerable.Range(1, 3).Select(n => new Node(Action80.DoorPrefix + n, -570 + 100 * n, 500, 100, 140).OnLayer("UI")
        .With(C.Skeleton(Action80.CubDoor.Path, touch: true), C.Input(TouchType.Click, Action80.Step.CubDoor))).ToList();
    /// <summary>
    /// Shares x -270 with door 3 (-570 + 100 * 3) and is yielded before the doors, so the closed
    /// door covers it. Its body is kinematic and does not fall by itself.
    /// </summary>
    public readonly Node hammer = new Node("Hammer", -270, 490, 110, 60).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action80.Step.GetHummer, Action80.HammerItemId, isItem: true),
            C.Body(kinematic: true, mass: 1), C.Box(100, 40));
    /// <summary>
    /// A brick is two nodes at one spot: this bare rectangle without a picture, and a pieces node
    /// that holds what is drawn. Move both together.
    /// </summary>
    public readonly Node brickLeft = new("BrickLeft", -430, 300, 110, 70);
    public readonly Node brickRight = new("BrickRight", -300, 300, 110, 70);
    public readonly Node brickLeftParts = new("BrickLeftPieces", -430, 300, 10, 10);
    public readonly Node brickRightParts = new("BrickRightPieces", -300, 300, 10, 10);
    /// <summary>
    /// Has the right brick's position and is yielded before it, so the brick's pieces lie over the
    /// box until they fall away.
    /// </summary>
    public readonly Node bulletBox = new Node("BulletBox", -300, 300, 100, 60).OnLayer("UI")
        .With(C.Image(Level80Props.CoatColour, ImageShape.RoundedRectangle, radius: 6), C.Input(TouchType.Click, Action80.Step.GetBullet, Action80.BulletItemId, isItem: true));
    public readonly Node rifle = new Node("Rifle", -410, 190, 230, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action80.Step.Gun));
    /// <summary>
    /// Its lower edge, -200 - 40 = -240, rests on the table, whose top is at Ground + 180 = -240.
    /// </summary>
    public readonly Node pistol = new Node("Pistol", -380, -200, 130, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action80.Step.GetGun, Action80.GunItemId, isItem: true));

    // the house
    public readonly Node houseWindow = new("HouseWindow", 150, 380, 170, 170);
    public readonly Node effectWindow = new Node("WindowBreaks", 150, 380, 10, 10).Inactive();
    public readonly Node picture = new Node("Picture", 430, 270, 180, 150).OnLayer("UI")
        .With(C.Skeleton(Action80.Picture.Path, touch: true), C.Input(TouchType.Swipe, Action80.Step.Pic));
    /// <summary>
    /// Marks for positions, without pictures. UnderThePicture lies over the loose boards and has
    /// the figure's x of 420, so a straight drop from it ends on the figure. StreetEnd, at 760, is
    /// past the street's right edge at 700.
    /// </summary>
    public readonly Node housePos = new("InTheHouse", 130, Mid, 10, 10), picPos = new("UnderThePicture", 420, Mid, 10, 10), downOutPos = new("StreetEnd", 760, Ground, 10, 10);
    public readonly Node midFloor = new("BrokenFloor", 0, 0, 10, 10);
    public readonly Node figure = new Node("Figure", 420, Ground, 150, 340).Standing().With(C.Skeleton(Action80.Figure.Path));
    /// <summary>
    /// The figure stands on Ground, but this area is centred, hence the extra half height of 170.
    /// The relay passes trigger hits from colliders tagged FigureTag to HitTovrel; the constructor
    /// puts that tag on person 0, so change the two together.
    /// </summary>
    public readonly Node figureRect = new Node("FigureArea", 420, Ground + 170, 160, 340)
        .With(C.Box(140, 320, trigger: true), C.Relay<Action80>(RelayKind.Trigger, Action80.FigureTag, nameof(Action80.HitTovrel)));
    public readonly Node shootEffect = new Node("FigureShot", 330, Ground + 210, 10, 10).Inactive();
    public readonly Node dropRoot = new("Fallen", 0, 0, 10, 10);
    private readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", -440, 0);

    // the sight view
    public readonly Node view = new Node("SightView", SightX, SightY, 960, 860).Inactive().With(C.Clips(A + Action80.SightShow, A + Action80.SightHide));
    /// <summary>
    /// From here to the close button, positions count from the view's centre at (0, 120): the
    /// mirror's (-300, 250) is (-300, 370) in the scene.
    /// </summary>
    public readonly Node mirror = new Node("Mirror", -300, 250, 170, 210).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 12));
    public readonly Node towel = new Node("Towel", 300, 250, 130, 170).With(C.Skeleton(Action80.Towel.Path));
    public readonly Node bathWindow = new Node("BathWindow", 0, 300, 170, 160).With(C.Image(SkyBlue, ImageShape.RoundedRectangle, radius: 8));
    public readonly Node duck = new Node("Duck", -300, -220, 110, 90).With(C.Skeleton(Action80.Duck.Path));
    public readonly Node pipe = new Node("WaterPipe", 330, -160, 70, 300).With(C.Skeleton(Action80.Pipe.Path));
    /// <summary>
    /// Set where the pipe's skeleton draws its spray: (330, -160) plus 40 up for the bone and 40
    /// left for the slot gives (290, -120). Move the two together.
    /// </summary>
    public readonly Node jet = new Node("WaterJet", 290, -120, 10, 10).Inactive();
    public readonly Node shadow = new Node("Shadow", 110, -405, 160, 24).With(C.Image(WithAlpha(Ink, 0x40), ImageShape.Ellipse, outline: false));
    public readonly Node holes = new("BulletHoles", 0, 0, 10, 10);
    public readonly Node sight = new Node("Sight", -80, 60, 170, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true),
            C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)Action80.Step.Gunsight, isBack = true }));
    public readonly Node sightSpine = new Node("Crosshair", 0, 0, 170, 170).With(C.Skeleton(Action80.Sight.Path));
    /// <summary>
    /// Bound as gunSightRect, so the script gets this 30 by 30 centre and not the 170 wide node
    /// that is dragged.
    /// </summary>
    public readonly Node aim = new("Aim", 0, 0, 30, 30);
    public readonly List<Node> bullets = Enumerable.Range(0, 4).Select(i => new Node("Bullet" + i, -420 + 45 * i, 380, 30, 64).Inactive().With(C.Skeleton(Action80.BulletLight.Path))).ToList();
    public readonly Node closeSight = Keypad.CloseButton(Action80.Step.GunClose, 420, 380);

    /// <summary>
    /// Add and With change a node in place, so their results can be dropped here and the fields
    /// still hold the finished trees.
    /// </summary>
    public Level80()
    {
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The capsule is solid and carries the tag that the figure's trigger relay listens for,
        // which is how his fall reaches the script.
        people[0].WithBody(mass: 40).Capsule(sensor: false).TagCollider(Action80.FigureTag);
        people[2].WithBody(mass: 10).Capsule(sensor: false);
        hammer.Add(new Node("Handle", 10, 0, 100, 14).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Head", -40, 0, 30, 56).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));
        brickLeftParts.Add(Pieces("L"));
        brickRightParts.Add(Pieces("R"));
        bulletBox.Add(new Node("Shells", 0, 18, 70, 20).With(C.Image(Level80Props.SunColour, ImageShape.RoundedRectangle, radius: 6)));
        rifle.Add(new Node("Stock", -70, -10, 80, 40).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Barrel", 40, 0, 160, 16).With(C.Image(Level80Props.ScopeColour, ImageShape.RoundedRectangle, radius: 4)),
            new Node("Scope", 0, 24, 80, 24).With(C.Image(Level80Props.ScopeColour, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Stand", 0, -40, 14, 60).With(C.Image(Metal, outline: false)));
        pistol.Add(new Node("Barrel", 10, 10, 110, 26).With(C.Image(Level80Props.ScopeColour, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Grip", -25, -20, 34, 50).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)));
        effectWindow.Add(new Node("ShardA", -40, 20, 40, 60).Turned(20).With(C.Polygon(Shard, [(0, 0), (1, 0), (0.5f, 1)])),
            new Node("ShardB", 30, -30, 50, 40).Turned(-30).With(C.Polygon(Shard, [(0, 0), (1, 0), (0.5f, 1)])));
        // Boards of 130 centred at 340 and 470 cover x 275 to 535, carrying on from the house
        // floor that ends at 280. Being kinematic, they hold until that is switched off.
        midFloor.Add(Enumerable.Range(0, 2).Select(i => new Node("Board" + i, 340 + 130 * i, Mid - 10, 130, 20)
            .With(C.Image(Floor), C.Body(kinematic: true, mass: 3), C.Box(130, 20))));
        shootEffect.Add(new Node("Flash", 0, 0, 70, 50).With(C.Polygon(Yellow, [(0, 0.5f), (1, 1), (0.7f, 0.5f), (1, 0)])));
        // The force points left and slightly up, from the jet at x 290 towards person 2 at 110.
        // With one drop every 0.05 and a life of 1, about 20 are alive at once. The node itself
        // starts inactive.
        jet.With(C.Of(nameof(ParticleGenerator), new
        {
            SPAWN_INTERVAL = 0.05f, PARTICLE_LIFETIME = 1f, particleForce = new[] { -4f, 1f }, particlesState = "WATER",
            particlesParent = Json.Ref(liquid.Particles), min = -0.5f, max = 0.5f, minY = 0f, maxY = 0f, isAutoShoot = true,
        })).Add(new Node("Spray", -60, 0, 120, 24).With(C.Image(Level80Props.WaterColour, ImageShape.Ellipse, outline: false)));
        sight.Add(sightSpine, aim);
        // Later children are drawn over earlier ones: tiles at the back, then the props, then the
        // holes, with the crosshair, close button and bullets on top. The bath floor's box has its
        // top at -430 + 20 = -410, just under person 2's starting height of -400.
        view.Add(new Node("Tiles", 0, 0, 960, 860).With(C.Image(Tiles, ImageShape.RoundedRectangle, radius: 24)),
            bathWindow, mirror, towel,
            new Node("Bathtub", -260, -300, 300, 120).With(C.Image(Tub, ImageShape.RoundedRectangle, radius: 30)),
            // Person 2's body is kept in the bathroom: he falls back to its floor and leaves with the view.
            duck, pipe, shadow, people[2].Root, dropRoot, jet,
            new Node("BathFloor", 0, -430, 960, 40).With(C.Image(Street, outline: false), C.Box(960, 40)),
            holes, sight, closeSight).Add(bullets);
    }

    /// <summary>A brick in three pieces that fall apart when it breaks.</summary>
    private static IEnumerable<Node> Pieces(string side) => new[] { (-35f, 0f), (10f, 15f), (30f, -18f) }.Select((p, i) =>
        new Node($"Piece{side}{i}", p.Item1, p.Item2, 50, 36).With(C.Image(i == 1 ? BrickDark : Brick, ImageShape.RoundedRectangle, radius: 4), C.Body(kinematic: true, mass: 1)));

    /// <summary>
    /// Makes a bullet mark from a 40 wide disc in colour with a 20 wide disc in ring laid over it.
    /// Despite its name, ring is the colour of the centre, and colour shows as the rim.
    /// </summary>
    private static Node Hole(string name, string colour, string ring) => new Node(name, 0, 0, 40, 40)
        .With(C.Image(colour, ImageShape.Circle, outline: false), C.Of(nameof(Action80GunHole)))
        .Add(new Node("Ring", 0, 0, 20, 20).With(C.Image(ring, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The order of the yields is the drawing order, so moving one changes what covers what. Person
    /// 2 and the bathroom's nodes are not yielded, as they are already children of view and would
    /// be placed twice.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky, the street, the two buildings.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(SkyBlue, outline: false));
        yield return new Node("SniperBuilding", -335, 95, 410, 1030).With(C.Image(Brick, outline: false));
        yield return new Node("SniperRoom", -335, 360, 370, 440).With(C.Image(Plaster, outline: false));
        yield return new Node("SniperHall", -335, -160, 370, 480).With(C.Image(Plaster, outline: false));
        yield return new Node("House", 270, 95, 540, 1030).With(C.Image(HouseWall, outline: false));
        // The field is declared bare and gets its picture here, in place, when the walk reaches
        // this line; Scene therefore counts on being walked once per instance.
        yield return houseWindow.With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 10));
        yield return effectWindow;
        // Middle plane: the cupboard, the bricks, the rifle; the house's picture and floors, the figure.
        yield return new Node("Cupboard", -370, 500, 320, 160).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10));
        yield return hammer;
        foreach (var d in doors) yield return d;
        yield return bulletBox;
        yield return brickLeft;
        yield return brickRight;
        yield return brickLeftParts;
        yield return brickRightParts;
        yield return rifle;
        yield return piece;
        yield return new Node("Table", -380, Ground, 200, 180).Standing().With(C.Image(Wood));
        yield return pistol;
        yield return picture;
        // The upper walkway is made of slabs that follow each other along x: this floor up to
        // -130, the footbridge to 0, the house floor to 280, the loose boards to 535.
        yield return new Node("SniperFloor", -335, Mid + 15, 410, 30).With(C.Image(WoodDark, outline: false), C.Box(410, 30));
        yield return new Node("Footbridge", -65, Mid - 10, 130, 20).With(C.Image(Metal, outline: false));
        yield return new Node("HouseFloor", 140, Mid - 10, 280, 20).With(C.Image(Floor, outline: false));
        yield return midFloor;
        yield return housePos;
        yield return picPos;
        yield return figure;
        yield return figureRect;
        yield return shootEffect;
        yield return new Node("Street", 0, Ground - 130, 1400, 260).With(C.Image(Street, outline: false), C.Box(1400, 260));
        // Front plane: the people, the fallen, the water, the sight view over everything.
        yield return people[0].Root;
        yield return people[1].Root;
        yield return downOutPos;
        yield return liquid.Particles;
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return view;
    }

    /// <summary>
    /// Names the script's fields with nameof, so renaming one there without changing it here fails
    /// at compile time. Beware of similar names: window is the bathroom's window while effectWindow
    /// belongs to the house, and gunsight is the crosshair's skeleton, not the dragged node.
    /// </summary>
    protected override void Bind(LevelComponent<Action80> level) => level
        .Cast(people)
        .Set(nameof(Action80.cubDoors), doors)
        .Set(nameof(Action80.hummer), hammer)
        .Set(nameof(Action80.pic), picture)
        .Set(nameof(Action80.brickLeftRect), brickLeft)
        .Set(nameof(Action80.brickRightRect), brickRight)
        .Set(nameof(Action80.brickRightPart), brickRightParts)
        .Set(nameof(Action80.brickLeftPart), brickLeftParts)
        .Set(nameof(Action80.bulletEvent), bulletBox)
        .Set(nameof(Action80.buildInSide), view)
        .Set(nameof(Action80.gunRect), rifle)
        .Set(nameof(Action80.gunsight), sightSpine)
        .Set(nameof(Action80.gunBullet), bullets)
        .Set(nameof(Action80.duckRect), duck)
        .Set(nameof(Action80.MirrorRect), mirror)
        .Set(nameof(Action80.waterPipeRect), pipe)
        .Set(nameof(Action80.waterPipe), pipe)
        .Set(nameof(Action80.towelRect), towel)
        .Set(nameof(Action80.towel), towel)
        .Set(nameof(Action80.window), bathWindow)
        .Set(nameof(Action80.duck), duck)
        .Set(nameof(Action80.gunHoleRoot), holes)
        .Set(nameof(Action80.waterShoot), jet)
        .Set(nameof(Action80.dropRoot), dropRoot)
        .Set(nameof(Action80.gunSightShow), sightSpine)
        .Set(nameof(Action80.gunSightRect), aim)
        .Set(nameof(Action80.effectWindow), effectWindow)
        .Set(nameof(Action80.midFloorPart), midFloor)
        .Set(nameof(Action80.tovrel), figure)
        .Set(nameof(Action80.tovrelRect), figureRect)
        .Set(nameof(Action80.gunShootEffect), shootEffect)
        .Set(nameof(Action80.housePos), housePos)
        .Set(nameof(Action80.picPos), picPos)
        .Set(nameof(Action80.downOutPos), downOutPos)
        .Set(nameof(Action80.peopleShadown), shadow)
        .Set(nameof(Action80.waterCamera), liquid.Camera)
        .Set(nameof(Action80.waterRect), liquid.Picture);

    // Following these rows in order wins: the hammer from the third door, the right brick, the bullets into the
    // rifle, the pistol to the figure; the sight open (a prerequisite of each shot) and two shots at the pipe;
    // then, once the sight has closed by itself, the picture swiped open. The open sight covers the scene: every
    // row outside it first closes the sight (row 12, not listed on its own).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action80.Step.CubDoor, HelpType.Click, doors[Action80.HammerDoor - 1], needPre: [12], des: "open the third door"),
        Hint(2, 2, Action80.Step.GetHummer, HelpType.Click, hammer, needPre: [12], des: "take the hammer"),
        Hint(3, 3, Action80.Step.UseHummer, HelpType.Drag, itemId: Action80.HammerItemId, dragTo: brickRight, needPre: [12], des: "knock out the right brick"),
        Hint(4, 4, Action80.Step.GetBullet, HelpType.Click, bulletBox, needPre: [12], des: "take the bullets"),
        Hint(5, 5, Action80.Step.UseBullet, HelpType.Drag, itemId: Action80.BulletItemId, dragTo: rifle, needPre: [12], des: "load the rifle"),
        Hint(6, 6, Action80.Step.GetGun, HelpType.Click, pistol, needPre: [12], des: "take the pistol"),
        Hint(7, 7, Action80.Step.UseGun, HelpType.Drag, itemId: Action80.GunItemId, dragTo: figureRect, needPre: [12], des: "give the figure the pistol"),
        Hint(8, 8, Action80.Step.Gun, HelpType.Click, rifle, des: "look through the sight"),
        Hint(9, 9, Action80.Step.Gunsight, HelpType.Drag, dragFrom: sight, dragTo: pipe, needPre: [8], des: "shoot the water pipe"),
        Hint(10, 10, Action80.Step.Gunsight, HelpType.Drag, dragFrom: sight, dragTo: pipe, needPre: [8], des: "shoot the water pipe again"),
        Hint(11, 11, Action80.Step.Pic, HelpType.SwipeLeft, picture, needPre: [12], des: "slide the picture aside", distance: 80),
        Hint(12, HelpMgr.NeverListedImportance, Action80.Step.GunClose, HelpType.Click, closeSight, des: "close the sight"),
    ];

    /// <summary>
    /// Each item joins places that must agree: the id on the scene node that is picked up, the
    /// template path in Extras, and the picture path from Level80Props.Pictures. For the hammer the
    /// paths end in Hammer and hammer, which differ only in case.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action80.HammerItemId, A + "Hammer", "hammer", pic: T + "hammer"),
        Item(Action80.BulletItemId, A + "Bullets", "bullets", pic: T + "bullets"),
        Item(Action80.GunItemId, A + "Gun", "pistol", pic: T + "gun"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(A + "Hammer", BarCopy("Hammer", 140, 100, Action80.Step.UseHummer, Action80.HammerItemId)
            .Add(new Node(Action80.HammerSpine, 0, 0, 140, 100).With(C.Skeleton(Action80.Hammer.Path))));
        yield return Template(A + "Bullets", BarCopy("Bullets", 100, 60, Action80.Step.UseBullet, Action80.BulletItemId)
            .Add(new Node("Box", 0, 0, 100, 60).With(C.Image(Level80Props.CoatColour, ImageShape.RoundedRectangle, radius: 6))));
        // Repeats the shapes that the constructor gives the scene's pistol. Change both, or the
        // pistol will look different once it is in the bar.
        yield return Template(A + "Gun", BarCopy("Gun", 130, 80, Action80.Step.UseGun, Action80.GunItemId)
            .Add(new Node("Barrel", 10, 10, 110, 26).With(C.Image(Level80Props.ScopeColour, ImageShape.RoundedRectangle, radius: 6)),
                new Node("Grip", -25, -20, 34, 50).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8))));
        yield return Template(Action80.HoleYellow, Hole("GunOrange", HoleDark, HoleRing));
        yield return Template(Action80.HoleWhite, Hole("GunHoleWhite", HoleDark, White));
        yield return Template(Action80.HoleMirror, Hole("GunMirror", WithAlpha(MirrorHole, 0xc0), HoleDark));
        foreach (var (path, picture) in Level80Props.Pictures(T)) yield return new Asset(path, picture);
        foreach (var prop in Level80Props.Skeletons()) yield return prop;
        // Clips come named without a folder; adding A gives the paths that view asks for in its
        // Clips component.
        foreach (var (name, clip) in Level80Props.Clips()) yield return new Asset(A + name, clip);
    }
}
