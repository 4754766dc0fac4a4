/*
 * Supplies the art of level 69 as two streams: skeleton assets with timed animations, and drawn
 * pictures paired with their names. Both methods that return them are iterators, so nothing is
 * built until a caller walks the result. Each skeleton takes its animation names from a type in
 * Action69 and has an Idle without keys; parts that appear later start hidden and are shown by
 * attachment keys. The two distances given to Skeletons set how far the ceiling and the lamp fall,
 * and the ceiling shares both distance and timing with its dust. The staff picture is computed
 * from the Answer table.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 69's prop skeletons and the pictures of its pen, its notes and the staff the pen shows, with the names its script plays.</summary>
internal static class Level69Props
{
    public const string Purple = "#8e5fc9ff", Green2 = "#3f9e55ff", Red2 = "#d8433aff", Paper = "#fbf6e9ff", PosterBlue = "#5b8fd6ff", Plaster = "#d9d2c5ff";
    /// <summary>
    /// Brass is the one colour here without an alpha pair: the slots append "ff" to it, so
    /// completing the constant would give them ten digits. Dust ends in c0, which leaves the cloud
    /// partly see-through.
    /// </summary>
    private const string Cloth = "#c24f6bff", ClothDark = "#8f3650ff", Brass = "#c9a04a", Cord = "#3b3b3bff", Lid = "#9b6a3cff", Dust = "#cfc6b8c0";

    /// <summary>
    /// Pictures hands these names out beside the drawings, so a picture and whatever asks for it by
    /// name must change together.
    /// </summary>
    public const string PenPic = "pen", PurplePic = "purple", GreenPic = "green", RedPic = "red", NewPic = "black", StaffPic = "staff";

    /// <summary>The staff's four places, left to right: their height on the staff and the note the answer puts there.</summary>
    public static readonly (float Height, string Colour)[] Answer = [(60, Red2), (0, Ink), (30, Purple), (-30, Green2)];

    /// <summary>
    /// Both distances are positive lengths downward; the keys negate them, so a negative argument
    /// would send the slab and the shade up.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float ceilingDrop, float lampDrop)
    {
        // The sheet's bone sits at y 120, level with the rod, and its slots hang below it.
        // Shrinking the bone's height to 0.08 therefore rolls the sheet up towards the rod, which
        // stays whole because it belongs to the body.
        yield return new Prop("poster", typeof(Action69.Poster))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sheet", "body", y: 120))
            .Slot("rod", "body", ImageShape.RoundedRectangle, new { y = 120, width = 200, height = 16, radius = 6, fill = WoodDark })
            .Slot("sheet", "sheet", ImageShape.Rectangle, new { y = -120, width = 180, height = 240, fill = PosterBlue })
            .Slot("star", "sheet", ImageShape.Circle, new { y = -100, radius = 45, fill = Yellow })
            .Slot("band", "sheet", ImageShape.Rectangle, new { y = -200, width = 150, height = 30, fill = White, outlineWidth = 0 })
            .Anim(Action69.Poster.Idle, 1)
            .Anim(Action69.Poster.Open, 0.5f, Keys.Scale("sheet", (0, 1, 1), (0.5f, 1, 0.08f)))
            .Asset();
        // Close slides the chair 170 to the right. Aside has a single key at that same 170, so it
        // holds the chair where Close left it; change the two together.
        yield return new Prop("chair", typeof(Action69.Chair))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("chair", "body"))
            .Slot("back", "chair", ImageShape.RoundedRectangle, new { x = -45, y = 120, width = 24, height = 180, radius = 8, fill = WoodDark })
            .Slot("seat", "chair", ImageShape.RoundedRectangle, new { y = 60, width = 130, height = 26, radius = 8, fill = Cloth })
            .Slot("legL", "chair", ImageShape.Rectangle, new { x = -50, y = 24, width = 14, height = 50, fill = WoodDark })
            .Slot("legR", "chair", ImageShape.Rectangle, new { x = 50, y = 24, width = 14, height = 50, fill = WoodDark })
            .Anim(Action69.Chair.Idle, 1)
            .Anim(Action69.Chair.Close, 0.667f, Keys.Move("chair", (0, 0, 0), (0.667f, 170, 0)))
            .Anim(Action69.Chair.Aside, 1, Keys.Move("chair", (0, 170, 0)))
            .Asset();
        // Opening overshoots to 1.05 at 0.3 s and settles at 1 by 0.5 s. Only the body bone is
        // scaled, so frame and paper grow as one.
        yield return new Prop("window", typeof(Action69.MusicWindow))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 860, height = 560, radius = 24, fill = WoodDark })
            .Slot("paper", "body", ImageShape.RoundedRectangle, new { width = 820, height = 520, radius = 18, fill = Paper, outlineWidth = 0 })
            .Anim(Action69.MusicWindow.Idle, 1)
            .Anim(Action69.MusicWindow.Open, 0.5f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.05f, 1.05f), (0.5f, 1, 1)))
            .Anim(Action69.MusicWindow.Close, 0.467f, Keys.Scale("body", (0, 1, 1), (0.467f, 0.1f, 0.1f)))
            .Asset();
        // The line and the stake are hidden slots that appear at 0.5 s, when the coil has nearly
        // finished shrinking to 0.3. The repeated last key keeps the coil small until the
        // animation ends at 1.333 s.
        yield return new Prop("rope", typeof(Action69.Rope))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("coil", "body"))
            .Slot("hook", "body", ImageShape.Rectangle, new { y = 70, width = 40, height = 14, fill = Metal })
            // The coiled rope is drawn solid round a small hole, so the whole coil reads as the thing to pull.
            .Slot("coil", "coil", ImageShape.Ellipse, new { width = 110, height = 130, fill = Brass + "ff", outline = Lid, outlineWidth = 6 })
            .Slot("hole", "coil", ImageShape.Ellipse, new { width = 40, height = 50, fill = Plaster, outline = Lid, outlineWidth = 4 })
            .Slot("line", "body", ImageShape.Rectangle, new { x = -40, y = -150, width = 220, height = 10, fill = Brass + "ff" }, shown: false)
            .Slot("stake", "body", ImageShape.Rectangle, new { x = -150, y = -140, width = 12, height = 40, fill = WoodDark }, shown: false)
            .Anim(Action69.Rope.Idle, 1)
            .Anim(Action69.Rope.Open, 1.333f, Keys.Scale("coil", (0, 1, 1), (0.6f, 0.3f, 0.3f), (1.333f, 0.3f, 0.3f)),
                Keys.All(Keys.Attachment("line", (0.5f, "line")), Keys.Attachment("stake", (0.5f, "stake"))))
            .Asset();
        // The cord covers y 0 to -160 and the shade's bone sits at its lower end. Falls removes
        // the cord at once with a null attachment, then drops the shade, and the bulb with it, by
        // lampDrop in 0.4 s.
        yield return new Prop("lamp", typeof(Action69.Lamp))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shade", "body", y: -160))
            .Slot("cord", "body", ImageShape.Rectangle, new { y = -80, width = 6, height = 160, fill = Cord, outlineWidth = 0 })
            .Slot("shade", "shade", ImageShape.Polygon, new { points = new[] { -60, -40, 60, -40, 25, 20, -25, 20 }, fill = Yellow })
            .Slot("bulb", "shade", ImageShape.Circle, new { y = -46, radius = 16, fill = White })
            .Anim(Action69.Lamp.Idle, 1)
            .Anim(Action69.Lamp.Falls, 0.4f, Keys.All(Keys.Move("shade", (0, 0, 0), (0.4f, 0, -lampDrop))), Keys.Attachment("cord", (0, null)))
            .Asset();
        // The slab first sags 20 and tilts 4 degrees over 1.5 s, then drops the rest of the way in
        // 0.6 s and lands level at 2.1 s. The dust's keys rely on that landing time.
        yield return new Prop("ceiling", typeof(Action69.Ceiling))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("slab", "body"))
            .Slot("slab", "slab", ImageShape.Rectangle, new { width = 460, height = 60, fill = Plaster })
            .Slot("beam", "slab", ImageShape.Rectangle, new { y = 20, width = 460, height = 16, fill = WoodDark, outlineWidth = 0 })
            .Anim(Action69.Ceiling.Idle, 1)
            .Anim(Action69.Ceiling.Fall, 2.2f, Keys.All(Keys.Move("slab", (0, 0, 0), (1.5f, 0, -20), (2.1f, 0, -ceilingDrop)), Keys.Rotate("slab", (0, 0), (1.5f, -4), (2.1f, 0))))
            .Asset();
        // The cloud's bone waits at -ceilingDrop, where the slab ends, and the cloud is first
        // shown at 2.1 s, the moment the slab lands. The crack shows from the start. The match
        // holds only if both Fall animations begin together.
        yield return new Prop("dust", typeof(Action69.CeilingDust))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cloud", "body", y: -ceilingDrop))
            .Slot("crack", "body", ImageShape.Polygon, new { points = new[] { -200, 30, -60, 10, 40, 34, 200, 20, 200, 36, -200, 36 }, fill = Ink }, shown: false)
            .Slot("cloud", "cloud", ImageShape.Ellipse, new { width = 520, height = 120, fill = White, outlineWidth = 0 }, Dust, shown: false)
            .Anim(Action69.CeilingDust.Idle, 1)
            .Anim(Action69.CeilingDust.Fall, 3f, Keys.Scale("cloud", (2.1f, 0.4f, 0.4f), (2.6f, 1.1f, 1.1f), (3f, 1, 1)),
                Keys.All(Keys.Attachment("crack", (0, "crack")), Keys.Attachment("cloud", (2.1f, "cloud"))))
            .Asset();
        // The lid's bone is near the box's top left corner and its slot is pushed 55 to the right,
        // so it turns about that corner like a hinge. Open holds the lid at 60 degrees from its
        // first key, while the key makes one full turn by way of 180.
        yield return new Prop("musicbox", typeof(Action69.MusicBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -55, y: 70), Prop.Bone("key", "body", x: 60, y: 40))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 35, width = 120, height = 70, radius = 8, fill = Lid })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 55, y = 8, width = 124, height = 16, radius = 6, fill = WoodDark })
            .Slot("key", "key", ImageShape.Rectangle, new { x = 12, width = 24, height = 10, fill = Brass + "ff" })
            .Anim(Action69.MusicBox.Idle, 1)
            .Anim(Action69.MusicBox.Open, 1, Keys.All(Keys.Rotate("lid", (0, 60), (1, 60)), Keys.Rotate("key", (0, 0), (0.5f, 180), (1, 360))))
            .Asset();
        // The cover's left edge lies on its bone, so scaling x from 1 to -1 swings it over to the
        // left, passing zero width at 0.3 s. The page and its lines can be shown from time 0
        // because the closed cover has the same place and size as the page.
        yield return new Prop("book", typeof(Action69.Book))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cover", "body", x: 0))
            .Slot("page", "body", ImageShape.Rectangle, new { x = 55, width = 110, height = 140, fill = Paper }, shown: false)
            .Slot("lines", "body", ImageShape.Rectangle, new { x = 55, y = 20, width = 80, height = 6, fill = Ink, outlineWidth = 0 }, shown: false)
            .Slot("cover", "cover", ImageShape.Rectangle, new { x = 55, width = 110, height = 140, fill = ClothDark })
            .Anim(Action69.Book.Idle, 1)
            .Anim(Action69.Book.Open, 0.6f, Keys.Scale("cover", (0, 1, 1), (0.6f, -1, 1)),
                Keys.All(Keys.Attachment("page", (0, "page")), Keys.Attachment("lines", (0, "lines"))))
            .Asset();
        var notes = Enumerable.Range(0, 3).ToList();
        // The bones climb to the right: note 0 at (-60, 0), note 1 at (0, 20), note 2 at (60, 40).
        // The prop is kept in a variable because its slots are added in a loop before the
        // animations.
        var prop = new Prop("notes", typeof(Action69.SongNotes))
            .Bones([Prop.Bone("root"), Prop.Bone("body", "root"), .. notes.Select(i => Prop.Bone($"note{i}", "body", x: -60 + 60 * i, y: 20 * i))]);
        foreach (int i in notes)
            prop.Slot($"head{i}", $"note{i}", ImageShape.Ellipse, new { width = 30, height = 22, fill = Ink }, shown: false)
                .Slot($"stem{i}", $"note{i}", ImageShape.Rectangle, new { x = 13, y = 26, width = 5, height = 50, fill = Ink, outlineWidth = 0 }, shown: false);
        // Heads and stems are hidden by default, so without these keys at time 0 the notes would
        // move in Float unseen.
        var shown = notes.SelectMany(i => new[] { Keys.Attachment($"head{i}", (0, $"head{i}")), Keys.Attachment($"stem{i}", (0, $"stem{i}")) }).ToArray();
        // Each note rises a little higher than the one before, 30, 40 and 50 at 0.6 s, and is back
        // at 0 by 1.2 s, so the animation ends in the pose it began with.
        yield return prop.Anim(Action69.SongNotes.Idle, 1)
            .Anim(Action69.SongNotes.Float, 1.2f, Keys.All(notes.Select(i => Keys.Move($"note{i}", (0, 0, 0), (0.6f, 0, 30 + 10 * i), (1.2f, 0, 0))).ToArray()), Keys.All(shown))
            .Asset();
    }

    /// <summary>A note: its head, stem and flag in one colour.</summary>
    public static VectorPicture Note(string colour) => new VectorPicture(80, 110)
        .Shape(ImageShape.Ellipse, 6, 6, 50, 40, colour)
        .Shape(ImageShape.Rectangle, 42, 24, 52, 100, colour)
        .Shape(ImageShape.Polygon, 48, 62, 76, 104, colour, points: [0.1f, 1, 1, 0.4f, 0.7f, 0, 0.1f, 0.6f]);

    public static IEnumerable<(string Name, VectorPicture Picture)> Pictures()
    {
        // Polygon points here are fractions of the shape's box, unlike the skeletons' polygons,
        // which use plain units. The nib's (0, 0.5) in the box from 2, 10 to 22, 30 lands at (2,
        // 20), the pen's tip.
        yield return (PenPic, new VectorPicture(150, 40)
            .Shape(ImageShape.RoundedRectangle, 20, 8, 130, 32, Blue, radius: 8)
            .Shape(ImageShape.Polygon, 2, 10, 22, 30, Paper, points: [0, 0.5f, 1, 1, 1, 0])
            .Shape(ImageShape.RoundedRectangle, 126, 6, 148, 34, Ink, radius: 6));
        yield return (PurplePic, Note(Purple));
        yield return (GreenPic, Note(Green2));
        yield return (RedPic, Note(Red2));
        yield return (NewPic, Note(Ink));
        // The staff as the answer has it: five lines, the four notes at their places and heights.
        var staff = new VectorPicture(200, 160);
        // The lines start at y 40, 60, 80, 100 and 120, each 3 thick, so the middle one is at 80,
        // the level from which the notes below are measured.
        for (int line = 0; line < 5; line++) staff.Shape(ImageShape.Rectangle, 6, 40 + line * 20, 194, 43 + line * 20, Ink, outline: false);
        for (int i = 0; i < Answer.Length; i++)
        {
            // Heights are halved to fit this small picture. Red's 60 gives y 110, black's 0 gives
            // 80, purple's 30 gives 95 and green's -30 gives 65. Places are 45 apart, so the
            // fourth note spans x 155 to 181, inside the width of 200; a fifth would run past it.
            float x = 20 + i * 45, y = 80 + Answer[i].Height / 2;
            staff.Shape(ImageShape.Ellipse, x, y - 8, x + 26, y + 10, Answer[i].Colour);
        }
        yield return (StaffPic, staff);
    }
}
