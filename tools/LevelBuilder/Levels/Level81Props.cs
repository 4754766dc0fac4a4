/*
 * Draws level 81's moving props in code: bones, coloured shapes hung on them, and key-framed
 * animations. Bone, slot and attachment names tie a prop's parts together, while animation names
 * come from the Action81 classes, so that the script and the skeletons use the same ones. Level81
 * passes the results of Skeletons, Clips and ScrewPicture on as assets. It also takes the public
 * colours, so that its plain nodes match the props.
 */
using Game.Levels;

using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 81's prop skeletons, clips and the screw's bar picture, with the names its script plays.</summary>
internal static class Level81Props
{
    /// <summary>
    /// Six-digit colours without alpha, as the slots take them. WithAlpha or the "ff" added further
    /// down gives the eight-digit form, so an alpha written here would end up doubled.
    /// </summary>
    private const string Plank = "#b07a45", Bell = "#f4c542", Cheese = "#f4d35e", Drumstick = "#c98f4e", Bun = "#e0a458", Seed = "#fff1e0", Steel = "#8a96a0";
    private const string SteelDark = "#5d6870", Glass = "#2b2b2b", Fire = "#f08a24", Jar = "#7ec8e3", RadioRed = "#c0504d", Dial = "#fff8e7", Cow = "#ffffff";
    private const string Spot = "#2b2b2b", Horn = "#e8dcc8", Muzzle = "#f29bb5", Cola = "#e2574c", ColaLabel = "#ffffff";
    /// <summary>
    /// How far the Down clip lowers the cow's body. The cow's node stands at 235, so the body ends
    /// at 235 - 470 = -235, and the 120 high trigger that follows it then reaches down to -295.
    /// </summary>
    public const float CowDrop = 470f;

