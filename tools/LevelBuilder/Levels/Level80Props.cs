/*
 * Draws level 80's props from plain shapes: skeletons with their animations, the two clips that
 * scale the sight view, and the bar's pictures. The methods are iterators without shared state,
 * and Level80.Extras walks them to turn each result into an asset. Animation and clip names come
 * from Action80's constants, so the script and these assets use the same names. The shades at the
 * top also colour nodes of the level itself.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 80's prop skeletons and pictures, with the names its script plays.</summary>
internal static class Level80Props
{
    /// <summary>
    /// Six digits without opacity, as the slots take them. Colour keys, VectorPicture and the
    /// public constants need eight, so ff is added there.
    /// </summary>
    private const string Door = "#b07a45", DoorDark = "#7d5330", Frame = "#c49a62", Scope = "#2b2b2b", Lens = "#e2574c", Blue = "#4a90d9", Off = "#e2574c";
    private const string PipeGrey = "#8a96a0", PipeDark = "#5d6870", Water = "#7cc4f0", TowelPink = "#f29bb5", Bill = "#f08a24", DuckYellow = "#f4d35e";
    private const string Stone = "#d9d3c8", Coat = "#4a6fa5", Skin = "#e8b68a", Steel = "#9aa5ad", Handle = "#b07a45", Canvas = "#7ec8e3", Sun = "#f4d35e";

    /// <summary>
    /// The Action80 type given to each prop supplies its animation names, and the level's nodes
    /// load the skeleton by that type's Path. In a key the time comes first: (0.3f, 0.12f, 1) is a
    /// scale of 0.12 by 1 at 0.3.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The bone is on the door's left edge, 45 left of centre, and the panel is shifted back by
        // 45. Scaling the bone therefore folds the door towards that edge, down to 90 * 0.12 =
        // 10.8 wide.
        yield return new Prop("door80", typeof(Action80.CubDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -45))
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 45, width = 90, height = 130, radius = 6, fill = Door })
            .Slot("knob", "door", ImageShape.Circle, new { x = 75, radius = 7, fill = Sun })
            .Anim(Action80.CubDoor.Idle, 1)
            .Anim(Action80.CubDoor.Open, 0.3f, Keys.Scale("door", (0, 1, 1), (0.3f, 0.12f, 1)))
            .Asset();
        yield return new Prop("picture80", typeof(Action80.Picture))
            .Bones(Prop.Bone("root"), Prop.Bone("frame", "root"))
            .Slot("frame", "frame", ImageShape.RoundedRectangle, new { width = 170, height = 140, radius = 8, fill = Frame })
            .Slot("canvas", "frame", ImageShape.Rectangle, new { width = 140, height = 110, fill = Canvas, outlineWidth = 0 })
            .Slot("sun", "frame", ImageShape.Circle, new { x = 35, y = 25, radius = 18, fill = Sun, outlineWidth = 0 })
            .Anim(Action80.Picture.Idle, 1)
            .Anim(Action80.Picture.Open, 0.5f, Keys.Move("frame", (0, 0, 0), (0.5f, -160, -10)))
            .Asset();
        // The ring's fill has zero opacity so that the bathroom shows through it. Like the bullet,
        // this prop declares no bones and relies on Prop for the body bone that its slots and keys
        // name.
        yield return new Prop("sight80", typeof(Action80.Sight))
            .Slot("ring", "body", ImageShape.Circle, new { radius = 80, fill = WithAlpha(White, 0x00), outline = Scope, outlineWidth = 10 })
            .Slot("h", "body", ImageShape.Rectangle, new { width = 150, height = 4, fill = Scope, outlineWidth = 0 })
            .Slot("v", "body", ImageShape.Rectangle, new { width = 4, height = 150, fill = Scope, outlineWidth = 0 })
            .Slot("dot", "body", ImageShape.Circle, new { radius = 6, fill = Lens, outlineWidth = 0 })
            .Anim(Action80.Sight.Idle, 1)
            .Anim(Action80.Sight.Shot, 0.3f, Keys.Scale("body", (0, 1, 1), (0.08f, 1.15f, 1.15f), (0.3f, 1, 1)))
            .Asset();
        // The shell is filled white so that the slot's colour decides its look; at rest that is
        // 0x40, about a quarter opaque. Blue and Red hold their colour, while Gone and RedAppear
        // end back at rest.
        yield return new Prop("bullet80", typeof(Action80.BulletLight))
            .Slot("shell", "body", ImageShape.RoundedRectangle, new { width = 26, height = 60, radius = 10, fill = White }, WithAlpha(White, 0x40))
            .Anim(Action80.BulletLight.Idle, 1)
            .Anim(Action80.BulletLight.Blue, 0.2f, slotKeys: Keys.Colour("shell", (0, Blue + "ff")))
            .Anim(Action80.BulletLight.Gone, 0.3f, slotKeys: Keys.Colour("shell", (0, Blue + "ff"), (0.3f, WithAlpha(White, 0x40))))
            .Anim(Action80.BulletLight.RedAppear, 0.4f, slotKeys: Keys.Colour("shell", (0, WithAlpha(White, 0x40)), (0.2f, Off + "ff"), (0.4f, WithAlpha(White, 0x40))))
            .Anim(Action80.BulletLight.Red, 0.2f, slotKeys: Keys.Colour("shell", (0, Off + "ff")))
            .Asset();
        // The spray is hidden until an attachment key shows it. Spurt removes it again at 0.6, but
        // Burst does not, so the water stays. Its bone hangs on the root, so it stays level while
        // the pipe's body tilts.
        yield return new Prop("pipe80", typeof(Action80.Pipe))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("spray", "root", y: 40))
            .Slot("pipe", "body", ImageShape.Rectangle, new { width = 40, height = 300, fill = PipeGrey })
            .Slot("joint", "body", ImageShape.RoundedRectangle, new { y = 40, width = 60, height = 30, radius = 6, fill = PipeDark })
            .Slot("spray", "spray", ImageShape.Ellipse, new { x = -40, width = 70, height = 24, fill = Water }, shown: false)
            .Anim(Action80.Pipe.Idle, 1)
            .Anim(Action80.Pipe.Spurt, 0.6f, Keys.Scale("spray", (0, 0.3f, 1), (0.3f, 1.2f, 1), (0.6f, 0.3f, 1)), Keys.Attachment("spray", (0, "spray"), (0.6f, null)))
            .Anim(Action80.Pipe.Burst, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.2f, 6), (0.5f, 3))), Keys.Attachment("spray", (0, "spray")))
            .Asset();
        // The bone is 60 up and the towel 60 below it, so it swings from a point 5 under its top
        // edge. The angles shrink, 20, -12, 0, until it hangs straight.
        yield return new Prop("towel80", typeof(Action80.Towel))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: 60))
            .Slot("towel", "body", ImageShape.RoundedRectangle, new { y = -60, width = 110, height = 130, radius = 8, fill = TowelPink })
            .Anim(Action80.Towel.Idle, 1)
            .Anim(Action80.Towel.Shot, 0.6f, Keys.Rotate("body", (0, 0), (0.15f, 20), (0.35f, -12), (0.6f, 0)))
            .Asset();
        yield return new Prop("duck80", typeof(Action80.Duck))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("body", "body", ImageShape.Ellipse, new { width = 90, height = 60, fill = DuckYellow })
            .Slot("head", "body", ImageShape.Circle, new { x = 30, y = 35, radius = 24, fill = DuckYellow })
            .Slot("bill", "body", ImageShape.Ellipse, new { x = 58, y = 30, width = 26, height = 12, fill = Bill })
            .Anim(Action80.Duck.Idle, 1)
            .Anim(Action80.Duck.Death, 0.5f, Keys.All(Keys.Rotate("body", (0, 0), (0.5f, 180)), Keys.Move("body", (0, 0, 0), (0.5f, 0, -20))))
            .Asset();
        // The plinth hangs on the root and stays upright when the body falls. FallArmed starts the
        // arm at 10, where Armed leaves it, and shows the gun with its own key. At the end the
        // body is at 85 and the arm at -80 within it, so the arm lies at 5 degrees, almost level.
        yield return new Prop("figure80", typeof(Action80.Figure))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: 30, y: 200))
            .Slot("plinth", "root", ImageShape.Rectangle, new { y = 15, width = 120, height = 30, fill = Stone })
            .Slot("legs", "body", ImageShape.Rectangle, new { y = 90, width = 60, height = 120, fill = Stone })
            .Slot("torso", "body", ImageShape.RoundedRectangle, new { y = 200, width = 90, height = 110, radius = 14, fill = Stone })
            .Slot("head", "body", ImageShape.Circle, new { y = 285, radius = 32, fill = Stone })
            .Slot("arm", "arm", ImageShape.RoundedRectangle, new { x = 40, width = 80, height = 22, radius = 8, fill = Stone })
            .Slot("gun", "arm", ImageShape.RoundedRectangle, new { x = 95, y = 8, width = 70, height = 20, radius = 4, fill = Scope }, shown: false)
            .Anim(Action80.Figure.Idle, 1)
            .Anim(Action80.Figure.Armed, 0.3f, Keys.Rotate("arm", (0, 0), (0.3f, 10)), Keys.Attachment("gun", (0, "gun")))
            .Anim(Action80.Figure.FallArmed, 0.6f, Keys.All(Keys.Rotate("body", (0, 0), (0.6f, 85)), Keys.Rotate("arm", (0, 10), (0.6f, -80))), Keys.Attachment("gun", (0, "gun")))
            .Anim(Action80.Figure.Fall, 0.6f, Keys.Rotate("body", (0, 0), (0.6f, 85)))
            .Asset();
        yield return SharedProps.Hammer("hammer80", typeof(Action80.Hammer), Action80.Hammer.Idle, Action80.Hammer.Swing);
    }

    /// <summary>The sight view popping open and shut.</summary>
    public static IEnumerable<(string, JsonObject)> Clips()
    {
        yield return (Action80.SightShow, Keys.Clip(Action80.SightShow, 0.3f,
            Keys.Curve("", "localScale.x", [(0, 0.2f), (0.3f, 1)], "Transform"), Keys.Curve("", "localScale.y", [(0, 0.2f), (0.3f, 1)], "Transform")));
        // The length is the script's own delay constant, so the shrinking ends together with that
        // delay, even if its value changes.
        yield return (Action80.SightHide, Keys.Clip(Action80.SightHide, Action80.HideSightEndDelay,
            Keys.Curve("", "localScale.x", [(0, 1), (Action80.HideSightEndDelay, 0.2f)], "Transform"), Keys.Curve("", "localScale.y", [(0, 1), (Action80.HideSightEndDelay, 0.2f)], "Transform")));
    }

    /// <summary>The bar's pictures: the hammer, the box of bullets, the pistol.</summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // The numbers are left, top, right and bottom on a 120 by 120 sheet: the handle is 66 - 52
        // = 14 wide. The head is drawn second and covers the handle's upper end.
        yield return (folder + "hammer", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 52, 30, 66, 114, Handle + "ff", radius: 5)
            .Shape(ImageShape.RoundedRectangle, 20, 10, 100, 40, Steel + "ff", radius: 6).ToJson());
        yield return (folder + "bullets", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 14, 50, 106, 110, Coat + "ff", radius: 8)
            .Shape(ImageShape.RoundedRectangle, 28, 14, 42, 56, Sun + "ff", radius: 6).Shape(ImageShape.RoundedRectangle, 53, 14, 67, 56, Sun + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 78, 14, 92, 56, Sun + "ff", radius: 6).ToJson());
        yield return (folder + "gun", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 10, 36, 110, 62, Scope + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 20, 56, 48, 106, DoorDark + "ff", radius: 8).ToJson());
    }

    /// <summary>
    /// Eight-digit forms for the level's nodes, which keep, for example, the rifle's barrel and the
    /// crosshair in one dark shade.
    /// </summary>
    public const string SkinColour = Skin + "ff", WaterColour = Water + "ff", StoneColour = Stone + "ff", ScopeColour = Scope + "ff", SunColour = Sun + "ff", CoatColour = Coat + "ff";
}
