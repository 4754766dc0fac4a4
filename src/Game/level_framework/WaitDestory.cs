namespace Game.LevelFramework;

/// <summary>Destroys its object after a delay; levels add it to objects they want gone.</summary>
public class WaitDestory : Component
{
    public float destoryTime;

    public void Init(float destoryTime)
    {
        this.destoryTime = destoryTime;
        Destroy(GameObject, destoryTime);
    }
}
