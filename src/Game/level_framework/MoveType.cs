namespace Game.LevelFramework;

/// <summary>How a person walks by itself: only when told, or back and forth between its loop points.</summary>
public enum MoveType
{
    Move = 0,
    MoveLoop = 1,
}
