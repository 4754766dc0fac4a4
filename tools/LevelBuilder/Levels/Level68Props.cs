/*
 * Builds the props and item pictures of level 68 as data: jointed figures with named animations,
 * and flat pictures made of simple shapes. Skeletons passes the level's positions to one builder
 * per prop, and each builder lists bones, then the slots that hang on them, then the animations,
 * and closes with an Asset. The animation names come from Action68, so a prop and the script that
 * plays it meet through those names. No state is kept between calls, but box, board, egg and
 * bucket share a timetable written out separately in each builder, so a change to one time needs
 * the others changed with it. Pictures is independent of the skeletons and pairs each picture with
 * its name.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 68's prop skeletons and the pictures of what it carries, with the names its script plays.</summary>
internal static class Level68Props
{
    /// <summary>
    /// These colours have six digits and no alpha. Where a call needs eight, it adds "ff" or goes
    /// through WithAlpha, so a constant that already held its alpha would come out two digits too
    /// long. Wood, WoodDark and Green, used further down, come from Palette.
    /// </summary>
    private const string Snow = "#ffffff", Shell = "#fbf3e1", ShellDark = "#e8d9b8", Ink = "#2b2b2b", Card = "#c89a5b", CardDark = "#a77a3f", Tape = "#e6c98e";
    private const string Steel = "#9aa5ad", SteelDark = "#6f7b86", Pail = "#6fa8dc", PailDark = "#4a7fb0", Water = "#3d9df5", WaterLight = "#8fc8ff";
    private const string Alarm = "#ffe14d", AlarmDeep = "#ff8a2b", Neon = "#ff4f8b", NeonOff = "#7a5566", Night = "#2d2a3a", Brass = "#c9a04a";
    private const string Glass = "#bfe3f2", Machine = "#e2574c", MachineDark = "#a8413e", Vinyl = "#242424", Groove = "#3a3a3a", DiscLabel = "#e2574c", Plank = "#c07a3e", PlankDark = "#8a5529";
    private const string Fur = "#f0a65a", FurDark = "#c77c34";

    /// <summary>
    /// Pictures returns its pictures under these names, so whatever refers to a picture should use
    /// the constant and not repeat the text.
    /// </summary>
    public const string FootballPic = "football", EggPic = "egg", BoxPic = "box", BucketPic = "bucket", NeedlePic = "needle";

    /// <summary>The chute's path, in canvas units: the funnel's top, the bottom of the pipe, the outlet, the top of the arc, the sign's tray.</summary>
    public readonly record struct ChutePath(float TopX, float TopY, float BottomY, float OutletX, float OutletY, float TrayX, float TrayY);

    /// <summary>
    /// The positions come in as canvas units, but not every builder wants them that way. Sign and
    /// Board work from their own origin and need differences; Box and Chute put their bones
    /// straight at the canvas positions. The remaining builders take no position and draw around
    /// their own origin. The skeletons are built lazily, one at a time, as the caller enumerates.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(ChutePath chute, (float x, float y) boxSpot, (float x, float y) boxOnBoard, (float x, float y) eggOnBoard,
        (float x, float y) eggOnFloor, (float x, float y) bucketTop, float boardX, float boardY, float signX, float signY, float cableEnd, float ground)
    {
        yield return Sign(signX, signY, cableEnd, ground);
        // The dome's bone sits at its lower left edge, (-70, 150), and the glass is shifted back
        // by 70, so its centre stays at x = 0 over the stand. Because of that the 35 degree turn
        // swings the dome up about its left edge and not about its middle. It rises 90 in the
        // first 0.6 s; the repeated last keys then hold it there until 1.333 s.
        yield return MachineProp();
        // The wheel is seen from the side, as a flat ellipse, so its turn is shown by squeezing
        // its width and not by rotating it: at 0.25 s it is 90 * 0.3 = 27 wide, about as wide as
        // it is high, and at 0.5 s it is full again. The second half of the animation stands
        // still.
        yield return Tap();
        yield return Player();
        yield return Display();
        // Board wants offsets from its own origin, so the board's position is taken off each
        // point. With the board at (0, -430), an egg at (100, -400) is passed as (100, 30).
        yield return Board(eggOnBoard.x - boardX, eggOnBoard.y - boardY, eggOnFloor.x - boardX, eggOnFloor.y - boardY, bucketTop.x - boardX, bucketTop.y - boardY);
        yield return Box(boxSpot, boxOnBoard);
        yield return Bucket();
        yield return Chute(chute);
        // The head's bone is a child of the body's, so in the stretch it also takes the body's
        // scale of 1.2 by 0.85. Its place goes from (-18, 78) to (-32, 100) in the body's space,
        // which is (-38.4, 85) after scaling. The eyes are removed from 0.6 s to 1.8 s, inside the
        // held pose of 0.5 s to 2 s, so the cat never moves in or out of the stretch with its eyes
        // shut.
        yield return Cat();
    }

    /// <summary>
    /// The live sign on its pole, its cable lying along the floor to a frayed end that sparks: "idle" it hums,
    /// "anim1" the water on the floor is live: the sign flashes, the puddle sparks, and the sign goes dark.
    /// </summary>
    private static Asset Sign(float x, float y, float cableEnd, float ground)
    {
        // Both are offsets from the sign's centre and must be negative: the floor more than 95
        // below it, the cable's end to its left. The widths and heights below are made by negating
        // them. With floor = -500 the pole is 405 high and centred at -297.5, so it runs from -500
        // up to -95, the lower edge of the box. With end = -400 the cable is 400 wide, centred at
        // -200.
        float floor = ground - y, end = cableEnd - x;
        // Eight x, y pairs that make a four-pointed star around (0, 0). Four slots draw the same
        // points, so a change here changes every spark.
        var spark = new[] { 0, 26, 9, 7, 26, 3, 9, -5, 0, -24, -9, -5, -26, 3, -9, 7 };
        // The puddle and the three extra sparks are hidden in the setup, so the shock has to
        // attach them at time 0 before their colour keys can show. Sparks 1 and 2 swap between
        // full and faint every 0.2 s, one bright while the other is dim, and spark 3 keeps a
        // slower beat of 0.3 s. The last keys at 1.5 s leave the result: a dull panel, a plain
        // water puddle and sparks with no alpha left.
        var flash = Keys.All(
            Keys.Colour("panel", (0, Neon + "ff"), (0.1f, Snow + "ff"), (0.2f, Alarm + "ff"), (0.3f, Snow + "ff"), (0.5f, Alarm + "ff"), (0.8f, Snow + "ff"), (1.5f, NeonOff + "ff")),
            Keys.Attachment("puddle", (0, "puddle")), Keys.Attachment("spark1", (0, "spark1")), Keys.Attachment("spark2", (0, "spark2")), Keys.Attachment("spark3", (0, "spark3")),
            Keys.Colour("puddle", (0, WithAlpha(Alarm, 0xd0)), (0.15f, WithAlpha(Snow, 0xd0)), (0.3f, WithAlpha(Alarm, 0xd0)), (0.45f, WithAlpha(Snow, 0xd0)), (1.5f, WithAlpha(Water, 0xb0))),
            Keys.Colour("spark1", (0, Snow + "ff"), (0.2f, WithAlpha(Snow, 0x30)), (0.4f, Snow + "ff"), (0.6f, WithAlpha(Snow, 0x30)), (0.8f, Snow + "ff"), (1.5f, WithAlpha(Snow, 0x00))),
            Keys.Colour("spark2", (0, WithAlpha(Snow, 0x30)), (0.2f, Snow + "ff"), (0.4f, WithAlpha(Snow, 0x30)), (0.6f, Snow + "ff"), (1.5f, WithAlpha(Snow, 0x00))),
            Keys.Colour("spark3", (0, Snow + "ff"), (0.3f, WithAlpha(Snow, 0x30)), (0.6f, Snow + "ff"), (1.5f, WithAlpha(Snow, 0x00))));
        // The panel and the puddle are filled with white and take their visible colour from the
        // slot, which is the part the colour keys change. The bone "frayed" lies at the cable's
        // tip, so scaling it in the idle makes the spark there pulse in place. The idle's keys end
        // on the values they start with, so it repeats without a jump.
        return new Prop("sign", typeof(Action68.Sign))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("frayed", "root", x: end, y: floor + 8))
            .Slot("pole", "body", ImageShape.Rectangle, new { x = 0, y = (floor - 95) / 2, width = 24, height = -floor - 95, fill = SteelDark })
            .Slot("foot", "body", ImageShape.RoundedRectangle, new { x = 0, y = floor + 8, width = 90, height = 16, radius = 6, fill = SteelDark })
            .Slot("cable", "body", ImageShape.Rectangle, new { x = end / 2, y = floor + 6, width = -end, height = 10, fill = Alarm })
            .Slot("puddle", "body", ImageShape.Ellipse, new { x = end / 2 + 30, y = floor + 6, width = 40 - end, height = 26, fill = Snow, outlineWidth = 0 }, WithAlpha(Snow, 0x00), shown: false)
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 210, height = 190, radius = 18, fill = Night })
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = 180, height = 120, radius = 14, fill = Snow, outline = Alarm, outlineWidth = 4 }, Neon + "ff")
            .Slot("spark", "frayed", ImageShape.Polygon, new { points = spark, fill = Alarm, outlineWidth = 0 }, Snow + "ff")
            .Slot("spark1", "body", ImageShape.Polygon, new { x = -80, y = 60, points = spark, fill = Alarm }, Snow + "ff", shown: false)
            .Slot("spark2", "body", ImageShape.Polygon, new { x = 90, y = -40, points = spark, fill = Alarm }, Snow + "ff", shown: false)
            .Slot("spark3", "frayed", ImageShape.Polygon, new { x = 60, y = 10, points = spark, fill = Alarm }, Snow + "ff", shown: false)
            .Anim(Action68.Sign.Idle, 1.2f, Keys.Scale("frayed", (0, 1, 1), (0.3f, 0.5f, 0.5f), (0.6f, 1.1f, 1.1f), (1.2f, 1, 1)),
                Keys.Colour("panel", (0, Neon + "ff"), (0.6f, WithAlpha(Neon, 0xc0)), (1.2f, Neon + "ff")))
            .Anim(Action68.Sign.Shock, 1.5f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.04f, 0.97f), (0.2f, 0.97f, 1.04f), (0.3f, 1.03f, 0.98f), (0.5f, 1, 1)), flash)
            .Asset();
    }

    /// <summary>The egg machine: a glass dome on a red stand; "open" lifts the dome off the egg and holds it up.</summary>
    private static Asset MachineProp() => new Prop("machine", typeof(Action68.Machine))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("dome", "body", x: -70, y: 150))
        .Slot("stand", "body", ImageShape.RoundedRectangle, new { y = 50, width = 150, height = 100, radius = 14, fill = Machine })
        .Slot("slot", "body", ImageShape.RoundedRectangle, new { y = 30, width = 56, height = 36, radius = 8, fill = MachineDark })
        .Slot("knob", "body", ImageShape.Circle, new { x = 45, y = 70, radius = 14, fill = Alarm })
        .Slot("glass", "dome", ImageShape.Circle, new { x = 70, y = 20, radius = 78, fill = WithAlpha(Glass, 0x60), outline = Ink, outlineWidth = 4 })
        .Slot("shine", "dome", ImageShape.Ellipse, new { x = 35, y = 60, width = 30, height = 44, rotation = 30, fill = WithAlpha(Snow, 0xb0), outlineWidth = 0 })
        .Slot("cap", "dome", ImageShape.RoundedRectangle, new { x = 70, y = 104, width = 50, height = 20, radius = 6, fill = Machine })
        .Anim(Action68.Machine.Idle, 1)
        .Anim(Action68.Machine.Open, 1.333f, Keys.All(Keys.Move("dome", (0, 0, 0), (0.6f, 0, 90), (1.333f, 0, 90)), Keys.Rotate("dome", (0, 0), (0.6f, 35), (1.333f, 35))))
        .Asset();

    /// <summary>The wall tap: a pipe from the wall, its spout and its wheel, which "open" turns a quarter.</summary>
    private static Asset Tap() => new Prop("tap", typeof(Action68.Tap))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wheel", "body", y: 42))
        .Slot("pipe", "body", ImageShape.Rectangle, new { x = -60, y = 15, width = 120, height = 30, fill = Steel })
        .Slot("spout", "body", ImageShape.RoundedRectangle, new { x = 0, y = -10, width = 44, height = 80, radius = 10, fill = Steel })
        .Slot("mouth", "body", ImageShape.Rectangle, new { x = 0, y = -48, width = 30, height = 10, fill = SteelDark })
        .Slot("stem", "body", ImageShape.Rectangle, new { x = 0, y = 32, width = 12, height = 24, fill = SteelDark })
        .Slot("wheel", "wheel", ImageShape.Ellipse, new { width = 90, height = 26, fill = Machine })
        .Slot("spoke", "wheel", ImageShape.Rectangle, new { width = 14, height = 26, fill = MachineDark, outlineWidth = 0 })
        .Anim(Action68.Tap.Idle, 1)
        .Anim(Action68.Tap.Open, 1f, Keys.Scale("wheel", (0, 1, 1), (0.25f, 0.3f, 1), (0.5f, 1, 1)))
        .Asset();

    /// <summary>
    /// The record player seen from above in its window: "open3" lifts its lid, "spin_disk3" turns the disc
    /// under the open lid, "close3" lowers the lid.
    /// </summary>
    private static Asset Player()
    {
        // One key that pins the lid where Open leaves it: 150 up and 0.12 of its height, about 46
        // of 380. The spin needs it because the lid's setup pose is closed over the disc. Open's
        // last key and Close's first key hold the same two values; if they differ, the lid jumps
        // between the animations.
        JsonObject LidOpen(float t) => Keys.All(Keys.Move("lid", (t, 0, 150)), Keys.Scale("lid", (t, 1, 0.12f)));
        // The lid is the last slot, so it is drawn over the disc and the arm's pivot. The disc,
        // its groove and its label are circles around the bone, and their turning cannot be seen;
        // the small white mark set 30 off the centre is what shows it. The spin ends at -360
        // degrees, the pose it began in, so it can repeat smoothly.
        return new Prop("player", typeof(Action68.RecordPlayer))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("disc", "body", x: -60, y: 0), Prop.Bone("lid", "body"))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { width = 560, height = 400, radius = 22, fill = Wood })
            .Slot("rim", "body", ImageShape.RoundedRectangle, new { width = 520, height = 360, radius = 18, fill = WoodDark, outlineWidth = 0 })
            .Slot("mat", "body", ImageShape.Circle, new { x = -60, radius = 178, fill = SteelDark })
            .Slot("disc", "disc", ImageShape.Circle, new { radius = 168, fill = Vinyl })
            .Slot("groove", "disc", ImageShape.Circle, new { radius = 120, fill = Vinyl, outline = Groove, outlineWidth = 3 })
            .Slot("label", "disc", ImageShape.Circle, new { radius = 50, fill = DiscLabel })
            .Slot("mark", "disc", ImageShape.Rectangle, new { y = 30, width = 12, height = 30, fill = Snow, outlineWidth = 0 })
            .Slot("pivot", "body", ImageShape.Circle, new { x = 200, y = 120, radius = 34, fill = Steel })
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { width = 540, height = 380, radius = 20, fill = WithAlpha(Glass, 0xa0), outline = Ink, outlineWidth = 4 })
            .Anim(Action68.RecordPlayer.Idle, 1)
            .Anim(Action68.RecordPlayer.Open, 0.3f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.3f, 0, 150)), Keys.Scale("lid", (0, 1, 1), (0.3f, 1, 0.12f))))
            .Anim(Action68.RecordPlayer.Spin, 1.5f, Keys.All(LidOpen(0), Keys.Rotate("disc", (0, 0), (0.75f, -180), (1.5f, -360))))
            .Anim(Action68.RecordPlayer.Close, 0.267f, Keys.All(Keys.Move("lid", (0, 0, 150), (0.267f, 0, 0)), Keys.Scale("lid", (0, 1, 0.12f), (0.267f, 1, 1))))
            .Asset();
    }

    /// <summary>The record player's display on the shelf: five bars, low at rest, dancing while the song plays.</summary>
    private static Asset Display()
    {
        var bars = Enumerable.Range(0, 5).ToList();
        // Bars 0 to 4 stand at x = -48, -24, 0, 24 and 48. Each has its own bone at y = -16, which
        // is the bar's foot.
        var prop = new Prop("display", typeof(Action68.Display))
            .Bones([Prop.Bone("root"), Prop.Bone("body", "root"), .. bars.Select(i => Prop.Bone($"bar{i}", "body", x: -48 + 24 * i, y: -16))]);
        // The slot is raised by 16, half its height of 32, so the bar stands on its bone and
        // scaling in y makes it grow upwards from a fixed foot. Slot changes the prop in place,
        // which is why its result can be dropped here.
        foreach (int i in bars) prop.Slot($"bar{i}", $"bar{i}", ImageShape.Rectangle, new { y = 16, width = 14, height = 32, fill = Green, outlineWidth = 0 });
        var idle = Keys.All(bars.Select(i => Keys.Scale($"bar{i}", (0, 1, 0.25f))).ToArray());
        // Each bar's heights depend on its index, so the bars move out of step. Bar 0 goes 0.3, 1,
        // 0.8, 0.3, while bar 4 goes 0.86, 0.52, 0.4, 0.86. The key at 0.6 s repeats the one at 0
        // so that the dance loops; change the two together.
        var dance = Keys.All(bars.Select(i => Keys.Scale($"bar{i}", (0, 1, 0.3f + 0.14f * i), (0.2f, 1, 1 - 0.12f * i), (0.4f, 1, 0.4f + 0.1f * (4 - i)), (0.6f, 1, 0.3f + 0.14f * i))).ToArray());
        return prop.Anim(Action68.Display.Idle, 1, idle).Anim(Action68.Display.Play, 0.6f, dance).Asset();
    }

    /// <summary>
    /// The springboard on its wedge: the box landing on its left end flicks it ("02_zq_3"), and with the egg on
    /// its right end ("02_zq_6") the egg flies at the bucket's rim and drops beside it; it always springs back
    /// level. Its egg shows only in flight: at rest the egg is the level's own picture.
    /// </summary>
    private static Asset Board(float eggX, float eggY, float floorX, float floorY, float rimX, float rimY)
    {
        // The plank rests until 0.3 s and is at its steepest, 14 degrees with the left end down,
        // at 0.36 s. That is when Knocked in Box sets the box on the board, so the two fit if they
        // are started together. The smaller swings of -5 and 2 degrees let it settle level.
        JsonObject Flick() => Keys.Rotate("plank", (0, 0), (0.3f, 0), (0.36f, 14), (0.5f, -5), (0.62f, 2), (0.72f, 0));
        // Moves are offsets from the egg's bone, so each target has the egg's own position taken
        // off. With the egg at (90, 50), the rim at (200, 150) and the floor spot at (260, 20), it
        // leaves at 0.36 s, passes (60.5, 210) at 0.5 s, meets the rim at (110, 100) at 0.6 s,
        // goes through (140, 80) and lands at (170, -30) at 1.1 s. The full turn ends at the
        // landing, so it lies there upright.
        JsonObject EggFlies() => Keys.All(
            Keys.Move("egg", (0, 0, 0), (0.36f, 0, 0), (0.5f, (rimX - eggX) * 0.55f, rimY - eggY + 110), (0.6f, rimX - eggX, rimY - eggY),
                (0.85f, (floorX - eggX + rimX - eggX) / 2, rimY - eggY - 20), (1.1f, floorX - eggX, floorY - eggY), (1.5f, floorX - eggX, floorY - eggY)),
            Keys.Rotate("egg", (0, 0), (0.6f, -200), (1.1f, -360)));
        // The plank's bone is at y = 16, the tip of the wedge, so the plank tilts about the point
        // it rests on. FlickEgg shows the egg from its first moment and removes it at 1.5 s, after
        // it has lain on its floor spot for 0.4 s. EggTaken and BoxTaken have no keys: they give
        // the script a name to play and add no movement.
        return new Prop("board", typeof(Action68.Board))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("plank", "body", y: 16), Prop.Bone("egg", "body", x: eggX, y: eggY))
            .Slot("wedge", "body", ImageShape.Polygon, new { points = new[] { -40, -25, 40, -25, 0, 16 }, fill = PlankDark })
            .Slot("spring", "body", ImageShape.Rectangle, new { x = -70, y = -10, width = 14, height = 30, fill = Steel })
            .Slot("plank", "plank", ImageShape.RoundedRectangle, new { width = 220, height = 16, radius = 6, fill = Plank })
            .Slot("egg", "egg", ImageShape.Ellipse, new { width = 54, height = 68, fill = Shell }, shown: false)
            .Anim(Action68.Board.Idle, 1)
            .Anim(Action68.Board.Flick, 0.72f, Flick())
            .Anim(Action68.Board.FlickEgg, 1.5f, Keys.All(Flick(), EggFlies()), Keys.Attachment("egg", (0, "egg"), (1.5f, null)))
            .Anim(Action68.Board.EggTaken, 0.1f)
            .Anim(Action68.Board.BoxTaken, 0.1f)
            .Asset();
    }

    /// <summary>The box: set down on its floor spot, knocked from there onto the springboard's end, or taken away.</summary>
    private static Asset Box((float x, float y) spot, (float x, float y) onBoard)
    {
        // The way from the floor spot to the board's end, since the box's bone starts at the floor
        // spot. For a spot at (-200, -400) and a board end at (-80, -360) it is (120, 40).
        float dx = onBoard.x - spot.x, dy = onBoard.y - spot.y;
        // The three parts of the box are hidden in the setup, so an animation that shows the box
        // has to attach all of them. A part added to the slots must be added here too, or it stays
        // unseen.
        JsonObject Shown() => Keys.All(Keys.Attachment("card", (0, "card")), Keys.Attachment("flap", (0, "flap")), Keys.Attachment("tape", (0, "tape")));
        // The box waits until 0.12 s, is halfway across and 110 above its landing height at 0.24
        // s, and comes down flat at 0.36 s, the moment the plank in Board is at its steepest.
        JsonObject Knocked() => Keys.All(Keys.Move("box", (0, 0, 0), (0.12f, 0, 0), (0.24f, dx * 0.5f, dy + 110), (0.36f, dx, dy)), Keys.Rotate("box", (0, 0), (0.12f, 0), (0.24f, -25), (0.36f, 0)));
        // Both knocks move the box alike and differ in name. Knocked() and Shown() are called anew
        // for each animation because a JsonObject can have just one parent; one object kept in a
        // variable could not be attached in two places. Idle and the two "taken" animations leave
        // the parts unattached.
        return new Prop("box", typeof(Action68.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("box", "body", x: spot.x, y: spot.y))
            .Slot("card", "box", ImageShape.RoundedRectangle, new { width = 100, height = 86, radius = 6, fill = Card }, shown: false)
            .Slot("flap", "box", ImageShape.Rectangle, new { y = 30, width = 100, height = 26, fill = CardDark }, shown: false)
            .Slot("tape", "box", ImageShape.Rectangle, new { y = 12, width = 18, height = 62, fill = Tape, outlineWidth = 0 }, shown: false)
            .Anim(Action68.Box.Idle, 1)
            .Anim(Action68.Box.Placed, 0.3f, Keys.Move("box", (0, 0, 40), (0.2f, 0, -4), (0.3f, 0, 0)), Shown())
            .Anim(Action68.Box.TakenFromFloor, 0.1f)
            .Anim(Action68.Box.Knocked, 0.36f, Knocked(), Shown())
            .Anim(Action68.Box.KnockedEgg, 0.36f, Knocked(), Shown())
            .Anim(Action68.Box.TakenFromBoard, 0.1f)
            .Asset();
    }

    /// <summary>The bucket on its floor spot (origin at its foot): set down, left standing, or tipped over to the right by the egg.</summary>
    private static Asset Bucket()
    {
        // The pail's bone stands this far right of the origin and every slot is shifted back by as
        // much. The pail thus looks centred, but turns about its lower right corner when it tips.
        // At -90 degrees the middle of the rim goes from (0, 128) to (193, 65), and the pail lies
        // on the floor instead of sinking through it.
        const float half = 65;
        // Tips stays still until 0.6 s, when the egg in Board meets the rim. It then rocks 12
        // degrees back to the left, falls past the flat to -96 and settles at -90 by way of -88.
        // Slots are drawn in their order here, so the pail covers the lower half of the handle,
        // which is an outline with a clear fill.
        return new Prop("bucket", typeof(Action68.Bucket))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("pail", "body", x: half))
            .Slot("handle", "pail", ImageShape.Ellipse, new { x = -half, y = 130, width = 110, height = 60, fill = WithAlpha(Snow, 0x00), outline = SteelDark, outlineWidth = 6 })
            .Slot("pail", "pail", ImageShape.Polygon, new { x = -half, y = 0, points = new[] { -52, 0, 52, 0, 64, 128, -64, 128 }, fill = Pail })
            .Slot("band", "pail", ImageShape.Rectangle, new { x = -half, y = 40, width = 112, height = 12, fill = PailDark, outlineWidth = 0 })
            .Slot("rim", "pail", ImageShape.RoundedRectangle, new { x = -half, y = 128, width = 136, height = 14, radius = 6, fill = PailDark })
            .Anim(Action68.Bucket.Idle, 1)
            .Anim(Action68.Bucket.Placed, 0.25f, Keys.Move("pail", (0, 0, 30), (0.18f, 0, -3), (0.25f, 0, 0)))
            .Anim(Action68.Bucket.Stands, 0.1f)
            .Anim(Action68.Bucket.Tips, 1f, Keys.Rotate("pail", (0, 0), (0.6f, 0), (0.68f, 12), (0.85f, -96), (0.95f, -88), (1f, -90)))
            .Asset();
    }

    /// <summary>
    /// What runs through the chute, drawn under the pipe so it is seen at the funnel, out of the outlet and in
    /// flight: "02_zq_1" the football to the sign's tray (0.7 s), "01_xq_1" the egg (0.933 s); "…_2" taken out.
    /// </summary>
    private static Asset Chute(ChutePath p)
    {
        // Moves are offsets from the funnel's top, where both bones stand. The times are shares of
        // the length: down the pipe by 0.2, at the outlet by 0.28, at the top of the arc by 0.65,
        // in the tray at the end. For the football's 0.7 s that is 0.14, 0.196, 0.455 and 0.7 s.
        // The arc's top is worked out here, halfway between outlet and tray and 200 above the
        // tray.
        JsonObject Run(string bone, float length, float spin) => Keys.All(
            Keys.Move(bone, (0, 0, 0), (length * 0.2f, 0, p.BottomY - p.TopY), (length * 0.28f, p.OutletX - p.TopX, p.OutletY - p.TopY),
                (length * 0.65f, (p.OutletX + p.TrayX) / 2 - p.TopX, p.TrayY + 200 - p.TopY), (length, p.TrayX - p.TopX, p.TrayY - p.TopY)),
            Keys.Rotate(bone, (0, 0), (length, spin)));
        // The ball and its patch are two slots, both hidden in the setup, so both must be attached
        // or the ball runs without its patch.
        var football = Keys.All(Keys.Attachment("ball", (0, "ball")), Keys.Attachment("patch", (0, "patch")));
        // The ball and the egg have separate bones at the same start, so each run moves its own
        // and leaves the other alone. The football makes two full turns. The egg makes one and a
        // half, which does not show at the end because a plain ellipse looks the same upside down.
        return new Prop("chute", typeof(Action68.Chute))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("ball", "body", x: p.TopX, y: p.TopY), Prop.Bone("egg", "body", x: p.TopX, y: p.TopY))
            .Slot("ball", "ball", ImageShape.Circle, new { radius = 40, fill = Snow }, shown: false)
            .Slot("patch", "ball", ImageShape.Polygon, new { points = new[] { 0, 16, 15, 5, 9, -13, -9, -13, -15, 5 }, fill = Ink }, shown: false)
            .Slot("egg", "egg", ImageShape.Ellipse, new { width = 56, height = 70, fill = Shell }, shown: false)
            .Anim(Action68.Chute.Idle, 1)
            .Anim(Action68.Chute.FootballIn, 0.7f, Run("ball", 0.7f, -720), football)
            .Anim(Action68.Chute.FootballOut, 0.1f)
            .Anim(Action68.Chute.EggIn, 0.933f, Run("egg", 0.933f, -540), Keys.Attachment("egg", (0, "egg")))
            .Anim(Action68.Chute.EggOut, 0.1f)
            .Asset();
    }

    /// <summary>The cat sitting on the shelf (origin at its feet): "idle" its tail sways, "idle2" it stretches up and yawns.</summary>
    private static Asset Cat() => new Prop("cat", typeof(Action68.Cat))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 38, y: 14), Prop.Bone("head", "body", x: -18, y: 78))
        .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 24, y = 26, width = 16, height = 66, radius = 8, rotation = -20, fill = FurDark })
        .Slot("body", "body", ImageShape.Ellipse, new { y = 38, width = 100, height = 80, fill = Fur })
        .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -36, 18, -16, 24, -30, 48 }, fill = FurDark })
        .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 36, 18, 16, 24, 30, 48 }, fill = FurDark })
        .Slot("head", "head", ImageShape.Circle, new { radius = 36, fill = Fur })
        .Slot("eyeL", "head", ImageShape.Ellipse, new { x = -13, y = 6, width = 10, height = 14, fill = Ink, outlineWidth = 0 })
        .Slot("eyeR", "head", ImageShape.Ellipse, new { x = 13, y = 6, width = 10, height = 14, fill = Ink, outlineWidth = 0 })
        .Slot("nose", "head", ImageShape.Polygon, new { points = new[] { -5, -4, 5, -4, 0, -10 }, fill = Neon, outlineWidth = 0 })
        .Anim(Action68.Cat.Idle, 2f, Keys.Rotate("tail", (0, 0), (1, 25), (2, 0)))
        .Anim(Action68.Cat.Stretch, 2.667f, Keys.All(
            Keys.Scale("body", (0, 1, 1), (0.5f, 1.2f, 0.85f), (2f, 1.2f, 0.85f), (2.667f, 1, 1)),
            Keys.Move("head", (0, 0, 0), (0.5f, -14, 22), (2f, -14, 22), (2.667f, 0, 0)),
            Keys.Rotate("tail", (0, 0), (0.5f, -40), (2f, -40), (2.667f, 0))),
            Keys.All(Keys.Attachment("eyeL", (0.6f, null), (1.8f, "eyeL")), Keys.Attachment("eyeR", (0.6f, null), (1.8f, "eyeR"))))
        .Asset();

    /// <summary>The pictures of what the bar and the places show: the football, the egg, the box, the bucket empty and full, the needle.</summary>
    public static IEnumerable<(string Name, VectorPicture Picture)> Pictures()
    {
        // Unlike the slots above, which take a centre and a size, these shapes take left, bottom,
        // right and top, with y going up. A polygon's points are fractions of that box: (0.5, 1)
        // in the box 34, 36, 66, 68 is the point (50, 68). Later shapes cover earlier ones.
        yield return (FootballPic, new VectorPicture(100, 100)
            .Shape(ImageShape.Ellipse, 6, 6, 94, 94, Snow + "ff")
            .Shape(ImageShape.Polygon, 34, 36, 66, 68, Ink + "ff", points: [0.5f, 1, 1, 0.62f, 0.8f, 0, 0.2f, 0, 0, 0.62f])
            .Shape(ImageShape.Polygon, 6, 56, 24, 80, Ink + "ff", outline: false, points: [0, 0, 1, 0.5f, 0.3f, 1])
            .Shape(ImageShape.Polygon, 76, 56, 94, 80, Ink + "ff", outline: false, points: [1, 0, 0, 0.5f, 0.7f, 1])
            .Shape(ImageShape.Polygon, 40, 6, 60, 20, Ink + "ff", outline: false, points: [0, 1, 1, 1, 0.5f, 0]));
        yield return (EggPic, new VectorPicture(70, 86)
            .Shape(ImageShape.Ellipse, 6, 4, 64, 82, Shell + "ff")
            .Shape(ImageShape.Ellipse, 16, 44, 30, 66, WithAlpha(Snow, 0xd0), outline: false)
            .Shape(ImageShape.Ellipse, 14, 6, 56, 26, WithAlpha(ShellDark, 0xa0), outline: false));
        yield return (BoxPic, new VectorPicture(110, 100)
            .Shape(ImageShape.RoundedRectangle, 6, 6, 104, 82, Card + "ff", radius: 6)
            .Shape(ImageShape.Rectangle, 6, 68, 104, 94, CardDark + "ff")
            .Shape(ImageShape.Rectangle, 46, 40, 64, 94, Tape + "ff", outline: false));
        // This list carries the empty bucket; a caller that needs the full one calls
        // BucketPicture(true) itself.
        yield return (BucketPic, BucketPicture(full: false));
        yield return (NeedlePic, new VectorPicture(150, 60)
            .Shape(ImageShape.Ellipse, 4, 14, 36, 46, Steel + "ff")
            .Shape(ImageShape.RoundedRectangle, 20, 25, 128, 35, Brass + "ff", radius: 4)
            .Shape(ImageShape.RoundedRectangle, 118, 14, 146, 42, SteelDark + "ff", radius: 6)
            .Shape(ImageShape.Rectangle, 134, 4, 140, 16, Ink + "ff", outline: false));
    }

    /// <summary>The bucket's picture, its water shown when full.</summary>
    public static VectorPicture BucketPicture(bool full)
    {
        // The handle comes first, with a clear fill so that just its outline shows, and the pail
        // then covers its lower part. The pail's points narrow it towards the foot: at the top it
        // spans 8 to 132, at the bottom 20.4 to 119.6.
        var picture = new VectorPicture(140, 150)
            .Shape(ImageShape.Ellipse, 15, 60, 125, 146, WithAlpha(Snow, 0x00))
            .Shape(ImageShape.Polygon, 8, 4, 132, 132, Pail + "ff", points: [0.1f, 0, 0.9f, 0, 1, 1, 0, 1])
            .Shape(ImageShape.Rectangle, 14, 44, 126, 56, PailDark + "ff", outline: false);
        // The water goes in after the pail and before the rim. The rim covers what lies above 126,
        // so the water shows as a strip below it.
        if (full) picture.Shape(ImageShape.Ellipse, 10, 118, 130, 138, Water + "ff").Shape(ImageShape.Ellipse, 30, 124, 70, 132, WaterLight + "ff", outline: false);
        return picture.Shape(ImageShape.RoundedRectangle, 2, 126, 138, 140, PailDark + "ff", radius: 6);
    }
}
