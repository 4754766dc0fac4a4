/*
 * Runs one puzzle level as two chains of events that meet at a falling sign. OnStep hands each
 * player step to its handler, which starts a chain of delayed calls by name and of moves that call
 * the next method on arrival. The chains share state only through flags: each is set when a stage
 * is really over and read by the handler or method that depends on it. HandleGameLogic ends both
 * chains, and _people1Wait4Death decides there whether person 1 dies or the level fails.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 106: a street before a shop. The doll chain: the window blind shut sets the bird off, which grabs the
/// hamburger; person 0 looks up and runs into the inflatable doll; the wind machine inflates it; a click on the
/// welcome sign then makes the doll puff person 0 onto the sign, which falls and, 2 s later, kills everyone. The
/// water chain: the wrench breaks the hydrant box, a press blows its cover off into a high jet and the three by
/// the water open umbrellas; the nest clicked then falls, angers person 1 and sends him under the sign. Person 1
/// not under the sign when it falls survives, is startled, and the level fails 1 s later.
/// </summary>
public sealed class Action106 : PeopleLevel<Action106.Step>
{
    /// <summary>
    /// The numbers are compared with an item's stepIndex, as in PressEnd, so renumbering a step
    /// also means changing the items that carry it.
    /// </summary>
    public enum Step
    {
        GetWrench = 1, UseWrench = 2, PressFireBox = 3, ClickNest = 4, SlideWindow = 5, GetWindMachine = 6, UseWindMachine = 7,
        ClickSign = 8, ClickBell = 10,
    }

    public const int WrenchItemId = 106001, WindMachineItemId = 106002;
    /// <summary>
    /// All delays are in seconds and some add up: the cover can be blown off 2 + 0.167 = 2.167 s
    /// after the wrench is dropped, and the nest works 1 + 0.167 = 1.167 s after the cover flies.
    /// </summary>
    public const float UseWrenchEndDelay = 2f, FireBoxBrokenDelay = 0.167f, OpenUmbrellaDelay = 1f, UmbrellaOpenedDelay = 0.167f;
    public const float People1AngerDelay = 1.767f, AllPeopleQuestionDelay = 0.8f, People1MoveDelay = 1f, People1IdleDelay = 1f;
    public const float TriggerBirdDelay = 0.25f, TriggerPeople0Delay = 0.1f, People0MoveDelay = 1f, People0IdleDelay = 1f;
    /// <summary>
    /// Person 0 leaves the doll 0.4 + 0.833 = 1.233 s after the click on the welcome sign.
    /// </summary>
    public const float WindMachineIdleDelay = 1.2f, People0HelpEvery = 4f, DollShakeDelay = 0.4f, People0JumpDelay = 0.833f;
    public const float People0FrightDelay = 1f, GameLogicDelay = 2f, FailedDelay = 1f, AfterBellDelay = 1f;
    /// <summary>
    /// Hold times a press must exceed: the first once the box is broken, the second while it is
    /// still whole.
    /// </summary>
    public const float BrokenPressTime = 0.1f, LowJetPressTime = 0.5f;
    public const float BirdSpeed = 20f, BirdAwaySpeed = 50f, People0RunSpeed = 12f, People0JumpSpeed = 25f, People0FlySpeed = 20f, People1WalkSpeed = 10f;
    public static readonly Vector2 CoverForce = new(200f, 1200f);
    /// <summary>
    /// The first two are local positions under the drop areas; DollRise is added to movePoints[1]
    /// when the doll inflates.
    /// </summary>
    public static readonly Vector3 WrenchOffset = new(27f, 1f, 0f), WindMachineOffset = new(-61f, -14.6f, 0f), DollRise = new(0f, 26.7f, 0f);
    public const string BlindClose = "blindClose", CoverBroken = "Action106_Broken", Fly = "fly", BirdLands = "animation", FlungAnimation = "bundle";
    public const string MoveChild = "Move";

    private const string Props = "Spine/mission_106/";

    [PropSkeleton]
    public static class Doll { public const string Path = Props + "doll_SkeletonData", Idle = "idle", Open = "open", Full = "idle2", Puff = "idle3"; }

    [PropSkeleton]
    public static class Umbrella { public const string Path = Props + "umbrella_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Nest { public const string Path = Props + "nest_SkeletonData", Idle = "idle", FallOnUmbrellas = "2_diao", Fall = "4_diao"; }

    [PropSkeleton]
    public static class Barrier { public const string Path = Props + "barrier_SkeletonData", Idle = "idle", Lift = "action1"; }

    [PropSkeleton]
    public static class WelcomeSign { public const string Path = Props + "welcome_SkeletonData", Idle = "idle", Swing = "action"; }

    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Fall = "fall"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Waiting = "menling_daiji", Ringing = "menling_sg"; }

    /// <summary>
    /// Fly is qualified with the outer class because inside Bird the bare name would mean this
    /// constant itself, a circular definition.
    /// </summary>
    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Fly = Action106.Fly, Land = BirdLands; }

    /// <summary>The wrench's copy at the hydrant box.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    /// <summary>The wind machine's copy before the doll.</summary>
    [PropSkeleton]
    public static class WindMachine { public const string Path = Props + "windmachine_SkeletonData", Idle = "idle", Blow = "open"; }

    // The template's fields, in the order of the level's description. peoples: 0 onto the sign, 1 lured under
    // it, 2 to 4 by the water.
    public GameObject?[] movePoints = Array.Empty<GameObject?>();
    /// <summary>
    /// Person 0 is put under the first on reaching the doll and under the second when he is flung
    /// at the sign.
    /// </summary>
    public GameObject? people0Parent, people0Parent2;
    public SkeletonGraphic? dollSpine;
    public SkeletonGraphic?[] umbrellaSpines = Array.Empty<SkeletonGraphic?>();
    public SkeletonGraphic? nestSpine, barrierSpine, welcomeSpine, signSpine, bellSpine;
    public Image? windMachineTouch;
    public GameObject? windMachineRect, wrenchRect;
    public ClipPlayer? windowAnim;
    public Move? bird;
    /// <summary>
    /// Bird stops in order: where it changes parent, the hamburger, the landing place, and the
    /// point it flees to once the doll is full.
    /// </summary>
    public GameObject?[] birdPoints = Array.Empty<GameObject?>();
    public GameObject? birdParent;
    public GameObject? hamburger, birdHamburger;
    public Rigidbody2D? fireBoxCover;
    public ParticleGenerator?[] particleShoots = Array.Empty<ParticleGenerator?>();
    public ParticleGenerator?[] particleShootHigh = Array.Empty<ParticleGenerator?>();
    public GameObject? gas;

    /// <summary>
    /// _windMachineWaitUse remembers a machine set down before person 0 is in the doll;
    /// _playFaceOnceByPress lasts for one hold of the hydrant.
    /// </summary>
    [NonSerializedState] public bool _people0InDoll, _windMachineWaitUse, _fireBoxBroken, _stayWaterShoot, _playFaceOnceByPress;
    [NonSerializedState] public bool _umbrellaOpened, _people1Wait4Death, _dollFull;
    [NonSerializedState] public GameObject? _windMachine, _wrench;

    private People Flung => peoples[0];
    private People Lured => peoples[1];
    /// <summary>
    /// Gives peoples 2, 3 and 4; a shorter list gives fewer people and no exception.
    /// </summary>
    private IEnumerable<People> WaterSide => peoples.Skip(2).Take(3);

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        // The drops and the cover report where they take effect; so do the nest and the sign, whose clicks
        // only play a gag until the umbrellas are open or the doll is full.
        ExcludeFromGate(Step.UseWrench, Step.PressFireBox, Step.UseWindMachine, Step.ClickNest, Step.ClickSign);
        BindSwipes(InputType.Up);
    }

    public override void PressEnd(int id, object? param)
    {
        // Read before the base call, so the test below sees the item that was held even if the
        // base lets go of it.
        var item = TouchedItem;
        base.PressEnd(id, param);
        if (item != null && item!.stepIndex == Number(Step.PressFireBox)) _playFaceOnceByPress = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // PressFireBox sets this flag and nothing in the class clears it, so the high jet is fed
        // on every update from then on.
        if (!_stayWaterShoot) return;
        foreach (var jet in particleShootHigh) jet?.Shoot();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetWrench or Step.GetWindMachine: GetItem(item); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.PressFireBox: PressFireBox(item); break;
            case Step.ClickNest: ClickNest(item); break;
            case Step.SlideWindow: SlideWindow(item); break;
            case Step.UseWindMachine: UseWindMachine(item); break;
            case Step.ClickSign: ClickSign(item); break;
            case Step.ClickBell: ClickBell(); break;
        }
    }

    // ---- the hydrant box ----

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, wrenchRect)) return;
        var go = copy!.GameObject;
        // The placed copy must not be picked up again while it turns, since UseWrenchEnd destroys
        // it 2 s later.
        StopTakingTouches(go);
        go.Transform.SetParent(wrenchRect!.Transform, false);
        go.Transform.LocalPosition = WrenchOffset;
        PlaySpine(SkeletonOf(go), Wrench.Turn);
        // Kept in a field because the delayed call is made by name and takes no argument.
        _wrench = go;
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    private void PressFireBox(InputItem? hydrant)
    {
        if (_stayWaterShoot || hydrant == null) return;
        // How long the hydrant has been held decides the result. With the box whole, 0.3 s does
        // nothing and 0.6 s gives the low jet; with it broken, 0.15 s is enough to blow the cover
        // off.
        float t = hydrant!.pressTimer;
        if (_fireBoxBroken)
        {
            if (t <= BrokenPressTime) return;
            // Set before anything else, so later calls in the same hold return at the top and the
            // report, the force and the umbrellas happen once.
            _stayWaterShoot = true;
            ReportStep(Step.PressFireBox);
            if (fireBoxCover != null)
            {
                // A body that is not dynamic does not respond to forces, so the type has to change
                // before AddForce.
                fireBoxCover!.bodyType = RigidbodyType2D.Dynamic;
                fireBoxCover.AddForce(CoverForce);
            }
            Invoke(nameof(PeoplesOpenUmbrella), OpenUmbrellaDelay);
            return;
        }
        if (t <= LowJetPressTime) return;
        foreach (var jet in particleShoots) jet?.Shoot();
        // The puzzled faces once in each hold.
        if (!_playFaceOnceByPress)
            foreach (var person in WaterSide) person.PlayFace(FaceType.wenhao);
        _playFaceOnceByPress = true;
    }

    /// <summary>The hydrant's press ends (no caller: the press end clears the flag itself).</summary>
    public void PressFireBoxEnd() => _playFaceOnceByPress = false;

    // ---- the nest and person 1 ----

    private void ClickNest(InputItem? nest)
    {
        // Until the umbrellas are open a click only plays the other fall and puzzles the three by
        // the water; the nest stays clickable and the step unreported, so the player can try again
        // later.
        if (_umbrellaOpened)
        {
            if (nest != null) StopTakingTouches(nest!.GameObject);
            ReportStep(Step.ClickNest);
            RestartSpine(nestSpine, Nest.FallOnUmbrellas);
            Invoke(nameof(People1Anger), People1AngerDelay);
            return;
        }
        RestartSpine(nestSpine, Nest.Fall);
        Invoke(nameof(AllPeopleQuestion), AllPeopleQuestionDelay);
    }

    // ---- the bird and the doll ----

    private void SlideWindow(InputItem? blind)
    {
        // The blind closes once; a second swipe would send the bird off again in the middle of its
        // flight.
        if (blind != null) StopTakingTouches(blind!.GameObject);
        windowAnim?.Play(BlindClose);
        Invoke(nameof(TriggerBird), TriggerBirdDelay);
    }

    private void UseWindMachine(InputItem? copy)
    {
        if (!DropTest(copy, windMachineRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        go.Transform.SetParent(windMachineRect!.Transform, false);
        go.Transform.LocalPosition = WindMachineOffset;
        _windMachine = go;
        // The machine and person 0 can arrive in either order, and whichever comes second starts
        // the inflation: here if he is already in the doll, otherwise from People0InDoll through
        // the waiting flag.
        if (_people0InDoll) WindMachinePlay();
        else _windMachineWaitUse = true;
    }

    private void WindMachinePlay()
    {
        Flung.PlayFace(FaceType.tanhao);
        if (movePoints.Length > 1 && movePoints[1] != null)
        {
            var point = movePoints[1]!.Transform;
            // The point is raised by 26.7 and person 0's "Move" child is set to its new world
            // position, so he rises with the doll. The offset is added, so a second run would lift
            // him twice as far.
            point.LocalPosition += DollRise;
            if (Gutil.FindChirdInParent(MoveChild, Flung.Transform) is { } mover) mover.Transform.Position = point.Position;
        }
        if (_windMachine != null) PlaySpine(SkeletonOf(_windMachine!), WindMachine.Blow, true);
        PlaySpine(dollSpine, Doll.Open);
        Invoke(nameof(PlayWindMachineIdle), WindMachineIdleDelay);
    }

    private void ClickSign(InputItem? sign)
    {
        PlaySpine(welcomeSpine, WelcomeSign.Swing);
        // The flag is set when the doll is full, 1.2 s after the machine starts. Before that the
        // sign only swings and can be clicked again.
        if (!_dollFull) return;
        if (sign != null) StopTakingTouches(sign!.GameObject);
        ReportStep(Step.ClickSign);
        // Cleared so that another click cannot start a second DollShake chain.
        _dollFull = false;
        Invoke(nameof(DollShake), DollShakeDelay);
    }

    // ---- the doorbell ----

    private void ClickBell()
    {
        Lured.PlayFace(FaceType.wenhao);
        RestartSpine(bellSpine, Bell.Waiting);
        // Drops the call still waiting from an earlier click, so the wait starts afresh: clicks at
        // 0 s and 0.6 s give one AfterClickBell, at 1.6 s.
        CancelInvoke(nameof(AfterClickBell));
        Invoke(nameof(AfterClickBell), AfterBellDelay);
    }

    // ---- delayed calls and arrivals, in the order they fire ----

    public void UseWrenchEnd()
    {
        fireBoxCover?.GetComponent<ClipPlayer>()?.Play(CoverBroken);
        Invoke(nameof(FireBoxBroken), FireBoxBrokenDelay);
        if (_wrench != null) Destroy(_wrench!);
        _wrench = null;
    }

    /// <summary>
    /// From here a hold of just over 0.1 s blows the cover off instead of giving the low jet.
    /// </summary>
    public void FireBoxBroken() => _fireBoxBroken = true;

    public void PeoplesOpenUmbrella()
    {
        foreach (var person in WaterSide) person.Play(AnimationType.Umbrella, true);
        foreach (var umbrella in umbrellaSpines)
        {
            if (umbrella == null) continue;
            // The umbrella is made active and its time scale set to 1 before the clip starts; at a
            // time scale of 0 it would stay frozen.
            umbrella!.GameObject.SetActive(true);
            umbrella.timeScale = 1f;
            PlaySpine(umbrella, Umbrella.Open);
        }
        Invoke(nameof(UmbrellaOpened), UmbrellaOpenedDelay);
    }

    public void UmbrellaOpened() => _umbrellaOpened = true;

    public void AllPeopleQuestion()
    {
        foreach (var person in WaterSide) person.PlayFace(FaceType.wenhao);
    }

    public void People1Anger()
    {
        Lured.PlayFace(FaceType.shengqi);
        // The barrier's clip advances only with a time scale above 0, so this goes before the
        // lift.
        if (barrierSpine != null) barrierSpine!.timeScale = 1f;
        PlaySpine(barrierSpine, Barrier.Lift);
        Invoke(nameof(People1Move2Death), People1MoveDelay);
    }

    public void People1Move2Death() =>
        Lured.InitMove(movePoints[2]!.Transform.Position, People1WalkSpeed, WalkAnimation, "", People1Wait4Death);

    public void People1Wait4Death()
    {
        // Set on arrival and not at the start of the walk, so person 1 still on his way when the
        // sign is judged counts as not under it.
        _people1Wait4Death = true;
        Lured.PlayFace(FaceType.shengqi);
        Lured.Play(AnimationType.LookUp, false);
        Invoke(nameof(People1PlayIdle), People1IdleDelay);
    }

    public void People1PlayIdle() => Lured.Play(AnimationType.Idle, true);

    public void TriggerBird()
    {
        // All four points are required here although the last is used only in PlayWindMachineIdle;
        // with fewer, the bird never sets off and person 0 is not drawn to the doll.
        if (bird == null || birdPoints.Length < 4) return;
        // Each leg starts from the arrival callback of the one before. The bird changes parent
        // between the first two, keeping its world position so that it does not jump.
        bird!.Init(birdPoints[0]!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, () =>
        {
            if (birdParent != null) bird.Transform.SetParent(birdParent!.Transform, true);
            bird.Init(birdPoints[1]!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, BirdEatHamburger);
        });
    }

    public void BirdEatHamburger()
    {
        hamburger?.SetActive(false);
        birdHamburger?.SetActive(true);
        bird!.Init(birdPoints[2]!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Land, null);
        // Person 0 reacts 0.1 s after the grab, without waiting for the bird to land, which is why
        // the last leg has no callback.
        Invoke(nameof(TriggerPeople0), TriggerPeople0Delay);
    }

    public void TriggerPeople0()
    {
        Flung.PlayFace(FaceType.wenhao);
        Flung.Play(AnimationType.LookUp, false);
        Invoke(nameof(People0Move2Doll), People0MoveDelay);
    }

    public void People0Move2Doll()
    {
        Flung.InitMove(movePoints[0]!.Transform.Position, People0RunSpeed, RunAnimation, "", People0JumpDoll);
        // The image starts taking touches as the run begins, not when he reaches the doll, so the
        // machine may be set down too early; _windMachineWaitUse covers that case.
        if (windMachineTouch != null) windMachineTouch!.raycastTarget = true;
    }

    public void People0JumpDoll() => Flung.InitMove(movePoints[1]!.Transform.Position, People0JumpSpeed, RunAnimation, "", People0InDoll);

    public void People0InDoll()
    {
        _people0InDoll = true;
        // Reparented with his world position kept, so he stays where he landed and then follows
        // the new parent.
        if (people0Parent != null) Flung.Transform.SetParent(people0Parent!.Transform, true);
        Flung.PlayFace(FaceType.wenhao);
        Flung.Play(AnimationType.LookUp, false);
        Invoke(nameof(People0PlayIdle), People0IdleDelay);
        if (_windMachineWaitUse) WindMachinePlay();
    }

    public void People0PlayIdle() => Flung.Play(AnimationType.Idle, true);

    public void PlayWindMachineIdle()
    {
        if (bird != null && birdPoints.Length > 3) bird!.Init(birdPoints[3]!.Transform.Position, BirdAwaySpeed, Bird.Fly, Bird.Fly, null);
        _dollFull = true;
        PlaySpine(dollSpine, Doll.Full, true);
        // The first call comes at once and then one every 4 s, until DollShake cancels them.
        InvokeRepeating(nameof(People0Help), 0f, People0HelpEvery);
    }

    public void People0Help() => Flung.PlayFace(FaceType.tanhao);

    public void DollShake()
    {
        // Without this the repeated face would go on breaking in while he is flung and hanging.
        CancelInvoke(nameof(People0Help));
        PlaySpine(dollSpine, Doll.Puff, true);
        gas?.SetActive(true);
        Invoke(nameof(People0Jump2Sign), People0JumpDelay);
    }

    public void People0Jump2Sign()
    {
        Flung.PlayFace(FaceType.tanhao);
        if (people0Parent2 != null) Flung.Transform.SetParent(people0Parent2!.Transform, true);
        Flung.InitMove(movePoints[3]!.Transform.Position, People0FlySpeed, FlungAnimation, "", SignFallen);
    }

    public void SignFallen()
    {
        Flung.Play(AnimationType.Hang_on, true);
        PlaySpine(signSpine, Sign.Fall);
        Invoke(nameof(People0Fright), People0FrightDelay);
        // Both delays count from his arrival at the sign, so his fright at 1 s comes before the
        // deaths at 2 s.
        Invoke(nameof(HandleGameLogic), GameLogicDelay);
    }

    public void People0Fright() => Startle(Flung);

    /// <summary>Everyone under the sign dies; person 0 keeps hanging. Person 1 elsewhere survives and the level fails.</summary>
    public void HandleGameLogic()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            // Person 1 is passed over unless he has reached his place. With five people and the
            // flag unset, 0, 2, 3 and 4 are killed and he is left for the check below.
            if (i == 1 && !_people1Wait4Death) continue;
            // Person 0 gets no death animation, which would replace his hanging one.
            Kill(peoples[i], i == 0 ? null : AnimationType.Death);
        }
        // Person 1 killed in the loop means the trap worked, so the failure is not scheduled.
        if (Lured.isDeath) return;
        Startle(Lured);
        Invoke(nameof(Failed), FailedDelay);
    }

    public void AfterClickBell() => PlaySpine(bellSpine, Bell.Ringing, true);
}
