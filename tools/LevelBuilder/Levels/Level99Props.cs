/*
 * Keeps the sizes and colours that Level 99's layout shares with its skeletons, and builds those
 * skeletons. Level99.Extras runs through Skeletons(), which calls one private builder per prop;
 * each builder chains bones, slots and clips and returns the finished asset. In a clip, the tracks
 * that move bones come first and those that change slots second, with null where no bone moves.
 * The clip names, and some of the times, come from Action99, so the drawing keeps pace with the
 * play.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 99's prop skeletons: the lift's call button and doors, the gun cabinet's door, the drum panel's frame, the cold
/// box's door, the melting ice, a wall plate, the gas tank, the gun's flame and the water tower.
/// </summary>
internal static class Level99Props
{
    /// <summary>
    /// Level99 uses these same values for its nodes and touch areas, so a change here resizes the
    /// picture and its node together.
    /// </summary>
    public const float LiftWidth = 300, LiftHeight = 400, CabinetWidth = 190, CabinetHeight = 220, PanelWidth = 580, PanelHeight = 300;
    public const float BoxWidth = 200, BoxHeight = 290, TankWidth = 170, TankHeight = 240, TowerWidth = 200, LegsHeight = 420;
    /// <summary>
    /// FlameOut and FlameLow are Flame with another alpha, 00 and c0, so a flame fades without
    /// changing its hue.
    /// </summary>
    public const string LiftDoor = "#c7ccd1ff", CabinetDoor = "#5d6d7eff", Frost = "#eaf6fbff", TankRed = "#c0392bff", Flame = "#ff9f1cff", FlameOut = "#ff9f1c00", FlameLow = "#ff9f1cc0";
    public const string FlameCore = "#ffe066ff", TowerWood = "#8d6e4aff", TowerTank = "#6d8fa8ff", PanelCard = "#34495eff", Stick = "#a0703cff";
    /// <summary>
    /// For slot colours: Shown is opaque white, which leaves a slot's own fill as it is, and Hidden
    /// is fully transparent.
    /// </summary>
    private const string Hidden = "#ffffff00", Shown = "#ffffffff";
    /// <summary>How far the doors fold back: open, and held on the stick (its length across the doorway).</summary>
    private const float DoorOpen = 0.08f, DoorOnStick = 0.34f;

    public static IEnumerable<Asset> Skeletons()
    {
        // The button is filled white and coloured by its slot, so keys can turn it from red to
        // green. Its clips last as long as the lift's Open and Close, 0.333 s and 0.533 s, so
        // button and doors can run side by side.
        yield return LiftButton();
        yield return Lift();
        // The body bone sits on the door's left edge, and the slots are shifted right by half a
        // width to make up for it. Scaling in x therefore folds the door towards that edge, from
        // 190 to 11.4 wide, within the first 0.6 s of a 1 s clip.
        yield return Cabinet();
        // With no hinge bone, the card scales about its centre. It opens from 20% and closes down
        // to 5%, or 29 by 15.
        yield return Panel();
        // The door folds to its left edge in the same way as the cabinet's. The lamp has its own
        // bone under the root, so it is not squeezed along with the door; it sits 22 above the
        // box's top edge and is green at 0.2 s, before the door has finished.
        yield return ColdBox();
        // Shrinking to a tenth while sinking 35 keeps the cube on its base: its lower edge goes
        // from -40 to -39. The clip's length and its last keys share StopWaterDelay, so they
        // change together. The colour is written Palette.Ice because the plain name means this
        // method here.
        yield return Ice();
        // The plate turns 70 degrees and drops 760 within 0.533 s. Its colour is first keyed at
        // 0.4 s, so it stays solid for most of the fall and fades at the end.
        yield return Plate();
        // Pierced ends at 0 degrees, so the tank is upright again after its shiver. In Blown it
        // swells to 1.3 at 0.2 s, just as the cylinder has turned dark and the band has vanished,
        // and then flattens to 0.3 of its height.
        yield return GasTank();
        // Both slots are hidden by their own colour, so Idle needs no keys. In Fire the flame dips
        // out at 0.2 s and is back at 0.35 s while the core burns on; both fade after 0.6 s, so
        // GunFireSeconds must be greater than that to keep the keys in order.
        yield return Gun();
        yield return Tower();
    }

    /// <summary>A round call button on its plate: lit green while the lift opens, red again as it shuts.</summary>
    private static Asset LiftButton() => new Prop("liftbtn", typeof(Action99.LiftButton))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 110, height = 130, radius = 14, fill = Metal })
        .Slot("button", "body", ImageShape.Circle, new { radius = 34, fill = White }, color: Red)
        .Anim(Action99.LiftButton.Idle, 1)
        .Anim(Action99.LiftButton.Open, 0.333f, null, Keys.Colour("button", (0, Red), (0.1f, Green)))
        .Anim(Action99.LiftButton.Close, 0.533f, null, Keys.Colour("button", (0, Green), (0.4f, Red)))
        .Asset();

    /// <summary>Two door leaves hinged at the car's sides, folding back; the stick across the doorway holds them.</summary>
    private static Asset Lift()
    {
        // Gives both leaves the same keys and scales only their width. Each leaf hangs from a bone
        // at the car's side and is 150 wide when shut, so the two meet in the middle; at DoorOpen
        // each is 12 wide.
        JsonObject Doors(params (float t, float s)[] keys) => Keys.All(
            Keys.Scale("left", keys.Select(k => (k.t, k.s, 1f)).ToArray()), Keys.Scale("right", keys.Select(k => (k.t, k.s, 1f)).ToArray()));
        // Shows the stick from the clip's first moment. Its slot starts out hidden, so only the
        // clips that include this track show it.
        JsonObject StickIn() => Keys.Attachment("stick", (0, "stick"));
        // The clips join at the doors' width: Open ends where Close and Clamp begin, and Clamp
        // ends where CantClose begins and ends. Held on the stick, each leaf is 51 wide and leaves
        // a gap of 198; the stick is 300 * 0.66 + 20 = 218 long, so it reaches 10 over each leaf.
        return new Prop("lift", typeof(Action99.Lift))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -LiftWidth / 2), Prop.Bone("right", "body", x: LiftWidth / 2))
            .Slot("leftLeaf", "left", ImageShape.Rectangle, new { x = LiftWidth / 4, width = LiftWidth / 2, height = LiftHeight, fill = LiftDoor })
            .Slot("rightLeaf", "right", ImageShape.Rectangle, new { x = -LiftWidth / 4, width = LiftWidth / 2, height = LiftHeight, fill = LiftDoor })
            .Slot("stick", "body", ImageShape.RoundedRectangle, new { y = -LiftHeight / 2 + 30, width = LiftWidth * (1 - DoorOnStick) + 20, height = 30, radius = 10, fill = Stick }, shown: false)
            .Anim(Action99.Lift.Idle, 1, Doors((0, 1)))
            .Anim(Action99.Lift.Open, 0.333f, Doors((0, 1), (0.333f, DoorOpen)))
            .Anim(Action99.Lift.Close, 0.533f, Doors((0, DoorOpen), (0.533f, 1)))
            .Anim(Action99.Lift.Clamp, 1, Doors((0, DoorOpen), (0.5f, DoorOnStick)), StickIn())
            .Anim(Action99.Lift.CantClose, 0.6f, Doors((0, DoorOnStick), (0.3f, DoorOnStick - 0.04f), (0.6f, DoorOnStick)), StickIn())
            .Asset();
    }

    /// <summary>The cabinet's steel door with its lock, swinging aside on its hinge.</summary>
    private static Asset Cabinet() => new Prop("board", typeof(Action99.Board))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -CabinetWidth / 2))
        .Slot("door", "body", ImageShape.RoundedRectangle, new { x = CabinetWidth / 2, width = CabinetWidth, height = CabinetHeight, radius = 8, fill = CabinetDoor })
        .Slot("lock", "body", ImageShape.RoundedRectangle, new { x = CabinetWidth - 40, width = 44, height = 60, radius = 8, fill = Yellow })
        .Slot("keyhole", "body", ImageShape.Circle, new { x = CabinetWidth - 40, y = 6, radius = 8, fill = Ink })
        .Anim(Action99.Board.Idle, 1)
        .Anim(Action99.Board.Open, 1, Keys.Scale("body", (0, 1, 1), (0.6f, 0.06f, 1)))
        .Asset();

    /// <summary>The drum panel's card, growing open and shrinking away.</summary>
    private static Asset Panel() => new Prop("keyboard", typeof(Action99.DrumPanel))
        .Slot("card", "body", ImageShape.RoundedRectangle, new { width = PanelWidth, height = PanelHeight, radius = 28, fill = PanelCard })
        .Anim(Action99.DrumPanel.Idle, 1)
        .Anim(Action99.DrumPanel.Open, 0.367f, Keys.Scale("body", (0, 0.2f, 0.2f), (0.367f, 1, 1)))
        .Anim(Action99.DrumPanel.Close, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.05f, 0.05f)))
        .Asset();

    /// <summary>The cold box's door on its left hinge, and its lamp that lights as it opens.</summary>
    private static Asset ColdBox() => new Prop("coldbox", typeof(Action99.ColdBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root", x: -BoxWidth / 2), Prop.Bone("lamp", "root"))
        .Slot("door", "body", ImageShape.RoundedRectangle, new { x = BoxWidth / 2, width = BoxWidth, height = BoxHeight, radius = 14, fill = Frost })
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = BoxWidth - 30, width = 18, height = 90, radius = 8, fill = Metal })
        .Slot("snow", "body", ImageShape.Circle, new { x = BoxWidth / 2, y = 40, radius = 34, fill = Blue })
        .Slot("light", "lamp", ImageShape.Circle, new { y = BoxHeight / 2 + 22, radius = 16, fill = White }, color: Red)
        .Anim(Action99.ColdBox.Idle, 1)
        .Anim(Action99.ColdBox.Open, 0.333f, Keys.Scale("body", (0, 1, 1), (0.333f, 0.08f, 1)), Keys.Colour("light", (0, Red), (0.2f, Green)))
        .Asset();

    /// <summary>The ice in its holder, melting away.</summary>
    private static Asset Ice() => new Prop("ice", typeof(Action99.Ice))
        .Slot("cube", "body", ImageShape.RoundedRectangle, new { width = 100, height = 80, radius = 14, fill = Palette.Ice })
        .Slot("shine", "body", ImageShape.Rectangle, new { x = -22, y = 16, width = 16, height = 34, fill = White, outline = (string?)null })
        .Anim(Action99.Ice.Idle, 1)
        .Anim(Action99.Ice.Melt, Action99.StopWaterDelay, Keys.All(Keys.Scale("body", (0, 1, 1), (Action99.StopWaterDelay, 0.1f, 0.1f)),
            Keys.Move("body", (0, 0, 0), (Action99.StopWaterDelay, 0, -35))))
        .Asset();

    /// <summary>A wall plate screwed at its corners; swiped, it tips and drops off the wall.</summary>
    private static Asset Plate() => new Prop("plate", typeof(Action99.Plate))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 130, height = 200, radius = 10, fill = Metal })
        .Slot("screwTop", "body", ImageShape.Circle, new { y = 76, radius = 9, fill = Ink })
        .Slot("screwBottom", "body", ImageShape.Circle, new { y = -76, radius = 9, fill = Ink })
        .Anim(Action99.Plate.Idle, 1)
        .Anim(Action99.Plate.Open, 0.533f, Keys.All(Keys.Rotate("body", (0, 0), (0.533f, 70)), Keys.Move("body", (0, 0, 0), (0.533f, 0, -760))),
            Keys.Colour("plate", (0.4f, Shown), (0.533f, Hidden)))
        .Asset();

    /// <summary>A red gas cylinder with its valve: pierced it shivers, blown it bursts away.</summary>
    private static Asset GasTank() => new Prop("gastank", typeof(Action99.GasTank))
        .Slot("cylinder", "body", ImageShape.RoundedRectangle, new { width = TankWidth, height = TankHeight, radius = 60, fill = White }, color: TankRed)
        .Slot("band", "body", ImageShape.Rectangle, new { y = 20, width = TankWidth, height = 24, fill = White, outline = (string?)null }, color: Shown)
        .Slot("valve", "body", ImageShape.RoundedRectangle, new { y = TankHeight / 2 + 14, width = 50, height = 34, radius = 6, fill = Metal })
        .Anim(Action99.GasTank.Idle, 1)
        .Anim(Action99.GasTank.Pierced, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 4), (0.3f, -4), (0.45f, 3), (0.6f, 0)))
        .Anim(Action99.GasTank.Blown, 0.5f, Keys.Scale("body", (0, 1, 1), (0.2f, 1.3f, 1.3f), (0.5f, 1.1f, 0.3f)),
            Keys.All(Keys.Colour("cylinder", (0, TankRed), (0.2f, Ink)), Keys.Colour("band", (0, Shown), (0.2f, Hidden))))
        .Asset();

    /// <summary>The gun's nozzle flame, spurting while it fires.</summary>
    private static Asset Gun() => new Prop("gun", typeof(Action99.Gun))
        .Slot("flame", "body", ImageShape.Ellipse, new { x = -110, width = 120, height = 60, fill = White }, color: Hidden)
        .Slot("core", "body", ImageShape.Ellipse, new { x = -90, width = 60, height = 30, fill = FlameCore, outline = (string?)null }, color: Hidden)
        .Anim(Action99.Gun.Idle, 1)
        .Anim(Action99.Gun.Fire, Action99.GunFireSeconds, null, Keys.All(
            Keys.Colour("flame", (0, Flame), (0.2f, FlameOut), (0.35f, Flame), (0.6f, Flame), (Action99.GunFireSeconds, Hidden)),
            Keys.Colour("core", (0, Shown), (0.6f, Shown), (Action99.GunFireSeconds, Hidden))))
        .Asset();

    /// <summary>The water tower: its legs catch fire, give way, and its tank comes down at their foot.</summary>
    private static Asset Tower()
    {
        // The moment when the tank lands. The burn colour has a key at 1.6 s just before this one,
        // so the value must be greater than 1.6 for the keys to stay in order.
        const float fall = Action99.BuildFallDelay;
        // The body bone is at the legs' foot, so in the last 0.3 s before the landing they
        // collapse downwards, from 420 to 105 high. The tank has its own bone and drops 315 in
        // that time, from 300 to -15. Its lower edge, 90 further down, ends at -105, which is
        // where the flattened legs now end (-210 + 105). The clip runs 0.4 s longer to let the
        // fire fade.
        return new Prop("build", typeof(Action99.Build))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -LegsHeight / 2), Prop.Bone("tank", "root", y: LegsHeight / 2 + 90))
            .Slot("legLeft", "body", ImageShape.Rectangle, new { x = -70, y = LegsHeight / 2, width = 24, height = LegsHeight, fill = TowerWood })
            .Slot("legRight", "body", ImageShape.Rectangle, new { x = 70, y = LegsHeight / 2, width = 24, height = LegsHeight, fill = TowerWood })
            .Slot("brace", "body", ImageShape.Rectangle, new { y = LegsHeight / 2, width = 160, height = 18, rotation = 35, fill = TowerWood })
            .Slot("brace2", "body", ImageShape.Rectangle, new { y = LegsHeight / 2, width = 160, height = 18, rotation = -35, fill = TowerWood })
            .Slot("burn", "body", ImageShape.Ellipse, new { y = 70, width = 190, height = 150, fill = White }, color: Hidden)
            .Slot("tank", "tank", ImageShape.RoundedRectangle, new { width = TowerWidth, height = 180, radius = 30, fill = TowerTank })
            .Slot("roof", "tank", ImageShape.Ellipse, new { y = 96, width = TowerWidth + 20, height = 50, fill = TowerWood })
            .Anim(Action99.Build.Idle, 1)
            .Anim(Action99.Build.Fall, fall + 0.4f,
                Keys.All(Keys.Move("tank", (0, 0, 0), (fall - 0.3f, 0, 0), (fall, 0, -LegsHeight * 0.75f)), Keys.Rotate("tank", (0, 0), (fall - 0.3f, 4), (fall, 14)),
                    Keys.Scale("body", (0, 1, 1), (fall - 0.3f, 1, 1), (fall, 1.1f, 0.25f))),
                Keys.Colour("burn", (0, Hidden), (0.3f, Flame), (1, FlameLow), (1.6f, Flame), (fall, Flame), (fall + 0.4f, Hidden)))
            .Asset();
    }
}
