namespace Game.LevelFramework;

/// <summary>
/// The generation of levels whose characters are <see cref="People"/> (copies of "Game/People"): the
/// cast is bound from the template in <see cref="peoples"/>, and each person counts his own death,
/// once (<see cref="People.Death"/>). The base gives the kill, the startle, the run-off that fails the
/// level, and the person a contact relay is about.
/// </summary>
public abstract class PeopleLevel<TStep> : LevelScript<TStep> where TStep : struct, Enum
{
    /// <summary>The body animations of walks and run-offs (<see cref="People.InitMove(System.Numerics.Vector3, float, string, string, Action?)"/>).</summary>
    public const string IdleAnimation = AnimationVocabulary.IdleName, WalkAnimation = AnimationVocabulary.WalkName,
        RunAnimation = AnimationVocabulary.RunName, SwimAnimation = AnimationVocabulary.SwimName;

    /// <summary>The cast, in the order of the level's description.</summary>
    public People[] peoples = Array.Empty<People>();

    /// <summary>
    /// The person dies, once: his walk stops (unless <paramref name="stopWalk"/> is off), the death plays
    /// once (none when <paramref name="death"/> is null: the level shows the death its own way) and counts
    /// one kill. False when there is nobody or he had died already.
    /// </summary>
    public bool Kill(People? person, AnimationType? death = AnimationType.Death, bool stopWalk = true)
    {
        if (person == null || person!.isDeath) return false;
        if (death is { } clip) PeopleIdioms.Kill(person, clip, stopWalk);
        else
        {
            if (stopWalk) person.Stop();
            person.Death();
        }
        return true;
    }

    /// <summary>The startle: the body's startle once (or over and over) and, unless told, the exclamation face.</summary>
    public void Startle(People? person, bool face = true, bool loop = false)
    {
        if (person == null) return;
        person!.Play(AnimationType.Startle, loop);
        if (face) person.PlayFace(FaceType.tanhao);
    }

    /// <summary>The startled run-off (1.5 s later) to <paramref name="exit"/>; the arrival fails the level.</summary>
    public void RunOffAndFail(People person, GameObject exit, bool inWater = false) => PeopleIdioms.RunOffAndFail(person, exit, this, inWater);

    /// <summary>
    /// The person a contact relay is about: the relay's object is the person's collider (a relay on it)
    /// or the person himself (his contacts forwarded to the level); null when it is no person's.
    /// </summary>
    public People? PersonOf(object? obj) => obj is GameObject go ? go.GetComponentInParent<People>() : null;
}
