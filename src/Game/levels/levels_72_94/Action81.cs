using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 81: a diner with a cow on the mezzanine. The burger built from its three layers (the food swiped
/// from cheese to drumstick to bun gives the top) is handed down, and person 2 takes it to the table under
/// the cow; the cola can tapped three times flies off and sends person 1 there too. The board hides the
/// screw that, on the cow's platform, brings the cow down on them. The oven heated to four with its door
/// shut blows up person 0; whoever else still lives runs out, and the level fails.
/// </summary>
public sealed class Action81 : PeopleLevel<Action81.Step>
{
    public enum Step { Board = 1, GetScrew = 2, UseScrew = 3, Meat = 4, Vegetables = 5, FoodDrag = 6, HamburgT = 7, KovrasilDoor = 8, KovrasilAdd = 9, KovrasilMul = 10, Radio = 11, Zelk = 12 }

    public enum FoodType { Chease = 0, drumstick = 1, HamburgT = 2 }

    public const int ScrewItemId = 81001;
    public const int TopHeat = 4, CanTaps = 3;
    public const float ShakeDelta = 5f, HamburgDownDelay = 0.6f, TakeHamburgDelay = 0.6f, UpDieDelay = 0.3f, RadioDelay = 0.8f, CanWindow = 6f;
    public const float StartleDelay = 1.5f, RunDelay = 1f, WalkSpeed = 6f, RunSpeed = 10f;
    public const string HideHamburgClip = "aniHideHamburg", ShowHamburgClip = "aniShowHamburg", CowTag = "Cow";

    private const string Props = "Spine/mission_81/";

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Touch = "touch"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "menling_daiji"; }

    /// <summary>The swipeable food: cheese (1), drumstick (2), top bun (3), and the turns between them.</summary>
    [PropSkeleton]
    public static class Food { public const string Path = Props + "food_SkeletonData", Idle = "idle", CheeseToDrumstick = "1to2", DrumstickToCheese = "2to1", DrumstickToBun = "2to3"; }

    [PropSkeleton]
    public static class OvenDoor { public const string Path = Props + "ovendoor_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Bomb { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Blow = "rongqi_baozha"; }

    [PropSkeleton]
    public static class Radio { public const string Path = Props + "radio_SkeletonData", Idle = "idle", Touch = "touch", Running = "running"; }

    /// <summary>The cow on its platform: "down" it drops onto the table below.</summary>
    [PropSkeleton]
    public static class Cattle { public const string Path = Props + "cattle_SkeletonData", Idle = "idle", Down = "down"; public static readonly string Body = "body"; }

    [PropSkeleton]
    public static class Can { public const string Path = Props + "can_SkeletonData", Idle = "idle", Shake = "2_yh", Fly = "3_gz_fei"; }

    public SkeletonGraphic? board;
    public GameObject? Screw, HamburgRect, HamburgT, vegetables, vegetablesMeat, meat, HamburgRoot;
    public ClipPlayer? hamburgDown;
    public SkeletonGraphic? ling, food;
    public InputItem? HamburgTEvent;
    public SkeletonGraphic? KovrasilDoor;
    public GameObject[] KovrasilTem = Array.Empty<GameObject>();
    [OptionalReference] public GameObject? KovrasilRoot;
    public SkeletonGraphic? bomb, radio;
    public GameObject? radioPos, effectMusic;
    public SkeletonGraphic? cattle;
    public GameObject? cattleRect;
    public SkeletonGraphic? zelk;
    public GameObject? hamburgDesk, cattlePos, cattlePos2;
    [OptionalReference] public GameObject? outPosLeft;
    public GameObject? outPosRight;

    [NonSerializedState] public bool isMeatFit, isVegetablesFit, isHamburgTFit;
    [NonSerializedState] public FoodType m_FoodType = FoodType.Chease;
    [NonSerializedState] public bool isKovrasilOpen;
    [NonSerializedState] public int KovrasilTemIndex;
    [NonSerializedState] public bool isMoveOut;
    [NonSerializedState] public int zelkTimes;
    [NonSerializedState] public bool isZelkBomb;

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        ExcludeFromGate(Step.UseScrew, Step.Meat, Step.Vegetables, Step.FoodDrag, Step.HamburgT, Step.KovrasilAdd, Step.Zelk);
    }

    /// <summary>The heat keys do nothing with the oven open: the heat's hint has the door shut first.</summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) == Step.KovrasilDoor ? !isKovrasilOpen : base.IsPreHelpFinish(step);

    /// <summary>A person's own relay reports the falling cow: he dies where he stands.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        base.OnTriggerEnterEvent(co, obj);
        if (PersonOf(obj) is { } person) Kill(person);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Board:
                PlaySpine(board, Board.Touch);
                Screw?.SetActive(true);
                break;
            case Step.GetScrew: GetItem(item); break;
            case Step.UseScrew: UseScrew(item); break;
            case Step.Meat: FitLayer(item, Step.Meat, meat!, () => isMeatFit = true, meat!); break;
            case Step.Vegetables: FitLayer(item, Step.Vegetables, vegetables!, () => isVegetablesFit = true, vegetables!, vegetablesMeat!); break;
            case Step.FoodDrag: DragFood(item!); break;
            case Step.HamburgT: FitLayer(item, Step.HamburgT, HamburgT!, () => isHamburgTFit = true, HamburgT!); break;
            case Step.KovrasilDoor: ClickKovrasilDoor(); break;
            case Step.KovrasilAdd: ClickKovrasilAdd(); break;
            case Step.KovrasilMul: ClickKovrasilMul(); break;
            case Step.Radio: ClickRadio(); break;
            case Step.Zelk: ClickZelk(); break;
        }
    }

    private void UseScrew(InputItem? copy)
    {
        if (!DropTest(copy, cattleRect)) return;
        PlaySpine(cattle, Cattle.Down);
        Destroy(copy!.GameObject);
    }

    // ---- the burger ----

    /// <summary>A layer let go over the burger: the stack grows by its height and shows it; off the burger it goes back.</summary>
    private void FitLayer(InputItem? dragged, Step step, GameObject sized, Action fitted, params GameObject[] shown)
    {
        if (dragged == null || !Gutil.IsRectTransformOverlap(dragged.GameObject.RectTransform, HamburgRect!.RectTransform)) return;
        ReportStep(step);
        var stack = HamburgRoot!.RectTransform!;
        stack.SizeDelta = new Vector2(stack.SizeDelta.X, stack.SizeDelta.Y + sized.RectTransform!.RectSize.Y);
        foreach (var layer in shown) layer.SetActive(true);
        fitted();
        CheckHamburgFull();
        Destroy(dragged.GameObject);
    }

    private void CheckHamburgFull()
    {
        if (!isMeatFit || !isVegetablesFit || !isHamburgTFit) return;
        HamburgRoot!.GetComponent<ClipPlayer>()?.Play(HideHamburgClip);
        Invoke(nameof(ShowHamburgDown), HamburgDownDelay);
        PlaySpine(ling, Bell.Ring);
    }

    public void ShowHamburgDown()
    {
        hamburgDown!.Play(ShowHamburgClip);
        Invoke(nameof(PeopeTakeHamburg), TakeHamburgDelay);
    }

    public void PeopeTakeHamburg()
    {
        if (isMoveOut) return;
        hamburgDown!.GameObject.SetActive(false);
        peoples[2].PlayFace(FaceType.xin);
        peoples[2].InitMove(cattlePos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, () => hamburgDesk!.SetActive(true));
    }

    private void DragFood(InputItem swiped)
    {
        switch (m_InputType, m_FoodType)
        {
            case (InputType.Down, FoodType.drumstick):
                PlaySpine(food, Food.DrumstickToCheese);
                m_FoodType = FoodType.Chease;
                break;
            case (InputType.Up, FoodType.Chease):
                PlaySpine(food, Food.CheeseToDrumstick);
                m_FoodType = FoodType.drumstick;
                break;
            case (InputType.Up, FoodType.drumstick):
                PlaySpine(food, Food.DrumstickToBun);
                m_FoodType = FoodType.HamburgT;
                foreach (var image in swiped.GetComponents<Graphic>()) image.raycastTarget = false;
                foreach (var image in HamburgTEvent!.GetComponents<Graphic>()) image.raycastTarget = true;
                ReportStep(Step.FoodDrag);
                break;
        }
    }

    // ---- the oven ----

    private void ShowHeat()
    {
        for (int i = 0; i < KovrasilTem.Length; i++) KovrasilTem[i].SetActive(KovrasilTemIndex == i + 1);
    }

    private void ClickKovrasilDoor()
    {
        if (isKovrasilOpen)
        {
            isKovrasilOpen = false;
            PlaySpine(KovrasilDoor, OvenDoor.Close);
            ShowHeat();
            return;
        }
        isKovrasilOpen = true;
        PlaySpine(KovrasilDoor, OvenDoor.Open);
        foreach (var lamp in KovrasilTem) lamp.SetActive(false);
    }

    private void ClickKovrasilAdd()
    {
        if (isKovrasilOpen || KovrasilTemIndex > TopHeat - 1) return;
        KovrasilTemIndex++;
        ShowHeat();
        if (KovrasilTemIndex < TopHeat) return;
        ReportStep(Step.KovrasilAdd);
        PlaySpine(bomb, Bomb.Blow);
        Shake(ShakeDelta);
        Invoke(nameof(PeopleUpDie), UpDieDelay);
    }

    private void ClickKovrasilMul()
    {
        if (isKovrasilOpen || KovrasilTemIndex < 1) return;
        KovrasilTemIndex--;
        ShowHeat();
    }

    /// <summary>The blast kills person 0 wherever he is; the living others run out, and the level fails.</summary>
    public void PeopleUpDie()
    {
        Kill(peoples[0]);
        isMoveOut = true;
        foreach (var person in new[] { peoples[1], peoples[2] })
        {
            person.Stop();
            person.MoveOut(outPosRight!, Failed, RunAnimation, IdleAnimation);
        }
    }

    // ---- the radio and the can ----

    private void ClickRadio()
    {
        PlaySpine(radio, Radio.Touch);
        radio!.AnimationState?.AddAnimation(0, Radio.Running, true, 0);
        Invoke(nameof(PeopleMoveRadio), RadioDelay);
        effectMusic!.SetActive(true);
    }

    public void PeopleMoveRadio() => peoples[0].InitMove(radioPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, null);

    /// <summary>Three taps, none more than six seconds after the last, and the can flies off.</summary>
    private void ClickZelk()
    {
        if (isZelkBomb) return;
        CancelInvoke(nameof(ZelkTimeClear));
        PlaySpine(zelk, Can.Shake);
        zelkTimes++;
        if (zelkTimes < CanTaps)
        {
            Invoke(nameof(ZelkTimeClear), CanWindow);
            return;
        }
        isZelkBomb = true;
        zelk!.AnimationState?.AddAnimation(0, Can.Fly, false, 0);
        ReportStep(Step.Zelk);
        Invoke(nameof(PeopleMoveMid), StartleDelay);
    }

    public void ZelkTimeClear() => zelkTimes = 0;

    public void PeopleMoveMid()
    {
        if (isMoveOut) return;
        Startle(peoples[1]);
        Invoke(nameof(PeopleMove), RunDelay);
    }

    public void PeopleMove() => peoples[1].InitMove(cattlePos2!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, null);
}
