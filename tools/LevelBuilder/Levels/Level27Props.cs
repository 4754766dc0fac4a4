using Game.Levels;

namespace LevelBuilder.Levels;

/// <summary>Level 27's prop skeletons, with the animation names its script plays.</summary>
internal static class Level27Props
{
    private const string Hidden = "#ffffff00", Shown = "#ffffffff", Stone = "#8d8a96", StoneDark = "#6f6a78", Ink = "#2b2b2b";

    private static JsonObject Show(float t, params string[] slots) => Keys.All(slots.Select(s => Keys.Colour(s, (t, Shown))).ToArray());

    /// <summary>The keyboard panel's board: hidden at rest, it comes up, goes away, or shakes at a wrong tune.</summary>
    public static JsonObject Panel() => new Prop("panel")
        .Slot("board", "body", "roundedRectangle", new { width = 960, height = 320, radius = 24, fill = "#2b1f1a" }, Hidden)
        .Slot("felt", "body", "rectangle", new { y = 130, width = 900, height = 16, fill = "#7a2e3a", outlineWidth = 0, outline = "#7a2e3a" }, Hidden)
        .Anim(Action27.PanelUp, 0.4f, Keys.Scale("body", (0, 0.3f, 0.3f), (0.3f, 1.05f, 1.05f), (0.4f, 1, 1)), Show(0, "board", "felt"))
        .Anim(Action27.PanelAway, 0.3f, Keys.Scale("body", (0, 1, 1), (0.3f, 0.3f, 0.3f)),
            Keys.All(new[] { "board", "felt" }.Select(s => Keys.Colour(s, (0, Shown), (0.3f, Hidden))).ToArray()))
        .Anim(Action27.PanelWrong, 0.5f, Keys.Move("body", (0, 0, 0), (0.1f, -20, 0), (0.2f, 20, 0), (0.3f, -14, 0), (0.4f, 8, 0), (0.5f, 0, 0)),
            Keys.All(Keys.Colour("board", (0, "#ff8080ff"), (0.5f, Shown)), Keys.Colour("felt", (0, Shown))))
        .ToJson();

    /// <summary>One key: "bai" + k shows it up, "bai" + k + "_an" pressed, for every key number k.</summary>
    public static JsonObject Key()
    {
        var p = new Prop("key").Slot("key", "body", "roundedRectangle", new { width = 110, height = 210, radius = 10, fill = "#ffffff" });
        for (int k = 1; k <= Action27.Keys; k++)
            p.Anim(Action27.KeyUp + k, 0.1f, Keys.Move("body", (0, 0, 0)), Keys.Colour("key", (0, Shown)))
             .Anim(Action27.KeyUp + k + Action27.KeyDownSuffix, 0.1f, Keys.Move("body", (0, 0, -8)), Keys.Colour("key", (0, "#c8c8c8ff")));
        return p.ToJson();
    }

    /// <summary>An upright piano whose lid opens on the gem.</summary>
    public static JsonObject Piano() => new Prop("piano")
        .Bones(Prop.Bone("root"), Prop.Bone("lid", "root", x: -170, y: 250))
        .Slot("body", "root", "roundedRectangle", new { y = 140, width = 340, height = 280, radius = 12, fill = "#4a2c20" })
        .Slot("keys", "root", "rectangle", new { y = 150, width = 320, height = 30, fill = "#f1ead9" })
        .Slot("legL", "root", "rectangle", new { x = -140, y = 0, width = 20, height = 40, fill = "#3a2218" })
        .Slot("legR", "root", "rectangle", new { x = 140, y = 0, width = 20, height = 40, fill = "#3a2218" })
        .Slot("lid", "lid", "rectangle", new { x = 170, y = 20, width = 350, height = 40, fill = "#5c3828" })
        .Anim("idle", 1)
        .Anim(Action27.PianoOpen, 0.6f, Keys.Rotate("lid", (0, 0), (0.6f, 35)))
        .ToJson();

    public static JsonObject Gem() => new Prop("gem")
        .Slot("gem", "body", "polygon", new { points = new[] { 0, 40, 34, 8, 0, -40, -34, 8 }, fill = "#e23a4c" })
        .Slot("shine", "body", "polygon", new { points = new[] { -8, 22, 6, 14, -6, 4 }, fill = "#ffb3bb", outlineWidth = 0, outline = "#ffb3bb" })
        .Anim("idle", 1)
        .Anim(Action27.GemAppear, 0.5f, Keys.Scale("body", (0, 0.1f, 0.1f), (0.35f, 1.25f, 1.25f), (0.5f, 1, 1)))
        .Anim(Action27.GemIdle, 1, slotKeys: Keys.Colour("shine", (0, Shown), (0.5f, Hidden), (1, Shown)))
        .ToJson();

