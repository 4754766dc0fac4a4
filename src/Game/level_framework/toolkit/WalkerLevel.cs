namespace Game.LevelFramework;

/// <summary>
/// The generation of levels whose characters are <see cref="Move"/> walkers in slots: the cast is bound
/// from the template as parallel arrays (walker, body, face, blood; <see cref="LevelScript.peopleTypes"/>
/// for the failed screen), and the level counts its kills itself, each walker at most once
/// (<see cref="LevelScript.peopleState"/>). A kill does not stop a walk under way; stop it first where
/// the level does.
/// </summary>
public abstract class WalkerLevel<TStep> : LevelScript<TStep> where TStep : struct, Enum
{
    public const string DeathAnimation = "death", StartleAnimation = "startle", StartleFace = "tanhao", RunAnimation = AnimationVocabulary.RunName;

    public Move[] people = Array.Empty<Move>();
    public SkeletonGraphic[] peopleSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();
    /// <summary>Blood shown at a death; levels without blood leave it empty.</summary>
    [OptionalReference] public GameObject[] peopleBlood = Array.Empty<GameObject>();

    public override void Init()
    {
        base.Init();
        peopleState = new bool[Math.Max(people.Length, peopleTypes.Length)];
    }

    public bool IsDead(int slot) => slot >= 0 && slot < peopleState.Length && peopleState[slot];

    /// <summary>The slot of the walker whose object a relay passed on; -1 for none.</summary>
    public int SlotOf(GameObject? obj)
    {
        for (int i = 0; i < people.Length; i++)
            if (people[i] != null && obj != null && ReferenceEquals(people[i].GameObject, obj)) return i;
        return -1;
    }

    /// <summary>
    /// Walker <paramref name="slot"/> dies, once: its state, the death animation played once
    /// (<paramref name="death"/> null keeps what its body plays), one kill, its blood, the scream and its
    /// soul. False when it had died already, and then nothing happens.
    /// </summary>
    public bool KillWalker(int slot, Scream scream, string? death = DeathAnimation, bool blood = true, bool soul = true) =>
        KillWalkers(new[] { slot }, _ => scream, death, blood, soul) == 1;

    /// <summary>Several walkers die in one place: the kill count rises once by the number that died.</summary>
    public int KillWalkers(IReadOnlyList<int> slots, Func<int, Scream> scream, string? death = DeathAnimation, bool blood = true, bool soul = true)
    {
        var dying = slots.Where(s => s >= 0 && s < peopleState.Length && !peopleState[s]).Distinct().ToList();
        if (dying.Count == 0) return 0;
        foreach (var slot in dying)
        {
            peopleState[slot] = true;
            if (death is not null) PlayBody(slot, death);
        }
        KillNum += dying.Count;
        foreach (var slot in dying) DeathShown(slot, scream(slot), blood, soul);
        return dying.Count;
    }

    /// <summary>
    /// The kill of a walker the level put out of play earlier (its state set at the blow, the death a
    /// moment later): the death animation, one kill, its blood, the scream and its soul.
    /// </summary>
    public void KillMarkedWalker(int slot, Scream scream, string? death = DeathAnimation, bool blood = true, bool soul = true)
    {
        if (death is not null) PlayBody(slot, death);
        KillNum += 1;
        DeathShown(slot, scream, blood, soul);
    }

    private void DeathShown(int slot, Scream scream, bool blood, bool soul)
    {
        if (blood && slot < peopleBlood.Length && peopleBlood[slot] != null) peopleBlood[slot].SetActive(true);
        DeathCry(scream, soul && slot < people.Length && people[slot] != null ? people[slot].GameObject : null);
    }

    /// <summary>The body of a walker plays an animation on track 0; <paramref name="atNormalSpeed"/> undoes a frozen time scale first.</summary>
    public void PlayBody(int slot, string animation, bool loop = false, bool atNormalSpeed = false)
    {
        if (slot < 0 || slot >= peopleSpine.Length || peopleSpine[slot] == null) return;
        if (atNormalSpeed) peopleSpine[slot].timeScale = 1f;
        peopleSpine[slot].AnimationState?.SetAnimation(0, animation, loop);
    }

    /// <summary>The face of a walker plays an expression once, at normal speed.</summary>
    public void PlayFace(int slot, string expression)
    {
        if (slot < 0 || slot >= peopleFace.Length || peopleFace[slot] == null) return;
        peopleFace[slot].timeScale = 1f;
        peopleFace[slot].AnimationState?.SetAnimation(0, expression, false);
    }

    /// <summary>The face of a walker plays one of the faces of the character vocabulary once.</summary>
    public void PlayFace(int slot, FaceType face)
    {
        if (AnimationVocabulary.Face(face) is { } name) PlayFace(slot, name);
    }

    /// <summary>The startle: the body's "startle" once and the face's "tanhao".</summary>
    public void Startle(int slot)
    {
        PlayBody(slot, StartleAnimation);
        PlayFace(slot, StartleFace);
    }

    /// <summary>A walk to a point's world position; the arrival plays <paramref name="end"/> ("idle" when empty) and calls back.</summary>
    public void WalkTo(int slot, GameObject point, float speed, Action? arrived, string walk = RunAnimation, string end = "")
    {
        if (slot < 0 || slot >= people.Length || people[slot] == null) return;
        people[slot].Init(point.Transform.Position, speed, walk, end, arrived);
    }

    /// <summary>The walker moves under a new parent where it stands (its world position is kept).</summary>
    public void MoveUnder(int slot, GameObject parent)
    {
        if (slot < 0 || slot >= people.Length || people[slot] == null) return;
        people[slot].Transform.SetParent(parent.Transform, true);
    }
}
