/*
 * Builds the drawn props of level 55 as skeleton assets: a bird, a dog, a cat, a lamp, two tufts
 * and a stone. The caller enumerates All, which runs one builder per prop; a builder chains bones,
 * then slots from back to front, then clips on a Prop, and ends the chain with Asset(). Movement
 * keys drive body or a bone under it and leave root alone, so root stays the fixed point the
 * motion is measured from. Many clip names are constants of Action55, which keeps skeletons and
 * script in step. No state is kept between calls.
 */
using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 55's prop skeletons, with the animation names its script plays.</summary>
internal static class Level55Props
{
    private const string Navy = "#3b6fa8", Sea = "#4a90d9", Mist = "#e8eef2", Lemon = "#f4c542", Caramel = "#c48a5a", Butter = "#fff6c8", Pumice = "#9a9a92";
    private const string Ink = "#2b2b2b", Brown = "#a0683a", BrownDark = "#7a4e2a", Grey = "#8f9aa3", Orange = "#f2a65a", OrangeDark = "#c97a36";
    private const string Grass = "#5e9e43", GrassLight = "#7cbf5a";

    /// <summary>
    /// An iterator: a prop is built when the caller's loop reaches it, not when All is called. Both
    /// heights must be on one scale with up positive, because just their difference is used.
    /// </summary>
    public static IEnumerable<Asset> All(float yard, float terrace)
    {
        yield return Bird();
        yield return Dog();
        // The cat's keys are offsets from its own root, so it needs the climb and not a position.
        // With yard at -400 and terrace at -150 the climb is 250, and the jump's last key leaves
        // the body 250 above the root.
        yield return Cat(terrace - yard);
        // The fall turns the body 88 degrees and shifts it by -40, -75 over the same 0.733
        // seconds, so the lamp drops below the height it stood at while it tips. Its idle clip has
        // no keys and simply holds the built pose.
        yield return Lamp();
        // Grass and bush share one builder and one opening clip name, Action55.Grass.Open.
        // Changing that constant renames the clip in the bush as well, so both scripts have to
        // agree on it.
        yield return Tuft("grass", typeof(Action55.Grass), 120);
        yield return Tuft("bush", typeof(Action55.Bush), 150);
        // The stone's root is the point of impact: the flight starts at -300, -600, reaches 0, 0
        // at 0.45 seconds and drops to 40, -300 by 0.8. The attachment keys show the slot at 0 and
        // clear it at 0.8, so the stone is hidden again when the clip ends.
        yield return Stone();
    }

