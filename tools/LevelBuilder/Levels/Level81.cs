/*
 * Builds level 81 as a tree of nodes, with its hints, its item and the assets it needs, for the
 * Action81 script to play. Field initialisers create the main nodes, and the constructor fills
 * them with children and ties the people to the cow's trigger. Scene lists the top-level nodes
 * from back to front, Bind hands node objects from the same fields to the script, and Hints uses
 * them again as targets. Extras supplies the template, picture, skeletons and clips that other
 * members refer to by path.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 81: a diner. Upstairs on the left the kitchen's pass with the burger's plate, the meat, the
/// vegetables, the food to swipe and the bell; upstairs on the right the cow on its platform. Downstairs
/// the oven with its keys and heat lamps and person 0, the radio on the wall, the table with the cola
/// can and person 1, the counter, the table under the cow, the board hiding the screw and person 2.
/// </summary>
public sealed class Level81 : LevelBuild<Action81, Action81.Step>
{
    /// <summary>
    /// Prefix of the clip and template paths. stack and hamburgDown name their clips with it and
    /// Extras saves the clips under it, so both sides have to change together.
    /// </summary>
    private const string A = "Action/Action081/";
    private const string T = "Texture/mission_81/";
    private const string Tiles = "#f6e7d2ff", Kitchen = "#e8dcc8ff", Slab = "#8c7a66ff", Oven = "#9aa5adff", OvenDark = "#5d6870ff", LampOff = "#4c565fff",
        Meat = "#8c4a3cff", Lettuce = "#5fae6bff", Tomato = "#e2574cff", Plate = "#ffffffff", Counter = "#b07a45ff", Table = "#c49a62ff", Music = "#2b2b2bff";
    /// <summary>
    /// Other heights are derived from these. The cow's node, for one, is 170 high and centred at
    /// Mezzanine + 85 = 235, which puts its lower edge at 150, on the mezzanine.
    /// </summary>
    private const float Ground = -420, Mezzanine = 150, CowX = 320, CastScale = 0.8f;

    public override int Number => 81;
    public override LevelFacts Facts => new(3, "characters 0 to 2");

    public readonly List<Person> people =
    [
        new Person("People0", -210, Ground, 4).FacingRight(),
        new Person("People1", -30, Ground, 19),
        new Person("People2", 470, Ground, 35),
    ];

    // upstairs: the pass and the cow
    public readonly Node meat = Layer("Meat", -420, 430, Action81.Step.Meat, Meat);
    public readonly Node vegetables = Layer("Vegetables", -300, 430, Action81.Step.Vegetables, Lettuce);
    /// <summary>
    /// Shares its place with food, which Scene lists later and so draws over it. Unlike the nodes
    /// made by Layer, its image isn't given touch: true, and the hints ask for this drag after the
    /// food's swipes.
    /// </summary>
    public readonly Node bun = new Node("TopBun", -170, 430, 120, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)Action81.Step.HamburgT, isBack = true }));
    public readonly Node food = new Node("Food", -170, 430, 130, 100).OnLayer("UI")
        .With(C.Skeleton(Action81.Food.Path, touch: true), C.Input(TouchType.Swipe, Action81.Step.FoodDrag));
    /// <summary>
    /// Drop target for the meat, the vegetables and the top bun. It spans y 250 to 410, which takes
    /// in the finished burger from 285 to 402.
    /// </summary>
    public readonly Node plateRect = new("PlateArea", -30, 330, 200, 160);
    public readonly Node stack = new Node("Burger", -30, 300, 140, 30).With(C.Clips(A + Action81.HideHamburgClip));
    /// <summary>
    /// This layer and the three below wait inactive at their final heights, measured from the
    /// middle of the bottom bun. The bottom bun ends at 15, the meat fills 11 to 33, the salad 34
    /// to 50, the tomato 50 to 62 and the top bun 58 to 102, so a thicker layer means moving those
    /// above it.
    /// </summary>
    public readonly Node stackMeat = new Node("MeatLayer", 0, 22, 120, 22).Inactive().With(C.Image(Meat, ImageShape.RoundedRectangle, radius: 8));
    public readonly Node stackVegetables = new Node("LettuceLayer", 0, 42, 130, 16).Inactive().With(C.Image(Lettuce, ImageShape.RoundedRectangle, radius: 6));
    public readonly Node stackTomato = new Node("TomatoLayer", 0, 56, 110, 12).Inactive().With(C.Image(Tomato, ImageShape.RoundedRectangle, radius: 5));
    public readonly Node stackTop = new Node("BunLayer", 0, 80, 130, 44).Inactive().With(C.Image(Level81Props.BunColour, ImageShape.Ellipse));
    public readonly Node bell = new Node("Bell", 120, 300, 100, 70).With(C.Skeleton(Action81.Bell.Path));
    public readonly Node cow = new Node("Cow", CowX, Mezzanine + 85, 260, 170).With(C.Skeleton(Action81.Cattle.Path));
    /// <summary>
    /// The part of the cow that hits people. It needs a node of its own that follows the body bone,
    /// because the Down clip moves that bone and leaves the cow's node where it is.
    /// </summary>
    public readonly Node cowHit = new("CowHit", CowX, Mezzanine + 85, 220, 120);
    public readonly Node cattleRect = new("PlatformBolt", 180, Mezzanine - 30, 120, 100);

    // downstairs
    public readonly Node ovenDoor = new Node("OvenDoor", -400, Ground + 120, 200, 180).OnLayer("UI")
        .With(C.Skeleton(Action81.OvenDoor.Path, touch: true), C.Input(TouchType.Click, Action81.Step.KovrasilDoor));
    /// <summary>
    /// Scene lists the jar after the oven's body and before the door, so that it stands inside the
    /// oven and shows through the door's partly clear glass.
    /// </summary>
    public readonly Node bomb = new Node("Jar", -400, Ground + 110, 90, 110).With(C.Skeleton(Action81.Bomb.Path));
    /// <summary>
    /// Set in the constructor, because Key is an instance method and a field initialiser can't call
    /// one.
    /// </summary>
    public readonly Node heatUp, heatDown;
    public readonly List<Node> lamps = Enumerable.Range(0, 4).Select(i => new Node("Heat" + (i + 1), -475 + 50 * i, -60, 36, 36).Inactive()
        .With(C.Image(Level81Props.FireColour, ImageShape.Circle))).ToList();
    public readonly Node radio = new Node("Radio", -140, 60, 170, 130).OnLayer("UI")
        .With(C.Skeleton(Action81.Radio.Path, touch: true), C.Input(TouchType.Click, Action81.Step.Radio));
    public readonly Node music = new Node("Music", -60, 130, 10, 10).Inactive();
    public readonly Node radioPos = new("ByTheRadio", -140, Ground, 10, 10);
    /// <summary>
    /// Placed so that the can stands on its table. The table's top is at Ground + 130 = -290; this
    /// node's middle is at -240 and the skeleton puts the can's base 50 lower, also at -290.
    /// </summary>
    public readonly Node can = new Node("Can", 90, Ground + 180, 120, 140).OnLayer("UI")
        .With(C.Skeleton(Action81.Can.Path, touch: true), C.Input(TouchType.Click, Action81.Step.Zelk));
    /// <summary>
    /// Starts at scale 0, the first key of the show clip, so the burger grows to full size without
    /// a jump.
    /// </summary>
    public readonly Node hamburgDown = new Node("BurgerBelow", 100, Ground + 200, 10, 10).Scaled(0).With(C.Clips(A + Action81.ShowHamburgClip));
    public readonly Node hamburgDesk = new Node("BurgerOnTable", CowX, Ground + 140, 10, 10).Inactive();
    public readonly Node board = new Node("Board", 470, 20, 160, 160).OnLayer("UI")
        .With(C.Skeleton(Action81.Board.Path, touch: true), C.Input(TouchType.Click, Action81.Step.Board));
    public readonly Node screw = new Node("Screw", 440, -150, 120, 90).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action81.Step.GetScrew, Action81.ScrewItemId, isItem: true));
    /// <summary>
    /// Two places, 70 to either side of CowX. The cow's trigger is 220 wide and covers x 210 to
    /// 430, so a straight fall reaches both.
    /// </summary>
    public readonly Node cattlePos = new("UnderTheCow", 250, Ground, 10, 10), cattlePos2 = new("BesideTheCow", 390, Ground, 10, 10);
    public readonly Node outLeft = new("OutLeft", -760, Ground, 10, 10), outRight = new("OutRight", 760, Ground, 10, 10);

    public Level81()
    {
        heatUp = Key("HeatUp", -340, Action81.Step.KovrasilAdd, "+");
        heatDown = Key("HeatDown", -460, Action81.Step.KovrasilMul, "-");
        foreach (var p in people) p.Root.Scaled(CastScale);
        // The relay names the cow's tag, which cowHit is given further down. If the two tags
        // differed, the falling cow would touch the people without the script hearing of it.
        foreach (var p in people) p.WithBody().OnContact(RelayKind.Trigger, Action81.CowTag);
        bun.Add(BunShape("Face"));
        stack.Add(new Node("BottomBun", 0, 0, 130, 30).With(C.Image(Level81Props.BunColour, ImageShape.RoundedRectangle, radius: 12)),
            stackMeat, stackVegetables, stackTomato, stackTop);
        // With no gravity and a trigger box, the node goes where the follower puts it and pushes
        // nobody. Rotation isn't followed, so the box stays level while the Down clip tips the cow
        // by 20 degrees. The bone name comes from the same constant that names the bone in the
        // cow's skeleton.
        cowHit.Tagged(Action81.CowTag).With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(cow), boneName = Action81.Cattle.Body, followBoneRotation = false, followSkeletonFlip = false }),
            C.Body(gravity: 0), C.Box(220, 120, trigger: true));
        music.Add(new Node("NoteA", 0, 0, 30, 30).With(C.Image(Music, ImageShape.Circle, outline: false)),
            new Node("NoteB", 40, 30, 30, 30).With(C.Image(Music, ImageShape.Circle, outline: false)));
        hamburgDown.Add(BurgerShape("Burger"));
        hamburgDesk.Add(BurgerShape("Burger"));
        screw.Add(new Node("Head", 0, 25, 60, 20).With(C.Image(Level81Props.SteelColour, ImageShape.RoundedRectangle, radius: 6)),
            new Node("Thread", 0, -10, 16, 60).With(C.Image(Level81Props.SteelColour, outline: false)));
    }

    /// <summary>
    /// A food to drag: a 120 by 80 touch image around a 110 by 40 coloured face, so a press a
    /// little above or below the face still counts. The step is cast because stepIndex is written
    /// as a number.
    /// </summary>
    private static Node Layer(string name, float x, float y, Action81.Step step, string colour) => new Node(name, x, y, 120, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(InputItem), new { touchType = nameof(TouchType.Drag), stepIndex = (int)step, isBack = true }))
        .Add(new Node("Face", 0, 0, 110, 40).With(C.Image(colour, ImageShape.RoundedRectangle, radius: 12)));

    private static Node BunShape(string name) => new Node(name, 0, 0, 110, 60).With(C.Image(Level81Props.BunColour, ImageShape.Ellipse))
        .Add(new Node("Seed", -20, 10, 12, 8).With(C.Image(Level81Props.SeedColour, ImageShape.Ellipse, outline: false)),
            new Node("Seed2", 20, 14, 12, 8).With(C.Image(Level81Props.SeedColour, ImageShape.Ellipse, outline: false)));

    private static Node BurgerShape(string name) => new Node(name, 0, 0, 120, 90).Add(
        new Node("Bottom", 0, -25, 120, 26).With(C.Image(Level81Props.BunColour, ImageShape.RoundedRectangle, radius: 10)),
        new Node("Patty", 0, -5, 110, 20).With(C.Image(Meat, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Leaf", 0, 10, 120, 12).With(C.Image(Lettuce, ImageShape.RoundedRectangle, radius: 5)),
        new Node("Top", 0, 30, 120, 40).With(C.Image(Level81Props.BunColour, ImageShape.Ellipse)));

    /// <summary>
    /// The sign reads the same in all five texts of Words, so it is passed five times. The text
    /// gets number 1 for KovrasilAdd and 2 for any other step, so a third key would need a number
    /// of its own.
    /// </summary>
    private Node Key(string name, float x, Action81.Step step, string sign) => new Node(name, x, -115, 110, 80).OnLayer("UI")
        .With(Label.Shape(OvenDark, ImageShape.RoundedRectangle, Say(step == Action81.Step.KovrasilAdd ? 1 : 2, new Words(sign, sign, sign, sign, sign)), 48, White, touch: true))
        .With(C.Input(TouchType.Click, step));

    /// <summary>
    /// Order is depth: a node listed later is drawn over an earlier one. Nodes added to a parent,
    /// such as the burger's layers, come in with that parent and must not be listed here as well.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the diner's walls, the kitchen upstairs, the mezzanine.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Tiles, outline: false));
        yield return new Node("KitchenWall", -220, 390, 640, 480).With(C.Image(Kitchen, outline: false));
        yield return new Node("KitchenFloor", -220, Mezzanine - 10, 640, 20).With(C.Image(Slab, outline: false));
        yield return new Node("Pass", -120, 270, 440, 24).With(C.Image(Counter));
        yield return new Node("Platform", 320, Mezzanine - 10, 440, 24).With(C.Image(Slab));
        yield return new Node("Bracket", 180, Mezzanine - 50, 40, 70).With(C.Image(Metal));
        yield return cattleRect;
        // Middle plane: the pass's burger, its layers and bell; the cow; the oven, the radio, the tables, the board.
        yield return new Node("Plate", -30, 285, 200, 20).With(C.Image(Plate, ImageShape.Ellipse));
        yield return plateRect;
        yield return stack;
        yield return meat;
        // The tomato rides on the salad's node, so one drag carries both. On the plate they are
        // two layers, stackVegetables and stackTomato.
        yield return vegetables.Add(new Node("Tomato", 0, 22, 90, 14).With(C.Image(Tomato, ImageShape.RoundedRectangle, radius: 6)));
        yield return bun;
        yield return food;
        yield return bell;
        yield return cow;
        yield return cowHit;
        yield return new Node("Oven", -400, Ground, 240, 260).Standing().With(C.Image(Oven, ImageShape.RoundedRectangle, radius: 14));
        yield return bomb;
        yield return ovenDoor;
        yield return new Node("OvenPanel", -400, -90, 240, 140).With(C.Image(OvenDark, ImageShape.RoundedRectangle, radius: 10));
        yield return heatDown;
        yield return heatUp;
        // A dark lamp goes under each lit one, so an inactive Heat node still shows a lamp that is
        // off. Both loops read the same list, with x at -475, -425, -375 and -325, which keeps the
        // two sets in line.
        foreach (var l in lamps) yield return new Node("Lamp" + l.Name, l.Pos.X, l.Pos.Y, 36, 36).With(C.Image(LampOff, ImageShape.Circle));
        foreach (var l in lamps) yield return l;
        yield return radio;
        yield return music;
        yield return radioPos;
        yield return new Node("CanTable", 90, Ground, 160, 130).Standing().With(C.Image(Table));
        yield return can;
        yield return new Node("Counter", 100, Ground, 10, 10);
        yield return hamburgDown;
        yield return new Node("CowTable", CowX, Ground, 220, 140).Standing().With(C.Image(Table));
        yield return hamburgDesk;
        yield return screw;
        yield return board;
        // Front plane: the floor and the people.
        yield return new Node("Floor", 0, Ground - 130, 1400, 260).With(C.Image(Floor, outline: false), C.Box(1400, 260));
        foreach (var p in people) yield return p.Root;
        yield return cattlePos;
        yield return cattlePos2;
        yield return outLeft;
        yield return outRight;
    }

    /// <summary>
    /// nameof makes a renamed script field fail at compile time. Some pairs are easy to mix up:
    /// HamburgT is the bun layer on the plate, HamburgTEvent is the bun that is dragged, and
    /// vegetablesMeat is the tomato layer. The order of people and lamps is kept as it stands in
    /// their lists.
    /// </summary>
    protected override void Bind(LevelComponent<Action81> level) => level
        .Cast(people)
        .Set(nameof(Action81.board), board)
        .Set(nameof(Action81.Screw), screw)
        .Set(nameof(Action81.HamburgRect), plateRect)
        .Set(nameof(Action81.HamburgT), stackTop)
        .Set(nameof(Action81.vegetables), stackVegetables)
        .Set(nameof(Action81.vegetablesMeat), stackTomato)
        .Set(nameof(Action81.meat), stackMeat)
        .Set(nameof(Action81.HamburgRoot), stack)
        .Set(nameof(Action81.hamburgDown), hamburgDown)
        .Set(nameof(Action81.ling), bell)
        .Set(nameof(Action81.food), food)
        .Set(nameof(Action81.HamburgTEvent), bun)
        .Set(nameof(Action81.KovrasilDoor), ovenDoor)
        .Set(nameof(Action81.KovrasilTem), lamps)
        .Set(nameof(Action81.bomb), bomb)
        .Set(nameof(Action81.radio), radio)
        .Set(nameof(Action81.radioPos), radioPos)
        .Set(nameof(Action81.effectMusic), music)
        .Set(nameof(Action81.cattle), cow)
        .Set(nameof(Action81.cattleRect), cattleRect)
        .Set(nameof(Action81.zelk), can)
        .Set(nameof(Action81.hamburgDesk), hamburgDesk)
        .Set(nameof(Action81.cattlePos), cattlePos)
        .Set(nameof(Action81.cattlePos2), cattlePos2)
        .Set(nameof(Action81.outPosLeft), outLeft)
        .Set(nameof(Action81.outPosRight), outRight);

    // Following these rows in order wins: the burger built (the food swiped up twice gives the top bun) sends
    // person 2 under the cow; the can's three taps send person 1 beside it; the screw brings the cow down on
    // both; then the oven heated to four, its door shut first (row 10, not listed on its own), kills person 0.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action81.Step.Meat, HelpType.Drag, dragFrom: meat, dragTo: plateRect, des: "put the meat on the burger"),
        Hint(2, 2, Action81.Step.Vegetables, HelpType.Drag, dragFrom: vegetables, dragTo: plateRect, des: "put the salad on the burger"),
        Hint(3, 3, Action81.Step.FoodDrag, HelpType.SwipeUp, food, des: "swipe the food up until it is a bun", distance: 40),
        Hint(4, 4, Action81.Step.HamburgT, HelpType.Drag, dragFrom: bun, dragTo: plateRect, des: "put the top bun on the burger"),
        Hint(5, 5, Action81.Step.Zelk, HelpType.Click, can, des: "tap the can three times"),
        Hint(6, 6, Action81.Step.Board, HelpType.Click, board, des: "knock the board aside"),
        Hint(7, 7, Action81.Step.GetScrew, HelpType.Click, screw, des: "take the screw"),
        Hint(8, 8, Action81.Step.UseScrew, HelpType.Drag, itemId: Action81.ScrewItemId, dragTo: cattleRect, des: "loosen the cow's platform"),
        Hint(9, 9, Action81.Step.KovrasilAdd, HelpType.Click, heatUp, needPre: [10], des: "turn the oven up to four"),
        Hint(10, HelpMgr.NeverListedImportance, Action81.Step.KovrasilDoor, HelpType.Click, ovenDoor, des: "shut the oven"),
    ];

    /// <summary>
    /// The template and picture paths have to equal those that Extras saves, or the item would
    /// point at nothing.
    /// </summary>
    public override IEnumerable<JsonObject> Items() => [Item(Action81.ScrewItemId, A + "Screw", "screw", pic: T + "screw")];

    protected override IEnumerable<Asset> Extras()
    {
        // The copy for the item bar. It shares its item id with the screw in the scene but carries
        // UseScrew where that one carries GetScrew, and hint 8 drags it to cattleRect by that id.
        yield return Template(A + "Screw", BarCopy("Screw", 90, 110, Action81.Step.UseScrew, Action81.ScrewItemId)
            .Add(new Node("Head", 0, 35, 60, 20).With(C.Image(Level81Props.SteelColour, ImageShape.RoundedRectangle, radius: 6)),
                new Node("Thread", 0, -5, 16, 70).With(C.Image(Level81Props.SteelColour, outline: false))));
        yield return new Asset(T + "screw", Level81Props.ScrewPicture());
        foreach (var prop in Level81Props.Skeletons()) yield return prop;
        foreach (var (name, clip) in Level81Props.Clips()) yield return new Asset(A + name, clip);
    }
}
