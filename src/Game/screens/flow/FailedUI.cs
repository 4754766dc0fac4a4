namespace Game.Screens.Flow;

/// <summary>The failed screen's template component; its look and animations are assets.</summary>
public sealed class FailedUI : Component { }
