using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 75: a snowy square. Tap the gold building's three windows through their colours until they
/// match the banner on the lamp post: the building opens and its light ball can be set at the door. The
/// axe breaks the door and the ball rolls out, left, into the snowy tree the cast stands under: the
/// flowers burst open, the snow comes down and everyone dies. A door broken with no ball there sends the
/// cast running off, and the level fails. The bird, the fox and the pillar are a gag of their own.
/// </summary>
public sealed class Action75 : PeopleLevel<Action75.Step>
{
    public enum Step { WindowUp = 1, WindowLeft = 2, WindowRight = 3, Tree = 4, GetLightBall = 5, UseLightBall = 6, Bird = 7, Pillar = 8, GetAxe = 9, UseAxe = 10, FoxFace = 11 }

    /// <summary>A window's colour; a tap moves it on round Pink, Orange, Purple.</summary>
    public enum WindowColor { Pink = 0, Orange = 1, Purple = 2 }

    public const int LightBallItemId = 75001, AxeItemId = 75002;
    /// <summary>The colours the windows start in, and the banner's answer.</summary>
    public const WindowColor StartUp = WindowColor.Orange, StartLeft = WindowColor.Purple, StartRight = WindowColor.Pink;
    public const WindowColor TargetUp = WindowColor.Pink, TargetLeft = WindowColor.Orange, TargetRight = WindowColor.Purple;
    public const float DoorBrokenDelay = 1f, AddPowerBallDelay = 2.3f, PeopleDieDelay = 0.3f, BirdSpeed = 10f, FoxSpeed = 10f;
    public static readonly Vector2 BallPush = new(-500, 0);
    /// <summary>The pillar's fall; the axe copy's skeleton.</summary>
    public const string PillarClip = "aniPillar", AxeSpine = "spine";

    private const string Props = "Spine/mission_75/";

    /// <summary>A window's pane, going from one colour to the next.</summary>
    [PropSkeleton]
    public static class Window
    {
        public const string Path = Props + "window_SkeletonData", Idle = "idle";
        public const string PinkToOrange = "action_pinktoorange", OrangeToPurple = "action_orangetopurple", PurpleToPink = "action_purpletopink";
        public const string Pink = "idle_pink", Orange = "idle_orange", Purple = "idle_purple";
    }

    /// <summary>The gold building: its front swings open on the light ball.</summary>
    [PropSkeleton]
    public static class Building { public const string Path = Props + "building_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Flower { public const string Path = Props + "flower_SkeletonData", Idle = "idle", Bloom = "action"; }

    /// <summary>A snow heap on a branch: it comes down.</summary>
    [PropSkeleton]
    public static class Snow { public const string Path = Props + "snow_SkeletonData", Idle = "idle", Fall = "action"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Break = "action"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    [PropSkeleton]
    public static class Fox { public const string Path = Props + "fox_SkeletonData", Idle = "idle", Run = "run"; }

    [PropSkeleton]
    public static class FoxFaceProp { public const string Path = Props + "foxface_SkeletonData", Idle = "idle", Angry = "shengqi"; }

    /// <summary>The axe of the bar copy: it swings at the door.</summary>
    [PropSkeleton]
    public static class Axe { public const string Path = Props + "axe_SkeletonData", Idle = "idle", Swing = "animation"; }

    public SkeletonGraphic? windowUp, windowLeft, windowRight, buildGold;
    public GameObject? flowerRoot, effectSnow;
    public SkeletonGraphic?[] snows = Array.Empty<SkeletonGraphic?>();
    public GameObject? lightBallRect, lightBallDoor;
    public SkeletonGraphic? door;
    public GameObject? brokenRect;
    public Move? birdMove;
    public GameObject? birdPos;
    public Move? foxMove;
    public GameObject? foxPos;
    public SkeletonGraphic? foxFace;
    public ClipPlayer? pillar;
    public GameObject? outPos;

    [NonSerializedState] public WindowColor windowUpColor = StartUp, windowLeftColor = StartLeft, windowRightColor = StartRight;
    [NonSerializedState] public bool isWindowSortRight, isLightFit, isFoxMove, isPillarMove;
    [NonSerializedState] public GameObject? hummerObj;

