/*
 * Yields, one after another, the skeleton assets for level 66's objects, from the lantern to the
 * raw puffer. Each chain names a prop, ties it to a nested type of Action66, stacks coloured slots
 * on the body bone, adds the animations and ends with Asset(). Movement of the whole body goes in
 * an animation's first track argument; a colour change of a single slot goes in the second, with
 * null in the first when nothing moves. Animation names and some lengths are read from Action66,
 * so the two stay in step.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 66's prop skeletons: each a few shapes on the body bone, its animations a swing, a tip, a flash or a fade.</summary>
internal static class Level66Props
{
    private const string Paper = "#e8423aff", Glow = "#ffe27aff", Puff = "#e8c95aff", Fishy = "#f39b3aff", Spark = "#fff27aff", Flesh = "#f59a8aff";
    private const string Canvas = "#f7efd9ff", Vase = "#3a7fe0ff", Lit = "#47c25bff", Flash = "#fff27a80", TapeTan = "#d9c68aff";
    /// <summary>
    /// Both tints are white and differ only in alpha, so keys running from one to the other change
    /// a slot's opacity and leave its hue alone.
    /// </summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff";

    /// <summary>
    /// Five keys at the quarters of the length, each turn smaller than the last: a length of 2
    /// gives 18 degrees at 0.5, -14 at 1, 8 at 1.5 and 0 at 2. Ending at 0 lets it hand over to
    /// Still without a jump.
    /// </summary>
    private static JsonObject Swing(float length) => Keys.Rotate("body", (0, 0), (length / 4, 18), (length / 2, -14), (length * 3 / 4, 8), (length, 0));
    /// <summary>
    /// One key at angle 0 puts the body upright again after a swing or a tip. As a property it
    /// builds a new object at each use, so no two animations share one.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));

    public static IEnumerable<Asset> Skeletons()
    {
        // The same delay is the clip's length and the swing's, so the last key falls exactly on
        // the clip's end.
        yield return new Prop("lantern", typeof(Action66.Lantern))
            .Slot("paper", "body", ImageShape.Ellipse, new { width = 90, height = 120, fill = Paper })
            .Slot("cap", "body", ImageShape.Rectangle, new { y = 66, width = 50, height = 14, fill = Ink })
            .Anim(Action66.Lantern.Idle, 1, Still)
            .Anim(Action66.Lantern.Open, Action66.LanternIdleDelay, Swing(Action66.LanternIdleDelay))
            .Asset();
        // Falls from 560 above its place in 0.6 s, tilting to 20 degrees on the way, then eases
        // back and is left hanging 8 degrees askew.
        yield return new Prop("picture", typeof(Action66.Picture))
            .Slot("frame", "body", ImageShape.Rectangle, new { width = 160, height = 120, fill = Canvas })
            .Anim(Action66.Picture.Drop, 1, Keys.All(Keys.Move("body", (0, 0, 560), (0.6f, 0, 0)), Keys.Rotate("body", (0, 0), (0.6f, 20), (1, 8))))
            .Asset();
        // The pot's centre is at 60 and its height 120, so its foot is on the bone and the vase
        // tips about its base. Idle2 holds the 75 degrees at which Open ends; change one and the
        // other must follow. The delay has to stay above 0.5 to keep Open's keys in time order.
        yield return new Prop("vase", typeof(Action66.Vase))
            .Slot("pot", "body", ImageShape.Ellipse, new { y = 60, width = 110, height = 120, fill = Blue })
            .Slot("neck", "body", ImageShape.Rectangle, new { y = 130, width = 50, height = 40, fill = Blue })
            .Anim(Action66.Vase.Idle, 1, Still)
            .Anim(Action66.Vase.Open, Action66.VaseIdleDelay, Keys.Rotate("body", (0, 0), (0.5f, 80), (Action66.VaseIdleDelay, 75)))
            .Anim(Action66.Vase.Idle2, 1, Keys.Rotate("body", (0, 75)))
            .Asset();
        // Turns to 25 degrees and back to the idle pose by the end delay, which must stay above
        // 0.3 for the keys to remain in order.
        yield return new Prop("scissor", typeof(Action66.Scissor))
            .Slot("blade", "body", ImageShape.Rectangle, new { width = 14, height = 80, fill = Metal })
            .Anim(Action66.Scissor.Idle, 1, Still)
            .Anim(Action66.Scissor.Cut, Action66.UseScissorEndDelay, Keys.Rotate("body", (0, 0), (0.3f, 25), (Action66.UseScissorEndDelay, 0)))
            .Asset();
        // Opening is a squeeze in width only: 200 times 0.15 leaves a leaf 30 wide at full height.
        // The knob is on the same bone and narrows with it.
        yield return new Prop("door", typeof(Action66.Door))
            .Slot("leaf", "body", ImageShape.Rectangle, new { width = 200, height = 420, fill = WoodDark })
            .Slot("knob", "body", ImageShape.Circle, new { x = 70, radius = 12, fill = Yellow })
            .Anim(Action66.Door.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action66.Door.Open, 1.767f, Keys.Scale("body", (0, 1, 1), (1.767f, 0.15f, 1)))
            .Asset();
        // The colour track finds its slot by the name "button", so renaming the slot means
        // renaming it in the key too.
        yield return new Prop("electricbtn", typeof(Action66.PowerButton))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 110, height = 110, radius = 14, fill = White })
            .Slot("button", "body", ImageShape.Circle, new { radius = 30, fill = Red })
            .Anim(Action66.PowerButton.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action66.PowerButton.On, 0.3f, null, Keys.Colour("button", (0, Red), (0.1f, Lit)))
            .Asset();
        // Open flickers the light on, off and on again, ending at Shown, which is where Lit holds
        // it; Dark holds the same tint as Idle.
        yield return new Prop("sign", typeof(Action66.Sign))
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 290, height = 100, radius = 18, fill = Ink })
            .Slot("light", "body", ImageShape.RoundedRectangle, new { width = 250, height = 60, radius = 14, fill = Glow }, color: Hidden)
            .Anim(Action66.Sign.Idle, 1, null, Keys.Colour("light", (0, Hidden)))
            .Anim(Action66.Sign.Open, 0.5f, null, Keys.Colour("light", (0, Hidden), (0.2f, Shown), (0.3f, Hidden), (0.5f, Shown)))
            .Anim(Action66.Sign.Dark, 1, null, Keys.Colour("light", (0, Hidden)))
            .Anim(Action66.Sign.Lit, 1, null, Keys.Colour("light", (0, Shown)))
            .Asset();
        // The cast on null is needed because an anonymous type can't infer a member's type from a
        // bare null. Spark begins and ends at Shown, so a repeat has no seam.
        yield return new Prop("smallelectric", typeof(Action66.CableSpark))
            .Slot("spark", "body", ImageShape.Rectangle, new { width = 400, height = 10, fill = Spark, outline = (string?)null }, color: Hidden)
            .Anim(Action66.CableSpark.Idle, 1, null, Keys.Colour("spark", (0, Hidden)))
            .Anim(Action66.CableSpark.Spark, 0.5f, null, Keys.Colour("spark", (0, Shown), (0.25f, Hidden), (0.5f, Shown)))
            .Asset();
        yield return new Prop("electric", typeof(Action66.Shock))
            .Slot("flash", "body", ImageShape.Rectangle, new { width = 420, height = 300, fill = Flash, outline = (string?)null }, color: Hidden)
            .Anim(Action66.Shock.Idle, 1, null, Keys.Colour("flash", (0, Hidden)))
            .Anim(Action66.Shock.Live, 0.4f, null, Keys.Colour("flash", (0, Shown), (0.2f, Hidden), (0.4f, Shown)))
            .Asset();
        // The points are x, y pairs in fractions of the slot: (0, 0), (1, 0.5), (0, 1) make a
        // triangle whose tip reaches into the body's left end. Electric leaves the fish upside
        // down.
        yield return new Prop("fish", typeof(Action66.Fish))
            .Slot("fishbody", "body", ImageShape.Ellipse, new { width = 80, height = 44, fill = Fishy })
            .Slot("tail", "body", ImageShape.Polygon, new { x = -50, width = 30, height = 40, points = new[] { 0f, 0, 1, 0.5f, 0, 1 }, fill = Fishy })
            .Anim(Action66.Fish.Idle, 1, Keys.Rotate("body", (0, -4), (0.5f, 4), (1, -4)))
            .Anim(Action66.Fish.Electric, 0.6f, Keys.Rotate("body", (0, 0), (0.6f, 180)))
            .Asset();
        // Puff swells to 1.5 by 0.3 s, a radius of 60 instead of 40, holds until 1.3 s and is back
        // at 1 on the last key, ready for Swim.
        yield return new Prop("puffer", typeof(Action66.Puffer))
            .Slot("pufferbody", "body", ImageShape.Circle, new { radius = 40, fill = Puff })
            .Slot("eye", "body", ImageShape.Circle, new { x = 20, y = 10, radius = 7, fill = Ink })
            .Anim(Action66.Puffer.Swim, 1, Keys.Scale("body", (0, 1, 1), (0.5f, 1.05f, 0.95f), (1, 1, 1)))
            .Anim(Action66.Puffer.Puff, 1.567f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.5f, 1.5f), (1.3f, 1.5f, 1.5f), (1.567f, 1, 1)))
            .Anim(Action66.Puffer.Electric, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.6f, 1.4f, 1.4f)), Keys.Rotate("body", (0, 0), (0.6f, 180))))
            .Asset();
        yield return new Prop("tape", typeof(Action66.Tape))
            .Slot("strip", "body", ImageShape.Rectangle, new { width = 100, height = 40, fill = TapeTan })
            .Anim(Action66.Tape.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action66.Tape.Open, 0.833f, Keys.All(Keys.Rotate("body", (0, 0), (0.833f, -60)), Keys.Move("body", (0, 0, 0), (0.833f, -60, -40))))
            .Asset();
        // Knife and board share the body bone, so the two dips of 10 units, at 0.4 and 1.2 s, move
        // them together.
        yield return new Prop("cut", typeof(Action66.CuttingBoard))
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 190, height = 40, radius = 8, fill = Wood })
            .Slot("knife", "body", ImageShape.Rectangle, new { x = 60, y = 60, width = 14, height = 90, fill = Metal })
            .Anim(Action66.CuttingBoard.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action66.CuttingBoard.Open, 1.833f, Keys.Move("body", (0, 0, 0), (0.4f, 0, -10), (0.8f, 0, 0), (1.2f, 0, -10), (1.833f, 0, 0)))
            .Asset();
        yield return new Prop("rawpuffer", typeof(Action66.RawPuffer))
            .Slot("meat", "body", ImageShape.Ellipse, new { width = 100, height = 50, fill = Flesh }, color: Hidden)
            .Anim(Action66.RawPuffer.Idle, 1, null, Keys.Colour("meat", (0, Hidden)))
            .Anim(Action66.RawPuffer.Ready, 0.3f, null, Keys.Colour("meat", (0, Hidden), (0.3f, Shown)))
            .Asset();
    }
}
