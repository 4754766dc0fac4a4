namespace Game.LevelFramework;

/// <summary>
/// A script's reference field that its template may leave unbound (the script works without it). Every
/// other reference field of a level or a screen must be bound; the templates' wiring checks say which is not.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalReferenceAttribute : Attribute { }
