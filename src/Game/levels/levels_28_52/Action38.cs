using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 38: a room with a laser on the wall, a mirror desk, a bomb, a water tank with a pump whose
/// switch is missing, a bookshelf, a heap of rubbish, three pictures and a sock. Fit the pump's switch
/// and turn the pump on, put the mirror on the desk and switch the laser on: the beam, turned by the
/// mirror, sets the bomb off and the fire kills everyone. With the pump off, the tank lowers at the
/// blast, its water pours out and everyone runs out of the room: the level fails.
/// </summary>
public sealed class Action38 : PeopleLevel<Action38.Step>
{
    public enum Step
    {
        GetMirror = 1, UseMirror = 2, BookShelf = 3, Rubbish = 4, GetPumperSwich = 5, UsePumperSwich = 6, ClickPumperSwich = 7,
        LaserSwich = 8, Pic1 = 9, Pic2 = 10, Pic3 = 11, Sock = 12,
    }

    public const int MirrorItemId = 38001, PumperSwichItemId = 38002;
    public const float SmokeDelayPlaced = 0.2f, SmokeDelaySwitched = 1.6f, BombDelay = 0.5f, PeopleDieDelay = 2f, WaterDownDelay = 2.2f;
    public const float MirrorTorque = 80f, BeamPastEnd = 1.3f;
    /// <summary>The beam's animator states.</summary>
    public const string BeamTurnedSlow = "38jiguang_anim1", BeamStraight = "38jiguang_anim2", BeamTurnedFast = "38jiguang_anim3";
    /// <summary>The bookshelf's clip as it is pushed aside.</summary>
    public const string ShelfMoves = "aniBookShelf";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_38/";

    /// <summary>The lever switch of the laser and of the pump.</summary>
    [PropSkeleton]
    public static class Lever { public const string Path = Props + "lever_SkeletonData", Idle = "idle", Throw = "guan"; }

    [PropSkeleton]
    public static class BombProp { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Blast = "bomb"; }

    /// <summary>The water tank with its pump: pumped empty, or lowered to pour.</summary>
    [PropSkeleton]
    public static class Tank { public const string Path = Props + "tank_SkeletonData", Idle = "idle", Pump = "choushuiji_1", Lower = "shuixiang_xiajiang"; }

    [PropSkeleton]
    public static class Rubbish { public const string Path = Props + "rubbish_SkeletonData", Idle = "idle", Scatter = "animation"; }

    /// <summary>The three pictures on the wall, each a skeleton of its own colours with the same swing.</summary>
    [PropSkeleton]
    public static class Picture1 { public const string Path = Props + "picture1_SkeletonData", Idle = "idle", Swing = "open"; }

    [PropSkeleton]
    public static class Picture2 { public const string Path = Props + "picture2_SkeletonData", Idle = Picture1.Idle, Swing = Picture1.Swing; }

    [PropSkeleton]
    public static class Picture3 { public const string Path = Props + "picture3_SkeletonData", Idle = Picture1.Idle, Swing = Picture1.Swing; }

    [PropSkeleton]
    public static class Sock { public const string Path = Props + "sock_SkeletonData", Idle = "idle", Flip = "open"; }

    // peoples: the two in the room
    public GameObject? moveOutPos;
    // The laser.
    public SkeletonGraphic? laserSwich;
    public GameObject? effectLaser;
    public Animator? aniEffectLaser;
    // The mirror.
    public RectTransform? mirrorRect;
    public GameObject? mirrorDesk;
    // The bomb.
    public SkeletonGraphic? bomb;
    public GameObject? exclamation, effectSmoke, effectFire;
    public List<ParticleSystem> smokeParticle = new();
    // The tank and the pump.
    public SkeletonGraphic? Pail;
    public GameObject? waterPail;
    public RectTransform? pumperRect;
    public GameObject? pumperSwich;
    public SkeletonGraphic? pumperSwichSpine;
    // The decor.
    public ClipPlayer? bookShelf;
    public SkeletonGraphic? rubbish, pic1, pic2, pic3, sock;
    public GameObject? skeletonSock;

    [NonSerializedState] public bool isUseMirror, isLaserOpen;
    private readonly Once shelfMoves = new(), pumpStarts = new(), smokeDiesDown = new();

