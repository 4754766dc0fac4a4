/*
 * Plays the level through taps, swipes, drags and bar items, and checks the fields of the running
 * Action78 along with the nodes on show. The win needs three things before the burning plank is
 * dragged to the bag: BurningPlank supplies the plank, SoakTheBag wets the bag with the wine and a
 * coconut, and LurePersonZero brings person 0 beside it. SoakTheBag calls WineOnTheTable, which in
 * turn opens the safe with the code, so these helpers should run once per game. The other tests
 * drop one condition or try the keypad, the coconut, the plank and the hints by themselves.
 */
using System.Numerics;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action78;

namespace Game.Tests.Levels.Levels7294;

/// <summary>Level 78: the plank on the campfire, the safe's nine lights, the wine, the coconut and the music box, played by hand.</summary>
public class Level78Tests
{
    private static readonly Level78 Scene = AllLevels.Get<Level78>();
    private static readonly Vector2 Right = new(1, 0);

    private static void OpenKeypad(GameHarness game, Game.Levels.Action78 level)
    {
        game.Tap(Scene.safe);
        game.Until("the keypad is open", () => level._safeBoxOpened, 2);
    }

    /// <summary>
    /// Keys are numbered from 1 as on the keypad, while the lights are indexed from 0. The three
    /// steps after a tap keep two presses from falling together.
    /// </summary>
    private static void PressKeys(GameHarness game, params int[] keys)
    {
        foreach (var k in keys)
        {
            game.Tap(Scene.lights[k - 1]);
            game.Step(3);
        }
    }

    /// <summary>
    /// A key's state is read from the alpha of its light: 1 when lit, 0 when dark.
    /// </summary>
    private static float Light(Game.Levels.Action78 level, int key) => level.inputImgList[key - 1].color.a;

    /// <summary>The plank knocked down, taken and laid on the fire, until it burns.</summary>
    private static GameObject BurningPlank(GameHarness game, Game.Levels.Action78 level)
    {
        game.Tap(Scene.barrier);
        var body = game.Object(Scene.board).GetComponent<Rigidbody2D>()!;
        // Low speed alone would also hold before the plank starts to fall, so the height is
        // checked too. Only a plank lying still on the sand is then taken into the bar.
        game.Until("the plank lies on the sand", () => body.Velocity.Length() < 0.05f && body.Transform.Position.Y < -3f, 5);
        game.TakeIntoBar(Scene.board, BoardItemId);
        game.UseBarItem(BoardItemId, Scene.fire);
        game.Until("the plank burns", () => level._getFireBoard, 3);
        // From here on the plank is the object the level keeps in _board, not the Scene.board node
        // that was taken into the bar, so callers drag the returned object.
        return level._board!;
    }

    private static void WineOnTheTable(GameHarness game, Game.Levels.Action78 level)
    {
        OpenKeypad(game, level);
        PressKeys(game, [.. Code]);
        // The wine takes no touch when the code is accepted, only a little later, so the wait is
        // on its raycastTarget.
        game.Until("the wine can be taken", () => level.wineTouch!.raycastTarget, 2);
        game.TakeIntoBar(Scene.wineInSafe, WineItemId);
        game.UseBarItem(WineItemId, Scene.wineRect);
        Assert.True(level._wineInstalled);
    }

    /// <summary>
    /// The umbrella has to be pushed aside before the tree is tapped, since a coconut breaks on it
    /// otherwise. The wine must already stand on the table, because a coconut falling past the
    /// umbrella without it leaves the bag dry.
    /// </summary>
    private static void SoakTheBag(GameHarness game, Game.Levels.Action78 level)
    {
        WineOnTheTable(game, level);
        game.Swipe(Scene.umbrella, Right);
        game.Tap(Scene.tree);
        game.Until("the bag is soaked", () => level._wetBag, 5);
    }

    private static void LurePersonZero(GameHarness game, Game.Levels.Action78 level)
    {
        game.Tap(Scene.musicBox);
        game.Until("person 0 waits by the music box", () => level._peopleWait4Death, 15);
    }

