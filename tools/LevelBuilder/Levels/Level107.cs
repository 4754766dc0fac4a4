/*
 * Describes level 107 as data: where things stand, what reacts to touch, and what the running
 * Action107 is handed. Fields create the main nodes, and the constructor then gives them pictures,
 * nests some inside others and attaches the bone followers. Scene yields the top-level nodes from
 * back to front, so a node nested by the constructor must not be yielded there as well. Bind
 * passes nodes to Action107 by member name, while Hints, Items and Extras refer to the same steps,
 * item ids and asset paths. The skeletons that the nodes name by path are built in Level107Props.
 */
using Game.Levels;
using static Game.Levels.Action107;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 107: left, the lab with the glass tank (the pilot inside, the plate "ALIEN" over it), character 2 beside
/// it, the gun shelf and the letter panel's wall box; right, a two-storey house (character 0 on the top floor by
/// the fenced window, character 1 on the middle floor by the warning switch and the stop door); below both the
/// saucer's hangar, with the lift from the lab, the lasers at its foot and the fold-down check-in shelf. The gun
/// lies on the top floor, the loose tile on the hangar floor. The letter board opens over the middle of the scene.
/// </summary>
public sealed class Level107 : LevelBuild<Action107, Step>
{
    /// <summary>
    /// LabFloor, MidFloor and TopFloorY are the centres of slabs 30 thick, so the + 15 seen in many
    /// positions is a slab's upper face. Hangar is instead the top edge of its floor block, which
    /// is 180 high and centred 90 lower. LiftDrop and the saucer's take-off keys in Level107Props
    /// are worked out from these heights, so change them together.
    /// </summary>
    private const float LabFloor = -120, Hangar = -560, MidFloor = 40, TopFloorY = 330, LiftX = -30, CastScale = 0.75f;
    /// <summary>
    /// The gaps are centre to centre. Slots are 150 wide and 170 apart, leaving 20 between them;
    /// tiles are 120 wide and 135 apart, leaving 15.
    /// </summary>
    private const float BoardY = 30, SlotY = 130, TileY = -130, SlotGap = 170, TileGap = 135;
    /// <summary>
    /// The asset path prefix. Items, the templates in Extras and the shelf's clip all build their
    /// paths from it, so they keep matching.
    /// </summary>
    private const string A = "Action/Action107/";
    private const string LabWall = "#d9e4eaff", HouseWall = "#f1dcc0ff", HangarWall = "#56606bff", Shaft = "#3d444cff", TilePlate = "#f6e7c8ff";
    private const string Slab = "#a39a8cff", SlabDark = "#6f675cff";
    private const string Letter = "#c23b2fff", SlotInk = "#1d2833ff", GunBody = "#6b7fa0ff", GunTip = "#8ff0a8ff", TankFrame = "#5d6b78ff";

    public override int Number => 107;
    public override LevelFacts Facts => new(3, "the first death and the two on the floors");

    /// <summary>The strokes of each glyph drawn here, (x1, y1, x2, y2) in a letter of 80 units' height, from its centre.</summary>
    private static readonly Dictionary<char, (float, float, float, float)[]> Strokes = new()
    {
        ['A'] = [(-30, -40, 0, 40), (0, 40, 30, -40), (-15, -5, 15, -5)],
        ['L'] = [(-20, 40, -20, -40), (-20, -40, 25, -40)],
        ['I'] = [(0, 40, 0, -40)],
        ['E'] = [(-20, 40, -20, -40), (-20, 40, 25, 40), (-20, 0, 18, 0), (-20, -40, 25, -40)],
        ['N'] = [(-25, -40, -25, 40), (-25, 40, 25, -40), (25, -40, 25, 40)],
        ['F'] = [(-20, 40, -20, -40), (-20, 40, 25, 40), (-20, 0, 18, 0)],
        ['_'] = [(-20, -40, 25, -40)],
        // The A's halves, drawn so that at their offsets in the slot they meet at its apex and crossbar.
        ['/'] = [(-30 + PairOffset, -40, PairOffset, 40), (-15 + PairOffset, -5, PairOffset, -5)],
        ['\\'] = [(-PairOffset, 40, 30 - PairOffset, -40), (-PairOffset, -5, 15 - PairOffset, -5)],
    };

