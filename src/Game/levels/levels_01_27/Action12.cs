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
    public const string WireName = "Line";
    public static readonly Vector2 NozzlePush = new(-100f, 0f);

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

    [NonSerializedState] public bool isGet, isOilUnLock, isOil, isHit;

    public override void Init()
    {
        base.Init();
        isGet = isOilUnLock = isOil = isHit = false;
        ExcludeFromGate(Step.UseKey);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.FlagBoard1: FlagBoard1(); break;
            case Step.FlagBoard2: FlagBoard2(); break;
            case Step.GetKey: PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: false); break;
            case Step.UseKey: UseKey(); break;
            case Step.CutLine: CutLine(); break;
            case Step.Oil: ClickOil(); break;
        }
    }

    private void FlagBoard1()
    {
        flagBoard!.AnimationState?.SetAnimation(0, "flagup", false);
        Invoke(nameof(FlagBoardIdle), FlagIdleDelay);
        if (isGet) return;
        isGet = true;
        key!.SetActive(true);
    }

    private void FlagBoard2()
    {
        flagSpine!.AnimationState?.SetAnimation(0, "flag_down", false);
        Invoke(nameof(FlagPlay), FlagIdleDelay);
    }

    private void UseKey()
    {
        if (!DropTest(oilLockEvent?.GameObject)) return;
        isOilUnLock = true;
        oilLock!.AnimationState?.SetAnimation(0, "oil_open", false);
        Destroy(m_InputItem!.GameObject);
        Invoke(nameof(OilOpen), OilOpenDelay);
    }

    /// <summary>The wire drops; before the fuel flows the characters only wonder.</summary>
    private void CutLine()
    {
        CutLineObj!.SetActive(false);
        if (!isOil) PeopleFaceStartle();
        ele!.SetActive(false);
        eleSpine!.SetActive(true);
        foreach (var body in lineRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            if (body.GameObject.Name.Contains(WireName, StringComparison.Ordinal)) body.IsKinematic = false;
    }

    public void PeopleFaceStartle()
    {
        for (int i = 0; i < people.Length; i++) PlayFace(i, "wenhao");
    }

    private void ClickOil()
    {
        if (!isOilUnLock) oilLock!.AnimationState?.SetAnimation(0, "oil_click", false);
    }

    /// <summary>The landing place's trigger relay: the wire is down; with the fuel flowing the station goes up.</summary>
    public void OnLineDrop(Collider2D collider, GameObject obj)
    {
        if (isHit) return;
        isHit = true;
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

    public void FlagBoardIdle() => flagBoard!.AnimationState?.SetAnimation(0, "flag", true);

    public void FlagPlay() => flagSpine!.AnimationState?.SetAnimation(0, "flag", true);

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
        if (isHit) Invoke(nameof(Boom), BoomDelay);
    }

    /// <summary>The station explodes: everyone stops and dies in one pass, each death counted as it comes.</summary>
    public void Boom()
    {
        boom!.SetActive(true);
        Top!.AnimationState?.SetAnimation(0, "animation", false);
        car!.GetComponent<ClipPlayer>()?.Play("aniCar");
        flagSpine!.GetComponent<ClipPlayer>()?.Play("aniFlag");
        foreach (var walker in people) walker.Stop();
        for (int i = 0; i < people.Length; i++) KillWalker(i, i == Person3 ? Scream.Girl : Scream.Boy);
    }
}
