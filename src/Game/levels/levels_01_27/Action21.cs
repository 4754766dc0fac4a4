using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 21: a three-storey block behind an electric net. The three light switches on the roof, all
/// on in any order, open the floors' gates: the residents run out to the net, and on the way two of them
/// settle a score with a neighbour (4 with 6, 8 with 10). With the net on they die as they reach it, or
/// all together when it is switched on later. The cheese and the rat, and the crowbar and the lamp, only
/// move characters 6 and 10. No failure path.
/// </summary>
public sealed class Action21 : PeopleLevel<Action21.Step>
{
    public enum Step { Swich1 = 1, Swich2 = 2, Swich3 = 3, PullRod = 4, GetCheese = 5, UseCheese = 6, GetCrowbar = 7, UseCrowbar = 8, Danger = 9, Rubbish = 10 }

    public const int CheeseItemId = 21001, CrowbarItemId = 21002;
    /// <summary>The hint row of the lever, which the level names while the net is off.</summary>
    public const int LeverHintId = 21004;
    public const int Attacker2 = 4, Victim2 = 6, Attacker3 = 8, Victim3 = 10;
    public const float ShowEleDelay = 0.6f, AttackDelay = 0.5f, MouseDelay = 0.41666666f, LookUpSeconds = 1f, CrowbarSeconds = 1f;
    public const float RunSpeed = 10f, MouseSpeed = 8f, MouseOutSpeed = 10f, WalkOverSpeed = 6f, CheesePush = 1500f;
    public const string SwitchOnSprite = "Texture/mission_21/21_anniu";
    /// <summary>The rat's clips: its jump onto the table and its leap down again.</summary>
    public const string RatJumpClip = "aniMouse", RatOutClip = "aniMouseOut";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_21/";

    /// <summary>The net's lever: a left swipe throws it on, a right one off.</summary>
    [PropSkeleton]
    public static class Lever { public const string Path = Props + "lever_SkeletonData", Idle = "idle", On = "yaogan_1", Off = "yaogan_2"; }

    [PropSkeleton]
    public static class Warning { public const string Path = Props + "warning_SkeletonData", Idle = "idle", Flash = "animation"; }

    /// <summary>The electric net along the block's front.</summary>
    [PropSkeleton]
    public static class Net { public const string Path = Props + "net_SkeletonData", Idle = "idle", On = "21_dianwang_daiji", Off = "21_dianwang_jz"; }

    /// <summary>A floor's gate, its bars sliding up when it opens.</summary>
    [PropSkeleton]
    public static class FloorGate { public const string Path = Props + "gate_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class Bin { public const string Path = Props + "bin_SkeletonData", Idle = "idle", Tip = "lajitong_daodi"; }

    /// <summary>The rat: it runs its rounds, jumps onto the table and eats the cheese.</summary>
    [PropSkeleton]
    public static class Mouse { public const string Path = Props + "rat_SkeletonData", Idle = "idle", Run = "Ratrun", Jump = "Ratjump", Eat = "eat_cheese"; }

    /// <summary>The danger sign that holds the crowbar: it swings when tapped.</summary>
    [PropSkeleton]
    public static class DangerSign { public const string Path = Props + "danger_SkeletonData", Idle = "idle", Swing = "idle1"; }

    /// <summary>The top floor's lamp, which the crowbar breaks.</summary>
    [PropSkeleton]
    public static class LightTop { public const string Path = Props + "lighttop_SkeletonData", Idle = "idle", Break = "death"; }

