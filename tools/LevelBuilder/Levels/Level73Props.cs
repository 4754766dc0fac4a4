/*
 * Builds the animated props and still pictures of level 73. Skeletons yields one asset per prop; a
 * builder declares bones, hangs coloured shapes on them as slots, then adds named animations whose
 * keys start with a time in seconds. Animation names, and several lengths, come from the game's
 * own level types, so the art follows the game's timing. The book is the most involved prop:
 * BookProp, PageArt, ArtSlots, CoverSlots and the two Showing overloads have to agree on slot
 * names. Pictures is separate and pairs asset paths with flat drawings.
 */
using Game.Levels;
using static Game.Levels.Action73;

namespace LevelBuilder.Levels;

/// <summary>Level 73's prop skeletons: the digit buttons, the screen, the pipeline, the tank's cap and cola, the torn page, the book and the candy pack.</summary>
internal static class Level73Props
{
    /// <summary>
    /// Colours are six-digit hex, so a use that needs opacity appends two digits: "ff" is opaque,
    /// "00" invisible, "80" about half. A constant that already held alpha would break those joins.
    /// Slots that change colour mostly have a Snow fill and take their visible colour from the slot
    /// colour.
    /// </summary>
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Metal = "#9aa5ad", MetalDark = "#5f6b73", Glass = "#d8eef5";
    private const string ColaBrown = "#5a2a14", Foam = "#f1e4c8", Screen = "#1f2b33", Wrong = "#e2574c", Right = "#5fd16b", Glow = "#a8f0b0";
    private const string Paper = "#f6efdc", PaperShade = "#ddd2b8", Cover = "#3d6fb0", CoverDark = "#2c5185", Candy = "#ff6f91", Mint = "#7fd6c2";
    /// <summary>
    /// Public so that level code can size its nodes to match the art; changing one here moves the
    /// slots and bones derived from it.
    /// </summary>
    public const float ButtonSize = 112, CapWidth = 260, CapHeight = 70, TankWidth = 280, TankHeight = 680, BookWidth = 260, BookHeight = 170;
    /// <summary>
    /// Animation lengths in seconds. Fill is taken from the game's delay, so the cola reaches the
    /// top just as that wait ends.
    /// </summary>
    private const float Press = 0.25f, Blink = 0.5f, Inject = 1.3f, Fill = GenerateZelkEndDelay, Bubble = 1.2f, Burst = 1.2f;
    /// <summary>
    /// CapOpen must stay above 0.5, because the cap's opening keys run 0, 0.5, CapOpen and need
    /// rising times. CapOpen and Turn follow the game's delays.
    /// </summary>
    private const float CapOpen = AfterSlideCapDelay, Unfold = 0.5f, Turn = PlayBookIdleDelay, Tear = 0.6f;

