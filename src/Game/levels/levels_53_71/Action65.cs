using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 65: a laboratory with three plants and three reagents. Green gives a plant its spines, flower or hair,
/// blue makes it big, red wakes the withered corpse flower. Woken, the flower eats person 2, who drops his id
/// card, and person 1 runs for the way out past the cactus, which stabs him only when it has its spines: else
/// he escapes and the level fails. The card raises the reagent desk, the hammer (under the sand pile) smashes it,
/// and a blue reagent makes the vine grow through the glass canopy, which falls on person 0. The red reagent
/// lies in the safe behind the door with the keypad; the code is on the microscope's slide.
/// </summary>
public sealed class Action65 : PeopleLevel<Action65.Step>
{
    public enum Step
    {
        Password1 = 1, Password2 = 2, Password3 = 3, Password4 = 4, Password5 = 5, Password6 = 6, Password7 = 7, Password8 = 8,
        Password9 = 9, Password0 = 10, PasswordClick = 11, OrderMenu = 12, OrderMenuClose = 13, GetRedBottle = 14, UseRedBottle = 15,
        GetGreenBottle = 16, UseGreenBottle = 17, GetBlueBottle = 18, UseBlueBottle = 19, Microscope = 20, MicroscopeClose = 21,
        GetHummer = 22, UseHummer = 23, GetIdCard = 24, UseIdCard = 25, Sandpile = 26, MicroscopeDrag = 27,
    }

    public enum CirrusType { Normal = 0, Big = 1 }
    public enum CirrusFlowerType { None = 0, Flower = 1 }
    public enum CactusType { Normal = 0, Big = 1 }
    public enum CactusStabType { None = 0, Stab = 1 }
    public enum CorpseFlowerType { Bad = 0, Normal = 1, Big = 2 }
    public enum CorpseFlowerHairType { None = 0, Hair = 1 }

    /// <summary>The reagents, by colour.</summary>
    public enum Reagent { Red, Green, Blue }

    /// <summary>The door's code, as the microscope's slide shows it.</summary>
    public static readonly IReadOnlyList<int> RightKey = [3, 5, 8];
    public const string DigitSprites = "Texture/mission_37/mima_";

    public const int RedItemId = 65001, GreenItemId = 65002, BlueItemId = 65003, HummerItemId = 65004, IdCardItemId = 65005;
    public const float MicroscopeIdleDelay = 0.333f, HideMicroscopeDelay = 0.33f, BrokenDelay = 1f, ShowBlueDelay = 4.6f;
    public const float PourDelay = 1f, PourTime = 1.33f, BrokenTopDelay = 1.2f, PeopleDieDelay = 0.33f;
    public const float AttackDelay = 0.73f, EatDelay = 0.23f, FlowerIdleAfterEat = 1.6f, WakeIdleDelay = 0.5f, GrowIdleDelay = 0.76f;
    public const float RunDelay = 1f, RunSpeed = 10f, CactusHitDelay = 0.4f, SpinesBackDelay = 1.6f;
    /// <summary>The slide counts as under the lens past this world point (left of x, above y).</summary>
    public const float SlideDoneX = -0.32f, SlideDoneY = 0.10f;
    /// <summary>What the hammer's copy holds: the skeleton that swings.</summary>
    public const string HummerSpine = "spine";

