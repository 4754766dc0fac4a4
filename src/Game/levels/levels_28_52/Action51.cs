/*
 * Runs an attic puzzle in which two chains of player steps, one swelling an air bed and one
 * bringing reflected light onto it, must both finish before the bed bursts. OnStep sends each step
 * to a handler, which plays the animation at once and schedules the rest with Invoke or a
 * coroutine. The chains meet through shared flags: each side sets its own flag and then tests the
 * other's, so whichever finishes last carries on. Boom is that meeting point; it throws the
 * people, and ColliderPlayer later kills those whose bodies touch a tool.
 */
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
public sealed class Action51 : PeopleLevel<Action51.Step>
{
    public enum Step
    {
        SlideWindow1 = 1, SlideWindow2 = 2, SlideWindow3 = 3, SlideWindow4 = 4, ClickDrawer = 5, GetPump = 6,
        UsePump = 7, GetWrench = 8, UseWrench = 9, GetMirror = 10, UseMirror = 11,
    }

    public const int PumpItemId = 51001, WrenchItemId = 51002, MirrorItemId = 51003, Pumpings = 2;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_51/";

    /// <summary>Skylights 1 to 3: the shutter slides down and stays open.</summary>
    [PropSkeleton]
    public static class Window { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open", Opened = "open_jz"; }

    /// <summary>Skylight 4, whose shutter slides up; its names are the others'.</summary>
    [PropSkeleton]
    public static class WindowUp { public const string Path = Props + "window_up_SkeletonData", Idle = Window.Idle, Open = Window.Open, Opened = Window.Opened; }

    /// <summary>
    /// Opening plays once on the click; PlayDrawerIdle then loops Open half a second later.
    /// </summary>
    [PropSkeleton]
    public static class Drawer { public const string Path = Props + "drawer_SkeletonData", Idle = "idle", Opening = "drawer1_opening", Open = "drawer1_idle_open"; }

    /// <summary>The air bed: it swells to full, past full, waits swollen, and bursts.</summary>
    [PropSkeleton]
    public static class Bed
    {
        /// <summary>
        /// Played in order: the first pumping gives Swell then looped Full, the second OverSwell
        /// then looped Waiting, and Boom plays Burst.
        /// </summary>
        public const string Path = Props + "bed_SkeletonData", Idle = "idle", Swell = "a_b", Full = "b", OverSwell = "b_c", Waiting = "c", Burst = "death";
    }

    /// <summary>The bed's shine, which swells with it.</summary>
    [PropSkeleton]
    public static class BedShine
    {
        /// <summary>
        /// The names are taken from Bed because PlayBed passes one animation name to both
        /// skeletons; a name found in just one of them would break that.
        /// </summary>
        public const string Path = Props + "bedshine_SkeletonData", Idle = Bed.Idle, Swell = Bed.Swell, Full = Bed.Full, OverSwell = Bed.OverSwell, Waiting = Bed.Waiting,
            Burst = Bed.Burst;
    }

    [PropSkeleton]
    public static class Nail { public const string Path = Props + "nail_SkeletonData", Idle = "idle", Unscrew = "animation"; }

    [PropSkeleton]
    public static class Chair { public const string Path = Props + "chair_SkeletonData", Idle = "idle", Drop = "drop"; }

    /// <summary>The light the mirror throws onto the bed.</summary>
    [PropSkeleton]
    public static class Light { public const string Path = Props + "light_SkeletonData", Idle = "idle", Shine = "action"; }

    /// <summary>
    /// Idle and Rise differ by a single letter, "idle" and "idol"; they are separate animation
    /// names, and AirBedSmoking loops the second.
    /// </summary>
    [PropSkeleton]
    public static class Smoke { public const string Path = Props + "smoke_SkeletonData", Idle = "idle", Rise = "idol"; }

    /// <summary>The foot pump, on the bed's valve.</summary>
    [PropSkeleton]
    public static class Pump { public const string Path = Props + "pump_SkeletonData", Idle = "idle", Pumping = "animation"; }

