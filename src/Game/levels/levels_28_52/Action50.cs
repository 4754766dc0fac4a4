using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 50: a two-storey house. Set the apple, the clock and the spoon on their places on the shelf
/// and the sliding doors of the wall safe open on a control button; pressing it sounds the alarm: the
/// three characters flee down the stairs, come out in the storeroom and hide, the first behind a cloth.
/// Pull the cloth down and the policeman runs over and shoots all three; cut the lamp's cord and its
/// stones kill him where he stands. Stones that hit the floor first startle him and he runs out, which
/// fails the level.
/// </summary>
public sealed class Action50 : PeopleLevel<Action50.Step>
{
    public enum Step
    {
        SlidePullRod = 1, GetItem = 2, UseApple = 3, UseClock = 4, UseSpoon = 5, ClickBucket = 6, ClickControlBtn = 7,
        SlideCloth = 8, CutLine = 9, GetApple = 10, GetClock = 11, GetSpoon = 12,
    }

    public enum ItemType { Apple = 0, Clock = 1, Spoon = 2 }

    public const int AppleItemId = 50001, ClockItemId = 50002, SpoonItemId = 50003;
    /// <summary>The shelf places the wall's pictures show for each item (index 0 holds the vase from the start).</summary>
    public const int AppleRightPos = 2, ClockRightPos = 3, SpoonRightPos = 1;
    public const int FirstTarget = 1, Targets = 3;
    public const string ItemPosPrefix = "ItemPos_";
    public const float AppleCopyScale = 1.2f;

    public const float ScreenAnimDelay = 0.2f, PeopleFrightDelay = 0.5f, PeopleLeaveDelay = 0.5f;
    public const float People1RunDelay = 0.5f, People2RunDelay = 0.7f, People3RunDelay = 1f;
    public const float PeopleFright2Delay = 0.4f, PoliceFrightDelay = 0.4f, PeopleLeave2Delay = 1f, PoliceChaseDelay = 0.5f;
    public const float SlideClothAnimEndDelay = 0.233f, PlayShootEffectDelay = 0.8f, PeopleDeathDelay = 0.9f;
    public const float StoneFallDelay = 1f, PeopleLeave3Delay = 1f;
    public const float RunSpeed = 12f, LeaveSpeed = 10f, ChaseSpeed = 15f;
    /// <summary>Found out, they run back to the storeroom door in a row this far apart, so no body hides another once they are shot.</summary>
    public const float DoorRowGap = 0.9f;
    public const float StoneForceX = 200f, StoneForceY = 200f;

    /// <summary>The security camera's turn from one view to another (numbered 1 to 3), and the drape over the safe.</summary>
    public const string CameraClip = "action50_camera_{0}-{1}", ClothClip = "action50_cloth";
    /// <summary>The three's run back to the storeroom door once found out.</summary>
    public const string LeaveAnimation = "run";
    public const string PressedButton = "Texture/mission_21/21_anniu";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_50/";

    [PropSkeleton]
    public static class Bin { public const string Path = Props + "bin_SkeletonData", Idle = "idle", Tip = "lajitong"; }

    /// <summary>The door to the stairs, which the alarm opens.</summary>
    [PropSkeleton]
    public static class StairsDoor { public const string Path = Props + "stairsdoor_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The front door, which the first one through its trigger opens.</summary>
    [PropSkeleton]
    public static class FrontDoor { public const string Path = Props + "frontdoor_SkeletonData", Idle = "idle", Open = StairsDoor.Open; }

    /// <summary>The storeroom's back door, where the three come out.</summary>
    [PropSkeleton]
    public static class BackDoor { public const string Path = Props + "backdoor_SkeletonData", Idle = "idle", Open = StairsDoor.Open; }

    /// <summary>The security monitor, showing the camera's view 1, 2 or 3.</summary>
    [PropSkeleton]
    public static class Monitor
    {
        public const string Path = Props + "monitor_SkeletonData", Idle = "idle", View1 = "1", View2 = "2", View3 = "3";

