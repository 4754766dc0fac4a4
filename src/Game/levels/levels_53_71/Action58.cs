using System.Collections;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 58: a casino. Persons 0 and 1 play the side slot machines, which spin by themselves and make them
/// angrier every second spin; person 2 stands by. The game box gives a token that goes into the main machine
/// and comes back each time; three pulls of its lever, one token each, and the third hits the jackpot: coins
/// pour out and everyone walks over. The chest's pliers cut the side machines' wires; with both cut, the
/// fuse box's lever sends all the current into the main machine, which explodes and kills everyone once one
/// of them has reached it. A wire left whole shuts the machines down, and an explosion with nobody at the
/// machine scares them off: either run-off fails the level.
/// </summary>
public sealed class Action58 : PeopleLevel<Action58.Step>
{
    public enum Step
    {
        ClickGameBox = 1, GetGameCoin = 2, UseGameCoin = 3, SlidePullRod = 4, ClickChest = 5, GetPliers = 6, UsePliers = 7, UsePliers2 = 8,
        ClickElectricityBox = 9, SlideElectricityPullRod = 10, ClickGameMachine = 11,
    }

    public const int CoinItemId = 58001, PliersItemId = 58002;
    /// <summary>The third pull is the jackpot; there is no fourth.</summary>
    public const int Pulls = 3;
    /// <summary>A reel draws a face from 1 to 4; three twos in a row are the jackpot, which only the third pull shows.</summary>
    public const int ReelFaces = 4, JackpotFace = 2, JackpotRow = 3;
    public const float AfterClickGameBoxDelay = 1.2f, UseGameCoinEndDelay = 2f, PullRodEndDelay = 1.3f, TigerMachineResultDelay = 1.167f;
    public const float AttractPeopleDelay = 0.5f, TigerMachineNormalDelay = 1f, AfterClickChestDelay = 0.567f, RopeBadDelay = 0.667f;
    public const float PeopleQuestionDelay = 1f, AfterClickElectricityBoxDelay = 0.233f, AfterSlideElectricityPullRodDelay = 0.867f;
    public const float PlaySmokingDelay = 1f, TigerMachineBoomDelay = 2f, HandleTigerMachineBoomDelay = 0.2f;
    public const float BeforePeopleLeaveDelay = 1f, PeopleLeaveDelay = 1f, ElectricityDelay = 1.5f, SecondSideMachineDelay = 0.5f;
    public const float FirstAttractSpeed = 14f, AttractSpeed = 10f, LeaveSpeed = 12f;
    public const string PliersDropdownClip = "Action58_PliersDropdown";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_58/";

    /// <summary>A slot machine: the main one and, smaller, the two side ones.</summary>
    [PropSkeleton]
    public static class SlotMachine
    {
        public const string Path = Props + "tiger_SkeletonData", Normal = "normal", CoinIn = "coininP1", Pull = "coininP2", Running = "running",
            Jackpot = "resault_prefect", Result = "resault_normal", SystemDown = "system_down", Overload = "system_exb";
    }

    /// <summary>One reel of a slot machine: it spins and stops on face 1 to 4 (2 is the seven).</summary>
    [PropSkeleton]
    public static class Reel
    {
        public const string Path = Props + "reel_SkeletonData", Face1 = "1b", Face2 = "2b", Face3 = "3b", Face4 = "4b";
        public static readonly string[] Faces = [Face1, Face2, Face3, Face4];
    }

    [PropSkeleton]
    public static class CoinShower { public const string Path = Props + "coins_SkeletonData", Pour = "jinbi_1_diao"; }

    [PropSkeleton]
    public static class Blast { public const string Path = Props + "boom_SkeletonData", Burst = "rongqi_baozha"; }

    /// <summary>The sparks on the overloaded main machine.</summary>
    [PropSkeleton]
    public static class Sparks { public const string Path = Props + "sparks_SkeletonData", Crackle = "idle"; }

    /// <summary>The wheel of fortune on the wall, there to be spun.</summary>
    [PropSkeleton]
    public static class LuckyWheel { public const string Path = Props + "wheel_SkeletonData", Spin = "animation"; }

    [PropSkeleton]
    public static class GameBox { public const string Path = Props + "gamebox_SkeletonData", Open = "animation"; }

    [PropSkeleton]
    public static class Chest { public const string Path = Props + "chest_SkeletonData", Open = "animation"; }

