using System.Globalization;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 91: a study. The code on the note opens the desk phone's keypad and leaves missed calls on the
/// mobile; the mobile unlocks to the pattern the lens shows when turned sharp, and calling back sets the
/// desk phone ringing, so character 0 goes to answer it under the shelf. Four books on the shelf bring it
/// down: it always kills character 1 under it, and character 0 only while he waits at the phone; otherwise
/// he runs away and the level fails.
/// </summary>
public sealed class Action91 : PeopleLevel<Action91.Step>, IPatternLock
{
    public enum Step
    {
        OpenLevel1Phone = 1, CloseLevel1Phone = 2, OpenLevel2Phone = 3, ClickMissedCalls = 4, CloseLevel2Phone = 5,
        DragBook1 = 6, DragBook2 = 7, DragBook3 = 8, DragBook4 = 9,
        Input0 = 20, Input1 = 21, Input2 = 22, Input3 = 23, Input4 = 24, Input5 = 25, Input6 = 26, Input7 = 27, Input8 = 28, Input9 = 29,
        Drag1 = 31, Drag2 = 32, Drag3 = 33, Drag4 = 34, Drag5 = 35, Drag6 = 36, Drag7 = 37, Drag8 = 38, Drag9 = 39,
        ClickApp1 = 50, ClickApp2 = 51, ClickApp3 = 52, OpenLens = 53, CloseLens = 54, ScrollLens = 55,
    }

    public const int InputNumOffset = 20;
    /// <summary>The desk phone's code: the number on the note stuck beside it.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [2, 5, 8, 0];
    /// <summary>The mobile's pattern, the one the sharp lens shows: a Z through seven of the nine points.</summary>
    public static readonly IReadOnlyList<int> RightPath = [1, 2, 3, 5, 7, 8, 9];
    public const string DigitSprites = "Texture/mission_35/35_t_", PointPrefix = "Drag";
    /// <summary>A line piece's own length: its scale is the distance it spans over this.</summary>
    public const float LineUnit = 30f;
    public static readonly Vector3 LineRest = new(15, 0, 0);
    public const float PhoneOpenedDelay = 0.367f, PhoneClosedDelay = 0.2f, AfterMissedCallsDelay = 1f, AttractDelay = 1f, QuestionPeriod = 3f;
    public const float LensDelay = 0.333f, TwinklePeriod = 3f, TwinkleFirst = 0.5f, BookFallDelay = 2.5f, LeaveDelay = 1f, WalkSpeed = 10f, RunSpeed = 12f;
    /// <summary>The lens is sharp between these angles and snaps to the middle one.</summary>
    public const float LensRightMin = 162f, LensRightMax = 172f, LensRightAngle = 167f;
    /// <summary>The mobile's screen animations of page p (1 pattern, 2 home, 3 missed calls) and of app i.</summary>
    public const string PhoneOpenFormat = "1_tan{0}", PhoneCloseFormat = "3_suo{0}", AppFormat = "1to2_an{0}";

    private const string Props = "Spine/mission_91/";

    /// <summary>The desk phone: it rings once called back.</summary>
    [PropSkeleton]
    public static class DeskPhone { public const string Path = Props + "deskphone_SkeletonData", Idle = "idle", Ring = "open"; }

    /// <summary>The mobile on the desk: its screen lights with the missed calls.</summary>
    [PropSkeleton]
    public static class Mobile { public const string Path = Props + "mobile_SkeletonData", Idle = "idle", MissedCalls = "open"; }

    /// <summary>The mobile's screen in the pop-up: opened and shut on each page, the missed call tapped, the pattern page again, unlocked, an app pressed.</summary>
    [PropSkeleton]
    public static class PhoneScreen
    {
        public const string Path = Props + "phonescreen_SkeletonData", Idle = "idle", Open1 = "1_tan1", Open2 = "1_tan2", Open3 = "1_tan3",
            Close1 = "3_suo1", Close2 = "3_suo2", Close3 = "3_suo3", MissedCallTapped = "1to3_dj", BackToPattern = "2_jz1", Unlocked = "1to2",
            App1 = "1to2_an1", App2 = "1to2_an2", App3 = "1to2_an3";
    }

