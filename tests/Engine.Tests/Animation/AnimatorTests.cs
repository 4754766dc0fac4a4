/*
 * Exercises the Animator state machine frame by frame: transitions, triggers, exit times, speed,
 * clip events and loading from assets. Most tests create a Runtime, take a button from Make and
 * advance it with Steps, whose default step is 0.25 s, so the expected states and positions depend
 * on exact step counts. The local x position shows which clip is playing and how far it has got.
 * The last test covers controller parsing alone and needs no runtime.
 */
using Engine;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The constant curve gives the clip a length of 1 s and a fixed x, so x identifies the state,
    /// and during a blend its weight.
    /// </summary>
    private static AnimationClip HoldX(string name, float x, WrapMode mode = WrapMode.Loop)
    {
        var clip = new AnimationClip(name, mode);
        clip.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Constant(0, 1, x));
        return clip;
    }

    /// <summary>Idle (x 0) ⇄ Show (x 10) on "hasAD"; any → Hit (x 0 → 20 over 2 s, once) on "hit"; Hit → Idle at its end.</summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Test")
            .AddParameter("hasAD", AnimatorParameterType.Bool)
            .AddParameter("hit", AnimatorParameterType.Trigger)
            .AddParameter("power", AnimatorParameterType.Float)
            .AddState(new AnimatorState("Idle", HoldX("IdleClip", 0)))
            .AddState(new AnimatorState("Show", HoldX("ShowClip", 10)))
            .AddState(new AnimatorState("Hit", AnimationTestKit.MoveX("HitClip")));
        c.AddTransition(new AnimatorTransition("Idle", "Show", new[] { new AnimatorCondition("hasAD", AnimatorConditionMode.If) }));
        // The only transition with a duration; the others switch within a single step.
        c.AddTransition(new AnimatorTransition("Show", "Idle", new[] { new AnimatorCondition("hasAD", AnimatorConditionMode.IfNot) }, Duration: 0.5f));
        // A null source state means the transition can start from any state.
        c.AddTransition(new AnimatorTransition(null, "Hit", new[] { new AnimatorCondition("hit", AnimatorConditionMode.If) }));
        // With no conditions, the exit time alone triggers this: normalised time 1 is the end of
        // the 2 s clip.
        c.AddTransition(new AnimatorTransition("Hit", "Idle", Array.Empty<AnimatorCondition>(), ExitTime: 1f));
        return c;
    }

    /// <summary>
    /// Call this after creating the Runtime, because the GameObject is made in whichever runtime is
    /// current.
    /// </summary>
    private static (GameObject go, Animator animator) Make()
    {
        var go = new GameObject("Button");
        var a = go.AddComponent<Animator>();
        a.RuntimeController = Controller();
        return (go, a);
    }

    private static string State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void BoolParameterDrivesTransitionsBothWays()
    {
        using var rt = new Runtime(seed: 1);
        var (go, a) = Make();
        rt.Steps(2);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        a.SetBool("hasAD", true);
        Assert.True(a.GetBool("hasAD"));
        rt.Steps(1);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Show"));
        Assert.Equal(10f, go.Transform.LocalPosition.X);
        a.SetBool("hasAD", false);
        // The first step starts the blend and the second brings it to 0.25 of 0.5 s, so x is
        // halfway from 10 to 0. The third step completes it.
        rt.Steps(2);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        rt.Steps(1);
        Assert.Equal("Idle", State(a));
        Assert.Equal(0f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalisedTime()
    {
        using var rt = new Runtime(seed: 1);
        var (go, a) = Make();
        a.Play("Hit", 0, 0.5f);
        // Play takes effect at once, so the state can be read before the next step.
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Hit"));
        Assert.True(info.IsName("Base Layer.Hit"));
        Assert.Equal(0.5f, info.normalizedTime);
        Assert.Equal(2f, info.length);
        rt.Steps(1);
        // Half of the 2 s clip is 1 s; one step later, at 1.25 s, x is 12.5.
        Assert.Equal(12.5f, go.Transform.LocalPosition.X);
        // Playing the current state without a time does not restart it: x moves on to 15 at 1.5 s
        // rather than falling back to 2.5.
        a.Play("Hit");
        rt.Steps(1);
        Assert.Equal(15f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void TriggerIsConsumedByOneTransition()
    {
        using var rt = new Runtime(seed: 1);
        var (go, a) = Make();
        a.SetTrigger("hit");
        rt.Steps(1);
        Assert.Equal("Hit", State(a));
        // Taking the transition resets the trigger; if it stayed set, the any-state transition
        // could fire again after the return to Idle.
        Assert.False(a.GetBool("hit"));
        // The step that enters Hit leaves it at time 0, so seven more reach 1.75 s and x 17.5. The
        // eighth reaches 2 s, where the exit time sends it to Idle.
        rt.Steps(7);
        Assert.Equal("Hit", State(a));
        Assert.Equal(17.5f, go.Transform.LocalPosition.X);
        rt.Steps(1);
        Assert.Equal("Idle", State(a));
        rt.Steps(4);
        Assert.Equal("Idle", State(a));
    }

    [Fact]
    public void SpeedZeroFreezesAndReEnablingStartsOver()
    {
        using var rt = new Runtime(seed: 1);
        var (go, a) = Make();
        a.Play("Hit");
        rt.Steps(1);
        a.Speed = 0f;
        rt.Steps(3);
        // One step at normal speed gave 0.25 s and x 2.5, and three steps at speed 0 add nothing.
        Assert.Equal(2.5f, go.Transform.LocalPosition.X);
        a.Speed = 1f;
        a.SetBool("hasAD", true);
        // Disabling and enabling again discards both the current state and the parameters, so the
        // hasAD value set just before is lost as well.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal("Idle", State(a));
        Assert.False(a.GetBool("hasAD"));
    }

    [Fact]
    public void LoopingStateLeavesOnlyWhenItsExitTimeComesRound()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Door");
        var c = new AnimatorController("Door")
            .AddParameter("open", AnimatorParameterType.Bool)
            .AddState(new AnimatorState("Idle", HoldX("IdleClip", 0)))
            .AddState(new AnimatorState("Open", HoldX("OpenClip", 10)));
        c.AddTransition(new AnimatorTransition("Idle", "Open", new[] { new AnimatorCondition("open", AnimatorConditionMode.If) }, ExitTime: 0.5f));
        var a = go.AddComponent<Animator>();
        a.RuntimeController = c;
        // Three steps bring Idle to 0.75, past its exit time of 0.5 while the condition was still
        // false.
        rt.Steps(3);
        a.SetBool("open", true);
        rt.Steps(2);
        Assert.Equal("Idle", State(a));
        // Normalised time keeps counting across loops, so 1.25 is a quarter into the second one.
        // The exit time next comes round at 1.5, one step later.
        Assert.Equal(1.25f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        rt.Steps(1);
        Assert.Equal("Open", State(a));
    }

    [Fact]
    public void ClipEventsFireForAnimatorStates()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Chest");
        var counter = go.AddComponent<EventCounter>();
        // The clip has no curves, so its length is set by hand.
        var open = new AnimationClip("Box_Open") { Length = 0.5f };
        open.AddEvent(new AnimationEvent(0.25f, "Hit"));
        var a = go.AddComponent<Animator>();
        a.RuntimeController = new AnimatorController("Chest").AddState(new AnimatorState("Open", open));
        rt.Steps(6);
        // Six steps last 1.5 s, three times the clip's length, yet the event must arrive only
        // once. Hit is private in EventCounter, so events reach non-public methods too.
        Assert.Equal(new[] { "Hit" }, counter.calls);
    }

    [Fact]
    public void LoadsAControllerWithItsClipsFromTheAssets()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("AdButton");
        // Keeping the object inactive lets the controller path be set before the Animator first
        // becomes active.
        go.SetActive(false);
        var glow = new GameObject("Glow", rect: true);
        glow.Transform.SetParent(go.Transform, false);
        glow.AddComponent<TestImage>();
        var a = go.AddComponent<Animator>();
        a.controller = "Samples/Animators/PulseButton";
        go.SetActive(true);
        a.SetBool("hasAD", true);
        rt.Steps(3);
        Assert.Equal("Pulse", State(a));
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 3);

        // Here the object is already active when the path is set, and the next step must still
        // pick up the controller and enter its default state.
        var late = new GameObject("LateButton").AddComponent<Animator>();
        late.controller = "Samples/Animators/PulseButton";
        rt.Steps(1);
        Assert.Equal("Idle", State(late));
    }

    /// <summary>
    /// Each case breaks one rule: transitions must name known states and parameters, a condition's
    /// mode must suit the parameter's type, a transition needs a condition or an exit time, clips
    /// must exist, and there must be a state to start in.
    /// </summary>
    [Theory]
    [InlineData("""{ "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "B", "exitTime": 1 } ] }""", "transitions[0]: transition to unknown state 'B'")]
    [InlineData("""{ "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "A", "conditions": [ { "parameter": "p", "mode": "if" } ] } ] }""", "unknown parameter 'p'")]
    [InlineData("""{ "parameters": [ { "name": "p", "type": "float" } ], "states": [ { "name": "A" } ], "transitions": [ { "from": "any", "to": "A", "conditions": [ { "parameter": "p", "mode": "if" } ] } ] }""", "does not apply to Float")]
    [InlineData("""{ "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "A" } ] }""", "neither conditions nor an exit time")]
    [InlineData("""{ "states": [ { "name": "A", "clip": "Samples/Clips/Nothing" } ] }""", "states[0]: clip")]
    [InlineData("""{ "states": [] }""", "at least one state")]
    [InlineData("""{ "states": [ { "name": "A" } ], "defaultState": "B" }""", "defaultState")]
    public void MalformedControllersNameFileAndField(string json, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => AnimatorController.Parse(json, "UI/Animators/Bad"));
        // The message must give the controller's path as well as the faulty field, so a bad asset
        // can be found from the error alone.
        Assert.Contains("UI/Animators/Bad", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
