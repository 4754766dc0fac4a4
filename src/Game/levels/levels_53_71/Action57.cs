using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 57: a room of riddles round a control panel of nine buttons, its columns lettered and its rows
/// numbered, each closed column or row opened by its tile. The upper drawer of the cupboard drops tile A,
/// the cube rolls off tile C, the lower drawer drops a magnifier whose view shows tile 1 on the blackboard,
/// and the three monitors set in order open the drawer with tile 2. Three buttons make an attempt, the green
/// lamps counting the right ones; the poster's three, pressed, set off the room's effect and everyone dies.
/// The level cannot be lost.
/// </summary>
public sealed class Action57 : PeopleLevel<Action57.Step>
{
    public enum Step
    {
        Cube = 1, GetA = 2, UseA = 3, GetC = 4, UseC = 5, Get1 = 6, Use1 = 7, Get2 = 8, Use2 = 9, GetMagnifying = 10, UseMagnifying = 11,
        CubUp = 12, CubDown = 13, Btn1 = 14, Btn2 = 15, Btn3 = 16, Btn4 = 17, Btn5 = 18, Btn6 = 19, Btn7 = 20, Btn8 = 21, Btn9 = 22,
        ShowMagnifying = 23, HideMagnifying = 24, DragMagnifing = 25, Screen1 = 26, Screen2 = 27, Screen3 = 28,
    }

    public const int TileAItemId = 57001, TileCItemId = 57002, Tile1ItemId = 57003, Tile2ItemId = 57004, MagnifierItemId = 57005;
    /// <summary>The poster's answer: the diagonal from the bottom left to the top right, in any order.</summary>
    public static readonly IReadOnlyList<int> NeedKey = [7, 5, 3];
    /// <summary>Where the screens stand at the start (position → screen): not in order.</summary>
    public static readonly IReadOnlyDictionary<int, int> StartPositions = new Dictionary<int, int> { [1] = 2, [2] = 3, [3] = 1 };
    /// <summary>The lens's spot over the blackboard, in its parent's units.</summary>
    public const float SpotMaxX = -5f, SpotMinY = 600f;
    public const float CubeMoveDelay = 0.5f, ShowKeyDelay = 0.4f, ShowMagnifyingDelay = 0.5f, SetDragPosDelay = 0.5f, HideFllowDelay = 0.266f;
    public const float CircleAniEndDelay = 1f, ShowNumDelay = 0.7f, HideRedDelay = 0.8f, BlinkDelay = 0.3f, PeopleDieDelay = 0.9f;
    public const float ScreenLightDelay = 0.5f, ShowKey2Delay = 0.8f, ShakeDelta = 5f;
    public const int Blinks = 3;
    public const string CubeRot = "aniCubeRot", CubeMoveClip = "aniCubeMove";
    public const string Screen1To2 = "aniScreen1_2", Screen2To1 = "aniScreen2_1", Screen2To3 = "aniScreen2_3", Screen3To2 = "aniScreen3_2";

    private const string Props = "Spine/mission_57/";

    /// <summary>A drawer of the cupboard, its back and its front alike.</summary>
    [PropSkeleton]
    public static class Drawer { public const string Path = Props + "drawer_SkeletonData", Idle = "idle", Opening = "drawer1_opening", Closing = "drawer1_closing"; }

    /// <summary>A panel button or lamp: lit, or off.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Lighten = "lighten", Off = "idle_off"; }

    /// <summary>The red lamp of a wrong attempt.</summary>
    [PropSkeleton]
    public static class RedLamp { public const string Path = Props + "redlamp_SkeletonData", Idle = "idle"; }

    /// <summary>The magnifier hung on its hook.</summary>
    [PropSkeleton]
    public static class MagnifierHook { public const string Path = Props + "hook_SkeletonData", Idle = "idle", Placed = "2_jz"; }

    /// <summary>The magnifier's view over the blackboard: it pops open and folds away.</summary>
    [PropSkeleton]
    public static class View { public const string Path = Props + "view_SkeletonData", Idle = "idle", Opens = "2_tanchu", Closes = "4_suohui"; }

    /// <summary>The lens, which glows once it rests on the hidden number.</summary>
    [PropSkeleton]
    public static class Lens { public const string Path = Props + "lens_SkeletonData", Idle = "idle", Found = "idle2"; }

    /// <summary>The blackboard, which shakes and lets tile 1 drop out.</summary>
    [PropSkeleton]
    public static class Blackboard { public const string Path = Props + "board_SkeletonData", Idle = "idle", Shakes = "3_doudong", Shows = "3_doudong_xs"; }

    [PropSkeleton]
    public static class SideDrawer { public const string Path = Props + "sidedrawer_SkeletonData", Idle = "idle", Open = "open"; }

