/*
 * Checks the event bus: registration, removal, and what happens when listeners change the list
 * while an event is being raised. Listeners write their names into a shared list, so each test
 * compares the order of calls with the expected one. A listener's OnCall hook lets a test add,
 * remove or raise from inside a running raise. The last tests cover EventSubscriptions, which
 * registers listeners on a bus for one owner and removes them together on Clear.
 */
using Engine;

namespace Game.Tests.Core;

public class EventMgrTests
{
    /// <summary>
    /// Each use of Handle creates a new delegate, but delegates with the same object and method are
    /// equal. That lets a test remove or repeat a registration without keeping the first delegate.
    /// </summary>
    private sealed class Listener
    {
        public readonly List<string> Calls;
        public readonly string Name;
        public Listener(string name, List<string> calls) { Name = name; Calls = calls; }
        public Action<Listener>? OnCall;
        /// <summary>
        /// The name is recorded before the hook runs, so in nested raises the outer listener comes
        /// first in the list.
        /// </summary>
        public void Handle(int id, object? p) { Calls.Add(Name); OnCall?.Invoke(this); }
    }

    /// <summary>
    /// Returns the messages logged while the action runs. The handler is detached in a finally
    /// block because the log event is shared, and a failing action would otherwise leave it
    /// attached for later tests.
    /// </summary>
    private static List<string> CaptureLog(Action act)
    {
        var lines = new List<string>();
        void L(LogLevel _, string m) => lines.Add(m);
        Log.Written += L;
        try { act(); } finally { Log.Written -= L; }
        return lines;
    }

    [Fact]
    public void The_same_method_of_the_same_object_registers_once()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        bus.AddEvent(EventName.Click, a.Handle);
        // The repeat is refused with a log message and not an exception, and a is called once in
        // the raise below.
        var log = CaptureLog(() => bus.AddEvent(EventName.Click, a.Handle));
        bus.AddEvent(EventName.Click, b.Handle);
        bus.DisEvent(EventName.Click);
        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.Contains("请勿重复添加", log);
    }

    [Fact]
    public void A_listener_removing_itself_does_not_make_the_next_one_miss_the_raise()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        var c = new Listener("c", calls);
        // When a removes itself, b moves into its place in the order; a raise that simply went on
        // to the next index would skip b.
        a.OnCall = self => bus.RemoveEvent(EventName.AdMoiveEnd, self.Handle);
        foreach (var l in new[] { a, b, c }) bus.AddEvent(EventName.AdMoiveEnd, l.Handle);

        bus.DisEvent(EventName.AdMoiveEnd, "{}");
        Assert.Equal(new[] { "a", "b", "c" }, calls);
        calls.Clear();
        // A second raise shows that the removal lasted and that b and c are still registered.
        bus.DisEvent(EventName.AdMoiveEnd);
        Assert.Equal(new[] { "b", "c" }, calls);
    }

    [Fact]
    public void A_listener_removing_a_later_one_skips_it_and_one_added_during_a_raise_is_called()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        var c = new Listener("c", calls);
        var late = new Listener("late", calls);
        // Runs while a is being called, before b has had its turn. The raise must therefore follow
        // the current list and not a copy taken at its start: b is left out and late is reached
        // after c.
        a.OnCall = _ => { bus.RemoveEvent(EventName.Click, b.Handle); bus.AddEvent(EventName.Click, late.Handle); };
        foreach (var l in new[] { a, b, c }) bus.AddEvent(EventName.Click, l.Handle);
        bus.DisEvent(EventName.Click);
        Assert.Equal(new[] { "a", "c", "late" }, calls);
    }

    [Fact]
    public void Removing_the_only_listener_removes_the_id_and_a_second_removal_logs_its_name()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var a = new Listener("a", calls);
        bus.AddEvent(EventName.AdClose, a.Handle);
        bus.RemoveEvent(EventName.AdClose, a.Handle);
        // The id itself goes with its last listener, so no empty entry stays behind.
        Assert.False(bus.m_DicEvent.ContainsKey(EventName.AdClose));
        // Raising an id with no listeners does nothing and does not throw.
        bus.DisEvent(EventName.AdClose);
        var log = CaptureLog(() => bus.RemoveEvent(EventName.AdClose, a.Handle));
        Assert.Empty(calls);
        Assert.Contains("未找到此事件-AdClose", log);
    }

    [Fact]
    public void Nested_raises_complete_before_the_outer_one_goes_on()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var outer = new Listener("outer", calls);
        var inner = new Listener("inner", calls);
        var after = new Listener("after", calls);
        // The inner raise runs inside outer's call and returns only when its listeners are done,
        // so inner comes before after.
        outer.OnCall = _ => bus.DisEvent(EventName.UpdateKey);
        bus.AddEvent(EventName.UpdateCoin, outer.Handle);
        bus.AddEvent(EventName.UpdateCoin, after.Handle);
        bus.AddEvent(EventName.UpdateKey, inner.Handle);
        bus.DisEvent(EventName.UpdateCoin);
        Assert.Equal(new[] { "outer", "inner", "after" }, calls);
    }

    [Fact]
    public void An_owners_set_removes_all_its_listeners_and_only_its_own()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var mine = new Listener("mine", calls);
        var other = new Listener("other", calls);
        var set = new EventSubscriptions();
        // The set registers on the bus and remembers the pair, so Clear needs no arguments.
        set.Add(bus, EventName.Click, mine.Handle);
        set.Add(bus, EventName.UpdateKey, mine.Handle);
        // Registered on the bus directly and not through the set, so Clear must leave it alone
        // although it listens to the same id.
        bus.AddEvent(EventName.Click, other.Handle);
        set.Clear();
        bus.DisEvent(EventName.Click);
        bus.DisEvent(EventName.UpdateKey);
        Assert.Equal(new[] { "other" }, calls);
        Assert.False(bus.HasListener(EventName.UpdateKey, mine.Handle));
    }

    [Fact]
    public void A_listener_the_bus_refused_as_a_repeat_is_removed_once_without_a_miss()
    {
        var bus = new EventMgr();
        var listener = new Listener("a", new List<string>());
        var set = new EventSubscriptions();
        set.Add(bus, EventName.Click, listener.Handle);
        // The bus refuses this repeat. Had the set remembered it all the same, Clear would remove
        // the listener twice and the second removal would log a miss.
        set.Add(bus, EventName.Click, listener.Handle);
        var log = CaptureLog(set.Clear);
        Assert.DoesNotContain(log, l => l.StartsWith("未找到此事件", StringComparison.Ordinal));
        Assert.False(bus.HasListener(EventName.Click, listener.Handle));
    }

    [Fact]
    public void A_set_cleared_during_a_raise_does_not_make_the_next_listener_miss_it()
    {
        var bus = new EventMgr();
        var calls = new List<string>();
        var set = new EventSubscriptions();
        // Clearing the set removes the listener that is being called, so second must still get its
        // turn, just as when a listener removes itself directly.
        var first = new Listener("first", calls) { OnCall = _ => set.Clear() };
        var second = new Listener("second", calls);
        set.Add(bus, EventName.Click, first.Handle);
        bus.AddEvent(EventName.Click, second.Handle);
        bus.DisEvent(EventName.Click);
        Assert.Equal(new[] { "first", "second" }, calls);
    }
}