        public static string View(int n) => n switch { 1 => View1, 2 => View2, _ => View3 };
    }

    /// <summary>The camera's pull rod, swaying.</summary>
    [PropSkeleton]
    public static class PullRod { public const string Path = Props + "pullrod_SkeletonData", Sway = "idle"; }

    /// <summary>The lamp of stones: cut, it swings and its flap lets them fall.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Fall = "motion"; }

    /// <summary>The cloth in the storeroom: pulled down, or shrugging off a pull before the alarm.</summary>
    [PropSkeleton]
    public static class Cloth { public const string Path = Props + "cloth_SkeletonData", Idle = "idle", Down = "animation", Refuse = "loser"; }

    // characters and paths: peoples[0] the policeman, [1] to [3] the three characters
    /// <summary>[0] the stairs, [1] the storeroom door, [2] to [4] the hiding places, [5] the policeman's shooting place, [6] the front door.</summary>
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public GameObject? peopleParent;
    public Mask? peopleMask;
    // skeletons
    public SkeletonGraphic? screenSpine, bucketSpine;
    public List<SkeletonGraphic> doorSpine = new();
    public List<SkeletonGraphic> exitDoorSpine = new();
    public SkeletonGraphic? clothSpine, lightSpine, pullRodSpine;
    // touches
    public Graphic? bucketTouch, controlBtnTouch, clothTouch, lightTouch, pullRodTouch;
    /// <summary>No picture piece lies in this level; a template that holds one names its touch here.</summary>
    [OptionalReference] public Graphic? puzzleTouch;
    // shelf
    public List<RectTransform> itemRect = new();
    // others
    public ClipPlayer? cameraAnim, clothAnim;
    public Action50_Door? leftDoor, rightDoor;
    public ParticleSystem? bulletEffect;
    public List<Rigidbody2D> stoneRigs = new();
    public Image? controlImg;

