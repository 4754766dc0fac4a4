using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 47: a house in cross-section. Upstairs, room 1 with its light switch and a glow stick, and room 3
/// with its light switch, a holder for the stick under the ceiling, a well and person 0; downstairs the
/// kitchen with the cupboard of shears, the water heater, the gas stove, the microwave, the television,
/// a trophy head and persons 1 and 2. Cut the heater's cable (a live wire into room 3) and its gas pipe,
/// light the stove: the gas explodes and kills the two below; opened in the dark, the well floods room 3
/// and the live water kills person 0. Opened in the light, he closes it again. He runs out, and the level
/// fails, when the blast comes with the well shut or the cable whole, or the water reaches him with the
/// cable whole.
/// </summary>
public sealed class Action47 : PeopleLevel<Action47.Step>
{
    public enum Step
    {
        Swich1 = 1, Swich3 = 2, GetStick = 3, UseStick = 4, GetShear = 5, UseShear = 6, CupBoard = 7, GasStove = 8,
        WellSwich = 9, Tv = 10, Head = 11, MicrowaveOven = 12,
    }

    /// <summary>The hint rows that ask for the cut at the heater's top and at its bottom.</summary>
    public const int TopCutHint = 47100, DownCutHint = 47006;
    public const string TurnOff = "Texture/mission_47/turn_off", TurnOn = "Texture/mission_47/turn_on";
    public const float CutDelay = 1f, ShearLife = 1f, BombDelay = 0.5f, MoveBackDelay = 1f;
    public const float ShakeDelta = 5f, WellRunSpeed = 10f, MoveBackSpeed = 6f;
    /// <summary>Local heights of the flood's surface: it rises only up to the first, drips below from the second, reaches person 0 at the third.</summary>
    public const float WaterMaxY = -307f, WaterDropY = -390f, WaterPeopleY = -360f;
    public const int Channels = 4;
    public const int StickItemId = 47001, ShearsItemId = 47002;

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_47/";

    /// <summary>The glow stick, glowing in the dark (on its table and in the holder).</summary>
    [PropSkeleton]
    public static class Stick { public const string Path = Props + "stick_SkeletonData", Idle = "idle", Glow = "light"; }

    [PropSkeleton]
    public static class Well { public const string Path = Props + "well_SkeletonData", Idle = "idle", Open = "off-on", Close = "on-off"; }

    /// <summary>Room 3's flood; live once the heater's cable is cut.</summary>
    [PropSkeleton]
    public static class Flood { public const string Path = Props + "flood_SkeletonData", Idle = "idle", Live = "shuiliu_xunhuan_dian"; }

    [PropSkeleton]
    public static class Cupboard { public const string Path = Props + "cupboard_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The water heater: its cable cut (sparks), its gas pipe cut (a puff of gas), or both.</summary>
    [PropSkeleton]
    public static class Heater { public const string Path = Props + "heater_SkeletonData", Idle = "idle", CableCut = "cut_up", PipeCut = "cut", BothCut = "cut_all_3"; }

    [PropSkeleton]
    public static class Microwave { public const string Path = Props + "microwave_SkeletonData", Idle = "idle", Hum = "animation"; }

    /// <summary>The television and its four pictures, one a tap.</summary>
    [PropSkeleton]
    public static class Tv
    {
        public const string Path = Props + "tv_SkeletonData", Idle = "idle", Picture1 = "TV_1", Picture2 = "TV_2", Picture3 = "TV_3", Picture4 = "TV_4";

        /// <summary>Picture <paramref name="n"/>, 1 to <see cref="Channels"/>.</summary>
        public static string Picture(int n) => n switch { 1 => Picture1, 2 => Picture2, 3 => Picture3, _ => Picture4 };
    }

    /// <summary>The trophy head on the kitchen wall.</summary>
    [PropSkeleton]
    public static class Head { public const string Path = Props + "head_SkeletonData", Idle = "idle", Shake = "animation"; }

    [PropSkeleton]
    public static class Blast { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Boom = "bomb"; }

    /// <summary>The shears, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Shears { public const string Path = Props + "shears_SkeletonData", Idle = "idle", Snip = "jiandao_jian"; }

    // room 1
    public SpriteSwap? swich1;
    public GameObject? room1Dark;
    public SkeletonGraphic? stick;
    public GameObject? stickDark;
    // room 3
    public SpriteSwap? swich3;
    public GameObject? room3Dark1, room3Dark2;
    public RectTransform? stickRect;
    public SkeletonGraphic? stickTop;
    public GameObject? stickDarkTop;
    // well and water; waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template
    public SkeletonGraphic? well;
    public GameObject? waterWell;
    public SkeletonGraphic? waterUp;
    public GameObject? waterDrop;
    // kitchen
    public SkeletonGraphic? cupboard;
    public SkeletonGraphic? waterHeater;
    public GameObject? waterHeaterEle;
    public RectTransform? waterHeaterTopRect, waterHeaterDownRect;
    public GameObject? gasFireEffect;
    public SkeletonGraphic? bomb;
    public SkeletonGraphic? microwaveOven, tvSpine, head;
    // characters
    public GameObject? wellPos, outPos, beginPos;

