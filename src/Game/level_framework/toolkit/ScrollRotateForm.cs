namespace Game.LevelFramework;

/// <summary>How a <see cref="ScrollRotate"/> applies the angle the finger swept.</summary>
public enum ScrollRotateForm
{
    /// <summary>The turned object's z angle follows the finger.</summary>
    Turn,
    /// <summary>Counts clockwise turning (never below 0) and turns the object until the goal locks it.</summary>
    TurnAndCount,
    /// <summary>Counts clockwise turning and sets the object's rotation to minus the count.</summary>
    CountAndSet,
    /// <summary>Counts clockwise turning between 0 and the limit and holds a skeleton animation at count / 180 s.</summary>
    CountAndScrub,
}
