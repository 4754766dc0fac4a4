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
    public const string PowerClip = "aniPowerMove", SwitchCoverClip = "aniSwich";
    public const string SwitchOn = "Texture/mission_17/anniu", SwitchOff = "Texture/mission_17/anniu_off";
    /// <summary>The assistant's body as he takes each slot's syringe and runs back with it.</summary>
    public const string TakeStrength = "take_b", TakeCure = "take_a", TakeSleep = "take_c", RunStrength = "run_zhen_b", RunCure = "run_zhen_a", RunSleep = "run_zhen_c";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_17/";

    /// <summary>The trolley in front of the strength label: a left swipe wheels it aside.</summary>
    [PropSkeleton]
    public static class TrolleyCart { public const string Path = Props + "trolley_SkeletonData", Idle = "idle", Push = "yaogan_1"; }

    /// <summary>The line that lowers the syringes to the gorilla's floor.</summary>
    [PropSkeleton]
    public static class Line { public const string Path = Props + "line_SkeletonData", Idle = "idle", Up = "shesjj_u", Down = "shesjj_d"; }

    /// <summary>The gorilla: at rest, healed, asleep, and grown into a giant that attacks.</summary>
    [PropSkeleton]
    public static class Gorilla
    {
        public const string Path = Props + "gorilla_SkeletonData", Idle = "idle", Rest = "xxx_daiji", Heal = "xxx_zhiyu", FallAsleep = "xxx_shuizhao_1_kaishi",
            Sleep = "xxx_shuizhao_2_xunhuan", Grow = "xxx_dxx_bianshen", Attack = "dxx_gongji";
    }

    /// <summary>The monitor by the cage: alarm, calm and danger.</summary>
    [PropSkeleton]
    public static class Monitor { public const string Path = Props + "monitor_SkeletonData", Idle = "idle", Alert = "dianshi_1", Calm = "dianshi_2", Danger = "dianshi_3"; }

    // The three syringes, on the line and in their bar copies: each empties into the gorilla.
    [PropSkeleton]
    public static class StrengthSyringe { public const string Path = Props + "powersyringe_SkeletonData", Idle = "idle", Inject = "dazheng_huang"; }

    [PropSkeleton]
    public static class CureSyringe { public const string Path = Props + "curesyringe_SkeletonData", Idle = "idle", Inject = "dazheng_fen"; }

    [PropSkeleton]
    public static class SleepSyringe { public const string Path = Props + "quietsyringe_SkeletonData", Idle = "idle", Inject = "dazheng_lan"; }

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
    private readonly Once coverSlides = new();

    public override void Init()
    {
        base.Init();
        dicPos = new Dictionary<MedicinalType, int> { [MedicinalType.Power] = StrengthSlot, [MedicinalType.Cure] = CureSlot, [MedicinalType.Quiet] = QuietSlot };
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

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Trolley: ClickTrolley(item); break;
            case Step.DragSwichMask: DragSwichMask(); break;
            case Step.Swich: ClickSwich(); break;
            case Step.GetPower: TakeNeedle(ref isGetPower, item); break;
            case Step.UsePower: UsePower(item); break;
            case Step.GetCure: TakeNeedle(ref isGetCure, item); break;
            case Step.UseCure: Inject(ref isGetCure, item, CureSyringe.Inject, nameof(NeedleCureEnd)); break;
            case Step.GetQuiet: TakeNeedle(ref isGetQuiet, item); break;
            case Step.UseQuiet: Inject(ref isGetQuiet, item, SleepSyringe.Inject, nameof(NeedleQuietEnd)); break;
            case Step.powerChange: MedicinalChange(MedicinalType.Power, item); break;
            case Step.cureChange: MedicinalChange(MedicinalType.Cure, item); break;
            case Step.QuietChange: MedicinalChange(MedicinalType.Quiet, item); break;
        }
    }

    private void ClickTrolley(InputItem? trolley)
    {
        if (m_InputType != InputType.Left) return;
        if (trolley != null) trolley.touchType = TouchType.None;
        PlaySpine(Trolley, TrolleyCart.Push);
        Invoke(nameof(TrolleyEnd), TrolleyDelay);
    }

    private void DragSwichMask()
    {
        if (coverSlides.First()) swichMask!.Play(SwitchCoverClip);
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

    private void TakeNeedle(ref bool held, InputItem? needle)
    {
        held = true;
        GetItem(needle, isDestory: false);
        OpenSwich();
    }

    /// <summary>A syringe dropped on the gorilla injects it; during an injection, or off the gorilla, it goes back to the bar.</summary>
    private bool Inject(ref bool held, InputItem? copy, string animation, string done)
    {
        if (copy == null || isNeedling || !Gutil.IsRectTransformOverlap(copy.RectTransform, monkeyRect))
        {
            RevertItem(copy);
            return false;
        }
        isNeedling = true;
        held = false;
        needleObj = copy.GameObject;
        needleObj.Transform.Position = needlePos!.Transform.Position;
        if (SkeletonOf(needleObj) is { } spine)
        {
            spine.timeScale = 1f;
            PlaySpine(spine, animation);
        }
        Invoke(done, NeedleSeconds);
        return true;
    }

    private void UsePower(InputItem? copy)
    {
        if (!Inject(ref isGetPower, copy, StrengthSyringe.Inject, nameof(NeedlePowerEnd))) return;
        ReportStep(Step.UsePower);
        // The strength injection leaves the switch dead for good.
        isSwichCanUse = false;
        spr_Swich!.Show(SwitchOn, nativeSize: true);
    }

    private RectTransform? RectOf(MedicinalType type) => type switch
    {
        MedicinalType.Power => powerRect,
        MedicinalType.Cure => cureRect,
        _ => quietRect,
    };

    /// <summary>A label released over another swaps places with it (strength first, then cure, then sedative).</summary>
    public void MedicinalChange(MedicinalType mType, InputItem? label)
    {
        if (label == null) return;
        var dragged = label.RectTransform;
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

    /// <summary>The assistant at the slot: takes its syringe, or is puzzled when that syringe is in the bar already.</summary>
    public void PeopleMoveMedicinal()
    {
        if (HeldFlag(takeIndex)) PlayFace(Assistant, FaceType.wenhao);
        else PlayBody(Assistant, takeIndex switch { StrengthSlot => TakeStrength, CureSlot => TakeCure, _ => TakeSleep });
        Invoke(nameof(PeopleMoveBack), TakeSeconds);
    }

    /// <summary>Back on the line: the syringe goes down to the gorilla's floor.</summary>
    public void PeopleMoveBacked()
    {
        selectNeedle!.Transform.SetParent(linePos!.Transform, false);
        selectNeedle.Transform.LocalPosition = Vector3.Zero;
        selectNeedle.SetActive(true);
        PlaySpine(lineSpine, Line.Down);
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
        string run = held ? RunAnimation : takeIndex switch { StrengthSlot => RunStrength, CureSlot => RunCure, _ => RunSleep };
        WalkTo(Assistant, beginPoint!, FetchSpeed, held ? OpenSwich : PeopleMoveBacked, walk: run);
        PlaySpine(lineSpine, Line.Up);
    }

    public void NeedlePowerEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        PlaySpine(monkey, Gorilla.Grow);
        PlaySpine(TV, Monitor.Alert);
        Invoke(nameof(MonkeyChangeEnd), ChangeSeconds);
    }

    public void NeedleCureEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        PlaySpine(monkey, Gorilla.Heal);
        PlaySpine(TV, Monitor.Alert);
        zhiyuEffect!.SetActive(true);
        Invoke(nameof(MonkeyIdle), CureIdleDelay);
    }

    public void NeedleQuietEnd()
    {
        if (needleObj != null) Destroy(needleObj);
        PlaySpine(monkey, Gorilla.FallAsleep);
        Invoke(nameof(MoneySleep), SleepDelay);
        Invoke(nameof(MonkeyIdle), QuietIdleDelay);
    }

    public void MonkeyChangeEnd()
    {
        PlaySpine(TV, Monitor.Danger);
        PlaySpine(monkey, Gorilla.Attack);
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

    public void MoneySleep() => PlaySpine(monkey, Gorilla.Sleep);

    public void MonkeyIdle()
    {
        isNeedling = false;
        zhiyuEffect!.SetActive(false);
        PlaySpine(monkey, Gorilla.Rest, loop: true);
        PlaySpine(TV, Monitor.Calm);
    }

    public void People1Die()
    {
        StartShake();
        effectFogFloor2!.SetActive(true);
        KillWalker(Assistant, Scream.Boy);
    }
}
