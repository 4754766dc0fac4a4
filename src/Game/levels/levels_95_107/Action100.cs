using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 100: a rope slide from a cliff down past a tree. The saw cuts the upper trunk (its stump becomes a third knob);
/// the rope's end, dragged round the stump and the lower knob and dropped on its stake, keeps the slide clear of the
/// monkey, the snake and the tree; the board sends the upper person down it and over beside the lower one, and the saw
/// on the lower trunk fells the tree on both. Lost when the slider is thrown off and hits the ground (the lower person
/// runs), or the tree kills the lower person while the upper one is not under it (he runs).
/// </summary>
public sealed class Action100 : PeopleLevel<Action100.Step>, IPatternLock
{
    public enum Step { GetSaw = 1, UseSaw = 2, BeginBoard = 3, Rope = 4, UseSaw2 = 5 }

    public const int SawItemId = 100001;
    public const float SawEndDelay = 1.5f, WalkSpeed = 6f, SlideSpeed = 25f;
    /// <summary>Where the body hangs under the rope while sliding, and stands again once down.</summary>
    public static readonly Vector3 HangingBody = new(40, -112, 0), StandingBody = new(-5.5f, -67, 0);
    public const string SlideAnimation = "slide", SawEffect = "effect", TriggerChild = "peopleTriggerEvent";
    public const string SnakeAttackClip = "snakeAttack";
    /// <summary>The tag of the falling tree's trigger, which the people's relays compare.</summary>
    public const string TreeTag = "Tree";

    private const string Props = "Spine/mission_100/";

