/*
 * Checks how AnimationClip turns JSON into curves and events, and how it loads clips from the
 * assets. The parsing tests pass inline JSON with a made-up path, which serves for error messages
 * and as a fallback name. The loading test needs the sample clip in the assets.
 */
using Engine;

namespace Engine.Tests.Animation;

public class AnimationClipTests
{
    [Fact]
    public void ParsesCurvesEventsAndLength()
    {
        var clip = AnimationClip.Parse("""
        {
          "name": "Open", "wrapMode": "loop",
          "curves": [
            { "path": "Panel", "component": "Transform", "property": "localScale.x", "keys": [[0, 0], [0.5, 1.1], [0.75, 1]] },
            { "path": "Icon", "component": "Image", "property": "sprite", "values": [[0, "UI/a"], [0.4, "UI/b"]] },
            { "component": "Transform", "property": "localRotation", "keys": [[0, 0, 0, 0], [1, 90, 0, 0]] }
          ],
          "events": [ { "time": 0.6, "function": "Late" }, { "time": 0.2, "function": "Early", "int": 3 } ]
        }
        """, "test");
        Assert.Equal("Open", clip.Name);
        Assert.Equal(WrapMode.Loop, clip.WrapMode);
        // The JSON gives no length, so it comes from the latest key, the rotation's at 1 s.
        Assert.Equal(1f, clip.Length);
        // The events are listed late first, so this order shows that parsing sorts them by time.
        Assert.Equal(new[] { "Early", "Late" }, clip.Events.Select(e => e.functionName));
        Assert.Equal(3, clip.Events[0].intParameter);
        // 0.625 lies halfway between the keys at 0.5 (1.1) and 0.75 (1), hence 1.05.
        Assert.Equal(1.05f, clip.Curves[0].Curve!.Evaluate(0.625f), 4);
        // Text values are held, not blended: at 0.5 the value set at 0.4 still applies.
        Assert.Equal("UI/b", clip.Curves[1].TextAt(0.5f));
        Assert.Equal("", clip.Curves[2].Path);
        Assert.Equal(45f, clip.Curves[2].Curve!.Evaluate(0.5f), 4);
    }

    [Fact]
    public void ActiveCurvesStepByDefault()
    {
        var clip = AnimationClip.Parse("""{ "curves": [ { "component": "GameObject", "property": "active", "keys": [[0, 1], [1, 0]] } ] }""", "Clips/Blink");
        // Without a name in the JSON, the clip takes the last segment of its path.
        Assert.Equal("Blink", clip.Name);
        // Interpolation would give about 0.1 here; an active flag must hold 1 until the key at 1
        // s.
        Assert.Equal(1f, clip.Curves[0].Curve!.Evaluate(0.9f));
    }

    [Theory]
    [InlineData("""{ "curves": [ { "component": "Transform", "keys": [] } ] }""", "curves[0]: missing \"property\"")]
    [InlineData("""{ "curves": [ { "component": "Transform", "property": "x", "keys": [[0]] } ] }""", "curves[0]: keys[0]")]
    [InlineData("""{ "wrapMode": "sometimes" }""", "wrapMode")]
    [InlineData("""{ "events": [ { "function": "F" } ] }""", "events[0]: missing \"time\"")]
    [InlineData("""[1, 2]""", "top level")]
    [InlineData("""{ "name": """, "not valid JSON")]
    public void MalformedClipsNameFileAndField(string json, string expected)
    {
        // Assert.Throws accepts only this exact type, so a JSON syntax error must also surface as
        // InvalidDataException and not as the parser's own exception.
        var e = Assert.Throws<InvalidDataException>(() => AnimationClip.Parse(json, "UI/Clips/Bad"));
        Assert.Contains("UI/Clips/Bad", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void LoadsFromTheAssetsOnceAndReportsMissingClips()
    {
        var clip = AnimationClip.Load("Samples/Clips/Pulse");
        Assert.NotNull(clip);
        // The second load must return the same instance, so changing a loaded clip would affect
        // its other users.
        Assert.Same(clip, AnimationClip.Load("Samples/Clips/Pulse"));
        Assert.Equal("Samples/Clips/Pulse", clip!.ResourcePath);
        Assert.Null(AnimationClip.Load("Samples/Clips/NoSuchClip"));
    }
}
