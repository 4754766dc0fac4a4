using System.Globalization;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 18: a gym above a shop. Switch the treadmill on and stick the 9 on its screen: it speeds up
/// by itself and flings the runner (walker 0) into the woman at the mirror (walker 2). Turn
/// both sale signs to "free" and the two shoppers (walkers 1 and 3) walk in under the gym's weak floor;
/// drop the dumbbells on it and cut the lamp down, and the floor falls on them. Anything that lands on
/// the shop floor first sends whoever still stands running for the doors, and the first one out fails it.
/// </summary>
public sealed class Action18 : WalkerLevel<Action18.Step>
{
    public enum Step
    {
        Running = 1, RunningAdd = 2, Off = 3, NumberDrag = 4, CutLine = 5, DragRubbish = 6, Glass = 7, Sport = 8,
        ClickRubbish = 9, Bag = 10, ShopBlue = 11, ShopRed = 12, OffLeft = 13, OffRight = 14,
    }

    public const int Runner = 0, ShopperA = 1, Lifter = 2, ShopperB = 3;
    public const int ButtonTopSpeed = 4, FlingSpeed = 9, RunFromSpeed = 5, FirstBeltSpeed = 2, FreeSign = 1, SignCount = 3;
    public const float ClimbStep = 0.1f, SpeedTimeScale = 0.1f, ShopperSpeed = 6f, RunSpeed = 10f;
    public const float People1MoveDelay = 1.5f, People3MoveDelay = 0.2f, GlassDelay = 0.6f, DieDelay = 1f, MoveOutDelay = 1.5f;
    public const float BinPush = 1000f, BagDrag = 2f, BagPush = 5f;
    public const string SpritePath = "Texture/mission_18/", NumberSprite = SpritePath + "num", Fling1 = "aniPeople1", Fling3 = "aniPeople3";
    /// <summary>What the weak floor tells apart by name: the dumbbells ("Dumbbell1", "Dumbbell2") and the lamp.</summary>
    public const string DumbbellName = "Dumbbell", LampName = "light";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_18/";

    /// <summary>The treadmill: its belt runs at speeds 2 to 9.</summary>
    [PropSkeleton]
    public static class Treadmill
    {
        public const string Path = Props + "treadmill_SkeletonData", Idle = "idle", Speed2 = "speed2", Speed3 = "speed3", Speed4 = "speed4",
            Speed5 = "speed5", Speed6 = "speed6", Speed7 = "speed7", Speed8 = "speed8", Speed9 = "speed9";
        private static readonly string[] Belts = [Speed2, Speed3, Speed4, Speed5, Speed6, Speed7, Speed8, Speed9];
        /// <summary>The belt's run at <paramref name="speed"/>, 2 to 9.</summary>
        public static string Belt(int speed) => Belts[speed - 2];
    }

    /// <summary>The bin: a swipe tips it over, a tap on its lid wobbles it.</summary>
    [PropSkeleton]
    public static class Bin { public const string Path = Props + "bin_SkeletonData", Idle = "idle", Tip = "lajitong", Wobble = "idol"; }

    // The two shop signs, which swing at a tap.
    [PropSkeleton]
    public static class RedSign { public const string Path = Props + "shop_red_SkeletonData", Idle = "idle", Swing = "animation"; }

    [PropSkeleton]
    public static class BlueSign { public const string Path = Props + "shop_blue_SkeletonData", Idle = "idle", Swing = "animation"; }

    public Rigidbody2D? skeleton;
    /// <summary>The bin's lid.</summary>
    public Rigidbody2D? rubbishTop;
    public SkeletonGraphic? rubbish;
    public GameObject? effectGlass;
    public GameObject? bagRoot;
    public Rigidbody2D? bag;
    public GameObject? Sceen;
    public SkeletonGraphic? running;
    public Image? spr_RunningSpeed;
    public RectTransform? numberRect;
    public GameObject? broken;
    public Rigidbody2D[] Dumbbell = Array.Empty<Rigidbody2D>();
    public GameObject? midCollider;
    public Rigidbody2D[] brokenPart = Array.Empty<Rigidbody2D>();
    public Image? offLeft, offRight;
    public GameObject? peopleShop1Point, peopleShop2Point;
    public GameObject? peopleOut1Point, peopleOut2Point;
    public GameObject? point1;
    public SkeletonGraphic? shopRed, shopBlue;
    // people, peopleSpine, peopleFace, peopleBlood and peopleTypes: the walker cast of the toolkit.

    [NonSerializedState] public int runningSpeed;
    [NonSerializedState] public bool isDragNumber;
    [NonSerializedState] public float numberTimer;
    [NonSerializedState] public int hitTimes;
    [NonSerializedState] public int offLIndex = SignCount, offRIndex = SignCount;
    private readonly Once runnerWalks = new(), runnerRuns = new(), binTips = new(), dumbbellsHit = new(), shopFloorHit = new();

    public override void Init()
    {
        base.Init();
        BindSwipes(InputType.Up, InputType.Down, InputType.Right);
        ExcludeFromGate(Step.NumberDrag, Step.OffLeft, Step.OffRight);
    }

