/*
 * Supplies the drawn and animated parts of level 77: skeletons, lantern clips, lantern pictures
 * and bar pictures, each produced lazily by its own iterator that Level77 runs when it emits its
 * assets. Each skeleton is tied to a nested type of Action77 and takes its animation names from
 * that type's constants. Some lengths come from Action77's delays, so the picture finishes when
 * the game's wait does. Level77 also reads the public sizes and colours here for its own nodes.
 */
using Game.Levels;
using static Game.Levels.Action77;

namespace LevelBuilder.Levels;

/// <summary>Level 77's prop skeletons, the lanterns' clips and pictures, and the bar's pictures.</summary>
internal static class Level77Props
{
    /// <summary>
    /// Colours here have six digits, which suits fill; where an alpha is needed, two digits are
    /// appended, as in Brass + "ff" for opaque and Brass + "00" for clear.
    /// </summary>
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Cloth = "#b0486a", Wood = "#b07a45", WoodDark = "#7d5330", Metal = "#9aa5ad", Brass = "#c9a13b";
    private const string ClothDark = "#8e3555", Leaf = "#3f9a4f", Paper = "#f6efdc", Red = "#d8463c", Yellow = "#f4d35e", Bill = "#7fc77f", Sky = "#ffd27f", Feather = "#4a90d9";
    /// <summary>
    /// PicSize sets the spacing of the strip's pictures and the length of a slide. Pictures and
    /// Flower draw on a fixed 60 by 60, so a new size has to be carried there by hand.
    /// </summary>
    public const float LanternWidth = 150, LanternHeight = 190, PicSize = 60;
    /// <summary>
    /// Fall follows the game's delay, so the bill lands just as that delay runs out.
    /// </summary>
    private const float Open = 0.6f, Short = 0.4f, Shake = 1.1f, Fall = ShowMoneyEventDelay, Turn = 0.3f;