    [NonSerializedState] public bool isSwich1On = true, isSwich3On = true;
    [NonSerializedState] public bool isStickFit;
    [NonSerializedState] public int screenIndex;
    [NonSerializedState] public bool isWaterHeaterTopBroken, isWaterHeaterDownBroken;
    [NonSerializedState] public bool isWellOpen;
    private readonly Once cupboardOpens = new(), stoveLights = new();
    [NonSerializedState] public bool isWaterDrop, isMoveOut;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.GetStick, Step.UseStick, Step.UseShear);
        BindSwipes(InputType.Up, InputType.Down);
    }

    // OnUnRegister: the toolkit removes the swipe bindings and destroys the liquid camera.

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.Swich1 => !isSwich1On,
        Step.Swich3 => !isSwich3On,
        Step.UseShear => isWaterHeaterTopBroken,
        Step.WellSwich => isWellOpen,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Swich1: ClickSwich1(); break;
            case Step.Swich3: ClickSwich3(); break;
            case Step.GetStick: GetStick(item); break;
            case Step.UseStick: UseStick(item); break;
            case Step.GetShear: GetShear(item); break;
            case Step.UseShear: UseShear(item!); break;
            case Step.CupBoard: ClickCubBoard(item!); break;
            case Step.GasStove: ClickGasStove(); break;
            case Step.WellSwich: ClickWell(); break;
            case Step.Tv: ClickTVScreen(); break;
            case Step.Head: PlaySpine(head, Head.Shake); break;
            case Step.MicrowaveOven: PlaySpine(microwaveOven, Microwave.Hum); break;
        }
    }

    private void ClickSwich1()
    {
        isSwich1On = !isSwich1On;
        room1Dark!.SetActive(!isSwich1On);
        swich1!.Show(isSwich1On ? TurnOn : TurnOff, nativeSize: true);
        stick!.GameObject.SetActive(!isSwich1On);
        if (!isSwich1On) PlaySpine(stick, Stick.Glow, loop: true);
        stickDark!.SetActive(isSwich1On);
    }

    private void ClickSwich3()
    {
        isSwich3On = !isSwich3On;
        swich3!.Show(isSwich3On ? TurnOn : TurnOff, nativeSize: true);
        if (!isSwich3On)
        {
            if (isStickFit)
            {
                room3Dark1!.SetActive(false);
                room3Dark2!.SetActive(true);
                ShowStickGlowing();
            }
            else
            {
                room3Dark1!.SetActive(true);
                room3Dark2!.SetActive(false);
            }
            return;
        }
        if (isStickFit)
        {
            stickTop!.GameObject.SetActive(false);
            stickDarkTop!.SetActive(true);
        }
        room3Dark1!.SetActive(false);
        room3Dark2!.SetActive(false);
    }

    private void ShowStickGlowing()
    {
        stickTop!.GameObject.SetActive(true);
        PlaySpine(stickTop, Stick.Glow, loop: true);
        stickDarkTop!.SetActive(false);
    }

    /// <summary>The stick can be found only by its glow.</summary>
    private void GetStick(InputItem? stick)
    {
        if (isSwich1On) return;
        ReportStep(Step.GetStick);
        GetItem(stick);
    }

    private void UseStick(InputItem? copy)
    {
        if (!DropTest(copy, stickRect!.GameObject)) return;
        isStickFit = true;
        if (isSwich3On) stickDarkTop!.SetActive(true);
        else
        {
            ShowStickGlowing();
            room3Dark1!.SetActive(false);
            room3Dark2!.SetActive(true);
        }
        Destroy(copy!.GameObject);
    }

    private void GetShear(InputItem? shears)
    {
        if (!cupboardOpens.Done) return;
        GetItem(shears);
    }

    /// <summary>
    /// The shears snip the heater where they are dropped, a second later. A part whose cut is already on
    /// its way counts as cut: a second drop there within that second would cut it, and report it, twice.
    /// </summary>
    private void UseShear(InputItem item)
    {
        var copy = item.GameObject;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        bool hinting = help is { isHelping: true };
        int row = help?.tdHelp?.Id ?? 0;
        if (!isWaterHeaterTopBroken && !IsInvoking(nameof(CutTop)) && Gutil.IsRectTransformOverlap(copy.RectTransform, waterHeaterTopRect)
            && (!hinting || row == TopCutHint))
            Invoke(nameof(CutTop), CutDelay);
        else if (!isWaterHeaterDownBroken && !IsInvoking(nameof(CutDown)) && Gutil.IsRectTransformOverlap(copy.RectTransform, waterHeaterDownRect)
                 && (!hinting || row == DownCutHint))
            Invoke(nameof(CutDown), CutDelay);
        else
        {
            RevertItem(item);
            return;
        }
        PlaySpine(SkeletonOf(copy), Shears.Snip);
        copy.AddComponent<WaitDestory>().Init(ShearLife);
        ReturnItemToBar();
    }

    private void ClickCubBoard(InputItem doors)
    {
        if (!cupboardOpens.First()) return;
        StopTakingTouches(doors.GameObject);
        PlaySpine(cupboard, Cupboard.Open);
    }

    private void ClickGasStove()
    {
        if (!stoveLights.First()) return;
        gasFireEffect!.SetActive(true);
        if (isWaterHeaterDownBroken) Invoke(nameof(Bomb), BombDelay);
    }

    private void ClickWell()
    {
        if (m_InputType != InputType.Up || isWellOpen || (!isSwich3On && !isStickFit)) return;
        isWellOpen = true;
        PlaySpine(well, Well.Open);
        waterWell!.SetActive(true);
        waterUp!.GameObject.SetActive(true);
        if (!isMoveOut) PeopleCloseWell();
    }

    /// <summary>In the light person 0 sees the well open and runs to close it.</summary>
    private void PeopleCloseWell()
    {
        if (!isSwich3On) return;
        peoples[0].Stop();
        peoples[0].PlayFace(FaceType.wenhao);
        peoples[0].InitMove(wellPos!.Transform.Position, WellRunSpeed, RunAnimation, IdleAnimation, MoveWellEnd);
    }

    public void MoveWellEnd()
    {
        PlaySpine(well, Well.Close);
        waterWell!.SetActive(false);
        isWellOpen = false;
        Invoke(nameof(PeopleMoveBack), MoveBackDelay);
    }

    /// <summary>Room 3's floor: every drop of the well's water that lands raises the flood while the well is open and the room dark.</summary>
    public void WaterInFloor3(Collision2D collision, GameObject obj)
    {
        if (collision?.GameObject is not { } drop) return;
        if (waterUp!.Transform.LocalPosition.Y <= WaterMaxY && isWellOpen && !isSwich3On)
            waterUp.Transform.LocalPosition += new System.Numerics.Vector3(0f, 1f, 0f);
        if (waterUp.Transform.LocalPosition.Y >= WaterDropY && !isWaterDrop)
        {
            isWaterDrop = true;
            waterDrop!.SetActive(true);
        }
        if (waterUp.Transform.LocalPosition.Y >= WaterPeopleY)
        {
            if (isWaterHeaterTopBroken) Kill(peoples[0], AnimationType.Death_electr);
            else if (!isMoveOut)
            {
                isMoveOut = true;
                RunOffAndFail(peoples[0], outPos!);
            }
        }
        DynamicParticle.Retire(drop);
    }

    private void ClickTVScreen()
    {
        screenIndex++;
        if (screenIndex > Channels) screenIndex = 1;
        PlaySpine(tvSpine, Tv.Picture(screenIndex));
    }

    // ---- delayed calls, in the order they fire ----

    public void CutTop()
    {
        ReportStep(Step.UseShear);
        PlaySpine(waterHeater, isWaterHeaterDownBroken ? Heater.BothCut : Heater.CableCut, loop: true);
        isWaterHeaterTopBroken = true;
        waterHeaterEle!.SetActive(true);
        PlaySpine(waterUp, Flood.Live, loop: true);
    }

    public void CutDown()
    {
        ReportStep(Step.UseShear);
        PlaySpine(waterHeater, isWaterHeaterTopBroken ? Heater.BothCut : Heater.PipeCut, loop: true);
        isWaterHeaterDownBroken = true;
        if (stoveLights.Done) Invoke(nameof(Bomb), BombDelay);
    }

    public void Bomb()
    {
        Shake(ShakeDelta);
        PlaySpine(bomb, Blast.Boom);
        Kill(peoples[1], stopWalk: false);
        Kill(peoples[2], stopWalk: false);
        if (isWellOpen && isWaterHeaterTopBroken) return;
        isMoveOut = true;
        RunOffAndFail(peoples[0], outPos!);
    }

    public void PeopleMoveBack() => peoples[0].InitMove(beginPos!.Transform.Position, MoveBackSpeed, null);
}
