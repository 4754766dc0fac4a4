using System.Globalization;
using System.Numerics;
using Game.Screens.Flow;
using Game.Screens.Rewards;

namespace Game.LevelFramework;

/// <summary>
/// Base class of every level script. It keeps the kill count (reaching the level's row wins, and
/// nothing else does), the once-only win and failure, the reserved steps (101–103 bones, 200 a
/// touched person's face, 300 a picture piece), the people list, the screen shake and the bar items.
/// </summary>
public abstract class ActionBase : Component
{
    [NonSerializedState] public Td_Action.Param? tdAction;
    [NonSerializedState] public bool isSucess;
    /// <summary>This play's win is stored (at the last kill); the after-win chain shows it.</summary>
    [NonSerializedState] public bool storedWin;
    [NonSerializedState] public InputItem? m_InputItem;
    [NonSerializedState] public GameObject? CutLineObj;
    [NonSerializedState] public List<Item> listItem = new();
    /// <summary>The level's bones; entries 0, 1, 2 belong to steps 101, 102, 103.</summary>
    [OptionalReference] public List<GameObject> listSkeleton = new();
    [NonSerializedState] public PuzzleItem[] listPuzzle = Array.Empty<PuzzleItem>();
    [NonSerializedState] public List<People> listPeople = new();
    [NonSerializedState] public List<PeopleType> listPeopleOut = new();
    private int killNum;
    [NonSerializedState] public int peopleIndex;
    [NonSerializedState] public float shakeTime;
    [NonSerializedState] public float fps;
    [NonSerializedState] public float frameTime;
    [NonSerializedState] public float shakeDelta = 0.005f;
    [NonSerializedState] public bool isShake;

    /// <summary>Steps 101–103, 200 and 300 belong to the base.</summary>
    public const int StepBone1 = 101, StepBone2 = 102, StepBone3 = 103, StepFace = 200, StepPuzzle = 300;

    /// <summary>The step bone <paramref name="n"/> (1 to 3) runs when touched: its reserved step, unless the level takes it through a step of its own.</summary>
    public virtual int BoneStep(int n) => StepBone1 + n - 1;

    /// <summary>The developer key that kills everyone (only with --dev).</summary>
    public const int DevKillKey = 65; // A

    /// <summary>Set by the launcher with --dev; developer keys act only then.</summary>
    [ThreadStatic] public static bool DevMode;

    private static Singleton S => Singleton.Instance;
    private static EventMgr Events => S.m_EventMgr;

    /// <summary>The level's listeners on the event bus; <see cref="OnUnRegister"/> removes them all.</summary>
    protected readonly EventSubscriptions Subscriptions = new();
    private static int Position => S.m_GameDataMgr.m_ActionLevel;

    // ---- the kill count: the only way to win ----

    public int KillNum
    {
        get => killNum;
        set
        {
            killNum = value;
            Events.DisEvent(EventName.UpdateProgress, killNum);
            var needed = S.m_GameMgr.m_ActionMgr?.m_TdAction?.People ?? tdAction?.People ?? int.MaxValue;
            if (killNum >= needed) Sucess();
        }
    }

    // ---- set-up and registration ----

    public virtual void Init()
    {
        isSucess = false;
        storedWin = false;
        killNum = 0;
        tdAction = S.m_GameMgr.m_ActionMgr?.m_TdAction;
        InitSkeleton();
        InitShake();
        InitPuzzle();
        listPeople.Clear();
        listPeopleOut.Clear();
    }

    public void InitSkeleton()
    {
        var mgr = S.m_GameMgr.m_ActionMgr;
        int state = Position <= 1000 ? mgr?.tdActionSort?.SkeletonState ?? 0 : mgr?.tdActionSpecial?.SkeletonState ?? 0;
        for (int i = 0; i < listSkeleton.Count; i++)
        {
            var bone = listSkeleton[i];
            if (bone == null) continue;
            if (state != 1 || IsHaveGetSkeleton(i + 1)) bone!.SetActive(false);
        }
    }

    public void InitPuzzle()
    {
        listPuzzle = GetComponentsInChildren<PuzzleItem>(includeInactive: true);
        foreach (var piece in listPuzzle)
        {
            piece.Init(tdAction?.ActionLevel ?? 0);
            if (!piece.ShowsInLevel) piece.GameObject.SetActive(false);
        }
    }

    public void InitShake()
    {
        shakeTime = 0.3f;
        fps = 60f;
        frameTime = 0.03f;
    }

