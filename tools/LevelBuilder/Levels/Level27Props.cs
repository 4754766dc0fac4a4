/*
 * Builds the skeleton assets of Level 27's props, with one static factory for each prop. A factory
 * opens a Prop with the Action27 type that goes with it, adds bones where the prop has its own,
 * then slots, then timed animations under names taken from Action27, and turns the result into an
 * Asset. Slots that must not be seen at rest start with the Hidden tint, and the animations that
 * need them key them to Shown. The factories share only colour constants and the Show helper and
 * keep no state, so they can be called in any order.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level27;

namespace LevelBuilder.Levels;

/// <summary>Level 27's prop skeletons, with the animation names its script plays.</summary>
internal static class Level27Props
{
    /// <summary>A slot's setup colour that hides it until an animation keys it in.</summary>
    private const string Hidden = "#ffffff00", Shown = White;
    // The props' own shades beside the palette's and the level's.
    private const string Stone = "#8d8a96ff", PanelBoard = "#2b1f1aff", WrongFlash = "#ff8080ff", KeyDown = "#c8c8c8ff", PianoBrown = "#4a2c20ff",
        PianoLeg = "#3a2218ff", PianoLid = "#5c3828ff", Ruby = "#e23a4cff", RubyShine = "#ffb3bbff", Armour = "#b0b4bcff", Chrome = "#c0c6cbff",
        BladeSteel = "#dfe4e8ff", CurtainPlum = "#6a2f48ff", Iron = "#555e66ff";

    /// <summary>
    /// Makes one colour key per slot at time t and merges them into one object. A lone key holds
    /// for the rest of the animation, so Show(0, "board", "felt") makes both slots visible from the
    /// start. The names must be those of slots on the same prop.
    /// </summary>
    private static JsonObject Show(float t, params string[] slots) => Keys.All(slots.Select(s => Keys.Colour(s, (t, Shown))).ToArray());

    /// <summary>The keyboard panel's board: hidden at rest, it comes up, goes away, or shakes at a wrong tune.</summary>
    public static Asset Panel() => new Prop("panel", typeof(Action27.Panel))
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 960, height = 320, radius = 24, fill = PanelBoard }, Hidden)
        .Slot("felt", "body", ImageShape.Rectangle, new { y = 130, width = 900, height = 16, fill = Velvet, outlineWidth = 0, outline = Velvet }, Hidden)
        .Anim(Action27.Panel.Up, 0.4f, Keys.Scale("body", (0, 0.3f, 0.3f), (0.3f, 1.05f, 1.05f), (0.4f, 1, 1)), Show(0, "board", "felt"))
        .Anim(Action27.Panel.Away, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.3f, 0.3f)),
            Keys.All(new[] { "board", "felt" }.Select(s => Keys.Colour(s, (0, Shown), (0.3f, Hidden))).ToArray()))
        .Anim(Action27.Panel.Wrong, 0.5f, Keys.Move("body", (0, 0, 0), (0.1f, -20, 0), (0.2f, 20, 0), (0.3f, -14, 0), (0.4f, 8, 0), (0.5f, 0, 0)),
            Keys.All(Keys.Colour("board", (0, WrongFlash), (0.5f, Shown)), Keys.Colour("felt", (0, Shown))))
        .Asset();

    /// <summary>One key: up, or pressed, for every key number.</summary>
    public static Asset Key()
    {
        var p = new Prop("key", typeof(Action27.Key)).Slot("key", "body", ImageShape.RoundedRectangle, new { width = 110, height = 210, radius = 10, fill = White });
        // Key numbers run from 1 to Action27.Keys inclusive, and each gets its own Up and Down
        // name with the same movement. Down lowers the body by 8 and greys it. Up keys position
        // and colour too, although they equal the rest pose, so that playing it puts a pressed key
        // back.
        for (int k = 1; k <= Action27.Keys; k++)
            p.Anim(Action27.Key.Up(k), 0.1f, Keys.Move("body", (0, 0, 0)), Keys.Colour("key", (0, Shown)))
             .Anim(Action27.Key.Down(k), 0.1f, Keys.Move("body", (0, 0, -8)), Keys.Colour("key", (0, KeyDown)));
        return p.Asset();
    }

    /// <summary>An upright piano whose lid opens on the gem.</summary>
    public static Asset Piano() => new Prop("piano", typeof(Action27.Piano))
        .Bones(Prop.Bone("root"), Prop.Bone("lid", "root", x: -170, y: 250))
        .Slot("body", "root", ImageShape.RoundedRectangle, new { y = 140, width = 340, height = 280, radius = 12, fill = PianoBrown })
        .Slot("keys", "root", ImageShape.Rectangle, new { y = 150, width = 320, height = 30, fill = Ivory })
        .Slot("legL", "root", ImageShape.Rectangle, new { x = -140, y = 0, width = 20, height = 40, fill = PianoLeg })
        .Slot("legR", "root", ImageShape.Rectangle, new { x = 140, y = 0, width = 20, height = 40, fill = PianoLeg })
        .Slot("lid", "lid", ImageShape.Rectangle, new { x = 170, y = 20, width = 350, height = 40, fill = PianoLid })
        .Anim(Action27.Piano.Idle, 1)
        .Anim(Action27.Piano.Open, 0.6f, Keys.Rotate("lid", (0, 0), (0.6f, 35)))
        .Asset();

    /// <summary>
    /// The flat point lists are x, y pairs: the gem is the diamond (0, 40), (34, 8), (0, -40),
    /// (-34, 8). Appear overshoots to 1.25 at 0.35 s before it settles at 1. Shine fades only the
    /// highlight, and its first and last keys match, so it can repeat without a jump.
    /// </summary>
    public static Asset Gem() => new Prop("gem", typeof(Action27.Gem))
        .Slot("gem", "body", ImageShape.Polygon, new { points = new[] { 0, 40, 34, 8, 0, -40, -34, 8 }, fill = Ruby })
        .Slot("shine", "body", ImageShape.Polygon, new { points = new[] { -8, 22, 6, 14, -6, 4 }, fill = RubyShine, outlineWidth = 0, outline = RubyShine })
        .Anim(Action27.Gem.Idle, 1)
        .Anim(Action27.Gem.Appear, 0.5f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.35f, 1.25f, 1.25f), (0.5f, 1, 1)))
        .Anim(Action27.Gem.Shine, 1, slotKeys: Keys.Colour("shine", (0, Shown), (0.5f, Hidden), (1, Shown)))
        .Asset();

    /// <summary>A stone bat on the wall with one empty eye; with its red eye back it stirs, flaps and rests.</summary>
    public static Asset Gargoyle()
    {
        // Builds a new object on each call, because a JsonObject can have only one parent and the
        // same eye key goes into several animations.
        JsonObject Eye() => Show(0, "eyeR");
        // The right eye starts hidden over the socket at the same point (40, 30); its radius of 11
        // against 13 leaves a dark rim. Idle has no eye key and so shows the empty socket, while
        // the other animations key the eye in. In Move the wings turn with opposite signs, as
        // mirror images, until 3 s; then the head looks to both sides until 4.5 s. These key times
        // are plain seconds and do not stretch with BatMoveSeconds.
        return new Prop("gargoyle", typeof(Action27.Gargoyle))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wingL", "body", x: -60, y: 10), Prop.Bone("wingR", "body", x: 60, y: 10), Prop.Bone("head", "body", y: 50))
            .Slot("wingL", "wingL", ImageShape.Polygon, new { points = new[] { 0, 20, -90, 60, -110, -20, -10, -30 }, fill = StoneDark })
            .Slot("wingR", "wingR", ImageShape.Polygon, new { points = new[] { 0, 20, 10, -30, 110, -20, 90, 60 }, fill = StoneDark })
            .Slot("body", "body", ImageShape.Ellipse, new { width = 130, height = 150, fill = Stone })
            .Slot("head", "head", ImageShape.Circle, new { radius = 50, fill = Stone })
            .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -40, 20, -20, 40, -44, 70 }, fill = Stone })
            .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 40, 20, 44, 70, 20, 40 }, fill = Stone })
            .Slot("eyeL", "head", ImageShape.Circle, new { x = -20, y = 8, radius = 11, fill = Ruby })
            .Slot("socket", "head", ImageShape.Circle, new { x = 40, y = 30, radius = 13, fill = Ink })
            .Slot("eyeR", "head", ImageShape.Circle, new { x = 40, y = 30, radius = 11, fill = Ruby }, Hidden)
            .Anim(Action27.Gargoyle.Idle, 1)
            .Anim(Action27.Gargoyle.Awake, 0.5f, slotKeys: Eye())
            .Anim(Action27.Gargoyle.Wait, 1, slotKeys: Eye())
            .Anim(Action27.Gargoyle.Move, Action27.BatMoveSeconds, Keys.All(
                Keys.Rotate("wingL", (0, 0), (0.5f, 30), (1, -10), (1.5f, 30), (2, -10), (2.5f, 30), (3, 0)),
                Keys.Rotate("wingR", (0, 0), (0.5f, -30), (1, 10), (1.5f, -30), (2, 10), (2.5f, -30), (3, 0)),
                Keys.Rotate("head", (0, 0), (3, 0), (3.5f, -20), (4, 15), (4.5f, 0)),
                Keys.Move("body", (0, 0, 0), (1, 0, 20), (2, 0, 0), (3, 0, 20), (4.5f, 0, 0))), Eye())
            .Anim(Action27.Gargoyle.Rest, 1, slotKeys: Eye())
            .Asset();
    }

    /// <summary>A knight in armour on his pedestal: he swings his empty gauntlet, or the knife he was given.</summary>
    public static Asset Knight()
    {
        // Raises the arm from 70 to 90 degrees, sweeps it to -80 between 0.6 and 1.1 s and lets it
        // settle at -60 at 1.5 s, the length of both strikes.
        JsonObject Swing() => Keys.Rotate("arm", (0, 70), (0.6f, 90), (1.1f, -80), (1.5f, -60));
        // Blade, hilt and gauntlet all hang from the arm bone, so one rotation carries the three.
        // Both strikes share the swing; StrikeArmed differs by keying the blade and hilt visible.
        // The gauntlet follows them in the slot order, so it covers the grip.
        return new Prop("knight", typeof(Action27.Knight))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: -70, y: 390))
            .Slot("legs", "body", ImageShape.Rectangle, new { y = 90, width = 120, height = 180, fill = StoneDark })
            .Slot("torso", "body", ImageShape.RoundedRectangle, new { y = 280, width = 180, height = 200, radius = 30, fill = Armour })
            .Slot("helmet", "body", ImageShape.RoundedRectangle, new { y = 430, width = 110, height = 110, radius = 40, fill = Chrome })
            .Slot("visor", "body", ImageShape.Rectangle, new { y = 430, width = 80, height = 12, fill = Ink })
            .Slot("blade", "arm", ImageShape.Polygon, new { points = new[] { -10, -60, 10, -60, 14, -320, 0, -360, -14, -320 }, fill = BladeSteel }, Hidden)
            .Slot("hilt", "arm", ImageShape.Rectangle, new { y = -55, width = 70, height = 14, fill = Brass }, Hidden)
            .Slot("gauntlet", "arm", ImageShape.RoundedRectangle, new { y = -30, width = 50, height = 90, radius = 20, fill = Chrome })
            .Anim(Action27.Knight.StrikeEmpty, 1.5f, Swing())
            .Anim(Action27.Knight.StrikeArmed, 1.5f, Swing(), Show(0, "blade", "hilt"))
            .Asset();
    }

    /// <summary>The arched window's curtains, open at rest until they are drawn.</summary>
    public static Asset Window() => new Prop("window", typeof(Action27.Curtains))
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -100), Prop.Bone("right", "root", x: 100))
        .Slot("left", "left", ImageShape.Rectangle, new { x = 50, width = 100, height = 280, fill = CurtainPlum })
        .Slot("right", "right", ImageShape.Rectangle, new { x = -50, width = 100, height = 280, fill = CurtainPlum })
        .Anim(Action27.Curtains.Idle, 1, Keys.All(Keys.Scale("left", (0, 0.2f, 1)), Keys.Scale("right", (0, 0.2f, 1))))
        .Anim(Action27.Curtains.Close, 0.5f, Keys.All(Keys.Scale("left", (0, 0.2f, 1), (0.5f, 1, 1)), Keys.Scale("right", (0, 0.2f, 1), (0.5f, 1, 1))))
        .Asset();

    /// <summary>
    /// The lever bone lies at the plate's centre and the lever reaches from it to y 60. Turning the
    /// bone by 180 degrees therefore takes the knob from y 62 to y -62, the other end of the slot.
    /// </summary>
    public static Asset Switch() => new Prop("switch", typeof(Action27.Switch))
        .Bones(Prop.Bone("root"), Prop.Bone("lever", "root"))
        .Slot("plate", "root", ImageShape.RoundedRectangle, new { width = 90, height = 150, radius = 10, fill = Brass })
        .Slot("slot", "root", ImageShape.Rectangle, new { width = 16, height = 100, fill = Ink })
        .Slot("lever", "lever", ImageShape.Rectangle, new { y = 30, width = 14, height = 60, fill = Iron })
        .Slot("knob", "lever", ImageShape.Circle, new { y = 62, radius = 16, fill = Red })
        .Anim(Action27.Switch.Idle, 1)
        .Anim(Action27.Switch.Open, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, 180)))
        .Asset();

    /// <summary>
    /// Lists no bones of its own, so both slots hang from the body bone that a Prop has without a
    /// Bones call.
    /// </summary>
    public static Asset Knife() => new Prop("knife", typeof(Action27.Knife))
        .Slot("blade", "body", ImageShape.Polygon, new { points = new[] { -10, -12, 60, -8, 70, 4, -10, 12 }, fill = BladeSteel })
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -40, width = 54, height = 22, radius = 8, fill = OakDark })
        .Anim(Action27.Knife.Idle, 1)
        .Asset();
}
