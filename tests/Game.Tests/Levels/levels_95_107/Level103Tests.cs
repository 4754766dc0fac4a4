/*
 * Plays the dragon level from its single gestures up to its endings, each test in a harness of its
 * own. The helpers build on one another: collecting two bones and the old stone, setting them in
 * the dragon's mouth, grinding them to powder, and using the powder to bring out the scars. A scar
 * acts once the scars have opened, and the one tapped decides who dies: leg all three, head two,
 * tail one, rib nobody. Further tests cover the grinder's timing, scrubbing the dirt, the coconut
 * tree, the cup and book, and clean-up between plays.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 103, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the failure roads, the other roads, the mends.
/// </summary>
public class Level103Tests
{
    private static readonly Level103 Scene = AllLevels.Get<Level103>();

    private static readonly Vector2 Down = new(0, -1);
    /// <summary>
    /// The order in which the pieces go into the mouth. The grinder test reads their stages at
    /// child indexes 0, 1 and 2 in this same order.
    /// </summary>
    private static readonly int[] PieceIds = [Action103.Bone1ItemId, Action103.Bone2ItemId, Action103.OldStoneItemId];

    /// <summary>A press held still at a point of the dirt, in its own units from its centre.</summary>
    private static void PressDirt(GameHarness game, float x, float y, float seconds = 0.3f)
    {
        game.WaitUntilPressesReachTheGame();
        var at = HintBot.ScreenPoint(game.Object(Scene.dirt), new Vector3(x, y, 0));
        game.PointerDown(at);
        // The pointer is sent to the same spot once per frame, so the hold lasts seconds divided
        // by the frame length, rounded down. Down and up belong to each call, which makes every
        // call a stroke of its own.
        for (int i = 0; i < (int)(seconds / GameHarness.Frame); i++) game.PointerMove(at);
        game.PointerUp(at);
    }

    /// <summary>Bone 1, bone 2 and the old stone into the bar, as a player finds them.</summary>
    private static void CollectPieces(GameHarness game)
    {
        // Bone 1 lies behind the second skull and shows after a downward swipe. Bone 2 has to be
        // freed from the dirt first, and the old stone comes from the tree after enough shakes.
        game.Swipe(Scene.skulls[1], Down);
        game.Until("bone 1 shows", () => game.Shown(Scene.bone1), 2);
        game.TakeIntoBar(Scene.bone1, Action103.Bone1ItemId);
        game.LongPress(Scene.dirt, 0.5f);
        game.Until("bone 2 falls free", () => game.Touchable(Scene.bone2), 2);
        game.Wait(1f);
        game.TakeIntoBar(Scene.bone2, Action103.Bone2ItemId);
        ShakeTree(game, Action103.OldStoneClick);
        game.TakeIntoBar(Scene.oldStone, Action103.OldStoneItemId);
    }

    /// <summary>
    /// The pause after each tap lets a shake count by itself; CollectPieces asks for as many as the
    /// old stone needs.
    /// </summary>
    private static void ShakeTree(GameHarness game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Tap(Scene.tree);
            game.Wait(0.3f);
        }
    }

    /// <summary>
    /// Pieces are dropped in the order given, with a pause after each so that one is taken in
    /// before the next arrives. Each must already be in the bar.
    /// </summary>
    private static void SetIn(GameHarness game, params int[] ids)
    {
        foreach (var id in ids)
        {
            game.UseBarItem(id, Scene.dragonHead);
            game.Wait(0.3f);
        }
    }

    /// <summary>One run of the grinder: a click on the head and the 0.4 s it waits for another.</summary>
    private static void Grind(GameHarness game)
    {
        game.Tap(Scene.dragonHead);
        // The wait is longer than the grinder's 0.4 s, so a click after this call starts a new run
        // instead of joining this one.
        game.Wait(0.6f);
    }

    /// <summary>The pieces set into the mouth and ground, the powder on the sore: the scars show, and open a moment later.</summary>
    private static void WoundTheDragon(GameHarness game, Action103 level)
    {
        CollectPieces(game);
        SetIn(game, PieceIds);
        // With the three pieces set before the first run, PiecesForPowder runs are enough. The
        // powder then arrives in the bar by itself, so it is used below without being picked up.
        for (int i = 0; i < Action103.PiecesForPowder; i++) Grind(game);
        game.UseBarItem(Action103.PowderItemId, Scene.powderRect);
        game.Until("the scars show", () => game.Shown(Scene.legScar), 3);
        // Showing and being open are two separate states. Callers may tap a scar as soon as this
        // helper returns, because it waits for the second one.
        Assert.False(level.ScarsOpen);
        game.Until("the scars open", () => level.ScarsOpen, 4);
    }

    /// <summary>Which children of a piece set in the mouth show: its stage.</summary>
    private static string ShownStage(GameHarness game, Action103 level, int index)
    {
        var piece = level.itemPieceParent!.GetChild(index);
        // The active children's names are joined, so two stages showing at once would read like
        // "Piece0,Piece1" and fail a comparison with a single name.
        return string.Join(",", piece.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
    }

    /// <summary>
    /// The rib scar plays its own animation and leaves the count at 0/3 without using up the
    /// choice, so the leg scar must still bring 3/3 after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leg_scar_kills_everyone_also_after_the_rib_scar_puzzled_them(bool ribFirst)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        WoundTheDragon(game, level);
        if (ribFirst)
        {
            game.Tap(Scene.ribScar);
            game.Wait(0.5f);
            Assert.Equal(Action103.Dragon.OpenRib, game.Playing(Scene.dragon));
            Assert.Equal("0/3", game.KillCounter);
        }
        game.Tap(Scene.legScar);
        game.Until("everyone dies", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(Action103.Dragon.OpenLeg, game.Playing(Scene.dragonRender));
    }

    /// <summary>
    /// Each row holds the scar's name, the final counter and the cast indexes of those who run off.
    /// The numbers belong together: 2/3 leaves one runner, index 2, and 1/3 leaves two, 0 and 1.
    /// </summary>
    public static TheoryData<string, string, int[]> LosingScars => new()
    {
        { nameof(Level103.headScar), "2/3", [2] },
        { nameof(Level103.tailScar), "1/3", [0, 1] },
    };

    [Theory]
    [MemberData(nameof(LosingScars))]
    public void The_head_and_tail_scars_kill_some_and_the_others_run_off(string scar, string killed, int[] runners)
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        WoundTheDragon(game, level);
        var node = scar == nameof(Level103.headScar) ? Scene.headScar : Scene.tailScar;
        game.Tap(node);
        game.Wait(0.5f);
        // The deciding scar is spent: the leg scar no longer acts.
        game.Tap(Scene.legScar);
        // The tap on the leg scar just before would bring 3/3 if it still counted, so the lower
        // count also proves that the first scar settled the outcome.
        game.FailsWith(killed, runners.Select(i => Scene.cast[i].Look), 12);
    }

    /// <summary>
    /// Each finished run moves the pieces in the mouth on by one stage. Two runs take the first two
    /// from Piece0 to Piece2, while the stone set in afterwards starts at Piece0.
    /// </summary>
    [Fact]
    public void Clicks_closer_than_the_grinders_wait_make_one_run_and_a_piece_set_in_late_needs_its_own_runs()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        CollectPieces(game);
        SetIn(game, Action103.Bone1ItemId, Action103.Bone2ItemId);
        Assert.Equal(2, level.PiecesSet);
        game.Tap(Scene.dragonHead);
        // At 0.3 s the second click falls inside the 0.4 s wait, so both make one run. Piece1 is
        // expected below, where two separate runs would have given Piece2.
        game.Wait(0.3f);
        Grind(game);
        Assert.Equal("Piece1", ShownStage(game, level, 0));
        Grind(game);
        Assert.Equal("Piece2", ShownStage(game, level, 1));
        SetIn(game, Action103.OldStoneItemId);
        Assert.Equal("Piece0", ShownStage(game, level, 2));
        Grind(game);
        Grind(game);
        Assert.Equal("Piece2", ShownStage(game, level, 2));
        // Four runs have been made in all, but the late stone has had just two of them. Its third
        // is the one that yields the powder.
        Assert.False(game.Shown(Scene.powder));
        Grind(game);
        game.BarItem(Action103.PowderItemId);
    }

    [Fact]
    public void A_piece_dragged_over_the_mouth_and_away_opens_and_closes_it()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        CollectPieces(game);
        var from = game.ScreenPointOf(game.BarItem(Action103.Bone1ItemId));
        var head = game.ScreenPointOf(game.Object(Scene.dragonHead));
        game.WaitUntilPressesReachTheGame();
        void MoveTo(Vector2 to)
        {
            // The start is copied before the loop, and from is updated after it, so the next call
            // sets out from where this one ended. Twenty small steps, 5% of the way each, let the
            // drag pass over what lies between.
            var at = from;
            for (int i = 1; i <= 20; i++) game.PointerMove(Vector2.Lerp(at, to, i / 20f));
            from = to;
        }
        game.PointerDown(from);
        // A point 60 above the piece's place in the bar, clear of the mouth. Releasing there uses
        // the piece on nothing, so it must be back in the bar.
        var away = from + new Vector2(0, 60);
        MoveTo(head);
        Assert.Equal(Action103.Dragon.Gape, game.Playing(Scene.dragon));
        MoveTo(away);
        Assert.Equal(Action103.Dragon.Idle, game.Playing(Scene.dragon));
        game.PointerUp(away);
        game.BarItem(Action103.Bone1ItemId);
    }

    [Fact]
    public void The_tree_drops_coconuts_on_every_shake_but_the_third_which_shows_the_old_stone()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        // Just the active children are counted, so a coconut that has been switched off no longer
        // adds to the number.
        int Coconuts() => level.cocoParent!.Transform.Children.Count(c => c.GameObject.ActiveSelf);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            ShakeTree(game, 1);
            counts.Add(Coconuts());
            Assert.Equal(i >= 2, game.Shown(Scene.oldStone));
        }
        // Shakes one and two drop a coconut each, the third shows the stone and leaves the count
        // at 2, and the fourth drops again to make 3.
        Assert.Equal([1, 2, 2, 3], counts);
        game.Wait(Action103.CoconutLife);
        Assert.Equal(0, Coconuts());
    }

    /// <summary>
    /// The points are a flat list of x and y pairs in the dirt's own units, so [-105, 0, 105, 0]
    /// means two presses, one on each side of the centre.
    /// </summary>
    public static TheoryData<string, float[], bool> Presses => new()
    {
        // A press over the bone frees it (the dirt leaves its watched block unset: every pixel drawn is watched);
        // presses away from it leave it buried.
        { "over the bone", [0, 0], true },
        { "at a corner", [-90, -60], false },
        // Each press starts its own stroke: a line drawn on from the last press's end would cross the bone.
        { "either side of the bone", [-105, 0, 105, 0], false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Bone_2_falls_once_the_dirt_over_it_is_scrubbed_off(string where, float[] points, bool frees)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        for (int i = 0; i < points.Length; i += 2) PressDirt(game, points[i], points[i + 1]);
        game.Wait(0.5f);
        // The comparison is written out inside Assert.True so that a failure can carry the row's
        // description.
        Assert.True(frees == game.Touchable(Scene.bone2), where);
        // Being free must also show in the position: a freed bone ends more than one unit below
        // the dirt's centre, and a buried one does not.
        Assert.Equal(frees, game.Object(Scene.bone2).Transform.Position.Y < game.Object(Scene.dirt).Transform.Position.Y - 1f);
    }

    [Fact]
    public void Each_quarter_of_the_dirt_scrubbed_clean_puffs_dust_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        var dirt = game.Object(Scene.dirt).Transform;
        // Dust is counted as children of the dirt's areas, so the sum over the areas gives the
        // puffs so far, whichever area they came from.
        int Puffs() => dirt.Children.Sum(area => area.ChildCount);
        void ScrubLowerLeft()
        {
            // Four short presses spread over one quarter clean enough of it for the dust. The
            // second round goes over the same points, where the area has already puffed, and must
            // add nothing.
            foreach (var (x, y) in new[] { (-95f, -75f), (-25f, -75f), (-95f, -15f), (-25f, -15f) }) PressDirt(game, x, y, 0.1f);
            game.Wait(0.5f);
        }
        ScrubLowerLeft();
        Assert.Equal(1, Puffs());
        Assert.Equal(1, dirt.GetChild(0).ChildCount);
        ScrubLowerLeft();
        Assert.Equal(1, Puffs());
    }

    [Fact]
    public void The_cup_fills_at_the_spring_and_turns_the_open_books_page_the_spring_runs_on()
    {
        using var game = new GameHarness();
        var level = game.PlayLevel(Scene);
        game.TakeIntoBar(Scene.cup, Action103.CupItemId);
        game.UseBarItem(Action103.CupItemId, Scene.cupRect);
        // Filling takes two delays in turn, and the full cup comes back as a different bar item,
        // with its own id.
        game.Wait(Action103.StartGetWaterDelay + Action103.UseCupEndDelay);
        Assert.True(game.BarItem(Action103.WaterCupItemId) != null);
        // On the closed book the cup goes back to the bar.
        game.UseBarItem(Action103.WaterCupItemId, Scene.closedBook);
        game.BarItem(Action103.WaterCupItemId);
        game.Tap(Scene.closedBook);
        game.Wait(0.5f);
        game.UseBarItem(Action103.WaterCupItemId, Scene.bookGo);
        game.Wait(Action103.UseWaterCupEndDelay + 0.1f);
        Assert.True(level.BookShowsSecondPage);
        Assert.Equal(Action103.Book.OneToTwo, game.Playing(Scene.book));
        // The spring is checked after the water has been used, so a fill that stopped the flow for
        // good would fail here.
        Assert.True(game.StepUntil(() => level.spring!.Transform.Children.Any(c => c.GameObject.ActiveSelf), 30), "the spring still runs");
    }

    /// <summary>
    /// The hint that is running asks for some other step, and the tap on the camera is not it. The
    /// tap closes the book, and the camera itself stays idle.
    /// </summary>
    [Fact]
    public void A_step_dropped_under_a_hint_for_another_closes_the_open_book()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Tap(Scene.closedBook);
        game.Wait(0.5f);
        Assert.True(Singleton.Instance.m_GameMgr.m_HelpMgr!.Help());
        game.Tap(Scene.camera);
        game.Wait(0.5f);
        Assert.False(game.Shown(Scene.bookGo));
        Assert.Equal(Action103.Camera.Idle, game.Playing(Scene.camera));
    }

    [Fact]
    public void Playing_again_leaves_no_liquid_texture_of_the_last_play()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 20);
        // The level in play holds liquid textures of its own, so the count after the first play is
        // the baseline, not zero. A texture left over from that play would make the second count
        // higher.
        int live = LevelScript.LiveLiquidTextures;
        game.PlaySettled(Scene, 20);
        Assert.Equal(live, LevelScript.LiveLiquidTextures);
    }
}