    /// <summary>The wrench, on the chair's nail.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }
    /// <summary>
    /// Delays in seconds, each counted from the call that schedules it, so along a chain they add
    /// up. With the mirror already hung, a wrench dropped at 0 lets the chair fall at 3, the sun in
    /// at 3.3, the smoke rise at 3.467 and the burst test run at 4.467.
    /// </summary>
    public const float WindowIdleDelay = 0.667f, PlayDrawerIdleDelay = 0.5f, CanGetPumpDelay = 0.5f, PlayAirBedAnimDelay = 1f;
    public const float UsePumpEndDelay = 1.8f, FaceDelay = 1f, AirBedFullDelay = 2.667f, AirBedWaitBoomDelay = 2f;
    public const float ChairFallDelay = 3f, UseWrenchEndDelay = 3f, LightNoMaskDelay = 0.3f, AirBedSmokingDelay = 0.167f;
    public const float HandleBoomDelay = 1f, ActiveFloorDelay = 0.1f, PeopleFrightDelay = 1f;
    public static readonly Vector3 PumpOnValve = new(136, 20, 0);
    /// <summary>
    /// Directions, not final forces: Boom and Throw multiply them by boomForce. At its default of
    /// 2000, Person0Throw becomes (-3000, 4000), up and to the left.
    /// </summary>
    public static readonly Vector2 Person0Throw = new(-1.5f, 2), Person1Throw = new(1.5f, 2), SanThrow = new(-2, 2);

    /// <summary>
    /// Indexed from zero, so skylight 1 is entry 0 and skylight 4, which slides up, is entry 3.
    /// </summary>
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

    [NonSerializedState] public int _pumpUseCount;
    /// <summary>
    /// _pump and _wrench hold the dropped copies, kept so that the delayed end calls can destroy
    /// them.
    /// </summary>
    [NonSerializedState] public GameObject? _pump, _wrench;
    /// <summary>
    /// The item that was current when the pump was dropped; UsePumpEnd shows it again for the
    /// second pumping.
    /// </summary>
    [NonSerializedState] public Item? _pumpItem;
    /// <summary>
    /// Two pairs of conditions that may come true in either order: _mirrorInstalled with
    /// _lightNoMask starts the reflected light, and _airBedWaitBoom with _smoking bursts the bed.
    /// No method here sets them back to false.
    /// </summary>
    [NonSerializedState] public bool _airBedWaitBoom, _smoking, _mirrorInstalled, _lightNoMask;
    private readonly Once bursts = new();

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Swipes.RecordDirection = false;
        // Windows 1 to 3 open downwards, window 4 upwards.
        BindSwipe(InputType.Up, Step.SlideWindow4);
        BindSwipe(InputType.Down, Step.SlideWindow1, Step.SlideWindow2, Step.SlideWindow3);
        ExcludeFromGate(Step.UsePump, Step.UseWrench, Step.UseMirror);
    }

