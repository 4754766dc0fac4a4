namespace Game.LevelFramework;

/// <summary>How a drag's bounds follow the screen's shape (the ScreenFitDrag variant).</summary>
public enum ScreenFitMode
{
    /// <summary>Bounds as the template has them.</summary>
    None,
    /// <summary>Bounds divided by max(1, aspect ÷ 16:9): taller screens narrow them.</summary>
    AtLeastOne,
    /// <summary>Bounds divided by aspect ÷ 16:9, so shorter screens widen them.</summary>
    Exact,
}
