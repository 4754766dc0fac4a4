namespace LevelBuilder.Authoring;

/// <summary>A relay fires on a trigger contact or on a collision.</summary>
public enum RelayKind { Trigger, Collision }