    /// <summary>A sign's hint counts as done while the sign shows "free".</summary>
    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.OffLeft => offLIndex == FreeSign,
        Step.OffRight => offRIndex == FreeSign,
        _ => base.IsPreHelpFinish(step),
    };

    /// <summary>The climb after the number is on the screen: one speed step every <see cref="ClimbStep"/> seconds up to 9.</summary>
    public override void OnUpdate()
    {
        if (!isDragNumber) return;
        numberTimer += Time.DeltaTime;
        if (numberTimer < ClimbStep) return;
        numberTimer = 0f;
        runningSpeed++;
        if (runningSpeed == FlingSpeed)
        {
            isDragNumber = false;
            Invoke(nameof(People1Move), People1MoveDelay);
        }
        ShowSpeed();
        if (runningSpeed >= FirstBeltSpeed) PlaySpine(running, Treadmill.Belt(runningSpeed), loop: true);
        peopleSpine[Runner].timeScale = 1f + runningSpeed * SpeedTimeScale;
        if (runningSpeed >= RunFromSpeed && runnerRuns.First()) PlayBody(Runner, RunAnimation, loop: true);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.Running: Sceen!.SetActive(true); break;
            case Step.RunningAdd: ClickRunningAdd(); break;
            case Step.NumberDrag: NumberDrag(item); break;
            case Step.DragRubbish: DragRubbish(); break;
            case Step.Sport: ClickDumbbell(); break;
            case Step.ClickRubbish: PlaySpine(rubbish, Bin.Wobble); break;
            case Step.Bag: ClickBag(); break;
            case Step.ShopBlue: PlaySpine(shopRed, RedSign.Swing); break;
            case Step.ShopRed: PlaySpine(shopBlue, BlueSign.Swing); break;
            case Step.OffLeft: OffLMove(); break;
            case Step.OffRight: OffRMove(); break;
        }
    }

    /// <summary>A swipe across the lamp's rope cuts it.</summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine) line.SetActive(false);
    }

    private void ClickRunningAdd()
    {
        if (runningSpeed > FlingSpeed - 1 || isDragNumber) return;
        runningSpeed = Math.Min(runningSpeed + 1, ButtonTopSpeed);
        ShowSpeed();
        PlaySpine(running, Treadmill.Belt(runningSpeed + 1), loop: true);
        peopleSpine[Runner].timeScale = 1f + runningSpeed * SpeedTimeScale;
        if (runnerWalks.First()) PlayBody(Runner, AnimationVocabulary.WalkName, loop: true);
    }

    private void ShowSpeed()
    {
        spr_RunningSpeed!.sprite = Gutil.GetUISpriteByPath(NumberSprite + Text(runningSpeed));
        spr_RunningSpeed.SetNativeSize();
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number sticks only on the lit screen, and only until the belt passes 8.</summary>
    private void NumberDrag(InputItem? sticker)
    {
        if (sticker == null) return;
        var number = sticker.RectTransform;
        if (!Gutil.IsRectTransformOverlap(number, numberRect!) || runningSpeed > FlingSpeed - 1 || !Sceen!.ActiveSelf) return;
        ReportStep(Step.NumberDrag);
        isDragNumber = true;
    }

    private void DragRubbish()
    {
        if (!binTips.First()) return;
        var bone = listSkeleton.Count > 1 ? listSkeleton[1] : null;
        if (bone != null && bone!.ActiveSelf)
        {
            skeleton!.GameObject.SetActive(true);
            skeleton.AddForce(new Vector2(BinPush, 0f));
        }
        PlaySpine(rubbish, Bin.Tip);
    }

    private void ClickDumbbell()
    {
        foreach (var dumbbell in Dumbbell)
        {
            SetSolid(dumbbell);
            dumbbell.IsKinematic = false;
        }
    }

    private static void SetSolid(Rigidbody2D body)
    {
        var collider = body.GetComponent<PolygonCollider2D>();
        if (collider is not null) collider.isTrigger = false;
    }

    private void ClickBag()
    {
        foreach (var body in bagRoot!.GetComponentsInChildren<Rigidbody2D>())
        {
            body.drag = BagDrag;
            body.angularDrag = BagDrag;
            body.Velocity = Vector2.Zero;
            bag!.AddForce(new Vector2(BagPush, 0f));
        }
    }

    private void OffLMove()
    {
        offLIndex = offLIndex == 1 ? SignCount : offLIndex - 1;
        offLeft!.sprite = SignSprite(offLIndex, "L");
        if (offLIndex == FreeSign) ReportStep(Step.OffLeft);
        LureShoppers();
    }

    private void OffRMove()
    {
        offRIndex = offRIndex == 1 ? SignCount : offRIndex - 1;
        offRight!.sprite = SignSprite(offRIndex, "R");
        if (offRIndex == FreeSign) ReportStep(Step.OffRight);
        LureShoppers();
    }

    /// <summary>"Texture/mission_18/60offL": index 3 sixty off, 2 ten off, 1 free; the side's letter last.</summary>
    public static string SignSprite(int index, string side) => SpritePath + index switch { 3 => "60off", 2 => "10off", _ => "FREEoff" } + side;

    /// <summary>Both signs say free: the shoppers walk in under the weak floor (not once the floor has come down).</summary>
    private void LureShoppers()
    {
        if (offLIndex != FreeSign || offRIndex != FreeSign || shopFloorHit.Done) return;
        PlayFace(ShopperA, FaceType.xin);
        PlayFace(ShopperB, FaceType.xin);
        WalkTo(ShopperA, peopleShop2Point!, ShopperSpeed, PeopleMoveEnd, walk: AnimationVocabulary.WalkName, end: AnimationVocabulary.IdleName);
        WalkTo(ShopperB, peopleShop1Point!, ShopperSpeed, PeopleMoveEnd, walk: AnimationVocabulary.WalkName, end: AnimationVocabulary.IdleName);
    }

    public void PeopleMoveEnd() { }

    /// <summary>The weak floor's collision relay: dumbbells count once in all, the lamp every time; the second hit breaks it.</summary>
    public void OnHitMidFloor(Collision2D co, GameObject obj)
    {
        broken!.SetActive(true);
        var name = co.GameObject.Name;
        if (name.Contains(DumbbellName, StringComparison.Ordinal) && dumbbellsHit.First()) hitTimes++;
        if (name.Contains(LampName, StringComparison.Ordinal)) hitTimes++;
        if (hitTimes >= 2)
        {
            BreakFloor();
            return;
        }
        PlayFace(ShopperA, FaceType.wenhao);
        PlayFace(ShopperB, FaceType.wenhao);
        if (!IsDead(Runner)) PlayFace(Runner, FaceType.wenhao);
        if (!IsDead(Lifter)) PlayFace(Lifter, FaceType.wenhao);
    }

    /// <summary>A dumbbell's collision relay: the lamp landing on a dumbbell counts as a hit on the floor.</summary>
    public void OnHitDumbbell(Collision2D co, GameObject obj)
    {
        if (co.GameObject.Name.Contains(LampName, StringComparison.Ordinal)) hitTimes++;
        // The floor comes apart as a whole, rather than letting the weights fall through boards still drawn whole.
        if (hitTimes >= 2) BreakFloor();
    }

    public void PeopleHitDumbbell(Collision2D co, GameObject obj) { }

    private void BreakFloor()
    {
        midCollider!.SetActive(false);
        broken!.SetActive(false);
        foreach (var piece in brokenPart)
        {
            piece.IsKinematic = false;
            SetSolid(piece);
        }
    }

    /// <summary>A walker's trigger relay: something heavy fell on walker <paramref name="obj"/>.</summary>
    public void HitPeople(Collider2D co, GameObject obj) => KillWalker(SlotOf(obj), Scream.Boy);

    /// <summary>The shop floor's collision relay: the first landing startles whoever stands, and they run.</summary>
    public void HitFloor(Collision2D co, GameObject obj)
    {
        if (!shopFloorHit.First()) return;
        PeopleFaceTanHao();
        Invoke(nameof(PeopleMoveOut), MoveOutDelay);
    }

    /// <summary>Once the belt is past 8 the runner and the lifter are already on their way into the mirror.</summary>
    private bool Flung(int slot) => (slot == Runner || slot == Lifter) && runningSpeed > FlingSpeed - 1;

    private void PeopleFaceTanHao()
    {
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i) || Flung(i)) continue;
            people[i].Stop();
            Startle(i);
        }
    }

    public void People1DownRuning() => WalkTo(Runner, peopleOut1Point!, RunSpeed, PeopleRunOut);

    public void PeopleRunOut() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void People1Move()
    {
        people[Runner].GetComponent<ClipPlayer>()!.Play(Fling1);
        Invoke(nameof(People3Move), People3MoveDelay);
        Invoke(nameof(GlassBroken), GlassDelay);
        Invoke(nameof(PeopleDie), DieDelay);
    }

    public void People3Move() => people[Lifter].GetComponent<ClipPlayer>()!.Play(Fling3);

    public void GlassBroken() => effectGlass!.SetActive(true);

    /// <summary>The runner and the lifter die together in the mirror; one that already died is not counted again.</summary>
    public void PeopleDie() => KillWalkers([Runner, Lifter], slot => slot == Runner ? Scream.Boy : Scream.Girl, death: null);

    public void PeopleMoveOut()
    {
        foreach (var shopper in new[] { ShopperA, ShopperB })
            if (!IsDead(shopper)) WalkTo(shopper, peopleOut2Point!, RunSpeed, PeopleRunOut);
        if (runningSpeed > FlingSpeed - 1) return;
        if (!IsDead(Runner)) WalkTo(Runner, point1!, RunSpeed, People1DownRuning);
        if (!IsDead(Lifter)) WalkTo(Lifter, peopleOut1Point!, RunSpeed, null);
    }
}
