/*
 * Builds the nine prop assets of one level in code. Each builder starts a Prop with a name and the
 * Action101 type it belongs to, lays out bones and vector slots, adds animations named by that
 * type's members, and ends in Asset(). Skeletons hands the results out one by one. Small helpers
 * return JsonObject key sets which Keys.All merges, so several bones or slots can move within one
 * animation. Slot names are the link between the parts: a key finds its slot by the string used
 * when the slot was added, so a rename has to reach both places.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 101: the wall switch, the power lamp, the light board and its top, the cash machine and its screen, the tool machine, its switch and the sparks.</summary>
public static class Level101Props
{
    /// <summary>
    /// Slots that change hue are filled White and take one of these as their slot colour, because
    /// Keys.Colour animates the slot colour and not the fill. A part with its colour in the fill
    /// keeps that hue in every animation.
    /// </summary>
    public const string Steel = "#607d8bff", SteelDark = "#37474fff", Glass = "#263238ff", ScreenOn = "#4fc3f7ff", Bulb = "#cfd8dcff", BulbLit = "#ffeb3bff",
        AtmBody = "#90a4aeff", AtmFront = "#b0bec5ff", MachineBody = "#ff8a65ff", MachineDark = "#d84315ff", Brass = "#c9a227ff", LaserRed = "#ff1744ff";
    /// <summary>
    /// Dependent parts are cut from these by fixed margins: the sign's frame is 440 - 20 = 420 wide
    /// and its panel 440 - 60 = 380. The bulb positions are literals, so a change to BoardWidth or
    /// BoardTopHeight resizes the steel but leaves the bulbs where they are.
    /// </summary>
    public const float ScreenSize = 560, BoardWidth = 440, BoardTopHeight = 150, AtmWidth = 230, AtmHeight = 420, MachineWidth = 260, MachineHeight = 220;
    /// <summary>How far the board's top comes down, and where the hook's grab reaches from the hand.</summary>
    public const float BoardFall = -700, GrabX = -580, GrabY = -350;

    /// <summary>
    /// An iterator: no prop is built until the caller enumerates, and enumerating a second time
    /// builds them all again.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // Down starts from the exact height and colour where Up ends (40, Green) and the reverse
        // holds too, so the two can follow each other without a jump. Change the end of one and
        // the start of the other must follow.
        yield return Switch();
        yield return Lamp();
        yield return Board();
        yield return BoardTop();
        yield return CashMachine();
        yield return Screen();
        yield return Machine();
        yield return MachineButton();
        // Both zigzags hang on the body bone, so one scale track makes them flicker together: 0.6,
        // 1.2, 0.7 and 1.1 at steps of 0.1, then a slow settling to 0.8 over the remaining 0.7.
        yield return Sparks();
    }

    /// <summary>A lever switch on its plate: the knob goes up to turn it on.</summary>
    private static Asset Switch() => new Prop("swich", typeof(Action101.WallSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: -40))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 180, radius = 14, fill = White })
        .Slot("groove", "body", ImageShape.RoundedRectangle, new { width = 26, height = 120, radius = 12, fill = SteelDark, outline = Clear })
        .Slot("knob", "lever", ImageShape.RoundedRectangle, new { width = 80, height = 44, radius = 14, fill = White }, color: Red)
        .Anim(Action101.WallSwitch.Idle, 1)
        .Anim(Action101.WallSwitch.Up, 0.2f, Keys.Move("lever", (0, 0, -40), (0.2f, 0, 40)), Keys.Colour("knob", (0, Red), (0.2f, Green)))
        .Anim(Action101.WallSwitch.Down, 0.2f, Keys.Move("lever", (0, 0, 40), (0.2f, 0, -40)), Keys.Colour("knob", (0, Green), (0.2f, Red)))
        .Asset();

    /// <summary>
    /// Slots go straight on "body" without a call to Bones; the props that do call it need an extra
    /// moving bone and list root and body along with it.
    /// </summary>
    private static Asset Lamp() => new Prop("power", typeof(Action101.PowerLamp))
        .Slot("lamp", "body", ImageShape.Ellipse, new { width = 50, height = 50, fill = White }, color: Bulb)
        .Anim(Action101.PowerLamp.Idle, 1)
        .Anim(Action101.PowerLamp.Up, 0.2f, slotKeys: Keys.Colour("lamp", (0, Bulb), (0.2f, Green)))
        .Asset();

    /// <summary>
    /// Gives the same keys to the slots prefix0 to prefix(count - 1), so the whole row changes as
    /// one. The count has to equal the number of bulb slots added: a smaller one leaves the last
    /// bulbs unlit, a larger one names slots that don't exist.
    /// </summary>
    private static JsonObject Bulbs(string prefix, int count, (float t, string c)[] keys) =>
        Keys.All(Enumerable.Range(0, count).Select(i => Keys.Colour(prefix + i, keys)).ToArray());

    /// <summary>The rail the board hangs from, a row of bulbs along it.</summary>
    private static Asset Board()
    {
        var prop = new Prop("lightboard", typeof(Action101.LightBoard))
            .Slot("rail", "body", ImageShape.RoundedRectangle, new { width = BoardWidth, height = 40, radius = 10, fill = SteelDark });
        // Seven bulbs centred on the rail: x runs from -180 (i = 0) through 0 (i = 3) to 180 (i =
        // 6). The 7 is repeated in the Bulbs calls below and must change with it.
        for (int i = 0; i < 7; i++)
            prop.Slot("bulb" + i, "body", ImageShape.Ellipse, new { x = -180 + 60 * i, width = 24, height = 24, fill = White }, color: Bulb);
        // PowerOn ends on BulbLit, and Glow both begins and ends there, so Glow can follow it and
        // repeat without a visible step.
        return prop
            .Anim(Action101.LightBoard.Idle, 1)
            .Anim(Action101.LightBoard.PowerOn, 0.4f, slotKeys: Bulbs("bulb", 7, [(0, Bulb), (0.4f, BulbLit)]))
            .Anim(Action101.LightBoard.Glow, 1, slotKeys: Bulbs("bulb", 7, [(0, BulbLit), (0.5f, White), (1, BulbLit)]))
            .Asset();
    }

    /// <summary>The board's heavy sign: three rows of bulbs in a steel frame; "fall" brings it down, tipping.</summary>
    private static Asset BoardTop()
    {
        // The frame is 420 by 150 and the panel 380 by 110, which leaves a steel border of 20 on
        // every side.
        var prop = new Prop("lightboardtop", typeof(Action101.LightBoardTop))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = BoardWidth - 20, height = BoardTopHeight, radius = 12, fill = Steel })
            .Slot("panel", "body", ImageShape.Rectangle, new { width = BoardWidth - 60, height = BoardTopHeight - 40, fill = Glass, outline = Clear });
        // Runs on across the rows instead of restarting, so the bulb names stay unique: row 2,
        // column 3 is bulb19. After the loops it is 24, the count the Bulbs calls use, so a change
        // to the grid carries over to the animations by itself.
        int n = 0;
        // Columns run from x = -158 to 157 and rows sit at y = -35, 0 and 35. With a radius of 11
        // the outermost bulbs reach 169 and 46, inside the panel's half size of 190 by 55.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 8; i++, n++)
                prop.Slot("bulb" + n, "body", ImageShape.Ellipse, new { x = -158 + 45 * i, y = -35 + 35 * row, width = 22, height = 22, fill = White, outline = Clear }, color: Bulb);
        // Fall reaches -700 at 0.5, then rebounds by 10 to -690 at 0.6 while the tilt eases from
        // -12 to -8. It doesn't return to the start: the last keys leave the sign down and tipped.
        // The bulbs go from lit to unlit during the drop and are out at the moment of landing.
        return prop
            .Anim(Action101.LightBoardTop.Idle, 1)
            .Anim(Action101.LightBoardTop.PowerOn, 0.4f, slotKeys: Bulbs("bulb", n, [(0, Bulb), (0.4f, BulbLit)]))
            .Anim(Action101.LightBoardTop.Glow, 1, slotKeys: Bulbs("bulb", n, [(0, BulbLit), (0.5f, White), (1, BulbLit)]))
            .Anim(Action101.LightBoardTop.Fall, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.5f, 0, BoardFall), (0.6f, 0, BoardFall + 10)),
                Keys.Rotate("body", (0, 0), (0.5f, -12), (0.6f, -8))), Bulbs("bulb", n, [(0, BulbLit), (0.5f, Bulb)]))
            .Asset();
    }

    /// <summary>The cash machine: its little screen lights at the start, and the tray shakes while a tool prints.</summary>
    private static Asset CashMachine()
    {
        // A function and not a stored value, so each print animation gets a JsonObject of its own;
        // a JSON node can have only one parent. The shake ends at 0 at 1.6, the full length of
        // those animations.
        JsonObject Print() => Keys.Move("tray", (0, 0, 0), (0.4f, 4, 0), (0.8f, -4, 0), (1.2f, 4, 0), (1.6f, 0, 0));
        // Lit(0.5f) fades from Glass to ScreenOn, while Lit(0) puts both keys at time 0 with the
        // same ScreenOn, which holds the screen lit. Without the test on t, Lit(0) would have two
        // different colours at the same time. The slot's own colour is the dark Glass, so an
        // animation that wants a lit screen has to key it.
        JsonObject Lit(float t) => Keys.Colour("screen", (0, t > 0 ? Glass : ScreenOn), (t, ScreenOn));
        // The tray has its own bone so that only the printing slot shakes, not the whole case. The
        // three print animations have equal keys and differ only in name; the tool itself isn't
        // drawn here.
        return new Prop("atm", typeof(Action101.CashMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tray", "body", y: -150))
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = AtmWidth, height = AtmHeight, radius = 18, fill = AtmBody })
            .Slot("front", "body", ImageShape.RoundedRectangle, new { y = 30, width = AtmWidth - 40, height = AtmHeight - 160, radius = 10, fill = AtmFront })
            .Slot("screen", "body", ImageShape.Rectangle, new { y = 110, width = 150, height = 90, fill = White }, color: Glass)
            .Slot("keys", "body", ImageShape.Rectangle, new { y = 20, width = 120, height = 50, fill = SteelDark, outline = Clear })
            .Slot("slot", "tray", ImageShape.RoundedRectangle, new { width = 170, height = 36, radius = 8, fill = Ink })
            .Anim(Action101.CashMachine.Idle, 1)
            .Anim(Action101.CashMachine.Start, 0.5f, slotKeys: Lit(0.5f))
            .Anim(Action101.CashMachine.Glow, 1, slotKeys: Lit(0))
            .Anim(Action101.CashMachine.PrintLaser, 1.6f, Print(), Lit(0))
            .Anim(Action101.CashMachine.PrintScrew, 1.6f, Print(), Lit(0))
            .Anim(Action101.CashMachine.PrintHook, 1.6f, Print(), Lit(0))
            .Asset();
    }

    /// <summary>The slots of each page's art: the code pad's back, then the laser gun, the screw and the hook, each with its arrows to the next page.</summary>
    private static readonly string[][] PageArt =
    [
        ["pad"],
        ["gunBarrel", "gunGrip", "gunLens", "gunMuzzle", "arrowR"],
        ["screwShank", "screwThread1", "screwThread2", "screwHead", "arrowL", "arrowR"],
        ["hookRing", "hookShaft", "hookBend", "hookTip", "arrowL"],
    ];

    /// <summary>
    /// Must stay below PageArt, since static fields are initialised in textual order and PageArt
    /// would still be null above it. Distinct matters because the arrows recur: the pages list 17
    /// names, of which 15 differ, and each slot should get one set of keys per animation.
    /// </summary>
    private static readonly string[] ArtSlots = PageArt.SelectMany(p => p).Distinct().ToArray();

    /// <summary>
    /// The attachment to key for a slot: its own name when the page lists it, otherwise null, which
    /// hides it. A negative page hides everything, while a page past the end of PageArt throws.
    /// </summary>
    private static string? Shows(int page, string slot) => page >= 0 && PageArt[page].Contains(slot) ? slot : null;

    /// <summary>The screen shows the art of one page, the others hidden.</summary>
    private static JsonObject Page(int page) =>
        Keys.All(ArtSlots.Select(slot => Keys.Attachment(slot, (0, Shows(page, slot)))).ToArray());

    /// <summary>
    /// Swaps the art at 0.15, exactly when the glass is brightest, so the flash covers the change.
    /// A slot on both pages, such as arrowR from page 1 to 2, has the same name in both keys and
    /// stays visible. Both key times belong to animations of length 0.3.
    /// </summary>
    private static JsonObject Turn(int from, int to) => Keys.All(
        Keys.All(ArtSlots.Select(slot => Keys.Attachment(slot, (0, Shows(from, slot)), (0.15f, Shows(to, slot)))).ToArray()),
        Keys.Colour("glass", (0, Glass), (0.15f, ScreenOn), (0.3f, Glass)));

    /// <summary>
    /// Art starts hidden and appears only through the attachment keys of Page and Turn. These go
    /// through ArtSlots, so a new piece must also be listed in PageArt under the same name or it is
    /// never shown.
    /// </summary>
    private static Prop ArtSlot(this Prop prop, string slot, ImageShape shape, object fields) => prop.Slot(slot, "art", shape, fields, shown: false);

    /// <summary>
    /// The enlarged screen: a frame that grows open and shrinks away, the art of its page (the code pad's
    /// background, or the tool a page prints, with arrows to the pages beside it), a flash as the pages
    /// turn and a red shock at a wrong code.
    /// </summary>
    private static Asset Screen()
    {
        JsonObject Grow() => Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1));
        // The last key at 0.31 takes the scale from 0.05 to nothing, which is why the closing
        // animations last 0.31 and not 0.3. Cut to 0.3 they would end with a tiny screen still
        // visible. Zero is also the scale Idle holds.
        JsonObject Shrink() => Keys.Scale("body", (0, 1, 1), (0.3f, 0.05f, 0.05f), (0.31f, 0, 0));
        // 560 / 2 - 60 = 220 from the centre. Each arrow reaches 20 to either side of that, so its
        // point lies at 240, just inside the glass, whose half width is 255.
        const float arrowX = ScreenSize / 2 - 60;
        // The art bone sits 60 above the middle, so positions in the ArtSlot calls count from
        // there, whereas the frame, glass and shock are centred on the body. The shock overlay is
        // red with a slot colour of zero alpha, so it stays invisible until its animation raises
        // the alpha.
        var prop = new Prop("atmshow", typeof(Action101.AtmScreen))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("art", "body", y: 60))
            .Slot("frame", "body", ImageShape.RoundedRectangle, new { width = ScreenSize, height = ScreenSize, radius = 30, fill = AtmBody })
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = ScreenSize - 50, height = ScreenSize - 50, radius = 16, fill = White }, color: Glass)
            .ArtSlot("pad", ImageShape.RoundedRectangle, new { width = 460, height = 460, radius = 24, fill = SteelDark, outline = Clear })
            .ArtSlot("gunGrip", ImageShape.RoundedRectangle, new { x = 50, y = -50, width = 60, height = 110, radius = 12, rotation = -15, fill = SteelDark })
            .ArtSlot("gunBarrel", ImageShape.RoundedRectangle, new { width = 280, height = 90, radius = 28, fill = LaserRed })
            .ArtSlot("gunMuzzle", ImageShape.Rectangle, new { x = -150, width = 40, height = 50, fill = Ink })
            .ArtSlot("gunLens", ImageShape.Ellipse, new { x = 50, width = 44, height = 44, fill = ScreenOn })
            .ArtSlot("screwShank", ImageShape.Rectangle, new { y = -30, width = 70, height = 180, fill = Brass })
            .ArtSlot("screwThread1", ImageShape.Rectangle, new { y = -10, width = 96, height = 14, rotation = 15, fill = MachineDark, outline = Clear })
            .ArtSlot("screwThread2", ImageShape.Rectangle, new { y = -60, width = 96, height = 14, rotation = 15, fill = MachineDark, outline = Clear })
            .ArtSlot("screwHead", ImageShape.RoundedRectangle, new { y = 80, width = 170, height = 50, radius = 14, fill = Brass })
            .ArtSlot("hookShaft", ImageShape.Rectangle, new { y = 60, width = 34, height = 130, fill = Metal })
            .ArtSlot("hookRing", ImageShape.Ellipse, new { y = 130, width = 60, height = 60, fill = Metal })
            .ArtSlot("hookBend", ImageShape.Ellipse, new { y = -40, width = 180, height = 140, fill = Clear, outline = Metal, outlineWidth = 30 })
            .ArtSlot("hookTip", ImageShape.Rectangle, new { x = 76, y = 0, width = 30, height = 60, fill = Metal })
            .ArtSlot("arrowL", ImageShape.Polygon, new { points = new[] { -arrowX - 20, 0, -arrowX + 20, 40, -arrowX + 20, -40 }, fill = White })
            .ArtSlot("arrowR", ImageShape.Polygon, new { points = new[] { arrowX + 20, 0, arrowX - 20, 40, arrowX - 20, -40 }, fill = White })
            .Slot("shock", "body", ImageShape.RoundedRectangle, new { width = ScreenSize - 50, height = ScreenSize - 50, radius = 16, fill = Red, outline = Clear }, color: WithAlpha(White, 0))
            .Anim(Action101.AtmScreen.Idle, 1, Keys.Scale("body", (0, 0, 0)));
        // p is at once the page number in PageArt and the index into Opens and Closes, so all
        // three must keep the same order: code pad, laser gun, screw, hook. Page(p) is keyed in
        // both animations, so the right art shows whichever page was up before.
        for (int p = 0; p < 4; p++)
            prop.Anim(Action101.AtmScreen.Opens[p], 0.3f, Grow(), Page(p)).Anim(Action101.AtmScreen.Closes[p], 0.31f, Shrink(), Page(p));
        // Turns exist only between neighbours and match the arrows: the laser page has no left
        // arrow, and there is no turn back to the code pad. Shock keys Page(0) because a wrong
        // code is entered on the pad. Its overlay starts at alpha 0xa0, 160 of 255, and fades out
        // while the shake dies down to 0.
        return prop
            .Anim(Action101.AtmScreen.CodeToLaser, 0.3f, slotKeys: Turn(0, 1))
            .Anim(Action101.AtmScreen.LaserToScrew, 0.3f, slotKeys: Turn(1, 2))
            .Anim(Action101.AtmScreen.ScrewToLaser, 0.3f, slotKeys: Turn(2, 1))
            .Anim(Action101.AtmScreen.ScrewToHook, 0.3f, slotKeys: Turn(2, 3))
            .Anim(Action101.AtmScreen.HookToScrew, 0.3f, slotKeys: Turn(3, 2))
            .Anim(Action101.AtmScreen.Shock, 0.4f, Keys.Move("body", (0, 0, 0), (0.1f, 14, 0), (0.2f, -14, 0), (0.3f, 8, 0), (0.4f, 0, 0)),
                Keys.All(Page(0), Keys.Colour("shock", (0, WithAlpha(White, 0xa0)), (0.4f, WithAlpha(White, 0)))))
            .Asset();
    }

    /// <summary>What the machine shows: the screw in its slot, and the laser gun or the hook in its hand.</summary>
    private static JsonObject Holds(bool screw, bool laser, bool hook) => Keys.All(
        Keys.Attachment("screw", (0, screw ? "screw" : null)), Keys.Attachment("gun", (0, laser ? "gun" : null)),
        Keys.Attachment("gunTip", (0, laser ? "gunTip" : null)), Keys.Attachment("hook", (0, hook ? "hook" : null)));

    /// <summary>
    /// The tool machine: a box with a dial and a screw slot at its side, its hand on an arm below. "open1" opens
    /// the empty claw, "open2" sends the hook out to the first character and back, "open3" aims the laser gun up.
    /// </summary>
    private static Asset Machine()
    {
        // A single key at zero, which holds the hand at its bone's place below the box.
        JsonObject Still() => Keys.Move("hand", (0, 0, 0));
        // The claw is a child of the hand, so OpenEmpty can widen the jaws by half without
        // stretching the palm. Every animation but Idle calls Holds, which keys all four
        // attachments, shown or hidden, so no tool is left over from the one before. OpenHook
        // reaches (-580, -350) at 0.7 and takes 0.9 to come back; the arm is on the body and stays
        // behind. OpenLaser ends at -35 and does not turn back, so the gun is left aimed.
        return new Prop("machine", typeof(Action101.ToolMachine))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("hand", "body", y: -190), Prop.Bone("claw", "hand"))
            .Slot("arm", "body", ImageShape.Rectangle, new { y = -120, width = 36, height = 110, fill = SteelDark })
            .Slot("case", "body", ImageShape.RoundedRectangle, new { width = MachineWidth, height = MachineHeight, radius = 20, fill = MachineBody })
            .Slot("dial", "body", ImageShape.Ellipse, new { x = 40, y = 20, width = 90, height = 90, fill = White })
            .Slot("needle", "body", ImageShape.Rectangle, new { x = 40, y = 36, width = 8, height = 36, fill = Ink, outline = Clear })
            .Slot("hole", "body", ImageShape.Ellipse, new { x = -80, y = 20, width = 70, height = 70, fill = Ink })
            .Slot("screw", "body", ImageShape.Ellipse, new { x = -80, y = 20, width = 54, height = 54, fill = Brass }, shown: false)
            .Slot("clawL", "claw", ImageShape.Polygon, new { points = new[] { -10, 20, -60, -10, -40, -60, -20, -20 }, fill = SteelDark })
            .Slot("clawR", "claw", ImageShape.Polygon, new { points = new[] { 10, 20, 60, -10, 40, -60, 20, -20 }, fill = SteelDark })
            .Slot("palm", "hand", ImageShape.RoundedRectangle, new { width = 90, height = 50, radius = 12, fill = Steel })
            .Slot("gun", "hand", ImageShape.RoundedRectangle, new { y = -40, width = 130, height = 44, radius = 12, fill = LaserRed }, shown: false)
            .Slot("gunTip", "hand", ImageShape.Rectangle, new { x = -80, y = -40, width = 30, height = 20, fill = Ink }, shown: false)
            .Slot("hook", "hand", ImageShape.Ellipse, new { y = -60, width = 80, height = 80, fill = Clear, outline = Metal, outlineWidth = 14 }, shown: false)
            .Anim(Action101.ToolMachine.Idle, 1, Still())
            .Anim(Action101.ToolMachine.HoldLaser, 0.3f, Still(), Holds(true, true, false))
            .Anim(Action101.ToolMachine.HoldLaserNoScrew, 0.3f, Still(), Holds(false, true, false))
            .Anim(Action101.ToolMachine.HoldHook, 0.3f, Still(), Holds(true, false, true))
            .Anim(Action101.ToolMachine.HoldHookNoScrew, 0.3f, Still(), Holds(false, false, true))
            .Anim(Action101.ToolMachine.Install, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, 3), (0.4f, 0)), Holds(true, false, false))
            .Anim(Action101.ToolMachine.InstallWithHook, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, 3), (0.4f, 0)), Holds(true, false, true))
            .Anim(Action101.ToolMachine.InstallWithLaser, 0.4f, Keys.Rotate("body", (0, 0), (0.2f, 3), (0.4f, 0)), Holds(true, true, false))
            .Anim(Action101.ToolMachine.OpenEmpty, 0.6f, Keys.Scale("claw", (0, 1, 1), (0.3f, 1.5f, 1), (0.6f, 1, 1)), Holds(true, false, false))
            .Anim(Action101.ToolMachine.OpenHook, 1.6f, Keys.Move("hand", (0, 0, 0), (0.7f, GrabX, GrabY), (1.6f, 0, 0)), Holds(true, false, true))
            .Anim(Action101.ToolMachine.OpenLaser, 0.6f, Keys.Rotate("hand", (0, 0), (0.6f, -35)), Holds(true, true, false))
            .Asset();
    }

    /// <summary>
    /// On presses the cap down by 14 within 0.1 and Off starts from that same -14, so the two
    /// depths must be changed together. The base is on the body and doesn't move with the cap.
    /// </summary>
    private static Asset MachineButton() => new Prop("swichmagnet", typeof(Action101.MachineSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cap", "body", y: 20))
        .Slot("base", "body", ImageShape.RoundedRectangle, new { width = 130, height = 50, radius = 10, fill = SteelDark })
        .Slot("cap", "cap", ImageShape.Ellipse, new { width = 100, height = 60, fill = Red })
        .Anim(Action101.MachineSwitch.Idle, 1)
        .Anim(Action101.MachineSwitch.On, 0.2f, Keys.Move("cap", (0, 0, 0), (0.1f, 0, -14)))
        .Anim(Action101.MachineSwitch.Off, 0.2f, Keys.Move("cap", (0, 0, -14), (0.2f, 0, 0)))
        .Asset();

    /// <summary>Sparks crackling out of the empty screw slot.</summary>
    private static Asset Sparks() => new Prop("elefire", typeof(Action101.Sparks))
        .Slot("zig1", "body", ImageShape.Polygon, new { points = new[] { 0, 0, 40, 30, 20, 34, 60, 70, 10, 40, 28, 36 }, fill = Danger })
        .Slot("zig2", "body", ImageShape.Polygon, new { points = new[] { 0, 0, -40, 24, -22, 30, -66, 56, -12, 38, -30, 32 }, fill = Danger })
        .Anim(Action101.Sparks.Idle, 1)
        .Anim(Action101.Sparks.Spark, 1, Keys.Scale("body", (0, 0.6f, 0.6f), (0.1f, 1.2f, 1.2f), (0.2f, 0.7f, 0.7f), (0.3f, 1.1f, 1.1f), (1, 0.8f, 0.8f)))
        .Asset();
}
