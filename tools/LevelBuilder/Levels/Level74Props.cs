/*
 * Builds the skeleton assets for level 74's props and the small pictures its bar shows. Skeletons
 * yields one asset per prop, and each goes through the same chain: name the bones, hang shapes on
 * them as slots, add the animations, then close with Asset. ShowcaseGlassProp, BombProp and Tool
 * hold the longer or repeated chains. Animation names come from types such as Ring and Gong, and
 * some lengths are delays imported from Action74, so those animations follow the game's timing.
 * Pictures is separate from the skeletons but draws on the same colour constants.
 */
using Game.Levels;
using static Game.Levels.Action74;

namespace LevelBuilder.Levels;

/// <summary>Level 74's prop skeletons and the bar's pictures of the key, the hammer, the pliers and the drumstick.</summary>
internal static class Level74Props
{
    /// <summary>
    /// These colours have six digits and no alpha. A slot's fill takes them as they are; a slot's
    /// own colour and the colour keys need eight digits, so "ff" (opaque) or "00" (invisible) is
    /// added there: Gold + "ff" gives "#e8b930ff".
    /// </summary>
    private const string Ink = "#2b2b2b", Snow = "#ffffff", Metal = "#9aa5ad", MetalDark = "#5f6b73", Wood = "#b07a45", WoodDark = "#7d5330";
    private const string Gold = "#e8b930", Brass = "#c9a13b", BoxDark = "#3b3346", BinGreen = "#4f8a5b", GlassPane = "#cfeefa", Crack = "#7fa9bb";
    private const string JadeGreen = "#3fbf8f", TigerOrange = "#f0913a", Stripe = "#3a2a1a", Bottle = "#c94b3f", Fuse = "#2b2b2b", Blast = "#ffb23e";
    private const string Chain = "#7a7f85", Rubber = "#d8463c", BinRib = "#3d6d47", JadeGlow = "#b8ffe0";
    public const float BoxSize = 130, BinWidth = 150, BinHeight = 190, CaseWidth = 110, CaseHeight = 150, GongSize = 110;
    /// <summary>
    /// Lengths in seconds. Swing is an alias of the game's delay, so changing that delay also
    /// stretches the hammer's animation; being const here, the delay must stay a const too.
    /// </summary>
    private const float Short = 0.4f, Swing = BrokenGlassEndDelay, Blow = 1f, Snap = 0.3f;

