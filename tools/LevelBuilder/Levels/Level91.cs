/*
 * Builds level 91 as data: nodes with their pictures, inputs and skeletons, the wiring into
 * Action91's fields, the hint rows and the skeleton assets. Field initialisers make the nodes that
 * stand alone, and the constructor makes or completes those that refer to other nodes. Scene
 * yields the top nodes from back to front, and Bind hands the same node objects to Action91 by
 * field name, so a replaced node must be replaced in both. The shelf's drop distances computed
 * here drive the fall animation in Level91Props.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level91Props;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 91: a study. On the left the wall shelf over the side table with the desk phone and its note,
/// character 1 under the shelf; on the right the desk with the mobile and the lens, the four books on the
/// floor before it, character 0 beside it. The keypad, the mobile and the lens open over the room.
/// </summary>
public sealed class Level91 : LevelBuild<Action91, Action91.Step>
{
    private const string KeySkeleton = "Spine/mission_91/key_SkeletonData", PadSkeleton = "Spine/mission_91/pad_SkeletonData";
    /// <summary>
    /// Room coordinates start at the centre of the 1080 by 1920 wall, with y upwards. The two drops
    /// below follow from these values: ShelfDrop = -480 + 300 * 0.8 - 230 = -470 leaves the board
    /// 240 above Ground, and FloorDrop = -480 + 40 - 230 = -670 leaves it 40 above.
    /// </summary>
    private const float Ground = -480, ShelfX = -250, ShelfY = 230, TableX = -380, TableTop = -290, DeskX = 250, DeskTop = -260, CastScale = 0.8f;
    /// <summary>How far the shelf's board drops: from the wall onto the heads of those under it.</summary>
    public const float ShelfDrop = Ground + 300 * CastScale - ShelfY, FloorDrop = Ground + 40 - ShelfY;
    /// <summary>
    /// Shared by the nine points and the area round them: that area is 3 * 150 + 60 = 510 square
    /// about y = -40, so it still fits the 520 wide mobile.
    /// </summary>
    private const float PointSpacing = 150, PatternY = -40;
    private const string Wallpaper = "#d9e4dcff", Skirting = "#6d8a74ff", Parquet = "#a97c50ff", Note = "#fff176ff", Desk = "#8d6e63ff";
    private const string BookRed = "#e57373ff", BookBlue = "#64b5f6ff", BookGreen = "#81c784ff", BookOrange = "#ffb74dff", CallPink = "#ffebeeff";
    /// <summary>
    /// Indexed by book and, for the first three, by app. The hints name the books by colour, so
    /// keep this order with them.
    /// </summary>
    private static readonly string[] BookColours = [BookRed, BookBlue, BookGreen, BookOrange];

    public override int Number => 91;
    public override LevelFacts Facts => new(2, "the one under the shelf, and the one waiting at the ringing phone");

    public readonly List<Person> cast =
    [
        new Person("People0", 440, Ground, 11),
        new Person("People1", -150, Ground, 32),
    ];
    /// <summary>
    /// The exit at x = 800 lies beyond the wall's right edge at 540, so whoever walks there leaves
    /// the picture.
    /// </summary>
    public readonly List<Node> points = [new("AtThePhone", -270, Ground, 10, 10), new("Exit", 800, Ground, 10, 10)];

    /// <summary>
    /// The drawn base reaches 50 below the node's centre, so a centre at TableTop + 50 stands the
    /// phone on the table.
    /// </summary>
    public readonly Node deskPhone = new Node("DeskPhone", TableX, TableTop + 50, 180, 110)
        .With(C.Skeleton(Action91.DeskPhone.Path, touch: true), C.Input(TouchType.Click, Action91.Step.OpenLevel1Phone)).OnLayer("UI");
    public readonly Node mobile = new Node("Mobile", DeskX + 90, DeskTop + 90, 120, 180)
        .With(C.Skeleton(Action91.Mobile.Path, touch: true), C.Input(TouchType.Click, Action91.Step.OpenLevel2Phone)).OnLayer("UI");
    public readonly Node lensOnDesk = new Node("Lens", DeskX - 80, DeskTop + 70, 170, 140)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action91.Step.OpenLens)).OnLayer("UI");
    public readonly Node shelf = new Node("Shelf", ShelfX, ShelfY, 10, 10).With(C.Skeleton(Action91.Shelf.Path));
    /// <summary>
    /// Drop target of the four book hints. It covers y 235 to 365, just above the board, and
    /// nothing here ties it to the board's bone, so the fall animation does not carry it along.
    /// </summary>
    public readonly Node bookRect = new("ShelfTop", ShelfX, ShelfY + 70, ShelfWidth, 130);
    /// <summary>The books' places on the shelf; they go down with its board.</summary>
    public readonly Node shelfBooks;
    /// <summary>
    /// The slots lie at x = -120, -40, 40 and 120 from the board's middle. At y = 68 a book 110
    /// high has its bottom at 13, the top face of the 26 thick board.
    /// </summary>
    public readonly List<Node> bookSlots = Enumerable.Range(0, 4).Select(i => new Node("Slot" + i, (i - 1.5f) * 80, 68, 70, 110)).ToList();
    public readonly List<Node> books;

    // the keypad
    public readonly Node pad = new Node("KeypadPanel", 0, 60, 420, 620).Inactive();
    public readonly Node padSpine = new Node("Spine", 0, 0, 420, 620).With(C.Skeleton(PadSkeleton));
    public readonly Node padClose = Keypad.CloseButton(Action91.Step.CloseLevel1Phone, 170, 340);
    private readonly List<Node> keys;
    private readonly Node display;

    // the mobile's pop-up
    public readonly Node phoneGo = new Node("MobilePopup", 0, 80, MobileWidth, MobileHeight).Inactive();
    public readonly Node phoneScreen = new Node("Screen", 0, 0, MobileWidth, MobileHeight).With(C.Skeleton(Action91.PhoneScreen.Path));
    public readonly List<Node> pages;
    public readonly Node patternArea = new("PatternArea", 0, PatternY, 3 * PointSpacing + 60, 3 * PointSpacing + 60);
    public readonly List<Node> phonePoints;
    public readonly Node anchor = new("Finger", 0, 0, 20, 20);
    public readonly Node missedCall = new Node("MissedCall", 0, 330, 360, 130)
        .With(C.Image(CallPink, ImageShape.RoundedRectangle, touch: true, radius: 20), C.Input(TouchType.Click, Action91.Step.ClickMissedCalls)).OnLayer("UI");
    public readonly List<Node> apps;
    public readonly Node phoneClose = Keypad.CloseButton(Action91.Step.CloseLevel2Phone, MobileWidth / 2 - 20, MobileHeight / 2 - 20, "CloseMobile");

    // the lens's pop-up
    public readonly Node lensGo = new Node("LensPopup", 0, 100, ViewSize + 80, ViewSize + 80).Inactive();
    public readonly Node lensView = new Node("View", 0, 0, ViewSize, ViewSize).With(C.Skeleton(Action91.LensView.Path));
    public readonly Node lensFrame = new Node("Rim", 0, 0, ViewSize + 60, ViewSize + 60).With(C.Skeleton(Action91.LensFrame.Path));
    /// <summary>The lens's turning ring: a long press circling it turns it, its knob shows the angle.</summary>
    public readonly Node lensRing = new Node("Ring", 0, 0, ViewSize + 60, ViewSize + 60).Turned(60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.LongPress, Action91.Step.ScrollLens)).OnLayer("UI");
    public readonly Node lensClose = Keypad.CloseButton(Action91.Step.CloseLens, ViewSize / 2 + 20, ViewSize / 2 + 20, "CloseLens");

    public Level91()
    {
        // The same CastScale enters ShelfDrop, so a change of scale also moves the height at which
        // the board meets the heads.
        foreach (var p in cast) p.Root.Scaled(CastScale);
        cast[1].FacingRight();
        // Key d raises Input0 + d and takes text number 10 + d, so key 7 gives Input0 + 7 and text
        // 17. The digit steps must stay consecutive in Action91.Step, and other texts (1 and 2
        // here) must keep clear of the keys' numbers.
        keys = Keypad.SkeletonKeys(KeySkeleton, d => Action91.Step.Input0 + d, d => Say(10 + d, Same(Digit(d))));
        (display, var slots) = Keypad.Display(Action91.RightPwd.Count, 0, 250);
        // The display above has one slot per digit of RightPwd. The component is given the slots'
        // parents, and the "!" checks nothing at run time, so Display has to return slots that are
        // already attached.
        deskPhone.With(C.Of(nameof(NumKeyboard), new
        {
            keyboardGo = pad, keyboardSpine = padSpine, inputSpineList = keys, outputNumList = slots.Select(s => s.Parent!).ToList(), touchTarget = deskPhone,
        }));
        // The follower copies the shelf skeleton's "board" bone, so the slots and what is put in
        // them move with it. The bone name must match the one in the Shelf prop. A field
        // initialiser could not read shelf or bookSlots, hence the place here.
        shelfBooks = new Node("ShelfBooks", ShelfX, ShelfY, 10, 10)
            .With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(shelf), boneName = "board", followSkeletonFlip = false }))
            .Add(bookSlots);
        // The books stand at x = -60, 50, 160 and 270. Book i raises DragBook1 + i, so the four
        // drag steps must be consecutive and in the same order.
        books = Enumerable.Range(0, 4).Select(i => new Node("Book" + (i + 1), -60 + i * 110, Ground + 60, 70, 110)
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action91.Step.DragBook1 + i)).OnLayer("UI")
            .Add(BookShape("Picture", BookColours[i]))).ToList();
        phonePoints = Enumerable.Range(1, 9).Select(n => PatternPoint(n)).ToList();
        apps = Enumerable.Range(0, 3).Select(i => new Node("App" + (i + 1), (i - 1) * 140, 200, 110, 110)
            .With(C.Image(BookColours[i], ImageShape.RoundedRectangle, touch: true, radius: 24), C.Input(TouchType.Click, Action91.Step.ClickApp1 + i)).OnLayer("UI")).ToList();
        // The index is the page: 0 the pattern, 1 the home page, 2 the calls. Bind passes the list
        // on as it stands, so a new order changes what each index means.
        pages =
        [
            new Node("PatternPage", 0, 0, MobileWidth, MobileHeight).Inactive().Add(patternArea).Add(phonePoints).Add(anchor),
            new Node("HomePage", 0, 0, MobileWidth, MobileHeight).Inactive().Add(apps),
            new Node("CallsPage", 0, 0, MobileWidth, MobileHeight).Inactive().Add(missedCall.Add(
                new Node("Handset", -120, 0, 80, 40).Turned(-30).With(C.Image(Missed, ImageShape.RoundedRectangle, radius: 16)),
                Label.Plate("Missed", Say(1, new Words("Missed call", "未接来电", "未接來電", "不在着信", "부재중 전화")), 50, 0, 240, 70, CallPink, Missed, 32))),
        ];
        // Later children lie over earlier ones, so the close button stays above the pages. The
        // pages are siblings of phoneScreen, so the scaling of its skeleton's body does not scale
        // them.
        phoneGo.Add(phoneScreen).Add(pages).Add(phoneClose);
        // Both are children of the ring, so they turn with it. The knob sits 220 + 20 = 240 from
        // the centre, on the rim that ends at 250, and the grip's alpha 0x28 is 40 of 255, a faint
        // tint.
        lensRing.Add(new Node("Grip", 0, 0, ViewSize + 60, ViewSize + 60).With(C.Image(WithAlpha(Brass, 0x28), ImageShape.Circle, outline: false)),
            new Node("Knob", 0, ViewSize / 2 + 20, 50, 50).With(C.Image(Brass, ImageShape.Circle)));
        // The close button at (240, 240) lies within the ring's 500 square, so it has to come
        // after the ring to be on top there.
        lensGo.Add(lensView, lensFrame, lensRing, lensClose);
        pad.Add(padSpine, display, padClose, new Node("KeyGrid", 0, -20, 10, 10).Add(keys));
    }

    /// <summary>A point of the pattern: its dot, and the line piece a stroke stretches from it (drawn from its right end, hidden until drawn).</summary>
    private static Node PatternPoint(int n)
    {
        // The line's centre at -LineUnit / 2 + 30 puts its right end at 30, half the piece's width
        // of 60. That is the pivot, so turning or stretching the piece leaves this end in place.
        var piece = new Node(Action91.PointPrefix + n, Action91.LineRest.X, 0, 60, 100).PivotAt(1, 0.5f)
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Action91.Step.Drag1 + (n - 1))).OnLayer("UI")
            .Add(new Node("Line", -Action91.LineUnit / 2 + 30, 0, Action91.LineUnit, 16).Inactive().With(C.Image(Yellow, outline: false)));
        // Points run in rows of three from the top left, and the row needs integer division. n = 6
        // gives column 5 % 3 - 1 = 1 and row 1 - 5 / 3 = 0, so it lies at (150, -40); n = 1 lies
        // at (-150, 110).
        return new Node("Point" + n, ((n - 1) % 3 - 1) * PointSpacing, PatternY + (1 - (n - 1) / 3) * PointSpacing, 100, 100)
            .With(C.Image(White, ImageShape.Circle)).Add(piece);
    }

    private static Node BookShape(string name, string colour) => new Node(name, 0, 0, 70, 110).Add(
        new Node("Cover", 0, 0, 64, 104).With(C.Image(colour, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Spine", -24, 0, 10, 100).With(C.Image(WithAlpha(Ink, 0x60), outline: false)),
        new Node("Band", 6, 20, 40, 10).With(C.Image(White, outline: false)));

    private static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// The five arguments are the languages in the order of the missed-call text: English,
    /// simplified Chinese, traditional Chinese, Japanese, Korean.
    /// </summary>
    private static Words Same(string text) => new(text, text, text, text, text);

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the wall, the skirting, the shelf on the wall, the note with the code.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(Wallpaper, outline: false));
        // Centred 240 below Ground and 480 high, it runs from Ground down to -960, the wall's
        // lower edge.
        yield return new Node("Floor", 0, Ground - 240, 1080, 480).With(C.Image(Parquet, outline: false));
        yield return new Node("Skirting", 0, Ground + 10, 1080, 20).With(C.Image(Skirting, outline: false));
        yield return shelf;
        yield return bookRect;
        yield return shelfBooks;
        // The text is joined from RightPwd, which also sets the number of display slots, so a
        // changed password changes the note with it.
        yield return new Node("Note", TableX - 30, TableTop + 220, 200, 120).Turned(4).With(C.Image(Note))
            .Add(Label.Caption(Say(2, Same(string.Concat(Action91.RightPwd.Select(Digit)))), 0, 0, 170, 70, font: 52));
        // Middle plane: the side table with the desk phone, the desk with the lens and the mobile.
        yield return new Node("SideTable", TableX, TableTop - 10, 220, 20).With(C.Image(WoodDark));
        // The leg is 190 high about y = -395, so it runs from the middle of the table board at
        // -300 to 10 below the floor line and leaves no gap at either end. The desk's legs follow
        // the same sum.
        yield return new Node("SideTableLeg", TableX, (TableTop + Ground) / 2 - 10, 24, TableTop - Ground).With(C.Image(WoodDark));
        yield return deskPhone;
        yield return new Node("Desk", DeskX, DeskTop - 10, 420, 24).With(C.Image(Desk));
        yield return new Node("DeskLegL", DeskX - 180, (DeskTop + Ground) / 2 - 10, 24, DeskTop - Ground).With(C.Image(Desk));
        yield return new Node("DeskLegR", DeskX + 180, (DeskTop + Ground) / 2 - 10, 24, DeskTop - Ground).With(C.Image(Desk));
        yield return lensOnDesk.Add(new Node("Handle", 40, -30, 24, 80).Turned(45).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Glass", -15, 15, 100, 100).With(C.Image(Glass, ImageShape.Circle)),
            new Node("Rim", -15, 15, 110, 110).With(C.Image(Clear, ImageShape.Circle)));
        yield return mobile;
        foreach (var p in points) yield return p;
        // Front plane: the books on the floor, the cast; the pop-ups open over all.
        foreach (var b in books) yield return b;
        foreach (var p in cast) yield return p.Root;
        yield return pad;
        yield return phoneGo;
        yield return lensGo;
    }

    /// <summary>
    /// deskPhone goes to three fields because that one node carries the skeleton, the touch image
    /// and the NumKeyboard. Mind the names: phoneSpine is the mobile on the desk and
    /// level2PhoneSpine its pop-up screen, while lensSpine is the rim and lensRenderSpine the view.
    /// </summary>
    protected override void Bind(LevelComponent<Action91> level) => level
        .Cast(cast)
        .Set(nameof(Action91.movePoints), points)
        .Set(nameof(Action91.level1PhoneSpine), deskPhone)
        .Set(nameof(Action91.level2PhoneSpine), phoneScreen)
        .Set(nameof(Action91.lensSpine), lensFrame)
        .Set(nameof(Action91.lensRenderSpine), lensView)
        .Set(nameof(Action91.phoneSpine), mobile)
        .Set(nameof(Action91.bookSpine), shelf)
        .Set(nameof(Action91.level1PhoneTouch), deskPhone)
        .Set(nameof(Action91.bookRect), bookRect)
        .Set(nameof(Action91.keyboard), deskPhone)
        .Set(nameof(Action91.lensGo), lensGo)
        .Set(nameof(Action91.lensRect), lensRing)
        .Set(nameof(Action91.phonePoints), phonePoints)
        .Set(nameof(Action91.phonePages), pages)
        .Set(nameof(Action91.phoneGo), phoneGo)
        .Set(nameof(Action91.anchorPos), anchor)
        .Set(nameof(Action91.bookParents), bookSlots)
        .Set(nameof(Action91.phoneAreaRect), patternArea);

    // Following these rows in order wins: the code on the note leaves the missed calls, the call back through the unlocked
    // mobile rings the desk phone and brings character 0 under the shelf, and the four books bring it down.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, HelpMgr.NeverListedImportance, Action91.Step.OpenLevel1Phone, HelpType.Click, deskPhone, des: "open the desk phone's keypad"),
        Hint(2, 1, Action91.Step.Input0, HelpType.Password91, deskPhone, needPre: [1], des: "type the number on the note"),
        Hint(3, HelpMgr.NeverListedImportance, Action91.Step.OpenLevel2Phone, HelpType.Click, mobile, des: "look at the mobile"),
        Hint(4, 2, Action91.Step.ClickMissedCalls, HelpType.Click, missedCall, needPre: [3], des: "call back the missed call"),
        Hint(5, 3, Action91.Step.Drag1, HelpType.Password91_1, phonePoints[0], needPre: [3], des: "draw the pattern the lens shows"),
        Hint(6, 4, Action91.Step.DragBook1, HelpType.Drag, dragFrom: books[0], dragTo: bookRect, des: "put the red book on the shelf"),
        Hint(7, 5, Action91.Step.DragBook2, HelpType.Drag, dragFrom: books[1], dragTo: bookRect, des: "put the blue book on the shelf"),
        Hint(8, 6, Action91.Step.DragBook3, HelpType.Drag, dragFrom: books[2], dragTo: bookRect, des: "put the green book on the shelf"),
        Hint(9, 7, Action91.Step.DragBook4, HelpType.Drag, dragFrom: books[3], dragTo: bookRect, des: "put the last book on the shelf"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        yield return new Asset(KeySkeleton, Keypad.KeySkeleton());
        // The size has to match the 420 by 620 of pad and padSpine, and the path the one padSpine
        // names.
        yield return new Asset(PadSkeleton, Keypad.PanelSkeleton(420, 620));
        foreach (var asset in Level91Props.Skeletons()) yield return asset;
    }
}
