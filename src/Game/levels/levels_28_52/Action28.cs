using System.Collections;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 28: a roofer hangs on a line from a trolley that a three-stop slider switch drives along a
/// gantry; a nail holds the switch at its middle stop until the pliers pull it. At the third stop the
/// line lets go: the roofer falls onto the airing bed, bounces off it onto the neighbour and both die.
/// Poke the trolley first and he swings, misses the bed and dies on the ground: the neighbour runs off
/// and the level fails. Background props (house, flag, lamp, laundry) replay their idles all along.
/// </summary>
public sealed class Action28 : PeopleLevel<Action28.Step>
{
    public enum Step { GetPliers = 1, UsePliers = 2, ScrollSwitch = 3, CutAnchor = 4 }

    public const float HouseIdleLen = 2f, FlagIdleLen = 1.4f, LightIdleLen = 5.4f, ClothIdleLen = 2f;
    public const float PliersEndDelay = 1.667f, PlayerLeaveDelay = 1f, PeopleJumpDelay = 0.1f;
    public const float LeaveSpeed = 12f, PliersCopyScale = 1.8f;
    /// <summary>The slider lands on its stop once the handle is this close (canvas units).</summary>
    public const float StopSnap = 1f;
    public const int PliersItemId = 28001;
    public const int FirstStop = 1, MiddleStop = 2, LastStop = 3;
    public const string LineJump = "lineJump", JumpClip = "aniJump";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_28/";

    /// <summary>The house, whose chimney smokes every <see cref="HouseIdleLen"/> seconds.</summary>
    [PropSkeleton]
    public static class House { public const string Path = Props + "house_SkeletonData", Smoke = "animation"; }

    [PropSkeleton]
    public static class Flag { public const string Path = Props + "flag_SkeletonData", Idle = "idle"; }

    /// <summary>The street lamp, whose bulb flickers near the end of each pass.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class Laundry { public const string Path = Props + "cloth_SkeletonData", Idle = "idle"; }

    /// <summary>The nail in the switch's slot, pulled out by the pliers.</summary>
    [PropSkeleton]
    public static class Nail { public const string Path = Props + "nail_SkeletonData", Idle = "idle", Pull = "animation"; }

    /// <summary>The pliers, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Pull = "animation"; }

    /// <summary>The airing bed, whose springs give as the roofer lands.</summary>
    [PropSkeleton]
    public static class Bed { public const string Path = Props + "bed_SkeletonData", Idle = "idle", Bounce = "start"; }

    // slider
    public RectTransform[] switchScrollPoints = Array.Empty<RectTransform>();
    public RectTransform[] anchorScrollPoints = Array.Empty<RectTransform>();
    public RectTransform? switchTrans, anchorTrans;
    public float scrollSmoothing = 10f;
    // line
    public GameObject? cutLine;
    public List<Rigidbody2D> ropeList = new();
    // nail
    public RectTransform? nailRect;
    public SkeletonGraphic? nailSpine;
    // ambient
    public SkeletonGraphic? houseSpine, flagSpine, lightSpine, clothSpine;
    // peoples: 0 hangs on the line, 1 stands by
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public Transform? peopleParent;

    private Coroutine? _animCor;
    private GameObject? _pliers;
    [NonSerializedState] public bool _canMoveRight;
    [NonSerializedState] public int _sliderTargetPos = FirstStop;
    [NonSerializedState] public int _curSliderPos;
    [NonSerializedState] public bool _scrolling;
    private ClipPlayer? _anim;
    private Rigidbody2D? _jumpPeopleRig;
    [NonSerializedState] public bool isDrop;

    private readonly AmbientReplay ambient = new();

