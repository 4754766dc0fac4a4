namespace Game.Screens.Flow;

/// <summary>Character figures on screens (survivors, a challenge's cast): the shared character template, facing right.</summary>
public static class Figures
{
    public const string PeopleTemplate = "Game/People";

    public static People? Make(Transform parent, PeopleType type, AnimationType animation, bool outside)
    {
        var go = Gutil.InstanceGameObject(PeopleTemplate, parent);
        var people = go?.GetComponentInChildren<People>();
        if (people is null) return null;
        if (outside) people.SetOutSide();
        people.ChangePeople(type);
        people.Play(animation, false);
        people.ScaleX = true;
        return people;
    }
}
