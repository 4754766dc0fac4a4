using System.Numerics;

namespace Engine;

/// <summary>One graphic under a screen point. Lists of results are ordered topmost first.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public GraphicRaycaster? module;
    /// <summary>Sorting order of the canvas that draws the graphic (higher is on top).</summary>
    public int sortingOrder;
    /// <summary>Draw position within its canvas tree (higher is drawn later, so on top).</summary>
    public int depth;
    /// <summary>Position of this result in the list it was returned in.</summary>
    public int index;
    /// <summary>Tree order of the raycaster that found it (later canvases draw on top).</summary>
    internal int moduleRank;
    public Vector2 screenPosition;
    public Vector3 worldPosition;

    public readonly bool isValid => gameObject is not null && module is not null;

    public void Clear() => this = default;

    public override readonly string ToString() => $"{gameObject?.Name ?? "-"} (order {sortingOrder}, depth {depth})";
}
