/*
 * Builds the assets behind level 79's moving props: skeletons with their animations, three
 * position clips and four flat pictures, along with the colours shared with Level79.
 * Level79.Extras walks Skeletons, Clips and Pictures and yields the results as assets. Animation
 * names and several durations come from Action79's constants, so the script and the art change
 * together. The turning display is the involved part: a loop makes its turn animations from the
 * numbered order of the things on show.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 79's prop skeletons, clips and pictures, with the names its script plays.</summary>
internal static class Level79Props
{
    /// <summary>
    /// These colours have six digits. Skeleton fills take them so, while pictures, colour keys and
    /// scene images need ff for full alpha, appended at the point of use or by the public constants
    /// at the end of the class.
    /// </summary>
    private const string Glass = "#cfe8f2", GlassEdge = "#7fa9bd", Steel = "#8a96a0", SteelDark = "#5d6870", Towel = "#7ec8e3", TowelStripe = "#ffffff";
    private const string Fish = "#f29b4b", FishDark = "#c46f2a", Stick = "#b07a45", ArmGold = "#f4c542", ArmDark = "#b8903f", Night = "#2b2b2b";
    private const string Lit = "#5fae6b", Off = "#e2574c", Paper = "#fff8e7", Extinguisher = "#d9342b", ExtDark = "#8f1f19", Crack = "#2b2b2b";
    private const string Petal = "#f29bb5", Shade = "#f4d35e", Flame = "#f08a24", FlameCore = "#ffe14d", FlameEdge = "#e2574c", Lid = "#7d5330", Box = "#b07a45";
    /// <summary>
    /// How far the hook sinks, from -60 at rest to -310. The cable's stretch is worked out from the
    /// same number, so cable and hook stay joined when it changes.
    /// </summary>
    public const float ClawDrop = 250f;
    /// <summary>
    /// Taken from Action79, so that a turn's length and the script's time for it are one number.
    /// </summary>
    private const float LeftTurn = Action79.AfterSlideLeft, RightTurn = Action79.AfterSlideRight;

    /// <summary>
    /// The order carries meaning: a thing's number is its index plus one, so 1 is the stick, 2 the
    /// towel, 3 the fish and 4 the arm. The turn names count this way too, and Action79.ArmShow has
    /// to be the arm's number.
    /// </summary>
    private static readonly string[] ShowSlots = ["stick", "towel", "fish", "arm"];

    public static IEnumerable<Asset> Skeletons()
    {
        yield return ChestDoor();
        yield return ChestShow();
        yield return Chest2();
        yield return PriceList();
        yield return Button();
        yield return Claw();
        yield return FireItem();
        yield return Door();
        yield return Lamp();
        yield return Hammer();
        yield return Flames();
    }

    /// <summary>The showcase's glass door on its left hinge: "open" it swings aside.</summary>
    private static Asset ChestDoor() => new Prop("chestdoor", typeof(Action79.ChestDoor))
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -100))
        // Frosted glass: what stands behind it is taken only once the door is open, so it shows only faintly till then.
        .Slot("glass", "door", ImageShape.RoundedRectangle, new { x = 100, width = 200, height = 260, radius = 10, fill = WithAlpha(Glass, 0xc8), outline = GlassEdge, outlineWidth = 8 })
        .Slot("knob", "door", ImageShape.Circle, new { x = 180, radius = 10, fill = Steel })
        .Anim(Action79.ChestDoor.Idle, 1)
        .Anim(Action79.ChestDoor.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.1f, 1)))
        .Asset();

    /// <summary>The turning display: one of its four things at a time on the turntable, sliding off one way and the next sliding in.</summary>
    private static Asset ChestShow()
    {
        // Only the towel is shown from the start, so the display begins at thing 2. All four slots
        // hang on the one bone "item", so a movement is written once for whatever is on show.
        var prop = new Prop("chestshow", typeof(Action79.ChestShow))
            .Bones(Prop.Bone("root"), Prop.Bone("item", "root", y: 20))
            .Slot("stick", "item", ImageShape.RoundedRectangle, new { width = 18, height = 130, radius = 6, rotation = -20, fill = Stick }, shown: false)
            .Slot("towel", "item", ImageShape.RoundedRectangle, new { width = 110, height = 80, radius = 10, fill = Towel })
            .Slot("fish", "item", ImageShape.Ellipse, new { width = 120, height = 60, fill = Fish }, shown: false)
            .Slot("arm", "item", ImageShape.Polygon, new { fill = ArmGold, points = new[] { -15f, 60, 15, 60, 15, 0, 45, -40, 25, -55, 0, -20, -25, -55, -45, -40, -15, 0 } }, shown: false)
            .Anim(Action79.ChestShow.Idle, 1)
            .Anim(Action79.ChestShow.StickClick, 0.5f, Keys.Rotate("item", (0, 0), (0.15f, 15), (0.3f, -15), (0.5f, 0)), Shows(1, false, 0))
            .Anim(Action79.ChestShow.FishClick, 0.5f, Keys.Scale("item", (0, 1, 1), (0.15f, 1.2f, 0.8f), (0.3f, 0.9f, 1.1f), (0.5f, 1, 1)), Shows(3, false, 0))
            .Anim(Action79.ChestShow.TakeArm, 0.3f, Keys.Move("item", (0, 0, 0), (0.3f, 0, 60)), Keys.All(Shows(4, false, 0), Keys.Attachment("arm", (0, "arm"), (0.3f, null))));
        // The four things form a ring, and each pair of neighbours is listed in both directions.
        // Turns that touch the arm are made twice, with the arm and with its place empty, which
        // gives 4 + 4 * 2 = 12 animations.
        foreach (var (from, to) in new[] { (1, 2), (2, 1), (2, 3), (3, 2), (3, 4), (4, 3), (4, 1), (1, 4) })
            foreach (var taken in from == 4 || to == 4 ? new[] { false, true } : [false])
            {
                // from % 4 + 1 is the next number on the ring: 4 after 3, and 1 after 4. So 4 to 1
                // is a left turn, while 1 to 4 is a right one, because the next after 1 is 2.
                bool left = to == from % 4 + 1;
                float t = left ? LeftTurn : RightTurn, half = t / 2, off = left ? -120 : 120;
                // Half way through, the bone leaps from one side to the other within 0.01 seconds
                // just as the attachments change, so a single bone seems to carry one thing off
                // and the next one in. The keys at 0 set the old thing again, whatever played
                // before.
                prop.Anim(Action79.ChestShow.Turn(from, to, taken ? 2 : 1), t,
                    Keys.Move("item", (0, 0, 0), (half, off, 0), (half + 0.01f, -off, 0), (t, 0, 0)),
                    Keys.All([.. ShowSlots.Select((slot, i) => Keys.Attachment(slot, (0, Shown(i + 1, from, taken)), (half, Shown(i + 1, to, taken))))]));
            }
        return prop.Asset();
    }

    /// <summary>
    /// Null empties the slot. With the arm on show and taken, all four slots give null and the
    /// display stands bare; the other three things ignore armTaken.
    /// </summary>
    private static string? Shown(int thing, int at, bool armTaken) => thing == at && !(thing == Action79.ArmShow && armTaken) ? ShowSlots[thing - 1] : null;

    /// <summary>
    /// Keys all four slots, not just the visible one, so that nothing stays on show from the
    /// animation before.
    /// </summary>
    private static JsonObject Shows(int at, bool armTaken, float t) =>
        Keys.All([.. ShowSlots.Select((slot, i) => Keys.Attachment(slot, (t, Shown(i + 1, at, armTaken))))]);

    /// <summary>The second chest: a wooden box whose lid flips up.</summary>
    private static Asset Chest2() => new Prop("chest2", typeof(Action79.Chest2))
        .Bones(Prop.Bone("root"), Prop.Bone("lid", "root", x: -90, y: 50))
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 90, y = 12, width = 190, height = 30, radius = 8, fill = Lid })
        .Slot("lock", "lid", ImageShape.RoundedRectangle, new { x = 90, y = 0, width = 26, height = 20, radius = 4, fill = ArmGold })
        .Anim(Action79.Chest2.Idle, 1)
        .Anim(Action79.Chest2.Open, 0.4f, Keys.Rotate("lid", (0, 0), (0.4f, 110)))
        .Asset();

    /// <summary>The price board over the scene: it pops open and folds away.</summary>
    private static Asset PriceList() => new Prop("pricelist", typeof(Action79.PriceList))
        .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 640, height = 760, radius = 30, fill = Paper, outline = Lid, outlineWidth = 12 })
        .Anim(Action79.PriceList.Idle, 1)
        .Anim(Action79.PriceList.Open, Action79.PriceListDelay, Keys.Scale("body", (0, 0.2f, 0.2f), (0.3f, 1.04f, 1.04f), (0.4f, 1, 1)))
        .Anim(Action79.PriceList.Close, Action79.PriceListDelay, Keys.Scale("body", (0, 1, 1), (0.4f, 0.1f, 0.1f)))
        .Asset();

    /// <summary>The machine's round button: grey until the claw is in, green ("lv") when it can be pressed, red ("hong") while the claw works.</summary>
    private static Asset Button() => new Prop("button", typeof(Action79.Button))
        .Slot("base", "body", ImageShape.Circle, new { y = -6, radius = 44, fill = SteelDark })
        .Slot("cap", "body", ImageShape.Circle, new { radius = 36, fill = White }, Steel + "ff")
        .Anim(Action79.Button.Idle, 1)
        .Anim(Action79.Button.Green, 0.2f, slotKeys: Keys.Colour("cap", (0, Lit + "ff")))
        .Anim(Action79.Button.Red, 0.2f, slotKeys: Keys.Colour("cap", (0, Off + "ff")))
        .Asset();

    /// <summary>The claw on its cable: "2_zhua" it drops and closes, "4_shou" it rises back.</summary>
    private static Asset Claw()
    {
        // Hook and cable go down together until 0.6, then hold while the fingers close. The cable
        // is 60 long and hangs from its bone's origin, so a scale of 1 + 250 / 60, about 5.17,
        // makes it 310 long and takes its end to the hook at -60 - 250.
        var keysDown = Keys.All(Keys.Move("hook", (0, 0, 0), (0.6f, 0, -ClawDrop), (0.833f, 0, -ClawDrop)), Keys.Scale("cable", (0, 1, 1), (0.6f, 1, 1 + ClawDrop / 60), (0.833f, 1, 1 + ClawDrop / 60)),
            Keys.Rotate("fingerL", (0, -25), (0.6f, -25), (0.8f, 5)), Keys.Rotate("fingerR", (0, 25), (0.6f, 25), (0.8f, -5)));
        // The first keys repeat the last pose of keysDown. Change one set and the other has to
        // follow, or the claw jumps between Grab and Back. The fingers end at the same 25 degrees
        // that Idle holds.
        var keysUp = Keys.All(Keys.Move("hook", (0, 0, -ClawDrop), (0.6f, 0, 0)), Keys.Scale("cable", (0, 1, 1 + ClawDrop / 60), (0.6f, 1, 1)),
            Keys.Rotate("fingerL", (0, 5), (0.667f, -25)), Keys.Rotate("fingerR", (0, -5), (0.667f, 25)));
        // The hook bone hangs from the root and not from the cable, whose scaling would otherwise
        // stretch it. The fingers are children of the hook and so travel with it.
        return new Prop("claw", typeof(Action79.Claw))
            .Bones(Prop.Bone("root"), Prop.Bone("cable", "root"), Prop.Bone(Action79.Claw.HookBone, "root", y: -60),
                Prop.Bone("fingerL", Action79.Claw.HookBone, x: -18), Prop.Bone("fingerR", Action79.Claw.HookBone, x: 18))
            .Slot("cable", "cable", ImageShape.Rectangle, new { y = -30, width = 6, height = 60, fill = Night, outlineWidth = 0 })
            .Slot("fingerL", "fingerL", ImageShape.RoundedRectangle, new { x = -10, y = -30, width = 12, height = 60, radius = 5, fill = Steel })
            .Slot("fingerR", "fingerR", ImageShape.RoundedRectangle, new { x = 10, y = -30, width = 12, height = 60, radius = 5, fill = Steel })
            .Slot("hub", Action79.Claw.HookBone, ImageShape.RoundedRectangle, new { width = 60, height = 26, radius = 8, fill = ArmGold })
            .Anim(Action79.Claw.Idle, 1, Keys.All(Keys.Rotate("fingerL", (0, -25)), Keys.Rotate("fingerR", (0, 25))))
            .Anim(Action79.Claw.Grab, 0.833f, keysDown)
            .Anim(Action79.Claw.Back, 0.667f, keysUp)
            .Asset();
    }

    /// <summary>The red extinguisher: "damage" a crack shows, "fly" it shoots off round the shop floor, spinning.</summary>
    private static Asset FireItem() => new Prop("fireitem", typeof(Action79.FireItem))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("tank", "body", ImageShape.RoundedRectangle, new { width = 60, height = 130, radius = 20, fill = Extinguisher })
        .Slot("top", "body", ImageShape.RoundedRectangle, new { y = 75, width = 30, height = 24, radius = 6, fill = Night })
        .Slot("hose", "body", ImageShape.RoundedRectangle, new { x = 30, y = 60, width = 40, height = 10, radius = 4, fill = Night })
        .Slot("label", "body", ImageShape.RoundedRectangle, new { y = 0, width = 44, height = 40, radius = 4, fill = White })
        .Slot("crack", "body", ImageShape.Polygon, new { fill = Crack, points = new[] { -20f, 30, -5, 10, -15, -5, 5, -25, -2, -5, 8, 10 } }, shown: false)
        .Anim(Action79.FireItem.Idle, 1)
        .Anim(Action79.FireItem.Damage, 0.3f, Keys.Rotate("body", (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 0)), Keys.Attachment("crack", (0, "crack")))
        .Anim(Action79.FireItem.Fly, 2.4f, Keys.All(
                Keys.Move("body", (0, 0, 0), (0.6f, -200, 40), (1.2f, -520, 60), (1.8f, -260, 120), (2.4f, -600, 20)),
                Keys.Rotate("body", (0, 0), (0.6f, 180), (1.2f, 360), (1.8f, 540), (2.4f, 720))),
            Keys.Attachment("crack", (0, "crack")))
        .Asset();

    /// <summary>A shop door: its leaf swings open on its left hinge.</summary>
    private static Asset Door() => new Prop("door79", typeof(Action79.Door))
        .Bones(Prop.Bone("root"), Prop.Bone("leaf", "root", x: -65))
        .Slot("opening", "root", ImageShape.Rectangle, new { y = 140, width = 130, height = 280, fill = Night, outlineWidth = 0 })
        .Slot("leaf", "leaf", ImageShape.RoundedRectangle, new { x = 65, y = 140, width = 130, height = 280, radius = 6, fill = Lid })
        .Slot("handle", "leaf", ImageShape.Circle, new { x = 110, y = 130, radius = 9, fill = ArmGold })
        .Anim(Action79.Door.Idle, 1)
        .Anim(Action79.Door.Open, Action79.Level1DoorDelay, Keys.Scale("leaf", (0, 1, 1), (Action79.Level1DoorDelay, 0.15f, 1)))
        .Asset();

    /// <summary>A ceiling lamp on its cord: "Shaking" it swings.</summary>
    private static Asset Lamp() => new Prop("lamp79", typeof(Action79.Lamp))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("cord", "body", ImageShape.Rectangle, new { y = -30, width = 4, height = 60, fill = Night, outlineWidth = 0 })
        .Slot("shade", "body", ImageShape.Polygon, new { fill = Shade, points = new[] { -50f, -100, 50, -100, 20, -60, -20, -60 } })
        .Slot("bulb", "body", ImageShape.Circle, new { y = -105, radius = 14, fill = White })
        .Anim(Action79.Lamp.Idle, 1)
        .Anim(Action79.Lamp.Shaking, 1, Keys.Rotate("body", (0, 0), (0.2f, 18), (0.45f, -14), (0.7f, 8), (1, 0)))
        .Asset();

    /// <summary>The hammer's copy: "animation" it swings down at the extinguisher twice.</summary>
    private static Asset Hammer() => SharedProps.Hammer("hammer79", typeof(Action79.Hammer), Action79.Hammer.Idle, Action79.Hammer.Swing);

    private static Asset Flames() => SharedProps.Flames("flames79", typeof(Action79.Flames), Action79.Flames.Idle);

    /// <summary>The claw's swing over the glass, and the buy box's trip over the machine and back.</summary>
    public static IEnumerable<(string, JsonObject)> Clips(float swing, (float X, float Y) box, (float X, float Y) overMachine)
    {
        // The first and last keys are equal, so the loop closes without a jump. With a swing of 90
        // around the rail's 360 the claw passes from 270 to 450 and back in 4 seconds.
        yield return (Action79.ArmLoopClip, Keys.LoopingClip(Action79.ArmLoopClip, 4f,
            Keys.Curve("", "anchoredPosition.x", [(0, -swing), (2, swing), (4, -swing)])));
        // While x crosses over the whole 0.8 seconds, y climbs 80 above the goal and then sinks,
        // so the box comes down from above: from 150 up to 560 and down to 480.
        yield return (Action79.BuyBoxFlyOutClip, Keys.Clip(Action79.BuyBoxFlyOutClip, 0.8f,
            Keys.Curve("", "anchoredPosition.x", [(0, box.X), (0.8f, overMachine.X)]), Keys.Curve("", "anchoredPosition.y", [(0, box.Y), (0.4f, overMachine.Y + 80), (0.8f, overMachine.Y)])));
        // The same arc backwards. It starts at the last key of the flight out and ends at the
        // box's home, so the clips join without a jump.
        yield return (Action79.BuyBoxFlyBackClip, Keys.Clip(Action79.BuyBoxFlyBackClip, 0.8f,
            Keys.Curve("", "anchoredPosition.x", [(0, overMachine.X), (0.8f, box.X)]), Keys.Curve("", "anchoredPosition.y", [(0, overMachine.Y), (0.4f, overMachine.Y + 80), (0.8f, box.Y)])));
    }

    /// <summary>The bar's pictures and the price rows' icons, drawn at 120 × 120.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // The names after the folder are the ones that Items and the price lines cite, so a rename
        // here has to be made there too.
        yield return (folder + "arm", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 50, 70, 70, 114, ArmGold + "ff", radius: 4)
            .Shape(ImageShape.RoundedRectangle, 30, 56, 90, 76, ArmDark + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 26, 10, 40, 60, ArmGold + "ff", radius: 5)
            .Shape(ImageShape.RoundedRectangle, 80, 10, 94, 60, ArmGold + "ff", radius: 5).ToJson());
        // The head is drawn after the handle, so it covers the handle's upper end, where the two
        // overlap from 30 to 40.
        yield return (folder + "hammer", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 52, 30, 66, 114, Stick + "ff", radius: 5)
            .Shape(ImageShape.RoundedRectangle, 20, 10, 100, 40, Steel + "ff", radius: 6).ToJson());
        yield return (folder + "flower", FlowerPicture());
        yield return (folder + "towel", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 14, 26, 106, 94, Towel + "ff", radius: 10)
            .Shape(ImageShape.Rectangle, 14, 70, 106, 80, TowelStripe + "ff", outline: false).ToJson());
    }

    /// <summary>
    /// The centre is drawn last to cover the point where the four petals meet. Green comes from the
    /// palette and is used as it stands, with no ff appended.
    /// </summary>
    private static JsonObject FlowerPicture() => new VectorPicture(120, 120)
        .Shape(ImageShape.RoundedRectangle, 56, 50, 64, 114, Green, radius: 3)
        .Shape(ImageShape.Ellipse, 34, 14, 62, 42, Petal + "ff").Shape(ImageShape.Ellipse, 58, 14, 86, 42, Petal + "ff")
        .Shape(ImageShape.Ellipse, 46, 2, 74, 30, Petal + "ff").Shape(ImageShape.Ellipse, 46, 26, 74, 54, Petal + "ff")
        .Shape(ImageShape.Ellipse, 50, 18, 70, 38, Shade + "ff").ToJson();

    /// <summary>
    /// The six-digit colours above with full alpha, for Level79's nodes and toy pictures. As
    /// constants built from constants they follow any change made there.
    /// </summary>
    public const string TowelColour = Towel + "ff", StripeColour = TowelStripe + "ff", BoxColour = Box + "ff", PaperColour = Paper + "ff", FishColour = Fish + "ff", FishDarkColour = FishDark + "ff";
}
