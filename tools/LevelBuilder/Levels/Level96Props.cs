/*
 * Builds the skeleton assets for one level's props from plain shapes. Each prop goes through the
 * same chain: Prop takes a name and a game type, Slot hangs a shape on the "body" bone, Anim adds
 * a clip under a name held by that game type, and Asset ends the chain. Shapes are listed from
 * back to front, so a screen follows its case. Skeletons is an iterator, so a prop is made only
 * when the caller reaches it. The lift, sign and pouring clips take their length from Action96's
 * delay constants, so changing a constant retimes its clip too.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 96's prop skeletons and clips: a few shapes on a bone, their animations a slide, a tilt, a tint or a wobble.</summary>
internal static class Level96Props
{
    public const string WineYellow = "#f2c94cff", WineRed = "#c0392bff", Glass = "#dfeef5ff", Steel = "#8d99a6ff", Cream = "#f3ead2ff";
    /// <summary>
    /// The last two hex digits are the opacity: Hidden is white at 00, fully clear, so a slot can
    /// be present from the start and become visible by its colour keys alone.
    /// </summary>
    private const string Hidden = "#ffffff00", Lit = "#7ee081ff", Dark = "#44505cff", SignWood = "#8a5a36ff", Brass = "#d4a64aff";

    /// <summary>
    /// Makes a new object at each read, so no two clips share one; a System.Text.Json node can have
    /// only one parent. The single key at 0 holds the body upright.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));

    /// <summary>The props; <paramref name="liftDrop"/> is how far the lift's cabin rides down.</summary>
    public static IEnumerable<Asset> Skeletons(float liftDrop)
    {
        // The wine lies inside the glass, 56 wide against 70, and is there in all three clips.
        // Empty clears it at once with a single key, while the two full clips start clear and
        // reach their colour at 0.3.
        yield return new Prop("cup", typeof(Action96.Cup))
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 70, height = 90, radius = 10, fill = Glass })
            .Slot("wine", "body", ImageShape.RoundedRectangle, new { y = -8, width = 56, height = 64, radius = 8, fill = Hidden })
            .Anim(Action96.Cup.Empty, 0.3f, Still, Keys.Colour("wine", (0, Hidden)))
            .Anim(Action96.Cup.Full, 0.3f, Still, Keys.Colour("wine", (0, Hidden), (0.3f, WineYellow)))
            .Anim(Action96.Cup.FullStrong, 0.3f, Still, Keys.Colour("wine", (0, Hidden), (0.3f, WineRed)))
            .Asset();
        // The pail stands on the bone's origin, running from y 0 to 90, so turning it swings the
        // whole body about its base. At -90 its middle goes from (0, 45) to (45, 0), and the move
        // by (-45, 65) brings that to (0, 65): it lands over the spot where it stood.
        yield return new Prop("bucket", typeof(Action96.Bucket))
            .Slot("pail", "body", ImageShape.Polygon, new { y = 45, points = new[] { -55, -45, 55, -45, 65, 45, -65, 45 }, fill = Blue })
            .Slot("rim", "body", ImageShape.RoundedRectangle, new { y = 92, width = 140, height = 16, radius = 6, fill = Steel })
            .Anim(Action96.Bucket.Idle, 1, Still)
            // It tips over onto its side, which lifts its middle to the pail's half width.
            .Anim(Action96.Bucket.Fall, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.5f, -90)), Keys.Move("body", (0, 0, 0), (0.5f, -45, 65))))
            .Asset();
        // The zones and timer clips come in pairs with equal keys, since the game type names them
        // apart. Opening grows from a tenth of full size and closing shrinks back to that same
        // tenth; switching only dips to 0.96 halfway, so the window seems to blink without
        // leaving.
        yield return new Prop("phonewind", typeof(Action96.PhoneWindow))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 660, height = 900, radius = 60, fill = Ink })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { width = 600, height = 800, radius = 30, fill = Cream })
            .Anim(Action96.PhoneWindow.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action96.PhoneWindow.OpenZones, 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)))
            .Anim(Action96.PhoneWindow.OpenTimer, 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)))
            .Anim(Action96.PhoneWindow.ToZones, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 0.96f, 0.96f), (0.3f, 1, 1)))
            .Anim(Action96.PhoneWindow.ToTimer, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 0.96f, 0.96f), (0.3f, 1, 1)))
            .Anim(Action96.PhoneWindow.CloseZones, 0.2f, Keys.Scale("body", (0, 1, 1), (0.2f, 0.1f, 0.1f)))
            .Anim(Action96.PhoneWindow.CloseTimer, 0.2f, Keys.Scale("body", (0, 1, 1), (0.2f, 0.1f, 0.1f)))
            .Asset();
        // The ring starts and ends at -8 degrees, so it can repeat without a jump at the seam.
        yield return new Prop("phone", typeof(Action96.Phone))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 70, height = 120, radius = 12, fill = Ink })
            .Slot("screen", "body", ImageShape.RoundedRectangle, new { y = 6, width = 56, height = 90, radius = 6, fill = Blue })
            .Anim(Action96.Phone.Still, 0.2f, Still)
            .Anim(Action96.Phone.Ring, 0.2f, Keys.Rotate("body", (0, -8), (0.1f, 8), (0.2f, -8)))
            .Asset();
        // The drop is negated, so the caller passes a positive distance: 300 would take the cabin
        // to y -300. The last key sits exactly at the clip's end, so the ride fills the whole
        // delay.
        yield return new Prop("lift", typeof(Action96.Lift))
            .Slot("cabin", "body", ImageShape.RoundedRectangle, new { y = 120, width = 150, height = 250, radius = 8, fill = Steel })
            .Slot("door", "body", ImageShape.Rectangle, new { y = 115, width = 120, height = 220, fill = Dark })
            .Anim(Action96.Lift.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action96.Lift.Down, Action96.LiftDownDelay, Keys.Move("body", (0, 0, 0), (Action96.LiftDownDelay, 0, -liftDrop)))
            .Asset();
        // Both clips key the lamp at time 0, so it changes at once and going back to Idle darkens
        // it again. The hum lifts the body by 2 and ends back at 0, which lets it repeat smoothly.
        yield return new Prop("aircon", typeof(Action96.AirConditioner))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 230, height = 80, radius = 16, fill = White })
            .Slot("vent", "body", ImageShape.RoundedRectangle, new { y = -24, width = 190, height = 14, radius = 6, fill = Dark })
            .Slot("lamp", "body", ImageShape.Circle, new { x = 90, y = 16, radius = 8, fill = Dark })
            .Anim(Action96.AirConditioner.Idle, 1, Still, Keys.Colour("lamp", (0, Dark)))
            .Anim(Action96.AirConditioner.On, 0.6f, Keys.Move("body", (0, 0, 0), (0.3f, 0, 2), (0.6f, 0, 0)), Keys.Colour("lamp", (0, Lit)))
            .Asset();
        // The shake swings 12 degrees to each side and returns to its starting angle at 0.16, so
        // repeated rings join up.
        yield return new Prop("alarm", typeof(Action96.Alarm))
            .Slot("bell", "body", ImageShape.Circle, new { radius = 45, fill = Red })
            .Slot("knob", "body", ImageShape.Circle, new { radius = 12, fill = Brass })
            .Anim(Action96.Alarm.Idle, 1, Still)
            .Anim(Action96.Alarm.Ring, 0.16f, Keys.Rotate("body", (0, -12), (0.08f, 12), (0.16f, -12)))
            .Asset();
        yield return new Prop("wineswitch", typeof(Action96.WineSwitch))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 110, height = 110, radius = 20, fill = Steel })
            .Slot("button", "body", ImageShape.Circle, new { radius = 38, fill = Red })
            .Anim(Action96.WineSwitch.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action96.WineSwitch.Press, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 0.85f, 0.85f), (0.3f, 1, 1)))
            .Asset();
        // The star's numbers are x, y pairs that go round its edge, with tips and inner corners in
        // turn: (0, 55) is the top tip and (16, 16) the corner after it. Keep that order, or the
        // outline crosses itself.
        yield return new Prop("sign", typeof(Action96.Sign))
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 250, height = 170, radius = 14, fill = SignWood })
            .Slot("star", "body", ImageShape.Polygon, new { points = new[] { 0, 55, 16, 16, 55, 16, 24, -10, 36, -50, 0, -26, -36, -50, -24, -10, -55, 16, -16, 16 }, fill = Yellow })
            .Anim(Action96.Sign.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action96.Sign.Up, Action96.SignUpDelay, Keys.Move("body", (0, 0, 0), (Action96.SignUpDelay, 0, 330)))
            .Asset();
        // The neck starts at y 52, 3 below the bottle's top edge at 55, so no gap shows between
        // them. The tilt is done at 0.4 and the second 150 key holds it to the end, which needs
        // UseStrongWineDelay to be longer than 0.4.
        yield return new Prop("strongwine", typeof(Action96.StrongWine))
            .Slot("bottle", "body", ImageShape.RoundedRectangle, new { width = 70, height = 110, radius = 14, fill = WineRed })
            .Slot("neck", "body", ImageShape.Rectangle, new { y = 72, width = 26, height = 40, fill = WineRed })
            .Slot("label", "body", ImageShape.Rectangle, new { width = 56, height = 40, fill = Cream })
            .Anim(Action96.StrongWine.Idle, 1, Still)
            .Anim(Action96.StrongWine.Pour, Action96.UseStrongWineDelay, Keys.Rotate("body", (0, 0), (0.4f, 150), (Action96.UseStrongWineDelay, 150)))
            .Asset();
    }
}