    public static IEnumerable<Asset> Skeletons()
    {
        // The bone sits at the top edge, y 110, and the shapes hang from it at -110, which centres
        // them again. Scaling the bone therefore draws the cloth upwards, from 220 to about 26
        // high.
        var curtain = new Prop("curtain", typeof(Curtain)).Bones(Prop.Bone("root"), Prop.Bone("cloth", "root", y: 110))
            .Slot("cloth", "cloth", ImageShape.Rectangle, new { y = -110, width = 120, height = 220, fill = Cloth })
            .Slot("fold", "cloth", ImageShape.Rectangle, new { y = -110, width = 10, height = 220, fill = ClothDark, outlineWidth = 0 })
            .Anim(Curtain.Idle, 1);
        foreach (var open in new[] { Curtain.Open1, Curtain.Open2 }) curtain.Anim(open, Open, Keys.Scale("cloth", (0, 1, 1), (Open, 1, 0.12f)));
        yield return curtain.Asset();
        // The body's fade keys begin at 0.4, when the shackle has finished rising by 18, and reach
        // clear at 0.5.
        yield return new Prop("lock", typeof(LockBoard)).Bones(Prop.Bone("root"), Prop.Bone("shackle", "root", y: 16))
            .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 10, width = 36, height = 34, radius = 14, fill = Metal })
            .Slot("body", "root", ImageShape.RoundedRectangle, new { width = 56, height = 46, radius = 8, fill = Brass })
            .Anim(LockBoard.Idle, 1)
            .Anim(LockBoard.Open, Short, Keys.Move("shackle", (0, 0, 0), (Short, 0, 18)), Keys.Colour("body", (Short, Brass + "ff"), (Short + 0.1f, Brass + "00")))
            .Asset();
        // Each leaf hangs on a bone at its outer edge, so narrowing it to 0.1 leaves 10 of its 100
        // at the side and opens the middle. The length is the game's own delay for the opening.
        yield return new Prop("board", typeof(Board)).Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -100), Prop.Bone("right", "root", x: 100))
            .Slot("left", "left", ImageShape.Rectangle, new { x = 50, width = 100, height = 220, fill = Wood })
            .Slot("right", "right", ImageShape.Rectangle, new { x = -50, width = 100, height = 220, fill = Wood })
            .Anim(Board.Idle, 1)
            .Anim(Board.Open, OpenBoardEndDelay, Keys.All(Keys.Scale("left", (0, 1, 1), (OpenBoardEndDelay, 0.1f, 1)), Keys.Scale("right", (0, 1, 1), (OpenBoardEndDelay, 0.1f, 1))))
            .Asset();
        yield return new Prop("smallboard", typeof(SmallBoard)).Bones(Prop.Bone("root"), Prop.Bone("slot", "root"))
            .Slot("panel", "root", ImageShape.RoundedRectangle, new { width = 170, height = 170, radius = 10, fill = WoodDark })
            .Slot("slot", "slot", ImageShape.Rectangle, new { width = 120, height = 20, fill = Ink })
            .Anim(SmallBoard.Idle, 1)
            .Anim(SmallBoard.Open, Short, Keys.Scale("slot", (0, 1, 1), (Short, 1.2f, 3f)))
            .Asset();
        // The roll's bone is at the top, so it unrolls downwards. Idle holds it at 0.08, about 19
        // of 240, which is also where Unroll starts, so there is no jump.
        yield return new Prop("poster", typeof(Poster)).Bones(Prop.Bone("root"), Prop.Bone("roll", "root", y: 120))
            .Slot("roll", "roll", ImageShape.Rectangle, new { y = -120, width = 190, height = 240, fill = Snow }, Paper + "ff")
            .Slot("rod", "root", ImageShape.RoundedRectangle, new { y = 124, width = 210, height = 16, radius = 6, fill = WoodDark })
            .Anim(Poster.Idle, 1, Keys.Scale("roll", (0, 1, 0.08f)))
            .Anim(Poster.Unroll, AffichOpenedDelay, Keys.Scale("roll", (0, 1, 0.08f), (AffichOpenedDelay, 1, 1)))
            .Asset();
        // Idle keeps the sheet at scale 0 and so hidden, and Close ends at the same 0, so
        // returning to Idle does not show.
        yield return new Prop("closeup", typeof(PosterCloseUp)).Bones(Prop.Bone("root"), Prop.Bone("sheet", "root"))
            .Slot("sheet", "sheet", ImageShape.RoundedRectangle, new { width = 760, height = 420, radius = 20, fill = Snow }, Paper + "ff")
            .Anim(PosterCloseUp.Idle, 1, Keys.Scale("sheet", (0, 0, 0)))
            .Anim(PosterCloseUp.Open, Short, Keys.Scale("sheet", (0, 0.2f, 0.2f), (Short, 1, 1)))
            .Anim(PosterCloseUp.Close, Short, Keys.Scale("sheet", (0, 1, 1), (Short, 0, 0)))
            .Asset();
        // The bone at y 50 is the point the sign swings from; both shakes end at angle 0. Take
        // removes the board and its mark at time 0 but leaves the chain hanging.
        yield return new Prop("sign", typeof(Sign)).Bones(Prop.Bone("root"), Prop.Bone("sign", "root", y: 50))
            .Slot("chain", "sign", ImageShape.Rectangle, new { y = -10, width = 6, height = 20, fill = Metal })
            .Slot("sign", "sign", ImageShape.RoundedRectangle, new { y = -50, width = 150, height = 80, radius = 10, fill = Wood })
            .Slot("mark", "sign", ImageShape.Rectangle, new { y = -50, width = 100, height = 14, fill = WoodDark, outlineWidth = 0 })
            .Anim(Sign.Idle, 1)
            .Anim(Sign.Shake1, Shake, Keys.Rotate("sign", (0, 0), (0.3f, 20), (0.6f, -20), (Shake, 0)))
            .Anim(Sign.Shake2, Shake, Keys.Rotate("sign", (0, 0), (0.3f, 30), (0.6f, -30), (Shake, 0)))
            .Anim(Sign.Take, Short, null, Keys.All(Keys.Attachment("sign", (0, null)), Keys.Attachment("mark", (0, null))))
            .Asset();
        yield return new Prop("smalllantern", typeof(SmallLanternProp)).Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 40))
            .Slot("body", "body", ImageShape.Ellipse, new { y = -40, width = 80, height = 90, fill = Red })
            .Slot("band", "body", ImageShape.Rectangle, new { y = -40, width = 80, height = 10, fill = Yellow, outlineWidth = 0 })
            .Anim(SmallLanternProp.Idle, 1.2f, Keys.Rotate("body", (0, 0), (0.6f, 3), (1.2f, 0)))
            .Anim(SmallLanternProp.Click, Short, Keys.Rotate("body", (0, 0), (Short / 2, 20), (Short, 0)))
            .Asset();
        // The end point (20, -190) is the offset from Level77's money to its moneyPickUp, and the
        // angle is back at 0 there, so the bill lies flat like the one that replaces it.
        yield return new Prop("money", typeof(Money)).Bones(Prop.Bone("root"), Prop.Bone("bill", "root"))
            .Slot("bill", "bill", ImageShape.Rectangle, new { width = 60, height = 30, fill = Bill })
            .Anim(Money.Idle, 1)
            .Anim(Money.Fall, Fall, Keys.All(Keys.Move("bill", (0, 0, 0), (Fall, 20, -190)), Keys.Rotate("bill", (0, 0), (Fall / 2, 40), (Fall, 0))))
            .Asset();
        // The bell's bone is a child of the rope's, at the rope's lower end, so turning the rope
        // swings the bell and stretching it lowers the bell. Drop holds the rope at the 3 where
        // ComeDown ends, so it has to play after ComeDown to join without a jump.
        yield return new Prop("bell", typeof(Bell)).Bones(Prop.Bone("root"), Prop.Bone("rope", "root", y: 80), Prop.Bone("bell", "rope", y: -60))
            .Slot("rope", "rope", ImageShape.Rectangle, new { y = -30, width = 8, height = 60, fill = WoodDark })
            .Slot("bell", "bell", ImageShape.Polygon, new { points = new[] { -50, -60, 50, -60, 30, 30, -30, 30 }, fill = Brass })
            .Slot("clapper", "bell", ImageShape.Circle, new { y = -66, radius = 12, fill = Ink })
            .Anim(Bell.Idle, 1)
            .Anim(Bell.Sway, Shake, Keys.Rotate("rope", (0, 0), (0.3f, 12), (0.7f, -12), (Shake, 0)))
            .Anim(Bell.ComeDown, Short, Keys.Scale("rope", (0, 1, 1), (Short, 1, 3)))
            .Anim(Bell.Drop, 0.5f, Keys.All(Keys.Scale("rope", (0, 1, 3)), Keys.Move("bell", (0, 0, 0), (0.5f, 0, -560))))
            .Asset();
        // The fill is white and the yellow is given as the slot's colour, the same value the
        // Changing keys start from.
        yield return new Prop("sun", typeof(Sun)).Bones(Prop.Bone("root"), Prop.Bone("sun", "root"))
            .Slot("sun", "sun", ImageShape.Circle, new { radius = 60, fill = Snow }, Yellow + "ff")
            .Anim(Sun.Idle, 1)
            .Anim(Sun.Changing, 1, Keys.Scale("sun", (0, 1, 1), (1, 1.3f, 1.3f)), Keys.Colour("sun", (0, Yellow + "ff"), (1, Sky + "ff")))
            .Asset();
        yield return new Prop("bird", typeof(Action77.Bird)).Bones(Prop.Bone("root"), Prop.Bone("wing", "root", y: 8))
            .Slot("body", "root", ImageShape.Ellipse, new { width = 70, height = 40, fill = Feather })
            .Slot("wing", "wing", ImageShape.Ellipse, new { width = 44, height = 24, fill = Feather })
            .Anim(Action77.Bird.Idle, 1)
            .Anim(Action77.Bird.Fly, Short, Keys.Rotate("wing", (0, 0), (Short / 2, 50), (Short, 0)))
            .Asset();
    }

    /// <summary>The lantern strip's clips: at rest, and sliding one picture left or right.</summary>
    public static IEnumerable<(string name, JsonObject clip)> Clips()
    {
        // The empty path means the node that plays the clip, here the strip. Idle holds x at 0 and
        // both slides start from 0, so each slide suits a strip at rest and ends 60 to one side.
        yield return (Action77_Light.IdleClip, Keys.Clip(Action77_Light.IdleClip, 0.1f, Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.1f, 0)])));
        yield return (Action77_Light.LeftClip, Keys.Clip(Action77_Light.LeftClip, Turn, Keys.Curve("", "anchoredPosition.x", [(0, 0), (Turn, -PicSize)])));
        yield return (Action77_Light.RightClip, Keys.Clip(Action77_Light.RightClip, Turn, Keys.Curve("", "anchoredPosition.x", [(0, 0), (Turn, PicSize)])));
    }

    /// <summary>Every lantern picture: the numerals 1 to 30, the red and the yellow flower.</summary>
    public static IEnumerable<(string path, JsonObject picture)> Pictures()
    {
        // The cast relies on the enum value n belonging to the numeral n; otherwise a path would
        // get the wrong number. Two digits get size 36, not 50, to fit the 60 wide picture.
        for (int n = 1; n <= 30; n++)
            yield return (Action77_Light.PathOf((Action77_Light.LightType)n)!, new VectorPicture(60, 60)
                .Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 60, 60, Ink + "ff", n < 10 ? 50 : 36).ToJson());
        yield return (Action77_Light.RedFlower, Flower(Red));
        yield return (Action77_Light.YellowFlower, Flower(Yellow));
    }

    /// <summary>
    /// Four petals 24 wide surround the centre at (30, 30); the green heart is drawn last so that
    /// it lies over their inner edges.
    /// </summary>
    private static JsonObject Flower(string petal) => new VectorPicture(60, 60)
        .Shape(ImageShape.Circle, 18, 2, 42, 26, petal + "ff").Shape(ImageShape.Circle, 18, 34, 42, 58, petal + "ff")
        .Shape(ImageShape.Circle, 2, 18, 26, 42, petal + "ff").Shape(ImageShape.Circle, 34, 18, 58, 42, petal + "ff")
        .Shape(ImageShape.Circle, 20, 20, 40, 40, Leaf + "ff").ToJson();

    /// <summary>
    /// The names returned here are short; Level77 puts T before them, and its Items rows spell the
    /// same names, so a rename must be made in both.
    /// </summary>
    public static IEnumerable<(string name, JsonObject picture)> BarPictures()
    {
        yield return ("key", new VectorPicture(110, 110).Shape(ImageShape.Circle, 10, 35, 50, 75, Brass + "ff").Shape(ImageShape.Rectangle, 45, 50, 100, 60, Brass + "ff").ToJson());
        yield return ("money", new VectorPicture(110, 110).Shape(ImageShape.Rectangle, 10, 30, 100, 80, Bill + "ff").Shape(ImageShape.Circle, 40, 40, 70, 70, Leaf + "ff").ToJson());
        yield return ("sign", new VectorPicture(110, 110).Shape(ImageShape.RoundedRectangle, 5, 30, 105, 80, Wood + "ff", radius: 10).ToJson());
        yield return ("lantern", new VectorPicture(110, 110).Shape(ImageShape.Ellipse, 20, 10, 90, 100, Ink + "ff").ToJson());
    }

    public const string LanternRed = Red + "ff", LanternDark = "#3a3340ff", PaperColour = Paper + "ff", WoodColour = Wood + "ff", BillColour = Bill + "ff", BrassColour = Brass + "ff";
    public const string FlowerGreen = "#3f9a4fff", LeafLight = "#7fd67fff";
}
