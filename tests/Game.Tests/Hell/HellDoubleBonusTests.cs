/*
 * Checks the timer at both edges of its length, then restarts it and runs it out on the harness
 * clock.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;

namespace Game.Tests.Hell;

/// <summary>The double-bonus timer: 30 minutes from its stored 64-bit start, read at start-up.</summary>
public sealed class HellDoubleBonusTests
{
    /// <summary>
    /// Past 2038, so the seconds do not fit in 32 bits and a truncated timestamp would fail.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2040, 1, 1, 0, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(0L, false, 0L)]                 // never used
    [InlineData(-60L, true, 1740L)]
    [InlineData(-1799L, true, 1L)]
    [InlineData(-1800L, false, 0L)]
    [InlineData(3600L, true, 5400L)]            // a clock set back: still running
    public void The_bonus_runs_for_its_length_from_the_stored_start(long startFromNow, bool running, long rest)
    {
        var store = TestLevelAtEveryPosition.Store();
        long now = Now.ToUnixTimeSeconds();
        // Zero leaves the key unwritten, which stands for a bonus never used. Otherwise the rest
        // is 1800 + startFromNow: -1799 leaves 1 s, and 3600 gives 5400 s.
        if (startFromNow != 0) store.SetLong(HellDoubleBonusData.TimestampKey, now + startFromNow);
        using var game = new GameHarness(store, now: Now);
        game.Boot();
        var bonus = new HellDoubleBonusData();
        Assert.Equal(1800L, HellDoubleBonusData.Length);
        Assert.Equal(running, bonus.IsDoubleBonus());
        if (running) Assert.Equal(rest, bonus.GetRestTime());

        // Using the bonus stores the current time whatever was stored before, so each row then
        // ends exactly 1800 s later.
        bonus.UseDoubleBonus();
        Assert.Equal(now, store.GetLong(HellDoubleBonusData.TimestampKey));
        Assert.True(bonus.IsDoubleBonus());
        game.Clock.Advance(TimeSpan.FromSeconds(1800));
        bonus.UpdateCheckDoubleBonusState();
        Assert.Equal(DoubleBonusState.Disable, bonus.DoubleBonusState);
    }
}
