/*
 * Produces the JSON for the death skins: a skeleton per skin, a UI template that shows it, and one
 * animation set they all refer to. Build looks up a costume by id, copies the shared bone table
 * and lets Slots and Topper turn the costume's colours and topper name into shapes. Template
 * refers to the skeleton by a path made from the skin name, so it needs the same name as Build.
 * SharedAnimations takes its motions from DeathActions, which calls for props and effects declared
 * in Slots.
 */
using System.Text.Json.Nodes;
using static RigGen.Rig;
using static RigGen.Shapes;

namespace RigGen;

/// <summary>The costume of one skin: robe, head, eyes and what sits on the head.</summary>
internal sealed record Costume(string Robe, string Head, string Eyes, string Topper, string TopperColor);

/// <summary>
/// The skin figures: one skeleton per skin row on the character rig, sharing "idle", "idle3" and
/// the death actions, and the figure template "UI/DeathPrefab/" + skin name that holds it.
/// </summary>
internal static class DeathFigure
{
    public const string SharedAnimationsPath = "Spine/death/death_Animations";

    /// <summary>Costume by skin id; ids past the list cycle through it with a lighter robe.</summary>
    private static readonly Costume[] Costumes =
    [
        new("#c1121f", "#e63946", "#ffbe0b", "horns", "#1d3557"),      // Little Devil
        new("#222831", "#f1faee", "#e63946", "hood", "#222831"),       // Grim Reaper
        new("#dfe6e9", "#f8f9fa", "#1d3557", "none", "#000000"),       // Skeleton
        new("#3c096c", "#e9ecef", "#e63946", "collar", "#9d0208"),     // Vampire
        new("#e9d8a6", "#e9d8a6", "#1d3557", "bandage", "#ca6702"),    // Mummy
        new("#588157", "#a3b18a", "#ffbe0b", "none", "#000000"),       // Zombie
        new("#f77f00", "#fb8500", "#ffbe0b", "stem", "#2d6a4f"),       // Pumpkin Head
        new("#caf0f8", "#e0fbfc", "#03045e", "none", "#000000"),       // Ghost
        new("#6f4518", "#8b5e34", "#ffbe0b", "ears", "#6f4518"),       // Werewolf
        new("#5a189a", "#95d5b2", "#1d3557", "witchhat", "#240046"),   // Witch
        new("#80ed99", "#57cc99", "#000000", "antenna", "#38a3a5"),    // Alien
        new("#adb5bd", "#ced4da", "#00b4d8", "antenna", "#6c757d"),    // Robot
        new("#212529", "#343a40", "#f8f9fa", "band", "#e63946"),       // Ninja
        new("#9d0208", "#f4a261", "#1d3557", "tricorn", "#212529"),    // Pirate
        new("#f72585", "#ffffff", "#1d3557", "nose", "#e63946"),       // Clown
        new("#6c757d", "#adb5bd", "#1d3557", "plume", "#e63946"),      // Knight
        new("#bc6c25", "#f4a261", "#1d3557", "cowboy", "#7f5539"),     // Cowboy
        new("#f8f9fa", "#caf0f8", "#1d3557", "helmet", "#90e0ef"),     // Astronaut
        new("#ffb703", "#ffd60a", "#9d0208", "horns", "#9d0208"),      // Golden Devil
    ];

    /// <summary>
    /// Ids start at 1; 0 would give index -1 and throw. With 19 costumes, id 19 takes the last row
    /// and id 20 gives (20 - 1) % 19 = 0, the first row again. The tint does not grow with further
    /// rounds, so id 39 looks like id 20.
    /// </summary>
    public static Costume CostumeOf(int id)
    {
        var c = Costumes[(id - 1) % Costumes.Length];
        // The with expression copies the record, so the shared table keeps its own robe colour.
        return id <= Costumes.Length ? c : c with { Robe = Shade(c.Robe, 1.3f) };
    }

