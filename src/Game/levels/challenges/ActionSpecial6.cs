using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 6: a noodle kitchen. The dough through the noodle machine comes out a long sheet; fitted under the
/// cleaver, the cleaver's blow whips it into character 0, who dies. The bedding from behind the sliding door comes
/// out of the machine as cotton, which plugs the net over the water wheel's stream: the wheel stands still 5 s
/// later. The puppet scares the birds off the mask, the mask on the statue frees its sword, the sword cuts the oil
/// bucket open and oil flows for good; on the still wheel it runs on to the floor, where the lighter out of the vase
/// sets it alight and everyone else dies. The cleaver without the sheet sends character 0 flying off; oil on the
/// turning wheel is flung back and the others run off: both fail the level.
/// </summary>
public sealed class ActionSpecial6 : PeopleLevel<ActionSpecial6.Step>
{
    public enum Step
    {
        GetPaste = 1, UsePaste = 2, UseLongPaste = 3, ClickKnife = 4, SlideDoor = 5, GetBedding = 6, UseBedding = 7, UseCotton = 8,
        GetUnrealPeople = 9, UseUnrealPeople = 10, GetMask = 11, UseMask = 12, GetSword = 13, UseSword = 14, GetLighter = 15,
        UseLighter = 16, ClickVase = 17, ClickKitchenTools = 20, ClickLight = 21, ClickSteamer = 22,
    }

    public const int PasteItemId = 1006001, LongPasteItemId = 1006002, BeddingItemId = 1006003, CottonItemId = 1006004,
        UnrealPeopleItemId = 1006005, MaskItemId = 1006006, SwordItemId = 1006007, LighterItemId = 1006008;

    public const float InitRenderTextureDelay = 0.1f, PasteMachineSeconds = 3.7f, BeddingMachineSeconds = 2.8f, UsePasteEndDelay = 5f,
        LongPasteBumpDelay = 0.45f, People0DeathDelay = 0.8f, People0FlyOutDelay = 0.45f, AfterSlideDoorDelay = 1.667f,
        UseBeddingEndDelay = 4.367f, UseCottonEndDelay = 1.667f, NoWaterDelay = 3.333f, BirdFrightDelay = 1f, UseMaskEndDelay = 1f,
        UseSwordEndDelay = 0.5f, PlayBucketIdleDelay = 1f, PeopleFrightDelay = 1f, PeopleRunOutDelay = 1f, DropLighterDelay = 1f,
        UseLighterEndDelay = 1f, PeopleDeathDelay = 1f;
    /// <summary>No animation started: character 0 flies off in the pose he stands in.</summary>
    public const string KeepAnimation = "";
    public const float FlyOutSpeed = 15f, BirdSpeed = 40f, RunOutSpeed = 12f;
    /// <summary>Where each copy stays in its drop zone, and how it is turned.</summary>
    public static readonly Vector3 PasteAt = new(10, 0, 0), BeddingAt = new(7, 51, 0), LongPasteAt = new(-13, 8.7f, 0),
        UnrealPeopleAt = new(1, 29, 0), SwordAt = Vector3.Zero, LighterAt = new(14, -22, 0);
    public const float LongPasteTurn = 30f, LighterTurn = -60f;
    /// <summary>The push of a new oil drop, the turning wheel's (its y a whole number from 50 to 99) and the floor's.</summary>
    public static readonly Vector2 OilPush = new(0, -50);
    public const float WheelPushX = -100f, FloorPush = 50f;
    public const int WheelPushYMin = 50, WheelPushYMax = 100;
    /// <summary>The noodle machine's clip, and the lighter's flame inside its copy.</summary>
    public const string PeopleScaleClip = "PeopleScale", LighterFx = "Challenge_06_lighter/fx";
    /// <summary>Drops lying on the floor beyond this many go back to the bucket, oldest first: the flow never stops.</summary>
    public const int FloorDropLimit = 40;

    private const string Props = "Spine/special_6/";

    [PropSkeleton]
    public static class Net { public const string Path = Props + "net_SkeletonData", Idle = "idle", Cotton = "2_mianhua", CottonIdle = "2_mianhua_idle"; }

    [PropSkeleton]
    public static class Water { public const string Path = Props + "water_SkeletonData", Idle = "idle", Stop = "2_shui_xiaoshi"; }

