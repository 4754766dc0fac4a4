namespace Engine;

/// <summary>How a grid decides its column count.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
