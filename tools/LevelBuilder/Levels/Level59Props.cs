/*
 * Builds one level's art as data: nine animated skeleton props and, apart from them, flat vector
 * pictures. All runs the private builders in turn; a builder sets up bones, hangs coloured shapes
 * on them as slots, keys one animation and turns the result into an Asset. The class given in
 * typeof also supplies the animation's name, so the skeleton and the code that plays it share one
 * constant. Slots made with shown: false stay hidden until a clip attaches their shape, often
 * through Show. The picture methods return a VectorPicture and are not part of All, so a caller
 * has to fetch and store them itself.
 */
using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 59's prop skeletons and the pictures of its bar items, with the animation names its script plays.</summary>
internal static class Level59Props
{
    /// <summary>
    /// Colours are hex red, green, blue and alpha, so a last pair of ff is opaque and 00 is fully
    /// transparent. Visible and Faded are the same white and differ in alpha alone: keying a slot's
    /// colour from one to the other changes its opacity, not its hue. Faded also serves as a fill
    /// where just an outline should show, as in the bucket's handle.
    /// </summary>
    public const string Bowl = "#3a3a40ff", Grate = "#8a8f96ff", Coal = "#ff7a2aff", Flame = "#ffb43aff", Grilled = "#c98a4aff", FishOrange = "#f29b38ff",
        FishFin = "#d9772aff", Trunk = "#9c6b3fff", TrunkDark = "#7b522eff", Frond = "#4f9a4aff", FrondDark = "#3c7d3aff", Coconut = "#7a4a26ff",
        CoconutLight = "#9b6638ff", CocoMilk = "#fffbeeff", NetRope = "#d8c9a3ff", Float = "#ff7a45ff", Barrel = "#3e4650ff", BarrelLight = "#5a6470ff",
        Carriage = "#7d5330ff", Pail = "#6fa3c8ff", PailDark = "#4f7fa3ff", Blade = "#cfd6dcff", Handle = "#7d5330ff", Sail = "#2f6fb0ff", SailFish = "#4a8fd0ff",
        Belly = "#e8eef2ff", HeatWave = "#ffffffaa", Smoke = "#c8c8c8ff", Visible = "#ffffffff", Faded = "#ffffff00";