    [PropSkeleton]
    public static class WaterWheel { public const string Path = Props + "waterwheel_SkeletonData", Idle = "idle"; }

    /// <summary>The statue: "open" takes the mask on and lets go of the sword.</summary>
    [PropSkeleton]
    public static class MaskPeople { public const string Path = Props + "maskpeople_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Open = "open", Pour = "idle2"; }

    /// <summary>The statue's sword: "idle2" glints as it is taken.</summary>
    [PropSkeleton]
    public static class Sword { public const string Path = Props + "sword_SkeletonData", Idle = "idle", Taken = "idle2"; }

    /// <summary>The cleaver: "action1" chops the bare board, "action2" the fitted sheet.</summary>
    [PropSkeleton]
    public static class Knife { public const string Path = Props + "knife_SkeletonData", Idle = "idle", Chop = "action1", ChopSheet = "action2"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class Vase { public const string Path = Props + "vase_SkeletonData", Idle = "idle", Tip = "action1"; }

    [PropSkeleton]
    public static class KitchenTools { public const string Path = Props + "tools_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Steamer { public const string Path = Props + "steamer_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    /// <summary>The dough's copy in the machine: "pull" draws it in.</summary>
    [PropSkeleton]
    public static class Paste { public const string Path = Props + "paste_SkeletonData", Idle = "idle", Pull = "pull"; }

    /// <summary>The long sheet under the cleaver: "bump" whips its free end up.</summary>
    [PropSkeleton]
    public static class LongPaste { public const string Path = Props + "longpaste_SkeletonData", Idle = "idle", Bump = "bump"; }

    [PropSkeleton]
    public static class Bedding { public const string Path = Props + "bedding_SkeletonData", Idle = "idle", Pull = "action1"; }

    /// <summary>The puppet on the shelf: "idle" sways it.</summary>
    [PropSkeleton]
    public static class UnrealPeople { public const string Path = Props + "puppet_SkeletonData", Idle = "idle"; }

    /// <summary>The sword's copy at the bucket: "attack" slashes.</summary>
    [PropSkeleton]
    public static class SwordCut { public const string Path = Props + "swordcut_SkeletonData", Idle = "idle", Attack = "attack"; }

    /// <summary>The fire on the oil, and the lighter's flame.</summary>
    [PropSkeleton]
    public static class Flames { public const string Path = Props + "flames_SkeletonData", Idle = "idle"; }

    // The template's fields, in the order of the level's description.
    // peoples: 0 by the cleaver, 1 onward in the fire.
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? netSpine, waterSpine, waterWheelSpine, maskPeopleSpine, bucketSpine, swordSpine;
    public Graphic? beddingTouch, maskTouch, swordTouch;
    public GameObject? pasteRect, longPasteRect, cottonRect, unrealPeopleRect, maskRect, swordRect, lighterRect;
    public GameObject? lighter;
    public ClipPlayer? noodleMachineAnim;
    public Move[] birds = Array.Empty<Move>();
    public GameObject? oilPrefab;
    public float spawnSpeed = 0.3f;
    /// <summary>The oil's drops, their pool and the bucket's spout.</summary>
    public LiquidEmitter? oilParent;
    public int forceScale = 5;
    public int maxOilCount = 100;
    public GameObject? oilTriggerGo, fireGo, waterEffectMaskGo, waterEffectMaskGo2;
    public GameObject? cotton;