    public static IEnumerable<Asset> Skeletons()
    {
        // The bone sits 70 above the middle and the plank hangs 70 below the bone, so the board
        // looks centred but turns about its nail. Touch swings to 35 degrees and settles at 28
        // instead of 0, which leaves the board hanging aside.
        yield return new Prop("board81", typeof(Action81.Board))
            .Bones(Prop.Bone("root"), Prop.Bone("board", "root", y: 70))
            .Slot("board", "board", ImageShape.RoundedRectangle, new { y = -70, width = 150, height = 150, radius = 8, fill = Plank })
            .Slot("nail", "board", ImageShape.Circle, new { radius = 8, fill = Steel })
            .Anim(Action81.Board.Idle, 1)
            .Anim(Action81.Board.Touch, 0.6f, Keys.Rotate("board", (0, 0), (0.2f, 35), (0.6f, 28)))
            .Asset();
        yield return new Prop("bell81", typeof(Action81.Bell))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("dome", "body", ImageShape.Ellipse, new { y = 15, width = 80, height = 50, fill = Bell })
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -10, width = 90, height = 14, radius = 4, fill = SteelDark })
            .Anim(Action81.Bell.Idle, 1)
            .Anim(Action81.Bell.Ring, 0.5f, Keys.Rotate("body", (0, 0), (0.1f, 12), (0.2f, -12), (0.35f, 6), (0.5f, 0)))
            .Asset();
        // Keys all three shapes at time t: the named one is shown and the other two are cleared,
        // so no earlier shape is left behind. Shows(0.2f, "drumstick") clears the cheese and the
        // bun and shows the drumstick; a null shape clears all three.
        JsonObject Shows(float t, string? shape) => Keys.All(Keys.Attachment("cheese", (t, shape == "cheese" ? "cheese" : null)),
            Keys.Attachment("drumstick", (t, shape == "drumstick" ? "drumstick" : null)), Keys.Attachment("bun", (t, shape == "bun" ? "bun" : null)));
        // The food changes shape while it is small. Between cheese and drumstick the body shrinks
        // to 0.2 by 0.2 s, the shapes swap at that moment, and the body grows back by 0.4 s, so
        // moving one of these times exposes the swap. DrumstickToBun ends small with nothing
        // shown, which uncovers the separate bun node beneath.
        yield return new Prop("food81", typeof(Action81.Food))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("cheese", "body", ImageShape.Polygon, new { fill = Cheese, points = new[] { -50f, -30, 50, -30, 50, 10, -50, 40 } })
            .Slot("drumstick", "body", ImageShape.Ellipse, new { width = 90, height = 60, fill = Drumstick }, shown: false)
            .Slot("bun", "body", ImageShape.Ellipse, new { width = 110, height = 60, fill = Bun }, shown: false)
            .Anim(Action81.Food.Idle, 1)
            .Anim(Action81.Food.CheeseToDrumstick, 0.4f, Keys.Scale("body", (0, 1, 1), (0.2f, 0.2f, 0.2f), (0.4f, 1, 1)), Keys.All(Shows(0, "cheese"), Shows(0.2f, "drumstick")))
            .Anim(Action81.Food.DrumstickToCheese, 0.4f, Keys.Scale("body", (0, 1, 1), (0.2f, 0.2f, 0.2f), (0.4f, 1, 1)), Keys.All(Shows(0, "drumstick"), Shows(0.2f, "cheese")))
            // The drumstick turns into the top bun that lies under it, ready to be dragged.
            .Anim(Action81.Food.DrumstickToBun, 0.4f, Keys.Scale("body", (0, 1, 1), (0.4f, 0.2f, 0.2f)), Keys.All(Shows(0, "drumstick"), Shows(0.4f, null)))
            .Asset();
        // The bone is the hinge at the door's lower edge, with the 180 high door above it. Open
        // takes the height scale from 1 through 0 to -0.25, so the door folds down and hangs 45
        // below the hinge. Close starts from -0.25 and therefore has to follow Open, or the door
        // would jump.
        yield return new Prop("ovendoor81", typeof(Action81.OvenDoor))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", y: -90))
            .Slot("door", "door", ImageShape.RoundedRectangle, new { y = 90, width = 200, height = 180, radius = 10, fill = WithAlpha(Steel, 0x00), outline = SteelDark, outlineWidth = 14 })
            .Slot("glass", "door", ImageShape.RoundedRectangle, new { y = 90, width = 170, height = 150, radius = 8, fill = WithAlpha(Glass, 0x60), outlineWidth = 0 })
            .Slot("handle", "door", ImageShape.RoundedRectangle, new { y = 175, width = 120, height = 14, radius = 6, fill = SteelDark })
            .Anim(Action81.OvenDoor.Idle, 1)
            .Anim(Action81.OvenDoor.Open, 0.3f, Keys.Scale("door", (0, 1, 1), (0.3f, 1, -0.25f)))
            .Anim(Action81.OvenDoor.Close, 0.3f, Keys.Scale("door", (0, 1, -0.25f), (0.3f, 1, 1)))
            .Asset();
        // The blast has its own bone beside the body, because Blow shrinks the body to nothing
        // within 0.1 s and would take a child bone with it. Meanwhile the blast grows from 0.2 to
        // 2.8, a radius of 18 to 252, and its shape is removed at 0.8 s.
        yield return new Prop("bomb81", typeof(Action81.Bomb))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("blast", "root"))
            .Slot("jar", "body", ImageShape.RoundedRectangle, new { width = 70, height = 90, radius = 14, fill = Jar })
            .Slot("lid", "body", ImageShape.RoundedRectangle, new { y = 50, width = 50, height = 16, radius = 4, fill = SteelDark })
            .Slot("blast", "blast", ImageShape.Circle, new { radius = 90, fill = Fire }, shown: false)
            .Anim(Action81.Bomb.Idle, 1)
            .Anim(Action81.Bomb.Blow, 0.8f, Keys.All(Keys.Scale("blast", (0, 0.2f, 0.2f), (0.4f, 2.4f, 2.4f), (0.8f, 2.8f, 2.8f)), Keys.Scale("body", (0, 1, 1), (0.1f, 0, 0))),
                Keys.Attachment("blast", (0, "blast"), (0.8f, null)))
            .Asset();
        // Touch and Running both begin and end at scale 1, so either can follow the other, and
        // Running can repeat, without a visible step.
        yield return new Prop("radio81", typeof(Action81.Radio))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("box", "body", ImageShape.RoundedRectangle, new { width = 150, height = 90, radius = 14, fill = RadioRed })
            .Slot("dial", "body", ImageShape.Circle, new { x = 40, radius = 26, fill = Dial })
            .Slot("grill", "body", ImageShape.RoundedRectangle, new { x = -35, width = 60, height = 50, radius = 6, fill = SteelDark })
            .Slot("aerial", "body", ImageShape.Rectangle, new { x = -50, y = 80, width = 5, height = 80, fill = Steel, outlineWidth = 0 })
            .Anim(Action81.Radio.Idle, 1)
            .Anim(Action81.Radio.Touch, 0.3f, Keys.Scale("body", (0, 1, 1), (0.1f, 1.1f, 0.9f), (0.3f, 1, 1)))
            .Anim(Action81.Radio.Running, 0.5f, Keys.Scale("body", (0, 1, 1), (0.25f, 1.05f, 1.05f), (0.5f, 1, 1)))
            .Asset();
        // All the cow's shapes hang on one bone, so moving it moves the whole animal and the
        // trigger that follows it by name. Down lifts the body by 20 until 0.15 s, then drops it
        // by CowDrop while it tips.
        yield return new Prop("cattle81", typeof(Action81.Cattle))
            .Bones(Prop.Bone("root"), Prop.Bone(Action81.Cattle.Body, "root"))
            .Slot("body", Action81.Cattle.Body, ImageShape.Ellipse, new { width = 240, height = 130, fill = Cow })
            .Slot("spotA", Action81.Cattle.Body, ImageShape.Ellipse, new { x = -40, y = 20, width = 60, height = 40, fill = Spot, outlineWidth = 0 })
            .Slot("spotB", Action81.Cattle.Body, ImageShape.Ellipse, new { x = 50, y = -15, width = 50, height = 34, fill = Spot, outlineWidth = 0 })
            .Slot("head", Action81.Cattle.Body, ImageShape.Circle, new { x = -130, y = 40, radius = 45, fill = Cow })
            .Slot("muzzle", Action81.Cattle.Body, ImageShape.Ellipse, new { x = -150, y = 20, width = 50, height = 34, fill = Muzzle })
            .Slot("horn", Action81.Cattle.Body, ImageShape.Polygon, new { fill = Horn, points = new[] { -140f, 80, -120, 80, -110, 110 } })
            .Slot("legL", Action81.Cattle.Body, ImageShape.Rectangle, new { x = -60, y = -85, width = 24, height = 50, fill = Cow })
            .Slot("legR", Action81.Cattle.Body, ImageShape.Rectangle, new { x = 70, y = -85, width = 24, height = 50, fill = Cow })
            .Anim(Action81.Cattle.Idle, 1)
            .Anim(Action81.Cattle.Down, 0.7f, Keys.All(Keys.Move(Action81.Cattle.Body, (0, 0, 0), (0.15f, 0, 20), (0.7f, 0, -CowDrop)), Keys.Rotate(Action81.Cattle.Body, (0, 0), (0.7f, 20))))
            .Asset();
        // The node stands at the can's middle, so its touch area covers the can; the can still turns about its base.
        yield return new Prop("can81", typeof(Action81.Can))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root", y: -50))
            .Slot("can", "body", ImageShape.RoundedRectangle, new { y = 50, width = 60, height = 100, radius = 10, fill = Cola })
            .Slot("label", "body", ImageShape.Rectangle, new { y = 50, width = 60, height = 26, fill = ColaLabel, outlineWidth = 0 })
            .Anim(Action81.Can.Idle, 1)
            .Anim(Action81.Can.Shake, 0.3f, Keys.Rotate("body", (0, 0), (0.08f, 12), (0.16f, -12), (0.3f, 0)))
            .Anim(Action81.Can.Fly, 0.8f, Keys.All(Keys.Move("body", (0, 0, 0), (0.8f, 300, 900)), Keys.Rotate("body", (0, 0), (0.8f, 720))))
            .Asset();
    }

    /// <summary>The burger leaving the kitchen's pass and arriving on the counter below.</summary>
    public static IEnumerable<(string, JsonObject)> Clips()
    {
        // The empty path aims both curves at the node that carries the clip, so its children
        // shrink with it. x and y share the same keys, which keeps the burger's proportions.
        yield return (Action81.HideHamburgClip, Keys.Clip(Action81.HideHamburgClip, 0.5f,
            Keys.Curve("", "localScale.x", [(0, 1), (0.5f, 0)], "Transform"), Keys.Curve("", "localScale.y", [(0, 1), (0.5f, 0)], "Transform")));
        yield return (Action81.ShowHamburgClip, Keys.Clip(Action81.ShowHamburgClip, 0.5f,
            Keys.Curve("", "localScale.x", [(0, 0), (0.5f, 1)], "Transform"), Keys.Curve("", "localScale.y", [(0, 0), (0.5f, 1)], "Transform")));
    }

    /// <summary>
    /// The head spans x 30 to 90 and the thread 52 to 68, both centred on 60 in the 120 wide
    /// picture, and they meet at y 34. The widths, 60 and 16, are those of the screw's nodes in
    /// Level81.
    /// </summary>
    public static JsonObject ScrewPicture() => new VectorPicture(120, 120)
        .Shape(ImageShape.RoundedRectangle, 30, 10, 90, 34, Steel + "ff", radius: 6)
        .Shape(ImageShape.Rectangle, 52, 34, 68, 110, Steel + "ff").ToJson();

    /// <summary>
    /// The same colours with full alpha, for the image nodes and the picture. They are built from
    /// the constants above, so a change there reaches the skeletons and the nodes together.
    /// </summary>
    public const string CheeseColour = Cheese + "ff", BunColour = Bun + "ff", SeedColour = Seed + "ff", SteelColour = Steel + "ff", FireColour = Fire + "ff", PlankColour = Plank + "ff";
}
