/*
 * Builds three animated props (a cake, a cat and a cloth) plus the clips for a riding carriage and
 * a falling man. All yields the props as finished assets, while MastClips and PeopleDrop hand back
 * clip JSON for the caller to place. Apart from "idle", the clip names are constants on Action54,
 * so the script and the clips share one spelling. The carriage heights and the ends of the fall go
 * into the keys unchanged, but the sofa's x is first turned into an offset from the cat. All and
 * MastClips are iterators: nothing is built until the caller enumerates them, and enumerating
 * again builds again.
 */
using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 54's prop skeletons, the carriage's clips and the window man's fall, with the names its script plays.</summary>
internal static class Level54Props
{
    private const string Mist = "#e8eef2", Coral = "#e2574c", Cyan = "#7ec8e3", Lemon = "#ffe14d", Denim = "#6fa8dc", Sea = "#5b8fc0";
    private const string Ink = "#2b2b2b", Cream = "#fff3dc", Pink = "#f29bb5", Orange = "#f2a65a", OrangeDark = "#c97a36";
    /// <summary>
    /// Lengths in seconds. The clips place their inner keys as fractions of these, so a changed
    /// length stretches the whole motion: with FallTime at 0.9 the man's tipping key, 20 left and
    /// 40 up from his start, falls at 0.27.
    /// </summary>
    private const float MastMove = 1f, MidShake = 0.2f, UpShake = 0.8f, FallTime = 0.9f;

    /// <summary>
    /// sofaX must be measured in the same frame as the cat's own x, because Cat subtracts one from
    /// the other.
    /// </summary>
    public static IEnumerable<Asset> All(float sofaX)
    {
        // The flame bone hangs from the body bone, so on a click its own flare adds to the body's
        // wobble.
        yield return Cake();
        yield return Cat(sofaX);
        // The nail's slot is on "body" and the fabric's on the "cloth" bone, so the drop moves the
        // fabric and leaves the nail behind. The fabric hangs down from its bone to -270; at the
        // end, moved by -232 and squashed to 0.25, its lower edge lies at -232 - 67.5 = -299.5.
        yield return Cloth();
    }

    /// <summary>The carriage rides between its three heights, a second a floor, and shakes where it stands.</summary>
    public static IEnumerable<(string, JsonObject)> MastClips(float floor1, float floor2, float floor3)
    {
        // The middle key is the average of the two heights at half time: a ride from 0 to 300
        // passes 150 at 0.5 s.
        JsonObject Ride(string name, float from, float to) =>
            Keys.Clip(name, MastMove, Keys.Curve("", "anchoredPosition.y", [(0, from), (MastMove * 0.5f, (from + to) / 2), (MastMove, to)]));
        // Two equal height keys hold the carriage at its floor while only the angle swings. The
        // quarter marks scale with the length, so the 0.2 s shake turns at 0.05, 0.1 and 0.15 s.
        // The last angle is 0, which leaves the carriage upright.
        JsonObject Shake(string name, float at, float length) => Keys.Clip(name, length,
            Keys.Curve("", "anchoredPosition.y", [(0, at), (length, at)]),
            Keys.Curve("", "localRotation", [(0, 0), (length * 0.25f, 3), (length * 0.5f, -3), (length * 0.75f, 2), (length, 0)], "Transform"));
        yield return (Action54.MastD2M, Ride(Action54.MastD2M, floor1, floor2));
        yield return (Action54.MastM2U, Ride(Action54.MastM2U, floor2, floor3));
        yield return (Action54.MastU2M, Ride(Action54.MastU2M, floor3, floor2));
        yield return (Action54.MastM2D, Ride(Action54.MastM2D, floor2, floor1));
        yield return (Action54.MastUpShake, Shake(Action54.MastUpShake, floor3, UpShake));
        yield return (Action54.MastMidShake, Shake(Action54.MastMidShake, floor2, MidShake));
    }

    /// <summary>The window man tips off the sofa and tumbles to the street, in his moving root's own frame.</summary>
    public static JsonObject PeopleDrop((float x, float y) from, (float x, float y) to) =>
        Keys.Clip(Action54.PeopleDrop, FallTime,
            Keys.Curve("", "anchoredPosition.x", [(0, from.x), (FallTime * 0.3f, from.x - 20), (FallTime, to.x)]),
            Keys.Curve("", "anchoredPosition.y", [(0, from.y), (FallTime * 0.3f, from.y + 40), (FallTime, to.y)]),
            Keys.Curve("", "localRotation", [(0, 0), (FallTime, 100)], "Transform"));

