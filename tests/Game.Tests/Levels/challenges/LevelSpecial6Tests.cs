/*
 * Plays Challenge 6 on a fresh GameHarness per test: swipes, taps and drops of bar items go in,
 * and animations, touchability, the kill counter and the game state are checked. The private
 * helpers each play one strand of the puzzle and assume it is untouched, so a test calls each at
 * most once. Their order matters. With the net plugged and the wheel stopped first, oil reaches
 * the floor and the lighter can burn it, while a bucket cut open under a turning wheel ends in
 * failure. The waits use the delay constants imported from ActionSpecial6, so they follow the
 * level's own timing.
 */
using System.Numerics;
using Game.Levels;
using Game.Tests.Harness;
using LevelBuilder.Levels;
using static Game.Levels.ActionSpecial6;

namespace Game.Tests.Levels.Challenges;

/// <summary>
/// Challenge 6 (the noodle machine, the water wheel, the oil and the fire), played by hand through the real input
/// and physics. EveryLevelBotTests proves that its hints win; these are the other roads, the refusals and the failures.
/// </summary>
public class LevelSpecial6Tests
{
    /// <summary>
    /// The authored description of the level, shared by the tests to name nodes. The running level
    /// is what PlayChallenge returns, and that is where changing state is read.
    /// </summary>
    private static readonly Special6 Scene = AllLevels.Get<Special6>();
    private static readonly Vector2 Left = new(-1, 0), Right = new(1, 0);

    /// <summary>
    /// The looks of the whole cast in cast order, for failures in which nobody has died.
    /// </summary>
    private static IEnumerable<PeopleType> Everyone => Scene.cast.Select(p => p.Look);

    /// <summary>
    /// Counts the drops under the oil parent that are active in the hierarchy, so a drop that has
    /// been switched off does not count.
    /// </summary>
    private static int LiveDrops(ActionSpecial6 level) =>
        level.oilParent!.GetComponentsInChildren<DynamicParticle>().Count(d => d.GameObject.ActiveInHierarchy);

    /// <summary>The door slid open, the bedding through the machine, its cotton in the net.</summary>
    private static void PlugTheNet(GameHarness game)
    {
        game.Swipe(Scene.door, Right, 80);
        // The bedding takes touches only after this delay, so taking it any sooner would fail. The
        // extra 0.1 s steps clear of the boundary.
        game.Wait(AfterSlideDoorDelay + 0.1f);
        game.TakeIntoBar(Scene.bedding, BeddingItemId);
        game.UseBarItem(BeddingItemId, Scene.pasteRect);
        game.Until("the cotton flies into the bar", () => game.Level!.GetItem(CottonItemId) is not null, UseBeddingEndDelay + 0.5f);
        game.UseBarItem(CottonItemId, Scene.cottonRect);
        // Returns as soon as the cotton sits in the net, while the wheel still turns. A caller
        // that needs it still must also wait UseCottonEndDelay plus NoWaterDelay.
        Assert.Equal(Net.Cotton, game.Playing(Scene.net));
    }

    /// <summary>The puppet scares the birds, the mask frees the sword, the sword cuts the bucket open.</summary>
    private static void CutTheBucketOpen(GameHarness game)
    {
        game.TakeIntoBar(Scene.puppet, UnrealPeopleItemId);
        game.UseBarItem(UnrealPeopleItemId, Scene.unrealPeopleRect);
        // Using the puppet does not free the mask at once: the birds need BirdFrightDelay to
        // leave, hence the wait before the mask is taken.
        Assert.False(game.Touchable(Scene.mask));
        game.Wait(BirdFrightDelay + 0.1f);
        game.TakeIntoBar(Scene.mask, MaskItemId);
        game.UseBarItem(MaskItemId, Scene.maskRect);
        Assert.Equal(MaskPeople.Open, game.Playing(Scene.statue));
        game.Wait(UseMaskEndDelay + 0.1f);
        game.TakeIntoBar(Scene.sword, SwordItemId);
        game.UseBarItem(SwordItemId, Scene.swordRect);
        game.Wait(UseSwordEndDelay + 0.1f);
        Assert.Equal(Bucket.Open, game.Playing(Scene.bucket));
    }

