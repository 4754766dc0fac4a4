using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 2: a beach. Closing the left blind of the fast-food stand drops a saw; sawn, the left coconut tree
/// falls on characters 2, 3 and 4. The wood laid on the oil barrels is thrown into characters 0 and 1 when
/// the boat, its rope cut, drifts into the barrels and sets them off. Felling the right tree sends
/// character 2 running off, and barrels that explode without the wood send 0 and 1 running: the first
/// arrival fails the level.
/// </summary>
public sealed class Action2 : PeopleLevel<Action2.Step>
{
    public enum Step
    {
        blind = 0, Saw = 1, Wood = 2, SawDragEnd = 3, WoodDragEnd = 4, CoconutDrop_R = 5, CoconutDrop_L = 6,
        Oil1 = 7, blind_R = 8, CutLine = 9, Oil2 = 10,
        peopleClick1 = 11, peopleClick2 = 12, peopleClick3 = 13, peopleClick4 = 14, peopleClick5 = 15,
    }

    public const int SawItemId = 2001, WoodItemId = 2002;
    public const string PathCoconut = "Action/Action002/Coconut";
    public const float FastFoodDelay = 0.1f, FastFoodInterval = 5f;
    public const float TreeFallDelay = 1.6f, TreeShakeEnd = 0.5f, LookUpIdleDelay = 0.8f, MoveOutDelay = 1.5f, IdleDelay = 1.5f;
    public const float RunSpeed = 10f;
    /// <summary>Character 2 has got away from the left tree once his mover is this far left of where he stood.</summary>
    public const float EscapedX = -100f;
    public const int CoconutOffsetMin = -10, CoconutOffsetMax = 10;
    public const string WoodTag = "wood", CoconutTag = "coconut";
    /// <summary>The blinds' clips: a blind rolls down to close and up to open.</summary>
    public const string BlindOpenClip = "blindOpen", BlindCloseClip = "blindClose";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_02/";
    /// <summary>Both palms: the crown sways, shakes at a touch, and the sawn trunk falls.</summary>
    private const string PalmSway = "animation", PalmShake = "shake", PalmFall = "motion_b";

    [PropSkeleton]
    public static class PalmLeft { public const string Path = Props + "palm_l_SkeletonData", Sway = PalmSway, Shake = PalmShake, Fall = PalmFall; }

    [PropSkeleton]
    public static class PalmRight { public const string Path = Props + "palm_r_SkeletonData", Sway = PalmSway, Shake = PalmShake, Fall = PalmFall; }

    /// <summary>An oil barrel: it wobbles at a touch and bursts.</summary>
    [PropSkeleton]
    public static class Barrel { public const string Path = Props + "barrel_SkeletonData", Idle = "idle", Wobble = "click", Burst = "bomb"; }

    /// <summary>The fireball over a bursting barrel.</summary>
    [PropSkeleton]
    public static class Fireball { public const string Path = Props + "bomb_SkeletonData", Idle = "idle", Burst = "bomb"; }

    /// <summary>The burger on the stand's sign, which hops every few seconds.</summary>
    [PropSkeleton]
    public static class Burger { public const string Path = Props + "burger_SkeletonData", Idle = "idle", Hop = "animation"; }

    [PropSkeleton]
    public static class Saw { public const string Path = Props + "saw_SkeletonData", Idle = "idle"; }

    // peoples: 0 and 1 on the boardwalk, 2, 3 and 4 on the sand
    public ClipPlayer? aniBlind, aniBlindR;
    public GameObject? saw;
    public GameObject? skeleton1;
    public SkeletonGraphic? tree_L, tree_R;
    public RectTransform? treel_1, treel_2;
    public RectTransform? treer_1, treer_2;
    public GameObject? CoconutPoint_L, CoconutPoint_R;
    public RectTransform? oilRect;
    /// <summary>Where dropped wood is laid, above the barrels.</summary>
    public Transform? woodRest;
    public SkeletonGraphic? oilSpine1, oilSpine2;
    public SkeletonGraphic? bomb1, bomb2;
    public GameObject? oil1;
    public GameObject? brandreth;
    public Rigidbody2D? Ship;
    public GameObject? line1, line2;
    public SkeletonGraphic? fastFoodSpine;
    public GameObject? oilOutPos;
    public GameObject? mirelOutPos;

