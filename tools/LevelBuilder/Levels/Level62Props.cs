/*
 * Builds the drawn assets of one level: five animated props and four flat pictures. All hands out
 * the props; each comes from a Prop chain that declares bones, hangs slots on them, adds
 * animations that key those bones and slots by name, and ends in Asset. Animation names are taken
 * from the nested types of Action62, so the script and the skeletons share one spelling. The
 * pictures are not part of All and are fetched singly through their own methods.
 */
using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 62's prop skeletons, with the animation names its script plays, and the bar's pictures.</summary>
internal static class Level62Props
{
    /// <summary>
    /// Colours are red, green, blue and alpha: Visible is opaque white, and Faded is the same white
    /// with alpha 00, which keeps the light's outline out of sight.
    /// </summary>
    private const string Brass = "#d9b44aff", BrassDark = "#a8872fff", Lit = "#ffe37aff", Dark = "#2a2f45ff", Iron = "#4b5159ff", IronLight = "#6c737cff",
        Lid = "#8d99a6ff", Cover = "#8c2f39ff", CoverDark = "#5e1d25ff", Paper = "#f4ecd8ff", Gold = "#e8b93fff", Rune = "#6a3fb8ff",
        SpiderBody = "#2b2b2bff", Cloth = "#d8453bff", ClothDark = "#a8323eff", Visible = "#ffffffff", Faded = "#ffffff00";

    /// <summary>The book's big view: where its bone goes from the stump (canvas units from the book's place) and how big.</summary>
    public const float BigX = 440, BigY = 330, BigScale = 3.2f;

    /// <summary>How far the pot falls from its stove to the ground.</summary>
    public const float PotFall = 430;

