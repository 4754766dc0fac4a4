using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 10, the third tutorial level: ring the bell and the neighbour comes in under the freezer's
/// ice; drop the ice on him. Break the cracked wall and the rat chases the girl into the puddle with
/// the television's live cable. The television and the curtain are side gags. No failure path.
/// </summary>
public sealed class Action10 : WalkerLevel<Action10.Step>
{
    public enum Step { TVScreen = 1, ClickDoor = 2, Ice = 3, Wall = 4, curtain = 5 }

    public const string IceTemplate1 = "Action/Action010/Ice1", IceTemplate2 = "Action/Action010/Ice2", ShardsName = "IcePart";
    public const int Girl = 0, Visitor = 1, Channels = 4;
    public const int ShardPush = 3000, WallPushX = 500, WallPushY = 200;
    public const float RingDelay = 0.3f, LookUpSeconds = 1f, Ice2Delay = 0.5f, NewIceDelay = 2f, VisitorSpeed = 5f;
    public const float RatDelay = 0.5f, RatJumpDelay = 0.3333f, RatLandDelay = 0.833333f, StartleSeconds = 1f, GirlSpeed = 8f;
    public const float CurtainSeconds = 1.5f;
    public const string FallenIceName = "FallenIce";
    public const string IceClip = "aniIce", RatClip = "aniMouse", CurtainOpenClip = "anicurtainOpen", CurtainCloseClip = "anicurtainClose";
    /// <summary>The looks' own body animations the level plays.</summary>
    public const string LookUpAnimation = "lookup", ElectricDeath = "electr_death";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_10/";

    /// <summary>The television: each tap shows the next of its four channels.</summary>
    [PropSkeleton]
    public static class Tv
    {
        public const string Path = Props + "tv_SkeletonData", Idle = "idle", Channel1 = "TV_1", Channel2 = "TV_2", Channel3 = "TV_3", Channel4 = "TV_4";

        /// <summary>Channel 1 to <see cref="Channels"/>.</summary>
        public static string Channel(int n) => n switch { 1 => Channel1, 2 => Channel2, 3 => Channel3, _ => Channel4 };
    }

    /// <summary>The front door: it shakes as the bell rings, opens for the visitor and shuts behind him.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Ring = "door_clickring", Open = "door_open", Close = "door_close"; }

    [PropSkeleton]
    public static class Bell { public const string Path = Props + "bell_SkeletonData", Idle = "idle", Ring = "menling"; }

    /// <summary>The rat behind the cracked wall: it runs out, jumps and lands by the girl.</summary>
    [PropSkeleton]
    public static class Rat { public const string Path = Props + "rat_SkeletonData", Idle = "idle", Run = "Ratrun", Jump = "Ratjump", Land = "Ratidol"; }

    public SkeletonGraphic? TVScreen;
    public SkeletonGraphic? door;
    public SkeletonGraphic? doorSound;
    public GameObject? icePos1, icePos2;
    public GameObject? ice1, ice2;
    public GameObject? wall;
    public ClipPlayer? mouse;
    public SkeletonGraphic? mouseSpine;
    // people, peopleSpine, peopleFace, peopleBlood: the walker cast of the toolkit (girl 0 inside, visitor 1 outside).
    public ClipPlayer? CurtainAni;
    public GameObject? peopleRoot;
    public GameObject? movePoint1;
    public GameObject? movePoint2;
    // waterCamera and waterRect are the toolkit's liquid-layer fields, set by the template.

    [NonSerializedState] public bool isHaveIce = true;
    private readonly Once bellRung = new();
    [NonSerializedState] public bool isWallBroken;
    [NonSerializedState] public bool isCurtainOpen;
    [NonSerializedState] public int screenIndex;
    [NonSerializedState] public GameObject? icePart1, icePart2;