    [NonSerializedState] public bool _appleRight, _clockRight, _spoonRight;
    [NonSerializedState] public bool _hadApple, _hadClock, _hadSpoon;
    [NonSerializedState] public int _curTarget = FirstTarget;
    [NonSerializedState] public List<int> _usedPosList = new();
    [NonSerializedState] public int _firstFloorCount;
    [NonSerializedState] public bool _people1Hide, _clothFallen;
    /// <summary>A stone touched the floor.</summary>
    private readonly Once floorHit = new();
    [NonSerializedState] public bool _clickedControl;

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool Hinting => Help is { isHelping: true };

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseApple, Step.UseClock, Step.UseSpoon, Step.SlideCloth);
        // Down pulls the cloth; left and right turn the camera or cut the cord.
        BindSwipe(InputType.Down, Step.SlideCloth);
        BindSwipe(InputType.Left, Step.SlidePullRod, Step.CutLine);
        BindSwipe(InputType.Right, Step.SlidePullRod, Step.CutLine);
        _usedPosList = [0];
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        leftDoor!.OnUpdate();
        rightDoor!.OnUpdate();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.SlideCloth => _people1Hide,
        Step.UseApple => _appleRight,
        Step.UseClock => _clockRight,
        Step.UseSpoon => _spoonRight,
        Step.GetApple => _hadApple || _appleRight,
        Step.GetClock => _hadClock || _clockRight,
        Step.GetSpoon => _hadSpoon || _spoonRight,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The standard bar-item copy; the apple's is drawn a little larger.</summary>
    public override void UseItem(int id, object? param)
    {
        base.UseItem(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UseApple } copy)
            copy.Transform.LocalScale *= AppleCopyScale;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlidePullRod: SlidePullRod(); break;
            case Step.GetItem: case Step.GetApple: case Step.GetClock: case Step.GetSpoon: TakeItem(item!); break;
            case Step.UseApple: UseItem(ItemType.Apple, item!); break;
            case Step.UseClock: UseItem(ItemType.Clock, item!); break;
            case Step.UseSpoon: UseItem(ItemType.Spoon, item!); break;
            case Step.ClickBucket: ClickBucket(); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
            case Step.SlideCloth: SlideCloth(); break;
            case Step.CutLine: LightFall(); break;
        }
    }

    private void SlidePullRod()
    {
        int from = _curTarget, to = _curTarget + (m_InputType == InputType.Left ? -1 : 1);
        if (to < FirstTarget) to = Targets;
        if (to > Targets) to = FirstTarget;
        _curTarget = to;
        cameraAnim!.Play(string.Format(System.Globalization.CultureInfo.InvariantCulture, CameraClip, from, to));
        Invoke(nameof(ScreenAnim), ScreenAnimDelay);
    }

    // ---- the shelf ----

    /// <summary>Into the bar, from where it lies or from a shelf place, which is freed.</summary>
    private void TakeItem(InputItem item)
    {
        var parent = item.Transform.Parent;
        if (parent is not null && parent.GameObject.Name.StartsWith(ItemPosPrefix, StringComparison.Ordinal))
        {
            var name = parent.GameObject.Name;
            int n = Gutil.ParseNameNumber(name[(name.LastIndexOf('_') + 1)..], 0, "shelf place");
            _usedPosList.Remove(n - 1);
            if (TypeOf(item.itemId) is { } type && n - 1 == RightPos(type)) SetRight(type, false);
        }
        GetItem(item);
        switch (item.itemId)
        {
            case AppleItemId: _hadApple = true; break;
            case ClockItemId: _hadClock = true; break;
            case SpoonItemId: _hadSpoon = true; break;
        }
    }

    private void UseItem(ItemType type, InputItem copy)
    {
        int right = RightPos(type);
        int at = -1;
        for (int i = 0; i < itemRect.Count; i++)
        {
            if (_usedPosList.Contains(i) && !Hinting) continue;
            if (!Gutil.IsRectTransformOverlap(copy.RectTransform, itemRect[i])) continue;
            at = i;
            break;
        }
        if (at < 0 || (Hinting && at != right))
        {
            RevertItem(copy);
            return;
        }
        var place = itemRect[at];
        var occupant = place.Transform.ChildCount > 0 ? place.Transform.GetChild(0).GameObject.GetComponent<InputItem>() : null;
        copy.Transform.SetParent(place.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.touchType = TouchType.Click;
        copy.isItem = true;
        int cut = copy.GameObject.Name.LastIndexOf('(');
        if (cut >= 0) copy.GameObject.Name = copy.GameObject.Name[..cut];
        SetRight(type, at == right);
        copy.stepIndex = Number(GetStepOf(type));
        copy.itemId = ItemIdOf(type);
        SetHad(type, false);
        if (Hinting && occupant is not null) TakeItem(occupant);
        _usedPosList.Add(at);
        if (at == right) ReportStep(UseStepOf(type));
        CheckAllItemRight();
    }

    private void CheckAllItemRight()
    {
        if (!_appleRight || !_clockRight || !_spoonRight) return;
        foreach (int i in _usedPosList)
        {
            var image = itemRect[i].GetComponentInChildren<Image>(includeInactive: true);
            if (image is not null) image.raycastTarget = false;
        }
        ClothDoorOpen();
    }

    private void ClothDoorOpen()
    {
        leftDoor!.Open();
        rightDoor!.Open();
        clothAnim!.Play(ClothClip);
        controlBtnTouch!.raycastTarget = true;
    }

    public static int RightPos(ItemType type) => type switch
    {
        ItemType.Apple => AppleRightPos,
        ItemType.Clock => ClockRightPos,
        _ => SpoonRightPos,
    };

    public static int ItemIdOf(ItemType type) => AppleItemId + (int)type;

    public static ItemType? TypeOf(int itemId) => itemId is >= AppleItemId and <= SpoonItemId ? (ItemType)(itemId - AppleItemId) : null;

    private static Step UseStepOf(ItemType type) => Step.UseApple + (int)type;

    private static Step GetStepOf(ItemType type) => Step.GetApple + (int)type;

    public bool IsRight(ItemType type) => type switch
    {
        ItemType.Apple => _appleRight,
        ItemType.Clock => _clockRight,
        _ => _spoonRight,
    };

    private void SetRight(ItemType type, bool right)
    {
        if (type == ItemType.Apple) _appleRight = right;
        else if (type == ItemType.Clock) _clockRight = right;
        else _spoonRight = right;
    }

    private void SetHad(ItemType type, bool had)
    {
        if (type == ItemType.Apple) _hadApple = had;
        else if (type == ItemType.Clock) _hadClock = had;
        else _hadSpoon = had;
    }

    // ---- the bin, the safe, the chase ----

    private void ClickBucket()
    {
        PlaySpine(bucketSpine, Bin.Tip);
        bucketTouch!.raycastTarget = false;
    }

    private void ClickControlBtn()
    {
        controlBtnTouch!.raycastTarget = false;
        _clickedControl = true;
        controlImg!.sprite = Gutil.GetUISpriteByPath(PressedButton);
        controlImg.SetNativeSize();
        controlImg.SetDirty();
        foreach (var door in doorSpine) PlaySpine(door, StairsDoor.Open);
        leftDoor!.Close();
        rightDoor!.Close();
        Invoke(nameof(PeopleFright), PeopleFrightDelay);
    }

    private IEnumerable<People> Characters => peoples.Skip(1);

    private People Police => peoples[0];

    /// <summary>Each character that reaches the stairs leaves the floor; the last one starts the storeroom run.</summary>
    private void PeopleGotoFirstFloor()
    {
        _firstFloorCount += 1;
        if (_firstFloorCount == peoples.Length - 1) PeopleRun2Cloth();
    }

    private void PeopleRun2Cloth()
    {
        foreach (var person in Characters)
        {
            person.Transform.SetParent(peopleParent!.Transform, false);
            person.Transform.Position = movePoints[1].Transform.Position;
            var move = person.Transform.Find("Move");
            if (move is not null) move.LocalPosition = Vector3.Zero;
            person.GameObject.SetActive(true);
        }
        PlaySpine(exitDoorSpine[1], BackDoor.Open);
        Invoke(nameof(People1Run), People1RunDelay);
        Invoke(nameof(People2Run), People2RunDelay);
        Invoke(nameof(People3Run), People3RunDelay);
    }

    /// <summary>The first character is behind the cloth: with the cloth already down the policeman shoots from where he is.</summary>
    public void People1Hide()
    {
        if (_clothFallen)
        {
            Police.PlayFace(FaceType.tanhao);
            PoliceShoot();
        }
        else _people1Hide = true;
    }

    private void SlideCloth()
    {
        if (Hinting && !_people1Hide) return;
        clothTouch!.raycastTarget = false;
        if (_clickedControl)
        {
            _clothFallen = true;
            PlaySpine(clothSpine, Cloth.Down);
            ReportStep(Step.SlideCloth);
            Invoke(nameof(PeopleFright2), PeopleFright2Delay);
            Invoke(nameof(PoliceFright), PoliceFrightDelay);
        }
        else
        {
            PlaySpine(clothSpine, Cloth.Refuse);
            Invoke(nameof(SlideClothAnimEnd), SlideClothAnimEndDelay);
        }
    }

    public void PoliceShoot()
    {
        Police.ScaleX = true;
        Police.Play(AnimationType.Attack, false);
        Invoke(nameof(PlayShootEffect), PlayShootEffectDelay);
        Invoke(nameof(PeopleDeath), PeopleDeathDelay);
    }

    // ---- the lamp ----

    private void LightFall()
    {
        lightTouch!.raycastTarget = false;
        PlaySpine(lightSpine, Lamp.Fall);
        Invoke(nameof(StoneFall), StoneFallDelay);
    }

    /// <summary>A stone hit the policeman before any reached the floor: he dies and stones pass through him.</summary>
    public void CollidePeople(Collision2D collision, GameObject obj)
    {
        if (floorHit.Done || !Kill(Police, stopWalk: false)) return;
        var capsule = Police.peopleCollider == null ? null : Police.peopleCollider!.GetComponent<CapsuleCollider2D>();
        if (capsule is not null) capsule.Enabled = false;
    }

    /// <summary>A stone reached the floor first: the living policeman is startled and runs out.</summary>
    public void CollideFloor(Collision2D collision, GameObject obj)
    {
        if (!floorHit.First() || Police.isDeath) return;
        Startle(Police);
        Invoke(nameof(PeopleLeave3), PeopleLeave3Delay);
    }

    // ---- delayed calls, in the order they fire ----

    public void ScreenAnim() => PlaySpine(screenSpine, Monitor.View(_curTarget), loop: true);

    public void SlideClothAnimEnd() => clothTouch!.raycastTarget = true;

    public void PeopleFright()
    {
        if (puzzleTouch != null) puzzleTouch!.raycastTarget = true;
        foreach (var person in Characters)
        {
            person.Stop();
            Startle(person);
        }
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void PeopleLeave()
    {
        foreach (var person in Characters)
        {
            var runner = person;
            runner.InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", () =>
            {
                runner.GameObject.SetActive(false);
                PeopleGotoFirstFloor();
            });
        }
    }

    public void People1Run() => peoples[1].InitMove(movePoints[2].Transform.Position, RunSpeed, RunAnimation, "", People1Hide);

    public void People2Run() => peoples[2].InitMove(movePoints[3].Transform.Position, RunSpeed, RunAnimation, "", null);

    public void People3Run() => peoples[3].InitMove(movePoints[4].Transform.Position, RunSpeed, RunAnimation, "", null);

    public void PeopleFright2()
    {
        if (!_people1Hide) return;
        peopleMask!.Enabled = false;
        var image = peopleMask.GetComponent<Image>();
        if (image is not null) image.Enabled = false;
        foreach (var person in Characters) Startle(person);
        Invoke(nameof(PeopleLeave2), PeopleLeave2Delay);
    }

    public void PoliceFright()
    {
        if (!_people1Hide) return;
        Police.PlayFace(FaceType.tanhao);
        Invoke(nameof(PoliceChase), PoliceChaseDelay);
    }

    /// <summary>
    /// Found out, they run back to the storeroom door. With the policeman already dead nobody shoots
    /// them, so they get away: the first one out fails the level.
    /// </summary>
    public void PeopleLeave2()
    {
        bool getAway = Police.isDeath;
        int place = 0;
        foreach (var person in Characters)
            person.InitMove(movePoints[1].Transform.Position - new Vector3(place++ * DoorRowGap, 0, 0), LeaveSpeed, LeaveAnimation, "", getAway ? Failed : null);
    }

    public void PoliceChase() => Police.InitMove(movePoints[5].Transform.Position, ChaseSpeed, RunAnimation, "", PoliceShoot);

    public void PlayShootEffect() => bulletEffect!.Play();

    public void PeopleDeath()
    {
        foreach (var person in Characters) Kill(person);
    }

    public void StoneFall()
    {
        foreach (var stone in stoneRigs)
        {
            stone.IsKinematic = false;
            stone.AddForce(new Vector2(Rand.Shared.Range(-StoneForceX, StoneForceX), Rand.Shared.Range(-StoneForceY, 0f)));
        }
    }

    public void PeopleLeave3() => Police.InitMove(movePoints[6].Transform.Position, RunSpeed, RunAnimation, "", Failed);
}
