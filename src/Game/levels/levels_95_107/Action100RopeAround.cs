using System.Numerics;
using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 100's rope: a line from a fixed start to the dragged end that wraps round every knob collider it meets on
/// the way and unwraps when the end swings back clear of the last one.
/// </summary>
public sealed class Action100RopeAround : Component
{
    /// <summary>The rope's moving end and its fixed start.</summary>
    public Transform? player;
    public GameObject? beginPos;
    public LineRenderer? rope;
    /// <summary>The layers of the colliders the rope wraps round.</summary>
    public int collMask;
    /// <summary>A new wrap point must lie farther than this from the last one.</summary>
    public float distance = 0.2f;
    /// <summary>The piece at the end, turned to face the last fixed point.</summary>
    public GameObject? playRot;
    /// <summary>While the end lies over a knob no wrap point is added.</summary>
    [NonSerializedState] public bool isOnCircle;

    private readonly List<Vector3> points = new();

    /// <summary>The rope: its start, the wrap points in order, then its end.</summary>
    public IReadOnlyList<Vector3> ropePositions => points;

    protected override void Awake() => Init();

    public void Init()
    {
        if (beginPos != null) AddPosToRope(beginPos!.Transform.Position);
        UpdateRopePositions();
    }

    public void Clear()
    {
        points.Clear();
        UpdateRopePositions();
        Init();
    }

    public void SetOnCircle(bool state) => isOnCircle = state;

    /// <summary>One physics step of the drag: draw, follow the end, wrap, then unwrap.</summary>
    public void Drag()
    {
        UpdateRopePositions();
        LastSegmentGoToPlayerPos();
        DetectCollisionEnter();
        if (points.Count > 2) DetectCollisionExits();
    }

    /// <summary>The rope's end set down for good: its stored point becomes the end's exact position.</summary>
    public void FixEnd(Vector3 end)
    {
        if (points.Count > 0) points[^1] = end;
        UpdateRopePositions();
    }

    public void AddPosToRope(Vector3 pos)
    {
        var end = EndPosition;
        var at = new Vector3(pos.X, pos.Y, end.Z - 0.1f);
        TurnEndTowards(at);
        points.Add(at);
        points.Add(end + new Vector3(0, 0, -0.1f));
    }

    public void UpdateRopePositions()
    {
        rope?.SetPositions(points);
        if (points.Count >= 2) TurnEndTowards(points[^2]);
    }

    public void LastSegmentGoToPlayerPos()
    {
        if (rope != null && rope!.PositionCount > 0) rope.SetPosition(rope.PositionCount - 1, EndPosition);
    }

    /// <summary>A knob between the end and the last fixed point becomes a wrap point where the rope first meets it.</summary>
    public void DetectCollisionEnter()
    {
        if (isOnCircle || rope == null || points.Count < 2) return;
        var lastFixed = rope!.GetPosition(points.Count - 2);
        var hit = Physics2D.Linecast(Flat(EndPosition), Flat(lastFixed), collMask);
        if (hit.Collider == null) return;
        if (Vector2.Distance(Flat(points[^2]), hit.Point) <= distance) return;
        points.RemoveAt(points.Count - 1);
        AddPosToRope(new Vector3(hit.Point, 0));
    }

    /// <summary>With nothing between the end and the point before the last fixed one, the rope comes off that last one.</summary>
    public void DetectCollisionExits()
    {
        if (rope == null || points.Count < 3 || rope!.PositionCount < points.Count - 2) return;
        var before = rope.GetPosition(points.Count - 3);
        var hit = Physics2D.Linecast(Flat(EndPosition), Flat(before), collMask);
        if (hit.Collider == null) points.RemoveAt(points.Count - 2);
    }

    private Vector3 EndPosition => player?.Position ?? Vector3.Zero;

    private void TurnEndTowards(Vector3 target)
    {
        if (playRot == null) return;
        float a = Gutil.angle_360(playRot!.Transform.Position + new Vector3(0, 0, -0.1f), target);
        playRot.Transform.LocalRotation = a;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
