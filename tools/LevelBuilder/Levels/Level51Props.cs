/*
 * Draws and animates the props of level 51 from simple shapes; All gathers them for
 * Level51.Extras. Each builder names a prop with its Action51 type, adds slots on bones, then
 * animations under that script's names, and closes with Asset. Resting animations hold the pose in
 * which the one before them ends: a shutter opens to a height of 0.08 and Opened stays at 0.08, so
 * change such values together or the prop jumps. BedKeys serves both the bed and its shine, which
 * keeps them the same size at every moment. Window's way changes the asset name, the type and the
 * handle's height, 46 above or below the centre.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 51's prop skeletons, with the animation names its script plays.</summary>
internal static class Level51Props
{
    /// <summary>The skylights' frames, the chair and the bar's mirror, darker than the scene's wood; the pump's reds, also in the bar.</summary>
    internal const string AtticWood = "#8b5a2bff", PumpRed = "#e53935ff", PumpDark = "#b71c1cff";
    /// <summary>
    /// Hidden is the starting colour of the light's and the smoke's slots, which therefore stay
    /// unseen until Shine or Rise changes it through colour keys. Those keys go to White, plain or
    /// with alpha 0xc0 (192 of 255, about three quarters), because a slot's colour tints its fill:
    /// white leaves the yellow or grey as it is. Slat also fills the gap in the wrench's jaw, and
    /// Brass both the shutter handles and the drawer's knob, so a new shade here shows in more than
    /// one prop.
    /// </summary>
    private const string Hidden = "#ffffff00", Shutter = "#6d4c41ff", Slat = "#5d4037ff", Brass = "#f4c542ff";
    /// <summary>
    /// Two of these colours have partners in Level51 and should change with them: Seam equals its
    /// Valve, which makes the valve look like part of the bed, and Beam is the yellow of its
    /// SunLight, so the reflected light matches the sunbeam. Seam, Shine, Beam and Spot are passed
    /// as both fill and outline with an outline width of 0, which leaves those shapes without a
    /// border; Mattress and Pillow are given as fill only.
    /// </summary>
    private const string Mattress = "#42a5f5ff", Pillow = "#90caf9ff", Seam = "#1e88e5ff", Shine = "#e3f2fdff", Beam = "#fff59dff", Spot = "#ffee58ff";
    /// <summary>
    /// Solid on purpose of the keys: how transparent the smoke is comes from the colour keys in
    /// Smoke, which start at alpha 0xc0 and fade to nothing. An alpha below ff here would thin the
    /// puffs further on top of that.
    /// </summary>
    private const string SmokeGrey = "#9e9e9eff";

    public static IEnumerable<Asset> All() =>
        [Window(-1), Window(1), Drawer(), Bed(), BedShine(), Nail(), Chair(), Light(), Smoke(), Pump(), Wrench()];

    /// <summary>A skylight with its shutter drawn; opening slides the shutter away (down, or up for <paramref name="way"/> 1) and it rests open.</summary>
    private static Asset Window(int way) => new Prop(way < 0 ? "window" : "window_up", way < 0 ? typeof(Action51.Window) : typeof(Action51.WindowUp))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body"))
        .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 170, height = 140, radius = 8, fill = AtticWood })
        .Slot("glass", "body", ImageShape.Rectangle, new { width = 140, height = 110, fill = Sky })
        .Slot("shutter", "shutter", ImageShape.Rectangle, new { width = 144, height = 114, fill = Shutter })
        .Slot("slat1", "shutter", ImageShape.Rectangle, new { y = 30, width = 130, height = 6, fill = Slat, outlineWidth = 0, outline = Slat })
        .Slot("slat2", "shutter", ImageShape.Rectangle, new { width = 130, height = 6, fill = Slat, outlineWidth = 0, outline = Slat })
        .Slot("slat3", "shutter", ImageShape.Rectangle, new { y = -30, width = 130, height = 6, fill = Slat, outlineWidth = 0, outline = Slat })
        .Slot("handle", "shutter", ImageShape.Circle, new { y = way * -46, radius = 9, fill = Brass })
        .Anim(Action51.Window.Idle, 1)
        .Anim(Action51.Window.Open, 0.667f, Keys.Scale("shutter", (0, 1, 1), (0.667f, 1, 0.08f)), null)
        .Anim(Action51.Window.Opened, 1, Keys.Scale("shutter", (0, 1, 0.08f), (1, 1, 0.08f)))
        .Asset();

    /// <summary>The chest's top drawer, pulled out and kept out.</summary>
    private static Asset Drawer() => new Prop("drawer", typeof(Action51.Drawer))
        .Slot("drawer", "body", ImageShape.RoundedRectangle, new { width = 220, height = 80, radius = 8, fill = Wood })
        .Slot("knob", "body", ImageShape.Circle, new { radius = 12, fill = Brass })
        .Anim(Action51.Drawer.Idle, 1)
        .Anim(Action51.Drawer.Opening, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 1.12f, 1.12f)))
        .Anim(Action51.Drawer.Open, 1, Keys.Scale("body", (0, 1.12f, 1.12f), (1, 1.12f, 1.12f)))
        .Asset();

    /// <summary>The bed and its shine swell alike (their names are the same).</summary>
    private static Asset BedKeys(Prop p) => p
        .Anim(Action51.Bed.Idle, 1, Keys.Scale("body", (0, 1, 0.6f), (1, 1, 0.6f)))
        .Anim(Action51.Bed.Swell, 1.6f, Keys.Scale("body", (0, 1, 0.6f), (1.6f, 1.05f, 1)))
        .Anim(Action51.Bed.Full, 1, Keys.Scale("body", (0, 1.05f, 1), (0.5f, 1.06f, 1.02f), (1, 1.05f, 1)))
        .Anim(Action51.Bed.OverSwell, 2, Keys.Scale("body", (0, 1.05f, 1), (2, 1.14f, 1.45f)))
        .Anim(Action51.Bed.Waiting, 0.4f, Keys.Scale("body", (0, 1.14f, 1.45f), (0.2f, 1.16f, 1.5f), (0.4f, 1.14f, 1.45f)))
        .Anim(Action51.Bed.Burst, 0.4f, Keys.Scale("body", (0, 1.2f, 1.6f), (0.1f, 1.3f, 0.2f), (0.4f, 1.2f, 0.15f)))
        .Asset();

    /// <summary>The air bed, flat at first; it swells with each pumping and bursts flat.</summary>
    private static Asset Bed() => BedKeys(new Prop("bed", typeof(Action51.Bed))
        .Slot("mattress", "body", ImageShape.RoundedRectangle, new { y = 45, width = 420, height = 90, radius = 40, fill = Mattress })
        .Slot("pillow", "body", ImageShape.RoundedRectangle, new { x = -150, y = 60, width = 90, height = 50, radius = 20, fill = Pillow })
        .Slot("seam1", "body", ImageShape.Rectangle, new { x = -50, y = 45, width = 6, height = 70, fill = Seam, outlineWidth = 0, outline = Seam })
        .Slot("seam2", "body", ImageShape.Rectangle, new { x = 50, y = 45, width = 6, height = 70, fill = Seam, outlineWidth = 0, outline = Seam }));

    /// <summary>The bed's shine, swelling with it.</summary>
    private static Asset BedShine() => BedKeys(new Prop("bedshine", typeof(Action51.BedShine))
        .Slot("shine", "body", ImageShape.RoundedRectangle, new { x = 60, y = 70, width = 160, height = 14, radius = 7, fill = Shine, outlineWidth = 0, outline = Shine }));

    /// <summary>The nail the chair hangs on, turned out of the wall.</summary>
    private static Asset Nail() => new Prop("nail", typeof(Action51.Nail))
        // A bolt head big enough to find and to drop the wrench on.
        .Slot("head", "body", ImageShape.Circle, new { radius = 36, fill = Metal })
        .Slot("slot", "body", ImageShape.Rectangle, new { width = 50, height = 8, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim(Action51.Nail.Idle, 1)
        .Anim(Action51.Nail.Unscrew, 3, Keys.All(Keys.Rotate("body", (0, 0), (2.6f, -720)), Keys.Move("body", (0, 0, 0), (2.6f, 0, 0), (3, 10, -60))))
        .Asset();

    /// <summary>The chair hung over the round window, which falls to the floor.</summary>
    private static Asset Chair() => new Prop("chair", typeof(Action51.Chair))
        .Slot("back", "body", ImageShape.Rectangle, new { x = -50, y = -60, width = 20, height = 200, fill = AtticWood })
        .Slot("seat", "body", ImageShape.Rectangle, new { y = -120, width = 120, height = 20, fill = Wood })
        .Slot("legF", "body", ImageShape.Rectangle, new { x = 50, y = -185, width = 16, height = 110, fill = AtticWood })
        .Slot("legB", "body", ImageShape.Rectangle, new { x = -50, y = -185, width = 16, height = 110, fill = AtticWood })
        .Slot("rail", "body", ImageShape.Rectangle, new { x = -50, y = 0, width = 60, height = 14, fill = Wood })
        .Anim(Action51.Chair.Idle, 1)
        .Anim(Action51.Chair.Drop, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, 0, -420), (0.5f, 0, -400), (0.6f, 0, -420)), Keys.Rotate("body", (0, 0), (0.4f, 10), (0.6f, 6))))
        .Asset();

    /// <summary>The light the mirror throws onto the bed; nothing shows before it shines.</summary>
    private static Asset Light() => new Prop("light", typeof(Action51.Light))
        .Slot("beam", "body", ImageShape.Polygon, new { points = new[] { 0, 30, 0, -30, -300, -190, -300, -250 }, fill = Beam, outlineWidth = 0, outline = Beam }, Hidden)
        .Slot("spot", "body", ImageShape.Ellipse, new { x = -300, y = -220, width = 90, height = 40, fill = Spot, outlineWidth = 0, outline = Spot }, Hidden)
        .Anim(Action51.Light.Idle, 1)
        .Anim(Action51.Light.Shine, 0.4f, null, Keys.All(Keys.Colour("beam", (0, Hidden), (0.4f, WithAlpha(White, 0xc0))), Keys.Colour("spot", (0, Hidden), (0.4f, White))))
        .Asset();

    /// <summary>Smoke curling up off the bed, looping; nothing shows before.</summary>
    private static Asset Smoke()
    {
        // Each puff has a bone of its own directly under the root, so that the three can rise by
        // different amounts. The x values 0, 30 and -25 spread them sideways; the Move keys are
        // offsets from there, so their x of 0 keeps a puff in its column. Slots and keys find
        // these bones by the text "puff" plus a number, so the names here must stay puff1 to
        // puff3.
        var p = new Prop("smoke", typeof(Action51.Smoke)).Bones(Prop.Bone("root"), Prop.Bone("puff1", "root"), Prop.Bone("puff2", "root", x: 30), Prop.Bone("puff3", "root", x: -25));
        // Counts from 1 to match the bone names, and makes the puffs grow in size: 22 + 6 * i
        // gives radii of 28, 34 and 40. The value returned by Slot is dropped, so the loop depends
        // on Slot adding to p itself. Hidden as the starting colour keeps the puffs unseen during
        // Idle, which has no keys.
        for (int i = 1; i <= 3; i++) p.Slot("puff" + i, "puff" + i, ImageShape.Circle, new { radius = 22 + 6 * i, fill = SmokeGrey }, Hidden);
        // Rise moves the bones with its first set of keys and fades the slots with its second. The
        // puffs climb 140, 160 and 180 in the same 1.2 seconds, so the bigger ones go faster and
        // the cloud draws apart. They reach Hidden just as the animation ends, so the jump back to
        // the start of the loop is not seen as a fall. The length and the last key times are all
        // 1.2 and belong together: a longer animation with the old keys would leave a pause
        // without smoke.
        return p.Anim(Action51.Smoke.Idle, 1)
            .Anim(Action51.Smoke.Rise, 1.2f, Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Move("puff" + i, (0, 0, 0), (1.2f, 0, 120 + 20 * i))).ToArray()),
                Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Colour("puff" + i, (0, WithAlpha(White, 0xc0)), (1.2f, Hidden))).ToArray()))
            .Asset();
    }

    /// <summary>The foot pump, whose handle pumps twice.</summary>
    private static Asset Pump() => new Prop("pump", typeof(Action51.Pump))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handle", "body", y: 20))
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -20, width = 90, height = 30, radius = 10, fill = PumpRed })
        .Slot("barrel", "body", ImageShape.Rectangle, new { width = 26, height = 70, fill = PumpDark })
        .Slot("handle", "handle", ImageShape.Rectangle, new { y = 30, width = 70, height = 14, fill = Ink })
        .Anim(Action51.Pump.Idle, 1)
        .Anim(Action51.Pump.Pumping, 1.8f, Keys.Move("handle", (0, 0, 0), (0.45f, 0, -30), (0.9f, 0, 0), (1.35f, 0, -30), (1.8f, 0, 0)))
        .Asset();

    /// <summary>The wrench, turning on the nut.</summary>
    private static Asset Wrench() => new Prop("wrench", typeof(Action51.Wrench))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -40, width = 120, height = 20, radius = 8, fill = Metal })
        .Slot("jaw", "body", ImageShape.Circle, new { x = 30, radius = 22, fill = Metal })
        .Slot("gap", "body", ImageShape.Rectangle, new { x = 42, width = 22, height = 16, fill = Slat, outlineWidth = 0, outline = Slat })
        .Anim(Action51.Wrench.Idle, 1)
        .Anim(Action51.Wrench.Turn, 2.6f, Keys.Rotate("body", (0, 0), (2.6f, -720)))
        .Asset();
}
