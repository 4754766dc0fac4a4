using System.Numerics;
using Game.LevelFramework;
using Game.UI;

namespace Game.Levels;

/// <summary>
/// Level 29: a train platform. The station clock lacks its minute hand, which hangs from a rope; the
/// pliers lie in the fire cabinet. Open the cabinet, cut the rope, mount the fallen hand on the clock
/// and turn it to the train's time: the train comes. A tapped bin drops a banana peel; a tapped drinks
/// machine lures person 0 across the platform, he slips on the peel onto the track and persons 1 and 2
/// jump down to help: the train kills everyone on the track. Set the clock too early and the train
/// leaves again, person 0 runs off and the level fails.
/// </summary>
public sealed class Action29 : PeopleLevel<Action29.Step>
{
    public enum Step
    {
        ClickFirebox = 1, UsePliers = 2, GetPointer = 3, UsePointer = 4, ClickGarbage = 5, ClickDrinksBox = 6, AdjustClock = 7, GetPliers = 8,
    }

    /// <summary>The train's time, 10:30: the minute hand straight down, the hour hand half-way from 10 to 11.</summary>
    public const float MinMinZ = -96f, MaxMinZ = -84f, MinHourZ = 134.5f, MaxHourZ = 135.5f;
    public const int PliersItemId = 29001, PointerItemId = 29002;
    public const float DrinksAnimFirst = 0.1f, DrinksAnimRepeat = 3f, DrinksAnimRestart = 0.033f;
    public const float PliersEndDelay = 0.3f, DropPointerDelay = 0.6f, DropPointerForce = 1000f, RubbishFallDelay = 1f;
    public const float AttractPeopleDelay = 1f, PeopleMoveDelay = 0.5f, PeopleMoveBackDelay = 1f, RunSpeed = 12f;
    public const float FixedPeoplePositionDelay = 0.1f, PlayPeopleSlipDelay = 2f, PeopleHelpDelay = 1f, PeopleGotoHelpDelay = 1f;
    public const float PlayTrainFxDelay = 0.2f, PlayerFrightenDelay = 1f, PlayerLeaveDelay = 1f, QuestionFirst = 0.1f;
    public const float TrainPushForce = 30000f, HourPerMinuteTurn = 30f / 360f;
    /// <summary>Where person 0 lies on the track after his slip, in his parent's space.</summary>
    public static readonly Vector3 SlipPosition = new(161f, -359f, 0f);
    /// <summary>The mounted minute hand: pivot, place, turn and size under the clock's centre.</summary>
    public static readonly Vector2 MountedPivot = new(0.1f, 0.5f);
    public static readonly Vector3 MountedPosition = new(-1.5f, 1f, 0f);
    public const float MountedAngle = 90f, MountedScale = 0.5f;
    /// <summary>The train's animator parameters.</summary>
    public const string Play = "Play", Leave = "Leave";
    public const string PeelClip = "aniRubbish";
    private const byte QuestionRuns = 1;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_29/";

    [PropSkeleton]
    public static class Firebox { public const string Path = Props + "firebox_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The rope the minute hand hangs from.</summary>
    [PropSkeleton]
    public static class Rope { public const string Path = Props + "rope_SkeletonData", Idle = "idle", Break = "rope_Break"; }

    /// <summary>The bin: its lid opens on the peel, and it rocks as person 0 slips.</summary>
    [PropSkeleton]
    public static class Bin { public const string Path = Props + "bin_SkeletonData", Idle = "idle", Open = "lajitong", Slip = "xiangjiao"; }

    /// <summary>The drinks machine: its window glows every <see cref="DrinksAnimRepeat"/> seconds; a can drops and is taken.</summary>
    [PropSkeleton]
    public static class Drinks
    {
        public const string Path = Props + "drinks_SkeletonData", Idle = "idle", Glow = "fanmai_daiji", Drop = "fanmai_diaochu", Taken = "fanmai_diaochu_xiaoshi";
    }

    /// <summary>The signal, whose lamps flash as the train comes.</summary>
    [PropSkeleton]
    public static class Signal { public const string Path = Props + "signal_SkeletonData", Idle = "idle", Coming = "animation"; }

    /// <summary>The pliers, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Cut = "qianzi"; }

