using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special4Props;
using S = Game.Levels.ActionSpecial4;
using Step = Game.Levels.ActionSpecial4.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 4: a workshop. Top left the switch box and its cover, under it the pegboard with the pliers; the lamp
/// hangs over the metal shelf on wheels, whose cubbies hold the coin pot, the iron and the sword; the chest stands
/// on a ledge in the middle; on the right the wall fan over character 1 and the electric chair with character 2,
/// character 0 beside the shelf. Wires run from the box along the ceiling to the lamp, the fan and the chair.
/// </summary>
public sealed class Special4 : LevelBuild<S, Step>
{
    private const string A = "Action/ActionSpecial4/";
    private const float Ground = -470, Ceiling = 600, BoxX = -430, BoxY = 380, LampX = -190, LampY = 330, ShelfX = -190;
    private const float ChestX = 80, ChestY = 390, FanX = 310, FanY = 190, ChairX = 455, PegX = -405, PegY = 150;
    private const string WorkshopWall = "#d9cfb8ff", Plank = "#cbbfa4ff", Concrete = "#8d8a84ff", Cable = "#3a3a3aff", ChestInside = "#3b2a1fff";

    public override int Number => 1004;
    public override LevelFacts Facts => new(3, "character 0 by the shelf, character 1 thrown by the fan, character 2 in the chair");

    public readonly List<Person> cast =
    [
        new Person("People0", 115, Ground, 5),
        new Person("People1", 290, Ground, 9).FacingRight(),
        new Person("People2", ChairX, Ground + 20, 14),
    ];
    /// <summary>Where character 1 lands, thrown against the chair's cap.</summary>
    public readonly List<Node> movePoints = [new("FlyTo", ChairX - 30, Ground + 250, 10, 10)];

    // The switch box.
    public readonly Node electricSwitch = new Node("ElectricSwitch", BoxX, BoxY, 10, 10).With(C.Skeleton(S.ElectricSwitch.Path));
    public readonly Node switchTouch = new Node("SwitchHandle", BoxX, BoxY - 10, 130, 190)
        .With(C.Image(Touchable, outline: false), C.Input(TouchType.Swipe, Step.SlideElectricSwitch)).OnLayer("UI");
    public readonly Node cover = new Node("Cover", BoxX, BoxY, 170, 220)
        .With(C.Skeleton(S.Cover.Path, touch: true), C.Input(TouchType.Click, Step.ClickCover)).OnLayer("UI");

