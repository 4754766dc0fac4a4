/*
 * Assembles level 104: its node tree, the wiring to the Action104 component, the hint path, the
 * bar items and the assets they load. Field initialisers make the nodes with their place, picture
 * and input; the constructor then nests children and builds whatever depends on other instance
 * fields. Scene yields the top-level nodes from back to front, and Bind hands those same objects,
 * or children of them, to the component by field name. Items and Extras must agree on template
 * paths, since an item is listed under the path where its template is written. The static shape
 * helpers return new nodes on each call, so a scene object and its bar copy look alike without
 * sharing a node.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 104: a magician's den. On the left wall the mirror behind its strap and the drum padlock, the code's
/// note and the bird's perch; the magician at his table, the rug before it. The broom hangs in the middle over
/// the rider and the onlooker; the green box on its shelf and the dragon on the right; from the ceiling the gift
/// on its string and the lamp; the spell book on the shelf under the perch.
/// </summary>
public sealed class Level104 : LevelBuild<Action104, Action104.Step>
{
    /// <summary>
    /// G is the floor's surface; things that stand on it are placed at G plus half their height, as
    /// with the mirror stand, 220 high at G + 110.
    /// </summary>
    private const float G = -470, BroomDropForce = -40;
    /// <summary>
    /// Path prefix shared by Items and Extras; building both from it keeps an item and its template
    /// on the same path.
    /// </summary>
    private const string A = "Action/Action104/";
    /// <summary>
    /// DenWall also fills the hole in the padlock's shackle, so that the wall seems to show
    /// through; recolour the wall here and the hole follows.
    /// </summary>
    private const string DenWall = "#4b3f6bff", Rug = "#b0413eff", Robe = "#5b3fa0ff", Spell = "#ffe066ff", Glass = "#cfe8f5ff";
    private const string BoxGreen = "#3fa34dff", Scale = "#5f9e4aff", Flame = "#ff7b25ff", Paper = "#f6efd9ff", Straw = "#d9b04cff";
    private const string Wood2 = "#8a5a33ff", NoteYellow = "#f7e27aff", Brass = "#d7a93bff", Nest = "#a07a3cff";

    public override int Number => 104;
    public override LevelFacts Facts => new(3, "the bird, then the dragon's fire kills the flyer and the onlooker");

    // the mirror, its lock and the code
    public readonly Node mirrorTouch = new Node("Mirror", -400, 420, 130, 170)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action104.Step.GetMirror, Action104.MirrorItemId)).OnLayer("UI");
    /// <summary>
    /// Children are placed relative to their parent, so 0, 0 puts the skeleton in the middle of
    /// mirrorTouch.
    /// </summary>
    public readonly Node mirrorSpine = new Node("MirrorStrap", 0, 0, 130, 170).With(C.Skeleton(Action104.Mirror.Path));
    public readonly Node keyboardTouch = new Node("Padlock", -240, 400, 130, 140)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.OpenKeyboard)).OnLayer("UI");
    /// <summary>
    /// Shows the picture that Extras draws from Action104.RightPwd, so the note follows the lock's
    /// code when that changes.
    /// </summary>
    public readonly Node note = new Node("CodeNote", -240, 560, 150, 80).With(C.Of(nameof(Image), new { sprite = NotePicture }));
    /// <summary>
    /// Starts inactive as a closed panel; the constructor gives it the board, the drums, the close
    /// button and the lock component.
    /// </summary>
    public readonly Node keyboardGo = new Node("DrumPanel", 0, 200, 460, 320).Inactive();
    public readonly Node keyboardSpine = new Node("PanelBoard", 0, 0, 460, 320).With(C.Skeleton(Action104.Keyboard.Path));
    /// <summary>
    /// Drum i stands at (i - 1) * 44, so at -44, 0 and 44, and its swipe raises SlidePwd1 + i,
    /// which needs the three slide steps to be consecutive values. Tile k lies at (3 - k) *
    /// PwdLength, which puts tile 3 in the window with WrapDigit(0) and tile 1 two places above it
    /// with WrapDigit(-2). The mask on the drum hides the tiles outside the window.
    /// </summary>
    public readonly List<Node> drums;
    public readonly Node closePanel = Keypad.CloseButton(Action104.Step.CloseKeyboard, 200, 140, "ClosePanel");

    // the magician, his table and the spell
    public readonly Node mirrorRect = new Node("MirrorStand", -280, G + 110, 120, 220);
    public readonly Node spawnAnim = new Node("SpellShot", -330, G + 230, 60, 60).Inactive()
        .With(C.Image(Spell, ImageShape.Circle), C.Of(nameof(Animator), new { controller = A + "shoot" }));
    /// <summary>
    /// An unseen drop area with the same centre as the table's items and the rabbit, so the wand is
    /// aimed at whatever lies there.
    /// </summary>
    public readonly Node itemRect = new Node("TableSpot", -140, G + 200, 130, 130);
    public readonly List<Node> items;
    /// <summary>
    /// Set in the constructor, in the same place as the items; it starts inactive, so the table
    /// shows an item first.
    /// </summary>
    public readonly Node animal;
    public readonly Node readyEffect = new Node("ReadyGlow", -380, G + 230, 10, 10).Inactive()
        .With(Fx.Particles(Spell, 0, (60, 140), (12, 20), (0.3f, 0.6f), burst: 12, angle: 180));
    public readonly Node hitRollEffect = new Node("RollPuff", -140, G + 200, 10, 10).Inactive()
        .With(Fx.Particles(White, 0, (80, 160), (14, 24), (0.3f, 0.5f), burst: 10, angle: 180));
    public readonly Node itemChangedEffect = new Node("ChangePuff", -140, G + 200, 10, 10)
        .With(Fx.Particles(Spell, 0, (100, 220), (16, 28), (0.4f, 0.7f), burst: 18, angle: 180));
    /// <summary>
    /// Inactive with playOnAwake set, so activating the node is what plays the burst. The bird's
    /// and the old wand's puffs work the same way.
    /// </summary>
    public readonly Node peopleChangedEffect = new Node("MagicianPuff", -420, G + 150, 10, 10).Inactive()
        .With(Fx.Particles(White, 0, (100, 220), (20, 32), (0.4f, 0.8f), burst: 24, angle: 180, playOnAwake: true));

    // the bird, the cat and the rug
    public readonly Node birdPoint = new("Perch", -420, 160, 10, 10);
    /// <summary>
    /// The drop area for the wand's second use, with the nest as its visible child.
    /// </summary>
    public readonly Node birdRect = new Node("PerchSpot", -420, 165, 150, 90)
        .Add(new Node("Nest", 0, -15, 150, 60).With(C.Image(Nest, ImageShape.Ellipse)));
    /// <summary>
    /// Starts hidden at height -300, next to the magician's x of -430, and not at the perch;
    /// birdPoint, at 160, is bound separately as the perch.
    /// </summary>
    public readonly Node bird = new Node("Bird", -420, G + 170, 130, 110).Inactive().With(C.Of(nameof(Move)));
    public readonly Node birdSpine = new Node("BirdSpine", 0, 0, 130, 110).With(C.Skeleton(Action104.Bird.Path));
    public readonly Node birdChangedEffect = new Node("BirdPuff", -420, 175, 10, 10).Inactive()
        .With(Fx.Particles(White, 0, (100, 200), (18, 30), (0.4f, 0.7f), burst: 20, angle: 180, playOnAwake: true));
    /// <summary>
    /// Waits inactive at the nest, at the centre of the bird's puff, so that the burst covers the
    /// spot where it appears.
    /// </summary>
    public readonly Node cat = new Node("Cat", -420, 175, 130, 100).Inactive().With(C.Of(nameof(Move)))
        .Add(new Node("CatSpine", 0, 0, 130, 100).With(C.Skeleton(Action104.Cat.Path)));
    /// <summary>
    /// The order counts, as the list is bound as it stands: the landing point comes first, then the
    /// resting place 120 to its right.
    /// </summary>
    public readonly List<Node> catPoints = [new("CatLanding", -450, G + 40, 10, 10), new("CatRest", -330, G + 40, 10, 10)];
    public readonly Node wand = new Node("Wand", -420, G + 40, 160, 120).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.GetWand, Action104.WandItemId)).OnLayer("UI");
    public readonly Node animalRect = new Node("Rug", -20, G + 15, 170, 50).With(C.Image(Rug, ImageShape.Ellipse));
    /// <summary>
    /// The first point is almost under the broom, which hangs at x 60. The second, at 650, is
    /// outside the scene, whose floor is 1080 wide and so ends at 540.
    /// </summary>
    public readonly List<Node> animalPoints = [new("UnderBroom", 70, G + 40, 10, 10), new("AnimalExit", 650, G + 40, 10, 10)];

    // the broom and the ride
    public readonly Node broom = new Node("Broom", 60, G + 330, 130, 290).OnLayer("UI")
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action104.Step.GetBroom, Action104.BroomItemId),
            C.Body(kinematic: true, mass: 1), C.Box(60, 280))
        .Add(new Node(Action104.ForcePoint, 0, 120, 10, 10));
    public readonly Node broomRect = new Node("RiderSpot", 170, G + 120, 150, 240);
    public readonly List<Node> movePoints = [new("RideTop", 170, G + 430, 10, 10)];
    /// <summary>
    /// The two ends lie at the same height as RideTop, with its x of 170 between them, so the ride
    /// goes level to either side. The constructor passes this list on to the rider.
    /// </summary>
    public readonly List<Node> loopPoints = [new("LoopLeft", -60, G + 430, 10, 10), new("LoopRight", 260, G + 430, 10, 10)];

    // the green box, the old wand and the dragon
    public readonly Node greenBoxSpine = new Node("GreenBox", 400, 420, 150, 130).With(C.Skeleton(Action104.GreenBox.Path));
    /// <summary>
    /// Placed over the green box and inactive, so it can appear there as if it came out.
    /// </summary>
    public readonly Node oldWand = new Node("OldWand", 400, 410, 160, 120).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.GetOldWand, Action104.OldWandItemId)).OnLayer("UI");
    public readonly Node oldWandShowEffect = new Node("OldWandPuff", 400, 420, 10, 10).Inactive()
        .With(Fx.Particles(BoxGreen, 0, (100, 200), (16, 28), (0.4f, 0.7f), burst: 16, angle: 180, playOnAwake: true));
    public readonly Node dragonSpine = new Node("Dragon", 410, G + 160, 260, 320).With(C.Skeleton(Action104.Dragon.Path));
    /// <summary>
    /// A drop area apart from the dragon's skeleton, shifted to its left: it covers x 200 to 400,
    /// while the dragon is drawn from 280 to 540.
    /// </summary>
    public readonly Node dragonRect = new Node("DragonSpot", 300, G + 170, 200, 220);
    /// <summary>
    /// At 560 wide around x 130 the fire spans -150 to 410, which takes in the rider at 170 and the
    /// onlooker at 270. Its height range, -290 to 150, also includes the ride at -40.
    /// </summary>
    public readonly Node fireSpine = new Node("Fire", 130, G + 400, 560, 440).Inactive().With(C.Skeleton(Action104.Fire.Path));

    // the gift, the lamp and the page
    public readonly Node giftLine = new Node("GiftString", 170, 600, 60, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)Action104.Step.CutLine })).OnLayer("UI");
    public readonly Node giftSpine = new Node("Gift", 170, 470, 150, 150).With(C.Skeleton(Action104.Gift.Path));
    /// <summary>
    /// Kept apart from the gift's skeleton so that the touch area can be larger: it spans heights
    /// 355 to 545, reaching 40 below the gift.
    /// </summary>
    public readonly Node clickGiftTouch = new Node("GiftTouch", 170, 450, 150, 190)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action104.Step.ClickBox)).OnLayer("UI");
    public readonly Node lightItem = new Node("Bulb", 170, 440, 120, 130).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.GetLight, Action104.LightItemId)).OnLayer("UI");
    public readonly Node lightRect = new Node("Lamp", -40, 600, 150, 120);
    /// <summary>
    /// The glow and the dark lamp begin in opposite states, this one active and noLightGo inactive,
    /// which makes the level start lit.
    /// </summary>
    public readonly Node lightGo = new Node("LampGlow", -40, 540, 220, 140).With(C.Image(WithAlpha(Spell, 0x60), ImageShape.Ellipse, outline: false));
    public readonly Node noLightGo = new Node("DarkLamp", -40, 600, 150, 120).Inactive();
    public readonly Node noLightSpine = new Node("DarkBulb", 0, -20, 150, 120).With(C.Skeleton(Action104.NoLight.Path));
    public readonly Node pageTouch = new Node("SpellBook", -420, 40, 150, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.OpenPage)).OnLayer("UI");
    public readonly Node pageGo = new Node("PagePanel", 0, 100, 600, 520).Inactive();
    public readonly Node pageSpine = new Node("PagePaper", 0, 0, 600, 520).With(C.Skeleton(Action104.Page.Path));
    /// <summary>
    /// Starts on the English picture and is bound so that the component can reach it. With
    /// raycastTarget off, the words do not catch touches meant for the panel.
    /// </summary>
    public readonly Node pageImg = new Node("PageWords", 0, 40, 480, 300).With(C.Of(nameof(Image), new { sprite = Action104.WordsSprite(Language.En), raycastTarget = false }));
    public readonly Node closePage = Keypad.CloseButton(Action104.Step.ClosePage, 250, 210, "ClosePage");

    /// <summary>
    /// Positions in this list matter: index 1 is the rider, whom the constructor gives a body and
    /// loop points and whose Mover becomes the broom's parent in Bind.
    /// </summary>
    public readonly List<Person> cast =
    [
        new("People0", -430, G, 11),
        new("People1", 170, G, 3, new { moveType = nameof(MoveType.Move) }),
        new("People2", 270, G, 21),
    ];

    private const string NotePicture = "Texture/mission_104/note";
    /// <summary>The table's series: an apple, a cup, a hat.</summary>
    private static readonly string[] ItemNames = ["Apple", "Cup", "Hat"];

    public Level104()
    {
        cast[1].WithBody().FacingRight();
        // Done here and not in the cast list, because a C# field initialiser cannot read another
        // instance field such as loopPoints.
        cast[1].Root.Override("", nameof(People), new { loopPoints = loopPoints, loopWaitTime = 0.5f });
        // Later children are drawn over earlier ones, so the skeleton lies on top of the still
        // picture.
        mirrorTouch.Add(MirrorShape("Picture"), mirrorSpine);
        keyboardTouch.Add(PadlockShape());
        // The items share one spot, and those after index 0 are made inactive, so the apple shows
        // while the cup and the hat wait. ToList matters: without it, each enumeration would build
        // new nodes, and Scene and Bind would hold different ones.
        items = ItemNames.Select(n => new Node(n, -140, G + 200, 130, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.ClickItem))
            .Add(TableThing(n))).Select((node, i) => i == 0 ? node : node.Inactive()).ToList();
        animal = new Node("Rabbit", -140, G + 200, 140, 130).Inactive()
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action104.Step.GetAnimal, Action104.AnimalItemId)).OnLayer("UI")
            .Add(new Node("RabbitSpine", 0, 0, 140, 130).With(C.Skeleton(Action104.Animal.Path)));
        bird.Add(birdSpine);
        wand.Add(WandShape("Picture", Robe));
        oldWand.Add(WandShape("Picture", Wood2));
        broom.Add(BroomShape("Picture"));
        lightItem.Add(BulbShape("Picture"));
        noLightGo.Add(noLightSpine);
        pageTouch.Add(BookShape());
        // Each drum is a window onto its five tiles, 36 apart; the panel draws them larger.
        drums = Enumerable.Range(0, 3).Select(i => new Node("Drum" + (i + 1), (i - 1) * 44, -10, 40, 46).OnLayer("UI")
            .With(C.Image(Paper, ImageShape.RoundedRectangle, touch: true, radius: 6), C.Of(nameof(RectMask2D)),
                C.Input(TouchType.Swipe, (int)Action104.Step.SlidePwd1 + i))
            .Add(Enumerable.Range(1, Action104.ChangedNumCount).Select(k => new Node(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, (3 - k) * Action104.PwdLength, 40, 34)
                .Add(new Node("Num", 0, 0, 24, 30).With(C.Of(nameof(Image), new { sprite = Action104.DigitSprites + Game.LevelFramework.DigitDrumLock.WrapDigit(k - 3), raycastTarget = false })))).ToArray())).ToList();
        // Three drums take up 128 of the 140 width, and the scale of 3 enlarges the box to 420 by
        // 150, which still fits the board of 460 by 320. Tile spacing grows with it, so PwdLength
        // stays in unscaled units.
        var drumBox = new Node("Drums", 0, -10, 140, 50).Scaled(3f).Add(drums.ToArray());
        // The board goes in first and the close button last, so that the button lies over the
        // drums.
        keyboardGo.Add(keyboardSpine, drumBox, closePanel);
        // PwdLength and tileCount must be the same constants that the tiles were built with, and
        // spritePath the prefix under which Extras writes the digits. Otherwise the lock would
        // move or repaint tiles that do not match those in the drums.
        keyboardGo.With(C.Of(nameof(Game.LevelFramework.DigitDrumLock), new
        {
            pwdContents = drums, PwdLength = Action104.PwdLength, pwdMoveSpeed = 10, tileCount = Action104.ChangedNumCount, spritePath = Action104.DigitSprites,
            _rightPwd = Action104.RightPwd, hintEachDrum = true, spriteOwnSize = true, drumIsTouchTarget = true,
        }));
        pageGo.Add(pageSpine, pageImg,
            Label.Caption(Say(1, new Words("Abracadabra: what you cast comes back to you!", "咒语:施出的魔法会反弹到你身上!", "咒語:施出的魔法會反彈到你身上!",
                "呪文:かけた魔法は自分に返ってくる!", "주문: 건 마법은 자신에게 돌아온다!")), 0, -170, 500), closePage);
    }

    /// <summary>
    /// The glass is 92 by 130 inside a frame of 120 by 160, which leaves a brass rim of 14 at the
    /// sides and 15 above and below.
    /// </summary>
    private static Node MirrorShape(string name) => new Node(name, 0, 0, 130, 170).Add(
        new Node("Frame", 0, 0, 120, 160).With(C.Image(Brass, ImageShape.Ellipse)),
        new Node("Glass", 0, 0, 92, 130).With(C.Image(Glass, ImageShape.Ellipse)),
        new Node("Shine", -18, 25, 18, 50).Turned(-20).With(C.Image(White, ImageShape.Ellipse, outline: false)));

    /// <summary>
    /// The shackle is a full disc with a smaller wall-coloured disc on it, which leaves a ring 15
    /// thick. The case comes later and covers the ring's lowest 25, so it has to stay after them.
    /// </summary>
    private static Node PadlockShape() => new Node("Picture", 0, 0, 130, 140).Add(
        new Node("Shackle", 0, 40, 80, 80).With(C.Image(Metal, ImageShape.Circle)),
        new Node("Hole", 0, 40, 50, 50).With(C.Image(DenWall, ImageShape.Circle)),
        new Node("Case", 0, -20, 120, 90).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 12)),
        new Node("Dials", 0, -20, 90, 36).With(C.Image(Paper, ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// The hat is the default arm, so a name added to ItemNames without an arm of its own is also
    /// drawn as a hat.
    /// </summary>
    private static Node TableThing(string name) => name switch
    {
        "Apple" => new Node("Picture", 0, -10, 110, 110).Add(
            new Node("Fruit", 0, -10, 100, 90).With(C.Image(Red, ImageShape.Circle)),
            new Node("Stalk", 0, 40, 10, 24).With(C.Image(WoodDark)),
            new Node("Leaf", 16, 42, 30, 16).Turned(20).With(C.Image(Scale, ImageShape.Ellipse))),
        "Cup" => new Node("Picture", 0, -10, 120, 110).Add(
            new Node("Handle", 40, -5, 40, 50).With(C.Image(White, ImageShape.Circle)),
            new Node("Bowl", -5, -10, 90, 90).With(C.Image(White, ImageShape.RoundedRectangle, radius: 14)),
            new Node("Tea", -5, 28, 76, 14).With(C.Image(WoodDark, ImageShape.Ellipse, outline: false))),
        _ => new Node("Picture", 0, -10, 130, 120).Add(
            new Node("Brim", 0, -40, 130, 26).With(C.Image(Ink, ImageShape.Ellipse)),
            new Node("Crown", 0, 5, 84, 90).With(C.Image(Ink, ImageShape.RoundedRectangle, radius: 8)),
            new Node("Band", 0, -20, 84, 16).With(C.Image(Red, outline: false))),
    };

    /// <summary>
    /// The turn of 20 is on the parent, so the parts are laid out along a level stick and tilt
    /// together. The colour is the one thing that tells the new wand, Robe, from the old one,
    /// Wood2. The skeleton is part of the shape, so the scene's wands and the bar's both carry it.
    /// </summary>
    internal static Node WandShape(string name, string colour) => new Node(name, 0, 0, 150, 40).Turned(20).Add(
        new Node("Stick", 0, 0, 140, 18).With(C.Image(colour, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Tip", 62, 0, 26, 22).With(C.Image(White, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Star", 80, 0, 34, 34).With(C.Polygon(Spell, true, (0.5f, 1), (0.62f, 0.62f), (1, 0.55f), (0.68f, 0.35f), (0.8f, 0), (0.5f, 0.2f))),
        new Node("WandSpine", 0, 0, 40, 40).With(C.Skeleton(Action104.Wand.Path)));

    /// <summary>
    /// Drawn upright, bristles down, as it hangs in the scene; the bar template turns it on its
    /// side. The tie comes last to cover the join at height -50, where the handle starts.
    /// </summary>
    private static Node BroomShape(string name) => new Node(name, 0, 0, 90, 290).Add(
        new Node("Handle", 0, 40, 20, 220).With(C.Image(Wood2, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Bristles", 0, -95, 90, 100).With(C.Polygon(Straw, true, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0))),
        new Node("Tie", 0, -50, 44, 14).With(C.Image(Red)));

    /// <summary>
    /// The screw reaches from -57 to -23 and the glass ends at -30, so they overlap by 7 and leave
    /// no gap.
    /// </summary>
    private static Node BulbShape(string name) => new Node(name, 0, 0, 100, 120).Add(
        new Node("Glass", 0, 15, 90, 90).With(C.Image(Spell, ImageShape.Circle)),
        new Node("Screw", 0, -40, 44, 34).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 6)));

    private static Node BookShape() => new Node("Picture", 0, 0, 150, 110).Add(
        new Node("Cover", 0, 0, 140, 100).With(C.Image(Robe, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Pages", 0, -38, 128, 16).With(C.Image(Paper, outline: false)),
        new Node("Star", 0, 10, 44, 44).With(C.Polygon(Spell, true, (0.5f, 1), (0.62f, 0.62f), (1, 0.55f), (0.68f, 0.35f), (0.8f, 0), (0.5f, 0.2f))));

    /// <summary>
    /// The order yielded is the drawing order, so moving a line can put a thing behind another.
    /// Children come along with their parents and must not be yielded on their own.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the den's wall and floor; the floor holds up the falling broom and the rider.
        yield return new Node("Wall", 0, 130, 1080, 1400).With(C.Image(DenWall, outline: false));
        // With its centre at G - 250 and a height of 500, the top edge lies exactly at G. The box
        // has the same size as the picture, so things come to rest on the visible floor.
        yield return new Node("Ground", 0, G - 250, 1080, 500).With(C.Image(Floor, outline: false), C.Box(1080, 500));
        yield return new Node("Ceiling", 0, 700, 1080, 60).With(C.Image(WoodDark, outline: false));
        // Middle plane: the wall's things.
        yield return new Node("Cabinet", -400, 420, 170, 210).With(C.Image(Wood2, ImageShape.RoundedRectangle, radius: 12));
        yield return mirrorTouch;
        yield return keyboardTouch;
        yield return note;
        yield return new Node("PerchBar", -420, 120, 170, 18).With(C.Image(WoodDark));
        yield return birdRect;
        yield return new Node("BookShelf", -420, -20, 200, 18).With(C.Image(WoodDark));
        yield return pageTouch;
        yield return new Node("BoxShelf", 400, 345, 220, 20).With(C.Image(WoodDark));
        yield return greenBoxSpine;
        // The hook spans heights 5 to 35 and the broom's top is at 5, so the broom appears to hang
        // from it.
        yield return new Node("BroomHook", 60, G + 490, 30, 30).With(C.Image(Metal, ImageShape.Circle));
        yield return new Node("LampCord", -40, 680, 8, 60).With(C.Image(Ink, outline: false));
        // The glow comes before the shade so that it lies behind it; the dark lamp comes after and
        // can cover the shade.
        yield return lightGo;
        yield return new Node("LampShade", -40, 620, 150, 90).With(C.Polygon(Brass, true, (0.3f, 1), (0.7f, 1), (1, 0), (0, 0)));
        yield return lightRect;
        yield return noLightGo;
        // Add changes the node itself, here and for the mirror's stand, so this method is meant to
        // be enumerated once: a second pass would attach the cord and the stand again.
        yield return giftLine.Add(new Node("Cord", 0, 0, 8, 130).With(C.Image(Ink, outline: false)));
        yield return giftSpine;
        yield return clickGiftTouch;
        // The table and its things, the mirror's stand.
        yield return new Node("TableTop", -140, G + 125, 220, 26).With(C.Image(Wood2));
        yield return new Node("TableLeg", -140, G + 60, 30, 110).With(C.Image(Wood2));
        yield return new Node("TableFoot", -140, G + 8, 110, 16).With(C.Image(Wood2));
        yield return mirrorRect.Add(new Node("StandPole", 0, -40, 14, 140).With(C.Image(WoodDark)), new Node("StandFoot", 0, -105, 90, 14).With(C.Image(WoodDark)));
        foreach (var item in items) yield return item;
        yield return itemRect;
        yield return animal;
        yield return animalRect;
        yield return dragonSpine;
        yield return dragonRect;
        // Front plane: the cast, the bird and the cat, the things that come out.
        foreach (var p in movePoints.Concat(loopPoints).Concat(animalPoints).Concat(catPoints)) yield return p;
        foreach (var person in cast) yield return person.Root;
        // After the cast, so the broom hangs in front of the people.
        yield return broom;
        yield return broomRect;
        yield return birdPoint;
        yield return bird;
        yield return cat;
        yield return wand;
        yield return oldWand;
        yield return lightItem;
        yield return spawnAnim;
        yield return readyEffect;
        yield return hitRollEffect;
        yield return itemChangedEffect;
        yield return peopleChangedEffect;
        yield return birdChangedEffect;
        yield return oldWandShowEffect;
        yield return fireSpine;
        // The two panels come last, so an open one covers the scene.
        yield return keyboardGo;
        yield return pageGo;
    }

    /// <summary>
    /// nameof ties each entry to a real member of Action104, so renaming one there breaks the build
    /// and not the running level. keyboardGo is bound twice, as the panel to show and as drumLock,
    /// because the lock component sits on that node. broomRig2D gets the broom, which carries the
    /// body.
    /// </summary>
    protected override void Bind(LevelComponent<Action104> level) => level
        .Cast(cast)
        .Set(nameof(Action104.movePoints), movePoints)
        .Set(nameof(Action104.keyboardSpine), keyboardSpine)
        .Set(nameof(Action104.mirrorSpine), mirrorSpine)
        .Set(nameof(Action104.birdSpine), birdSpine)
        .Set(nameof(Action104.greenBoxSpine), greenBoxSpine)
        .Set(nameof(Action104.dragonSpine), dragonSpine)
        .Set(nameof(Action104.fireSpine), fireSpine)
        .Set(nameof(Action104.giftSpine), giftSpine)
        .Set(nameof(Action104.noLightSpine), noLightSpine)
        .Set(nameof(Action104.pageSpine), pageSpine)
        .Set(nameof(Action104.keyboardTouch), keyboardTouch)
        .Set(nameof(Action104.mirrorTouch), mirrorTouch)
        .Set(nameof(Action104.clickGiftTouch), clickGiftTouch)
        .Set(nameof(Action104.itemRect), itemRect)
        .Set(nameof(Action104.birdRect), birdRect)
        .Set(nameof(Action104.animalRect), animalRect)
        .Set(nameof(Action104.broomRect), broomRect)
        .Set(nameof(Action104.mirrorRect), mirrorRect)
        .Set(nameof(Action104.dragonRect), dragonRect)
        .Set(nameof(Action104.lightRect), lightRect)
        .Set(nameof(Action104.items), items)
        .Set(nameof(Action104.animal), animal)
        .Set(nameof(Action104.animalPoints), animalPoints)
        .Set(nameof(Action104.broomRig2D), broom)
        .Set(nameof(Action104.cat), cat)
        .Set(nameof(Action104.catPoints), catPoints)
        .Set(nameof(Action104.bird), bird)
        .Set(nameof(Action104.birdPoint), birdPoint)
        .Set(nameof(Action104.wand), wand)
        .Set(nameof(Action104.oldWand), oldWand)
        .Set(nameof(Action104.lightItem), lightItem)
        .Set(nameof(Action104.lightGo), lightGo)
        .Set(nameof(Action104.noLightGo), noLightGo)
        .Set(nameof(Action104.pageGo), pageGo)
        .Set(nameof(Action104.pageImg), pageImg)
        .Set(nameof(Action104.broomParent), cast[1].Mover)
        .Set(nameof(Action104.keyboardGo), keyboardGo)
        .Set(nameof(Action104.drumLock), keyboardGo)
        .Set(nameof(Action104.itemChangedEffect), itemChangedEffect)
        .Set(nameof(Action104.hitRollEffect), hitRollEffect)
        .Set(nameof(Action104.readyEffect), readyEffect)
        .Set(nameof(Action104.birdChangedEffect), birdChangedEffect)
        .Set(nameof(Action104.peopleChangedEffect), peopleChangedEffect)
        .Set(nameof(Action104.oldWandShowEffect), oldWandShowEffect)
        .Set(nameof(Action104.spawnAnim), spawnAnim)
        .Set(nameof(Action104.broomDropForce), BroomDropForce);

    // Followed in order: the code frees the mirror, the mirror sends the spell back, the wand makes the animal
    // that knocks the broom down, the broom gives the ride, the wand makes the cat, the old wand angers the dragon.
    public override IEnumerable<JsonObject> Hints()
    {
        // The first number is the hint's id and the second its place in the order. needPre refers
        // to ids, not places.
        yield return Hint(1, 1, Action104.Step.OpenKeyboard, HelpType.Click, keyboardTouch, des: "open the padlock");
        // The swipe directions are set by hand, one per drum, while the hint text reads the digits
        // from RightPwd; after a change of code, check these too.
        HelpType[] ways = [HelpType.SwipeUp, HelpType.SwipeDown, HelpType.SwipeUp];
        // Drum d gets id 50 + d and place 2 + d, and lists the padlock and the earlier drums as
        // needed first: for the third drum, id 52, that is 1, 50 and 51.
        for (int d = 0; d < 3; d++)
            yield return Hint(50 + d, 2 + d, Action104.Step.SlidePwd1 + d, ways[d], drums[d], needPre: d == 0 ? [1] : d == 1 ? [1, 50] : [1, 50, 51],
                des: "turn drum " + (d + 1) + " to " + Action104.RightPwd[d], distance: 60);
        // Needs 52, the last drum, so the mirror is hinted only after the code has been entered.
        yield return Hint(3, 5, Action104.Step.GetMirror, HelpType.Click, mirrorTouch, needPre: [52], des: "take the mirror");
        // A drag hint names the bar item by id and gives a drop area, where a click hint gives the
        // node to touch.
        yield return Hint(4, 6, Action104.Step.UseMirror, HelpType.Drag, itemId: Action104.MirrorItemId, dragTo: mirrorRect, des: "set the mirror before the magician");
        yield return Hint(5, 7, Action104.Step.GetWand, HelpType.Click, wand, des: "take the wand");
        yield return Hint(6, 8, Action104.Step.UseWand, HelpType.Drag, itemId: Action104.WandItemId, dragTo: itemRect, des: "wave the wand at the table");
        yield return Hint(7, 9, Action104.Step.GetAnimal, HelpType.Click, animal, des: "take the rabbit");
        yield return Hint(8, 10, Action104.Step.UseAnimal, HelpType.Drag, itemId: Action104.AnimalItemId, dragTo: animalRect, des: "set the rabbit on the rug");
        yield return Hint(9, 11, Action104.Step.GetBroom, HelpType.Click, broom, des: "take the broom");
        yield return Hint(10, 12, Action104.Step.UseBroom, HelpType.Drag, itemId: Action104.BroomItemId, dragTo: broomRect, des: "give him the broom");
        // The same wand as in the earlier drag, but with its own step and target, so the item must
        // still be in the bar after the first wave. Its id, 20, is out of sequence; its place, 13,
        // sets the order.
        yield return Hint(20, 13, Action104.Step.UseWand2, HelpType.Drag, itemId: Action104.WandItemId, dragTo: birdRect, des: "wave the wand at the bird");
        yield return Hint(11, 14, Action104.Step.GetOldWand, HelpType.Click, oldWand, des: "take the old wand");
        yield return Hint(12, 15, Action104.Step.UseOldWand, HelpType.Drag, itemId: Action104.OldWandItemId, dragTo: dragonRect, des: "poke the dragon with it");
    }

    /// <summary>
    /// The bulb is listed although no hint mentions it: it can be picked up, but the hinted path
    /// does without it.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action104.MirrorItemId, A + "Mirror", "mirror"),
        Item(Action104.WandItemId, A + "Wand", "wand"),
        Item(Action104.AnimalItemId, A + "Rabbit", "rabbit"),
        Item(Action104.BroomItemId, A + "Broom", "broom"),
        Item(Action104.OldWandItemId, A + "OldWand", "old wand"),
        Item(Action104.LightItemId, A + "Bulb", "bulb"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The bar copies reuse the shapes and item ids of the scene objects but carry the Use
        // step, where the scene object carries the Get step.
        yield return Template(A + "Mirror", BarCopy("Mirror", 130, 170, Action104.Step.UseMirror, Action104.MirrorItemId).Add(MirrorShape("Picture")));
        yield return Template(A + "Wand", BarCopy("Wand", 160, 120, Action104.Step.UseWand, Action104.WandItemId).Add(WandShape("Picture", Robe)));
        yield return Template(A + "Rabbit", BarCopy("Rabbit", 140, 130, Action104.Step.UseAnimal, Action104.AnimalItemId)
            .With(C.Of(nameof(Move))).Add(new Node("RabbitSpine", 0, 0, 140, 130).With(C.Skeleton(Action104.Animal.Path))));
        // The broom is turned by -90 to lie flat, which is why its copy is 290 by 100 while the
        // shape is 290 high.
        yield return Template(A + "Broom", BarCopy("Broom", 290, 100, Action104.Step.UseBroom, Action104.BroomItemId).Add(BroomShape("Picture").Turned(-90)));
        yield return Template(A + "OldWand", BarCopy("OldWand", 160, 120, Action104.Step.UseOldWand, Action104.OldWandItemId).Add(WandShape("Picture", Wood2)));
        yield return Template(A + "Bulb", BarCopy("Bulb", 120, 130, Action104.Step.UseLight, Action104.LightItemId).Add(BulbShape("Picture")));
        // Joins the digits of RightPwd into one string and writes it with a margin of 6 inside a
        // picture of the note node's own size, 150 by 80.
        yield return new Asset(NotePicture, new VectorPicture(150, 80).Shape(ImageShape.Rectangle, 0, 0, 150, 80, NoteYellow)
            .Text(string.Concat(Action104.RightPwd), 6, 6, 144, 74, Ink, 52).ToJson());
        // Writes one picture for each digit from 0 to 9, since the drums can turn to any of them.
        // The size, 24 by 30, matches the Num node in a tile, and the invariant culture keeps the
        // text independent of the machine's settings.
        for (int digit = 0; digit < 10; digit++)
            yield return new Asset(Action104.DigitSprites + digit, new VectorPicture(24, 30).Text(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 24, 30, Ink, 28).ToJson());
        // Each language listed gets its own page picture under the path WordsSprite returns for
        // it. English must stay in the list, as pageImg starts with it.
        foreach (var language in new[] { Language.En, Language.Cn, Language.TW, Language.JP, Language.HY })
            yield return new Asset(Action104.WordsSprite(language), Level104Props.WordsPage(language).ToJson());
        foreach (var asset in Level104Props.Clips(A)) yield return asset;
        foreach (var prop in Level104Props.Skeletons()) yield return prop;
    }
}
