using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 17, a laboratory of two floors with a gorilla: the assistant upstairs reads the Cure label,
/// fetches the syringe of the slot it stands on and sends it down on the line. Swipe the trolley aside
/// to see the strength label, swipe the cover off the switch and swap the Cure label onto the strength
/// slot: the strength syringe turns the gorilla into a giant that kills the two downstairs and then the
/// assistant, and the lab shakes. The cure and the sedative only calm it for a while. No failure path.
/// </summary>
public sealed class Action17 : WalkerLevel<Action17.Step>
{
    public enum MedicinalType { Power = 0, Cure = 1, Quiet = 2 }

    public enum Step
    {
        Trolley = 1, medicinalChange = 2, DragSwichMask = 3, Swich = 4, GetPower = 5, UsePower = 6, GetCure = 7, UseCure = 8,
        GetQuiet = 9, UseQuiet = 10, powerChange = 11, cureChange = 12, QuietChange = 13,
    }

    /// <summary>The Td_Item ids of the three syringes: the ones on the line and their bar copies carry them.</summary>
    public const int PowerItemId = 17001, CureItemId = 17002, QuietItemId = 17003;
    public const int Assistant = 0, Downstairs1 = 1, Downstairs2 = 2;
    public const int StrengthSlot = 1, CureSlot = 2, QuietSlot = 3;

    public const float TrolleyDelay = 0.7f, PowerMoveDelay = 0.6f, BoardSeconds = 3f, FetchSpeed = 13f, TakeSeconds = 1.6f;
    public const float NeedleSeconds = 1f, ChangeSeconds = 1.6f, FirstDeaths = 0.25f, LastDeath = 2.2f;
    public const float CureIdleDelay = 2f, QuietIdleDelay = 3f, SleepDelay = 1f;
    public const float MaxShakeDelta = 5f, ShakeSeconds = 0.5f, ShakeGrowth = 10f, ShakeStep = 1f / 60f;
    public const string TrolleyAnimation = "yaogan_1", PowerClip = "aniPowerMove", SwitchCoverClip = "aniSwich";
    public const string SwitchOn = "Texture/mission_17/anniu", SwitchOff = "Texture/mission_17/anniu_off";
    public const string LineUp = "shesjj_u", LineDown = "shesjj_d", QuestionFace = "wenhao";
    public const string GiantAnimation = "xxx_dxx_bianshen", AttackAnimation = "dxx_gongji", HealAnimation = "xxx_zhiyu";
    public const string SleepStart = "xxx_shuizhao_1_kaishi", SleepLoop = "xxx_shuizhao_2_xunhuan", MonkeyIdleAnimation = "xxx_daiji";
    public const string TvAlert = "dianshi_1", TvCalm = "dianshi_2", TvDanger = "dianshi_3";
    public const string InjectPower = "dazheng_huang", InjectCure = "dazheng_fen", InjectQuiet = "dazheng_lan";

    public ClipPlayer? aniPower;
    public GameObject? powerTitle;
    public RectTransform? powerRect, cureRect, quietRect;
    public SkeletonGraphic? Trolley;
    public GameObject? powerNeedle, cureNeedle, quietNeedle;
    public GameObject? linePos;
    public SkeletonGraphic? lineSpine;
    public RectTransform? monkeyRect;
    public SkeletonGraphic? monkey;
    public SkeletonGraphic? TV;
    public GameObject? needlePos;
    public ClipPlayer? swichMask;
    public SpriteSwap? spr_Swich;
    public GameObject? Board;
    public GameObject? effectFogFloor1, effectFogFloor2;
    // people, peopleSpine, peopleFace and peopleBlood: the walker cast of the toolkit (0 is the assistant).
    public GameObject? powerPoint, curePoint, quietPoint;
    public GameObject? beginPoint;
    public GameObject? zhiyuEffect;

    /// <summary>The slot each label stands on: 1 the strength slot, 2 the cure slot, 3 the sedative slot.</summary>
    [NonSerializedState] public Dictionary<MedicinalType, int> dicPos = new();
    [NonSerializedState] public bool isSwichMaskOpen;
    [NonSerializedState] public bool isSwichCanUse = true;
    [NonSerializedState] public GameObject? selectNeedle;
    [NonSerializedState] public int takeIndex;
    [NonSerializedState] public GameObject? needleObj;
    [NonSerializedState] public bool isNeedling;
    [NonSerializedState] public bool isGetPower, isGetCure, isGetQuiet;
    [NonSerializedState] public float maxShakeDelta = MaxShakeDelta;
    [NonSerializedState] public float shakeDelta17;
    [NonSerializedState] public float frameTime17;
    [NonSerializedState] public bool isShake17;
    [NonSerializedState] public float shakeTime17 = ShakeSeconds;

