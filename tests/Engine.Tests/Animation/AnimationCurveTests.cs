/*
 * Pins down AnimationCurve evaluation: interpolation between keys, behaviour past the ends, and
 * editing or copying keys. Most cases share the three-key curve from Linear3, whose unequal end
 * values (0 and 4) reveal which end a wrap mode returns to. The expected numbers are worked out by
 * hand from the keys.
 */
using Engine;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    private static AnimationCurve Linear3()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 4));
        c.MakeLinear();
        return c;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 4f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 7f)]
    [InlineData(-3f, 0f)]
    [InlineData(9f, 4f)]
    public void LinearKeysHitTheirValuesAndClampOutside(float time, float expected)
        => Assert.Equal(expected, Linear3().Evaluate(time), 4);

    /// <summary>
    /// The curve lasts 2 s. At 2.5, Loop reads time 0.5 (5), PingPong runs back to 1.5 (7) and
    /// Clamp stays on the last key (4). Loop at 4 lands on the start, so it gives 0 and not the
    /// last key's 4.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Loop, 2.5f, 5f)]
    [InlineData(CurveWrapMode.Loop, 4f, 0f)]
    [InlineData(CurveWrapMode.PingPong, 2.5f, 7f)]
    [InlineData(CurveWrapMode.PingPong, 3.5f, 5f)]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 4f)]
    public void PostWrapModes(CurveWrapMode mode, float time, float expected)
    {
        var c = Linear3();
        c.postWrapMode = mode;
        Assert.Equal(expected, c.Evaluate(time), 4);
    }

    [Fact]
    public void FlatTangentsGiveTheHermiteEase()
    {
        // Two-argument keyframes have flat tangents, so the curve is 3t² - 2t³; at 0.25 that is
        // 0.1875 - 0.03125 = 0.15625.
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1));
        Assert.Equal(0.5f, c.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, c.Evaluate(0.25f), 5);
        Assert.Equal(0.84375f, c.Evaluate(0.75f), 5);
    }

    [Fact]
    public void ConstantCurveStepsAndHoldsTheEarlierKey()
    {
        var c = new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 0), new Keyframe(2, 1));
        c.MakeConstant();
        Assert.Equal(1f, c.Evaluate(0.99f));
        // A key's value takes effect exactly at its own time.
        Assert.Equal(0f, c.Evaluate(1f));
        Assert.Equal(0f, c.Evaluate(1.5f));
        Assert.Equal(1f, c.Evaluate(2f));
    }

    [Fact]
    public void HelpersAndDegenerateCurves()
    {
        Assert.Equal(0.25f, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(0.25f), 5);
        Assert.Equal(3f, AnimationCurve.Constant(0, 1, 3).Evaluate(0.7f));
        // A curve without keys evaluates to 0, and one with a single key returns that key's value
        // even before its time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(2f, new AnimationCurve(new Keyframe(5, 2)).Evaluate(-1f));
    }

    [Fact]
    public void AddingAKeyAtAnExistingTimeReplacesIt()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1));
        c.AddKey(1, 5);
        Assert.Equal(2, c.Length);
        Assert.Equal(5f, c.Evaluate(1));
    }

    [Fact]
    public void CopyOwnsItsKeys()
    {
        var c = Linear3();
        var copy = (AnimationCurve)c.Copy(o => o);
        // This replaces the original's key at time 1, so a copy sharing its keys would read 100
        // instead of 10.
        c.AddKey(1, 100);
        Assert.Equal(10f, copy.Evaluate(1));
    }
}
