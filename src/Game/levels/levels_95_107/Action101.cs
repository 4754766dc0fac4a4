/*
 * Turns finished touches into level steps: OnStep routes each to a handler, which changes a few
 * state fields, starts animations and lets Invoke carry the sequence on through methods called by
 * name. Power needs isPlugFix and isSwichOpen together, and once it is on AtmPowerUp lets the
 * screen be opened. The screen turns pages by m_AtmPage, and its print steps bring out the tools.
 * Fitting those sets isScrewFit and m_MachineState, from which ClickMachineSwich picks the
 * outcome. The cable runs beside all this: listLine grows and shrinks with the drag, and OnUpdate
 * winds it in after a release. A small component at the end pushes a body upwards.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 101: an airship over a light board, a cash machine that prints tools, a tool machine with a hand.
/// The plug dragged to the socket (the cable grows link by link from its reel and winds in when let go
/// elsewhere) and the wall switch swiped up bring power; three seconds later the cash machine opens its
/// screen, whose symbol code opens the print pages. The screw in the machine's slot and the laser gun in
/// its hand make its switch fire at the airship: the top of the light board comes down on all three.
/// The hook in the hand instead catches the first character while the other two run off, and the level fails.
/// </summary>
public sealed class Action101 : PeopleLevel<Action101.Step>
{
    /// <summary>
    /// The numbers are compared with the input items' stepIndex, and Atm_O to Atm_Triangle must
    /// stay consecutive, because Init gives the gate only the two ends of that range, 5 and 8.
    /// </summary>
    public enum Step
    {
        PlugHeadLine = 1, Swich = 2, Atm = 3, AtmHide = 4, Atm_O = 5, Atm_X = 6, Atm_Side = 7, Atm_Triangle = 8, PrintLaser = 9, PrintScrew = 10,
        PrintGrapnel = 11, GetLaser = 12, UseLaser = 13, GetScrew = 14, UseScrew = 15, GetGrapnel = 16, UseGrapnel = 17, AtmMove = 18, MachineSwich = 19,
        AtmMoveRight = 20,
    }

    /// <summary>
    /// The values index AtmScreen.Opens and AtmScreen.Closes, so both arrays must keep this order:
    /// Screw = 2 plays "open_2" and "close_2".
    /// </summary>
    public enum AtmPage { Password = 0, Laser = 1, Screw = 2, Grapnel = 3 }

    /// <summary>
    /// The key numbers used by the code lock's data, which Init casts straight to this enum. They
    /// do not follow the order of the Step members: X is 0 here, while Atm_O comes before Atm_X
    /// there.
    /// </summary>
    public enum AtmPassword { X = 0, O = 1, Side = 2, Triangle = 3 }

    /// <summary>
    /// What the hand holds. Whether the screw is in is kept apart in isScrewFit, so the two can be
    /// fitted in either order.
    /// </summary>
    public enum MachineState { None = 0, Laser = 1, Hoop = 2 }

    public const int LaserItemId = 101001, ScrewItemId = 101002, GrapnelItemId = 101003;
    /// <summary>The hint rows the level picks (<see cref="HelpIndex"/>) or answers for (<see cref="IsPreHelpFinish"/>) by id.</summary>
    public const int PrintLaserHint = 101009, PrintScrewHint = 101010, UseLaserHint = 101013, MachineSwichHint = 101019;
    /// <summary>The screen's code, as key numbers (<see cref="AtmPassword"/>): the note on the wall draws it.</summary>
    public static readonly IReadOnlyList<int> Code = [(int)AtmPassword.Triangle, (int)AtmPassword.O, (int)AtmPassword.X, (int)AtmPassword.Side];

    public const string LinkTemplate = "Action/Action101/plugheadline";
    /// <summary>A link's joint: its anchor (0, −7) on the previous piece's (0, 7), so each link adds 14 units.</summary>
    public const float LinkAnchor = 7f, LinkLength = 2 * LinkAnchor, GrowSlack = 30f, ShrinkSlack = 2f, WindRate = 10f, WindSnap = 0.5f;
    public const float HideAtmFllowDelay = 0.4f, AtmPowerUpDelay = 3f, OutToolDelay = 1.6f, MachineSwichOffDelay = 0.2f, EleFireEndDelay = 1f;
    /// <summary>
    /// Each delay starts when the call before it runs, so the laser's path takes 1.4 + 1 + 1.1 =
    /// 3.5 seconds from the switch to the deaths.
    /// </summary>
    public const float CatchPeopleDelay = 0.7f, ShootLaserDelay = 1.4f, HitShipDelay = 1f, PeopleDieDelay = 1.1f, ShakeDelta = 5f;
    public const string LaserClip = "39jiguang_anim_101", AirshipClip = "Airship_anim";

    private const string Props = "Spine/mission_101/";

    /// <summary>The wall switch: up is on.</summary>
    [PropSkeleton]
    public static class WallSwitch { public const string Path = Props + "swich_SkeletonData", Idle = "idle", Up = "2_up", Down = "4_xiajiang"; }

    /// <summary>The socket's power lamp.</summary>
    [PropSkeleton]
    public static class PowerLamp { public const string Path = Props + "power_SkeletonData", Idle = "idle", Up = WallSwitch.Up; }

    /// <summary>The light board under the airship: dark, lit by "pwron", glowing in "idle1".</summary>
    [PropSkeleton]
    public static class LightBoard { public const string Path = Props + "lightboard_SkeletonData", Idle = "idle", PowerOn = "pwron", Glow = "idle1"; }

    /// <summary>The board's heavy lamp top, which comes down in "fall".</summary>
    [PropSkeleton]
    public static class LightBoardTop
    {
        public const string Path = Props + "lightboardtop_SkeletonData", Idle = "idle", PowerOn = LightBoard.PowerOn, Glow = LightBoard.Glow, Fall = "fall";
    }

    /// <summary>The cash machine: booting, idling, and printing each tool.</summary>
    [PropSkeleton]
    public static class CashMachine
    {
        public const string Path = Props + "atm_SkeletonData", Idle = "idle", Start = "start", Glow = "idle1", PrintLaser = "print_beamgun", PrintScrew = "print_screw",
            PrintHook = "print_hook";
    }

    /// <summary>The enlarged screen: each page's opening and closing, the turns between them and the wrong code's shock.</summary>
    [PropSkeleton]
    public static class AtmScreen
    {
        public const string Path = Props + "atmshow_SkeletonData", Idle = "idle", Open0 = "open_0", Open1 = "open_1", Open2 = "open_2", Open3 = "open_3",
            Close0 = "close_0", Close1 = "close_1", Close2 = "close_2", Close3 = "close_3", CodeToLaser = "0to1", Shock = "shock_0", LaserToScrew = "1to2",
            ScrewToLaser = "2to1", ScrewToHook = "2to3", HookToScrew = "3to2";
        public static readonly string[] Opens = [Open0, Open1, Open2, Open3], Closes = [Close0, Close1, Close2, Close3];
    }

    /// <summary>The tool machine: what its hand holds ("idle4" the laser gun, "idle3" the hook; "_2" without the screw), the screw going in, and its three ways of opening.</summary>
    [PropSkeleton]
    public static class ToolMachine
    {
        public const string Path = Props + "machine_SkeletonData", Idle = "idle", HoldLaser = "idle4", HoldLaserNoScrew = "idle4_2", HoldHook = "idle3",
            HoldHookNoScrew = "idle3_2", Install = "installation", InstallWithHook = "installation_2", InstallWithLaser = "installation_3", OpenEmpty = "open1",
            OpenHook = "open2", OpenLaser = "open3";
    }

    [PropSkeleton]
    public static class MachineSwitch { public const string Path = Props + "swichmagnet_SkeletonData", Idle = "idle", On = "on", Off = "off"; }

    [PropSkeleton]
    public static class Sparks { public const string Path = Props + "elefire_SkeletonData", Idle = "idle", Spark = "dianhua"; }

    // the cable
    public GameObject? plugHeadRect, plughead, plugheadRoot;
    /// <summary>
    /// The joint on the plug's side: the first link hangs on its body.
    /// </summary>
    public HingeJoint2D? plugheadEnd;
    /// <summary>
    /// plugheadEndPos is the reel's exit, where links appear and vanish. Its local position is
    /// compared with those of the plug and the links, so the distances only make sense while their
    /// parents share one coordinate space.
    /// </summary>
    public GameObject? plugheadEndPos, lineFllow;
    // the power
    public SkeletonGraphic? swich, power, lightBoard, lightBoardTop;
    // the cash machine and its screen
    public SkeletonGraphic? Atm, AtmShow;
    public GameObject? AtmShowFllow, pagePassword, pageLaser, pageScrew, pageGrapnel;
    public InputItem? laserItem, screwItem, grapnelItem;
    public GameObject? atmX, atmO, atmSide, atmTriangle, AtmMoveEvent;
    /// <summary>The screen's keys and code, which the note on the wall draws from the same data.</summary>
    public CodeLock? atmLock;
    // the tool machine
    public GameObject? ScrewRect, HandRect;
    public SkeletonGraphic? Machine;
    public ClipPlayer? airShip;
    public SkeletonGraphic? swichMagnet, eleFire;
    public GameObject? effectBomb;
    public ClipPlayer? laserLine;
    public GameObject? outPos;

    /// <summary>
    /// isDragEnd starts true and is false from the first drag event until the plug is dropped off
    /// the socket. isAtmOpen means that the screen may be opened, isShowAtm that it is open now.
    /// </summary>
    [NonSerializedState] public bool isPlugFix, isDragEnd = true, isSwichOpen, isPowerOn, isAtmOpen, isShowAtm;
    /// <summary>
    /// Ordered from the plug to the reel: the first joint hangs on the plug's end, the last is the
    /// newest and sits at the reel's exit.
    /// </summary>
    [NonSerializedState] public List<HingeJoint2D> listLine = new();
    /// <summary>
    /// Kept when the screen is hidden, so it reopens on the page where it was closed.
    /// </summary>
    [NonSerializedState] public AtmPage m_AtmPage = AtmPage.Password;
    /// <summary>
    /// The symbols entered so far, in order and without repeats. Hiding the screen does not empty
    /// it; only a wrong full code does.
    /// </summary>
    [NonSerializedState] public List<AtmPassword> listPassword = new();
    [NonSerializedState] public List<AtmPassword> listRight = new();
    private readonly Once laserPrinted = new(), screwPrinted = new(), hookPrinted = new();
    /// <summary>
    /// isMachineUsed is set when the machine opens with a tool in its hand; an empty opening or
    /// sparks leave it false, so the player can try again.
    /// </summary>
    [NonSerializedState] public bool isScrewFit, isMachineUsed;
    public bool isPrintScrew => screwPrinted.Done;
    [NonSerializedState] public MachineState m_MachineState = MachineState.None;

    /// <summary>
    /// These steps are carried out on the open screen, so a touch ignored under their hints must
    /// not close it.
    /// </summary>
    private static readonly Step[] ScreenStaysOpenUnder = [Step.Atm_O, Step.PrintLaser, Step.PrintScrew, Step.AtmMove, Step.AtmMoveRight];

    public override void Init()
    {
        base.Init();
        // The lock's own data wins, and Code is the fallback: 3, 1, 0, 2 becomes Triangle, O, X,
        // Side.
        listRight = (atmLock?.code ?? Code.ToList()).Select(k => (AtmPassword)k).ToList();
        Standard.DragBeginAtCurrent = true;
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        // Among these, PlugHeadLine, Atm, Atm_O and AtmMove are reported by their handlers, and
        // only after the action has worked: a plug dropped beside the socket or a wrong code
        // reports nothing.
        ExcludeFromGate(Step.PlugHeadLine, Step.Atm, Step.Atm_O, Step.Atm_X, Step.Atm_Side, Step.Atm_Triangle, Step.UseLaser, Step.UseScrew, Step.UseGrapnel, Step.AtmMove);
        // Under the code's hint the four keys run; under the right swipe's every step does, since the swipe area carries step 18.
        Gate.PassWhile([Number(Step.Atm_O)], HintStepGate.Steps(Number(Step.Atm_O), Number(Step.Atm_Triangle)));
        Gate.PassWhile([Number(Step.AtmMoveRight)], null);
        Gate.OnIgnored = (_, hinted) =>
        {
            if (!ScreenStaysOpenUnder.Contains(StepOf(hinted))) HideAtm();
        };
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // WindStep works on the last but one link, hence the minimum of two; winding therefore
        // stops with one link left on the plug.
        if (!isPlugFix && isDragEnd && listLine.Count >= 2) WindStep();
    }

    public override int HelpIndex()
    {
        // Until the machine is used, the hint depends only on the hand: with the laser gun in it
        // the switch comes next, while an empty hand and the hook both lead to fitting the laser
        // gun.
        if (isMachineUsed) return base.HelpIndex();
        return m_MachineState == MachineState.Laser ? MachineSwichHint : UseLaserHint;
    }

    public override bool IsPreHelpFinish(int step)
    {
        var s = StepOf(step);
        // Plug and switch can be undone only in part: the switch goes off again until both are in.
        if (s == Step.Swich) return isSwichOpen;
        if (s == Step.Atm) return isShowAtm;
        // With no hint row this is 0, which matches neither row below, and the answer falls
        // through to the later checks.
        int row = Singleton.Instance.m_GameMgr.m_HelpMgr?.tdHelp?.Id ?? 0;
        // The screw's page lies between the other two, so the current page decides which swipe is
        // still needed. On the laser page the right swipe counts as done and the left one does
        // not; on the hook page it is the reverse; on the screw page both are done.
        if (row == PrintScrewHint)
        {
            if (s == Step.AtmMoveRight) return m_AtmPage is AtmPage.Laser or AtmPage.Screw;
            if (s == Step.AtmMove) return m_AtmPage is AtmPage.Screw or AtmPage.Grapnel;
        }
        if (row == PrintLaserHint)
        {
            // The laser page is the leftmost tool page, so reaching it never takes a left swipe.
            if (s == Step.AtmMove) return true;
            if (s == Step.AtmMoveRight) return m_AtmPage == AtmPage.Laser;
        }
        // Read from the hand and not from past steps, because the hook can push the laser gun out
        // again.
        if (s == Step.UseLaser) return m_MachineState == MachineState.Laser;
        return base.IsPreHelpFinish(step);
    }

    // ---- the plug: held still while dragged, the cable following it ----

    private bool IsPlug(InputItem? item) => item != null && item.stepIndex == Number(Step.PlugHeadLine);

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        // The plug's body is held for the length of the drag; DragPlugHeadEnd gives it back to
        // physics if it misses the socket.
        if (IsPlug(TouchedItem) && TouchedItem!.touchType == TouchType.Drag && plughead!.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
    }

    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        if (IsPlug(TouchedItem)) DragPlugHead();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.PlugHeadLine: DragPlugHeadEnd(); break;
            case Step.Swich: ClickSwich(); break;
            case Step.Atm: ClickAtm(); break;
            case Step.AtmHide: HideAtm(); break;
            case Step.Atm_O: EnterSymbol(atmO, AtmPassword.O); break;
            case Step.Atm_X: EnterSymbol(atmX, AtmPassword.X); break;
            case Step.Atm_Side: EnterSymbol(atmSide, AtmPassword.Side); break;
            case Step.Atm_Triangle: EnterSymbol(atmTriangle, AtmPassword.Triangle); break;
            case Step.PrintLaser: Print(laserPrinted, CashMachine.PrintLaser, nameof(OutLaser)); break;
            case Step.PrintScrew: Print(screwPrinted, CashMachine.PrintScrew, nameof(OutScrew)); break;
            case Step.PrintGrapnel: Print(hookPrinted, CashMachine.PrintHook, nameof(OutGrapnel)); break;
            // The tools are kept when picked up, since UseHandTool shows the laser gun or the hook
            // again when the other one takes its place.
            case Step.GetLaser: case Step.GetScrew: case Step.GetGrapnel: GetItem(item, isDestory: false); break;
            case Step.UseLaser: UseHandTool(item, MachineState.Laser); break;
            case Step.UseScrew: UseScrew(item); break;
            case Step.UseGrapnel: UseHandTool(item, MachineState.Hoop); break;
            // Both directions come through this one step; AtmPageMove tells them apart by
            // m_InputType.
            case Step.AtmMove: AtmPageMove(); break;
            case Step.MachineSwich: ClickMachineSwich(); break;
        }
    }

    // ---- the cable ----

    private float PlugDistance() => Vector3.Distance(plughead!.Transform.LocalPosition, plugheadEndPos!.Transform.LocalPosition);

    /// <summary>At most one link grows or winds in per drag event, so the cable keeps up with the plug.</summary>
    private void DragPlugHead()
    {
        // Stops the winding in OnUpdate, so that during a drag only the distance test below
        // changes the cable.
        isDragEnd = false;
        int n = listLine.Count;
        float d = PlugDistance();
        // The two limits lie 28 units apart, so a link just added is not wound in at once. With
        // two links the cable grows beyond 58 and winds below 30; at 59 a third comes, and its
        // limits are 72 and 44, so it stays.
        if (d > LinkLength * n + GrowSlack) AddLink();
        else if (d < LinkLength * n + ShrinkSlack && n >= 2) WindStep();
    }

    private void AddLink()
    {
        var link = Gutil.InstanceGameObject(LinkTemplate, plugheadRoot!.Transform);
        // Without a link nothing has changed yet, and the next drag event tries again while the
        // plug is still too far away.
        if (link is null) return;
        link.Transform.Position = plugheadEndPos!.Transform.Position;
        var body = link.GetComponent<Rigidbody2D>();
        // The newest link stays pinned at the reel's exit, out of the reach of physics, until the
        // next one takes over that place.
        if (body != null) body.IsKinematic = true;
        var joint = link.GetComponent<HingeJoint2D>() ?? link.AddComponent<HingeJoint2D>();
        // The chain starts at the plug's end; each later link hangs on the one added before it.
        var previous = listLine.Count == 0 ? plugheadEnd!.AttachedRigidbody : listLine[^1].AttachedRigidbody;
        joint.connectedBody = previous;
        // The former last link is no longer the pinned one and may now swing with the cable.
        if (previous != null) previous.IsKinematic = false;
        // Must be off for the connected anchor set below to hold; the engine would otherwise work
        // one out itself.
        joint.autoConfigureConnectedAnchor = false;
        joint.anchor = new Vector2(0, -LinkAnchor);
        joint.connectedAnchor = new Vector2(0, LinkAnchor);
        listLine.Add(joint);
    }

    /// <summary>The link before the last slides into the reel; once there the last one goes and it takes its place.</summary>
    private void WindStep()
    {
        // Needs at least two links, which both callers check first.
        var next = listLine[^2];
        // Physics must let go of this link, or it would pull against the slide set by hand below.
        if (next.AttachedRigidbody is { } body) HoldStill(body);
        var exit = plugheadEndPos!.Transform;
        var t = next.Transform;
        // Moves a share of the remaining way, so the link slows down and would never quite arrive;
        // WindSnap ends it. At 0.02 seconds a step the share is a fifth: from 14 units it goes to
        // 11.2, then 8.96, and drops below 0.5 at the fifteenth step.
        t.LocalPosition = Vector3.Lerp(t.LocalPosition, exit.LocalPosition, WindRate * Time.DeltaTime);
        if (Vector3.Distance(t.LocalPosition, exit.LocalPosition) >= WindSnap) return;
        var last = listLine[^1];
        listLine.RemoveAt(listLine.Count - 1);
        Destroy(last.GameObject);
        // The link is now the last one, so it is put exactly on the exit, already held still, just
        // as a newly added link would be.
        t.Position = exit.Position;
    }

    private void DragPlugHeadEnd()
    {
        var body = plughead!.GetComponent<Rigidbody2D>();
        if (!Gutil.IsRectTransformOverlap(plughead.RectTransform, plugHeadRect!.RectTransform))
        {
            // A miss returns the plug to physics, and isDragEnd lets OnUpdate wind the cable in
            // from the next update.
            if (body != null) body.IsKinematic = false;
            isDragEnd = true;
            return;
        }
        ReportStep(Step.PlugHeadLine);
        plughead.Transform.Position = plugHeadRect.Transform.Position;
        plughead.Transform.LocalEulerAngles = Vector3.Zero;
        // The fitted plug can no longer be dragged. isPlugFix also bars the winding in OnUpdate,
        // so the cable keeps its length.
        if (plughead.GetComponent<InputItem>() is { } input) input.touchType = TouchType.None;
        isPlugFix = true;
        // The lamp needs plug and switch both; ClickSwich holds the same test for when the switch
        // comes second.
        if (isSwichOpen) PlaySpine(power, PowerLamp.Up);
        PowerOn();
    }

    // ---- the power ----

    private void ClickSwich()
    {
        // The switch can go up and down freely until the power is on, and is locked from then on.
        if (isPowerOn) return;
        if (m_InputType == InputType.Up && !isSwichOpen)
        {
            // Set before the call, because PowerOn tests it.
            isSwichOpen = true;
            PowerOn();
            PlaySpine(swich, WallSwitch.Up);
            if (isPlugFix) PlaySpine(power, PowerLamp.Up);
        }
        else if (m_InputType == InputType.Down && isSwichOpen)
        {
            isSwichOpen = false;
            PlaySpine(swich, WallSwitch.Down);
        }
    }

    private void PowerOn()
    {
        // Both the plug and the switch call this, in whichever order they come; the first call
        // stops here and the second goes through.
        if (!isSwichOpen || !isPlugFix) return;
        isPowerOn = true;
        PlayThenLoop(lightBoard, LightBoard.PowerOn, LightBoard.Glow);
        PlayThenLoop(lightBoardTop, LightBoardTop.PowerOn, LightBoardTop.Glow);
        PlayThenLoop(Atm, CashMachine.Start, CashMachine.Glow);
        Invoke(nameof(AtmPowerUp), AtmPowerUpDelay);
    }

    private static void PlayThenLoop(SkeletonGraphic? spine, string first, string loop)
    {
        PlaySpine(spine, first);
        // Queued on the same track, so the loop begins when the first animation has finished.
        spine?.AnimationState?.AddAnimation(0, loop, true, 0f);
    }

    // ---- the cash machine's screen ----

    private void ClickAtm()
    {
        // isAtmOpen becomes true only three seconds after the power, when AtmPowerUp runs; earlier
        // taps do nothing and report no step.
        if (!isAtmOpen || isShowAtm) return;
        ReportStep(Step.Atm);
        isShowAtm = true;
        AtmShowFllow!.SetActive(true);
        if (AtmShow?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(AtmShow, AtmScreen.Opens[(int)m_AtmPage]);
    }

    private void HideAtm()
    {
        // Ignored touches and the print steps call this without checking whether the screen is
        // open, so a closed one must be left alone.
        if (!isShowAtm) return;
        isShowAtm = false;
        AtmShowFllow!.SetActive(true);
        PlaySpine(AtmShow, AtmScreen.Closes[(int)m_AtmPage]);
        // The screen object has to stay active while its closing animation plays, and is switched
        // off afterwards.
        Invoke(nameof(HideAtmFllow), HideAtmFllowDelay);
    }

    private void EnterSymbol(GameObject? mark, AtmPassword symbol)
    {
        mark?.SetActive(true);
        AddAtmPassword(symbol);
    }

    private void AddAtmPassword(AtmPassword symbol)
    {
        // A repeated symbol is dropped without counting, so the code in listRight must not contain
        // the same symbol twice.
        if (listPassword.Contains(symbol)) return;
        listPassword.Add(symbol);
        // Nothing is judged before the last symbol: starting with O instead of Triangle is refused
        // only at the fourth key.
        if (listPassword.Count < listRight.Count) return;
        if (listPassword.SequenceEqual(listRight))
        {
            pagePassword!.SetActive(false);
            pageLaser!.SetActive(true);
            AtmMoveEvent!.SetActive(true);
            PlaySpine(AtmShow, AtmScreen.CodeToLaser);
            m_AtmPage = AtmPage.Laser;
            // One report of Atm_O stands for the whole code; the single keys report nothing here.
            ReportStep(Step.Atm_O);
            return;
        }
        PlaySpine(AtmShow, AtmScreen.Shock);
        listPassword.Clear();
        // The marks go out together with the emptied list, so that what is lit matches what has
        // been entered.
        foreach (var m in new[] { atmX, atmO, atmSide, atmTriangle }) m?.SetActive(false);
    }

    private GameObject? PageObject(AtmPage page) => page switch
    {
        AtmPage.Password => pagePassword,
        AtmPage.Laser => pageLaser,
        AtmPage.Screw => pageScrew,
        _ => pageGrapnel,
    };

    private void AtmPageMove()
    {
        (AtmPage to, string animation)? move = (m_InputType, m_AtmPage) switch
        {
            (InputType.Right, AtmPage.Grapnel) => (AtmPage.Screw, AtmScreen.HookToScrew),
            (InputType.Right, AtmPage.Screw) => (AtmPage.Laser, AtmScreen.ScrewToLaser),
            (InputType.Left, AtmPage.Laser) => (AtmPage.Screw, AtmScreen.LaserToScrew),
            (InputType.Left, AtmPage.Screw) => (AtmPage.Grapnel, AtmScreen.ScrewToHook),
            _ => null,
        };
        // The pages do not wrap round, and the password page cannot be swiped: a right swipe on
        // the laser page, for example, finds no move and changes nothing.
        if (move is not { } m) return;
        PageObject(m_AtmPage)?.SetActive(false);
        PageObject(m.to)?.SetActive(true);
        PlaySpine(AtmShow, m.animation);
        m_AtmPage = m.to;
        bool helping = Singleton.Instance.m_GameMgr.m_HelpMgr?.isHelping ?? false;
        // Arriving at the laser page is reported each time, at the hook page never. The screw page
        // is left out only while a hint is running and the screw has already been printed.
        if (m.to == AtmPage.Laser || m.to == AtmPage.Screw && !(helping && isPrintScrew)) ReportStep(Step.AtmMove);
    }

    // ---- printing ----

    private void Print(Once printed, string animation, string comesOut)
    {
        // Each tool is printed once; a further tap stops here and leaves the screen open.
        if (!printed.First()) return;
        HideAtm();
        PlaySpine(Atm, animation);
        Invoke(comesOut, OutToolDelay);
    }

    // ---- the tools and the tool machine ----

    private void UseHandTool(InputItem? copy, MachineState tool)
    {
        if (!DropTest(copy, HandRect)) return;
        var other = tool == MachineState.Laser ? MachineState.Hoop : MachineState.Laser;
        // The hand holds one tool. If the other is in it, that one is placed at the hand, shown
        // and picked up again, so it goes back to the player and is not lost.
        if (m_MachineState == other)
        {
            var back = other == MachineState.Laser ? laserItem : grapnelItem;
            back!.Transform.Position = HandRect!.Transform.Position;
            back.GameObject.SetActive(true);
            PickUp(back.GameObject, back.itemId, isDestory: false);
        }
        m_MachineState = tool;
        // The picture depends on the tool and the screw together: the laser gun gives "idle4" with
        // the screw in and "idle4_2" without it.
        PlaySpine(Machine, tool == MachineState.Laser
            ? isScrewFit ? ToolMachine.HoldLaser : ToolMachine.HoldLaserNoScrew
            : isScrewFit ? ToolMachine.HoldHook : ToolMachine.HoldHookNoScrew);
        Destroy(copy!.GameObject);
    }

    private void UseScrew(InputItem? copy)
    {
        if (!DropTest(copy, ScrewRect)) return;
        isScrewFit = true;
        // The animation has to match what the hand already holds, or the fitted tool would vanish
        // from the picture as the screw goes in.
        PlaySpine(Machine, m_MachineState switch
        {
            MachineState.Hoop => ToolMachine.InstallWithHook,
            MachineState.Laser => ToolMachine.InstallWithLaser,
            _ => ToolMachine.Install,
        });
        Destroy(copy!.GameObject);
    }

    private void ClickMachineSwich()
    {
        if (isMachineUsed) return;
        PlaySpine(swichMagnet, MachineSwitch.On);
        // The switch springs back by itself after each press, whatever the machine does.
        Invoke(nameof(MachineSwichOff), MachineSwichOffDelay);
        // Without the screw there are only sparks, even with a tool in the hand.
        if (!isScrewFit)
        {
            eleFire!.GameObject.SetActive(true);
            PlaySpine(eleFire, Sparks.Spark);
            // A new press restarts the second of sparks: pressed at 0 and again at 0.6, they end
            // at 1.6 and not at 1.
            CancelInvoke(nameof(EleFireEnd));
            Invoke(nameof(EleFireEnd), EleFireEndDelay);
            return;
        }
        switch (m_MachineState)
        {
            case MachineState.Hoop:
                // Set at once and not when the catch happens, so that a second press during the
                // delay cannot start another outcome.
                isMachineUsed = true;
                PlaySpine(Machine, ToolMachine.OpenHook);
                Invoke(nameof(CatchPeople), CatchPeopleDelay);
                break;
            case MachineState.Laser:
                isMachineUsed = true;
                PlaySpine(Machine, ToolMachine.OpenLaser);
                Invoke(nameof(ShootLaser), ShootLaserDelay);
                break;
            default:
                PlaySpine(Machine, ToolMachine.OpenEmpty);
                foreach (var person in peoples) person.PlayFace(FaceType.wenhao);
                break;
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void HideAtmFllow() => AtmShowFllow!.SetActive(false);

    public void AtmPowerUp() => isAtmOpen = true;

    public void OutLaser() => ComeOut(laserItem);

    public void OutScrew() => ComeOut(screwItem);

    public void OutGrapnel() => ComeOut(grapnelItem);

    private void ComeOut(InputItem? tool)
    {
        // The tool becomes a child of the cash machine but keeps its place in the world, so it
        // does not jump.
        tool!.Transform.SetParent(Atm!.Transform, worldPositionStays: true);
        tool.GameObject.SetActive(true);
        Gutil.ClearSpineLerp(Atm);
        // The print animation plays once, so the glowing loop has to be started again.
        PlaySpine(Atm, CashMachine.Glow, loop: true);
    }

    public void MachineSwichOff() => PlaySpine(swichMagnet, MachineSwitch.Off);

    public void EleFireEnd() => eleFire!.GameObject.SetActive(false);

    public void CatchPeople()
    {
        // The level needs three people here: the first is caught, the second and third run off.
        var caught = peoples[0];
        // As a child of the hand's object, the caught person moves along with it.
        caught.Transform.SetParent(HandRect!.Transform, worldPositionStays: true);
        Startle(caught, loop: true);
        RunOffAndFail(peoples[1], outPos!);
        RunOffAndFail(peoples[2], outPos!);
    }

    public void ShootLaser()
    {
        laserLine!.GameObject.SetActive(true);
        laserLine.Play(LaserClip);
        Invoke(nameof(HitShip), HitShipDelay);
    }

    public void HitShip()
    {
        airShip!.Play(AirshipClip);
        if (lineFllow!.GetComponent<Fllow>() is { } follow) follow.Enabled = true;
        PlaySpine(lightBoardTop, LightBoardTop.Fall);
        // The deaths wait until the lamp top has had time to come down.
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        effectBomb!.SetActive(true);
        Shake(ShakeDelta);
        foreach (var person in peoples) Kill(person);
    }
}

/// <summary>A steady push on a body on every physics step (the cable's links float a little against their weight).</summary>
public sealed class Action101_AddForce : Component
{
    public Rigidbody2D? rig2D;
    /// <summary>
    /// The default pushes straight up along y.
    /// </summary>
    public Vector2 force = new(0, 100);

    /// <summary>
    /// A body set in the template is kept; otherwise the one on the same object is used, and with
    /// neither the push is skipped.
    /// </summary>
    protected override void Awake() => rig2D ??= GetComponent<Rigidbody2D>();

    protected override void FixedUpdate() => rig2D?.AddForce(force);
}
