using System.Numerics;

namespace Game.LevelFramework;

/// <summary>
/// A level's click-to-turn rotations by id. Clicks while a task turns add up; each frame of play a
/// task eases its target towards the angle and finishes within 5 degrees, running its callback.
/// The wrapped form reads angles in −360..0 (a target past a full turn is reached by reading on across
/// the wrap) and finishes on either side; the plain form reads them as the engine reports (0..360) and
/// finishes once at least the target minus 5.
/// </summary>
public sealed class RotateTasks : IMoving
{
    public const float FinishMargin = 5f;

    public float speed = 5f;
    public bool wrapped = true;
    public readonly Dictionary<int, RotateTask> _rotateTaskDict = new();

    public RotateTasks(float speed = 5f, bool wrapped = true)
    {
        this.speed = speed;
        this.wrapped = wrapped;
    }

    /// <summary>A task is still turning.</summary>
    public bool IsMoving => _rotateTaskDict.Values.Any(t => !t.Finished);

    public void CreateRotateTask(int id, Transform trans, float step, Action? callback)
    {
        if (_rotateTaskDict.TryGetValue(id, out var task))
        {
            float from = task.Finished ? Angle(task.Target ?? trans) : task.DistRot;
            task.DistRot = from + step;
            task.Finished = false;
            task.Callback = callback;
            return;
        }
        _rotateTaskDict[id] = new RotateTask { Target = trans, DistRot = trans.LocalEulerAngles.Z + step, Callback = callback };
    }

    /// <summary>One frame of easing; the level calls it from its OnUpdate.</summary>
    public void TickRotateTask(float deltaTime)
    {
        foreach (var task in _rotateTaskDict.Values.ToArray())
        {
            if (task.Finished || task.Target == null) continue;
            float z = Angle(task.Target!);
            // The wrapped reading stays within one turn; a target beyond it is reached by reading one turn further.
            if (wrapped) z = Unwrapped(z, task.DistRot);
            float next = z + (task.DistRot - z) * Math.Clamp(speed * deltaTime, 0f, 1f);
            bool done = wrapped ? Math.Abs(next - task.DistRot) <= FinishMargin : next >= task.DistRot - FinishMargin;
            if (wrapped) Log.Info("Pre : " + z + " Rot : " + next);
            if (done)
            {
                task.Target!.LocalEulerAngles = new Vector3(0f, 0f, task.DistRot);
                task.Finished = true;
                task.Callback?.Invoke();
            }
            else task.Target!.LocalEulerAngles = new Vector3(0f, 0f, next);
        }
    }

    /// <summary>The angle a whole number of turns away from <paramref name="z"/> that lies within one turn of the target.</summary>
    public static float Unwrapped(float z, float target)
    {
        while (z - target > 360f) z -= 360f;
        while (target - z > 360f) z += 360f;
        return z;
    }

    private float Angle(Transform t)
    {
        float z = t.LocalEulerAngles.Z;
        return wrapped && z > 0f ? z - 360f : z;
    }
}
