/*
 * Describes the level's art as data: skeleton props made of bones, flat shapes and keyed clips,
 * movement clips for the people, and small pictures drawn from primitives. Skeletons, PersonClips
 * and Pictures are independent iterators that share just the constants, and they build nothing
 * until a caller enumerates them. Clip names come from Action70, which ties the clips here to the
 * names the script uses. Slots are placed by their centre relative to a bone while clips move the
 * bones, so a slot's offset also decides the point it scales or turns about.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 70's prop skeletons, clips and pictures, with the names its script plays.</summary>
internal static class Level70Props
{
    public const string Mat = "#4a90d9ff", MatDark = "#2f6fb3ff", Tile = "#d6e9eeff", Curtain = "#e77fa8ff", CurtainDark = "#c45a86ff";
    public const string Rack = "#a1887fff", Iron = "#3b3b3bff", Plate = "#5d6870ff", Durian = "#b5a642ff", DurianDark = "#7d7330ff", Pail = "#6fa8dcff", PailDark = "#4a7fb0ff", Water = "#3d9df5ff";
    public const string BucketPic = "m70_t_bucket", DurianPic = "durian", BarPic = "bar", DiscPic = "disc";

    public static IEnumerable<Asset> Skeletons()
    {
        // Depth is the height scale at 0.1 s: Squash(0.4f) presses the 100-unit cushion down to
        // 40, overshoots to 108 at 0.3 s and settles at 0.5 s, the length given to the bump clips.
        // The mat's centre lies half its height above the bone, so its underside stays put.
        JsonObject Squash(float depth) => Keys.Scale("mat", (0, 1, 1), (0.1f, 1.1f, depth), (0.3f, 0.95f, 1.08f), (0.5f, 1, 1));
        // Seam and valve hang on the mat bone and flatten with it. Broken has no key back to 1, so
        // it ends with the cushion 30 units high.
        yield return new Prop("airbag", typeof(Action70.AirBag))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("mat", "body"))
            .Slot("mat", "mat", ImageShape.RoundedRectangle, new { y = 50, width = 380, height = 100, radius = 40, fill = Mat })
            .Slot("seam", "mat", ImageShape.Rectangle, new { y = 50, width = 340, height = 8, fill = MatDark, outlineWidth = 0 })
            .Slot("valve", "mat", ImageShape.Circle, new { x = 170, y = 70, radius = 10, fill = Yellow })
            .Anim(Action70.AirBag.Idle, 1)
            .Anim(Action70.AirBag.Bump1, 0.5f, Squash(0.8f))
            .Anim(Action70.AirBag.Bump2, 0.5f, Squash(0.6f))
            .Anim(Action70.AirBag.Bump3, 0.5f, Squash(0.4f))
            .Anim(Action70.AirBag.Broken, 0.6f, Keys.Scale("mat", (0, 1, 1), (0.6f, 1.15f, 0.3f)))
            .Asset();
        // Held in a variable because the loop below still adds clips; Asset() has to come after
        // it.
        var stand = new Prop("stand", typeof(Action70.Stand))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            // The rack's board between the posts: the stand reads as the place the bar is laid on.
            .Slot("board", "body", ImageShape.Rectangle, new { y = 62, width = 150, height = 100, fill = Rack })
            .Slot("postL", "body", ImageShape.Rectangle, new { x = -80, y = 60, width = 16, height = 120, fill = Iron })
            .Slot("postR", "body", ImageShape.Rectangle, new { x = 80, y = 60, width = 16, height = 120, fill = Iron })
            .Slot("foot", "body", ImageShape.RoundedRectangle, new { y = 6, width = 220, height = 12, radius = 4, fill = Iron })
            .Slot("forkL", "body", ImageShape.Rectangle, new { x = -80, y = 118, width = 36, height = 8, fill = Iron, outlineWidth = 0 })
            .Slot("forkR", "body", ImageShape.Rectangle, new { x = 80, y = 118, width = 36, height = 8, fill = Iron, outlineWidth = 0 })
            .Anim(Action70.Stand.Idle, 1);
        // These names share one dip of the body to 96 percent height. The result of Anim is
        // dropped, so the loop relies on it adding to the prop in place.
        foreach (var name in new[] { Action70.Stand.BarOn, Action70.Stand.BarLifted, Action70.Stand.LeftOn, Action70.Stand.RightOn, Action70.Stand.LeftSecond,
                     Action70.Stand.RightSecond, Action70.Stand.LeftLifted, Action70.Stand.RightLifted })
            stand.Anim(name, 0.33f, Keys.Scale("body", (0, 1, 1), (0.15f, 1, 0.96f), (0.33f, 1, 1)));
        yield return stand.Asset();
        // The cloth bone sits at x 120 and the cloth is shifted back by 120, so it hangs centred
        // but scales about its right edge: open, the 240-unit cloth is gathered into the 60 units
        // from 60 to 120. Close starts at the 0.25 where Open ends, so the two join without a
        // jump.
        yield return new Prop("curtain", typeof(Action70.Curtain))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("cloth", "body", x: 120))
            .Slot("rail", "body", ImageShape.Rectangle, new { y = 200, width = 260, height = 10, fill = Metal })
            .Slot("cloth", "cloth", ImageShape.Rectangle, new { x = -120, width = 240, height = 400, fill = Curtain })
            .Slot("fold", "cloth", ImageShape.Rectangle, new { x = -60, width = 10, height = 400, fill = CurtainDark, outlineWidth = 0 })
            .Anim(Action70.Curtain.Idle, 1)
            .Anim(Action70.Curtain.Open, 0.4f, Keys.Scale("cloth", (0, 1, 1), (0.4f, 0.25f, 1)))
            .Anim(Action70.Curtain.Close, 0.4f, Keys.Scale("cloth", (0, 0.25f, 1), (0.4f, 1, 1)))
            .Asset();
        // The lever's bone is near its lower end, so it swings like a handle. Off has a single key
        // at 0, which sets the lever upright at once instead of turning it back.
        yield return new Prop("tap", typeof(Action70.Tap))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lever", "body", y: 30))
            .Slot("pipe", "body", ImageShape.RoundedRectangle, new { width = 60, height = 70, radius = 10, fill = Metal })
            .Slot("spout", "body", ImageShape.Rectangle, new { y = -45, width = 24, height = 30, fill = Plate })
            .Slot("lever", "lever", ImageShape.RoundedRectangle, new { y = 30, width = 18, height = 70, radius = 8, fill = Red })
            .Anim(Action70.Tap.Idle, 1)
            .Anim(Action70.Tap.Right, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, -50)))
            .Anim(Action70.Tap.Left, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, 50)))
            .Anim(Action70.Tap.Off, 0.3f, Keys.Rotate("lever", (0, 0)))
            .Asset();
    }

    /// <summary>
    /// The cushion pair's clips on their moving roots, in the frame of the cushion's top: the three throws, the
    /// jump from the waiting place onto the cushion, the sag of the burst cushion.
    /// </summary>
    public static IEnumerable<(string Name, JsonObject Clip)> PersonClips(float holdX, float holdY)
    {
        // Straight up and down: the peak comes at 45 percent of the length, the landing at 90, and
        // the rest is spent lying still. For Jump5Clip that is 150 units at 0.405 s and down at
        // 0.81 s. The flat x curve holds the person over the cushion's middle.
        JsonObject Throw(string name, float height, float length) => Keys.Clip(name, length,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (length, 0)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (length * 0.45f, height), (length * 0.9f, 0), (length, 0)]));
        yield return (Action70.Jump5Clip, Throw(Action70.Jump5Clip, 150, 0.9f));
        yield return (Action70.Jump10Clip, Throw(Action70.Jump10Clip, 350, 0.95f));
        // Unlike the other throws this one does not come back: it drifts 180 to the right, turns
        // by -90 degrees and ends 10 below holdY.
        yield return (Action70.Jump15Clip, Keys.Clip(Action70.Jump15Clip, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, 0), (0.5f, 60), (1f, 180)]),
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.5f, 650), (1f, holdY - 10)]),
            Keys.Curve("", "localRotation", [(0, 0), (1f, -90)], "Transform")));
        // Starts at the waiting place and ends at (0, 0), the point where the throws begin, so a
        // throw can follow without a shift.
        yield return (Action70.JumpUpClip, Keys.Clip(Action70.JumpUpClip, 0.6f,
            Keys.Curve("", "anchoredPosition.x", [(0, holdX), (0.6f, 0)]),
            Keys.Curve("", "anchoredPosition.y", [(0, holdY), (0.3f, 120), (0.6f, 0)])));
        // Runs for the same 0.6 s as the cushion's Broken clip, so the person sinks while the
        // cushion flattens.
        yield return (Action70.AirBagBrokenClip, Keys.Clip(Action70.AirBagBrokenClip, 0.6f,
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (0.6f, -60)])));
    }

    public static IEnumerable<(string Name, VectorPicture Picture)> Pictures()
    {
        yield return (BucketPic, Bucket(full: false));
        yield return ("m70_t_waterbreaker", Bucket(full: true));
        // Polygon points are fractions of the shape's box with y upwards: the first spike, boxed
        // 30 to 50, has its tip at (40, 50). The spikes follow the husk so that they lie on top of
        // it.
        yield return (DurianPic, new VectorPicture(110, 110)
            .Shape(ImageShape.Ellipse, 8, 8, 102, 102, Durian)
            .Shape(ImageShape.Polygon, 30, 30, 50, 50, DurianDark, outline: false, points: [0.5f, 1, 1, 0, 0, 0])
            .Shape(ImageShape.Polygon, 60, 60, 80, 80, DurianDark, outline: false, points: [0.5f, 1, 1, 0, 0, 0])
            .Shape(ImageShape.Polygon, 60, 24, 80, 44, DurianDark, outline: false, points: [0.5f, 1, 1, 0, 0, 0])
            .Shape(ImageShape.Rectangle, 50, 96, 60, 110, Green, outline: false));
        yield return (BarPic, new VectorPicture(240, 30).Shape(ImageShape.RoundedRectangle, 2, 9, 238, 21, Iron, radius: 4));
        yield return (DiscPic, new VectorPicture(110, 110).Shape(ImageShape.Ellipse, 4, 4, 106, 106, Plate).Shape(ImageShape.Ellipse, 42, 42, 68, 68, Iron));
    }

    private static VectorPicture Bucket(bool full)
    {
        // The lower corners are drawn in by a tenth on both sides, so the 114-unit rim narrows to
        // about 91 at the bottom.
        var p = new VectorPicture(130, 140).Shape(ImageShape.Polygon, 8, 4, 122, 124, Pail, points: [0.1f, 0, 0.9f, 0, 1, 1, 0, 1]);
        // Water goes in before the rim, which then covers its upper half from y 118 and leaves the
        // front edge showing.
        if (full) p.Shape(ImageShape.Ellipse, 12, 108, 118, 128, Water);
        return p.Shape(ImageShape.RoundedRectangle, 2, 118, 128, 132, PailDark, radius: 6);
    }
}
