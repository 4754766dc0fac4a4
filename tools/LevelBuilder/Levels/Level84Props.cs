/*
 * Builds the eight skeleton assets of one level, each by a private method that chains a Prop:
 * bones first where it needs its own, then slots, then animations, then Asset() to close the
 * chain. Skeletons is the way in and yields them lazily, so a prop is built when the caller
 * reaches it. Its three numbers are passed on to the cat and the board, whose movements depend on
 * the scene's layout. Action84 supplies the animation names and several lengths, so a length
 * changed there also moves the keys written with it here. The class holds no state beyond its
 * colour constants.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 84: the shutters, the cat and its face, the safe, the gold, the seal, the price list's plate and the board.</summary>
public static class Level84Props
{
    /// <summary>
    /// Names used below but not declared here, such as Ink, Metal, WoodDark and Clear, come from
    /// the static import of Palette. Clear as an outline leaves a detail such as the slats or the
    /// belly without an edge.
    /// </summary>
    private const string ShutterGreen = "#5b8c6aff", SafeGrey = "#6d7b85ff", SafeDoor = "#56636cff", GoldBar = "#f2c14eff", Glint = "#fff8dcff",
        CatGinger = "#e59a4cff", CatPale = "#f6d2a6ff", SealGrey = "#8f9ba5ff", BallRed = "#e2574cff", Plank = "#c48a4aff", PlankDark = "#8a5a2bff",
        Crack = "#3b2412ff";

    /// <summary>Where the cat lands on the board, from its place on the sill.</summary>
    public static IEnumerable<Asset> Skeletons(float catToBoardX, float catToBoardY, float boardDrop)
    {
        // The hinges sit at x -105 and 105, and the panels are offset by 52 towards the middle, so
        // the left one covers -105 to -1 and the right one 1 to 105. Scaling a hinge bone to -0.25
        // mirrors its panel to the outer side at a quarter of its width, so the left one ends at
        // about -131 to -105. Close starts from the same -0.25 where Open ends, so change both
        // together or the shutter will jump between them.
        yield return Shutters();
        // Both numbers are offsets from the cat's place on the sill, not scene positions. With 200
        // and -300, Move passes (100, 120) at 0.35 s, reaches (200, -300) at 0.7 s and stays there
        // until CatMoveSeconds, which must therefore be longer than 0.7. JumpOff starts at that
        // landing place and ends at (600, -360).
        yield return Cat(catToBoardX, catToBoardY);
        // The three slots start hidden and Calm has no keys, so the mark stays unseen until Wonder
        // attaches them at 0 s and clears them with null at 1.2 s. The disc comes first in the
        // slot order so that the hook and the dot lie over it. No Bones call is made, so the
        // "body" bone must come from Prop itself.
        yield return CatFace();
        // The door's bone stands at x -70, the door's left edge, and its panel is offset by 70 to
        // cover -70 to 70. At scale -0.3 the door lies from -112 to -70, which uncovers the dark
        // inside, a slot drawn before it. The dial hangs on the same bone and so turns with the
        // door.
        yield return Safe();
        // Fall does not move the gold: it swells the body bone to 1.15 at 0.3 s and back to 1, so
        // the drop itself has to come from whoever moves the node. The lower bars meet at x 0 and
        // the third rests on them at y -1.
        yield return Gold();
        // The ball has its own bone at (30, 120), over the head, so the toss can lift it 90 units
        // without moving the body. Clap's keys are fixed, with the fin done at 0.8 s and the ball
        // back at 1 s, so SealSeconds should not be less than 1.
        yield return Seal();
        // Opening overshoots to 1.05 at 0.25 s before settling at 1, so PriceListOpenSeconds must
        // be greater than 0.25 to keep the keys in order. Closing ends at scale 0.3, not at zero.
        // Both scale the body bone, which carries the band along with the plate.
        yield return PriceList();
        // The drop is a positive distance: 500 moves the plank to y -500 in 0.6 s. The crack is
        // hidden by default, so Sway2, Sway3 and Fall each attach it at 0 s; a new animation on
        // the cracked board must do the same. Its polygon runs from y 20 to -20, the board's full
        // thickness.
        yield return Board(boardDrop);
    }

    /// <summary>A window's two shutters, hinged at its sides: open folds them back against the wall.</summary>
    private static Asset Shutters() => new Prop("shutter", typeof(Action84.Shutter))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -105), Prop.Bone("right", "body", x: 105))
        .Slot("leftPanel", "left", ImageShape.Rectangle, new { x = 52, width = 104, height = 240, fill = ShutterGreen })
        .Slot("leftSlats", "left", ImageShape.Rectangle, new { x = 52, width = 70, height = 6, fill = WoodDark, outline = Clear })
        .Slot("rightPanel", "right", ImageShape.Rectangle, new { x = -52, width = 104, height = 240, fill = ShutterGreen })
        .Slot("rightSlats", "right", ImageShape.Rectangle, new { x = -52, width = 70, height = 6, fill = WoodDark, outline = Clear })
        .Anim(Action84.Shutter.Shut, 1)
        .Anim(Action84.Shutter.Open, Action84.WindowOpenSeconds, Keys.All(
            Keys.Scale("left", (0, 1, 1), (Action84.WindowOpenSeconds, -0.25f, 1)), Keys.Scale("right", (0, 1, 1), (Action84.WindowOpenSeconds, -0.25f, 1))))
        .Anim(Action84.Shutter.Close, Action84.WindowCloseSeconds, Keys.All(
            Keys.Scale("left", (0, -0.25f, 1), (Action84.WindowCloseSeconds, 1, 1)), Keys.Scale("right", (0, -0.25f, 1), (Action84.WindowCloseSeconds, 1, 1))))
        .Asset();

    /// <summary>A ginger cat sitting on the sill; move2 takes it in two jumps onto the board, where it plays, sits, or jumps off as the board breaks.</summary>
    private static Asset Cat(float dx, float dy)
    {
        // The body bone's own place is the sill, so the animations played on the board must state
        // the offset again. A single key at 0 s holds it for the whole animation. Play and Idle
        // use it, while Sit and Watch leave it out and so show the cat on the sill.
        var onBoard = Keys.Move("body", (0, dx, dy));
        // The repeating poses begin and end with their rotations at 0, so they can loop without a
        // jerk. The tail is the first slot, which puts it behind the body, and the ears come
        // before the head so that it covers their roots.
        return new Prop("cat", typeof(Action84.Cat))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", x: 45, y: 75), Prop.Bone("tail", "body", x: -60, y: 20))
            .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = -20, y = 30, width = 22, height = 80, radius = 10, rotation = 25, fill = CatGinger })
            .Slot("body", "body", ImageShape.Ellipse, new { y = 40, width = 140, height = 80, fill = CatGinger })
            .Slot("belly", "body", ImageShape.Ellipse, new { x = 20, y = 30, width = 60, height = 40, fill = CatPale, outline = Clear })
            .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -30, 20, -10, 25, -25, 55 }, fill = CatGinger })
            .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 10, 25, 30, 20, 25, 55 }, fill = CatGinger })
            .Slot("head", "head", ImageShape.Ellipse, new { width = 76, height = 76, fill = CatGinger })
            .Slot("eyeL", "head", ImageShape.Ellipse, new { x = -14, y = 6, width = 10, height = 16, fill = Ink })
            .Slot("eyeR", "head", ImageShape.Ellipse, new { x = 14, y = 6, width = 10, height = 16, fill = Ink })
            .Slot("nose", "head", ImageShape.Ellipse, new { y = -8, width = 12, height = 8, fill = BallRed, outline = Clear })
            .Anim(Action84.Cat.Sit, 2, Keys.Rotate("tail", (0, 0), (1, 15), (2, 0)))
            .Anim(Action84.Cat.Watch, 1.2f, Keys.All(Keys.Rotate("head", (0, 0), (0.6f, 12), (1.2f, 0)), Keys.Rotate("tail", (0, 0), (0.3f, 30), (0.6f, -10), (1.2f, 0))))
            .Anim(Action84.Cat.Move, Action84.CatMoveSeconds, Keys.Move("body", (0, 0, 0), (0.35f, dx * 0.5f, 120), (0.7f, dx, dy), (Action84.CatMoveSeconds, dx, dy)))
            .Anim(Action84.Cat.Play, 0.8f, Keys.All(onBoard, Keys.Rotate("head", (0, 0), (0.4f, -15), (0.8f, 0)), Keys.Rotate("tail", (0, 0), (0.4f, 35), (0.8f, 0))))
            .Anim(Action84.Cat.Idle, 1.5f, Keys.All(onBoard, Keys.Rotate("tail", (0, 0), (0.75f, 10), (1.5f, 0))))
            .Anim(Action84.Cat.JumpOff, 0.8f, Keys.Move("body", (0, dx, dy), (0.4f, dx + 120, dy + 160), (0.8f, dx + 400, dy - 60)))
            .Asset();
    }

    /// <summary>The question mark over the cat's head.</summary>
    private static Asset CatFace() => new Prop("catface", typeof(Action84.CatFace))
        .Slot("mark", "body", ImageShape.Ellipse, new { width = 56, height = 56, fill = White }, shown: false)
        .Slot("hook", "body", ImageShape.Polygon, new { points = new[] { -12, 4, -4, 14, 12, 10, 4, -6, -2, -6, -2, 2 }, fill = Ink, outline = Clear }, shown: false)
        .Slot("dot", "body", ImageShape.Ellipse, new { y = -16, width = 8, height = 8, fill = Ink, outline = Clear }, shown: false)
        .Anim(Action84.CatFace.Calm, 1)
        .Anim(Action84.CatFace.Wonder, 1.2f, slotKeys: Keys.All(
            Keys.Attachment("mark", (0, "mark"), (1.2f, null)), Keys.Attachment("hook", (0, "hook"), (1.2f, null)), Keys.Attachment("dot", (0, "dot"), (1.2f, null))))
        .Asset();

    /// <summary>The safe: its door swings open.</summary>
    private static Asset Safe() => new Prop("safe", typeof(Action84.Safe))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("door", "body", x: -70))
        .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 140, radius = 10, fill = SafeGrey })
        .Slot("inside", "body", ImageShape.Rectangle, new { width = 120, height = 110, fill = Ink, outline = Clear })
        .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 70, width = 140, height = 130, radius = 8, fill = SafeDoor })
        .Slot("dial", "door", ImageShape.Ellipse, new { x = 70, width = 50, height = 50, fill = Metal })
        .Anim(Action84.Safe.Shut, 1)
        .Anim(Action84.Safe.Open, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, -0.3f, 1)))
        .Asset();

    /// <summary>A stack of gold bars, glinting as it falls.</summary>
    private static Asset Gold() => new Prop("gold", typeof(Action84.Gold))
        .Slot("bar1", "body", ImageShape.RoundedRectangle, new { x = -22, y = -12, width = 44, height = 22, radius = 4, fill = GoldBar })
        .Slot("bar2", "body", ImageShape.RoundedRectangle, new { x = 22, y = -12, width = 44, height = 22, radius = 4, fill = GoldBar })
        .Slot("bar3", "body", ImageShape.RoundedRectangle, new { y = 10, width = 44, height = 22, radius = 4, fill = GoldBar })
        .Slot("glint", "body", ImageShape.Ellipse, new { x = 10, y = 14, width = 12, height = 12, fill = Glint, outline = Clear })
        .Anim(Action84.Gold.Idle, 1)
        .Anim(Action84.Gold.Fall, 0.6f, Keys.Scale("body", (0, 1, 1), (0.3f, 1.15f, 1.15f), (0.6f, 1, 1)))
        .Asset();

    /// <summary>A toy seal balancing a ball; clicked, it claps and tosses the ball.</summary>
    private static Asset Seal() => new Prop("seal", typeof(Action84.Seal))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("ball", "body", x: 30, y: 120), Prop.Bone("fin", "body", x: 10, y: 30))
        .Slot("body", "body", ImageShape.Ellipse, new { y = 40, width = 110, height = 90, fill = SealGrey })
        .Slot("head", "body", ImageShape.Ellipse, new { x = 25, y = 85, width = 60, height = 60, fill = SealGrey })
        .Slot("eye", "body", ImageShape.Ellipse, new { x = 35, y = 95, width = 10, height = 10, fill = Ink })
        .Slot("fin", "fin", ImageShape.Ellipse, new { x = 20, width = 50, height = 20, fill = SealGrey })
        .Slot("ball", "ball", ImageShape.Ellipse, new { width = 44, height = 44, fill = BallRed })
        .Anim(Action84.Seal.Idle, 2, Keys.Rotate("ball", (0, 0), (1, 20), (2, 0)))
        .Anim(Action84.Seal.Clap, Action84.SealSeconds, Keys.All(
            Keys.Rotate("fin", (0, 0), (0.2f, 40), (0.4f, 0), (0.6f, 40), (0.8f, 0)), Keys.Move("ball", (0, 0, 0), (0.5f, 0, 90), (1, 0, 0))))
        .Asset();

    /// <summary>The price list's plate: it pops open and folds shut.</summary>
    private static Asset PriceList() => new Prop("pricelist", typeof(Action84.PriceList))
        .Slot("plate", "body", ImageShape.RoundedRectangle, new { width = 500, height = 640, radius = 28, fill = White })
        .Slot("band", "body", ImageShape.RoundedRectangle, new { y = 270, width = 460, height = 70, radius = 14, fill = Red, outline = Clear })
        .Anim(Action84.PriceList.Idle, 1)
        .Anim(Action84.PriceList.Open, Action84.PriceListOpenSeconds, Keys.Scale("body", (0, 0.6f, 0.6f), (0.25f, 1.05f, 1.05f), (Action84.PriceListOpenSeconds, 1, 1)))
        .Anim(Action84.PriceList.Close, Action84.PriceListCloseSeconds, Keys.Scale("body", (0, 1, 1), (Action84.PriceListCloseSeconds, 0.3f, 0.3f)))
        .Asset();

    /// <summary>The scaffold board on the bone "plank": it sways further at each landing, cracks, and at last falls <paramref name="drop"/> units.</summary>
    private static Asset Board(float drop) => new Prop("board", typeof(Action84.Board))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("plank", "body"))
        .Slot("plank", "plank", ImageShape.Rectangle, new { width = 760, height = 40, fill = Plank })
        .Slot("grain", "plank", ImageShape.Rectangle, new { width = 700, height = 4, fill = PlankDark, outline = Clear })
        .Slot("crack", "plank", ImageShape.Polygon, new { points = new[] { 60, 20, 80, 20, 70, -4, 84, -20, 62, -20, 54, 0 }, fill = Crack, outline = Clear }, shown: false)
        .Anim(Action84.Board.Rest, 1)
        .Anim(Action84.Board.Sway1, 1, Keys.Rotate("plank", (0, 0), (0.25f, 1), (0.5f, -1), (0.75f, 0.5f), (1, 0)))
        .Anim(Action84.Board.Sway2, 1, Keys.Rotate("plank", (0, 0), (0.25f, 1.5f), (0.5f, -1.5f), (0.75f, 1), (1, 0)), Keys.Attachment("crack", (0, "crack")))
        .Anim(Action84.Board.Sway3, 1, Keys.Rotate("plank", (0, 0), (0.25f, 2), (0.5f, -2), (0.75f, 1.5f), (1, 0)), Keys.Attachment("crack", (0, "crack")))
        .Anim(Action84.Board.Fall, 0.6f, Keys.All(Keys.Rotate("plank", (0, 0), (0.2f, -6), (0.6f, -3)), Keys.Move("plank", (0, 0, 0), (0.6f, 0, -drop))),
            Keys.Attachment("crack", (0, "crack")))
        .Asset();
}