    public override void Init()
    {
        base.Init();
        // The light ball reports itself once it is taken: a touch while the building is shut must not spend its hint.
        ExcludeFromGate(Step.WindowUp, Step.WindowLeft, Step.WindowRight, Step.GetLightBall, Step.UseLightBall, Step.UseAxe);
        BindSwipes(InputType.Left, InputType.Right);
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.WindowUp => windowUpColor == TargetUp,
        Step.WindowLeft => windowLeftColor == TargetLeft,
        Step.WindowRight => windowRightColor == TargetRight,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.WindowUp: ClickWindow(windowUp, ref windowUpColor, TargetUp, step); break;
            case Step.WindowLeft: ClickWindow(windowLeft, ref windowLeftColor, TargetLeft, step); break;
            case Step.WindowRight: ClickWindow(windowRight, ref windowRightColor, TargetRight, step); break;
            case Step.GetLightBall: GetLightBall(item); break;
            case Step.UseLightBall: UseLightBall(item); break;
            case Step.Bird: birdMove!.Init(birdPos!.Transform.Position, BirdSpeed, Bird.Fly, Bird.Idle, BirdFlyEnd); break;
            case Step.Pillar: DragPillar(); break;
            case Step.GetAxe: GetItem(item); break;
            case Step.UseAxe: UseAxe(item); break;
            case Step.FoxFace:
                foxFace!.AnimationState!.TimeScale = 1f;
                PlaySpine(foxFace, FoxFaceProp.Angry);
                break;
        }
    }

    // ---- the windows ----

    private void ClickWindow(SkeletonGraphic? window, ref WindowColor color, WindowColor target, Step step)
    {
        if (isWindowSortRight) return;
        color = ChangeWindowColor(window, color);
        CheckWindowSort();
        if (color == target) ReportStep(step);
    }

    /// <summary>The window plays its change to the next colour, which it returns.</summary>
    private static WindowColor ChangeWindowColor(SkeletonGraphic? window, WindowColor color)
    {
        var (animation, next) = color switch
        {
            WindowColor.Pink => (Window.PinkToOrange, WindowColor.Orange),
            WindowColor.Orange => (Window.OrangeToPurple, WindowColor.Purple),
            _ => (Window.PurpleToPink, WindowColor.Pink),
        };
        PlaySpine(window, animation);
        return next;
    }

    private void CheckWindowSort()
    {
        if (windowUpColor != TargetUp || windowLeftColor != TargetLeft || windowRightColor != TargetRight) return;
        isWindowSortRight = true;
        PlaySpine(buildGold, Building.Open);
    }

    // ---- the light ball and the axe ----

    private void GetLightBall(InputItem? item)
    {
        if (!isWindowSortRight) return;
        ReportStep(Step.GetLightBall);
        GetItem(item);
    }

    private void UseLightBall(InputItem? copy)
    {
        if (!DropTest(copy, lightBallRect)) return;
        lightBallDoor!.SetActive(true);
        Destroy(copy!.GameObject);
        isLightFit = true;
    }

    private void UseAxe(InputItem? copy)
    {
        if (!DropTest(copy, brokenRect)) return;
        hummerObj = copy!.GameObject;
        StopTakingTouches(hummerObj);
        Invoke(nameof(DoorBroken), DoorBrokenDelay);
        PlaySpine(Gutil.FindChirdInParent(AxeSpine, hummerObj.Transform)?.GetComponent<SkeletonGraphic>(), Axe.Swing);
    }

    // ---- the bird, the fox and the pillar ----

    public void BirdFlyEnd()
    {
        foxMove!.Init(foxPos!.Transform.Position, FoxSpeed, Fox.Run, Fox.Idle, null);
        isFoxMove = true;
    }

    private void DragPillar()
    {
        if (!isFoxMove || isPillarMove || m_InputType != InputType.Left) return;
        isPillarMove = true;
        pillar!.Play(PillarClip);
    }

    // ---- contacts ----

    /// <summary>The ball meets the tree: its flowers burst, its snow comes down on whoever stands under it.</summary>
    public void HitTree(Collider2D ball, GameObject relay)
    {
        foreach (var flower in flowerRoot!.GetComponentsInChildren<SkeletonGraphic>()) PlaySpine(flower, Flower.Bloom);
        effectSnow!.SetActive(true);
        foreach (var heap in snows)
        {
            heap!.AnimationState!.TimeScale = 1f;
            PlaySpine(heap, Snow.Fall);
        }
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void DoorBroken()
    {
        PlaySpine(door, Door.Break);
        Invoke(nameof(AddPowerBall), AddPowerBallDelay);
        if (hummerObj != null) Destroy(hummerObj);
    }

    /// <summary>The ball at the door rolls out; with no ball there the cast takes fright and runs off.</summary>
    public void AddPowerBall()
    {
        lightBallDoor!.GetComponent<Rigidbody2D>()?.AddForce(BallPush);
        if (isLightFit) return;
        foreach (var person in peoples) RunOffAndFail(person, outPos!);
    }

    public void PeopleDie()
    {
        foreach (var person in peoples) Kill(person);
    }
}
