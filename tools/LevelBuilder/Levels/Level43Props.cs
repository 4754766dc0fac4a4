using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 43's prop skeletons, with the animation names its script plays.</summary>
internal static class Level43Props
{
    private const string Ink = "#2b2b2b", Gold = "#f4c542", Brass = "#c9962b", Iron = "#4a4f57", Dim = "#6b6b6b";
    private const string Purple = "#9b59b6", PurpleDark = "#7d3c98";

    public static IEnumerable<(string, JsonObject)> All()
    {
        yield return ("ship_SkeletonData", Ship());
        yield return ("octopus_SkeletonData", Octopus());
        yield return ("diver_SkeletonData", Diver());
        yield return ("dial_SkeletonData", Dial());
        yield return ("box_SkeletonData", Box());
    }

    /// <summary>A ship on the surface seen from below the waterline; "attack" drops its anchor deep on its chain and hauls it back.</summary>
    private static JsonObject Ship() => new Prop("ship")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("chain", "body", x: 120, y: -40), Prop.Bone("anchor", "body", x: 120, y: -90))
        .Slot("chain", "chain", "rectangle", new { y = -25, width = 10, height = 50, fill = "#9aa5ad" })
        .Slot("mast", "body", "rectangle", new { x = -20, y = 110, width = 14, height = 140, fill = "#7a5230" })
        .Slot("sail", "body", "polygon", new { points = new[] { -10, 175, 110, 60, -10, 55 }, fill = "#fff8e7" })
        .Slot("hull", "body", "polygon", new { points = new[] { -220, 40, 220, 40, 170, -60, -170, -60 }, fill = "#8b5a2b" })
        .Slot("stripe", "body", "rectangle", new { y = 20, width = 420, height = 12, fill = "#e2574c", outlineWidth = 0, outline = "#e2574c" })
        .Slot("anchor", "anchor", "polygon", new { points = new[] { -6, 30, 6, 30, 6, -10, 36, 0, 26, -30, 0, -40, -26, -30, -36, 0, -6, -10 }, fill = Iron })
        .Anim("idle", 3, Keys.Rotate("body", (0, -1.5f), (1.5f, 1.5f), (3, -1.5f)))
        .Anim(Action43.ShipAttack, 2.2f, Keys.All(
            Keys.Move("anchor", (0, 0, 0), (0.35f, 0, -340), (0.45f, 0, -320), (1.4f, 0, -320), (2.2f, 0, 0)),
            Keys.Scale("chain", (0, 1, 1), (0.35f, 1, 7.8f), (0.45f, 1, 7.4f), (1.4f, 1, 7.4f), (2.2f, 1, 1))))
        .ToJson();

    /// <summary>The octopus on the sand: "idle" it strains under the weight, "idol" it floats free, "attack" it rears and lashes up.</summary>
    private static JsonObject Octopus()
    {
        var arms = new[] { -130, -80, -30, 30, 80, 130 };
        var names = arms.Select((_, i) => "arm" + i).ToList();
        var p = new Prop("octopus").Bones(new[] { Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", y: 90) }
            .Concat(arms.Select((x, i) => Prop.Bone(names[i], "body", x: x * 0.5f, y: 30))).ToArray());
        for (int i = 0; i < arms.Length; i++)
        {
            string bone = names[i];
            p.Slot(bone, bone, "roundedRectangle", new { x = arms[i] * 0.5f, y = -10, width = 30, height = 90, radius = 14, rotation = arms[i] * 0.35f, fill = i % 2 == 0 ? Purple : PurpleDark });
        }
        p.Slot("head", "head", "ellipse", new { width = 190, height = 160, fill = Purple })
         .Slot("eyeL", "head", "circle", new { x = -36, y = 10, radius = 18, fill = "#ffffff" })
         .Slot("eyeR", "head", "circle", new { x = 36, y = 10, radius = 18, fill = "#ffffff" })
         .Slot("pupilL", "head", "circle", new { x = -32, y = 6, radius = 8, fill = Ink })
         .Slot("pupilR", "head", "circle", new { x = 32, y = 6, radius = 8, fill = Ink })
         .Slot("brow", "head", "rectangle", new { y = 40, width = 100, height = 10, rotation = 0, fill = PurpleDark, outlineWidth = 0, outline = PurpleDark });
        JsonObject Wave(float length, float swing) => Keys.All(names.Select((b, i) => Keys.Rotate(b, (0, 0), (length / 2, i % 2 == 0 ? swing : -swing), (length, 0))).ToArray());
        return p.Anim("idle", 0.8f, Keys.All(Keys.Scale("head", (0, 1, 1), (0.4f, 1.04f, 0.95f), (0.8f, 1, 1)), Wave(0.8f, 6)))
            .Anim(Action43.OctopusIdle, 1.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.8f, 0, 40), (1.6f, 0, 0)), Wave(1.6f, 14)))
            .Anim(Action43.OctopusAttack, 1.4f, Keys.All(new[] { Keys.Move("body", (0, 0, 0), (0.3f, 0, 160), (1.0f, 0, 160), (1.4f, 0, 0)) }
                .Concat(names.Select((b, i) => Keys.Rotate(b, (0, 0), (0.3f, (i < 3 ? -1 : 1) * 150f), (0.6f, (i < 3 ? -1 : 1) * 100f), (1.0f, (i < 3 ? -1 : 1) * 150f), (1.4f, 0)))).ToArray()))
            .ToJson();
    }

    /// <summary>An old brass-helmeted diver standing on the sand (his dial is a prop of its own).</summary>
    private static JsonObject Diver() => new Prop("diver")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("helmet", "body", y: 320))
        .Slot("bootL", "body", "roundedRectangle", new { x = -40, y = 20, width = 70, height = 40, radius = 10, fill = Ink })
        .Slot("bootR", "body", "roundedRectangle", new { x = 40, y = 20, width = 70, height = 40, radius = 10, fill = Ink })
        .Slot("legs", "body", "roundedRectangle", new { y = 100, width = 130, height = 130, radius = 20, fill = "#8a7f6a" })
        .Slot("suit", "body", "roundedRectangle", new { y = 220, width = 170, height = 150, radius = 30, fill = "#a89a7c" })
        .Slot("collar", "body", "roundedRectangle", new { y = 285, width = 150, height = 30, radius = 10, fill = Brass })
        .Slot("helmet", "helmet", "circle", new { radius = 66, fill = Brass })
        .Slot("window", "helmet", "circle", new { radius = 36, fill = "#1b3a55" })
        .Slot("glint", "helmet", "circle", new { x = -14, y = 14, radius = 8, fill = "#ffffff", outlineWidth = 0, outline = "#ffffff" })
        .Anim("idle", 3, Keys.Move("helmet", (0, 0, 0), (1.5f, 0, 4), (3, 0, 0)))
        .ToJson();

    /// <summary>The dial on the diver's chest: three marks, the left one gold like the box's lock; "0", "1", "2" point at them.</summary>
    private static JsonObject Dial()
    {
        var p = new Prop("dial").Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("needle", "body"));
        p.Slot("face", "body", "circle", new { radius = 58, fill = "#f1ead9" })
         .Slot("markLeft", "body", "circle", new { x = -38, y = 32, radius = 13, fill = Gold })
         .Slot("markMid", "body", "circle", new { y = 46, radius = 11, fill = Dim })
         .Slot("markRight", "body", "circle", new { x = 38, y = 32, radius = 11, fill = Dim })
         .Slot("needle", "needle", "polygon", new { points = new[] { -7, 0, 0, 44, 7, 0, 0, -10 }, fill = "#e2574c" })
         .Slot("hub", "body", "circle", new { radius = 10, fill = Ink });
        return p.Anim("idle", 1)
            .Anim("0", 0.2f, Keys.Rotate("needle", (0, 50), (0.2f, 50)))
            .Anim("1", 0.2f, Keys.Rotate("needle", (0, 0), (0.2f, 0)))
            .Anim("2", 0.2f, Keys.Rotate("needle", (0, -50), (0.2f, -50)))
            .ToJson();
    }

    /// <summary>The treasure box: "dark" its lock is dull, "normal" the lock shines gold, "normal_opened" the lid flies open on the gold.</summary>
    private static JsonObject Box() => new Prop("box")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -100, y: 110))
        .Slot("gold", "body", "ellipse", new { y = 115, width = 170, height = 50, fill = Gold }, "#ffffff00")
        .Slot("chest", "body", "roundedRectangle", new { y = 55, width = 210, height = 110, radius = 10, fill = "#8b5a2b" })
        .Slot("band", "body", "rectangle", new { y = 55, width = 210, height = 14, fill = Brass })
        .Slot("lid", "lid", "roundedRectangle", new { x = 100, y = 28, width = 220, height = 56, radius = 20, fill = "#a0522d" })
        .Slot("lock", "body", "roundedRectangle", new { y = 85, width = 40, height = 46, radius = 6, fill = "#ffffff" }, "#6b6b6bff")
        .Slot("keyhole", "body", "circle", new { y = 90, radius = 6, fill = Ink })
        .Anim("idle", 1)
        .Anim(Action43.BoxDark, 0.2f, null, Keys.Colour("lock", (0, "#6b6b6bff"), (0.2f, "#6b6b6bff")))
        .Anim(Action43.BoxNormal, 0.6f, null, Keys.Colour("lock", (0, "#6b6b6bff"), (0.2f, "#fff2a8ff"), (0.6f, "#f4c542ff")))
        .Anim(Action43.BoxOpened, 0.8f, Keys.Rotate("lid", (0, 0), (0.4f, 70), (0.8f, 60)),
            Keys.All(Keys.Colour("lock", (0, "#f4c542ff"), (0.8f, "#f4c542ff")), Keys.Colour("gold", (0, "#ffffff00"), (0.3f, "#ffffffff"))))
        .ToJson();
}
