using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 11, the second tutorial level: take the saw into the bar and saw through a pair of the
/// platform's legs. The left pair drops the platform on the three walkers; the right pair drops it
/// the other way, and the startled walkers run off: the level fails when the last of them who is
/// still alive gets away (walker 2, who stands farthest from the way out, unless he died).
/// </summary>
public sealed class Action11 : WalkerLevel<Action11.Step>
{
    public enum Step { GetSaw = 1, UseSaw = 2 }

    /// <summary>The saw's Td_Item id: the scene saw and its bar copy carry it.</summary>
    public const int SawItemId = 11001;
    /// <summary>The sawdust in the saw's copy, shown as it cuts.</summary>
    public const string SawdustName = "Mission_02_muxie";
    public const float CutDelay = 1f, DeleteSawDelay = 1.5f, MoveOutDelay = 1.5f, RunSpeed = 10f, CutPush = 1500f, CutDrop = -200f;

    /// <summary>The saw, in the scene and in the bar item's copy: it saws through a pair of legs.</summary>
    [PropSkeleton]
    public static class Saw { public const string Path = "Spine/mission_11/saw_SkeletonData", Idle = "idle", Cut = "SW"; }

    public GameObject? woodRoot;
    public RectTransform? woodLeg1, woodLeg2, woodLeg3, woodLeg4;
    // people, peopleSpine, peopleFace, peopleBlood and peopleTypes: the walker cast of the toolkit.
    public GameObject? pointOut;

    [NonSerializedState] public GameObject? cutWood, cutWood2;
    [NonSerializedState] public bool isLeft;
    [NonSerializedState] public bool isCutLeft;
    [NonSerializedState] public GameObject? sawObj;
    /// <summary>Walkers who reached the way out.</summary>
    [NonSerializedState] public bool[] isOut = Array.Empty<bool>();

    public override void Init()
    {
        base.Init();
        isLeft = false;
        isCutLeft = false;
        isOut = new bool[people.Length];
        Gate.ReportNone = true;
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetSaw:
                GetItem(item, isDestory: false);
                ReportStep(Step.GetSaw);
                GuideSignals.Finished();
                break;
            case Step.UseSaw: UseSaw(item); break;
        }
    }

    private void UseSaw(InputItem? copy)
    {
        if (copy == null) return;
        sawObj = copy!.GameObject;
        var saw = sawObj.RectTransform;
        // The tutorial takes the saw only on the left legs.
        if (!GuideSignals.OverlayOpen && (Overlaps(saw, woodLeg1) || Overlaps(saw, woodLeg2)))
        {
            Cut(woodLeg1!, woodLeg2!, left: false);
            PeopleFaceStartle();
            return;
        }
        bool leg3 = Overlaps(saw, woodLeg3);
        if (leg3 || Overlaps(saw, woodLeg4))
        {
            ReportStep(Step.UseSaw);
            if (leg3) GuideSignals.Finished();
            Cut(woodLeg3!, woodLeg4!, left: true);
            isCutLeft = true;
            PlayBody(0, StartleAnimation);
            return;
        }
        RevertItem(copy);
    }

    private static bool Overlaps(RectTransform? saw, RectTransform? leg) => Gutil.IsRectTransformOverlap(saw, leg!);

    private void Cut(RectTransform first, RectTransform second, bool left)
    {
        cutWood = first.GameObject;
        cutWood2 = second.GameObject;
        PlaySpine(SkeletonOf(sawObj!), Saw.Cut);
        Invoke(nameof(CutWood), CutDelay);
        Invoke(nameof(DeleteSaw), DeleteSawDelay);
        isLeft = left;
        Gutil.FindChirdInParent(SawdustName, sawObj!.Transform)?.SetActive(true);
    }

    private void PeopleFaceStartle()
    {
        if (isCutLeft) return;
        for (int i = 0; i < people.Length; i++) Startle(i);
        Invoke(nameof(PeopleMoveOut), MoveOutDelay);
    }

    /// <summary>A walker's trigger relay: a falling part of the platform reached walker <paramref name="obj"/>.</summary>
    public void WoodHitPeople(Collider2D collider, GameObject obj)
    {
        if (!KillWalker(SlotOf(obj), Scream.Boy)) return;
        // A walker who dies on the way out can leave only those who are already out alive.
        FailWhenEveryLivingWalkerIsOut();
    }

    public void PeopleClick(int num) { }

    /// <summary>A walker reached the way out.</summary>
    public void PeopleMoveOutEnd(int walker)
    {
        isOut[walker] = true;
        FailWhenEveryLivingWalkerIsOut();
    }

    private void FailWhenEveryLivingWalkerIsOut()
    {
        bool anyAlive = false;
        for (int i = 0; i < people.Length; i++)
        {
            if (IsDead(i)) continue;
            if (!isOut[i]) return;
            anyAlive = true;
        }
        if (anyAlive) FailWithSurvivors();
    }

    // ---- delayed calls ----

    public void CutWood()
    {
        cutWood?.SetActive(false);
        cutWood2?.SetActive(false);
        var push = new Vector2(isLeft ? -CutPush : CutPush, CutDrop);
        ReleaseBodies(woodRoot, () => push);
    }

    public void DeleteSaw()
    {
        if (sawObj != null) Destroy(sawObj);
        ReturnItemToBar();
    }

    /// <summary>Every walker runs for the way out, dead or alive; killing one does not stop his run.</summary>
    public void PeopleMoveOut()
    {
        for (int i = 0; i < people.Length; i++)
        {
            int walker = i;
            WalkTo(i, pointOut!, RunSpeed, () => PeopleMoveOutEnd(walker));
        }
    }
}
