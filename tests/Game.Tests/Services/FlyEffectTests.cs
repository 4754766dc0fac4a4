/*
 * Checks the bursts of flying icons made by FlyEffectMgr: how many there are, when and where each
 * arrives, and what happens to them afterwards. Booted starts a game with a button to fly from,
 * Listen records every FlyCoinItem event, and Icons reads the icons from the manager's children. A
 * test has to subscribe before it asks for a burst, then steps frames and compares the recorded
 * arrivals. The managers are reached through Singleton.Instance, so nothing here works before the
 * harness has booted.
 */
using System.Numerics;
using Game.Tests.Harness;

namespace Game.Tests.Services;

public class FlyEffectTests
{
    private sealed class Burst
    {
        /// <summary>
        /// Appended by the handler in Listen as events are raised, so an entry's index is its place
        /// in the arrival order.
        /// </summary>
        public readonly List<(float time, FlyItemData data, Vector3 at)> Arrivals = new();
    }

    /// <summary>
    /// The caller owns the returned harness and has to dispose it; the manager and the button
    /// belong to that game.
    /// </summary>
    private static (GameHarness game, FlyEffectMgr fly, GameObject button) Booted(int seed = 1)
    {
        var game = new GameHarness(seed: seed);
        game.Boot();
        var button = new GameObject("RewardButton", rect: true);
        button.Transform.SetParent(Singleton.Instance.m_UIMgr.m_Normal!.Transform, false);
        button.Transform.LocalPosition = new Vector3(0, -300, 0);
        return (game, Singleton.Instance.m_GameMgr.m_FlyEffectMgr!, button);
    }

    /// <summary>
    /// A snapshot of the children at the time of the call, with no filter on the active state, so
    /// icons resting in the pool are counted while they stay parented here.
    /// </summary>
    private static List<FlyItem> Icons(FlyEffectMgr fly) =>
        fly.Transform.Children.Select(c => c.GameObject.GetComponent<FlyItem>()).OfType<FlyItem>().ToList();

    private static Burst Listen(FlyEffectMgr fly)
    {
        var burst = new Burst();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.FlyCoinItem, (_, p) =>
        {
            var data = (FlyItemData)p!;
            // Matched by reference, so two icons whose data hold equal values cannot be confused.
            // The position is read inside the handler because the icon is reused later.
            var icon = Icons(fly).First(i => ReferenceEquals(i.data, data));
            burst.Arrivals.Add((Time.TimeSinceStart, data, icon.Transform.Position));
        });
        return burst;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ABulbBurstArrivesOneIconAfterAnotherAndSharesTheGain(int seed)
    {
        var (game, fly, button) = Booted(seed);
        using var _ = game;
        var data = Singleton.Instance.m_GameDataMgr;
        var burst = Listen(fly);
        int updates = 0;
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateKey, (_, _) => updates++);

        int preNum = data.KeyNum;
        var request = new FlyData(preNum, button, null);
        // The flag is up before the gain is written. By the time KeyNum has changed below, no
        // UpdateKey has been raised and the flag is down again, so the counter is left to the
        // arriving icons.
        Assert.True(data.m_IsKeyFly);
        float asked = Time.TimeSinceStart;
        fly.ShowBrain(request);
        data.KeyNum = preNum + 30;
        Assert.Equal(0, updates);
        Assert.False(data.m_IsKeyFly);

        var icons = Icons(fly);
        int n = icons.Count;
        Assert.InRange(n, FlyEffectMgr.MinIcons, FlyEffectMgr.MaxIcons);
        // Taken before any frame is stepped, so these are the scattered positions the resting
        // check compares with.
        var starts = icons.Select(i => i.Transform.Position).ToList();
        foreach (var s in starts)
            Assert.InRange(Vector3.Distance(s, button.Transform.Position), FlyEffectMgr.ScatterMin - 1e-3f, FlyEffectMgr.ScatterMax + 1e-3f);

        game.Step(45); // resting at the scattered start
        Assert.Equal(starts, icons.Select(i => i.Transform.Position));

