using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 67: a kitchen opening onto a garden. The power switch wakes the appliances; the fish put into the
/// fridge's lower compartment with the power on freezes hard. The bag hung on the pot hook is cut down by the
/// frozen fish and knocks character 0 out through the window; the two others go out to the garden. Behind the
/// cupboard's rolling shutter, opened by holding it up, wait the oil and the picture piece; the oil poured into
/// the mower starts it: whoever stands right of it flees (the level fails when he gets out), the rest are run over.
/// </summary>
public sealed class Action67 : PeopleLevel<Action67.Step>
{
    public enum Step
    {
        Eicom = 1, Bag = 2, JuiceMachice = 3, AirConditioner = 4, MicrowaveOven = 5, IceCubDoor = 6, GetFish = 7, UseFish = 8,
        GetFishFrozen = 9, UseFishFrozen = 10, Casseroles = 11, Bottle1 = 12, Bottle2 = 13, Bottle3 = 14, RollingDoorSwich = 15,
        RollingDoorGame = 16, GetOil = 17, UseOil = 18, IceCubDoorClose = 19, RollingDoorClose = 20,
    }

    public const int FishItemId = 67001, FishFrozenItemId = 67002, OilItemId = 67003;
    /// <summary>The bag's object name, which a character's contact checks.</summary>
    public const string BagName = "bag", OilWater = "Water", MoveOutClip = "aniMoveOut", OilClip = "aniOil";
    public const float UpdateStateDelay = 1f, JuiceStopDelay = 0.13f, OvenRunDelay = 0.26f, ChangeIceDelay = 0.5f, CutPothookDelay = 0.5f;
    public const float People0DieDelay = 1f, WindowBrokenDelay = 0.15f, GoToGardenDelay = 1f, PlayFaceEvery = 2f, WalkSpeed = 10f;
    public const float RollingOpenDelay = 0.9f, ShowOilDelay = 1f, OilSeconds = 3f, MowerMoveDelay = 0.5f, MowerSpeed = 20f;
    /// <summary>The hold game: past this the shutter is caught; it then rises by itself to the end of its roll.</summary>
    public const float CatchProgress = 2f, RollEnd = 2.666f, RiseRate = 3f, FallRate = 5f;

    private const string Props = "Spine/mission_67/";

    [PropSkeleton]
    public static class PowerSwitch { public const string Path = Props + "power_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class JuiceMachine { public const string Path = Props + "juice_SkeletonData", Idle = "idle", Working = "working", Stop = "stop"; }

    [PropSkeleton]
    public static class AirConditioner { public const string Path = Props + "aircon_SkeletonData", Off = "kongtiao_1", On = "kongtiao_2"; }

    [PropSkeleton]
    public static class Oven { public const string Path = Props + "oven_SkeletonData", Idle = "idle", Open = "open", Running = "running", Close = "close"; }

    [PropSkeleton]
    public static class Casserole { public const string Path = Props + "casserole_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Bottle { public const string Path = Props + "bottle_SkeletonData", Idle = "idle", Clicked = "bara_dianji"; }

    /// <summary>The fridge door, open or shut, with the power on or off (the light inside).</summary>
    [PropSkeleton]
    public static class FridgeDoor
    {
        public const string Path = Props + "fridge_SkeletonData", OpenPowered = "open_poweron", OpenUnpowered = "open_poweroff",
            ShutPowered = "idle_poweron", ShutUnpowered = "idle_poweroff";
    }

    [PropSkeleton]
    public static class ColdAir { public const string Path = Props + "wind_SkeletonData", Idle = "idle", Wind = "REFRIGERATOR_WIND"; }

    [PropSkeleton]
    public static class PotHook { public const string Path = Props + "pothook_SkeletonData", Idle = "idle", Drop = "diaoluo"; }

    /// <summary>The frozen fish's copy at the hook, chopping at the bag's strap.</summary>
    [PropSkeleton]
    public static class FrozenFish { public const string Path = Props + "frozenfish_SkeletonData", Idle = "idle", Attack = "attack"; }

    [PropSkeleton]
    public static class Flower { public const string Path = Props + "flower_SkeletonData", Idle = "idle", Move = "move", Crash = "crash"; }

    [PropSkeleton]
    public static class Shutter { public const string Path = Props + "shutter_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The hold game's close-up of the shutter: its roll is held at the progress the finger reached.</summary>
    [PropSkeleton]
    public static class ShutterGame
    {
        public const string Path = Props + "shuttergame_SkeletonData", Idle = "idle", Appear = "appear", Roll = "roll", Over = "over", Close = "appear_over";
    }