    /// <summary>
    /// An iterator: props are built as the caller enumerates, and again on a second enumeration.
    /// Within a prop, slots run from back to front, so the ring's hole must follow the ring or it
    /// would be hidden.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // Move keys read as time, x, y. The ring is pulled down 30 units by 0.2 s and settles 20
        // below rest at 0.4 s, so it ends in a pulled pose rather than back at its start. The hole
        // shares the bone and moves along.
        yield return new Prop("ring", typeof(Ring))
            .Bones(Prop.Bone("root"), Prop.Bone("ring", "root"))
            .Slot("ring", "ring", ImageShape.Circle, new { radius = 30, fill = Snow }, Gold + "ff")
            .Slot("hole", "ring", ImageShape.Circle, new { radius = 16, fill = BoxDark })
            .Anim(Ring.Idle, 1)
            .Anim(Ring.Open, Short, Keys.Move("ring", (0, 0, 0), (Short / 2, 0, -30), (Short, 0, -20)))
            .Asset();
        // The lid's bone sits at 65, half of BoxSize, which is the top edge of a box centred on
        // the root. Turning and shifting are both bone timelines, so Keys.All joins them into the
        // one argument Anim has for those; colour timelines go in the argument after it.
        yield return new Prop("darkbox", typeof(DarkBox))
            .Bones(Prop.Bone("root"), Prop.Bone("lid", "root", y: BoxSize / 2))
            .Slot("box", "root", ImageShape.RoundedRectangle, new { width = BoxSize, height = BoxSize, radius = 10, fill = BoxDark })
            .Slot("lid", "lid", ImageShape.Rectangle, new { y = 8, width = BoxSize + 10, height = 18, fill = Ink })
            .Anim(DarkBox.Idle, 1)
            .Anim(DarkBox.Open, Short, Keys.All(Keys.Rotate("lid", (0, 0), (Short, 70)), Keys.Move("lid", (0, 0, 0), (Short, -50, 30))))
            .Asset();
        // The shackle spans 11 to 45 above the root and the body reaches 22, so its foot starts
        // hidden behind the body. Lifting it 18 puts the foot at 29, clear of the body by 7; a
        // smaller lift could leave the lock looking shut.
        yield return new Prop("binlock", typeof(BinLock))
            .Bones(Prop.Bone("root"), Prop.Bone("shackle", "root", y: 18))
            .Slot("shackle", "shackle", ImageShape.RoundedRectangle, new { y = 10, width = 36, height = 34, radius = 14, fill = Metal })
            .Slot("body", "root", ImageShape.RoundedRectangle, new { width = 54, height = 44, radius = 8, fill = Brass })
            .Slot("keyhole", "root", ImageShape.Circle, new { radius = 6, fill = Ink })
            .Anim(BinLock.Idle, 1)
            .Anim(BinLock.Open, Short, Keys.Move("shackle", (0, 0, 0), (Short, 0, 18)))
            .Asset();
        // The bone is the hinge: it lies 37.5 left of the root, and the shapes are shifted 37.5
        // right to stay centred. Scaling x from 1 to -0.35 folds the door through zero width and
        // out past the hinge, its free edge going from +37.5 to -63.75.
        yield return new Prop("binhalf", typeof(BinHalf))
            .Bones(Prop.Bone("root"), Prop.Bone("door", "root", x: -BinWidth / 4))
            .Slot("door", "door", ImageShape.RoundedRectangle, new { x = BinWidth / 4, width = BinWidth / 2, height = BinHeight, radius = 8, fill = BinGreen })
            .Slot("rib", "door", ImageShape.Rectangle, new { x = BinWidth / 4, width = 8, height = BinHeight - 30, fill = BinRib, outlineWidth = 0 })
            .Anim(BinHalf.Idle, 1)
            .Anim(BinHalf.Open, Short, Keys.Scale("door", (0, 1, 1), (Short, -0.35f, 1)))
            .Asset();
        yield return ShowcaseGlassProp();
        // The disc jumps to the glow colour at the first key and fades back to green while the
        // body swells to 1.2 and returns. Both end at their resting values, so going back to idle
        // shows no jump.
        yield return new Prop("jade", typeof(Jade))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"))
            .Slot("disc", "body", ImageShape.Circle, new { radius = 32, fill = Snow }, JadeGreen + "ff")
            .Slot("hole", "body", ImageShape.Circle, new { radius = 10, fill = GlassPane })
            .Anim(Jade.Idle, 1)
            .Anim(Jade.Shine, Short, Keys.Scale("body", (0, 1, 1), (Short / 2, 1.2f, 1.2f), (Short, 1, 1)), Keys.Colour("disc", (0, JadeGlow + "ff"), (Short, JadeGreen + "ff")))
            .Asset();
        yield return new Prop("tiger", typeof(Tiger))
            .Bones(Prop.Bone("root"), Prop.Bone("head", "root", y: 20))
            .Slot("body", "root", ImageShape.Ellipse, new { y = -20, width = 80, height = 44, fill = TigerOrange })
            .Slot("head", "head", ImageShape.Circle, new { radius = 24, fill = TigerOrange })
            .Slot("stripe", "head", ImageShape.Rectangle, new { y = 12, width = 8, height = 18, fill = Stripe, outlineWidth = 0 })
            .Anim(Tiger.Idle, 1)
            .Anim(Tiger.Roar, Short, Keys.Rotate("head", (0, 0), (Short / 2, 15), (Short, 0)))
            .Asset();
        yield return BombProp();
        // The bones are at the chains' upper ends and the shapes hang 60 down from them, so each
        // chain turns about its top. The colour keys change alpha alone, leaving both chains
        // invisible at 0.3 s.
        yield return new Prop("chains", typeof(BoardChains))
            .Bones(Prop.Bone("root"), Prop.Bone("chainL", "root", x: -100, y: 60), Prop.Bone("chainR", "root", x: 100, y: 60))
            .Slot("chainL", "chainL", ImageShape.Rectangle, new { y = -30, width = 8, height = 60, fill = Chain })
            .Slot("chainR", "chainR", ImageShape.Rectangle, new { y = -30, width = 8, height = 60, fill = Chain })
            .Anim(BoardChains.Idle, 1)
            .Anim(BoardChains.Fall, Snap, Keys.All(Keys.Rotate("chainL", (0, 0), (Snap, 40)), Keys.Rotate("chainR", (0, 0), (Snap, -40))),
                Keys.All(Keys.Colour("chainL", (0, Chain + "ff"), (Snap, Chain + "00")), Keys.Colour("chainR", (0, Chain + "ff"), (Snap, Chain + "00"))))
            .Asset();
        // The frame's lower edge and the disc's top meet at 43: 55 - 12 for both. The swing dies
        // away as 8, -6, 3, 0 degrees at steps of 0.15 s. Gong.Ring is an animation name and has
        // nothing to do with the Ring prop.
        yield return new Prop("gong", typeof(Gong))
            .Bones(Prop.Bone("root"), Prop.Bone("disc", "root"))
            .Slot("frame", "root", ImageShape.Rectangle, new { y = GongSize / 2 - 6, width = GongSize, height = 12, fill = WoodDark })
            .Slot("disc", "disc", ImageShape.Circle, new { radius = GongSize / 2 - 12, fill = Brass })
            .Slot("boss", "disc", ImageShape.Circle, new { radius = 14, fill = Gold })
            .Anim(Gong.Idle, 1)
            .Anim(Gong.Ring, 0.6f, Keys.Rotate("disc", (0, 0), (0.15f, 8), (0.3f, -6), (0.45f, 3), (0.6f, 0)))
            .Asset();
        // Tool places its keys at 40%, 70% and 100% of the length passed in, so a changed delay
        // rescales the whole swing and it still ends upright on time.
        yield return Tool("hammer", typeof(Hammer), Hammer.Idle, Hammer.Swing, Swing, head: Metal, handle: Wood);
        yield return Tool("pliers", typeof(Pliers), Pliers.Idle, Pliers.Turn, PliersOpenDelay, head: MetalDark, handle: Rubber);
        yield return Tool("drumstick", typeof(Drumstick), Drumstick.Idle, Drumstick.Strike, HitGongDelay, head: Rubber, handle: WoodDark);
    }

    /// <summary>A showcase's glass front: "broken" it cracks and its shards drop away.</summary>
    private static Asset ShowcaseGlassProp()
    {
        // The shards start with alpha "00", so they stay unseen until the breaking animation's
        // first key makes them opaque. The pane is 16 smaller than the frame both ways, leaving a
        // rim of 8.
        var prop = new Prop("glass", typeof(ShowcaseGlass))
            .Bones(Prop.Bone("root"), Prop.Bone("shardA", "root", x: -25, y: 20), Prop.Bone("shardB", "root", x: 25, y: -20))
            .Slot("frame", "root", ImageShape.Rectangle, new { width = CaseWidth, height = CaseHeight, fill = Snow }, Metal + "ff")
            .Slot("pane", "root", ImageShape.Rectangle, new { width = CaseWidth - 16, height = CaseHeight - 16, fill = GlassPane, outlineWidth = 0 })
            .Slot("shardA", "shardA", ImageShape.Polygon, new { points = new[] { -20, 30, 25, 20, -10, -30 }, fill = Snow, outlineWidth = 0 }, Crack + "00")
            .Slot("shardB", "shardB", ImageShape.Polygon, new { points = new[] { 20, -30, -25, -20, 10, 30 }, fill = Snow, outlineWidth = 0 }, Crack + "00");
        // Within 0.05 s the pane drops to alpha 30 hex, 48 of 255, and keeps that faint tint to
        // the end, while the shards fade out fully as they fall.
        return prop.Anim(ShowcaseGlass.Idle, 1)
            .Anim(ShowcaseGlass.Broken, Short, Keys.All(Keys.Move("shardA", (0, 0, 0), (Short, -10, -90)), Keys.Move("shardB", (0, 0, 0), (Short, 10, -70))),
                Keys.All(Keys.Colour("pane", (0, GlassPane + "ff"), (0.05f, GlassPane + "30")), Keys.Colour("shardA", (0, Crack + "ff"), (Short, Crack + "00")),
                    Keys.Colour("shardB", (0, Crack + "ff"), (Short, Crack + "00"))))
            .Asset();
    }

    /// <summary>A gas bottle with a bomb strapped to it: "rongqi_baozha" it bursts into a fireball.</summary>
    private static Asset BombProp() => new Prop("bomb", typeof(Bomb))
        .Bones(Prop.Bone("root"), Prop.Bone("bottle", "root"), Prop.Bone("ball", "root", y: 10))
        .Slot("bottle", "bottle", ImageShape.RoundedRectangle, new { width = 80, height = 150, radius = 24, fill = Bottle })
        .Slot("bomb", "bottle", ImageShape.Circle, new { y = -20, radius = 26, fill = Ink })
        .Slot("fuse", "bottle", ImageShape.Rectangle, new { x = 16, y = 10, width = 6, height = 24, fill = Fuse, outlineWidth = 0 })
        .Slot("ball", "ball", ImageShape.Circle, new { radius = 90, fill = Snow, outlineWidth = 0 }, Blast + "00")
        .Anim(Bomb.Idle, 1)
        .Anim(Bomb.Blast, Blow, Keys.All(Keys.Scale("ball", (0, 0.2f, 0.2f), (Blow / 2, 1.4f, 1.4f), (Blow, 1.6f, 1.6f)), Keys.Scale("bottle", (0, 1, 1), (0.1f, 0, 0))),
            Keys.Colour("ball", (0, Blast + "ff"), (Blow / 2, Blast + "ff"), (Blow, Blast + "00")))
        .Asset();

    /// <summary>A hand tool of a bar copy: its head on a handle, which swings once.</summary>
    private static Asset Tool(string name, Type names, string idle, string use, float length, string head, string handle) => new Prop(name, names)
        .Bones(Prop.Bone("root"), Prop.Bone("tool", "root", y: -50))
        .Slot("handle", "tool", ImageShape.RoundedRectangle, new { y = 50, width = 16, height = 100, radius = 6, fill = handle })
        .Slot("head", "tool", ImageShape.RoundedRectangle, new { y = 100, width = 60, height = 30, radius = 8, fill = head })
        .Anim(idle, 1)
        .Anim(use, length, Keys.Rotate("tool", (0, 0), (length * 0.4f, 35), (length * 0.7f, -25), (length, 0)))
        .Asset();

    /// <summary>The bar's pictures: the key, the hammer, the pliers and the drumstick.</summary>
    public static IEnumerable<(string name, JsonObject picture)> Pictures()
    {
        // Shapes are given by two corners on a 110 by 110 canvas. The shaft starts at x 45, inside
        // the bow that ends at 50, so the key reads as one piece.
        yield return ("key", new VectorPicture(110, 110).Shape(ImageShape.Circle, 10, 35, 50, 75, Gold + "ff")
            .Shape(ImageShape.Rectangle, 45, 50, 100, 60, Gold + "ff").Shape(ImageShape.Rectangle, 80, 60, 90, 75, Gold + "ff").ToJson());
        // The head and handle colours repeat those passed to Tool in Skeletons; change both places
        // together or the bar's picture will no longer match the tool in use.
        yield return ("hammer", ToolPicture(Metal, Wood));
        yield return ("pliers", ToolPicture(MetalDark, Rubber));
        yield return ("drumstick", ToolPicture(Rubber, WoodDark));
    }

    /// <summary>
    /// The handle is 16 wide and the head 60 by 30, as in Tool, both centred on x 55. They overlap
    /// from 75 to 80 so no gap shows between them.
    /// </summary>
    private static JsonObject ToolPicture(string head, string handle) => new VectorPicture(110, 110)
        .Shape(ImageShape.RoundedRectangle, 47, 5, 63, 80, handle + "ff", radius: 6)
        .Shape(ImageShape.RoundedRectangle, 25, 75, 85, 105, head + "ff", radius: 8).ToJson();

    /// <summary>
    /// These already carry their alpha, unlike the private colours above, so nothing more may be
    /// appended to them.
    /// </summary>
    public const string MetalColour = Metal + "ff", BottleColour = Bottle + "ff", GoldColour = Gold + "ff", BinColour = BinGreen + "ff";
}
