/*
 * Runs one puzzle level as a chain of steps: OnStep receives a step, plays the matching clip and
 * schedules a follow-up by name with Invoke. Those delayed methods switch on the touch area of the
 * next object or set a flag, so the player can go on only once the clip has had its time. Tools
 * dropped on a target go through Place, which hands back the placed object so that the later end
 * method can destroy it. The flags for door, key and lock outlive the single step: UseKey and
 * SlideGear read them, and the lock flag alone decides between pipes rolling and persons fleeing.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 82: a car pulls a trailer of pipes past a row of windows, a box and an apple tree. Window 2 gives
/// the stick that breaks the board; the box behind it gives the hammer that smashes the trailer's lock.
/// The stone gun swiped down scares the bird off the key window; the key goes in through the open door and
/// the handbrake swiped left lets the pipes roll into the persons. With the lock whole, they flee and the
/// level fails.
/// </summary>
public sealed class Action82 : PeopleLevel<Action82.Step>
{
    /// <summary>
    /// The numeric values matter: an item carries its step as a number in stepIndex, and
    /// SlideStoneGun rewrites that number at run time.
    /// </summary>
    public enum Step
    {
        SlideWindow2 = 1, GetStick = 2, UseStick = 3, ClickBox = 4, GetHammer = 5, UseHammer = 6, SlideStoneGun = 7, GetStoneGun = 8,
        UseStoneGun = 9, GetKey = 10, ClickCarDoor = 11, UseKey = 12, SlideGear = 13,
        /// <summary>
        /// Not all of these are side touches: SlideKeyWindow schedules CanGetKey, without which the
        /// key takes no touch.
        /// </summary>
        SlideWindow1 = 30, SlideWindow3 = 31, SlideWindow4 = 32, SlideWindow5 = 33, ClickAppleTree = 34, SlideKeyWindow = 35,
    }

    public const int StickItemId = 82001, HammerItemId = 82002, StoneGunItemId = 82003, KeyItemId = 82004;
    /// <summary>
    /// Delays add up along a chain. A stick that lands at 0 s ends at 0.4 s, and the board is gone
    /// at 0.4 + 0.8 = 1.2 s; the hammer needs 1 + 0.3 = 1.3 s until the lock counts as broken.
    /// </summary>
    public const float CanGetStickDelay = 0.567f, UseStickEndDelay = 0.4f, BoardBrokenDelay = 0.8f, AfterClickBoxDelay = 0.667f,
        UseHammerEndDelay = 1f, CarLockBrokenDelay = 0.3f, UseStoneGunEndDelay = 0.7f, CanGetKeyDelay = 0.567f, CarOpenedDelay = 0.4f,
        PeopleFrightDelay = 1.6f, PeopleLeaveDelay = 1f, CanSlideWindow5Delay = 1f, BirdSpeed = 40f, FleeSpeed = 12f;
    public const string PipeTag = "Pipe", TriggerChild = "Move/peopleTriggerEvent", BirdFly = "fly";
    /// <summary>
    /// Local positions under the drop target, not world positions: Place sets them after parenting
    /// the tool to it.
    /// </summary>
    public static readonly Vector3 StickAt = new(-52.5f, 91.4f, 0), HammerAt = new(-54.9f, -2.7f, 0), StoneGunAt = new(110, -194, 0);

    private const string Props = "Spine/mission_82/";

    [PropSkeleton]
    public static class Window { public const string Path = Props + "window_SkeletonData", Idle = "idle", Open = "open", FastLoop = "fastloop"; }

    [PropSkeleton]
    public static class Board { public const string Path = Props + "board_SkeletonData", Idle = "idle", Action = "action"; }

    /// <summary>
    /// Smash plays when the hammer is done, and the trailer's own Smash follows 0.3 s later from
    /// CarLockBroken.
    /// </summary>
    [PropSkeleton]
    public static class Padlock { public const string Path = Props + "lock_SkeletonData", Idle = "idle", Smash = "02_zasuo", WrongKey = "01_dksb"; }

    [PropSkeleton]
    public static class Trailer { public const string Path = Props + "trailer_SkeletonData", Idle = "idle", Smash = "02_zasuo"; }

    [PropSkeleton]
    public static class Car
    {
        public const string Path = Props + "car_SkeletonData", Idle = "idle", OpenDoor = "03_kaimen", Brake = "04_shousha1",
            Key = "05_yaoshi", Release = "07_shousha2";
    }

    [PropSkeleton]
    public static class AppleTree { public const string Path = Props + "appletree_SkeletonData", Idle = "idle", Touch = "touch"; }

    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Open = "dakai"; }

    [PropSkeleton]
    public static class KeyWindow { public const string Path = Props + "keywindow_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The placed stick pries the board and breaks ("death").</summary>
    [PropSkeleton]
    public static class Stick { public const string Path = Props + "stick_SkeletonData", Idle = "idle", Break = "death"; }

    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Strike = "animation"; }

    [PropSkeleton]
    public static class StoneGun { public const string Path = Props + "stonegun_SkeletonData", Idle = "idle", Shoot = "animation"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = BirdFly; }

    // peoples: the cast of the base.
    public GameObject[] movePoints = Array.Empty<GameObject>();
    /// <summary>
    /// Window n sits at index n - 1. The level needs five entries, as SlideWindow5 reads index 4.
    /// </summary>
    public SkeletonGraphic[] windowSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? boardSpine, lockSpine, carTrailSpine, carSpine, appleTreeSpine, boxSpine, keyWindowSpine;
    /// <summary>
    /// Touch areas that the delayed calls switch on one after another; window5Touch is also
    /// switched off while that window rattles.
    /// </summary>
    public GameObject? stickTouch, boxTouch, hammerTouch, keyTouch, keyWindowTouch, window5Touch;
    /// <summary>
    /// Drop targets. lockRect serves twice: the hammer is meant for it, and a key dropped there is
    /// turned away.
    /// </summary>
    public GameObject? stickRect, lockRect, stoneGunRect, keyRect;
    public GameObject[] boards = Array.Empty<GameObject>();
    public Rigidbody2D? stoneGunRig2D;
    public Move? bird;
    public GameObject? carBarrier, pipeStayParent, pipesGo;
    /// <summary>
    /// Force along x for each pipe body; a positive value pushes towards positive x.
    /// </summary>
    public float dropForce = 400f;

    /// <summary>
    /// Set from Place's result, so each is null after a missed drop; the matching end method checks
    /// for that before destroying.
    /// </summary>
    [NonSerializedState] public GameObject? _stick, _hammer, _stoneGun;
    /// <summary>
    /// _triggerLock holds only from the hammer's landing until CarLockBroken, about 1.3 s, when
    /// _lockBroken takes over for good. _carOpened turns true 0.4 s after the door is clicked, and
    /// _carStart once the key is in.
    /// </summary>
    [NonSerializedState] public bool _carStart, _carOpened, _triggerLock, _lockBroken;

    public override void Init()
    {
        base.Init();
        // Each direction passes only its own steps; an up swipe, not bound, does nothing.
        BindSwipe(InputType.Left, Step.SlideGear);
        BindSwipe(InputType.Right, Step.SlideWindow2, Step.SlideWindow1, Step.SlideWindow3, Step.SlideWindow4, Step.SlideWindow5, Step.SlideKeyWindow);
        BindSwipe(InputType.Down, Step.SlideStoneGun);
        // These steps can be tried and come to nothing, such as a missed drop or a handbrake swipe
        // without the key. They therefore call ReportStep themselves, after their checks have
        // passed.
        ExcludeFromGate(Step.UseStick, Step.UseHammer, Step.UseStoneGun, Step.UseKey, Step.SlideGear);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.SlideWindow1: SlideWindow(item, 0); break;
            case Step.SlideWindow2:
                SlideWindow(item, 1);
                // The stick takes touches only after the window has had time to open.
                Invoke(nameof(CanGetStick), CanGetStickDelay);
                break;
            case Step.SlideWindow3: SlideWindow(item, 2); break;
            case Step.SlideWindow4: SlideWindow(item, 3); break;
            case Step.SlideWindow5: SlideWindow5(); break;
            case Step.GetStick or Step.GetHammer or Step.GetStoneGun or Step.GetKey: GetItem(item); break;
            case Step.UseStick: _stick = Place(item, stickRect, Step.UseStick, StickAt, Stick.Break, UseStickEndDelay, nameof(UseStickEnd)); break;
            case Step.ClickBox:
                if (item != null) StopTakingTouches(item.GameObject);
                PlaySpine(boxSpine, Box.Open);
                Invoke(nameof(AfterClickBox), AfterClickBoxDelay);
                break;
            case Step.UseHammer:
                _hammer = Place(item, lockRect, Step.UseHammer, HammerAt, Hammer.Strike, UseHammerEndDelay, nameof(UseHammerEnd));
                // Set only when the hammer really landed. While it holds, a key dropped on the
                // lock goes back without playing the wrong-key clip over the hammer's strike.
                if (_hammer != null) _triggerLock = true;
                break;
            case Step.SlideStoneGun: SlideStoneGun(item); break;
            case Step.UseStoneGun: _stoneGun = Place(item, stoneGunRect, Step.UseStoneGun, StoneGunAt, StoneGun.Shoot, UseStoneGunEndDelay, nameof(UseStoneGunEnd)); break;
            case Step.SlideKeyWindow:
                if (item != null) StopTakingTouches(item.GameObject);
                PlaySpine(keyWindowSpine, KeyWindow.Open);
                Invoke(nameof(CanGetKey), CanGetKeyDelay);
                break;
            case Step.ClickCarDoor:
                if (item != null) StopTakingTouches(item.GameObject);
                PlaySpine(carSpine, Car.OpenDoor);
                Invoke(nameof(CarOpened), CarOpenedDelay);
                break;
            case Step.UseKey: UseKey(item); break;
            case Step.SlideGear: SlideGear(item); break;
            // Changes no state and leaves the touch on, so the tree can be touched again and
            // again.
            case Step.ClickAppleTree: PlaySpine(appleTreeSpine, AppleTree.Touch); break;
        }
    }

    private void SlideWindow(InputItem? item, int index)
    {
        // An opened window takes no further touch, so its clip is not started twice.
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(windowSpine[index], Window.Open);
    }

    /// <summary>Window 5 is stuck: it rattles and takes a swipe again a second later.</summary>
    private void SlideWindow5()
    {
        TouchSwitch.Set(window5Touch, false);
        PlaySpine(windowSpine[4], Window.FastLoop);
        // Despite its name, CanSlideWindow3 switches window 5 back on.
        Invoke(nameof(CanSlideWindow3), CanSlideWindow5Delay);
    }

    /// <summary>A tool let go on its target is reported, set there and struck; off it, it goes back to the bar.</summary>
    private GameObject? Place(InputItem? copy, GameObject? target, Step step, Vector3 at, string strike, float delay, string then)
    {
        // A miss returns before anything is reported or scheduled, so the step stays open for
        // another try.
        if (!DropTest(copy, target))
        {
            RevertItem(copy);
            return null;
        }
        ReportStep(step);
        var placed = copy!.GameObject;
        StopTakingTouches(placed);
        // With worldPositionStays false the tool keeps its local scale and rotation under the new
        // parent; its position is then overwritten by the given one.
        placed.Transform.SetParent(target!.Transform, worldPositionStays: false);
        placed.Transform.LocalPosition = at;
        PlaySpine(placed.GetComponentInChildren<SkeletonGraphic>(), strike);
        // The follow-up is found by its method name, so callers pass nameof to keep it right when
        // a method is renamed.
        Invoke(then, delay);
        return placed;
    }

    private void SlideStoneGun(InputItem? item)
    {
        // Physics takes over the gun from here, so it can fall.
        stoneGunRig2D!.IsKinematic = false;
        if (item == null) return;
        // The same object changes its role: it was swiped to come loose, and the next touch is a
        // click that runs GetStoneGun and picks it up as an item.
        item.touchType = TouchType.Click;
        item.stepIndex = Number(Step.GetStoneGun);
        item.isItem = true;
        item.itemId = StoneGunItemId;
    }

    /// <summary>The key on the lock does not fit; in the ignition it only goes once the door is open.</summary>
    private void UseKey(InputItem? copy)
    {
        // Tested before the ignition, so a key overlapping the lock goes back even when the door
        // is open.
        if (copy != null && Gutil.IsRectTransformOverlap(copy.GameObject.RectTransform, lockRect!.RectTransform))
        {
            RevertItem(copy);
            if (!_triggerLock && !_lockBroken) PlaySpine(lockSpine, Padlock.WrongKey);
            return;
        }
        // With the door still closed the drop test is not run at all, and the key goes back
        // wherever it was let go.
        if (!_carOpened || !DropTest(copy, keyRect))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseKey);
        Destroy(copy!.GameObject);
        PlaySpine(carSpine, Car.Key);
        _carStart = true;
    }

    private void SlideGear(InputItem? item)
    {
        // Without the key only the brake clip plays; nothing is reported and the touch stays on,
        // so the swipe can be repeated later.
        if (!_carStart)
        {
            PlaySpine(carSpine, Car.Brake);
            return;
        }
        ReportStep(Step.SlideGear);
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(carSpine, Car.Release);
        // The swipe is already reported and used up here, so with the lock whole there is no
        // second try: the persons startle after 1.6 s and run 1 s later.
        if (!_lockBroken)
        {
            Invoke(nameof(PeopleFright), PeopleFrightDelay);
            return;
        }
        // The barrier goes before the push, otherwise it would still stand in the pipes' way.
        carBarrier!.SetActive(false);
        foreach (var pipe in pipesGo!.GetComponentsInChildren<Rigidbody2D>()) pipe.AddForce(new Vector2(dropForce, 0));
        CarLeave();
    }

    /// <summary>The persons start feeling the pipes only once they roll.</summary>
    private void CarLeave()
    {
        foreach (var person in peoples) person.Transform.Find(TriggerChild)?.GameObject.SetActive(true);
    }

    // ---- contacts, bound in the template ----

    /// <summary>A pipe reaches a person: he dies, and his relay goes so that he dies once.</summary>
    public void PeopleTriggerPipe(Collider2D co, object? obj)
    {
        // A contact whose object leads to no person is ignored.
        if (PersonOf(obj) is not { } person) return;
        Kill(person, stopWalk: false);
        if (obj is GameObject relay) relay.SetActive(false);
    }

    // ---- delayed calls, in the order they fire ----

    public void CanGetStick() => TouchSwitch.Set(stickTouch, true);

    public void UseStickEnd()
    {
        if (_stick != null) Destroy(_stick);
        PlaySpine(boardSpine, Board.Action);
        Invoke(nameof(BoardBroken), BoardBrokenDelay);
    }

    public void BoardBroken()
    {
        // The pieces vanish together, and only then can the box behind them be clicked.
        foreach (var piece in boards) piece.SetActive(false);
        TouchSwitch.Set(boxTouch, true);
    }

    public void AfterClickBox() => TouchSwitch.Set(hammerTouch, true);

    public void UseHammerEnd()
    {
        if (_hammer != null) Destroy(_hammer);
        PlaySpine(lockSpine, Padlock.Smash);
        Invoke(nameof(CarLockBroken), CarLockBrokenDelay);
    }

    public void CarLockBroken()
    {
        _triggerLock = false;
        _lockBroken = true;
        PlaySpine(carTrailSpine, Trailer.Smash);
        // The pipes get a new parent but keep their place in the world, so they do not jump on
        // screen.
        pipesGo!.Transform.SetParent(pipeStayParent!.Transform, worldPositionStays: true);
    }

    public void UseStoneGunEnd()
    {
        if (_stoneGun != null) Destroy(_stoneGun);
        // movePoints[0] is the bird's goal and movePoints[1] the persons'. The key window opens to
        // swipes at once, without waiting for the bird to arrive.
        bird!.Init(movePoints[0].Transform.Position, BirdSpeed, BirdFly, BirdFly, null);
        TouchSwitch.Set(keyWindowTouch, true);
    }

    public void CanGetKey() => TouchSwitch.Set(keyTouch, true);

    public void CarOpened() => _carOpened = true;

    public void PeopleFright()
    {
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void PeopleLeave()
    {
        // Failed is handed to the move as its callback rather than called here, so the run comes
        // before the failure.
        foreach (var person in peoples) person.InitMove(movePoints[1].Transform.Position, FleeSpeed, RunAnimation, "", Failed);
    }

    public void CanSlideWindow3() => TouchSwitch.Set(window5Touch, true);
}
