namespace LevelBuilder.Authoring;

/// <summary>
/// A character of the <see cref="People"/> generation: a copy of the shared template "Game/People"
/// (feet at its position) in one of the 43 looks, with its People fields set and, where the level
/// hears contacts through it, a relay on its collider ("Move") that forwards them to the level.
/// </summary>
public sealed class Person
{
    public const string Template = "Game/People", Collider = "Move", Spine = "Move/peopleSpine", FaceSpine = "Move/peopleFace";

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
        // The look is the body's skeleton data as well as the People field the failed screen reads.
        Root = Node.CopyOf(Template, name, x, y).Override("", nameof(People), new { peopleType = Look.ToString() })
            .Override(Spine, nameof(SkeletonGraphic), new { skeletonDataPath = People.LookPath(Look) });
        if (fields is not null) Root.Override("", nameof(People), fields);
        Mover = Root.Inside(Collider);
        Body = Root.Inside(Spine);
        Face = Root.Inside(FaceSpine);
    }

    /// <summary>A body on its collider (kinematic while the person stands, upright unless told), for levels that drop or push it.</summary>
    public Person WithBody(bool kinematic = true, float? mass = null, bool upright = true)
    {
        var body = C.Body(kinematic, mass: mass);
        if (upright) body["constraints"] = nameof(RigidbodyConstraints2D.FreezeRotation);
        Root.AddInside(Collider, body);
        return this;
    }

    /// <summary>The tag of its collider, which the level's relays compare.</summary>
    public Person TagCollider(string tag)
    {
        Root.SetInside(Collider, "tag", tag);
        return this;
    }

    /// <summary>A relay on its collider that calls a method of the level itself (<see cref="C.Relay{TLevel}"/>).</summary>
    public Person Relay(JsonObject relay)
    {
        Root.AddInside(Collider, relay);
        return this;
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
        return Capsule(sensor ?? kind == RelayKind.Trigger);
    }

    /// <summary>
    /// The character's capsule, off in the shared template, switched on: a sensor (a trigger) by default,
    /// which passes through what it meets and, with a kinematic body (<see cref="WithBody"/>), sets off the
    /// scene's triggers it walks into (kinematic and static colliders meet only where one of them is a
    /// sensor), or solid.
    /// </summary>
    public Person Capsule(bool sensor = true)
    {
        Root.Override(Collider, nameof(CapsuleCollider2D), new { enabled = true, isTrigger = sensor });
        return this;
    }

    /// <summary>Clips (resource paths) its moving root can play (People.AniPlay).</summary>
    public Person Clips(params string[] clips)
    {
        Root.Override(Collider, nameof(ClipPlayer), new { clips });
        return this;
    }

    /// <summary>The character faces right, as the character editor bakes it: the body mirrored and the blood on its other side.</summary>
    public Person FacingRight()
    {
        Root.Override("", nameof(People), new { scaleX = true })
            .OverrideRect(Spine, new { scale = new[] { -1, 1 } })
            .OverrideRect(Collider + "/Blood", new { pos = new[] { -People.BloodOffsetX, 6f } });
        return this;
    }
}