    /// <summary>The crowbar's bar copy, which strikes the lamp.</summary>
    [PropSkeleton]
    public static class Crowbar { public const string Path = Props + "crowbar_SkeletonData", Idle = "idle", Strike = "death"; }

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
    // peoples: the cast of the toolkit (0 on floor 1 with 1 and 2, who stay home; 3 to 6 on floor 2; 7 to 10 on floor 3).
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

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Swich1: OpenSwich(0, item); break;
            case Step.Swich2: OpenSwich(1, item); break;
            case Step.Swich3: OpenSwich(2, item); break;
            case Step.PullRod: ClickPullRod(); break;
            case Step.GetCheese or Step.GetCrowbar: GetItem(item); break;
            case Step.UseCheese: UseCheese(item); break;
            case Step.UseCrowbar: UseCrowbar(item); break;
            case Step.Danger: ClickDanger(item); break;
            case Step.Rubbish: ClickRubbish(item); break;
        }
    }

    /// <summary>A switch, once: its lamp on every floor; the third one opens the floors.</summary>
    public void OpenSwich(int index, InputItem? light)
    {
        if (light != null) light.touchType = TouchType.None;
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
        PlaySpine(fences[0], FloorGate.Open);
        Run(0, moveDoorPos[0], MoveDoorFloor1End);
    }

    private void PeopleFloor2Move()
    {
        PlaySpine(fences[1], FloorGate.Open);
        Run(3, moveDoorPos[1], MoveDoorFloor2End);
        Run(5, moveDoorPos[1], MoveDoorFloor2End);
        peoples[Attacker2].InitMove(atk6Pos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People4Atk);
    }

    private void PeopleFloor3Move()
    {
        PlaySpine(fences[2], FloorGate.Open);
        Run(7, moveDoorPos[2], MoveDoorFloor3End);
        Run(9, moveDoorPos[2], MoveDoorFloor3End);
        peoples[Attacker3].InitMove(atk10Pos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, People8Atk);
    }

    /// <summary>A resident's run to a point, calling back with the resident's index.</summary>
    private void Run(int resident, GameObject to, Action<object?> arrived) =>
        peoples[resident].InitMove(to.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, resident, arrived);

    private void ClickPullRod()
    {
        if (isPulling) return;
        if (!isPullRodOpen)
        {
            if (m_InputType != InputType.Left) return;
            isPullRodOpen = true;
            PlaySpine(pullRod, Lever.On);
        }
        else
        {
            if (m_InputType != InputType.Right) return;
            isPullRodOpen = false;
            PlaySpine(pullRod, Lever.Off);
        }
        isPulling = true;
        Invoke(nameof(ShowEle), ShowEleDelay);
    }

    private void UseCheese(InputItem? copy)
    {
        if (!DropTest(copy, cheesePos!.GameObject)) return;
        copy!.Transform.SetParent(cheesePos.Transform, true);
        copy.touchType = TouchType.None;
        copy.Transform.Position = cheesePos.Transform.Position;
        MouseMove();
    }

    private void UseCrowbar(InputItem? copy)
    {
        if (!DropTest(copy, lightPos!.GameObject)) return;
        crowBarObj = copy!.GameObject;
        PlaySpine(lightTop, LightTop.Break);
        peoples[Victim3].InitMove(movePos10!.Transform.Position, WalkOverSpeed, WalkAnimation, IdleAnimation, People10MoveEnd);
        PlaySpine(SkeletonOf(crowBarObj), Crowbar.Strike);
        Destroy(crowBarObj, CrowbarSeconds);
    }

    private void ClickDanger(InputItem? sign)
    {
        if (sign != null) sign.touchType = TouchType.None;
        PlaySpine(dangerSpine, DangerSign.Swing);
        crowbar!.IsKinematic = false;
    }

    private void ClickRubbish(InputItem? bin)
    {
        if (bin != null) bin.touchType = TouchType.None;
        PlaySpine(rubbish, Bin.Tip);
        cheese!.GameObject.SetActive(true);
        cheese.IsKinematic = false;
        cheese.AddForce(new System.Numerics.Vector2(CheesePush, 0f));
    }

    public void MouseMove()
    {
        Rat.Stop();
        Rat.Init(mouseJumpPos!.Transform.Position, MouseSpeed, Mouse.Run, Mouse.Run, MouseJump);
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
        if (isPullRodOpen) Kill(person, AnimationType.Death_electr);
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
        RatClips.Play(RatOutClip);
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
        PlaySpine(mouse, Mouse.Jump);
        RatClips.Play(RatJumpClip);
        Invoke(nameof(MouseEat), MouseDelay);
    }

    // ---- delayed calls, in the order they fire ----

    /// <summary>The net's state, 0.6 s after the lever: on, it kills everyone waiting at it (each once).</summary>
    public void ShowEle()
    {
        isPulling = false;
        if (isPullRodOpen)
        {
            PlaySpine(warning, Warning.Flash, loop: true);
            PlaySpine(ele, Net.On, loop: true);
            foreach (var resident in listArrayPeopleIndex) Kill(peoples[resident], AnimationType.Death_electr);
            return;
        }
        HoldPose(warning);
        foreach (var door in doors) PlaySpine(door, Door.Idle);
        PlaySpine(ele, Net.Off, loop: true);
    }

    public void People4Move()
    {
        // The cheese may have set him walking again since the attacker stopped him.
        Kill(peoples[Victim2], AnimationType.Death2, stopWalk: false);
        Run(Attacker2, moveDoorPos[1], MoveDoorFloor2End);
    }

    public void People8Move()
    {
        // The crowbar may have set him walking again since the attacker stopped him.
        Kill(peoples[Victim3], AnimationType.Death3, stopWalk: false);
        Run(Attacker3, moveDoorPos[2], MoveDoorFloor3End);
    }

    public void MouseEat()
    {
        PlaySpine(mouse, Mouse.Eat);
        eatCheeseEffect!.SetActive(true);
        peoples[Victim2].InitMove(movePos6!.Transform.Position, WalkOverSpeed, WalkAnimation, IdleAnimation, People6MoveEnd);
    }

    public void MouseFloor() => Rat.Init(mouseOutPos!.Transform.Position, MouseOutSpeed, Mouse.Run, Mouse.Run, null);

    public void People10Idle() => peoples[Victim3].Play(AnimationType.Idle, false);
}
