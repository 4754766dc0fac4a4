/*
 * Builds the placeholder-style skeleton assets for level 106 out of plain shapes and keyframes.
 * Skeletons is an iterator, so each Prop is put together as the caller asks for the next one:
 * slots hang shapes on bones, Anim adds named motions, and Asset turns the chain into the yielded
 * result. Animation names come from the nested classes of Action106, and several lengths come from
 * its delay constants, so the motion and the level's timing change together. Props with no Bones
 * call hang their shapes on "body"; those needing a pivot of their own declare their bones first.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 106's prop skeletons: the doll, the umbrellas, the nest, the barrier, the sign and its lights, the bell, the bird, the wrench's turn and the wind machine's blades.</summary>
internal static class Level106Props
{
    private const string DollPink = "#ff7aa8ff", Canopy = "#3d7fd8ff", Twigs = "#8a6a3cff", Egg = "#f6f1e0ff", Board = "#2f6e4fff", Lamp = "#ffe27aff";
    /// <summary>
    /// Hidden and Shown are the same white and differ in their last two digits, the alpha, so a
    /// fade between them changes opacity and leaves the hue alone.
    /// </summary>
    private const string Feather = "#5a6e8cff", Beak = "#f2a93bff", Hidden = "#ffffff00", Shown = "#ffffffff";

    public static IEnumerable<Asset> Skeletons()
    {
        // The idle doll is squashed to 0.7 by 0.45, and Open starts from that same scale and
        // reaches 1 exactly at WindMachineIdleDelay, so neither end jumps. Full and Puff start at
        // full size, which means they follow Open. Both end on the angle they began with, -4 and
        // -10 degrees, so they can repeat smoothly.
        yield return new Prop("doll", typeof(Action106.Doll))
            .Slot("tube", "body", ImageShape.RoundedRectangle, new { width = 120, height = 300, radius = 50, fill = DollPink })
            .Slot("face", "body", ImageShape.Circle, new { y = 100, radius = 34, fill = White })
            .Slot("mouth", "body", ImageShape.Ellipse, new { y = 90, width = 30, height = 14, fill = Ink })
            .Anim(Action106.Doll.Idle, 1, Keys.Scale("body", (0, 0.7f, 0.45f)))
            .Anim(Action106.Doll.Open, Action106.WindMachineIdleDelay, Keys.Scale("body", (0, 0.7f, 0.45f), (Action106.WindMachineIdleDelay, 1, 1)))
            .Anim(Action106.Doll.Full, 1, Keys.All(Keys.Scale("body", (0, 1, 1)), Keys.Rotate("body", (0, -4), (0.5f, 4), (1, -4))))
            .Anim(Action106.Doll.Puff, 0.3f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.95f), (0.3f, 1, 1)), Keys.Rotate("body", (0, -10), (0.15f, 10), (0.3f, -10))))
            .Asset();
        // Idle shows the canopy at full width, while Open starts at a fifth of it, 34 of 170
        // units, and widens until UmbrellaOpenedDelay.
        yield return new Prop("umbrella", typeof(Action106.Umbrella))
            .Slot("canopy", "body", ImageShape.Ellipse, new { y = 20, width = 170, height = 80, fill = Canopy })
            .Slot("stick", "body", ImageShape.Rectangle, new { y = -30, width = 8, height = 90, fill = Ink })
            .Anim(Action106.Umbrella.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action106.Umbrella.Open, Action106.UmbrellaOpenedDelay, Keys.Scale("body", (0, 0.2f, 1), (Action106.UmbrellaOpenedDelay, 1, 1)))
            .Asset();
        // FallOnUmbrellas drops the nest 540, bounces it up and sideways to (200, -420), then
        // carries it off to (600, -770) during one full turn. Fall is a dip of 60 with a 12 degree
        // tilt that ends where it began. The closing keys use delays from Action106, so those must
        // stay later than 1.2 and 0.3 seconds to keep the keys in time order.
        yield return new Prop("nest", typeof(Action106.Nest))
            .Slot("twigs", "body", ImageShape.Ellipse, new { width = 130, height = 60, fill = Twigs })
            .Slot("egg", "body", ImageShape.Ellipse, new { y = 24, width = 34, height = 40, fill = Egg })
            .Anim(Action106.Nest.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action106.Nest.FallOnUmbrellas, Action106.People1AngerDelay, Keys.All(
                Keys.Move("body", (0, 0, 0), (0.5f, 0, -540), (0.8f, 200, -420), (1.2f, 420, -460), (Action106.People1AngerDelay, 600, -770)),
                Keys.Rotate("body", (0, 0), (Action106.People1AngerDelay, -360))))
            .Anim(Action106.Nest.Fall, Action106.AllPeopleQuestionDelay, Keys.All(
                Keys.Move("body", (0, 0, 0), (0.3f, 0, -60), (Action106.AllPeopleQuestionDelay, 0, 0)), Keys.Rotate("body", (0, 0), (0.3f, 12), (Action106.AllPeopleQuestionDelay, 0))))
            .Asset();
        // The arm has its own bone 40 above the body's origin. The bar is 160 long and centred at
        // x = -80, so its right end lies on that bone and acts as the hinge. Turning by -80
        // degrees, clockwise, therefore swings the free left end upwards.
        yield return new Prop("barrier", typeof(Action106.Barrier))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", y: 40))
            .Slot("postbar", "body", ImageShape.Rectangle, new { width = 24, height = 120, fill = Metal })
            .Slot("armbar", "arm", ImageShape.Rectangle, new { x = -80, width = 160, height = 18, fill = Red })
            .Anim(Action106.Barrier.Idle, 1, Keys.Rotate("arm", (0, 0)))
            .Anim(Action106.Barrier.Lift, 0.6f, Keys.Rotate("arm", (0, 0), (0.6f, -80)))
            .Asset();
        // Lamp colours are slot keys, passed after the bone keys, which is why Idle gives null for
        // the bones. The lamps light at 0, 0.1 and 0.2 seconds and fade out together at 0.6. The
        // slots start as Hidden so that lamps 2 and 3 stay dark before their first key.
        yield return new Prop("welcome", typeof(Action106.WelcomeSign))
            .Slot("lamp1", "body", ImageShape.Circle, new { x = -100, y = 55, radius = 12, fill = Lamp }, color: Hidden)
            .Slot("lamp2", "body", ImageShape.Circle, new { x = 0, y = 55, radius = 12, fill = Lamp }, color: Hidden)
            .Slot("lamp3", "body", ImageShape.Circle, new { x = 100, y = 55, radius = 12, fill = Lamp }, color: Hidden)
            .Anim(Action106.WelcomeSign.Idle, 1, null, Keys.All(Keys.Colour("lamp1", (0, Hidden)), Keys.Colour("lamp2", (0, Hidden)), Keys.Colour("lamp3", (0, Hidden))))
            .Anim(Action106.WelcomeSign.Swing, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 4), (0.3f, -4), (0.6f, 0)),
                Keys.All(Keys.Colour("lamp1", (0, Shown), (0.6f, Hidden)), Keys.Colour("lamp2", (0.1f, Shown), (0.6f, Hidden)), Keys.Colour("lamp3", (0.2f, Shown), (0.6f, Hidden))))
            .Asset();
        // The body bone sits 140 up and the board hangs 110 below it, so the tilt swings the board
        // from above. Fall overshoots to -440, then settles at -420 with 6 degrees of tilt left.
        yield return new Prop("sign", typeof(Action106.Sign))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 140))
            .Slot("chainL", "body", ImageShape.Rectangle, new { x = -100, y = -10, width = 8, height = 60, fill = Metal })
            .Slot("chainR", "body", ImageShape.Rectangle, new { x = 100, y = -10, width = 8, height = 60, fill = Metal })
            .Slot("board", "body", ImageShape.RoundedRectangle, new { y = -110, width = 270, height = 150, radius = 18, fill = Board })
            .Slot("star", "body", ImageShape.Circle, new { y = -110, radius = 40, fill = Yellow })
            .Anim(Action106.Sign.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action106.Sign.Fall, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.5f, 0, -440), (0.6f, 0, -420)), Keys.Rotate("body", (0, 0), (0.5f, 10), (0.6f, 6))))
            .Asset();
        // Waiting holds the wide swing, 25, -25, then 15 degrees, dying out at AfterBellDelay,
        // which must come after 0.6. Ringing is a slow sway of 3 degrees that returns to 0.
        yield return new Prop("bell", typeof(Action106.Bell))
            .Slot("cup", "body", ImageShape.Ellipse, new { width = 70, height = 60, fill = Yellow })
            .Slot("clapper", "body", ImageShape.Circle, new { y = -32, radius = 10, fill = Ink })
            .Anim(Action106.Bell.Waiting, Action106.AfterBellDelay, Keys.Rotate("body", (0, 0), (0.2f, 25), (0.4f, -25), (0.6f, 15), (Action106.AfterBellDelay, 0)))
            .Anim(Action106.Bell.Ringing, 2, Keys.Rotate("body", (0, 0), (1, 3), (2, 0)))
            .Asset();
        // The beak's points are x, y pairs with the tip at (-66, 0), so the bird faces left. Fly
        // begins and ends at -30 degrees for a seamless flap; Land holds the wing level.
        yield return new Prop("bird", typeof(Action106.Bird))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", y: 10))
            .Slot("birdbody", "body", ImageShape.Ellipse, new { width = 90, height = 56, fill = Feather })
            .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -44, 8, -66, 0, -44, -8 }, fill = Beak })
            .Slot("eye", "body", ImageShape.Circle, new { x = -26, y = 10, radius = 6, fill = Ink })
            .Slot("wingslot", "wing", ImageShape.Ellipse, new { x = 10, width = 60, height = 30, fill = Feather })
            .Anim(Action106.Bird.Fly, 0.4f, Keys.Rotate("wing", (0, -30), (0.2f, 40), (0.4f, -30)))
            .Anim(Action106.Bird.Land, 1, Keys.Rotate("wing", (0, 0)))
            .Asset();
        // The circle is transparent in both fill and slot colour, so what this prop supplies is
        // the movement of its body bone: two swings to 30 degrees and back, ending at
        // UseWrenchEndDelay.
        yield return new Prop("wrench", typeof(Action106.Wrench))
            .Slot("turn", "body", ImageShape.Circle, new { x = -60, radius = 36, fill = Hidden }, color: Hidden)
            .Anim(Action106.Wrench.Idle, 1, Keys.Rotate("body", (0, 0)))
            .Anim(Action106.Wrench.Turn, Action106.UseWrenchEndDelay, Keys.Rotate("body", (0, 0), (0.5f, 30), (1, 0), (1.5f, 30), (Action106.UseWrenchEndDelay, 0)))
            .Asset();
        // Two crossed ellipses make four blades. Blow ends a whole turn from its start, the same
        // pose, so it can loop at one turn per 0.3 seconds.
        yield return new Prop("windmachine", typeof(Action106.WindMachine))
            .Slot("bladeA", "body", ImageShape.Ellipse, new { width = 60, height = 16, fill = White })
            .Slot("bladeB", "body", ImageShape.Ellipse, new { width = 16, height = 60, fill = White })
            .Anim(Action106.WindMachine.Idle, 1, Keys.Rotate("body", (0, 0)))
            .Anim(Action106.WindMachine.Blow, 0.3f, Keys.Rotate("body", (0, 0), (0.15f, -180), (0.3f, -360)))
            .Asset();
    }
}
