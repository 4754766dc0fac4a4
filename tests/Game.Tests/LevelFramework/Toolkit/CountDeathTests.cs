/*
 * Tests that CountDeath counts each member of a level's own cast once. Lists filled by two event
 * listeners record the running count and the bodies that give a soul.
 */
using Game.Tests.Harness;

namespace Game.Tests.LevelFramework.Toolkit;

/// <summary>A death of a cast the level keeps itself (its states in peopleState), on the framework's test level.</summary>
public class CountDeathTests
{
    [Fact]
    public void A_member_counts_once_with_its_soul_and_a_slot_outside_the_cast_counts_nothing()
    {
        using var game = new GameHarness();
        game.Boot();
        var level = game.PlayTestLevel();
        // Two members make 0 and 1 the valid slots; 2 and -1 must return false without throwing or
        // raising an event.
        level.peopleState = new bool[2];
        var progress = new List<int>();
        var souls = new List<object?>();
        Singleton.Instance.m_EventMgr.AddEvent(EventName.UpdateProgress, (_, count) => progress.Add((int)count!));
        Singleton.Instance.m_EventMgr.AddEvent(EventName.Soul, (_, body) => souls.Add(body));
        var body = new GameObject("Bitten", rect: true);

        Assert.True(level.CountDeath(0, Scream.Girl, body));
        Assert.False(level.CountDeath(0, Scream.Girl, body));
        Assert.False(level.CountDeath(2, Scream.Boy, body));
        Assert.False(level.CountDeath(-1, Scream.Boy, body));
        // Without a body the death still raises the count to 2 but sends no soul event, so souls
        // holds one entry.
        Assert.True(level.CountDeath(1, Scream.None, null));

        Assert.Equal(new[] { 1, 2 }, progress);
        Assert.Equal(new object?[] { body }, souls);
        Assert.Equal(new[] { true, true }, level.peopleState);
    }
}
