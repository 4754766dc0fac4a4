namespace Game.LevelFramework;

/// <summary>
/// The framework's test level (level 999, no play position): hold the box open, take the knife into
/// the bar, drag it onto person 0, then swipe the rope up so the rock crushes persons 1 and 2. Cut the
/// rope while person 0 lives and he runs off: the level fails with him as the survivor.
/// Its rows are test data (the tests add them); the hint bot wins it by following them.
/// </summary>
public sealed class ActionTest : PeopleLevel<ActionTest.Step>
{
    public enum Step { OpenBox = 1, GetKnife = 2, UseKnife = 3, CutRope = 4 }

    public const int LevelNumber = 999;
    public const float EscapeSeconds = 2.5f;
    /// <summary>People register themselves 0.5 s after creation; ones that did not are listed just after.</summary>
    public const float ListPeopleSeconds = 0.6f;

    public GameObject? Box;
    public GameObject? Knife;
    public GameObject? Rope;
    public Rigidbody2D? Rock;
    public People? Person0;
    public People? Person1;
    public People? Person2;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseKnife);
        BindSwipes(InputType.Up);
        Invoke(nameof(ListMissingPeople), ListPeopleSeconds);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.OpenBox: OpenBox(); break;
            case Step.GetKnife: GetItem(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.CutRope: CutRope(); break;
        }
    }

    private void OpenBox()
    {
        Box?.SetActive(false);
        Knife?.SetActive(true);
    }

    private void UseKnife(InputItem? knife)
    {
        if (!DropTest(knife, Person0?.GameObject)) return;
        Destroy(knife!.GameObject);
        Kill(Person0);
    }

    private void CutRope()
    {
        if (Rope == null || !Rope!.ActiveSelf) return;
        Rope.SetActive(false);
        if (Rock != null) Rock!.simulated = true;
        if (Person0 is { isDeath: false }) Invoke(nameof(Person0Escapes), EscapeSeconds);
    }

    public override void OnColliderEnterEvent(Collision2D co, object? obj)
    {
        if (obj is People person && (person == Person1 || person == Person2)) Kill(person);
    }

    public void Person0Escapes()
    {
        if (Person0 is null || Person0.isDeath) return;
        Person0.GameObject.SetActive(false);
        Failed();
    }

    public void ListMissingPeople()
    {
        foreach (var person in GetComponentsInChildren<People>(includeInactive: true))
            if (!listPeople.Contains(person)) AddPeople(person);
    }
}
