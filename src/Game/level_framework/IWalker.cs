namespace Game.LevelFramework;

/// <summary>A walker of a level's own kind (not a <see cref="Move"/> or a <see cref="People"/>): the hint bot lets its walk end before the next hint.</summary>
public interface IWalker
{
    bool IsWalking { get; }
}