    /// <summary>A blind is down (closed).</summary>
    [NonSerializedState] public bool isOpen, isOpenR;
    private readonly Once sawDrops = new(), shipIn = new();
    /// <summary>The direction of the swipe being handled: a swipe up closes a blind, a swipe down opens it.</summary>
    private bool swipeUp;
    [NonSerializedState] public int coconutDropLClickNum, coconutDropRClickNum;
    [NonSerializedState] public GameObject? woodDrop;
    [NonSerializedState] public People? curPeople;
    [NonSerializedState] public string pathCoconut = PathCoconut;
    /// <summary>The characters a coconut made look up, in order: each "PlayIdle" brings back its own.</summary>
    [NonSerializedState] public readonly Queue<People> lookingUp = new();

    public override void Init()
    {
        base.Init();
        Standard.ItemOnlyDrop = true;
        Standard.OncePress = true;
        // The old gate: every handler reports its own step.
        Gate.ReportNone = true;
        Gate.ReportAfter.UnionWith(new[] { Step.blind, Step.Saw, Step.Wood, Step.Oil1, Step.CutLine, Step.Oil2 }.Select(Number));
        InvokeRepeating(nameof(FastFood), FastFoodDelay, FastFoodInterval);
        Swipes.StepFilter = step => step == Number(Step.blind) ? isOpen != swipeUp : step == Number(Step.blind_R) && isOpenR != swipeUp;
        BindSwipes(InputType.Up, InputType.Down);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.blind: Blind(); break;
            case Step.Saw: GetItem(item); break;
            case Step.Wood: GetItem(item); break;
            case Step.SawDragEnd: SawDragEnd(item); break;
            case Step.WoodDragEnd: WoodDragEnd(item); break;
            case Step.CoconutDrop_R: CoconutDrop(tree_R!, CoconutPoint_R!, ref coconutDropRClickNum, nameof(treeREnd), lookUp: null); break;
            case Step.CoconutDrop_L: CoconutDrop(tree_L!, CoconutPoint_L!, ref coconutDropLClickNum, nameof(treeLEnd), lookUp: peoples[2]); break;
            case Step.Oil1: ClickOil(oilSpine1!); break;
            case Step.blind_R: BlindR(); break;
            case Step.Oil2: ClickOil(oilSpine2!); break;
        }
    }

    protected override void OnCut(Step step, GameObject line)
    {
        if (step == Step.CutLine) line.SetActive(false);
    }

    /// <summary>A swipe up closes a blind that is open, a swipe down opens one that is closed; the other way does nothing.</summary>
    public override void Up(int id, object? param) => SwipeBlind(up: true);

    public override void Down(int id, object? param) => SwipeBlind(up: false);

    private void SwipeBlind(bool up)
    {
        swipeUp = up;
        Swipes.Handle(this, up ? InputType.Up : InputType.Down);
    }

    private void Blind()
    {
        if (isOpen)
        {
            aniBlind!.Play(BlindOpenClip);
            isOpen = false;
            return;
        }
        isOpen = true;
        aniBlind!.Play(BlindCloseClip);
        if (!sawDrops.First()) return;
        saw!.SetActive(true);
        ReleaseBody(saw);
    }

    private void BlindR()
    {
        if (isOpenR)
        {
            aniBlindR!.Play(BlindOpenClip);
            isOpenR = false;
            return;
        }
        isOpenR = true;
        aniBlindR!.Play(BlindCloseClip);
        skeleton1!.SetActive(true);
    }

    private void SawDragEnd(InputItem? item)
    {
        if (item == null) return;
        var copy = item!.GameObject;
        copy.SetActive(false);
        var rect = copy.RectTransform!;
        bool sawn = false;
        if (treel_1!.GameObject.ActiveSelf && (Gutil.IsRectTransformOverlap(rect, treel_1) || Gutil.IsRectTransformOverlap(rect, treel_2!)))
        {
            treel_1.GameObject.SetActive(false);
            treel_2!.GameObject.SetActive(false);
            PlaySpine(tree_L, PalmLeft.Fall);
            Invoke(nameof(KillLPeople), TreeFallDelay);
            ReportStep(Step.SawDragEnd);
            sawn = true;
        }
        if (treer_1!.GameObject.ActiveSelf && (Gutil.IsRectTransformOverlap(rect, treer_1) || Gutil.IsRectTransformOverlap(rect, treer_2!)))
        {
            treer_1.GameObject.SetActive(false);
            treer_2!.GameObject.SetActive(false);
            PlaySpine(tree_R, PalmRight.Fall);
            Invoke(nameof(KillRPeople), TreeFallDelay);
            sawn = true;
        }
        if (!sawn || curItem?.tdItem?.repeat == 1) RevertItem(item);
    }

    private void WoodDragEnd(InputItem? copy)
    {
        if (copy == null) return;
        if (!Gutil.IsRectTransformOverlap(copy!.RectTransform!, oilRect!))
        {
            RevertItem(copy);
            return;
        }
        copy.Transform.SetParent(Transform, true);
        copy.touchType = TouchType.None;
        copy.Transform.Position = woodRest!.Position;
        ReleaseBody(copy.GameObject);
        if (copy.GetComponent<CircleCollider2D>() is { } round) round.Enabled = true;
        woodDrop = copy.GameObject;
        ReportStep(Step.WoodDragEnd);
    }

    private void CoconutDrop(SkeletonGraphic tree, GameObject point, ref int clicks, string shakeEnd, People? lookUp)
    {
        clicks += 1;
        if (clicks % 2 == 0)
        {
            var coconut = Gutil.InstanceGameObject(pathCoconut, point.Transform);
            if (coconut is not null) coconut.Transform.LocalPosition = new System.Numerics.Vector3(Rand.Shared.Range(CoconutOffsetMin, CoconutOffsetMax), 0, 0);
            if (lookUp is not null)
            {
                lookUp.Play(AnimationType.LookUp, false);
                lookUp.PlayFace(FaceType.wenhao);
            }
        }
        PlaySpine(tree, PalmShake);
        Invoke(shakeEnd, TreeShakeEnd);
    }

    private static void ClickOil(SkeletonGraphic barrel)
    {
        if (barrel.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(barrel, Barrel.Wobble);
    }

    /// <summary>The characters' trigger relays: the wood kills whoever it touches; a coconut makes them look up.</summary>
    public override void OnTriggerEnterEvent(Collider2D co, object? obj)
    {
        var person = PersonOf(obj);
        if (person is null || co == null) return;
        var tag = co!.GameObject.Tag;
        if (tag == WoodTag) Kill(person, stopWalk: false);
        else if (tag == CoconutTag)
        {
            person.Play(AnimationType.LookUp, false);
            curPeople = person;
            lookingUp.Enqueue(person);
            Invoke(nameof(PlayIdle), LookUpIdleDelay);
        }
    }

    /// <summary>The boat's relay: it has drifted into the barrels, which explode.</summary>
    public void OnShipTriggerEnter2DEvent(Collider2D collider, GameObject obj)
    {
        if (!shipIn.First()) return;
        collider.GameObject.SetActive(false);
        Ship!.constraints = RigidbodyConstraints2D.FreezeRotation;
        line1!.SetActive(false);
        line2!.SetActive(false);
        OilStep();
    }

    public void OilStep()
    {
        if (brandreth!.GetComponent<PolygonCollider2D>() is { } stand) stand.Enabled = false;
        oil1!.GetComponent<AddExplosion>()?.AddExplosionRange();
        StopTakingTouches(oil1);
        foreach (var (blast, burst) in new[] { (oilSpine1!, Barrel.Burst), (bomb1!, Fireball.Burst), (oilSpine2!, Barrel.Burst), (bomb2!, Fireball.Burst) })
        {
            if (blast.AnimationState is { } state) state.TimeScale = 1f;
            PlaySpine(blast, burst);
        }
        if (woodDrop == null)
        {
            foreach (var i in new[] { 0, 1 }) Startle(peoples[i]);
            Invoke(nameof(MoveOut), MoveOutDelay);
        }
        Startle(peoples[2], face: false, loop: true);
        foreach (var i in new[] { 3, 4 }) Startle(peoples[i]);
        Invoke(nameof(Idle), IdleDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void FastFood() => PlaySpine(fastFoodSpine, Burger.Hop);

    public void treeLEnd() => PlaySpine(tree_L, PalmLeft.Sway);

    public void treeREnd() => PlaySpine(tree_R, PalmRight.Sway);

    public void PlayIdle()
    {
        var person = lookingUp.Count > 0 ? lookingUp.Dequeue() : curPeople;
        person?.Play(AnimationType.Idle, false);
    }

    public void KillLPeople()
    {
        var mirel = peoples[2];
        if (mirel.moveRoot!.Transform.LocalPosition.X > EscapedX) Kill(mirel);
        foreach (var i in new[] { 3, 4 }) Kill(peoples[i], stopWalk: false);
    }

    public void KillRPeople()
    {
        foreach (var i in new[] { 3, 4 }) Kill(peoples[i], stopWalk: false);
        peoples[2].InitMove(mirelOutPos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
    }

    public void MoveOut()
    {
        foreach (var i in new[] { 0, 1 }) peoples[i].InitMove(oilOutPos!.Transform.Position, RunSpeed, RunAnimation, IdleAnimation, Failed);
    }

    public void Idle()
    {
        foreach (var i in new[] { 3, 4 }) peoples[i].Play(AnimationType.Idle, false);
    }
}
