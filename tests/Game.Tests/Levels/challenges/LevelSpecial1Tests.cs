/*
 * Plays challenge 1 through swipes, taps and drags from the item bar, and checks both the level's
 * flags and the animations on show. Each test starts its own GameHarness and enters the level with
 * PlayChallenge; the shared Scene only supplies the nodes and drop areas to aim at. The helpers
 * chain into the potion road: bone meal and gem first, then the hook turned to the third pot, the
 * snake charmed there, and all of it put in the cauldron. Waits are built from the level's own
 * delay constants plus a small margin, so they follow when those constants change.
 */
using System.Numerics;
using Game.Levels;
using Game.Screens.Flow;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial1;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 1 (the cauldron, the skeleton archer, the hook's pots), played by hand through the real input and
/// physics. EveryLevelBotTests proves that its hints win; these are the other roads, the refusals and the mends.
/// </summary>
public class LevelSpecial1Tests
{
    private static readonly Special1 Scene = AllLevels.Get<Special1>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Waits past the end of the turn, because a swipe made while the hook is turning is ignored.
    /// It does not check that the hook turned, so tests can also use it for swipes that must be
    /// refused.
    /// </summary>
    private static void TurnHook(GameHarness game, Vector2 direction)
    {
        game.Swipe(Scene.wallSwich, direction, 100);
        game.Wait(FlowerEndDelay + 0.1f);
    }

    /// <summary>
    /// Swipes across the line and asserts nothing, since one test expects the cut to be refused;
    /// callers check the result where it matters.
    /// </summary>
    private static void CutDown(GameHarness game, Node line)
    {
        game.Swipe(line, Right, 60);
        game.Step(5);
    }

    /// <summary>Skeleton apart, its head ground, the gem out of the skull: two of the potion's three ingredients in the cauldron.</summary>
    private static void BoneMealAndGem(GameHarness game, bool legFirst)
    {
        game.Tap(Scene.skeleton);
        game.Until("the head and the leg lie on the heap", () => game.Shown(Scene.skeletonHead), SkeletonEndDelay + 0.2f);
        // The leg is needed only by the road that later shoots it from the bow. Taking it changes
        // the pose asserted below from HeadTaken to BothTaken.
        if (legFirst) game.TakeIntoBar(Scene.skeletonLeg, LegItemId);
        game.TakeIntoBar(Scene.skeletonHead, HeadItemId);
        Assert.Equal(legFirst ? Archer.BothTaken : Archer.HeadTaken, game.Playing(Scene.skeleton));
        game.UseBarItem(HeadItemId, Scene.bowlRect);
        Assert.Equal(Bowl.Grind, game.Playing(Scene.bowl));
        game.Until("the bone meal flies into the bar", () => game.Level!.GetItem(BoneMealItemId) is not null, GetBoneMealDelay + 1f);
        // The level already lists the item when the wait above returns; these steps give its
        // flight into the bar time to finish before it is dragged.
        game.Step(40);
        game.UseBarItem(BoneMealItemId, Scene.potRect);
        game.Tap(Scene.skull);
        game.Until("the gem shows", () => game.Shown(Scene.gem), ShowGemDelay + 0.2f);
        game.TakeIntoBar(Scene.gem, GemItemId);
        game.UseBarItem(GemItemId, Scene.potRect);
    }

    /// <summary>The flute from the dark box played at the snake while the third pot shows; the sleeping snake taken.</summary>
    private static void CharmAndTakeSnake(GameHarness game)
    {
        // The third pot must be showing before this is called, or the flute goes back to the bar;
        // callers turn the hook up twice first.
        game.Tap(Scene.darkBox);
        game.Until("the flute is free to take", () => game.Shown(Scene.flute), DarkBoxMoveEndDelay + 0.2f);
        game.TakeIntoBar(Scene.flute, FluteItemId);
        game.UseBarItem(FluteItemId, Scene.SnakeRect);
        Assert.Equal(Snake.Charmed, game.Playing(Scene.snake));
        // The snake can be taken only once it sleeps; touched while awake it attacks instead.
        game.Wait(SnakeSleepDelay + 0.2f);
        game.TakeIntoBar(Scene.snake, SnakeItemId);
    }

    [Fact]
    public void Potion_axe_bow_and_leg_bone_kill_all_three_and_the_carriers_take_everyone_away()
    {
        using var game = new GameHarness();
        // The callback compares the characters on the challenge overlay with the cast, in the same
        // order.
        var level = game.PlayChallenge(Scene, overlay => Assert.Equal(Scene.cast.Select(p => p.Look),
            overlay.levelRoot.GetComponentsInChildren<People>().Select(p => p.peopleType)));
        BoneMealAndGem(game, legFirst: true);
        TurnHook(game, Up);
        // Cut on the way to the third pot, because the bow is later accepted only while the second
        // pot shows and has been cut down.
        CutDown(game, Scene.lineLeftPot2);
        TurnHook(game, Up);
        Assert.Equal(FlowerType.Flower3, level.m_FlowerType);
        CharmAndTakeSnake(game);
        game.UseBarItem(SnakeItemId, Scene.potRect);
        game.Until("the potion flies into the bar", () => game.Level!.GetItem(PotionItemId) is not null, 2);
        game.Step(40);

        game.UseBarItem(PotionItemId, Scene.ironAxeRect);
        Assert.Equal(Iron.Dissolve, game.Playing(Scene.ironAxe));
        game.Until("the axe drops", () => game.Playing(Scene.Axe) == HangingAxe.Drop, IronDispearDelay + 0.2f);
        // The same potion has to dissolve the iron on the bow next, so it must still be in the bar
        // after the axe.
        Assert.True(game.BarItem(PotionItemId).ActiveSelf, "the potion serves twice");
        game.Until("character 0 dies", () => game.KillCounter == "1/3", People0DieDelay + 0.3f);
        game.UseBarItem(PotionItemId, Scene.ironRect);
        game.Wait(BowCanHelpDelay + 0.5f);
        game.TakeIntoBar(Scene.bow, BowItemId);
        // Three turns from the third pot: the first, the second (cut down), where the bow is allowed.
        TurnHook(game, Up);
        TurnHook(game, Up);
        Assert.Equal(FlowerType.Flower2, level.m_FlowerType);
        // The bow goes first: the leg bone is refused until a bow is fitted, and then the same
        // drop area takes it as the shot.
        game.UseBarItem(BowItemId, Scene.bowRect);
        Assert.True(game.Shown(Scene.bowShoot));
        Assert.Equal(Archer.BowFitted, game.Playing(Scene.skeleton));
        game.UseBarItem(LegItemId, Scene.bowRect);
        Assert.Equal(BowShoot.Shoot, game.Playing(Scene.bowShoot));
        game.Until("the cauldron breaks", () => game.Playing(Scene.pot) == Cauldron.Break, PotBrokenDelay + 0.2f);
        Assert.True(game.Shown(Scene.potWater));
        game.Until("the brew kills the other two", () => GameHarness.State == GameState.Win, People1DieDelay + 0.3f);
        Assert.Equal("3/3", game.KillCounter);

        // A copy keeps hold of the three characters whatever happens to the level's list. The
        // references in it are never cleared, so they equal null only once the objects themselves
        // are destroyed.
        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
        game.Until("the win screen opens", () => Singleton.Instance.m_UIMgr.GetView(ViewName.Win) is not null, 5);
    }

    /// <summary>The three ingredients in the cauldron, the potion in the bar; the second pot cut down, the hook left at the third.</summary>
    private static void BrewPotion(GameHarness game)
    {
        // The leg stays on the heap, as neither hint test goes on to shoot the bow.
        BoneMealAndGem(game, legFirst: false);
        TurnHook(game, Up);
        CutDown(game, Scene.lineLeftPot2);
        TurnHook(game, Up);
        CharmAndTakeSnake(game);
        game.UseBarItem(SnakeItemId, Scene.potRect);
        game.Until("the potion flies into the bar", () => game.Level!.GetItem(PotionItemId) is not null, 2);
        game.Step(40);
    }

    /// <summary>
    /// Looked up on each use rather than stored, so it follows the game that the current test
    /// started.
    /// </summary>
    private static HelpMgr Hints => Singleton.Instance.m_GameMgr.m_HelpMgr!;

    [Fact]
    public void The_potion_on_the_bow_first_leaves_the_hint_for_the_axe()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        BrewPotion(game);
        game.UseBarItem(PotionItemId, Scene.ironRect);
        Assert.True(level.isIronBowDis);
        // The bow has to be free before the hint is asked for, so that the axe is the use of the
        // potion still open.
        game.Wait(BowCanHelpDelay + 0.2f);
        Assert.True(Hints.Help());
        Assert.Equal(PotionOnAxeHelpId, Hints.tdHelp!.Id);
    }

    [Fact]
    public void While_the_hint_for_the_potion_on_the_bow_shows_the_potion_does_not_free_the_axe()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        BrewPotion(game);
        // The hint is set by hand through its three fields, because Help() picks a hint itself and
        // this test needs the one for the bow.
        Hints.tdHelp = TableMgr.Instance.GetHelp(PotionOnBowHelpId);
        Hints.helpStep = Hints.tdHelp!.Step;
        Hints.isHelping = true;
        game.UseBarItem(PotionItemId, Scene.ironAxeRect);
        game.Step(3);
        Assert.False(level.isIronAxeDis);
        Assert.Equal(Iron.Idle, game.Playing(Scene.ironAxe));
        // A refused potion must return to the bar, or the level could no longer be won by it.
        Assert.True(game.BarItem(PotionItemId).ActiveSelf);
    }

    [Fact]
    public void The_level_lists_tile_opens_the_challenge_after_its_ad_and_its_overlay_shows_its_three_characters()
    {
        // The store has progress up to level 16, so the game boots to the main screen's level list
        // rather than to the tutorial.
        using var store = PlayedStore.Played(SettingsStore.OpenInMemory(), maxLevel: 16);
        using var game = new GameHarness(store);
        game.Boot();
        var ui = Singleton.Instance.m_UIMgr;
        Game.Tests.Screens.TestLevelAtEveryPosition.CloseSignIn(game);
        game.Tap(((MainView)ui.GetView(ViewName.Main)!).btn_SelectAction!.GameObject);
        game.Step(40);
        var list = (SelectActionView)ui.GetView(ViewName.SelectAction)!;
        var tile = list.dicChallenge[15].Single(t => t.tdActionSpecial!.ID == Scene.Number);
        // Scrolled down to it, as the player does.
        list.BackToPos(tile);
        game.Step(10);
        Assert.True(tile.btn_Free!.GameObject.ActiveInHierarchy);
        game.Tap(tile.GameObject);
        // Tapping the tile while it is still locked must leave the list open; only its ad button
        // unlocks it.
        Assert.NotNull(ui.GetView(ViewName.SelectAction));
        // The ad stand-in is ready a moment after the list opens.
        game.Step(120);
        game.Tap(tile.btn_Free.GameObject);
        Assert.True(game.StepUntil(() => tile.isUnLock, 1000), "the ad did not open the challenge");
        // The ad only unlocks the tile; a second tap on it is what starts the level.
        game.Tap(tile.GameObject);
        Assert.IsType<ActionSpecial1>(game.Level);
        game.Until("the challenge overlay shows", () => game.ChallengeOverlay is not null, 1);
        game.Step(50);
        Assert.Equal(Scene.cast.Select(p => p.Look), game.ChallengeOverlay!.levelRoot.GetComponentsInChildren<People>().Select(p => p.peopleType));
    }

    [Theory]
    [InlineData(new[] { 0 }, FlowerType.Flower2)]
    [InlineData(new[] { 0, 0 }, FlowerType.Flower3)]
    [InlineData(new[] { 0, 0, 0 }, FlowerType.Flower1)]
    [InlineData(new[] { 1 }, FlowerType.Flower1)]
    [InlineData(new[] { 2, 3 }, FlowerType.Flower1)]
    public void Only_an_upward_swipe_turns_the_hook_to_the_next_pot(int[] swipes, FlowerType shown)
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // The numbers index this array: 0 up, 1 down, 2 left, 3 right. From the first pot, two
        // upward swipes reach Flower3 and a third wraps round to Flower1, while the other
        // directions leave Flower1 showing.
        foreach (var s in swipes) TurnHook(game, new[] { Up, Down, Left, Right }[s]);
        Assert.Equal(shown, level.m_FlowerType);
        Node[] pots = [Scene.flowerPot1, Scene.flowerPot2, Scene.flowerPot3];
        // The enum value serves as the array index, so Flower1 to Flower3 must stay 0 to 2. For
        // Flower2 only index 1, the second pot, may show.
        for (int i = 0; i < pots.Length; i++) Assert.Equal(i == (int)shown, game.Shown(pots[i]));
    }

    [Fact]
    public void A_swipe_while_the_hook_turns_is_ignored()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // Swiped directly, since TurnHook would wait the turn out. Ten steps later the hook is
        // still moving, so the second swipe is lost and the result is Flower2, not Flower3.
        game.Swipe(Scene.wallSwich, Up, 100);
        game.Step(10);
        game.Swipe(Scene.wallSwich, Up, 100);
        game.Wait(FlowerEndDelay + 0.2f);
        Assert.Equal(FlowerType.Flower2, level.m_FlowerType);
    }

    [Fact]
    public void The_flute_charms_the_snake_only_at_the_third_pot_and_the_awake_snake_bites()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        game.Tap(Scene.snake);
        game.Step(3);
        Assert.Equal(Snake.Attack, game.Playing(Scene.snake));
        Assert.Null(game.Level!.GetItem(SnakeItemId));
        game.Tap(Scene.darkBox);
        game.Until("the flute is free to take", () => game.Shown(Scene.flute), DarkBoxMoveEndDelay + 0.2f);
        game.TakeIntoBar(Scene.flute, FluteItemId);
        // The first round tries the flute at the first pot and the second round at the second pot;
        // it must come back both times, ready for the third.
        foreach (var turns in new[] { 0, 1 })
        {
            if (turns > 0) TurnHook(game, Up);
            game.UseBarItem(FluteItemId, Scene.SnakeRect);
            game.Step(3);
            Assert.True(game.BarItem(FluteItemId).ActiveSelf, $"the flute went back with pot {turns + 1} showing");
        }
        TurnHook(game, Up);
        game.UseBarItem(FluteItemId, Scene.SnakeRect);
        Assert.Equal(Snake.Charmed, game.Playing(Scene.snake));
        // Played at the snake, the flute is no longer a thing to drag: a second charm would put it to sleep twice.
        var placed = Singleton.Instance.m_UIMgr.m_Item!.GetComponentsInChildren<InputItem>().Single(i => i.itemId == FluteItemId);
        Assert.False(placed.GetComponent<Graphic>()!.raycastTarget);
    }

    [Fact]
    public void The_third_pot_cannot_be_cut_before_the_snake_is_taken_and_the_bow_needs_the_shown_pot_cut()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        TurnHook(game, Up);
        CutDown(game, Scene.lineLeftPot2);
        Assert.True(level.isCutLine2);
        TurnHook(game, Up);
        // Tried with the snake still there: both the flag and the line must stay as they were, so
        // that the same swipe works after the snake is taken.
        CutDown(game, Scene.lineLeftPot3);
        Assert.False(level.isCutLine3);
        Assert.True(game.Shown(Scene.lineLeftPot3), "the line stays for a later cut");
        CharmAndTakeSnake(game);
        CutDown(game, Scene.lineLeftPot3);
        Assert.True(level.isCutLine3);
        Assert.False(game.Shown(Scene.lineLeftPot3));
    }

    [Fact]
    public void The_bow_and_the_leg_bone_go_back_until_the_skeleton_can_take_them()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        // Frees the bow by setting the flag and calling the level's own method, which spares this
        // test the whole potion road.
        level.isIronBowDis = true;
        level.IronBowDispear();
        game.Wait(1);
        game.TakeIntoBar(Scene.bow, BowItemId);
        game.Tap(Scene.skeleton);
        game.Until("the leg lies on the heap", () => game.Shown(Scene.skeletonLeg), SkeletonEndDelay + 0.2f);
        game.TakeIntoBar(Scene.skeletonLeg, LegItemId);
        game.UseBarItem(LegItemId, Scene.bowRect);
        game.Step(3);
        Assert.True(game.BarItem(LegItemId).ActiveSelf, "the leg before the bow");
        // The first pot is never cut down; the second is cut but the third shows; then back round to the second.
        game.UseBarItem(BowItemId, Scene.bowRect);
        game.Step(3);
        Assert.True(game.BarItem(BowItemId).ActiveSelf, "the bow with the first pot showing");
        TurnHook(game, Up);
        CutDown(game, Scene.lineLeftPot2);
        TurnHook(game, Up);
        game.UseBarItem(BowItemId, Scene.bowRect);
        game.Step(3);
        Assert.True(game.BarItem(BowItemId).ActiveSelf, "the bow with the whole third pot showing");
        // From the third pot one turn leads to the first and another to the second, whose pot was
        // cut down earlier; that pairing is what lets the bow in.
        TurnHook(game, Up);
        TurnHook(game, Up);
        game.UseBarItem(BowItemId, Scene.bowRect);
        Assert.True(level.isBowFit);
        // With the bow fitted the hook no longer turns.
        TurnHook(game, Up);
        // Had the last swipe still turned the hook, the third pot would show here.
        Assert.Equal(FlowerType.Flower2, level.m_FlowerType);
    }

    [Fact]
    public void The_left_wall_crumbles_away_and_the_right_one_stays_in_bricks()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        game.Tap(Scene.wallPartLeft);
        game.Tap(Scene.wallPartRight);
        // Both walls stop taking touches at once, before the left one has faded, so neither can be
        // broken twice.
        Assert.False(game.Touchable(Scene.wallPartLeft));
        Assert.False(game.Touchable(Scene.wallPartRight));
        game.Wait(WallFadeDelay + 1.3f);
        Assert.Empty(game.Object(Scene.wallPartLeft).GetComponentsInChildren<Rigidbody2D>());
        var right = game.Object(Scene.wallPartRight).GetComponentsInChildren<Rigidbody2D>();
        Assert.Equal(8, right.Length);
        // A body that is not kinematic is moved by the physics, so the eight bricks really lie
        // loose instead of hanging in place.
        Assert.All(right, b => Assert.False(b.IsKinematic));
    }

    [Fact]
    public void Under_a_hint_another_touch_closes_the_open_book_and_does_nothing_else()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        game.Tap(Scene.menu);
        Assert.True(level.isMenuShow);
        Assert.True(game.Shown(Scene.menuFllow));
        // The hint starts while the book is open, which sets up the case: the next touch is spent
        // on closing the book, and the dark box stays idle.
        Assert.True(Singleton.Instance.m_GameMgr.m_HelpMgr!.Help());
        game.Tap(Scene.darkBox);
        game.Step(3);
        Assert.False(level.isMenuShow);
        Assert.Equal(Menu.Close, game.Playing(Scene.menu));
        Assert.Equal(DarkBox.Idle, game.Playing(Scene.darkBox));
        Assert.True(game.Shown(Scene.menuFllow), "the recipe stays on the wall");
    }
}
