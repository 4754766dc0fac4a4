using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 27: a haunted hall. Play the tune the music sheet shows on the piano's keyboard and the piano
/// opens on a red gem; set the gem in the gargoyle's empty eye and the gargoyle stirs, after which the
/// wall switch works. Give the knight statue the knife and swipe the switch down: the statue strikes
/// and kills everyone. Unarmed, its swing only frightens them: they run out and the level fails.
/// </summary>
public sealed class Action27 : LevelScript<Action27.Step>
{
    public enum Step
    {
        pianoBtn1 = 1, pianoBtn2 = 2, pianoBtn3 = 3, pianoBtn4 = 4, pianoBtn5 = 5, pianoBtn6 = 6, pianoBtn7 = 7,
        piano = 8, GetKnife = 9, UseKnife = 10, GetRedGem = 11, UseRedGem = 12, Swich = 13, BatSculpture = 14, window = 15, Board = 16,
    }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int KnifeItemId = 27001, RedGemItemId = 27002;
    public const int Keys = 7, TuneLength = 3;
    /// <summary>The tune the music sheet shows: three notes on the fifth (blue) key.</summary>
    public static readonly IReadOnlyList<int> Tune = [5, 5, 5];
    public const string NoteEffect = "FX/Mission_27/Mission_27_music", KeyUp = "bai", KeyDownSuffix = "_an";
    public const string PanelUp = "gangqin_chuxian", PanelAway = "gangqin_xiaoshi", PanelWrong = "gangqin_shibai", PianoOpen = "gangqing_dakai";
    public const string GemAppear = "hongbaoshi_chuxian", GemIdle = "hongbaoshi_idle";
    public const string BatAwake = "shixianggui_2_zheng", BatWait = "shixianggui_3_daiji", BatMove = "shixianggui_4_move", BatRest = "shixianggui_5_daiji";
    public const string StrikeArmed = "idle3", StrikeEmpty = "idle2", SwitchOpen = "switch_open", WindowClose = "close";
    public const string RunAnimation = "run2", IdleAnimation = "idle";
    public const float ShowWhiteDelay = 0.1f, GemIdleDelay = 2f, BatMoveSeconds = 4.5f, StrikeDelay = 1.5f;

    public SkeletonGraphic[] pianoBtns = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? piano;
    public GameObject? pianoFllow;
    public GameObject? effectPos;
    public SkeletonGraphic? pinaoSpine;
    public GameObject? redGemObj;
    public SkeletonGraphic? redGem;
    public RectTransform? EyeRect;
    public SkeletonGraphic? batSculpture;
    public SkeletonGraphic? iconMan;
    public RectTransform? iconManRect;
    public SkeletonGraphic? window;
    public GameObject? puzzlePart;
    public SkeletonGraphic? swichSpine;
    public People[] peoples = Array.Empty<People>();
    public GameObject? peopleMoveOut;

    // m_InputType is the toolkit's: the direction of the last swipe on a swipe object.
    [NonSerializedState] public bool isShowPiano;
    [NonSerializedState] public List<int> rightKey = new(Tune);
    [NonSerializedState] public List<int> pressKey = new();
    [NonSerializedState] public int curIndex;
    [NonSerializedState] public bool isPasswordSame;
    [NonSerializedState] public bool isKnifeFit;
    [NonSerializedState] public bool isRedGem;
    [NonSerializedState] public bool isBatSculptureMoveEnd;

