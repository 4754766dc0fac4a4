using System.Numerics;

namespace Game.Hell;

/// <summary>
/// A floor's workstation: its machinery (the alchemy skeletons) and one worker, a fresh copy of a
/// person template picked at random. It works while the floor produces and idles while the
/// output waits; the floor row drives it every frame. The subclasses add the floors' own motions.
/// </summary>
public class AlchemyProp : Component
{
    // The fire props have no machinery, and only the press has riders to pick its worker from.
    [OptionalReference] public List<SkeletonGraphic> _alchemyList = new();
    [OptionalReference] public List<SkeletonGraphic> _peopleList = new();
    public string _alchemyWorkAnimName = "";
    public string _peopleWorkAnimName = "";
    public string _alchemyIdleAnimName = "";
    public string _peopleIdleAnimName = "";
    [OptionalReference] public Transform? _peopleRoot;
    [NonSerializedState] public SkeletonGraphic? _curPeople;
    [NonSerializedState] public bool _isIdle;

    protected override void Start()
    {
        ChangeNewPeople();
        PlayIdleAnim();
    }

    /// <summary>Replaces the worker with a fresh copy of a person template picked at random.</summary>
    public void ChangeNewPeople()
    {
        if (_curPeople != null) EngineObject.Destroy(_curPeople!.GameObject);
        _curPeople = null;
        if (_peopleList.Count == 0 || _peopleRoot == null) return;
        var pick = _peopleList[Rand.Shared.Range(0, _peopleList.Count)];
        var copy = EngineObject.Instantiate(pick.GameObject, _peopleRoot);
        copy.Transform.LocalPosition = Vector3.Zero;
        _curPeople = copy.GetComponent<SkeletonGraphic>();
    }

    public virtual void PlayWorkAnim() => WorkAsBase();

    private void WorkAsBase()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (_isIdle) PlayAlchemy(_alchemyWorkAnimName, true);
        PlayPeople(_peopleWorkAnimName, true);
        _isIdle = false;
    }

    public virtual void PlayIdleAnim() => IdleAsBase();

    private void IdleAsBase()
    {
        if (!GameObject.ActiveInHierarchy) return;
        PlayAlchemy(_alchemyIdleAnimName, true);
        PlayPeople(_peopleIdleAnimName, true);
        _isIdle = true;
    }

    /// <summary>Every frame of an open floor: idle while its output waits, working (with a new worker) while a cycle runs.</summary>
    public virtual void DoUpdate(bool isFull)
    {
        if (isFull && !_isIdle) PlayIdleAnim();
        else if (!isFull && _isIdle)
        {
            ChangeNewPeople();
            PlayWorkAnim();
        }
    }

    /// <summary>Every alchemy skeleton plays <paramref name="animation"/> on track 0 (nothing for an empty name).</summary>
    protected void PlayAlchemy(string animation, bool loop)
    {
        if (animation.Length == 0) return;
        foreach (var skeleton in _alchemyList)
            if (skeleton != null) skeleton.AnimationState?.SetAnimation(0, animation, loop);
    }

    /// <summary>The worker plays <paramref name="animation"/> on track 0 (nothing for an empty name or no worker).</summary>
    protected void PlayPeople(string animation, bool loop)
    {
        if (animation.Length == 0 || _curPeople == null) return;
        _curPeople!.AnimationState?.SetAnimation(0, animation, loop);
    }

    /// <summary>Works by a timed sequence begun afresh; a hidden prop starts none but still counts as working.</summary>
    protected void WorkBySequence(System.Collections.IEnumerator sequence)
    {
        StopAllCoroutines();
        if (GameObject.ActiveInHierarchy) StartCoroutine(sequence);
        _isIdle = false;
    }

    /// <summary>Ends the running sequence, then works as every workstation does; a hidden prop still counts as working.</summary>
    protected void WorkAfterSequence()
    {
        StopAllCoroutines();
        WorkAsBase();
        _isIdle = false;
    }

    /// <summary>Ends the running sequence, then idles as every workstation does.</summary>
    protected void IdleAfterSequence()
    {
        StopAllCoroutines();
        IdleAsBase();
    }

    /// <summary>Each shown alchemy skeleton stays on the first frame of the animation it plays.</summary>
    protected void HoldFirstFrame()
    {
        if (_alchemyWorkAnimName.Length == 0) return;
        foreach (var skeleton in _alchemyList)
        {
            if (skeleton == null || !skeleton.GameObject.ActiveInHierarchy) continue;
            if (skeleton.AnimationState?.GetCurrent(0) is not { } entry) continue;
            entry.AnimationStart = 0f;
            entry.AnimationEnd = 0f;
        }
    }
}
