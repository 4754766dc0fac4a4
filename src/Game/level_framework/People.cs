namespace Game.LevelFramework;

/// <summary>A character of a level: body and face skeletons, walks, reactions and death.</summary>
public class People : Component
{
    public PeopleType peopleType = PeopleType.People1;
    public bool isTakeOff = true;
    [NonSerializedState] public bool isDeath;

    public virtual void PlayFace() { }

    public virtual void Play(AnimationType type, bool loop) { }

    /// <summary>Dies once: the kill counts toward the level.</summary>
    public virtual void Death()
    {
        if (isDeath) return;
        isDeath = true;
        var level = Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase;
        if (level is not null) level.KillNum += 1;
    }
}

/// <summary>Reacts with a face animation when its person is touched.</summary>
public class PeopleFace : Component
{
    public virtual void PlayFace() { }
}

/// <summary>The look of a person: body skeleton, scream and survivor picture.</summary>
public enum PeopleType
{
    People1 = 1, People2, People3, People4, People5, People6, People7, People8, People9, People10,
    People11, People12, People13, People14, People15, People16, People17, People18, People19, People20,
    People21, People22, People23, People24, People25, People26, People27, People28, People29, People30,
    People31, People32, People33, People34, People35, People36, People37, People38, People39, People40,
    People41, People42, People43,
}

/// <summary>Body animations of the characters.</summary>
public enum AnimationType
{
    Idle = 0,
    Death = 1,
}
