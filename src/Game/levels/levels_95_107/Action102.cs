using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 102: a boat at sea, moved between a right and a left place (the view pans with it). The hook shot
/// while the sailfish passes catches it; it tears loose and the first character falls overboard onto the
/// hook. Cut loose with the scissors over the octopus, he falls into its reach: it kills him and gives up a
/// scroll and a red scale. The radar turned onto the gem and the hatch opened send the second and third
/// into the water; the fork, the gold, the blue flower and the red scale in the four moulds open the small
/// stone, and its electric fish kills the three in the water at the gems. Cutting at the right sends the
/// fourth swimming off; the first landing on the sea floor untouched sends the other two running.
/// </summary>
public sealed class Action102 : PeopleLevel<Action102.Step>
{
    public enum Step
    {
        GetCut = 1, UseCut = 2, BoatControl = 3, BoatHook = 4, Radar = 5, HideRadar = 6, RadarScan = 7, HatchDoorSwich = 8, ShipDoor = 9, GetFork = 10,
        UseFork = 11, GetBlueFlower = 12, UseBlueFlower = 13, StoneBig = 14, GetGold = 15, UseGold = 16, GetRedscale = 17, UseRedscale = 18, Screll = 19,
        HideScrell = 20, BoatControlRight = 21,
    }

    public const int ScissorsItemId = 102001, ForkItemId = 102002, BlueFlowerItemId = 102003, GoldItemId = 102004, RedScaleItemId = 102005;
    /// <summary>The hint rows whose finger follows its moving object.</summary>
    public const int BlueFlowerHint = 102012, RedScaleHint = 102017;
    public const float BoatMoveEndDelay = 0.5f, HookBackDelay = 0.8f, HookBackEndDelay = 1f, FallWaterDelay = 2f, PeopleOnHookDelay = 3.2f, TanHaoDelay = 3f;
    public const float CutEndDelay = 1f, PeopleHitDelay = 1.3f, HideRadarFllowDelay = 0.4f, HideRadarDelay = 1f, JumpToWaterDelay = 1.3f, MoveToSideDelay = 1f;
    public const float WenHaoDelay = 3f, NextLegDelay = 0.1f, SailfishSpeed = 15f, PinkSpeed = 10f, DeckSpeed = 10f, DiveSpeed = 30f, SwimSpeed = 10f;
    /// <summary>The scanner finds the gem while its rotation lies strictly between these (degrees).</summary>
    public const float GemFromAngle = 180f, GemToAngle = 226f;
    public const string ScreenLeftClip = "screenLeft", ScreenRightClip = "screenRight", BoatLeftClip = "boatMoveLeft", BoatRightClip = "boatMoveRight";
    public const string HookLineClip = "hookLine", HookBackClip = "hookLineback", FallWaterClip = "FallWater", ScrollShowClip = "scrollShow", RedShowClip = "redShow";
    public const string SailfishRun = "run", SailfishIdle = "idle", SwimIdle = "idle_water", Swim = "swim";

    private const string Props = "Spine/mission_102/";

    /// <summary>The boat's back and front: rocking towards each side, shaking on the hooked fish, idling at either side.</summary>
    [PropSkeleton]
    public static class Boat
    {
        public const string Path = Props + "boat_SkeletonData", MoveLeft = "move_L1", MoveRight = "move_R1", Shake = "shake", Shake2 = "shake2",
            IdleRight = "idle1", IdleLeft = "idle2", Idle = "idle";
    }

    [PropSkeleton]
    public static class BoatFront { public const string Path = Props + "boatfront_SkeletonData", MoveLeft = Boat.MoveLeft, MoveRight = Boat.MoveRight, Shake = Boat.Shake, Shake2 = Boat.Shake2, IdleRight = Boat.IdleRight, IdleLeft = Boat.IdleLeft, Idle = Boat.Idle; }

    [PropSkeleton]
    public static class Sailfish { public const string Path = Props + "sailfish_SkeletonData", Idle = SailfishIdle, Run = SailfishRun, Struggle = "struggle"; }

    [PropSkeleton]
    public static class Octopus { public const string Path = Props + "octopus_SkeletonData", Idle = "idle", Attack = "43_attack"; }

