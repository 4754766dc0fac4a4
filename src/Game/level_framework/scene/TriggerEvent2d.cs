namespace Game.LevelFramework;

/// <summary>A trigger contact reported with the other collider and the relay's object.</summary>
public class TriggerEvent2d : ContactEvent<Collider2D> { }
