using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 43: under the sea. An iron weight pins an octopus to the sand under a lever; hook the chain
/// link onto the lever, then drop the spear on the iron and the lever swings the weight off: the octopus
/// is free. Turn the diver's dial to the box's mark and tap the treasure box: the three swimmers race
/// to it, the ship's anchor gets person 1, the octopus persons 0 and 2. The spear without the link only
/// knocks the top iron down and everybody swims off; the box opened while the octopus is still pinned
/// kills person 1 and sends the others off. Either escape fails the level.
/// </summary>
public sealed class Action43 : PeopleLevel<Action43.Step>
{
    public enum Step { IronLink = 1, GetSpear = 2, UseSpear = 3, Diver = 4, Box = 5 }

    public enum DiverArray { Left = 0, Mid = 1, Right = 2 }

    public const int SpearItemId = 43001;
    /// <summary>The dial position that unlocks the box: the gold mark on the dial, like the box's lock.</summary>
    public const DiverArray OpenPosition = DiverArray.Left;
    /// <summary>Where the dragged link hooks, in its own parent's coordinates (bounds included).</summary>
    public const float HookMinX = 130f, HookMaxX = 220f, HookMinY = -124f, HookMaxY = -63f;
    public const float IronDropDelay = 1f, Atk1Delay = 1.5f, OctopusIdolDelay = 1.4f, DeathDelay = 0.7f;
    public const float SwimSpeed = 12f, SwimBackSpeed = 10f;
    /// <summary>The lever's clip, which swings its left arm up.</summary>
    public const string StickClip = "aniStick";
    /// <summary>The swimmers' rest in the water (their idle, and where the freed octopus leaves persons 0 and 2).</summary>
    public const string IdleWater = "idle_water";
    public static readonly Vector2 Person1Push = new(-300, 0), Person0Push = new(-300, 0), Person2Push = new(-200, 0);

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_43/";

    /// <summary>The ship on the surface; its attack drops the anchor on person 1.</summary>
    [PropSkeleton]
    public static class Ship { public const string Path = Props + "ship_SkeletonData", Idle = "idle", Attack = "attack"; }

    /// <summary>The octopus: straining under the weight, floating free once it is off, lashing up at the swimmers.</summary>
    [PropSkeleton]
    public static class Octopus { public const string Path = Props + "octopus_SkeletonData", Pinned = "idle", Free = "idol", Attack = "attack"; }

    [PropSkeleton]
    public static class Diver { public const string Path = Props + "diver_SkeletonData", Idle = "idle"; }

    /// <summary>The dial on the diver's chest; its needle points at one mark per <see cref="DiverArray"/>.</summary>
    [PropSkeleton]
    public static class Dial
    {
        public const string Path = Props + "dial_SkeletonData", Idle = "idle", AtLeft = "0", AtMid = "1", AtRight = "2";

        public static string At(DiverArray mark) => mark switch { DiverArray.Left => AtLeft, DiverArray.Mid => AtMid, _ => AtRight };
    }

    /// <summary>The treasure box: its lock dull, its lock shining gold, the lid open on the gold.</summary>
    [PropSkeleton]
    public static class Box { public const string Path = Props + "box_SkeletonData", Idle = "idle", Dark = "dark", Lit = "normal", Opened = "normal_opened"; }

    public GameObject? ironPos;
    public ClipPlayer? stick;
    public GameObject? ironDownRect;
    public GameObject? ironSpear;
    public Rigidbody2D? ironTop;
    [OptionalReference] public GameObject? ironTopRect;
    [OptionalReference] public GameObject? dragRect;
    public SkeletonGraphic? ship;
    public SkeletonGraphic? octopus;
    public SkeletonGraphic? diver;
    public SkeletonGraphic? box;
    public GameObject[] peopleBoxPos = Array.Empty<GameObject>();
    public GameObject[] peopleOutPos = Array.Empty<GameObject>();
    public GameObject? peopleOutDownPos;
    public GameObject[] peopleDeathPos = Array.Empty<GameObject>();

    [NonSerializedState] public bool isIronLinkOnStick, isSpearOnIron, isIronDrop;
    [NonSerializedState] public DiverArray diverArray = DiverArray.Right;
    /// <summary>True while the dial sweeps towards Left.</summary>
    [NonSerializedState] public bool isDirverClock = true;
    private readonly Once boxOpens = new();

    public override void Init()
    {
        base.Init();
        // The box counts once it opens: tapped before the dial points at it, it leaves its hint to give.
        ExcludeFromGate(Step.IronLink, Step.UseSpear, Step.Diver, Step.Box);
    }

