using System.Globalization;
using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// Swipe-driven digit drums. Each drum holds an odd number of tiles named "1".."N" (3, or 5), each
/// with an image child "Num"; at rest tile k stands at ((N−1)/2 − (k−1)) × PwdLength, the middle one
/// showing the drum's digit. A swipe slides the tiles one place (a repeating timer task on the
/// level's scheduler, every tick from 0.1 s on); when they arrive the tile that left goes round to
/// the far end, the names rotate, the digit changes by the direction (wrapping 0–9), and the drum
/// reports its hint step when it shows its code digit. All drums right: the lock closes.
/// </summary>
public class DigitDrumLock : Component
{
    public const int FirstDrumStep = 50;
    public const float FinishMargin = 5f, SlideStartDelay = 0.1f, RightDelay = 0.2f;

    public GameObject?[] pwdContents = Array.Empty<GameObject?>();
    public float pwdMoveSpeed = 20f;
    public float PwdLength = 159f;
    /// <summary>Tiles per drum: 3, or 5.</summary>
    public int tileCount = 3;
    /// <summary>Digit sprite path: a prefix to which the digit is appended, or a format with "{0}".</summary>
    public string spritePath = "";
    /// <summary>Digit sprites keep their own size.</summary>
    public bool spriteOwnSize;
    /// <summary>The drum itself (rather than its middle tile) is what stops taking touches while it slides.</summary>
    public bool drumIsTouchTarget;
    /// <summary>A drum reaching its digit while a hint shows asks for the next hint at once.</summary>
    public bool hintEachDrum;
    public GameObject? touchTarget;
    public List<int> _rightPwd = new();

    [NonSerializedState] public List<int> _curPwd = new();
    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public bool _keyboardOpened;
    [NonSerializedState] public bool _pwdRight;

    /// <summary>The scheduler the slides run on; the level ticks it from its OnUpdate.</summary>
    [NonSerializedState] public TimerTaskScheduler Tasks = new();
    /// <summary>The level closes its lock panel (at once, when every drum is right).</summary>
    [NonSerializedState] public Action? onCodeRight;
    /// <summary>The level's reward ("PwdRight"), 0.2 s after the code is right.</summary>
    [NonSerializedState] public Action? onPwdRight;
    /// <summary>Asks for the next hint (with <see cref="hintEachDrum"/>); the hint manager's Help when not set.</summary>
    [NonSerializedState] public Action? requestHint;

    private int Middle => (tileCount - 1) / 2;
    private GameObject? _closingPanel;

    protected override void Awake() => EnsureDigits();

    // Drums are often set after the component is added; every drum starts at 0.
    protected override void Start() => EnsureDigits();

    private void EnsureDigits()
    {
        while (_curPwd.Count < pwdContents.Length) _curPwd.Add(0);
    }

    /// <summary>A level's wiring, in its Init: the scheduler its OnUpdate ticks, what it does once the code is right and its reward.</summary>
    public void Setup(TimerTaskScheduler tasks, Action? codeRight, Action? reward)
    {
        Tasks = tasks;
        onCodeRight = codeRight;
        onPwdRight = reward;
    }

    /// <summary>Every drum's tiles show the digits round 0, which the middle tile shows.</summary>
    public void ShowStartDigits()
    {
        foreach (var drum in pwdContents)
            for (int k = 1; k <= tileCount && drum != null; k++)
                if (Tile(drum!, k) is { } tile && Gutil.FindChirdInParent("Num", tile)?.GetComponent<Image>() is { } num)
                {
                    num.sprite = DigitSprite(WrapDigit(k - 1 - Middle));
                    if (spriteOwnSize) num.SetNativeSize();
                }
    }

    /// <summary>
    /// Shows the lock's panel and plays its opening; the drums take swipes once it has opened. The calls
    /// are this lock's own, which the hint bot waits for as it does for the other locks' timing.
    /// </summary>
    public void OpenPanel(GameObject? panel, SkeletonGraphic? skeleton, string animation, float openedDelay, bool fromSetupPose = false)
    {
        CancelPanelCalls();
        panel?.SetActive(true);
        PlayPanel(skeleton, animation, fromSetupPose);
        Invoke(nameof(PanelOpened), openedDelay);
    }

    /// <summary>The drums stop taking swipes at once; the panel hides once its closing has played.</summary>
    public void ClosePanel(GameObject? panel, SkeletonGraphic? skeleton, string animation, float closedDelay, bool fromSetupPose = false)
    {
        CancelPanelCalls();
        _keyboardOpened = false;
        _closingPanel = panel;
        PlayPanel(skeleton, animation, fromSetupPose);
        Invoke(nameof(PanelClosed), closedDelay);
    }

    private void PanelOpened() => _keyboardOpened = true;

    private void PanelClosed() => _closingPanel?.SetActive(false);

    private void CancelPanelCalls()
    {
        CancelInvoke(nameof(PanelOpened));
        CancelInvoke(nameof(PanelClosed));
    }

    private static void PlayPanel(SkeletonGraphic? skeleton, string animation, bool fromSetupPose)
    {
        if (fromSetupPose) LevelScript.RestartSpine(skeleton, animation);
        else LevelScript.PlaySpine(skeleton, animation);
    }

    /// <summary>A swipe on drum <paramref name="handleContent"/> in the direction of <see cref="_slideDir"/>.</summary>
    public void InternalSlidePwd(int handleContent)
    {
        if (!_keyboardOpened || handleContent < 0 || handleContent >= pwdContents.Length) return;
        EnsureDigits();
        TouchSwitch.Set(SlideTouchTarget(handleContent), false);
        Tasks.CreateTimerTask(SlideStartDelay, HandleSlidePwd, new PwdArgs { CurHandle = handleContent, SlideDir = _slideDir }, true, 0);
    }