    /// <summary>
    /// UsePump is reported at both pumpings, so a report does not prove the bed is ready. The
    /// hint's test asks for the swollen bed instead, which comes three seconds after the second
    /// drop.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => step == Number(Step.UsePump) ? _airBedWaitBoom : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideWindow1: CommonOpenWindow(0, item!); break;
            case Step.SlideWindow2: CommonOpenWindow(1, item!); break;
            case Step.SlideWindow3: SlideWindow3(item!); break;
            case Step.SlideWindow4: SlideWindow4(item!); break;
            case Step.ClickDrawer: ClickDrawer(); break;
            case Step.GetPump: case Step.GetWrench: case Step.GetMirror: GetItem(item); break;
            case Step.UsePump: UsePump(item!); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.UseMirror: UseMirror(item); break;
        }
    }

    /// <summary>
    /// Serves all four skylights, since WindowUp uses the same animation names as Window.
    /// </summary>
    private void CommonOpenWindow(int i, InputItem window)
    {
        StopTakingTouches(window.GameObject);
        PlaySpine(windowSpines[i], Window.Open);
        // A coroutine carries its own window as an argument, which Invoke by name cannot do, so
        // two skylights opened within 0.667 seconds both reach their open loop.
        StartCoroutine(WindowIdle(windowSpines[i]));
    }

    private static System.Collections.IEnumerator WindowIdle(SkeletonGraphic window)
    {
        yield return new WaitForSeconds(WindowIdleDelay);
        PlaySpine(window, Window.Opened, loop: true);
    }

    /// <summary>
    /// Opening this skylight also brings out the mirror and lets it be touched.
    /// </summary>
    private void SlideWindow3(InputItem window)
    {
        CommonOpenWindow(2, window);
        mirrorTouch!.GameObject.SetActive(true);
        mirrorTouch.raycastTarget = true;
    }

    /// <summary>
    /// Opening this skylight makes the drawers clickable, and the drawers in turn bring out the
    /// pump.
    /// </summary>
    private void SlideWindow4(InputItem window)
    {
        CommonOpenWindow(3, window);
        drawerTouch!.raycastTarget = true;
    }

    private void ClickDrawer()
    {
        drawerTouch!.raycastTarget = false;
        foreach (var drawer in drawerSpines) PlaySpine(drawer, Drawer.Opening);
        // The pump appears at once, but CanGetPump turns on its touch only after half a second,
        // when the drawers go into their open loop.
        pumpTouch!.GameObject.SetActive(true);
        Invoke(nameof(PlayDrawerIdle), PlayDrawerIdleDelay);
        Invoke(nameof(CanGetPump), CanGetPumpDelay);
    }

    private void UsePump(InputItem copy)
    {
        // A drop off the valve, or one after both pumpings are done, sends the copy back and
        // leaves the count alone.
        if (_pumpUseCount >= Pumpings || !Gutil.IsRectTransformOverlap(copy.RectTransform, pumpRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        // Counted now because the delayed PlayAirBedAnim and UsePumpEnd read the count to tell the
        // first pumping from the second.
        _pumpUseCount++;
        _pump = copy.GameObject;
        _pumpItem = curItem;
        ReportStep(Step.UsePump);
        StopTakingTouches(_pump);
        _pump.Transform.SetParent(pumpRect.Transform, worldPositionStays: false);
        _pump.Transform.LocalPosition = PumpOnValve;
        PlaySpine(_pump.GetComponentInChildren<SkeletonGraphic>(), Pump.Pumping);
        Invoke(nameof(PlayAirBedAnim), PlayAirBedAnimDelay);
        Invoke(nameof(UsePumpEnd), UsePumpEndDelay);
    }

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, wrenchRect)) return;
        _wrench = copy!.GameObject;
        StopTakingTouches(_wrench);
        _wrench.Transform.SetParent(wrenchParent!.Transform, worldPositionStays: false);
        _wrench.Transform.LocalPosition = Vector3.Zero;
        PlaySpine(_wrench.GetComponentInChildren<SkeletonGraphic>(), Wrench.Turn);
        PlaySpine(nailSpine, Nail.Unscrew);
        Invoke(nameof(ChairFall), ChairFallDelay);
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    private void UseMirror(InputItem? copy)
    {
        if (!DropTest(copy, mirrorRect)) return;
        var mirror = copy!.GameObject;
        StopTakingTouches(mirror);
        mirror.Transform.SetParent(mirrorParent!.Transform, worldPositionStays: false);
        mirror.Transform.LocalPosition = Vector3.Zero;
        _mirrorInstalled = true;
        // If the mirror is hung before the sun comes in, nothing happens yet and LightNoMask
        // starts the reflection later.
        if (_lightNoMask) ReflectLight();
    }

    private void PlayBed(string animation, bool loop = false)
    {
        PlaySpine(airBedSpine, animation, loop);
        PlaySpine(airBedRenderSpine, animation, loop);
    }

    private void ReflectLight()
    {
        // Set to normal speed first, so the shine runs whatever time scale the skeleton had
        // before.
        lightSpine!.timeScale = 1f;
        PlaySpine(lightSpine, Light.Shine);
        Invoke(nameof(AirBedSmoking), AirBedSmokingDelay);
    }

    /// <summary>The bed bursts: the two are thrown up and apart, under the people's parent, the floor catches what falls.</summary>
    private void Boom()
    {
        // Two calls can arrive for one burst. If smoke starts at 0 and the bed is swollen at 0.5,
        // AirBedWaitBoom bursts it at 0.5 and HandleAirBedBoomLogic calls again at 1; the second
        // call must not throw everyone again.
        if (!bursts.First()) return;
        smokingSpine!.GameObject.SetActive(false);
        PlayBed(Bed.Burst);
        Throw(peoples[0], Person0Throw);
        Throw(peoples[1], Person1Throw);
        // World positions are kept, so the people do not jump when their parent changes in
        // mid-throw.
        foreach (var person in peoples) person.Transform.SetParent(peopleParent!.Transform, worldPositionStays: true);
        ReleaseBody(sanRig2D!.GameObject);
        sanRig2D!.AddForce(SanThrow * boomForce);
        Invoke(nameof(ActiveFloorCollider), ActiveFloorDelay);
        Invoke(nameof(PeopleFright), PeopleFrightDelay);
    }

    private void Throw(People person, Vector2 direction)
    {
        person.IsUseGravity = true;
        // Without a released body there is nothing to push, and the person just has gravity turned
        // on.
        if (ReleaseBody(person.peopleCollider) is { } body) body.AddForce(direction * boomForce);
    }

    /// <summary>A person's body touched one of the attic's sharp tools: it stops there and he dies, once.</summary>
    public void ColliderPlayer(Collision2D collision, GameObject relay)
    {
        // Objects that belong to no person, and people already dead, are ignored, so a body
        // touching a second tool is not killed twice.
        if (PersonOf(collision.GameObject) is not { isDeath: false } person) return;
        if (person.GetComponentInChildren<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            HoldStill(body);
        }
        Kill(person);
    }

    // ---- delayed calls, in the order they fire ----

    public void PlayDrawerIdle()
    {
        foreach (var drawer in drawerSpines) PlaySpine(drawer, Drawer.Open, loop: true);
    }

    public void CanGetPump() => pumpTouch!.raycastTarget = true;

    public void PlayAirBedAnim()
    {
        if (_pumpUseCount == 1)
        {
            PlayBed(Bed.Swell);
            Invoke(nameof(PeopleSmile), FaceDelay);
            Invoke(nameof(AirBedFull), AirBedFullDelay);
            return;
        }
        PlayBed(Bed.OverSwell);
        Invoke(nameof(PeopleQuestion), FaceDelay);
        // AirBedFull is due 3.667 seconds after the first drop. A second drop within about 2.667
        // seconds starts the over-swelling before that, and the pending call would then put the
        // bed back into its full loop.
        CancelInvoke(nameof(AirBedFull));
        Invoke(nameof(AirBedWaitBoom), AirBedWaitBoomDelay);
    }

    public void UsePumpEnd()
    {
        if (_pump != null) Destroy(_pump);
        // After the first pumping the count is 1, so the pump can be used again; after the second
        // it is 2 and the item is not shown again.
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

    public void AirBedFull() => PlayBed(Bed.Full, loop: true);

    public void AirBedWaitBoom()
    {
        PlayBed(Bed.Waiting, loop: true);
        _airBedWaitBoom = true;
        // Smoke that is already rising bursts the bed at once; otherwise HandleAirBedBoomLogic
        // finds the flag set later.
        if (_smoking) Boom();
    }

    public void ChairFall()
    {
        PlaySpine(chairSpine, Chair.Drop);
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
        // The counterpart of the test in UseMirror: with the mirror already in its frame, the sun
        // itself starts the reflection.
        if (_mirrorInstalled) ReflectLight();
    }

    public void AirBedSmoking()
    {
        PlaySpine(smokingSpine, Smoke.Rise, loop: true);
        _smoking = true;
        Invoke(nameof(HandleAirBedBoomLogic), HandleBoomDelay);
    }

    public void HandleAirBedBoomLogic()
    {
        // If the bed is not swollen yet this does nothing and is not repeated; _smoking stays set,
        // and AirBedWaitBoom bursts the bed when it is ready.
        if (_airBedWaitBoom) Boom();
    }

    /// <summary>
    /// Comes a tenth of a second after the throw, so the bodies start moving before this collider
    /// is switched on.
    /// </summary>
    public void ActiveFloorCollider() => floorCollider2D!.Enabled = true;

    public void PeopleFright()
    {
        foreach (var person in peoples) Startle(person);
    }
}
