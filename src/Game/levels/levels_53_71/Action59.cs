using System.Collections;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 59: a seashore. The anchor on its swinging rope dives and hooks a fish; grilled on the barbecue,
/// it lures person 0 down from the boardwalk to the grill. A bucket under the coconut tree catches a shaken
/// coconut, which smashes it and frees the knife inside; the knife cuts the net holding the sunken ship, which
/// floats up, and again once its swordfish is taken. Loaded into the ship's cannon and fired, the swordfish
/// flies straight on and runs through everyone it meets: both die when person 0 stands at the grill. A
/// fired coconut only breaks on the shore and scares them off; whoever is left alive runs, and the first
/// to get away fails the level.
/// </summary>
public sealed class Action59 : PeopleLevel<Action59.Step>
{
    public enum Step
    {
        ClickAnchor = 1, GetFish = 2, UseFish = 3, GetBucket = 4, ClickCoconut = 5, UseBucket = 6, GetKnife = 7, GetCoco = 8,
        UseKnife = 9, GetFlagFish = 10, UseFlagFish = 11, ClickCannon = 12, UseCoco = 13,
    }

    public const int FishItemId = 59001, BucketItemId = 59002, KnifeItemId = 59003, CocoItemId = 59004, FlagFishItemId = 59005;
    /// <summary>The anchor's rest and lowest heights (anchored y of <see cref="anchorTrans"/>); each move ends within 5 of its goal.</summary>
    public const float AnchorOriginPos = 116.5f, SpawnAnchorMaxPos = -110f, AnchorArriveWithin = 5f;
    public const float PlayReqiDelay = 1.5f, Move2BakeFishDelay = 3f, BucketDeathEndDelay = 0.6f, UseKnifeEndDelay = 1.167f;
    public const float ShipFloatUpDelay = 1f, ShipFloatUpDoneDelay = 1f, ShipFloatUpDone2Delay = 1f, PeopleLeaveDelay = 1f;
    public const float WalkSpeed = 10f, RunSpeed = 12f, FishSwimOffSpeed = 20f, FishSwimOffDistance = 1000f;
    /// <summary>How fast the fish patrol the water before one is hooked (world units a second).</summary>
    public const float FishSpeed = 2.5f;
    public static readonly Vector2 HookedFishAt = new(0f, -45f);
    public static readonly Vector3 FlagFishLoadedAt = new(-39f, -20f, 0f), CocoLoadedAt = new(0f, -5f, 0f);
    public const string RopeClip = "Action59_RopeRatate", ShipFloatUp1Clip = "Action59_ShipFloatUp1", ShipFloatUp2Clip = "Action59_ShipFloatUp2";
    public const string CocoPrefab = "Action/Action059/Coco";
    /// <summary>Tags the contact relays compare: the fish the hook meets, the bucket and the floor a coconut meets, a shell in flight.</summary>
    public const string FishTag = "Fish", BucketTag = "Bucket", FloorTag = "Floor", ShellTag = "Shell";
    /// <summary>The trigger inside each person that a shell runs into; person 0's is off until he stands at the grill.</summary>
    public const string PeopleTrigger = "Move/peopleTriggerEvent";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_59/";

    [PropSkeleton]
    public static class Barbecue { public const string Path = Props + "barbecue_SkeletonData", Grill = "idle2"; }

    /// <summary>The heat shimmering over the grill.</summary>
    [PropSkeleton]
    public static class Heat { public const string Path = Props + "heat_SkeletonData", Shimmer = "idol"; }

    [PropSkeleton]
    public static class Net { public const string Path = Props + "net_SkeletonData", Torn = "yuwang_2_wangtao"; }

    [PropSkeleton]
    public static class Cannon { public const string Path = Props + "cannon_SkeletonData", Fire = "atttack"; }

    [PropSkeleton]
    public static class CoconutTree { public const string Path = Props + "tree_SkeletonData", Shake = "shake"; }

