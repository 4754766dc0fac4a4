namespace Game.LevelFramework;

public abstract partial class LevelScript
{
    /// <summary>The looks of the older levels' hand-kept people (empty: the level's People are used).</summary>
    public PeopleType[] peopleTypes = Array.Empty<PeopleType>();
    /// <summary>True once that person died; the level's script sets the entries.</summary>
    [NonSerializedState] public bool[] peopleState = Array.Empty<bool>();
    [NonSerializedState] public bool _failed;

    private void InitSurvivorStates()
    {
        if (peopleState.Length != peopleTypes.Length) peopleState = new bool[peopleTypes.Length];
        else Array.Clear(peopleState);
    }

    /// <summary>
    /// The survivors list. Levels with hand-kept people fill it once from <see cref="peopleState"/>;
    /// the others take the People still alive. The base's delayed call by this name reaches this one.
    /// </summary>
    public override void InitPeopleOut()
    {
        // Filled once: a failure point that lists at once makes the delayed call add nothing.
        if (listPeopleOut.Count > 0) return;
        if (peopleTypes.Length == 0)
        {
            base.InitPeopleOut();
            return;
        }
        for (int i = 0; i < peopleTypes.Length && i < peopleState.Length; i++)
            if (!peopleState[i]) listPeopleOut.Add(peopleTypes[i]);
    }

    /// <summary>
    /// The death of member <paramref name="slot"/> of a cast the level keeps itself (its states in
    /// <see cref="peopleState"/>), shown by the level as it likes (level 7's shark bite): counted once,
    /// with the scream, and the soul rising from <paramref name="body"/>. False when there is no such
    /// member or it had died already, and then nothing happens.
    /// </summary>
    public bool CountDeath(int slot, Scream scream, GameObject? body)
    {
        if (slot < 0 || slot >= peopleState.Length || peopleState[slot]) return false;
        peopleState[slot] = true;
        KillNum += 1;
        DeathCry(scream, body);
        return true;
    }

    /// <summary>What a counted death sounds and shows besides the body: the scream, and the soul rising from <paramref name="body"/>.</summary>
    protected static void DeathCry(Scream scream, GameObject? body)
    {
        var s = Singleton.Instance;
        if (scream == Scream.Boy) s.m_MusicMgr.PlayerBoy();
        else if (scream == Scream.Girl) s.m_MusicMgr.PlayerGirl();
        if (body != null) s.m_EventMgr.DisEvent(EventName.Soul, body);
    }

    /// <summary>A failure point of the older levels: fail, and list the survivors at once.</summary>
    public void FailWithSurvivors()
    {
        Failed();
        InitPeopleOut();
    }

    /// <summary>The once-only failure; levels that schedule "Failed" by name, or call it through the base, reach it.</summary>
    public override void Failed()
    {
        if (_failed) return;
        _failed = true;
        base.Failed();
    }
}
