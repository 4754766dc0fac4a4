using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 55: a garden terrace above a yard. Turn the little windmill until the bone behind its blades
/// shows, take it and drop it in the dog's bowl: the dog runs off, the cat comes over and the bird flies
/// to the house top. With the dog gone the grass fork can be planted where person 1 would land. Clicked on
/// the house top, the bird fetches a fish; a stone makes it drop it. The fish in the cat's bowl sets the
/// cat going: it knocks the lamp over and the fire burns person 0. Person 1 flees, jumps down into the
/// yard and runs off, which fails the level, unless the planted fork is waiting where he lands.
/// </summary>
public sealed class Action55 : PeopleLevel<Action55.Step>
{
    public enum Step
    {
        SlideWindmill = 1, ClickBone = 2, UseBone = 3, ClickCheese = 4, ClickGrassFork = 5, UseGrassFork = 6, UseCheese = 7,
        ClickBird = 8, ClickBird2 = 9, GetStone = 10, UseStone = 11, ClickSkeleton = 50,
    }

    public const int BoneItemId = 55001, FishItemId = 55002, GrassForkItemId = 55003, StoneItemId = 55004;
    public const string BoneName = "Item_Bone", SkeletonName = "Skeleton";
    public const float DogRunEndDelay = 1.333f, LeftGrassDelay = 0.6f, CatMoveEndDelay = 1.5f;
    public const float LightFallenDelay = 1.5f, LightFireDelay = 0.733f, DeathDelay = 0.7f, People1LeaveDelay = 1f, StoneHurtDelay = 0.5f;
    public const float CircuitSpeed = 30f, HouseTopSpeed = 40f, FishSpeed = 50f, HurtSpeed = 60f, RunSpeed = 12f, JumpSpeed = 30f;

    private const string Props = "Spine/mission_55/";

