/*
 * Plays level 107 from the password board to the take-off of the saucer. Two conditions decide the
 * end: a gun on the shelf before the word is spelt, so that the pilot shoots character 2, and the
 * dropped gun on a lowered tray, which switches the lasers off. The helpers perform one such step
 * apiece and the tests combine them in different orders or leave one out. Tile tests read
 * level.dicPos, which maps a slot to the tiles lying in it, and hint tests read game.Hints.
 * PasswordType values double as indexes into Scene.tiles and SnapSlot.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.Action107;

namespace Game.Tests.Levels.Levels95107;

/// <summary>
/// Level 107, played by hand through the real input and physics. EveryLevelBotTests proves that its
/// hints win; these are the gestures a player makes: the word spelt (and misspelt), both failure roads, the
/// shelf and the gun in either order, the side gags, and the tile hints, which end with their tile's move.
/// </summary>
public class Level107Tests
{
    private static readonly Level107 Scene = AllLevels.Get<Level107>();
    private static readonly Vector2 Right = new(1, 0), Left = new(-1, 0);

    /// <summary>
    /// Must come before the word is complete, because the open tank starts the shooting: with no
    /// gun on the shelf, character 2 kills the pilot instead.
    /// </summary>
    private static void GunOnShelf(GameHarness game)
    {
        game.TakeIntoBar(Scene.gun, GunItemId);
        game.UseBarItem(GunItemId, Scene.gunShelfRect);
        game.Step(3);
    }

    private static void OpenBoard(GameHarness game)
    {
        game.Tap(Scene.passwordOpen);
        game.Wait(0.4f);
    }

    /// <summary>
    /// Does not check that the tile was taken, since some tests use it for drops that the slot must
    /// refuse. The three steps let the drop be handled before the caller looks.
    /// </summary>
    private static void PlaceTile(GameHarness game, int tile, int slot)
    {
        game.Drag(Scene.tiles[tile], Scene.slots[slot]);
        game.Step(3);
    }

    /// <summary>
    /// The loose tile travels through the item bar instead of being dragged, but its slot is looked
    /// up in SnapSlot like that of the others.
    /// </summary>
    private static void PlaceLooseTile(GameHarness game)
    {
        game.TakeIntoBar(Scene.looseTile, LooseTileItemId);
        game.UseBarItem(LooseTileItemId, Scene.slots[SnapSlot[(int)PasswordType.Tile6]]);
        game.Step(3);
    }

    /// <summary>Every tile in its answer slot, the loose one through the bar.</summary>
    private static void SpellTheWord(GameHarness game)
    {
        OpenBoard(game);
        PlaceLooseTile(game);
        // Covers tiles 0 to 5. The loose tile already lies in its slot, so the drop of tile 5
        // completes the word and opens the tank.
        for (int t = 0; t < 6; t++) PlaceTile(game, t, SnapSlot[t]);
    }

    private static void LowerTheShelf(GameHarness game)
    {
        game.Swipe(Scene.shelfDown, Right, 120);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The second gun appears only after the word has been spelt and the pilot has fired, so this
    /// waits for it first. It works with the tray up or down; the lasers go off once the tray is
    /// down and holds the gun.
    /// </summary>
    private static void DroppedGunOnTray(GameHarness game)
    {
        game.Until("the second gun drops", () => game.Shown(Scene.gunDrop), 6f);
        game.TakeIntoBar(Scene.gunDrop, DropGunItemId);
        game.UseBarItem(DropGunItemId, Scene.shelfDownRect);
        game.Step(3);
    }

    /// <summary>
    /// The winning road with the shelf lowered first, so that placing the dropped gun is what turns
    /// the lasers off. The kills come in two stages: 1/3 from the pilot's shot, then 3/3 when the
    /// floors break.
    /// </summary>
    [Fact]
    public void The_word_opens_the_tank_the_pilot_shoots_character_2_boards_past_the_lasers_and_the_floors_kill_the_other_two()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        GunOnShelf(game);
        Assert.True(game.Shown(Scene.gunShelf));
        LowerTheShelf(game);
        SpellTheWord(game);
        Assert.True(level.isPasswordRight);
        Assert.Equal(Tank.Open, game.Playing(Scene.glassTank));
        game.Wait(HidePasswordFllowDelay + 0.1f);
        Assert.False(game.Shown(Scene.passwordFllow));
        game.Until("the pilot shoots character 2", () => game.KillCounter == "1/3", 6f);
        Assert.False(game.Shown(Scene.gunShelf));
        DroppedGunOnTray(game);
        Assert.True(game.Shown(Scene.shelfDownGun));
        Assert.All(Scene.lines, l => Assert.Equal(Laser.Off, game.Playing(l)));
        game.Until("the saucer takes off", () => game.Playing(Scene.ufo) == Saucer.TakeOff, 12f);
        game.Until("the floors kill characters 0 and 1", () => GameHarness.State == GameState.Win, FloorTopBrokenDelay + 1f);
        Assert.Equal("3/3", game.KillCounter);
        Assert.Equal(MiddleFloor.Break, game.Playing(Scene.floorMid));
    }

    /// <summary>
    /// The same road with the last two steps swapped. The lasers must stay Idle with the gun on a
    /// raised tray, and the swipe to the right then switches them off.
    /// </summary>
    [Fact]
    public void The_gun_put_on_the_tray_before_the_shelf_is_lowered_switches_the_lasers_off_with_the_swipe()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        GunOnShelf(game);
        SpellTheWord(game);
        DroppedGunOnTray(game);
        Assert.All(Scene.lines, l => Assert.Equal(Laser.Idle, game.Playing(l)));
        // A left swipe does not lower it.
        game.Swipe(Scene.shelfDown, Left, 120);
        game.Step(5);
        Assert.All(Scene.lines, l => Assert.Equal(Laser.Idle, game.Playing(l)));
        LowerTheShelf(game);
        Assert.All(Scene.lines, l => Assert.Equal(Laser.Off, game.Playing(l)));
        game.Until("the floors kill characters 0 and 1", () => GameHarness.State == GameState.Win, 20f);
    }

    /// <summary>
    /// The three cast members all survive, so the single death in 1/3 is the pilot's.
    /// </summary>
    [Fact]
    public void Without_the_gun_on_its_shelf_character_2_kills_the_pilot_and_the_level_fails()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        SpellTheWord(game);
        // The pilot's death is counted as any other.
        game.FailsWith("1/3", [Scene.cast[0].Look, Scene.cast[1].Look, Scene.cast[2].Look], 10f);
    }

    /// <summary>
    /// The first case places the gun on a raised tray, the second lowers the tray and leaves it
    /// empty. The counter reaches 2/3 because character 2 is shot first and the pilot's own death
    /// counts as well.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_pilot_dies_at_the_lift_foot_unless_the_shelf_is_down_and_the_dropped_gun_on_it(bool lowered, bool gunPlaced)
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        GunOnShelf(game);
        if (lowered) LowerTheShelf(game);
        SpellTheWord(game);
        if (gunPlaced) DroppedGunOnTray(game);
        game.FailsWith("2/3", [Scene.cast[0].Look, Scene.cast[1].Look], 15f);
    }

    [Fact]
    public void Misplaced_tiles_spell_nothing_and_a_slot_holding_one_tile_takes_only_its_partners()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        OpenBoard(game);
        // The F beside the L makes an E in the L's place; the L is not taken beside the F.
        PlaceTile(game, (int)PasswordType.Tile2, 1);
        PlaceTile(game, (int)PasswordType.Tile3, 1);
        Assert.Equal([PasswordType.Tile2, PasswordType.Tile3], level.dicPos[1]);
        // Moving the tile takes it out of slot 1's list and puts it in slot 4's. Tile2 is then
        // refused by slot 4 and stays listed in slot 1, so a refused drop does not lose a tile its
        // old slot.
        PlaceTile(game, (int)PasswordType.Tile3, 4);
        PlaceTile(game, (int)PasswordType.Tile2, 4);
        Assert.Equal([PasswordType.Tile3], level.dicPos[4]);
        Assert.Equal([PasswordType.Tile2], level.dicPos[1]);
        // The loose tile is never a second tile: it stays in the item layer, off every slot.
        game.TakeIntoBar(Scene.looseTile, LooseTileItemId);
        game.UseBarItem(LooseTileItemId, Scene.slots[4]);
        game.Step(3);
        Assert.Equal([PasswordType.Tile3], level.dicPos[4]);
        Assert.DoesNotContain(level.dicPos.Values, l => l.Contains(PasswordType.Tile6));
        // A third tile on a full pair slot goes back where its drag began.
        PlaceTile(game, (int)PasswordType.Tile0, 0);
        PlaceTile(game, (int)PasswordType.Tile1, 0);
        // The position is read before the drag and compared exactly, so the tile has to return to
        // the very point it left.
        var before = game.Object(Scene.tiles[(int)PasswordType.Tile5]).Transform.Position;
        PlaceTile(game, (int)PasswordType.Tile5, 0);
        Assert.Equal(before, game.Object(Scene.tiles[(int)PasswordType.Tile5]).Transform.Position);
        Assert.False(level.isPasswordRight);
    }

    /// <summary>
    /// The loose tile is left out, so the word stays incomplete and the board remains up while the
    /// tiles are measured. The first pair lies at -PairOffset and +PairOffset around the slot, and
    /// tiles 3 and 4 share one position.
    /// </summary>
    [Fact]
    public void The_two_halves_of_the_A_stand_side_by_side_and_the_E_is_one_on_the_other()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        OpenBoard(game);
        for (int t = 0; t < 6; t++) PlaceTile(game, t, SnapSlot[t]);
        Vector3 Offset(int t) => game.Object(Scene.tiles[t]).Transform.LocalPosition;
        Assert.Equal(new Vector3(-PairOffset, 0, 0), Offset((int)PasswordType.Tile0));
        Assert.Equal(new Vector3(PairOffset, 0, 0), Offset((int)PasswordType.Tile1));
        Assert.Equal(Offset((int)PasswordType.Tile3), Offset((int)PasswordType.Tile4));
    }

    [Fact]
    public void A_tile_hint_ends_with_its_tile_in_place_and_the_next_one_takes_a_blocking_tile_out_first()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        // Gun, shelf, board and loose tile are dealt with first, so that the next hint due is one
        // for a tile.
        GunOnShelf(game);
        LowerTheShelf(game);
        OpenBoard(game);
        PlaceLooseTile(game);
        // The N dropped by hand in the L's slot: the L's hint first takes the N out.
        PlaceTile(game, (int)PasswordType.Tile5, 1);
        for (int t = 0; t < 2; t++) PlaceTile(game, t, 0);
        Assert.True(game.Hints.Help());
        Assert.Equal(TileStepOf(PasswordType.Tile5), game.Hints.helpStep);
        // Under it every other tile is ignored.
        PlaceTile(game, (int)PasswordType.Tile4, 3);
        // A slot that has taken no tile has no key in dicPos, whereas one that has been emptied
        // keeps its key with an empty list, as slot 1 does below.
        Assert.False(level.dicPos.ContainsKey(3));
        Assert.True(game.Hints.isHelping);
        game.Drag(Scene.tiles[(int)PasswordType.Tile5], Scene.tileTarget);
        game.Step(3);
        Assert.False(game.Hints.isHelping);
        Assert.Empty(level.dicPos[1]);
        Assert.True(game.Hints.Help());
        Assert.Equal(TileStepOf(PasswordType.Tile2), game.Hints.helpStep);
        PlaceTile(game, (int)PasswordType.Tile2, 1);
        Assert.False(game.Hints.isHelping);
        Assert.Equal([PasswordType.Tile2], level.dicPos[1]);
    }

    /// <summary>
    /// With the word spelt and the second gun not yet out there is no step to show, so Help returns
    /// false. Once the gun is there, taking it leads on to the UseDropGun hint without a second
    /// call to Help.
    /// </summary>
    [Fact]
    public void A_hint_asked_before_the_dropped_gun_is_refused_and_the_last_tile_hint_runs_on_through_the_gun()
    {
        using var game = new GameHarness();
        var level = game.PlaySettled(Scene, 30);
        GunOnShelf(game);
        LowerTheShelf(game);
        SpellTheWord(game);
        Assert.False(game.Hints.Help());
        game.Until("the second gun drops", () => game.Shown(Scene.gunDrop), 6f);
        Assert.True(game.Hints.Help());
        Assert.Equal((int)Step.GetDropGun, game.Hints.helpStep);
        game.TakeIntoBar(Scene.gunDrop, DropGunItemId);
        game.Until("its use is shown without a press", () => game.Hints is { isHelping: true, helpStep: (int)Step.UseDropGun }, 2f);
        game.UseBarItem(DropGunItemId, Scene.shelfDownRect);
        game.Step(3);
        Assert.True(level.isDropGunFit);
        game.Until("the floors kill characters 0 and 1", () => GameHarness.State == GameState.Win, 20f);
    }

    /// <summary>
    /// Counts on the tile steps standing in Step one after another in the order of PasswordType: a
    /// type with value 5 gives the step five after p_Tile0. Reordering either enum breaks this.
    /// </summary>
    private static int TileStepOf(PasswordType type) => (int)Step.p_Tile0 + (int)type;

    /// <summary>
    /// The left swipe comes first because the right one opens the fence and ends its touch. For the
    /// switch, a touchType of None is what shows that it takes no second click.
    /// </summary>
    [Fact]
    public void The_warning_switch_shuts_the_stop_door_once_and_sends_character_1_to_it_and_the_fence_opens_only_to_the_right()
    {
        using var game = new GameHarness();
        game.PlaySettled(Scene, 30);
        game.Swipe(Scene.windowFence, Left, 120);
        game.Step(5);
        Assert.Equal(WindowFence.Idle, game.Playing(Scene.windowFence));
        game.Swipe(Scene.windowFence, Right, 120);
        game.Step(5);
        Assert.Equal(WindowFence.Open, game.Playing(Scene.windowFence));
        Assert.False(game.Touchable(Scene.windowFence));
        game.Tap(Scene.waringSwich);
        game.Step(5);
        Assert.Equal(StopDoor.Shut, game.Playing(Scene.stopDoor));
        Assert.Equal(StopDoorLight.Blink, game.Playing(Scene.stopDoorLightL));
        Assert.Equal(TouchType.None, game.Object(Scene.waringSwich).GetComponent<InputItem>()!.touchType);
        game.Until("character 1 reaches the door", () => !game.Level!.GetComponentsInChildren<People>().Any(p => p.isMove), 4f);
    }
}
