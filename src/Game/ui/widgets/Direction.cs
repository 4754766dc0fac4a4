namespace Game.UI;

/// <summary>Which way a recycling list scrolls.</summary>
public enum Direction { Horizontal = 0, Vertical = 1 }