    /// <summary>The board's tiles by type, and the glyph each carries.</summary>
    private static readonly char[] TileGlyphs = ['/', '\\', 'L', 'F', '_', 'N'];
    /// <summary>Where each tile lies on the board's row at the start: the word's order shuffled.</summary>
    private static readonly int[] TileSpots = [4, 1, 2, 6, 3, 0];

    // the house
    public readonly Node gun = new Node("Gun", 130, TopFloorY + 50, 150, 80).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetGun, GunItemId));
    /// <summary>
    /// Centred on the painted window at (455, 480), which Scene yields earlier so that the bars lie
    /// over it.
    /// </summary>
    public readonly Node windowFence = new Node("WindowFence", 455, 480, 130, 150)
        .With(C.Skeleton(Action107.WindowFence.Path, touch: true), C.Input(TouchType.Swipe, Step.WindowFenct)).OnLayer("UI");
    public readonly Node waringSwich = new Node("WarningSwitch", 110, MidFloor + 160, 120, 120)
        .With(C.Skeleton(WarningSwitch.Path, touch: true), C.Input(TouchType.Click, Step.WaringSwich)).OnLayer("UI");
    /// <summary>
    /// The lamps stand at 65 to either side of the door's centre, x = 460, just beyond its edges at
    /// 55.
    /// </summary>
    public readonly Node stopDoor = new Node("StopDoor", 460, MidFloor + 15, 110, 230).With(C.Skeleton(StopDoor.Path));
    public readonly Node stopDoorLightL = new Node("StopDoorLightL", 395, MidFloor + 260, 40, 40).With(C.Skeleton(StopDoorLight.Path));
    public readonly Node stopDoorLightR = new Node("StopDoorLightR", 525, MidFloor + 260, 40, 40).With(C.Skeleton(StopDoorLight.Path));
    /// <summary>
    /// A bare marker with no picture: the level gets it as a position, 25 to the left of the door's
    /// edge at x = 405.
    /// </summary>
    public readonly Node stopDoorPos = new("StopDoorSpot", 380, MidFloor + 15, 10, 10);
    public readonly Node floorMid = new Node("MiddleFloor", 295, MidFloor, 490, 30).With(C.Skeleton(MiddleFloor.Path));
    public readonly Node floorTop = new Node("TopFloor", 295, TopFloorY, 490, 30).With(C.Skeleton(TopFloor.Path));

    // the lab
    public readonly Node glassTank = new Node("GlassTank", -400, LabFloor + 165, 200, 300).With(C.Skeleton(Tank.Path));
    public readonly Node saucerOutPos = new("TankDoor", -300, LabFloor + 15, 10, 10);
    /// <summary>
    /// Serves as the drop target for the gun in the second hint and as the parent of the gun shown
    /// lying there.
    /// </summary>
    public readonly Node gunShelfRect = new Node("GunShelf", -250, 190, 180, 90);
    /// <summary>
    /// Placed relative to the shelf, so (0, 10) is (-250, 200) in the scene. It starts inactive,
    /// and the shelf looks empty until the level switches it on.
    /// </summary>
    public readonly Node gunShelf = new Node("GunOnShelf", 0, 10, 140, 70).Inactive();
    public readonly Node passwordOpen = new Node("LetterBox", -160, 360, 140, 140).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.Password));
    /// <summary>
    /// Inactive at the start, so the second gun can be neither seen nor clicked until the level
    /// brings it out.
    /// </summary>
    public readonly Node gunDrop = new Node("DroppedGun", -130, LabFloor + 45, 150, 80).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetDropGun, DropGunItemId));
    /// <summary>
    /// The node stays at the lab floor; what travels is a bone inside the skeleton, which rests 440
    /// lower at the hangar. The node's own position therefore doesn't tell where the platform is.
    /// </summary>
    public readonly Node lift = new Node("Lift", LiftX, LabFloor + 15, 160, 60).With(C.Skeleton(Action107.Lift.Path));
    /// <summary>
    /// Follows the platform bone through the component added in the constructor, unlike liftPos,
    /// which has the same coordinates but stays put as the upper stop.
    /// </summary>
    public readonly Node liftFllow = new("OnTheLift", LiftX, LabFloor + 15, 10, 10);
    public readonly Node liftPos = new("LiftTop", LiftX, LabFloor + 15, 10, 10);

    // the hangar
    public readonly Node saucerDownPos = new("LiftFoot", LiftX, Hangar + 15, 10, 10);
    public readonly Node looseTile = new Node("LooseTile", -250, Hangar + 55, 110, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetLooseTile, LooseTileItemId));
    /// <summary>
    /// The pivot is the middle of the left edge, at x = -480, so the shelf turns about that end.
    /// Turned by 90 degrees it stands upright; the clip brings it to 0, where it covers x from -480
    /// to -280, the same area as shelfDownRect and the painted mark.
    /// </summary>
    public readonly Node shelfDown = new Node("CheckInShelf", -480, -380, 200, 100).PivotAt(0, 0.5f).Turned(90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Step.ShelfDown), C.Clips(A + ShelfDownClip));
    public readonly Node shelfDownRect = new Node("CheckInTray", -380, -380, 200, 110);
    /// <summary>
    /// A child of the folding shelf, so it turns with it. Like the gun on the lab shelf, it starts
    /// inactive.
    /// </summary>
    public readonly Node shelfDownGun = new Node("GunOnTray", 0, 70, 140, 70).Inactive();
    /// <summary>
    /// ToList matters here: Scene and Bind both go through this list and must meet the same three
    /// nodes, whereas a bare Select would create new ones on each pass. Each beam reaches up to
    /// Hangar + 245, the lower edge of the laser frame.
    /// </summary>
    public readonly List<Node> lines = new[] { 80f, 110f, 140f }.Select((x, i) => new Node("Laser" + i, x, Hangar + 130, 30, 230).With(C.Skeleton(Laser.Path))).ToList();
    public readonly Node ufo = new Node("Saucer", 340, Hangar + 110, 380, 180).With(C.Skeleton(Saucer.Path));
    public readonly Node saucerFlyPos = new("SaucerDoor", 210, Hangar + 15, 10, 10);
    public readonly Node saucerEndPos = new("InSaucer", 330, Hangar + 60, 10, 10);
    /// <summary>
    /// Starts on the saucer's own origin and is tied to its body bone in the constructor, so
    /// whatever is placed in it rides along at take-off.
    /// </summary>
    public readonly Node ufoFllow = new("WithTheSaucer", 340, Hangar + 110, 10, 10);

    // the letter board, over the middle of the scene
    public readonly Node password = new Node("LetterBoard", 0, BoardY, 960, 620).With(C.Skeleton(Panel.Path, start: Panel.Idle));
    /// <summary>
    /// Holds what lies on the board, with the same centre and size as the panel behind it. It is a
    /// separate, inactive node, so opening the panel doesn't by itself show the tiles.
    /// </summary>
    public readonly Node passwordFllow = new Node("LetterBoardInside", 0, BoardY, 960, 620).Inactive();
    /// <summary>
    /// The constructor adds this touchable sheet first, which puts it behind the slots, tiles and
    /// close button while it spans the whole board.
    /// </summary>
    public readonly Node board = new Node("BoardBack", 0, 0, 960, 620).With(C.Image(Touchable, outline: false, touch: true)).OnLayer("UI");
    /// <summary>
    /// Centres run from -340 to 340 with slot 2 in the middle. There are five slots for the five
    /// letters of the word, though some letters are made of two tiles.
    /// </summary>
    public readonly List<Node> slots = Enumerable.Range(0, 5).Select(i => new Node("Slot" + i, (i - 2) * SlotGap, SlotY, 150, 180)).ToList();
    public readonly List<Node> tiles;
    public readonly Node looseTileTray = new("LooseTileSpot", (6 - 3) * TileGap, TileY, 10, 10);
    public readonly Node passwordClose = new Node("BoardClose", 420, 250, 100, 100).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.HidePassword));
    /// <summary>
    /// The shared destination of the hints that move a tile. It starts over the middle slot, and
    /// Bind hands it to the level along with looseTileMark, the start point used by the hint for
    /// the loose tile.
    /// </summary>
    public readonly Node tileTarget = new("TileTarget", 0, SlotY, 10, 10);
    public readonly Node looseTileMark = new("LooseTileAt", (6 - 3) * TileGap, TileY, 10, 10);

    /// <summary>
    /// The order counts, because Bind passes the list on as it is. The last person is the pilot, at
    /// the same x = -400 as the tank.
    /// </summary>
    public readonly List<Person> cast =
    [
        new Person("People0", 280, TopFloorY + 15, 6),
        new Person("People1", 230, MidFloor + 15, 17),
        new Person("People2", -200, LabFloor + 15, 24),
        new Person("People3", -400, LabFloor + 15, 40).FacingRight(),
    ];

    public Level107()
    {
        foreach (var p in cast) p.Root.Scaled(CastScale);
        // Tile t takes the step p_Tile0 + t and the hint 9 + t, so those steps must stay
        // consecutive and in the order of TileGlyphs. For t = 2 the glyph is 'L', its spot is 2,
        // and x is (2 - 3) * 135 = -135. Two pairs share a slot: '/' with '\' makes an A, and 'F'
        // with '_' has exactly the strokes of an E.
        tiles = TileGlyphs.Select((glyph, t) => new Node("Tile" + t, (TileSpots[t] - 3) * TileGap, TileY, 120, 130).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Drag, Step.p_Tile0 + t))
            .Add(TileShape("Picture", glyph))).ToList();
        // Each call builds a new set of nodes, so the four guns don't share a picture node.
        gun.Add(GunShape("Picture"));
        gunShelf.Add(GunShape("Picture"));
        gunDrop.Add(GunShape("Picture"));
        shelfDownGun.Add(GunShape("Picture"));
        // The bracket goes in before the gun, so the gun is drawn in front of it. This is also
        // what puts gunShelf into the scene, since Scene yields just its parent.
        gunShelfRect.Add(new Node("Bracket", 0, -30, 180, 18).With(C.Image(WoodDark)), gunShelf);
        passwordOpen.Add(new Node("Box", 0, 0, 130, 130).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 12)),
            new Node("Slots", 0, 10, 100, 36).With(C.Image(SlotInk, outline: false)),
            new Node("Glyph", 0, -35, 40, 40).Scaled(0.35f).Add(Glyph("A", 'A')));
        // The loose tile is the word's 'I'. Its item template in Extras draws the same glyph, and
        // the two should change together.
        looseTile.Add(TileShape("Picture", 'I'));
        shelfDown.Add(new Node("Tray", 0, 0, 200, 100).With(C.Image(Wood, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Inside", 0, 8, 170, 70).With(C.Image(WoodDark, outline: false)), shelfDownGun);
        passwordClose.Add(new Node("Disc", 0, 0, 80, 80).With(C.Image(Red, ImageShape.Circle)),
            new Node("CrossA", 0, 0, 56, 12).Turned(45).With(C.Image(White, outline: false)),
            new Node("CrossB", 0, 0, 56, 12).Turned(-45).With(C.Image(White, outline: false)));
        foreach (var slot in slots) slot.Add(new Node("Well", 0, 0, 140, 170).With(C.Image(SlotInk, ImageShape.RoundedRectangle, radius: 12)));
        // The order of these calls is the drawing order: backing, slots, the tinted row, tiles,
        // then the close button. Adding the tiles after the slots keeps a placed tile in front of
        // its well.
        passwordFllow.Add(board);
        passwordFllow.Add(slots);
        // Seven spots span centres from -405 to 405; with half a tile at each end that is 465,
        // just inside the row's half-width of 470.
        passwordFllow.Add(new Node("TileRow", 0, TileY, 940, 150).With(C.Image(WithAlpha(SlotInk, 0x60), ImageShape.RoundedRectangle, outline: false, radius: 16)));
        passwordFllow.Add(tiles);
        passwordFllow.Add(looseTileTray, passwordClose, tileTarget, looseTileMark);
        // The bone is named by the constant that Level107Props uses to create it, so the two can't
        // drift apart. Rotation isn't followed, so a rider stays upright; this shows on the
        // saucer, whose body rocks by 4 degrees at take-off.
        liftFllow.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(lift), boneName = LiftPlatformBone, followBoneRotation = false }));
        ufoFllow.With(C.Of(nameof(BoneFollower), new { skeletonGraphic = Json.Ref(ufo), boneName = SaucerBodyBone, followBoneRotation = false }));
    }

    /// <summary>A glyph of <see cref="Strokes"/>: each stroke a bar turned along its line.</summary>
    private static Node Glyph(string name, char glyph, string colour = Letter)
    {
        var node = new Node(name, 0, 0, 80, 90);
        int i = 0;
        // A character without an entry in Strokes throws here, so a new letter on a tile or on the
        // tank's plate needs its strokes first.
        foreach (var (x1, y1, x2, y2) in Strokes[glyph])
        {
            // The extra 14 equals the bar's thickness and adds 7 past each end, so strokes that
            // meet at a corner overlap instead of leaving a notch.
            float dx = x2 - x1, dy = y2 - y1, length = MathF.Sqrt(dx * dx + dy * dy) + 14;
            // The bar is centred on the stroke's midpoint and turned by its angle in degrees. The
            // foot of 'L', from (-20, -40) to (25, -40), gives length 45 + 14 = 59, centre (2.5,
            // -40) and angle 0. Atan2 also copes with upright strokes, where dx is 0: 'I' gives
            // -90.
            node.Add(new Node("Stroke" + i++, (x1 + x2) / 2, (y1 + y2) / 2, length, 14).Turned(MathF.Atan2(dy, dx) * 180 / MathF.PI)
                .With(C.Image(colour, ImageShape.RoundedRectangle, outline: false, radius: 6)));
        }
        return node;
    }

    /// <summary>A letter tile: a see-through plate (two tiles share a slot) and its glyph.</summary>
    private static Node TileShape(string name, char glyph) => new Node(name, 0, 0, 110, 120).Add(
        new Node("Plate", 0, 0, 110, 120).With(C.Image(WithAlpha(TilePlate, 0x70), ImageShape.RoundedRectangle, radius: 14)),
        Glyph("Glyph", glyph));

    /// <summary>
    /// Points to the right. The barrel begins at x = 38, inside the body's end at 55, so no gap
    /// shows between them.
    /// </summary>
    private static Node GunShape(string name) => new Node(name, 0, 0, 140, 70).Add(
        new Node("Grip", -30, -20, 30, 44).Turned(-15).With(C.Image(GunBody, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Body", 0, 8, 110, 40).With(C.Image(GunBody, ImageShape.RoundedRectangle, radius: 16)),
        new Node("Barrel", 58, 8, 40, 18).With(C.Image(Metal)),
        new Node("Tip", 80, 8, 16, 26).With(C.Image(GunTip, ImageShape.Ellipse)));

    /// <summary>
    /// Later nodes cover earlier ones, so moving a line here changes what hides what.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the lab's wall, the house's wall, the hangar, the lift's shaft.
        yield return new Node("LabWall", -290, 250, 500, 740).With(C.Image(LabWall, outline: false));
        yield return new Node("HouseWall", 295, 330, 490, 590).With(C.Image(HouseWall, outline: false));
        yield return new Node("HangarWall", 0, -350, 1080, 440).With(C.Image(HangarWall, outline: false));
        // Fills the strip from -130, the top of the hangar wall, to 40, just past the bottom of
        // the house wall at 35, so no gap is left under the house.
        yield return new Node("HangarUnderHouse", 295, -45, 490, 170).With(C.Image(HangarWall, outline: false));
        // As wide as the lift's deck, 160. The lab floor ends at x = -120, just left of the
        // shaft's edge at -110, so the platform fills the opening when it is up.
        yield return new Node("LiftShaft", LiftX, -335, 160, 470).With(C.Image(Shaft, outline: false));
        yield return new Node("HangarFloor", 0, Hangar - 90, 1080, 180).With(C.Image(SlabDark, outline: false));
        yield return new Node("LabFloor", -330, LabFloor, 420, 30).With(C.Image(Slab));
        yield return new Node("Window", 455, 480, 140, 160).With(C.Image(Sky));
        yield return windowFence;
        yield return floorTop;
        yield return floorMid;
        // The word's clue over the tank.
        yield return new Node("TankPlate", -400, LabFloor + 355, 230, 70).With(C.Image(Metal, ImageShape.RoundedRectangle, radius: 10))
            .Add("ALIEN".Select((c, i) => new Node("Letter" + i, (i - 2) * 40, 0, 40, 45).Scaled(0.45f).Add(Glyph("Glyph", c, Ink))));
        yield return new Node("TankBase", -400, LabFloor + 8, 230, 16).With(C.Image(TankFrame));
        yield return new Node("TankTop", -400, LabFloor + 325, 230, 24).With(C.Image(TankFrame));
        yield return gunShelfRect;
        yield return passwordOpen;
        yield return waringSwich;
        yield return stopDoor;
        yield return stopDoorLightL;
        yield return stopDoorLightR;
        yield return stopDoorPos;
        yield return gun;
        // The hangar's things.
        foreach (var line in lines) yield return line;
        yield return new Node("LaserFrame", 110, Hangar + 255, 110, 20).With(C.Image(Metal));
        // The tray's place on the wall, painted, where it folds down to.
        yield return new Node("TrayMark", -380, -380, 200, 100).With(C.Image(WithAlpha(Yellow, 0x40), ImageShape.RoundedRectangle, radius: 10));
        // The checkpoint's sign: guns go in the tray before the lasers let anyone by.
        yield return new Node("CheckInSign", -195, -215, 150, 90).With(C.Image(Yellow, ImageShape.RoundedRectangle, radius: 12)).Add(
            GunShape("SignGun").Scaled(0.55f), new Node("ArrowShaft", -48, -28, 40, 8).With(C.Image(Ink, outline: false)),
            new Node("ArrowHead", -68, -28, 20, 22).With(C.Polygon(Ink, (1, 0), (1, 1), (0, 0.5f))));
        yield return shelfDownRect;
        yield return shelfDown;
        yield return ufo;
        yield return ufoFllow;
        yield return saucerFlyPos;
        yield return saucerEndPos;
        yield return looseTile;
        yield return lift;
        yield return liftPos;
        yield return saucerDownPos;
        yield return liftFllow;
        // The cast: the pilot behind the tank's glass.
        yield return saucerOutPos;
        foreach (var person in cast) yield return person.Root;
        // Comes after the cast so that the see-through pane is drawn in front of the pilot.
        yield return glassTank;
        yield return gunDrop;
        // The board over everything, and the hint's anchors.
        yield return password;
        yield return passwordFllow;
    }

    /// <summary>
    /// The names come from nameof, so renaming a member of Action107 breaks the build here rather
    /// than the binding at run time. The first gun, the loose tile, the letter box and the close
    /// button aren't set; each carries a C.Input with its step instead.
    /// </summary>
    protected override void Bind(LevelComponent<Action107> level) => level
        .Cast(cast)
        .Set(nameof(Action107.gunShelfRect), gunShelfRect)
        .Set(nameof(Action107.gunShelf), gunShelf)
        .Set(nameof(Action107.windowFence), windowFence)
        .Set(nameof(Action107.waringSwich), waringSwich)
        .Set(nameof(Action107.stopDoorPos), stopDoorPos)
        .Set(nameof(Action107.stopDoorLightL), stopDoorLightL)
        .Set(nameof(Action107.stopDoorLightR), stopDoorLightR)
        .Set(nameof(Action107.stopDoor), stopDoor)
        .Set(nameof(Action107.password), password)
        .Set(nameof(Action107.passwordFllow), passwordFllow)
        .Set(nameof(Action107.passwordRectPos), slots)
        .Set(nameof(Action107.saucerOutPos), saucerOutPos)
        .Set(nameof(Action107.GlassTank), glassTank)
        .Set(nameof(Action107.lift), lift)
        .Set(nameof(Action107.liftFllow), liftFllow)
        .Set(nameof(Action107.liftPos), liftPos)
        .Set(nameof(Action107.saucerDownPos), saucerDownPos)
        .Set(nameof(Action107.saucerFlyPos), saucerFlyPos)
        .Set(nameof(Action107.saucerEndPos), saucerEndPos)
        .Set(nameof(Action107.gunDrop), gunDrop)
        .Set(nameof(Action107.shelfDownRect), shelfDownRect)
        .Set(nameof(Action107.lines), lines)
        .Set(nameof(Action107.shelfDown), shelfDown)
        .Set(nameof(Action107.shelfDownGun), shelfDownGun)
        .Set(nameof(Action107.UFO), ufo)
        .Set(nameof(Action107.UFOFllow), ufoFllow)
        .Set(nameof(Action107.floorMid), floorMid)
        .Set(nameof(Action107.floorTop), floorTop)
        .Set(nameof(Action107.tileTarget), tileTarget)
        .Set(nameof(Action107.looseTileMark), looseTileMark)
        .Set(nameof(Action107.tiles), tiles)
        .Set(nameof(Action107.looseTileTray), looseTileTray)
        .Set(nameof(Action107.board), board);

    // The gun first and on its shelf; then the level picks from the scene: the check-in shelf, the word's next
    // move (the loose tile, the board, each tile into its slot or out of another's), and once it has dropped the
    // second gun. Rows from 1000 are never listed: only the level names them.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.GetGun, HelpType.Click, gun, des: "take the gun"),
        Hint(2, 2, Step.UseGun, HelpType.Drag, itemId: GunItemId, dragTo: gunShelfRect, des: "put the gun on the shelf"),
        Hint(3, HelpMgr.LevelChosenImportance, Step.ShelfDown, HelpType.SwipeRight, shelfDown, des: "fold the check-in shelf down", distance: 40),
        Hint(4, HelpMgr.NeverListedImportance, Step.GetLooseTile, HelpType.Click, looseTile, des: "pick up the loose tile"),
        Hint(5, HelpMgr.NeverListedImportance, Step.Password, HelpType.Click, passwordOpen, des: "open the letter board"),
        Hint(6, HelpMgr.NeverListedImportance, Step.UseLooseTile, HelpType.Drag, itemId: LooseTileItemId, dragTo: tileTarget, des: "put the loose tile in its slot"),
        Hint(7, HelpMgr.NeverListedImportance, Step.UseLooseTile, HelpType.Drag, dragFrom: looseTileMark, dragTo: tileTarget, des: "move the loose tile"),
        .. tiles.Select((tile, t) => Hint(9 + t, HelpMgr.NeverListedImportance, Step.p_Tile0 + t, HelpType.Drag, dragFrom: tile, dragTo: tileTarget, des: "move tile " + t)),
        Hint(15, HelpMgr.NeverListedImportance, Step.GetDropGun, HelpType.Click, gunDrop, des: "take the dropped gun"),
        Hint(16, HelpMgr.NeverListedImportance, Step.UseDropGun, HelpType.Drag, itemId: DropGunItemId, dragTo: shelfDownRect, des: "put the gun on the check-in shelf"),
    ];

    /// <summary>
    /// Each path must equal that of a template in Extras, and each id must match the one on the
    /// scene object's input and in the hints.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(GunItemId, A + "Gun", "gun"),
        Item(LooseTileItemId, A + "LooseTile", "letter tile"),
        Item(DropGunItemId, A + "DroppedGun", "dropped gun"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The copies for the item bar carry the Use steps, while the objects in the scene carry
        // the Get steps, with the item id linking the two.
        yield return Template(A + "Gun", BarCopy("Gun", 140, 70, Step.UseGun, GunItemId).Add(GunShape("Picture")));
        yield return Template(A + "LooseTile", BarCopy("LooseTile", 110, 120, Step.UseLooseTile, LooseTileItemId).Add(TileShape("Picture", 'I')));
        yield return Template(A + "DroppedGun", BarCopy("DroppedGun", 140, 70, Step.UseDropGun, DropGunItemId).Add(GunShape("Picture")));
        // The empty path aims the curve at the object that plays the clip. It starts at 90
        // degrees, the angle shelfDown is built with, so the fold begins without a jump; the
        // asset's path matches the one given to C.Clips there.
        yield return new Asset(A + ShelfDownClip, Keys.Clip(ShelfDownClip, 0.4f, Keys.Curve("", "localEulerAngles.z", [(0, 90), (0.4f, 0)], "Transform")));
        foreach (var prop in Level107Props.Skeletons()) yield return prop;
    }
}
