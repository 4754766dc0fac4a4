using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 44: a room with a window cleaner's lift on two ropes of cuttable links. Open the left
/// curtain and install the camera behind it: character 0 walks onto the lift. Open the right curtain
/// (two swipes) over the control button and press it: the lift rides up. Cut the left rope and the
/// lift swings into the live lamp: he is electrocuted and falls, and character 1, who tries to get
/// away, dies 2.667 s after the shock. Cut the right rope and the lift swings into the mirror: he is
/// thrown down and character 1 runs out, which fails the level; so does any cut before the ride.
/// </summary>
public sealed class Action44 : PeopleLevel<Action44.Step>
{
    public enum Step
    {
        SlideLeftCloth = 1, GetCameraItem = 2, UseCameraItem = 3, SlideRightCloth = 4, ClickControlBtn = 5, CutLine = 6,
        ClickItem1 = 10, ClickItem2 = 11, ClickItem4 = 12, ClickItem5 = 13,
    }

    /// <summary>The link that becomes the fixed anchor once the lift is at the top.</summary>
    public const int RopeAnchor = 12;
    public const int CameraItemId = 44001;
    public const string LinkPrefix = "Line", LeftRopeName = "Line_Left", RightRopeName = "Line_Right", ColliderName = "Collider";
    /// <summary>The relays' tags: the floor that kills a falling character, the lift that enters the lamp or the mirror.</summary>
    public const string FloorTag = "Floor", LiftTag = "Lift";

    public const float UseCameraItemEndDelay = 0.667f, RightClothSlideEndDelay = 0.833f;
    public const float LiftDownDelay = 0.333f, LiftBackDelay = 0.333f, PeopleUpDoneDelay = 0.333f;
    public const float CameraDropDownDelay = 1.5f, PeopleWaitDeathDelay = 0.8f, PeopleMoveDeathDelay = 0.8f, PeopleDeathDelay = 2.667f;
    /// <summary>Unscaled seconds between a character's startle and his run off.</summary>
    public const double RunOffDelay = 1;
    public const float WalkSpeed = 8f, RunSpeed = 12f;
    /// <summary>Character 1's run after the shock: at the run-off's speed he would be off the stage when he dies, so the player would never see him fall.</summary>
    public const float DoomedRunSpeed = 4f;
    public const float ElectrocutedTurn = 100f, ThrownTurn = -95f;
    public static readonly Vector2 MirrorThrow = new(1000, -1000);
    /// <summary>The shock throws him back off the lift, away from the lamp's wall, so he lands clear of the skip button.</summary>
    public static readonly Vector2 ShockThrow = new(-2200, 0);

    public const string LiftUpClip = "aniLineUp", LiftDownClip = "aniLineDown", CameraLookUpClip = "cameraLookUp";
    /// <summary>Character 0's walk onto the lift.</summary>
    public const string StrollAnimation = "walk1";
    public const string PressedButton = "Texture/mission_21/21_anniu";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_44/";

    [PropSkeleton]
    public static class LeftCloth { public const string Path = Props + "leftcloth_SkeletonData", Idle = "idle", Open = "animation2"; }

    /// <summary>The right curtain opens in two swipes: half, then all the way.</summary>
    [PropSkeleton]
    public static class RightCloth
    {
        public const string Path = Props + "rightcloth_SkeletonData", Idle = "idle", Half = "animation1", Open = "animation2";

        /// <summary>The animation of swipe <paramref name="n"/> (1 or 2).</summary>
        public static string Slide(int n) => n <= 1 ? Half : Open;
    }

    /// <summary>The camera installed on its bracket, watching the lift.</summary>
    [PropSkeleton]
    public static class Camera { public const string Path = Props + "camera_SkeletonData", Idle = "idle", Watch = "animation2"; }

    /// <summary>The camera in the bar item's copy.</summary>
    [PropSkeleton]
    public static class CameraItem { public const string Path = Props + "cameraitem_SkeletonData", Idle = "idle", Install = "animation1"; }

    [PropSkeleton]
    public static class Lamp { public const string Path = Props + "lamp_SkeletonData", Idle = "idle", Shock = "dianliu_zhuangji"; }

    /// <summary>The four toys to play with, each jiggling at a tap.</summary>
    [PropSkeleton]
    public static class Clock { public const string Path = Props + "clock_SkeletonData", Idle = "idle", Jiggle = "animation1"; }

    [PropSkeleton]
    public static class Picture { public const string Path = Props + "picture_SkeletonData", Idle = "idle", Jiggle = "animation1"; }

    [PropSkeleton]
    public static class FishBowl { public const string Path = Props + "fishbowl_SkeletonData", Idle = "idle", Jiggle = "animation1"; }

    [PropSkeleton]
    public static class Plant { public const string Path = Props + "plant_SkeletonData", Idle = "idle", Jiggle = "animation1"; }