    [NonSerializedState] public GameObject? _paste, _longPaste, _cotton, _sword, _lighter;
    [NonSerializedState] public bool _longPasteInstalled;
    [NonSerializedState] public bool _waterWheelRotate = true;
    [NonSerializedState] public bool _startCounter, _floorHadOil;
    [NonSerializedState] public int _oilCount;
    /// <summary>What is in the machine: the dough and the bedding may be in it at once, and hints wait for both.</summary>
    [NonSerializedState] public int _feeding;
    private readonly Once peopleFright = new();
    private readonly Queue<GameObject> floorDrops = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    private People? Cook => peoples.Length > 0 ? peoples[0] : null;
    private IEnumerable<People> Others => peoples.Skip(1).Where(p => p != null);

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        ExcludeFromGate(Step.UsePaste, Step.UseLongPaste, Step.UseBedding, Step.UseCotton, Step.UseUnrealPeople, Step.UseMask, Step.UseSword,
            Step.UseLighter);
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Right);
        if (oilParent != null) oilParent.particleTemplate = oilPrefab;
        StopNoodleMachine();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetPaste:
            case Step.GetBedding:
            case Step.GetUnrealPeople:
            case Step.GetMask:
            case Step.GetLighter: GetItem(item); break;
            case Step.UsePaste: UsePaste(item); break;
            case Step.UseLongPaste: UseLongPaste(item); break;
            case Step.ClickKnife: ClickKnife(item); break;
            case Step.SlideDoor: SlideDoor(item); break;
            case Step.UseBedding: UseBedding(item); break;
            case Step.UseCotton: UseCotton(item); break;
            case Step.UseUnrealPeople: UseUnrealPeople(item); break;
            case Step.UseMask: UseMask(item); break;
            case Step.GetSword: GetSword(item); break;
            case Step.UseSword: UseSword(item); break;
            case Step.UseLighter: UseLighter(item); break;
            case Step.ClickVase: ClickVase(item); break;
            case Step.ClickKitchenTools:
            case Step.ClickLight:
            case Step.ClickSteamer: PlayAnim(item); break;
        }
    }

