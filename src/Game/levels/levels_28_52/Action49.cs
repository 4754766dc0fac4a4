using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 49: a bar. Pour the lamp oil into the empty bottle on the counter, knock over the yellow glass so
/// its liquor runs over the floor, and hang the ribbon from the air conditioner: the cat leaps for it and
/// knocks the bottle over, the oil runs to the candle and the bartender burns; along the liquor trail the
/// fire reaches the other two. Without oil in the bottle all three run out, without the trail the two in
/// the room do, and the level fails.
/// </summary>
public sealed class Action49 : PeopleLevel<Action49.Step>
{
    public enum Step { Door = 1, GetOil = 2, UseOil = 3, GetRibbon = 4, UseRibbon = 5, YellowBottle = 6, pic1 = 7, pic2 = 8, pic3 = 9 }

    public const int OilItemId = 49001, RibbonItemId = 49002;
    public const float OilFallEndDelay = 5f, CatEndDelay = 4.8f, BottleFallDelay = 2.5f, BottleDropDelay = 0.6f, EmptyBottleEndDelay = 2.6f;
    public const float People0DeathDelay = 0.7f, People1DeathDelay = 0.5f, YellowWaterAddForceDelay = 0.1f;
    public static readonly System.Numerics.Vector2 YellowWaterForce = new(1, 0);
    public const string WaterChild = "Water";
    /// <summary>The can's pour and the bottle's tip over.</summary>
    public const string OilClip = "aniOil", BottleFallClip = "aniBottleFall";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_49/";

    /// <summary>The back of the decanter; it slides along the counter once tipped.</summary>
    [PropSkeleton]
    public static class Bottle { public const string Path = Props + "bottle_SkeletonData", Idle = "idle", Slide = "jiup_huadao"; }

    /// <summary>The front of the decanter, drawn over the oil, sliding with the back.</summary>
    [PropSkeleton]
    public static class BottleFront { public const string Path = Props + "bottleup_SkeletonData", Idle = "idle", Slide = Bottle.Slide; }

    /// <summary>The yellow glass, which breaks on the floor.</summary>
    [PropSkeleton]
    public static class Glass { public const string Path = Props + "glass_SkeletonData", Idle = "idle", Break = "beizi_shuaisui"; }

    /// <summary>The cat: it leaps for the ribbon, bumping the bottle, then plays with it.</summary>
    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Leap = "move2", Play = "play"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The three pictures on the wall, each swinging at a tap.</summary>
    [PropSkeleton]
    public static class Picture1 { public const string Path = Props + "picture1_SkeletonData", Idle = "idle", Swing = "open"; }

    [PropSkeleton]
    public static class Picture2 { public const string Path = Props + "picture2_SkeletonData", Idle = "idle", Swing = "open"; }

    [PropSkeleton]
    public static class Picture3 { public const string Path = Props + "picture3_SkeletonData", Idle = "idle", Swing = "open"; }

    // oil
    public RectTransform? oilRect;
    public GameObject? oilPos;
    public GameObject? bottleCollider;
    public ClipPlayer? aniBottle;
    public SkeletonGraphic? emptyBottle, emptyBottleUp;
    // yellow glass
    public SkeletonGraphic? yellowBottle;
    public GameObject? yellowWater;
    // ribbon and cat
    public RectTransform? ribbonRect;
    public GameObject? ribbonAirConditioner;
    public SkeletonGraphic? cat;
    // others
    public SkeletonGraphic? door, pic1, pic2, pic3;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.
    // fire
    public GameObject? effectFire, effectFireLine;
    // characters: 2 the bartender at the bottle, 0 and 1 in the room
    public GameObject? moveOutPos1, moveOutPos2;

