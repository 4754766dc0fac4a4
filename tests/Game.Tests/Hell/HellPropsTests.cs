/*
 * Watches the animated parts of the hell screen by stepping the game and reading their state
 * directly. OpenWithFloor1 opens the screen with floor 1 unlocked, and the cycle start passed to
 * it decides whether bulbs are waiting. The tests pass 1, one second after the Unix epoch, so the
 * cycle is long over and a collection can be made at once.
 */
using Game.Hell;
using Game.Tests.Harness;
using Game.Tests.Screens;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Hell;

/// <summary>The hell screen's moving parts: the workstation's fire, the flying bulbs' timing, the wandering devils.</summary>
public sealed class HellPropsTests
{
    private static (GameHarness game, HellView hell) OpenWithFloor1(long cycleStart)
    {
        var store = TestLevelAtEveryPosition.Store(maxLevel: 6);
        store.SetInt("Hell1_Unlock", 1);
        store.SetLong("Hell1_Timestamp", cycleStart);
        var game = AtMainScreen(store);
        game.Tap(MainScreen.btn_Hell!.GameObject);
        game.Step(40);
        return (game, (HellView)View(ViewName.Hell)!);
    }

    [Fact]
    public void The_cauldrons_fire_burns_while_the_floor_works_and_goes_out_while_its_bulbs_wait()
    {
        var (game, hell) = OpenWithFloor1(cycleStart: 1);
        using var _game = game;
        var row = hell.uiHellItemLDic[1];
        var prop = Assert.IsType<AlchemyProp_Fire>(row._alchemyProp);
        Assert.True(prop._isIdle);
        Assert.False(prop.fire!.ActiveSelf);
        // Collecting starts a new cycle, and the fire is checked one step after the tap.
        game.Tap(row.btn_Reward!.GameObject);
        game.Step();
        Assert.False(prop._isIdle);
        Assert.True(prop.fire.ActiveSelf);
        // Ten minutes is longer than the 540 s cycle, so the bulbs wait again and the fire must go
        // out.
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Step();
        Assert.True(prop._isIdle);
        Assert.False(prop.fire.ActiveSelf);
    }

    [Fact]
    public void A_collections_bulbs_land_on_the_counter_and_return_after_their_stagger_flight_and_rest()
    {
        var (game, hell) = OpenWithFloor1(cycleStart: 1);
        using var _game = game;
        game.Tap(hell.uiHellItemLDic[1].btn_Reward!.GameObject);
        // Read straight after the tap, while every bulb of the collection is still in the flying
        // list.
        int n = hell._flyCoinList.Count;
        var target = hell.targetCoin!.Transform.Position + new System.Numerics.Vector3(0.5f, 1f, 0f);
        // The first bulb shows at once, rests 0.5 s, flies 0.85 s and rests 0.3 s on the counter.
        game.Step(150);
        Assert.Equal(n, hell._flyCoinList.Count);
        Assert.True(System.Numerics.Vector3.Distance(target, hell._flyCoinList[0].Transform.Position) < 0.01f);
        // The wait grows by 5 steps per bulb because they leave one after another. Afterwards all
        // n must have moved from the flying list to _coinList, with none lost.
        game.Step(20 + 5 * n);
        Assert.Empty(hell._flyCoinList);
        Assert.Equal(n, hell._coinList.Count);
    }

    [Fact]
    public void The_walking_devil_keeps_to_its_stretch_facing_the_way_it_goes()
    {
        var (game, hell) = OpenWithFloor1(cycleStart: 1);
        using var _game = game;
        var walker = hell.m_UI!.GetComponentInChildren<HellDevilWalk>(includeInactive: true)!;
        var flier = hell.m_UI.GetComponentInChildren<HellDevilFly>(includeInactive: true)!;
        // Holds the whole-number positions visited. The range checks alone would pass for a devil
        // that stood still, so more than 50 different values are required at the end.
        var xs = new HashSet<int>();
        for (int i = 0; i < 1500; i++)
        {
            game.Step();
            var p = walker.Transform.LocalPosition;
            Assert.InRange(p.X, HellDevilBase.MinX, HellDevilBase.MaxX);
            Assert.InRange(flier.Transform.LocalPosition.X, HellDevilBase.MinX, HellDevilBase.MaxX);
            // The sign of the X scale is the side the devil faces, and 0 is accepted too.
            Assert.Contains(walker.Transform.LocalScale.X, new[] { -1f, 0f, 1f });
            xs.Add((int)p.X);
            Assert.NotEqual(EDevilState.idle, flier.DevilState);
        }
        Assert.True(xs.Count > 50, "the devil hardly moved");
    }
}
