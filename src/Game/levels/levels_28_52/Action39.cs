using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 39: a shooting range. A wall cupboard whose right door is locked by a keypad, a card scanner
/// that locks the target screen, three target boards, two lasers and a mirror mount. Open the left
/// door (the code and a mirror behind it), put the mirror on its mount, open the right door with the
/// code and scan the ID card behind it: laser 1, turned by the mirror, kills the man under it, and
/// laser 2, with the screen locked, rises and kills the other. Unlocked, laser 2 only knocks down the
/// selected board. There is no failure path.
/// </summary>
public sealed class Action39 : PeopleLevel<Action39.Step>
{
    public enum Step
    {
        ClickLeftClothDoor = 1, GetWrench = 2, UseWrench = 3, GetIdCard = 4, UseIdCard = 5, GetMirror = 6, UseMirror = 7,
        ClickLaser1 = 8, ClickLaser2 = 9, SlideScreen = 10, OpenKeyboard = 48, CloseKeyboard = 49,
        Input0 = 50, Input1 = 51, Input2 = 52, Input3 = 53, Input4 = 54, Input5 = 55, Input6 = 56, Input7 = 57, Input8 = 58, Input9 = 59,
    }

    public const int InputNumOffset = 50;
    /// <summary>The right door's code, on the note behind the left door.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [2, 0, 4, 6];
    public const int WrenchItemId = 39001, IdCardItemId = 39002, MirrorItemId = 39003, Targets = 3;
    public const float LeftDoorDelay = 0.3f, RightDoorDelay = 0.3f, UseIdCardSeconds = 1f, SlideScreenSeconds = 0.5f;
    public const float Laser1KillDelay = 0.8f, Laser1EndDelay = 1.333f, Laser1FlashSeconds = 0.93f;
    public const float Laser2KillDelay = 0.18f, Laser2EndDelay = 0.667f, BoardStep = 0.167f, BoardHitDelay = 0.18f, BoardEndDelay = 0.5f;
    public const float IdCardScale = 0.4f;
    public const string DigitSprites = "Texture/mission_39/mima_";
    /// <summary>The lasers' animator states: laser 1's by its beam (1 by the mirror, 2 straight), laser 2's by its board (4 the man), and none.</summary>
    public const string Laser1State = "39jiguang_anim", Laser2State = "39jiguang_anim2_", Empty = "Empty";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_39/";

    [PropSkeleton]
    public static class LeftDoor { public const string Path = Props + "doorL_SkeletonData", Idle = "idle", Open = "men_l"; }

    [PropSkeleton]
    public static class RightDoor { public const string Path = Props + "doorR_SkeletonData", Idle = "idle", Open = "men_kai"; }

    /// <summary>The target screen: its selection ring moves one board either way, and the card locks it on a board.</summary>
    [PropSkeleton]
    public static class Screen
    {
        public const string Path = Props + "screen_SkeletonData", Idle = "idle",
            From1To2 = "B1-B2", From2To1 = "B2-B1", From2To3 = "B2-B3", From3To2 = "B3-B2", Locked1 = "B1-X", Locked2 = "B2-X", Locked3 = "B3-X";

        /// <summary>The ring moving from one board to the next; null for boards that are not neighbours.</summary>
        public static string? Move(int from, int to) => (from, to) switch
        {
            (1, 2) => From1To2, (2, 1) => From2To1, (2, 3) => From2To3, (3, 2) => From3To2, _ => null,
        };

        public static string Locked(int target) => target switch { 1 => Locked1, 2 => Locked2, _ => Locked3 };
    }

    /// <summary>A target board, which falls back a little differently at each place.</summary>
    [PropSkeleton]
    public static class Board
    {
        public const string Path = Props + "board_SkeletonData", Idle = "idle", Fall1 = "jidao1", Fall2 = "jidao2", Fall3 = "jidao3";

        /// <summary>Board 1 falls with its first fall, board 2 with the third, board 3 with the second.</summary>
        public static string FallOf(int target) => target switch { 1 => Fall1, 2 => Fall3, _ => Fall2 };
    }

    /// <summary>Laser 2's turret, raised to the height of the man's chest.</summary>
    [PropSkeleton]
    public static class Turret { public const string Path = Props + "turret_SkeletonData", Idle = "idle", Rise = "2-3"; }