        game.Step(200);
        Assert.Equal(n, burst.Arrivals.Count);
        var target = fly.keyPos!.Transform.Position + FlyEffectMgr.TargetOffset;
        float shown = preNum;
        for (int i = 0; i < n; i++)
        {
            var (time, item, at) = burst.Arrivals[i];
            Assert.Equal((n, i, FlyType.Brain), (item.spliceNum, item.curIndex, item.flyType));
            // Arrivals are 0.05 s apart after a first one at 1.35 s: icon 3 is due at 0.15 + 1.35
            // = 1.50 s and must fall between 1.499 and 1.525 s.
            Assert.InRange(time - asked, i * 0.05f + 1.35f - 0.001f, i * 0.05f + 1.35f + 0.025f);
            Assert.True(Vector3.Distance(target, at) < 1e-4f);
            // Float division keeps the fractions: with 4 icons a gain of 30 is 7.5 each and sums
            // to 30, where integer shares of 7 would stop at 28.
            shown += (data.KeyNum - preNum) / (float)item.spliceNum;
        }
        Assert.Equal(data.KeyNum, shown, 3);
    }

    [Fact]
    public void IconsStayASecondOnTheTargetThenGoBackToThePoolForTheNextBurst()
    {
        var (game, fly, button) = Booted();
        using var _ = game;
        var burst = Listen(fly);
        fly.ShowCoin(new FlyData(0, button, null));
        // Lowered by hand, since this test writes no gain to KeyNum.
        Singleton.Instance.m_GameDataMgr.m_IsKeyFly = false;
        var icons = Icons(fly);
        var last = icons[^1];

        Assert.True(game.StepUntil(() => burst.Arrivals.Count == icons.Count, 300));
        // Counted from the last arrival: that icon is still shown after 95 steps, and after 105
        // the whole burst is hidden and back in the list.
        game.Step(95);
        Assert.True(last.GameObject.ActiveSelf);
        game.Step(10);
        Assert.All(icons, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(icons.Count, fly.listFlyItem.Count);

        fly.ShowCoin(new FlyData(0, button, null));
        var after = Icons(fly);
        // A second burst takes pooled icons first and creates only what is missing. After 5 icons,
        // a burst of 7 leaves 7 children and a burst of 4 leaves 5, one of them inactive; without
        // reuse the counts would add up.
        Assert.Equal(Math.Max(icons.Count, after.Count(i => i.GameObject.ActiveSelf)), after.Count);
    }

    [Fact]
    public void CoinsAlwaysGoToTheCoinAnchorWhileBulbsGoWhereTheyAreSent()
    {
        var (game, fly, button) = Booted();
        using var _ = game;
        var elsewhere = new GameObject("BulbCounter", rect: true);
        elsewhere.Transform.SetParent(button.Transform.Parent, false);
        elsewhere.Transform.LocalPosition = new Vector3(-200, 500, 0);
        var burst = Listen(fly);

        // Both bursts name the same explicit target, so a coin that followed its request would
        // land on the bulb counter and fail below.
        fly.ShowCoin(new FlyData(0, button, elsewhere));
        fly.ShowBrain(new FlyData(0, button, elsewhere));
        Singleton.Instance.m_GameDataMgr.m_IsKeyFly = false;
        game.Step(200);

        var coin = fly.coinPos!.Transform.Position + FlyEffectMgr.TargetOffset;
        var bulb = elsewhere.Transform.Position + FlyEffectMgr.TargetOffset;
        Assert.NotEmpty(burst.Arrivals);
        Assert.All(burst.Arrivals, a =>
            Assert.True(Vector3.Distance(a.data.flyType == FlyType.Coin ? coin : bulb, a.at) < 1e-4f));
        // Without these two checks the one above would also pass if only one kind of icon had
        // arrived.
        Assert.Contains(burst.Arrivals, a => a.data.flyType == FlyType.Coin);
        Assert.Contains(burst.Arrivals, a => a.data.flyType == FlyType.Brain);
    }
}
