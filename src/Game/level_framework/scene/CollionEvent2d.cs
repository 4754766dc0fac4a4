namespace Game.LevelFramework;

/// <summary>A solid contact reported with the collision and the relay's object.</summary>
public class CollionEvent2d : ContactEvent<Collision2D> { }