    public static JsonObject Build(int id, string skinName)
    {
        var bones = new JsonArray();
        foreach (var (name, parent, x, y, length) in Rig.Bones)
        {
            var b = new JsonObject { ["name"] = name };
            if (parent is not null) b["parent"] = parent;
            if (x != 0) b["x"] = x;
            if (y != 0) b["y"] = y;
            if (length != 0) b["length"] = length;
            bones.Add(b);
        }
        var slots = new JsonArray();
        foreach (var s in Slots(CostumeOf(id))) slots.Add(s);
        return new JsonObject { ["name"] = skinName, ["bones"] = bones, ["slots"] = slots, ["animationsFrom"] = SharedAnimationsPath };
    }

    /// <summary>The figure template: the skeleton on a UI rectangle, idling.</summary>
    public static JsonObject Template(string skinName) => new()
    {
        ["name"] = skinName,
        ["rect"] = new JsonObject { ["size"] = new JsonArray(300, 360) },
        ["components"] = new JsonArray(new JsonObject
        {
            ["type"] = "SkeletonGraphic",
            ["skeletonDataPath"] = $"Spine/death/{skinName}_SkeletonData",
            ["startingAnimation"] = "idle",
            ["startingLoop"] = true,
            ["raycastTarget"] = false,
        }),
    };

    /// <summary>
    /// Actions follow the two idles in the order given. Names are not checked for repeats, so the
    /// caller has to pass each one once and avoid idle and idle3.
    /// </summary>
    public static JsonObject SharedAnimations(IEnumerable<(string name, float seconds)> actions)
    {
        var animations = new JsonArray();
        animations.Add(DeathActions.Idle("idle", 1.6f).ToJson());
        // The base idle, slowed down, with torso and head swings on top; the quarter-cycle phase
        // keeps the head from moving in step with the torso.
        animations.Add(DeathActions.Idle("idle3", 2.4f).Swing(Torso, 0, 4).Swing(Head, 0, 8, phase: 0.25f).ToJson());
        foreach (var (name, seconds) in actions) animations.Add(DeathActions.Build(name, seconds).ToJson());
        return new JsonObject { ["animations"] = animations };
    }

    /// <summary>
    /// Slots run from back to front, and each costume yields the same names, so the shared
    /// animations fit them all.
    /// </summary>
    private static IEnumerable<JsonObject> Slots(Costume c)
    {
        string robeShade = Shade(c.Robe, 0.8f), headShade = Shade(c.Head, 0.85f);
        // One sleeve of length 70 on the upper arm bone stands for the whole arm, and one shape of
        // length 110 does the same for each leg. The lower arm and leg bones carry no shape here.
        yield return Slot("armBack", UpperArmBack, ("sleeve", Rect(0, -30, 20, 70, robeShade, radius: 9)));
        yield return Slot("handBack", HandBack, ("hand", Circle(0, -4, 10, headShade)));
        yield return Slot("legBack", UpperLegBack, ("leg", Rect(0, -55, 22, 110, robeShade, radius: 9)));
        yield return Slot("footBack", FootBack, ("foot", Ellipse(-8, -3, 34, 14, Ink)));
        yield return Slot("legFront", UpperLegFront, ("leg", Rect(0, -55, 22, 110, c.Robe, radius: 9)));
        yield return Slot("footFront", FootFront, ("foot", Ellipse(-8, -3, 34, 14, Ink)));
        // The robe comes after both legs and hides their tops; it flares from 68 wide at the
        // shoulders to 92 at the hem.
        yield return Slot("robe", Torso, ("robe", Polygon(c.Robe, Ink, 3, -34, 88, 34, 88, 46, -20, -46, -20)));
        yield return Slot("head", Head, ("head", Circle(0, HeadCentreY, HeadRadius + 4, c.Head)));
        yield return Slot("eyeBack", Head, ("eye", Ellipse(6, HeadCentreY + 6, 14, 20, c.Eyes)));
        yield return Slot("eyeFront", Head, ("eye", Ellipse(-18, HeadCentreY + 6, 14, 20, c.Eyes)));
        yield return Slot("grin", Head, ("grin", Cap(-6, HeadCentreY - 8, 18, 190, 350, "#ffffff")));
        // Listed after the face, so a nose or helmet lies over it.
        yield return Slot("topper", Head, Topper(c));
        // Horns come in pairs: the second mirrors the first.
        yield return Slot("topper2", Head, c.Topper == "horns"
            ? ("horn", Polygon(c.TopperColor, Ink, 3, 34, HeadCentreY + HeadRadius - 10, 20, HeadCentreY + HeadRadius - 16, 30, HeadCentreY + HeadRadius + 24))
            : null);
        yield return Slot("armFront", UpperArmFront, ("sleeve", Rect(0, -30, 20, 70, c.Robe, radius: 9)));
        yield return Slot("handFront", HandFront, ("hand", Circle(0, -4, 10, c.Head)));
        // Starts empty; the guitar, magic and selfie actions pass these names to Show.
        yield return Slot("prop", HandFront, null,
            ("guitar", Ellipse(-20, -10, 50, 34, "#d35400")),
            ("wand", Rect(-4, -10, 6, 50, "#212529", rotation: -20, radius: 2)),
            ("phone", Rect(-4, -8, 18, 30, "#343a40", radius: 4)));
        // Bound to the root rather than the head, so effects stay put when the torso or head
        // turns, but they do follow the magic action's scaling of the root.
        yield return Slot("fx", Root, null,
            ("cloud", Ellipse(60, 70, 70, 44, "#b5e48c")),
            ("puddle", Ellipse(-50, 2, 60, 12, "#ffe066")),
            ("star", Circle(-60, 250, 14, "#ffbe0b")),
            ("bubble", Circle(-40, 200, 18, "#caf0f8")));
    }