    [PropSkeleton]
    public static class LensFrame { public const string Path = Props + "lensframe_SkeletonData", Idle = "idle", Appear = "1_chuxian", AppearSharp = "8_t9", Close = "7_shouhui"; }

    /// <summary>The view through the lens: blurred, nearly sharp, sharp with the pattern, its twinkle.</summary>
    [PropSkeleton]
    public static class LensView
    {
        public const string Path = Props + "lensview_SkeletonData", Idle = "idle", Appear = "1_chuxian", AppearSharp = "8_t9", Close = "7_shouhui",
            Blur = "3_mohu", Clearer = "3_mohu_hui", Sharp = "4_chu", Twinkle = "6_tishi";
    }

    [PropSkeleton]
    public static class Shelf { public const string Path = Props + "shelf_SkeletonData", Idle = "idle", Fall = "2_dao"; }

    public GameObject[] movePoints = [];
    public SkeletonGraphic? level1PhoneSpine, level2PhoneSpine, lensSpine, lensRenderSpine, phoneSpine, bookSpine;
    public Graphic? level1PhoneTouch;
    public GameObject? bookRect;
    /// <summary>The desk phone's keypad: its panel, keys, display and timing are the toolkit's.</summary>
    public NumKeyboard? keyboard;
    public GameObject? lensGo, lensRect;
    public GameObject[] phonePoints = [];
    public GameObject[] phonePages = [];
    public GameObject? phoneGo, anchorPos;
    public GameObject[] bookParents = [];
    public GameObject? phoneAreaRect;

    [NonSerializedState] public bool _hadMissedCalls, _people0Wait4Death, _lensOpened, _lensRight, _showLensFadeIn, _showLensFadeOut;
    [NonSerializedState] public bool _pointRight, _phoneOpened, _readyCall;
    [NonSerializedState] public readonly List<int> _pathList = new();
    [NonSerializedState] public GameObject? phoneBeginPoint;
    private readonly ScrollRotate lens = new() { form = ScrollRotateForm.Turn, primed = true };

    public bool _keyboardOpened => keyboard!._keyboardOpened;
    public bool _isPwdRight => keyboard!._isPwdRight;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool IsPoint(int step) => step >= Number(Step.Drag1) && step <= Number(Step.Drag9);
    private static bool IsBook(int step) => step >= Number(Step.DragBook1) && step <= Number(Step.DragBook4);

