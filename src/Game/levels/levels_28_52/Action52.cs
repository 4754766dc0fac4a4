using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 52: a pier over a sea where a shark patrols. Tap the bird (it knocks the bucket over), take a
/// fish, cast person 0's rod (a wrench turns up), take the wrench, bait the hook (the shark bites and
/// the line tightens), cut the tight line (person 0 is flung into the sea and eaten), loosen the pier's
/// right nut and swipe the anchor down: the ship tilts, the pier side falls and the shark eats the rest.
/// The anchor without the loose nut makes the others run off; with it but person 0 still on the pier,
/// he runs off. Either run-off fails the level.
/// </summary>
public sealed class Action52 : PeopleLevel<Action52.Step>
{
    public enum Step
    {
        ClickBird = 1, ClickFish = 2, SlideFishhook = 3, ClickWrench = 4, UseFish = 5, CutLine = 6, UseWrench = 7, SlideAnchor = 8,
    }

    public enum FishState { Initial = 0, Prompt = 1, Tighten = 2, Broken = 3 }

    public const int FishItemId = 52001, WrenchItemId = 52002;
    public const string PeoplePrefix = "People", LinePrefix = "Line";
    public const float BirdSpeed = 50f, RunSpeed = 12f, SharkRightSpeed = 20f, SharkLeftSpeed = 10f;
    public const float BigFishSpeed = 100f, SharkEatSpeed = 10f;
    /// <summary>Half the width of the shark's patrol, either side of where it starts.</summary>
    public static readonly Vector3 PatrolHalfWidth = new(10, 0, 0);
    /// <summary>The hooked shark comes up from this far below its waiting point.</summary>
    public const float BigFishRise = 100f, BigFishTimeScale = 3f;
    public const float WrenchCopyScale = 1.5f, ShakeDelta = 5f;
    public static readonly Vector3 RopeOpenPosition = new(-497, 197, 0), BaitPosition = new(-457, -270, 0);

    public const float BirdFlyOutDelay = 0.2f, BucketFallenDelay = 1f, FishPromptEndDelay = 1f, LiftIdleDelay = 0.5f;
    public const float FishBeEatenDelay = 0.5f, FishhookTightenDelay = 0.2f, BigFishMoveDelay = 1.4f, LiftUp2Delay = 0.5f;
    public const float FishhookTightEndDelay = 2.5f, PeopleFallenDelay = 1f, UseWrenchEndDelay = 2f, AnchorDelay = 0.2f;
    public const float PeopleLeaveDelay = 1f, AllPeopleFallDelay = 0.2f, AllPeopleSwimmingDelay = 0.583f, SharkMove2EatDelay = 0.1f;
    public const float AllPeopleDeathDelay = 0.3f;

    public const string PeopleFlyClip = "action52_PeopleFly", PeopleFlyOutClip = "Action52_PeopleFlyOut";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_52/";

    [PropSkeleton]
    public static class Bird { public const string Path = Props + "bird_SkeletonData", Idle = "idle", Fly = "fly"; }

