/*
 * Builds level 104's generated art: the spell's two flight clips with their controller, the spell
 * book's page picture, and a skeleton for each animated prop. Clips and Skeletons are iterators,
 * so each asset is made only when the caller enumerates them, while WordsPage draws at once and
 * hands back the picture. The three share no changing state, only the colour constants. State
 * names and many animation lengths come from Action104, which ties the art to the timing that the
 * level's logic uses, so changing a delay there also stretches or shortens the motion here.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>Level 104's prop skeletons (panel, mirror strap, bird, green box, dragon, fire, gift, dark bulb, page, wand, rabbit, cat), the spell's flight and the page's pictures.</summary>
internal static class Level104Props
{
    /// <summary>
    /// Colours are written as red, green, blue and alpha, two hex digits each. Ink, Yellow and
    /// Metal, used further down, are not declared here but come from the statically imported
    /// Palette.
    /// </summary>
    private const string Board = "#f4f0e6ff", BoxGreen = "#3fa34dff", Scale = "#5f9e4aff", Belly = "#c9d98aff", Flame = "#ff7b25ff", FlameCore = "#ffd23fff";
    private const string Feather = "#4fa3d9ff", Fur = "#f0f0f0ff", CatFur = "#e59a3cff", Paper = "#f6efd9ff", Ribbon = "#d8392bff", GiftBox = "#4f7fd9ff";
    private const string Strap = "#6b4a2bff", Dim = "#6f6f6fff", Lines = "#7a6a55ff";
    /// <summary>
    /// Opaque and Gone are both white and differ only in alpha, so keys going from one to the other
    /// fade a slot without shifting its hue. NoLine does the same job for outlines: a fully
    /// transparent line.
    /// </summary>
    private const string Opaque = "#ffffffff", Gone = "#ffffff00", Hat = "#5b3fa0ff", Wing = "#3b83b9ff", WingBack = "#497a39ff", NoLine = "#00000000", Glow = "#ffe066ff";

    /// <summary>The spell flies to the table's thing, or to the mirror and back.</summary>
    public static IEnumerable<Asset> Clips(string folder)
    {
        // The flight to the table is an arc: x goes from -330 to -140 while y climbs from -240 to
        // -200 at half time and then drops to -270. The folder is joined to the name with nothing
        // between, so it must already end in its separator.
        yield return new Asset(folder + Action104.ShootState, Keys.Clip(Action104.ShootState, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, -330), (1, -140)]), Keys.Curve("", "anchoredPosition.y", [(0, -240), (0.5f, -200), (1, -270)])));
        // This flight starts at the same point, (-330, -240), goes 50 to the right by half time,
        // then turns back and ends at (-420, -320), left of and below where it began. If the start
        // moves, change it in both clips.
        yield return new Asset(folder + Action104.ShootMirrorState, Keys.Clip(Action104.ShootMirrorState, 1f,
            Keys.Curve("", "anchoredPosition.x", [(0, -330), (0.5f, -280), (1, -420)]), Keys.Curve("", "anchoredPosition.y", [(0, -240), (0.5f, -250), (1, -320)])));
        // The controller finds its clips by path, so each path here must be built from the same
        // folder and state name as the clip assets above.
        yield return new Asset(folder + "shoot", Keys.OnceController("shoot",
            (Action104.ShootState, folder + Action104.ShootState), (Action104.ShootMirrorState, folder + Action104.ShootMirrorState)));
    }

    /// <summary>A page of the spell book: ruled lines of the script the player reads (blocks for the glyph scripts, bars for the alphabet).</summary>
    public static VectorPicture WordsPage(Language language)
    {
        var page = new VectorPicture(480, 300);
        // Every language but En gets blocks; HY gets circles at a wider step, the others squares.
        bool glyphs = language != Language.En;
        int row = 0;
        // Starting at 20 in steps of 44, y gives six rows, the last at 240, and its shapes end by
        // 268, inside the page's 300. The row number advances with y because it sets the shift or
        // bar pattern of its line.
        for (float y = 20; y < 280; y += 44, row++)
        {
            // Blocks are 28 wide and odd rows start 10 further in, so the columns don't line up.
            // Bars take width and step from remainders of row and x, which looks irregular yet
            // comes out the same on every build. In row 0 the first bar runs from 20 to 60 and the
            // next starts at 70. The cap of 460 keeps a late bar inside the page's width of 480.
            if (glyphs)
                for (float x = 20 + (row % 2) * 10; x < 440; x += language == Language.HY ? 46 : 40)
                    page.Shape(language == Language.HY ? ImageShape.Circle : ImageShape.Rectangle, x, y, x + 28, y + 28, Lines, outline: false);
            else
                for (float x = 20; x < 430; x += 30 + (row * 37 + x) % 70)
                    page.Shape(ImageShape.RoundedRectangle, x, y + 8, Math.Min(x + 20 + (row * 17 + x) % 50, 460), y + 22, Lines, outline: false, radius: 6);
        }
        // Shape draws into the page itself, so its result can be ignored above. The picture is
        // returned unserialised; a caller storing it as an asset still has to call ToJson, as
        // Level105 does for its code note.
        return page;
    }

    /// <summary>
    /// Each chain names its slots with the bone that carries them, then its animations with their
    /// length and keys, and ends in Asset. Key tuples start with the time. Props that skip Bones
    /// still hang their slots on "body"; those needing more bones list root and body again first.
    /// An idle with a single key at 0 just holds that pose.
    /// </summary>
    public static IEnumerable<Asset> Skeletons()
    {
        // The last key uses the same delay as the animation's length, so the panel reaches its
        // final size exactly at the end. Close stops at 0.6 scale and doesn't hide the panel by
        // itself.
        yield return new Prop("keyboard", typeof(Action104.Keyboard))
            .Slot("board", "body", ImageShape.RoundedRectangle, new { width = 460, height = 320, radius = 24, fill = Board })
            .Slot("rim", "body", ImageShape.RoundedRectangle, new { y = -10, width = 440, height = 170, radius = 16, fill = Ink })
            .Anim(Action104.Keyboard.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action104.Keyboard.Open, Action104.KeyboardOpenedDelay, Keys.Scale("body", (0, 0.6f, 0.6f), (Action104.KeyboardOpenedDelay, 1, 1)))
            .Anim(Action104.Keyboard.Close, Action104.KeyboardClosedDelay, Keys.Scale("body", (0, 1, 1), (Action104.KeyboardClosedDelay, 0.6f, 0.6f)))
            .Asset();
        // The strap slides down 120 while both slots fade, each needing its own colour track
        // because the fade is per slot and the move is per bone.
        yield return new Prop("mirror", typeof(Action104.Mirror))
            .Slot("strap", "body", ImageShape.Rectangle, new { width = 140, height = 30, fill = Strap })
            .Slot("buckle", "body", ImageShape.RoundedRectangle, new { width = 36, height = 40, radius = 6, fill = Metal })
            .Anim(Action104.Mirror.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action104.Mirror.Move, Action104.CanGetMirrorDelay, Keys.Move("body", (0, 0, 0), (Action104.CanGetMirrorDelay, 0, -120)),
                Keys.All(Keys.Colour("strap", (0, Opaque), (Action104.CanGetMirrorDelay, Gone)), Keys.Colour("buckle", (0, Opaque), (Action104.CanGetMirrorDelay, Gone))))
            .Asset();
        // Fly turns only the wing and returns it to 0, so it repeats without a jump; the bird's
        // travel isn't part of it.
        yield return new Prop("bird", typeof(Action104.Bird))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("wing", "body", x: -5, y: 10))
            .Slot("tail", "body", ImageShape.Polygon, new { x = 45, y = 5, width = 40, height = 30, points = new[] { 0f, 0.5f, 1, 1, 1, 0 }, fill = Feather })
            .Slot("belly", "body", ImageShape.Ellipse, new { width = 90, height = 64, fill = Feather })
            .Slot("head", "body", ImageShape.Circle, new { x = -38, y = 22, radius = 24, fill = Feather })
            .Slot("eye", "body", ImageShape.Circle, new { x = -44, y = 28, radius = 5, fill = Ink })
            .Slot("beak", "body", ImageShape.Polygon, new { x = -68, y = 18, width = 24, height = 16, points = new[] { 0f, 0.5f, 1, 1, 1, 0 }, fill = Yellow })
            .Slot("hat", "body", ImageShape.Polygon, new { x = -36, y = 54, width = 36, height = 34, points = new[] { 0f, 0, 1, 0, 0.5f, 1 }, fill = Hat })
            .Slot("wingshape", "wing", ImageShape.Ellipse, new { width = 56, height = 30, fill = Wing })
            .Anim(Action104.Bird.Idle, 1, Keys.Rotate("wing", (0, 0)))
            .Anim(Action104.Bird.Fly, 0.4f, Keys.Rotate("wing", (0, 0), (0.2f, 40), (0.4f, 0)))
            // Turned into the cat: the bird is gone for as long as the loop plays.
            .Anim(Action104.Bird.Idle2, 0.8f, Keys.Scale("body", (0, 0, 0)))
            .Asset();
        // The lid bone sits on the crate's left edge, at x -70, and its board is shifted 70 back
        // over the crate, so the lid swings open on a hinge rather than spinning about its middle.
        // The squash has a key at 0.6 before the one at DropOldWandDelay, so that delay must stay
        // above 0.6.
        yield return new Prop("greenbox", typeof(Action104.GreenBox))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: -70, y: 50))
            .Slot("crate", "body", ImageShape.RoundedRectangle, new { y = -10, width = 140, height = 110, radius = 10, fill = BoxGreen })
            .Slot("band", "body", ImageShape.Rectangle, new { y = -10, width = 140, height = 16, fill = Yellow })
            .Slot("lidboard", "lid", ImageShape.RoundedRectangle, new { x = 70, y = 6, width = 150, height = 22, radius = 8, fill = BoxGreen })
            .Anim(Action104.GreenBox.Idle, 1, Keys.Rotate("lid", (0, 0)))
            .Anim(Action104.GreenBox.Action, Action104.DropOldWandDelay, Keys.All(Keys.Rotate("lid", (0, 0), (0.4f, 80)), Keys.Scale("body", (0, 1, 1), (0.6f, 1.1f, 0.9f), (Action104.DropOldWandDelay, 1, 1))))
            .Asset();
        // The jaw hangs on the head, so its angle adds to the head's: at the end of Attack, -10
        // and -35 make -45 against the body. Attack starts at 15 and -20, the pose in which Open
        // ends; change these in both or the head snaps between them.
        yield return new Prop("dragon", typeof(Action104.Dragon))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("head", "body", x: -80, y: 90), Prop.Bone("jaw", "head", x: -40, y: -10))
            .Slot("tail", "body", ImageShape.Polygon, new { x = 100, y = -110, width = 90, height = 70, points = new[] { 0f, 1, 1, 0, 0.2f, 0 }, fill = Scale })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = -60, width = 220, height = 190, fill = Scale })
            .Slot("belly", "body", ImageShape.Ellipse, new { x = -20, y = -70, width = 120, height = 130, fill = Belly })
            .Slot("wingback", "body", ImageShape.Polygon, new { x = 50, y = 40, width = 110, height = 100, points = new[] { 0f, 0, 1, 1, 0.8f, 0.2f }, fill = WingBack })
            .Slot("skull", "head", ImageShape.Ellipse, new { width = 110, height = 80, fill = Scale })
            .Slot("horn", "head", ImageShape.Polygon, new { x = 20, y = 45, width = 24, height = 36, points = new[] { 0f, 0, 1, 0, 0.7f, 1 }, fill = Board })
            .Slot("eye", "head", ImageShape.Circle, new { x = -10, y = 12, radius = 9, fill = Yellow })
            .Slot("snout", "jaw", ImageShape.RoundedRectangle, new { x = -10, width = 70, height = 36, radius = 14, fill = Scale })
            .Anim(Action104.Dragon.Idle, 2, Keys.Scale("body", (0, 1, 1), (1, 1.02f, 0.98f), (2, 1, 1)))
            .Anim(Action104.Dragon.Open, Action104.DragonAttackDelay, Keys.All(Keys.Rotate("head", (0, 0), (0.5f, 15)), Keys.Rotate("jaw", (0, 0), (0.5f, -20))))
            .Anim(Action104.Dragon.Attack, Action104.ShowFireDelay, Keys.All(Keys.Rotate("head", (0, 15), (Action104.ShowFireDelay, -10)), Keys.Rotate("jaw", (0, -20), (Action104.ShowFireDelay, -35))))
            .Asset();
        // Zero scale hides the fire while idle. Burn starts the 560 by 400 blaze at 56 by 80 and
        // shrinks to zero again, so going back to Idle shows no jump.
        yield return new Prop("fire", typeof(Action104.Fire))
            .Slot("blaze", "body", ImageShape.Ellipse, new { width = 560, height = 400, fill = Flame, outline = NoLine })
            .Slot("core", "body", ImageShape.Ellipse, new { x = 40, width = 420, height = 230, fill = FlameCore, outline = NoLine })
            .Anim(Action104.Fire.Idle, 1, Keys.Scale("body", (0, 0, 0)))
            .Anim(Action104.Fire.Burn, 2.5f, Keys.Scale("body", (0, 0.1f, 0.2f), (0.4f, 1, 1), (2f, 1.05f, 1.1f), (2.5f, 0, 0)))
            .Asset();
        // Cut bounces the body down to y -30 and Open holds it there, so Open is meant to follow
        // Cut. The lid's first Move key repeats its bone's height of 40; keep the two equal or the
        // lid jumps as it starts to lift.
        yield return new Prop("gift", typeof(Action104.Gift))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("lid", "body", x: 0, y: 40))
            .Slot("box", "body", ImageShape.Rectangle, new { y = -20, width = 120, height = 100, fill = GiftBox })
            .Slot("ribbon", "body", ImageShape.Rectangle, new { y = -20, width = 22, height = 100, fill = Ribbon })
            .Slot("lidboard", "lid", ImageShape.Rectangle, new { width = 136, height = 26, fill = GiftBox })
            .Slot("bow", "lid", ImageShape.Ellipse, new { y = 24, width = 60, height = 30, fill = Ribbon })
            .Anim(Action104.Gift.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action104.Gift.Cut, Action104.CanClickGiftDelay, Keys.Move("body", (0, 0, 0), (0.4f, 0, -30), (0.6f, 0, -20), (0.8f, 0, -30)))
            .Anim(Action104.Gift.Open, Action104.DropLightItemDelay, Keys.All(Keys.Move("body", (0, 0, -30)), Keys.Move("lid", (0, 0, 40), (0.5f, 40, 110)), Keys.Rotate("lid", (0, 0), (0.5f, -60))))
            .Asset();
        // Dim has no bone motion, hence the null before the colour keys: one flash to Glow at
        // 0.25, over by 0.5.
        yield return new Prop("nolight", typeof(Action104.NoLight))
            .Slot("bulb", "body", ImageShape.Circle, new { radius = 40, fill = Dim })
            .Anim(Action104.NoLight.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action104.NoLight.Dim, Action104.UseLightEndDelay, null, Keys.Colour("bulb", (0, Opaque), (0.25f, Glow), (0.5f, Opaque)))
            .Asset();
        // Only the width changes, from 120 to 600 on opening, so the page unfolds sideways at full
        // height.
        yield return new Prop("page", typeof(Action104.Page))
            .Slot("paper", "body", ImageShape.RoundedRectangle, new { width = 600, height = 520, radius = 20, fill = Paper })
            .Anim(Action104.Page.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action104.Page.Open, Action104.PageOpenedDelay, Keys.Scale("body", (0, 0.2f, 1), (Action104.PageOpenedDelay, 1, 1)))
            .Anim(Action104.Page.Close, Action104.PageClosedDelay, Keys.Scale("body", (0, 1, 1), (Action104.PageClosedDelay, 0.2f, 1)))
            .Asset();
        // The spark starts transparent and lights up only in Stick1, peaking at 0.3 together with
        // the widest swing. Stick2 jabs left twice and ends on the second jab, at x -20.
        yield return new Prop("wand", typeof(Action104.Wand))
            .Slot("spark", "body", ImageShape.Circle, new { x = 80, radius = 10, fill = Gone, outline = NoLine }, color: Gone)
            .Anim(Action104.Wand.Idle, 1, Keys.Scale("body", (0, 1, 1)))
            .Anim(Action104.Wand.Stick1, 1, Keys.Rotate("body", (0, 0), (0.3f, -25), (0.6f, 10), (1, 0)), Keys.Colour("spark", (0, Gone), (0.3f, Glow), (1, Gone)))
            .Anim(Action104.Wand.Stick2, 1, Keys.Move("body", (0, 0, 0), (0.3f, -20, 0), (0.6f, 0, 0), (1, -20, 0)))
            .Asset();
        // Run is a hop on the spot that ends where it began, so it can loop. Bump is back at rest
        // by 0.6, and its length runs to DropBroomStep2Delay.
        yield return new Prop("animal", typeof(Action104.Animal))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("legs", "body", y: -40))
            .Slot("ears", "body", ImageShape.RoundedRectangle, new { x = -30, y = 50, width = 22, height = 60, radius = 10, fill = Fur })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = -10, width = 100, height = 76, fill = Fur })
            .Slot("head", "body", ImageShape.Circle, new { x = -34, y = 14, radius = 28, fill = Fur })
            .Slot("eye", "body", ImageShape.Circle, new { x = -42, y = 20, radius = 5, fill = Ink })
            .Slot("tailpuff", "body", ImageShape.Circle, new { x = 50, y = 0, radius = 14, fill = Fur })
            .Slot("feet", "legs", ImageShape.Ellipse, new { width = 90, height = 20, fill = Fur })
            .Anim(Action104.Animal.Idle, 1, Keys.Move("body", (0, 0, 0)))
            .Anim(Action104.Animal.Run, 0.4f, Keys.Move("body", (0, 0, 0), (0.2f, 0, 16), (0.4f, 0, 0)))
            .Anim(Action104.Animal.Bump, Action104.DropBroomStep2Delay, Keys.All(Keys.Move("body", (0, 0, 0), (0.3f, 0, 60), (0.6f, 0, 0)), Keys.Rotate("body", (0, 0), (0.3f, -15), (0.6f, 0))))
            .Asset();
        // The tail shape is raised 25 above its bone, so Idle sways it from near its base. Jump
        // and Move only lift the body, by 40 and 6, and bring it back to 0.
        yield return new Prop("cat", typeof(Action104.Cat))
            .Bones(Prop.Bone("root"), Prop.Bone("body", "root"), Prop.Bone("tail", "body", x: 40, y: 0))
            .Slot("tailshape", "tail", ImageShape.RoundedRectangle, new { x = 10, y = 25, width = 16, height = 60, radius = 8, fill = CatFur })
            .Slot("torso", "body", ImageShape.Ellipse, new { y = -10, width = 100, height = 60, fill = CatFur })
            .Slot("head", "body", ImageShape.Circle, new { x = -40, y = 14, radius = 26, fill = CatFur })
            .Slot("earl", "body", ImageShape.Polygon, new { x = -54, y = 42, width = 20, height = 22, points = new[] { 0f, 0, 1, 0, 0.5f, 1 }, fill = CatFur })
            .Slot("earr", "body", ImageShape.Polygon, new { x = -28, y = 42, width = 20, height = 22, points = new[] { 0f, 0, 1, 0, 0.5f, 1 }, fill = CatFur })
            .Slot("eye", "body", ImageShape.Circle, new { x = -48, y = 18, radius = 4, fill = Ink })
            .Anim(Action104.Cat.Idle, 1.5f, Keys.Rotate("tail", (0, 0), (0.75f, 20), (1.5f, 0)))
            .Anim(Action104.Cat.Jump, 0.6f, Keys.Move("body", (0, 0, 0), (0.3f, 0, 40), (0.6f, 0, 0)))
            .Anim(Action104.Cat.Move, 0.5f, Keys.Move("body", (0, 0, 0), (0.25f, 0, 6), (0.5f, 0, 0)))
            .Asset();
    }
}