    /// <summary>
    /// Tipping the vase does not hand over the lighter directly. It appears after DropLighterDelay
    /// and can only then be taken into the bar.
    /// </summary>
    private static void TakeTheLighter(GameHarness game)
    {
        game.Tap(Scene.vase);
        Assert.Equal(Vase.Tip, game.Playing(Scene.vase));
        game.Until("the lighter drops out", () => game.Shown(Scene.lighter), DropLighterDelay + 0.2f);
        game.TakeIntoBar(Scene.lighter, LighterItemId);
    }

    /// <summary>
    /// Runs the dough through the machine, lays the resulting sheet at its place and taps the
    /// cleaver. The sheet must lie there before the tap, because the same tap without it plays
    /// Knife.Chop and loses the game.
    /// </summary>
    private static void CleaverOnTheSheet(GameHarness game)
    {
        game.TakeIntoBar(Scene.paste, PasteItemId);
        game.UseBarItem(PasteItemId, Scene.pasteRect);
        // While the dough is in the machine no hint can start; once the sheet is out they can again.
        Assert.False(game.Hints.Help());
        game.Until("the sheet flies into the bar", () => game.Level!.GetItem(LongPasteItemId) is not null, UsePasteEndDelay + 0.5f);
        Assert.False(game.Hints.isHelpWaitTime);
        game.UseBarItem(LongPasteItemId, Scene.longPasteRect);
        game.Tap(Scene.knife);
        Assert.Equal(Knife.ChopSheet, game.Playing(Scene.knife));
    }

    [Fact]
    public void The_fire_on_the_floor_oil_kills_all_but_the_cook_and_the_cleaver_on_the_sheet_him_then_the_carriers_take_everyone()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        PlugTheNet(game);
        game.Wait(UseCottonEndDelay + NoWaterDelay + 0.1f);
        // The wheel's stop shows as a time scale of zero: its animation is frozen, not replaced by
        // another.
        Assert.Equal(0f, level.waterWheelSpine!.AnimationState!.TimeScale);
        TakeTheLighter(game);
        // No oil on the floor yet: the lighter goes back to the bar.
        game.UseBarItem(LighterItemId, Scene.lighterRect);
        game.Step(5);
        Assert.NotNull(game.Level!.GetItem(LighterItemId));
        Assert.False(game.Shown(Scene.fire));

        CutTheBucketOpen(game);
        game.Until("oil reaches the floor", () => level._floorHadOil, PlayBucketIdleDelay + 5f);
        // With the wheel still, the trigger on its paddles is switched off, which lets the oil
        // past to the floor.
        Assert.False(game.Shown(Scene.wheelTrigger));
        game.UseBarItem(LighterItemId, Scene.lighterRect);
        game.Until("the fire starts", () => game.Shown(Scene.fire), UseLighterEndDelay + 0.2f);
        game.Until("the two in the fire die", () => game.KillCounter == "2/3", PeopleDeathDelay + 0.5f);
        // Person 0 is the cook. The fire takes the other two, so the counter stays at 2/3 until
        // the cleaver strikes.
        Assert.False(level.peoples[0].isDeath);