    /// <summary>The fuse box: its door opens on the lever, which is thrown to the right.</summary>
    [PropSkeleton]
    public static class FuseBox { public const string Path = Props + "fusebox_SkeletonData", Open = "open", Throw = "2-1"; }

    /// <summary>The side machines' two wires: cut on the left (wire 1), on the right (wire 2), or both.</summary>
    [PropSkeleton]
    public static class Wires { public const string Path = Props + "wires_SkeletonData", LeftCut = "02_zuo", RightCut = "03_you", BothCut = "04_quan"; }

    /// <summary>The current: a flash in the fuse box, then a pulse along wire 1, wire 2 and the main machine's feed.</summary>
    [PropSkeleton]
    public static class Current
    {
        public const string Path = Props + "current_SkeletonData", InBox = "58_distributionbox", Wire1 = "58_electric_left", Wire2 = "58_electric_mid",
            Feed = "58_electric_right";
    }

    [PropSkeleton]
    public static class Pliers { public const string Path = Props + "pliers_SkeletonData", Snip = "qianzi"; }

    // peoples: 0 and 1 play the side machines, 2 stands by.
    /// <summary>0 to 2: where each person stops at the main machine; 3 the exit of persons 0 and 1, 4 that of person 2.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    public SkeletonGraphic? tigerMachineSpine, tigerMachineSpine1, tigerMachineSpine2;
    public SkeletonGraphic[] tigerItemSpines = Array.Empty<SkeletonGraphic>(), tigerItemSpines1 = Array.Empty<SkeletonGraphic>(),
        tigerItemSpines2 = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic? getCoinSpine, boomSpine, gameMachineSpine;
    public SkeletonGraphic? gameBoxSpine, chestSpine, electricityBoxSpine, ropeSpine, electricitySpine, electricitySpine1, electricitySpine2, electricitySpine3;
    public Graphic? gameBoxTouch, chestTouch, clickElectricityBoxTouch, swipeElectricityBoxTouch;
    public RectTransform? gameCoinRect, rope1Rect, rope2Rect;
    public GameObject? gameCoinGo, machineEle, smokingEffectGo;
    public Transform? rope1Parent, rope2Parent;
    public ClipPlayer? pliersAnim;

    private bool _gameCoinBeUsing, _tigerMachinePlaying, _rope1Bad, _rope2Bad, _peopleAttract, _peopleWait4Death;
    private int _coinCount, _pullCount;
    private GameObject? _pliers;
    private Item? _cacheItem;
    /// <summary>The people have been sent off: a jackpot landing after that no longer calls them back.</summary>
    private readonly Once runOff = new();

    /// <summary>A side machine's endless cycle: its cabinet, its reels, the person playing it and the spins so far.</summary>
    private sealed class SideMachine(SkeletonGraphic? cabinet, SkeletonGraphic[] reels, int person)
    {
        public SkeletonGraphic? Cabinet => cabinet;
        public SkeletonGraphic[] Reels => reels;
        public int Person => person;
        public int Spins;
    }

    public override void Init()
    {
        base.Init();
        // The token and the pulls can be refused (a missed slot, no token, a spin on): they report only once they take.
        ExcludeFromGate(Step.UseGameCoin, Step.SlidePullRod, Step.UsePliers, Step.UsePliers2);
        Gate.PassWhile([Number(Step.UsePliers2)], null);
        Swipes.RecordDirection = false;
        BindSwipes(InputType.Right, InputType.Down);
        StartLoopTiger();
    }

    public override void Right(int id, object? param) => Swipes.Handle(this, InputType.Right, Number(Step.SlideElectricityPullRod));

    public override void Down(int id, object? param) => Swipes.Handle(this, InputType.Down, Number(Step.SlidePullRod));

