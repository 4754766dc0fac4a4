/*
 * Runs one puzzle level as touch steps joined by timed callbacks. OnStep passes a step to its
 * handler, which sets state flags, plays a prop's animation and often schedules the next stage
 * with Invoke. Two chains have to meet: shots at the pipe lead through PeopleWaterOut, PeopleDie2
 * and the closing of the sight to WindowBroken and person 0's run, while the picture swipe sets
 * isPicOpen; PeopleMoveBox goes on only when he is in the house as well. HitTovrel then settles
 * the ending by isTovrelHaveGun. Pieces of a broken brick are handed to Action80HidePart, which
 * fades and removes them.
 */
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 80: a sniper's roof across the street from a house. The third cupboard door drops the hammer,
/// the right brick hides the bullets, the rifle's sight looks into the house: two shots burst the water
/// pipe, whose jet throws the person inside up. The window breaks, person 0 runs into the house, and once
/// the picture is swiped open he walks to it: the middle floor gives way and he falls on the figure
/// below. Armed with the gun, the figure fires as it falls and kills person 1; unarmed, person 1 runs off
/// and the level fails.
/// </summary>
public sealed class Action80 : PeopleLevel<Action80.Step>
{
    public enum Step { CubDoor = 1, Pic = 2, GetHummer = 3, UseHummer = 4, GetBullet = 5, UseBullet = 6, Gunsight = 7, GetGun = 8, UseGun = 9, Gun = 10, GunClose = 11 }

    public enum BulletHoleType { yellow = 0, white = 1, mirror = 2 }

    public const int HammerItemId = 80001, BulletItemId = 80002, GunItemId = 80003;
    public const string DoorPrefix = "curDoorEvent", HammerSpine = "spine", FigureTag = "Faller";
    /// <summary>
    /// HammerDoor counts from one, like the number in the door's name. Bullets is both the full
    /// load and the range of gunBullet indices used, so that array needs at least four entries.
    /// </summary>
    public const int HammerDoor = 3, Bullets = 4;
    public const string HoleYellow = "Action/Action80/GunOrange", HoleWhite = "Action/Action80/GunHoleWhite", HoleMirror = "Action/Action80/GunMirror";
    public const string SightShow = "aniGunSightShow", SightHide = "aniGunSightHide";
    public const float DropHammerDelay = 0.3f, BrokenBrickDelay = 1f, HeartEvery = 3.5f, HideSightEndDelay = 0.33f, BulletNullDelay = 0.6f;
    public const float StopBulletNullDelay = 1f, FitAllDelay = 0.6f, FitEvery = 0.3f, PeopleDie2Delay = 0.5f, HideSightDelay = 3f;
    public const float MoveHouseDelay = 1f, MoveBoxDelay = 0.3f, ShootEffectDelay = 0.4f, DownPeopleDelay = 0.3f, WalkSpeed = 10f;
    public static readonly Vector2 JetForce = new(0, 3000);

    private const string Props = "Spine/mission_80/";

    [PropSkeleton]
    public static class CubDoor { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "kai"; }

    /// <summary>The picture on the wall: swiped aside, it shows what hangs behind it.</summary>
    [PropSkeleton]
    public static class Picture { public const string Path = Props + "picture_SkeletonData", Idle = "idle", Open = "zhua2"; }

    [PropSkeleton]
    public static class Sight { public const string Path = Props + "sight_SkeletonData", Idle = "idle", Shot = "action"; }

    /// <summary>A bullet of the sight's counter: blue while loaded, red when the rifle is empty.</summary>
    [PropSkeleton]
    public static class BulletLight
    {
        public const string Path = Props + "bullet_SkeletonData", Idle = "idle", Blue = "idle_blue", Gone = "blue_disappear", RedAppear = "red_appear", Red = "idle_red";
    }

    [PropSkeleton]
    public static class Pipe { public const string Path = Props + "pipe_SkeletonData", Idle = "idle", Spurt = "2_sheji", Burst = "4_qiehuan"; }

    [PropSkeleton]
    public static class Towel { public const string Path = Props + "towel_SkeletonData", Idle = "idle", Shot = "sheji"; }

    [PropSkeleton]
    public static class Duck { public const string Path = Props + "duck_SkeletonData", Idle = "idle", Death = "death"; }

    /// <summary>The figure in the street: it takes the gun, and falls over, firing it or not.</summary>
    [PropSkeleton]
    public static class Figure { public const string Path = Props + "figure_SkeletonData", Idle = "idle", Armed = "idle_qiang", FallArmed = "Fall_down", Fall = "Fall_down2"; }

