using System.Globalization;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 94: a cannon that turns between four positions and fires at the target of the one it is at. The shell
/// lies behind the shed's door; the stick rolled up in the sail drops when the sail goes up and plugs into the ice.
/// The shot at position 1 blasts the stones off the box, and the box set down lures person 0 to his spot; the shot
/// at position 4 flings the ice, which kills person 1 and, if he waits at his spot, person 0. If he is not there
/// yet, he startles and the level fails.
/// </summary>
public sealed class Action94 : PeopleLevel<Action94.Step>
{
    public enum Step
    {
        SlideCannon = 1, SlideDoor = 2, SlideSail = 3, ClickCannonBtn = 4, GetBox = 5, UseBox = 6, GetStick = 7, UseStick = 8, GetShell = 9,
        UseShell = 10, SlideCannon2 = 11, ClickCannonBtn2 = 12,
    }

    public const int BoxItemId = 94001, StickItemId = 94002, ShellItemId = 94003;
    public const int FirstPosition = 1, StartPosition = 2, LastPosition = 4;
    public const float CanTouchCannonDelay = 0.333f, PlayBtnIdleDelay = 0.333f, AfterSlideDoorDelay = 2f, DropStickDelay = 0.5f, AttractPeople0Delay = 0.533f;
    public const float CanClickBtnDelay = 0.667f, HandlePeople0LogicDelay = 0.45f, People1DeathDelay = 0.66f, FailedDelay = 1f, ShakeDelta = 5f;
    /// <summary>The shell's flight to each position's target (index 0 is position 1).</summary>
    public static readonly float[] ImpactDelays = [0.567f, 0.567f, 0.833f, 0.867f];
    /// <summary>The blasts on the stones: a push to the left, up, level or down drawn for each stone, times the heap's factor.</summary>
    public const float Stones1Force = 500f, Stones2Force = 200f, StonesPushX = -2f;
    public const float FirstWalkSpeed = 20f, SecondWalkSpeed = 10f;
    public static readonly Vector3 BoxPlacedAt = new(-10, 21, 0);

    private const string Props = "Spine/mission_94/";

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Sail { public const string Path = Props + "sail_SkeletonData", Idle = "idle", Act = "act"; }

    /// <summary>The ice block: the stick plugged in, and its flight across the gorge.</summary>
    [PropSkeleton]
    public static class Ice { public const string Path = Props + "ice_SkeletonData", Idle = "idle", Plug = "plug", Fly = "action_fly"; }

    /// <summary>The fire button: pressed, and back up.</summary>
    [PropSkeleton]
    public static class FireButton { public const string Path = Props + "button_SkeletonData", Idle = "anniu_1", Pressed = "anniu_2"; }

    /// <summary>The barrel: a turn between two neighbouring positions, and a shot at each.</summary>
    [PropSkeleton]
    public static class Cannon
    {
        public const string Path = Props + "cannon_SkeletonData", Idle = "idle";
        public const string Turn1To2 = "kaipao_1_2", Turn2To1 = "kaipao_2_1", Turn2To3 = "kaipao_2_3", Turn3To2 = "kaipao_3_2", Turn3To4 = "kaipao_3_4", Turn4To3 = "kaipao_4_3";
        public const string Shot1 = "kaipao_1", Shot2 = "kaipao_2", Shot3 = "kaipao_3", Shot4 = "kaipao_4";
        private const string TurnFormat = "kaipao_{0}_{1}", ShotFormat = "kaipao_{0}";

        public static string Turn(int from, int to) => string.Format(CultureInfo.InvariantCulture, TurnFormat, from, to);
        public static string Shot(int position) => string.Format(CultureInfo.InvariantCulture, ShotFormat, position);
    }

    [PropSkeleton]
    public static class Boom { public const string Path = Props + "boom_SkeletonData", Idle = "idle", Bomb = "bomb"; }

    /// <summary>The cannon's base: "tan" takes the shell in.</summary>
    [PropSkeleton]
    public static class CannonBase { public const string Path = Props + "base_SkeletonData", Idle = "idle", Load = "tan"; }

