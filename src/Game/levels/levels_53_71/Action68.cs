using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 68: a music shop's back room. A chute from the ceiling shoots what is dropped in it along the floor
/// and into the tray on the live sign; a box in front of its outlet is knocked onto a springboard, which
/// flings an egg lying on its other end at a bucket standing on the floor. Filled at the tap and set there,
/// the bucket tips, the water reaches the sign's cable and electrocutes person 1, and person 0 too if the
/// record player's song has drawn him beside the sign: the dial frees the needle, the needle goes on the
/// open record player. An empty bucket knocked over frightens both away, and water reaching the sign while
/// person 0 is elsewhere startles him away: either way the level fails when he reaches his exit.
/// </summary>
public sealed class Action68 : PeopleLevel<Action68.Step>
{
    public enum Step
    {
        GetFootball = 1, GetBox = 2, UseBox = 3, ClickMachine = 4, GetEgg = 5, UseEgg = 6, GetBucket = 7, UseBucket = 8,
        ClickWaterHome = 9, GetWaterBucket = 10, UseWaterBucket = 11, ClickSongBox = 12, SlideSongWindow = 13, UseFootball = 14,
        CloseSongWindow = 15, ClickCat = 20, GetEggInSign = 21, GetEggInFloor = 22, GetBoxInFloor = 23, GetBoxInBoard = 24,
        Scroll = 30, GetPointer = 31, UsePointer = 32,
    }

    public const int FullBucketNeedCount = 87;
    public const int FootballItemId = 68001, BoxItemId = 68002, EggItemId = 68003, BucketItemId = 68004, WaterBucketItemId = 68005, PointerItemId = 68006;
    /// <summary>The bucket's names: only the empty one frightens the characters when the chain knocks it over.</summary>
    public const string EmptyBucketName = "BucketItem", WaterBucketName = "WaterBucketItem";
    /// <summary>The bucket under the tap, once full, shows its water.</summary>
    public const string FullBucketPicture = "Texture/mission_68/waterbucket";
    /// <summary>The dial frees the needle once its angle, read from 0 to 360, lies within this of upright.</summary>
    public const float UprightWithin = 5f;
    /// <summary>The needle lies on the record player turned half round.</summary>
    public const float NeedleTurn = 180f;
    /// <summary>The record player has one song, the third of its set.</summary>
    public const int CurSong = 3;
    public const float AfterClickMachineDelay = 1.333f, AfterClickWaterHomeDelay = 1f, EggInSignDelay = 0.933f, FootballInSignDelay = 0.7f;
    public const float BoxInBoardDelay = 1f, EggInFloorDelay = 1.5f, PeopleFrightDelay = 1.5f, PeopleLeaveDelay = 1f, SongBoxOpenedDelay = 0.3f;
    public const float SongBoxClosedDelay = 0.267f, CloseSongWindowDelay = 3f, HandlePeopleLogicDelay = 1f, People0LeaveDelay = 1f, AfterClickCatDelay = 2.667f;
    public const float RunSpeed = 12f, WalkSpeed = 10f;

    private const string Props = "Spine/mission_68/";

    /// <summary>The live sign: it hums, and the water reaching its cable sets it sparking.</summary>
    [PropSkeleton]
    public static class Sign { public const string Path = Props + "sign_SkeletonData", Idle = "idle", Shock = "anim1"; }

    /// <summary>The egg machine: its dome lifts to give the egg.</summary>
    [PropSkeleton]
    public static class Machine { public const string Path = Props + "machine_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Tap { public const string Path = Props + "tap_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The record player seen close up in its window: the lid opens, the disc spins, the lid closes.</summary>
    [PropSkeleton]
    public static class RecordPlayer { public const string Path = Props + "player_SkeletonData", Idle = "idle", Open = "open3", Spin = "spin_disk3", Close = "close3"; }

    /// <summary>The record player's display on the shelf: its bars dance while the song plays.</summary>
    [PropSkeleton]
    public static class Display { public const string Path = Props + "display_SkeletonData", Idle = "idle", Play = "eq_play"; }

