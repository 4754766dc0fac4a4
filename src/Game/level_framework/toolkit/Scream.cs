namespace Game.LevelFramework;

/// <summary>The scream a level plays for a death it counts; levels choose it per character and place.</summary>
public enum Scream { None, Boy, Girl }
