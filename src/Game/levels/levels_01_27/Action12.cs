using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 12: a petrol station. Raise the price board to find the key, unlock the fuel pump with it and
/// its nozzle drops and pours fuel; cut the live wire that dangles from the pole and it falls. Once the
/// fuel flows and the wire has landed, in either order, the station explodes and all three die. Nothing
/// fails this level.
/// </summary>
public sealed class Action12 : WalkerLevel<Action12.Step>
{
    public enum Step { FlagBoard1 = 1, FlagBoard2 = 2, GetKey = 3, UseKey = 4, CutLine = 5, Oil = 6 }

    public const int Person3 = 2, KeyItemId = 12001;
    public const float FlagIdleDelay = 2f, OilOpenDelay = 1.3f, OilDelay = 1f, BoomDelay = 2f, OutSpeed = 10f;
    /// <summary>The falling wire's pieces are named for it; the landing place's relay hears this tag.</summary>
    public const string WireName = "Line", WireTag = "Wire";
    public const string CarClip = "aniCar", FlagClip = "aniFlag";
    public static readonly Vector2 NozzlePush = new(-100f, 0f);

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_12/";

    /// <summary>The price board on its pillar: it flips up once, then hangs up.</summary>
    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", FlipUp = "flagup", HangUp = "flag"; }

    /// <summary>The flag on the roof: it waves, and lowers and rises again when touched.</summary>
    [PropSkeleton]
    public static class Flag { public const string Path = Props + "flag_SkeletonData", Wave = "flag", Lower = "flag_down"; }

    [PropSkeleton]
    public static class Canopy { public const string Path = Props + "canopy_SkeletonData", Idle = "idle", BlowOff = "animation"; }

    [PropSkeleton]
    public static class Car { public const string Path = Props + "car_SkeletonData", Idle = "idle"; }

    /// <summary>The pump's padlock: it rattles while shut and opens to the key.</summary>
    [PropSkeleton]
    public static class Padlock { public const string Path = Props + "lock_SkeletonData", Idle = "idle", Rattle = "oil_click", Open = "oil_open"; }

    [PropSkeleton]
    public static class Spark { public const string Path = Props + "spark_SkeletonData", Sparkle = "idle"; }

    [PropSkeleton]
    public static class Blast { public const string Path = Props + "boom_SkeletonData", Burst = "animation"; }

    // waterCamera and waterRect: the toolkit's liquid-layer fields, set by the template.
    public SkeletonGraphic? flagBoard;
    public SkeletonGraphic? flagSpine;
    public GameObject? key;
    public SkeletonGraphic? Top;
    public SkeletonGraphic? car;
    public GameObject? boom;
    public RectTransform? oilLockEvent;
    public SkeletonGraphic? oilLock;
    public Rigidbody2D? oilGun;
    public GameObject? oilGunOut;
    public GameObject? oilGun1Root;
    public GameObject? waterRoot;
    public GameObject? lineRoot;
    public GameObject? ele;
    public GameObject? eleSpine;
    // people, peopleBlood, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit.
    public GameObject? pointOut;

    [NonSerializedState] public bool isOilUnLock, isOil;
    private readonly Once keyFound = new(), wireLanded = new();

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseKey);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.FlagBoard1: FlagBoard1(); break;
            case Step.FlagBoard2: FlagBoard2(); break;
            case Step.GetKey: GetItem(item, isDestory: false); break;
            case Step.UseKey: UseKey(item); break;
            case Step.Oil: ClickOil(); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine) CutLine(line);
    }

    private void FlagBoard1()
    {
        PlaySpine(flagBoard, Board.FlipUp);
        Invoke(nameof(FlagBoardIdle), FlagIdleDelay);
        if (keyFound.First()) key!.SetActive(true);
    }

    private void FlagBoard2()
    {
        PlaySpine(flagSpine, Flag.Lower);
        Invoke(nameof(FlagPlay), FlagIdleDelay);
    }

    private void UseKey(InputItem? copy)
    {
        if (!DropTest(copy, oilLockEvent?.GameObject)) return;
        isOilUnLock = true;
        PlaySpine(oilLock, Padlock.Open);
        Destroy(copy!.GameObject);
        Invoke(nameof(OilOpen), OilOpenDelay);
    }

    /// <summary>The wire drops; before the fuel flows the characters only wonder.</summary>
    private void CutLine(GameObject line)
    {
        line.SetActive(false);
        if (!isOil) PeopleFaceStartle();
        ele!.SetActive(false);
        eleSpine!.SetActive(true);
        foreach (var body in lineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            if (body.GameObject.Name.Contains(WireName, StringComparison.Ordinal)) body.IsKinematic = false;
    }

    public void PeopleFaceStartle()
    {
        for (int i = 0; i < people.Length; i++) PlayFace(i, FaceType.wenhao);
    }

    private void ClickOil()
    {
        if (!isOilUnLock) PlaySpine(oilLock, Padlock.Rattle);
    }

    /// <summary>The landing place's trigger relay: the wire is down; with the fuel flowing the station goes up.</summary>
    public void OnLineDrop(Collider2D collider, GameObject obj)
    {
        if (!wireLanded.First()) return;
        // It stays where its end fell, sparking, rather than toppling flat under the skip button.
        if (collider.AttachedRigidbody is { } wire)
        {
            wire.Velocity = Vector2.Zero;
            wire.AngularVelocity = 0;
            wire.IsKinematic = true;
        }
        if (isOil) Boom();
    }

    /// <summary>Every walker for the way out; nothing sends them there.</summary>
    public void PeopleMoveOut()
    {
        for (int i = 0; i < people.Length; i++)
            WalkTo(i, pointOut!, OutSpeed, i == Person3 ? PeopleMoveOutEnd : null, end: "");
    }

    public void PeopleMoveOutEnd() => FailWithSurvivors();

    /// <summary>Person 1 alone dies, without a scream; nothing calls it.</summary>
    public void People1Die() => KillWalker(0, Scream.None);

    // ---- delayed calls, in the order they fire ----

    public void FlagBoardIdle() => PlaySpine(flagBoard, Board.HangUp, loop: true);

    public void FlagPlay() => PlaySpine(flagSpine, Flag.Wave, loop: true);

    public void OilOpen()
    {
        oilGun!.IsKinematic = false;
        oilGun.AddForce(NozzlePush);
        oilGunOut!.Transform.SetParent(oilGun1Root!.Transform, true);
        Invoke(nameof(Oil), OilDelay);
    }

    public void Oil()
    {
        isOil = true;
        waterRoot!.SetActive(true);
        if (wireLanded.Done) Invoke(nameof(Boom), BoomDelay);
    }

    /// <summary>The station explodes: everyone stops and dies in one pass, each death counted as it comes.</summary>
    public void Boom()
    {
        boom!.SetActive(true);
        PlaySpine(Top, Canopy.BlowOff);
        car!.GetComponent<ClipPlayer>()?.Play(CarClip);
        flagSpine!.GetComponent<ClipPlayer>()?.Play(FlagClip);
        foreach (var walker in people) walker.Stop();
        for (int i = 0; i < people.Length; i++) KillWalker(i, i == Person3 ? Scream.Girl : Scream.Boy);
    }
}