    [NonSerializedState] public bool isOilInBottle;
    [NonSerializedState] public GameObject? oilObj;
    [NonSerializedState] public GameObject? waterObj;
    [NonSerializedState] public bool isYellowBottleBroken;
    private AnimationState? glassListened;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseOil, Step.UseRibbon);
        BindSwipes(InputType.Right);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        StopListeningToGlass();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Door: ClickDoor(item); break;
            case Step.GetOil: case Step.GetRibbon: GetItem(item); break;
            case Step.UseOil: UseOil(item); break;
            case Step.UseRibbon: UseRibbon(item); break;
            case Step.YellowBottle: ClickYellowBottle(); break;
            case Step.pic1: PlaySpine(pic1, Picture1.Swing); break;
            case Step.pic2: PlaySpine(pic2, Picture2.Swing); break;
            case Step.pic3: PlaySpine(pic3, Picture3.Swing); break;
        }
    }

    private void ClickDoor(InputItem? touch)
    {
        if (touch != null) TouchSwitch.Set(touch!.GameObject, false);
        PlaySpine(door, Door.Open);
    }

    private void UseOil(InputItem? copy)
    {
        if (!DropTest(copy, oilRect!.GameObject)) return;
        isOilInBottle = true;
        oilObj = copy!.GameObject;
        oilObj.Transform.Position = oilPos!.Transform.Position;
        waterObj = Gutil.FindChirdInParent(WaterChild, oilObj.Transform);
        SetBodies(waterObj, falling: true);
        oilObj.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play(OilClip);
        Invoke(nameof(OilFallEnd), OilFallEndDelay);
    }

    /// <summary>Every drop below <paramref name="root"/> falls and collides, or rides along with its parent without touching anything.</summary>
    private static void SetBodies(GameObject? root, bool falling)
    {
        if (root == null) return;
        foreach (var body in root!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            // The bottle's own body below which the drops gather is not a drop.
            if (body.GetComponent<CircleCollider2D>() is not { } circle) continue;
            circle.Enabled = falling;
            body.IsKinematic = !falling;
        }
    }

    /// <summary>The bottle's trigger: a drop of oil that gets in stays with the bottle.</summary>
    public void OilInBottle(Collider2D collider, object obj)
    {
        if (collider != null && bottleCollider != null) collider.Transform.SetParent(bottleCollider!.Transform, true);
    }

    /// <summary>The counter: a drop that misses the bottle is gone.</summary>
    public void OilDropMidFloor(Collision2D collision, object obj)
    {
        if (collision?.Collider is { } drop && drop.GameObject != null) Destroy(drop.GameObject);
    }

    private void UseRibbon(InputItem? copy)
    {
        if (!DropTest(copy, ribbonRect!.GameObject)) return;
        ribbonAirConditioner!.SetActive(true);
        CatMove();
        Destroy(copy!.GameObject);
    }

    private void CatMove()
    {
        PlaySpine(cat, Cat.Leap);
        Invoke(nameof(CatEnd), CatEndDelay);
        Invoke(nameof(BottleFall), BottleFallDelay);
    }

    /// <summary>Every click replays the break; the end listener is added once, not once a click.</summary>
    private void ClickYellowBottle()
    {
        isYellowBottleBroken = true;
        PlaySpine(yellowBottle, Glass.Break);
        var state = yellowBottle!.AnimationState;
        if (state is null || ReferenceEquals(state, glassListened)) return;
        StopListeningToGlass();
        state.End += YellowBrokenEnd;
        glassListened = state;
    }

    private void StopListeningToGlass()
    {
        if (glassListened is not null) glassListened.End -= YellowBrokenEnd;
        glassListened = null;
    }

    public void YellowBrokenEnd(TrackEntry entry)
    {
        yellowWater!.SetActive(true);
        Invoke(nameof(YellowWaterAddForce), YellowWaterAddForceDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void OilFallEnd()
    {
        if (waterObj != null) waterObj!.Transform.SetParent(oilRect!.Transform, true);
        if (oilObj != null) Destroy(oilObj);
    }

    public void YellowWaterAddForce()
    {
        foreach (var body in yellowWater!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true)) body.AddForce(YellowWaterForce);
    }

    public void BottleFall()
    {
        aniBottle!.Play(BottleFallClip);
        Invoke(nameof(BottleDrop), BottleDropDelay);
    }

    public void BottleDrop()
    {
        SetBodies(bottleCollider, falling: false);
        PlaySpine(emptyBottle, Bottle.Slide);
        PlaySpine(emptyBottleUp, BottleFront.Slide);
        Invoke(nameof(EmptyBottleEnd), EmptyBottleEndDelay);
    }

    public void CatEnd() => PlaySpine(cat, Cat.Play, loop: true);

    /// <summary>The outcome: oil in the bottle burns the bartender, and the liquor trail carries the fire to the others.</summary>
    public void EmptyBottleEnd()
    {
        if (bottleCollider!.GetComponent<PolygonCollider2D>() is { } glass) glass.Enabled = false;
        if (!isOilInBottle)
        {
            RunOffAndFail(peoples[2], moveOutPos2!);
            RunOffAndFail(peoples[0], moveOutPos1!);
            RunOffAndFail(peoples[1], moveOutPos1!);
            return;
        }
        SetBodies(bottleCollider, falling: true);
        if (isYellowBottleBroken)
        {
            effectFireLine!.SetActive(true);
            bottleCollider.SetActive(false);
            Kill(peoples[2], stopWalk: false);
            Invoke(nameof(People0Death), People0DeathDelay);
            Invoke(nameof(People1Death), People1DeathDelay);
            return;
        }
        bottleCollider.SetActive(false);
        effectFire!.SetActive(true);
        Kill(peoples[2], stopWalk: false);
        RunOffAndFail(peoples[0], moveOutPos1!);
        RunOffAndFail(peoples[1], moveOutPos1!);
    }

    public void People1Death()
    {
        yellowWater!.SetActive(false);
        Kill(peoples[1], stopWalk: false);
    }

    public void People0Death() => Kill(peoples[0], stopWalk: false);
}
