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
public sealed class Action48 : LevelScript<Action48.Step>
{
    public enum Step { CutLine = 1, SwichTop = 2, SwichMid = 3, SwichLeft = 4, Light = 5 }

    public const float GearCloseDelay = 0.5f, ShootDelay = 0.5f, PeopleDieDelay = 0.6f;
    public const float PeopleLeftFaceDelay = 0.3f, PeopleLeftOutDelay = 0.4f, PeopleRightFaceDelay = 0.3f, PeopleRightOutDelay = 0.3f;
    public const float RunSpeed = 10f;
    public const string LineOpen = "open", LightTurn = "zhuan", GearOpen = "open", SnakeOpen = "open", ArrayOpen = "open";
    public const string RunAnimation = "run2", RunEndAnimation = "";
    public const string SwichTopOpenClip = "aniSwichTopOpen", SwichTopCloseClip = "aniSwichTopClose";
    public const string SwichMidOpenClip = "aniSwichMidOpen", SwichMidCloseClip = "aniSwichMidClose";
    public const string SwichLeftOpenClip = "aniSwichLeftOpen", SwichLeftCloseClip = "aniSwichLeftClose";
    /// <summary>The egg's tag, which the drop, snake and character relays compare.</summary>
    public const string EggTag = "Egg";

    // egg and line
    public SkeletonGraphic? lineTop, lineDown;
    public Rigidbody2D? egg;
    // switches
    public ClipPlayer? swichTop, swichMid, swichLeft;
    // trap
    public SkeletonGraphic? snake, array, light, gearSwitch;
    // characters: [0] and [1] on the left, [2] and [3] on the right
    public People[] peoples = Array.Empty<People>();
    public GameObject? leftOutpos, rightOutPos;

    /// <summary>Top, middle and left switch open.</summary>
    [NonSerializedState] public bool[] swichState = { false, false, true };
    [NonSerializedState] public bool isCut, isLeftDrop, isRightDrop;

    public override void Init()
    {
        base.Init();
        swichState = new[] { false, false, true };
        isCut = isLeftDrop = isRightDrop = false;
        BindSwipes(InputType.Right, InputType.Left);
    }

    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.SwichTop => swichState[0],
        (int)Step.SwichLeft => !swichState[2],
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.CutLine: CutLine(); break;
            case Step.SwichTop: ClickSwichTop(); break;
            case Step.SwichMid: ClickSwichMid(); break;
            case Step.SwichLeft: ClickSwichLeft(); break;
            case Step.Light: OpenSpear(); break;
        }
    }

    private void CutLine()
    {
        if (isCut) return;
        isCut = true;
        PlaySpine(lineTop, LineOpen);
        PlaySpine(lineDown, LineOpen);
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

    private void OpenSpear()
    {
        m_InputItem!.touchType = TouchType.None;
        PlaySpine(light, LightTurn);
        Invoke(nameof(GearClose), GearCloseDelay);
    }

    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            if (!ReferenceEquals(peoples[i].GameObject, obj)) continue;
            // The one the egg lands on after a side drop only startles (kept as the level has it: index 0 or 3 only).
            if ((i == 3 && isRightDrop) || (i == 0 && isLeftDrop)) continue;
            PeopleIdioms.Kill(peoples[i]);
        }
    }

    public void OnHitSnake(Collider2D co, GameObject obj)
    {
        egg!.GameObject.SetActive(false);
        PlaySpine(snake, SnakeOpen);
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

    private static void Startle(params People[] pair)
    {
        foreach (var person in pair)
        {
            person.Play(AnimationType.Startle, false);
            person.PlayFace(FaceType.tanhao);
        }
    }

    private void RunOut(GameObject exit, params People[] pair)
    {
        foreach (var person in pair) person.InitMove(exit.Transform.Position, RunSpeed, RunAnimation, RunEndAnimation, Failed);
    }

    // ---- delayed calls, in the order they fire ----

    public void GearClose() => PlaySpine(gearSwitch, GearOpen);

    public void Shoot()
    {
        PlaySpine(array, ArrayOpen);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        foreach (var person in peoples) PeopleIdioms.Kill(person);
    }

    public void PeopleLeftFace()
    {
        Startle(peoples[0], peoples[1]);
        Invoke(nameof(PeopleLeftOut), PeopleLeftOutDelay);
    }

    public void PeopleLeftOut() => RunOut(leftOutpos!, peoples[0], peoples[1]);

    public void PeopleRightFace()
    {
        Startle(peoples[2], peoples[3]);
        Invoke(nameof(PeopleRightOut), PeopleRightOutDelay);
    }

    public void PeopleRightOut() => RunOut(rightOutPos!, peoples[2], peoples[3]);
}
