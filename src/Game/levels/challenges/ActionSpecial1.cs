using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Challenge 1: a witch's cellar with a cauldron on the fire. The skeleton falls apart: its head ground in
/// the bowl gives bone meal; the skull gives a gem; the flute from the dark box, played at the snake while the
/// hook shows the third pot, puts it to sleep. The three in the cauldron brew a potion that dissolves the iron
/// round the axe (it drops on character 0) and round the bow; the bow fitted to the skeleton while the pot the
/// hook shows is cut down, the skeleton's leg on the bow shoots the cauldron open and its brew kills the other
/// two. The level has no failure path: wrong drops and refused actions change nothing.
/// </summary>
public sealed class ActionSpecial1 : PeopleLevel<ActionSpecial1.Step>
{
    public enum Step
    {
        darkBox = 1, GetFlute = 2, UseFlute = 3, WallSwich = 4, CutLine2 = 5, CutLine3 = 6, WallPartLeft = 7, WallPartRight = 8,
        Skeleton = 9, GetSkeletonHead = 10, UseSkeletonHead = 11, GetSkeletonLeg = 12, UseSkeletonLeg = 13, GetBoneMeal = 14,
        UseBoneMeal = 15, GetGreenWater = 16, UseGreenWater = 17, GetBow = 18, UseBow = 19, Skull = 20, GetGem = 21, UseGem = 22,
        GetSnake = 23, UseSnake = 24, ShowMenu = 25, HideMenu = 26, Decoration = 27, WallSwich2 = 28,
    }

    /// <summary>The pot the hook shows.</summary>
    public enum FlowerType { Flower1 = 0, Flower2 = 1, Flower3 = 2 }

    public const int FluteItemId = 1001001, HeadItemId = 1001002, LegItemId = 1001003, BoneMealItemId = 1001004, PotionItemId = 1001005,
        BowItemId = 1001006, GemItemId = 1001007, SnakeItemId = 1001008;
    /// <summary>The two hint rows of step 17: the potion on the axe, the potion on the bow.</summary>
    public const int PotionOnAxeHelpId = 1001017, PotionOnBowHelpId = 1001100;

    public const float DarkBoxMoveEndDelay = 2f, SnakeSleepDelay = 2f, FlowerChangeDelay = 0.7f, FlowerEndDelay = 1.5f, HookSpeed = 2f;
    public const float SkeletonEndDelay = 0.6f, ShowBoneMealDelay = 3.5f, GetBoneMealDelay = 5.2f, PotBrokenDelay = 0.8f, People1DieDelay = 1f;
    public const float IronDispearDelay = 1.2f, People0DieDelay = 2f, BowCanHelpDelay = 1.5f, ShowGemDelay = 1.4f;
    /// <summary>The cut-down pot parts and the left wall's bricks start fading after these.</summary>
    public const float PotFadeDelay = 1.5f, WallFadeDelay = 3f;
    /// <summary>Each wall fragment gets one push of a whole number from −100 to 99 on each axis.</summary>
    public const int WallForceMin = -100, WallForceMax = 100;
    /// <summary>Children of the flute's copy: its glow and its own skeleton.</summary>
    public const string FluteEffect = "effect", FluteSpine = "spine";

    private const string Props = "Spine/special_1/";

    [PropSkeleton]
    public static class DarkBox { public const string Path = Props + "darkbox_SkeletonData", Idle = "idle", Open = "action1"; }

    [PropSkeleton]
    public static class Snake { public const string Path = Props + "snake_SkeletonData", Idle = "idle", Charmed = "action", Attack = "attack"; }

    /// <summary>The flute's copy at the snake plays its tune.</summary>
    [PropSkeleton]
    public static class Flute { public const string Path = Props + "flute_SkeletonData", Idle = "idle", Play = "action"; }

    [PropSkeleton]
    public static class WallSwitch { public const string Path = Props + "wallswitch_SkeletonData", Idle = "idle", Pull = "action"; }

