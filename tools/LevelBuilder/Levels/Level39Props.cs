/*
 * Makes level 39's animated props and the beam clips of its two lasers. Skeletons yields
 * Prop-based assets, some built in loops because their clips depend on the number of targets or on
 * a list of falls. Beams works differently: it lists, per laser state, which beams grow and when,
 * and Laser turns each list into clips plus one controller that names them. The beam names used
 * here must equal the child names that Level39 gives under its two Animator nodes, and the state
 * names come from Action39. No state is kept between calls.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>The prop skeletons of level 39 (the cupboard's doors, the target screen, the boards, laser 2's turret) and its two lasers' beam states.</summary>
public static class Level39Props
{
    private const float IconGap = 80;
    private const string DoorBrown = "#8d6e63", ScreenGlass = "#102027", IconRed = "#ef5350", RingGreen = "#7cff8a", LockRed = "#ff1744", Post = "#6d4c41",
        BoardWhite = "#fafafa", BoardRed = "#e53935", TurretGrey = "#37474f";

    /// <summary>
    /// The rise is a parameter because the level derives it from its own layout, where the beam to
    /// the man uses the same height.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float rise)
    {
        // The bone is the hinge: side 1 puts the 200-wide panel's centre 100 to its right, side -1
        // to its left. Opening scales the width to 0.08 about the hinge, which leaves a strip 16
        // wide at the cupboard's edge. The two doors have separate clip-name classes, hence the
        // name arguments.
        yield return Door("doorL", typeof(Action39.LeftDoor), 1, Action39.LeftDoor.Idle, Action39.LeftDoor.Open);
        yield return Door("doorR", typeof(Action39.RightDoor), -1, Action39.RightDoor.Idle, Action39.RightDoor.Open);
        yield return Screen();
        yield return Board();
        yield return Turret(rise);
    }

    /// <summary>A cupboard door on its hinge (side 1: the hinge on the left), folding open.</summary>
    private static Asset Door(string name, Type names, int side, string idle, string opens) => new Prop(name, names)
        .Slot("panel", "body", ImageShape.Rectangle, new { x = side * 100, width = 200, height = 360, fill = DoorBrown })
        .Slot("knob", "body", ImageShape.Ellipse, new { x = side * 175, width = 22, height = 22, fill = Yellow })
        .Anim(idle, 1)
        .Anim(opens, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.08f, 1)))
        .Asset();

    /// <summary>
    /// Centres a row of three on 0: targets 1, 2 and 3 give -80, 0 and 80. The 2 is the middle
    /// target, so another count would need another middle.
    /// </summary>
    private static float Icon(int target) => (target - 2) * IconGap;

    /// <summary>The target screen: three board icons and the ring of the selected one; the card locks it, the ring turning red with a cross.</summary>
    private static Asset Screen()
    {
        // The "sel" bone rests at target 1, x = -80, and clip keys are offsets from that rest
        // position, which is why Icon(1) is subtracted below.
        var p = new Prop("screen", typeof(Action39.Screen))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("sel", "body", x: Icon(1)))
            .Slot("glass", "body", ImageShape.RoundedRectangle, new { width = 280, height = 160, radius = 18, fill = ScreenGlass });
        for (int t = 1; t <= Action39.Targets; t++)
            p.Slot("icon" + t, "body", ImageShape.Ellipse, new { x = Icon(t), width = 50, height = 50, fill = IconRed });
        // The ring has a clear fill, so the icon shows through it. Ring and cross hang on "sel"
        // and travel together; the cross slot, a diagonal bar, starts hidden.
        p.Slot("ring", "sel", ImageShape.Ellipse, new { width = 74, height = 74, fill = Clear, outline = RingGreen, outlineWidth = 6 })
            .Slot("cross", "sel", ImageShape.Polygon, new { points = new[] { -30, -24, -24, -30, 30, 24, 24, 30 }, fill = LockRed }, shown: false)
            .Anim(Action39.Screen.Idle, 1);
        for (int a = 1; a <= Action39.Targets; a++)
        {
            // At the ends b is 0 or Targets + 1; a pair for which Move gives null gets no clip.
            foreach (var b in new[] { a - 1, a + 1 })
                if (Action39.Screen.Move(a, b) is { } move) p.Anim(move, 0.3f, Keys.Move("sel", (0, 0, 0), (0.3f, Icon(b) - Icon(1), 0)));
            // One key at time 0 puts the selection on target a at once: for a = 3 the offset is 80
            // + 80 = 160.
            p.Anim(Action39.Screen.Locked(a), 0.4f, Keys.Move("sel", (0, Icon(a) - Icon(1), 0)),
                Keys.All(Keys.Attachment("cross", (0, "cross")), Keys.Colour("ring", (0, WithAlpha(LockRed, 0xff)))));
        }
        return p.Asset();
    }

    /// <summary>A round target on its post; hit, it falls back (three falls, a little different each).</summary>
    private static Asset Board()
    {
        // The post's foot is at the body bone's origin, so the falls turn the whole board about
        // the floor point it stands on.
        var p = new Prop("board", typeof(Action39.Board))
            .Slot("post", "body", ImageShape.Rectangle, new { y = 40, width = 14, height = 80, fill = Post })
            .Slot("face", "body", ImageShape.Ellipse, new { y = 100, width = 100, height = 100, fill = BoardWhite })
            .Slot("ring", "body", ImageShape.Ellipse, new { y = 100, width = 64, height = 64, fill = BoardRed })
            .Slot("eye", "body", ImageShape.Ellipse, new { y = 100, width = 26, height = 26, fill = BoardWhite })
            .Anim(Action39.Board.Idle, 1);
        // Each fall overshoots and springs back 5 degrees in the last 0.1 s: -85 at 0.3 s becomes
        // -80 at 0.4 s.
        foreach (var (fall, angle) in new[] { (Action39.Board.Fall1, -85f), (Action39.Board.Fall2, -80f), (Action39.Board.Fall3, -90f) })
            p.Anim(fall, 0.4f, Keys.Rotate("body", (0, 0), (0.3f, angle), (0.4f, angle + 5)));
        return p.Asset();
    }

    /// <summary>Laser 2's turret on its stand: its rise lifts it to the height of the man's chest.</summary>
    private static Asset Turret(float rise) => new Prop("turret", typeof(Action39.Turret))
        .Slot("body", "body", ImageShape.RoundedRectangle, new { width = 110, height = 70, radius = 10, fill = TurretGrey })
        .Slot("barrel", "body", ImageShape.Rectangle, new { x = -70, width = 40, height = 24, fill = Metal })
        .Anim(Action39.Turret.Idle, 1)
        .Anim(Action39.Turret.Rise, 0.4f, Keys.Move("body", (0, 0, 0), (0.4f, 0, rise)))
        .Asset();

    /// <summary>Both lasers' states: each clip sets every beam of its laser, grown or hidden.</summary>
    public static IEnumerable<Asset> Beams(string folder, string laser1, string laser2)
    {
        // In state 1 "Down" is held at 0 until 0.4 s, when "ToMirror" has reached full length, so
        // the light gets to the mirror before it turns. The Empty state lists no beams, which
        // hides them all.
        var l1 = new (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[]
        {
            (Action39.Laser1State + 1, Action39.Laser1EndDelay, new() { ["ToMirror"] = [(0, 0), (0.4f, 1)], ["Down"] = [(0, 0), (0.4f, 0), (0.8f, 1)] }),
            (Action39.Laser1State + 2, Action39.Laser1FlashSeconds, new() { ["Straight"] = [(0, 0), (0.3f, 1)] }),
            (Action39.Empty, 0.1f, new()),
        };
        // State and board numbers run in opposite directions: state 1 lights "ToBoard3" and state
        // 3 "ToBoard1". Growth takes longer the farther the board is: 0.18, 0.347 and 0.514 s.
        var l2 = new (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[]
        {
            (Action39.Laser2State + 1, 0.5f, new() { ["ToBoard3"] = [(0, 0), (0.18f, 1)] }),
            (Action39.Laser2State + 2, 0.67f, new() { ["ToBoard2"] = [(0, 0), (0.347f, 1)] }),
            (Action39.Laser2State + 3, 0.83f, new() { ["ToBoard1"] = [(0, 0), (0.514f, 1)] }),
            (Action39.Laser2State + 4, Action39.Laser2EndDelay, new() { ["ToPerson"] = [(0, 0), (0.18f, 1)] }),
            (Action39.Empty, 0.1f, new()),
        };
        foreach (var asset in Laser(folder, laser1, "Laser1", ["Straight", "ToMirror", "Down"], l1)) yield return asset;
        foreach (var asset in Laser(folder, laser2, "Laser2", ["ToBoard1", "ToBoard2", "ToBoard3", "ToPerson"], l2)) yield return asset;
    }

    /// <summary>
    /// Clips are yielded first and the controller last; both build the clip path from folder, name
    /// and state, so the two expressions must stay alike.
    /// </summary>
    private static IEnumerable<Asset> Laser(string folder, string controller, string name, string[] beams,
        (string State, float Length, Dictionary<string, (float t, float v)[]> Grow)[] states)
    {
        foreach (var (state, length, grow) in states)
        {
            // A beam the state does not list gets a single key of 0, so entering a state also puts
            // out what an earlier one lit. In laser 2's state 1, for example, "ToBoard3" grows
            // while the other three are written as 0.
            var curves = beams.SelectMany(b => new[]
            {
                Keys.Curve(b, "localScale.x", grow.GetValueOrDefault(b, [(0, 0)]), "Transform"),
                Keys.Curve(b, "localScale.y", grow.GetValueOrDefault(b, [(0, 0)]), "Transform"),
            }).ToArray();
            yield return new Asset(folder + name + "_" + state, Keys.Clip(state, length, curves));
        }
        // Starting in Empty keeps the beams dark until a state is played, so Empty must be among
        // the states. With loop off, a clip does not start its growth again.
        yield return new Asset(controller, new JsonObject
        {
            ["name"] = name, ["defaultState"] = Action39.Empty,
            ["states"] = new JsonArray(states.Select(s => (JsonNode?)new JsonObject { ["name"] = s.State, ["clip"] = folder + name + "_" + s.State, ["loop"] = false }).ToArray()),
        });
    }
}