        CleaverOnTheSheet(game);
        game.Until("the cook dies", () => GameHarness.State == GameState.Win, People0DeathDelay + 1f);
        Assert.Equal("3/3", game.KillCounter);
        // A dead body is handed over to physics: its rigid body stops being kinematic.
        Assert.False(level.peoples[0].peopleCollider!.GetComponent<Rigidbody2D>()!.IsKinematic);
        // Copies the list so that the check keeps hold of the same people whatever the level does
        // with its own. A person carried off is destroyed, and the reference then compares equal
        // to null.
        var people = level.peoples.ToList();
        game.Until("everyone is carried off", () => people.All(p => p == null), 20);
    }

    [Fact]
    public void The_cleaver_without_the_sheet_sends_the_cook_flying_off_and_takes_no_more_touches()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        game.Tap(Scene.knife);
        Assert.Equal(Knife.Chop, game.Playing(Scene.knife));
        Assert.False(game.Touchable(Scene.knife));
        game.FailsWith("0/3", Everyone, 10);
    }

    [Fact]
    public void Oil_on_the_still_turning_wheel_is_flung_back_and_the_others_run_off()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        CutTheBucketOpen(game);
        game.FailsWith("0/3", Everyone, 15);
        // The turning wheel keeps flinging the oil: its paddles still meet every drop.
        Assert.True(game.Shown(Scene.wheelTrigger));
    }

    [Fact]
    public void Only_a_swipe_right_opens_the_door_and_the_bedding_takes_touches_once_it_has_slid()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        game.Swipe(Scene.door, Left, 80);
        Assert.Equal(Door.Idle, game.Playing(Scene.door));
        game.Swipe(Scene.door, Right, 80);
        Assert.Equal(Door.Open, game.Playing(Scene.door));
        Assert.False(game.Touchable(Scene.bedding));
        // The two waits bracket the delay: at 0.3 s before its end the bedding still refuses
        // touches, and 0.4 s later, 0.1 s past it, the bedding accepts them.
        game.Wait(AfterSlideDoorDelay - 0.3f);
        Assert.False(game.Touchable(Scene.bedding));
        game.Wait(0.4f);
        Assert.True(game.Touchable(Scene.bedding));
    }

    /// <summary>
    /// The dough goes in first and the bedding a second later, so the sheet comes out while the
    /// bedding is still inside. Hints must stay held at that point, so the end of one item's run
    /// may not release the hold of the other.
    /// </summary>
    [Fact]
    public void Dough_and_bedding_in_the_machine_together_hold_the_hints_until_both_are_out()
    {
        using var game = new GameHarness();
        game.PlayChallenge(Scene);
        game.Swipe(Scene.door, Right, 80);
        game.Wait(AfterSlideDoorDelay + 0.1f);
        game.TakeIntoBar(Scene.bedding, BeddingItemId);
        game.TakeIntoBar(Scene.paste, PasteItemId);
        game.UseBarItem(PasteItemId, Scene.pasteRect);
        game.Wait(1f);
        game.UseBarItem(BeddingItemId, Scene.pasteRect);
        game.Until("the sheet flies into the bar", () => game.Level!.GetItem(LongPasteItemId) is not null, UsePasteEndDelay);
        Assert.False(game.Hints.Help());
        game.Until("the cotton flies into the bar", () => game.Level!.GetItem(CottonItemId) is not null, UseBeddingEndDelay);
        Assert.True(game.Hints.Help());
    }

    [Fact]
    public void Oil_flows_on_for_good_past_the_still_wheel_with_the_drops_on_the_floor_bounded_and_the_puddle_shows()
    {
        using var game = new GameHarness();
        var level = game.PlayChallenge(Scene);
        PlugTheNet(game);
        game.Wait(UseCottonEndDelay + NoWaterDelay + 0.1f);
        CutTheBucketOpen(game);
        game.Wait(PlayBucketIdleDelay + 0.1f);
        // The puddle shows once more drops than the bound have left the bucket since the water stopped.
        game.Wait(level.spawnSpeed * level.maxOilCount - 1f);
        Assert.False(game.Shown(Scene.puddle));
        game.Wait(2f);
        Assert.True(game.Shown(Scene.puddle));
        // The limit concerns drops on the floor, but the count takes in the live ones still on
        // their way, hence the slack of 15. The lower bound of 1 shows that oil is still present.
        Assert.InRange(LiveDrops(level), 1, FloorDropLimit + 15);
        Assert.Equal(GameState.Gaming, GameHarness.State);
    }
}
