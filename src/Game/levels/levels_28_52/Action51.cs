using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 51: an attic with four skylights, a chest of drawers with a pump, a wrench, a mirror and a
/// chair hung on a nail over the sunny window; two people rest on an air bed. Pump the bed twice (it
/// swells past full), drop the chair with the wrench so the sun comes in, hang the mirror in its frame:
/// the reflected light sets the bed smoking and it bursts, throwing the two into the attic's sharp
/// tools. The light, the mirror and the swollen bed may come in any order. No failure of its own.
/// </summary>
public sealed class Action51 : LevelScript<Action51.Step>
{
    public enum Step
    {
        SlideWindow1 = 1, SlideWindow2 = 2, SlideWindow3 = 3, SlideWindow4 = 4, ClickDrawer = 5, GetPump = 6,
        UsePump = 7, GetWrench = 8, UseWrench = 9, GetMirror = 10, UseMirror = 11,
    }

    public const int PumpItemId = 51001, WrenchItemId = 51002, MirrorItemId = 51003, Pumpings = 2;
    public const string WindowOpen = "open", WindowOpenIdle = "open_jz", DrawerOpening = "drawer1_opening", DrawerOpen = "drawer1_idle_open";
    public const string BedSwell = "a_b", BedFull = "b", BedOverSwell = "b_c", BedWaiting = "c", BedBurst = "death";
    public const string ToolAnimation = "animation", ChairDrop = "drop", LightAction = "action", Smoke = "idol";
    public const float WindowIdleDelay = 0.667f, PlayDrawerIdleDelay = 0.5f, CanGetPumpDelay = 0.5f, PlayAirBedAnimDelay = 1f;
    public const float UsePumpEndDelay = 1.8f, FaceDelay = 1f, AirBedFullDelay = 2.667f, AirBedWaitBoomDelay = 2f;
    public const float ChairFallDelay = 3f, UseWrenchEndDelay = 3f, LightNoMaskDelay = 0.3f, AirBedSmokingDelay = 0.167f;
    public const float HandleBoomDelay = 1f, ActiveFloorDelay = 0.1f, PeopleFrightDelay = 1f;
    public static readonly Vector3 PumpOnValve = new(136, 20, 0);
    public static readonly Vector2 Person0Throw = new(-1.5f, 2), Person1Throw = new(1.5f, 2), SanThrow = new(-2, 2);

