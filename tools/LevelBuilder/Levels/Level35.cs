/*
 * Builds the level's node tree and the assets it names, and hands both to Action35, whose steps,
 * clip names and delays are used throughout. Field initialisers create the single nodes; the
 * constructor then makes the people, the keys and the password pad, which depend on other instance
 * members. Scene nests and orders those nodes, and Bind and Hints pass on the same objects, so a
 * node keeps one identity from layout to game logic. Extras and Pictures supply skeletons, clips,
 * the gun's item and sprites under paths built from the same constants and helpers the nodes use,
 * so a path has to change on both sides at once.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 35: a donut shop. On the left the counter with its bell and the gun's spot under it, the baker
/// behind it and the turning display of three donuts with its two arrows above; on the right the queue
/// of three customers (the first two dreaming of their donut), a high table, the oil drum, the cabinet
/// with its keypad and the big donut sign that gives the shop's telephone number.
/// </summary>
public sealed class Level35 : LevelBuild<Action35, Action35.Step>
{
    /// <summary>The keypad's keys and panel, drawn by the pads' shared skeletons.</summary>
    private const string KeySkeleton = "Spine/mission_35/key_SkeletonData", PadSkeleton = "Spine/mission_35/pad_SkeletonData";
    /// <summary>
    /// Prefix of the clip and gun item paths. Nodes name their clips with it and Extras stores the
    /// assets with it, so a clip is found only while both keep using it.
    /// </summary>
    private const string A = "Action/Action035/";
    private const string GunItem = A + "Gun";
    /// <summary>
    /// Ground is the y of the floor line that feet and furniture stand on. CastScale shrinks the
    /// people through their parent nodes, so positions inside those parents are divided by it
    /// first.
    /// </summary>
    private const float Ground = -560, CastScale = 0.8f;
    private const float DisplayX = -300, DisplayY = 250, WheelRadius = 120;
    /// <summary>
    /// The counter is 430 wide around CounterX, so it ends at x = -110; SpotX lies 60 to the right
    /// of that edge, where a customer can stand clear of it.
    /// </summary>
    private const float CounterX = -325, CounterTop = -410, SpotX = -50;
    // The shop's own shades beside the palette's.
    private const string WallColour = "#f6dcc8ff", TileColour = "#e8c4aaff", CounterColour = "#d9825bff", CounterTopColour = "#f1e2c6ff", Glass = "#cfe8f2ff",
        Console = "#5d6870ff", Screen = "#1f2a33ff", CabinetInside = "#3a302aff", CabinetDoor = "#a1887f", SpotDark = "#4a2c20ff", FireOrange = "#ff8a30ff",
        Gunmetal = "#455a64ff", Brown = "#5d4037ff", Streak = "#fff59dff", Brass = "#f4c542", BellButton = "#8d6e63", DrumRed = "#c62828", DrumHoop = "#8e1b1b",
        Chain = "#616161", Dough = "#d9a066", PinkIcing = "#f48fb1", ChocolateIcing = "#6d4031", VanillaIcing = "#ffe082";

    public override int Number => 35;
    /// <summary>
    /// The person numbers are indices into people: 0 is the baker, 1 to 3 the queue from front to
    /// back. Reordering the list would make this text wrong.
    /// </summary>
    public override LevelFacts Facts => new(4, "person 3 is shot, then the oil fire kills persons 0 to 2");

    /// <summary>
    /// Order matters: the constructor treats index 0 as the baker and the rest as customers, and
    /// Bind passes the list on in this order.
    /// </summary>
    public readonly List<Person> people;
    private readonly Node baker, customers;
    /// <summary>
    /// This node and the three after it have no image; they only mark places, which Bind hands to
    /// Action35 as movePos1 to movePos3 and moveOutPos.
    /// </summary>
    private readonly Node spot = new("CounterSpot", SpotX, Ground, 10, 10);
    private readonly Node eat1 = new("EatSpot1", 390, Ground, 10, 10), eat2 = new("EatSpot2", 270, Ground, 10, 10);
    /// <summary>
    /// The wall is 1080 wide around x = 0, so its right edge is at 540; 720 puts this mark well
    /// outside the picture.
    /// </summary>
    private readonly Node exit = new("Exit", 720, Ground, 10, 10);
    public readonly Node keypad = new Node("Keypad", 80, 200, 120, 150)
        .With(C.Image(Console, ImageShape.RoundedRectangle, touch: true, radius: 14), C.Input(TouchType.Click, Action35.Step.PasswordClick)).OnLayer("UI");
    /// <summary>
    /// Used in two places: the password pad gets it as its door, and Scene hangs it in front of the
    /// gun.
    /// </summary>
    public readonly Node cabinetSpine = new Node("CabinetDoors", 0, 0, 300, 240).With(C.Skeleton(Action35.Cabinet.Path));
    /// <summary>
    /// This is only the touch area; the visible pistol is added as a child in Scene. It carries the
    /// item id that the hints and the dragged item also use.
    /// </summary>
    public readonly Node gun = new Node("Gun", 320, 190, 190, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action35.Step.GetGun, Action35.GunItemId)).OnLayer("UI");
    // Low enough that the sign's telephone number, the code's clue, stays in sight while the pad is open.
    public readonly Node pad = new Node("KeypadPanel", 0, -30, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    /// <summary>
    /// Holds the keys under one node, so that the password hint can point at the whole block
    /// instead of a single key.
    /// </summary>
    private readonly Node grid = new("KeyGrid", 0, -20, 10, 10);
    public readonly List<Node> keys;
    public readonly List<Node> slots;
    private readonly Node display;
    /// <summary>
    /// Lies within the counter's front, from y = -535 to -445 on a counter that spans -560 to -410.
    /// It is also the target of the hint for dragging the gun.
    /// </summary>
    public readonly Node gunSpot = new Node("GunSpot", CounterX, -490, 200, 90).With(C.Image(SpotDark, ImageShape.RoundedRectangle, radius: 10));
    public readonly Node gunDown = GunShape("GunDown", 0, 0).Inactive();
    /// <summary>
    /// The last argument is the side the streak points to: 1 sends the baker's shot right towards
    /// the queue, -1 on the next one sends the other shot left towards the counter.
    /// </summary>
    public readonly Node effectGun = Flash("BakerShot", -240, -365, 1);
    public readonly Node effectGunEnemy = Flash("RobberShot", SpotX - 70, -365, -1);
    /// <summary>
    /// The clip paths come from Turns, the same list from which Extras writes the clips, so a turn
    /// added there is both created and attached to the wheel.
    /// </summary>
    public readonly Node wheel = new Node("Wheel", DisplayX, DisplayY, 10, 10)
        .With(C.Clips(Turns().Select(t => A + t.Name).ToArray()));
    public readonly Node left = Arrow("ArrowLeft", DisplayX - 100, 10, -1, Action35.Step.donutLeft);
    public readonly Node right = Arrow("ArrowRight", DisplayX + 100, 10, 1, Action35.Step.donutRight);
    /// <summary>
    /// Starts inactive and carries the clip that Extras writes under the same path, which makes it
    /// pop up from a tenth of its size.
    /// </summary>
    public readonly Node closeUp = new Node("DonutShow", SpotX, -170, 180, 180).Inactive()
        .With(C.Image(White, ImageShape.Circle), C.Clips(A + Action35.DonutShows));
    /// <summary>
    /// A touch area standing on the counter top. The bell that is seen and animated is the child
    /// bellSpine, and that child is what Bind passes as ling.
    /// </summary>
    public readonly Node bell = new Node("Bell", -190, CounterTop, 120, 100).Standing()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action35.Step.Ling)).OnLayer("UI");
    /// <summary>
    /// Children are placed from their parent's centre, so the anchor is moved to the bottom edge;
    /// without it the bell would float half the touch area's height above the counter.
    /// </summary>
    public readonly Node bellSpine = new Node("Spine", 0, 0, 120, 100).Standing().AnchorAt(0.5f, 0).With(C.Skeleton(Action35.Bell.Path));
    /// <summary>
    /// Looping with playOnAwake means that activating the node is enough to start the flames, and
    /// they go on until it is switched off.
    /// </summary>
    public readonly Node fire = new Node("Fire", 490, -420, 140, 160).Inactive()
        .With(Fx.Particles(FireOrange, 30, (80, 160), (24, 40), (0.4f, 0.7f), looping: true, playOnAwake: true, angle: 20, radius: 40));
    /// <summary>
    /// DrumProp draws the drum from y = 0 up to 200, with its origin at the foot, so the node has
    /// to be Standing for the drum to rest on the floor.
    /// </summary>
    public readonly Node tank = new Node("OilDrum", 490, Ground, 110, 200).Standing().With(C.Skeleton(Action35.Drum.Path));
    /// <summary>
    /// SignPlates repeats this position in its own numbers, so moving the sign means moving the
    /// plates as well.
    /// </summary>
    public readonly Node sign = new Node("DonutSign", 190, 470, 340, 120).With(C.Skeleton(Action35.Sign.Path));

    public Level35()
    {
        // Dividing by CastScale cancels the parent's scaling: x = -250 becomes -312.5 here and
        // -250 again on screen, and the floor's -560 becomes -700 and then -560.
        people = new[] { ("People0", -250f, 17), ("People1", 90f, 3), ("People2", 210f, 26), ("People3", 330f, 30) }
            .Select(p => new Person(p.Item1, p.Item2 / CastScale, Ground / CastScale, p.Item3)).ToList();
        // The baker stands left of the queue, so he is turned towards it. Only the next two people
        // get a dream; the last in the queue, the one who is shot, has none.
        people[0].FacingRight();
        people[1].Root.AddInside(Person.Collider, Dream(Action35.Customer1Wish));
        people[2].Root.AddInside(Person.Collider, Dream(Action35.Customer2Wish));
        // The baker and the customers need separate parents because the counter has to be drawn
        // between them: over the baker but under the customers.
        baker = new Node("Baker", 0, 0, 10, 10).Scaled(CastScale).Add(people[0].Root);
        customers = new Node("Customers", 0, 0, 10, 10).Scaled(CastScale).Add(people.Skip(1).Select(p => p.Root));
        // Digits 1 to 9 are cast straight to Step, so the steps with those numeric values must
        // stay the digit steps; 0 is mapped by name. The labels use numbers 10 to 19, clear of the
        // 1 to 3 used for the oil label and the sign.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => d == 0 ? Action35.Step.Password0 : (Action35.Step)d, d => Say(10 + d, Words.Same(Digit(d))));
        (display, slots) = Keypad.Display(Action35.RightKey.Count, -25, 250);
        // Attached last because it takes the keys and slots made just above. The number of slots
        // follows the length of Action35.RightKey, so a longer code gets more of them.
        keypad.With(C.Of(nameof(PasswordPad), new
        {
            passWordNumbtn = keys, passWordInputNum = slots, fllow = pad, passWord = padSpine, passWordDoor = cabinetSpine,
            codeStep = (int)Action35.Step.Password1,
        }));
    }

    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);


    /// <summary>An image showing the picture of the donut at a display position.</summary>
    private static JsonObject DonutImage(int position)
    {
        // The picture is chosen by Action35.GetDonut from the position. Wheel and dreams both go
        // through here, so a customer dreams of exactly the donut that the wheel holds at that
        // position.
        var image = C.Image(White, outline: false);
        image["sprite"] = Action35.GetDonut(position);
        return image;
    }

    /// <summary>A thought bubble over a customer's head with the donut he wants, carried as he walks.</summary>
    private static Node Dream(int position) => new Node("Dream", 80, 230, 170, 130)
        .With(C.Image(White, ImageShape.Ellipse))
        .Add(new Node("Puff1", -80, -80, 34, 28).With(C.Image(White, ImageShape.Ellipse)),
            new Node("Puff2", -100, -110, 20, 18).With(C.Image(White, ImageShape.Ellipse)),
            new Node("Donut", 0, 0, 100, 100).With(DonutImage(position)));

    /// <summary>The display's turns: from position a to position b, the wheel turned a third for each step.</summary>
    private static IEnumerable<(string Name, float From, float To)> Turns() =>
    [
        (Action35.TurnClip(1, 2), 0, 120), (Action35.TurnClip(2, 3), 120, 240), (Action35.TurnClip(3, 1), 240, 360),
        (Action35.TurnClip(1, 3), 0, -120), (Action35.TurnClip(2, 1), 120, 0), (Action35.TurnClip(3, 2), 240, 120),
    ];

    /// <summary>
    /// The side only chooses which way the head points; place and step come from the caller. The
    /// head's points are fractions of its box, so (0, 0.5) is the tip in the middle of the left
    /// edge.
    /// </summary>
    private static Node Arrow(string name, float x, float y, int side, Action35.Step step) =>
        new Node(name, x, y, 140, 110).With(C.Image(Yellow, ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Click, step)).OnLayer("UI")
            .Add(new Node("Head", 0, 0, 70, 66).With(side < 0 ? C.Polygon(Red, true, (1, 0), (1, 1), (0, 0.5f)) : C.Polygon(Red, true, (0, 0), (0, 1), (1, 0.5f))));

    /// <summary>A pistol: a grip, a slide and a trigger guard.</summary>
    private static Node GunShape(string name, float x, float y) => new Node(name, x, y, 150, 80).Add(
        new Node("Slide", 10, 14, 130, 34).With(C.Image(Gunmetal, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Grip", -36, -16, 38, 56).Turned(-12).With(C.Image(Brown, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Guard", 0, -12, 26, 22).With(C.Image(Clear, ImageShape.Circle)));

    /// <summary>A muzzle flash with the shot's streak, pointing one way.</summary>
    private static Node Flash(string name, float x, float y, int side) => new Node(name, x, y, 120, 60).Inactive().Add(
        new Node("Streak", side * 120, 0, 200, 8).With(C.Image(Streak, outline: false)),
        new Node("Star", 0, 0, 70, 60).With(C.Polygon(Danger, true, (0, 0.5f), (0.4f, 0.65f), (0.5f, 1), (0.6f, 0.65f), (1, 0.5f), (0.6f, 0.35f), (0.5f, 0), (0.4f, 0.35f))));

    /// <summary>
    /// Nodes are yielded from back to front, and later ones cover earlier ones, so moving a line
    /// here changes what hides what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall with its tiles and a window onto the street.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallColour, outline: false));
        // With the floor at -560 the centre is -405 and the height 810, so the tiles run from y =
        // 0 down to -810, which is 250 below the floor line.
        yield return new Node("Tiles", 0, (Ground - 250) / 2, 1080, 250 - Ground).With(C.Image(TileColour, outline: false));
        yield return new Node("Window", 330, -130, 280, 220).With(C.Image(Sky))
            .Add(new Node("Bar", 0, 0, 8, 220).With(C.Image(WoodDark, outline: false)), new Node("Bar2", 0, 0, 280, 8).With(C.Image(WoodDark, outline: false)));
        // Middle plane: the display over the counter, the cabinet and its keypad, the sign on its chains.
        yield return new Node("DisplayCase", DisplayX, DisplayY, 360, 360).With(C.Image(Glass, ImageShape.Circle));
        yield return wheel.Add(Enumerable.Range(1, Action35.Positions).Select(p =>
        {
            // Position 1 sits at -90 degrees, the bottom of the wheel, and each further one 120
            // degrees back. Position 2 is at -210, so turning the wheel by 120 brings it to -90,
            // the front, which is the angle Turns gives it. The step of 120 fits three positions
            // only.
            float a = (-90 - (p - 1) * 120) * MathF.PI / 180;
            return new Node("Donut" + p, WheelRadius * MathF.Cos(a), WheelRadius * MathF.Sin(a), 110, 110).With(DonutImage(p));
        }));
        // The ring round the donut at the front: the one a customer is shown.
        var ring = C.Image(Clear, ImageShape.Circle);
        // The ring is placed beside the wheel and not inside it, so it stays at the bottom, at y =
        // 250 - 120 = 130, while the donuts turn through it.
        ring["outlineColor"] = Yellow;
        ring["outlineWidth"] = 8;
        yield return new Node("FrontSlot", DisplayX, DisplayY - WheelRadius, 136, 136).With(ring);
        yield return new Node("DisplayStand", DisplayX, DisplayY - 200, 60, 60).With(C.Image(Metal));
        yield return left;
        yield return right;
        yield return keypad.Add(new Node("Screen", 0, 42, 96, 36).With(C.Image(Screen, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Buttons", 0, -25, 90, 72).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 8)));
        yield return new Node("Cabinet", 320, 200, 300, 240).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10))
            .Add(new Node("Inside", 0, 0, 270, 210).With(C.Image(CabinetInside, outline: false)));
        // Comes after the cabinet's inside and before its doors, so the pistol lies in the cabinet
        // and the closed doors cover it.
        yield return gun.Add(GunShape("Pistol", 0, 0));
        // Each door is 134 wide and hinged at an outer edge, 135 from the middle. Opening scales
        // it to a tenth, leaving a strip about 13 wide on either side and the gun in view.
        yield return new Node("CabinetFront", 320, 200, 10, 10).Add(cabinetSpine);
        yield return sign;
        foreach (var plate in SignPlates()) yield return plate;
        // The counter, with the baker behind it and the bell on it; the gun's spot in its front.
        yield return baker;
        // A Standing node has its foot at the given y, but its children are measured from its
        // centre. The counter is 150 high, so the board at +75 lands on y = -410, which is
        // CounterTop.
        yield return new Node("Counter", CounterX, Ground, 430, CounterTop - Ground).Standing().With(C.Image(CounterColour))
            .Add(new Node("Top", 0, (CounterTop - Ground) / 2, 450, 24).With(C.Image(CounterTopColour)));
        yield return gunSpot.Add(gunDown);
        yield return effectGun;
        yield return bell.Add(bellSpine);
        // Front plane: the table, the drum and its fire, the customers and the close-up, the keypad's panel.
        yield return new Node("HighTable", 370, Ground, 110, 190).Standing().Add(
            new Node("Top", 0, 85, 140, 20).With(C.Image(Wood)), new Node("Leg", 0, -10, 20, 170).With(C.Image(WoodDark)));
        yield return tank;
        yield return Label.Caption(Say(1, new Words("OIL", "油", "油", "油", "기름")), 490, -450, 80);
        yield return fire;
        yield return spot;
        yield return eat1;
        yield return eat2;
        yield return exit;
        yield return customers;
        // Drawn after the customers so that the flash is not hidden behind the one who fires.
        yield return effectGunEnemy;
        yield return closeUp.Add(new Node("Donut", 0, 0, 140, 140).With(C.Image(White, outline: false)));
        // Last, so the open panel covers the rest of the scene. Its close button raises the same
        // step as the keypad on the wall, so that one step serves for both opening and closing.
        yield return pad.Add(padSpine, display, Keypad.CloseButton(Action35.Step.PasswordClick, 170, 340), grid.Add(keys));
    }

    /// <summary>The sign's words, each following a bone of the sign so it falls with it.</summary>
    private IEnumerable<Node> SignPlates()
    {
        var name = Say(2, new Words("DONUTS", "甜甜圈", "甜甜圈", "ドーナツ", "도넛"));
        // The number is written out in each language and not taken from Action35.RightKey. Since
        // it is the clue to the code, the two must be changed together.
        var phone = Say(3, new Words("Tel. 2580", "电话 2580", "電話 2580", "電話 2580", "전화 2580"));
        // The plates start exactly on their bones: the sign is at (190, 470) and the bone at (-40,
        // 22), which gives (150, 492); the phone bone at (-40, -26) gives (150, 444).
        yield return Label.Plate("SignName", name, 150, 492, 220, 48, WoodDark, White, 38)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = sign, boneName = "name" }));
        yield return Label.Plate("SignPhone", phone, 150, 444, 220, 40, WoodDark, Yellow, 30)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = sign, boneName = "phone" }));
    }

    /// <summary>
    /// Targets are named with nameof, so renaming a field of Action35 is caught when compiling. The
    /// keypad fills two fields; it carries both the password pad and the click input.
    /// </summary>
    protected override void Bind(LevelComponent<Action35> level) => level
        .Cast(people)
        .Set(nameof(Action35.movePos1), spot)
        .Set(nameof(Action35.movePos2), eat1)
        .Set(nameof(Action35.movePos3), eat2)
        .Set(nameof(Action35.moveOutPos), exit)
        .Set(nameof(Action35.passwordPad), keypad)
        .Set(nameof(Action35.doorEvent), keypad)
        .Set(nameof(Action35.gunPos), gunSpot)
        .Set(nameof(Action35.gunDown), gunDown)
        .Set(nameof(Action35.effectGun), effectGun)
        .Set(nameof(Action35.effectGunEnemy), effectGunEnemy)
        .Set(nameof(Action35.donut), wheel)
        .Set(nameof(Action35.showDonut), closeUp)
        .Set(nameof(Action35.ling), bellSpine)
        .Set(nameof(Action35.effectFire), fire)
        .Set(nameof(Action35.oil), tank)
        .Set(nameof(Action35.donutBigSpine), sign);

    // Following these rows in order wins: the cabinet's code and the gun first, then each customer's donut and the bell.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(11, HelpMgr.NeverListedImportance, Action35.Step.PasswordClick, HelpType.Click, keypad, des: "open the keypad"),
        Hint(1, 1, Action35.Step.Password1, HelpType.Password35, grid, needPre: [11], des: "type the shop's telephone number"),
        Hint(14, 2, Action35.Step.GetGun, HelpType.Click, gun, des: "take the gun"),
        Hint(15, 3, Action35.Step.UseGun, HelpType.Drag, itemId: Action35.GunItemId, dragTo: gunSpot, des: "hide it under the counter"),
        Hint(13, 50, Action35.Step.donutRight, HelpType.Click, right, des: "turn the display to the donut the customer dreams of"),
        Hint(16, 51, Action35.Step.Ling, HelpType.Click, bell, des: "ring for the next customer"),
    ];

    /// <summary>
    /// The path is the one under which Extras stores the draggable gun, and the id is the one the
    /// cabinet's gun carries when it is picked up.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action35.GunItemId, GunItem, "gun")];

    /// <summary>
    /// DonutImage takes its sprite path from Action35.GetDonut, so a new kind of donut there needs
    /// a picture here too.
    /// </summary>
    public override IEnumerable<(string Path, Picture Picture)> Pictures() =>
        Keypad.DigitPictures(Action35.DigitSprites)
            .Concat(new[] { ("1", ChocolateIcing), ("2", PinkIcing), ("3", VanillaIcing) }.Select(d => (Action35.DonutSprite + d.Item1, DonutPicture(d.Item2))));

    /// <summary>A donut from above: the ring of dough, its icing and sprinkles, the hole clear.</summary>
    private static Picture DonutPicture(string icing)
    {
        // Later shapes cover earlier ones: dough of radius 54, icing of 44 on top, which leaves a
        // rim of 10, then the sprinkles.
        var p = new Picture(120, 120).Circle(60, 60, 54, Dough).Circle(60, 60, 44, icing, inked: false);
        string[] sprinkles = [White, Blue, Green, Red];
        for (int i = 0; i < 10; i++)
        {
            // Ten sprinkles, 36 degrees apart, alternate between radius 34 and 26, so they stay on
            // the icing between the hole at 16 and its edge at 44. The first one starts at (94,
            // 60).
            float a = i * MathF.PI / 5, r = i % 2 == 0 ? 34 : 26;
            var at = new Vector2(60 + r * MathF.Cos(a), 60 + r * MathF.Sin(a));
            // Adding one radian tilts each sprinkle about 57 degrees off the line from the centre,
            // so they look scattered and not like spokes. The four colours repeat in turn.
            p.Line(at, at + new Vector2(6 * MathF.Cos(a + 1), 6 * MathF.Sin(a + 1)), 4, sprinkles[i % 4]);
        }
        // The hole has to come last; dough or icing painted after it would fill it in again.
        return p.Circle(60, 60, 16, Clear);
    }

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        // The size must match the pad and its skeleton node, both 420 by 620, or the drawn panel
        // no longer fits the keys and the close button.
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        yield return CabinetProp();
        yield return BellProp();
        yield return DrumProp();
        yield return SignProp();
        // Each turn lasts exactly MoveEndDelay, so the wheel arrives as that delay ends. From 3 to
        // 1 it runs from 240 to 360 and not back to 0, which keeps it to a single third; the next
        // turn starts at 0, the same pose, so no jump is seen.
        foreach (var (name, from, to) in Turns())
            yield return new Asset(A + name, Keys.Clip(name, Action35.MoveEndDelay, Keys.Curve("", "localRotation", [(0, from), (Action35.MoveEndDelay, to)], "Transform")));
        // Grows from 0.1 to 1.15 in 0.2 seconds and settles at 1. Both axes need the same keys, or
        // the round close-up would be squashed on the way.
        yield return new Asset(A + Action35.DonutShows, Keys.Clip(Action35.DonutShows, 0.35f,
            Keys.Curve("", "localScale.x", [(0, 0.1f), (0.2f, 1.15f), (0.35f, 1)], "Transform"),
            Keys.Curve("", "localScale.y", [(0, 0.1f), (0.2f, 1.15f), (0.35f, 1)], "Transform")));
        // The form the gun takes as an item: the same pistol shape, but dragged, and raising
        // UseGun where the one in the cabinet is clicked and raises GetGun.
        yield return Template(GunItem, new Node("Gun", 0, 0, 150, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action35.Step.UseGun, Action35.GunItemId, isItem: true))
            .Add(GunShape("Pistol", 0, 0)));
    }

    /// <summary>Two cabinet doors on their hinges, swinging open.</summary>
    private static Asset CabinetProp() => new Prop("cabinet", typeof(Action35.Cabinet))
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -135), Prop.Bone("right", "root", x: 135))
        .Slot("leftDoor", "left", ImageShape.Rectangle, new { x = 67, width = 134, height = 210, fill = CabinetDoor })
        .Slot("leftKnob", "left", ImageShape.Circle, new { x = 118, radius = 9, fill = Yellow })
        .Slot("rightDoor", "right", ImageShape.Rectangle, new { x = -67, width = 134, height = 210, fill = CabinetDoor })
        .Slot("rightKnob", "right", ImageShape.Circle, new { x = -118, radius = 9, fill = Yellow })
        .Anim(Action35.Cabinet.Idle, 1)
        .Anim(Action35.Cabinet.Open, 0.5f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.5f, 0.1f, 1)), Keys.Scale("right", (0, 1, 1), (0.5f, 0.1f, 1))))
        .Asset();

    /// <summary>A service bell: a brass dome on a base with a button; rung, it wobbles and rings.</summary>
    private static Asset BellProp() => new Prop("bell", typeof(Action35.Bell))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("dome", "body", y: 24))
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 12, width = 110, height = 24, radius = 8, fill = Brown })
        .Slot("dome", "dome", ImageShape.Ellipse, new { y = 20, width = 90, height = 70, fill = Brass })
        .Slot("button", "dome", ImageShape.Rectangle, new { y = 62, width = 14, height = 20, fill = BellButton })
        .Slot("ring1", "body", ImageShape.Rectangle, new { x = -62, y = 80, width = 6, height = 26, rotation = 30, fill = Danger, outlineWidth = 0 }, shown: false)
        .Slot("ring2", "body", ImageShape.Rectangle, new { x = 62, y = 80, width = 6, height = 26, rotation = -30, fill = Danger, outlineWidth = 0 }, shown: false)
        .Anim(Action35.Bell.Idle, 1)
        .Anim(Action35.Bell.Ring, 0.5f, Keys.Rotate("dome", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 5), (0.4f, -3), (0.5f, 0)),
            Keys.All(Keys.Attachment("ring1", (0, "ring1"), (0.4f, null)), Keys.Attachment("ring2", (0, "ring2"), (0.4f, null))))
        .Asset();

    /// <summary>The red oil drum; it blows up in a yellow burst.</summary>
    private static Asset DrumProp() => new Prop("drum", typeof(Action35.Drum))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blast", "root", y: 100))
        .Slot("drum", "body", ImageShape.RoundedRectangle, new { y = 100, width = 110, height = 200, radius = 16, fill = DrumRed })
        .Slot("hoop1", "body", ImageShape.Rectangle, new { y = 60, width = 110, height = 10, fill = DrumHoop, outlineWidth = 0 })
        .Slot("hoop2", "body", ImageShape.Rectangle, new { y = 140, width = 110, height = 10, fill = DrumHoop, outlineWidth = 0 })
        .Slot("blast", "blast", ImageShape.Polygon, new { points = new[] { -150, 0, -50, 40, 0, 150, 50, 40, 150, 0, 50, -40, 0, -150, -50, -40 }, fill = Danger }, shown: false)
        .Anim(Action35.Drum.Idle, 1)
        .Anim(Action35.Drum.Blow, 0.8f, Keys.Scale("blast", (0, 0.2f, 0.2f), (0.3f, 1.6f, 1.6f), (0.8f, 2, 2)),
            Keys.All(Keys.Attachment("drum", (0, null)), Keys.Attachment("hoop1", (0, null)), Keys.Attachment("hoop2", (0, null)),
                Keys.Attachment("blast", (0, "blast"), (0.8f, null))))
        .Asset();

    /// <summary>The sign hanging on two chains: a board with a big donut on it; the blast brings it down on the floor.</summary>
    private static Asset SignProp()
    {
        // These offsets are the plates' distances from the sign's centre in SignPlates. Being
        // children of body, the bones swing and fall with the board and take the plates along.
        var name = Prop.Bone("name", "body", x: -40, y: 22);
        var phone = Prop.Bone("phone", "body", x: -40, y: -26);
        // In the fall the chains vanish after 0.1 seconds, and the body drops 930, then springs
        // back to 920. From the sign's y of 470 it comes to rest at -450, tilted by 28 degrees
        // just above the floor line, so a sign hung at another height needs new distances.
        return new Prop("sign", typeof(Action35.Sign))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), name, phone)
            .Slot("chainL", "body", ImageShape.Rectangle, new { x = -130, y = 110, width = 6, height = 100, fill = Chain, outlineWidth = 0 })
            .Slot("chainR", "body", ImageShape.Rectangle, new { x = 130, y = 110, width = 6, height = 100, fill = Chain, outlineWidth = 0 })
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 340, height = 120, radius = 16, fill = WoodDark })
            .Slot("dough", "body", ImageShape.Circle, new { x = 120, y = 10, radius = 52, fill = Dough })
            .Slot("icing", "body", ImageShape.Circle, new { x = 120, y = 10, radius = 42, fill = PinkIcing, outlineWidth = 0 })
            .Slot("hole", "body", ImageShape.Circle, new { x = 120, y = 10, radius = 14, fill = WoodDark })
            .Anim(Action35.Sign.Idle, 2, Keys.Rotate("body", (0, -1), (1, 1), (2, -1)))
            .Anim(Action35.Sign.Falls, 0.7f, Keys.All(Keys.Move("body", (0, 0, 0), (0.1f, 0, -20), (0.6f, -40, -930), (0.7f, -40, -920)),
                Keys.Rotate("body", (0, 0), (0.1f, 5), (0.6f, 30), (0.7f, 28))),
                Keys.All(Keys.Attachment("chainL", (0.1f, null)), Keys.Attachment("chainR", (0.1f, null))))
            .Asset();
    }
}
