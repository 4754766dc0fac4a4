using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 20: a supermarket aisle. Spill the oil on the floor, park the trolley by the tall shelf and
/// knock the fruit off its shelf (three clicks): the startled shopper (character 0) runs onto the
/// spill, slides into the glass fridge and dies, and the trolley rolls into the tall shelf, which
/// topples onto the other two. Without the spill he runs out through the door; without the trolley the
/// other two run away; either way the level fails.
/// </summary>
public sealed class Action20 : PeopleLevel<Action20.Step>
{
    public enum Step { GetShopCar = 1, UseShopCar = 2, FruitShelf = 3, SkideShelf = 4, RedBottle = 5, GreenBottle = 6, Bottle = 7 }

    public const int ShopCarItemId = 20001;
    public const int Runner = 0, FruitClicksBeforeDrop = 2;
    public const float SpillDelay = 0.83f, GlassDelay = 0.65f, DropDelay = 1.3f, HideDelay = 0.5f, DoorSpeed = 10f;
    public const float TrolleyPushX = -2000f, GoodsPushX = -100f, ShelfTorque = 4000f, BottleTorque = 600f;
    public const string SlideClip = "aniPeopleMove", NoticeClip = "aniNotice";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_20/";

    /// <summary>The cooking oil on its plank: a tap tips the bottles and they pour.</summary>
    [PropSkeleton]
    public static class Oil { public const string Path = Props + "oil_SkeletonData", Idle = "idle", Spill = "idle2"; }

    /// <summary>The fruit shelf wobbles at the first taps and drops its fruit at the third; its shadow on the wall follows it.</summary>
    [PropSkeleton]
    public static class FruitShelf { public const string Path = Props + "fruitshelf_SkeletonData", Idle = "idle", Wobble = "idle1", Drop = "death"; }

    [PropSkeleton]
    public static class FruitShadow { public const string Path = Props + "fruitshadow_SkeletonData", Idle = "idle", Wobble = "idle1", Drop = "death"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    public SkeletonGraphic? fruitShelfSpine, fruitShelfShodow;
    public SkeletonGraphic? skidsSpine;
    public GameObject? skids;
    public GameObject? glassEffect;
    public ClipPlayer? notice;
    public SkeletonGraphic? door;
    public RectTransform? ShopCarPos;
    public Rigidbody2D? shelf;
    public Rigidbody2D? redBottle, greenBottle;
    // peoples: the cast of the toolkit (0 the shopper by the fruit, 1 and 2 the two by the trolley).
    public GameObject? moveSkidPos;
    public GameObject? moveDoorPos;
    public GameObject? moveOutPos;

