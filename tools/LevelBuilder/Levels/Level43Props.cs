/*
 * Builds the five prop skeletons of Level 43: a ship, an octopus, a diver, a dial and a treasure
 * box. Each builder starts a Prop from one of the script's nested types, adds bones, hangs slots
 * on them and then adds animations named by the constants of that same type. Bones and slots are
 * placed relative to the bone that carries them, so moving, turning or scaling a bone takes its
 * slots along.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 43's prop skeletons, with the animation names its script plays.</summary>
internal static class Level43Props
{
    /// <summary>The iron of the anchor, the weight and the ball.</summary>
    internal const string Iron = "#4a4f57ff";
    /// <summary>
    /// Gold colours both the lit lock and the dial's left mark, and Dim both the dull lock and the
    /// other two marks, so changing a value here keeps the two props matching.
    /// </summary>
    private const string Gold = "#f4c542ff", GoldShine = "#fff2a8ff", Brass = "#c9962b", Dim = "#6b6b6bff";
    private const string Purple = "#9b59b6", PurpleDark = "#7d3c98";
    private const string Mast = "#7a5230", Sail = "#fff8e7", Hull = "#8b5a2b", Lid = "#a0522d";
    private const string Trousers = "#8a7f6a", Suit = "#a89a7c", HelmetWindow = "#1b3a55", DialFace = "#f1ead9";

    /// <summary>
    /// An iterator: each skeleton is built only when the caller asks for the next one, and built
    /// afresh on every enumeration.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        // The chain slot's top sits on its bone, so scaling in y stretches it downwards only. Its
        // keys follow the anchor's: at 0.35 s the chain is 50 * 7.8 = 390 long and ends at -40 -
        // 390 = -430, and the anchor bone is at -90 - 340 = -430. Change one set of keys and the
        // chain parts from the anchor.
        yield return Ship();
        yield return Octopus();
        // The soles stand at y = 0. The helmet's lower edge (320 - 66 = 254) lies well below the
        // collar's top (300), so its idle bob of 4 opens no gap at the neck.
        yield return Diver();
        yield return Dial();
        // The lid's bone sits at the chest's upper left and its slot is shifted 100 to the right,
        // so the lid turns about its left end. The lock is drawn white and takes its colour from
        // the slot's tint, which the clips key. The gold stays at alpha 0 until the opening clip
        // fades it in over 0.3 s.
        yield return Box();
    }

    /// <summary>A ship on the surface seen from below the waterline; its attack drops the anchor deep on its chain and hauls it back.</summary>
    private static Asset Ship() => new Prop("ship", typeof(Action43.Ship))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("chain", "body", x: 120, y: -40), Prop.Bone("anchor", "body", x: 120, y: -90))
        .Slot("chain", "chain", ImageShape.Rectangle, new { y = -25, width = 10, height = 50, fill = Metal })
        .Slot("mast", "body", ImageShape.Rectangle, new { x = -20, y = 110, width = 14, height = 140, fill = Mast })
        .Slot("sail", "body", ImageShape.Polygon, new { points = new[] { -10, 175, 110, 60, -10, 55 }, fill = Sail })
        .Slot("hull", "body", ImageShape.Polygon, new { points = new[] { -220, 40, 220, 40, 170, -60, -170, -60 }, fill = Hull })
        .Slot("stripe", "body", ImageShape.Rectangle, new { y = 20, width = 420, height = 12, fill = Red, outlineWidth = 0, outline = Red })
        .Slot("anchor", "anchor", ImageShape.Polygon, new { points = new[] { -6, 30, 6, 30, 6, -10, 36, 0, 26, -30, 0, -40, -26, -30, -36, 0, -6, -10 }, fill = Iron })
        .Anim(Action43.Ship.Idle, 3, Keys.Rotate("body", (0, -1.5f), (1.5f, 1.5f), (3, -1.5f)))
        .Anim(Action43.Ship.Attack, 2.2f, Keys.All(
            Keys.Move("anchor", (0, 0, 0), (0.35f, 0, -340), (0.45f, 0, -320), (1.4f, 0, -320), (2.2f, 0, 0)),
            Keys.Scale("chain", (0, 1, 1), (0.35f, 1, 7.8f), (0.45f, 1, 7.4f), (1.4f, 1, 7.4f), (2.2f, 1, 1))))
        .Asset();

    /// <summary>The octopus on the sand: pinned it strains under the weight, free it floats, and it rears and lashes up to attack.</summary>
    private static Asset Octopus()
    {
        var arms = new[] { -130, -80, -30, 30, 80, 130 };
        // Bones, slots and rotation keys all find an arm by these names, so the list is made once
        // and shared.
        var names = arms.Select((_, i) => "arm" + i).ToList();
        // An arm's bone takes half its x and its slot adds the other half, so arm 0 is centred at
        // -65 - 65 = -130 but swings from a point nearer the body.
        var p = new Prop("octopus", typeof(Action43.Octopus)).Bones(new[] { Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 90) }
            .Concat(arms.Select((x, i) => Prop.Bone(names[i], "body", x: x * 0.5f, y: 30))).ToArray());
        for (int i = 0; i < arms.Length; i++)
        {
            string bone = names[i];
            // The tilt grows with the distance from the middle: -130 * 0.35 = -45.5 degrees for
            // the outermost left arm, -10.5 for the innermost.
            p.Slot(bone, bone, ImageShape.RoundedRectangle, new { x = arms[i] * 0.5f, y = -10, width = 30, height = 90, radius = 14, rotation = arms[i] * 0.35f, fill = i % 2 == 0 ? Purple : PurpleDark });
        }
        p.Slot("head", "head", ImageShape.Ellipse, new { width = 190, height = 160, fill = Purple })
         .Slot("eyeL", "head", ImageShape.Circle, new { x = -36, y = 10, radius = 18, fill = White })
         .Slot("eyeR", "head", ImageShape.Circle, new { x = 36, y = 10, radius = 18, fill = White })
         .Slot("pupilL", "head", ImageShape.Circle, new { x = -32, y = 6, radius = 8, fill = Ink })
         .Slot("pupilR", "head", ImageShape.Circle, new { x = 32, y = 6, radius = 8, fill = Ink })
         .Slot("brow", "head", ImageShape.Rectangle, new { y = 40, width = 100, height = 10, rotation = 0, fill = PurpleDark, outlineWidth = 0, outline = PurpleDark });
        // Neighbouring arms swing opposite ways: with a swing of 6, arm 0 reaches 6 at half time
        // while arm 1 reaches -6. Both begin and end at 0, so the clip repeats without a jump;
        // length must equal the length of the clip it is used in.
        JsonObject Wave(float length, float swing) => Keys.All(names.Select((b, i) => Keys.Rotate(b, (0, 0), (length / 2, i % 2 == 0 ? swing : -swing), (length, 0))).ToArray());
        // In the attack, arms 0 to 2 turn by negative angles and arms 3 to 5 by positive ones, so
        // each side lashes outwards and up. They ease from 150 to 100 degrees and strike again
        // while the body holds its height of 160 from 0.3 to 1.0 s.
        return p.Anim(Action43.Octopus.Pinned, 0.8f, Keys.All(Keys.Scale("head", (0, 1, 1), (0.4f, 1.04f, 0.95f), (0.8f, 1, 1)), Wave(0.8f, 6)))
            .Anim(Action43.Octopus.Free, 1.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.8f, 0, 40), (1.6f, 0, 0)), Wave(1.6f, 14)))
            .Anim(Action43.Octopus.Attack, 1.4f, Keys.All(new[] { Keys.Move("body", (0, 0, 0), (0.3f, 0, 160), (1.0f, 0, 160), (1.4f, 0, 0)) }
                .Concat(names.Select((b, i) => Keys.Rotate(b, (0, 0), (0.3f, (i < 3 ? -1 : 1) * 150f), (0.6f, (i < 3 ? -1 : 1) * 100f), (1.0f, (i < 3 ? -1 : 1) * 150f), (1.4f, 0)))).ToArray()))
            .Asset();
    }

    /// <summary>An old brass-helmeted diver standing on the sand (his dial is a prop of its own).</summary>
    private static Asset Diver() => new Prop("diver", typeof(Action43.Diver))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("helmet", "body", y: 320))
        .Slot("bootL", "body", ImageShape.RoundedRectangle, new { x = -40, y = 20, width = 70, height = 40, radius = 10, fill = Ink })
        .Slot("bootR", "body", ImageShape.RoundedRectangle, new { x = 40, y = 20, width = 70, height = 40, radius = 10, fill = Ink })
        .Slot("legs", "body", ImageShape.RoundedRectangle, new { y = 100, width = 130, height = 130, radius = 20, fill = Trousers })
        .Slot("suit", "body", ImageShape.RoundedRectangle, new { y = 220, width = 170, height = 150, radius = 30, fill = Suit })
        .Slot("collar", "body", ImageShape.RoundedRectangle, new { y = 285, width = 150, height = 30, radius = 10, fill = Brass })
        .Slot("helmet", "helmet", ImageShape.Circle, new { radius = 66, fill = Brass })
        .Slot("window", "helmet", ImageShape.Circle, new { radius = 36, fill = HelmetWindow })
        .Slot("glint", "helmet", ImageShape.Circle, new { x = -14, y = 14, radius = 8, fill = White, outlineWidth = 0, outline = White })
        .Anim(Action43.Diver.Idle, 3, Keys.Move("helmet", (0, 0, 0), (1.5f, 0, 4), (3, 0, 0)))
        .Asset();

    /// <summary>The dial on the diver's chest: three marks, the left one gold like the box's lock; "0", "1", "2" point at them.</summary>
    private static Asset Dial()
    {
        var p = new Prop("dial", typeof(Action43.Dial)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("needle", "body"));
        // The needle's angles come from the marks: (-38, 32) lies atan(38 / 32), about 50 degrees,
        // left of upright. Moving a side mark means changing the matching angle below.
        p.Slot("face", "body", ImageShape.Circle, new { radius = 58, fill = DialFace })
         .Slot("markLeft", "body", ImageShape.Circle, new { x = -38, y = 32, radius = 13, fill = Gold })
         .Slot("markMid", "body", ImageShape.Circle, new { y = 46, radius = 11, fill = Dim })
         .Slot("markRight", "body", ImageShape.Circle, new { x = 38, y = 32, radius = 11, fill = Dim })
         .Slot("needle", "needle", ImageShape.Polygon, new { points = new[] { -7, 0, 0, 44, 7, 0, 0, -10 }, fill = Red })
         .Slot("hub", "body", ImageShape.Circle, new { radius = 10, fill = Ink });
        // Each pointing clip has two equal keys, so the needle jumps to its mark and holds there
        // instead of sweeping.
        return p.Anim(Action43.Dial.Idle, 1)
            .Anim(Action43.Dial.AtLeft, 0.2f, Keys.Rotate("needle", (0, 50), (0.2f, 50)))
            .Anim(Action43.Dial.AtMid, 0.2f, Keys.Rotate("needle", (0, 0), (0.2f, 0)))
            .Anim(Action43.Dial.AtRight, 0.2f, Keys.Rotate("needle", (0, -50), (0.2f, -50)))
            .Asset();
    }

    /// <summary>The treasure box: "dark" its lock is dull, "normal" the lock shines gold, "normal_opened" the lid flies open on the gold.</summary>
    private static Asset Box() => new Prop("box", typeof(Action43.Box))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -100, y: 110))
        .Slot("gold", "body", ImageShape.Ellipse, new { y = 115, width = 170, height = 50, fill = Gold }, WithAlpha(White, 0))
        .Slot("chest", "body", ImageShape.RoundedRectangle, new { y = 55, width = 210, height = 110, radius = 10, fill = Hull })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 55, width = 210, height = 14, fill = Brass })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 100, y = 28, width = 220, height = 56, radius = 20, fill = Lid })
        .Slot("lock", "body", ImageShape.RoundedRectangle, new { y = 85, width = 40, height = 46, radius = 6, fill = White }, Dim)
        .Slot("keyhole", "body", ImageShape.Circle, new { y = 90, radius = 6, fill = Ink })
        .Anim(Action43.Box.Idle, 1)
        .Anim(Action43.Box.Dark, 0.2f, null, Keys.Colour("lock", (0, Dim), (0.2f, Dim)))
        .Anim(Action43.Box.Lit, 0.6f, null, Keys.Colour("lock", (0, Dim), (0.2f, GoldShine), (0.6f, Gold)))
        .Anim(Action43.Box.Opened, 0.8f, Keys.Rotate("lid", (0, 0), (0.4f, 70), (0.8f, 60)),
            Keys.All(Keys.Colour("lock", (0, Gold), (0.8f, Gold)), Keys.Colour("gold", (0, WithAlpha(White, 0)), (0.3f, White))))
        .Asset();
}
