using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 33: a hair salon. A hood dryer stands over person 0; its cable runs to a circuit of three rotary
/// switches and a gap that only water closes. Set the switches, wet the towel and hang it over the gap to
/// drip, and put the hairspray on its spot: the circuit check finds the circuit closed, the dryer blows,
/// person 0 catches fire and runs to the hairspray, which explodes and kills everyone. Without the
/// hairspray in place the others flee, and person 0 always makes for the door after his first run.
/// </summary>
public sealed class Action33 : PeopleLevel<Action33.Step>
{
    public enum Step
    {
        ClickHairItem = 1, UseHairItem = 2, ClickSwitch1 = 3, ClickSwitch2 = 4, ClickSwitch3 = 5, ClickTowel = 6, UseTowel = 7, UseWetTowel = 8,
        ClickPhoto1 = 9, ClickPhoto2 = 10, ClickPhoto3 = 11, ClickCloth = 12,
    }

    public const float Switch1RotStep = -119.0f, SwitchRotStep = -90.0f, ErrorRange = 5.0f;
    public const int MaxWaterCount = 30;
    /// <summary>Turns at which each switch stands set; the wiring drawn by each switch shows where its pointer must come to rest.</summary>
    public static readonly int[] SwitchCounts = [2, 1, 2];
    /// <summary>More drops than this close the gap in the wire.</summary>
    public const int WetEnough = 14;
    public const int HairItemId = 33001, WetTowelItemId = 33002, TowelItemId = 33003;
    public const string TowelEventName = "Towel_Event";
    public const float CheckDianFirst = 0.1f, CheckDianEvery = 3f, CheckDian1Delay = 1.5f, SpawnWaterDelay = 0.5f;
    public const float HairMachineBoomDelay = 1f, People0FiredDelay = 1.333f, People0LeaveDelay = 1f, HairItemBoomDelay = 0.5f, PeopleLeaveDelay = 1f;
    public const float RunSpeed = 12f, FleeSpeed = 10f;
    private const byte CableShortState = 2, CableLiveState = 4, CableOpenState = 8;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_33/";

    /// <summary>The wire from the socket through the switches to the gap: each animation lights it as far as the circuit is closed.</summary>
    [PropSkeleton]
    public static class Wire
    {
        public const string Path = Props + "wire_SkeletonData", Idle = "idle",
            ToSwitch1 = "33_dian_2_dianxian1", ToSwitch2 = "33_dian_3_dianxian2", ToGap = "33_dian_4_dianxian3", Closed = "33_dian_5_dianxian4";
    }

    /// <summary>The cable from the gap to the dryer.</summary>
    [PropSkeleton]
    public static class Cable { public const string Path = Props + "cable_SkeletonData", Idle = "idle", Open = "33_dian_6_daxian", Live = "33_dian_8_dianxian"; }

    /// <summary>The cable's red glow once the dryer is live.</summary>
    [PropSkeleton]
    public static class Glow { public const string Path = Props + "glow_SkeletonData", Idle = "idle", Glowing = "dian_9_daxian_bianse2"; }

    [PropSkeleton]
    public static class Dryer { public const string Path = Props + "dryer_SkeletonData", Idle = "idle", Blow = "open"; }

    [PropSkeleton]
    public static class Boom { public const string Path = Props + "boom_SkeletonData", Idle = "idle", Bomb = "bomb"; }

    [PropSkeleton]
    public static class Photo { public const string Path = Props + "photo_SkeletonData", Idle = "idle", Swing = "open"; }

    [PropSkeleton]
    public static class Cape { public const string Path = Props + "cape_SkeletonData", Idle = "idle", Swing = "open"; }

