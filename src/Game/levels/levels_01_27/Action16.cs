using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 16, a construction site: knock the loose cover off the crane switch, smash the crate (it hides
/// the bones) and put the box behind it on the lowered lift, open the control box and raise the lift,
/// move the crane's trolley in so its cement load bursts the box at the top and frees a hydraulic cutter,
/// move the trolley out again and cut a link of the rope: the load falls on the three below. When the
/// load reaches the ground first, the ones still alive run off and the first out fails the level.
/// </summary>
public sealed class Action16 : WalkerLevel<Action16.Step>
{
    public enum Step { BuildSwichMask = 1, BuildSwich = 2, door = 3, boxSwich = 4, GetHydraulic = 5, UseHydraulic = 6, BoxBroken = 7, GetBox = 8, UseBox = 9 }

    /// <summary>The Td_Item ids of the cutter and the box: the scene objects and their bar copies carry them.</summary>
    public const int HydraulicItemId = 16001, BoxItemId = 16002;
    /// <summary>The hint rows <see cref="HelpIndex"/> chooses: the crane switch, the cutter, the cut.</summary>
    public const int HintCrane = 16002, HintGetCutter = 16005, HintCut = 16006;

    public const float MaskTorque = 100f, HideMaskDelay = 1f, MoveEndDelay = 0.6f, BoxMovingDelay = 0.5f, BrokenBoxDelay = 0.7f;
    public const float CutDelay = 0.6f, RunOutDelay = 1f, RunSpeed = 8f, FallGravity = 8f;
    public const string LinkName = "Line";
    public const string SwitchAnimation = "dianji_2", TrolleyOut = "hualun_l", TrolleyIn = "hualun_r", LoadOut = "shuini_l", LoadIn = "shuini_r";
    public const string LiftUp = "shengjiangji_u", LiftDown = "shengjiangji_d", DoorAnimation = "animation";
    public const string CrateAnimation = "xiangzi_posui2", BoxBurstAnimation = "xiangzi_posui1", CutterAnimation = "qianzi";
    /// <summary>The lift switch's lamps, from level 4's folder.</summary>
    public const string GreenLamp = "Texture/mission_04/m4grn", RedLamp = "Texture/mission_04/m4red";

    public GameObject? Skeleton;
    public Rigidbody2D? buildSwichMask;
    public SkeletonGraphic? build;
    public SkeletonGraphic? cement;
    public SkeletonGraphic? buildSwich;
    public SkeletonGraphic? boxSpine;
    public SkeletonGraphic? door;
    public SpriteSwap? sprBoxSwich;
    public SkeletonGraphic? brokenBox;
    public RectTransform? boxRect;
    public SkeletonGraphic? box;
    public GameObject? boxTopRoot;
    public GameObject? boxTopCollider;
    public GameObject? line;
    public GameObject? Hydraulic;
    public Rigidbody2D? cementEvent;
    // people, peopleBlood, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit.
    public GameObject? pointOut;

    [NonSerializedState] public bool isBuildOut = true;
    [NonSerializedState] public bool isMaskHit;
    [NonSerializedState] public bool isShowHydraulic;
    [NonSerializedState] public bool isDoorOpen;
    [NonSerializedState] public bool isBoxUp;
    [NonSerializedState] public bool isUping;
    [NonSerializedState] public bool isBoxOnPower;
    [NonSerializedState] public bool isBoxOn;
    [NonSerializedState] public bool isBoxBroken;
    [NonSerializedState] public bool isGetHydraulic;
    [NonSerializedState] public GameObject? hydraulicObj;
    [NonSerializedState] public GameObject? lineObj;
    [NonSerializedState] public List<RectTransform> listLineRect = new();
    [NonSerializedState] public int cutIndex;
    [NonSerializedState] public bool isFloor;

    public override void Init()
    {
        base.Init();
        isBuildOut = true;
        isMaskHit = isShowHydraulic = isDoorOpen = isBoxUp = isUping = isBoxOnPower = isBoxOn = isBoxBroken = isGetHydraulic = isFloor = false;
        hydraulicObj = lineObj = null;
        listLineRect.Clear();
        cutIndex = 0;
        ExcludeFromGate(Step.UseHydraulic, Step.GetBox, Step.UseBox);
    }

    /// <summary>The crane switch until the box has burst, then the cutter, then the trolley out, then the cut.</summary>
    public override int HelpIndex()
    {
        if (!isShowHydraulic) return HintCrane;
        if (!isGetHydraulic) return HintGetCutter;
        if (!isBuildOut) return HintCrane;
        return HintCut;
    }

    /// <summary>The lift switch is done while the lift stands where the box wants it; the door once it is open.</summary>
    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.boxSwich => isBoxUp == isBoxOnPower,
        (int)Step.door => isDoorOpen,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.BuildSwichMask: ClickBuildSwichMask(); break;
            case Step.BuildSwich: ClickBuildSwich(); break;
            case Step.door: ClickDoor(); break;
            case Step.boxSwich: ClickBoxSwich(); break;
            case Step.GetHydraulic: GetHydraulic(); break;
            case Step.UseHydraulic: UseHydraulic(); break;
            case Step.BoxBroken: ClickBrokenBox(); break;
            case Step.GetBox: GetBox(); break;
            case Step.UseBox: UseBox(); break;
        }
    }

    private void KeepInBar() => PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: false);

    private void ClickBuildSwichMask()
    {
        m_InputItem!.touchType = TouchType.None;
        buildSwichMask!.IsKinematic = false;
        buildSwichMask.AddTorque(MaskTorque);
    }

    /// <summary>No lock: every press moves the trolley, in or out; only a move in looks for the box 0.6 s later.</summary>
    private void ClickBuildSwich()
    {
        buildSwich!.AnimationState?.SetAnimation(0, SwitchAnimation, false);
        if (isBuildOut)
        {
            isBuildOut = false;
            build!.AnimationState?.SetAnimation(0, TrolleyIn, false);
            MoveLoad(LoadIn);
            Invoke(nameof(MoveEnd), MoveEndDelay);
            return;
        }
        isBuildOut = true;
        build!.AnimationState?.SetAnimation(0, TrolleyOut, false);
        MoveLoad(LoadOut);
    }

    /// <summary>The load rides with the trolley until it has fallen.</summary>
    private void MoveLoad(string animation)
    {
        cement!.timeScale = 1f;
        if (!isFloor) cement.AnimationState?.SetAnimation(0, animation, false);
    }

    private void ClickDoor()
    {
        if (isDoorOpen) return;
        isDoorOpen = true;
        TouchSwitch.Set(m_InputItem!.GameObject, false);
        door!.AnimationState?.SetAnimation(0, DoorAnimation, false);
    }

    private void ClickBoxSwich()
    {
        if (isUping) return;
        isBoxUp = !isBoxUp;
        sprBoxSwich!.Show(isBoxUp ? GreenLamp : RedLamp, nativeSize: true);
        boxSpine!.AnimationState?.SetAnimation(0, isBoxUp ? LiftUp : LiftDown, false);
        isUping = true;
        Invoke(nameof(BoxMovingEnd), BoxMovingDelay);
    }

    private void GetHydraulic()
    {
        isGetHydraulic = true;
        KeepInBar();
    }

    private void UseHydraulic()
    {
        if (listLineRect.Count == 0)
            foreach (var child in line!.Transform.Children)
                if (child.GameObject.Name.Contains(LinkName, StringComparison.Ordinal) && child.GameObject.RectTransform is { } rect) listLineRect.Add(rect);
        var cutter = m_InputItem!.GameObject;
        var link = listLineRect.FirstOrDefault(r => Gutil.IsRectTransformOverlap(cutter.RectTransform, r));
        if (link is null)
        {
            RevertItem();
            return;
        }
        ReportStep(Step.UseHydraulic);
        hydraulicObj = cutter;
        lineObj = link.GameObject;
        cutter.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, CutterAnimation, false);
        cutIndex = LinkNumber(lineObj.Name);
        boxTopCollider!.SetActive(true);
        Invoke(nameof(CutLine), CutDelay);
    }

    /// <summary>"Line7" is link 7; a name that holds no number counts as 0, with a warning.</summary>
    public static int LinkNumber(string name) => Gutil.ParseNameNumber(name.Replace(LinkName, "", StringComparison.Ordinal), 0, "rope link");

    private void ClickBrokenBox()
    {
        m_InputItem!.touchType = TouchType.None;
        brokenBox!.AnimationState?.SetAnimation(0, CrateAnimation, false);
        Skeleton!.SetActive(true);
        Invoke(nameof(BrokenBoxEnd), BrokenBoxDelay);
    }

    /// <summary>Behind the crate the box cannot be reached: until it is smashed the step does nothing and is not reported.</summary>
    private void GetBox()
    {
        if (!isBoxBroken) return;
        ReportStep(Step.GetBox);
        KeepInBar();
    }

    private void UseBox()
    {
        // Only onto the platform of a lowered lift that stands still.
        if (isUping || isBoxUp)
        {
            RevertItem();
            return;
        }
        if (!DropTest(boxRect?.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        box!.GameObject.SetActive(true);
        isBoxOnPower = true;
    }

    public void SwichMaskHit(Collision2D collision, GameObject obj)
    {
        if (isMaskHit) return;
        isMaskHit = true;
        Invoke(nameof(HideMask), HideMaskDelay);
    }

    /// <summary>A walker's trigger relay: the falling load reached walker <paramref name="obj"/>; its walk goes on.</summary>
    public void OnPeopleHit(Collider2D collider, GameObject obj) => KillWalker(SlotOf(obj), Scream.Boy);

    /// <summary>The load reached the ground (or the lift's top) first: whoever still lives startles and runs off.</summary>
    public void OnFloorHit(Collision2D collision, GameObject obj)
    {
        if (isFloor) return;
        isFloor = true;
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i)) continue;
            PeopleHited(i);
            Invoke(nameof(PeopleRunOut), RunOutDelay);
        }
    }

    private void PeopleHited(int slot) => Startle(slot);

    /// <summary>A runner's arrival fails the level, with the survivors listed.</summary>
    public void PeopleRunOutEnd() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void HideMask() => buildSwichMask!.GameObject.SetActive(false);

    public void BrokenBoxEnd()
    {
        isBoxBroken = true;
        brokenBox!.GameObject.SetActive(false);
    }

    public void BoxMovingEnd()
    {
        isUping = false;
        if (!isBoxUp || !isBoxOnPower) return;
        isBoxOn = true;
        box!.Transform.SetParent(boxTopRoot!.Transform, true);
    }

    public void MoveEnd()
    {
        if (!isBoxOn || isFloor || isShowHydraulic) return;
        isShowHydraulic = true;
        box!.AnimationState?.SetAnimation(0, BoxBurstAnimation, false);
        Hydraulic!.SetActive(true);
    }

    public void CutLine()
    {
        if (hydraulicObj != null) Destroy(hydraulicObj);
        var bodies = line!.GetComponentsInChildren<Rigidbody2D>();
        cement!.Transform.SetParent(cementEvent!.Transform, true);
        foreach (var body in bodies)
        {
            body.gravityScale = FallGravity;
            body.angularDrag = 0f;
            body.drag = 0f;
            string name = body.GameObject.Name;
            bool isLink = name.Contains(LinkName, StringComparison.Ordinal);
            // The links above the cut, and whatever is not a link, go with the trolley.
            if (!isLink || LinkNumber(name) > cutIndex) body.Transform.SetParent(build!.Transform, true);
        }
        lineObj!.SetActive(false);
    }

    /// <summary>Every living walker runs for the way out; one who dies on the way is not the one who gets out.</summary>
    public void PeopleRunOut()
    {
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i)) continue;
            int slot = i;
            WalkTo(slot, pointOut!, RunSpeed, () => { if (!IsDead(slot)) PeopleRunOutEnd(); });
        }
    }
}
