using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial4;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 4: the switch box's cover and switch, the lamp, the fan, the electric
/// chair, the chest, the shelf and the stick wedged in it, the coin pot, the iron, and the pliers' and the
/// stick's copies at work.
/// </summary>
public static class Special4Props
{
    public const string Steel = "#6f7c86ff", SteelDark = "#4a545cff", Shade = "#3f7f6bff", BulbOff = "#d9d6c8ff", Glow = "#fff3a0ff",
        Clay = "#c8643cff", ClayDark = "#9c4a2aff", Gold = "#f2c230ff", IronGrey = "#565c63ff", Spark = "#fff27aff", Leather = "#6b3f2aff",
        Blade = "#d7dde2ff", Rubber = "#d2443cff";

    /// <summary>How far the shelf rolls to the right into character 0.</summary>
    public const float ShelfSlide = 60;
    /// <summary>The shelf from its wheels: its width, its top, and the heights of its boards.</summary>
    public const float ShelfWidth = 520, ShelfTop = 470, BottomBoard = 50, MiddleBoard = 240;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return Cover();
        yield return Switch();
        yield return Lamp();
        yield return Fan();
        yield return Chair();
        yield return Chest();
        yield return Shelf();
        yield return ShelfStick();
        yield return CoinPot();
        yield return Iron();
        yield return Pliers();
        yield return Stick();
    }

    /// <summary>The switch box's door, hinged on its left edge, with a lightning sign: "action1" swings it open.</summary>
    private static Asset Cover() => new Prop("cover", typeof(S.Cover))
        .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -85))
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 85, width = 170, height = 220, radius = 12, fill = Steel })
        .Slot("bolt", "door", ImageShape.Polygon, new { x = 85, points = new[] { 10, 60, -30, -5, 0, -5, -12, -60, 30, 10, 0, 10 }, fill = Yellow })
        .Slot("knob", "door", ImageShape.Circle, new { x = 150, radius = 10, fill = SteelDark })
        .Anim(S.Cover.Idle, 1)
        .Anim(S.Cover.Open, S.AfterClickCoverDelay, Keys.Scale("door", (0, 1, 1), (S.AfterClickCoverDelay, -0.25f, 1)))
        .Asset();

    /// <summary>The lever in the switch box, pointing down while off: "on_c02" throws it up.</summary>
    private static Asset Switch() => new Prop("switch", typeof(S.ElectricSwitch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body"))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 170, radius = 10, fill = Ink })
        .Slot("lever", "lever", ImageShape.RoundedRectangle, new { y = -40, width = 24, height = 80, radius = 8, fill = Metal })
        .Slot("grip", "lever", ImageShape.Circle, new { y = -80, radius = 18, fill = Red })
        .Slot("pivot", "body", ImageShape.Circle, new { radius = 14, fill = SteelDark })
        .Anim(S.ElectricSwitch.Idle, 1)
        .Anim(S.ElectricSwitch.On, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, 180)))
        .Asset();

    /// <summary>A hanging lamp: "on" lights its bulb, "smash" knocks the shade askew and bursts the bulb.</summary>
    private static Asset Lamp() => new Prop("light", typeof(S.Light))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 60), Prop.Bone("bulb", "body"))
        .Slot("glow", "bulb", ImageShape.Circle, new { y = -90, radius = 95, fill = WithAlpha(Glow, 0x70), outline = Clear }, shown: false)
        .Slot("bulb", "bulb", ImageShape.Circle, new { y = -80, radius = 34, fill = White }, color: BulbOff)
        .Slot("shards", "bulb", ImageShape.Polygon, new { y = -70, points = new[] { -30, 0, -10, -30, 0, -5, 12, -34, 30, 0 }, fill = BulbOff }, shown: false)
        .Slot("shade", "body", ImageShape.Polygon, new { y = -40, points = new[] { -25, 40, 25, 40, 95, -40, -95, -40 }, fill = Shade })
        .Slot("cap", "body", ImageShape.RoundedRectangle, new { y = 8, width = 50, height = 24, radius = 6, fill = SteelDark })
        .Anim(S.Light.Idle, 1)
        .Anim(S.Light.On, 0.3f, null, Keys.All(Keys.Colour("bulb", (0, BulbOff), (0.3f, Glow)), Keys.Attachment("glow", (0.3f, "glow"))))
        .Anim(S.Light.Smash, 0.5f, Keys.Rotate("body", (0, 0), (0.15f, 25), (0.5f, 12)),
            Keys.All(Keys.Attachment("bulb", (0, null)), Keys.Attachment("glow", (0, null)), Keys.Attachment("shards", (0, "shards"))))
        .Asset();

    /// <summary>A wall fan: "idle" spins its blades, "tz4_charu" jolts them to a stop on the stick and shakes the fan.</summary>
    private static Asset Fan() => new Prop("fan", typeof(S.Fan))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blades", "body"))
        .Slot("motor", "body", ImageShape.Circle, new { x = 40, radius = 46, fill = SteelDark })
        .Slot("blade1", "blades", ImageShape.Ellipse, new { y = 45, width = 44, height = 90, fill = Sky })
        .Slot("blade2", "blades", ImageShape.Ellipse, new { x = -39, y = -22, width = 44, height = 90, rotation = 120, fill = Sky })
        .Slot("blade3", "blades", ImageShape.Ellipse, new { x = 39, y = -22, width = 44, height = 90, rotation = -120, fill = Sky })
        .Slot("hub", "blades", ImageShape.Circle, new { radius = 16, fill = Red })
        .Slot("guard", "body", ImageShape.Circle, new { radius = 98, fill = Clear, outline = "#4a545cff", outlineWidth = 8 })
        .Anim(S.Fan.Idle, 0.3f, Keys.Rotate("blades", (0, 0), (0.15f, -180), (0.3f, -360)))
        .Anim(S.Fan.Jammed, S.People1FallenDelay, Keys.All(Keys.Rotate("blades", (0, 0), (0.1f, -90), (0.2f, -100), (S.People1FallenDelay, -100)),
            Keys.Move("body", (0, 0, 0), (0.3f, 8, 0), (0.5f, -8, 0), (0.8f, 10, 4), (1.1f, -10, 0), (1.4f, 12, 6), (S.People1FallenDelay, 0, 0))))
        .Asset();

    /// <summary>
    /// The electric chair's front (its back is drawn behind character 2): legs, armrests with straps, and the cap on
    /// his head with its cable. "tz4_yizi" crackles on the cap; "tz4_fei" throws the cap up and off; "tz4_fei_jieshu"
    /// leaves it on the floor.
    /// </summary>
    private static Asset Chair() => new Prop("chair", typeof(S.Chair))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cap", "body", y: ChairCapY))
        .Slot("legL", "body", ImageShape.Rectangle, new { x = -70, y = 60, width = 20, height = 120, fill = WoodDark })
        .Slot("legR", "body", ImageShape.Rectangle, new { x = 70, y = 60, width = 20, height = 120, fill = WoodDark })
        .Slot("seat", "body", ImageShape.Rectangle, new { y = 120, width = 190, height = 24, fill = Wood })
        .Slot("arm", "body", ImageShape.Rectangle, new { x = -80, y = 150, width = 80, height = 18, fill = Wood })
        .Slot("strap", "body", ImageShape.Rectangle, new { x = -78, y = 150, width = 20, height = 30, fill = Leather })
        .Slot("cable", "cap", ImageShape.Rectangle, new { x = 30, y = 110, width = 10, height = 200, fill = Ink })
        .Slot("cap", "cap", ImageShape.Polygon, new { points = new[] { -55, -10, 55, -10, 40, 30, -40, 30 }, fill = Metal })
        .Slot("spark", "cap", ImageShape.Polygon, new { y = 40, points = new[] { -30, 0, -10, 14, 0, -6, 14, 18, 30, 0, 8, 6, 0, 26, -12, 4 }, fill = Spark }, shown: false)
        .Anim(S.Chair.Idle, 1)
        .Anim(S.Chair.Hum, 0.4f, null, Keys.Attachment("spark", (0, "spark"), (0.2f, null), (0.3f, "spark")))
        .Anim(S.Chair.CapFly, S.People2DeathDelay, Keys.All(Keys.Move("cap", (0, 0, 0), (0.3f, 60, 220), (S.People2DeathDelay, 140, 160)),
                Keys.Rotate("cap", (0, 0), (S.People2DeathDelay, -200))),
            Keys.All(Keys.Attachment("spark", (0, "spark")), Keys.Attachment("cable", (0, null))))
        .Anim(S.Chair.CapBack, 0.5f, Keys.All(Keys.Move("cap", (0, 140, 160), (0.5f, -150, -ChairCapY + 10)), Keys.Rotate("cap", (0, -200), (0.5f, -180))),
            Keys.All(Keys.Attachment("spark", (0, null)), Keys.Attachment("cable", (0, null))))
        .Asset();

    /// <summary>The cap's height over the chair's feet: on character 2's head.</summary>
    public const float ChairCapY = 305;

    /// <summary>The chest's front and lid, drawn over what lies in it: "open_c02" tips the lid back and lays the front down.</summary>
    private static Asset Chest() => new Prop("chest", typeof(S.Chest))
        .Bones(Prop.Bone("root"), Prop.Bone("front", "root", y: -70), Prop.Bone("lid", "root", x: -110, y: 50))
        .Slot("front", "front", ImageShape.RoundedRectangle, new { y = 60, width = 220, height = 120, radius = 8, fill = Wood })
        .Slot("band", "front", ImageShape.Rectangle, new { y = 60, width = 220, height = 16, fill = Brass })
        .Slot("lock", "front", ImageShape.Circle, new { y = 90, radius = 14, fill = Brass })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 110, y = 18, width = 228, height = 40, radius = 14, fill = WoodDark })
        .Anim(S.Chest.Idle, 1)
        .Anim(S.Chest.Open, S.ChestOpenedDelay, Keys.All(Keys.Scale("lid", (0, 1, 1), (S.ChestOpenedDelay, 1, 0.35f)),
            Keys.Move("lid", (0, 0, 0), (S.ChestOpenedDelay, 0, 8)), Keys.Scale("front", (0, 1, 1), (S.ChestOpenedDelay, 1, -0.25f))))
        .Asset();

    public const string Brass = "#d9a441ff";

    /// <summary>The metal rack on wheels, from its wheels: "2_huang" rattles it in place, "3_yidong" rolls it to the right.</summary>
    private static Asset Shelf()
    {
        const float half = ShelfWidth / 2;
        return new Prop("shelf", typeof(S.Shelf))
            .Slot("back", "body", ImageShape.Rectangle, new { y = (ShelfTop + BottomBoard) / 2, width = ShelfWidth - 20, height = ShelfTop - BottomBoard, fill = WithAlpha(SteelDark, 0x60), outline = Clear })
            .Slot("postL", "body", ImageShape.Rectangle, new { x = -half + 10, y = ShelfTop / 2 + 10, width = 20, height = ShelfTop - 10, fill = Steel })
            .Slot("postR", "body", ImageShape.Rectangle, new { x = half - 10, y = ShelfTop / 2 + 10, width = 20, height = ShelfTop - 10, fill = Steel })
            .Slot("boardBottom", "body", ImageShape.Rectangle, new { y = BottomBoard, width = ShelfWidth, height = 20, fill = Steel })
            .Slot("boardMiddle", "body", ImageShape.Rectangle, new { y = MiddleBoard, width = ShelfWidth, height = 20, fill = Steel })
            .Slot("boardTop", "body", ImageShape.Rectangle, new { y = ShelfTop - 5, width = ShelfWidth, height = 20, fill = Steel })
            .Slot("dividerTop1", "body", ImageShape.Rectangle, new { x = -82.5f, y = (MiddleBoard + ShelfTop) / 2, width = 10, height = ShelfTop - MiddleBoard, fill = Steel })
            .Slot("dividerTop2", "body", ImageShape.Rectangle, new { x = 82.5f, y = (MiddleBoard + ShelfTop) / 2, width = 10, height = ShelfTop - MiddleBoard, fill = Steel })
            .Slot("dividerLow1", "body", ImageShape.Rectangle, new { x = -137.5f, y = (BottomBoard + MiddleBoard) / 2, width = 10, height = MiddleBoard - BottomBoard, fill = Steel })
            .Slot("dividerLow2", "body", ImageShape.Rectangle, new { x = -5, y = (BottomBoard + MiddleBoard) / 2, width = 10, height = MiddleBoard - BottomBoard, fill = Steel })
            .Slot("wheelL", "body", ImageShape.Circle, new { x = -half + 40, y = 18, radius = 18, fill = Ink })
            .Slot("wheelR", "body", ImageShape.Circle, new { x = half - 40, y = 18, radius = 18, fill = Ink })
            .Anim(S.Shelf.Idle, 1)
            .Anim(S.Shelf.Shake, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 2), (0.2f, -2), (0.3f, 2), (0.4f, -2), (0.5f, 0)))
            .Anim(S.Shelf.Slide, S.ShelfConnectedDelay, Keys.Move("body", (0, 0, 0), (S.ShelfConnectedDelay, ShelfSlide, 0)))
            .Asset();
    }

    /// <summary>One wooden stick wedged upright between small slots 3 and 4, its capped ends jammed against the shelf boards and
    /// its grain running its length: "tz4_gunduan" snaps it and drops the halves (the seam's cover goes with the top half).</summary>
    private static Asset ShelfStick() => new Prop("shelfstick", typeof(S.ShelfStick))
        .Bones(Prop.Bone("root"), Prop.Bone("top", "root"), Prop.Bone("bottom", "root"))
        .Slot("top", "top", ImageShape.Rectangle, new { y = 43, width = 26, height = 86, fill = Wood })
        .Slot("bottom", "bottom", ImageShape.Rectangle, new { y = -43, width = 26, height = 86, fill = Wood })
        .Slot("seam", "top", ImageShape.Rectangle, new { width = 24, height = 8, fill = Wood, outline = Clear })
        .Slot("grainTop", "top", ImageShape.Rectangle, new { x = -5, y = 40, width = 3, height = 70, fill = WoodDark, outline = Clear })
        .Slot("grainTop2", "top", ImageShape.Rectangle, new { x = 6, y = 48, width = 3, height = 50, fill = WoodDark, outline = Clear })
        .Slot("grainBottom", "bottom", ImageShape.Rectangle, new { x = -5, y = -40, width = 3, height = 70, fill = WoodDark, outline = Clear })
        .Slot("grainBottom2", "bottom", ImageShape.Rectangle, new { x = 6, y = -34, width = 3, height = 50, fill = WoodDark, outline = Clear })
        .Slot("capTop", "top", ImageShape.RoundedRectangle, new { y = 86, width = 36, height = 12, radius = 5, fill = WoodDark })
        .Slot("capBottom", "bottom", ImageShape.RoundedRectangle, new { y = -86, width = 36, height = 12, radius = 5, fill = WoodDark })
        .Anim(S.ShelfStick.Idle, 1)
        .Anim(S.ShelfStick.Cut, S.CanClickStickDelay, Keys.All(Keys.Rotate("top", (0, 0), (S.CanClickStickDelay, 70)),
            Keys.Move("top", (0, 0, 0), (S.CanClickStickDelay, 20, -70)), Keys.Rotate("bottom", (0, 0), (S.CanClickStickDelay, -20))))
        .Asset();

    /// <summary>A clay money pot with its slot: "action" drops the coin in.</summary>
    private static Asset CoinPot() => new Prop("coinpot", typeof(S.CoinPot))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("coin", "body", y: 90))
        .Slot("belly", "body", ImageShape.Ellipse, new { width = 110, height = 90, fill = Clay })
        .Slot("neck", "body", ImageShape.RoundedRectangle, new { y = 42, width = 60, height = 20, radius = 6, fill = ClayDark })
        .Slot("slit", "body", ImageShape.Rectangle, new { y = 52, width = 34, height = 6, fill = Ink, outline = Clear })
        .Slot("coin", "coin", ImageShape.Circle, new { radius = 16, fill = Gold }, shown: false)
        .Anim(S.CoinPot.Idle, 1)
        .Anim(S.CoinPot.Coin, 0.5f, Keys.Move("coin", (0, 0, 0), (0.4f, 0, -40)), Keys.Attachment("coin", (0, "coin"), (0.4f, null)))
        .Asset();

    /// <summary>
    /// An iron weight. "2_zhuang1" runs one stick through it, a long bar lying flat; "4_zhuang2" stands it on two
    /// sticks, a little stool. The level moves the skeleton off its item's centre for each, so each pose draws its
    /// picture back onto the item's rectangle.
    /// </summary>
    private static Asset Iron()
    {
        var one = (x: -S.IronOneStickSpine.X, y: -S.IronOneStickSpine.Y);
        var two = (x: -S.IronTwoSticksSpine.X, y: -S.IronTwoSticksSpine.Y);
        return new Prop("iron", typeof(S.Iron))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("weight", "body"))
            .Slot("bar", "body", ImageShape.RoundedRectangle, new { width = 178, height = 18, radius = 8, fill = Wood }, shown: false)
            .Slot("legL", "body", ImageShape.Rectangle, new { x = -26, y = -20, width = 16, height = 46, fill = Wood }, shown: false)
            .Slot("legR", "body", ImageShape.Rectangle, new { x = 26, y = -20, width = 16, height = 46, fill = Wood }, shown: false)
            .Slot("weight", "weight", ImageShape.Polygon, new { points = new[] { -55, -40, 55, -40, 40, 40, -40, 40 }, fill = IronGrey })
            .Slot("ring", "weight", ImageShape.Rectangle, new { y = 10, width = 46, height = 10, fill = Ink, outline = Clear })
            .Anim(S.Iron.Idle, 1)
            .Anim(S.Iron.OneStick, 0.3f, Keys.All(Keys.Move("body", (0, one.x, one.y)), Keys.Scale("weight", (0, 0.5f, 0.5f))),
                Keys.Attachment("bar", (0, "bar")))
            .Anim(S.Iron.TwoSticks, 0.3f, Keys.All(Keys.Move("body", (0, two.x, two.y)), Keys.Scale("weight", (0, 0.7f, 0.5f)), Keys.Move("weight", (0, 0, 22))),
                Keys.All(Keys.Attachment("legL", (0, "legL")), Keys.Attachment("legR", (0, "legR"))))
            .Asset();
    }

    /// <summary>The pliers' copy at the shelf's stick: "qianzi" closes the jaws on it.</summary>
    private static Asset Pliers() => new Prop("pliers", typeof(S.Pliers))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("jawL", "body"), Prop.Bone("jawR", "body"))
        .Slot("handleL", "jawL", ImageShape.RoundedRectangle, new { x = 45, y = 8, width = 90, height = 16, radius = 7, rotation = 8, fill = Rubber })
        .Slot("handleR", "jawR", ImageShape.RoundedRectangle, new { x = 45, y = -8, width = 90, height = 16, radius = 7, rotation = -8, fill = Rubber })
        .Slot("jawL", "jawL", ImageShape.Polygon, new { points = new[] { 0, 0, 0, 14, -50, 12, -56, 2 }, fill = Metal })
        .Slot("jawR", "jawR", ImageShape.Polygon, new { points = new[] { 0, 0, 0, -14, -50, -12, -56, -2 }, fill = Metal })
        .Slot("pin", "body", ImageShape.Circle, new { radius = 8, fill = SteelDark })
        .Anim(S.Pliers.Idle, 1)
        .Anim(S.Pliers.Cut, S.UsePliersEndDelay, Keys.All(Keys.Rotate("jawL", (0, 12), (0.4f, -4)), Keys.Rotate("jawR", (0, -12), (0.4f, 4))))
        .Asset();

    /// <summary>The stick's copy beside the lamp: "tz4_gzdaren" swings it into the lamp.</summary>
    private static Asset Stick() => new Prop("stick", typeof(S.Stick))
        .Slot("stick", "body", ImageShape.RoundedRectangle, new { width = 170, height = 24, radius = 10, fill = Wood })
        .Anim(S.Stick.Idle, 1)
        .Anim(S.Stick.Hit, S.UseStickEndDelay, Keys.All(Keys.Move("body", (0, 0, 0), (S.UseStickEndDelay * 0.6f, -90, 10), (S.UseStickEndDelay, -70, 0)),
            Keys.Rotate("body", (0, 0), (S.UseStickEndDelay * 0.6f, 20), (S.UseStickEndDelay, 10))))
        .Asset();
}
