using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 24: a farmyard with a well, a burning stove and a hornet nest. Hang the bucket on the well,
/// hold the crank to draw water and pour it on the stove: the fire turns to smoke. Seat the nest on
/// the smoke outlet and cover the smoking stove with the rain cover: the smoke dies away and the
/// swarm stings the cook and then the other character. Covering the stove while it still burns makes
/// it flare up: the cook burns, the other one runs away, and his arrival fails the level.
/// </summary>
public sealed class Action24 : LevelScript<Action24.Step>
{
    public enum Step
    {
        GetBucket = 1, UseBucket = 2, GetHornetNest = 3, UseHornetNest = 4, GetRacnskin = 5, UseRacnskin = 6,
        GetWaterBucket = 7, UseWaterBucket = 8, SmallHouse = 9, Well = 10, Cake = 11, Bottle = 12,
    }

    public enum FireState { Big = 0, Small = 1, Smoke = 2, None = 3 }

    /// <summary>The bar items' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int BucketItemId = 24001, HornetNestItemId = 24002, RacnskinItemId = 24003, WaterBucketItemId = 24004;
    public const int Runner = 0, Cook = 1;
    public const float WellStartTime = 0.5f, WellFullTime = 1.7f, ChangeWaterBucketDelay = 1f, GetWaterDelay = 3.8f;
    public const float WaterFallSeconds = 3f, ShowSmokeDelay = 1f, BeeToStoveDelay = 1f, BeeMovePeople1Delay = 3f, BeeMovePeople0Delay = 0.5f;
    public const float BirdSpeed = 10f, BeeSpeed = 20f;
    public const string WellAnimation = "motion", BirdFly = "fly", BirdLand = "animation", CakeAnimation = "cake_dianji", BottleAnimation = "bara_dianji";
    public const string SmokeThickToThin = "yan_2_cu_guodu_xi", SmokeThinLoop = "yan_3_xi_xunhuan", SmokeThinEnd = "yan_3_xi_xiaoshi";
    public const string BeeIdleClip = "aniBeeIdle", BeeMoveClip = "aniBeeMove", WaterBucketFallClip = "aniWaterBucketFall";
    public const string WetBucketSprite = "Texture/mission_24/well4_wet_icon";
    public const string RunAnimation = "run2", IdleAnimation = "idle";

    public RectTransform? wellRect;
    public SkeletonGraphic? well;
    public GameObject? waterBucket;
    public GameObject? effectBig;
    public GameObject? effectSmall;
    public GameObject? effectSmoke;
    public SkeletonGraphic? smokeSpine;
    public RectTransform? stoveRect;
    public GameObject? stovePos;
    public GameObject? rainSkin;
    public RectTransform? smokeOutRect;
    public GameObject? effectBee;
    public GameObject? effectBeeMove;
    public Move? bird;
    public GameObject? birdPos;
    public People[] peoples = Array.Empty<People>();
    public GameObject? moveOutpos1;
    public SkeletonGraphic? cake, bottle;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.

    [NonSerializedState] public FireState m_FireState = FireState.Small;
    [NonSerializedState] public bool isBucketFit;
    [NonSerializedState] public bool isGetWater;
    [NonSerializedState] public bool isPressWelling;
    [NonSerializedState] public float wellTime = WellStartTime;
    [NonSerializedState] public GameObject? waterBucketObj;
    [NonSerializedState] public bool isWaterFalling;
    [NonSerializedState] public bool isBeeOnSmoke;

