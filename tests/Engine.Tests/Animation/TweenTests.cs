/*
 * Checks the easing functions and the tweens that move a value over time. A tween is made by
 * Tween.To from a getter and a setter, or by an extension method on an engine object; stepping the
 * Runtime advances it through the TweenSystem, which drops it once it has completed or lost its
 * target. Steps(n) stands for n quarter seconds, so the expected values are the eased share of the
 * distance at those times.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// The In and Out forms mirror each other, so their middle values add up to 1, as with 0.234375
    /// and 0.765625 for Bounce. Back and Elastic overshoot, which is why values below 0 or above 1
    /// are right here.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    public void EasesStartAtZeroEndAtOneAndShapeTheMiddle(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Walks the enum itself, so an ease added later is covered even if it has no row in the theory
    /// above.
    /// </summary>
    [Fact]
    public void EveryEaseIsPinnedAtBothEnds()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void FloatTweenReachesItsEndAndCompletesOnce()
    {
        using var rt = new Runtime(seed: 1);
        float value = 2f;
        int completions = 0;
        var tween = Tween.To(() => value, v => value = v, 6f, 1f).OnComplete(() => completions++);
        var seen = new List<float>();
        // The distance from 2 to 6 over 1 s gives one unit a step; the last two steps show that a
        // finished tween neither writes nor completes again.
        for (int i = 0; i < 6; i++) { rt.Step(0.25f); seen.Add(value); }
        Assert.Equal(new[] { 3f, 4f, 5f, 6f, 6f, 6f }, seen);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, rt.GetSystem<TweenSystem>().Count);
    }

    [Fact]
    public void StartValueIsReadAfterTheDelayAndEaseCurvesShape()
    {
        using var rt = new Runtime(seed: 1);
        float value = 0f;
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 1));
        curve.MakeLinear();
        // The delay takes the first two steps, and the start value is read only when it ends. The
        // value 4 set in between is therefore the start, not 0.
        Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(curve);
        rt.Steps(1);
        value = 4f;
        rt.Steps(1);
        Assert.Equal(4f, value);
        // A quarter of the way in, the curve gives 0.5, and 4 + 0.5 * 6 = 7.
        rt.Steps(1);
        Assert.Equal(7f, value, 4);
        // The curve is already at 1 halfway through, so the end value is reached before the
        // tween's time is up.
        rt.Steps(1);
        Assert.Equal(10f, value, 4);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        using var rt = new Runtime(seed: 1);
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(unscaledTime: true);
        // Set after both tweens are made, so the scale is honoured while they run and not just
        // when they start.
        rt.TimeScale = 0f;
        rt.Steps(2);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void YoyoLoopsComeBackAndRestartLoopsRepeat()
    {
        using var rt = new Runtime(seed: 1);
        float yoyo = 0f, restart = 0f;
        int done = 0;
        Tween.To(() => yoyo, v => yoyo = v, 1f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => done++);
        // A loop count of -1 repeats without end, so this tween must still be running at the last
        // check.
        Tween.To(() => restart, v => restart = v, 1f, 0.5f).SetLoops(-1);
        rt.Steps(1);
        Assert.Equal((0.5f, 0.5f), (yoyo, restart));
        // This is the turning point at 0.5 s. Only the yoyo value is checked, as the restarting
        // one is just at its loop's edge.
        rt.Steps(1);
        Assert.Equal(1f, yoyo);
        rt.Steps(1);
        Assert.Equal((0.5f, 0.5f), (yoyo, restart));
        // Two yoyo loops are one way out and one way back, so the tween completes at its start
        // value.
        rt.Steps(1);
        Assert.Equal(0f, yoyo);
        Assert.Equal(1, done);
        // Nine steps make 2.25 s, which is a quarter second into a half-second loop, hence 0.5.
        rt.Steps(5);
        Assert.Equal(0.5f, restart);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsWithoutError()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Popup");
        int completions = 0;
        var errors = 0;
        // Only this test's thread: other test classes log errors of their own in parallel.
        int thread = Environment.CurrentManagedThreadId;
        void OnLog(LogLevel l, string m) { if (l == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors++; }
        Log.Written += OnLog;
        try
        {
            var tween = go.Transform.DoLocalMove(new Vector3(100, 0, 0), 1f).OnComplete(() => completions++);
            rt.Steps(1);
            EngineObject.Destroy(go);
            rt.Steps(8);
            // Losing the target ends the tween without completing it, so the callback is not run
            // and the two flags differ from those of a finished tween.
            Assert.False(tween.IsActive);
            Assert.False(tween.IsComplete);
        }
        finally { Log.Written -= OnLog; }
        Assert.Equal(0, completions);
        Assert.Equal(0, errors);
        Assert.Equal(0, rt.GetSystem<TweenSystem>().Count);
    }

    [Fact]
    public void ExtensionsMoveFadeAndKillByTarget()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Canvas", rect: true);
        var panel = new GameObject("Panel", rect: true);
        panel.Transform.SetParent(root.Transform, false);
        var image = panel.AddComponent<TestImage>();
        var group = panel.AddComponent<CanvasGroup>();
        panel.RectTransform!.DoAnchorPos(new Vector2(0, -100), 0.5f).SetEase(Ease.OutQuad);
        panel.Transform.DoScale(2f, 0.5f);
        image.DoFade(0f, 0.5f);
        group.DoFade(0f, 1f);
        int killedDone = 0;
        panel.Transform.DoLocalRotate(90f, 1f).OnComplete(() => killedDone++);
        // Half of each 0.5 s tween is done; OutQuad gives 0.75 at that point, hence -75 and not
        // -50.
        rt.Steps(1);
        Assert.Equal(-75f, panel.RectTransform!.AnchoredPosition.Y, 3);
        Assert.Equal(1.5f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(0.5f, image.color.a, 4);
        Assert.Equal(0.75f, group.alpha, 4);
        // Killing without completing leaves the value where it is, so alpha must still be 0.75 at
        // the end.
        Assert.Equal(1, group.DoKill());
        // The three are the anchor, scale and rotation tweens, which share the transform as their
        // target. Completing them writes their end values at once and runs the callback.
        Assert.Equal(3, panel.Transform.DoKill(complete: true));
        Assert.Equal(90f, panel.Transform.LocalRotation);
        Assert.Equal(2f, panel.Transform.LocalScale.X);
        Assert.Equal(1, killedDone);
        rt.Steps(4);
        Assert.Equal(0.75f, group.alpha, 4);
        // The image's fade has the image as its target, so killing by transform left it running to
        // its end.
        Assert.Equal(0f, image.color.a, 4);
    }

    /// <summary>
    /// The clip animates only x, so the tween's y still comes through: a quarter of 100 is 25.
    /// </summary>
    [Fact]
    public void APlayingClipWinsOverATweenOnTheSameValue()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX(mode: WrapMode.Loop));
        p.Play("MoveX");
        go.Transform.DoLocalMove(new Vector3(100, 100, 0), 1f);
        rt.Steps(1);
        Assert.Equal(2.5f, go.Transform.LocalPosition.X);
        Assert.Equal(25f, go.Transform.LocalPosition.Y);
    }
}
