/*
 * Builds the art data of level 56 in code: five prop skeletons drawn from coloured shapes, and the
 * clips that move the mirror, the water column and the wheel. Skeletons and Clips are the entry
 * points, and both are lazy iterators, so nothing is built until a caller enumerates them. Each
 * skeleton comes from a private factory that chains bones, slots and animations on a Prop and ends
 * with Asset(). Names shared with the level's script are taken from constants on Action56, so a
 * rename there carries through to the data here.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 56's prop skeletons and clips, with the names its script plays.</summary>
internal static class Level56Props
{
    /// <summary>
    /// Sea is written with an alpha pair because Tank() fades the water from ff to 40 hex, 64 of
    /// 255 or about a quarter. The Fog colour has nothing to do with the "Fog" path that the
    /// mirror's curves animate.
    /// </summary>
    private const string Fog = "#cfd8dc", Cocoa = "#5a3d26", Chestnut = "#b07a45", Lemon = "#f4d35e", Linen = "#f3e3c7", Crimson = "#a8413e", Steel = "#6f7b86", Grey = "#9aa5ad", Snow = "#ffffff", Sea = "#4a90d9ff", Ginger = "#c97a36", Fern = "#5fae6b", Rose = "#f29bb5";
    /// <summary>
    /// The steam clip switches this path active, so the node showing the hour must carry this name
    /// or it stays as it was.
    /// </summary>
    public const string MirrorClue = "Clue";
    /// <summary>
    /// Members of this class win over names brought in by the using static line, so Metal here
    /// means this literal.
    /// </summary>
    private const string Ink = "#2b2b2b", Metal = "#9aa5ad", Hot = "#e2574c", Cold = "#4a90d9";
    /// <summary>
    /// Clip lengths in seconds. The tank's own pouring animation writes its length as a literal 2,
    /// so change that too if Pour changes and the two should stay equal.
    /// </summary>
    private const float MirrorSteam = 1f, Pour = 2f;

    public static IEnumerable<Asset> Skeletons()
    {
        // The lever turns -40 degrees towards the hot dot at x 52, and +40 towards the cold one at
        // x -52.
        yield return Tap();
        // The leaf's bone sits on the hinge at x -50 and its shape is offset by +50, so scaling x
        // to 0.15 folds the leaf from 100 to 15 wide against the hinge, not about its middle.
        yield return Door();
        // The ring starts and ends on the same pose (-6 degrees, receiver down), so it can repeat
        // without a jump.
        yield return Phone();
        yield return Tank();
        // The petals overshoot to 1.4 at 0.3 s, then settle at 1.25.
        yield return Flower();
    }

    /// <summary>The mirror's animator and its two states, the water column pouring from the tank, the wheel turning.</summary>
    public static IEnumerable<(string, JsonObject)> Clips(string folder, float drop)
    {
        // The states name their clips with the folder in front, while the tuples carry bare names,
        // so the caller must store the clips under the same folder it passes in. The steam state
        // does not loop, so the glass fogs once.
        yield return ("mirror", new JsonObject
        {
            ["name"] = "mirror", ["defaultState"] = "idle",
            ["states"] = new JsonArray(
                new JsonObject { ["name"] = "idle", ["clip"] = folder + "mirror_idle", ["loop"] = true },
                new JsonObject { ["name"] = Action56.MirrorState, ["clip"] = folder + Action56.MirrorState, ["loop"] = false }),
        });
        // Both keys hold the fog's alpha at 0, so the default state shows a clear glass.
        yield return ("mirror_idle", Keys.Clip("mirror_idle", 1, Keys.Curve("Fog", "color.a", [(0, 0), (1, 0)], "Image")));
        // The steam fogs the glass, and the hour written on it shows through.
        yield return (Action56.MirrorState, Keys.Clip(Action56.MirrorState, MirrorSteam,
            Keys.Curve("Fog", "color.a", [(0, 0), (MirrorSteam, 0.75f)], "Image"),
            Keys.Curve(MirrorClue, "active", [(0, 0), (MirrorSteam * 0.6f, 1)], "GameObject")));
        // Vertical scale that stretches a column 10 units tall over the whole drop: a drop of 600
        // gives 60. It holds as long as the water node is 10 high.
        float length = drop / 10;
        // Ends on exactly the scale the looping clip starts from, so the change from one to the
        // other does not show.
        yield return (Action56.WaterTopClip, Keys.Clip(Action56.WaterTopClip, Pour, Keys.Curve("", "localScale.y", [(0, 0), (Pour, length)], "Transform")));
        // First and last keys are equal, which keeps the loop seamless; halfway the column swells
        // by 2% in height and 15% in width to look like running water.
        yield return (Action56.WaterTopLoop, Keys.LoopingClip(Action56.WaterTopLoop, 0.5f,
            Keys.Curve("", "localScale.y", [(0, length), (0.25f, length * 1.02f), (0.5f, length)], "Transform"),
            Keys.Curve("", "localScale.x", [(0, 1), (0.25f, 1.15f), (0.5f, 1)], "Transform")));
        // Two whole turns in 1.5 s, 480 degrees a second. A multiple of 360 leaves the wheel at
        // the angle it started from.
        yield return (Action56.WheelTurns, Keys.Clip(Action56.WheelTurns, 1.5f, Keys.Curve("", "localRotation", [(0, 0), (1.5f, -720)], "Transform")));
    }

    /// <summary>A mixer tap: the lever swings right (hot, red) or left (cold, blue), back to the middle to stop.</summary>
    private static Asset Tap() => new Prop("tap", typeof(Action56.Tap))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: 30))
        .Slot("spout", "body", ImageShape.RoundedRectangle, new { x = 0, y = -10, width = 24, height = 60, radius = 8, fill = Metal })
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 20, width = 80, height = 30, radius = 10, fill = Metal })
        .Slot("hot", "body", ImageShape.Circle, new { x = 52, y = 20, radius = 10, fill = Hot })
        .Slot("cold", "body", ImageShape.Circle, new { x = -52, y = 20, radius = 10, fill = Cold })
        .Slot("lever", "lever", ImageShape.RoundedRectangle, new { y = 25, width = 16, height = 50, radius = 6, fill = Fog })
        .Anim("idle", 1)
        .Anim(Action56.Tap.OpenRight, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, -40)))
        .Anim(Action56.Tap.OpenLeft, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, 40)))
        .Anim(Action56.Tap.Middle, 0.3f, Keys.Rotate("lever", (0, 0)))
        .Asset();

    /// <summary>The front door, seen edge on in the house's wall: "kai" it swings open.</summary>
    private static Asset Door() => new Prop("door", typeof(Action56.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -50))
        .Slot("frame", "body", ImageShape.Rectangle, new { y = 125, width = 130, height = 250, fill = Cocoa })
        .Slot("leaf", "leaf", ImageShape.Rectangle, new { x = 50, y = 120, width = 100, height = 240, fill = Chestnut })
        .Slot("knob", "leaf", ImageShape.Circle, new { x = 85, y = 120, radius = 8, fill = Lemon })
        .Anim("idle", 1)
        .Anim(Action56.Door.Opens, 0.4f, Keys.Scale("leaf", (0, 1, 1), (0.4f, 0.15f, 1)))
        .Asset();

    /// <summary>A telephone on its table: "open" it rings and shakes.</summary>
    private static Asset Phone() => new Prop("phone", typeof(Action56.Phone))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("receiver", "body", y: 40))
        .Slot("body", "body", ImageShape.RoundedRectangle, new { y = 15, width = 90, height = 40, radius = 10, fill = Hot })
        .Slot("dial", "body", ImageShape.Circle, new { y = 18, radius = 12, fill = Linen })
        .Slot("receiver", "receiver", ImageShape.RoundedRectangle, new { width = 100, height = 18, radius = 9, fill = Crimson })
        .Anim("idle", 1)
        .Anim(Action56.Phone.Ring, 0.2f, Keys.All(Keys.Rotate("body", (0, -6), (0.1f, 6), (0.2f, -6)), Keys.Move("receiver", (0, 0, 0), (0.1f, 0, 8), (0.2f, 0, 0))))
        .Asset();

    /// <summary>The roof tank: "liushui" its water runs out of the pipe.</summary>
    private static Asset Tank() => new Prop("tank", typeof(Action56.Tank))
        .Slot("legs", "body", ImageShape.Rectangle, new { y = -70, width = 200, height = 30, fill = Steel })
        .Slot("tank", "body", ImageShape.RoundedRectangle, new { width = 260, height = 140, radius = 30, fill = Grey })
        .Slot("water", "body", ImageShape.RoundedRectangle, new { y = -10, width = 220, height = 90, radius = 20, fill = Snow, outlineWidth = 0 }, Sea)
        .Slot("pipe", "body", ImageShape.Rectangle, new { x = 60, y = -80, width = 40, height = 30, fill = Steel })
        .Anim("idle", 1)
        .Anim(Action56.Tank.Pours, 2, Keys.Scale("body", (0, 1, 1), (0.2f, 1.02f, 0.98f), (0.4f, 1, 1)),
            Keys.Colour("water", (0, Sea), (2, WithAlpha(Sea, 0x40))))
        .Asset();

    /// <summary>A flower in its pot: "open" its petals spread.</summary>
    private static Asset Flower() => new Prop("flower", typeof(Action56.Flower))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 140))
        .Slot("pot", "body", ImageShape.Polygon, new { points = new[] { -40, -90, 40, -90, 50, -30, -50, -30 }, fill = Ginger })
        .Slot("stem", "body", ImageShape.Rectangle, new { y = 15, width = 8, height = 90, fill = Fern })
        .Slot("petals", "head", ImageShape.Circle, new { y = -80, radius = 34, fill = Rose })
        .Slot("heart", "head", ImageShape.Circle, new { y = -80, radius = 14, fill = Lemon })
        .Anim("idle", 1)
        .Anim(Action56.Flower.Opens, 0.6f, Keys.Scale("head", (0, 1, 1), (0.3f, 1.4f, 1.4f), (0.6f, 1.25f, 1.25f)))
        .Asset();
}
