using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 61: a two-floor warehouse with an electromagnet crane over four stacks of goods. Under the
/// second rubbish heap lies the key to the door; behind it the hammer that mends the rail, so the crane
/// can reach the right end. The first piece dropped by person 1 makes him run to the right, where the
/// next piece crushes him with the pair standing there; person 0 comes down by the lift onto the stacks,
/// where the magnet lifts him like goods. All three power switches on blow the ammeter into a live
/// generator, which electrocutes him hanging from the magnet at the left end.
/// </summary>
public sealed class Action61 : PeopleLevel<Action61.Step>
{
    public enum Step
    {
        Rubbish1 = 1, Rubbish2 = 2, Rubbish3 = 3, GetKey = 4, UseKey = 5, Door = 6, GetHummer = 7, UseHummer = 8,
        SwichEleLeft = 9, SwichEleMid = 10, SwichEleRight = 11, SwichMagnet = 12, SwichMagnetMove = 13,
    }

    public enum MagnetPos { Pos1 = 0, Pos2 = 1, Pos3 = 2, Pos4 = 3 }

    public enum MagnetGoodsType { None = 0, Metal1 = 1, Metal2 = 2, Metal3 = 3, People = 4 }

    public const int KeyItemId = 61001, HummerItemId = 61002;
    /// <summary>The hint rows the level names: the left, middle and right switch, the magnet's switch, a travel swipe right, one left.</summary>
    public const int LeftSwitchHint = 61009, MidSwitchHint = 61010, RightSwitchHint = 61011, MagnetHint = 61012, RightHint = 61013, LeftHint = 61100;
    public const float CloseDoorDelay = 0.5f, LineFixDelay = 1f, OverLoadDelay = 0.45f, AmmeterStateDelay = 0.3f, MoveEndDelay = 0.5f,
        DieDelay = 0.3f, People1MoveDelay = 1f, DropEffectDelay = 0.4f, ElevatorCloseDelay = 0.5f, ElevatorDownDelay = 0.5f,
        ElevatorOpenDelay = 1f, FloorWalkDelay = 1f, WalkSpeed = 10f;
    public const string PathEffect = "FX/Mission_61/Mission_61_yanwu";
    public const string LineBrokenClip = "aniLineBroken", ElevatorClip = "aniElevator2_1", ScreenRightClip = "aniScreenMoveRight", ScreenLeftClip = "aniScreenMoveLeft";
    /// <summary>The hammer copy's own skeleton, which swings when it strikes.</summary>
    public const string HammerSpine = "spine";

    /// <summary>The crane's clip between two neighbouring positions ("aniMagnet3_4").</summary>
    public static string MagnetClip(MagnetPos from, MagnetPos to) => $"aniMagnet{(int)from + 1}_{(int)to + 1}";

    private const string Props = "Spine/mission_61/";

    [PropSkeleton]
    public static class Rubbish { public const string Path = Props + "rubbish_SkeletonData", Clear = "animation"; }

    [PropSkeleton]
    public static class DoorLock { public const string Path = Props + "lock_SkeletonData", Open = "animation"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Open = "animation"; }

    [PropSkeleton]
    public static class PowerSwitch { public const string Path = Props + "switch_SkeletonData", On = "animation1", Off = "animation2"; }

    /// <summary>The ammeter's needle, from one switch to the next ("1-2") and back ("2-1"), and the overload.</summary>
    [PropSkeleton]
    public static class Ammeter
    {
        public const string Path = Props + "ammeter_SkeletonData", Up1 = "1-2", Up2 = "2-3", Up3 = "3-4", Down1 = "2-1", Down2 = "3-2", Down3 = "4-3", OverLoad = "overload";
    }

