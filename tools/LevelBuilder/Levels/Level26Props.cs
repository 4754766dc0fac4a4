/*
 * Builds the skeleton assets for Level 26's props and a picture of its motorboat. A prop method
 * starts a Prop with an asset name and an Action26 type, hangs coloured shapes (slots) on bones,
 * adds animations under Action26's names and closes with Asset(). The private shape methods return
 * the Prop before that last step, so a thrown load, its copy on the sand and the part on the boat
 * can share one drawing and differ in their animations. Arc and Vanish make the keys for flights.
 * Fades find slots by their text names, so a renamed slot must be renamed in its fades too.
 */
using System.Numerics;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Level26;

namespace LevelBuilder.Levels;

/// <summary>Level 26's prop skeletons and the motorboat's pictures, with the names its script plays.</summary>
internal static class Level26Props
{
    /// <summary>A slot's setup colour that hides it until an animation keys it in.</summary>
    private const string Hidden = "#ffffff00", Shown = White, Crack = Ink;
    // The props' own shades beside the palette's and the level's.
    private const string Net = "#e9c46aff", NetEdge = "#d4a84fff", Surf = "#4ecdc4ff", SurfStripe = "#ff6b6bff", Crimson = "#c0392bff", Chrome = "#c0c6cbff",
        StoneSpot = "#a5a5a5ff", Orange = "#f4a259ff", Soot = "#5a5a5aff", SnailSkin = "#c9b18aff", SnailShell = "#d98c5fff", SnailCurl = "#b86d47ff",
        Hull = "#f1ead9ff", Hole = "#5a4a3aff";

