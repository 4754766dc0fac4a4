namespace Engine;

/// <summary>
/// An engine-wide service stepped by the runtime (physics, animation, input, rendering helpers).
/// Per frame: PreUpdate → fixed steps (components' FixedUpdate, then FixedStep) → Update →
/// delayed calls and coroutines → LateUpdate → EndOfFrame (after destroyed objects are removed).
/// </summary>
public abstract class EngineSystem
{
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    public virtual void PreUpdate() { }
    public virtual void FixedStep(float dt) { }
    public virtual void LateUpdate() { }
    public virtual void EndOfFrame() { }
    public virtual void Dispose() { }
}