    public override void Init()
    {
        base.Init();
        isUseMirror = isLaserOpen = false;
        BindSwipes(InputType.Right);
        ExcludeFromGate(Step.UseMirror, Step.UsePumperSwich);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetMirror: GetItem(item); break;
            case Step.UseMirror: UseMirror(item); break;
            case Step.BookShelf: SwipeBookShelf(); break;
            case Step.Rubbish: SwipeRubbish(item); break;
            case Step.GetPumperSwich: GetItem(item); break;
            case Step.UsePumperSwich: UsePumperSwich(item); break;
            case Step.ClickPumperSwich: ClickPumperSwich(); break;
            case Step.LaserSwich: ClickLaserSwich(); break;
            case Step.Pic1: LockSkins.PlayOnce(pic1, Picture1.Swing); break;
            case Step.Pic2: LockSkins.PlayOnce(pic2, Picture2.Swing); break;
            case Step.Pic3: LockSkins.PlayOnce(pic3, Picture3.Swing); break;
            case Step.Sock: ClickSock(); break;
        }
    }

    private void UseMirror(InputItem? copy)
    {
        if (!DropTest(copy, mirrorRect!.GameObject)) return;
        mirrorDesk!.SetActive(true);
        isUseMirror = true;
        ShootLaser(true);
        Destroy(copy!.GameObject);
    }

    private void SwipeBookShelf()
    {
        if (m_InputType != InputType.Right || !shelfMoves.First()) return;
        bookShelf!.Play(ShelfMoves);
    }

    private void SwipeRubbish(InputItem? heap)
    {
        if (m_InputType != InputType.Right) return;
        TouchSwitch.Set(heap!.GameObject, false);
        LockSkins.PlayOnce(rubbish, Rubbish.Scatter);
    }

    private void UsePumperSwich(InputItem? copy)
    {
        if (!DropTest(copy, pumperRect!.GameObject)) return;
        pumperSwich!.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void ClickPumperSwich()
    {
        if (!pumpStarts.First()) return;
        LockSkins.PlayOnce(pumperSwichSpine, Lever.Throw);
        LockSkins.PlayOnce(Pail, Tank.Pump);
    }

    private void ClickLaserSwich()
    {
        isLaserOpen = true;
        LockSkins.PlayOnce(laserSwich, Lever.Throw);
        ShootLaser(false);
    }

    private void ClickSock()
    {
        LockSkins.PlayOnce(sock, Sock.Flip);
        skeletonSock!.SetActive(true);
    }

    /// <summary>The beam: straight to the wall without the mirror, turned down onto the bomb with it.</summary>
    public void ShootLaser(bool isMirror)
    {
        if (!isLaserOpen) return;
        effectLaser!.SetActive(true);
        if (!isUseMirror)
        {
            aniEffectLaser!.Play(BeamStraight, 0, 0);
            return;
        }
        aniEffectLaser!.Play(isMirror ? BeamTurnedFast : BeamTurnedSlow, 0, 0);
        Invoke(nameof(LaserSmoke), isMirror ? SmokeDelayPlaced : SmokeDelaySwitched);
    }

    /// <summary>Nothing in the level calls it: the switch fires through <see cref="ShootLaser"/>.</summary>
    public void OpenLaser() => ShootLaser(false);

    /// <summary>A drop of the tank's water reaches the floor: it soaks in, and the smoke dies down.</summary>
    public void WaterOnFloor(Collision2D collision, GameObject obj)
    {
        Destroy(collision.GameObject);
        if (smokeDiesDown.First())
            foreach (var smoke in smokeParticle) smoke.looping = false;
        waterPail!.SetActive(false);
    }

    // ---- delayed calls, in the order they fire ----

    public void LaserSmoke() => Invoke(nameof(Bomb), BombDelay);

    public void Bomb()
    {
        exclamation!.SetActive(false);
        LockSkins.PlayOnce(bomb, BombProp.Blast);
        effectSmoke!.SetActive(true);
        mirrorDesk!.GetComponent<Rigidbody2D>()?.AddTorque(MirrorTorque);
        aniEffectLaser!.Play(BeamStraight, 0, BeamPastEnd);
        if (pumpStarts.Done) Invoke(nameof(PeopleDie), PeopleDieDelay);
        else OutWater();
        peoples[0].ScaleX = false;
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[1].PlayFace(FaceType.wenhao);
    }

    public void PeopleDie()
    {
        effectFire!.SetActive(true);
        foreach (var person in peoples) Kill(person, stopWalk: false);
    }

    public void OutWater()
    {
        LockSkins.PlayOnce(Pail, Tank.Lower);
        Invoke(nameof(WaterDown), WaterDownDelay);
    }

    public void WaterDown()
    {
        waterPail!.SetActive(true);
        foreach (var person in peoples) RunOffAndFail(person, moveOutPos!);
    }
}
