using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 27: a haunted hall. Play the tune the music sheet shows on the piano's keyboard and the piano
/// opens on a red gem; set the gem in the gargoyle's empty eye and the gargoyle stirs, after which the
/// wall switch works. Give the knight statue the knife and swipe the switch down: the statue strikes
/// and kills everyone. Unarmed, its swing only frightens them: they run out and the level fails.
/// </summary>
public sealed class Action27 : PeopleLevel<Action27.Step>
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
    public const string NoteEffect = "FX/Mission_27/Mission_27_music";
    public const float ShowWhiteDelay = 0.1f, GemIdleDelay = 2f, BatMoveSeconds = 4.5f, StrikeDelay = 1.5f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_27/";

    /// <summary>The keyboard's panel: hidden at rest, it comes up, goes away, or shakes at a wrong tune.</summary>
    [PropSkeleton]
    public static class Panel { public const string Path = Props + "panel_SkeletonData", Up = "gangqin_chuxian", Away = "gangqin_xiaoshi", Wrong = "gangqin_shibai"; }

    /// <summary>One key of the keyboard, up or pressed: each key number has its pair, played on the key's own track.</summary>
    [PropSkeleton]
    public static class Key
    {
        public const string Path = Props + "key_SkeletonData",
            Up1 = "bai1", Down1 = "bai1_an", Up2 = "bai2", Down2 = "bai2_an", Up3 = "bai3", Down3 = "bai3_an", Up4 = "bai4", Down4 = "bai4_an",
            Up5 = "bai5", Down5 = "bai5_an", Up6 = "bai6", Down6 = "bai6_an", Up7 = "bai7", Down7 = "bai7_an";

        private static readonly string[] Ups = [Up1, Up2, Up3, Up4, Up5, Up6, Up7], Downs = [Down1, Down2, Down3, Down4, Down5, Down6, Down7];

        /// <summary>Key <paramref name="key"/> (1 to 7) up.</summary>
        public static string Up(int key) => Ups[key - 1];

        /// <summary>Key <paramref name="key"/> (1 to 7) pressed.</summary>
        public static string Down(int key) => Downs[key - 1];
    }

    /// <summary>The upright piano, whose lid opens on the gem.</summary>
    [PropSkeleton]
    public static class Piano { public const string Path = Props + "piano_SkeletonData", Idle = "idle", Open = "gangqing_dakai"; }

    [PropSkeleton]
    public static class Gem { public const string Path = Props + "gem_SkeletonData", Idle = "idle", Appear = "hongbaoshi_chuxian", Shine = "hongbaoshi_idle"; }

    /// <summary>The stone bat with one empty eye: with its red eye back it stirs, waits, flaps for <see cref="BatMoveSeconds"/> and rests.</summary>
    [PropSkeleton]
    public static class Gargoyle
    {
        public const string Path = Props + "gargoyle_SkeletonData", Idle = "idle", Awake = "shixianggui_2_zheng", Wait = "shixianggui_3_daiji",
            Move = "shixianggui_4_move", Rest = "shixianggui_5_daiji";
    }

    /// <summary>The knight statue's swing: with the empty gauntlet, or with the knife he was given.</summary>
    [PropSkeleton]
    public static class Knight { public const string Path = Props + "knight_SkeletonData", StrikeEmpty = "idle2", StrikeArmed = "idle3"; }

    /// <summary>The arched window's curtains, open at rest.</summary>
    [PropSkeleton]
    public static class Curtains { public const string Path = Props + "window_SkeletonData", Idle = "idle", Close = "close"; }

    [PropSkeleton]
    public static class Switch { public const string Path = Props + "switch_SkeletonData", Idle = "idle", Open = "switch_open"; }

    [PropSkeleton]
    public static class Knife { public const string Path = Props + "knife_SkeletonData", Idle = "idle"; }

    public SkeletonGraphic[] pianoBtns = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? piano;
    public GameObject? pianoFllow;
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
        BindSwipes(InputType.Down, InputType.Right);
        var keys = HintStepGate.Steps(Number(Step.pianoBtn1), Number(Step.pianoBtn7)).ToArray();
        Gate.PassWhile([Number(Step.pianoBtn1)], keys);
        // The switch reports itself once it works: a swipe before the gargoyle has moved would otherwise
        // use up its hint row, and the hints could no longer win the level.
        Gate.Exclude(keys).Exclude(Number(Step.UseKnife), Number(Step.UseRedGem), Number(Step.BatSculpture), Number(Step.Swich));
    }

    /// <summary>Opening the keyboard is done while its panel shows.</summary>
    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.piano) ? pianoFllow != null && pianoFllow!.ActiveSelf : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.pianoBtn1 and <= Step.pianoBtn7: ClickPianoBtn(Number(step)); break;
            case Step.piano: ClickPiano(); break;
            case Step.GetKnife or Step.GetRedGem: GetItem(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.UseRedGem: UseRedGem(item); break;
            case Step.Swich: ClickSwich(); break;
            case Step.BatSculpture: ClickBatSculpture(item); break;
            case Step.window: DragWindow(item); break;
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
            PlaySpine(piano, Panel.Away);
            pianoFllow!.SetActive(false);
            pressKey.Clear();
        }
        else
        {
            isShowPiano = true;
            PlaySpine(piano, Panel.Up);
            pianoFllow!.SetActive(true);
        }
    }

    /// <summary>A key sounds and goes down; every third key the tune so far is compared with the right one.</summary>
    private void ClickPianoBtn(int key)
    {
        pressKey.Add(key);
        var button = pianoBtns[key - 1];
        // The notes rise from the key that was pressed, beside the keyboard rather than in it: the keyboard
        // hides as the tune is complete, and the last note must not go with it.
        EffectMgr.Instance.ShowEffect(NoteEffect, pianoFllow!.Transform, button.Transform.LocalPosition, false);
        button.timeScale = 1f;
        curIndex = key;
        button.AnimationState?.SetAnimation(key, Key.Down(key), false);
        Invoke(nameof(ShowWhite), ShowWhiteDelay);
        if (pressKey.Count < TuneLength) return;
        for (int i = 0; i < TuneLength; i++)
        {
            if (pressKey[i] == rightKey[i]) continue;
            piano!.timeScale = 1f;
            PlaySpine(piano, Panel.Wrong);
            pressKey.Clear();
            return;
        }
        isPasswordSame = true;
        PlaySpine(piano, Panel.Away);
        pianoFllow!.SetActive(false);
        redGemObj!.SetActive(true);
        redGem!.timeScale = 1f;
        PlaySpine(redGem, Gem.Appear);
        Invoke(nameof(RedGemIdle), GemIdleDelay);
        PlaySpine(pinaoSpine, Piano.Open);
        ReportStep(Step.pianoBtn1);
        pressKey.Clear();
    }

    private void UseRedGem(InputItem? copy)
    {
        if (!DropTest(copy, EyeRect!.GameObject)) return;
        isRedGem = true;
        batSculpture!.AnimationState?.AddAnimation(0, Gargoyle.Awake, false, 0f);
        PlaySpine(batSculpture, Gargoyle.Wait, loop: true);
        ClickBatSculpture(copy);
        Destroy(copy!.GameObject);
    }

    /// <summary>The gargoyle stirs once its eye is back; the touched object (the gem's copy when it is set) takes no more touches.</summary>
    private void ClickBatSculpture(InputItem? touched)
    {
        if (!isRedGem) return;
        ReportStep(Step.BatSculpture);
        if (touched != null)
        {
            touched!.touchType = TouchType.None;
            TouchSwitch.Set(touched.GameObject, false);
        }
        PlaySpine(batSculpture, Gargoyle.Move);
        Invoke(nameof(BatSculptureMoveEnd), BatMoveSeconds);
    }

    private void UseKnife(InputItem? copy)
    {
        if (!DropTest(copy, iconManRect!.GameObject)) return;
        PlaySpine(iconMan, Knight.StrikeArmed);
        iconMan!.timeScale = 0f;
        Destroy(copy!.GameObject);
        isKnifeFit = true;
    }

    private void ClickSwich()
    {
        if (!isBatSculptureMoveEnd || m_InputType != InputType.Down) return;
        ReportStep(Step.Swich);
        PlaySpine(swichSpine, Switch.Open);
        IconManAtk();
    }

    private void IconManAtk()
    {
        iconMan!.timeScale = 1f;
        if (isKnifeFit)
        {
            PlaySpine(iconMan, Knight.StrikeArmed);
            Invoke(nameof(PeopleDie), StrikeDelay);
        }
        else
        {
            PlaySpine(iconMan, Knight.StrikeEmpty);
            Invoke(nameof(PeopleRunOut), StrikeDelay);
        }
    }

    private void DragWindow(InputItem? curtains)
    {
        if (m_InputType != InputType.Right) return;
        if (curtains?.GetComponent<Image>() is { } image) image.Enabled = false;
        PlaySpine(window, Curtains.Close);
    }

    // ---- delayed calls, in the order they fire ----

    public void ShowWhite() => pianoBtns[curIndex - 1].AnimationState?.SetAnimation(curIndex, Key.Up(curIndex), false);

    public void RedGemIdle() => PlaySpine(redGem, Gem.Shine, loop: true);

    public void BatSculptureMoveEnd()
    {
        isBatSculptureMoveEnd = true;
        PlaySpine(batSculpture, Gargoyle.Rest);
    }

    public void PeopleDie()
    {
        foreach (var people in peoples) Kill(people, stopWalk: false);
    }

    public void PeopleRunOut()
    {
        foreach (var people in peoples) RunOffAndFail(people, peopleMoveOut!);
    }
}
