using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// The older eraser: always watches its rectangle, fires above 90 % whatever the rate says, stamps
/// once at the world origin when set up, and has a developer key (A, only with --dev) that uncovers
/// the watched rectangle at once.
/// </summary>
public class ActionEaser : ActionEaserBase
{
    public const float Threshold = 0.9f;

    protected override void Awake()
    {
        base.Awake();
        if (eraser is null) return;
        var local = Transform.InverseTransformPoint(Vector3.Zero);
        StampLocal(new Vector2(local.X, local.Y));
    }

    protected override void Watch(Eraser e) => e.WatchRect(YellowPixels);

    protected override double Coverage()
    {
        if (eraser is null) return 0;
        float area = (float)YellowArea;
        return area <= 0 ? 0 : (float)eraser.CountWatched(YellowPixels).erased / area;
    }

    protected override bool Reached(double coverage) => coverage > Threshold;

    protected override void Update()
    {
        if (!ActionBase.DevMode || !Input.GetKeyDown(ActionBase.DevKillKey) || tex is null || MyTex is null) return;
        MyTex.SetPixels32(tex.GetPixels32());
        var r = YellowPixels;
        for (int y = Math.Max(0, r.y); y < Math.Min(mHeight, r.yMax); y++)
            for (int x = Math.Max(0, r.x); x < Math.Min(mWidth, r.xMax); x++)
                MyTex.SetPixel32(x, y, default);
        MyTex.Apply();
    }
}