    [PropSkeleton]
    public static class FlowerHook { public const string Path = Props + "flowerhook_SkeletonData", Idle = "idle", Turn = "action"; }

    /// <summary>The cauldron, broken open by the arrow.</summary>
    [PropSkeleton]
    public static class Cauldron { public const string Path = Props + "pot_SkeletonData", Idle = "idle", Break = "tz_dapo"; }

    /// <summary>The skeleton archer: falls apart (its head and leg left on the heap), head or leg or both taken, the bow fitted, the shot.</summary>
    [PropSkeleton]
    public static class Archer
    {
        public const string Path = Props + "skeleton_SkeletonData", Idle = "idle", FallApart = "tz_san", HeadTaken = "tz_san_qu1",
            LegTaken = "tz_san_qu2", BothTaken = "tz_san_qu3", BowFitted = "tz_gj", Shoot = "tz_shejian";
    }

    /// <summary>The bow in the skeleton's hands and its arrow.</summary>
    [PropSkeleton]
    public static class BowShoot { public const string Path = Props + "bowshoot_SkeletonData", Idle = "idle", Shoot = "tz_shejian"; }

    [PropSkeleton]
    public static class Bowl { public const string Path = Props + "bowl_SkeletonData", Idle = "idle", Grind = "action1"; }

    [PropSkeleton]
    public static class HangingAxe { public const string Path = Props + "axe_SkeletonData", Idle = "idle", Drop = "action"; }

    /// <summary>A lump of iron that the potion dissolves.</summary>
    [PropSkeleton]
    public static class Iron { public const string Path = Props + "iron_SkeletonData", Idle = "idle", Dissolve = "action"; }

    [PropSkeleton]
    public static class Skull { public const string Path = Props + "skull_SkeletonData", Idle = "idle", Open = "action1", GemTaken = "action2"; }

    [PropSkeleton]
    public static class Menu { public const string Path = Props + "menu_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class Decoration { public const string Path = Props + "decoration_SkeletonData", Idle = "idle", Action = "action"; }

    /// <summary>The potion's copy pours.</summary>
    [PropSkeleton]
    public static class Potion { public const string Path = Props + "potion_SkeletonData", Idle = "idle", Running = "running"; }

    // The template's fields, in the order of the level's description. peoples: 0 under the axe, 1 and 2 by the cauldron.
    public SkeletonGraphic? darkBox, snake;
    public GameObject? SnakeRect, snakePos;
    /// <summary>The flute inside the dark box: it shows once the open box no longer takes touches.</summary>
    public GameObject? flute;
    public GameObject? flowerPot1, flowerPot2, flowerPot3;
    public GameObject? lineLeftPot2, lineRightPot2, potCollider2, goodsRoot, lineLeftPot3, lineRightPot3, potCollider3, flowerOut;
    public SkeletonGraphic? wallSwich, flowerHook;
    public GameObject? wallPartLeft, wallPartRight;
    public SkeletonGraphic? pot;
    public GameObject? potRect, effectBai, effectLv, effectZi;
    public InputItem? greenWater;
    public GameObject? potWater;
    public SkeletonGraphic? skeleton;
    /// <summary>The head and the leg on the heap: they show once the skeleton has fallen apart.</summary>
    public GameObject? skeletonHead, skeletonLeg;
    public SkeletonGraphic? bowShoot, bowl;
    public GameObject? bowlRect;
    public InputItem? boneMeal;
    public GameObject? bowRect;
    public SkeletonGraphic? Axe, ironAxe;
    public GameObject? ironAxeRect, bow;
    public SkeletonGraphic? ironBow;
    public GameObject? ironRect;
    public SkeletonGraphic? skull;
    public GameObject? gem;
    public SkeletonGraphic? menu;
    public GameObject? menuFllow;
    public SkeletonGraphic? decoration;