    /// <summary>A swipe's drum step: an up swipe turns the drum one digit up, a down swipe one down.</summary>
    public void SlideBySwipe(int handleContent, InputType swipe) => SlidePwd(handleContent, swipe == InputType.Down ? -1 : +1);

    public void SlidePwd(int handleContent, int direction)
    {
        _slideDir = direction;
        InternalSlidePwd(handleContent);
    }

    public void HandleSlidePwd(int taskId, object? pwdArgs)
    {
        if (pwdArgs is not PwdArgs args) return;
        var drum = pwdContents[args.CurHandle];
        if (drum == null) { Tasks.StopTask(taskId); return; }
        int d = args.SlideDir;
        if (!args.Finished)
        {
            float f = Math.Min(pwdMoveSpeed * Time.DeltaTime, 1f);
            for (int k = 1; k <= tileCount; k++)
            {
                var tile = Tile(drum!, k);
                if (tile is null) continue;
                var p = tile.LocalPosition;
                tile.LocalPosition = new Vector3(p.X, p.Y + (Target(k, d) - p.Y) * f, 0f);
            }
            var first = Tile(drum!, 1);
            float y = first?.LocalPosition.Y ?? Target(1, d), t1 = Target(1, d);
            bool arrived = d > 0 ? y >= t1 - FinishMargin : y <= t1 + FinishMargin;
            if (!arrived) return;
            args.Finished = true;
            var task = Tasks.Find(taskId);
            if (task is not null) task.Args = args;
            for (int k = 1; k <= tileCount; k++)
                if (Tile(drum!, k) is { } tile) tile.LocalPosition = new Vector3(tile.LocalPosition.X, Target(k, d), 0f);
            return;
        }
        TurnOver(drum!, args.CurHandle, d);
        Tasks.StopTask(taskId);
        CheckPwdRight();
        ReportDrum(args.CurHandle);
    }

    private float Target(int k, int d) => (Middle + d - (k - 1)) * PwdLength;

    private void TurnOver(GameObject drum, int i, int d)
    {
        var tiles = Enumerable.Range(1, tileCount).Select(k => Tile(drum, k)).ToArray();
        var leaving = d > 0 ? tiles[0] : tiles[tileCount - 1];
        if (leaving is not null) leaving.LocalPosition = new Vector3(leaving.LocalPosition.X, -Middle * d * PwdLength, 0f);
        for (int k = 1; k <= tileCount; k++)
            if (tiles[k - 1] is { } tile) tile.GameObject.Name = Wrap1(k - d).ToString(CultureInfo.InvariantCulture);
        for (int k = 1; k <= tileCount; k++)
            Tile(drum, k)?.SetSiblingIndex(k - 1);
        _curPwd[i] = WrapDigit(_curPwd[i] + d);
        if (leaving is not null && Gutil.FindChirdInParent("Num", leaving)?.GetComponent<Image>() is { } num)
        {
            num.sprite = DigitSprite(WrapDigit(_curPwd[i] + Middle * d));
            if (spriteOwnSize) num.SetNativeSize();
            num.SetDirty();
        }
        TouchSwitch.Set(SlideTouchTarget(i), true);
    }

    private void ReportDrum(int i)
    {
        if (_curPwd[i] != _rightPwd[i]) return;
        var help = Singleton.Exists ? Singleton.Instance.m_GameMgr.m_HelpMgr : null;
        bool wasHelping = help?.isHelping ?? false;
        help?.DoStep(FirstDrumStep + i);
        if (!hintEachDrum || !wasHelping || _pwdRight) return;
        if (requestHint is not null) requestHint();
        else help?.Help();
    }

    /// <summary>Drum <paramref name="drum"/> shows its digit of the code.</summary>
    public bool DrumRight(int drum) => drum >= 0 && drum < _curPwd.Count && drum < _rightPwd.Count && _curPwd[drum] == _rightPwd[drum];

    /// <summary>Every drum shows its digit of the code.</summary>
    public bool AllDrumsRight => Enumerable.Range(0, pwdContents.Length).All(DrumRight);

    public void CheckPwdRight()
    {
        for (int i = 0; i < pwdContents.Length; i++)
            if (i >= _rightPwd.Count || _curPwd[i] != _rightPwd[i]) return;
        _pwdRight = true;
        _keyboardOpened = false;
        onCodeRight?.Invoke();
        TouchSwitch.Set(touchTarget, false);
        Invoke(nameof(PwdRight), RightDelay);
    }

    public void PwdRight() => onPwdRight?.Invoke();

    public string DigitSprite(int digit)
    {
        var text = digit.ToString(CultureInfo.InvariantCulture);
        return spritePath.Contains("{0}", StringComparison.Ordinal) ? spritePath.Replace("{0}", text, StringComparison.Ordinal) : spritePath + text;
    }

    private GameObject? SlideTouchTarget(int i)
    {
        var drum = pwdContents[i];
        if (drum == null) return null;
        return drumIsTouchTarget ? drum : Tile(drum!, Middle + 1)?.GameObject;
    }

    private static Transform? Tile(GameObject drum, int k)
    {
        var name = k.ToString(CultureInfo.InvariantCulture);
        var t = drum.Transform;
        for (int c = 0; c < t.ChildCount; c++)
            if (t.GetChild(c).GameObject.Name == name) return t.GetChild(c);
        return null;
    }

    private int Wrap1(int k) => ((k - 1) % tileCount + tileCount) % tileCount + 1;

    public static int WrapDigit(int digit) => (digit % 10 + 10) % 10;
}