    [PropSkeleton]
    public static class Mower { public const string Path = Props + "mower_SkeletonData", Idle = "idle", Open = "open", Run = "run"; }

    // The template's fields, in the order of the level's description. peoples: 0 under the hook, 1 and 2 the two others.
    public SkeletonGraphic? PowerSwich, juiceMachice, airConditioner, microwaveOven, casseroles, bottle1, bottle2, bottle3;
    public SkeletonGraphic? iceCubDoor, iceCueWind;
    public GameObject? fish, fishFrozenDown, fishUpPos, fishDownPos, iceCubUpRect, iceCubDownRect;
    /// <summary>The open door's leaf, which shuts it: shown only while the door is open.</summary>
    public Image? iceCubCloseTouch;
    public GameObject? pothookRect, pothookPos, windowBroken;
    public SkeletonGraphic? pothook, flower1, flower2;
    public Rigidbody2D? bagLine;
    public SkeletonGraphic? RollingDoor, RollingDoorGame;
    public GameObject? rollingFllow;
    public Image? puzzlePart;
    public SkeletonGraphic? gressCar;
    public GameObject? gressCarRect, gressOilPos, gressCarMovePos;
    public Move? gressCarMove;
    public GameObject? gressCarPos, gressPos1, gressPos2, outPos;

    [NonSerializedState] public bool isPowerOpen, isAirConditionerOpen, isMicrowaveOvenOpen, isJuiceWork = true;
    [NonSerializedState] public bool isIceCubDoor, isFishUp = true, isFishInCub = true;
    [NonSerializedState] public GameObject? fishFrozenObj;
    [NonSerializedState] public bool isBagOn, isBagDrop;
    [NonSerializedState] public bool isRollingGameOpen, isPressRollingEnd = true, isPressRollingCatch, isRollingEnd, isRollingDoorOpen;
    [NonSerializedState] public float rollingProgress;
    [NonSerializedState] public GameObject? oilObj;
    [NonSerializedState] public bool isGressCarMove, isPeopleLeft;
    private readonly Once people0Down = new();

    private People Victim => peoples[0];

    public override void Init()
    {
        base.Init();
        // A down swipe on the switch does nothing, so the switch reports only when the power comes on.
        ExcludeFromGate(Step.Eicom, Step.Bag, Step.UseFish, Step.UseFishFrozen, Step.RollingDoorGame, Step.GetOil, Step.UseOil);
        BindSwipes(InputType.Up, InputType.Down);
    }

    /// <summary>
    /// The fridge's steps come back through the hints' prerequisites: the door open, the fish out of the upper
    /// compartment, the fish lying in the lower one, the door shut on it (or its frozen fish already taken), the hold game.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Bag => isBagOn,
        Step.IceCubDoor => isIceCubDoor,
        Step.GetFish => !(isFishUp && FishShown),
        Step.UseFish => isFishInCub && !isFishUp,
        Step.RollingDoorSwich => isRollingGameOpen,
        Step.IceCubDoorClose => fishFrozenDown == null || fishFrozenDown!.ActiveSelf,
        Step.RollingDoorClose => !isRollingGameOpen,
        _ => base.IsPreHelpFinish(step),
    };

    private bool FishShown => fish != null && fish!.ActiveSelf;

    public override void Press(int id, object? param)
    {
        base.Press(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress, pressNeedTime: <= 0f }) isPressRollingEnd = false;
    }

    public override void PressEnd(int id, object? param)
    {
        base.PressEnd(id, param);
        isPressRollingEnd = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        TickShutter();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Eicom: ClickEicom(); break;
            case Step.Bag: DragBag(item); break;
            case Step.JuiceMachice: ClickJuiceMachice(); break;
            case Step.AirConditioner: ClickAirConditioner(); break;
            case Step.MicrowaveOven: ClickMicrowaveOven(); break;
            case Step.IceCubDoor: ClickIceCubDoor(); break;
            case Step.GetFish: GetFish(item); break;
            case Step.UseFish: UseFish(item); break;
            case Step.GetFishFrozen: GetItem(item); break;
            case Step.UseFishFrozen: UseFishFrozen(item); break;
            case Step.Casseroles: PlaySpine(casseroles, Casserole.Open); break;
            case Step.Bottle1: PlaySpine(bottle1, Bottle.Clicked); break;
            case Step.Bottle2: PlaySpine(bottle2, Bottle.Clicked); break;
            case Step.Bottle3: PlaySpine(bottle3, Bottle.Clicked); break;
            case Step.RollingDoorSwich: ClickRollingSwich(); break;
            case Step.RollingDoorGame: PressRollingGame(); break;
            case Step.GetOil: GetOli(item); break;
            case Step.UseOil: UseOil(item); break;
            case Step.IceCubDoorClose: CloseIceCubDoor(); break;
            case Step.RollingDoorClose: RollingDoorClose(); break;
        }
    }