    public override void Init()
    {
        base.Init();
        m_FireState = FireState.Small;
        isBucketFit = isGetWater = isPressWelling = isWaterFalling = isBeeOnSmoke = false;
        wellTime = WellStartTime;
        waterBucketObj = null;
        Standard.LogPress = false;
        // The filled bucket reports itself once it is taken: a click on the hanging bucket before the
        // water is up would otherwise use up its hint row, and the hints could no longer win the level.
        ExcludeFromGate(Step.UseBucket, Step.UseHornetNest, Step.UseRacnskin, Step.UseWaterBucket, Step.Well, Step.GetWaterBucket);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    /// <summary>The well's press: a hold with no hold time set runs its step on every press event.</summary>
    public override void Press(int id, object? param)
    {
        if (m_InputItem is { pressNeedTime: <= 0f }) isPressWelling = true;
        Standard.Press(this);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetBucket or Step.GetRacnskin: GetItem(); break;
            case Step.UseBucket: UseBucket(); break;
            case Step.GetHornetNest: GetHornetNest(); break;
            case Step.UseHornetNest: UseHornetNest(); break;
            case Step.UseRacnskin: UseRacnskin(); break;
            case Step.GetWaterBucket: GetWaterBucket(); break;
            case Step.UseWaterBucket: UseWaterBucket(); break;
            case Step.SmallHouse: BirdMove(); break;
            case Step.Well: ClickWell(); break;
            case Step.Cake: cake!.AnimationState?.SetAnimation(0, CakeAnimation, false); break;
            case Step.Bottle: bottle!.AnimationState?.SetAnimation(0, BottleAnimation, false); break;
        }
    }

    private void UseBucket()
    {
        if (!DropTest(wellRect!.GameObject)) return;
        isBucketFit = true;
        waterBucket!.SetActive(true);
        Destroy(m_InputItem!.GameObject);
    }

    private void GetHornetNest()
    {
        foreach (var bees in effectBee!.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) bees.looping = false;
        GetItem();
    }

    private void UseHornetNest()
    {
        if (!DropTest(smokeOutRect!.GameObject)) return;
        isBeeOnSmoke = true;
        effectBeeMove!.SetActive(true);
        if (m_FireState == FireState.None) BeeMoveToStove();
        else Swarm()?.Play(BeeIdleClip);
        var nest = m_InputItem!;
        nest.touchType = TouchType.None;
        nest.Transform.SetParent(smokeOutRect.Transform, true);
        nest.Transform.Position = smokeOutRect.Transform.Position;
    }

    private ClipPlayer? Swarm() => effectBeeMove!.GetComponent<ClipPlayer>() ?? effectBeeMove.GetComponentInChildren<ClipPlayer>(includeInactive: true);

    private void UseRacnskin()
    {
        var cover = m_InputItem!.GameObject;
        if (isWaterFalling || !Gutil.IsRectTransformOverlap(cover.RectTransform, stoveRect))
        {
            RevertItem();
            return;
        }
        switch (m_FireState)
        {
            case FireState.Smoke:
                ReportStep(Step.UseRacnskin);
                m_FireState = FireState.None;
                effectSmoke!.SetActive(false);
                rainSkin!.SetActive(true);
                smokeSpine!.AnimationState?.SetAnimation(0, SmokeThinEnd, false);
                if (isBeeOnSmoke) Invoke(nameof(BeeMoveToStove), BeeToStoveDelay);
                break;
            case FireState.Small:
                ReportStep(Step.UseRacnskin);
                effectBig!.SetActive(true);
                PeopleIdioms.Kill(peoples[Cook], stopWalk: false);
                PeopleIdioms.RunOffAndFail(peoples[Runner], moveOutpos1!, this);
                break;
        }
        Destroy(cover);
    }

    private void GetWaterBucket()
    {
        if (!isGetWater) return;
        ReportStep(Step.GetWaterBucket);
        GetItem();
    }

    private void UseWaterBucket()
    {
        if (!DropTest(stoveRect!.GameObject)) return;
        isWaterFalling = true;
        waterBucketObj = m_InputItem!.GameObject;
        Invoke(nameof(WaterFallEnd), WaterFallSeconds);
        waterBucketObj.Transform.Position = stovePos!.Transform.Position;
        foreach (var drop in waterBucketObj.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            if (drop.GetComponent<CircleCollider2D>() is { } collider) collider.Enabled = true;
            drop.IsKinematic = false;
        }
        var clip = waterBucketObj.GetComponent<ClipPlayer>() ?? waterBucketObj.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        clip?.Play(WaterBucketFallClip);
        m_FireState = FireState.Smoke;
        Invoke(nameof(ShowSmoke), ShowSmokeDelay);
    }

