using System.Numerics;

namespace Engine;

public enum RectAxis { Horizontal, Vertical }

/// <summary>A rectangle in the parent's rectangle: anchors, pivot, anchored position and size delta.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
    public bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;
}

/// <summary>
/// Transform of a UI object. Its local position is derived from the parent's rectangle and the
/// anchors, so a parent that resizes moves its anchored children the way a UI layout expects.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private float z;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; TouchSize(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; TouchSize(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Touch(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Touch(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; TouchSize(); } }

    private Vector2 ParentSize => (Parent as RectTransform)?.RectSize ?? Vector2.Zero;

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 RectSize
    {
        get
        {
            // Each size depends on every parent's: kept until a parent, anchor or size in the world changes (a move
            // does not), so a frame's drawing, pointer tests and physics work each one out once, not once per descendant.
            var clock = LayoutChanges;
            long layout = clock.Count;
            if (sizeLayout == layout && ReferenceEquals(sizeClock, clock)) return size;
            size = sizeDelta + ParentSize * (anchorMax - anchorMin);
            sizeLayout = layout;
            sizeClock = clock;
            return size;
        }
    }

    private Vector2 size;
    private long sizeLayout = -1;
    private ChangeCount? sizeClock;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = RectSize;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p) return Vector2.Zero;
            var pr = p.Rect;
            var ps = pr.size;
            var lo = anchorMin * ps;
            var hi = anchorMax * ps;
            return pr.min + lo + (hi - lo) * pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get { var a = AnchorReference + anchoredPosition; return new Vector3(a, z); }
        set { anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; z = value.Z; Touch(); }
    }

    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
            TouchSize();
        }
    }

    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
            TouchSize();
        }
    }

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var ps = ParentSize;
        var sd = sizeDelta;
        if (axis == RectAxis.Horizontal) sd.X = size - ps.X * (anchorMax.X - anchorMin.X);
        else sd.Y = size - ps.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        return new[]
        {
            TransformPoint(new Vector3(r.xMin, r.yMin, 0)),
            TransformPoint(new Vector3(r.xMin, r.yMax, 0)),
            TransformPoint(new Vector3(r.xMax, r.yMax, 0)),
            TransformPoint(new Vector3(r.xMax, r.yMin, 0)),
        };
    }

    public void GetWorldCorners(Vector3[] into)
    {
        var c = GetWorldCorners();
        Array.Copy(c, into, 4);
    }

    /// <summary>True when a world point lies inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal override void CopyPoseFrom(Transform other)
    {
        base.CopyPoseFrom(other);
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin; anchorMax = r.anchorMax; pivot = r.pivot;
            anchoredPosition = r.anchoredPosition; sizeDelta = r.sizeDelta; z = r.z;
            TouchSize();
        }
    }
}
