namespace Game.LevelFramework;

/// <summary>
/// A level's reference field that its template may leave unbound (the level works without it). Every
/// other reference field of a level must be bound; the level templates' wiring check says which is not.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute { }
