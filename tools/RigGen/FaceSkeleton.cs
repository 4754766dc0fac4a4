/*
 * Builds the JSON skeleton of the face: bones under one face bone, slots holding the
 * interchangeable drawings, and a list of short animations. Build assembles the three parts,
 * taking its shapes from Shapes and its positions from BodySkeleton and Rig. Animations starts
 * each face with A or Pop and chains extension methods such as Expression, Chew and HoldFood,
 * which add keys to the same AnimationBuilder and return it. The link between animations and
 * drawings is text: a key names a slot and an attachment, so both must be spelled as in Build.
 */
using System.Text.Json.Nodes;
using static RigGen.Shapes;

namespace RigGen;

/// <summary>
/// The face skeleton shared by every look: eyes, brows, mouth, something held to the mouth and a
/// symbol above the head. Its space is the body's head bone, so a face object that follows the
/// body's "head" bone sits on the head. Each face plays once and ends on the neutral face.
/// </summary>
internal static class FaceSkeleton
{
    /// <summary>
    /// These are bone names. Several slots carry the same text, but Show and Tint are given slot
    /// names while Rot, Move, Scale and Swing are given bone names. The difference matters for
    /// food, whose bone carries two slots, and for symbol, whose bone carries three.
    /// </summary>
    private const string Face = "face", EyeFront = "eyeFront", EyeBack = "eyeBack", BrowFront = "browFront", BrowBack = "browBack";
    private const string Mouth = "mouth", Food = "food", Symbol = "symbol";
    private const string EyeInk = "#222222", Lips = "#7a2b2b", Brow = "#3e2723";

    public static JsonObject Build()
    {
        // BodySkeleton.EyeY is measured from the head bone, but the eyes hang from the face bone,
        // which already sits at HeadCentreY. Subtracting that height keeps it from being counted
        // twice.
        float ex = BodySkeleton.EyeFrontX, bx = BodySkeleton.EyeBackX, ey = BodySkeleton.EyeY - Rig.HeadCentreY;
        var bones = new JsonArray
        {
            new JsonObject { ["name"] = "root" },
            new JsonObject { ["name"] = Face, ["parent"] = "root", ["y"] = Rig.HeadCentreY },
            Bone(EyeFront, ex, ey), Bone(EyeBack, bx, ey), Bone(BrowFront, ex, ey + 12), Bone(BrowBack, bx, ey + 12),
            Bone(Mouth, -9, -16), Bone(Food, -14, -20), Bone(Symbol, 0, Rig.HeadRadius + 34),
        };
        // The third argument is the attachment shown at setup. It is null for food and symbols, so
        // these stay hidden until an animation shows them. The smile is the lower half of a circle
        // (180 to 360 degrees) and the frown the upper half, each moved up or down so that it
        // stays near the mouth bone.
        var slots = new JsonArray
        {
            Slot("browBack", BrowBack, "brow", ("brow", Rect(0, 0, 14, 4, Brow, radius: 2, outline: null))),
            Slot("browFront", BrowFront, "brow", ("brow", Rect(0, 0, 14, 4, Brow, radius: 2, outline: null))),
            Slot("eyeBack", EyeBack, "open", Eyes()),
            Slot("eyeFront", EyeFront, "open", Eyes()),
            Slot("mouth", Mouth, "line",
                ("line", Rect(0, 0, 14, 4, Lips, radius: 2, outline: null)),
                ("smile", Cap(0, 4, 10, 180, 360, Lips, outline: null)),
                ("frown", Cap(0, -5, 9, 0, 180, Lips, outline: null)),
                ("open", Ellipse(0, 0, 14, 12, Lips, outline: null)),
                ("o", Circle(0, 0, 4.5f, Lips, outline: null)),
                ("chew", Ellipse(0, 0, 12, 6, Lips, outline: null))),
            Slot("food", Food, null,
                ("cup", Rect(-4, -6, 16, 20, "#6d4c41", radius: 3)),
                ("redCup", Rect(-4, -6, 16, 20, "#d32f2f", radius: 3)),
                ("milk", Rect(-4, -8, 16, 24, "#ffffff", radius: 2)),
                ("popcorn", Polygon("#e53935", Ink, 3, -14, 4, 8, 4, 4, -22, -10, -22)),
                ("burger", Ellipse(-4, -4, 30, 12, "#8d5524")),
                ("biscuit", Circle(-4, -4, 11, "#d7a86e"))),
            Slot("foodTop", Food, null,
                ("popcorn", Ellipse(-3, 8, 26, 12, "#fff59d")),
                ("burger", Cap(-4, 0, 15, 0, 180, "#e0a050"))),
            Slot("symbolA", Symbol, null, SymbolParts(0)),
            Slot("symbolB", Symbol, null, SymbolParts(1)),
            Slot("symbolC", Symbol, null, SymbolParts(2)),
        };
        var animations = new JsonArray();
        foreach (var a in Animations()) animations.Add(a.ToJson());
        return new JsonObject { ["name"] = "face", ["bones"] = bones, ["slots"] = slots, ["animations"] = animations };
    }

