namespace Engine;

/// <summary>
/// Root of a tree of graphics. A root canvas is sized to the screen by the canvas system (scaled
/// from the reference resolution); a nested canvas with <see cref="overrideSorting"/> draws and
/// raycasts in its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The camera that renders this canvas; null uses the main camera.</summary>
    public Camera? worldCamera;
    public int sortingOrder;
    public bool overrideSorting;
    /// <summary>Design size in canvas units (portrait 1080 × 1920).</summary>
    public float referenceWidth = 1080f;
    public float referenceHeight = 1920f;

    protected internal override void OnEnable() => GameObject.Runtime?.GetSystem<CanvasSystem>().Register(this);

    protected internal override void OnDisable() => GameObject.Runtime?.FindSystem<CanvasSystem>()?.Unregister(this);

    public bool IsRootCanvas => GetComponentInParentExcludingSelf() is null;

    private Canvas? GetComponentInParentExcludingSelf()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }

    /// <summary>The root canvas this canvas belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) root = c;
            }
            return root;
        }
    }
}
