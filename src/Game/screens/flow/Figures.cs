namespace Game.Screens.Flow;

/// <summary>Character figures on screens (survivors, a challenge's cast): the shared character template, outside any level.</summary>
public static class Figures
{
    public const string PeopleTemplate = "Game/People";
    public const string RunAnimation = "run", IdleAnimation = "idle";

    public static People? Make(Transform parent, PeopleType type, string animation, bool outside)
    {
        var go = Gutil.InstanceGameObject(PeopleTemplate, parent);
        if (go is null) return null;
        var people = go.GetComponentInChildren<People>();
        if (people is null) return null;
        people.peopleType = type;
        return people;
    }
}