    /// <summary>The tree: the upper cut, the two falls (after or without it) and the three ways it throws a slider off.</summary>
    [PropSkeleton]
    public static class Tree
    {
        public const string Path = Props + "tree_SkeletonData", Idle = "idle", CutUp = "4_ju", FallAfterCut = "3_ju_dao", Fall = "4_ju_dao",
            HitFallen = "3_ju_zhuang", HitCut = "4_ju_zhuang", Hit = "2_zhuang";
    }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Press = "action1"; }

    [PropSkeleton]
    public static class Saw { public const string Path = Props + "saw_SkeletonData", Idle = "idle", Cut = "motion_f"; }

    [PropSkeleton]
    public static class Monkey { public const string Path = Props + "monkey_SkeletonData", Idle = "idle", Attack = "attack"; }

    [PropSkeleton]
    public static class Snake { public const string Path = Props + "snake_SkeletonData", Idle = "idle", Attack = "attack"; }

    // The template's fields, in the order of the level's description.
    public SkeletonGraphic? tree, beginBoard, snake, monkey;
    public GameObject? treeUp, treeDown, treeRect, ropeEnd, ropePos, circle3, ropeBeginPos, snakeRect, monkeyRect, peopleRect;
    public GameObject? downLeftPos, downRightPos, outPos, peopleUpOutPos, peopleDownOutPosLeft, point;
    public Action100RopeAround? ropeAround;
    public InputItem? circleItem;
    public GameObject?[] circleTree = Array.Empty<GameObject?>();
    /// <summary>The way the hint strokes the rope's end: round the stump, round the lower knob, onto the stake.</summary>
    public GameObject?[] ropeRoute = Array.Empty<GameObject?>();
    // peoples: 0 the upper person on the cliff, 1 the lower person by the tree.

    private GameObject? sawObj;
    private Item? sawItem;
    [NonSerializedState] public bool isCutUp, isFallUp, isFallDown, isDownPeopleDie, isDrapRop, isRopeFit;
    [NonSerializedState] public int moveIndex;
    [NonSerializedState] public bool isMonkeyHit, isSnakeHit, isTreeRect, isRopeMove, isPeopleOnRope, isPeopleOnFloor;
    private readonly Once slideStarted = new(), hitFloor = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private People Upper => peoples[0];
    private People Lower => peoples[1];

    public int PatternStep => Number(Step.Rope);
    public IEnumerable<GameObject> PatternPoints() => new[] { circleItem?.GameObject }.Concat(ropeRoute).Append(ropeEnd).OfType<GameObject>();

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseSaw);
        // Under the hint for the lower cut every step passes.
        Gate.PassWhile([Number(Step.UseSaw2)], null);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) == Step.Rope ? IsLineRight() : base.IsPreHelpFinish(step);

    public override void DragBegin(int id, object? param)
    {
        base.DragBegin(id, param);
        if (TouchedItem is { touchType: TouchType.Drag }) isRopeFit = false;
    }

    public override void Drag(int id, object? param)
    {
        base.Drag(id, param);
        if (TouchedItem is { } dragged && dragged.stepIndex == Number(Step.Rope))
        {
            isDrapRop = true;
            isRopeFit = false;
        }
    }

    protected override void FixedUpdate()
    {
        if (!isDrapRop || ropeAround == null || circleItem == null) return;
        var end = circleItem!.GameObject.RectTransform;
        ropeAround!.SetOnCircle(circleTree.Any(knob => knob != null && knob!.ActiveInHierarchy && Gutil.IsRectTransformOverlap(end, knob.RectTransform)));
        ropeAround.Drag();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetSaw: GetItem(item); break;
            case Step.UseSaw: UseSaw(item); break;
            case Step.BeginBoard: ClickBeginBoard(); break;
            case Step.Rope: DragRopeEnd(); break;
        }
    }

    // ---- the saw ----

    private void UseSaw(InputItem? copy)
    {
        if (copy == null) return;
        var saw = copy!.GameObject;
        bool up = !isFallUp && Gutil.IsRectTransformOverlap(saw.RectTransform, treeUp?.RectTransform);
        bool down = !up && !isFallDown && Gutil.IsRectTransformOverlap(saw.RectTransform, treeDown?.RectTransform);
        if (!up && !down) { RevertItem(copy); return; }
        ReportStep(up ? Step.UseSaw : Step.UseSaw2);
        // One cut at a time: the copy stays where it saws.
        TouchSwitch.Set(saw, false);
        sawObj = saw;
        sawItem = curItem;
        Gutil.FindChirdInParent(SawEffect, saw.Transform)?.SetActive(true);
        PlaySpine(saw.GetComponentInChildren<SkeletonGraphic>(), Saw.Cut);
        Invoke(nameof(SawEnd), SawEndDelay);
        isCutUp = up;
    }

    // ---- the rope ----

    private void DragRopeEnd()
    {
        isDrapRop = false;
        if (circleItem == null || ropeAround == null) return;
        if (Gutil.IsRectTransformOverlap(circleItem!.GameObject.RectTransform, ropeEnd?.RectTransform))
        {
            PutRopeEnd(ropeEnd!.Transform.Position);
            isRopeFit = true;
            ropeAround!.FixEnd(circleItem.Transform.Position);
        }
        else ResetRope();
    }

    private void PutRopeEnd(Vector3 at)
    {
        circleItem!.Transform.Position = at;
        circleItem.beginPos = at;
    }

    private void ResetRope()
    {
        if (circleItem != null && ropeBeginPos != null) PutRopeEnd(ropeBeginPos!.Transform.Position);
        isRopeFit = false;
        ropeAround?.Clear();
    }

    /// <summary>The fitted rope's wrap points: the first on the stump, then any on the lower knob; a wrong rope goes back.</summary>
    private bool IsLineRight()
    {
        if (!isRopeFit || ropeAround == null) return false;
        var points = ropeAround!.ropePositions;
        if (points.Count < 4 || circleTree.Length < 3 || point == null) { ResetRope(); return false; }
        int state = 0;
        for (int i = 1; i < points.Count - 1; i++)
        {
            point!.Transform.Position = points[i];
            bool onStump = Gutil.IsRectTransformOverlap(point.RectTransform, circleTree[2]?.RectTransform);
            bool onLower = Gutil.IsRectTransformOverlap(point.RectTransform, circleTree[1]?.RectTransform);
            if (state < 2 && onStump) state = 1;
            else if (state >= 1 && onLower) state = 2;
            else { ResetRope(); return false; }
        }
        return true;
    }

    // ---- the slide ----

    private void ClickBeginBoard()
    {
        PlaySpine(beginBoard, Board.Press);
        if (!isRopeFit) { Upper.PlayFace(FaceType.wenhao); return; }
        // Once he is on his way the board does nothing more, and the rope stays as he found it.
        if (!slideStarted.First()) return;
        if (circleItem != null) TouchSwitch.Set(circleItem!.GameObject, false);
        if (Hints is { } help) help.isHelpWaitTime = true;
        if (ropePos != null) Upper.InitMove(ropePos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, PeopleMoveDown);
    }

    private void PeopleMoveDown()
    {
        var points = ropeAround?.ropePositions;
        if (points != null && moveIndex < points.Count)
        {
            isRopeMove = true;
            isPeopleOnRope = true;
            if (Upper.peopleSpine != null) Upper.peopleSpine!.Transform.LocalPosition = HangingBody;
            var next = points[moveIndex];
            moveIndex++;
            Upper.InitMove(next, SlideSpeed, SlideAnimation, SlideAnimation, PeopleMoveDown);
        }
        else if (ropeEnd != null) Upper.InitMove(ropeEnd!.Transform.Position, SlideSpeed, SlideAnimation, SlideAnimation, PeopleMoveDownLeft);
    }

    private void PeopleMoveDownLeft()
    {
        if (downLeftPos != null) Upper.InitMove(downLeftPos!.Transform.Position, SlideSpeed, SlideAnimation, SlideAnimation, PeopleMoveDownRight);
    }

    private void PeopleMoveDownRight()
    {
        isPeopleOnFloor = true;
        isRopeMove = false;
        if (Upper.peopleSpine != null) Upper.peopleSpine!.Transform.LocalPosition = StandingBody;
        if (Upper.peopleCollider?.GetComponent<CapsuleCollider2D>() is { } capsule) capsule.Enabled = false;
        if (Upper.moveRoot != null) Gutil.FindChirdInParent(TriggerChild, Upper.moveRoot!.Transform)?.SetActive(true);
        if (isDownPeopleDie) { if (peopleDownOutPosLeft != null) RunOffAndFail(Upper, peopleDownOutPosLeft!); }
        else if (downRightPos != null) Upper.InitMove(downRightPos!.Transform.Position, WalkSpeed, WalkAnimation, IdleAnimation, Landed);
    }

    private static void Landed()
    {
        if (Hints is { } help) help.isHelpWaitTime = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isRopeMove || peopleRect == null) return;
        var rect = peopleRect!.RectTransform;
        if (!isMonkeyHit && Gutil.IsRectTransformOverlap(rect, monkeyRect?.RectTransform))
        {
            isMonkeyHit = true;
            PlaySpine(monkey, Monkey.Attack);
        }
        else if (!isSnakeHit && Gutil.IsRectTransformOverlap(rect, snakeRect?.RectTransform))
        {
            isSnakeHit = true;
            snake?.GameObject.GetComponent<ClipPlayer>()?.Play(SnakeAttackClip);
            PlaySpine(snake, Snake.Attack);
        }
        else if (!isTreeRect && Gutil.IsRectTransformOverlap(rect, treeRect?.RectTransform))
        {
            isTreeRect = true;
            PlaySpine(tree, isFallDown ? Tree.HitFallen : isFallUp ? Tree.HitCut : Tree.Hit);
        }
        else return;
        ThrowOff();
    }

    /// <summary>An obstacle knocks him off the rope: he falls under gravity, startled.</summary>
    private void ThrowOff()
    {
        if (Upper.moveRoot?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
        Startle(Upper);
        Upper.Stop();
    }

    // ---- contacts, bound in the template ----

    /// <summary>The people's relays: the falling tree reaches a person (the upper one counts only once he is down).</summary>
    public void TreeReached(Collider2D co, GameObject obj)
    {
        if (!isFallDown || PersonOf(obj) is not { } person) return;
        if (person == Upper && !isPeopleOnFloor) return;
        if (!Kill(person, stopWalk: false)) return;
        if (person == Lower) LowerDied();
    }

    private void LowerDied()
    {
        Lower.Stop();
        isDownPeopleDie = true;
        if (!isPeopleOnRope)
        {
            Upper.Stop();
            if (peopleUpOutPos != null) RunOffAndFail(Upper, peopleUpOutPos!);
        }
        else if (isPeopleOnFloor)
        {
            Upper.Stop();
            if (peopleDownOutPosLeft != null) RunOffAndFail(Upper, peopleDownOutPosLeft!);
        }
    }

    /// <summary>The ground's relay: the thrown-off slider lands there and dies, once; the lower person runs.</summary>
    public void HitFloor(Collision2D collision, GameObject obj)
    {
        if (!hitFloor.First()) return;
        Kill(Upper);
        if (outPos != null) RunOffAndFail(Lower, outPos!);
    }

    // ---- delayed calls, in the order they fire ----

    public void SawEnd()
    {
        sawItem?.GameObject.SetActive(true);
        if (sawObj != null) Destroy(sawObj!);
        sawObj = null;
        if (isCutUp)
        {
            PlaySpine(tree, Tree.CutUp);
            circle3?.SetActive(true);
            isFallUp = true;
        }
        else
        {
            PlaySpine(tree, isFallUp ? Tree.FallAfterCut : Tree.Fall);
            isFallDown = true;
        }
    }
}
