using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 10, the third tutorial level: ring the bell and the neighbour comes in under the freezer's
/// ice; drop the ice on him. Break the cracked wall and the rat chases the girl into the puddle with
/// the television's live cable. The television and the curtain are side gags. No failure path.
/// </summary>
public sealed class Action10 : LevelScript
{
    public enum Step { TVScreen = 1, ClickDoor = 2, Ice = 3, Wall = 4, curtain = 5 }

    public const string IceTemplate1 = "Action/Action010/Ice1", IceTemplate2 = "Action/Action010/Ice2", ShardsName = "IcePart";
    public const int ShardPush = 3000, WallPushX = 500, WallPushY = 200;

    public SkeletonGraphic? TVScreen;
    public SkeletonGraphic? door;
    public SkeletonGraphic? doorSound;
    public GameObject? icePos1, icePos2;
    public GameObject? ice1, ice2;
    public GameObject? wall;
    public ClipPlayer? mouse;
    public SkeletonGraphic? mouseSpine;
    public Move[] people = Array.Empty<Move>();
    public SkeletonGraphic[] peopleSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();
    public GameObject[] peopleBlood = Array.Empty<GameObject>();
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

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        base.Init();
        peopleState = new bool[people.Length];
        isHaveIce = true;
        isDoor = isWallBroken = isCurtainOpen = false;
        screenIndex = 0;
        Gate.Exclude((int)Step.Ice);
        BindSwipes(InputType.Left, InputType.Right);
    }

    public override void DoStep(int stepIndex)
    {
        if (!Gate.Enter(this, stepIndex)) return;
        if (stepIndex == (int)Step.Wall && S.m_GameMgr.IsGuide)
        {
            // The tutorial's last hint ends here; the base steps already ran in the gate.
            S.m_EventMgr.DisEvent(EventName.FindGuide, null);
            ClickWall();
            return;
        }
        switch ((Step)stepIndex)
        {
            case Step.TVScreen: ClickTVScreen(); break;
            case Step.ClickDoor: ClickDoor(); break;
            case Step.Ice: ClickIce(); break;
            case Step.Wall: ClickWall(); break;
            case Step.curtain: CurtainDrag(); break;
        }
    }

    private void ClickTVScreen()
    {
        screenIndex++;
        if (screenIndex >= 5) screenIndex = 1;
        TVScreen?.AnimationState?.SetAnimation(0, "TV_" + screenIndex, false);
    }

    private void ClickDoor()
    {
        if (isDoor) return;
        isDoor = true;
        door?.AnimationState?.SetAnimation(0, "door_clickring", false);
        doorSound?.AnimationState?.SetAnimation(0, "menling", false);
        Invoke(nameof(People2Move), 0.3f);
    }

    public void MoveEnd()
    {
        door?.AnimationState?.SetAnimation(0, "door_close", false);
        PlayBody(1, "lookup", false);
        Invoke(nameof(LookUpEnd), 1f);
    }

    private void ClickIce()
    {
        if (!isHaveIce) return;
        isHaveIce = false;
        Release(ice1);
        Invoke(nameof(Ice2Down), 0.5f);
        Invoke(nameof(CreateIce), 2f);
        // Dropped before the neighbour is in, the ice is wasted and the hint stays.
        if (isDoor) S.m_GameMgr.m_HelpMgr?.DoStep((int)Step.Ice);
    }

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

    public void IceDropPeople(Collider2D collider, GameObject obj)
    {
        var ice = collider.GameObject;
        TakeOutShards(ice);
        Destroy(ice);
        // Before the bell the visitor waits outside; ice that bounces off old shards out through
        // the door only shatters there.
        if (!isDoor || people.Length < 2 || peopleState[1]) return;
        people[1].Stop();
        peopleState[1] = true;
        PlayBody(1, "death", false);
        var box = people[1].GetComponent<BoxCollider2D>();
        if (box is not null) Destroy(box);
        KillNum += 1;
        if (peopleBlood.Length > 1) peopleBlood[1]?.SetActive(true);
        S.m_MusicMgr.PlayerBoy();
        S.m_EventMgr.DisEvent(EventName.Soul, people[1].GameObject);
    }

    private GameObject? TakeOutShards(GameObject ice)
    {
        var shards = Gutil.FindChirdInParent(ShardsName, ice.Transform);
        if (shards is null) return null;
        icePart1 = shards;
        shards.Transform.SetParent(icePos1?.Transform.Parent, true);
        shards.SetActive(true);
        return shards;
    }

    private void ClickWall()
    {
        isWallBroken = true;
        if (wall != null)
            foreach (var body in wall!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
            {
                body.IsKinematic = false;
                body.AddForce(new Vector2(Rand.Shared.Range(-WallPushX, WallPushX), Rand.Shared.Range(-WallPushY, WallPushY)));
            }
        Invoke(nameof(MouseMove), 0.5f);
    }

    public void PeopleMoveRoot()
    {
        if (people.Length == 0 || peopleRoot == null || movePoint2 == null) return;
        people[0].Transform.SetParent(peopleRoot!.Transform, true);
        people[0].Init(movePoint2!.Transform.Position, 8f, "run2", "", People1MoveEnd);
    }

    public void People1MoveEnd()
    {
        if (peopleState.Length == 0 || peopleState[0]) return;
        KillNum += 1;
        S.m_MusicMgr.PlayerGirl();
        peopleState[0] = true;
        PlayBody(0, "electr_death", false);
        S.m_EventMgr.DisEvent(EventName.Soul, people[0].GameObject);
    }

    private void CurtainDrag()
    {
        if (isWallBroken || isCurtainOpen) return;
        isCurtainOpen = true;
        CurtainAni?.Play("anicurtainOpen");
        PlayBody(0, "startle", false);
        StartleFace();
        Invoke(nameof(CloseCurtain), 1.5f);
    }

    private void StartleFace()
    {
        if (peopleFace.Length == 0 || peopleFace[0] == null) return;
        peopleFace[0].timeScale = 1f;
        peopleFace[0].AnimationState?.SetAnimation(0, "tanhao", false);
    }

    private void PlayBody(int walker, string animation, bool loop)
    {
        if (walker < peopleSpine.Length) peopleSpine[walker]?.AnimationState?.SetAnimation(0, animation, loop);
    }

    private static void Release(GameObject? ice)
    {
        var body = ice == null ? null : ice!.GetComponent<Rigidbody2D>();
        if (body is not null) body.IsKinematic = false;
    }

    private GameObject? MakeIce(string template, GameObject? parent)
    {
        var ice = Gutil.InstanceGameObject(template, parent?.Transform);
        if (ice is null) return null;
        // Hints name the ice; a new piece keeps its name.
        ice.Name = template[(template.LastIndexOf('/') + 1)..];
        ice.GetComponent<ClipPlayer>()?.Play("aniIce");
        return ice;
    }

    // ---- delayed calls ----

    public void People2Move()
    {
        door?.AnimationState?.SetAnimation(0, "door_open", false);
        if (people.Length < 2 || movePoint1 == null) return;
        people[1].Init(movePoint1!.Transform.Position, 5f, "walk2", "idle", MoveEnd);
    }

    public void LookUpEnd()
    {
        if (peopleState.Length > 1 && !peopleState[1]) PlayBody(1, "idle", true);
    }

    public void Ice2Down() => Release(ice2);

    public void CreateIce()
    {
        isHaveIce = true;
        ice1 = MakeIce(IceTemplate1, icePos1);
        ice2 = MakeIce(IceTemplate2, icePos2);
    }

    public void MouseMove()
    {
        mouse?.Play("aniMouse");
        mouseSpine?.AnimationState?.SetAnimation(0, "Ratrun", true);
        Invoke(nameof(MouseJump), 0.3333f);
    }

    public void MouseJump()
    {
        mouseSpine?.AnimationState?.SetAnimation(0, "Ratjump", false);
        Invoke(nameof(MouseFloor), 0.833333f);
    }

    public void MouseFloor()
    {
        mouseSpine?.AnimationState?.SetAnimation(0, "Ratidol", false);
        PlayBody(0, "startle", false);
        StartleFace();
        Invoke(nameof(People1Move), 1f);
    }

    public void People1Move()
    {
        if (people.Length == 0 || peopleRoot == null) return;
        people[0].Init(peopleRoot!.Transform.Position, 8f, "run2", "", PeopleMoveRoot);
    }

    public void CloseCurtain()
    {
        isCurtainOpen = false;
        PlayBody(0, "idle", true);
        CurtainAni?.Play("anicurtainClose");
    }
}
