using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 7: a bathing area by the sea. Behind the iron barrier a shark patrols; the ship's wheel that
/// raises it sits behind the upper-left door, whose key is behind the panel of the colour keypad, which
/// is behind the two-leaf door at the upper right. Cabin 3 holds a swimsuit: opened, character 1 changes
/// and takes character 0 into the water. Two clockwise turns of the wheel let the shark in, and it eats
/// the seven bathers in a fixed order; anyone still on the shore at its first bite flees, and the level
/// fails when a fleeing character reaches the exit.
/// </summary>
public sealed class Action7 : LevelScript<Action7.Step>
{
    public enum Step
    {
        Door_U_R_L = 1, Door_U_R_R = 2, Yellow = 3, Green = 4, Red = 5, Blue = 6, GetKey = 7, UseKey = 8,
        Rudder = 9, Door1 = 10, Door2 = 11, Door3 = 12, Door_D_L = 13, Bird = 14,
    }

    public const int KeyItemId = 7001, Keys = 4;
    public const float DoorURDelay = 1.4f, DoorURMaskDelay = 2f, BoardMaskDelay = 1.2f;
    public const float KeyTurnDelay = 0.8f, DoorULMaskDelay = 0.5f, KeyResetSeconds = 0.3f, KeyFlashes = 3;
    /// <summary>The wheel: two full turns raise the barrier; below the hold it falls back, speeding up.</summary>
    public const float FullWind = 720f, HoldAngle = 715f, DropGravity = 9.8f * 3f, DropTurnRatio = 3f, ReferenceFps = 60f;
    public const float SharkSpeed = 30f, SharkBiteTimeScale = 3f, BiteGap = 0.2f, FleeDelay = 1.2f, FleeSpeed = 6f;
    public const float CabinWalkSpeed = 3f, WaterWalkSpeed = 4f, DoorDR3CloseDelay = 0.5f, DoorDR3OpenDelay = 0.33f, Person0Delay = 1f;
    public const float SkeletonLayerDelay = 0.35f, SepiaStartleDelay = 0.5f, SepiaInWaterDelay = 1.5f, SepiaMoveDelay = 0.3f, SepiaSpeed = 10f;
    public const float BirdSpeed = 10f;
    public const int VictimTrack = 30;
    /// <summary>The bathers' body animations: standing in the water, and the startle as the shark comes.</summary>
    public const string InWater = "idle_water", Run = AnimationVocabulary.RunName, Startled = "startle", Death = "death";
    public const string Love = "xin", Alarm = "tanhao";
    public const string BirdFlies = "fly", BirdPerches = "animation";
    public const string LockerDoorClip = "aniU_LDoorMove", HatchClip = "aniD_LDoorMove";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_07/";
    /// <summary>Character 1 in the swimsuit: her own look's body, dressed for the water.</summary>
    public const string SwimmerPath = Props + "swimmer_SkeletonData";
    /// <summary>The keypad's keys, 1 to 4, are pressed with these.</summary>
    private const string KeyIdle = "idle";

    /// <summary>The ship's wheel that raises the barrier.</summary>
    [PropSkeleton]
    public static class ShipsWheel { public const string Path = Props + "wheel_SkeletonData", Idle = "idle"; }

    /// <summary>The key in the locker's lock: shown only as it turns.</summary>
    [PropSkeleton]
    public static class LockKey { public const string Path = Props + "lockkey_SkeletonData", Turn = "animation"; }

    /// <summary>The panel over the key: it swings open to the right code.</summary>
    [PropSkeleton]
    public static class Panel { public const string Path = Props + "panel_SkeletonData", Idle = "idle", Open = "animation"; }

    [PropSkeleton]
    public static class KeyYellow { public const string Path = Props + "key1_SkeletonData", Idle = KeyIdle, Press = "bt1_f"; }