    /// <summary>
    /// Matches the topper names in the costume table; "none" and any unlisted name give null and
    /// leave the slot empty. A new topper needs a case here, and horns have their second half in
    /// the topper2 slot. The helmet uses its own see-through colour instead of TopperColor, so the
    /// face stays visible behind it.
    /// </summary>
    private static (string, JsonObject)? Topper(Costume c)
    {
        // Measured with the plain HeadRadius, while the head here is drawn 4 larger, so its real
        // edge lies at top + 4.
        const float top = HeadCentreY + HeadRadius;
        return c.Topper switch
        {
            "horns" => ("horns", Polygon(c.TopperColor, Ink, 3, -34, top - 10, -20, top - 16, -30, top + 24)),
            "hood" => ("hood", Cap(0, HeadCentreY, HeadRadius + 12, 20, 160, c.TopperColor)),
            "collar" => ("collar", Polygon(c.TopperColor, Ink, 3, -40, -30, 40, -30, 56, -4, -56, -4)),
            "bandage" => ("bandage", Rect(0, HeadCentreY + 20, 88, 12, c.TopperColor, rotation: 8, radius: 4)),
            "stem" => ("stem", Rect(0, top + 10, 14, 26, c.TopperColor, radius: 4)),
            "ears" => ("ears", Polygon(c.TopperColor, Ink, 3, 8, top - 8, 34, top - 14, 26, top + 22)),
            "witchhat" => ("witchhat", Polygon(c.TopperColor, Ink, 3, -56, top - 12, 56, top - 12, 6, top + 70)),
            "antenna" => ("antenna", Rect(0, top + 20, 6, 40, c.TopperColor, radius: 3)),
            "band" => ("band", Rect(0, HeadCentreY + 18, 92, 14, c.TopperColor, radius: 4)),
            "tricorn" => ("tricorn", Polygon(c.TopperColor, Ink, 3, -60, top - 10, 60, top - 10, 30, top + 30, -30, top + 30)),
            "nose" => ("nose", Circle(-30, HeadCentreY - 2, 12, c.TopperColor)),
            "plume" => ("plume", Ellipse(0, top + 20, 20, 50, c.TopperColor)),
            "cowboy" => ("cowboy", Rect(0, top, 120, 26, c.TopperColor, radius: 10)),
            "helmet" => ("helmet", Circle(0, HeadCentreY, HeadRadius + 14, "#90e0ef55")),
            _ => null,
        };
    }
}
