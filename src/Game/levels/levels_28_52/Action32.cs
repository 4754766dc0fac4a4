using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 32: an office floor over the lobby, with a safe, an alarm button, a photo and a lift hanging on
/// its rope. Turn the safe's dial by a long press to its mark and the safe opens; the alarm, live only
/// then, sends persons 0 and 1 into the lift and persons 2 and 3 running. With the rope cut before the
/// alarm, the cabin breaks loose and its crash kills everyone; with it whole, the lift rides down and the
/// level fails when person 2 or 3 reaches the exit.
/// </summary>
public sealed class Action32 : PeopleLevel<Action32.Step>
{
    public enum Step { GetPliers = 1, UsePliers = 2, ScrollSafeBox = 3, ClickAlarm = 4, ClickPhoto = 5 }

    /// <summary>The dial's mark sits at nine o'clock: the knob's pointer, straight up at rest, turned a quarter anticlockwise.</summary>
    public const float MatchAngle = 90f, ErrorRange = 5f, LiftEndPosY = -449.1f, LiftArrivedBelowY = -444.1f;
    public const float PliersEndDelay = 0.667f, RopeEndDelay = 0.667f, SafeBoxOpenDelay = 0.667f, PeopleIdleDelay = 1f;
    public const float PeopleEnterLiftDelay = 0.6f, PeopleOutDelay = 1f, LiftDownDelay = 0.6f, PeopleQuestionDelay = 0.6f;
    public const float RunSpeed = 12f, HideSpeed = 14f, ShakeDelta = 5f;
    public const int PliersItemId = 32001;
    public const string AlarmSprite = "Texture/mission_21/21_anniu";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_32/";

    /// <summary>
    /// The lift's cabin: it shudders as its rope is cut, opens and closes its door, rides down, and with its rope cut opens at
    /// the alarm and then breaks loose.
    /// </summary>
    [PropSkeleton]
    public static class Cabin
    {
        public const string Path = Props + "cabin_SkeletonData", Idle = "idle", RopeCut = "jianduan_kaimen", Open = "kaimen", OpenAtAlarm = "jianduan_kaimen_2",
            Close = "guanmen", Down = "down", BreakLoose = "jianduan_kaimen_3";
    }

    /// <summary>The lift's rope, cut as the cabin shudders.</summary>
    [PropSkeleton]
    public static class Rope { public const string Path = Props + "rope_SkeletonData", Idle = "idle", Cut = Cabin.RopeCut; }

    [PropSkeleton]
    public static class Safe { public const string Path = Props + "safe_SkeletonData", Idle = "idle", Open = "jinku_open"; }

    /// <summary>An alarm lamp, which flashes red while the alarm rings.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Ring = "animation"; }

    [PropSkeleton]
    public static class Photo { public const string Path = Props + "photo_SkeletonData", Idle = "idle", Tap = "photo_dianji"; }

    /// <summary>The pliers, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Idle = "idle", Cut = "qianzi"; }
    /// <summary>Persons 2 and 3, whose bodies the crash stops where they are.</summary>
    public static readonly string[] StaffNames = ["People3", "People4"];

    // peoples: 0 and 1 take the lift, 2 and 3 run
    /// <summary>0 and 1 the lift places of persons 0 and 1; 2 and 3 where persons 2 and 3 hide; 4 their first waypoint; 5 the exit.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    public Transform? peopleParent, peopleInLiftArea;
    // rope
    public SkeletonGraphic? ropeSpine;
    public RectTransform? ropeRect;
    // safe
    public SkeletonGraphic? safeBoxSpine;
    public RectTransform? safeBoxRect;
    // lift
    public SkeletonGraphic? liftSpine;
    public Transform? liftTrans;
    public GameObject? liftFloor, liftRope;
    public Rigidbody2D? liftRig;
    public float downSpeed = 15f;
    // alarm and photo
    public Image? alarmImg;
    public SkeletonGraphic[] alarmSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? photoSpine;

    private GameObject? _pliers;
    [NonSerializedState] public bool _ropeBroken;
    [NonSerializedState] public bool _safeBoxOpen;
    [NonSerializedState] public bool _liftDown;
    [NonSerializedState] public bool _liftDownFinish;
    [NonSerializedState] public bool _canClip = true;
    private readonly Once alarmRings = new(), crashShakes = new();

    private readonly ScrollRotate dial = new() { form = ScrollRotateForm.Turn, primed = true };

