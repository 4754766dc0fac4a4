namespace LevelBuilder.Levels;

/// <summary>
/// Templates that several levels load by one path, written alike by each level that uses them: the
/// coconut of levels 2, 3 and 26 (a falling body with a circle collider, an image and a hidden child
/// "spine" whose "animation" shows it burst); and props several levels draw alike under their own
/// paths (the rat of levels 10 and 21).
/// </summary>
internal static class SharedTemplates
{
    public const string Coconut = "Action/Action002/Coconut", CoconutSkeleton = "Spine/mission_02/coconut_SkeletonData";
    public const string CoconutTag = "coconut", BurstName = "spine", BurstAnimation = "animation";

    public static Node CoconutNode() => new Node("Coconut", 0, 0, 60, 60).Tagged(CoconutTag).OnLayer("UI")
        .With(C.Image("#7a5230ff", "Circle"), C.Body(), C.Of(nameof(CircleCollider2D), new { radius = 28 }))
        .Add(new Node(BurstName, 0, 0, 90, 90).Inactive().With(C.Skeleton(CoconutSkeleton, start: "")));

    /// <summary>Two shell halves flying apart in a splash of milk.</summary>
    public static JsonObject CoconutBurst() => new Prop("coconut")
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root"), Prop.Bone("right", "root"), Prop.Bone("splash", "root"))
        .Slot("splash", "splash", "circle", new { radius = 30, fill = "#fffbe8", outlineWidth = 0, outline = "#fffbe8" })
        .Slot("left", "left", "ellipse", new { x = -14, width = 28, height = 56, fill = "#7a5230" })
        .Slot("right", "right", "ellipse", new { x = 14, width = 28, height = 56, fill = "#7a5230" })
        .Anim(BurstAnimation, 0.6f, Keys.All(
                Keys.Move("left", (0, 0, 0), (0.6f, -40, -20)), Keys.Rotate("left", (0, 0), (0.6f, 60)),
                Keys.Move("right", (0, 0, 0), (0.6f, 40, -20)), Keys.Rotate("right", (0, 0), (0.6f, -60)),
                Keys.Scale("splash", (0, 0.3f, 0.3f), (0.3f, 1.4f, 1.1f), (0.6f, 1.6f, 1.2f))),
            Keys.Colour("splash", (0, "#ffffffff"), (0.6f, "#ffffff00")))
        .ToJson();

    /// <summary>
    /// The grey rat of levels 10 and 21, idling ("idle") and running ("Ratrun"); each level adds the moves it
    /// plays. With a level's names class (which names those two as well) it is written by <see cref="Prop.Asset"/>.
    /// </summary>
    public static Prop Rat(Type? names = null) => (names is null ? new Prop("rat") : new Prop("rat", names))
        .Slot("tail", "body", "rectangle", new { x = 48, y = 14, width = 50, height = 6, rotation = 20, fill = "#6d6d6d" })
        .Slot("body", "body", "ellipse", new { y = 18, width = 76, height = 38, fill = "#8d8d8d" })
        .Slot("head", "body", "circle", new { x = -38, y = 24, radius = 17, fill = "#9a9a9a" })
        .Slot("ear", "body", "circle", new { x = -34, y = 42, radius = 9, fill = "#f2b5c4" })
        .Slot("eye", "body", "circle", new { x = -46, y = 28, radius = 3, fill = "#111111", outline = "#111111", outlineWidth = 0 })
        .Anim("idle", 1)
        .Anim("Ratrun", 0.2f, Keys.Move("body", (0, 0, 0), (0.1f, 0, 6), (0.2f, 0, 0)));
}