    public virtual void OnRegister()
    {
        Subscriptions.Add(EventName.Click, Click);
        Subscriptions.Add(EventName.pressBegin, PressBegin);
        Subscriptions.Add(EventName.Press, Press);
        Subscriptions.Add(EventName.PressEnd, PressEnd);
        Subscriptions.Add(EventName.DragBegin, DragBegin);
        Subscriptions.Add(EventName.Drag, Drag);
        Subscriptions.Add(EventName.DragEnd, DragEnd);
        Subscriptions.Add(EventName.UseItem, UseItem);
    }

    public virtual void OnUnRegister()
    {
        Subscriptions.Clear();
        listItem.Clear();
    }

    /// <summary>Per-frame hook of the main loop, only while the level is played.</summary>
    public virtual void OnUpdate() { }

    /// <summary>The hint row the level names when the next row asks it (importance 50 or more); 0 for none.</summary>
    public virtual int HelpIndex() => 0;

    /// <summary>Whether a prerequisite step is already done.</summary>
    public virtual bool IsPreHelpFinish(int step) => true;

    // ---- steps ----

    /// <summary>
    /// Runs a level step. The base handles only the reserved steps; level scripts derive from the
    /// toolkit's <see cref="LevelScript"/>, whose DoStep runs the hint gate, these reserved steps once,
    /// and then the level's own handler.
    /// </summary>
    public virtual void DoStep(int stepIndex) => ReservedSteps(stepIndex, m_InputItem);

    /// <summary>A cut line ran its step: the line is the object the step is about.</summary>
    public virtual void CutLine(int stepIndex, GameObject line)
    {
        CutLineObj = line;
        DoStep(stepIndex);
    }

    /// <summary>Steps 101–103 (bones), 200 (a face) and 300 (a picture piece) about the touched <paramref name="item"/>; other numbers do nothing here.</summary>
    public void ReservedSteps(int step, InputItem? item)
    {
        SkeletonStep(step);
        FaceStep(step, item);
        PuzzleStep(step, item);
    }

    public void SkeletonStep(int step)
    {
        if (step is < StepBone1 or > StepBone3) return;
        int p = step - 100;
        GetSkeleton(p);
        var bone = p - 1 < listSkeleton.Count ? listSkeleton[p - 1] : null;
        Events.DisEvent(EventName.UpdateSkeleton, bone);
    }

    public void FaceStep(int step, InputItem? item)
    {
        if (step != StepFace || item == null) return;
        var go = item!.GameObject;
        go.GetComponent<PeopleFace>()?.PlayFace();
        go.GetComponentInParent<People>()?.PlayFace();
    }

    public void PuzzleStep(int step, InputItem? item)
    {
        if (step != StepPuzzle || item == null) return;
        var piece = item!.GetComponent<PuzzleItem>();
        if (piece is null) return;
        ScreenCatalog.OpenAbout(ViewName.PuzzlePart, piece);
    }

    public void GetSkeleton(int pos)
    {
        Prefs.SetInt(SkeletonKey(pos), 1);
        S.m_GameDataMgr.m_SkeletonNum += 1;
    }

    public bool IsHaveGetSkeleton(int pos) => Prefs.GetInt(SkeletonKey(pos), 0) == 1;

    private static string SkeletonKey(int pos)
        => "Skeleton_" + Position.ToString(CultureInfo.InvariantCulture) + "pos" + pos.ToString(CultureInfo.InvariantCulture);

    // ---- contacts forwarded by the people ----

    public virtual void OnTriggerEnterEvent(Collider2D co, object? obj) { }
    public virtual void OnColliderEnterEvent(Collision2D co, object? obj) { }

    // ---- the eight input handlers ----

    public abstract void Click(int id, object? param);
    public abstract void DragBegin(int id, object? param);
    public abstract void Drag(int id, object? param);
    public abstract void DragEnd(int id, object? param);
    public abstract void PressBegin(int id, object? param);
    public abstract void Press(int id, object? param);
    public abstract void PressEnd(int id, object? param);
    public abstract void UseItem(int id, object? param);

    // ---- the end of a level ----

    public void Sucess()
    {
        if (isSucess) return;
        var gameMgr = S.m_GameMgr;
        VarnowEvent.Instance.PlayEnd("关卡", "成功", (int)gameMgr.duration, killNum);
        isSucess = true;
        Log.Info("Sucess");
        S.m_UIMgr.ClearItemLayer();
        gameMgr.m_GameState = GameState.Win;
        int position = Position;
        var data = S.m_GameDataMgr;
        var tasks = gameMgr.m_TaskMgr?.m_TaskDataMgr;
        bool firstWin = !data.isActionSucess(position);
        if (position > 1000) Invoke(nameof(TakeOffPeople), 1.5f);
        else Invoke(nameof(ShowSucess), 2f);
        // The whole win is stored now, before the finishing animation and the screens after it.
        Prefs.Batch(() =>
        {
            if (firstWin && tasks is not null)
            {
                if (position > 1000) tasks.m_ChallengeAction += 1;
                tasks.m_KillNum += killNum;
            }
            data.SetActionSucess(position);
            StoredWin.Store();
        });
        storedWin = true;
        gameMgr.m_HelpMgr?.DoStep(0);
    }