    public override void Init()
    {
        base.Init();
        dicPos = new Dictionary<MedicinalType, int> { [MedicinalType.Power] = StrengthSlot, [MedicinalType.Cure] = CureSlot, [MedicinalType.Quiet] = QuietSlot };
        isSwichMaskOpen = isNeedling = isGetPower = isGetCure = isGetQuiet = isShake17 = false;
        isSwichCanUse = true;
        selectNeedle = needleObj = null;
        takeIndex = 0;
        maxShakeDelta = MaxShakeDelta;
        shakeDelta17 = frameTime17 = 0f;
        shakeTime17 = ShakeSeconds;
        // The labels can be swapped under any hint; the switch, the strength syringe and the labels report themselves.
        var labels = new[] { Step.powerChange, Step.cureChange, Step.QuietChange };
        Gate.PassWhile(null, labels.Select(Number));
        ExcludeFromGate([Step.Swich, Step.UsePower, .. labels]);
        BindSwipes(InputType.Up, InputType.Left);
    }

    /// <summary>
    /// The syringes count as taken while the line holds none of them, the Cure label as placed on the strength
    /// slot, and the trolley as moved once the strength label is in view (an up swipe passes the gate but leaves
    /// the label hidden, so the label's hint would wait for ever).
    /// </summary>
    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.GetCure => !cureNeedle!.ActiveSelf,
        (int)Step.GetQuiet => !quietNeedle!.ActiveSelf,
        (int)Step.cureChange => dicPos[MedicinalType.Cure] == StrengthSlot,
        (int)Step.Trolley => aniPower!.GameObject.ActiveSelf,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Trolley: ClickTrolley(); break;
            case Step.DragSwichMask: DragSwichMask(); break;
            case Step.Swich: ClickSwich(); break;
            case Step.GetPower: GetPower(); break;
            case Step.UsePower: UsePower(); break;
            case Step.GetCure: GetCure(); break;
            case Step.UseCure: UseCure(); break;
            case Step.GetQuiet: GetQuiet(); break;
            case Step.UseQuiet: UseQuiet(); break;
            case Step.powerChange: MedicinalChange(MedicinalType.Power); break;
            case Step.cureChange: MedicinalChange(MedicinalType.Cure); break;
            case Step.QuietChange: MedicinalChange(MedicinalType.Quiet); break;
        }
    }

    private void ClickTrolley()
    {
        if (m_InputType != InputType.Left) return;
        m_InputItem!.touchType = TouchType.None;
        Trolley!.AnimationState?.SetAnimation(0, TrolleyAnimation, false);
        Invoke(nameof(TrolleyEnd), TrolleyDelay);
    }

    private void DragSwichMask()
    {
        if (isSwichMaskOpen) return;
        isSwichMaskOpen = true;
        swichMask!.Play(SwitchCoverClip);
    }

    private void ClickSwich()
    {
        if (!isSwichCanUse) return;
        isSwichCanUse = false;
        int slot = dicPos[MedicinalType.Cure];
        GameObject point;
        (point, selectNeedle, takeIndex) = slot switch
        {
            StrengthSlot => (powerPoint!, powerNeedle!, StrengthSlot),
            CureSlot => (curePoint!, cureNeedle!, CureSlot),
            _ => (quietPoint!, quietNeedle!, QuietSlot),
        };
        // Only the fetch from the strength slot counts for the switch's hint.
        if (slot == StrengthSlot) ReportStep(Step.Swich);
        WalkTo(Assistant, point, FetchSpeed, PeopleMoveMedicinal);
        spr_Swich!.Show(SwitchOn, nativeSize: true);
        Board!.SetActive(true);
        Invoke(nameof(HideBoard), BoardSeconds);
    }

    private bool HeldFlag(int slot) => slot switch
    {
        StrengthSlot => isGetPower,
        CureSlot => isGetCure,
        _ => isGetQuiet,
    };

    private void TakeNeedle(ref bool held)
    {
        held = true;
        PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: false);
        OpenSwich();
    }

    private void GetPower() => TakeNeedle(ref isGetPower);
    private void GetCure() => TakeNeedle(ref isGetCure);
    private void GetQuiet() => TakeNeedle(ref isGetQuiet);

    /// <summary>A syringe dropped on the gorilla injects it; during an injection, or off the gorilla, it goes back to the bar.</summary>
    private bool Inject(ref bool held, string animation, string done)
    {
        if (isNeedling || !Gutil.IsRectTransformOverlap(m_InputItem!.GameObject.RectTransform, monkeyRect))
        {
            RevertItem();
            return false;
        }
        isNeedling = true;
        held = false;
        needleObj = m_InputItem.GameObject;
        needleObj.Transform.Position = needlePos!.Transform.Position;
        if (needleObj.GetComponentInChildren<SkeletonGraphic>() is { } spine)
        {
            spine.timeScale = 1f;
            spine.AnimationState?.SetAnimation(0, animation, false);
        }
        Invoke(done, NeedleSeconds);
        return true;
    }

    private void UsePower()
    {
        if (!Inject(ref isGetPower, InjectPower, nameof(NeedlePowerEnd))) return;
        ReportStep(Step.UsePower);
        // The strength injection leaves the switch dead for good.
        isSwichCanUse = false;
        spr_Swich!.Show(SwitchOn, nativeSize: true);
    }

    private void UseCure() => Inject(ref isGetCure, InjectCure, nameof(NeedleCureEnd));
    private void UseQuiet() => Inject(ref isGetQuiet, InjectQuiet, nameof(NeedleQuietEnd));

    private RectTransform? RectOf(MedicinalType type) => type switch
    {
        MedicinalType.Power => powerRect,
        MedicinalType.Cure => cureRect,
        _ => quietRect,
    };

    /// <summary>A label released over another swaps places with it (strength first, then cure, then sedative).</summary>
    public void MedicinalChange(MedicinalType mType)
    {
        var dragged = m_InputItem!.GameObject.RectTransform;
        if (mType != MedicinalType.Power && Overlaps(dragged, powerRect) && aniPower!.GameObject.ActiveSelf) Swap(mType, MedicinalType.Power);
        else if (Overlaps(dragged, cureRect) && mType != MedicinalType.Cure) Swap(mType, MedicinalType.Cure);
        else if (mType != MedicinalType.Quiet && Overlaps(dragged, quietRect)) Swap(mType, MedicinalType.Quiet);
        if (dicPos[MedicinalType.Cure] == StrengthSlot) ReportStep(Step.cureChange);
    }

    private static bool Overlaps(RectTransform? a, RectTransform? b) => Gutil.IsRectTransformOverlap(a, b);

    private void Swap(MedicinalType draggedType, MedicinalType otherType)
    {
        var d = RectOf(draggedType)!.Transform;
        var o = RectOf(otherType)!.Transform;
        var dItem = d.GameObject.GetComponent<InputItem>()!;
        var oItem = o.GameObject.GetComponent<InputItem>()!;
        var dParent = d.Parent;
        var oAt = o.Position;
        d.SetParent(o.Parent, true);
        o.SetParent(dParent, true);
        d.LocalPosition = Vector3.Zero;
        dItem.beginPos = oAt;
        o.LocalPosition = Vector3.Zero;
        oItem.beginPos = o.Position;
        (dicPos[draggedType], dicPos[otherType]) = (dicPos[otherType], dicPos[draggedType]);
    }

    public void PowerChange() => MedicinalChange(MedicinalType.Power);
    public void CureChange() => MedicinalChange(MedicinalType.Cure);
    public void QuietChange() => MedicinalChange(MedicinalType.Quiet);

    /// <summary>The assistant at the slot: takes its syringe, or is puzzled when that syringe is in the bar already.</summary>
    public void PeopleMoveMedicinal()
    {
        if (HeldFlag(takeIndex)) PlayFace(Assistant, QuestionFace);
        else PlayBody(Assistant, takeIndex switch { StrengthSlot => "take_b", CureSlot => "take_a", _ => "take_c" });
        Invoke(nameof(PeopleMoveBack), TakeSeconds);
    }

    /// <summary>Back on the line: the syringe goes down to the gorilla's floor.</summary>
    public void PeopleMoveBacked()
    {
        selectNeedle!.Transform.SetParent(linePos!.Transform, false);
        selectNeedle.Transform.LocalPosition = Vector3.Zero;
        selectNeedle.SetActive(true);
        lineSpine!.AnimationState?.SetAnimation(0, LineDown, false);
    }

    /// <summary>The switch can be pressed again.</summary>
    public void OpenSwich()
    {
        isSwichCanUse = true;
        spr_Swich!.Show(SwitchOff, nativeSize: true);
    }

    private void StartShake()
    {
        isShake17 = true;
        shakeTime17 = ShakeSeconds;
    }

    /// <summary>The level's own shake, every frame whatever the game state; its amplitude only grows.</summary>
    protected override void Update()
    {
        base.Update();
        if (!isShake17) return;
        float dt = Time.DeltaTime;
        if (shakeTime17 <= 0f)
        {
            shakeTime17 = ShakeSeconds;
            Transform.LocalPosition = Vector3.Zero;
            isShake17 = false;
            return;
        }
        shakeTime17 -= dt;
        shakeDelta17 = MathF.Min(shakeDelta17 + ShakeGrowth * dt, maxShakeDelta);
        frameTime17 += dt;
        if (frameTime17 <= ShakeStep) return;
        frameTime17 = 0f;
        var r = Rand.Shared;
        Transform.LocalPosition = new Vector3(shakeDelta17 * (2f * r.Value - 1f), shakeDelta17 * (2f * r.Value - 1f), 0f);
    }

    // ---- delayed calls, in the order they fire ----

    public void TrolleyEnd()
    {
        aniPower!.GameObject.SetActive(true);
        aniPower.Play(PowerClip);
        Invoke(nameof(PowerMoveEnd), PowerMoveDelay);
    }

    public void PowerMoveEnd()
    {
        powerTitle!.Transform.SetParent(aniPower!.Transform.Parent, true);
        powerRect!.GetComponent<InputItem>()!.beginPos = powerRect.Transform.Position;
    }

    public void HideBoard() => Board!.SetActive(false);

    public void PeopleMoveBack()
    {
        bool held = HeldFlag(takeIndex);
        string run = held ? RunAnimation : takeIndex switch { StrengthSlot => "run_zhen_b", CureSlot => "run_zhen_a", _ => "run_zhen_c" };
        WalkTo(Assistant, beginPoint!, FetchSpeed, held ? OpenSwich : PeopleMoveBacked, walk: run);
        lineSpine!.AnimationState?.SetAnimation(0, LineUp, false);
    }

    public void NeedlePowerEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        monkey!.AnimationState?.SetAnimation(0, GiantAnimation, false);
        TV!.AnimationState?.SetAnimation(0, TvAlert, false);
        Invoke(nameof(MonkeyChangeEnd), ChangeSeconds);
    }

    public void NeedleCureEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        monkey!.AnimationState?.SetAnimation(0, HealAnimation, false);
        TV!.AnimationState?.SetAnimation(0, TvAlert, false);
        zhiyuEffect!.SetActive(true);
        Invoke(nameof(MonkeyIdle), CureIdleDelay);
    }

    public void NeedleQuietEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        monkey!.AnimationState?.SetAnimation(0, SleepStart, false);
        Invoke(nameof(MoneySleep), SleepDelay);
        Invoke(nameof(MonkeyIdle), QuietIdleDelay);
    }

    public void MonkeyChangeEnd()
    {
        TV!.AnimationState?.SetAnimation(0, TvDanger, false);
        monkey!.AnimationState?.SetAnimation(0, AttackAnimation, false);
        Invoke(nameof(People2Die), FirstDeaths);
        Invoke(nameof(People1Die), LastDeath);
    }

    public void People2Die()
    {
        StartShake();
        effectFogFloor1!.SetActive(true);
        KillWalker(Downstairs1, Scream.Boy);
        KillWalker(Downstairs2, Scream.Girl);
    }

    public void MoneySleep() => monkey!.AnimationState?.SetAnimation(0, SleepLoop, false);

    public void MonkeyIdle()
    {
        isNeedling = false;
        zhiyuEffect!.SetActive(false);
        monkey!.AnimationState?.SetAnimation(0, MonkeyIdleAnimation, true);
        TV!.AnimationState?.SetAnimation(0, TvCalm, false);
    }

    public void People1Die()
    {
        StartShake();
        effectFogFloor2!.SetActive(true);
        KillWalker(Assistant, Scream.Boy);
    }
}