    /// <summary>
    /// Each call makes new objects, which the two eye slots need: a JsonNode can have only one
    /// parent, so sharing one set between them would throw.
    /// </summary>
    private static (string, JsonObject)[] Eyes() =>
    [
        ("open", Circle(0, 0, 5, EyeInk, outline: null)),
        ("closed", Rect(0, 0, 12, 3, EyeInk, radius: 1.5f, outline: null)),
        ("wide", Circle(0, 0, 7, "#ffffff", outline: EyeInk, outlineWidth: 3)),
        ("cash", Rect(0, 0, 10, 12, "#2e7d32", radius: 2, outline: null)),
    ];

    // The three pieces of each symbol, drawn in slots A, B and C.
    private static (string, JsonObject)[] SymbolParts(int part)
    {
        var list = new List<(string, JsonObject)>();
        // Keeps the piece that belongs to the requested slot and skips the symbol when it has none
        // there. "dui" has two pieces, so it is in the lists for parts 0 and 1 but not in the one
        // for part 2.
        void Add(string name, JsonObject? a, JsonObject? b = null, JsonObject? c = null)
        {
            var pick = part == 0 ? a : part == 1 ? b : c;
            if (pick is not null) list.Add((name, pick));
        }
        Add("tanhao", Rect(0, 10, 11, 34, "#e53935", radius: 5), Circle(0, -17, 6, "#e53935"));
        // The fill is transparent, so only the thick outline of the ellipse is drawn, as a ring.
        Add("wenhao", Ellipse(0, 12, 26, 24, None, outline: "#1e88e5", outlineWidth: 6), Circle(0, -17, 5, "#1e88e5"),
            Rect(4, -4, 6, 12, "#1e88e5", radius: 2));
        // The heart is two circles over a triangle from (-15.5, 3) and (15.5, 3) down to (0, -16).
        // None of the three has an outline, since outlines would show as lines where the pieces
        // overlap.
        Add("xin", Circle(-7, 6, 9, "#e91e63", outline: null), Circle(7, 6, 9, "#e91e63", outline: null),
            Polygon("#e91e63", null, 0, -15.5f, 3, 15.5f, 3, 0, -16));
        Add("dui", Rect(-7, -2, 16, 7, "#43a047", rotation: -45, radius: 3), Rect(6, 6, 32, 7, "#43a047", rotation: 50, radius: 3));
        Add("shengqi", Rect(0, 0, 26, 7, "#e53935", rotation: 45, radius: 3), Rect(0, 0, 26, 7, "#e53935", rotation: -45, radius: 3));
        Add("shit", Ellipse(0, -8, 32, 13, "#6d4c41"), Ellipse(0, 2, 23, 11, "#795548"), Ellipse(1, 11, 12, 9, "#8d6e63"));
        Add("cash", Circle(0, 0, 15, "#f1c40f"), Rect(0, 0, 5, 18, "#b7950b", radius: 2));
        Add("gun", Rect(-6, 4, 34, 10, "#424242", radius: 2), Rect(8, -6, 10, 18, "#424242", rotation: -15, radius: 2));
        Add("fanzao", Rect(-10, 4, 18, 4, Ink, rotation: 30, radius: 2), Rect(4, -2, 18, 4, Ink, rotation: -40, radius: 2),
            Rect(10, 8, 14, 4, Ink, rotation: 70, radius: 2));
        Add("saoba", Rect(0, 8, 6, 40, "#8d6e63", rotation: -30, radius: 2), Polygon("#fbc02d", Ink, 3, -6, -10, 6, -18, -4, -34, -18, -26));
        return list.ToArray();
    }

