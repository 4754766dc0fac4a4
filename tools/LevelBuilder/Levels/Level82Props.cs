/*
 * Draws level 82's props from plain shapes, in three forms. Skeletons yields a Prop for each
 * animated thing: bones give the pivots, slots hang shapes on those bones, and timed keys move the
 * bones under clip names taken from the matching class in Action82. HammerShape, KeyShape and
 * StoneGunShape build tools as still node trees, and Pictures yields tools as vector pictures
 * turned into JSON. The forms share the colour constants at the top, so a tool keeps its colours
 * from one form to the next.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 82's prop skeletons, the bar pictures and the drawn tools, with the names its script plays.</summary>
internal static class Level82Props
{
    /// <summary>
    /// Most colours have six hex digits, because the node shapes and pictures append the alpha pair
    /// "ff" themselves. Pane already carries its own alpha, aa, which keeps the glass translucent,
    /// so nothing may be appended to it.
    /// </summary>
    private const string Frame = "#ffffff", Pane = "#9fd3ecaa", Glass = "#9fd3ec", Plank = "#b07a45", Crate = "#c49a62", CrateDark = "#7d5330", Steel = "#8a96a0";
    private const string SteelDark = "#5d6870", Paint = "#d9534f", Tyre = "#2b2b2b", Leaf = "#5fae6b", Apple = "#e2574c", Gold = "#f4c542", Feather = "#4a90d9", Beak = "#f4a742";
    private const string Pipe = "#a3b1bb", Stick = "#8c5a2b", Rubber = "#6b4b2b";

    /// <summary>
    /// Joined at compile time from the six-digit colours, so StickColour is "#8c5a2bff". Changing
    /// Stick, Pipe or Crate changes these along with the shapes drawn here.
    /// </summary>
    public const string StickColour = Stick + "ff", PipeColour = Pipe + "ff", CrateColour = Crate + "ff";

    /// <summary>
    /// The iterator builds each prop only when the enumeration reaches it. A key starts with its
    /// time in the clip, followed by a change relative to the bone's rest: the slingshot's stone
    /// rests at y 30, yet its move starts from 0, 0.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The frame is filled with alpha 0, so only its outline shows and the pane is seen inside
        // it. The bar hangs on the pane's bone and therefore slides and narrows with it: opening
        // moves the pane 150 aside and squeezes its width from 140 to 42. FastLoop jerks it 14
        // aside twice, then rests from 0.4 to 0.6, ending where it began so that it can repeat
        // without a jump.
        yield return new Prop("window82", typeof(Action82.Window))
            .Bones(Prop.Bone("root"), Prop.Bone("pane", "root"))
            .Slot("frame", "root", ImageShape.Rectangle, new { width = 160, height = 190, fill = WithAlpha(Frame, 0x00), outline = Frame, outlineWidth = 12 })
            .Slot("pane", "pane", ImageShape.Rectangle, new { width = 140, height = 170, fill = Pane })
            .Slot("bar", "pane", ImageShape.Rectangle, new { width = 8, height = 170, fill = Frame, outlineWidth = 0 })
            .Anim(Action82.Window.Idle, 1)
            .Anim(Action82.Window.Open, 0.5f, Keys.All(Keys.Move("pane", (0, 0, 0), (0.5f, 150, 0)), Keys.Scale("pane", (0, 1, 1), (0.5f, 0.3f, 1))))
            .Anim(Action82.Window.FastLoop, 0.6f, Keys.Move("pane", (0, 0, 0), (0.1f, 14, 0), (0.2f, 0, 0), (0.3f, 14, 0), (0.4f, 0, 0), (0.6f, 0, 0)))
            .Asset();
        // Opens like window82 on smaller measures: the pane goes 140 aside and ends 39 wide, 0.3
        // of its 130.
        yield return new Prop("keywindow82", typeof(Action82.KeyWindow))
            .Bones(Prop.Bone("root"), Prop.Bone("pane", "root"))
            .Slot("frame", "root", ImageShape.Rectangle, new { width = 150, height = 150, fill = WithAlpha(Frame, 0x00), outline = Frame, outlineWidth = 12 })
            .Slot("pane", "pane", ImageShape.Rectangle, new { width = 130, height = 130, fill = Pane })
            .Anim(Action82.KeyWindow.Idle, 1)
            .Anim(Action82.KeyWindow.Open, 0.5f, Keys.All(Keys.Move("pane", (0, 0, 0), (0.5f, 140, 0)), Keys.Scale("pane", (0, 1, 1), (0.5f, 0.3f, 1))))
            .Asset();
        // Both nails hang on one bone, so they drop 200 and turn 40 degrees as a pair about the
        // point between them, not each about its own centre.
        yield return new Prop("board82", typeof(Action82.Board))
            .Bones(Prop.Bone("root"), Prop.Bone("nails", "root"))
            .Slot("nailA", "nails", ImageShape.Circle, new { x = -90, y = 25, radius = 7, fill = SteelDark })
            .Slot("nailB", "nails", ImageShape.Circle, new { x = 90, y = -25, radius = 7, fill = SteelDark })
            .Anim(Action82.Board.Idle, 1)
            .Anim(Action82.Board.Action, 0.8f, Keys.All(Keys.Move("nails", (0, 0, 0), (0.8f, 0, -200)), Keys.Rotate("nails", (0, 0), (0.8f, 40))))
            .Asset();
        // The lid's bone sits at its upper left corner, half of 190 and half of 130 from the
        // middle, and the slot's opposite offset brings the drawing back to the centre. The lid
        // thus swings about that corner. The second scale key, still 1 at 0.4, holds its size
        // until the swing is done; without it the lid would shrink from the start.
        yield return new Prop("box82", typeof(Action82.Box))
            .Bones(Prop.Bone("root"), Prop.Bone("lid", "root", x: -95, y: 65))
            .Slot("lid", "lid", ImageShape.RoundedRectangle, new { x = 95, y = -65, width = 190, height = 130, radius = 8, fill = CrateDark })
            .Anim(Action82.Box.Idle, 1)
            .Anim(Action82.Box.Open, 0.6f, Keys.All(Keys.Rotate("lid", (0, 0), (0.4f, 100)), Keys.Scale("lid", (0, 1, 1), (0.4f, 1, 1), (0.6f, 0, 0))))
            .Asset();
        // The shackle's bone is a child of the body's, so it follows the body and its own keys add
        // to that motion. In Smash it flies off while the body falls; in WrongKey only the body is
        // keyed, and the shackle shakes with it.
        yield return new Prop("lock82", typeof(Action82.Padlock))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shackle", "body"))
            .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 25, width = 36, height = 40, radius = 16, fill = WithAlpha(Steel, 0x00), outline = SteelDark, outlineWidth = 8 })
            .Slot("body", "body", ImageShape.RoundedRectangle, new { width = 56, height = 44, radius = 8, fill = Gold })
            .Anim(Action82.Padlock.Idle, 1)
            .Anim(Action82.Padlock.Smash, 0.5f, Keys.All(Keys.Move("shackle", (0, 0, 0), (0.5f, 40, 40)), Keys.Move("body", (0, 0, 0), (0.5f, 0, -80)), Keys.Rotate("body", (0, 0), (0.5f, 60))))
            .Anim(Action82.Padlock.WrongKey, 0.4f, Keys.Rotate("body", (0, 0), (0.1f, 10), (0.2f, -10), (0.4f, 0)))
            .Asset();
        // The wheel's centre stands at y 28 with radius 28, so the root lies at ground level. The
        // gate is centred on its bone and turns about its middle: upright it covers y 50 to 110,
        // and after Smash it lies flat from x 95 to 155.
        yield return new Prop("trailer82", typeof(Action82.Trailer))
            .Bones(Prop.Bone("root"), Prop.Bone("gate", "root", x: 125, y: 80))
            .Slot("deck", "root", ImageShape.Rectangle, new { y = 60, width = 260, height = 24, fill = Paint })
            .Slot("hitch", "root", ImageShape.Rectangle, new { x = -150, y = 55, width = 60, height = 10, fill = SteelDark })
            .Slot("wheel", "root", ImageShape.Circle, new { y = 28, radius = 28, fill = Tyre })
            .Slot("gate", "gate", ImageShape.Rectangle, new { width = 10, height = 60, fill = Paint })
            .Anim(Action82.Trailer.Idle, 1)
            .Anim(Action82.Trailer.Smash, 0.3f, Keys.Rotate("gate", (0, 0), (0.3f, -90)))
            .Asset();
        // The door's bone is at x -65 and its slot is shifted by half its width, which puts the
        // hinge on the left edge: scaling to 0.15 folds the 110 wide door to 16.5 against that
        // edge. Key and Release repeat the 0.15 at both ends so the door stays open while they
        // play. The key slot starts hidden, so both clips also attach it at time 0.
        yield return new Prop("car82", typeof(Action82.Car))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -425 + 360, y: 90), Prop.Bone("brake", "root", x: 60, y: 110), Prop.Bone("key", "root", x: -60, y: 110))
            .Slot("body", "root", ImageShape.RoundedRectangle, new { y = 70, width = 300, height = 90, radius = 20, fill = Paint })
            .Slot("cabin", "root", ImageShape.RoundedRectangle, new { y = 140, width = 190, height = 80, radius = 24, fill = Paint })
            .Slot("window", "root", ImageShape.RoundedRectangle, new { y = 145, width = 160, height = 56, radius = 16, fill = Glass })
            .Slot("wheelA", "root", ImageShape.Circle, new { x = -90, y = 28, radius = 28, fill = Tyre })
            .Slot("wheelB", "root", ImageShape.Circle, new { x = 90, y = 28, radius = 28, fill = Tyre })
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = 55, width = 110, height = 100, radius = 12, fill = Paint })
            .Slot("brake", "brake", ImageShape.RoundedRectangle, new { y = 20, width = 14, height = 60, radius = 6, fill = SteelDark })
            .Slot("key", "key", ImageShape.Circle, new { radius = 12, fill = Gold }, shown: false)
            .Anim(Action82.Car.Idle, 1)
            .Anim(Action82.Car.OpenDoor, 0.4f, Keys.Scale("door", (0, 1, 1), (0.4f, 0.15f, 1)))
            .Anim(Action82.Car.Brake, 0.4f, Keys.Rotate("brake", (0, 0), (0.15f, 15), (0.4f, 0)))
            .Anim(Action82.Car.Key, 0.4f, Keys.Scale("door", (0, 0.15f, 1), (0.4f, 0.15f, 1)), Keys.Attachment("key", (0, "key")))
            .Anim(Action82.Car.Release, 0.5f, Keys.All(Keys.Scale("door", (0, 0.15f, 1), (0.5f, 0.15f, 1)), Keys.Rotate("brake", (0, 0), (0.5f, 60))), Keys.Attachment("key", (0, "key")))
            .Asset();
        // The apples are slots of the crown's bone, placed from its centre, so the shake in Touch
        // carries them along without keys of their own.
        yield return new Prop("appletree82", typeof(Action82.AppleTree))
            .Bones(Prop.Bone("root"), Prop.Bone("crown", "root"))
            .Slot("crown", "crown", ImageShape.Ellipse, new { width = 240, height = 200, fill = Leaf })
            .Slot("appleA", "crown", ImageShape.Circle, new { x = -60, y = 30, radius = 14, fill = Apple })
            .Slot("appleB", "crown", ImageShape.Circle, new { x = 50, y = 50, radius = 14, fill = Apple })
            .Slot("appleC", "crown", ImageShape.Circle, new { x = -10, y = -50, radius = 14, fill = Apple })
            .Anim(Action82.AppleTree.Idle, 1)
            .Anim(Action82.AppleTree.Touch, 0.5f, Keys.Rotate("crown", (0, 0), (0.1f, 5), (0.25f, -5), (0.5f, 0)))
            .Asset();
        // The beak's points are a flat list of x and y pairs, making a triangle whose tip is at
        // -76, 18. Its base at x -58 lies just inside the head, whose edge is at -60, so no gap
        // shows. Fly returns the wing to 0 and can repeat smoothly.
        yield return new Prop("bird82", typeof(Action82.Bird))
            .Bones(Prop.Bone("root"), Prop.Bone("wing", "root"))
            .Slot("body", "root", ImageShape.Ellipse, new { width = 90, height = 60, fill = Feather })
            .Slot("head", "root", ImageShape.Circle, new { x = -40, y = 20, radius = 20, fill = Feather })
            .Slot("beak", "root", ImageShape.Polygon, new { fill = Beak, points = new[] { -58f, 24, -58f, 14, -76, 18 } })
            .Slot("wing", "wing", ImageShape.Ellipse, new { x = 10, y = 10, width = 50, height = 30, fill = Ink })
            .Anim(Action82.Bird.Idle, 1)
            .Anim(Action82.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, 0), (0.15f, 50), (0.3f, 0)))
            .Asset();
        // Both bones stay at the root, where the two 80 high halves meet, so each half turns about
        // the breaking point. Turning 70 one way and 30 the other opens a bend of 100 degrees.
        yield return new Prop("stick82", typeof(Action82.Stick))
            .Bones(Prop.Bone("root"), Prop.Bone("top", "root"), Prop.Bone("bottom", "root"))
            .Slot("top", "top", ImageShape.RoundedRectangle, new { y = 40, width = 30, height = 80, radius = 8, fill = Stick })
            .Slot("bottom", "bottom", ImageShape.RoundedRectangle, new { y = -40, width = 30, height = 80, radius = 8, fill = Stick })
            .Anim(Action82.Stick.Idle, 1)
            .Anim(Action82.Stick.Break, 0.4f, Keys.All(Keys.Rotate("top", (0, 0), (0.4f, 70)), Keys.Rotate("bottom", (0, 0), (0.4f, -30))))
            .Asset();
        // The handle hangs on the head's bone, shifted back by 50, so the whole hammer turns about
        // its head. Strike swings up to 60 and down to -20 twice and ends on the second blow, not
        // at the rest angle.
        yield return new Prop("hammer82", typeof(Action82.Hammer))
            .Bones(Prop.Bone("root"), Prop.Bone("head", "root", x: 50))
            .Slot("handle", "head", ImageShape.RoundedRectangle, new { x = -50, width = 110, height = 16, radius = 6, fill = Plank })
            .Slot("head", "head", ImageShape.RoundedRectangle, new { width = 30, height = 64, radius = 6, fill = SteelDark })
            .Anim(Action82.Hammer.Idle, 1)
            .Anim(Action82.Hammer.Strike, 1f, Keys.Rotate("head", (0, 0), (0.3f, 60), (0.5f, -20), (0.7f, 60), (1f, -20)))
            .Asset();
        // The stone reaches its full 150 at 0.5, stays in sight until 0.6 and is scaled away by
        // 0.7. The fork and band have no keys and stand still.
        yield return new Prop("stonegun82", typeof(Action82.StoneGun))
            .Bones(Prop.Bone("root"), Prop.Bone("stone", "root", y: 30))
            .Slot("fork", "root", ImageShape.Polygon, new { fill = Stick, points = new[] { -8f, -50, 8, -50, 8, 0, 35, 40, 22, 48, 0, 14, -22, 48, -35, 40, -8, 0 } })
            .Slot("band", "root", ImageShape.Rectangle, new { y = 40, width = 60, height = 6, fill = Rubber, outlineWidth = 0 })
            .Slot("stone", "stone", ImageShape.Circle, new { radius = 10, fill = SteelDark })
            .Anim(Action82.StoneGun.Idle, 1)
            .Anim(Action82.StoneGun.Shoot, 0.7f, Keys.All(Keys.Move("stone", (0, 0, 0), (0.5f, 0, 150)), Keys.Scale("stone", (0, 1, 1), (0.6f, 1, 1), (0.7f, 0, 0))))
            .Asset();
    }

    /// <summary>
    /// Each call builds new nodes under the given name. The children's places count from the
    /// parent's centre: the handle runs from x -65 to 45 and the head from 30 to 60, so they
    /// overlap.
    /// </summary>
    public static Node HammerShape(string name) => new Node(name, 0, 0, 130, 70).Add(
        new Node("Handle", -10, 0, 110, 16).With(C.Image(Plank + "ff", ImageShape.RoundedRectangle, radius: 6)),
        new Node("Head", 45, 0, 30, 64).With(C.Image(SteelDark + "ff", ImageShape.RoundedRectangle, radius: 6)));

    /// <summary>
    /// The parts overlap by 3 to hold together: the bow ends at x -7 where the blade has begun at
    /// -10, and the bit reaches up to y -3 into a blade that goes down to -6.
    /// </summary>
    public static Node KeyShape(string name) => new Node(name, 0, 0, 90, 60).Add(
        new Node("Bow", -25, 0, 36, 36).With(C.Image(Gold + "ff", ImageShape.Circle)),
        new Node("Blade", 15, 0, 50, 12).With(C.Image(Gold + "ff")),
        new Node("Bit", 32, -10, 10, 14).With(C.Image(Gold + "ff")));

    /// <summary>
    /// The band is 50 wide, exactly the distance between the outer edges of the arms at x -25 and
    /// 25, so moving an arm means changing the band too.
    /// </summary>
    public static Node StoneGunShape(string name) => new Node(name, 0, 0, 90, 100).Add(
        new Node("Handle", 0, -25, 16, 50).With(C.Image(Stick + "ff", ImageShape.RoundedRectangle, radius: 6)),
        new Node("ArmL", -18, 20, 14, 50).With(C.Image(Stick + "ff", ImageShape.RoundedRectangle, radius: 6)),
        new Node("ArmR", 18, 20, 14, 50).With(C.Image(Stick + "ff", ImageShape.RoundedRectangle, radius: 6)),
        new Node("Band", 0, 40, 50, 6).With(C.Image(Rubber + "ff", outline: false)));

    /// <summary>
    /// Shapes are given here by two opposite corners, not by centre and size, and y grows
    /// downwards: the slingshot's arms start at y 10 and its handle ends at 112.
    /// </summary>
    public static IEnumerable<(string, JsonObject)> Pictures()
    {
        yield return ("stick", new VectorPicture(120, 120).Shape(ImageShape.RoundedRectangle, 50, 8, 70, 112, Stick + "ff", radius: 8).ToJson());
        yield return ("hammer", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 10, 52, 90, 68, Plank + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 80, 25, 110, 95, SteelDark + "ff", radius: 6).ToJson());
        // The band runs from x 37 to 83, the middles of the two arms, and the handle starts at y
        // 60, 6 above the arms' lower ends, so the parts join.
        yield return ("stonegun", new VectorPicture(120, 120)
            .Shape(ImageShape.RoundedRectangle, 52, 60, 68, 112, Stick + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 30, 10, 44, 66, Stick + "ff", radius: 6)
            .Shape(ImageShape.RoundedRectangle, 76, 10, 90, 66, Stick + "ff", radius: 6)
            .Shape(ImageShape.Rectangle, 37, 16, 83, 22, Rubber + "ff").ToJson());
        // The bow's box gives a circle of radius 20 about 30, 60. The blade starts at x 45, inside
        // the bow's edge at 50, and is centred on the same y.
        yield return ("key", new VectorPicture(120, 120)
            .Shape(ImageShape.Circle, 10, 40, 50, 80, Gold + "ff")
            .Shape(ImageShape.Rectangle, 45, 54, 110, 66, Gold + "ff")
            .Shape(ImageShape.Rectangle, 92, 66, 102, 82, Gold + "ff").ToJson());
    }
}