    // peoples: 0 under the dryer, 1 and up in the room
    /// <summary>0 where burning person 0 runs first, 1 the escape point.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    // circuit
    public SkeletonGraphic? dian1Spine, dian2Spine, dian3Spine;
    // switches
    public Graphic? switch1Touch, switch2Touch, switch3Touch;
    public Transform? switch1Trans, switch2Trans, switch3Trans;
    public float switchRotSpeed = 5f;
    // hair item
    public RectTransform? hairItemRect;
    public Transform? hairItemPos, itemHolder;
    // towel
    public RectTransform? towelRect, wetTowelRect;
    public Transform? wetTowelPos;
    // liquid: the pre-filled emitter under the hanging spot; waterCamera and waterRect are the toolkit's
    public LiquidEmitter? spawnTrans;
    public float spawnScale = 1f;
    // blast
    public SkeletonGraphic? hairMachineSpine;
    public GameObject? peopleFireGo, itemFireGo;
    public SkeletonGraphic? boomSpine;
    public GameObject? riftGo;
    // decoration
    public SkeletonGraphic? photo1Spine, photo2Spine, photo3Spine, clothSpine;

    [NonSerializedState] public bool _hairItemDone;
    [NonSerializedState] public GameObject? _hairItemGo;
    [NonSerializedState] public int _switch1State, _switch2State, _switch3State;
    [NonSerializedState] public bool _dian2Pass;
    private readonly Once peopleFired = new();
    [NonSerializedState] public bool _towelInItem;
    private Action? _dian1OnEnd, _dian2OnEnd;
    [NonSerializedState] public byte _clearCacheState;

    private RotateTasks _rotateTasks = new();