    private void BirdMove()
    {
        var house = m_InputItem!;
        TouchSwitch.Set(house.GameObject, false);
        house.touchType = TouchType.None;
        bird!.GameObject.SetActive(true);
        bird.Init(birdPos!.Transform.Position, BirdSpeed, BirdFly, BirdLand, null);
    }

    /// <summary>Every press event while the bucket hangs turns the crank on; past 1.7 s it turns the rest by itself.</summary>
    private void ClickWell()
    {
        if (!isBucketFit || !isPressWelling) return;
        wellTime += Singleton.Instance.m_GameMgr.m_DelatTime;
        well!.timeScale = 1f;
        if (well.AnimationState?.GetCurrent(0) is { } held)
        {
            held.AnimationStart = wellTime;
            held.AnimationEnd = wellTime;
        }
        if (wellTime <= WellFullTime) return;
        m_InputItem!.touchType = TouchType.None;
        if (well.AnimationState?.SetAnimation(0, WellAnimation, false) is { } rest) rest.AnimationStart = wellTime;
        Invoke(nameof(ChangeWaterBucket), ChangeWaterBucketDelay);
        Invoke(nameof(GetWater), GetWaterDelay);
    }

    /// <summary>The floor's relay: a drop that reaches the floor is gone.</summary>
    public void WaterInFloor(Collider2D co, object obj)
    {
        if (co != null && co.GameObject != null) Destroy(co.GameObject);
    }

    // ---- delayed calls, in the order they fire ----

    public void ChangeWaterBucket()
    {
        if (waterBucket!.GetComponent<Image>() is { } image) image.sprite = Gutil.GetUISpriteByPath(WetBucketSprite);
    }

    public void GetWater()
    {
        ReportStep(Step.Well);
        isGetWater = true;
    }

    /// <summary>The thick smoke would turn thin, but the thin loop is set at once and replaces it.</summary>
    public void ShowSmoke()
    {
        var smoke = smokeSpine!.AnimationState;
        smoke?.AddAnimation(0, SmokeThickToThin, false, 0f);
        smoke?.SetAnimation(0, SmokeThinLoop, true);
        effectSmall!.SetActive(false);
        effectSmoke!.SetActive(true);
    }

    public void WaterFallEnd()
    {
        if (waterBucketObj != null) Destroy(waterBucketObj);
        isWaterFalling = false;
    }

    public void BeeMoveToStove()
    {
        Swarm()?.Play(BeeMoveClip);
        Invoke(nameof(BeeMovePeople1), BeeMovePeople1Delay);
    }

    public void BeeMovePeople1()
    {
        effectBeeMove!.Transform.SetParent(Transform, true);
        effectBeeMove.GetComponent<Move>()!.InitMoveNullSpine(PositionOf(peoples[Cook]), BeeSpeed, BeeMovePeople1End);
    }

    public void BeeMovePeople1End() => Invoke(nameof(BeeMovePeople0), BeeMovePeople0Delay);

    public void BeeMovePeople0()
    {
        PeopleIdioms.Kill(peoples[Cook], stopWalk: false);
        var runner = peoples[Runner];
        runner.Play(AnimationType.Startle, false);
        runner.PlayFace(FaceType.tanhao);
        effectBeeMove!.GetComponent<Move>()!.InitMoveNullSpine(PositionOf(runner), BeeSpeed, BeeMovePeople0End);
    }

    public void BeeMovePeople0End() => PeopleIdioms.Kill(peoples[Runner], stopWalk: false);

    private static System.Numerics.Vector3 PositionOf(People people) => people.moveRoot != null ? people.moveRoot!.Transform.Position : people.Transform.Position;
}
