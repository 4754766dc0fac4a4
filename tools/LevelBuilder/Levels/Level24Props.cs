/*
 * Describes the level's five animated props, each as a chain of bones, slots and animations that
 * ends in an asset, which Level24.Extras() yields. Slots are listed from back to front, and each
 * hangs on a bone and moves with it. Move, rotate and scale keys name a bone, while colour keys
 * name a slot, so renaming either means changing its keys too. The animation names come from the
 * nested types of Action24, so the script and the skeleton share one constant. Puffs() and
 * Rising() supply keys for the smoke alone.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level24;

namespace LevelBuilder.Levels;

/// <summary>Level 24's prop skeletons, with the animation names its script plays.</summary>
internal static class Level24Props
{
    // The props' own shades beside the palette's and the level's.
    private const string Rope = "#c9a46bff", Iron = "#555e66ff", Stone = "#9a948aff", StoneCourse = "#7d786fff", WellDark = "#2f2f2fff", SmokeDark = "#8f8f8fff",
        SmokeMid = "#a5a5a5ff", SmokeLight = "#bdbdbdff", Plate = "#f1ead9ff", CakePink = "#f2b5c4ff", Orange = "#f4a259ff", LabelPaper = "#f4efe6ff",
        BlueDark = "#3a78b8ff";

    /// <summary>A stone well with posts, a roof and an axle with a crank; "motion" turns the crank and winds the rope.</summary>
    public static Asset Well() => new Prop("well", typeof(Action24.Well))
        .Bones(Prop.Bone("root"), Prop.Bone("axle", "root", y: 150), Prop.Bone("crank", "axle", x: 135), Prop.Bone("coil", "axle"))
        .Slot("postL", "root", ImageShape.Rectangle, new { x = -125, y = 40, width = 22, height = 300, fill = Wood })
        .Slot("postR", "root", ImageShape.Rectangle, new { x = 125, y = 40, width = 22, height = 300, fill = Wood })
        .Slot("roof", "root", ImageShape.Polygon, new { points = new[] { -170, 180, 170, 180, 0, 250 }, fill = RoofRed })
        .Slot("rope", "root", ImageShape.Rectangle, new { y = 125, width = 5, height = 40, fill = Rope, outlineWidth = 1 })
        .Slot("axle", "axle", ImageShape.Rectangle, new { width = 250, height = 18, fill = WoodDark })
        .Slot("coil", "coil", ImageShape.RoundedRectangle, new { width = 60, height = 26, radius = 8, fill = Rope })
        .Slot("arm", "crank", ImageShape.Rectangle, new { y = -25, width = 10, height = 50, fill = Iron })
        .Slot("knob", "crank", ImageShape.Circle, new { y = -50, radius = 11, fill = Red })
        .Slot("ring", "root", ImageShape.RoundedRectangle, new { y = -170, width = 280, height = 180, radius = 16, fill = Stone })
        .Slot("course1", "root", ImageShape.Rectangle, new { y = -140, width = 280, height = 5, fill = StoneCourse, outline = StoneCourse, outlineWidth = 0 })
        .Slot("course2", "root", ImageShape.Rectangle, new { y = -200, width = 280, height = 5, fill = StoneCourse, outline = StoneCourse, outlineWidth = 0 })
        .Slot("opening", "root", ImageShape.Ellipse, new { y = -82, width = 260, height = 44, fill = WellDark })
        // The first half second holds still: the hold starts scrubbing there.
        .Anim(Action24.Well.Wind, 3, Keys.All(
            Keys.Rotate("crank", (0, 0), (0.5f, 0), (1.7f, -720), (3, -1440)),
            Keys.Scale("coil", (0.5f, 1, 1), (3, 1, 1.8f))))
        .Asset();

    /// <summary>
    /// Gives the three puff slots a single colour key at time 0, which then holds for the whole
    /// animation. The colour is a tint over each slot's own grey: white leaves the grey as it is,
    /// and a lower alpha thins it, so 0xa0 is 160 / 255, or about 63 percent. ThinEnd needs a
    /// second key to fade out and so builds its own, starting from the same 0xa0 that ThinLoop
    /// holds.
    /// </summary>
    private static JsonObject Puffs(string colour) =>
        Keys.All(new[] { "puff1", "puff2", "puff3" }.Select(s => Keys.Colour(s, (0, colour))).ToArray());

    /// <summary>
    /// Scales the puffs evenly from one size to the other while each sways out and back. With a
    /// duration of 1.5, p1 is 12 to the right and 10 up at 0.75 seconds, p2 is 16 to the left, and
    /// both are back at zero at 1.5. Because the offset starts and ends at zero, loops and
    /// successive animations join without a jump. Sizes must join as well: 1.1 to 1.1, 1.1 to 0.6,
    /// 0.6 to 0.6, then 0.6 to 0.3.
    /// </summary>
    private static JsonObject Rising(float duration, float from, float to) => Keys.All(
        new[] { ("p1", 12f), ("p2", -16f), ("p3", 20f) }.SelectMany(p => new[]
        {
            Keys.Scale(p.Item1, (0, from, from), (duration, to, to)),
            Keys.Move(p.Item1, (0, 0, 0), (duration / 2, p.Item2, 10), (duration, 0, 0)),
        }).ToArray());

    /// <summary>A column of smoke over the chimney: thick, turning thin, thin, dying away.</summary>
    public static Asset Smoke() => new Prop("smoke", typeof(Action24.Smoke))
        .Bones(Prop.Bone("root"), Prop.Bone("p1", "root", y: 40), Prop.Bone("p2", "root", y: 125), Prop.Bone("p3", "root", y: 215))
        .Slot("puff1", "p1", ImageShape.Ellipse, new { width = 80, height = 60, fill = SmokeDark, outlineWidth = 0, outline = SmokeDark })
        .Slot("puff2", "p2", ImageShape.Ellipse, new { width = 110, height = 80, fill = SmokeMid, outlineWidth = 0, outline = SmokeMid })
        .Slot("puff3", "p3", ImageShape.Ellipse, new { width = 140, height = 100, fill = SmokeLight, outlineWidth = 0, outline = SmokeLight })
        .Anim(Action24.Smoke.Thick, 1.5f, Rising(1.5f, 1.1f, 1.1f), Puffs(White))
        .Anim(Action24.Smoke.ThickToThin, 1, Rising(1, 1.1f, 0.6f), Puffs(WithAlpha(White, 0xc0)))
        .Anim(Action24.Smoke.ThinLoop, 1.5f, Rising(1.5f, 0.6f, 0.6f), Puffs(WithAlpha(White, 0xa0)))
        .Anim(Action24.Smoke.ThinEnd, 1, Rising(1, 0.6f, 0.3f),
            Keys.All(new[] { "puff1", "puff2", "puff3" }.Select(s => Keys.Colour(s, (0, WithAlpha(White, 0xa0)), (1, WithAlpha(White, 0x00)))).ToArray()))
        .Asset();

    /// <summary>
    /// The body bone sits near the cake's underside, so the tap squashes the cake towards the plate
    /// and not about its middle. The plate hangs on the root and keeps its shape, while the candle
    /// is a child of the body and rides along: at a height scale of 0.85 its base drops from 70 to
    /// 59.5 above the body bone. The scale returns to 1 and the flame's tint to white, which is the
    /// rest pose that Idle, having no keys, shows.
    /// </summary>
    public static Asset Cake() => new Prop("cake", typeof(Action24.Cake))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -50), Prop.Bone("candle", "body", y: 70))
        .Slot("plate", "root", ImageShape.Ellipse, new { y = -48, width = 124, height = 16, fill = Plate })
        .Slot("cake", "body", ImageShape.RoundedRectangle, new { y = 34, width = 100, height = 56, radius = 10, fill = CakePink })
        .Slot("icing", "body", ImageShape.Rectangle, new { y = 60, width = 100, height = 10, fill = White })
        .Slot("stick", "candle", ImageShape.Rectangle, new { y = 10, width = 8, height = 22, fill = Blue })
        .Slot("flame", "candle", ImageShape.Circle, new { y = 28, radius = 7, fill = Orange })
        .Anim(Action24.Cake.Idle, 1)
        .Anim(Action24.Cake.Tap, 0.5f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.85f), (0.35f, 0.95f, 1.08f), (0.5f, 1, 1)),
            Keys.Colour("flame", (0, White), (0.1f, Danger), (0.3f, White)))
        .Asset();

    /// <summary>
    /// All four slots hang on the body bone, placed near the bottle's foot, so the tap rocks the
    /// whole bottle about its base. The swings shrink from -12 to 10 to -6 degrees and end at 0, so
    /// that returning to the still Idle pose shows no jump. The neck reaches from 103 to 137 above
    /// the bone and the glass ends at 105, and that small overlap leaves no gap between them.
    /// </summary>
    public static Asset Bottle() => new Prop("bottle", typeof(Action24.Bottle))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -70))
        .Slot("glass", "body", ImageShape.RoundedRectangle, new { y = 55, width = 52, height = 100, radius = 12, fill = Green })
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 120, width = 20, height = 34, fill = Green })
        .Slot("cork", "body", ImageShape.Rectangle, new { y = 142, width = 22, height = 12, fill = Wood })
        .Slot("label", "body", ImageShape.Rectangle, new { y = 55, width = 52, height = 30, fill = LabelPaper })
        .Anim(Action24.Bottle.Idle, 1)
        .Anim(Action24.Bottle.Tap, 0.6f, Keys.Rotate("body", (0, 0), (0.1f, -12), (0.25f, 10), (0.4f, -6), (0.6f, 0)))
        .Asset();

    /// <summary>A small bird: "fly" flaps, "animation" hops where it landed.</summary>
    public static Asset Bird() => new Prop("bird", typeof(Action24.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 4, y: 6))
        .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 26, 0, 44, 10, 44, -8 }, fill = BlueDark })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 60, height = 40, fill = Blue })
        .Slot("head", "body", ImageShape.Circle, new { x = -26, y = 14, radius = 14, fill = Blue })
        .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -38, 18, -50, 12, -38, 8 }, fill = Orange })
        .Slot("eye", "body", ImageShape.Circle, new { x = -30, y = 18, radius = 3, fill = Ink, outline = Ink, outlineWidth = 0 })
        .Slot("wing", "wing", ImageShape.Ellipse, new { width = 40, height = 20, fill = BlueDark })
        .Anim(Action24.Bird.Idle, 1)
        .Anim(Action24.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, -35), (0.15f, 35), (0.3f, -35)))
        .Anim(Action24.Bird.Land, 1.2f, Keys.Move("body", (0, 0, 0), (0.3f, 0, 10), (0.6f, 0, 0), (1.2f, 0, 0)))
        .Asset();
}