    [PropSkeleton]
    public static class Fish { public const string Path = Props + "fish_SkeletonData", Swim = "yu_you"; }

    /// <summary>The bucket, which a coconut smashes to pieces.</summary>
    [PropSkeleton]
    public static class Bucket { public const string Path = Props + "bucket_SkeletonData", Smash = "death"; }

    /// <summary>The knife's bar copy: it saws at the net.</summary>
    [PropSkeleton]
    public static class Knife { public const string Path = Props + "knife_SkeletonData", Saw = "animation"; }

    /// <summary>A fired coconut bursting on the shore (drawn only then: the copy's own picture is the whole coconut).</summary>
    [PropSkeleton]
    public static class CocoBurst { public const string Path = Props + "coconut_SkeletonData", Burst = "animation"; }

    // peoples: 0 on the boardwalk, 1 on the beach.
    /// <summary>0 the foot of the boardwalk's steps (and person 0's escape before his walk), 1 his place at the grill, 2 the beach's far end.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    public Transform? people0Parent;
    public SkeletonGraphic? bakeFishSpine, reqiSPine, netSpine, cannonSpine, coconutSpine;
    public Graphic? anchorTouch, flagFishTouch;
    public RectTransform? bakeFishRect, bucketRect, knifeRect, cannonRect;
    public RectTransform? anchorTrans;
    public ClipPlayer? ropeAnim;
    public Transform? fishParent;
    public Move[] fishes = Array.Empty<Move>();
    /// <summary>Each fish patrols between its two ends until one is hooked.</summary>
    public Transform[] fishEnds = Array.Empty<Transform>();
    public Transform? cocoParent;
    public ClipPlayer? shipAnim;
    public float spawnSpeed = 30f, recoverSpeed = 10f, shellSpeed = 10f;

    private Coroutine? _spawnAnchorCor, _recoverAnchorCor;
    private readonly Once fishHooked = new();
    private GameObject? _fish;
    private bool _firstCoco = true;
    private GameObject? _bucket;
    private bool _canGetKnife, _shipFloatUpDone, _cannonEquipped, _equipFlagFish, _equipCoco, _shellFly, _stopShell, _peopleMoved;
    private GameObject? _knife, _shell;

    public override void Init()
    {
        base.Init();
        // A drop reports its step when it lands; the cannon's click when it fires (too early, it does nothing).
        ExcludeFromGate(Step.UseFish, Step.UseBucket, Step.UseKnife, Step.UseFlagFish, Step.ClickCannon);
        for (int i = 0; i < fishes.Length; i++) Patrol(fishes[i], fishEnds[2 * i].Position, fishEnds[2 * i + 1].Position);
    }

    /// <summary>A fish swims from one end to the other and back, for as long as nobody stops it.</summary>
    private static void Patrol(Move fish, Vector3 from, Vector3 to)
    {
        fish.isEndless = true;
        fish.Init(to, FishSpeed, Fish.Swim, Fish.Swim, () => Patrol(fish, to, from));
    }

    protected override void Update()
    {
        base.Update();
        MoveShell();
    }

    protected override void OnDisable()
    {
        StopAnchor();
    }

    public override bool IsPreHelpFinish(int step) => StepOf(step) switch
    {
        Step.ClickAnchor => fishHooked.Done,
        Step.ClickCoconut => _canGetKnife,
        _ => true,
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.ClickAnchor: ClickAnchor(); break;
            case Step.GetFish: case Step.GetBucket: case Step.GetKnife: case Step.GetCoco: GetItem(item); break;
            case Step.UseFish: UseFish(item); break;
            case Step.ClickCoconut: ClickCoconut(); break;
            case Step.UseBucket: UseBucket(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.GetFlagFish: GetFlagFish(item); break;
            case Step.UseFlagFish: Load(item, FlagFishLoadedAt, flagFish: true); break;
            case Step.ClickCannon: ClickCannon(); break;
            case Step.UseCoco: Load(item, CocoLoadedAt, flagFish: false); break;
        }
    }

