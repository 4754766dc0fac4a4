namespace Game.LevelFramework;

/// <summary>
/// A level whose hint gate lets steps through by its own rule answers here whether a step would run
/// now. Cut lines ask before counting themselves cut; without it they assume the standard gate
/// (while a hint shows, only its step runs).
/// </summary>
public interface IStepGate
{
    bool WillRunStep(int stepIndex);
}