    [PropSkeleton]
    public static class KeyGreen { public const string Path = Props + "key2_SkeletonData", Idle = KeyIdle, Press = "bt2_f"; }

    [PropSkeleton]
    public static class KeyRed { public const string Path = Props + "key3_SkeletonData", Idle = KeyIdle, Press = "bt3_f"; }

    [PropSkeleton]
    public static class KeyBlue { public const string Path = Props + "key4_SkeletonData", Idle = KeyIdle, Press = "bt4_f"; }

    /// <summary>The press of key 1 to 4.</summary>
    public static string KeyPress(int key) => key switch { 1 => KeyYellow.Press, 2 => KeyGreen.Press, 3 => KeyRed.Press, _ => KeyBlue.Press };

    /// <summary>The cabinet's inner shutter, which rolls up once both leaves are open.</summary>
    [PropSkeleton]
    public static class Shutter { public const string Path = Props + "shutter_SkeletonData", Idle = "idle", Up = "animation"; }

    [PropSkeleton]
    public static class LeafLeft { public const string Path = Props + "leafL_SkeletonData", Idle = "idle", Open = "animation"; }

    [PropSkeleton]
    public static class LeafRight { public const string Path = Props + "leafR_SkeletonData", Idle = "idle", Open = "animation"; }

    [PropSkeleton]
    public static class Shark { public const string Path = Props + "shark_SkeletonData", Idle = "shayu_idle", Bite = "shayu_yao"; }

    [PropSkeleton]
    public static class CabinDoor { public const string Path = Props + "cabindoor_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The octopus under the hatch: scared out, it jumps into the water and swims there.</summary>
    [PropSkeleton]
    public static class Octopus { public const string Path = Props + "octopus_SkeletonData", Idle = "idle", Scared = "scared", Jump = "jumpintowater", Swim = "swimming"; }

    public Action4_People[] people = Array.Empty<Action4_People>();
    public SkeletonGraphic[] peopleSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();
    // peopleTypes: the toolkit's looks of the characters, for the failed screen.
    public Image? doorU_R_LEvent, doorU_R_REvent;
    public SkeletonGraphic? doorU_R_LSpine, doorU_R_RSpine;
    public SkeletonGraphic? doorU_RSpine;
    public GameObject? doorU_RMask;
    public SkeletonGraphic? yellow, green, red, blue;
    public SkeletonGraphic? board;
    /// <summary>The code the bunting shows (key numbers 1 to 4: yellow, green, red, blue) and the keys.</summary>
    public CodeLock? keypad;
    public GameObject? BoardMask;
    public RectTransform? keyRect;
    public SkeletonGraphic? doorULKey;
    public ClipPlayer? doorU_L;
    public GameObject? doorULMask;
    public GameObject? rudder;
    public GameObject? IronHoop;
    public SkeletonGraphic? doorDR1, doorDR2, doorDR3;
    public GameObject? SkeletonPos;
    public GameObject? swimwear;
    public SkeletonGraphic? people2Swiming;
    /// <summary>Characters 0 and 1's waves, shown as they wade in.</summary>
    public GameObject[] shoreWaves = Array.Empty<GameObject>();
    public GameObject? doorBackPos, PeoplePos;
    public GameObject? movePoint1, movePoint2, movePoint3, movePoint4;
    public GameObject? moveOutPoint;
    public MoveLoop? shakeLoop;
    public Move? shake;
    public SkeletonGraphic? shakeSpine;
    public GameObject? shakePoint1, shakePoint2, shakePoint3, shakePointOut;
    public ClipPlayer? doorDL;
    public Move? sepiaMove;
    public SkeletonGraphic? sepiaSpine;
    public GameObject? sepiaInWaterPoint, sepiaPoint1, sepiaPoint2;
    public Move? birdMove;
    public GameObject? birdPoint1, birdPoint2;

