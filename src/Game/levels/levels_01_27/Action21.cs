using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 21: a three-storey block behind an electric net. The three light switches on the roof, all
/// on in any order, open the floors' gates: the residents run out to the net, and on the way two of them
/// settle a score with a neighbour (4 with 6, 8 with 10). With the net on they die as they reach it, or
/// all together when it is switched on later. The cheese and the rat, and the crowbar and the lamp, only
/// move characters 6 and 10. No failure path.
/// </summary>
public sealed class Action21 : LevelScript<Action21.Step>
{
    public enum Step { Swich1 = 1, Swich2 = 2, Swich3 = 3, PullRod = 4, GetCheese = 5, UseCheese = 6, GetCrowbar = 7, UseCrowbar = 8, Danger = 9, Rubbish = 10 }

    public const int CheeseItemId = 21001, CrowbarItemId = 21002;
    /// <summary>The hint row of the lever, which the level names while the net is off.</summary>
    public const int LeverHintId = 21004;
    public const int Attacker2 = 4, Victim2 = 6, Attacker3 = 8, Victim3 = 10;
    public const float ShowEleDelay = 0.6f, AttackDelay = 0.5f, MouseDelay = 0.41666666f, LookUpSeconds = 1f, CrowbarSeconds = 1f;
    public const float RunSpeed = 10f, MouseSpeed = 8f, MouseOutSpeed = 10f, WalkOverSpeed = 6f, CheesePush = 1500f;
    public const string SwitchOnSprite = "Texture/mission_21/21_anniu", NetOn = "21_dianwang_daiji", NetOff = "21_dianwang_jz";

