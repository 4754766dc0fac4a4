using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 11, the second tutorial level: take the saw into the bar and saw through a pair of the
/// platform's legs. The left pair drops the platform on the three walkers; the right pair drops it
/// the other way, and the startled walkers run off: the level fails when one of them gets away.
/// </summary>
public sealed class Action11 : LevelScript
{
    public enum Step { GetSaw = 1, UseSaw = 2 }

    public const string SawAnimation = "SW", SawdustName = "Mission_02_muxie";
    public const float CutDelay = 1f, DeleteSawDelay = 1.5f, MoveOutDelay = 1.5f, RunSpeed = 10f, CutPush = 1500f, CutDrop = -200f;

    public GameObject? woodRoot;
    public RectTransform? woodLeg1, woodLeg2, woodLeg3, woodLeg4;
    public Move[] people = Array.Empty<Move>();
    public SkeletonGraphic[] peopleSpine = Array.Empty<SkeletonGraphic>();
    public SkeletonGraphic[] peopleFace = Array.Empty<SkeletonGraphic>();
    public GameObject[] peopleBlood = Array.Empty<GameObject>();
    // peopleTypes (the survivors' looks) is the toolkit's field, set by the template.
    public GameObject? pointOut;

    [NonSerializedState] public GameObject? cutWood, cutWood2;
    [NonSerializedState] public bool isLeft;
    [NonSerializedState] public bool isCutLeft;
    [NonSerializedState] public GameObject? sawObj;

    private static Singleton S => Singleton.Instance;

    public override void Init()
    {
        base.Init();
        isLeft = false;
        isCutLeft = false;
        Gate.ReportNone = true;
    }

    public override void DoStep(int stepIndex)
    {
        if (!Gate.Enter(this, stepIndex)) return;
        switch ((Step)stepIndex)
        {
            case Step.UseSaw: UseSaw(); break;
            case Step.GetSaw:
                GetSaw();
                S.m_GameMgr.m_HelpMgr?.DoStep((int)Step.GetSaw);
                S.m_EventMgr.DisEvent(EventName.GuideFinished, null);
                break;
        }
    }

    private void GetSaw()
    {
        if (m_InputItem == null) return;
        PickUp(m_InputItem!.GameObject, m_InputItem.itemId, isDestory: false);
    }

    private void UseSaw()
    {
        if (m_InputItem == null) return;
        sawObj = m_InputItem!.GameObject;
        var saw = sawObj.RectTransform;
        bool guide = S.m_GameMgr.IsGuide;
        if (!guide && (Overlaps(saw, woodLeg1) || Overlaps(saw, woodLeg2)))
        {
            cutWood = woodLeg1?.GameObject;
            cutWood2 = woodLeg2?.GameObject;
            StartCut();
            isLeft = false;
            ShowSawdust();
            PeopleFaceStartle();
            return;
        }
        bool leg3 = Overlaps(saw, woodLeg3);
        if (leg3 || Overlaps(saw, woodLeg4))
        {
            S.m_GameMgr.m_HelpMgr?.DoStep((int)Step.UseSaw);
            if (leg3) S.m_EventMgr.DisEvent(EventName.GuideFinished, null);
            cutWood = woodLeg3?.GameObject;
            cutWood2 = woodLeg4?.GameObject;
            StartCut();
            isCutLeft = true;
            isLeft = true;
            ShowSawdust();
            if (peopleSpine.Length > 0) peopleSpine[0]?.AnimationState?.SetAnimation(0, "startle", false);
            return;
        }
        RevertItem();
    }

    private static bool Overlaps(RectTransform? saw, RectTransform? leg) => leg is not null && Gutil.IsRectTransformOverlap(saw, leg);

    private void StartCut()
    {
        if (sawObj == null) return;
        var spine = sawObj!.GetComponent<SkeletonGraphic>() ?? sawObj.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        spine?.AnimationState?.SetAnimation(0, SawAnimation, false);
        Invoke(nameof(CutWood), CutDelay);
        Invoke(nameof(DeleteSaw), DeleteSawDelay);
    }

    private void ShowSawdust()
    {
        if (sawObj == null) return;
        Gutil.FindChirdInParent(SawdustName, sawObj!.Transform)?.SetActive(true);
    }

    private void PeopleFaceStartle()
    {
        if (isCutLeft) return;
        for (int i = 0; i < people.Length; i++)
        {
            if (i < peopleFace.Length && peopleFace[i] != null)
            {
                peopleFace[i].timeScale = 1f;
                peopleFace[i].AnimationState?.SetAnimation(0, "tanhao", false);
            }
            if (i < peopleSpine.Length) peopleSpine[i]?.AnimationState?.SetAnimation(0, "startle", false);
        }
        Invoke(nameof(PeopleMoveOut), MoveOutDelay);
    }

    /// <summary>A falling part reached walker <c>obj</c>: the first contact kills him.</summary>
    public void WoodHitPeople(Collider2D collider, GameObject obj)
    {
        for (int i = 0; i < people.Length && i < peopleState.Length; i++)
        {
            if (people[i] == null || people[i].GameObject != obj || peopleState[i]) continue;
            KillNum += 1;
            S.m_MusicMgr.PlayerBoy();
            peopleState[i] = true;
            // A dead walker no longer runs off, so he cannot fail the level by arriving.
            people[i].Stop();
            if (i < peopleSpine.Length) peopleSpine[i]?.AnimationState?.SetAnimation(0, "death", false);
            if (i < peopleBlood.Length) peopleBlood[i]?.SetActive(true);
            S.m_EventMgr.DisEvent(EventName.Soul, people[i].GameObject);
        }
    }

    public void PeopleClick(int num) { }

    /// <summary>The first living walker to reach the way out fails the level.</summary>
    public void PeopleMoveOutEnd(int walker)
    {
        if (walker < peopleState.Length && peopleState[walker]) return;
        FailWithSurvivors();
    }

    // ---- delayed calls ----

    public void CutWood()
    {
        cutWood?.SetActive(false);
        cutWood2?.SetActive(false);
        if (woodRoot == null) return;
        var push = new Vector2(isLeft ? -CutPush : CutPush, CutDrop);
        foreach (var body in woodRoot!.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            body.IsKinematic = false;
            body.AddForce(push);
        }
    }

    public void DeleteSaw()
    {
        if (sawObj != null) Destroy(sawObj);
        ReturnItemToBar();
    }

    public void PeopleMoveOut()
    {
        if (pointOut == null) return;
        var target = pointOut!.Transform.Position;
        for (int i = 0; i < people.Length; i++)
        {
            if (people[i] == null || (i < peopleState.Length && peopleState[i])) continue;
            int walker = i;
            people[i].Init(target, RunSpeed, "run2", "", () => PeopleMoveOutEnd(walker));
        }
    }
}