    /// <summary>A small blue bird: "animation" it sits and bobs, "fly" it flaps.</summary>
    private static Asset Bird() => new Prop("bird", typeof(Action55.Bird))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: 5, y: 8))
        .Slot("tail", "body", ImageShape.Polygon, new { points = new[] { 30, 0, 62, 14, 62, -8 }, fill = Navy })
        .Slot("body", "body", ImageShape.Ellipse, new { width = 80, height = 54, fill = Sea })
        .Slot("belly", "body", ImageShape.Ellipse, new { x = -6, y = -10, width = 50, height = 26, fill = Mist, outlineWidth = 0, outline = Mist })
        .Slot("head", "body", ImageShape.Circle, new { x = -34, y = 18, radius = 20, fill = Sea })
        .Slot("beak", "body", ImageShape.Polygon, new { points = new[] { -50, 22, -70, 16, -50, 10 }, fill = Lemon })
        .Slot("eye", "body", ImageShape.Circle, new { x = -40, y = 24, radius = 4, fill = Ink })
        .Slot("wing", "wing", ImageShape.Ellipse, new { x = 8, width = 46, height = 24, fill = Navy })
        .Anim(Action55.Bird.Land, 1, Keys.Move("body", (0, 0, 0), (0.5f, 0, 4), (1, 0, 0)))
        .Anim(Action55.Bird.Fly, 0.3f, Keys.Rotate("wing", (0, -30), (0.15f, 50), (0.3f, -30)))
        .Asset();

    /// <summary>A dog asleep on the grass: "run" it wakes and dashes off to the right, "idle2" it is gone.</summary>
    private static Asset Dog()
    {
        // The x at which the run ends and at which the "gone" clip holds the body. Both read this
        // constant, so going from one clip to the other does not make the dog jump. The run also
        // scales x from 1 to -1 by 0.3 seconds, which mirrors the left-facing dog, with its head
        // and tail bones, to face right.
        const float away = 420;
        return new Prop("dog", typeof(Action55.Dog))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 60, y: 40), Prop.Bone("head", "body", x: -60, y: 50))
            .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 15, y = 10, width = 40, height = 12, radius = 6, rotation = 30, fill = BrownDark })
            .Slot("body", "body", ImageShape.Ellipse, new { y = 35, width = 140, height = 70, fill = Brown })
            .Slot("legs", "body", ImageShape.Rectangle, new { y = 6, width = 110, height = 14, fill = BrownDark })
            .Slot("head", "head", ImageShape.Circle, new { radius = 30, fill = Brown })
            .Slot("ear", "head", ImageShape.Ellipse, new { x = 10, y = 10, width = 22, height = 40, rotation = -20, fill = BrownDark })
            .Slot("snout", "head", ImageShape.Ellipse, new { x = -24, y = -8, width = 30, height = 22, fill = Caramel })
            .Slot("nose", "head", ImageShape.Circle, new { x = -36, y = -4, radius = 5, fill = Ink })
            .Slot("eye", "head", ImageShape.Rectangle, new { x = -10, y = 6, width = 12, height = 3, fill = Ink, outlineWidth = 0 })
            .Anim("idle", 2, Keys.Scale("body", (0, 1, 1), (1, 1.02f, 1.05f), (2, 1, 1)))
            .Anim(Action55.Dog.Run, 1.333f, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 20), (1.333f, away, 0)), Keys.Scale("body", (0, 1, 1), (0.3f, -1, 1)),
                Keys.Rotate("tail", (0, 0), (0.2f, 30), (0.4f, -30), (0.6f, 30), (0.8f, -30))))
            .Anim(Action55.Dog.Away, 1, Keys.Move("body", (0, away, 0)))
            .Asset();
    }

    /// <summary>
    /// A ginger cat by the house: "move4" it springs up onto the terrace to its bowl, "idle5" it waits
    /// there, "move5" it eats, leaps onto the lamp's stool and knocks the lamp over.
    /// </summary>
    private static Asset Cat(float up)
    {
        // Offsets from the cat's root that tie the three clips together: the jump ends at bowl,
        // up, the wait holds there and the lamp clip starts there. Change one of these poses alone
        // and the cat snaps at the switch. The last clip peaks over the stool at -600, up + 170,
        // and ends at -660, up.
        const float bowl = -480, stool = -600;
        return new Prop("cat", typeof(Action55.Cat))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 40, y: 30), Prop.Bone("head", "body", x: -38, y: 55))
            .Slot("tail", "tail", ImageShape.RoundedRectangle, new { x = 8, y = 25, width = 12, height = 60, radius = 6, rotation = -20, fill = OrangeDark })
            .Slot("body", "body", ImageShape.Ellipse, new { y = 30, width = 100, height = 60, fill = Orange })
            .Slot("legs", "body", ImageShape.Rectangle, new { y = 5, width = 70, height = 12, fill = OrangeDark })
            .Slot("head", "head", ImageShape.Circle, new { radius = 26, fill = Orange })
            .Slot("earL", "head", ImageShape.Polygon, new { points = new[] { -22, 12, -8, 24, -20, 38 }, fill = Orange })
            .Slot("earR", "head", ImageShape.Polygon, new { points = new[] { 4, 24, 16, 12, 18, 38 }, fill = Orange })
            .Slot("eye", "head", ImageShape.Circle, new { x = -10, y = 4, radius = 4, fill = Ink })
            .Anim("idle", 1.5f, Keys.Rotate("tail", (0, 0), (0.75f, 12), (1.5f, 0)))
            .Anim(Action55.Cat.ToBowl, 1.5f, Keys.Move("body", (0, 0, 0), (0.5f, -150, 0), (1.1f, -330, up + 120), (1.5f, bowl, up)))
            .Anim(Action55.Cat.AtBowl, 1.5f, Keys.All(Keys.Move("body", (0, bowl, up)), Keys.Rotate("tail", (0, 0), (0.75f, 15), (1.5f, 0))))
            .Anim(Action55.Cat.KnocksLamp, 2.2f, Keys.All(
                Keys.Move("body", (0, bowl, up), (0.6f, bowl - 20, up - 10), (1.0f, bowl, up), (1.3f, stool, up + 170), (1.5f, stool - 10, up + 150), (2.2f, stool - 60, up)),
                Keys.Rotate("head", (0, 0), (0.2f, 20), (0.4f, 0), (0.6f, 20), (0.8f, 0))))
            .Asset();
    }

    /// <summary>An oil lamp on the stool: "daodi" it topples over to the left.</summary>
    private static Asset Lamp() => new Prop("lamp", typeof(Action55.Lamp))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("base", "body", ImageShape.RoundedRectangle, new { y = 10, width = 70, height = 20, radius = 6, fill = Grey })
        .Slot("glass", "body", ImageShape.Ellipse, new { y = 60, width = 60, height = 80, fill = Butter })
        .Slot("cap", "body", ImageShape.Rectangle, new { y = 100, width = 30, height = 14, fill = Grey })
        .Slot("handle", "body", ImageShape.RoundedRectangle, new { x = 38, y = 55, width = 10, height = 50, radius = 4, fill = Grey })
        .Anim("idle", 1)
        .Anim(Action55.Lamp.Fall, 0.733f, Keys.All(Keys.Rotate("body", (0, 0), (0.4f, 40), (0.733f, 88)), Keys.Move("body", (0, 0, 0), (0.733f, -40, -75))))
        .Asset();

    /// <summary>A tuft of grass (or a bush): "open" its blades part.</summary>
    private static Asset Tuft(string name, Type names, float width)
    {
        // The two blades hang on bones a quarter of the width either side of the middle. For a
        // width of 120 that is x -30 and 30, so each blade can turn about its own foot.
        var tuft = new Prop(name, names).Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("left", "body", x: -width / 4), Prop.Bone("right", "body", x: width / 4));
        // A blade reaches a quarter of the width to both sides of its bone, so at 120 the pair
        // covers -60 to 60 and meets at 0, with tips at 96 and 84. On opening, the blades swing 35
        // degrees apart and settle at 25, where they stay parted.
        tuft.Slot("left", "left", ImageShape.Polygon, new { points = new[] { -width / 4, 0, width / 4, 0, 0, width * 0.8f }, fill = Grass })
            .Slot("right", "right", ImageShape.Polygon, new { points = new[] { -width / 4, 0, width / 4, 0, 0, width * 0.7f }, fill = GrassLight })
            .Anim("idle", 2, Keys.All(Keys.Rotate("left", (0, 0), (1, 3), (2, 0)), Keys.Rotate("right", (0, 0), (1, -3), (2, 0))))
            .Anim(Action55.Grass.Open, 0.6f, Keys.All(Keys.Rotate("left", (0, 0), (0.3f, 35), (0.6f, 25)), Keys.Rotate("right", (0, 0), (0.3f, -35), (0.6f, -25))));
        return tuft.Asset();
    }

    /// <summary>The thrown stone, hidden until "attack" flies it up into the bird and lets it drop.</summary>
    private static Asset Stone() => new Prop("stone", typeof(Action55.Stone))
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("stone", "body", ImageShape.Ellipse, new { width = 60, height = 40, fill = Pumice }, shown: false)
        .Anim(Action55.Stone.Attack, 0.8f, Keys.Move("body", (0, -300, -600), (0.45f, 0, 0), (0.8f, 40, -300)),
            Keys.Attachment("stone", (0, "stone"), (0.8f, null)))
        .Asset();
}
