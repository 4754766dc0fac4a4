using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 26: a beach with a hammock that works as a catapult, coconuts over a motorboat and three
/// characters at a barbecue. Shake down four coconuts and the boat loses its propeller and then its
/// oil tank; swipe the hammock down to throw out the surfboard, load the tank and throw it: it
/// explodes among the three. The stone thrown kills only character 0 and the others flee; oil poured
/// into the barbecue starts its fire and everyone flees: both fail the level.
/// </summary>
public sealed class Action26 : LevelScript<Action26.Step>
{
    public enum Step
    {
        Coconut = 1, Hammock = 2, GetStone = 3, UseStone = 4, GetCrab = 5, UseCrab = 6,
        GetPropeller = 7, UsePropeller = 8, GetOil = 9, UseOil = 10, Snail = 11,
    }

    public enum HammockType { Null = 0, SurfBoard = 1, Crab = 2, Propeller = 3, Stone = 4, Oil = 5 }

    /// <summary>The hammock loads' Td_Item ids: the scene objects and their bar copies carry them.</summary>
    public const int CrabItemId = 26001, StoneItemId = 26002, OilItemId = 26003, PropellerItemId = 26004;
    /// <summary>The hint row the level names while the oil tank lies in the hammock.</summary>
    public const int ThrowOilHint = 26100;
    public const int Coconuts = 4, ShipSprites = 5, Cook = 0;
    public const string CoconutTemplate = "Action/Action002/Coconut", CoconutBurst = "spine", CoconutTag = "coconut";
    public const string ShipSprite = "Texture/mission_26/m26_motuo_";
    public const string HammockRest = "idle2", HammockShake = "idle3", HammockThrow = "catapult", BurstAnimation = "animation";
    public const string PropellerOff = "dlluoxuan", OilOff = "dlyoutong", BombAnimation = "bomb", FireAnimation = "huo_dimian";
    public const string SnailAnimation = "26_luoshi_anim", RockClip = "aniRock", OilClip = "aniOil", OilDropsName = "Water";
    public const string People1Clip = "aniPeople1Move", People2Clip = "aniPeople2Move", RunAnimation = "run2", IdleAnimation = "idle";
    public const string SurfboardFlight = "surfboard", CrabFlight = "crab", PropellerFlight = "propeller", StoneFlight = "shitou", OilFlight = "tank";
    public const float CoconutScale = 1.5f, RestDelay = 0.4f, BurstSeconds = 0.8f, CrabLanding = 1.8333334f, OilCanSeconds = 2f;
    public const float LandDelay = 1.2f, AwayDelay = 1.5f, FleeDelay = 1.5f, FleeSeconds = 1.2f, OvenFleeDelay = 1f, ShakeDelta = 5f;

    public SkeletonGraphic? HammockDown, HammockUp;
    public SkeletonGraphic? HammockDrop_surBoard, HammockDrop_crab, HammockDrop_propeller, HammockDrop_stone, HammockDrop_oil;
    public RectTransform? HammockEvent;
    public GameObject? coconuDropPos;
    public GameObject? hammockDropPos;
    public GameObject? propellerEvent;
    public GameObject? oilEvent;
    public SkeletonGraphic? propeller, oil;
    public SkeletonGraphic? bomb;
    public SkeletonGraphic? fire;
    public RectTransform? ovenEvent;
    public GameObject? ovenPos;
    public Image? ship;
    public GameObject? smokeSmall, smokeBig;
    public ClipPlayer? aniShip;
    public SkeletonGraphic? snail;
    public People[] peoples = Array.Empty<People>();
    public GameObject? moveOutPos3;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.
    /// <summary>Bound by the template; the level never reads them.</summary>
    [OptionalReference] public GameObject? stone, carbSmoke, moveOutPos1, moveOutPos2;

    [NonSerializedState] public HammockType m_HammockType = HammockType.SurfBoard;
    [NonSerializedState] public int clickTimes;
    [NonSerializedState] public int hitTimes;
    [NonSerializedState] public bool isOilInOven;
    [NonSerializedState] public GameObject? oilObj;

    public override void Init()
    {
        base.Init();
        m_HammockType = HammockType.SurfBoard;
        clickTimes = hitTimes = 0;
        isOilInOven = false;
        oilObj = null;
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Down);
        ExcludeFromGate(Step.Coconut, Step.UseStone, Step.UseCrab, Step.UsePropeller, Step.UseOil);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    public override int HelpIndex() => m_HammockType == HammockType.Oil ? ThrowOilHint : base.HelpIndex();