    /// <summary>The springboard, which flicks when the box lands on it, flinging the egg on its other end.</summary>
    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Flick = "02_zq_3", EggTaken = "02_zq_4", BoxTaken = "02_zq_5", FlickEgg = "02_zq_6"; }

    /// <summary>The box on the floor in front of the chute, knocked onto the springboard, or taken away.</summary>
    [PropSkeleton]
    public static class Box
    {
        public const string Path = Props + "box_SkeletonData", Idle = "idle", Placed = "01_xq_1", TakenFromFloor = "02_zq_2", Knocked = "02_zq_3",
            TakenFromBoard = "02_zq_5", KnockedEgg = "02_zq_6";
    }

    /// <summary>The bucket standing on its floor spot: set down, left standing, or tipped over by the egg.</summary>
    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Placed = "02_zq_1", Stands = "02_zq_3", Tips = "02_zq_6"; }

    /// <summary>What the chute carries: the egg or the football shot into the sign's tray, and taken out again.</summary>
    [PropSkeleton]
    public static class Chute { public const string Path = Props + "chute_SkeletonData", Idle = "idle", EggIn = "01_xq_1", EggOut = "01_xq_2", FootballIn = "02_zq_1", FootballOut = "02_zq_2"; }

    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Stretch = "idle2"; }

    // characters and points: 0 where person 0 waits by the sign, 1 his exit, 2 the exit of person 1
    public Transform[] movePoints = Array.Empty<Transform>();
    // skeletons
    public SkeletonGraphic? signSpine, machineSpine, waterHomeSpine, songSpine, songPlaySpine, boardSpine, boxSpine, bucketSpine, pipelineSpine, catSpine;
    // touch areas
    public Image? machineTouch, eggInMachineTouch, waterHomeTouch, pointerTouch;
    // drop targets
    public GameObject? pipelineRect, boxRect, bucketInFloorRect, bucketWaitWaterRect, eggInBoardRect, pointerRect;
    // where the football, the egg and the box can lie
    public Image? footballInSign, eggInSign, eggInBoard, eggInFloor, boxInFloor, boxInBoard, eggInMachine;
    // parents: the bucket on its floor spot, the bucket under the tap, the needle on the record player
    public Transform? bucketInFloorParent, bucketWaitWaterParent, pointerParent;
    /// <summary>The tap's nozzle with its pool of water drops, none of them ever made or lost.</summary>
    public LiquidEmitter? waterSpawnParent;
    public RectTransform? circleRect;
    public GameObject? songWindowGo;
    /// <summary>Seconds between two drops of the tap.</summary>
    public float spawnSpeed = 0.2f;

    [NonSerializedState] public bool _footballInSign, _eggInSign, _eggInBoard, _eggInFloor, _boxInFloor, _boxInBoard;
    [NonSerializedState] public bool _bucketInFloor = true, _bucketWaitWater, _pipelineUsed;
    [NonSerializedState] public bool _hadEgg, _hadBox, _hadPointer, _canGetPointer;
    [NonSerializedState] public bool _waterOpened, _startCountWater, _waterFull, _stopSpawnWater;
    [NonSerializedState] public int _waterInBucketCount = 1;
    [NonSerializedState] public bool _songBoxOpened, _canSwitchSong;
    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public bool _people0Wait4Death, _peopleLeave;
    private readonly Once firstMachineOpening = new(), signShocked = new(), people0Drawn = new();
    private readonly ScrollRotate dial = new() { form = ScrollRotateForm.Turn, primed = true };

    /// <summary>A place's picture while nothing lies there: the item itself is drawn by the prop it moves with.</summary>
    private static readonly Color Unseen = Color.White with { a = 0f };

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool HintShowing => Hints is { isHelping: true };

    public override void Init()
    {
        base.Init();
        waterSpawnParent!.Prefill();
        dial.centre = circleRect;
        dial.turned = circleRect;
        // The needle's drop runs under any hint; the egg or the box taken stands for a hint to take it from a place.
        Gate.PassWhile(null, [Number(Step.UsePointer)]);
        Gate.BeforeGate = TakenFromAHintedPlace;
        Gate.OnIgnored = (_, _) => { if (_songBoxOpened) CloseSongWindow(); };
        ExcludeFromGate(Step.UseBox, Step.UseEgg, Step.UseBucket, Step.UseWaterBucket, Step.UseFootball, Step.Scroll, Step.UsePointer);
        Swipes.StepFilter = step => step == Number(Step.SlideSongWindow);
        BindSwipes(InputType.Left, InputType.Right);
    }

    /// <summary>Every frame of play: the bucket under the open tap is full once enough drops have run into it.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_waterFull || !_startCountWater || _waterInBucketCount < FullBucketNeedCount) return;
        _startCountWater = false;
        _waterFull = true;
        _stopSpawnWater = true;
        if (Waiting(bucketWaitWaterParent) is not { } bucket) return;
        bucket.itemId = WaterBucketItemId;
        bucket.touchType = TouchType.Click;
        bucket.stepIndex = Number(Step.GetWaterBucket);
        bucket.isItem = true;
        if (bucket.GetComponent<Image>() is { } image)
        {
            image.raycastTarget = true;
            image.sprite = FullBucketPicture;
        }
    }

    /// <summary>
    /// The football's hint asks for it out of the sign's tray first: thrown in too early, it lies there and
    /// keeps the chute busy.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.GetFootball => !_footballInSign,
        Step.UseBox => _boxInFloor,
        Step.UseEgg => _eggInBoard,
        Step.GetBucket => !_bucketInFloor,
        Step.UseBucket => _bucketWaitWater,
        Step.GetWaterBucket => !_bucketWaitWater,
        Step.UseWaterBucket => _bucketInFloor,
        Step.ClickSongBox => _songBoxOpened,
        Step.GetEggInSign => _hadEgg || !_eggInSign,
        Step.GetEggInFloor => _hadEgg || !_eggInFloor,
        Step.GetBoxInFloor => _hadBox || !_boxInFloor,
        Step.GetBoxInBoard => _hadBox || !_boxInBoard,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The long press on the dial starts primed: its first event only places the pointer.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) dial.BeginPress();
    }

    /// <summary>Under a hint to take the egg or the box from a place, taking it from there ends that hint.</summary>
    private bool TakenFromAHintedPlace(int step)
    {
        if (Hints is not { isHelping: true } help) return true;
        var hinted = StepOf(help.helpStep);
        if ((StepOf(step), hinted) is (Step.GetBox, Step.GetBoxInFloor or Step.GetBoxInBoard) or (Step.GetEgg, Step.GetEggInSign or Step.GetEggInFloor))
            ReportStep(hinted);
        return true;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetFootball: GetFootball(item); break;
            case Step.GetBox: GetBox(item); break;
            case Step.UseBox: UseBox(item); break;
            case Step.ClickMachine: ClickMachine(); break;
            case Step.GetEgg: GetEgg(item); break;
            case Step.UseEgg: UseEgg(item); break;
            case Step.GetBucket: GetBucket(item); break;
            case Step.UseBucket: UseBucket(item); break;
            case Step.ClickWaterHome: ClickWaterHome(); break;
            case Step.GetWaterBucket: GetWaterBucket(item); break;
            case Step.UseWaterBucket: UseWaterBucket(item); break;
            case Step.ClickSongBox: ClickSongBox(); break;
            case Step.SlideSongWindow: _slideDir = m_InputType == InputType.Left ? 1 : -1; break;
            case Step.UseFootball: UseFootball(item); break;
            case Step.CloseSongWindow: CloseSongWindow(); break;
            case Step.ClickCat: ClickCat(); break;
            case Step.Scroll: Scroll(); break;
            case Step.GetPointer: GetItem(item); break;
            case Step.UsePointer: UsePointer(item); break;
        }
    }

    /// <summary>The item lying at a place goes to the bar as a copy shown whole; the place takes no more touches.</summary>
    private InputItem? CloneItem(Image? place)
    {
        var copy = Instantiate(place!.GameObject, place.Transform.Parent, worldPositionStays: true);
        place.raycastTarget = false;
        if (copy.GetComponent<Image>() is { } image) image.color = Color.White;
        return copy.GetComponent<InputItem>();
    }

    private static bool Overlaps(InputItem? copy, GameObject? target) =>
        copy != null && target != null && Gutil.IsRectTransformOverlap(copy!.RectTransform, target!.RectTransform);

    /// <summary>The bucket standing under a parent, if any.</summary>
    private static InputItem? Waiting(Transform? parent) => parent?.GetComponentInChildren<InputItem>();

    private void GetFootball(InputItem? item)
    {
        if (!_footballInSign)
        {
            GetItem(item);
            return;
        }
        _footballInSign = false;
        _pipelineUsed = false;
        GetItem(CloneItem(footballInSign));
        PlaySpine(pipelineSpine, Chute.FootballOut);
    }

    private void GetBox(InputItem? item)
    {
        _hadBox = true;
        if (_boxInFloor)
        {
            _boxInFloor = false;
            GetItem(CloneItem(boxInFloor));
            PlaySpine(boxSpine, Box.TakenFromFloor);
        }
        else if (_boxInBoard)
        {
            _boxInBoard = false;
            GetItem(CloneItem(boxInBoard));
            PlaySpine(boxSpine, Box.TakenFromBoard);
            PlaySpine(boardSpine, Board.BoxTaken);
        }
        else GetItem(item);
    }

    private void UseBox(InputItem? copy)
    {
        if (!DropTest(copy, boxRect)) return;
        Destroy(copy!.GameObject);
        _boxInFloor = true;
        _hadBox = false;
        Arrive(boxInFloor!);
        PlaySpine(boxSpine, Box.Placed);
    }

    private void ClickMachine()
    {
        machineTouch!.raycastTarget = false;
        PlaySpine(machineSpine, Machine.Open);
        Invoke(nameof(AfterClickMachine), AfterClickMachineDelay);
    }

    private void GetEgg(InputItem? item)
    {
        _hadEgg = true;
        if (_eggInSign)
        {
            _eggInSign = false;
            _pipelineUsed = false;
            GetItem(CloneItem(eggInSign));
            PlaySpine(pipelineSpine, Chute.EggOut);
        }
        else if (_eggInFloor)
        {
            _eggInFloor = false;
            GetItem(CloneItem(eggInFloor));
            eggInFloor!.color = Unseen;
            PlaySpine(boardSpine, Board.EggTaken);
        }
        else if (_eggInBoard)
        {
            _eggInBoard = false;
            eggInBoard!.color = Unseen;
            GetItem(CloneItem(eggInBoard));
        }
        else
        {
            machineTouch!.raycastTarget = true;
            PlaySpine(machineSpine, Machine.Idle, loop: true);
            eggInMachine!.color = Color.White;
            GetItem(item);
        }
    }

    /// <summary>The egg goes down the free chute when no hint shows, else onto the springboard, else back to the bar.</summary>
    private void UseEgg(InputItem? copy)
    {
        _hadEgg = false;
        if (!_pipelineUsed && Overlaps(copy, pipelineRect) && !HintShowing)
        {
            _pipelineUsed = true;
            Destroy(copy!.GameObject);
            PlaySpine(pipelineSpine, Chute.EggIn);
            Invoke(nameof(EggInSign), EggInSignDelay);
            return;
        }
        if (!DropTest(copy, eggInBoardRect))
        {
            _hadEgg = true;
            return;
        }
        Destroy(copy!.GameObject);
        _eggInBoard = true;
        eggInBoard!.color = Color.White;
        Arrive(eggInBoard);
    }

    /// <summary>
    /// The football shoots through the chute into the sign's tray; a box in front of the outlet goes onto the
    /// springboard, which flings the egg lying there at the bucket on the floor. The throw reports itself only
    /// when it knocks a bucket over: a throw that falls short of it leaves the hint to throw it again.
    /// </summary>
    private void UseFootball(InputItem? copy)
    {
        if (_pipelineUsed || !Overlaps(copy, pipelineRect))
        {
            RevertItem(copy);
            return;
        }
        _pipelineUsed = true;
        Destroy(copy!.GameObject);
        PlaySpine(pipelineSpine, Chute.FootballIn);
        Invoke(nameof(FootballInSign), FootballInSignDelay);
        if (!_boxInFloor) return;
        _boxInFloor = false;
        boxInFloor!.raycastTarget = false;
        bool egg = _eggInBoard;
        if (egg)
        {
            _eggInBoard = false;
            eggInBoard!.color = Unseen;
            eggInBoard.raycastTarget = false;
            Invoke(nameof(EggInFloor), EggInFloorDelay);
        }
        PlaySpine(boxSpine, egg ? Box.KnockedEgg : Box.Knocked);
        PlaySpine(boardSpine, egg ? Board.FlickEgg : Board.Flick);
        PlaySpine(bucketSpine, egg ? Bucket.Tips : Bucket.Stands);
        Invoke(nameof(BoxInBoard), BoxInBoardDelay);
        if (!egg || Waiting(bucketInFloorParent) is not { } bucket) return;
        ReportStep(Step.UseFootball);
        TouchSwitch.Set(bucket.GameObject, false);
        if (bucket.Name == EmptyBucketName) Invoke(nameof(PeopleFright), PeopleFrightDelay);
        foreach (var body in ReleaseBodies(bucket.GameObject))
            if (body.GetComponent<CircleCollider2D>() is { } drop) drop.Enabled = true;
    }

    private void GetBucket(InputItem? item)
    {
        if (_bucketInFloor)
        {
            _bucketInFloor = false;
            if (item?.GetComponent<Image>() is { } image) image.color = Color.White;
            bucketSpine!.GameObject.SetActive(false);
        }
        else if (_bucketWaitWater) _bucketWaitWater = false;
        GetItem(item);
    }

    /// <summary>The empty bucket goes on the floor spot when no hint shows, else under the tap, else back to the bar.</summary>
    private void UseBucket(InputItem? copy)
    {
        if (Overlaps(copy, bucketInFloorRect) && !HintShowing)
        {
            copy!.Name = EmptyBucketName;
            UseBucketInFloor(copy);
            return;
        }
        if (!DropTest(copy, bucketWaitWaterRect)) return;
        copy!.Name = EmptyBucketName;
        UseBucketWaitWater(copy);
        if (_waterOpened) BucketGetWater(copy);
    }

    /// <summary>The bucket set on its floor spot is drawn by the floor's bucket; a tap there takes it again.</summary>
    private void UseBucketInFloor(InputItem bucket)
    {
        _bucketInFloor = true;
        if (bucket.GetComponent<Image>() is { } image) image.color = Unseen;
        Place(bucket, bucketInFloorParent!);
        bucketSpine!.GameObject.SetActive(true);
        PlaySpine(bucketSpine, Bucket.Placed);
    }

    private void UseBucketWaitWater(InputItem bucket)
    {
        _bucketWaitWater = true;
        Place(bucket, bucketWaitWaterParent!);
    }

    /// <summary>
    /// A bucket set down stands at its parent and answers a tap by going back to the bar: without that, an
    /// empty bucket set on the floor spot could never be filled, and the level never won.
    /// </summary>
    private void Place(InputItem bucket, Transform parent)
    {
        bucket.Transform.SetParent(parent, worldPositionStays: false);
        bucket.Transform.LocalPosition = Vector3.Zero;
        bucket.touchType = TouchType.Click;
        bucket.stepIndex = Number(Step.GetBucket);
    }

    /// <summary>The bucket under the open tap fills: it is not to be taken until it is full.</summary>
    private void BucketGetWater(InputItem bucket)
    {
        if (bucket.GetComponent<Image>() is { } image) image.raycastTarget = false;
        bucket.Name = WaterBucketName;
        bucket.itemId = WaterBucketItemId;
        _startCountWater = true;
    }

    private void ClickWaterHome()
    {
        waterHomeTouch!.raycastTarget = false;
        PlaySpine(waterHomeSpine, Tap.Open);
        Invoke(nameof(AfterClickWaterHome), AfterClickWaterHomeDelay);
    }

    private void GetWaterBucket(InputItem? item)
    {
        if (_bucketInFloor)
        {
            _bucketInFloor = false;
            if (item?.GetComponent<Image>() is { } image) image.color = Color.White;
            bucketSpine!.GameObject.SetActive(false);
        }
        else if (_bucketWaitWater)
        {
            _bucketWaitWater = false;
            if (Waiting(bucketWaitWaterParent) is { } bucket)
            {
                foreach (var box in bucket.GetComponentsInChildren<BoxCollider2D>()) box.Enabled = false;
                foreach (var body in bucket.GetComponentsInChildren<Rigidbody2D>())
                {
                    HoldStill(body);
                    if (body.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
                }
            }
        }
        GetItem(item);
    }

    private void UseWaterBucket(InputItem? copy)
    {
        if (!DropTest(copy, bucketInFloorRect)) return;
        copy!.Name = WaterBucketName;
        UseBucketInFloor(copy);
    }

    private void ClickSongBox()
    {
        CancelInvoke(nameof(SongBoxOpened));
        CancelInvoke(nameof(SongBoxClosed));
        songWindowGo!.SetActive(true);
        songSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(songSpine, RecordPlayer.Open);
        Invoke(nameof(SongBoxOpened), SongBoxOpenedDelay);
    }

    /// <summary>The dial turns with the finger; upright, it lets the needle go, once.</summary>
    private void Scroll()
    {
        if (_canGetPointer || dial.Scroll() == 0f) return;
        float z = circleRect!.LocalEulerAngles.Z % 360f;
        if (z < -UprightWithin || z > UprightWithin) return;
        ReportStep(Step.Scroll);
        _canGetPointer = true;
        pointerTouch!.raycastTarget = true;
    }

    private void UsePointer(InputItem? copy)
    {
        if (!_songBoxOpened || !Overlaps(copy, pointerRect))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UsePointer);
        StopTakingTouches(copy!.GameObject);
        copy.Transform.SetParent(pointerParent, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = new Vector3(0f, 0f, NeedleTurn);
        _hadPointer = true;
        PlaySong();
        Invoke(nameof(CloseSongWindow), CloseSongWindowDelay);
    }

    /// <summary>The song plays; the first time it draws person 0 to his place beside the sign.</summary>
    private void PlaySong()
    {
        songSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(songSpine, RecordPlayer.Spin, loop: true);
        PlaySpine(songPlaySpine, Display.Play, loop: true);
        var listener = peoples[0];
        if (people0Drawn.First()) listener.InitMove(movePoints[0].Position, WalkSpeed, WalkAnimation, IdleAnimation, People0Wait4Death);
        listener.PlayFace(FaceType.xin);
    }

    private void ClickCat()
    {
        PlaySpine(catSpine, Cat.Stretch);
        CancelInvoke(nameof(AfterClickCat));
        Invoke(nameof(AfterClickCat), AfterClickCatDelay);
    }

    /// <summary>Nothing swipes the window but to report it.</summary>
    public void SlideSongWindow() { }

    /// <summary>Opens the tap without its animation (nothing calls it).</summary>
    public void OpenWaterHome()
    {
        _waterOpened = true;
        StartWater();
    }

    private void StartWater() => InvokeRepeating(nameof(SpawnWater), 0f, spawnSpeed);

    // ---- contacts, bound in the template ----

    /// <summary>The spilled water reaches the sign's cable: the first drop sets it sparking.</summary>
    public void TriggerWater(Collider2D collider, GameObject obj)
    {
        if (signShocked.First())
        {
            signSpine!.AnimationState!.TimeScale = 1f;
            PlaySpine(signSpine, Sign.Shock);
            Invoke(nameof(HandlePeopleLogic), HandlePeopleLogicDelay);
        }
        ReturnDrop(collider.GameObject);
    }

    /// <summary>The tap's water runs away into the tub or the bucket under it.</summary>
    public void ColliderWater(Collision2D collision, GameObject obj) => ReturnDrop(collision.GameObject);

    private void ReturnDrop(GameObject other)
    {
        var drop = other.GetComponent<DynamicParticle>() ?? other.GetComponentInChildren<DynamicParticle>();
        if (drop is not null) waterSpawnParent!.Catch(drop.GameObject);
    }

    // ---- delayed calls and arrivals, in the order they fire ----

    public void AfterClickMachine()
    {
        if (firstMachineOpening.First()) eggInMachineTouch!.raycastTarget = true;
        else machineTouch!.raycastTarget = true;
    }

    public void AfterClickWaterHome()
    {
        _waterOpened = true;
        StartWater();
        if (!_waterFull && _bucketWaitWater && Waiting(bucketWaitWaterParent) is { } bucket) BucketGetWater(bucket);
    }

    /// <summary>
    /// One drop leaves the tap while it runs. A pool that is empty for the moment skips this drop only: the
    /// drops come back from the tub, and a flow that stopped for good would leave the bucket never full.
    /// </summary>
    public void SpawnWater()
    {
        if (_stopSpawnWater)
        {
            CancelInvoke(nameof(SpawnWater));
            return;
        }
        if (waterSpawnParent!.Emit() && _startCountWater) _waterInBucketCount++;
    }

    /// <summary>A place shows and takes a tap once its thing has arrived there.</summary>
    private static void Arrive(Image place)
    {
        place.GameObject.SetActive(true);
        place.raycastTarget = true;
    }

    public void EggInSign()
    {
        _eggInSign = true;
        Arrive(eggInSign!);
    }

    public void FootballInSign()
    {
        _footballInSign = true;
        Arrive(footballInSign!);
    }

    public void BoxInBoard()
    {
        _boxInBoard = true;
        Arrive(boxInBoard!);
    }

    /// <summary>The flung egg comes to rest on the floor, where it is seen and taken.</summary>
    public void EggInFloor()
    {
        _eggInFloor = true;
        eggInFloor!.color = Color.White;
        Arrive(eggInFloor);
    }

    public void SongBoxOpened()
    {
        _songBoxOpened = true;
        _canSwitchSong = true;
        if (_hadPointer)
        {
            PlaySong();
            return;
        }
        PlaySpine(songSpine, RecordPlayer.Spin);
        songSpine!.AnimationState!.TimeScale = 0f;
    }

    public void SongBoxClosed() => songWindowGo!.SetActive(false);

    public void CloseSongWindow()
    {
        CancelInvoke(nameof(SongBoxOpened));
        CancelInvoke(nameof(SongBoxClosed));
        CancelInvoke(nameof(CloseSongWindow));
        _songBoxOpened = false;
        _canSwitchSong = false;
        songSpine!.AnimationState!.TimeScale = 1f;
        PlaySpine(songSpine, RecordPlayer.Close);
        Invoke(nameof(SongBoxClosed), SongBoxClosedDelay);
    }

    public void People0Wait4Death() => _people0Wait4Death = true;

    public void AfterClickCat() => PlaySpine(catSpine, Cat.Idle, loop: true);

    /// <summary>The empty bucket knocked over: both take fright.</summary>
    public void PeopleFright()
    {
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void PeopleLeave()
    {
        _peopleLeave = true;
        peoples[0].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
        peoples[1].InitMove(movePoints[2].Position, RunSpeed, RunAnimation, IdleAnimation, null);
    }

    /// <summary>A second after the water reached the sign: person 1 is electrocuted, and person 0 if he waits beside it, else he runs.</summary>
    public void HandlePeopleLogic()
    {
        if (_peopleLeave) return;
        Kill(peoples[1], AnimationType.Death_electr);
        if (_people0Wait4Death)
        {
            Kill(peoples[0], AnimationType.Death_electr);
            return;
        }
        Startle(peoples[0]);
        Invoke(nameof(People0Leave), People0LeaveDelay);
    }

    public void People0Leave() => peoples[0].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
}
