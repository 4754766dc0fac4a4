using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 45: a temple hall under a dog-head statue that holds three stones in its jaws. The sword cuts
/// down a bundle (a rag and a match), the match lights the brazier behind the mask, the three characters
/// are set up under the stones and the flower's gem goes into the statue's empty eye: the statue attacks,
/// the stones fall and every character a stone hits dies. Those the stones miss run out, and the first
/// to reach the door fails the level.
/// </summary>
public sealed class Action45 : PeopleLevel<Action45.Step>
{
    public enum Step
    {
        GetSword = 1, UseSword = 2, GetMatch = 3, UseMatch = 4, ClickPeople1 = 5, ClickPeople2 = 6, ClickPeople3 = 7, GetGem = 8, UseGem = 9,
    }

    public const float People1Rot = -35, People3Rot = 45;
    public const float UseSwordEndDelay = 1.5f, MatchDropEndDelay = 0.667f, UseMatchEndDelay = 0.5f, People2AdjustEndDelay = 2.5f;
    public const float GemDropDownDelay = 0.4f, GemDropDownEndDelay = 0.667f;
    public const float PeopleFrightenDelay = 2f, ShakeDelay = 2f, StoneDropDownDelay = 2.5f, PeopleLeaveDelay = 1f;
    public const float ShakeDelta = 5f;
    public const int PeopleToSetUp = 3;
    public const int SwordItemId = 45001, MatchItemId = 45002, GemItemId = 45003;
    /// <summary>The clips that drop the match onto its shelf and the gem into the dish.</summary>
    public const string MatchClip = "action45_match", GemClip = "action45_gem";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_45/";

    /// <summary>The statue: its attack shakes it, lights its eye and drops its jaw.</summary>
    [PropSkeleton]
    public static class DogHead { public const string Path = Props + "doghead_SkeletonData", Idle = "idle", Attack = "stone-attack"; }

    /// <summary>The catch under the stones; visitor 2 sets it.</summary>
    [PropSkeleton]
    public static class StoneTrap { public const string Path = Props + "stonetrap_SkeletonData", Idle = "idle", SetUp = "animation"; }

    [PropSkeleton]
    public static class Fire { public const string Path = Props + "fire_SkeletonData", Burn = "idle"; }

    [PropSkeleton]
    public static class Flower { public const string Path = Props + "flower_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The sword, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Sword { public const string Path = Props + "sword_SkeletonData", Idle = "idle", Cut = "animation"; }

    /// <summary>The match, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Match { public const string Path = Props + "match_SkeletonData", Idle = "idle", Light = "huochai_kai"; }

    // characters
    /// <summary>[0] the escape point.</summary>
    public GameObject[] movePoints = Array.Empty<GameObject>();
    public float moveSpeed = 12f;
    public RectTransform? people1Rect, people3Rect;
    public Graphic? people1Touch, people2Touch, people3Touch;
    // sword and match
    public RectTransform? swordRect, matchRect;
    public GameObject? ragGo, matchGo;
    public ClipPlayer? matchAnim;
    public Graphic? matchTouch;
    public GameObject? fireGo, maskGo;
    // gem
    public SkeletonGraphic? flowerSpine;
    public ClipPlayer? gemAnim;
    public Graphic? gemTouch;
    public RectTransform? gemRect;
    public GameObject? gemParent;
    // attack
    public SkeletonGraphic? dogHeadSpine, stoneSpine;
    public List<Rigidbody2D> stoneRigList = new();

