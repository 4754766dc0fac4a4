using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 24: a farmyard with a well, a burning stove and a hornet nest. Hang the bucket on the well,
/// hold the crank to draw water and pour it on the stove: the fire turns to smoke. Seat the nest on
/// the smoke outlet and cover the smoking stove with the rain cover: the smoke dies away and the
/// swarm stings the cook and then the other character. Covering the stove while it still burns makes
/// it flare up: the cook burns, the other one runs away, and his arrival fails the level.
/// </summary>
public sealed class Action24 : PeopleLevel<Action24.Step>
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
    public const string BeeIdleClip = "aniBeeIdle", BeeMoveClip = "aniBeeMove", WaterBucketFallClip = "aniWaterBucketFall";
    public const string WetBucketSprite = "Texture/mission_24/well4_wet_icon";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_24/";

    /// <summary>The well: its one animation turns the crank and winds the rope; a hold scrubs it.</summary>
    [PropSkeleton]
    public static class Well { public const string Path = Props + "well_SkeletonData", Wind = "motion"; }

    /// <summary>The chimney's smoke: thick, turning thin, thin, dying away.</summary>
    [PropSkeleton]
    public static class Smoke
    {
        public const string Path = Props + "smoke_SkeletonData", Thick = "yan_1_cu_xunhuan", ThickToThin = "yan_2_cu_guodu_xi", ThinLoop = "yan_3_xi_xunhuan",
            ThinEnd = "yan_3_xi_xiaoshi";
    }

    [PropSkeleton]
    public static class Cake { public const string Path = Props + "cake_SkeletonData", Idle = "idle", Tap = "cake_dianji"; }

    [PropSkeleton]
    public static class Bottle { public const string Path = Props + "bottle_SkeletonData", Idle = "idle", Tap = "bara_dianji"; }

    /// <summary>The bird of the bird house: it flies, then hops where it landed.</summary>
    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly", Land = "animation"; }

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
        Standard.LogPress = false;
        // The filled bucket reports itself once it is taken: a click on the hanging bucket before the
        // water is up would otherwise use up its hint row, and the hints could no longer win the level.
        ExcludeFromGate(Step.UseBucket, Step.UseHornetNest, Step.UseRacnskin, Step.UseWaterBucket, Step.Well, Step.GetWaterBucket);
    }

    /// <summary>The well's press: a hold with no hold time set runs its step on every press event.</summary>
    public override void Press(int id, object? param)
    {
        if (TouchedItem is { pressNeedTime: <= 0f }) isPressWelling = true;
        Standard.Press(this);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetBucket or Step.GetRacnskin: GetItem(item); break;
            case Step.UseBucket: UseBucket(item); break;
            case Step.GetHornetNest: GetHornetNest(item); break;
            case Step.UseHornetNest: UseHornetNest(item); break;
            case Step.UseRacnskin: UseRacnskin(item); break;
            case Step.GetWaterBucket: GetWaterBucket(item); break;
            case Step.UseWaterBucket: UseWaterBucket(item); break;
            case Step.SmallHouse: BirdMove(item); break;
            case Step.Well: ClickWell(item); break;
            case Step.Cake: PlaySpine(cake, Cake.Tap); break;
            case Step.Bottle: PlaySpine(bottle, Bottle.Tap); break;
        }
    }

    private void UseBucket(InputItem? copy)
    {
        if (!DropTest(copy, wellRect!.GameObject)) return;
        isBucketFit = true;
        waterBucket!.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void GetHornetNest(InputItem? nest)
    {
        foreach (var bees in effectBee!.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) bees.looping = false;
        GetItem(nest);
    }

    private void UseHornetNest(InputItem? copy)
    {
        if (!DropTest(copy, smokeOutRect!.GameObject)) return;
        isBeeOnSmoke = true;
        effectBeeMove!.SetActive(true);
        if (m_FireState == FireState.None) BeeMoveToStove();
        else Swarm()?.Play(BeeIdleClip);
        var nest = copy!;
        nest.touchType = TouchType.None;
        nest.Transform.SetParent(smokeOutRect.Transform, true);
        nest.Transform.Position = smokeOutRect.Transform.Position;
    }

    private ClipPlayer? Swarm() => effectBeeMove!.GetComponent<ClipPlayer>() ?? effectBeeMove.GetComponentInChildren<ClipPlayer>(includeInactive: true);

    private void UseRacnskin(InputItem? copy)
    {
        var cover = copy!.GameObject;
        if (isWaterFalling || !Gutil.IsRectTransformOverlap(cover.RectTransform, stoveRect))
        {
            RevertItem(copy);
            return;
        }
        switch (m_FireState)
        {
            case FireState.Smoke:
                ReportStep(Step.UseRacnskin);
                m_FireState = FireState.None;
                effectSmoke!.SetActive(false);
                rainSkin!.SetActive(true);
                PlaySpine(smokeSpine, Smoke.ThinEnd);
                if (isBeeOnSmoke) Invoke(nameof(BeeMoveToStove), BeeToStoveDelay);
                break;
            case FireState.Small:
                ReportStep(Step.UseRacnskin);
                effectBig!.SetActive(true);
                Kill(peoples[Cook], stopWalk: false);
                RunOffAndFail(peoples[Runner], moveOutpos1!);
                break;
        }
        Destroy(cover);
    }

    private void GetWaterBucket(InputItem? bucket)
    {
        if (!isGetWater) return;
        ReportStep(Step.GetWaterBucket);
        GetItem(bucket);
    }

    private void UseWaterBucket(InputItem? copy)
    {
        if (!DropTest(copy, stoveRect!.GameObject)) return;
        isWaterFalling = true;
        waterBucketObj = copy!.GameObject;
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

    private void BirdMove(InputItem? house)
    {
        if (house != null)
        {
            TouchSwitch.Set(house!.GameObject, false);
            house.touchType = TouchType.None;
        }
        bird!.GameObject.SetActive(true);
        bird.Init(birdPos!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Land, null);
    }

    /// <summary>Every press event while the bucket hangs turns the crank on; past 1.7 s it turns the rest by itself.</summary>
    private void ClickWell(InputItem? crank)
    {
        if (!isBucketFit || !isPressWelling) return;
        wellTime += Time.DeltaTime;
        well!.timeScale = 1f;
        if (well.AnimationState?.GetCurrent(0) is { } held)
        {
            held.AnimationStart = wellTime;
            held.AnimationEnd = wellTime;
        }
        if (wellTime <= WellFullTime) return;
        if (crank != null) crank!.touchType = TouchType.None;
        PlaySpine(well, Well.Wind);
        if (well.AnimationState?.GetCurrent(0) is { } rest) rest.AnimationStart = wellTime;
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
        smoke?.AddAnimation(0, Smoke.ThickToThin, false, 0f);
        PlaySpine(smokeSpine, Smoke.ThinLoop, loop: true);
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
        Kill(peoples[Cook], stopWalk: false);
        var runner = peoples[Runner];
        Startle(runner);
        effectBeeMove!.GetComponent<Move>()!.InitMoveNullSpine(PositionOf(runner), BeeSpeed, BeeMovePeople0End);
    }

    public void BeeMovePeople0End() => Kill(peoples[Runner], stopWalk: false);

    private static System.Numerics.Vector3 PositionOf(People people) => people.moveRoot != null ? people.moveRoot!.Transform.Position : people.Transform.Position;
}
