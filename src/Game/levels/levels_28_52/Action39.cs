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
public sealed class Action39 : LevelScript<Action39.Step>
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
    public const string LeftDoorOpens = "men_l", RightDoorOpens = "men_kai", LaserRises = "2-3", Empty = "Empty";
    public const string Laser1State = "39jiguang_anim", Laser2State = "39jiguang_anim2_", BoardFalls = "jidao";

    public People[] peoples = Array.Empty<People>();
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
    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public GameObject? _idCardItem;

    public bool _isPwdRight => keyboard!._isPwdRight;
    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public List<int> _inputPwd => keyboard!._inputPwd;

    public override void Init()
    {
        base.Init();
        _mirrorInstalled = _laser1Inactive = _laser2Inactive = _screenLocked = false;
        _curTarget = 1;
        _slideDir = 0;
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
        if (m_InputItem is { stepIndex: (int)Step.UseIdCard } card) card.Transform.LocalScale = new Vector3(IdCardScale, IdCardScale, IdCardScale);
    }

    // The level's own swipes: only the target screen takes them.
    public override void Left(int id, object? param) => SwipeScreen(-1);

    public override void Right(int id, object? param) => SwipeScreen(1);

    private void SwipeScreen(int dir)
    {
        var touched = Singleton.Instance.m_InputMgr.TouchedUI;
        m_InputItem = touched == null ? null : touched!.GetComponent<InputItem>();
        if (m_InputItem is not { touchType: TouchType.Swipe, stepIndex: (int)Step.SlideScreen }) return;
        _slideDir = dir;
        DoStep(Number(Step.SlideScreen));
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.ClickLeftClothDoor: ClickLeftClothDoor(); break;
            case Step.GetWrench: GetItem(); break;
            // Nothing takes the wrench: its copy goes back into the bar.
            case Step.UseWrench: RevertItem(); break;
            case Step.GetIdCard: GetItem(); break;
            case Step.UseIdCard: UseIdCard(); break;
            case Step.GetMirror: GetItem(); break;
            case Step.UseMirror: UseMirror(); break;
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
        LockSkins.PlayOnce(leftClothDoorSpine, LeftDoorOpens);
        Invoke(nameof(AfterOpenLeftDoor), LeftDoorDelay);
    }

    private void UseMirror()
    {
        if (!DropTest(mirrorRect!.GameObject)) return;
        Destroy(m_InputItem!.GameObject);
        mirrorGo!.SetActive(true);
        _mirrorInstalled = true;
    }

    private void UseIdCard()
    {
        if (!DropTest(scanRect!.GameObject)) return;
        var card = m_InputItem!;
        card.touchType = TouchType.None;
        _idCardItem = card.GameObject;
        _idCardItem.Transform.SetParent(scanParent!, false);
        _idCardItem.Transform.LocalPosition = Vector3.Zero;
        Invoke(nameof(UseIdCardEnd), UseIdCardSeconds);
    }

    /// <summary>The card locks the screen on its target (toTarget), or a swipe moves the selection one board.</summary>
    private void SlideScreen(bool toTarget)
    {
        if (_screenLocked) return;
        string name;
        if (toTarget)
        {
            name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "B{0}-X", _curTarget);
            LockSkins.PlayOnce(screenSpine, name);
            TouchSwitch.Set(screenTouch!.GameObject, false);
            LockSkins.PlayOnce(laserSpine, LaserRises);
        }
        else
        {
            int next = _curTarget + _slideDir;
            if (next is < 1 or > Targets) return;
            name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "B{0}-B{1}", _curTarget, next);
            LockSkins.PlayOnce(screenSpine, name);
            TouchSwitch.Set(screenTouch!.GameObject, false);
            Invoke(nameof(SlideScreenEnd), SlideScreenSeconds);
            _slideDir = 0;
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
        LockSkins.PlayOnce(rightClothDoorSpine, RightDoorOpens);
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
        foreach (var person in peoples.Skip(1)) PeopleIdioms.Kill(person, stopWalk: false);
    }

    public void Laser1End()
    {
        TouchSwitch.Set(laser1Touch!.GameObject, true);
        laserAnim1!.Play(Empty, 0, 0);
    }

    public void Laser2KillPeople()
    {
        _laser2Inactive = true;
        PeopleIdioms.Kill(peoples[0], stopWalk: false);
    }

    /// <summary>The selected board falls: board 1 with "jidao1", board 2 with "jidao3", board 3 with "jidao2".</summary>
    public void BaziFall()
    {
        int t = _curTarget;
        LockSkins.PlayOnce(baziSpines[t - 1], BoardFalls + (t switch { 1 => 1, 2 => 3, _ => 2 }));
    }

    public void Laser2End()
    {
        TouchSwitch.Set(laser2Touch!.GameObject, true);
        laserAnim2!.Play(Empty, 0, 0);
    }
}