    private const string Props = "Spine/mission_65/";

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Shake = "trigger", Open = "trigger_open2"; }

    [PropSkeleton]
    public static class OrderMenuCard { public const string Path = Props + "menu_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    [PropSkeleton]
    public static class MicroscopeView { public const string Path = Props + "microscope_SkeletonData", Idle = "idle", Open = "open", Close = "close"; }

    /// <summary>The vine: red makes it shiver in whatever state; green gives a flower; blue makes it big.</summary>
    [PropSkeleton]
    public static class Cirrus
    {
        public const string Path = Props + "cirrus_SkeletonData", Idle = "idle";
        public const string Red = "1-0", RedFlower = "1-1a_0", RedBig = "1-2_0_0", RedBigFlower = "1a-2a_0";
        public const string Flower = "1-1a", BigFlower = "2-2a", Grow = "1-2", GrowFlower = "1a-2a";
    }

    /// <summary>The cactus: red makes it shiver; green gives spines; blue makes it big; with spines it stabs.</summary>
    [PropSkeleton]
    public static class Cactus
    {
        public const string Path = Props + "cactus_SkeletonData", Idle = "idle";
        public const string Red = "1-1", RedStab = "1-1a_0", RedBig = "2-2a_0", RedBigStab = "1a-2a_0";
        public const string Stab = "1-1a", BigStab = "2-2a", Grow = "1-2", GrowStab = "1a-2a", Attack = "1a_attack", BigAttack = "2a_attack";
    }

    /// <summary>The corpse flower: withered until red wakes it; it eats, grows hair or grows big, and idles by its state.</summary>
    [PropSkeleton]
    public static class CorpseFlower
    {
        public const string Path = Props + "corpseflower_SkeletonData", Idle = "idle";
        public const string Wake = "1d-1", Withered = "1d-0", Hair = "1-1a", BigHair = "2-2a", Grow = "1-2", GrowHair = "1a-2a", Eat = "1eat";
        public const string IdleNormal = "1_idle", IdleHair = "1a_idle", IdleBig = "2_idle", IdleBigHair = "2a_idle";
    }

    /// <summary>The glass canopy the vine breaks, its back and its front.</summary>
    [PropSkeleton]
    public static class Top { public const string Path = Props + "top_SkeletonData", Idle = "idle", Break = "animation"; }

    /// <summary>The reagent desk: it rises, is smashed, and gives one of its three blue reagents.</summary>
    [PropSkeleton]
    public static class ReagentDesk
    {
        public const string Path = Props + "reagentdesk_SkeletonData", Idle = "idle", Rise = "1_sheng", Smash = "3_sui", Take1 = "5_qu", Take2 = "5_qu2", Take3 = "5_qu3";
    }

    /// <summary>A reagent's copy: it pours.</summary>
    [PropSkeleton]
    public static class Bottle { public const string Path = Props + "bottle_SkeletonData", Idle = "idle", Pour = "running"; }

    [PropSkeleton]
    public static class Hummer { public const string Path = Props + "hammer_SkeletonData", Idle = "idle", Swing = "animation"; }

    // keypad and door: the toolkit's pad (keys, display, panel, its popup)
    public PasswordPad? passwordPad;
    public Graphic? doorEvent;
    public GameObject? redBottle;
    // order menu and microscope
    public SkeletonGraphic? orderMenu, microscope;
    public GameObject? orderFllow, microscopeFllow;
    // plants
    public SkeletonGraphic? cirrus, cactus, corpseFlower, topBack, topFront;
    public GameObject? cirrusRect, cactusRect, corpseFlowerRect;
    // reagent desk
    public SkeletonGraphic? reagentDesk;
    public GameObject? reagentDeskRect, idCardRect, blueBottle1, blueBottle2, blueBottle3, idCard, effectHummer;
    // characters
    public GameObject? cactusPos, outPos;

    [NonSerializedState] public CirrusType m_CirrusType;
    [NonSerializedState] public CirrusFlowerType m_CirrusFlowerType;
    [NonSerializedState] public CactusType m_CactusType;
    [NonSerializedState] public CactusStabType m_CactusStabType;
    [NonSerializedState] public CorpseFlowerType m_CorpseFlowerType;
    [NonSerializedState] public CorpseFlowerHairType m_CorpseFlowerHairType;
    [NonSerializedState] public bool isTopBroken;
    [NonSerializedState] public Item? redItem, blueItem, greenItem;
    [NonSerializedState] public GameObject? redObj, blueObj, greenObj;
    [NonSerializedState] public bool isUseCard, isReagentDeskBroken, isGetBlueBottle;
    [NonSerializedState] public GameObject? hummerObj;

    public bool isPasswordDoorOpen => passwordPad!.isPasswordDoorOpen;
    public bool isShowPassword => passwordPad!.isShowPassword;

    private People UnderTop => peoples[0];
    private People Runner => peoples[1];
    private People Eaten => peoples[2];

    public override void Init()
    {
        base.Init();
        passwordPad!.Setup(RightKey, Number(Step.Password1), DigitSprites, CodeMatches, ShowSame, ShowError);
        // Under the code's hint every step runs, with a log line.
        Gate.PassWhile([Number(Step.Password1)], null);
        ExcludeFromGate(Step.Password1, Step.Password2, Step.Password3, Step.Password4, Step.Password5, Step.Password6, Step.Password7,
            Step.Password8, Step.Password9, Step.Password0, Step.GetRedBottle, Step.UseRedBottle, Step.UseGreenBottle, Step.GetBlueBottle,
            Step.UseBlueBottle, Step.UseHummer, Step.UseIdCard, Step.MicroscopeDrag);
        // The slide's step runs on every drag event before it moves, and at its release; its bounds follow the screen's shape.
        Standard.ToolStep = Number(Step.MicroscopeDrag);
        Standard.ToolBeforeMove = true;
        Standard.ScreenFit = ScreenFitMode.Exact;
    }

    /// <summary>
    /// The keypad is open; the menu and the microscope are shut (either left open covers the scene under the next
    /// hint, so their closing comes back as a prerequisite).
    /// </summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.PasswordClick => isShowPassword,
        Step.OrderMenuClose => orderFllow == null || !orderFllow!.ActiveSelf,
        Step.MicroscopeClose => microscopeFllow == null || !microscopeFllow!.ActiveSelf,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case >= Step.Password1 and <= Step.Password9: passwordPad!.ClickPassword(Number(step)); break;
            case Step.Password0: passwordPad!.ClickPassword(0); break;
            case Step.PasswordClick: passwordPad!.ClickPassword(); break;
            case Step.OrderMenu: ClickOrderMenu(); break;
            case Step.OrderMenuClose: CloseOrderMenu(); break;
            case Step.GetRedBottle: GetRedBottle(item); break;
            case Step.UseRedBottle: Pour(item, Reagent.Red); break;
            case Step.GetGreenBottle: GetItem(item); break;
            case Step.UseGreenBottle: Pour(item, Reagent.Green); break;
            case Step.GetBlueBottle: GetBlueBottle(item); break;
            case Step.UseBlueBottle: Pour(item, Reagent.Blue); break;
            case Step.Microscope: ClickMicroscope(); break;
            case Step.MicroscopeClose: CloseMicroscope(); break;
            case Step.GetHummer: GetItem(item); break;
            case Step.UseHummer: UseHummer(item); break;
            case Step.GetIdCard: GetItem(item); break;
            case Step.UseIdCard: UseIdCard(item); break;
            case Step.Sandpile: ClickSandpile(item); break;
            case Step.MicroscopeDrag: MicroscopeDrag(item); break;
        }
    }

    // ---- the keypad's outcomes ----

    private void CodeMatches()
    {
        if (doorEvent != null) doorEvent.raycastTarget = false;
    }

    /// <summary>
    /// The wrong code's look: the door shakes. The pad has hidden every slot; digits typed since the wrong third one
    /// (within the 0.3 s before the look) start the next entry, so their slots show again.
    /// </summary>
    private void ShowError()
    {
        PlaySpine(passwordPad!.passWordDoor, Door.Shake);
        var pad = passwordPad!;
        for (int i = 0; i < pad.pressKey.Count && i < pad.passWordInputNum.Length; i++)
            pad.passWordInputNum[i]?.Transform.Parent?.GameObject.SetActive(true);
    }

    private void ShowSame()
    {
        ReportStep(Step.Password1);
        redBottle?.SetActive(true);
        PlaySpine(passwordPad!.passWordDoor, Door.Open);
    }

    // ---- menu, microscope, sand ----

    private void ClickOrderMenu()
    {
        if (orderMenu?.AnimationState is { } s) s.TimeScale = 1f;
        PlaySpine(orderMenu, OrderMenuCard.Open);
        orderFllow?.SetActive(true);
    }

    private void CloseOrderMenu()
    {
        PlaySpine(orderMenu, OrderMenuCard.Close);
        orderFllow?.SetActive(false);
    }

    private void ClickMicroscope()
    {
        if (microscope?.AnimationState is { } s) s.TimeScale = 1f;
        CancelInvoke(nameof(HideMicroscope));
        microscopeFllow?.SetActive(true);
        PlaySpine(microscope, MicroscopeView.Open);
        Invoke(nameof(MicroscopeIdle), MicroscopeIdleDelay);
    }

    private void CloseMicroscope()
    {
        CancelInvoke(nameof(HideMicroscope));
        Invoke(nameof(HideMicroscope), HideMicroscopeDelay);
        PlaySpine(microscope, MicroscopeView.Close);
    }

    private void ClickSandpile(InputItem? item)
    {
        if (item != null) StopTakingTouches(item!.GameObject);
        effectHummer?.SetActive(true);
    }

    /// <summary>The slide under the lens reports its step (each drag event and the release).</summary>
    private static void MicroscopeDrag(InputItem? slide)
    {
        if (slide == null) return;
        var p = slide!.Transform.Position;
        if (p.X < SlideDoneX && p.Y > SlideDoneY) ReportStep(Step.MicroscopeDrag);
    }

    // ---- taking ----

    private void GetRedBottle(InputItem? item)
    {
        if (!isPasswordDoorOpen) return;
        GetItem(item);
        ReportStep(Step.GetRedBottle);
    }

    /// <summary>One blue reagent only, from the broken desk.</summary>
    private void GetBlueBottle(InputItem? item)
    {
        if (!isReagentDeskBroken || isGetBlueBottle || item == null) return;
        isGetBlueBottle = true;
        ReportStep(Step.GetBlueBottle);
        var go = item!.GameObject;
        if (ReferenceEquals(go, blueBottle1)) PlaySpine(reagentDesk, ReagentDesk.Take1);
        else if (ReferenceEquals(go, blueBottle2)) PlaySpine(reagentDesk, ReagentDesk.Take2);
        else if (ReferenceEquals(go, blueBottle3)) PlaySpine(reagentDesk, ReagentDesk.Take3);
        GetItem(item);
    }

    // ---- the desk ----

    private void UseIdCard(InputItem? copy)
    {
        if (copy == null || idCardRect == null || !Gutil.IsRectTransformOverlap(copy!.GameObject.RectTransform, idCardRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseIdCard);
        if (reagentDesk?.AnimationState is { } s) s.TimeScale = 1f;
        PlaySpine(reagentDesk, ReagentDesk.Rise);
        Invoke(nameof(ShowBlueBottle), ShowBlueDelay);
        Destroy(copy.GameObject);
    }

    private void UseHummer(InputItem? copy)
    {
        if (!isUseCard || copy == null || reagentDeskRect == null
            || !Gutil.IsRectTransformOverlap(copy!.GameObject.RectTransform, reagentDeskRect!.RectTransform))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseHummer);
        hummerObj = copy.GameObject;
        PlaySpine(Gutil.FindChirdInParent(HummerSpine, hummerObj.Transform)?.GetComponent<SkeletonGraphic>(), Hummer.Swing);
        Invoke(nameof(ReagentDeskBroken), BrokenDelay);
    }

    // ---- pouring ----

    /// <summary>The reagent's copy pours on the first plant it overlaps (vine, cactus, corpse flower); only the right pairing reports.</summary>
    private void Pour(InputItem? copy, Reagent reagent)
    {
        var dropped = copy == null ? null : copy!.GameObject;
        bool Over(GameObject? target) => dropped != null && target != null && Gutil.IsRectTransformOverlap(dropped.RectTransform, target!.RectTransform);
        string? then = null;
        if (Over(cirrusRect))
        {
            if (reagent == Reagent.Blue) ReportStep(Step.UseBlueBottle);
            then = reagent switch { Reagent.Red => nameof(CirrusUseRed), Reagent.Green => nameof(CirrusUseGreen), _ => nameof(CirrusUseBlue) };
        }
        else if (Over(cactusRect))
        {
            if (reagent == Reagent.Green) ReportStep(Step.UseGreenBottle);
            then = reagent switch { Reagent.Red => nameof(CactusUseRed), Reagent.Green => nameof(CactusUseGreen), _ => nameof(CactusUseBlue) };
        }
        else if (Over(corpseFlowerRect))
        {
            if (reagent == Reagent.Red) ReportStep(Step.UseRedBottle);
            then = reagent switch { Reagent.Red => nameof(CorpseFlowerUseRed), Reagent.Green => nameof(CorpseFlowerUseGreen), _ => nameof(CorpseFlowerUseBlue) };
        }
        if (then is null)
        {
            RevertItem(copy);
            return;
        }
        Invoke(then, PourDelay);
        switch (reagent)
        {
            case Reagent.Red: (redItem, redObj) = (curItem, dropped); Invoke(nameof(RedSpineEnd), PourTime); break;
            case Reagent.Green: (greenItem, greenObj) = (curItem, dropped); Invoke(nameof(GreenSpineEnd), PourTime); break;
            default: (blueItem, blueObj) = (curItem, dropped); Invoke(nameof(BlueSpineEnd), PourTime); break;
        }
        PlaySpine(SkeletonOf(dropped!), Bottle.Pour);
    }

    /// <summary>A plant's reaction: its skeleton at normal speed plays the animation once.</summary>
    private static void React(SkeletonGraphic? plant, string animation, bool keepSpeed = false)
    {
        if (!keepSpeed && plant?.AnimationState is { } s) s.TimeScale = 1f;
        PlaySpine(plant, animation);
    }

    // ---- delayed calls, in the order they fire ----

    public void MicroscopeIdle() => PlaySpine(microscope, MicroscopeView.Idle, true);

    public void HideMicroscope() => microscopeFllow?.SetActive(false);

    public void ShowBlueBottle()
    {
        isUseCard = true;
        blueBottle1?.SetActive(true);
        blueBottle2?.SetActive(true);
        blueBottle3?.SetActive(true);
    }

    public void ReagentDeskBroken()
    {
        if (hummerObj != null) Destroy(hummerObj!);
        hummerObj = null;
        PlaySpine(reagentDesk, ReagentDesk.Smash);
        isReagentDeskBroken = true;
    }

    public void CirrusUseRed()
    {
        bool flower = m_CirrusFlowerType == CirrusFlowerType.Flower;
        React(cirrus, m_CirrusType == CirrusType.Normal ? (flower ? Cirrus.RedFlower : Cirrus.Red) : (flower ? Cirrus.RedBigFlower : Cirrus.RedBig));
    }

    public void CirrusUseGreen()
    {
        if (m_CirrusFlowerType == CirrusFlowerType.Flower) return;
        React(cirrus, m_CirrusType == CirrusType.Normal ? Cirrus.Flower : Cirrus.BigFlower);
        m_CirrusFlowerType = CirrusFlowerType.Flower;
    }

    public void CirrusUseBlue()
    {
        if (m_CirrusType == CirrusType.Big) return;
        React(cirrus, m_CirrusFlowerType == CirrusFlowerType.Flower ? Cirrus.GrowFlower : Cirrus.Grow);
        m_CirrusType = CirrusType.Big;
        Invoke(nameof(CirrusBrokenTop), BrokenTopDelay);
    }

    public void CactusUseRed()
    {
        bool stab = m_CactusStabType == CactusStabType.Stab;
        React(cactus, m_CactusType == CactusType.Normal ? (stab ? Cactus.RedStab : Cactus.Red) : (stab ? Cactus.RedBigStab : Cactus.RedBig));
    }

    public void CactusUseGreen()
    {
        if (m_CactusStabType == CactusStabType.Stab) return;
        React(cactus, m_CactusType == CactusType.Normal ? Cactus.Stab : Cactus.BigStab);
        m_CactusStabType = CactusStabType.Stab;
    }

    public void CactusUseBlue()
    {
        if (m_CactusType == CactusType.Big) return;
        React(cactus, m_CactusStabType == CactusStabType.Stab ? Cactus.GrowStab : Cactus.Grow);
        m_CactusType = CactusType.Big;
    }

    public void CorpseFlowerUseRed()
    {
        if (m_CorpseFlowerType != CorpseFlowerType.Bad)
        {
            Log.Info("Rock");
            return;
        }
        React(corpseFlower, CorpseFlower.Wake);
        m_CorpseFlowerType = CorpseFlowerType.Normal;
        Invoke(nameof(CorpseFlowerAttack), AttackDelay);
    }

    public void CorpseFlowerUseGreen()
    {
        switch (m_CorpseFlowerType)
        {
            case CorpseFlowerType.Bad: React(corpseFlower, CorpseFlower.Withered); break;
            case var _ when m_CorpseFlowerHairType == CorpseFlowerHairType.Hair: break;
            case CorpseFlowerType.Normal:
                React(corpseFlower, CorpseFlower.Hair, keepSpeed: true);
                m_CorpseFlowerHairType = CorpseFlowerHairType.Hair;
                Invoke(nameof(CorpseFlowerIdle), WakeIdleDelay);
                break;
            case CorpseFlowerType.Big:
                React(corpseFlower, CorpseFlower.BigHair, keepSpeed: true);
                m_CorpseFlowerHairType = CorpseFlowerHairType.Hair;
                Invoke(nameof(CorpseFlowerIdle), GrowIdleDelay);
                break;
        }
    }

    public void CorpseFlowerUseBlue()
    {
        switch (m_CorpseFlowerType)
        {
            case CorpseFlowerType.Bad: React(corpseFlower, CorpseFlower.Withered); break;
            case CorpseFlowerType.Normal:
                React(corpseFlower, m_CorpseFlowerHairType == CorpseFlowerHairType.Hair ? CorpseFlower.GrowHair : CorpseFlower.Grow, keepSpeed: true);
                m_CorpseFlowerType = CorpseFlowerType.Big;
                Invoke(nameof(CorpseFlowerIdle), GrowIdleDelay);
                break;
        }
    }

    public void CirrusBrokenTop()
    {
        PlaySpine(topBack, Top.Break);
        PlaySpine(topFront, Top.Break);
        Invoke(nameof(PeopleDie), PeopleDieDelay);
    }

    public void PeopleDie()
    {
        isTopBroken = true;
        Kill(UnderTop);
    }

    public void CorpseFlowerAttack()
    {
        PlaySpine(corpseFlower, CorpseFlower.Eat);
        Invoke(nameof(CorpseFlowerEatPeople), EatDelay);
        Invoke(nameof(CorpseFlowerIdle), FlowerIdleAfterEat);
    }

    /// <summary>Person 2 goes into the flower; his id card falls, and person 1 runs for the way out.</summary>
    public void CorpseFlowerEatPeople()
    {
        if (Kill(Eaten, death: null)) Eaten.GameObject.SetActive(false);
        idCard?.SetActive(true);
        Startle(Runner);
        Invoke(nameof(MoveCactus), RunDelay);
    }

    public void CorpseFlowerIdle()
    {
        bool hair = m_CorpseFlowerHairType == CorpseFlowerHairType.Hair;
        string? idle = m_CorpseFlowerType switch
        {
            CorpseFlowerType.Normal => hair ? CorpseFlower.IdleHair : CorpseFlower.IdleNormal,
            CorpseFlowerType.Big => hair ? CorpseFlower.IdleBigHair : CorpseFlower.IdleBig,
            _ => null,
        };
        if (idle is not null) PlaySpine(corpseFlower, idle, true);
    }

    public void MoveCactus() => Runner.InitMove(cactusPos!.Transform.Position, RunSpeed, RunAnimation, RunAnimation, AtCactus);

    /// <summary>He runs on for the way out; a cactus with spines stabs him on his way.</summary>
    public void AtCactus()
    {
        Runner.InitMove(outPos!.Transform.Position, RunSpeed, RunAnimation, RunAnimation, Failed);
        if (m_CactusStabType != CactusStabType.Stab) return;
        PlaySpine(cactus, m_CactusType == CactusType.Big ? Cactus.BigAttack : Cactus.Attack);
        Invoke(nameof(CactusHit), CactusHitDelay);
        Invoke(nameof(CactusStabGrowUp), SpinesBackDelay);
    }

    public void CactusHit() => Kill(Runner);

    public void CactusStabGrowUp() => PlaySpine(cactus, m_CactusType == CactusType.Big ? Cactus.BigStab : Cactus.Stab);

    public void RedSpineEnd() => EndPour(ref redObj, redItem);

    public void GreenSpineEnd() => EndPour(ref greenObj, greenItem);

    public void BlueSpineEnd() => EndPour(ref blueObj, blueItem);

    /// <summary>The pour is over: the copy goes, and the reagent is back in the bar, to be poured again.</summary>
    private void EndPour(ref GameObject? copy, Item? entry)
    {
        if (copy != null) Destroy(copy!);
        copy = null;
        if (entry != null) entry!.GameObject.SetActive(true);
    }
}