    // ---- power ----

    private void ClickEicom()
    {
        if (isPowerOpen || m_InputType != InputType.Up) return;
        ReportStep(Step.Eicom);
        isPowerOpen = true;
        PlaySpine(PowerSwich, PowerSwitch.Open);
        Invoke(nameof(UpdateState), UpdateStateDelay);
    }

    private void ClickJuiceMachice()
    {
        if (!isPowerOpen) return;
        if (isJuiceWork)
        {
            isJuiceWork = false;
            Invoke(nameof(JuiceMachiceEnd), JuiceStopDelay);
        }
        else
        {
            isJuiceWork = true;
            PlaySpine(juiceMachice, JuiceMachine.Working, true);
        }
    }

    private void ClickAirConditioner()
    {
        if (!isPowerOpen) return;
        PlaySpine(airConditioner, isAirConditionerOpen ? AirConditioner.Off : AirConditioner.On, true);
        isAirConditionerOpen = !isAirConditionerOpen;
    }

    private void ClickMicrowaveOven()
    {
        if (!isPowerOpen) return;
        if (isMicrowaveOvenOpen)
        {
            PlaySpine(microwaveOven, Oven.Close);
            isMicrowaveOvenOpen = false;
            return;
        }
        PlaySpine(microwaveOven, Oven.Open);
        isMicrowaveOvenOpen = true;
        Invoke(nameof(MicrowaveOvenWorking), OvenRunDelay);
    }

    // ---- fridge and fish ----

    private bool FishInLowerCompartment => !isFishUp && isFishInCub;

    private void ClickIceCubDoor()
    {
        if (isIceCubDoor) return;
        SetFridgeTouches(true);
        if (isPowerOpen)
        {
            iceCueWind?.GameObject.SetActive(true);
            PlaySpine(iceCueWind, ColdAir.Wind);
        }
        PlaySpine(iceCubDoor, isPowerOpen ? FridgeDoor.OpenPowered : FridgeDoor.OpenUnpowered);
        isIceCubDoor = true;
    }

    /// <summary>What lies in the fridge, and the open leaf that shuts it, take touches only while the door is open; the shut door only while shut.</summary>
    private void SetFridgeTouches(bool open)
    {
        if (fish != null) TouchSwitch.Set(fish!, open);
        if (fishFrozenDown != null) TouchSwitch.Set(fishFrozenDown!, open);
        if (iceCubDoor != null) TouchSwitch.Set(iceCubDoor!.GameObject, !open);
        iceCubCloseTouch?.GameObject.SetActive(open);
    }

    private void CloseIceCubDoor()
    {
        isIceCubDoor = false;
        SetFridgeTouches(false);
        iceCueWind?.GameObject.SetActive(false);
        if (!isPowerOpen)
        {
            PlaySpine(iceCubDoor, FridgeDoor.ShutUnpowered);
            return;
        }
        PlaySpine(iceCubDoor, FridgeDoor.ShutPowered);
        Invoke(nameof(ChangeIce), ChangeIceDelay);
    }

    private void GetFish(InputItem? item)
    {
        isFishInCub = false;
        GetItem(item, isDestory: false);
    }

    private void UseFish(InputItem? copy)
    {
        if (!isIceCubDoor) { RevertItem(copy); return; }
        // The upper compartment is tried first without sending the fish back; a miss of both returns it to the bar.
        bool up = copy != null && iceCubUpRect != null && Gutil.IsRectTransformOverlap(copy!.GameObject.RectTransform, iceCubUpRect!.RectTransform);
        if (up) ReportStep(Step.UseFish);
        else if (!DropTest(copy, iceCubDownRect)) return;
        isFishUp = up;
        isFishInCub = true;
        var place = up ? fishUpPos : fishDownPos;
        if (fish != null && place != null)
        {
            fish!.Transform.SetParent(place!.Transform, false);
            fish.Transform.LocalPosition = Vector3.Zero;
            fish.SetActive(true);
        }
        CloseIceCubDoor();
        Destroy(copy!.GameObject);
    }

    // ---- bag and hook ----