    [PropSkeleton]
    public static class Hammer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    public SkeletonGraphic[] cubDoors = Array.Empty<SkeletonGraphic>();
    public Rigidbody2D? hummer;
    public SkeletonGraphic? pic;
    public GameObject? brickLeftRect, brickRightRect, brickRightPart, brickLeftPart;
    public Graphic? bulletEvent;
    public ClipPlayer? buildInSide;
    public GameObject? gunRect;
    public SkeletonGraphic? gunsight;
    public SkeletonGraphic[] gunBullet = Array.Empty<SkeletonGraphic>();
    public GameObject? duckRect, MirrorRect, waterPipeRect;
    public SkeletonGraphic? waterPipe;
    public GameObject? towelRect;
    public SkeletonGraphic? towel;
    public GameObject? window;
    public SkeletonGraphic? duck;
    public GameObject? gunHoleRoot, waterShoot, dropRoot, gunSightShow, gunSightRect, effectWindow, midFloorPart;
    public SkeletonGraphic? tovrel;
    public GameObject? tovrelRect, gunShootEffect;
    public GameObject? housePos, picPos, downOutPos, peopleShadown;

    [NonSerializedState] public GameObject? hummerObj;
    [NonSerializedState] public bool isBrickLeft, isBulletFit, isPicOpen, isGunsight, isPeopleInSideDie, isTovrelHaveGun;
    /// <summary>
    /// The rifle starts with one shot although isBulletFit is false, so the sight can be opened and
    /// fired once before the bullets are found. After that shot ClickGun refuses until GunFitBullet
    /// raises the count to four.
    /// </summary>
    [NonSerializedState] public int bulletNum = 1;
    [NonSerializedState] public bool isDuckDeath;
    [NonSerializedState] public int fitIndex = Bullets, hitWaterPipeTimes;
    [NonSerializedState] public bool isWaterPipeBroken, isPeopleInHouse;
    /// <summary>The level holds the hint manager's lock from the burst until the window breaks.</summary>
    [NonSerializedState] public bool inputLocked;
    /// <summary>
    /// Each guard lets its event through once: person 0's landing on the figure, and the window
    /// breaking, which more than one closing of the sight can reach.
    /// </summary>
    private readonly Once hitTovrel = new(), windowBroken = new();

