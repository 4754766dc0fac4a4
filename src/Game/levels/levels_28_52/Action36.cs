using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 36: a hut in a field with a grinding wheel under its roof, a stone, a line and a pole lying
/// about, a chopping block where a hatchet is put together, tall grass, and a barbecue with one man at
/// the grill and another beside it, an oil can at the end. Slide the roof open, grind the stone into a
/// blade, fit blade, line and pole on the block, cut the grass with the hatchet and throw it on the
/// grill: the fire flares up and kills the cook; the other man startles and runs, and the oil can blows
/// up on him. There is no failure path.
/// </summary>
public sealed class Action36 : LevelScript<Action36.Step>
{
    public enum Step
    {
        GetStone = 1, UseStone = 2, GetNeedleStone = 3, UseNeedleStone = 4, GetLine = 5, UseLine = 6, GetPole = 7, UsePole = 8,
        GetGress = 9, UseGress = 10, HouseTop = 11, GetHatChet = 12, UseHatChet = 13,
    }

    public const int StoneItemId = 36001, BladeItemId = 36002, LineItemId = 36003, PoleItemId = 36004, HatchetItemId = 36005, GrassItemId = 36006;
    public const float GrindSeconds = 1.5f, CutSeconds = 1.2f, MoveRightDelay = 1f, OilBombDelay = 1f, BombDelay = 1f, RunSpeed = 10f;
    public const string RoofOpens = "open", StoneGrinds = "aniStone", HatchetChops = "animation", GrillFlares = "idle2", Blast = "bomb", Run = "run2";

    public People[] peoples = Array.Empty<People>();
    public Transform? rightPoint;
    // The hut and the stone.
    public SkeletonGraphic? houseTop;
    public RectTransform? gearRect;
    public InputItem? stoneNeedle;
    // The hatchet.
    public RectTransform? hatchetRect;
    public GameObject? hatchet_Stone, hatchet_Line, hatchet_pole;
    // The grass.
    public InputItem? gress;
    public RectTransform? gressRect;
    // The grill and the blast.
    public RectTransform? barbecueGrillRect;
    public SkeletonGraphic? barbecueGrill;
    public GameObject? effectSmall, effectBig, effectOil, oil;
    public SkeletonGraphic? bomb;

    [NonSerializedState] public bool isHouseOpen;
    [NonSerializedState] public GameObject? stroneObj;
    [NonSerializedState] public bool isStoneFit, isLineFit, isPoleFit;
    [NonSerializedState] public GameObject? hatObj;

    public override void Init()
    {
        base.Init();
        isHouseOpen = isStoneFit = isLineFit = isPoleFit = false;
        stroneObj = hatObj = null;
        BindSwipes(InputType.Left);
        // The hatchet counts once it is whole and taken: a tap on the unfinished one leaves its hint to give.
        ExcludeFromGate(Step.UseStone, Step.UseNeedleStone, Step.UseLine, Step.UsePole, Step.UseGress, Step.UseHatChet, Step.GetHatChet);
    }

    protected override void OnStep(Step step)
    {
        switch (step)
        {
            case Step.GetStone: GetItem(); break;
            case Step.UseStone: UseStone(); break;
            case Step.UseNeedleStone: UseStoneNeedle(); break;
            case Step.GetLine: GetItem(); break;
            case Step.UseLine: UseLine(); break;
            case Step.GetPole: GetItem(); break;
            case Step.UsePole: UsePole(); break;
            case Step.UseGress: UseGress(); break;
            case Step.HouseTop: ClickHouseTop(); break;
            case Step.GetHatChet: GetHatchet(); break;
            case Step.UseHatChet: UseHatchet(); break;
        }
    }

    private void UseStone()
    {
        var copy = m_InputItem!.GameObject;
        if (!isHouseOpen || !Gutil.IsRectTransformOverlap(copy.RectTransform, gearRect!))
        {
            RevertItem();
            return;
        }
        ReportStep(Step.UseStone);
        Work(copy);
        copy.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play(StoneGrinds);
        stroneObj = copy;
        Invoke(nameof(GetStoneNeedle), GrindSeconds);
    }

    /// <summary>A copy at work (ground, chopping) stays where it was dropped and takes no second drag.</summary>
    private static void Work(GameObject copy) => TouchSwitch.Set(copy, false);

    private void UseStoneNeedle() => Fit(hatchet_Stone!, () => isStoneFit = true);

    private void UseLine() => Fit(hatchet_Line!, () => isLineFit = true);

    private void UsePole() => Fit(hatchet_pole!, () => isPoleFit = true);

    /// <summary>A part dropped on the block: it shows there and its copy is used up.</summary>
    private void Fit(GameObject part, Action fitted)
    {
        if (!DropTest(hatchetRect!.GameObject)) return;
        fitted();
        part.SetActive(true);
        Destroy(m_InputItem!.GameObject);
    }

    private void UseGress()
    {
        if (!DropTest(barbecueGrillRect!.GameObject)) return;
        effectBig!.SetActive(true);
        effectSmall!.SetActive(false);
        barbecueGrill!.AnimationState?.SetAnimation(0, GrillFlares, false);
        PeopleIdioms.Kill(peoples[1], stopWalk: false);
        peoples[0].Play(AnimationType.Startle, false);
        peoples[0].PlayFace(FaceType.tanhao);
        Invoke(nameof(MoveRight), MoveRightDelay);
        Invoke(nameof(OilBomb), OilBombDelay);
        Destroy(m_InputItem!.GameObject);
    }

    private void ClickHouseTop()
    {
        if (isHouseOpen) return;
        isHouseOpen = true;
        houseTop!.AnimationState?.SetAnimation(0, RoofOpens, false);
    }

    private void GetHatchet()
    {
        if (!isStoneFit || !isLineFit || !isPoleFit) return;
        ReportStep(Step.GetHatChet);
        GetItem();
    }

    private void UseHatchet()
    {
        if (!DropTest(gressRect!.GameObject)) return;
        var copy = m_InputItem!.GameObject;
        hatObj = copy;
        Work(copy);
        copy.GetComponentInChildren<SkeletonGraphic>(includeInactive: true)?.AnimationState?.SetAnimation(0, HatchetChops, false);
        Invoke(nameof(CutGress), CutSeconds);
    }

    // ---- delayed calls, in the order they fire ----

    public void GetStoneNeedle()
    {
        Destroy(stroneObj);
        stroneObj = null;
        stoneNeedle!.GameObject.SetActive(true);
        PickUp(stoneNeedle.GameObject, stoneNeedle.itemId);
    }

    public void CutGress()
    {
        PickUp(gress!.GameObject, gress.itemId);
        Destroy(hatObj);
        hatObj = null;
    }

    public void MoveRight() => peoples[0].InitMove(rightPoint!.Position, RunSpeed, Run, Run, null);

    public void OilBomb()
    {
        effectOil!.SetActive(true);
        Invoke(nameof(Bomb), BombDelay);
    }

    public void Bomb()
    {
        effectOil!.SetActive(false);
        oil!.SetActive(false);
        bomb!.AnimationState?.SetAnimation(0, Blast, false);
        PeopleIdioms.Kill(peoples[0]);
    }
}
