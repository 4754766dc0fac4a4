/*
 * Builds level 67's scene as a tree of nodes and supplies the hints, items and assets that go with
 * it. Field initialisers create the nodes that more than one method needs, and the constructor
 * then hangs pictures and child nodes on them. Scene yields the top-level nodes from back to
 * front, Bind hands the same instances to fields of Action67, and Hints points at them again.
 * Extras yields what the scene refers to by path: the item templates and pictures, two clips and
 * the prop skeletons. A step or item id links a node's input, its hint and its template, so these
 * have to change together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 67: at the left the garden (the shed with its rolling shutter and the switch on its post, the flowers,
/// the lawn mower by the kitchen's door); the wall between with its window above the door; at the right the kitchen
/// (the fridge, the power switch, the pot hook over character 0, the counter with the juice machine and the microwave,
/// the shelf with three bottles and the casserole, the air conditioner). The shutter's hold game opens over the sky.
/// </summary>
public sealed class Level67 : LevelBuild<Action67, Action67.Step>
{
    private const string A = "Action/Action067/";
    /// <summary>
    /// These paths are used twice, by Items to name an item's template and by Extras to yield it,
    /// so both sides stay equal.
    /// </summary>
    private const string FishItem = A + "Fish", FrozenItem = A + "FrozenFish", OilItem = A + "Oil";
    private const string T = "Texture/mission_67/", FrozenPicture = T + "frozenfish", OilPicture = T + "oil";
    private const string BagTag = "Bag", MowerTag = "Mower", PeopleTag = "People";
    /// <summary>
    /// Heights in scene units that the wall, the window and the standing things are computed from.
    /// Between Ground at -460 and DoorTop at -130 the dividing wall is left open, a doorway 330
    /// high.
    /// </summary>
    private const float Ground = -460, DividerX = -40, WindowBottom = -70, WindowTop = 170, DoorTop = -130;
    /// <summary>
    /// FridgeY goes with the fridge's height of 520: -200 less 260 is -460, so it stands on Ground.
    /// HookX also places the first person and is the start from which the knock-out clip's distance
    /// is worked out.
    /// </summary>
    private const float FridgeX = 90, FridgeY = -200, HookX = 400, ShedX = -460, MowerX = -125, CounterTop = -180;
    private const string Lawn = "#7fae5fff", Tiles = "#c9b79cff", Inside = "#bcd6e2ff", Shed = "#8d6748ff", Fishy = "#6aa5d8ff", Paper = "#d8b98aff";
    private const string Frost = "#d6f1ffff", OilCan = "#e0b431ff", Shard = "#e8f7ffff", FridgeWhite = "#eef3f6ff";

    public override int Number => 67;
    public override LevelFacts Facts => new(3, "one by the bag, two by the mower", Piece: 504);

    public readonly List<Person> cast =
    [
        Character("People0", HookX, 8),
        Character("People1", 290, 19),
        Character("People2", 500, 31),
    ];

    // power and appliances
    public readonly Node powerSwitch = new Node("PowerSwitch", 250, 310, 110, 160)
        .With(C.Skeleton(Action67.PowerSwitch.Path, touch: true), C.Input(TouchType.Swipe, Action67.Step.Eicom)).OnLayer("UI");
    /// <summary>
    /// Its centre at -110 less half its height of 140 gives -180, so it stands on CounterTop. Move
    /// one and the other has to follow.
    /// </summary>
    public readonly Node juiceMachine = new Node("JuiceMachine", 300, -110, 100, 140)
        .With(C.Skeleton(Action67.JuiceMachine.Path, touch: true), C.Input(TouchType.Click, Action67.Step.JuiceMachice)).OnLayer("UI");
    /// <summary>
    /// Unlike the other kitchen appliances here, it names its starting animation, Off.
    /// </summary>
    public readonly Node airConditioner = new Node("AirConditioner", 170, 560, 210, 90)
        .With(C.Skeleton(Action67.AirConditioner.Path, start: Action67.AirConditioner.Off, touch: true), C.Input(TouchType.Click, Action67.Step.AirConditioner)).OnLayer("UI");
    public readonly Node oven = new Node("Microwave", 450, -125, 160, 100)
        .With(C.Skeleton(Action67.Oven.Path, touch: true), C.Input(TouchType.Click, Action67.Step.MicrowaveOven)).OnLayer("UI");
    /// <summary>
    /// Half its height below 115 is 65, level with the wall shelf, whose top is at 67.
    /// </summary>
    public readonly Node casserole = new Node("Casserole", 490, 115, 100, 100)
        .With(C.Skeleton(Action67.Casserole.Path, touch: true), C.Input(TouchType.Click, Action67.Step.Casseroles)).OnLayer("UI");
    /// <summary>
    /// Adding i to Bottle1 relies on the three bottle steps having consecutive values in the enum.
    /// The bottles stand at x 260, 340 and 420 with their feet at 67, the top of the wall shelf (60
    /// plus half of 14). ToList fixes the three nodes once; a lazy query would create new ones at
    /// each enumeration, and Scene and Bind would then hold different bottles.
    /// </summary>
    public readonly List<Node> bottles = Enumerable.Range(0, 3).Select(i => new Node("Bottle" + (i + 1), 260 + i * 80, 67, 70, 125).Standing()
        .With(C.Skeleton(Action67.Bottle.Path, touch: true), C.Input(TouchType.Click, (int)Action67.Step.Bottle1 + i)).OnLayer("UI")).ToList();

    // fridge
    public readonly Node fridgeDoor = new Node("FridgeDoor", FridgeX, FridgeY, 180, 520)
        .With(C.Skeleton(Action67.FridgeDoor.Path, start: Action67.FridgeDoor.ShutUnpowered, touch: true), C.Input(TouchType.Click, Action67.Step.IceCubDoor)).OnLayer("UI");
    // The open door's leaf, out of the way at the fridge's side: touched, it shuts the door.
    public readonly Node closeFridge = new Node("CloseFridge", FridgeX + 115, FridgeY, 90, 500).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action67.Step.IceCubDoorClose)).OnLayer("UI")
        .Add(new Node("Leaf", -10, 0, 50, 500).With(C.Image(FridgeWhite, ImageShape.RoundedRectangle, radius: 10)),
            new Node("LeafHandle", -10, 20, 12, 120).With(C.Image(Metal, outline: false)));
    public readonly Node coldAir = new Node("ColdAir", FridgeX, FridgeY - 100, 150, 80).Inactive().With(C.Skeleton(Action67.ColdAir.Path));
    /// <summary>
    /// The two places carry the fish as children at offset 0, 0, so moving a place moves its fish.
    /// They lie at -30 and -300, above and below the fridge's shelf at -115.
    /// </summary>
    public readonly Node fishUpPos = new("UpperPlace", FridgeX, FridgeY + 170, 10, 10);
    public readonly Node fishDownPos = new("LowerPlace", FridgeX, FridgeY - 100, 10, 10);
    /// <summary>
    /// Its own image is only the touch area, and touch starts off here, unlike on the oil can; the
    /// visible fish is a child added in the constructor.
    /// </summary>
    public readonly Node fish = new Node("Fish", 0, 0, 140, 80)
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action67.Step.GetFish, Action67.FishItemId)).OnLayer("UI");
    /// <summary>
    /// Starts inactive in the lower compartment and gives a different item id from the fresh fish,
    /// so the two are separate items with separate steps and templates.
    /// </summary>
    public readonly Node frozenFish = new Node("FrozenFish", 0, 0, 140, 90).Inactive()
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action67.Step.GetFishFrozen, Action67.FishFrozenItemId)).OnLayer("UI");
    /// <summary>
    /// The compartments must not overlap, or a drop point could lie in both: this one spans -105 to
    /// 45 in height, the lower one -450 to -130, with the shelf between them.
    /// </summary>
    public readonly Node upperRect = new("UpperCompartment", FridgeX, FridgeY + 170, 170, 150);
    public readonly Node lowerRect = new("LowerCompartment", FridgeX, FridgeY - 90, 170, 320);

    // bag and hook
    public readonly Node pothook = new Node("PotHook", HookX, 540, 60, 160).With(C.Skeleton(Action67.PotHook.Path));
    /// <summary>
    /// Two hints drag to this area, first the bag and then the frozen fish that cuts its strap. It
    /// reaches 75 units each way from x 400, y 440, wider than the hook itself.
    /// </summary>
    public readonly Node pothookRect = new("HookPlace", HookX, 440, 150, 150);
    public readonly Node pothookPos = new("ChopPlace", HookX + 50, 440, 10, 10);
    /// <summary>
    /// A kinematic body isn't moved by gravity, so the bag stays where it is put for as long as the
    /// body remains kinematic. The tag has to match the one that Character listens for, or contact
    /// with a person goes unreported.
    /// </summary>
    public readonly Node bag = new Node(Action67.BagName, 200, Ground + 60, 90, 110).Tagged(BagTag)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action67.Step.Bag, snapsBack: true), C.Body(kinematic: true, mass: 2, upright: true), C.Box(90, 110)).OnLayer("UI");
    /// <summary>
    /// Covers exactly the pane's height, 240 units centred on 50. It starts inactive and comes
    /// after the pane in Scene, so the shards lie over the glass once it is switched on.
    /// </summary>
    public readonly Node windowBroken = new Node("BrokenGlass", DividerX, (WindowBottom + WindowTop) / 2, 60, WindowTop - WindowBottom).Inactive();
    /// <summary>
    /// The box is centred at half its own height, 75, so it rises from the flower's foot. As a
    /// trigger it blocks nobody; a collider tagged People calls HitFlower, which both flowers
    /// share. The x of -260 is also where the knock-out clip lands.
    /// </summary>
    public readonly Node flower1 = new Node("Flower1", -260, Ground, 110, 160).Standing()
        .With(C.Skeleton(Action67.Flower.Path), C.Box(80, 150, y: 75, trigger: true), C.Relay<Action67>(RelayKind.Trigger, PeopleTag, nameof(Action67.HitFlower)));
    public readonly Node flower2 = new Node("Flower2", -190, Ground, 110, 160).Standing()
        .With(C.Skeleton(Action67.Flower.Path), C.Box(80, 150, y: 75, trigger: true), C.Relay<Action67>(RelayKind.Trigger, PeopleTag, nameof(Action67.HitFlower)));

    // shed, shutter and the hold game
    public readonly Node shutter = new Node("Shutter", ShedX, -300, 130, 290).With(C.Skeleton(Action67.Shutter.Path));
    /// <summary>
    /// Has no skeleton, so its look doesn't animate: a yellow plate, with the arrow added in the
    /// constructor.
    /// </summary>
    public readonly Node shutterSwitch = new Node("ShutterSwitch", -340, -170, 110, 110)
        .With(C.Image(Yellow, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action67.Step.RollingDoorSwich)).OnLayer("UI");
    public readonly Node oil = new Node("OilCan", ShedX, -395, 110, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action67.Step.GetOil, Action67.OilItemId)).OnLayer("UI");
    public readonly Node piece = Collectible.PuzzlePiece("PuzzlePart", ShedX, -225);
    /// <summary>
    /// Shares its centre with holdGame but is a separate, active node, while holdGame, with the
    /// handle and the close button, starts inactive. The picture can therefore be there without
    /// anything to press.
    /// </summary>
    public readonly Node shutterGame = new Node("ShutterCloseUp", -300, 380, 340, 340).With(C.Skeleton(Action67.ShutterGame.Path));
    public readonly Node holdGame = new Node("HoldGame", -300, 380, 420, 420).Inactive();
    /// <summary>
    /// The position is relative to holdGame: -140 under a parent at 380 puts the handle at 240 in
    /// the scene. It answers to a long press, not a click.
    /// </summary>
    public readonly Node handle = new Node("ShutterHandle", 0, -140, 290, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action67.Step.RollingDoorGame)).OnLayer("UI");
    /// <summary>
    /// In holdGame's own coordinates too: 185 of a half width of 210 puts it just inside the upper
    /// right corner.
    /// </summary>
    public readonly Node closeHoldGame = Keypad.CloseButton(Action67.Step.RollingDoorClose, 185, 185);

    // the mower and the garden's points
    public readonly Node mower = new Node("Mower", MowerX, Ground + 65, 140, 130).Tagged(MowerTag)
        .With(C.Of(nameof(Move)), C.Body(kinematic: true), C.Box(130, 110, trigger: true),
            C.Relay<Action67>(RelayKind.Trigger, DynamicParticle.ParticleTag, nameof(Action67.OilHitCar)));
    /// <summary>
    /// The animated look hangs 65 below the mower's centre, half of its height, and so on the
    /// ground. As a child it travels with the mower, whose trigger box reports oil drops to
    /// OilHitCar.
    /// </summary>
    public readonly Node mowerSpine = new Node("MowerSpine", 0, -65, 140, 10).With(C.Skeleton(Action67.Mower.Path));
    /// <summary>
    /// The drop area for the oil is a node of its own, not a child of the mower, so it doesn't move
    /// away with it.
    /// </summary>
    public readonly Node mowerRect = new("MowerTank", MowerX, Ground + 80, 170, 170);
    /// <summary>
    /// The pouring point is 100 above the mower's top (Ground + 130) and a little to the right of
    /// its centre, so drops released here have room to fall into its trigger box.
    /// </summary>
    public readonly Node oilPos = new("PourPlace", MowerX + 10, Ground + 230, 10, 10);
    /// <summary>
    /// Well past the floor's left edge at -540, and at the mower's own height, so the way there is
    /// level.
    /// </summary>
    public readonly Node mowerEnd = new("MowerEnd", -900, Ground + 65, 10, 10);
    public readonly Node byTheMower = new("ByTheDoor", -20, Ground, 10, 10);
    public readonly Node gardenSpot1 = new("GardenSpot1", -230, Ground, 10, 10);
    public readonly Node gardenSpot2 = new("GardenSpot2", -310, Ground, 10, 10);
    /// <summary>
    /// Past the right edge of the floor, which ends at 540.
    /// </summary>
    public readonly Node wayOut = new("WayOut", 800, Ground, 10, 10);

    /// <summary>
    /// A single instance, because Scene places its picture and camera and Bind passes on the same
    /// two.
    /// </summary>
    private readonly LiquidLayer liquid = new();

    /// <summary>
    /// Runs after the field initialisers, so the nodes already exist. What is added to a parent
    /// here must not be yielded by Scene as well, since it already arrives with that parent.
    /// </summary>
    public Level67()
    {
        // A Unity graphic with raycastTarget off takes no pointer hits, so the piece can't catch a
        // touch. Index 0 relies on the picture being the first component that PuzzlePiece adds.
        piece.Components[0]["raycastTarget"] = false;
        fish.Add(FishShape("Picture"));
        frozenFish.Add(FrozenShape("Picture"));
        fishUpPos.Add(fish);
        fishDownPos.Add(frozenFish);
        oil.Add(OilShape("Picture"));
        mower.Add(mowerSpine);
        // Corners are fractions of the 90 by 100 box: the bottom runs from 0.1 to 0.9, 72 wide,
        // and the top is the full 90.
        bag.Add(new Node("Sack", 0, -5, 90, 100).With(C.Polygon(Paper, (0.1f, 0), (0.9f, 0), (1, 1), (0, 1))),
            new Node("Fold", 0, 40, 90, 14).With(C.Image(WoodDark, outline: false)));
        // Add returns the node it is called on, so the handle gets its grip and two arrows and is
        // passed straight on as holdGame's child.
        holdGame.Add(handle.Add(new Node("Grip", 0, 0, 260, 40).With(C.Image(Yellow, ImageShape.RoundedRectangle, radius: 12)),
                new Node("Up1", -70, 42, 50, 40).With(C.Polygon(Yellow, (0, 0), (1, 0), (0.5f, 1))),
                new Node("Up2", 70, 42, 50, 40).With(C.Polygon(Yellow, (0, 0), (1, 0), (0.5f, 1)))),
            closeHoldGame);
        shutterSwitch.Add(new Node("Arrow", 0, 0, 60, 60).With(C.Polygon(Ink, (0, 0.2f), (1, 0.2f), (0.5f, 0.9f))));
        windowBroken.Add(new Node("ShardLow", 0, -60, 50, 90).With(C.Polygon(Shard, (0, 0), (1, 0.4f), (0.3f, 1))),
            new Node("ShardHigh", 0, 70, 50, 80).With(C.Polygon(Shard, (0.2f, 0), (1, 1), (0, 0.7f))));
    }

    /// <summary>
    /// Every person gets the same contacts, with the bag and with the mower, and the same knock-out
    /// clip, so the three differ only in name, place and look.
    /// </summary>
    private static Person Character(string name, float x, int look)
    {
        var person = new Person(name, x, Ground, look).WithBody().TagCollider(PeopleTag)
            .OnContact(RelayKind.Trigger, BagTag).OnContact(RelayKind.Trigger, MowerTag).Clips(A + Action67.MoveOutClip);
        // The clip's distances are divided by this 0.8. From 400 to -260 is -660 in the scene, so
        // the clip holds -825, and -825 times 0.8 is -660 again. Another scale here needs the same
        // divisor in Extras.
        person.Root.Scaled(0.8f);
        return person;
    }

    /// <summary>
    /// Builds a new tree at each call, as the fish is needed under several parents: in the fridge,
    /// in the ice and in the item template. It faces left, eye at -40, with the tail's tip reaching
    /// 7 units into the body so that no gap shows.
    /// </summary>
    private static Node FishShape(string name) => new Node(name, 0, 0, 130, 70).Add(
        new Node("Body", -8, 0, 100, 50).With(C.Image(Fishy, ImageShape.Ellipse)),
        new Node("Tail", 52, 0, 34, 44).With(C.Polygon(Fishy, (0, 0.5f), (1, 0), (1, 1))),
        new Node("Eye", -40, 6, 12, 12).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The ice comes first and the fish after it, so the fish is drawn over the block and stays
    /// visible.
    /// </summary>
    private static Node FrozenShape(string name) => new Node(name, 0, 0, 140, 90).Add(
        new Node("Ice", 0, 0, 140, 86).With(C.Image(Frost, ImageShape.RoundedRectangle, radius: 12)),
        FishShape("FishInIce"));

    private static Node OilShape(string name) => new Node(name, 0, 0, 100, 110).Add(
        new Node("Can", 0, -10, 80, 90).With(C.Image(OilCan, ImageShape.RoundedRectangle, radius: 12)),
        new Node("Spout", 30, 45, 16, 40).Turned(-30).With(C.Image(Metal)),
        new Node("Drop", 0, -10, 30, 36).With(C.Image(Ink, ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// The order of the yields is the drawing order, later nodes over earlier ones, so moving a
    /// line can hide something. Nodes nested by the constructor come along with their parents.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the sky and lawn of the garden, the kitchen's wall and floor, the wall between with its window.
        yield return new Node("Floor", 0, Ground - 250, 1080, 500).With(C.Image(Tiles, outline: false), C.Box(1080, 500));
        yield return new Node("Sky", -300, 95, 480, 1110).With(C.Image(Sky, outline: false));
        yield return new Node("Lawn", -300, Ground - 250, 480, 500).With(C.Image(Lawn, outline: false));
        yield return new Node("KitchenWall", 250, 95, 580, 1110).With(C.Image(Wall, outline: false));
        // Closes the 60 units between the door's top and the window's bottom; nothing is placed
        // below it, which leaves the doorway open.
        yield return new Node("WallLow", DividerX, (DoorTop + WindowBottom) / 2, 40, WindowBottom - DoorTop).With(C.Image(WoodDark));
        // 650 is the upper edge of the sky and the kitchen wall (95 plus half of 1110), so the
        // wall ends level with them.
        yield return new Node("WallHigh", DividerX, (WindowTop + 650) / 2, 40, 650 - WindowTop).With(C.Image(WoodDark));
        yield return new Node("WindowPane", DividerX, (WindowBottom + WindowTop) / 2, 24, WindowTop - WindowBottom).With(C.Image(Ice));
        yield return windowBroken;
        // The garden: the shed (its oil and piece behind the shutter), the switch's post, the flowers, the mower.
        yield return new Node("ShedBody", ShedX, -285, 160, 350).With(C.Image(Shed));
        yield return new Node("ShedRoof", ShedX, -90, 190, 50).With(C.Polygon(WoodDark, (0, 0), (1, 0), (0.5f, 1)));
        yield return new Node("ShedInside", ShedX, -300, 130, 290).With(C.Image(Ink, outline: false));
        yield return new Node("ShedShelf", ShedX, -300, 130, 10).With(C.Image(Wood, outline: false));
        // The oil and the piece must come before the shutter, which has the size of the shed's
        // dark inside and covers both while it is down.
        yield return oil;
        yield return piece;
        yield return shutter;
        yield return new Node("SwitchPost", -340, -330, 16, 260).With(C.Image(WoodDark));
        yield return shutterSwitch;
        yield return flower1;
        yield return flower2;
        // The kitchen: the fridge, the switch, the hook and its rail, the shelf, the counter.
        yield return new Node("FridgeBody", FridgeX, FridgeY, 180, 520).With(C.Image(FridgeWhite, ImageShape.RoundedRectangle, radius: 14));
        yield return new Node("FridgeInside", FridgeX, FridgeY, 160, 500).With(C.Image(Inside, outline: false));
        yield return new Node("FridgeShelf", FridgeX, FridgeY + 85, 160, 10).With(C.Image(Metal, outline: false));
        yield return upperRect;
        yield return lowerRect;
        yield return coldAir;
        yield return fishUpPos;
        yield return fishDownPos;
        // Drawn after the compartments, the cold air and both fish, so the shut door hides them
        // all.
        yield return fridgeDoor;
        yield return closeFridge;
        yield return powerSwitch;
        yield return airConditioner;
        yield return new Node("Rail", HookX, 630, 220, 14).With(C.Image(Metal));
        yield return pothook;
        yield return new Node("HookBoard", HookX, 450, 130, 130).With(C.Image(WoodDark, ImageShape.Circle));
        yield return pothookRect;
        yield return pothookPos;
        yield return new Node("WallShelf", 380, 60, 320, 14).With(C.Image(WoodDark));
        foreach (var b in bottles) yield return b;
        yield return casserole;
        // The centre is the mean of floor and top, -320, and the height their difference, 280, so
        // the counter follows if either constant changes.
        yield return new Node("Counter", 395, (Ground + CounterTop) / 2, 290, CounterTop - Ground).With(C.Image(Wood));
        yield return new Node("CounterTop", 395, CounterTop - 5, 300, 16).With(C.Image(WoodDark));
        yield return juiceMachine;
        yield return oven;
        yield return mowerRect;
        yield return oilPos;
        // Bare marks without a picture; only their positions matter, so their place in the order
        // is free.
        foreach (var p in new[] { mowerEnd, byTheMower, gardenSpot1, gardenSpot2, wayOut }) yield return p;
        // Front plane: the cast, the bag, the mower, the oil's liquid; the hold game over the sky.
        foreach (var p in cast) yield return p.Root;
        yield return bag;
        yield return mower;
        yield return liquid.Picture;
        yield return liquid.Camera;
        // Has to precede holdGame, so that the handle and the close button lie over the picture.
        yield return shutterGame;
        yield return holdGame;
    }

    /// <summary>
    /// Names go through nameof, so renaming a field in Action67 breaks the build here instead of
    /// leaving a stale string. Two pairs are easy to swap: gressCar takes the animated child and
    /// gressCarMove the body that travels; RollingDoorGame takes the close-up and rollingFllow the
    /// node with the handle. The shutter's switch, the handle, the close button and the oil can
    /// aren't bound, and reach the level through the steps in their inputs.
    /// </summary>
    protected override void Bind(LevelComponent<Action67> level) => level
        .Cast(cast)
        .Set(nameof(Action67.waterCamera), liquid.Camera)
        .Set(nameof(Action67.waterRect), liquid.Picture)
        .Set(nameof(Action67.PowerSwich), powerSwitch)
        .Set(nameof(Action67.juiceMachice), juiceMachine)
        .Set(nameof(Action67.airConditioner), airConditioner)
        .Set(nameof(Action67.microwaveOven), oven)
        .Set(nameof(Action67.casseroles), casserole)
        .Set(nameof(Action67.bottle1), bottles[0])
        .Set(nameof(Action67.bottle2), bottles[1])
        .Set(nameof(Action67.bottle3), bottles[2])
        .Set(nameof(Action67.iceCubDoor), fridgeDoor)
        .Set(nameof(Action67.iceCueWind), coldAir)
        .Set(nameof(Action67.fish), fish)
        .Set(nameof(Action67.fishFrozenDown), frozenFish)
        .Set(nameof(Action67.fishUpPos), fishUpPos)
        .Set(nameof(Action67.fishDownPos), fishDownPos)
        .Set(nameof(Action67.iceCubUpRect), upperRect)
        .Set(nameof(Action67.iceCubDownRect), lowerRect)
        .Set(nameof(Action67.iceCubCloseTouch), closeFridge)
        .Set(nameof(Action67.pothookRect), pothookRect)
        .Set(nameof(Action67.pothook), pothook)
        .Set(nameof(Action67.pothookPos), pothookPos)
        .Set(nameof(Action67.bagLine), bag)
        .Set(nameof(Action67.windowBroken), windowBroken)
        .Set(nameof(Action67.flower1), flower1)
        .Set(nameof(Action67.flower2), flower2)
        .Set(nameof(Action67.RollingDoor), shutter)
        .Set(nameof(Action67.RollingDoorGame), shutterGame)
        .Set(nameof(Action67.rollingFllow), holdGame)
        .Set(nameof(Action67.puzzlePart), piece)
        .Set(nameof(Action67.gressCar), mowerSpine)
        .Set(nameof(Action67.gressCarRect), mowerRect)
        .Set(nameof(Action67.gressOilPos), oilPos)
        .Set(nameof(Action67.gressCarMove), mower)
        .Set(nameof(Action67.gressCarMovePos), mowerEnd)
        .Set(nameof(Action67.gressCarPos), byTheMower)
        .Set(nameof(Action67.gressPos1), gardenSpot1)
        .Set(nameof(Action67.gressPos2), gardenSpot2)
        .Set(nameof(Action67.outPos), wayOut);

    // Followed in order: the power, the fish into the freezer (the door opened and shut again through the
    // prerequisites), the bag on the hook and the frozen fish to cut it; then the shutter held up, the oil into the mower.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action67.Step.Eicom, HelpType.SwipeUp, powerSwitch, des: "switch the power on", distance: 60),
        Hint(2, HelpMgr.NeverListedImportance, Action67.Step.IceCubDoor, HelpType.Click, fridgeDoor, des: "open the fridge"),
        Hint(3, 2, Action67.Step.GetFish, HelpType.Click, fish, needPre: [2], des: "take the fish"),
        Hint(4, 3, Action67.Step.UseFish, HelpType.Drag, itemId: Action67.FishItemId, dragTo: lowerRect, needPre: [3, 2], des: "put it in the freezer"),
        Hint(5, HelpMgr.NeverListedImportance, Action67.Step.IceCubDoorClose, HelpType.Click, closeFridge, needPre: [2], des: "shut the fridge"),
        Hint(6, 4, Action67.Step.GetFishFrozen, HelpType.Click, frozenFish, needPre: [4, 5, 2], des: "take the frozen fish"),
        Hint(7, 5, Action67.Step.Bag, HelpType.Drag, dragFrom: bag, dragTo: pothookRect, des: "hang the bag on the hook"),
        Hint(8, 6, Action67.Step.UseFishFrozen, HelpType.Drag, itemId: Action67.FishFrozenItemId, dragTo: pothookRect, needPre: [7], des: "cut the strap"),
        Hint(9, 7, Action67.Step.RollingDoorSwich, HelpType.Click, shutterSwitch, des: "try the shutter"),
        Hint(10, 8, Action67.Step.RollingDoorGame, HelpType.Press, handle, needPre: [9], des: "hold the shutter up"),
        Hint(11, 9, Action67.Step.GetOil, HelpType.Click, oil, des: "take the oil"),
        Hint(12, 10, Action67.Step.UseOil, HelpType.Drag, itemId: Action67.OilItemId, dragTo: mowerRect, des: "fill the mower"),
    ];

    /// <summary>
    /// Each id is the one its pick-up node in the scene hands over and its template carries. Only
    /// the last two name a picture, and Extras has to yield an asset under each of those paths.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action67.FishItemId, FishItem, "fish"),
        Item(Action67.FishFrozenItemId, FrozenItem, "frozen fish", pic: FrozenPicture),
        Item(Action67.OilItemId, OilItem, "oil", pic: OilPicture),
    ];

    /// <summary>
    /// The oil template's twelve drops form four rows of three, 18 apart: i = 7 gives 7 % 3 - 1 = 0
    /// and 7 / 3 = 2, so x 0 and y 36. They are kinematic with their colliders off, so they neither
    /// fall nor touch anything until that is changed.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        yield return Template(FishItem, BarCopy("Fish", 130, 70, Action67.Step.UseFish, Action67.FishItemId).Add(FishShape("Picture")));
        // Shows the animated skeleton, not FrozenShape, so the item can play its own animations
        // while in use.
        yield return Template(FrozenItem, BarCopy("FrozenFish", 130, 80, Action67.Step.UseFishFrozen, Action67.FishFrozenItemId)
            .Add(new Node("Spine", 0, 0, 120, 70).With(C.Skeleton(Action67.FrozenFish.Path))));
        // The can tilts over the mower's tank and its oil pours out: drops held still in it until then.
        yield return Template(OilItem, BarCopy("Oil", 110, 110, Action67.Step.UseOil, Action67.OilItemId)
            .Add(OilShape("Picture").With(C.Clips(A + Action67.OilClip)),
                new Node(Action67.OilWater, 30, 40, 10, 10).Add(Enumerable.Range(0, 12).Select(i =>
                    Node.CopyOf("LiquidPhysics/DynamicParticle", $"Drop{i}", (i % 3 - 1) * 18, i / 3 * 18)
                        .SetInside("", "layer", "Liquid")
                        .Override("", nameof(DynamicParticle), new { IsDestory = false })
                        .Override("", nameof(Rigidbody2D), new { bodyType = nameof(RigidbodyType2D.Kinematic) })
                        .Override("", nameof(CircleCollider2D), new { enabled = false })))));
        yield return new Asset(FrozenPicture, new VectorPicture(140, 90).Shape(ImageShape.RoundedRectangle, 2, 4, 138, 86, Frost)
            .Shape(ImageShape.Ellipse, 20, 25, 110, 65, Fishy).ToJson());
        // Shapes are given by two corners, not by centre and size: 10, 0 to 90, 90 is the same 80
        // by 90 can that OilShape draws. The spout is left out, so a change to the can's look has
        // to be made in both places.
        yield return new Asset(OilPicture, new VectorPicture(100, 110).Shape(ImageShape.RoundedRectangle, 10, 0, 90, 90, OilCan)
            .Shape(ImageShape.Ellipse, 35, 25, 65, 61, Ink, outline: false).ToJson());
        // The empty path means the object that holds the clip, here the can's picture. The drops
        // are under a sibling node, so they don't turn with it.
        yield return new Asset(A + Action67.OilClip, Keys.Clip(Action67.OilClip, 0.4f, Keys.Curve("", "localRotation", [(0, 0), (0.4f, -110)], "Transform")));
        // Knocked out through the window, over the fridge, into the flowers (in the person's own units: he stands at 0.8).
        yield return new Asset(A + Action67.MoveOutClip, Keys.Clip(Action67.MoveOutClip, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (1, (-260 - HookX) / 0.8f)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.5f, 560), (1, 0)])));
        foreach (var prop in Level67Props.Skeletons()) yield return prop;
    }
}
