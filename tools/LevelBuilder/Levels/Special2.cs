using Game.Levels;
using static LevelBuilder.Authoring.Palette;
using static LevelBuilder.Levels.Special2Props;
using S = Game.Levels.ActionSpecial2;
using Step = Game.Levels.ActionSpecial2.Step;

namespace LevelBuilder.Levels;

/// <summary>
/// Challenge 2: a circus ring. On the left the tightrope's tower and the balloons hiding the balancing pole,
/// the rope across to its right post; top middle the hand with its coin and the show board; on the right the
/// spinning target with its skeleton over the knife launcher on its podium; on the floor the mortar, the hat
/// and the knife box, character 0 by the tower and character 1 under the rope's end.
/// </summary>
public sealed class Special2 : LevelBuild<S, Step>
{
    private const string A = "Action/ActionSpecial2/";
    private const float Ground = -470, RopeY = 120, TowerX = -440, CoinX = -120, TargetX = 330, TargetY = 470, TargetRadius = 140;
    private const float LauncherY = 130, PoleX = -330, PoleY = 470, WalkerX = -250;
    /// <summary>The pole's lower end, bare once the front balloon is gone (the others still hide its top).</summary>
    private const float PoleBareEnd = -100;
    /// <summary>The rope walk: from the tower's top to over the coin, then balancing there.</summary>
    private const float LineMoveSeconds = 3f, LineMoveLoopSeconds = 2f;
    /// <summary>The knife's flight up from the launcher, past the target's lower rim.</summary>
    private const float KnifeFlight = 360, KnifeFlightSeconds = 0.3f, CircleTurnSeconds = 4f;
    /// <summary>The tally on the podium: a lamp for each knife stuck in the target, bottom up.</summary>
    private const float TallyX = TargetX + 22, TallyBottom = -400, TallyStep = 38, PrizeX = TargetX - 36;
    /// <summary>The pole across the walker's hands, above his feet.</summary>
    private const float HeldPoleY = 105;
    private const float PoleLength = 370;
    private const string Tent = "#7a2f3aff", TallyOff = "#24314fff", TentStripe = "#8f3a46ff", Sawdust = "#c9a46aff", Bone = "#efe8d6ff";

    public override int Number => 1002;
    public override LevelFacts Facts => new(2, "the tightrope walker and the one he falls on");

    public readonly List<Person> cast =
    [
        new Person("People0", WalkerX, Ground, 5).WithBody(kinematic: true).TagCollider(S.WalkerTag).Capsule(sensor: false)
            .Clips(A + S.LineMoveClip, A + S.LineMoveLoopClip),
        new Person("People1", 80, Ground, 9).OnContact(RelayKind.Trigger, S.WalkerTag),
    ];

    // The coin in the hand, and where it lands.
    public readonly Node handLeft = new Node("Hand", CoinX, 520, 130, 200)
        .With(C.Skeleton(S.Hand.Path, touch: true), C.Input(TouchType.Swipe, Step.Hand)).OnLayer("UI");
    public readonly Node handCoin = new Node("Coin", CoinX, 420, 10, 10).With(C.Skeleton(S.Coin.Path));
    public readonly Node coinPos = new("CoinSpot", CoinX, Ground, 10, 10);

