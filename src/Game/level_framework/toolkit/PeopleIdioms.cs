namespace Game.LevelFramework;

/// <summary>
/// How levels kill their persons or lose: stop, play a death once, then count the death (a dead
/// person plays nothing more, so the order matters); find the person a contact relay reported;
/// run off to an exit and fail the level on arrival.
/// </summary>
public static class PeopleIdioms
{
    public static void Kill(People? people, AnimationType? death = AnimationType.Death, bool stopWalk = true)
    {
        if (people == null || people!.isDeath) return;
        if (stopWalk) people.Stop();
        if (death is { } animation) people.Play(animation, false);
        people.Death();
    }

    /// <summary>The level's person whose object a relay passed on; null when none.</summary>
    public static People? FindPerson(ActionBase level, object? obj) =>
        obj is GameObject go ? level.listPeople.FirstOrDefault(p => p != null && ReferenceEquals(p.GameObject, go)) : null;

    /// <summary>The startled run-off that fails the level when the person reaches the exit.</summary>
    public static void RunOffAndFail(People people, GameObject exit, ActionBase level, bool inWater = false) =>
        people.MoveOut(exit, level.Failed, inWater ? AnimationVocabulary.SwimName : AnimationVocabulary.RunName, AnimationVocabulary.IdleName);
}
