using System.Collections;
using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 31: a hall with a spring-loaded floor frame held by a nail, a dog, a sparking fuse box, a toy seal
/// and two doors. The wrench loosens the nail: the frame springs and throws person 0 against the ceiling,
/// the hall shakes and persons 1 and 2 run for a door. With the seal sitting in front of the left door
/// they take the right one, whose threshold drops the floor into the cellar and the fall kills them;
/// without it they leave by the left door and the level fails. Person 0 dies coming down on the floor.
/// </summary>
public sealed class Action31 : PeopleLevel<Action31.Step>
{
    public enum Step { GetWrench = 1, DragSeal = 2, UseWrench = 3 }

    public const int WrenchItemId = 31001;
    public const float WrenchEndDelay = 1f, PlayerLeaveDelay = 1f, FailedDelay = 1f;
    public const float ShakeDelta = 5f, Person1Speed = 16f, Person2Speed = 10f, SealAngle = -15f;
    public const float PiecePushX = 400f, PiecePushY = 200f, CopyScale = 1.8f;
    public const string LeftDoorTrigger = "Trigger_LeftDoor", RightDoorTrigger = "Trigger_RightDoor";

    /// <summary>The folder of the level's prop skeletons; each class below names one skeleton and its animations.</summary>
    private const string Props = "Spine/mission_31/";

    /// <summary>The spring frame person 0 stands on.</summary>
    [PropSkeleton]
    public static class Frame { public const string Path = Props + "frame_SkeletonData", Idle = "idle", Spring = "animation"; }

    [PropSkeleton]
    public static class Nail { public const string Path = Props + "nail_SkeletonData", Idle = "idle", Unscrew = "animation"; }

    /// <summary>The wrench, in the bar item's copy.</summary>
    [PropSkeleton]
    public static class Wrench { public const string Path = Props + "wrench_SkeletonData", Idle = "idle", Turn = "animation"; }

    [PropSkeleton]
    public static class Seal { public const string Path = Props + "seal_SkeletonData", Idle = "idle", Clap = "open"; }

    [PropSkeleton]
    public static class Door { public const string Path = Props + "door_SkeletonData", Idle = "idle", Open = "open"; }

    /// <summary>The dog wags and looks round, replayed every <see cref="WagLength"/> seconds.</summary>
    [PropSkeleton]
    public static class Dog { public const string Path = Props + "dog_SkeletonData", Idle = "idle", Wag = "idle1"; public const float WagLength = 3f; }

    /// <summary>The fuse box, which sparks at the end of each <see cref="SparksLength"/>-second pass.</summary>
    [PropSkeleton]
    public static class FuseBox { public const string Path = Props + "spark_SkeletonData", Idle = "idle", Sparks = "dianhua"; public const float SparksLength = 6.667f; }

    // peoples: 0 on the frame, 1 and 2 in the hall
    /// <summary>0 the left door, 1 the right door.</summary>
    public Transform[] movePoints = Array.Empty<Transform>();
    public float flyForce = 15000f;
    // skeletal animations
    public SkeletonGraphic? dogSpine, sparkSpine, sealSpine, frameSpine, leftDoorSpine;
    // drop targets
    public RectTransform? nailRect, sealRect;
    // floor
    public List<Rigidbody2D> floorPieceRigs = new();
    public GameObject? ceilGo;

    /// <summary>The seal sits in front of the left door.</summary>
    [NonSerializedState] public bool _sealDragging;
    private Coroutine? _animCor;
    [NonSerializedState] public bool _peopleFlying;
    private readonly Once leftDoorOpens = new(), floorDrops = new();
    private GameObject? _wrench;

    private readonly AmbientReplay ambient = new();

    public override void Init()
    {
        base.Init();
        Standard.CopyScale = CopyScale;
        Gate.LogSteps = true;
        ExcludeFromGate(Step.DragSeal, Step.UseWrench);
        ambient.Add(sparkSpine, FuseBox.Sparks, FuseBox.SparksLength).Add(dogSpine, Dog.Wag, Dog.WagLength);
        _animCor = StartCoroutine(AnimLoop());
    }

    protected override void OnDisable()
    {
        StopCoroutine(_animCor);
        _animCor = null;
    }

    /// <summary>Every frame while the level object is enabled, in every game state.</summary>
    private IEnumerator AnimLoop()
    {
        ambient.Begin();
        while (true)
        {
            ambient.Tick(Time.DeltaTime);
            yield return null;
        }
    }

    protected override void OnStep(Step step, InputItem? item)
    {
        switch (step)
        {
            case Step.GetWrench: GetItem(item); break;
            case Step.DragSeal: DragSeal(item); break;
            case Step.UseWrench: UseWrench(item); break;
        }
    }

