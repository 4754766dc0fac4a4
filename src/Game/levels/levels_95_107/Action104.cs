/*
 * Drives a chain of drops and transformations on two clocks: the magician's repeating spell runs
 * on the level's own scheduler, ticked by OnUpdate, while most effects of the player's acts are
 * queued by name with Invoke. OnStep sends each step to its handler. The mirror ends the spell
 * loop and brings out the wand, which opens two branches: the animal and the broom, and the cat.
 * These may finish in either order and meet in HandleOldWandLogic, which drops the old wand once;
 * using that starts the dragon's chain to the last deaths.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 104: a magician at his table turns the thing on it into the next of a series every few seconds. The
/// code of the three drums frees a mirror; set before him it sends his spell back and he becomes a bird that
/// flies off, leaving his wand (first death). The wand turns the table's thing into an animal that knocks the
/// broom off the wall; on the broom person 1 flies to and fro. The wand turns the bird into a cat; with the ride
/// on and the cat out, the green box drops an old wand, which angers the dragon: its fire kills the flyer and
/// person 2. No failure path. The gift's light, the lamp and the page are side gags.
/// </summary>
public sealed class Action104 : PeopleLevel<Action104.Step>
{
    /// <summary>
    /// The numbers are compared with the hint manager's helpStep, so they can't be changed here
    /// alone. SlidePwd1 to SlidePwd3 must also stay consecutive: OnStep subtracts the first to get
    /// a drum's index, and Init tests for 50 to 52.
    /// </summary>
    public enum Step
    {
        OpenKeyboard = 1, CloseKeyboard = 2, GetMirror = 3, UseMirror = 4, GetWand = 5, UseWand = 6, GetAnimal = 7, UseAnimal = 8,
        GetBroom = 9, UseBroom = 10, GetOldWand = 11, UseOldWand = 12, CutLine = 13, GetLight = 14, UseLight = 15, OpenPage = 16,
        ClosePage = 17, ClickBox = 18, ClickItem = 19, UseWand2 = 20, SlidePwd1 = 50, SlidePwd2 = 51, SlidePwd3 = 52,
    }

    public const int MirrorItemId = 104001, WandItemId = 104002, AnimalItemId = 104003, BroomItemId = 104004, OldWandItemId = 104005,
        LightItemId = 104006;
    /// <summary>The drums' code, painted on the cabinet's note: one swipe up, one down, one up from 0.</summary>
    public static readonly IReadOnlyList<int> RightPwd = [1, 9, 1];
    /// <summary>The hint rows whose targets move while they show: the finger follows them.</summary>
    public static readonly IReadOnlyList<int> MovingHintIds = [104005, 104009];
    public const float PwdLength = 36f;
    public const int ChangedNumCount = 5;
    public const string DigitSprites = "Texture/mission_104/m104_", WordsSprites = "Texture/mission_104/m104_words_";
    public const string ShootState = "m104_shoot_anim", ShootMirrorState = "m104_shoot_anim_f";

    /// <summary>
    /// One turn of the spell cycle takes 0.5 + 0.2 + 0.3 + 1 + 0.1 + 3 = 5.1 s from one StartMagic
    /// to the next, or 5.5 s when the first item is showing, since ShowChangeEffectDelay is added
    /// then.
    /// </summary>
    public const float StartMagicDelay = 1f, NextMagicDelay = 3f, MagicReadyDelay = 0.5f, MagicReadyEndDelay = 0.2f, SpawnMagicDelay = 0.3f,
        People0PlayIdleDelay = 1f, MagicHitDelay = 1f, ShowChangeEffectDelay = 0.4f, ChangeItemDelay = 0.1f, MagicHitPeopleDelay = 0.333f,
        ChangePeopleDelay = 0.1f, People0DeathDelay = 0.8f, KeyboardOpenedDelay = 0.367f, KeyboardClosedDelay = 0.4f, CanGetMirrorDelay = 0.633f,
        UseWandChangeDelay = 1.75f, UseWandEndDelay = 2f, CatMoveDelay = 1.2f, DropBroomStep2Delay = 1f, DropBroomDelay = 0.2f,
        People1HappyRepeat = 4f, DropOldWandDelay = 1.133f, ShowOldWandDelay = 0.5f, UseOldWandEndDelay = 2f, DragonAttackDelay = 1.333f,
        ShowFireDelay = 0.8f, FirstShakeDelay = 0.2f, SecondShakeDelay = 1.3f, People1DeathDelay = 0.65f, People2DeathDelay = 1.95f,
        People1DropDownDelay = 1f, CanClickGiftDelay = 1.2f, DropLightItemDelay = 0.933f, ShowNoLightDelay = 0.75f, UseLightEndDelay = 0.75f,
        PageOpenedDelay = 0.367f, PageClosedDelay = 0.4f;
    public const float BirdSpeed = 20f, CatJumpSpeed = 20f, CatMoveSpeed = 10f, AnimalSpeed = 10f, RideSpeed = 10f, ShakeDelta = 5f;
    /// <summary>
    /// The moves and the skeleton classes share these names. Bird and Cat have to write
    /// Action104.Fly and Action104.Jump, because a plain Fly inside Bird would mean the constant
    /// being defined.
    /// </summary>
    public const string Fly = "fly", Jump = "jump", CatWalk = "move", AnimalRun = "run", Cycling = "cycling", ForcePoint = "ForcePoint", Body = "Move";

    /// <summary>
    /// Local positions under the parent that Seat is given. For the broom that is broomParent,
    /// although the drop itself is tested against broomRect.
    /// </summary>
    public static readonly Vector3 MirrorSeat = new(10f, -13f, 0f), WandOnItem = new(-11f, -5f, 0f), WandOnBird = new(-68f, 0f, 0f),
        AnimalSeat = new(29f, -19f, 0f), BroomSeat = new(0f, 17f, 0f), OldWandSeat = new(224f, 89f, 0f);

    private const string Props = "Spine/mission_104/";

    [PropSkeleton]
    public static class Keyboard { public const string Path = Props + "keyboard_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Mirror { public const string Path = Props + "mirror_SkeletonData", Idle = "idle", Move = "2_move"; }

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = Action104.Fly, Idle2 = "idle2"; }

    [PropSkeleton]
    public static class GreenBox { public const string Path = Props + "greenbox_SkeletonData", Idle = "idle", Action = "action"; }

    [PropSkeleton]
    public static class Dragon { public const string Path = Props + "dragon_SkeletonData", Idle = "idle", Open = "open", Attack = "attack"; }

    [PropSkeleton]
    public static class Fire { public const string Path = Props + "fire_SkeletonData", Idle = "idle", Burn = "animation"; }

    [PropSkeleton]
    public static class Gift { public const string Path = Props + "gift_SkeletonData", Idle = "idle", Cut = "2_ge", Open = "4_dianji"; }

    [PropSkeleton]
    public static class NoLight { public const string Path = Props + "nolight_SkeletonData", Idle = "idle", Dim = "2_dideng"; }

    [PropSkeleton]
    public static class Page { public const string Path = Props + "page_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The wand's copies: the wand sticks in ("stick1"), the old wand prods ("stick2").</summary>
    [PropSkeleton]
    public static class Wand { public const string Path = Props + "wand_SkeletonData", Idle = "idle", Stick1 = "stick1", Stick2 = "stick2"; }

    [PropSkeleton]
    public static class Animal { public const string Path = Props + "animal_SkeletonData", Idle = "idle", Run = AnimalRun, Bump = "ap"; }

    [PropSkeleton]
    public static class Cat { public const string Path = Props + "cat_SkeletonData", Idle = "idle", Jump = Action104.Jump, Move = CatWalk; }

    // The template's fields, in the order of the level's description.
    // peoples: 0 the magician, 1 the broom's rider, 2 the onlooker.
    public GameObject?[] movePoints = Array.Empty<GameObject?>();
    public SkeletonGraphic? keyboardSpine, mirrorSpine, birdSpine, greenBoxSpine, dragonSpine, fireSpine, giftSpine, noLightSpine, pageSpine;
    public GameObject? keyboardTouch, mirrorTouch, clickGiftTouch;
    public GameObject? itemRect, birdRect, animalRect, broomRect, mirrorRect, dragonRect, lightRect;
    public GameObject?[] items = Array.Empty<GameObject?>();
    public GameObject? animal;
    public GameObject?[] animalPoints = Array.Empty<GameObject?>();
    public Rigidbody2D? broomRig2D;
    public Move? cat;
    public GameObject?[] catPoints = Array.Empty<GameObject?>();
    public Move? bird;
    public GameObject? birdPoint, wand, oldWand, lightItem, lightGo, noLightGo, pageGo;
    public Image? pageImg;
    public GameObject? broomParent, keyboardGo;
    public DigitDrumLock? drumLock;
    public ParticleSystem? itemChangedEffect;
    public GameObject? hitRollEffect, readyEffect, birdChangedEffect, peopleChangedEffect, oldWandShowEffect;
    public Animator? spawnAnim;
    /// <summary>
    /// This is a field and not a constant like the other numbers, so a value set on the instance
    /// replaces the 300. A positive value pushes towards positive X.
    /// </summary>
    public float broomDropForce = 300f;

    /// <summary>
    /// The delayed calls take no arguments and find their objects here. _wand is the dropped copy,
    /// which gets destroyed; _wandItem is the item taken from curItem, which is switched on again.
    /// </summary>
    [NonSerializedState] public GameObject? _wand, _wandItem, _animal, _oldWand, _lightItem;
    /// <summary>
    /// _showCat is set when the wand drops on the bird, _catShow 1.75 s later when the cat appears.
    /// The first keeps the wand from working on the bird twice, the second is one of the two
    /// conditions for the old wand, so they can't stand in for each other.
    /// </summary>
    [NonSerializedState] public bool _animalGot, _people1Fly, _showCat, _mirrorInstalled, _dragonAnger, _pageOpened, _catShow;
    [NonSerializedState] public int _curItemIndex;

    /// <summary>The spell cycle and the drums run on the level's own timer: the cycle is the scene's life, not a gag to wait for.</summary>
    private readonly TimerTaskScheduler tasks = new();
    /// <summary>
    /// The id of the waiting return to idle, kept so that SpawnMagic can stop it; -1 until
    /// MagicReadyEnd first queues one.
    /// </summary>
    private int people0IdleTask = -1;
    private readonly Once oldWandDrops = new();

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool HintFor(Step step) => Hints is { isHelping: true } h && h.helpStep == Number(step);
    /// <summary>
    /// Without a drum lock this and PwdIsRight read false, so the panel counts as shut and the code
    /// as unsolved.
    /// </summary>
    public bool PanelOpen => drumLock != null && drumLock!._keyboardOpened;
    public bool PwdIsRight => drumLock != null && drumLock!._pwdRight;

    public override void Init()
    {
        base.Init();
        Standard.DragBeginAtCurrent = true;
        Standard.HintGatedDrag = true;
        ExcludeFromGate(Step.UseMirror, Step.UseWand, Step.UseAnimal, Step.UseBroom, Step.UseOldWand,
            Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3);
        Gate.OnIgnored = (_, hinted) =>
        {
            // An ignored touch shuts the panel unless the hint is on one of the drums. With 51
            // hinted the panel stays open for the swipe; with 8 hinted it closes.
            if (PanelOpen && hinted is < 50 or > 52) CloseKeyboard();
            if (_pageOpened) ClosePage();
        };
        // Under the hint for the wand on the bird every step passes.
        Gate.PassWhile([Number(Step.UseWand2)], null);
        InitPwdContent();
        InitPageImg();
        // Only the first turn is queued here. ChangeItem queues each later one at the end of its
        // own turn, so the turns don't overlap.
        Later(StartMagicDelay, StartMagic);
        // Up and down are bound to the same three steps; OnStep passes the direction on from
        // m_InputType.
        BindSwipe(InputType.Up, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3);
        BindSwipe(InputType.Down, Step.SlidePwd1, Step.SlidePwd2, Step.SlidePwd3);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Nothing queued through Later fires without this tick, and the drum lock was given the
        // same scheduler in InitPwdContent.
        tasks.TickTimerTask();
        HandleHelpLogic();
    }

    /// <summary>
    /// The first two drums pass on their own digit, the third only when the whole code is accepted.
    /// After that these four steps all pass, even with the panel shut, and steps not named here
    /// pass at once.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.OpenKeyboard => PanelOpen || PwdIsRight,
        Step.SlidePwd1 => DrumRight(0) || PwdIsRight,
        Step.SlidePwd2 => DrumRight(1) || PwdIsRight,
        Step.SlidePwd3 => PwdIsRight,
        _ => true,
    };

    private bool DrumRight(int drum) => drumLock != null && drumLock!.DrumRight(drum);

    // Every drag is free under the hint for the wand on the bird.
    public override void Drag(int id, object? param)
    {
        bool free = HintFor(Step.UseWand2);
        // The gate is lifted only for the length of the base call and set again right after it, so
        // no later drag goes free once that hint is over.
        Standard.HintGatedDrag = !free;
        base.Drag(id, param);
        Standard.HintGatedDrag = true;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.OpenKeyboard: OpenKeyboard(); break;
            case Step.CloseKeyboard: CloseKeyboard(); break;
            case Step.GetMirror or Step.GetWand or Step.GetAnimal or Step.GetBroom or Step.GetOldWand or Step.GetLight: GetItem(item); break;
            case Step.UseMirror: UseMirror(item); break;
            case Step.UseWand: UseWand(item); break;
            case Step.UseAnimal: UseAnimal(item); break;
            case Step.UseBroom: UseBroom(item); break;
            case Step.UseOldWand: UseOldWand(item); break;
            case Step.UseLight: UseLight(item); break;
            case Step.OpenPage: OpenPage(); break;
            case Step.ClosePage: ClosePage(); break;
            case Step.ClickBox: ClickGift(item); break;
            case Step.ClickItem: peoples[0].PlayFace(FaceType.wenhao); break;
            // The drum's index is the step's distance from SlidePwd1: for SlidePwd2, 51 - 50 = 1,
            // the middle drum.
            case >= Step.SlidePwd1 and <= Step.SlidePwd3: drumLock?.SlideBySwipe(Number(step) - Number(Step.SlidePwd1), m_InputType); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        line.SetActive(false);
        RestartSpine(giftSpine, Gift.Cut);
        // The cut only starts the gift's animation. The box takes clicks 1.2 s later, when
        // CanClickGift switches its touch on.
        Invoke(nameof(CanClickGift), CanClickGiftDelay);
    }

    /// <summary>
    /// A timer that fires once. The task is stopped before the action runs, so an action that
    /// queues the next stage starts with its own task already gone. The returned id lets a caller
    /// stop it early.
    /// </summary>
    private int Later(float delay, Action action) => tasks.CreateTimerTask(delay, (id, _) => { tasks.StopTask(id); action(); }, null, false, 0);

    private static void PlayEffect(GameObject? effect)
    {
        if (effect == null) return;
        // An effect used in an earlier turn may still be active, and activating it again would
        // then do nothing, so Play is called as well.
        effect!.SetActive(true);
        effect.GetComponent<ParticleSystem>()?.Play();
    }

    // ---- the hints ----

    private void HandleHelpLogic()
    {
        var help = Hints;
        if (help == null) return;
        if (help.isHelping)
        {
            if (help.tdHelp is { } row && MovingHintIds.Contains(row.Id)) help.m_HelpItem?.RefreshPos();
            return;
        }
        // With no hint on show, the next one is made to wait until the object it is about is
        // active; the broom's hint, for example, waits for the broom's object. Steps not listed
        // give null and leave the wait flag as it is.
        GameObject? awaited = help.GetNextHelp() is var next and > 0 ? StepOf(next) switch
        {
            Step.GetWand => wand,
            Step.GetAnimal => animal,
            Step.GetBroom => broomRig2D?.GameObject,
            Step.GetOldWand => oldWand,
            _ => null,
        } : null;
        if (awaited != null) help.isHelpWaitTime = !awaited!.ActiveSelf;
    }

    // ---- the spell cycle ----

    private void StartMagic()
    {
        peoples[0].Play(AnimationType.Skill3, false);
        Later(MagicReadyDelay, MagicReady);
    }

    private void MagicReady()
    {
        PlayEffect(readyEffect);
        // The pose is frozen for 0.2 s while the ready effect plays; MagicReadyEnd lets it go on.
        peoples[0].PlayPause();
        Later(MagicReadyEndDelay, MagicReadyEnd);
    }

    private void MagicReadyEnd()
    {
        peoples[0].PlayResume();
        Later(SpawnMagicDelay, SpawnMagic);
        // Both timers count from here: the shot leaves at 0.3 s and the idle is due at 1 s.
        // SpawnMagic thus comes 0.7 s early enough to stop the idle.
        people0IdleTask = Later(People0PlayIdleDelay, People0PlayIdle);
    }

    private void People0PlayIdle() => peoples[0].Play(AnimationType.Idle2, true);

    private void SpawnMagic()
    {
        if (spawnAnim == null) return;
        spawnAnim!.GameObject.SetActive(true);
        // The mirror is looked at only when a shot leaves, so one set up while a shot is in flight
        // has to wait for the next turn.
        if (!_mirrorInstalled)
        {
            // The last argument is the normalized time; 0 starts the shot from its beginning on
            // each turn.
            spawnAnim.Play(ShootState, 0, 0f);
            Later(MagicHitDelay, MagicHitItem);
            return;
        }
        // The idle is stopped so that it doesn't break into the magician's change. This branch
        // queues no StartMagic, so the cycle ends, and People0Death follows after 1 + 0.333 + 0.1
        // + 0.8 = 2.233 s.
        tasks.StopTask(people0IdleTask);
        spawnAnim.Play(ShootMirrorState, 0, 0f);
        Invoke(nameof(MagicHitMirror), MagicHitDelay);
    }

    private void MagicHitItem()
    {
        if (spawnAnim != null)
        {
            spawnAnim!.GameObject.SetActive(false);
            // The shot's object is reused, so it is put back at its origin for the next turn.
            spawnAnim.Transform.LocalPosition = Vector3.Zero;
        }
        if (_animalGot) return;
        // Only the first item has the roll effect, and it holds the change back by 0.4 s; the
        // others change straight away.
        if (_curItemIndex == 0)
        {
            PlayEffect(hitRollEffect);
            Later(ShowChangeEffectDelay, ShowChangeEffect);
        }
        else ShowChangeEffect();
    }

    private void ShowChangeEffect()
    {
        itemChangedEffect?.Play();
        Later(ChangeItemDelay, ChangeItem);
    }

    private void ChangeItem()
    {
        // Returning here ends the cycle, as the next StartMagic is queued below. The length test
        // also keeps the remainder from dividing by zero, and the flag keeps a new item from
        // appearing beside the animal.
        if (items.Length == 0 || _animalGot) return;
        items[_curItemIndex]?.SetActive(false);
        // The index wraps round: with five items, index 4 gives (4 + 1) % 5 = 0, the first again.
        _curItemIndex = (_curItemIndex + 1) % items.Length;
        items[_curItemIndex]?.SetActive(true);
        Later(NextMagicDelay, StartMagic);
    }

    // ---- the drum lock ----

    private void InitPwdContent()
    {
        if (drumLock == null) return;
        // The lock gets the level's scheduler and two callbacks: CodeRight shuts the panel and the
        // keyboard's touch, PwdRight sets the mirror moving. The code is handed over below as a
        // new list, so the lock doesn't hold RightPwd itself.
        drumLock!.Setup(tasks, CodeRight, PwdRight);
        drumLock._rightPwd = RightPwd.ToList();
        drumLock.ShowStartDigits();
    }

    private void OpenKeyboard()
    {
        // After the code is solved the panel stays shut, whatever asks for it.
        if (PwdIsRight) return;
        drumLock?.OpenPanel(keyboardGo, keyboardSpine, Keyboard.Open, KeyboardOpenedDelay, fromSetupPose: true);
    }

    private void CloseKeyboard() => drumLock?.ClosePanel(keyboardGo, keyboardSpine, Keyboard.Close, KeyboardClosedDelay, fromSetupPose: true);

    private void CodeRight()
    {
        CloseKeyboard();
        TouchSwitch.Set(keyboardTouch, false);
    }

    // ---- the mirror and the wand ----

    private void UseMirror(InputItem? copy)
    {
        if (!DropTest(copy, mirrorRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        Seat(go, mirrorRect!, MirrorSeat);
        _mirrorInstalled = true;
    }

    private static void Seat(GameObject go, GameObject parent, Vector3 at)
    {
        go.Transform.SetParent(parent.Transform, false);
        // Position and rotation are both fixed, so an object sits the same way wherever in the
        // target area it was dropped.
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = 0f;
    }

    private void UseWand(InputItem? copy)
    {
        if (copy == null) return;
        var go = copy!.GameObject;
        // The targets are tried in the order item, bird, dragon. A hint for one of the first two
        // bars the other, so a wand over both goes to the hinted one. Each flag is set at the
        // drop, well before the change shows, so a second drop can't repeat it. On the dragon the
        // wand only sticks for show, and only with no hint up and the dragon not yet angry.
        // Anything else sends the wand back.
        if (!HintFor(Step.UseWand2) && !_animalGot && Overlaps(go, itemRect))
        {
            _animalGot = true;
            StickWand(copy, itemRect!, WandOnItem);
            ReportStep(Step.UseWand);
            Invoke(nameof(UseWand2ChangeItem), UseWandChangeDelay);
        }
        else if (!HintFor(Step.UseWand) && !_showCat && Overlaps(go, birdRect))
        {
            _showCat = true;
            StickWand(copy, birdRect!, WandOnBird);
            ReportStep(Step.UseWand2);
            Invoke(nameof(UseWand2ChangeBird), UseWandChangeDelay);
        }
        else if (!_dragonAnger && Hints is not { isHelping: true } && Overlaps(go, dragonRect))
            StickWand(copy, dragonRect!, Vector3.Zero);
        else RevertItem(copy);
    }

    private static bool Overlaps(GameObject go, GameObject? rect) =>
        rect != null && Gutil.IsRectTransformOverlap(go.RectTransform, rect!.RectTransform);

    /// <summary>The wand shows at its target for a moment and goes back to the bar.</summary>
    private void StickWand(InputItem copy, GameObject target, Vector3 at)
    {
        _wand = copy.GameObject;
        // curItem is read now because the player may have chosen another item by the time
        // UseWandEnd runs, 2 s later.
        _wandItem = curItem?.GameObject;
        StopTakingTouches(_wand);
        Seat(_wand, target, at);
        PlaySpine(SkeletonOf(_wand), Wand.Stick1);
        Invoke(nameof(UseWandEnd), UseWandEndDelay);
    }

    // ---- the animal and the broom ----

    private void UseAnimal(InputItem? copy)
    {
        if (!DropTest(copy, animalRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        Seat(go, animalRect!, AnimalSeat);
        _animal = go;
        // The move's callback carries the chain on: the bump on arrival, 1 s later the push on the
        // broom, and 0.2 s after that the broom can be touched.
        Mover(go).Init(animalPoints[0]!.Transform.Position, AnimalSpeed, AnimalRun, "", DropBroom_Step1);
    }

    /// <summary>
    /// An existing Move is used again, so the animal's second run steers the same component and
    /// doesn't add another.
    /// </summary>
    private static Move Mover(GameObject go) => go.GetComponent<Move>() ?? go.AddComponent<Move>();

    private void UseBroom(InputItem? copy)
    {
        if (!DropTest(copy, broomRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        Seat(go, broomParent!, BroomSeat);
        var rider = peoples[1];
        rider.PlayFace(FaceType.xin);
        rider.InitMove(movePoints[0]!.Transform.Position, RideSpeed, Cycling, Cycling, BroomRideArrived);
        peoples[2].PlayFace(FaceType.tanhao);
        peoples[2].Play(AnimationType.LookUp, false);
    }

    private void BroomRideArrived()
    {
        peoples[1].StartMoveLoop();
        InvokeRepeating(nameof(People1Happy), 0f, People1HappyRepeat);
        // Set on arrival and not at the drop, so neither the old wand nor the fire in People1Death
        // acts on a rider still on the way up.
        _people1Fly = true;
        HandleOldWandLogic();
    }

    private void HandleOldWandLogic()
    {
        // First() stands last so that it is asked only with both flags set. Placed earlier, it
        // would be used up by whichever branch finished first, and the old wand wouldn't drop when
        // the second one came.
        if (!_people1Fly || !_catShow || !oldWandDrops.First()) return;
        PlaySpine(greenBoxSpine, GreenBox.Action);
        Invoke(nameof(DropOldWand), DropOldWandDelay);
    }

    // ---- the dragon ----

    private void UseOldWand(InputItem? copy)
    {
        if (!DropTest(copy, dragonRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        Seat(go, dragonRect!, OldWandSeat);
        RestartSpine(SkeletonOf(go), Wand.Stick2);
        _oldWand = go;
        // From this drop the fire shows after 2 + 1.333 + 0.8 = 4.133 s, by way of UseOldWandEnd
        // and DragonAttack.
        Invoke(nameof(UseOldWandEnd), UseOldWandEndDelay);
    }

    private void FireLeaveOutDragon()
    {
        // These calls count from the same moment: a shake at 0.2 s, the rider's death at 0.65 s, a
        // shake at 1.3 s and the onlooker's death at 1.95 s. The two CallShake calls both fire,
        // since Invoke doesn't replace a waiting call of the same name.
        Invoke(nameof(People1Death), People1DeathDelay);
        Invoke(nameof(People2Death), People2DeathDelay);
        Invoke(nameof(CallShake), FirstShakeDelay);
        Invoke(nameof(CallShake), SecondShakeDelay);
    }

    // ---- the gift, the light and the page ----

    private void ClickGift(InputItem? item)
    {
        if (item != null) StopTakingTouches(item!.GameObject);
        PlaySpine(giftSpine, Gift.Open);
        Invoke(nameof(DropLightItem), DropLightItemDelay);
    }

    private void UseLight(InputItem? copy)
    {
        // The gate has reported the step already, hit or miss.
        if (!DropTest(copy, lightRect)) return;
        var go = copy!.GameObject;
        StopTakingTouches(go);
        Seat(go, lightRect!, Vector3.Zero);
        // The lamp's two objects swap here. ShowNoLight dims the second after 0.75 s and
        // UseLightEnd hides it 0.75 s later, so in the end both are off.
        lightGo?.SetActive(false);
        noLightGo?.SetActive(true);
        _lightItem = go;
        Invoke(nameof(ShowNoLight), ShowNoLightDelay);
    }

    /// <summary>The page's words in the player's language; Korean players get the Korean page.</summary>
    public static string WordsSprite(Language language) => WordsSprites + language switch
    {
        Language.JP => "JPN",
        Language.HY => "KOR",
        Language.Cn => "CHS",
        Language.TW => "CHT",
        _ => "ENG",
    };

    private void InitPageImg()
    {
        if (pageImg == null) return;
        pageImg!.sprite = WordsSprite(Singleton.Instance.m_GameLanguage.m_Language);
        // The size is read from the sprite, so this has to follow the assignment; the sprites of
        // the languages may differ in size.
        pageImg.SetNativeSize();
    }

    private void OpenPage()
    {
        // Opening and closing cancel each other's waiting calls, so after quick touches only the
        // last one decides whether the page ends up shown or hidden.
        CancelInvoke(nameof(PageOpened));
        CancelInvoke(nameof(PageClosed));
        pageGo?.SetActive(true);
        PlaySpine(pageSpine, Page.Open);
        Invoke(nameof(PageOpened), PageOpenedDelay);
    }

    private void ClosePage()
    {
        CancelInvoke(nameof(PageOpened));
        CancelInvoke(nameof(PageClosed));
        // Cleared as the closing begins, so a second ignored touch during the animation doesn't
        // start it over.
        _pageOpened = false;
        PlaySpine(pageSpine, Page.Close);
        Invoke(nameof(PageClosed), PageClosedDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void MagicHitMirror()
    {
        spawnAnim?.GameObject.SetActive(false);
        peoples[0].PlayFace(FaceType.tanhao);
        Invoke(nameof(MagicHitPeople), MagicHitPeopleDelay);
    }

    public void MagicHitPeople()
    {
        peopleChangedEffect?.SetActive(true);
        Invoke(nameof(ChangePeople), ChangePeopleDelay);
    }

    public void ChangePeople()
    {
        // Only the child that holds the body is hidden. The magician's own object isn't switched
        // off here, and People0Death still works on it 0.8 s later.
        Gutil.FindChirdInParent(Body, peoples[0].Transform)?.SetActive(false);
        bird?.GameObject.SetActive(true);
        Invoke(nameof(People0Death), People0DeathDelay);
    }

    public void People0Death()
    {
        Kill(peoples[0], death: null);
        bird?.Init(birdPoint!.Transform.Position, BirdSpeed, Fly, Fly, null);
        // HandleHelpLogic watches this very switch: the hint for taking the wand is held back
        // until the object is active.
        wand?.SetActive(true);
    }

    public void PwdRight()
    {
        RestartSpine(mirrorSpine, Mirror.Move);
        // The mirror takes touches 0.633 s after its animation starts, so it can't be taken as
        // soon as the code is right.
        Invoke(nameof(CanGetMirror), CanGetMirrorDelay);
    }

    public void CanGetMirror() => TouchSwitch.Set(mirrorTouch, true);

    public void UseWand2ChangeItem()
    {
        itemChangedEffect?.Play();
        // The whole series is switched off, so it doesn't matter at which item the cycle stopped.
        foreach (var item in items) item?.SetActive(false);
        animal?.SetActive(true);
    }

    public void UseWand2ChangeBird()
    {
        birdChangedEffect?.SetActive(true);
        PlaySpine(birdSpine, Bird.Idle2, true);
        cat?.GameObject.SetActive(true);
        // The flag must be set before HandleOldWandLogic reads it. With the rider already flying
        // this is the last chance to open the green box, and in the other order it would be
        // missed.
        _catShow = true;
        HandleOldWandLogic();
        Invoke(nameof(CatMove), CatMoveDelay);
    }

    public void UseWandEnd()
    {
        if (_wand != null) Destroy(_wand!);
        _wand = null;
        _wandItem?.SetActive(true);
    }

    /// <summary>
    /// Two moves in a row: a jump to catPoints[0] at speed 20, whose callback starts the walk to
    /// catPoints[1] at speed 10.
    /// </summary>
    public void CatMove() =>
        cat?.Init(catPoints[0]!.Transform.Position, CatJumpSpeed, Jump, Jump, () => cat.Init(catPoints[1]!.Transform.Position, CatMoveSpeed, CatWalk, Cat.Idle, null));

    public void DropBroom_Step1()
    {
        if (_animal != null) RestartSpine(SkeletonOf(_animal!), Animal.Bump);
        Invoke(nameof(DropBroom_Step2), DropBroomStep2Delay);
    }

    public void DropBroom_Step2()
    {
        if (_animal != null)
        {
            // The callback holds this local and not the field, so it destroys this animal whatever
            // _animal refers to by then.
            var running = _animal!;
            Mover(running).Init(animalPoints[1]!.Transform.Position, AnimalSpeed, AnimalRun, "", () => Destroy(running));
        }
        if (broomRig2D != null)
        {
            // A kinematic body doesn't respond to forces, so it is released first. Pushing at
            // ForcePoint and not at the centre of mass also makes the broom turn; without such a
            // child the broom's own position is used.
            broomRig2D!.IsKinematic = false;
            var at = Gutil.FindChirdInParent(ForcePoint, broomRig2D.Transform)?.Transform.Position ?? broomRig2D.Transform.Position;
            broomRig2D.AddForceAtPosition(new Vector2(broomDropForce, 0f), new Vector2(at.X, at.Y));
        }
        Invoke(nameof(DropBroom), DropBroomDelay);
    }

    public void DropBroom() => TouchSwitch.Set(broomRig2D?.GameObject, true);

    public void People1Happy() => peoples[1].PlayFace(FaceType.Smile);

    public void DropOldWand()
    {
        greenBoxSpine?.GameObject.SetActive(false);
        oldWandShowEffect?.SetActive(true);
        Invoke(nameof(ShowOldWand), ShowOldWandDelay);
    }

    public void ShowOldWand() => oldWand?.SetActive(true);

    public void UseOldWandEnd()
    {
        if (_oldWand != null) Destroy(_oldWand!);
        _oldWand = null;
        _dragonAnger = true;
        PlaySpine(dragonSpine, Dragon.Open);
        Invoke(nameof(DragonAttack), DragonAttackDelay);
    }

    public void DragonAttack()
    {
        PlaySpine(dragonSpine, Dragon.Attack);
        Invoke(nameof(ShowFire), ShowFireDelay);
    }

    public void ShowFire()
    {
        fireSpine?.GameObject.SetActive(true);
        PlaySpine(fireSpine, Fire.Burn);
        FireLeaveOutDragon();
    }

    public void CallShake() => Shake(ShakeDelta);

    public void People1Death()
    {
        // A rider who hasn't reached the loop is spared by the fire, and his fall isn't queued
        // either.
        if (!_people1Fly) return;
        var rider = peoples[1];
        rider.Stop();
        // The repeated smile is cancelled before the death; otherwise it would come back every 4 s
        // on the dead rider's face.
        CancelInvoke(nameof(People1Happy));
        Kill(rider, stopWalk: false);
        Invoke(nameof(People1DropDown), People1DropDownDelay);
    }

    public void People1DropDown()
    {
        var rider = peoples[1];
        rider.IsUseGravity = true;
        // The fall needs the collider's body released as well as the person's own gravity flag. A
        // person without a collider or body only gets the flag.
        if (rider.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) body.IsKinematic = false;
    }

    public void People2Death() => Kill(peoples[2]);

    public void CanClickGift() => TouchSwitch.Set(clickGiftTouch, true);

    public void DropLightItem()
    {
        lightItem?.SetActive(true);
        // The gift goes in the same call that shows the light, 0.933 s into its opening, so the
        // two change places at once.
        giftSpine?.GameObject.SetActive(false);
    }

    public void ShowNoLight()
    {
        PlaySpine(noLightSpine, NoLight.Dim);
        Invoke(nameof(UseLightEnd), UseLightEndDelay);
    }

    public void UseLightEnd()
    {
        if (_lightItem != null) Destroy(_lightItem!);
        _lightItem = null;
        noLightGo?.SetActive(false);
    }

    /// <summary>
    /// True only once the opening has run its 0.367 s, so an ignored touch can't shut a page that
    /// is still unfolding.
    /// </summary>
    public void PageOpened() => _pageOpened = true;

    public void PageClosed() => pageGo?.SetActive(false);
}
