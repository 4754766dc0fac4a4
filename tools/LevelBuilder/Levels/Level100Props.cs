/*
 * Draws Level 100's five props as skeletons: bones, coloured shapes hung on them in slots, and
 * named clips that turn or move the bones or swap the shapes. Level100.Extras takes them from
 * Skeletons and passes them on as assets, while its scene nodes point to the skeletons by the
 * paths in Action100. Level100 also works out the knobs' colliders and the trunk's trigger from
 * the measures here, so moving a bough means checking the matching stage position there.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 100's prop skeletons: the tree (its branch sawn off to a stump, its fall to the right, the shakes that throw a
/// slider off), the start board, the saw's blade, the monkey and the snake.
/// </summary>
internal static class Level100Props
{
    /// <summary>The tree's bones stand on its foot; the trunk's top, the branch's root and the knobs in the trunk's frame.</summary>
    public const float TrunkHeight = 1000, TrunkWidth = 100, CrownY = 1140, BranchY = 700, LowerKnobY = 350, DecoyKnobY = 670, StumpX = 510, LowerKnobX = 310;
    /// <summary>
    /// Level100 imports these names with a static using, but it declares a Stump of its own, a
    /// stage position, which hides this colour there.
    /// </summary>
    public const string Bark = "#7b5234ff", BarkDark = "#5d3b22ff", Leaves = "#3f8f3aff", LeavesLight = "#5cab4aff", Stump = "#d9b48aff";
    public const string Fur = "#8a5a2bff", FurLight = "#d8b48cff", Scales = "#4f9a3aff", ScalesDark = "#2f6b24ff", BoardWood = "#c98b4aff";
    /// <summary>
    /// The tree's keys are set as fractions of these lengths, so the last key still lands on the
    /// clip's end when a length is changed.
    /// </summary>
    private const float FallSeconds = 1.2f, ShakeSeconds = 0.6f;

    public static IEnumerable<Asset> Skeletons()
    {
        yield return Tree();
        // Board and Saw hang their slots on "body" without calling Bones; Monkey and Snake list
        // "body" themselves, because an arm or a neck has to hang from it.
        yield return Board();
        // The cutting clip begins and ends at offset 0 and swings 30 units either way in between,
        // so it can follow or precede the idle pose without a jump.
        yield return Saw();
        // The arm has its own bone at (-30, 20), so both clips swing it about the shoulder while
        // the body stays still.
        yield return Monkey();
        // The strike peaks at 0.15 s and is over at 0.5 s. Level100's clip for the snake's node
        // lunges from x 110 to 80 and back at those same times, so a change of timing has to be
        // made in both.
        yield return Snake();
    }

    /// <summary>
    /// The origin is the trunk's foot, which Level100 stands at x -360. The branch's and the lower
    /// knob's x must agree with the stage: 510 is the stump's stage x of 150 less -360, and 310 is
    /// the lower knob's -50 less -360.
    /// </summary>
    private static Asset Tree()
    {
        // Negative angles turn clockwise, so the tree falls to the right. It gathers speed: 30
        // degrees in the first 0.72 s, then the other 60 in the last 0.48 s.
        JsonObject Fall() => Keys.Rotate("trunk", (0, 0), (FallSeconds * 0.6f, -30), (FallSeconds, -90));
        // The sway fades from 3 degrees to 2 and ends upright. HitFallen has keys of its own round
        // -90, because these would stand a fallen trunk up again.
        JsonObject Shake() => Keys.Rotate("trunk", (0, 0), (ShakeSeconds * 0.25f, -3), (ShakeSeconds * 0.5f, 3), (ShakeSeconds * 0.75f, -2), (ShakeSeconds, 0));
        // Swaps the branch and its leaves for the stump at time t. CutUp waits until 0.3 s of its
        // 0.4 s; the clips for a tree already sawn use 0, so they show the stump from their first
        // frame.
        JsonObject NoBranch(float t = 0) => Keys.All(Keys.Attachment("branch", (t, null)), Keys.Attachment("leavesBranch", (t, null)), Keys.Attachment("stump", (t, "stump")));
        // Every slot hangs on "trunk" or on "branch", its child, so turning one bone fells the
        // whole tree. Level100's BoneFollower looks "trunk" up by that name. The boughs run from
        // the trunk's edge to their knobs: the upper one is centred at 510 / 2 + 25 = 280 and 460
        // wide, so it spans 50 to 510.
        return new Prop("tree", typeof(Action100.Tree))
            .Bones(Prop.Bone("root"), Prop.Bone("trunk", "root"), Prop.Bone("branch", "trunk", x: StumpX, y: BranchY))
            .Slot("trunk", "trunk", ImageShape.RoundedRectangle, new { y = TrunkHeight / 2, width = TrunkWidth, height = TrunkHeight, radius = 20, fill = Bark })
            .Slot("bough", "trunk", ImageShape.RoundedRectangle, new { x = StumpX / 2 + 25, y = BranchY, width = StumpX - 50, height = 46, radius = 18, fill = Bark })
            .Slot("lowerBough", "trunk", ImageShape.RoundedRectangle, new { x = LowerKnobX / 2 + 25, y = LowerKnobY, width = LowerKnobX - 50, height = 40, radius = 16, fill = Bark })
            .Slot("lowerKnob", "trunk", ImageShape.Circle, new { x = LowerKnobX, y = LowerKnobY, radius = 62, fill = BarkDark })
            .Slot("decoyKnob", "trunk", ImageShape.Circle, new { x = TrunkWidth / 2 + 10, y = DecoyKnobY, radius = 50, fill = BarkDark })
            .Slot("branch", "branch", ImageShape.RoundedRectangle, new { x = 100, y = 20, width = 220, height = 44, radius = 18, rotation = 15, fill = Bark })
            .Slot("leavesBranch", "branch", ImageShape.Ellipse, new { x = 190, y = 70, width = 230, height = 160, fill = LeavesLight })
            .Slot("stump", "branch", ImageShape.Circle, new { radius = 62, fill = Stump }, shown: false)
            .Slot("crown", "trunk", ImageShape.Ellipse, new { y = CrownY, width = 400, height = 300, fill = Leaves })
            .Slot("crownLight", "trunk", ImageShape.Ellipse, new { x = -60, y = CrownY + 40, width = 200, height = 140, fill = LeavesLight })
            .Anim(Action100.Tree.Idle, 1)
            .Anim(Action100.Tree.CutUp, 0.4f, null, NoBranch(0.3f))
            .Anim(Action100.Tree.Fall, FallSeconds, Fall())
            .Anim(Action100.Tree.FallAfterCut, FallSeconds, Fall(), NoBranch())
            .Anim(Action100.Tree.Hit, ShakeSeconds, Shake())
            .Anim(Action100.Tree.HitCut, ShakeSeconds, Shake(), NoBranch())
            .Anim(Action100.Tree.HitFallen, ShakeSeconds, Keys.Rotate("trunk", (0, -90), (ShakeSeconds / 2, -87), (ShakeSeconds, -90)), NoBranch())
            .Asset();
    }

    /// <summary>A sign on a post that rocks when pressed.</summary>
    private static Asset Board() => new Prop("board", typeof(Action100.Board))
        .Slot("post", "body", ImageShape.Rectangle, new { y = -30, width = 20, height = 60, fill = WoodDark })
        .Slot("sign", "body", ImageShape.RoundedRectangle, new { y = 10, width = 150, height = 90, radius = 14, fill = BoardWood })
        .Slot("arrow", "body", ImageShape.Polygon, new { points = new float[] { -45, 30, -45, -10, 45, -40 }, fill = Red })
        .Anim(Action100.Board.Idle, 1)
        .Anim(Action100.Board.Press, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, -10), (0.25f, 6), (0.4f, 0)))
        .Asset();

    /// <summary>The saw's toothed blade, which runs back and forth while it cuts.</summary>
    private static Asset Saw() => new Prop("saw", typeof(Action100.Saw))
        .Slot("teeth", "body", ImageShape.Rectangle, new { y = -22, width = 150, height = 10, fill = Ink })
        .Anim(Action100.Saw.Idle, 1)
        .Anim(Action100.Saw.Cut, 1.5f, Keys.Move("body", (0, 0, 0), (0.25f, -30, 0), (0.5f, 30, 0), (0.75f, -30, 0), (1f, 30, 0), (1.25f, -30, 0), (1.5f, 0, 0)))
        .Asset();

    /// <summary>A monkey clinging to the cliff that swipes at anything sliding past.</summary>
    private static Asset Monkey() => new Prop("monkey", typeof(Action100.Monkey))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: -30, y: 20))
        .Slot("tail", "body", ImageShape.RoundedRectangle, new { x = 45, y = -40, width = 16, height = 90, radius = 8, rotation = -30, fill = Fur })
        .Slot("torso", "body", ImageShape.Ellipse, new { y = -10, width = 90, height = 110, fill = Fur })
        .Slot("belly", "body", ImageShape.Ellipse, new { y = -15, width = 55, height = 70, fill = FurLight })
        .Slot("head", "body", ImageShape.Circle, new { y = 60, radius = 38, fill = Fur })
        .Slot("face", "body", ImageShape.Ellipse, new { x = -6, y = 55, width = 52, height = 42, fill = FurLight })
        .Slot("eyes", "body", ImageShape.Rectangle, new { x = -6, y = 64, width = 30, height = 6, fill = Ink })
        .Slot("arm", "arm", ImageShape.RoundedRectangle, new { x = -35, width = 80, height = 20, radius = 10, fill = Fur })
        .Anim(Action100.Monkey.Idle, 1.2f, Keys.Rotate("arm", (0, 0), (0.6f, 8), (1.2f, 0)))
        .Anim(Action100.Monkey.Attack, 0.5f, Keys.Rotate("arm", (0, 0), (0.15f, 40), (0.3f, -30), (0.5f, 0)))
        .Asset();

    /// <summary>A snake coiled on a rock that strikes at a slider.</summary>
    private static Asset Snake() => new Prop("snake", typeof(Action100.Snake))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("neck", "body", y: 20))
        .Slot("coil", "body", ImageShape.Ellipse, new { y = -30, width = 150, height = 60, fill = Scales })
        .Slot("coilTop", "body", ImageShape.Ellipse, new { y = -5, width = 100, height = 44, fill = ScalesDark })
        .Slot("neck", "neck", ImageShape.RoundedRectangle, new { x = -10, y = 30, width = 28, height = 70, radius = 14, fill = Scales })
        .Slot("head", "neck", ImageShape.Ellipse, new { x = -30, y = 70, width = 60, height = 36, fill = ScalesDark })
        .Slot("tongue", "neck", ImageShape.Rectangle, new { x = -66, y = 68, width = 20, height = 5, fill = Red })
        .Anim(Action100.Snake.Idle, 1.5f, Keys.Rotate("neck", (0, 0), (0.75f, 6), (1.5f, 0)))
        .Anim(Action100.Snake.Attack, 0.5f, Keys.Rotate("neck", (0, 0), (0.15f, 35), (0.5f, 0)))
        .Asset();
}