    // drop targets
    public RectTransform? pointerRect, clockRect;
    // skeletal animations
    public SkeletonGraphic? fireboxSpine, drinksBoxSpine, ropeSpine, garbageSpine, trainComingSpine;
    // peoples: 0 lured by the machine, 1 and 2 jump after him
    /// <summary>0 the spot before the machine, 1 the machine, 2 person 0's home, 3 the escape point.</summary>
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public float jumpForce = 3000f;
    public float questionRepeatRate = 3f;
    // floors
    public GameObject? floorLeft, floorRight, floorMid;
    // clock
    public Rigidbody2D? pointerRig;
    public Transform? pointerParent;
    public Transform? hourPointer;
    // props
    public ClipPlayer? rubbishAnim;
    public GameObject? pliers;
    // train
    public Animator? trainAnim;
    public ParticleSystem[] trainParticles = Array.Empty<ParticleSystem>();

    private GameObject? _pliers;
    [NonSerializedState] public bool _canGetPointer;
    [NonSerializedState] public bool _rubbishFall;
    [NonSerializedState] public bool _canClickDrinksBox = true;
    [NonSerializedState] public bool[] _peopleStates = Array.Empty<bool>();
    [NonSerializedState] public bool _canAdjustClock;
    [NonSerializedState] public GameObject? _dragTarget;
    [NonSerializedState] public bool _gameFailed;
    [NonSerializedState] public byte _invokeState;
    private readonly Once fireboxOpens = new(), binOpens = new();