    private void DragBag(InputItem? bag)
    {
        if (bag == null || pothookRect == null || !Gutil.IsRectTransformOverlap(bag!.GameObject.RectTransform, pothookRect!.RectTransform)) return;
        ReportStep(Step.Bag);
        isBagOn = true;
        TouchSwitch.Set(bag!.GameObject, false);
        if (bagLine == null) return;
        bagLine!.Velocity = Vector2.Zero;
        bagLine.bodyType = RigidbodyType2D.Kinematic;
        var hook = pothookRect!.Transform.Position;
        bagLine.Transform.Position = hook;
        bagLine.Position = new Vector2(hook.X, hook.Y);
        // The bag snaps back to its place when let go: its place is the hook now.
        bag.beginPos = hook;
        bagLine.Velocity = Vector2.Zero;
        bagLine.AngularVelocity = 0f;
    }

    private void UseFishFrozen(InputItem? copy)
    {
        if (!isBagOn) { RevertItem(copy); return; }
        if (!DropTest(copy, pothookRect)) return;
        fishFrozenObj = copy!.GameObject;
        fishFrozenObj.Transform.Position = pothookPos!.Transform.Position;
        PlaySpine(SkeletonOf(fishFrozenObj), FrozenFish.Attack);
        Invoke(nameof(CutPothook), CutPothookDelay);
    }