    public override bool IsPreHelpFinish(int step)
    {
        switch (StepOf(step))
        {
            case Step.UseGameCoin:
                Log.Info($"[A] coins {_coinCount}, pulls {_pullCount}");
                return _coinCount + _pullCount > 1;
            case Step.SlidePullRod:
                Log.Info($"[B] pulls {_pullCount}");
                return _pullCount > 2;
            default:
                return true;
        }
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickGameBox: ClickGameBox(); break;
            case Step.GetGameCoin: case Step.GetPliers: GetItem(item); break;
            case Step.UseGameCoin: UseGameCoin(item); break;
            case Step.SlidePullRod: SlidePullRod(); break;
            case Step.ClickChest: ClickChest(); break;
            case Step.UsePliers: case Step.UsePliers2: InternalUsePliers(item); break;
            case Step.ClickElectricityBox: ClickElectricityBox(); break;
            case Step.SlideElectricityPullRod: SlideElectricityPullRod(); break;
            case Step.ClickGameMachine: PlaySpine(gameMachineSpine, LuckyWheel.Spin); break;
        }
    }

    private void ClickGameBox()
    {
        gameBoxTouch!.raycastTarget = false;
        gameBoxSpine!.timeScale = 1f;
        PlaySpine(gameBoxSpine, GameBox.Open);
        Invoke(nameof(AfterClickGameBox), AfterClickGameBoxDelay);
    }

    /// <summary>The token goes in when the slot is free and hit; either way it comes back to the bar.</summary>
    private void UseGameCoin(InputItem? copy)
    {
        if (!_gameCoinBeUsing && copy != null && Gutil.IsRectTransformOverlap(copy!.RectTransform, gameCoinRect))
        {
            _gameCoinBeUsing = true;
            ReportStep(Step.UseGameCoin);
            PlaySpine(tigerMachineSpine, SlotMachine.CoinIn);
            Invoke(nameof(UseGameCoinEnd), UseGameCoinEndDelay);
        }
        RevertItem(copy);
    }

    private void SlidePullRod()
    {
        if (_tigerMachinePlaying || _coinCount < 1 || _pullCount > 2) return;
        ReportStep(Step.SlidePullRod);
        _tigerMachinePlaying = true;
        _coinCount -= 1;
        _pullCount += 1;
        PlaySpine(tigerMachineSpine, SlotMachine.Pull);
        Invoke(nameof(PullRodEnd), PullRodEndDelay);
    }

    /// <summary>
    /// One spin of a machine's reels: each draws a face from 1 to 4, except that the draw which would make the
    /// third two shows a one, so a random spin never shows the jackpot row.
    /// </summary>
    private static void DrawReels(SkeletonGraphic[] reels)
    {
        int twos = 0;
        foreach (var reel in reels)
        {
            reel.timeScale = 1f;
            int draw = Rand.Shared.Range(1, ReelFaces + 1);
            if (draw == JackpotFace) twos += 1;
            PlaySpine(reel, twos == JackpotRow ? Reel.Face1 : Reel.Faces[draw - 1]);
        }
    }

    private void ClickChest()
    {
        chestTouch!.raycastTarget = false;
        PlaySpine(chestSpine, Chest.Open);
        Invoke(nameof(AfterClickChest), AfterClickChestDelay);
    }

    /// <summary>
    /// The pliers cut wire 1, else wire 2, where they are dropped on a wire still whole (under a hint, only the
    /// hinted wire); anywhere else they go back to the bar.
    /// </summary>
    private void InternalUsePliers(InputItem? copy)
    {
        if (copy == null) return;
        _pliers = copy!.GameObject;
        _cacheItem = curItem;
        PlaySpine(SkeletonOf(_pliers), Pliers.Snip);
        if (!_rope1Bad && Gutil.IsRectTransformOverlap(copy.RectTransform, rope1Rect) && !HintShows(Step.UsePliers2))
            CutWire(copy, rope1Parent, Step.UsePliers, nameof(Rope1Bad));
        else if (!_rope2Bad && Gutil.IsRectTransformOverlap(copy.RectTransform, rope2Rect) && !HintShows(Step.UsePliers))
            CutWire(copy, rope2Parent, Step.UsePliers2, nameof(Rope2Bad));
        else RevertItem(copy);
    }

    private static bool HintShows(Step step) => Singleton.Instance.m_GameMgr.m_HelpMgr is { isHelping: true } help && help.helpStep == Number(step);

    private void CutWire(InputItem pliers, Transform? spot, Step step, string wireBad)
    {
        pliers.Transform.SetParent(spot, worldPositionStays: false);
        pliers.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        pliers.touchType = TouchType.None;
        ReportStep(step);
        if (step == Step.UsePliers) _rope1Bad = true;
        else _rope2Bad = true;
        Invoke(wireBad, RopeBadDelay);
    }

    private void ClickElectricityBox()
    {
        clickElectricityBoxTouch!.raycastTarget = false;
        PlaySpine(electricityBoxSpine, FuseBox.Open);
        Invoke(nameof(AfterClickElectricityBox), AfterClickElectricityBoxDelay);
    }

    private void SlideElectricityPullRod()
    {
        swipeElectricityBoxTouch!.raycastTarget = false;
        PlaySpine(electricityBoxSpine, FuseBox.Throw);
        Invoke(nameof(AfterSlideElectricityPullRod), AfterSlideElectricityPullRodDelay);
    }

    private void PeopleDeath()
    {
        foreach (var person in peoples) Kill(person);
    }

    // ---- the side machines, spinning by themselves from the start ----

    /// <summary>
    /// Machine 1 at once, machine 2 half a second later. Their cycles never end until the jackpot, so they run as
    /// coroutines beside the level's own delayed calls, which are the gags a player waits for.
    /// </summary>
    private void StartLoopTiger()
    {
        StartCoroutine(SideMachineCycles(new SideMachine(tigerMachineSpine1, tigerItemSpines1, 0), 0f));
        StartCoroutine(SideMachineCycles(new SideMachine(tigerMachineSpine2, tigerItemSpines2, 1), SecondSideMachineDelay));
    }

    /// <summary>Coin in and pull, the reels, the result, back to normal; every second spin angers its player; the jackpot ends it.</summary>
    private IEnumerator SideMachineCycles(SideMachine machine, float startAfter)
    {
        if (startAfter > 0f) yield return new WaitForSeconds(startAfter);
        while (true)
        {
            PlaySpine(machine.Cabinet, SlotMachine.Pull);
            yield return new WaitForSeconds(PullRodEndDelay);
            DrawReels(machine.Reels);
            yield return new WaitForSeconds(TigerMachineResultDelay);
            PlaySpine(machine.Cabinet, SlotMachine.Result);
            yield return new WaitForSeconds(TigerMachineNormalDelay);
            PlaySpine(machine.Cabinet, SlotMachine.Normal, loop: true);
            machine.Spins += 1;
            if (_peopleAttract) yield break;
            if (machine.Spins % 2 == 0 && machine.Person < peoples.Length) peoples[machine.Person].PlayFace(FaceType.shengqi);
        }
    }

    // ---- delayed calls, in the order they fire ----

    public void AfterClickGameBox() => gameCoinGo!.SetActive(true);

    public void UseGameCoinEnd()
    {
        _gameCoinBeUsing = false;
        _coinCount += 1;
        PlaySpine(tigerMachineSpine, SlotMachine.Normal, loop: true);
    }

    public void PullRodEnd()
    {
        PlaySpine(tigerMachineSpine, SlotMachine.Running, loop: true);
        if (_pullCount < Pulls) DrawReels(tigerItemSpines);
        else
            foreach (var reel in tigerItemSpines)
            {
                reel.timeScale = 1f;
                PlaySpine(reel, Reel.Face2);
            }
        Invoke(nameof(TigerMachineResult), TigerMachineResultDelay);
    }

    public void TigerMachineResult()
    {
        bool jackpot = _pullCount == Pulls;
        PlaySpine(tigerMachineSpine, jackpot ? SlotMachine.Jackpot : SlotMachine.Result);
        if (jackpot)
        {
            getCoinSpine!.timeScale = 1f;
            PlaySpine(getCoinSpine, CoinShower.Pour);
            Invoke(nameof(AttractPeople), AttractPeopleDelay);
        }
        Invoke(nameof(TigerMachineNormal), TigerMachineNormalDelay);
    }

    public void TigerMachineNormal()
    {
        _tigerMachinePlaying = false;
        PlaySpine(tigerMachineSpine, SlotMachine.Normal, loop: true);
    }

    /// <summary>Everyone heads for the jackpot; the first to arrive is waiting to die.</summary>
    public void AttractPeople()
    {
        // Sent off already, they keep running: called back, nobody would reach an exit and the level could end no more.
        if (runOff.Done) return;
        for (int i = 0; i < peoples.Length; i++)
        {
            peoples[i].PlayFace(FaceType.xin);
            peoples[i].InitMove(movePoints[i].Position, i == 0 ? FirstAttractSpeed : AttractSpeed, WalkAnimation, "", () => _peopleWait4Death = true);
        }
        _peopleAttract = true;
    }

    public void AfterClickChest() => pliersAnim!.Play(PliersDropdownClip);

    public void Rope1Bad() => WireDead(_rope2Bad ? Wires.BothCut : Wires.LeftCut, tigerMachineSpine1, nameof(People0Question));

    public void Rope2Bad() => WireDead(_rope1Bad ? Wires.BothCut : Wires.RightCut, tigerMachineSpine2, nameof(People1Question));

    /// <summary>The cut wire falls, its machine goes dark, its player looks up a second later; the pliers go back to the bar.</summary>
    private void WireDead(string wires, SkeletonGraphic? machine, string question)
    {
        PlaySpine(ropeSpine, wires);
        PlaySpine(machine, SlotMachine.SystemDown);
        Invoke(question, PeopleQuestionDelay);
        if (_pliers != null) Destroy(_pliers);
        if (_cacheItem != null) _cacheItem!.GameObject.SetActive(true);
    }

    public void People0Question() => Question(0);

    public void People1Question() => Question(1);

    private void Question(int person)
    {
        if (_peopleAttract) return;
        peoples[person].Play(AnimationType.LookUp, false);
        peoples[person].PlayFace(FaceType.wenhao);
    }

    public void AfterClickElectricityBox() => swipeElectricityBoxTouch!.raycastTarget = true;

    /// <summary>With both wires cut the main machine takes all the current and blows; otherwise every machine shuts down.</summary>
    public void AfterSlideElectricityPullRod()
    {
        StartLoopElectricity();
        if (_rope1Bad && _rope2Bad)
        {
            PlaySpine(tigerMachineSpine, SlotMachine.Overload, loop: true);
            machineEle!.SetActive(true);
            Invoke(nameof(PlaySmoking), PlaySmokingDelay);
            Invoke(nameof(TigerMachineBoom), TigerMachineBoomDelay);
        }
        else
        {
            foreach (var machine in new[] { tigerMachineSpine, tigerMachineSpine1, tigerMachineSpine2 }) PlaySpine(machine, SlotMachine.SystemDown);
            Invoke(nameof(BeforePeopleLeave), BeforePeopleLeaveDelay);
        }
    }

    /// <summary>The current runs every 3 s from the lever on: the fuse box, then each wire still whole and the main feed.</summary>
    public void StartLoopElectricity()
    {
        Replay(electricitySpine, Current.InBox);
        Invoke(nameof(PlayElectricity1), ElectricityDelay);
        Invoke(nameof(PlayElectricity2), ElectricityDelay);
        Invoke(nameof(PlayElectricity3), ElectricityDelay);
    }

    public void PlayElectricity1()
    {
        if (!_rope1Bad) Replay(electricitySpine1, Current.Wire1);
    }

    public void PlayElectricity2()
    {
        if (!_rope2Bad) Replay(electricitySpine2, Current.Wire2);
    }

    public void PlayElectricity3()
    {
        Replay(electricitySpine3, Current.Feed);
        Invoke(nameof(StartLoopElectricity), ElectricityDelay);
    }

    /// <summary>From the setup pose with its tracks cleared, so the pulse starts clean.</summary>
    private static void Replay(SkeletonGraphic? spine, string animation)
    {
        if (spine == null) return;
        Gutil.ClearSpineLerp(spine!);
        PlaySpine(spine, animation);
    }

    public void PlaySmoking() => smokingEffectGo!.SetActive(true);

    /// <summary>The main machine is gone in a blast; a moment later it is known whether anyone stood by it.</summary>
    public void TigerMachineBoom()
    {
        machineEle!.SetActive(false);
        tigerMachineSpine!.Transform.Parent!.GameObject.SetActive(false);
        boomSpine!.timeScale = 1f;
        PlaySpine(boomSpine, Blast.Burst);
        Invoke(nameof(HandleTigerMachineBoomLogic), HandleTigerMachineBoomDelay);
    }

    public void HandleTigerMachineBoomLogic()
    {
        if (_peopleWait4Death) PeopleDeath();
        else BeforePeopleLeave();
    }

    public void BeforePeopleLeave()
    {
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    /// <summary>Persons 0 and 1 run for one exit, person 2 for the other; the first to get out fails the level.</summary>
    public void PeopleLeave()
    {
        runOff.First();
        for (int i = 0; i < peoples.Length; i++)
            peoples[i].InitMove(movePoints[i < 2 ? 3 : 4].Position, LeaveSpeed, RunAnimation, "", Failed);
    }
}
