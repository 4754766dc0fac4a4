/*
 * Runs a level as a chain of steps: OnStep passes each step to a handler, which checks its
 * conditions, changes a flag, plays an animation and leaves later work to Invoke by method name.
 * The flags link the threads: a broken camera decides which page the central screen opens, and the
 * balls recorded in dicWay unlock the gravity switch. The switch must be on before the middle
 * floor will slide, and turning it off then lets person 0 fall to the lower floor. For person 1,
 * isCutLine and isDownPeopleOut let the cut and the wind come in either order. HitDownFloor kills
 * person 0 and, if the wind is not yet blowing, starts the escape that ends in Failed.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 98: a space station. The bottle from under the hat breaks the sweeping camera; the central screen then opens its
/// file page and the research page with the red ball; the green ball comes out of the capsule. Red and green on their ways
/// of the rail-way panel (blue and yellow lie on theirs) unlock the gravity switch: person 0 floats up, the middle floor
/// slides away and gravity off drops him onto the lower floor. The airlock's wind pulls person 1 to it; with his line cut
/// he is blown out. Lost when person 0 dies before the airlock is opened: person 1 runs out of the exit door.
/// </summary>
public sealed class Action98 : PeopleLevel<Action98.Step>
{
    /// <summary>
    /// The numbers are compared with HelpMgr.helpStep and turned back into steps by StepOf, so a
    /// changed number breaks the link with the hints. 24, 25 and 26 have no case in OnStep; they
    /// serve as hint steps. Under 24 and 25 a green or red ball may still be dropped, as WayOf
    /// lists them beside 9's and 16's follow-ups, UseGreenBall and UseRedBall.
    /// </summary>
    public enum Step
    {
        HatLeft = 1, GetBottle = 2, UseBottle = 3, OutCapsule = 4, GetCut = 5, UseCut = 6, WormLeft = 7, WormRight = 8,
        GetGreenBall = 9, UseGreenBall = 10, AirTightDoor = 11, CenterScreen = 12, HideCenterScreen = 13, Research = 14, Info = 15,
        GetRedBall = 16, UseRedBall = 17, Railway = 18, HideRailWay = 19, SwichGravity = 20, FloorMid = 21, UseYellowBall = 22,
        UseBlueBall = 23, UseGreenBall2 = 24, UseRedBall2 = 25, SwichGravity2 = 26,
    }

    /// <summary>
    /// Shares its numbers with WayType, colour for colour. CheckBallRight compares the two as
    /// integers and WayRootHolding casts one to the other, so a new colour needs the same number in
    /// both.
    /// </summary>
    public enum BallType { Null = 0, Red = 1, Green = 2, Blue = 3, Yellow = 4 }
    public enum WayType { Null = 0, Red = 1, Green = 2, Blue = 3, Yellow = 4 }

    public const int BottleItemId = 98001, CutItemId = 98002, GreenBallItemId = 98003, RedBallItemId = 98004;
    /// <summary>The hint whose finger follows the moving camera, and the one chosen once the floor has slid away.</summary>
    public const int FollowCameraHint = 98006, DropPeopleHint = 98020;
    /// <summary>
    /// Seconds passed to Invoke. Where a delay follows an animation, a longer animation needs a
    /// longer delay, or the next action cuts in early.
    /// </summary>
    public const float CameraMoveDelay = 1f, GetBottleDelay = 2.6f, GetGreenBallDelay = 0.5f, ShowCutDelay = 0.8f, CutEndDelay = 0.6f;
    public const float HideScreenDelay = 0.4f, HideRailWayFllowDelay = 0.5f, PeopleOutDelay = 0.5f, PeopleOutDoorDelay = 1f;
    public const float BlowSpeed = 20f, FloatSpeed = 1f, EscapeSpeed = 10f, DoorTimeScale = 2f;
    /// <summary>
    /// The side of a ball in sizeDelta units: DragBegin shrinks it to 50 and DragBall puts it back
    /// to 100, whether the drop hits or misses.
    /// </summary>
    public const float DraggedBallSize = 50f, BallSize = 100f;
    public const string RedBallName = "RedBall", GreenBallName = "GreenBall", LineRootName = "LineRoot";
    /// <summary>The body animations of person 1 in the wind and of the escape.</summary>
    public const string WindAnimation = "shizhong", EscapeAnimation = "run2";

    private const string Props = "Spine/mission_98/";

    [PropSkeleton]
    public static class SpyCamera
    {
        public const string Path = Props + "camera_SkeletonData", Idle = "idle", OneToTwo = "1to2", TwoToThree = "2to3", ThreeToTwo = "3to2",
            TwoToOne = "2to1", Broken = "idle4";
    }

    [PropSkeleton]
    public static class CameraBomb { public const string Path = Props + "camerabomb_SkeletonData", Idle = "idle", Bomb = "bomb"; }

    [PropSkeleton]
    public static class Hat { public const string Path = Props + "hat_SkeletonData", Idle = "idle", Lift = "action1", Hold = "action2", Down = "action3"; }

    [PropSkeleton]
    public static class Capsule { public const string Path = Props + "capsule_SkeletonData", Idle = "idle", Open = "2_kai", Opened = "3_idle"; }

    /// <summary>The worm's two parts: each opens alone (1) or after the other (2).</summary>
    [PropSkeleton]
    public static class Worm { public const string Path = Props + "worm_SkeletonData", Idle = "idle", OpenL1 = "open_L1", OpenL2 = "open_L2", OpenR1 = "open_R1", OpenR2 = "open_R2"; }

    [PropSkeleton]
    public static class Scissors { public const string Path = Props + "scissors_SkeletonData", Idle = "idle", Cut = "jiandao_jian"; }

    /// <summary>The central screen: 1 the camera's picture, 2 the research page, 3 the file page; "hui" closes.</summary>
    [PropSkeleton]
    public static class MainScreen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle", CameraIn = "1_chuxian_1", CameraOn = "1_chuxian_2", CameraOut = "1_chuxian_3_hui",
            ResearchIn = "2_chuxian_1", ResearchOut = "2_chuxian_2_hui", BallTaken = "2_chuxian_3", EmptyOut = "2_chuxian_3_hui",
            FileIn = "3_chuxian_1", Info = "3_chuxian_3", ToResearch = "3_chuxian_4";
    }

    [PropSkeleton]
    public static class RailPanel { public const string Path = Props + "railway_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class DoorControl { public const string Path = Props + "doorcontrol_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class GravitySwitch { public const string Path = Props + "switch_SkeletonData", Idle = "idle", On = "on", Off = "off"; }

    /// <summary>The middle floor: refuses to move (action1) or slides away (action2).</summary>
    [PropSkeleton]
    public static class FloorMid { public const string Path = Props + "floormid_SkeletonData", Idle = "idle", Refuse = "action1", Slide = "action2"; }

    [PropSkeleton]
    public static class Airlock { public const string Path = Props + "airlock_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class ExitDoor { public const string Path = Props + "exitdoor_SkeletonData", Idle = "idle", Open = "action1"; }

    // The template's fields, in the order of the level's description.
    // peoples: 0 on the middle floor, 1 by the airlock.
    public SkeletonGraphic? camera, cameraBomb;
    public GameObject? cameraRect;
    public SkeletonGraphic? hatLeft;
    public InputItem? bottleItem;
    public SkeletonGraphic? outCapsule;
    public InputItem? greenBall;
    public SkeletonGraphic? worm;
    public InputItem? cutItem;
    public GameObject? lineRoot;
    [OptionalReference] public GameObject? peopleLineTop;
    public SkeletonGraphic? centerScreen;
    public GameObject? centerScreenFllow, filePage, researchPage;
    public SkeletonGraphic? RailWay;
    public GameObject? railWayFllow;
    public GameObject? redWayRoot, greenWayRoot, blueWayRoot, yellowWayRoot;
    public GameObject? rectRed, rectGreen, rectBlue, rectYellow;
    public SkeletonGraphic? doorControl, swichG, floorMid, AirTightDoor;
    public GameObject? effectWind;
    public SkeletonGraphic? doorNasa;
    public GameObject? doorNasaPos, peopleDoorPos, peopleDoorOutPos, peopleOutPos, upPos, peopleUpPos;
    /// <summary>The middle floor's solid part, gone once the floor has slid away.</summary>
    public GameObject? floorMidBody;

    /// <summary>
    /// The position, 1 to 3, that the camera's latest turn ends at. Position 2 is passed in both
    /// directions, so isCameraBack tells which way to go on from there.
    /// </summary>
    private int cameraIndex = 1;
    /// <summary>
    /// Of these, isCameraBack, isRailWayShow and isGravityOpen change both ways; the others are set
    /// once and stay set for the rest of the level.
    /// </summary>
    private bool isCameraBack, isCameraBroken, isCutLine, isBallRight, isRailWayShow, isGetRedBall, isGravityOpen, isFloorMidLeft;
    /// <summary>
    /// isDownPeopleOut and isResearchPage are set once and kept, while isCenterScreenShow follows
    /// the screen's opening and closing.
    /// </summary>
    private bool isDownPeopleOut, isCenterScreenShow, isResearchPage;
    /// <summary>
    /// Carry the scissors and the chosen line from UseCut to CutEnd, since a call delayed by name
    /// takes no arguments.
    /// </summary>
    private GameObject? cutObj, lineObj;
    private readonly Once wormLeft = new(), wormRight = new();
    private RectTransform[] listRedRect = [], listGreenRect = [], listBlueRect = [], listYellowRect = [];
    /// <summary>
    /// Which balls lie on which way. Red and green start empty; DragBall moves a ball's entry and
    /// CheckBallRight reads the whole table.
    /// </summary>
    private readonly Dictionary<WayType, List<BallType>> dicWay = new()
    {
        [WayType.Red] = [], [WayType.Green] = [], [WayType.Blue] = [BallType.Blue], [WayType.Yellow] = [BallType.Yellow],
    };

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private People Floater => peoples[0];
    private People Tethered => peoples[1];

    public override void Init()
    {
        base.Init();
        // The drops and the airlock report themselves once they take effect.
        ExcludeFromGate(Step.UseBottle, Step.UseCut, Step.UseGreenBall, Step.AirTightDoor, Step.UseRedBall, Step.FloorMid, Step.UseYellowBall,
            Step.UseBlueBall, Step.UseGreenBall2, Step.UseRedBall2);
        Gate.BeforeGate = CloseWindowsUnderHint;
        // Under the hints that only wait for a ball or the switch, every other touch works.
        Gate.PassWhile([Number(Step.UseGreenBall2), Number(Step.UseRedBall2), Number(Step.SwichGravity2)], null);
        Standard.DragBeginAtCurrent = true;
        BindSwipes(InputType.Up, InputType.Down, InputType.Left, InputType.Right);
        Invoke(nameof(CamearRot), CameraMoveDelay);
        // The four arrays are filled here and not refreshed, so a rectangle switched on later does
        // not become a target. A missing group gives an empty array, and then a drop of that
        // colour finds no target.
        listRedRect = RectsOf(rectRed);
        listGreenRect = RectsOf(rectGreen);
        listBlueRect = RectsOf(rectBlue);
        listYellowRect = RectsOf(rectYellow);
    }

    /// <summary>
    /// The drop rectangles of a colour group that are switched on, in hierarchy order; the group's own one is not a target.
    /// Read while the panel is still shut, so its own showing does not count.
    /// </summary>
    private static RectTransform[] RectsOf(GameObject? group) => group == null ? []
        : group!.GetComponentsInChildren<RectTransform>(true).Where(r => r.GameObject != group && r.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// The finger is placed again on every frame of this one hint. The pattern also covers a
    /// missing manager, hint or finger, in which case nothing is refreshed.
    /// </summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Hints is { isHelping: true, tdHelp.Id: FollowCameraHint, m_HelpItem: { } finger }) finger.RefreshPos();
    }

    /// <summary>
    /// Picks the hint for turning gravity off once person 0 floats above an open floor. Turning the
    /// switch off again brings the result back to 0.
    /// </summary>
    public override int HelpIndex() => isGravityOpen && isFloorMidLeft ? DropPeopleHint : 0;

    /// <summary>
    /// Tells from the level's present state whether a step counts as done, instead of from what was
    /// reported. Steps that can be undone give a changing answer: Railway is finished only while
    /// the panel is open, SwichGravity only while gravity is switched on. Steps not listed count as
    /// finished.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.CenterScreen => isCenterScreenShow,
        // The scissors are hinted only once the worm has shown them: a swipe the wrong way reports the worm's step too.
        Step.WormLeft => wormLeft.Done,
        Step.Railway => isRailWayShow,
        Step.SwichGravity => isGravityOpen,
        Step.UseYellowBall => HoldsOwn(WayType.Yellow, BallType.Yellow),
        Step.UseBlueBall => HoldsOwn(WayType.Blue, BallType.Blue),
        Step.UseGreenBall2 => HoldsOwn(WayType.Green, BallType.Green),
        Step.UseRedBall2 => HoldsOwn(WayType.Red, BallType.Red),
        _ => true,
    };

    private bool HoldsOwn(WayType way, BallType ball) => dicWay[way].Count > 0 && dicWay[way].Contains(ball);

    /// <summary>A touch under a hint for another step first closes the panel and the screen, unless the hint is on them.</summary>
    private bool CloseWindowsUnderHint(int step)
    {
        // A touch on the hinted step itself leaves both windows alone. Otherwise each window is
        // judged separately: with UseRedBall hinted, a touch on the hat closes the central screen
        // but keeps the rail-way panel open for the ball.
        if (Hints is not { isHelping: true } help || step == help.helpStep) return true;
        var hinted = StepOf(help.helpStep);
        if (hinted is not (Step.UseGreenBall or Step.UseRedBall or Step.UseYellowBall or Step.UseBlueBall or Step.UseGreenBall2 or Step.UseRedBall2)) HideRailWay();
        if (hinted is not (Step.Research or Step.GetRedBall)) HideCenterScreen();
        return true;
    }

    /// <summary>
    /// Only the four ball steps get this treatment. The ball shrinks, loses its rotation and moves
    /// under peopleUpPos with its world position kept, so it is no longer a child of its way's root
    /// during the drag. DragBall has to undo the size and the parent on release.
    /// </summary>
    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is not { touchType: TouchType.Drag } ball || !IsBallStep(ball.stepIndex)) return;
        ball.RectTransform!.SizeDelta = new Vector2(DraggedBallSize, DraggedBallSize);
        ball.Transform.LocalRotation = 0f;
        if (peopleUpPos != null) ball.Transform.SetParent(peopleUpPos!.Transform, true);
    }

    private static bool IsBallStep(int step) => StepOf(step) is Step.UseBlueBall or Step.UseRedBall or Step.UseGreenBall or Step.UseYellowBall;

    /// <summary>
    /// Init binds all four directions, and the handlers select through m_InputType: the worm
    /// answers to Up and the middle floor to Left.
    /// </summary>
    public override void Up(int id, object? param) => Swipes.Handle(this, InputType.Up);
    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right);
    public override void Down(int id, object? param) => Swipes.Handle(this, InputType.Down);
    public override void Left(int id, object? param) => Swipes.Handle(this, InputType.Left);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.HatLeft: ClickHat(item); break;
            case Step.UseBottle: UseBottle(item); break;
            // Both steps lead to the same opening, and the handler ends the capsule's touches, so
            // the ball is fetched by the delayed GetGreenBall whichever step came in.
            case Step.OutCapsule or Step.GetGreenBall: ClickOutCapsule(item); break;
            case Step.GetCut: GetItem(item); break;
            case Step.UseCut: UseCut(item); break;
            case Step.WormLeft: WormLeft(); break;
            case Step.WormRight: WormRight(); break;
            case Step.UseGreenBall: DragBall(item, BallType.Green); break;
            case Step.AirTightDoor: ClickAirTightDoor(); break;
            case Step.CenterScreen: ClickCenterScreen(); break;
            case Step.HideCenterScreen: HideCenterScreen(); break;
            case Step.Research: ClickResearch(); break;
            case Step.Info: ClickInfo(); break;
            case Step.GetRedBall: GetRedBall(item); break;
            case Step.UseRedBall: DragBall(item, BallType.Red); break;
            case Step.Railway: ClickRailWay(); break;
            case Step.HideRailWay: HideRailWay(); break;
            case Step.SwichGravity: ClickSwichGravity(); break;
            case Step.FloorMid: DragFloorMid(); break;
            case Step.UseYellowBall: DragBall(item, BallType.Yellow); break;
            case Step.UseBlueBall: DragBall(item, BallType.Blue); break;
        }
    }

    // ---- the camera and the bottle ----

    public void CamearRot()
    {
        // One call makes one turn and books the next a second later, so the sweep runs 1, 2, 3, 2,
        // 1 and takes four calls. From 3 the default case sets isCameraBack, which sends the next
        // call at 2 back to 1; case 1 clears it for the new round. The guarded case 2 must stay
        // before the plain one, or the camera would turn to 3 again.
        switch (cameraIndex)
        {
            case 1:
                PlaySpine(camera, SpyCamera.OneToTwo);
                cameraIndex = 2;
                isCameraBack = false;
                break;
            case 2 when isCameraBack:
                PlaySpine(camera, SpyCamera.TwoToOne);
                cameraIndex = 1;
                break;
            case 2:
                PlaySpine(camera, SpyCamera.TwoToThree);
                cameraIndex = 3;
                break;
            default:
                PlaySpine(camera, SpyCamera.ThreeToTwo);
                cameraIndex = 2;
                isCameraBack = true;
                break;
        }
        Invoke(nameof(CamearRot), CameraMoveDelay);
    }

    /// <summary>
    /// The hat stops taking touches, so the delayed GetBottle is booked once. The hold animation is
    /// queued behind the lift, and isHelpWaitTime stays set until PutInBar has delivered the
    /// bottle.
    /// </summary>
    private void ClickHat(InputItem? hat)
    {
        if (hat != null) hat!.touchType = TouchType.None;
        PlaySpine(hatLeft, Hat.Lift);
        hatLeft?.AnimationState?.AddAnimation(0, Hat.Hold, false, 0f);
        if (Hints is { } help) help.isHelpWaitTime = true;
        Invoke(nameof(GetBottle), GetBottleDelay);
    }

    public void GetBottle()
    {
        hatLeft?.AnimationState?.AddAnimation(0, Hat.Down, false, 0f);
        PutInBar(bottleItem);
    }

    /// <summary>Shows an object of the scene and sends it into the bar, where it is destroyed; the hints may go on.</summary>
    private void PutInBar(InputItem? item)
    {
        if (item == null) return;
        item!.GameObject.SetActive(true);
        PickUp(item.GameObject, item.itemId);
        if (Hints is { } help) help.isHelpWaitTime = false;
    }

    /// <summary>
    /// The step is reported only after the overlap test, so a miss returns the bottle and leaves
    /// the level unchanged.
    /// </summary>
    private void UseBottle(InputItem? copy)
    {
        if (copy == null) return;
        if (!Gutil.IsRectTransformOverlap(copy!.RectTransform, cameraRect?.RectTransform)) { RevertItem(copy); return; }
        ReportStep(Step.UseBottle);
        // The next turn is already booked; without this it would play over the broken pose and go
        // on booking more.
        CancelInvoke(nameof(CamearRot));
        // A screen left open on the camera's picture closes with it, or it could never show its file page.
        HideCenterScreen();
        isCameraBroken = true;
        PlaySpine(camera, SpyCamera.Broken);
        PlaySpine(cameraBomb, CameraBomb.Bomb);
        Destroy(copy.GameObject);
    }

    // ---- the capsule, the worm and the line ----

    private void ClickOutCapsule(InputItem? capsule)
    {
        if (capsule != null) capsule!.touchType = TouchType.None;
        PlaySpine(outCapsule, Capsule.Open);
        outCapsule?.AnimationState?.AddAnimation(0, Capsule.Opened, true, 0f);
        if (Hints is { } help) help.isHelpWaitTime = true;
        Invoke(nameof(GetGreenBall), GetGreenBallDelay);
    }

    public void GetGreenBall() => PutInBar(greenBall);

    private void WormLeft()
    {
        // The direction is tested first, so a swipe another way does not reach First and leaves
        // the worm ready for the right one. The other part's Done then selects the animation:
        // after the right part has opened, the left plays OpenL2, otherwise OpenL1.
        if (m_InputType != InputType.Up || !wormLeft.First()) return;
        PlaySpine(worm, wormRight.Done ? Worm.OpenL2 : Worm.OpenL1);
        Invoke(nameof(ShowGreenBall), ShowCutDelay);
    }

    private void WormRight()
    {
        // Mirrors WormLeft, but nothing is revealed behind this part, so no delayed call follows.
        if (m_InputType != InputType.Up || !wormRight.First()) return;
        PlaySpine(worm, wormLeft.Done ? Worm.OpenR2 : Worm.OpenR1);
    }

    /// <summary>Shows the scissors the worm's left part hid.</summary>
    public void ShowGreenBall() => cutItem?.GameObject.SetActive(true);

    private void UseCut(InputItem? copy)
    {
        if (copy == null) return;
        // GetComponentsInChildren also returns the root's own rectangle, so the name test keeps
        // the root from being taken for a line. The first active child overlapped by the scissors
        // is the one cut.
        var line = lineRoot == null ? null : lineRoot!.GetComponentsInChildren<RectTransform>()
            .FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.GameObject.Name != LineRootName && Gutil.IsRectTransformOverlap(copy!.RectTransform, r));
        if (isCutLine || line == null) { RevertItem(copy); return; }
        ReportStep(Step.UseCut);
        lineObj = line.GameObject;
        cutObj = copy!.GameObject;
        // Set as soon as the blades start, before CutEnd hides the line: a second pair dropped
        // meanwhile is returned, and a wind that starts meanwhile already counts him as loose.
        isCutLine = true;
        TouchSwitch.Set(cutObj, false);
        PlaySpine(cutObj.GetComponentInChildren<SkeletonGraphic>(), Scissors.Cut);
        Invoke(nameof(CutEnd), CutEndDelay);
    }

    public void CutEnd()
    {
        if (cutObj != null) Destroy(cutObj!);
        cutObj = null;
        lineObj?.SetActive(false);
        // Covers the order wind first, cut second: person 1 is already at the airlock or on his
        // way. In the other order nothing happens here, and PeopleOut sends him out.
        if (isDownPeopleOut) BlowOut();
    }

    private void BlowOut() => Tethered.InitMove(peopleOutPos!.Transform.Position, BlowSpeed, IdleAnimation, IdleAnimation, PeopleDie);

    public void PeopleDie() => Kill(Tethered, death: null);

    // ---- the airlock ----

    private void ClickAirTightDoor()
    {
        ReportStep(Step.AirTightDoor);
        PlaySpine(AirTightDoor, Airlock.Open);
        Invoke(nameof(PeopleOut), PeopleOutDelay);
    }

    public void PeopleOut()
    {
        // The door's handler has no guard of its own, so several touches can book several calls;
        // this lets only the first one act.
        if (isDownPeopleOut) return;
        effectWind?.SetActive(true);
        isDownPeopleOut = true;
        // Read when the wind starts, not on arrival. A line cut during the flight to the door is
        // left to CutEnd, which starts the way out itself; reading the field in the callback would
        // send him out from here as well.
        bool cut = isCutLine;
        Tethered.InitMove(peopleDoorPos!.Transform.Position, BlowSpeed, WindAnimation, WindAnimation, () =>
        {
            if (cut) Tethered.InitMove(peopleOutPos!.Transform.Position, BlowSpeed, WindAnimation, WindAnimation, PeopleDie);
            else Tethered.InitMove(peopleDoorOutPos!.Transform.Position, BlowSpeed, WindAnimation, WindAnimation, null);
        });
    }

    // ---- the central screen and the red ball ----

    private void ClickCenterScreen()
    {
        // Once the red ball is taken the screen no longer opens, so the empty research page is
        // seen only while it closes.
        if (isGetRedBall || isCenterScreenShow) return;
        if (centerScreen?.AnimationState is { } state) state.TimeScale = 1f;
        isCenterScreenShow = true;
        centerScreenFllow?.SetActive(true);
        // Three openings: the camera's picture while the camera works, the file page after it
        // breaks, and the research page once ClickResearch has been there. isResearchPage is not
        // cleared on closing, so a reopened screen skips the file page.
        if (!isCameraBroken)
        {
            PlaySpine(centerScreen, MainScreen.CameraIn);
            centerScreen?.AnimationState?.AddAnimation(0, MainScreen.CameraOn, true, 0f);
        }
        else if (isResearchPage)
        {
            PlaySpine(centerScreen, MainScreen.ResearchIn);
            filePage?.SetActive(false);
            researchPage?.SetActive(true);
        }
        else
        {
            PlaySpine(centerScreen, MainScreen.FileIn);
            filePage?.SetActive(true);
        }
    }

    public void HideCenterScreen()
    {
        if (!isCenterScreenShow) return;
        isCenterScreenShow = false;
        // CameraOut closes both the camera's picture and the file page. On the research page the
        // choice depends on the ball: EmptyOut when it has been taken, ResearchOut when it is
        // still there.
        PlaySpine(centerScreen, !isCameraBroken || !isResearchPage ? MainScreen.CameraOut : isGetRedBall ? MainScreen.EmptyOut : MainScreen.ResearchOut);
        centerScreenFllow?.SetActive(false);
    }

    private void ClickResearch()
    {
        if (!isCenterScreenShow) return;
        isResearchPage = true;
        PlaySpine(centerScreen, MainScreen.ToResearch);
        filePage?.SetActive(false);
        researchPage?.SetActive(true);
    }

    private void ClickInfo()
    {
        if (isCenterScreenShow) PlaySpine(centerScreen, MainScreen.Info);
    }

    /// <summary>
    /// The screen closes 0.4 seconds later, leaving time for the ball-taken animation. If the
    /// player closes it sooner, the delayed call finds isCenterScreenShow false and does nothing.
    /// </summary>
    private void GetRedBall(InputItem? ball)
    {
        if (ball == null || isGetRedBall) return;
        isGetRedBall = true;
        PlaySpine(centerScreen, MainScreen.BallTaken);
        if (ball!.GetComponent<Image>() is { } picture) picture.color = Color.White;
        GetItem(ball);
        Invoke(nameof(HideCenterScreen), HideScreenDelay);
    }

    // ---- the rail-way panel and the balls ----

    private void ClickRailWay()
    {
        if (isRailWayShow) return;
        if (RailWay?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(RailWay, RailPanel.Open);
        railWayFllow?.SetActive(true);
        isRailWayShow = true;
    }

    public void HideRailWay()
    {
        if (!isRailWayShow) return;
        PlaySpine(RailWay, RailPanel.Close);
        // Cleared at once, though the panel's contents stay active for another half second: a ball
        // released while the panel is closing counts as a miss.
        isRailWayShow = false;
        Invoke(nameof(HideRailWayFllow), HideRailWayFllowDelay);
    }

    public void HideRailWayFllow() => railWayFllow?.SetActive(false);

    /// <summary>
    /// Gathers what DragBall needs for one colour: its targets, the root it hangs under, its way,
    /// the step to report and the hint steps under which it may be dropped. Yellow is the default
    /// arm, so any value without an arm of its own is treated as yellow.
    /// </summary>
    private (RectTransform[] rects, GameObject? root, WayType way, Step step, Step[] hinted) WayOf(BallType ball) => ball switch
    {
        BallType.Red => (listRedRect, redWayRoot, WayType.Red, Step.UseRedBall, [Step.UseRedBall, Step.UseRedBall2]),
        BallType.Green => (listGreenRect, greenWayRoot, WayType.Green, Step.UseGreenBall, [Step.UseGreenBall, Step.UseGreenBall2]),
        BallType.Blue => (listBlueRect, blueWayRoot, WayType.Blue, Step.UseBlueBall, [Step.UseBlueBall]),
        _ => (listYellowRect, yellowWayRoot, WayType.Yellow, Step.UseYellowBall, [Step.UseYellowBall]),
    };

    public void UseGreenBall() => DragBall(TouchedItem, BallType.Green);
    public void UseRedBall() => DragBall(TouchedItem, BallType.Red);
    public void UseBlueBall() => DragBall(TouchedItem, BallType.Blue);
    public void UseYellow() => DragBall(TouchedItem, BallType.Yellow);

    /// <summary>A ball dropped: onto the first rectangle of its own colour it overlaps while the panel is open, or back.</summary>
    private void DragBall(InputItem? ball, BallType colour)
    {
        if (ball == null) return;
        var (rects, root, way, step, hinted) = WayOf(colour);
        // Without an active hint any ball may be placed. With one, only the ball that the hint
        // asks for is accepted; another ball is handled like a miss even when it lies on its
        // rectangle.
        bool allowed = Hints is not { isHelping: true } help || hinted.Contains(StepOf(help.helpStep));
        var target = !isRailWayShow || !allowed ? null : rects.FirstOrDefault(r => Gutil.IsRectTransformOverlap(ball!.RectTransform, r));
        ball!.RectTransform!.SizeDelta = new Vector2(BallSize, BallSize);
        if (target == null)
        {
            // A ball still held as a bar item goes back through RevertItem. One already placed has
            // isItem false, so it is hung again under the root it left in DragBegin.
            if (ball.isItem) { RevertItem(ball); return; }
            var home = WayRootHolding(colour);
            if (home != null) ball.Transform.SetParent(home!.Transform, true);
            return;
        }
        // From here the ball belongs to the panel rather than the bar, and its start position
        // becomes the rectangle it was dropped on.
        ball.isItem = false;
        ball.isBack = true;
        ball.beginPos = target.Transform.Position;
        ball.Transform.Position = target.Transform.Position;
        if (colour == BallType.Red) ball.GameObject.Name = RedBallName;
        if (colour == BallType.Green) ball.GameObject.Name = GreenBallName;
        if (root != null) ball.Transform.SetParent(root!.Transform, true);
        ReportStep(step);
        // The old entry goes before the new one is added. Without this, dropping the red ball
        // twice on its way would leave two entries there, and the count of exactly one in
        // CheckBallRight would fail.
        foreach (var balls in dicWay.Values)
            if (balls.Remove(colour)) break;
        dicWay[way].Add(colour);
        CheckBallRight();
    }

    /// <summary>
    /// Finds the way that lists the ball and returns that way's root, or null for a ball not yet
    /// placed on the panel.
    /// </summary>
    private GameObject? WayRootHolding(BallType ball)
    {
        foreach (var (way, balls) in dicWay)
            if (balls.Contains(ball)) return WayOf((BallType)(int)way).root;
        return null;
    }

    /// <summary>
    /// Needs exactly one ball on each way, with equal numbers: Red 1 on Red 1, up to Yellow 4 on
    /// Yellow 4. As blue and yellow are there from the start, placing red and then green passes on
    /// the second drop. isBallRight then stays set, so moving a ball later does not lock the switch
    /// again.
    /// </summary>
    private void CheckBallRight()
    {
        if (isBallRight || !dicWay.All(w => w.Value.Count == 1 && (int)w.Value[0] == (int)w.Key)) return;
        isBallRight = true;
        HideRailWay();
        PlaySpine(doorControl, DoorControl.Open);
    }

    // ---- gravity and the middle floor ----

    private void ClickSwichGravity()
    {
        // Until the balls are right the switch ignores touches. After that each touch reverses it,
        // so person 0 can be raised and dropped repeatedly.
        if (!isBallRight) return;
        isGravityOpen = !isGravityOpen;
        if (isGravityOpen)
        {
            PlaySpine(swichG, GravitySwitch.On);
            PeopleUp();
        }
        else
        {
            PlaySpine(swichG, GravitySwitch.Off);
            PeopleDown();
        }
    }

    private void PeopleUp()
    {
        // Kinematic while floating, so gravity does not work against the scripted move; PeopleDown
        // hands him back to physics.
        if (FloaterBody is { } body) body.IsKinematic = true;
        Floater.InitMove(upPos!.Transform.Position, FloatSpeed, WindAnimation, WindAnimation, null);
    }

    private void PeopleDown()
    {
        Floater.Play(AnimationType.Idle, true);
        // The move must end before the body is released, or the scripted rise would go on against
        // the fall.
        Floater.Stop();
        if (FloaterBody is { } body) body.IsKinematic = false;
    }

    private Rigidbody2D? FloaterBody => Floater.peopleCollider?.GetComponent<Rigidbody2D>();

    private void DragFloorMid()
    {
        if (m_InputType != InputType.Left || isFloorMidLeft) return;
        // While gravity is off the floor only shows its refusal and the step is not reported, so
        // the swipe can be tried again later.
        if (!isGravityOpen)
        {
            PlaySpine(floorMid, FloorMid.Refuse);
            Floater.PlayFace(FaceType.wenhao);
            return;
        }
        isFloorMidLeft = true;
        ReportStep(Step.FloorMid);
        PlaySpine(floorMid, FloorMid.Slide);
        // With the solid part gone, a falling person 0 no longer meets HitMidFloor and reaches
        // HitDownFloor instead.
        floorMidBody?.SetActive(false);
    }

    // ---- contacts, bound in the template ----

    public void HitMidFloor(Collision2D collision, GameObject obj)
    {
        // Contacts of anyone but person 0 are ignored. He is made kinematic with no velocity, so
        // he rests on the floor until the switch moves him again.
        if (PersonOf(collision.GameObject) != Floater || FloaterBody is not { } body) return;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
    }

    public void HitDownFloor(Collision2D collision, GameObject obj)
    {
        // Kill also serves as a guard: when it returns false the rest is skipped, so a repeated
        // contact does not book a second escape.
        if (PersonOf(collision.GameObject) != Floater || !Kill(Floater)) return;
        if (FloaterBody is { } body) { body.IsKinematic = true; body.Velocity = Vector2.Zero; }
        // Decides between going on and losing. The flag is set by PeopleOut, half a second after
        // the door is touched, and not by the touch itself.
        if (isDownPeopleOut) return;
        Tethered.PlayFace(FaceType.wenhao);
        Startle(Tethered, face: false);
        Invoke(nameof(PeopleOutDoor), PeopleOutDoorDelay);
    }

    public void PeopleOutDoor()
    {
        if (doorNasa?.AnimationState is { } state) state.TimeScale = DoorTimeScale;
        PlaySpine(doorNasa, ExitDoor.Open);
        // Failed is called from the arrival callback, so the loss comes only after person 1 has
        // reached the door and been hidden.
        Tethered.InitMove(doorNasaPos!.Transform.Position, EscapeSpeed, EscapeAnimation, IdleAnimation, () =>
        {
            Tethered.GameObject.SetActive(false);
            Failed();
        });
    }
}
