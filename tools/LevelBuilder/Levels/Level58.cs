/*
 * Lays out level 58 as a tree of nodes and supplies the hints, bar items and extra assets that go
 * with it. Field initialisers create the nodes the script needs, the constructor nests those that
 * belong under a parent, Scene yields the roots from back to front, and Bind hands the same
 * instances to members of Action58. A node must therefore be reachable through Scene as well as
 * named in Bind. Root positions are canvas units from the centre, while children count from their
 * parent, for a machine from its foot. The drawings come from Level58Props, whose wire constants
 * this layout shares.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 58: a casino hall. Three slot machines stand on the carpet, the big one in the middle, a smaller one
/// at each side with its player; a yellow wire runs from the fuse box over the middle machine along the wall
/// and down into each side machine. On wall shelves the token box (left) and the chest (right); a wheel of
/// fortune and a "777" sign hang at the top.
/// </summary>
public sealed class Level58 : LevelBuild<Action58, Action58.Step>
{
    private const string A = "Action/Action058/";
    /// <summary>
    /// These paths are used twice, by Items to refer to the templates and by Extras to create them,
    /// so both sides must keep using the constants.
    /// </summary>
    private const string CoinItem = A + "GameCoin", PliersItem = A + "Pliers";
    private const string CoinPicture = "Texture/mission_58/token", PliersPicture = "Texture/mission_58/pliers";
    private const string WallRed = "#5b2333ff", WallDark = "#3d1622ff", Wainscot = "#43192aff", Carpet = "#8c2130ff", CarpetDiamond = "#a8323eff",
        Skirting = "#2a0f18ff", Trim = "#c9a046ff", NeonPink = "#ff5fa2ff", NeonPlate = "#2a1330ff", SevenGlow = "#ffd166ff", Shade = "#fff1c9ff",
        LampGlow = "#fff1c955", Smoke = "#8b8b8bcc";
    /// <summary>The carpet line the machines and the people stand on.</summary>
    private const float Floor = -420, PersonScale = 0.85f, SideMachineScale = 0.6f, SideMachineX = Level58Props.WireX;
    /// <summary>
    /// ReelY is measured from a machine's foot and equals the height of the screen's centre in the
    /// slot machine drawing; the other three are canvas positions.
    /// </summary>
    private const float ShelfY = 175, BoxX = -260, ChestX = 260, ReelY = 330;
    /// <summary>
    /// With reels 70 wide, these centres leave gaps of 5 and span -110 to 110, which fits the drawn
    /// screen of 234.
    /// </summary>
    private static readonly float[] ReelX = [-75, 0, 75];

    public override int Number => 58;
    public override LevelFacts Facts => new(3, "three people at the slot machines");

    public readonly List<Person> people =
    [
        new Person("People0", -320, Floor, 6),
        new Person("People1", 290, Floor, 27).FacingRight(),
        new Person("People2", -190, Floor, 14).FacingRight(),
    ];
    /// <summary>
    /// The list is bound as a whole, so its order is part of what the script receives. The canvas
    /// reaches 540 to either side, which puts the exits at 760 well out of view.
    /// </summary>
    private readonly List<Node> points =
    [
        new("MachineSpot0", -110, Floor, 10, 10), new("MachineSpot1", 110, Floor, 10, 10), new("MachineSpot2", 0, Floor - 30, 10, 10),
        new("ExitLeft", -760, Floor, 10, 10), new("ExitRight", 760, Floor, 10, 10),
    ];

    // The main machine and what goes with it: when it blows, the whole group goes.
    public readonly Node mainCabinet = Cabinet();
    /// <summary>
    /// The reels are separate skeletons laid over the cabinet's screen, so each can play a face of
    /// its own while the cabinet plays its clip.
    /// </summary>
    public readonly List<Node> mainReels = Reels();
    /// <summary>
    /// The centre matches the slot plate drawn at (80, 175) in the cabinet, and the area is larger
    /// than the plate's 74 so that a drop need not be exact.
    /// </summary>
    public readonly Node coinSlot = new("CoinSlot", 80, 175, 140, 120);
    /// <summary>
    /// The area runs from y 225 to 425 above the machine's foot. That takes in the drawn lever at
    /// rest, from its pivot at 240 to the top of its knob at 413.
    /// </summary>
    public readonly Node pullRod = new Node("PullRod", 170, 325, 120, 200).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action58.Step.SlidePullRod));
    /// <summary>
    /// Assigned in the constructor, because it gathers nodes that other field initialisers create.
    /// </summary>
    public readonly Node mainMachine;
    /// <summary>
    /// The right cabinet is mirrored so that its lever, like the left one's, points to the middle
    /// of the hall. Its reels are not mirrored, or the seven would read backwards.
    /// </summary>
    public readonly Node leftCabinet = Cabinet(), rightCabinet = Cabinet().Scaled(-1, 1);
    public readonly List<Node> leftReels = Reels(), rightReels = Reels();

    /// <summary>
    /// It stands at the main machine's foot, the origin from which the falling coins are drawn. The
    /// empty start leaves it without a clip until the script plays one.
    /// </summary>
    public readonly Node coinShower = new Node("CoinShower", 0, Floor, 10, 10).With(C.Skeleton(Action58.CoinShower.Path, start: ""));
    public readonly Node blast = new Node("Blast", 0, -160, 10, 10).With(C.Skeleton(Action58.Blast.Path, start: ""));
    /// <summary>
    /// This one has a start clip, unlike the blast, because it is switched on as a whole: while the
    /// node is inactive nothing shows, and once active it crackles.
    /// </summary>
    private readonly Node sparks = new Node("Sparks", 0, -140, 10, 10).Inactive().With(C.Skeleton(Action58.Sparks.Path, start: Action58.Sparks.Crackle));
    private readonly Node smoke = new Node("Smoke", 0, 110, 10, 10).Inactive()
        .With(Fx.Particles(Smoke, 14, (120, 200), (50, 90), (2.5f, 3.5f), looping: true, playOnAwake: true, duration: 2, angle: 20, radius: 60, grow: 3));

    // On the wall.
    public readonly Node wheel = new Node("LuckyWheel", -270, 520, 150, 150).OnLayer("UI")
        .With(C.Skeleton(Action58.LuckyWheel.Path, start: "", touch: true), C.Input(TouchType.Click, Action58.Step.ClickGameMachine));
    /// <summary>
    /// ShelfY is the middle of a shelf 20 thick, so adding 10 sets the foot of the box on the
    /// shelf's top. The touch area and the drawing are separate nodes, the drawing being the child.
    /// </summary>
    public readonly Node gameBox = new Node("GameBox", BoxX, ShelfY + 10, 170, 140).Standing().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action58.Step.ClickGameBox));
    public readonly Node gameBoxSpine = StandingProp("Spine", 170, 140, Action58.GameBox.Path);
    /// <summary>
    /// The token waits inactive above its box. This is the one in the room; the copy for the bar is
    /// built in Extras.
    /// </summary>
    public readonly Node coin = new Node("GameCoin", BoxX, 370, 120, 120).OnLayer("UI").Inactive()
        .With(C.Of(nameof(Image), new { sprite = CoinPicture, raycastTarget = true }), C.Input(TouchType.Click, Action58.Step.GetGameCoin, Action58.CoinItemId));
    public readonly Node chest = new Node("Chest", ChestX, ShelfY + 10, 190, 140).Standing().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action58.Step.ClickChest));
    public readonly Node chestSpine = StandingProp("Spine", 190, 140, Action58.Chest.Path);
    /// <summary>
    /// The falling clip sits on this parent and moves its child by the path "Pliers". The parent is
    /// at the canvas centre, so the clip's positions can be written as canvas positions.
    /// </summary>
    public readonly Node pliersDrop = new Node("PliersDrop", 0, 0, 10, 10).With(C.Clips(A + Action58.PliersDropdownClip));
    /// <summary>
    /// It starts where the first keys of the falling clip are, at (ChestX, 250), and stays inactive
    /// until that clip switches it on.
    /// </summary>
    public readonly Node pliers = new Node("Pliers", ChestX, 250, 170, 100).OnLayer("UI").Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action58.Step.GetPliers, Action58.PliersItemId));

    // The fuse box, its current and the wires.
    public readonly Node fuseBox = new Node("FuseBox", 0, 470, 200, 230).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action58.Step.ClickElectricityBox));
    /// <summary>
    /// The size, 200 by 230, equals the drawn case, so drawing and touch area cover the same place.
    /// </summary>
    public readonly Node fuseBoxSpine = new Node("Spine", 0, 0, 200, 230).With(C.Skeleton(Action58.FuseBox.Path, start: ""));
    /// <summary>
    /// The lever turns about y -40 and leans 40 degrees to either side. Its knob then reaches about
    /// 67 sideways and up to 37, so this area holds it both before and after the throw.
    /// </summary>
    public readonly Node fuseLever = new Node("FuseLever", 0, -25, 150, 130).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Swipe, Action58.Step.SlideElectricityPullRod));
    /// <summary>
    /// The wires and currents are drawn in canvas units, so their nodes must stay at the centre,
    /// unscaled.
    /// </summary>
    public readonly Node wires = new Node("Wires", 0, 0, 10, 10).With(C.Skeleton(Action58.Wires.Path, start: ""));
    private readonly Node currentBox = Current("CurrentBox"), current1 = Current("Current1"), current2 = Current("Current2"), currentFeed = Current("CurrentFeed");
    // The wire's stretch the pliers close on: narrow, so it is the wire and not the wall beside it.
    public readonly Node wire1Spot = new("Wire1Spot", -SideMachineX, Level58Props.CutY, 48, 150);
    public readonly Node wire2Spot = new("Wire2Spot", SideMachineX, Level58Props.CutY, 48, 150);
    // The pliers hang on the cut with their jaws on the wire.
    private readonly Node wire1Cut = new("Wire1Cut", -SideMachineX - 70, Level58Props.CutY, 10, 10);
    /// <summary>
    /// The pliers' jaws run from 20 to 84 right of their origin. Setting the origin 70 left of the
    /// wire puts the jaws on it, and the offset is the same on both sides because the pliers are
    /// not mirrored.
    /// </summary>
    private readonly Node wire2Cut = new("Wire2Cut", SideMachineX - 70, Level58Props.CutY, 10, 10);

    public Level58()
    {
        // Scaling the root shrinks a person as a whole without touching the positions given above.
        foreach (var p in people) p.Root.Scaled(PersonScale);
        mainMachine = new Node("MainMachine", 0, Floor, 0, 0).Add(mainCabinet).Add(mainReels).Add(coinSlot, pullRod);
        gameBox.Add(gameBoxSpine);
        chest.Add(chestSpine);
        pliers.Add(PliersSpine());
        // The name and depth of this child matter: the falling clip looks for "Pliers" directly
        // under the drop node.
        pliersDrop.Add(pliers);
        // The lever's area comes after the drawing, as a child of the box, so it moves with it and
        // keeps its own swipe apart from the box's click.
        fuseBox.Add(fuseBoxSpine, fuseLever);
    }

    private static Node Cabinet() => new Node("Cabinet", 0, 0, 300, 520).Standing().With(C.Skeleton(Action58.SlotMachine.Path, start: Action58.SlotMachine.Normal));

    /// <summary>
    /// Every call makes new nodes, so the three machines share no reels. The list keeps the order
    /// left to right.
    /// </summary>
    private static List<Node> Reels() => ReelX.Select((x, i) => new Node("Reel" + i, x, ReelY, 70, 110).With(C.Skeleton(Action58.Reel.Path, start: ""))).ToList();

    /// <summary>A prop's skeleton standing at the foot of its parent's rectangle, as large.</summary>
    private static Node StandingProp(string name, float width, float height, string path) =>
        new Node(name, 0, 0, width, height).AnchorAt(0.5f, 0).Standing().With(C.Skeleton(path, start: ""));

    private static Node Current(string name) => new Node(name, 0, 0, 10, 10).With(C.Skeleton(Action58.Current.Path, start: ""));

    /// <summary>
    /// A new node per call, since both the pliers in the room and their copy in the bar need one.
    /// </summary>
    private static Node PliersSpine() => new Node("Spine", 0, 0, 170, 100).With(C.Skeleton(Action58.Pliers.Path, start: ""));

    /// <summary>
    /// The scale is on the parent, so cabinet and reels shrink together about the machine's foot
    /// and stay on the floor line. At 0.6 a cabinet 520 high ends 312 above the floor, at y -108,
    /// where the wires arrive.
    /// </summary>
    private static Node SideMachine(string name, float x, Node cabinet, List<Node> reels) =>
        new Node(name, x, Floor, 0, 0).Scaled(SideMachineScale).Add(cabinet).Add(reels);

    /// <summary>
    /// The order of the yields is the drawing order, later nodes over earlier ones, so moving a
    /// line can hide something.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the hall's wall, its wainscot, a gold rail under the ceiling, two wall lamps, the "777" sign.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WallRed, outline: false));
        yield return new Node("Ceiling", 0, 790, 1080, 340).With(C.Image(WallDark, outline: false));
        // The ceiling's lower edge is at 620, and the rail, from 612 to 624, covers the seam.
        yield return new Node("Rail", 0, 618, 1080, 12).With(C.Image(Trim, outline: false));
        yield return new Node("Wainscot", 0, Floor + 65, 1080, 130).With(C.Image(Wainscot, outline: false));
        foreach (var x in new[] { -270f, 270f })
            yield return new Node($"Lamp{x}", x, 30, 80, 90).Add(
                new Node("Glow", 0, 0, 150, 150).With(C.Image(LampGlow, ImageShape.Circle, outline: false)),
                new Node("Bracket", 0, -30, 16, 50).With(C.Image(Trim, outline: false)),
                new Node("Shade", 0, 10, 70, 50).With(C.Polygon(Shade, false, (0.2f, 1), (0.8f, 1), (1, 0), (0, 0))));
        yield return Sign777();
        // Middle plane: the shelves, the token box and the chest, the wheel, the wires and the fuse box, the machines.
        foreach (var x in new[] { BoxX, ChestX })
            yield return new Node($"Shelf{x}", x, ShelfY, 270, 20).With(C.Image(WoodDark))
                .Add(new Node("BracketL", -100, -25, 14, 34).With(C.Image(WoodDark)), new Node("BracketR", 100, -25, 14, 34).With(C.Image(WoodDark)));
        yield return gameBox;
        yield return coin;
        yield return chest;
        yield return wheel;
        // The feed runs from the fuse box's lower edge at 355 to the main machine's top at 100,
        // which gives a height of 255 about y 227.5.
        yield return new Node("Feed", 0, (Level58Props.FeedTop + Level58Props.FeedBottom) / 2, Level58Props.WireWidth,
            Level58Props.FeedTop - Level58Props.FeedBottom).With(C.Image(Danger));
        yield return wires;
        // The three running currents lie over the wires but under the fuse box, so a pulse comes
        // out from behind it. The flash inside the box has to follow the box itself.
        yield return current1;
        yield return current2;
        yield return currentFeed;
        yield return fuseBox;
        yield return currentBox;
        yield return SideMachine("SideMachine1", -SideMachineX, leftCabinet, leftReels);
        yield return SideMachine("SideMachine2", SideMachineX, rightCabinet, rightReels);
        yield return mainMachine;
        yield return wire1Spot;
        yield return wire2Spot;
        yield return wire1Cut;
        yield return wire2Cut;
        // Front plane: the carpet, the coins it catches, the people, the blast and what falls out of the chest.
        yield return new Node("Skirting", 0, Floor - 6, 1080, 12).With(C.Image(Skirting, outline: false));
        yield return CarpetFloor();
        yield return coinShower;
        foreach (var p in people) yield return p.Root;
        foreach (var p in points) yield return p;
        yield return sparks;
        yield return smoke;
        yield return blast;
        // Last, so that the pliers fall in front of the people and the carpet.
        yield return pliersDrop;
    }

    /// <summary>The carpet below the machines, a row of gold diamonds woven in.</summary>
    private static Node CarpetFloor()
    {
        // The carpet fills what is left under the skirting: its top is at -432, its height 528,
        // and so it ends at the canvas's lower edge, -960.
        float top = Floor - 12, height = 960 + top;
        var carpet = new Node("Carpet", 0, top - height / 2, 1080, height).With(C.Image(Carpet, outline: false));
        // Inside the carpet, height / 2 is the top edge, which puts the rows at 194, 74 and -46.
        // The middle row is shifted by 80, half the spacing, so the diamonds interlock.
        foreach (var row in new[] { 0, 1, 2 })
            for (int i = 0; i < 7; i++)
                carpet.Add(new Node($"Diamond{row}{i}", -480 + 160 * i + (row % 2) * 80, height / 2 - 70 - 120 * row, 50, 50)
                    .With(C.Polygon(CarpetDiamond, false, (0.5f, 1), (1, 0.5f), (0.5f, 0), (0, 0.5f))));
        return carpet;
    }

    /// <summary>The neon "777" over the right shelf: a plate in a pink frame, three sevens drawn as bars.</summary>
    private static Node Sign777()
    {
        // The plate is 20 smaller than the pink shape both ways, which leaves a frame 10 wide all
        // round.
        var sign = new Node("Sign777", 260, 520, 250, 120).With(C.Image(NeonPink, ImageShape.RoundedRectangle, outline: false, radius: 20))
            .Add(new Node("Plate", 0, 0, 230, 100).With(C.Image(NeonPlate, ImageShape.RoundedRectangle, outline: false, radius: 14)));
        foreach (var x in new[] { -70f, 0f, 70f })
            sign.Add(new Node($"Seven{x}", x, 0, 50, 70).Add(
                new Node("Top", 0, 26, 46, 12).With(C.Image(SevenGlow, outline: false)),
                new Node("Stem", 4, -6, 12, 60).Turned(-24).With(C.Image(SevenGlow, outline: false))));
        return sign;
    }

    /// <summary>
    /// Member names go through nameof, so renaming a member of Action58 without changing this list
    /// stops the build. Lists are handed over in their own order.
    /// </summary>
    protected override void Bind(LevelComponent<Action58> level) => level
        .Cast(people)
        .Set(nameof(Action58.movePoints), points)
        .Set(nameof(Action58.tigerMachineSpine), mainCabinet)
        .Set(nameof(Action58.tigerMachineSpine1), leftCabinet)
        .Set(nameof(Action58.tigerMachineSpine2), rightCabinet)
        .Set(nameof(Action58.tigerItemSpines), mainReels)
        .Set(nameof(Action58.tigerItemSpines1), leftReels)
        .Set(nameof(Action58.tigerItemSpines2), rightReels)
        .Set(nameof(Action58.getCoinSpine), coinShower)
        .Set(nameof(Action58.boomSpine), blast)
        .Set(nameof(Action58.gameMachineSpine), wheel)
        .Set(nameof(Action58.gameBoxSpine), gameBoxSpine)
        .Set(nameof(Action58.chestSpine), chestSpine)
        .Set(nameof(Action58.electricityBoxSpine), fuseBoxSpine)
        .Set(nameof(Action58.ropeSpine), wires)
        .Set(nameof(Action58.electricitySpine), currentBox)
        .Set(nameof(Action58.electricitySpine1), current1)
        .Set(nameof(Action58.electricitySpine2), current2)
        .Set(nameof(Action58.electricitySpine3), currentFeed)
        .Set(nameof(Action58.gameBoxTouch), gameBox)
        .Set(nameof(Action58.chestTouch), chest)
        .Set(nameof(Action58.clickElectricityBoxTouch), fuseBox)
        .Set(nameof(Action58.swipeElectricityBoxTouch), fuseLever)
        .Set(nameof(Action58.gameCoinRect), coinSlot)
        .Set(nameof(Action58.rope1Rect), wire1Spot)
        .Set(nameof(Action58.rope2Rect), wire2Spot)
        .Set(nameof(Action58.gameCoinGo), coin)
        .Set(nameof(Action58.machineEle), sparks)
        .Set(nameof(Action58.smokingEffectGo), smoke)
        .Set(nameof(Action58.rope1Parent), wire1Cut)
        .Set(nameof(Action58.rope2Parent), wire2Cut)
        .Set(nameof(Action58.pliersAnim), pliersDrop);

    // The token goes in three times, a pull after each; the lever is thrown last, once the jackpot has called everyone over.
    public override IEnumerable<JsonObject> Hints()
    {
        var rows = new List<JsonObject>
        {
            Hint(1, 1, Action58.Step.ClickGameBox, HelpType.Click, gameBox, des: "open the token box"),
            Hint(2, 2, Action58.Step.GetGameCoin, HelpType.Click, coin, des: "take the token"),
        };
        // Each round adds two hints, an odd number for the token and the next even one for the
        // lever. With three pulls these are 3 and 4, 5 and 6, 7 and 8.
        for (int pull = 0; pull < Action58.Pulls; pull++)
        {
            int n = 3 + 2 * pull;
            rows.Add(Hint(n, n, Action58.Step.UseGameCoin, HelpType.Drag, itemId: Action58.CoinItemId, dragTo: coinSlot, des: "put the token in the big machine"));
            rows.Add(Hint(n + 1, n + 1, Action58.Step.SlidePullRod, HelpType.SwipeDown, pullRod, des: "pull the lever", distance: 80));
        }
        // The number of the last lever hint, 8 for three pulls. The numbers written out below
        // continue from there, so a change of Action58.Pulls means renumbering them.
        const int lastPull = 2 + 2 * Action58.Pulls;
        // The final hint names the last pull as a hint it needs, besides following the pliers and
        // fuse box steps in number.
        rows.AddRange(
        [
            Hint(9, 9, Action58.Step.ClickChest, HelpType.Click, chest, des: "open the chest"),
            Hint(10, 10, Action58.Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
            Hint(11, 11, Action58.Step.UsePliers, HelpType.Drag, itemId: Action58.PliersItemId, dragTo: wire1Spot, des: "cut the left wire"),
            Hint(12, 12, Action58.Step.UsePliers2, HelpType.Drag, itemId: Action58.PliersItemId, dragTo: wire2Spot, des: "cut the right wire"),
            Hint(13, 13, Action58.Step.ClickElectricityBox, HelpType.Click, fuseBox, des: "open the fuse box"),
            Hint(14, 14, Action58.Step.SlideElectricityPullRod, HelpType.SwipeRight, fuseLever, needPre: [lastPull], des: "throw the lever", distance: 60),
        ]);
        return rows;
    }

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action58.CoinItemId, CoinItem, "token", pic: CoinPicture),
        Item(Action58.PliersItemId, PliersItem, "pliers", pic: PliersPicture),
    ];

    /// <summary>
    /// The paths yielded here are the ones the items and the token's image refer to, so a changed
    /// path must change in the constants above.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var prop in Level58Props.All()) yield return prop;
        yield return new Asset(CoinPicture, Level58Props.CoinPicture().ToJson());
        yield return new Asset(PliersPicture, Level58Props.PliersPicture().ToJson());
        // The picture does not catch touches itself; they are left to the copy around it, which
        // carries the step and the item.
        yield return Template(CoinItem, BarCopy("GameCoin", 120, 120, Action58.Step.UseGameCoin, Action58.CoinItemId)
            .Add(new Node("Picture", 0, 0, 120, 120).With(C.Of(nameof(Image), new { sprite = CoinPicture, raycastTarget = false }))));
        // The bar's pliers use the same skeleton as those in the room, so the cutting clip works
        // on this copy too.
        yield return Template(PliersItem, BarCopy("Pliers", 170, 100, Action58.Step.UsePliers, Action58.PliersItemId).Add(PliersSpine()));
        // Out of the opened chest the pliers jump, turn over once and land on the carpet.
        yield return new Asset(A + Action58.PliersDropdownClip, Keys.Clip(Action58.PliersDropdownClip, 0.9f,
            Keys.Curve("Pliers", "active", [(0, 1)], component: "GameObject"),
            Keys.Curve("Pliers", "anchoredPosition.x", [(0, ChestX), (0.25f, ChestX + 40), (0.75f, 150)]),
            Keys.Curve("Pliers", "anchoredPosition.y", [(0, 250), (0.25f, 370), (0.7f, -560), (0.8f, -530), (0.9f, -560)]),
            Keys.Curve("Pliers", "localRotation", [(0, 0), (0.7f, -360)], component: "Transform")));
    }
}