    public override void Init()
    {
        base.Init();
        keyboard!.Setup(RightPwd, InputNumOffset, DigitSprites, KeyboardPass);
        keyboard.closeRefusesAtOnce = true;
        lens.centre = lens.turned = lensRect!.Transform;
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Gate.BeforeGate = CloseUnderHint;
        // The missed call is never blocked; under the code's, the pattern's and the books' hints all keys, points and books count.
        Gate.PassWhile(null, [Number(Step.ClickMissedCalls)]);
        Gate.PassWhile([Number(Step.Input0)], HintStepGate.Steps(Number(Step.Input0), Number(Step.Input9)));
        Gate.PassWhile([Number(Step.Drag1)], HintStepGate.Steps(Number(Step.Drag1), Number(Step.Drag9)));
        Gate.PassWhile([Number(Step.DragBook1)], HintStepGate.Steps(Number(Step.DragBook1), Number(Step.DragBook4)));
        Gate.Exclude(HintStepGate.Steps(Number(Step.DragBook1), Number(Step.DragBook4))
            .Concat(HintStepGate.Steps(Number(Step.Input0), Number(Step.Input9))).Concat(HintStepGate.Steps(Number(Step.Drag1), Number(Step.Drag9))).ToArray());
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        keyboard!.TickHandleInput();
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.OpenLevel1Phone => _keyboardOpened,
        Step.OpenLevel2Phone => _phoneOpened,
        Step.ClickMissedCalls => !phonePages[2].ActiveSelf,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>Under a hint any touch first shuts an open keypad (unless the code is hinted) and an open mobile (unless the call or the pattern is).</summary>
    private bool CloseUnderHint(int step)
    {
        if (Hints is not { isHelping: true } help) return true;
        if (help.helpStep != Number(Step.Input0) && _keyboardOpened) keyboard!.SetKeyboard(false);
        if (help.helpStep != Number(Step.ClickMissedCalls) && help.helpStep != Number(Step.Drag1) && _phoneOpened) CloseLevel2Phone();
        return true;
    }

    // ---- input: a stroke on the pattern's points draws lines instead of moving them ----

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is { touchType: TouchType.Drag } item && IsPoint(item.stepIndex)) BeginDragPhonePoint(item);
    }

    public override void Drag(int id, object? param)
    {
        var item = TouchedItem;
        if (item == null || !IsPoint(item.stepIndex))
        {
            base.Drag(id, param);
            return;
        }
        if (Hints is { isHelping: true } help && help.tdHelp?.Step != item.stepIndex) return;
        var p = item.beginPos + StandardInput.FingerOffset(this);
        if (item.isNeedRect) p = StandardInput.Clamp(p, item.DragRect);
        DragPhonePoint2(item, p);
    }

    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) lens.BeginPress();
    }

    public override void PressEnd(int id, object? param)
    {
        var item = TouchedItem;
        if (item == null) return;
        item.PressEnd();
        if (item.stepIndex != Number(Step.ScrollLens)) return;
        _showLensFadeIn = false;
        _showLensFadeOut = false;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.OpenLevel1Phone: keyboard!.SetKeyboard(true); break;
            case Step.CloseLevel1Phone: keyboard!.SetKeyboard(false); break;
            case Step.OpenLevel2Phone: OpenLevel2Phone(); break;
            case Step.ClickMissedCalls: ClickMissedCalls(); break;
            case Step.CloseLevel2Phone: CloseLevel2Phone(); break;
            case >= Step.DragBook1 and <= Step.DragBook4: DragBook(item); break;
            case >= Step.Input0 and <= Step.Input9: keyboard!.InputNum(Number(step) - InputNumOffset); break;
            case >= Step.Drag1 and <= Step.Drag9: DragPhonePointEnd(); break;
            case >= Step.ClickApp1 and <= Step.ClickApp3: ClickApp(Number(step) - Number(Step.ClickApp1) + 1); break;
            case Step.OpenLens: OpenLens(); break;
            case Step.CloseLens: CloseLens(); break;
            case Step.ScrollLens: ScrollLens(); break;
        }
    }

    // ---- the mobile's pages ----

    /// <summary>The page the mobile opens on: the missed calls, else home once unlocked, else the pattern.</summary>
    private int Page => _hadMissedCalls ? 3 : _pointRight ? 2 : 1;

    private static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    /// <summary>The mobile's screen plays from its setup pose.</summary>
    private void PlayScreen(string animation) => Gutil.PlaySpine(level2PhoneSpine!, animation, false);

    private void ShowPage(int page)
    {
        for (int i = 0; i < phonePages.Length; i++) phonePages[i].SetActive(i == page - 1);
    }

    private void OpenLevel2Phone()
    {
        CancelInvoke(nameof(Level2PhoneOpened));
        CancelInvoke(nameof(Level2PhoneClosed));
        phoneGo!.SetActive(true);
        ShowPage(Page);
        PlayScreen(Numbered(PhoneOpenFormat, Page));
        Invoke(nameof(Level2PhoneOpened), PhoneOpenedDelay);
    }

    private void CloseLevel2Phone()
    {
        CancelInvoke(nameof(Level2PhoneOpened));
        CancelInvoke(nameof(Level2PhoneClosed));
        _phoneOpened = false;
        PlayScreen(Numbered(PhoneCloseFormat, Page));
        Invoke(nameof(Level2PhoneClosed), PhoneClosedDelay);
    }

    private void ClickMissedCalls()
    {
        PlayScreen(PhoneScreen.MissedCallTapped);
        Invoke(nameof(AfterClickMissedCalls), AfterMissedCallsDelay);
    }

    private void ClickApp(int app)
    {
        if (_phoneOpened) PlayScreen(Numbered(AppFormat, app));
    }

    private void PhoneCall()
    {
        _hadMissedCalls = false;
        CloseLevel2Phone();
        PlaySpine(level1PhoneSpine, DeskPhone.Ring, loop: true);
        Invoke(nameof(AttractPeople), AttractDelay);
    }

    // ---- the pattern lock ----

    public int PatternStep => Number(Step.Drag1);

    public IEnumerable<GameObject> PatternPoints() => RightPath.Select(n => phonePoints[n - 1]);

    private static int PointNumber(InputItem item) => Gutil.ParseNameNumber(item.GameObject.Name.Replace(PointPrefix, "", StringComparison.Ordinal), 0, "pattern point");

    private void BeginDragPhonePoint(InputItem item) => _pathList.Add(PointNumber(item));

    /// <summary>The line of the current point stretches to the finger; every point the finger reaches joins the stroke.</summary>
    private void DragPhonePoint2(InputItem item, Vector3 at)
    {
        if (phoneBeginPoint == null)
        {
            phoneBeginPoint = item.GameObject;
            Line(phoneBeginPoint).SetActive(true);
        }
        var piece = phoneBeginPoint.Transform;
        var anchor = anchorPos!.Transform;
        anchor.SetParent(piece.Parent, worldPositionStays: true);
        anchor.Position = at;
        piece.LocalPosition = Vector3.Zero;
        Stretch(piece, anchor.LocalPosition, piece.LocalPosition);
        if (!Gutil.IsRectTransformOverlap(anchorPos.RectTransform, phoneAreaRect!.RectTransform))
        {
            // The stroke ends here; its release later finds nothing to judge.
            LetGoOfTouch();
            DragPhonePointEnd();
            return;
        }
        for (int k = 0; k < phonePoints.Length; k++)
        {
            var point = phonePoints[k];
            if (!Gutil.IsRectTransformOverlap(anchorPos.RectTransform, point.RectTransform)) continue;
            if (phoneBeginPoint.Transform.Parent == point.Transform || _pathList.Contains(k + 1)) continue;
            var from = phoneBeginPoint.Transform;
            Stretch(from, point.Transform.LocalPosition, from.Parent!.LocalPosition);
            phoneBeginPoint = point.Transform.GetChild(0).GameObject;
            Line(phoneBeginPoint).SetActive(true);
            _pathList.Add(k + 1);
        }
    }

    private static GameObject Line(GameObject piece) => piece.Transform.GetChild(0).GameObject;

    /// <summary>A line piece turned from <paramref name="from"/> towards <paramref name="to"/> and as long as the way between.</summary>
    private static void Stretch(Transform piece, Vector3 to, Vector3 from)
    {
        if (to != from) piece.LocalEulerAngles = new Vector3(0, 0, Gutil.angle_360(to, from) + 90f);
        piece.LocalScale = new Vector3(Vector2.Distance(new Vector2(to.X, to.Y), new Vector2(from.X, from.Y)) / LineUnit, 1, 1);
    }

    private void DragPhonePointEnd()
    {
        _pointRight = _pathList.SequenceEqual(RightPath);
        phoneBeginPoint = null;
        foreach (var point in phonePoints)
            foreach (var child in point.Transform.Children.Where(c => c.GameObject.Name.StartsWith(PointPrefix, StringComparison.Ordinal)))
            {
                if (child.GameObject.GetComponent<Graphic>() is { } touch) touch.raycastTarget = !_pointRight;
                child.LocalScale = Vector3.One;
                child.LocalPosition = LineRest;
                child.LocalEulerAngles = Vector3.Zero;
                Line(child.GameObject).SetActive(false);
            }
        _pathList.Clear();
        if (!_pointRight) return;
        ReportStep(Step.Drag1);
        if (_readyCall)
        {
            PhoneCall();
            return;
        }
        PlayScreen(PhoneScreen.Unlocked);
        phonePages[0].SetActive(false);
        phonePages[1].SetActive(true);
    }

    // ---- the books ----

    private void DragBook(InputItem? item)
    {
        var book = item!.GameObject;
        if (!Gutil.IsRectTransformOverlap(book.RectTransform, bookRect!.RectTransform))
        {
            book.Transform.Position = item.beginPos;
            return;
        }
        int slot = Array.FindIndex(bookParents, p => p.Transform.ChildCount == 0);
        if (slot < 0) return;
        StopTakingTouches(book);
        book.Transform.SetParent(bookParents[slot].Transform, worldPositionStays: false);
        book.Transform.LocalPosition = Vector3.Zero;
        book.Transform.LocalEulerAngles = Vector3.Zero;
        ReportStep(item.stepIndex);
        if (slot != bookParents.Length - 1) return;
        PlaySpine(bookSpine, Shelf.Fall);
        Invoke(nameof(BookFall), BookFallDelay);
    }

    // ---- the lens ----

    private void OpenLens()
    {
        CancelInvoke(nameof(LensOpened));
        CancelInvoke(nameof(LensClosed));
        lensGo!.SetActive(true);
        PlaySpine(lensSpine, _lensRight ? LensFrame.AppearSharp : LensFrame.Appear);
        PlaySpine(lensRenderSpine, _lensRight ? LensView.AppearSharp : LensView.Appear);
        Invoke(nameof(LensOpened), LensDelay);
    }

    private void CloseLens()
    {
        CancelInvoke(nameof(LensOpened));
        CancelInvoke(nameof(LensClosed));
        _lensOpened = false;
        CancelInvoke(nameof(LensTwinkle));
        PlaySpine(lensSpine, LensFrame.Close);
        PlaySpine(lensRenderSpine, LensView.Close);
        Invoke(nameof(LensClosed), LensDelay);
    }

    private void ScrollLens()
    {
        if (!_lensOpened || _lensRight) return;
        if (lens.Scroll() == 0f) return;
        var t = lensRect!.Transform;
        float z = ((t.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        if (z >= LensRightMin && z <= LensRightMax)
        {
            _lensRight = true;
            t.LocalEulerAngles = new Vector3(0, 0, LensRightAngle);
            StopTakingTouches(lensRect);
            PlaySpine(lensRenderSpine, LensView.Sharp);
            Invoke(nameof(LensTwinkle), TwinkleFirst);
            return;
        }
        if (z > 0f) z -= 360f;
        // Each look plays once a hold; the release lets it play again.
        if (z >= -LensRightMin)
        {
            if (!_showLensFadeIn) PlaySpine(lensRenderSpine, LensView.Clearer);
            _showLensFadeIn = true;
            return;
        }
        if (!_showLensFadeOut) PlaySpine(lensRenderSpine, LensView.Blur);
        _showLensFadeOut = true;
    }

    // ---- delayed calls, in the order they come ----

    public void KeyboardPass()
    {
        PlaySpine(phoneSpine, Mobile.MissedCalls);
        _hadMissedCalls = true;
    }

    public void Level2PhoneOpened() => _phoneOpened = true;

    public void Level2PhoneClosed()
    {
        phoneGo!.SetActive(false);
        foreach (var page in phonePages) page.SetActive(false);
    }

    public void AfterClickMissedCalls()
    {
        if (_pointRight)
        {
            PhoneCall();
            return;
        }
        _readyCall = true;
        PlayScreen(PhoneScreen.BackToPattern);
        phonePages[0].SetActive(true);
        phonePages[2].SetActive(false);
    }

    public void AttractPeople() =>
        peoples[0].InitMove(movePoints[0].Transform.Position, WalkSpeed, WalkAnimation, "", ArriveAtPhone);

    public void ArriveAtPhone()
    {
        PlaySpine(level1PhoneSpine, DeskPhone.Idle);
        _people0Wait4Death = true;
        InvokeRepeating(nameof(People0Question), 0f, QuestionPeriod);
    }

    public void People0Question() => peoples[0].PlayFace(FaceType.wenhao);

    public void LensOpened()
    {
        _lensOpened = true;
        if (_lensRight) LensTwinkle();
    }

    public void LensTwinkle()
    {
        PlaySpine(lensRenderSpine, LensView.Twinkle);
        if (_lensOpened) Invoke(nameof(LensTwinkle), TwinklePeriod);
    }

    public void LensClosed() => lensGo!.SetActive(false);

    public void BookFall()
    {
        if (_people0Wait4Death) Kill(peoples[0]);
        else
        {
            Startle(peoples[0]);
            Invoke(nameof(People0Leave), LeaveDelay);
        }
        Kill(peoples[1]);
    }

    public void People0Leave() => peoples[0].InitMove(movePoints[1].Transform.Position, RunSpeed, RunAnimation, "", Failed);
}