    public Image[] swichs = Array.Empty<Image>();
    public SkeletonGraphic[] doors = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] fences = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] lightFloor1 = Array.Empty<SkeletonGraphic>(), lightFloor2 = Array.Empty<SkeletonGraphic>(), lightFloor3 = Array.Empty<SkeletonGraphic>();
    public Rigidbody2D? crowbar;
    public RectTransform? lightPos;
    public SkeletonGraphic? lightTop;
    public SkeletonGraphic? dangerSpine;
    public SkeletonGraphic? rubbish;
    public Rigidbody2D? cheese;
    public RectTransform? cheesePos;
    public SkeletonGraphic? mouse;
    public GameObject? mouseJumpPos;
    public GameObject? mouseOutPos;
    public GameObject? eatCheeseEffect;
    public SkeletonGraphic? pullRod;
    public SkeletonGraphic? ele;
    public SkeletonGraphic? warning;
    public People[] peoples = Array.Empty<People>();
    public GameObject? movePos6, movePos10;
    public GameObject? atk6Pos, atk10Pos;
    public GameObject[] moveDoorPos = Array.Empty<GameObject>();
    public GameObject[] moveEleFloor1Pos = Array.Empty<GameObject>();
    public GameObject[] moveEleFloor2Pos = Array.Empty<GameObject>();
    public GameObject[] moveEleFloor3Pos = Array.Empty<GameObject>();

    [NonSerializedState] public List<int> switchOpenList = new();
    [NonSerializedState] public List<int> listArrayPeopleIndex = new();
    [NonSerializedState] public bool isPullRodOpen;
    [NonSerializedState] public bool isPulling;
    [NonSerializedState] public GameObject? crowBarObj;

    private MoveLoop Rat => mouse!.GetComponent<MoveLoop>()!;
    private ClipPlayer RatClips => mouse!.GetComponent<ClipPlayer>()!;

    public override void Init()
    {
        base.Init();
        switchOpenList = new List<int>();
        listArrayPeopleIndex = new List<int>();
        isPullRodOpen = isPulling = false;
        crowBarObj = null;
        BindSwipes(InputType.Left, InputType.Right);
        ExcludeFromGate(Step.UseCheese, Step.UseCrowbar);
    }

    /// <summary>While the net is off, a row the level chooses is the lever's.</summary>
    public override int HelpIndex() => isPullRodOpen ? base.HelpIndex() : LeverHintId;

    /// <summary>
    /// The lever's hint counts as undone while the net is off and two switches are on, so the last switch
    /// is hinted only once the net is on: the residents then die as they reach it.
    /// </summary>
    public override bool IsPreHelpFinish(int step) =>
        StepOf(step) == Step.PullRod && !isPullRodOpen && switchOpenList.Count >= 2 ? false : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Swich1: OpenSwich(0); break;
            case Step.Swich2: OpenSwich(1); break;
            case Step.Swich3: OpenSwich(2); break;
            case Step.PullRod: ClickPullRod(); break;
            case Step.GetCheese or Step.GetCrowbar: GetItem(); break;
            case Step.UseCheese: UseCheese(); break;
            case Step.UseCrowbar: UseCrowbar(); break;
            case Step.Danger: ClickDanger(); break;
            case Step.Rubbish: ClickRubbish(); break;
        }
    }

    public void ClickSwich1() => OpenSwich(0);
    public void ClickSwich2() => OpenSwich(1);
    public void ClickSwich3() => OpenSwich(2);

    /// <summary>A switch, once: its lamp on every floor; the third one opens the floors.</summary>
    public void OpenSwich(int index)
    {
        m_InputItem!.touchType = TouchType.None;
        swichs[index].sprite = Gutil.GetUISpriteByPath(SwitchOnSprite);
        swichs[index].SetNativeSize();
        lightFloor1[index].GameObject.SetActive(true);
        lightFloor2[index].GameObject.SetActive(true);
        lightFloor3[index].GameObject.SetActive(true);
        switchOpenList.Add(index);
        if (switchOpenList.Count <= 2) return;
        PeopleFloor1Move();
        PeopleFloor2Move();
        PeopleFloor3Move();
    }

    private void PeopleFloor1Move()
    {
        fences[0].AnimationState?.SetAnimation(0, "open", false);
        Run(0, moveDoorPos[0], MoveDoorFloor1End);
    }

    private void PeopleFloor2Move()
    {
        fences[1].AnimationState?.SetAnimation(0, "open", false);
        Run(3, moveDoorPos[1], MoveDoorFloor2End);
        Run(5, moveDoorPos[1], MoveDoorFloor2End);
        peoples[Attacker2].InitMove(atk6Pos!.Transform.Position, RunSpeed, "run2", "idle", People4Atk);
    }

    private void PeopleFloor3Move()
    {
        fences[2].AnimationState?.SetAnimation(0, "open", false);
        Run(7, moveDoorPos[2], MoveDoorFloor3End);
        Run(9, moveDoorPos[2], MoveDoorFloor3End);
        peoples[Attacker3].InitMove(atk10Pos!.Transform.Position, RunSpeed, "run2", "idle", People8Atk);
    }

    /// <summary>A resident's run to a point, calling back with the resident's index.</summary>
    private void Run(int resident, GameObject to, Action<object?> arrived) =>
        peoples[resident].InitMove(to.Transform.Position, RunSpeed, "run2", "idle", resident, arrived);

    private void ClickPullRod()
    {
        if (isPulling) return;
        if (!isPullRodOpen)
        {
            if (m_InputType != InputType.Left) return;
            isPullRodOpen = true;
            pullRod!.AnimationState?.SetAnimation(0, "yaogan_1", false);
        }
        else
        {
            if (m_InputType != InputType.Right) return;
            isPullRodOpen = false;
            pullRod!.AnimationState?.SetAnimation(0, "yaogan_2", false);
        }
        isPulling = true;
        Invoke(nameof(ShowEle), ShowEleDelay);
    }

    private void UseCheese()
    {
        if (!DropTest(cheesePos!.GameObject)) return;
        var copy = m_InputItem!;
        copy.Transform.SetParent(cheesePos.Transform, true);
        copy.touchType = TouchType.None;
        copy.Transform.Position = cheesePos.Transform.Position;
        MouseMove();
    }

    private void UseCrowbar()
    {
        if (!DropTest(lightPos!.GameObject)) return;
        crowBarObj = m_InputItem!.GameObject;
        lightTop!.AnimationState?.SetAnimation(0, "death", false);
        peoples[Victim3].InitMove(movePos10!.Transform.Position, WalkOverSpeed, "walk2", "idle", People10MoveEnd);
        crowBarObj.GetComponentInChildren<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, "death", false);
        Destroy(crowBarObj, CrowbarSeconds);
    }

    private void ClickDanger()
    {
        m_InputItem!.touchType = TouchType.None;
        dangerSpine!.AnimationState?.SetAnimation(0, "idle1", false);
        crowbar!.IsKinematic = false;
    }

    private void ClickRubbish()
    {
        m_InputItem!.touchType = TouchType.None;
        rubbish!.AnimationState?.SetAnimation(0, "lajitong_daodi", false);
        cheese!.GameObject.SetActive(true);
        cheese.IsKinematic = false;
        cheese.AddForce(new System.Numerics.Vector2(CheesePush, 0f));
    }

    public void MouseMove()
    {
        Rat.Stop();
        Rat.Init(mouseJumpPos!.Transform.Position, MouseSpeed, "Ratrun", "Ratrun", MouseJump);
    }

    public void MoveDoorFloor1End(object? resident) => Run(Index(resident), moveEleFloor1Pos[Index(resident)], MoveEleFloor1End);
    public void MoveDoorFloor2End(object? resident) => Run(Index(resident), moveEleFloor2Pos[Index(resident) - 3], MoveEleFloor2End);
    public void MoveDoorFloor3End(object? resident) => Run(Index(resident), moveEleFloor3Pos[Index(resident) - 7], MoveEleFloor3End);

    public void MoveEleFloor1End(object? resident) => AtTheNet(Index(resident), firstOfFloor: 0);
    public void MoveEleFloor2End(object? resident) => AtTheNet(Index(resident), firstOfFloor: 3);
    public void MoveEleFloor3End(object? resident) => AtTheNet(Index(resident), firstOfFloor: 7);

    private static int Index(object? resident) => resident is int i ? i : -1;

    /// <summary>At the net: dead at once when it is on, else waiting (the first of the floor pushing at it).</summary>
    private void AtTheNet(int resident, int firstOfFloor)
    {
        var person = peoples[resident];
        if (isPullRodOpen)
        {
            person.Play(AnimationType.Death_electr, false);
            person.Death();
        }
        else if (resident == firstOfFloor) person.Play(AnimationType.Open, true);
        listArrayPeopleIndex.Add(resident);
    }

    public void People4Atk()
    {
        peoples[Attacker2].Play(AnimationType.Attack, false);
        peoples[Victim2].Stop();
        Invoke(nameof(People4Move), AttackDelay);
    }

    public void People8Atk()
    {
        peoples[Attacker3].Play(AnimationType.Attack, false);
        peoples[Victim3].Stop();
        Invoke(nameof(People8Move), AttackDelay);
    }

    public void People6MoveEnd()
    {
        mouse!.Transform.LocalScale = System.Numerics.Vector3.One;
        RatClips.Play("aniMouseOut");
        eatCheeseEffect!.SetActive(false);
        Invoke(nameof(MouseFloor), MouseDelay);
    }

    public void People10MoveEnd()
    {
        peoples[Victim3].Play(AnimationType.LookUp, false);
        Invoke(nameof(People10Idle), LookUpSeconds);
    }

    public void MouseJump()
    {
        mouse!.AnimationState?.SetAnimation(0, "Ratjump", false);
        RatClips.Play("aniMouse");
        Invoke(nameof(MouseEat), MouseDelay);
    }

    // ---- delayed calls, in the order they fire ----

    /// <summary>The net's state, 0.6 s after the lever: on, it kills everyone waiting at it (each once).</summary>
    public void ShowEle()
    {
        isPulling = false;
        if (isPullRodOpen)
        {
            warning!.AnimationState?.SetAnimation(0, "animation", true);
            ele!.AnimationState?.SetAnimation(0, NetOn, true);
            foreach (var resident in listArrayPeopleIndex)
            {
                peoples[resident].Play(AnimationType.Death_electr, false);
                peoples[resident].Death();
            }
            return;
        }
        HoldPose(warning);
        foreach (var door in doors) door.AnimationState?.SetAnimation(0, "idle", false);
        ele!.AnimationState?.SetAnimation(0, NetOff, true);
    }

    public void People4Move()
    {
        peoples[Victim2].Play(AnimationType.Death2, false);
        peoples[Victim2].Death();
        Run(Attacker2, moveDoorPos[1], MoveDoorFloor2End);
    }

    public void People8Move()
    {
        peoples[Victim3].Play(AnimationType.Death3, false);
        peoples[Victim3].Death();
        Run(Attacker3, moveDoorPos[2], MoveDoorFloor3End);
    }

    public void MouseEat()
    {
        mouse!.AnimationState?.SetAnimation(0, "eat_cheese", false);
        eatCheeseEffect!.SetActive(true);
        peoples[Victim2].InitMove(movePos6!.Transform.Position, WalkOverSpeed, "walk2", "idle", People6MoveEnd);
    }

    public void MouseFloor() => Rat.Init(mouseOutPos!.Transform.Position, MouseOutSpeed, "Ratrun", "Ratrun", null);

    public void People10Idle() => peoples[Victim3].Play(AnimationType.Idle, false);
}
