using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 52's prop skeletons and the people's flight clips, with the animation names its script plays.</summary>
internal static class Level52Props
{
    /// <summary>The fish's scales and its dark tail, also in the bar's picture and the gull's beak.</summary>
    internal const string Fish = "#9fb7c9ff", FishTail = "#7f9db3ff";
    private const string Grey = "#7f8c99ff", GreyDark = "#5d6873ff", Belly = "#e8eef2ff", Cream = "#fff8e7ff";
    private const string Feather = "#d0d6dcff", Legs = "#f2a65aff", Beak = "#f4c542ff", Wing = "#c9d1d8ff", Pail = "#4f8fc0ff", PailBand = "#3a6f99ff";
    private const string Brass = "#c9962bff", NutHole = "#5a4520ff", Porthole = "#8fd3f4ff", Hull = "#3b6ea8ff", Mooring = "#d8c39aff", Cord = "#f4f4f4ff";
    private const float FlyLength = 0.9f, FlyOutLength = 0.583f;

    public static IEnumerable<Asset> All() => [Bird(), Bucket(), Rod(), Line(), Shark(), Nut(), Side(), Ship(), Wrench()];

    /// <summary>
    /// Person 0's throw off the pier end and everyone's tumble off the falling side, each ending in the
    /// sea: the clips move the person's Move root from where it stands (person 0 at his fishing spot).
    /// </summary>
    public static IEnumerable<(string, JsonObject)> Clips((string Name, float X)[] cast, float fishSpotX, float deck, float seaTop)
    {
        float under = seaTop - deck - 60;
        float spot = fishSpotX - cast[0].X;
        yield return (Action52.PeopleFlyClip, Flight(Action52.PeopleFlyClip, FlyLength, spot, (spot - 120, 220), (spot - 250, under)));
        for (int i = 0; i < cast.Length; i++)
        {
            float from = i == 0 ? spot : 0, drift = i == 0 ? -120 : (i % 2 == 1 ? -45 : 45);
            string name = Action52.PeopleFlyOutClip + i;
            yield return (name, Flight(name, FlyOutLength, from, (from + drift, 150), (from + 2 * drift, under)));
        }
    }

    private static JsonObject Flight(string name, float length, float fromX, (float x, float y) top, (float x, float y) end) =>
        Keys.Clip(name, length,
            Keys.Curve("", "anchoredPosition.x", [(0, fromX), (length * 0.35f, top.x), (length, end.x)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (length * 0.35f, top.y), (length, end.y)]));

