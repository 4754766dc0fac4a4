/*
 * Builds the skeleton assets that level 107's nodes show, from simple shapes, bones and keyframes.
 * Skeletons yields them one at a time, and the two floors share the Floor helper because they
 * differ just in their names. Where a shape has to open, fold or slide, its bone is placed on the
 * edge or hinge it moves about, and the shape is offset back from there. Bone names used by
 * followers and the times at which the floors break come from Action107, and the travel distances
 * fit the heights in Level107, so a change in one place needs a check in the others.
 */
using Game.Levels;
using static Game.Levels.Action107;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 107's prop skeletons: the window's fence, the warning switch, the stop door and its lamps, the letter board, the glass tank, the lift, the lasers, the saucer and the two floors.</summary>
internal static class Level107Props
{
    /// <summary>
    /// LiftDrop is the distance between the lift's stops in Level107: -105 - (-545) = 440.
    /// SaucerRise takes the saucer from y = -450 to 1050, well above the walls, whose highest edge
    /// is at 625.
    /// </summary>
    public const float LiftDrop = 440, SaucerRise = 1500;
    /// <summary>
    /// The last two digits are the alpha, so Glass at a0 and Dome at d0 let what lies behind them
    /// show through.
    /// </summary>
    private const string Bars = "#4f5560ff", Glass = "#9fe3f0a0", Board = "#3a4a5cff", BoardEdge = "#22303dff", LaserRed = "#ff2a2aff";
    private const string Hull = "#b9c4ccff", Dome = "#8fe0ffd0", Slab = "#a39a8cff", SlabDark = "#6f675cff", Dark = "#222222ff", Hidden = "#ffffff00";