    public void ShowSucess() => Events.DisEvent(EventName.DeathCutSoul);

    /// <summary>Carries off the next person who can be carried; the last carrier ends the level.</summary>
    public void TakeOffPeople()
    {
        int first = peopleIndex;
        while (peopleIndex < listPeople.Count && !listPeople[peopleIndex].isTakeOff) peopleIndex++;
        if (peopleIndex >= listPeople.Count)
        {
            // With nobody to carry off no carrier would ever end the round.
            if (first == 0) MoveOutAll();
            return;
        }
        var person = listPeople[peopleIndex];
        bool last = !listPeople.Skip(peopleIndex + 1).Any(p => p.isTakeOff);
        var carrier = Gutil.InstanceGameObject("Game/ActionTakePeople", Transform);
        if (carrier is not null)
        {
            var canvas = carrier.GetComponent<Canvas>();
            if (canvas is not null) canvas.sortingOrder += peopleIndex;
            carrier.AddComponent<ActionTakePeople>().TakePeopleOut(person, last ? MoveOutAll : null);
        }
        else if (last) MoveOutAll();
        peopleIndex++;
        Invoke(nameof(TakeOffPeople), 0.6f);
    }

    public void MoveOutAll()
    {
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        S.m_UIMgr.ShowSucess();
    }

    /// <summary>The level is lost; a level ends only once, so this does nothing after a win.</summary>
    public virtual void Failed()
    {
        if (isSucess) return;
        var gameMgr = S.m_GameMgr;
        VarnowEvent.Instance.PlayEnd("关卡", "失败", (int)gameMgr.duration, killNum);
        isSucess = true;
        S.m_UIMgr.ClearItemLayer();
        gameMgr.m_GameState = GameState.Faild;
        Invoke(nameof(ShowFailed), 1f);
        gameMgr.m_HelpMgr?.DoStep(0);
        Invoke(nameof(InitPeopleOut), 0.8f);
    }

    public void ShowFailed()
    {
        S.m_UIMgr.CloseView(ViewName.GamePlay);
        ScreenCatalog.Open(ViewName.Failed);
    }

    /// <summary>The survivors' looks for the failed screen; levels with hand-kept people list theirs instead.</summary>
    public virtual void InitPeopleOut()
    {
        foreach (var p in listPeople)
            if (!p.isDeath) listPeopleOut.Add(p.peopleType);
    }

    public void AddPeople(People people)
    {
        if (isSucess) return;
        listPeople.Add(people);
    }

    // ---- bar items ----

    public GameObject? GetHelpObj(string objName, bool isItem, int itemId)
    {
        if (isItem) return GetItem(itemId);
        return Gutil.FindChirdInParent(objName, Transform);
    }

    public void AddItem(Item item)
    {
        int at = listItem.FindIndex(i => i.tdItem?.itemId == item.tdItem?.itemId);
        if (at >= 0) listItem.RemoveAt(at);
        listItem.Add(item);
    }

    public GameObject? GetItem(int itemId) => listItem.FirstOrDefault(i => i != null && i.tdItem?.itemId == itemId)?.GameObject;

    // ---- shake and the developer key ----

    public void Shake(float shakeDelta)
    {
        isShake = true;
        this.shakeDelta = shakeDelta;
    }

    protected override void Update()
    {
        ShakeStep();
        if (DevMode && Engine.Input.GetKeyDown(DevKillKey))
            foreach (var p in listPeople.ToArray())
            {
                p.Play(AnimationType.Death, false);
                p.Death();
            }
    }

    private void ShakeStep()
    {
        if (!isShake || shakeTime <= 0f) return;
        shakeTime -= Time.DeltaTime;
        if (shakeTime <= 0f)
        {
            isShake = false;
            InitShake();
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        frameTime += Time.DeltaTime;
        if (frameTime > 1f / fps)
        {
            frameTime = 0f;
            var r = Rand.Shared;
            Transform.LocalPosition = new Vector3(shakeDelta * (2f * r.Value - 1f), shakeDelta * (2f * r.Value - 1f), 0);
        }
    }
}
