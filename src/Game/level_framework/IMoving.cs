namespace Game.LevelFramework;

/// <summary>
/// A part of a level that moves by the level's own code, not as a <see cref="Move"/> or a <see cref="People"/>
/// (a walker of its own kind, a sliding door, eased turns): the hint bot lets it come to rest before the next hint.
/// </summary>
public interface IMoving
{
    bool IsMoving { get; }
}