    /// <summary>The enlarged scroll and the radar's screen open and close alike.</summary>
    [PropSkeleton]
    public static class Popup { public const string Path = Props + "popup_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class RadarScreen { public const string Path = Props + "radar_SkeletonData", Idle = "idle", Open = Popup.Open, Close = Popup.Close; }

    [PropSkeleton]
    public static class ShipDoor { public const string Path = Props + "shipdoor_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class HatchSwitch { public const string Path = Props + "hatchswitch_SkeletonData", Idle = "idle", On = "guan_lv"; }

    /// <summary>The hatch, the big stone, the small stone and the electric fish each have one move, "action1".</summary>
    [PropSkeleton]
    public static class Hatch { public const string Path = Props + "hatch_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class StoneBig { public const string Path = Props + "stonebig_SkeletonData", Idle = "idle", Move = Hatch.Open; }

    [PropSkeleton]
    public static class StoneSmall { public const string Path = Props + "stonesmall_SkeletonData", Idle = "idle", Open = Hatch.Open; }

    [PropSkeleton]
    public static class EleFish { public const string Path = Props + "elefish_SkeletonData", Idle = "idle", Out = Hatch.Open; }

    [PropSkeleton]
    public static class PinkFish { public const string Path = Props + "fishpink_SkeletonData", Idle = "idle", Swim1 = "fish_swim1", Swim2 = "fish_swim2"; }

    /// <summary>The scissors' copy snips while it cuts.</summary>
    [PropSkeleton]
    public static class Scissors { public const string Path = Props + "scissors_SkeletonData", Idle = "idle", Cut = "jiandao_jian"; }

    public ClipPlayer? rootScreen;
    public SkeletonGraphic? boatBack, boatFront;
    public ClipPlayer? boat, aniHook;
    public GameObject? hookRoot, hook, boatOut;
    public Move? sailfishMove;
    public SkeletonGraphic? sailfish;
    public GameObject? sailfishPos1, sailfishPos2, sailfishOutPos;
    public SkeletonGraphic? octopus;
    public GameObject? screll, redscale;
    public SkeletonGraphic? screllShow;
    public GameObject? screllShowFllow;
    public SkeletonGraphic? radarShow;
    public GameObject? radarFllow, radarScanRoot, redPoint;
    public GameObject? shipOutPos, waterPos, waterWaitPos1, waterWaitPos2, waterGemPos, waterGemPos2, waterGemPos3;
    public SkeletonGraphic? shipDoor;
    public Image? fork;
    public SkeletonGraphic? hatchDoorSwich, hatchDoor;
    public GameObject? forkRect, blueflowerRect, goldRect, redRect, forkGypsum, blueFlowerGypsum, goldGypsum, redGypsum;
    public SkeletonGraphic? stoneBig;
    public Image? gold;
    public Move? fishPinkMove;
    public SkeletonGraphic? fishPink;
    public GameObject? pinkPos1, pinkPos2;
    public Image? blueFlower;
    public SkeletonGraphic? stoneSmall, elefish;
    public GameObject? outPos, waterOutPos;