    // The pegboard's pliers, the lamp and the chest.
    public readonly Node pliers = new Node("Pliers", PegX, PegY, 170, 90)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetPliers, S.PliersItemId)).OnLayer("UI");
    public readonly Node light = new Node("Lamp", LampX, LampY, 10, 10).With(C.Skeleton(S.Light.Path, start: ""));
    public readonly Node lightRect = new("LampArea", LampX, LampY + 10, 220, 170);
    public readonly Node liveWire = new Node("LiveWire", LampX + 30, (LampY - 40) / 2f + 5, 90, LampY - 30).Inactive();
    public readonly Node chest = new("Chest", ChestX, ChestY, 230, 160);
    public readonly Node chestSpine = new Node("ChestFront", 0, 0, 230, 160)
        .With(C.Skeleton(S.Chest.Path, touch: true), C.Input(TouchType.Click, Step.ClickChest)).OnLayer("UI");
    public readonly Node coin = new Node("Coin", S.CoinPlace.X, S.CoinPlace.Y, 90, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.DragCoin)).OnLayer("UI");
    public readonly Node stick1 = ChestStick("Stick1", S.Stick1Place.X, S.Stick1Place.Y, Step.DragStick1);
    public readonly Node stick2 = ChestStick("Stick2", S.Stick2Place.X, S.Stick2Place.Y, Step.DragStick2);
    private readonly Node openChest = new("OpenChest", 0, 0, 10, 10);

    // The fan and the chair.
    public readonly Node fan = new Node("Fan", FanX, FanY, 10, 10).With(C.Skeleton(S.Fan.Path, start: ""));
    public readonly Node fanRect = new("FanArea", FanX, FanY, 200, 200);
    public readonly Node chair = new Node("ElectricChair", ChairX, Ground, 10, 10).With(C.Skeleton(S.Chair.Path, start: ""));
    public readonly Node electricGo = new Node("Sparks", 115, Ground + 150, 200, 320).Inactive();

    // The shelf: its cubbies follow it as it rolls.
    public readonly Node shelf = new Node("Shelf", ShelfX, Ground, ShelfWidth, ShelfTop).Standing()
        .With(C.Skeleton(S.Shelf.Path, touch: true), C.Input(TouchType.Swipe, Step.SlideShelf)).OnLayer("UI");
    private readonly Node slotsRoot = new("Slots", ShelfX, Ground, 10, 10);
    /// <summary>
    /// The lower row's height and the stick's place in the shelf. Small slot 2 lies far enough from slot 4 (once the stick
    /// is cut) that the iron with one stick, 178 long, dropped on it does not reach slot 4, and from small slot 1 that the
    /// iron as it starts does not reach that.
    /// </summary>
    private const float LowRow = 140, StickX = 135;
    public readonly List<Node> smallSlots =
    [
        new(S.SmallSlot1, -195, LowRow, 100, 150), new(S.SmallSlot2, -80, LowRow, 100, 150),
        new(S.SmallSlot3, StickX - 60, LowRow, 100, 150), new(S.SmallSlot4, StickX + 60, LowRow, 100, 150),
    ];
    public readonly List<Node> bigSlots =
    [
        new(S.BigSlot1, -165, 365, 150, 170), new(S.BigSlot2, 0, 365, 150, 170),
        new(S.BigSlot3, 165, 365, 150, 170), new(S.BigSlot4, StickX, LowRow, 230, 150),
    ];
    public readonly Node coinPot = new Node(S.CoinPotName, 0, 0, 120, 110)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.DragCoinPot)).OnLayer("UI");
    public readonly Node iron = new Node(S.IronName, 0, 0, 120, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.DragStickIron)).OnLayer("UI");
    public readonly Node sword = new Node(S.SwordName, 0, -7, 160, 60)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.DragSword)).OnLayer("UI");
    public readonly Node shelfStick = new Node("ShelfStick", StickX, LowRow, 10, 10).With(C.Skeleton(S.ShelfStick.Path));
    public readonly Node stick = new Node("FreedStick", StickX, LowRow, 70, 150)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetStick, S.StickItemId)).OnLayer("UI").Inactive();
    /// <summary>The pliers' copy works this far below its middle: at the shelf's stick.</summary>
    public readonly Node pliersRect = new("PliersTarget", ShelfX + StickX - S.PliersAtWork.X, Ground + LowRow - S.PliersAtWork.Y, 170, 250);

    public Special4()
    {
        slotsRoot.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(shelf), boneName = "body", followBoneRotation = false }));
        bigSlots[0].Add(coinPot.Add(new Node("PotSpine", 0, -5, 10, 10).With(C.Skeleton(S.CoinPot.Path))));
        bigSlots[1].Add(iron.Add(new Node("IronSpine", 0, 0, 10, 10).With(C.Skeleton(S.Iron.Path))));
        bigSlots[2].Add(sword.Add(SwordShape()));
        slotsRoot.Add(smallSlots).Add(bigSlots).Add(shelfStick, stick);
        stick.Add(new Node("Picture", 0, 0, 24, 150).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 8)));
        pliers.Add(PliersShape());
        coin.Add(new Node("Picture", 0, 0, 76, 76).Add(
            new Node("Face", 0, 0, 76, 76).With(C.Image(Gold, ImageShape.Circle)),
            new Node("Rim", 0, 0, 50, 50).With(C.Image(Clear, ImageShape.Circle))));
        chest.Add(
            new Node("Body", 0, -10, 220, 120).With(C.Image(WoodDark)),
            new Node("Inside", 0, -4, 196, 100).With(C.Image(ChestInside, outline: false)),
            new Node("CoinPlace", -70, 30, 10, 10).Add(coin),
            new Node("Stick1Place", -13, 25, 10, 10).Add(stick1),
            new Node("Stick2Place", 65, 25, 10, 10).Add(stick2),
            chestSpine);
        liveWire.Add(
            new Node("Wire", 0, 0, 8, LampY - 40).Turned(-6).With(C.Image(Cable, outline: false)),
            SparkShape("SparkLow", 10, -(LampY - 60) / 2f, 90),
            SparkShape("SparkHigh", -12, (LampY - 60) / 2f, 60));
        electricGo.Add(
            new Node("Glow", 0, 0, 200, 320).With(C.Image(WithAlpha(Glow, 0x60), ImageShape.Ellipse, outline: false)),
            SparkShape("SparkHead", -30, 90, 90), SparkShape("SparkHand", 60, 0, 70), SparkShape("SparkFoot", -50, -110, 70));
    }

    private static Node ChestStick(string name, float x, float y, Step step) => new Node(name, x, y, 60, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, step)).OnLayer("UI")
        .Add(new Node("Picture", 0, 0, 22, 120).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 8)));

    private static Node SparkShape(string name, float x, float y, float size) => new Node(name, x, y, size, size)
        .With(C.Polygon(Spark, (0.5f, 1), (0.62f, 0.62f), (1, 0.5f), (0.62f, 0.38f), (0.5f, 0), (0.38f, 0.38f), (0, 0.5f), (0.38f, 0.62f)));

    private static Node SwordShape() => new Node("Picture", 0, 0, 160, 50).Add(
        new Node("Blade", 20, 0, 110, 18).With(C.Image(Blade)),
        new Node("Tip", 80, 0, 20, 18).With(C.Polygon(Blade, (0, 0), (0, 1), (1, 0.5f))),
        new Node("Guard", -38, 0, 12, 50).With(C.Image(Brass, ImageShape.RoundedRectangle, radius: 5)),
        new Node("Hilt", -60, 0, 36, 14).With(C.Image(Leather, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Pommel", -80, 0, 18, 18).With(C.Image(Brass, ImageShape.Circle)));

    private static Node PliersShape() => new Node("Picture", 0, 0, 160, 60).Add(
        new Node("HandleTop", 35, 12, 90, 16).Turned(8).With(C.Image(Rubber, ImageShape.RoundedRectangle, radius: 7)),
        new Node("HandleBottom", 35, -12, 90, 16).Turned(-8).With(C.Image(Rubber, ImageShape.RoundedRectangle, radius: 7)),
        new Node("Jaws", -40, 0, 60, 26).With(C.Polygon(Metal, (0, 0.35f), (0, 0.65f), (1, 1), (1, 0))),
        new Node("Pin", -8, 0, 18, 18).With(C.Image(SteelDark, ImageShape.Circle)));

    /// <summary>A cable, straight from one point to another (horizontal or vertical).</summary>
    private static Node Wire(string name, float x1, float y1, float x2, float y2) =>
        new Node(name, (x1 + x2) / 2, (y1 + y2) / 2, MathF.Max(8, MathF.Abs(x2 - x1)), MathF.Max(8, MathF.Abs(y2 - y1))).With(C.Image(Cable, outline: false));

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the workshop wall with its planks, the ceiling beam and the concrete floor.
        yield return new Node("Wall", 0, 0, 1080, 1920).With(C.Image(WorkshopWall, outline: false));
        for (int i = 0; i < 5; i++)
            yield return new Node("Plank" + i, 0, -300 + i * 190, 1080, 6).With(C.Image(Plank, outline: false));
        yield return new Node("Beam", 0, Ceiling + 10, 1080, 36).With(C.Image(WoodDark));
        yield return new Node("Floor", 0, Ground - 245, 1080, 490).With(C.Image(Concrete, outline: false), C.Box(1080, 490));
        // The cables from the box along the ceiling to the lamp, the fan and the chair.
        yield return Wire("CableUp", BoxX, BoxY + 110, BoxX, Ceiling - 14);
        yield return Wire("CableCeiling", BoxX, Ceiling - 14, ChairX + 30, Ceiling - 14);
        yield return Wire("LampCord", LampX, LampY + 70, LampX, Ceiling - 14);
        yield return Wire("FanCable", FanX + 90, FanY + 10, FanX + 90, Ceiling - 14);
        yield return Wire("ChairCable", ChairX + 30, Ground + ChairCapY + 210, ChairX + 30, Ceiling - 14);
        // Middle plane: the switch box, the pegboard, the lamp, the chest on its ledge, the fan.
        yield return new Node("SwitchBox", BoxX, BoxY, 180, 230).With(C.Image(SteelDark, ImageShape.RoundedRectangle, radius: 12));
        yield return electricSwitch;
        yield return switchTouch;
        yield return cover;
        yield return new Node("Pegboard", PegX, PegY, 230, 150).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10));
        yield return new Node("Peg", PegX - 10, PegY + 40, 16, 16).With(C.Image(Ink, ImageShape.Circle));
        yield return pliers;
        yield return light;
        yield return lightRect;
        yield return new Node("Ledge", ChestX, ChestY - 92, 280, 24).With(C.Image(WoodDark));
        yield return chest;
        yield return new Node("FanBracket", FanX + 70, FanY, 60, 30).With(C.Image(SteelDark));
        yield return fan;
        yield return fanRect;
        // The shelf, its cubbies and their things, the pliers' target, the lamp's live wire once it falls.
        yield return shelf;
        yield return slotsRoot;
        yield return pliersRect;
        yield return liveWire;
        // Front plane: the chair's back, the cast, the chair's front and cap, the sparks; the open chest comes in front.
        yield return new Node("ChairBack", ChairX, Ground + 220, 180, 400).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 14));
        foreach (var p in cast) yield return p.Root;
        yield return chair;
        yield return electricGo;
        yield return openChest;
        foreach (var point in movePoints) yield return point;
    }

    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.movePoints), movePoints)
        .Set(nameof(S.coverSpine), cover)
        .Set(nameof(S.electricSwitchSpine), electricSwitch)
        .Set(nameof(S.lightSpine), light)
        .Set(nameof(S.fanSpine), fan)
        .Set(nameof(S.electricChairSpine), chair)
        .Set(nameof(S.chestSpine), chestSpine)
        .Set(nameof(S.shelfSpine), shelf)
        .Set(nameof(S.stickSpine), shelfStick)
        .Set(nameof(S.slideElectricSwitchTouch), switchTouch)
        .Set(nameof(S.pliersRect), pliersRect)
        .Set(nameof(S.fanRect), fanRect)
        .Set(nameof(S.lightRect), lightRect)
        .Set(nameof(S.coinPotItemRect), coinPot)
        .Set(nameof(S.ironItemRect), iron)
        .Set(nameof(S.smallSlotRectList), smallSlots)
        .Set(nameof(S.bigSlotRectList), bigSlots)
        .Set(nameof(S.stick), stick)
        .Set(nameof(S.electricGo), electricGo)
        .Set(nameof(S.electricGo2), liveWire)
        .Set(nameof(S.chestParent), openChest);

    // Following these rows wins: the power, the pliers and the freed stick, the stick in the fan and on the lamp, then
    // the shelf. The shelf's row comes last and the level picks it (the gate takes a listed row of its step away at a
    // swipe that only shakes the shelf); its prerequisites clear big slots 1 to 3 first, the coin pot and the iron into
    // small slots 1 and 2 (which also empties slots 3 and 4 for the sword), so it is shown only when the shelf can roll.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.ClickCover, HelpType.Click, cover, des: "open the switch box"),
        Hint(2, 2, Step.SlideElectricSwitch, HelpType.SwipeUp, switchTouch, des: "push the switch up", distance: 50),
        Hint(9, 3, Step.GetPliers, HelpType.Click, pliers, des: "take the pliers"),
        Hint(10, 4, Step.UsePliers, HelpType.Drag, itemId: S.PliersItemId, dragTo: pliersRect, des: "cut the shelf's stick"),
        Hint(11, 5, Step.GetStick, HelpType.Click, stick, des: "take the stick"),
        Hint(15, 6, Step.UseStick2, HelpType.Drag, itemId: S.StickItemId, dragTo: fanRect, des: "jam the fan with the stick"),
        Hint(14, 7, Step.UseStick, HelpType.Drag, itemId: S.StickItemId, dragTo: lightRect, des: "smash the lamp"),
        Hint(S.ShelfHelpId % 1000, HelpMgr.LevelChosenImportance, Step.SlideShelf, HelpType.SwipeRight, shelf, needPre: [5, 8, 112],
            des: "roll the shelf into him", distance: 60),
        Hint(5, HelpMgr.NeverListedImportance, Step.DragCoinPot, HelpType.Drag, dragFrom: coinPot, dragTo: smallSlots[0], des: "the coin pot into small slot 1"),
        Hint(8, HelpMgr.NeverListedImportance, Step.DragStickIron, HelpType.Drag, dragFrom: iron, dragTo: smallSlots[1], des: "the iron into small slot 2"),
        Hint(112, HelpMgr.NeverListedImportance, Step.DragSword, HelpType.Drag, dragFrom: sword, dragTo: bigSlots[3], needPre: [5, 8],
            des: "the sword into the cut-open slot"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.PliersItemId, A + "Pliers", "pliers"),
        Item(S.StickItemId, A + "Stick", "stick"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        yield return Template(A + "Pliers", BarCopy("Pliers", 170, 80, Step.UsePliers, S.PliersItemId).Add(
            new Node("PliersSpine", -15, 0, 10, 10).With(C.Skeleton(S.Pliers.Path))));
        yield return Template(A + "Stick", BarCopy("Stick", 180, 60, Step.UseStick, S.StickItemId).Add(
            new Node("StickSpine", 0, 0, 10, 10).With(C.Skeleton(S.Stick.Path))));
    }
}
