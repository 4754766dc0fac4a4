namespace Engine;

/// <summary>How a looping tween starts its next pass: from the start again, or back the way it came.</summary>
public enum LoopType { Restart, Yoyo }
