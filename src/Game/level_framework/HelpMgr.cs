namespace Game.LevelFramework;

/// <summary>The hint state of the resident level.</summary>
public sealed class HelpMgr : Component
{
    public bool isHelping;
    public int helpStep;

    /// <summary>Takes the new level's hint rows.</summary>
    public void Init()
    {
        isHelping = false;
        helpStep = 0;
    }

    public void OnUpdate() { }

    public void DoStep(int step) { }
}