    // ---- the anchor ----

    private void ClickAnchor()
    {
        StopAnchor();
        anchorTouch!.raycastTarget = false;
        _spawnAnchorCor = StartCoroutine(SpawnAnchor());
        ropeAnim![RopeClip]!.Speed = 0f;
    }

    private void StopAnchor()
    {
        if (_spawnAnchorCor is not null) StopCoroutine(_spawnAnchorCor);
        if (_recoverAnchorCor is not null) StopCoroutine(_recoverAnchorCor);
        _spawnAnchorCor = _recoverAnchorCor = null;
    }

    /// <summary>The anchor eases down to its lowest height, then rises.</summary>
    private IEnumerator SpawnAnchor()
    {
        yield return null;
        while (!EaseAnchor(SpawnAnchorMaxPos, spawnSpeed)) yield return null;
        _recoverAnchorCor = StartCoroutine(RecoverAnchor());
    }

    /// <summary>The anchor eases back up; at rest it swings and can be clicked again, and a hooked fish is laid down.</summary>
    private IEnumerator RecoverAnchor()
    {
        yield return null;
        while (!EaseAnchor(AnchorOriginPos, recoverSpeed)) yield return null;
        anchorTouch!.raycastTarget = true;
        ropeAnim![RopeClip]!.Speed = 1f;
        if (_fish != null)
        {
            _fish!.Transform.SetParent(fishParent, worldPositionStays: false);
            _fish.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>One frame of the anchor's ease towards <paramref name="goal"/>; true once it is there.</summary>
    private bool EaseAnchor(float goal, float speed)
    {
        float y = Mathf.Lerp(anchorTrans!.AnchoredPosition.Y, goal, speed * Time.DeltaTime);
        bool there = MathF.Abs(y - goal) <= AnchorArriveWithin;
        anchorTrans.AnchoredPosition = new Vector2(0f, there ? goal : y);
        return there;
    }

    /// <summary>The hook meets a fish: the first one it meets is caught, and the others flee.</summary>
    public void TriggerFish(Collider2D other, GameObject obj)
    {
        if (!fishHooked.First()) return;
        foreach (var fish in fishes)
        {
            fish.Stop();
            fish.isEndless = false;
            if (fish.GameObject.Name == other.GameObject.Name) continue;
            float away = Rand.Shared.Range(0, 2) == 0 ? -FishSwimOffDistance : FishSwimOffDistance;
            fish.Init(fish.Transform.Position + new Vector3(away / 100f, 0f, 0f), FishSwimOffSpeed, Fish.Swim, Fish.Swim, null);
        }
        _fish = other.GameObject;
        _fish.Transform.SetParent(anchorTrans, worldPositionStays: false);
        if (_fish.RectTransform is { } rect) rect.AnchoredPosition = HookedFishAt;
        if (_fish.GetComponent<Graphic>() is { } picture) picture.raycastTarget = true;
        StopAnchor();
        _recoverAnchorCor = StartCoroutine(RecoverAnchor());
    }

    // ---- the fish on the grill ----

    private void UseFish(InputItem? copy)
    {
        if (!DropTest(copy, bakeFishRect?.GameObject)) return;
        Destroy(copy!.GameObject);
        PlaySpine(bakeFishSpine, Barbecue.Grill);
        Invoke(nameof(PlayReqi), PlayReqiDelay);
        Invoke(nameof(Move2BakeFish), Move2BakeFishDelay);
    }

    // ---- the bucket and the coconuts ----

    /// <summary>A copy set in its place for good: it no longer answers a touch, nor catches one meant for what lies under it (the cannon under its shell).</summary>
    private static void PutDown(InputItem copy, Transform? parent, Vector3 at)
    {
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = at;
        copy.touchType = TouchType.None;
        if (copy.GetComponent<Graphic>() is { } picture) picture.raycastTarget = false;
    }

    private void UseBucket(InputItem? copy)
    {
        if (!DropTest(copy, bucketRect?.GameObject)) return;
        PutDown(copy!, bucketRect, Vector3.Zero);
    }

    /// <summary>The tree shakes a coconut down: the first can be picked up where it lands, the later ones soon vanish.</summary>
    private void ClickCoconut()
    {
        PlaySpine(coconutSpine, CoconutTree.Shake);
        var coco = Gutil.InstanceGameObject(CocoPrefab, cocoParent);
        if (coco is null) return;
        coco.SetActive(true);
        coco.Transform.LocalPosition = Vector3.Zero;
        foreach (var relay in coco.GetComponents<OnCollionEvent2d>())
        {
            relay.action = new CollionEvent2d();
            relay.action.AddListener(relay.compareTag == BucketTag ? CollideBucket : CollideFloor);
        }
        if (_firstCoco)
        {
            _firstCoco = false;
            if (coco.GetComponent<Graphic>() is { } picture) picture.raycastTarget = true;
        }
        else coco.AddComponent<Action59_DestroySelf>();
    }

    /// <summary>A coconut lands on the bucket: the bucket breaks and its knife drops out.</summary>
    public void CollideBucket(Collision2D collision, GameObject obj)
    {
        var bucket = collision.GameObject;
        if (bucket.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        if (bucket.GetComponent<InputItem>() is { } input) input.Enabled = false;
        var spine = bucket.GetComponentInChildren<SkeletonGraphic>();
        PlaySpine(spine, Bucket.Smash);
        _bucket = spine?.GameObject;
        Invoke(nameof(BucketDeathEnd), BucketDeathEndDelay);
        if (bucket.GetComponentInChildren<Rigidbody2D>() is { } knife)
        {
            if (knife.GameObject.GetComponent<Image>() is { } picture)
            {
                picture.Enabled = true;
                picture.raycastTarget = true;
            }
            knife.IsKinematic = false;
        }
        _canGetKnife = true;
    }

    /// <summary>A coconut that reaches the floor first hears no more contacts: it can no longer break the bucket.</summary>
    public void CollideFloor(Collision2D collision, GameObject obj)
    {
        foreach (var relay in obj.GetComponents<OnCollionEvent2d>()) relay.action = null;
    }

    // ---- the net, the ship and the swordfish ----

    private void UseKnife(InputItem? copy)
    {
        if (!DropTest(copy, knifeRect?.GameObject)) return;
        _knife = copy!.GameObject;
        PlaySpine(SkeletonOf(_knife), Knife.Saw);
        Invoke(nameof(UseKnifeEnd), UseKnifeEndDelay);
    }

    private void GetFlagFish(InputItem? item)
    {
        GetItem(item);
        shipAnim!.Play(ShipFloatUp2Clip);
        Invoke(nameof(ShipFloatUpDone2), ShipFloatUpDone2Delay);
    }

    // ---- the cannon ----

    /// <summary>A shell goes into the cannon's muzzle; a shell already there goes back to the bar.</summary>
    private void Load(InputItem? copy, Vector3 at, bool flagFish)
    {
        if (copy == null || !Gutil.IsRectTransformOverlap(copy!.RectTransform, cannonRect))
        {
            RevertItem(copy);
            return;
        }
        ReportStep(flagFish ? Step.UseFlagFish : Step.UseCoco);
        PutDown(copy, cannonRect, at);
        _equipFlagFish = flagFish;
        _equipCoco = !flagFish;
        if (_cannonEquipped && _shell != null)
        {
            var old = _shell!.GetComponent<InputItem>();
            PickUp(_shell, old?.itemId ?? 0);
        }
        _cannonEquipped = true;
        _shell = copy.GameObject;
    }

    private void ClickCannon()
    {
        if (!_shipFloatUpDone || !_cannonEquipped) return;
        ReportStep(Step.ClickCannon);
        PlaySpine(cannonSpine, Cannon.Fire);
        _shellFly = true;
    }

    /// <summary>Once fired, the loaded shell flies straight along its own x axis until a coconut bursts.</summary>
    private void MoveShell()
    {
        if (!_shipFloatUpDone || !_cannonEquipped || !_shellFly || _stopShell || _shell == null) return;
        var t = _shell!.Transform;
        t.Position += t.Right * (shellSpeed * Time.DeltaTime);
    }

    /// <summary>The swordfish runs a person through; person 0 only once he has set off for the grill. The other takes fright.</summary>
    public void TriggerFlagFish(Collider2D other, GameObject obj)
    {
        if (!_equipFlagFish || other.GameObject != _shell) return;
        var person = PersonOf(obj);
        bool spared = person is not null && person.GameObject.Name == peoples[0].GameObject.Name && !_peopleMoved;
        if (!spared) Kill(person);
        if (!peoples[0].isDeath) Startle(peoples[0]);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    /// <summary>A fired coconut bursts on the shore and scares everyone off.</summary>
    public void TriggerCoco(Collider2D other, GameObject obj)
    {
        if (!_equipCoco || other.GameObject != _shell) return;
        var burst = SkeletonOf(_shell!);
        if (burst != null)
        {
            burst.color = Color.White;
            PlaySpine(burst, CocoBurst.Burst);
        }
        if (_shell!.GetComponent<Image>() is { } picture) picture.Enabled = false;
        foreach (var person in peoples)
            if (!person.isDeath) Startle(person);
        _stopShell = true;
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    // ---- delayed calls and walk ends, in the order they come ----

    public void PlayReqi()
    {
        reqiSPine!.timeScale = 1f;
        PlaySpine(reqiSPine, Heat.Shimmer, loop: true);
    }

    /// <summary>The smell of the fish: both look pleased, and person 0 comes down to the grill.</summary>
    public void Move2BakeFish()
    {
        peoples[0].PlayFace(FaceType.xin);
        peoples[1].PlayFace(FaceType.xin);
        _peopleMoved = true;
        peoples[0].InitMove(movePoints[0].Position, WalkSpeed, WalkAnimation, IdleAnimation, Move2BakeFish2);
    }

    public void Move2BakeFish2()
    {
        peoples[0].Transform.SetParent(people0Parent, worldPositionStays: true);
        peoples[0].InitMove(movePoints[1].Position, WalkSpeed, WalkAnimation, IdleAnimation, People0CanTrigger);
    }

    /// <summary>At the grill person 0 stands in the line of fire.</summary>
    public void People0CanTrigger()
    {
        if (peoples[0].Transform.Find(PeopleTrigger)?.GameObject.GetComponent<Collider2D>() is { } trigger) trigger.Enabled = true;
    }

    public void BucketDeathEnd()
    {
        if (_bucket != null) _bucket!.SetActive(false);
    }

    public void UseKnifeEnd()
    {
        if (_knife != null) Destroy(_knife!);
        PlaySpine(netSpine, Net.Torn);
        Invoke(nameof(ShipFloatUp), ShipFloatUpDelay);
    }

    public void ShipFloatUp()
    {
        shipAnim!.Play(ShipFloatUp1Clip);
        Invoke(nameof(ShipFloatUpDone), ShipFloatUpDoneDelay);
    }

    public void ShipFloatUpDone() => flagFishTouch!.raycastTarget = true;

    public void ShipFloatUpDone2() => _shipFloatUpDone = true;

    /// <summary>Whoever is alive runs: person 0 back to the steps if he never set off, else with person 1 to the beach's end.</summary>
    public void PeopleLeave()
    {
        for (int i = 0; i < peoples.Length; i++)
        {
            if (peoples[i].isDeath) continue;
            var exit = i == 0 && !_peopleMoved ? movePoints[0] : movePoints[2];
            peoples[i].InitMove(exit.Position, RunSpeed, RunAnimation, "", Failed);
        }
    }
}
