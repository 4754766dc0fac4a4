/*
 * Drives the test level to its end by setting KillNum or calling Failed, then reads the game state
 * and the events raised. Each test builds a Rig, which boots a game, starts the level and counts
 * the progress, state change and finishing events from then on. Time moves only through Game.Step,
 * so delayed effects are checked by stepping past them.
 */
using Game.Tests.Harness;

namespace Game.Tests.Levels;

/// <summary>A level ends once: the win at exactly its kill count, the failure, and the survivors.</summary>
public class LevelEndTests
{
    /// <summary>
    /// The listeners are added after PlayTestLevel, so events raised while the level starts are not
    /// in the counts; a test can expect exactly one state change for the whole ending.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly ActionTest Level;
        public readonly List<int> Progress = new();
        public int StateChanges, FinishingPlays;

        public Rig()
        {
            Game.Boot();
            Level = Game.PlayTestLevel();
            var events = Singleton.Instance.m_EventMgr;
            events.AddEvent(EventName.UpdateProgress, (_, p) => Progress.Add((int)p!));
            events.AddEvent(EventName.UpdateGameState, (_, _) => StateChanges++);
            events.AddEvent(EventName.DeathCutSoul, (_, _) => FinishingPlays++);
        }

        public GameState State => Singleton.Instance.m_GameMgr.m_GameState;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_third_kill_of_three_wins_once_and_a_fourth_only_counts()
    {
        using var rig = new Rig();
        rig.Level.KillNum += 1;
        rig.Level.KillNum += 1;
        Assert.Equal(GameState.Gaming, rig.State);
        rig.Level.KillNum += 1;
        Assert.Equal(GameState.Win, rig.State);
        Assert.True(rig.Level.isSucess);
        rig.Level.KillNum += 1;
        Assert.Equal(new[] { 1, 2, 3, 4 }, rig.Progress);
        Assert.Equal(1, rig.StateChanges);
        // The finishing event is delayed: it must be missing after 199 steps and have come once by
        // step 499.
        rig.Game.Step(199);
        Assert.Equal(0, rig.FinishingPlays);
        rig.Game.Step(300);
        Assert.Equal(1, rig.FinishingPlays);
        rig.Level.Failed();                       // a won level cannot be lost
        Assert.Equal(GameState.Win, rig.State);
    }

    [Fact]
    public void A_failure_happens_once_and_a_later_win_changes_nothing()
    {
        // Failure is reached by three roads here: through the base type, directly, and by a named
        // call with zero delay. The step afterwards lets that last call run before the count is
        // read.
        using var rig = new Rig();
        ((ActionBase)rig.Level).Failed();
        Assert.True(rig.Level._failed, "a failure through the base did not reach the once-only failure");
        rig.Level.Failed();
        rig.Level.Invoke(nameof(ActionBase.Failed), 0f);
        rig.Game.Step();
        Assert.Equal(1, rig.StateChanges);
        // Jumps straight to the winning count of three; the state and the count of changes must
        // both stay as the failure left them.
        rig.Level.KillNum = 3;
        Assert.Equal(GameState.Faild, rig.State);
        Assert.Equal(1, rig.StateChanges);
    }

    /// <summary>
    /// The flags line up with peopleTypes by index and true means dead, so { true, false, true,
    /// false } leaves indexes 1 and 3, which are People2 and People4.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, false }, new[] { PeopleType.People2, PeopleType.People4 })]
    [InlineData(new[] { true, true, true, true }, new PeopleType[0])]
    public void Hand_kept_people_fill_the_survivors_at_the_failure_and_the_delayed_call_adds_nothing(bool[] dead, PeopleType[] survivors)
    {
        using var rig = new Rig();
        rig.Level.peopleTypes = [PeopleType.People1, PeopleType.People2, PeopleType.People3, PeopleType.People4];
        rig.Level.peopleState = dead.ToArray();
        rig.Level.FailWithSurvivors();
        Assert.Equal(survivors, rig.Level.listPeopleOut);
        // A delayed call that added the survivors again would show here as a longer list.
        rig.Game.Step(100);
        Assert.Equal(survivors, rig.Level.listPeopleOut);
    }
}
