/*
 * Builds the level as a tree of nodes and ties it to Action66, which holds the rules of play.
 * Field initialisers make the nodes that stand alone; the constructor then makes those that refer
 * to other nodes, such as the cable's links, the drums and the water. Scene yields the top-level
 * nodes from back to front, Bind hands the same instances to Action66's fields, and Hints points
 * at them. Items and Extras belong together: one lists what can be carried, the other makes the
 * templates, pictures and skeletons behind those paths.
 */
using Game.Levels;
using static LevelBuilder.Authoring.Palette;

namespace LevelBuilder.Levels;

/// <summary>
/// Level 66: a sushi bar. At the left the aquarium (fish, two puffers, the taped crack in its front) with person 0
/// beside it and the live cable over it from the wall socket; the power button on the wall. In the middle the back
/// door with its drum lock and the cutting board; at the right the belt and the couple. Lanterns along the ceiling,
/// the vase with the scissors on the shelf, the empty frame on the wall.
/// </summary>
public sealed class Level66 : LevelBuild<Action66, Action66.Step>
{
    private const string A = "Action/Action066/";
    private const string BarWall = "#f1dcc0ff", Counter = "#8a5a34ff", Belt = "#4a4f55ff", Glass = "#bfe6f2a0", Water = "#58a8d8c0";
    private const string Card = "#f4f0e6ff", Paper = "#f7efd9ff", Lamp = "#e2574cff", Fishy = "#f39b3aff", Puff = "#e8c95aff", Flesh = "#f59a8aff", Cable = "#2b2b2bff";
    /// <summary>
    /// Joins two ends: the links carry this tag, and the water's trigger relay is given it, so the
    /// two must use the same constant.
    /// </summary>
    private const string CableTag = "Cable";
    /// <summary>
    /// F is the floor's top edge: the Floor node is centred 260 below it and is 520 high. The tank
    /// spans -510 to -70 across and -285 to 45 upwards, which leaves the cable at 180 clear above
    /// it.
    /// </summary>
    private const float F = -440, TankX = -290, TankY = -120, TankW = 440, TankH = 330, CableY = 180, LinkW = 70;
    private const float BeltY = -210, BeltStart = 20, BeltEnd = 500;
    private const float FrameX = 40, FrameY = 320, FrameW = 190, FrameH = 150, ShelfX = 380, ShelfY = 215, DoorX = 40, PanelX = 140, PanelY = 45;
    private const float WaterY = TankY - 20;
    /// <summary>
    /// One asset path for the touch image, the hung picture, the bar copy and the drawing made in
    /// Extras.
    /// </summary>
    private const string CodePicture = "Texture/mission_66/code";
    /// <summary>The door's code, painted on the picture that belongs in the frame.</summary>
    public static readonly int[] Code = [1, 9, 9, 1];

    public override int Number => 66;
    public override LevelFacts Facts => new(3, "one electrocuted, the couple poisoned");

    public readonly List<Person> cast =
    [
        new Person("People0", -460, F, 5).FacingRight(),
        new Person("People1", 270, F + 60, 12),
        new Person("People2", 420, F + 60, 27),
    ];