    [NonSerializedState] public GameObject? _swordGo, _matchGo;
    [NonSerializedState] public int _adjustPeopleCount;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseSword, Step.UseMatch, Step.UseGem);
        BindSwipes(InputType.Right);
        Swipes.RecordDirection = false;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetSword: case Step.GetMatch: case Step.GetGem: GetItem(item); break;
            case Step.UseSword: UseSword(item); break;
            case Step.UseMatch: UseMatch(item); break;
            case Step.ClickPeople1: ClickPeople1(); break;
            case Step.ClickPeople2: ClickPeople2(); break;
            case Step.ClickPeople3: ClickPeople3(); break;
            case Step.UseGem: UseGem(item); break;
        }
    }

    private void UseSword(InputItem? copy)
    {
        if (!DropTest(copy, swordRect!.GameObject)) return;
        _swordGo = copy!.GameObject;
        PlaySpine(SkeletonOf(_swordGo), Sword.Cut);
        Invoke(nameof(UseSwordEnd), UseSwordEndDelay);
    }

    private void UseMatch(InputItem? copy)
    {
        if (!DropTest(copy, matchRect!.GameObject)) return;
        _matchGo = copy!.GameObject;
        PlaySpine(SkeletonOf(_matchGo), Match.Light);
        Invoke(nameof(UseMatchEnd), UseMatchEndDelay);
    }

    private void ClickPeople1()
    {
        people1Touch!.raycastTarget = false;
        people1Rect!.LocalEulerAngles = new System.Numerics.Vector3(0, 0, People1Rot);
        CheckAdjustPeople();
    }

    private void ClickPeople2()
    {
        people2Touch!.raycastTarget = false;
        stoneSpine!.timeScale = 1;
        PlaySpine(stoneSpine, StoneTrap.SetUp);
        Invoke(nameof(People2AdjustEnd), People2AdjustEndDelay);
    }

    private void ClickPeople3()
    {
        people3Touch!.raycastTarget = false;
        people3Rect!.LocalEulerAngles = new System.Numerics.Vector3(0, 0, People3Rot);
        CheckAdjustPeople();
    }

    private void CheckAdjustPeople()
    {
        _adjustPeopleCount += 1;
        if (_adjustPeopleCount != PeopleToSetUp) return;
        PlaySpine(flowerSpine, Flower.Open);
        Invoke(nameof(GemDropDown), GemDropDownDelay);
    }

    private void UseGem(InputItem? gem)
    {
        if (!DropTest(gem, gemRect!.GameObject)) return;
        gem!.touchType = TouchType.None;
        gem.Transform.SetParent(gemParent!.Transform, false);
        gem.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        PlaySpine(dogHeadSpine, DogHead.Attack);
        Invoke(nameof(PeopleFrighten), PeopleFrightenDelay);
        Invoke(nameof(Shake), ShakeDelay);
        Invoke(nameof(StoneDropDown), StoneDropDownDelay);
    }

    /// <summary>A stone hit a character: his collider goes and, when alive, he dies.</summary>
    public void CollidePeople(Collision2D collision, GameObject obj)
    {
        var other = collision.GameObject;
        var capsule = other.GetComponent<CapsuleCollider2D>();
        if (capsule is not null) capsule.Enabled = false;
        Kill(PersonOf(other));
    }

    // ---- delayed calls, in the order they fire ----

    public void UseSwordEnd()
    {
        if (_swordGo != null) Destroy(_swordGo);
        ragGo!.SetActive(true);
        matchGo!.SetActive(true);
        matchTouch!.raycastTarget = false;
        matchAnim!.Play(MatchClip);
        Invoke(nameof(MatchDropEnd), MatchDropEndDelay);
    }

    public void MatchDropEnd() => matchTouch!.raycastTarget = true;

    public void UseMatchEnd()
    {
        if (_matchGo != null) Destroy(_matchGo);
        fireGo!.SetActive(true);
        maskGo!.SetActive(false);
        people3Touch!.raycastTarget = true;
    }

    public void People2AdjustEnd() => CheckAdjustPeople();

    public void GemDropDown()
    {
        gemAnim!.Play(GemClip);
        Invoke(nameof(GemDropDownEnd), GemDropDownEndDelay);
    }

    public void GemDropDownEnd() => gemTouch!.raycastTarget = true;

    public void PeopleFrighten()
    {
        foreach (var person in peoples) Startle(person);
        Invoke(nameof(PeopleLeave), PeopleLeaveDelay);
    }

    public void Shake() => Shake(ShakeDelta);

    public void StoneDropDown()
    {
        foreach (var stone in stoneRigList) stone.IsKinematic = false;
    }

    /// <summary>
    /// Those the stones missed run for the door. Reaching it fails the level: otherwise they would stand
    /// there with the level neither won nor lost.
    /// </summary>
    public void PeopleLeave()
    {
        foreach (var person in peoples) person.InitMove(movePoints[0].Transform.Position, moveSpeed, RunAnimation, "", Failed);
    }
}