    /// <summary>Drops let out so far.</summary>
    public int _waterCount => spawnTrans!.count;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseHairItem, Step.ClickSwitch3, Step.UseTowel, Step.UseWetTowel);
        _rotateTasks = Rotations(switchRotSpeed, wrapped: true);
        spawnTrans!.spawnScale = spawnScale;
        spawnTrans.Prefill();
        InitDianAnim();
        InvokeRepeating(nameof(CheckDian), CheckDianFirst, CheckDianEvery);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        if (dian1Spine?.AnimationState is { } cable) cable.End -= Dian1OnEnd;
        if (dian2Spine?.AnimationState is { } wire) wire.End -= Dian2OnEnd;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        _rotateTasks.TickRotateTask(Time.DeltaTime);
    }

    public override bool IsPreHelpFinish(int step) => step == Number(Step.ClickTowel) ? _towelInItem : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickHairItem: GetItem(item); break;
            case Step.UseHairItem: UseHairItem(item); break;
            case Step.ClickSwitch1: ClickSwitch(1); break;
            case Step.ClickSwitch2: ClickSwitch(2); break;
            case Step.ClickSwitch3: ClickSwitch(3); break;
            case Step.ClickTowel: ClickTowel(item); break;
            case Step.UseTowel: UseTowel(item); break;
            case Step.UseWetTowel: UseWetTowel(item); break;
            case Step.ClickPhoto1: PlaySpine(photo1Spine, Photo.Swing); break;
            case Step.ClickPhoto2: PlaySpine(photo2Spine, Photo.Swing); break;
            case Step.ClickPhoto3: PlaySpine(photo3Spine, Photo.Swing); break;
            case Step.ClickCloth: PlaySpine(clothSpine, Cape.Swing); break;
        }
    }

    private void UseHairItem(InputItem? item)
    {
        if (!DropTest(item, hairItemRect!.GameObject)) return;
        var copy = item!.GameObject;
        copy.Transform.Position = hairItemPos!.Position;
        copy.Transform.SetParent(itemHolder, true);
        TouchSwitch.Set(copy, false);
        _hairItemDone = true;
        _hairItemGo = copy;
    }

    /// <summary>A tap turns the switch; it answers again once the turn is done, until it stands at its count.</summary>
    private void ClickSwitch(int id)
    {
        var touch = id switch { 1 => switch1Touch, 2 => switch2Touch, _ => switch3Touch };
        var knob = id switch { 1 => switch1Trans, 2 => switch2Trans, _ => switch3Trans };
        touch!.raycastTarget = false;
        CreateRotateTask(id, knob!, id == 1 ? Switch1RotStep : SwitchRotStep, () =>
        {
            int turns = id switch { 1 => ++_switch1State, 2 => ++_switch2State, _ => ++_switch3State };
            if (turns < SwitchCounts[id - 1]) touch.raycastTarget = true;
            else if (id == 3) ReportStep(Step.ClickSwitch3);
        });
    }

    public void CreateRotateTask(int id, Transform trans, float step, Action callback) => _rotateTasks.CreateRotateTask(id, trans, step, callback);

    private void ClickTowel(InputItem? item)
    {
        GetItem(item);
        _towelInItem = true;
    }

    /// <summary>Dipped in the basin the towel comes back wet; hung dry on the spot it waits there to be taken.</summary>
    private void UseTowel(InputItem? item)
    {
        var copy = item!;
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, towelRect))
        {
            ReportStep(Step.UseTowel);
            GetItem(copy);
            return;
        }
        if (Gutil.IsRectTransformOverlap(copy.RectTransform, wetTowelRect))
        {
            _towelInItem = false;
            var towel = copy.GameObject;
            towel.Name = TowelEventName;
            towel.Transform.Position = wetTowelPos!.Position;
            towel.Transform.SetParent(itemHolder, true);
            copy.stepIndex = Number(Step.ClickTowel);
            copy.touchType = TouchType.Click;
            copy.isItem = true;
            copy.itemId = WetTowelItemId;
            return;
        }
        RevertItem(copy);
    }

    private void UseWetTowel(InputItem? item)
    {
        if (!DropTest(item, wetTowelRect!.GameObject)) return;
        var towel = item!.GameObject;
        towel.Transform.Position = wetTowelPos!.Position;
        towel.Transform.SetParent(Transform, true);
        TouchSwitch.Set(towel, false);
        Invoke(nameof(SpawnWater), SpawnWaterDelay);
    }

    // ---- the circuit ----

    private void InitDianAnim()
    {
        if (dian1Spine?.AnimationState is { } cable) cable.End += Dian1OnEnd;
        if (dian2Spine?.AnimationState is { } wire) wire.End += Dian2OnEnd;
    }

    private void CheckDian2()
    {
        if (_switch1State == 0) CheckDian2Anim(Wire.ToSwitch1, null);
        else if (_switch2State == 0) CheckDian2Anim(Wire.ToSwitch2, null);
        else if (_waterCount <= WetEnough) CheckDian2Anim(Wire.ToGap, null);
        else
        {
            CheckDian2Anim(Wire.Closed, null);
            _dian2Pass = true;
        }
    }

    private bool AllSet => _switch1State >= SwitchCounts[0] && _switch2State >= SwitchCounts[1] && _switch3State >= SwitchCounts[2];

    private void ChooseCable()
    {
        if (_switch3State > 0 && _switch3State < SwitchCounts[2])
        {
            CheckDian1Anim(Cable.Live, null, (_clearCacheState & CableShortState) == 0);
            _clearCacheState = CableShortState;
        }
        else if (AllSet && _waterCount > WetEnough && _dian2Pass)
        {
            CheckDian1Anim(Cable.Live, PlayDian3, false);
            _clearCacheState = CableLiveState;
        }
        else
        {
            CheckDian1Anim(Cable.Open, null, (_clearCacheState & CableOpenState) == 0);
            _clearCacheState = CableOpenState;
        }
    }

    /// <summary>A wire animation still under way makes the next one wait for its end; otherwise it plays at once.</summary>
    private void CheckDian1Anim(string animName, Action? onEnd, bool clearCache)
    {
        if (IsRunning(dian1Spine)) _dian1OnEnd = () => { PlayDianAnim(animName, dian1Spine, clearCache); _dian1OnEnd = onEnd; };
        else
        {
            PlayDianAnim(animName, dian1Spine, clearCache);
            _dian1OnEnd = onEnd;
        }
    }

    private void CheckDian2Anim(string animName, Action? onEnd)
    {
        if (IsRunning(dian2Spine)) _dian2OnEnd = () => { PlayDianAnim(animName, dian2Spine, false); _dian2OnEnd = onEnd; };
        else
        {
            PlayDianAnim(animName, dian2Spine, false);
            _dian2OnEnd = onEnd;
        }
    }

    private static bool IsRunning(SkeletonGraphic? skeleton) =>
        skeleton?.AnimationState?.GetCurrent(0) is { } entry && entry.TrackTime > 0f && !entry.IsComplete;

    public void PlayDianAnim(string animName, SkeletonGraphic? skeleton, bool clearCache)
    {
        if (skeleton?.AnimationState is not { } state || string.IsNullOrEmpty(animName)) return;
        if (clearCache) ClearCache(skeleton);
        // The animation on track 0 is held at its first pose before the next one takes over.
        HoldPose(skeleton);
        state.TimeScale = 1f;
        PlaySpine(skeleton, animName);
    }

    public void ClearCache(SkeletonGraphic skeleton) => Gutil.ClearSpineLerp(skeleton);

    public void Dian1OnEnd(TrackEntry entry) => _dian1OnEnd?.Invoke();

    public void Dian2OnEnd(TrackEntry entry) => _dian2OnEnd?.Invoke();

    // ---- the blast ----

    public void PlayDian3()
    {
        HoldPose(dian3Spine);
        PlaySpine(dian3Spine, Glow.Glowing);
        if (!peopleFired.First()) return;
        Invoke(nameof(HairMachineBoom), HairMachineBoomDelay);
    }

    /// <summary>Person 0 reached the hairspray: it catches fire when it is there, otherwise the others flee; he makes for the door.</summary>
    private void CheckHairItem()
    {
        if (_hairItemDone)
        {
            itemFireGo!.SetActive(true);
            Invoke(nameof(HairItemBoom), HairItemBoomDelay);
        }
        else
        {
            foreach (var person in peoples.Skip(1)) Startle(person);
            Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
        }
        peoples[0].InitMove(movePoints[1].Position, RunSpeed, RunAnimation, "", Failed);
    }

    /// <summary>Nothing in the level calls it: the others back to their idle.</summary>
    public void PeopleBack()
    {
        foreach (var person in peoples.Skip(1)) person.Play(AnimationType.Idle, true);
    }

    // ---- delayed calls, in the order they fire ----

    public void CheckDian()
    {
        CheckDian2();
        Invoke(nameof(CheckDian1), CheckDian1Delay);
    }

    public void CheckDian1() => ChooseCable();

    public void SpawnWater() => spawnTrans!.SpawnPrefilled();

    public void HairMachineBoom()
    {
        PlaySpine(hairMachineSpine, Dryer.Blow);
        Invoke(nameof(People0Fired), People0FiredDelay);
    }

    public void People0Fired()
    {
        peopleFireGo!.SetActive(true);
        Startle(peoples[0]);
        Invoke(nameof(People0Leave), People0LeaveDelay);
    }

    public void People0Leave() => peoples[0].InitMove(movePoints[0].Position, RunSpeed, RunAnimation, "", CheckHairItem);

    public void HairItemBoom()
    {
        PlaySpine(boomSpine, Boom.Bomb);
        itemFireGo!.SetActive(false);
        if (_hairItemGo != null) Destroy(_hairItemGo);
        riftGo!.SetActive(true);
        foreach (var person in peoples) Kill(person);
    }

    public void PeopleLeave()
    {
        foreach (var person in peoples.Skip(1)) person.InitMove(movePoints[1].Position, FleeSpeed, RunAnimation, "", Failed);
    }
}
