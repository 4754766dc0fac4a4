/*
 * Builds the animated prop assets for one level, handing them out one at a time as the caller
 * enumerates. Every prop follows the same chain: a name and its Action67 state class, then its
 * shapes, then one animation per state, then the call that turns it into an asset. Animation names
 * come from the same Action67 classes the level logic uses, so the two sides meet there and not in
 * loose strings. The only state shared between props is the colour constants; key objects are
 * built for each use.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 67's prop skeletons: each a few shapes on the body bone, its animations a tilt, a slide, a glow or a fade.</summary>
internal static class Level67Props
{
    /// <summary>
    /// Colours are written red, green, blue, alpha. Hidden and Shown are both white and differ only
    /// in alpha, 00 against ff, so a fade between them changes opacity and not hue.
    /// </summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff", Lit = "#7cd67aff", Dark = "#5b6770ff", Juice = "#ff9f1cff";
    /// <summary>
    /// These are opaque, alpha ff. Colours used below but not declared here, such as White, Ink and
    /// Metal, come from the static import of Palette.
    /// </summary>
    private const string FridgeWhite = "#eef3f6ff", Petal = "#ff6fa5ff", Leaf = "#3f8f4aff", MowerRed = "#d8413aff", Slat = "#b9c2c9ff";
    /// <summary>
    /// Breeze, Jar and Dim are partly transparent: alpha b0 is 176 of 255, about 0.69, and 90 is
    /// 144 of 255, about 0.56.
    /// </summary>
    private const string Frost = "#d6f1ffff", Breeze = "#dff6ffb0", Pot = "#4a6fa5ff", Jar = "#ffffff90", Dim = "#ffffffb0";

    /// <summary>
    /// A property and not a field, so each animation gets its own object: a System.Text.Json node
    /// can have only one parent, and adding a shared one to a second animation would throw. Its
    /// single key at time 0 holds the body at angle 0.
    /// </summary>
    private static JsonObject Still => Keys.Rotate("body", (0, 0));

    /// <summary>
    /// Each key starts with its time, and where a track has several keys the last one falls on the
    /// animation's length, so change both together. Bone keys go in Anim's third argument and slot
    /// colours in the fourth, with null when no bone moves. Scaling and turning work about the
    /// bone's origin, which is why the shutters set their own bones: the first has its body at 140
    /// and slats 280 high centred 140 below, so the top edge stays put while a scale of 0.05 leaves
    /// 14 of the height.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The lever never moves: Open only keys its colour from Red to Lit, so the body needs no
        // keys there. Slots are listed back to front, or the plate would cover the lever.
        yield return new Prop("power", typeof(Action67.PowerSwitch))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 100, height = 150, radius = 12, fill = White })
            .Slot("slot", "body", ImageShape.Rectangle, new { width = 22, height = 100, fill = Ink })
            .Slot("lever", "body", ImageShape.RoundedRectangle, new { y = -30, width = 60, height = 34, radius = 8, fill = Red })
            .Anim(Action67.PowerSwitch.Idle, 1, Still)
            .Anim(Action67.PowerSwitch.Open, 0.3f, null, Keys.All(Keys.Colour("lever", (0, Red), (0.3f, Lit))))
            .Asset();
        // Working starts and ends at -3 degrees, so repeated plays join without a jump. Stop
        // starts tilted at 2 and settles upright, the pose Idle holds.
        yield return new Prop("juice", typeof(Action67.JuiceMachine))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -45, width = 90, height = 50, radius = 8, fill = Dark })
            .Slot("jar", "body", ImageShape.RoundedRectangle, new { y = 20, width = 70, height = 80, radius = 10, fill = Jar })
            .Slot("juice", "body", ImageShape.RoundedRectangle, new { y = 5, width = 60, height = 40, radius = 8, fill = Juice })
            .Anim(Action67.JuiceMachine.Idle, 1, Still)
            .Anim(Action67.JuiceMachine.Working, 0.3f, Keys.Rotate("body", (0, -3), (0.15f, 3), (0.3f, -3)))
            .Anim(Action67.JuiceMachine.Stop, 0.3f, Keys.Rotate("body", (0, 2), (0.3f, 0)))
            .Asset();
        // The breeze slot starts Hidden so that nothing shows before an animation plays. On begins
        // and ends Hidden with its peak at 0.5, so each repeat is one full puff. The ellipse spans
        // -75 to -45, just below the box, whose lower edge is at -35.
        yield return new Prop("aircon", typeof(Action67.AirConditioner))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 200, height = 70, radius = 14, fill = White })
            .Slot("vent", "body", ImageShape.Rectangle, new { y = -22, width = 160, height = 10, fill = Dark })
            .Slot("breeze", "body", ImageShape.Ellipse, new { y = -60, width = 150, height = 30, fill = Breeze, outline = (string?)null }, color: Hidden)
            .Anim(Action67.AirConditioner.Off, 1, null, Keys.Colour("breeze", (0, Hidden)))
            .Anim(Action67.AirConditioner.On, 1, null, Keys.Colour("breeze", (0, Hidden), (0.5f, Shown), (1, Hidden)))
            .Asset();
        // The light's keys hand over from state to state: Open ends at Shown, Running starts and
        // ends there with a dip to Dim at 0.3, and Close starts there and ends Hidden, as Idle
        // holds it. Change one end and its neighbour must follow, or the light will jump. The
        // light is 80 by 54 in a 90 by 64 window, leaving a rim of 5 all round.
        yield return new Prop("oven", typeof(Action67.Oven))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 160, height = 100, radius = 10, fill = Metal })
            .Slot("window", "body", ImageShape.RoundedRectangle, new { x = -20, width = 90, height = 64, radius = 6, fill = Ink })
            .Slot("light", "body", ImageShape.RoundedRectangle, new { x = -20, width = 80, height = 54, radius = 6, fill = Yellow, outline = (string?)null }, color: Hidden)
            .Anim(Action67.Oven.Idle, 1, null, Keys.Colour("light", (0, Hidden)))
            .Anim(Action67.Oven.Open, 0.26f, null, Keys.Colour("light", (0, Hidden), (0.26f, Shown)))
            .Anim(Action67.Oven.Running, 0.6f, null, Keys.Colour("light", (0, Shown), (0.3f, Dim), (0.6f, Shown)))
            .Anim(Action67.Oven.Close, 0.2f, null, Keys.Colour("light", (0, Shown), (0.2f, Hidden)))
            .Asset();
        // Open lifts the body by 8 and sets it down again, so pot and lid hop together; moving the
        // lid alone would take a bone of its own.
        yield return new Prop("casserole", typeof(Action67.Casserole))
            .Slot("pot", "body", ImageShape.RoundedRectangle, new { width = 80, height = 50, radius = 10, fill = Pot })
            .Slot("lid", "body", ImageShape.Ellipse, new { y = 30, width = 84, height = 18, fill = Pot })
            .Anim(Action67.Casserole.Idle, 1, Still)
            .Anim(Action67.Casserole.Open, 0.5f, Keys.Move("body", (0, 0, 0), (0.25f, 0, 8), (0.5f, 0, 0)))
            .Asset();
        // The glass spans 0 to 80 and the neck 80 to 110, so the body's origin is at the base and
        // Clicked rocks the bottle on its foot, not about its middle.
        yield return new Prop("bottle", typeof(Action67.Bottle))
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { y = 40, width = 50, height = 80, radius = 10, fill = Green })
            .Slot("neck", "body", ImageShape.Rectangle, new { y = 95, width = 20, height = 30, fill = Green })
            .Anim(Action67.Bottle.Idle, 1, Still)
            .Anim(Action67.Bottle.Clicked, 0.5f, Keys.Rotate("body", (0, 0), (0.12f, 10), (0.25f, -10), (0.5f, 0)))
            .Asset();
        // The door swings aside (its open leaf is the close touch's own picture); its lamp glows while the power is on.
        JsonObject Swing() => Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 90, 0)), Keys.Scale("body", (0, 1, 1), (0.3f, 0.01f, 1)));
        // The reverse of Swing, used once, so a plain variable will do; Swing is a function
        // because two animations need separate objects. The leaf is 180 wide, so moving it 90
        // while scaling it to 0.01 leaves a sliver 1.8 wide at its right edge.
        var shut = Keys.All(Keys.Move("body", (0, 90, 0), (0.3f, 0, 0)), Keys.Scale("body", (0, 0.01f, 1), (0.3f, 1, 1)));
        // All four states key the lamp, so its colour never depends on which animation ran before.
        // ShutPowered plays the closing swing from the open pose, while ShutUnpowered simply holds
        // the leaf at full width.
        yield return new Prop("fridge", typeof(Action67.FridgeDoor))
            .Slot("leaf", "body", ImageShape.RoundedRectangle, new { width = 180, height = 520, radius = 14, fill = FridgeWhite })
            .Slot("seam", "body", ImageShape.Rectangle, new { y = 90, width = 180, height = 8, fill = Metal, outline = (string?)null })
            .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 60, y = 20, width = 16, height = 120, radius = 6, fill = Metal })
            .Slot("lamp", "body", ImageShape.Circle, new { x = -50, y = 220, radius = 14, fill = Dark })
            .Anim(Action67.FridgeDoor.ShutUnpowered, 1, Keys.Scale("body", (0, 1, 1)), Keys.Colour("lamp", (0, Dark)))
            .Anim(Action67.FridgeDoor.ShutPowered, 0.3f, shut, Keys.Colour("lamp", (0, Lit)))
            .Anim(Action67.FridgeDoor.OpenPowered, 0.3f, Swing(), Keys.Colour("lamp", (0, Lit)))
            .Anim(Action67.FridgeDoor.OpenUnpowered, 0.3f, Swing(), Keys.Colour("lamp", (0, Dark)))
            .Asset();
        // Wind shows the air at once, then grows it from 0.6 to 1.2, 90 to 180 wide, while it
        // fades. It ends Hidden, matching Idle, so no trace is left when it finishes.
        yield return new Prop("wind", typeof(Action67.ColdAir))
            .Slot("air", "body", ImageShape.Ellipse, new { width = 150, height = 80, fill = Breeze, outline = (string?)null }, color: Hidden)
            .Anim(Action67.ColdAir.Idle, 1, null, Keys.Colour("air", (0, Hidden)))
            .Anim(Action67.ColdAir.Wind, 1, Keys.Scale("body", (0, 0.6f, 0.6f), (1, 1.2f, 1.2f)), Keys.Colour("air", (0, Shown), (1, Hidden)))
            .Asset();
        // Drop is only a tilt to 25 degrees and back; nothing falls in this animation. The hook
        // reaches up to -18 and the chain down to -20, so they overlap by 2 and show no gap.
        yield return new Prop("pothook", typeof(Action67.PotHook))
            .Slot("chain", "body", ImageShape.Rectangle, new { y = 40, width = 10, height = 120, fill = Ink })
            .Slot("hook", "body", ImageShape.RoundedRectangle, new { y = -30, width = 40, height = 24, radius = 10, fill = Metal })
            .Anim(Action67.PotHook.Idle, 1, Still)
            .Anim(Action67.PotHook.Drop, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, 25), (0.4f, 0)))
            .Asset();
        // Ice and fish share the body's origin as their centre, so Attack twists the block in
        // place, 40 degrees one way, 30 the other, then level.
        yield return new Prop("frozenfish", typeof(Action67.FrozenFish))
            .Slot("ice", "body", ImageShape.RoundedRectangle, new { width = 120, height = 70, radius = 10, fill = Frost })
            .Slot("fish", "body", ImageShape.Ellipse, new { width = 90, height = 40, fill = Blue })
            .Anim(Action67.FrozenFish.Idle, 1, Still)
            .Anim(Action67.FrozenFish.Attack, 0.5f, Keys.Rotate("body", (0, 0), (0.2f, 40), (0.35f, -30), (0.5f, 0)))
            .Asset();
        // The stem's foot is at the origin, so the flower sways and falls from the ground. Move
        // returns to rest, but Crash ends bent over by 80 degrees and shortened, the bloom's
        // centre going from 110 to 77 along the stem.
        yield return new Prop("flower", typeof(Action67.Flower))
            .Slot("stem", "body", ImageShape.Rectangle, new { y = 50, width = 12, height = 100, fill = Leaf })
            .Slot("leafl", "body", ImageShape.Ellipse, new { x = -24, y = 40, width = 40, height = 20, fill = Leaf })
            .Slot("bloom", "body", ImageShape.Circle, new { y = 110, radius = 34, fill = Petal })
            .Slot("heart", "body", ImageShape.Circle, new { y = 110, radius = 12, fill = Yellow })
            .Anim(Action67.Flower.Idle, 1, Still)
            .Anim(Action67.Flower.Move, 0.6f, Keys.Rotate("body", (0, 0), (0.2f, 12), (0.4f, -8), (0.6f, 0)))
            .Anim(Action67.Flower.Crash, 0.4f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, -80)), Keys.Scale("body", (0, 1, 1), (0.4f, 1, 0.7f))))
            .Asset();
        // The shed's shutter rolls up into its box at the top.
        yield return new Prop("shutter", typeof(Action67.Shutter))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 140))
            .Slot("slats", "body", ImageShape.Rectangle, new { y = -140, width = 130, height = 280, fill = Slat })
            .Slot("stripe1", "body", ImageShape.Rectangle, new { y = -70, width = 130, height = 6, fill = Metal, outline = (string?)null })
            .Slot("stripe2", "body", ImageShape.Rectangle, new { y = -140, width = 130, height = 6, fill = Metal, outline = (string?)null })
            .Slot("stripe3", "body", ImageShape.Rectangle, new { y = -210, width = 130, height = 6, fill = Metal, outline = (string?)null })
            .Anim(Action67.Shutter.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action67.Shutter.Open, 0.8f, Keys.Scale("body", (0, 1, 1), (0.8f, 1, 0.05f)))
            .Asset();
        // The close-up of the shutter in the hold game: it grows in, its slats rise along the roll, it shrinks away.
        yield return new Prop("shuttergame", typeof(Action67.ShutterGame))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("slats", "body", y: 150))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 340, height = 340, radius = 20, fill = WoodDark })
            .Slot("inside", "body", ImageShape.Rectangle, new { width = 290, height = 290, fill = Ink })
            .Slot("oil", "body", ImageShape.RoundedRectangle, new { y = -80, width = 90, height = 110, radius = 14, fill = Yellow })
            .Slot("slatsfill", "slats", ImageShape.Rectangle, new { y = -145, width = 290, height = 290, fill = Slat })
            .Slot("line1", "slats", ImageShape.Rectangle, new { y = -75, width = 290, height = 8, fill = Metal, outline = (string?)null })
            .Slot("line2", "slats", ImageShape.Rectangle, new { y = -145, width = 290, height = 8, fill = Metal, outline = (string?)null })
            .Slot("line3", "slats", ImageShape.Rectangle, new { y = -215, width = 290, height = 8, fill = Metal, outline = (string?)null })
            .Anim(Action67.ShutterGame.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action67.ShutterGame.Appear, 0.3f, Keys.Scale("body", (0, 0, 0), (0.3f, 1, 1)))
            .Anim(Action67.ShutterGame.Roll, Action67.RollEnd, Keys.All(Keys.Scale("body", (0, 1, 1)), Keys.Scale("slats", (0, 1, 1), (Action67.RollEnd, 1, 0.05f))))
            .Anim(Action67.ShutterGame.Over, 0.3f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.3f, 0, 0)), Keys.Scale("slats", (0, 1, 0.05f))))
            .Anim(Action67.ShutterGame.Close, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0, 0)))
            .Asset();
        // Open and Run are the same bounce, 3 high against 4, and both end where they start, so
        // Run can repeat every 0.2 without a jerk. Their keys keep x at 0: any travel over the
        // ground has to come from outside the skeleton.
        yield return new Prop("mower", typeof(Action67.Mower))
            .Slot("deck", "body", ImageShape.RoundedRectangle, new { y = 35, width = 130, height = 50, radius = 12, fill = MowerRed })
            .Slot("engine", "body", ImageShape.RoundedRectangle, new { x = 10, y = 70, width = 60, height = 36, radius = 8, fill = Ink })
            .Slot("handle", "body", ImageShape.Rectangle, new { x = 70, y = 90, width = 10, height = 110, fill = Ink })
            .Slot("wheel1", "body", ImageShape.Circle, new { x = -40, y = 12, radius = 14, fill = Ink })
            .Slot("wheel2", "body", ImageShape.Circle, new { x = 40, y = 12, radius = 14, fill = Ink })
            .Anim(Action67.Mower.Idle, 1, Still)
            .Anim(Action67.Mower.Open, 0.2f, Keys.Move("body", (0, 0, 0), (0.1f, 0, 3), (0.2f, 0, 0)))
            .Anim(Action67.Mower.Run, 0.2f, Keys.Move("body", (0, 0, 0), (0.1f, 0, 4), (0.2f, 0, 0)))
            .Asset();
    }
}
