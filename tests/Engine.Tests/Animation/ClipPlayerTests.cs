/*
 * Checks how a ClipPlayer turns played clips into poses, event calls and log messages. A test
 * creates a Runtime, builds objects, attaches a player with its clips, calls Play, then advances
 * the runtime and compares the values on the objects. Steps(n) moves time on by n quarter seconds,
 * and the default MoveX clip travels 10 units a second for 2 seconds, so most expected numbers
 * follow from counting steps. Tests that listen to the static Log event unsubscribe in a finally
 * block, since the handler would otherwise outlive them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Reads the local position because that is the property the clips write.
    /// </summary>
    private static float X(GameObject go) => go.Transform.LocalPosition.X;

    /// <summary>
    /// Eight steps of 0.25 s reach the clip's end at 20; the two further steps show that the pose
    /// stays there.
    /// </summary>
    [Fact]
    public void OnceClipHitsKeysExactlyThenHoldsTheLastKeyAndStops()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX());
        p.Play("MoveX");
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { rt.Step(0.25f); seen.Add(X(go)); }
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f, 20f, 20f }, seen);
        Assert.False(p.isPlaying);
        // Ending rewinds the state's time to 0, even though the object keeps the pose of the last
        // key.
        Assert.Equal(0f, p["MoveX"]!.Time);
    }

    /// <summary>
    /// Eight steps land exactly on the wrap at 2 s, where a looping clip poses its start key (0)
    /// and not its end key (20).
    /// </summary>
    [Fact]
    public void LoopClipWrapsToItsStart()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX(mode: WrapMode.Loop));
        p.Play("MoveX");
        rt.Steps(8);
        Assert.Equal(0f, X(go));
        rt.Steps(1);
        Assert.Equal(2.5f, X(go));
        Assert.True(p.IsPlaying("MoveX"));
        // Time keeps counting across the wrap: after nine steps it reads 2.25 while the pose is
        // the one at 0.25 s.
        Assert.Equal(2.25f, p["MoveX"]!.Time);
    }

    /// <summary>
    /// Speed 0 is a pause, not a stop: the clip still counts as playing and keeps its time.
    /// </summary>
    [Fact]
    public void SpeedZeroHoldsThePoseAndSpeedScalesTime()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX());
        p.Play("MoveX");
        rt.Steps(2);
        p["MoveX"]!.Speed = 0f;
        rt.Steps(4);
        Assert.Equal(5f, X(go));
        Assert.True(p.isPlaying);
        // One step at speed 2 adds 0.5 s to the 0.5 s held during the pause, so the pose is that
        // of 1 s.
        p["MoveX"]!.Speed = 2f;
        rt.Steps(1);
        Assert.Equal(10f, X(go));
    }

    /// <summary>
    /// The runtime is not stepped here, so the poses can come only from Sample, which applies the
    /// time just set.
    /// </summary>
    [Fact]
    public void SettingTimeAndSamplingPosesAtOnce()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX());
        p.Play("MoveX");
        p["MoveX"]!.Time = 1.5f;
        p.Sample();
        Assert.Equal(15f, X(go));
        // Normalized time is a share of the length: 0.25 of 2 s is 0.5 s, hence the position 5.
        p["MoveX"]!.NormalizedTime = 0.25f;
        p.Sample();
        Assert.Equal(5f, X(go));
        Assert.Equal(2f, p["MoveX"]!.Length);
    }

    [Fact]
    public void PlayingAClipThatPlaysCarriesOnAndStopRewinds()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        // The "to" value is the position after one second, not at the clip's end: with -10, a
        // quarter second gives -2.5.
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX(), AnimationTestKit.MoveX("Other", to: -10f));
        p.Play("MoveX");
        rt.Steps(2);
        // Playing the current clip again keeps its 0.5 s; had it restarted, the next step would
        // show 2.5 and not 7.5.
        p.Play("MoveX");
        rt.Steps(1);
        Assert.Equal(7.5f, X(go));
        // Play without a fade ends the other clip at once, before any step.
        p.Play("Other");
        Assert.False(p.IsPlaying("MoveX"));
        rt.Steps(1);
        Assert.Equal(-2.5f, X(go));
        // Stop rewinds the time but does not restore a pose, so the object stays where the clip
        // left it.
        p.Stop();
        rt.Steps(1);
        Assert.Equal(-2.5f, X(go));
        Assert.False(p.isPlaying);
        Assert.Equal(0f, p["Other"]!.Time);
        // An unknown clip name is answered with false, not with an exception.
        Assert.False(p.Play("Missing"));
    }

    /// <summary>
    /// PositionWriter's value of -50 shows up only while the player is disabled, which proves that
    /// the clip's pose is written later in the step than the component's own write.
    /// </summary>
    [Fact]
    public void AnimationWinsOverUpdateWritesAndDisablingStopsIt()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        go.AddComponent<PositionWriter>();
        var p = AnimationTestKit.PlayerWith(go, AnimationTestKit.MoveX(mode: WrapMode.Loop));
        // With automatic play off, enabling the player later resumes the clip instead of starting
        // it over.
        p.playAutomatically = false;
        p.Play("MoveX");
        rt.Steps(1);
        Assert.Equal(2.5f, X(go));
        p.Enabled = false;
        rt.Steps(1);
        Assert.Equal(-50f, X(go));
        // No time passes for a disabled player, so the next enabled step goes from 0.25 to 0.5 s
        // and gives 5.
        Assert.Equal(0.25f, p["MoveX"]!.Time);
        p.Enabled = true;
        rt.Steps(1);
        Assert.Equal(5f, X(go));
    }

    [Fact]
    public void CrossFadeBlendsAndReachesTheTargetPose()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        // Both clips hold a constant value, so the blend weights alone decide the result and the
        // clips' own times do not matter.
        var hold10 = new AnimationClip("A", WrapMode.Loop);
        hold10.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Constant(0, 1, 10));
        var hold30 = new AnimationClip("B", WrapMode.Loop);
        hold30.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Constant(0, 1, 30));
        var p = AnimationTestKit.PlayerWith(go, hold10, hold30);
        p.Play("A");
        rt.Steps(1);
        p.CrossFade("B", 1f);
        rt.Steps(2);
        // Halfway through the one-second fade both clips weigh the same, and 10 and 30 average to
        // 20.
        Assert.Equal(20f, X(go), 3);
        Assert.True(p.IsPlaying("A"));
        rt.Steps(2);
        Assert.Equal(30f, X(go), 3);
        // The clip faded out plays on during the fade and is stopped when the fade completes.
        Assert.False(p.IsPlaying("A"));
        Assert.Equal(1f, p["B"]!.Weight);
    }

    /// <summary>
    /// A curve may name a base type: "Graphic" reaches the TestImage and "Transform" reaches the
    /// RectTransform's sizeDelta. Curves without a path act on the player's own object.
    /// </summary>
    [Fact]
    public void AnimatesOtherComponentsByTypeAndMemberName()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Root", rect: true);
        var icon = new GameObject("Icon", rect: true);
        icon.Transform.SetParent(root.Transform, false);
        var image = icon.AddComponent<TestImage>();
        var group = root.AddComponent<CanvasGroup>();
        var clip = AnimationClip.Parse("""
        { "name": "Show", "length": 1, "curves": [
          { "path": "Icon", "component": "Graphic", "property": "color.a", "keys": [[0, 0], [1, 1]] },
          { "path": "Icon", "component": "TestImage", "property": "sprite", "values": [[0, "UI/a"], [0.5, "UI/b"]] },
          { "path": "Icon", "component": "GameObject", "property": "active", "keys": [[0, 1], [0.75, 0]] },
          { "component": "CanvasGroup", "property": "alpha", "keys": [[0, 1], [1, 0.5]] },
          { "component": "RectTransform", "property": "anchoredPosition.y", "keys": [[0, 0], [1, 100]] },
          { "component": "Transform", "property": "sizeDelta.x", "keys": [[0, 100], [1, 300]] }
        ] }
        """, "test");
        var p = AnimationTestKit.PlayerWith(root, clip);
        p.Play("Show");
        // At 0.25 s number curves are a quarter of the way between their keys, for example 100 +
        // 0.25 * 200 = 150 for the width, while the sprite keeps its first value until the next
        // key.
        rt.Steps(1);
        Assert.Equal(0.25f, image.color.a, 4);
        Assert.Equal("UI/a", image.sprite);
        Assert.Equal(0.875f, group.alpha, 4);
        Assert.Equal(25f, root.RectTransform!.AnchoredPosition.Y, 3);
        Assert.Equal(150f, root.RectTransform!.SizeDelta.X, 3);
        rt.Steps(1);
        Assert.Equal("UI/b", image.sprite);
        // The active curve is already below 1 here, yet the object stays active until the curve
        // reaches 0 at 0.75 s.
        Assert.True(icon.ActiveSelf);
        rt.Steps(1);
        Assert.False(icon.ActiveSelf);
    }

    /// <summary>
    /// For a field holding an asset, the string keys are resource paths and the field receives the
    /// loaded asset, so the test compares its Path. Two steps land exactly on the key at 0.5 s,
    /// which already counts.
    /// </summary>
    [Fact]
    public void AnimatesAssetFieldsThroughTheirLoaderAndPlainFloatFields()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Lamp");
        var holder = go.AddComponent<TestSpriteHolder>();
        var clip = new AnimationClip("Blink");
        clip.AddCurve(new ClipCurve("", "TestSpriteHolder", "sprite", new[] { (0f, "Sprite/on"), (0.5f, "Sprite/off") }));
        clip.SetCurve("", "TestSpriteHolder", "glow", AnimationTestKit.Linear((0, 0), (1, 2)));
        var p = AnimationTestKit.PlayerWith(go, clip);
        p.Play("Blink");
        rt.Steps(2);
        Assert.Equal("Sprite/off", holder.sprite!.Path);
        Assert.Equal(1f, holder.glow, 4);
    }

    /// <summary>Prepared ahead (as the loading worker does on a template), a clip writes and reports nothing until it plays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnboundCurvesAreSkippedWithOneWarning(bool preparedFirst)
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Mover");
        // The clip's start would put the object at 0, so a pose written by Prepare would show as a
        // change from 3.
        go.Transform.LocalPosition = new Vector3(3, 0, 0);
        var clip = AnimationTestKit.MoveX();
        // This curve names a child that does not exist and the next one a component the object
        // lacks; each accounts for one of the two warnings.
        clip.SetCurve("Nobody", "Transform", "localPosition.y", AnimationCurve.Constant(0, 1, 5));
        clip.SetCurve("", "Graphic", "color.a", AnimationCurve.Constant(0, 1, 5));
        var warnings = new List<string>();
        // The log is shared, so only warnings that name this object are counted.
        void OnLog(LogLevel l, string m) { if (l == LogLevel.Warning && m.Contains("Mover")) warnings.Add(m); }
        Log.Written += OnLog;
        try
        {
            if (preparedFirst)
            {
                PoseMixer.Prepare(go.Transform, clip);
                Assert.Equal(3f, X(go));
                Assert.Empty(warnings);
            }
            var p = AnimationTestKit.PlayerWith(go, clip);
            p.Play("MoveX");
            rt.Steps(3);
        }
        finally { Log.Written -= OnLog; }
        // The clip's bound curve still plays beside the two skipped ones: 0.75 s gives 7.5.
        Assert.Equal(7.5f, X(go));
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void ClipEventsCallTheirMethodOncePerPassWithTheirArgument()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Box");
        var counter = go.AddComponent<EventCounter>();
        var clip = new AnimationClip("Open", WrapMode.Loop) { Length = 1f };
        clip.AddEvent(new AnimationEvent(0f, "Hit"));
        clip.AddEvent(new AnimationEvent(0.5f, "Named", AnimationEventArgument.String, stringParameter: "mid"));
        clip.AddEvent(new AnimationEvent(1f, "Counted", AnimationEventArgument.Int, intParameter: 7));
        var p = AnimationTestKit.PlayerWith(go, clip);
        p.Play("Open");
        rt.Steps(4);
        // The fourth step reaches 1 s, which is both the end and the wrap, so the end event and
        // the start event fire in that order within one step.
        Assert.Equal(new[] { "Hit", "Named:mid", "Counted:7", "Hit" }, counter.calls);
        rt.Steps(1);
        Assert.Equal(4, counter.calls.Count);
        // With speed 0 the play head does not move, so the events around its position must not
        // fire again.
        p["Open"]!.Speed = 0f;
        rt.Steps(8);
        Assert.Equal(4, counter.calls.Count);
    }

    [Fact]
    public void OnceClipFiresItsEndEventOnceAndMissingReceiversLogOnce()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Chest");
        var counter = go.AddComponent<EventCounter>();
        var clip = new AnimationClip("Box_Open") { Length = 0.5f };
        clip.AddEvent(new AnimationEvent(0.5f, "Hit"));
        clip.AddEvent(new AnimationEvent(0.5f, "NobodyHasThis"));
        var warnings = 0;
        // Counts messages of whatever level, as long as they name both the missing method and the
        // object.
        void OnLog(LogLevel l, string m) { if (m.Contains("NobodyHasThis") && m.Contains("Chest")) warnings++; }
        Log.Written += OnLog;
        try
        {
            var p = AnimationTestKit.PlayerWith(go, clip);
            p.Play("Box_Open");
            rt.Steps(4);
            // The clip has ended by now, so Play starts a new pass and Hit is called again. The
            // missing receiver is not reported a second time.
            p.Play("Box_Open");
            rt.Steps(4);
        }
        finally { Log.Written -= OnLog; }
        Assert.Equal(new[] { "Hit", "Hit" }, counter.calls);
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void ClipsFromResourcePathsPlayAutomaticallyOnEveryEnable()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Pulse");
        // The object is inactive while it is built, so the clip list is filled before the player
        // is first enabled and starts its clip.
        go.SetActive(false);
        var glow = new GameObject("Glow", rect: true);
        glow.Transform.SetParent(go.Transform, false);
        var image = glow.AddComponent<TestImage>();
        var p = go.AddComponent<ClipPlayer>();
        p.clips.Add("Samples/Clips/Pulse");
        go.SetActive(true);
        Assert.True(p.IsPlaying("Pulse"));
        rt.Steps(2);
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 4);
        Assert.Equal(1f, image.color.a, 4);
        // Switching the object off and on enables the player again, which starts the clip from
        // time 0 instead of resuming at 0.5 s.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(0f, p["Pulse"]!.Time);
    }
}