    [NonSerializedState] public int[] movePeopleId = { 5, 2, 1, 0, 3, 6, 4 };
    [NonSerializedState] public int movePeopleIndex;
    [NonSerializedState] public bool isPeople1InWater, isPeople2InWater;
    [NonSerializedState] public List<int> listPressKey = new();
    [NonSerializedState] public Dictionary<int, bool> dicPress = new();
    [NonSerializedState] public bool isKeyCleaning;
    [NonSerializedState] public float keyCleaningTimer;
    [NonSerializedState] public int keyCleaningTimes;
    [NonSerializedState] public bool isDoorURLOPen, isDoorURROPen;
    [NonSerializedState] public bool isRudderPress;
    [NonSerializedState] public Vector3 lastPos;
    [NonSerializedState] public float dropSpeed;
    /// <summary>The barrier's place down (the wheel unwound) and raised (wound twice round).</summary>
    public static readonly Vector3 BarrierDown = new(-2.685348f, 71.47865f, 0f), BarrierUp = new(-4f, 410.77856f, 0f);
    [NonSerializedState] public bool isDRDoor1Open, isDRDoor2Open;
    private readonly Once cabin3Opens = new();
    [NonSerializedState] public bool isDoorDLOpen;
    /// <summary>The bird sits on its second perch.</summary>
    [NonSerializedState] public bool isPoint2;

    /// <summary>The wheel: clockwise turning winds it up to two full turns, where it locks.</summary>
    public readonly ScrollRotate Wheel = new() { form = ScrollRotateForm.TurnAndCount, countLimit = FullWind };

    /// <summary>How far the wheel is wound, degrees, 0 to 720.</summary>
    public float totalAngle { get => Wheel.totalAngle; set => Wheel.totalAngle = value; }

    /// <summary>The wheel is complete.</summary>
    public bool isRudderLock => Wheel.locked;

    public override void Init()
    {
        base.Init();
        movePeopleIndex = 0;
        isPeople1InWater = isPeople2InWater = false;
        listPressKey.Clear();
        dicPress.Clear();
        for (int key = 1; key <= Keys; key++) dicPress[key] = false;
        isKeyCleaning = false;
        keyCleaningTimer = 0f;
        keyCleaningTimes = 0;
        isDoorURLOPen = isDoorURROPen = isRudderPress = false;
        lastPos = Vector3.Zero;
        dropSpeed = 0f;
        Wheel.totalAngle = 0f;
        Wheel.locked = false;
        Wheel.centre = Wheel.turned = rudder!.Transform;
        Wheel.goal = wheel => wheel.totalAngle >= FullWind;
        Wheel.onGoal = RudderComplete;
        isDRDoor1Open = isDRDoor2Open = isDoorDLOpen = false;
        isPoint2 = false;
        // While the hint for the red key shows, the whole keypad is usable.
        Gate.PassWhile([Number(Step.Red)], [Number(Step.Yellow), Number(Step.Green), Number(Step.Red), Number(Step.Blue)]);
        ExcludeFromGate(Step.Yellow, Step.Green, Step.Red, Step.Blue, Step.UseKey, Step.Rudder);
        Swipes.RecordDirection = false;
        Swipes.StepFilter = step => step == Number(Step.Door_D_L) && !isDoorDLOpen;
        BindSwipes(InputType.Left);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Door_U_R_L: DoorURLOpen(); break;
            case Step.Door_U_R_R: DoorURROpen(); break;
            case Step.Yellow: PressKey(1); break;
            case Step.Green: PressKey(2); break;
            case Step.Red: PressKey(3); break;
            case Step.Blue: PressKey(4); break;
            case Step.GetKey: GetItem(item); break;
            case Step.UseKey: UseKey(item); break;
            case Step.Rudder: RudderRotate(); break;
            case Step.Door1: OpenDRDoor1(); break;
            case Step.Door2: OpenDRDoor2(); break;
            case Step.Door3: OpenDRDoor3(); break;
            case Step.Door_D_L: OpenDLDoor(); break;
            case Step.Bird: BirdFly(); break;
        }
    }

