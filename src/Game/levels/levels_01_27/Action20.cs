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
public sealed class Action20 : LevelScript<Action20.Step>
{
    public enum Step { GetShopCar = 1, UseShopCar = 2, FruitShelf = 3, SkideShelf = 4, RedBottle = 5, GreenBottle = 6, Bottle = 7 }

    public const int ShopCarItemId = 20001;
    public const int Runner = 0, FruitClicksBeforeDrop = 2;
    public const float SpillDelay = 0.83f, GlassDelay = 0.65f, DropDelay = 1.3f, HideDelay = 0.5f, DoorSpeed = 10f;
    public const float TrolleyPushX = -2000f, GoodsPushX = -100f, ShelfTorque = 4000f, BottleTorque = 600f;
    public const string SlideClip = "aniPeopleMove", NoticeClip = "aniNotice";

    public SkeletonGraphic? fruitShelfSpine, fruitShelfShodow;
    public SkeletonGraphic? skidsSpine;
    public GameObject? skids;
    public GameObject? glassEffect;
    public ClipPlayer? notice;
    public SkeletonGraphic? door;
    public RectTransform? ShopCarPos;
    public Rigidbody2D? shelf;
    public Rigidbody2D? redBottle, greenBottle;
    public People[] peoples = Array.Empty<People>();
    public GameObject? moveSkidPos;
    public GameObject? moveDoorPos;
    public GameObject? moveOutPos;

    [NonSerializedState] public Rigidbody2D? shopCar;
    [NonSerializedState] public bool isShopCarOnFloor;
    [NonSerializedState] public bool isFruitDrop;
    [NonSerializedState] public int clickFruitShelfTimes;
    [NonSerializedState] public bool isClickSkideShelf;
    [NonSerializedState] public bool isSkidesFloor;

    public override void Init()
    {
        base.Init();
        shopCar = null;
        isShopCarOnFloor = isFruitDrop = isClickSkideShelf = isSkidesFloor = false;
        clickFruitShelfTimes = 0;
        ExcludeFromGate(Step.UseShopCar, Step.FruitShelf);
    }

    /// <summary>A character's trigger relay: something that fell off the tall shelf reached the character.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        foreach (var person in peoples)
        {
            if (obj is not GameObject go || !ReferenceEquals(person.GameObject, go)) continue;
            person.Play(AnimationType.Death, false);
            person.Death();
            peoples[1].Play(AnimationType.Startle, false);
            peoples[1].PlayFace(FaceType.tanhao);
        }
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetShopCar: GetItem(); break;
            case Step.UseShopCar: UseShopCar(); break;
            case Step.FruitShelf: ClickFruitShelf(); break;
            case Step.SkideShelf: ClickSkideShelf(); break;
            case Step.RedBottle: redBottle!.AddTorque(BottleTorque); break;
            case Step.GreenBottle: greenBottle!.AddTorque(-BottleTorque); break;
            case Step.Bottle: ClickBottle(); break;
        }
    }

    /// <summary>Parked by the tall shelf, the trolley stands on the floor for good.</summary>
    private void UseShopCar()
    {
        if (!DropTest(ShopCarPos!.GameObject)) return;
        var copy = m_InputItem!;
        copy.Transform.SetParent(ShopCarPos.Transform, true);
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
            PlayShelf("idle1");
            clickFruitShelfTimes++;
            return;
        }
        ReportStep(Step.FruitShelf);
        isFruitDrop = true;
        PlayShelf("death");
        peoples[Runner].MoveOut(moveSkidPos!, MoveSkidsEnd, "run2", "idle");
    }

    private void PlayShelf(string animation)
    {
        fruitShelfSpine!.AnimationState?.SetAnimation(0, animation, false);
        fruitShelfShodow!.AnimationState?.SetAnimation(0, animation, false);
    }

    private void ClickSkideShelf()
    {
        if (isClickSkideShelf) return;
        isClickSkideShelf = true;
        skidsSpine!.AnimationState?.SetAnimation(0, "idle2", false);
        Invoke(nameof(SkideShelfFloor), SpillDelay);
    }

    /// <summary>Any other bottle spins by a torque drawn anew each time, from 600 down to (not including) −600.</summary>
    private void ClickBottle()
    {
        var body = m_InputItem!.GetComponent<Rigidbody2D>();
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
        peoples[Runner].InitMove(moveDoorPos!.Transform.Position, DoorSpeed, "run2", "idle", MoveDoorEnd);
    }

    public void MoveDoorEnd()
    {
        door!.AnimationState?.SetAnimation(0, "open", false);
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
        peoples[Runner].Play(AnimationType.Death, false);
        peoples[Runner].Death();
        notice!.Play(NoticeClip);
        if (isShopCarOnFloor)
        {
            shopCar!.AddForce(new Vector2(TrolleyPushX, 0f));
            return;
        }
        peoples[1].MoveOut(moveOutPos!, MoveOutEnd, "run2", "run2");
        peoples[2].MoveOut(moveOutPos!, MoveOutEnd, "run2", "run2");
    }

    public void HidePeople()
    {
        Failed();
        peoples[Runner].GameObject.SetActive(false);
    }
}
