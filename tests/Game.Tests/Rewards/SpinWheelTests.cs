/*
 * Checks the spin wheel on two levels: the plain functions that draw a slot and work out the
 * stopping angle are called with numbers, and whole spins are played in a game whose clock is set
 * by the test. A spin has two phases, the turning of the disc (isSpin) and the longer span up to
 * the renewal of the slots (isSpining), and the waits must follow that order. The day's counters
 * live in the settings store under keys that hold the date, so a second game on the same store
 * with a later clock plays the next day.
 */
using Game.Screens.Rewards;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

/// <summary>The daily spin wheel on a moved clock: one free spin and two ad spins a day, the draw, where the disc stops, and the next day.</summary>
public class SpinWheelTests
{
    /// <summary>
    /// Fifteen hours before midnight; the countdown text and the dated store keys checked below
    /// both follow from it.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    private static RotarytableView? Wheel => View(ViewName.Rotarytable) as RotarytableView;

    /// <summary>
    /// The sign-in screen is closed first so that the tap can reach the wheel button. The caller
    /// owns the returned game and has to dispose it.
    /// </summary>
    private static (GameHarness game, RotarytableView wheel) OpenWheel(SettingsStore store, DateTimeOffset now)
    {
        var game = AtMainScreen(store, now);
        TestLevelAtEveryPosition.CloseSignIn(game);
        return (game, Open<RotarytableView>(game, MainScreen.btn_Rotarytable, ViewName.Rotarytable));
    }

    /// <summary>Spins from the given button (or an ad's end) and waits until the slots are renewed; returns the drawn slot.</summary>
    private static int SpinToTheEnd(GameHarness game, RotarytableView wheel)
    {
        var ui = wheel.m_RotarytableUI!;
        // Waiting for the start comes first: before the spin has begun isSpining may still be
        // false, and the second wait would then end at once.
        game.Until("the spin begins", () => ui.isSpin, 5f);
        int slot = ui.targentItemIndex;
        game.Until("the spin and the renewal end", () => !ui.isSpining, 10f);
        return slot;
    }

    /// <summary>
    /// The weights add up to 100 and the slots end at 30, 55, 75, 87, 96 and 100. The upper end
    /// belongs to the next slot, so 29.99 draws slot 1 and 30 draws slot 2; at 100 no slot follows,
    /// so 6 keeps it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(29.99f, 1)]
    [InlineData(30f, 2)]
    [InlineData(54.99f, 2)]
    [InlineData(55f, 3)]
    [InlineData(75f, 4)]
    [InlineData(87f, 5)]
    [InlineData(96f, 6)]
    [InlineData(100f, 6)]
    public void The_draw_counts_off_the_weights_in_slot_order_and_the_last_slot_takes_the_rest(float x, int slot)
        => Assert.Equal(slot, RotarytableUI.DrawSlot([30f, 25f, 20f, 12f, 9f, 4f], x));

    [Fact]
    public void A_slot_of_weight_nought_is_never_drawn_and_a_weight_of_five_in_ten_is_drawn_half_the_time()
    {
        // A fixed seed gives the same draws on every run, so the share checked below cannot fail
        // by chance.
        var random = new Rand(7);
        float[] zero = [0f, 10f, 0f, 10f, 0f, 10f], heavy = [1f, 1f, 1f, 1f, 1f, 5f];
        // Slots count from 1 to 6, so index 0 stays empty.
        var counts = new int[7];
        for (int i = 0; i < 20000; i++)
        {
            Assert.DoesNotContain(RotarytableUI.DrawSlot(zero, random.Range(0f, 30f)), new[] { 1, 3, 5 });
            counts[RotarytableUI.DrawSlot(heavy, random.Range(0f, 10f))]++;
        }
        // Slot 6 covers 5 to 10 of a total of 10, which is half of the draws: 9600 to 10400 out of
        // 20000 pass.
        Assert.InRange(counts[6] / 20000.0, 0.48, 0.52);
    }

    /// <summary>
    /// Slot n rests at -60 * (n - 1) degrees, less whole turns, and the stop is the first such
    /// angle at or below the start minus 720. From -1234 that limit is -1954: slot 3 rests at -120
    /// - 360 * 5 = -1920, which is too early, so one more turn gives -2280.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, -720f)]
    [InlineData(0f, 2, -780f)]
    [InlineData(0f, 6, -1020f)]
    [InlineData(-1234f, 1, -2160f)]
    [InlineData(-1234f, 3, -2280f)]
    [InlineData(-1580f, 4, -2340f)]
    public void The_slow_down_ends_with_the_slot_under_the_pointer_two_turns_or_more_past_where_it_starts(float from, int slot, float stop)
    {
        float at = RotarytableUI.StopAngle(from, slot);
        Assert.Equal(stop, at, 0.01f);
        Assert.True(at <= from - 720f);
    }