    /// <summary>
    /// Runs lazily: a prop is built when the caller reaches it, and enumerating again builds new
    /// ones.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return Button("minus", typeof(MinusButton), MinusButton.Idle, MinusButton.Press, plus: false);
        yield return Button("plus", typeof(PlusButton), PlusButton.Idle, PlusButton.Press, plus: true);
        yield return ScreenProp();
        yield return PipelineProp();
        yield return CapProp();
        yield return Cola();
        yield return Page();
        yield return BookProp();
        yield return Pack();
    }

    /// <summary>A round key with its sign: it dips once per press.</summary>
    private static Asset Button(string name, Type names, string idle, string press, bool plus)
    {
        // The disc's radius is 112 / 2 - 4 = 52, which leaves a margin of 4 inside the button's
        // square. Disc and sign hang on "body", so one scale track moves them together.
        var prop = new Prop(name, names)
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("key", "body", ImageShape.Circle, new { radius = ButtonSize / 2 - 4, fill = plus ? Right : Wrong })
            .Slot("bar", "body", ImageShape.Rectangle, new { width = 56, height = 14, fill = Snow, outlineWidth = 0 });
        // The upright stroke crosses the bar to turn the minus into a plus. The result is dropped
        // on purpose: Slot changes the prop it is called on, and the chain below carries on from
        // there.
        if (plus) prop.Slot("stem", "body", ImageShape.Rectangle, new { width = 14, height = 56, fill = Snow, outlineWidth = 0 });
        // The dip is at its deepest, 0.85, after 0.125 s and is back to 1 at 0.25 s, so the return
        // to idle shows no jump.
        return prop.Anim(idle, 1)
            .Anim(press, Press, Keys.Scale("body", (0, 1, 1), (Press / 2, 0.85f, 0.85f), (Press, 1, 1)))
            .Asset();
    }

    /// <summary>The control screen: its frame blinks red on a wrong code and turns green on the right one.</summary>
    private static Asset ScreenProp() => new Prop("screen", typeof(ControlScreen))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 500, height = 190, radius = 16, fill = Snow }, Metal + "ff")
        .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 470, height = 160, radius = 10, fill = Screen })
        .Slot("lamp", "body", ImageShape.Circle, new { x = 225, y = 70, radius = 10, fill = Snow }, MetalDark + "ff")
        .Anim(ControlScreen.Idle, 1)
        .Anim(ControlScreen.Wrong, Blink, null,
            Keys.All(Keys.Colour("frame", (0, Wrong + "ff"), (Blink / 2, Metal + "ff"), (Blink, Wrong + "ff")), Keys.Colour("lamp", (0, Wrong + "ff"))))
        .Anim(ControlScreen.Ok, 1, null, Keys.All(Keys.Colour("frame", (0, Metal + "ff")), Keys.Colour("lamp", (0, MetalDark + "ff"))))
        .Anim(ControlScreen.Correct, 1, null, Keys.All(Keys.Colour("frame", (0, Right + "ff"), (0.5f, Glow + "ff"), (1, Right + "ff")), Keys.Colour("lamp", (0, Right + "ff"))))
        .Asset();

    /// <summary>The pipe from the screen down the tank's side and in at its foot: "action" a slug of cola runs along it.</summary>
    private static Asset PipelineProp()
    {
        // Heights of the pipe's two bends relative to the root, shared by the pipe pieces and the
        // slug's path so that they stay aligned.
        const float top = 340, bottom = -330;
        // The upright piece is 340 + 330 + 26 = 696 high; the extra 26 is the pipe's thickness and
        // fills both corners. The slug starts at x -40, moves 70 to x 30, the upright's centre
        // line, by 0.2 s, then drops 670 to the foot. It stays opaque until 0.1 s before the end,
        // then fades.
        return new Prop("pipeline", typeof(Pipeline))
            .Bones(Prop.Bone("root"), Prop.Bone("slug", "root", x: -40, y: top))
            .Slot("across", "root", ImageShape.Rectangle, new { x = -10, y = top, width = 80, height = 26, fill = Metal })
            .Slot("down", "root", ImageShape.Rectangle, new { x = 30, y = (top + bottom) / 2, width = 26, height = top - bottom + 26, fill = Metal })
            .Slot("into", "root", ImageShape.Rectangle, new { x = 50, y = bottom, width = 40, height = 26, fill = Metal })
            .Slot("slug", "slug", ImageShape.RoundedRectangle, new { width = 20, height = 60, radius = 8, fill = Snow, outlineWidth = 0 }, ColaBrown + "00")
            .Anim(Pipeline.Idle, 1)
            .Anim(Pipeline.Inject, Inject, Keys.Move("slug", (0, 0, 0), (0.2f, 70, 0), (Inject, 70, bottom - top)),
                Keys.Colour("slug", (0, ColaBrown + "ff"), (Inject - 0.1f, ColaBrown + "ff"), (Inject, ColaBrown + "00")))
            .Asset();
    }

    /// <summary>The tank's cap: "open" it lifts and slides off to the right; closed over cola it fizzes.</summary>
    private static Asset CapProp() => new Prop("cap", typeof(Cap))
        .Bones(Prop.Bone("root"), Prop.Bone("lid", "root"))
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { width = CapWidth, height = 40, radius = 10, fill = Wrong })
        .Slot("knob", "lid", ImageShape.RoundedRectangle, new { y = 26, width = 70, height = 20, radius = 6, fill = MetalDark })
        .Slot("fizz", "root", ImageShape.Ellipse, new { y = -30, width = 200, height = 18, fill = Snow, outlineWidth = 0 }, Foam + "00")
        .Anim(Cap.Idle, 1)
        .Anim(Cap.Open, CapOpen, Keys.All(Keys.Move("lid", (0, 0, 0), (0.5f, 0, 40), (CapOpen, 120, 30)), Keys.Rotate("lid", (0, 0), (0.5f, -10), (CapOpen, -25))))
        .Anim(Cap.Closed, 1, Keys.All(Keys.Move("lid", (0, 0, 0)), Keys.Rotate("lid", (0, 0))), Keys.Colour("fizz", (0, Foam + "00")))
        .Anim(Cap.ClosedOverCola, Bubble, Keys.All(Keys.Move("lid", (0, 0, 0)), Keys.Rotate("lid", (0, 0))),
            Keys.Colour("fizz", (0, Foam + "00"), (Bubble / 2, Foam + "ff"), (Bubble, Foam + "00")))
        .Asset();

    /// <summary>The cola in the tank: it rises from the foot, bubbles when full, and bursts the tank.</summary>
    private static Asset Cola()
    {
        // Depth of the full cola: 680 - 280 = 400, so the surface stands 400 above the tank's
        // foot.
        const float height = TankHeight - 280;
        // How far each glass shard flies, as x and y. The array's length also sets the number of
        // shard bones, slots and tracks, so a shard is added or removed here alone.
        var shards = new[] { (-120f, 200f), (130f, 240f), (-60f, 300f), (90f, 320f) };
        var prop = new Prop("canister", typeof(Canister))
            .Bones(ShardBones(shards.Length))
            .Slot("cola", "cola", ImageShape.Rectangle, new { y = height / 2, width = TankWidth - 30, height, fill = Snow, outlineWidth = 0 }, ColaBrown + "00")
            .Slot("foam", "cola", ImageShape.Rectangle, new { y = height, width = TankWidth - 30, height = 16, fill = Snow, outlineWidth = 0 }, Foam + "00");
        // A shard has a bone of its own, so it can fly alone, and starts with alpha 00, so it
        // stays unseen until the burst animation colours it.
        for (int i = 0; i < shards.Length; i++)
            prop.Slot("shard" + i, "shard" + i, ImageShape.Polygon, new { points = new[] { -20, 0, 20, 10, 0, 40 }, fill = Glass }, Glass + "00");
        // One move track per shard, from its resting place to its offset over the burst. Shard 0
        // starts at y 260 and ends at (-120, 460).
        var fly = shards.Select((s, i) => Keys.Move("shard" + i, (0, 0, 0), (Burst, s.Item1, s.Item2))).ToArray();
        // Matching colour tracks: the glass is opaque at time 0 and has faded out when the flight
        // ends.
        var seen = Enumerable.Range(0, shards.Length).Select(i => Keys.Colour("shard" + i, (0, Glass + "ff"), (Burst, Glass + "00"))).ToArray();
        // Idle flattens the cola to zero height, and Fill grows it back to 1. While full it swells
        // by 2 percent, 8 units of 400, and settles again, so the loop closes smoothly. The burst
        // squashes it to a fifth of its height and 1.4 times its width while the shard tracks,
        // spread into the same arrays, run alongside.
        return prop.Anim(Canister.Idle, 1, Keys.Scale("cola", (0, 1, 0)))
            .Anim(Canister.Fill, Fill, Keys.Scale("cola", (0, 1, 0), (Fill, 1, 1)), Keys.All(Keys.Colour("cola", (0, ColaBrown + "ff")), Keys.Colour("foam", (0, Foam + "ff"))))
            .Anim(Canister.Full, Bubble, Keys.Scale("cola", (0, 1, 1), (Bubble / 2, 1, 1.02f), (Bubble, 1, 1)),
                Keys.All(Keys.Colour("cola", (0, ColaBrown + "ff")), Keys.Colour("foam", (0, Foam + "ff"), (Bubble / 2, Snow + "ff"), (Bubble, Foam + "ff"))))
            .Anim(Canister.Burst, Burst, Keys.All([Keys.Scale("cola", (0, 1, 1), (Burst, 1.4f, 0.2f)), .. fly]),
                Keys.All([Keys.Colour("cola", (0, ColaBrown + "ff"), (Burst, ColaBrown + "80")), Keys.Colour("foam", (0, Foam + "ff")), .. seen]))
            .Asset();
    }

    /// <summary>
    /// The cola's bone sits on the tank's foot at y -340, and its rectangle is drawn upwards from
    /// there, which is why scaling it in y looks like rising. The shards share one start, 80 below
    /// the tank's top. The "shard" + index names must match those used in Cola.
    /// </summary>
    private static JsonObject[] ShardBones(int count) =>
        [Prop.Bone("root"), Prop.Bone("cola", "root", y: -TankHeight / 2), .. Enumerable.Range(0, count).Select(i => Prop.Bone("shard" + i, "root", y: TankHeight / 2 - 80))];

    /// <summary>The torn page's flap: folded up over the code, "open" it drops down and lays the code bare.</summary>
    private static Asset Page() => new Prop("page", typeof(BrokenPage))
        .Bones(Prop.Bone("root"), Prop.Bone("flap", "root", y: 110))
        .Slot("flap", "flap", ImageShape.Polygon, new { points = new[] { -80, 0, 80, 0, 80, -150, -60, -190 }, fill = PaperShade })
        .Slot("crease", "flap", ImageShape.Rectangle, new { y = -4, width = 160, height = 6, fill = Paper, outlineWidth = 0 })
        .Anim(BrokenPage.Idle, 1)
        .Anim(BrokenPage.Open, Unfold, Keys.Scale("flap", (0, 1, 1), (Unfold, 1, -0.12f)))
        .Anim(BrokenPage.Close, Unfold, Keys.Scale("flap", (0, 1, -0.12f), (Unfold, 1, 1)))
        .Asset();

    /// <summary>
    /// The book: shut, its cover; open, two pages, the right one showing page N's picture (0 the title,
    /// 1 a cola bottle, 2 the candies dropping in, 3 the burst). Turning, a leaf sweeps over.
    /// </summary>
    private static Asset BookProp()
    {
        // The bones are placed as hinges: "cover" on the book's left edge, "leaf" on the spine,
        // "art" in the middle of the right page. Scaling the first two in x therefore folds them
        // about those lines. The inner slots start hidden because the book begins shut.
        var prop = new Prop("book", typeof(Book))
            .Bones(Prop.Bone("root"), Prop.Bone("cover", "root", x: -BookWidth / 2), Prop.Bone("leaf", "root"), Prop.Bone("art", "root", x: BookWidth / 4))
            .Slot("pages", "root", ImageShape.RoundedRectangle, new { width = BookWidth, height = BookHeight, radius = 8, fill = Paper }, shown: false)
            .Slot("spine", "root", ImageShape.Rectangle, new { width = 4, height = BookHeight, fill = PaperShade, outlineWidth = 0 }, shown: false)
            .Slot("lines", "root", ImageShape.Rectangle, new { x = -BookWidth / 4, width = BookWidth / 2 - 40, height = 80, fill = PaperShade, outlineWidth = 0 }, shown: false);
        // The page drawings share the "art" bone and start hidden; the keys made by Showing bring
        // them out.
        foreach (var (slot, shape, fields) in PageArt()) prop.Slot(slot, "art", shape, fields, shown: false);
        // Cover pieces are shifted by half the book's width, or nearly a full one for the page
        // edges, because their bone lies on the left edge. Their four names are repeated in
        // CoverSlots.
        prop.Slot("leaf", "leaf", ImageShape.Rectangle, new { x = BookWidth / 4, width = BookWidth / 2, height = BookHeight - 6, fill = Paper }, shown: false)
            .Slot("cover", "cover", ImageShape.RoundedRectangle, new { x = BookWidth / 2, width = BookWidth, height = BookHeight, radius = 8, fill = Cover })
            .Slot("band", "cover", ImageShape.Rectangle, new { x = BookWidth / 2, width = BookWidth, height = 22, fill = CoverDark, outlineWidth = 0 })
            .Slot("edges", "cover", ImageShape.Rectangle, new { x = BookWidth - 10, width = 12, height = BookHeight - 16, fill = Paper, outlineWidth = 0 })
            .Slot("label", "cover", ImageShape.RoundedRectangle, new { x = BookWidth / 2, y = 45, width = 120, height = 34, radius = 6, fill = Paper, outlineWidth = 0 });
        // No keys are needed: the setup pose is already the shut book.
        prop.Anim(Book.Idle, 1);
        // Both ends are included. A page gets an open, a close and an idle animation, plus turns
        // to its neighbours, under names formed from the game's prefixes.
        for (int page = FirstPage; page <= LastPage; page++)
        {
            // Page 1 has its own opening time; the same length serves for closing on that page.
            float open = page == 1 ? OpenFirstPageDelay : OpenPageDelay;
            // Opening narrows the cover to nothing towards the left edge and detaches it at the
            // last key. Closing attaches it from the start and widens it again. Idle keeps it both
            // flat and detached.
            prop.Anim(BookOpenPrefix + page, open, Keys.Scale("cover", (0, 1, 1), (open, 0, 1)), Showing(page, cover: true, hideCoverAt: open))
                .Anim(BookClosePrefix + page, open, Keys.Scale("cover", (0, 0, 1), (open, 1, 1)), Showing(page, cover: true))
                .Anim(BookIdlePrefix + page, 1, Keys.Scale("cover", (0, 0, 1)), Showing(page, cover: false));
            // The filter drops neighbours outside the range, so an end page turns one way only.
            // With pages 0 to 3, page 0 gives 0 to 1, while page 1 gives 1 to 0 and 1 to 2. The
            // leaf's x scale runs from 1 to -1, sweeping from the right page to the left. At half
            // time it is edge-on, and there the art changes. Invariant formatting keeps the names
            // the same on any machine.
            foreach (int next in new[] { page - 1, page + 1 }.Where(n => n is >= FirstPage and <= LastPage))
                prop.Anim(string.Format(System.Globalization.CultureInfo.InvariantCulture, BookTurnFormat, page, next), Turn,
                    Keys.All(Keys.Scale("cover", (0, 0, 1)), Keys.Scale("leaf", (0, 1, 1), (Turn, -1, 1))),
                    Keys.All(Showing(page, next, Turn / 2), Keys.Attachment("leaf", (0, "leaf"), (Turn, null))));
        }
        return prop.Asset();
    }

    /// <summary>
    /// Slots that BookProp hangs on the "cover" bone. A new cover piece must be listed here too, or
    /// it would not be hidden when the book opens.
    /// </summary>
    private static readonly string[] CoverSlots = ["cover", "band", "edges", "label"];

    /// <summary>
    /// Which page owns which drawing; a page may own several. The names must match PageArt, since a
    /// slot missing here gets no keys and stays hidden.
    /// </summary>
    private static readonly (int page, string slot)[] ArtSlots =
        [(0, "title"), (1, "bottle"), (1, "bottleCap"), (2, "candyA"), (2, "candyB"), (2, "candyBottle"), (3, "burstA"), (3, "burstB")];

    /// <summary>
    /// Positions are relative to the middle of the right page. On page 1 the bottle's top is at -10
    /// + 50 = 40, exactly where the cap's lower edge lies (48 - 8).
    /// </summary>
    private static IEnumerable<(string, ImageShape, object)> PageArt() =>
    [
        ("title", ImageShape.RoundedRectangle, new { y = 20, width = 90, height = 30, radius = 6, fill = Cover }),
        ("bottle", ImageShape.RoundedRectangle, new { y = -10, width = 44, height = 100, radius = 12, fill = ColaBrown }),
        ("bottleCap", ImageShape.Rectangle, new { y = 48, width = 24, height = 16, fill = Wrong }),
        ("candyA", ImageShape.Circle, new { x = -14, y = 50, radius = 12, fill = Candy }),
        ("candyB", ImageShape.Circle, new { x = 14, y = 30, radius = 12, fill = Mint }),
        ("candyBottle", ImageShape.RoundedRectangle, new { y = -30, width = 44, height = 70, radius = 10, fill = ColaBrown }),
        ("burstA", ImageShape.Polygon, new { points = new[] { 0, 60, 20, 10, 60, 0, 20, -10, 0, -60, -20, -10, -60, 0, -20, 10 }, fill = Wrong }),
        ("burstB", ImageShape.Circle, new { radius = 16, fill = ColaBrown }),
    ];

    /// <summary>Which slots page <paramref name="page"/> shows (and, turning, which page's art shows from <paramref name="switchAt"/>).</summary>
    private static JsonObject Showing(int page, int? next = null, float switchAt = 0)
    {
        // The paper, spine and text lines are attached from time 0, since an open book shows them
        // on any page.
        var parts = new List<JsonObject> { Keys.Attachment("pages", (0, "pages")), Keys.Attachment("spine", (0, "spine")), Keys.Attachment("lines", (0, "lines")) };
        // Each art slot is keyed, to its own name or to null, so nothing carries over from an
        // earlier animation. Turning from 1 to 2, "bottle" is on and then off at switchAt,
        // "candyA" is off and then on, and "title" gets null twice. Without a next page there is a
        // single key at 0.
        parts.AddRange(ArtSlots.Select(a => next is { } n
            ? Keys.Attachment(a.slot, (0, a.page == page ? a.slot : null), (switchAt, a.page == n ? a.slot : null))
            : Keys.Attachment(a.slot, (0, a.page == page ? a.slot : null))));
        return Keys.All(parts.ToArray());
    }

    /// <summary>
    /// Adds the cover to the page's keys. A named cover argument selects this overload; the inner
    /// call with the page alone goes to the other one.
    /// </summary>
    private static JsonObject Showing(int page, bool cover, float? hideCoverAt = null)
    {
        var parts = new List<JsonObject> { Showing(page) };
        // Three cases: no cover detaches the slots from the start; a cover with a hide time
        // attaches them until then; a cover without one keeps them attached throughout.
        foreach (var slot in CoverSlots)
            parts.Add(!cover ? Keys.Attachment(slot, (0, null))
                : hideCoverAt is { } t ? Keys.Attachment(slot, (0, slot), (t, null))
                : Keys.Attachment(slot, (0, slot)));
        return Keys.All(parts.ToArray());
    }

    /// <summary>The candy pack of the bar copy: "action" it tears open at the top and fades as the candies drop out.</summary>
    private static Asset Pack() => new Prop("candy", typeof(Vorbel))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("top", "body", y: 60))
        .Slot("tube", "body", ImageShape.RoundedRectangle, new { width = 70, height = 130, radius = 20, fill = Snow }, Mint + "ff")
        .Slot("stripe", "body", ImageShape.Rectangle, new { width = 70, height = 26, fill = Snow, outlineWidth = 0 }, Candy + "ff")
        .Slot("top", "top", ImageShape.Rectangle, new { width = 56, height = 16, fill = Snow }, MetalDark + "ff")
        .Anim(Vorbel.Idle, 1)
        .Anim(Vorbel.Tear, Tear, Keys.All(Keys.Move("top", (0, 0, 0), (Tear / 2, 30, 40)), Keys.Rotate("body", (0, 0), (Tear / 2, 160), (Tear, 170))),
            Keys.All(Keys.Colour("tube", (Tear / 2, Mint + "ff"), (Tear, Mint + "00")), Keys.Colour("stripe", (Tear / 2, Candy + "ff"), (Tear, Candy + "00")),
                Keys.Colour("top", (0, MetalDark + "ff"), (Tear / 2, MetalDark + "00"))))
        .Asset();

    /// <summary>The bar's picture of the candy pack, and the screen's digits.</summary>
    public static IEnumerable<(string path, JsonObject picture)> Pictures(string pack)
    {
        // Uses the same Mint, Candy and MetalDark as the pack's skeleton, so the icon and the
        // animated pack match.
        yield return (pack, new VectorPicture(110, 110)
            .Shape(ImageShape.RoundedRectangle, 35, 8, 75, 102, Mint + "ff", radius: 16)
            .Shape(ImageShape.Rectangle, 35, 45, 75, 65, Candy + "ff")
            .Shape(ImageShape.Rectangle, 40, 2, 70, 12, MetalDark + "ff").ToJson());
        // MaxDigit is included. The path is the game's own prefix followed by the digit, so the
        // two stay in step.
        for (int d = MinDigit; d <= MaxDigit; d++)
            yield return (NumSpritePrePath + d, SharedPictures.ScreenDigit(d));
    }

    /// <summary>
    /// Ready-made eight-digit colours for code that needs alpha. The glass has alpha 60 hex, 96 of
    /// 255, so what lies behind it shows through.
    /// </summary>
    public const string CandyColour = Candy + "ff", MintColour = Mint + "ff", ColaColour = ColaBrown + "ff", PaperColour = Paper + "ff", GlassColour = Glass + "60";
}
