namespace LevelBuilder.Authoring;

/// <summary>
/// A character of the <see cref="People"/> generation: a copy of the shared template "Game/People"
/// (feet at its position) in one of the 43 looks, with its People fields set and, where the level
/// hears contacts through it, a relay on its collider ("Move") that forwards them to the level.
/// </summary>
public sealed class Person
{
    public const string Template = "Game/People", Collider = "Move", BodyPath = "Move/peopleSpine", FacePath = "Move/peopleFace";

    public Node Root { get; }
    public PeopleType Look { get; }
    /// <summary>The moving root with the collider; the character's position is its position.</summary>
    public Node Mover { get; }
    /// <summary>The body skeleton, in the look's skeleton.</summary>
    public Node Body { get; }
    public Node Face { get; }

    /// <param name="fields">Further saved fields of its People component (isUseGravity, clickFaceType …).</param>
    public Person(string name, float x, float y, int look, object? fields = null)
    {
        Look = (PeopleType)look;
        Root = Node.CopyOf(Template, name, x, y).Override("", nameof(People), new { peopleType = Look.ToString() });
        // The body is drawn in the look from the first frame, as a level's own characters are.
        Root.Override(BodyPath, nameof(SkeletonGraphic), new { skeletonDataPath = People.LookPath(Look) });
        if (fields is not null) Root.Override("", nameof(People), fields);
        Mover = Root.Inside(Collider);
        Body = Root.Inside(BodyPath);
        Face = Root.Inside(FacePath);
    }

    /// <summary>
    /// Contacts with objects of this tag reach the level's OnTriggerEnterEvent (or OnColliderEnterEvent):
    /// the character's capsule, off in the shared template, is switched on, a trigger for trigger contacts
    /// unless <paramref name="sensor"/> says otherwise (a solid character still hears the triggers it enters).
    /// </summary>
    public Person OnContact(RelayKind kind, string tag, bool? sensor = null)
    {
        var method = kind == RelayKind.Trigger ? nameof(People.OnTriggerEnterEvent2D) : nameof(People.OnColliderEnterEvent2D);
        var relay = C.Relay(kind, tag, nameof(People), method, target: "");
        relay["action"]!["persistentCalls"]![0]!["target"] = Json.Ref(Root);
        Root.AddInside(Collider, relay);
        Root.Override(Collider, nameof(CapsuleCollider2D), new { enabled = true, isTrigger = sensor ?? kind == RelayKind.Trigger });
        return this;
    }
}