    /// <summary>
    /// The winning order: plank, soaked bag, lured person, and the drag last. Dragging the plank
    /// earlier ends in a failure, as the next test shows.
    /// </summary>
    [Fact]
    public void The_burning_plank_on_the_soaked_bag_with_person_0_beside_it_kills_both()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var plank = BurningPlank(game, level);
        SoakTheBag(game, level);
        LurePersonZero(game, level);
        game.Drag(plank, Scene.bagRect);
        Assert.True(game.Shown(Scene.bigFire));
        game.Until("both die", () => GameHarness.State == GameState.Win, 5);
        Assert.Equal("2/2", game.KillCounter);
        Assert.True(game.Shown(Scene.fireMove));
    }

    /// <summary>
    /// Person 0 is not lured in either case. With a dry bag the small fire kills nobody, so both
    /// run and the counter reads 0/2. With a soaked bag the big fire kills person 1, person 0
    /// escapes, and it reads 1/2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1 }, "0/2")]
    [InlineData(true, new[] { 0 }, "1/2")]
    public void The_plank_before_the_bag_is_ready_or_person_0_is_there_fails_with_the_runners(bool soaked, int[] survivors, string counter)
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        var plank = BurningPlank(game, level);
        if (soaked) SoakTheBag(game, level);
        game.Drag(plank, Scene.bagRect);
        Assert.Equal(!soaked, game.Shown(Scene.smallFire));
        Assert.Equal(soaked, game.Shown(Scene.bigFire));
        game.Until("person 0 reaches his exit", () => GameHarness.State == GameState.Faild, 10);
        Assert.Equal(counter, game.KillCounter);
        var runners = game.UntilFailedScreen(10);
        // The order in which the runners are listed does not matter here, so both sides are sorted
        // by type before they are compared.
        var expected = survivors.Select(i => level.peoples[i].peopleType).OrderBy(t => t);
        Assert.Equal(expected, runners.OrderBy(t => t));
    }

    [Fact]
    public void The_code_opens_in_any_order_a_key_counts_once_and_a_wrong_code_flashes_the_nine_lights_before_keys_count_again()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenKeypad(game, level);
        // The wrong keys are worked out from Code, so the test still holds if the code changes, as
        // long as three digits from 1 to 9 stay outside it.
        var wrong = Enumerable.Range(1, 9).Where(k => !Code.Contains(k)).Take(3).ToArray();
        // The same key twice leaves one entry in _inputList and its light lit. Two more different
        // keys then complete a wrong code.
        PressKeys(game, wrong[0], wrong[0]);
        Assert.Equal(1f, Light(level, wrong[0]));
        Assert.Single(level._inputList);
        PressKeys(game, wrong[1], wrong[2]);
        Assert.True(level._showError);
        // While the lights flash one after the other, no key is taken.
        PressKeys(game, Code[0]);
        Assert.Empty(level._inputList);
        // An index of 2 means the flash has passed the first light, so light 1 must be dark again
        // even though the display is still running.
        game.Until("the first lights have flashed", () => level._errorShowIndex >= 2, 3);
        Assert.Equal(0f, Light(level, 1));
        game.Until("the display is over", () => !level._showError, 5);
        Assert.All(Enumerable.Range(1, 9), k => Assert.Equal(0f, Light(level, k)));
        // Entering the code backwards shows that the level compares the set of keys and not their
        // order.
        PressKeys(game, [.. Code.Reverse()]);
        Assert.True(level._pwdRight);
        Assert.Equal(Safe.Open, game.Playing(Scene.safe));
        game.Until("the keypad has folded away", () => !game.Shown(Scene.keypad), 2);
        game.Until("the wine can be taken", () => level.wineTouch!.raycastTarget, 2);
        // The safe takes no more touches once open.
        game.Tap(Scene.safe);
        game.Step(40);
        Assert.False(game.Shown(Scene.keypad));
    }

    /// <summary>
    /// Closing has to end the flash at once. If _showError or the old keys outlived the closing,
    /// the next opening would refuse keys or count them on top of the wrong ones.
    /// </summary>
    [Fact]
    public void Closing_the_keypad_during_the_flash_stops_it_and_the_next_opening_starts_empty()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenKeypad(game, level);
        PressKeys(game, [.. Enumerable.Range(1, 9).Where(k => !Code.Contains(k)).Take(3)]);
        game.Until("the flash has begun", () => level._errorShowIndex >= 1, 3);
        game.Tap(Scene.closeKeypad);
        Assert.False(level._showError);
        game.Until("the keypad is gone", () => !game.Shown(Scene.keypad), 2);
        OpenKeypad(game, level);
        Assert.Empty(level._inputList);
        PressKeys(game, Code[0]);
        Assert.Single(level._inputList);
    }

    [Fact]
    public void A_coconut_breaks_on_the_umbrella_falls_past_it_aside_and_knocks_over_only_a_standing_wine()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        // Counts the children afresh at each call. A return to the starting count is the sign that
        // the fallen coconut or its pieces have been removed.
        int Coconuts() => level.cocoParent!.Transform.ChildCount;
        int start = Coconuts();
        game.Tap(Scene.tree);
        // The hit is awaited before the count, because the count equals its start before anything
        // has fallen and would pass at once.
        game.Until("it breaks on the umbrella", () => GameHarness.Playing(level.sanSpine) == San.Hit, 3);
        game.Until("its pieces are gone", () => Coconuts() == start, 3);
        game.Swipe(Scene.umbrella, Right);
        Assert.True(level._slideSan);
        game.Tap(Scene.tree);
        game.Until("it falls past the umbrella", () => GameHarness.Playing(level.sanSpine) == San.HitAside, 3);
        game.Until("it vanishes on the sand", () => Coconuts() == start, 4);
        Assert.False(level._wetBag);
        // A coconut that lands without the wine in place achieves nothing, so the tree's hint has
        // to stay in the list. It goes once the bag is soaked.
        Assert.Contains(game.Hints.listHelpAction, row => row.Step == (int)Step.ClickCocoTree);
        // The umbrella is still aside from the swipe above, so the wine is set up alone here
        // instead of calling SoakTheBag, which would swipe it again.
        WineOnTheTable(game, level);
        game.Tap(Scene.tree);
        game.Until("the bag is soaked", () => level._wetBag, 5);
        Assert.Equal(Wine.Drop, GameHarness.Playing(game.Object(Scene.wineParent).GetComponentInChildren<SkeletonGraphic>()));
        Assert.Equal(Bag.Soaked, game.Playing(Scene.bag));
        Assert.DoesNotContain(game.Hints.listHelpAction, row => row.Step == (int)Step.ClickCocoTree);
        Assert.False(game.Shown(Scene.wineTrigger));
    }

    /// <summary>
    /// Repeats the steps of BurningPlank by hand, because that helper returns after the plank burns
    /// and this test needs the moments before.
    /// </summary>
    [Fact]
    public void The_plank_on_the_fire_burns_after_a_second_and_a_throw_off_the_bag_lays_it_back_on_the_fire()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        game.Tap(Scene.barrier);
        var body = game.Object(Scene.board).GetComponent<Rigidbody2D>()!;
        game.Until("the plank lies on the sand", () => body.Velocity.Length() < 0.05f && body.Transform.Position.Y < -3f, 5);
        game.TakeIntoBar(Scene.board, BoardItemId);
        game.UseBarItem(BoardItemId, Scene.fire);
        var plank = level._board!;
        var flames = plank.Transform.Find(BoardFlames)!.GameObject;
        Assert.False(flames.ActiveSelf);
        // Too early: the plank takes no touch before it burns.
        game.Drag(plank, Scene.bagRect);
        Assert.False(game.Shown(Scene.smallFire));
        game.Until("the flames show", () => flames.ActiveSelf, 1);
        game.Until("it burns", () => level._getFireBoard, 1);
        // The resting place is noted once the plank burns, so the missed throw can be checked to
        // end at exactly the same position.
        var onFire = plank.Transform.Position;
        game.Drag(plank, Scene.barrier);
        Assert.Equal(onFire, plank.Transform.Position);
        Assert.False(game.Shown(Scene.smallFire));
        // The bag was never soaked in this test, so hitting it lights the small fire. That also
        // proves the missed throw left the plank usable.
        game.Drag(plank, Scene.bagRect);
        Assert.True(game.Shown(Scene.smallFire));
    }

    /// <summary>
    /// Has two halves. A hint for the barrier turns a key press into closing the keypad, and the
    /// key is not counted. A hint for the code does the reverse: keys count and the close button is
    /// refused.
    /// </summary>
    [Fact]
    public void While_the_keypad_is_open_a_hint_for_another_step_closes_it_but_the_codes_hint_takes_every_key()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene);
        OpenKeypad(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.ClickBarrier, game.Hints.helpStep);
        PressKeys(game, Code[0]);
        Assert.Empty(level._inputList);
        Assert.False(level._safeBoxOpened);
        game.Until("the keypad is gone", () => !game.Shown(Scene.keypad), 2);
        // Follow the hints up to the code's: the keypad's opening comes first, then every key counts.
        game.Tap(Scene.barrier);
        var body = game.Object(Scene.board).GetComponent<Rigidbody2D>()!;
        game.Until("the plank lies on the sand", () => body.Velocity.Length() < 0.05f && body.Transform.Position.Y < -3f, 5);
        game.TakeIntoBar(Scene.board, BoardItemId);
        game.UseBarItem(BoardItemId, Scene.fire);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.OpenSafeBox, game.Hints.helpStep);
        OpenKeypad(game, level);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Input1, game.Hints.helpStep);
        // Even a key outside the code is accepted while the hint points at the first input, so the
        // hint does not restrict the player to the right digits.
        var wrong = Enumerable.Range(1, 9).First(k => !Code.Contains(k));
        PressKeys(game, wrong);
        Assert.Single(level._inputList);
        // The close button belongs to another step than the hinted one, so the tap changes
        // nothing: the keypad stays open and the hint stays up.
        game.Tap(Scene.closeKeypad);
        Assert.True(level._safeBoxOpened);
        Assert.True(game.Hints.isHelping);
    }
}