    // The knives: the box, the launcher and the target with its skeleton.
    public readonly Node box = new Node("KnifeBox", 460, Ground, 150, 110).Standing()
        .With(C.Skeleton(S.KnifeBox.Path, touch: true), C.Input(TouchType.Click, Step.Box)).OnLayer("UI");
    public readonly Node knife = new Node("Knife", 460, Ground + 150, 70, 130)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.GetKnife, S.KnifeItemId)).OnLayer("UI").Inactive();
    public readonly Node knifeShoot = new Node("Launcher", TargetX, LauncherY, 180, 230)
        .With(C.Skeleton(S.Launcher.Path, touch: true), C.Input(TouchType.Click, Step.KnifeShoot)).OnLayer("UI");
    public readonly Node knifeShootRect = new("LauncherArea", TargetX, LauncherY, 190, 240);
    public readonly Node slingShotPos = new("KnifeSeat", TargetX, LauncherY + 60, 10, 10);
    public readonly Node Circle;
    public readonly Node ball, colorLine, fireShoot;
    /// <summary>The tally's lamps, each lit while that many knives stand in the target.</summary>
    public readonly List<Node> listTally;
    private readonly List<Node> tallyCells = [];

    // The mortar and its effects.
    public readonly Node Canmon = new Node("Mortar", 10, Ground, 10, 10).With(C.Skeleton(S.Mortar.Path));
    public readonly Node canmonRect = new("MortarMouth", -20, Ground + 150, 200, 220);
    private readonly Node effectColorLine, effectFireShoot;

    // The rope, the tower, the balloons and the pole.
    public readonly Node line = new Node("TightRope", TowerX, RopeY, 10, 10).With(C.Skeleton(S.Tightrope.Path));
    public readonly Node ballRoot = new("Balloons", 0, 0, 10, 10);
    public readonly List<Node> balloons;
    public readonly List<Node> listPoleRect =
    [
        new("PoleTop", PoleX, PoleY + 95, 30, 60), new("PoleMiddle", PoleX, PoleY, 30, 60), new("PoleBottom", PoleX, PoleY - 100, 30, 60),
    ];
    public readonly Node pole = new Node("BalancingPole", PoleX, PoleY, 70, 300)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.None, Step.GetBalancingPole, S.PoleItemId)).OnLayer("UI");
    /// <summary>The pole in the walker's hands, shown when it is given to him.</summary>
    public readonly Node heldPole = new Node("HeldPole", 0, HeldPoleY, 40, PoleLength).Turned(90).Inactive();
    public readonly Node BalancingPoleRect = new("RopeWalker", WalkerX, Ground + 140, 170, 280);
    private readonly Node polePos = new("TowerFoot", TowerX + 40, Ground, 10, 10);
    private readonly Node linePos = new("TowerTop", TowerX, RopeY, 10, 10);
    private readonly Node outPos = new("ExitLeft", -720, Ground, 10, 10);
    private readonly Node outPosDown = new("ExitRight", 720, Ground, 10, 10);

    // The gags.
    public readonly Node hat = new Node("Hat", 220, Ground, 160, 140).Standing()
        .With(C.Skeleton(S.Hat.Path, touch: true), C.Input(TouchType.Click, Step.Hat)).OnLayer("UI");
    public readonly Node bird = new Node("Dove", 220, Ground + 100, 80, 60).With(C.Of(nameof(Move))).Inactive();
    private readonly Node birdPos = new("DoveAway", 600, 800, 10, 10);
    public readonly Node show = new Node("ShowBoard", 90, 400, 170, 140).Standing()
        .With(C.Skeleton(S.ShowBoard.Path, touch: true), C.Input(TouchType.Click, Step.Show)).OnLayer("UI");
    public readonly Node showFllow = new Node("Spotlight", 90, 500, 200, 120).With(C.Image(WithAlpha(Yellow, 0x60), ImageShape.Ellipse, outline: false)).Inactive();

    public Special2()
    {
        Circle = new Node("Target", TargetX, TargetY, 2 * TargetRadius, 2 * TargetRadius)
            .With(C.Clips(A + S.CircleClip), C.Of(nameof(CircleCollider2D), new { radius = TargetRadius, isTrigger = true }),
                C.Relay<S>(RelayKind.Trigger, S.KnifeTag, nameof(S.OnHitCircle)))
            .Add(new Node("Rim", 0, 0, 280, 280).With(C.Image(Red, ImageShape.Circle)),
                new Node("Ring", 0, 0, 200, 200).With(C.Image(White, ImageShape.Circle)),
                new Node("Bull", 0, 0, 110, 110).With(C.Image(Red, ImageShape.Circle)),
                StrappedSkeleton());
        ball = Released("Ball", Step.GetBall, S.BallItemId, BallShape());
        colorLine = Released("ColorLine", Step.GetColorLine, S.ColorLineItemId, ColorLineShape());
        fireShoot = Released("Fireworks", Step.GetFireShoot, S.FireShootItemId, FireworksShape());
        knife.Add(KnifeShape());
        pole.Add(PoleShape());
        heldPole.Add(PoleShape());
        cast[0].Root.AddInside(Person.Collider, heldPole);
        listTally = [];
        for (int i = 0; i < S.FireShootKnives; i++)
        {
            var lit = new Node("Lit", 0, 0, 52, 28).Inactive().With(C.Image(Yellow, ImageShape.RoundedRectangle, radius: 6, outline: false))
                .Add(KnifeShape().Turned(-90).Scaled(0.36f));
            listTally.Add(lit);
            tallyCells.Add(new Node("Tally" + (i + 1), TallyX, TallyBottom + i * TallyStep, 60, 32)
                .With(C.Image(TallyOff, ImageShape.RoundedRectangle, radius: 7)).Add(lit));
        }
        // The marks where the stuck knives drop a prize: its picture beside the lamp that releases it.
        tallyCells.Add(Prize("BallMark", S.BallKnives, BallShape()));
        tallyCells.Add(Prize("ColorLineMark", S.ColorLineKnives, ColorLineShape()));
        tallyCells.Add(Prize("FireworksMark", S.FireShootKnives, FireworksShape()));
        bird.Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(S.Bird.Path)));
        effectColorLine = new Node("Streamers", CoinX, RopeY + 180, 260, 120).Inactive().Add(
            new Node("Pink", -70, 0, 30, 110).Turned(20).With(C.Image(Pink, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Green", 0, 10, 30, 110).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 10)),
            new Node("Blue", 70, 0, 30, 110).Turned(-20).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 10)));
        effectFireShoot = new Node("Burst", CoinX + 20, RopeY + 40, 220, 220).Inactive().Add(
            new Node("Glow", 0, 0, 220, 220).With(C.Image(WithAlpha(Orange, 0xa0), ImageShape.Circle, outline: false)),
            new Node("Star", 0, 0, 90, 90).Turned(45).With(C.Image(Yellow)));
        balloons =
        [
            Balloon("BalloonLeft", PoleX - 60, PoleY + 40),
            Balloon("BalloonRight", PoleX + 60, PoleY + 40),
            Balloon("BalloonFront", PoleX, PoleY - 60),
        ];
        ballRoot.Add(balloons.ToArray());
    }

    private static Node Prize(string name, int knives, Node picture) =>
        new Node(name, PrizeX, TallyBottom + (knives - 1) * TallyStep, 40, 40).Add(picture.Scaled(0.5f));

    private static Node Balloon(string name, float x, float y) => new Node(name, x, y, 150, 170)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, Step.Ball)).OnLayer("UI")
        .Add(new Node("Spine", 0, 0, 10, 10).With(C.Skeleton(S.Balloon.Path)));

    private static Node Released(string name, Step step, int itemId, Node picture) => new Node(name, TargetX, TargetY, 100, 100)
        .With(C.Image(Touchable, outline: false, touch: true), C.Input(TouchType.Click, step, itemId)).OnLayer("UI").Inactive().Add(picture);

    /// <summary>The skeleton strapped across the target, its skull and feet just past the rim: a knife there knocks the stuck ones off.</summary>
    private static Node StrappedSkeleton() => new Node("Skeleton", 0, 0, 70, 2 * TargetRadius + 50)
        .With(C.Box(70, 2 * TargetRadius + 50, trigger: true), C.Relay<S>(RelayKind.Trigger, S.KnifeTag, nameof(S.OnHitSkeleton)))
        .Add(new Node("Spine", 0, 0, 16, 240).With(C.Image(Bone, outline: false)),
            new Node("Skull", 0, TargetRadius - 10, 70, 64).With(C.Image(Bone, ImageShape.Ellipse)),
            new Node("EyeL", -14, TargetRadius - 6, 14, 14).With(C.Image(Ink, ImageShape.Circle, outline: false)),
            new Node("EyeR", 14, TargetRadius - 6, 14, 14).With(C.Image(Ink, ImageShape.Circle, outline: false)),
            new Node("Ribs", 0, 40, 80, 70).With(C.Image(Bone, ImageShape.RoundedRectangle, radius: 18)),
            new Node("Arms", 0, 60, 200, 14).With(C.Image(Bone, ImageShape.RoundedRectangle, radius: 7)),
            new Node("LegL", -16, -90, 14, 130).With(C.Image(Bone, ImageShape.RoundedRectangle, radius: 7)),
            new Node("LegR", 16, -90, 14, 130).With(C.Image(Bone, ImageShape.RoundedRectangle, radius: 7)),
            new Node("Feet", 0, -TargetRadius - 10, 60, 20).With(C.Image(Bone, ImageShape.Ellipse)));

    private static Node KnifeShape() => new Node("Picture", 0, 0, 30, 120).Add(
        new Node("Blade", 0, 20, 20, 80).With(C.Polygon(Steel, (0.5f, 1), (1, 0.2f), (1, 0), (0, 0), (0, 0.2f))),
        new Node("Guard", 0, -22, 40, 8).With(C.Image(Metal, outline: false)),
        new Node("Handle", 0, -45, 18, 40).With(C.Image(WoodDark, ImageShape.RoundedRectangle, radius: 6)));

    private static Node BallShape() => new Node("Picture", 0, 0, 80, 80).Add(
        new Node("Ball", 0, 0, 80, 80).With(C.Image(Blue, ImageShape.Circle)),
        new Node("Stripe", 0, 0, 80, 18).With(C.Image(Yellow, outline: false)));

    private static Node ColorLineShape() => new Node("Picture", 0, 0, 90, 80).Add(
        new Node("Pink", -25, 0, 20, 80).Turned(15).With(C.Image(Pink, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Green", 0, 0, 20, 80).With(C.Image(Green, ImageShape.RoundedRectangle, radius: 8)),
        new Node("Blue", 25, 0, 20, 80).Turned(-15).With(C.Image(Blue, ImageShape.RoundedRectangle, radius: 8)));

    private static Node FireworksShape() => new Node("Picture", 0, 0, 60, 100).Add(
        new Node("Tube", 0, -10, 40, 70).With(C.Image(Red, ImageShape.RoundedRectangle, radius: 6)),
        new Node("Cone", 0, 35, 40, 24).With(C.Polygon(Yellow, (0.5f, 1), (1, 0), (0, 0))),
        new Node("Fuse", 0, -52, 4, 16).With(C.Image(Ink, outline: false)));

    /// <summary>
    /// A circus balancing pole: a long striped shaft with a weight at each end, longer than the balloons are wide, so
    /// its ends show past the bunch and it reads as a pole lying behind them, not the stick they are tied to.
    /// </summary>
    private static Node PoleShape()
    {
        var picture = new Node("Picture", 0, 0, 40, PoleLength).Add(
            new Node("Pole", 0, 0, 20, PoleLength - 30).With(C.Image(White, ImageShape.RoundedRectangle, radius: 8)));
        for (int i = 0; i < 5; i++)
            picture.Add(new Node("Band" + i, 0, (i - 2) * 64, 20, 26).With(C.Image(Red, outline: false)));
        return picture.Add(
            new Node("WeightTop", 0, PoleLength / 2 - 20, 40, 40).With(C.Image(Metal, ImageShape.Circle)),
            new Node("WeightBottom", 0, -PoleLength / 2 + 20, 40, 40).With(C.Image(Metal, ImageShape.Circle)));
    }

    protected override IEnumerable<Node> Scene()
    {
        // Back plane: the tent's stripes, the ring's sawdust floor.
        yield return new Node("Tent", 0, 0, 1080, 1920).With(C.Image(Tent, outline: false));
        for (int i = 0; i < 6; i++)
            yield return new Node("Stripe" + i, -450 + i * 180, 200, 80, 1500).With(C.Image(TentStripe, outline: false));
        yield return new Node("Floor", 0, Ground - 245, 1080, 490).With(C.Image(Sawdust, outline: false), C.Box(1080, 490),
            C.Relay<S>(RelayKind.Collision, S.WalkerTag, nameof(S.PeopleOnFloor)));
        // Middle plane: the tower and the rope's post, the rope, the pole and its balloons, the hand, the target and the launcher.
        yield return new Node("TowerLegL", TowerX - 60, (Ground + RopeY) / 2, 16, RopeY - Ground).With(C.Image(WoodDark, outline: false));
        yield return new Node("TowerLegR", TowerX + 60, (Ground + RopeY) / 2, 16, RopeY - Ground).With(C.Image(WoodDark, outline: false));
        for (int i = 0; i < 6; i++)
            yield return new Node("Rung" + i, TowerX, Ground + 60 + i * 95, 120, 10).With(C.Image(Wood, outline: false));
        yield return new Node("TowerTopBoard", TowerX, RopeY - 10, 150, 20).With(C.Image(Wood));
        yield return new Node("RopePost", TowerX + RopeLength, (Ground + RopeY) / 2, 20, RopeY - Ground).With(C.Image(WoodDark, outline: false));
        yield return line;
        yield return pole;
        foreach (var part in listPoleRect) yield return part;
        yield return ballRoot;
        yield return handLeft;
        yield return handCoin;
        yield return show;
        yield return showFllow;
        yield return new Node("Podium", TargetX, (Ground + LauncherY - 110) / 2, 120, LauncherY - 110 - Ground).With(C.Image(Blue));
        foreach (var cell in tallyCells) yield return cell;
        yield return Circle;
        yield return knifeShoot;
        yield return knifeShootRect;
        yield return slingShotPos;
        yield return ball;
        yield return colorLine;
        yield return fireShoot;
        yield return effectColorLine;
        yield return effectFireShoot;
        // Front plane: the mortar, the hat and the box, the cast.
        yield return Canmon;
        yield return canmonRect;
        yield return hat;
        yield return bird;
        yield return birdPos;
        yield return box;
        yield return knife;
        yield return coinPos;
        yield return polePos;
        yield return linePos;
        yield return outPos;
        yield return outPosDown;
        yield return BalancingPoleRect;
        foreach (var p in cast) yield return p.Root;
    }

    protected override void Bind(LevelComponent<S> level) => level
        .Cast(cast)
        .Set(nameof(S.handLeft), handLeft)
        .Set(nameof(S.handCoin), handCoin)
        .Set(nameof(S.coinPos), coinPos)
        .Set(nameof(S.box), box)
        .Set(nameof(S.knife), knife)
        .Set(nameof(S.knifeShoot), knifeShoot)
        .Set(nameof(S.knifeShootRect), knifeShootRect)
        .Set(nameof(S.slingShotPos), slingShotPos)
        .Set(nameof(S.Circle), Circle)
        .Set(nameof(S.ball), ball)
        .Set(nameof(S.colorLine), colorLine)
        .Set(nameof(S.fireShoot), fireShoot)
        .Set(nameof(S.Canmon), Canmon)
        .Set(nameof(S.canmonRect), canmonRect)
        .Set(nameof(S.effectColorLine), effectColorLine)
        .Set(nameof(S.effectFireShoot), effectFireShoot)
        .Set(nameof(S.line), line)
        .Set(nameof(S.ballRoot), ballRoot)
        .Set(nameof(S.listPoleRect), listPoleRect)
        .Set(nameof(S.pole), pole)
        .Set(nameof(S.heldPole), cast[0].Root.Name + "/" + Person.Collider + "/" + heldPole.Name)
        .Set(nameof(S.listTally), listTally)
        .Set(nameof(S.BalancingPoleRect), BalancingPoleRect)
        .Set(nameof(S.polePos), polePos)
        .Set(nameof(S.linePos), linePos)
        .Set(nameof(S.outPos), outPos)
        .Set(nameof(S.outPosDown), outPosDown)
        .Set(nameof(S.hat), hat)
        .Set(nameof(S.bird), bird)
        .Set(nameof(S.birdPos), birdPos)
        .Set(nameof(S.show), show)
        .Set(nameof(S.showFllow), showFllow);

    // Following these rows in order wins: the coin first (character 1 under the rope), the front balloon popped (the
    // pole is out once one of its parts is bare), the pole to character 0, the knife into the launcher, knives thrown until the fireworks
    // drop (a prerequisite row, ended at each mark the stuck knives reach), the fireworks into the mortar.
    public override IEnumerable<JsonObject> Hints() =>
    [
        Hint(1, 1, Step.Hand, HelpType.SwipeDown, handLeft, des: "swipe the hand down to drop the coin", distance: 100),
        Hint(14, 2, Step.Ball, HelpType.Click, listPoleRect[1], des: "pop the balloons over the pole"),
        Hint(12, 3, Step.GetBalancingPole, HelpType.Click, pole, des: "take the balancing pole by its bare end", offset1: [0, PoleBareEnd, 0]),
        Hint(13, 4, Step.UseBalancingPole, HelpType.Drag, itemId: S.PoleItemId, dragTo: BalancingPoleRect, des: "give the pole to the tightrope walker"),
        Hint(2, 5, Step.Box, HelpType.Click, box, des: "open the knife box"),
        Hint(3, 6, Step.GetKnife, HelpType.Click, knife, des: "take the knife"),
        Hint(4, 7, Step.UseKnife, HelpType.Drag, itemId: S.KnifeItemId, dragTo: knifeShootRect, des: "load the launcher"),
        Hint(11, 8, Step.UseFireShoot, HelpType.Drag, itemId: S.FireShootItemId, dragTo: canmonRect, needPre: [5], des: "the fireworks into the mortar"),
        Hint(5, HelpMgr.NeverListedImportance, Step.KnifeShoot, HelpType.Click, knifeShoot, des: "throw knives at the target, missing the skeleton"),
    ];

    public override IEnumerable<JsonObject> Items() =>
    [
        Item(S.KnifeItemId, A + "KnifeItem", "knife"),
        Item(S.BallItemId, A + "Ball", "ball"),
        Item(S.ColorLineItemId, A + "ColorLine", "colour line"),
        Item(S.FireShootItemId, A + "Fireworks", "fireworks"),
        Item(S.PoleItemId, A + "BalancingPole", "balancing pole"),
    ];

    protected override IEnumerable<Asset> Extras()
    {
        foreach (var asset in Skeletons()) yield return asset;
        yield return Template(A + "KnifeItem", BarCopy("Knife", 70, 130, Step.UseKnife, S.KnifeItemId).Add(KnifeShape()));
        yield return Template(A + "Ball", BarCopy("Ball", 100, 100, Step.UseBall, S.BallItemId).Add(BallShape()));
        yield return Template(A + "ColorLine", BarCopy("ColorLine", 100, 100, Step.UseColorLine, S.ColorLineItemId).Add(ColorLineShape()));
        yield return Template(A + "Fireworks", BarCopy("Fireworks", 70, 110, Step.UseFireShoot, S.FireShootItemId).Add(FireworksShape()));
        yield return Template(A + "BalancingPole", BarCopy("BalancingPole", 70, PoleLength, Step.UseBalancingPole, S.PoleItemId).Add(PoleShape()));
        // The knife loaded for every throw: tip up, its flight a clip, its blade what strikes.
        yield return Template(S.KnifeTemplate, new Node("Knife", 0, 0, 30, 120).PivotAt(0.5f, 1f).Tagged(S.KnifeTag)
            .With(C.Clips(A + S.KnifeShotClip), C.Body(kinematic: true),
                C.Of(nameof(PolygonCollider2D), new { points = new[] { new[] { -8f, 0f }, new[] { 8f, 0f }, new[] { 8f, -60f }, new[] { -8f, -60f } } }))
            .Add(KnifeShape()));
        yield return new Asset(A + S.KnifeShotClip, Keys.Clip(S.KnifeShotClip, KnifeFlightSeconds,
            Keys.Curve("", "anchoredPosition.y", [(0, 0), (KnifeFlightSeconds, KnifeFlight)])));
        yield return new Asset(A + S.CircleClip, Keys.LoopingClip(S.CircleClip, CircleTurnSeconds,
            Keys.Curve("", "localRotation", [(0, 0), (CircleTurnSeconds, -360)], component: "Transform")));
        // The walker's mover walks inside his root, which stays where he stood: the rope walk is from there.
        yield return new Asset(A + S.LineMoveClip, Keys.Clip(S.LineMoveClip, LineMoveSeconds,
            Keys.Curve("", "anchoredPosition.x", [(0, TowerX - WalkerX), (LineMoveSeconds, CoinX - WalkerX)])));
        yield return new Asset(A + S.LineMoveLoopClip, Keys.LoopingClip(S.LineMoveLoopClip, LineMoveLoopSeconds,
            Keys.Curve("", "localRotation", [(0, -5), (LineMoveLoopSeconds / 2, 5), (LineMoveLoopSeconds, -5)], component: "Transform")));
    }
}
