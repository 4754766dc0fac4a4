/*
 * Builds the animated props of one level: lift cabin, call button, window, bird, two sets of floor
 * planks, ball rack, ball and torch flame. All yields them one after another, and a private method
 * makes each one from a Prop that is given bones, then drawn slots hung on those bones, then
 * animations, and is finally turned into an Asset. Animation names come from constants nested in
 * Action42, so the level's script and the drawings share one spelling. Nothing is kept between
 * calls. Positions inside a prop are relative to its own origin, which is why the ball needs the
 * rack's place to follow points given in world coordinates.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 42's prop skeletons, with the animation names its script plays.</summary>
internal static class Level42Props
{
    /// <summary>
    /// Colours used directly as a slot's colour or in colour keys carry their alpha as a last pair
    /// of digits; those used only as fills, or passed through WithAlpha, are written without it.
    /// </summary>
    private const string Glass = "#cfe8f5", LampOff = "#6b6b6bff", CabinBack = "#d9dde0", Steel = "#56616b", Panel = "#c9d1d6", PanelShade = "#aab4ba",
        ButtonOrange = "#f4a259ff", ButtonPressed = "#b5652aff", BirdBlue = "#5fa8e8", BirdDark = "#3f7fbf", Belly = "#fff2cc", Embers = "#ff8a3dff",
        BallBlue = "#3b3f8c", BallShine = "#8f95e0";

    /// <param name="rackX">The front ball's place: the ball animations' world points are kept relative to it.</param>
    public static IEnumerable<Asset> All(float rackX, float rackY)
    {
        yield return Cabin();
        // The button's circle and arrow mark hang on one bone, so a single scale key shrinks both.
        // Down ends at scale 0.82 in the pressed colour and Up starts from exactly there, so the
        // two play back to back without a jump; change one end and the other must follow.
        yield return Switch();
        // Each pane's bone sits at the outer edge and its slot is shifted inward by half the
        // pane's width, so scaling x folds the pane towards the frame. The left pane spans -86 to
        // -2; at scale 0.18 it is about 15 wide and still starts at -86.
        yield return Window();
        // Both of the bird's animations end on the values they start with, so they can repeat
        // without a jerk. The wing has its own bone, which lets Fly turn it by 60 degrees and back
        // while the body stays still.
        yield return Bird();
        // The two plank sets differ only in skeleton type and width. The widths come from Level42,
        // so the drawn boards follow the level's own measures.
        yield return Planks(typeof(Action42.PlanksTop), Level42.TopPlankWidth);
        yield return Planks(typeof(Action42.PlanksDown), Level42.DownPlankWidth);
        yield return Rack();
        yield return Ball(rackX, rackY);
        // The flame is hidden by slot colours with zero alpha, not by scale. Burn keys the same
        // opaque colours at both its ends, which keeps it visible throughout, while the scale
        // swells from 1.6 to 2.1 and returns so that the flicker can loop.
        yield return Flame();
    }

    /// <summary>A glass lift cabin (origin at its floor): arriving at a floor it lights that floor's lamp with a little bounce, and it slides its doors open and shut.</summary>
    private static Asset Cabin()
    {
        // The doors get bones of their own so that they slide apart while the body bone still
        // carries them in the arrival bounce. At 72 wide and centred on -37 and 37, they leave a
        // gap of 2 between them when shut.
        var p = new Prop("cabin", typeof(Action42.Cabin)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("doorL", "body", x: -37, y: 140),
            Prop.Bone("doorR", "body", x: 37, y: 140));
        // The result of this chain is dropped, as it is in the loops below, so the code relies on
        // Slot and Anim changing p itself.
        p.Slot("back", "body", ImageShape.Rectangle, new { y = 145, width = 150, height = 290, fill = CabinBack })
         .Slot("handrail", "body", ImageShape.Rectangle, new { y = 110, width = 130, height = 8, fill = Metal, outlineWidth = 0, outline = Metal })
         .Slot("doorL", "doorL", ImageShape.Rectangle, new { width = 72, height = 270, fill = White }, WithAlpha(Glass, 0x80))
         .Slot("doorR", "doorR", ImageShape.Rectangle, new { width = 72, height = 270, fill = White }, WithAlpha(Glass, 0x80))
         .Slot("header", "body", ImageShape.Rectangle, new { y = 280, width = 150, height = 24, fill = Steel });
        // The lamps sit at x -40, 0 and 40, at the header's height, and are added after it so that
        // they lie on top of it.
        for (int n = 1; n <= 3; n++)
            p.Slot("lamp" + n, "body", ImageShape.Circle, new { x = -40 + 40 * (n - 1), y = 280, radius = 8, fill = White }, LampOff);
        // All three lamps are keyed, not just the lit one, so an animation also puts out the lamp
        // of the floor left behind. Lit(2) gives lamp2 the Danger colour and sets lamp1 and lamp3
        // to LampOff.
        JsonObject Lit(int n) => Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Colour("lamp" + i, (0, i == n ? Danger : LampOff))).ToArray());
        JsonObject Bounce() => Keys.Move("body", (0, 0, -8), (0.15f, 0, 3), (0.3f, 0, 0));
        // The keys are offsets from the shut position, mirrored for the two doors. Doors(0, 58)
        // takes the left door's centre from -37 to -95 and the right one's from 37 to 95; swapping
        // the arguments closes them.
        JsonObject Doors(float from, float to) => Keys.All(Keys.Move("doorL", (0, -from, 0), (0.4f, -to, 0)), Keys.Move("doorR", (0, from, 0), (0.4f, to, 0)));
        p.Anim(Action42.Cabin.Idle, 1);
        foreach (var (n, arrive) in new[] { (1, Action42.Cabin.Arrive1), (2, Action42.Cabin.Arrive2), (3, Action42.Cabin.Arrive3) }) p.Anim(arrive, 0.3f, Bounce(), Lit(n));
        // Door animations exist for floors 3 and 1 only; floor 2 has an arrival and nothing more.
        // Both door animations key the lamps again, so the floor's lamp stays lit while the doors
        // move.
        foreach (var (floor, open, close) in new[] { (3, Action42.Cabin.Open3, Action42.Cabin.Close3), (1, Action42.Cabin.Open1, Action42.Cabin.Close1) })
            p.Anim(open, 0.4f, Doors(0, 58), Lit(floor)).Anim(close, 0.4f, Doors(58, 0), Lit(floor));
        return p.Asset();
    }

    /// <summary>A lift call panel: pressed, its button goes in, then comes out lit.</summary>
    private static Asset Switch() => new Prop("switch", typeof(Action42.CallButton))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("button", "body", y: -10))
        .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = 110, height = 140, radius = 14, fill = Panel })
        .Slot("panelShade", "body", ImageShape.RoundedRectangle, new { y = -40, width = 96, height = 40, radius = 10, fill = PanelShade, outlineWidth = 0, outline = PanelShade })
        .Slot("up", "body", ImageShape.Polygon, new { points = new[] { -14, 44, 14, 44, 0, 62 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("button", "button", ImageShape.Circle, new { radius = 34, fill = White }, ButtonOrange)
        .Slot("mark", "button", ImageShape.Polygon, new { points = new[] { -14, 8, 14, 8, 0, -12 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim(Action42.CallButton.Idle, 1)
        .Anim(Action42.CallButton.Down, 0.1f, Keys.Scale("button", (0, 1, 1), (0.1f, 0.82f, 0.82f)), Keys.Colour("button", (0, ButtonOrange), (0.1f, ButtonPressed)))
        .Anim(Action42.CallButton.Up, 0.2f, Keys.Scale("button", (0, 0.82f, 0.82f), (0.2f, 1, 1)), Keys.Colour("button", (0, ButtonPressed), (0.2f, ButtonOrange)))
        .Asset();

    /// <summary>A sash window of two glass panes; opened, they fold to the sides.</summary>
    private static Asset Window() => new Prop("window", typeof(Action42.Window))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("paneL", "body", x: -86), Prop.Bone("paneR", "body", x: 86))
        .Slot("frame", "body", ImageShape.Rectangle, new { width = 180, height = 150, fill = WithAlpha(White, 0x00), outline = WoodDark, outlineWidth = 10 })
        .Slot("paneL", "paneL", ImageShape.Rectangle, new { x = 42, width = 84, height = 138, fill = White }, WithAlpha(Glass, 0x99))
        .Slot("paneR", "paneR", ImageShape.Rectangle, new { x = -42, width = 84, height = 138, fill = White }, WithAlpha(Glass, 0x99))
        .Slot("sill", "body", ImageShape.Rectangle, new { y = -80, width = 200, height = 14, fill = Wood })
        .Anim(Action42.Window.Idle, 1)
        .Anim(Action42.Window.Open, 0.5f, Keys.All(Keys.Scale("paneL", (0, 1, 1), (0.5f, 0.18f, 1)), Keys.Scale("paneR", (0, 1, 1), (0.5f, 0.18f, 1))))
        .Asset();

    /// <summary>A little bird facing left: it flaps as it flies, and bobs as it perches.</summary>
    private static Asset Bird() => new Prop("bird", typeof(Action42.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 8, y: 8))
        .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 24, 0, 52, 16, 50, -8 }, fill = BirdDark })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 70, height = 46, fill = BirdBlue })
        .Slot("belly", "body", ImageShape.Ellipse, new { x = -6, y = -8, width = 40, height = 22, fill = Belly, outlineWidth = 0, outline = Belly })
        .Slot("head", "body", ImageShape.Circle, new { x = -30, y = 16, radius = 18, fill = BirdBlue })
        .Slot("eye", "body", ImageShape.Circle, new { x = -36, y = 20, radius = 4, fill = Ink })
        .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -46, 20, -46, 10, -62, 14 }, fill = ButtonOrange })
        .Slot("wing", "wing", ImageShape.Ellipse, new { x = 6, y = 4, width = 38, height = 22, fill = BirdDark })
        .Anim(Action42.Bird.Rest, 1.2f, Keys.Move("body", (0, 0, 0), (0.6f, 0, 3), (1.2f, 0, 0)))
        .Anim(Action42.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, 0), (0.15f, 60), (0.3f, 0)))
        .Asset();

    /// <summary>The wooden planks let into a floor; burnt, they char black, sag and drop away.</summary>
    private static Asset Planks(Type skeleton, float width)
    {
        // Rounding down keeps every board at least 45 wide, and dividing the width again makes
        // them fill it exactly: a width of 200 gives 4 boards of 50. The width must be 45 or more,
        // or there are no boards at all.
        int boards = (int)(width / 45);
        float board = width / boards;
        var names = Enumerable.Range(0, boards).Select(i => "board" + i).ToList();
        // Each board has a bone at its own middle, so it can fall and turn by itself. With a width
        // of 200 the bones stand at -75, -25, 25 and 75.
        var p = new Prop("planks", skeleton).Bones(new[] { Prop.Bone("root"), Prop.Bone("body", "root") }
            .Concat(names.Select((b, i) => Prop.Bone(b, "body", x: -width / 2 + board * (i + 0.5f)))).ToArray());
        // Taking 4 off the width leaves a thin gap between neighbouring boards.
        foreach (var b in names) p.Slot(b, b, ImageShape.Rectangle, new { width = board - 4, height = 26, fill = White }, Wood);
        // Neighbours part as they fall: even boards drop 60 and turn 25 degrees, odd ones drop 72
        // and turn the other way. The small sag at half a second comes before the real fall.
        JsonObject Melt() => Keys.All(names.Select((b, i) => Keys.All(
            Keys.Move(b, (0, 0, 0), (0.5f, 0, -6), (1f, 0, -60 - 12 * (i % 2))),
            Keys.Rotate(b, (0, 0), (1f, i % 2 == 0 ? 25 : -25)))).ToArray());
        // The last key fades the boards to zero alpha at the moment the fall ends, so they don't
        // hang in view below the floor.
        JsonObject Charred() => Keys.All(names.Select(b => Keys.Colour(b, (0, Wood), (0.3f, Embers), (0.6f, Ink), (1f, WithAlpha(Ink, 0x00)))).ToArray());
        // Both skeletons take their animation names from PlanksTop, whichever type was passed in,
        // and each holds both melt animations with the same movement.
        return p.Anim(Action42.PlanksTop.Idle, 1).Anim(Action42.PlanksTop.MeltTop, 1f, Melt(), Charred()).Anim(Action42.PlanksTop.MeltDown, 1f, Melt(), Charred()).Asset();
    }

    /// <summary>The ball rack under the ceiling (origin at its middle): the drop lowers its front peg and lifts its back.</summary>
    private static Asset Rack()
    {
        // The peg is down from 0.15 to 0.8 seconds, and the body stays tilted by 4 degrees until
        // the same moment; both are back at rest at 1.1, the length given to all three drops. Each
        // call builds a fresh object, so the drops share no JSON node.
        JsonObject Tip() => Keys.All(Keys.Move("peg", (0, 0, 0), (0.15f, 0, -34), (0.8f, 0, -34), (1.1f, 0, 0)),
            Keys.Rotate("body", (0, 0), (0.2f, 4), (0.8f, 4), (1.1f, 0)));
        return new Prop("rack", typeof(Action42.Rack))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("peg", "body", x: -104, y: 18))
            .Slot("rodL", "body", ImageShape.Rectangle, new { x = -80, y = 44, width = 8, height = 60, fill = Steel, outlineWidth = 0, outline = Steel })
            .Slot("rodR", "body", ImageShape.Rectangle, new { x = 80, y = 52, width = 8, height = 50, fill = Steel, outlineWidth = 0, outline = Steel })
            .Slot("plank", "body", ImageShape.Polygon, new { points = new[] { -110, 8, 104, 35, 104, 19, -110, -8 }, fill = WoodDark })
            .Slot("lip", "body", ImageShape.Polygon, new { points = new[] { -110, 8, 104, 35, 104, 31, -110, 4 }, fill = Wood, outlineWidth = 0, outline = Wood })
            .Slot("peg", "peg", ImageShape.RoundedRectangle, new { width = 12, height = 34, radius = 4, fill = Red })
            .Slot("arrow", "body", ImageShape.Polygon, new { points = new[] { 70, 60, 90, 60, 80, 80 }, fill = WithAlpha(White, 0x00), outline = WithAlpha(White, 0x00), outlineWidth = 0 })
            .Anim(Action42.Rack.Idle, 1)
            .Anim(Action42.Rack.DropBounce, 1.1f, Tip()).Anim(Action42.Rack.DropTopBurnt, 1.1f, Tip()).Anim(Action42.Rack.DropThrough, 1.1f, Tip())
            .Asset();
    }

    /// <summary>
    /// A bowling ball, drawn at the rack's front place: it waits at the back, rolls to the front, and the drops roll
    /// it off onto person 0's head and on: one stops on the lower planks, one falls through them onto persons 1 and 2
    /// and on to person 0's ground-floor spot, one falls through the burnt top planks.
    /// </summary>
    private static Asset Ball(float rackX, float rackY)
    {
        (float t, float x, float y) At(float t, float worldX, float worldY) => (t, worldX - rackX, worldY - rackY);
        // Heights are for the ball's centre, so its radius is added to whatever it touches: a
        // floor, or a head 240 above the floor.
        const float R = 28, Head0 = Level42.F3 + 240 + R, HeadGround = Level42.F1 + 240 + R;
        // The first two keys are already offsets from the rack's front place; the others are world
        // points that At converts. With rackX at 100, a world x of -60 becomes -160. All three
        // drops begin with these keys, so they look alike up to the hit at 1.5 seconds.
        var start = new[] { (0f, 0f, 0f), (0.5f, -40f, -4f), At(1.0f, -60, 440), At(1.5f, -150, Head0) };
        // This stretch belongs to the two drops that bounce off the head to the lower planks; the
        // burnt-top drop leaves it out and falls straight down from x -150.
        var bounceToLower = new[] { At(1.8f, -60, 480), At(2.2f, 50, Level42.F2 + R) };
        // The spin is two full turns whatever the path's length, and ends with its last key. Keys
        // must therefore be in time order and not empty, and the last time should equal the length
        // passed to Anim.
        JsonObject Path(params (float t, float x, float y)[] keys) => Keys.All(Keys.Move("ball", keys), Keys.Rotate("ball", (0, 0), (keys[^1].t, 720)));
        // Back holds one point, 80 behind the front and 10 up, which follows the slope of the
        // rack's plank. Forward starts there and turns the ball 160 degrees, close to the 164 that
        // a radius of 28 needs to roll 80 without slipping.
        return new Prop("ball", typeof(Action42.Ball))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("ball", "body"))
            .Slot("ball", "ball", ImageShape.Circle, new { radius = R, fill = BallBlue })
            .Slot("shine", "ball", ImageShape.Circle, new { x = -10, y = 10, radius = 6, fill = BallShine, outlineWidth = 0, outline = BallShine })
            .Slot("hole1", "ball", ImageShape.Circle, new { x = 8, y = 8, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Slot("hole2", "ball", ImageShape.Circle, new { x = 14, y = -2, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Slot("hole3", "ball", ImageShape.Circle, new { x = 4, y = -6, radius = 4, fill = Ink, outlineWidth = 0, outline = Ink })
            .Anim(Action42.Ball.Idle, 1)
            .Anim(Action42.Ball.Back, 0.1f, Keys.Move("ball", (0, 80, 10), (0.1f, 80, 10)))
            .Anim(Action42.Ball.Forward, 0.5f, Keys.All(Keys.Move("ball", (0, 80, 10), (0.5f, 0, 0)), Keys.Rotate("ball", (0, 0), (0.5f, 160))))
            .Anim(Action42.Ball.DropBounce, 2.6f, Path([.. start, .. bounceToLower, At(2.6f, 110, Level42.F2 + R)]))
            .Anim(Action42.Ball.DropThrough, 3.2f, Path([.. start, .. bounceToLower, At(2.6f, 45, HeadGround), At(2.8f, -170, HeadGround), At(3.2f, -240, Level42.F1 + R)]))
            .Anim(Action42.Ball.DropTopBurnt, 2.4f, Path([.. start, At(2.0f, -150, Level42.F2 + R), At(2.4f, -100, Level42.F2 + R)]))
            .Asset();
    }

    /// <summary>The blowtorch's flame: out at rest, a roaring flicker as it burns.</summary>
    private static Asset Flame() => new Prop("flame", typeof(Action42.Flame))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("outer", "body", ImageShape.Polygon, new { points = new[] { -20, -16, 60, 0, -20, 16 }, fill = White, outlineWidth = 0, outline = White }, WithAlpha(Embers, 0x00))
        .Slot("inner", "body", ImageShape.Polygon, new { points = new[] { -18, -8, 34, 0, -18, 8 }, fill = White, outlineWidth = 0, outline = White }, WithAlpha(Danger, 0x00))
        .Anim(Action42.Flame.Idle, 1)
        .Anim(Action42.Flame.Burn, 0.24f, Keys.Scale("body", (0, 1.6f, 1.3f), (0.12f, 2.1f, 1.6f), (0.24f, 1.6f, 1.3f)),
            Keys.All(Keys.Colour("outer", (0, Embers), (0.24f, Embers)), Keys.Colour("inner", (0, Danger), (0.24f, Danger))))
        .Asset();
}
