using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 48: a trap chamber. An egg hangs from a line over a track of three swipe switches (top, middle,
/// left); a pair of characters stands on each side and a snake waits at the bottom behind a gear's
/// trapdoor, which the rotating light opens. Cut the line and the egg rolls as the switches are set: into
/// the snake, which opens, the arrows shoot and all four die; or down on the left or on the right, where
/// that pair looks up, startles and runs out, and the first to reach the exit fails the level. A character
/// the egg hits dies on the spot, except the one it lands on after a side drop (index 0 on the left,
/// index 3 on the right).
/// </summary>
public sealed class Action48 : PeopleLevel<Action48.Step>
{
    public enum Step { CutLine = 1, SwichTop = 2, SwichMid = 3, SwichLeft = 4, Light = 5 }

    public const float GearCloseDelay = 0.5f, ShootDelay = 0.5f, PeopleDieDelay = 0.6f;
    public const float PeopleLeftFaceDelay = 0.3f, PeopleLeftOutDelay = 0.4f, PeopleRightFaceDelay = 0.3f, PeopleRightOutDelay = 0.3f;
    public const float RunSpeed = 10f;
    public const string SwichTopOpenClip = "aniSwichTopOpen", SwichTopCloseClip = "aniSwichTopClose";
    public const string SwichMidOpenClip = "aniSwichMidOpen", SwichMidCloseClip = "aniSwichMidClose";
    public const string SwichLeftOpenClip = "aniSwichLeftOpen", SwichLeftCloseClip = "aniSwichLeftClose";
    /// <summary>The egg's tag, which the drop, snake and character relays compare.</summary>
    public const string EggTag = "Egg";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_48/";

    /// <summary>The egg's line above the cut, which springs up when cut.</summary>
    [PropSkeleton]
    public static class LineTop { public const string Path = Props + "linetop_SkeletonData", Idle = "idle", Snap = "open"; }

    /// <summary>The egg's line below the cut, which falls away.</summary>
    [PropSkeleton]
    public static class LineBottom { public const string Path = Props + "linedown_SkeletonData", Idle = "idle", Fall = "open"; }

    [PropSkeleton]
    public static class Snake { public const string Path = Props + "snake_SkeletonData", Idle = "idle", Strike = "open"; }

    /// <summary>The arrows over the floor, which shoot down on all four.</summary>
    [PropSkeleton]
    public static class Arrows { public const string Path = Props + "arrows_SkeletonData", Idle = "idle", Shoot = "open"; }

    /// <summary>The lamp on the right wall, which turns onto the gear.</summary>
    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "light_SkeletonData", Idle = "idle", Turn = "zhuan"; }

    /// <summary>The gear and its trapdoor over the snake.</summary>
    [PropSkeleton]
    public static class Gear { public const string Path = Props + "gear_SkeletonData", Idle = "idle", Open = "open"; }

    // egg and line
    public SkeletonGraphic? lineTop, lineDown;
    public Rigidbody2D? egg;
    // switches
    public ClipPlayer? swichTop, swichMid, swichLeft;
    // trap
    public SkeletonGraphic? snake, array, light, gearSwitch;
    // characters: [0] and [1] on the left, [2] and [3] on the right
    public GameObject? leftOutpos, rightOutPos;

    /// <summary>Top, middle and left switch open.</summary>
    [NonSerializedState] public bool[] swichState = { false, false, true };
    [NonSerializedState] public bool isLeftDrop, isRightDrop;
    private readonly Once lineCut = new();

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Right, InputType.Left);
    }

    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.SwichTop => swichState[0],
        (int)Step.SwichLeft => !swichState[2],
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SwichTop: ClickSwichTop(); break;
            case Step.SwichMid: ClickSwichMid(); break;
            case Step.SwichLeft: ClickSwichLeft(); break;
            case Step.Light: OpenSpear(item!); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        if (!lineCut.First()) return;
        PlaySpine(lineTop, LineTop.Snap);
        PlaySpine(lineDown, LineBottom.Fall);
        egg!.IsKinematic = false;
    }

    private void ClickSwichTop() => Swich(0, swichTop!, InputType.Left, SwichTopOpenClip, SwichTopCloseClip);

    private void ClickSwichMid() => Swich(1, swichMid!, InputType.Right, SwichMidOpenClip, SwichMidCloseClip);

    private void ClickSwichLeft() => Swich(2, swichLeft!, InputType.Right, SwichLeftOpenClip, SwichLeftCloseClip);

    /// <summary>A swipe towards <paramref name="opensOn"/> opens a closed switch, the other way closes an open one; others do nothing.</summary>
    private void Swich(int index, ClipPlayer clips, InputType opensOn, string openClip, string closeClip)
    {
        var closesOn = opensOn == InputType.Left ? InputType.Right : InputType.Left;
        if (m_InputType == opensOn && !swichState[index])
        {
            swichState[index] = true;
            clips.Play(openClip);
        }
        else if (m_InputType == closesOn && swichState[index])
        {
            swichState[index] = false;
            clips.Play(closeClip);
        }
    }

    private void OpenSpear(InputItem lamp)
    {
        lamp.touchType = TouchType.None;
        PlaySpine(light, Lamp.Turn);
        Invoke(nameof(GearClose), GearCloseDelay);
    }

    /// <summary>The egg hit a character: he dies, except the one it lands on after a side drop (index 0 or 3 only, as the level has it).</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        if (PersonOf(obj) is not { } person) return;
        int i = Array.IndexOf(peoples, person);
        if ((i == 3 && isRightDrop) || (i == 0 && isLeftDrop)) return;
        Kill(person);
    }

    public void OnHitSnake(Collider2D co, GameObject obj)
    {
        egg!.GameObject.SetActive(false);
        PlaySpine(snake, Snake.Strike);
        Invoke(nameof(Shoot), ShootDelay);
    }

    public void OnLeftDrop(Collider2D co, GameObject obj)
    {
        isLeftDrop = true;
        LookUp(peoples[0], peoples[1]);
        Invoke(nameof(PeopleLeftFace), PeopleLeftFaceDelay);
    }

    public void OnRightDrop(Collider2D co, GameObject obj)
    {
        isRightDrop = true;
        LookUp(peoples[2], peoples[3]);
        Invoke(nameof(PeopleRightFace), PeopleRightFaceDelay);
    }

    private static void LookUp(params People[] pair)
    {
        foreach (var person in pair) person.Play(AnimationType.LookUp, false);
    }

    private void StartlePair(params People[] pair)
    {
        foreach (var person in pair) Startle(person);
    }

    private void RunOut(GameObject exit, params People[] pair)
    {
        foreach (var person in pair) person.InitMove(exit.Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }

    // ---- delayed calls, in the order they fire ----

    public void GearClose() => PlaySpine(gearSwitch, Gear.Open);

    public void Shoot()
    {
        PlaySpine(array, Arrows.Shoot);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        foreach (var person in peoples) Kill(person);
    }

    public void PeopleLeftFace()
    {
        StartlePair(peoples[0], peoples[1]);
        Invoke(nameof(PeopleLeftOut), PeopleLeftOutDelay);
    }

    public void PeopleLeftOut() => RunOut(leftOutpos!, peoples[0], peoples[1]);

    public void PeopleRightFace()
    {
        StartlePair(peoples[2], peoples[3]);
        Invoke(nameof(PeopleRightOut), PeopleRightOutDelay);
    }

    public void PeopleRightOut() => RunOut(rightOutPos!, peoples[2], peoples[3]);
}