    private People Outside => peoples[0];
    private People Second => peoples[1];
    private People Inside => peoples[2];
    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
        // The first four of these handlers call ReportStep themselves, and only on the act that
        // counts: the third door, the right brick, bullets dropped on the rifle, a hit on the
        // pipe. Other doors, the left brick and stray shots play out without a report.
        ExcludeFromGate(Step.CubDoor, Step.UseHummer, Step.UseBullet, Step.Gunsight, Step.UseGun);
    }

    /// <summary>
    /// These three hints follow the present state instead of the base check. The sight can be
    /// opened and closed repeatedly, so Gun and GunClose read isGunsight in opposite senses, and a
    /// first hit on the pipe reports Gunsight while the pipe is not yet broken.
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Gunsight => isWaterPipeBroken,
        Step.Gun => isGunsight,
        Step.GunClose => !isGunsight,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.CubDoor: ClickCubDoor(item!); break;
            case Step.Pic: DragPic(); break;
            case Step.GetHummer: GetItem(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.GetBullet: GetItem(item); break;
            case Step.UseBullet: UseBullet(item); break;
            case Step.Gunsight: Gunsight(item); break;
            case Step.GetGun: GetItem(item); break;
            case Step.UseGun: UseGun(item); break;
            case Step.Gun: ClickGun(); break;
            case Step.GunClose: HideGunsight(); break;
        }
    }

    // ---- the cupboard, the hammer and the bricks ----

    private void ClickCubDoor(InputItem door)
    {
        // The number is what follows the prefix: "curDoorEvent3" gives 3 and opens cubDoors[2].
        // The name is cut by length without comparing the prefix, so it must be at least that
        // long; a number outside 1 to cubDoors.Length is ignored.
        int n = Gutil.ParseNameNumber(door.GameObject.Name[DoorPrefix.Length..], 0, "cupboard door");
        if (n < 1 || n > cubDoors.Length) return;
        PlaySpine(cubDoors[n - 1], CubDoor.Open);
        // An opened door takes no more touches, so the third one schedules the hammer's drop only
        // once.
        door.touchType = TouchType.None;
        if (n == HammerDoor) Invoke(nameof(DropHummer), DropHammerDelay);
    }

    public void DropHummer()
    {
        ReportStep(Step.CubDoor);
        // The hammer hangs as a kinematic body; clearing the flag hands it to physics, and it
        // falls.
        hummer!.IsKinematic = false;
    }

    private void UseHummer(InputItem? copy)
    {
        if (copy == null) return;
        // Left is tested first, so a hammer covering both bricks hits the left one. With the sight
        // open neither test can pass, and the hammer is reverted.
        bool left = !isGunsight && Gutil.IsRectTransformOverlap(copy.GameObject.RectTransform, brickLeftRect!.RectTransform);
        bool right = !left && !isGunsight && Gutil.IsRectTransformOverlap(copy.GameObject.RectTransform, brickRightRect!.RectTransform);
        if (!left && !right)
        {
            RevertItem(copy);
            return;
        }
        if (right) ReportStep(Step.UseHummer);
        hummerObj = copy.GameObject;
        // The brick breaks a second later, leaving time for the swing. BrokenBrick is called by
        // name and takes no arguments, so hummerObj and isBrickLeft carry the hammer and the
        // chosen side to it.
        Invoke(nameof(BrokenBrick), BrokenBrickDelay);
        isBrickLeft = left;
        if (hummerObj.Transform.Find(HammerSpine)?.GameObject.GetComponent<SkeletonGraphic>() is { } swing) PlaySpine(swing, Hammer.Swing);
    }

    /// <summary>The swung hammer goes back to the bar, and the brick it hit falls to pieces.</summary>
    public void BrokenBrick()
    {
        Destroy(hummerObj!);
        ReturnItemToBar();
        // Only the right brick makes the bullets touchable. After the left one the hammer is back
        // in the bar and can be tried on the other.
        if (!isBrickLeft) bulletEvent!.raycastTarget = true;
        foreach (var body in (isBrickLeft ? brickLeftPart : brickRightPart)!.GetComponentsInChildren<Rigidbody2D>())
        {
            body.IsKinematic = false;
            body.GameObject.AddComponent<Action80HidePart>();
        }
    }

    // ---- loading and arming ----

    private void UseBullet(InputItem? copy)
    {
        if (copy == null) return;
        // Loading is refused while the sight is open. The counter therefore gets its four blue
        // bullets from InitBullet the next time ClickGun opens the sight.
        if (isGunsight || !Gutil.IsRectTransformOverlap(copy.GameObject.RectTransform, gunRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseBullet);
        GunFitBullet();
        Destroy(copy.GameObject);
    }

    private void UseGun(InputItem? copy)
    {
        if (!DropTest(copy, tovrelRect)) return;
        // This flag decides the level's ending: HitTovrel picks the figure's fall by it, and
        // DownPeopleStateRefresh chooses between killing person 1 and letting him run out.
        isTovrelHaveGun = true;
        PlaySpine(tovrel, Figure.Armed);
        Destroy(copy!.GameObject);
    }

    /// <summary>The rifle loaded with four bullets.</summary>
    public void GunFitBullet()
    {
        bulletNum = Bullets;
        // Stays set for the rest of the level, and from then on an empty rifle refills itself
        // through FitBulletAll instead of turning its counter red.
        isBulletFit = true;
    }

    // ---- the sight ----

    private void ClickGun()
    {
        // An empty rifle cannot be aimed, which also keeps the sight shut during a refill, because
        // bulletNum stays at 0 until FitBullet has put the last bullet back.
        if (bulletNum <= 0 || isGunsight) return;
        isGunsight = true;
        buildInSide!.GameObject.SetActive(true);
        buildInSide.Play(SightShow);
        PeopleShowXin();
        InitBullet();
    }

    /// <summary>Hearts over person 2 every few seconds while the sight looks at him.</summary>
    public void PeopleShowXin()
    {
        Inside.PlayFace(FaceType.xin);
        // The repeating call comes back into this same method, so the check keeps it from starting
        // another series on each round. HideGunsight and PeopleWaterOut cancel the series.
        if (!IsInvoking(nameof(PeopleShowXin))) InvokeRepeating(nameof(PeopleShowXin), HeartEvery, HeartEvery);
    }

    private void InitBullet()
    {
        if (!isBulletFit) return;
        foreach (var bullet in gunBullet)
        {
            bullet.GameObject.SetActive(true);
            PlaySpine(bullet, BulletLight.Blue);
        }
    }

    public void HideGunsight()
    {
        if (!isGunsight)
        {
            // Closed by hand between the burst and the death: the window still breaks and the lock goes.
            if (isPeopleInSideDie && inputLocked && !IsInvoking(nameof(HideGunsightEnd))) HideGunsightEnd();
            return;
        }
        CancelInvoke(nameof(PeopleShowXin));
        // Cleared at once, so shots and hints see the sight as closed, while the view stays active
        // another 0.33 seconds for its closing clip.
        isGunsight = false;
        buildInSide!.Play(SightHide);
        Invoke(nameof(HideGunsightEnd), HideSightEndDelay);
    }

    public void HideGunsightEnd()
    {
        buildInSide!.GameObject.SetActive(false);
        // An ordinary closing ends here. Only after the death inside does it also free the touch
        // lock and break the window, which sends person 0 running.
        if (!isPeopleInSideDie) return;
        ReleaseInputLock();
        WindowBroken();
    }

    private void ReleaseInputLock()
    {
        // Only a lock taken by HitWaterPipe is undone, so closing the sight at other times leaves
        // the hint manager's isHelping alone.
        if (!inputLocked) return;
        inputLocked = false;
        if (Hints is { } help) help.isHelping = false;
    }

    /// <summary>One shot where the sight was let go: the first target it covers takes it.</summary>
    private void Gunsight(InputItem? sight)
    {
        // Covers the empty rifle and the refill: a shot then costs nothing and hits nothing.
        if (bulletNum < 1) return;
        var aim = gunSightRect!.RectTransform;
        bool Over(GameObject? target) => target != null && Gutil.IsRectTransformOverlap(aim, target!.RectTransform);
        // The order of the tests is the priority where targets overlap. A dead duck no longer
        // stops a shot, which passes on to the pipe, towel, window or, failing those, the wall.
        // Whatever is hit, the shot costs a bullet.
        if (Over(MirrorRect)) CreateBulletHole(BulletHoleType.mirror, sight);
        else if (Over(duckRect) && !isDuckDeath)
        {
            isDuckDeath = true;
            PlaySpine(duck, Duck.Death);
        }
        else if (Over(waterPipeRect))
        {
            ReportStep(Step.Gunsight);
            HitWaterPipe();
        }
        else if (Over(towelRect)) PlaySpine(towel, Towel.Shot);
        else if (Over(window))
        {
            CreateBulletHole(BulletHoleType.yellow, sight);
            Inside.PlayFace(FaceType.wenhao);
        }
        else CreateBulletHole(BulletHoleType.white, sight);
        PlaySpine(gunsight, Sight.Shot);
        // The count before the shot picks the light to put out. Loaded, n runs 4, 3, 2, 1 and
        // gives indices 0, 1, 2, 3; with the single starting shot n is 1, so index 0 goes out and
        // the whole counter turns red 0.6 seconds later.
        int n = bulletNum;
        bulletNum = n - 1;
        if (!isBulletFit)
        {
            PlaySpine(gunBullet[n - 1], BulletLight.Gone);
            Invoke(nameof(BulletNull), BulletNullDelay);
            return;
        }
        PlaySpine(gunBullet[Bullets - n], BulletLight.Gone);
        if (bulletNum < 1) Invoke(nameof(FitBulletAll), FitAllDelay);
    }

    public void BulletNull()
    {
        foreach (var bullet in gunBullet)
        {
            bullet.GameObject.SetActive(true);
            PlaySpine(bullet, BulletLight.RedAppear, loop: true);
        }
        Invoke(nameof(StopBulletNull), StopBulletNullDelay);
    }

    public void StopBulletNull()
    {
        foreach (var bullet in gunBullet) PlaySpine(bullet, BulletLight.Red);
    }

    public void FitBulletAll()
    {
        fitIndex = Bullets;
        FitBullet();
    }

    /// <summary>The bullets come back one at a time; the rifle fires again once all four are in.</summary>
    public void FitBullet()
    {
        // Decremented before use, so from 4 the lights return at indices 3, 2, 1, 0. The first
        // comes 0.6 seconds after the last shot and the others 0.3 apart, so the rifle is ready
        // after about 1.5 seconds.
        fitIndex--;
        PlaySpine(gunBullet[fitIndex], BulletLight.Blue);
        if (fitIndex > 0) Invoke(nameof(FitBullet), FitEvery);
        else bulletNum = Bullets;
    }

    private void CreateBulletHole(BulletHoleType type, InputItem? sight)
    {
        string? path = type switch { BulletHoleType.yellow => HoleYellow, BulletHoleType.white => HoleWhite, BulletHoleType.mirror => HoleMirror, _ => null };
        // Without a sight item there is no position to place the hole at, so none is made.
        if (path == null || sight == null) return;
        if (Gutil.InstanceGameObject(path, gunHoleRoot!.Transform) is { } hole) hole.Transform.Position = sight!.Transform.Position;
    }

    // ---- the pipe and the person inside ----

    private void HitWaterPipe()
    {
        // Further hits change nothing once the pipe has burst, so the jet, the death and the lock
        // are started only once. The first hit only makes it spurt; the second bursts it.
        if (isWaterPipeBroken) return;
        if (hitWaterPipeTimes == 0)
        {
            hitWaterPipeTimes = 1;
            PlaySpine(waterPipe, Pipe.Spurt);
            return;
        }
        PlaySpine(waterPipe, Pipe.Burst);
        isWaterPipeBroken = true;
        PeopleWaterOut();
        // No touch until the sight has closed on the death (about 3.8 s): only the last hinted step passes.
        inputLocked = true;
        if (Hints is { } help) help.isHelping = true;
    }

    public void PeopleWaterOut()
    {
        CancelInvoke(nameof(PeopleShowXin));
        waterShoot!.SetActive(true);
        if (Inside.peopleCollider?.GetComponent<Rigidbody2D>() is { } body)
        {
            // The body must leave its kinematic state before the push, since forces do not move a
            // kinematic body.
            body.IsKinematic = false;
            body.AddForce(JetForce);
        }
        Invoke(nameof(PeopleDie2), PeopleDie2Delay);
    }

    public void PeopleDie2()
    {
        isPeopleInSideDie = true;
        gunSightShow!.SetActive(false);
        waterShoot!.SetActive(false);
        peopleShadown!.SetActive(false);
        Kill(Inside, stopWalk: false);
        // Keeping the world position lets the body change parent without a visible jump.
        Inside.Transform.SetParent(dropRoot!.Transform, worldPositionStays: true);
        // Three seconds pass before the sight closes by itself. With the 0.5 before the death and
        // the 0.33 of the closing clip, this makes the 3.8 seconds the lock normally lasts;
        // closing it by hand after the death ends it sooner.
        Invoke(nameof(HideGunsight), HideSightDelay);
    }

    public void WindowBroken()
    {
        if (!windowBroken.First()) return;
        effectWindow!.SetActive(true);
        Startle(Outside);
        Invoke(nameof(PeopleMoveHouse), MoveHouseDelay);
    }

    public void PeopleMoveHouse() => Outside.InitMove(housePos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, () =>
    {
        isPeopleInHouse = true;
        // If the picture was opened first, the call from DragPic found him still outside and did
        // nothing, so his arrival has to start the walk. If he arrives first, he waits for the
        // swipe.
        if (isPicOpen) PeopleMoveBox();
    });

    // ---- the picture, the floor and the figure ----

    private void DragPic()
    {
        if (m_InputType != InputType.Left) return;
        isPicOpen = true;
        PlaySpine(pic, Picture.Open);
        Invoke(nameof(PeopleMoveBox), MoveBoxDelay);
    }

    public void PeopleMoveBox()
    {
        if (!isPeopleInHouse) return;
        Outside.PlayFace(FaceType.xin);
        Outside.InitMove(picPos!.Transform.Position, WalkSpeed, RunAnimation, IdleAnimation, PeopleDropFloor);
    }

    public void PeopleDropFloor()
    {
        // Floor pieces and person 0 are released together when he reaches the picture, so he drops
        // along with the floor beneath him.
        foreach (var body in midFloorPart!.GetComponentsInChildren<Rigidbody2D>()) body.IsKinematic = false;
        if (Outside.moveRoot?.GetComponent<Rigidbody2D>() is { } fall) fall.IsKinematic = false;
    }

    /// <summary>Person 0 lands on the figure: it falls, firing the gun it holds, and he dies.</summary>
    public void HitTovrel(Collider2D collider, GameObject obj)
    {
        if (!hitTovrel.First()) return;
        if (isTovrelHaveGun)
        {
            PlaySpine(tovrel, Figure.FallArmed);
            Invoke(nameof(ShowShootEffect), ShootEffectDelay);
        }
        else PlaySpine(tovrel, Figure.Fall);
        Kill(Outside);
        Invoke(nameof(DownPeopleStateRefresh), DownPeopleDelay);
    }

    public void ShowShootEffect() => gunShootEffect!.SetActive(true);

    public void DownPeopleStateRefresh()
    {
        // Person 1's fate follows 0.3 seconds after the landing: killed if the figure was armed,
        // otherwise he runs to downOutPos, with Failed handed over as the callback of that walk.
        if (isTovrelHaveGun) Kill(Second);
        else Second.MoveOut(downOutPos!, Failed, RunAnimation, IdleAnimation);
    }
}
