/*
 * Draws the level's props as small skeletons: every builder hangs coloured shapes as slots on
 * bones and adds named animations of keyed turns, moves, scales or colours. Skeletons yields them
 * all, and Level102.Extras passes them on as assets. The animation names come from the nested
 * types of Action102, so the level's logic and the props share one set of names. Level102 also
 * takes its colours and the two sizes from here, which keeps nodes and drawings the same size.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 102: the boat's back and front, the sailfish, the octopus, the popups, the doors and switches, the stones, the fish and the scissors.</summary>
public static class Level102Props
{
    public const string Hull = "#1565c0ff", HullDark = "#0d47a1ff", Deck = "#bcaaa4ff", Cabin = "#eceff1ff", FishBlue = "#5c6bc0ff", Fin = "#283593ff",
        OctopusRed = "#d81b60ff", Parchment = "#f3e5abff", RadarGreen = "#1b5e20ff", RadarLine = "#69f0aeff", Rock = "#6d6d6dff", RockDark = "#4e4e4eff",
        Pink = "#f48fb1ff", Zap = "#ffee58ff", Blade = "#cfd8dcff";
    /// <summary>
    /// Used for the node sizes in Level102 as well as for the shapes here, so a change resizes
    /// both; the hull, the deck and the popups' close buttons are placed from them.
    /// </summary>
    public const float BoatWidth = 680, PopupSize = 520;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return BoatProp("boat", typeof(Action102.Boat), back: true);
        yield return BoatProp("boatfront", typeof(Action102.BoatFront), back: false);
        // The sailfish's tail bone is a child of its body, so on the hook the tail's 25 degrees
        // add to the body's 12. The swimming and thrashing keys end on the values they start from,
        // so they can repeat without a jump.
        yield return Sailfish();
        yield return Octopus();
        // Both popups are built by one method under the animation names of Action102.Popup, the
        // radar's screen included. Closing shrinks the panel to 0.05 by 0.3 seconds and to zero at
        // 0.31, so nothing of it is left to see.
        yield return PopupProp("popup", typeof(Action102.Popup), Parchment);
        yield return PopupProp("radar", typeof(Action102.RadarScreen), RadarGreen);
        yield return ShipDoor();
        yield return HatchSwitch();
        yield return Hatch();
        // The last number is the roll along x, negative for left. The big stone stands at x 230
        // and rolls -230, so it ends around x 0, clear of the gold, which begins at x 170. Both
        // stones use the Idle and Open names of Action102.Hatch, so changing those names changes
        // the stones' too.
        yield return Stone("stonebig", typeof(Action102.StoneBig), 220, 150, -230);
        yield return Stone("stonesmall", typeof(Action102.StoneSmall), 150, 100, -130);
        // This fish is hidden by a slot tint with zero alpha, which its idle animation leaves
        // alone. Coming out, it rises 90 while the body fades in by 0.2 seconds and the spark by
        // 0.3.
        yield return EleFish();
        yield return PinkFish();
        // Both blade bones sit at the body's origin, under the pivot, so the blades turn about the
        // rivet. Their tips rest about 19.5 degrees to either side of the level; the cut turns
        // them 20 degrees in opposite directions and brings them back at 0.3 seconds, ending in
        // the pose it began with.
        yield return Scissors();
    }

    /// <summary>
    /// Leans fully one way, half as far the other way and back to level: 4 degrees gives 0, 4, -2,
    /// 0. It lasts 0.5 seconds, the length of the slides of the boat and the view.
    /// </summary>
    private static JsonObject Sway(string bone, float degrees) => Keys.Rotate(bone, (0, 0), (0.15f, degrees), (0.35f, -degrees / 2), (0.5f, 0));

    /// <summary>The hull behind the deck (its back) or its bow rail and waterline in front; both rock as the boat moves or shakes.</summary>
    private static Asset BoatProp(string name, Type names, bool back)
    {
        // Both halves have the same two bones and, below, the same animations, so front and back
        // rock as one when the same name is played on both.
        var prop = new Prop(name, names).Bones(Prop.Bone("root"), Prop.Bone("body", "root"));
        // The points are x, y pairs: the hull is 680 wide at y 0 and narrows to -260 and 280 at y
        // -130. With the boat at y 350 its bottom is at 220, the lower edge of the water strip
        // that Level102 draws over it. Slots added later lie over earlier ones, so the window
        // comes after the cabin.
        if (back)
            prop.Slot("hull", "body", ImageShape.Polygon, new { points = new[] { -BoatWidth / 2, 0, BoatWidth / 2, 0, BoatWidth / 2 - 60, -130, -BoatWidth / 2 + 80, -130 }, fill = Hull })
                .Slot("deck", "body", ImageShape.Rectangle, new { y = 10, width = BoatWidth, height = 24, fill = Deck })
                .Slot("cabin", "body", ImageShape.RoundedRectangle, new { x = -220, y = 110, width = 180, height = 190, radius = 14, fill = Cabin })
                .Slot("window", "body", ImageShape.Ellipse, new { x = -170, y = 170, width = 40, height = 40, fill = Sky });
        else
            prop.Slot("rail", "body", ImageShape.Rectangle, new { y = -20, width = BoatWidth - 20, height = 18, fill = HullDark, outline = Clear })
                .Slot("stripe", "body", ImageShape.Rectangle, new { y = -70, width = BoatWidth - 120, height = 14, fill = White, outline = Clear });
        string c = back ? "hull" : "rail";
        // Every animation that turns the body starts and ends at 0 degrees, so one can follow
        // another without a jump. The two shakes, the two moves and the two leaning idles are
        // mirror images. The names are taken from Action102.Boat for the front skeleton too.
        return prop
            .Anim(Action102.Boat.Idle, 1)
            .Anim(Action102.Boat.IdleRight, 2, Keys.Rotate("body", (0, 0), (1, 1.5f), (2, 0)))
            .Anim(Action102.Boat.IdleLeft, 2, Keys.Rotate("body", (0, 0), (1, -1.5f), (2, 0)))
            .Anim(Action102.Boat.MoveLeft, 0.5f, Sway("body", 4))
            .Anim(Action102.Boat.MoveRight, 0.5f, Sway("body", -4))
            .Anim(Action102.Boat.Shake, 0.3f, Keys.Rotate("body", (0, 0), (0.1f, 3), (0.2f, -3), (0.3f, 0)))
            .Anim(Action102.Boat.Shake2, 0.3f, Keys.Rotate("body", (0, 0), (0.1f, -3), (0.2f, 3), (0.3f, 0)))
            .Asset();
    }

    /// <summary>A blue sailfish, its long bill to the left and its sail up; it wriggles while it swims and thrashes on the hook.</summary>
    private static Asset Sailfish() => new Prop("sailfish", typeof(Action102.Sailfish))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 90))
        .Slot("sail", "body", ImageShape.Polygon, new { points = new[] { -40, 20, 60, 20, 10, 90 }, fill = Fin })
        .Slot("tail", "tail", ImageShape.Polygon, new { points = new[] { 0, 0, 50, 40, 50, -40 }, fill = Fin })
        .Slot("fish", "body", ImageShape.Ellipse, new { width = 200, height = 70, fill = FishBlue })
        .Slot("bill", "body", ImageShape.Polygon, new { points = new[] { -95, 8, -95, -8, -160, 0 }, fill = Fin })
        .Slot("eye", "body", ImageShape.Ellipse, new { x = -60, y = 8, width = 14, height = 14, fill = Ink })
        .Anim(Action102.Sailfish.Idle, 1, Keys.Rotate("tail", (0, 0), (0.5f, 10), (1, 0)))
        .Anim(Action102.Sailfish.Run, 0.4f, Keys.Rotate("tail", (0, 15), (0.2f, -15), (0.4f, 15)))
        .Anim(Action102.Sailfish.Struggle, 0.3f, Keys.All(Keys.Rotate("body", (0, 12), (0.15f, -12), (0.3f, 12)), Keys.Rotate("tail", (0, 25), (0.15f, -25), (0.3f, 25))))
        .Asset();

    /// <summary>A red octopus on the sea floor that throws its arms up and round what falls to it.</summary>
    private static Asset Octopus()
    {
        // The arm bones sit to the left and right of the body and are its children, so lifting the
        // body takes the arms along while each turns about its own root.
        var prop = new Prop("octopus", typeof(Action102.Octopus)).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("armL", "body", x: -60, y: 20), Prop.Bone("armR", "body", x: 60, y: 20));
        prop.Slot("legL", "armL", ImageShape.RoundedRectangle, new { x = -40, width = 110, height = 30, radius = 14, fill = OctopusRed })
            .Slot("legR", "armR", ImageShape.RoundedRectangle, new { x = 40, width = 110, height = 30, radius = 14, fill = OctopusRed })
            .Slot("head", "body", ImageShape.Ellipse, new { y = 70, width = 170, height = 150, fill = OctopusRed })
            .Slot("eyeL", "body", ImageShape.Ellipse, new { x = -35, y = 80, width = 26, height = 34, fill = White })
            .Slot("eyeR", "body", ImageShape.Ellipse, new { x = 35, y = 80, width = 26, height = 34, fill = White });
        // The idle returns to rest and can repeat. The attack does not: the arms swing up to 80
        // degrees at 0.3 seconds and ease to 60 while the body drops from 40 to 20, so it ends
        // with the arms still raised. The arms need opposite signs because they point in opposite
        // directions.
        return prop
            .Anim(Action102.Octopus.Idle, 2, Keys.All(Keys.Rotate("armL", (0, 0), (1, -10), (2, 0)), Keys.Rotate("armR", (0, 0), (1, 10), (2, 0))))
            .Anim(Action102.Octopus.Attack, 1.2f, Keys.All(Keys.Rotate("armL", (0, 0), (0.3f, -80), (1.2f, -60)), Keys.Rotate("armR", (0, 0), (0.3f, 80), (1.2f, 60)),
                Keys.Move("body", (0, 0, 0), (0.3f, 0, 40), (1.2f, 0, 20))))
            .Asset();
    }

    /// <summary>A popup's panel: it grows open and shrinks away.</summary>
    private static Asset PopupProp(string name, Type names, string fill) => new Prop(name, names)
        .Slot("panel", "body", ImageShape.RoundedRectangle, new { width = PopupSize, height = PopupSize, radius = 30, fill })
        .Anim(Action102.Popup.Idle, 1)
        .Anim(Action102.Popup.Open, 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)))
        .Anim(Action102.Popup.Close, 0.31f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.05f, 0.05f), (0.31f, 0, 0)))
        .Asset();

    /// <summary>
    /// The leaf's bone is at the left edge, x -55, and the leaf is drawn 55 to its right, so
    /// scaling the bone folds the door towards that edge. At 0.1 the 110 wide leaf is a strip of
    /// 11, and the knob moves along from 90 to 9.
    /// </summary>
    private static Asset ShipDoor() => new Prop("shipdoor", typeof(Action102.ShipDoor))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -55))
        .Slot("leaf", "leaf", ImageShape.RoundedRectangle, new { x = 55, width = 110, height = 150, radius = 10, fill = WoodDark })
        .Slot("knob", "leaf", ImageShape.Ellipse, new { x = 90, width = 16, height = 16, fill = Yellow })
        .Anim(Action102.ShipDoor.Idle, 1)
        .Anim(Action102.ShipDoor.Open, 0.3f, Keys.Scale("leaf", (0, 1, 1), (0.3f, 0.1f, 1)))
        .Asset();

    /// <summary>
    /// The lamp is filled white and gets its colour from the slot's tint, which lets the animation
    /// key it from red to green; a coloured fill would mix with the tint.
    /// </summary>
    private static Asset HatchSwitch() => new Prop("hatchswitch", typeof(Action102.HatchSwitch))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 120, height = 80, radius = 12, fill = Metal })
        .Slot("lamp", "body", ImageShape.Ellipse, new { width = 50, height = 50, fill = White }, color: Red)
        .Anim(Action102.HatchSwitch.Idle, 1)
        .Anim(Action102.HatchSwitch.On, 0.2f, slotKeys: Keys.Colour("lamp", (0, Red), (0.2f, Green)))
        .Asset();

    /// <summary>
    /// The lid hinges at its upper edge: its bone is at y 40 and the shape hangs 40 below it.
    /// Scaled to 0.1 in height, the lid shrinks from 80 to a strip of 8 at the top and uncovers the
    /// dark hole.
    /// </summary>
    private static Asset Hatch() => new Prop("hatch", typeof(Action102.Hatch))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", y: 40))
        .Slot("hole", "body", ImageShape.RoundedRectangle, new { width = 110, height = 80, radius = 10, fill = Ink })
        .Slot("lid", "lid", ImageShape.RoundedRectangle, new { y = -40, width = 110, height = 80, radius = 10, fill = HullDark })
        .Anim(Action102.Hatch.Idle, 1)
        .Anim(Action102.Hatch.Open, 0.3f, Keys.Scale("lid", (0, 1, 1), (0.3f, 1, 0.1f)))
        .Asset();

    /// <summary>A grey rock that rolls aside (to the left) when moved.</summary>
    private static Asset Stone(string name, Type names, float width, float height, float roll) => new Prop(name, names)
        .Slot("rock", "body", ImageShape.Ellipse, new { width, height, fill = Rock })
        .Slot("shade", "body", ImageShape.Ellipse, new { y = -height / 4, width = width * 0.7f, height = height * 0.3f, fill = RockDark, outline = Clear })
        .Anim(Action102.Hatch.Idle, 1)
        .Anim(Action102.Hatch.Open, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.6f, roll, 0)), Keys.Rotate("body", (0, 0), (0.6f, 90))))
        .Asset();

    /// <summary>The electric fish: hidden in its stone until it darts up, crackling.</summary>
    private static Asset EleFish() => new Prop("elefish", typeof(Action102.EleFish))
        .Slot("fish", "body", ImageShape.Ellipse, new { width = 120, height = 50, fill = Zap }, color: WithAlpha(White, 0))
        .Slot("spark", "body", ImageShape.Polygon, new { points = new[] { -10, 30, 20, 60, 0, 60, 30, 100 }, fill = Zap }, color: WithAlpha(White, 0))
        .Anim(Action102.EleFish.Idle, 1)
        .Anim(Action102.EleFish.Out, 0.5f, Keys.Move("body", (0, 0, 0), (0.5f, 0, 90)),
            Keys.All(Keys.Colour("fish", (0, WithAlpha(White, 0)), (0.2f, WithAlpha(White, 0xff))), Keys.Colour("spark", (0, WithAlpha(White, 0)), (0.3f, WithAlpha(White, 0xff)))))
        .Asset();

    /// <summary>
    /// Faces left, with the eye at x -45 and the tail hinged at x 70. The second swim beats wider
    /// and faster than the first, 20 degrees in 0.4 seconds against 15 in 0.5, and each ends on its
    /// starting angle so that it can repeat.
    /// </summary>
    private static Asset PinkFish() => new Prop("fishpink", typeof(Action102.PinkFish))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 70))
        .Slot("tail", "tail", ImageShape.Polygon, new { points = new[] { 0, 0, 40, 30, 40, -30 }, fill = Pink })
        .Slot("fish", "body", ImageShape.Ellipse, new { width = 160, height = 110, fill = Pink })
        .Slot("eye", "body", ImageShape.Ellipse, new { x = -45, y = 15, width = 16, height = 16, fill = Ink })
        .Anim(Action102.PinkFish.Idle, 1)
        .Anim(Action102.PinkFish.Swim1, 0.5f, Keys.Rotate("tail", (0, 15), (0.25f, -15), (0.5f, 15)))
        .Anim(Action102.PinkFish.Swim2, 0.4f, Keys.Rotate("tail", (0, 20), (0.2f, -20), (0.4f, 20)))
        .Asset();

    /// <summary>A pair of open scissors: two long blades crossing at a riveted pivot, each ending in a red finger ring; the copy's blades snap shut while it cuts.</summary>
    private static Asset Scissors() => new Prop("scissors", typeof(Action102.Scissors))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("bladeA", "body"), Prop.Bone("bladeB", "body"))
        .Slot("bladeA", "bladeA", ImageShape.Polygon, new { points = new[] { -96, -34, 30, 26, 44, 6, 0, -12 }, fill = Metal })
        .Slot("edgeA", "bladeA", ImageShape.Polygon, new { points = new[] { -92, -31, 28, 22, 34, 14 }, fill = Blade, outline = Clear })
        .Slot("bladeB", "bladeB", ImageShape.Polygon, new { points = new[] { -96, 34, 30, -26, 44, -6, 0, 12 }, fill = Metal })
        .Slot("edgeB", "bladeB", ImageShape.Polygon, new { points = new[] { -92, 31, 28, -22, 34, -14 }, fill = Blade, outline = Clear })
        .Slot("ringInkA", "bladeA", ImageShape.Ellipse, new { x = 58, y = 30, width = 52, height = 42, fill = Clear, outline = Ink, outlineWidth = 14 })
        .Slot("ringInkB", "bladeB", ImageShape.Ellipse, new { x = 58, y = -30, width = 52, height = 42, fill = Clear, outline = Ink, outlineWidth = 14 })
        .Slot("ringA", "bladeA", ImageShape.Ellipse, new { x = 58, y = 30, width = 50, height = 40, fill = Clear, outline = Red, outlineWidth = 10 })
        .Slot("ringB", "bladeB", ImageShape.Ellipse, new { x = 58, y = -30, width = 50, height = 40, fill = Clear, outline = Red, outlineWidth = 10 })
        .Slot("pivot", "body", ImageShape.Circle, new { radius = 8, fill = Ink })
        .Anim(Action102.Scissors.Idle, 1)
        .Anim(Action102.Scissors.Cut, 0.3f, Keys.All(Keys.Rotate("bladeA", (0, 0), (0.15f, 20), (0.3f, 0)), Keys.Rotate("bladeB", (0, 0), (0.15f, -20), (0.3f, 0))))
        .Asset();
}