    /// <summary>A held press on the wheel places the pointer under the finger, where the turning starts from.</summary>
    public override void PressBegin(int id, object? param)
    {
        Standard.PressBegin(this);
        if (TouchedItem is not { touchType: TouchType.LongPress }) return;
        isRudderPress = true;
        lastPos = PointerWorld;
    }

    public override void PressEnd(int id, object? param)
    {
        isRudderPress = false;
        Standard.PressEnd(this);
    }

    public void PeopleClick(int num) { }

    public void PressYellow() => PressKey(1);
    public void PressGreen() => PressKey(2);
    public void PressRed() => PressKey(3);
    public void PressBlue() => PressKey(4);

    // ---- the upper-right door ----

    private void DoorURLOpen()
    {
        isDoorURLOPen = true;
        doorU_R_LEvent!.raycastTarget = false;
        PlaySpine(doorU_R_LSpine, LeafLeft.Open);
        if (isDoorURROPen) Invoke(nameof(DoorUROpen), DoorURDelay);
    }

    private void DoorURROpen()
    {
        isDoorURROPen = true;
        doorU_R_REvent!.raycastTarget = false;
        PlaySpine(doorU_R_RSpine, LeafRight.Open);
        if (isDoorURLOPen) Invoke(nameof(DoorUROpen), DoorURDelay);
    }

    // ---- the keypad ----

    private SkeletonGraphic? KeySpine(int key) => key switch { 1 => yellow, 2 => green, 3 => red, _ => blue };

    private void PlayKey(int key)
    {
        var spine = KeySpine(key)!;
        spine.timeScale = 1f;
        PlaySpine(spine, KeyPress(key));
    }

    private void PressKey(int key)
    {
        if (isKeyCleaning || dicPress[key]) return;
        PlayKey(key);
        listPressKey.Add(key);
        dicPress[key] = true;
        if (listPressKey.Count == Keys) CheckPressKey();
    }

    /// <summary>The right code opens the panel for good (the keys stay pressed); a wrong one flashes the keys and resets them.</summary>
    private void CheckPressKey()
    {
        for (int i = 0; i < Keys; i++)
        {
            if (listPressKey[i] == keypad!.code[i]) continue;
            CheckError();
            return;
        }
        PlaySpine(board, Panel.Open);
        Invoke(nameof(ShowBoard), BoardMaskDelay);
        ReportStep(Step.Red);
    }

    private void CheckError()
    {
        isKeyCleaning = true;
        keyCleaningTimer = 0f;
        keyCleaningTimes = 0;
        listPressKey.Clear();
        for (int key = 1; key <= Keys; key++) dicPress[key] = false;
        PressUpDown();
    }

    private void PressUpDown()
    {
        for (int key = 1; key <= Keys; key++) PlayKey(key);
    }

    private void ResetKey()
    {
        isKeyCleaning = false;
        for (int key = 1; key <= Keys; key++)
        {
            var spine = KeySpine(key)!;
            HoldPose(spine);
            spine.timeScale = 1f;
        }
    }

