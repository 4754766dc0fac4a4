/*
 * Builds the animated props of one level as Assets. Each public method makes a new Prop tied to an
 * Action40 class, hangs shapes (slots) on named bones, adds keyed animations and finishes with
 * Asset(), so calls share no changing state. Bone and slot names are plain strings that must match
 * between the shapes and the keys. Move keys are offsets from a bone's resting place, and where an
 * animation passes two groups, bone keys come first and slot colours second. Swing and SwingBase
 * must stay in step: their Break animations both last 4.2, the hooks turning from 3.4 and the seat
 * dropping from 3.5.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 40's prop skeletons, with the animation names and lengths its script plays.</summary>
internal static class Level40Props
{
    /// <summary>
    /// Both are white and differ only in alpha, so keying from one to the other changes a slot's
    /// opacity without shifting its hue. Hidden is also given to Slot as a starting colour, which
    /// keeps a part out of sight in animations that hold no keys for it, such as the coin's Idle.
    /// </summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff";
    /// <summary>The coin's and the cake's colours, which the scene's coin and cake and their bar pictures share.</summary>
    internal const string Gold = "#f4c542ff", GoldDark = "#c9962bff", CakePlate = "#f1ead9ff", Sponge = "#c98a5aff", Cream = "#fff3f6ff", Bill = "#7fc97fff";
    /// <summary>
    /// These are shape fills and outlines, except BulbLit, which is used as a colour key on the
    /// bulbs and alternates there with White. ShadowGrey carries its own alpha of 55, so the
    /// mouse's shadow lets the ground show through.
    /// </summary>
    private const string Spark = "#ffe14d", Steel = "#8a949c", MousePink = "#d99aa5", MouseGrey = "#a6a6ae", ShadowGrey = "#00000055", Flash = "#fff8c0",
        Cup = "#1f2f55", ChangerBox = "#7a5cc9", ChangerFront = "#5a43a0", Tray = "#3d2f6b", Bulb = "#fff3c4", BulbLit = "#ff8a3dff", SeatRed = "#b23a31";
    /// <summary>
    /// Screen fills both the cabinet's display and the hero's mouth. The mouth is a wedge laid over
    /// the yellow disc, and it looks like a cut only because it matches the background. It reaches
    /// 36 units out against the disc's radius of 34, so no yellow rim is left, and fading it out in
    /// Idle closes the mouth.
    /// </summary>
    private const string Cabinet = "#3f6fd1", CabinetDark = "#2c4f99", Screen = "#152238", Pac = "#f4d35e";

    /// <summary>
    /// Keys a slot to pop into view at a given time and, when to is zero or more, out again; the
    /// default of -1 leaves it visible. The second Hidden key holds the slot invisible up to from,
    /// where a lone key at 0 would let it fade in slowly. Show("coin", 0.2f) gives Hidden at 0 and
    /// 0.2, then Shown at 0.21. Keep from above 0, or two keys land on time 0.
    /// </summary>
    private static JsonObject Show(string slot, float from, float to = -1) => to < 0
        ? Keys.Colour(slot, (0, Hidden), (from, Hidden), (from + 0.01f, Shown))
        : Keys.Colour(slot, (0, Hidden), (from, Hidden), (from + 0.01f, Shown), (to, Shown), (to + 0.01f, Hidden));

    /// <summary>The arcade cabinet: marquee, screen with the chomping hero, controls and the coin door; "open" flashes a win.</summary>
    public static Asset PacMan() => new Prop("pacman", typeof(Action40.PacMan))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("pac", "body", x: -30, y: 420), Prop.Bone("stick", "body", x: -50, y: 305))
        .Slot("cabinet", "body", ImageShape.Polygon, new { points = new[] { -110, 0, 110, 0, 110, 520, 80, 600, -80, 600, -110, 520 }, fill = Cabinet })
        .Slot("side", "body", ImageShape.Rectangle, new { x = 95, y = 260, width = 30, height = 520, fill = CabinetDark, outline = CabinetDark, outlineWidth = 0 })
        .Slot("marquee", "body", ImageShape.RoundedRectangle, new { y = 555, width = 190, height = 60, radius = 10, fill = Red })
        .Slot("marqueeDot1", "body", ImageShape.Circle, new { x = -50, y = 555, radius = 12, fill = Pac })
        .Slot("marqueeDot2", "body", ImageShape.Circle, new { y = 555, radius = 12, fill = Pac })
        .Slot("marqueeDot3", "body", ImageShape.Circle, new { x = 50, y = 555, radius = 12, fill = Pac })
        .Slot("screen", "body", ImageShape.RoundedRectangle, new { y = 420, width = 180, height = 150, radius = 14, fill = Screen })
        .Slot("dot1", "body", ImageShape.Circle, new { x = 10, y = 420, radius = 7, fill = White, outlineWidth = 0, outline = White })
        .Slot("dot2", "body", ImageShape.Circle, new { x = 40, y = 420, radius = 7, fill = White, outlineWidth = 0, outline = White })
        .Slot("dot3", "body", ImageShape.Circle, new { x = 70, y = 420, radius = 7, fill = White, outlineWidth = 0, outline = White })
        .Slot("pacman", "pac", ImageShape.Circle, new { radius = 34, fill = Pac })
        .Slot("mouth", "pac", ImageShape.Polygon, new { points = new[] { 0, 0, 36, 20, 36, -20 }, fill = Screen, outline = Screen, outlineWidth = 0 })
        .Slot("win", "body", ImageShape.RoundedRectangle, new { y = 420, width = 180, height = 150, radius = 14, fill = Danger }, Hidden)
        .Slot("winStar", "body", ImageShape.Polygon, new { y = 420, points = new[] { 0, 55, 45, 0, 0, -55, -45, 0 }, fill = Red }, Hidden)
        .Slot("deck", "body", ImageShape.Polygon, new { points = new[] { -115, 270, 115, 270, 100, 330, -100, 330 }, fill = CabinetDark })
        .Slot("stickPole", "stick", ImageShape.Rectangle, new { y = 18, width = 8, height = 36, fill = Ink })
        .Slot("stickBall", "stick", ImageShape.Circle, new { y = 40, radius = 14, fill = Red })
        .Slot("button1", "body", ImageShape.Circle, new { x = 20, y = 300, radius = 12, fill = Green })
        .Slot("button2", "body", ImageShape.Circle, new { x = 60, y = 300, radius = 12, fill = Yellow })
        .Slot("door", "body", ImageShape.RoundedRectangle, new { x = 0, y = 200, width = 150, height = 120, radius = 8, fill = CabinetDark })
        .Slot("slot", "body", ImageShape.Rectangle, new { x = -40, y = 230, width = 10, height = 44, fill = Ink })
        .Slot("cup", "body", ImageShape.RoundedRectangle, new { x = 40, y = 190, width = 80, height = 40, radius = 8, fill = Cup })
        .Anim(Action40.PacMan.Idle, 0.6f, Keys.Rotate("pac", (0, 0), (0.3f, 0), (0.6f, 0)), Keys.Colour("mouth", (0, White), (0.3f, WithAlpha(White, 0x00)), (0.6f, White)))
        .Anim(Action40.PacMan.Win, 1.2f,
            Keys.All(Keys.Rotate("stick", (0, 0), (0.15f, -25), (0.3f, 25), (0.45f, 0)), Keys.Scale("body", (0, 1, 1), (0.1f, 1.04f, 0.97f), (0.25f, 1, 1))),
            Keys.All(Keys.Colour("win", (0, Hidden), (0.3f, Shown), (0.5f, Hidden), (0.7f, Shown), (0.9f, Hidden), (1.1f, Shown)),
                     Keys.Colour("winStar", (0, Hidden), (0.3f, Shown), (0.5f, Hidden), (0.7f, Shown), (0.9f, Hidden), (1.1f, Shown))))
        .Asset();

    /// <summary>The coin the cabinet pays: it drops out of the slot into the cup ("open"); hidden before.</summary>
    public static Asset Coin() => new Prop("coin", typeof(Action40.CoinDrop))
        .Bones(Prop.Bone("root"), Prop.Bone("coin", "root", x: 40, y: 300))
        .Slot("coin", "coin", ImageShape.Circle, new { radius = 26, fill = Gold }, Hidden)
        .Slot("mark", "coin", ImageShape.Rectangle, new { width = 8, height = 26, fill = GoldDark, outline = GoldDark, outlineWidth = 0 }, Hidden)
        .Anim(Action40.CoinDrop.Idle, 1)
        .Anim(Action40.CoinDrop.Drop, 0.8f,
            Keys.All(Keys.Move("coin", (0, -80, -60), (0.2f, -80, -60), (0.5f, 0, -100), (0.62f, 0, -88), (0.75f, 0, -100)),
                     Keys.Rotate("coin", (0, 0), (0.5f, -360), (0.75f, -400))),
            Keys.All(Show("coin", 0.2f), Show("mark", 0.2f)))
        .Asset();

    /// <summary>The change machine on the wall with its jackpot panel: "dianji" lights it, "dianji_qian" also slides a bill into the tray, "dianji_qian_nazou" empties it.</summary>
    public static Asset Changer()
    {
        // The prop is held in a variable because the bulbs are added in a loop before the
        // animations can be chained. The bill has its own bone at y -110, so it can slide while
        // the box stays put, and the panel has one at y 160, so its bounce carries the bulbs with
        // it.
        var p = new Prop("changer", typeof(Action40.Changer)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bill", "body", y: -110), Prop.Bone("panel", "body", y: 160));
        // The result of this chain is dropped, so the code relies on Slot adding to p itself. The
        // bill is as wide as the mouth slot, 130, and starts Hidden together with its mark; Idle,
        // Light and Emptied have no keys for either, leaving the tray looking empty.
        p.Slot("box", "body", ImageShape.RoundedRectangle, new { y = -70, width = 220, height = 260, radius = 16, fill = ChangerBox })
         .Slot("front", "body", ImageShape.RoundedRectangle, new { y = -50, width = 170, height = 120, radius = 10, fill = ChangerFront })
         .Slot("arrow", "body", ImageShape.Polygon, new { y = -50, points = new[] { -30, 20, 30, 20, 0, -25 }, fill = Gold })
         .Slot("mouthSlot", "body", ImageShape.Rectangle, new { y = -130, width = 130, height = 12, fill = Ink })
         .Slot("tray", "body", ImageShape.RoundedRectangle, new { y = -185, width = 190, height = 40, radius = 10, fill = Tray })
         .Slot("bill", "bill", ImageShape.RoundedRectangle, new { width = 130, height = 60, radius = 6, fill = Bill }, Hidden)
         .Slot("billMark", "bill", ImageShape.Circle, new { radius = 16, fill = Green }, Hidden)
         .Slot("panel", "panel", ImageShape.RoundedRectangle, new { width = 280, height = 100, radius = 18, fill = Red });
        // Collects the slot names so that Blink can key every bulb without repeating the naming
        // rule.
        var bulbs = new List<string>();
        // The count of eight is tied to the divisor 7 in the spacing below: change one and the
        // other must follow, or the row no longer ends at the panel's right side.
        for (int i = 0; i < 8; i++)
        {
            string name = "bulb" + i;
            bulbs.Add(name);
            // Spreads the bulbs evenly from -120 to 120 within the panel's half width of 140: bulb
            // 0 is at -120, bulb 1 at about -85.7 and bulb 7 at 120. The 240f keeps the division
            // in floating point, where whole numbers would round the gaps unevenly.
            float x = -120 + i * 240f / 7;
            // Even bulbs go along the top and odd ones along the bottom. At 45 from the centre
            // with radius 9 they reach 54, so they straddle the panel's edge at 50.
            p.Slot(name, "panel", ImageShape.Circle, new { x, y = i % 2 == 0 ? 45 : -45, radius = 9, fill = Bulb });
        }
        // Gives each bulb a key every 0.15 and swaps White and BulbLit at each one. Adding the
        // bulb's index to the step puts neighbours in opposite phase: at 0 the even, upper bulbs
        // are White and the lower ones BulbLit, and at 0.15 they trade. The cast truncates and the
        // extra one counts the key at 0, so a length of 1.2 gives nine keys, the last at 1.2.
        JsonObject Blink(float length) => Keys.All(bulbs.Select((b, i) => Keys.Colour(b,
            Enumerable.Range(0, (int)(length / 0.15f) + 1).Select(k => (k * 0.15f, (k + i) % 2 == 0 ? White : BulbLit)).ToArray())).ToArray());
        // Blink reads the name list when called, so these calls must follow the loop. In Pay the
        // panel bounces first, then the bill appears just after 0.8 and slides down 60 by 1.6,
        // from y -110 to -170, which brings its lower part over the tray, whose top is at -165.
        // The move and both Show calls share the 0.8 start; shift them together, or the bill
        // appears in mid-slide.
        return p.Anim(Action40.Changer.Idle, 1)
            .Anim(Action40.Changer.Light, 1.2f, Keys.Scale("panel", (0, 1, 1), (0.1f, 1.06f, 1.1f), (0.25f, 1, 1)), Blink(1.2f))
            .Anim(Action40.Changer.Pay, 2.1f, Keys.All(Keys.Scale("panel", (0, 1, 1), (0.1f, 1.06f, 1.1f), (0.25f, 1, 1)),
                    Keys.Move("bill", (0, 0, 0), (0.8f, 0, 0), (1.6f, 0, -60))),
                Keys.All(Blink(2.1f), Show("bill", 0.8f), Show("billMark", 0.8f)))
            .Anim(Action40.Changer.Emptied, 0.2f)
            .Asset();
    }

    /// <summary>The pusher's plate behind a heap of coins on its shelf; "tui_diao" pushes once, "tui_diao_hui" keeps pushing.</summary>
    public static Asset Pusher()
    {
        // The plate has a bone of its own so that it alone moves. At x 95 and 30 wide, its left
        // edge rests at 80, just clear of the rightmost coin, which ends at 72.
        var p = new Prop("pusher", typeof(Action40.Pusher)).Bones(Prop.Bone("root"), Prop.Bone("plate", "root", x: 95));
        // A y of half the height stands the plate's foot on the shelf at 0. It is added ahead of
        // the coins so that the heap lies in front of it.
        p.Slot("plate", "plate", ImageShape.RoundedRectangle, new { y = 30, width = 30, height = 60, radius = 6, fill = Steel });
        // Centres of the coins in three layers, bottom first: six at y 6 to 8, four at 22 to 24
        // and two at 38 to 40. Listing upper layers later lets them overlap the ones below.
        var coins = new[] { (-90, 8), (-60, 6), (-30, 8), (0, 6), (30, 8), (55, 6), (-75, 24), (-45, 22), (-15, 24), (15, 22), (-55, 40), (-25, 38) };
        // The coins hang on the root, so the heap stays still while the plate slides behind it.
        // Alternating the two golds keeps overlapping neighbours apart to the eye.
        for (int i = 0; i < coins.Length; i++)
            p.Slot("coin" + i, "root", ImageShape.Ellipse, new { x = coins[i].Item1, y = coins[i].Item2, width = 34, height = 14, fill = i % 2 == 0 ? Gold : GoldDark });
        // Push ends at -40, leaving the plate part way forward after a single stroke. KeepPushing
        // returns to 0, where it began, so it can repeat without a jump, and its forward stroke
        // takes 0.6 instead of 0.3.
        return p.Anim(Action40.Pusher.Idle, 1)
            .Anim(Action40.Pusher.Push, 0.6f, Keys.Move("plate", (0, 0, 0), (0.3f, -60, 0), (0.6f, -40, 0)))
            .Anim(Action40.Pusher.KeepPushing, 1.2f, Keys.Move("plate", (0, 0, 0), (0.6f, -60, 0), (1.2f, 0, 0)))
            .Asset();
    }

    /// <summary>The cake on the pusher's shelf: "tui_diao" pushes it over the edge, down the chute and out onto the floor.</summary>
    public static Asset Cake() => CakeSlots(new Prop("cake", typeof(Action40.Cake)).Bones(Prop.Bone("root"), Prop.Bone("cake", "root", x: 40)))
        .Anim(Action40.Cake.Idle, 1)
        .Anim(Action40.Cake.Fall, 1.4f, Keys.All(
            Keys.Move("cake", (0, 0, 0), (0.3f, 0, 0), (0.55f, -150, 0), (0.95f, -190, -250), (1.1f, -200, -245), (1.4f, -240, -260)),
            Keys.Rotate("cake", (0, 0), (0.55f, 0), (0.75f, 40), (0.95f, 0), (1.1f, -8), (1.4f, 0))))
        .Asset();

    /// <summary>A cream cake with a cherry, sitting on its bone's origin.</summary>
    private static Prop CakeSlots(Prop p) => p
        .Slot("plate", "cake", ImageShape.Ellipse, new { y = 4, width = 120, height = 18, fill = CakePlate })
        .Slot("base", "cake", ImageShape.RoundedRectangle, new { y = 30, width = 100, height = 44, radius = 10, fill = Sponge })
        .Slot("cream", "cake", ImageShape.RoundedRectangle, new { y = 55, width = 104, height = 20, radius = 10, fill = Cream })
        .Slot("cherry", "cake", ImageShape.Circle, new { y = 76, radius = 11, fill = Red });

    /// <summary>A grey mouse facing left, its feet on the origin.</summary>
    public static Asset Mouse() => new Prop("mouse", typeof(Action40.Mouse))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", x: -26, y: 20), Prop.Bone("tail", "body", x: 28, y: 14))
        .Slot("tail", "tail", ImageShape.Rectangle, new { x = 18, y = 6, width = 36, height = 5, rotation = 20, fill = MousePink, outlineWidth = 1.5f, outline = Ink })
        .Slot("footB", "body", ImageShape.Ellipse, new { x = 14, y = 3, width = 16, height = 8, fill = MousePink, outlineWidth = 1.5f, outline = Ink })
        .Slot("footF", "body", ImageShape.Ellipse, new { x = -14, y = 3, width = 16, height = 8, fill = MousePink, outlineWidth = 1.5f, outline = Ink })
        .Slot("body", "body", ImageShape.Ellipse, new { y = 17, width = 58, height = 30, fill = MouseGrey })
        .Slot("ear", "head", ImageShape.Circle, new { x = 6, y = 12, radius = 9, fill = MousePink })
        .Slot("head", "head", ImageShape.Ellipse, new { x = -6, width = 30, height = 22, fill = MouseGrey })
        .Slot("eye", "head", ImageShape.Circle, new { x = -10, y = 4, radius = 3, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("nose", "head", ImageShape.Circle, new { x = -22, radius = 4, fill = Red, outlineWidth = 1, outline = Ink })
        .Anim(Action40.Mouse.Idle, 1.6f, Keys.Rotate("head", (0, 0), (0.8f, 6), (1.6f, 0)))
        .Anim(Action40.Mouse.Rest, 0.8f, Keys.All(Keys.Rotate("head", (0, 0), (0.2f, 10), (0.4f, -4), (0.6f, 10), (0.8f, 0)), Keys.Rotate("tail", (0, 0), (0.4f, 20), (0.8f, 0))))
        .Anim(Action40.Mouse.Run, 0.24f, Keys.All(Keys.Move("body", (0, 0, 0), (0.06f, 0, 5), (0.12f, 0, 0), (0.18f, 0, 5), (0.24f, 0, 0)),
            Keys.Rotate("tail", (0, -10), (0.12f, 15), (0.24f, -10))))
        .Anim(Action40.Mouse.Jump, 0.4f, Keys.All(Keys.Scale("body", (0, 1, 1), (0.1f, 1.2f, 0.8f), (0.3f, 0.9f, 1.15f), (0.4f, 1, 1)), Keys.Rotate("tail", (0, 0), (0.2f, 40), (0.4f, 0))))
        .Asset();

    /// <summary>A mouse's shadow on what it runs over.</summary>
    public static Asset Shadow() => new Prop("shadow", typeof(Action40.MouseShadow))
        .Slot("shadow", "body", ImageShape.Ellipse, new { width = 56, height = 10, fill = ShadowGrey, outline = Clear, outlineWidth = 0 })
        .Anim(Action40.MouseShadow.Idle, 1)
        .Anim(Action40.MouseShadow.Rest, 1)
        .Anim(Action40.MouseShadow.Run, 0.24f, Keys.Scale("body", (0, 1, 1), (0.12f, 0.85f, 1), (0.24f, 1, 1)))
        .Asset();

    /// <summary>Electric sparks crackling about the origin ("40_dian", looping); nothing shows before.</summary>
    public static Asset Sparks()
    {
        // No bones are declared here, yet the slots and the rotation use "body", so this relies on
        // Prop providing that bone by itself, as Shadow does.
        var p = new Prop("spark", typeof(Action40.Spark));
        // Each row is one four-cornered bolt written as x, y pairs: two points near the origin and
        // two far out. They point upper left, upper right, lower right and lower left in turn, so
        // the count of numbers in a row must stay even.
        var bolts = new[]
        {
            new[] { -10, 0, 10, 6, -40, 60, -50, 54 }, new[] { 10, 0, -6, 8, 44, 52, 54, 42 }, new[] { 0, -10, 8, 4, 30, -54, 20, -60 },
            new[] { -4, -6, 6, 2, -48, -40, -54, -30 },
        };
        // The names bolt0 to bolt3 are built again in the flicker keys, so both places must use
        // the same pattern.
        for (int i = 0; i < bolts.Length; i++) p.Slot("bolt" + i, "body", ImageShape.Polygon, new { points = bolts[i], fill = Spark, outlineWidth = 2, outline = Red }, Hidden);
        // Added after the bolts, so its disc of radius 16 covers their inner ends, which all lie
        // within that distance of the origin.
        p.Slot("flash", "body", ImageShape.Circle, new { radius = 16, fill = Flash, outlineWidth = 2, outline = Spark }, Hidden);
        // Even bolts are lit at 0 and 0.16 and odd ones at 0.08, so the two pairs take turns.
        // Every bolt is dark from 0.24, leaving only the flash, which is back at full by 0.2,
        // until the loop restarts. Append adds the flash's keys to the bolts' so that Keys.All
        // receives them as one group.
        var flicker = Keys.All(Enumerable.Range(0, bolts.Length).Select(i => Keys.Colour("bolt" + i,
            (0, i % 2 == 0 ? Shown : Hidden), (0.08f, i % 2 == 0 ? Hidden : Shown), (0.16f, i % 2 == 0 ? Shown : Hidden), (0.24f, Hidden))).Append(
            Keys.Colour("flash", (0, Shown), (0.12f, Hidden), (0.2f, Shown))).ToArray());
        // Idle has no keys and leaves every part at its Hidden start. Crackle turns the whole
        // burst by 20 and back to 0 at 0.3, so the repeat joins without a jerk.
        return p.Anim(Action40.Spark.Idle, 1).Anim(Action40.Spark.Crackle, 0.3f, Keys.Rotate("body", (0, 0), (0.15f, 20), (0.3f, 0)), flicker).Asset();
    }

    /// <summary>The swing on its chains, hung from the mount at the origin: it sways; "qiuqian_2" swings wilder until the chains snap and it falls to the floor.</summary>
    public static Asset Swing(float chain, float fall) => new Prop("swing", typeof(Action40.Swing))
        .Bones(Prop.Bone("root"), Prop.Bone("swing", "root"), Prop.Bone("seat", "swing", y: -chain))
        .Slot("chainL", "swing", ImageShape.Rectangle, new { x = -100, y = -chain / 2, width = 8, height = chain, fill = Spark, outlineWidth = 2, outline = Ink })
        .Slot("chainR", "swing", ImageShape.Rectangle, new { x = 100, y = -chain / 2, width = 8, height = chain, fill = Spark, outlineWidth = 2, outline = Ink })
        .Slot("back", "seat", ImageShape.RoundedRectangle, new { y = 50, width = 250, height = 70, radius = 14, fill = Red })
        .Slot("stripe", "seat", ImageShape.Rectangle, new { y = 50, width = 250, height = 14, fill = White, outlineWidth = 0, outline = White })
        .Slot("seat", "seat", ImageShape.RoundedRectangle, new { width = 270, height = 34, radius = 10, fill = SeatRed })
        .Anim(Action40.Swing.Idle, 3, Keys.Rotate("swing", (0, -1.5f), (1.5f, 1.5f), (3, -1.5f)))
        .Anim(Action40.Swing.Break, 4.2f, Keys.All(
            Keys.Rotate("swing", (0, 0), (0.5f, 3), (1, -3), (1.5f, 5), (2, -5), (2.5f, 7), (3, -7), (3.4f, 4), (3.5f, 0)),
            Keys.Move("swing", (0, 0, 0), (3.5f, 0, 0), (3.9f, 0, -fall)),
            Keys.Rotate("seat", (0, 0), (3.5f, 0), (3.9f, 8), (4.2f, 6)),
            Keys.Scale("swing", (0, 1, 1), (3.9f, 1, 1), (4.0f, 1.04f, 0.96f), (4.2f, 1, 1))))
        .Asset();

    /// <summary>The swing's ceiling mount with its motor: shakes as the wheel races, cracks as the swing goes.</summary>
    public static Asset SwingBase() => new Prop("swingbase", typeof(Action40.SwingMount))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hookL", "body", x: -100, y: -20), Prop.Bone("hookR", "body", x: 100, y: -20))
        .Slot("beam", "body", ImageShape.Rectangle, new { y = 10, width = 340, height = 40, fill = Yellow })
        .Slot("stripe1", "body", ImageShape.Polygon, new { points = new[] { -150, -10, -120, -10, -90, 30, -120, 30 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("stripe2", "body", ImageShape.Polygon, new { points = new[] { -40, -10, -10, -10, 20, 30, -10, 30 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("stripe3", "body", ImageShape.Polygon, new { points = new[] { 70, -10, 100, -10, 130, 30, 100, 30 }, fill = Ink, outlineWidth = 0, outline = Ink })
        .Slot("motor", "body", ImageShape.RoundedRectangle, new { x = 150, y = -10, width = 70, height = 56, radius = 10, fill = Steel })
        .Slot("hookL", "hookL", ImageShape.Rectangle, new { y = -10, width = 20, height = 26, fill = Steel })
        .Slot("hookR", "hookR", ImageShape.Rectangle, new { y = -10, width = 20, height = 26, fill = Steel })
        .Anim(Action40.SwingMount.Idle, 1)
        .Anim(Action40.SwingMount.Break, 4.2f, Keys.All(
            Keys.Move("body", (0, 0, 0), (0.3f, 2, 0), (0.6f, -2, 0), (1, 3, 0), (1.4f, -3, 0), (1.8f, 4, 2), (2.2f, -4, 0), (2.6f, 5, 2), (3, -5, 0), (3.4f, 0, 0)),
            Keys.Rotate("hookL", (0, 0), (3.4f, 0), (3.55f, -70)),
            Keys.Rotate("hookR", (0, 0), (3.4f, 0), (3.55f, 70)),
            Keys.Rotate("body", (0, 0), (3.4f, 0), (3.6f, -4), (4.2f, -3))))
        .Asset();
}
