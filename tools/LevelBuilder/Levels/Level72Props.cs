/*
 * Draws the level's animated props in code. Skeletons yields one asset per prop, each built as a
 * chain of bones, slots, named clips and a closing Asset call. Slots hang shapes on bones and are
 * listed from back to front; clips then move, turn or scale bones and recolour slots, finding both
 * by name. Clip names and some lengths come from Action72, so game and drawing have to agree on
 * them. Apart from the skeletons, Flicker builds a flame's looping scale clip, Pictures yields
 * flat images, and MatchShape and FlameShape return scene nodes. No state is kept between calls.
 */
using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 72's prop skeletons, the burning match's clip, and the bar's pictures of the wine, the pump and the match.</summary>
internal static class Level72Props
{
    /// <summary>
    /// These colours have six hex digits and no alpha. A slot's tint is one of them plus two alpha
    /// digits, so Snow + "00" is invisible white and Gas + "70" is about 44% opaque (0x70 of 0xff).
    /// An alpha pair added here would spoil those sums.
    /// </summary>
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Wood = "#b07a45", WoodDark = "#7d5330", Metal = "#9aa5ad", MetalDark = "#5f6b73";
    private const string Bottle = "#2f6b3a", Label = "#f3e3c7", WineRed = "#8e1f3a", Glass = "#d8eef5", Gas = "#9bd36a", GasDeep = "#6fae3f";
    private const string Alarm = "#e2574c", Flame = "#ffb23e", Glow = "#ffe14d", Steel = "#6c7a85", Plate = "#f4d35e", Lit = "#5fae6b";
    private const string Cola = "#c0392b", Can = "#3a7bd5", Smoke = "#8c8c8c", Cabinet = "#3f7fbf";
    /// <summary>
    /// The lid's panel is drawn 16 smaller than this each way, 154 by 114, and ChestWidth is also
    /// the distance the lid slides.
    /// </summary>
    public const float ChestWidth = 170, ChestHeight = 130;
    /// <summary>
    /// These are times, not counts. Each one is both a clip's length and the time of its last
    /// movement key, so the motion fills the clip. Strokes, for example, is the length of the
    /// pump's clip, during which the handle goes down three times. Blast is the explosion's length,
    /// while Action72.Boom.Blast is its clip's name.
    /// </summary>
    private const float CupOpen = 1f, Pour = 1.33f, Tip = 0.5f, Slide = 0.5f, Fall = 0.4f, Blast = 1.2f, Strokes = 2f;

