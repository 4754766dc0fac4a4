using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything the canvas draws. A graphic fills a <see cref="Mesh2D"/> in its own rect's
/// local space; the renderer draws graphics in tree order (later siblings on top).
/// The mesh is rebuilt when <see cref="meshDirty"/> is set, when the rect's size or
/// <see cref="color"/> changed, when <see cref="ContentState"/> (or an <see cref="IMeshModifier"/>
/// on the object) reports a change, or when it is drawn at a very different scale
/// (<see cref="PixelsPerUnit"/>: curves are cut for the size they are drawn at).
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool raycastTarget = true;

    [NonSerializedState] public bool meshDirty = true;

    private Mesh2D? mesh;
    private float builtPixelsPerUnit;
    private Vector2 builtSize;
    private Color builtColor;
    private int builtState;

    /// <summary>Counts the mesh's builds, so what is made from it knows when it is stale.</summary>
    internal int MeshBuild { get; private set; }

    /// <summary>The renderer's corners of this graphic from its last frame.</summary>
    internal DrawnCorners? drawnCorners;

    /// <summary>Fills the mesh of this graphic; called by the renderer when the graphic is dirty or animated.</summary>
    public virtual void BuildMesh(Mesh2D mesh) { }

    public void SetDirty() => meshDirty = true;

    /// <summary>
    /// Screen pixels per local unit where this graphic was last drawn, in steps of √2
    /// (<see cref="Tessellation.DefaultPixelsPerUnit"/> until a renderer draws it). Mesh builders cut curves for it.
    /// </summary>
    public float PixelsPerUnit { get; private set; } = Tessellation.DefaultPixelsPerUnit;

    /// <summary>Called by the renderer before it asks for the mesh: the scale the graphic is about to be drawn at.</summary>
    public void SetDrawnScale(float pixelsPerUnit) => PixelsPerUnit = Tessellation.Quantize(pixelsPerUnit);

    /// <summary>
    /// A hash of the saved fields the mesh depends on besides colour and size. Graphics whose fields
    /// are set directly (templates, animations, game code) override it so those changes show up.
    /// </summary>
    protected virtual int ContentState => 0;

    /// <summary>The rect in local units (a plain transform counts as an empty rect at its origin).</summary>
    public Rect LocalRect => RectTransform?.Rect ?? new Rect(0, 0, 0, 0);

    /// <summary>The current mesh, rebuilt first when anything it depends on changed.</summary>
    public Mesh2D GetMesh()
    {
        var size = LocalRect.size;
        int state = ContentState;
        var comps = GameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IMeshModifier mod && IsLive(comps[i])) state = HashCode.Combine(state, comps[i].InstanceId, mod.ModifierState);
        if (mesh is null || meshDirty || size != builtSize || color != builtColor || state != builtState || PixelsPerUnit != builtPixelsPerUnit)
        {
            mesh ??= new Mesh2D();
            mesh.Clear();
            meshDirty = false;
            MeshBuild++;
            builtSize = size; builtColor = color; builtState = state; builtPixelsPerUnit = PixelsPerUnit;
            BuildMesh(mesh);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IMeshModifier mod && IsLive(comps[i])) mod.ModifyMesh(mesh);
        }
        return mesh;
    }

    private static bool IsLive(Component c) => c.Enabled && !c.IsDestroyed;
}
