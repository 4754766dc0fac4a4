/*
 * Builds the skeleton JSON for a bulb: two bones, four stacked slots and three short animations.
 * Build makes the whole document in one call, and the local Slot helper hangs each shape on the
 * bulb bone, so scaling or turning that bone moves the entire picture. The glow starts hidden, and
 * only open1 shows it.
 */
using System.Text.Json.Nodes;
using static RigGen.Shapes;

namespace RigGen;

/// <summary>The hint button's bulb: "idle", "open1" (pressed: a bright flash) and "open2" (the reminder wiggle every few seconds).</summary>
internal static class Bulb
{
    public const string Path = "Spine/bulb/bulb_SkeletonData";

    public static JsonObject Build()
    {
        var bones = new JsonArray(
            new JsonObject { ["name"] = "root" },
            new JsonObject { ["name"] = "bulb", ["parent"] = "root", ["y"] = 70 });
        var slots = new JsonArray(
            Slot("glow", null, ("glow", Circle(0, 10, 70, "#fff3b0aa", outline: null))),
            Slot("base", ("base", Rect(0, -48, 36, 26, "#6c757d", radius: 6)), null),
            Slot("glass", ("glass", Circle(0, 8, 46, "#ffd60a")), null),
            Slot("shine", ("shine", Ellipse(-16, 24, 12, 22, "#ffffff", outline: null)), null));
        // Keys run as time, then value: open1 swells to 1.3 at 0.15 s and is back to 1 at 0.6 s,
        // with the glow cleared just before, at 0.55 s.
        var animations = new JsonArray(
            new AnimationBuilder("idle", 1.0f).Scale("bulb", 0, 1, 1, 1f, 1, 1).ToJson(),
            new AnimationBuilder("open1", 0.6f).Scale("bulb", 0, 1, 1, 0.15f, 1.3f, 1.3f, 0.6f, 1, 1).Show("glow", 0, "glow").Show("glow", 0.55f, null).ToJson(),
            new AnimationBuilder("open2", 1.0f).Rot("bulb", 0, 0, 0.15f, 15, 0.3f, -15, 0.45f, 10, 0.6f, -10, 0.8f, 0).ToJson());
        return new JsonObject { ["name"] = "bulb", ["bones"] = bones, ["slots"] = slots, ["animations"] = animations };
    }

    /// <summary>
    /// A hidden shape is stored without being named as the attachment, so it stays unseen until an
    /// animation's Show asks for it by that same name.
    /// </summary>
    private static JsonObject Slot(string name, (string name, JsonObject shape)? shown, (string name, JsonObject shape)? hidden)
    {
        var atts = new JsonObject();
        if (shown is { } s) atts[s.name] = s.shape;
        if (hidden is { } h) atts[h.name] = h.shape;
        var o = new JsonObject { ["name"] = name, ["bone"] = "bulb" };
        if (shown is { } sh) o["attachment"] = sh.name;
        o["attachments"] = atts;
        return o;
    }
}