    /// <summary>The hammock's net (lower) or its front edge (upper): it sways at rest, shakes, and flings.</summary>
    public static Asset Hammock(bool lower)
    {
        // The two halves are separate assets with the same bones, so one set of body keys can
        // drive both.
        var p = new Prop(lower ? "hammock" : "hammockup", lower ? typeof(Action26.Hammock) : typeof(Action26.HammockEdge)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        // The ropes mirror each other at x 155 either side. The net's points are x, y pairs, with
        // its top side at y 30 from -140 to 140. The edge is centred on y 28 and is 16 high and
        // 290 wide, so it spans y 20 to 36 and x -145 to 145 and covers that top side. Move one
        // and the other must follow.
        if (lower)
            p.Slot("ropeL", "body", ImageShape.Rectangle, new { x = -155, y = 40, width = 40, height = 6, rotation = 20, fill = PalmTrunk })
             .Slot("ropeR", "body", ImageShape.Rectangle, new { x = 155, y = 40, width = 40, height = 6, rotation = -20, fill = PalmTrunk })
             .Slot("net", "body", ImageShape.Polygon, new { points = new[] { -140, 30, 140, 30, 100, -45, -100, -45 }, fill = Net });
        else p.Slot("edge", "body", ImageShape.RoundedRectangle, new { y = 28, width = 290, height = 16, radius = 8, fill = NetEdge });
        // Both halves take Hammock's animation names, even the upper one that is built on
        // HammockEdge, and the same keys, so playing one name on both keeps the edge on the net.
        // Rest ends on the angle it starts from, -2, so it repeats without a jump. Throw squashes
        // the body to 0.4 of its height while it dips 30, then stretches it to 1.4 as it rises 30,
        // and ends back at rest.
        return p.Anim(Action26.Hammock.Rest, 1.6f, Keys.Rotate("body", (0, -2), (0.8f, 2), (1.6f, -2)))
            .Anim(Action26.Hammock.Shake, 0.4f, Keys.Move("body", (0, 0, 0), (0.1f, 0, -12), (0.2f, 0, 8), (0.3f, 0, -5), (0.4f, 0, 0)))
            .Anim(Action26.Hammock.Throw, 0.6f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.1f, 1, 0.4f), (0.25f, 1, 1.4f), (0.6f, 1, 1)),
                Keys.Move("body", (0, 0, 0), (0.1f, 0, -30), (0.25f, 0, 30), (0.6f, 0, 0))))
            .Asset();
    }

    /// <summary>A flight from the hammock to <paramref name="to"/> (canvas units from where the load lies), over an arc.</summary>
    private static JsonObject Arc(float duration, Vector2 to, float spin) => Keys.All(
        Keys.Move("body", (0, 0, 0), (duration * 0.5f, to.X * 0.5f, MathF.Max(to.Y, 0) + 260), (duration, to.X, to.Y)),
        Keys.Rotate("body", (0, 0), (duration, spin)));

    /// <summary>A load thrown far away fades out at the end of its flight.</summary>
    private static JsonObject Vanish(float duration, params string[] slots) =>
        Keys.All(slots.Select(slot => Keys.Colour(slot, (0, Shown), (duration * 0.8f, Shown), (duration, Hidden))).ToArray());

    /// <summary>
    /// With Arc's rule the board passes (-75, 1260) at 0.75 s and ends at (-150, 1000) after one
    /// and a half turns. Vanish holds both slots visible until 1.2 s (0.8 of 1.5) and has them gone
    /// at 1.5 s, so its duration must stay equal to the flight's.
    /// </summary>
    public static Asset Surfboard() => new Prop("surfboard", typeof(Action26.SurfboardLoad))
        .Slot("board", "body", ImageShape.Ellipse, new { width = 170, height = 40, fill = Surf })
        .Slot("stripe", "body", ImageShape.Rectangle, new { width = 150, height = 8, fill = SurfStripe, outlineWidth = 0, outline = SurfStripe })
        .Anim(Action26.SurfboardLoad.Idle, 1)
        .Anim(Action26.SurfboardLoad.Flight, 1.5f, Arc(1.5f, new Vector2(-150, 1000), 540), Vanish(1.5f, "board", "stripe"))
        .Asset();

    /// <summary>
    /// The crab's drawing without animations, shared by the thrown load and the sand item; the
    /// caller adds the animations and calls Asset().
    /// </summary>
    private static Prop Crab(string name, Type names) => new Prop(name, names)
        .Slot("legs", "body", ImageShape.Rectangle, new { y = -14, width = 90, height = 8, fill = Crimson })
        .Slot("shell", "body", ImageShape.Ellipse, new { width = 80, height = 46, fill = Red })
        .Slot("clawL", "body", ImageShape.Circle, new { x = -44, y = 16, radius = 13, fill = Red })
        .Slot("clawR", "body", ImageShape.Circle, new { x = 44, y = 16, radius = 13, fill = Red })
        .Slot("eyes", "body", ImageShape.Rectangle, new { y = 26, width = 24, height = 8, fill = Crack, outlineWidth = 0, outline = Crack });

    /// <summary>The crab's flight lands it among the characters at 1.8333 s, then it hops.</summary>
    public static Asset CrabLoad(Vector2 to) => Crab("crab", typeof(Action26.CrabLoad))
        .Anim(Action26.CrabLoad.Idle, 1)
        .Anim(Action26.CrabLoad.Flight, 2.3f, Keys.All(
            Keys.Move("body", (0, 0, 0), (0.9f, to.X * 0.5f, 260), (Action26.CrabLanding, to.X, to.Y), (2.05f, to.X + 20, to.Y + 30), (2.3f, to.X + 40, to.Y)),
            Keys.Rotate("body", (0, 0), (Action26.CrabLanding, 720))))
        .Asset();

    /// <summary>
    /// The blades sit 24 above and below the hub's centre, which is the body's origin, so turning
    /// the body spins them about the hub. Each blade runs from 4 to 44 out and so overlaps the hub,
    /// whose radius is 12. PropellerLoad and BoatPropeller fade these three slots by name.
    /// </summary>
    private static Prop PropellerShape(string name, Type names) => new Prop(name, names)
        .Slot("hub", "body", ImageShape.Circle, new { radius = 12, fill = Metal })
        .Slot("blade1", "body", ImageShape.Ellipse, new { y = 24, width = 20, height = 40, fill = Chrome })
        .Slot("blade2", "body", ImageShape.Ellipse, new { y = -24, width = 20, height = 40, fill = Chrome });

    /// <summary>
    /// The flight peaks at (200, 1160) at 0.75 s and ends at (400, 900) after three full turns. The
    /// three slots must be listed for Vanish, since a slot left out would stay visible at the end.
    /// </summary>
    public static Asset PropellerLoad() => PropellerShape("propeller", typeof(Action26.PropellerLoad))
        .Anim(Action26.PropellerLoad.Idle, 1)
        .Anim(Action26.PropellerLoad.Flight, 1.5f, Arc(1.5f, new Vector2(400, 900), 1080), Vanish(1.5f, "hub", "blade1", "blade2"))
        .Asset();

    /// <summary>
    /// The stone's drawing, shared by the load and the sand item. The spot lies off centre, which
    /// makes the turning of the flight visible.
    /// </summary>
    private static Prop StoneShape(string name, Type names) => new Prop(name, names)
        .Slot("stone", "body", ImageShape.Ellipse, new { width = 80, height = 56, fill = StoneGrey })
        .Slot("spot", "body", ImageShape.Ellipse, new { x = -14, y = 8, width = 22, height = 12, fill = StoneSpot, outlineWidth = 0, outline = StoneSpot });

    /// <summary>
    /// The stone lands at a point the caller gives and has no fade, so it stays in view there. A
    /// landing point below the start still gets a full arc: for a Y of -300 the middle key is at 0
    /// + 260 = 260, for a Y of 100 it is at 360. One whole turn sets it down upright.
    /// </summary>
    public static Asset StoneLoad(Vector2 to) =>
        StoneShape("stone", typeof(Action26.StoneLoad)).Anim(Action26.StoneLoad.Idle, 1).Anim(Action26.StoneLoad.Flight, 1.2f, Arc(1.2f, to, 360)).Asset();

    /// <summary>
    /// The tank is 86 high around the origin, so its top is at 43; the cap, 14 high and centred on
    /// 50, starts exactly there. A change to the tank's height needs a new y for the cap. BoatTank
    /// fades these slots by name.
    /// </summary>
    private static Prop TankShape(string name, Type names) => new Prop(name, names)
        .Slot("tank", "body", ImageShape.RoundedRectangle, new { width = 70, height = 86, radius = 10, fill = Crimson })
        .Slot("cap", "body", ImageShape.Rectangle, new { x = 18, y = 50, width = 18, height = 14, fill = Yellow })
        .Slot("band", "body", ImageShape.Rectangle, new { width = 70, height = 10, fill = Yellow, outlineWidth = 0, outline = Yellow });

    /// <summary>
    /// Flies as the stone does, but turns 300 degrees, so it comes to rest tilted, 60 short of a
    /// full turn.
    /// </summary>
    public static Asset OilLoad(Vector2 to) =>
        TankShape("tank", typeof(Action26.OilLoad)).Anim(Action26.OilLoad.Idle, 1).Anim(Action26.OilLoad.Flight, 1.2f, Arc(1.2f, to, 300)).Asset();

    /// <summary>The looks of the things on the sand and of their bar copies.</summary>
    public static IEnumerable<Asset> Items() =>
    [
        PropellerShape("item_propeller", typeof(Action26.SandPropeller)).Anim(Action26.SandPropeller.Idle, 1).Asset(),
        TankShape("item_oiltank", typeof(Action26.SandTank)).Anim(Action26.SandTank.Idle, 1).Asset(),
        StoneShape("item_stone", typeof(Action26.SandStone)).Anim(Action26.SandStone.Idle, 1).Asset(),
        Crab("item_crab", typeof(Action26.SandCrab)).Anim(Action26.SandCrab.Idle, 1, Keys.Rotate("body", (0, -4), (0.5f, 4), (1, -4))).Asset(),
    ];

    /// <summary>The propeller on the boat's stern: it spins, and snaps off into the water.</summary>
    public static Asset BoatPropeller() => PropellerShape("boatpropeller", typeof(Action26.BoatPropeller))
        .Anim(Action26.BoatPropeller.Idle, 0.5f, Keys.Rotate("body", (0, 0), (0.5f, 360)))
        .Anim(Action26.BoatPropeller.SnapOff, 0.4f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, -60, 20)), Keys.Rotate("body", (0, 0), (0.4f, 200))),
            Keys.All(new[] { "hub", "blade1", "blade2" }.Select(s => Keys.Colour(s, (0, Shown), (0.3f, Shown), (0.4f, Hidden))).ToArray()))
        .Asset();

    /// <summary>The oil tank strapped on deck, which drops onto the sand.</summary>
    public static Asset BoatTank() => TankShape("boattank", typeof(Action26.BoatTank))
        .Anim(Action26.BoatTank.Idle, 1)
        .Anim(Action26.BoatTank.Drop, 0.4f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, -10, -230)), Keys.Rotate("body", (0, 0), (0.4f, 40))),
            Keys.All(new[] { "tank", "cap", "band" }.Select(s => Keys.Colour(s, (0, Shown), (0.35f, Shown), (0.4f, Hidden))).ToArray()))
        .Asset();

    /// <summary>
    /// An explosion of four overlapping discs that is invisible until Blast plays, as the discs'
    /// setup colour is Hidden and only the animation's first colour key shows them.
    /// </summary>
    public static Asset Bomb()
    {
        var p = new Prop("bomb", typeof(Action26.Bomb)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        string[] fills = [Danger, Orange, Red, Soot];
        // For i from 0 to 3 the discs stand at x -75, -25, 25 and 75, at y 0 and 40 in turn, with
        // radii 120, 100, 80 and 60. The 1.5 centres a row of four; a different number of fills
        // needs a new middle, and a seventh would have radius 0.
        for (int i = 0; i < fills.Length; i++)
            p.Slot($"ring{i}", "body", ImageShape.Circle, new { x = (i - 1.5f) * 50, y = (i % 2) * 40, radius = 120 - 20 * i, fill = fills[i], outlineWidth = 0, outline = fills[i] }, Hidden);
        var rings = Enumerable.Range(0, fills.Length).Select(i => $"ring{i}").ToArray();
        // The burst swells quickly to 1.1 by 0.3 s and more slowly to 1.4. The discs keep their
        // full colour until 0.6 s and are clear at 0.9 s, when the animation ends, so nothing is
        // left on screen.
        return p.Anim(Action26.Bomb.Blast, 0.9f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.1f, 1.1f), (0.9f, 1.4f, 1.4f)),
                Keys.All(rings.Select(r => Keys.Colour(r, (0, Shown), (0.6f, Shown), (0.9f, Hidden))).ToArray()))
            .Asset();
    }

    /// <summary>The barbecue's fire: nothing at rest; it flares up and stays.</summary>
    public static Asset Fire()
    {
        var p = new Prop("fire", typeof(Action26.Fire)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        // One flame per entry: x, y and colour. The index also sets the height, 110, 100, 90 and
        // 80, so reordering the entries changes the shapes as well.
        var flames = new[] { (-50, 50, Red), (0, 80, Orange), (50, 55, Red), (0, 40, Danger) };
        for (int i = 0; i < flames.Length; i++)
            p.Slot($"flame{i}", "body", ImageShape.Ellipse, new { x = flames[i].Item1, y = flames[i].Item2, width = 60, height = 110 - 10 * i, fill = flames[i].Item3, outlineWidth = 0, outline = flames[i].Item3 }, Hidden);
        var names = Enumerable.Range(0, flames.Length).Select(i => $"flame{i}").ToArray();
        // Each flame has a single colour key at 0 and none that hides it again, so it stays
        // visible once Flare has run. The scale overshoots at 0.4 s, dips, and ends slightly above
        // full size.
        return p.Anim(Action26.Fire.Flare, 1, Keys.Scale("body", (0, 0.2f, 0.2f), (0.4f, 1.2f, 1.3f), (0.7f, 0.95f, 1), (1, 1.05f, 1.1f)),
                Keys.All(names.Select(n => Keys.Colour(n, (0, Shown))).ToArray()))
            .Asset();
    }

    /// <summary>
    /// The head has its own bone, a child of the body, so Peek can push it 22 forward and 8 up
    /// while the body's stretch carries it along. Both tracks return to their starting values at
    /// 1.2 s, so Idle can follow without a jump.
    /// </summary>
    public static Asset Snail() => new Prop("snail", typeof(Action26.Snail))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -20), Prop.Bone("head", "body", x: -40, y: 10))
        .Slot("foot", "body", ImageShape.RoundedRectangle, new { width = 100, height = 18, radius = 9, fill = SnailSkin })
        .Slot("head", "head", ImageShape.Circle, new { radius = 14, fill = SnailSkin })
        .Slot("shell", "body", ImageShape.Circle, new { x = 10, y = 32, radius = 32, fill = SnailShell })
        .Slot("curl", "body", ImageShape.Circle, new { x = 14, y = 34, radius = 14, fill = SnailCurl })
        .Anim(Action26.Snail.Idle, 1)
        .Anim(Action26.Snail.Peek, 1.2f, Keys.All(Keys.Move("head", (0, 0, 0), (0.5f, -22, 8), (1.2f, 0, 0)), Keys.Scale("body", (0, 1, 1), (0.5f, 1.15f, 0.9f), (1.2f, 1, 1))))
        .Asset();

    /// <summary>The motorboat's hull and cabin after that many coconut hits: each hit leaves one more mark.</summary>
    public static Picture Boat(int hits)
    {
        // In this picture y grows downward, unlike in the props: the cabin at 24 to 74 stands
        // above the hull at 70 to 144. The cracks' coordinates follow the same rule.
        var p = new Picture(340, 150)
            .Quad(new Vector2(10, 78), new Vector2(332, 70), new Vector2(296, 144), new Vector2(44, 144), Hull)
            .Rect(40, 98, 256, 10, Blue, inked: false)
            .Rect(112, 24, 110, 50, White)
            .Rect(190, 32, 26, 30, Sky, inked: false);
        (Vector2 From, Vector2 To)[] cracks =
        [
            (new(90, 84), new(112, 128)), (new(210, 82), new(190, 132)), (new(140, 86), new(160, 140)),
            (new(130, 28), new(152, 70)), (new(250, 80), new(270, 136)),
        ];
        // Draws the first cracks in list order, so a higher count keeps the earlier marks in
        // place. The second test stops at the end of the list: 0 hits draw none, and 7 draw the
        // same five as 5 do.
        for (int i = 0; i < hits && i < cracks.Length; i++) p.Line(cracks[i].From, cracks[i].To, 4, Crack);
        // Holes come on top of the cracks: 3 hits show three cracks and this hole, 5 hits show
        // five cracks and both holes.
        if (hits >= 3) p.Circle(150, 118, 9, Hole, inked: false);
        if (hits >= 5) p.Circle(262, 112, 13, Crack, inked: false);
        return p;
    }
}
