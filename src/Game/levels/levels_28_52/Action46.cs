using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 46: a cold room. Five fish on the counter for the knife, a rack of hanging fish on a rail that
/// the pull rod slides over the chain and the key, the door with its padlock, the thermostat and its fan.
/// Close the door, chain it and turn the temperature down: the fish freeze, then the three characters,
/// and they die. Turned down with the door unchained, they run out of the door and the level fails.
/// </summary>
public sealed class Action46 : PeopleLevel<Action46.Step>
{
    public enum Step { GetKnife = 1, UseKnife = 2, GetChain = 3, UseChain = 4, pullRod = 5, Door = 6, temDrag = 7, GetKey = 8, UseKey = 9 }

    public enum PullrodType { Left = 0, Mid = 1, Right = 2, RR = 3 }

    /// <summary>The hint rows that ask the rod to the left end (for the key) and to the far right (for the chain).</summary>
    public const int PullLeftHint = 46100, PullRightHint = 46101;
    /// <summary>Only the cut of this fish reports its step.</summary>
    public const int ReportedFish = 3, FirstFreezingFish = 3, GluedFish = 4;
    public const float CutEndDelay = 2f, KnifeLife = 2f, FreezeDelay = 1f, PeopleDeathDelay = 1f;
    public static readonly System.Numerics.Vector3 KnifeCutPos = new(73, 237, 0);
    public const int KnifeItemId = 46001, ChainItemId = 46002, KeyItemId = 46003;
    /// <summary>The rail's clips from one rod position to the next (L, M, R, RR).</summary>
    public const string LM = "aniLM", MR = "aniMR", R_RR = "aniR_RR", ML = "aniML", RM = "aniRM", RR_R = "aniRR_R";
    /// <summary>The thermostat's column and slider as the cold is turned up.</summary>
    public const string TemArrayUp = "aniTemArrayUp", TemDown = "aniTemDown";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_46/";

    /// <summary>A fish's head half: cut apart, frozen whole, frozen once cut.</summary>
    [PropSkeleton]
    public static class FishHead { public const string Path = Props + "fishup_SkeletonData", Idle = "idle", Cut = "Cut", Freeze = "Freeze", FreezeCut = "Freeze2"; }

    /// <summary>A fish's tail half, with the head's animations.</summary>
    [PropSkeleton]
    public static class FishTail
    {
        public const string Path = Props + "fishdown_SkeletonData", Idle = FishHead.Idle, Cut = FishHead.Cut, Freeze = FishHead.Freeze, FreezeCut = FishHead.FreezeCut;
    }

    /// <summary>The pull rod: a pull to the right or left, and the wobble at an end of the rail.</summary>
    [PropSkeleton]
    public static class Rod
    {
        public const string Path = Props + "rod_SkeletonData", Idle = "idle", Right = "idle_R", Left = "idle_L", RightEnd = "idle_R_f", LeftEnd = "idle_L_f";
    }

    [PropSkeleton]
    public static class Fan { public const string Path = Props + "fan_SkeletonData", Idle = "idle", Blow = "idle2"; }

