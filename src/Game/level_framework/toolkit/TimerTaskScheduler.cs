namespace Game.LevelFramework;

/// <summary>
/// A level's timer tasks on the unscaled clock. Ticked from the level's OnUpdate (so only while the
/// level is played); overdue tasks run on the first tick after play resumes. A new task enters the
/// schedule at the end of the next tick, also when made from inside a running task; a stopped task
/// leaves at the start of the next tick. The one-shot form (<see cref="NewestFirst"/>) is a plain list
/// instead: a task is scheduled at once, and a tick runs the tasks whose time has come newest first,
/// each dropped as it runs.
/// </summary>
public sealed class TimerTaskScheduler
{
    private int _guid;
    private readonly Dictionary<int, TimerTask> _taskDict = new();
    private readonly List<int> _removeTaskList = new();
    private readonly Dictionary<int, TimerTask> _addTaskDict = new();
    private readonly List<TimerTask> _oneShots = new();
    private readonly Func<double> now;

    /// <summary>The one-shot form: no staging, due once the clock reaches the time, newest first, never repeated.</summary>
    public bool NewestFirst;

    public TimerTaskScheduler(Func<double>? clock = null) => now = clock ?? (() => Time.UnscaledTime);

    /// <summary>Tasks in the schedule (not those waiting to enter it).</summary>
    public int Count => NewestFirst ? _oneShots.Count : _taskDict.Count;

    public int CreateTimerTask(double delay, Action<int, object?> task, object? args, bool repeating, double repeatTime)
    {
        _guid += 1;
        if (NewestFirst)
        {
            _oneShots.Add(new TimerTask { Id = _guid, Dist = now() + delay, Task = task, Args = args });
            return _guid;
        }
        _addTaskDict[_guid] = new TimerTask { Id = _guid, Dist = now() + delay, Task = task, Args = args, Repeating = repeating, RepeatTime = repeatTime };
        return _guid;
    }

    /// <summary>The task with this id, in the schedule or waiting to enter it; null when gone.</summary>
    public TimerTask? Find(int taskId) =>
        _taskDict.TryGetValue(taskId, out var t) ? t : _addTaskDict.GetValueOrDefault(taskId) ?? _oneShots.Find(o => o.Id == taskId);

    public void TickTimerTask()
    {
        double time = now();
        if (NewestFirst)
        {
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (i >= _oneShots.Count || _oneShots[i].Dist > time) continue;
                var due = _oneShots[i];
                _oneShots.RemoveAt(i);
                due.Task?.Invoke(due.Id, due.Args);
            }
            return;
        }
        foreach (var id in _removeTaskList) _taskDict.Remove(id);
        _removeTaskList.Clear();
        foreach (var task in _taskDict.Values.ToArray())
        {
            if (time <= task.Dist) continue;
            task.Task?.Invoke(task.Id, task.Args);
            if (task.Repeating) task.Dist += task.RepeatTime;
            else if (!_removeTaskList.Contains(task.Id)) _removeTaskList.Add(task.Id);
        }
        foreach (var (id, task) in _addTaskDict) _taskDict[id] = task;
        _addTaskDict.Clear();
    }

    /// <summary>Takes a scheduled task out at the next tick; unknown ids and tasks not yet in the schedule are ignored.</summary>
    public void StopTask(int taskId)
    {
        if (_taskDict.ContainsKey(taskId) && !_removeTaskList.Contains(taskId)) _removeTaskList.Add(taskId);
    }
}
