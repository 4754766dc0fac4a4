namespace Game.LevelFramework;

/// <summary>The challenge carrier: takes one person off the scene after a challenge win.</summary>
public sealed class ActionTakePeople : Component
{
    public void TakePeopleOut(People people, Action? callBack) => callBack?.Invoke();
}
