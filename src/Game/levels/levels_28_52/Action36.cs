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
public sealed class Action36 : PeopleLevel<Action36.Step>
{
    public enum Step
    {
        GetStone = 1, UseStone = 2, GetNeedleStone = 3, UseNeedleStone = 4, GetLine = 5, UseLine = 6, GetPole = 7, UsePole = 8,
        GetGress = 9, UseGress = 10, HouseTop = 11, GetHatChet = 12, UseHatChet = 13,
    }

    public const int StoneItemId = 36001, BladeItemId = 36002, LineItemId = 36003, PoleItemId = 36004, HatchetItemId = 36005, GrassItemId = 36006;
    public const float GrindSeconds = 1.5f, CutSeconds = 1.2f, MoveRightDelay = 1f, OilBombDelay = 1f, BombDelay = 1f, RunSpeed = 10f;
    /// <summary>The clip of the stone's copy on the wheel.</summary>
    public const string StoneGrinds = "aniStone";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_36/";

    /// <summary>The hut's roof, slid off by a left swipe.</summary>
    [PropSkeleton]
    public static class Roof { public const string Path = Props + "roof_SkeletonData", Idle = "idle", Open = "open"; }

    [PropSkeleton]
    public static class Grill { public const string Path = Props + "grill_SkeletonData", Idle = "idle", Flare = "idle2"; }

    /// <summary>The oil can's explosion.</summary>
    [PropSkeleton]
    public static class Blast { public const string Path = Props + "blast_SkeletonData", Idle = "idle", Bang = "bomb"; }

    /// <summary>The hatchet, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Hatchet { public const string Path = Props + "hatchet_SkeletonData", Idle = "idle", Chop = "animation"; }

    // peoples: 0 the man beside the grill, 1 the cook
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

    private readonly Once roofOpens = new();
    [NonSerializedState] public GameObject? stroneObj;
    [NonSerializedState] public bool isStoneFit, isLineFit, isPoleFit;
    [NonSerializedState] public GameObject? hatObj;

    public override void Init()
    {
        base.Init();
        isStoneFit = isLineFit = isPoleFit = false;
        stroneObj = hatObj = null;
        // The hatchet counts once it is whole and taken: a tap on the unfinished one leaves its hint to give.
        ExcludeFromGate(Step.UseStone, Step.UseNeedleStone, Step.UseLine, Step.UsePole, Step.UseGress, Step.UseHatChet, Step.GetHatChet);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetStone: GetItem(item); break;
            case Step.UseStone: UseStone(item!); break;
            case Step.UseNeedleStone: UseStoneNeedle(item); break;
            case Step.GetLine: GetItem(item); break;
            case Step.UseLine: UseLine(item); break;
            case Step.GetPole: GetItem(item); break;
            case Step.UsePole: UsePole(item); break;
            case Step.UseGress: UseGress(item); break;
            case Step.HouseTop: ClickHouseTop(); break;
            case Step.GetHatChet: GetHatchet(item); break;
            case Step.UseHatChet: UseHatchet(item); break;
        }
    }

    private void UseStone(InputItem item)
    {
        var copy = item.GameObject;
        if (!roofOpens.Done || !Gutil.IsRectTransformOverlap(copy.RectTransform, gearRect!))
        {
            RevertItem(item);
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

    private void UseStoneNeedle(InputItem? copy) => Fit(copy, hatchet_Stone!, () => isStoneFit = true);

    private void UseLine(InputItem? copy) => Fit(copy, hatchet_Line!, () => isLineFit = true);

    private void UsePole(InputItem? copy) => Fit(copy, hatchet_pole!, () => isPoleFit = true);

    /// <summary>A part dropped on the block: it shows there and its copy is used up.</summary>
    private void Fit(InputItem? copy, GameObject part, Action fitted)
    {
        if (!DropTest(copy, hatchetRect!.GameObject)) return;
        fitted();
        part.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void UseGress(InputItem? copy)
    {
        if (!DropTest(copy, barbecueGrillRect!.GameObject)) return;
        effectBig!.SetActive(true);
        effectSmall!.SetActive(false);
        PlaySpine(barbecueGrill, Grill.Flare);
        Kill(peoples[1], stopWalk: false);
        Startle(peoples[0]);
        Invoke(nameof(MoveRight), MoveRightDelay);
        Invoke(nameof(OilBomb), OilBombDelay);
        Destroy(copy!.GameObject);
    }

    private void ClickHouseTop()
    {
        if (!roofOpens.First()) return;
        PlaySpine(houseTop, Roof.Open);
    }

    private void GetHatchet(InputItem? item)
    {
        if (!isStoneFit || !isLineFit || !isPoleFit) return;
        ReportStep(Step.GetHatChet);
        GetItem(item);
    }

    private void UseHatchet(InputItem? item)
    {
        if (!DropTest(item, gressRect!.GameObject)) return;
        var copy = item!.GameObject;
        hatObj = copy;
        Work(copy);
        PlaySpine(SkeletonOf(copy), Hatchet.Chop);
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

    public void MoveRight() => peoples[0].InitMove(rightPoint!.Position, RunSpeed, RunAnimation, RunAnimation, null);

    public void OilBomb()
    {
        effectOil!.SetActive(true);
        Invoke(nameof(Bomb), BombDelay);
    }

    public void Bomb()
    {
        effectOil!.SetActive(false);
        oil!.SetActive(false);
        PlaySpine(bomb, Blast.Bang);
        Kill(peoples[0]);
    }
}
