/*
 * Builds one puzzle level as data: its scene nodes, the bindings to the level component, the hint
 * rows, the bar items and the drag templates. Field initializers make the nodes, the constructor
 * joins those that refer to one another, Scene hands out the roots from back to front, and Bind
 * passes the same objects to the component under the field names of S. Pickups come in pairs: the
 * scene node carries a Get step and an item id, and the item's template in Extras carries the Use
 * step for dragging onto a target node. Item ids and the path prefix tie Items, Extras and Hints
 * together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special1Props;
using S = Game.Levels.ActionSpecial1;
using Step = Game.Levels.ActionSpecial1.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 1: a witch's cellar. Top left the hook with its pot and the wall switch, top right the shelf with
/// the skull, the bow locked in iron and the spell book; in the middle the shelf with the dark box, the snake's
/// basket and the grinding bowl, the axe locked in iron over character 0; on the floor the cauldron on its
/// fire between the characters and the skeleton archer on the right. Two cracked patches in the wall crumble.
/// </summary>
public sealed class Special1 : LevelBuild<S, Step>
{
    /// <summary>
    /// Prefix of the eight item paths. Items and Extras both build their paths from it, so each
    /// name after it has to be spelled the same in both.
    /// </summary>
    private const string A = "Action/ActionSpecial1/";
    /// <summary>
    /// Ground and the two shelf tops are the heights things stand on, not centres: the floor and
    /// the shelf boards are placed half their own height lower, so their upper edges land exactly
    /// on these values.
    /// </summary>
    private const float Ground = -470, CastScale = 0.8f, HookX = -290, PotY = 410, ShelfTop = 300, MidShelfTop = -20, SkeletonX = 390;
    /// <summary>
    /// AxeX places character 0 as well as the axe, its hook and its iron, so changing it keeps the
    /// character under the blade. CauldronX likewise carries the mouth, the bubbles and the
    /// finished potion.
    /// </summary>
    private const float CauldronX = -170, AxeX = -420;
    private const string StoneWall = "#4b4358ff", Stones = "#574e66ff", FloorStone = "#3b3446ff", Brick = "#6b5f7aff", Terracotta = "#c8643cff",
        Vase = "#4f7fc1ff", Petal = "#f28bb0ff", Leaf = "#5fae6bff";

    public override int Number => 1001;
    /// <summary>
    /// Because the facts are stated here, level 1001 needs no row in NotYetBuiltFacts.
    /// </summary>
    public override LevelFacts Facts => new(3, "the one under the axe and the two by the cauldron");

    /// <summary>
    /// List order is the character order: the first entry shares AxeX with the axe, and the other
    /// two stand right of the cauldron. Scene and Bind both walk this one list.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", AxeX, Ground, 4),
        new Person("People1", 20, Ground, 7).FacingRight(),
        new Person("People2", 175, Ground, 11).FacingRight(),
    ];

    // The hook and its three pots.
    public readonly Node flowerHook = new Node("FlowerHook", HookX, 600, 90, 90).With(C.Skeleton(S.FlowerHook.Path));
    /// <summary>
    /// The input component carries the step WallSwich only, while two hint rows point at this node:
    /// row 28 with WallSwich2 for the second pot and row 4 with WallSwich for the third.
    /// </summary>
    public readonly Node wallSwich = new Node("WallSwitch", -110, 450, 120, 170)
        .With(C.Skeleton(S.WallSwitch.Path, touch: true), C.Input(TouchType.Swipe, Step.WallSwich)).OnLayer("UI");
    /// <summary>
    /// Assigned in the constructor, because a C# field initializer cannot read other instance
    /// fields and the second and third pots take in nodes held by the fields below.
    /// </summary>
    public readonly Node flowerPot1, flowerPot2, flowerPot3;
    /// <summary>
    /// The two ropes of a pot raise the same step, so a swipe across either one reports the same
    /// cut. The third pot's ropes differ from these in passing repeat as true.
    /// </summary>
    public readonly Node lineLeftPot2 = CutLine("Pot2LineLeft", -40, Step.CutLine2, repeat: false);
    public readonly Node lineRightPot2 = CutLine("Pot2LineRight", 40, Step.CutLine2, repeat: false);
    public readonly Node lineLeftPot3 = CutLine("Pot3LineLeft", -40, Step.CutLine3, repeat: true);
    public readonly Node lineRightPot3 = CutLine("Pot3LineRight", 40, Step.CutLine3, repeat: true);
    /// <summary>
    /// The pot bodies are kept in fields of their own because the level component is given them
    /// separately from the pot roots that contain them.
    /// </summary>
    private readonly Node potCollider2 = HangingPot("Pot2Body", Terracotta);
    private readonly Node potCollider3 = HangingPot("Pot3Body", Vase);
    /// <summary>
    /// Holds the rose beside the pot body rather than under it, so the flower is not a child of the
    /// pot and can move apart from it.
    /// </summary>
    private readonly Node goodsRoot = new("Pot2Flowers", 0, 40, 10, 10);
    /// <summary>
    /// An empty node at the scene's centre with nothing put in it here; it is a separate root, so
    /// whatever is placed under it no longer follows the hook's pots.
    /// </summary>
    private readonly Node flowerOut = new("FallenPots", 0, 0, 10, 10);

    // The top shelf: the skull and its gem, the bow in its iron, the spell book and the recipe it opens.
    public readonly Node skull = new Node("Skull", 110, ShelfTop, 130, 130).Standing().With(C.Skeleton(S.Skull.Path, touch: true), C.Input(TouchType.Click, Step.Skull)).OnLayer("UI");
    /// <summary>
    /// Only the touch area: the visible diamond is added as a child in the constructor. It starts
    /// inactive, as the gem is hidden until the skull has been opened.
    /// </summary>
    public readonly Node gem = new Node("Gem", 110, ShelfTop + 95, 100, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetGem, S.GemItemId)).OnLayer("UI").Inactive();
    public readonly Node bow = new Node("Bow", 290, ShelfTop + 60, 190, 90)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Step.GetBow, S.BowItemId), C.Body(kinematic: true, upright: true), C.Box(190, 90)).OnLayer("UI");
    /// <summary>
    /// The same iron skeleton locks the bow and the axe; here it is drawn at 0.7 of the size used
    /// on the axe.
    /// </summary>
    public readonly Node ironBow = new Node("IronOnBow", 290, ShelfTop + 40, 10, 10).Scaled(0.7f).With(C.Skeleton(S.Iron.Path));
    /// <summary>
    /// A bare rectangle with no image, used as the drop target for the potion in hint row 100. At
    /// 200 by 130 around the bow's own centre it reaches 5 units past the 190 by 90 bow at each
    /// side and 20 above and below.
    /// </summary>
    public readonly Node ironRect = new("IronOnBowArea", 290, ShelfTop + 60, 200, 130);
    public readonly Node menu = new Node("SpellBook", 455, ShelfTop, 140, 110).Standing().With(C.Skeleton(S.Menu.Path, touch: true), C.Input(TouchType.Click, Step.ShowMenu)).OnLayer("UI");
    public readonly Node menuFllow = new Node("Recipe", 420, 480, 190, 120).With(C.Image(Paper)).Inactive();
    public readonly Node decoration = new Node("Bat", 40, 540, 130, 130).With(C.Skeleton(S.Decoration.Path, touch: true), C.Input(TouchType.Click, Step.Decoration)).OnLayer("UI");

    // The middle shelf: the dark box and its flute, the snake in its basket, the bowl.
    public readonly Node darkBox = new Node("DarkBox", -180, MidShelfTop, 160, 130).Standing().With(C.Skeleton(S.DarkBox.Path, touch: true), C.Input(TouchType.Click, Step.darkBox)).OnLayer("UI");
    public readonly Node flute = new Node("Flute", -180, MidShelfTop + 92, 140, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetFlute, S.FluteItemId)).OnLayer("UI").Inactive();
    public readonly Node snake = new Node("Snake", 0, MidShelfTop + 40, 140, 150).Standing().With(C.Skeleton(S.Snake.Path, touch: true), C.Input(TouchType.Click, Step.GetSnake, S.SnakeItemId)).OnLayer("UI");
    /// <summary>
    /// Drop target for the flute, apart from the snake's own node, which takes the tap that picks
    /// the snake up. Centred 80 above the shelf and 160 high, it reaches down exactly to the shelf
    /// top.
    /// </summary>
    public readonly Node SnakeRect = new("SnakeBasket", 0, MidShelfTop + 80, 170, 160);
    private readonly Node snakePos = new("FluteAtSnake", 70, MidShelfTop + 70, 10, 10);
    public readonly Node bowl = new Node("Bowl", 180, MidShelfTop, 160, 110).With(C.Skeleton(S.Bowl.Path));
    public readonly Node bowlRect = new("BowlMouth", 180, MidShelfTop + 50, 170, 120);
    public readonly Node boneMeal = new Node("BoneMeal", 180, MidShelfTop + 80, 120, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetBoneMeal, S.BoneMealItemId)).OnLayer("UI").Inactive();

    // The axe over character 0.
    public readonly Node Axe = new Node("Axe", AxeX, 40, 10, 10).With(C.Skeleton(S.HangingAxe.Path));
    public readonly Node ironAxe = new Node("IronOnAxe", AxeX + 30, 10, 10, 10).With(C.Skeleton(S.Iron.Path));
    /// <summary>
    /// Drop target for the potion in hint row 17. It shares the x of the iron it covers, 30 right
    /// of the axe, so the two have to be moved together.
    /// </summary>
    public readonly Node ironAxeRect = new("IronOnAxeArea", AxeX + 30, 20, 200, 150);

    // The cauldron.
    public readonly Node pot = new Node("Cauldron", CauldronX, Ground, 10, 10).With(C.Skeleton(S.Cauldron.Path));
    /// <summary>
    /// One target serves three drags: the bone meal, the gem and the snake are all dropped here,
    /// and the step on the dragged copy tells them apart.
    /// </summary>
    public readonly Node potRect = new("CauldronMouth", CauldronX, Ground + 200, 280, 140);
    /// <summary>
    /// The three bubble groups sit 70 apart from left to right in the order of the hints: bone
    /// meal, gem, snake. The recipe's marks follow the same order, so a change to one should be
    /// made to the other.
    /// </summary>
    private readonly Node effectBai = Bubbles("BoneMealInBrew", CauldronX - 70, White);
    private readonly Node effectLv = Bubbles("GemInBrew", CauldronX, Gem);
    private readonly Node effectZi = Bubbles("SnakeInBrew", CauldronX + 70, Purple);
    public readonly Node greenWater = new Node("PotionUp", CauldronX, Ground + 300, 110, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetGreenWater, S.PotionItemId)).OnLayer("UI").Inactive();
    public readonly Node potWater = new Node("SpiltBrew", 0, Ground - 5, 640, 70).With(C.Image(Brew, ImageShape.Ellipse)).Inactive();

    // The skeleton archer.
    public readonly Node skeleton = new Node("SkeletonArcher", SkeletonX, Ground, 200, 400).Standing().With(C.Skeleton(S.Archer.Path, touch: true), C.Input(TouchType.Click, Step.Skeleton)).OnLayer("UI");
    /// <summary>
    /// Placed from the archer's own position plus an offset, so moving SkeletonX or Ground carries
    /// the pickup along with the figure. The leg works the same way.
    /// </summary>
    public readonly Node skeletonHead = new Node("SkeletonHead", SkeletonX + HeadX, Ground + HeadY, 110, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetSkeletonHead, S.HeadItemId)).OnLayer("UI").Inactive();
    public readonly Node skeletonLeg = new Node("SkeletonLeg", SkeletonX + LegX, Ground + LegY, 160, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetSkeletonLeg, S.LegItemId)).OnLayer("UI").Inactive();
    public readonly Node bowShoot = new Node("BowInHands", SkeletonX - 60, Ground + 250, 10, 10).With(C.Skeleton(S.BowShoot.Path)).Inactive();
    /// <summary>
    /// Takes two drags, first the bow and then the leg bone laid on it, as hint rows 19 and 13
    /// show.
    /// </summary>
    public readonly Node bowRect = new("SkeletonHands", SkeletonX, Ground + 230, 110, 170);

    // The two cracked patches of wall.
    public readonly Node wallPartLeft = CrackedWall("WallLeft", -470, 470, Step.WallPartLeft);
    public readonly Node wallPartRight = CrackedWall("WallRight", 470, 150, Step.WallPartRight);

    /// <summary>
    /// The liquid layer comes as a picture and a camera; the level component is bound to both, so
    /// neither should be dropped from Scene alone.
    /// </summary>
    private readonly Node waterRect = LiquidLayer.MakePicture();
    private readonly Node waterCamera = LiquidLayer.MakeCamera();

    /// <summary>
    /// Runs after the field initializers, so every node joined here already exists. Most Add calls
    /// below discard their result and rely on Add changing the node itself.
    /// </summary>
    public Special1()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        // The first pot hangs on a plain chain and has no rope to swipe, so unlike the other two
        // it cannot be cut down. It is also the only one of the three that starts active.
        flowerPot1 = new Node("Pot1", HookX, PotY, 10, 10).Add(
            new Node("Chain", 0, 70, 8, 100).With(C.Image(IronDark, outline: false)),
            HangingPot("Pot1Body", Terracotta).Add(Plant("Fern", Leaf, Leaf)));
        flowerPot2 = new Node("Pot2", HookX, PotY, 10, 10).Inactive().Add(potCollider2, goodsRoot, lineLeftPot2, lineRightPot2);
        // The rose gets a kinematic body and box of its own, whereas the fern and the tulip are
        // plain children of their pot bodies and go wherever the pot goes.
        goodsRoot.Add(Plant("Rose", Petal, Leaf).With(C.Body(kinematic: true), C.Box(80, 70)));
        // The tulip goes into the pot body first and the body then into the pot root, so a falling
        // body takes its flower along.
        flowerPot3 = new Node("Pot3", HookX, PotY, 10, 10).Inactive().Add(potCollider3.Add(Plant("Tulip", Yellow, Leaf)), lineLeftPot3, lineRightPot3);
        flute.Add(FluteShape());
        gem.Add(GemShape());
        bow.Add(BowShape());
        boneMeal.Add(BoneMealShape());
        greenWater.Add(new Node("Flask", 0, -10, 10, 10).With(C.Skeleton(S.Potion.Path)));
        skeletonHead.Add(HeadShape());
        skeletonLeg.Add(LegShape());
        // The recipe is a picture only: a bone, a gem and a snake mark side by side over an arrow.
        // None of its parts takes input.
        menuFllow.Add(
            new Node("BoneMark", -55, 0, 40, 70).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 12)),
            new Node("GemMark", 0, 0, 44, 44).Turned(45).With(C.Image(Gem)),
            new Node("SnakeMark", 55, 0, 50, 26).With(C.Image(SnakeGreen, ImageShape.Ellipse)),
            new Node("Arrow", 0, -45, 140, 8).With(C.Image(Ink, outline: false)));
    }

    /// <summary>
    /// The touch image is 60 wide around a rope of 10, which leaves room for an imprecise swipe,
    /// while the box collider stays at 12, close to the rope. The step is stored as its integer
    /// value, so reordering the Step enum means building the level again.
    /// </summary>
    private static Node CutLine(string name, float x, Step step, bool repeat) => new Node(name, x, 60, 60, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)step, isRepeate = repeat }),
            C.Body(kinematic: true), C.Box(12, 110)).OnLayer("UI")
        .Add(new Node("Rope", 0, 0, 10, 110).With(C.Image(Wood, outline: false)));

    /// <summary>
    /// The corners are fractions of the node's size: the rim spans the full 150 and the base runs
    /// from 0.2 to 0.8, which is 90. The collider remains the full 150 by 100 rectangle.
    /// </summary>
    private static Node HangingPot(string name, string colour) => new Node(name, 0, 0, 150, 100)
        .With(C.Polygon(colour, (0, 1), (1, 1), (0.8f, 0), (0.2f, 0)), C.Body(kinematic: true), C.Box(150, 100));

    /// <summary>
    /// Centred 75 above its parent and 70 high, the plant starts at 40, so it dips 10 units below a
    /// pot rim at 50 and shows no gap.
    /// </summary>
    private static Node Plant(string name, string bloom, string leaf) => new Node(name, 0, 75, 90, 70).Add(
        new Node("Leaves", 0, -10, 90, 40).With(C.Image(leaf, ImageShape.Ellipse)),
        new Node("Bloom", 0, 15, 46, 46).With(C.Image(bloom, ImageShape.Circle)));

    /// <summary>
    /// Each group starts inactive as a whole, so switching the parent on shows both bubbles
    /// together.
    /// </summary>
    private static Node Bubbles(string name, float x, string colour) => new Node(name, x, Ground + 250, 90, 80).Inactive().Add(
        new Node("Big", 0, 0, 44, 44).With(C.Image(colour, ImageShape.Circle)),
        new Node("Small", 26, 30, 24, 24).With(C.Image(colour, ImageShape.Circle)));

    /// <summary>A patch of loose bricks: each falls under physics when the patch is struck.</summary>
    private static Node CrackedWall(string name, float x, float y, Step step)
    {
        // The patch itself holds the touch image and the input; the bricks have neither, so a
        // strike anywhere on the patch raises one step.
        var wall = new Node(name, x, y, 130, 230).With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step)).OnLayer("UI");
        // Eight bricks in four rows of two. Odd rows are shifted by 6: row 0 has centres at x -35
        // and 29, row 1 at -29 and 35, so the 60 wide bricks stay within the patch's 130. Rows are
        // 57 apart and bricks 52 high, leaving a gap of 5. The bodies start kinematic, so the wall
        // holds until they are released.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 2; col++)
                wall.Add(new Node($"Brick{row}{col}", -32 + col * 64 + (row % 2) * 6 - 3, -86 + row * 57, 60, 52)
                    .With(C.Image(Brick), C.Body(kinematic: true), C.Box(60, 52)));
        return wall;
    }

    /// <summary>
    /// The shape helpers return a new node tree on every call. That lets the scene pickup and the
    /// bar template use one drawing without sharing a node between two parents.
    /// </summary>
    private static Node FluteShape() => new Node("Picture", 0, 0, 120, 24).Add(
        new Node("Pipe", 0, 0, 120, 24).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 11)),
        new Node("Hole", 10, 0, 10, 10).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// A 56 square turned by 45 degrees measures about 79 corner to corner, which just fits the 80
    /// by 80 bar copy.
    /// </summary>
    private static Node GemShape() => new Node("Picture", 0, 0, 56, 56).Turned(45).With(C.Image(Gem));

    /// <summary>A bow lying down: its two limbs bent up to the grip, the string straight under them.</summary>
    private static Node BowShape() => new Node("Picture", 0, 0, 180, 80).Add(
        new Node("String", 0, -22, 172, 5).With(C.Image(White, outline: false)),
        new Node("LimbL", -45, -2, 100, 18).Turned(25).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)),
        new Node("LimbR", 45, -2, 100, 18).Turned(-25).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Grip", 0, 18, 30, 26).With(C.Image(Leather, ImageShape.RoundedRectangle, radius: 6)));

    private static Node BoneMealShape() => new Node("Picture", 0, 0, 110, 50).Add(
        new Node("Heap", 0, 0, 110, 50).With(C.Image(BoneWhite, ImageShape.Ellipse)));

    private static Node HeadShape() => new Node("Picture", 0, 0, 90, 84).Add(
        new Node("Cranium", 0, 0, 80, 76).With(C.Image(BoneWhite, ImageShape.Ellipse)),
        new Node("EyeL", -16, 4, 18, 18).With(C.Image(Ink, ImageShape.Circle, outline: false)),
        new Node("EyeR", 16, 4, 18, 18).With(C.Image(Ink, ImageShape.Circle, outline: false)));

    /// <summary>
    /// The knobs are centred on the shaft's ends: half of 126 is 63.
    /// </summary>
    private static Node LegShape() => new Node("Picture", 0, 0, 150, 40).Add(
        new Node("Shaft", 0, 0, 126, 22).With(C.Image(BoneWhite, ImageShape.RoundedRectangle, radius: 10)),
        new Node("KnobL", -63, 0, 36, 36).With(C.Image(BoneWhite, ImageShape.Circle)),
        new Node("KnobR", 63, 0, 36, 36).With(C.Image(BoneWhite, ImageShape.Circle)));

    /// <summary>
    /// The order is the drawing order, later nodes in front. Nodes held in fields are the same
    /// objects Bind refers to; those created inline are scenery the level component is not given. A
    /// new field node needs a place here, or under a parent listed here, as well as a line in Bind.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the cellar's stone wall and its two cracked patches, the floor.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(StoneWall, outline: false));
        // Six stones 180 apart, from -450 to 450, alternating between heights 100 and 360.
        for (int i = 0; i < 6; i++)
            yield return new Node("Stones" + i, -450 + i * 180, 100 + (i % 2) * 260, 150, 80).With(C.Image(Stones, ImageShape.RoundedRectangle, outline: false, radius: 14));
        yield return wallPartLeft;
        yield return wallPartRight;
        // Centred 245 below Ground and 490 high, the floor has its top edge at Ground and its
        // bottom at -960, the lower edge of the 1920 high wall.
        yield return new Node("Floor", 0, Ground - 245, 1080, 490).With(C.Image(FloorStone, outline: false), C.Box(1080, 490));
        // Middle plane: the hook and the switch, the shelves and what stands on them, the axe.
        yield return flowerHook;
        yield return flowerPot1;
        yield return flowerPot2;
        yield return flowerPot3;
        yield return flowerOut;
        yield return wallSwich;
        // Spans x 40 to 540, ending at the right edge of the 1080 wide scene. Its box collider
        // gives bodies a surface at ShelfTop.
        yield return new Node("TopShelf", 290, ShelfTop - 12, 500, 24).With(C.Image(WoodDark), C.Box(500, 24));
        yield return menuFllow;
        yield return decoration;
        yield return skull;
        yield return gem;
        yield return bow;
        yield return ironBow;
        yield return ironRect;
        yield return menu;
        yield return new Node("MiddleShelf", 0, MidShelfTop - 12, 540, 24).With(C.Image(WoodDark), C.Box(540, 24));
        yield return darkBox;
        yield return flute;
        // Listed before the snake, so the basket is drawn behind it.
        yield return new Node("Basket", 0, MidShelfTop + 35, 150, 70).With(C.Image(Wicker, ImageShape.RoundedRectangle, radius: 16));
        yield return snake;
        yield return SnakeRect;
        yield return snakePos;
        yield return bowl;
        yield return bowlRect;
        yield return boneMeal;
        yield return new Node("AxeHook", AxeX, 130, 30, 30).With(C.Image(IronDark, ImageShape.Circle));
        yield return Axe;
        yield return ironAxe;
        yield return ironAxeRect;
        // Front plane: the spilt brew, the cauldron and its brew, the cast, the skeleton archer.
        yield return potWater;
        yield return pot;
        yield return potRect;
        yield return effectBai;
        yield return effectLv;
        yield return effectZi;
        yield return greenWater;
        // The cast comes after the cauldron, so characters standing close to it are drawn in front
        // of it.
        foreach (var p in cast) yield return p.Root;
        yield return skeleton;
        yield return bowRect;
        yield return skeletonHead;
        yield return skeletonLeg;
        yield return bowShoot;
        yield return waterRect;
        yield return waterCamera;
    }

    /// <summary>
    /// Each name comes from nameof on the level class, so renaming a field there breaks the build
    /// here instead of leaving a binding that matches nothing. Parts nested in the pots, such as
    /// the ropes and bodies, are bound directly as well.
    /// </summary>
    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.darkBox), darkBox)
        .Set(nameof(S.snake), snake)
        .Set(nameof(S.SnakeRect), SnakeRect)
        .Set(nameof(S.snakePos), snakePos)
        .Set(nameof(S.flute), flute)
        .Set(nameof(S.flowerPot1), flowerPot1)
        .Set(nameof(S.flowerPot2), flowerPot2)
        .Set(nameof(S.flowerPot3), flowerPot3)
        .Set(nameof(S.lineLeftPot2), lineLeftPot2)
        .Set(nameof(S.lineRightPot2), lineRightPot2)
        .Set(nameof(S.potCollider2), potCollider2)
        .Set(nameof(S.goodsRoot), goodsRoot)
        .Set(nameof(S.lineLeftPot3), lineLeftPot3)
        .Set(nameof(S.lineRightPot3), lineRightPot3)
        .Set(nameof(S.potCollider3), potCollider3)
        .Set(nameof(S.flowerOut), flowerOut)
        .Set(nameof(S.wallSwich), wallSwich)
        .Set(nameof(S.flowerHook), flowerHook)
        .Set(nameof(S.wallPartLeft), wallPartLeft)
        .Set(nameof(S.wallPartRight), wallPartRight)
        .Set(nameof(S.pot), pot)
        .Set(nameof(S.potRect), potRect)
        .Set(nameof(S.effectBai), effectBai)
        .Set(nameof(S.effectLv), effectLv)
        .Set(nameof(S.effectZi), effectZi)
        .Set(nameof(S.greenWater), greenWater)
        .Set(nameof(S.potWater), potWater)
        .Set(nameof(S.skeleton), skeleton)
        .Set(nameof(S.skeletonHead), skeletonHead)
        .Set(nameof(S.skeletonLeg), skeletonLeg)
        .Set(nameof(S.bowShoot), bowShoot)
        .Set(nameof(S.bowl), bowl)
        .Set(nameof(S.bowlRect), bowlRect)
        .Set(nameof(S.boneMeal), boneMeal)
        .Set(nameof(S.bowRect), bowRect)
        .Set(nameof(S.Axe), Axe)
        .Set(nameof(S.ironAxe), ironAxe)
        .Set(nameof(S.ironAxeRect), ironAxeRect)
        .Set(nameof(S.bow), bow)
        .Set(nameof(S.ironBow), ironBow)
        .Set(nameof(S.ironRect), ironRect)
        .Set(nameof(S.skull), skull)
        .Set(nameof(S.gem), gem)
        .Set(nameof(S.menu), menu)
        .Set(nameof(S.menuFllow), menuFllow)
        .Set(nameof(S.decoration), decoration)
        .Set(nameof(S.waterCamera), waterCamera)
        .Set(nameof(S.waterRect), waterRect);

    // Following these rows in order wins: the bone meal, the gem, the second pot cut down on the way to the third, the
    // snake charmed and taken, the potion on the axe and on the bow, the bow and the leg on the skeleton. The hook's
    // turns and the bow's iron are prerequisite rows, shown only while the scene needs them: a row is never spent on a
    // step that could not act (the third pot's line does nothing before the snake is taken, so the hints cut the second).
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(9, 1, Step.Skeleton, HelpType.Click, skeleton, des: "knock the skeleton apart"),
        Hint(10, 2, Step.GetSkeletonHead, HelpType.Click, skeletonHead, des: "take the skull"),
        Hint(11, 3, Step.UseSkeletonHead, HelpType.Drag, itemId: S.HeadItemId, dragTo: bowlRect, des: "grind the skull in the bowl"),
        Hint(15, 4, Step.UseBoneMeal, HelpType.Drag, itemId: S.BoneMealItemId, dragTo: potRect, des: "bone meal into the cauldron"),
        Hint(20, 5, Step.Skull, HelpType.Click, skull, des: "open the skull on the shelf"),
        Hint(21, 6, Step.GetGem, HelpType.Click, gem, des: "take the gem"),
        Hint(22, 7, Step.UseGem, HelpType.Drag, itemId: S.GemItemId, dragTo: potRect, des: "the gem into the cauldron"),
        Hint(5, 8, Step.CutLine2, HelpType.SwipeRight, lineLeftPot2, needPre: [28], des: "cut the second pot down", distance: 60),
        Hint(1, 9, Step.darkBox, HelpType.Click, darkBox, des: "open the dark box"),
        Hint(2, 10, Step.GetFlute, HelpType.Click, flute, des: "take the flute"),
        Hint(3, 11, Step.UseFlute, HelpType.Drag, itemId: S.FluteItemId, dragTo: SnakeRect, needPre: [4], des: "play the flute to the snake"),
        Hint(23, 12, Step.GetSnake, HelpType.Click, snake, des: "take the sleeping snake"),
        Hint(24, 13, Step.UseSnake, HelpType.Drag, itemId: S.SnakeItemId, dragTo: potRect, des: "the snake into the cauldron"),
        Hint(17, 14, Step.UseGreenWater, HelpType.Drag, itemId: S.PotionItemId, dragTo: ironAxeRect, des: "pour the potion on the axe's iron"),
        Hint(18, 15, Step.GetBow, HelpType.Click, bow, needPre: [100], des: "take the bow"),
        Hint(12, 16, Step.GetSkeletonLeg, HelpType.Click, skeletonLeg, des: "take the leg bone"),
        Hint(19, 17, Step.UseBow, HelpType.Drag, itemId: S.BowItemId, dragTo: bowRect, needPre: [28], des: "give the skeleton the bow"),
        Hint(13, 18, Step.UseSkeletonLeg, HelpType.Drag, itemId: S.LegItemId, dragTo: bowRect, des: "the leg bone on the bow"),
        Hint(28, HelpMgr.NeverListedImportance, Step.WallSwich2, HelpType.SwipeUp, wallSwich, des: "turn the hook to the second pot", distance: 80),
        Hint(4, HelpMgr.NeverListedImportance, Step.WallSwich, HelpType.SwipeUp, wallSwich, needPre: [28], des: "turn the hook to the third pot", distance: 80),
        Hint(100, HelpMgr.NeverListedImportance, Step.UseGreenWater, HelpType.Drag, itemId: S.PotionItemId, dragTo: ironRect, des: "pour the potion on the bow's iron"),
    ];

    /// <summary>
    /// Each path has to match a Template path in Extras, and each id has to match the one given to
    /// the scene pickup and to BarCopy. Adding an item therefore touches all three places.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.FluteItemId, A + "Flute", "flute"),
        Item(S.HeadItemId, A + "SkeletonHead", "skull"),
        Item(S.LegItemId, A + "SkeletonLeg", "leg bone"),
        Item(S.BoneMealItemId, A + "BoneMeal", "bone meal"),
        Item(S.PotionItemId, A + "Potion", "potion"),
        Item(S.BowItemId, A + "Bow", "bow"),
        Item(S.GemItemId, A + "Gem", "gem"),
        Item(S.SnakeItemId, A + "Snake", "snake"),
    ];

    /// <summary>
    /// Yields the skeleton assets first and then one template for each row in Items. The templates
    /// carry the Use steps, never the Get steps of the scene nodes.
    /// </summary>
    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        // The flute's copy is a skeleton, not the still picture the scene pickup shows. The names
        // of its two children come from constants of the level class, so they must not be replaced
        // by literals here. The glow, yellow at alpha 0x60 or 96 of 255, starts inactive.
        yield return Template(A + "Flute", BarCopy("Flute", 140, 60, Step.UseFlute, S.FluteItemId).Add(
            new Node(S.FluteEffect, 0, 0, 150, 70).With(C.Image(WithAlpha(Yellow, 0x60), ImageShape.Ellipse, outline: false)).Inactive(),
            new Node(S.FluteSpine, 0, 0, 10, 10).With(C.Skeleton(S.Flute.Path))));
        yield return Template(A + "SkeletonHead", BarCopy("SkeletonHead", 110, 100, Step.UseSkeletonHead, S.HeadItemId).Add(HeadShape()));
        yield return Template(A + "SkeletonLeg", BarCopy("SkeletonLeg", 160, 60, Step.UseSkeletonLeg, S.LegItemId).Add(LegShape()));
        yield return Template(A + "BoneMeal", BarCopy("BoneMeal", 120, 60, Step.UseBoneMeal, S.BoneMealItemId).Add(BoneMealShape()));
        // Uses the same skeleton and the same offset of -10 as the flask over the cauldron, so the
        // potion sits alike in both frames.
        yield return Template(A + "Potion", BarCopy("Potion", 110, 130, Step.UseGreenWater, S.PotionItemId).Add(
            new Node("Flask", 0, -10, 10, 10).With(C.Skeleton(S.Potion.Path))));
        yield return Template(A + "Bow", BarCopy("Bow", 190, 90, Step.UseBow, S.BowItemId).Add(BowShape()));
        // The copy is 80 by 80, smaller than the 100 by 100 touch area in the scene; the gem drawn
        // inside is the same size in both.
        yield return Template(A + "Gem", BarCopy("Gem", 80, 80, Step.UseGem, S.GemItemId).Add(GemShape()));
        // The skeleton sits on a child 40 below the centre, whereas the scene's snake carries its
        // skeleton on the node itself.
        yield return Template(A + "Snake", BarCopy("Snake", 140, 150, Step.UseSnake, S.SnakeItemId).Add(
            new Node("Coiled", 0, -40, 10, 10).With(C.Skeleton(S.Snake.Path))));
    }
}