    /// <summary>The door stands open, held at the start of its close; it slams behind a worker who runs out.</summary>
    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Close = "close", Slam = "turn off jz"; }

    [PropSkeleton]
    public static class Padlock { public const string Path = Props + "padlock_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The knife, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Knife { public const string Path = Props + "knife_SkeletonData", Idle = "idle", Cut = "Cut"; }

    // fish
    public RectTransform[] fishRect = Array.Empty<RectTransform>();
    public SkeletonGraphic[] fishUp = Array.Empty<SkeletonGraphic>(), fishDown = Array.Empty<SkeletonGraphic>();
    public bool[] fishCutState = { true, false, true, false, false };
    // rail
    public SkeletonGraphic? pullrod;
    public ClipPlayer? fishTopMove;
    // cooling
    public ClipPlayer? temArray, temBtn;
    public SkeletonGraphic? wind;
    public GameObject? effectWind;
    // door
    public SkeletonGraphic? door;
    public RectTransform? doorRect;
    public GameObject? chainLock;
    public SkeletonGraphic? lockSpine;
    public Image? lockEvent;
    // characters
    public GameObject? moveDoorPos;

    [NonSerializedState] public Item? knifeItem;
    [NonSerializedState] public bool isLock;
    [NonSerializedState] public PullrodType pullrodType = PullrodType.Mid;
    [NonSerializedState] public bool isDoorOpen = true;

    public override void Init()
    {
        base.Init();
        ExcludeFromGate(Step.UseKnife, Step.UseChain, Step.pullRod, Step.UseKey);
        BindSwipes(InputType.Left, InputType.Right, InputType.Up, InputType.Down);
    }

    /// <summary>The rod's hint rows: the chain's row wants the rail at the far right, every other row at the left end.</summary>
    public override bool IsPreHelpFinish(int step)
    {
        if (step != Number(Step.pullRod)) return base.IsPreHelpFinish(step);
        var row = Singleton.Instance.m_GameMgr.m_HelpMgr?.tdHelp;
        return row?.Step == Number(Step.GetChain) ? pullrodType == PullrodType.RR : pullrodType == PullrodType.Left;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetKnife: case Step.GetChain: case Step.GetKey: GetItem(item); break;
            case Step.UseKnife: UseKnife(item); break;
            case Step.UseChain: UseChain(item); break;
            case Step.pullRod: DragPullRod(); break;
            case Step.Door: ClickDoor(item); break;
            case Step.temDrag: DragTemp(); break;
            case Step.UseKey: UseKey(item); break;
        }
    }

    private void UseKnife(InputItem? item)
    {
        var copy = item == null ? null : item!.GameObject;
        int fish = -1;
        for (int i = 0; copy is not null && i < fishRect.Length; i++)
            if (!fishCutState[i] && Gutil.IsRectTransformOverlap(copy.RectTransform, fishRect[i])) { fish = i; break; }
        if (fish < 0)
        {
            RevertItem(item);
            return;
        }
        if (fish == ReportedFish) ReportStep(Step.UseKnife);
        copy!.Transform.Position = fishUp[fish].Transform.Position;
        var image = fishRect[fish].GetComponent<Image>();
        if (image is not null) image.raycastTarget = false;
        PlaySpine(fishDown[fish], FishTail.Cut);
        PlaySpine(fishUp[fish], FishHead.Cut);
        fishCutState[fish] = true;
        if (SkeletonOf(copy) is { } knife)
        {
            PlaySpine(knife, Knife.Cut);
            knife.Transform.LocalPosition = KnifeCutPos;
        }
        Invoke(nameof(CutEnd), CutEndDelay);
        copy.AddComponent<WaitDestory>().Init(KnifeLife);
        knifeItem = curItem;
    }

    private void UseChain(InputItem? copy)
    {
        if (isDoorOpen || !DropTest(copy, doorRect!.GameObject))
        {
            if (isDoorOpen) RevertItem(copy);
            return;
        }
        isLock = true;
        chainLock!.SetActive(true);
        Destroy(copy!.GameObject);
    }

    private void UseKey(InputItem? copy)
    {
        if (isDoorOpen || !DropTest(copy, lockEvent!.GameObject))
        {
            if (isDoorOpen) RevertItem(copy);
            return;
        }
        PlaySpine(lockSpine, Padlock.Open);
        lockEvent.raycastTarget = false;
        Destroy(copy!.GameObject);
    }

    /// <summary>One position along the rail per swipe of the rod; at an end only the rod's end animation plays.</summary>
    private void DragPullRod()
    {
        var (clip, rod, next) = (m_InputType, pullrodType) switch
        {
            (InputType.Right, PullrodType.Left) => (LM, Rod.Right, PullrodType.Mid),
            (InputType.Right, PullrodType.Mid) => (MR, Rod.Right, PullrodType.Right),
            (InputType.Right, PullrodType.Right) => (R_RR, Rod.Right, PullrodType.RR),
            (InputType.Right, PullrodType.RR) => (null, Rod.RightEnd, PullrodType.RR),
            (InputType.Left, PullrodType.Left) => (null, Rod.LeftEnd, PullrodType.Left),
            (InputType.Left, PullrodType.Mid) => (ML, Rod.Left, PullrodType.Left),
            (InputType.Left, PullrodType.Right) => (RM, Rod.Left, PullrodType.Mid),
            (InputType.Left, PullrodType.RR) => (RR_R, Rod.Left, PullrodType.Right),
            _ => ((string?)null, (string?)null, pullrodType),
        };
        if (rod is null) return;
        if (clip is not null) fishTopMove!.CrossFade(clip);
        PlaySpine(pullrod, rod);
        bool reachedEnd = pullrodType != next && (next == PullrodType.RR || next == PullrodType.Left);
        pullrodType = next;
        var help = Singleton.Instance.m_GameMgr.m_HelpMgr;
        if (reachedEnd && help is { isHelping: true } && help.tdHelp?.Id == (next == PullrodType.RR ? PullRightHint : PullLeftHint))
            ReportStep(Step.pullRod);
    }

    private void ClickDoor(InputItem? handle)
    {
        if (!isDoorOpen || m_InputType != InputType.Right) return;
        var image = handle == null ? null : handle!.GetComponent<Image>();
        if (image is not null) image.raycastTarget = false;
        isDoorOpen = false;
        door!.timeScale = 1;
        foreach (var person in peoples.Skip(1)) person.PlayFace(FaceType.wenhao);
    }

    private void DragTemp()
    {
        if (m_InputType != InputType.Down) return;
        temArray!.Play(TemArrayUp);
        temBtn!.Play(TemDown);
        PlaySpine(wind, Fan.Blow, loop: true);
        effectWind!.SetActive(true);
        for (int i = FirstFreezingFish; i < fishUp.Length; i++)
        {
            if (i == GluedFish) fishUp[i].Enabled = false;
            else fishUp[i].GameObject.SetActive(false);
            if (fishCutState[i]) PlaySpine(fishDown[i], FishTail.FreezeCut);
            else
            {
                if (i == GluedFish) fishDown[i].Transform.SetParent(fishUp[i].Transform, true);
                PlaySpine(fishDown[i], FishTail.Freeze);
            }
        }
        if (isLock)
        {
            Invoke(nameof(Freeze), FreezeDelay);
            return;
        }
        peoples[0].Stop();
        foreach (var person in peoples.Take(3))
            person.MoveOut(moveDoorPos!, () => RunOut(person), RunAnimation, IdleAnimation);
    }

    /// <summary>A character reached the door: it slams behind him and the level is lost.</summary>
    private void RunOut(People person)
    {
        PlaySpine(door, Door.Slam);
        person.GameObject.SetActive(false);
        Failed();
    }

    // ---- delayed calls, in the order they fire ----

    public void CutEnd()
    {
        if (knifeItem != null) knifeItem!.GameObject.SetActive(true);
    }

    public void Freeze()
    {
        if (!isLock) return;
        foreach (var person in peoples)
        {
            person.Stop();
            person.Play(AnimationType.Frozen, false);
        }
        Invoke(nameof(PeopleDeath), PeopleDeathDelay);
    }

    /// <summary>Frozen a second ago, they die where they stand.</summary>
    public void PeopleDeath()
    {
        foreach (var person in peoples) Kill(person, death: null);
    }
}