    [NonSerializedState] public bool isMenuShow;
    [NonSerializedState] public GameObject? darkBoxObj, fluteObj;
    [NonSerializedState] public bool isSnakeSleep, isFlowerPotMoving;
    [NonSerializedState] public FlowerType m_FlowerType = FlowerType.Flower1;
    [NonSerializedState] public bool isGetSnake, isUseSnake, isUseGem, isUseBonmeal, isGetHead, isGetLeg, isHeading;
    [NonSerializedState] public GameObject? greenWaterObj;
    [NonSerializedState] public Item? greenWaterItem;
    [NonSerializedState] public bool isIronAxeDis, isIronBowDis, isBowFit;

    private readonly Once pot2Down = new(), pot3Down = new();
    /// <summary>Pot 2 / pot 3 has been cut down.</summary>
    public bool isCutLine2 => pot2Down.Done;
    public bool isCutLine3 => pot3Down.Done;

    private static HelpMgr? Hints => Singleton.Instance.m_GameMgr.m_HelpMgr;
    private static bool HintShowing => Hints is { isHelping: true };

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseFlute, Step.WallSwich, Step.UseSkeletonHead, Step.UseSkeletonLeg, Step.UseBoneMeal, Step.UseGreenWater,
            Step.UseBow, Step.UseGem, Step.GetSnake, Step.UseSnake);
        // Under a hint any other touch first closes the open book; under the hint that turns the hook to the second pot, it then acts.
        Gate.BeforeGate = step =>
        {
            if (Hints is { isHelping: true } help && help.helpStep != step) HideMenu();
            return true;
        };
        Gate.PassWhile([Number(Step.WallSwich2)], null);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    /// <summary>The hook's pot for the switch's two hint steps, and the bow's iron for the potion's.</summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.WallSwich => m_FlowerType == FlowerType.Flower3,
        Step.WallSwich2 => m_FlowerType == FlowerType.Flower2,
        Step.UseGreenWater => isIronBowDis,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.darkBox: ClickDarkBox(item); break;
            case Step.GetFlute:
            case Step.GetBow:
            case Step.GetGreenWater: GetItem(item); break;
            case Step.UseFlute: UseFlute(item); break;
            case Step.WallSwich: DragWallSwich(); break;
            case Step.WallPartLeft: ClickWall(item, wallPartLeft, fade: true); break;
            case Step.WallPartRight: ClickWall(item, wallPartRight, fade: false); break;
            case Step.Skeleton: ClickSkeleton(item); break;
            case Step.GetSkeletonHead: GetSkeletonHead(item); break;
            case Step.GetSkeletonLeg: GetSkeletonLeg(item); break;
            case Step.UseSkeletonHead: UseSkeletonHead(item); break;
            case Step.UseSkeletonLeg: UseSkeletonLeg(item); break;
            case Step.UseBoneMeal: UseIngredient(item, effectBai, () => isUseBonmeal = true); break;
            case Step.UseGem: UseIngredient(item, effectLv, () => isUseGem = true); break;
            case Step.UseSnake: UseIngredient(item, effectZi, () => isUseSnake = true); break;
            case Step.UseGreenWater: UseGreenWater(item); break;
            case Step.UseBow: UseBow(item); break;
            case Step.Skull: ClickSkull(item); break;
            case Step.GetGem: GetGem(item); break;
            case Step.GetSnake: GetSnake(item); break;
            case Step.ShowMenu: ClickMenu(); break;
            case Step.HideMenu: HideMenu(); break;
            case Step.Decoration: PlaySpine(decoration, Decoration.Action); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine2) CutLine2(line);
        else if (step == Step.CutLine3) CutLine3(line);
    }

    // ---- the dark box, the flute and the snake ----

    private void ClickDarkBox(InputItem? item)
    {
        if (item == null) return;
        item.touchType = TouchType.None;
        darkBoxObj = item.GameObject;
        PlaySpine(darkBox, DarkBox.Open);
        Invoke(nameof(DarkBoxMoveEnd), DarkBoxMoveEndDelay);
    }

    private void UseFlute(InputItem? copy)
    {
        if (m_FlowerType != FlowerType.Flower3 || isFlowerPotMoving)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, SnakeRect)) return;
        fluteObj = copy!.GameObject;
        // Played at the snake, it is no longer the player's to drag: a second drop would charm it again.
        StopTakingTouches(fluteObj);
        fluteObj.Transform.Position = snakePos!.Transform.Position;
        Gutil.FindChirdInParent(FluteEffect, fluteObj.Transform)?.SetActive(true);
        PlaySpine(snake, Snake.Charmed);
        if (Gutil.FindChirdInParent(FluteSpine, fluteObj.Transform) is { } tune) PlaySpine(tune.GetComponent<SkeletonGraphic>(), Flute.Play);
        Invoke(nameof(SnakeSleep), SnakeSleepDelay);
    }

    private void GetSnake(InputItem? item)
    {
        if (!isSnakeSleep)
        {
            PlaySpine(snake, Snake.Attack);
            return;
        }
        isGetSnake = true;
        ReportStep(Step.GetSnake);
        GetItem(item);
    }

    // ---- the hook and the flower pots ----

    private void DragWallSwich()
    {
        if (isBowFit || m_InputType != InputType.Up || isFlowerPotMoving) return;
        isFlowerPotMoving = true;
        PlaySpine(wallSwich, WallSwitch.Pull);
        PlaySpine(flowerHook, FlowerHook.Turn);
        if (flowerHook?.AnimationState is { } state) state.TimeScale = HookSpeed;
        Invoke(nameof(FlowerChange), FlowerChangeDelay);
        Invoke(nameof(FlowerEnd), FlowerEndDelay);
        if (Hints is { } help) help.isHelpWaitTime = true;
    }

    private GameObject? PotOf(FlowerType type) => type switch
    {
        FlowerType.Flower1 => flowerPot1,
        FlowerType.Flower2 => flowerPot2,
        _ => flowerPot3,
    };

    private void CutLine2(GameObject line)
    {
        line.SetActive(false);
        if (!pot2Down.First()) return;
        DropPot([lineLeftPot2, lineRightPot2, goodsRoot], potCollider2);
    }

    private void CutLine3(GameObject line)
    {
        // Nothing happens before the snake is taken, and the line stays for a later cut.
        if (!isGetSnake) return;
        line.SetActive(false);
        if (!pot3Down.First()) return;
        DropPot([lineLeftPot3, lineRightPot3], potCollider3);
    }

    /// <summary>The pot's bodies fall and fade; they leave the pot for the hook's outside, so a later turn does not hide them.</summary>
    private void DropPot(GameObject?[] parts, GameObject? potBody)
    {
        foreach (var part in parts)
        {
            if (part == null) continue;
            foreach (var body in part.GetComponentsInChildren<Rigidbody2D>())
            {
                body.IsKinematic = false;
                body.GameObject.AddComponent<HideObj>().InitHide(PotFadeDelay);
            }
        }
        if (potBody != null)
        {
            potBody.AddComponent<HideObj>().InitHide(PotFadeDelay);
            ReleaseBody(potBody);
        }
        foreach (var part in parts.Append(potBody))
            if (part != null) part.Transform.SetParent(flowerOut!.Transform, true);
    }

    // ---- the walls ----

    private void ClickWall(InputItem? item, GameObject? root, bool fade)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        if (root == null) return;
        foreach (var body in root.GetComponentsInChildren<Rigidbody2D>())
        {
            body.IsKinematic = false;
            int x = Rand.Shared.Range(WallForceMin, WallForceMax), y = Rand.Shared.Range(WallForceMin, WallForceMax);
            body.AddForce(new Vector2(x, y));
            if (fade) body.GameObject.AddComponent<HideObj>().InitHide(WallFadeDelay);
        }
    }

    // ---- the skeleton archer ----

    private void ClickSkeleton(InputItem? item)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(skeleton, Archer.FallApart);
        Invoke(nameof(SkeletonEnd), SkeletonEndDelay);
    }

    // The head and the leg go in either order: the second one taken shows the skeleton without both.
    private void GetSkeletonHead(InputItem? item)
    {
        PlaySpine(skeleton, isGetLeg ? Archer.BothTaken : Archer.HeadTaken);
        isGetHead = true;
        GetItem(item);
    }

    private void GetSkeletonLeg(InputItem? item)
    {
        PlaySpine(skeleton, isGetHead ? Archer.BothTaken : Archer.LegTaken);
        isGetLeg = true;
        GetItem(item);
    }

    private void UseSkeletonHead(InputItem? copy)
    {
        if (!DropTest(copy, bowlRect)) return;
        if (Hints is { } help) help.isHelpWaitTime = true;
        PlaySpine(bowl, Bowl.Grind);
        Invoke(nameof(ShowBoneMeal), ShowBoneMealDelay);
        Invoke(nameof(GetBoneMeal), GetBoneMealDelay);
        isHeading = true;
        Destroy(copy!.GameObject);
    }

    /// <summary>Only while the pot the hook shows has been cut down: the first pot never is.</summary>
    private bool ShownPotCut => m_FlowerType switch
    {
        FlowerType.Flower3 => isCutLine3,
        FlowerType.Flower2 => isCutLine2,
        _ => false,
    };

    private void UseBow(InputItem? copy)
    {
        if (!ShownPotCut)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, bowRect)) return;
        PlaySpine(skeleton, Archer.BowFitted);
        bowShoot!.GameObject.SetActive(true);
        isBowFit = true;
        Destroy(copy!.GameObject);
    }

    private void UseSkeletonLeg(InputItem? copy)
    {
        if (!isBowFit)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, bowRect)) return;
        PlaySpine(skeleton, Archer.Shoot);
        PlaySpine(bowShoot, BowShoot.Shoot);
        Invoke(nameof(PotBroken), PotBrokenDelay);
        Destroy(copy!.GameObject);
    }

    // ---- the potion ----

    private void ClickSkull(InputItem? item)
    {
        if (item != null) StopTakingTouches(item.GameObject);
        PlaySpine(skull, Skull.Open);
        Invoke(nameof(ShowGem), ShowGemDelay);
    }

    private void GetGem(InputItem? item)
    {
        PlaySpine(skull, Skull.GemTaken);
        GetItem(item);
    }

    private void UseIngredient(InputItem? copy, GameObject? effect, Action used)
    {
        if (!DropTest(copy, potRect)) return;
        effect!.SetActive(true);
        used();
        CheckPot();
        Destroy(copy!.GameObject);
    }

    private void CheckPot()
    {
        if (!isUseGem || !isUseSnake || !isUseBonmeal) return;
        greenWater!.GameObject.SetActive(true);
        PickUp(greenWater.GameObject, greenWater.itemId);
    }

    private bool HintAllows(int helpId) => !HintShowing || Hints!.tdHelp?.Id == helpId;

    private static bool Over(GameObject copy, GameObject? target) =>
        target != null && Gutil.IsRectTransformOverlap(copy.RectTransform, target.RectTransform);

    private void UseGreenWater(InputItem? copy)
    {
        if (copy == null) return;
        var dropped = copy.GameObject;
        if (Over(dropped, ironAxeRect) && !isIronAxeDis && HintAllows(PotionOnAxeHelpId))
        {
            ReportStep(Step.UseGreenWater);
            isIronAxeDis = true;
            Pour(copy);
            PlaySpine(ironAxe, Iron.Dissolve);
            Invoke(nameof(IronAxeDispear), IronDispearDelay);
        }
        else if (Over(dropped, ironRect) && !isIronBowDis && HintAllows(PotionOnBowHelpId))
        {
            // Both pours are step 17: before the axe's, this one would take the axe's hint row with it, and the
            // hints could never free the axe. Until then it only ends the hint it answers.
            ReportStep(isIronAxeDis ? Number(Step.UseGreenWater) : 0);
            isIronBowDis = true;
            Pour(copy);
            PlaySpine(ironBow, Iron.Dissolve);
            Invoke(nameof(IronBowDispear), IronDispearDelay);
            Invoke(nameof(BowCanHelp), BowCanHelpDelay);
            if (Hints is { } help) help.isHelpWaitTime = true;
        }
        else RevertItem(copy);
    }

    /// <summary>The copy pours where it was dropped; it is no longer the player's to drag, and its bar entry comes back after.</summary>
    private void Pour(InputItem copy)
    {
        greenWaterObj = copy.GameObject;
        greenWaterItem = curItem;
        StopTakingTouches(greenWaterObj);
        PlaySpine(SkeletonOf(greenWaterObj), Potion.Running);
    }

    // ---- the book and the bat ----

    private void ClickMenu()
    {
        // Open or shut, not once: the book closes again and opens again.
        if (isMenuShow) return;
        if (menu?.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(menu, Menu.Open);
        menuFllow!.SetActive(true);
        isMenuShow = true;
    }

    private void HideMenu()
    {
        if (!isMenuShow) return;
        isMenuShow = false;
        PlaySpine(menu, Menu.Close);
    }

    // ---- delayed calls, in the order they fire ----

    public void DarkBoxMoveEnd()
    {
        if (darkBoxObj != null) StopTakingTouches(darkBoxObj);
        flute!.SetActive(true);
    }

    public void SnakeSleep()
    {
        if (fluteObj != null) Destroy(fluteObj);
        isSnakeSleep = true;
    }

    public void FlowerChange()
    {
        var next = (FlowerType)(((int)m_FlowerType + 1) % 3);
        PotOf(m_FlowerType)?.SetActive(false);
        PotOf(next)?.SetActive(true);
        m_FlowerType = next;
        if (next == FlowerType.Flower2 && Hints is { isHelping: true, helpStep: var s2 } && s2 == Number(Step.WallSwich2)) ReportStep(Step.WallSwich2);
        if (next == FlowerType.Flower3 && Hints is { isHelping: true, helpStep: var s3 } && s3 == Number(Step.WallSwich)) ReportStep(Step.WallSwich);
    }

    public void FlowerEnd()
    {
        isFlowerPotMoving = false;
        if (!isHeading && Hints is { } help) help.isHelpWaitTime = false;
    }

    public void SkeletonEnd()
    {
        skeletonHead!.SetActive(true);
        skeletonLeg!.SetActive(true);
    }

    public void ShowGem() => gem!.SetActive(true);

    public void ShowBoneMeal() => boneMeal!.GameObject.SetActive(true);

    public void GetBoneMeal()
    {
        isHeading = false;
        boneMeal!.GameObject.SetActive(true);
        PickUp(boneMeal.GameObject, boneMeal.itemId);
        if (Hints is { } help) help.isHelpWaitTime = false;
    }

    public void IronAxeDispear()
    {
        ShowPotionAgain();
        PlaySpine(Axe, HangingAxe.Drop);
        Invoke(nameof(People0Die), People0DieDelay);
    }

    public void IronBowDispear()
    {
        ShowPotionAgain();
        ReleaseBody(bow);
        // It takes touches once free.
        foreach (var graphic in bow!.GetComponents<Graphic>()) graphic.raycastTarget = true;
    }

    /// <summary>The potion serves twice: its bar entry comes back and the poured copy goes.</summary>
    private void ShowPotionAgain()
    {
        if (greenWaterItem != null) greenWaterItem.GameObject.SetActive(true);
        if (greenWaterObj != null) Destroy(greenWaterObj);
    }

    public void BowCanHelp()
    {
        if (Hints is { } help) help.isHelpWaitTime = false;
    }

    public void People0Die() => Kill(peoples[0]);

    public void PotBroken()
    {
        PlaySpine(pot, Cauldron.Break);
        potWater!.SetActive(true);
        Invoke(nameof(People1Die), People1DieDelay);
    }

    public void People1Die()
    {
        Kill(peoples[1]);
        Kill(peoples[2]);
    }
}
