/*
 * Builds the scene, bindings, hint rows and assets of one puzzle level for the Action45 component.
 * The node fields are shared: the constructor hangs each visitor and his touch area on a stand,
 * Scene lists the nodes from the back plane to the front, Bind assigns the same objects to
 * Action45's fields, and Hints uses them as click and drop targets. Extras makes the clips,
 * skeleton props and item templates whose paths the nodes and Items refer to. Heights and delays
 * come from shared constants, so a node and the clip that moves it agree.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 45: a temple hall. A dog-head statue on the back wall holds three stones in its jaws over three
/// visitors; a sword on the left wall, a bundle hung from the ceiling, a brazier behind a wooden mask, a
/// flower on the right ledge and the door they would run out of.
/// </summary>
public sealed class Level45 : LevelBuild<Action45, Action45.Step>
{
    private const string A = "Action/Action045/";
    private const string SwordItem = A + "Sword", MatchItem = A + "Match", GemItem = A + "Gem";
    /// <summary>
    /// Carried by the visitors' colliders and given to the stones' collision relay; both must use
    /// the same tag for a falling stone to report a hit to CollidePeople.
    /// </summary>
    private const string PeopleTag = "People";
    /// <summary>
    /// Ground is the floor's upper edge: the floor node is centred at -800 and 260 tall, so its top
    /// is -800 + 130 = -670. The stands and the foot of the door frame rest on it, so move the
    /// floor and this value together.
    /// </summary>
    private const float Ground = -670, StoneY = -150;
    /// <summary>The stones fall fast enough to land before the frightened visitors set off, half a second after the fall.</summary>
    private const float StoneGravity = 3;
    /// <summary>
    /// Start and end heights of the two drops, used by the nodes and by the clips in Extras. The
    /// shelf is placed from MatchShelfY: its centre is 252 - 45 = 207 and it is 20 tall, so its top
    /// at 217 meets the bottom of the 70 tall match, 252 - 35 = 217.
    /// </summary>
    private const float MatchHangY = 380, MatchShelfY = 252, GemFlowerY = 400, GemDishY = 240;
    // The temple's own shades beside the palette's.
    private const string Sandstone = "#d8b774ff", Stone = "#8f8a80ff", TempleWall = "#e8d9b5ff", Course = "#cdb98fff", Column = "#d2bd8cff", FloorStone = "#b49a6eff",
        Dark = "#3a2c20ff", Rope = "#6b4f36ff", Bundle = "#a57c4eff", Rag = "#c9b28aff", GemBlue = "#3fb6d9ff", Blade = "#d7dde2ff", MatchStick = "#e8c07aff";
    private const string Ear = "#c9a35aff", Snout = "#cfa964ff", Jaw = "#b89150ff", Glow = "#ff2a1aff", Catch = "#5d6870ff", Lever = "#7f8b93ff",
        Flame = "#f39c12ff", Pot = "#c0634aff", Petal = "#e57fb0ff";

    public override int Number => 45;
    public override LevelFacts Facts => new(3, "the falling stones kill the three characters");

    // The third visitor stands far enough in that, struck down, he lies clear of the skip button.
    public readonly List<Node> stands = new[] { -300f, -20f, 280f }.Select((x, i) => new Node($"Stand{i + 1}", x, Ground, 10, 10)).ToList();
    /// <summary>
    /// Filled in the constructor because a C# field initializer cannot read another instance field,
    /// and this list is built from stands.
    /// </summary>
    public readonly List<Node> touches;
    public readonly List<Person> people;
    /// <summary>
    /// A kinematic body ignores gravity, so the stones stay in the jaws until the body is made
    /// dynamic, and only then does the gravity scale count. The centres are 110 apart and each box
    /// is 90 wide, which leaves 20 between neighbours, so they do not push each other apart when
    /// let go.
    /// </summary>
    public readonly List<Node> stones = new[] { -130f, -20f, 90f }.Select((x, i) => new Node($"Stone{i + 1}", x, StoneY, 100, 90)
        .With(C.Polygon(Stone, (0.1f, 0), (0.9f, 0), (1, 0.45f), (0.8f, 1), (0.2f, 1), (0, 0.5f)),
              C.Body(kinematic: true, gravity: StoneGravity, mass: 5), C.Box(90, 80),
              C.Relay<Action45>(RelayKind.Collision, PeopleTag, nameof(Action45.CollidePeople)))).ToList();
    public readonly Node dogHead = new Node("DogHead", -20, 60, 520, 480).With(C.Skeleton(Action45.DogHead.Path));
    public readonly Node stoneSpine = new Node("StoneTrap", -20, -250, 200, 60).With(C.Skeleton(Action45.StoneTrap.Path));
    /// <summary>
    /// Drop target for the gem, laid over the empty socket of the statue's skeleton: the statue is
    /// at (-20, 60) and the socket slot is offset by (60, 80), which gives (40, 140). gemParent
    /// marks the same point, so a change to the statue or its socket has to move both.
    /// </summary>
    public readonly Node gemRect = new("EyeSocket", 40, 140, 110, 110);
    public readonly Node gemParent = new("EyeGem", 40, 140, 10, 10);

    public readonly Node sword = new Node("Sword", -410, 100, 230, 80)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action45.Step.GetSword, Action45.SwordItemId)).OnLayer("UI");
    public readonly Node swordRect = new("Bundle", -400, 440, 150, 150);
    public readonly Node rag = new Node("Rag", -400, 470, 130, 90).Inactive()
        .With(C.Polygon(Rag, (0, 1), (1, 1), (0.85f, 0.3f), (0.65f, 0), (0.45f, 0.35f), (0.25f, 0.05f)));
    /// <summary>
    /// Starts inactive at its hanging height, and the drop clip animates this node's own position.
    /// The node holds only the touch area and the click; the picture is added as a child in Scene
    /// and so falls with it.
    /// </summary>
    public readonly Node match = new Node("MatchBox", -400, MatchHangY, 150, 70).Inactive()
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action45.Step.GetMatch, Action45.MatchItemId), C.Clips(A + Action45.MatchClip)).OnLayer("UI");
    public readonly Node matchRect = new("Brazier", -420, -250, 170, 170);
    public readonly Node fire = new Node("Fire", -420, -170, 120, 130).Inactive().With(C.Skeleton(Action45.Fire.Path));
    public readonly Node mask = new Node("Mask", -420, -215, 130, 150)
        .With(C.Polygon(WoodDark, (0.2f, 0), (0.8f, 0), (1, 0.6f), (0.8f, 1), (0.2f, 1), (0, 0.6f)));
    public readonly Node flower = new Node("Flower", 420, 360, 180, 240).With(C.Skeleton(Action45.Flower.Path));
    /// <summary>
    /// Unlike the sword and the match, its image does not ask for touch, so the gem is not
    /// clickable at the start. The action gets the node both as gemTouch and as gemAnim.
    /// </summary>
    public readonly Node gem = new Node("Gem", 420, GemFlowerY, 110, 110)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Click, Action45.Step.GetGem, Action45.GemItemId), C.Clips(A + Action45.GemClip)).OnLayer("UI");
    /// <summary>
    /// The point to run to, not the visible door. The wall is 1080 wide around 0, so its right edge
    /// is at 540, and x = 720 takes a runner past the door frame at 470 and out of view.
    /// </summary>
    private readonly Node exit = new("Door", 720, Ground, 10, 10);

    /// <summary>
    /// Builds people and touches index for index with stands. The click step is computed as
    /// ClickPeople1 + i, so the three ClickPeople members of Action45.Step must stay consecutive: i
    /// = 1 has to give ClickPeople2, which the hint row for touches[1] expects.
    /// </summary>
    public Level45()
    {
        // The visitors' own position is (0, 0) because they become children of the stands, which
        // hold the real x and the ground height.
        people = new[] { ("People1", 3), ("People2", 9), ("People3", 15) }
            .Select(p => new Person(p.Item1, 0, 0, p.Item2, new { isUseGravity = true }).WithBody(kinematic: true).TagCollider(PeopleTag))
            .ToList();
        // Each visitor is touched at his upper body, clear of the hint and skip buttons; the third only turns to the brazier once it burns.
        touches = stands.Select((s, i) => new Node($"Visitor{i + 1}", 0, 216, 150, 170)
            .With(C.Image(Touchable, outline: false, touch: i != 2), C.Input(TouchType.Click, Action45.Step.ClickPeople1 + i)).OnLayer("UI")).ToList();
        // Add changes the stand in place. Person and touch area share one parent, so moving a
        // stand moves both and the touch area stays on its visitor.
        for (int i = 0; i < 3; i++) stands[i].Add(people[i].Root, touches[i]);
    }

    /// <summary>
    /// Later nodes cover earlier ones, so the order matters. Pictures are attached to the shared
    /// node fields as the sequence runs, so enumerate it once per instance; a second pass would
    /// attach them again.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the temple's wall of blocks, its columns, the statue.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(TempleWall, outline: false));
        for (int row = 0; row < 9; row++)
            yield return new Node($"Course{row}", 0, -600 + row * 140, 1080, 6).With(C.Image(Course, outline: false));
        yield return new Node("ColumnL", -300, -100, 70, 1140).With(C.Image(Column));
        yield return new Node("ColumnR", 260, -100, 70, 1140).With(C.Image(Column));
        yield return dogHead;
        yield return gemRect;
        foreach (var s in stones) yield return s;
        yield return stoneSpine;
        yield return gemParent;
        // The left wall: the bundle on its rope, the shelf the match lands on, the sword, the brazier.
        yield return new Node("BundleRope", -400, 560, 8, 120).With(C.Image(Rope, outline: false));
        yield return swordRect.With(C.Image(Bundle, ImageShape.Ellipse));
        yield return rag;
        yield return new Node("Shelf", -400, MatchShelfY - 45, 200, 20).With(C.Image(Wood));
        yield return match.Add(MatchShape());
        yield return new Node("Rack", -410, 60, 240, 16).With(C.Image(WoodDark));
        yield return sword.Add(SwordShape());
        // Bowl, fire and mask must keep this order: the flame sits in the bowl, and the mask,
        // yielded last, hides both. The bowl fills only the part of its node above 0.45 of the
        // height.
        yield return matchRect.With(C.Polygon(Metal, (0, 1), (1, 1), (0.75f, 0.45f), (0.25f, 0.45f)))
            .Add(new Node("Leg", 0, -60, 24, 60).With(C.Image(Metal)));
        yield return fire;
        yield return mask.Add(new Node("EyeL", -25, 20, 24, 30).With(C.Image(Ink, ImageShape.Ellipse)), new Node("EyeR", 25, 20, 24, 30).With(C.Image(Ink, ImageShape.Ellipse)),
            new Node("Mouth", 0, -35, 60, 16).With(C.Image(Ink, outline: false)));
        // The right wall: the flower on its ledge and the dish under it, the door.
        yield return new Node("Ledge", 420, 230, 220, 20).With(C.Image(WoodDark));
        // Placed from GemDishY: the centre is 240 - 55 = 185 and the top 197, while the 90 tall
        // gem shape that lands at 240 reaches down to 195, so it rests just inside the rim.
        yield return new Node("Dish", 420, GemDishY - 55, 140, 24).With(C.Image(Metal, ImageShape.Ellipse));
        yield return flower;
        // The GemItem template repeats this polygon, so change both together or the gem will look
        // different once it is picked up.
        yield return gem.Add(new Node("Shape", 0, 0, 80, 90).With(C.Polygon(GemBlue, (0.5f, 0), (1, 0.6f), (0.75f, 1), (0.25f, 1), (0, 0.6f))));
        yield return new Node("DoorFrame", 470, Ground + 150, 140, 300).With(C.Image(WoodDark, radius: 8))
            .Add(new Node("Dark", 0, -10, 100, 270).With(C.Image(Dark, outline: false)));
        // Front plane: the visitors, the floor.
        foreach (var s in stands) yield return s;
        yield return exit;
        yield return new Node("Floor", 0, -800, 1080, 260).With(C.Image(FloorStone, outline: false), C.Box(1080, 260));
    }

    /// <summary>
    /// The sword prop in Extras draws the same figure in units around its bone: the blade here,
    /// centred at 30 and 160 wide, runs from -50 to 110 like the prop's points. Edit them as a
    /// pair.
    /// </summary>
    private static Node SwordShape() => new Node("Shape", 0, 0, 230, 80).Add(
        new Node("Blade", 30, 0, 160, 22).With(C.Polygon(Blade, (0, 0), (0.9f, 0), (1, 0.5f), (0.9f, 1), (0, 1))),
        new Node("Guard", -55, 0, 16, 60).With(C.Image(Yellow)),
        new Node("Grip", -85, 0, 50, 16).With(C.Image(WoodDark)));

    private static Node MatchShape() => new Node("Shape", 0, 0, 150, 70).Add(
        new Node("Stick", 0, 0, 110, 14).With(C.Image(MatchStick)),
        new Node("Head", 58, 0, 24, 24).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// Fields are named through nameof, so renaming a member of Action45 breaks the build here
    /// instead of leaving a field unset. One node can fill several fields, as the match does for
    /// matchGo, matchAnim and matchTouch. movePoints takes a list, hence the single exit wrapped in
    /// one.
    /// </summary>
    protected override void Bind(LevelComponent<Action45> level) => level
        .Cast(people)
        .Set(nameof(Action45.movePoints), new List<Node> { exit })
        .Set(nameof(Action45.people1Rect), stands[0])
        .Set(nameof(Action45.people3Rect), stands[2])
        .Set(nameof(Action45.people1Touch), touches[0])
        .Set(nameof(Action45.people2Touch), touches[1])
        .Set(nameof(Action45.people3Touch), touches[2])
        .Set(nameof(Action45.swordRect), swordRect)
        .Set(nameof(Action45.matchRect), matchRect)
        .Set(nameof(Action45.ragGo), rag)
        .Set(nameof(Action45.matchGo), match)
        .Set(nameof(Action45.matchAnim), match)
        .Set(nameof(Action45.matchTouch), match)
        .Set(nameof(Action45.fireGo), fire)
        .Set(nameof(Action45.maskGo), mask)
        .Set(nameof(Action45.flowerSpine), flower)
        .Set(nameof(Action45.gemAnim), gem)
        .Set(nameof(Action45.gemTouch), gem)
        .Set(nameof(Action45.gemRect), gemRect)
        .Set(nameof(Action45.gemParent), gemParent)
        .Set(nameof(Action45.dogHeadSpine), dogHead)
        .Set(nameof(Action45.stoneSpine), stoneSpine)
        .Set(nameof(Action45.stoneRigList), stones);

    // Following these rows in order must win the level.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Action45.Step.GetSword, HelpType.Click, sword, des: "take the sword"),
        Hint(2, 2, Action45.Step.UseSword, HelpType.Drag, itemId: Action45.SwordItemId, dragTo: swordRect, des: "cut the bundle down"),
        Hint(3, 3, Action45.Step.GetMatch, HelpType.Click, match, des: "take the match"),
        Hint(4, 4, Action45.Step.UseMatch, HelpType.Drag, itemId: Action45.MatchItemId, dragTo: matchRect, des: "light the brazier"),
        Hint(5, 5, Action45.Step.ClickPeople1, HelpType.Click, touches[0], des: "turn the first visitor to the statue"),
        Hint(6, 6, Action45.Step.ClickPeople2, HelpType.Click, touches[1], des: "set the trap over the second visitor"),
        Hint(7, 7, Action45.Step.ClickPeople3, HelpType.Click, touches[2], des: "turn the third visitor to the fire"),
        Hint(8, 8, Action45.Step.GetGem, HelpType.Click, gem, des: "take the gem"),
        Hint(9, 9, Action45.Step.UseGem, HelpType.Drag, itemId: Action45.GemItemId, dragTo: gemRect, des: "set the gem in the statue's eye"),
    ];

    /// <summary>
    /// Each id has to match the clickable node and the template's drag input, and each path the one
    /// given to Template in Extras.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
        [Item(Action45.SwordItemId, SwordItem, "sword"), Item(Action45.MatchItemId, MatchItem, "match"), Item(Action45.GemItemId, GemItem, "gem")];

    protected override IEnumerable<Asset> Extras()
    {
        // The match falls until 0.45, bounces up by 14 and comes to rest at MatchDropEndDelay,
        // which is also the clip's length. Keys have to run forward in time, so that constant must
        // stay above 0.55. The empty path makes the curve act on the animated node itself.
        yield return new Asset(A + Action45.MatchClip, Keys.Clip(Action45.MatchClip, Action45.MatchDropEndDelay,
            Keys.Curve("", "anchoredPosition.y", [(0, MatchHangY), (0.45f, MatchShelfY), (0.55f, MatchShelfY + 14), (Action45.MatchDropEndDelay, MatchShelfY)])));
        // The same drop with a bounce of 12, so GemDropDownEndDelay must exceed 0.55 too. The
        // first key equals the node's starting height, which keeps the gem from jumping as the
        // clip begins.
        yield return new Asset(A + Action45.GemClip, Keys.Clip(Action45.GemClip, Action45.GemDropDownEndDelay,
            Keys.Curve("", "anchoredPosition.y", [(0, GemFlowerY), (0.45f, GemDishY), (0.55f, GemDishY + 12), (Action45.GemDropDownEndDelay, GemDishY)])));
        // The attack shakes the head until 1.5, holds the jaw until 1.8, lowers it by 70 until 2.1
        // and fades it out by 2.5. The eye has a white fill and a separate red tint, so the colour
        // keys alone set its shade; on the jaw a White tint keeps the fill and only the alpha
        // changes.
        yield return new Prop("doghead", typeof(Action45.DogHead))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jaw", "body", y: -200), Prop.Bone("eye", "body", x: -80, y: 80))
            .Slot("earL", "body", ImageShape.Polygon, new { points = new[] { -200, 120, -110, 170, -170, 300 }, fill = Ear })
            .Slot("earR", "body", ImageShape.Polygon, new { points = new[] { 160, 120, 70, 170, 130, 300 }, fill = Ear })
            .Slot("head", "body", ImageShape.RoundedRectangle, new { y = 50, width = 340, height = 300, radius = 90, fill = Sandstone })
            .Slot("snout", "body", ImageShape.RoundedRectangle, new { y = -110, width = 360, height = 150, radius = 50, fill = Snout })
            .Slot("nose", "body", ImageShape.Ellipse, new { y = -50, width = 70, height = 44, fill = Dark })
            .Slot("socket", "body", ImageShape.Circle, new { x = 60, y = 80, radius = 34, fill = Dark })
            .Slot("eye", "eye", ImageShape.Circle, new { radius = 30, fill = White }, Red)
            .Slot("jaw", "jaw", ImageShape.RoundedRectangle, new { y = -10, width = 320, height = 60, radius = 24, fill = Jaw })
            .Anim(Action45.DogHead.Idle, 1)
            .Anim(Action45.DogHead.Attack, 2.5f,
                Keys.All(Keys.Rotate("body", (0, 0), (0.3f, 4), (0.6f, -4), (0.9f, 4), (1.2f, -4), (1.5f, 0)),
                    Keys.Move("jaw", (0, 0, 0), (1.8f, 0, 0), (2.1f, 0, -70), (2.5f, 0, -70))),
                Keys.All(Keys.Colour("eye", (0, Red), (0.4f, Glow), (0.8f, Red), (1.2f, Glow), (2.5f, Glow)),
                    Keys.Colour("jaw", (0, White), (2.1f, White), (2.5f, WithAlpha(White, 0x00)))))
            .Asset();
        // The bar is offset by 40 from the lever bone and 90 wide, so it turns about its left end.
        // The last key is at 2.5, so a shorter People2AdjustEndDelay would cut the movement off.
        yield return new Prop("stonetrap", typeof(Action45.StoneTrap))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", x: -80))
            .Slot("catch", "body", ImageShape.Rectangle, new { width = 180, height = 14, fill = Catch })
            .Slot("lever", "lever", ImageShape.Rectangle, new { x = 40, width = 90, height = 12, fill = Lever })
            .Anim(Action45.StoneTrap.Idle, 1)
            .Anim(Action45.StoneTrap.SetUp, Action45.People2AdjustEndDelay, Keys.Rotate("lever", (0, 0), (0.6f, -40), (1.2f, -30), (2.5f, -40)))
            .Asset();
        // Burn stretches the flame by 8 percent one way while squeezing it the other, and ends at
        // the scale it began with, so it can repeat without a jump.
        yield return new Prop("fire", typeof(Action45.Fire))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("outer", "body", ImageShape.Polygon, new { points = new[] { -50, -50, 50, -50, 30, 20, 0, 65, -30, 20 }, fill = Flame })
            .Slot("inner", "body", ImageShape.Polygon, new { points = new[] { -25, -50, 25, -50, 12, 0, 0, 30, -12, 0 }, fill = Yellow, outlineWidth = 0 })
            .Anim(Action45.Fire.Burn, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.08f, 0.92f), (0.6f, 1, 1)))
            .Asset();
        // Petals and bud hang on the bloom bone and so open together while pot and stem stay
        // still; the bud fades by 0.4 and uncovers what lies behind it. The bone is at 360 + 40 =
        // 400 in the scene, which is GemFlowerY.
        yield return new Prop("flower", typeof(Action45.Flower))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bloom", "body", y: 40))
            .Slot("pot", "body", ImageShape.Polygon, new { points = new[] { -45, -120, 45, -120, 55, -60, -55, -60 }, fill = Pot })
            .Slot("stem", "body", ImageShape.Rectangle, new { y = -20, width = 10, height = 90, fill = Green })
            .Slot("petalL", "bloom", ImageShape.Ellipse, new { x = -40, width = 70, height = 44, fill = Petal })
            .Slot("petalR", "bloom", ImageShape.Ellipse, new { x = 40, width = 70, height = 44, fill = Petal })
            .Slot("bud", "bloom", ImageShape.Ellipse, new { y = 10, width = 70, height = 80, fill = Petal })
            .Anim(Action45.Flower.Idle, 1)
            .Anim(Action45.Flower.Open, 0.6f, Keys.All(Keys.Scale("bloom", (0, 1, 1), (0.3f, 1.3f, 0.8f), (0.6f, 1.2f, 0.9f)), Keys.Rotate("bloom", (0, 0), (0.3f, -15), (0.6f, 0))),
                Keys.Colour("bud", (0, White), (0.4f, WithAlpha(White, 0x00))))
            .Asset();
        yield return new Prop("sword", typeof(Action45.Sword))
            .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -50, -11, 90, -11, 110, 0, 90, 11, -50, 11 }, fill = Blade })
            .Slot("guard", "body", ImageShape.Rectangle, new { x = -55, width = 16, height = 60, fill = Yellow })
            .Slot("grip", "body", ImageShape.Rectangle, new { x = -85, width = 50, height = 16, fill = WoodDark })
            .Anim(Action45.Sword.Idle, 1)
            .Anim(Action45.Sword.Cut, Action45.UseSwordEndDelay, Keys.Rotate("body", (0, 0), (0.3f, 40), (0.6f, -50), (1, -50), (1.5f, 0)))
            .Asset();
        // The flame's tint starts at alpha 0, so an unlit match shows none. Light brings it in by
        // 0.15 and turns it yellow by 0.5, so UseMatchEndDelay must not be shorter than that.
        yield return new Prop("match", typeof(Action45.Match))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("flame", "body", x: 62))
            .Slot("stick", "body", ImageShape.Rectangle, new { width = 110, height = 14, fill = MatchStick })
            .Slot("head", "body", ImageShape.Circle, new { x = 58, radius = 12, fill = Red })
            .Slot("flame", "flame", ImageShape.Polygon, new { points = new[] { -10, 0, 0, -14, 14, 0, 0, 34 }, fill = White }, WithAlpha(White, 0x00))
            .Anim(Action45.Match.Idle, 1)
            .Anim(Action45.Match.Light, Action45.UseMatchEndDelay, slotKeys: Keys.Colour("flame", (0, WithAlpha(White, 0x00)), (0.15f, Flame), (0.5f, Yellow)))
            .Asset();
        // The templates are the dragged forms of the items: they keep the scene node's size, but
        // report the Use step on a drag where the scene node reports the Get step on a click.
        yield return Template(SwordItem, new Node("Sword", 0, 0, 230, 80).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action45.Step.UseSword, Action45.SwordItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 230, 80).With(C.Skeleton(Action45.Sword.Path))));
        yield return Template(MatchItem, new Node("Match", 0, 0, 150, 70).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action45.Step.UseMatch, Action45.MatchItemId, isItem: true))
            .Add(new Node("Spine", 0, 0, 150, 70).With(C.Skeleton(Action45.Match.Path))));
        // The gem is a plain shape with no skeleton, as Extras defines no animation for its use.
        yield return Template(GemItem, new Node("Gem", 0, 0, 110, 110).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action45.Step.UseGem, Action45.GemItemId, isItem: true))
            .Add(new Node("Shape", 0, 0, 80, 90).With(C.Polygon(GemBlue, (0.5f, 0), (1, 0.6f), (0.75f, 1), (0.25f, 1), (0, 0.6f)))));
    }
}