    /// <summary>The bird: it sits ("animation") and flies ("fly") along its points.</summary>
    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Land = "animation", Fly = "fly"; }

    /// <summary>The dog asleep where person 1 would land: given the bone it runs off, and stays away.</summary>
    [PropSkeleton]
    public static class Dog { public const string Path = Props + "dog_SkeletonData", Idle = "idle", Run = "run", Away = "idle2"; }

    /// <summary>The cat: up to its bowl on the terrace, waiting there, then eating and knocking the lamp over.</summary>
    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", ToBowl = "move4", AtBowl = "idle5", KnocksLamp = "move5"; }

    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Fall = "daodi"; }

    /// <summary>The grass at the trap.</summary>
    [PropSkeleton]
    public static class Grass { public const string Path = Props + "grass_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The grass patch on the left, which the cat brushes past.</summary>
    [PropSkeleton]
    public static class Bush { public const string Path = Props + "bush_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The thrown stone.</summary>
    [PropSkeleton]
    public static class Stone { public const string Path = Props + "stone_SkeletonData", Attack = "attack"; }

    // people and points: person 1's flight (0 the first run, 1 the jump down, 2 the run on, 3 the exit);
    // the bird's (0 perch, 1 to 3 circuit, 4 and 5 to the house top, 6 the fish, 7 the perch with the fish)
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public GameObject[] birdPoints = Array.Empty<GameObject>();
    // the bird
    public Move? bird;
    public Graphic? birdTouch;
    // skeletons
    public SkeletonGraphic? dogSpine, catSpine, lightSpine, grassSpine, leftGrassSpine, stoneSpine;
    // windmill
    public RectTransform? windmillRect;
    public Graphic[] windmillTouches = Array.Empty<Graphic>();
    // drop targets and the parents of what is dropped there
    public GameObject? dogBowlRect, catBowlRect, grassForkRect;
    public GameObject? boneParent, cheeseParent, grassForkParent, catParent;
    // objects
    public GameObject? boneTrans, fireGo, smallFireGo, fishGo;
    [OptionalReference] public Graphic? cheeseTouch;

    [NonSerializedState] public bool _dogLeave, _grassForkInstalled, _hadFish;
    /// <summary>The trap grass has opened.</summary>
    private readonly Once grassOpened = new();
    public bool _colliderPlayerOnce => grassOpened.Done;
    [NonSerializedState] public List<RaycastResult> _rayCastResultCache = new();

    private readonly ScrollRotate windmill = new() { form = ScrollRotateForm.Turn, primed = true };

    public override void Init()
    {
        base.Init();
        _rayCastResultCache = new List<RaycastResult>();
        windmill.centre = windmillRect;
        windmill.turned = windmillRect;
        // The windmill reports itself once the bone shows: reported on every press, its hint would close
        // at the first frame of the hold, before the blades had turned.
        ExcludeFromGate(Step.SlideWindmill, Step.ClickBone, Step.UseBone, Step.UseGrassFork, Step.UseCheese, Step.UseStone);
    }

    /// <summary>The second bone hides behind the blades: its own step takes it only where no blade covers it.</summary>
    public override int BoneStep(int n) => n == 2 ? Number(Step.ClickSkeleton) : base.BoneStep(n);

    public override bool IsPreHelpFinish(int step) =>
        StepOf(step) == Step.SlideWindmill ? BoneShows() : base.IsPreHelpFinish(step);

    /// <summary>No blade covers the bone's centre (a bone already taken counts as shown).</summary>
    private bool BoneShows()
    {
        if (boneTrans == null) return true;
        var camera = Singleton.Instance.m_UIMgr.GetCanvas()?.worldCamera;
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(boneTrans!.Transform.Position);
        return CheckPointInItem(new Vector2(screen.X, screen.Y), BoneName);
    }

    /// <summary>The long press on the windmill starts primed: its first event only places the pointer.</summary>
    public override void PressBegin(int id, object? param)
    {
        base.PressBegin(id, param);
        if (TouchedItem is { touchType: TouchType.LongPress }) windmill.BeginPress();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideWindmill: SlideWindmill(); break;
            case Step.ClickBone: ClickBone(item); break;
            case Step.UseBone: UseBone(item); break;
            case Step.ClickCheese:
            case Step.ClickGrassFork:
            case Step.GetStone:
                GetItem(item);
                break;
            case Step.UseGrassFork: UseGrassFork(item); break;
            case Step.UseCheese: UseCheese(item); break;
            case Step.ClickBird: ClickBird(); break;
            case Step.ClickBird2: ClickBird2(); break;
            case Step.UseStone: UseStone(item); break;
            case Step.ClickSkeleton: ClickSkeleton(item); break;
        }
    }

    private void SlideWindmill()
    {
        if (windmill.Scroll() != 0f && BoneShows()) ReportStep(Step.SlideWindmill);
    }

    /// <summary>
    /// What the finger really touches at a screen point, the blades included: they take no touches, so for
    /// this one cast they are made touchable and a blade over the point hides what lies under it.
    /// </summary>
    public bool CheckPointInItem(Vector2 screenPoint, string name)
    {
        foreach (var blade in windmillTouches) blade.raycastTarget = true;
        EventSystem.Current?.RaycastAll(screenPoint, _rayCastResultCache);
        var hit = _rayCastResultCache.FirstOrDefault(r => r.gameObject != null).gameObject;
        foreach (var blade in windmillTouches) blade.raycastTarget = false;
        _rayCastResultCache.Clear();
        return hit != null && hit!.Name == name;
    }

    private void ClickBone(InputItem? bone)
    {
        if (!CheckPointInItem(PointerScreen, BoneName)) return;
        ReportStep(Step.ClickBone);
        GetItem(bone);
    }

    /// <summary>The hidden bone collectible, taken only where no blade covers it.</summary>
    private void ClickSkeleton(InputItem? bone)
    {
        if (CheckPointInItem(PointerScreen, SkeletonName)) ReservedSteps(StepBone2, bone);
    }

    /// <summary>A copy dropped in its place stays there, no longer touchable.</summary>
    private static void Settle(InputItem? dropped, GameObject? parent)
    {
        var copy = dropped!.GameObject;
        copy.Transform.SetParent(parent!.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        StopTakingTouches(copy);
    }

    private void UseBone(InputItem? copy)
    {
        if (!DropTest(copy, dogBowlRect)) return;
        Settle(copy, boneParent);
        PlaySpine(dogSpine, Dog.Run);
        _dogLeave = true;
        Invoke(nameof(DogRunEnd), DogRunEndDelay);
    }

    private void UseGrassFork(InputItem? copy)
    {
        if (!_dogLeave)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, grassForkRect)) return;
        Settle(copy, grassForkParent);
        _grassForkInstalled = true;
    }

    private void UseStone(InputItem? copy)
    {
        if (!_hadFish)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, birdTouch!.GameObject)) return;
        Destroy(copy!.GameObject);
        PlaySpine(stoneSpine, Stone.Attack);
        Invoke(nameof(StoneHurtBird), StoneHurtDelay);
    }

    private void UseCheese(InputItem? copy)
    {
        if (!DropTest(copy, catBowlRect)) return;
        Settle(copy, cheeseParent);
        PlaySpine(catSpine, Cat.KnocksLamp);
        Invoke(nameof(LightFallen), LightFallenDelay);
    }

    private void FlyTo(int point, float speed, string endAnimation, Action? arrived) =>
        bird!.Init(birdPoints[point].Transform.Position, speed, Bird.Fly, endAnimation, arrived);

    private void ClickBird()
    {
        birdTouch!.raycastTarget = false;
        FlyTo(1, CircuitSpeed, Bird.Fly, BirdFlyLoop2);
    }

    public void BirdFlyLoop2() => FlyTo(2, CircuitSpeed, Bird.Fly, BirdFlyLoop3);

    public void BirdFlyLoop3() => FlyTo(3, CircuitSpeed, Bird.Fly, BirdFlyBack);

    public void BirdFlyBack() => FlyTo(0, CircuitSpeed, Bird.Land, BirdIsBack);

    public void BirdIsBack() => birdTouch!.raycastTarget = true;

    private void BirdFlyHouseLeft()
    {
        birdTouch!.raycastTarget = false;
        bird!.Stop();
        FlyTo(4, HouseTopSpeed, Bird.Fly, BirdFlyHouseTop);
    }

    public void BirdFlyHouseTop() => FlyTo(5, HouseTopSpeed, Bird.Land, BirdInHouseTop);

    public void BirdInHouseTop()
    {
        birdTouch!.raycastTarget = true;
        birdTouch.GetComponent<InputItem>()!.stepIndex = Number(Step.ClickBird2);
    }

    private void ClickBird2()
    {
        birdTouch!.raycastTarget = false;
        FlyTo(6, FishSpeed, Bird.Fly, BirdGetFish);
    }

    public void BirdGetFish()
    {
        fishGo!.SetActive(true);
        FlyTo(7, FishSpeed, Bird.Land, BirdHadFish);
    }

    public void BirdHadFish() => _hadFish = true;

    /// <summary>Person 1 lands on the planted fork: he dies there and his body falls.</summary>
    public void TriggerPlayer(Collider2D collider, GameObject obj)
    {
        var person = peoples[1];
        if (!_grassForkInstalled || !Kill(person)) return;
        person.IsUseGravity = true;
        if (person.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void TriggerPlayer2(Collider2D collider, GameObject obj)
    {
        if (!grassOpened.First()) return;
        PlaySpine(grassSpine, Grass.Open);
    }

    public void People1JumpDown() => Run(1, JumpSpeed, CheckGrassForkInstalled);

    public void CheckGrassForkInstalled()
    {
        if (!peoples[1].isDeath) Run(2, RunSpeed, People1JumpOut);
    }

    public void People1JumpOut() => Run(3, JumpSpeed, Failed);

    private void Run(int point, float speed, Action arrived) =>
        peoples[1].InitMove(movePoints[point].Transform.Position, speed, RunAnimation, "", arrived);

    // ---- delayed calls, in the order they fire ----

    public void DogRunEnd()
    {
        PlaySpine(dogSpine, Dog.Away, loop: true);
        PlaySpine(catSpine, Cat.ToBowl);
        Invoke(nameof(LeftGrassPlay), LeftGrassDelay);
        Invoke(nameof(CatMoveEnd1), CatMoveEndDelay);
    }

    public void LeftGrassPlay() => PlaySpine(leftGrassSpine, Bush.Open);

    public void CatMoveEnd1()
    {
        BirdFlyHouseLeft();
        PlaySpine(catSpine, Cat.AtBowl, loop: true);
        catSpine!.Transform.SetParent(catParent!.Transform, worldPositionStays: true);
    }

    public void LightFallen()
    {
        PlaySpine(lightSpine, Lamp.Fall);
        Invoke(nameof(LightFire), LightFireDelay);
    }

    public void LightFire()
    {
        smallFireGo!.SetActive(false);
        fireGo!.SetActive(true);
        Invoke(nameof(People0Death), DeathDelay);
        Invoke(nameof(BeforePeople1Leave), DeathDelay);
    }

    public void People0Death() => Kill(peoples[0]);

    public void BeforePeople1Leave()
    {
        Startle(peoples[1]);
        Invoke(nameof(People1Leave), People1LeaveDelay);
    }

    public void People1Leave() => Run(0, RunSpeed, People1JumpDown);

    public void StoneHurtBird()
    {
        fishGo!.Transform.SetParent(Transform, worldPositionStays: true);
        if (fishGo.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        foreach (var graphic in fishGo.GetComponents<Graphic>()) graphic.raycastTarget = true;
        FlyTo(6, HurtSpeed, Bird.Land, null);
    }
}
