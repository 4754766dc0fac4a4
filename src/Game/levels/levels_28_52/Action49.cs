using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 49: a bar. Pour the lamp oil into the empty bottle on the counter, knock over the yellow glass so
/// its liquor runs over the floor, and hang the ribbon from the air conditioner: the cat leaps for it and
/// knocks the bottle over, the oil runs to the candle and the bartender burns; along the liquor trail the
/// fire reaches the other two. Without oil in the bottle all three run out, without the trail the two in
/// the room do, and the level fails.
/// </summary>
public sealed class Action49 : LevelScript<Action49.Step>
{
    public enum Step { Door = 1, GetOil = 2, UseOil = 3, GetRibbon = 4, UseRibbon = 5, YellowBottle = 6, pic1 = 7, pic2 = 8, pic3 = 9 }

    public const int OilItemId = 49001, RibbonItemId = 49002;
    public const float OilFallEndDelay = 5f, CatEndDelay = 4.8f, BottleFallDelay = 2.5f, BottleDropDelay = 0.6f, EmptyBottleEndDelay = 2.6f;
    public const float People0DeathDelay = 0.7f, People1DeathDelay = 0.5f, YellowWaterAddForceDelay = 0.1f;
    public static readonly System.Numerics.Vector2 YellowWaterForce = new(1, 0);
    public const string WaterChild = "Water";
    public const string Open = "open", OilClip = "aniOil", CatMove2 = "move2", CatPlay = "play", BottleFallClip = "aniBottleFall";
    public const string BottleSlide = "jiup_huadao", GlassBreak = "beizi_shuaisui", RunAnimation = "run2", EndAnimation = "idle";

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
    public People[] peoples = Array.Empty<People>();
    public GameObject? moveOutPos1, moveOutPos2;

    [NonSerializedState] public bool isOilInBottle;
    [NonSerializedState] public GameObject? oilObj;
    [NonSerializedState] public GameObject? waterObj;
    [NonSerializedState] public bool isYellowBottleBroken;
    private AnimationState? glassListened;

    public override void Init()
    {
        base.Init();
        isOilInBottle = isYellowBottleBroken = false;
        oilObj = waterObj = null;
        ExcludeFromGate(Step.UseOil, Step.UseRibbon);
        BindSwipes(InputType.Right);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        StopListeningToGlass();
        CancelInvoke();
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Door: ClickDoor(); break;
            case Step.GetOil: case Step.GetRibbon: GetItem(); break;
            case Step.UseOil: UseOil(); break;
            case Step.UseRibbon: UseRibbon(); break;
            case Step.YellowBottle: ClickYellowBottle(); break;
            case Step.pic1: PlaySpine(pic1, Open); break;
            case Step.pic2: PlaySpine(pic2, Open); break;
            case Step.pic3: PlaySpine(pic3, Open); break;
        }
    }

    private void ClickDoor()
    {
        if (m_InputItem != null) TouchSwitch.Set(m_InputItem!.GameObject, false);
        PlaySpine(door, Open);
    }

    private void UseOil()
    {
        if (!DropTest(oilRect!.GameObject)) return;
        isOilInBottle = true;
        oilObj = m_InputItem!.GameObject;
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

    private void UseRibbon()
    {
        if (!DropTest(ribbonRect!.GameObject)) return;
        ribbonAirConditioner!.SetActive(true);
        CatMove();
        Destroy(m_InputItem!.GameObject);
    }

    private void CatMove()
    {
        PlaySpine(cat, CatMove2);
        Invoke(nameof(CatEnd), CatEndDelay);
        Invoke(nameof(BottleFall), BottleFallDelay);
    }

    /// <summary>Every click replays the break; the end listener is added once, not once a click.</summary>
    private void ClickYellowBottle()
    {
        isYellowBottleBroken = true;
        PlaySpine(yellowBottle, GlassBreak);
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
        PlaySpine(emptyBottle, BottleSlide);
        PlaySpine(emptyBottleUp, BottleSlide);
        Invoke(nameof(EmptyBottleEnd), EmptyBottleEndDelay);
    }

    public void CatEnd() => PlaySpine(cat, CatPlay, loop: true);

    /// <summary>The outcome: oil in the bottle burns the bartender, and the liquor trail carries the fire to the others.</summary>
    public void EmptyBottleEnd()
    {
        if (bottleCollider!.GetComponent<PolygonCollider2D>() is { } glass) glass.Enabled = false;
        if (!isOilInBottle)
        {
            PeopleIdioms.RunOffAndFail(peoples[2], moveOutPos2!, this);
            PeopleIdioms.RunOffAndFail(peoples[0], moveOutPos1!, this);
            PeopleIdioms.RunOffAndFail(peoples[1], moveOutPos1!, this);
            return;
        }
        SetBodies(bottleCollider, falling: true);
        if (isYellowBottleBroken)
        {
            effectFireLine!.SetActive(true);
            bottleCollider.SetActive(false);
            PeopleIdioms.Kill(peoples[2], stopWalk: false);
            Invoke(nameof(People0Death), People0DeathDelay);
            Invoke(nameof(People1Death), People1DeathDelay);
            return;
        }
        bottleCollider.SetActive(false);
        effectFire!.SetActive(true);
        PeopleIdioms.Kill(peoples[2], stopWalk: false);
        PeopleIdioms.RunOffAndFail(peoples[0], moveOutPos1!, this);
        PeopleIdioms.RunOffAndFail(peoples[1], moveOutPos1!, this);
    }

    public void People1Death()
    {
        yellowWater!.SetActive(false);
        PeopleIdioms.Kill(peoples[1], stopWalk: false);
    }

    public void People0Death() => PeopleIdioms.Kill(peoples[0], stopWalk: false);
}