    public static IEnumerable<Asset> Skeletons()
    {
        // Each half scales about a bone on the outer edge, so shrinking to 0.2 gathers the bars at
        // the sides. The inner left bar, 45 from its bone, moves from x = -15 to -60 + 9 = -51.
        // Bars on the right have negative offsets to mirror this.
        yield return new Prop("windowfence", typeof(Action107.WindowFence))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -60), Prop.Bone("right", "body", x: 60))
            .Slot("barsL", "left", ImageShape.Rectangle, new { x = 30, width = 60, height = 150, fill = Hidden }, color: Hidden)
            .Slot("barL1", "left", ImageShape.Rectangle, new { x = 15, width = 10, height = 150, fill = Bars })
            .Slot("barL2", "left", ImageShape.Rectangle, new { x = 45, width = 10, height = 150, fill = Bars })
            .Slot("barR1", "right", ImageShape.Rectangle, new { x = -15, width = 10, height = 150, fill = Bars })
            .Slot("barR2", "right", ImageShape.Rectangle, new { x = -45, width = 10, height = 150, fill = Bars })
            .Anim(Action107.WindowFence.Idle, 1, Keys.All(Keys.Scale("left", (0, 1, 1)), Keys.Scale("right", (0, 1, 1))))
            .Anim(Action107.WindowFence.Open, 0.5f, Keys.All(Keys.Scale("left", (0, 1, 1), (0.5f, 0.2f, 1)), Keys.Scale("right", (0, 1, 1), (0.5f, 0.2f, 1))))
            .Asset();
        // The button is filled white because the slot colour tints it: over white, the red and
        // green keys appear as they are. Pressing dips the scale to 0.9 while the colour changes.
        yield return new Prop("waringswich", typeof(Action107.WarningSwitch))
            .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 100, height = 100, radius = 14, fill = Yellow })
            .Slot("button", "body", ImageShape.Circle, new { radius = 32, fill = White }, color: Red)
            .Anim(Action107.WarningSwitch.Idle, 1, null, Keys.Colour("button", (0, Red)))
            .Anim(Action107.WarningSwitch.Off, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 0.9f, 0.9f), (0.3f, 1, 1)), Keys.Colour("button", (0, Red), (0.3f, Green)))
            .Asset();
        // The lamp is grey at rest. Blink begins and ends on red, so repeating it shows no jump.
        yield return new Prop("stopdoorlight", typeof(Action107.StopDoorLight))
            .Slot("lamp", "body", ImageShape.Circle, new { radius = 16, fill = White }, color: Metal)
            .Anim(Action107.StopDoorLight.Idle, 1, null, Keys.Colour("lamp", (0, Metal)))
            .Anim(Action107.StopDoorLight.Blink, 0.6f, null, Keys.Colour("lamp", (0, Red), (0.3f, Yellow), (0.6f, Red)))
            .Asset();
        // The body bone is at the shutter's top edge, so scaling its height makes it come down
        // from above. Idle keeps 0.08 of 230, a strip of about 18 units, and Shut starts from that
        // same height.
        yield return new Prop("stopdoor", typeof(Action107.StopDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 115))
            .Slot("shutter", "body", ImageShape.Rectangle, new { y = -115, width = 110, height = 230, fill = Metal })
            .Slot("stripe", "body", ImageShape.Rectangle, new { y = -200, width = 110, height = 24, fill = Yellow })
            .Anim(Action107.StopDoor.Idle, 1, Keys.Scale("body", (0, 1, 0.08f)))
            .Anim(Action107.StopDoor.Shut, 0.6f, Keys.Scale("body", (0, 1, 0.08f), (0.6f, 1, 1)))
            .Asset();
        // Idle and Close end at scale 0, which hides the panel, while Open starts at 0.1 and grows
        // to full size. The edge's 960 by 620 must match the board nodes in Level107, which are
        // laid over it.
        yield return new Prop("password", typeof(Action107.Panel))
            .Slot("edge", "body", ImageShape.RoundedRectangle, new { width = 960, height = 620, radius = 30, fill = BoardEdge })
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 920, height = 580, radius = 24, fill = Board })
            .Anim(Action107.Panel.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action107.Panel.Open, 0.3f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.3f, 1, 1)))
            .Anim(Action107.Panel.Close, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0, 0)))
            .Asset();
        // At 0.04 of its height, 12 of 300 units of glass remain below the top.
        yield return new Prop("glasstank", typeof(Action107.Tank))
            // The glass rolls up into the tank's top like a shutter.
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("glass", "body", y: 150))
            .Slot("pane", "glass", ImageShape.Rectangle, new { y = -150, width = 200, height = 300, fill = Glass })
            .Slot("shine", "glass", ImageShape.Rectangle, new { x = -60, y = -150, width = 14, height = 260, fill = WithAlpha(White, 0x90) })
            .Anim(Action107.Tank.Idle, 1, Keys.Scale("glass", (0, 1, 1)))
            .Anim(Action107.Tank.Open, 1, Keys.Scale("glass", (0, 1, 1), (1, 1, 0.04f)))
            .Asset();
        // Move keys are offsets from a bone's rest position. The platform rests at -440, the
        // hangar, so offset 0 is the foot and LiftDrop is the lab floor: Idle leaves it at the
        // foot, Up ends at the top, and Down starts there. The deck's upper face lies on the bone,
        // so a follower is level with the surface.
        yield return new Prop("lift", typeof(Action107.Lift))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone(LiftPlatformBone, "body", y: -LiftDrop))
            .Slot("deck", LiftPlatformBone, ImageShape.Rectangle, new { y = -8, width = 160, height = 16, fill = Dark })
            .Slot("rail", LiftPlatformBone, ImageShape.Rectangle, new { y = 40, width = 160, height = 8, fill = Yellow })
            .Anim(Action107.Lift.Idle, 1, Keys.Move(LiftPlatformBone, (0, 0, 0)))
            .Anim(Action107.Lift.Up, 0.4f, Keys.Move(LiftPlatformBone, (0, 0, 0), (0.4f, 0, LiftDrop)))
            .Anim(Action107.Lift.Down, 2.4f, Keys.Move(LiftPlatformBone, (0, 0, LiftDrop), (2.4f, 0, 0)))
            .Asset();
        // The glow is wider than the beam and partly transparent, giving a soft edge. Off takes
        // the height to 0 and keeps the width, so the beam shrinks away along its length.
        yield return new Prop("line", typeof(Action107.Laser))
            .Slot("beam", "body", ImageShape.Rectangle, new { width = 10, height = 230, fill = LaserRed })
            .Slot("glow", "body", ImageShape.Rectangle, new { width = 26, height = 230, fill = WithAlpha(LaserRed, 0x50) })
            .Anim(Action107.Laser.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action107.Laser.Off, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 1, 0)))
            .Asset();
        // The door is a child of the body bone, so it travels with the saucer. TakeOff starts with
        // the door at 80 degrees, where OpenDoor leaves it, and closes it in 0.3 seconds. After
        // hovering, the body passes 490 and 780 at the two break delays: from y = -450 that is 40
        // and 330, the heights of the middle and top floors. Those delays must lie between 3.4 and
        // 4.8, middle floor first.
        yield return new Prop("ufo", typeof(Action107.Saucer))
            .Bones(Prop.Bone("root"), Prop.Bone(SaucerBodyBone, "root"), Prop.Bone("door", SaucerBodyBone, x: -120, y: -20))
            .Slot("dome", SaucerBodyBone, ImageShape.Ellipse, new { y = 40, width = 190, height = 130, fill = Dome })
            .Slot("hull", SaucerBodyBone, ImageShape.Ellipse, new { width = 380, height = 110, fill = Hull })
            .Slot("rim", SaucerBodyBone, ImageShape.Ellipse, new { y = -10, width = 300, height = 30, fill = Metal })
            .Slot("lampL", SaucerBodyBone, ImageShape.Circle, new { x = -110, y = -10, radius = 10, fill = Yellow })
            .Slot("lampR", SaucerBodyBone, ImageShape.Circle, new { x = 110, y = -10, radius = 10, fill = Yellow })
            .Slot("hatch", "door", ImageShape.Rectangle, new { width = 70, height = 60, fill = SlabDark })
            .Anim(Action107.Saucer.Idle, 1, Keys.Move(SaucerBodyBone, (0, 0, 0)))
            .Anim(Action107.Saucer.OpenDoor, 0.4f, Keys.Rotate("door", (0, 0), (0.4f, 80)))
            .Anim(Action107.Saucer.TakeOff, 4.8f, Keys.All(
                Keys.Rotate("door", (0, 80), (0.3f, 0)),
                Keys.Move(SaucerBodyBone, (0, 0, 0), (1.2f, 0, 40), (2.4f, 0, 20), (3.4f, 0, 70),
                    (Action107.FloorMidBrokenDelay, 0, 490), (Action107.FloorTopBrokenDelay, 0, 780), (4.8f, 0, SaucerRise)),
                Keys.Rotate(SaucerBodyBone, (0, 0), (0.6f, 4), (1.2f, -4), (1.8f, 4), (2.4f, -4), (3.4f, 0))))
            .Asset();
        // The halves are 244 wide and centred at -122 and 122, so they meet at 0 and fill 488 of
        // the node's 490. When broken, each hops up by 60 or 70, then falls outwards while turning
        // the opposite way to the other; the slightly different figures keep the burst from
        // looking mirrored.
        yield return Floor("floormid", typeof(Action107.MiddleFloor), Action107.MiddleFloor.Idle, Action107.MiddleFloor.Break);
        yield return Floor("floortop", typeof(Action107.TopFloor), Action107.TopFloor.Idle, Action107.TopFloor.Break);
    }

    /// <summary>A floor slab in two halves that burst apart and drop.</summary>
    private static Asset Floor(string name, Type names, string idle, string broken) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -122), Prop.Bone("right", "body", x: 122))
        .Slot("slabL", "left", ImageShape.Rectangle, new { width = 244, height = 30, fill = Slab })
        .Slot("edgeL", "left", ImageShape.Rectangle, new { y = -18, width = 244, height = 8, fill = SlabDark })
        .Slot("slabR", "right", ImageShape.Rectangle, new { width = 244, height = 30, fill = Slab })
        .Slot("edgeR", "right", ImageShape.Rectangle, new { y = -18, width = 244, height = 8, fill = SlabDark })
        .Anim(idle, 1, Keys.All(Keys.Move("left", (0, 0, 0)), Keys.Move("right", (0, 0, 0))))
        .Anim(broken, 0.8f, Keys.All(
            Keys.Move("left", (0, 0, 0), (0.2f, -40, 60), (0.8f, -120, -260)), Keys.Rotate("left", (0, 0), (0.8f, 50)),
            Keys.Move("right", (0, 0, 0), (0.2f, 40, 70), (0.8f, 130, -240)), Keys.Rotate("right", (0, 0), (0.8f, -45))))
        .Asset();
}
