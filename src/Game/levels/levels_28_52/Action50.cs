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
public sealed class Action50 : LevelScript<Action50.Step>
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
    public const float StoneForceX = 200f, StoneForceY = 200f;

    public const string CameraClip = "action50_camera_{0}-{1}", ClothClip = "action50_cloth";
    public const string BucketTip = "lajitong", OpenAnimation = "animation", ClothRefuse = "loser", LampFall = "motion";
    public const string RunAnimation = "run2", LeaveAnimation = "run";
    public const string PressedButton = "Texture/mission_21/21_anniu";

    // characters and paths
    /// <summary>[0] the policeman, [1] to [3] the three characters.</summary>
    public People[] peoples = Array.Empty<People>();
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
    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public int _curTarget = FirstTarget;
    [NonSerializedState] public List<int> _usedPosList = new();
    [NonSerializedState] public int _firstFloorCount;
    [NonSerializedState] public bool _people1Hide, _clothFallen;
    /// <summary>A stone touched the floor (the toolkit's _failed is the once-only failure, so this flag has a name of its own).</summary>
    [NonSerializedState] public bool _floorHit;
    [NonSerializedState] public bool _clickedControl;

    private static HelpMgr? Help => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool Hinting => Help is { isHelping: true };

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseApple, Step.UseClock, Step.UseSpoon, Step.SlideCloth);
        BindSwipes(InputType.Down, InputType.Left, InputType.Right);
        Swipes.RecordDirection = false;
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

    // The cloth comes down; the pull rod and the lamp's cord take left and right swipes.
    public override void Down(int id, object? param) => Swipes.Handle(this, InputType.Down, Number(Step.SlideCloth));

    public override void Left(int id, object? param) => SideSwipe(-1);

    public override void Right(int id, object? param) => SideSwipe(1);

    private void SideSwipe(int direction)
    {
        var touched = Singleton.Instance.m_InputMgr.TouchedUI;
        if (touched == null) return;
        m_InputItem = touched!.GetComponent<InputItem>();
        if (m_InputItem is not { touchType: TouchType.Swipe } item) return;
        if (item.stepIndex != Number(Step.SlidePullRod) && item.stepIndex != Number(Step.CutLine)) return;
        _slideDir = direction;
        DoStep(item.stepIndex);
    }

    /// <summary>The standard bar-item copy; the apple's is drawn a little larger.</summary>
    public override void UseItem(int id, object? param)
    {
        base.UseItem(id, param);
        if (m_InputItem is { stepIndex: (int)Step.UseApple } copy)
            copy.Transform.LocalScale *= AppleCopyScale;
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.SlidePullRod: SlidePullRod(); break;
            case Step.GetItem: case Step.GetApple: case Step.GetClock: case Step.GetSpoon: TakeItem(); break;
            case Step.UseApple: UseItem(ItemType.Apple); break;
            case Step.UseClock: UseItem(ItemType.Clock); break;
            case Step.UseSpoon: UseItem(ItemType.Spoon); break;
            case Step.ClickBucket: ClickBucket(); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
            case Step.SlideCloth: SlideCloth(); break;
            case Step.CutLine: LightFall(); break;
        }
    }

    private void SlidePullRod()
    {
        int from = _curTarget, to = _curTarget + _slideDir;
        if (to < FirstTarget) to = Targets;
        if (to > Targets) to = FirstTarget;
        _curTarget = to;
        _slideDir = 0;
        cameraAnim!.Play(string.Format(System.Globalization.CultureInfo.InvariantCulture, CameraClip, from, to));
        Invoke(nameof(ScreenAnim), ScreenAnimDelay);
    }

    // ---- the shelf ----

    /// <summary>Into the bar, from where it lies or from a shelf place, which is freed.</summary>
    private void TakeItem()
    {
        var item = m_InputItem!;
        var parent = item.Transform.Parent;
        if (parent is not null && parent.GameObject.Name.StartsWith(ItemPosPrefix, StringComparison.Ordinal))
        {
            var name = parent.GameObject.Name;
            int n = Gutil.ParseNameNumber(name[(name.LastIndexOf('_') + 1)..], 0, "shelf place");
            _usedPosList.Remove(n - 1);
            if (TypeOf(item.itemId) is { } type && n - 1 == RightPos(type)) SetRight(type, false);
        }
        GetItem();
        switch (item.itemId)
        {
            case AppleItemId: _hadApple = true; break;
            case ClockItemId: _hadClock = true; break;
            case SpoonItemId: _hadSpoon = true; break;
        }
    }

    private void UseItem(ItemType type)
    {
        var copy = m_InputItem!;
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
            RevertItem();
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
        if (Hinting && occupant is not null)
        {
            m_InputItem = occupant;
            TakeItem();
        }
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
        PlaySpine(bucketSpine, BucketTip);
        bucketTouch!.raycastTarget = false;
    }

    private void ClickControlBtn()
    {
        controlBtnTouch!.raycastTarget = false;
        _clickedControl = true;
        controlImg!.sprite = Gutil.GetUISpriteByPath(PressedButton);
        controlImg.SetNativeSize();
        controlImg.SetDirty();
        foreach (var door in doorSpine) PlaySpine(door, OpenAnimation);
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
        PlaySpine(exitDoorSpine[1], OpenAnimation);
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
            PlaySpine(clothSpine, OpenAnimation);
            ReportStep(Step.SlideCloth);
            Invoke(nameof(PeopleFright2), PeopleFright2Delay);
            Invoke(nameof(PoliceFright), PoliceFrightDelay);
        }
        else
        {
            PlaySpine(clothSpine, ClothRefuse);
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
        PlaySpine(lightSpine, LampFall);
        Invoke(nameof(StoneFall), StoneFallDelay);
    }

    /// <summary>A stone hit the policeman before any reached the floor: he dies and stones pass through him.</summary>
    public void CollidePeople(Collision2D collision, GameObject obj)
    {
        if (_floorHit || Police.isDeath) return;
        PeopleIdioms.Kill(Police, stopWalk: false);
        var capsule = Police.peopleCollider == null ? null : Police.peopleCollider!.GetComponent<CapsuleCollider2D>();
        if (capsule is not null) capsule.Enabled = false;
    }

    /// <summary>A stone reached the floor first: the living policeman is startled and runs out.</summary>
    public void CollideFloor(Collision2D collision, GameObject obj)
    {
        if (_floorHit) return;
        _floorHit = true;
        if (Police.isDeath) return;
        Police.Play(AnimationType.Startle, false);
        Police.PlayFace(FaceType.tanhao);
        Invoke(nameof(PeopleLeave3), PeopleLeave3Delay);
    }

    // ---- delayed calls, in the order they fire ----

    public void ScreenAnim() => PlaySpine(screenSpine, _curTarget.ToString(System.Globalization.CultureInfo.InvariantCulture), loop: true);

    public void SlideClothAnimEnd() => clothTouch!.raycastTarget = true;

    public void PeopleFright()
    {
        if (puzzleTouch != null) puzzleTouch!.raycastTarget = true;
        foreach (var person in Characters)
        {
            person.Stop();
            person.Play(AnimationType.Startle, false);
            person.PlayFace(FaceType.tanhao);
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
        foreach (var person in Characters)
        {
            person.Play(AnimationType.Startle, false);
            person.PlayFace(FaceType.tanhao);
        }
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
        foreach (var person in Characters)
            person.InitMove(movePoints[1].Transform.Position, LeaveSpeed, LeaveAnimation, "", getAway ? Failed : null);
    }

    public void PoliceChase() => Police.InitMove(movePoints[5].Transform.Position, ChaseSpeed, RunAnimation, "", PoliceShoot);

    public void PlayShootEffect() => bulletEffect!.Play();

    public void PeopleDeath()
    {
        foreach (var person in Characters) PeopleIdioms.Kill(person);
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
