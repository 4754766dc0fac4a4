using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 16, a construction site: knock the loose cover off the crane switch, smash the crate (it hides
/// the bones) and put the box behind it on the lowered lift, open the control box and raise the lift,
/// move the crane's trolley in so its cement load bursts the box at the top and frees a hydraulic cutter,
/// move the trolley out again and cut a link of the rope: the load falls on the three below. When the
/// load reaches the ground first, the ones still alive run off and the first out fails the level.
/// </summary>
public sealed class Action16 : WalkerLevel<Action16.Step>
{
    public enum Step { BuildSwichMask = 1, BuildSwich = 2, door = 3, boxSwich = 4, GetHydraulic = 5, UseHydraulic = 6, BoxBroken = 7, GetBox = 8, UseBox = 9 }

    /// <summary>The Td_Item ids of the cutter and the box: the scene objects and their bar copies carry them.</summary>
    public const int HydraulicItemId = 16001, BoxItemId = 16002;
    /// <summary>The hint rows <see cref="HelpIndex"/> chooses: the crane switch, the cutter, the cut.</summary>
    public const int HintCrane = 16002, HintGetCutter = 16005, HintCut = 16006;

    public const float MaskTorque = 100f, HideMaskDelay = 1f, MoveEndDelay = 0.6f, BoxMovingDelay = 0.5f, BrokenBoxDelay = 0.7f;
    public const float CutDelay = 0.6f, RunOutDelay = 1f, RunSpeed = 8f, FallGravity = 8f;
    /// <summary>How far the lift raises its platform, and the box's height on it (canvas units).</summary>
    public const float LiftRise = 320f, BoxHeight = 140f;
    public const string LinkName = "Line";
    /// <summary>The tags: the load, which the walkers, the ground and the lift's top hear; the ground, which the switch cover hears.</summary>
    public const string LoadTag = "Cement", GroundTag = "Ground";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_16/";

    /// <summary>The crane's trolley: it runs in over the lift and out over the workers.</summary>
    [PropSkeleton]
    public static class Trolley { public const string Path = Props + "trolley_SkeletonData", Idle = "idle", In = "hualun_r", Out = "hualun_l"; }

    /// <summary>The cement load, which rides with the trolley until the rope is cut.</summary>
    [PropSkeleton]
    public static class Load { public const string Path = Props + "cement_SkeletonData", Idle = "idle", In = "shuini_r", Out = "shuini_l"; }

    [PropSkeleton]
    public static class CraneSwitch { public const string Path = Props + "switch_SkeletonData", Idle = "idle", Press = "dianji_2"; }

    [PropSkeleton]
    public static class Lift { public const string Path = Props + "lift_SkeletonData", Idle = "idle", Up = "shengjiangji_u", Down = "shengjiangji_d"; }

    /// <summary>The box on the lift, which bursts under the load and frees the cutter.</summary>
    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Burst = "xiangzi_posui1"; }

    /// <summary>The crate in front of the box, smashed at a tap.</summary>
    [PropSkeleton]
    public static class Crate { public const string Path = Props + "crate_SkeletonData", Idle = "idle", Smash = "xiangzi_posui2"; }

    /// <summary>The control box's door, in front of the lift switch.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "animation"; }

    /// <summary>The hydraulic cutter, in the scene and in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Cutter { public const string Path = Props + "cutter_SkeletonData", Idle = "idle", Cut = "qianzi"; }
    /// <summary>The lift switch's lamps, from level 4's folder.</summary>
    public const string GreenLamp = "Texture/mission_04/m4grn", RedLamp = "Texture/mission_04/m4red";

    public GameObject? Skeleton;
    public Rigidbody2D? buildSwichMask;
    public SkeletonGraphic? build;
    public SkeletonGraphic? cement;
    public SkeletonGraphic? buildSwich;
    public SkeletonGraphic? boxSpine;
    public SkeletonGraphic? door;
    public SpriteSwap? sprBoxSwich;
    public SkeletonGraphic? brokenBox;
    public RectTransform? boxRect;
    public SkeletonGraphic? box;
    public GameObject? boxTopRoot;
    public GameObject? boxTopCollider;
    public GameObject? line;
    public GameObject? Hydraulic;
    public Rigidbody2D? cementEvent;
    // people, peopleBlood, peopleSpine, peopleFace and peopleTypes: the walker cast of the toolkit.
    public GameObject? pointOut;

    [NonSerializedState] public bool isBuildOut = true;
    [NonSerializedState] public bool isShowHydraulic;
    [NonSerializedState] public bool isBoxUp;
    [NonSerializedState] public bool isUping;
    [NonSerializedState] public bool isBoxOnPower;
    [NonSerializedState] public bool isBoxOn;
    [NonSerializedState] public bool isBoxBroken;
    [NonSerializedState] public bool isGetHydraulic;
    [NonSerializedState] public GameObject? hydraulicObj;
    [NonSerializedState] public GameObject? lineObj;
    [NonSerializedState] public List<RectTransform> listLineRect = new();
    [NonSerializedState] public int cutIndex;
    private readonly Once coverLands = new(), doorOpens = new(), loadLands = new();

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseHydraulic, Step.GetBox, Step.UseBox);
    }

    /// <summary>The crane switch until the box has burst, then the cutter, then the trolley out, then the cut.</summary>
    public override int HelpIndex()
    {
        if (!isShowHydraulic) return HintCrane;
        if (!isGetHydraulic) return HintGetCutter;
        if (!isBuildOut) return HintCrane;
        return HintCut;
    }

    /// <summary>The lift switch is done while the lift stands where the box wants it; the door once it is open.</summary>
    public override bool IsPreHelpFinish(int step) => step switch
    {
        (int)Step.boxSwich => isBoxUp == isBoxOnPower,
        (int)Step.door => doorOpens.Done,
        _ => base.IsPreHelpFinish(step),
    };

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.BuildSwichMask: ClickBuildSwichMask(item); break;
            case Step.BuildSwich: ClickBuildSwich(); break;
            case Step.door: ClickDoor(item); break;
            case Step.boxSwich: ClickBoxSwich(); break;
            case Step.GetHydraulic: GetHydraulic(item); break;
            case Step.UseHydraulic: UseHydraulic(item); break;
            case Step.BoxBroken: ClickBrokenBox(item); break;
            case Step.GetBox: GetBox(item); break;
            case Step.UseBox: UseBox(item); break;
        }
    }

    private void ClickBuildSwichMask(InputItem? cover)
    {
        if (cover != null) cover.touchType = TouchType.None;
        buildSwichMask!.IsKinematic = false;
        buildSwichMask.AddTorque(MaskTorque);
    }

    /// <summary>No lock: every press moves the trolley, in or out; only a move in looks for the box 0.6 s later.</summary>
    private void ClickBuildSwich()
    {
        PlaySpine(buildSwich, CraneSwitch.Press);
        if (isBuildOut)
        {
            isBuildOut = false;
            PlaySpine(build, Trolley.In);
            MoveLoad(Load.In);
            Invoke(nameof(MoveEnd), MoveEndDelay);
            return;
        }
        isBuildOut = true;
        PlaySpine(build, Trolley.Out);
        MoveLoad(Load.Out);
    }

    /// <summary>The load rides with the trolley until it has fallen.</summary>
    private void MoveLoad(string animation)
    {
        cement!.timeScale = 1f;
        if (!loadLands.Done) PlaySpine(cement, animation);
    }

    private void ClickDoor(InputItem? doorItem)
    {
        if (!doorOpens.First()) return;
        if (doorItem != null) TouchSwitch.Set(doorItem.GameObject, false);
        PlaySpine(door, Door.Open);
    }

    private void ClickBoxSwich()
    {
        if (isUping) return;
        isBoxUp = !isBoxUp;
        sprBoxSwich!.Show(isBoxUp ? GreenLamp : RedLamp, nativeSize: true);
        PlaySpine(boxSpine, isBoxUp ? Lift.Up : Lift.Down);
        isUping = true;
        Invoke(nameof(BoxMovingEnd), BoxMovingDelay);
    }

    private void GetHydraulic(InputItem? cutter)
    {
        isGetHydraulic = true;
        GetItem(cutter, isDestory: false);
    }

    private void UseHydraulic(InputItem? copy)
    {
        if (copy == null) return;
        if (listLineRect.Count == 0)
            foreach (var child in line!.Transform.Children)
                if (child.GameObject.Name.Contains(LinkName, StringComparison.Ordinal) && child.GameObject.RectTransform is { } rect) listLineRect.Add(rect);
        var cutter = copy.GameObject;
        var link = listLineRect.FirstOrDefault(r => Gutil.IsRectTransformOverlap(cutter.RectTransform, r));
        if (link is null)
        {
            RevertItem(copy);
            return;
        }
        ReportStep(Step.UseHydraulic);
        hydraulicObj = cutter;
        lineObj = link.GameObject;
        PlaySpine(SkeletonOf(cutter), Cutter.Cut);
        cutIndex = LinkNumber(lineObj.Name);
        LandOnWhatTheLiftHolds();
        Invoke(nameof(CutLine), CutDelay);
    }

    /// <summary>
    /// The falling load meets the top of what stands on the lift: the box on the raised platform where the collider
    /// is placed, else lower by the box it lacks and the rise the platform has not made.
    /// </summary>
    private void LandOnWhatTheLiftHolds()
    {
        var rect = boxTopCollider!.RectTransform!;
        float down = (isBoxUp ? 0f : LiftRise) + (isBoxOnPower && !isBoxBroken ? 0f : BoxHeight);
        rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, rect.AnchoredPosition.Y - down);
        boxTopCollider.SetActive(true);
    }

    /// <summary>"Line7" is link 7; a name that holds no number counts as 0, with a warning.</summary>
    public static int LinkNumber(string name) => Gutil.ParseNameNumber(name.Replace(LinkName, "", StringComparison.Ordinal), 0, "rope link");

    private void ClickBrokenBox(InputItem? crate)
    {
        if (crate != null) crate.touchType = TouchType.None;
        PlaySpine(brokenBox, Crate.Smash);
        Skeleton!.SetActive(true);
        Invoke(nameof(BrokenBoxEnd), BrokenBoxDelay);
    }

    /// <summary>Behind the crate the box cannot be reached: until it is smashed the step does nothing and is not reported.</summary>
    private void GetBox(InputItem? sceneBox)
    {
        if (!isBoxBroken) return;
        ReportStep(Step.GetBox);
        GetItem(sceneBox, isDestory: false);
    }

    private void UseBox(InputItem? copy)
    {
        // Only onto the platform of a lowered lift that stands still.
        if (isUping || isBoxUp)
        {
            RevertItem(copy);
            return;
        }
        if (!DropTest(copy, boxRect?.GameObject)) return;
        Destroy(copy!.GameObject);
        box!.GameObject.SetActive(true);
        isBoxOnPower = true;
    }

    public void SwichMaskHit(Collision2D collision, GameObject obj)
    {
        if (coverLands.First()) Invoke(nameof(HideMask), HideMaskDelay);
    }

    /// <summary>A walker's trigger relay: the falling load reached walker <paramref name="obj"/>; its walk goes on.</summary>
    public void OnPeopleHit(Collider2D collider, GameObject obj) => KillWalker(SlotOf(obj), Scream.Boy);

    /// <summary>The load reached the ground (or the lift's top) first: whoever still lives startles and runs off.</summary>
    public void OnFloorHit(Collision2D collision, GameObject obj)
    {
        if (!loadLands.First()) return;
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i)) continue;
            PeopleHited(i);
            Invoke(nameof(PeopleRunOut), RunOutDelay);
        }
    }

    private void PeopleHited(int slot) => Startle(slot);

    /// <summary>A runner's arrival fails the level, with the survivors listed.</summary>
    public void PeopleRunOutEnd() => FailWithSurvivors();

    // ---- delayed calls, in the order they fire ----

    public void HideMask() => buildSwichMask!.GameObject.SetActive(false);

    public void BrokenBoxEnd()
    {
        isBoxBroken = true;
        brokenBox!.GameObject.SetActive(false);
    }

    public void BoxMovingEnd()
    {
        isUping = false;
        if (!isBoxUp || !isBoxOnPower) return;
        isBoxOn = true;
        box!.Transform.SetParent(boxTopRoot!.Transform, true);
    }

    public void MoveEnd()
    {
        if (!isBoxOn || loadLands.Done || isShowHydraulic) return;
        isShowHydraulic = true;
        PlaySpine(box, Box.Burst);
        Hydraulic!.SetActive(true);
    }

    public void CutLine()
    {
        if (hydraulicObj != null) Destroy(hydraulicObj);
        var bodies = line!.GetComponentsInChildren<Rigidbody2D>();
        cement!.Transform.SetParent(cementEvent!.Transform, true);
        foreach (var body in bodies)
        {
            body.gravityScale = FallGravity;
            body.angularDrag = 0f;
            body.drag = 0f;
            string name = body.GameObject.Name;
            bool isLink = name.Contains(LinkName, StringComparison.Ordinal);
            // The links above the cut, and whatever is not a link, go with the trolley.
            if (!isLink || LinkNumber(name) > cutIndex) body.Transform.SetParent(build!.Transform, true);
        }
        lineObj!.SetActive(false);
    }

    /// <summary>Every living walker runs for the way out; one who dies on the way is not the one who gets out.</summary>
    public void PeopleRunOut()
    {
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i)) continue;
            int slot = i;
            WalkTo(slot, pointOut!, RunSpeed, () => { if (!IsDead(slot)) PeopleRunOutEnd(); });
        }
    }
}