    /// <summary>
    /// An iterator: a prop is built when the caller steps to it, and a second pass builds new ones.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        yield return BellProp();
        yield return Light();
        yield return PotProp();
        yield return BookProp();
        yield return SpiderProp();
    }

    /// <summary>A brass bell on a bracket; rung, it swings.</summary>
    private static Asset BellProp() => new Prop("bell", typeof(Action62.Bell))
        .Bones(Prop.Bone("root"), Prop.Bone("bell", "root", y: 40))
        .Slot("bracket", "root", ImageShape.Rectangle, new { y = 44, width = 60, height = 8, fill = Iron })
        .Slot("bell", "bell", ImageShape.Polygon, new { points = new float[] { -28, -50, 28, -50, 18, -10, 0, 0, -18, -10 }, fill = Brass })
        .Slot("clapper", "bell", ImageShape.Circle, new { y = -56, radius = 8, fill = BrassDark })
        .Anim(Action62.Bell.Ring, 0.8f, Keys.Rotate("bell", (0, 0), (0.15f, 25), (0.35f, -22), (0.55f, 14), (0.8f, 0)))
        .Asset();

    /// <summary>The light in a door or window: a dark pane that glows warm when lit and goes dark again.</summary>
    private static Asset Light() => new Prop("light", typeof(Action62.HouseLight))
        .Bones(Prop.Bone("root"))
        .Slot("pane", "root", ImageShape.Rectangle, new { width = 100, height = 100, fill = Visible, outline = Faded, outlineWidth = 0 }, color: Dark)
        .Anim(Action62.HouseLight.On, 0.3f, null, Keys.Colour("pane", (0, Dark), (0.3f, Lit)))
        .Anim(Action62.HouseLight.Off, 0.3f, null, Keys.Colour("pane", (0, Lit), (0.3f, Dark)))
        .Asset();

    /// <summary>
    /// The iron pot on its stove: lidded, the lid drops on; boiling over without it, the pot rattles; blown, the
    /// lidded pot shakes, leaps off the stove and falls to the ground.
    /// </summary>
    private static Asset PotProp()
    {
        // The lid bone hangs from the pot bone, so the lid follows the pot as it shakes and falls.
        // At rest it lies at 70 + 50 = 120 over the root. Lid and knob start hidden, so an
        // animation has to show them.
        var prop = new Prop("pot", typeof(Action62.Pot))
            .Bones(Prop.Bone("root"), Prop.Bone("pot", "root", y: 70), Prop.Bone("lid", "pot", y: 50))
            .Slot("stove", "root", ImageShape.Rectangle, new { y = 15, width = 120, height = 30, fill = IronLight })
            .Slot("pot", "pot", ImageShape.RoundedRectangle, new { width = 140, height = 90, radius = 30, fill = Iron })
            .Slot("rim", "pot", ImageShape.Rectangle, new { y = 40, width = 160, height = 12, fill = IronLight })
            .Slot("lid", "lid", ImageShape.Ellipse, new { width = 150, height = 26, fill = Lid }, shown: false)
            .Slot("knob", "lid", ImageShape.Circle, new { y = 14, radius = 8, fill = Lid }, shown: false);
        // Shows lid and knob together at the given time; keying just one would leave a lid without
        // its knob or the reverse.
        JsonObject Lidded(float at) => Keys.All(Keys.Attachment("lid", (at, "lid")), Keys.Attachment("knob", (at, "knob")));
        // Boil has no attachment keys, so it does not bring the lid into view. Blow shows the lid
        // itself at time 0 and needs no Lidded before it. Its pot shakes in place until 0.6, rises
        // 60 by 0.75, then drops to -PotFall at 1.1, a way of 60 + 430 = 490 from the top of the
        // leap.
        return prop
            .Anim(Action62.Pot.Lidded, 0.3f, Keys.Move("lid", (0, 0, 60), (0.3f, 0, 0)), Lidded(0))
            .Anim(Action62.Pot.Boil, 0.6f, Keys.Rotate("pot", (0, 0), (0.1f, 5), (0.2f, -5), (0.3f, 4), (0.4f, -4), (0.6f, 0)))
            .Anim(Action62.Pot.Blow, 1.1f, Keys.All(Keys.Rotate("pot", (0, 0), (0.15f, 6), (0.3f, -6), (0.45f, 6), (0.6f, -6), (0.7f, 0), (1.1f, 40)),
                Keys.Move("pot", (0, 0, 0), (0.6f, 0, 0), (0.75f, 0, 60), (1.1f, 0, -PotFall))), Lidded(0))
            .Asset();
    }

    /// <summary>
    /// The magic book on the stump, its cover shut with a gap where a piece is missing. It pops out big to the middle
    /// of the view, its page turns, it goes back small (with the piece in, or without), and closes whole, glowing.
    /// </summary>
    private static Asset BookProp()
    {
        // The page bone sits on the spine at x 0, while the page's rectangle covers x 1 to 49.
        // Scaling that bone therefore turns the page about the spine. Gap and piece have the same
        // place and size, so one can stand in for the other.
        var prop = new Prop("book", typeof(Action62.Book))
            .Bones(Prop.Bone("root"), Prop.Bone("book", "root", y: 30), Prop.Bone("page", "book"))
            .Slot("back", "book", ImageShape.Rectangle, new { width = 110, height = 70, fill = CoverDark })
            .Slot("paper", "book", ImageShape.Rectangle, new { width = 100, height = 62, fill = Paper })
            .Slot("spine", "book", ImageShape.Rectangle, new { width = 6, height = 70, fill = CoverDark, outline = CoverDark })
            .Slot("page", "page", ImageShape.Rectangle, new { x = 25, width = 48, height = 60, fill = Paper })
            .Slot("rune", "book", ImageShape.Circle, new { x = -25, radius = 14, fill = Rune })
            .Slot("gap", "book", ImageShape.Rectangle, new { x = 25, width = 30, height = 30, fill = Ink, outline = Ink }, shown: true)
            .Slot("piece", "book", ImageShape.Rectangle, new { x = 25, width = 30, height = 30, fill = Gold }, shown: false)
            .Slot("cover", "book", ImageShape.Rectangle, new { width = 110, height = 70, fill = Cover }, shown: true)
            .Slot("clasp", "book", ImageShape.Rectangle, new { x = 50, width = 14, height = 20, fill = Gold }, shown: true);
        // Moves and scales the book between small (0) and big (1) in 0.33 seconds. The scale is 1
        // + t * (BigScale - 1): 1 at t = 0 and 3.2 at t = 1. Big(1, 1) has equal ends and so holds
        // the book big while its page turns.
        JsonObject Big(float from, float to) => Keys.All(Keys.Move("book", (0, from * BigX, from * BigY), (0.33f, to * BigX, to * BigY)),
            Keys.Scale("book", (0, 1 + from * (BigScale - 1), 1 + from * (BigScale - 1)), (0.33f, 1 + to * (BigScale - 1), 1 + to * (BigScale - 1))));
        // Keys all four attachments at time 0, where null hides one, so an animation using it does
        // not depend on what the one before left showing. Gap and piece are opposites.
        JsonObject Shown(bool cover, bool piece) => Keys.All(Keys.Attachment("cover", (0, cover ? "cover" : null)), Keys.Attachment("clasp", (0, cover ? "clasp" : null)),
            Keys.Attachment("piece", (0, piece ? "piece" : null)), Keys.Attachment("gap", (0, piece ? null : "gap")));
        // A scale of -1 mirrors the page to the left of the spine, x -49 to -1.
        JsonObject Turned(bool turned) => Keys.Scale("page", (0, turned ? -1 : 1, 1));
        // TurnPage passes through a width of 0 at 0.2, where the page is edge on, and ends at -1;
        // the Turned variants start from that state. Whole has no Big keys: it swells the book to
        // 1.2 about its small size, so it belongs after one of the Back animations.
        return prop
            .Anim(Action62.Book.Pop, 0.33f, Big(0, 1), Shown(false, false))
            .Anim(Action62.Book.PopTurned, 0.33f, Keys.All(Big(0, 1), Turned(true)), Shown(false, false))
            .Anim(Action62.Book.TurnPage, 0.4f, Keys.All(Big(1, 1), Keys.Scale("page", (0, 1, 1), (0.2f, 0, 1), (0.4f, -1, 1))), Shown(false, false))
            .Anim(Action62.Book.Back, 0.33f, Big(1, 0), Shown(true, false))
            .Anim(Action62.Book.BackTurned, 0.33f, Keys.All(Big(1, 0), Turned(true)), Shown(true, false))
            .Anim(Action62.Book.BackWithPart, 0.33f, Keys.All(Big(1, 0), Turned(true)), Shown(true, true))
            .Anim(Action62.Book.Whole, 0.4f, Keys.Scale("book", (0, 1, 1), (0.2f, 1.2f, 1.2f), (0.4f, 1, 1)), Shown(true, true))
            .Asset();
    }

    /// <summary>A black spider, its legs wriggling.</summary>
    private static Asset SpiderProp()
    {
        var prop = new Prop("spider", typeof(Action62.Spider)).Bones(Prop.Bone("root"), Prop.Bone("legs", "root"));
        // The legs mirror each other about x 0, the outer pair turned by 30 and the inner by 10.
        // Each x goes into the slot's name, so two legs must not share one. The result of Slot is
        // dropped here, so the loop relies on Slot changing prop itself.
        foreach (var (x, turn) in new[] { (-18f, 30f), (-6f, 10f), (6f, -10f), (18f, -30f) })
            prop.Slot($"leg{x}", "legs", ImageShape.Rectangle, new { x, y = -12, width = 6, height = 40, rotation = turn, fill = SpiderBody, outline = SpiderBody });
        // Body and eyes hang on the root and stay still while the legs bone stretches. The first
        // and last keys are equal, so the wriggle can repeat without a jump.
        return prop.Slot("body", "root", ImageShape.Circle, new { radius = 20, fill = SpiderBody })
            .Slot("eyes", "root", ImageShape.Rectangle, new { y = 6, width = 16, height = 4, fill = Visible, outline = Visible })
            .Anim(Action62.Spider.Hang, 0.6f, Keys.Scale("legs", (0, 1, 1), (0.3f, 1.15f, 0.9f), (0.6f, 1, 1)))
            .Asset();
    }

    // ---- pictures ----

    public static VectorPicture PartPicture() => new VectorPicture(60, 60)
        .Shape(ImageShape.Rectangle, 6, 6, 54, 54, Gold)
        .Shape(ImageShape.Circle, 20, 20, 40, 40, Rune);

    /// <summary>
    /// The four numbers are two opposite corners, not a place and a size: 4, 4 to 106, 76 leaves a
    /// margin of 4 on a 110 by 80 picture.
    /// </summary>
    public static VectorPicture BookPicture() => new VectorPicture(110, 80)
        .Shape(ImageShape.Rectangle, 4, 4, 106, 76, Cover)
        .Shape(ImageShape.Circle, 20, 26, 48, 54, Rune)
        .Shape(ImageShape.Rectangle, 62, 26, 90, 54, Gold);

    /// <summary>
    /// The knob's 26 to 46 overlaps the lid's 4 to 34 by 8, so the two join.
    /// </summary>
    public static VectorPicture LidPicture() => new VectorPicture(120, 50)
        .Shape(ImageShape.Ellipse, 4, 4, 116, 34, Lid)
        .Shape(ImageShape.Circle, 50, 26, 70, 46, Lid);

    /// <summary>
    /// The points are x, y pairs given as fractions of the shape's box, unlike the bell's, which
    /// are in units. The pair 0.3, 1 lies at x = 4 + 0.3 * 102 = 34.6, on the box's far edge.
    /// </summary>
    public static VectorPicture ClothPicture() => new VectorPicture(110, 80)
        .Shape(ImageShape.Polygon, 4, 4, 106, 76, Cloth, points: [0, 0.2f, 0.3f, 1, 1, 0.8f, 0.8f, 0])
        .Shape(ImageShape.Rectangle, 30, 30, 80, 40, ClothDark, outline: false);
}