    private void DragSeal(InputItem? seal)
    {
        if (_sealDragging || seal == null) return;
        if (!Gutil.IsRectTransformOverlap(seal!.RectTransform, sealRect))
        {
            seal.Transform.Position = seal.beginPos;
            return;
        }
        ReportStep(Step.DragSeal);
        seal.Transform.SetParent(sealRect, false);
        seal.Transform.LocalPosition = Vector3.Zero;
        seal.Transform.LocalEulerAngles = new Vector3(0f, 0f, SealAngle);
        seal.touchType = TouchType.None;
        _sealDragging = true;
    }

    private void UseWrench(InputItem? copy)
    {
        if (!DropTest(copy, nailRect!.GameObject)) return;
        _wrench = copy!.GameObject;
        PlaySpine(_wrench.GetComponentInChildren<SkeletonGraphic>(), Wrench.Turn);
        PlaySpine(frameSpine, Frame.Spring);
        Invoke(nameof(WrenchEnd), WrenchEndDelay);
    }

    private void PeopleFly()
    {
        var flyer = peoples[0];
        flyer.PlayFace(FaceType.tanhao);
        flyer.IsUseGravity = true;
        if (flyer.peopleCollider?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.IsKinematic = false;
        body.AddForce(new Vector2(-1f, 2f) * flyForce);
        _peopleFlying = true;
    }

    // ---- contacts, bound in the template ----

    /// <summary>Person 0 hits the ceiling: the hall shakes and the others take fright.</summary>
    public void ColliderCeil(Collision2D collision, GameObject obj)
    {
        if (peoples[0].isDeath) return;
        Shake(ShakeDelta);
        if (peoples[1].isDeath) return;
        foreach (var person in peoples.Skip(1).Take(2)) Startle(person);
        Invoke(nameof(PlayerLeave), PlayerLeaveDelay);
    }

    /// <summary>A person's floor relay: once person 0 has been thrown, the contact kills.</summary>
    public void ColliderFloor(Collision2D collision, GameObject obj)
    {
        if (_peopleFlying) Kill(PersonOf(obj));
    }

    public void TriggerDoor(Collider2D other, GameObject obj)
    {
        if (other.GameObject.Name == LeftDoorTrigger) LeftDoor();
        else if (other.GameObject.Name == RightDoorTrigger) RightDoor(obj);
    }

    private void LeftDoor()
    {
        if (!leftDoorOpens.First()) return;
        PlaySpine(leftDoorSpine, Door.Open);
        Invoke(nameof(Failed), FailedDelay);
    }

    /// <summary>The right door's threshold drops the floor into the cellar, once; whoever reaches it stops short.</summary>
    private void RightDoor(GameObject obj)
    {
        if (floorDrops.First())
        {
            foreach (var piece in floorPieceRigs)
            {
                piece.IsKinematic = false;
                piece.AddForce(new Vector2(Rand.Shared.Range(-PiecePushX, PiecePushX), Rand.Shared.Range(0f, PiecePushY)));
            }
            ceilGo!.SetActive(false);
        }
        var person = PersonOf(obj);
        if (person is null || person.isDeath) return;
        person.Stop();
        Startle(person);
    }

    /// <summary>A fallen floor piece stays where it landed and lets whatever follows through.</summary>
    public void PieceColliderFloor(Collision2D collision, GameObject obj)
    {
        if (obj.GetComponent<Rigidbody2D>() is { } body) HoldStill(body);
        if (obj.GetComponent<PolygonCollider2D>() is { } shape) shape.Enabled = false;
    }

    /// <summary>The seal settles on its spot and can no longer be dragged.</summary>
    public void TriggerSeal(Collider2D other, GameObject obj)
    {
        PlaySpine(sealSpine, Seal.Clap);
        if (other.GameObject.GetComponent<InputItem>() is { } seal) seal.touchType = TouchType.None;
    }

    /// <summary>Leaving by the left door: person 1 is gone, and the level is lost.</summary>
    public override void Failed()
    {
        peoples[1].GameObject.SetActive(false);
        base.Failed();
    }

    // ---- delayed calls, in the order they fire ----

    public void WrenchEnd()
    {
        if (_wrench != null) Destroy(_wrench);
        PeopleFly();
    }

    public void PlayerLeave()
    {
        var door = movePoints[_sealDragging ? 1 : 0].Position;
        peoples[1].InitMove(door, Person1Speed, RunAnimation, "", null);
        peoples[2].InitMove(door, Person2Speed, RunAnimation, "", null);
    }
}
