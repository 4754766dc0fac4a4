/*
 * Builds the prop skeletons and still pictures of level 71 in code. Skeletons chains bones, slots
 * and animations onto one Prop per object, closes each chain with Asset() and yields the results
 * one by one; its arguments place the spark, the lamp's fall and the gas. Bringer starts the two
 * props whose bone waits at OffStage, and their move keys have to take OffStage off again.
 * Animation names come from the Action71 constants, so the script and the skeletons agree on them.
 * Pictures stands apart from this and yields flat images under the Pic names.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 71's prop skeletons and pictures, with the names its script plays.</summary>
internal static class Level71Props
{
    /// <summary>
    /// Gas has six digits and no alpha because the atomizer appends its own: Gas + "a0" gives
    /// #7fd16aa0. An alpha added here would make that string ten digits long.
    /// </summary>
    public const string Leather = "#8c4a3cff", Frame = "#2b2b2bff", Glass = "#1f3b52ff", Frost = "#cfe8f0ff", Skin = "#f2c6a0ff", Gas = "#7fd16a", Spark = "#ffe14dff", Fire = "#ff8a2bd0";
    public const string Glove = "#e2574cff", GloveBlue = "#4a90d9ff", Can = "#7ec8e3ff";
    public const string GlovesBluePic = "gloves_blue", GlovesRedPic = "gloves_red", PenPic = "pen", FreezingPic = "freezing", HummerPic = "hammer";
    /// <summary>Where a deadly bone rests, far off the stage, until its animation brings it in.</summary>
    public const float OffStage = 3000;

    /// <summary>A prop whose bone carries a deadly contact: it rests off the stage until its animation brings it in.</summary>
    private static Prop Bringer(string name, Type names, string bone, ImageShape shape, object fields, string colour)
        => new Prop(name, names)
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone(bone, "body", y: OffStage))
            .Slot(bone, bone, shape, fields, colour, shown: false);

    /// <summary>
    /// sparkAt and gasAt are the places where those bones end up, measured from the prop's body;
    /// lampDrop is a distance downwards, so it is passed as a positive number. The props are built
    /// only while the result is enumerated, and a second pass builds them again.
    /// </summary>
    public static IEnumerable<Asset> Skeletons((float x, float y) sparkAt, float lampDrop, (float x, float y) gasAt)
    {
        // The bag is 200 high around y 20, so its lower edge is at -80, exactly where the bottom
        // bone sits. Open moves that bone by -60, to -140, while it turns 40 degrees, and the bag
        // itself stays still.
        yield return new Prop("sandbag", typeof(Action71.SandBag))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bottom", "body", y: -80))
            .Slot("chain", "body", ImageShape.Rectangle, new { y = 140, width = 8, height = 80, fill = Metal, outlineWidth = 0 })
            .Slot("bag", "body", ImageShape.RoundedRectangle, new { y = 20, width = 110, height = 200, radius = 40, fill = Leather })
            .Slot("bottom", "bottom", ImageShape.Ellipse, new { width = 110, height = 40, fill = Leather })
            .Anim(Action71.SandBag.Idle, 1)
            .Anim(Action71.SandBag.Open, 0.5f, Keys.All(Keys.Move("bottom", (0, 0, 0), (0.5f, 0, -60)), Keys.Rotate("bottom", (0, 0), (0.5f, 40))))
            .Asset();
        // The door bone lies on the door's left edge: the panel is drawn 90 to the right of a bone
        // at -90, which centres it on the body. Scaling the bone in x therefore folds the door
        // towards its hinge, from 180 wide to 27, and carries the knob along.
        yield return new Prop("cupboard", typeof(Action71.CupboardDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -90))
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 90, width = 180, height = 240, radius = 8, fill = WoodDark })
            .Slot("knob", "door", ImageShape.Circle, new { x = 160, radius = 10, fill = Yellow })
            .Anim(Action71.CupboardDoor.Idle, 1)
            .Anim(Action71.CupboardDoor.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Asset();
        // These animations share the loop below; Idle is left out because it needs no keys.
        string[] screenAnims = [Action71.BigScreen.Freezing, Action71.BigScreen.KnockFrozen, Action71.BigScreen.KnockUnfrozen, Action71.BigScreen.OverloadFrozen,
            Action71.BigScreen.OverloadUnfrozen, Action71.BigScreen.BlackFrozen, Action71.BigScreen.BlackUnfrozen];
        // The glass is filled white and takes its colour from the slot, which lets the animations
        // recolour it. The crack and the black cover start hidden and appear only where an
        // animation attaches them.
        var screen = new Prop("screen", typeof(Action71.BigScreen))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = 500, height = 320, radius = 16, fill = Frame })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 460, height = 280, radius = 10, fill = White, outlineWidth = 0 }, Glass)
            .Slot("shoulders", "body", ImageShape.Ellipse, new { y = -110, width = 220, height = 120, fill = Blue })
            .Slot("face", "body", ImageShape.Circle, new { y = 0, radius = 70, fill = Skin })
            .Slot("crack", "body", ImageShape.Polygon, new { points = new[] { -200, 120, -40, 20, 60, 60, 200, -110, 210, -100, 70, 75, -40, 40, -190, 130 }, fill = White }, shown: false)
            .Slot("black", "body", ImageShape.RoundedRectangle, new { width = 460, height = 280, radius = 10, fill = Ink, outlineWidth = 0 }, shown: false)
            .Anim(Action71.BigScreen.Idle, 1);
        foreach (var name in screenAnims)
        {
            // "unfreezed" contains "freezed", so the second test is needed to keep the unfrozen
            // names out. Freezing is compared by its constant, as a separate case. These tests
            // read the text of the Action71 names, so changing that text changes what is drawn.
            bool frozen = name.Contains("freezed", StringComparison.Ordinal) && !name.Contains("unfreezed", StringComparison.Ordinal) || name == Action71.BigScreen.Freezing;
            var keys = new List<JsonObject> { Keys.Colour("glass", (0, frozen ? Frost : Glass)) };
            // A black screen keeps the crack of the knock, so both kinds of name attach it.
            if (name.StartsWith("knocking", StringComparison.Ordinal) || name.StartsWith("idle_black", StringComparison.Ordinal)) keys.Add(Keys.Attachment("crack", (0, "crack")));
            if (name.StartsWith("idle_black", StringComparison.Ordinal)) keys.Add(Keys.Attachment("black", (0, "black")));
            // Flashes the glass between white and yellow every 0.1 seconds, up to 0.3 of the
            // clip's 0.5.
            if (name.StartsWith("overloading", StringComparison.Ordinal)) keys.Add(Keys.Colour("glass", (0, White), (0.1f, Spark), (0.2f, White), (0.3f, Spark)));
            // Bone keys and slot keys are separate arguments, so the slot list is joined into one
            // object first. The result of Anim is dropped: the call adds to the same screen that
            // is turned into an asset after the loop.
            screen.Anim(name, 0.5f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.02f, 0.98f), (0.2f, 1, 1)), Keys.All(keys.ToArray()));
        }
        yield return screen.Asset();
        // The blast grows from radius 40 to 240 at 0.3 seconds, then shrinks to 2. Its slot is
        // emptied at 0.6, the end of the clip, so no dot is left behind.
        yield return new Prop("bomb", typeof(Action71.Bomb))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blast", "body"))
            .Slot("blast", "blast", ImageShape.Circle, new { radius = 200, fill = White, outlineWidth = 0 }, Fire, shown: false)
            .Anim(Action71.Bomb.Idle, 1)
            .Anim(Action71.Bomb.Blast, 0.6f, Keys.Scale("blast", (0, 0.2f, 0.2f), (0.3f, 1.2f, 1.2f), (0.6f, 0.01f, 0.01f)), Keys.Attachment("blast", (0, "blast"), (0.6f, null)))
            .Asset();
        var bolt = new { points = new[] { 0, 120, 40, 10, 10, 10, 30, -120, -40, 20, -5, 20 }, fill = Spark };
        // Move keys are offsets from the bone's rest place, which is why OffStage is subtracted:
        // for a spark wanted at y 200 the key is -2800, and 3000 - 2800 = 200. The two equal keys
        // hold it there for the whole second.
        yield return Bringer("sparks", typeof(Action71.Sparks), "spark", ImageShape.Polygon, bolt, Spark)
            .Anim(Action71.Sparks.Idle, 1)
            .Anim(Action71.Sparks.Strike, 1f, Keys.Move("spark", (0, sparkAt.x, sparkAt.y - OffStage), (1f, sparkAt.x, sparkAt.y - OffStage)), Keys.Attachment("spark", (0, "spark")))
            .Asset();
        // The lamp bone hangs at -120, the cord's lower end. Falls removes the cord at once and
        // lowers only the lamp; with a lampDrop of 300 it stops at -420.
        yield return new Prop("light", typeof(Action71.Light))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lamp", "body", y: -120))
            .Slot("cord", "body", ImageShape.Rectangle, new { y = -60, width = 6, height = 120, fill = Ink, outlineWidth = 0 })
            .Slot("shade", "lamp", ImageShape.Polygon, new { points = new[] { -70, -40, 70, -40, 30, 20, -30, 20 }, fill = Yellow })
            .Anim(Action71.Light.Idle, 1)
            .Anim(Action71.Light.Falls, 0.5f, Keys.Move("lamp", (0, 0, 0), (0.5f, 0, -lampDrop)), Keys.Attachment("cord", (0, null)))
            .Asset();
        // The lid is hinged on its left edge, like the cupboard door. Close starts at the scale of
        // 0.1 where Open ends, so changing one of them without the other makes the lid jump.
        yield return new Prop("wirebox", typeof(Action71.WireBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -110))
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 110, width = 220, height = 200, radius = 10, fill = WithAlpha(Metal, 0xe0) })
            .Slot("bolt", "lid", ImageShape.Polygon, new { x = 110, points = new[] { 10, 50, -20, 0, 5, 0, -10, -50, 20, 5, -5, 5 }, fill = Yellow })
            .Anim(Action71.WireBox.Idle, 1)
            .Anim(Action71.WireBox.Open, 0.3f, Keys.Scale("lid", (0, 1, 1), (0.3f, 0.1f, 1)))
            .Anim(Action71.WireBox.Close, 0.3f, Keys.Scale("lid", (0, 0.1f, 1), (0.3f, 1, 1)))
            .Asset();
        // Nothing is drawn in Idle, as the only slot starts hidden. Both other animations show the
        // shine at 0 and take it away at 0.4, their last moment.
        yield return new Prop("decoy", typeof(Action71.Decoy))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("shine", "body", ImageShape.Circle, new { y = 60, radius = 12, fill = Yellow }, shown: false)
            .Anim(Action71.Decoy.Idle, 1)
            .Anim(Action71.Decoy.Open, 0.4f, Keys.Scale("body", (0, 1, 1), (0.2f, 1.2f, 1.2f), (0.4f, 1, 1)), Keys.Attachment("shine", (0, "shine"), (0.4f, null)))
            .Anim(Action71.Decoy.Click, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 10), (0.3f, -10), (0.4f, 0)), Keys.Attachment("shine", (0, "shine"), (0.4f, null)))
            .Asset();
        // The gas uses the same OffStage subtraction as the spark. It swells from 0.3 of its size
        // to full in half a second, then stays in place until 1.5. Move and Scale both drive
        // bones, so they are joined into one argument.
        yield return Bringer("atomizer", typeof(Action71.Atomizer), "gas", ImageShape.Ellipse, new { width = 380, height = 280, fill = White, outlineWidth = 0 }, Gas + "a0")
            .Slot("can", "body", ImageShape.RoundedRectangle, new { width = 60, height = 90, radius = 12, fill = Green })
            .Slot("nozzle", "body", ImageShape.Rectangle, new { y = 55, width = 24, height = 20, fill = Ink })
            .Anim(Action71.Atomizer.Idle, 1)
            .Anim(Action71.Atomizer.Open, 1.5f, Keys.All(Keys.Move("gas", (0, gasAt.x, gasAt.y - OffStage), (1.5f, gasAt.x, gasAt.y - OffStage)), Keys.Scale("gas", (0, 0.3f, 0.3f), (0.5f, 1, 1))),
                Keys.Attachment("gas", (0, "gas")))
            .Asset();
        // Handle and head both hang on the head bone, so one rotation swings the whole hammer. It
        // lifts to 60 degrees, then drops 90 degrees in 0.2 seconds, and returns to 0 so that it
        // meets Idle.
        yield return new Prop("hammer", typeof(Action71.HammerSwing))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body"))
            .Slot("handle", "head", ImageShape.RoundedRectangle, new { y = -40, width = 18, height = 110, radius = 6, fill = WoodDark })
            .Slot("head", "head", ImageShape.RoundedRectangle, new { y = 20, width = 90, height = 40, radius = 6, fill = Metal })
            .Anim(Action71.HammerSwing.Idle, 1)
            .Anim(Action71.HammerSwing.Swing, 1f, Keys.Rotate("head", (0, 0), (0.5f, 60), (0.7f, -30), (1f, 0)))
            .Asset();
    }

    public static IEnumerable<(string Name, VectorPicture Picture)> Pictures()
    {
        // Shape takes two opposite corners, not a centre and a size. The second glove mirrors the
        // first about x 60, the middle of the picture: 6 to 56 becomes 64 to 114. The white cuffs
        // overlap the gloves by 4 to leave no gap.
        VectorPicture Gloves(string colour) => new VectorPicture(120, 100)
            .Shape(ImageShape.RoundedRectangle, 6, 20, 56, 90, colour, radius: 20).Shape(ImageShape.RoundedRectangle, 64, 20, 114, 90, colour, radius: 20)
            .Shape(ImageShape.Rectangle, 10, 6, 52, 24, White).Shape(ImageShape.Rectangle, 68, 6, 110, 24, White);
        yield return (GlovesBluePic, Gloves(GloveBlue));
        yield return (GlovesRedPic, Gloves(Glove));
        // Polygon points are fractions of the shape's box. Here they put the pen's tip at (2, 20),
        // halfway up the box's left side, and the other two corners at x 22, just under the end of
        // the barrel.
        yield return (PenPic, new VectorPicture(150, 40).Shape(ImageShape.RoundedRectangle, 20, 8, 130, 32, Glove, radius: 8)
            .Shape(ImageShape.Polygon, 2, 10, 22, 30, Skin, points: [0, 0.5f, 1, 1, 1, 0]));
        // The four points are the middles of the box's sides, which makes a diamond from (35, 40)
        // to (35, 70) on the can.
        yield return (FreezingPic, new VectorPicture(70, 130).Shape(ImageShape.RoundedRectangle, 8, 4, 62, 104, Can, radius: 12)
            .Shape(ImageShape.Rectangle, 24, 104, 46, 124, Ink).Shape(ImageShape.Polygon, 20, 40, 50, 70, White, outline: false, points: [0.5f, 1, 1, 0.5f, 0.5f, 0, 0, 0.5f]));
        yield return (HummerPic, new VectorPicture(120, 140).Shape(ImageShape.RoundedRectangle, 52, 4, 68, 104, WoodDark, radius: 6)
            .Shape(ImageShape.RoundedRectangle, 10, 96, 110, 136, Metal, radius: 6));
    }
}
