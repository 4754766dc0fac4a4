namespace Game.LevelFramework;

/// <summary>Every time its object is enabled, schedules its destruction after <see cref="destoryTime"/> (a disable does not cancel it).</summary>
public class DestoryObj : Component
{
    public float destoryTime;

    protected override void OnEnable() => Destroy(GameObject, destoryTime);
}