    [NonSerializedState] public bool isBoatLeft, isBoatMoving, isShooting, isHookBack, isHitFish, isSailfishOut, isSailfishBack, isPeopleOnHook;
    [NonSerializedState] public GameObject? cutObj, cutLine;
    [NonSerializedState] public bool isPeopleOut, isRadarShow, isRadarScanFind, isHatchDoorOpen, isPeopleInWater, isScrellShow, isPinkBack;
    [NonSerializedState] public bool isFitFork, isFitBlueFlower, isFitGold, isFitRed, isEleFishOpen;
    private readonly Once inOctopus = new(), hatchOpened = new();
    public bool isInOctopus => inOctopus.Done;
    private readonly ScrollRotate scanner = new() { form = ScrollRotateForm.CountAndSet };

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        ExcludeFromGate(Step.UseCut, Step.BoatHook, Step.RadarScan, Step.UseFork, Step.UseBlueFlower, Step.UseGold, Step.UseRedscale, Step.StoneBig);
        // Under the right swipe's hint every step runs: the boat control carries step 3.
        Gate.PassWhile([Number(Step.BoatControlRight)], null);
        // A touch under another step's hint closes the scroll, and the radar unless the hint is the scanner's.
        Gate.BeforeGate = step =>
        {
            if (Singleton.Instance.m_GameMgr.m_HelpMgr is not { isHelping: true } help || help.helpStep == step) return true;
            if (StepOf(help.helpStep) != Step.RadarScan) HideRadar();
            HideScrell();
            return true;
        };
        scanner.centre = radarScanRoot!.Transform;
        sailfishMove!.isEndless = true;
        fishPinkMove!.isEndless = true;
        SailfishMove();
        PinkMove();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true, tdHelp.Id: BlueFlowerHint or RedScaleHint }) help.m_HelpItem?.RefreshPos();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.BoatControl => isBoatLeft,
        Step.BoatControlRight => !isBoatLeft,
        Step.Radar => isRadarShow,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetCut: case Step.GetFork: case Step.GetGold: case Step.GetRedscale: GetItem(item); break;
            case Step.UseCut: UseCut(item); break;
            case Step.BoatControl: ClickBoatControl(); break;
            case Step.BoatHook: ClickHook(); break;
            case Step.Radar: ClickRadar(); break;
            case Step.HideRadar: HideRadar(); break;
            case Step.RadarScan: PressRadarScan(); break;
            case Step.HatchDoorSwich: ClickHatchDoorSwich(); break;
            case Step.ShipDoor: ClickShipDoor(item); break;
            case Step.UseFork: Fit(item, forkRect, forkGypsum, () => isFitFork = true); break;
            case Step.GetBlueFlower: GetBlueFlower(item); break;
            case Step.UseBlueFlower: Fit(item, blueflowerRect, blueFlowerGypsum, () => isFitBlueFlower = true); break;
            case Step.StoneBig: DragStoneBig(); break;
            case Step.UseGold: Fit(item, goldRect, goldGypsum, () => isFitGold = true); break;
            case Step.UseRedscale: Fit(item, redRect, redGypsum, () => isFitRed = true); break;
            case Step.Screll: ClickScrell(); break;
            case Step.HideScrell: HideScrell(); break;
        }
    }

    // ---- the boat ----

    private void ClickBoatControl()
    {
        if (isBoatMoving) return;
        bool left = m_InputType == InputType.Left && !isBoatLeft, right = m_InputType == InputType.Right && isBoatLeft;
        if (!left && !right) return;
        isBoatMoving = true;
        isBoatLeft = left;
        Invoke(nameof(BoatMoveEnd), BoatMoveEndDelay);
        boat!.CrossFade(left ? BoatLeftClip : BoatRightClip);
        rootScreen!.CrossFade(left ? ScreenLeftClip : ScreenRightClip);
        PlaySpine(boatBack, left ? Boat.MoveLeft : Boat.MoveRight);
        PlaySpine(boatFront, left ? BoatFront.MoveLeft : BoatFront.MoveRight);
    }

    // ---- the hook and the sailfish ----

    private void ClickHook()
    {
        if (isShooting) return;
        aniHook!.Play(HookLineClip);
        isShooting = true;
        Invoke(nameof(HookBack), HookBackDelay);
    }

    /// <summary>The hook's trigger meets the sailfish.</summary>
    public void HookHitFish(Collider2D contact, GameObject relay)
    {
        if (isHookBack || isHitFish) return;
        ReportStep(Step.BoatHook);
        isHitFish = true;
        sailfishMove!.Stop();
        if (sailfish?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(sailfish, Sailfish.Struggle, loop: true);
        PlaySpine(boatBack, Boat.Shake, loop: true);
        PlaySpine(boatFront, isBoatLeft ? BoatFront.Shake2 : BoatFront.Shake, loop: true);
        Invoke(nameof(FallWater), FallWaterDelay);
    }

    // ---- the cut ----

    private void UseCut(InputItem? copy)
    {
        // Only the line's own links cut: the character hanging under the hook is no line.
        var line = isPeopleOnHook && copy != null
            ? hookRoot!.GetComponentsInChildren<Rigidbody2D>().Select(b => b.GameObject)
                .FirstOrDefault(o => o != hookRoot && PersonOf(o) == null && Gutil.IsRectTransformOverlap(copy!.RectTransform, o.RectTransform))
            : null;
        if (line is null)
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseCut);
        cutObj = copy!.GameObject;
        PlaySpine(SkeletonOf(cutObj), Scissors.Cut, loop: true);
        Invoke(nameof(CutEnd), CutEndDelay);
        cutLine = line;
    }

    // ---- the octopus and the sea floor ----

    /// <summary>Something falls into the octopus's reach.</summary>
    public void OnInOctopusRect(Collider2D contact, GameObject relay)
    {
        if (!inOctopus.First()) return;
        PlaySpine(octopus, Octopus.Attack);
        screll!.SetActive(true);
        screll.GetComponent<ClipPlayer>()?.Play(ScrollShowClip);
        redscale!.SetActive(true);
        redscale.GetComponent<ClipPlayer>()?.Play(RedShowClip);
        Invoke(nameof(PeopleHit), PeopleHitDelay);
    }

    /// <summary>Whatever lands on the sea floor stays there; the first character landing untouched sends the boat's two running.</summary>
    public void PeopleHitFloor(Collision2D contact, GameObject relay)
    {
        var other = contact.GameObject;
        if (contact.Rigidbody is { } body) HoldStill(body);
        if (isInOctopus || isPeopleInWater || isPeopleOut || PersonOf(other) != peoples[0]) return;
        isPeopleOut = true;
        RunOffAndFail(peoples[1], outPos!);
        RunOffAndFail(peoples[2], outPos!);
    }

    // ---- the scroll and the radar ----

    private void ClickScrell()
    {
        if (isScrellShow) return;
        if (screllShow?.AnimationState is { } state) state.TimeScale = 1f;
        isScrellShow = true;
        PlaySpine(screllShow, Popup.Open);
        screllShowFllow!.SetActive(true);
    }

    private void HideScrell()
    {
        if (!isScrellShow) return;
        isScrellShow = false;
        PlaySpine(screllShow, Popup.Close);
        screllShowFllow!.SetActive(false);
    }

    private void ClickRadar()
    {
        if (isRadarShow) return;
        radarFllow!.SetActive(true);
        isRadarShow = true;
        if (radarShow?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(radarShow, RadarScreen.Open);
    }

    public void HideRadar()
    {
        if (!isRadarShow) return;
        isRadarShow = false;
        PlaySpine(radarShow, RadarScreen.Close);
        Invoke(nameof(HideRadarFllow), HideRadarFllowDelay);
    }

    /// <summary>Every frame of the press: the scanner follows the finger round its centre, and stops on the gem.</summary>
    private void PressRadarScan()
    {
        if (isRadarScanFind) return;
        var turned = radarScanRoot!.Transform;
        float z = ((turned.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        scanner.Scroll();
        if (z > GemFromAngle && z < GemToAngle)
        {
            isRadarScanFind = true;
            redPoint!.SetActive(true);
            Invoke(nameof(HideRadar), HideRadarDelay);
            Invoke(nameof(PeopleJumpToWater), JumpToWaterDelay);
            ReportStep(Step.RadarScan);
            return;
        }
        turned.LocalEulerAngles = new Vector3(0, 0, -scanner.totalAngle);
    }

    // ---- the hatch, the doors and the moulds ----

    private void ClickHatchDoorSwich()
    {
        if (!hatchOpened.First()) return;
        isHatchDoorOpen = true;
        PlaySpine(hatchDoorSwich, HatchSwitch.On);
        PlaySpine(hatchDoor, Hatch.Open);
        if (isRadarScanFind) LeaveTheBoat();
    }

    private void LeaveTheBoat()
    {
        Invoke(nameof(MoveToSide1), MoveToSideDelay);
        Invoke(nameof(MoveToSide2), MoveToSideDelay);
    }

    private void ClickShipDoor(InputItem? item)
    {
        // The open door no longer takes the taps meant for the fork behind it.
        item!.touchType = TouchType.None;
        StopTakingTouches(item.GameObject);
        PlaySpine(shipDoor, ShipDoor.Open);
        fork!.raycastTarget = true;
    }

    private void DragStoneBig()
    {
        // Reported only when it moves (a swipe the other way would take the stone's hint away for good); rolled aside, it leaves the gold's taps to the gold.
        if (m_InputType != InputType.Left) return;
        ReportStep(Step.StoneBig);
        StopTakingTouches(stoneBig!.GameObject);
        PlaySpine(stoneBig, StoneBig.Move);
        gold!.raycastTarget = true;
    }

    private void GetBlueFlower(InputItem? item)
    {
        GetItem(item);
        PlaySpine(fishPink, PinkFish.Swim2);
        fishPinkMove!.InitMoveLocal(pinkPos2!.Transform.Position, PinkSpeed, PinkFish.Swim2, PinkFish.Swim2, PinkMoveEnd);
    }

    /// <summary>A piece dropped in its mould fills it.</summary>
    private void Fit(InputItem? copy, GameObject? mould, GameObject? filled, Action fitted)
    {
        if (!DropTest(copy, mould)) return;
        filled!.SetActive(true);
        fitted();
        CheckGypsum();
        Destroy(copy!.GameObject);
    }

    private void CheckGypsum()
    {
        if (!isFitFork || !isFitBlueFlower || !isFitGold || !isFitRed) return;
        PlaySpine(stoneSmall, StoneSmall.Open);
        PlaySpine(elefish, EleFish.Out);
        isEleFishOpen = true;
        MoveToGem1();
        MoveToGem2();
        MoveToGem3();
    }

    // ---- the fish loops ----

    private void SailfishMove()
    {
        if (isSailfishOut) return;
        var to = isSailfishBack ? sailfishPos2! : sailfishPos1!;
        isSailfishBack = !isSailfishBack;
        sailfishMove!.InitMoveLocal(to.Transform.Position, SailfishSpeed, Sailfish.Run, Sailfish.Idle, SailfishMoveEnd);
    }

    public void SailfishMoveEnd()
    {
        if (!isSailfishOut) Invoke(nameof(SailfishMove), NextLegDelay);
    }

    public void PinkMove()
    {
        isPinkBack = !isPinkBack;
        if (isPinkBack)
        {
            fishPinkMove!.InitMoveLocal(pinkPos1!.Transform.Position, PinkSpeed, PinkFish.Swim2, PinkFish.Swim2, PinkMoveEnd);
            if (blueFlower != null) blueFlower.GameObject.SetActive(false);
        }
        else
        {
            fishPinkMove!.InitMoveLocal(pinkPos2!.Transform.Position, PinkSpeed, PinkFish.Swim1, PinkFish.Swim1, PinkMoveEnd);
            if (blueFlower != null) blueFlower.GameObject.SetActive(true);
        }
    }

    public void PinkMoveEnd() => Invoke(nameof(PinkMove), NextLegDelay);

    // ---- delayed calls, in the order they fire ----

    public void BoatMoveEnd() => isBoatMoving = false;

    public void HookBack()
    {
        if (isHitFish) return;
        isHookBack = true;
        aniHook!.Play(HookBackClip);
        Invoke(nameof(HookBackEnd), HookBackEndDelay);
    }

    public void HookBackEnd() => isHookBack = isShooting = false;

    public void FallWater()
    {
        isSailfishOut = true;
        if (sailfish?.AnimationState is { } state) state.TimeScale = 1f;
        sailfishMove!.InitMoveLocal(sailfishOutPos!.Transform.Position, SailfishSpeed, Sailfish.Run, Sailfish.Idle, null);
        PlaySpine(boatBack, isBoatLeft ? Boat.IdleLeft : Boat.IdleRight, loop: true);
        PlaySpine(boatFront, isBoatLeft ? BoatFront.IdleLeft : BoatFront.IdleRight, loop: true);
        var person = peoples[0];
        person.moveRoot?.GetComponent<ClipPlayer>()?.Play(FallWaterClip);
        person.Transform.SetParent(hook!.Transform, worldPositionStays: true);
        Invoke(nameof(PeopleOnHook), PeopleOnHookDelay);
    }

    public void PeopleOnHook()
    {
        isPeopleOnHook = true;
        var person = peoples[0];
        if (person.moveRoot?.GetComponent<ClipPlayer>() is { } clip) clip.Enabled = false;
        if (person.moveRoot != null) person.moveRoot.Transform.LocalEulerAngles = Vector3.Zero;
        person.Play(AnimationType.Hold_on, false);
        InvokeRepeating(nameof(PlayTanHao), TanHaoDelay, TanHaoDelay);
    }

    public void PlayTanHao() => peoples[0].PlayFace(FaceType.tanhao);

    public void CutEnd()
    {
        if (cutObj != null) Destroy(cutObj);
        cutLine!.SetActive(false);
        bool after = false;
        foreach (var body in hookRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            if (body.GameObject == hookRoot) continue;
            body.IsKinematic = false;
            after |= body.GameObject == cutLine;
            // The hanging character's body goes along with the hook he hangs from, still his.
            if (after && PersonOf(body.GameObject) == null) body.Transform.SetParent(boatOut!.Transform, worldPositionStays: true);
        }
        if (isBoatLeft) return;
        peoples[3].ScaleX = false;
        peoples[3].MoveOut(waterOutPos!, Failed, Swim, IdleAnimation);
    }

    public void PeopleHit()
    {
        var person = peoples[0];
        if (person.moveRoot != null) person.moveRoot.Transform.LocalEulerAngles = Vector3.Zero;
        Kill(person);
        // Dead, he lets go of the hook and sinks to the sea floor, which holds him: left on the hook he would hang in
        // mid-water once the view scrolls back.
        person.Transform.SetParent(boatOut!.Transform, worldPositionStays: true);
        if (person.moveRoot?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void HideRadarFllow() => radarFllow!.SetActive(false);

    public void PeopleJumpToWater()
    {
        peoples[1].PlayFace(FaceType.wenhao);
        peoples[2].PlayFace(FaceType.wenhao);
        if (isHatchDoorOpen) LeaveTheBoat();
    }

    public void MoveToSide1() => peoples[1].InitMoveLocal(shipOutPos!.Transform.Position, DeckSpeed, RunAnimation, RunAnimation, MoveToWater1);

    public void MoveToWater1()
    {
        isPeopleInWater = true;
        peoples[1].InitMoveLocal(waterPos!.Transform.Position, DiveSpeed, RunAnimation, RunAnimation, MoveToWait1);
    }

    public void MoveToWait1()
    {
        peoples[1].PlayStop();
        peoples[1].InitMoveLocal(waterWaitPos1!.Transform.Position, SwimSpeed, Swim, SwimIdle, null);
        if (isEleFishOpen) MoveToGem1();
        else InvokeRepeating(nameof(People1WenHao), 0f, WenHaoDelay);
    }

    public void People1WenHao() => peoples[1].PlayFace(FaceType.wenhao);

    public void MoveToSide2() => peoples[2].InitMoveLocal(shipOutPos!.Transform.Position, DeckSpeed, RunAnimation, RunAnimation, MoveToWater2);

    public void MoveToWater2() => peoples[2].InitMoveLocal(waterPos!.Transform.Position, DiveSpeed, RunAnimation, RunAnimation, MoveToWait2);

    public void MoveToWait2()
    {
        peoples[2].PlayStop();
        peoples[2].InitMoveLocal(waterWaitPos2!.Transform.Position, SwimSpeed, Swim, SwimIdle, null);
        if (isEleFishOpen) MoveToGem2();
        else InvokeRepeating(nameof(People2WenHao), 0f, WenHaoDelay);
    }

    public void People2WenHao() => peoples[2].PlayFace(FaceType.wenhao);

    public void MoveToGem1()
    {
        CancelInvoke(nameof(People1WenHao));
        peoples[1].PlayFace(FaceType.xin);
        peoples[1].InitMoveLocal(waterGemPos!.Transform.Position, SwimSpeed, Swim, SwimIdle, MoveGemEnd1);
    }

    public void MoveToGem2()
    {
        CancelInvoke(nameof(People2WenHao));
        peoples[2].PlayFace(FaceType.xin);
        peoples[2].InitMoveLocal(waterGemPos2!.Transform.Position, SwimSpeed, Swim, SwimIdle, MoveGemEnd2);
    }

    public void MoveToGem3()
    {
        peoples[3].PlayFace(FaceType.xin);
        peoples[3].InitMoveLocal(waterGemPos3!.Transform.Position, SwimSpeed, Swim, SwimIdle, MoveGemEnd3);
    }

    public void MoveGemEnd1() => Kill(peoples[1], AnimationType.Death_electr);

    public void MoveGemEnd2() => Kill(peoples[2], AnimationType.Death_electr);

    public void MoveGemEnd3() => Kill(peoples[3], AnimationType.Death_electr);
}