    /// <summary>A dropped copy stays in its zone at its fixed place and takes no more touches.</summary>
    private static GameObject SetDown(InputItem copy, GameObject zone, Vector3 at, float turn = 0f)
    {
        var go = copy.GameObject;
        StopTakingTouches(go);
        go.Transform.SetParent(zone.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        return go;
    }

    private void WaitForHints(bool wait)
    {
        _feeding = Math.Max(0, _feeding + (wait ? 1 : -1));
        if (Hints is { } help) help.isHelpWaitTime = _feeding > 0;
    }

    private static void MakeTouchable(Graphic? graphic)
    {
        if (graphic != null) graphic.raycastTarget = true;
    }

    // ---- the noodle machine ----

    public void StopNoodleMachine()
    {
        if (noodleMachineAnim?[PeopleScaleClip] is { } clip) clip.Speed = 0f;
    }

    private void PlayNoodleMachine()
    {
        if (noodleMachineAnim?[PeopleScaleClip] is not { } clip) return;
        clip.Time = 0f;
        noodleMachineAnim.Play(PeopleScaleClip);
        clip.Speed = 1f;
    }

    private void UsePaste(InputItem? copy) =>
        _paste = FeedMachine(copy, Step.UsePaste, PasteAt, Paste.Pull, PasteMachineSeconds, nameof(UsePasteEnd), UsePasteEndDelay) ?? _paste;

    private void UseBedding(InputItem? copy) =>
        _cotton = FeedMachine(copy, Step.UseBedding, BeddingAt, Bedding.Pull, BeddingMachineSeconds, nameof(UseBeddingEnd), UseBeddingEndDelay) ?? _cotton;

    /// <summary>
    /// A copy dropped in the hopper stays there, drawn in as the machine runs; no hint may start until what comes
    /// out is in the bar. Null when the copy missed the hopper.
    /// </summary>
    private GameObject? FeedMachine(InputItem? copy, Step step, Vector3 at, string pull, float runSeconds, string end, float endDelay)
    {
        if (!DropTest(copy, pasteRect)) return null;
        ReportStep(step);
        WaitForHints(true);
        var fed = SetDown(copy!, pasteRect!, at);
        PlaySpine(SkeletonOf(fed), pull);
        PlayNoodleMachine();
        Invoke(nameof(StopNoodleMachine), runSeconds);
        Invoke(end, endDelay);
        return fed;
    }

    // ---- the cleaver ----

    private void UseLongPaste(InputItem? copy)
    {
        if (!DropTest(copy, longPasteRect)) return;
        ReportStep(Step.UseLongPaste);
        _longPaste = SetDown(copy!, longPasteRect!, LongPasteAt, LongPasteTurn);
        _longPasteInstalled = true;
    }

    private void ClickKnife(InputItem? item)
    {
        if (item == null) return;
        StopTakingTouches(item.GameObject);
        PlaySpine(SkeletonOf(item.GameObject), _longPasteInstalled ? Knife.ChopSheet : Knife.Chop);
        if (_longPasteInstalled)
        {
            Invoke(nameof(LongPasteBump), LongPasteBumpDelay);
            Invoke(nameof(People0Death), People0DeathDelay);
        }
        else Invoke(nameof(People0FlyOut), People0FlyOutDelay);
    }

    // ---- the water ----

    private void SlideDoor(InputItem? item)
    {
        if (item == null) return;
        StopTakingTouches(item.GameObject);
        PlaySpine(SkeletonOf(item.GameObject), Door.Open);
        Invoke(nameof(AfterSlideDoor), AfterSlideDoorDelay);
    }

    private void UseCotton(InputItem? copy)
    {
        if (!DropTest(copy, cottonRect)) return;
        ReportStep(Step.UseCotton);
        Destroy(copy!.GameObject);
        PlaySpine(netSpine, Net.Cotton);
        Invoke(nameof(UseCottonEnd), UseCottonEndDelay);
    }

    // ---- the birds, the mask and the sword ----

    private void UseUnrealPeople(InputItem? copy)
    {
        if (!DropTest(copy, unrealPeopleRect)) return;
        ReportStep(Step.UseUnrealPeople);
        var puppet = SetDown(copy!, unrealPeopleRect!, UnrealPeopleAt);
        PlaySpine(SkeletonOf(puppet), UnrealPeople.Idle, loop: true);
        Invoke(nameof(BirdFright), BirdFrightDelay);
    }

    private void UseMask(InputItem? copy)
    {
        if (!DropTest(copy, maskRect)) return;
        ReportStep(Step.UseMask);
        Destroy(copy!.GameObject);
        PlaySpine(maskPeopleSpine, MaskPeople.Open);
        Invoke(nameof(UseMaskEnd), UseMaskEndDelay);
    }

    private void GetSword(InputItem? item)
    {
        GetItem(item);
        PlaySpine(swordSpine, Sword.Taken, loop: true);
    }

    private void UseSword(InputItem? copy)
    {
        if (!DropTest(copy, swordRect)) return;
        ReportStep(Step.UseSword);
        _sword = SetDown(copy!, swordRect!, SwordAt);
        PlaySpine(SkeletonOf(_sword), SwordCut.Attack);
        Invoke(nameof(UseSwordEnd), UseSwordEndDelay);
    }

    // ---- the fire ----

    private void ClickVase(InputItem? item)
    {
        if (item == null) return;
        StopTakingTouches(item.GameObject);
        PlaySpine(SkeletonOf(item.GameObject), Vase.Tip);
        Invoke(nameof(DropLighter), DropLighterDelay);
    }

    private void UseLighter(InputItem? copy)
    {
        if (!_floorHadOil)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, lighterRect)) return;
        ReportStep(Step.UseLighter);
        _lighter = SetDown(copy!, lighterRect!, LighterAt, LighterTurn);
        _lighter.Transform.Find(LighterFx)?.GameObject.SetActive(true);
        Invoke(nameof(UseLighterEnd), UseLighterEndDelay);
    }

    /// <summary>The ladles, the lamp and the steamer each play their "open".</summary>
    private static void PlayAnim(InputItem? item)
    {
        if (item != null) PlaySpine(SkeletonOf(item.GameObject), KitchenTools.Open);
    }

    // ---- the oil ----

    public void SpawnOil()
    {
        if (oilParent == null || !oilParent.Emit()) return;
        if (_startCounter && ++_oilCount > maxOilCount) oilTriggerGo!.SetActive(true);
    }

    /// <summary>A drop that left the stage waits hidden for its turn at the spout again.</summary>
    public void TriggerOil2Pool(Collider2D other, GameObject relay) => Recycle(other.GameObject);

    public void WaterWheelTriggerOil(Collider2D other, GameObject relay)
    {
        if (!_waterWheelRotate)
        {
            relay.SetActive(false);
            return;
        }
        var push = new Vector2(WheelPushX, Rand.Shared.Range(WheelPushYMin, WheelPushYMax)) * forceScale;
        other.GameObject.GetComponent<Rigidbody2D>()?.AddForce(push);
        Invoke(nameof(PeopleFright), PeopleFrightDelay);
    }

    public void FloorColliderOil(Collision2D collision, GameObject relay)
    {
        _floorHadOil = true;
        LandOnFloor(collision.GameObject, FloorPush, floorDrops, FloorDropLimit, retireLanded ??= RetireLanded);
    }

    // Made once: drops land on the floor many times a second.
    private Action<GameObject>? retireLanded;

    /// <summary>A drop back in the pool already (it left the stage) is not taken back twice.</summary>
    private void RetireLanded(GameObject oldest)
    {
        if (oldest.ActiveSelf) Recycle(oldest);
    }

    /// <summary>A drop goes back to the pool as new: tagged as oil again, so the wheel and the floor meet it next time.</summary>
    private void Recycle(GameObject drop)
    {
        drop.Tag = DynamicParticle.ParticleTag;
        oilParent!.Catch(drop);
    }

    // ---- delayed calls, in the order they fire ----

    public void UsePasteEnd()
    {
        if (_paste != null) PickUp(_paste, LongPasteItemId);
        WaitForHints(false);
    }

    public void LongPasteBump()
    {
        if (_longPaste != null) PlaySpine(SkeletonOf(_longPaste), LongPaste.Bump);
    }

    public void People0Death()
    {
        if (Cook is not { } cook || !Kill(cook)) return;
        cook.IsUseGravity = true;
        if (cook.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void People0FlyOut()
    {
        if (Cook is not { isDeath: false } cook) return;
        cook.PlayFace(FaceType.tanhao);
        cook.InitMove(movePoints[0].Position, FlyOutSpeed, KeepAnimation, KeepAnimation, Failed);
    }

    public void AfterSlideDoor() => MakeTouchable(beddingTouch);

    public void UseBeddingEnd()
    {
        if (_cotton != null) Destroy(_cotton);
        cotton!.SetActive(true);
        PickUp(cotton, CottonItemId);
        WaitForHints(false);
    }

    public void UseCottonEnd()
    {
        PlaySpine(netSpine, Net.CottonIdle, loop: true);
        PlaySpine(waterSpine, Water.Stop);
        waterEffectMaskGo!.SetActive(false);
        waterEffectMaskGo2!.SetActive(true);
        Invoke(nameof(NoWater), NoWaterDelay);
    }

    public void NoWater()
    {
        if (waterWheelSpine?.AnimationState is { } state) state.TimeScale = 0f;
        _startCounter = true;
        _waterWheelRotate = false;
    }

    public void BirdFright()
    {
        MakeTouchable(maskTouch);
        foreach (var bird in birds)
            if (bird != null) bird.Init(movePoints[1].Position, BirdSpeed, Bird.Fly, Bird.Fly, null);
    }

    public void UseMaskEnd() => MakeTouchable(swordTouch);

    public void UseSwordEnd()
    {
        if (_sword != null) Destroy(_sword);
        PlaySpine(bucketSpine, Bucket.Open);
        Invoke(nameof(PlayBucketIdle), PlayBucketIdleDelay);
    }

    /// <summary>The oil flows for as long as the level lasts; repeating, it is the scene's flow rather than a gag still running.</summary>
    public void PlayBucketIdle()
    {
        PlaySpine(bucketSpine, Bucket.Pour, loop: true);
        SpawnOil();
        InvokeRepeating(nameof(SpawnOil), spawnSpeed, spawnSpeed);
    }

    public void PeopleFright()
    {
        if (!peopleFright.First()) return;
        foreach (var person in Others.Where(p => !p.isDeath)) Startle(person);
        Invoke(nameof(PeopleRunOut), PeopleRunOutDelay);
    }

    public void PeopleRunOut()
    {
        foreach (var person in Others.Where(p => !p.isDeath))
            person.InitMove(movePoints[2].Position, RunOutSpeed, RunAnimation, "", Failed);
    }

    public void DropLighter() => lighter!.SetActive(true);

    public void UseLighterEnd()
    {
        if (_lighter != null) Destroy(_lighter);
        fireGo!.SetActive(true);
        Invoke(nameof(PeopleDeath), PeopleDeathDelay);
    }

    public void PeopleDeath()
    {
        if (peopleFright.Done) return;
        foreach (var person in Others) Kill(person);
    }
}