    /// <summary>A stone bat on the wall with one empty eye; with its red eye back it stirs, flaps and rests.</summary>
    public static JsonObject Gargoyle()
    {
        JsonObject Eye() => Show(0, "eyeR");
        return new Prop("gargoyle")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wingL", "body", x: -60, y: 10), Prop.Bone("wingR", "body", x: 60, y: 10), Prop.Bone("head", "body", y: 50))
            .Slot("wingL", "wingL", "polygon", new { points = new[] { 0, 20, -90, 60, -110, -20, -10, -30 }, fill = StoneDark })
            .Slot("wingR", "wingR", "polygon", new { points = new[] { 0, 20, 10, -30, 110, -20, 90, 60 }, fill = StoneDark })
            .Slot("body", "body", "ellipse", new { width = 130, height = 150, fill = Stone })
            .Slot("head", "head", "circle", new { radius = 50, fill = Stone })
            .Slot("earL", "head", "polygon", new { points = new[] { -40, 20, -20, 40, -44, 70 }, fill = Stone })
            .Slot("earR", "head", "polygon", new { points = new[] { 40, 20, 44, 70, 20, 40 }, fill = Stone })
            .Slot("eyeL", "head", "circle", new { x = -20, y = 8, radius = 11, fill = "#e23a4c" })
            .Slot("socket", "head", "circle", new { x = 40, y = 30, radius = 13, fill = Ink })
            .Slot("eyeR", "head", "circle", new { x = 40, y = 30, radius = 11, fill = "#e23a4c" }, Hidden)
            .Anim("idle", 1)
            .Anim(Action27.BatAwake, 0.5f, slotKeys: Eye())
            .Anim(Action27.BatWait, 1, slotKeys: Eye())
            .Anim(Action27.BatMove, Action27.BatMoveSeconds, Keys.All(
                Keys.Rotate("wingL", (0, 0), (0.5f, 30), (1, -10), (1.5f, 30), (2, -10), (2.5f, 30), (3, 0)),
                Keys.Rotate("wingR", (0, 0), (0.5f, -30), (1, 10), (1.5f, -30), (2, 10), (2.5f, -30), (3, 0)),
                Keys.Rotate("head", (0, 0), (3, 0), (3.5f, -20), (4, 15), (4.5f, 0)),
                Keys.Move("body", (0, 0, 0), (1, 0, 20), (2, 0, 0), (3, 0, 20), (4.5f, 0, 0))), Eye())
            .Anim(Action27.BatRest, 1, slotKeys: Eye())
            .ToJson();
    }

    /// <summary>A knight in armour on his pedestal: "idle2" swings his empty gauntlet, "idle3" the knife he was given.</summary>
    public static JsonObject Knight()
    {
        JsonObject Swing() => Keys.Rotate("arm", (0, 70), (0.6f, 90), (1.1f, -80), (1.5f, -60));
        return new Prop("knight")
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("arm", "body", x: -70, y: 390))
            .Slot("legs", "body", "rectangle", new { y = 90, width = 120, height = 180, fill = StoneDark })
            .Slot("torso", "body", "roundedRectangle", new { y = 280, width = 180, height = 200, radius = 30, fill = "#b0b4bc" })
            .Slot("helmet", "body", "roundedRectangle", new { y = 430, width = 110, height = 110, radius = 40, fill = "#c0c6cb" })
            .Slot("visor", "body", "rectangle", new { y = 430, width = 80, height = 12, fill = Ink })
            .Slot("blade", "arm", "polygon", new { points = new[] { -10, -60, 10, -60, 14, -320, 0, -360, -14, -320 }, fill = "#dfe4e8" }, Hidden)
            .Slot("hilt", "arm", "rectangle", new { y = -55, width = 70, height = 14, fill = "#b8a15a" }, Hidden)
            .Slot("gauntlet", "arm", "roundedRectangle", new { y = -30, width = 50, height = 90, radius = 20, fill = "#c0c6cb" })
            .Anim(Action27.StrikeEmpty, 1.5f, Swing())
            .Anim(Action27.StrikeArmed, 1.5f, Swing(), Show(0, "blade", "hilt"))
            .ToJson();
    }

    /// <summary>The arched window's curtains, open at rest; "close" draws them.</summary>
    public static JsonObject Window() => new Prop("window")
        .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -100), Prop.Bone("right", "root", x: 100))
        .Slot("left", "left", "rectangle", new { x = 50, width = 100, height = 280, fill = "#6a2f48" })
        .Slot("right", "right", "rectangle", new { x = -50, width = 100, height = 280, fill = "#6a2f48" })
        .Anim("idle", 1, Keys.All(Keys.Scale("left", (0, 0.2f, 1)), Keys.Scale("right", (0, 0.2f, 1))))
        .Anim(Action27.WindowClose, 0.5f, Keys.All(Keys.Scale("left", (0, 0.2f, 1), (0.5f, 1, 1)), Keys.Scale("right", (0, 0.2f, 1), (0.5f, 1, 1))))
        .ToJson();

    public static JsonObject Switch() => new Prop("switch")
        .Bones(Prop.Bone("root"), Prop.Bone("lever", "root"))
        .Slot("plate", "root", "roundedRectangle", new { width = 90, height = 150, radius = 10, fill = "#b8a15a" })
        .Slot("slot", "root", "rectangle", new { width = 16, height = 100, fill = Ink })
        .Slot("lever", "lever", "rectangle", new { y = 30, width = 14, height = 60, fill = "#555e66" })
        .Slot("knob", "lever", "circle", new { y = 62, radius = 16, fill = "#e2574c" })
        .Anim("idle", 1)
        .Anim(Action27.SwitchOpen, 0.3f, Keys.Rotate("lever", (0, 0), (0.3f, 180)))
        .ToJson();

    public static JsonObject Knife() => new Prop("knife")
        .Slot("blade", "body", "polygon", new { points = new[] { -10, -12, 60, -8, 70, 4, -10, 12 }, fill = "#dfe4e8" })
        .Slot("handle", "body", "roundedRectangle", new { x = -40, width = 54, height = 22, radius = 8, fill = "#6b4a2f" })
        .Anim("idle", 1)
        .ToJson();
}
