using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 13, a drive-in diner: swipe the menu to the drink and ring the bell, put the drink the
/// customer leaves on the counter onto the parked car, and break the water pipe with the hammer from
/// the tool box. The customer slips and the car runs him over, throwing the drink into the oven; the
/// fire kills the two cooks. Without the drink on the car the cooks are startled and run off, and the
/// first of them out fails the level.
/// </summary>
public sealed class Action13 : WalkerLevel<Action13.Step>
{
    public enum Step { Ling = 1, GetDrinking = 2, UseDrinking = 3, dino = 4, Box = 5, GetHummer = 6, UseHummer = 7, Screen = 8, Skeleton = 9 }

    /// <summary>The Td_Item ids of the drink and the hammer: the scene objects and their bar copies carry them.</summary>
    public const int DrinkItemId = 13001, HammerItemId = 13002;
    public const int Customer = 0, Cook1 = 1, Cook2 = 2;

    public const float MakeFoodDelay = 0.6f, FoodOutDelay = 0.5f, EatDelay = 1f, DrinkDelay = 1f, DrinkEndDelay = 3f;
    public const float ShowHammerDelay = 0.5f, PipeBrokenDelay = 1f, HitCarDelay = 1.2f, HitOvenDelay = 1.4f, BlazeDelay = 0.5f;
    public const float MoveOutDelay = 1.5f, RunSpeed = 8f;
    /// <summary>The car throws each prop by (x, 1000), x a whole number from 0 to 199.</summary>
    public const float ThrowUp = 1000f;
    public const int ThrowSideMax = 200;

    public const string BurgerClip = "aniHamburger", DrinkClip = "aniDrinking", DropClip = "aniPeopleDrop", CarClip = "aniCar", DrinkFlyClip = "aniDrinkFly";
    /// <summary>The customer's body animations as he eats and drinks what he is served.</summary>
    public const string EatAnimation = "eat burger", DrinkAnimation = "drink";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_13/";

    /// <summary>The menu board: the burger at first, faded to the drink and back by a swipe.</summary>
    [PropSkeleton]
    public static class Menu { public const string Path = Props + "menu_SkeletonData", Idle = "idle", BurgerToDrink = "1to2", DrinkToBurger = "2to1"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "menling_daiji"; }

    [PropSkeleton]
    public static class Toolbox { public const string Path = Props + "toolbox_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The toy dinosaur by the car: it roars at every tap.</summary>
    [PropSkeleton]
    public static class Dino { public const string Path = Props + "dino_SkeletonData", Idle = "idle", Roar = "animation"; }

    /// <summary>The hammer, in the scene and in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Strike = "animation"; }

    [PropSkeleton]
    public static class OvenFire { public const string Path = Props + "ovenfire_SkeletonData", Idle = "idle", Blaze = "animation"; }

    [PropSkeleton]
    public static class GroundFire { public const string Path = Props + "groundfire_SkeletonData", Idle = "idle", Blaze = "huo_dimian"; }

    // waterCamera and waterRect: the toolkit's liquid layer, set by the template.
    public SkeletonGraphic? lingSpine;
    public SkeletonGraphic? screen;
    public ClipPlayer? hamburger;
    public ClipPlayer? drinking;
    public GameObject? drinkDesk;
    public RectTransform? drinkingEvent;
    public GameObject? drinkObj;
    public SkeletonGraphic? dinoSpine;
    public SkeletonGraphic? boxSpine;
    public GameObject? Hummer;
    public RectTransform? waterEvent;
    public GameObject? waterPipePos;
    public GameObject? waterPipeBroken;
    public GameObject? Skeleton, puzzlePart;
    public ClipPlayer? aniSkeleton, aniDino;
    public Rigidbody2D? wineIce;
    public ClipPlayer? aniCar;
    public ClipPlayer? drinkMove;
    public SkeletonGraphic? fire1, fire2;
    // people, peopleSpine, peopleFace, peopleBlood and peopleTypes: the walker cast of the toolkit.
    public GameObject? outPoint;

    [NonSerializedState] public bool isHamburger = true;
    [NonSerializedState] public bool isMaking;
    [NonSerializedState] public bool isHaveDrink;
    [NonSerializedState] public bool isDrinkOnCar;
    [NonSerializedState] public GameObject? humber;
    private readonly Once drinkTaken = new(), boxOpens = new(), hammerShows = new();

    public override void Init()
    {
        base.Init();
        // The bell counts when it orders the drink: rung for a burger it leaves its hint to give.
        ExcludeFromGate(Step.UseDrinking, Step.UseHummer, Step.Ling);
        BindSwipes(InputType.Left);
    }

    /// <summary>The menu counts as switched while it shows the drink, so the bell's hint first points at the menu.</summary>
    public override bool IsPreHelpFinish(int step) => step == Number(Step.Screen) ? !isHamburger : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Ling: ClickLing(); break;
            case Step.GetDrinking: GetDrinking(item); break;
            case Step.UseDrinking: UseDrinking(item); break;
            case Step.dino: PlaySpine(dinoSpine, Dino.Roar); break;
            case Step.Box: ClickBox(); break;
            case Step.GetHummer: GetHummer(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.Screen: Screen(); break;
            case Step.Skeleton: ClickSkeleton(); break;
        }
    }

    private void ClickLing()
    {
        if (isMaking) return;
        if (!isHamburger) ReportStep(Step.Ling);
        isMaking = true;
        PlaySpine(lingSpine, Bell.Ring);
        Invoke(nameof(MakeFood), MakeFoodDelay);
    }

