namespace Game.Screens.Rewards;

/// <summary>The task manager: owns the task counters and listens for their changes.</summary>
public sealed class TaskMgr : Component
{
    [NonSerializedState] public TaskDataMgr? m_TaskDataMgr;

    public void Init() => m_TaskDataMgr = new TaskDataMgr();
}
