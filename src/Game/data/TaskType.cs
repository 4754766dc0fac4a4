namespace Game.Data;

/// <summary>The kind of a task counter; <c>Td_Task.TaskType</c> holds one of these.</summary>
public enum TaskType
{
    Kill = 1,
    GetCoin = 2,
    GetSkeleton = 3,
    GetSkin = 4,
    UnLockHell = 5,
    OctopusCatcher = 6,
    EasterEgg = 7,
    Gift = 8,
    AirBall = 9,
    ChallengeAction = 10,
}

/// <summary>The parameter of the task-update event: which counter and its new value.</summary>
public sealed class TaskData
{
    public TaskType taskType;
    public int value;

    public TaskData(TaskType taskType, int value)
    {
        this.taskType = taskType;
        this.value = value;
    }
}
