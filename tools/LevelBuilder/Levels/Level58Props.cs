/*
 * Draws level 58's props from plain shapes on bones and gives them their clips. All runs one
 * private builder per prop; a builder starts a Prop, adds bones, then slots from back to front,
 * then clips named by members of Action58, and closes with Asset. Helpers such as Spin, Cut and
 * Arm work out keys or points for them, and Wire adds slots to a prop it is given. Keys find bones
 * and slots by name, so a renamed slot must change in its keys as well. Move keys are offsets from
 * a bone's resting place, and positive angles turn anticlockwise. Level58 asks for the two bar
 * pictures directly.
 */
using System.Text.Json.Nodes;
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 58's prop skeletons, with the animation names its script plays. The slot machine is drawn once, in
/// its own units (origin at the foot of its plinth); the side machines are the same drawing, smaller. The
/// wires and the current are drawn in the canvas's own units, origin at its centre.
/// </summary>
internal static class Level58Props
{
    private const string Cabinet = "#c8323cff", CabinetDark = "#8e1f2aff", Gold = "#e8b93fff", GoldDark = "#b8862fff", Plinth = "#2a1d22ff",
        ScreenDark = "#20213aff", ScreenLit = "#3b3f73ff", ScreenDead = "#55555cff", Deck = "#5b1420ff", TrayDark = "#3a2a2eff", Topper = "#7d1a27ff";
    /// <summary>
    /// LightOn, LightDim, LightHot, LightDead and Glow are colours keyed on the topper's lights,
    /// whose shapes are filled white so that the keyed colour is what shows.
    /// </summary>
    private const string LightOn = "#ffe37aff", LightDim = "#a07d3aff", LightHot = "#ff5a36ff", LightDead = "#4d4d52ff", Glow = "#fff6d0ff";
    private const string Cream = "#fff6e0ff", SevenRed = "#d81f26ff", BellGold = "#f2b630ff", GemBlue = "#3fa6e6ff", Stem = "#4e8a3aff";
    private const string BoxBlue = "#3b7dd8ff", BoxLid = "#5a96e6ff", LidTop = "#c98e52ff", CaseGrey = "#8d99a6ff", DoorGrey = "#b7c0c9ff",
        Inside = "#2f343bff", LeverPlate = "#5c6670ff", Grip = "#d8453bff", Steel = "#6f7a84ff";
    /// <summary>
    /// Visible and Faded are both white and differ in alpha alone, so fading a slot between them
    /// leaves its own fill colour unchanged.
    /// </summary>
    private const string Smoke = "#8b8b8bff", Flash = "#fff3b0ff", Fire = "#ff8a2aff", Visible = "#ffffffff", Faded = "#ffffff00";

    /// <summary>Where the wires run, in canvas units: from the fuse box's sides along the wall, then down to the side machines.</summary>
    public const float WireY = 430, WireX = 450, BoxSide = 100, MachineTop = -108, CutY = 170, FeedTop = 355, FeedBottom = 100;
    /// <summary>
    /// Level58 also uses this width for the feed. The heights above depend on its layout:
    /// MachineTop is the floor at -420 plus 520 times 0.6, FeedTop is the fuse box's centre at 470
    /// less half its height of 230, and FeedBottom is -420 plus 520. Move a machine or the box, and
    /// these must follow.
    /// </summary>
    public const float WireWidth = 16;