    // ---- the key and the upper-left door ----

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, keyRect?.GameObject)) return;
        Destroy(copy!.GameObject);
        keyRect!.GameObject.SetActive(false);
        doorULKey!.timeScale = 1f;
        PlaySpine(doorULKey, LockKey.Turn);
        Invoke(nameof(DoorULOpen), KeyTurnDelay);
    }

    // ---- the ship's wheel and the barrier ----

    /// <summary>One press event of the hold on the wheel: the swept angle winds it, and the barrier follows.</summary>
    private void RudderRotate()
    {
        if (isRudderLock) return;
        dropSpeed = 0f;
        var pointer = Singleton.Instance.m_UIMgr.pos;
        if (pointer is not null) lastPos = pointer.Position;
        Wheel.Scroll();
        if (!isRudderLock && totalAngle > 0f) PlaceBarrier();
    }

    private void PlaceBarrier() => IronHoop!.Transform.LocalPosition = Vector3.Lerp(BarrierDown, BarrierUp, totalAngle / FullWind);

    /// <summary>Two full turns: the wheel locks where it is and the shark comes in.</summary>
    private void RudderComplete()
    {
        ReportStep(Step.Rudder);
        ShakeMove();
    }

    public override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (isKeyCleaning)
        {
            keyCleaningTimer += dt;
            if (keyCleaningTimer >= KeyResetSeconds)
            {
                keyCleaningTimes += 1;
                if (keyCleaningTimes < KeyFlashes) PressUpDown();
                else ResetKey();
            }
        }
        if (!isRudderPress && totalAngle > 0f && totalAngle < HoldAngle) FallBack(dt);
    }

    /// <summary>
    /// The barrier's weight turns a released wheel back, faster and faster. The drop is a number of degrees
    /// per frame at the game's 60 frames a second, scaled by the frame time so it falls alike at any rate.
    /// </summary>
    private void FallBack(float dt)
    {
        dropSpeed += dt * DropGravity;
        float frames = dt * ReferenceFps;
        totalAngle = MathF.Max(totalAngle - dropSpeed * frames, 0f);
        PlaceBarrier();
        var e = rudder!.Transform.LocalEulerAngles;
        rudder.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + dropSpeed / DropTurnRatio * frames);
    }

    // ---- the cabins ----

    /// <summary>Cabin 1 opens and shuts; open, the bone inside comes in front of its door.</summary>
    private void OpenDRDoor1()
    {
        CancelInvoke(nameof(ChangeSeletonLayer));
        if (!isDRDoor1Open)
        {
            Invoke(nameof(ChangeSeletonLayer), SkeletonLayerDelay);
            isDRDoor1Open = true;
            PlaySpine(doorDR1, CabinDoor.Open);
            return;
        }
        isDRDoor1Open = false;
        PlaySpine(doorDR1, CabinDoor.Close);
        if (SecondBone() is { } bone) bone.Transform.SetParent(SkeletonPos!.Transform, true);
    }

    /// <summary>The second bone while it is still in the level; a template with fewer bones has none.</summary>
    private GameObject? SecondBone() => listSkeleton.Count > 1 && listSkeleton[1] != null ? listSkeleton[1] : null;

    private void OpenDRDoor2()
    {
        isDRDoor2Open = !isDRDoor2Open;
        PlaySpine(doorDR2, isDRDoor2Open ? CabinDoor.Open : CabinDoor.Close);
    }

    /// <summary>Cabin 3, once: character 1 goes in to change into the swimsuit.</summary>
    private void OpenDRDoor3()
    {
        if (!cabin3Opens.First()) return;
        PlaySpine(doorDR3, CabinDoor.Open);
        PlayFace(1, Love);
        people[1].Init(movePoint4!.Transform.Position, CabinWalkSpeed, PeopleMoveEnd);
    }

    private void PlayFace(int id, string face)
    {
        peopleFace[id].timeScale = 1f;
        PlaySpine(peopleFace[id], face);
    }

    private void PlayBody(int id, string animation, bool loop = false) => PlaySpine(peopleSpine[id], animation, loop);

    public void PeopleMoveEnd()
    {
        people[1].Transform.SetParent(doorBackPos!.Transform, true);
        PlaySpine(doorDR3, CabinDoor.Close);
        Invoke(nameof(DoorDR3Closed), DoorDR3CloseDelay);
    }

    public void MoveNearPeople1()
    {
        PlayFace(0, Love);
        people[1].Init(movePoint1!.Transform.Position, WaterWalkSpeed, People2MoveEnd);
        Invoke(nameof(People1Move), Person0Delay);
    }

    public void People2MoveEnd()
    {
        isPeople2InWater = true;
        shoreWaves[1].SetActive(true);
        people[1].Init(movePoint2!.Transform.Position, WaterWalkSpeed, InWater, People2InWater);
    }

    public void People2InWater() => PlayBody(1, InWater, loop: true);

    public void People1MoveEnd()
    {
        isPeople1InWater = true;
        shoreWaves[0].SetActive(true);
        people[0].Init(movePoint3!.Transform.Position, WaterWalkSpeed, InWater, Peopel1InWater);
    }

    public void Peopel1InWater() => PlayBody(0, InWater, loop: true);

    // ---- the lower-left door and the octopus ----

    private void OpenDLDoor()
    {
        isDoorDLOpen = true;
        if (Singleton.Instance.m_GameMgr.m_TaskMgr?.m_TaskDataMgr is { } tasks) tasks.m_OctopusCatcherNum = 1;
        doorDL!.Play(HatchClip);
        Invoke(nameof(SepiaStartle), SepiaStartleDelay);
    }

    // ---- the bird ----

    /// <summary>The bird flies to its other perch; a touch while it flies does nothing.</summary>
    private void BirdFly()
    {
        if (birdMove!.isMove) return;
        var perch = isPoint2 ? birdPoint1! : birdPoint2!;
        birdMove.Init(perch.Transform.Position, BirdSpeed, BirdFlies, BirdPerches, BirdFlyEnd);
    }

    public void BirdFlyEnd() => isPoint2 = !isPoint2;

    // ---- the shark ----

    /// <summary>The patrol ends; the shark comes in through the raised barrier in three legs.</summary>
    public void ShakeMove()
    {
        shakeLoop!.Stop();
        shakeLoop.Transform.LocalScale = Vector3.One;
        shakeSpine!.timeScale = 1f;
        SharkTo(shakePoint1!.Transform.Position, ShakeMove2);
    }

    private void SharkTo(Vector3 target, Action? arrived) => shake!.Init(target, SharkSpeed, Shark.Idle, Shark.Idle, arrived);

    public void ShakeMove2() => SharkTo(shakePoint2!.Transform.Position, ShakeMove3);

    public void ShakeMove3()
    {
        if (isPeople1InWater) PlayBody(0, Startled, loop: true);
        if (isPeople2InWater) PlayBody(1, Startled, loop: true);
        for (int id = 2; id < people.Length; id++) PlayBody(id, Startled, loop: true);
        SharkTo(shakePoint3!.Transform.Position, ShakeMovePeople);
    }

    /// <summary>The next victim in the order, where he is now; after the last, the shark leaves.</summary>
    public void ShakeMovePeople()
    {
        shakeSpine!.timeScale = SharkBiteTimeScale;
        if (movePeopleIndex <= movePeopleId.Length - 1) SharkTo(people[movePeopleId[movePeopleIndex]].Transform.Position, ShakeMovePeopleEnd);
        else SharkTo(shakePointOut!.Transform.Position, null);
    }

    /// <summary>A bite: the victim is gone, a burst of his blood in the water where he swam, one kill; the shore characters flee at the first.</summary>
    public void ShakeMovePeopleEnd()
    {
        int id = movePeopleId[movePeopleIndex];
        shakeSpine!.timeScale = SharkBiteTimeScale;
        PlaySpine(shakeSpine, Shark.Bite);
        peopleSpine[id].AnimationState?.SetAnimation(VictimTrack, Death, false);
        var victim = people[id].GameObject;
        victim.SetActive(false);
        // Not the floor pool a walker leaves: that would float flat on the water.
        if (Blood.InWater(victim.Transform.Parent!) is { } blood) blood.Transform.Position = victim.Transform.Position;
        CountDeath(id, id is 1 or 5 or 6 ? Scream.Girl : Scream.Boy, victim);
        movePeopleIndex += 1;
        if (movePeopleIndex == 1)
        {
            if (!isPeople2InWater) Flee(1, nameof(People2MoveOut));
            if (!isPeople1InWater) Flee(0, nameof(People1MoveOut));
        }
        if (movePeopleIndex == 2 && !isPeople2InWater) movePeopleIndex = 3;
        if (movePeopleIndex == 3 && !isPeople1InWater) movePeopleIndex = 4;
        if (movePeopleIndex <= movePeopleId.Length) Invoke(nameof(ShakeMovePeople), BiteGap);
    }

    private void Flee(int id, string run)
    {
        PlayFace(id, Alarm);
        PlayBody(id, Startled);
        people[id].Stop();
        Invoke(run, FleeDelay);
    }

    public void PeopleRunOut()
    {
        FailWithSurvivors();
    }

    // ---- delayed calls, in the order they fire ----

    public void DoorUROpen()
    {
        PlaySpine(doorU_RSpine, Shutter.Up);
        Invoke(nameof(DoorUROpened), DoorURMaskDelay);
    }

    public void DoorUROpened() => doorU_RMask!.SetActive(false);

    public void ShowBoard() => BoardMask!.SetActive(false);

    public void DoorULOpen()
    {
        doorU_L!.Play(LockerDoorClip);
        Invoke(nameof(DoorULOpened), DoorULMaskDelay);
    }

    public void DoorULOpened() => doorULMask!.SetActive(false);

    public void ChangeSeletonLayer()
    {
        if (SecondBone() is { } bone) bone.Transform.SetParent(doorDR1!.Transform, true);
    }

    /// <summary>Character 1 in the swimsuit: the swimming body takes over from his clothes, and his face follows it.</summary>
    public void DoorDR3Closed()
    {
        swimwear!.SetActive(false);
        people2Swiming!.GameObject.SetActive(true);
        var former = peopleSpine[1];
        peopleSpine[1] = people2Swiming;
        people[1].spine = people2Swiming;
        if (peopleFace[1].GetComponent<BoneFollower>() is { } follower) follower.skeletonGraphic = people2Swiming;
        Destroy(former.GameObject);
        PlaySpine(doorDR3, CabinDoor.Open);
        Invoke(nameof(DoorDR3Opened), DoorDR3OpenDelay);
    }

    public void DoorDR3Opened()
    {
        people[1].Transform.SetParent(PeoplePos!.Transform, true);
        people[1].Init(people[0].Transform.Position, WaterWalkSpeed, MoveNearPeople1);
    }

    public void People1Move() => people[0].Init(movePoint1!.Transform.Position, WaterWalkSpeed, People1MoveEnd);

    public void SepiaStartle()
    {
        PlaySpine(sepiaSpine, Octopus.Scared);
        Invoke(nameof(SepiaMoveInWater), SepiaInWaterDelay);
    }

    public void SepiaMoveInWater()
    {
        sepiaMove!.Transform.SetParent(shakePoint1!.Transform, true);
        sepiaMove.Transform.Position = sepiaInWaterPoint!.Transform.Position;
        PlaySpine(sepiaSpine, Octopus.Jump);
        Invoke(nameof(SepiaMove), SepiaMoveDelay);
    }

    /// <summary>The octopus swims from one random point of its corner of the water to the next, for good.</summary>
    public void SepiaMove()
    {
        var a = sepiaPoint1!.Transform.Position;
        var b = sepiaPoint2!.Transform.Position;
        var target = new Vector3(Rand.Shared.Range(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X)), Rand.Shared.Range(MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)), a.Z);
        sepiaMove!.Init(target, SepiaSpeed, Octopus.Swim, Octopus.Swim, SepiaMove);
    }

    public void People2MoveOut() => people[1].Init(moveOutPoint!.Transform.Position, FleeSpeed, Run, PeopleRunOut);

    public void People1MoveOut() => people[0].Init(moveOutPoint!.Transform.Position, FleeSpeed, Run, PeopleRunOut);
}