    /// <summary>
    /// A contact of a character: the falling bag knocks him away (and the window breaks); once the mower
    /// moves, any contact runs him over.
    /// </summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        foreach (var person in peoples)
        {
            if (person == null || !ReferenceEquals(person.GameObject, obj)) continue;
            if (co.GameObject.Name == BagName && isBagDrop)
            {
                person.AniPlay(MoveOutClip);
                Invoke(nameof(People0Die), People0DieDelay);
                Invoke(nameof(WindowBroken), WindowBrokenDelay);
                Startle(person, loop: false);
            }
            if (isGressCarMove) Kill(person);
        }
    }

    // ---- the shutter's hold game ----

    private void ClickRollingSwich()
    {
        if (isRollingEnd || isRollingGameOpen) return;
        if (RollingDoorGame?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(RollingDoorGame, ShutterGame.Appear);
        rollingFllow?.SetActive(true);
        isRollingGameOpen = true;
    }

    private void PressRollingGame()
    {
        if (isRollingEnd) return;
        Log.Info("rollingProgress " + rollingProgress.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        if (rollingProgress <= CatchProgress) rollingProgress += Time.DeltaTime;
        else
        {
            isPressRollingCatch = true;
            ReportStep(Step.RollingDoorGame);
        }
        ShowRoll();
    }

    /// <summary>The close-up's shutter stands at the progress: the roll held at that moment.</summary>
    private void ShowRoll()
    {
        if (RollingDoorGame?.AnimationState?.GetCurrent(0)?.Animation.Name != ShutterGame.Roll) PlaySpine(RollingDoorGame, ShutterGame.Roll);
        HoldPose(RollingDoorGame, rollingProgress);
    }

    private void TickShutter()
    {
        if (!isRollingGameOpen || isRollingEnd) return;
        if (isPressRollingCatch)
        {
            rollingProgress += Time.DeltaTime * RiseRate;
            if (rollingProgress >= RollEnd)
            {
                isRollingEnd = true;
                rollingProgress = RollEnd;
                ShowRoll();
                RollingGameOver();
                return;
            }
            ShowRoll();
        }
        else if (isPressRollingEnd && rollingProgress > 0f)
        {
            rollingProgress = MathF.Max(0f, rollingProgress - Time.DeltaTime * FallRate);
            ShowRoll();
        }
    }

    private void RollingGameOver()
    {
        rollingFllow?.SetActive(false);
        PlaySpine(RollingDoorGame, ShutterGame.Over);
        isRollingGameOpen = false;
        Invoke(nameof(RollingDoorOpen), RollingOpenDelay);
    }

    private void RollingDoorClose()
    {
        if (!isRollingGameOpen || isRollingEnd) return;
        rollingFllow?.SetActive(false);
        isRollingGameOpen = false;
        PlaySpine(RollingDoorGame, ShutterGame.Close);
    }

    // ---- oil and mower ----

    private void GetOli(InputItem? item)
    {
        if (!isRollingDoorOpen) return;
        ReportStep(Step.GetOil);
        GetItem(item);
    }

    private void UseOil(InputItem? copy)
    {
        if (!DropTest(copy, gressCarRect)) return;
        oilObj = copy!.GameObject;
        oilObj.Transform.Position = gressOilPos!.Transform.Position;
        oilObj.GetComponentInChildren<ClipPlayer>()?.Play(OilClip);
        if (Gutil.FindChirdInParent(OilWater, oilObj.Transform) is { } water)
            foreach (var drop in water.GetComponentsInChildren<Rigidbody2D>())
            {
                if (drop.GetComponent<CircleCollider2D>() is { } circle) circle.Enabled = true;
                drop.bodyType = RigidbodyType2D.Dynamic;
            }
        Destroy(oilObj, OilSeconds);
        Invoke(nameof(GressCarOpen), OilSeconds);
    }

    /// <summary>The mower's relay: an oil drop that reaches it is used up.</summary>
    public void OilHitCar(Collider2D co, GameObject obj) => Destroy(co.GameObject);

    /// <summary>A flower's relay: it sways when something brushes it.</summary>
    public void HitFlower(Collider2D co, GameObject obj)
    {
        if (flower1 != null && ReferenceEquals(obj, flower1!.GameObject)) PlaySpine(flower1, Flower.Move);
        else if (flower2 != null && ReferenceEquals(obj, flower2!.GameObject)) PlaySpine(flower2, Flower.Move);
    }

    /// <summary>Whoever stands right of the starting mower runs for the way out; his arrival fails the level.</summary>
    private void PeopleMoveOut()
    {
        foreach (var person in new[] { peoples[1], peoples[2] })
        {
            if (person == null || person.isDeath || person.moveRoot == null || gressCar == null) continue;
            if (person.moveRoot!.Transform.Position.X <= gressCar!.Transform.Position.X) continue;
            person.Stop();
            RunOffAndFail(person, outPos!);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void UpdateState()
    {
        if (!isIceCubDoor)
        {
            PlaySpine(iceCubDoor, FridgeDoor.ShutPowered, true);
            if (FishInLowerCompartment) Freeze();
        }
        isAirConditionerOpen = true;
        PlaySpine(airConditioner, AirConditioner.On, true);
        ClickMicrowaveOven();
        isJuiceWork = true;
        PlaySpine(juiceMachice, JuiceMachine.Working, true);
    }

    public void JuiceMachiceEnd() => PlaySpine(juiceMachice, JuiceMachine.Stop);

    public void MicrowaveOvenWorking() => PlaySpine(microwaveOven, Oven.Running, true);

    public void ChangeIce()
    {
        if (isPowerOpen && FishInLowerCompartment) Freeze();
    }

    private void Freeze()
    {
        fish?.SetActive(false);
        fishFrozenDown?.SetActive(true);
    }

    public void CutPothook()
    {
        if (fishFrozenObj != null) Destroy(fishFrozenObj!);
        fishFrozenObj = null;
        PlaySpine(pothook, PotHook.Drop);
        if (bagLine != null) bagLine!.bodyType = RigidbodyType2D.Dynamic;
        isBagDrop = true;
    }

    public void WindowBroken() => windowBroken?.SetActive(true);

    /// <summary>Character 0 lands in the flowers and dies; the two others wonder, then go out. Each bag contact asks again; it happens once.</summary>
    public void People0Die()
    {
        if (!people0Down.First()) return;
        PlaySpine(flower1, Flower.Crash);
        Kill(Victim);
        peoples[1].PlayFace(FaceType.wenhao);
        peoples[2].PlayFace(FaceType.wenhao);
        Invoke(nameof(PeopleMoveGress), GoToGardenDelay);
    }

    public void PeopleMoveGress()
    {
        var by = gressCarPos!.Transform.Position;
        peoples[1].InitMove(by, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            isPeopleLeft = true;
            peoples[1].InitMove(gressPos1!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, PlayFace);
        });
        peoples[2].InitMove(by, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            isPeopleLeft = true;
            peoples[2].InitMove(gressPos2!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, null);
        });
    }

    public void PlayFace()
    {
        if (!peoples[1].isDeath) peoples[1].PlayFace(FaceType.wenhao);
        if (!IsInvoking(nameof(PlayFace))) InvokeRepeating(nameof(PlayFace), PlayFaceEvery, PlayFaceEvery);
    }

    public void RollingDoorOpen()
    {
        PlaySpine(RollingDoor, Shutter.Open);
        Invoke(nameof(ShowOil), ShowOilDelay);
    }

    public void ShowOil()
    {
        isRollingDoorOpen = true;
        if (puzzlePart != null) puzzlePart!.raycastTarget = true;
    }

    public void GressCarOpen()
    {
        PlaySpine(gressCar, Mower.Open, true);
        Invoke(nameof(GressCarMove), MowerMoveDelay);
        PeopleMoveOut();
    }

    public void GressCarMove()
    {
        isGressCarMove = true;
        gressCarMove?.Init(gressCarMovePos!.Transform.Position, MowerSpeed, Mower.Run, Mower.Run, null);
    }
}
