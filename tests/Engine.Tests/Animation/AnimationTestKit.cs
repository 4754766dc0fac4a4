using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>A graphic with a sprite path, standing in for the UI library's image.</summary>
internal sealed class TestImage : Graphic
{
    public string sprite = "";
}

/// <summary>A sprite-like asset type that loads itself by path.</summary>
internal sealed class TestSprite
{
    public required string Path { get; init; }
    public static TestSprite Load(string path) => new() { Path = path };
}

/// <summary>A component whose sprite is an asset object rather than a path.</summary>
internal sealed class TestSpriteHolder : Component
{
    public TestSprite? sprite = null;
    public float glow = 0f;
}

/// <summary>Counts the clip events it receives.</summary>
internal sealed class EventCounter : Component
{
    public readonly List<string> calls = new();

    private void Hit() => calls.Add("Hit");
    public void Named(string text) => calls.Add("Named:" + text);
    public void Counted(int n) => calls.Add("Counted:" + n);
}

/// <summary>Writes its object's position every Update, as game code might.</summary>
internal sealed class PositionWriter : Component
{
    protected internal override void Update() => Transform.LocalPosition = new Vector3(-50, -50, 0);
}

internal static class AnimationTestKit
{
    /// <summary>x goes 0 → 10 → 20 over two seconds, linear.</summary>
    public static AnimationClip MoveX(string name = "MoveX", WrapMode mode = WrapMode.Once, float to = 10f)
    {
        var clip = new AnimationClip(name, mode);
        clip.SetCurve("", "Transform", "localPosition.x", Linear((0, 0), (1, to), (2, 2 * to)));
        return clip;
    }

    public static AnimationCurve Linear(params (float t, float v)[] keys)
    {
        var c = new AnimationCurve(keys.Select(k => new Keyframe(k.t, k.v)).ToArray());
        c.MakeLinear();
        return c;
    }

    public static ClipPlayer PlayerWith(GameObject go, params AnimationClip[] clips)
    {
        var p = go.AddComponent<ClipPlayer>();
        foreach (var c in clips) p.AddClip(c);
        return p;
    }

    public static void Steps(this Runtime rt, int count, float dt = 0.25f)
    {
        for (int i = 0; i < count; i++) rt.Step(dt);
    }
}
