namespace Engine;

/// <summary>
/// Keeps the world's event systems and raycasters, and runs the current event system once a frame
/// in PreUpdate, right after the input advances (<see cref="InputSystem"/>): pointer handlers run
/// before the fixed steps and every Update of the frame that saw the touch.
/// </summary>
public sealed class EventSystemUpdater : EngineSystem
{
    public override int Order => -90;

    internal readonly List<EventSystem> eventSystems = new();
    internal readonly List<GraphicRaycaster> raycasters = new();

    internal static EventSystemUpdater? Of(GameObject go)
    {
        var rt = go.Runtime;
        if (rt is null) return null;
        rt.GetSystem<InputSystem>();
        return rt.GetSystem<EventSystemUpdater>();
    }

    /// <summary>The most recently enabled event system that is still enabled.</summary>
    public EventSystem? Current => eventSystems.Count == 0 ? null : eventSystems[^1];

    internal void AddEventSystem(EventSystem es) { eventSystems.Remove(es); eventSystems.Add(es); }
    internal void RemoveEventSystem(EventSystem es) => eventSystems.Remove(es);
    internal void AddRaycaster(GraphicRaycaster r) { if (!raycasters.Contains(r)) raycasters.Add(r); }
    internal void RemoveRaycaster(GraphicRaycaster r) => raycasters.Remove(r);

    public override void PreUpdate()
    {
        var es = Current;
        if (es != null && es!.IsActiveAndEnabled) es.Process();
    }
}
