/*
 * Runs the level's puzzle: touches, swipes and drops arrive as steps in OnStep, whose handlers
 * play an animation, set a flag and queue the follow-up with Invoke or a timer task. OnUpdate
 * moves what needs a frame tick: the timer tasks, the keypad panel's scale and the plates on the
 * belt. The cable, power button and tape may be handled in different orders, so their results are
 * kept in shared flags, and the handlers that complete a combination check those flags again. Init
 * must run first, because it records the puffers' swim ends and starts the belt and the repeating
 * hearts.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 66: a sushi bar. The couple eats at the belt, person 0 stands by the aquarium. The scissors from the
/// tipped vase cut the live cable into the aquarium, which electrifies it; with the tape torn and the water out,
/// person 0 is electrocuted. A shocked puffer, cut raw on the board and sent down the belt, poisons the couple.
/// A lantern hides a picture, and a four-drum lock the door. The level has no failure path.
/// </summary>
public sealed class Action66 : PeopleLevel<Action66.Step>
{
    public enum Step
    {
        ClickLantern = 1, GetPicture = 2, UsePicture = 3, SlideVase = 4, GetScissor = 5, ClickKeyboard = 6, CloseKeyboard = 7,
        ClickElectricBtn = 8, UseScissor = 9, GetPuffer = 10, UsePuffer = 11, GetRawPuffer = 12, UseRawPuffer = 13, ToreTape = 14,
        /// <summary>
        /// The drum steps must stay consecutive and in drum order, because the drum's index is the
        /// step minus SlidePwd1: SlidePwd3 is 52 - 50 = drum 2. Range checks on 50 to 53 also
        /// depend on this.
        /// </summary>
        ClickPuffer = 15, SlidePwd1 = 50, SlidePwd2 = 51, SlidePwd3 = 52, SlidePwd4 = 53,
    }

    /// <summary>The distance between two digit tiles of a drum, in the drum's local units.</summary>
    public const float PwdLength = 261f;
    public const string DigitSprites = "Texture/mission_66/66_t_";
    /// <summary>The marked lantern holds the picture; its id goes to 0 once the picture drops.</summary>
    /// <summary>Names the template gives: a puffer's parent is "Puffer_" and its number from 1, with its swim's two ends.</summary>
    public const string PufferParent = "Puffer_", LoopPoints = "LoopPoints", LoopStart = "Start", LoopEnd = "End", ForcePoint = "ForcePoint";
    public const int MarkedLanternId = 66001, ScissorItemId = 66002, PufferItemId = 66003, RawPufferItemId = 66004, PictureItemId = 66005;
    /// <summary>
    /// The first two delays count from the lantern click and the third from the drop: the picture
    /// falls at 0.8 s, the lantern idles at 1.333 s, and the picture takes touches at 1.8 s.
    /// </summary>
    public const float LanternIdleDelay = 1.333f, DropPictureDelay = 0.8f, PictureTouchDelay = 1f;
    public const float VaseIdleDelay = 1.333f, DropScissorDelay = 0.8f, UseScissorEndDelay = 0.667f;
    public const float AfterElectricBtnDelay = 0.2f, SignIdleDelay = 0.5f, People0AfterShockDelay = 0.2f, FloatDelay = 0.933f;
    /// <summary>
    /// The first two add up: water appears 0.833 s after the tape is torn and person 0 reacts 0.4 s
    /// later, 1.233 s after the swipe.
    /// </summary>
    public const float SpawnWaterDelay = 0.833f, People0AfterWaterDelay = 0.4f, PufferAgainDelay = 1.567f, RawPufferReadyDelay = 1.833f;
    public const float PufferSwimSpeed = 3f, PwdRightDelay = 0.2f, DoorOpenedDelay = 1.767f;
    public const float HeartEvery = 4f, SecondHeartDelay = 2f, IdleAfterEatDelay = 1f, PoisoningDelay = 1f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_66/";

    [PropSkeleton]
    public static class Lantern { public const string Path = Props + "lantern_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Picture { public const string Path = Props + "picture_SkeletonData", Drop = "drop"; }

    [PropSkeleton]
    public static class Vase { public const string Path = Props + "vase_SkeletonData", Idle = "idle", Open = "open", Idle2 = "idle2"; }

    [PropSkeleton]
    public static class Scissor { public const string Path = Props + "scissor_SkeletonData", Idle = "idle", Cut = "qianzi"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class PowerButton { public const string Path = Props + "electricbtn_SkeletonData", Idle = "idle", On = "kai"; }

    /// <summary>The sign: dark ("idle1") or lit ("idle2").</summary>
    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Open = "open", Dark = "idle1", Lit = "idle2"; }

    [PropSkeleton]
    public static class CableSpark { public const string Path = Props + "smallelectric_SkeletonData", Idle = "idle", Spark = "dianhua"; }

    [PropSkeleton]
    public static class Shock { public const string Path = Props + "electric_SkeletonData", Idle = "idle", Live = "58_distributionbox"; }

    [PropSkeleton]
    public static class Fish { public const string Path = Props + "fish_SkeletonData", Idle = "idle", Electric = "fish_electric"; }

    [PropSkeleton]
    public static class Puffer { public const string Path = Props + "puffer_SkeletonData", Swim = "puffer_swim", Puff = "puffer_puff", Electric = "puffer_electric"; }

    [PropSkeleton]
    public static class Tape { public const string Path = Props + "tape_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class CuttingBoard { public const string Path = Props + "cut_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class RawPuffer { public const string Path = Props + "rawpuffer_SkeletonData", Idle = "idle", Ready = "empty"; }


    // The template's fields, in the order of the level's description. peoples: 0 by the aquarium, 1 and 2 the couple.
    public GameObject?[] lanterns = Array.Empty<GameObject?>();
    public SkeletonGraphic? pictureSpine;
    public Image? pictureTouch;
    public GameObject? pictureRect, pictureGo;
    public SkeletonGraphic? vaseSpine;
    public Image? vaseTouch;
    public Rigidbody2D? scissorRig2D;
    public GameObject? keyboardGo;
    public Image? keyboardTouch;
    public DigitDrumLock? drumLock;
    public SkeletonGraphic? doorSpine;
    public Image? doorMaskTouch;
    public SkeletonGraphic? electricBtnSpine;
    public Image? electricBtnTouch;
    public SkeletonGraphic? signSpine, smallElectricSpine;
    /// <summary>
    /// Order matters: UseScissorEnd opens the hinge of the entry at index 4, so the links must be
    /// listed along the cable.
    /// </summary>
    public Rigidbody2D?[] lineRig2Ds = Array.Empty<Rigidbody2D?>();
    public GameObject? scissorRect;
    public SkeletonGraphic?[] electricSpine = Array.Empty<SkeletonGraphic?>();
    /// <summary>
    /// These loop through their own MoveLoop component, while the puffers below are sent back and
    /// forth by FishMove2End and FishMove2Start.
    /// </summary>
    public MoveLoop?[] fishMoves = Array.Empty<MoveLoop?>();
    /// <summary>
    /// At most two entries, none of them null: _pufferMoveStop has two slots, and Init reads each
    /// entry's parent without a null check.
    /// </summary>
    public Move?[] pufferMoves = Array.Empty<Move?>();
    public GameObject? waterTrans;
    public SkeletonGraphic? tapeSpine;
    public Image? tapeTouch;
    public GameObject? waterGo;
    public SkeletonGraphic? cutSpine;
    public GameObject? cutRect;
    public SkeletonGraphic? rawPufferSpine;
    public Image? rawPufferTouch;
    /// <summary>
    /// A plate's index decides which eating animation it triggers in TickFood, so reordering the
    /// array changes what the couple does.
    /// </summary>
    public GameObject?[] foodGos = Array.Empty<GameObject?>();
    public GameObject? foodSpawn, foodEnd, foodParent, rawPufferRect;

    /// <summary>
    /// The float and fade speeds are rates per second at which the remaining gap closes, not units
    /// per second; a higher value gives a quicker start and the same soft ending.
    /// </summary>
    public float scissorDropForce = 200f, fishFloatSpeed = 10f, keyboardFadeSpeed = 10f;
    /// <summary>
    /// The speed is in units per second, but the step is the time in seconds between two plates.
    /// With 3 and 3, neighbouring plates ride 9 units apart.
    /// </summary>
    public float foodMoveSpeed = 3f, foodMoveStep = 3f;

    /// <summary>
    /// The state the panel is heading for, set at the click; the drum lock's own _keyboardOpened
    /// turns true later, when the panel has reached full size.
    /// </summary>
    [NonSerializedState] public bool _keyboardOpen;
    /// <summary>
    /// Progress flags that are set once and not cleared here. Current reaches the water when
    /// _hadElectric and _electricLineInWater are both true, whichever came first.
    /// </summary>
    [NonSerializedState] public bool _hadElectric, _electricLineBroken, _electricLineInWater, _tapeToreDone;
    /// <summary>
    /// One-time guards: the shock can be reached from two paths, and two floating puffers can be
    /// touched though one is enough.
    /// </summary>
    private readonly Once waterElectric = new(), hadPuffer = new();
    private GameObject? _scissor;
    /// <summary>
    /// One flag per puffer, tested before each new leg, so that an arrival callback cannot send a
    /// stopped puffer off again.
    /// </summary>
    private readonly bool[] _pufferMoveStop = new bool[2];
    private readonly List<Vector3> _pufferMoveStartPos = new(), _pufferMoveEndPos = new();
    private readonly TimerTaskScheduler tasks = new();
    private List<GameObject?>? _foodList;
    private int _curFoodIndex;
    /// <summary>
    /// Set while the raw puffer rides the belt; TickFood clears it on arrival, so the poisoning
    /// branch runs once.
    /// </summary>
    private GameObject? _rawPufferGo;
    /// <summary>
    /// Once true, passing plates no longer make the couple eat, and idle calls still queued from an
    /// earlier plate do nothing.
    /// </summary>
    [NonSerializedState] public bool _eatRawPuffer;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private People Victim => peoples[0];
    private People Husband => peoples[1];
    private People Wife => peoples[2];
    /// <summary>
    /// True when the panel is fully grown, not merely opening; without a drum lock it stays false.
    /// </summary>
    private bool KeyboardOpened => drumLock != null && drumLock!._keyboardOpened;

    public override void Init()
    {
        base.Init();
        // Drops report after they land; the drums report when they show their digit.
        ExcludeFromGate(Step.UsePicture, Step.UseScissor, Step.UsePuffer, Step.UseRawPuffer,
            Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        Gate.BeforeGate = HintedTouch;
        // Each direction passes only its own steps: left tips the vase or tears the tape, right tears it, up and down turn a drum.
        BindSwipe(InputType.Left, Step.SlideVase, Step.ToreTape);
        BindSwipe(InputType.Right, Step.ToreTape);
        BindSwipe(InputType.Up, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        BindSwipe(InputType.Down, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3, Step.SlidePwd4);
        drumLock?.Setup(tasks, CodeRight, PwdRight);
        // The ends are stored as world positions before any swim starts, because each leg looks up
        // its target by the puffer's index in these lists.
        for (int i = 0; i < pufferMoves.Length; i++)
        {
            var points = Gutil.FindChirdInParent(LoopPoints, pufferMoves[i]!.Transform.Parent)?.Transform;
            _pufferMoveStartPos.Add(Gutil.FindChirdInParent(LoopStart, points)!.Transform.Position);
            _pufferMoveEndPos.Add(Gutil.FindChirdInParent(LoopEnd, points)!.Transform.Position);
        }
        for (int i = 0; i < pufferMoves.Length; i++) FishMoveLoop(i);
        StartRotateSushi();
        // The hearts alternate: person 1 shows one at 0, 4 and 8 s, person 2 at 2, 6 and 10 s.
        // TickFood cancels both when the raw puffer arrives.
        InvokeRepeating(nameof(People1Heart), 0f, HeartEvery);
        InvokeRepeating(nameof(People2Heart), SecondHeartDelay, HeartEvery);
    }

    /// <summary>
    /// Answers from the present state where a step can be undone: shutting the panel makes
    /// ClickKeyboard unfinished again, and turning a drum away does the same for its step. The last
    /// drum step asks for the whole code, not just its own drum.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ClickKeyboard => KeyboardOpened,
        >= Step.SlidePwd1 and <= Step.SlidePwd3 => DrumRight(step - Number(Step.SlidePwd1)),
        Step.SlidePwd4 => drumLock != null && drumLock!.AllDrumsRight,
        _ => base.IsPreHelpFinish(step),
    };

    private bool DrumRight(int drum) => drumLock != null && drumLock!.DrumRight(drum);

    /// <summary>
    /// While a hint shows: an unmarked lantern is ignored; with the panel open, any step but a drum's only
    /// shuts it.
    /// </summary>
    private bool HintedTouch(int step)
    {
        if (Hints is not { isHelping: true } help) return true;
        // The marked lantern's id becomes 0 when it is clicked, so from then on it counts as
        // unmarked here too.
        if (StepOf(step) == Step.ClickLantern && TouchedItem is { } lantern && lantern.itemId != MarkedLanternId) return false;
        // The test looks at the step the hint is showing, not the one touched: while the hint is
        // on a drum, touches pass; on another step, a touch closes the open panel and goes no
        // further.
        if (KeyboardOpened && !IsDrumStep(help.helpStep))
        {
            CloseKeyboard();
            return false;
        }
        return true;
    }

    private static bool IsDrumStep(int step) => step >= Number(Step.SlidePwd1) && step <= Number(Step.SlidePwd4);

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Timer tasks advance by this call. The lanterns' return to idle, the puffers' restart,
        // the floating and the scheduler handed to the drum lock all depend on it.
        tasks.TickTimerTask();
        TickKeyboardAnim();
        TickFood();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickLantern: ClickLantern(item); break;
            case Step.GetPicture: GetPicture(item); break;
            case Step.UsePicture: UsePicture(item); break;
            case Step.SlideVase: SlideVase(); break;
            case Step.GetScissor: GetItem(item); break;
            case Step.GetRawPuffer: GetRawPuffer(item); break;
            case Step.ClickKeyboard: ClickKeyboard(); break;
            case Step.CloseKeyboard: CloseKeyboard(); break;
            case Step.ClickElectricBtn: ClickElectricBtn(); break;
            case Step.UseScissor: UseScissor(item); break;
            // PufferCanGet turns the floating puffers into items together; the guard lets the
            // first touch take one and ignores later ones.
            case Step.GetPuffer: if (hadPuffer.First()) GetItem(item); break;
            case Step.UsePuffer: UsePuffer(item); break;
            case Step.UseRawPuffer: UseRawPuffer(item); break;
            case Step.ToreTape: ToreTape(); break;
            case Step.ClickPuffer: ClickPuffer(item); break;
            case >= Step.SlidePwd1 and <= Step.SlidePwd4: drumLock?.SlideBySwipe(Number(step) - Number(Step.SlidePwd1), m_InputType); break;
        }
    }


    // ---- lanterns and picture ----

    private void ClickLantern(InputItem? lantern)
    {
        if (lantern == null) return;
        PlaySpine(SkeletonOf(lantern!.GameObject), Lantern.Open);
        TouchSwitch.Set(lantern.GameObject, false);
        // Clearing the id makes the drop happen once, though LanternPlayIdle gives the lantern its
        // touch back and it can be opened again.
        if (lantern.itemId == MarkedLanternId)
        {
            lantern.itemId = 0;
            Invoke(nameof(DropdownPic), DropPictureDelay);
        }
        tasks.CreateTimerTask(LanternIdleDelay, LanternPlayIdle, lantern.GameObject, false, 0);
    }

    private static void LanternPlayIdle(int taskId, object? lantern)
    {
        // The lantern travels through the scheduler as a plain object, so its type is checked, and
        // a lantern that is gone by then is skipped.
        if (lantern is not GameObject go || go == null) return;
        PlaySpine(SkeletonOf(go), Lantern.Idle, true);
        TouchSwitch.Set(go, true);
    }

    private void GetPicture(InputItem? item)
    {
        // The falling picture is a skeleton, while the item that goes to the bar is an image.
        // Hiding one and setting the other's tint to white swaps them before GetItem takes it.
        pictureSpine?.GameObject.SetActive(false);
        if (pictureTouch != null) pictureTouch!.color = Color.White;
        GetItem(item);
    }

    private void UsePicture(InputItem? copy)
    {
        // A drop outside the target goes back to the bar without a report. The step was excluded
        // from the gate in Init, so a successful drop has to report itself, as in the other Use
        // methods.
        if (!DropTest(copy, pictureRect)) { RevertItem(copy); return; }
        ReportStep(Step.UsePicture);
        Destroy(copy!.GameObject);
        pictureGo?.SetActive(false);
    }

    // ---- vase and scissors ----

    private void SlideVase()
    {
        PlaySpine(vaseSpine, Vase.Open);
        if (vaseTouch != null) TouchSwitch.Set(vaseTouch!.GameObject, false);
        // Both delays count from the swipe, so the scissors fly out at 0.8 s, before the vase
        // settles into its tipped idle at 1.333 s.
        Invoke(nameof(VasePlayIdle), VaseIdleDelay);
        Invoke(nameof(DropdownScissor), DropScissorDelay);
    }

    private void UseScissor(InputItem? copy)
    {
        if (!DropTest(copy, scissorRect)) { RevertItem(copy); return; }
        ReportStep(Step.UseScissor);
        var go = copy!.GameObject;
        // The dropped copy itself plays the cut: it is centred on the target, stops taking touches
        // and is kept in _scissor until UseScissorEnd destroys it.
        go.Transform.SetParent(scissorRect!.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        TouchSwitch.Set(go, false);
        PlaySpine(SkeletonOf(go), Scissor.Cut);
        _scissor = go;
        Invoke(nameof(UseScissorEnd), UseScissorEndDelay);
    }

    /// <summary>The raw puffer leaves the board as it flies into the bar (its picture is the board's skeleton).</summary>
    private void GetRawPuffer(InputItem? item)
    {
        rawPufferSpine?.GameObject.SetActive(false);
        GetItem(item);
    }

    // ---- keypad panel ----

    private void ClickKeyboard()
    {
        // The panel must be active before it can grow, because TickKeyboardAnim skips an inactive
        // one.
        keyboardGo?.SetActive(true);
        _keyboardOpen = true;
    }

    private void CloseKeyboard()
    {
        // The lock's flag drops at once, while the panel is still shrinking, so KeyboardOpened
        // turns false before the panel is out of sight.
        _keyboardOpen = false;
        if (drumLock != null) drumLock!._keyboardOpened = false;
    }

    /// <summary>The panel grows to full size or shrinks away.</summary>
    private void TickKeyboardAnim()
    {
        if (keyboardGo == null || !keyboardGo!.ActiveSelf) return;
        float s = keyboardGo.Transform.LocalScale.X;
        // Each frame closes a share of the remaining gap, capped at 1 so a long frame cannot
        // overshoot. At speed 10 and 0.02 s the share is 0.2: from 0 the scale goes 0.2, 0.36,
        // 0.488 and passes 0.99 on frame 21. The gap would shrink without reaching zero, so the
        // limits below snap it to 1 or 0.
        float next = s + ((_keyboardOpen ? 1f : 0f) - s) * Math.Min(1f, keyboardFadeSpeed * Time.DeltaTime);
        if (_keyboardOpen && next >= 0.99f)
        {
            next = 1f;
            if (drumLock != null) drumLock!._keyboardOpened = true;
        }
        else if (!_keyboardOpen && next <= 0.01f)
        {
            next = 0f;
            keyboardGo.SetActive(false);
        }
        keyboardGo.Transform.LocalScale = new Vector3(next, next, next);
    }

    /// <summary>
    /// Handed to the drum lock in Init together with PwdRight: this one puts the panel away and
    /// blocks the keypad, the other opens the door.
    /// </summary>
    private void CodeRight()
    {
        CloseKeyboard();
        if (keyboardTouch != null) TouchSwitch.Set(keyboardTouch!.GameObject, false);
    }

    // ---- current, cable, water ----

    private void ClickElectricBtn()
    {
        if (electricBtnTouch != null) TouchSwitch.Set(electricBtnTouch!.GameObject, false);
        PlaySpine(electricBtnSpine, PowerButton.On);
        Invoke(nameof(AfterClickElectricBtn), AfterElectricBtnDelay);
    }

    /// <summary>The water's trigger: the cut cable has fallen in.</summary>
    public void TriggerWater(Collider2D collider, GameObject obj)
    {
        // Recorded even without current, so that a later press of the button finds the cable
        // already in the water.
        _electricLineInWater = true;
        if (_hadElectric) WaterElectric();
    }

    private void WaterElectric()
    {
        // Reached from TriggerWater when the current was on first, and from AfterClickElectricBtn
        // when the cable fell in first; the guard keeps the sequence from starting twice.
        if (!waterElectric.First()) return;
        foreach (var spine in electricSpine) PlaySpine(spine, Shock.Live, true);
        foreach (var fish in fishMoves)
        {
            if (fish == null) continue;
            fish!.Stop();
            fish.isStop = true;
            PlaySpine(fish.GetComponentInChildren<SkeletonGraphic>(), Fish.Electric);
        }
        for (int i = 0; i < pufferMoves.Length; i++)
        {
            FishMoveStop(i);
            PlaySpine(pufferMoves[i]!.GetComponentInChildren<SkeletonGraphic>(), Puffer.Electric);
        }
        Invoke(nameof(HandlePeople0Logic), People0AfterShockDelay);
        // Floating and becoming an item start at the same moment, so a puffer can be taken while
        // it is still rising.
        Invoke(nameof(AllFishAndPufferFloat), FloatDelay);
        Invoke(nameof(PufferCanGet), FloatDelay);
    }

    private void ToreTape()
    {
        if (tapeTouch != null) TouchSwitch.Set(tapeTouch!.GameObject, false);
        PlaySpine(tapeSpine, Tape.Open);
        // Set at the swipe, not when the water appears, so HandlePeople0Logic counts the tape as
        // torn from this moment.
        _tapeToreDone = true;
        Invoke(nameof(SpawnWater), SpawnWaterDelay);
    }

    // ---- aquarium ----

    private void FishMoveLoop(int i)
    {
        _pufferMoveStop[i] = false;
        FishMove2End(i);
    }

    private void FishMove2End(int i)
    {
        if (_pufferMoveStop[i]) return;
        // The arrival callback starts the opposite leg, so the two methods keep calling each other
        // until the puffer's stop flag is set.
        pufferMoves[i]?.Init(_pufferMoveEndPos[i], PufferSwimSpeed, Puffer.Swim, Puffer.Swim, () => FishMove2Start(i));
    }

    private void FishMove2Start(int i)
    {
        if (_pufferMoveStop[i]) return;
        pufferMoves[i]?.Init(_pufferMoveStartPos[i], PufferSwimSpeed, Puffer.Swim, Puffer.Swim, () => FishMove2End(i));
    }

    private void FishMoveStop(int i)
    {
        // The flag goes up before the move is stopped, so an arrival callback that still runs
        // finds it set and starts no new leg.
        _pufferMoveStop[i] = true;
        pufferMoves[i]?.Stop();
    }

    private void ClickPuffer(InputItem? puffer)
    {
        if (puffer == null) return;
        // The puffer's number comes from its parent's name and counts from 1: "Puffer_2" leaves
        // "2", which gives index 1. A number of 0 gives -1 and is ignored below.
        int index = Gutil.ParseNameNumber(puffer!.Transform.Parent!.GameObject.Name.Replace(PufferParent, "", StringComparison.Ordinal), 0, "puffer") - 1;
        if (index < 0 || index >= pufferMoves.Length) return;
        FishMoveStop(index);
        PlaySpine(SkeletonOf(puffer.GameObject), Puffer.Puff);
        TouchSwitch.Set(puffer.GameObject, false);
        tasks.CreateTimerTask(PufferAgainDelay, FishMoveAgain, (index, puffer.GameObject), false, 0);
    }

    private void FishMoveAgain(int taskId, object? args)
    {
        // Unpacks the pair of index and object that ClickPuffer queued; any other argument ends
        // the call.
        if (args is not (int index, GameObject puffer)) return;
        if (puffer != null) TouchSwitch.Set(puffer, true);
        FishMoveLoop(index);
    }

    /// <summary>A creature rises to the surface (a puffer one unit under it) and the job ends there.</summary>
    private void Float(int taskId, GameObject? creature, float below)
    {
        // A creature may be gone before it surfaces, for example a puffer already taken; the
        // repeating job then has to end itself.
        if (creature == null || waterTrans == null) { tasks.StopTask(taskId); return; }
        var p = creature!.Transform.Position;
        float target = waterTrans!.Transform.Position.Y - below;
        // Closes a share of the remaining height per frame, as the panel's scale does: at speed 10
        // and 0.02 s, a fish 4 units below the target rises 0.8 units. The cap at 1 stops it from
        // passing the target.
        float y = p.Y + (target - p.Y) * Math.Min(1f, fishFloatSpeed * Time.DeltaTime);
        creature.Transform.Position = new Vector3(p.X, y, p.Z);
        if (y >= target - 0.5f * fishFloatSpeed) tasks.StopTask(taskId);
    }

    // ---- cutting board ----

    private void UsePuffer(InputItem? copy)
    {
        if (!DropTest(copy, cutRect)) { RevertItem(copy); return; }
        ReportStep(Step.UsePuffer);
        Destroy(copy!.GameObject);
        PlaySpine(cutSpine, CuttingBoard.Open);
        Invoke(nameof(UsePufferEnd), RawPufferReadyDelay);
    }

    // ---- the belt ----

    private void StartRotateSushi()
    {
        // The list is copied once from the template's array, and the first SetFood call starts a
        // chain that queues itself from then on.
        _foodList ??= foodGos.ToList();
        SetFood();
    }

    /// <summary>Plates 1 and 4, 2 and 5 make the couple eat as they pass the end.</summary>
    private void TickFood()
    {
        if (_foodList == null || foodEnd == null) return;
        float endX = foodEnd!.Transform.Position.X;
        for (int i = 0; i < _foodList.Count; i++)
        {
            var plate = _foodList[i];
            if (plate == null || !plate!.ActiveSelf) continue;
            Ride(plate);
            // Arrival is judged on X alone, so the plates' right direction must lead towards a
            // larger X.
            if (plate.Transform.Position.X <= endX) continue;
            // A plate is reused, not destroyed: it waits hidden at the spawn point until SetFood
            // reaches its index again.
            plate.SetActive(false);
            plate.Transform.Position = foodSpawn!.Transform.Position;
            if (_eatRawPuffer) continue;
            // Plates 0 and 3 match neither case, so they pass without an eating animation, though
            // the return to idle is still queued.
            if (i is 1 or 4) { Husband.Play(AnimationType.EatSushi1, false); Wife.Play(AnimationType.EatSushi1, false); }
            if (i is 2 or 5) { Husband.Play(AnimationType.EatSushi2, false); Wife.Play(AnimationType.EatSushi2, false); }
            Invoke(nameof(People1Idle), IdleAfterEatDelay);
            Invoke(nameof(People2Idle), IdleAfterEatDelay);
        }
        if (_rawPufferGo == null || !_rawPufferGo!.ActiveSelf) return;
        Ride(_rawPufferGo);
        if (_rawPufferGo.Transform.Position.X <= endX) return;
        Destroy(_rawPufferGo);
        _rawPufferGo = null;
        // The hearts repeat until cancelled and would otherwise go on replacing the faces of the
        // poisoned couple.
        CancelInvoke(nameof(People1Heart));
        CancelInvoke(nameof(People2Heart));
        _eatRawPuffer = true;
        Husband.Play(AnimationType.EatSushi3, false);
        Wife.Play(AnimationType.EatSushi3, false);
        Invoke(nameof(PeoplePoisoning), PoisoningDelay);
    }

    private void Ride(GameObject thing) =>
        thing.Transform.Position += thing.Transform.Right * (foodMoveSpeed * Time.DeltaTime);

    private void UseRawPuffer(InputItem? copy)
    {
        if (!DropTest(copy, rawPufferRect)) { RevertItem(copy); return; }
        ReportStep(Step.UseRawPuffer);
        var go = copy!.GameObject;
        // The copy keeps its local scale and rotation under the new parent, then jumps to the
        // spawn point. Storing it in _rawPufferGo is what makes TickFood carry it, so that comes
        // last.
        go.Transform.SetParent(foodParent!.Transform, false);
        go.Transform.Position = foodSpawn!.Transform.Position;
        go.SetActive(true);
        TouchSwitch.Set(go, false);
        _rawPufferGo = go;
    }

    // ---- delayed calls, in the order they fire ----

    public void People1Heart() => Husband.PlayFace(FaceType.xin);

    public void People2Heart() => Wife.PlayFace(FaceType.xin);

    /// <summary>
    /// Puts the next plate at the start and queues itself again. With six plates the index runs 0
    /// to 5 and returns to 0, so a plate's turn comes every 18 s; one still riding then would jump
    /// back to the start.
    /// </summary>
    public void SetFood()
    {
        if (_foodList is { Count: > 0 } && foodSpawn != null)
        {
            var plate = _foodList[_curFoodIndex];
            if (plate != null)
            {
                plate!.Transform.Position = foodSpawn!.Transform.Position;
                plate.SetActive(true);
            }
            _curFoodIndex = (_curFoodIndex + 1) % _foodList.Count;
        }
        Invoke(nameof(SetFood), foodMoveStep);
    }

    /// <summary>
    /// The check matters because a plate may have queued this up to a second before the raw puffer
    /// arrived; idling then would cut off the last bite.
    /// </summary>
    public void People1Idle() { if (!_eatRawPuffer) Husband.Play(AnimationType.Idle, false); }

    public void People2Idle() { if (!_eatRawPuffer) Wife.Play(AnimationType.Idle, false); }

    public void DropdownPic()
    {
        pictureSpine?.GameObject.SetActive(true);
        PlaySpine(pictureSpine, Picture.Drop);
        Invoke(nameof(AfterPicDropdown), PictureTouchDelay);
    }

    public void AfterPicDropdown() { if (pictureTouch != null) TouchSwitch.Set(pictureTouch!.GameObject, true); }

    public void VasePlayIdle() => PlaySpine(vaseSpine, Vase.Idle2, true);

    /// <summary>The scissors are flung to the right out of the tipped vase.</summary>
    public void DropdownScissor()
    {
        if (scissorRig2D == null) return;
        scissorRig2D!.GameObject.SetActive(true);
        scissorRig2D.bodyType = RigidbodyType2D.Dynamic;
        // Pushing at the marked child, away from the centre of mass, makes the scissors spin as
        // they fly; without that child the push is applied at the body's own position.
        var point = Gutil.FindChirdInParent(ForcePoint, scissorRig2D.Transform);
        var at = point?.Transform.Position ?? scissorRig2D.Transform.Position;
        scissorRig2D.AddForceAtPosition(new Vector2(scissorDropForce, 0), new Vector2(at.X, at.Y));
    }

    /// <summary>The cable breaks at its fifth link and falls; a lit sign goes dark.</summary>
    public void UseScissorEnd()
    {
        if (_scissor != null) Destroy(_scissor!);
        _scissor = null;
        // The links hang still until now. They must become dynamic for gravity to take them, and
        // the opened hinge lets the part beyond it come away from the rest.
        foreach (var link in lineRig2Ds) if (link != null) link!.bodyType = RigidbodyType2D.Dynamic;
        if (lineRig2Ds.Length > 4 && lineRig2Ds[4]?.GetComponent<HingeJoint2D>() is { } joint) joint.Enabled = false;
        _electricLineBroken = true;
        smallElectricSpine?.GameObject.SetActive(false);
        if (_hadElectric) PlaySpine(signSpine, Sign.Dark, true);
    }

    public void AfterClickElectricBtn()
    {
        _hadElectric = true;
        // Three cases: a cable already in the water shocks at once; a cut one still falling is
        // left to TriggerWater; a whole one sparks and lights the sign.
        if (_electricLineInWater) { WaterElectric(); return; }
        if (_electricLineBroken) return;
        PlaySpine(smallElectricSpine, CableSpark.Spark);
        PlaySpine(signSpine, Sign.Open);
        Invoke(nameof(PlaySignIdle2), SignIdleDelay);
    }

    public void PlaySignIdle2() => PlaySpine(signSpine, Sign.Lit, true);

    public void SpawnWater()
    {
        waterGo?.SetActive(true);
        Invoke(nameof(HandlePeople0Logic), People0AfterWaterDelay);
    }

    /// <summary>Live water on the floor electrocutes person 0; torn tape alone puzzles him.</summary>
    public void HandlePeople0Logic()
    {
        // Called after the shock and after the water comes out, and the later call finds all the
        // flags set. With the tape torn first he is puzzled, then dies 0.2 s after the shock; with
        // the shock first he dies 1.233 s after the tear.
        if (_hadElectric && _electricLineInWater && _tapeToreDone) Kill(Victim, AnimationType.Death_electr);
        else if (_tapeToreDone && !Victim.isDeath) Victim.PlayFace(FaceType.wenhao);
    }

    public void AllFishAndPufferFloat()
    {
        foreach (var fish in fishMoves)
            if (fish != null) { var go = fish!.GameObject; tasks.CreateTimerTask(0, (id, _) => Float(id, go, 0f), null, true, 0); }
        foreach (var puffer in pufferMoves)
            if (puffer != null) { var go = puffer!.GameObject; tasks.CreateTimerTask(0, (id, _) => Float(id, go, 1f), null, true, 0); }
    }

    /// <summary>The floating puffers become items.</summary>
    public void PufferCanGet()
    {
        foreach (var puffer in pufferMoves)
        {
            if (puffer?.GetComponent<InputItem>() is not { } input) continue;
            input.isItem = true;
            // Changing the step index sends the puffer's next touch to GetPuffer, where it is
            // collected instead of puffing up.
            input.stepIndex = Number(Step.GetPuffer);
            input.itemId = PufferItemId;
        }
    }

    /// <summary>
    /// The raw puffer takes touches from here on, 1.833 s after the drop, so it cannot be picked up
    /// while the cutting still plays.
    /// </summary>
    public void UsePufferEnd()
    {
        PlaySpine(rawPufferSpine, RawPuffer.Ready);
        if (rawPufferTouch != null) TouchSwitch.Set(rawPufferTouch!.GameObject, true);
    }

    public void PwdRight()
    {
        PlaySpine(doorSpine, Door.Open);
        keyboardTouch?.GameObject.SetActive(false);
        Invoke(nameof(DoorOpened), DoorOpenedDelay);
    }

    /// <summary>
    /// The mask over the door stays in place but stops catching touches, so they reach what lies
    /// behind it.
    /// </summary>
    public void DoorOpened() { if (doorMaskTouch != null) doorMaskTouch!.raycastTarget = false; }

    public void PeoplePoisoning()
    {
        foreach (var person in new[] { Husband, Wife })
        {
            // Someone already dead keeps the earlier death, and the other is still poisoned.
            if (person.isDeath) continue;
            person.PlayFace(FaceType.tanhao);
            Kill(person, AnimationType.Death_Eat);
        }
    }
}