    /// <summary>The box set down: its lid opens on the heart inside.</summary>
    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "open"; }

    // peoples: person 0 (lured by the box) and person 1.
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public GameObject? peopleParent;
    public SkeletonGraphic? doorSpine, sailSpine, iceSpine, btnSpine, cannonSpine;
    public SkeletonGraphic[] boomSpines = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? cannonBaseSpine;
    public Image? shellTouch, btnTouch, cannonTouch, boxTouch;
    public GameObject? boxRect, stickRect, shellRect, boxParent;
    public Rigidbody2D? stickRig2D;
    public GameObject? stones1, stones2;

    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public bool _people0Wait4Death, _plugStick, _canClickBtn;
    [NonSerializedState] public int _cannonPos = StartPosition;
    private readonly Once _shellInPos1Once = new(), _shellInPos3Once = new();

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        ExcludeFromGate(Step.SlideCannon, Step.UseBox, Step.UseStick, Step.UseShell);
        // Under the hints of the second aiming and shot, every step goes on: the cannon and its button run steps 1 and 4.
        Gate.PassWhile([Number(Step.SlideCannon2), Number(Step.ClickCannonBtn2)], null);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    public override bool IsPreHelpFinish(int step) => (Step)step switch
    {
        Step.SlideCannon => _cannonPos == FirstPosition,
        Step.ClickCannonBtn => _shellInPos1Once.Done,
        Step.SlideCannon2 => _cannonPos == LastPosition,
        _ => base.IsPreHelpFinish(step),
    };

    // Each direction turns the cannon one way; the door opens to the left and the sail goes up.
    public override void Left(int id, object? param) => Swipe(InputType.Left, -1, Step.SlideCannon, Step.SlideDoor);

    public override void Right(int id, object? param) => Swipe(InputType.Right, 1, Step.SlideCannon);

    public override void Up(int id, object? param) => Swipe(InputType.Up, 1, Step.SlideCannon, Step.SlideSail);

    public override void Down(int id, object? param) => Swipe(InputType.Down, -1, Step.SlideCannon);

    private void Swipe(InputType direction, int slideDir, params Step[] steps)
    {
        // The direction is noted only for a swipe the filter lets through, before its step runs.
        Swipes.StepFilter = s =>
        {
            if (!steps.Any(step => Number(step) == s)) return false;
            _slideDir = slideDir;
            return true;
        };
        Swipes.Handle(this, direction);
        Swipes.StepFilter = null;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideCannon: case Step.SlideCannon2: SlideCannon(); break;
            case Step.SlideDoor: SlideDoor(item); break;
            case Step.SlideSail: SlideSail(item); break;
            case Step.ClickCannonBtn: case Step.ClickCannonBtn2: ClickCannonBtn(); break;
            case Step.GetBox: case Step.GetStick: case Step.GetShell: GetItem(item); break;
            case Step.UseBox: UseBox(item); break;
            case Step.UseStick: UseStick(item); break;
            case Step.UseShell: UseShell(item); break;
        }
    }

    // ---- the cannon ----

    private void SlideCannon()
    {
        if (_slideDir == 0) return;
        int target = _cannonPos + _slideDir;
        if (target < FirstPosition || target > LastPosition) return;
        CantTouchCannon();
        Invoke(nameof(CanTouchCannon), CanTouchCannonDelay);
        Gutil.PlaySpine(cannonSpine!, Cannon.Turn(_cannonPos, target), false);
        _cannonPos = target;
        _slideDir = 0;
        if (_cannonPos == FirstPosition) ReportStep(Step.SlideCannon);
        else if (_cannonPos == LastPosition) ReportStep(Step.SlideCannon2);
    }

    private void ClickCannonBtn()
    {
        Gutil.PlaySpine(btnSpine!, FireButton.Pressed, false);
        Invoke(nameof(PlayBtnIdle), PlayBtnIdleDelay);
        Gutil.PlaySpine(cannonSpine!, Cannon.Shot(_cannonPos), false);
        CantTouchCannon();
        string impact = _cannonPos switch
        {
            1 => nameof(ShellInPos1),
            2 => nameof(ShellInPos2),
            3 => nameof(ShellInPos3),
            _ => nameof(ShellInPos4),
        };
        float delay = ImpactDelays[_cannonPos - 1];
        Invoke(impact, delay);
        Invoke(nameof(CanTouchCannon), delay);
    }

    private void CantTouchCannon()
    {
        if (btnTouch != null) btnTouch.raycastTarget = false;
        if (cannonTouch != null) cannonTouch.raycastTarget = false;
    }

    // ---- the door, the sail, the stick and the shell ----

    private void SlideDoor(InputItem? item)
    {
        StopTakingTouches(item!.GameObject);
        PlaySpine(doorSpine, Door.Open);
        Invoke(nameof(AfterSlideDoor), AfterSlideDoorDelay);
    }

    private void SlideSail(InputItem? item)
    {
        StopTakingTouches(item!.GameObject);
        PlaySpine(sailSpine, Sail.Act);
        Invoke(nameof(DropStick), DropStickDelay);
    }

    private void UseStick(InputItem? copy)
    {
        if (!DropTest(copy, stickRect)) return;
        Destroy(copy!.GameObject);
        PlaySpine(iceSpine, Ice.Plug);
        _plugStick = true;
    }

    private void UseShell(InputItem? copy)
    {
        if (!DropTest(copy, shellRect)) return;
        Destroy(copy!.GameObject);
        Gutil.PlaySpine(cannonBaseSpine!, CannonBase.Load, false);
        Invoke(nameof(CanClickBtn), CanClickBtnDelay);
    }

    // ---- the box and person 0 ----

    private void UseBox(InputItem? copy)
    {
        if (!DropTest(copy, boxRect)) return;
        var box = copy!.GameObject;
        copy.touchType = TouchType.None;
        StopTakingTouches(box);
        box.Transform.SetParent(boxParent!.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = BoxPlacedAt;
        PlaySpine(SkeletonOf(box), Box.Open);
        Invoke(nameof(AttractPeople0), AttractPeople0Delay);
    }

    // ---- delayed calls, in the order they fire ----

    public void CanTouchCannon()
    {
        if (cannonTouch != null) cannonTouch.raycastTarget = true;
        if (btnTouch != null) btnTouch.raycastTarget = _canClickBtn;
    }

    public void PlayBtnIdle() => Gutil.PlaySpine(btnSpine!, FireButton.Idle, false);

    public void AfterSlideDoor()
    {
        if (shellTouch != null) shellTouch.raycastTarget = true;
    }

    public void DropStick()
    {
        stickRig2D!.GameObject.SetActive(true);
        stickRig2D.IsKinematic = false;
    }

    public void CanClickBtn()
    {
        _canClickBtn = true;
        if (btnTouch != null) btnTouch.raycastTarget = true;
    }

    public void ShellInPos1()
    {
        Impact(1);
        if (!_shellInPos1Once.First()) return;
        Blast(stones1, Stones1Force);
        if (boxTouch != null) boxTouch.raycastTarget = true;
    }

    public void ShellInPos2() => Impact(2);

    public void ShellInPos3()
    {
        Impact(3);
        if (_shellInPos3Once.First()) Blast(stones2, Stones2Force);
    }

    public void ShellInPos4()
    {
        Impact(4);
        if (!_plugStick) return;
        _plugStick = false;
        PlaySpine(iceSpine, Ice.Fly);
        Invoke(nameof(HandlePeople0Logic), HandlePeople0LogicDelay);
        Invoke(nameof(People1Death), People1DeathDelay);
    }

    private void Impact(int position)
    {
        Shake(ShakeDelta);
        PlaySpine(boomSpines[position - 1], Boom.Bomb);
    }

    private static void Blast(GameObject? stones, float factor) =>
        ReleaseBodies(stones, () => new Vector2(StonesPushX, Rand.Shared.Range(-1, 2)) * factor);

    public void AttractPeople0()
    {
        var person = peoples[0];
        person.PlayFace(FaceType.xin);
        person.Transform.SetParent(peopleParent!.Transform, worldPositionStays: true);
        person.InitMove(movePoints[0].Transform.Position, FirstWalkSpeed, WalkAnimation, IdleAnimation,
            () => person.InitMove(movePoints[1].Transform.Position, SecondWalkSpeed, WalkAnimation, IdleAnimation, () => _people0Wait4Death = true));
    }

    public void HandlePeople0Logic()
    {
        if (_people0Wait4Death)
        {
            Kill(peoples[0]);
            return;
        }
        Startle(peoples[0]);
        Invoke(nameof(Failed), FailedDelay);
    }

    public void People1Death() => Kill(peoples[1]);
}