    public override void Init()
    {
        base.Init();
        // The alarm counts once it rings: pressed before the safe opens it does nothing and leaves its hint to give.
        ExcludeFromGate(Step.UsePliers, Step.ScrollSafeBox, Step.ClickAlarm);
        dial.centre = safeBoxRect;
        dial.turned = safeBoxRect;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_liftDown && !_liftDownFinish) Descend();
    }

    public override bool IsPreHelpFinish(int step) => step == Number(Step.ScrollSafeBox) ? _safeBoxOpen : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetPliers: GetItem(item); break;
            case Step.UsePliers: UsePliers(item); break;
            case Step.ScrollSafeBox: ScrollSafeBox(); break;
            case Step.ClickAlarm: ClickAlarm(); break;
            case Step.ClickPhoto: PlaySpine(photoSpine, Photo.Tap); break;
        }
    }

    /// <summary>The long press on the dial starts primed: its first event only places the pointer.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) dial.BeginPress();
    }

    /// <summary>The rope can be cut until the alarm goes off; otherwise the pliers go back to the bar.</summary>
    private void UsePliers(InputItem? copy)
    {
        if (!_canClip)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, ropeRect!.GameObject)) return;
        _pliers = copy!.GameObject;
        PlaySpine(_pliers.GetComponentInChildren<SkeletonGraphic>(), Pliers.Cut);
        Invoke(nameof(PliersEnd), PliersEndDelay);
    }

    private void ScrollSafeBox()
    {
        if (_safeBoxOpen) return;
        if (dial.Scroll() == 0f) return;
        float z = safeBoxRect!.LocalEulerAngles.Z;
        if (MathF.Abs(z - MatchAngle) > ErrorRange && MathF.Abs(z + MatchAngle) > ErrorRange) return;
        _safeBoxOpen = true;
        ReportStep(Step.ScrollSafeBox);
        PlaySpine(safeBoxSpine, Safe.Open);
        Invoke(nameof(SafeBoxOpen), SafeBoxOpenDelay);
    }

    private void ClickAlarm()
    {
        if (!_safeBoxOpen || !alarmRings.First()) return;
        ReportStep(Step.ClickAlarm);
        _canClip = false;
        alarmImg!.sprite = AlarmSprite;
        alarmImg.SetNativeSize();
        foreach (var light in alarmSpines) PlaySpine(light, Lamp.Ring, loop: true);
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[0].Stop();
        peoples[1].PlayFace(FaceType.wenhao);
        PlaySpine(liftSpine, _ropeBroken ? Cabin.OpenAtAlarm : Cabin.Open);
        foreach (var person in peoples.Skip(2).Take(2)) Startle(person);
        Invoke(nameof(PeopleEnterLift), PeopleEnterLiftDelay);
        Invoke(nameof(PeopleOut), PeopleOutDelay);
    }

    /// <summary>Person 0 is in the lift: it rides down on a whole rope, or breaks loose on a cut one.</summary>
    private void CheckLift()
    {
        if (!_ropeBroken)
        {
            peopleParent!.SetParent(peopleInLiftArea, true);
            PlaySpine(liftSpine, Cabin.Close);
            Invoke(nameof(LiftDown), LiftDownDelay);
            return;
        }
        foreach (var person in peoples.Take(2))
        {
            Startle(person);
            person.ScaleX = false;
        }
        PlaySpine(liftSpine, Cabin.BreakLoose);
        liftFloor!.SetActive(false);
        liftRope!.SetActive(false);
        liftRig!.GameObject.SetActive(true);
        liftTrans!.SetParent(liftRig.Transform, true);
    }

    /// <summary>Every frame of play while the cabin rides down, until it reaches the lobby.</summary>
    private void Descend()
    {
        var cabin = liftTrans!;
        cabin.Position -= cabin.Up * (downSpeed * Time.DeltaTime);
        if (cabin.LocalPosition.Y >= LiftArrivedBelowY) return;
        cabin.LocalPosition = new Vector3(cabin.LocalPosition.X, LiftEndPosY, cabin.LocalPosition.Z);
        _liftDown = false;
        _liftDownFinish = true;
        PlaySpine(liftSpine, Cabin.Open);
        Invoke(nameof(PeopleQuestion), PeopleQuestionDelay);
        _liftDownFinish = false;
    }

    /// <summary>Person 2 or 3 at the first waypoint: to its hiding place when the lift fell, else to the exit.</summary>
    private void PeopleLeave(object? param)
    {
        if (param is not int i) return;
        var person = peoples[i];
        person.Transform.SetParent(Transform, true);
        if (_ropeBroken) person.InitMove(movePoints[i].Position, HideSpeed, RunAnimation, IdleAnimation, null);
        else if (!_failed) person.InitMove(movePoints[5].Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
    }

    // ---- contacts, bound in the template ----

    /// <summary>The loose cabin hits the bottom: everybody still alive dies.</summary>
    public void ColliderPeople(Collision2D collision, GameObject obj)
    {
        if (_failed) return;
        if (crashShakes.First()) Shake(ShakeDelta);
        foreach (var person in peoples)
        {
            if (person.isDeath) continue;
            if (StaffNames.Contains(person.GameObject.Name) && person.peopleCollider is { } body)
            {
                if (body.GetComponent<Rigidbody2D>() is { } rig) HoldStill(rig);
                if (body.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
            }
            Kill(person);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void PliersEnd()
    {
        PlaySpine(ropeSpine, Rope.Cut);
        PlaySpine(liftSpine, Cabin.RopeCut);
        if (_pliers != null) Destroy(_pliers);
        Invoke(nameof(RopeEnd), RopeEndDelay);
    }

    public void RopeEnd()
    {
        Destroy(ropeSpine!.GameObject);
        _ropeBroken = true;
    }

    public void SafeBoxOpen()
    {
        foreach (var person in peoples.Skip(2).Take(2))
        {
            person.Play(AnimationType.LookUp, false);
            person.PlayFace(FaceType.wenhao);
        }
        Invoke(nameof(PeopleIdle), PeopleIdleDelay);
    }

    public void PeopleIdle()
    {
        foreach (var person in peoples.Skip(2).Take(2)) person.Play(AnimationType.Idle, false);
    }

    public void PeopleEnterLift()
    {
        peoples[0].InitMove(movePoints[0].Position, RunSpeed, RunAnimation, IdleAnimation, CheckLift);
        peoples[1].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, IdleAnimation, null);
    }

    public void PeopleOut()
    {
        for (int i = 2; i <= 3; i++) peoples[i].InitMove(movePoints[4].Position, RunSpeed, RunAnimation, "", i, PeopleLeave);
    }

    public void LiftDown()
    {
        PlaySpine(liftSpine, Cabin.Down, loop: true);
        foreach (var person in peoples.Take(2))
        {
            if (person.peopleCollider is not { } body) continue;
            if (body.GetComponent<Rigidbody2D>() is { } rig) HoldStill(rig);
            if (body.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
        }
        _liftDown = true;
    }

    public void PeopleQuestion()
    {
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[1].PlayFace(FaceType.wenhao);
    }
}