    // ceiling and wall
    public readonly List<Node> lanterns;
    /// <summary>
    /// Inactive at the start, and the drop is set not to loop, so it plays through once when the
    /// node is switched on.
    /// </summary>
    public readonly Node pictureSpine = new Node("FallingPicture", -120, F + 40, 160, 120).Inactive().With(C.Skeleton(Action66.Picture.Path, start: Action66.Picture.Drop, loop: false));
    // Before the lantern drops it the picture is not seen: its image turns opaque as it is taken.
    public readonly Node pictureTouch = new Node("PictureTouch", -120, F + 40, 170, 130).OnLayer("UI")
        .With(C.Of(nameof(Image), new { color = Clear, sprite = CodePicture, raycastTarget = false }),
            C.Input(TouchType.Click, Action66.Step.GetPicture, Action66.PictureItemId));
    /// <summary>
    /// A bare zone with no image, on the same rectangle as the two frames; Action66 receives it as
    /// pictureRect.
    /// </summary>
    public readonly Node pictureRect = new("Frame", FrameX, FrameY, FrameW, FrameH);
    public readonly Node hungPicture = new Node("HungPicture", FrameX, FrameY, FrameW, FrameH).With(C.Image(WoodDark))
        .Add(new Node("Art", 0, 0, FrameW - 24, FrameH - 24).With(C.Of(nameof(Image), new { sprite = CodePicture })));
    /// <summary>
    /// Covers hungPicture exactly and is yielded after it, so the hung picture stays hidden while
    /// this node is active. Its inner panel has the wall's colour, which makes the frame look
    /// empty. Only this one is bound to Action66: switching it off is enough to reveal the other,
    /// so keep their order and rectangles alike.
    /// </summary>
    public readonly Node pictureGo = new Node("EmptyFrame", FrameX, FrameY, FrameW, FrameH).With(C.Image(WoodDark))
        .Add(new Node("BareWall", 0, 0, FrameW - 24, FrameH - 24).With(C.Image(BarWall)));
    /// <summary>
    /// The pivot is at the foot, and ShelfY + 10 is the top of the 20 high shelf, so the vase
    /// stands on it and would tip about its base.
    /// </summary>
    public readonly Node vaseSpine = new Node("Vase", ShelfX, ShelfY + 10, 120, 160).PivotAt(0.5f, 0).With(C.Skeleton(Action66.Vase.Path));
    public readonly Node vaseTouch = new Node("VaseTouch", ShelfX, ShelfY + 90, 150, 170).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action66.Step.SlideVase));
    /// <summary>
    /// The body is kinematic, so gravity leaves the scissors in place while that flag is set. The
    /// constructor adds the point named ForcePoint and the drawing.
    /// </summary>
    public readonly Node scissor = new Node("Scissor", ShelfX, ShelfY + 100, 130, 130).Inactive().OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action66.Step.GetScissor, Action66.ScissorItemId),
            C.Body(kinematic: true, mass: 20), C.Box(90, 60));

    // door and lock
    public readonly Node doorSpine = new Node("Door", DoorX, -30, 200, 400).With(C.Skeleton(Action66.Door.Path));
    /// <summary>
    /// Invisible but touchable, on the door's own rectangle, so it catches presses over the door;
    /// the lock is yielded later and stays reachable above it.
    /// </summary>
    public readonly Node doorMask = new Node("DoorMask", DoorX, -30, 200, 400).With(C.Image(Clear, outline: false, touch: true));
    public readonly Node keyboardTouch = new Node("Lock", DoorX + 160, 20, 120, 150).OnLayer("UI")
        .With(C.Image(Metal, ImageShape.RoundedRectangle, touch: true, radius: 12), C.Input(TouchType.Click, Action66.Step.ClickKeyboard))
        .Add(Enumerable.Range(0, 4).Select(i => new Node("Window" + (i + 1), -39 + i * 26, 20, 20, 34).With(C.Image(Paper, outline: false))).ToArray());
    // The panel opens over the door alone: nothing a hint points at lies under it or its close button, so under a
    // hint the next press on the hinted thing reaches the level (which shuts the panel first).
    public readonly Node keyboardGo = new Node("LockPanel", PanelX, PanelY, 500, 210).Inactive();
    /// <summary>
    /// One drum per digit of Code, each a masked window with three tiles at +PwdLength, 0 and
    /// -PwdLength that start as 9, 0 and 1, so the lock opens on 0000. Drum i answers to SlidePwd1
    /// + i, which needs the four slide steps to be consecutive in Action66.Step. Tile and window
    /// are both 140 high, so the neighbours are fully hidden only if PwdLength is at least 140.
    /// </summary>
    public readonly List<Node> drums;
    /// <summary>Each drum's middle tile, the one shown and swiped (the tiles' names go round as the drum turns).</summary>
    public readonly List<Node> shownTiles;
    public readonly Node closePanel = Keypad.CloseButton(Action66.Step.CloseKeyboard, 245, 95);

    // current and cable
    public readonly Node electricBtnSpine = new Node("PowerButton", -455, 290, 120, 120).With(C.Skeleton(Action66.PowerButton.Path));
    public readonly Node electricBtnTouch = new Node("PowerButtonTouch", -455, 290, 140, 140).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action66.Step.ClickElectricBtn));
    public readonly Node signSpine = new Node("Sign", -250, 400, 300, 110).With(C.Skeleton(Action66.Sign.Path));
    public readonly Node smallElectricSpine = new Node("Spark", TankX, CableY + 10, 420, 40).With(C.Skeleton(Action66.CableSpark.Path));
    public readonly List<Node> links;
    /// <summary>
    /// Centred on the fifth link: TankX + 105 = -185, the same as TankX - 175 + 4 * 70. At 140 wide
    /// it also takes in half of the link on either side. It has to move with LinkW and the links.
    /// </summary>
    public readonly Node scissorRect = new("CableCut", TankX + LinkW * 1.5f, CableY, 140, 50);
    public readonly Node electricSpine = new Node("Shock", TankX, TankY, TankW, TankH).With(C.Skeleton(Action66.Shock.Path));

    // aquarium
    public readonly List<Node> fish;
    public readonly List<Node> puffers;
    public readonly Node waterTrans = new("WaterTop", TankX, TankY + TankH / 2 - 40, 10, 10);
    public readonly Node water;
    public readonly Node tapeSpine = new Node("Tape", TankX + 150, TankY - 140, 110, 70).With(C.Skeleton(Action66.Tape.Path));
    public readonly Node tapeTouch = new Node("TapeTouch", TankX + 150, TankY - 140, 140, 90).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, Action66.Step.ToreTape));
    public readonly Node waterGo = new Node("Puddle", -330, F - 10, 520, 60).Inactive().With(C.Image(Water, ImageShape.Ellipse, outline: false));

    // cutting board and belt
    public readonly Node cutSpine = new Node("Board", 110, BeltY + 10, 200, 60).With(C.Skeleton(Action66.CuttingBoard.Path));
    public readonly Node cutRect = new("BoardZone", 110, BeltY + 40, 220, 140);
    public readonly Node rawPufferSpine = new Node("RawPuffer", 110, BeltY + 45, 120, 70).With(C.Skeleton(Action66.RawPuffer.Path));
    /// <summary>
    /// Built with touch off, unlike the vase's or the tape's target, so it takes no presses until
    /// that is switched on.
    /// </summary>
    public readonly Node rawPufferTouch = new Node("RawPufferTouch", 110, BeltY + 45, 140, 120).OnLayer("UI")
        .With(C.Image(Touchable, outline: false, touch: false), C.Input(TouchType.Click, Action66.Step.GetRawPuffer, Action66.RawPufferItemId));
    /// <summary>
    /// At x 280, where the plates are also created; foodEnd at 500 is the other end of their way,
    /// and both lie within the drawn belt's 230 to 530.
    /// </summary>
    public readonly Node foodSpawn = new("BeltStart", BeltStart + 260, BeltY + 30, 10, 10);
    public readonly Node foodEnd = new("BeltEnd", BeltEnd, BeltY + 30, 10, 10);
    public readonly Node foodParent = new("OnBelt", 0, 0, 10, 10);
    public readonly Node rawPufferRect = new("BeltZone", 380, BeltY + 40, 260, 140);
    public readonly List<Node> plates;

    public Level66()
    {
        foreach (var p in cast) p.Root.Scaled(0.85f);
        // The lanterns hang at -360, -120, 120 and 360. Only the second passes MarkedLanternId,
        // the others 0, and its x of -120 is also that of the falling picture, so the picture
        // lands under the lantern that releases it. Move the two together.
        lanterns = Enumerable.Range(0, 4).Select(i => new Node("Lantern" + (i + 1), -360 + i * 240, 520, 120, 150).OnLayer("UI")
            .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action66.Step.ClickLantern, i == 1 ? Action66.MarkedLanternId : 0))
            .Add(new Node("Spine", 0, 0, 110, 140).With(C.Skeleton(Action66.Lantern.Path)))).ToList();
        scissor.Add(new Node("ForcePoint", 0, 30, 10, 10), ScissorShape("Picture"));
        // Each drum shows its middle tile through its window; the tiles above and below wait out of sight.
        drums = Enumerable.Range(0, 4).Select(i => new Node("Drum" + (i + 1), -165 + i * 110, -5, 90, 140).With(C.Of(nameof(RectMask2D))).Add(
            Enumerable.Range(1, 3).Select(k => new Node(k.ToString(), 0, (2 - k) * Action66.PwdLength, 90, 140).OnLayer("UI")
                .With(C.Image(Paper, ImageShape.RoundedRectangle, touch: k == 2, radius: 10), C.Input(TouchType.Swipe, (int)Action66.Step.SlidePwd1 + i))
                .Add(new Node("Num", 0, 0, 70, 100).With(C.Of(nameof(Image), new { sprite = Action66.DigitSprites + (k == 1 ? 9 : k == 2 ? 0 : 1) })))))).ToList();
        // Index 1 is the tile built with k = 2, the one at height 0 and the only one with touch
        // on.
        shownTiles = drums.Select(d => d.Children[1]).ToList();
        // Children are drawn in the order they are added: the backdrop first, then the drums, and
        // the close button last so that nothing covers it.
        keyboardGo.Add(
            new Node("Backdrop", 0, 0, 500, 210).With(C.Image(Card, ImageShape.RoundedRectangle, radius: 24)));
        keyboardGo.Add(drums.ToArray());
        // The lock gets the same Code that Extras paints on the picture, so changing that one
        // array changes the answer and its clue together. It needs as many digits, 0 to 9, as
        // there are drums.
        keyboardGo.With(C.Of(nameof(DigitDrumLock), new
        {
            pwdContents = drums, PwdLength = Action66.PwdLength, pwdMoveSpeed = 20, spritePath = Action66.DigitSprites, _rightPwd = Code,
        }));
        keyboardGo.Add(closePanel);
        // Six links of 70 lie edge to edge and centred on the tank, with centres from -465 to
        // -115. Their 420 is also the width of the spark laid over them.
        links = Enumerable.Range(0, 6).Select(i => new Node("Link" + (i + 1), TankX - 2.5f * LinkW + i * LinkW, CableY, LinkW, 40)
            .With(C.Image(Cable, ImageShape.RoundedRectangle, radius: 12, outline: false), C.Body(kinematic: true, mass: 0.2f), C.Box(LinkW, 40))
            .Tagged(CableTag)).ToList();
        // Hinges the fifth link to the fourth, right where the cut zone lies. It comes after the
        // list is complete because it refers to another element.
        links[4].With(C.Hinge(0, links[3]));
        fish = Enumerable.Range(0, 2).Select(i => new Node("Fish" + (i + 1), TankX - 100 + i * 180, TankY - 60 + i * 80, 100, 60)).ToList();
        // Collected here because the water, their parent, is created only further down. The fish's
        // loops refer to these nodes, so they must reach the scene through it.
        var fishEnds = new List<Node>();
        for (int i = 0; i < fish.Count; i++)
        {
            // The swim's ends are children of the water, placed in its own units.
            var b = new Node("FishBegin" + (i + 1), -160, fish[i].Pos.Y - WaterY, 10, 10);
            // Fish 1 swims at -180 in the scene, which is -180 + 140 = -40 in the water; fish 2 at
            // -100 becomes 40. The ends at -160 and 160 stay inside the water's half width of 210.
            var e = new Node("FishEnd" + (i + 1), 160, fish[i].Pos.Y - WaterY, 10, 10);
            fishEnds.Add(b); fishEnds.Add(e);
            fish[i].With(C.Of(nameof(MoveLoop), new { BeginPoint = Json.Ref(b), EndPoint = Json.Ref(e), idleName = Action66.Fish.Idle, moveName = Action66.Fish.Idle }))
                .Add(new Node("Spine", 0, 0, 100, 60).With(C.Skeleton(Action66.Fish.Path)));
        }
        // The parents stand at (0, 0), so their children use scene coordinates. The lanes are at
        // -80 and -150; the first puffer starts at the left end of its lane and the second at the
        // right end of its own. The loop points must stay the first child and the body the second,
        // because Bind and Hints take the body as Children[1].
        puffers = Enumerable.Range(0, 2).Select(i => new Node(Action66.PufferParent + (i + 1), 0, 0, 10, 10).Add(
            new Node(Action66.LoopPoints, 0, 0, 10, 10).Add(
                new Node(Action66.LoopStart, TankX - 150, TankY + 40 - i * 70, 10, 10),
                new Node(Action66.LoopEnd, TankX + 150, TankY + 40 - i * 70, 10, 10)),
            new Node("PufferBody" + (i + 1), TankX - 150 + i * 300, TankY + 40 - i * 70, 120, 120).OnLayer("UI")
                .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Action66.Step.ClickPuffer), C.Of(nameof(Move), new { }))
                .Add(new Node("Spine", 0, 0, 100, 100).With(C.Skeleton(Action66.Puffer.Path, start: Action66.Puffer.Swim))))).ToList();
        // The box is a trigger, so links pass into the water instead of resting on it, and the
        // relay calls TriggerWater. It is 10 narrower than the tank on each side.
        water = new Node("Water", TankX, WaterY, TankW - 20, TankH - 60)
            .With(C.Image(Water, outline: false), C.Box(TankW - 20, TankH - 60, trigger: true),
                C.Relay<Action66>(RelayKind.Trigger, CableTag, nameof(Action66.TriggerWater)))
            .Add(fishEnds.ToArray());
        // All six wait inactive on the same spot, at foodSpawn; even and odd ones differ only in
        // the colour of the sushi.
        plates = Enumerable.Range(0, 6).Select(i => new Node("Plate" + (i + 1), BeltStart + 260, BeltY + 30, 90, 40).Inactive()
            .Add(new Node("Dish", 0, 0, 90, 30).With(C.Image(White, ImageShape.Ellipse)),
                new Node("Sushi", 0, 14, 50, 26).With(C.Image(i % 2 == 0 ? Flesh : Yellow, ImageShape.RoundedRectangle, radius: 8)))).ToList();
    }

    private static Node PictureShape(string name) => new Node(name, 0, 0, 130, 100).With(C.Of(nameof(Image), new { sprite = CodePicture }));

    /// <summary>
    /// Makes fresh nodes on each call, so the scissors in the scene and the copy in the bar each
    /// have a drawing of their own.
    /// </summary>
    private static Node ScissorShape(string name) => new Node(name, 0, 0, 110, 110).Add(
        new Node("BladeA", 0, 15, 16, 80).Turned(20).With(C.Image(Metal, radius: 6)),
        new Node("BladeB", 0, 15, 16, 80).Turned(-20).With(C.Image(Metal, radius: 6)),
        new Node("RingA", -18, -35, 34, 34).With(C.Image(Red, ImageShape.Circle)),
        new Node("RingB", 18, -35, 34, 34).With(C.Image(Red, ImageShape.Circle)));

    /// <summary>
    /// The order is the drawing order, back to front, so moving a line can hide something or put it
    /// in front of a touch target.
    /// </summary>
    protected override IEnumerable<Node> Scene()
    {
        yield return new Node("Wall", 0, 100, 1080, 1100).With(C.Image(BarWall, outline: false));
        yield return new Node("Floor", 0, F - 260, 1080, 520).With(C.Image(Floor, outline: false), C.Box(1080, 520));
        foreach (var l in lanterns) yield return l;
        yield return signSpine;
        yield return hungPicture;
        yield return pictureGo;
        yield return pictureRect;
        yield return new Node("Shelf", ShelfX, ShelfY, 220, 20).With(C.Image(WoodDark));
        yield return vaseSpine;
        yield return vaseTouch;
        // Dark, and behind the door on the same rectangle, so it is what shows once the door is
        // open.
        yield return new Node("Doorway", DoorX, -30, 200, 400).With(C.Image(Ink, outline: false));
        yield return doorSpine;
        yield return doorMask;
        yield return keyboardTouch;
        yield return new Node("Socket", -470, CableY, 60, 80).With(C.Image(Metal));
        yield return electricBtnSpine;
        yield return electricBtnTouch;
        // the aquarium: stand, glass, water and creatures, the cable over it
        yield return new Node("Stand", TankX, F + 60, TankW, 120).With(C.Image(WoodDark), C.Box(TankW, 120));
        yield return new Node("Tank", TankX, TankY, TankW, TankH).With(C.Image(Glass));
        // The water is only a trigger; this strip has the solid box, at the tank's bottom, for
        // what falls in.
        yield return new Node("TankFloor", TankX, TankY - TankH / 2 + 10, TankW, 20).With(C.Image(Metal), C.Box(TankW, 20));
        yield return water;
        foreach (var f in fish) yield return f;
        foreach (var p in puffers) yield return p;
        yield return waterTrans;
        yield return electricSpine;
        yield return tapeSpine;
        yield return tapeTouch;
        foreach (var l in links) yield return l;
        yield return smallElectricSpine;
        yield return scissorRect;
        // the counter, the board and the belt
        yield return new Node("CounterTop", 240, BeltY - 20, 620, 30).With(C.Image(Wood), C.Box(620, 30));
        foreach (var p in cast) yield return p.Root;
        // Fills the space from the floor at -440 up to the counter top's lower edge at -245, hence
        // 195 high. It comes after the people, so it hides the legs of the couple behind it;
        // person 0 at -460 is left of its edge at -70.
        yield return new Node("CounterFront", 240, (BeltY - 35 + F) / 2, 620, BeltY - 35 - F).With(C.Image(Counter));
        yield return new Node("Belt", 380, BeltY + 8, 300, 26).With(C.Image(Belt));
        yield return cutSpine;
        yield return cutRect;
        yield return rawPufferSpine;
        yield return rawPufferTouch;
        yield return rawPufferRect;
        yield return foodSpawn;
        yield return foodEnd;
        foreach (var p in plates) yield return p;
        yield return foodParent;
        yield return waterGo;
        yield return pictureSpine;
        yield return pictureTouch;
        yield return scissor;
        yield return keyboardGo;
    }

    /// <summary>
    /// Each key is the name of a field in Action66, taken with nameof so that a rename there breaks
    /// the build instead of the binding. Two entries take a different shape: electricSpine is
    /// wrapped in a list of one, and puffers passes the bodies, not their parents. The panel is set
    /// twice, as keyboardGo and as drumLock, because the lock component sits on it.
    /// </summary>
    protected override void Bind(LevelComponent<Action66> level) => level
        .Cast(cast)
        .Set(nameof(Action66.lanterns), lanterns)
        .Set(nameof(Action66.pictureSpine), pictureSpine)
        .Set(nameof(Action66.pictureTouch), pictureTouch)
        .Set(nameof(Action66.pictureRect), pictureRect)
        .Set(nameof(Action66.pictureGo), pictureGo)
        .Set(nameof(Action66.vaseSpine), vaseSpine)
        .Set(nameof(Action66.vaseTouch), vaseTouch)
        .Set(nameof(Action66.scissorRig2D), scissor)
        .Set(nameof(Action66.keyboardGo), keyboardGo)
        .Set(nameof(Action66.keyboardTouch), keyboardTouch)
        .Set(nameof(Action66.drumLock), keyboardGo)
        .Set(nameof(Action66.doorSpine), doorSpine)
        .Set(nameof(Action66.doorMaskTouch), doorMask)
        .Set(nameof(Action66.electricBtnSpine), electricBtnSpine)
        .Set(nameof(Action66.electricBtnTouch), electricBtnTouch)
        .Set(nameof(Action66.signSpine), signSpine)
        .Set(nameof(Action66.smallElectricSpine), smallElectricSpine)
        .Set(nameof(Action66.lineRig2Ds), links)
        .Set(nameof(Action66.scissorRect), scissorRect)
        .Set(nameof(Action66.electricSpine), new List<Node> { electricSpine })
        .Set(nameof(Action66.fishMoves), fish)
        .Set(nameof(Action66.pufferMoves), puffers.Select(p => p.Children[1]).ToList())
        .Set(nameof(Action66.waterTrans), waterTrans)
        .Set(nameof(Action66.tapeSpine), tapeSpine)
        .Set(nameof(Action66.tapeTouch), tapeTouch)
        .Set(nameof(Action66.waterGo), waterGo)
        .Set(nameof(Action66.cutSpine), cutSpine)
        .Set(nameof(Action66.cutRect), cutRect)
        .Set(nameof(Action66.rawPufferSpine), rawPufferSpine)
        .Set(nameof(Action66.rawPufferTouch), rawPufferTouch)
        .Set(nameof(Action66.foodGos), plates)
        .Set(nameof(Action66.foodSpawn), foodSpawn)
        .Set(nameof(Action66.foodEnd), foodEnd)
        .Set(nameof(Action66.foodParent), foodParent)
        .Set(nameof(Action66.rawPufferRect), rawPufferRect);

    // Followed in order: the vase gives the scissors, the current goes on, the scissors drop the cable into the tank;
    // a floating puffer goes on the board, the raw puffer on the belt; the torn tape lets the live water out.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(4, 1, Action66.Step.SlideVase, HelpType.SwipeLeft, vaseTouch, des: "tip the vase", distance: 60),
        Hint(5, 2, Action66.Step.GetScissor, HelpType.Click, scissor, des: "take the scissors"),
        Hint(8, 3, Action66.Step.ClickElectricBtn, HelpType.Click, electricBtnTouch, des: "switch the current on"),
        Hint(9, 4, Action66.Step.UseScissor, HelpType.Drag, itemId: Action66.ScissorItemId, dragTo: scissorRect, des: "cut the cable"),
        Hint(10, 5, Action66.Step.GetPuffer, HelpType.Click, puffers[0].Children[1], des: "take the dead puffer"),
        Hint(11, 6, Action66.Step.UsePuffer, HelpType.Drag, itemId: Action66.PufferItemId, dragTo: cutRect, des: "cut the puffer"),
        Hint(12, 7, Action66.Step.GetRawPuffer, HelpType.Click, rawPufferTouch, des: "take the raw puffer"),
        Hint(13, 8, Action66.Step.UseRawPuffer, HelpType.Drag, itemId: Action66.RawPufferItemId, dragTo: rawPufferRect, des: "serve it on the belt"),
        Hint(14, 9, Action66.Step.ToreTape, HelpType.SwipeLeft, tapeTouch, des: "tear the tape", distance: 55),
    ];

    /// <summary>
    /// Each path has to match a template that Extras yields, and each id the one given to that
    /// template's BarCopy.
    /// </summary>
    public override IEnumerable<JsonObject> Items() =>
    [
        Item(Action66.ScissorItemId, A + "Scissor", "scissors"),
        Item(Action66.PufferItemId, A + "Puffer", "puffer"),
        Item(Action66.RawPufferItemId, A + "RawPuffer", "raw puffer"),
        Item(Action66.PictureItemId, A + "Picture", "picture"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        // The step and id given to a BarCopy are those of the item's drag: UseScissor here is also
        // the step of the hint that cuts the cable.
        yield return Template(A + "Scissor", BarCopy("Scissor", 110, 110, Action66.Step.UseScissor, Action66.ScissorItemId)
            .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(Action66.Scissor.Path)).Add(ScissorShape("Picture"))));
        yield return Template(A + "Puffer", BarCopy("Puffer", 110, 110, Action66.Step.UsePuffer, Action66.PufferItemId)
            .Add(new Node("Picture", 0, 0, 100, 100).With(C.Image(Puff, ImageShape.Circle))));
        yield return Template(A + "RawPuffer", BarCopy("RawPuffer", 110, 80, Action66.Step.UseRawPuffer, Action66.RawPufferItemId)
            .Add(new Node("Picture", 0, 0, 100, 60).With(C.Image(Flesh, ImageShape.Ellipse))));
        // The text is the digits of Code run together, 1991, so the clue is never typed a second
        // time.
        yield return new Asset(CodePicture, new VectorPicture(130, 100).Shape(ImageShape.Rectangle, 0, 0, 130, 100, Paper)
            .Text(string.Concat(Code), 6, 10, 124, 90, Ink, 46).ToJson());
        yield return Template(A + "Picture", BarCopy("Picture", 140, 110, Action66.Step.UsePicture, Action66.PictureItemId).Add(PictureShape("Art")));
        // All ten digits are needed although the tiles start with just 9, 0 and 1: the lock
        // receives the same path prefix as spritePath and can turn to any digit. The names are the
        // prefix followed by the bare digit.
        for (int d = 0; d <= 9; d++)
            yield return new Asset(Action66.DigitSprites + d, new VectorPicture(80, 110).Text(d.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 80, 110, Ink, 90).ToJson());
        foreach (var prop in Level66Props.Skeletons()) yield return prop;
    }
}
