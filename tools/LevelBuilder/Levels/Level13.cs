/*
 * Lays out a drive-in diner level as data for Action13: scene nodes, hint and item rows, props,
 * clips and item templates. Nodes are made as fields, Scene stacks them from the back plane to the
 * front, and Bind passes them to Action13's members by name. Small builders such as Cup, Burger
 * and HammerSpine return new nodes per call, so one drawing can appear in several places. Extras
 * makes the skeletons and clips that the fields refer to by path. The clips start from the
 * positions written in the fields, so a position and its clip change together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 13: a drive-in diner at dusk. A car waits in the lot, the customer stands at the service
/// window under the menu board, a water pipe runs up the wall beside him, and two cooks work at the
/// oven behind the kitchen window; a tool box hangs on the wall and a crate on the roof hides the bones.
/// </summary>
public sealed class Level13 : LevelBuild<Action13, Action13.Step>
{
    /// <summary>
    /// Shared start of the item and clip paths; fields and Extras both join names to it, so a
    /// clip's reference and its asset agree.
    /// </summary>
    private const string A = "Action/Action013/";
    /// <summary>
    /// Each path is used twice, in Items for the row and in Extras for the template.
    /// </summary>
    private const string DrinkItem = A + "Drink", HammerItem = A + "Hammer";
    /// <summary>
    /// Ground is the floor's top edge, -815 + 145. The kitchen floor lies 110 higher, and the lower
    /// wall, which reaches up to -460, hides where the cooks and the oven stand.
    /// </summary>
    private const float Ground = -670, KitchenFloor = -560;
    // The diner at dusk: its own shades beside the palette's.
    private const string WallColour = "#f2cf9bff", WallTrim = "#d9534fff", Chrome = "#c9d3daff", Charcoal = "#3b3b3bff", Steel = "#7f8b93ff",
        DuskSky = "#f9d9a8ff", Twilight = "#c9b6e4ff", Sunset = "#ffb347ff", HillGreen = "#b9c99aff", PoleGrey = "#8d8d8dff", PostGrey = "#6f6f6fff",
        LampGlow = "#fff3b0ff", RoofRed = "#9c3b36ff", WindowBrown = "#6b5646ff", HatchBrown = "#8b7260ff", KitchenTile = "#e4eef0ff",
        TileLine = "#c5d4d8ff", HoodSteel = "#b0bcc2ff", OvenGrey = "#59636aff", Asphalt = "#6d6a66ff", KerbGrey = "#8e8a85ff";
    private const string ConeOrange = "#f28c28ff", ConeDark = "#d46f16ff", BottleGreen = "#3f7f4aff", BunBottom = "#e0a458ff", Patty = "#6b3f24ff",
        BunTop = "#e9b46aff", CarCabin = "#5aa9c8ff", Glass = "#d7eef7ff", CarBody = "#3d8fb3ff", BellBase = "#6d4c33ff", BellGold = "#f4c542ff",
        BellKnob = "#c9a227ff", ToolboxRed = "#d9453bff", LidRed = "#b8362dff", DinoDark = "#4f9a5cff", Belly = "#cfe8a9ff", Paper = "#fdf6e3ff",
        FlameOrange = "#f08a24ff";

    public override int Number => 13;
    /// <summary>
    /// Bones and Piece go with the bone list and the puzzle piece that this level places in its
    /// scene.
    /// </summary>
    public override LevelFacts Facts => new(3, "one by the car, two by the fire", Bones: true, Piece: 102);

    /// <summary>
    /// The only node here whose input is a swipe; the pictures it changes between are animations of
    /// the menu prop.
    /// </summary>
    public readonly Node screen = new Node("Screen", -150, -30, 300, 190)
        .With(C.Skeleton(Action13.Menu.Path, touch: true), C.Input(TouchType.Swipe, Action13.Step.Screen)).OnLayer("UI");
    public readonly Node bell = new Node("Bell", -50, -400, 130, 110)
        .With(C.Skeleton(Action13.Bell.Path, touch: true), C.Input(TouchType.Click, Action13.Step.Ling)).OnLayer("UI");
    /// <summary>
    /// Begins in the hatch, at the point where BurgerClip has its first key, and is inactive until
    /// it is served.
    /// </summary>
    public readonly Node burger = new Node("Hamburger", -150, -330, 110, 80).Inactive().With(C.Clips(A + Action13.BurgerClip));
    /// <summary>
    /// The served cup has no input of its own; the cup that can be taken is the separate drinkDesk
    /// node.
    /// </summary>
    public readonly Node drink = new Node("Drinking", -150, -330, 70, 100).Inactive().With(C.Clips(A + Action13.DrinkClip));
    /// <summary>
    /// The cup to pick up, standing on the ledge to the left of the hatch. It starts inactive, so
    /// it cannot be clicked from the beginning.
    /// </summary>
    public readonly Node drinkDesk = new Node("DrinkDesk", -245, -395, 120, 130).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action13.Step.GetDrinking, Action13.DrinkItemId)).OnLayer("UI");
    /// <summary>
    /// An area without a picture, just above the parked car: it spans y -490 to -410 around the
    /// car's top at -670 + 210 = -460. Hints uses it as the place to drop the drink.
    /// </summary>
    public readonly Node drinkingEvent = new("DrinkingEvent", -420, -450, 180, 80);
    /// <summary>
    /// Stays active and carries the flight clip, while the cup it moves is the child drinkObj. The
    /// position equals the clip's first keys, x = -420 and y = -422.
    /// </summary>
    private readonly Node drinkMove = new Node("DrinkMove", -420, -422, 70, 100).With(C.Clips(A + Action13.DrinkFlyClip));
    /// <summary>
    /// Inactive at first, so the car shows no cup. Because it is a child of drinkMove, showing the
    /// cup and moving it are separate actions.
    /// </summary>
    public readonly Node drinkObj = new Node("DrinkObj", 0, 0, 70, 100).Inactive();
    /// <summary>
    /// Split in two: this outer node holds the body, the collider and the clip player, and the
    /// child dinoSpine holds the skeleton and the click. The box is 200 high and shifted up by 100,
    /// so its bottom meets the feet.
    /// </summary>
    private readonly Node dino = new Node("Dino", 240, Ground, 170, 230).Standing()
        .With(C.Of(nameof(ClipPlayer), new { playAutomatically = false }), C.Body(kinematic: true, mass: 3), C.Box(150, 200, 0, 100));
    /// <summary>
    /// Anchored to the bottom centre of its parent and standing itself, so the feet of both nodes
    /// coincide.
    /// </summary>
    public readonly Node dinoSpine = new Node("DinoSpine", 0, 0, 170, 230).Standing().AnchorAt(0.5f, 0)
        .With(C.Skeleton(Action13.Dino.Path, touch: true), C.Input(TouchType.Click, Action13.Step.dino)).OnLayer("UI");
    /// <summary>
    /// Stands on the shelf board, whose top edge is -48 + 8 = -40.
    /// </summary>
    public readonly Node box = new Node("Box", 300, -40, 200, 130).Standing()
        .With(C.Skeleton(Action13.Toolbox.Path, touch: true), C.Input(TouchType.Click, Action13.Step.Box)).OnLayer("UI");
    /// <summary>
    /// Waits unseen above the tool box, which reaches only to y = 90. The trigger polygon is a
    /// strip 180 wide and 40 high, much flatter than the node's 200 by 120.
    /// </summary>
    public readonly Node hammer = new Node("Hummer", 300, 170, 200, 120).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action13.Step.GetHummer, Action13.HammerItemId),
              C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -90, -20 }, new[] { 90, -20 }, new[] { 90, 20 }, new[] { -90, 20 } }, isTrigger = true })).OnLayer("UI");
    /// <summary>
    /// Drop area for the hammer, without a picture. It is centred on the pipe at x = 60 and is
    /// wider than the pipe, so the drop need not be exact.
    /// </summary>
    public readonly Node waterEvent = new("WaterEvent", 60, -400, 160, 200);
    private readonly Node waterPipePos = new("waterPipePos", 95, -370, 10, 10);
    /// <summary>
    /// Holds the crack and the spray. The spray shoots by itself, so activating this node both
    /// shows the damage and starts the water.
    /// </summary>
    public readonly Node pipeBroken = new Node("WaterPipeBroken", 60, -420, 120, 80).Inactive();
    /// <summary>
    /// Rests on the roof: the roof's top edge is 280 + 25 = 305, and the crate's bottom is 370 - 65
    /// = 305.
    /// </summary>
    public readonly Node crate = new Node("Crate", 300, 370, 170, 130)
        .With(C.Image(Wood, ImageShape.RoundedRectangle, touch: true, radius: 8), C.Input(TouchType.Click, Action13.Step.Skeleton)).OnLayer("UI");
    /// <summary>
    /// The group that keeps the bones hidden until it is activated; the bones themselves are in
    /// boneList, and Bind passes on both.
    /// </summary>
    public readonly Node bones = new Node("Skeleton", 0, 0, 10, 10).Inactive();
    public readonly List<Node> boneList = Collectible.Bones(300, 505);
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", 80, 380).Inactive();
    /// <summary>
    /// The box is shifted up by half its height, 55, so that it begins at the ground. The clip
    /// player does not start by itself, and the kinematic body keeps the cone standing.
    /// </summary>
    private readonly Node cone = new Node("Cone", -20, Ground, 80, 110).Standing()
        .With(C.Of(nameof(ClipPlayer), new { playAutomatically = false }), C.Body(kinematic: true, mass: 3), C.Box(80, 110, 0, 55));
    /// <summary>
    /// Has a body and a box but no clip player, unlike the cone and the dinosaur.
    /// </summary>
    private readonly Node wineIce = new Node("WineIce", 410, Ground, 120, 140).Standing()
        .With(C.Body(kinematic: true, mass: 3), C.Box(110, 130, 0, 65));
    /// <summary>
    /// Parks at the left, where CarClip's first keys are. It has no body, so its drive comes from
    /// the clip and not from physics.
    /// </summary>
    private readonly Node car = new Node("Car", -420, Ground, 320, 210).Standing().With(C.Clips(A + Action13.CarClip));
    /// <summary>
    /// Burns at the oven, close to (205, -400), the point where the drink's flight ends.
    /// </summary>
    public readonly Node fire1 = new Node("Fire1", 205, -395, 110, 100).Inactive().With(C.Skeleton(Action13.OvenFire.Path));
    /// <summary>
    /// Stands at -470, slightly under the window sill's top edge, and is as wide as the sill, so
    /// the flames fill the kitchen window.
    /// </summary>
    public readonly Node fire2 = new Node("Fire2", 320, -470, 380, 240).Standing().Inactive().With(C.Skeleton(Action13.GroundFire.Path));
    /// <summary>
    /// Past the right edge of the scene, x = 540, and level with the cooks' floor.
    /// </summary>
    private readonly Node outPoint = new("outPoint", 700, KitchenFloor, 10, 10);
    /// <summary>
    /// Supplies three nodes that belong together: the spray puts its drops under Particles, and
    /// Scene must also yield Picture and Camera, which Bind hands to the level.
    /// </summary>
    private readonly LiquidLayer liquid = new();
    public readonly Walker customer = Customer();
    /// <summary>
    /// The cooks stand on the kitchen floor, not on Ground, at x = 185 and 285, within the 360-wide
    /// kitchen window.
    /// </summary>
    public readonly Walker cook1 = new("People1", 185, KitchenFloor, 6);
    public readonly Walker cook2 = new("People2", 285, KitchenFloor, 11);

    /// <summary>
    /// Earlier nodes lie behind later ones. Much of the effect depends on this, such as legs hidden
    /// by a wall and served food in front of the customer, so moving a line changes what is
    /// covered.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the dusk sky, the sun going down behind far hills.
        yield return new Node("Sky", 0, 0, 1080, 1920).With(C.Image(DuskSky, outline: false));
        yield return new Node("SkyHigh", 0, 600, 1080, 800).With(C.Image(Twilight, outline: false));
        yield return new Node("Sun", -330, 270, 220, 220).With(C.Image(Sunset, ImageShape.Circle, outline: false));
        // Wider than the 1080-wide scene, so the ellipse's narrowing ends fall outside the
        // picture.
        yield return new Node("Hills", 0, -120, 1500, 360).With(C.Image(HillGreen, ImageShape.Ellipse, outline: false));
        yield return new Node("Pole", -470, -200, 24, 900).With(C.Image(PoleGrey, outline: false));
        yield return new Node("Lamp", -440, 250, 90, 30).With(C.Image(LampGlow, ImageShape.Ellipse, outline: false));
        // Middle plane: the diner, its roof and sign.
        yield return new Node("Building", 120, -205, 840, 930).With(C.Image(WallColour, outline: false));
        yield return new Node("Stripe", 120, 200, 840, 50).With(C.Image(WallTrim, outline: false));
        yield return new Node("Roof", 120, 280, 880, 50).With(C.Image(RoofRed, ImageShape.RoundedRectangle, radius: 10));
        yield return new Node("SignPosts", -200, 335, 240, 60).Add(
            new Node("PostL", -90, 0, 14, 60).With(C.Image(PostGrey, outline: false)),
            new Node("PostR", 90, 0, 14, 60).With(C.Image(PostGrey, outline: false)));
        yield return Label.Plate("Sign", Say(1, new Words("DINER", "餐馆", "餐館", "ダイナー", "다이너")), -200, 430, 340, 120, WallTrim, White, 64);
        // The slats are children, so they vanish or move together with the crate.
        yield return crate.Add(
            new Node("Slat1", 0, 20, 170, 12).With(C.Image(WoodDark, outline: false)),
            new Node("Slat2", 0, -20, 170, 12).With(C.Image(WoodDark, outline: false)));
        yield return piece;
        // Yielded after the crate, so the bones appear in front of it.
        yield return bones.Add(boneList);
        yield return screen.Add(Label.Plate("MenuTitle", Say(2, new Words("MENU", "菜单", "菜單", "メニュー", "메뉴")), 0, 75, 150, 40, Charcoal, Yellow, 28));
        yield return Label.Caption(Say(3, new Words("swipe", "滑动", "滑動", "スワイプ", "스와이프")), -150, 100, 150);
        // The service window with its counter ledge.
        yield return new Node("ServiceWindow", -150, -315, 260, 270).With(C.Image(WindowBrown))
            .Add(new Node("Hatch", 0, 0, 200, 170).With(C.Image(HatchBrown, outline: false)));
        yield return new Node("Ledge", -150, -465, 340, 30).With(C.Image(Metal));
        // The kitchen behind its window: the oven and the two cooks, whose legs the lower wall hides.
        yield return new Node("Kitchen", 320, -315, 360, 290).With(C.Image(KitchenTile))
            .Add(new Node("Tiles", 0, 40, 360, 10).With(C.Image(TileLine, outline: false)),
                 new Node("Hood", -115, 110, 130, 60).With(C.Image(HoodSteel, ImageShape.RoundedRectangle, radius: 6)));
        // Comes before the fire and the cooks, so both are drawn in front of the oven.
        yield return new Node("Oven", 205, KitchenFloor, 120, 200).Standing().With(C.Image(OvenGrey, ImageShape.RoundedRectangle, radius: 8))
            .Add(new Node("OvenDoor", 0, 150, 90, 70).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 6)),
                 new Node("Glow", 0, 150, 60, 40).With(C.Image(Red, ImageShape.Ellipse, outline: false)));
        yield return fire1;
        yield return cook1.Root;
        yield return cook2.Root;
        // After the cooks, so the large fire burns in front of them, yet before the lower wall,
        // which hides the foot of the flames.
        yield return fire2;
        // Painted in the building's colour over the cooks' legs. It covers y -670 to -460, so a
        // cook standing at -560 shows only from 100 units above the feet.
        yield return new Node("LowerWall", 320, -565, 400, 210).With(C.Image(WallColour, outline: false));
        yield return new Node("KitchenSill", 320, -465, 380, 24).With(C.Image(WallTrim));
        yield return new Node("ShelfBoard", 300, -48, 260, 16).With(C.Image(WoodDark));
        yield return box.Add(Label.Plate("Tools", Say(4, new Words("TOOLS", "工具", "工具", "工具", "공구")), 0, -12, 110, 36, Charcoal, White, 26));
        yield return hammer.Add(HammerSpine());
        // The water pipe up the wall, and the burst that floods the lot.
        yield return new Node("Pipe", 60, -215, 40, 910).With(C.Image(Metal))
            .Add(new Node("Valve", 0, -205, 60, 36).With(C.Image(Steel, ImageShape.RoundedRectangle, radius: 8)),
                 new Node("Elbow", 30, 445, 100, 40).With(C.Image(Metal)));
        yield return waterEvent;
        yield return waterPipePos;
        // Negative x force drives the water to the left, towards the customer and the parked car.
        // Json.Ref ties the drops to liquid.Particles, so that node has to be in the scene as
        // well.
        yield return pipeBroken.Add(
            new Node("Crack", 0, 0, 70, 30).Turned(-20).With(C.Image(Charcoal, ImageShape.Ellipse, outline: false)),
            new Node("Spray", -40, 0, 10, 10).With(C.Of(nameof(ParticleGenerator), new
            {
                SPAWN_INTERVAL = 0.05f, PARTICLE_LIFETIME = 2.5f, particleForce = new[] { -3f, 0.5f }, particlesState = "WATER",
                particlesParent = Json.Ref(liquid.Particles), min = -1f, max = 0.5f, minY = -0.5f, maxY = 0.5f, isAutoShoot = true,
            })));
        yield return liquid.Particles;
        // Drawn before the burger, the cup and the bell, which therefore appear in front of him on
        // the ledge.
        yield return customer.Root;
        yield return burger.Add(Burger());
        yield return drink.Add(Cup(0, 0));
        yield return bell;
        yield return drinkDesk.Add(Cup(0, -10));
        // The polygon's points are fractions of the node's size: the top edge runs from 0.35 to
        // 0.65 of the width of 80, so it is 24 wide, and the base takes the full width.
        yield return cone.Add(
            new Node("ConeBody", 0, 55, 80, 110).With(C.Polygon(ConeOrange, (0.35f, 1), (0.65f, 1), (1, 0), (0, 0))),
            new Node("ConeStripe", 0, 55, 50, 16).With(C.Image(White, outline: false)),
            new Node("ConeBase", 0, 6, 96, 14).With(C.Image(ConeDark)));
        yield return dino.Add(dinoSpine);
        // The bottle comes first so that the bucket covers its lower part; the ice is drawn last,
        // across the rim.
        yield return wineIce.Add(
            new Node("Bottle", 10, 130, 34, 110).With(C.Image(BottleGreen, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Bucket", 0, 50, 120, 100).With(C.Image(Chrome, ImageShape.RoundedRectangle, radius: 12)),
            new Node("IceCubes", 0, 96, 100, 20).With(C.Image(Ice, ImageShape.RoundedRectangle, radius: 6)));
        // The box lets bodies come to rest on the asphalt at -670.
        yield return new Node("Floor", 0, -815, 1080, 290).With(C.Image(Asphalt, outline: false), C.Box(1080, 290))
            .Add(new Node("Kerb", 0, 135, 1080, 20).With(C.Image(KerbGrey, outline: false)),
                 new Node("Marking", -420, 40, 180, 14).With(C.Image(Yellow, outline: false)));
        // Late in the order, so the car passes in front of the cone and the dinosaur on its way to
        // the right.
        yield return car.Add(Car());
        yield return drinkingEvent;
        // After the car, so the cup is seen in front of the bodywork while it rides along.
        yield return drinkMove.Add(drinkObj.Add(Cup(0, 0)));
        yield return liquid.Picture;
        yield return liquid.Camera;
        yield return outPoint;
    }

    /// <summary>The customer slips on a clip of his own when the pipe bursts.</summary>
    private static Walker Customer()
    {
        // Starts at the hatch's x of -150, which is also the first key of DropClip.
        var w = new Walker("People0", -150, Ground, 1);
        // The result of With is not used, so this relies on With changing the root node in place.
        w.Root.With(C.Clips(A + Action13.DropClip));
        return w;
    }

    /// <summary>
    /// Some members take nodes that their names do not suggest: aniSkeleton gets the cone, while
    /// the bones' group goes to Skeleton and the single bones to listSkeleton, which is named
    /// through ActionBase. Check the node on the right before changing a row.
    /// </summary>
    protected override void Bind(LevelComponent<Action13> level) => level
        .Set(nameof(Action13.waterCamera), liquid.Camera)
        .Set(nameof(Action13.waterRect), liquid.Picture)
        .Set(nameof(Action13.lingSpine), bell)
        .Set(nameof(Action13.screen), screen)
        .Set(nameof(Action13.hamburger), burger)
        .Set(nameof(Action13.drinking), drink)
        .Set(nameof(Action13.drinkDesk), drinkDesk)
        .Set(nameof(Action13.drinkingEvent), drinkingEvent)
        .Set(nameof(Action13.drinkObj), drinkObj)
        .Set(nameof(Action13.dinoSpine), dinoSpine)
        .Set(nameof(Action13.boxSpine), box)
        .Set(nameof(Action13.Hummer), hammer)
        .Set(nameof(Action13.waterEvent), waterEvent)
        .Set(nameof(Action13.waterPipePos), waterPipePos)
        .Set(nameof(Action13.waterPipeBroken), pipeBroken)
        .Set(nameof(Action13.Skeleton), bones)
        .Set(nameof(Action13.puzzlePart), piece)
        .Set(nameof(Action13.aniSkeleton), cone)
        .Set(nameof(Action13.aniDino), dino)
        .Set(nameof(Action13.wineIce), wineIce)
        .Set(nameof(Action13.aniCar), car)
        .Set(nameof(Action13.drinkMove), drinkMove)
        .Set(nameof(Action13.fire1), fire1)
        .Set(nameof(Action13.fire2), fire2)
        .Cast([customer, cook1, cook2], looks: true)
        .Set(nameof(Action13.outPoint), outPoint)
        .Set(nameof(ActionBase.listSkeleton), boneList);

    // Following these rows in order wins: the bell's row first points at the menu while it shows the burger.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action13.Step.Ling, HelpType.Click, bell, needPre: [2], des: "ring the bell for a drink"),
        Hint(2, 2, Action13.Step.Screen, HelpType.SwipeLeft, screen, des: "swipe the menu to the drink", distance: 150),
        Hint(3, 3, Action13.Step.GetDrinking, HelpType.Click, drinkDesk, des: "take the drink"),
        Hint(4, 4, Action13.Step.UseDrinking, HelpType.Drag, itemId: Action13.DrinkItemId, dragTo: drinkingEvent, des: "put the drink on the car"),
        Hint(5, 5, Action13.Step.Box, HelpType.Click, box, des: "open the tool box"),
        Hint(6, 6, Action13.Step.GetHummer, HelpType.Click, hammer, des: "take the hammer"),
        Hint(7, 7, Action13.Step.UseHummer, HelpType.Drag, itemId: Action13.HammerItemId, dragTo: waterEvent, des: "break the water pipe"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action13.DrinkItemId, DrinkItem, "drink"),
        Item(Action13.HammerItemId, HammerItem, "hammer"),
    ];

    /// <summary>
    /// Listed from the bottom up, so each layer overlaps the one below it.
    /// </summary>
    private static Node[] Burger() =>
    [
        new Node("BunBottom", 0, -22, 100, 24).With(C.Image(BunBottom, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Patty", 0, -4, 106, 20).With(C.Image(Patty, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Lettuce", 0, 8, 108, 10).With(C.Image(Green, ImageShape.RoundedRectangle, outline: false, radius: 5)),
        new Node("BunTop", 0, 24, 100, 44).With(C.Image(BunTop, ImageShape.Ellipse)),
    ];

    /// <summary>
    /// Builds a new cup for each of its four uses: the served drink, the one on the ledge, the one
    /// on the car and the item template. The straw comes first, so the body and the lid hide its
    /// lower end.
    /// </summary>
    private static Node Cup(float x, float y) => new Node("Cup", x, y, 70, 100).Add(
        new Node("Straw", 14, 44, 10, 60).Turned(-12).With(C.Image(Red, outline: false)),
        new Node("Body", 0, -6, 60, 86).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Band", 0, -2, 60, 20).With(C.Image(White, outline: false)),
        new Node("Lid", 0, 38, 70, 14).With(C.Image(White, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// Heights are counted from the car's foot. The wheels follow the body and the bumper in the
    /// list and so cover their lower edge.
    /// </summary>
    private static Node[] Car() =>
    [
        new Node("Cabin", 10, 150, 190, 90).With(C.Image(CarCabin, ImageShape.RoundedRectangle, radius: 26))
            .Add(new Node("Glass", 0, 0, 150, 60).With(C.Image(Glass, ImageShape.RoundedRectangle, radius: 18))),
        new Node("Body", 0, 75, 320, 90).With(C.Image(CarBody, ImageShape.RoundedRectangle, radius: 24)),
        new Node("Headlight", 145, 85, 26, 22).With(C.Image(Yellow, ImageShape.Ellipse)),
        new Node("Bumper", 0, 30, 330, 16).With(C.Image(Chrome, ImageShape.RoundedRectangle, radius: 6)),
        new Node("WheelBack", -95, 30, 70, 70).With(C.Image(Ink, ImageShape.Circle)).Add(new Node("Hub", 0, 0, 28, 28).With(C.Image(Chrome, ImageShape.Circle))),
        new Node("WheelFront", 95, 30, 70, 70).With(C.Image(Ink, ImageShape.Circle)).Add(new Node("Hub", 0, 0, 28, 28).With(C.Image(Chrome, ImageShape.Circle))),
    ];

    /// <summary>
    /// Called for the hammer in the scene and again for the item template, as a skeleton node
    /// belongs to one parent.
    /// </summary>
    private static Node HammerSpine() => new Node("Spine", 0, 0, 200, 120).With(C.Skeleton(Action13.Hammer.Path));

    /// <summary>
    /// The names used here come from Action13's constants, the same ones the fields use for their
    /// skeleton and clip paths.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Menu();
        // Ring lowers the knob by 10 units and has it back up at 0.2 s, while the bell rocks by 6,
        // -5 and 3 degrees and is at rest again at 0.4 s.
        yield return new Prop("bell", typeof(Action13.Bell))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("knob", "body", y: 58))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -40, width = 120, height = 22, radius = 8, fill = BellBase })
            .Slot("dome", "body", ImageShape.Ellipse, new { y = -10, width = 104, height = 90, fill = BellGold })
            .Slot("shine", "body", ImageShape.Ellipse, new { x = -22, y = 8, width = 22, height = 30, fill = LampGlow, outline = LampGlow, outlineWidth = 0 })
            .Slot("knob", "knob", ImageShape.Circle, new { y = -18, radius = 11, fill = BellKnob })
            .Anim(Action13.Bell.Idle, 1)
            .Anim(Action13.Bell.Ring, 0.4f, Keys.All(
                Keys.Move("knob", (0, 0, 0), (0.08f, 0, -10), (0.2f, 0, 0)),
                Keys.Rotate("body", (0, 0), (0.1f, 6), (0.2f, -5), (0.3f, 3), (0.4f, 0))))
            .Asset();
        // The lid's bone is at the box's upper left corner and the lid's slot is shifted 100 to
        // the right of it, so rotating the bone opens the lid as on a hinge. It swings to 80
        // degrees and falls back to 70, where it stays open.
        yield return new Prop("toolbox", typeof(Action13.Toolbox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -100, y: 110))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 50, width = 200, height = 100, radius = 10, fill = ToolboxRed })
            .Slot("latch", "body", ImageShape.Rectangle, new { y = 92, width = 36, height = 14, fill = Chrome })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 100, y = 0, width = 206, height = 26, radius = 8, fill = LidRed })
            .Slot("handle", "lid", ImageShape.RoundedRectangle, new { x = 100, y = 20, width = 70, height = 16, radius = 6, fill = Charcoal })
            .Anim(Action13.Toolbox.Idle, 1)
            .Anim(Action13.Toolbox.Open, 0.4f, Keys.Rotate("lid", (0, 0), (0.3f, 80), (0.4f, 70)))
            .Asset();
        // The head and the eye hang on the neck bone, so Roar moves them by turning that one bone
        // while the body hops twice, 16 and then 8 units. The tail's slot is first, which puts its
        // root behind the torso.
        yield return new Prop("dino", typeof(Action13.Dino))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 90), Prop.Bone("neck", "body", x: -40, y: 30), Prop.Bone("tail", "body", x: 50))
            .Slot("tail", "tail", ImageShape.Polygon, new { points = new[] { 0, 24, 80, -6, 0, -20 }, fill = DinoDark })
            .Slot("legBack", "body", ImageShape.RoundedRectangle, new { x = 30, y = -55, width = 34, height = 70, radius = 10, fill = DinoDark })
            .Slot("legFront", "body", ImageShape.RoundedRectangle, new { x = -30, y = -55, width = 34, height = 70, radius = 10, fill = DinoDark })
            .Slot("torso", "body", ImageShape.Ellipse, new { width = 130, height = 100, fill = Green })
            .Slot("belly", "body", ImageShape.Ellipse, new { x = -10, y = -14, width = 80, height = 50, fill = Belly, outline = Belly, outlineWidth = 0 })
            .Slot("neck", "neck", ImageShape.RoundedRectangle, new { x = -10, y = 45, width = 40, height = 90, radius = 18, fill = Green })
            .Slot("head", "neck", ImageShape.Ellipse, new { x = -35, y = 95, width = 90, height = 50, fill = Green })
            .Slot("eye", "neck", ImageShape.Circle, new { x = -35, y = 104, radius = 6, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("spikes", "body", ImageShape.Polygon, new { points = new[] { -40, 44, -20, 70, 0, 48, 20, 66, 40, 40 }, fill = Yellow })
            .Anim(Action13.Dino.Idle, 2, Keys.Rotate("tail", (0, -4), (1, 4), (2, -4)))
            .Anim(Action13.Dino.Roar, 0.8f, Keys.All(
                Keys.Rotate("neck", (0, 0), (0.2f, -18), (0.4f, 10), (0.6f, -8), (0.8f, 0)),
                Keys.Move("body", (0, 0, 0), (0.2f, 0, 16), (0.4f, 0, 0), (0.6f, 0, 8), (0.8f, 0, 0))))
            .Asset();
        // The bone lies to the lower right of the handle's middle and the slots are shifted back
        // by the same amount, so the hammer swings about its grip. Strike draws back to -40
        // degrees, hits at 35 and rests at 30.
        yield return new Prop("hammer", typeof(Action13.Hammer))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 70, y: -40))
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -70, y = 40, width = 150, height = 22, radius = 8, rotation = 20, fill = Wood })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { x = -150, y = 70, width = 44, height = 90, radius = 8, rotation = 20, fill = Steel })
            .Anim(Action13.Hammer.Idle, 1)
            .Anim(Action13.Hammer.Strike, 0.6f, Keys.Rotate("body", (0, 0), (0.25f, -40), (0.4f, 35), (0.6f, 30)))
            .Asset();
        // One tongue for the narrow oven opening; the kitchen fire below uses three wider ones.
        yield return Fire("ovenfire", typeof(Action13.OvenFire), Action13.OvenFire.Idle, Action13.OvenFire.Blaze, 1, 50);
        yield return Fire("groundfire", typeof(Action13.GroundFire), Action13.GroundFire.Idle, Action13.GroundFire.Blaze, 3, 120);
        // Slide begins at (-150, -330) and is given the same x, so the burger only moves down:
        // -330, then -420 + 30 = -390 at half time, then -420.
        yield return new Asset(A + Action13.BurgerClip, Slide(Action13.BurgerClip, -150, -420));
        yield return new Asset(A + Action13.DrinkClip, Slide(Action13.DrinkClip, -150, -410));
        // Begins at the customer's place, hops 50 units up with a tilt of 25 degrees, and ends
        // upright on the ground 60 units further left.
        yield return new Asset(A + Action13.DropClip, Keys.Clip(Action13.DropClip, 0.6f,
            Keys.Curve("", "anchoredPosition.x", [(0, -150), (0.3f, -180), (0.6f, -210)]),
            Keys.Curve("", "anchoredPosition.y", [(0, Ground), (0.25f, Ground + 50), (0.6f, Ground)]),
            Keys.Curve("", "localRotation", [(0, 0), (0.25f, 25), (0.6f, 0)], "Transform")));
        // The car covers 600 units in the first 0.45 s and only 20 more by 0.6 s, so it seems to
        // brake. The small hop and the rocking end at zero, leaving it level on the ground.
        yield return new Asset(A + Action13.CarClip, Keys.Clip(Action13.CarClip, 0.6f,
            Keys.Curve("", "anchoredPosition.x", [(0, -420), (0.45f, 180), (0.6f, 200)]),
            Keys.Curve("", "anchoredPosition.y", [(0, Ground), (0.2f, Ground + 18), (0.3f, Ground), (0.6f, Ground)]),
            Keys.Curve("", "localRotation", [(0, 0), (0.2f, 4), (0.35f, 0), (0.5f, -3), (0.6f, 0)], "Transform")));
        yield return new Asset(A + Action13.DrinkFlyClip, DrinkFly());
        // The copy that is dragged: its input is a drag for UseDrinking, where the cup on the
        // ledge has a click for GetDrinking. Both carry DrinkItemId.
        yield return Template(DrinkItem, new Node("Drink", 0, 0, 90, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action13.Step.UseDrinking, Action13.DrinkItemId, isItem: true))
            .Add(Cup(0, 0)));
        // Pairs with the hammer in the scene through HammerItemId and draws the same skeleton.
        yield return Template(HammerItem, new Node("Hammer", 0, 0, 200, 120).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action13.Step.UseHummer, Action13.HammerItemId, isItem: true))
            .Add(HammerSpine()));
    }

    /// <summary>The menu board: the burger's picture at first; its transitions fade one picture into the other.</summary>
    private static Asset Menu()
    {
        // Slot names of the first picture. They must match the names given to Slot below, since
        // the fades reach the slots by name.
        var burger = new[] { "bunTop", "patty", "bunBottom" };
        var drink = new[] { "cup", "straw" };
        // Gives each named slot one colour change, from the first colour at time 0 to the second
        // at time t, and merges them into one set of keys.
        JsonObject Fade(string[] slots, string from, string to, float t) =>
            Keys.All(slots.Select(s => Keys.Colour(s, (0, from), (t, to))).ToArray());
        // White as a tint leaves a slot's own fill as it is, and white with zero alpha makes the
        // slot invisible, so one pair of values works for differently coloured slots.
        string shown = White, hidden = WithAlpha(White, 0);
        // Both pictures occupy the same panel, so one of them has to be hidden at any rest point.
        // Idle holds the drink's slots hidden from time 0, and each transition fades one group out
        // while the other fades in over the same 0.3 s.
        return new Prop("menu", typeof(Action13.Menu))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 300, height = 190, radius = 16, fill = Charcoal })
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { y = -12, width = 270, height = 140, radius = 10, fill = Paper, outline = Charcoal })
            .Slot("arrow", "body", ImageShape.Polygon, new { points = new[] { -120, -12, -100, 8, -100, -32 }, fill = Red })
            .Slot("bunBottom", "body", ImageShape.RoundedRectangle, new { y = -42, width = 110, height = 26, radius = 10, fill = BunBottom })
            .Slot("patty", "body", ImageShape.RoundedRectangle, new { y = -22, width = 116, height = 22, radius = 8, fill = Patty })
            .Slot("bunTop", "body", ImageShape.Ellipse, new { y = 4, width = 110, height = 52, fill = BunTop })
            .Slot("straw", "body", ImageShape.Rectangle, new { x = 14, y = 20, width = 10, height = 70, rotation = -12, fill = Red })
            .Slot("cup", "body", ImageShape.Polygon, new { points = new[] { -34, 16, 34, 16, 24, -66, -24, -66 }, fill = Red })
            .Anim(Action13.Menu.Idle, 1, slotKeys: Fade(drink, hidden, hidden, 0))
            .Anim(Action13.Menu.BurgerToDrink, 0.3f, slotKeys: Keys.All(Fade(burger, shown, hidden, 0.3f), Fade(drink, hidden, shown, 0.3f)))
            .Anim(Action13.Menu.DrinkToBurger, 0.3f, slotKeys: Keys.All(Fade(burger, hidden, shown, 0.3f), Fade(drink, shown, hidden, 0.3f)))
            .Asset();
    }

    /// <summary>Flames that grow from nothing and keep flickering at full size.</summary>
    private static Asset Fire(string name, Type names, string idle, string blaze, int tongues, float spread)
    {
        // Built up over several calls, because the number of slots depends on the tongues
        // argument.
        var fire = new Prop(name, names);
        for (int i = 0; i < tongues; i++)
        {
            // Centres the row on x = 0. One tongue gives 0; three tongues with a spread of 120
            // give -120, 0 and 120.
            float x = (i - (tongues - 1) / 2f) * spread;
            // An outer flame is 1.1 times as wide as the spacing, so neighbours overlap: 132 wide
            // at 120 apart. The index in the slot names keeps them distinct, and the inner flame
            // is added second so that it shows on top.
            fire.Slot($"outer{i}", "body", ImageShape.Ellipse, new { x, y = 0, width = spread * 1.1f, height = spread * 1.9f, fill = FlameOrange, outline = Red })
                .Slot($"inner{i}", "body", ImageShape.Ellipse, new { x, y = -spread * 0.2f, width = spread * 0.6f, height = spread * 1.1f, fill = Danger, outline = Danger, outlineWidth = 0 });
        }
        // Idle has no keys and leaves the flames at full size, so it is the inactive nodes that
        // hide the fires at first. Blaze grows past full size by 0.3 s, wavers, and ends at a
        // scale of exactly 1.
        return fire.Anim(idle, 1)
            .Anim(blaze, 1f, Keys.Scale("body", (0, 0.2f, 0.1f), (0.3f, 1.1f, 1.2f), (0.5f, 0.95f, 0.9f), (0.7f, 1.05f, 1.15f), (1, 1, 1)))
            .Asset();
    }

    /// <summary>A served item slides out of the hatch onto the ledge.</summary>
    private static JsonObject Slide(string name, float x, float y) => Keys.Clip(name, 0.5f,
        Keys.Curve("", "anchoredPosition.x", [(0, -150), (0.5f, x)]),
        Keys.Curve("", "anchoredPosition.y", [(0, -330), (0.25f, y + 30), (0.5f, y)]));

    /// <summary>The drink rides the lurching car, then flies in an arc through the kitchen window into the oven.</summary>
    private static JsonObject DrinkFly()
    {
        (float x, float y) from = (-60, -380), to = (205, -400);
        // The first quarter second carries the cup from its place on the car to the point where it
        // leaves, matching the car's rush to the right.
        var xs = new List<(float, float)> { (0, -420), (0.25f, from.x) };
        // The start of -422 equals drinkMove's own height, so the cup does not jump when the clip
        // begins.
        var ys = new List<(float, float)> { (0, -422), (0.25f, from.y) };
        // Begins at 1 because step 0 would repeat the key already added at 0.25 s. Six steps
        // approximate the curve of the flight.
        for (int i = 1; i <= 6; i++)
        {
            // k is the share of the flight done. The flight lasts 1.15 s, so step 3 has k = 0.5 at
            // t = 0.825, and step 6 falls on 1.4, the clip's length.
            float k = i / 6f, t = 0.25f + k * 1.15f;
            // Sideways speed is even: halfway through, x = -60 + 265 * 0.5 = 72.5.
            xs.Add((t, from.x + (to.x - from.x) * k));
            // A straight line plus a parabola. The term 4k(1 - k) is 0 at both ends and 1 in the
            // middle, so the arc adds 420 at its peak: -390 + 420 = 30 at k = 0.5, and exactly
            // -400 on arrival.
            ys.Add((t, from.y + (to.y - from.y) * k + 420 * 4 * k * (1 - k)));
        }
        // The turn stays at 0 while the cup is on the car, then runs to -540 degrees, one and a
        // half turns, during the flight.
        return Keys.Clip(Action13.DrinkFlyClip, 1.4f,
            Keys.Curve("", "anchoredPosition.x", xs.ToArray()),
            Keys.Curve("", "anchoredPosition.y", ys.ToArray()),
            Keys.Curve("", "localRotation", [(0, 0), (0.25f, 0), (1.4f, -540)], "Transform"));
    }
}
