/*
 * Describes one level's props as data: Skeletons yields finished skeleton assets one by one, while
 * Flask, CardShape and Pictures give the still shapes of items. A plant is a "plant" bone whose
 * scale is its size, plus one slot whose attachment is its flower, spines or hair. Move and Rest
 * turn Form values into animations of those two things, and Move2 and Rest2 wrap them for the
 * corpse flower, adding its head colour. Animation names and some timings come from Action65, so a
 * rename or a new timing there carries through.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 65's prop skeletons: the three plants (each state a size of the plant and a slot shown or hidden, each
/// reaction a move between two states or a shiver in one), the door, the canopy, the reagent desk, the menu, the
/// microscope, the reagents' and the hammer's copies; the reagents' and the tools' drawings and the bar's pictures.
/// </summary>
internal static class Level65Props
{
    /// <summary>
    /// Colours are red, green, blue and alpha bytes, so ff is opaque. Withered and Flesh are the
    /// two ends of the corpse flower's waking.
    /// </summary>
    public const string Leaf = "#3f8f4aff", LeafDark = "#2c6b36ff", Petal = "#f28cb8ff", Spine = "#f7f1d0ff", Withered = "#8a7a4aff";
    public const string Flesh = "#a0283aff", Spot = "#f3d36bff", Pot = "#b5653aff", GlassPane = "#cfeaf5b0", Steel = "#c9d1d6ff";
    public const string RedReagent = "#e2343fff", GreenReagent = "#47c25bff", BlueReagent = "#3a7fe0ff", Card = "#f4f0e6ff", Sand = "#e8cf8eff";
    /// <summary>
    /// Bones and slots are computed from these sizes, so joints hold when one changes: a canopy of
    /// 240 gives two halves of 120 centred at -60 and 60, which meet at 0.
    /// </summary>
    public const float DoorWidth = 160, DoorHeight = 180, DeskWidth = 260, DeskHeight = 150, CanopyWidth = 240;
    /// <summary>
    /// The first two are lengths in seconds. Move has fixed shiver keys at 0.15 and 0.3, so Shiver
    /// must stay above 0.3 for its closing key to come last.
    /// </summary>
    private const float Change = 0.6f, Shiver = 0.45f, BigScale = 1.6f;

    /// <summary>A plant's state: big or not, and its extra (flower, spines, hair) shown or not.</summary>
    private readonly record struct Form(bool Big, bool Extra);

    /// <summary>
    /// Form is a record struct and compares by value, which is how Move recognises a reaction that
    /// stays in one form.
    /// </summary>
    private static readonly Form Plain = new(false, false), WithExtra = new(false, true), Big = new(true, false), BigWithExtra = new(true, true);

    /// <summary>A plant's move from one form to another (the plant bone's size, the extra's slot), or its shiver in one.</summary>
    private static Prop Move(this Prop prop, string name, Form from, Form to, string extra, JsonObject? alsoSlots = null)
    {
        // The extra's slot is keyed twice: the starting form at 0 and the target form at Change /
        // 2, so a flower opens 0.3 s into the move. A null attachment empties the slot. Both keys
        // are written even when nothing changes, so the result does not depend on what the slot
        // showed before.
        float s0 = from.Big ? BigScale : 1, s1 = to.Big ? BigScale : 1;
        var slot = Keys.Attachment(extra, (0, from.Extra ? extra : null), (Change / 2, to.Extra ? extra : null));
        if (alsoSlots is not null) slot = Keys.All(slot, alsoSlots);
        // The same form at both ends means a shiver: one key holds the size while the plant tilts
        // 7 degrees each way and is upright again at 0.45 s.
        if (from == to)
            return prop.Anim(name, Shiver, Keys.All(Keys.Scale("plant", (0, s0, s0)), Keys.Rotate("plant", (0, 0), (0.15f, 7), (0.3f, -7), (Shiver, 0))), slot);
        // A real change overshoots before it settles. From Plain to Big the scale runs 1, then 1.6
        // * 1.08 = 1.728 at 0.42 s, then 1.6 at 0.6 s; from Plain to WithExtra it runs 1, 1.08, 1.
        return prop.Anim(name, Change, Keys.Scale("plant", (0, s0, s0), (Change * 0.7f, s1 * 1.08f, s1 * 1.08f), (Change, s1, s1)), slot);
    }

    /// <summary>A resting loop in one form: the plant sways.</summary>
    private static Prop Rest(this Prop prop, string name, Form form, string extra, JsonObject? alsoSlots = null)
    {
        float s = form.Big ? BigScale : 1;
        var slot = Keys.Attachment(extra, (0, form.Extra ? extra : null));
        // The sway starts and ends at -3 degrees, so a repeat shows no jump; the last key has to
        // stay at the animation's full length.
        return prop.Anim(name, 1.6f, Keys.All(Keys.Scale("plant", (0, s, s)), Keys.Rotate("plant", (0, -3), (0.8f, 3), (1.6f, -3))),
            alsoSlots is null ? slot : Keys.All(slot, alsoSlots));
    }

    /// <summary>
    /// The parameter canopyFall is a positive distance, negated where the canopy breaks. The vine
    /// and the cactus are drawn upwards from the plant bone's origin, so scaling that bone grows
    /// them with the foot in place: the vine's stem, centred at 120 and 240 high, covers 0 to 240
    /// and reaches 384 when big. Extras start hidden, and attachment keys bring them out.
    /// </summary>
    public static IEnumerable<Asset> Skeletons(float canopyFall)
    {
        // The vine climbs its trellis from the pot; big, it reaches through the canopy.
        yield return new Prop("cirrus", typeof(Action65.Cirrus))
            .Bones(Prop.Bone("root"), Prop.Bone("plant", "root"))
            .Slot("stem", "plant", ImageShape.RoundedRectangle, new { y = 120, width = 18, height = 240, radius = 8, fill = LeafDark })
            .Slot("leafL", "plant", ImageShape.Ellipse, new { x = -26, y = 90, width = 46, height = 24, fill = Leaf })
            .Slot("leafR", "plant", ImageShape.Ellipse, new { x = 26, y = 150, width = 46, height = 24, fill = Leaf })
            .Slot("leafTop", "plant", ImageShape.Ellipse, new { x = -20, y = 210, width = 40, height = 22, fill = Leaf })
            .Slot("curl", "plant", ImageShape.Circle, new { x = 10, y = 240, radius = 14, fill = WithAlpha(White, 0), outline = LeafDark, outlineWidth = 6 })
            .Slot("flower", "plant", ImageShape.Circle, new { x = 22, y = 190, radius = 22, fill = Petal }, shown: false)
            .Anim(Action65.Cirrus.Idle, 1)
            .Move(Action65.Cirrus.Red, Plain, Plain, "flower").Move(Action65.Cirrus.RedFlower, WithExtra, WithExtra, "flower")
            .Move(Action65.Cirrus.RedBig, Big, Big, "flower").Move(Action65.Cirrus.RedBigFlower, BigWithExtra, BigWithExtra, "flower")
            .Move(Action65.Cirrus.Flower, Plain, WithExtra, "flower").Move(Action65.Cirrus.BigFlower, Big, BigWithExtra, "flower")
            .Move(Action65.Cirrus.Grow, Plain, Big, "flower").Move(Action65.Cirrus.GrowFlower, WithExtra, BigWithExtra, "flower")
            .Asset();
        // Held in a variable so that the loop below can add the two attacks before Asset is
        // called. An attack widens the plant to 1.15 of its size as it leans 20 degrees, so the
        // big one goes from 1.6 to 1.84 across and stays 1.6 high. The spines show from the first
        // frame, whichever form came before.
        var cactus = new Prop("cactus", typeof(Action65.Cactus))
            .Bones(Prop.Bone("root"), Prop.Bone("plant", "root"))
            .Slot("trunk", "plant", ImageShape.RoundedRectangle, new { y = 80, width = 60, height = 160, radius = 28, fill = Leaf })
            .Slot("armL", "plant", ImageShape.RoundedRectangle, new { x = -44, y = 100, width = 28, height = 70, radius = 12, fill = Leaf })
            .Slot("armR", "plant", ImageShape.RoundedRectangle, new { x = 44, y = 120, width = 28, height = 70, radius = 12, fill = Leaf })
            .Slot("spines", "plant", ImageShape.Polygon, new
            {
                points = new float[] { -60, 60, -30, 90, -64, 120, -30, 140, -50, 170, 0, 160, 50, 170, 30, 140, 64, 120, 30, 90, 60, 60, 30, 40, -30, 40 },
                fill = WithAlpha(White, 0), outline = Spine, outlineWidth = 5,
            }, shown: false)
            .Anim(Action65.Cactus.Idle, 1)
            .Move(Action65.Cactus.Red, Plain, Plain, "spines").Move(Action65.Cactus.RedStab, WithExtra, WithExtra, "spines")
            .Move(Action65.Cactus.RedBig, Big, Big, "spines").Move(Action65.Cactus.RedBigStab, BigWithExtra, BigWithExtra, "spines")
            .Move(Action65.Cactus.Stab, Plain, WithExtra, "spines").Move(Action65.Cactus.BigStab, Big, BigWithExtra, "spines")
            .Move(Action65.Cactus.Grow, Plain, Big, "spines").Move(Action65.Cactus.GrowStab, WithExtra, BigWithExtra, "spines");
        // The stab: it leans out at whoever passes, its spines out.
        foreach (var (name, s) in new[] { (Action65.Cactus.Attack, 1f), (Action65.Cactus.BigAttack, BigScale) })
            cactus.Anim(name, 0.6f, Keys.All(Keys.Scale("plant", (0, s, s), (0.3f, s * 1.15f, s), (0.6f, s, s)), Keys.Rotate("plant", (0, 0), (0.3f, -20), (0.6f, 0))),
                Keys.Attachment("spines", (0, "spines")));
        yield return cactus.Asset();
        // The corpse flower: a red spotted head on its stalk, drooping and brown while withered.
        yield return new Prop("corpseflower", typeof(Action65.CorpseFlower))
            .Bones(Prop.Bone("root"), Prop.Bone("plant", "root"), Prop.Bone("head", "plant", y: 130), Prop.Bone("jaw", "head", x: 30))
            .Slot("stalk", "plant", ImageShape.RoundedRectangle, new { y = 65, width = 20, height = 130, radius = 8, fill = LeafDark })
            .Slot("leafL", "plant", ImageShape.Ellipse, new { x = -36, y = 30, width = 60, height = 26, fill = Leaf })
            .Slot("leafR", "plant", ImageShape.Ellipse, new { x = 36, y = 44, width = 60, height = 26, fill = Leaf })
            .Slot("hair", "head", ImageShape.Circle, new { radius = 66, fill = WithAlpha(White, 0), outline = Withered, outlineWidth = 10 }, shown: false)
            .Slot("head", "head", ImageShape.Circle, new { radius = 56, fill = White }, Withered)
            .Slot("spot1", "head", ImageShape.Circle, new { x = -20, y = 20, radius = 10, fill = Spot, outlineWidth = 0 })
            .Slot("spot2", "head", ImageShape.Circle, new { x = 18, y = 26, radius = 8, fill = Spot, outlineWidth = 0 })
            .Slot("mouth", "jaw", ImageShape.Ellipse, new { y = -10, width = 60, height = 26, fill = Ink })
            .Slot("teeth", "jaw", ImageShape.Polygon, new { points = new float[] { -24, 0, -16, -14, -8, 0, 0, -14, 8, 0, 16, -14, 24, 0 }, fill = White, outlineWidth = 0 })
            .Anim(Action65.CorpseFlower.Idle, 1, Keys.Rotate("head", (0, 60)), Keys.Colour("head", (0, Withered)))
            .Anim(Action65.CorpseFlower.Withered, Shiver, Keys.Rotate("head", (0, 60), (0.2f, 50), (Shiver, 60)), Keys.Colour("head", (0, Withered)))
            .Anim(Action65.CorpseFlower.Wake, 0.7f, Keys.Rotate("head", (0, 60), (0.7f, 0)), Keys.Colour("head", (0, Withered), (0.7f, Flesh)))
            .Anim(Action65.CorpseFlower.Eat, 0.8f, Keys.All(Keys.Rotate("head", (0, 0), (0.2f, -50), (0.5f, -50), (0.8f, 0)),
                Keys.Scale("head", (0, 1, 1), (0.2f, 1.3f, 1.3f), (0.8f, 1, 1)), Keys.Rotate("jaw", (0, 0), (0.1f, -30), (0.25f, 0), (0.4f, -20), (0.5f, 0))),
                Keys.Colour("head", (0, Flesh)))
            .Move2(Action65.CorpseFlower.Hair, Plain, WithExtra).Move2(Action65.CorpseFlower.BigHair, Big, BigWithExtra)
            .Move2(Action65.CorpseFlower.Grow, Plain, Big).Move2(Action65.CorpseFlower.GrowHair, WithExtra, BigWithExtra)
            .Rest2(Action65.CorpseFlower.IdleNormal, Plain).Rest2(Action65.CorpseFlower.IdleHair, WithExtra)
            .Rest2(Action65.CorpseFlower.IdleBig, Big).Rest2(Action65.CorpseFlower.IdleBigHair, BigWithExtra)
            .Asset();
        // The leaf bone sits on the door's left edge, at -80, and its slots are shifted back by
        // half the width, so the closed door is centred on the root. Open scales that bone to a
        // tenth, which folds the door from 160 to 16 towards the left edge, dial and handle
        // included.
        yield return new Prop("door", typeof(Action65.Door))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("leaf", "body", x: -DoorWidth / 2))
            .Slot("leaf", "leaf", ImageShape.RoundedRectangle, new { x = DoorWidth / 2, y = DoorHeight / 2, width = DoorWidth, height = DoorHeight, radius = 8, fill = Steel })
            .Slot("dial", "leaf", ImageShape.Circle, new { x = DoorWidth / 2, y = DoorHeight / 2, radius = 30, fill = Metal })
            .Slot("dialMark", "leaf", ImageShape.Rectangle, new { x = DoorWidth / 2, y = DoorHeight / 2 + 18, width = 6, height = 20, fill = Ink, outlineWidth = 0 })
            .Slot("handle", "leaf", ImageShape.RoundedRectangle, new { x = DoorWidth - 24, y = DoorHeight / 2, width = 14, height = 50, radius = 5, fill = Ink })
            .Anim(Action65.Door.Idle, 1)
            .Anim(Action65.Door.Shake, 0.4f, Keys.Move("body", (0, 0, 0), (0.1f, -6, 0), (0.2f, 6, 0), (0.3f, -4, 0), (0.4f, 0, 0)))
            .Anim(Action65.Door.Open, 0.5f, Keys.Scale("leaf", (0, 1, 1), (0.5f, 0.1f, 1)))
            .Asset();
        // Each half has a bone at its own centre so that it can turn alone. Break throws the
        // halves 10 outwards and 10 up by 0.15 s, then drops them by canopyFall as they turn on to
        // 70 degrees in opposite directions.
        yield return new Prop("top", typeof(Action65.Top))
                .Bones(Prop.Bone("root"), Prop.Bone("left", "root", x: -CanopyWidth / 4), Prop.Bone("right", "root", x: CanopyWidth / 4))
            .Slot("left", "left", ImageShape.Rectangle, new { width = CanopyWidth / 2, height = 22, fill = GlassPane })
            .Slot("right", "right", ImageShape.Rectangle, new { width = CanopyWidth / 2, height = 22, fill = GlassPane })
            .Anim(Action65.Top.Idle, 1)
            .Anim(Action65.Top.Break, 0.5f, Keys.All(Keys.Rotate("left", (0, 0), (0.15f, 25), (0.5f, 70)), Keys.Rotate("right", (0, 0), (0.15f, -25), (0.5f, -70)),
                Keys.Move("left", (0, 0, 0), (0.15f, -10, 10), (0.5f, 0, -canopyFall)), Keys.Move("right", (0, 0, 0), (0.15f, 10, 10), (0.5f, 0, -canopyFall))))
            .Asset();
        // The desk: a glass case the card raises out of the counter, smashed by the hammer; each taking lifts one bottle's place.
        yield return new Prop("reagentdesk", typeof(Action65.ReagentDesk))
            .Bones(Prop.Bone("root"), Prop.Bone("case", "root"))
            .Slot("case", "case", ImageShape.RoundedRectangle, new { y = DeskHeight / 2, width = DeskWidth, height = DeskHeight, radius = 10, fill = White }, GlassPane)
            .Slot("shards", "case", ImageShape.Polygon, new
            {
                points = new float[] { -DeskWidth / 2, 0, -60, 30, -20, 0, 30, 40, 70, 0, DeskWidth / 2, 26, DeskWidth / 2, 0 }, fill = GlassPane,
            }, shown: false)
            .Anim(Action65.ReagentDesk.Idle, 1, Keys.Scale("case", (0, 1, 0)))
            .Anim(Action65.ReagentDesk.Rise, Action65.ShowBlueDelay, Keys.Scale("case", (0, 1, 0), (Action65.ShowBlueDelay, 1, 1)))
            .Anim(Action65.ReagentDesk.Smash, 0.3f, Keys.Scale("case", (0, 1, 1)),
                Keys.All(Keys.Attachment("case", (0, "case"), (0.1f, null)), Keys.Attachment("shards", (0.1f, "shards"))))
            .TakeOne(Action65.ReagentDesk.Take1).TakeOne(Action65.ReagentDesk.Take2).TakeOne(Action65.ReagentDesk.Take3)
            .Asset();
        // The slots and keys name "body" although no Bones call declares it, so this card relies
        // on the bones a Prop starts with.
        yield return new Prop("menu", typeof(Action65.OrderMenuCard))
            .Slot("card", "body", ImageShape.RoundedRectangle, new { width = 120, height = 160, radius = 8, fill = Card })
            .Slot("line1", "body", ImageShape.Rectangle, new { y = 40, width = 80, height = 8, fill = Ink, outlineWidth = 0 })
            .Slot("line2", "body", ImageShape.Rectangle, new { y = 10, width = 80, height = 8, fill = Ink, outlineWidth = 0 })
            .Slot("line3", "body", ImageShape.Rectangle, new { y = -20, width = 80, height = 8, fill = Ink, outlineWidth = 0 })
            .Anim(Action65.OrderMenuCard.Idle, 1)
            .Anim(Action65.OrderMenuCard.Open, 0.3f, Keys.Scale("body", (0, 1, 1), (0.15f, 1.15f, 1.15f), (0.3f, 1, 1)))
            .Anim(Action65.OrderMenuCard.Close, 0.2f, Keys.Scale("body", (0, 1, 1), (0.2f, 1, 1)))
            .Asset();
        // The tube has its own bone, so it moves while base, arm and stage stay still. Open ends
        // at the tube position where Close begins, so change the two together.
        yield return new Prop("microscope", typeof(Action65.MicroscopeView))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tube", "body", y: 40))
            .Slot("base", "body", ImageShape.RoundedRectangle, new { y = -50, width = 110, height = 24, radius = 8, fill = Ink })
            .Slot("arm", "body", ImageShape.RoundedRectangle, new { x = 20, y = 0, width = 22, height = 100, radius = 8, fill = Steel })
            .Slot("stage", "body", ImageShape.Rectangle, new { x = -10, y = -10, width = 70, height = 10, fill = Ink })
            .Slot("tube", "tube", ImageShape.RoundedRectangle, new { x = -10, width = 30, height = 80, radius = 8, fill = Steel }).Anim(Action65.MicroscopeView.Idle, 1.2f,
                Keys.Rotate("tube", (0, 0), (0.6f, 3), (1.2f, 0)))
            .Anim(Action65.MicroscopeView.Open, 0.333f, Keys.Move("tube", (0, 0, 40), (0.333f, 0, 30)))
            .Anim(Action65.MicroscopeView.Close, 0.33f, Keys.Move("tube", (0, 0, 30), (0.33f, 0, 40)))
            .Asset();
        // This skeleton draws only the drop. The body is tipped from 0.3 s until 0.2 s before
        // PourTime, so PourTime must exceed 0.5 s to keep the keys in order. The drop runs its
        // path twice, 0.3 to 0.6 s and 0.61 to 0.9 s, with the 0.01 s between them as the jump
        // back.
        yield return new Prop("bottle", typeof(Action65.Bottle))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("drop", "body", x: -40, y: -10))
            .Slot("drop", "drop", ImageShape.Ellipse, new { width = 14, height = 20, fill = White, outlineWidth = 0 }, WithAlpha(White, 0))
            .Anim(Action65.Bottle.Idle, 1)
            .Anim(Action65.Bottle.Pour, Action65.PourTime, Keys.All(Keys.Rotate("body", (0, 0), (0.3f, 100), (Action65.PourTime - 0.2f, 100), (Action65.PourTime, 0)),
                Keys.Move("drop", (0.3f, 0, 0), (0.6f, 0, -40), (0.61f, 0, 0), (0.9f, 0, -40))),
                Keys.Colour("drop", (0, WithAlpha(White, 0)), (0.3f, WithAlpha(White, 0xd0)), (Action65.PourTime - 0.2f, WithAlpha(White, 0))))
            .Asset();
        yield return Level63Props.Hammer(typeof(Action65.Hummer), Action65.Hummer.Idle, Action65.Hummer.Swing).Asset();
    }

    /// <summary>The woken corpse flower's moves and rests: its head keeps its flesh colour.</summary>
    private static Prop Move2(this Prop prop, string name, Form from, Form to) => prop.Move(name, from, to, "hair", Keys.Colour("head", (0, Flesh)));

    /// <summary>
    /// The head slot is filled white and takes its hue from the slot colour, which starts as
    /// Withered. Each animation of the woken flower therefore keys Flesh itself instead of relying
    /// on the colour another one left.
    /// </summary>
    private static Prop Rest2(this Prop prop, string name, Form form) => prop.Rest(name, form, "hair", Keys.Colour("head", (0, Flesh)));

    /// <summary>
    /// Holds the smashed desk for 0.3 s: the case at full height, its glass gone and the shards out
    /// from the first frame. Keying all of it here means the animation does not lean on Smash
    /// having just played. The three takes share these keys and differ only in name.
    /// </summary>
    private static Prop TakeOne(this Prop prop, string name) =>
        prop.Anim(name, 0.3f, Keys.Scale("case", (0, 1, 1)), Keys.All(Keys.Attachment("case", (0, null)), Keys.Attachment("shards", (0, "shards"))));

    /// <summary>A reagent bottle in the scene and on its copy: a flask of its colour, a cork.</summary>
    public static Node Flask(string name, string colour) => new Node(name, 0, 0, 70, 110).Add(
        new Node("Neck", 0, 30, 24, 40).With(C.Image(GlassPane)),
        new Node("Body", 0, -16, 64, 70).With(C.Image(colour, ImageShape.Circle)),
        new Node("Shine", -12, -6, 12, 18).With(C.Image(WithAlpha(White, 0xa0), ImageShape.Ellipse, outline: false)),
        new Node("Cork", 0, 52, 22, 16).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 4)));

    /// <summary>
    /// Laid out around the card's centre. Pictures draws the same card from its corner, so a change
    /// to the photo or the stripe belongs in both.
    /// </summary>
    public static Node CardShape(string name) => new Node(name, 0, 0, 110, 70).Add(
        new Node("Card", 0, 0, 110, 70).With(C.Image(Card, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Photo", -30, 4, 34, 40).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 4)),
        new Node("Line1", 22, 12, 44, 8).With(C.Image(Ink, outline: false)),
        new Node("Line2", 22, -6, 44, 8).With(C.Image(Ink, outline: false)),
        new Node("Stripe", 0, -26, 110, 10).With(C.Image(Red, outline: false)));

    /// <summary>
    /// Names are folder plus file name with nothing between, so folder has to bring its own
    /// trailing separator.
    /// </summary>
    public static IEnumerable<(string, JsonObject)> Pictures(string folder)
    {
        // The flask in corner coordinates, its centre at (35, 55): the body, at -16 and 70 high,
        // runs from 4 to 74. Neck and cork sit lower than in Flask, where the cork's top is 60
        // above the centre; that would be 115 on a picture 110 high.
        foreach (var (n, colour) in new[] { ("red", RedReagent), ("green", GreenReagent), ("blue", BlueReagent) })
            yield return (folder + n + "Bottle", new VectorPicture(70, 110)
                .Shape(ImageShape.Rectangle, 23, 55, 47, 95, GlassPane).Shape(ImageShape.Ellipse, 3, 4, 67, 74, colour)
                .Shape(ImageShape.RoundedRectangle, 24, 94, 46, 110, Wood, radius: 4).ToJson());
        yield return (folder + "hammer", Level63Props.HammerPicture().ToJson());
        // CardShape in corner coordinates: add 55 to x and 35 to y. The photo, centred at (-30, 4)
        // and 34 by 40, becomes 8 to 42 by 19 to 59, and the stripe at -26 becomes 4 to 14. The
        // text lines are left out.
        yield return (folder + "idCard", new VectorPicture(110, 70)
            .Shape(ImageShape.RoundedRectangle, 0, 0, 110, 70, Card, radius: 8).Shape(ImageShape.RoundedRectangle, 8, 19, 42, 59, Blue, radius: 4)
            .Shape(ImageShape.Rectangle, 0, 4, 110, 14, Red, outline: false).ToJson());
    }
}
