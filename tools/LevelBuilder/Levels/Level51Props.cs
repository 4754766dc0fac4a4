using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 51's prop skeletons, with the animation names its script plays.</summary>
internal static class Level51Props
{
    private const string Ink = "#2b2b2b", Hidden = "#ffffff00", Shown = "#ffffffff", Glass = "#bfe3f2", Wood = "#b07a45", WoodDark = "#8b5a2b";

    public static IEnumerable<(string, JsonObject)> All()
    {
        yield return ("window_SkeletonData", Window(-1));
        yield return ("window_up_SkeletonData", Window(1));
        yield return ("drawer_SkeletonData", Drawer());
        yield return ("bed_SkeletonData", Bed());
        yield return ("bedshine_SkeletonData", BedShine());
        yield return ("nail_SkeletonData", Nail());
        yield return ("chair_SkeletonData", Chair());
        yield return ("light_SkeletonData", Light());
        yield return ("smoke_SkeletonData", Smoke());
        yield return ("pump_SkeletonData", Pump());
        yield return ("wrench_SkeletonData", Wrench());
    }

    /// <summary>A skylight with its shutter drawn; "open" slides the shutter away (down, or up for <paramref name="way"/> 1), "open_jz" rests open.</summary>
    private static JsonObject Window(int way) => new Prop(way < 0 ? "window" : "window_up")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("shutter", "body"))
        .Slot("frame", "body", "roundedRectangle", new { width = 170, height = 140, radius = 8, fill = WoodDark })
        .Slot("glass", "body", "rectangle", new { width = 140, height = 110, fill = Glass })
        .Slot("shutter", "shutter", "rectangle", new { width = 144, height = 114, fill = "#6d4c41" })
        .Slot("slat1", "shutter", "rectangle", new { y = 30, width = 130, height = 6, fill = "#5d4037", outlineWidth = 0, outline = "#5d4037" })
        .Slot("slat2", "shutter", "rectangle", new { width = 130, height = 6, fill = "#5d4037", outlineWidth = 0, outline = "#5d4037" })
        .Slot("slat3", "shutter", "rectangle", new { y = -30, width = 130, height = 6, fill = "#5d4037", outlineWidth = 0, outline = "#5d4037" })
        .Slot("handle", "shutter", "circle", new { y = way * -46, radius = 9, fill = "#f4c542" })
        .Anim("idle", 1)
        .Anim(Action51.WindowOpen, 0.667f, Keys.Scale("shutter", (0, 1, 1), (0.667f, 1, 0.08f)), null)
        .Anim(Action51.WindowOpenIdle, 1, Keys.Scale("shutter", (0, 1, 0.08f), (1, 1, 0.08f)))
        .ToJson();

    /// <summary>The chest's top drawer; "drawer1_opening" pulls it out, "drawer1_idle_open" keeps it out.</summary>
    private static JsonObject Drawer() => new Prop("drawer")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("drawer", "body", "roundedRectangle", new { width = 220, height = 80, radius = 8, fill = Wood })
        .Slot("knob", "body", "circle", new { radius = 12, fill = "#f4c542" })
        .Anim("idle", 1)
        .Anim(Action51.DrawerOpening, 0.5f, Keys.Scale("body", (0, 1, 1), (0.5f, 1.12f, 1.12f)))
        .Anim(Action51.DrawerOpen, 1, Keys.Scale("body", (0, 1.12f, 1.12f), (1, 1.12f, 1.12f)))
        .ToJson();

    private static JsonObject BedKeys(Prop p, string bone) => p
        .Anim("idle", 1, Keys.Scale(bone, (0, 1, 0.6f), (1, 1, 0.6f)))
        .Anim(Action51.BedSwell, 1.6f, Keys.Scale(bone, (0, 1, 0.6f), (1.6f, 1.05f, 1)))
        .Anim(Action51.BedFull, 1, Keys.Scale(bone, (0, 1.05f, 1), (0.5f, 1.06f, 1.02f), (1, 1.05f, 1)))
        .Anim(Action51.BedOverSwell, 2, Keys.Scale(bone, (0, 1.05f, 1), (2, 1.14f, 1.45f)))
        .Anim(Action51.BedWaiting, 0.4f, Keys.Scale(bone, (0, 1.14f, 1.45f), (0.2f, 1.16f, 1.5f), (0.4f, 1.14f, 1.45f)))
        .Anim(Action51.BedBurst, 0.4f, Keys.Scale(bone, (0, 1.2f, 1.6f), (0.1f, 1.3f, 0.2f), (0.4f, 1.2f, 0.15f)))
        .ToJson();

    /// <summary>The air bed, flat at first; it swells with each pumping and bursts flat.</summary>
    private static JsonObject Bed() => BedKeys(new Prop("bed")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("mattress", "body", "roundedRectangle", new { y = 45, width = 420, height = 90, radius = 40, fill = "#42a5f5" })
        .Slot("pillow", "body", "roundedRectangle", new { x = -150, y = 60, width = 90, height = 50, radius = 20, fill = "#90caf9" })
        .Slot("seam1", "body", "rectangle", new { x = -50, y = 45, width = 6, height = 70, fill = "#1e88e5", outlineWidth = 0, outline = "#1e88e5" })
        .Slot("seam2", "body", "rectangle", new { x = 50, y = 45, width = 6, height = 70, fill = "#1e88e5", outlineWidth = 0, outline = "#1e88e5" }), "body");

    /// <summary>The bed's shine, swelling with it.</summary>
    private static JsonObject BedShine() => BedKeys(new Prop("bedshine")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("shine", "body", "roundedRectangle", new { x = 60, y = 70, width = 160, height = 14, radius = 7, fill = "#e3f2fd", outlineWidth = 0, outline = "#e3f2fd" }), "body");

    /// <summary>The nail the chair hangs on; "animation" turns it out of the wall.</summary>
    private static JsonObject Nail() => new Prop("nail")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("head", "body", "circle", new { radius = 14, fill = "#9aa5ad" })
        .Slot("slot", "body", "rectangle", new { width = 22, height = 4, fill = Ink, outlineWidth = 0, outline = Ink })
        .Anim("idle", 1)
        .Anim(Action51.ToolAnimation, 3, Keys.All(Keys.Rotate("body", (0, 0), (2.6f, -720)), Keys.Move("body", (0, 0, 0), (2.6f, 0, 0), (3, 10, -60))))
        .ToJson();

    /// <summary>The chair hung over the round window; "drop" lets it fall to the floor.</summary>
    private static JsonObject Chair() => new Prop("chair")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("back", "body", "rectangle", new { x = -50, y = -60, width = 20, height = 200, fill = WoodDark })
        .Slot("seat", "body", "rectangle", new { y = -120, width = 120, height = 20, fill = Wood })
        .Slot("legF", "body", "rectangle", new { x = 50, y = -185, width = 16, height = 110, fill = WoodDark })
        .Slot("legB", "body", "rectangle", new { x = -50, y = -185, width = 16, height = 110, fill = WoodDark })
        .Slot("rail", "body", "rectangle", new { x = -50, y = 0, width = 60, height = 14, fill = Wood })
        .Anim("idle", 1)
        .Anim(Action51.ChairDrop, 0.6f, Keys.All(Keys.Move("body", (0, 0, 0), (0.4f, 0, -420), (0.5f, 0, -400), (0.6f, 0, -420)), Keys.Rotate("body", (0, 0), (0.4f, 10), (0.6f, 6))))
        .ToJson();

    /// <summary>The light the mirror throws onto the bed; nothing shows before "action".</summary>
    private static JsonObject Light() => new Prop("light")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("beam", "body", "polygon", new { points = new[] { 0, 30, 0, -30, -300, -190, -300, -250 }, fill = "#fff59d", outlineWidth = 0, outline = "#fff59d" }, Hidden)
        .Slot("spot", "body", "ellipse", new { x = -300, y = -220, width = 90, height = 40, fill = "#ffee58", outlineWidth = 0, outline = "#ffee58" }, Hidden)
        .Anim("idle", 1)
        .Anim(Action51.LightAction, 0.4f, null, Keys.All(Keys.Colour("beam", (0, Hidden), (0.4f, "#ffffffc0")), Keys.Colour("spot", (0, Hidden), (0.4f, Shown))))
        .ToJson();

    /// <summary>Smoke curling up off the bed ("idol", looping); nothing shows before.</summary>
    private static JsonObject Smoke()
    {
        var p = new Prop("smoke").Bones(Prop.Bone("root"), Prop.Bone("puff1", "root"), Prop.Bone("puff2", "root", x: 30), Prop.Bone("puff3", "root", x: -25));
        for (int i = 1; i <= 3; i++) p.Slot("puff" + i, "puff" + i, "circle", new { radius = 22 + 6 * i, fill = "#9e9e9e" }, Hidden);
        return p.Anim("idle", 1)
            .Anim(Action51.Smoke, 1.2f, Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Move("puff" + i, (0, 0, 0), (1.2f, 0, 120 + 20 * i))).ToArray()),
                Keys.All(Enumerable.Range(1, 3).Select(i => Keys.Colour("puff" + i, (0, "#ffffffc0"), (1.2f, "#ffffff00"))).ToArray()))
            .ToJson();
    }

    /// <summary>The foot pump; "animation" pumps its handle twice.</summary>
    private static JsonObject Pump() => new Prop("pump")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("handle", "body", y: 20))
        .Slot("base", "body", "roundedRectangle", new { y = -20, width = 90, height = 30, radius = 10, fill = "#e53935" })
        .Slot("barrel", "body", "rectangle", new { width = 26, height = 70, fill = "#b71c1c" })
        .Slot("handle", "handle", "rectangle", new { y = 30, width = 70, height = 14, fill = Ink })
        .Anim("idle", 1)
        .Anim(Action51.ToolAnimation, 1.8f, Keys.Move("handle", (0, 0, 0), (0.45f, 0, -30), (0.9f, 0, 0), (1.35f, 0, -30), (1.8f, 0, 0)))
        .ToJson();

    /// <summary>The wrench; "animation" turns it on the nut.</summary>
    private static JsonObject Wrench() => new Prop("wrench")
        .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
        .Slot("handle", "body", "roundedRectangle", new { x = -40, width = 120, height = 20, radius = 8, fill = "#9aa5ad" })
        .Slot("jaw", "body", "circle", new { x = 30, radius = 22, fill = "#9aa5ad" })
        .Slot("gap", "body", "rectangle", new { x = 42, width = 22, height = 16, fill = "#5d4037", outlineWidth = 0, outline = "#5d4037" })
        .Anim("idle", 1)
        .Anim(Action51.ToolAnimation, 2.6f, Keys.Rotate("body", (0, 0), (2.6f, -720)))
        .ToJson();
}
