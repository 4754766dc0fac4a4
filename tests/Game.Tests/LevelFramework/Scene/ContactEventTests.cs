/*
 * Checks that an event call saved as an object, a component name and a method name finds its
 * overload from the type of contact passed to each Invoke. Relay logs the calls it receives, and
 * the test compares the whole log, so the overload chosen and the order of the calls both count.
 */
using Engine;
using Game.LevelFramework;

namespace Game.Tests.LevelFramework.Scene;

public class ContactEventTests
{
    /// <summary>
    /// Hit has an overload for each of two collider shapes, so the log shows which was picked;
    /// Touch takes the base type and must accept both.
    /// </summary>
    private sealed class Relay : Component
    {
        public readonly List<string> calls = new();
        public void Hit(BoxCollider2D box, GameObject from) => calls.Add($"Hit box {box.GameObject.Name} from {from.Name}");
        public void Hit(CircleCollider2D circle, GameObject from) => calls.Add($"Hit circle {circle.GameObject.Name} from {from.Name}");
        public void Touch(Collider2D any, GameObject from) => calls.Add($"Touch {any.GameObject.Name}");
    }

    [Fact]
    public void Saved_calls_take_the_method_that_fits_each_contact_as_it_comes()
    {
        using var rt = new Runtime(seed: 1);
        var relay = new GameObject("Level").AddComponent<Relay>();
        var from = new GameObject("Sensor");
        var box = new GameObject("Crate").AddComponent<BoxCollider2D>();
        var circle = new GameObject("Ball").AddComponent<CircleCollider2D>();
        var e = new TriggerEvent2d();
        foreach (var method in new[] { "Hit", "Touch" })
            e.persistentCalls.Add(new PersistentCall { targetObject = relay.GameObject, component = nameof(Relay), method = method });

        // The same event, receiver and method names again with the other contact type: each call picks its own overload.
        e.Invoke(box, from);
        e.Invoke(circle, from);
        // A choice kept from the circle call would fail here, because the contact is a box again.
        e.Invoke(box, from);

        Assert.Equal(new[]
        {
            "Hit box Crate from Sensor", "Touch Crate",
            "Hit circle Ball from Sensor", "Touch Ball",
            "Hit box Crate from Sensor", "Touch Crate",
        }, relay.calls);
    }
}
