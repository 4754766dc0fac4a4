using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 15, a house of two floors: the broken cup's water runs into the socket by the phone and
/// electrocutes whoever stands there, at once or on arrival (ring the phone to bring the one watching
/// the oven over). Wine put into the open oven catches fire a second after it is closed; with the upper
/// window open the smoke drives the three upstairs to and fro until they die. Should the phone's
/// character still be alive by the phone then, they run out of the house and the level fails.
/// </summary>
public sealed class Action15 : WalkerLevel<Action15.Step>
{
    public enum Step { Pot = 1, Phone = 2, GetWine = 3, UseWine = 4, WindWindow = 5, CupBoard = 6 }

    /// <summary>The wine's Td_Item id: the scene bottle and its bar copy carry it.</summary>
    public const int WineItemId = 15001;
    /// <summary>The hint rows <see cref="HelpIndex"/> chooses from: the wine, the upper window, the oven door.</summary>
    public const int HintWine = 15004, HintWindow = 15005, HintCupBoard = 15006;
    public const int Upstairs = 3, PhoneCharacter = 3;

    public const float PotBrokenDelay = 0.2f, FireDelay = 1f, PanicDelay = 1.3f, RunLegDelay = 1f, FleeDelay = 1.5f;
    public const float PhoneWalkSpeed = 6f, RunSpeed = 8f;
    /// <summary>The body animation of the one the socket electrocutes.</summary>
    public const string ElectricDeath = "electr_death";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_15/";

    /// <summary>The cup on the shelf over the socket: it falls apart at a tap and lets its water go.</summary>
    [PropSkeleton]
    public static class Cup { public const string Path = Props + "cup_SkeletonData", Idle = "idle", Break = "beizi_shuaisui"; }

    [PropSkeleton]
    public static class Sparks { public const string Path = Props + "sparks_SkeletonData", Sparkle = "idle"; }

    /// <summary>The phone rings (over and over) once tapped.</summary>
    [PropSkeleton]
    public static class Phone { public const string Path = Props + "phone_SkeletonData", Idle = "idle", Ring = "animation"; }

    [PropSkeleton]
    public static class Oven { public const string Path = Props + "oven_SkeletonData", Idle = "idle", Open = "animation_open", Close = "animation_close"; }

    [PropSkeleton]
    public static class OvenFire { public const string Path = Props + "ovenfire_SkeletonData", Burn = "idle"; }

    /// <summary>The lower window by the oven, which the fire's smoke darkens.</summary>
    [PropSkeleton]
    public static class LowWindow { public const string Path = Props + "lowwindow_SkeletonData", Idle = "idle", Smoke = "animation"; }

    /// <summary>The upper window: a swipe up opens its sash.</summary>
    [PropSkeleton]
    public static class TopWindow { public const string Path = Props + "topwindow_SkeletonData", Idle = "idle", Open = "open"; }

    // waterCamera and waterRect: the toolkit's liquid layer, set by the template.
    public SkeletonGraphic? pot;
    public GameObject? potWater;
    public SkeletonGraphic? ele;
    public SkeletonGraphic? phone;
    public GameObject? phonePoint;
    public SkeletonGraphic? cupboard;
    public RectTransform? cupBoardRect;
    public GameObject? wineBoard;
    public GameObject? effectKaoxiang;
    public SkeletonGraphic? downWindWindow;
    public SkeletonGraphic? topWindWindow;
    public GameObject? effectChuangYan1, effectChuangYan2;
    // people, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit (no blood in this level).
    public GameObject? MoveLeft, MoveRight;
    public GameObject? floor1Out;