    [NonSerializedState] public Rigidbody2D? shopCar;
    [NonSerializedState] public bool isShopCarOnFloor;
    [NonSerializedState] public bool isFruitDrop;
    [NonSerializedState] public int clickFruitShelfTimes;
    [NonSerializedState] public bool isSkidesFloor;
    private readonly Once oilSpills = new();

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseShopCar, Step.FruitShelf);
    }

    /// <summary>A character's trigger relay: something that fell off the tall shelf reached the character.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        if (PersonOf(obj) is not { } person) return;
        Kill(person);
        Startle(peoples[1]);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetShopCar: GetItem(item); break;
            case Step.UseShopCar: UseShopCar(item); break;
            case Step.FruitShelf: ClickFruitShelf(); break;
            case Step.SkideShelf: ClickSkideShelf(); break;
            case Step.RedBottle: redBottle!.AddTorque(BottleTorque); break;
            case Step.GreenBottle: greenBottle!.AddTorque(-BottleTorque); break;
            case Step.Bottle: ClickBottle(item); break;
        }
    }

    /// <summary>Parked by the tall shelf, the trolley stands on the floor for good.</summary>
    private void UseShopCar(InputItem? copy)
    {
        if (!DropTest(copy, ShopCarPos!.GameObject)) return;
        copy!.Transform.SetParent(ShopCarPos.Transform, true);
        copy.Transform.Position = ShopCarPos.Transform.Position;
        copy.touchType = TouchType.None;
        var outline = copy.GetComponent<PolygonCollider2D>();
        if (outline is not null) outline.isTrigger = false;
        shopCar = copy.GetComponent<Rigidbody2D>();
        if (shopCar is not null) shopCar.IsKinematic = false;
        isShopCarOnFloor = true;
    }

    private void ClickFruitShelf()
    {
        if (isFruitDrop) return;
        if (clickFruitShelfTimes < FruitClicksBeforeDrop)
        {
            PlaySpine(fruitShelfSpine, FruitShelf.Wobble);
            PlaySpine(fruitShelfShodow, FruitShadow.Wobble);
            clickFruitShelfTimes++;
            return;
        }
        ReportStep(Step.FruitShelf);
        isFruitDrop = true;
        PlaySpine(fruitShelfSpine, FruitShelf.Drop);
        PlaySpine(fruitShelfShodow, FruitShadow.Drop);
        peoples[Runner].MoveOut(moveSkidPos!, MoveSkidsEnd, RunAnimation, IdleAnimation);
    }

    private void ClickSkideShelf()
    {
        if (!oilSpills.First()) return;
        PlaySpine(skidsSpine, Oil.Spill);
        Invoke(nameof(SkideShelfFloor), SpillDelay);
    }

    /// <summary>Any other bottle spins by a torque drawn anew each time, from 600 down to (not including) −600.</summary>
    private void ClickBottle(InputItem? bottle)
    {
        var body = bottle?.GetComponent<Rigidbody2D>();
        body?.AddTorque(Rand.Shared.Range((int)BottleTorque, -(int)BottleTorque));
    }

    /// <summary>Character 0 reached the spot: onto the spill and into the glass, or on to the door.</summary>
    public void MoveSkidsEnd()
    {
        if (isSkidesFloor)
        {
            peoples[Runner].AniPlay(SlideClip);
            Invoke(nameof(ShowGlass), GlassDelay);
            Invoke(nameof(PeopleDropFloor), DropDelay);
            return;
        }
        peoples[Runner].InitMove(moveDoorPos!.Transform.Position, DoorSpeed, RunAnimation, IdleAnimation, MoveDoorEnd);
    }

    public void MoveDoorEnd()
    {
        PlaySpine(door, Door.Open);
        Invoke(nameof(HidePeople), HideDelay);
    }

    public void MoveOutEnd() => Failed();

    /// <summary>The rolling trolley met the tall shelf: its goods come loose and it turns over.</summary>
    public void ColliderHitShelf(Collision2D co, GameObject obj)
    {
        foreach (var child in shelf!.Transform.Children)
        {
            var body = child.GameObject.GetComponent<Rigidbody2D>();
            if (body is null) continue;
            body.IsKinematic = false;
            body.AddForce(new Vector2(GoodsPushX, 0f));
        }
        shelf.AddTorque(ShelfTorque);
    }

    // ---- delayed calls, in the order they fire ----

    public void SkideShelfFloor()
    {
        isSkidesFloor = true;
        skidsSpine!.GameObject.SetActive(false);
        skids!.SetActive(true);
    }

    public void ShowGlass() => glassEffect!.SetActive(true);

    public void PeopleDropFloor()
    {
        Kill(peoples[Runner]);
        notice!.Play(NoticeClip);
        if (isShopCarOnFloor)
        {
            shopCar!.AddForce(new Vector2(TrolleyPushX, 0f));
            return;
        }
        peoples[1].MoveOut(moveOutPos!, MoveOutEnd, RunAnimation, RunAnimation);
        peoples[2].MoveOut(moveOutPos!, MoveOutEnd, RunAnimation, RunAnimation);
    }

    public void HidePeople()
    {
        Failed();
        peoples[Runner].GameObject.SetActive(false);
    }
}