    private static AnimationBuilder A(string name, float duration) => new(name, duration);

    /// <summary>
    /// Names must be unique and cover AnimationVocabulary.RigFace, or Program.Check stops the
    /// generation. The symbol given to Pop must be a name from SymbolParts; with any other name no
    /// slot gets a key and nothing appears.
    /// </summary>
    private static IEnumerable<AnimationBuilder> Animations()
    {
        // One blink in three seconds: both eyes close at 1.4 and open again at 1.55. The two sets
        // of keys must keep equal times for the eyes to blink together.
        yield return A("idle", 3f).Show("eyeFront", 0, "open").Show("eyeFront", 1.4f, "closed").Show("eyeFront", 1.55f, "open")
            .Show("eyeBack", 0, "open").Show("eyeBack", 1.4f, "closed").Show("eyeBack", 1.55f, "open");
        yield return Pop("dui", 1.5f, "dui").Expression("smile", null);
        yield return Pop("shengqi", 1.5f, "shengqi").Expression("frown", null).Angry();
        yield return Pop("shit", 1.5f, "shit").Expression("frown", "closed");
        yield return Pop("tanhao", 1.2f, "tanhao").Expression("o", "wide");
        yield return Pop("wenhao", 1.5f, "wenhao").Expression("line", null).Raise();
        yield return Pop("xin", 1.5f, "xin").Expression("smile", "closed");
        yield return A("smile", 1.5f).Expression("smile", "closed");
        yield return Pop("cash", 1.5f, "cash").Expression("smile", "cash");
        yield return A("cofcodnz", 2f).Expression("o", "closed").HoldFood("cup");
        yield return A("reddnz", 2f).Expression("o", "closed").HoldFood("redCup");
        yield return Pop("gun", 1.5f, "gun").Expression("open", "wide");
        yield return NotShown();
        yield return A("TakeSofa", 1.5f).Expression("open", "closed");
        yield return A("milk", 2f).Expression("o", null).HoldFood("milk");
        // Chew writes the mouth keys itself, so the chewing faces don't use Expression, which
        // would put a second set of keys on the same slot.
        yield return A("popcorn", 2f).Chew().HoldFood("popcorn", "popcorn");
        yield return A("popcorn2", 2f).Chew().HoldFood("popcorn", "popcorn").Raise();
        yield return A("burger", 2f).Chew().HoldFood("burger", "burger");
        yield return A("binggan", 2f).Chew().HoldFood("biscuit");
        yield return Pop("fanzao", 1.5f, "fanzao").Expression("frown", null).Angry();
        yield return Pop("saoba", 1.5f, "saoba").Expression("line", "closed");
    }

    /// <summary>A symbol that pops up above the head and vanishes at the end.</summary>
    private static AnimationBuilder Pop(string name, float duration, string symbol)
    {
        // Scale takes groups of time, x and y. With a duration of 1.5 the symbol grows to 1.25 at
        // 0.12, settles at 1 by 0.22, holds until 1.3 and shrinks to 0 at 1.5. The duration must
        // exceed 0.42 to keep these times in order.
        float end = duration;
        var a = A(name, duration).Scale(Symbol, 0, 0, 0, 0.12f, 1.25f, 1.25f, 0.22f, 1, 1, end - 0.2f, 1, 1, end, 0, 0)
            .Move(Symbol, 0, 0, -10, 0.22f, 0, 0, end, 0, 0);
        string[] slots = ["symbolA", "symbolB", "symbolC"];
        // Only slots that have a piece of this symbol get keys. The null key at the end empties
        // the slot again, so no symbol is left over for the next face.
        for (int part = 0; part < slots.Length; part++)
            if (SymbolParts(part).Any(p => p.Item1 == symbol)) a.Show(slots[part], 0, symbol).Show(slots[part], end, null);
        return a;
    }

