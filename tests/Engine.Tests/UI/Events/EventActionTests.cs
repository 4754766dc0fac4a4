/*
 * Checks the two kinds of calls an EventAction makes: listeners added in code, and PersistentCall
 * entries that name a target, a component, a method and perhaps an argument as text. The
 * saved-call tests create a Runtime before any object and read the outcome from CallTarget, which
 * adds one string per call it receives. Failed lookups are observed through Log.Written instead of
 * exceptions.
 */
using Engine;

namespace Engine.Tests.UI.Events;

public class EventActionTests
{
    [Fact]
    public void A_listener_that_removes_itself_does_not_make_the_next_one_miss_the_invoke()
    {
        var e = new EventAction();
        var order = new List<string>();
        Action? first = null;
        // The variable is declared as null beforehand so that the lambda can name itself. It
        // leaves the list during the first Invoke, which must still reach "second"; the other
        // Invoke then calls "second" alone.
        first = () => { order.Add("first"); e.RemoveListener(first!); };
        e.AddListener(first);
        e.AddListener(() => order.Add("second"));
        e.Invoke();
        e.Invoke();
        Assert.Equal(new[] { "first", "second", "second" }, order);
        e.RemoveAllListeners();
        Assert.Equal(0, e.ListenerCount);
    }

    /// <summary>
    /// Ping is private in CallTarget, so its row also shows that the method lookup reaches
    /// non-public methods.
    /// </summary>
    [Theory]
    [InlineData("Ping", null, "Ping")]
    [InlineData("Say", "hello", "Say:hello")]
    [InlineData("Count", "7", "Count:7")]
    [InlineData("Scale", "0.5", "Scale:0.5")]
    [InlineData("Show", "true", "Show:True")]
    public void Saved_calls_reach_the_named_method_with_the_parsed_argument(string method, string? argument, string expected)
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Target");
        var target = go.AddComponent<CallTarget>();
        var e = new EventAction();
        e.persistentCalls.Add(new PersistentCall { target = "Target", component = nameof(CallTarget), method = method, argument = argument });
        e.Invoke();
        Assert.Equal(new[] { expected }, target.calls);
    }

    [Fact]
    public void A_saved_call_without_argument_takes_the_event_value()
    {
        using var rt = new Runtime(seed: 1);
        var go = new GameObject("Target");
        var target = go.AddComponent<CallTarget>();
        var e = new EventAction<bool>();
        // With no saved argument, Show receives the true given to Invoke, while Ping, which has no
        // parameter, is called without it.
        e.persistentCalls.Add(new PersistentCall { targetObject = go, component = nameof(CallTarget), method = "Show" });
        e.persistentCalls.Add(new PersistentCall { targetObject = go, component = nameof(CallTarget), method = "Ping" });
        e.Invoke(true);
        Assert.Equal(new[] { "Show:True", "Ping" }, target.calls);
    }

    /// <summary>
    /// Each row breaks one link and keeps the others valid: the object, the component, the method,
    /// and last the parsing of the argument.
    /// </summary>
    [Theory]
    [InlineData("Missing", "CallTarget", "Ping", null)]
    [InlineData("Target", "NoSuchComponent", "Ping", null)]
    [InlineData("Target", "CallTarget", "NoSuchMethod", null)]
    [InlineData("Target", "CallTarget", "Count", "not a number")]
    public void A_saved_call_that_cannot_be_resolved_logs_a_warning_and_does_nothing(string path, string component, string method, string? argument)
    {
        using var rt = new Runtime(seed: 1);
        var target = new GameObject("Target").AddComponent<CallTarget>();
        var warnings = new List<string>();
        // The filter on the method name keeps unrelated warnings out of the count, and it requires
        // the warning to name the method in all four cases.
        void OnLog(LogLevel level, string text) { if (level == LogLevel.Warning && text.Contains(method)) warnings.Add(text); }
        // The event outlives this test, so the handler is removed in the finally block; otherwise
        // it would go on collecting from later tests.
        Log.Written += OnLog;
        try
        {
            var e = new EventAction();
            e.persistentCalls.Add(new PersistentCall { target = path, component = component, method = method, argument = argument });
            e.Invoke();
        }
        finally { Log.Written -= OnLog; }
        Assert.Empty(target.calls);
        Assert.Single(warnings);
    }

    [Fact]
    public void Copying_an_object_carries_saved_calls_rebound_to_the_copy_but_not_run_time_listeners()
    {
        using var rt = new Runtime(seed: 1);
        var root = new GameObject("Popup", rect: true);
        var target = new GameObject("Target", rect: true);
        target.Transform.SetParent(root.Transform, false);
        target.AddComponent<CallTarget>();
        var button = root.AddComponent<Button>();
        // Both the name and the object reference point at the original's child, so the copy's call
        // must be rebound or it would reach the wrong Target.
        button.onClick.persistentCalls.Add(new PersistentCall { target = "Target", targetObject = target, component = nameof(CallTarget), method = "Ping" });
        int runtimeCalls = 0;
        button.onClick.AddListener(() => runtimeCalls++);

        var copy = EngineObject.Instantiate(root);
        copy.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(0, runtimeCalls);
        // The original's child stays untouched, which shows that the Ping below went to the copy's
        // own child.
        Assert.Empty(target.GetComponent<CallTarget>()!.calls);
        Assert.Equal(new[] { "Ping" }, copy.Transform.Find("Target")!.GameObject.GetComponent<CallTarget>()!.calls);
    }
}