    /// <summary>A gull: "idle" it bobs on its perch, "fly" it flaps.</summary>
    private static Asset Bird() => new Prop("bird", typeof(Action52.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 10, y: 10))
        .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 40, 0, 75, 18, 75, -12 }, fill = Feather })
        .Slot("legs", "body", ImageShape.Rectangle, new { y = -38, width = 24, height = 22, fill = Legs })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 110, height = 64, fill = White })
        .Slot("head", "body", ImageShape.Circle, new { x = -48, y = 24, radius = 26, fill = White })
        .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -70, 30, -100, 20, -70, 14 }, fill = Beak })
        .Slot("eye", "body", ImageShape.Circle, new { x = -54, y = 30, radius = 5, fill = Ink })
        .Slot("wing", "wing", ImageShape.Ellipse, new { x = 10, width = 70, height = 30, fill = Wing })
        .Anim(Action52.Bird.Idle, 1.2f, Keys.Move("body", (0, 0, 0), (0.6f, 0, 4), (1.2f, 0, 0)))
        .Anim(Action52.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, 0), (0.15f, 45), (0.3f, 0)))
        .Asset();

    /// <summary>A bucket of fish: it tips over to the right and spills a fish, then lies still; "jian" the fish is gone.</summary>
    private static Asset Bucket()
    {
        JsonObject Lying(float at) => Keys.All(Keys.Rotate("body", (at, -100)), Keys.Move("body", (at, 0, 0)));
        return new Prop("bucket", typeof(Action52.Bucket))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 45))
            .Slot("tails", "body", ImageShape.Polygon, new { points = new[] { -75, 100, -62, 126, -49, 100, -35, 102, -22, 126, -9, 102 }, fill = Fish })
            .Slot("pail", "body", ImageShape.Polygon, new { points = new[] { -90, 0, 0, 0, 8, 104, -98, 104 }, fill = Pail })
            .Slot("band", "body", ImageShape.Rectangle, new { x = -45, y = 88, width = 104, height = 10, fill = PailBand })
            .Slot("handle", "body", ImageShape.Rectangle, new { x = -45, y = 116, width = 90, height = 8, fill = Metal })
            // The spilled fish, in the root's frame where the touchable fish lies.
            .Slot("spilled", "root", ImageShape.Ellipse, new { x = 120, y = 28, width = 100, height = 56, fill = Fish }, shown: false)
            .Slot("spilledTail", "root", ImageShape.Polygon, new { points = new[] { 166, 28, 182, 48, 182, 8 }, fill = FishTail }, shown: false)
            .Anim(Action52.Bucket.Idle, 1)
            .Anim(Action52.Bucket.Tip, 0.6f, Keys.Rotate("body", (0, 0), (0.4f, -100), (0.5f, -92), (0.6f, -100)),
                Keys.All(Keys.Attachment("spilled", (0, null), (0.4f, "spilled")), Keys.Attachment("spilledTail", (0, null), (0.4f, "spilledTail"))))
            .Anim(Action52.Bucket.Still, 1, Lying(0),
                Keys.All(Keys.Attachment("spilled", (0, "spilled")), Keys.Attachment("spilledTail", (0, "spilledTail"))))
            .Anim(Action52.Bucket.FishTaken, 1, Lying(0),
                Keys.All(Keys.Attachment("spilled", (0, null)), Keys.Attachment("spilledTail", (0, null)), Keys.Attachment("tails", (0, null))))
            .Asset();
    }

    /// <summary>
    /// The rod from person 0's hands to its tip at the line's hanging point: the cast swings it back and
    /// forward, the bite pulls its tip down, the cut lets it spring up.
    /// </summary>
    private static Asset Rod()
    {
        var tip = Action52.RopeOpenPosition;
        return new Prop("rod", typeof(Action52.Rod))
            .Bones(Prop.Bone("root"), Prop.Bone("rod", "root", x: -60, y: 190))
            .Slot("pole", "rod", ImageShape.Polygon, new { points = new[] { 0f, -10, tip.X + 60, tip.Y - 190 - 4, tip.X + 60, tip.Y - 190 + 4, 0, 10 }, fill = WoodDark })
            .Slot("grip", "rod", ImageShape.RoundedRectangle, new { x = 20, width = 80, height = 20, radius = 8, fill = Ink })
            .Slot("reel", "rod", ImageShape.Circle, new { x = 10, y = -22, radius = 16, fill = Metal })
            .Anim(Action52.Rod.Idle, 1)
            .Anim(Action52.Rod.Cast, 1, Keys.Rotate("rod", (0, 0), (0.35f, -40), (0.6f, 8), (1, 0)))
            .Anim(Action52.Rod.Open, 0.5f, Keys.Rotate("rod", (0, 0), (0.2f, 3), (0.5f, 0)))
            .Anim(Action52.Rod.Resting, 1.6f, Keys.Rotate("rod", (0, 0), (0.8f, 1.5f), (1.6f, 0)))
            .Anim(Action52.Rod.Bite, 2.5f, Keys.Rotate("rod", (0, 0), (0.2f, 4), (0.5f, 2), (0.8f, 4), (2.5f, 3)))
            .Anim(Action52.Rod.BiteHeld, 0.4f, Keys.Rotate("rod", (0, 3), (0.2f, 4.5f), (0.4f, 3)))
            .Anim(Action52.Rod.Snap, 1, Keys.Rotate("rod", (0, 3), (0.15f, -12), (0.4f, 4), (0.7f, -2), (1, 0)))
            .Asset();
    }

    /// <summary>The line, hung from the rod's tip: hidden until it is out, its float dips under when the shark bites, and it snaps at the cut.</summary>
    private static Asset Line()
    {
        var tip = Action52.RopeOpenPosition;
        var hook = Action52.BaitPosition;
        float dx = hook.X - tip.X, dy = hook.Y - tip.Y;
        // The hook itself is the level's hook spot, shown with the line.
        string[] parts = ["cord", "float"];
        JsonObject Shown(bool shown) => Keys.All(parts.Select(p => Keys.Attachment(p, (0, shown ? p : null))).ToArray());
        JsonObject Snapped() => Keys.All(parts.Select(p => Keys.Attachment(p, (0, p), (0.25f, null))).ToArray());
        return new Prop("line", typeof(Action52.Line))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("float", "root", x: dx * 0.8f, y: dy * 0.8f))
            .Slot("cord", "body", ImageShape.Polygon, new { points = new[] { -2f, 0, 2, 0, dx + 2, dy, dx - 2, dy }, fill = Cord, outlineWidth = 0, outline = Cord }, shown: false)
            .Slot("float", "float", ImageShape.Circle, new { radius = 14, fill = Red }, shown: false)
            .Anim(Action52.Line.Idle, 1, null, Shown(false))
            .Anim(Action52.Line.Cast, 1, null, Shown(false))
            .Anim(Action52.Line.Open, 0.5f, Keys.Move("float", (0, 0, 40), (0.5f, 0, 0)), Shown(true))
            .Anim(Action52.Line.Resting, 1.6f, Keys.Move("float", (0, 0, 0), (0.8f, 0, -6), (1.6f, 0, 0)), Shown(true))
            .Anim(Action52.Line.Bite, 2.5f, Keys.Move("float", (0, 0, 0), (0.3f, 0, -60), (2.5f, 0, -70)), Shown(true))
            .Anim(Action52.Line.BiteHeld, 0.4f, Keys.Move("float", (0, -6, -70), (0.2f, 6, -74), (0.4f, -6, -70)), Shown(true))
            .Anim(Action52.Line.Snap, 0.6f, Keys.Move("float", (0, 0, -70), (0.25f, 0, -120)), Snapped())
            .Asset();
    }

    /// <summary>
    /// A shark facing right (its node is mirrored, so it faces left at rest and the level's scales turn
    /// it): it swims with a wagging tail, snaps at the hook and bites.
    /// </summary>
    private static Asset Shark() => new Prop("shark", typeof(Action52.Shark))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: -140), Prop.Bone("jaw", "body", x: 120, y: -20))
        .Slot("tail", "tail", ImageShape.Polygon, new { points = new[] { 0, 0, -60, -50, -45, 0, -60, 55 }, fill = GreyDark })
        .Slot("fin", "body", ImageShape.Polygon, new { points = new[] { 10, 40, -50, 40, -40, 110 }, fill = GreyDark })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 300, height = 110, fill = Grey })
        .Slot("belly", "body", ImageShape.Ellipse, new { x = 20, y = -24, width = 220, height = 50, fill = Belly, outlineWidth = 0, outline = Belly })
        .Slot("eye", "body", ImageShape.Circle, new { x = 95, y = 18, radius = 9, fill = Ink })
        .Slot("teeth", "body", ImageShape.Polygon, new { points = new[] { 140, -8, 130, -20, 120, -8, 110, -20, 100, -8, 150, -8 }, fill = White })
        .Slot("jaw", "jaw", ImageShape.Polygon, new { points = new[] { -40, 8, 30, 8, 20, -10, -30, -14 }, fill = GreyDark })
        .Anim(Action52.Shark.Idle, 1)
        .Anim(Action52.Shark.Swim, 0.6f, Keys.Rotate("tail", (0, 12), (0.3f, -12), (0.6f, 12)))
        .Anim(Action52.Shark.Bite, 0.8f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.2f, -30), (0.4f, 0), (0.6f, -30), (0.8f, 0)),
            Keys.Move("body", (0, 0, 0), (0.3f, 25, 0), (0.8f, 0, 0))))
        .Anim(Action52.Shark.Eat, 0.7f, Keys.All(Keys.Rotate("jaw", (0, 0), (0.15f, -40), (0.35f, 0), (0.5f, -40), (0.7f, 0)),
            Keys.Scale("body", (0, 1, 1), (0.35f, 1.12f, 1.12f), (0.7f, 1, 1))))
        .Asset();

    /// <summary>A hexagonal nut on its bolt through the post: "52_luoshi_f" it spins off and drops.</summary>
    private static Asset Nut() => new Prop("nut", typeof(Action52.Nut))
        .Slot("bolt", "root", ImageShape.Circle, new { radius = 14, fill = GreyDark })
        .Slot("nut", "body", ImageShape.Polygon, new { points = new[] { 40, 0, 20, 35, -20, 35, -40, 0, -20, -35, 20, -35 }, fill = Brass })
        .Slot("hole", "body", ImageShape.Circle, new { radius = 12, fill = NutHole })
        .Anim(Action52.Nut.Idle, 1)
        .Anim(Action52.Nut.Loose, 2, Keys.All(Keys.Rotate("body", (0, 0), (1.4f, -720)),
            Keys.Move("body", (0, 0, 0), (1.4f, 0, 0), (2, 0, -200))))
        .Asset();

    /// <summary>The pier's deck where the people stand, hinged at its left end: "daodi_1" it sags, "daodi_2" it drops on the right.</summary>
    private static Asset Side() => new Prop("side", typeof(Action52.Side))
        .Slot("deck", "body", ImageShape.Rectangle, new { x = 325, y = -20, width = 650, height = 40, fill = Wood })
        .Slot("seams", "body", ImageShape.Rectangle, new { x = 325, y = -8, width = 640, height = 4, fill = WoodDark, outlineWidth = 0, outline = WoodDark })
        .Slot("beam", "body", ImageShape.Rectangle, new { x = 325, y = -50, width = 650, height = 20, fill = WoodDark })
        .Anim(Action52.Side.Idle, 1)
        .Anim(Action52.Side.Wobble, 0.8f, Keys.Rotate("body", (0, 0), (0.2f, -2), (0.4f, 1), (0.6f, -1.5f), (0.8f, -1)))
        .Anim(Action52.Side.Fall, 0.5f, Keys.Rotate("body", (0, -1), (0.3f, -24), (0.4f, -20), (0.5f, -22)))
        .Asset();

    /// <summary>
    /// A fishing boat moored behind the pier, its bow at the left with the anchor hanging off it and a rope
    /// to the pier's right post: "daodi_2" the anchor drops and the boat heels over, yanking the rope.
    /// </summary>
    private static Asset Ship() => new Prop("ship", typeof(Action52.Ship))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("chain", "body", x: 10, y: 120), Prop.Bone("anchor", "body", x: 10, y: 120))
        .Slot("mast", "body", ImageShape.Rectangle, new { x = 220, y = 340, width = 16, height = 520, fill = WoodDark })
        .Slot("flag", "body", ImageShape.Polygon, new { points = new[] { 228, 600, 300, 580, 228, 560 }, fill = Red })
        .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = 300, y = 120, width = 170, height = 120, radius = 10, fill = Cream })
        .Slot("window", "body", ImageShape.Circle, new { x = 260, y = 125, radius = 22, fill = Porthole })
        .Slot("hull", "body", ImageShape.Polygon, new { points = new[] { 0, 60, 440, 60, 440, -40, 50, -40 }, fill = Hull })
        .Slot("stripe", "body", ImageShape.Rectangle, new { x = 220, y = 40, width = 420, height = 12, fill = White, outlineWidth = 0, outline = White })
        .Slot("mooring", "body", ImageShape.Polygon, new { points = new[] { 20, 56, 26, 60, 104, 172, 98, 168 }, fill = Mooring })
        .Slot("chain", "chain", ImageShape.Rectangle, new { y = -20, width = 8, height = 40, fill = Metal })
        .Slot("ring", "anchor", ImageShape.Circle, new { y = -34, radius = 10, fill = GreyDark })
        .Slot("anchor", "anchor", ImageShape.Polygon, new { points = new[] { -9, -40, 9, -40, 9, -96, 52, -82, 38, -124, 0, -140, -38, -124, -52, -82, -9, -96 }, fill = GreyDark })
        .Anim(Action52.Ship.Idle, 3, Keys.Rotate("body", (0, -1), (1.5f, 1), (3, -1)))
        .Anim(Action52.Ship.Tilt, 1, Keys.All(Keys.Move("anchor", (0, 0, 0), (0.3f, 0, -380)), Keys.Scale("chain", (0, 1, 1), (0.3f, 1, 10)),
            Keys.Rotate("body", (0, 0), (0.3f, 6), (0.6f, 4), (1, 5))))
        .Asset();

    /// <summary>The wrench's copy: "animation" it turns the nut.</summary>
    private static Asset Wrench() => new Prop("wrench", typeof(Action52.Wrench))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -70))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 80, width = 130, height = 24, radius = 10, fill = Metal })
        .Slot("jaw", "body", ImageShape.Circle, new { radius = 28, fill = Metal })
        .Slot("grip", "body", ImageShape.RoundedRectangle, new { x = 120, width = 60, height = 28, radius = 10, fill = Danger })
        .Anim(Action52.Wrench.Idle, 1)
        .Anim(Action52.Wrench.Turn, 2, Keys.Rotate("body", (0, 0), (0.5f, -60), (0.7f, 0), (1.2f, -60), (1.4f, 0), (2, -40)))
        .Asset();
}
