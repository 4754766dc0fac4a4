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
public sealed class Action26 : PeopleLevel<Action26.Step>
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
    /// <summary>The shared coconut's burst skeleton plays this as it hits the boat.</summary>
    public const string BurstAnimation = "animation";
    public const string RockClip = "aniRock", OilClip = "aniOil", OilDropsName = "Water";
    public const string People1Clip = "aniPeople1Move", People2Clip = "aniPeople2Move";
    public const float CoconutScale = 1.5f, RestDelay = 0.4f, BurstSeconds = 0.8f, CrabLanding = 1.8333334f, OilCanSeconds = 2f;
    public const float LandDelay = 1.2f, AwayDelay = 1.5f, FleeDelay = 1.5f, FleeSeconds = 1.2f, OvenFleeDelay = 1f, ShakeDelta = 5f;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_26/";

    /// <summary>The hammock's net, under the loads: it sways, shakes and flings.</summary>
    [PropSkeleton]
    public static class Hammock { public const string Path = Props + "hammock_SkeletonData", Rest = "idle2", Shake = "idle3", Throw = "catapult"; }

    /// <summary>The hammock's front edge, over the loads, moving with the net.</summary>
    [PropSkeleton]
    public static class HammockEdge { public const string Path = Props + "hammockup_SkeletonData", Rest = Hammock.Rest, Shake = Hammock.Shake, Throw = Hammock.Throw; }

    // What may lie in the hammock: each load's flight from it.
    [PropSkeleton]
    public static class SurfboardLoad { public const string Path = Props + "load_surfboard_SkeletonData", Idle = "idle", Flight = "surfboard"; }

    /// <summary>The crab's flight lands it among the three at <see cref="CrabLanding"/>, then it hops.</summary>
    [PropSkeleton]
    public static class CrabLoad { public const string Path = Props + "load_crab_SkeletonData", Idle = "idle", Flight = "crab"; }

    [PropSkeleton]
    public static class PropellerLoad { public const string Path = Props + "load_propeller_SkeletonData", Idle = "idle", Flight = "propeller"; }

    [PropSkeleton]
    public static class StoneLoad { public const string Path = Props + "load_stone_SkeletonData", Idle = "idle", Flight = "shitou"; }

    [PropSkeleton]
    public static class OilLoad { public const string Path = Props + "load_oil_SkeletonData", Idle = "idle", Flight = "tank"; }

    // The things on the sand, and their bar copies.
    [PropSkeleton]
    public static class SandPropeller { public const string Path = Props + "item_propeller_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class SandTank { public const string Path = Props + "item_oiltank_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class SandStone { public const string Path = Props + "item_stone_SkeletonData", Idle = "idle"; }

    [PropSkeleton]
    public static class SandCrab { public const string Path = Props + "item_crab_SkeletonData", Idle = "idle"; }

    /// <summary>The propeller on the boat's stern: it spins until it snaps off into the water.</summary>
    [PropSkeleton]
    public static class BoatPropeller { public const string Path = Props + "propeller_SkeletonData", Idle = "idle", SnapOff = "dlluoxuan"; }

    /// <summary>The oil tank strapped on deck, until it drops onto the sand.</summary>
    [PropSkeleton]
    public static class BoatTank { public const string Path = Props + "oiltank_SkeletonData", Idle = "idle", Drop = "dlyoutong"; }

    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Blast = "bomb"; }

    /// <summary>The barbecue's fire: nothing at rest until it flares up and stays.</summary>
    [PropSkeleton]
    public static class Fire { public const string Path = Props + "fire_SkeletonData", Flare = "huo_dimian"; }

    [PropSkeleton]
    public static class Snail { public const string Path = Props + "snail_SkeletonData", Idle = "idle", Peek = "26_luoshi_anim"; }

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
    public GameObject? moveOutPos3;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.
    /// <summary>Bound by the template; the level never reads them.</summary>
    [OptionalReference] public GameObject? stone, carbSmoke, moveOutPos1, moveOutPos2;

    [NonSerializedState] public HammockType m_HammockType = HammockType.SurfBoard;
    [NonSerializedState] public int clickTimes;
    [NonSerializedState] public int hitTimes;
    [NonSerializedState] public GameObject? oilObj;
    private readonly Once barbecueLit = new();

    public override void Init()
    {
        base.Init();
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Down);
        ExcludeFromGate(Step.Coconut, Step.UseStone, Step.UseCrab, Step.UsePropeller, Step.UseOil);
    }

    public override int HelpIndex() => m_HammockType == HammockType.Oil ? ThrowOilHint : base.HelpIndex();

    /// <summary>Throwing out what lies in the hammock is done while it is empty.</summary>
    public override bool IsPreHelpFinish(int step) =>
        step == Number(Step.Hammock) ? m_HammockType == HammockType.Null : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Coconut: ClickCoconut(); break;
            case Step.Hammock: DragHammock(); break;
            case Step.GetStone or Step.GetCrab or Step.GetPropeller or Step.GetOil: GetItem(item); break;
            case Step.UseStone: Load(item, Step.UseStone, HammockType.Stone, HammockDrop_stone); break;
            case Step.UseCrab: UseCrab(item); break;
            case Step.UsePropeller: Load(item, Step.UsePropeller, HammockType.Propeller, HammockDrop_propeller); break;
            case Step.UseOil: UseOil(item); break;
            case Step.Snail: ClickSnail(item); break;
        }
    }

    private void ClickCoconut()
    {
        PlaySpine(HammockDown, Hammock.Shake);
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
                PlaySpine(burst.GetComponent<SkeletonGraphic>(), BurstAnimation);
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
                PlaySpine(propeller, BoatPropeller.SnapOff);
                break;
            case 3: smokeBig!.SetActive(true); break;
            case 4:
                oilEvent!.SetActive(true);
                PlaySpine(oil, BoatTank.Drop);
                break;
        }
    }

    /// <summary>The hammock takes a load unless the surfboard still lies in it; the old load goes back to the bar.</summary>
    private bool Load(InputItem? item, Step step, HammockType kind, SkeletonGraphic? drop)
    {
        var copy = item == null ? null : item!.GameObject;
        if (copy is null || m_HammockType == HammockType.SurfBoard || !Gutil.IsRectTransformOverlap(copy.RectTransform, HammockEvent))
        {
            if (step is Step.UseStone or Step.UsePropeller) RevertItem(item);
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

    private void UseCrab(InputItem? item)
    {
        if (Load(item, Step.UseCrab, HammockType.Crab, HammockDrop_crab)) return;
        var copy = item!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform, ovenEvent))
        {
            RevertItem(item);
            return;
        }
        var crab = HammockDrop_crab!;
        crab.Transform.SetParent(HammockDown!.Transform, true);
        crab.GameObject.SetActive(true);
        Gutil.ClearSpineLerp(crab);
        if (crab.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(crab, CrabLoad.Flight);
        if (crab.AnimationState?.GetCurrent(0) is { } landing) landing.TrackTime = CrabLanding;
        CrabDrop();
        Destroy(copy);
    }

    private void UseOil(InputItem? item)
    {
        if (Load(item, Step.UseOil, HammockType.Oil, HammockDrop_oil)) return;
        var copy = item!.GameObject;
        if (!Gutil.IsRectTransformOverlap(copy.RectTransform, ovenEvent))
        {
            RevertItem(item);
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
            HammockType.SurfBoard => (HammockDrop_surBoard, SurfboardLoad.Flight, nameof(CoconuIde), AwayDelay),
            HammockType.Crab => (HammockDrop_crab, CrabLoad.Flight, nameof(CrabDrop), LandDelay),
            HammockType.Propeller => (HammockDrop_propeller, PropellerLoad.Flight, nameof(CoconuIde), AwayDelay),
            HammockType.Stone => (HammockDrop_stone, StoneLoad.Flight, nameof(StoneDrop), LandDelay),
            HammockType.Oil => (HammockDrop_oil, OilLoad.Flight, nameof(OilDrop), LandDelay),
            _ => (null, "", "", 0f),
        };
        if (load is null) return;
        PlaySpine(HammockDown, Hammock.Throw);
        PlaySpine(HammockUp, HammockEdge.Throw);
        if (load.AnimationState is { } state) state.TimeScale = 1f;
        load.Transform.SetParent(hammockDropPos!.Transform, true);
        PlaySpine(load, flight);
        Invoke(landing, delay);
        m_HammockType = HammockType.Null;
    }

    private void ClickSnail(InputItem? item)
    {
        if (item != null) item!.touchType = TouchType.None;
        PlaySpine(snail, Snail.Peek);
    }

    /// <summary>The oven's relay: the first drop of oil lights the barbecue and everyone flees.</summary>
    public void OilInOven(Collider2D co, object obj)
    {
        if (co != null && co.GameObject != null) Destroy(co.GameObject);
        if (!barbecueLit.First()) return;
        PlaySpine(fire, Fire.Flare);
        Invoke(nameof(People0MoveOut), OvenFleeDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void CoconuIde()
    {
        PlaySpine(HammockDown, Hammock.Rest, loop: true);
        PlaySpine(HammockUp, HammockEdge.Rest, loop: true);
    }

    public void CrabDrop()
    {
        foreach (var people in peoples) people.PlayFace(FaceType.xin);
        CoconuIde();
    }

    public void StoneDrop()
    {
        Kill(peoples[Cook], stopWalk: false);
        People12Face();
        CoconuIde();
    }

    public void OilDrop()
    {
        foreach (var people in peoples) Kill(people, stopWalk: false);
        PlaySpine(bomb, Bomb.Blast);
        HammockDrop_oil!.GameObject.SetActive(false);
        CoconuIde();
        Shake(ShakeDelta);
    }

    public void People0MoveOut()
    {
        People12Face();
        RunOffAndFail(peoples[Cook], moveOutPos3!);
    }

    public void People12Face()
    {
        for (int i = 1; i <= 2; i++) Startle(peoples[i]);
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
