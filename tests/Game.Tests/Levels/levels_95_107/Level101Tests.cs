/*
 * Each test plays the level afresh and goes through as much of one chain as it needs. Plug and
 * switch together give power, the cash machine then boots, its screen takes the code, and its
 * pages print tools into the bar. The tools go onto the tool machine, whose button acts on what is
 * fitted: the laser gun wins the level, the hook loses it. The helpers build on each other in that
 * order, and each waits until the next tap will be taken.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Authoring;
using LevelBuilder.Levels;
using static Game.Levels.Action101;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 101 (the cable and the switch, the cash machine's code and print pages, the tool machine), played by hand
/// through the real input and physics. EveryLevelBotTests proves that its hints win.
/// </summary>
public class Level101Tests
{
    private static readonly Level101 Scene = AllLevels.Get<Level101>();
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// Gives access to the level's own state, such as isShowAtm and the list of cable links. The
    /// cast throws if another level is being played.
    /// </summary>
    private static Action101 Level(GameHarness game) => (Action101)game.Level!;

    private static void PlugIn(GameHarness game)
    {
        game.Drag(Scene.plug, Scene.socket);
        game.Step(3);
    }

    private static void SwitchOn(GameHarness game)
    {
        game.Swipe(Scene.wallSwitch, Up, 120);
        game.Step(3);
    }

    /// <summary>
    /// The cash machine refuses a tap until it has booted, so OpenScreen works only after this
    /// wait.
    /// </summary>
    private static void PowerUp(GameHarness game)
    {
        PlugIn(game);
        SwitchOn(game);
        game.Wait(AtmPowerUpDelay + 0.1f);
    }

    private static void OpenScreen(GameHarness game)
    {
        game.Tap(Scene.atm);
        game.Wait(0.4f);
    }

    /// <summary>
    /// The few frames between taps let each symbol register on its own. The longer wait at the end
    /// leaves time for the screen to check the code and change its page.
    /// </summary>
    private static void EnterCode(GameHarness game, IEnumerable<AtmPassword> symbols)
    {
        foreach (var s in symbols)
        {
            game.Tap(Scene.keys[s]);
            game.Step(3);
        }
        game.Wait(0.4f);
    }

    /// <summary>
    /// The level keeps its code as values that convert to AtmPassword, so the tests follow the code
    /// if it changes. The wrong entries below are built from it and need its four symbols to
    /// differ.
    /// </summary>
    private static readonly AtmPassword[] RightCode = Code.Select(k => (AtmPassword)k).ToArray();

    /// <summary>
    /// Swiping left goes on to the next page and right goes back. The wait lets the turn finish
    /// before the new page is used.
    /// </summary>
    private static void TurnPage(GameHarness game, Vector2 direction)
    {
        game.Swipe(Scene.swipeArea, direction, 150);
        game.Wait(0.4f);
    }

    /// <summary>Prints the tool of the open page and takes it into the bar.</summary>
    private static void PrintAndTake(GameHarness game, Node button, Node tool, int itemId)
    {
        game.Tap(button);
        game.Wait(OutToolDelay + 0.1f);
        Assert.True(game.Shown(tool));
        game.TakeIntoBar(tool, itemId);
    }

    /// <summary>Power, the code and the given tools printed into the bar (the pages from the laser gun's, turned left).</summary>
    private static void PrintTools(GameHarness game, bool laser, bool screw, bool hook)
    {
        // Includes power and code, so it can be called only once in a test and only before
        // anything else has powered the machine.
        PowerUp(game);
        OpenScreen(game);
        EnterCode(game, RightCode);
        (bool wanted, Node button, Node tool, int id)[] pages =
            [(laser, Scene.printLaser, Scene.laserItem, LaserItemId), (screw, Scene.printScrew, Scene.screwItem, ScrewItemId), (hook, Scene.printHook, Scene.hookItem, GrapnelItemId)];
        // The array is in the order of the pages, since the loop turns one page per round even
        // when that page's tool is not wanted. For laser and hook it prints, reopens the screen,
        // turns past the screw's page and on to the hook's, and prints again.
        for (int page = 0; page < pages.Length; page++)
        {
            if (page > 0)
            {
                // Printing closes the screen, but passing over a page leaves it open, so it is
                // opened only when needed. It comes back on the page it was left on.
                if (!Level(game).isShowAtm) OpenScreen(game);
                TurnPage(game, Left);
            }
            if (pages[page].wanted) PrintAndTake(game, pages[page].button, pages[page].tool, pages[page].id);
        }
    }

    private static void Use(GameHarness game, int itemId, Node onto)
    {
        game.UseBarItem(itemId, onto);
        game.Step(3);
    }

    /// <summary>
    /// Both orders end in the same armed machine, but each step has its own animation, depending on
    /// whether the other part is already in.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screw_and_the_laser_gun_fire_at_the_airship_and_the_board_top_kills_all_three(bool screwFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PrintTools(game, laser: true, screw: true, hook: false);
        if (screwFirst)
        {
            Use(game, ScrewItemId, Scene.screwRect);
            Assert.Equal(ToolMachine.Install, game.Playing(Scene.machine));
            Use(game, LaserItemId, Scene.handRect);
            Assert.Equal(ToolMachine.HoldLaser, game.Playing(Scene.machine));
        }
        else
        {
            Use(game, LaserItemId, Scene.handRect);
            Assert.Equal(ToolMachine.HoldLaserNoScrew, game.Playing(Scene.machine));
            Use(game, ScrewItemId, Scene.screwRect);
            Assert.Equal(ToolMachine.InstallWithLaser, game.Playing(Scene.machine));
        }
        game.Tap(Scene.machineSwitch);
        Assert.Equal(ToolMachine.OpenLaser, game.Playing(Scene.machine));
        game.Wait(ShootLaserDelay + 0.1f);
        Assert.True(game.Shown(Scene.laser));
        // Counted from the moment the laser shows. The board top is already falling now, yet
        // nobody has died.
        game.Wait(HitShipDelay);
        Assert.Equal(LightBoardTop.Fall, game.Playing(Scene.boardTop));
        Assert.Equal("0/3", game.KillCounter);
        // The deaths come PeopleDieDelay after the hit, so the limit is that delay and half a
        // second to spare.
        game.Until("the board top comes down on all three", () => GameHarness.State == GameState.Win, PeopleDieDelay + 0.5f);
        Assert.Equal("3/3", game.KillCounter);
        Assert.True(game.Shown(Scene.blast));
    }

    [Fact]
    public void The_hook_in_the_hand_catches_character_0_while_the_other_two_run_off_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PrintTools(game, laser: false, screw: true, hook: true);
        Use(game, ScrewItemId, Scene.screwRect);
        Use(game, GrapnelItemId, Scene.handRect);
        Assert.Equal(ToolMachine.HoldHook, game.Playing(Scene.machine));
        game.Tap(Scene.machineSwitch);
        Assert.Equal(ToolMachine.OpenHook, game.Playing(Scene.machine));
        game.Wait(CatchPeopleDelay + 0.1f);
        // He is caught once his root hangs under the hand's object, so that he moves along with
        // it.
        Assert.Same(game.Object(Scene.handRect).Transform, game.Object(Scene.cast[0].Root).Transform.Parent);
        // Catching him is not a kill, so the counter stays at 0 of 3 and all three are expected
        // among the survivors.
        game.FailsWith("0/3", Scene.cast.Select(p => p.Look), 15);
    }

    /// <summary>
    /// The hand holds one tool. With the hook first, the laser gun replaces it and the hook returns
    /// to the bar; then the hook goes in again and the gun returns.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tool_given_to_the_hand_sends_the_other_one_back_to_the_bar(bool hookFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PrintTools(game, laser: true, screw: false, hook: true);
        var (first, second) = hookFirst ? (GrapnelItemId, LaserItemId) : (LaserItemId, GrapnelItemId);
        Use(game, first, Scene.handRect);
        Use(game, second, Scene.handRect);
        Assert.Equal(hookFirst ? ToolMachine.HoldLaserNoScrew : ToolMachine.HoldHookNoScrew, game.Playing(Scene.machine));
        // The tool comes back only after a while, and it cannot be dragged from the bar before it
        // is active there.
        game.Until("the first tool is back in the bar", () => game.Level!.GetItem(first) is { ActiveInHierarchy: true }, 2);
        // and it goes into the hand again, sending the second back
        Use(game, first, Scene.handRect);
        Assert.Equal(hookFirst ? ToolMachine.HoldHookNoScrew : ToolMachine.HoldLaserNoScrew, game.Playing(Scene.machine));
        game.Until("the second tool is back in the bar", () => game.Level!.GetItem(second) is { ActiveInHierarchy: true }, 2);
    }

    [Fact]
    public void The_button_only_sparks_without_the_screw_and_only_opens_an_empty_hand_both_again_and_again()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // Done twice to show that the sparks go out and can be set off again. The cash machine has
        // no power yet, so the button does not depend on it.
        for (int i = 0; i < 2; i++)
        {
            game.Tap(Scene.machineSwitch);
            Assert.True(game.Shown(Scene.sparks));
            Assert.Equal(Sparks.Spark, game.Playing(Scene.sparks));
            game.Wait(EleFireEndDelay + 0.1f);
            Assert.False(game.Shown(Scene.sparks));
        }
        PrintTools(game, laser: false, screw: true, hook: false);
        Use(game, ScrewItemId, Scene.screwRect);
        for (int i = 0; i < 2; i++)
        {
            // Stands before the tap so that the first press comes well after the screw went in and
            // the second well after the first opening.
            game.Wait(0.7f);
            game.Tap(Scene.machineSwitch);
            Assert.Equal(ToolMachine.OpenEmpty, game.Playing(Scene.machine));
            Assert.False(game.Shown(Scene.sparks));
        }
        // Leaves time for a late effect to show: an empty hand must neither kill anyone nor end
        // the level.
        game.Wait(2);
        Assert.Equal(GameState.Gaming, GameHarness.State);
        Assert.Equal("0/3", game.KillCounter);
    }

    /// <summary>
    /// Each row holds the symbols pressed, whether they open the pages, and how many marks stay
    /// lit. The last number is not looked at when the code opens the pages.
    /// </summary>
    public static TheoryData<AtmPassword[], bool, int> CodeEntries() => new()
    {
        // the code itself turns to the laser gun's page
        { RightCode, true, 0 },
        // four distinct symbols in another order shock the screen and clear every mark
        { [RightCode[1], RightCode[0], RightCode[2], RightCode[3]], false, 0 },
        // a symbol pressed again is not entered twice: three stay lit and nothing is checked yet
        { [RightCode[0], RightCode[1], RightCode[2], RightCode[1]], false, 3 },
    };

    [Theory]
    [MemberData(nameof(CodeEntries))]
    public void The_screen_takes_the_note_s_code_in_its_order(AtmPassword[] pressed, bool opens, int lit)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PowerUp(game);
        OpenScreen(game);
        EnterCode(game, pressed);
        Assert.Equal(opens, game.Shown(Scene.pageLaser));
        Assert.Equal(!opens, game.Shown(Scene.pagePassword));
        Assert.Equal(opens, game.Shown(Scene.swipeArea));
        // The marks tell the two failures apart: none lit means that four symbols were checked and
        // refused, three lit that the entry is still waiting for its fourth.
        if (!opens) Assert.Equal(lit, Scene.marks.Values.Count(game.Shown));
        if (!opens && lit == 0) Assert.Equal(AtmScreen.Shock, game.Playing(Scene.screenArt));
    }

    [Fact]
    public void The_pages_turn_from_the_laser_gun_to_the_screw_to_the_hook_and_back_and_a_printed_tool_prints_once()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        PowerUp(game);
        OpenScreen(game);
        EnterCode(game, RightCode);
        // The laser gun's page is the first, so a swipe back from it must change nothing; the
        // pages do not go round in a circle.
        TurnPage(game, Right);
        Assert.True(game.Shown(Scene.pageLaser));
        (Vector2 swipe, Node page, string turn)[] turns =
        [
            (Left, Scene.pageScrew, AtmScreen.LaserToScrew), (Left, Scene.pageHook, AtmScreen.ScrewToHook),
            (Right, Scene.pageScrew, AtmScreen.HookToScrew), (Right, Scene.pageLaser, AtmScreen.ScrewToLaser),
        ];
        foreach (var (swipe, page, turn) in turns)
        {
            // Swipes directly and not through TurnPage, because the animation of the turn has to
            // be read before the wait is over.
            game.Swipe(Scene.swipeArea, swipe, 150);
            Assert.Equal(turn, game.Playing(Scene.screenArt));
            game.Wait(0.4f);
            Assert.True(game.Shown(page));
            // Passes only if exactly one of the three pages is shown, so the page just left must
            // be hidden too.
            Assert.Single(new[] { Scene.pageLaser, Scene.pageScrew, Scene.pageHook }, game.Shown);
        }
        game.Tap(Scene.printLaser);
        Assert.Equal(CashMachine.PrintLaser, game.Playing(Scene.atm));
        game.Wait(OutToolDelay + 0.1f);
        OpenScreen(game);
        Assert.Equal(AtmScreen.Open1, game.Playing(Scene.screenArt));
        // The gun is already printed. The screen staying open and the machine still glowing show
        // that this tap started no second print.
        game.Tap(Scene.printLaser);
        Assert.True(game.Shown(Scene.screen));
        Assert.Equal(CashMachine.Glow, game.Playing(Scene.atm));
        game.Tap(Scene.screenClose);
        Assert.Equal(AtmScreen.Close1, game.Playing(Scene.screenArt));
        game.Wait(HideAtmFllowDelay + 0.1f);
        Assert.False(game.Shown(Scene.screen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Plug_and_switch_power_the_board_and_the_cash_machine_in_either_order_and_it_boots_three_seconds_later(bool plugFirst)
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        if (plugFirst) PlugIn(game);
        else SwitchOn(game);
        // One half alone, whichever it is, must leave the lamp and the board dark.
        Assert.Equal(PowerLamp.Idle, game.Playing(Scene.powerLamp));
        Assert.Equal(LightBoard.Idle, game.Playing(Scene.board));
        if (plugFirst) SwitchOn(game);
        else PlugIn(game);
        Assert.Equal(PowerLamp.Up, game.Playing(Scene.powerLamp));
        // The start animation may already have given way to the steady glow after the few frames
        // that PlugIn or SwitchOn steps, so either one counts as powered.
        Assert.Contains(game.Playing(Scene.board), new[] { LightBoard.PowerOn, LightBoard.Glow });
        Assert.Contains(game.Playing(Scene.atm), new[] { CashMachine.Start, CashMachine.Glow });
        // the switch no longer moves, and the machine refuses a tap until it has booted
        game.Swipe(Scene.wallSwitch, Down, 120);
        Assert.Equal(WallSwitch.Up, game.Playing(Scene.wallSwitch));
        game.Tap(Scene.atm);
        Assert.False(game.Shown(Scene.screen));
        // The full delay is counted again from here, although some of it has already passed, so
        // the machine has surely booted by the next tap.
        game.Wait(AtmPowerUpDelay);
        game.Tap(Scene.atm);
        Assert.True(game.Shown(Scene.screen));
        Assert.Equal(AtmScreen.Open0, game.Playing(Scene.screenArt));
    }

    [Fact]
    public void The_switch_goes_off_again_before_the_plug_is_in_and_the_hints_then_ask_for_it_before_the_screen()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        // The switch starts in the down position, so this swipe has nothing to move and it stays
        // idle.
        game.Swipe(Scene.wallSwitch, Down, 120);
        Assert.Equal(WallSwitch.Idle, game.Playing(Scene.wallSwitch));
        SwitchOn(game);
        game.Swipe(Scene.wallSwitch, Down, 120);
        Assert.Equal(WallSwitch.Down, game.Playing(Scene.wallSwitch));
        // The plug goes in while the switch is off, so there is still no power and the switch is
        // the step that is missing.
        PlugIn(game);
        Assert.Equal(PowerLamp.Idle, game.Playing(Scene.powerLamp));
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.Swich, game.Hints.helpStep);
        SwitchOn(game);
        // Doing the step that the hint asked for ends the hint by itself.
        Assert.False(game.Hints.isHelping);
        Assert.Equal(PowerLamp.Up, game.Playing(Scene.powerLamp));
    }

    [Fact]
    public void The_plug_let_go_away_from_the_socket_winds_back_in_to_one_link_and_grows_its_cable_again_when_dragged()
    {
        using var game = new GameHarness();
        game.PlayLevel(Scene);
        game.Drag(Scene.plug, Scene.boardTop);
        // The number of links at the moment the plug is let go, kept as the upper bound for the
        // check below.
        int grown = Level(game).listLine.Count;
        Assert.True(grown > 5, $"the cable grew {grown} links");
        // a link every few tenths of a second
        game.Wait(1.5f);
        // Fewer links than before but more than one shows that the cable winds in bit by bit and
        // does not vanish at once.
        Assert.InRange(Level(game).listLine.Count, 2, grown - 1);
        game.Until("the cable has wound in", () => Level(game).listLine.Count == 1, 30);
        // Further frames after the last link, to show that the winding stops at one and does not
        // empty the list.
        game.Step(60);
        Assert.Single(Level(game).listLine);
        Assert.Equal(TouchType.Drag, game.Object(Scene.plug).GetComponent<InputItem>()!.touchType);
        PlugIn(game);
        Assert.True(Level(game).listLine.Count > 5);
        // Once in the socket the plug can no longer be dragged, whereas after winding in it could
        // be.
        Assert.Equal(TouchType.None, game.Object(Scene.plug).GetComponent<InputItem>()!.touchType);
    }
}
