/*
 * Turns a character look into skeleton JSON: bones, coloured shapes hung on slots, and a path to
 * the animations that all looks refer to. Build copies the shared bone table, then walks Slots,
 * which asks the hair, hat, beard and glasses helpers for shapes that fit the look. A helper
 * answers null when the look lacks that feature, yet its slot is still listed, so slot names and
 * order are the same for every look. The class keeps no state, and the figure faces negative x.
 */
using System.Text.Json.Nodes;
using static RigGen.Rig;
using static RigGen.Shapes;

namespace RigGen;

/// <summary>The body skeleton data of one look: the shared bones, the look's slots, and the shared body animations by reference.</summary>
internal static class BodySkeleton
{
    /// <summary>Where the face skeleton's eyes sit, in head-bone space (glasses frame them).</summary>
    public const float EyeBackX = 2, EyeFrontX = -20, EyeY = HeadCentreY + 6;

    public static JsonObject Build(Look look)
    {
        var bones = new JsonArray();
        foreach (var (name, parent, x, y, length) in Rig.Bones)
        {
            // Parent, offsets and length are written only when they are not null or zero, so
            // whatever reads the JSON has to take a missing key as no parent or 0.
            var b = new JsonObject { ["name"] = name };
            if (parent is not null) b["parent"] = parent;
            if (x != 0) b["x"] = x;
            if (y != 0) b["y"] = y;
            if (length != 0) b["length"] = length;
            bones.Add(b);
        }
        var slots = new JsonArray();
        foreach (var s in Slots(look)) slots.Add(s);
        return new JsonObject
        {
            ["name"] = $"npc{look.Number}",
            ["bones"] = bones,
            ["slots"] = slots,
            ["animationsFrom"] = SharedAnimationsPath,
        };
    }

    /// <summary>Resource path of the body animations every look shares.</summary>
    public const string SharedAnimationsPath = "Spine/people/people_Animations";

    /// <summary>
    /// Holds only an animations array, without bones or slots, so the bone and slot names used in
    /// BodyAnimations have to match those written by Build.
    /// </summary>
    public static JsonObject SharedAnimations()
    {
        var animations = new JsonArray();
        foreach (var a in BodyAnimations.All()) animations.Add(a.ToJson());
        return new JsonObject { ["animations"] = animations };
    }

    /// <summary>
    /// Yields slots from back to front: far limbs, near leg, clothes, head and what it wears, then
    /// the near arm and its prop. Moving a line changes what covers what. Shapes are built anew on
    /// each call because a JsonNode can have only one parent, and adding one that already sits in
    /// another tree throws.
    /// </summary>
    private static IEnumerable<JsonObject> Slots(Look l)
    {
        // Factors below 1 darken, which sets the far arm and leg apart from the near ones, drawn
        // in the plain colours.
        string sleeve = Shade(l.Shirt, 0.85f), skinShade = Shade(l.Skin, 0.9f), pantsShade = Shade(l.Pants, 0.85f);

        yield return Slot("armBackUpper", UpperArmBack, ("sleeve", Rect(0, -22, 17, 54, sleeve, radius: 8)));
        yield return Slot("armBackLower", LowerArmBack, ("arm", Rect(0, -19, 14, 46, skinShade, radius: 7)));
        yield return Slot("handBack", HandBack, ("hand", Circle(0, -4, 9, skinShade)));
        yield return Slot("hairBack", Head, HairBack(l));
        yield return Slot("legBackUpper", UpperLegBack, ("thigh", Rect(0, -30, 22, 68, pantsShade, radius: 9)));
        yield return Slot("legBackLower", LowerLegBack, ("shin", Rect(0, -28, 19, 62, pantsShade, radius: 8)));
        yield return Slot("footBack", FootBack, ("shoe", Ellipse(-8, -3, 34, 14, Shade(l.Shoes, 0.85f))));
        yield return Slot("legFrontUpper", UpperLegFront, ("thigh", Rect(0, -30, 22, 68, l.Pants, radius: 9)));
        yield return Slot("legFrontLower", LowerLegFront, ("shin", Rect(0, -28, 19, 62, l.Pants, radius: 8)));
        yield return Slot("footFront", FootFront, ("shoe", Ellipse(-8, -3, 34, 14, l.Shoes)));
        // Either garment goes in the same slot, after both legs, so it covers the tops of the
        // thighs. The skirt widens from 60 at the top (x -30 to 30) to 80 at the hem (x -40 to
        // 40).
        yield return Slot("pants", Hips, l.Skirt
            ? ("skirt", Polygon(l.Pants, Ink, 3, -30, 10, 30, 10, 40, -44, -40, -44))
            : ("pants", Rect(0, -2, 56, 26, l.Pants, radius: 8)));
        yield return Slot("torso", Torso, ("shirt", Rect(0, 42, 62, 90, l.Shirt, radius: 16)));
        yield return Slot("neck", Neck, ("neck", Rect(0, 3, 18, 16, l.Skin, radius: 4, outline: null)));
        yield return Slot("ear", Head, ("ear", Ellipse(36, HeadCentreY - 2, 12, 18, l.Skin)));
        yield return Slot("head", Head, ("head", Circle(0, HeadCentreY, HeadRadius, l.Skin)));
        yield return Slot("beard", Head, BeardShape(l));
        yield return Slot("glassesBack", Head, Lens(l, EyeBackX));
        yield return Slot("glassesFront", Head, Lens(l, EyeFrontX));
        yield return Slot("hair", Head, HairCap(l));
        yield return Slot("hairTop", Head, HairTop(l));
        yield return Slot("hatBrim", Head, HatBrim(l));
        yield return Slot("hat", Head, HatShape(l));
        yield return Slot("armFrontUpper", UpperArmFront, ("sleeve", Rect(0, -22, 17, 54, l.Shirt, radius: 8)));
        yield return Slot("armFrontLower", LowerArmFront, ("arm", Rect(0, -19, 14, 46, l.Skin, radius: 7)));
        yield return Slot("handFront", HandFront, ("hand", Circle(0, -4, 9, l.Skin)));
        // Passing null as the shape shown leaves the hand empty until an animation names one of
        // these attachments.
        yield return Slot("prop", HandFront, null, Props());
        yield return Slot("fx", Head, null,
            ("zzz", Circle(44, 96, 10, "#ffffff")),
            ("sweat", Ellipse(38, 62, 8, 13, "#81d4fa")));
    }