    [PropSkeleton]
    public static class Generator { public const string Path = Props + "generator_SkeletonData", Live = "fadianji_idle"; }

    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Blow = "bomb"; }

    /// <summary>The crane's magnet: at rest (off), humming (on), leaning into a move either way, straining against the broken rail.</summary>
    [PropSkeleton]
    public static class Magnet
    {
        public const string Path = Props + "magnet_SkeletonData", Hum = "motion", OffRight = "move_left2right", OffLeft = "move_right2left",
            OnLeft = "motion_r", OnRight = "motion_l", Blocked = "move_left2right_2", OnBlocked = "move_left2right_3";
    }

    [PropSkeleton]
    public static class MagnetSwitch { public const string Path = Props + "button_SkeletonData", On = "on", Off = "off"; }

    [PropSkeleton]
    public static class TravelSwitch { public const string Path = Props + "lever_SkeletonData", Left = "left", Right = "right"; }

    /// <summary>The lift's doors upstairs (2) and downstairs (1), opening and closing.</summary>
    [PropSkeleton]
    public static class Elevator { public const string Path = Props + "elevator_SkeletonData", Open2 = "2_kai", Close2 = "2_guan", Open1 = "1_kai", Close1 = "1_guan"; }

    [PropSkeleton]
    public static class WarningLight { public const string Path = Props + "warning_SkeletonData", Blink = "animation"; }

    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Strike = "animation"; }

    // peoples: 0 upstairs, 1 at Pos3, 2 and 3 at Pos4.
    public SkeletonGraphic? rubbish1, rubbish2, rubbish3, doorLock, door, swichEleLeft, swichEleMid, swichEleRight, ammeter, ammeterBroken, bomb,
        magnet, swichMagnet, swichMagnetMove, elevatorLeftSpine, warming1, warming2;
    public GameObject? key, lineBroken;
    public Transform? MagnetGoodsPos, floor1Pos, peopleElevatorPos, rightPos, outPos;
    public Transform[] effectPos = Array.Empty<Transform>();
    public RectTransform? doorLockRect, lineRect;
    public ClipPlayer? aniMagnet, aniElevator, screenMove;
    public Action61_MagnetGoods? metal1, metal2, metal3, peopleIron;

    private bool isDoorLock = true, isLineFix, isAmmeterOverLoad, isAmmeterBroken, isMagnetOpen, isMagnetMoving, isPeopleMoveRight, isPeopleOnMagnet;
    private readonly Once peopleMoveElevator = new();
    private GameObject? hummerObj;
    private readonly bool[] eleSwich = new bool[3];
    private int ammeterPower;
    private MagnetPos m_MagnetPos = MagnetPos.Pos3;
    private MagnetGoodsType m_MagnetGoosType;
    private readonly Dictionary<MagnetPos, List<MagnetGoodsType>> dicGoodsPos = new()
    {
        [MagnetPos.Pos1] = [MagnetGoodsType.Metal1],
        [MagnetPos.Pos2] = [MagnetGoodsType.Metal2, MagnetGoodsType.Metal3],
        [MagnetPos.Pos3] = [],
        [MagnetPos.Pos4] = [],
    };

    public override void Init()
    {
        base.Init();
        // The key, the door and the hammer report when they take.
        ExcludeFromGate(Step.UseKey, Step.Door, Step.UseHummer);
        BindSwipes(InputType.Up, InputType.Down, InputType.Right, InputType.Left);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.SwichEleLeft => eleSwich[0],
        Step.SwichMagnetMove => m_MagnetPos != MagnetPos.Pos1,
        _ => true,
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Rubbish1: ClickRubbish(rubbish1, item); break;
            case Step.Rubbish2: ClickRubbish(rubbish2, item); key!.SetActive(true); break;
            case Step.Rubbish3: ClickRubbish(rubbish3, item); break;
            case Step.GetKey: GetItem(item); break;
            case Step.UseKey: UseKey(item); break;
            case Step.Door: ClickDoor(item); break;
            case Step.GetHummer: GetItem(item); Invoke(nameof(CloseDoor), CloseDoorDelay); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.SwichEleLeft: ClickEle(0, swichEleLeft); break;
            case Step.SwichEleMid: ClickEle(1, swichEleMid); break;
            case Step.SwichEleRight: ClickEle(2, swichEleRight); break;
            case Step.SwichMagnet: ClickMagnet(); break;
            case Step.SwichMagnetMove: ClickMagnetMove(); break;
        }
    }

    // ---- rubbish, key, door, hammer and line ----

    private static void ClickRubbish(SkeletonGraphic? heap, InputItem? touched)
    {
        if (touched?.GetComponent<Graphic>() is { } picture) picture.raycastTarget = false;
        PlaySpine(heap, Rubbish.Clear);
    }

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, doorLockRect?.GameObject)) return;
        isDoorLock = false;
        PlaySpine(doorLock, DoorLock.Open);
        Destroy(copy!.GameObject);
    }

    private void ClickDoor(InputItem? touched)
    {
        if (isDoorLock) return;
        if (touched?.GetComponent<Graphic>() is { } picture) picture.raycastTarget = false;
        ReportStep(Step.Door);
        door!.timeScale = 1f;
        PlaySpine(door, Door.Open);
    }

    /// <summary>
    /// The door swings shut behind the hammer, back in its first (closed) pose; with its track cleared rather
    /// than an opening held at frame 0, which would count as a prop still playing for ever.
    /// </summary>
    public void CloseDoor() => Gutil.ClearSpineLerp(door!);

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, lineRect?.GameObject)) return;
        hummerObj = copy!.GameObject;
        Invoke(nameof(LineFix), LineFixDelay);
        PlaySpine(Gutil.FindChirdInParent(HammerSpine, hummerObj.Transform)?.GetComponent<SkeletonGraphic>(), Hammer.Strike);
        lineBroken!.GetComponent<ClipPlayer>()?.Play(LineBrokenClip);
    }

    public void LineFix()
    {
        isLineFix = true;
        if (hummerObj != null) Destroy(hummerObj!);
        lineBroken!.Transform.LocalRotation = 0f;
    }

    // ---- power switches and ammeter ----

    private void ClickEle(int i, SkeletonGraphic? lever)
    {
        if (isAmmeterOverLoad) return;
        if (eleSwich[i] && m_InputType == InputType.Down)
        {
            eleSwich[i] = false;
            PlaySpine(lever, PowerSwitch.Off);
        }
        else if (!eleSwich[i] && m_InputType == InputType.Up)
        {
            eleSwich[i] = true;
            PlaySpine(lever, PowerSwitch.On);
        }
        CheckAmmeterState();
    }

    private void CheckAmmeterState()
    {
        int count = eleSwich.Count(on => on), old = ammeterPower;
        if (count > old)
        {
            switch (old)
            {
                case 0: PlaySpine(ammeter, Ammeter.Up1); break;
                case 1: PlaySpine(ammeter, Ammeter.Up2); break;
                case 2:
                    PlaySpine(ammeter, Ammeter.Up3);
                    isAmmeterOverLoad = true;
                    Invoke(nameof(AmmeterOverLoad), OverLoadDelay);
                    break;
            }
        }
        else if (count < old)
        {
            PlaySpine(ammeter, old switch { 1 => Ammeter.Down1, 2 => Ammeter.Down2, _ => Ammeter.Down3 });
        }
        ammeterPower = count;
    }

    public void AmmeterOverLoad()
    {
        isAmmeterOverLoad = true;
        PlaySpine(ammeter, Ammeter.OverLoad);
        PlaySpine(bomb, Bomb.Blow);
        Invoke(nameof(ChangeAmmeterState), AmmeterStateDelay);
    }

    public void ChangeAmmeterState()
    {
        isAmmeterBroken = true;
        ammeterBroken!.GameObject.SetActive(true);
        PlaySpine(ammeterBroken, Generator.Live, loop: true);
        if (m_MagnetGoosType == MagnetGoodsType.People && m_MagnetPos == MagnetPos.Pos1) Electrocute();
    }

    // ---- the crane ----

    private void ClickMagnet()
    {
        isMagnetOpen = !isMagnetOpen;
        if (!isMagnetOpen)
        {
            PlaySpine(swichMagnet, MagnetSwitch.Off);
            PlaySpine(magnet, Magnet.OffRight);
            if (!isMagnetMoving) DropGoods();
            return;
        }
        PlaySpine(swichMagnet, MagnetSwitch.On);
        PlaySpine(magnet, Magnet.Hum, loop: true);
        if (!isMagnetMoving) MagnetGoods();
    }

    private void ClickMagnetMove()
    {
        if (m_InputType is not (InputType.Left or InputType.Right)) return;
        // A swipe during a move would start the next one at once and pick or drop before the crane got there.
        if (isMagnetMoving) return;
        if (m_InputType == InputType.Left)
        {
            PlaySpine(magnet, isMagnetOpen ? Magnet.OnLeft : Magnet.OffLeft);
            PlaySpine(swichMagnetMove, TravelSwitch.Left);
            if (m_MagnetPos != MagnetPos.Pos1)
            {
                var to = m_MagnetPos - 1;
                MoveCrane(to);
                if (to == MagnetPos.Pos1) screenMove!.Play(ScreenRightClip);
            }
        }
        else
        {
            PlaySpine(swichMagnetMove, TravelSwitch.Right);
            if (m_MagnetPos == MagnetPos.Pos3 && !isLineFix) PlaySpine(magnet, isMagnetOpen ? Magnet.OnBlocked : Magnet.Blocked);
            else if (m_MagnetPos != MagnetPos.Pos4)
            {
                if (m_MagnetPos == MagnetPos.Pos1) screenMove!.Play(ScreenLeftClip);
                PlaySpine(magnet, isMagnetOpen ? Magnet.OnRight : Magnet.OffRight);
                MoveCrane(m_MagnetPos + 1);
            }
        }
        Invoke(nameof(MagnetMoveEnd), MoveEndDelay);
    }

    private void MoveCrane(MagnetPos to)
    {
        aniMagnet!.Play(MagnetClip(m_MagnetPos, to));
        m_MagnetPos = to;
        isMagnetMoving = true;
    }

    public void MagnetMoveEnd()
    {
        isMagnetMoving = false;
        if (!isMagnetOpen) return;
        PlaySpine(magnet, Magnet.Hum, loop: true);
        MagnetGoods();
        if (m_MagnetGoosType == MagnetGoodsType.People && m_MagnetPos == MagnetPos.Pos1 && isAmmeterBroken) Electrocute();
    }

    /// <summary>The open magnet, empty, draws up the top of the stack under it.</summary>
    private void MagnetGoods()
    {
        if (!isMagnetOpen || m_MagnetGoosType != MagnetGoodsType.None) return;
        var stack = dicGoodsPos[m_MagnetPos];
        if (stack.Count == 0) return;
        GetGoods(stack[^1]);
        stack.RemoveAt(stack.Count - 1);
    }

    private void GetGoods(MagnetGoodsType type)
    {
        m_MagnetGoosType = type;
        if (type != MagnetGoodsType.People)
        {
            Goods(type)!.InitMagnet(MagnetGoodsPos!, null);
            return;
        }
        var person = peoples[0];
        // His plate is solid only once it is lifted, so a piece dropped on the stack before him lands under it.
        if (peopleIron!.GetComponent<Collider2D>() is { } plate) plate.Enabled = true;
        peopleIron.InitMagnet(MagnetGoodsPos!, () =>
        {
            person.PlayFace(FaceType.tanhao);
            person.Play(AnimationType.Idle_Attract, true);
        });
        person.PlayStop();
        person.Play(AnimationType.Attract, false);
    }

    private Action61_MagnetGoods? Goods(MagnetGoodsType type) => type switch
    {
        MagnetGoodsType.Metal1 => metal1,
        MagnetGoodsType.Metal2 => metal2,
        MagnetGoodsType.Metal3 => metal3,
        _ => peopleIron,
    };

    private void DropGoods()
    {
        var held = m_MagnetGoosType;
        var pos = m_MagnetPos;
        if (held == MagnetGoodsType.None) return;
        if (pos == MagnetPos.Pos4)
        {
            if (held == MagnetGoodsType.People)
            {
                GetDropGoods(held);
                return;
            }
            if (!isPeopleOnMagnet)
            {
                if (held == MagnetGoodsType.Metal1) Invoke(nameof(People2Die), DieDelay);
                else Invoke(nameof(People23Die), DieDelay);
            }
        }
        if (pos == MagnetPos.Pos3 && !isPeopleMoveRight)
        {
            if (held is MagnetGoodsType.Metal2 or MagnetGoodsType.Metal3) Invoke(nameof(People1Die), DieDelay);
            else if (held == MagnetGoodsType.Metal1) People1Face();
        }
        if (held != MagnetGoodsType.People && isPeopleOnMagnet && GetPosFromType(MagnetGoodsType.People) == pos) RunOut(peoples[0]);
        GetDropGoods(held);
    }

    private void GetDropGoods(MagnetGoodsType type)
    {
        var goods = Goods(type)!;
        if (goods.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        goods.Transform.SetParent(floor1Pos, worldPositionStays: true);
        dicGoodsPos[m_MagnetPos].Add(type);
        m_MagnetGoosType = MagnetGoodsType.None;
        if (type != MagnetGoodsType.People)
        {
            Invoke(nameof(DropEffect), DropEffectDelay);
            return;
        }
        peoples[0].Play(AnimationType.Idle, false);
        peoples[0].PlayFace(FaceType.wenhao);
    }

    public void DropEffect() => EffectMgr.Instance.ShowEffect(PathEffect, effectPos[(int)m_MagnetPos], System.Numerics.Vector3.Zero, false);

    private MagnetPos GetPosFromType(MagnetGoodsType type)
    {
        foreach (var (pos, stack) in dicGoodsPos)
            if (stack.Contains(type)) return pos;
        return MagnetPos.Pos1;
    }

    // ---- the people ----

    private void RunOut(People person) => RunOffAndFail(person, outPos!.GameObject);

    private void People1Face()
    {
        peoples[1].PlayFace(FaceType.tanhao);
        Startle(peoples[1], face: false);
        Invoke(nameof(People1Move), People1MoveDelay);
        peoples[2].PlayFace(FaceType.wenhao);
        peoples[3].PlayFace(FaceType.wenhao);
    }

    public void People1Move()
    {
        isPeopleMoveRight = true;
        peoples[1].InitMoveLocal(rightPos!.Position, WalkSpeed, RunAnimation, IdleAnimation, null);
    }

    public void People1Die()
    {
        Kill(peoples[1]);
        RunOut(peoples[2]);
        RunOut(peoples[3]);
    }

    public void People2Die()
    {
        Kill(peoples[2]);
        RunOut(peoples[3]);
        Person1AtTheRightDies();
    }

    public void People23Die()
    {
        Kill(peoples[2]);
        Kill(peoples[3]);
        Person1AtTheRightDies();
    }

    /// <summary>Person 1 dies with the pair when he stands with them, else runs; either way person 0 sets off downstairs.</summary>
    private void Person1AtTheRightDies()
    {
        if (isPeopleMoveRight) Kill(peoples[1]);
        else RunOut(peoples[1]);
        PeopleMoveElevator();
    }

    private void PeopleMoveElevator()
    {
        if (!peopleMoveElevator.First()) return;
        PlaySpine(warming1, WarningLight.Blink, loop: true);
        PlaySpine(warming2, WarningLight.Blink, loop: true);
        peoples[0].InitMove(peopleElevatorPos!.Position, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            PlaySpine(elevatorLeftSpine, Elevator.Open2);
            Invoke(nameof(ElevatorClose), ElevatorCloseDelay);
        });
    }

    public void ElevatorClose()
    {
        PlaySpine(elevatorLeftSpine, Elevator.Close2);
        peoples[0].Transform.SetParent(peopleElevatorPos, worldPositionStays: true);
        Invoke(nameof(ElevatorMoveDown), ElevatorDownDelay);
    }

    public void ElevatorMoveDown()
    {
        aniElevator!.Play(ElevatorClip);
        Invoke(nameof(ElevatorOpen), ElevatorOpenDelay);
    }

    public void ElevatorOpen()
    {
        PlaySpine(elevatorLeftSpine, Elevator.Open1);
        Invoke(nameof(PeopleMoveFloor1Pos), FloorWalkDelay);
    }

    public void PeopleMoveFloor1Pos()
    {
        PlaySpine(elevatorLeftSpine, Elevator.Close1);
        peoples[0].Transform.SetParent(rightPos, worldPositionStays: true);
        peoples[0].InitMove(rightPos!.Position, WalkSpeed, RunAnimation, IdleAnimation, () =>
        {
            isPeopleOnMagnet = true;
            dicGoodsPos[MagnetPos.Pos4].Add(MagnetGoodsType.People);
        });
    }

    /// <summary>
    /// Person 0, hanging from the magnet over the live generator, dies; his body drops, solid, so he lands
    /// on what lies below instead of falling through the floor, off the plate the magnet keeps. His collider is his moving root's (the
    /// person's own field for it is set only by the gravity set-up, which this level never runs).
    /// </summary>
    private void Electrocute()
    {
        var person = peoples[0];
        if (!Kill(person, AnimationType.Death_electr)) return;
        if (person.moveRoot is not { } collider) return;
        if (collider.GetComponent<CapsuleCollider2D>() is { } capsule)
        {
            capsule.isTrigger = false;
            capsule.Enabled = true;
        }
        if (collider.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        // The plate stays on the magnet; he falls off it.
        if (peopleIron?.GetComponent<Collider2D>() is { } plate) plate.Enabled = false;
    }

    // ---- hints ----

    public override int HelpIndex()
    {
        var pos = m_MagnetPos;
        var held = m_MagnetGoosType;
        if (!isPeopleMoveRight) return held switch
        {
            MagnetGoodsType.Metal1 => pos == MagnetPos.Pos3 ? MagnetHint : pos == MagnetPos.Pos4 ? LeftHint : RightHint,
            MagnetGoodsType.None => Toward(GetPosFromType(MagnetGoodsType.Metal1)),
            _ => pos == MagnetPos.Pos3 ? LeftHint : pos == GetPosFromType(MagnetGoodsType.Metal1) ? RightHint : MagnetHint,
        };
        if (!peopleMoveElevator.Done) return held switch
        {
            MagnetGoodsType.Metal2 or MagnetGoodsType.Metal3 => pos == MagnetPos.Pos4 ? MagnetHint : RightHint,
            MagnetGoodsType.Metal1 or MagnetGoodsType.People => pos == MagnetPos.Pos4 ? LeftHint : pos == GetPosFromType(MagnetGoodsType.Metal3) ? RightHint : MagnetHint,
            _ => Toward(GetPosFromType(MagnetGoodsType.Metal3)),
        };
        if (!eleSwich[1]) return MidSwitchHint;
        if (!isPeopleOnMagnet) return 0;
        return held switch
        {
            MagnetGoodsType.People => pos != MagnetPos.Pos1 ? LeftHint : PowerHint(),
            MagnetGoodsType.None => Toward(GetPosFromType(MagnetGoodsType.People)),
            _ => pos == MagnetPos.Pos4 ? LeftHint : MagnetHint,
        };
    }

    /// <summary>
    /// Person 0 hangs over the stack on the left: the left switch's hint, or the right one's when it was turned
    /// back off after its own hint was spent (the generator then never comes live); nothing once it is.
    /// </summary>
    private int PowerHint() => isAmmeterOverLoad ? 0 : !eleSwich[0] ? LeftSwitchHint : !eleSwich[2] ? RightSwitchHint : 0;

    /// <summary>With nothing on the magnet: switch it on over the stack, else travel towards it.</summary>
    private int Toward(MagnetPos stack) => m_MagnetPos == stack ? MagnetHint : m_MagnetPos > stack ? LeftHint : RightHint;
}