    public override void Init()
    {
        base.Init();
        m_InputType = InputType.None;
        isShowPiano = isPasswordSame = isKnifeFit = isRedGem = isBatSculptureMoveEnd = false;
        rightKey = new List<int>(Tune);
        pressKey.Clear();
        curIndex = 0;
        BindSwipes(InputType.Down, InputType.Right);
        var keys = HintStepGate.Steps(Number(Step.pianoBtn1), Number(Step.pianoBtn7)).ToArray();
        Gate.PassWhile([Number(Step.pianoBtn1)], keys);
        // The switch reports itself once it works: a swipe before the gargoyle has moved would otherwise
        // use up its hint row, and the hints could no longer win the level.
        Gate.Exclude(keys).Exclude(Number(Step.UseKnife), Number(Step.UseRedGem), Number(Step.BatSculpture), Number(Step.Swich));
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    /// <summary>Opening the keyboard is done while its panel shows.</summary>
    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.piano) ? pianoFllow != null && pianoFllow!.ActiveSelf : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case >= Step.pianoBtn1 and <= Step.pianoBtn7: ClickPianoBtn(Number(step)); break;
            case Step.piano: ClickPiano(); break;
            case Step.GetKnife or Step.GetRedGem: GetItem(); break;
            case Step.UseKnife: UseKnife(); break;
            case Step.UseRedGem: UseRedGem(); break;
            case Step.Swich: ClickSwich(); break;
            case Step.BatSculpture: ClickBatSculpture(); break;
            case Step.window: DragWindow(); break;
            case Step.Board: puzzlePart!.SetActive(true); break;
        }
    }

    private void ClickPiano()
    {
        if (isPasswordSame) return;
        piano!.timeScale = 1f;
        if (isShowPiano)
        {
            isShowPiano = false;
            piano.AnimationState?.SetAnimation(0, PanelAway, false);
            pianoFllow!.SetActive(false);
            pressKey.Clear();
        }
        else
        {
            isShowPiano = true;
            piano.AnimationState?.SetAnimation(0, PanelUp, false);
            pianoFllow!.SetActive(true);
        }
    }

    private static string Dec(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A key sounds and goes down; every third key the tune so far is compared with the right one.</summary>
    private void ClickPianoBtn(int key)
    {
        pressKey.Add(key);
        EffectMgr.Instance.ShowEffect(NoteEffect, effectPos!.Transform, System.Numerics.Vector3.Zero, false);
        var button = pianoBtns[key - 1];
        button.timeScale = 1f;
        curIndex = key;
        button.AnimationState?.SetAnimation(key, KeyUp + Dec(key) + KeyDownSuffix, false);
        Invoke(nameof(ShowWhite), ShowWhiteDelay);
        if (pressKey.Count < TuneLength) return;
        for (int i = 0; i < TuneLength; i++)
        {
            if (pressKey[i] == rightKey[i]) continue;
            piano!.timeScale = 1f;
            piano.AnimationState?.SetAnimation(0, PanelWrong, false);
            pressKey.Clear();
            return;
        }
        isPasswordSame = true;
        piano!.AnimationState?.SetAnimation(0, PanelAway, false);
        pianoFllow!.SetActive(false);
        redGemObj!.SetActive(true);
        redGem!.timeScale = 1f;
        redGem.AnimationState?.SetAnimation(0, GemAppear, false);
        Invoke(nameof(RedGemIdle), GemIdleDelay);
        pinaoSpine!.AnimationState?.SetAnimation(0, PianoOpen, false);
        ReportStep(Step.pianoBtn1);
        pressKey.Clear();
    }

    private void UseRedGem()
    {
        if (!DropTest(EyeRect!.GameObject)) return;
        isRedGem = true;
        var bat = batSculpture!.AnimationState;
        bat?.AddAnimation(0, BatAwake, false, 0f);
        bat?.SetAnimation(0, BatWait, true);
        ClickBatSculpture();
        Destroy(m_InputItem!.GameObject);
    }

    /// <summary>The gargoyle stirs once its eye is back; the touched object takes no more touches.</summary>
    private void ClickBatSculpture()
    {
        if (!isRedGem) return;
        ReportStep(Step.BatSculpture);
        var touched = m_InputItem!;
        touched.touchType = TouchType.None;
        TouchSwitch.Set(touched.GameObject, false);
        batSculpture!.AnimationState?.SetAnimation(0, BatMove, false);
        Invoke(nameof(BatSculptureMoveEnd), BatMoveSeconds);
    }

    private void UseKnife()
    {
        if (!DropTest(iconManRect!.GameObject)) return;
        iconMan!.AnimationState?.SetAnimation(0, StrikeArmed, false);
        iconMan.timeScale = 0f;
        Destroy(m_InputItem!.GameObject);
        isKnifeFit = true;
    }

    private void ClickSwich()
    {
        if (!isBatSculptureMoveEnd || m_InputType != InputType.Down) return;
        ReportStep(Step.Swich);
        swichSpine!.AnimationState?.SetAnimation(0, SwitchOpen, false);
        IconManAtk();
    }

    private void IconManAtk()
    {
        iconMan!.timeScale = 1f;
        if (isKnifeFit)
        {
            iconMan.AnimationState?.SetAnimation(0, StrikeArmed, false);
            Invoke(nameof(PeopleDie), StrikeDelay);
        }
        else
        {
            iconMan.AnimationState?.SetAnimation(0, StrikeEmpty, false);
            Invoke(nameof(PeopleRunOut), StrikeDelay);
        }
    }

    private void DragWindow()
    {
        if (m_InputType != InputType.Right) return;
        if (m_InputItem!.GetComponent<Image>() is { } image) image.Enabled = false;
        window!.AnimationState?.SetAnimation(0, WindowClose, false);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowWhite() => pianoBtns[curIndex - 1].AnimationState?.SetAnimation(curIndex, KeyUp + Dec(curIndex), false);

    public void RedGemIdle() => redGem!.AnimationState?.SetAnimation(0, GemIdle, true);

    public void BatSculptureMoveEnd()
    {
        isBatSculptureMoveEnd = true;
        batSculpture!.AnimationState?.SetAnimation(0, BatRest, false);
    }

    public void PeopleDie()
    {
        foreach (var people in peoples) PeopleIdioms.Kill(people, stopWalk: false);
    }

    public void PeopleRunOut()
    {
        foreach (var people in peoples) PeopleIdioms.RunOffAndFail(people, peopleMoveOut!, this);
    }
}