    /// <summary>
    /// Lazy like any iterator: a builder runs when its asset is asked for.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        yield return SlotMachine();
        yield return Reel();
        yield return Coins();
        yield return Blast();
        yield return Sparks();
        // The pointer hangs on the root and everything else on the wheel bone, so the pointer
        // stands still during the spin.
        yield return Wheel();
        // The token box's lid turns about the box's upper left corner, (-82, 100). Its shapes are
        // set 82 to the right of that bone to sit centred over the box again. The lid swings to 40
        // degrees, falls back to 30 and rests at 35, and the dark inside appears at the first
        // moment.
        yield return GameBox();
        // The chest works like the token box, with its hinge at (-92, 88). The lid's bands are at
        // 37 and 147 from the hinge, which is -55 and 55 from the middle, in line with the bands
        // on the base.
        yield return Chest();
        yield return FuseBox();
        yield return Wires();
        yield return Current();
        yield return Pliers();
    }

    // ---- the slot machine ----

    private static readonly float[] LightX = [-88, -44, 0, 44, 88];
    /// <summary>
    /// One place for the lights' names, because the slots and several key helpers must agree on
    /// them.
    /// </summary>
    private static string Light(int i) => "light" + i;

    /// <summary>Every light of the topper in one colour at each of the times given.</summary>
    private static JsonObject Lights(params (float t, string colour)[] keys) =>
        Keys.All(LightX.Select((_, i) => Keys.Colour(Light(i), keys)).ToArray());

    /// <summary>The lights take turns: at each of <paramref name="steps"/> steps one more is lit, the others dim.</summary>
    private static JsonObject Chase(float length, string lit, string dim) =>
        Keys.All(LightX.Select((_, i) => Keys.Colour(Light(i),
            Enumerable.Range(0, LightX.Length + 1).Select(k => (length * k / LightX.Length, k % LightX.Length == i ? lit : dim)).ToArray())).ToArray());

    private static Asset SlotMachine()
    {
        // The topper and the lever have bones of their own so that they can grow or flip about
        // their own points. The coin's bone starts at y 290, above the slot plate at 175. The
        // topper ends at 470 plus 50, so the drawing is 520 high, the height of the cabinet's
        // node.
        var prop = new Prop("tiger", typeof(Action58.SlotMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("topper", "body", y: 470), Prop.Bone("lever", "body", x: 150, y: 240),
                Prop.Bone("coin", "body", x: 80, y: 290))
            .Slot("plinth", "body", ImageShape.Rectangle, new { y = 25, width = 300, height = 50, fill = Plinth })
            .Slot("cabinetLow", "body", ImageShape.Rectangle, new { y = 145, width = 280, height = 190, fill = CabinetDark })
            .Slot("cabinetHigh", "body", ImageShape.Rectangle, new { y = 330, width = 280, height = 180, fill = Cabinet })
            .Slot("trimLeft", "body", ImageShape.Rectangle, new { x = -140, y = 235, width = 12, height = 370, fill = Gold })
            .Slot("trimRight", "body", ImageShape.Rectangle, new { x = 140, y = 235, width = 12, height = 370, fill = Gold })
            .Slot("screenFrame", "body", ImageShape.RoundedRectangle, new { y = 330, width = 252, height = 132, radius = 10, fill = Gold })
            .Slot("screen", "body", ImageShape.Rectangle, new { y = 330, width = 234, height = 114, fill = White }, color: ScreenDark)
            .Slot("deck", "body", ImageShape.Rectangle, new { y = 228, width = 262, height = 36, fill = Deck })
            .Slot("button0", "body", ImageShape.Circle, new { x = -95, y = 228, radius = 11, fill = Green })
            .Slot("button1", "body", ImageShape.Circle, new { x = -60, y = 228, radius = 11, fill = Yellow })
            .Slot("button2", "body", ImageShape.Circle, new { x = -25, y = 228, radius = 11, fill = Blue })
            .Slot("slotPlate", "body", ImageShape.RoundedRectangle, new { x = 80, y = 175, width = 74, height = 74, radius = 10, fill = Gold })
            .Slot("slit", "body", ImageShape.Rectangle, new { x = 80, y = 175, width = 12, height = 46, fill = Ink, outline = Ink })
            .Slot("tray", "body", ImageShape.RoundedRectangle, new { y = 100, width = 200, height = 46, radius = 10, fill = TrayDark })
            .Slot("trayLip", "body", ImageShape.Rectangle, new { y = 78, width = 212, height = 12, fill = Gold })
            .Slot("topperFrame", "topper", ImageShape.RoundedRectangle, new { width = 250, height = 100, radius = 22, fill = Gold })
            .Slot("topperInner", "topper", ImageShape.RoundedRectangle, new { width = 226, height = 76, radius = 16, fill = Topper });
        // Light slots follow LightX, as the key helpers do, so another entry there gives a light
        // that takes part in the clips.
        for (int i = 0; i < LightX.Length; i++)
            prop.Slot(Light(i), "topper", ImageShape.Circle, new { x = LightX[i], radius = 13, fill = White }, color: LightOn);
        // The token and lever come last and so lie over the cabinet. The rod points up from the
        // lever bone, which makes that bone the pivot.
        prop.Slot("coin", "coin", ImageShape.Circle, new { radius = 22, fill = Gold }, shown: false)
            .Slot("leverRod", "lever", ImageShape.Rectangle, new { y = 75, width = 14, height = 150, fill = Metal })
            .Slot("leverBase", "lever", ImageShape.Circle, new { radius = 17, fill = Steel })
            .Slot("leverKnob", "lever", ImageShape.Circle, new { y = 150, radius = 23, fill = Red });
        // The chase has six keys for five lights. With a length of 0.4 they are 0.08 apart, light
        // i is lit at key i, and the sixth key lights the first again, so the clip loops without a
        // jump.
        const float blink = 1.2f, chase = 0.4f;
        // Clips meant to repeat smoothly end on the values they began with. Normal swaps even and
        // odd lights at half time and back. Jackpot has eleven keys from 0 to 1, an even number of
        // changes, so it too ends as it started. Pull flips the lever with a height of -1, holds
        // it down from 0.25 to 0.7 and brings it up by 1.1. CoinIn drops the token 115, to the
        // slot's centre, and hides it there at 0.6.
        return prop
            .Anim(Action58.SlotMachine.Normal, blink, slotKeys: Keys.All(LightX.Select((_, i) => Keys.Colour(Light(i),
                (0, i % 2 == 0 ? LightOn : LightDim), (blink / 2, i % 2 == 0 ? LightDim : LightOn), (blink, i % 2 == 0 ? LightOn : LightDim))).ToArray()))
            // The token drops into the slot, and the lights answer it.
            .Anim(Action58.SlotMachine.CoinIn, 1f, Keys.Move("coin", (0, 0, 0), (0.6f, 0, -115)),
                Keys.All(Keys.Attachment("coin", (0, "coin"), (0.6f, null)), Lights((0, LightDim), (0.6f, LightDim), (0.7f, LightOn), (0.85f, LightDim), (1f, LightOn))))
            .Anim(Action58.SlotMachine.Pull, 1.3f, Keys.Scale("lever", (0, 1, 1), (0.25f, 1, -1), (0.7f, 1, -1), (1.1f, 1, 1)), Lights((0, LightDim)))
            .Anim(Action58.SlotMachine.Running, chase, slotKeys: Keys.All(Chase(chase, LightOn, LightDim), Keys.Colour("screen", (0, ScreenLit))))
            .Anim(Action58.SlotMachine.Jackpot, 1f, Keys.Scale("topper", (0, 1, 1), (0.2f, 1.08f, 1.08f), (0.4f, 1, 1), (0.6f, 1.08f, 1.08f), (0.8f, 1, 1)),
                Keys.All(Lights(Enumerable.Range(0, 11).Select(k => (k * 0.1f, k % 2 == 0 ? Glow : LightOn)).ToArray()),
                    Keys.Colour("screen", (0, ScreenLit), (0.5f, Gold), (1f, ScreenLit))))
            .Anim(Action58.SlotMachine.Result, 1f, slotKeys: Lights((0, LightOn), (0.5f, LightDim), (1f, LightOn)))
            .Anim(Action58.SlotMachine.SystemDown, 1f, slotKeys: Keys.All(Lights((0, LightOn), (0.3f, LightDead)), Keys.Colour("screen", (0, ScreenDark), (0.3f, ScreenDead))))
            // Overloaded: it shakes, the lights burn red and the screen glows.
            .Anim(Action58.SlotMachine.Overload, 0.3f, Keys.Move("body", (0, 0, 0), (0.075f, -6, 2), (0.15f, 6, -2), (0.225f, -4, 1), (0.3f, 0, 0)),
                Keys.All(Lights((0, LightHot), (0.15f, Glow), (0.3f, LightHot)), Keys.Colour("screen", (0, LightHot), (0.15f, ScreenLit), (0.3f, LightHot))))
            .Asset();
    }

    // ---- a reel: four faces, each a few shapes on the face bone ----

    private static readonly string[][] FaceSlots =
    [
        ["cherryStem", "cherryLeft", "cherryRight"],
        ["sevenTop", "sevenStem"],
        ["bellBody", "bellRim", "bellClapper"],
        ["gem", "gemShine"],
    ];

    /// <summary>A spin: the faces flick past, each a blur down the window, until face <paramref name="face"/> (1 to 4) lands with a bounce.</summary>
    private static (JsonObject Bones, JsonObject Slots) Spin(int face)
    {
        // Each face passes in 0.06 and the chosen one lands at 0.84, which leaves time for the
        // bounce inside the clip's length of 1.
        const float flick = 0.06f, land = 0.84f;
        // 0.84 over 0.06 gives 14 flicks, starting at 0, 0.06 and so on up to 0.78.
        int flicks = (int)(land / flick);
        // The list says which face shows from which time, counting faces from 0. The flicks go 0,
        // 1, 2, 3, 0 and on, whatever the result, and the last entry sets the wanted one: Spin(2)
        // ends with index 1, the seven. The 4 here must equal the number of groups in FaceSlots.
        var shown = Enumerable.Range(0, flicks).Select(k => (t: k * flick, face: k % 4)).Append((t: land, face: face - 1)).ToList();
        // Every slot gets a key at every one of those times, its own name when its group is the
        // face shown and null otherwise. So two faces are not seen at once, and a slot left
        // showing at rest is cleared as well.
        var slots = Keys.All(FaceSlots.SelectMany((group, g) => group.Select(slot =>
            Keys.Attachment(slot, shown.Select(s => (s.t, s.face == g ? slot : null)).ToArray()))).ToArray());
        // During a flick the face slides from 16 above to 16 below. The lower key is at 98 percent
        // of the flick so that it does not share a time with the next start, and the jump back up
        // falls together with the change of face. Landing goes 10, -4, 0 and is over at 0.96.
        var blur = Enumerable.Range(0, flicks).SelectMany(k => new[] { (k * flick, 0f, 16f), (k * flick + flick * 0.98f, 0f, -16f) })
            .Concat([(land, 0f, 10f), (land + 0.06f, 0f, -4f), (land + 0.12f, 0f, 0f)]).ToArray();
        return (Keys.Move("face", blur), slots);
    }

    private static Asset Reel()
    {
        // The window is on the root and stays still while the face bone moves. The cherry is the
        // face seen at rest, and the others start hidden. The slot names must match FaceSlots,
        // since the spin keys are made from that table.
        var prop = new Prop("reel", typeof(Action58.Reel))
            .Bones(Prop.Bone("root"), Prop.Bone("face", "root"))
            .Slot("window", "root", ImageShape.RoundedRectangle, new { width = 66, height = 104, radius = 8, fill = Cream })
            .Slot("cherryStem", "face", ImageShape.Rectangle, new { x = 4, y = 12, width = 6, height = 30, rotation = -20, fill = Stem })
            .Slot("cherryLeft", "face", ImageShape.Circle, new { x = -10, y = -8, radius = 13, fill = Red })
            .Slot("cherryRight", "face", ImageShape.Circle, new { x = 12, y = -13, radius = 13, fill = Red })
            .Slot("sevenTop", "face", ImageShape.Rectangle, new { y = 22, width = 42, height = 11, fill = SevenRed }, shown: false)
            .Slot("sevenStem", "face", ImageShape.Rectangle, new { x = 3, y = -5, width = 12, height = 50, rotation = -28, fill = SevenRed }, shown: false)
            .Slot("bellBody", "face", ImageShape.Ellipse, new { y = 6, width = 40, height = 42, fill = BellGold }, shown: false)
            .Slot("bellRim", "face", ImageShape.RoundedRectangle, new { y = -14, width = 50, height = 10, radius = 4, fill = BellGold }, shown: false)
            .Slot("bellClapper", "face", ImageShape.Circle, new { y = -23, radius = 6, fill = WoodDark }, shown: false)
            .Slot("gem", "face", ImageShape.Polygon, new { points = new float[] { 0, 26, -22, 4, 0, -26, 22, 4 }, fill = GemBlue }, shown: false)
            .Slot("gemShine", "face", ImageShape.Polygon, new { points = new float[] { -6, 18, -12, 5, 4, 8 }, fill = White, outline = White, outlineWidth = 0 }, shown: false);
        // Faces count from 1 here and in Spin, but from 0 in the script's array, hence the minus
        // one. Action58.ReelFaces must not exceed the groups in FaceSlots, or the extra faces
        // would land on an empty window.
        for (int face = 1; face <= Action58.ReelFaces; face++)
        {
            var (bones, slots) = Spin(face);
            prop.Anim(Action58.Reel.Faces[face - 1], 1f, bones, slots);
        }
        return prop.Asset();
    }

    // ---- what the jackpot and the overload throw out ----

    /// <summary>Coins pour from the main machine's tray (its origin is the machine's foot) into a heap on the carpet before it.</summary>
    private static Asset Coins()
    {
        const int count = 14;
        // Resting places are 20 apart, from -130 to 130. The remainder gives 0, 1, 2 in turn, so
        // the heights repeat -18, -40, -62 and the coins form a loose heap of three rows.
        var rest = Enumerable.Range(0, count).Select(i => (x: -130 + 260f * i / (count - 1), y: -18f - 22 * ((i * 7) % 3))).ToList();
        // The bones start in a narrower line, -60 to 60, at y 100, the height of the tray in the
        // machine drawing.
        var prop = new Prop("coins", typeof(Action58.CoinShower))
            .Bones([Prop.Bone("root"), .. Enumerable.Range(0, count).Select(i => Prop.Bone("coin" + i, "root", x: -60 + 120f * i / (count - 1), y: 100))]);
        for (int i = 0; i < count; i++) prop.Slot("coin" + i, "coin" + i, ImageShape.Circle, new { radius = 15, fill = Gold }, shown: false);
        JsonObject Falls() => Keys.All(Enumerable.Range(0, count).Select(i =>
        {
            // A coin sets off 0.05 after the one before. Move keys are offsets, so the start is
            // taken off the resting place: coin 0 goes from (-60, 100) to (-130, -18), which makes
            // dx -70 and dy -118.
            float from = i * 0.05f, dx = rest[i].x - (-60 + 120f * i / (count - 1)), dy = rest[i].y - 100;
            // A hop of 30 out of the tray, the fall, a bounce of 10 and rest. The last coin starts
            // at 0.65 and lies still at 1.2, inside the clip's 1.3; a higher count or a longer
            // delay needs a longer clip.
            return Keys.Move("coin" + i, (from, 0, 0), (from + 0.12f, dx * 0.3f, 30), (from + 0.4f, dx, dy), (from + 0.48f, dx, dy + 10), (from + 0.55f, dx, dy));
        }).ToArray());
        // A coin appears at the moment its own fall begins, so none is seen waiting in the tray.
        // No key hides it again, so the heap is still there when the clip ends.
        return prop.Anim(Action58.CoinShower.Pour, 1.3f, Falls(),
            Keys.All(Enumerable.Range(0, count).Select(i => Keys.Attachment("coin" + i, (i * 0.05f, "coin" + i))).ToArray())).Asset();
    }

    /// <summary>A burst of fire and smoke that grows and fades, drawn from nothing and gone again.</summary>
    private static Asset Blast()
    {
        const int spikes = 8;
        // Fire and smoke have separate bones because they move differently: the burst shoots out
        // quickly, the smoke swells slowly and rises by 120.
        var prop = new Prop("boom", typeof(Action58.Blast)).Bones(Prop.Bone("root"), Prop.Bone("burst", "root"), Prop.Bone("smoke", "root"));
        // Gathers the name of every slot, so that the clip can show, fade and remove them all with
        // one rule. A new shape has to be added here too, or it stays hidden.
        var slots = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            string name = "puff" + i;
            // The puffs come first and so lie behind the fire. They are 60 apart from -120 to 120,
            // at heights 60 and 100 in turn.
            prop.Slot(name, "smoke", ImageShape.Circle, new { x = -120 + 60 * i, y = 60 + 40 * (i % 2), radius = 60, fill = Smoke, outline = Smoke, outlineWidth = 0 }, shown: false);
            slots.Add(name);
        }
        for (int i = 0; i < spikes; i++)
        {
            // The spike's tip points at angle a, and its two base corners lie 0.3 radians, about
            // 17 degrees, to either side.
            float a = i * MathF.Tau / spikes, b = a + 0.3f, c = a - 0.3f;
            string name = "spike" + i;
            // The tips reach 170 from the centre and the bases 70. The core drawn afterwards has a
            // radius of 90, so it hides the bases and the spikes seem to grow out of it.
            prop.Slot(name, "burst", ImageShape.Polygon, new
            {
                points = new[] { 170 * MathF.Cos(a), 170 * MathF.Sin(a), 70 * MathF.Cos(b), 70 * MathF.Sin(b), 70 * MathF.Cos(c), 70 * MathF.Sin(c) },
                fill = i % 2 == 0 ? Danger : Fire,
            }, shown: false);
            slots.Add(name);
        }
        prop.Slot("core", "burst", ImageShape.Circle, new { radius = 90, fill = Fire }, shown: false)
            .Slot("flash", "burst", ImageShape.Circle, new { radius = 55, fill = Flash, outline = Flash, outlineWidth = 0 }, shown: false);
        slots.AddRange(["core", "flash"]);
        const float length = 1.3f;
        // Slots appear at 0, stay opaque until 0.8, fade to clear and are detached at 1.3. The
        // resting pose hides them too, so nothing is drawn before or after the clip.
        return prop.Anim(Action58.Blast.Burst, length,
                Keys.All(Keys.Scale("burst", (0, 0.2f, 0.2f), (0.15f, 1.2f, 1.2f), (0.5f, 1.5f, 1.5f), (length, 1.6f, 1.6f)),
                    Keys.Scale("smoke", (0, 0.5f, 0.5f), (length, 1.6f, 1.6f)), Keys.Move("smoke", (0, 0, 0), (length, 0, 120))),
                Keys.All(slots.SelectMany(s => new[] { Keys.Attachment(s, (0, s), (length, null)), Keys.Colour(s, (0, Visible), (0.8f, Visible), (length, Faded)) }).ToArray()))
            .Asset();
    }

    /// <summary>Sparks crackling round the overloaded machine, one bolt after another.</summary>
    private static Asset Sparks()
    {
        // Centres of the bolts about the node's own origin, two on each side and one on top.
        var at = new[] { (-165f, 120f), (170f, 60f), (-150f, -90f), (160f, -150f), (0f, 200f) };
        var prop = new Prop("sparks", typeof(Action58.Sparks)).Bones(Prop.Bone("root"));
        for (int i = 0; i < at.Length; i++)
        {
            var (x, y) = at[i];
            // A slanted four-cornered sliver, 68 high and 28 wide, about its centre.
            prop.Slot("bolt" + i, "root", ImageShape.Polygon, new { points = new[] { x - 10, y + 34, x + 14, y + 4, x + 10, y - 34, x - 14, y - 4 }, fill = Danger, outline = Fire });
        }
        const float length = 0.3f;
        // Even bolts are visible while odd ones are clear. They trade places at 0.15 and are back
        // at 0.3, so the clip can loop.
        return prop.Anim(Action58.Sparks.Crackle, length, slotKeys: Keys.All(at.Select((_, i) =>
                Keys.Colour("bolt" + i, (0, i % 2 == 0 ? Visible : Faded), (length / 2, i % 2 == 0 ? Faded : Visible), (length, i % 2 == 0 ? Visible : Faded))).ToArray()))
            .Asset();
    }

    // ---- the props on the wall ----

    /// <summary>The wheel of fortune: eight wedges round a hub under a pointer; it spins and slows down.</summary>
    private static Asset Wheel()
    {
        const int wedges = 8;
        // Smaller than the rim's 74, which leaves a gold edge 8 wide round the wedges.
        const float r = 66;
        var prop = new Prop("wheel", typeof(Action58.LuckyWheel)).Bones(Prop.Bone("root"), Prop.Bone("wheel", "root"))
            .Slot("rim", "wheel", ImageShape.Circle, new { radius = 74, fill = Gold });
        for (int i = 0; i < wedges; i++)
        {
            // Wedge i covers the 45 degrees from a to b, and the next one starts at b, so the
            // eight close the circle.
            float a = i * MathF.Tau / wedges, b = (i + 1) * MathF.Tau / wedges;
            prop.Slot("wedge" + i, "wheel", ImageShape.Polygon, new
            {
                points = new[] { 0, 0, r * MathF.Cos(a), r * MathF.Sin(a), r * MathF.Cos(b), r * MathF.Sin(b) },
                fill = i % 2 == 0 ? Red : Cream, outline = Ink, outlineWidth = 1.5f,
            });
        }
        // The half seconds turn the wheel by 300, 260, 130 and 30 degrees, which makes it slow
        // down. The sum is 720, two full turns, so it stops in the position in which it rests.
        return prop.Slot("hub", "wheel", ImageShape.Circle, new { radius = 13, fill = Gold })
            .Slot("pointer", "root", ImageShape.Polygon, new { points = new float[] { -14, 96, 14, 96, 0, 62 }, fill = Red })
            .Anim(Action58.LuckyWheel.Spin, 2f, Keys.Rotate("wheel", (0, 0), (0.5f, -300), (1f, -560), (1.5f, -690), (2f, -720)))
            .Asset();
    }

    /// <summary>The token box: a blue box with a coin on its front; its lid flips open.</summary>
    private static Asset GameBox() => new Prop("gamebox", typeof(Action58.GameBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -82, y: 100))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { y = 50, width = 164, height = 100, radius = 10, fill = BoxBlue })
        .Slot("emblem", "body", ImageShape.Circle, new { y = 48, radius = 30, fill = Gold })
        .Slot("emblemMark", "body", ImageShape.Polygon, new { points = new float[] { 0, 66, -14, 48, 0, 30, 14, 48 }, fill = GoldDark })
        .Slot("inside", "body", ImageShape.Rectangle, new { y = 92, width = 150, height = 16, fill = Inside }, shown: false)
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 82, y = 13, width = 176, height = 26, radius = 8, fill = BoxLid })
        .Slot("lidKnob", "lid", ImageShape.RoundedRectangle, new { x = 82, y = 32, width = 44, height = 12, radius = 5, fill = Gold })
        .Anim(Action58.GameBox.Open, 0.5f, Keys.Rotate("lid", (0, 0), (0.3f, 40), (0.4f, 30), (0.5f, 35)), Keys.Attachment("inside", (0, "inside")))
        .Asset();

    /// <summary>A treasure chest with gold bands; its lid swings up.</summary>
    private static Asset Chest() => new Prop("chest", typeof(Action58.Chest))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -92, y: 88))
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 44, width = 184, height = 88, radius = 8, fill = Wood })
        .Slot("bandLeft", "body", ImageShape.Rectangle, new { x = -55, y = 44, width = 16, height = 88, fill = Gold })
        .Slot("bandRight", "body", ImageShape.Rectangle, new { x = 55, y = 44, width = 16, height = 88, fill = Gold })
        .Slot("lockPlate", "body", ImageShape.RoundedRectangle, new { y = 74, width = 32, height = 36, radius = 5, fill = Gold })
        .Slot("keyhole", "body", ImageShape.Circle, new { y = 76, radius = 5, fill = Ink })
        .Slot("inside", "body", ImageShape.Rectangle, new { y = 82, width = 170, height = 14, fill = Inside }, shown: false)
        .Slot("lidTop", "lid", ImageShape.RoundedRectangle, new { x = 92, y = 24, width = 188, height = 50, radius = 22, fill = LidTop })
        .Slot("lidBandLeft", "lid", ImageShape.Rectangle, new { x = 37, y = 24, width = 16, height = 50, fill = Gold })
        .Slot("lidBandRight", "lid", ImageShape.Rectangle, new { x = 147, y = 24, width = 16, height = 50, fill = Gold })
        .Anim(Action58.Chest.Open, 0.5f, Keys.Rotate("lid", (0, 0), (0.35f, 42), (0.45f, 32), (0.5f, 36)), Keys.Attachment("inside", (0, "inside")))
        .Asset();

    /// <summary>A lever arm from the pivot, <paramref name="degrees"/> left of straight up: a rod and its knob.</summary>
    private static float[] Arm(float degrees, float length, float width)
    {
        // (dx, dy) points along the arm, and (px, py) is half the width at a right angle to it. At
        // 0 degrees with a width of 16 they are (0, 1) and (8, 0).
        float a = degrees * MathF.PI / 180f, dx = -MathF.Sin(a), dy = MathF.Cos(a), px = dy * width / 2, py = -dx * width / 2;
        // The four corners as x, y pairs, in order round the arm: two at the far end between the
        // two at the pivot. At 0 degrees and length 78 they are (8, 0), (8, 78), (-8, 78) and (-8,
        // 0).
        return [px, py, px + dx * length, py + dy * length, -px + dx * length, -py + dy * length, -px, -py];
    }

    /// <summary>The fuse box: a door with the warning sign over a dark inside, where the lever stands to the left until thrown.</summary>
    private static Asset FuseBox()
    {
        // Arm, knob and throw all use these two values, so the knob stays on the arm's end and the
        // throw ends in the mirrored position.
        const float lean = 40, arm = 78;
        float a = lean * MathF.PI / 180f;
        // The throw clip has to say for itself that the door is open; without this key it would
        // show the closed door over the lever. The 0.12 is the width at which the Open clip ends.
        var doorOpen = Keys.Scale("door", (0, 0.12f, 1));
        // The door's bone is on the case's left edge, so narrowing it folds the door towards its
        // hinge. The door comes after the lever and covers it while closed. The arm is drawn
        // leaning 40 degrees left, so a turn of -80 leans it 40 degrees right; the throw
        // overshoots by 6 first.
        return new Prop("fusebox", typeof(Action58.FuseBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: -40), Prop.Bone("door", "body", x: -100))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = 200, height = 230, radius = 12, fill = CaseGrey })
            .Slot("inside", "body", ImageShape.Rectangle, new { width = 168, height = 196, fill = Inside })
            .Slot("leverPlate", "body", ImageShape.RoundedRectangle, new { y = -40, width = 74, height = 50, radius = 8, fill = LeverPlate })
            .Slot("leverArm", "lever", ImageShape.Polygon, new { points = Arm(lean, arm, 16), fill = Metal })
            .Slot("leverKnob", "lever", ImageShape.Circle, new { x = -MathF.Sin(a) * arm, y = MathF.Cos(a) * arm, radius = 17, fill = Red })
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 100, width = 196, height = 226, radius = 10, fill = DoorGrey })
            .Slot("sign", "door", ImageShape.Polygon, new { x = 100, y = 20, points = new float[] { -48, -34, 48, -34, 0, 52 }, fill = Danger })
            .Slot("boltTop", "door", ImageShape.Polygon, new { x = 100, y = 20, points = new float[] { 4, 30, -12, 0, 2, 0, 10, 14 }, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("boltBottom", "door", ImageShape.Polygon, new { x = 100, y = 20, points = new float[] { -2, 2, 12, 2, -4, -28 }, fill = Ink, outline = Ink, outlineWidth = 0 })
            .Slot("handle", "door", ImageShape.RoundedRectangle, new { x = 178, y = -40, width = 14, height = 46, radius = 5, fill = Steel })
            .Anim(Action58.FuseBox.Open, 0.3f, Keys.Scale("door", (0, 1, 1), (0.23f, 0.1f, 1), (0.3f, 0.12f, 1)))
            .Anim(Action58.FuseBox.Throw, 0.8f, Keys.All(doorOpen, Keys.Rotate("lever", (0, 0), (0.4f, -2 * lean - 6), (0.55f, -2 * lean))))
            .Asset();
    }

    // ---- the wires and the current, in canvas units ----

    /// <summary>One side's wire: along the wall, down to the cut, the short joint the pliers bite out, and the drop to its machine.</summary>
    private static void Wire(Prop prop, int n, float side)
    {
        // The side is -1 for the left wire and 1 for the right one, which mirrors the whole course
        // about the canvas's centre line.
        float x = side * WireX;
        // The pieces meet edge to edge on the right as follows. The run goes from x 92, just
        // inside the fuse box, to 458, the wire's outer edge, which fills the corner. The upper
        // part goes from 430 down to 185, the joint from 185 to 155, and the lower part from 155
        // to -108. The lower part has its own bone at the plug so that it can tip over.
        prop.Slot($"wire{n}Run", "root", ImageShape.Rectangle, new { x = side * (WireX + BoxSide) / 2, y = WireY, width = WireX - BoxSide + WireWidth, height = WireWidth, fill = Danger })
            .Slot($"wire{n}Upper", "root", ImageShape.Rectangle, new { x, y = (WireY + CutY + 15) / 2, width = WireWidth, height = WireY - CutY - 15, fill = Danger })
            .Slot($"wire{n}Joint", "root", ImageShape.Rectangle, new { x, y = CutY, width = WireWidth, height = 30, fill = Danger })
            .Slot($"wire{n}Lower", $"wire{n}Lower", ImageShape.Rectangle, new { y = (CutY - 15 - MachineTop) / 2, width = WireWidth, height = CutY - 15 - MachineTop, fill = Danger })
            .Slot($"wire{n}Plug", "root", ImageShape.RoundedRectangle, new { x, y = MachineTop + 8, width = 34, height = 22, radius = 4, fill = Steel })
            .Slot($"wire{n}Spark", $"wire{n}Spark", ImageShape.Polygon, new { points = new float[] { 0, 30, 12, 6, 30, 0, 12, -6, 0, -30, -12, -6, -30, 0, -12, 6 }, fill = Danger, outline = Fire }, shown: false);
    }

    /// <summary>Wire <paramref name="n"/> cut: the joint is gone, the lower part flops outwards and the stub sparks.</summary>
    private static JsonObject[] Cut(int n, float side) =>
    [
        Keys.All(Keys.Rotate($"wire{n}Lower", (0, 0), (0.35f, side * -16), (0.5f, side * -12)),
            Keys.Scale($"wire{n}Spark", (0, 0.6f, 0.6f), (0.1f, 1.2f, 1.2f), (0.2f, 0.7f, 0.7f), (0.3f, 1.1f, 1.1f), (0.5f, 0.5f, 0.5f))),
        Keys.All(Keys.Attachment($"wire{n}Joint", (0, null)), Keys.Attachment($"wire{n}Spark", (0, $"wire{n}Spark"), (0.6f, null))),
    ];

    private static Asset Wires()
    {
        // Wire draws on bones named here, so these must be declared with the same names first. The
        // spark bones are 15 above the cut, at the end of the upper stub, because that is where
        // the wire stays live after the joint goes.
        var prop = new Prop("wires", typeof(Action58.Wires))
            .Bones(Prop.Bone("root"), Prop.Bone("wire1Lower", "root", x: -WireX, y: MachineTop), Prop.Bone("wire2Lower", "root", x: WireX, y: MachineTop),
                Prop.Bone("wire1Spark", "root", x: -WireX, y: CutY + 15), Prop.Bone("wire2Spark", "root", x: WireX, y: CutY + 15));
        Wire(prop, 1, -1);
        Wire(prop, 2, 1);
        // Cut returns two sets of keys: index 0 moves bones, index 1 shows and hides slots.
        var left = Cut(1, -1);
        var right = Cut(2, 1);
        // A single cut has keys for its own wire alone. BothCut merges the two, which works
        // because the wire's number is part of every name, and it is the clip in which both joints
        // are gone.
        return prop
            .Anim(Action58.Wires.LeftCut, 1f, left[0], left[1])
            .Anim(Action58.Wires.RightCut, 1f, right[0], right[1])
            .Anim(Action58.Wires.BothCut, 1f, Keys.All(left[0], right[0]), Keys.All(left[1], right[1]))
            .Asset();
    }

    /// <summary>
    /// The current: a flash in the fuse box, and a glowing pulse running along wire 1, wire 2 and the main
    /// machine's feed; each animation shows only its own, and nothing is drawn before or after.
    /// </summary>
    private static Asset Current()
    {
        // The pulse arrives at 1.3 and the clip goes on to 1.5, so it ends with a short dark
        // pause.
        const float length = 1.5f, run = 1.3f;
        // With the present constants down is -538 and along is 350; down is negative because the
        // wire descends.
        float down = MachineTop - WireY, along = WireX - BoxSide;
        // The bones wait where each current starts: the box's centre, its two sides and its lower
        // edge. The 470 must match the fuse box's position in Level58.
        var prop = new Prop("current", typeof(Action58.Current))
            .Bones(Prop.Bone("root"), Prop.Bone("box", "root", y: 470), Prop.Bone("pulse1", "root", x: -BoxSide, y: WireY),
                Prop.Bone("pulse2", "root", x: BoxSide, y: WireY), Prop.Bone("feed", "root", y: FeedTop))
            .Slot("boxFlash", "box", ImageShape.Circle, new { radius = 46, fill = Glow, outline = Danger }, shown: false)
            .Slot("pulse1", "pulse1", ImageShape.Circle, new { radius = 17, fill = Glow, outline = Danger }, shown: false)
            .Slot("pulse2", "pulse2", ImageShape.Circle, new { radius = 17, fill = Glow, outline = Danger }, shown: false)
            .Slot("feedPulse", "feed", ImageShape.Circle, new { radius = 17, fill = Glow, outline = Danger }, shown: false);
        // Shows a slot from 0 and removes it at the given time. The slot's own name is what brings
        // its shape back.
        JsonObject Shown(string slot, float until) => Keys.Attachment(slot, (0, slot), (until, null));
        // Shares the time out by distance so that the pulse keeps one speed round the corner: 1.3
        // times 350 over 888 is about 0.51 for the run along the wall, and the rest is for the
        // drop. Subtracting the negative down adds the two lengths.
        float turn = run * along / (along - down);
        // Pulse 1 runs left and pulse 2 right, then both go down to the machine's top. The feed's
        // way is 255 and takes 0.91, and its pulse vanishes on arrival.
        return prop
            .Anim(Action58.Current.InBox, length, Keys.Scale("box", (0, 0.5f, 0.5f), (0.2f, 1.2f, 1.2f), (0.4f, 0.7f, 0.7f), (0.6f, 1.1f, 1.1f), (1f, 0.3f, 0.3f)),
                Shown("boxFlash", 1f))
            .Anim(Action58.Current.Wire1, length, Keys.Move("pulse1", (0, 0, 0), (turn, -along, 0), (run, -along, down)), Shown("pulse1", run))
            .Anim(Action58.Current.Wire2, length, Keys.Move("pulse2", (0, 0, 0), (turn, along, 0), (run, along, down)), Shown("pulse2", run))
            .Anim(Action58.Current.Feed, length, Keys.Move("feed", (0, 0, 0), (run * 0.7f, 0, FeedBottom - FeedTop)), Shown("feedPulse", run * 0.7f))
            .Asset();
    }

    // ---- the pliers ----

    /// <summary>Red grips and steel jaws on a pin; both halves open and snap shut twice.</summary>
    private static Asset Pliers()
    {
        // Both halves turn about x 20, where the pin is drawn, so the pin stays put while they
        // open and shut.
        var prop = new Prop("pliers", typeof(Action58.Pliers))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("upper", "body", x: 20), Prop.Bone("lower", "body", x: 20));
        // The lower half is the upper one with every y negated, so a change of shape applies to
        // both.
        foreach (var (half, s) in new[] { ("upper", 1f), ("lower", -1f) })
            prop.Slot(half + "Grip", half, ImageShape.Polygon, new { points = new[] { -100, 8 * s, 0, 0, 0, 11 * s, -100, 28 * s }, fill = Grip })
                .Slot(half + "Jaw", half, ImageShape.Polygon, new { points = new[] { 0, 2 * s, 64, 3 * s, 64, 10 * s, 0, 15 * s }, fill = Metal });
        // Turning the upper half anticlockwise lifts its jaw, and the lower half gets the opposite
        // angle. So 10 and 8 open the jaws, while -5 at 0.3 and 0.6 closes them a little past
        // rest, which gives two bites. The pin is added last to lie on top.
        return prop.Slot("pin", "body", ImageShape.Circle, new { x = 20, radius = 9, fill = Steel })
            .Anim(Action58.Pliers.Snip, 0.6f, Keys.All(Keys.Rotate("upper", (0, 0), (0.15f, 10), (0.3f, -5), (0.45f, 8), (0.6f, -5)),
                Keys.Rotate("lower", (0, 0), (0.15f, -10), (0.3f, 5), (0.45f, -8), (0.6f, 5))))
            .Asset();
    }

    /// <summary>The pliers as the bar shows them, from the same shapes, tilted to fit a 120 × 120 picture (origin bottom left).</summary>
    public static VectorPicture PliersPicture()
    {
        const float size = 120, scale = 0.62f, tilt = 35 * MathF.PI / 180;
        float cos = MathF.Cos(tilt), sin = MathF.Sin(tilt);
        // Pliers units (the pin at x = 20) to the picture's 0–1 units.
        float[] Unit(params float[] xy)
        {
            // Takes x, y pairs, so the number of values must be even.
            var unit = new float[xy.Length];
            for (int i = 0; i < xy.Length; i += 2)
            {
                // The pliers reach from x -80 to 84, so taking off 2 puts their middle at the
                // picture's centre before the turn.
                float x = xy[i] - 2, y = xy[i + 1];
                // Scales and turns the point, moves it to the middle of the picture and divides by
                // the size. The pin at (20, 0) comes out at about (69, 66) of 120, or 0.58 and
                // 0.55.
                unit[i] = (size / 2 + scale * (x * cos - y * sin)) / size;
                unit[i + 1] = (size / 2 + scale * (x * sin + y * cos)) / size;
            }
            return unit;
        }
        var picture = new VectorPicture(size, size);
        // The points are those of the Pliers skeleton with 20 added to x, since there they count
        // from the bones at the pin. Change the shapes in both places to keep the bar's picture
        // true to the prop.
        foreach (var s in new[] { 1f, -1f })
        {
            picture.Shape(ImageShape.Polygon, 0, 0, size, size, Grip, points: Unit(-80, 8 * s, 20, 0, 20, 11 * s, -80, 28 * s));
            picture.Shape(ImageShape.Polygon, 0, 0, size, size, Metal, points: Unit(20, 2 * s, 84, 3 * s, 84, 10 * s, 20, 15 * s));
        }
        // An ellipse takes its box in picture units rather than fractions, so the pin's place is
        // multiplied by the size again and given 6 on every side.
        var pin = Unit(20, 0);
        return picture.Shape(ImageShape.Ellipse, pin[0] * size - 6, pin[1] * size - 6, pin[0] * size + 6, pin[1] * size + 6, Steel);
    }

    /// <summary>The token: a gold coin with a diamond on it.</summary>
    public static VectorPicture CoinPicture() => new VectorPicture(120, 120)
        .Shape(ImageShape.Ellipse, 6, 6, 114, 114, Gold)
        .Shape(ImageShape.Ellipse, 22, 22, 98, 98, LightOn)
        .Shape(ImageShape.Polygon, 40, 30, 80, 90, GoldDark, points: [0.5f, 1, 0, 0.5f, 0.5f, 0, 1, 0.5f]);
}