    /// <summary>The bucket of fish: it tips over, lies still with a fish spilled, and lies still without it.</summary>
    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Idle = "idle", Tip = "52_tong_dao", Still = "52_tong_dao_jz", FishTaken = "52_tong_dao_jian"; }

    /// <summary>The rod: cast, the line out and resting, the bite pulling it and holding it, and the spring back at the cut.</summary>
    [PropSkeleton]
    public static class Rod
    {
        public const string Path = Props + "rod_SkeletonData", Idle = "idle", Cast = "yugan_prompt", Open = "yugan_open", Resting = "yugan_idle2",
            Bite = "shayu_yaogou", BiteHeld = "shayu_yaogou_idle", Snap = "yugan_death";
    }

    /// <summary>The line on the rod, playing the rod's names.</summary>
    [PropSkeleton]
    public static class Line
    {
        public const string Path = Props + "line_SkeletonData", Idle = Rod.Idle, Cast = Rod.Cast, Open = Rod.Open, Resting = Rod.Resting,
            Bite = Rod.Bite, BiteHeld = Rod.BiteHeld, Snap = Rod.Snap;
    }

    [PropSkeleton]
    public static class Shark { public const string Path = Props + "shark_SkeletonData", Idle = "idle", Swim = "shayu_idle", Bite = Rod.Bite, Eat = "shayu_yao"; }

    /// <summary>A nut on the pier's post (the right one comes loose).</summary>
    [PropSkeleton]
    public static class Nut { public const string Path = Props + "nut_SkeletonData", Idle = "idle", Loose = "52_luoshi_f"; }

    /// <summary>The pier's deck: it sags once its nut is off, and falls at the anchor's pull.</summary>
    [PropSkeleton]
    public static class Side { public const string Path = Props + "side_SkeletonData", Idle = "idle", Wobble = "daodi_1", Fall = "daodi_2"; }

    /// <summary>The boat: the anchor drops and it heels over.</summary>
    [PropSkeleton]
    public static class Ship { public const string Path = Props + "ship_SkeletonData", Idle = "idle", Tilt = Side.Fall; }

    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    // Bird and bucket.
    public Move? bird;
    public GameObject[] birdPoints = Array.Empty<GameObject>();
    public SkeletonGraphic? bucketSpine;
    public Graphic? birdTouch, bucketTouch;
    // Rod and line.
    public SkeletonGraphic? fishhookSpine, fishRopeSpine;
    public Graphic? fishhookTouch;
    public GameObject? fishRect;
    public GameObject? ropeParent;
    // Shark.
    public Move? shark;
    public SkeletonGraphic? bigFishSpine;
    public GameObject? sharkPoint;
    // Pier and ship: of the nuts only the right one, entry 1, comes loose.
    public SkeletonGraphic[] nutSpines = Array.Empty<SkeletonGraphic>();
    public GameObject[] nutRects = Array.Empty<GameObject>();
    public SkeletonGraphic? sideSpine, shipSpine;
    public Graphic? anchorTouch;
    public GameObject? wrenchGo;
    // People.
    public GameObject[] movePoints = Array.Empty<GameObject>();

    [NonSerializedState] public List<GameObject> _ropeList = new();
    [NonSerializedState] public bool _bucketFallen;
    [NonSerializedState] public FishState _fishRopeState;
    [NonSerializedState] public bool _getWrench, _clearRightNut, _peopleFallen, _sharkWaitEat;
    private readonly Once bucketTips = new(), sharkArrives = new();
    /// <summary>One flag per person: he is in the water, waiting for the shark.</summary>
    [NonSerializedState] public bool[] _peopleStates = Array.Empty<bool>();
    [NonSerializedState] public bool _allPeopleReadyFall, _moveLoop;
    [NonSerializedState] public Vector3 _sharkLeftPos, _sharkRightPos;
    [NonSerializedState] public GameObject? _fish, _wrench;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseFish, Step.CutLine, Step.UseWrench);
        BindSwipes(InputType.Down);
        Swipes.RecordDirection = false;
        foreach (var child in ropeParent!.Transform.Children)
            if (child.GameObject.Name.StartsWith(LinePrefix, StringComparison.Ordinal)) _ropeList.Add(child.GameObject);
        _peopleStates = new bool[tdAction?.People ?? peoples.Length];
        SharkMoveLoop();
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickBird: ClickBird(); break;
            case Step.ClickFish: ClickFish(item); break;
            case Step.SlideFishhook: SlideFishhook(); break;
            case Step.ClickWrench: ClickWrench(item); break;
            case Step.UseFish: UseFish(item); break;
            case Step.UseWrench: UseWrench(item); break;
            case Step.SlideAnchor: SlideAnchor(); break;
        }
    }

    /// <summary>The wrench's copy is drawn half as large again, to read as the tool it is.</summary>
    public override void UseItem(int id, object? param)
    {
        base.UseItem(id, param);
        if (TouchedItem is { stepIndex: (int)Step.UseWrench } copy)
            copy.Transform.LocalScale = new Vector3(WrenchCopyScale, WrenchCopyScale, WrenchCopyScale);
    }

    // ---- the shark's patrol ----

    /// <summary>Patrols around where the shark is now: fast to the right end, slow to the left one, until stopped.</summary>
    public void SharkMoveLoop()
    {
        _moveLoop = true;
        var at = shark!.Transform.Position;
        _sharkLeftPos = at - PatrolHalfWidth;
        _sharkRightPos = at + PatrolHalfWidth;
        Log.Info("shark patrol " + _sharkLeftPos + " " + _sharkRightPos);
        SharkToRight();
    }

    private void SharkToRight()
    {
        if (!_moveLoop) return;
        shark!.isEndless = true;
        shark.Init(_sharkRightPos, SharkRightSpeed, Shark.Swim, Shark.Swim, SharkToLeft);
    }

    private void SharkToLeft()
    {
        if (!_moveLoop) return;
        shark!.isEndless = true;
        shark.Init(_sharkLeftPos, SharkLeftSpeed, Shark.Swim, Shark.Swim, SharkToRight);
    }

    /// <summary>Ends the patrol.</summary>
    public void StopMove()
    {
        _moveLoop = false;
        shark!.isEndless = false;
        shark.Stop();
    }

    /// <summary>Never called: the shark's bite at the end of the patrol.</summary>
    public void SharkEatPeople()
    {
        StopMove();
        bigFishSpine!.Transform.LocalScale = new Vector3(-1, 1, 1);
        PlaySpine(bigFishSpine, Shark.Bite);
        Invoke(nameof(AllPeopleDeath), AllPeopleDeathDelay);
    }

    // ---- steps ----

    private void ClickBird()
    {
        birdTouch!.raycastTarget = false;
        bird!.Init(birdPoints[0].Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, BucketFall);
    }

    /// <summary>The bird lands on the bucket's rim and tips it over, once.</summary>
    public void BucketFall()
    {
        if (!bucketTips.First()) return;
        PlaySpine(bucketSpine, Bucket.Tip);
        Invoke(nameof(BirdFlyOut), BirdFlyOutDelay);
        Invoke(nameof(BucketFallen), BucketFallenDelay);
    }

    private void ClickFish(InputItem? fish)
    {
        if (!_bucketFallen) return;
        bucketTouch!.color = Color.White;
        bucketTouch.raycastTarget = false;
        PlaySpine(bucketSpine, Bucket.FishTaken);
        GetItem(fish);
    }

    private void SlideFishhook()
    {
        fishhookTouch!.raycastTarget = false;
        PlaySpine(fishhookSpine, Rod.Cast);
        PlaySpine(fishRopeSpine, Line.Cast);
        var fisher = peoples[0];
        fisher.PlayFace(FaceType.Smile);
        fisher.InitMove(movePoints[1].Transform.Position, RunSpeed, RunAnimation, "", null);
        Invoke(nameof(FishPromptEnd), FishPromptEndDelay);
    }

    private void ClickWrench(InputItem? wrench)
    {
        GetItem(wrench);
        _getWrench = true;
    }

    /// <summary>The bait takes only once the wrench is in the bar and the line is out.</summary>
    private void UseFish(InputItem? bait)
    {
        if (!_getWrench || _fishRopeState != FishState.Prompt)
        {
            RevertItem(bait);
            return;
        }
        if (!DropTest(bait, fishRect)) return;
        // Placed on the hook, the bait takes no more drags (a second drop would bait the hook twice).
        bait!.touchType = TouchType.None;
        _fish = bait.GameObject;
        _fish.Transform.SetParent(fishhookSpine!.Transform, worldPositionStays: false);
        _fish.Transform.LocalPosition = BaitPosition;
        bigFishSpine!.Transform.LocalScale = Vector3.One;
        _moveLoop = false;
        shark!.isEndless = false;
        shark.Stop();
        PlaySpine(bigFishSpine, Shark.Bite);
        Invoke(nameof(FishhookTighten), FishhookTightenDelay);
        Invoke(nameof(FishBeEaten), FishBeEatenDelay);
        Invoke(nameof(BigFishMove), BigFishMoveDelay);
    }

    /// <summary>
    /// Only a tight line can be cut, and not once the pier side is falling. It reports itself when it
    /// takes effect, so a swipe over the slack line does not spend the cut's hint.
    /// </summary>
    protected override void OnCut(Step step, GameObject line)
    {
        if (_allPeopleReadyFall || _fishRopeState != FishState.Tighten) return;
        ReportStep(Step.CutLine);
        _fishRopeState = FishState.Broken;
        foreach (var segment in _ropeList)
        {
            ReleaseBody(segment);
            if (segment.Name == line.Name) segment.SetActive(false);
        }
        PlaySpine(fishhookSpine, Rod.Snap);
        PlaySpine(fishRopeSpine, Line.Snap);
        fishRect!.SetActive(false);
        peoples[0].AniPlay(PeopleFlyClip);
        SharkMoveLoop();
        Invoke(nameof(PeopleFallen), PeopleFallenDelay);
    }

    /// <summary>The sea's contact relay: a person who falls in is eaten at once by a waiting shark, else swims until it comes.</summary>
    public void ColliderSea(Collision2D collision, GameObject obj)
    {
        if (PersonOf(collision.GameObject) is not { isDeath: false } person) return;
        if (_sharkWaitEat)
        {
            Eaten(person);
            return;
        }
        person.Play(AnimationType.Swim, false);
        if (person.peopleCollider?.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        int index = PersonIndex(person);
        // A person whose name gives no place in the list is not marked (the shark's arrival cannot find him either).
        if (index >= 0 && index < _peopleStates.Length) _peopleStates[index] = true;
        else Log.Warning($"Level 52: person \"{person.GameObject.Name}\" has no place among {_peopleStates.Length} people.");
    }

    /// <summary>The number after "People" in a person's object name; -1 when there is none.</summary>
    public static int PersonIndex(People person)
    {
        var name = person.GameObject.Name;
        return name.StartsWith(PeoplePrefix, StringComparison.Ordinal) ? Gutil.ParseNameNumber(name[PeoplePrefix.Length..], -1, "person") : -1;
    }

    private void Eaten(People person)
    {
        PlaySpine(bigFishSpine, Shark.Eat);
        Kill(person);
        person.GameObject.SetActive(false);
    }

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, nutRects[1])) return;
        // On the nut, the wrench takes no more drags until it is gone.
        copy!.touchType = TouchType.None;
        _wrench = copy.GameObject;
        PlaySpine(SkeletonOf(_wrench), Wrench.Turn);
        _clearRightNut = true;
        PlaySpine(nutSpines[1], Nut.Loose);
        Invoke(nameof(UseWrenchEnd), UseWrenchEndDelay);
    }

    private void SlideAnchor()
    {
        anchorTouch!.raycastTarget = false;
        PlaySpine(shipSpine, Ship.Tilt);
        Shake(ShakeDelta);
        Invoke(_clearRightNut ? nameof(HandleGameLogic) : nameof(PeopleFright), AnchorDelay);
    }

    /// <summary>Every person but person 0, and person 0 too once he has been flung off.</summary>
    private IEnumerable<People> FallenGroup()
    {
        for (int i = 0; i < peoples.Length; i++)
            if (i != 0 || _peopleFallen) yield return peoples[i];
    }

    // ---- delayed calls, in the order they fire ----

    public void BirdFlyOut()
    {
        bird!.Transform.GetChild(0).GameObject.SetActive(true);
        bird.Init(birdPoints[1].Transform.Position, BirdSpeed, Bird.Fly, Bird.Fly, null);
    }

    public void BucketFallen()
    {
        _bucketFallen = true;
        bucketTouch!.GameObject.SetActive(true);
        bucketTouch.raycastTarget = true;
        PlaySpine(bucketSpine, Bucket.Still);
    }

    public void FishPromptEnd()
    {
        _fishRopeState = FishState.Prompt;
        fishRopeSpine!.Transform.LocalPosition = RopeOpenPosition;
        peoples[0].Play(AnimationType.LiftUp, false);
        PlaySpine(fishRopeSpine, Line.Open);
        ropeParent!.SetActive(true);
        fishRect!.SetActive(true);
        wrenchGo!.SetActive(true);
        Invoke(nameof(PlayPeopleLiftIdle), LiftIdleDelay);
        Invoke(nameof(PlayFishRopeOpenIdle), LiftIdleDelay);
    }

    public void PlayPeopleLiftIdle() => peoples[0].Play(AnimationType.LiftIdle, true);

    public void PlayFishRopeOpenIdle() => PlaySpine(fishRopeSpine, Line.Resting, loop: true);

    public void FishhookTighten()
    {
        PlaySpine(fishRopeSpine, Line.Bite);
        Invoke(nameof(PlayPeopleLiftUp), LiftUp2Delay);
        Invoke(nameof(FishhookTightEnd), FishhookTightEndDelay);
    }

    public void FishBeEaten()
    {
        if (_fish != null) Destroy(_fish);
    }

    public void PlayPeopleLiftUp() => peoples[0].Play(AnimationType.LiftUp2, false);

    /// <summary>The hooked shark shoots up to its waiting point; whoever is already in the water is eaten on its arrival.</summary>
    public void BigFishMove()
    {
        if (bigFishSpine!.AnimationState is { } state) state.TimeScale = BigFishTimeScale;
        var point = sharkPoint!.Transform.Position;
        shark!.Transform.Position = point - new Vector3(0, BigFishRise, 0);
        shark.Init(point, BigFishSpeed, Shark.Swim, Shark.Swim, SharkMoveEnd);
    }

    public void SharkMoveEnd()
    {
        if (!sharkArrives.First()) return;
        _sharkWaitEat = true;
        for (int i = 0; i < peoples.Length && i < _peopleStates.Length; i++)
            if (_peopleStates[i] && !peoples[i].isDeath) Eaten(peoples[i]);
    }

    public void FishhookTightEnd()
    {
        PlaySpine(fishRopeSpine, Line.BiteHeld, loop: true);
        _fishRopeState = FishState.Tighten;
    }

    public void PeopleFallen()
    {
        _peopleFallen = true;
        for (int i = 1; i < peoples.Length; i++)
            if (!peoples[i].isDeath) peoples[i].PlayFace(FaceType.wenhao);
        peoples[0].Play(AnimationType.Idle, true);
    }

    public void UseWrenchEnd()
    {
        if (_wrench != null) Destroy(_wrench);
        PlaySpine(sideSpine, Side.Wobble);
    }

    public void HandleGameLogic()
    {
        _allPeopleReadyFall = true;
        PlaySpine(sideSpine, Side.Fall);
        Invoke(nameof(AllPeopleFall), AllPeopleFallDelay);
    }

    public void PeopleFright()
    {
        foreach (var person in FallenGroup())
            if (!person.isDeath) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void PeopleLeave()
    {
        foreach (var person in FallenGroup())
            if (!person.isDeath) person.InitMove(movePoints[0].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }

    public void AllPeopleFall()
    {
        for (int i = 0; i < peoples.Length; i++)
            if (i != 0 || _peopleFallen) peoples[i].AniPlay(PeopleFlyOutClip + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Invoke(nameof(AllPeopleSwimming), AllPeopleSwimmingDelay);
    }

    public void AllPeopleSwimming()
    {
        foreach (var person in FallenGroup()) person.Play(AnimationType.Idle_water, true);
        Invoke(nameof(SharkMove2Eat), SharkMove2EatDelay);
    }

    public void SharkMove2Eat()
    {
        StopMove();
        shark!.Init(movePoints[3].Transform.Position, SharkEatSpeed, Shark.Swim, Shark.Swim, SharkMoveEat);
    }

    public void SharkMoveEat()
    {
        bigFishSpine!.Transform.LocalScale = new Vector3(-1, 1, 1);
        if (bigFishSpine.AnimationState is { } state) state.TimeScale = 1f;
        PlaySpine(bigFishSpine, Shark.Eat);
        Invoke(nameof(AllPeopleDeath), AllPeopleDeathDelay);
    }

    public void AllPeopleDeath()
    {
        foreach (var person in FallenGroup())
        {
            var body = person.GetComponentInChildren<Rigidbody2D>(includeInactive: true);
            if (body is not null) body.GameObject.SetActive(false);
            Blood.InWater(person.Transform);
            Kill(person, death: null, stopWalk: false);
        }
        if (!_peopleFallen) People0Leave();
    }

    private void People0Leave()
    {
        var fisher = peoples[0];
        Startle(fisher);
        fisher.InitMove(movePoints[2].Transform.Position, RunSpeed, RunAnimation, "", Failed);
    }
}
