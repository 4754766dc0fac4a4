using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 38: a room with a laser on the wall, a mirror desk, a bomb, a water tank with a pump whose
/// switch is missing, a bookshelf, a heap of rubbish, three pictures and a sock. Fit the pump's switch
/// and turn the pump on, put the mirror on the desk and switch the laser on: the beam, turned by the
/// mirror, sets the bomb off and the fire kills everyone. With the pump off, the tank lowers at the
/// blast, its water pours out and everyone runs out of the room: the level fails.
/// </summary>
public sealed class Action38 : LevelScript<Action38.Step>
{
    public enum Step
    {
        GetMirror = 1, UseMirror = 2, BookShelf = 3, Rubbish = 4, GetPumperSwich = 5, UsePumperSwich = 6, ClickPumperSwich = 7,
        LaserSwich = 8, Pic1 = 9, Pic2 = 10, Pic3 = 11, Sock = 12,
    }

    public const int MirrorItemId = 38001, PumperSwichItemId = 38002;
    public const float SmokeDelayPlaced = 0.2f, SmokeDelaySwitched = 1.6f, BombDelay = 0.5f, PeopleDieDelay = 2f, WaterDownDelay = 2.2f;
    public const float MirrorTorque = 80f, BeamPastEnd = 1.3f;
    public const string LaserOn = "guan", SwitchOn = "guan", Pumping = "choushuiji_1", TankLowers = "shuixiang_xiajiang", Blast = "bomb";
    public const string BeamTurnedSlow = "38jiguang_anim1", BeamStraight = "38jiguang_anim2", BeamTurnedFast = "38jiguang_anim3";
    public const string ShelfMoves = "aniBookShelf", RubbishFalls = "animation", Opens = "open", Run = "run2";

    public People[] peoples = Array.Empty<People>();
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

    [NonSerializedState] public bool isUseMirror, isLaserOpen, isPumperOpen, isBookShelf, isSmoke;

    public override void Init()
    {
        base.Init();
        isUseMirror = isLaserOpen = isPumperOpen = isBookShelf = isSmoke = false;
        BindSwipes(InputType.Right);
        ExcludeFromGate(Step.UseMirror, Step.UsePumperSwich);
    }

    public override void OnUnRegister()
    {
        base.OnUnRegister();
        CancelInvoke();
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetMirror: GetItem(); break;
            case Step.UseMirror: UseMirror(); break;
            case Step.BookShelf: SwipeBookShelf(); break;
            case Step.Rubbish: SwipeRubbish(); break;
            case Step.GetPumperSwich: GetItem(); break;
            case Step.UsePumperSwich: UsePumperSwich(); break;
            case Step.ClickPumperSwich: ClickPumperSwich(); break;
            case Step.LaserSwich: ClickLaserSwich(); break;
            case Step.Pic1: LockSkins.PlayOnce(pic1, Opens); break;
            case Step.Pic2: LockSkins.PlayOnce(pic2, Opens); break;
            case Step.Pic3: LockSkins.PlayOnce(pic3, Opens); break;
            case Step.Sock: ClickSock(); break;
        }
    }

    private void UseMirror()
    {
        if (!DropTest(mirrorRect!.GameObject)) return;
        mirrorDesk!.SetActive(true);
        isUseMirror = true;
        ShootLaser(true);
        Destroy(m_InputItem!.GameObject);
    }

    private void SwipeBookShelf()
    {
        if (m_InputType != InputType.Right || isBookShelf) return;
        isBookShelf = true;
        bookShelf!.Play(ShelfMoves);
    }

    private void SwipeRubbish()
    {
        if (m_InputType != InputType.Right) return;
        TouchSwitch.Set(m_InputItem!.GameObject, false);
        LockSkins.PlayOnce(rubbish, RubbishFalls);
    }

    private void UsePumperSwich()
    {
        if (!DropTest(pumperRect!.GameObject)) return;
        pumperSwich!.SetActive(true);
        Destroy(m_InputItem!.GameObject);
    }

    private void ClickPumperSwich()
    {
        if (isPumperOpen) return;
        isPumperOpen = true;
        LockSkins.PlayOnce(pumperSwichSpine, SwitchOn);
        LockSkins.PlayOnce(Pail, Pumping);
    }

    private void ClickLaserSwich()
    {
        isLaserOpen = true;
        LockSkins.PlayOnce(laserSwich, LaserOn);
        ShootLaser(false);
    }

    private void ClickSock()
    {
        LockSkins.PlayOnce(sock, Opens);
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
        if (!isSmoke)
        {
            isSmoke = true;
            foreach (var smoke in smokeParticle) smoke.looping = false;
        }
        waterPail!.SetActive(false);
    }

    // ---- delayed calls, in the order they fire ----

    public void LaserSmoke() => Invoke(nameof(Bomb), BombDelay);

    public void Bomb()
    {
        exclamation!.SetActive(false);
        LockSkins.PlayOnce(bomb, Blast);
        effectSmoke!.SetActive(true);
        mirrorDesk!.GetComponent<Rigidbody2D>()?.AddTorque(MirrorTorque);
        aniEffectLaser!.Play(BeamStraight, 0, BeamPastEnd);
        if (isPumperOpen) Invoke(nameof(PeopleDie), PeopleDieDelay);
        else OutWater();
        peoples[0].ScaleX = false;
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[1].PlayFace(FaceType.wenhao);
    }

    public void PeopleDie()
    {
        effectFire!.SetActive(true);
        foreach (var person in peoples) PeopleIdioms.Kill(person, stopWalk: false);
    }

    public void OutWater()
    {
        LockSkins.PlayOnce(Pail, TankLowers);
        Invoke(nameof(WaterDown), WaterDownDelay);
    }

    public void WaterDown()
    {
        waterPail!.SetActive(true);
        foreach (var person in peoples) person.MoveOut(moveOutPos!, Failed, Run, "idle");
    }
}