    private Rigidbody2D? JumpPeopleRig
    {
        get
        {
            if (_jumpPeopleRig == null && peoples[0].peopleCollider is { } body) _jumpPeopleRig = body.GetComponent<Rigidbody2D>();
            return _jumpPeopleRig;
        }
    }

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        Standard.CopyScale = PliersCopyScale;
        // The switch's step counts once the line lets go: a slide that stops at the nail leaves its hint to give.
        ExcludeFromGate(Step.UsePliers, Step.ScrollSwitch);
        PlaceAtX(switchTrans!, switchScrollPoints[0]);
        PlaceAtX(anchorTrans!, anchorScrollPoints[0]);
        _curSliderPos = FirstStop;
        ambient.Add(houseSpine, House.Smoke, HouseIdleLen).Add(flagSpine, Flag.Idle, FlagIdleLen)
            .Add(clothSpine, Laundry.Idle, ClothIdleLen).Add(lightSpine, Lamp.Idle, LightIdleLen);
        _animCor = StartCoroutine(AnimLoop());
    }

    protected override void OnDisable()
    {
        StopCoroutine(_animCor);
        _animCor = null;
    }

    private static void PlaceAtX(RectTransform moved, RectTransform point) =>
        moved.AnchoredPosition = new Vector2(point.AnchoredPosition.X, moved.AnchoredPosition.Y);

    public override bool IsPreHelpFinish(int step) => step == Number(Step.ScrollSwitch) ? _curSliderPos == LastStop : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetPliers: GetItem(item); break;
            case Step.UsePliers: UsePliers(item); break;
            case Step.ScrollSwitch: break;
            case Step.CutAnchor: CutAnchor(); break;
        }
    }

    private void UsePliers(InputItem? copy)
    {
        if (!DropTest(copy, nailRect!.GameObject)) return;
        _pliers = copy!.GameObject;
        PlaySpine(_pliers.GetComponentInChildren<SkeletonGraphic>(), Pliers.Pull);
        PlaySpine(nailSpine, Nail.Pull);
        Invoke(nameof(PliersEnd), PliersEndDelay);
    }

    /// <summary>The switch follows the finger's side, not the finger: left aims at stop 1, right as far as the nail lets it.</summary>
    public override void Drag(int id, object? param)
    {
        if (TouchedItem is not { stepIndex: (int)Step.ScrollSwitch })
        {
            base.Drag(id, param);
            return;
        }
        if (Help is { isHelping: true } help && help.helpStep != Number(Step.ScrollSwitch)) return;
        if (_scrolling) return;
        float dx = StandardInput.FingerOffset(this).X;
        if (Mathf.Approximately(dx, 0f)) _sliderTargetPos = _curSliderPos;
        else if (dx < 0f) _sliderTargetPos = FirstStop;
        else _sliderTargetPos = _canMoveRight ? LastStop : MiddleStop;
    }

    private void CutAnchor()
    {
        if (isDrop) return;
        var clips = anchorTrans!.GetComponent<ClipPlayer>();
        clips?.Stop();
        clips?.Play(LineJump);
    }

    /// <summary>Every frame while the level object is enabled, in every game state: the background props, then the slider.</summary>
    private IEnumerator AnimLoop()
    {
        ambient.Begin();
        while (true)
        {
            float dt = Time.DeltaTime;
            ambient.Tick(dt);
            if (_curSliderPos != _sliderTargetPos) MoveSlider(dt);
            if (isDrop && !peoples[0].isDeath && OffStage(peoples[0].peopleCollider)) HitGround();
            if (_anim is { isPlaying: false } && !peoples[0].isDeath) BounceEnded();
            yield return null;
        }
    }

    private void MoveSlider(float dt)
    {
        _scrolling = true;
        var switchPoint = switchScrollPoints[_sliderTargetPos - 1];
        var anchorPoint = anchorScrollPoints[_sliderTargetPos - 1];
        float t = dt * scrollSmoothing;
        LerpX(switchTrans!, switchPoint, t);
        LerpX(anchorTrans!, anchorPoint, t);
        if (MathF.Abs(switchTrans!.LocalPosition.X - switchPoint.LocalPosition.X) >= StopSnap) return;
        switchTrans.LocalPosition = switchPoint.LocalPosition;
        anchorTrans!.LocalPosition = anchorPoint.LocalPosition;
        _curSliderPos = _sliderTargetPos;
        _scrolling = false;
        if (_curSliderPos == LastStop) Drop();
    }

    /// <summary>Half the stage's width, and how far below it a body has surely gone, in world units.</summary>
    public const float StageHalfWidth = 5.4f, BelowStage = -10.5f;

    /// <summary>Flung sideways mid-swing, the roofer would fall past the ground for ever: off the stage he has hit it.</summary>
    private static bool OffStage(GameObject? body) =>
        body != null && (MathF.Abs(body!.Transform.Position.X) > StageHalfWidth || body.Transform.Position.Y < BelowStage);

    private static void LerpX(Transform moved, Transform point, float t)
    {
        var p = moved.LocalPosition;
        moved.LocalPosition = new Vector3(Mathf.Lerp(p.X, point.LocalPosition.X, t), p.Y, p.Z);
    }

    /// <summary>The line lets go: the rope falls, and the roofer with it, from where he hangs.</summary>
    private void Drop()
    {
        isDrop = true;
        ReportStep(Step.ScrollSwitch);
        foreach (var segment in ropeList) segment.IsKinematic = false;
        var hold = cutLine!.GetComponent<HingeJoint2D>();
        if (hold is not null) hold.Enabled = false;
        var jumper = peoples[0];
        jumper.PlayFace(FaceType.tanhao);
        jumper.Transform.SetParent(peopleParent, true);
        jumper.IsUseGravity = true;
        if (JumpPeopleRig is { } body) body.IsKinematic = false;
    }

    // ---- contacts, bound in the template ----

    /// <summary>The roofer comes down on the neighbour: both die.</summary>
    public void ColliderPeople(Collision2D collision, GameObject obj)
    {
        var bystander = peoples[1];
        if (peoples[0].isDeath || bystander.isDeath) return;
        if (bystander.peopleCollider is { } collider)
        {
            if (collider.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
            if (collider.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
        }
        Kill(bystander);
        JumpPeopleDeath();
    }

    private void JumpPeopleDeath()
    {
        var jumper = peoples[0];
        if (jumper.isDeath) return;
        if (JumpPeopleRig is { } body) HoldStill(body);
        Kill(jumper);
    }

    /// <summary>The roofer hits the ground: he dies, and the neighbour takes fright and runs off.</summary>
    public void ColliderFloor(Collision2D collision, GameObject obj) => HitGround();

    private void HitGround()
    {
        if (peoples[0].isDeath) return;
        JumpPeopleDeath();
        var bystander = peoples[1];
        if (bystander.isDeath) return;
        Startle(bystander);
        Invoke(nameof(PlayerLeave), PlayerLeaveDelay);
    }

    /// <summary>How near the neighbour the bed's throw must end for the roofer to have come down on him (world units).</summary>
    public const float OnNeighbour = 1f;

    /// <summary>
    /// The bed's throw ended with nobody hit (a swing put him on the bed off its middle): he comes down on the
    /// neighbour when the throw ended at him, else on the ground; either way the level ends.
    /// </summary>
    private void BounceEnded()
    {
        var at = peoples[0].peopleCollider!.Transform.Position;
        var nearby = Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), OnNeighbour, ~0);
        if (peoples[1].peopleCollider is { } neighbour && nearby.Any(c => c.GameObject == neighbour)) ColliderPeople(null!, neighbour);
        else HitGround();
    }

    /// <summary>The bed's springs give as the roofer lands.</summary>
    public void TriggerBed(Collider2D collider, GameObject obj) => PlaySpine(collider.GetComponent<SkeletonGraphic>(), Bed.Bounce);

    public void ColliderBed(Collision2D collision, GameObject obj)
    {
        if (!peoples[0].isDeath) Invoke(nameof(PeopleJump), PeopleJumpDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void PliersEnd()
    {
        if (_pliers != null) Destroy(_pliers);
        _canMoveRight = true;
    }

    /// <summary>The bed throws the roofer along his bounce clip.</summary>
    public void PeopleJump()
    {
        if (JumpPeopleRig is { } body) body.IsKinematic = true;
        _anim = peoples[0].peopleCollider?.GetComponent<ClipPlayer>();
        if (_anim is not null) _anim.Enabled = true;
    }

    public void PlayerLeave() => peoples[1].InitMove(movePoints[0].Transform.Position, LeaveSpeed, RunAnimation, "", Failed);
}
