/*
 * Builds the skeleton assets that level 97's props are drawn and animated with. A private method
 * per prop chains bones, coloured shapes and keyed animations onto a Prop and ends by turning it
 * into an Asset, and Skeletons hands them out one after another. Animation names come from the
 * nested types of Action97, so the builder and the game code use the same names. Several
 * animations start in the pose where another one ends, so their key values have to be changed
 * together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 97: the rig, the drill in the tank, the press button, the two tanks' oil, the car, the cloth, the light, the wrench and the valve.</summary>
public static class Level97Props
{
    /// <summary>
    /// Lamp has two uses: the resting tint of the signal light and the fill of the press button's
    /// box, so changing it recolours both.
    /// </summary>
    public const string Oil = "#3e2723ff", OilShine = "#6d4c41ff", RigRed = "#c0392bff", CarBlue = "#3f7fbfff", Tarp = "#8d9c4bff", Lamp = "#5d6d7eff", Bright = "#4caf50ff";
    /// <summary>
    /// The cloth and its fold go from Shown to Hidden between 0.4 and 0.7 seconds. Both are white,
    /// so only the alpha changes along the way.
    /// </summary>
    private static readonly string Shown = WithAlpha(White, 0xff), Hidden = WithAlpha(White, 0);
    /// <summary>
    /// RigHeight is cast to int for the leg polygons, so a fractional height would be cut off there
    /// but not in the rod. DrillDepth is both the end of the rod's drilling move and its held
    /// position during the jack-up.
    /// </summary>
    public const float RigHeight = 520, DrillDepth = 230, SmallTankWidth = 200, SmallTankHeight = 300, BigTankWidth = 220, BigTankHeight = 380;
    /// <summary>
    /// The lid's bone sits at CarHeight + 50 = 180, just above the box, whose top is at 175. A new
    /// height carries the body, box and lid along, but the wheels stay at y = 24.
    /// </summary>
    public const float CarWidth = 320, CarHeight = 130, CarTravel = 1200;

    /// <summary>
    /// Runs lazily: a prop is built only when the caller reaches it, and a second enumeration
    /// builds them all again.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The rod hangs from the body bone, so the jack-up lifts it too: held at -230 while the
        // body ends at 160, it finishes 70 below its starting height. Without that single rod key
        // it would not stay drilled down.
        yield return Machine();
        // The spin is faked by flipping the x scale between 1 and -1, twice in 0.8 seconds. It
        // ends at 1, where it began, so it can repeat without a jump.
        yield return Drill();
        // Idle doubles as the release: it starts with the cap at -14, where Pressed leaves it, and
        // lets it rise to 0 in 0.1 seconds.
        yield return Button();
        // Each tuple is an animation name with its start and end level. Idle uses the same level
        // twice, which holds the oil still at two thirds.
        yield return Level(typeof(Action97.SmallOil), "smalloil", SmallTankWidth, SmallTankHeight,
            (Action97.SmallOil.Idle, 2, 2), (Action97.SmallOil.TwoToOne, 2, 1), (Action97.SmallOil.OneToTwo, 1, 2), (Action97.SmallOil.TwoToThree, 2, 3));
        // The big tank rests full at level 3 and has a single move, down to level 2.
        yield return Level(typeof(Action97.BigOil), "bigoil", BigTankWidth, BigTankHeight, (Action97.BigOil.Idle, 3, 3), (Action97.BigOil.ThreeToTwo, 3, 2));
        // Move repeats the last lid keys of Open (-60, 20 and 70 degrees) as single keys, so the
        // lid stays open while the body drives 1200 units in two seconds. Change both together.
        yield return Car();
        // The fold is a slot of its own and needs its own colour keys; without them it would stay
        // visible after the cloth had faded.
        yield return Cloth();
        // The lamp's picture is white and gets its colour from the slot, which lets Green recolour
        // it by keys. The alpha dips to 0xa0 halfway and returns, giving a pulse that joins up
        // when repeated.
        yield return Light();
        // Turns to 60 degrees, snaps back within 0.1 seconds to take a new grip, then turns again
        // and ends at 90.
        yield return Wrench();
        // Three quarter turns bring the crossed spokes back to how they looked at the start, so
        // the end pose matches the idle one.
        yield return Valve();
    }

    /// <summary>The rig from its foot on the small tank: two legs, a beam, the rod that drills down, and the jack-up that throws it all up.</summary>
    private static Asset Machine() => new Prop("machine", typeof(Action97.Machine))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("rod", "body"))
        .Slot("rod", "rod", ImageShape.Rectangle, new { y = RigHeight / 2, width = 24, height = RigHeight - 40, fill = Metal })
        .Slot("bit", "rod", ImageShape.Polygon, new { points = new[] { -20, 40, 20, 40, 0, 0 }, fill = Metal })
        .Slot("legL", "body", ImageShape.Polygon, new { points = new[] { -110, 0, -80, 0, -10, (int)RigHeight, -30, (int)RigHeight }, fill = RigRed })
        .Slot("legR", "body", ImageShape.Polygon, new { points = new[] { 80, 0, 110, 0, 30, (int)RigHeight, 10, (int)RigHeight }, fill = RigRed })
        .Slot("beam", "body", ImageShape.Rectangle, new { y = RigHeight / 2, width = 150, height = 16, fill = RigRed })
        .Slot("top", "body", ImageShape.Rectangle, new { y = RigHeight, width = 90, height = 30, fill = RigRed })
        .Anim(Action97.Machine.Idle, 1)
        .Anim(Action97.Machine.Drill, Action97.DrillSeconds, Keys.Move("rod", (0, 0, 0), (Action97.DrillSeconds, 0, -DrillDepth)))
        .Anim(Action97.Machine.JackUp, 1f, Keys.All(Keys.Move("rod", (0, 0, -DrillDepth)),
            Keys.Move("body", (0, 0, 0), (0.3f, 0, 160), (0.6f, 10, 120), (1f, 0, 160)), Keys.Rotate("body", (0, 0), (0.3f, 6), (0.6f, -6), (1f, 0))))
        .Asset();

    /// <summary>The drill down in the small tank: it spins.</summary>
    private static Asset Drill() => new Prop("drill", typeof(Action97.Drill))
        .Slot("bit", "body", ImageShape.Polygon, new { points = new[] { -24, 60, 24, 60, 0, -60 }, fill = Metal })
        .Anim(Action97.Drill.Idle, 1)
        .Anim(Action97.Drill.Turn, 0.8f, Keys.Scale("body", (0, 1, 1), (0.2f, -1, 1), (0.4f, 1, 1), (0.6f, -1, 1), (0.8f, 1, 1)))
        .Asset();

    /// <summary>The press button on its box: held down, and let go.</summary>
    private static Asset Button() => new Prop("button", typeof(Action97.PressButton))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cap", "body", y: 30))
        .Slot("cap", "cap", ImageShape.Ellipse, new { width = 80, height = 44, fill = Yellow })
        .Slot("box", "body", ImageShape.RoundedRectangle, new { y = -10, width = 120, height = 70, radius = 10, fill = Lamp })
        .Anim(Action97.PressButton.Idle, 0.1f, Keys.Move("cap", (0, 0, -14), (0.1f, 0, 0)))
        .Anim(Action97.PressButton.Pressed, 0.1f, Keys.Move("cap", (0, 0, 0), (0.1f, 0, -14)))
        .Asset();

    /// <summary>A tank's oil from its floor: heights 1 to 3 are a third, two thirds and all of the tank; each move takes a second.</summary>
    private static Asset Level(Type names, string name, float width, float height, params (string Animation, int From, int To)[] moves)
    {
        // The float divisor matters: with whole numbers, levels 1 and 2 would both give 0 and the
        // tank would look empty. Level 2 gives about 0.67.
        float Scale(int level) => level / 3f;
        // Both shapes are centred at half the height, so they stand on the bone's origin and a
        // smaller y scale lowers the surface while the floor stays put. With height 300 the oil
        // spans 8 to 292; at level 1 it spans about 3 to 97.
        var prop = new Prop(name, names)
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("oil", "body", ImageShape.Rectangle, new { y = height / 2, width = width - 24, height = height - 16, fill = Oil, outline = Clear })
            .Slot("shine", "body", ImageShape.Rectangle, new { x = -width / 2 + 30, y = height / 2, width = 14, height = height - 40, fill = OilShine, outline = Clear });
        // The result of Anim is dropped, so this relies on the call adding the animation to prop
        // itself. The x scale stays 1, keeping the oil's width.
        foreach (var (animation, from, to) in moves)
            prop.Anim(animation, 1, Keys.Scale("body", (0, 1, Scale(from)), (1, 1, Scale(to))));
        return prop.Asset();
    }

    /// <summary>The car with its oil box on the roof: "open" lifts the box's lid, "move" drives it off to the right.</summary>
    private static Asset Car() => new Prop("car", typeof(Action97.Car))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -20, y: CarHeight + 50))
        .Slot("bodywork", "body", ImageShape.RoundedRectangle, new { y = CarHeight / 2 + 20, width = CarWidth, height = CarHeight - 30, radius = 20, fill = CarBlue })
        .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = 80, y = CarHeight, width = 130, height = 70, radius = 16, fill = CarBlue })
        .Slot("glass", "body", ImageShape.Rectangle, new { x = 90, y = CarHeight + 4, width = 90, height = 40, fill = Sky })
        .Slot("cap", "body", ImageShape.Rectangle, new { x = -120, y = CarHeight - 2, width = 40, height = 14, fill = Ink })
        .Slot("box", "body", ImageShape.Rectangle, new { x = -20, y = CarHeight + 20, width = 110, height = 50, fill = Wood })
        .Slot("lid", "lid", ImageShape.Rectangle, new { x = 0, width = 120, height = 14, fill = WoodDark })
        .Slot("wheelL", "body", ImageShape.Circle, new { x = -100, y = 24, radius = 30, fill = Ink })
        .Slot("wheelR", "body", ImageShape.Circle, new { x = 100, y = 24, radius = 30, fill = Ink })
        .Anim(Action97.Car.Idle, 1)
        .Anim(Action97.Car.Open, 0.3f, Keys.All(Keys.Move("lid", (0, 0, 0), (0.3f, -60, 20)), Keys.Rotate("lid", (0, 0), (0.3f, 70))))
        .Anim(Action97.Car.Move, 2f, Keys.All(Keys.Move("lid", (0, -60, 20)), Keys.Rotate("lid", (0, 70)), Keys.Move("body", (0, 0, 0), (2f, CarTravel, 0))))
        .Asset();

    /// <summary>The cloth over the pipe: "open" blows it up and away.</summary>
    private static Asset Cloth() => new Prop("cloth", typeof(Action97.Cloth))
        .Slot("cloth", "body", ImageShape.RoundedRectangle, new { width = 240, height = 110, radius = 30, fill = Tarp })
        .Slot("fold", "body", ImageShape.Rectangle, new { y = 10, width = 200, height = 10, fill = WithAlpha(Ink, 0x60), outline = Clear })
        .Anim(Action97.Cloth.Idle, 1)
        .Anim(Action97.Cloth.Open, 0.7f, Keys.All(Keys.Move("body", (0, 0, 0), (0.7f, 200, 500)), Keys.Rotate("body", (0, 0), (0.7f, 40))),
            Keys.All(Keys.Colour("cloth", (0.4f, Shown), (0.7f, Hidden)), Keys.Colour("fold", (0.4f, Shown), (0.7f, Hidden))))
        .Asset();

    /// <summary>The signal light on the rig: grey, and green once the sucking runs.</summary>
    private static Asset Light() => new Prop("light", typeof(Action97.Light))
        .Slot("housing", "body", ImageShape.RoundedRectangle, new { width = 70, height = 70, radius = 14, fill = Ink })
        .Slot("lamp", "body", ImageShape.Circle, new { radius = 24, fill = White }, color: Lamp)
        .Anim(Action97.Light.Idle, 1)
        .Anim(Action97.Light.Green, 1, slotKeys: Keys.Colour("lamp", (0, Bright), (0.5f, WithAlpha(Bright, 0xa0)), (1, Bright)))
        .Asset();

    /// <summary>The wrench as it turns the bolt.</summary>
    private static Asset Wrench() => new Prop("wrench", typeof(Action97.Wrench))
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 30, width = 110, height = 22, radius = 10, fill = Metal })
        .Slot("jaw", "body", ImageShape.Circle, new { x = -40, radius = 24, fill = Metal })
        .Anim(Action97.Wrench.Idle, 1)
        .Anim(Action97.Wrench.Turn, 1.5f, Keys.Rotate("body", (0, 0), (0.5f, 60), (0.6f, 0), (1.1f, 60), (1.5f, 90)))
        .Asset();

    /// <summary>The hand wheel on its seat: "open" turns it round.</summary>
    private static Asset Valve() => new Prop("valve", typeof(Action97.Valve))
        .Slot("rim", "body", ImageShape.Circle, new { radius = 44, fill = Red })
        .Slot("spokeH", "body", ImageShape.Rectangle, new { width = 80, height = 10, fill = Ink, outline = Clear })
        .Slot("spokeV", "body", ImageShape.Rectangle, new { width = 10, height = 80, fill = Ink, outline = Clear })
        .Anim(Action97.Valve.Idle, 1)
        .Anim(Action97.Valve.Open, 0.8f, Keys.Rotate("body", (0, 0), (0.8f, -270)))
        .Asset();
}
