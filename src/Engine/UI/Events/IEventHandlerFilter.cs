namespace Engine;

/// <summary>
/// A component that implements many handler interfaces but answers only some events (an event
/// trigger answers only the kinds it has entries for, so it does not steal a scroll view's drag).
/// </summary>
public interface IEventHandlerFilter
{
    bool Handles(Type handlerInterface);
}