    /// <summary>
    /// An iterator: a prop is built when the caller reaches it, and built again if the sequence is
    /// enumerated again. A new builder needs its own yield here, or its asset never reaches the
    /// caller.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        yield return Barbecue();
        yield return Heat();
        yield return Net();
        // In the cannon's shot the barrel is 22 units back at 0.08 seconds and home at 0.4. The
        // smoke's shape is taken away at 0.6, the moment its colour reaches full transparency, so
        // it does not pop out of sight.
        yield return Cannon();
        yield return Tree();
        // The fish's tail turns about a bone at x 42, near the body's rear edge at 50, and its
        // swing starts and ends at -18 degrees, so the beat can repeat without a jerk.
        yield return Fish();
        yield return Bucket();
        // The knife's eight keys cut 1.167 seconds into seven strokes of about 0.167 seconds,
        // alternating between x -18 and 18.
        yield return Knife();
        // The coconut's splash reaches 1.6 times its size at 0.3 seconds and has no later scale
        // key, so it keeps that size while it goes on fading until 0.6.
        yield return CocoBurst();
    }

    /// <summary>
    /// Keys the slot to show, from the given time, the attachment that bears the slot's own name.
    /// The string must therefore match a name passed to Slot in the same prop.
    /// </summary>
    private static JsonObject Show(string slot, float at) => Keys.Attachment(slot, (at, slot));

    /// <summary>A kettle grill on three legs over glowing coals; grilling, a fish lies on the grate over flickering flames.</summary>
    private static Asset Barbecue()
    {
        // The flames have a bone of their own at y 128, just above the middle of the coals at 126,
        // so that scaling it stretches the flames alone and from their foot.
        var prop = new Prop("barbecue", typeof(Action59.Barbecue))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("flames", "body", y: 128))
            .Slot("legLeft", "body", ImageShape.Rectangle, new { x = -40, y = 45, width = 10, height = 100, rotation = -12, fill = Grate })
            .Slot("legRight", "body", ImageShape.Rectangle, new { x = 40, y = 45, width = 10, height = 100, rotation = 12, fill = Grate })
            .Slot("legBack", "body", ImageShape.Rectangle, new { y = 50, width = 10, height = 100, fill = Grate })
            .Slot("bowl", "body", ImageShape.Polygon, new { points = new float[] { -72, 130, 72, 130, 56, 98, 28, 86, -28, 86, -56, 98 }, fill = Bowl })
            .Slot("coals", "body", ImageShape.Ellipse, new { y = 126, width = 120, height = 16, fill = Coal, outline = Coal, outlineWidth = 0 })
            .Slot("grate", "body", ImageShape.Rectangle, new { y = 134, width = 150, height = 6, fill = Grate });
        // Flames stand at x -40, 0 and 40. Their base lies at y 0 of the bone, so a taller scale
        // lifts the tips, 34 units up, and leaves the base on the coals.
        for (int i = 0; i < 3; i++)
            prop.Slot("flame" + i, "flames", ImageShape.Polygon, new { x = -40 + 40 * i, points = new float[] { -12, 0, 12, 0, 0, 34 }, fill = Flame, outline = Coal }, shown: false);
        // The fish is 26 high around y 146, so its underside at 133 rests on the grate, which
        // spans 131 to 137. It starts hidden, which leaves the grill empty until the clip plays.
        prop.Slot("fishBody", "body", ImageShape.Ellipse, new { y = 146, width = 96, height = 26, fill = Grilled }, shown: false)
            .Slot("fishTail", "body", ImageShape.Polygon, new { points = new float[] { 46, 146, 66, 160, 66, 132 }, fill = Grilled }, shown: false);
        const float length = 1f;
        // Nine keys make eight equal steps of 0.125 seconds. Even keys have height 1 and odd ones
        // 1.35; keys 0 and 8 are both even, so the flicker joins up with itself when repeated.
        var flick = Keys.Scale("flames", Enumerable.Range(0, 9).Select(k => (k * length / 8, 1f, k % 2 == 0 ? 1f : 1.35f)).ToArray());
        // The five hidden slots are attached at time 0, and the clip holds no key that takes them
        // away again.
        return prop.Anim(Action59.Barbecue.Grill, length, flick,
                Keys.All(Show("fishBody", 0), Show("fishTail", 0), Show("flame0", 0), Show("flame1", 0), Show("flame2", 0)))
            .Asset();
    }

    /// <summary>Three wavy lines of heat rising and fading over and over.</summary>
    private static Asset Heat()
    {
        var prop = new Prop("heat", typeof(Action59.Heat)).Bones(Prop.Bone("root"), Prop.Bone("waves", "root"));
        // The waves stand at x -30, 0 and 30 on one bone, so a single move and scale drives all
        // three.
        for (int i = 0; i < 3; i++)
            prop.Slot("wave" + i, "waves", ImageShape.Ellipse, new { x = -30 + 30 * i, width = 10, height = 60, fill = HeatWave, outline = HeatWave, outlineWidth = 0 }, shown: false);
        const float length = 1.2f;
        // The bone climbs from -20 to 40 and has to drop back for the next round. The waves are
        // fully transparent at both ends and clearest at 0.6 seconds, so that drop is not seen.
        return prop.Anim(Action59.Heat.Shimmer, length, Keys.All(Keys.Move("waves", (0, 0, -20), (length, 0, 40)), Keys.Scale("waves", (0, 1, 0.6f), (length / 2, 1.4f, 1), (length, 1, 0.6f))),
                Keys.All(Enumerable.Range(0, 3).SelectMany(i => new[] { Show("wave" + i, 0), Keys.Colour("wave" + i, (0, Faded), (length / 2, Visible), (length, Faded)) }).ToArray()))
            .Asset();
    }

    /// <summary>A fishing net pegged to the sea floor over the ship, floats along its top; cut, its two halves drift off and fade.</summary>
    private static Asset Net()
    {
        const float w = 360, h = 180;
        // The half bones sit at the pegs, x -180 and 180, so a torn half turns about its peg and
        // not about the middle of the net.
        var prop = new Prop("net", typeof(Action59.Net)).Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -w / 2), Prop.Bone("right", "root", x: w / 2));
        // Collects the slots that the clip fades; a part whose name is not added here keeps its
        // colour.
        var slots = new List<string>();
        // The side is -1 for left and 1 for right. Offsets below use its negative, so they run
        // from the peg towards the middle on both halves.
        foreach (var (half, side) in new[] { ("left", -1f), ("right", 1f) })
        {
            // Half the mesh on each side, drawn from its peg on the sea floor.
            for (int i = 0; i < 4; i++)
            {
                // On the left half the four pairs lie 25, 70, 115 and 160 from the bone at -180,
                // that is at x -155, -110, -65 and -20; the right half mirrors them. The names
                // carry the half and the index, which keeps them unique within the skeleton.
                string a = $"{half}Strand{i}", b = $"{half}Cross{i}";
                prop.Slot(a, half, ImageShape.Rectangle, new { x = -side * (25 + 45 * i), y = h / 2, width = 5, height = h * 1.05f, rotation = 28, fill = NetRope, outlineWidth = 1.5f }, color: Visible)
                    .Slot(b, half, ImageShape.Rectangle, new { x = -side * (25 + 45 * i), y = h / 2, width = 5, height = h * 1.05f, rotation = -28, fill = NetRope, outlineWidth = 1.5f }, color: Visible);
                slots.AddRange([a, b]);
            }
            string top = half + "Top", peg = half + "Peg";
            // The top rope is 180 wide and centred 90 in from the peg, so the two ropes meet
            // exactly at x 0 and look like one until the net is cut.
            prop.Slot(top, half, ImageShape.Rectangle, new { x = -side * w / 4, y = h, width = w / 2, height = 6, fill = NetRope, outlineWidth = 1.5f }, color: Visible)
                .Slot(peg, half, ImageShape.Rectangle, new { y = 8, width = 14, height = 30, fill = WoodDark });
            // The peg is left out of the list: it moves with its half but does not fade.
            slots.Add(top);
            for (int i = 0; i < 2; i++)
            {
                string f = $"{half}Float{i}";
                prop.Slot(f, half, ImageShape.Circle, new { x = -side * (50 + 80 * i), y = h, radius = 13, fill = Float }, color: Visible);
                slots.Add(f);
            }
        }
        const float length = 1f;
        // The halves get mirrored turns and moves. Their colour is keyed Visible twice, at 0 and
        // 0.4 seconds, so the tear is seen at full strength before the fade begins.
        return prop.Anim(Action59.Net.Torn, length,
                Keys.All(Keys.Rotate("left", (0, 0), (length, 35)), Keys.Move("left", (0, 0, 0), (length, -60, -30)),
                    Keys.Rotate("right", (0, 0), (length, -35)), Keys.Move("right", (0, 0, 0), (length, 60, -30))),
                Keys.All(slots.Select(s => Keys.Colour(s, (0, Visible), (length * 0.4f, Visible), (length, Faded))).ToArray()))
            .Asset();
    }

    /// <summary>A ship's cannon on its wheeled carriage, pointing right; firing, the barrel kicks back in a flash and a puff of smoke.</summary>
    private static Asset Cannon() => new Prop("cannon", typeof(Action59.Cannon))
        .Bones(Prop.Bone("root"), Prop.Bone("barrel", "root", y: 30), Prop.Bone("flash", "root", x: 85, y: 34))
        .Slot("carriage", "root", ImageShape.RoundedRectangle, new { y = 14, width = 90, height = 30, radius = 6, fill = Carriage })
        .Slot("barrel", "barrel", ImageShape.RoundedRectangle, new { x = 20, width = 120, height = 34, radius = 12, fill = Barrel })
        .Slot("muzzle", "barrel", ImageShape.RoundedRectangle, new { x = 78, width = 16, height = 44, radius = 5, fill = BarrelLight })
        .Slot("wheelBack", "root", ImageShape.Circle, new { x = -26, y = 2, radius = 16, fill = WoodDark })
        .Slot("wheelFront", "root", ImageShape.Circle, new { x = 26, y = 2, radius = 16, fill = WoodDark })
        .Slot("flash", "flash", ImageShape.Polygon, new { points = new float[] { 0, 0, 40, 20, 70, 0, 40, -20 }, fill = Danger, outline = Coal }, shown: false)
        .Slot("smoke", "flash", ImageShape.Circle, new { x = 30, y = 30, radius = 26, fill = Smoke, outline = Smoke, outlineWidth = 0 }, shown: false)
        .Anim(Action59.Cannon.Fire, 0.6f, Keys.All(Keys.Move("barrel", (0, 0, 0), (0.08f, -22, 0), (0.4f, 0, 0)), Keys.Scale("flash", (0, 0.5f, 0.5f), (0.1f, 1.2f, 1.2f), (0.3f, 1, 1))),
            Keys.All(Keys.Attachment("flash", (0, "flash"), (0.2f, null)), Keys.Attachment("smoke", (0.05f, "smoke"), (0.6f, null)),
                Keys.Colour("smoke", (0.05f, Visible), (0.6f, Faded))))
        .Asset();

    /// <summary>A palm: a curved trunk of rings, a crown of fronds with coconuts; shaken, the crown rocks.</summary>
    private static Asset Tree()
    {
        // The crown's bone is at the top of the trunk, above the last ring at (-25, 330), so
        // shaking rocks fronds and coconuts while the trunk stands still.
        var prop = new Prop("tree", typeof(Action59.CoconutTree)).Bones(Prop.Bone("root"), Prop.Bone("crown", "root", x: -30, y: 370));
        // Rings are 64 high but 60 apart, so neighbours overlap and no gap opens as they lean.
        // From ring 0 to ring 5 the x goes from 0 to -25, the width from 44 to 34 and the tilt
        // from 0 to 20 degrees.
        for (int i = 0; i < 6; i++)
            prop.Slot("ring" + i, "root", ImageShape.RoundedRectangle, new { x = -5f * i, y = 30 + 60 * i, width = 44 - 2 * i, height = 64, radius = 10, rotation = 4 * i, fill = i % 2 == 0 ? Trunk : TrunkDark });
        // Entries are x, y and turn relative to the crown: three mirrored pairs and one upright
        // frond in the middle.
        var fronds = new[] { (-80f, 10f, 20f), (80f, 10f, -20f), (-60f, 40f, 45f), (60f, 40f, -45f), (0f, 50f, 90f), (-100f, -20f, -10f), (100f, -20f, 10f) };
        for (int i = 0; i < fronds.Length; i++)
        {
            // The names x and y matter: the anonymous object below takes its property names from
            // them, and the other shapes use the same two names. Renaming these variables would
            // rename the shape's properties.
            var (x, y, turn) = fronds[i];
            prop.Slot("frond" + i, "crown", ImageShape.Ellipse, new { x, y, width = 150, height = 34, rotation = turn, fill = i % 2 == 0 ? Frond : FrondDark });
        }
        foreach (var (x, i) in new[] { (-22f, 0), (0f, 1), (22f, 2) })
            prop.Slot("coconut" + i, "crown", ImageShape.Circle, new { x, y = -18 - 4 * (i % 2), radius = 17, fill = Coconut });
        // The swings shrink from 7 to 3 degrees and end at 0, the starting angle, so the crown
        // comes to rest where it began.
        return prop.Anim(Action59.CoconutTree.Shake, 0.8f, Keys.Rotate("crown", (0, 0), (0.1f, 7), (0.25f, -6), (0.4f, 5), (0.55f, -3), (0.8f, 0))).Asset();
    }

    /// <summary>A little fish, facing left; swimming, its tail beats.</summary>
    private static Asset Fish() => new Prop("fish", typeof(Action59.Fish))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 42))
        .Slot("tail", "tail", ImageShape.Polygon, new { points = new float[] { 0, 0, 30, 20, 30, -20 }, fill = FishFin })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 100, height = 46, fill = FishOrange })
        .Slot("fin", "body", ImageShape.Polygon, new { points = new float[] { -6, 20, 18, 20, 8, 36 }, fill = FishFin })
        .Slot("eye", "body", ImageShape.Circle, new { x = -30, y = 6, radius = 5, fill = Ink })
        .Anim(Action59.Fish.Swim, 0.5f, Keys.Rotate("tail", (0, -18), (0.25f, 18), (0.5f, -18)))
        .Asset();

    /// <summary>A metal pail with its handle; smashed, its two halves fly apart and fade.</summary>
    private static Asset Bucket()
    {
        // The pail is two polygons that meet at x 0, one for each bone. The handle and the
        // full-width rim hang on the left bone, so they fly off with the left half.
        var prop = new Prop("bucket", typeof(Action59.Bucket))
            .Bones(Prop.Bone("root"), Prop.Bone("left", "root"), Prop.Bone("right", "root"))
            .Slot("handle", "left", ImageShape.Ellipse, new { y = 30, width = 86, height = 70, fill = Faded, outline = Ink, outlineWidth = 4 })
            .Slot("pailLeft", "left", ImageShape.Polygon, new { points = new float[] { -48, 40, 0, 40, 0, -45, -36, -45 }, fill = Pail })
            .Slot("pailRight", "right", ImageShape.Polygon, new { points = new float[] { 0, 40, 48, 40, 36, -45, 0, -45 }, fill = PailDark })
            .Slot("rim", "left", ImageShape.Rectangle, new { y = 38, width = 100, height = 10, fill = Grate });
        const float length = 0.6f;
        // These names must match the slots above; here they cover the whole pail, so nothing is
        // left behind after the smash.
        string[] slots = ["handle", "pailLeft", "pailRight", "rim"];
        return prop.Anim(Action59.Bucket.Smash, length,
                Keys.All(Keys.Move("left", (0, 0, 0), (length, -60, -20)), Keys.Rotate("left", (0, 0), (length, 50)),
                    Keys.Move("right", (0, 0, 0), (length, 60, -20)), Keys.Rotate("right", (0, 0), (length, -50))),
                Keys.All(slots.Select(s => Keys.Colour(s, (0, Visible), (length, Faded))).ToArray()))
            .Asset();
    }

    /// <summary>The knife, blade to the right; sawing, it strokes to and fro.</summary>
    private static Asset Knife() => new Prop("knife", typeof(Action59.Knife))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = -45, width = 54, height = 20, radius = 6, fill = Handle })
        .Slot("blade", "body", ImageShape.Polygon, new { points = new float[] { -18, 12, 44, 12, 70, 0, 44, -10, -18, -10 }, fill = Blade })
        .Anim(Action59.Knife.Saw, 1.167f, Keys.Move("body", Enumerable.Range(0, 8).Select(k => (k * 1.167f / 7, k % 2 == 0 ? -18f : 18f, 0f)).ToArray()))
        .Asset();

    /// <summary>A coconut burst open: two half shells fly apart over a splash of milk (shown once its colour is set).</summary>
    private static Asset CocoBurst() => new Prop("coconut", typeof(Action59.CocoBurst))
        .Bones(Prop.Bone("root"), Prop.Bone("top", "root"), Prop.Bone("bottom", "root"), Prop.Bone("splash", "root"))
        .Slot("splash", "splash", ImageShape.Circle, new { radius = 34, fill = CocoMilk, outline = CocoMilk, outlineWidth = 0 }, shown: false)
        .Slot("top", "top", ImageShape.Ellipse, new { y = 10, width = 60, height = 30, fill = Coconut }, shown: false)
        .Slot("bottom", "bottom", ImageShape.Ellipse, new { y = -10, width = 60, height = 30, fill = CoconutLight }, shown: false)
        .Anim(Action59.CocoBurst.Burst, 0.6f,
            Keys.All(Keys.Move("top", (0, 0, 0), (0.6f, -20, 60)), Keys.Rotate("top", (0, 0), (0.6f, 60)), Keys.Move("bottom", (0, 0, 0), (0.6f, 20, -40)),
                Keys.Scale("splash", (0, 0.3f, 0.3f), (0.3f, 1.6f, 1.6f))),
            Keys.All(Show("top", 0), Show("bottom", 0), Show("splash", 0), Keys.Colour("splash", (0, Visible), (0.6f, Faded))))
        .Asset();

    // ---- pictures: the bar's and the scene's sprites ----

    public static VectorPicture FishPicture() => new VectorPicture(120, 60)
        .Shape(ImageShape.Polygon, 84, 8, 118, 52, FishFin, points: [0, 0.5f, 1, 1, 1, 0])
        .Shape(ImageShape.Ellipse, 6, 8, 100, 52, FishOrange)
        .Shape(ImageShape.Ellipse, 22, 30, 32, 40, Ink, outline: false);

    /// <summary>
    /// Boxes are given as left, bottom, right and top, with y upwards, and polygon points as
    /// fractions of their box. The pail's box is 94 wide from x 8, so its 0.12 and 0.88 put the
    /// bottom corners near 19 and 91.
    /// </summary>
    public static VectorPicture BucketPicture() => new VectorPicture(110, 110)
        .Shape(ImageShape.Ellipse, 14, 40, 96, 108, Faded)
        .Shape(ImageShape.Polygon, 8, 6, 102, 86, Pail, points: [0, 1, 1, 1, 0.88f, 0, 0.12f, 0])
        .Shape(ImageShape.Rectangle, 4, 80, 106, 92, Grate);

    /// <summary>
    /// The blade starts at x 40, inside the handle that ends at 46, so no gap shows at the joint.
    /// </summary>
    public static VectorPicture KnifePicture() => new VectorPicture(120, 40)
        .Shape(ImageShape.RoundedRectangle, 2, 10, 46, 30, Handle, radius: 6)
        .Shape(ImageShape.Polygon, 40, 6, 118, 34, Blade, points: [0, 1, 0.7f, 1, 1, 0.5f, 0.7f, 0, 0, 0]);

    /// <summary>
    /// The lighter patch and the three dark eyes have no outline, which keeps them as marks on the
    /// shell and not separate pieces.
    /// </summary>
    public static VectorPicture CoconutPicture() => new VectorPicture(70, 70)
        .Shape(ImageShape.Ellipse, 3, 3, 67, 67, Coconut)
        .Shape(ImageShape.Ellipse, 14, 36, 34, 56, CoconutLight, outline: false)
        .Shape(ImageShape.Ellipse, 26, 20, 34, 28, Ink, outline: false)
        .Shape(ImageShape.Ellipse, 38, 20, 46, 28, Ink, outline: false)
        .Shape(ImageShape.Ellipse, 32, 10, 40, 18, Ink, outline: false);

    /// <summary>The swordfish, bill to the right: a blue body under a tall sail.</summary>
    public static VectorPicture FlagFishPicture() => new VectorPicture(170, 80)
        .Shape(ImageShape.Polygon, 40, 30, 110, 78, Sail, points: [0, 0, 1, 0, 0.35f, 1])
        .Shape(ImageShape.Polygon, 2, 14, 30, 56, Sail, points: [0, 1, 1, 0.5f, 0, 0])
        .Shape(ImageShape.Ellipse, 20, 14, 136, 48, SailFish)
        .Shape(ImageShape.Ellipse, 40, 16, 120, 30, Belly, outline: false)
        .Shape(ImageShape.Polygon, 128, 26, 168, 36, Grate, points: [0, 1, 1, 0.5f, 0, 0])
        .Shape(ImageShape.Ellipse, 112, 32, 120, 40, Ink, outline: false);
}