    // peoples: 0 the man laser 2 shoots, 1 the man under the mirror
    // The cupboard.
    public SkeletonGraphic? leftClothDoorSpine, rightClothDoorSpine;
    public Image? leftClothDoorTouch;
    public GameObject? pwdTipGo;
    // The mirror.
    public Image? mirrorTouch;
    public RectTransform? mirrorRect;
    public GameObject? mirrorGo;
    // The ID card and the screen.
    public Image? idCardTouch;
    public RectTransform? scanRect;
    public Transform? scanParent;
    public SkeletonGraphic? screenSpine;
    public Image? screenTouch;
    public SkeletonGraphic? laserSpine;
    /// <summary>Nothing reads it.</summary>
    [OptionalReference] public SkeletonGraphic? scanSpine;
    // The lasers.
    public Image? laser1Touch, laser2Touch;
    public Animator? laserAnim1, laserAnim2;
    public SkeletonGraphic?[] baziSpines = new SkeletonGraphic?[Targets];
    // The keypad: its panel, display, keys and timing are the toolkit's.
    public NumKeyboard? keyboard;
    public Image? keyboardTouch;

    [NonSerializedState] public bool _mirrorInstalled, _laser1Inactive, _laser2Inactive, _screenLocked;
    [NonSerializedState] public int _curTarget = 1;
    [NonSerializedState] public GameObject? _idCardItem;

    public bool _isPwdRight => keyboard!._isPwdRight;
    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public List<int> _inputPwd => keyboard!._inputPwd;

    public override void Init()
    {
        base.Init();
        _mirrorInstalled = _laser1Inactive = _laser2Inactive = _screenLocked = false;
        _curTarget = 1;
        _idCardItem = null;
        keyboard!.Setup(RightPwd, InputNumOffset, DigitSprites, KeyboardPass);
        BindSwipes(InputType.Left, InputType.Right);
        // While another hint shows, keys 0 to 8 still work; key 9 only under the code's own hint.
        Gate.PassWhile(null, HintStepGate.Steps(Number(Step.Input0), Number(Step.Input8)), "dd");
        Gate.PassWhile([Number(Step.Input0)], [Number(Step.Input9)], "dd");
        ExcludeFromGate(Step.UseIdCard, Step.UseMirror, Step.ClickLaser1, Step.ClickLaser2, Step.Input0, Step.Input1, Step.Input2,
            Step.Input3, Step.Input4, Step.Input5, Step.Input6, Step.Input7, Step.Input8, Step.Input9);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        keyboard!.TickHandleInput();
    }

    public override bool IsPreHelpFinish(int step) =>
        keyboard!.PreHelpFinished(step, Number(Step.OpenKeyboard), Number(Step.CloseKeyboard)) ?? base.IsPreHelpFinish(step);

