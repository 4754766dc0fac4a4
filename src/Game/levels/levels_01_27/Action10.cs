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
    [NonSerializedState] public bool isDoor;
    [NonSerializedState] public bool isWallBroken;
    [NonSerializedState] public bool isCurtainOpen;
    [NonSerializedState] public int screenIndex;
    [NonSerializedState] public GameObject? icePart1, icePart2;

    public override void Init()
    {
        base.Init();
        isHaveIce = true;
        isDoor = isWallBroken = isCurtainOpen = false;
        screenIndex = 0;
        ExcludeFromGate(Step.Ice);
        BindSwipes(InputType.Left, InputType.Right);
    }

    protected override void OnStep(Step step)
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
        TVScreen!.AnimationState?.SetAnimation(0, "TV_" + screenIndex, false);
    }

    private void ClickDoor()
    {
        if (isDoor) return;
        isDoor = true;
        door!.AnimationState?.SetAnimation(0, "door_clickring", false);
        doorSound!.AnimationState?.SetAnimation(0, "menling", false);
        Invoke(nameof(People2Move), RingDelay);
    }

    public void MoveEnd()
    {
        door!.AnimationState?.SetAnimation(0, "door_close", false);
        PlayBody(Visitor, "lookup");
        Invoke(nameof(LookUpEnd), LookUpSeconds);
    }

    private void ClickIce()
    {
        if (!isHaveIce) return;
        isHaveIce = false;
        ReleaseBody(ice1);
        Invoke(nameof(Ice2Down), Ice2Delay);
        Invoke(nameof(CreateIce), NewIceDelay);
        // Dropped before the visitor is in, the ice is wasted and the hint stays.
        if (isDoor) ReportStep(Step.Ice);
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
        if (!isDoor || IsDead(Visitor)) return;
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
    public void People1MoveEnd() => KillWalker(Girl, Scream.Girl, "electr_death", blood: false);

    private void CurtainDrag()
    {
        if (isWallBroken || isCurtainOpen) return;
        isCurtainOpen = true;
        CurtainAni!.Play("anicurtainOpen");
        Startle(Girl);
        Invoke(nameof(CloseCurtain), CurtainSeconds);
    }

    private GameObject? MakeIce(string template, GameObject parent)
    {
        var ice = Gutil.InstanceGameObject(template, parent.Transform);
        if (ice is null) return null;
        // Hints name the ice; a new piece keeps its name.
        ice.Name = template[(template.LastIndexOf('/') + 1)..];
        ice.GetComponent<ClipPlayer>()?.Play("aniIce");
        return ice;
    }

    // ---- delayed calls ----

    public void People2Move()
    {
        door!.AnimationState?.SetAnimation(0, "door_open", false);
        WalkTo(Visitor, movePoint1!, VisitorSpeed, MoveEnd, walk: "walk2", end: "idle");
    }

    public void LookUpEnd()
    {
        if (!IsDead(Visitor)) PlayBody(Visitor, "idle", loop: true);
    }

    public void Ice2Down() => ReleaseBody(ice2);

    public void CreateIce()
    {
        isHaveIce = true;
        ice1 = MakeIce(IceTemplate1, icePos1!);
        ice2 = MakeIce(IceTemplate2, icePos2!);
    }

    public void MouseMove()
    {
        mouse!.Play("aniMouse");
        mouseSpine!.AnimationState?.SetAnimation(0, "Ratrun", true);
        Invoke(nameof(MouseJump), RatJumpDelay);
    }

    public void MouseJump()
    {
        mouseSpine!.AnimationState?.SetAnimation(0, "Ratjump", false);
        Invoke(nameof(MouseFloor), RatLandDelay);
    }

    public void MouseFloor()
    {
        mouseSpine!.AnimationState?.SetAnimation(0, "Ratidol", false);
        Startle(Girl);
        Invoke(nameof(People1Move), StartleSeconds);
    }

    public void People1Move() => WalkTo(Girl, peopleRoot!, GirlSpeed, PeopleMoveRoot);

    public void CloseCurtain()
    {
        isCurtainOpen = false;
        PlayBody(Girl, "idle", loop: true);
        CurtainAni!.Play("anicurtainClose");
    }
}