    [NonSerializedState] public bool isPeopleNearPhone;
    [NonSerializedState] public bool isWineInCupBoard;
    [NonSerializedState] public bool isCupBoardOpen;
    [NonSerializedState] public bool isCupBoardFire;
    [NonSerializedState] public bool isWindwindowOpen;
    private readonly Once cupBreaks = new(), phoneRings = new(), waterReachesSocket = new(), panicStarts = new();

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseWine);
        BindSwipes(InputType.Up, InputType.Down);
    }

    /// <summary>The oven door, the wine and the upper window, by the state they are in.</summary>
    public override int HelpIndex()
    {
        if (isCupBoardOpen) return isWineInCupBoard ? HintCupBoard : HintWine;
        if (!isWineInCupBoard) return HintCupBoard;
        return isWindwindowOpen ? 0 : HintWindow;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Pot: ClickPot(); break;
            case Step.Phone: ClickPhone(); break;
            case Step.GetWine: GetItem(item, isDestory: false); break;
            case Step.UseWine: UseWine(item); break;
            case Step.WindWindow: WindWindow(); break;
            case Step.CupBoard: ClickCupBoard(); break;
        }
    }

    private void ClickPot()
    {
        if (!cupBreaks.First()) return;
        pot!.timeScale = 1f;
        PlaySpine(pot, Cup.Break);
        Invoke(nameof(PotBroken), PotBrokenDelay);
    }

    private void ClickPhone()
    {
        if (!phoneRings.First()) return;
        PlaySpine(phone, Phone.Ring, loop: true);
        WalkTo(PhoneCharacter, phonePoint!, PhoneWalkSpeed, PeopleMoveEnd, walk: AnimationVocabulary.WalkName, end: AnimationVocabulary.IdleName);
    }

    /// <summary>Into the open oven only once the phone has rung; before that its watcher is puzzled and keeps the wine out.</summary>
    private void UseWine(InputItem? wine)
    {
        if (wine == null) return;
        if (!isCupBoardOpen || !Gutil.IsRectTransformOverlap(wine.RectTransform, cupBoardRect))
        {
            RevertItem(wine);
            return;
        }
        if (!phoneRings.Done)
        {
            PlayFace(PhoneCharacter, FaceType.wenhao);
            RevertItem(wine);
            return;
        }
        ReportStep(Step.UseWine);
        Destroy(wine.GameObject);
        isWineInCupBoard = true;
        wineBoard!.SetActive(true);
    }

    private void WindWindow()
    {
        if (isWindwindowOpen) return;
        if (m_InputType == InputType.Up)
        {
            PlaySpine(topWindWindow, TopWindow.Open);
            isWindwindowOpen = true;
        }
        if (isCupBoardFire) SmokeRule();
    }

    private void ClickCupBoard()
    {
        cupboard!.timeScale = 1f;
        if (isCupBoardOpen)
        {
            PlaySpine(cupboard, Oven.Close);
            isCupBoardOpen = false;
            if (isWineInCupBoard) Invoke(nameof(CupBoardFire), FireDelay);
            return;
        }
        PlaySpine(cupboard, Oven.Open);
        isCupBoardOpen = true;
    }

    /// <summary>The socket's trigger relay: each drop that arrives is taken away; the first one makes sparks.</summary>
    public void OnWaterIn(Collider2D collider, GameObject obj)
    {
        if (collider != null) collider.GameObject.SetActive(false);
        if (!waterReachesSocket.First()) return;
        ele!.GameObject.SetActive(true);
        if (isPeopleNearPhone) Electrocute();
    }

    /// <summary>The phone's character arrived at the phone (and stays there as far as the socket is concerned).</summary>
    public void PeopleMoveEnd()
    {
        isPeopleNearPhone = true;
        if (waterReachesSocket.Done) Electrocute();
    }

    private void Electrocute() => KillWalker(PhoneCharacter, Scream.Girl, ElectricDeath, blood: false);

    /// <summary>With the fire burning, the open window lets the smoke in and the panic starts; a closed one keeps it outside.</summary>
    private void SmokeRule()
    {
        effectChuangYan2!.SetActive(isWindwindowOpen);
        effectChuangYan1!.SetActive(!isWindwindowOpen);
        if (isWindwindowOpen) PeopleFaceTan();
    }

    public void PeopleFaceTan()
    {
        if (!panicStarts.First()) return;
        for (int i = 0; i < Upstairs; i++)
        {
            people[i].Stop();
            Startle(i);
        }
        Invoke(nameof(PeopleMoveLeft), PanicDelay);
    }

    private void RunUpstairs(GameObject point)
    {
        for (int i = 0; i < Upstairs; i++) WalkTo(i, point, RunSpeed, null);
    }

    /// <summary>The phone's character reached the way out of the house.</summary>
    public void People1MoveEnd() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void PotBroken() => potWater!.SetActive(true);

    public void CupBoardFire()
    {
        isCupBoardFire = true;
        effectKaoxiang!.SetActive(true);
        PlaySpine(downWindWindow, LowWindow.Smoke, loop: true);
        SmokeRule();
    }

    public void PeopleMoveLeft()
    {
        RunUpstairs(MoveLeft!);
        Invoke(nameof(PeopleMoveRight), RunLegDelay);
    }

    public void PeopleMoveRight()
    {
        RunUpstairs(MoveRight!);
        Invoke(nameof(PeopleDie), RunLegDelay);
    }

    public void PeopleDie()
    {
        for (int i = 0; i < Upstairs; i++)
        {
            people[i].Stop();
            KillWalker(i, i == 0 ? Scream.Girl : Scream.Boy, blood: false);
        }
        if (IsDead(PhoneCharacter) || !isPeopleNearPhone) return;
        Startle(PhoneCharacter);
        Invoke(nameof(People4Move), FleeDelay);
    }

    public void People4Move()
    {
        if (!IsDead(PhoneCharacter)) WalkTo(PhoneCharacter, floor1Out!, RunSpeed, People1MoveEnd);
    }
}
