/*
 * Runs three builder checks, BarItems, TouchLayout and SwipeStarts, over every built level and
 * expects no findings. The other tests feed the same checks small scenes through Stage, a level
 * made from a list of nodes with optional bar items, a drop target, a swipe hint and a node bound
 * to the script. Findings are compared by Key, and by Detail where the numbers matter. Positions
 * are centres in stage units with y upwards, and later nodes in a list are drawn over earlier
 * ones.
 */
using System.Text.Json.Nodes;
using LevelBuilder.Authoring;
using LevelBuilder.Checks;
using LevelBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>
/// Bar items are drawings and touch lies where it is drawn: every built level passes the builder's checks; small
/// scenes show each fault the checks find, and the looks they let pass.
/// </summary>
public class PictureChecksTests
{
    public static TheoryData<int> Levels() => new(AllLevels.List.Select(l => l.Number));

    /// <summary>
    /// Throws if no level or more than one has the number, so a duplicate shows as a failure.
    /// </summary>
    private static LevelBuild LevelOf(int number) => AllLevels.List.Single(l => l.Number == number);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bar_shows_a_drawing_of_each_item(int number) => AssertNone(number, BarItems.Findings(LevelOf(number)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_touch_area_and_drop_target_lies_over_its_picture(int number) => AssertNone(number, TouchLayout.Findings(LevelOf(number)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_swipe_hints_finger_starts_where_its_swipe_is_taken(int number) => AssertNone(number, SwipeStarts.Findings(LevelOf(number)));

    /// <summary>
    /// Prints each finding on its own line, so one run shows everything wrong with a level.
    /// </summary>
    private static void AssertNone<T>(int number, IReadOnlyCollection<T> findings) =>
        Assert.True(findings.Count == 0, $"level {number}:\n" + string.Join("\n", findings));

    /// <summary>A stage of test nodes, with its bar items' copies and the hints that name drop targets.</summary>
    private sealed class Stage(Node[] nodes, (int Id, Node Copy, string Pic)[]? items = null, Node? dropTarget = null, Node[]? worked = null,
        (Node Obj, HelpType Kind, float Distance, float[]? Offset)? swipe = null)
        : LevelBuild<ActionTest, ActionTest.Step>
    {
        public override int Number => ActionTest.LevelNumber;
        protected override IEnumerable<Node> Scene() => nodes;

        protected override void Bind(LevelComponent<ActionTest> level)
        {
            // Binding a node to the script's Box field is what marks it as worked by the level.
            // Only the first node of the array is bound, and an empty or missing array binds
            // nothing.
            if (worked is { Length: > 0 }) level.Set(nameof(ActionTest.Box), worked[0]);
        }

        /// <summary>
        /// Each copy is written to the path that its row in Items names, so the check can go from
        /// the row to the copy; without items there are no assets.
        /// </summary>
        protected override IEnumerable<Asset> Extras() => (items ?? []).Select(i => Template(Path(i.Id), i.Copy));

        public static string Path(int id) => "Action/ActionTest/Item" + id;

        public override IEnumerable<JsonObject> Items() => (items ?? []).Select(i => Item(i.Id, Path(i.Id), "thing", pic: i.Pic));

        /// <summary>
        /// A hint is added only when its argument was given, so a scene without a drop target or
        /// swipe has no hints to check.
        /// </summary>
        public override IEnumerable<JsonObject> Hints() =>
        [
            .. dropTarget is null ? [] : new[] { Hint(1, 1, ActionTest.Step.UseKnife, HelpType.Drag, itemId: 999001, dragTo: dropTarget) },
            .. swipe is not { } s ? [] : new[] { Hint(2, 2, ActionTest.Step.CutRope, s.Kind, s.Obj, distance: s.Distance, offset1: s.Offset) },
        ];
    }

    /// <summary>
    /// The node's own image only takes touch and does not count as its picture; a test adds a child
    /// for that, or the area has nothing drawn in it.
    /// </summary>
    private static Node Touchable(string name, float x, float y, float w, float h, TouchType touch = TouchType.Click) =>
        new Node(name, x, y, w, h).OnLayer("UI").With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(touch, ActionTest.Step.OpenBox));

    /// <summary>
    /// A picture that takes no touch: it has an image but no input component.
    /// </summary>
    private static Node Solid(string name, float x, float y, float w, float h, string colour = Palette.Wood) =>
        new Node(name, x, y, w, h).With(C.Image(colour));

    /// <summary>
    /// Keeps the keys alone, for tests that do not look at the measurements in Detail.
    /// </summary>
    private static List<string> Faults(params Node[] nodes) => TouchLayout.Findings(new Stage(nodes)).Select(f => f.Key).ToList();

    [Fact]
    public void A_touch_area_over_its_own_picture_passes()
    {
        // The touch area reaches 10 units past the picture on each side, which is within what the
        // check allows, and the full-stage backdrop adds no finding.
        Assert.Empty(Faults(Solid("Backdrop", 0, 0, 1080, 1920, Palette.Sky), Touchable("Box", 0, 0, 200, 200).Add(Solid("Picture", 0, 0, 180, 180))));
    }

    [Fact]
    public void A_shelf_whose_touch_area_reaches_the_floor_strays_and_takes_the_presses_of_the_switch_it_hangs_over()
    {
        // The switch covers y from -260 to -140.
        var switchBox = Touchable("Switch", 0, -200, 120, 120).Add(Solid("Lever", 0, 0, 100, 100, Palette.Red));
        // The shelf is drawn high; its touch area reaches 190 below it, over the switch.
        var shelf = new Node("Shelf", 0, 0, 240, 380).Standing().OnLayer("UI")
            .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Swipe, ActionTest.Step.OpenBox))
            .Add(new Node("Case", 0, 190, 240, 190).AnchorAt(0.5f, 0).Standing().With(C.Image(Palette.Wood)));
        // The shelf comes last and so lies above the switch.
        var found = TouchLayout.Findings(new Stage([new Node("Floor", 0, -300, 1080, 200), switchBox, Shelf(shelf)]));
        Assert.Contains(found, f => f.Key == "Shelf: touch area strays from its picture" && f.Detail.Contains("190 units below"));
        Assert.Contains(found, f => f.Key == "Switch: presses taken where it shows" && f.Detail.Contains("'Shelf'"));

        // Moves the shelf so that it stands at y -260 and reaches up to 120. The case fills only
        // the upper half, from -70, so the lower 190 units are bare touch area covering the whole
        // height of the switch.
        static Node Shelf(Node s) { s.Pos = new System.Numerics.Vector2(0, -260); return s; }
    }

    [Theory]
    [InlineData(Palette.Clear, "Chain: its picture is invisible")]
    [InlineData(Palette.Metal, null)]
    public void A_thing_drawn_clear_is_invisible(string colour, string? fault)
    {
        var found = Faults(Touchable("Chain", 0, 0, 120, 120).Add(new Node("Ring", 0, 0, 100, 100).With(C.Image(colour, ImageShape.Circle))));
        // The list must hold this fault and no other, so the invisible ring may not also count as
        // a stray area.
        if (fault is null) Assert.Empty(found);
        else Assert.Equal([fault], found);
    }

    /// <summary>
    /// The two colours differ only in their last two digits, the alpha: 55 is a third of full
    /// strength and ff is solid.
    /// </summary>
    [Theory]
    [InlineData("#fff59d55", false)]
    [InlineData("#fff59dff", true)]
    public void A_see_through_view_beside_a_thing_need_not_take_its_touch(string viewColour, bool fault)
    {
        // A camera's body is touched; its wide view cone is light, not a thing to aim at, unless it is drawn solid.
        var camera = Touchable("Camera", 0, 0, 170, 110).Add(Solid("Head", 0, 0, 150, 90),
            new Node("View", -250, -40, 300, 220).With(C.Image(viewColour, ImageShape.Ellipse, outline: false)));
        // The cone spans x from -400 to -100, while the touch area ends at -85. Drawn solid, it is
        // therefore picture that takes no touch, and it is larger than the camera's head.
        Assert.Equal(fault, Faults(camera).Contains("Camera: most of its picture takes no touch"));
    }

    /// <summary>
    /// A click area fails if either side is short, as 60 × 90 and 160 × 50 show. A swipe area may
    /// be narrow when it is long, so 40 × 200 passes, but 60 × 90 is too short for it.
    /// </summary>
    [Theory]
    [InlineData(TouchType.Click, 60, 90, true)]
    [InlineData(TouchType.Click, 160, 50, true)]
    [InlineData(TouchType.Click, 120, 120, false)]
    [InlineData(TouchType.Swipe, 40, 200, false)]
    [InlineData(TouchType.Swipe, 60, 90, true)]
    public void A_touch_area_is_a_finger_wide_and_a_cut_line_long_enough_to_swipe(TouchType touch, float w, float h, bool tooSmall)
    {
        // The picture is exactly as large as the touch area, so the size is the only thing that
        // varies between the rows.
        var found = Faults(Touchable("Wire", 0, 0, w, h, touch).Add(Solid("Picture", 0, 0, w, h)));
        Assert.Equal(tooSmall, found.Contains("Wire: touch area too small"));
    }

    /// <summary>
    /// Scenery takes no touch, a door is touchable itself, and the third kind is plain scenery that
    /// the level's script holds in a field.
    /// </summary>
    public enum Cover { Scenery, Door, WorkedByTheLevel }

    [Theory]
    [InlineData(Cover.Scenery, true)]
    [InlineData(Cover.Door, false)]
    [InlineData(Cover.WorkedByTheLevel, false)]
    public void A_picture_drawn_over_a_touchable_hides_it_unless_the_player_or_the_level_opens_it(Cover kind, bool hidden)
    {
        // The pliers measure 160 × 100, so the 300 × 300 pit, listed after them, covers them
        // wholly in each case.
        var pliers = Touchable("Pliers", 0, 0, 160, 100).Add(Solid("Picture", 0, 0, 150, 90, Palette.Red));
        var pit = kind == Cover.Door ? Touchable("Pit", 0, 0, 300, 300).Add(Solid("Lid", 0, 0, 300, 300)) : Solid("Pit", 0, 0, 300, 300);
        var scene = new Stage([pliers, pit], worked: kind == Cover.WorkedByTheLevel ? [pit] : null);
        var found = TouchLayout.Findings(scene).Select(f => f.Key).ToList();
        Assert.Equal(hidden, found.Contains("Pliers: hidden under a picture drawn above it"));
    }

    /// <summary>
    /// The barrels cover y from -250 to -50 and x from -150 to 150. The 140 × 60 spot at y -120
    /// lies inside them; at y 400 it has only the sky behind it, and a backdrop is not a thing to
    /// drop on.
    /// </summary>
    [Theory]
    [InlineData(0, -120, false)]
    [InlineData(0, 400, true)]
    public void A_drop_target_lies_over_a_thing_not_bare_backdrop(float x, float y, bool fault)
    {
        var barrels = Solid("Barrels", 0, -150, 300, 200);
        var spot = new Node("OilSpot", x, y, 140, 60);
        var found = TouchLayout.Findings(new Stage([Solid("Sky", 0, 0, 1080, 1920, Palette.Sky), barrels, spot], dropTarget: spot));
        Assert.Equal(fault, found.Any(f => f.Key == "OilSpot: drop target over no thing"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drop_target_in_a_view_opened_later_lies_over_what_the_view_shows(bool sameView, bool fault)
    {
        // The lens's spot and the picture under it show when the view opens; a thing hidden on its own does not count.
        var spot = new Node("Spot", 0, 0, 100, 100);
        var view = new Node("View", 0, 0, 10, 10).Inactive().Add(spot);
        var page = Solid("Page", 0, 0, 300, 300).Inactive();
        // In the shared view the page is active itself and hidden only by its parent, so it
        // appears together with the spot. Otherwise it stays at the root, inactive on its own
        // account, and opening the view would not show it.
        if (sameView) { page.Active = true; view.Add(page); }
        var found = TouchLayout.Findings(new Stage(sameView ? [view] : [page, view], dropTarget: spot));
        Assert.Equal(fault, found.Any(f => f.Key == "View/Spot: drop target over no thing"));
    }

    /// <summary>
    /// The scenes differ in which node the hint names, in what takes the swipe, and in whether a
    /// button lies over the flap's right end.
    /// </summary>
    public enum SwipeScene { OnItsOwnArea, OnTheAreaItIsDrawnIn, CutLine, UnderAnotherArea, UnderAnAreaTheLevelHides }

    /// <summary>
    /// The last value is null when no finding is expected, or else the finding's key and a part of
    /// its detail, separated by a slash. The finger starts the given distance back from the middle,
    /// against the stroke: a swipe up of 80 starts at y -80, past the edge at -60. With an offset
    /// of -40, a distance of 50 starts at -90, and only 20 or less stays on the flap.
    /// </summary>
    public static TheoryData<SwipeScene, HelpType, float, float[]?, string?> SwipeHints() => new()
    {
        // The flap is 200 × 120 at the middle: a stroke may start up to 60 units below or 100 units beside its centre.
        { SwipeScene.OnItsOwnArea, HelpType.SwipeUp, 50, null, null },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeUp, 80, null, "swipe finger starts off its touch area/a distance of 60 or less" },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeDown, 80, null, "swipe finger starts off its touch area/a distance of 60 or less" },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeLeft, 80, null, null },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeRight, 120, null, "swipe finger starts off its touch area/a distance of 100 or less" },
        // The offset moves the stroke's middle: 40 units up leaves room for 100 below.
        { SwipeScene.OnItsOwnArea, HelpType.SwipeUp, 80, [0, 40, 0], null },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeUp, 50, [0, -40, 0], "swipe finger starts off its touch area/a distance of 20 or less" },
        { SwipeScene.OnItsOwnArea, HelpType.SwipeRight, 50, [300, 0, 0], "swipe finger starts off its touch area/no distance starts on it" },
        // The hint names the flap's picture; the touch area it is drawn in takes the swipe.
        { SwipeScene.OnTheAreaItIsDrawnIn, HelpType.SwipeUp, 50, null, null },
        { SwipeScene.OnTheAreaItIsDrawnIn, HelpType.SwipeUp, 80, null, "swipe finger starts off its touch area/a distance of 60 or less" },
        // A rope is cut by any stroke across it.
        { SwipeScene.CutLine, HelpType.SwipeRight, 300, null, null },
        { SwipeScene.UnderAnotherArea, HelpType.SwipeLeft, 80, null, "swipe finger starts on another touch area/'Button'" },
        { SwipeScene.UnderAnotherArea, HelpType.SwipeRight, 80, null, null },
        { SwipeScene.UnderAnAreaTheLevelHides, HelpType.SwipeLeft, 80, null, null },
    };

    [Theory]
    [MemberData(nameof(SwipeHints))]
    public void A_swipe_hints_finger_starts_on_the_touch_area_that_takes_the_swipe(SwipeScene scene, HelpType kind, float distance, float[]? offset, string? fault)
    {
        var flap = Touchable("Flap", 0, 0, 200, 120, TouchType.Swipe).Add(Solid("Plate", 0, 0, 200, 120));
        // The flap's only child is its plate, which has no input of its own, so the check must
        // climb to the flap to find the touch area.
        var named = scene == SwipeScene.OnTheAreaItIsDrawnIn ? flap.Children[0] : flap;
        // The rope has a LineSwipe in place of an input component. Its row starts 300 units from
        // the middle, far outside the 200-wide rope, and is still accepted.
        if (scene == SwipeScene.CutLine)
            flap = named = new Node("Rope", 0, 0, 200, 120).OnLayer("UI")
                .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Of(nameof(LineSwipe), new { action = "", stepIndex = (int)ActionTest.Step.CutRope }));
        // A button drawn over the flap's right end takes presses there.
        var button = Touchable("Button", 90, 0, 40, 120).Add(Solid("Face", 0, 0, 40, 120, Palette.Red));
        // The button covers x from 70 to 110. A left swipe of 80 starts at x 80, on the button,
        // while a right swipe of 80 starts at -80, clear of it.
        Node[] nodes = scene is SwipeScene.UnderAnotherArea or SwipeScene.UnderAnAreaTheLevelHides ? [flap, button] : [flap];
        // Binding the button to the script makes it something the level may hide, so it no longer
        // counts as being in the way.
        var found = SwipeStarts.Findings(new Stage(nodes, swipe: (named, kind, distance, offset), worked: scene == SwipeScene.UnderAnAreaTheLevelHides ? [button] : null));
        if (fault is null) { Assert.Empty(found); return; }
        // The slash is the separator, so neither the key nor the detail in the rows may contain
        // one.
        var (key, detail) = (fault.Split('/')[0], fault.Split('/')[1]);
        var finding = Assert.Single(found);
        Assert.Equal("hint 999002 (): " + key, finding.Key);
        Assert.Contains(detail, finding.Detail);
    }

    /// <summary>
    /// The draggable copy of item 999001. Its own image serves touch only, so what the bar can draw
    /// comes from the nodes passed in.
    /// </summary>
    private static Node Copy(params Node[] picture) => new Node("Copy", 0, 0, 160, 100).OnLayer("UI")
        .With(C.Image(Palette.Touchable, outline: false, touch: true), C.Input(TouchType.Drag, ActionTest.Step.UseKnife, 999001, isItem: true)).Add(picture);

    [Fact]
    public void A_bar_item_is_drawn_from_its_copys_own_shapes_to_fit_the_bar()
    {
        // The item is given no picture of its own, so its row must point to the icon made from the
        // copy. The blade spans x from -20 to 80 and the handle from -80 to -20, which makes the
        // whole 160 wide; the handle's 30 is the greatest height.
        var scene = new Stage([], items: [(999001, Copy(Solid("Blade", 30, 0, 100, 20, Palette.Metal), Solid("Handle", -50, 0, 60, 30, Palette.Wood)), "")]);
        var row = scene.Items().Single();
        Assert.Equal(BarIcon.PathOf(999001), (string?)row["pic"]);
        var icon = VectorSprite.Parse(scene.BarIcons().Single().Content.ToJsonString(), "icon")!;
        // The knife is 160 wide and 30 high: 110 by about 21 in the bar.
        Assert.Equal(BarIcon.Fits, icon.Size.X, 0.1f);
        // The height shrinks by the same factor as the width: 110 × 30 / 160 is about 20.6.
        Assert.Equal(BarIcon.Fits * 30 / 160, icon.Size.Y, 0.2f);
        Assert.Equal(2, icon.Shapes.Count);
        // The shapes keep the order of the copy's children, so the first is the blade in its metal
        // colour.
        Assert.Equal(Color.TryParseHex(Palette.Metal, out var metal) ? metal : default, icon.Shapes[0].Fill);
        Assert.Empty(BarItems.Findings(scene));
    }

    /// <summary>
    /// The first value picks the copy's drawing and the second is the path of the item's own
    /// picture, left empty where the icon must come from the copy.
    /// </summary>
    public static TheoryData<string, string> WordTiles() => new()
    {
        { "a caption only", "" },
        { "a clear drawing", "" },
        { "its own picture, words only", "Texture/ActionTest/WordsOnly" },
    };

    [Theory]
    [MemberData(nameof(WordTiles))]
    public void A_copy_with_nothing_but_words_is_a_word_tile(string copy, string pic)
    {
        // In the last case the copy holds a solid blade, so the finding can come only from the
        // item's own picture of words.
        var picture = copy switch
        {
            "a caption only" => new Node("Caption", 0, -60, 120, 40).With(Label.Shape(Palette.CaptionPlate, ImageShape.RoundedRectangle, 999901, 28)),
            "a clear drawing" => new Node("Ring", 0, 0, 100, 100).With(C.Image(Palette.Clear, ImageShape.Circle)),
            _ => Solid("Blade", 0, 0, 100, 20),
        };
        // Only WordsOnlyScene writes the picture asset that the path names, so the row with a path
        // needs it in place of Stage.
        LevelBuild scene = pic.Length == 0 ? new Stage([], items: [(999001, Copy(picture), "")]) : new WordsOnlyScene(Copy(picture), pic);
        var finding = Assert.Single(BarItems.Findings(scene));
        Assert.Equal("item 999001 (thing): word tile", finding.Key);
    }

    /// <summary>A bar item whose own picture is a vector sprite of words alone.</summary>
    private sealed class WordsOnlyScene(Node copy, string pic) : LevelBuild<ActionTest, ActionTest.Step>
    {
        public override int Number => ActionTest.LevelNumber;
        protected override IEnumerable<Node> Scene() => [];
        protected override void Bind(LevelComponent<ActionTest> level) { }

        /// <summary>
        /// Writes the copy and, under the path the item's row names as its picture, a sprite
        /// holding a single question mark and no shapes.
        /// </summary>
        protected override IEnumerable<Asset> Extras() =>
        [
            Template(Stage.Path(999001), copy),
            new Asset(pic, new VectorPicture(110, 110).Text("?", 0, 0, 110, 110, Palette.Ink, 60).ToJson()),
        ];

        /// <summary>
        /// Uses Stage.Path as Extras does, so the row and the written copy agree on the path.
        /// </summary>
        public override IEnumerable<JsonObject> Items() => [Item(999001, Stage.Path(999001), "thing", pic: pic)];
    }
}