    public GameObject[] movePoints = Array.Empty<GameObject>();
    public GameObject? peopleParent;
    public GameObject? centerParent;
    public GameObject? people0Skeleton;
    public GameObject? centerGo;
    public SkeletonGraphic? leftClothSpine, rightClothSpine;
    public Graphic? leftClothTouch, rightClothTouch;
    public RectTransform? cameraRect;
    public SkeletonGraphic? cameraSpine;
    public ClipPlayer? cameraAnim;
    public Rigidbody2D? cameraRig;
    public ClipPlayer? liftAnim;
    public Image? controlImg;
    public Graphic? controlBtnTouch;
    public GameObject? ropeLeftRoot, ropeRightRoot;
    public SkeletonGraphic? lightSpine;
    public ParticleSystem? mirrorEffect;
    public SkeletonGraphic? item1Spine, item2Spine, item4Spine, item5Spine;

    [NonSerializedState] public List<GameObject> _leftRopeList = new(), _rightRopeList = new();
    [NonSerializedState] public int _rightSlideState;
    [NonSerializedState] public GameObject? _cameraItem;
    [NonSerializedState] public bool _undoPeople = true;
    [NonSerializedState] public bool _peopleBegin;
    private readonly Once walkOntoLift = new();
    [NonSerializedState] public bool _peopleReady;
    [NonSerializedState] public bool _peopleUp;
    private readonly Once rideUp = new();
    [NonSerializedState] public bool _peopleEnd;
    [NonSerializedState] public bool _liftRunning;
    [NonSerializedState] public bool _cutLeft, _cutRight;
    [NonSerializedState] public int _cacheDir;
    private readonly Once liftTipsOver = new(), lampShocks = new(), mirrorThrows = new(), peopleRunOff = new();