    public SkeletonGraphic[] windowSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] drawerSpines = Array.Empty<SkeletonGraphic>();
    public Image? mirrorTouch, drawerTouch, pumpTouch;
    public GameObject? pumpRect;
    public GameObject? wrenchRect, wrenchParent;
    public GameObject? mirrorRect, mirrorParent;
    public SkeletonGraphic? airBedSpine, airBedRenderSpine;
    public SkeletonGraphic? nailSpine;
    public SkeletonGraphic? chairSpine;
    public GameObject? sunGo;
    public SkeletonGraphic? lightSpine;
    public SkeletonGraphic? smokingSpine;
    public float boomForce = 2000f;
    public Rigidbody2D? sanRig2D;
    public Collider2D? floorCollider2D;
    public GameObject? peopleParent;
    public People[] peoples = Array.Empty<People>();

    [NonSerializedState] public int _pumpUseCount;
    [NonSerializedState] public GameObject? _pump, _wrench;
    [NonSerializedState] public Item? _pumpItem;
    [NonSerializedState] public bool _airBedWaitBoom, _smoking, _mirrorInstalled, _lightNoMask, _boomed;

    public override void Init()
    {
        base.Init();
        _pumpUseCount = 0;
        _pump = _wrench = null;
        _pumpItem = null;
        _airBedWaitBoom = _smoking = _mirrorInstalled = _lightNoMask = _boomed = false;
        Standard.DragBeginAtCurrent = true;
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Up, InputType.Down);
        ExcludeFromGate(Step.UsePump, Step.UseWrench, Step.UseMirror);
    }

    /// <summary>Windows 1 to 3 open downwards, window 4 upwards.</summary>
    public override void Up(int id, object? param)
    {
        Swipes.StepFilter = step => step == Number(Step.SlideWindow4);
        base.Up(id, param);
    }

    public override void Down(int id, object? param)
    {
        Swipes.StepFilter = step => step >= Number(Step.SlideWindow1) && step <= Number(Step.SlideWindow3);
        base.Down(id, param);
    }

    public override bool IsPreHelpFinish(int step) => step == Number(Step.UsePump) ? _airBedWaitBoom : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.SlideWindow1: CommonOpenWindow(0); break;
            case Step.SlideWindow2: CommonOpenWindow(1); break;
            case Step.SlideWindow3: SlideWindow3(); break;
            case Step.SlideWindow4: SlideWindow4(); break;
            case Step.ClickDrawer: ClickDrawer(); break;
            case Step.GetPump: case Step.GetWrench: case Step.GetMirror: GetItem(); break;
            case Step.UsePump: UsePump(); break;
            case Step.UseWrench: UseWrench(); break;
            case Step.UseMirror: UseMirror(); break;
        }
    }

    private void CommonOpenWindow(int i)
    {
        StopTakingTouches(m_InputItem!.GameObject);
        PlaySpine(windowSpines[i], WindowOpen);
        StartCoroutine(WindowIdle(windowSpines[i]));
    }

    private static System.Collections.IEnumerator WindowIdle(SkeletonGraphic window)
    {
        yield return new WaitForSeconds(WindowIdleDelay);
        PlaySpine(window, WindowOpenIdle, loop: true);
    }

    private void SlideWindow3()
    {
        CommonOpenWindow(2);
        mirrorTouch!.raycastTarget = true;
    }

    private void SlideWindow4()
    {
        CommonOpenWindow(3);
        drawerTouch!.raycastTarget = true;
    }

    private void ClickDrawer()
    {
        drawerTouch!.raycastTarget = false;
        foreach (var drawer in drawerSpines) PlaySpine(drawer, DrawerOpening);
        Invoke(nameof(PlayDrawerIdle), PlayDrawerIdleDelay);
        Invoke(nameof(CanGetPump), CanGetPumpDelay);
    }

    private void UsePump()
    {
        if (_pumpUseCount >= Pumpings || !Gutil.IsRectTransformOverlap(m_InputItem!.RectTransform, pumpRect!.RectTransform))
        {
            RevertItem();
            return;
        }
        _pumpUseCount++;
        _pump = m_InputItem.GameObject;
        _pumpItem = curItem;
        ReportStep(Step.UsePump);
        StopTakingTouches(_pump);
        _pump.Transform.SetParent(pumpRect.Transform, worldPositionStays: false);
        _pump.Transform.LocalPosition = PumpOnValve;
        PlaySpine(_pump.GetComponentInChildren<SkeletonGraphic>(), ToolAnimation);
        Invoke(nameof(PlayAirBedAnim), PlayAirBedAnimDelay);
        Invoke(nameof(UsePumpEnd), UsePumpEndDelay);
    }

    private void UseWrench()
    {
        if (!DropTest(wrenchRect)) return;
        _wrench = m_InputItem!.GameObject;
        StopTakingTouches(_wrench);
        _wrench.Transform.SetParent(wrenchParent!.Transform, worldPositionStays: false);
        _wrench.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(_wrench.GetComponentInChildren<SkeletonGraphic>(), ToolAnimation);
        PlaySpine(nailSpine, ToolAnimation);
        Invoke(nameof(ChairFall), ChairFallDelay);
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    private void UseMirror()
    {
        if (!DropTest(mirrorRect)) return;
        var mirror = m_InputItem!.GameObject;
        StopTakingTouches(mirror);
        mirror.Transform.SetParent(mirrorParent!.Transform, worldPositionStays: false);
        mirror.Transform.LocalPosition = Vector3.Zero;
        _mirrorInstalled = true;
        if (_lightNoMask) ReflectLight();
    }

    private void PlayBed(string animation, bool loop = false)
    {
        PlaySpine(airBedSpine, animation, loop);
        PlaySpine(airBedRenderSpine, animation, loop);
    }

    private void ReflectLight()
    {
        lightSpine!.timeScale = 1f;
        PlaySpine(lightSpine, LightAction);
        Invoke(nameof(AirBedSmoking), AirBedSmokingDelay);
    }

    /// <summary>The bed bursts: the two are thrown up and apart, under the people's parent, the floor catches what falls.</summary>
    private void Boom()
    {
        if (_boomed) return;
        _boomed = true;
        smokingSpine!.GameObject.SetActive(false);
        PlayBed(BedBurst);
        Throw(peoples[0], Person0Throw);
        Throw(peoples[1], Person1Throw);
        foreach (var person in peoples) person.Transform.SetParent(peopleParent!.Transform, worldPositionStays: true);
        ReleaseBody(sanRig2D!.GameObject);
        sanRig2D!.AddForce(SanThrow * boomForce);
        Invoke(nameof(ActiveFloorCollider), ActiveFloorDelay);
        Invoke(nameof(PeopleFright), PeopleFrightDelay);
    }

    private void Throw(People person, Vector2 direction)
    {
        person.IsUseGravity = true;
        if (ReleaseBody(person.peopleCollider) is { } body) body.AddForce(direction * boomForce);
    }

    /// <summary>A person's body touched one of the attic's sharp tools: it stops there and he dies, once.</summary>
    public void ColliderPlayer(Collision2D collision, GameObject relay)
    {
        var person = collision.GameObject.GetComponentInParent<People>();
        if (person == null || person.isDeath) return;
        if (person.GetComponentInChildren<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            HoldStill(body);
        }
        person.Play(AnimationType.Death, false);
        person.Death();
    }

    // ---- delayed calls, in the order they fire ----

    public void PlayDrawerIdle()
    {
        foreach (var drawer in drawerSpines) PlaySpine(drawer, DrawerOpen, loop: true);
    }

    public void CanGetPump() => pumpTouch!.raycastTarget = true;

    public void PlayAirBedAnim()
    {
        if (_pumpUseCount == 1)
        {
            PlayBed(BedSwell);
            Invoke(nameof(PeopleSmile), FaceDelay);
            Invoke(nameof(AirBedFull), AirBedFullDelay);
            return;
        }
        PlayBed(BedOverSwell);
        Invoke(nameof(PeopleQuestion), FaceDelay);
        CancelInvoke(nameof(AirBedFull));
        Invoke(nameof(AirBedWaitBoom), AirBedWaitBoomDelay);
    }

    public void UsePumpEnd()
    {
        if (_pump != null) Destroy(_pump);
        if (_pumpUseCount < Pumpings && _pumpItem != null) _pumpItem.GameObject.SetActive(true);
    }

    public void PeopleSmile()
    {
        foreach (var person in peoples) person.PlayFace(FaceType.Smile);
    }

    public void PeopleQuestion()
    {
        foreach (var person in peoples) person.PlayFace(FaceType.wenhao);
    }

    public void AirBedFull() => PlayBed(BedFull, loop: true);

    public void AirBedWaitBoom()
    {
        PlayBed(BedWaiting, loop: true);
        _airBedWaitBoom = true;
        if (_smoking) Boom();
    }

    public void ChairFall()
    {
        PlaySpine(chairSpine, ChairDrop);
        Invoke(nameof(LightNoMask), LightNoMaskDelay);
    }

    public void UseWrenchEnd()
    {
        if (_wrench != null) Destroy(_wrench);
    }

    public void LightNoMask()
    {
        sunGo!.SetActive(true);
        _lightNoMask = true;
        if (_mirrorInstalled) ReflectLight();
    }

    public void AirBedSmoking()
    {
        PlaySpine(smokingSpine, Smoke, loop: true);
        _smoking = true;
        Invoke(nameof(HandleAirBedBoomLogic), HandleBoomDelay);
    }

    public void HandleAirBedBoomLogic()
    {
        if (_airBedWaitBoom) Boom();
    }

    public void ActiveFloorCollider() => floorCollider2D!.Enabled = true;

    public void PeopleFright()
    {
        foreach (var person in peoples)
        {
            person.Play(AnimationType.Startle, false);
            person.PlayFace(FaceType.tanhao);
        }
    }
}