    /// <summary>What the front hand can hold; animations show one at a time.</summary>
    private static (string, JsonObject)[] Props() =>
    [
        ("cup", Rect(-4, -8, 16, 20, "#ffffff", radius: 3)),
        ("mug", Rect(-4, -8, 18, 20, "#6d4c41", radius: 3)),
        ("bottle", Rect(-4, -6, 12, 36, "#2e7d32", radius: 5)),
        ("burger", Ellipse(-4, -10, 30, 18, "#d4892e")),
        ("skewer", Rect(-4, -10, 14, 40, "#d32f2f", radius: 6)),
        ("banana", Ellipse(-6, -8, 12, 34, "#f7d842", rotation: 20)),
        ("sushi", Rect(-4, -10, 24, 14, "#ffffff", radius: 5)),
        ("mask", Ellipse(-6, -8, 34, 28, "#90caf9")),
        ("hammer", Rect(-6, -12, 32, 14, "#757575", radius: 3)),
        ("guitar", Ellipse(-20, -10, 50, 34, "#d35400")),
        ("drumstick", Rect(-2, -10, 5, 40, "#d7ccc8", rotation: -20, radius: 2)),
        ("coin", Circle(-4, -8, 8, "#f1c40f")),
        ("balloon", Ellipse(-37.5f, -65, 44, 54, "#e74c3c")),   // held up with the arm raised: above the hand
        ("umbrella", Cap(-55, 0, 58, 90, 270, "#8e44ad")),   // upright above the raised hand
        ("mic", Circle(-4, -10, 7, "#424242")),
        ("extinguisher", Rect(-6, -14, 18, 40, "#e53935", radius: 6)),
        ("ball", Circle(-4, -16, 16, "#ef6c00")),
        ("sofa", Rect(-30, -40, 150, 50, "#8d6e63", radius: 12)),
        ("clock", Circle(-4, -12, 14, "#ffffff")),
    ];

    private static (string, JsonObject)? HairBack(Look l) => l.Hair switch
    {
        HairStyle.Long => ("long", Rect(4, 18, 96, 110, l.HairColor, radius: 30)),
        HairStyle.Bob => ("bob", Rect(2, 30, 98, 72, l.HairColor, radius: 28)),
        HairStyle.Ponytail => ("ponytail", Ellipse(46, 20, 26, 60, l.HairColor, rotation: 20)),
        _ => null,
    };

