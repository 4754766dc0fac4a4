/*
 * Builds a playable level from code: its scene, touch areas, physics, hints, items and generated
 * pictures. Field initialisers create the nodes, and the constructor then joins those that need
 * one another, such as the keypad, the board's collider and the price list. Scene nests the nodes
 * and yields them from back to front, while Bind hands the same objects to the fields of Action84,
 * which runs the play. Falling things reach the script through tags: a relay on the board or on a
 * person names a tag and the Action84 method to call. Extras writes the assets under the same
 * paths that the nodes and items refer to.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 84: a house front. On the upper floor three windows (window 1 open, the cat on its sill; the safe
/// behind window 2, the bird box behind window 3), the hook right of them; across the middle the scaffold
/// board on its brackets, over it the flower's little shelf and the flowerpot on its rope; on the pavement
/// the three people, the potted flower, the price list's stand and the seal toy.
/// </summary>
public sealed class Level84 : LevelBuild<Action84, Action84.Step>
{
    private const string A = "Action/Action084/";
    /// <summary>
    /// Items points to these paths and Extras stores the templates under them, so each pair must
    /// stay equal. The picture paths below work the same way.
    /// </summary>
    private const string FlowerItem = A + "Flower", BirdBoxItem = A + "BirdBox";
    private const string FlowerPicture = "Texture/mission_84/flower", BirdBoxPicture = "Texture/mission_84/birdbox";
    private const string KeySkeleton = "Spine/mission_84/key_SkeletonData", PadSkeleton = "Spine/mission_84/pad_SkeletonData";
    /// <summary>
    /// Heights are measured from the middle of the 1080 by 1920 wall. Ground is the pavement's
    /// upper edge, and most places below are derived from these few numbers, so moving a row means
    /// changing it here.
    /// </summary>
    private const float Ground = -640, WindowY = 430, WindowGap = 350, BoardY = 0, CastScale = 0.9f;
    /// <summary>
    /// CatY comes to 300, and the sill's upper edge is at 302, so the cat sits on it. CatLandX is
    /// where its leap ends on the board, as a place in the scene; Extras turns it into an offset
    /// from the cat.
    /// </summary>
    private const float CatX = -WindowGap, CatY = WindowY - 130, CatLandX = 290, PotX = 175;
    private const string Brick = "#d9a58aff", BrickLine = "#c48f74ff", Room = "#3d3a4bff", Curtain = "#c05d7bff", Pavement = "#a3a3a3ff", Kerb = "#7c7c7cff",
        Petal = "#f06292ff", Leaf = "#4caf50ff", Clay = "#c0673aff", BoxBlue = "#5c8fd6ff", GoldBar = "#f2c14eff", Rope = "#d8c9a3ff", MenuBoard = "#37474fff";
    /// <summary>What the price list sells, top to bottom: each price is a digit of the safe's code.</summary>
    private static readonly (string Name, string Colour)[] Goods = [("Apple", Red), ("Bread", Wood), ("Milk", White), ("Cheese", Yellow)];

    public override int Number => 84;
    public override LevelFacts Facts => new(3, "the falling board kills the three characters");

    public readonly List<Person> people;
    /// <summary>
    /// The first window starts open, so its touch sends the closing step; the other two start shut.
    /// The shutters' start animations below must agree with this.
    /// </summary>
    public readonly Node window1 = Window("Window1", -WindowGap, Action84.Step.CloseWindow1);
    public readonly Node window2 = Window("Window2", 0, Action84.Step.ClickWindow2);
    public readonly Node window3 = Window("Window3", WindowGap, Action84.Step.ClickWindow3);
    public readonly Node shutters1 = Shutters(Action84.Shutter.Open), shutters2 = Shutters(Action84.Shutter.Shut), shutters3 = Shutters(Action84.Shutter.Shut);
    /// <summary>
    /// A bare touch area: the visible safe is safeSpine, added in Scene. The constructor also puts
    /// the number keyboard on this node, which is why Bind passes it as the keyboard.
    /// </summary>
    public readonly Node safe = new Node("Safe", 0, WindowY - 20, 160, 150)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action84.Step.OpenSafeBox)).OnLayer("UI");
    public readonly Node safeSpine = new Node("Spine", 0, 0, 150, 140).With(C.Skeleton(Action84.Safe.Path, start: Action84.Safe.Shut));
    /// <summary>
    /// The gold is two nodes at the same place. This one is the picture and touch area inside the
    /// safe; the next is the body that drops. Both start inactive.
    /// </summary>
    public readonly Node gold = new Node("Gold", 0, WindowY - 20, 130, 120).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action84.Step.ClickGold)).OnLayer("UI");
    /// <summary>
    /// The tag is what the board's trigger relay looks for, and the upright body keeps the gold
    /// from tumbling as it falls.
    /// </summary>
    public readonly Node fallingGold = new Node("FallingGold", 0, WindowY - 20, 90, 50).Inactive().Tagged(Action84.GoldTag)
        .With(C.Skeleton(Action84.Gold.Path), C.Body(upright: true), C.Box(90, 46));
    /// <summary>
    /// Unlike the flower or the rope, this image and the safe's are not given touch: true. Bind
    /// passes both to the script as birdBoxTouch and safeBoxTouch.
    /// </summary>
    public readonly Node birdBox = new Node("BirdBox", WindowGap, WindowY - 10, 140, 170)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action84.Step.GetBirdBox, Action84.BirdBoxItemId)).OnLayer("UI");
    /// <summary>
    /// The hook's size is the area where the bird box may be dropped. The small node after it is
    /// the point the hung box is attached to, so the target can be enlarged without moving the box.
    /// </summary>
    public readonly Node hook = new Node("Hook", 440, 190, 150, 160);
    private readonly Node birdBoxParent = new("BirdBoxPlace", 0, -20, 10, 10);
    public readonly Node cat = new Node("Cat", CatX, CatY, 10, 10).With(C.Skeleton(Action84.Cat.Path, start: Action84.Cat.Sit));
    /// <summary>
    /// The face is a skeleton of its own, placed over the cat's head, so its expression can change
    /// while the body plays another animation.
    /// </summary>
    private readonly Node catFace = new Node("CatFace", 45, 160, 60, 60).With(C.Skeleton(Action84.CatFace.Path, start: Action84.CatFace.Calm));
    public readonly Node flowerSpot = new Node("FlowerSpot", -200, 170, 180, 100);
    private readonly Node flowerParent = new("FlowerPlace", 0, 20, 10, 10);
    /// <summary>
    /// The flower standing on the pavement, which is only for picking up. The one dragged from the
    /// bar is the template in Extras, and that is the one with a body and the flower's tag.
    /// </summary>
    public readonly Node flower = new Node("Flower", -440, Ground + 230, 140, 190)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action84.Step.GetFlower, Action84.FlowerItemId)).OnLayer("UI");
    /// <summary>
    /// The rope spans y 190 to 320: its upper end meets the beam at 320 and its lower end just
    /// overlaps the pot, whose top is at 195. Move one of the three and the others must follow.
    /// </summary>
    public readonly Node rope = new Node("Rope", PotX, 255, 120, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action84.Step.CutLine)).OnLayer("UI");
    /// <summary>
    /// A kinematic body is not pulled by gravity, so the pot hangs in place although nothing
    /// physical joins it to the rope.
    /// </summary>
    public readonly Node flowerpot = new Node("Flowerpot", PotX, 150, 110, 90).Tagged(Action84.FlowerpotTag)
        .With(C.Body(kinematic: true, upright: true), C.Box(100, 86));
    /// <summary>
    /// The board is split in two: this skeleton is what is seen, and boardBody is what things hit.
    /// The constructor makes the body follow the skeleton.
    /// </summary>
    public readonly Node board = new Node("Board", 0, BoardY, 10, 10).With(C.Skeleton(Action84.Board.Path, start: Action84.Board.Rest, loop: false));
    /// <summary>
    /// Has no picture. Its tag is the one the people's relays wait for.
    /// </summary>
    public readonly Node boardBody = new Node("BoardBody", 0, BoardY, 760, 40).Tagged(Action84.BoardTag);
    public readonly Node priceStand = new Node("PriceStand", 400, Ground + 330, 160, 200)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action84.Step.OpenPriceList)).OnLayer("UI");
    public readonly Node priceGo = new Node("PriceList", -250, 130, 500, 640).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action84.Step.ClosePriceList)).OnLayer("UI");
    public readonly Node priceSpine = new Node("Spine", 0, 0, 500, 640).With(C.Skeleton(Action84.PriceList.Path, start: Action84.PriceList.Idle));
    // Standing: its skeleton rises from the root, so the touch area rises with it.
    public readonly Node seal = new Node("Seal", 420, Ground + 200, 150, 170).Standing()
        .With(C.Skeleton(Action84.Seal.Path, start: Action84.Seal.Idle, touch: true), C.Input(TouchType.Click, Action84.Step.ClickSeal)).OnLayer("UI");
    /// <summary>
    /// Starts inactive and is handed to the number keyboard as its panel.
    /// </summary>
    public readonly Node pad = new Node("KeypadPanel", 0, 60, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    public readonly Node padClose = Keypad.CloseButton(Action84.Step.CloseSafeBox, 170, 340);
    private readonly List<Node> keys;
    public readonly List<Node> keypadSlots;
    private readonly Node display;

    /// <summary>
    /// An instance field's initialiser cannot refer to other fields of the object, so whatever
    /// needs two nodes at once is wired here.
    /// </summary>
    public Level84()
    {
        // ToList matters: Select is lazy, and without it each pass over the sequence would create
        // new people, so the scaling below, Scene and Bind would work on different ones. Each
        // person listens for a trigger with the board's tag.
        people = new[] { (-230f, 4), (0f, 9), (230f, 15) }
            .Select((p, i) => new Person("People" + i, p.Item1, Ground, p.Item2).Capsule()
                .Relay(C.Relay<Action84>(RelayKind.Trigger, Action84.BoardTag, nameof(Action84.PeopleTriggerFloor))))
            .ToList();
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The leftmost person, at x -230, is turned towards the other two.
        people[0].FacingRight();
        // The shutters become children of their window's touch node and are therefore drawn
        // wherever Scene yields the window.
        window1.Add(shutters1);
        window2.Add(shutters2);
        window3.Add(shutters3);
        // Digit steps are found by adding the digit to Input0, so those steps must be consecutive
        // in the enum. The key texts take ids from 10 upwards, clear of the price list, which uses
        // 1 for its title and 2 to 5 for its four prices.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => Action84.Step.Input0 + d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, keypadSlots) = Keypad.Display(Action84.RightPwd.Count, 0, 250);
        // The keyboard wants the boxes of the display, while keypadSlots holds the nodes inside
        // them, hence the step up to each parent.
        safe.With(C.Of(nameof(NumKeyboard), new
        {
            keyboardGo = pad, keyboardSpine = padSpine, inputSpineList = keys, outputNumList = keypadSlots.Select(s => s.Parent!).ToList(), touchTarget = safe,
        }));
        // The collider copies the place and angle of the skeleton's "plank" bone, so it tips and
        // drops with the picture; the name must match a bone of that skeleton. The flower and pot
        // are reported when they hit the solid box, the gold when it enters the trigger. That
        // landing zone reaches from 10 to 70 above the board's centre while the solid top is at
        // 20, so the gold is noticed just before it touches.
        boardBody.With(C.Body(kinematic: true), C.Box(760, 40),
            C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(board), boneName = "plank", followBoneRotation = true }),
            C.Relay<Action84>(RelayKind.Collision, Action84.FlowerTag, nameof(Action84.FlowerColliderFloor)),
            C.Relay<Action84>(RelayKind.Collision, Action84.FlowerpotTag, nameof(Action84.FlowerpotColliderFloor)),
            C.Relay<Action84>(RelayKind.Trigger, Action84.GoldTag, nameof(Action84.GoldTriggerFloor)))
            .Add(new Node("LandingZone", 0, 40, 760, 60).With(C.Box(760, 60, trigger: true)));
        priceGo.Add(priceSpine, Label.Caption(Say(1, new Words("Prices", "价目表", "價目表", "料金表", "가격표")), 0, 270, 380, 60, font: 44));
        // Reads the price from the same list the keypad is checked for length against, so changing
        // the code changes the prices too. There must be a digit for each of the goods, or the
        // index runs past the end.
        for (int i = 0; i < Goods.Length; i++)
        {
            // The four rows come to y 160, 35, -90 and -215, below the title at 270 and inside the
            // list's height of 640.
            float y = 160 - i * 125;
            // The price stands left and the goods right. GoodShape draws any name it does not know
            // as the cheese wedge, so new goods need a case of their own there.
            priceGo.Add(Label.Plate("Price" + i, Say(2 + i, Words.Same(Digit(Action84.RightPwd[i]))), -150, y, 110, 90, Yellow, Ink, 56),
                GoodShape(Goods[i].Name, Goods[i].Colour, 90, y));
        }
    }

    /// <summary>
    /// The invariant culture keeps the built texts the same whatever the settings of the machine
    /// that builds the level.
    /// </summary>
    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>A window: its frame and the touch that opens or closes it, its shutters inside.</summary>
    private static Node Window(string name, float x, Action84.Step step) => new Node(name, x, WindowY, 230, 260)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");

    /// <summary>
    /// Not looped, so the shutters stay in the last pose of an opening or closing instead of
    /// repeating it.
    /// </summary>
    private static Node Shutters(string start) => new Node("Shutters", 0, 0, 10, 10).With(C.Skeleton(Action84.Shutter.Path, start: start, loop: false));

    /// <summary>The dark room seen through a window, and its sill.</summary>
    private static IEnumerable<Node> WindowHole(string name, float x)
    {
        // The frame is 30 wider and higher than the room drawn over it, which leaves a white
        // border of 15 on each side.
        yield return new Node(name + "Frame", x, WindowY, 240, 270).With(C.Image(White, ImageShape.Rectangle));
        yield return new Node(name + "Room", x, WindowY, 210, 240).With(C.Image(Room, outline: false));
        yield return new Node(name + "Sill", x, WindowY - 140, 270, 24).With(C.Image(White));
    }

    /// <summary>A potted flower: clay pot, stem, leaves and a pink bloom.</summary>
    private static Node FlowerShape(string name) => new Node(name, 0, 0, 120, 170).Add(
        new Node("Stem", 0, 10, 10, 100).With(C.Image(Leaf, outline: false)),
        new Node("Leaf", 22, 0, 40, 20).Turned(25).With(C.Image(Leaf, ImageShape.Ellipse)),
        new Node("Bloom", 0, 55, 70, 70).With(C.Image(Petal, ImageShape.Circle)),
        new Node("Heart", 0, 55, 24, 24).With(C.Image(Yellow, ImageShape.Circle)),
        new Node("Pot", 0, -55, 80, 60).With(C.Polygon(Clay, (0, 1), (1, 1), (0.85f, 0), (0.15f, 0))));

    /// <summary>A blue bird box with its round hole and perch.</summary>
    private static Node BirdBoxShape(string name) => new Node(name, 0, 0, 120, 150).Add(
        new Node("Roof", 0, 45, 130, 60).With(C.Polygon(WoodDark, (0, 0), (1, 0), (0.5f, 1))),
        new Node("Box", 0, -20, 100, 100).With(C.Image(BoxBlue)),
        new Node("Hole", 0, -5, 36, 36).With(C.Image(Ink, ImageShape.Circle)),
        new Node("Perch", 0, -40, 30, 8).With(C.Image(Wood)));

    /// <summary>
    /// Polygon points are fractions of the node's box, counted from its lower left corner. The clay
    /// is therefore 100 wide at the rim and 60 at the foot.
    /// </summary>
    private static Node PotShape() => new Node("Pot", 0, 0, 110, 90).Add(
        new Node("Plant", 0, 40, 90, 50).With(C.Image(Leaf, ImageShape.Ellipse)),
        new Node("Clay", 0, -5, 100, 80).With(C.Polygon(Clay, (0, 1), (1, 1), (0.8f, 0), (0.2f, 0))));

    /// <summary>One of the goods on the price list, drawn small.</summary>
    private static Node GoodShape(string name, string colour, float x, float y) => name switch
    {
        "Apple" => new Node(name, x, y, 90, 90).With(C.Image(colour, ImageShape.Circle)).Add(new Node("Stalk", 0, 48, 8, 20).With(C.Image(WoodDark, outline: false))),
        "Bread" => new Node(name, x, y, 130, 70).With(C.Image(colour, ImageShape.RoundedRectangle, radius: 30)),
        "Milk" => new Node(name, x, y, 60, 100).With(C.Image(colour)).Add(new Node("Label", 0, 0, 60, 30).With(C.Image(Blue, outline: false))),
        _ => new Node(name, x, y, 110, 80).With(C.Polygon(colour, (0, 0), (1, 0), (1, 0.6f), (0, 1))),
    };

    /// <summary>
    /// Yield order is drawing order, later nodes over earlier ones. Children are added to the field
    /// nodes while the sequence runs, so it is meant to be walked once; a second walk would add
    /// them again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the brick front, the windows' rooms, the ground floor's shop and the pavement.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Brick, outline: false));
        // The lines run from y 620 down to -590 in steps of 110, ending just above the pavement at
        // -640.
        for (int row = 0; row < 12; row++)
            yield return new Node("Mortar" + row, 0, 620 - row * 110, 1080, 6).With(C.Image(BrickLine, outline: false));
        // The rooms come first and the shutters later, so the safe, the gold and the bird box
        // yielded in between stand in front of their room yet are covered while the shutters are
        // closed.
        foreach (var (name, x) in new[] { ("W1", -WindowGap), ("W2", 0f), ("W3", WindowGap) })
            foreach (var part in WindowHole(name, x)) yield return part;
        yield return new Node("Curtain", -WindowGap - 60, WindowY + 10, 70, 220).With(C.Image(Curtain, ImageShape.RoundedRectangle, radius: 20));
        yield return safe.Add(safeSpine);
        yield return gold.Add(GoldBars());
        yield return birdBox.Add(BirdBoxShape("Picture"));
        // The alpha of 0xc0, 192 of 255, lets a quarter of the brick wall show through the glass.
        yield return new Node("ShopWindow", 0, Ground + 330, 520, 300).With(C.Image(WithAlpha(Sky, 0xc0)));
        yield return new Node("Awning", 0, Ground + 520, 600, 70).With(C.Polygon(Green, (0, 0), (1, 0), (0.95f, 1), (0.05f, 1)));
        // Half its height below Ground, so its upper edge lies exactly on it; the kerb is set 10
        // lower for the same reason.
        yield return new Node("Pavement", 0, Ground - 150, 1080, 300).With(C.Image(Pavement, outline: false));
        yield return new Node("Kerb", 0, Ground - 10, 1080, 20).With(C.Image(Kerb, outline: false));
        // Middle plane: the shutters, the hook, the shelf, the rope and pot, the board and its brackets.
        yield return window1;
        yield return window2;
        yield return window3;
        yield return cat.Add(catFace);
        // The empty holder is added last, so that a bird box hung in it is drawn in front of the
        // nail and the crook. The flower's holder on the shelf follows the same rule.
        yield return hook.Add(new Node("Nail", 0, 40, 20, 20).With(C.Image(Metal, ImageShape.Circle)),
            new Node("Crook", 0, 10, 14, 60).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)), birdBoxParent);
        yield return flowerSpot.Add(new Node("Shelf", 0, -20, 160, 16).Turned(-12).With(C.Image(Wood)),
            new Node("Bracket", -40, -40, 16, 40).With(C.Image(WoodDark)), flowerParent);
        yield return new Node("RopeBeam", PotX, 320, 80, 20).With(C.Image(WoodDark));
        yield return rope.Add(new Node("Line", 0, 0, 8, 130).With(C.Image(Rope, outline: false)));
        yield return flowerpot.Add(PotShape());
        // The brackets reach up to y -15 and the board's underside is at -20, so they meet without
        // a gap. The two triangles are mirrored, each with its upright side outwards.
        yield return new Node("BracketL", -300, BoardY - 60, 60, 90).With(C.Polygon(Metal, (0, 1), (1, 1), (0, 0)));
        yield return new Node("BracketR", 300, BoardY - 60, 60, 90).With(C.Polygon(Metal, (0, 1), (1, 1), (1, 0)));
        yield return board;
        yield return boardBody;
        // Comes after the board, so the gold is drawn in front of it when it lands.
        yield return fallingGold;
        // Front plane: the people, the flower, the price stand, the seal; the price list and the keypad open over all.
        foreach (var p in people) yield return p.Root;
        yield return flower.Add(FlowerShape("Picture"));
        yield return priceStand.Add(new Node("Legs", 0, -80, 120, 40).With(C.Polygon(WoodDark, (0, 0), (0.2f, 1), (0.8f, 1), (1, 0))),
            new Node("Board", 0, 20, 150, 170).With(C.Image(MenuBoard, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Lines", 0, 20, 100, 100).Add(Enumerable.Range(0, 4).Select(i => new Node("Line" + i, 0, 40 - i * 27, 100, 8).With(C.Image(White, outline: false)))));
        yield return seal;
        // The price list and the keypad are yielded last because they must cover the whole scene
        // when they open. Inside the keypad the keys come after the panel for the same reason.
        yield return priceGo;
        yield return pad.Add(padSpine, display, padClose, new Node("KeyGrid", 0, -20, 10, 10).Add(keys));
    }

    /// <summary>The gold in the open safe.</summary>
    private static Node GoldBars() => new Node("Bars", 0, 0, 110, 70).Add(
        new Node("Bar1", -26, -14, 50, 26).With(C.Image(GoldBar, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Bar2", 26, -14, 50, 26).With(C.Image(GoldBar, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Bar3", 0, 12, 50, 26).With(C.Image(GoldBar, ImageShape.RoundedRectangle, radius: 4)));

    /// <summary>
    /// Connects nodes to the script's fields by nameof, so a renamed field fails at compile time.
    /// Some pairs are easy to mix up: goldSpine is the falling body and goldTouch the gold in the
    /// safe; boardSpine is the picture and boardTrans the collider. The shutters and the rope are
    /// wrapped in lists of one because those fields take lists.
    /// </summary>
    protected override void Bind(LevelComponent<Action84> level) => level
        .Cast(people)
        .Set(nameof(Action84.window1Spine), new List<Node> { shutters1 })
        .Set(nameof(Action84.window2Spine), new List<Node> { shutters2 })
        .Set(nameof(Action84.window3Spine), new List<Node> { shutters3 })
        .Set(nameof(Action84.catFaceSpine), catFace)
        .Set(nameof(Action84.catSpine), cat)
        .Set(nameof(Action84.safeBoxSpine), safeSpine)
        .Set(nameof(Action84.keyboard), safe)
        .Set(nameof(Action84.goldSpine), fallingGold)
        .Set(nameof(Action84.sealSpine), seal)
        .Set(nameof(Action84.priceListSpine), priceSpine)
        .Set(nameof(Action84.boardSpine), board)
        .Set(nameof(Action84.birdBoxTouch), birdBox)
        .Set(nameof(Action84.safeBoxTouch), safe)
        .Set(nameof(Action84.goldTouch), gold)
        .Set(nameof(Action84.flowerRect), flowerSpot)
        .Set(nameof(Action84.hookRect), hook)
        .Set(nameof(Action84.flowerParent), flowerParent)
        .Set(nameof(Action84.birdBoxParent), birdBoxParent)
        .Set(nameof(Action84.boardTrans), boardBody)
        .Set(nameof(Action84.ropeGos), new List<Node> { rope })
        .Set(nameof(Action84.flowerpot), flowerpot)
        .Set(nameof(Action84.priceGo), priceGo);

    // Following these rows in order wins: the flower and the pot land first, then the cat (window 1 shut, the
    // bird box on the hook), then the gold from the safe. The keypad's opening comes up as the code's prerequisite.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action84.Step.GetFlower, HelpType.Click, flower, des: "take the flower"),
        Hint(2, 2, Action84.Step.UseFlower, HelpType.Drag, itemId: Action84.FlowerItemId, dragTo: flowerSpot, des: "put it on the little shelf"),
        Hint(3, 3, Action84.Step.CutLine, HelpType.SwipeLeft, rope, des: "cut the flowerpot's rope", distance: 45),
        Hint(4, 4, Action84.Step.CloseWindow1, HelpType.Click, window1, des: "shut window 1"),
        Hint(5, 5, Action84.Step.ClickWindow3, HelpType.Click, window3, des: "open window 3"),
        Hint(6, 6, Action84.Step.GetBirdBox, HelpType.Click, birdBox, needPre: [5], des: "take the bird box"),
        Hint(7, 7, Action84.Step.UseBirdBox, HelpType.Drag, itemId: Action84.BirdBoxItemId, dragTo: hook, needPre: [4], des: "hang it on the hook"),
        Hint(8, 8, Action84.Step.ClickWindow2, HelpType.Click, window2, des: "open window 2"),
        Hint(10, HelpMgr.NeverListedImportance, Action84.Step.OpenSafeBox, HelpType.Click, safe, needPre: [8], des: "open the safe's keypad"),
        Hint(50, 9, Action84.Step.Input0, HelpType.Password84, safe, needPre: [10], des: "type the prices of the price list"),
        Hint(27, 10, Action84.Step.ClickGold, HelpType.Click, gold, des: "push the gold out"),
    ];

    /// <summary>
    /// The ids are the ones given to the pick-up touches and to the bar copies in Extras, which is
    /// what ties the object in the scene, the picture in the bar and the dragged copy together.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action84.FlowerItemId, FlowerItem, "flower", pic: FlowerPicture),
        Item(Action84.BirdBoxItemId, BirdBoxItem, "bird box", pic: BirdBoxPicture),
    ];

    public override IEnumerable<(string Path, Picture Picture)> Pictures() => Keypad.DigitPictures(Action84.DigitSprites);

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        // The size repeats that of the keypad's node, so the two have to change together.
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        // The bar's pictures of the flower and the bird box.
        yield return new Asset(FlowerPicture, new VectorPicture(120, 170).Shape(ImageShape.Rectangle, 55, 50, 65, 125, Leaf, outline: false)
            .Shape(ImageShape.Ellipse, 62, 70, 100, 90, Leaf).Shape(ImageShape.Circle, 25, 100, 95, 170, Petal).Shape(ImageShape.Circle, 48, 123, 72, 147, Yellow)
            .Shape(ImageShape.RoundedRectangle, 30, 0, 90, 55, Clay, radius: 8).ToJson());
        // A simpler drawing than BirdBoxShape: the roof is a rounded bar, not a triangle, and
        // there is no perch.
        yield return new Asset(BirdBoxPicture, new VectorPicture(120, 150).Shape(ImageShape.Rectangle, 10, 0, 110, 100, BoxBlue)
            .Shape(ImageShape.RoundedRectangle, 0, 95, 120, 135, WoodDark, radius: 10).Shape(ImageShape.Circle, 42, 40, 78, 76, Ink).ToJson());
        // The skeletons need distances, not scene places. The cat's leap comes to 290 + 350 = 640
        // across and 20 - 300 = -280 down, which ends on the board's upper edge; the last value is
        // 0 + 640 - 60 = 580.
        foreach (var asset in Level84Props.Skeletons(CatLandX - CatX, BoardY + 20 - CatY, BoardY - Ground - 60)) yield return asset;
        // The tag and the box collider are what let the board's collision relay recognise this
        // flower. The bird box's template below has neither, as no relay here waits for it.
        yield return Template(FlowerItem, BarCopy("Flower", 130, 180, Action84.Step.UseFlower, Action84.FlowerItemId).Tagged(Action84.FlowerTag)
            .With(C.Body(kinematic: true, upright: true), C.Box(100, 170)).Add(FlowerShape("Picture")));
        yield return Template(BirdBoxItem, BarCopy("BirdBox", 130, 160, Action84.Step.UseBirdBox, Action84.BirdBoxItemId).Add(BirdBoxShape("Picture")));
    }
}
