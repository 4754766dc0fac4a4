namespace Game.LevelFramework;

/// <summary>Base class of every level: set-up, registration, per-frame work and the step handler.</summary>
public abstract class ActionBase : Component
{
    public virtual void Init() { }
    public virtual void OnRegister() { }
    public virtual void OnUnRegister() { }
    public virtual void OnUpdate() { }
    public virtual int HelpIndex() => 0;
    public virtual bool IsPreHelpFinish(int step) => true;
    public virtual void DoStep(int step) { }
}