    /// <summary>
    /// Styles without a case of their own, such as Long, Bun and Spiky, take the short cap, and
    /// HairBack or HairTop adds the rest. The two numbers after the radius are start and end angles
    /// in degrees, counted from positive x towards up, so 24 to 162 covers the upper head only.
    /// </summary>
    private static (string, JsonObject)? HairCap(Look l)
    {
        const float cy = HeadCentreY;
        return l.Hair switch
        {
            HairStyle.Bald => null,
            HairStyle.Side => ("side", Cap(2, cy + 2, 44, 14, 172, l.HairColor)),
            HairStyle.Curly => ("curly", Cap(0, cy, 47, 22, 158, l.HairColor)),
            HairStyle.Mohawk => ("shaved", Cap(0, cy, 41, 40, 140, Shade(l.HairColor, 1.4f), outline: null)),
            _ => ("short", Cap(0, cy, 44, 24, 162, l.HairColor)),
        };
    }

    /// <summary>
    /// Curly and Mohawk are drawn in two parts, so their cases here and in HairCap belong together.
    /// </summary>
    private static (string, JsonObject)? HairTop(Look l)
    {
        // Highest point of the head circle. Pieces reach a little below it so that no gap shows:
        // the bun, centred at top + 8 with radius 17, goes down to top - 9.
        const float top = HeadCentreY + HeadRadius;
        return l.Hair switch
        {
            HairStyle.Spiky => ("spikes", Polygon(l.HairColor, Ink, 3, -34, top - 14, 34, top - 14, 8, top + 22, -14, top + 18)),
            HairStyle.Mohawk => ("mohawk", Rect(6, top + 4, 16, 36, l.HairColor, radius: 7)),
            HairStyle.Bun => ("bun", Circle(10, top + 8, 17, l.HairColor)),
            HairStyle.Curly => ("curl", Circle(-20, top - 2, 16, l.HairColor)),
            _ => null,
        };
    }

    /// <summary>
    /// Beanie and Chef have no brim and fall through to null. The cap's brim, 44 wide and centred
    /// on x -34, runs from -56 to -12, so it juts out only on the face side.
    /// </summary>
    private static (string, JsonObject)? HatBrim(Look l)
    {
        const float top = HeadCentreY + HeadRadius;
        return l.Hat switch
        {
            Hat.Cap => ("cap", Rect(-34, HeadCentreY + 15, 44, 9, Shade(l.HatColor, 0.8f), radius: 4)),
            Hat.TopHat => ("tophat", Rect(0, top - 12, 100, 10, Shade(l.HatColor, 0.8f), radius: 4)),
            Hat.HardHat => ("hardhat", Rect(-4, HeadCentreY + 15, 100, 10, Shade("#f9a825", 0.85f), radius: 5)),
            _ => null,
        };
    }

    /// <summary>
    /// HardHat ignores HatColor and repeats the fixed colour of its brim in HatBrim, so change both
    /// together. The Cap and HardHat crowns are centred at cy + 15, the height of their brims.
    /// </summary>
    private static (string, JsonObject)? HatShape(Look l)
    {
        const float cy = HeadCentreY, top = HeadCentreY + HeadRadius;
        return l.Hat switch
        {
            Hat.Cap => ("cap", Cap(0, cy + 15, 42, 0, 180, l.HatColor)),
            Hat.Beanie => ("beanie", Cap(0, cy + 12, 44, -5, 185, l.HatColor)),
            Hat.TopHat => ("tophat", Rect(0, top + 20, 62, 58, l.HatColor, radius: 4)),
            Hat.HardHat => ("hardhat", Cap(0, cy + 15, 44, 0, 180, "#f9a825")),
            Hat.Chef => ("chef", Rect(0, top + 18, 66, 62, l.HatColor, radius: 24)),
            _ => null,
        };
    }

    /// <summary>
    /// The full beard's arc from 195 to 345 degrees is centred on 270, straight down, so it follows
    /// the jaw.
    /// </summary>
    private static (string, JsonObject)? BeardShape(Look l) => l.Beard switch
    {
        Beard.Moustache => ("moustache", Rect(-10, HeadCentreY - 12, 28, 8, l.HairColor, radius: 4)),
        Beard.Full => ("full", Cap(-2, HeadCentreY + 4, 42, 195, 345, l.HairColor)),
        Beard.Goatee => ("goatee", Ellipse(-8, HeadCentreY - 32, 16, 14, l.HairColor)),
        _ => null,
    };

    /// <summary>
    /// Called once per eye with that eye's x. Round has no fill, so the eye shows through; with
    /// radius 10 and centres 22 apart, a gap of 2 stays between the lenses.
    /// </summary>
    private static (string, JsonObject)? Lens(Look l, float x) => l.Glasses switch
    {
        Glasses.Round => ("round", Circle(x, EyeY, 10, None, outlineWidth: 3)),
        Glasses.Sun => ("sun", Ellipse(x, EyeY, 22, 15, "#1b1b1bee")),
        _ => null,
    };
}