    /// <summary>
    /// Sets the mouth, and the eyes if given, at time 0 and puts back "line" and "open" at the end,
    /// which is how a face returns to neutral. With null eyes no eye keys are written.
    /// </summary>
    private static AnimationBuilder Expression(this AnimationBuilder a, string mouth, string? eyes)
    {
        a.Show("mouth", 0, mouth).Show("mouth", a.Duration, "line");
        if (eyes is not null)
            foreach (var eye in new[] { "eyeFront", "eyeBack" }) a.Show(eye, 0, eyes).Show(eye, a.Duration, "open");
        return a;
    }

    /// <summary>
    /// The brows turn by opposite angles, so they mirror each other. They reach the tilt after 0.15
    /// seconds and leave it 0.15 before the end, so the duration must be at least 0.3 for the keys
    /// to stay in order.
    /// </summary>
    private static AnimationBuilder Angry(this AnimationBuilder a) =>
        a.Rot(BrowFront, 0, 0, 0.15f, -22, a.Duration - 0.15f, -22, a.Duration, 0).Rot(BrowBack, 0, 0, 0.15f, 22, a.Duration - 0.15f, 22, a.Duration, 0);

    /// <summary>
    /// Uses the same timing as Angry but lifts the brows, the front one by 5 and the back one by
    /// only 3, which makes the look lopsided.
    /// </summary>
    private static AnimationBuilder Raise(this AnimationBuilder a) =>
        a.Move(BrowFront, 0, 0, 0, 0.15f, 0, 5, a.Duration - 0.15f, 0, 5, a.Duration, 0, 0).Move(BrowBack, 0, 0, 0, 0.15f, 0, 3, a.Duration - 0.15f, 0, 3, a.Duration, 0, 0);

    private static AnimationBuilder Chew(this AnimationBuilder a)
    {
        // A chew lasts 0.4 seconds, half open and half closed; two seconds give five, starting at
        // 0, 0.4, 0.8, 1.2 and 1.6. The 0.01 margin stops rounding in the repeated addition from
        // starting another chew right at the end.
        for (float t = 0; t < a.Duration - 0.01f; t += 0.4f) a.Show("mouth", t, "chew").Show("mouth", t + 0.2f, "line");
        return a.Show("mouth", a.Duration, "line");
    }

    /// <summary>Something held at the mouth for the whole face, gone at the end.</summary>
    private static AnimationBuilder HoldFood(this AnimationBuilder a, string food, string? top = null)
    {
        // The optional top is a second drawing on the same bone, such as the upper bun of the
        // burger, so it moves along with the food.
        a.Show("food", 0, food).Show("food", a.Duration, null);
        if (top is not null) a.Show("foodTop", 0, top).Show("foodTop", a.Duration, null);
        // Two swings per second, as a whole number and at least one: a face of 2 seconds gets 4
        // cycles.
        return a.Swing(Food, 0, 8, cycles: (int)MathF.Max(1, a.Duration * 2));
    }

    // The face fades out and stays hidden until another face plays.
    private static AnimationBuilder NotShown()
    {
        var a = A("Not_shown", 0.3f);
        // The last two digits are the alpha, which goes from ff to 00. These five slots are the
        // ones with an attachment at setup; the food and symbol slots are empty then and need no
        // fading.
        foreach (var slot in new[] { "browBack", "browFront", "eyeBack", "eyeFront", "mouth" }) a.Tint(slot, (0, "#ffffffff"), (0.3f, "#ffffff00"));
        return a;
    }

    private static JsonObject Bone(string name, float x, float y) => new() { ["name"] = name, ["parent"] = Face, ["x"] = R(x), ["y"] = R(y) };

    /// <summary>
    /// Takes the setup attachment by name, unlike Shapes.Slot, which takes the name with its shape;
    /// inside this class the name Slot means this method. A non-null shown must be one of the
    /// attachment names.
    /// </summary>
    private static JsonObject Slot(string name, string bone, string? shown, params (string name, JsonObject shape)[] attachments)
    {
        var atts = new JsonObject();
        foreach (var (n, s) in attachments) atts[n] = s;
        var o = new JsonObject { ["name"] = name, ["bone"] = bone };
        if (shown is not null) o["attachment"] = shown;
        o["attachments"] = atts;
        return o;
    }
}