    public override void Init()
    {
        base.Init();
        isHaveIce = true;
        isWallBroken = isCurtainOpen = false;
        screenIndex = 0;
        ExcludeFromGate(Step.Ice);
        BindSwipes(InputType.Left, InputType.Right);
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.TVScreen: ClickTVScreen(); break;
            case Step.ClickDoor: ClickDoor(); break;
            case Step.Ice: ClickIce(); break;
            case Step.Wall:
                // The tutorial's last entry waits for the wall.
                if (GuideSignals.OverlayOpen) GuideSignals.FindGuide();
                ClickWall();
                break;
            case Step.curtain: CurtainDrag(); break;
        }
    }

    private void ClickTVScreen()
    {
        screenIndex++;
        if (screenIndex > Channels) screenIndex = 1;
        PlaySpine(TVScreen, Tv.Channel(screenIndex));
    }

    private void ClickDoor()
    {
        if (!bellRung.First()) return;
        PlaySpine(door, Door.Ring);
        PlaySpine(doorSound, Bell.Ring);
        Invoke(nameof(People2Move), RingDelay);
    }

    public void MoveEnd()
    {
        PlaySpine(door, Door.Close);
        PlayBody(Visitor, LookUpAnimation);
        Invoke(nameof(LookUpEnd), LookUpSeconds);
    }

    private void ClickIce()
    {
        if (!isHaveIce) return;
        isHaveIce = false;
        Drop(ice1);
        Invoke(nameof(Ice2Down), Ice2Delay);
        Invoke(nameof(CreateIce), NewIceDelay);
        // Dropped before the visitor is in, the ice is wasted and the hint stays.
        if (bellRung.Done) ReportStep(Step.Ice);
    }

    /// <summary>The floor's collision relay: ice that lands there shatters.</summary>
    public void IceDropFloor(Collision2D collision, GameObject obj)
    {
        var ice = collision.GameObject;
        var shards = TakeOutShards(ice);
        if (shards is not null)
        {
            var bodies = shards.GetComponentsInChildren<Rigidbody2D>(includeInactive: true);
            for (int i = 0; i < shards.Transform.ChildCount && i < bodies.Length; i++)
                bodies[i].AddForce(new Vector2(Rand.Shared.Range(ShardPush, -ShardPush), 0f));
        }
        Destroy(ice);
    }

    /// <summary>The visitor's trigger relay: the ice reached him.</summary>
    public void IceDropPeople(Collider2D collider, GameObject obj)
    {
        var ice = collider.GameObject;
        TakeOutShards(ice);
        Destroy(ice);
        // Before the bell the visitor waits outside; ice that bounces off old shards out through
        // the door only shatters there.
        if (!bellRung.Done || IsDead(Visitor)) return;
        people[Visitor].Stop();
        var box = people[Visitor].GetComponent<BoxCollider2D>();
        if (box is not null) Destroy(box);
        KillWalker(Visitor, Scream.Boy);
    }

    private GameObject? TakeOutShards(GameObject ice)
    {
        var shards = Gutil.FindChirdInParent(ShardsName, ice.Transform);
        if (shards is null) return null;
        icePart1 = shards;
        shards.Transform.SetParent(icePos1!.Transform.Parent, true);
        shards.SetActive(true);
        return shards;
    }

    private void ClickWall()
    {
        isWallBroken = true;
        ReleaseBodies(wall, () => new Vector2(Rand.Shared.Range(-WallPushX, WallPushX), Rand.Shared.Range(-WallPushY, WallPushY)));
        Invoke(nameof(MouseMove), RatDelay);
    }

    public void PeopleMoveRoot()
    {
        MoveUnder(Girl, peopleRoot!);
        WalkTo(Girl, movePoint2!, GirlSpeed, People1MoveEnd);
    }

    /// <summary>The girl reaches the puddle with the live cable.</summary>
    public void People1MoveEnd() => KillWalker(Girl, Scream.Girl, ElectricDeath, blood: false);

    private void CurtainDrag()
    {
        if (isWallBroken || isCurtainOpen) return;
        isCurtainOpen = true;
        CurtainAni!.Play(CurtainOpenClip);
        Startle(Girl);
        Invoke(nameof(CloseCurtain), CurtainSeconds);
    }

    private GameObject? MakeIce(string template, GameObject parent)
    {
        var ice = Gutil.InstanceGameObject(template, parent.Transform);
        if (ice is null) return null;
        // Hints name the ice; a new piece keeps its name.
        ice.Name = template[(template.LastIndexOf('/') + 1)..];
        ice.GetComponent<ClipPlayer>()?.Play(IceClip);
        return ice;
    }

    // ---- delayed calls ----

    public void People2Move()
    {
        PlaySpine(door, Door.Open);
        WalkTo(Visitor, movePoint1!, VisitorSpeed, MoveEnd, walk: AnimationVocabulary.WalkName, end: AnimationVocabulary.IdleName);
    }

    public void LookUpEnd()
    {
        if (!IsDead(Visitor)) PlayBody(Visitor, AnimationVocabulary.IdleName, loop: true);
    }

    public void Ice2Down() => Drop(ice2);

    /// <summary>
    /// A dropped piece gives up its name: one that comes to rest on old shards rather than the floor stays whole, and the
    /// hint and the hint bot must find the new piece hanging under the freezer, not it.
    /// </summary>
    private void Drop(GameObject? ice)
    {
        ReleaseBody(ice);
        if (ice != null) ice!.Name = FallenIceName;
    }

    public void CreateIce()
    {
        isHaveIce = true;
        ice1 = MakeIce(IceTemplate1, icePos1!);
        ice2 = MakeIce(IceTemplate2, icePos2!);
    }

    public void MouseMove()
    {
        mouse!.Play(RatClip);
        PlaySpine(mouseSpine, Rat.Run, loop: true);
        Invoke(nameof(MouseJump), RatJumpDelay);
    }

    public void MouseJump()
    {
        PlaySpine(mouseSpine, Rat.Jump);
        Invoke(nameof(MouseFloor), RatLandDelay);
    }

    public void MouseFloor()
    {
        PlaySpine(mouseSpine, Rat.Land);
        Startle(Girl);
        Invoke(nameof(People1Move), StartleSeconds);
    }

    public void People1Move() => WalkTo(Girl, peopleRoot!, GirlSpeed, PeopleMoveRoot);

    public void CloseCurtain()
    {
        isCurtainOpen = false;
        PlayBody(Girl, AnimationVocabulary.IdleName, loop: true);
        CurtainAni!.Play(CurtainCloseClip);
    }
}