    /// <summary>A cake with a candle: a click makes it wobble and the flame flare.</summary>
    private static Asset Cake() => new Prop("cake", typeof(Action54.Cake))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("flame", "body", y: 50))
        .Slot("plate", "body", ImageShape.Ellipse, new { y = -45, width = 130, height = 20, fill = Mist })
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -20, width = 110, height = 50, radius = 8, fill = Cream })
        .Slot("cream", "body", ImageShape.RoundedRectangle, new { y = 8, width = 114, height = 14, radius = 7, fill = Pink })
        .Slot("cherry", "body", ImageShape.Circle, new { x = 30, y = 20, radius = 8, fill = Coral })
        .Slot("candle", "body", ImageShape.Rectangle, new { y = 30, width = 10, height = 30, fill = Cyan })
        .Slot("flame", "flame", ImageShape.Ellipse, new { width = 14, height = 22, fill = Lemon })
        .Anim("idle", 0.6f, Keys.Scale("flame", (0, 1, 1), (0.3f, 0.85f, 1.1f), (0.6f, 1, 1)))
        .Anim(Action54.Cake.Click, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.9f), (0.3f, 0.95f, 1.05f), (0.6f, 1, 1)),
            Keys.Scale("flame", (0, 1, 1), (0.2f, 1.6f, 1.8f), (0.6f, 1, 1))))
        .Asset();

    /// <summary>
    /// A ginger cat on the roof's edge: "move3" it pads left onto the sofa on the carriage, jumps about on it
    /// (the mast shakes) and comes back to sit; "play2" it plays with its tail.
    /// </summary>
    private static Asset Cat(float sofaX)
    {
        const float catX = 40;
        // The clip moves the body bone relative to the cat's root, so the sofa's x becomes a
        // distance: a sofa at -200 gives -240. This holds only while the cat stands at catX in the
        // scene.
        float toSofa = sofaX - catX;
        // In the move clip the cat reaches the sofa at 1 s, then goes between -20 and 20 every 0.3
        // s, which makes three jumps, and lands at 2.8 s. The body is mirrored between 2.85 and
        // 2.9 s, after that landing, so the cat faces right on its way back. It turns left again
        // by 4.25 s, once home, and sits until 5.3 s. Head and tail are children of the body bone
        // and follow it.
        return new Prop("cat", typeof(Action54.Cat))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 45, y: -10), Prop.Bone("head", "body", x: -40, y: 20))
            .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 10, y = 25, width = 12, height = 60, radius = 6, rotation = -20, fill = OrangeDark })
            .Slot("body", "body", ImageShape.Ellipse, new { y = -15, width = 110, height = 60, fill = Orange })
            .Slot("legs", "body", ImageShape.Rectangle, new { y = -45, width = 80, height = 14, fill = OrangeDark })
            .Slot("head", "head", ImageShape.Circle, new { radius = 28, fill = Orange })
            .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -24, 12, -10, 26, -22, 40 }, fill = Orange })
            .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 4, 26, 18, 14, 20, 40 }, fill = Orange })
            .Slot("eye", "head", ImageShape.Circle, new { x = -10, y = 4, radius = 4, fill = Ink })
            .Slot("nose", "head", ImageShape.Circle, new { x = -22, y = -6, radius = 4, fill = Pink })
            .Anim("idle", 1.5f, Keys.Rotate("tail", (0, 0), (0.75f, 12), (1.5f, 0)))
            .Anim(Action54.Cat.Move, 5.3f, Keys.All(
                Keys.Move("body", (0, 0, 0), (1, toSofa, -20), (1.3f, toSofa, 20), (1.6f, toSofa, -20), (1.9f, toSofa, 20), (2.2f, toSofa, -20),
                    (2.5f, toSofa, 20), (2.8f, toSofa, -20), (4.2f, 0, 0), (5.3f, 0, 0)),
                Keys.Scale("body", (0, 1, 1), (2.85f, 1, 1), (2.9f, -1, 1), (4.2f, -1, 1), (4.25f, 1, 1))))
            .Anim(Action54.Cat.Play, 1, Keys.Rotate("tail", (0, -20), (0.5f, 35), (1, -20)))
            .Asset();
    }

    /// <summary>A cloth hanging from a nail on the shop wall: "drop" it slips off and falls to the pavement in a heap.</summary>
    private static Asset Cloth() => new Prop("cloth", typeof(Action54.Cloth))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cloth", "body"))
        .Slot("nail", "body", ImageShape.Circle, new { y = 4, radius = 6, fill = Ink })
        .Slot("cloth", "cloth", ImageShape.Polygon, new { points = new[] { -90, -270, 90, -270, 80, -6, -80, -6 }, fill = Denim })
        .Slot("fold1", "cloth", ImageShape.Rectangle, new { x = -30, y = -140, width = 6, height = 220, fill = Sea, outlineWidth = 0 })
        .Slot("fold2", "cloth", ImageShape.Rectangle, new { x = 30, y = -140, width = 6, height = 220, fill = Sea, outlineWidth = 0 })
        .Anim("idle", 2, Keys.Rotate("cloth", (0, 0), (1, 1.5f), (2, 0)))
        .Anim(Action54.Cloth.Drop, 0.7f, Keys.All(
            Keys.Move("cloth", (0, 0, 0), (0.5f, 10, -230), (0.7f, 10, -232)),
            Keys.Scale("cloth", (0, 1, 1), (0.5f, 1.1f, 0.3f), (0.7f, 1.2f, 0.25f))))
        .Asset();
}