    private readonly ScrollRotate clockTurn = new() { form = ScrollRotateForm.Turn, primed = true };

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UsePliers, Step.UsePointer, Step.AdjustClock);
        // Persons 0 to 2 are indexed whatever the table's count says.
        _peopleStates = new bool[Math.Max(tdAction?.People ?? 0, peoples.Length)];
        clockTurn.centre = clockRect;
        InvokeRepeating(nameof(ShowDrinksAnimRepeating), DrinksAnimFirst, DrinksAnimRepeat);
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.ClickDrinksBox => _peopleStates[0],
        Step.UsePointer => _canAdjustClock,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickFirebox: ClickFirebox(); break;
            case Step.UsePliers: UsePliers(item); break;
            case Step.GetPointer: GetPointer(item); break;
            case Step.UsePointer: UsePointer(item); break;
            case Step.ClickGarbage: ClickGarbage(); break;
            case Step.ClickDrinksBox: ClickDrinksBox(); break;
            case Step.AdjustClock: AdjustClock(); break;
            case Step.GetPliers: GetPliers(); break;
        }
    }

    /// <summary>The long press on the clock starts primed: its first event only places the pointer.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) clockTurn.BeginPress();
    }

    private void ClickFirebox()
    {
        if (fireboxOpens.First())
        {
            PlaySpine(fireboxSpine, Firebox.Open);
            if (pliers!.GetComponentInParent<OnlyTouch>() is { } touch) touch.raycastTarget = true;
            if (pliers.GetComponentInParent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        }
        // Everyone still up on the platform wonders at the noise, without cutting a face short.
        int count = tdAction?.People ?? peoples.Length;
        for (int i = 0; i < count && i < peoples.Length && i < _peopleStates.Length; i++)
        {
            if (_peopleStates[i]) continue;
            var face = peoples[i].peopleFace?.AnimationState;
            if (face is null) continue;
            if (face.TimeScale < 0.1f || face.GetCurrent(0) is not { IsComplete: false }) peoples[i].PlayFace(FaceType.wenhao);
        }
    }

    private void GetPliers()
    {
        if (pliers!.GetComponentInParent<PolygonCollider2D>() is { } shape) shape.Enabled = false;
        PickUp(pliers, PliersItemId, isDestory: true);
    }

    private void UsePliers(InputItem? copy)
    {
        if (!DropTest(copy, pointerRect!.GameObject)) return;
        _pliers = copy!.GameObject;
        PlaySpine(_pliers.GetComponentInChildren<SkeletonGraphic>(), Pliers.Cut);
        Invoke(nameof(PliersEnd), PliersEndDelay);
    }

    private void GetPointer(InputItem? hand)
    {
        if (_canGetPointer) GetItem(hand);
    }

    private void UsePointer(InputItem? copy)
    {
        if (!DropTest(copy, clockRect!.GameObject)) return;
        var hand = copy!.GameObject;
        hand.Transform.SetParent(pointerParent, false);
        var rect = hand.RectTransform!;
        rect.Pivot = MountedPivot;
        rect.LocalPosition = MountedPosition;
        rect.LocalEulerAngles = new Vector3(0f, 0f, MountedAngle);
        rect.LocalScale = new Vector3(MountedScale, MountedScale, MountedScale);
        _dragTarget = hand;
        Destroy(copy);
        // The mounted hand is part of the clock now: presses on it reach the clock.
        TouchSwitch.Set(hand, false);
        var press = clockRect.GameObject.AddComponent<InputItem>();
        press.stepIndex = Number(Step.AdjustClock);
        press.touchType = TouchType.LongPress;
        _canAdjustClock = true;
    }

    private void AdjustClock()
    {
        if (!_canAdjustClock) return;
        float angle = clockTurn.Scroll();
        if (angle == 0f) return;
        AdjustPointer(angle);
        if (!CheckTime()) return;
        ReportStep(Step.AdjustClock);
        _canAdjustClock = false;
        TriggerTrain();
    }

    /// <summary>The minute hand turns by the angle, the hour hand by a twelfth of it.</summary>
    private void AdjustPointer(float angle)
    {
        ScrollRotate.AddZ(_dragTarget!.Transform, angle);
        ScrollRotate.AddZ(hourPointer!, angle * HourPerMinuteTurn);
    }

    private bool CheckTime()
    {
        float minute = FormatAngle(_dragTarget!.Transform.LocalEulerAngles.Z), hour = FormatAngle(hourPointer!.LocalEulerAngles.Z);
        return minute >= MinMinZ && minute <= MaxMinZ && hour >= MinHourZ && hour <= MaxHourZ;
    }

    /// <summary>An angle of 0 to 360 as −180 to 180.</summary>
    public static float FormatAngle(float angle) => angle >= 180f ? angle - 360f : angle;

    private void TriggerTrain()
    {
        PlaySpine(trainComingSpine, Signal.Coming);
        trainAnim!.SetBool(Play, true);
        Invoke(nameof(PlayTrainFx), PlayTrainFxDelay);
    }

    private void ClickGarbage()
    {
        if (!binOpens.First()) return;
        PlaySpine(garbageSpine, Bin.Open);
        rubbishAnim!.GameObject.SetActive(true);
        rubbishAnim.Play(PeelClip);
        Invoke(nameof(RubbishFall), RubbishFallDelay);
    }

    private void ClickDrinksBox()
    {
        if (!_canClickDrinksBox) return;
        CancelInvoke(nameof(ShowDrinksAnimRepeating));
        PlaySpine(drinksBoxSpine, Drinks.Drop);
        _canClickDrinksBox = false;
        Invoke(nameof(AttractPeople), AttractPeopleDelay);
    }

    private void RunTo(int point, Action arrived) =>
        peoples[0].InitMove(movePoints[point].Transform.Position, RunSpeed, RunAnimation, "", arrived);

    private void CheckRubbish()
    {
        if (_rubbishFall) FallOnPeel();
        else RunTo(1, PeopleQuestion);
    }

    private void CheckRubbish2()
    {
        if (_rubbishFall) FallOnPeel();
        else RunTo(2, PeopleMoveEnd);
    }

    private void PeopleMoveEnd()
    {
        _canClickDrinksBox = true;
        peoples[0].ScaleX = false;
    }

    private void FallOnPeel()
    {
        peoples[0].Play(AnimationType.Slip, false);
        PlaySpine(garbageSpine, Bin.Slip);
        floorRight!.SetActive(false);
        _peopleStates[0] = true;
        Invoke(nameof(FixedPeoplePosition), FixedPeoplePositionDelay);
        Invoke(nameof(PlayPeopleSlip), PlayPeopleSlipDelay);
        Invoke(nameof(PeopleHelp), PeopleHelpDelay);
    }

    /// <summary>Starts (or, with <paramref name="cancel"/>, stops) the repeating wonder of person 1, keeping its bit.</summary>
    private void InternalInvokeRepeating(bool cancel)
    {
        bool runs = (_invokeState & QuestionRuns) != 0;
        if (cancel)
        {
            if (!runs) return;
            CancelInvoke(nameof(People1Question));
            _invokeState &= unchecked((byte)~QuestionRuns);
            return;
        }
        if (runs) return;
        InvokeRepeating(nameof(People1Question), QuestionFirst, questionRepeatRate);
        _invokeState |= QuestionRuns;
    }

    // ---- contacts, bound in the template ----

    /// <summary>A person lands on the track.</summary>
    public void ColliderTrainRoad(Collision2D collision, GameObject obj)
    {
        var person = PersonOf(obj);
        if (person is not null)
        {
            bool slipped = obj.Transform.Parent?.GameObject.Name == peoples[0].GameObject.Name;
            person.Play(slipped ? AnimationType.Slip2 : AnimationType.Idle, true);
        }
        InternalInvokeRepeating(cancel: false);
    }

    /// <summary>The train meets a character: too early it leaves; otherwise it runs down whoever is on the track.</summary>
    public void CollidePeoples(Collider2D collider, GameObject train)
    {
        if (!_gameFailed && (!_peopleStates[0] || !_peopleStates[1]))
        {
            trainAnim!.SetBool(Leave, true);
            PlayTrainFx();
            _gameFailed = true;
            Invoke(nameof(PlayerFrighten), PlayerFrightenDelay);
            return;
        }
        var name = collider.Transform.Parent?.GameObject.Name;
        for (int i = 0; i < peoples.Length && i < 3; i++)
        {
            var person = peoples[i];
            if (person.GameObject.Name != name || !_peopleStates[i] || person.isDeath) continue;
            if (person.peopleCollider?.GetComponent<Rigidbody2D>() is { } body)
            {
                body.IsKinematic = false;
                body.AddForce(Vector2.UnitY * TrainPushForce);
            }
            Kill(person, AnimationType.Death_Car);
            if (i == 1) InternalInvokeRepeating(cancel: true);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowDrinksAnimRepeating() => PlaySpine(drinksBoxSpine, Drinks.Glow);

    public void PliersEnd()
    {
        if (_pliers != null) Destroy(_pliers);
        PlaySpine(ropeSpine, Rope.Break);
        Invoke(nameof(DropPointer), DropPointerDelay);
    }

    public void DropPointer()
    {
        pointerRig!.IsKinematic = false;
        pointerRig.AddForce(-Vector2.UnitY * DropPointerForce);
        _canGetPointer = true;
    }

    public void PlayTrainFx()
    {
        foreach (var fx in trainParticles)
        {
            fx.Stop();
            fx.Play();
        }
    }

    public void RubbishFall() => _rubbishFall = true;

    public void AttractPeople()
    {
        peoples[0].PlayFace(FaceType.wenhao);
        Invoke(nameof(PeopleMove), PeopleMoveDelay);
    }

    public void PeopleMove() => RunTo(0, CheckRubbish);

    public void PeopleQuestion()
    {
        PlaySpine(drinksBoxSpine, Drinks.Taken);
        InvokeRepeating(nameof(ShowDrinksAnimRepeating), DrinksAnimRestart, DrinksAnimRepeat);
        peoples[0].PlayFace(FaceType.xin);
        Invoke(nameof(PeopleMoveBack), PeopleMoveBackDelay);
    }

    public void PeopleMoveBack() => RunTo(0, CheckRubbish2);

    public void FixedPeoplePosition() => peoples[0].Transform.LocalPosition = SlipPosition;

    public void PlayPeopleSlip() => peoples[0].Play(AnimationType.Slip2, false);

    public void PeopleHelp()
    {
        peoples[1].PlayFace(FaceType.tanhao);
        peoples[2].PlayFace(FaceType.tanhao);
        Invoke(nameof(PeopleGotoHelp), PeopleGotoHelpDelay);
    }

    public void PeopleGotoHelp()
    {
        Jump(peoples[1], new Vector2(1f, 1f));
        Jump(peoples[2], new Vector2(-1.5f, 1f));
        _peopleStates[1] = _peopleStates[2] = true;
        floorLeft!.SetActive(false);
        floorMid!.SetActive(false);
    }

    private void Jump(People person, Vector2 direction)
    {
        person.Play(AnimationType.Jump, false);
        person.IsUseGravity = true;
        if (person.peopleCollider?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.IsKinematic = false;
        body.AddForce(direction * jumpForce);
    }

    public void People1Question() => peoples[1].PlayFace(FaceType.wenhao);

    public void PlayerFrighten()
    {
        var person = peoples[0];
        Startle(person);
        if (!person.isDeath) Invoke(nameof(PlayerLeave), PlayerLeaveDelay);
    }

    public void PlayerLeave() => RunTo(3, Failed);
}