    /// <summary>The card's copy is drawn small, as the card it is.</summary>
    public override void UseItem(int id, object? param)
    {
        base.UseItem(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UseIdCard } card) card.Transform.LocalScale = new Vector3(IdCardScale, IdCardScale, IdCardScale);
    }

    // The level's own swipes: only the target screen takes them.
    public override void Left(int id, object? param) => Swipes.Handle(this, InputType.Left, Number(Step.SlideScreen));

    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, Number(Step.SlideScreen));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickLeftClothDoor: ClickLeftClothDoor(); break;
            case Step.GetWrench: GetItem(item); break;
            // Nothing takes the wrench: its copy goes back into the bar.
            case Step.UseWrench: RevertItem(item); break;
            case Step.GetIdCard: GetItem(item); break;
            case Step.UseIdCard: UseIdCard(item); break;
            case Step.GetMirror: GetItem(item); break;
            case Step.UseMirror: UseMirror(item); break;
            case Step.ClickLaser1: ClickLaser1(); break;
            case Step.ClickLaser2: ClickLaser2(); break;
            case Step.SlideScreen: SlideScreen(false); break;
            case Step.OpenKeyboard: keyboard!.SetKeyboard(true); break;
            case Step.CloseKeyboard: keyboard!.SetKeyboard(false); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
        }
    }

    private void ClickLeftClothDoor()
    {
        TouchSwitch.Set(leftClothDoorTouch!.GameObject, false);
        LockSkins.PlayOnce(leftClothDoorSpine, LeftDoor.Open);
        Invoke(nameof(AfterOpenLeftDoor), LeftDoorDelay);
    }

    private void UseMirror(InputItem? copy)
    {
        if (!DropTest(copy, mirrorRect!.GameObject)) return;
        Destroy(copy!.GameObject);
        mirrorGo!.SetActive(true);
        _mirrorInstalled = true;
    }

    private void UseIdCard(InputItem? copy)
    {
        if (!DropTest(copy, scanRect!.GameObject)) return;
        var card = copy!;
        card.touchType = TouchType.None;
        _idCardItem = card.GameObject;
        _idCardItem.Transform.SetParent(scanParent!, false);
        _idCardItem.Transform.LocalPosition = Vector3.Zero;
        Invoke(nameof(UseIdCardEnd), UseIdCardSeconds);
    }

    /// <summary>The card locks the screen on its target (toTarget), or a swipe moves the selection one board its way.</summary>
    private void SlideScreen(bool toTarget)
    {
        if (_screenLocked) return;
        string name;
        if (toTarget)
        {
            name = Screen.Locked(_curTarget);
            LockSkins.PlayOnce(screenSpine, name);
            TouchSwitch.Set(screenTouch!.GameObject, false);
            LockSkins.PlayOnce(laserSpine, Turret.Rise);
        }
        else
        {
            int next = _curTarget + (m_InputType == InputType.Left ? -1 : 1);
            if (Screen.Move(_curTarget, next) is not { } move) return;
            name = move;
            LockSkins.PlayOnce(screenSpine, name);
            TouchSwitch.Set(screenTouch!.GameObject, false);
            Invoke(nameof(SlideScreenEnd), SlideScreenSeconds);
            _curTarget = next;
        }
        Log.Info(name);
    }

    private void ClickLaser1()
    {
        if (_laser1Inactive) return;
        TouchSwitch.Set(laser1Touch!.GameObject, false);
        laserAnim1!.Play(Laser1State + (_mirrorInstalled ? 1 : 2), 0, 0);
        if (_mirrorInstalled)
        {
            ReportStep(Step.ClickLaser1);
            Invoke(nameof(Laser1KillPeople), Laser1KillDelay);
            Invoke(nameof(Laser1End), Laser1EndDelay);
        }
        else Invoke(nameof(Laser1End), Laser1FlashSeconds);
    }

    private void ClickLaser2()
    {
        if (_laser2Inactive) return;
        TouchSwitch.Set(laser2Touch!.GameObject, false);
        laserAnim2!.Play(Laser2State + (_screenLocked ? 4 : 4 - _curTarget), 0, 0);
        if (_screenLocked)
        {
            ReportStep(Step.ClickLaser2);
            Invoke(nameof(Laser2KillPeople), Laser2KillDelay);
            Invoke(nameof(Laser2End), Laser2EndDelay);
            return;
        }
        float nearer = (Targets - _curTarget) * BoardStep;
        Invoke(nameof(BaziFall), nearer + BoardHitDelay);
        Invoke(nameof(Laser2End), nearer + BoardEndDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterOpenLeftDoor()
    {
        pwdTipGo!.SetActive(true);
        TouchSwitch.Set(mirrorTouch!.GameObject, true);
    }

    public void KeyboardPass()
    {
        keyboardTouch!.GameObject.SetActive(false);
        LockSkins.PlayOnce(rightClothDoorSpine, RightDoor.Open);
        Invoke(nameof(AfterRightDoorOpen), RightDoorDelay);
    }

    public void AfterRightDoorOpen() => TouchSwitch.Set(idCardTouch!.GameObject, true);

    public void UseIdCardEnd()
    {
        Destroy(_idCardItem);
        _idCardItem = null;
        SlideScreen(true);
        _screenLocked = true;
    }

    public void SlideScreenEnd() => TouchSwitch.Set(screenTouch!.GameObject, true);

    public void Laser1KillPeople()
    {
        _laser1Inactive = true;
        foreach (var person in peoples.Skip(1)) Kill(person, stopWalk: false);
    }

    public void Laser1End()
    {
        TouchSwitch.Set(laser1Touch!.GameObject, true);
        laserAnim1!.Play(Empty, 0, 0);
    }

    public void Laser2KillPeople()
    {
        _laser2Inactive = true;
        Kill(peoples[0], stopWalk: false);
    }

    /// <summary>The selected board falls.</summary>
    public void BaziFall() => LockSkins.PlayOnce(baziSpines[_curTarget - 1], Board.FallOf(_curTarget));

    public void Laser2End()
    {
        TouchSwitch.Set(laser2Touch!.GameObject, true);
        laserAnim2!.Play(Empty, 0, 0);
    }
}
