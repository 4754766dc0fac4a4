using Game.LevelFramework;

namespace Game.Levels;

/// <summary>Level 50's exit door: the first collider to enter its trigger opens it; it never closes again.</summary>
public sealed class Action50_ExitDoor : Component
{
    public SkeletonGraphic? exitDoorSpine;
    private readonly Once opens = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!opens.First()) return;
        LevelScript.PlaySpine(exitDoorSpine, Action50.FrontDoor.Open);
    }
}
