namespace Game.Core;

/// <summary>The gesture a touchable object answers to.</summary>
public enum TouchType
{
    None = 0,
    Click = 1,
    DoubleClick = 2,
    LongPress = 3,
    Drag = 4,
    Swipe = 5,
}

/// <summary>Swipe directions.</summary>
public enum InputType
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