    // cube and cupboard
    public ClipPlayer? cube_Rot, cubeRoot;
    public GameObject? cubRoot;
    public SkeletonGraphic? cubUpSpine, cubUpFront, cubDown, cubDownFront;
    // falling pieces
    public Rigidbody2D? key_AEvent, MagnifyingEvent;
    // tile slots and tiles
    public GameObject? rect1, rect2, rectA, rectC, spine1, spine2, spineA, spineC, key1, key2;
    // panel
    public SkeletonGraphic[] btns = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] lightGreens = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? lightRed;
    // magnifier
    public GameObject? magnifyingRect, magnifyingFllow;
    public SkeletonGraphic? magnifyingBlack, magnifyingShow, circlemagnifying, blackBoard;
    public InputItem? magnifyingDrag;
    // screens
    public ClipPlayer? screen1, screen2, screen3;
    public SkeletonGraphic? screenSpine1, screenSpine2, screenSpine3, drawerL;
    public PlayableDirector? magic;
    /// <summary>The panel's code: its answer buttons, which the poster draws.</summary>
    public CodeLock? panelLock;

    [NonSerializedState] public bool isCubUpOpen, isCubDownOpen;
    private readonly Once keyAReleased = new(), magnifierReleased = new();
    public bool isShowKeyA => keyAReleased.Done;
    public bool isShowMagnifyingCub => magnifierReleased.Done;
    [NonSerializedState] public bool isMagnifyingFit, isShowMagnifying, isDragEnd, isShowNum1;
    [NonSerializedState] public bool isFit1, isFit2, isFitA, isFitC;
    [NonSerializedState] public List<int> listPressKey = new();
    [NonSerializedState] public List<int> listNeedKey = NeedKey.ToList();
    [NonSerializedState] public int rightNum;
    [NonSerializedState] public bool isMagicOpen;
    [NonSerializedState] public int lightDarkTimes;
    [NonSerializedState] public Dictionary<int, int> dicPos = new(StartPositions);
    [NonSerializedState] public bool isScreenPosFit;

    public bool isAllNumberFit => isFit1 && isFit2 && isFitA && isFitC;

    public override void Init()
    {
        base.Init();
        listPressKey.Clear();
        listNeedKey = panelLock!.code.ToList();
        dicPos = new Dictionary<int, int>(StartPositions);
        Standard.ScreenFit = ScreenFitMode.AtLeastOne;
        // Under the panel's hint every step runs: its answer is three buttons, none of them the hinted one.
        Gate.PassWhile([Number(Step.Btn1)], null);
        ExcludeFromGate(Step.UseA, Step.UseC, Step.Use1, Step.Use2, Step.UseMagnifying, Step.Btn1, Step.Btn2, Step.Btn3, Step.Btn4,
            Step.Btn5, Step.Btn6, Step.Btn7, Step.Btn8, Step.Btn9, Step.DragMagnifing, Step.Screen1, Step.Screen2, Step.Screen3);
        BindSwipes(InputType.Left, InputType.Right);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ShowMagnifying => !isMagnifyingFit || isShowMagnifying,
        Step.HideMagnifying => !isShowMagnifying,
        Step.Screen1 => dicPos.GetValueOrDefault(1) == 1,
        Step.Screen3 => dicPos.GetValueOrDefault(3) == 3,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The lens is tested on every drag event, before it moves.</summary>
    public override void Drag(int id, object? param)
    {
        if (TouchedItem is { stepIndex: (int)Step.DragMagnifing } lens) DoStep(Number(Step.DragMagnifing), lens);
        base.Drag(id, param);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Cube: ClickCube(); break;
            case Step.GetA:
            case Step.GetC:
            case Step.Get1:
            case Step.Get2:
            case Step.GetMagnifying:
                GetItem(item);
                break;
            case Step.UseA: isFitA |= PlaceTile(item, rectA, spineA); break;
            case Step.UseC: isFitC |= PlaceTile(item, rectC, spineC); break;
            case Step.Use1: isFit1 |= PlaceTile(item, rect1, spine1); break;
            case Step.Use2: isFit2 |= PlaceTile(item, rect2, spine2); break;
            case Step.UseMagnifying: UseMagnifying(item); break;
            case Step.CubUp: ClickCubUp(); break;
            case Step.CubDown: ClickCubDown(); break;
            case >= Step.Btn1 and <= Step.Btn9: ClickBtn(Number(step) - Number(Step.Btn1) + 1); break;
            case Step.ShowMagnifying: ShowMagnifying(); break;
            case Step.HideMagnifying: HideMagnifying(); break;
            case Step.DragMagnifing: DragMagnifying(); break;
            case Step.Screen1: DragScreen(1); break;
            case Step.Screen2: DragScreen(2); break;
            case Step.Screen3: DragScreen(3); break;
        }
    }

    private void ClickCube()
    {
        cube_Rot!.Play(CubeRot);
        Invoke(nameof(CubeMove), CubeMoveDelay);
    }

    /// <summary>A tile dropped in its slot shows there, used up; true when it landed.</summary>
    private bool PlaceTile(InputItem? tile, GameObject? slot, GameObject? placed)
    {
        if (!DropTest(tile, slot)) return false;
        placed!.SetActive(true);
        Destroy(tile!.GameObject);
        return true;
    }

    private bool ToggleDrawer(bool open, SkeletonGraphic? front, SkeletonGraphic? back)
    {
        string animation = open ? Drawer.Closing : Drawer.Opening;
        PlaySpine(front, animation);
        PlaySpine(back, animation);
        return !open;
    }

    private void ClickCubUp()
    {
        isCubUpOpen = ToggleDrawer(isCubUpOpen, cubUpFront, cubUpSpine);
        if (isCubUpOpen) Invoke(nameof(ShowKeyA), ShowKeyDelay);
    }

    /// <summary>The lower drawer releases the magnifier as the upper one releases tile A, once its drawer has slid out.</summary>
    private void ClickCubDown()
    {
        isCubDownOpen = ToggleDrawer(isCubDownOpen, cubDownFront, cubDown);
        if (isCubDownOpen) Invoke(nameof(ShowMagnifyingCub), ShowKeyDelay);
    }

    /// <summary>Column 0 opens with tile A, column 2 with tile C; row 1 with tile 2, row 2 with tile 1.</summary>
    public bool IsBtnCanClick(int n)
    {
        int row = (n - 1) / 3, column = (n - 1) % 3;
        bool rowOpen = row switch { 0 => true, 1 => isFit2, _ => isFit1 };
        bool columnOpen = column switch { 0 => isFitA, 1 => true, _ => isFitC };
        return rowOpen && columnOpen;
    }

    private void ClickBtn(int n)
    {
        if (isMagicOpen || !IsBtnCanClick(n) || listPressKey.Contains(n)) return;
        PlaySpine(btns[n - 1], Lamp.Lighten);
        listPressKey.Add(n);
        if (listNeedKey.Contains(n)) rightNum++;
        if (rightNum is >= 1 and <= 3) PlaySpine(lightGreens[rightNum - 1], Lamp.Lighten);
        if (listPressKey.Count < 3) return;
        rightNum = 0;
        bool right = listNeedKey.All(listPressKey.Contains);
        listPressKey.Clear();
        if (right)
        {
            isMagicOpen = true;
            BtnDark();
            ReportStep(Step.Btn1);
            return;
        }
        foreach (var lamp in lightGreens) PlaySpine(lamp, Lamp.Off);
        lightRed!.GameObject.SetActive(true);
        Invoke(nameof(HideRedLight), HideRedDelay);
    }

    private void UseMagnifying(InputItem? magnifier)
    {
        if (!DropTest(magnifier, magnifyingRect)) return;
        isMagnifyingFit = true;
        PlaySpine(magnifyingBlack, MagnifierHook.Placed);
        Invoke(nameof(ShowMagnifying), ShowMagnifyingDelay);
        Destroy(magnifier!.GameObject);
    }

    private void HideMagnifying()
    {
        if (isShowNum1 || isDragEnd || !isShowMagnifying) return;
        CloseView();
    }

    private void CloseView()
    {
        isShowMagnifying = false;
        magnifyingShow!.AnimationState!.TimeScale = 1f;
        PlaySpine(magnifyingShow, View.Closes);
        CancelInvoke(nameof(HideMagnifyingFllow));
        Invoke(nameof(HideMagnifyingFllow), HideFllowDelay);
    }

    /// <summary>The lens, where the last drag event left it, has reached its spot over the blackboard.</summary>
    private void DragMagnifying()
    {
        var at = magnifyingDrag!.Transform.LocalPosition;
        if (isDragEnd || at.X >= SpotMaxX || at.Y <= SpotMinY) return;
        isDragEnd = true;
        magnifyingDrag.touchType = TouchType.None;
        ReportStep(Step.DragMagnifing);
        PlaySpine(circlemagnifying, Lens.Found);
        Invoke(nameof(CircleAniEnd), CircleAniEndDelay);
    }

    private void DragScreen(int screen)
    {
        if (isScreenPosFit) return;
        int p = dicPos.FirstOrDefault(kv => kv.Value == screen).Key;
        bool moved = true;
        switch (m_InputType, p)
        {
            case (InputType.Right, 1):
            case (InputType.Left, 2):
                Swap(1, Screen1To2, Screen2To1);
                break;
            case (InputType.Right, 2):
            case (InputType.Left, 3):
                Swap(2, Screen2To3, Screen3To2);
                break;
            default:
                moved = false;
                break;
        }
        // A screen's swipe reports itself when it moves screens, and the first screen's row only when the order is
        // complete: reported for a swipe that moves nothing, or the wrong way, the rows would be gone before the order.
        if (moved && screen != 1) ReportStep(StepOf(Number(Step.Screen1) + screen - 1));
        CheckPos();
    }

    /// <summary>The screens at <paramref name="left"/> and the place right of it trade places.</summary>
    private void Swap(int left, string leftMoves, string rightMoves)
    {
        int a = dicPos[left], b = dicPos[left + 1];
        ScreenClip(a).Play(leftMoves);
        ScreenClip(b).Play(rightMoves);
        dicPos[left] = b;
        dicPos[left + 1] = a;
    }

    private ClipPlayer ScreenClip(int screen) => (screen switch { 1 => screen1, 2 => screen2, _ => screen3 })!;

    private void CheckPos()
    {
        if (!Enumerable.Range(1, 3).All(k => dicPos.GetValueOrDefault(k) == k)) return;
        isScreenPosFit = true;
        ReportStep(Step.Screen1);
        PlaySpine(screenSpine1, Lamp.Lighten);
        Invoke(nameof(ShowScreenLight2), ScreenLightDelay);
    }

    /// <summary>Releases the magnifier from the lower drawer; the drawer's opening calls it.</summary>
    public void ShowMagnifyingCub()
    {
        if (magnifierReleased.First()) Release(MagnifyingEvent!);
    }

    /// <summary>A piece in the cupboard falls out: its collider and touch come on and it drops under physics.</summary>
    private void Release(Rigidbody2D piece)
    {
        if (piece.GetComponent<PolygonCollider2D>() is { } collider) collider.Enabled = true;
        foreach (var graphic in piece.GetComponents<Graphic>()) graphic.raycastTarget = true;
        piece.Transform.SetParent(cubRoot!.Transform, worldPositionStays: true);
        piece.IsKinematic = false;
    }

    // ---- delayed calls, in the order they fire ----

    public void CubeMove() => cubeRoot!.Play(CubeMoveClip);

    public void ShowKeyA()
    {
        if (keyAReleased.First()) Release(key_AEvent!);
    }

    public void ShowMagnifying()
    {
        if (isShowNum1 || !isMagnifyingFit || isShowMagnifying) return;
        isShowMagnifying = true;
        magnifyingFllow!.SetActive(true);
        magnifyingShow!.AnimationState!.TimeScale = 1f;
        PlaySpine(magnifyingShow, View.Opens);
        Invoke(nameof(SetDragPos), SetDragPosDelay);
    }

    public void SetDragPos() => magnifyingDrag!.beginPos = magnifyingDrag.Transform.Position;

    public void HideMagnifyingFllow() => magnifyingFllow!.SetActive(false);

    public void CircleAniEnd()
    {
        var state = blackBoard!.AnimationState!;
        state.SetAnimation(0, Blackboard.Shakes, false);
        state.AddAnimation(0, Blackboard.Shows, false, 0f);
        Invoke(nameof(ShowNum), ShowNumDelay);
    }

    public void ShowNum()
    {
        if (isShowMagnifying) CloseView();
        isShowNum1 = true;
        key1!.SetActive(true);
    }

    public void HideRedLight()
    {
        lightRed!.GameObject.SetActive(false);
        foreach (var button in btns) PlaySpine(button, Lamp.Off);
    }

    /// <summary>The solved panel's answer blinks three times, then the room's effect plays.</summary>
    public void BtnDark()
    {
        lightDarkTimes++;
        if (lightDarkTimes <= Blinks)
        {
            foreach (var n in listNeedKey) PlaySpine(btns[n - 1], Lamp.Off);
            Invoke(nameof(BtnLight), BlinkDelay);
            return;
        }
        magic!.Play();
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void BtnLight()
    {
        foreach (var n in listNeedKey) PlaySpine(btns[n - 1], Lamp.Lighten);
        Invoke(nameof(BtnDark), BlinkDelay);
    }

    public void PeopleDie()
    {
        Shake(ShakeDelta);
        foreach (var person in peoples) Kill(person, stopWalk: false);
    }

    public void ShowScreenLight2()
    {
        PlaySpine(screenSpine2, Lamp.Lighten);
        Invoke(nameof(ShowScreenLight3), ScreenLightDelay);
    }

    public void ShowScreenLight3()
    {
        PlaySpine(screenSpine3, Lamp.Lighten);
        Invoke(nameof(ShowDrawerOpen), ScreenLightDelay);
    }

    public void ShowDrawerOpen()
    {
        PlaySpine(drawerL, SideDrawer.Open);
        Invoke(nameof(ShowKey2), ShowKey2Delay);
    }

    public void ShowKey2() => key2!.SetActive(true);
}