    /// <summary>How far the disc has turned 1.5 s into a spin (run-up and half the full speed) at a given frame length.</summary>
    private static float TurnAfterOneAndAHalfSeconds(float frame)
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        var (game, wheel) = OpenWheel(store, Morning);
        using var _ = game;
        var ui = wheel.m_RotarytableUI!;
        ui.Spin();
        float start = ui.RotarytableRoot!.Transform.LocalRotation;
        // 150 frames of 0.01 s or 75 of 0.02 s. Rounding comes before the cast because the cast
        // cuts off, and a quotient just under 150 would lose a frame.
        for (int i = 0; i < (int)MathF.Round(1.5f / frame); i++) game.StepFrameOf(frame);
        return ui.RotarytableRoot.Transform.LocalRotation - start;
    }

    [Fact]
    public void The_disc_turns_as_far_in_a_second_and_a_half_whatever_the_frame_rate()
    {
        // The run-up averages 400 degrees a second for one second and full speed adds 800 * 0.5,
        // so about 800 degrees in all, negative because the disc turns towards smaller angles.
        float at100 = TurnAfterOneAndAHalfSeconds(0.01f), at50 = TurnAfterOneAndAHalfSeconds(0.02f);
        // Run-up to 800 degrees a second over one second, then half a second at full speed.
        Assert.InRange(at100, -830f, -770f);
        Assert.InRange(at50 / at100, 0.97f, 1.03f);
    }

    [Fact]
    public void One_free_spin_and_two_ad_spins_a_day_then_the_countdown_and_after_midnight_a_free_spin_again()
    {
        using var store = TestLevelAtEveryPosition.Store(maxLevel: 2);
        // A function and not a value, so that the data manager is looked up again at each reading.
        var data = () => Singleton.Instance.m_GameDataMgr;
        var (game, wheel) = OpenWheel(store, Morning);
        using (game)
        {
            var ui = wheel.m_RotarytableUI!;
            Assert.True(wheel.btn_Free!.GameObject.ActiveSelf);
            Assert.False(wheel.btn_Ads!.GameObject.ActiveSelf);
            Assert.False(ui.lbl_Time!.GameObject.ActiveSelf);

            for (int spin = 1; spin <= 3; spin++)
            {
                float coins = data().m_Coin;
                int bulbs = data().KeyNum;
                // Kept before the spin, because the renewal puts another row in its place and the
                // prize must be read from the row that was spun.
                var setUp = ui.tdRotarytable!;
                // The free spin uses row 101. Ad spins pick between two rows by the number of
                // spins made before: one gives 200 + 1 + 1 = 202, two gives 200 + 1 + 0 = 201.
                Assert.Equal(spin == 1 ? 101 : 200 + 1 + (spin - 1) % 2, setUp.ID);
                if (spin == 1) game.Tap(wheel.btn_Free.GameObject);
                else
                {
                    game.Tap(wheel.btn_Ads.GameObject);
                    WatchAdToTheEnd(game, $"ad {spin - 1}");
                }
                game.Until("the disc turns", () => ui.isSpin, 5f);
                int slot = ui.targentItemIndex;
                // While it turns: no ad can start, and back is refused.
                Assert.False(wheel.btn_Ads.interactable);
                game.Tap(wheel.btn_Back!.GameObject);
                Assert.Same(wheel, Wheel);
                game.Until("the disc stops", () => !ui.isSpin, 8f);
                float rest = Mathf.Repeat(ui.RotarytableRoot!.Transform.LocalRotation, 360f);
                // Both angles are brought into 0 to 360 before comparing: slot 3 rests at -120,
                // which is 240.
                Assert.Equal(Mathf.Repeat(-60f * (slot - 1), 360f), rest, 0.01f);

                var drop = TableMgr.Instance.GetDropItem(RotarytableUI.SlotDrops(setUp)[slot - 1])!;
                if (drop.Type == (int)DropItemType.Coin) Assert.Equal(coins + drop.Num, data().m_Coin);
                else Assert.Equal(bulbs + drop.Num, data().KeyNum);
                // Spins left go 2, 1, 0, counted down from a default of 3; the free-spin flag
                // stays at 1 after the ad spins.
                Assert.Equal(3 - spin, store.GetInt("RotaryPlayTimes2026_12_1", 3));
                Assert.Equal(1, store.GetInt("RotarytableUse2026_12_1", 0));
                Assert.Equal(spin, store.GetInt("rotarytableTimes", 0));
                game.Until("the slots are renewed", () => !ui.isSpining, 5f);
                Assert.True(wheel.btn_Ads.interactable);
            }
            Assert.False(wheel.btn_Free.GameObject.ActiveSelf);
            Assert.False(wheel.btn_Ads.GameObject.ActiveSelf);
            Assert.True(ui.lbl_Time.GameObject.ActiveSelf);
            Assert.Equal(wheel.btn_Free.Transform.Position, ui.lbl_Time.Transform.Position);
            // Midnight is 15 hours from the starting time, and the three spins have used up part
            // of the first minute.
            Assert.Equal("14H 59M", ui.lbl_Time.text);
            game.Tap(wheel.btn_Back!.GameObject);
            game.Step(80);
            Assert.Null(Wheel);
        }

        // Five seconds past midnight on the same store, opened after the first game has been
        // disposed.
        var (next, again) = OpenWheel(store, new DateTimeOffset(2026, 12, 2, 0, 0, 5, TimeSpan.Zero));
        using var _ = next;
        Assert.True(again.btn_Free!.GameObject.ActiveSelf);
        Assert.False(again.m_RotarytableUI!.lbl_Time!.GameObject.ActiveSelf);
        // The free row follows the total number of spins, which runs on over midnight: three made
        // so far give 101 + 0.
        Assert.Equal(101 + 3 % 3, again.m_RotarytableUI.tdRotarytable!.ID);
        next.Tap(again.btn_Free.GameObject);
        SpinToTheEnd(next, again);
        Assert.Equal(2, store.GetInt("RotaryPlayTimes2026_12_2", 3));
        // The new day counts under its own key, so yesterday's count stays at 0.
        Assert.Equal(0, store.GetInt("RotaryPlayTimes2026_12_1", 3));
    }
}