    /// <summary>
    /// The prop methods are private, so a new prop reaches the caller by being yielded here. As an
    /// iterator this builds a prop when the caller asks for it, and a second walk builds them all
    /// again.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        yield return ChestLid();
        // The wine's polygon has its base at y = 0 of its own bone, so scaling that bone from 0.2
        // to 1 in height raises the surface while the foot stays put. The bone sits at -8, just
        // above the bowl's bottom at -12. The polygon is white because its red comes from the
        // slot's tint, which also fades it in.
        yield return Cup();
        // The stream is drawn beyond the neck, along the bottle's own upward axis, so the 135
        // degree tilt to the left turns it to point down. Its tint stays clear until 0.35, when
        // the tilt is complete, is full by 0.45, and fades between 1.2 and the clip's end.
        // Changing the time of the tilt means moving those colour keys too.
        yield return WineBottle();
        yield return HouseGas();
        yield return PipeGas();
        yield return Leak();
        // The body bone stands at x = 50 and the shapes are drawn at x = -50, so the canister is
        // centred on the root but turns about its lower right corner. At -90 degrees a point (x,
        // y) goes to (y, -x): the shoulder at (-50, 150) lands at (150, 50) from that corner,
        // lying on the floor. The hiss rides on the same bone and so ends beside the valve.
        yield return Canister();
        // The button is white under a tint, so one colour key turns it from red to green. The
        // glow's radius of 46 leaves a ring of 10 around the button's 36, and its alpha starts and
        // ends at 40 so that the clip can repeat without a jump.
        yield return Button();
        // The rim has a clear fill and a thick outline, so the spokes and what lies behind show
        // through. The wheel makes one whole turn in two equal halves and ends looking as it
        // began.
        yield return Valve();
        // The disc is 200 wide and slides 210, so it clears the place it covered with 10 to spare.
        yield return Cover();
        // The plank's colour is not keyed, so it has to be hidden by something drawn in front of
        // it. Half its height is 125; falling 330 with a 20 degree turn puts its top near -195,
        // below where its bottom was.
        yield return Board();
        // The handle's slots come before the barrel, so the barrel is painted over the rod as it
        // goes in. The handle bone is at y = 60, the barrel's top edge, and the three low points
        // are at 0.33, 1 and 1.66, each 40 down.
        yield return Pump();
        yield return Vending();
        yield return Boom();
    }

    /// <summary>The front panel of a wine chest: it slides off to the left and is gone.</summary>
    private static Asset ChestLid()
    {
        // The panel is 154 wide, so a move of 170 takes it fully off the place where it started.
        JsonObject Gone(float t) => Keys.Move("body", (0, 0, 0), (t, -ChestWidth, 0));
        // The shapes already have their own colours, so the tint stays white and its alpha alone
        // changes. Each of the lid's four slots needs its own key; a slot added to the lid must be
        // added here and to hidden, or it stays in view after the lid has gone.
        var fade = Keys.All(Keys.Colour("panel", (0, Snow + "ff"), (Action72.ChestOpenDelay, Snow + "00")),
            Keys.Colour("slatA", (0, Snow + "ff"), (Action72.ChestOpenDelay, Snow + "00")), Keys.Colour("slatB", (0, Snow + "ff"), (Action72.ChestOpenDelay, Snow + "00")),
            Keys.Colour("knob", (0, Snow + "ff"), (Action72.ChestOpenDelay, Snow + "00")));
        // A single key at 0 holds for the whole clip, so these slots are clear from the first
        // frame.
        var hidden = Keys.All(Keys.Colour("panel", (0, Snow + "00")), Keys.Colour("slatA", (0, Snow + "00")), Keys.Colour("slatB", (0, Snow + "00")), Keys.Colour("knob", (0, Snow + "00")));
        // Opened repeats the end pose of Open, moved aside and clear, so going from one clip to
        // the other, or starting straight in Opened, shows the same thing.
        return new Prop("winechest", typeof(Action72.WineChest))
            .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = ChestWidth - 16, height = ChestHeight - 16, radius = 6, fill = Wood })
            .Slot("slatA", "body", ImageShape.Rectangle, new { y = 22, width = ChestWidth - 30, height = 8, fill = WoodDark, outlineWidth = 0 })
            .Slot("slatB", "body", ImageShape.Rectangle, new { y = -22, width = ChestWidth - 30, height = 8, fill = WoodDark, outlineWidth = 0 })
            .Slot("knob", "body", ImageShape.Circle, new { x = -55, radius = 9, fill = Metal })
            .Anim(Action72.WineChest.Idle, 1)
            .Anim(Action72.WineChest.Open, Action72.ChestOpenDelay, Gone(Action72.ChestOpenDelay), fade)
            .Anim(Action72.WineChest.Opened, 1, Keys.Move("body", (0, -ChestWidth, 0)), hidden)
            .Asset();
    }

    /// <summary>The wine glass on the table: "open" the wine rises in it, "idle_full" it stays full.</summary>
    private static Asset Cup() => new Prop("winecup", typeof(Action72.WineCup))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wine", "body", y: -8))
        .Slot("base", "body", ImageShape.Ellipse, new { y = -56, width = 60, height = 14, fill = Glass })
        .Slot("stem", "body", ImageShape.Rectangle, new { y = -34, width = 8, height = 40, fill = Glass })
        .Slot("bowl", "body", ImageShape.Polygon, new { points = new[] { -36, 50, 36, 50, 22, -12, -22, -12 }, fill = Glass })
        .Slot("wine", "wine", ImageShape.Polygon, new { points = new[] { -30, 34, 30, 34, 20, 0, -20, 0 }, fill = Snow, outlineWidth = 0 }, WineRed + "00")
        .Anim(Action72.WineCup.Idle, 1)
        .Anim(Action72.WineCup.Open, CupOpen, Keys.Scale("wine", (0, 1, 0.2f), (CupOpen, 1, 1)), Keys.Colour("wine", (0, WineRed + "00"), (0.3f, WineRed + "ff")))
        .Anim(Action72.WineCup.Full, 2, Keys.Scale("wine", (0, 1, 1), (1, 1.02f, 0.97f), (2, 1, 1)), Keys.Colour("wine", (0, WineRed + "ff")))
        .Asset();

    /// <summary>The bottle of the bar copy: "open" it rises over the glass, tips and pours.</summary>
    private static Asset WineBottle() => new Prop("wine", typeof(Action72.Wine))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("stream", "body", ImageShape.Rectangle, new { x = 0, y = 110, width = 10, height = 90, fill = Snow, outlineWidth = 0 }, WineRed + "00")
        .Slot("bottle", "body", ImageShape.RoundedRectangle, new { y = -20, width = 56, height = 110, radius = 14, fill = Bottle })
        .Slot("neck", "body", ImageShape.Rectangle, new { y = 55, width = 20, height = 44, fill = Bottle })
        .Slot("cork", "body", ImageShape.Rectangle, new { y = 80, width = 20, height = 10, fill = Wood })
        .Slot("label", "body", ImageShape.RoundedRectangle, new { y = -20, width = 44, height = 44, radius = 6, fill = Label, outlineWidth = 0 })
        .Slot("grape", "body", ImageShape.Circle, new { y = -20, radius = 10, fill = WineRed, outlineWidth = 0 })
        .Anim(Action72.Wine.Idle, 1)
        .Anim(Action72.Wine.Open, Pour, Keys.All(Keys.Move("body", (0, 0, 0), (0.35f, -30, 130), (Pour, -30, 130)), Keys.Rotate("body", (0, 0), (0.35f, 135), (Pour, 135))),
            Keys.Colour("stream", (0, WineRed + "00"), (0.35f, WineRed + "00"), (0.45f, WineRed + "ff"), (1.2f, WineRed + "ff"), (Pour, WineRed + "00")))
        .Asset();

    /// <summary>The gas in the house: "idle" a puff by the tipped canister, "72_lou1" it fills the room and churns.</summary>
    private static Asset HouseGas()
    {
        var prop = new Prop("gashouse", typeof(Action72.GasInHouse));
        // Each entry is a centre and a size. The order matters: entry 0 is the puff that idle
        // shows alone, so it must remain the one placed by the canister.
        var puffs = new (float x, float y, float w, float h)[] { (-110, 240, 160, 100), (60, 250, 220, 130), (-80, 60, 240, 150), (110, 0, 200, 160), (-40, -200, 300, 170), (120, -250, 180, 140) };
        // The first two properties take their names, x and y, from the tuple's elements, so
        // renaming those elements would change the settings passed to Slot. The ellipses are white
        // and start clear; the clips below give them colour.
        for (int i = 0; i < puffs.Length; i++)
            prop.Slot("puff" + i, "body", ImageShape.Ellipse, new { puffs[i].x, puffs[i].y, width = puffs[i].w, height = puffs[i].h, fill = Snow, outlineWidth = 0, outline = Snow }, Gas + "00");
        // Puff 0 gets alpha 70 and the others 00. The clear ones are keyed as well, so idle itself
        // hides them instead of relying on what was shown before.
        var idle = Keys.All(Enumerable.Range(0, puffs.Length).Select(i => Keys.Colour("puff" + i, (0, Gas + (i == 0 ? "70" : "00")))).ToArray());
        // Alpha 60 is about 38%, low enough for the room to show through, and where puffs overlap
        // the gas looks denser.
        var full = Keys.All(Enumerable.Range(0, puffs.Length).Select(i => Keys.Colour("puff" + i, (0, Gas + "60"))).ToArray());
        // The scale acts on the body bone, so puffs shift as well as stretch: at 0.95 the one at
        // (-110, 240) sits at (-104.5, 228). Both clips end on the scale they start with, which
        // lets them loop smoothly.
        return prop
            .Anim(Action72.GasInHouse.Idle, 1, Keys.Scale("body", (0, 0.95f, 0.95f), (0.5f, 1, 1), (1, 0.95f, 0.95f)), idle)
            .Anim(Action72.GasInHouse.Fill, 2, Keys.Scale("body", (0, 1, 1), (1, 1.03f, 0.98f), (2, 1, 1)), full)
            .Asset();
    }

    /// <summary>Gas running down the pipeline: three blobs slide down its length, over and over.</summary>
    private static Asset PipeGas()
    {
        // The three bones are 110 apart, and Flow moves each by that same 110. When the clip
        // restarts, a has just reached b's start and b has reached c's, so the blobs seem to run
        // on without end. Spacing and travel must be changed together.
        var prop = new Prop("gaspipe", typeof(Action72.GasInPipeline))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("a", "body", y: 110), Prop.Bone("b", "body", y: 0), Prop.Bone("c", "body", y: -110));
        // Slot and bone share a name, so "a" means the bone in a Move key and the slot in a Colour
        // key.
        foreach (var b in new[] { "a", "b", "c" })
            prop.Slot(b, b, ImageShape.Ellipse, new { width = 30, height = 56, fill = Snow, outlineWidth = 0, outline = Snow }, GasDeep + "00");
        // Idle is a dry pipe: the blobs keep their places but are clear.
        var hidden = Keys.All(Keys.Colour("a", (0, GasDeep + "00")), Keys.Colour("b", (0, GasDeep + "00")), Keys.Colour("c", (0, GasDeep + "00")));
        // One fixed key per blob is enough, since the flow is shown by movement; alpha d0 is about
        // 82%.
        var shown = Keys.All(Keys.Colour("a", (0, GasDeep + "d0")), Keys.Colour("b", (0, GasDeep + "d0")), Keys.Colour("c", (0, GasDeep + "d0")));
        // The 0.8 is written both as Flow's length and as the time of the last Move keys. If they
        // differed, the blobs would pause or be cut short before the loop point.
        return prop
            .Anim(Action72.GasInPipeline.Idle, 1, slotKeys: hidden)
            .Anim(Action72.GasInPipeline.Flow, 0.8f, Keys.All(Keys.Move("a", (0, 0, 0), (0.8f, 0, -110)), Keys.Move("b", (0, 0, 0), (0.8f, 0, -110)), Keys.Move("c", (0, 0, 0), (0.8f, 0, -110))), shown)
            .Asset();
    }

    /// <summary>Gas escaping: wisps that rise and thin out, over and over.</summary>
    private static Asset Leak()
    {
        // The wisps need a bone each because they rise from different heights; one shared bone
        // would move them as a block.
        var prop = new Prop("gasleak", typeof(Action72.GasLeak))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -50), Prop.Bone("mid", "body"), Prop.Bone("right", "body", x: 50));
        foreach (var b in new[] { "left", "mid", "right" })
            prop.Slot(b, b, ImageShape.Ellipse, new { width = 60, height = 80, fill = Snow, outlineWidth = 0, outline = Snow }, Gas + "b0");
        // The delay is not a time: it raises the starting height by 20 per unit. Left starts at
        // -20, right at -10 and mid at 0, and they reach 20 together at 0.6, so they travel at
        // different speeds. The last key equals the first for the loop.
        JsonObject Rise(string bone, float delay) => Keys.Move(bone, (0, 0, -20 + delay * 20), (0.6f, 0, 20), (1.2f, 0, -20 + delay * 20));
        // Alpha falls from c0 to 60 just as the wisp reaches its top at 0.6, then returns, so the
        // gas looks thinnest at its highest.
        JsonObject Thin(string slot) => Keys.Colour(slot, (0, Gas + "c0"), (0.6f, Gas + "60"), (1.2f, Gas + "c0"));
        return prop
            .Anim(Action72.GasLeak.Idle, 1.2f, Keys.All(Rise("left", 0), Rise("mid", 1), Rise("right", 0.5f)), Keys.All(Thin("left"), Thin("mid"), Thin("right")))
            .Asset();
    }

    /// <summary>The gas canister on the shelf: red, a valve on top and the flame sign; "down" it tips over to the right.</summary>
    private static Asset Canister() => new Prop("canister", typeof(Action72.Canister))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: 50))
        .Slot("body", "body", ImageShape.RoundedRectangle, new { x = -50, y = 75, width = 96, height = 150, radius = 20, fill = Alarm })
        .Slot("shoulder", "body", ImageShape.Ellipse, new { x = -50, y = 150, width = 80, height = 36, fill = Alarm })
        .Slot("valve", "body", ImageShape.Rectangle, new { x = -50, y = 172, width = 24, height = 22, fill = Metal })
        .Slot("wheel", "body", ImageShape.Rectangle, new { x = -50, y = 186, width = 50, height = 10, fill = MetalDark })
        .Slot("sign", "body", ImageShape.Polygon, new { points = new[] { -72, 50, -28, 50, -50, 110 }, fill = Glow })
        .Slot("flame", "body", ImageShape.Ellipse, new { x = -50, y = 68, width = 16, height = 26, fill = Alarm, outlineWidth = 0, outline = Alarm })
        .Slot("hiss", "body", ImageShape.Ellipse, new { x = -50, y = 215, width = 60, height = 40, fill = Snow, outlineWidth = 0, outline = Snow }, Gas + "00")
        .Anim(Action72.Canister.Idle, 1)
        .Anim(Action72.Canister.Down, Tip, Keys.Rotate("body", (0, 0), (Tip, -90)), Keys.Colour("hiss", (0, Gas + "00"), (Tip, Gas + "c0")))
        .Asset();

    /// <summary>The machine's big button: red at rest; "ON" it turns green and glows.</summary>
    private static Asset Button() => new Prop("button", typeof(Action72.MachineButton))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 110, height = 110, radius = 14, fill = Plate })
        .Slot("glow", "body", ImageShape.Circle, new { radius = 46, fill = Snow, outlineWidth = 0, outline = Snow }, Lit + "00")
        .Slot("button", "body", ImageShape.Circle, new { radius = 36, fill = Snow }, Alarm + "ff")
        .Slot("shine", "body", ImageShape.Circle, new { x = -12, y = 12, radius = 9, fill = Snow, outlineWidth = 0, outline = Snow }, Snow + "a0")
        .Anim(Action72.MachineButton.Idle, 1, slotKeys: Keys.Colour("button", (0, Alarm + "ff")))
        .Anim(Action72.MachineButton.On, 0.6f, slotKeys: Keys.All(Keys.Colour("button", (0, Lit + "ff")), Keys.Colour("glow", (0, Lit + "40"), (0.3f, Lit + "c0"), (0.6f, Lit + "40"))))
        .Asset();

    /// <summary>The pipeline's valve wheel: "open" it turns.</summary>
    private static Asset Valve() => new Prop("valve", typeof(Action72.Valve))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wheel", "body"))
        .Slot("rim", "wheel", ImageShape.Circle, new { radius = 30, fill = Palette.Clear, outline = Alarm, outlineWidth = 8 })
        .Slot("spokeA", "wheel", ImageShape.Rectangle, new { width = 56, height = 7, fill = Alarm, outlineWidth = 0 })
        .Slot("spokeB", "wheel", ImageShape.Rectangle, new { width = 7, height = 56, fill = Alarm, outlineWidth = 0 })
        .Slot("hub", "wheel", ImageShape.Circle, new { radius = 8, fill = MetalDark })
        .Anim(Action72.Valve.Idle, 1)
        .Anim(Action72.Valve.Open, 1, Keys.Rotate("wheel", (0, 0), (0.5f, -180), (1, -360)))
        .Asset();

    /// <summary>The iron cover over the hole in the pavement: "open" it slides off to the right.</summary>
    private static Asset Cover() => new Prop("cover", typeof(Action72.Cover))
        .Slot("disc", "body", ImageShape.Ellipse, new { width = 200, height = 46, fill = Steel })
        .Slot("ridgeA", "body", ImageShape.Rectangle, new { x = -40, width = 8, height = 30, fill = MetalDark, outlineWidth = 0 })
        .Slot("ridgeB", "body", ImageShape.Rectangle, new { width = 8, height = 36, fill = MetalDark, outlineWidth = 0 })
        .Slot("ridgeC", "body", ImageShape.Rectangle, new { x = 40, width = 8, height = 30, fill = MetalDark, outlineWidth = 0 })
        .Anim(Action72.Cover.Idle, 1)
        .Anim(Action72.Cover.Open, Slide, Keys.Move("body", (0, 0, 0), (Slide, 210, 0)))
        .Asset();

    /// <summary>A board leaning on the wall's top: "Fall_down" it drops behind the wall.</summary>
    private static Asset Board() => new Prop("board", typeof(Action72.Board))
        .Slot("plank", "body", ImageShape.RoundedRectangle, new { width = 100, height = 250, radius = 6, fill = Wood })
        .Slot("grainA", "body", ImageShape.Rectangle, new { x = -18, y = 40, width = 6, height = 120, fill = WoodDark, outlineWidth = 0 })
        .Slot("grainB", "body", ImageShape.Rectangle, new { x = 20, y = -30, width = 6, height = 110, fill = WoodDark, outlineWidth = 0 })
        .Slot("nailA", "body", ImageShape.Circle, new { y = 100, radius = 6, fill = MetalDark })
        .Slot("nailB", "body", ImageShape.Circle, new { y = -100, radius = 6, fill = MetalDark })
        .Anim(Action72.Board.Idle, 1)
        .Anim(Action72.Board.FallDown, Fall, Keys.All(Keys.Move("body", (0, 0, 0), (Fall, 20, -330)), Keys.Rotate("body", (0, 0), (Fall, -20))))
        .Asset();

    /// <summary>The pump of the bar copy: a barrel, a T handle and a hose; "animation" the handle strokes three times.</summary>
    private static Asset Pump() => new Prop("pump", typeof(Action72.Pump))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handle", "body", y: 60))
        .Slot("rod", "handle", ImageShape.Rectangle, new { y = -10, width = 10, height = 50, fill = MetalDark })
        .Slot("grip", "handle", ImageShape.RoundedRectangle, new { y = 18, width = 80, height = 16, radius = 6, fill = Ink })
        .Slot("barrel", "body", ImageShape.RoundedRectangle, new { width = 40, height = 120, radius = 8, fill = Can })
        .Slot("foot", "body", ImageShape.RoundedRectangle, new { y = -62, width = 76, height = 12, radius = 4, fill = MetalDark })
        .Slot("hose", "body", ImageShape.RoundedRectangle, new { x = 30, y = -40, width = 12, height = 50, radius = 6, fill = Ink })
        .Anim(Action72.Pump.Idle, 1)
        .Anim(Action72.Pump.Strokes, Strokes, Keys.Move("handle", (0, 0, 0), (0.33f, 0, -40), (0.66f, 0, 0), (1, 0, -40), (1.33f, 0, 0), (1.66f, 0, -40), (Strokes, 0, 0)))
        .Asset();

    /// <summary>The vending machine: drinks behind glass, a coin slot, the tray; "down" it shakes and drops a match into the tray.</summary>
    private static Asset Vending()
    {
        // The match bone starts at (-30, 110), within the glass, whose area runs from -80 to 40
        // across and from -50 to 170 up.
        var prop = new Prop("vending", typeof(Action72.VendingMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("match", "body", x: -30, y: 110))
            .Slot("cabinet", "body", ImageShape.RoundedRectangle, new { width = 190, height = 390, radius = 16, fill = Cabinet })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { x = -20, y = 60, width = 120, height = 220, radius = 8, fill = Glass });
        // Columns fall at x = -55, -20 and 15, centred on the glass, and rows at y = 140, 70 and
        // 0. Row plus column picks the colour: can21 adds up to 3, is odd, and so is blue. The
        // loop runs after the glass slot is added, which puts the cans in front of it.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                prop.Slot($"can{row}{col}", "body", ImageShape.RoundedRectangle,
                    new { x = -55 + col * 35, y = 140 - row * 70, width = 24, height = 44, radius = 5, fill = (row + col) % 2 == 0 ? Cola : Can });
        // The matchbox comes last so that it is drawn over the tray. The cabinet rocks until 1;
        // the match shows from 0.9, holds until 1, then falls by (30, -250) to (0, -140), the
        // tray's centre, at 1.8. It fades between 1.9 and UsePumpEndDelay, which must therefore be
        // later than 1.9 to keep the keys in order.
        return prop
            .Slot("slot", "body", ImageShape.RoundedRectangle, new { x = 65, y = 80, width = 20, height = 60, radius = 4, fill = Ink })
            .Slot("keys", "body", ImageShape.RoundedRectangle, new { x = 65, y = 10, width = 36, height = 50, radius = 4, fill = Plate })
            .Slot("tray", "body", ImageShape.RoundedRectangle, new { y = -140, width = 150, height = 60, radius = 8, fill = Ink })
            .Slot("matchbox", "match", ImageShape.RoundedRectangle, new { width = 40, height = 26, radius = 4, fill = Snow }, Flame + "00")
            .Anim(Action72.VendingMachine.Idle, 1)
            .Anim(Action72.VendingMachine.Down, Action72.UsePumpEndDelay,
                Keys.All(Keys.Rotate("body", (0, 0), (0.2f, 3), (0.4f, -3), (0.6f, 3), (0.8f, -3), (1, 0)),
                    Keys.Move("match", (0, 0, 0), (1, 0, 0), (1.8f, 30, -250), (Action72.UsePumpEndDelay, 30, -250))),
                Keys.Colour("matchbox", (0, Flame + "00"), (0.9f, Flame + "ff"), (1.9f, Flame + "ff"), (Action72.UsePumpEndDelay, Flame + "00")))
            .Asset();
    }

    /// <summary>An explosion: a ball of fire of several flames that swells, then smoke that thins out.</summary>
    private static Asset Boom()
    {
        // One large flame in the middle and five round it. The farthest edge is the top one's, 100
        // + 60 = 160 from the centre, which is the smoke's radius too.
        var flames = new (float x, float y, float r)[] { (0, 0, 100), (-90, 40, 60), (90, 40, 60), (-60, -70, 55), (60, -70, 55), (0, 100, 60) };
        // Smoke is added first so that it lies behind the fire and comes into view as the flames
        // fade.
        var prop = new Prop("boom", typeof(Action72.Boom))
            .Slot("smoke", "body", ImageShape.Circle, new { radius = 160, fill = Snow, outlineWidth = 0, outline = Snow }, Smoke + "00");
        // The flames start clear, as do smoke and core. Idle has no keys, so the prop shows
        // nothing in its starting pose.
        for (int i = 0; i < flames.Length; i++)
            prop.Slot("fire" + i, "body", ImageShape.Circle, new { flames[i].x, flames[i].y, radius = flames[i].r, fill = Snow, outlineWidth = 0, outline = Snow }, Flame + "00");
        // The core is added after the flames, so it is painted on top as the bright centre.
        prop.Slot("core", "body", ImageShape.Circle, new { radius = 60, fill = Snow, outlineWidth = 0, outline = Snow }, Glow + "00");
        // Fire holds until 0.7 and the core until 0.6, while smoke grows to its densest at 0.5;
        // everything is clear at 1.2. The slot names are rebuilt from the same index as in the
        // loop above and have to match it.
        var colours = Enumerable.Range(0, flames.Length).Select(i => Keys.Colour("fire" + i, (0, Flame + "ff"), (0.7f, Flame + "ff"), (Blast, Flame + "00")))
            .Append(Keys.Colour("core", (0, Glow + "ff"), (0.6f, Glow + "ff"), (Blast, Glow + "00")))
            .Append(Keys.Colour("smoke", (0, Smoke + "00"), (0.5f, Smoke + "a0"), (Blast, Smoke + "00"))).ToArray();
        // The ball bursts from a fifth of its size to 1.1 within 0.3, then swells slowly to 1.3 as
        // it fades. The scale is on the body bone, so the smoke grows with the fire.
        return prop
            .Anim(Action72.Boom.Idle, 1)
            .Anim(Action72.Boom.Blast, Blast, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.1f, 1.1f), (Blast, 1.3f, 1.3f)), Keys.All(colours))
            .Asset();
    }

    /// <summary>The match's flame flickers while its animator runs.</summary>
    public static JsonObject Flicker(string flamePath) => Keys.LoopingClip("matchFlicker", 0.4f,
        Keys.Curve(flamePath, "localScale.x", [(0, 1), (0.2f, 0.85f), (0.4f, 1)], "Transform"),
        Keys.Curve(flamePath, "localScale.y", [(0, 1), (0.2f, 1.2f), (0.4f, 1)], "Transform"));

    /// <summary>The bar's pictures: the wine bottle, the pump, the match.</summary>
    public static IEnumerable<(string Name, JsonObject Picture)> Pictures()
    {
        // Shapes here are given by two opposite corners, unlike the slots, which take a centre and
        // a size. Later shapes cover earlier ones: the body is drawn over the foot of the neck,
        // which it overlaps from 110 to 116. The grape's box is centred on (40, 62), the middle of
        // the label.
        yield return ("wine", new VectorPicture(80, 160)
            .Shape(ImageShape.Rectangle, 30, 110, 50, 150, Bottle + "ff")
            .Shape(ImageShape.Rectangle, 30, 146, 50, 156, Wood + "ff")
            .Shape(ImageShape.RoundedRectangle, 12, 6, 68, 116, Bottle + "ff", radius: 14)
            .Shape(ImageShape.RoundedRectangle, 18, 40, 62, 84, Label + "ff", outline: false, radius: 6)
            .Shape(ImageShape.Circle, 30, 52, 50, 72, WineRed + "ff", outline: false).ToJson());
        // The rod runs from 110 to 142 and so overlaps the barrel's top at 112 and the grip's
        // bottom at 140 by 2 each, which leaves no gap between the parts.
        yield return ("pump", new VectorPicture(100, 160)
            .Shape(ImageShape.RoundedRectangle, 10, 140, 90, 156, Ink + "ff", radius: 6)
            .Shape(ImageShape.Rectangle, 45, 110, 55, 142, MetalDark + "ff")
            .Shape(ImageShape.RoundedRectangle, 30, 20, 70, 112, Can + "ff", radius: 8)
            .Shape(ImageShape.RoundedRectangle, 12, 6, 88, 20, MetalDark + "ff", radius: 4)
            .Shape(ImageShape.RoundedRectangle, 72, 26, 84, 70, Ink + "ff", radius: 6).ToJson());
        // This is the same match as MatchShape, measured from a corner: the stick is 104 by 12 and
        // the head 28 by 24, and with the middle at (70, 30) their centres are at -10 and 48.
        // Change both together to keep them alike.
        yield return ("match", new VectorPicture(140, 60)
            .Shape(ImageShape.RoundedRectangle, 8, 24, 112, 36, Wood + "ff", radius: 4)
            .Shape(ImageShape.Ellipse, 104, 18, 132, 42, Alarm + "ff").ToJson());
    }

    /// <summary>The match as it lies in the tray and in the copy: a stick and its red head.</summary>
    public static IEnumerable<Node> MatchShape() =>
    [
        new Node("Stick", -10, 0, 104, 12).With(C.Image(Wood + "ff", ImageShape.RoundedRectangle, radius: 4)),
        new Node("Head", 48, 0, 28, 24).With(C.Image(Alarm + "ff", ImageShape.Ellipse)),
    ];

    /// <summary>The flame on the match's head, hidden until it is lit.</summary>
    public static Node FlameShape(string name) => new Node(name, 52, 26, 40, 56).Inactive().Add(
        new Node("Outer", 0, 0, 40, 56).With(C.Image(Flame + "ff", ImageShape.Ellipse, outline: false)),
        new Node("Inner", 0, -8, 20, 30).With(C.Image(Glow + "ff", ImageShape.Ellipse, outline: false)));
}
