namespace Engine;

/// <summary>Draws a texture — CPU pixels or a camera's render texture — stretched over its rect.</summary>
public class RawImage : Graphic
{
    public Texture2D? texture;
    /// <summary>The part of the texture shown, normalised with (0, 0) at the bottom-left.</summary>
    public Rect uvRect = new(0, 0, 1, 1);
    /// <summary>Above 0, texels with less alpha are not drawn and the rest are drawn opaque (the liquid look).</summary>
    public float alphaThreshold;

    protected override int ContentState => HashCode.Combine(texture?.InstanceId ?? 0, uvRect);

    public override void BuildMesh(Mesh2D mesh)
    {
        if (texture is null) return;
        var r = LocalRect;
        mesh.Texture = texture;
        // Mesh UVs run top-down (row 0 at the top), uvRect bottom-up.
        mesh.AddQuad(new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin), color,
            new(uvRect.xMin, 1 - uvRect.yMax), new(uvRect.xMax, 1 - uvRect.yMin));
    }
}
