/*
 * Runs a puzzle level as a chain of timed reactions. OnStep turns an accepted touch or drop into
 * an animation and an Invoke of a named follow-up; the follow-up sets the flag or turns on the
 * touch target that the next link tests. Walks chain in the same way, through the callback given
 * to InitMove. Beside this chain, OnUpdate recycles water drops and turns the clock hand, and the
 * contact methods wait for the flags that make the water deadly. Base Init has to run before the
 * bindings made in Init, and peoples needs its two entries before any reaction touches them.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 85: a room whose window holds back the flood outside. Opened, it lets the water pour onto the floor
/// without end. The coffee cup set on the table brings character 0 over to drink, and the tape pressed on the
/// used cup lifts his fingerprint, which unlocks the tablet; its app connects the music box, whose tune drives
/// character 1 to kick it into the water. The water is live: he dies a second later, and character 0 dies
/// when it reaches him at his coffee place. The clock, the cat photo and the tablet's own unlock button are
/// side gags. There is no failure path.
/// </summary>
public sealed class Action85 : PeopleLevel<Action85.Step>
{
    public enum Step
    {
        ClickWindow = 1, ClickChest = 2, GetTape = 3, GetCoffeeCup = 4, UseCoffeeCup = 5, UseTape = 6, OpenMolta = 7, UseFingerTape = 8,
        ClickAppIcon = 9, SlideClock = 10, CloseMolta = 20, ClickPhoto = 21, UnlockMolta = 22,
    }

    public const int TapeItemId = 85001, CoffeeCupItemId = 85002, FingerTapeItemId = 85003;
    /// <summary>
    /// Delays before the follow-up methods run. No code here listens for the end of an animation,
    /// so a changed animation length has to be matched here by hand.
    /// </summary>
    public const float WindowSeconds = 0.4f, ChestSeconds = 0.333f, PourSeconds = 2.9f, DrinkSeconds = 1.5f, TapeSeconds = 0.833f, LookUpSeconds = 1f;
    public const float MoltaOpenSeconds = 0.367f, MoltaCloseSeconds = 0.2f, AppSeconds = 0.6f, ConnectSeconds = 0.6f, AttractDelay = 1f, People1MoveDelay = 1f;
    /// <summary>
    /// Counted from the kick, the box starts to fall at 0.14 s and counts as fallen at 0.14 + 0.22
    /// = 0.36 s. A death through the box's own water contact therefore comes at 1.36 s at the
    /// earliest, after the return to idle at 1 s.
    /// </summary>
    public const float AngerPeriod = 2f, KickFallDelay = 0.14f, FallenDelay = 0.22f, KickIdleDelay = 1f, ElectricDeathDelay = 1f;
    public const float WalkSpeed = 10f, DefaultRotateSpeed = 15f, ClockSnapDegrees = 5f;
    /// <summary>Where the cup copy sits on the table while it pours, in the cup place's units.</summary>
    public static readonly Vector3 PourOffset = new(-130, -2, 0);
    /// <summary>The clock hand's angle at each of its three positions; it starts at the middle one.</summary>
    public static readonly IReadOnlyList<float> ClockAngles = [-241f, 0f, -134f];
    /// <summary>
    /// Indexes into ClockAngles, not angles: the hand starts at index 1 (0 degrees), and index 2
    /// (-134 degrees) is the goal, where the clock stops taking touches.
    /// </summary>
    public const int ClockStart = 1, ClockLast = 2;

    private const string Props = "Spine/mission_85/";

    [PropSkeleton]
    public static class Chest { public const string Path = Props + "chest_SkeletonData", Shut = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Window { public const string Path = Props + "window_SkeletonData", Shut = "idle", Open = "action"; }

    /// <summary>The sparks over the water once the music box lies in it.</summary>
    [PropSkeleton]
    public static class Electric { public const string Path = Props + "electric_SkeletonData", Off = "idle", Live = "01_shui"; }

    /// <summary>The tablet: shown and hidden locked or unlocked, the failed unlock, the fingerprint unlock, the app tapped.</summary>
    [PropSkeleton]
    public static class Molta
    {
        public const string Path = Props + "molta_SkeletonData", Idle = "idle", Show = "2_chuxian", Hide = "2_hui", Refused = "4_shibai",
            Unlock = "6_qie", AppTapped = "7_dj", ShowUnlocked = "9_chuxian", HideUnlocked = "9_suo";
    }

    [PropSkeleton]
    public static class MusicBox { public const string Path = Props + "musicbox_SkeletonData", Idle = "idle", Playing = "2_td", Falls = "3_dao"; }

    [PropSkeleton]
    public static class CatPhoto { public const string Path = Props + "catphoto_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The cup's copy pouring, and the tape's copy lifting the print.</summary>
    [PropSkeleton]
    public static class CoffeeCup { public const string Path = Props + "cup_SkeletonData", Idle = "idle", Pour = "action"; }

    [PropSkeleton]
    public static class Tape { public const string Path = Props + "tape_SkeletonData", Idle = "idle", Press = "1_dakai"; }

    // peoples: 0 the coffee drinker, 1 the one who kicks the music box
    public GameObject[] movePoints = [];
    public SkeletonGraphic? chestSpine, windowSpine, electricSpine, moltaSpine, musicBoxSpine, catPhotoSpine;
    public Image? tapeTouch, moltaTouch, clockTouch, appTouch, unlockTouch;
    public RectTransform? cupRect, people0Rect, moltaRect, moltaRect2, clockRect;
    public GameObject? cup, window, waterSpawn, moltaGo, moltaNote, musicBoxNote;
    public float rotateSpeed = DefaultRotateSpeed;

    /// <summary>
    /// The dropped copies, kept from the drop until the delayed end method runs, because a method
    /// invoked by name gets no argument. The end method clears the field.
    /// </summary>
    [NonSerializedState] public GameObject? _coffeeCup, _fingerTape;
    /// <summary>
    /// _moltaOpened turns true only when the opening delay is over but false as soon as closing
    /// starts, so it means fully open. The two Wait4Death flags mark a person who has reached the
    /// place where live water may kill him; _musicBoxFallen is what makes the water live.
    /// </summary>
    [NonSerializedState] public bool _cupUsed, _people0Wait4Death, _musicBoxFallen, _people1Wait4Death, _moltaOpened, _moltaUnlock, _rotateChanged;
    /// <summary>
    /// Drops that touched the floor since the last playing update. They stay inactive in here until
    /// PutWaterBack returns them to the spout.
    /// </summary>
    [NonSerializedState] public List<GameObject> _waterList = new();
    /// <summary>
    /// Direction of the latest swipe, -1 or 1; SlideClock sets it to 0 once a turn is accepted.
    /// </summary>
    [NonSerializedState] public int _slideDir;
    [NonSerializedState] public int _curRotateIndex = ClockStart;
    private readonly Once firstQuestion = new();

    private People Drinker => peoples[0];
    private People Kicker => peoples[1];

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right);
        Invoke(nameof(InitRenderTexture), RenderTextureDelay);
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        Gate.BeforeGate = HintedTouch;
        ExcludeFromGate(Step.UseCoffeeCup, Step.UseTape, Step.UseFingerTape, Step.SlideClock);
    }

    /// <summary>
    /// Asks the live flag, not whether the tablet was ever opened: after CloseMolta the opening
    /// step counts as undone again, which matters because the print and the app both need an open
    /// tablet.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) == Step.OpenMolta ? _moltaOpened : base.IsPreHelpFinish(step);

    /// <summary>While a hint shows for another step, the tablet's close control still closes it (but under the app's hint); nothing else runs.</summary>
    private bool HintedTouch(int step)
    {
        // Touches pass freely without a hint, or when they are the hinted step itself. Under the
        // app's hint even the close control is refused, since ClickAppIcon does nothing on a
        // closed tablet.
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is not { isHelping: true } || help.helpStep == step) return true;
        if (step == Number(Step.CloseMolta) && _moltaOpened && help.helpStep != Number(Step.ClickAppIcon)) CloseMolta();
        return false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Outside play the water and the clock both stand still: fallen drops wait in the list and
        // a half-turned hand resumes from its current angle.
        if (Singleton.Instance.m_GameMgr.m_GameState != GameState.Gaming) return;
        PutWaterBack();
        TickRotateClock();
    }

    // The clock: a left swipe turns it back (not under the clock's own hint), a right swipe on; other swipes do nothing.
    public override void Left(int id, object? param)
    {
        // The hinted goal is the last position, so a left swipe would lead away from it.
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (help is { isHelping: true } && help.helpStep == Number(Step.SlideClock)) return;
        SlideOnClock(InputType.Left, -1);
    }

    public override void Right(int id, object? param) => SlideOnClock(InputType.Right, 1);

    private void SlideOnClock(InputType direction, int turn)
    {
        // The step number carries no direction, so it has to be stored before the swipe is
        // handled; SlideClock reads it from the field.
        _slideDir = turn;
        Swipes.Handle(this, direction, Number(Step.SlideClock));
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickWindow: ClickWindow(item); break;
            case Step.ClickChest: ClickChest(item); break;
            case Step.GetTape: case Step.GetCoffeeCup: GetItem(item); break;
            case Step.UseCoffeeCup: UseCoffeeCup(item); break;
            case Step.UseTape: UseTape(item); break;
            case Step.OpenMolta: OpenMolta(); break;
            case Step.UseFingerTape: UseFingerTape(item); break;
            case Step.ClickAppIcon: ClickAppIcon(); break;
            case Step.SlideClock: SlideClock(); break;
            case Step.CloseMolta: CloseMolta(); break;
            case Step.ClickPhoto: PlaySpine(catPhotoSpine, CatPhoto.Open); break;
            case Step.UnlockMolta: if (!_moltaUnlock) PlaySpine(moltaSpine, Molta.Refused); break;
        }
    }

    private void ClickWindow(InputItem? item)
    {
        // Touch goes off before the animation starts, so a second tap can't replay it or queue
        // another follow-up.
        if (item is not null) TouchSwitch.Set(item.GameObject, false);
        PlaySpine(windowSpine, Window.Open);
        Invoke(nameof(AfterClickWindow), WindowSeconds);
    }

    private void ClickChest(InputItem? item)
    {
        if (item is not null) TouchSwitch.Set(item.GameObject, false);
        PlaySpine(chestSpine, Chest.Open);
        Invoke(nameof(AfterClickChest), ChestSeconds);
    }

    private void UseCoffeeCup(InputItem? copy)
    {
        // After a successful drop the copy moves under the cup place and pours there for 2.9 s;
        // UseCoffeeCupEnd then destroys it and sends the drinker over.
        if (!DropTest(copy, cupRect!.GameObject)) return;
        TouchSwitch.Set(copy!.GameObject, false);
        copy.Transform.SetParent(cupRect.Transform, false);
        copy.Transform.LocalPosition = PourOffset;
        PlaySpine(SkeletonOf(copy.GameObject), CoffeeCup.Pour);
        _coffeeCup = copy.GameObject;
        Invoke(nameof(UseCoffeeCupEnd), PourSeconds);
    }

    private void UseTape(InputItem? copy)
    {
        var tape = copy == null ? null : copy!.GameObject;
        // The cup is tried before the drinker, and only once CupBack has set _cupUsed, as there is
        // no print on it earlier. A tape dropped on the drinker just makes him look up puzzled,
        // then goes back into the bar like any other miss.
        if (_cupUsed && Gutil.IsRectTransformOverlap(tape?.RectTransform, cupRect))
        {
            ReportStep(Step.UseTape);
            TouchSwitch.Set(tape, false);
            tape!.Transform.SetParent(cupRect!.Transform, false);
            tape.Transform.LocalPosition = Vector3.Zero;
            PlaySpine(SkeletonOf(tape), Tape.Press);
            _fingerTape = tape;
            Invoke(nameof(UseTapeEnd), TapeSeconds);
            return;
        }
        if (Gutil.IsRectTransformOverlap(tape?.RectTransform, people0Rect))
        {
            Drinker.Play(AnimationType.LookUp, false);
            Drinker.PlayFace(FaceType.wenhao);
            Invoke(nameof(People0Idle), LookUpSeconds);
        }
        RevertItem(copy);
    }

    private void OpenMolta()
    {
        if (_moltaOpened) return;
        // Both pending calls are dropped before a new one is queued. If the tablet closes at 0 s
        // and is reopened at 0.1 s, the old MoltaClosed would otherwise hide it at 0.2 s, in the
        // middle of its opening.
        CancelInvoke(nameof(MoltaOpened));
        CancelInvoke(nameof(MoltaClosed));
        moltaGo!.SetActive(true);
        Gutil.PlaySpine(moltaSpine!, _moltaUnlock ? Molta.ShowUnlocked : Molta.Show, false);
        Invoke(nameof(MoltaOpened), MoltaOpenSeconds);
    }

    private void CloseMolta()
    {
        if (!_moltaOpened) return;
        CancelInvoke(nameof(MoltaOpened));
        CancelInvoke(nameof(MoltaClosed));
        // Cleared at once, not after the closing animation, so prints and app taps are refused
        // while the tablet folds away, and a second close returns early.
        _moltaOpened = false;
        Gutil.PlaySpine(moltaSpine!, _moltaUnlock ? Molta.HideUnlocked : Molta.Hide, false);
        Invoke(nameof(MoltaClosed), MoltaCloseSeconds);
    }

    private void UseFingerTape(InputItem? copy)
    {
        var print = copy == null ? null : copy!.GameObject;
        // The print counts on either of two areas of the tablet, and only when it is fully open;
        // otherwise it returns to the bar and can be tried again.
        if (!_moltaOpened || !(Gutil.IsRectTransformOverlap(print?.RectTransform, moltaRect) || Gutil.IsRectTransformOverlap(print?.RectTransform, moltaRect2)))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseFingerTape);
        Destroy(print);
        // Stays set for the rest of the level: from now on the tablet shows and hides with its
        // unlocked animations, and the refused gag no longer plays.
        _moltaUnlock = true;
        PlaySpine(moltaSpine, Molta.Unlock);
        // Both controls go off during the unlock animation. CanClickApp gives back only the app,
        // after 0.6 s.
        TouchSwitch.Set(appTouch!.GameObject, false);
        TouchSwitch.Set(unlockTouch!.GameObject, false);
        Invoke(nameof(CanClickApp), AppSeconds);
    }

    private void ClickAppIcon()
    {
        if (!_moltaOpened) return;
        PlaySpine(moltaSpine, Molta.AppTapped);
        Invoke(nameof(ConnectBlueTooth), ConnectSeconds);
    }

    private void SlideClock()
    {
        if (_slideDir == 0) return;
        int next = _curRotateIndex + _slideDir;
        // A swipe past either end is ignored. From the start index 1, left gives 0 (-241 degrees)
        // and right gives 2 (-134 degrees); another left at index 0 would give -1 and stops here.
        if (next < 0 || next >= ClockAngles.Count) return;
        _slideDir = 0;
        _curRotateIndex = next;
        _rotateChanged = true;
        // No touches while the hand turns; TickRotateClock gives them back on arrival, except at
        // the last position.
        TouchSwitch.Set(clockTouch!.GameObject, false);
    }

    // ---- every frame ----

    /// <summary>The water that reached the floor starts again at the spout.</summary>
    private void PutWaterBack()
    {
        // A fixed set of drops makes the endless flow: each is hung under the spout again at its
        // origin and reactivated, so none is created or destroyed.
        foreach (var drop in _waterList)
        {
            drop.Transform.SetParent(waterSpawn!.Transform, false);
            drop.Transform.LocalPosition = Vector3.Zero;
            drop.SetActive(true);
        }
        _waterList.Clear();
    }

    private void TickRotateClock()
    {
        if (!_rotateChanged) return;
        float z = clockRect!.Transform.LocalEulerAngles.Z;
        // Brings the angle read back into the range of ClockAngles, which has no positive values:
        // 226 becomes -134 and 119 becomes -241. Without this the hand would take the wrong way
        // round.
        if (z > 0) z -= 360f;
        float target = ClockAngles[_curRotateIndex];
        // Each frame covers a share of the remaining angle, so the hand slows as it nears. At 60
        // frames a second the share is 15 / 60 = 0.25; from 0 to -134 the rest falls below 5
        // degrees in the 12th frame, where it snaps. Without the snap it would only creep closer.
        float angle = Mathf.Lerp(z, target, rotateSpeed * Time.DeltaTime);
        if (MathF.Abs(angle - target) < ClockSnapDegrees)
        {
            angle = target;
            _rotateChanged = false;
            if (_curRotateIndex != ClockLast) TouchSwitch.Set(clockTouch!.GameObject, true);
            else ReportStep(Step.SlideClock);
        }
        clockRect.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    // ---- contacts, bound in the template ----

    public void FloorCollideWater(Collision2D collision, GameObject self)
    {
        if (firstQuestion.First()) Drinker.PlayFace(FaceType.wenhao);
        var drop = collision.GameObject;
        // The drop is only switched off and listed here; moving it back to the spout is left to
        // the next update, outside the contact call.
        drop.SetActive(false);
        _waterList.Add(drop);
    }

    public void MusicBoxTriggerWater(Collider2D collider, GameObject self)
    {
        // Contacts before the box has fallen are ignored and leave the relay in place, so a later
        // one can still set off the sparks.
        if (!_musicBoxFallen) return;
        RemoveRelay<OnTriggerEvent2d>(self);
        PlaySpine(electricSpine, Electric.Live, loop: true);
        if (_people1Wait4Death) Invoke(nameof(People1Death), ElectricDeathDelay);
    }

    public void PeopleCollideWater(Collision2D collision, GameObject self)
    {
        // The second way for the kicker to die: water touching him kills at once, without the 1 s
        // delay of the box's contact.
        if (!_musicBoxFallen || !_people1Wait4Death) return;
        RemoveRelay<OnCollionEvent2d>(self);
        People1Death();
    }

    public void People0TriggerWater(Collider2D collider, GameObject self)
    {
        // Needs the drinker at his coffee place and the box in the water, in whichever order they
        // came about. Until both hold, the relay stays and the water just touches him.
        if (!_people0Wait4Death || !_musicBoxFallen) return;
        RemoveRelay<OnTriggerEvent2d>(self);
        People0Death();
    }

    /// <summary>The relay acts once: its component leaves the object.</summary>
    private static void RemoveRelay<TRelay>(GameObject self) where TRelay : Component
    {
        if (self.GetComponent<TRelay>() is { } relay) Destroy(relay);
    }

    // ---- delayed calls and walk ends, in the order they fire ----

    public void AfterClickWindow() => window!.SetActive(false);

    public void AfterClickChest()
    {
        tapeTouch!.GameObject.SetActive(true);
        TouchSwitch.Set(tapeTouch.GameObject, true);
    }

    public void UseCoffeeCupEnd()
    {
        Destroy(_coffeeCup);
        _coffeeCup = null;
        Drinker.PlayFace(FaceType.xin);
        Drinker.InitMove(movePoints[0].Transform.Position, WalkSpeed, WalkAnimation, "", People0DrinkCoffee);
    }

    public void People0DrinkCoffee()
    {
        // Set on arrival, before he drinks, so he is within the water's reach from this moment on.
        _people0Wait4Death = true;
        cup!.SetActive(false);
        Drinker.ScaleX = !Drinker.ScaleX;
        Drinker.Play(AnimationType.Drink_Coffee, false);
        Invoke(nameof(CupBack), DrinkSeconds);
    }

    public void CupBack()
    {
        Drinker.Play(AnimationType.Idle, true);
        cup!.SetActive(true);
        // Only now can UseTape lift a print, so the tape fails while he is still drinking.
        _cupUsed = true;
    }

    public void UseTapeEnd()
    {
        // The pressed tape object itself goes into the bar under the fingerprint's item id, so one
        // object serves as both items. The field is emptied before the event is sent.
        var print = _fingerTape;
        _fingerTape = null;
        if (print != null) Singleton.Instance.m_EventMgr.DisEvent(EventName.GetItem, new ItemData(print, FingerTapeItemId, true));
    }

    public void People0Idle() => Drinker.Play(AnimationType.Idle, true);

    public void MoltaOpened() => _moltaOpened = true;

    public void MoltaClosed() => moltaGo!.SetActive(false);

    public void CanClickApp() => TouchSwitch.Set(appTouch!.GameObject, true);

    public void ConnectBlueTooth()
    {
        // Does nothing if the player closed the tablet within the 0.6 s since the tap; the
        // connection goes on either way. Turning the tablet's touch off next keeps it from being
        // opened again.
        CloseMolta();
        TouchSwitch.Set(moltaTouch!.GameObject, false);
        moltaNote!.SetActive(false);
        musicBoxNote!.SetActive(true);
        PlaySpine(musicBoxSpine, MusicBox.Playing, loop: true);
        Invoke(nameof(AttractPeople), AttractDelay);
    }

    public void AttractPeople()
    {
        Kicker.Play(AnimationType.Anger, false);
        Kicker.PlayFace(FaceType.shengqi);
        Invoke(nameof(People1Move), People1MoveDelay);
    }

    /// <summary>
    /// The first leg is moved in the idle pose and the second with the walk animation; each leg's
    /// end callback starts the next stage, up to the kick.
    /// </summary>
    public void People1Move() => Kicker.InitMove(movePoints[1].Transform.Position, WalkSpeed, IdleAnimation, "", People1Move2);

    public void People1Move2() => Kicker.InitMove(movePoints[2].Transform.Position, WalkSpeed, WalkAnimation, "", PeopleKickMusicBox);

    public void PeopleKickMusicBox()
    {
        // Set before the box begins to fall, so it already holds when MusicBoxTriggerWater checks
        // it.
        _people1Wait4Death = true;
        Kicker.Play(AnimationType.Kick, false);
        // Renews the angry face every 2 s, first 2 s after the kick, until People1Death cancels
        // it.
        InvokeRepeating(nameof(People1Anger), AngerPeriod, AngerPeriod);
        Invoke(nameof(MusicBoxFall), KickFallDelay);
        Invoke(nameof(People1Idle), KickIdleDelay);
    }

    public void People1Anger() => Kicker.PlayFace(FaceType.shengqi);

    public void MusicBoxFall()
    {
        musicBoxNote!.SetActive(false);
        PlaySpine(musicBoxSpine, MusicBox.Falls);
        Invoke(nameof(MusicBoxFallen), FallenDelay);
    }

    public void MusicBoxFallen() => _musicBoxFallen = true;

    public void People1Idle() => Kicker.Play(AnimationType.Idle, true);

    public void People1Death()
    {
        // The delayed death and the direct water contact can both arrive, so the later one ends
        // here.
        if (Kicker.isDeath) return;
        CancelInvoke(nameof(People1Anger));
        Kill(Kicker, AnimationType.Death_electr);
    }

    public void People0Death() => Kill(Drinker, AnimationType.Death_electr);
}
