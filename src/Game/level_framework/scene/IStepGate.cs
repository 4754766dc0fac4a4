namespace Game.LevelFramework;

/// <summary>
/// A level whose step prologue drops steps by a rule of its own answers here whether a step would
/// run now. Cut lines ask before counting themselves cut; without it they ask a toolkit level's
/// hint gate, or assume the standard one (while a hint shows, only its step runs).
/// </summary>
public interface IStepGate
{
    bool WillRunStep(int stepIndex);
}