    public override bool IsPreHelpFinish(int step) => step == Number(Step.Diver) ? diverArray == OpenPosition : base.IsPreHelpFinish(step);

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.IronLink: IronLink(item!); break;
            case Step.GetSpear: GetItem(item); break;
            case Step.UseSpear: UseSpear(item); break;
            case Step.Diver: ClickDiver(); break;
            case Step.Box: ClickBox(); break;
        }
    }

    private void IronLink(InputItem link)
    {
        Log.Info("IronLink drop " + (dragRect != null ? dragRect!.Name : ""));
        var at = link.Transform.LocalPosition;
        if (at.X < HookMinX || at.X > HookMaxX || at.Y < HookMinY || at.Y > HookMaxY) return;
        ReportStep(Step.IronLink);
        isIronLinkOnStick = true;
        link.touchType = TouchType.None;
        link.Transform.Position = ironPos!.Transform.Position;
        link.beginPos = link.Transform.Position;
        link.Transform.SetParent(stick!.Transform, worldPositionStays: true);
    }

    private void UseSpear(InputItem? copy)
    {
        if (!DropTest(copy, ironDownRect)) return;
        isSpearOnIron = true;
        ironSpear!.SetActive(true);
        Destroy(copy!.GameObject);
        if (isIronLinkOnStick)
        {
            stick!.Play(StickClip);
            Invoke(nameof(IronDrop), IronDropDelay);
            return;
        }
        ReleaseBody(ironTop!.GameObject);
        PeopleMoveOut();
    }

    private void PeopleMoveOut()
    {
        for (int i = 0; i < peoples.Length; i++) peoples[i].MoveOut(peopleOutPos[i], Failed, SwimAnimation, SwimAnimation);
    }

    /// <summary>The dial sweeps Right, Mid, Left, Mid, Right …; the box's lock lights only at the open mark.</summary>
    private void ClickDiver()
    {
        if (boxOpens.Done) return;
        switch (diverArray)
        {
            case DiverArray.Right: diverArray = DiverArray.Mid; isDirverClock = true; break;
            case DiverArray.Left: diverArray = DiverArray.Mid; isDirverClock = false; break;
            default: diverArray = isDirverClock ? DiverArray.Left : DiverArray.Right; break;
        }
        PlaySpine(diver, Dial.At(diverArray), loop: true);
        if (diverArray == OpenPosition)
        {
            PlaySpine(box, Box.Lit);
            ReportStep(Step.Diver);
        }
        else PlaySpine(box, Box.Dark);
    }

    private void ClickBox()
    {
        if (diverArray != OpenPosition || !boxOpens.First()) return;
        ReportStep(Step.Box);
        PlaySpine(box, Box.Opened);
        Invoke(nameof(Atk1), Atk1Delay);
        SwimTo(1, PeopleDeath1);
        SwimTo(0, PeopleDeath2);
        SwimTo(2, PeopleDeath2);
    }

    private void SwimTo(int i, Action arrived)
    {
        var person = peoples[i];
        var target = peopleDeathPos[i].Transform.Position;
        person.moveRoot!.Transform.LocalEulerAngles = new Vector3(0, 0, Gutil.angle_360(person.moveRoot.Transform.Position, target) - 90f);
        person.InitMove(target, SwimSpeed, SwimAnimation, SwimAnimation, arrived);
    }

    private static void ResetRotation(People person) => person.moveRoot!.Transform.LocalEulerAngles = Vector3.Zero;

    private static void Sink(People person, Vector2 push)
    {
        if (ReleaseBody(person.peopleCollider) is { } body) body.AddForce(push);
    }

    private void PeopleDeath1()
    {
        var person = peoples[1];
        ResetRotation(person);
        Sink(person, Person1Push);
        Kill(person, AnimationType.Death_swim);
        if (isIronDrop) return;
        foreach (var p in peoples)
        {
            ResetRotation(p);
            p.Stop();
            p.MoveOut(peopleOutDownPos!, Failed, SwimAnimation, SwimAnimation);
        }
    }

    private void PeopleDeath2()
    {
        if (!isIronDrop) return;
        PlaySpine(octopus, Octopus.Attack);
        Invoke(nameof(OctopusIdol), OctopusIdolDelay);
        foreach (int i in new[] { 0, 2 })
        {
            ResetRotation(peoples[i]);
            peoples[i].InitMove(peopleBoxPos[i].Transform.Position, SwimBackSpeed, SwimAnimation, IdleWater, null);
        }
        Invoke(nameof(Death), DeathDelay);
    }

    // ---- delayed calls, in the order they fire ----

    public void IronDrop()
    {
        isIronDrop = true;
        PlaySpine(octopus, Octopus.Free, loop: true);
        foreach (var p in peoples) p.PlayFace(FaceType.wenhao);
    }

    public void Atk1() => PlaySpine(ship, Ship.Attack);

    public void OctopusIdol() => PlaySpine(octopus, Octopus.Free);

    public void Death()
    {
        foreach (var (i, push) in new[] { (0, Person0Push), (2, Person2Push) })
        {
            var person = peoples[i];
            if (!Kill(person, AnimationType.Death_swim)) continue;
            ResetRotation(person);
            Sink(person, push);
        }
    }
}