    /// <summary>Throwing out what lies in the hammock is done while it is empty.</summary>
    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.Hammock) ? m_HammockType == HammockType.Null : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.Coconut: ClickCoconut(); break;
            case Step.Hammock: DragHammock(); break;
            case Step.GetStone or Step.GetCrab or Step.GetPropeller or Step.GetOil: GetItem(); break;
            case Step.UseStone: Load(Step.UseStone, HammockType.Stone, HammockDrop_stone); break;
            case Step.UseCrab: UseCrab(); break;
            case Step.UsePropeller: Load(Step.UsePropeller, HammockType.Propeller, HammockDrop_propeller); break;
            case Step.UseOil: UseOil(); break;
            case Step.Snail: ClickSnail(); break;
        }
    }

    private void ClickCoconut()
    {
        HammockDown!.AnimationState?.SetAnimation(0, HammockShake, false);
        Invoke(nameof(CoconuIde), RestDelay);
        clickTimes++;
        if (clickTimes > Coconuts) return;
        if (clickTimes == Coconuts) ReportStep(Step.Coconut);
        var coconut = Gutil.InstanceGameObject(CoconutTemplate, coconuDropPos!.Transform);
        if (coconut is null) return;
        coconut.Transform.LocalScale = new Vector3(CoconutScale, CoconutScale, CoconutScale);
        coconut.Transform.LocalPosition = new Vector3(Rand.Shared.Range(-10, 10), 0f, 0f);
    }

    /// <summary>The boat's relay: a coconut bursts on it, and the boat takes one more hit.</summary>
    public void CoconuHitShip(Collider2D co, object obj)
    {
        var coconut = co == null ? null : co.GameObject;
        if (coconut != null)
        {
            if (coconut!.GetComponent<CircleCollider2D>() is { } round) round.Enabled = false;
            if (coconut.GetComponent<Image>() is { } look) look.Enabled = false;
            ReleaseBody(coconut);
            coconut.AddComponent<WaitDestory>().Init(BurstSeconds);
            coconut.Transform.SetParent(ship!.Transform, true);
            var burst = Gutil.FindChirdInParent(CoconutBurst, coconut.Transform);
            if (burst != null)
            {
                burst!.SetActive(true);
                burst.GetComponent<SkeletonGraphic>()?.AnimationState?.SetAnimation(0, BurstAnimation, false);
            }
        }
        aniShip!.Play(RockClip);
        hitTimes++;
        if (hitTimes <= ShipSprites) ship!.sprite = Gutil.GetUISpriteByPath(ShipSprite + hitTimes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (hitTimes)
        {
            case 1: smokeSmall!.SetActive(true); break;
            case 2:
                propellerEvent!.SetActive(true);
                propeller!.AnimationState?.SetAnimation(0, PropellerOff, false);
                break;
            case 3: smokeBig!.SetActive(true); break;
            case 4:
                oilEvent!.SetActive(true);
                oil!.AnimationState?.SetAnimation(0, OilOff, false);
                break;
        }
    }

    /// <summary>The hammock takes a load unless the surfboard still lies in it; the old load goes back to the bar.</summary>
    private bool Load(Step step, HammockType kind, SkeletonGraphic? drop)
    {
        var copy = m_InputItem == null ? null : m_InputItem!.GameObject;
        if (copy is null || m_HammockType == HammockType.SurfBoard || !Gutil.IsRectTransformOverlap(copy.RectTransform, HammockEvent))
        {
            if (step is Step.UseStone or Step.UsePropeller) RevertItem();
            return false;
        }
        ReportStep(step);
        ChangeHammockGoods();
        m_HammockType = kind;
        drop!.GameObject.SetActive(true);
        Destroy(copy);
        return true;
    }

    private void ChangeHammockGoods()
    {
        var (itemId, drop) = m_HammockType switch
        {
            HammockType.Crab => (CrabItemId, HammockDrop_crab),
            HammockType.Propeller => (PropellerItemId, HammockDrop_propeller),
            HammockType.Stone => (StoneItemId, HammockDrop_stone),
            HammockType.Oil => (OilItemId, HammockDrop_oil),
            _ => (0, null),
        };
        if (drop is null) return;
        GetItem(itemId)?.SetActive(true);
        drop.GameObject.SetActive(false);
    }

    private void UseCrab()
    {
        if (Load(Step.UseCrab, HammockType.Crab, HammockDrop_crab)) return;
        var copy = m_InputItem!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform, ovenEvent))
        {
            RevertItem();
            return;
        }
        var crab = HammockDrop_crab!;
        crab.Transform.SetParent(HammockDown!.Transform, true);
        crab.GameObject.SetActive(true);
        Gutil.ClearSpineLerp(crab);
        if (crab.AnimationState is { } state)
        {
            state.TimeScale = 1f;
            if (state.SetAnimation(0, CrabFlight, false) is { } landing) landing.TrackTime = CrabLanding;
        }
        CrabDrop();
        Destroy(copy);
    }

    private void UseOil()
    {
        if (Load(Step.UseOil, HammockType.Oil, HammockDrop_oil)) return;
        var copy = m_InputItem!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform, ovenEvent))
        {
            RevertItem();
            return;
        }
        oilObj = copy;
        copy.Transform.Position = ovenPos!.Transform.Position;
        copy.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play(OilClip);
        var drops = Gutil.FindChirdInParent(OilDropsName, copy.Transform);
        if (drops != null)
            foreach (var body in drops!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            {
                if (body.GetComponent<CircleCollider2D>() is { } round) round.Enabled = true;
                body.IsKinematic = false;
            }
        Destroy(copy, OilCanSeconds);
    }

    /// <summary>A downward swipe on the hammock throws what lies in it.</summary>
    private void DragHammock()
    {
        var (load, flight, landing, delay) = m_HammockType switch
        {
            HammockType.SurfBoard => (HammockDrop_surBoard, SurfboardFlight, nameof(CoconuIde), AwayDelay),
            HammockType.Crab => (HammockDrop_crab, CrabFlight, nameof(CrabDrop), LandDelay),
            HammockType.Propeller => (HammockDrop_propeller, PropellerFlight, nameof(CoconuIde), AwayDelay),
            HammockType.Stone => (HammockDrop_stone, StoneFlight, nameof(StoneDrop), LandDelay),
            HammockType.Oil => (HammockDrop_oil, OilFlight, nameof(OilDrop), LandDelay),
            _ => (null, "", "", 0f),
        };
        if (load is null) return;
        HammockDown!.AnimationState?.SetAnimation(0, HammockThrow, false);
        HammockUp!.AnimationState?.SetAnimation(0, HammockThrow, false);
        if (load.AnimationState is { } state) state.TimeScale = 1f;
        load.Transform.SetParent(hammockDropPos!.Transform, true);
        load.AnimationState?.SetAnimation(0, flight, false);
        Invoke(landing, delay);
        m_HammockType = HammockType.Null;
    }

    private void ClickSnail()
    {
        m_InputItem!.touchType = TouchType.None;
        snail!.AnimationState?.SetAnimation(0, SnailAnimation, false);
    }

    /// <summary>The oven's relay: the first drop of oil lights the barbecue and everyone flees.</summary>
    public void OilInOven(Collider2D co, object obj)
    {
        if (co != null && co.GameObject != null) Destroy(co.GameObject);
        if (isOilInOven) return;
        isOilInOven = true;
        fire!.AnimationState?.SetAnimation(0, FireAnimation, false);
        Invoke(nameof(People0MoveOut), OvenFleeDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void CoconuIde()
    {
        HammockDown!.AnimationState?.SetAnimation(0, HammockRest, true);
        HammockUp!.AnimationState?.SetAnimation(0, HammockRest, true);
    }

    public void CrabDrop()
    {
        foreach (var people in peoples) people.PlayFace(FaceType.xin);
        CoconuIde();
    }

    public void StoneDrop()
    {
        PeopleIdioms.Kill(peoples[Cook], stopWalk: false);
        People12Face();
        CoconuIde();
    }

    public void OilDrop()
    {
        foreach (var people in peoples) PeopleIdioms.Kill(people, stopWalk: false);
        bomb!.AnimationState?.SetAnimation(0, BombAnimation, false);
        HammockDrop_oil!.GameObject.SetActive(false);
        CoconuIde();
        Shake(ShakeDelta);
    }

    public void People0MoveOut()
    {
        People12Face();
        PeopleIdioms.RunOffAndFail(peoples[Cook], moveOutPos3!, this);
    }

    public void People12Face()
    {
        for (int i = 1; i <= 2; i++)
        {
            peoples[i].Play(AnimationType.Startle, false);
            peoples[i].PlayFace(FaceType.tanhao);
        }
        Invoke(nameof(MoveOut), FleeDelay);
    }

    public void MoveOut()
    {
        peoples[1].Play(AnimationType.Run2, true);
        peoples[1].AniPlay(People1Clip);
        peoples[2].Play(AnimationType.Run2, true);
        peoples[2].AniPlay(People2Clip);
        Invoke(nameof(MoveOutEnd), FleeSeconds);
    }

    public void MoveOutEnd() => Failed();
}
