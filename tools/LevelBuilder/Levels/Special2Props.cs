/*
 * Draws ten stage props as bone skeletons, each one returned as an asset. Each private method runs
 * one builder chain: it ties a Prop to a class inside ActionSpecial2, declares the bones with a
 * parent ahead of its children, hangs coloured shapes on those bones, then adds the clips and
 * finishes with Asset(). Clip names come from constants on the ActionSpecial2 classes, so drawing
 * and game code share one spelling. Clips move bones rather than shapes, so the shapes on one bone
 * move together.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using S = Game.Levels.ActionSpecial2;

namespace LevelBuilder.Levels;

/// <summary>
/// The prop skeletons of challenge 2: the hand and its coin, the knife box, the launcher, the mortar, the
/// tightrope, a balloon, the hat and its bird, the show board.
/// </summary>
public static class Special2Props
{
    /// <summary>
    /// Fills used by the shapes below next to those of Palette, which arrive unqualified through
    /// the static using (Wood, Red, Clear). A constant declared here wins over a Palette member of
    /// the same name, so adding one can recolour props without an error.
    /// </summary>
    public const string Skin = "#f2c9a0ff", Gold = "#f2c230ff", Steel = "#c9d1d8ff", Canvas = "#d94f4fff", Rope = "#d8c08aff",
        Pink = "#f27fb2ff", Purple = "#9b6bd3ff", Orange = "#f29a3cff", Felt = "#3a3a48ff";

    /// <summary>The rope's length from its left post, and how far the coin falls from the hand.</summary>
    public const float RopeLength = 620, CoinFall = 880;

    /// <summary>
    /// An iterator: nothing is built until a caller enumerates it, and enumerating it a second time
    /// builds the props again.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // Finger and thumb both hang on the "fingers" bone, so one rotation opens them together:
        // 35 degrees by 0.2 s, then held to 0.5 s. The coin is a separate prop, so this clip
        // doesn't move it.
        yield return Hand();
        // The drop moves "body" and leaves "root" in place, ending CoinFall (880) units down at
        // 0.8 s. No key brings it back up.
        yield return Coin();
        // The lid bone sits at (-70, 80), the top left corner of the 140 by 80 chest, and the
        // lid's shape is shifted 70 right to lie over the chest, so it swings on that corner.
        // ShowKnifeDelay sets both the clip length and the last key. The fetched clip holds the 80
        // degrees that opening ends on, so change both angles together.
        yield return Box();
        // At 0.3 s the arms are squeezed to 0.8 of their width and 1.4 of their height, 170 by 16
        // becoming 136 by 22.4, and they regain their shape by 1 s.
        yield return Launcher();
        // The barrel's aim of 25 degrees is not in its bone but in the keys, so idle needs a
        // rotation too. The three shots differ only in clip name and share the keys from Kick.
        yield return Mortar();
        // Each half is 310 long and centred 155 from its own post, so the two meet at 310, the
        // middle of the 620 rope. Each turns about its post, -80 and 80 degrees, so the inner ends
        // swing down as mirror images.
        yield return TightRope();
        // Idle rises 8 units and is back at zero at 2 s, so a repeat starts without a jump. In the
        // burst the body swells to 1.3 at 0.15 s, the moment the string's shape is removed, then
        // shrinks to 0.01.
        yield return Balloon();
        // Tilt and lift share their key times, 0, 0.3 and 0.8 s, so the hat is highest when it
        // leans furthest and lands upright.
        yield return Hat();
        // The wing's shape sits 14 above its bone, so a vertical scale of -1 mirrors it to 14
        // below: that is the downstroke at 0.2 s, and 1 again at 0.4 s closes the cycle.
        yield return Bird();
        // Folded means a vertical scale of 0.3, which makes the 90 high board 27 high. Idle holds
        // that value, opening starts from it and closing ends on it, so a new folded height has to
        // go into all three clips.
        yield return ShowBoard();
    }

    /// <summary>A hand reaching down from above, its fingers round the coin: "switch" opens them.</summary>
    private static Asset Hand() => new Prop("hand", typeof(S.Hand))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("fingers", "body", y: -60))
        .Slot("sleeve", "body", ImageShape.RoundedRectangle, new { y = 70, width = 90, height = 120, radius = 14, fill = Blue })
        .Slot("palm", "body", ImageShape.Ellipse, new { y = -10, width = 100, height = 90, fill = Skin })
        .Slot("finger", "fingers", ImageShape.RoundedRectangle, new { x = -20, y = -15, width = 30, height = 60, radius = 12, fill = Skin })
        .Slot("thumb", "fingers", ImageShape.RoundedRectangle, new { x = 30, y = -5, width = 26, height = 50, radius = 12, fill = Skin })
        .Anim(S.Hand.Idle, 1)
        .Anim(S.Hand.Switch, 0.5f, Keys.Rotate("fingers", (0, 0), (0.2f, 35), (0.5f, 35)))
        .Asset();

    /// <summary>The coin in the hand: "action1" drops it to the floor.</summary>
    private static Asset Coin() => new Prop("coin", typeof(S.Coin))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("coin", "body", ImageShape.Ellipse, new { width = 50, height = 50, fill = Gold })
        .Slot("mark", "body", ImageShape.Rectangle, new { width = 8, height = 26, fill = Orange, outline = Clear })
        .Anim(S.Coin.Idle, 1)
        .Anim(S.Coin.Drop, 0.8f, Keys.Move("body", (0, 0, 0), (0.8f, 0, -CoinFall)))
        .Asset();

    /// <summary>A wooden box: "open" lifts its lid, "idle_open_fetched" shows it open and empty.</summary>
    private static Asset Box() => new Prop("box", typeof(S.KnifeBox))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -70, y: 80))
        .Slot("chest", "body", ImageShape.Rectangle, new { y = 40, width = 140, height = 80, fill = Wood })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 40, width = 140, height = 12, fill = WoodDark })
        .Slot("lid", "lid", ImageShape.Rectangle, new { x = 70, y = 10, width = 146, height = 22, fill = WoodDark })
        .Anim(S.KnifeBox.Idle, 1)
        .Anim(S.KnifeBox.Open, S.ShowKnifeDelay, Keys.Rotate("lid", (0, 0), (S.ShowKnifeDelay, 80)))
        .Anim(S.KnifeBox.Fetched, 0.1f, Keys.Rotate("lid", (0, 80), (0.1f, 80)))
        .Asset();

    /// <summary>A crossbow pointing up at the target: "action" snaps its arms.</summary>
    private static Asset Launcher() => new Prop("knifeshoot", typeof(S.Launcher))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arms", "body", y: 60))
        .Slot("stock", "body", ImageShape.RoundedRectangle, new { y = 30, width = 40, height = 130, radius = 10, fill = WoodDark })
        .Slot("stand", "body", ImageShape.Rectangle, new { y = -60, width = 24, height = 70, fill = Metal })
        .Slot("foot", "body", ImageShape.RoundedRectangle, new { y = -95, width = 110, height = 20, radius = 8, fill = Metal })
        .Slot("arms", "arms", ImageShape.RoundedRectangle, new { width = 170, height = 16, radius = 8, fill = Wood })
        .Anim(S.Launcher.Idle, 1)
        .Anim(S.Launcher.Shoot, 1, Keys.Scale("arms", (0, 1, 1), (0.3f, 0.8f, 1.4f), (1, 1, 1)))
        .Asset();

    /// <summary>A circus mortar on wheels, its barrel aimed up at the rope: each load fires with its own kick.</summary>
    private static Asset Mortar() => new Prop("canmon", typeof(S.Mortar))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("barrel", "body", y: 60))
        .Slot("barrel", "barrel", ImageShape.RoundedRectangle, new { x = -40, y = 50, width = 70, height = 170, radius = 20, fill = Canvas })
        .Slot("ring", "barrel", ImageShape.Rectangle, new { x = -40, y = 100, width = 76, height = 14, fill = Gold })
        .Slot("wheel", "body", ImageShape.Ellipse, new { y = 40, width = 90, height = 90, fill = WoodDark })
        .Slot("hub", "body", ImageShape.Ellipse, new { y = 40, width = 30, height = 30, fill = Gold })
        .Anim(S.Mortar.Idle, 1, Keys.Rotate("barrel", (0, 25), (1, 25)))
        .Anim(S.Mortar.Ball, 0.6f, Kick())
        .Anim(S.Mortar.ColorLine, 0.6f, Kick())
        .Anim(S.Mortar.FireShoot, 0.6f, Kick())
        .Asset();

    /// <summary>
    /// Repeats the idle aim of 25 degrees at both ends, so the recoil plays along the tilted
    /// barrel. At 0.15 s the 70 by 170 barrel is squashed to 80.5 by 144.5, and it recovers at 0.6
    /// s, the length the mortar gives each shot clip; keep the two in step.
    /// </summary>
    private static JsonObject Kick() => Keys.All(Keys.Rotate("barrel", (0, 25), (0.6f, 25)),
        Keys.Scale("barrel", (0, 1, 1), (0.15f, 1.15f, 0.85f), (0.6f, 1, 1)));

    /// <summary>The tightrope from its left post: "disconnect" lets its two halves drop.</summary>
    private static Asset TightRope() => new Prop("line", typeof(S.Tightrope))
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root"), Prop.Bone("right", "root", x: RopeLength))
        .Slot("leftHalf", "left", ImageShape.Rectangle, new { x = RopeLength / 4, width = RopeLength / 2, height = 8, fill = Rope })
        .Slot("rightHalf", "right", ImageShape.Rectangle, new { x = -RopeLength / 4, width = RopeLength / 2, height = 8, fill = Rope })
        .Anim(S.Tightrope.Idle, 1)
        .Anim(S.Tightrope.Disconnect, 0.5f, Keys.All(Keys.Rotate("left", (0, 0), (0.5f, -80)), Keys.Rotate("right", (0, 0), (0.5f, 80))))
        .Asset();

    /// <summary>A balloon on its string: "splash" bursts it.</summary>
    private static Asset Balloon() => new Prop("balloon", typeof(S.Balloon))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("string", "body", ImageShape.Rectangle, new { y = -110, width = 3, height = 80, fill = Ink, outline = Clear })
        .Slot("knot", "body", ImageShape.Ellipse, new { y = -72, width = 16, height = 12, fill = Red })
        .Slot("balloon", "body", ImageShape.Ellipse, new { width = 150, height = 170, fill = Red })
        .Slot("shine", "body", ImageShape.Ellipse, new { x = -30, y = 35, width = 30, height = 44, fill = White, outline = Clear })
        .Anim(S.Balloon.Idle, 2, Keys.Move("body", (0, 0, 0), (1, 0, 8), (2, 0, 0)))
        .Anim(S.Balloon.Splash, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.3f, 1.3f), (0.3f, 0.01f, 0.01f)),
            Keys.Attachment("string", (0.15f, null)))
        .Asset();

    /// <summary>A magician's top hat: "action_c02" tips it up.</summary>
    private static Asset Hat() => new Prop("hat", typeof(S.Hat))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("brim", "body", ImageShape.RoundedRectangle, new { y = 10, width = 150, height = 20, radius = 8, fill = Felt })
        .Slot("crown", "body", ImageShape.Rectangle, new { y = 70, width = 100, height = 110, fill = Felt })
        .Slot("band", "body", ImageShape.Rectangle, new { y = 35, width = 100, height = 16, fill = Red })
        .Anim(S.Hat.Idle, 1)
        .Anim(S.Hat.Open, 0.8f, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, -25), (0.8f, 0)), Keys.Move("body", (0, 0, 0), (0.3f, 0, 40), (0.8f, 0, 0))))
        .Asset();

    /// <summary>A white dove: "fly" flaps its wings.</summary>
    private static Asset Bird() => new Prop("bird", typeof(S.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", y: 10))
        .Slot("body", "body", ImageShape.Ellipse, new { width = 70, height = 44, fill = White })
        .Slot("head", "body", ImageShape.Ellipse, new { x = 32, y = 16, width = 30, height = 30, fill = White })
        .Slot("beak", "body", ImageShape.Rectangle, new { x = 50, y = 16, width = 14, height = 6, fill = Orange, outline = Clear })
        .Slot("wing", "wing", ImageShape.Ellipse, new { y = 14, width = 40, height = 30, fill = White })
        .Anim(S.Bird.Idle, 1)
        .Anim(S.Bird.Fly, 0.4f, Keys.Scale("wing", (0, 1, 1), (0.2f, 1, -1), (0.4f, 1, 1)))
        .Asset();

    /// <summary>A folded show board on a stand: "open" unfolds it, "close" folds it back.</summary>
    private static Asset ShowBoard() => new Prop("show", typeof(S.ShowBoard))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("board", "body", y: 80))
        .Slot("stand", "body", ImageShape.Rectangle, new { y = 40, width = 14, height = 80, fill = WoodDark })
        .Slot("board", "board", ImageShape.RoundedRectangle, new { y = 40, width = 160, height = 90, radius = 10, fill = Yellow })
        .Slot("star", "board", ImageShape.Ellipse, new { y = 40, width = 40, height = 40, fill = Red })
        .Anim(S.ShowBoard.Idle, 1, Keys.Scale("board", (0, 1, 0.3f), (1, 1, 0.3f)))
        .Anim(S.ShowBoard.Open, 0.4f, Keys.Scale("board", (0, 1, 0.3f), (0.4f, 1, 1)))
        .Anim(S.ShowBoard.Close, 0.4f, Keys.Scale("board", (0, 1, 1), (0.4f, 1, 0.3f)))
        .Asset();
}