    /// <summary>The level's one-shot timers (the runs off), ticked only while the level is played.</summary>
    public readonly TimerTaskScheduler Timers = new() { NewestFirst = true };

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseCameraItem, Step.SlideRightCloth, Step.ClickControlBtn);
        BindSwipes(InputType.Left, InputType.Right);
        Swipes.RecordDirection = false;
        GetLines(ropeLeftRoot, _leftRopeList);
        GetLines(ropeRightRoot, _rightRopeList);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        HandlePeopleState();
        Timers.TickTimerTask();
    }

    // Left swipes open only the left cloth, right swipes only the right one.
    public override void Left(int id, object? param) => Swipes.Handle(this, InputType.Left, Number(Step.SlideLeftCloth));
    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, Number(Step.SlideRightCloth));

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideLeftCloth: SlideLeftCloth(); break;
            case Step.GetCameraItem: GetItem(item); break;
            case Step.UseCameraItem: UseCameraItem(item); break;
            case Step.SlideRightCloth: SlideRightCloth(); break;
            case Step.ClickControlBtn: ClickControlBtn(); break;
            case Step.ClickItem1: PlaySpine(item1Spine, Clock.Jiggle); break;
            case Step.ClickItem2: PlaySpine(item2Spine, Picture.Jiggle); break;
            case Step.ClickItem4: PlaySpine(item4Spine, FishBowl.Jiggle); break;
            case Step.ClickItem5: PlaySpine(item5Spine, Plant.Jiggle); break;
        }
    }

    protected override void OnCut(Step step, GameObject line) => CutRope(line);

    /// <summary>The links of a rope from its root outward: each is the first child named "Line…" of the one before; all held still.</summary>
    public static void GetLines(GameObject? root, List<GameObject> lineCollection)
    {
        lineCollection.Clear();
        var at = root == null ? null : root!.Transform;
        while (at is not null)
        {
            Transform? next = null;
            foreach (var child in at.Children)
                if (child.GameObject.Name.StartsWith(LinkPrefix, StringComparison.Ordinal)) { next = child; break; }
            if (next is null) break;
            var body = next.GameObject.GetComponent<Rigidbody2D>();
            if (body is not null) body.IsKinematic = true;
            lineCollection.Add(next.GameObject);
            at = next;
        }
    }

    private void SlideLeftCloth()
    {
        leftClothTouch!.raycastTarget = false;
        PlaySpine(leftClothSpine, LeftCloth.Open);
    }

    private void UseCameraItem(InputItem? copy)
    {
        if (!DropTest(copy, cameraRect!.GameObject)) return;
        _cameraItem = copy!.GameObject;
        PlaySpine(SkeletonOf(_cameraItem), CameraItem.Install);
        peoples[1].PlayFace(FaceType.dui);
        Invoke(nameof(UseCameraItemEnd), UseCameraItemEndDelay);
    }

    private void SlideRightCloth()
    {
        _rightSlideState += 1;
        rightClothTouch!.raycastTarget = false;
        PlaySpine(rightClothSpine, RightCloth.Slide(_rightSlideState));
        Invoke(nameof(RightClothSlideEnd), RightClothSlideEndDelay);
    }

    private void HandlePeopleState()
    {
        if (_peopleBegin && walkOntoLift.First())
        {
            _undoPeople = false;
            peoples[0].InitMove(movePoints[0].Transform.Position, WalkSpeed, StrollAnimation, "", PeopleReady);
        }
        if (_peopleReady && _peopleUp && rideUp.First())
        {
            liftAnim!.Play(LiftUpClip);
            cameraAnim!.Play(CameraLookUpClip);
            Invoke(nameof(PeopleUpDone), PeopleUpDoneDelay);
        }
    }

    /// <summary>He stepped onto the lift: he stands on its floor and rides with it.</summary>
    public void PeopleReady()
    {
        var person = peoples[0];
        var at = person.Transform.Position;
        person.Transform.Position = new Vector3(at.X, movePoints[1].Transform.Position.Y, at.Z);
        person.Transform.SetParent(peopleParent!.Transform, true);
        person.ScaleX = true;
        _peopleBegin = false;
        _peopleReady = true;
    }

    private void ClickControlBtn()
    {
        if (_peopleReady)
        {
            ReportStep(Step.ClickControlBtn);
            controlImg!.sprite = Gutil.GetUISpriteByPath(PressedButton);
            controlImg.SetNativeSize();
            controlImg.SetDirty();
            _peopleUp = true;
            controlBtnTouch!.raycastTarget = false;
        }
        else if (_undoPeople && !_liftRunning)
        {
            peoples[1].PlayFace(FaceType.shengqi);
            liftAnim!.Play(LiftUpClip);
            _liftRunning = true;
            Invoke(nameof(LiftDown), LiftDownDelay);
        }
    }

    /// <summary>At the top: links below the anchor can no longer be cut, the anchor holds still.</summary>
    public static void RopeHandle(GameObject rope)
    {
        if (!IsLink(rope)) return;
        int index = LinkIndex(rope);
        if (index < RopeAnchor) TouchSwitch.Set(rope, false);
        else if (index == RopeAnchor)
        {
            var body = rope.GetComponent<Rigidbody2D>();
            if (body is not null) body.IsKinematic = true;
            var hinge = rope.GetComponent<HingeJoint2D>();
            if (hinge is not null) hinge.Enabled = false;
        }
    }

    private static bool IsLink(GameObject go) => go.Name.StartsWith(LinkPrefix, StringComparison.Ordinal);

    public static int LinkIndex(GameObject link) => Gutil.ParseNameNumber(link.Name[LinkPrefix.Length..], 0, "rope link");

    /// <summary>-1 for a link of the left rope, 1 for the right one, 0 for neither.</summary>
    public static int CutLineDir(GameObject? cutObj)
    {
        for (var t = cutObj == null ? null : cutObj!.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == LeftRopeName) return -1;
            if (t.GameObject.Name == RightRopeName) return 1;
        }
        return 0;
    }

    private void CutRope(GameObject line)
    {
        if (_liftRunning || _peopleBegin || _peopleUp) return;
        if (_peopleEnd && (_cutLeft || _cutRight)) return;
        _cacheDir = CutLineDir(line);
        if (_cacheDir == -1) _cutLeft = true;
        if (_cacheDir == 1) _cutRight = true;
        if (_peopleEnd)
        {
            foreach (var rope in _leftRopeList) HandlePeopleEnd(rope, line, true);
            foreach (var rope in _rightRopeList) HandlePeopleEnd(rope, line, false);
            return;
        }
        foreach (var rope in _leftRopeList) HandlePeopleReady(rope, line, true);
        foreach (var rope in _rightRopeList) HandlePeopleReady(rope, line, false);
        if (_peopleReady)
        {
            if (liftTipsOver.First())
            {
                var center = centerGo!;
                var centerBody = center.GetComponent<Rigidbody2D>();
                if (centerBody is not null) centerBody.IsKinematic = true;
                var collider = center.Transform.Find(ColliderName);
                if (collider is not null) Destroy(collider.GameObject);
                var person = peoples[0];
                person.Transform.SetParent(centerParent!.Transform, true);
                person.IsUseGravity = true;
                ReleaseBody(person.peopleCollider);
                center.Transform.SetParent(people0Skeleton!.Transform, true);
                Startle(person);
                HandlePeopleRun(peoples[1]);
                // Person 1 is off: no later cut sends anyone running again.
                _ = peopleRunOff.First();
                _peopleReady = false;
            }
            return;
        }
        if (!peopleRunOff.First()) return;
        HandlePeopleRun(peoples[0]);
        HandlePeopleRun(peoples[1]);
    }

    /// <summary>The cut link on the cut side comes loose; the links below the anchor hang free.</summary>
    private void HandlePeopleEnd(GameObject rope, GameObject cut, bool leftRope)
    {
        if (!IsLink(rope)) return;
        LooseIfCut(rope, cut, leftRope);
        if (LinkIndex(rope) > RopeAnchor) ReleaseBody(rope);
    }

    /// <summary>The cut link on the cut side comes loose; every link hangs free.</summary>
    private void HandlePeopleReady(GameObject rope, GameObject cut, bool leftRope)
    {
        if (!IsLink(rope)) return;
        LooseIfCut(rope, cut, leftRope);
        ReleaseBody(rope);
    }

    private void LooseIfCut(GameObject rope, GameObject cut, bool leftRope)
    {
        if (rope.Name != cut.Name || _cacheDir != (leftRope ? -1 : 1)) return;
        var hinge = rope.GetComponent<HingeJoint2D>();
        if (hinge is not null) hinge.Enabled = false;
    }

    /// <summary>A startle, and a second later the run off that fails the level on arrival.</summary>
    private void HandlePeopleRun(People people)
    {
        if (people.isDeath) return;
        Startle(people);
        Timers.CreateTimerTask(RunOffDelay, (_, args) => PeopleMove((People)args!), people, false, 0);
    }

    private void PeopleMove(People people) => people.InitMove(movePoints[2].Transform.Position, RunSpeed, RunAnimation, "", Failed);

    /// <summary>The lift swung into the lamp: he is electrocuted and falls, the other one dies soon after.</summary>
    public void TriggerLight(Collider2D collider, GameObject obj)
    {
        if (!lampShocks.First()) return;
        var person = peoples[0];
        person.Transform.SetParent(centerParent!.Transform, true);
        person.Play(AnimationType.Death_electr, false);
        PeopleDropDown();
        LightDropDown();
    }

    private void PeopleDropDown()
    {
        var person = peoples[0];
        person.IsUseGravity = true;
        person.peopleCollider!.Transform.LocalEulerAngles = new Vector3(0, 0, ElectrocutedTurn);
        ReleaseBody(person.peopleCollider)?.AddForce(ShockThrow);
    }

    private void LightDropDown()
    {
        PlaySpine(lightSpine, Lamp.Shock);
        Invoke(nameof(CameraDropDown), CameraDropDownDelay);
        Invoke(nameof(PeopleWaitDeath), PeopleWaitDeathDelay);
        Invoke(nameof(PeopleDeath), PeopleDeathDelay);
    }

    /// <summary>The lift swung into the mirror: he is thrown down and the other one runs off.</summary>
    public void TriggerMirror(Collider2D collider, GameObject obj)
    {
        if (!mirrorThrows.First()) return;
        mirrorEffect!.Play();
        var person = peoples[0];
        person.Transform.SetParent(centerParent!.Transform, true);
        person.IsUseGravity = true;
        var body = ReleaseBody(person.peopleCollider);
        person.peopleCollider!.Transform.LocalEulerAngles = new Vector3(0, 0, ThrownTurn);
        body?.AddForce(MirrorThrow);
        HandlePeopleRun(peoples[1]);
    }

    /// <summary>A character whose collider hits the floor dies.</summary>
    public void CollideFloor(Collision2D collision, GameObject obj) => Kill(PersonOf(obj));

    // ---- delayed calls, in the order they fire ----

    public void UseCameraItemEnd()
    {
        if (_cameraItem != null) Destroy(_cameraItem);
        PlaySpine(cameraSpine, Camera.Watch, loop: true);
        _peopleBegin = true;
    }

    public void RightClothSlideEnd()
    {
        if (_rightSlideState <= 1) rightClothTouch!.raycastTarget = true;
        else ReportStep(Step.SlideRightCloth);
    }

    public void LiftDown()
    {
        liftAnim!.Play(LiftDownClip);
        Invoke(nameof(LiftBack), LiftBackDelay);
    }

    public void LiftBack() => _liftRunning = false;

    public void PeopleUpDone()
    {
        foreach (var rope in _leftRopeList) RopeHandle(rope);
        foreach (var rope in _rightRopeList) RopeHandle(rope);
        _peopleUp = false;
        _peopleEnd = true;
    }

    public void PeopleWaitDeath()
    {
        var other = peoples[1];
        if (other.isDeath) return;
        Startle(other);
        Invoke(nameof(PeopleMoveDeath), PeopleMoveDeathDelay);
    }

    public void CameraDropDown()
    {
        foreach (var box in cameraRig!.GetComponents<BoxCollider2D>()) box.Enabled = true;
        cameraRig.IsKinematic = false;
    }

    public void PeopleMoveDeath() => peoples[1].InitMove(movePoints[3].Transform.Position, DoomedRunSpeed, RunAnimation, "", Failed);

    public void PeopleDeath() => Kill(peoples[1]);
}