    private void GetDrinking(InputItem? drink)
    {
        if (!drinkTaken.First()) return;
        GetItem(drink, isDestory: false);
    }

    private void UseDrinking(InputItem? copy)
    {
        if (!DropTest(copy, drinkingEvent?.GameObject)) return;
        Destroy(copy!.GameObject);
        drinkObj!.SetActive(true);
        isDrinkOnCar = true;
    }

    private void ClickBox()
    {
        if (!boxOpens.First()) return;
        PlaySpine(boxSpine, Toolbox.Open);
        Invoke(nameof(ShowHammer), ShowHammerDelay);
    }

    private void GetHummer(InputItem? hammer)
    {
        if (hammer == null) return;
        var polygon = hammer.GameObject.GetComponentInChildren<PolygonCollider2D>(includeInactive: true);
        if (polygon is not null) Destroy(polygon);
        GetItem(hammer, isDestory: false);
    }

    private void UseHummer(InputItem? copy)
    {
        if (!DropTest(copy, waterEvent?.GameObject)) return;
        humber = copy!.GameObject;
        humber.Transform.Position = waterPipePos!.Transform.Position;
        PlaySpine(SkeletonOf(humber), Hammer.Strike);
        Invoke(nameof(WaterPipeBroken), PipeBrokenDelay);
    }

    private void Screen()
    {
        bool wasBurger = isHamburger;
        isHamburger = !isHamburger;
        screen!.timeScale = 1f;
        PlaySpine(screen, wasBurger ? Menu.BurgerToDrink : Menu.DrinkToBurger);
    }

    private void ClickSkeleton()
    {
        Skeleton!.SetActive(true);
        puzzlePart!.SetActive(true);
    }

    /// <summary>The customer eats and drinks only while alive: a late serving must not stand the body up again.</summary>
    private void PlayCustomer(string animation, bool loop = false)
    {
        if (!IsDead(Customer)) PlayBody(Customer, animation, loop);
    }

    private void PeopleMove()
    {
        people[Customer].GetComponent<ClipPlayer>()?.Play(DropClip);
        Invoke(nameof(HitCar), HitCarDelay);
    }

    private void Throw(Rigidbody2D? body)
    {
        if (body is null) return;
        body.IsKinematic = false;
        body.AddForce(new Vector2(Rand.Shared.Range(0, ThrowSideMax), ThrowUp));
    }

    /// <summary>The runners' arrival: the first one out fails the level, with the cooks still alive listed.</summary>
    public void PeopleRunEnd() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void MakeFood() => Invoke(isHamburger ? nameof(HamburgerOut) : nameof(DrinkingOut), FoodOutDelay);

    public void HamburgerOut()
    {
        isMaking = false;
        hamburger!.GameObject.SetActive(true);
        drinking!.GameObject.SetActive(false);
        hamburger.Play(BurgerClip);
        Invoke(nameof(EatHamburger), EatDelay);
    }

    public void EatHamburger()
    {
        PlayCustomer(EatAnimation);
        hamburger!.GameObject.SetActive(false);
    }

    public void DrinkingOut()
    {
        isMaking = false;
        if (isHaveDrink) PlayFace(Customer, FaceType.wenhao);
        isHaveDrink = true;
        drinking!.GameObject.SetActive(true);
        drinking.Play(DrinkClip);
        Invoke(nameof(Drink), DrinkDelay);
    }

    public void Drink()
    {
        PlayCustomer(DrinkAnimation);
        drinking!.GameObject.SetActive(false);
        Invoke(nameof(DrinkEnd), DrinkEndDelay);
    }

    public void DrinkEnd()
    {
        PlayCustomer(AnimationVocabulary.IdleName, loop: true);
        drinkDesk!.SetActive(true);
    }

    public void ShowHammer()
    {
        if (hammerShows.First()) Hummer!.SetActive(true);
    }

    public void WaterPipeBroken()
    {
        if (humber != null) Destroy(humber);
        waterPipeBroken!.SetActive(true);
        PeopleMove();
    }

    public void HitCar()
    {
        KillWalker(Customer, Scream.Boy);
        Throw(aniDino!.GetComponent<Rigidbody2D>());
        Throw(wineIce);
        Throw(aniSkeleton!.GetComponent<Rigidbody2D>());
        aniCar!.Play(CarClip);
        if (isDrinkOnCar)
        {
            drinkMove!.Play(DrinkFlyClip);
            Invoke(nameof(HitOven), HitOvenDelay);
            return;
        }
        people[Cook1].Stop();
        Startle(Cook1);
        Startle(Cook2);
        Invoke(nameof(PeopleMoveOut), MoveOutDelay);
    }

    public void HitOven()
    {
        drinkObj!.SetActive(false);
        fire1!.GameObject.SetActive(true);
        PlaySpine(fire1, OvenFire.Blaze);
        Invoke(nameof(Blaze), BlazeDelay);
    }

    public void Blaze()
    {
        fire2!.GameObject.SetActive(true);
        PlaySpine(fire2, GroundFire.Blaze);
        KillWalkers([Cook1, Cook2], slot => slot == Cook1 ? Scream.Boy : Scream.Girl, blood: false);
    }

    public void PeopleMoveOut()
    {
        WalkTo(Cook1, outPoint!, RunSpeed, PeopleRunEnd);
        WalkTo(Cook2, outPoint!, RunSpeed, PeopleRunEnd);
    }
}
